using Velm.Level;
using Velm.Math;

namespace Hairpin.Game;

/// <summary>Files its object in the level's index under a category and a mask of logical layers.</summary>
public class LevelObject : Component
{
    /// <summary>For scene builders. Once the object is in the index, change it through <see cref="Category"/>.</summary>
    public string? category;

    /// <summary>For scene builders. Once the object is in the index, change it through <see cref="LayersMask"/>.</summary>
    public int layersMask;

    private VelmMatrix4x4 _localToWorld;
    private VelmMatrix4x4 _worldToLocal;
    private VelmBounds _bounds;
    [Transient] private LevelCell? cell;

    public virtual bool IsMovable => false;
    public VelmMatrix4x4 LocalToWorld => _localToWorld;
    public VelmMatrix4x4 WorldToLocal => _worldToLocal;

    /// <summary>The cell that holds the object; none while it is outside the index.</summary>
    public LevelCell? Cell => cell;

    /// <summary>The box in the world. Setting it moves an indexed object to the cell that contains it.</summary>
    public VelmBounds Bounds
    {
        get => _bounds;
        set
        {
            _bounds = value;
            MoveTo(cell?.FindObjectContainmentCell(this));
        }
    }

    public string? Category
    {
        get => category;
        set
        {
            cell?.NotifyObjectCategory(this, category, value);
            category = value;
        }
    }

    public int LayersMask
    {
        get => layersMask;
        set
        {
            cell?.NotifyObjectLayersMask(this, layersMask, value);
            layersMask = value;
        }
    }

    protected override void OnDestroy() => MoveTo(null);

    /// <summary>Takes the object's pose and box, enters the index and sends "OnInit", whose receivers may set a better box.</summary>
    public virtual void Initialize()
    {
        CacheMatrices();
        _bounds = MeasureBounds();
        EnterIndex();
        Send("OnInit", includeInactive: true);
    }

    internal void MoveTo(LevelCell? target)
    {
        if (target == cell)
            return;

        cell?.DetachObject(this);
        cell = target;
        cell?.AttachObject(this);
    }

    private protected void EnterIndex() => MoveTo(LevelRoot.Instance?.RootCell?.FindObjectContainmentCell(this));

    private protected void CacheMatrices() => (_localToWorld, _worldToLocal) = (Transform.LocalToWorld, Transform.WorldToLocal);

    private protected VelmBounds MeasureBounds() =>
        Get<Renderer>()?.Bounds ?? Get<Collider>()?.Bounds ?? new Bounds(Transform.Position, Vector3.Zero);
}
