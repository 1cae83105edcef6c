namespace Zumbra.Tests;

public sealed class LifecycleTests
{
    private readonly List<string> journal = [];

    [Fact]
    public void HooksRunInOrderParentsFirst()
    {
        using var app = HeadlessApp.Start();
        var parent = Probed("a");
        parent.AddChild(Probed("b"));
        Expect("");

        app.Scene.Add(parent);
        Expect("a created, b created, a activated, b activated");
        app.Step();
        Expect("a first, b first, a frame, b frame");
        parent.SetActive(false);
        app.Step();
        app.ReportPause(true);
        Expect("a deactivated, b deactivated");
        parent.SetActive(true);
        app.Step();
        Expect("a activated, b activated, a frame, b frame");
        parent.Components[0].Enabled = false;
        app.ReportPause(false);
        Expect("a deactivated, b resumed");
        parent.Destroy();
        app.Step();
        Expect("b deactivated, a destroyed, b destroyed");
    }

    [Theory]
    [InlineData("created", "a created, a destroyed")]
    [InlineData("activated", "a created, a activated, a deactivated, a destroyed")]
    [InlineData("first", "a created, a activated, a first, a deactivated, a destroyed")]
    [InlineData("frame", "a created, a activated, a first, a frame, a deactivated, a destroyed")]
    public void AnObjectMayDestroyItselfInAnyHook(string hook, string expected)
    {
        using var app = HeadlessApp.Start(scene => scene.Add(Probed("a", hook, probe => probe.ViewObject.Destroy())));
        app.Step(3);

        Expect(expected);
        Assert.Empty(app.Scene.Roots);
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void AHookThatThrowsIsLoggedAndTheFrameGoesOn()
    {
        using var app = HeadlessApp.Start();
        app.Scene.Add(Probed("a", "frame", _ => throw new InvalidOperationException("boom")));
        app.Scene.Add(Probed("b"));
        app.Step();

        Assert.Contains("b frame", journal);
        Assert.Equal("boom (HookProbe on a)", Assert.Single(app.Log.Errors));
    }

    [Fact]
    public void AChildTakenOutOfTheSceneByItsParentsHookGetsNoMoreFrames()
    {
        using var app = HeadlessApp.Start();
        var child = Probed("b");
        var parent = app.Scene.Add(Probed("a", "deactivated", _ => child.SetParent(null)));
        parent.AddChild(child);
        app.Step();
        journal.Clear();

        parent.SetActive(false);
        app.Step();
        Expect("a deactivated, b deactivated");
    }

    [Fact]
    public void AnObjectThatAHookMovesOnWhileItLeavesStaysAlive()
    {
        using var app = HeadlessApp.Start();
        var pool = app.Scene.Add(new ViewObject("pool"));
        var item = app.Scene.Add(Probed("a", "deactivated", probe => probe.ViewObject.SetParent(pool)));

        item.SetParent(null);

        Assert.Same(app.Scene, item.Scene);
        Assert.True(item.Components[0].IsActiveAndEnabled);
    }

    [Fact]
    public void DestructionSparesTheRescuedAndCannotBeUndone()
    {
        using var app = HeadlessApp.Start();
        var (pool, list, rescued) = (app.Scene.Add(new("pool")), app.Scene.Add(new("list")), new ViewObject("b"));
        list.AddChild(Probed("a", "destroyed", _ => rescued.SetParent(pool)));
        list.AddChild(rescued);

        list.Destroy();
        list.SetParent(pool);

        Assert.Same(rescued, Assert.Single(pool.Children));
        Assert.True(rescued.ActiveInHierarchy);
        Assert.True(list.AddChild(new ViewObject("late")).IsDestroyed);
        Assert.Throws<InvalidOperationException>(() => app.Scene.Add(list));
        Assert.Throws<InvalidOperationException>(() => pool.SetParent(rescued));
    }

    [Fact]
    public void AReloadRebuildsAllButTheKeptRoots()
    {
        using var app = HeadlessApp.Start(scene => scene.Add(Probed("a")));
        app.Scene.Add(Probed("kept"), keepOnReload: true);
        app.Step();
        journal.Clear();

        app.App.ReloadScene();
        app.Step();
        Expect("a frame, kept frame, a deactivated, a destroyed, a created, a activated, a first");
    }

    [Theory]
    [InlineData("c", "root/a/c")]
    [InlineData("b/c", "root/b/c")]
    [InlineData("root/c", null)]
    public void SearchGoesDepthFirstAndFollowsPaths(string path, string? expected)
    {
        using var app = HeadlessApp.Start();
        var root = app.Scene.Add(new ViewObject("root"));
        root.AddChild(new("a")).AddChild(new("c")).SetActive(false);
        root.AddChild(new("b")).AddChild(new("c"));

        Assert.Equal(expected, app.Scene.Find(path)?.Path);
    }

    private ViewObject Probed(string name, string? actIn = null, Action<HookProbe>? act = null) => new(name, new HookProbe(journal, actIn, act));

    private void Expect(string hooks)
    {
        Assert.Equal(hooks, string.Join(", ", journal));
        journal.Clear();
    }
}
