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
        popupStack.Remove(popup);
        UpdatePopups();
    }

    public void CloseTopPopup()
    {
        Log.Info("[PopupManager] Closing top popup");
        popupStack.Pop();
        UpdatePopups();
    }

    public void CloseAllPopups()
    {
        Log.Info("[PopupManager] Closing all popup");
        popupStack.Clear();
        UpdatePopups();
    }

    public bool IsTopPopup(string popup) => popupStack.Peek() == popup;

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

    private static void HandOver(PopupDefinition definition, object? context)
    {
        if (definition.Target.GetComponent<ContextHolder>() is { } holder) holder.SetContext(context, definition.Data.Path);
        else Log.Warning($"[PopupManager] No ContextHolder found for popup {definition.Name}");
    }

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

            var order = Math.Max((int)definition.Layer, (int)floor) + (step += 2);
            definition.Target.GetComponent<Canvas>()?.SortingOrder = order;
            if (definition.UseDefaultBlocker) blockerOrder = Math.Max(blockerOrder, order - 1);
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
