/*
 * Clicks and drags toggles, a slider and an icon list in a pointer scene. The first two tests use
 * copies of a template, because a copy must refer to its own group, checkmark and handle and leave
 * the template as it was.
 */
namespace Zumbra.Tests;

public sealed class ControlTests
{
    [Fact]
    public void Copied_toggles_keep_exactly_one_of_their_own_group_on()
    {
        using var app = PointerScene.Start(out var screen);
        var template = screen.AddBox("Template", new Rect(0, 0, 200, 100));
        var group = template.Add(new ToggleGroup());
        var original = template.AddBox("First", new Rect(0, 0, 100, 100)).Add(new Toggle { Group = group, IsOn = true });
        var second = template.AddBox("Second", new Rect(100, 0, 100, 100));
        second.Add(new Toggle { Group = group, Checkmark = second.AddChild(new ViewObject("Check")) });
        var copy = screen.AddChild(template.Copy());

        // The second click lands on a toggle that is already on and must not turn it off, or the
        // group would have none.
        app.Click(copy.Find("Second")!);
        app.Click(copy.Find("Second")!);

        Assert.Equal([false, true], copy.GetComponentsInChildren<Toggle>().Select(toggle => toggle.IsOn));
        Assert.True(copy.Find("Check")!.ActiveSelf);
        Assert.True(original.IsOn);
        Assert.False(second.Find("Check")!.ActiveSelf);
    }

    [Fact]
    public void A_copied_slider_follows_the_pointer_within_its_range()
    {
        using var app = PointerScene.Start(out var screen);
        var template = new ViewObject("Templates").AddBox("Slider", new Rect(100, 0, 200, 40));
        // 15 is halfway from 10 to 20, which puts the handle of the copy at 100 + 200 / 2 = 200.
        template.Add(new Slider { Value = 15, MinValue = 10, MaxValue = 20, WholeNumbers = true, Handle = template.AddBox("Handle", default).RectTransform });
        var slider = screen.AddChild(template.Copy()).GetComponent<Slider>()!;
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        Assert.Equal(200, app.Find("Handle").RectTransform.WorldPosition.X);

        // 148 is 48 of 200 units along the slider, 12.4, which rounds to 12; 152 gives 12.6 and so
        // 13. A pointer far outside is held at 20. Once Interactable is false, moving the still
        // pressed pointer changes nothing.
        app.PointerDown(new Vector2(148, 20));
        app.MovePointer(new Vector2(152, 20));
        app.MovePointer(new Vector2(500, 300));
        Assert.Equal(SelectableState.Pressed, slider.State);
        slider.Interactable = false;
        app.MovePointer(new Vector2(100, 20));

        Assert.Equal([12, 13, 20], values);
        Assert.Equal(300, app.Find("Handle").RectTransform.WorldPosition.X);
    }

    [Fact]
    public void An_icon_list_marks_the_icon_that_was_clicked_or_named()
    {
        using var app = PointerScene.Start(out var screen);
        var list = screen.Add(new IconListView { SelectedIndex = 1 });
        // The inactive box comes before the icons among the children and must not be counted, or
        // index 1 would mean Icon0.
        screen.AddBox("Template", default).SetActive(false);
        for (var i = 0; i < 2; i++) screen.AddBox($"Icon{i}", new Rect(i * 100, 0, 100, 100)).AddChild(new ViewObject("Selected"));

        app.Step();
        Assert.Equal("Icon1", app.Find("Selected").Parent!.Name);

        app.Click("Icon0");
        Assert.Equal(0, list.SelectedIndex);
        Assert.Equal((true, false), (app.IsActive("Icon0/Selected"), app.IsActive("Icon1/Selected")));
    }
}
