using Hairpin.Game;

namespace Hairpin.Content;

public static partial class Ui
{
    private const float NoticeWidth = 640f;
    private const float NoticeHeight = 26f;

    /// <summary>
    /// A tab along the top edge of a screen that says, in the player's language, why progress cannot be kept, for as long as
    /// that is so. It leaves the room of a page's header free.
    /// </summary>
    public static ProgressNotice AddProgressNotice(this SceneEntity screen)
    {
        SceneObject place = screen.AddGroup("Progress notice", Spot.Top(0f, 0f, NoticeWidth, NoticeHeight));
        Image tab = place.AddStrip("Tab", Spot.Fill(), Theme.Gold).Hidden();
        tab.AddIcon(Icons.Warning, Spot.Left(18f, 0f, 16f, 16f), Theme.Night);

        // The game puts the text together in the player's language, so the label takes it as it is.
        Label text = tab.AddLabel("", Spot.Fill(42f, 1f, 18f, 1f), Font.Bold, 14f, Alignment.Center, Theme.Night);
        text.ObeyTags = false;
        return place.Add(new ProgressNotice { notice = tab.Owner, text = text });
    }
}
