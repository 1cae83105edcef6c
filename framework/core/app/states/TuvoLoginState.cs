namespace Vorl;

public abstract partial class VorlMain<T>
{
    /// <summary>Gives the player network a while to log in.</summary>
    private sealed class TuvoLoginState(VorlMain<T> root) : StateImpl(root, GameLoadingState.TUVO_LOGIN)
    {
        private const float MaxWaitSeconds = 10;

        private float timeInLoginState;

        public override void EnterState() => timeInLoginState = 0;

        public override void Update(float elapsed)
        {
            parent.LoadingContext.Update(elapsed);
            if (parent.TuvoManager is { TuvoIsReady: false, LoginFailed: false } && timeInLoginState < MaxWaitSeconds) timeInLoginState += elapsed;
            else parent.TransitionTo(GameLoadingState.SETUP_GAME);
        }
    }
}
