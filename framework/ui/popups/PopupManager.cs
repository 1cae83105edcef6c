namespace Vorl;

/// <summary>Opens and closes popups by name and hands them their view models. Within a layer the one opened last is on top.</summary>
public sealed class PopupManager : Component, IContextOperator
{
    private readonly PopupStack popupStack = new();

    /// <summary>The popups that have begun to follow the view model at their path.</summary>
    private readonly List<PopupDefinition> following = [];

    public ViewObject? DefaultBlocker { get; set; }
    public List<PopupDefinition> PopupsDefinitions { get; } = [];

    /// <summary>A manager on an object of its own that holds the popups and their blocker; put that object under the scene's canvas.</summary>
    public static PopupManager Create(IEnumerable<PopupDefinition> popups)
    {
        var root = new ViewObject("Popups");
        root.RectTransform.Stretch();
        var manager = root.Add(new PopupManager { DefaultBlocker = root.AddChild(CreateBlocker()) });
        manager.PopupsDefinitions.AddRange(popups);
        foreach (var popup in manager.PopupsDefinitions) root.AddChild(popup.Target);
        return manager;
    }

    /// <summary>Opens the popup or moves it to the top. Without a context it keeps the one it had.</summary>
    public void OpenPopup(string popup, Context? context = null)
    {
        if (Find(popup) is not { } definition)
        {
            Log.Warning($"[PopupManager] popup with name {popup} is unknown");
            return;
        }

        if (definition.UseExistingContext) FollowExistingContext(definition);
        else if (context is not null) HandOver(definition, context);

        definition.BuildViewIfDue();
        popupStack.Push(popup);
        UpdatePopups();
    }

    public void ClosePopup(string popup)
    {
        Log.Info($"[PopupManager] Closing popup: {popup}");
        if (popupStack.Remove(popup)) OnClosed(popup);
        UpdatePopups();
    }

    public void CloseTopPopup()
    {
        Log.Info("[PopupManager] Closing top popup");
        if (popupStack.Pop() is { } top) OnClosed(top);
        UpdatePopups();
    }

    public void CloseAllPopups()
    {
        Log.Info("[PopupManager] Closing all popup");
        if (popupStack.Count > 0)
        {
            // The top first, as they go from the player's sight.
            var closing = popupStack.Reverse().ToList();
            popupStack.Clear();
            foreach (var popup in closing) OnClosed(popup);
        }

        UpdatePopups();
    }

    /// <summary>Whether the name is the one opened last; see <see cref="ShownOnTop"/> for the one drawn over the rest.</summary>
    public bool IsTopPopup(string popup) => popupStack.Peek() == popup;

    /// <summary>The open popup drawn over all others: one of a higher layer stands above those opened after it.</summary>
    public string? ShownOnTop()
    {
        PopupDefinition? top = null;
        foreach (var name in popupStack)
        {
            var definition = Find(name)!;
            if (top is null || definition.Order >= top.Order) top = definition;
        }

        return top?.Name;
    }

    public bool IsStackEmpty() => popupStack.Count == 0;

    /// <summary>It is on the stack, whether on top or under others.</summary>
    public bool IsOpen(string popup) => popupStack.Contains(popup);

    /// <summary>The view model that the popup shows, or null.</summary>
    public object? ShownContext(string popup) => Find(popup)?.Target.GetComponent<ContextHolder>()?.Context;

    public void UpdatePopups()
    {
        foreach (var definition in PopupsDefinitions) ShowOrHide(definition);
        SortOpenPopups();
        DefaultBlocker?.SetActive(PopupsDefinitions.Exists(NeedsBlocker));
    }

    public void OnContextChanged()
    {
        // A popup that reacts to its new view model may open another, which lengthens the list.
        for (var i = 0; i < following.Count; i++) following[i].Data.OnContextChanged();
    }

    // A popup may have been opened while the manager was hidden.
    protected override void OnActivated() => UpdatePopups();

    protected override void OnScreenResized() => UpdatePopups();

    protected override void OnDestroyed()
    {
        foreach (var definition in following) definition.Data.Deinit();
    }

    private PopupDefinition? Find(string popup) => PopupsDefinitions.Find(definition => definition.Name == popup);

    private void FollowExistingContext(PopupDefinition definition)
    {
        if (following.Contains(definition)) return;

        following.Add(definition);
        definition.Data.ValueChanged += context => HandOver(definition, context);
        definition.Data.Init(ViewObject);
    }

    private void HandOver(PopupDefinition definition, object? context)
    {
        if (definition.Target.GetComponent<ContextHolder>() is not { } holder)
        {
            Log.Warning($"[PopupManager] No ContextHolder found for popup {definition.Name}");
            return;
        }

        var shown = holder.Context;
        holder.SetContext(context, definition.Data.Path);

        // A message that gives way to another while open has gone from the player's sight.
        if (shown != holder.Context && shown is IPopupCloseListener listener && IsOpen(definition.Name)) listener.OnPopupClosed(definition.Name);
    }

    /// <summary>A screen's own dialogs go with it, and a view model that waits for its popup's end hears of it.</summary>
    private void OnClosed(string popup)
    {
        if (Find(popup) is not { } definition) return;

        foreach (var dialogs in DialogManagersOf(definition)) dialogs.CloseAllPopups();
        if (definition.Target.GetComponent<ContextHolder>()?.Context is IPopupCloseListener listener) listener.OnPopupClosed(popup);
    }

    /// <summary>The managers in the popup's own view, which open its dialogs; not those that its dialogs hold in turn.</summary>
    private IEnumerable<PopupManager> DialogManagersOf(PopupDefinition definition) =>
        definition.Target.GetComponentsInChildren<PopupManager>().Where(inner => inner.ViewObject.Parent?.GetComponentInParent<PopupManager>() == this);

    private void ShowOrHide(PopupDefinition definition)
    {
        var isOpen = popupStack.Contains(definition.Name);
        if (definition.UseOffset) definition.Target.RectTransform.WorldPosition = isOpen ? PopupPlaces.ScreenCenter : PopupPlaces.OffScreen;
        definition.Target.SetActive(isOpen || definition.UseOffset);
    }

    /// <summary>Gives the popups every second sorting order, which leaves the blocker room directly under the highest that wants it.</summary>
    private void SortOpenPopups()
    {
        var (floor, step, blockerOrder) = (PopupLayer.Screen, 0, 0);
        foreach (var name in popupStack)
        {
            var definition = Find(name)!;
            if (definition.Layer == PopupLayer.Dialog) floor = PopupLayer.Dialog;

            definition.Order = Math.Max((int)definition.Layer, (int)floor) + (step += 2);
            definition.Target.GetComponent<Canvas>()?.SortingOrder = definition.Order;
            if (definition.UseDefaultBlocker) blockerOrder = Math.Max(blockerOrder, definition.Order - 1);
        }

        DefaultBlocker?.GetComponent<Canvas>()?.SortingOrder = blockerOrder;
    }

    // Asking the stack, not the position, keeps rounding from making a parked popup count as shown.
    private bool NeedsBlocker(PopupDefinition definition) =>
        definition is { UseDefaultBlocker: true, Target.ActiveInHierarchy: true } && popupStack.Contains(definition.Name);

    /// <summary>It is invisible, because each dialog dims what lies under it.</summary>
    private static ViewObject CreateBlocker()
    {
        var blocker = new ViewObject("Blocker", new Canvas(), new HitArea());
        blocker.RectTransform.Stretch();
        blocker.SetActive(false);
        return blocker;
    }
}
