using Velm.Math;

namespace Hairpin.Game;

/// <summary>The running sum of what pushes and turns a body in one step, in the world's axes and about its centre of mass.</summary>
internal struct Load
{
    public VelmVector3 Force;
    public VelmVector3 Torque;

    /// <summary>Adds a force that acts at the end of an arm from the centre of mass, and returns its torque.</summary>
    public VelmVector3 Add(VelmVector3 force, VelmVector3 arm)
    {
        VelmVector3 torque = VelmVector3.Cross(arm, force);
        Force += force;
        Torque += torque;
        return torque;
    }
}
