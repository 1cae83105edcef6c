/*
 * Starts the loading on entry and polls it each frame, going on to SYNC_IDENTITY once the data is
 * loaded without an error and the constants are ready.
 */
namespace Vorl;

public abstract partial class VorlMain<T>
{
    /// <summary>Waits for the save, the transaction definitions and the remote configuration.</summary>
    private sealed class WaitForLoadGameState(VorlMain<T> root) : StateImpl(root, GameLoadingState.WAIT_FOR_LOAD)
    {
        public override void EnterState()
        {
            parent.OnInitGameModel();
            parent.DataManager.LoadAll<T>();
        }

        public override void Update(float elapsed)
        {
            var data = parent.DataManager;
            parent.LoadingContext.Update(elapsed);
            // Copied each frame and not only on failure, so a load error that goes away also
            // clears the start failure.
            parent.LoadingContext.StartFailure = data.LoadError;
            if (data.LoadError is not null || !data.DataLoaded || !Constants.Instance.Ready) return;

            parent.recoveryNotice.OnLoaded(data.Recovery);
            parent.TransitionTo(GameLoadingState.SYNC_IDENTITY);
        }
    }
}
