using System.Collections;

namespace Vorl;

// The composed offer: its pictures, downloaded side by side, and the rows of its bundle.
public sealed partial class TuvoPopupContext
{
    /// <summary>Shipped pictures are named "local:" followed by the sprite's name.</summary>
    public const string LocalScheme = "local:";

    private const string GamePrefixParameter = "GamePrefix";
    private const string EventTokenId = "ActiveEventAnnouncementToken";

    /// <summary>Downloads the five pictures and ends the second loading step, unless a required one is missing.</summary>
    public IEnumerator DownloadImages()
    {
        var game = Constants.Instance.GetRemoteString(GamePrefixParameter, newUser: true, sendEvent: false);
        var downloads = new List<Routine>();
        Start(popup!.backgroundImage, url => DownloadImage(url, sprite => BackgroundSprite = sprite));
        Start(popup.frameImage, url => DownloadImage(url, sprite => FrameSprite = sprite));
        Start(popup.timeLeftImage, url => DownloadImage(url, sprite => TimeLeftSprite = sprite));
        Start(popup.buttonImage, url => DownloadButtonImage(url, game, sprite => ButtonSprite = sprite));
        Start(popup.iconPanelImage, url => DownloadIconPanelImage(url, game, sprite => IconPanelSprite = sprite));
        foreach (var download in downloads) yield return download;

        if (BackgroundSprite is null || TimeLeftSprite is null || ButtonSprite is null || (!string.IsNullOrWhiteSpace(popup.frameImage) && FrameSprite is null))
        {
            IsError = true;
            yield break;
        }

        EndLoadingStep();

        void Start(string? url, Func<string, IEnumerator> download)
        {
            if (!string.IsNullOrWhiteSpace(url)) downloads.Add(VorlMain.Instance.StartRoutine(download(url)));
        }
    }

    public IEnumerator DownloadImage(string url, Action<Sprite?> callback) => DownloadPicture(url, PictureCut.Plain, callback);

    public IEnumerator DownloadButtonImage(string url, string? game, Action<Sprite?> callback) => DownloadPicture(url, PictureCut.ButtonOf(game), callback);

    public IEnumerator DownloadIconPanelImage(string url, string? game, Action<Sprite?> callback) => DownloadPicture(url, PictureCut.IconPanelOf(game), callback);

    /// <summary>Hands the texture to the callback; a failed download is logged and calls nothing.</summary>
    public IEnumerator DownloadTextrue(string url, Action<Texture> callback)
    {
        if (url.StartsWith(LocalScheme, StringComparison.Ordinal))
        {
            if (ShippedTexture(url) is { } texture) callback(texture);
            else Log.Error($"Image for {url} could't be loaded.");
            yield break;
        }

        var request = new PictureRequest(url);
        yield return request.Send();

        if (request.Texture is { } downloaded) callback(downloaded);
        else Log.WebFailure(request.IsOutage, $"Image for {url} could't be loaded: {request.Error}");
    }

    /// <summary>The rows of the bundle that have an icon; none of them marks the popup failed.</summary>
    public Collection<TuvoPopupItemContext>? GetBundle()
    {
        if (bundleDefinition?.Results is not { } results) return null;

        var rows = new Collection<TuvoPopupItemContext>();
        foreach (var result in results)
        {
            var id = result.Type == EventTokenId ? Data.GetActiveEventAnnouncementToken() : result.Type;
            if (id is null || !Data.ContainsTransactionDefinition(id)) continue;

            var row = new TuvoPopupItemContext(Data.GetTransactionDefinition(id), result.Amount, resourceDefinitionGetter, () => IconPanelSprite);
            if (row.Image is not null) rows.Add(row);
        }

        if (rows.Count == 0) IsError = true;
        return rows;
    }

    private IEnumerator DownloadPicture(string url, PictureCut? cut, Action<Sprite?> callback)
    {
        Texture? texture = null;
        yield return DownloadTextrue(url, arrived => texture = arrived);

        if (texture is not null) callback(cut?.Cut(texture));
    }

    /// <summary>
    /// The text between the scheme and the next ":" names a sprite shipped with the app. Only a plain name is looked up,
    /// so an address cannot reach a file outside the shipped pictures.
    /// </summary>
    private static Texture? ShippedTexture(string url)
    {
        var name = url[LocalScheme.Length..].Split(':')[0];
        return IsPlainName(name) ? Sprites.Load(name)?.Texture : null;
    }

    private static bool IsPlainName(string name) => name.Length > 0 && !name.Contains("..", StringComparison.Ordinal) && name.All(IsNameCharacter);

    private static bool IsNameCharacter(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.';

    private void InitializeSingleComponents()
    {
        VorlMain.Instance.StartRoutine(DownloadImages());
        if (!string.IsNullOrWhiteSpace(popup!.bundleReference)) InitializeBundle(popup.bundleReference);
        Title = popup.title;
        SaleBadgeText = popup.saleBadgeText;
        TimeLeft = GetTimeLeft();
    }

    private void InitializeBundle(string bundleReference)
    {
        if (!Data.ContainsTransactionDefinition(bundleReference) || !IsCostType(Data.GetTransactionDefinition(bundleReference).Cost.Type))
        {
            IsError = true;
            return;
        }

        bundleDefinition = Data.GetTransactionDefinition(bundleReference);
        Bundle = GetBundle();
        ButtonText = GetButtonText();
        VipPoints = GetVipPoints();
        IsAdPromo = bundleDefinition.Cost.Type == Video;
    }

    private static bool IsCostType(string type) => type is RealMoney or Premium or Free or Video;
}
