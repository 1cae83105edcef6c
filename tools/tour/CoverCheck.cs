namespace Zumbra.Tools;

/// <summary>
/// Finds what the player uses or reads hidden under something that is drawn above it: a text, a bar, a store's sign, or
/// the face of a control. Only an overlap that is no part of the design counts. These are the design:
/// <list type="bullet">
/// <item>a backdrop that fills what holds it and catches the pointer, with all that lies on it: a dialog's dimmer, a page,
/// a panel over a popup's content;</item>
/// <item>the parts of one control or sign over each other, such as a badge on a button's corner or the label on its
/// plate, as long as none hides the control's text;</item>
/// <item>an open popup over what lies outside it, and a sheet of the device over the game, since a dialog or a page
/// stands over the screen on purpose;</item>
/// <item>the bars over what scrolls under them, which is then out of view as beyond the edge of a list, and the buttons
/// under the top bar over a street scrolled from its top, which keeps its stores clear of them only there;</item>
/// <item>the guide's bubble over the street or a page, as long as it keeps clear of what its step asks for;</item>
/// <item>the guide's hand while its step points with it, rewards on their way to where they are kept, and the money and
/// needs that rise from a store or a product and fade.</item>
/// </list>
/// Anything else drawn above, such as a button over a store's sign, a walker over a price, a hint's hand over a product's
/// level or a hand left over from a finished step, is a finding.
/// </summary>
internal sealed class CoverCheck
{
    // The layer of the rewards that fly to where they are kept.
    private const string FlyingIcons = "FlyingIcons";

    /// <summary>Less than this much overlap, in pixels each way, is a near miss.</summary>
    private const float LeastOverlap = 3;

    /// <summary>The room over and under the letters of a line, for its font size.</summary>
    private const float LineSlack = 0.2f;

    /// <summary>Fainter than this, a graphic hides nothing.</summary>
    private const float FaintestCover = 0.25f;

    private readonly HeadlessApp app;
    private readonly List<ViewObject> popups;
    private readonly ViewObject[] bars;
    private readonly ViewObject[] passingOver;
    private readonly ViewObject? bubble;
    private readonly ViewObject? pointedAt;

    public CoverCheck(HeadlessApp app)
    {
        this.app = app;
        popups = ShownPopups();
        bars = [.. Named(BarClearance.TopBar, BarClearance.BottomBar)];
        bubble = Named(TutorialView.PanelName).FirstOrDefault();
        var pointer = app.Scene.FindAll<TutorialPointer>().FirstOrDefault();
        pointedAt = pointer?.Target;
        passingOver = [.. Named(FlyingIcons), .. pointedAt is null || pointer is null ? [] : new[] { pointer.ViewObject }];
    }

    public IEnumerable<Finding> Run()
    {
        var graphics = app.App.Renderer.ListVisible();
        var scale = Screen.Width / 540f;
        for (var i = 0; i < graphics.Count; i++)
        {
            if (AreaOf(graphics[i]) is not { } area) continue;

            for (var j = i + 1; j < graphics.Count; j++)
            {
                var cover = graphics[j];
                var overlap = area.Intersect(cover.ShownRect);
                if (!(overlap.Width >= LeastOverlap * scale && overlap.Height >= LeastOverlap * scale) || IsFaint(cover)) continue;
                if (IsDesigned(graphics[i].Graphic.ViewObject, cover.Graphic.ViewObject, ContainerOf(graphics[i]))) continue;

                yield return new(FindingKind.Covered, $"{Describe(graphics[i].Graphic)} lies under {cover.Graphic.ViewObject.Path}");
                break;
            }
        }
    }

    /// <summary>The part of a graphic that the player reads or uses, on screen; none for a picture or a backdrop.</summary>
    private static Rect? AreaOf(PlacedGraphic placed)
    {
        var graphic = placed.Graphic;
        Rect area = graphic switch
        {
            Label label when !string.IsNullOrWhiteSpace(label.PlainText) => InkOf(label).Transform(label.RectTransform.LocalToWorld).Intersect(placed.Clip),
            BarImage => placed.ShownRect,
            _ when IsSign(graphic.ViewObject) => placed.ShownRect,
            _ when graphic.GetComponent<Selectable>() is { } control && control is not ScrollBar => placed.ShownRect,
            _ => default,
        };
        return area.IsEmpty ? null : area;
    }

    /// <summary>A store's sign is read as a whole, the board around its name as much as the name.</summary>
    private static bool IsSign(ViewObject view) => view.Parent is { Name: StoreView.SignName };

    /// <summary>A line's box holds room over and under its letters, which tightly set lines may share.</summary>
    private static Rect InkOf(Label label)
    {
        var (bounds, slack) = (label.TextBounds, label.ShownFontSize * LineSlack);
        return bounds with { Y = bounds.Y + slack, Height = bounds.Height - 2 * slack };
    }

    private static bool IsFaint(PlacedGraphic placed) => placed.Alpha * placed.Graphic.Color.A < FaintestCover;

    /// <param name="container">What holds the covered graphic, as far as it shows.</param>
    private bool IsDesigned(ViewObject covered, ViewObject cover, Rect container)
    {
        if (cover.IsWithin(covered) || (PieceOf(covered) is { } piece && cover.IsWithin(piece) && covered.GetComponent<Label>() is null)) return true;
        if (RootOf(cover) != RootOf(covered) || IsModal(cover, covered, container)) return true;
        if (popups.Any(popup => cover.IsWithin(popup) && !covered.IsWithin(popup))) return true;
        if (passingOver.Any(cover.IsWithin) || IsRisingFeedback(cover) || IsRisingFeedback(covered)) return true;

        if (IsScrolledUnder(covered, cover)) return true;

        var under = LayerOrder(covered) < LayerOrder(cover);
        if (under && bars.Any(bar => cover.IsWithin(bar) && !covered.IsWithin(bar))) return true;
        return under && bubble is not null && cover.IsWithin(bubble) && !IsOnTheBars(covered) && !(pointedAt is not null && covered.IsWithin(pointedAt));
    }

    /// <summary>
    /// The street keeps its stores' fronts clear of the buttons under the top bar while it stands at its top; scrolled
    /// from there, it takes them past those buttons.
    /// </summary>
    private static bool IsScrolledUnder(ViewObject covered, ViewObject cover) =>
        IsWithinNamed(cover, StreetButtonClearance.ButtonRows) && covered.GetComponentInParent<ScrollView>() is { NormalizedPosition: < 1 };

    private static bool IsWithinNamed(ViewObject view, string name)
    {
        for (var part = view; part is not null; part = part.Parent)
        {
            if (part.Name == name) return true;
        }

        return false;
    }

    /// <summary>The money that a store earns and the need that an upgrade adds rise from where they came and fade.</summary>
    private static bool IsRisingFeedback(ViewObject view) =>
        view.GetComponentInParent<MoneyFeedbackSetter>() is not null || view.GetComponentInParent<ProductNeedFeedbackSetter>() is not null;

    private bool IsOnTheBars(ViewObject view) => LayerOrder(view) >= GameScreen.BarsOrder && !popups.Any(view.IsWithin);

    /// <summary>
    /// Whether the cover lies on a backdrop that fills what holds it and catches the pointer, such as a dialog's dimmer, a
    /// page or a panel over a popup's content: what lies under it cannot be used while it is there. A backdrop hides the
    /// whole of what holds the covered thing; a button that fills a frame of its own size hides only a part of it.
    /// </summary>
    private static bool IsModal(ViewObject cover, ViewObject covered, Rect container)
    {
        for (var part = cover; part.Parent is { } parent && !covered.IsWithin(part); part = parent)
        {
            var holder = parent.RectTransform.WorldRect;
            if (part.GetComponent<Graphic>() is { RaycastTarget: true } && Fills(part.RectTransform.WorldRect, holder) && Fills(holder, container)) return true;
        }

        return false;
    }

    private static Rect ContainerOf(PlacedGraphic placed)
    {
        var holder = placed.Graphic.ViewObject.Parent?.RectTransform.WorldRect ?? placed.ShownRect;
        return holder.Intersect(placed.Clip).Intersect(new Rect(Vector2.Zero, Screen.Size));
    }

    private static bool Fills(Rect inner, Rect outer) => inner.Inflate(1).Intersect(outer) == outer;

    private static ViewObject RootOf(ViewObject view)
    {
        while (view.Parent is { } parent) view = parent;
        return view;
    }

    /// <summary>The control or the sign that the view is a part of.</summary>
    private static ViewObject? PieceOf(ViewObject view)
    {
        for (var part = view; part is not null; part = part.Parent)
        {
            if (part.GetComponent<Selectable>() is not null || part.Name == StoreView.SignName) return part;
        }

        return null;
    }

    /// <summary>The sorting order of the outermost layer that holds the view, which the screen's layers are drawn by.</summary>
    private static int LayerOrder(ViewObject view)
    {
        var order = 0;
        for (var part = view; part is not null; part = part.Parent)
        {
            if (part.GetComponent<Canvas>() is { IsRoot: false } canvas) order = canvas.SortingOrder;
        }

        return order;
    }

    private List<ViewObject> ShownPopups()
    {
        if (app is not HeadlessGame { Main.PopupManager: { } manager }) return [];

        return [.. manager.PopupsDefinitions.Where(popup => popup.Target.ActiveInHierarchy && manager.IsOpen(popup.Name)).Select(popup => popup.Target)];
    }

    private IEnumerable<ViewObject> Named(params string[] names) =>
        app.Scene.Roots.SelectMany(root => root.SelfAndDescendants()).Where(view => view.ActiveInHierarchy && names.Contains(view.Name));

    private static string Describe(Graphic graphic) => graphic is Label label
        ? $"\"{label.PlainText.ReplaceLineEndings(" ")}\" ({graphic.ViewObject.Path})"
        : graphic.ViewObject.Path;
}
