/*
 * Builds the daily rewards component and its two dialogs: the week with its claim button, and the
 * reward just collected. The component is made first, because the cards, the button and the claim
 * handler all refer to it, and its fields are filled in as the dialogs take shape. Texts and
 * pictures start out empty under fixed names, while the component receives only the objects that
 * contain them.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>The week of daily rewards, and the dialog that shows the one just claimed.</summary>
internal static class DailyRewardsDialog
{
    /// <summary>
    /// The component sits on an object of its own, outside the dialog, so that hiding the dialog
    /// does not deactivate it.
    /// </summary>
    public static Hux_DailyRewards Build(SceneObject canvas, MenuManager menu)
    {
        // The menu decides when the dialog may open by itself.
        Hux_DailyRewards daily = menu.dailyRewards = new SceneObject("Daily rewards").Add(new Hux_DailyRewards
        {
            initOnEnable = false,
            claimedColor = Color.Hex(0x17352C),
            unclaimedAvailableColor = Color.Hex(0xA8391F),
        });

        Dialog dialog = canvas.AddClosedDialog("DAILY REWARD", 1080f, 430f);
        SceneObject week = dialog.Body.AddGroup("Week", Spot.TopBand(0f, 226f));
        daily.rewards = [.. MenuTables.Current.DailyRewards.Select((reward, day) => AddDay(week, daily, reward, day))];
        daily.timeDueText = dialog.Body.AddHeadline("", Spot.BottomLeft(0f, 0f, 720f, 60f), 22f, color: Theme.Gold);
        daily.claimBtn = dialog.Body.AddGoldButton("CLAIM", Spot.BottomRight(0f, 0f, 260f, 60f), daily.ClaimReward, Icons.Gift)
            .FocusedFirst();
        (daily.dailyRewardsPanel, daily.rewardCollectPanel) = (dialog.Root, BuildCollected(canvas));
        // The claimed reward can be a vehicle, so unlocks are checked before UpdateUI draws the
        // menu. With initOnEnable off, the week has to be set up again explicitly.
        daily.OnRewardClaim = () =>
        {
            MenuUi.PlayReward();
            dialog.Root.SetActive(false);
            daily.InitDailyRewards();
            menu.CheckForUnlockedVehiclesAndTracks();
            menu.UpdateUI();
        };
        return daily;
    }

    private static Hux_RewardItem AddDay(SceneObject week, Hux_DailyRewards daily, DailyRewardInfo reward, int day)
    {
        Image card = week.AddImage($"Day {day + 1}", Spot.Cell(day, MenuTables.Current.DailyRewards.Length, gap: 10f),
            Plates.Card, Theme.Raised);
        card.AddHeadline("", Spot.TopBand(14f, 30f, 10f), 22f, Alignment.Center).Named("Text Day");
        card.AddImage("Glow", Spot.Center(0f, 6f, 130f, 130f), Plates.Glow, Color.White with { A = 0.16f });
        // A car's picture is 120 by 44 and keeps its shape, so it gets a wider spot: at 116 wide
        // it stands about 43 high. Named replaces the name that AddIcon would take from the
        // sprite.
        card.AddIcon(null, Spot.Center(0f, 6f, reward.Vehicle is null ? 80f : 116f, 80f)).Named("Image Reward");
        card.AddBody("", Spot.BottomBand(12f, 46f, 10f), 17f, Alignment.Center).Named("Text Reward");
        // Looks the item up by its day at each call, since it does not exist yet: daily.rewards is
        // assigned only after AddDay has run for the whole week.
        ShownWhile.Group(card, "Claimed", () => daily.rewards[day].claimed)
            .AddImage("Tick", Spot.Center(36f, -24f, 38f, 38f), Plates.Disc, Theme.Good)
            .AddIcon(Icons.Check, Spot.Fill(9f), Theme.Night);

        // The vehicle decides the kind of reward: without one, the day pays coins. Days count from
        // 0 here and from 1 on the card.
        return new Hux_RewardItem
        {
            day = $"Day {day + 1}",
            rewardType = reward.Vehicle is null ? RewardType.COINS : RewardType.PLAYER,
            rewardName = reward.Vehicle is { } key ? VehicleCatalogue.Named(key).ShownName : "Coins",
            rewardAmount = reward.Coins,
            rewardImage = reward.Vehicle is null ? Icons.Coins : RacingCar(VehicleCatalogue.Named(reward.Vehicle).Paint),
            rewardUiObject = card.Owner,
        };
    }

    private static SceneObject BuildCollected(SceneObject canvas)
    {
        Dialog dialog = canvas.AddClosedDialog("REWARD", 520f, 440f);
        dialog.Body.AddPrize(null, Spot.Top(0f, -16f, 230f, 230f), Theme.Gold).Named("Image Reward");
        dialog.Body.AddHeadline("", Spot.TopBand(204f, 44f), 26f, Alignment.Center, Theme.Gold).Named("Text Info");
        dialog.Body.AddPrimaryButton("OK", Spot.BottomBand(0f, Theme.ButtonHeight), MenuUi.Closing(dialog.Root), Icons.Check)
            .FocusedFirst();
        return dialog.Root;
    }

    private static Sprite RacingCar(Color paint) => KitSprites.Painted((nameof(RacingCar), paint), 120f, 44f, painter =>
    {
        // Painted from back to front. This circle reaches down to 22 and the body's top edge lies
        // at 19 there, so the body hides its lowest part; the wheels come last, over the body.
        painter.Fill(Figure.Circle(61f, 16f, 6f), Palette.White);
        painter.Fill(Figure.Svg("M3 6h17v5h-6l2 11H9L7 11H3zM12 22l28-5 8-11h6l1 13h14l6-2 24 6 19 8v3H12zM100 35h19v3h-19z"), paint);
        painter.Fill(Figure.Svg("M40 26h40l-5 4H37z"), Palette.White);
        foreach (float x in (float[])[23f, 92f])
        {
            painter.Fill(Figure.Circle(x, 31f, 11.5f), Palette.Ink);
            painter.Fill(Figure.Circle(x, 31f, 5.5f), Palette.Silver);
        }
    });
}
