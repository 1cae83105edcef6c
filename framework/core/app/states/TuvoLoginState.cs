namespace Vorl;

public abstract partial class VorlMain<T>
{
    /// <summary>
    /// Gives the player network a while to log in. A game user's game that has run before needs nothing of the login to be
    /// shown: it goes on at once, and the login's answer reaches the game through the network's events when it comes. A
    /// guest waits, since the answer may hand it the account's own game, and a guest registered meanwhile would keep its own.
    /// </summary>
    private sealed class TuvoLoginState(VorlMain<T> root) : StateImpl(root, GameLoadingState.TUVO_LOGIN)
    {
        private const float MaxWaitSeconds = 10;

        private float timeInLoginState;

        private bool IsReturningGame => parent.TimeSinceFirstStart > 0 && !parent.PlatformManager.IsGuest;

        public override void EnterState() => timeInLoginState = 0;

        public override void Update(float elapsed)
        {
            parent.LoadingContext.Update(elapsed);
            if (IsWaiting) timeInLoginState += elapsed;
            else parent.TransitionTo(GameLoadingState.SETUP_GAME);
        }

        private bool IsWaiting => !IsReturningGame && parent.TuvoManager is { TuvoIsReady: false, LoginFailed: false } && timeInLoginState < MaxWaitSeconds;
    }
}
