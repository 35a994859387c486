namespace SlotKnight.Desktop.Host;

/// <summary>Counts frames toward --frames and says which one is the last (the one to capture).</summary>
public sealed class FrameBudget(int? limit)
{
    public int framesDone { get; private set; }

    public bool isLastFrame => limit is { } n && framesDone == n - 1;

    public bool exhausted => limit is { } n && framesDone >= n;

    public void Count() => framesDone++;
}
