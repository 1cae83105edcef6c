using static Vorl.Engine.PointerEventKind;

namespace Zumbra.Tests;

public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 middle = new(200, 200);

    private readonly HeadlessApp app;
    private readonly ViewObject panel;
    private readonly Button button = new();
    private int clicks;

    public PointerTests()
    {
        app = PointerScene.Start(out var screen);
        panel = screen.AddBox("Panel", new Rect(0, 0, 500, 500));
        panel.AddBox("Button", new Rect(100, 100, 200, 200), button).AddBox("Icon", new Rect(80, 80, 40, 40));
        button.Clicked += () => clicks++;
    }

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(true, 4, 1)]
    [InlineData(true, 60, 0)]
    [InlineData(false, 60, 1)]
    [InlineData(false, 150, 0)]
    public void A_moved_press_clicks_unless_it_became_a_drag_or_left_the_button(bool inDraggable, float distance, int expectedClicks)
    {
        if (inDraggable) panel.Record(Dragging);

        app.Drag(middle, middle + new Vector2(distance, 0), release: false);
        Assert.Equal(expectedClicks == 1, button.State == SelectableState.Pressed);
        app.PointerUp();

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void A_drag_reports_its_whole_way_and_drops_where_it_ends()
    {
        var way = Vector2.Zero;
        panel.Add(new EventTrigger { Kinds = Drag }).Triggered += (_, pointer) => way += pointer.Delta;
        var dragged = panel.Record(BeginDrag | EndDrag);
        var pressed = button.ViewObject.Record(Pressing);
        var dropped = panel.AddBox("Bin", new Rect(400, 100, 100, 200)).Record(Drop);

        app.Drag(middle, middle + new Vector2(240, 0), seconds: 1, release: false);
        Assert.Equal([Down, Up], pressed);
        app.PointerUp();

        Assert.Equal(240, way.X, 0.01);
        Assert.Equal([BeginDrag, EndDrag], dragged);
        Assert.Equal([Drop], dropped);
        Assert.Equal([Down, Up], pressed);
    }

    [Fact]
    public void A_second_click_in_one_frame_meets_what_the_first_opened_even_if_that_threw()
    {
        var counts = new List<int>();
        button.Clicked += () =>
        {
            var popup = panel.AddBox("Popup", new Rect(0, 0, 500, 500));
            popup.Add(new EventTrigger { Kinds = Click }).Triggered += (_, pointer) => counts.Add(pointer.ClickCount);
            throw new InvalidOperationException("Broken");
        };

        app.App.Input.MovePointer(middle);
        for (var i = 0; i < 2; i++)
        {
            app.App.Input.PressPointer(PointerButton.Primary);
            app.App.Input.ReleasePointer(PointerButton.Primary);
        }

        app.Step();

        Assert.Equal(1, clicks);
        Assert.Equal([2], counts);
        Assert.Single(app.Log.Errors);
        Assert.True(Input.WasPressed(PointerButton.Primary) && Input.WasReleased(PointerButton.Primary));
        app.Step();
        Assert.False(Input.WasPressed(PointerButton.Primary) || Input.IsHeld(PointerButton.Primary));
    }

    [Fact]
    public void A_press_ends_without_a_click_when_its_object_is_hidden_or_the_window_loses_the_focus()
    {
        var heard = button.ViewObject.Record(Pressing);

        app.PointerDown(middle);
        app.ReportFocus(false);
        app.PointerUp();
        app.PointerDown(middle);
        panel.SetActive(false);
        Assert.Equal(SelectableState.Normal, button.State);
        app.PointerUp();

        Assert.Equal([Down, Up, Down, Up], heard);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Hover_follows_the_scene_under_a_resting_pointer()
    {
        app.MovePointer(middle);
        Assert.Equal(SelectableState.Hovered, button.State);

        panel.RectTransform.AnchoredPosition = new Vector2(300, 0);
        app.Run(0.15);
        Assert.Equal(SelectableState.Normal, button.State);

        panel.RectTransform.AnchoredPosition = Vector2.Zero;
        app.Run(0.15);
        Assert.Equal(SelectableState.Hovered, button.State);

        app.App.Input.LeaveWindow();
        app.Step();
        Assert.Equal(SelectableState.Normal, button.State);
    }

    [Fact]
    public void A_button_ignores_the_secondary_button_and_is_locked_by_a_group_above_it()
    {
        var behind = panel.Record(Click);
        app.Click(middle, PointerButton.Secondary);
        var states = new List<SelectableState>();
        button.StateChanged += states.Add;

        var group = panel.Add(new CanvasGroup { Interactable = false });
        app.Click(middle);
        group.Interactable = true;
        app.Step();

        Assert.Equal(0, clicks);
        Assert.Empty(behind);
        Assert.Equal([SelectableState.Disabled, SelectableState.Hovered], states);
    }

    [Fact]
    public void Idle_controls_allocate_nothing()
    {
        panel.AddScrollView(new Rect(400, 0, 100, 100), new Vector2(100, 900)).ScrollBar = panel.Add(new ScrollBar());
        app.Click(middle);
        app.Step(30);

        Allocations.AssertNone(() => app.Step(30));
    }
}
