/*
 * Checks that a trigger in an inactive view still follows its context holder. Once the holder gets
 * a new model, invoking the old one goes unheard and invoking the new one is heard exactly once.
 */
namespace Zumbra.Tests;

public sealed class HiddenTriggerTests
{
    [Fact]
    public void A_hidden_trigger_answers_only_its_current_view_model()
    {
        using var app = HeadlessApp.Start();
        var (previous, current) = (new Bell(), new Bell());
        var holder = new ContextHolder { Context = previous };
        var trigger = new UIEventTrigger { Path = nameof(Bell.Rung) };
        List<object?> heard = [];
        trigger.TriggerInvoked += heard.Add;
        var view = new ViewObject("Bell", holder, trigger);
        app.Scene.Add(view);

        // Hidden before the swap, so the trigger must change models while inactive.
        view.SetActive(false);
        holder.Context = current;
        previous.Rung.Invoke();
        Assert.Empty(heard);

        current.Rung.Invoke();
        Assert.Same(current, Assert.Single(heard));
    }

    private sealed class Bell : Context
    {
        public DataTrigger Rung { get; } = new();
    }
}
