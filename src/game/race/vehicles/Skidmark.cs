namespace Quarl;

/// <summary>The skid marks of all the race kit's vehicles. They are built in world space, so its object belongs at the origin.</summary>
public sealed class Skidmark : Component
{
    /// <summary>As a last index, starts a new strip.</summary>
    public const int NoMark = -1;

    public const int MAX_MARKS = 1024;

    private const float MARK_WIDTH = 0.35f;
    private const float GROUND_OFFSET = 0.02f;
    private const float MIN_SQR_DISTANCE = 1f;

    public Material? skidmarksMaterial;

    /// <summary>The slot of the ring that is written next.</summary>
    public int markIndex;

    [Transient] private readonly MarkRing skidmarks = new(MAX_MARKS, MARK_WIDTH, GROUND_OFFSET);

    protected override void OnStart()
    {
        MeshRenderer mr = Get<MeshRenderer>() ?? Owner.Add<MeshRenderer>();
        (mr.Mesh, mr.SharedMaterial, mr.CastsShadows, mr.ReceivesShadows) = (skidmarks.Mesh, skidmarksMaterial, false, false);
    }

    protected override void OnAfterFrame() => skidmarks.Flush();

    /// <summary>Returns the section that now ends the strip, to be handed in as the next call's last index.</summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, int lastIndex)
    {
        if (intensity < 0f)
            return NoMark;
        if (lastIndex > 0 && Vector3.DistanceSquared(pos, skidmarks[lastIndex].Pos) < MIN_SQR_DISTANCE)
            return lastIndex;

        int slot = markIndex;
        skidmarks.Put(slot, pos, normal, intensity, lastIndex);
        markIndex = (slot + 1) % MAX_MARKS;
        return slot;
    }

    public void ClearSkidmarks() => skidmarks.HideAll();
}
