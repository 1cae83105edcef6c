/*
 * Tests the popup manager's stack, layers, shared blocker and view models. The constructor
 * registers one definition per behaviour and hangs the manager under a canvas whose context holder
 * the tests can swap. Open opens popups by name, in order, and then steps the app; the checks read
 * the stack, hit-test the screen or look at a popup's own context holder. Every definition uses
 * the same View factory, which counts how often it runs.
 */
namespace Zumbra.Tests;

public sealed class PopupManagerTests : IDisposable
{
    private readonly HeadlessApp app = HeadlessApp.Start();
    private readonly ContextHolder rootHolder = new();
    private readonly PopupManager popups;
    private int viewsBuilt;

    public PopupManagerTests()
    {
        popups = PopupManager.Create([
            new("Prompt", View, PopupLayer.Prompt),
            new("A", View),
            new("B", View),
            new("Screen", View, PopupLayer.Screen),
            new("Existing", View, existingContext: nameof(Root.Page)),
            new("Parked", View) { UseOffset = true },
            new("Hint", View) { UseDefaultBlocker = false },
        ]);
        // The manager sits below the object with rootHolder, which is where the "Existing" popup
        // gets its Root from.
        app.Scene.Add(new ViewObject("Canvas", new Canvas(), rootHolder)).AddChild(popups.ViewObject);
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void ReopeningMovesToTheTopAndClosingWorksAnywhere()
    {
        Open("A B Screen A");
        popups.ClosePopup("B");
        popups.ClosePopup("Nowhere");
        // Names are case-sensitive, so "a" is unknown and is the only call to log a warning;
        // closing "Nowhere" stays silent.
        popups.OpenPopup("a");
        Assert.True(popups.IsTopPopup("A"));
        Assert.False(app.IsActive("B"));
        Assert.Equal(["[PopupManager] popup with name a is unknown"], app.Log.Warnings);

        popups.CloseTopPopup();
        // B was closed from the middle of the stack, so Screen comes directly after A.
        Assert.True(popups.IsTopPopup("Screen"));
        Assert.False(app.IsActive("A"));

        popups.CloseAllPopups();
        // The stack is already empty here, and closing the top must do nothing.
        popups.CloseTopPopup();
        Assert.True(popups.IsStackEmpty());
        Assert.False(app.IsActive("View") || app.IsActive("Blocker"));
    }

    /// <summary>
    /// Prompt stays above Screen and plain popups even when opened earlier. The blocker stands
    /// right below the highest popup that wants it, so with "A Hint" it lies under A, and with Hint
    /// alone there is none.
    /// </summary>
    [Theory]
    [InlineData("A B", "B Blocker A")]
    [InlineData("A B A", "A Blocker B")]
    [InlineData("Prompt A", "Prompt Blocker A")]
    [InlineData("A Screen", "Screen Blocker A")]
    [InlineData("A Prompt Screen", "Prompt Blocker Screen A")]
    [InlineData("A Hint", "Hint A Blocker")]
    [InlineData("Hint", "Hint")]
    public void PopupsStandByLayerAndThenByOpening(string opened, string fromTheTop)
    {
        Open(opened);

        // Each popup's view covers the whole screen, so a hit test at the centre meets them all,
        // topmost first. The third path segment, below the canvas and the manager, names the popup
        // or the blocker.
        var hit = app.App.Renderer.HitTestAll(Screen.Size / 2).Select(graphic => graphic.ViewObject.Path.Split('/')[2]);
        Assert.Equal(fromTheTop.Split(' '), hit);
        Assert.Equal(fromTheTop.Split(' ')[0], popups.ShownOnTop());
    }

    [Fact]
    public void AViewIsBuiltOnceWhenFirstOpenedAndKeepsItsViewModel()
    {
        Assert.Equal(0, viewsBuilt);

        var page = new StringContext("page");
        popups.OpenPopup("A", page);
        popups.ClosePopup("A");
        // Opened without a context this time, so the page from the first opening must still be
        // there.
        popups.OpenPopup("A");

        Assert.Equal(1, viewsBuilt);
        Assert.Same(page, ContextOf("A"));
    }

    [Fact]
    public void TheBlockerStaysOnWhileAnyPopupNeedsIt()
    {
        var counter = popups.DefaultBlocker!.Add(new ActivationCounter());
        Open("A B A");
        popups.CloseTopPopup();
        // One activation over three openings and a closing: switching the blocker off and on
        // between popups would raise the count.
        Assert.Equal(1, counter.Count);
    }

    [Fact]
    public void AnExistingContextIsFollowedWhenItOrTheWholeGameIsReplaced()
    {
        var root = new Root { Page = new("first") };
        rootHolder.Context = root;
        // A popup defined with an existing context takes Root.Page and disregards the one passed
        // in.
        popups.OpenPopup("Existing", new StringContext("ignored"));
        Assert.Same(root.Page, ContextOf("Existing"));

        root.Page = new("second");
        Assert.Same(root.Page, ContextOf("Existing"));

        rootHolder.Context = null;
        Assert.Null(ContextOf("Existing"));

        popups.CloseAllPopups();
        // The root is replaced while the popup is closed, so opening it must look the page up
        // again and not show "second".
        rootHolder.Context = root = new Root { Page = new("next game") };
        popups.OpenPopup("Existing");
        Assert.Same(root.Page, ContextOf("Existing"));
    }

    [Fact]
    public void AnOffsetPopupIsParkedWhenClosed()
    {
        app.Resize(1081, 1921);
        Open("Parked");
        var rect = app.Find("Parked").RectTransform;
        // Half of 1081 by 1921 is 540.5 by 960.5; the open popup must stand on whole pixels.
        Assert.Equal(new Vector2(540, 960), rect.WorldPosition);

        popups.ClosePopup("Parked");
        // Closing moves this popup far away and leaves its view active, whereas the other popups
        // are deactivated. The blocker still has to go.
        Assert.Equal(new Vector2(10000), rect.WorldPosition);
        Assert.True(app.IsActive("Parked/View"));
        Assert.False(app.IsActive("Blocker"));
    }

    [Fact]
    public void ComponentsReachTheirManager()
    {
        app.Device.Resources = new TextResources(("Consts", """{ "UseCloudSave": false }"""));
        var screen = new TuvoContext(null);
        // Gets only a popup name, so it has to reach the manager by itself; TinyMain on the same
        // view object holds it.
        var closer = new ClosePopupOnAnimationEnd { PopupName = "A" };
        rootHolder.Context = screen;
        app.Scene.Add(new ViewObject("Main", new TinyMain { PopupManager = popups, Enabled = false }, closer, new PopupManagerSetter { Holder = rootHolder, Target = popups.ViewObject }));
        Open("A");

        closer.AnimationFinished();

        Assert.True(popups.IsStackEmpty());
        // PopupManagerSetter has passed the manager from its Target to the context in its Holder.
        Assert.Same(popups, screen.PopupManager);
    }

    private void Open(string names)
    {
        // No step runs between the openings, so all names are opened within one frame.
        foreach (var name in names.Split(' ')) popups.OpenPopup(name);
        app.Step();
    }

    private object? ContextOf(string popup) => app.Find(popup).GetComponent<ContextHolder>()!.Context;

    private ViewObject View()
    {
        viewsBuilt++;
        // The stretched hit area makes each popup findable by a hit test at the centre of the
        // screen.
        var view = new ViewObject("View", new HitArea());
        view.RectTransform.Stretch();
        return view;
    }

    private sealed class Root : Context
    {
        private readonly Property<StringContext> pageProperty = new();

        public StringContext? Page { get => pageProperty.Value; set => pageProperty.Value = value!; }
    }

    private sealed class ActivationCounter : Component
    {
        public int Count { get; private set; }

        protected override void OnActivated() => Count++;
    }
}
