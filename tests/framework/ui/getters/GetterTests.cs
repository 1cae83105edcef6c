/*
 * Tests getters, which copy a control's value into the bound view model, alone and paired with a
 * setter on the same path. SetterScene holds the view and its context holder, and swapping
 * Holder.Context shows which way values travel.
 */
using static Zumbra.Tests.SetterScene;

namespace Zumbra.Tests;

public class GetterTests
{
    [Fact]
    public void A_control_writes_its_value_at_the_start_on_every_change_and_to_a_new_view_model()
    {
        var (model, next, slider) = (new Entry("first"), new Entry("next"), new Slider { Value = 0.5f });
        using var scene = new SetterScene(model, new ViewObject("Slider", slider, new SliderValueGetter { Path = "Share" }));
        scene.App.Step();
        Assert.Equal(0.5f, model.Share);

        slider.Value = 0.75f;
        // Nothing touches the slider after the swap, so next can only get 0.75 from the getter
        // writing on a context change.
        scene.Holder.Context = next;

        Assert.Equal((0.75f, 0.75f), (model.Share, next.Share));
    }

    /// <summary>
    /// Component order and a hidden view during the swap must make no difference, so all four
    /// combinations run.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_control_bound_both_ways_carries_nothing_between_view_models(bool getterFirst, bool hiddenMeanwhile)
    {
        var (model, next, toggle) = (new Entry("first") { Flag = true }, new Entry("next"), new Toggle());
        Component getter = new ToggleIsOnGetter { Path = "Flag" }, setter = new ToggleIsOnSetter { Data = At("Flag") };
        var view = getterFirst ? new ViewObject("Toggle", toggle, getter, setter) : new ViewObject("Toggle", toggle, setter, getter);
        using var scene = new SetterScene(model, view);
        scene.App.Step();

        view.SetActive(!hiddenMeanwhile);
        scene.Holder.Context = next;
        view.SetActive(true);
        scene.App.Step();
        // With both directions bound the model wins: the toggle takes next's false, neither
        // carrying the old true into next nor writing false back to model.
        Assert.Equal((true, false, false), (model.Flag, next.Flag, toggle.IsOn));

        toggle.IsOn = true;
        Assert.True(next.Flag);
    }
}
