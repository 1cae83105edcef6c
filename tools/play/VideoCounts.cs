namespace Zumbra.Tools;

/// <summary>How often the player took the offline income doubled or once, and skipped a research or a construction for free or with a video.</summary>
internal sealed class VideoCounts
{
    public int OfflineDoubled { get; set; }
    public int OfflineTakenOnce { get; set; }
    public int FreeSkips { get; set; }
    public int SkipsByVideo { get; set; }

    public void Add(VideoCounts other)
    {
        OfflineDoubled += other.OfflineDoubled;
        OfflineTakenOnce += other.OfflineTakenOnce;
        FreeSkips += other.FreeSkips;
        SkipsByVideo += other.SkipsByVideo;
    }
}
