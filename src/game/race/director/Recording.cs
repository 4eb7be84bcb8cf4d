namespace Quarl;

/// <summary>A vehicle's states, step by step. It grows by pages: a list would copy megabytes in the middle of a long race.</summary>
public sealed class Recording
{
    private const int PageLength = 256;

    private readonly List<VehicleState[]> pages = [];

    public int Count { get; private set; }

    public VehicleState this[int step] => pages[step / PageLength][step % PageLength];

    public void Add(in VehicleState state)
    {
        if (Count % PageLength == 0)
            pages.Add(new VehicleState[PageLength]);
        pages[^1][Count++ % PageLength] = state;
    }
}
