using Hairpin.Game;
using static Hairpin.Content.Samples.PanelKit;

namespace Hairpin.Content.Samples;

/// <summary>Every component of the panel UI at work: two pages with a scroller each, two popups and a flyer.</summary>
internal sealed partial class PanelGallery : Component
{
    private const string ListPage = "List", CardsPage = "Cards", PausePopup = "Pause", NoticePopup = "Notice", CoinFlyer = "Coin";
    private const int CardCount = 4;

    private UIManager manager = null!; // These are set by the scene's builder.
    private UITextField status = null!;
    private UIScroller cards = null!;
    private UIButton locked = null!;

    public static Scene Scene { get; } = new("PanelGallery", Build);

    /// <summary>The line that tells what happened last.</summary>
    public string Status => status.text;

    protected override void OnStart()
    {
        manager.RegisterFlyerPrefab(Template.Build(BuildCoin), poolSize: 4);

        // A button becomes normal as it is created, whatever it was set to before.
        locked.State = UIButton.StateType.Disabled;
    }

    public void TurnPage(UIButton tab) => manager.GoToPage(tab.Owner.Name[..^" tab".Length]);

    public void PageEntered(UIPage page) => status.text = $"From the page {manager.PreviousPageName} to the page {page.Owner.Name}.";

    public void Choose(UIButton row) => status.text = $"You chose {row.Owner.Name}.";

    public void TossCoin(UIButton button) => manager.PlayFlyer(CoinFlyer, button.Transform.Position, Quaternion.Identity);

    public void PreviousCard() => EaseTo(cards.snapX + 1);

    public void NextCard() => EaseTo(cards.snapX - 1);

    public void CardChanged(UIScroller scroller) => status.text = $"Snapping to card {1 - scroller.snapX} of {CardCount}.";

    public void Pause() => manager.PushPopup(PausePopup, deactivatePrevious: true);

    public void ShowNotice() => manager.PushPopup(NoticePopup, deactivatePrevious: false);

    public void ClosePopup() => manager.PopPopup();

    private void EaseTo(int index)
    {
        cards.easeToSnapX(index);
        CardChanged(cards);
    }

    private static UIFlyer BuildCoin()
    {
        var coin = new SceneObject(CoinFlyer) { Layer = GameLayers.Panels };
        float scale = Units(48f, 0f).X / Icons.Coin.Bounds.Size.X;
        SceneObject picture = coin.AddNode("Picture");
        picture.Add(new SpriteRenderer { Sprite = Icons.Coin, SortingOrder = PopupOrder - 1 });
        picture.Add(new Animator
        {
            DefaultClip = new AnimationClip("Rise")
                .Position((0f, Vector3.Zero), (0.3f, new Vector3(0.3f, 0.3f, 0f)), (1f, new Vector3(0.6f, 0.5f, 0f)))
                .Scale((0f, 0.3f * scale), (0.2f, 1.2f * scale), (1f, scale))
                .Tint((target, color) => target.Require<SpriteRenderer>().Color = color,
                    (0.6f, Color.White), (1f, Color.White with { A = 0f })),
        });
        return coin.Add<UIFlyer>();
    }
}
