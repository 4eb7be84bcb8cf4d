/*
 * Each frame poses the mechanic, then the flag in his coordinates, then his hands on its staff;
 * the order matters because the hands' targets are read from the flag's new pose.
 */
namespace Hairpin.Content;

/// <summary>A mechanic who faces up the pit lane and waves a flag at the cars.</summary>
internal sealed class FlagMan(Mechanic man, Transform flag) : Component
{
    private const float WavesPerSecond = 1.1f;
    private const float WaveDegrees = 42f;
    private const float FacingYaw = 200f;

    public static void Place(SceneObject parent, Vector3 place, Color team)
    {
        SceneObject post = new SceneObject("Flag man", parent).At(place);
        var man = new Mechanic(post, team);
        post.Add(new FlagMan(man, PitProps.Flag.Place("Flag", man.Transform).Transform));
    }

    protected override void OnFrame()
    {
        // The post's z is added as radians, so men at different distances along the lane wave out
        // of step.
        float wave = MathF.Sin(Clock.Time * WavesPerSecond * MathF.Tau + Transform.LocalPosition.Z);
        man.Stand(default, FacingYaw, crouch: 0.1f);
        flag.SetLocalPose(new Vector3(0.15f * wave, 1.35f, 0.36f), Rotations.Euler(12f, 0f, -WaveDegrees * wave));
        man.Reach(flag.PointToWorld(Vector3.Down * 0.15f), flag.PointToWorld(Vector3.Up * 0.1f));
    }
}
