namespace Vorl;

/// <summary>The view model of the player network's screen.</summary>
public class TuvoContext : Context
{
    /// <summary>The screen's own manager, on which its dialogs open; the view hands it over.</summary>
    public PopupManager? PopupManager { get; set; }
}
