namespace Vorl;

public abstract partial class VorlMain<T>
{
    /// <summary>
    /// Waits until it is settled whose game this is. A user switch that the backend does not answer in time goes on with
    /// the local game and stays open: its saves keep asking, and the backend's copy replaces the game once it comes.
    /// </summary>
    private sealed class SyncIdentityGameState(VorlMain<T> root) : StateImpl(root, GameLoadingState.SYNC_IDENTITY)
    {
        private const float LongestSwitchWaitSeconds = 30;

        private float secondsWaited;

        public override void EnterState() => secondsWaited = 0;

        public override void Update(float elapsed)
        {
            // Nobody would ever be asked for the save.
            if (parent.PlatformManager.IsGuest || !parent.DataManager.UseCloudSave) parent.EndUserSwitch();

            parent.LoadingContext.Update(elapsed);
            if (parent.PlatformManager.SyncInProgress) return;
            if (parent.UserSwitchInProgress && !HasWaitedLongEnough(elapsed)) return;

            parent.TransitionTo(GameLoadingState.TUVO_LOGIN);
        }

        /// <summary>A backend that refuses the user is no outage: the loading screen offers a new game instead.</summary>
        private bool HasWaitedLongEnough(float elapsed)
        {
            if (parent.DataManager.IsGameUserRefused) return false;

            secondsWaited += elapsed;
            if (secondsWaited < LongestSwitchWaitSeconds) return false;

            Log.Warning("The user switch got no answer in time; the local game goes on until the backend's copy comes");
            return true;
        }
    }
}
