namespace Quarl;

/// <summary>The grounds of a scene, known by a collider's surface or by a terrain's texture, and what wheels do on each.</summary>
public sealed class SurfaceManager : Component
{
    public List<TerrainSurface> terrainSurfaceTypes = [];
    public List<PhysicMaterialSurface> physicMaterialSurface = [];

    /// <summary>Off the road a wheel throws up the ground whenever it moves fast, and not only when it slips.</summary>
    public enum SurfaceType
    {
        OnRoad,
        OffRoad,
    }

    /// <summary>What a wheel does on one kind of ground.</summary>
    public abstract class Ground
    {
        public string surfaceName = "";
        public SurfaceType surfaceType;

        /// <summary>A template, of which each wheel gets one copy per name.</summary>
        public SceneObject? skidParticle;

        public SoundClip? skidSound;
        public bool allowSkidmark;

        /// <summary>Drifts score nothing here.</summary>
        public bool isPenaltySurface;
    }

    /// <summary>A ground where one texture of the terrain dominates.</summary>
    public sealed class TerrainSurface : Ground
    {
        public Texture? texture;
    }

    /// <summary>A ground whose collider has a surface of the same name.</summary>
    public sealed class PhysicMaterialSurface : Ground
    {
        public Surface? physicMaterial;
    }
}
