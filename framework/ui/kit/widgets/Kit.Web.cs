namespace Vorl;

public abstract partial class Kit
{
    /// <summary>
    /// The in-app web view: fetches the page at the bound address and shows it with the kit's own widgets. Its messages
    /// to the game count only while it shows the page it was opened for. <paramref name="closePopup"/> closes with it.
    /// </summary>
    public static ViewObject WebPage(Source url, string closePopup = "") => Gap(0).Named("WebPage");
}
