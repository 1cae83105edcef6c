namespace Vorl.Engine;

/// <summary>A component that draws in its object's rect and can be hit by the pointer there.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    [NotCopied]
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether it catches the pointer, even while it is transparent.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Rises whenever it would draw differently in the same place.</summary>
    internal int Version { get; private set; }

    internal DrawHistory History { get; } = new();

    /// <summary>What it may paint, in local space; anything further out is cut off.</summary>
    protected internal virtual Rect DrawBounds => RectTransform.Rect;

    /// <summary>A part of <see cref="DrawBounds"/> that hides what lies behind it, provided the colour is opaque.</summary>
    internal virtual Rect SolidBounds => default;

    /// <summary>It has smoothed slanting edges, which come out a shade different when only a part of them is drawn.</summary>
    internal virtual bool HasSlantingEdges => false;

    public void MarkForRedraw() => Version++;

    protected internal abstract void Draw(in DrawContext context);

    /// <summary>Stores a setting and, when it is new, asks for a redraw and answers true.</summary>
    protected bool Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return false;

        setting = value;
        MarkForRedraw();
        return true;
    }
}
