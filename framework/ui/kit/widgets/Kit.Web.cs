namespace Vorl;

public abstract partial class Kit
{
    /// <summary>
    /// The in-app web view: fetches the page at the bound address and shows it with the kit's own widgets. Its messages
    /// to the game count only while it shows the page it was opened for. <paramref name="closePopup"/> closes with it.
    /// It takes the height that is left over, and a spinner stands in its place until the page is there.
    /// <paramref name="offline"/>, when given, is shown instead when the page cannot be loaded.
    /// </summary>
    public static ViewObject WebPage(Source url, string closePopup = "", ViewObject? offline = null)
    {
        var spinner = Spinner();
        ViewObject[] children = offline is null ? [spinner] : [spinner, offline.Named("Offline").Fill()];
        return Stack(children).Named("WebPage").FlexibleHeight().Flexible()
            .With(url, data => new CrossPromoWebview { Data = data, ClosePopup = closePopup, LoadingSpinner = spinner, Offline = offline });
    }
}
