namespace Hairpin.Tests.Window;

/// <summary>A test that needs a virtual X display, and is skipped on a machine without one.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = VirtualDisplay.WhyUnavailable;

    /// <summary>Whether it also needs a <see cref="SmallDisk"/>, and is skipped where none can be mounted.</summary>
    public bool NeedsDisk
    {
        get;
        set
        {
            field = value;
            Skip ??= value ? SmallDisk.WhyUnavailable : null;
        }
    }
}

/// <inheritdoc cref="WindowFactAttribute"/>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = VirtualDisplay.WhyUnavailable;
}
