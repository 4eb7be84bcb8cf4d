namespace Hairpin.Content.Samples;

/// <summary>Runs a routine from the scene's start, to work a component that nothing in the game calls.</summary>
internal sealed class SampleRoutine(IEnumerable<Wait> steps) : Component
{
    protected override void OnStart() => Run(steps);
}
