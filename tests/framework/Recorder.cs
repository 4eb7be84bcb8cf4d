/*
 * Turns each message into a short line in Heard, in order of arrival, so that a test can compare
 * the whole sequence. Recorders given the same list show the order across objects.
 */
namespace Hairpin.Tests.Framework;

/// <summary>Writes down the messages that the framework sends it.</summary>
internal sealed class Recorder : Component
{
    public List<string> Heard { get; init; } = [];
    public Action<string>? Reaction { get; set; }

    public void OnPause() => Hear("pause");

    public void OnResume() => Hear("resume");

    public void OnInit() => Hear($"init {Owner.Name}");

    public void OnPostInit() => Hear($"post {Owner.Name}");

    public void Enter(float time) => Hear("enter");

    public void Exec(float time) => Hear("exec");

    public void Exit(float time) => Hear("exit");

    public void Ping(string text) => Hear($"{text} {Owner.Name}");

    private void Hear(string what)
    {
        // Written down before the reaction runs, so messages set off by the reaction come later in
        // the list.
        Heard.Add(what);
        Reaction?.Invoke(what);
    }
}
