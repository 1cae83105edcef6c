/*
 * Tests the pools that reuse view objects and texts. Instances are popped for a template and
 * pushed back under the same template, which is the identity the pool goes by. The shared Pop
 * helper covers the common template, and each test gets a new app.
 */
namespace Zumbra.Tests;

public sealed class PoolTests : IDisposable
{
    private readonly HeadlessApp app = HeadlessApp.Start(scene => scene.AddPresentationServices());
    private readonly ViewObject template = new("Row");

    public void Dispose() => app.Dispose();

    [Fact]
    public void Instances_come_back_once_in_the_order_they_were_pushed_and_with_the_templates_pose()
    {
        var list = app.Scene.Add(new ViewObject("List"));
        ViewObject[] rows = [list.AddChild(Pop()), list.AddChild(Pop()), list.AddChild(Pop())];
        rows[2].RectTransform.LocalScale = Vector2.Zero;
        // Row 2 is pushed twice but may be kept only once; the expected order is therefore 2, 0,
        // 1, and a fourth pop has to create a new row.
        foreach (var index in new[] { 2, 0, 2, 1 }) InstancePoolManager.PushInstance(template, rows[index]);
        Assert.Null(app.Scene.Find("Row"));

        Assert.Equal([rows[2], rows[0], rows[1]], [Pop(), Pop(), Pop()]);
        Assert.DoesNotContain(Pop(), rows);
        // The scale was set to zero before the push, so it must have been restored from the
        // template.
        Assert.Equal((Vector2.One, Vector2.Zero), (rows[2].RectTransform.LocalScale, rows[2].RectTransform.AnchoredPosition));
    }

    [Fact]
    public void Templates_of_one_name_are_not_confused()
    {
        var namesake = new ViewObject("Row");
        var (own, stray) = (Pop(), Pop());
        InstancePoolManager.PushInstance(template, own);
        // This row came from the other template of the same name, so it is destroyed instead of
        // being kept.
        InstancePoolManager.PushInstance(namesake, stray);

        Assert.True(stray.IsDestroyed);
        Assert.NotSame(own, InstancePoolManager.PopInstance(namesake));
    }

    [Fact]
    public void Buttons_can_be_kept_out_of_the_pool()
    {
        InstancePoolManager.Instance!.DontPoolButtons = true;
        template.AddChild(new ViewObject("Buy", new Button()));
        var row = Pop();
        InstancePoolManager.PushInstance(template, row);

        Assert.True(row.IsDestroyed);
    }

    [Fact]
    public void A_text_pool_never_grows()
    {
        var pool = app.Scene.Add(new ViewObject("Texts")).Add(new TextPool { Template = template });
        // The pool hides its template and gets ready in this frame, so texts are taken only
        // afterwards.
        app.Step();
        Assert.False(app.IsActive("Row"));

        var texts = Enumerable.Range(0, 20).Select(_ => pool.PopInstance()!).ToList();
        Assert.All(texts, text => Assert.True(text.ActiveInHierarchy));
        // Twenty texts are the whole stock; the next request gets null until one is pushed back.
        Assert.Null(pool.PopInstance());

        pool.PushInstance(texts[7]);
        Assert.Same(texts[7], pool.PopInstance());
    }

    private ViewObject Pop() => InstancePoolManager.PopInstance(template)!;
}
