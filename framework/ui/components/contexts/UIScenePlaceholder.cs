namespace Vorl;

/// <summary>Fills itself with a copy of a template that shows the view model of another holder.</summary>
public sealed class UIScenePlaceholder : Component
{
    public ContextHolder? SceneContextHolder { get; set; }
    public ViewObject? Template { get; set; }

    /// <summary>Each takes over the children of the copy's child of the same name, in reverse order.</summary>
    public List<RectTransform> Parents { get; set; } = [];

    public void LoadTemplate()
    {
        if (Template is null) return;

        ViewObject.GetOrAdd<ContextHolder>().Context = SceneContextHolder?.Context;
        var instance = ViewObject.AddChild(Template.Copy());
        instance.RectTransform.SetOffsets(Vector2.Zero, Vector2.Zero);
        instance.RectTransform.LocalScale = Vector2.One;
        foreach (var parent in Parents) HandOverChildren(instance, parent.ViewObject);
    }

    protected override void OnBeforeFirstFrame() => LoadTemplate();

    private static void HandOverChildren(ViewObject instance, ViewObject parent)
    {
        if (instance.FindChild(parent.Name) is not { } group) return;

        foreach (var child in group.Children.Reverse()) child.SetParent(parent, keepWorldPosition: true);
    }
}
