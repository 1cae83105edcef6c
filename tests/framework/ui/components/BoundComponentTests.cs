/*
 * Exercises bound components on the canvas and Model that BoundCanvas supplies. The plain cases
 * show a view, change Model.Value and read the component back. The pooled cases take views from
 * InstancePoolManager through ShowPooled, push them back and check what the parked view releases
 * or what its next use starts with.
 */
using System.Net;
using System.Runtime.CompilerServices;

namespace Zumbra.Tests;

public sealed class BoundComponentTests : BoundCanvas
{

    [Fact]
    public void An_image_without_a_sprite_hides_and_gets_its_own_alpha_back()
    {
        var image = new Image { Alpha = 0.5f };
        Show(image, new ImageSpriteSetter { Data = Bound });
        // No sprite has been bound yet, so the setter forces alpha to 0 and must remember the 0.5
        // that the next step expects back.
        Assert.Equal(0, image.Alpha);

        Model.Value = Sprites.Load("TestFlag");
        Assert.Equal(0.5f, image.Alpha);
    }

    [Fact]
    public void A_scroll_position_that_was_never_stored_changes_nothing()
    {
        var bar = new ScrollBar();
        Show(bar, new ScrollBarPositionSetter { Data = Bound });
        Model.Value = 0.25f;
        // A negative position stands for nothing stored, so the bar must stay at 0.25 instead of
        // being moved or clamped to 0.
        Model.Value = -1f;

        Assert.Equal(0.25f, bar.Value);
    }

    [Fact]
    public void A_view_hidden_by_moving_it_comes_back_after_the_window_was_resized()
    {
        // True before the view is shown, so the rect is placed while visible and (3, 4) is the
        // position to be restored.
        Model.Value = true;
        var rect = Show(new ActiveSetterByPositioning { Data = Bound }).RectTransform;
        rect.Place(Anchor.Top, new Vector2(10), new Vector2(3, 4));
        Model.Value = false;
        Assert.Equal(InstancePoolManager.OFFSCREEN, rect.LocalPosition);

        // The resize happens while the view is parked off screen. The check reads the offset from
        // the anchor, which should be (3, 4) whatever the window size.
        App.Resize(360, 640);
        Model.Value = true;
        Assert.Equal(new Vector2(3, 4), rect.AnchoredPosition);
    }

    [Fact]
    public void Commands_answer_only_a_toggle_turning_on_and_a_right_click()
    {
        var toggle = Show(new Image { RaycastTarget = true }, new Toggle(), new ToggleCommand { Path = nameof(BoundModel.Call) });
        // The first click turns the toggle on and calls the model; the second turns it off and
        // must add nothing.
        App.Click(toggle);
        App.Click(toggle);
        Assert.Equal(1, Model.Calls);

        var button = Show(new Image { RaycastTarget = true }, new Button(), new RightClickCommand { Path = nameof(BoundModel.Call) });
        // Calls still stands at 1 from the toggle. The primary click must leave it there, and only
        // the secondary click raises it to 2.
        App.Click(button);
        App.Click(button, PointerButton.Secondary);
        Assert.Equal(2, Model.Calls);
    }

    [Fact]
    public void One_picture_is_downloaded_for_each_use_of_a_pooled_view()
    {
        using var picture = Sprites.Load("TestFlag")!.Rasterize(4, 4);
        var asked = new List<string>();
        App.Device.WebHandler = new ScriptedWebHandler(request =>
        {
            asked.Add(request.RequestUri!.AbsolutePath);
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(picture.Encode().ToArray()) };
        });
        var template = new ViewObject("News", new ContextHolder(), new Image(), new ImageUrlSetter { Data = Bound });
        var view = ShowPooled(template, Model);
        // The second address reaches a view that has already downloaded its picture, so it must
        // cause no request, and the first sprite stays.
        foreach (var name in new[] { "first", "ignored" })
        {
            Model.Value = $"https://example.com/{name}";
            App.Step(3);
            Assert.NotNull(view.GetComponent<Image>()!.Sprite);
        }

        // Parking ends that use. The next one starts without the old sprite and may download
        // again, which is why "/next" is requested although "/ignored" was not.
        InstancePoolManager.PushInstance(template, view);
        Assert.Null(ShowPooled(template, new BoundModel { Value = "https://example.com/next" }).GetComponent<Image>()!.Sprite);
        Assert.Equal(["/first", "/next"], asked);
    }

    [Fact]
    public void Parked_views_let_go_of_their_view_models_without_falling_back_on_another()
    {
        var template = new ViewObject("Text", new ContextHolder(), new Label(), new TextTextSetter { Data = DataBinding.ToPath(nameof(Item.Name)) });
        var pool = Show(new TextPool { Template = template, NumInstances = 1 }).GetComponent<TextPool>()!;
        var item = ShowAndPark(template, pool);
        GC.Collect();

        Assert.False(item.IsAlive);
        // Losing the view model must not make the Name path report an error while the views are
        // parked.
        Assert.Empty(App.Log.Errors);
    }

    [Fact]
    public void The_list_in_a_parked_item_gives_its_views_to_the_other_copies_of_that_list()
    {
        var cell = new ViewObject("Cell");
        var row = new ViewObject("Row", new ContextHolder(), new RowLayout(), new LayoutGroupItemsSetter { Data = Bound, ItemTemplate = cell });
        // Model.Value is not set in this test, so only the first row has a cell at this point.
        var (first, second) = (ShowPooled(row, new BoundModel { Value = 1 }), ShowPooled(row, Model));
        var firstCell = Assert.Single(first.Children);

        InstancePoolManager.PushInstance(row, first);
        Model.Value = 1;
        // The very same object must turn up: parking the first row has to release its cell for the
        // second row's list to reuse.
        Assert.Same(firstCell, Assert.Single(second.Children));
    }

    [Fact]
    public void A_placeholder_shows_its_template_and_hands_over_the_named_children()
    {
        var template = new ViewObject("Screen");
        var group = template.AddChild(new ViewObject("Overlay"));
        foreach (var name in new[] { "A", "B" }) group.AddChild(new ViewObject(name));
        var overlay = Canvas.AddChild(new ViewObject("Overlay"));
        // The template's Overlay group and the canvas's Overlay match by name, so A and B move
        // from the group into the canvas object. They arrive in reverse order, as the last check
        // shows.
        var placeholder = Show(new UIScenePlaceholder { Template = template, SceneContextHolder = Canvas.GetComponent<ContextHolder>(), Parents = [overlay.RectTransform] });

        Assert.Same(Model, placeholder.GetComponent<ContextHolder>()!.Context);
        Assert.Equal(["B", "A"], overlay.Children.Select(child => child.Name));
    }

    /// <summary>
    /// Kept out of line so that no local of this method survives in the caller's frame. If it were
    /// inlined, the item could stay reachable during GC.Collect and IsAlive would say nothing about
    /// the pools.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference ShowAndPark(ViewObject template, TextPool pool)
    {
        var item = new Item();
        var (row, text) = (ShowPooled(template, item), pool.PopInstance(item)!);
        // Both views must really have bound to the item first; otherwise its later collection
        // would prove nothing.
        Assert.All([row, text], view => Assert.Equal(item.Name, view.GetComponent<Label>()!.Text));

        InstancePoolManager.PushInstance(template, row);
        pool.PushInstance(text);
        return new WeakReference(item);
    }

    private ViewObject ShowPooled(ViewObject template, object context)
    {
        var view = InstancePoolManager.PopInstance(template)!;
        // The context is set before the view joins the canvas, so a reused view never appears
        // there with its previous model.
        view.GetComponent<ContextHolder>()!.Context = context;
        return Canvas.AddChild(view);
    }

    private sealed class Item : Context
    {
        public string Name => "Apple";
    }
}
