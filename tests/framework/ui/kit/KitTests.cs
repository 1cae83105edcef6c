/*
 * Builds small screens from the Kit widgets, which the class inherits so that it can call the
 * builders directly, and drives them through a headless app. Show starts the app with the shop as
 * the root's view model; the tests then click, type or change the shop and read what the labels
 * and controls show. Bindings run through the shop's property objects, in both directions for
 * input controls.
 */
namespace Zumbra.Tests;

public sealed class KitTests : Kit, IDisposable
{
    private readonly Shop shop = new();
    /// <summary>
    /// Assigned by Show, which each test must call, since Dispose uses the app unconditionally.
    /// </summary>
    private HeadlessApp app = null!;

    public void Dispose()
    {
        // Makes a logged error fail whichever test caused it, even when its own checks passed.
        Assert.Empty(app.Log.Errors);
        app.Dispose();
    }

    [Fact]
    public void A_click_reaches_the_method_with_its_arguments_and_the_change_reaches_the_label()
    {
        Show(() => Dialog("Loading", Label(Bind(nameof(Shop.Count)).Format("{0} bought")).Named("Total"),
            Row(Button("Ok", Call(nameof(Shop.Buy), 5)).EnabledWhen(Bind(nameof(Shop.Count)).IsBelow(10)), VideoButton("Yes", nameof(Shop.Buy)))).Copy());

        // Each click buys 5, so the count goes 5, 10 and stays: 10 is no longer below 10, and the
        // third click meets a disabled button.
        for (var i = 0; i < 3; i++) app.Click("Ok");

        Assert.Equal("10 bought", TextOf("Total"));
        Assert.Equal(SelectableState.Disabled, app.Find("Ok").GetComponent<Plate>()!.State);
    }

    [Fact]
    public void A_hidden_widget_takes_no_room_and_comes_back_when_all_its_conditions_hold()
    {
        Show(() => Page(
            Button("Ok", () => { }).VisibleWhen(Bind(nameof(Shop.Count)).IsAbove(1)).HiddenWhen(Bind(nameof(Shop.Name)).Is("closed").Or(nameof(Shop.IsOn))),
            Label("No")).Copy());
        var top = app.Find("No").RectTransform.WorldRect.Top;
        // The count starts at 0, so the button is hidden and the label touches the top of the
        // window. WorldRect grows upwards, so a label pushed down later has a smaller Top.
        Assert.Equal(app.WindowHeight, top, tolerance: 0.5);

        (shop.Name, shop.Count) = ("closed", 2);
        // A count of 2 satisfies VisibleWhen, but the name "closed" still hides the button: the
        // conditions must hold together.
        Assert.False(app.IsActive("Ok"));

        shop.Name = "open";
        app.Step();
        Assert.True(app.CanReach("Ok"));
        Assert.True(app.Find("No").RectTransform.WorldRect.Top < top);
    }

    [Fact]
    public void A_list_shows_its_empty_state_and_its_pooled_items_hide_by_their_own_flags()
    {
        Show(() => Page(List(nameof(Shop.Branches), () => Label(Bind(nameof(Shop.Name))).HiddenWhen(nameof(Shop.IsOn)), Label("No"))).With(new InstancePoolManager()));
        Assert.Equal(["No"], ShownTexts());

        var hidden = new Shop { Name = "a", IsOn = true };
        shop.Branches.Add(hidden);
        shop.Branches.Add(new Shop { Name = "b" });
        // The hidden item still counts as an item, so the "No" label for an empty list must not
        // return.
        Assert.Equal(["b"], ShownTexts());

        shop.Branches.Remove(hidden);
        // Added right after a removal, so the new item can take over the pooled row of the old
        // one. It must then follow its own IsOn rather than leftover state.
        shop.Branches.Add(hidden = new Shop { Name = "c", IsOn = true });
        Assert.Equal(["b"], ShownTexts());

        hidden.IsOn = false;
        Assert.Equal(["b", "c"], ShownTexts());
    }

    [Fact]
    public void Controls_write_what_is_entered_to_their_own_view_model_only()
    {
        var (first, second) = (new Shop(), new Shop { Name = "second" });
        shop.Partner = first;
        // Within moves the whole column's paths from the shop to its Partner. The controls are
        // later found by the name of the property they edit.
        Show(() => Page(Column(TextField(nameof(Shop.Name), "Ok"), Switch(nameof(Shop.IsOn)), Dropdown(nameof(Shop.Count), "Yes", "No")).Within(nameof(Shop.Partner))).Copy());

        app.Click("Name");
        app.Type("first");
        app.Click("IsOn");
        app.Find("Count").GetComponent<Dropdown>()!.Value = 1;
        // The swap must show second's values in the controls without writing first's entries into
        // it.
        shop.Partner = second;

        Assert.Equal(("first", true, 1), (first.Name, first.IsOn, first.Count));
        Assert.Equal(("second", false, 0), (second.Name, second.IsOn, second.Count));
        Assert.Equal("second", app.Find("Name").GetComponent<InputField>()!.Text);
    }

    [Fact]
    public void A_number_starts_at_its_value_and_runs_to_the_next()
    {
        // Set before the screen exists, so 100 has to appear at once without counting up from 0.
        shop.Count = 100;
        Show(() => Page(CountUp(nameof(Shop.Count))));
        Assert.Equal("100", TextOf("Count"));

        shop.Count = 900;
        app.Step(3);
        // Three steps in, the number must be strictly between both ends, which shows that it runs
        // instead of jumping.
        Assert.InRange(int.Parse(TextOf("Count")), 101, 899);

        app.Run(1);
        Assert.Equal("900", TextOf("Count"));
    }

    [Fact]
    public void A_dialog_that_is_too_tall_scrolls_and_keeps_its_way_out_in_reach()
    {
        var clicks = 0;
        // The box alone is 3000 high, far more than the scroll area may take. Ok and Close each
        // add one click, so a total of 2 proves that both stayed reachable.
        Show(() => Dialog("Loading", Do(() => clicks++), Box(Palette.Sky).Height(3000), Button("Ok", () => clicks++)));
        app.Run(0.5);

        app.Click("Ok");
        app.Click("Close");

        Assert.Equal(2, clicks);
        Assert.InRange(app.Find("Scroll").RectTransform.Size.Y, 800, 1200);
    }

    private void Show(Func<ViewObject> build)
    {
        // The widgets are built inside the scene callback, so build is passed as a delegate and
        // runs as part of the app's start.
        app = HeadlessApp.Start(new AppDefinition("Kit", scene => scene.Add(RootCanvas("Root", build()).Showing(shop))) { Content = [typeof(Kit).Assembly] });
        app.Step();
    }

    private string TextOf(string name) => app.Find(name).GetComponent<Label>()!.Text;

    /// <summary>
    /// Labels that are inactive, such as hidden rows, are left out, so this lists only what is on
    /// show.
    /// </summary>
    private string[] ShownTexts() => [.. app.Scene.FindAll<Label>().Where(label => label.IsActiveAndEnabled).Select(label => label.Text)];

    /// <summary>
    /// Partner and Branches hold further shops, so one type serves as the root model, a nested
    /// model and a list item.
    /// </summary>
    private sealed class Shop : Context
    {
        private readonly IntProperty countProperty = new();
        private readonly BoolProperty isOnProperty = new();
        private readonly Property<string> nameProperty = new();
        private readonly Property<Shop> partnerProperty = new();

        public int Count { get => countProperty.Value; set => countProperty.Value = value; }
        public bool IsOn { get => isOnProperty.Value; set => isOnProperty.Value = value; }
        public string? Name { get => nameProperty.Value; set => nameProperty.Value = value!; }
        public Shop? Partner { get => partnerProperty.Value; set => partnerProperty.Value = value!; }
        public Collection<Shop> Branches { get; } = [];

        /// <summary>
        /// Goes through the Count setter, so the bound label and button conditions learn of the
        /// change.
        /// </summary>
        public void Buy(int amount) => Count += amount;
    }
}
