using Quarl;

namespace Hairpin.Game;

/// <summary>The skid marks of the player's physics bike. It gives every wheel that is there in its first frame a feeder.</summary>
public sealed class Skidmarks : Component
{
    public int maxMarks = 1024;
    public float markWidth = 0.275f;
    public float groundOffset = 0.02f;

    /// <summary>No effect: these marks have no least spacing.</summary>
    public float minDistance = 0.1f;

    /// <summary>Marks ever added.</summary>
    public int numMarks;

    /// <summary>The feeders have been handed out.</summary>
    public bool skidmake;

    [Transient] private MarkRing skidmarks = null!; // Made on creation, when the settings are known.

    protected override void OnCreate()
    {
        skidmarks = new MarkRing(maxMarks, markWidth, groundOffset);
        (Get<MeshRenderer>() ?? Owner.Add<MeshRenderer>()).Mesh = skidmarks.Mesh;
    }

    protected override void OnStart() => Transform.Position = Vector3.Zero;

    protected override void OnAfterFrame()
    {
        if (!skidmake)
        {
            skidmake = true;
            Stage.All<WheelCollider>().ForEach(static wheel => wheel.Owner.Add<WheelSkidmarks>());
        }
        HideOrphanedQuads();
        skidmarks.Flush();
    }

    /// <summary>Returns the mark's running number, to be handed in as the next call's last index.</summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, int lastIndex)
    {
        if (intensity < 0f)
            return Skidmark.NoMark;

        skidmarks.HideQuad(numMarks % maxMarks);
        skidmarks.Put(numMarks % maxMarks, pos, normal, intensity, lastIndex);
        return numMarks++;
    }

    /// <summary>A quad goes once the ring is about to overwrite the mark that it starts from.</summary>
    private void HideOrphanedQuads()
    {
        if (numMarks < maxMarks || !skidmarks.HasChanges)
            return;

        for (int slot = 0; slot < maxMarks; slot++)
        {
            if (skidmarks[slot].LastIndex <= numMarks - maxMarks)
                skidmarks.HideQuad(slot);
        }
    }
}
