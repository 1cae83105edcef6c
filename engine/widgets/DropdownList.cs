/*
 * Builds and runs the option list of one dropdown. Open checks the templates and sets up a canvas,
 * on which Build copies the panel, adds a row per option and has Place fit the panel to the
 * screen. A choice closes the list and goes to the owner's Value.
 */
namespace Vorl.Engine;

/// <summary>The open list of a dropdown. It stands on a root canvas of its own, so nothing covers or clips it.</summary>
internal sealed class DropdownList(Dropdown owner) : Component, IPointerDownHandler, IKeyboardTarget
{
    public static DropdownList Open(Dropdown owner)
    {
        // Checked before anything is created, so a failure leaves no canvas behind and Build can
        // rely on these parts.
        if (owner is not { ListTemplate: { } listTemplate, ItemTemplate: { } itemTemplate }
            || listTemplate.GetComponentInChildren<ScrollView>()?.Content is null
            || itemTemplate.GetComponentInChildren<Toggle>() is null)
        {
            throw new InvalidOperationException($"{owner} needs a list template with a scroll view and an item template with a toggle.");
        }

        var list = new DropdownList(owner);
        // How long one unit of the owner is in the world: at 2, a row of 30 is drawn 60 high, in
        // step with the dropdown.
        var scale = Vector2.TransformNormal(Vector2.UnitY, owner.RectTransform.LocalToWorld).Length();
        var canvas = new Canvas { SortingOrder = int.MaxValue, ScaleFactor = scale };
        Scene.Current.Add(new ViewObject("Dropdown List", canvas, new HitArea(), list));
        list.Build(listTemplate, itemTemplate);
        Input.SetFocus(list);
        return list;
    }

    public void Close() => ViewObject.Destroy();

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer)
    {
        // A press on the panel or a row has another object as Pressed and leaves the list open.
        if (pointer.Pressed == ViewObject) Close();
    }

    // The back key closes the list, and not also the popup under it.
    bool IKeyboardTarget.OnKey(Key key, KeyModifiers modifiers)
    {
        if (key == Key.Escape) Close();
        return true;
    }

    void IKeyboardTarget.OnFocusGained() { }

    void IKeyboardTarget.OnFocusLost() { }

    void IKeyboardTarget.OnText(string text) { }

    void IKeyboardTarget.OnComposition(string text) { }

    protected override void OnScreenResized() => Close();

    protected override void OnFrame()
    {
        if (!owner.IsInteractable) Close();
    }

    private void Build(ViewObject listTemplate, ViewObject itemTemplate)
    {
        var panel = ViewObject.AddChild(listTemplate.Copy());
        var view = panel.GetComponentInChildren<ScrollView>()!;
        var content = view.Content!;
        var rowHeight = itemTemplate.RectTransform.Size.Y;
        var rows = owner.Options.Select((_, index) => AddRow(content, itemTemplate, index)).ToList();
        content.SetSize(Axis.Vertical, rows.Count * rowHeight);

        // What the panel adds around the viewport. With 200 and 190 that is 10, so ten rows of 30
        // at 6.5 visible ask for 195 + 10 = 205.
        var frameHeight = panel.RectTransform.Size.Y - content.Parent!.Size.Y;
        Place(panel.RectTransform, Math.Min(rows.Count, owner.MaxVisibleItems) * rowHeight + frameHeight);
        panel.SetActive(true);
        // Comes last because it measures the viewport, whose length follows from Place.
        view.ScrollTo(rows[owner.Value]);
    }

    private ViewObject AddRow(RectTransform content, ViewObject template, int index)
    {
        var row = content.ViewObject.AddChild(template.Copy());
        var height = template.RectTransform.Size.Y;
        row.RectTransform.Place(Anchor.Top, new Vector2(0, height), new Vector2(0, -index * height));
        row.RectTransform.SetAnchors(Axis.Horizontal, 0, 1);
        row.GetComponentInChildren<Label>()?.Text = owner.Options[index];

        var toggle = row.GetComponentInChildren<Toggle>()!;
        // Set before the handler is added, so this is not taken for a choice.
        toggle.IsOn = index == owner.Value;
        toggle.ValueChanged += _ => Choose(index);
        row.SetActive(true);
        return row;
    }

    /// <summary>Under the dropdown, or over it when it does not fit and there is more room there; always on the screen.</summary>
    private void Place(RectTransform panel, float wantedHeight)
    {
        var screen = RectTransform.Size;
        var box = owner.RectTransform.WorldRect.Transform(Matrix3x2.CreateScale(screen / Screen.Size));
        // Y goes up. With a screen of 600 and a box from 100 to 140, a list of 205 has 100 below
        // and 460 above, so it opens upwards.
        var (roomBelow, roomAbove) = (box.Y, screen.Y - box.Top);
        var opensDown = wantedHeight <= roomBelow || roomBelow >= roomAbove;
        var size = Vector2.Min(screen, new Vector2(box.Width, Math.Min(wantedHeight, opensDown ? roomBelow : roomAbove)));
        var corner = new Vector2(box.X, opensDown ? box.Y - size.Y : box.Top);
        panel.Place(Anchor.BottomLeft, size, Vector2.Clamp(corner, Vector2.Zero, screen - size));
    }

    private void Choose(int index)
    {
        // Before the value, so that a failing ValueChanged listener cannot keep the list open.
        Close();
        owner.Value = index;
    }
}
