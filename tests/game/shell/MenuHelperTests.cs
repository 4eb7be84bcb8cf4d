/*
 * Exercises the menu helpers and the small components around the menu: faded messages, a
 * countdown, an angle, a top speed label and the orbit camera. Each scene is built inside
 * LoadScene, after which simulated time and input are advanced and the visible result is read. The
 * countdown test also sets the clock by hand, so that it can tell real time from game time.
 */
using Hairpin.Game;
using Hairpin.Plugins;
using Quarl;

namespace Hairpin.Tests.Shell;

public sealed class MenuHelperTests : EngineTest
{
    [Fact]
    public void A_message_fades_in_stays_and_fades_out()
    {
        Label label = LoadScene(() => new SceneObject("Message").Add<Label>());
        Helper.ShowMessage(label, "Hello", Color.Red, staySeconds: 2f);
        Assert.Equal(("Hello", 0f), (label.Text, label.Alpha));
        // With a stay of 2 s the message is still fully red at 2.25 s and gone at 2.7 s, which
        // leaves at most 0.7 s for both fades together.
        RunSeconds(2.25f);
        Assert.Equal(Color.Red, label.Color);
        RunSeconds(0.45f);
        Assert.Equal(0f, label.Alpha);
    }

    [Theory]
    [InlineData(30, "in 0:0:29", 30f)]
    [InlineData(-3600, "", 0f)]
    public void A_countdown_runs_in_real_time_to_its_end_action(int secondsLeft, string firstText, float lasts)
    {
        Label label = LoadScene(() => new SceneObject("Countdown").Add<Label>());
        (Clock.Now, Clock.TimeScale) = (new DateTime(2030, 1, 2), 0f);
        bool hasEnded = false;
        // The start lies one day back plus `secondsLeft`, and 1440 minutes are one day, so the end
        // falls `secondsLeft` from now. With -3600 it passed an hour ago: the text stays empty and
        // the end action comes at once.
        Helper.StartRealtimeCountdown(label, Clock.Now.AddDays(-1).AddSeconds(secondsLeft), 1440, "in {0}", label,
            () => hasEnded = true);
        Assert.Equal(firstText, label.Text);
        Assert.Equal(lasts, RunUntil(() => hasEnded, 40f), 0.6f);
    }

    /// <summary>
    /// Only x and y count, and the depth of 5 is ignored. An offset of (0, -2) points to -90
    /// degrees, which has to come out as 270.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 45f)]
    [InlineData(0f, -2f, 270f)]
    public void An_angle_is_never_negative(float x, float y, float degrees) =>
        Assert.Equal(degrees, Helper.FindAngleInDgrees(Vector3.One + new Vector3(x, y, 5f), Vector3.One), 0.001f);

    [Fact]
    public void A_car_is_labelled_with_its_top_speed_each_time_it_is_shown()
    {
        (GearedCar car, Label label) = LoadScene(() =>
        {
            var model = new SceneObject("Car");
            model.Add(new Body { IsKinematic = true });
            Label text = new SceneObject("Top speed").Add<Label>();
            // Goes on before the car that it reads, so the first label is right only if the car is
            // looked up once the whole object is built.
            model.Add(new PlayerTopSpeedIndicator { textUi = text });
            return (model.Add(new GearedCar { Front = Axle(), Rear = Axle(), MaxSpeed = 212.5f }), text);

            CarAxle Axle() => new(Wheel(), Wheel());
            WheelCollider Wheel() => new SceneObject("Wheel", model).Add<WheelCollider>();
        });
        Assert.Equal("212.5 KMPH", label.Text);

        car.Owner.SetActive(false);
        car.MaxSpeed = 240f;
        // The changed speed has to reach the label through this re-enabling.
        car.Owner.SetActive(true);
        Assert.Equal("240 KMPH", label.Text);
    }

    [Fact]
    public void The_orbit_camera_follows_a_drag_and_the_wheel_only_up_to_its_limits()
    {
        MenuCamera camera =
            LoadScene(() => new SceneObject("Camera").Add(new MenuCamera { target = new SceneObject("Target").Transform }));
        InputDevices.Touch(0, new Vector2(100f, 600f));
        RunFrames();
        // The first touch only marks where the drag begins; this one moves it 10 to the right and
        // 500 down, far more than the tilt allows.
        InputDevices.Touch(0, new Vector2(110f, 100f));
        InputDevices.Scroll(-50f);
        // Long enough for the camera to come to rest at its limits.
        RunSeconds(12f);

        Assert.Equal((24f, 80f), (camera.velX, camera.velY));
        // The target stands at the origin, so the camera has to sit 15 units back along a view
        // turned by 24 and tilted by 80 degrees.
        Assert.InRange(Vector3.Distance(Rotations.Euler(80f, 24f, 0f) * (15f * Vector3.Back), camera.Transform.Position), 0f, 0.01f);
    }
}
