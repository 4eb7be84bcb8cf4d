/*
 * Checks how bodies move: falls, pushes, locks, shown poses, teleports, jointed limbs and
 * repeatable runs. A test puts a body into the scene with Thrown, lets time run, and compares the
 * result with a figure worked out by hand. Those figures fit a physics step of 0.02 s and a car of
 * 1000 kg that is 1.8 m wide, 1 m high and 4 m long. Pile serves both the test of repeatability
 * and Program, which runs it in a second process.
 */
using System.Diagnostics;

namespace Hairpin.Tests.Simulated;

public sealed class BodyTests : PhysicsTest
{
    [Fact]
    public void A_body_falls_freely()
    {
        Body body = Thrown(CarShape(), default, gravity: true);
        RunSeconds(2f);
        Assert.Equal(-2f * G, body.Velocity.Y, 0.001f);
        // Half of G times 2 s squared is 2 G. Moving in steps of 0.02 s may add about 0.02 G,
        // hence the wide tolerance.
        Assert.Equal(-2f * G, body.Position.Y, 0.25f);
    }

    /// <summary>
    /// A force or acceleration waits for the next step: 100 / 1000 kg * 0.02 s = 0.002, and 100 *
    /// 0.02 s = 2. The other two modes change the velocity at once. The later value is read after
    /// three frames, so a push that acted again would show.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0f, 0.002f)]
    [InlineData(ForceMode.Acceleration, 0f, 2f)]
    [InlineData(ForceMode.Impulse, 0.1f, 0.1f)]
    [InlineData(ForceMode.VelocityChange, 100f, 100f)]
    public void A_push_acts_once(ForceMode mode, float atOnce, float later)
    {
        Body body = Thrown(CarShape(), default);
        body.AddForce(Vector3.Right * 100f, mode);
        Assert.Equal(atOnce, body.Velocity.X, 1e-4f);
        RunFrames(3);
        Assert.Equal(later, body.Velocity.X, 1e-4f);
    }

    /// <summary>
    /// Strength falls evenly to nothing at the radius: a gap of 2 out of 4 m leaves 5 of 10. In the
    /// last case the push runs from a point 1.9 m beside and 3 m below the centre, 3.551 m away, so
    /// 7.5 splits into 7.5 * 1.9 / 3.551 = 4.013 and 7.5 * 3 / 3.551 = 6.336.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0f)]
    [InlineData(2f, 0f, 5f, 0f)]
    [InlineData(5f, 0f, 0f, 0f)]
    [InlineData(1f, 3f, 4.013f, 6.336f)] // Three quarters of the strength, from 3 m lower down.
    public void An_explosion_weakens_with_the_distance_to_the_nearest_side_and_may_lift(float gap, float lift, float away, float up)
    {
        Body body = Thrown(CarShape(), default);
        body.AddExplosion(10f, Vector3.Left * (0.9f + gap), radius: 4f, lift, ForceMode.VelocityChange);
        Near.Equal(new Vector3(away, up, 0f), body.Velocity, 1e-3f);
    }

    [Fact]
    public void Inertia_follows_the_colliders_and_the_mass_until_it_is_set()
    {
        Body body = Thrown(new BoxCollider { Size = new Vector3(2f, 1f, 4f), Center = Vector3.Up }, default, mass: 12f);
        // For a box this is mass / 12 times the sum of the squares of the two other sides: 1 + 16,
        // 4 + 16 and 4 + 1.
        Near.Equal(new Vector3(17f, 20f, 5f), body.Inertia, 1e-3f);
        Near.Equal(Vector3.Up, body.WorldCenterOfMass, 1e-5f);

        // The push acts 2 m ahead of the centre of mass, so its turning impulse is 20 about y, and
        // 20 / 20 gives one radian per second.
        body.AddForceAt(Vector3.Right * 10f, new Vector3(0f, 1f, 2f), ForceMode.Impulse);
        Near.Equal(Vector3.Up, body.AngularVelocity, 1e-4f);

        (body.Inertia, body.Mass) = (Vector3.One, 500f);
        // The later change of mass must not work the inertia out again.
        Assert.Equal(Vector3.One, body.Inertia);
    }

    [Fact]
    public void Locks_hold_positions_in_the_world_and_turns_about_the_bodys_own_axes()
    {
        Body body = Thrown(CarShape(), default, Vector3.One, gravity: true);
        body.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        body.Locks = MotionLocks.PositionY | MotionLocks.RotationZ;
        body.AngularVelocity = new Vector3(1f, 0f, 0.5f);
        RunSeconds(1f);
        // Turned by 90 degrees, the body's own z axis lies along the world's x. The lock therefore
        // stops the turn about world x and leaves that about world z.
        Near.Equal(new Vector3(1f, 0f, 1f), body.Position, 1e-3f);
        Near.Equal(new Vector3(0f, 0f, 0.5f), body.AngularVelocity, 1e-3f);
    }

    [Fact]
    public void A_value_that_is_not_finite_is_refused_with_one_error()
    {
        Body body = Thrown(CarShape(), default, Vector3.Forward);
        body.AddForce(Vector3.NaN);
        body.Velocity = Vector3.PositiveInfinity;
        body.Transform.Position = Vector3.NaN;
        RunSeconds(1f);
        body.Transform.Rotation = new Quaternion(float.NaN, 0f, 0f, 1f);
        RunSeconds(1f);
        // The refused values leave the old ones in place, so the body goes on at 1 m/s for 2 s.
        Near.Equal(Vector3.Forward * 2f, body.Transform.Position, 0.03f);
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
        // One error covers all four refused values.
        ExpectError("Body on Thing");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_shown_pose_moves_evenly_though_game_code_rewrites_it_every_frame(int rate)
    {
        FrameSeconds = 1f / rate;
        Body body = Thrown(CarShape(), default, Vector3.Forward * 50f);
        body.AngularVelocity = Vector3.Up * 0.5f;
        Transform shown = body.Transform;
        // Game code writes back a pose that lies between two steps. This must not be taken for a
        // teleport, which would disturb the even motion, yet the new x has to be kept.
        body.Owner.Add(new Probe
        {
            EachFrame = () => shown.SetPose(shown.Position with { X = 1f }, Rotations.Euler(shown.EulerAngles with { Z = 0f })),
            EachStep = () => shown.EulerAngles = shown.EulerAngles with { Z = 0f },
        });
        RunSeconds(0.5f);
        for (int frame = 0; frame < rate / 2; frame++)
        {
            float before = shown.Position.Z;
            RunFrames();
            // None of the three frame rates matches the 50 steps a second, so a pose shown without
            // smoothing would move unevenly.
            Assert.Equal(50f / rate, shown.Position.Z - before, 0.002f);
        }
        // The shown pose is one step behind: after 1 s it stands at 50 * 0.98 = 49 m and has
        // turned 0.5 * 0.98 = 0.49 radians.
        Near.Equal(new Vector3(1f, 0f, 49f), shown.Position, 0.02f);
        Assert.Equal(0.49f * Maths.RadiansToDegrees, shown.EulerAngles.Y, 0.1f);
    }

    [Fact]
    public void A_teleport_is_exact_and_crosses_no_trigger_on_its_way()
    {
        FrameSeconds = 1f / 144f;
        Body body = Thrown(CarShape(), default, Vector3.Forward * 50f);
        Probe gate = Block(Vector3.Forward * 100f, new Vector3(10f), trigger: true).Owner.Add<Probe>();
        RunFrames(10);
        (body.Transform.Position, body.Velocity) = (Vector3.Forward * 200f, default);
        // Asked before any frame runs, so the collider must have moved along with the Transform.
        Assert.True(body.InChildren<Collider>()?.Bounds.Contains(Vector3.Forward * 201f));
        RunFrames(10);
        Assert.Equal(Vector3.Forward * 200f, body.Transform.Position);
        // The gate stands between the old place and the new, so a sweep from one to the other
        // would enter it.
        Assert.Empty(gate.Events);
    }

    [Fact]
    public void A_kinematic_body_pushes_others_aside_as_it_is_moved()
    {
        Body pusher = Thrown(CarShape(), default), pushed = Thrown(CarShape(), Vector3.Forward * 5f);
        pusher.IsKinematic = true;
        pusher.Owner.Add(new Probe { EachStep = () => pusher.MovePosition(pusher.Position + Vector3.Forward * 0.1f) });
        RunSeconds(1f);
        Near.Equal(Vector3.Forward * 5f, pusher.Position, 1e-3f);
        // The pusher makes 0.1 m a step, or 5 m/s. It closes the gap of 1 m and passes its speed
        // on.
        Near.Equal(Vector3.Forward * 5f, pushed.Velocity, 0.3f);
    }

    [Fact]
    public void A_rag_doll_rides_along_and_once_thrown_comes_to_rest_in_one_piece()
    {
        Strip(new Vector3(-50f, 0f, -10f), Vector3.Right * 100f, 200);
        Body carrier = Thrown(CarShape(), Vector3.Up * 2f, Vector3.Forward * 30f);
        List<Body> limbs = [];
        for (int i = 0; i < 5; i++)
        {
            SceneObject limb = new SceneObject("Limb", i == 0 ? carrier : limbs[^1])
                .At(Vector3.Up * (i == 0 ? 1f : 0.4f), new Vector3(15f, 0f, 10f));
            limb.Add(new CapsuleCollider { Radius = 0.08f, Height = 0.4f, Center = Vector3.Up * 0.2f });
            // The list does not hold this limb yet, so the last entry is the limb before it, or
            // null for the first.
            limb.Add(new Joint { Connected = limbs.LastOrDefault() });
            limbs.Add(limb.Add(new Body { Mass = 8f, IsKinematic = true, AngularDrag = 2f }));
        }
        FrameSeconds = 1f / 60f;
        // No whole frame near 0.52 s ends on a step, so the limb is compared with its carrier in
        // between two steps.
        RunSeconds(0.52f);
        Near.Equal(Vector3.Up, limbs[0].Transform.LocalPosition, 1e-4f);

        // Taken off the carrier first, so that the limbs outlive it.
        limbs[0].Transform.SetParent(null);
        carrier.Owner.DestroyNow();
        // Made dynamic first, then given the speed the carrier had.
        limbs.ForEach(limb => (limb.IsKinematic, limb.Velocity) = (false, Vector3.Forward * 30f));
        RunSeconds(9f);
        Assert.All(limbs, limb => Assert.InRange(limb.WorldCenterOfMass.Y, 0.03f, 0.6f));
        Assert.All(limbs, limb => Assert.InRange(limb.Velocity.Length(), 0f, 0.2f));
        // The first limb is left out because it no longer has a parent. For the others, an
        // unchanged offset shows that the joints held.
        Assert.All(limbs.Skip(1), limb => Near.Equal(Vector3.Up * 0.4f, limb.Transform.LocalPosition, 0.03f));
    }

    [Fact]
    public void The_same_start_gives_the_same_run_also_in_another_process()
    {
        string run = Pile();
        Assert.Equal(run, Pile());
        Assert.Equal(run, PileInAnotherProcess());
    }

    /// <summary>Drops boxes onto each other, and gives their final poses to the last bit.</summary>
    internal string Pile()
    {
        // Starts afresh, so a second call in the same test does not add to the first pile.
        StartEngine();
        Ground();
        // The uneven offsets make the boxes overlap and tumble, so a small difference early on
        // would grow into another result.
        Body[] boxes = [.. Enumerable.Range(0, 24)
            .Select(i => Thrown(CarShape(), new Vector3(i % 3 * 0.7f, 1f + 1.5f * i, i % 4), gravity: true))];
        RunSeconds(4f);
        Assert.All(boxes, box => Assert.True(box.Position.Y > 0.4f, $"{box.Position}"));
        return string.Join(' ', boxes.Select(box => $"{box.Position} {box.Transform.Rotation}"));
    }

    private static string PileInAnotherProcess()
    {
        // The dotnet command sets this variable for the processes it starts; otherwise the one on
        // the path is used.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        using Process run = Process.Start(new ProcessStartInfo(dotnet, [typeof(Program).Assembly.Location, nameof(Pile)])
        {
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("The second process did not start.");
        // Read to the end before waiting, since a child that fills the pipe would block and never
        // exit.
        string output = run.StandardOutput.ReadToEnd();
        Assert.True(run.WaitForExit(TimeSpan.FromMinutes(2)) && run.ExitCode == 0, "The second process failed.");
        return output;
    }
}
