namespace Vorl;

public abstract partial class VorlMain<T>
{
    /// <summary>Gives the new managers a frame to start before the load begins.</summary>
    private sealed class InitSceneState(VorlMain<T> root) : StateImpl(root, GameLoadingState.INIT_SCENE)
    {
        public override void Update(float elapsed)
        {
            parent.LoadingContext.Update(elapsed);
            parent.TransitionTo(GameLoadingState.WAIT_FOR_LOAD);
        }
    }
}
