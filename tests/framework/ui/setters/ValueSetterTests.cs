/*
 * Exercises setters that write a single value to a view: one switches the view on and off, the
 * other moves an image's fill towards its target over time. Each test binds the setter to a
 * property of Entry inside a SetterScene and reads the view or image directly.
 */
using static Zumbra.Tests.SetterScene;

namespace Zumbra.Tests;

public class ValueSetterTests
{
    private readonly Entry model = new("owner");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_view_that_its_own_setter_hid_comes_back(bool invert)
    {
        // The setter sits on the very object it deactivates, so it must keep hearing its binding
        // while inactive.
        var view = new ViewObject("Badge", new ActiveSetter { Data = At("Flag"), Invert = invert });
        using var scene = new SetterScene(model, view);
        foreach (var flag in new[] { false, true, false, true })
        {
            model.Flag = flag;
            Assert.Equal(flag != invert, view.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(false, 0.6f)]
    [InlineData(true, 1f)]
    public void A_smooth_fill_reaches_a_lower_value_downwards_or_through_full(bool neverReduce, float onTheWay)
    {
        var image = new Image { FillAmount = 0.8f };
        model.Share = 0.3f;
        var setter = new ImageFillAmountSmoothSetter { Data = At("Share"), NeverReduceFillAmount = neverReduce };
        using var scene = new SetterScene(model, new ViewObject("Bar", image, setter));

        // 19 frames of 0.01 seconds move the fill by about 0.2: down from 0.8 to 0.6, or up to 1
        // if it may not be reduced. Both ways end at 0.3 within the next second.
        scene.App.Step(frames: 19, frameSeconds: 0.01);
        Assert.Equal(onTheWay, image.FillAmount, 0.02f);
        scene.App.Run(1);
        Assert.Equal(0.3f, image.FillAmount);
    }

    [Fact]
    public void A_smooth_fill_does_not_start_from_the_fill_of_its_last_view_model()
    {
        var image = new Image();
        var bar = new ViewObject("Bar", image, new ImageFillAmountSmoothSetter { Data = At("Share") });
        using var scene = new SetterScene(model, bar);

        bar.SetActive(false);
        // The view model changes while the bar is hidden. Once shown, the bar must have the new
        // fill at once, since no frame runs before the assertion.
        scene.Holder.Context = new Entry("next") { Share = 0.25f };
        bar.SetActive(true);

        Assert.Equal(0.25f, image.FillAmount);
    }
}
