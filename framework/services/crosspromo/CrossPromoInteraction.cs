namespace Vorl;

/// <summary>The buttons of the cross-promotion popup: the promoted game's store, and the way out.</summary>
public sealed class CrossPromoInteraction : SingleSetter<string>
{
    private string targetUrl = "";

    protected override void OnValueChanged(string newValue) => targetUrl = newValue ?? "";

    public void OpenStore()
    {
        Log.Info($"Open URL {targetUrl}");
        if (targetUrl.StartsWith("market:", StringComparison.OrdinalIgnoreCase) && Services.Find<IStorePage>() is { } store) store.Open(targetUrl);
        else if (targetUrl.Length > 0) Device.System.OpenAddress(targetUrl);
    }

    public void CloseCrossPromo() => VorlMain.Instance?.PopupManager.ClosePopup(CrossPromoContext.Popup);
}
