namespace Vorl;

/// <summary>A news item.</summary>
public sealed class TuvoNews
{
    /// <summary>The preference that holds when the player last read the news.</summary>
    public const string VEXAHUB_NEWS_TIME_READ = "TUVO_NEWS_READ_TIME";

    public string? title { get; set; }
    public string? text { get; set; }

    /// <summary>The address of a picture.</summary>
    public string? image { get; set; }

    public List<TuvoCta>? callToActions { get; set; }
}

/// <summary>A button under a news item.</summary>
public sealed class TuvoCta
{
    public string? text { get; set; }
    public string? link { get; set; }
}
