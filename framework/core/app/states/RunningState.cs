namespace Vorl;

public abstract partial class VorlMain<T>
{
    /// <summary>Steps the game by the guarded clock and not by the frame, so a step also covers the time the app was away.</summary>
    private sealed class RunningState(VorlMain<T> root) : StateImpl(root, GameLoadingState.RUNNING)
    {
        private const float ToleratedBackwardStep = -900;

        private double lastUpdateTime;
        private bool triggerCloudSave;

        /// <summary>The game's own code may start a new game in the middle of a step.</summary>
        private bool IsCurrent => parent.CurrentState == this;

        public override void EnterState()
        {
            lastUpdateTime = parent.SaveRoot.LastUpdateTime;
            Log.Info($"lastUpdateTime {lastUpdateTime}");
            parent.LoadingContext.Update(0);
            parent.recoveryNotice.OnRunning(parent, lastUpdateTime);
            parent.GameContext?.Update(0);
            if (IsCurrent) Update(0);
        }

        public override void Update(float elapsed)
        {
            var save = parent.SaveRoot;
            Tracking.UpdateFirstAndUniqueDayTracking(save.LastUpdateTime);
            var step = MeasureStep();
            try
            {
                parent.DataManager.EndPromoEffects();
                parent.Game.Update(step);
                if (IsCurrent) parent.GameContext?.Update(step);
            }
            finally
            {
                // Left behind by a view model that throws, the save would be paid the same time again at the next start.
                if (IsCurrent) save.LastUpdateTime = Math.Max(lastUpdateTime, save.LastUpdateTime);
            }

            if (!IsCurrent) return;

            StartTriggeredCloudSave();
            parent.recoveryNotice.OnFrame(parent, elapsed);
        }

        private float MeasureStep()
        {
            var now = QuorvantTime.Instance.timeInSeconds;
            var step = lastUpdateTime <= 0 ? 0 : (float)(now - lastUpdateTime);
            if (step < ToleratedBackwardStep && parent.DataManager.UseCloudSave) CorrectClock(step);
            else lastUpdateTime = now;
            return Math.Max(step, 0);
        }

        private void CorrectClock(float step)
        {
            // Waiting transactions go to the backend first. But a game that may not be saved until it has moved would wait for ever.
            if (parent.DataManager.IsWaitingForSave && parent.IsReadyForSave) return;

            Log.Warning($"Negative time step: {step}");
            Tracking.TrackEvent("negative_time", new() { ["Timediff"] = step });
            QuorvantTime.Instance.SetTime(parent.SaveRoot.LastUpdateTime);
            triggerCloudSave = true;
        }

        private void StartTriggeredCloudSave()
        {
            if (!triggerCloudSave || parent.DataManager is not { ReadyForSave: true, SaveInProgress: false }) return;

            triggerCloudSave = false;
            parent.DataManager.SaveToCloud((_, remoteSaved) =>
            {
                if (!remoteSaved && parent.IsReadyForInfoPopups) parent.ShowInfoPopup(InfoTypes.CLOUD_SYNC_REQUIRED, "NegativeTimeStep");
            });
        }
    }
}
