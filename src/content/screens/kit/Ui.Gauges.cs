namespace Hairpin.Content;

/// <summary>The parts of a round gauge that the game drives.</summary>
/// <param name="Needle">Turned about z by the game, within its face's angles.</param>
/// <param name="Reserve">A filled arc at the bottom, for nitro.</param>
public sealed record Dial(SceneObject Root, Image Needle, Label Value, Label Gear, Image Reserve);

public static partial class Ui
{
    /// <summary>An amount beside a coin or another icon. Returns its label, whose parent is the chip.</summary>
    public static Label AddChip(this SceneEntity parent, string name, Spot spot, Sprite? icon = null, Color? color = null)
    {
        float height = spot.NominalHeight, side = height * 0.64f;
        Image chip = parent.AddStrip(name, spot);
        chip.AddIcon(icon ?? Icons.Coin, Spot.Left(height * 0.36f, 0f, side, side), icon is null ? null : color);
        Spot amount = Spot.Fill(height * 1.15f, 2f, height * 0.42f, 2f);
        return chip.AddReadout("", amount, height * 0.5f, Alignment.Right, color ?? (icon is null ? Theme.Gold : Theme.Text));
    }

    /// <summary>A caption over a value. Returns the value's label.</summary>
    public static Label AddFigure(this SceneEntity parent, string caption, Spot spot, Alignment align = Alignment.Left)
    {
        SceneObject figure = parent.AddGroup(caption, spot);
        figure.AddCaption(caption, Spot.TopBand(0f, 17f), 12f, align);
        return figure.AddReadout("", Spot.Fill(0f, 17f, 0f, 0f), 24f, align).Translated();
    }

    /// <summary>A caption over a row of blocks, some 34 high. Returns the image whose fill is the value.</summary>
    public static Image AddStatBar(this SceneEntity parent, string caption, Spot spot)
    {
        SceneObject stat = parent.AddGroup(caption, spot);
        stat.AddCaption(caption, Spot.TopBand(0f, 18f), 13f);
        Image track = stat.AddImage("Track", Spot.BottomBand(0f, 12f), Plates.Segments(16), Theme.Line);
        return track.AddImage("Bar", Spot.Fill(), track.Sprite, Theme.Cool);
    }

    /// <summary>Returns the image whose fill is the progress.</summary>
    public static Image AddProgressBar(this SceneEntity parent, string name, Spot spot, Color? color = null)
    {
        Image track = parent.AddStrip(name, spot, Theme.Raised with { A = 0.8f });
        return track.AddImage("Bar", Spot.Fill(), track.Sprite, color ?? Theme.Accent);
    }

    /// <summary>A progress bar for code that wants a slider to set. The player cannot move it.</summary>
    public static Slider AddProgressSlider(this SceneEntity parent, string name, Spot spot)
    {
        SceneObject group = parent.AddGroup(name, spot);
        group.Add(new CanvasGroup { BlocksPointer = false });
        Image bar = group.AddProgressBar("Track", Spot.Center(0f, 0f, 0f, spot.NominalHeight).Between(0f, 1f));
        return group.Add(new Slider { Bar = bar, Focusable = false });
    }

    /// <summary>A line of a table. Returns a label for each column; they are the row's children, and are not translated.</summary>
    /// <param name="columns">Each one's share of the width, in any unit, and where its text stands.</param>
    public static Label[] AddTableRow(this SceneEntity parent, string name, Spot spot, (float Share, Alignment Align)[] columns,
        Color? color = null)
    {
        Image row = parent.AddStrip(name, spot, color ?? LineColor);
        float total = columns.Sum(column => column.Share), left = 0f;
        var cells = new Label[columns.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            float right = left + columns[i].Share / total;
            Spot cell = Spot.Fill(i == 0 ? 14f : 5f, 1f, i == cells.Length - 1 ? 18f : 5f, 1f).Between(left, right);
            cells[i] = row.AddReadout("", cell, MathF.Min(spot.NominalHeight * 0.52f, 20f), columns[i].Align);
            cells[i].ObeyTags = false;
            left = right;
        }
        return cells;
    }

    /// <summary>A speedometer or tachometer, as large as its square spot.</summary>
    public static Dial AddDial(this SceneEntity parent, string name, Spot spot, DialFace face, string unit)
    {
        const float side = DialFace.Side;
        SceneObject root = parent.AddGroup(name, spot);
        Image dial = root.AddImage("Face", Spot.Center(0f, 0f, side, side), face.Sprite);
        dial.Transform.LocalScale = new Vector3(spot.NominalHeight / side);
        dial.AddImage("Reserve track", Spot.Fill(), DialFace.Reserve, Theme.Line);
        Image reserve = dial.AddImage("Reserve", Spot.Fill(), DialFace.Reserve, Theme.Cool);
        (reserve.FillDirection, reserve.FillStartDegrees, reserve.FillSweepDegrees) =
            (FillDirection.Around, DialFace.ReserveStart, DialFace.ReserveSweep);

        // The game turns the clear outer image, in whole angles of its own; the blade inside makes up the difference.
        Image needle = dial.AddImage("Needle", Spot.Fill(), color: Color.Clear);
        needle.Transform.LocalEulerAngles = new Vector3(0f, 0f, -face.FirstAngle);
        needle.AddImage("Blade", Spot.Center(0f, 0f, 24f, side), DialFace.Needle)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, -face.RestDegrees);

        Label value = dial.AddReadout("0", Spot.Center(-1f, 6f, 88f, 54f), 42f, Alignment.Center).Named("Value");
        dial.AddCaption(unit, Spot.Center(0f, -25f, 66f, 16f), 11f, Alignment.Center);
        Label gear = dial.AddStrip("Gear", Spot.Center(0f, -71f, 44f, 28f), Theme.Accent)
            .AddReadout("N", Spot.Fill(4f, 0f, 4f, 0f), 21f, Alignment.Center);
        return new Dial(root, needle, value, gear, reserve);
    }
}
