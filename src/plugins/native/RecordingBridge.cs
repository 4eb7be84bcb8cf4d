/*
 * Stands in for native code by writing text: both ways of opening a handle give the same kind,
 * which appends to the bridge's one list. Entries from different handles therefore keep the order
 * of the calls and outlast the handles.
 */
namespace Hairpin.Plugins;

/// <summary>The bridge of a device without native libraries: it notes each call, does nothing and returns no result.</summary>
public sealed class RecordingBridge : INativeBridge
{
    private readonly List<string> calls = [];

    /// <summary>Each as <c>class.method(arguments)</c>, oldest first.</summary>
    public IReadOnlyList<string> Calls => calls;

    public INativeHandle OpenClass(string className) => new Handle(className, calls);

    public INativeHandle CreateObject(string className) => new Handle(className, calls);

    private sealed class Handle(string className, List<string> calls) : INativeHandle
    {
        private bool isReleased;

        public object? Call(string method, params object?[] arguments)
        {
            // Comes before the note, so a call on a released handle throws and leaves no entry.
            ObjectDisposedException.ThrowIf(isReleased, this);
            calls.Add($"{className}.{method}({string.Join(", ", arguments.Select(Describe))})");
            return null;
        }

        public void Dispose() => isReleased = true;

        /// <summary>
        /// Describe relies on this to note a handle passed as an argument by its class.
        /// </summary>
        public override string ToString() => className;

        private static string? Describe(object? argument) => argument switch
        {
            null => "null",
            string[] texts => $"[{string.Join(", ", texts)}]",
            _ => argument.ToString(),
        };
    }
}
