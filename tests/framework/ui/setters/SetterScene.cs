/*
 * Hosts one screen for setter tests, under a canvas whose context holder carries the model. The
 * constructor attaches everything without running a frame, so what Shown returns right after it is
 * what the setters produced on being added. Tests then change the model and read Shown again,
 * stepping App only for layout or delayed work. The static helpers build the bindings, templates
 * and entries that the tests share.
 */
namespace Zumbra.Tests;

/// <summary>A headless app with a pool and one screen bound to a view model.</summary>
internal sealed class SetterScene : IDisposable
{
    public SetterScene(Entry model, ViewObject screen, bool pooled = true)
    {
        App = HeadlessApp.Start();
        // The pool joins the scene before the root does, because lists make their first items as
        // soon as the root is added.
        if (pooled) App.Scene.Add(new ViewObject("Pool", new InstancePoolManager()));
        var root = new ViewObject("Root", new Canvas(), Holder);
        Holder.Context = model;
        root.AddChild(screen);
        App.Scene.Add(root);
    }

    public HeadlessApp App { get; }
    public ContextHolder Holder { get; } = new();

    /// <summary>The visible texts, in the order of the view tree.</summary>
    public string Shown => string.Join(' ', App.Scene.FindAll<Label>().Where(label => label.IsActiveAndEnabled).Select(label => label.Text));

    public static DataBinding At(string path) => DataBinding.ToPath(path);

    /// <summary>
    /// Gives a new template on each call: a label whose text is bound to a path of the item's view
    /// model, by default its name.
    /// </summary>
    public static ViewObject Text(string path = nameof(Entry.Name)) => new("Item", new Label(), new TextTextSetter { Data = At(path) });

    /// <summary>
    /// "a b c" gives three entries. An empty text gives one entry with an empty name, not an empty
    /// list.
    /// </summary>
    public static Collection<Entry> Entries(string names) => new(names.Split(' ').Select(name => new Entry(name)));

    public void Dispose()
    {
        App.Dispose();
        // Read after the app has shut down, so errors logged during the shutdown count too. A test
        // that expects a logged error can't use this scene.
        Assert.Empty(App.Log.Errors);
    }

    /// <summary>
    /// One type serves as owner and as list item, which lets lists nest. Items starts as an empty
    /// collection, Selected as null.
    /// </summary>
    internal sealed class Entry(string name) : UpdatedContext
    {
        private readonly Property<string> nameProperty = new(name);
        private readonly BoolProperty flagProperty = new();
        private readonly FloatProperty shareProperty = new();
        private readonly Property<Collection<Entry>> itemsProperty = new(new Collection<Entry>());
        private readonly Property<Entry?> selectedProperty = new();

        public string Name { get => nameProperty.Value; set => nameProperty.Value = value; }
        public bool Flag { get => flagProperty.Value; set => flagProperty.Value = value; }
        public float Share { get => shareProperty.Value; set => shareProperty.Value = value; }
        public Collection<Entry> Items { get => itemsProperty.Value; set => itemsProperty.Value = value; }
        public Entry? Selected { get => selectedProperty.Value; set => selectedProperty.Value = value; }

        public override void Update(float elapsed) { }
    }
}
