namespace Hairpin.Content.Samples;

/// <summary>Keeps the label on its object showing some value, so that a sample's effects can be seen.</summary>
internal sealed class LiveText(Func<string> read) : Component
{
    private const float RefreshSeconds = 0.1f;

    protected override void OnEnable() => Run(Refresh());

    private IEnumerable<Wait> Refresh()
    {
        while (true)
        {
            Require<Label>().Text = read();
            yield return Wait.RealSeconds(RefreshSeconds);
        }
    }
}
