/*
 * Checks how a DataBinding finds its context in the view tree, follows it as holders, paths and
 * models change, and reports faults. Each test starts from a root view whose holder carries a
 * ShopModel with one branch and one item; Hold adds views with further contexts below it, and Bind
 * attaches a Recorder that notes the values it is given. The expected lists therefore include the
 * initial value and leave no room for surplus updates. Half stands between a binding and a setter
 * where a test needs a provider.
 */
using Vorl;

namespace Zumbra.Tests;

public sealed class DataBindingTests : IDisposable
{
    private readonly HeadlessApp app = HeadlessApp.Start();
    private readonly ShopModel shop = new("Shop") { Branch = new ShopModel("Branch") { Items = { new ShopModel("Item") } } };
    private readonly ContextHolder holder;

    /// <summary>
    /// The field initializers have already started the app at this point, which Scene.Current
    /// needs.
    /// </summary>
    public DataBindingTests() => holder = Scene.Current.Add(new ViewObject("Root")).Add(new ContextHolder { Context = shop });

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Seen from the item, the steps upwards are the list Items (#1, with a Count of 1), the branch
    /// (#2) and the shop (#3); ## goes to the top. #4 climbs too far and gives null without a log
    /// line.
    /// </summary>
    [Theory]
    [InlineData("Name", "Item")]
    [InlineData("#1.Count", "1")]
    [InlineData("#2.Name", "Branch")]
    [InlineData("#3.Name", "Shop")]
    [InlineData("##.Name", "Shop")]
    [InlineData("#4.Name", null)]
    public void A_prefix_climbs_the_segments_of_holders_and_master_paths(string path, string? expected)
    {
        // The branch view holds no context, only a master path, yet that path still counts as a
        // step when a prefix climbs.
        var branch = holder.ViewObject.AddChild(new ViewObject("Branch", new MasterPath { Path = "Branch" }));
        var item = Hold(branch, shop.Branch!.Items[0], "Items.0");

        Assert.Equal([expected], Bind<string?>(item, path).Values);
        Assert.Empty(app.Log.Lines);
    }

    [Fact]
    public void A_path_without_members_names_an_object_and_the_nearest_holder_wins()
    {
        var branch = Hold(holder.ViewObject, shop.Branch, "Branch");

        // An empty path gives the nearest holder's own context, and #1 alone gives the object one
        // step above it.
        Assert.Equal([shop.Branch], Bind<object?>(branch, "").Values);
        Assert.Equal([shop], Bind<object?>(branch, "#1").Values);
        Assert.Equal(["Branch"], Bind<string>(Hold(holder.ViewObject, shop.Branch, null), "Name").Values);
    }

    [Fact]
    public void A_binding_moves_when_its_path_changes_within_the_same_context()
    {
        var view = Hold(holder.ViewObject, new ShopModel(), "Items.0");
        var count = Bind<int>(view, "#1.Count");

        // The step above the view is now Branch.Items, which has one entry, instead of the empty
        // shop.Items. The two items added next go to the list that was left, so the values stay at
        // 0 and 1.
        view.GetComponent<ContextHolder>()!.SetContext(new ShopModel(), "Branch.Items.0");
        shop.Items.Add(new ShopModel());
        shop.Items.Add(new ShopModel());

        Assert.Equal([0, 1], count.Values);
    }

    [Fact]
    public void A_setter_follows_its_holder_catches_up_after_a_pause_and_lets_go_when_destroyed()
    {
        var view = Hold(holder.ViewObject, null, null);
        var name = Bind<string?>(view, "Name");
        var other = new ShopModel("Other");

        view.GetComponent<ContextHolder>()!.Context = shop;
        view.GetComponent<ContextHolder>()!.Context = other;
        shop.Name = "Stale";
        // While the view is inactive its setter hears nothing; on reactivation it takes only the
        // latest value, so "Missed" never appears.
        view.SetActive(false);
        other.Name = "Missed";
        other.Name = "Last";
        view.SetActive(true);
        view.Destroy();
        other.Name = "Too late";

        Assert.Equal([null, "Shop", "Other", "Last"], name.Values);
        Assert.Equal("Last", name.Data.Value);
        Assert.Empty(app.Log.Lines);
    }

    [Fact]
    public void A_context_given_by_hand_is_followed_like_a_found_one()
    {
        var node = new ContextNode(holder.ViewObject, "Name");
        var heard = new List<object?>();
        // Setting the listener returns the current value, "Shop", and the list takes it in as its
        // first entry.
        heard.Add(node.SetValueListener(heard.Add));
        var other = new ShopModel("Other");

        // From here on the node follows the given model and no longer the holder's, so the shop's
        // renaming below goes unheard.
        node.Context = other;
        other.Name = "Renamed";
        shop.Name = "Unheard";

        Assert.Equal(["Shop", "Other", "Renamed"], heard);
    }

    /// <summary>
    /// The rows are an unknown member, a prefix with no valid depth, and a text that is no int. In
    /// all three the setter shows 0.
    /// </summary>
    [Theory]
    [InlineData("Nothing", "Invalid path 'Nothing' for type Zumbra.Tests.ShopModel")]
    [InlineData("#x.Level", "Failed to get binding context depth for: #x.Level")]
    [InlineData("Name", "Couldn't convert new value 'Shop' to type 'Int32', using default value: Can't cast value 'Shop' of binding 'Name'")]
    public void A_faulty_binding_is_logged_once_and_shows_the_default(string path, string message)
    {
        var setter = Bind<int>(holder.ViewObject, path);
        // Destroying the setter must not log the fault a second time; Assert.Single below checks
        // that.
        setter.Destroy();

        Assert.Equal([0], setter.Values);
        Assert.StartsWith(message, Assert.Single(app.Log.Lines));
    }

    [Fact]
    public void A_copied_setter_gets_its_own_provider_although_that_is_created_later()
    {
        var half = new Half { Number = DataBinding.ToPath("Level") };
        // The setter is listed before its provider, so in the copy it exists before the new Half
        // does. It must still find the copy's own Half, which gives 1.5 for level 3 and 2 for
        // level 4.
        var template = new ViewObject("Row", new Recorder<double> { Data = DataBinding.ToProvider(half) }, half);
        shop.Level = 3;

        var copy = holder.ViewObject.AddChild(template.Copy());
        app.Step();
        shop.Level = 4;

        Assert.Equal([1.5, 2], copy.GetComponent<Recorder<double>>()!.Values);
    }

    [Fact]
    public void A_failing_view_stops_neither_the_view_model_nor_other_views()
    {
        shop.Name = "2";
        // Added before the recorder, so that its failure on "two" comes up while another view
        // still waits for the same change. The assignment to shop.Name must not throw either.
        holder.ViewObject.Add(new Half { Number = DataBinding.ToPath("Name") });
        var name = Bind<string>(holder.ViewObject, "Name");

        shop.Name = "two";

        Assert.Equal(["2", "two"], name.Values);
        Assert.StartsWith("Can't cast value 'two'", Assert.Single(app.Log.Errors));
    }

    [Fact]
    public void Holders_make_their_own_context_from_a_class_name()
    {
        var own = holder.ViewObject.AddChild(new ViewObject("Own")).Add(new ContextHolder { ContextType = typeof(ShopModel), CreateContext = true });
        var unknown = holder.ViewObject.AddChild(new ViewObject("Unknown")).Add(new ContextHolder { ContextTypeName = "No.Such", CreateContext = true });
        // The holder's own class name cannot be resolved, which logs one error and leaves the
        // context null; the initializer supplies a name that can, and the context is there after
        // the next frame.
        unknown.ViewObject.Add(new ContextHolderInitializer { ContextHolder = unknown, ContextTypeName = typeof(ShopModel).AssemblyQualifiedName });
        Assert.Null(unknown.Context);
        app.Step();

        Assert.IsType<ShopModel>(own.Context);
        Assert.IsType<ShopModel>(unknown.Context);
        Assert.StartsWith("Can't find context type 'No.Such'.", Assert.Single(app.Log.Errors));
    }

    private static ViewObject Hold(ViewObject parent, object? context, string? path) =>
        parent.AddChild(new ViewObject("Held", new ContextHolder { Context = context, Path = path }));

    private static Recorder<T> Bind<T>(ViewObject view, string path) => view.Add(new Recorder<T> { Data = DataBinding.ToPath(path) });

    private sealed class Recorder<T> : SingleSetter<T>
    {
        [NotCopied]
        public List<T> Values { get; } = [];

        protected override void OnValueChanged(T newValue) => Values.Add(newValue);
    }

    /// <summary>
    /// Passes on half of its number. A text that is no number makes GetValue fail, which the test
    /// of failing views relies on.
    /// </summary>
    private sealed class Half : DataProvider
    {
        public DataBinding Number { get; set; } = new();

        public override object Value => Number.GetValue<double>() / 2;

        protected override void UpdateValue() => OnValueChanged(Value);

        /// <summary>
        /// Number is registered at creation, so it has to be assigned before that, as the object
        /// initializers in the tests do.
        /// </summary>
        protected override void OnCreated() => AddBinding(Number);
    }
}
