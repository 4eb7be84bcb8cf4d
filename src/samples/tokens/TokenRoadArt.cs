using Hairpin.Game;

namespace Hairpin.Content.Samples;

/// <summary>Draws a road of tokens, and leaves its edges open where its arms overlap.</summary>
internal sealed class TokenRoadArt(IReadOnlyList<Token> tokens)
{
    /// <summary>Less than half a car's width, so that the barrier behind the kerb keeps a car's middle on the tokens.</summary>
    public const float KerbWidth = 0.8f;

    /// <summary>The grass lies a little below the road.</summary>
    public const float GroundLevel = -0.08f;

    private const float HalfWidth = TokenRoad.Width / 2f;
    private const float LineWidth = 0.3f;
    private const float StripeLength = 3f;
    private const float PanelLength = 6f;
    private const float DashSpacing = 12f;
    private const float MetresPerTile = 12f;

    /// <summary>An island between two arms that is narrower than this gets no barrier.</summary>
    private const float NarrowIsland = 5f;

    public static Color Tarmac { get; } = Palette.Asphalt.Shaded(1.32f);

    /// <summary>How many pieces of surface, barrier and collider a token needs to look and feel round.</summary>
    public static int SegmentsOf(Token token) => token.type == Token.TokenType.Curve ? Count(token, PanelLength) : 1;

    /// <summary>A point so many metres to the right of the centre line.</summary>
    public static Vector3 Beside(Token token, float longitudinal, float metres) => token.PointAt(longitudinal, metres / HalfWidth);

    /// <summary>The grain is laid over the map, not along the road, so that overlapping arms look the same.</summary>
    public Model Asphalt()
    {
        Mesh? mesh = new("Asphalt");
        foreach (Token token in tokens)
            token.CreateMesh(Count(token, StripeLength), ref mesh, append: true);
        mesh.Uvs = [.. mesh.Positions.Select(point => point.XZ() / MetresPerTile)];
        mesh.Colors = [.. mesh.Positions.Select(_ => Tarmac)];
        return new Model(mesh, [SceneryMaterials.Asphalt]);
    }

    /// <summary>Lines, kerbs and the dashes down the middle.</summary>
    public void DrawMarkings(Scenery scenery, Color kerb)
    {
        foreach (Token token in tokens)
        {
            int dashes = Count(token, DashSpacing);
            for (int i = 0; i < dashes; i++)
                Paint(scenery, new Stretch(token, (i + 0.35f) / dashes, (i + 0.65f) / dashes, 1, i), -0.11f, 0.11f, Palette.Silver);
        }

        foreach (Stretch edge in Edges(StripeLength).Where(edge => !IsOnOtherRoad(edge, HalfWidth + LineWidth)))
        {
            Color stripe = edge.Token.type == Token.TokenType.Rect ? Palette.Concrete : edge.Number % 2 == 0 ? kerb : Palette.White;
            Paint(scenery, edge, HalfWidth - LineWidth, HalfWidth, Palette.White);
            Paint(scenery, edge, HalfWidth, HalfWidth + KerbWidth, stripe);
        }
    }

    /// <summary>The lengths of edge that can take a barrier behind the kerb.</summary>
    public IEnumerable<(Stretch Edge, Vector3 From, Vector3 To)> BarrierPanels() =>
        from edge in Edges(PanelLength)
        where !IsOnOtherRoad(edge, HalfWidth + KerbWidth) && !IsOnOtherRoad(edge, HalfWidth + NarrowIsland)
        select (edge, edge.Start(HalfWidth + KerbWidth), edge.End(HalfWidth + KerbWidth));

    /// <summary>Whether a place is on the road, or within so many metres of its edge.</summary>
    public bool IsNear(Vector3 place, float metres) => tokens.Any(token => Covers(token, place, metres));

    private static int Count(Token token, float metresEach) => Math.Max(1, Maths.RoundToInt(token.Length / metresEach));

    private static bool Covers(Token token, Vector3 place, float margin)
    {
        token.WorldToToken(place, out float longitudinal, out float trasversal);
        return longitudinal is >= 0f and <= 1f && MathF.Abs(trasversal) * HalfWidth <= HalfWidth + margin;
    }

    private static void Paint(Scenery scenery, Stretch stretch, float inner, float outer, Color color) =>
        scenery.Flat(stretch.Start(0f)).With(color, Materials.Marking)
            .Face(Vector3.Up, stretch.Start(inner), stretch.End(inner), stretch.End(outer), stretch.Start(outer));

    private IEnumerable<Stretch> Edges(float metresEach) =>
        from token in tokens
        let count = Count(token, metresEach)
        from side in (int[])[-1, 1]
        from number in Enumerable.Range(0, count)
        select new Stretch(token, (float)number / count, (number + 1f) / count, side, number);

    private bool IsOnOtherRoad(Stretch edge, float metresOut) =>
        IsNear((edge.Start(metresOut) + edge.End(metresOut)) / 2f, 0f);

    /// <summary>A numbered part of a token between two longitudinals, on its left (-1) or right (1).</summary>
    public readonly record struct Stretch(Token Token, float From, float To, int Side, int Number)
    {
        public bool IsOutsideOfCurve => Token.type == Token.TokenType.Curve && Token.curveDir == Side;

        public Vector3 Start(float metresOut) => Beside(Token, From, Side * metresOut);

        public Vector3 End(float metresOut) => Beside(Token, To, Side * metresOut);
    }
}
