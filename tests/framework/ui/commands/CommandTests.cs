/*
 * Checks the way from an input event to a method of the view model. Start builds a scene with one
 * control that carries the shared holder, a hit area and the components under test; the tests then
 * click, drag or invoke a command and look at what the Shop recorded. Commands find their method
 * through Path on the holder's context, so replacing that context redirects them. The argument
 * tests call InvokeCommand directly and need no pointer.
 */
namespace Zumbra.Tests;

public class CommandTests
{
    private readonly Shop shop = new();
    private readonly ContextHolder holder = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClickReachesTheViewModelAndItsChangeReachesTheLabel(bool playSound)
    {
        var text = new StringFormatter { Format = DataBinding.ToConstant("Level {0}"), Arguments = [DataBinding.ToPath(nameof(Shop.Level))] };
        var label = new Label();
        var command = new ButtonClickCommand { Path = nameof(Shop.OnUpgrade), PlaySound = playSound };
        // The formatter is the provider and the setter writes its text into the label, so a change
        // of Level passes through both before the label shows it.
        using var app = Start(new Button(), command, label, text, new TextTextSetter { Data = DataBinding.ToProvider(text) });
        var sounds = 0;
        app.App.Audio.Played += _ => sounds++;
        Assert.Equal("Level 0", label.Text);

        app.Click("Control");

        Assert.Equal("Level 1", label.Text);
        Assert.Equal(playSound ? 1 : 0, sounds);
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void ACommandFollowsItsViewModelAndListensOnlyWhileActive()
    {
        var command = new ButtonClickCommand { Path = nameof(Shop.OnUpgrade) };
        using var app = Start(new Button(), command);
        var next = new Shop();
        // The command was started with the first shop, so its level of 0 at the end proves that
        // the command moved to the new context. The click made while disabled is lost, not caught
        // up on later.
        holder.Context = next;

        command.Enabled = false;
        app.Click("Control");
        command.Enabled = true;
        app.Click("Control");

        Assert.Equal((0, 1), (shop.Level, next.Level));
    }

    /// <summary>
    /// Missing arguments become default values and surplus ones are dropped. In the last row the
    /// additional argument takes the final parameter, so only true is left of the passed ones, and
    /// the NumberObject is converted to 7.
    /// </summary>
    [Theory]
    [InlineData(new object[0], false, "False 0")]
    [InlineData(new object[] { true, 1f, "surplus" }, false, "True 1")]
    [InlineData(new object[] { true, 1f }, true, "True 7")]
    public void ArgumentsAreFittedToTheMethod(object[] args, bool withAdditional, string expected)
    {
        var seven = new NumberObject { Number = 7 };
        var command = new Command { Path = nameof(Shop.OnBuy), AdditionalArguments = withAdditional ? [seven] : [] };
        using var app = Start(command, seven);
        command.InvokeCommand(args);
        Assert.Equal([expected], shop.Received);
    }

    /// <summary>
    /// Additional arguments are kept even if the method has no room for them, so OnUpgrade gets one
    /// null too many. For OnBuy, "yes" fills the first parameter but is no bool.
    /// </summary>
    [Theory]
    [InlineData(nameof(Shop.OnUpgrade), "Couldn't invoke command 'OnUpgrade' with arguments: [null]. (Exception: ")]
    [InlineData(nameof(Shop.OnBuy), "Couldn't invoke command 'OnBuy' with arguments: [yes, null]. (Exception: ")]
    public void ArgumentsThatDoNotFitAreReported(string path, string expected)
    {
        var command = new Command { Path = path, AdditionalArguments = [null] };
        using var app = Start(command);
        command.InvokeCommand("yes");
        Assert.StartsWith(expected, Assert.Single(app.Log.Errors));
    }

    [Fact]
    public void AFailureInsideTheMethodIsNotMistakenForAMisfit()
    {
        var command = new Command { Path = nameof(Shop.OnFail) };
        using var app = Start(command);
        // The method's own exception has the type a misfit might raise, yet it must reach the
        // caller. Assert.Throws wants the exact type, so a wrapped exception would fail too.
        Assert.Throws<ArgumentException>(() => command.InvokeCommand());
    }

    [Fact]
    public void ADropPassesTheContextOfTheDraggedObject()
    {
        // The control fills the canvas, so the drag ends on the control it began on; the dragged
        // object's context is therefore the shop itself.
        using var app = Start(new BeginDragCommand { Path = nameof(Shop.OnUpgrade) }, new DropCommand { Path = nameof(Shop.OnDrop) });
        app.Drag("Control", new Vector2(50, 0));
        Assert.Equal(1, shop.Level);
        Assert.Equal([shop], shop.Received);
    }

    [Fact]
    public void AnEventTriggerCallsForEachOfItsKinds()
    {
        using var app = Start(new EventTrigger { Kinds = PointerEventKind.Pressing }, new EventTriggerCommand { Path = nameof(Shop.OnDrop) });
        app.Click("Control");
        // One click raises two of the kinds in Pressing, hence two calls; the command passes no
        // argument, so OnDrop receives null.
        Assert.Equal([null, null], shop.Received);
    }

    [Fact]
    public void ADataTriggerIsHeardWhileInactiveButNotAfterDestruction()
    {
        var trigger = new UIEventTrigger { Path = nameof(Shop.Sold) };
        trigger.TriggerInvoked += shop.Received.Add;
        using var app = Start(trigger);

        // Disabling the trigger must not silence it, but destroying it must: of the two
        // invocations only the first is recorded, with the context as its argument.
        trigger.Enabled = false;
        shop.Sold.Invoke();
        trigger.Destroy();
        shop.Sold.Invoke();

        Assert.Equal([shop], shop.Received);
    }

    /// <summary>
    /// Sets the context before the control joins the canvas, then runs one frame so that the
    /// components are ready for input. The hit area is stretched over the canvas, which lets the
    /// simulated pointer reach the control. The caller has to dispose the app.
    /// </summary>
    private HeadlessApp Start(params Component[] components)
    {
        var app = HeadlessApp.Start(scene =>
        {
            scene.AddPresentationServices();
            var canvas = scene.Add(new ViewObject("Canvas", new Canvas()));
            var control = new ViewObject("Control", [holder, new HitArea(), .. components]);
            control.RectTransform.Stretch();
            holder.Context = shop;
            canvas.AddChild(control);
        });
        app.Step();
        return app;
    }

    private sealed class Shop : Context
    {
        private readonly IntProperty levelProperty = new();

        public int Level { get => levelProperty.Value; set => levelProperty.Value = value; }
        public DataTrigger Sold { get; } = new();
        public List<object?> Received { get; } = [];

        public void OnUpgrade() => Level++;

        /// <summary>
        /// Records both values as text in the current culture; the tests use whole amounts, which
        /// read the same with a decimal comma or a point.
        /// </summary>
        public void OnBuy(bool doubled, float amount) => Received.Add($"{doubled} {amount}");

        public void OnDrop(object? dropped) => Received.Add(dropped);

        public void OnFail() => throw new ArgumentException("Sold out.");
    }
}
