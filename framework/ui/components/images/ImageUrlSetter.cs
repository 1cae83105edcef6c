using System.Collections;

namespace Vorl;

/// <summary>Downloads the picture at the bound address, with a spinner meanwhile. Once one has arrived, later addresses are ignored.</summary>
public sealed class ImageUrlSetter : ComponentSingleSetter<Image, string>, IRecyclable
{
    private bool imageAlreadyDownloaded;
    private Sprite? placeholder;

    public Image? SpinnerImage { get; set; }

    private Animator? SpinnerAnimator => SpinnerImage?.GetComponent<Animator>();

    /// <summary>The next item that this view shows has a picture of its own.</summary>
    void IRecyclable.Recycle()
    {
        if (!imageAlreadyDownloaded) return;

        imageAlreadyDownloaded = false;
        Target.Sprite = placeholder;
        SpinnerImage?.Enabled = true;
    }

    protected override void OnBeforeFirstFrame()
    {
        base.OnBeforeFirstFrame();
        SpinnerImage?.Enabled = true;
    }

    protected override void OnValueChanged(string? newValue)
    {
        if (string.IsNullOrEmpty(newValue) || imageAlreadyDownloaded) return;

        SpinnerAnimator?.Enabled = true;
        SpinnerAnimator?.SetTrigger("Play");
        StartRoutine(Download(newValue));
    }

    private IEnumerator Download(string address)
    {
        var request = new PictureRequest(address);
        yield return request.Send();

        if (request.Texture is { } texture) Show(texture);
    }

    private void Show(Texture texture)
    {
        if (SpinnerAnimator is { } animator) animator.Enabled = SpinnerImage!.Enabled = false;
        if (!imageAlreadyDownloaded) placeholder = Target.Sprite;

        imageAlreadyDownloaded = true;
        Target.Sprite = Sprite.Create(texture, new Rect(Vector2.Zero, texture.Size), Anchor.BottomLeft);
    }
}
