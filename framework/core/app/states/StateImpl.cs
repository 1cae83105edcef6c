namespace Vorl;

public abstract partial class VorlMain<T>
{
    /// <summary>A start-up state. There is one object of each for the whole run, so its fields outlast a visit.</summary>
    private abstract class StateImpl(VorlMain<T> root, GameLoadingState state)
    {
        protected readonly VorlMain<T> parent = root;

        public GameLoadingState State => state;

        public virtual void EnterState() { }

        public virtual void LeaveState() { }

        public abstract void Update(float elapsed);
    }
}
