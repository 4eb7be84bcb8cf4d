/*
 * Seats a rider on a kit bike and checks where the rig puts feet, head and fingers once the inputs
 * of IKRacer change. Seat switches off the components of the bike itself, so a test can change a
 * single input and then let the engine run until the pose has followed.
 */
using Hairpin.Content;
using Quarl;

namespace Hairpin.Tests.Vehicles;

public sealed class KitRiderTests : EngineTest
{
    [Fact]
    public void The_rider_keeps_both_feet_up_and_looks_where_the_controller_steers()
    {
        IKRacer racer = Seat();
        HumanoidRig rig = racer.Require<HumanoidRig>();

        racer.Root.Require<Motorbike_Controller>().steerInput = -1f;
        RunSeconds(2f);

        Assert.Equal(rig[LimbEnd.RightFoot].End.Position.Y, rig[LimbEnd.LeftFoot].End.Position.Y, 0.01f);
        // Full steering to the left must turn the gaze left by roughly 9 to 17 degrees.
        Assert.InRange(rig.Head.Forward.X, -0.3f, -0.15f);
    }

    [Fact]
    public void One_missing_foot_target_frees_both_feet()
    {
        IKRacer racer = Seat();
        HumanoidRig rig = racer.Require<HumanoidRig>();

        racer.rightFootTarget = null;
        RunSeconds(2f);

        // The right target alone was removed, yet it is the left foot that must drop, by over 0.2
        // m relative to the right.
        Assert.True(rig[LimbEnd.LeftFoot].End.Position.Y < rig[LimbEnd.RightFoot].End.Position.Y - 0.2f);
    }

    [Fact]
    public void Fingers_copy_a_reference_hand_as_far_as_it_has_any()
    {
        IKRacer racer = Seat();
        HumanoidRig rig = racer.Require<HumanoidRig>();
        (racer.leftHandRef, racer.rightHandRef) = (new SceneObject("Fist").Transform, new SceneObject("No fingers").Transform);
        // The left reference gets one finger bent by 40 degrees and the right one none, so the
        // right hand's finger has nothing to copy and must stay at 0.
        new SceneObject("Fingers", racer.leftHandRef).At(default, 40f * Vector3.Right);

        RunFrames(2);

        Assert.Equal(40f, rig[LimbEnd.LeftHand].End.Children[0].LocalEulerAngles.X, 0.01f);
        Assert.Equal(0f, rig[LimbEnd.RightHand].End.Children[0].LocalEulerAngles.X, 0.01f);
    }

    /// <summary>The rider of a kit bike on which nothing else runs.</summary>
    private IKRacer Seat() => LoadScene(() =>
    {
        SceneObject bike = RacerTemplates.Player(VehicleCatalogue.Named("Sport Bike"), RaceManager.RaceType.Circuit).Clone();
        // A disabled controller still holds its fields, so the steerInput a test writes stays put
        // for the rider to read.
        foreach (Component component in bike.Components)
            component.Enabled = false;
        return bike.AllInChildren<IKRacer>()[0];
    });
}
