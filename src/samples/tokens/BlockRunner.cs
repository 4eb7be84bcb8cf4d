/*
 * Drives the car frame by frame: OnFrame turns input into a speed and a chosen line, moves the car
 * along the road's tangent while pulling it towards that line, and ShowSpeed passes the speed on
 * to engine and wheels. OnStartRunning resets speed, line and pose. The line lasts between frames
 * and also answers SelectBranch.
 */
using Hairpin.Game;

namespace Hairpin.Content.Samples;

/// <summary>Moves a car along the endless road. The player sets its pace and its side, which also decides at a fork.</summary>
internal sealed class BlockRunner(VehicleModel model, SoundSource engine) : NeverendingPlayer
{
    /// <summary>Metres a second.</summary>
    private const float SlowSpeed = 15f, CruisingSpeed = 32f, FastSpeed = 52f;

    private const float Acceleration = 12f;
    private const float TrasversalPerSecond = 1.6f;
    private const float OutermostTrasversal = 0.72f;

    /// <summary>Per second: how fast the car closes on the line that the player has chosen.</summary>
    private const float LineRate = 5f;

    private float line;

    public float Speed { get; private set; }

    protected override void OnFrame()
    {
        if (ActiveBranch is null)
            return;

        float pedal = Input.Axis(Input.Vertical);
        // No pedal gives 32, half forward 42, and full back 15. A dead runner slows to 0 by the
        // same acceleration limit.
        float wanted = IsDied ? 0f : Maths.Lerp(CruisingSpeed, pedal > 0f ? FastSpeed : SlowSpeed, MathF.Abs(pedal));
        model.BrakeLights.SetActive(wanted < Speed && pedal <= 0f);
        Speed = Maths.MoveTowards(Speed, wanted, Acceleration * Clock.DeltaTime);
        line += Input.Axis(Input.Horizontal) * TrasversalPerSecond * Clock.DeltaTime;
        line = Maths.Clamp(line, -OutermostTrasversal, OutermostTrasversal);

        Vector3 ahead = TokenTangent;
        // The gap between the chosen and the actual line is a share of half the road's width.
        // Multiplying by that half gives metres, and LineRate turns them into a sideways speed
        // that shrinks as the gap closes.
        Vector3 drift = Vector3.Cross(Vector3.Up, ahead) * ((line - TokenTrasversal) * TokenRoad.Width / 2f * LineRate);
        Transform.Position += (ahead * Speed + drift) * Clock.DeltaTime;
        // Uses the fixed cruising speed, so the direction stays defined at a standstill and slow
        // driving doesn't swing the nose out.
        Transform.Rotation = Rotations.Look(ahead * CruisingSpeed + drift / 2f);
        ShowSpeed();
    }

    public void OnStartRunning()
    {
        (Speed, line) = (SlowSpeed, 0f);
        Transform.SetPose(Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>
    /// Link 0 is a block's entry, so arms count from 1, the left one first. A line of exactly 0
    /// goes left.
    /// </summary>
    public override bool SelectBranch(NeverendingBlock block, int linkIndex) => linkIndex == (line > 0f ? 2 : 1);

    private void ShowSpeed()
    {
        engine.Pitch = 0.7f + Speed / FastSpeed;
        for (int i = 0; i < model.Wheels.Count; i++)
        {
            WheelModel wheel = model.Wheels[i];
            // Distance divided by radius is the angle in radians, so smaller wheels turn faster.
            wheel.Transform.TurnLocally(Vector3.Right * (Speed * Clock.DeltaTime / wheel.Radius * Maths.RadiansToDegrees));
        }
    }
}
