/*
 * Starts the check on entry and lets its callback do no more than set a flag, which Update polls
 * so that the transition happens in the frame loop. LeaveState runs before the next state is
 * entered, so later states find the root's managers in place.
 */
namespace Vorl;

public abstract partial class VorlMain<T>
{
    /// <summary>Waits for the analytics service's check, whatever its outcome, and then brings up the managers.</summary>
    private sealed class CheckDependenciesState(VorlMain<T> root) : StateImpl(root, GameLoadingState.CHECK_DEPENDENCIES)
    {
        // Set from a worker thread.
        private volatile bool firebaseReady;

        public override void EnterState() => Firebase.CheckDependencies(() => firebaseReady = true);

        public override void Update(float elapsed)
        {
            parent.LoadingContext.Update(elapsed);
            if (firebaseReady) parent.TransitionTo(GameLoadingState.INIT_SCENE);
        }

        public override void LeaveState()
        {
            Constants.Instance.RefreshRemoteConfig();
            QuorvantTime.Instance.Initialize();

            var main = parent.ViewObject;
            parent.PlatformManager = main.GetOrAdd<PlatformManager>();
            parent.DataManager = main.GetOrAdd<DataManager>();
            // A TuvoManager already attached takes precedence over the default implementation.
            parent.TuvoManager = main.GetComponent<TuvoManager>() ?? main.Add(new TuvoManagerImpl());
            main.GetOrAdd<MainThreadDispatcher>();
        }
    }
}
