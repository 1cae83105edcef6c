/*
 * Loads the save into the game model on entry, then steps the model's initialisation each frame
 * until it reports Initialized, and goes on to INIT_VIEW. The outcome of the load travels through
 * LoadingContext.StartFailure: while a message stands there, Update leaves the model alone but
 * still gives the loading context its frames.
 */
namespace Vorl;

public abstract partial class VorlMain<T>
{
    /// <summary>Hands the save to the game model. An outdated version gets no further.</summary>
    private sealed class SetupGameState(VorlMain<T> root) : StateImpl(root, GameLoadingState.SETUP_GAME)
    {
        /// <summary>
        /// Not reset on entry, so entering this state again sends no second event.
        /// </summary>
        private bool outdatedEventSent;

        public override void EnterState()
        {
            try
            {
                LoadGameFromStorage();
                parent.LoadingContext.StartFailure = null;
            }
            catch (Exception error)
            {
                // A model that is only half set up must never run, or it would be saved over the player's game.
                Log.Exception(error);
                Tracking.TrackException("VorlMain::LoadGameFromStorage", error);
                parent.LoadingContext.StartFailure = error.Message;
            }
        }

        public override void Update(float elapsed)
        {
            var failed = parent.LoadingContext.StartFailure is not null;
            if (!failed) parent.Game.UpdateInit();
            parent.LoadingContext.Update(elapsed);
            if (failed || !parent.Game.Initialized) return;

            if (Constants.Instance.IsOutdated) ReportOutdatedOnce();
            else parent.TransitionTo(GameLoadingState.INIT_VIEW);
        }

        private void LoadGameFromStorage()
        {
            var save = parent.SaveRoot;
            var version = Constants.Instance.GetFullVersion();
            // A save that names no version is handed over as one of the running version.
            parent.Game.InitFromSave(save.Wrapper.Game, save.Version ?? version);
            // Stamped only once InitFromSave has returned. If that throws, the save keeps its old
            // version, and a later load passes the model the same one again.
            save.Version = version;
        }

        private void ReportOutdatedOnce()
        {
            if (outdatedEventSent) return;

            outdatedEventSent = true;
            Tracking.TrackEvent("OutdatedVersion", new() { ["LocalVersion"] = Constants.Instance.GetFullVersion() });
        }
    }
}
