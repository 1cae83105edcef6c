/*
 * Holds the start-up back until a privacy option exists, and then until an advertising id is known
 * or the wait has run out, before moving on to RUNNING.
 */
namespace Vorl;

public abstract partial class VorlMain<T>
{
    /// <summary>Waits for the player's consent, and then a while for the advertising id.</summary>
    private sealed class PrivacyState(VorlMain<T> root) : StateImpl(root, GameLoadingState.PRIVACY)
    {
        private const float WAIT_TIME = 5;

        private float timer;

        public override void EnterState()
        {
            timer = WAIT_TIME;
            parent.ViewObject.GetOrAdd<TenjinSetup>().Init();
            // Runs with no time passed, so a choice and an id that are already there leave this
            // state within its own entry.
            CheckConsent(0);
        }

        public override void Update(float elapsed)
        {
            parent.Game.UpdateInit();
            parent.LoadingContext.Update(elapsed);
            CheckConsent(elapsed);
        }

        private void CheckConsent(float elapsed)
        {
            // The countdown stands still until there is a choice: a player who reads for a minute
            // still leaves the id its full five seconds.
            if (PrivacyHelper.GetPrivacyOption() is null) return;

            timer -= elapsed;
            if (timer <= 0 || !string.IsNullOrEmpty(parent.PlatformManager.AdvertisingId)) parent.TransitionTo(GameLoadingState.RUNNING);
        }
    }
}
