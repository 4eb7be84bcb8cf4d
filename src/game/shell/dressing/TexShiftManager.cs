/*
 * Holds one scroll description per material and sets each texture offset anew in every frame.
 * OnCreate fills the dictionary from the list, and AddMaterial and RemoveMaterial change both
 * together. OnDestroy zeroes the offsets, since shared materials would otherwise keep them.
 */
using Asserts = Velm.Core.Asserts;

namespace Hairpin.Game;

/// <summary>Scrolls the textures of a scene's shared materials by the master clock.</summary>
public sealed class TexShiftManager : Component
{
    private static TexShiftManager? instance;

    public List<TexShiftDesc> texShiftDescs = [];

    [Transient]
    private readonly Dictionary<Material, TexShiftDesc> texShiftDict = [];

    public static TexShiftManager? Instance => instance;

    protected override void OnCreate()
    {
        Asserts.Assert(instance is null);
        instance = this;
        foreach (TexShiftDesc desc in texShiftDescs)
        {
            // If the list names a material twice, the later description wins.
            if (desc.material is not null)
                texShiftDict[desc.material] = desc;
        }
    }

    protected override void OnFrame()
    {
        if (TimeManager.Instance is not { } clocks)
            return;

        // The offset follows from the total time, so nothing adds up between frames. At 5 seconds,
        // with dt 2 and a shift of 0.25, it is 0.625 when smooth and 0.5 when stepped.
        foreach ((Material material, TexShiftDesc desc) in texShiftDict)
            TexShiftDesc.Scroll(material, clocks.MasterSource.TotalTime, desc.dt, desc.shift, desc.smooth);
    }

    protected override void OnDestroy()
    {
        foreach (Material material in texShiftDict.Keys)
            material.Offset = Vector2.Zero;
        Asserts.Assert(instance == this);
        instance = null;
    }

    /// <summary>Starts scrolling a material, or changes how it scrolls.</summary>
    public void AddMaterial(Material mat, float dt, Vector2 shift, bool smooth)
    {
        if (!texShiftDict.TryGetValue(mat, out TexShiftDesc? desc))
            texShiftDescs.Add(texShiftDict[mat] = desc = new TexShiftDesc { material = mat });
        (desc.dt, desc.shift, desc.smooth) = (dt, shift, smooth);
    }

    public void RemoveMaterial(Material mat)
    {
        if (texShiftDict.Remove(mat, out TexShiftDesc? desc))
            texShiftDescs.Remove(desc);
        mat.Offset = Vector2.Zero;
    }
}
