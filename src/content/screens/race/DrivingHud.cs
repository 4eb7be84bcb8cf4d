/*
 * Builds the hidden panel for one race and stores its labels, lamps and gauges in the fields of
 * RaceUI, which the running game fills. The race type, the kind of vehicle and the touch screen
 * decide which parts are made, so some fields are left unassigned in some races. The minimap, the
 * briefing, the pit call and the green lamp's shutter need no such field: each is wrapped in
 * ShownWhile with a condition of its own on the state of the race.
 */
using Hairpin.Plugins;
using Quarl;
using static Quarl.RaceManager;

namespace Hairpin.Content;

/// <summary>The panel that is up while racing: place, laps, times, standings, map, gauges, countdown and messages.</summary>
internal static class DrivingHud
{
    private const float Edge = 28f;
    private const float ColumnWidth = 232f;
    private const float RowHeight = 26f;
    private const float RowGap = 3f;

    /// <summary>Where a round gauge goes. Thumbs take the corners of a touch screen.</summary>
    public static Spot GaugeSpot => App.IsTouchDevice ? Spot.Bottom(225f, 12f, 160f, 160f) : Spot.BottomRight(Edge, 20f, 220f, 220f);

    /// <summary>
    /// On a touch screen the map mirrors the gauge: their centres lie 225 to the left and right of
    /// the middle, which leaves both corners free.
    /// </summary>
    private static Spot MapSpot => App.IsTouchDevice ? Spot.Bottom(-225f, 16f, 150f, 150f) : Spot.BottomLeft(Edge, 24f, 196f, 196f);

    public static void Build(SceneObject canvas, RaceUI hud, RaceChoice race, Texture? minimap)
    {
        SceneObject panel = hud.racePanel = canvas.AddGroup("Race", Spot.Fill()).Hidden();
        AddPlaceAndLap(panel, hud, race);
        AddTimes(panel, hud.racingUI, race.Type);
        if (minimap is not null)
            AddMinimap(panel, minimap);
        // A physics bike gets gauges of its own and a geared car gets none here, so hud.vehicleUI
        // is filled only for the remaining vehicles.
        if (race.OnPhysicsBike)
            BikeGauges.Build(panel, race.Vehicle);
        else if (!race.InGearedCar)
            AddGauges(panel, hud.vehicleUI);
        AddCountdown(panel, hud.racingUI);
        AddBriefing(panel, race);
        AddMessages(panel, hud.racingUI, race.Type);
        if (PitStop.LaneOf(race) is { } pit)
            AddPitCall(panel, race, pit);
        if (!App.IsTouchDevice)
            panel.AddIconButton("Pause", Icons.Pause, Spot.TopRight(Edge - 8f, Edge, 48f, 40f), hud.PauseResume).Unfocusable();
    }

    private static Label AddLine(SceneObject panel, string name, Spot spot, float size, Alignment align, Color? color = null) =>
        panel.AddStrip(name, spot).AddReadout("", Spot.Fill(18f, 1f, 18f, 1f), size, align, color);

    /// <summary>A headline across the scene. The game reads these texts back, so no translation may touch them.</summary>
    private static Label AddMessage(SceneObject panel, Spot spot, float size, Color? color = null)
    {
        Label message = panel.AddReadout("", spot, size, Alignment.Center, color);
        message.Font = Theme.HeadlineFont;
        return message.Outlined();
    }

    /// <summary>
    /// The headline spot goes to what matters most: the lap in a time trial, the score in a drift,
    /// the position otherwise. The early returns leave rank unassigned and the standings without
    /// rows for the first two.
    /// </summary>
    private static void AddPlaceAndLap(SceneObject panel, RaceUI hud, RaceChoice race)
    {
        RaceUI.RacingUI readouts = hud.racingUI;
        Spot headline = Spot.TopLeft(Edge, Edge, ColumnWidth, 58f);
        if (race.Type == RaceType.TimeTrial)
        {
            readouts.lap = AddLine(panel, "Lap", headline, 40f, Alignment.Left);
            return;
        }

        readouts.lap = AddLine(panel, "Lap", Spot.TopLeft(Edge - 6f, Edge + 62f, 170f, 34f), 22f, Alignment.Left, Theme.Cool);
        // The width sets the name column, which is what remains beside the 32 of the place number:
        // 158 as a rule, 228 in a speed trap.
        Spot row = Spot.TopLeft(Edge - 6f, Edge + 110f, race.Type == RaceType.SpeedTrap ? 260f : 190f, RowHeight);
        if (race.Type == RaceType.Drift)
        {
            AddDriftScore(panel, hud.driftUI, headline, row);
            return;
        }

        readouts.rank = AddLine(panel, "Position", headline, 40f, Alignment.Left);
        (readouts.playerColor, readouts.normalColor) = (Color.White, Theme.Silver);
        // Rows are appended from first place down, so the index in inRaceStandings is the place.
        // The list is not cleared here, so a second Build on the same RaceUI would add its rows
        // after the old ones. Each row lies 29 below the last, 26 of height and 3 of gap.
        for (int place = 0; place < race.Racers; place++)
        {
            Label[] cells = panel.AddRacerRow(place, row.Down(place, RowGap),
                [(32f, Alignment.Center), (row.Size.X - 32f, Alignment.Left)], Theme.Glass with { A = 0.92f });
            cells[0].Size = cells[1].Size = 15f;
            readouts.inRaceStandings.Add(new RaceUI.RacerInfoUI { position = cells[0], name = cells[1] });
        }
    }

    private static void AddDriftScore(SceneObject panel, RaceUI.DriftingUI drift, Spot headline, Spot row)
    {
        SceneObject group = drift.driftPanel = panel.AddGroup("Drift", Spot.Fill());
        drift.totalDriftPoints = AddLine(group, "Score", headline, 34f, Alignment.Left);
        (drift.goldPoints, drift.silverPoints, drift.bronzePoints) =
            (Target(0, Theme.Gold), Target(1, Theme.Silver), Target(2, Theme.Bronze));
        drift.currentDriftPoints = group.AddReadout("", Spot.Top(0f, 118f, 420f, 56f), 44f, Alignment.Center, Theme.Gold).Outlined();
        drift.driftMultiplier = group.AddReadout("", Spot.Top(0f, 172f, 160f, 42f), 34f, Alignment.Center, Theme.Cool).Outlined();
        drift.driftStatus = group.AddReadout("", Spot.Top(0f, 74f, 420f, 44f), 34f, Alignment.Center).Outlined();

        // The size is replaced before Down is applied, so the chips are spaced by their own
        // height: 32 and a gap of 3 put gold at 138, silver at 173 and bronze at 208.
        Label Target(int place, Color metal) =>
            group.AddChip("Medal",
                (row with { Size = new Vector2(150f, 32f) }).Moved(-20f, 0f).Down(place, RowGap), Icons.Trophy, metal);
    }

    /// <summary>A timer that can end the race stands large at the top; lap times are listed on the right.</summary>
    private static void AddTimes(SceneObject panel, RaceUI.RacingUI readouts, RaceType type)
    {
        bool countsDown = type is RaceType.Checkpoints or RaceType.Elimination;
        // Both layouts fill the same field, so the game writes to one timer either way. On the
        // right it moves 36 inwards to make room for the pause button, which a touch device does
        // not get.
        readouts.currentLapTime = countsDown
            ? AddLine(panel, "Timer", Spot.Top(0f, Edge, 290f, 48f), 30f, Alignment.Center, Theme.Gold)
            : AddLine(panel, "Timer", Spot.TopRight(Edge + (App.IsTouchDevice ? 0f : 36f), Edge, ColumnWidth, 40f),
                22f, Alignment.Right);

        Spot row = Spot.TopRight(Edge, Edge + 44f, 170f, RowHeight);
        readouts.bestLapTime = AddLine(panel, "Best", row, 15f, Alignment.Right, Theme.Gold);
        // A checkpoint race has no rows for the last lap and the total, so those two fields stay
        // unassigned. An elimination race does get them.
        if (type == RaceType.Checkpoints)
            return;

        readouts.previousLapTime = AddLine(panel, "Last", row.Down(1, RowGap), 15f, Alignment.Right, Theme.Silver);
        readouts.totalTime = AddLine(panel, "Total", row.Down(2, RowGap), 15f, Alignment.Right, Theme.Silver);
    }

    private static void AddMinimap(SceneObject panel, Texture picture)
    {
        // Until the start, the briefing has its place.
        SceneObject shown = ShownWhile.Group(panel, "Minimap",
            () => RaceManager.instance is { raceStarted: true } && CameraManager.instance?.minimapCamera is { Enabled: true });
        // The map is a child of the conditional group, so it needs a started race and an enabled
        // minimap camera. With no race manager or camera manager it stays hidden.
        Image map = shown.AddImage("Map", MapSpot, new Sprite(picture));
        map.IsRound = true;
        map.AddImage("Rim", Spot.Fill(-4f), Plates.Ring, Theme.Raised);
    }

    private static void AddGauges(SceneObject panel, RaceUI.VehicleUI gauges)
    {
        // The game writes the unit right after the number, so the number is set smaller and the dial names no unit.
        Dial dial = panel.AddDial("Speedometer", GaugeSpot, DialFace.Speed, unit: "");
        (dial.Value.Size, dial.Value.Transform.LocalPosition) = (23f, Vector3.Zero);
        dial.Value.Require<Widget>().Size = new Vector2(98f, 40f);
        (gauges.currentSpeed, gauges.currentGear, gauges.nitroBar, gauges.needle) =
            (dial.Value, dial.Gear, dial.Reserve, dial.Needle.Transform);
    }

    private static void AddCountdown(SceneObject panel, RaceUI.RacingUI readouts)
    {
        readouts.countdown = AddMessage(panel, Spot.Top(0f, 150f, 420f, 160f), 128f).Named("Countdown");
        // The tween shrinks the number from 1.8 times its size to its normal size. It does not
        // play on being enabled, so it has to be started for each number.
        readouts.countdown.Owner.Add(
            new TweenAnimation { PlayOnEnable = false, Seconds = 0.35f, Scale = (new Vector3(1.8f), Vector3.One) });
        (readouts.redLight, readouts.yellowLight, readouts.greenLight) =
            (Light(-1, Theme.Bad), Light(0, Theme.Gold), Light(1, Theme.Good));

        // The green lamp comes on with the last number, three seconds early. It stays a ring until the racers may go.
        Transform green = readouts.greenLight.Transform.Children[0];
        // The bulb is 46 wide and the shutter 38, so a ring of 4 stays lit around it. As a child
        // of the lamp, the shutter is seen only while the lamp is on.
        ShownWhile.Group(green, "Not yet", () => RaceManager.instance is { raceStarted: false })
            .AddImage("Shutter", Spot.Fill(32f), Plates.Disc, Theme.Night);

        // The housing and the lamp are both hidden at first and are switched separately: the
        // housing is returned, and its lamp has to be turned on as well before it glows.
        SceneObject Light(int place, Color color)
        {
            Image housing = panel.AddImage("Light", Spot.Top(0f, 90f, 58f, 58f).Across(place, gap: 8f), Plates.Disc,
                Theme.Night with { A = 0.9f });
            // The lamp must remain the first child of the housing, because the shutter is attached
            // through Children[0]. The negative inset makes the glow 102 wide around a housing of
            // 58.
            Image lamp = housing.AddImage("Lamp", Spot.Fill(-22f), Plates.Glow, color).Hidden();
            lamp.AddImage("Bulb", Spot.Fill(28f), Plates.Disc, color);
            housing.AddImage("Rim", Spot.Fill(), Plates.Ring, color with { A = 0.5f });
            return housing.Hidden().Owner;
        }
    }

    private static void AddBriefing(SceneObject panel, RaceChoice race)
    {
        SceneObject briefing = ShownWhile.Group(panel, "Briefing", () => RaceManager.instance is { raceStarted: false });
        // On a touch screen the panel reaches from 300 left of the middle to 130 right of it. That
        // covers the map's place but stops 15 short of the gauge, whose edge is at 145.
        SceneObject goal =
            briefing.AddPanel("Goal", App.IsTouchDevice ? Spot.Bottom(-85f, 16f, 430f, 104f) : Spot.Bottom(0f, 24f, 600f, 78f));
        RaceBriefing.AddGoal(goal.AddGroup("Text", Spot.Fill(14f, 8f, 14f, 8f)), race.Type, Alignment.Center);
        if (!App.IsTouchDevice)
            DrivingKeys.AddCard(briefing, Edge, 24f, race);
    }

    /// <summary>Shown on the way to the pit lane, on the one lap at whose end the crew is waiting.</summary>
    private static void AddPitCall(SceneObject panel, RaceChoice race, PitLane pit)
    {
        const float NoticeMetres = 320f;
        // The distance from the start to the pit wall, counted over all laps. For 3 laps of 1000
        // metres it is 2000 plus WallFrom.
        float mouth = (race.Laps - 1) * race.Circuit.Length + pit.WallFrom;
        // The plate is up while more than 0 and less than 320 metres remain, and a race of one lap
        // never shows it. If the player or the tracker is missing, the difference is null, which
        // matches neither bound, so it stays hidden.
        SceneObject call = ShownWhile.Group(panel, "Pit call", () => race.Laps > 1
            && mouth - RaceManager.instance?.player.IfExists()?.Get<ProgressTracker>()?.progressDistance is > 0f and < NoticeMetres);
        call.AddStrip("Plate", Spot.Top(0f, 84f, 520f, 44f))
            .AddHeadline("PIT LANE OPEN: KEEP RIGHT", Spot.Fill(20f, 2f, 20f, 2f), 24f, Alignment.Center, Theme.Gold);
    }

    /// <summary>
    /// In a drift the points reach down to 214 and the news from 208 to 264, so the warning starts
    /// at 268. In other races it starts at 84, and its text ends at 212.
    /// </summary>
    private static void AddMessages(SceneObject panel, RaceUI.RacingUI readouts, RaceType type)
    {
        // A drift's points take the room above the news.
        float warningTop = type == RaceType.Drift ? 268f : 84f;
        readouts.raceInfo = AddMessage(panel, Spot.Top(0f, 208f, 760f, 56f), 42f).Named("News");
        readouts.wrongwayImage = panel.AddIcon(Icons.Warning, Spot.Top(0f, warningTop, 64f, 64f), Theme.Bad);
        // The texts are invisible while they are empty, but the icon would show from the start if
        // it were not switched off.
        readouts.wrongwayImage.Enabled = false;
        readouts.wrongwayText = AddMessage(panel, Spot.Top(0f, warningTop + 62f, 560f, 66f), 54f, Theme.Bad);
        readouts.finishedText = AddMessage(panel, Spot.Top(0f, 110f, 1000f, 110f), 84f).Named("Finished");
    }
}
