using System.Net;
using System.Runtime.CompilerServices;

namespace Zumbra.Tests;

public sealed class BoundComponentTests : IDisposable
{
    private readonly HeadlessApp app;
    private readonly Model model = new();
    private readonly ViewObject canvas;

    public BoundComponentTests()
    {
        app = HeadlessApp.Start(new AppDefinition("Test", scene => scene.AddPresentationServices()) { Content = [GetType().Assembly] });
        canvas = app.Scene.Add(new ViewObject("Canvas", new Canvas(), new ContextHolder { Context = model }));
    }

    private static DataBinding Bound => DataBinding.ToPath(nameof(Model.Value));

    public void Dispose() => app.Dispose();

    [Fact]
    public void An_image_without_a_sprite_hides_and_gets_its_own_alpha_back()
    {
        var image = new Image { Alpha = 0.5f };
        Show(image, new ImageSpriteSetter { Data = Bound });
        Assert.Equal(0, image.Alpha);

        model.Value = Sprites.Load("TestFlag");
        Assert.Equal(0.5f, image.Alpha);
    }

    [Fact]
    public void A_scroll_position_that_was_never_stored_changes_nothing()
    {
        var bar = new ScrollBar();
        Show(bar, new ScrollBarPositionSetter { Data = Bound });
        model.Value = 0.25f;
        model.Value = -1f;

        Assert.Equal(0.25f, bar.Value);
    }

    [Fact]
    public void A_view_hidden_by_moving_it_comes_back_after_the_window_was_resized()
    {
        model.Value = true;
        var rect = Show(new ActiveSetterByPositioning { Data = Bound }).RectTransform;
        rect.Place(Anchor.Top, new Vector2(10), new Vector2(3, 4));
        model.Value = false;
        Assert.Equal(InstancePoolManager.OFFSCREEN, rect.LocalPosition);

        app.Resize(360, 640);
        model.Value = true;
        Assert.Equal(new Vector2(3, 4), rect.AnchoredPosition);
    }

    [Fact]
    public void Commands_answer_only_a_toggle_turning_on_and_a_right_click()
    {
        var toggle = Show(new Image { RaycastTarget = true }, new Toggle(), new ToggleCommand { Path = nameof(Model.Call) });
        app.Click(toggle);
        app.Click(toggle);
        Assert.Equal(1, model.Calls);

        var button = Show(new Image { RaycastTarget = true }, new Button(), new RightClickCommand { Path = nameof(Model.Call) });
        app.Click(button);
        app.Click(button, PointerButton.Secondary);
        Assert.Equal(2, model.Calls);
    }

    [Fact]
    public void One_picture_is_downloaded_for_each_use_of_a_pooled_view()
    {
        using var picture = Sprites.Load("TestFlag")!.Rasterize(4, 4);
        var asked = new List<string>();
        app.Device.WebHandler = new ScriptedWebHandler(request =>
        {
            asked.Add(request.RequestUri!.AbsolutePath);
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(picture.Encode().ToArray()) };
        });
        var template = new ViewObject("News", new ContextHolder(), new Image(), new ImageUrlSetter { Data = Bound });
        var view = ShowPooled(template, model);
        foreach (var name in new[] { "first", "ignored" })
        {
            model.Value = $"https://example.com/{name}";
            app.Step(3);
            Assert.NotNull(view.GetComponent<Image>()!.Sprite);
        }

        InstancePoolManager.PushInstance(template, view);
        Assert.Null(ShowPooled(template, new Model { Value = "https://example.com/next" }).GetComponent<Image>()!.Sprite);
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
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void The_list_in_a_parked_item_gives_its_views_to_the_other_copies_of_that_list()
    {
        var cell = new ViewObject("Cell");
        var row = new ViewObject("Row", new ContextHolder(), new RowLayout(), new LayoutGroupItemsSetter { Data = Bound, ItemTemplate = cell });
        var (first, second) = (ShowPooled(row, new Model { Value = 1 }), ShowPooled(row, model));
        var firstCell = Assert.Single(first.Children);

        InstancePoolManager.PushInstance(row, first);
        model.Value = 1;
        Assert.Same(firstCell, Assert.Single(second.Children));
    }

    [Fact]
    public void A_placeholder_shows_its_template_and_hands_over_the_named_children()
    {
        var template = new ViewObject("Screen");
        var group = template.AddChild(new ViewObject("Overlay"));
        foreach (var name in new[] { "A", "B" }) group.AddChild(new ViewObject(name));
        var overlay = canvas.AddChild(new ViewObject("Overlay"));
        var placeholder = Show(new UIScenePlaceholder { Template = template, SceneContextHolder = canvas.GetComponent<ContextHolder>(), Parents = [overlay.RectTransform] });

        Assert.Same(model, placeholder.GetComponent<ContextHolder>()!.Context);
        Assert.Equal(["B", "A"], overlay.Children.Select(child => child.Name));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference ShowAndPark(ViewObject template, TextPool pool)
    {
        var item = new Item();
        var (row, text) = (ShowPooled(template, item), pool.PopInstance(item)!);
        Assert.All([row, text], view => Assert.Equal(item.Name, view.GetComponent<Label>()!.Text));

        InstancePoolManager.PushInstance(template, row);
        pool.PushInstance(text);
        return new WeakReference(item);
    }

    private ViewObject ShowPooled(ViewObject template, object context)
    {
        var view = InstancePoolManager.PopInstance(template)!;
        view.GetComponent<ContextHolder>()!.Context = context;
        return canvas.AddChild(view);
    }

    private ViewObject Show(params Component[] components)
    {
        var view = canvas.AddChild(new ViewObject("View", components));
        view.RectTransform.SetSize(new Vector2(100));
        app.Step();
        return view;
    }

    private sealed class Model : Context
    {
        private readonly Property<object?> valueProperty = new();

        public object? Value { get => valueProperty.Value; set => valueProperty.Value = value; }
        public int Calls { get; private set; }

        public void Call() => Calls++;
    }

    private sealed class Item : Context
    {
        public string Name => "Apple";
    }
}
