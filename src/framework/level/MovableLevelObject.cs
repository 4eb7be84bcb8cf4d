using Velm.Math;

namespace Hairpin.Game;

/// <summary>A level object that follows its transform each frame, and remembers the pose of the frame before.</summary>
internal class MovableLevelObject : LevelObject
{
    private VelmMatrix4x4 _prevLocalToWorld;
    private VelmMatrix4x4 _prevWorldToLocal;

    public override bool IsMovable => true;
    public VelmMatrix4x4 PrevLocalToWorld => _prevLocalToWorld;
    public VelmMatrix4x4 PrevWorldToLocal => _prevWorldToLocal;

    protected override void OnFrame()
    {
        Bounds = MeasureBounds();
        if (Cell is null)
        {
            EnterIndex();
            if (Cell is null)
                return;

            // A latecomer has no earlier pose, and must not seem to have come from the origin.
            CacheMatrices();
        }

        (_prevLocalToWorld, _prevWorldToLocal) = (LocalToWorld, WorldToLocal);
        CacheMatrices();
    }

    public override void Initialize()
    {
        base.Initialize();
        (_prevLocalToWorld, _prevWorldToLocal) = (Transform.LocalToWorld, Transform.WorldToLocal);
    }
}
