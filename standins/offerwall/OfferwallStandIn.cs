/*
 * Opens and closes the offerwall's sheet for the game and reports each step to a single listener.
 * Initialize brings the listener and SetUserId the player, in either order, and ShowOfferwall
 * needs both. Whether the sheet is open is read from the kept root object, not from a separate
 * flag.
 */
namespace Vorl.StandIns;

/// <summary>The advert service's offerwall: a sheet of our own pretend offers, credited by the offer provider's stand-in.</summary>
public sealed class OfferwallStandIn : IOfferwallService
{
    private IOfferwallListener? listener;
    private string? userId;
    private ViewObject? sheet;

    public bool IsOfferwallAvailable => listener is not null && !string.IsNullOrEmpty(userId) && !IsShowing;

    private bool IsShowing => sheet is { IsDestroyed: false };

    public void SetUserId(string userId) => this.userId = userId;

    public void Initialize(string appKey, IOfferwallListener listener)
    {
        this.listener = listener;
        // False at this point unless a user id that is not empty was set before.
        listener.OnOfferwallAvailable(IsOfferwallAvailable);
    }

    public void ShowOfferwall()
    {
        if (listener is null) throw new InvalidOperationException("The offerwall has not been initialized.");

        if (!IsOfferwallAvailable)
        {
            listener.OnOfferwallShowFailed(IsShowing ? "The offerwall is open already." : "The offerwall has no user id.");
            return;
        }

        var desk = new OfferwallDesk(userId!, listener, Close);
        sheet = OfferwallSheet.Show(desk);
        // Comes after Show, which has added the desk to the sheet's root.
        desk.Load();
        listener.OnOfferwallOpened();
        listener.OnOfferwallAvailable(false);
    }

    private void Close()
    {
        // Without an open sheet nothing happens, so the listener hears of a closing only when
        // there was one to close.
        if (!IsShowing) return;

        sheet!.Destroy();
        listener!.OnOfferwallAvailable(true);
        listener.OnOfferwallClosed();
    }
}
