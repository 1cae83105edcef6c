namespace Vorl;

/// <summary>One popup that a <see cref="PopupManager"/> can show.</summary>
public sealed class PopupDefinition
{
    private Func<ViewObject>? buildView;

    /// <summary>A popup whose view the scene has built and placed itself.</summary>
    public PopupDefinition(string name, ViewObject target) => (Name, Target) = (name, target);

    /// <summary>A popup whose view is built when it first opens.</summary>
    /// <param name="existingContext">The path of its view model, seen from the manager; null when the opener hands one over.</param>
    public PopupDefinition(string name, Func<ViewObject> buildView, PopupLayer layer = PopupLayer.Dialog, string? existingContext = null)
        : this(name, new ViewObject(name, new Canvas(), new ContextHolder()))
    {
        this.buildView = buildView;
        Layer = layer;
        UseExistingContext = existingContext is not null;
        if (existingContext is not null) Data = DataBinding.ToPath(existingContext);
        Target.RectTransform.Stretch();
        Target.SetActive(false);
    }

    public string Name { get; }

    /// <summary>Its root, which carries the <see cref="ContextHolder"/> and, to take part in the layering, a <see cref="Canvas"/>.</summary>
    public ViewObject Target { get; }

    public PopupLayer Layer { get; init; } = PopupLayer.Dialog;
    public bool UseDefaultBlocker { get; init; } = true;

    /// <summary>When closed it is parked off screen and stays active.</summary>
    public bool UseOffset { get; init; }

    /// <summary>It shows whatever view model stands at the path of <see cref="Data"/>, not the opener's.</summary>
    public bool UseExistingContext { get; init; }

    public DataBinding Data { get; init; } = new();

    /// <summary>Its sorting order among the open popups, given at each change of the stack.</summary>
    internal int Order { get; set; }

    internal void BuildViewIfDue()
    {
        if (buildView is null) return;

        var view = buildView();
        buildView = null;
        Target.AddChild(view);
    }
}
