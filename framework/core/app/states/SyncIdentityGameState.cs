namespace Vorl;

public abstract partial class VorlMain<T>
{
    /// <summary>Waits until it is settled whose game this is.</summary>
    private sealed class SyncIdentityGameState(VorlMain<T> root) : StateImpl(root, GameLoadingState.SYNC_IDENTITY)
    {
        public override void Update(float elapsed)
        {
            // Nobody would ever be asked for the save.
            if (parent.PlatformManager.IsGuest || !parent.DataManager.UseCloudSave) parent.EndUserSwitch();

            parent.LoadingContext.Update(elapsed);
            if (!parent.UserSwitchInProgress && !parent.PlatformManager.SyncInProgress) parent.TransitionTo(GameLoadingState.TUVO_LOGIN);
        }
    }
}
