using System.Collections;

namespace Vorl;

/// <summary>
/// The in-app web view: shows a page with the kit's own widgets and runs none of its scripts. Links to the same site and
/// to the game's resources open in the view, links elsewhere open outside, and links of the message scheme are the
/// page's messages to the game, which every view hands to the one bridge, so that each view is heard under the same rules.
/// </summary>
public sealed class WebPageView : Component
{
    private readonly Stack<string> history = [];
    private WebPageWidgets widgets = null!;

    /// <summary>The page that the view was opened for.</summary>
    public string OpenedAddress { get; private set; } = "";

    /// <summary>The page shown now, after any link or redirect.</summary>
    public string CurrentAddress { get; private set; } = "";

    public bool IsLoading { get; private set; }
    public string? Error { get; private set; }
    public PageDocument? Document { get; private set; }

    /// <summary>Animated pictures play; otherwise they stand still on their first frame.</summary>
    public bool PlaysMedia { get; set; }

    /// <summary>Every load ends here, whether it succeeded or not.</summary>
    public event Action<string>? PageFinished;

    public event Action<string, string>? PageFailed;

    /// <summary>Asked when the player or the page closes the view; the view goes only when this says yes.</summary>
    public Func<bool>? CloseRequested { get; set; }

    /// <summary>Makes a view that covers the object; it is hidden until a page is loaded into it.</summary>
    public static WebPageView AddTo(ViewObject host, bool closable = false)
    {
        var root = new ViewObject("WebView", new CanvasGroup()).Fill();
        var view = root.Add(new WebPageView());
        view.widgets = WebPageWidgets.Build(root, view, closable);
        host.AddChild(root);
        return view;
    }

    public void Load(string address)
    {
        history.Clear();
        OpenedAddress = address;
        Navigate(address);
    }

    public void Show(float fadeSeconds)
    {
        var group = GetComponent<CanvasGroup>()!;
        group.Alpha = 0;
        group.FadeTo(1, fadeSeconds);
    }

    public void GoBack()
    {
        if (history.Count > 0) Navigate(history.Pop(), remember: false);
    }

    public void Retry() => Navigate(CurrentAddress, remember: false);

    public void Close()
    {
        if (CloseRequested?.Invoke() ?? true) ViewObject.Destroy();
    }

    /// <summary>What a click on a link of the page at <paramref name="pageAddress"/> does.</summary>
    public void Follow(string pageAddress, string href)
    {
        if (!PageAddress.IsSamePage(pageAddress, CurrentAddress) || PageAddress.Resolve(pageAddress, href) is not { } target)
        {
            Log.Info($"The link {href} leads nowhere.");
            return;
        }

        if (PageMessage.Read(target, pageAddress) is { } message) PageBridge.Carry(this, message);
        else if (IsPlaceOnThisPage(target)) ScrollToPlace(target);
        else if (PageAddress.StaysInView(pageAddress, target)) Navigate(target);
        else OpenOutside(target);
    }

    /// <summary>A link to a place on the page shown moves there without fetching the page again.</summary>
    private bool IsPlaceOnThisPage(string target) =>
        Document is not null && PageAddress.PlaceOf(target) is not null && PageAddress.IsSamePage(target, CurrentAddress);

    private void ScrollToPlace(string target)
    {
        CurrentAddress = target;
        if (!widgets.ScrollToPlace(Document!, target)) Log.Info($"The page has no place {PageAddress.PlaceOf(target)}.");
    }

    private static void OpenOutside(string address)
    {
        Log.Info($"Open URL {address}");
        if (address.StartsWith("market:", StringComparison.OrdinalIgnoreCase) && Services.Find<IStorePage>() is { } store) store.Open(address);
        else if (!PageAddress.IsLocal(address)) Device.System.OpenAddress(address);
    }

    private void Navigate(string address, bool remember = true)
    {
        if (remember && CurrentAddress.Length > 0 && Document is not null) history.Push(CurrentAddress);
        StopAllRoutines();
        (CurrentAddress, Document, Error, IsLoading) = (address, null, null, true);
        widgets.ShowLoading(history.Count > 0);
        StartRoutine(LoadPage(address));
    }

    private IEnumerator LoadPage(string address)
    {
        var fetch = new PageFetch(address);
        yield return fetch.Send();

        CurrentAddress = fetch.Address;
        PageDocument? document = null;
        if (fetch.Error is null) yield return fetch.Parse(parsed => document = parsed);

        IsLoading = false;
        if (document is null) Fail(fetch.Error ?? "The page could not be read.");
        else Present(document);
        PageFinished?.Invoke(CurrentAddress);
    }

    private void Present(PageDocument document)
    {
        Document = document;
        widgets.ShowPage(document, CurrentAddress, history.Count > 0);
    }

    private void Fail(string error)
    {
        Error = error;
        Log.Warning($"An Error occured while loading {CurrentAddress}: {error}");
        widgets.ShowFailure(history.Count > 0);
        PageFailed?.Invoke(CurrentAddress, error);
    }
}
