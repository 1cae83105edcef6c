namespace Zumbra;

// The steps of popup view models that may not be written yet: each is left out from the first time it turns out to be missing.
public sealed partial class PopupContext
{
    private Action<float> updateIapBox = null!;
    private Action<float> updateGenericReward = null!;

    /// <summary>Made once, so that a frame allocates nothing.</summary>
    private void CreatePendingSteps()
    {
        updateIapBox = PendingParts.Step<float>(elapsed => IapBox?.Update(elapsed));
        updateGenericReward = PendingParts.Step<float>(elapsed => GenericReward?.Update(elapsed));
    }
}
