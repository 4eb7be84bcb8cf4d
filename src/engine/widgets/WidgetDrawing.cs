namespace Hairpin.Engine;

/// <summary>Turns the canvases and the immediate-mode widgets into <see cref="ScreenQuads"/>.</summary>
public static class WidgetDrawing
{
    private static readonly WidgetList Widgets = new(forDrawing: true);

    /// <summary>For the host, once after each frame that it shows.</summary>
    public static void Draw()
    {
        ScreenText.Tidy();
        Widgets.Refresh();
        var display = new Rect(0f, 0f, Display.Width, Display.Height);
        foreach (ref readonly ShownObject shown in Widgets.Items)
        {
            ScreenQuads.Clip = shown.Clip == display ? null : shown.Clip;
            foreach (Component component in shown.Owner.ComponentList)
            {
                if (component is Visual { IsRunning: true, Alpha: > 0f } visual)
                    visual.Draw(shown);
            }
        }
        ScreenQuads.Clip = null;
        Gui.Draw();

        // The list would hold on to the old scene just when its memory is collected after a load.
        Widgets.Clear();
    }
}
