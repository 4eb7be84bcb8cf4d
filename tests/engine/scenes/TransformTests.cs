/*
 * Checks the geometry of transforms and rotations against poses simple enough to work out by hand.
 * One test follows a child through reparenting and a move of its parent; the theories send angles
 * and directions through Rotations and back.
 */
namespace Hairpin.Tests.Core;

public sealed class TransformTests : EngineTest
{
    [Fact]
    public void Reparenting_keeps_the_world_pose_and_the_child_then_follows()
    {
        Transform parent = new SceneObject("parent").At(new Vector3(10f, 0f, 0f), new Vector3(0f, 90f, 0f)).Transform;
        parent.LocalScale = new Vector3(2f);
        Transform child = new SceneObject("child").At(14f, 0f, 0f).Transform;

        child.SetParent(parent);
        // The parent's forward axis points along world X, so the offset of 4 becomes 4 / 2 = 2
        // along local Z.
        Near.Equal(new Vector3(0f, 0f, 2f), child.LocalPosition);
        Near.Equal(Vector3.Forward, child.Forward);
        Near.Equal(Vector3.One, child.WorldScale);

        int before = child.Version;
        // The move goes along the parent's own axis but is not multiplied by its scale: the child
        // goes from 14 to 15, not 16.
        parent.MoveLocally(Vector3.Forward);
        Assert.NotEqual(before, child.Version);
        Near.Equal(new Vector3(15f, 0f, 0f), child.Position);
    }

    [Theory]
    [InlineData(10f, 200f, 350f)]
    [InlineData(300f, 0f, 45f)]
    [InlineData(90f, 30f, 0f)]
    public void Euler_angles_read_back_as_they_were_set(float x, float y, float z) =>
        Near.Equal(new Vector3(x, y, z), Rotations.Euler(x, y, z).ToEuler(), 0.05f);

    [Theory]
    [InlineData(1f, 2f, -3f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 0f, -1f)]
    public void A_look_rotation_points_forward_along_its_direction(float x, float y, float z) =>
        Near.Equal(new Vector3(x, y, z).Normalized(), Rotations.Look(new Vector3(x, y, z)) * Vector3.Forward);
}
