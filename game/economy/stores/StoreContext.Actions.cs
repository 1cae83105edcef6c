namespace Zumbra;

// The player's actions on a store: build, upgrade, the "Store" popup and its pages, and the construction skip.
public partial class StoreContext
{
    public virtual string RewardId => FormattableString.Invariant($"StoreSkipResearch{StreetIndex}_{StoreIndex}");
    public virtual string? Placement => "StoreSkipResearch";
    public virtual string? TransactionId => null;
    public virtual bool WaitForConfirmation => false;

    public void UnlockNextStore() => throw new NotImplementedException();

    public void UpgradeStore() => throw new NotImplementedException();

    public void OpenShopPopup() => throw new NotImplementedException();

    public void CloseShopPopup() => throw new NotImplementedException();

    public void OnOpenProductsPage() => throw new NotImplementedException();

    public void OnOpenStorePage() => throw new NotImplementedException();

    public void OnVideo() => throw new NotImplementedException();

    public virtual void OnAfterVideo(bool success) => throw new NotImplementedException();
}
