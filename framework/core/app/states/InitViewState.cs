namespace Vorl;

public abstract partial class VorlMain<T>
{
    /// <summary>Makes the root view model and waits for the clock's first attempt at the network time.</summary>
    private sealed class InitViewState(VorlMain<T> root) : StateImpl(root, GameLoadingState.INIT_VIEW)
    {
        public override void EnterState()
        {
            // Should making the new one fail, the player must not play on with the view of a game that was replaced.
            parent.GameContext = null;
            parent.OnInitGameContext();
        }

        public override void Update(float elapsed)
        {
            if (parent.GameContext is not { } context)
            {
                GiveUp();
                return;
            }

            parent.Game.UpdateInit();
            parent.LoadingContext.Update(elapsed);
            if (context.Initialized && QuorvantTime.Instance.initialized) parent.TransitionTo(GameLoadingState.PRIVACY);
        }

        private void GiveUp()
        {
            Tracking.TrackEvent("LoadingFailed", new() { ["UserId"] = parent.PlatformManager.UserId ?? "0" });
            PrivacyHelper.SendEmailToSupport("Game crash", "Unhandled loading error", null);
            App.Current.Quit();
        }
    }
}
