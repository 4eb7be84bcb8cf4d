namespace Hairpin.Engine;

/// <summary>Something that is drawn in its object's rectangle on a canvas.</summary>
public abstract class Visual : Component
{
    private protected Visual()
    {
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha alone.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Keeps clicks from whatever lies behind it. Controls and panels need no help with that.</summary>
    public bool BlocksPointer { get; set; }

    internal abstract void Draw(in ShownObject shown);
}
