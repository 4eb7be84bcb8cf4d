namespace Hairpin.Game;

/// <summary>A trigger that fades the fog to the colour of the road section which begins there.</summary>
public sealed class FogChanger : Component
{
    private const float FadePerSecond = 5f;

    /// <summary>A blend that shrinks with the remaining difference never quite arrives.</summary>
    private const float CloseEnough = 1e-5f;

    /// <summary>By <see cref="EnvPatchType"/>.</summary>
    public List<GameplayLight> Citylights = [];

    public EnvPatchType NextPatch;

    /// <summary>The camera whose background follows the fog; the main camera if none is set.</summary>
    public Camera? _camera;

    protected override void OnStart()
    {
        _camera = _camera.IfExists() ?? Camera.Main;
        SwitchLight(0);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == "Player" && Enum.IsDefined(NextPatch))
            SwitchLight((int)NextPatch);
    }

    public void SwitchLight(int index) => Run(FadeTo(Citylights[index].fogColor));

    private IEnumerable<Wait> FadeTo(Color target)
    {
        Color current = Atmosphere.FogColor;
        while (Vector4.Distance(current.ToVector4(), target.ToVector4()) > CloseEnough)
        {
            current = current.LerpTo(target, Clock.DeltaTime * FadePerSecond);
            Atmosphere.FogColor = current;
            _camera.IfExists()?.Background = current;
            yield return Wait.Frame;
        }
    }
}

/// <summary>The light of one kind of road section.</summary>
public sealed class GameplayLight
{
    public Color fogColor;
}
