namespace Hairpin.Tests;

/// <summary>A test that needs a <see cref="SmallDisk"/>, and is skipped where none can be mounted.</summary>
public sealed class DiskFactAttribute : FactAttribute
{
    public DiskFactAttribute() => Skip = SmallDisk.WhyUnavailable;
}

/// <inheritdoc cref="DiskFactAttribute"/>
public sealed class DiskTheoryAttribute : TheoryAttribute
{
    public DiskTheoryAttribute() => Skip = SmallDisk.WhyUnavailable;
}
