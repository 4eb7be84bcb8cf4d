namespace Hairpin.Game;

/// <summary>Scrolls the texture of one material of its own object, even while the game is paused.</summary>
public sealed class TextureShifter : Component
{
    public bool smooth = true;
    public float dt = 1f;
    public Vector2 shift = Vector2.UnitX;
    public int materialIndex;
    public Material? materialToShift;

    protected override void OnStart() => materialToShift = Get<Renderer>()?.Materials[materialIndex];

    protected override void OnFrame()
    {
        if (materialToShift is not null)
            TexShiftDesc.Scroll(materialToShift, Clock.SceneRealTime, dt, shift, smooth);
    }
}
