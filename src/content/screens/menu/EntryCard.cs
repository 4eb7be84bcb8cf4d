/*
 * Lays out an entry card from its bottom edge up and hands the parts to the caller through the
 * record. Fee and prize start blank, so the caller of Add has to write them or pass them on, as
 * the leagues page does.
 */
namespace Hairpin.Content;

/// <summary>The card of a league or a championship, which is entered by pressing it.</summary>
/// <param name="Top">The room above its title.</param>
internal sealed record EntryCard(Button Button, SceneObject Top, Label Title, Label Fee, Label Prize)
{
    private const float Padding = 20f;

    public static EntryCard Add(SceneObject row, string title, Spot spot)
    {
        Button card = row.AddCard(title, spot);
        // The bottom margin of 200 keeps the caller's pictures and figures clear of the headline,
        // which ends 194 above the card's foot (152 + 42).
        SceneObject top = card.AddGroup("Top", Spot.Fill(12f, 12f, 12f, 200f));
        Label heading = card.AddHeadline(title, Spot.BottomBand(152f, 42f, Padding), 30f, Alignment.Center);
        Label fee = AddAmount(card, "ENTRY FEE", 114f, Theme.Text), prize = AddAmount(card, "FIRST PRIZE", 78f, Theme.Gold);
        // The strip has no action of its own; the whole card is the button.
        card.AddStrip("Enter", Spot.BottomBand(18f, 48f, Padding), Theme.Accent)
            .AddHeadline("ENTER", Spot.Fill(16f, 2f, 16f, 2f), 21f, Alignment.Center);
        return new EntryCard(card, top, heading, fee, prize);
    }

    private static Label AddAmount(Button card, string caption, float height, Color color)
    {
        SceneObject line = card.AddGroup(caption, Spot.BottomBand(height, 32f, Padding + 6f));
        line.AddRule(Spot.TopBand(-2f, 1f));
        line.AddCaption(caption, Spot.Left(0f, 0f, 190f, 24f));
        line.AddIcon(Icons.Coin, Spot.Right(0f, 0f, 22f, 22f));
        return line.AddReadout("", Spot.Right(32f, 0f, 110f, 30f), 23f, Alignment.Right, color);
    }
}
