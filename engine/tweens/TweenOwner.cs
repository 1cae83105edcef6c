namespace Vorl.Engine;

/// <summary>The view object or component with which a tween ends; either converts to it.</summary>
public readonly struct TweenOwner
{
    private readonly Component? component;

    private TweenOwner(ViewObject view, Component? component) => (View, this.component) = (view, component);

    internal ViewObject? View { get; }
    internal bool IsDestroyed => component is { IsDestroyed: true } || View is { IsDestroyed: true };

    public static implicit operator TweenOwner(ViewObject view) => new(view, null);

    public static implicit operator TweenOwner(Component component) => new(component.ViewObject, component);
}
