using System.Collections;

namespace Vorl;

// The popup as a web page. It counts as loaded at once; a page that then fails to load hides the entry button.
public sealed partial class TuvoPopupContext
{
    private const string OfferwallIdParameter = "RevUOfferwallId";

    /// <summary>Called by the popup's view when it shows the page: loads it, and shows it once it has arrived.</summary>
    public void LoadWebView()
    {
        if (WebViewUrl is { } url) VorlMain.Instance.StartRoutine(LoadPage(url));
    }

    private IEnumerator LoadPage(string url)
    {
        var request = WebRequest.Get(url);
        yield return request.Send();

        // A page that fails still finishes, as an error page: its report then says false.
        if (request.Error is { } error) OnPageError(request.StatusCode, url, error, request.IsOutage);
        else WebView = true;
        EndLoadingStep();
    }

    private void OnPageError(long code, string url, string message, bool isOutage)
    {
        Log.WebFailure(isOutage, TextFormat.Format("An Error ({0}) occured while loading {1}: {2}", code, url, message));
        IsError = true;
    }

    private void InitializeWebsite()
    {
        WebViewUrl = popup!.promoURL!
            .Replace("[VEXAHUB_ID]", VorlMain.Instance.TuvoManager?.TuvoUser?.id ?? "", StringComparison.Ordinal)
            .Replace("[USER_ID]", Uri.EscapeDataString(Platform.UserId ?? ""), StringComparison.Ordinal)
            .Replace("[AD_ID]", string.IsNullOrEmpty(Platform.AdvertisingId) ? "0000" : Uri.EscapeDataString(Platform.AdvertisingId), StringComparison.Ordinal)
            .Replace("[OW_ID]", Uri.EscapeDataString(Constants.Instance.GetRemoteString(OfferwallIdParameter, newUser: true, sendEvent: false) ?? ""), StringComparison.Ordinal);
        IsWebsiteActive = true;
        Report(true);
    }
}
