namespace Hairpin.Content;

/// <summary>The scale of a round gauge, which lies evenly to both sides of the top.</summary>
/// <param name="Max">The reading at the end of the scale.</param>
/// <param name="Step">From one numbered mark to the next.</param>
/// <param name="RedFrom">The reading at which the red zone begins.</param>
/// <param name="FirstAngle">How far the game turns the needle clockwise for a reading of 0.</param>
/// <param name="LastAngle">And how far for the highest.</param>
public sealed record DialFace(float Max, float Step, float RedFrom, float FirstAngle, float LastAngle)
{
    /// <summary>The diameter at which it is designed.</summary>
    public const float Side = 220f;

    /// <summary>The arc in the gap at the bottom, in degrees clockwise from the top.</summary>
    internal const float ReserveStart = 218f, ReserveSweep = -76f;

    private const float Middle = Side / 2f;
    private const int MarksPerStep = 4;

    /// <summary>For the race HUD's default needle angles.</summary>
    public static DialFace Speed { get; } = new(Max: 258.8f, Step: 40f, RedFrom: 220f, FirstAngle: -20f, LastAngle: 220f);

    /// <summary>Thousands of revolutions a minute, for the bike's own gauge.</summary>
    public static DialFace Revs { get; } = new(Max: 5.3f, Step: 1f, RedFrom: 4.5f, FirstAngle: -175f, LastAngle: 90f);

    /// <summary>Points up, and reaches in from the rim only so far as to leave the digits free.</summary>
    public static Sprite Needle => KitSprites.Painted(nameof(Needle), 24f, Side, painter =>
    {
        Figure blade = Figure.Svg("M11 9h2l2.5 52h-7z");
        painter.Fill(blade, Brush.Soft(Theme.Accent, 6f));
        painter.Fill(blade, Brush.Linear(0f, 9f, 0f, 61f, Color.White, Theme.Accent, Theme.Accent));
    });

    public static Sprite Reserve => KitSprites.Painted(nameof(Reserve), Side, Side, painter =>
        painter.Stroke(Band(99f, ReserveStart + ReserveSweep, -ReserveSweep), Color.White, 9f, round: false));

    public Sprite Sprite => KitSprites.Painted((nameof(DialFace), Max, Step, RedFrom, LastAngle - FirstAngle), Side, Side, Paint);

    /// <summary>Where the needle has to point, clockwise from the top, while the game has not turned it.</summary>
    internal float RestDegrees => -(FirstAngle + LastAngle) / 2f;

    /// <summary>The local Euler angles of a needle that shows a reading.</summary>
    public Vector3 NeedleAngles(float reading) => Vector3.Back * Maths.Lerp(FirstAngle, LastAngle, reading / Max);

    private static Figure Band(float radius, float fromDegrees, float sweep) =>
        Figure.Arc(Middle, Middle, radius, fromDegrees - 90f, sweep);

    private float DegreesAt(float reading) => (reading / Max - 0.5f) * (LastAngle - FirstAngle);

    private void Paint(Painter painter)
    {
        painter.Fill(Figure.Circle(Middle, Middle, 109f),
            Brush.Radial(Middle, Middle, 109f, Theme.Slate with { A = 0.8f }, Theme.Night with { A = 0.86f }));
        painter.Stroke(Figure.Circle(Middle, Middle, 108.5f), Theme.Line, 1f);
        painter.Fill(Figure.Circle(Middle, Middle, 50f), Theme.Night with { A = 0.6f });
        painter.Stroke(Figure.Circle(Middle, Middle, 50f), Theme.Line, 1f);
        painter.Stroke(Band(102f, DegreesAt(0f), DegreesAt(RedFrom) - DegreesAt(0f)), Theme.Text, 2.5f, round: false);
        painter.Stroke(Band(100.5f, DegreesAt(RedFrom), DegreesAt(Max) - DegreesAt(RedFrom)), Theme.Accent, 5.5f, round: false);
        for (int mark = 0; mark * Step / MarksPerStep <= Max; mark++)
            PaintMark(painter, mark * Step / MarksPerStep, isNumbered: mark % MarksPerStep == 0);
    }

    private void PaintMark(Painter painter, float reading, bool isNumbered)
    {
        float degrees = DegreesAt(reading);
        Color color = reading >= RedFrom ? Theme.Accent : isNumbered ? Theme.Text : Theme.Muted;
        painter.Stroke(Figure.Line(Middle, 8f, Middle, isNumbered ? 20f : 15f).Turned(degrees, Middle, Middle), color,
            isNumbered ? 2.5f : 1.2f, round: false);
        (float x, float y) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        if (isNumbered)
            painter.Text($"{reading:0}", Middle + x * 73f, Middle - y * 76f, 14f, color, Theme.NumberFont);
    }
}
