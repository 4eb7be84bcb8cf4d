using Velm.Math;

namespace Velm.UI;

/// <summary>Makes a collection follow its object, whose x and y count as fractions of the screen, and share its life.</summary>
internal sealed class UICollectionNode : Component
{
    [field: Transient]
    public UICollection Collection { get; } = new();

    protected override void OnEnable() => Collection.SetVisibility(true);

    protected override void OnAfterFrame()
    {
        Vector3 pixels = Transform.Position * new Vector3(UIManager_OLD.ReferenceScreen.Size, 1f);
        Collection.SetTransform(VelmMatrix4x4.TRS(pixels, (VelmQuaternion)Transform.Rotation));
    }

    protected override void OnDisable() => Collection.SetVisibility(false);

    protected override void OnDestroy() => Collection.Destroy();
}
