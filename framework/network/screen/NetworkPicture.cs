using System.Collections;

namespace Vorl;

/// <summary>
/// A picture from an address, on a sand ground with a spinner while it loads and a sign of its own when it cannot be
/// had. A view of a list that is shown for another item loads that item's picture.
/// </summary>
public sealed class NetworkPicture : SingleSetter<string>
{
    private string? shownAddress;

    public Image? Target { get; set; }
    public ViewObject? Spinner { get; set; }
    public ViewObject? Failed { get; set; }

    /// <summary>Hidden, and taking no room, while the address is empty.</summary>
    /// <param name="width">0 for the width that the layout gives it.</param>
    public static ViewObject Build(Source address, float width, float height, string failedIcon)
    {
        var picture = new ViewObject("Picture", new Image { PreserveAspect = true }).Fill();
        var spinner = Kit.Spinner(64).At(Anchor.Center);
        var failed = Kit.Icon(failedIcon, height * 0.4f).Named("PictureFailed").At(Anchor.Center);
        var ground = Kit.Box(Palette.Sand, 24).Named("NetworkPicture").Holding(spinner, failed, picture);
        ground = width > 0 ? ground.Size(width, height) : ground.Height(height).Configure<LayoutElement>(size => size.FlexibleWidth = 1);
        return ground.With(address, data => new NetworkPicture { Data = data, Target = picture.GetComponent<Image>(), Spinner = spinner, Failed = failed })
            .VisibleWhen(address.HasText());
    }

    protected override void OnValueChanged(string? newValue)
    {
        if (newValue == shownAddress && Target?.Sprite is not null) return;

        shownAddress = newValue;
        Show(sprite: null, loading: !string.IsNullOrEmpty(newValue));
        if (!string.IsNullOrEmpty(newValue)) StartRoutine(Download(newValue));
    }

    private IEnumerator Download(string address)
    {
        var request = new PictureRequest(address);
        yield return request.Send();

        // The view may show another item by now.
        if (address != shownAddress) yield break;

        if (request.Error is not null) Log.Warning($"The picture {address} could not be had: {request.Error}");
        Show(request.Texture is { } texture ? Sprite.Create(texture, new Rect(Vector2.Zero, texture.Size), Anchor.BottomLeft) : null, loading: false);
    }

    private void Show(Sprite? sprite, bool loading)
    {
        if (Target is not null)
        {
            Target.Sprite = sprite;
            Target.Enabled = sprite is not null;
        }

        Spinner?.SetActive(loading);
        Failed?.SetActive(!loading && sprite is null);
    }
}
