using System.Collections;

namespace Vorl.Engine;

/// <summary>
/// A piece of behaviour on a view object. Its hooks run in this order: <see cref="OnCreated"/> once, when its object
/// is first active in the scene; <see cref="OnActivated"/>; <see cref="OnBeforeFirstFrame"/> once; <see cref="OnFrame"/>
/// every frame; <see cref="OnDeactivated"/>; <see cref="OnDestroyed"/> once, if it was created. When a branch comes alive
/// all its components are created, parents first, before any is activated. A hook that throws is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    /// <summary>The object this component was added to.</summary>
    public ViewObject ViewObject { get; internal set; } = null!;

    public RectTransform RectTransform => ViewObject.RectTransform;

    /// <summary>A disabled component is inactive although its object is active; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (IsCreated) SyncActivation();
        }
    } = true;

    /// <summary>True between <see cref="OnActivated"/> and <see cref="OnDeactivated"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>True from <see cref="OnCreated"/> on.</summary>
    public bool IsCreated { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>Its place in the scene's list of components that run every frame; -1 while it has none.</summary>
    internal int FrameSlot { get; set; } = -1;

    /// <summary>The routines it started that may still run; made on first use.</summary>
    private List<Routine>? routines;

    /// <summary>The scene to sign off from; another component's hook may have taken the object out of it by then.</summary>
    private Scene? activeIn;

    public T? GetComponent<T>() where T : class => ViewObject.GetComponent<T>();

    /// <summary>
    /// Runs the routine up to its first wait at once; see <see cref="Wait"/> for what it may yield.
    /// It ends when the component is destroyed or its object becomes inactive, and does not start on an inactive object.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps, this);
        if (IsDestroyed || !ViewObject.ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static earlier => earlier.IsDone);
        routines.Add(routine);
        ViewObject.Scene!.App.Routines.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
        {
            routines.RemoveAt(routines.Count - 1);
            last.Stop();
        }
    }

    /// <summary>Takes this component off its object for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;

        IsDestroyed = true;
        StopAllRoutines();
        SyncActivation();
        if (IsCreated) Run(Hook.Destroyed);
        ViewObject.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on {ViewObject?.Path}";

    protected virtual void OnCreated() { }

    protected virtual void OnActivated() { }

    protected virtual void OnBeforeFirstFrame() { }

    protected virtual void OnFrame() { }

    protected virtual void OnDeactivated() { }

    protected virtual void OnDestroyed() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnScreenResized() { }

    /// <summary>The size of its own rect changed while it was active.</summary>
    protected virtual void OnRectResized() { }

    internal void CreateIfDue()
    {
        if (IsCreated || IsDestroyed || !ViewObject.ActiveInHierarchy) return;

        IsCreated = true;
        Run(Hook.Created);
    }

    internal void SyncActivation()
    {
        if (!ViewObject.ActiveInHierarchy) StopAllRoutines();

        var active = IsCreated && Enabled && !IsDestroyed && ViewObject.ActiveInHierarchy;
        if (active == IsActiveAndEnabled) return;

        IsActiveAndEnabled = active;
        if (active) activeIn = ViewObject.Scene;
        activeIn?.Track(this);
        if (this is ILayoutParticipant) Layout.MarkDirty(ViewObject);
        Run(active ? Hook.Activated : Hook.Deactivated);
    }

    internal void Run(Hook hook)
    {
        try { Call(hook); }
        catch (Exception error) { Log.Exception(error, this); }
    }

    private void Call(Hook hook)
    {
        switch (hook)
        {
            case Hook.Frame: OnFrame(); break;
            case Hook.Created: OnCreated(); break;
            case Hook.Activated: OnActivated(); break;
            case Hook.BeforeFirstFrame: OnBeforeFirstFrame(); break;
            case Hook.Deactivated: OnDeactivated(); break;
            case Hook.Destroyed: OnDestroyed(); break;
            case Hook.Paused or Hook.Resumed: OnPause(hook == Hook.Paused); break;
            case Hook.FocusLost or Hook.FocusGained: OnFocus(hook == Hook.FocusGained); break;
            case Hook.ScreenResized: OnScreenResized(); break;
            case Hook.RectResized: OnRectResized(); break;
        }
    }
}
