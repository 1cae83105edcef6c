namespace Vorl.Engine;

/// <summary>
/// A named node of the view tree with a rect and components. A new object is inert, and so is everything put under it,
/// until it is placed in the scene: that is how screens are assembled and how templates are kept.
/// </summary>
public sealed class ViewObject
{
    private readonly List<ViewObject> children = [];
    private readonly List<Component> components = [];

    public ViewObject(string name, params ReadOnlySpan<Component> components)
    {
        Name = name;
        RectTransform = new RectTransform(this);
        LayoutNode = new LayoutNode(this);
        foreach (var component in components) Add(component);
    }

    public string Name { get; set; }
    public RectTransform RectTransform { get; }
    public ViewObject? Parent { get; private set; }
    public ListView<ViewObject> Children => new(children);
    public ListView<Component> Components => new(components);

    /// <summary>The scene it stands in, or null while it is inert.</summary>
    public Scene? Scene { get; private set; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>It is in the scene, and it and all its parents are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The names from the root down to this object, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Its position among its parent's children; later ones are drawn on top. A value beyond the ends is clamped.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null) return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Layout.MarkDirty(Parent);
        }
    }

    internal LayoutNode LayoutNode { get; }

    public T Add<T>(T component) where T : Component
    {
        if (component.ViewObject is not null) throw new InvalidOperationException($"{component} cannot also be added to {Path}.");

        component.ViewObject = this;
        components.Add(component);
        if (IsDestroyed) component.Destroy();
        component.CreateIfDue();
        component.SyncActivation();
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => GetComponent<T>() ?? Add(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    /// <summary>Appends the child and returns it.</summary>
    public ViewObject AddChild(ViewObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Makes it the last child of the parent, or inert when that is null. Under a destroyed parent it is destroyed too.</summary>
    public void SetParent(ViewObject? parent, bool keepWorldPosition = false)
    {
        if (parent is not null && parent.IsWithin(this)) throw new InvalidOperationException($"{Path} cannot be put inside itself.");

        if (parent is { IsDestroyed: true }) Destroy();
        if (IsDestroyed) return;

        var position = keepWorldPosition ? RectTransform.WorldPosition : default;
        Unlink();
        Parent = parent;
        parent?.children.Add(this);
        RectTransform.OnParentChanged();
        if (keepWorldPosition) RectTransform.WorldPosition = position;
        FollowParent();
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;

        ActiveSelf = active;
        RefreshActivation();
    }

    /// <summary>
    /// An inert copy of the branch. Components take over their public settable properties (see <see cref="NotCopiedAttribute"/>)
    /// and the contents of their lists; references into the branch point into the copy. Arrays, lists and
    /// <see cref="ICopiedWithOwner"/> objects are copied, and everything else is shared.
    /// </summary>
    public ViewObject Copy() => TemplateCopier.Copy(this);

    /// <summary>Ends this object and everything under it at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;

        IsDestroyed = true;
        RefreshActivation();
        foreach (var component in components.ToArray()) component.Destroy();
        foreach (var child in children.ToArray())
        {
            // A hook may have taken it elsewhere, such as back to its pool.
            if (child.Parent == this) child.Destroy();
        }

        Unlink();
        Parent = null;
        Scene = null;
    }

    /// <summary>Whether it is the other object or lies under it.</summary>
    public bool IsWithin(ViewObject other) => this == other || (Parent?.IsWithin(other) ?? false);

    public override string ToString() => Path;

    internal void Detach(Component component) => components.Remove(component);

    internal void MoveTo(Scene? scene)
    {
        if (scene != Scene) AssignScene(scene);
        RefreshActivation();
        Layout.MarkDirty(this);
        Layout.MarkDirty(Parent);
    }

    private Scene? SceneOfItsPlace => Parent is not null ? Parent.Scene : Scene?.HasRoot(this) == true ? Scene : null;

    private void FollowParent()
    {
        // A branch that leaves is deactivated while it still knows its scene; its hooks may move it once more.
        if (SceneOfItsPlace is null) RefreshActivation();
        MoveTo(SceneOfItsPlace);
    }

    private void Unlink()
    {
        if (Parent is null)
        {
            Scene?.Forget(this);
            return;
        }

        Parent.children.Remove(this);
        Layout.MarkDirty(Parent);
    }

    private void AssignScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children) child.AssignScene(scene);
    }

    private bool ShouldBeActive => ActiveSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? Scene?.HasRoot(this) ?? false);

    private void RefreshActivation()
    {
        if (ShouldBeActive == ActiveInHierarchy) return;

        // Hooks may change the tree, so they run over a list made beforehand.
        var affected = new List<Component>();
        SpreadActivation(affected);
        Layout.MarkDirty(Parent);
        foreach (var component in affected) component.CreateIfDue();
        foreach (var component in affected) component.SyncActivation();
    }

    private void SpreadActivation(List<Component> affected)
    {
        if (ShouldBeActive == ActiveInHierarchy) return;

        ActiveInHierarchy = !ActiveInHierarchy;
        Layout.MarkDirty(this);
        affected.AddRange(components);
        foreach (var child in children) child.SpreadActivation(affected);
    }
}
