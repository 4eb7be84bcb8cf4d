namespace EndlessMode;

/// <summary>Keeps the road from ending by carrying its rearmost patch to the front.</summary>
public sealed class EnvironmentRegenerator : Component
{
    public List<SceneObject> patches = [];
    public float patchLengthZ;

    /// <summary>Not read: the patches' places say which is next.</summary>
    public int currentPatch = 1;

    public static IComparer<SceneObject> SortListByTransformZAscending() => new SortListByTransformZ();

    public void Regenerate()
    {
        patches.Sort(SortListByTransformZAscending());
        patches[0].Transform.Position = FindNextPatchPosition();
    }

    /// <summary>Just beyond the last of <see cref="patches"/>.</summary>
    public Vector3 FindNextPatchPosition() => patches[^1].Transform.Position + Vector3.Forward * patchLengthZ;

    /// <summary>Orders objects from the rear to the front.</summary>
    public sealed class SortListByTransformZ : IComparer<SceneObject>
    {
        public int Compare(SceneObject? a, SceneObject? b) => Nullable.Compare(a?.Transform.Position.Z, b?.Transform.Position.Z);
    }
}
