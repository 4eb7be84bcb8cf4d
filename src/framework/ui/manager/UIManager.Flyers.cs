using Velm.Core;
using Velm.Pool;

namespace Hairpin.Game;

internal sealed partial class UIManager
{
    private readonly PoolCollection<UIFlyer> flyers = new();

    /// <summary>Makes a pool of copies of a template, known by the template's name.</summary>
    public void RegisterFlyerPrefab(UIFlyer template, int poolSize = 0) => flyers.RegisterPrefab(template, poolSize);

    /// <summary>The same for a flyer of the scene, which becomes the pool's first.</summary>
    public void RegisterFlyer(UIFlyer flyer, int poolSize = 0) => flyers.RegisterInstance(flyer, poolSize);

    public uint GetFlyerID(string name) => flyers.GetOriginalID(name);

    public uint GetFlyerID(UIFlyer flyer) => flyer.OriginalID;

    public IntrusiveList<UIFlyer>? GetActiveFlyers(uint id) => flyers.GetActiveList(id);

    public IntrusiveList<UIFlyer>? GetActiveFlyers(string name) => GetActiveFlyers(GetFlyerID(name));

    public IntrusiveList<UIFlyer>? GetActiveFlyers(UIFlyer flyer) => GetActiveFlyers(GetFlyerID(flyer));

    /// <summary>Plays a flyer at a pose relative to the manager. None for an unknown id.</summary>
    public UIFlyer? PlayFlyer(uint id, Vector3 position, Quaternion rotation)
    {
        UIFlyer? flyer = flyers.Instantiate(id);
        flyer?.Transform.SetPose(Transform.PointToWorld(position), Transform.Rotation * rotation);
        flyer?.Play();
        return flyer;
    }

    public UIFlyer? PlayFlyer(string name, Vector3 position, Quaternion rotation) => PlayFlyer(GetFlyerID(name), position, rotation);

    public UIFlyer? PlayFlyer(UIFlyer flyer, Vector3 position, Quaternion rotation) =>
        PlayFlyer(GetFlyerID(flyer), position, rotation);
}
