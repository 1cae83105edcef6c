namespace Vorl.Engine;

/// <summary>Takes the host's input, with positions in world space, and hands it to the scene in the next frame, in order.</summary>
public sealed class InputSystem
{
    private readonly Queue<Action> pending = new();
    private readonly App app;

    internal InputSystem(App app)
    {
        this.app = app;
        Pointer = new Pointer(app, Keyboard);
    }

    internal Keyboard Keyboard { get; } = new();
    internal Pointer Pointer { get; }

    public void MovePointer(Vector2 position) => pending.Enqueue(() => Pointer.MoveTo(position));

    public void PressPointer(PointerButton button) => pending.Enqueue(() => Pointer.Press(button));

    public void ReleasePointer(PointerButton button) => pending.Enqueue(() => Pointer.Release(button));

    /// <summary>The pointer has left the window.</summary>
    public void LeaveWindow() => pending.Enqueue(Pointer.LeaveWindow);

    /// <summary>The window lost the focus: whatever is held is let go, without a click.</summary>
    public void Cancel()
    {
        pending.Enqueue(Pointer.Cancel);
        pending.Enqueue(Keyboard.Keys.Held.Clear);
    }

    /// <summary>Wheel notches; positive y is away from the user, positive x to the right.</summary>
    public void Scroll(Vector2 notches) => pending.Enqueue(() => Pointer.Scroll(notches));

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None, bool isRepeat = false) =>
        pending.Enqueue(() => Keyboard.Press(key, modifiers, isRepeat));

    public void ReleaseKey(Key key) => pending.Enqueue(() => Keyboard.Keys.Release(key));

    public void TypeText(string text) => pending.Enqueue(() => Keyboard.Focus?.OnText(text));

    /// <summary>What an input method is still composing; empty when it has finished.</summary>
    public void ComposeText(string text) => pending.Enqueue(() => Keyboard.Focus?.OnComposition(text));

    internal void Dispatch()
    {
        Pointer.Buttons.BeginFrame();
        Keyboard.Keys.BeginFrame();
        Keyboard.DropStaleFocus();

        var count = pending.Count;
        for (var i = 0; i < count; i++) Handle(pending.Dequeue());
        Pointer.UpdateHover(force: count > 0);
    }

    private void Handle(Action input)
    {
        try { input(); }
        catch (Exception error) { Log.Exception(error); }

        // The next event of this frame must meet the scene as this one left it.
        app.Settle();
        Keyboard.DropStaleFocus();
    }
}
