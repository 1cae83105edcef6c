namespace Vorl;

/// <summary>A timed offer, shown as a popup. The images are addresses.</summary>
public sealed class TuvoPopup
{
    /// <summary>A web page to show instead of the built popup.</summary>
    public string? promoURL { get; set; }

    public TuvoPopupSettings? settings { get; set; }
    public string? title { get; set; }
    public string? saleBadgeText { get; set; }

    /// <summary>The id of the transaction definition on sale.</summary>
    public string? bundleReference { get; set; }

    public string? backgroundImage { get; set; }
    public string? frameImage { get; set; }
    public string? timeLeftImage { get; set; }
    public string? iconPanelImage { get; set; }
    public string? buttonImage { get; set; }
}

/// <summary>When an offer's popup is shown.</summary>
public sealed class TuvoPopupSettings
{
    public bool openPopupAfterGameStarted { get; set; }
    public bool justOneTimeAvailable { get; set; }
}
