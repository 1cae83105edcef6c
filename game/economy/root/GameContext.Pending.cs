namespace Zumbra;

// The steps of parts that may not be written yet: each is left out from the first time it turns out to be missing.
public sealed partial class GameContext
{
    private Action<float> updateBoost = null!;
    private Action<float> updateShop = null!;
    private Action<float> updateInventory = null!;
    private Action checkForSpecialOffer = null!;
    private Action updateBadgeInformation = null!;

    /// <summary>Made once, so that a step allocates nothing.</summary>
    private void CreatePendingSteps()
    {
        updateBoost = PendingParts.Step<float>(elapsed => Boost?.Update(elapsed));
        updateShop = PendingParts.Step<float>(elapsed => Shop?.Update(elapsed));
        updateInventory = PendingParts.Step<float>(elapsed => Inventory?.Update(elapsed));
        checkForSpecialOffer = PendingParts.Step(() => Shop?.CheckForSpecialOffer());
        updateBadgeInformation = PendingParts.Step(() => Inventory?.UpdateBadgeInformation());
    }
}
