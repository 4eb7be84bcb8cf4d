namespace Hairpin.Game;

/// <summary>Sizes a grid of lighting samples over the token on its object, with cells as square as they can be.</summary>
internal sealed class TokenBakedLighting : Component
{
    private const int BytesPerCell = 3;

    public int gridLongitudinalSize = 10;
    public TokenBakedLightingSamples? samples;

    private int gridTrasversalSize;

    public int GridTrasversalSize => gridTrasversalSize;

    protected override void OnCreate() => MeasureGrid();

    /// <summary>Replaces the samples with black ones.</summary>
    public void TakeSamples()
    {
        MeasureGrid();
        samples = new TokenBakedLightingSamples { data = new byte[gridLongitudinalSize * gridTrasversalSize * BytesPerCell] };
    }

    private void MeasureGrid()
    {
        if (Get<Token>() is { Length: > 0f } token)
            gridTrasversalSize = Maths.RoundToInt(token.width * gridLongitudinalSize / token.Length);
    }
}

/// <summary>The light on a token: three bytes for each cell of its grid.</summary>
internal sealed class TokenBakedLightingSamples : IShared
{
    public byte[] data = [];
}
