/*
 * Makes random but repeatable changes for comparing partial with full drawing. Each call to
 * ChangeSomething fills the heap up to 40 living graphics, applies a few changes and lets one
 * graphic keep growing over many frames. All choices come from the Random passed in, so a seed
 * gives the same scene again; adding, removing or reordering a draw from it changes everything
 * that follows.
 */
namespace Zumbra.Tests;

/// <summary>A heap of nested images and labels that changes at random in every way the renderer must notice.</summary>
internal sealed class RandomScene(Stage stage, Random random)
{
    private readonly List<Graphic> graphics = [];
    private Graphic? growing;

    public void ChangeSomething()
    {
        // Graphics destroyed by the last round are dropped first, so that the refill replaces
        // them.
        graphics.RemoveAll(graphic => graphic.IsDestroyed);
        while (graphics.Count < 40) graphics.Add(NewGraphic());
        // The count is drawn once, giving zero to seven changes, and the same graphic may be
        // chosen again.
        for (var count = random.Next(8); count > 0; count--) Change(AnyGraphic());

        // One call in five chooses anew, and half of those stop the growth. Otherwise the same
        // graphic goes on, doubling in about 70 frames.
        if (random.Next(5) == 0) growing = random.Next(2) == 0 ? AnyGraphic() : null;
        growing?.RectTransform.LocalScale *= 1.01f;
    }

    private Graphic NewGraphic()
    {
        Graphic graphic = random.Next(5) == 0 ? new Label { Text = "Text" } : new Image { Sprite = AnySprite(), CornerRadius = random.Next(3) * 7.3f };
        // The count is checked first because choosing from an empty heap would fail. About a third
        // get a parent, so nesting can become deep.
        var parent = graphics.Count > 0 && random.Next(3) == 0 ? AnyGraphic() : null;
        graphic.Color = AnyColor();
        // Positions start at -20, so some graphics reach over the edge of the stage or of their
        // parent.
        return stage.Put(graphic, new Rect(AnyPoint(parent is null ? 300 : 60) - new Vector2(20), AnyPoint(110)), parent);
    }

    private void Change(Graphic graphic)
    {
        var (view, rect) = (graphic.ViewObject, graphic.RectTransform);
        // Numbers 0 to 9 suit any graphic, while 10 to 12 depend on its type. What matches no
        // case, such as 12 for a label or 13 to 15, moves the graphic.
        switch (random.Next(16), graphic)
        {
            case (0, _): graphic.Color = AnyColor(); break;
            case (1, _): rect.SizeDelta = AnyPoint(120); break;
            case (2, _): rect.Rotation = random.Next(4) == 0 ? random.Next(360) : 0; break;
            case (3, _): rect.LocalScale = Any(Vector2.One, new Vector2(-1, 1), new Vector2(0.75f), Vector2.Zero); break;
            case (4, _): view.SiblingIndex = random.Next(30); break;
            case (5, _): view.SetActive(random.Next(3) > 0); break;
            case (6, _): view.GetOrAdd<Canvas>().SortingOrder = random.Next(-2, 3); break;
            case (7, _): view.GetOrAdd<CanvasGroup>().Alpha = Any(0, 0.4f, 1, 1); break;
            case (8, _): view.GetOrAdd<RectClip>().Enabled = random.Next(2) == 0; break;
            case (9, _): view.Destroy(); break;
            case (10, Image image): image.Sprite = AnySprite(); break;
            // The amount goes up to 1.5, so overfull images are tried too.
            case (11, Image image): (image.FillMethod, image.FillAmount) = (Any(Enum.GetValues<FillMethod>()), random.NextSingle() * 1.5f); break;
            case (12, Image image): image.Material = Any(null, Material.Grey); break;
            case (10 or 11, Label label): label.Text = $"{random.Next()}"; break;
            default: rect.AnchoredPosition += AnyPoint(20) - new Vector2(10); break;
        }
    }

    /// <summary>
    /// Destroyed graphics are filtered here as well, since an earlier change in the same round may
    /// have destroyed one.
    /// </summary>
    private Graphic AnyGraphic() => Any([.. graphics.Where(graphic => !graphic.IsDestroyed)]);

    private Sprite? AnySprite() => Sprites.Load(Any(null, null, "TestApple", "TestFlag", "TestFrame"));

    private Color AnyColor() => Any(Color.White, new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), Any(1, 1, 0.5f)));

    private Vector2 AnyPoint(float limit) => new Vector2(random.NextSingle(), random.NextSingle()) * limit;

    /// <summary>
    /// A value listed twice is twice as likely: of the alphas 1, 1 and 0.5, two in three are
    /// opaque.
    /// </summary>
    private T Any<T>(params T[] choices) => choices[random.Next(choices.Length)];
}
