namespace Zumbra.Tests;

public sealed class TemplateCopyTests
{
    [Fact]
    public void ACopyOfALiveBranchIsInertAndLooksTheSame()
    {
        using var app = HeadlessApp.Start();
        var template = app.Scene.Add(new ViewObject("card", new Settings { Title = "x", Running = 7, Enabled = false }));
        var icon = template.AddChild(new ViewObject("icon"));
        icon.SetActive(false);
        icon.RectTransform.Place(Anchor.TopLeft, new(30, 40), new(1, 2));
        (icon.RectTransform.Rotation, icon.RectTransform.LocalScale) = (30, new(2, 3));

        var copy = template.Copy();

        var settings = copy.GetComponent<Settings>()!;
        Assert.Null(copy.Scene);
        Assert.Equal(("x", 0, false), (settings.Title, settings.Running, settings.Enabled));
        Assert.False(copy.Children[0].ActiveSelf);
        Assert.Equal(icon.RectTransform.WorldRect, copy.Children[0].RectTransform.WorldRect);
    }

    [Fact]
    public void ReferencesIntoTheTemplatePointIntoTheCopyAndOthersAreShared()
    {
        var (template, outside, shared) = (new ViewObject("card"), new ViewObject("outside"), new object());
        var icon = template.AddChild(new ViewObject("icon", new CanvasGroup()));
        var link = new Link { Target = icon };
        link.Next = link;
        template.Add(new Settings { Title = "", Things = [icon.RectTransform, icon.Components[0], outside, shared], Views = [icon], Links = { link }, Own = { Target = icon } });

        var copy = template.Copy();

        var (settings, iconCopy) = (copy.GetComponent<Settings>()!, copy.Children[0]);
        Assert.Equal([iconCopy.RectTransform, iconCopy.Components[0], outside, shared], settings.Things);
        Assert.Equal([iconCopy], settings.Views);
        Assert.Same(iconCopy, settings.Own.Target);
        Assert.Equal([null, iconCopy], settings.Links.Select(each => each.Target));
        Assert.Same(settings.Links[1], settings.Links[1].Next);
        Assert.Same(icon, link.Target);
    }

    [Fact]
    public void PropertiesAreSetBaseClassFirstInDeclarationOrder() =>
        Assert.Equal("zeta beta alpha ", new ViewObject("a", new Derived()).Copy().GetComponent<Derived>()!.Order);

    [Fact]
    public void AComponentWithoutAParameterlessConstructorIsNamed()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new ViewObject("card", new HookProbe([])).Copy());
        Assert.Contains("HookProbe on card", error.Message);
    }

    private sealed class Settings : Component
    {
        public required string Title { get; init; }
        [NotCopied] public int Running { get; set; }
        public object[] Things { get; set; } = [];
        public IReadOnlyList<ViewObject> Views { get; set; } = [];
        public List<Link> Links { get; } = [new()];
        public Link Own { get; } = new();
    }

    private sealed class Link : ICopiedWithOwner
    {
        public ViewObject? Target { get; set; }
        public Link? Next { get; set; }
    }

    private class Base : Component
    {
        public string Order { get; protected set; } = "";
        public int Zeta { get => 0; set => Order += "zeta "; }
    }

    private sealed class Derived : Base
    {
        public int Beta { get => 0; set => Order += "beta "; }
        public int Alpha { get => 0; set => Order += "alpha "; }
    }
}
