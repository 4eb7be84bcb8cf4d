namespace Hairpin.Engine;

/// <summary>One of several options, chosen from a list that opens over everything else.</summary>
public sealed class Dropdown : Control
{
    private const int ListSortOrder = 30_000;
    private const float GapUnits = 4f;
    private const float RowHeight = 40f;

    [Transient] private SceneObject? list;
    [Transient] private Vector2 displayAtOpening;

    /// <summary>Raised for a change from code as well, but only if the value differs.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, Math.Max(Options.Count - 1, 0));
            if (field == value)
                return;

            field = value;
            Show();
            Changed?.Invoke(value);
        }
    }

    /// <summary>Shows the chosen option.</summary>
    public Label? Caption { get; set; }

    /// <summary>Makes one row of the list under a parent, from the option's text and whether it is the chosen one.</summary>
    public Func<SceneObject, string, bool, Button>? BuildRow { get; set; }

    public bool IsOpen => list.Exists();

    protected override void OnCreate() => Show();

    // The list was placed for the window as it was then.
    protected override void OnAfterFrame()
    {
        if (IsOpen && Display.Size != displayAtOpening)
            Close();
    }

    protected override void OnDisable() => Close();

    private protected override void Activate()
    {
        if (!IsOpen && BuildRow is { } buildRow)
            (list, displayAtOpening) = (SceneObject.Assemble(() => BuildList(buildRow)), Display.Size);
    }

    private SceneObject BuildList(Func<SceneObject, string, bool, Button> buildRow)
    {
        var root = new SceneObject($"{Owner.Name} list");
        Canvas canvas = root.Add(new Canvas { SortOrder = ListSortOrder });
        canvas.DesignSize = InParents<Canvas>()?.DesignSize ?? canvas.DesignSize;
        Button backdrop = new SceneObject("Backdrop", root).Add(new Button { Focusable = false });
        backdrop.Clicked += Close;
        Panel panel = root.Add(new Panel { EscapeButton = backdrop });

        Rect area = ListArea(canvas.PixelsPerUnit);
        float rowHeight = area.Height / Options.Count;
        for (int i = 0; i < Options.Count; i++)
        {
            int index = i;
            SceneObject slot = new SceneObject("Row", root).At(area.X, area.YMax - (i + 1) * rowHeight, 0f);
            slot.Add(new Widget { Anchors = Anchors.At(Alignment.BottomLeft), Size = new Vector2(area.Width, rowHeight) });
            Button row = buildRow(slot, Options[i], i == Value);
            row.Clicked += () => Pick(index);
            if (i == Value)
                panel.FirstFocus = row;
        }
        return root;
    }

    /// <summary>In canvas units from the bottom left: under the control, pushed up or squeezed to stay on the display.</summary>
    private Rect ListArea(float pixelsPerUnit)
    {
        Rect own = Placement.Of(this).ScreenRect;
        float height = MathF.Min(RowHeight * Options.Count, Display.Height / pixelsPerUnit - 2f * GapUnits);
        float bottom = MathF.Max(own.Y / pixelsPerUnit - GapUnits - height, GapUnits);
        return new Rect(own.X / pixelsPerUnit, bottom, own.Width / pixelsPerUnit, height);
    }

    private void Pick(int index)
    {
        Close();
        Value = index;
    }

    private void Close()
    {
        list?.SetActive(false);
        list?.Destroy();
        list = null;
    }

    private void Show() => Caption?.Text = Value < Options.Count ? Options[Value] : "";
}
