/*
 * Builds the scene that the Scene property offers under the name Workshop: services and save
 * first, then the grounds and booths, then a canvas with its views, map, readouts and a row of
 * command buttons. The buttons and their digit keys call into WorkshopViews, the sound booth, the
 * view finder and the stage. The map follows the object that carries WorkshopViews, which keeps
 * itself at the main camera, so one pin serves whichever view is on.
 */
using Hairpin.Game;

namespace Hairpin.Content.Samples;

/// <summary>A yard in which the small effects and utilities are at work, to be seen on foot, from the air or from a bike.</summary>
public static class WorkshopSample
{
    private const float MapSide = 130f;

    public static Scene Scene { get; } = new("Workshop", Build);

    private static void Build()
    {
        // First, since the sound booth plays through its sound service.
        PersistentServices.Build();
        GameManager.LoadSaveOnce();
        WorkshopYard.Build();
        AddMarks();
        Action playSound = WorkshopBooths.Build();

        SceneObject canvas = Ui.NewCanvas("Canvas");
        Panel page = canvas.AddPage("Page");
        page.AddShade(Alignment.Bottom, 170f);
        page.AddPageTitle("WORKSHOP");
        var views = WorkshopViews.Build(page);
        ViewFinder finder = canvas.Add(new ViewFinder { Enabled = false });
        AddMap(page, views.Owner);
        AddReadouts(page);

        (string Text, Key Key, Action Do)[] commands =
        [
            ("1  FLY", Key.Digit1, views.Fly),
            ("2  WALK", Key.Digit2, views.Walk),
            ("3  RED BIKE", Key.Digit3, () => views.Ride(0)),
            ("4  BLUE BIKE", Key.Digit4, () => views.Ride(1)),
            ("5  SOUND", Key.Digit5, playSound),
            ("6  SIGHT", Key.Digit6, () => finder.Enabled = !finder.Enabled),
            ("7  RELOAD", Key.Digit7, Stage.Reload),
        ];
        SceneObject row = page.AddGroup("Commands", Spot.BottomLeft(Theme.Margin, 54f, 970f, 40f));
        foreach ((int place, (string text, Key key, Action action)) in commands.Index())
        {
            // Seven equal cells: place 2 takes 2/7 to 3/7 of the row. Without the cast, the
            // division would be done in whole numbers and put every cell's start at 0.
            Spot cell = Spot.TopBand(0f, 40f).Between((float)place / commands.Length, (place + 1f) / commands.Length);
            row.AddButton(text, cell, action).Unfocusable().WithShortcuts(key);
        }
    }

    /// <summary>The components that only hold settings, and so have nothing to show in a booth.</summary>
    private static void AddMarks()
    {
        var marks = new SceneObject("Authoring marks");
        marks.Add<AutoPrefab>();
        marks.Add<AutoPrefabSettings>();
        marks.Add<GizmoObject>();
        marks.Add<RendererEnableDisableHandler>();
    }

    private static void AddReadouts(Panel page)
    {
        Label specs = page.AddName("", Spot.TopLeft(Theme.Margin, 92f, 620f, 160f), 14f, Alignment.TopLeft).Outlined().Named("Specs");
        specs.ObeyTags = true;
        // Starts hidden. F3 has to stay the key that the hints in WorkshopViews name.
        specs.Owner.Add(new FramerateReadout { FramerateCounterText = specs, keyCode = Key.F3, visible = false });
        page.Owner.Add(new FpsCounter { showGUI = true, color = Theme.Night, startRect = new Rect(10f, 2f, 90f, 22f) });
    }

    private static void AddMap(Panel page, SceneObject viewer)
    {
        Texture plan = WorkshopYard.Plan;
        Image picture = page.AddImage("Map", Spot.TopRight(28f, 24f, MapSide, MapSide), new Sprite(plan));
        // The bounds are the square of 96 round the origin that WorkshopYard.Plan is drawn to, so
        // a position in the yard and a pixel of the picture agree. A change to one needs the same
        // change to the other.
        TrackMap map = picture.Owner.Add(new TrackMap
        {
            bounds = new Bounds(default, new Vector3(2f * WorkshopYard.Radius)),
            image = plan,
            imageWidth = plan.Width,
            imageHeight = plan.Height,
        });
        Image pin = picture.AddImage("Pin", Spot.Center(0f, 0f, 10f, 10f), Plates.Disc, Theme.Accent);
        viewer.Add(new TrackMapMarker { map = map });
        viewer.Add(new MapPin(pin.Transform, plan.Size));
    }

    /// <summary>Moves a widget to the pixel that the marker on its object reports.</summary>
    private sealed class MapPin(Transform pin, Vector2 mapPixels) : Component
    {
        /// <summary>
        /// Pixels count down from the top left, while the pin is placed upwards from the picture's
        /// middle, hence the swapped y. On a plan of 300 pixels, (225, 75) becomes 130 * (0.25,
        /// 0.25), or 32.5 right and 32.5 up.
        /// </summary>
        public void OnMapPosChanged(Velm.Core.Tuple<int, int> pixel) =>
            pin.LocalPosition = MapSide * new Vector3(pixel.First / mapPixels.X - 0.5f, 0.5f - pixel.Second / mapPixels.Y, 0f);
    }
}
