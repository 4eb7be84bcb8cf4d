namespace Hairpin.Engine;

/// <summary>Something that cameras draw while it is running: a mesh whose sub-mesh i has material i.</summary>
public abstract class Renderer : Component
{
    private Material[] materials = [];

    // A clone starts with none of its own, so it copies again before it changes anything.
    [Transient] private List<Material>? ownMaterials;

    [Transient] private (int Version, Bounds Local, Bounds World) knownBounds;

    /// <summary>Raised for each camera that sees it, before that camera draws anything.</summary>
    [field: Transient]
    public event Action<Camera>? AboutToBeDrawn;

    public static Roster<Renderer> Running { get; } = new();

    /// <summary>The materials as they are, which other renderers may be using too.</summary>
    public Material[] SharedMaterials
    {
        get => materials;
        set => materials = value;
    }

    /// <summary>The first of <see cref="SharedMaterials"/>.</summary>
    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => materials = value is null ? [] : [value, .. materials.Skip(1)];
    }

    /// <summary>Materials that are this renderer's alone: reading replaces shared ones by copies.</summary>
    public Material[] Materials
    {
        get
        {
            for (int i = 0; i < materials.Length; i++)
                TakeOwnership(i);
            return materials;
        }
    }

    /// <summary>The first material, made this renderer's alone on reading.</summary>
    public Material Material =>
        materials.Length > 0 ? TakeOwnership(0) : throw new InvalidOperationException($"{this} has no material.");

    public bool CastsShadows { get; set; } = true;
    public bool ReceivesShadows { get; set; } = true;

    /// <summary>Metres from the camera to its bounds beyond which it is not drawn.</summary>
    public float MaxDrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>Metres within which it is not drawn: for a coarse stand-in that takes over at another's maximum.</summary>
    public float MinDrawDistance { get; set; }

    /// <summary>See-through things are drawn by rising layer, then order, then queue, then from far to near.</summary>
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>The box around it in the world, valid at once after any change, running or not.</summary>
    public virtual Bounds Bounds
    {
        get
        {
            Bounds local = CurrentMesh?.Bounds ?? default;
            if (knownBounds.Version != Transform.Version || knownBounds.Local != local)
                knownBounds = (Transform.Version, local, local.Transformed(Transform.LocalToWorld));
            return knownBounds.World;
        }
    }

    /// <summary>What there is to draw, brought up to date.</summary>
    public abstract Mesh? CurrentMesh { get; }

    /// <summary>From the mesh's space to the world.</summary>
    public virtual Matrix4x4 MeshToWorld => Transform.LocalToWorld;

    /// <summary>Multiplied into every material's colour.</summary>
    public virtual Color Tint => Color.White;

    /// <summary>Drawn in place of the materials' main texture.</summary>
    public virtual Texture? TextureOverride => null;

    /// <summary>A subclass that overrides this or <see cref="OnDisable"/> must call the base.</summary>
    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    /// <summary>Called before a camera takes its mesh, for a renderer whose shape depends on the view.</summary>
    protected internal virtual void Face(Camera camera) { }

    internal void AnnounceDrawing(Camera camera)
    {
        try
        {
            AboutToBeDrawn?.Invoke(camera);
        }
        catch (Exception fault)
        {
            Report(fault);
        }
    }

    private Material TakeOwnership(int index)
    {
        ownMaterials ??= [];
        if (!ownMaterials.Contains(materials[index]))
        {
            // The array itself may have been handed to several renderers.
            materials = [.. materials];
            ownMaterials.RemoveAll(old => !materials.Contains(old));
            ownMaterials.Add(materials[index] = materials[index].Copy());
        }
        return materials[index];
    }
}
