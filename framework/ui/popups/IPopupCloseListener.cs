namespace Vorl;

/// <summary>
/// A popup's view model that has to act whenever its popup goes: by its own button, the back key, a close-all, the
/// closing of the screen that the popup is a dialog of, or another view model taking its place.
/// </summary>
public interface IPopupCloseListener
{
    /// <summary>The popup no longer shows this view model; it may open another popup.</summary>
    void OnPopupClosed(string popup);
}
