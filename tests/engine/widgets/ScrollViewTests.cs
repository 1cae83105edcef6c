/*
 * Scrolls a 400 high view over 2000 of content by wheel, drag, fling, scroll bar and code. That
 * leaves 1600 to travel, and the bar's value runs from 1 at the top to 0 at the bottom. Tests give
 * input through the app, let time pass, and compare Scrolled with the bar. Gliding takes several
 * frames, so a test runs the app before it reads a resting position.
 */
namespace Zumbra.Tests;

public sealed class ScrollViewTests : IDisposable
{
    private static readonly Vector2 middle = new(200, 200);

    private readonly HeadlessApp app;
    private readonly ScrollView view;
    private readonly ScrollBar bar = new();

    public ScrollViewTests()
    {
        app = PointerScene.Start(out var screen);
        view = screen.AddScrollView(new Rect(0, 0, 400, 400), new Vector2(400, 2000));
        bar.Handle = screen.AddBox("Bar", new Rect(400, 0, 20, 400), bar).AddBox("Handle", default).RectTransform;
        bar.Handle.Stretch();
        view.ScrollBar = bar;
        app.Step();
    }

    private RectTransform Content => view.Content!;
    /// <summary>
    /// The view's top edge is at 400, so this is how far the content's top has risen above it: 0 at
    /// the start and 1600 at the end.
    /// </summary>
    private float Scrolled => Content.WorldRect.Top - 400;

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_wheel_glides_by_whole_steps_and_stops_at_the_ends()
    {
        app.Scroll(middle, -1);
        Assert.InRange(Scrolled, 1, 60);
        // The second step comes while the first still glides and must add to its goal: two steps
        // of 120 make 240, and the bar stands at 1 - 240 / 1600 = 0.85.
        app.Scroll(middle, -1);
        app.Run(1);
        Assert.Equal(240, Scrolled, 0.01);
        Assert.Equal(0.85, bar.Value, 0.001);

        app.Scroll(middle, 50);
        app.Run(1);
        Assert.Equal(0, Scrolled, 0.01);
    }

    [Fact]
    public void A_fling_glides_on_and_the_press_that_stops_it_clicks_nothing()
    {
        var clicks = Content.ViewObject.Record(PointerEventKind.Click);
        // The drag itself moves 150, so anything above that comes from the glide after the
        // release.
        app.Drag(middle, middle + new Vector2(0, 150));
        app.Run(0.2);
        Assert.InRange(Scrolled, 200, 400);

        var stoppedAt = Scrolled;
        // This press stops the glide and is used up by it. The same click on resting content
        // further down does count.
        app.Click(middle);
        app.Run(1);
        Assert.Equal(stoppedAt, Scrolled);
        Assert.Empty(clicks);

        app.Click(middle);
        Assert.Single(clicks);
    }

    [Fact]
    public void A_drag_that_came_to_rest_does_not_glide()
    {
        app.Drag(middle, middle + new Vector2(0, 150), release: false);
        // Holding still before the release lets the speed of the drag run out.
        app.Run(0.2);
        app.PointerUp();
        app.Run(1);

        Assert.Equal(150, Scrolled, 0.01);
    }

    [Fact]
    public void A_row_in_a_list_keeps_its_own_axis_and_passes_on_the_other()
    {
        var row = Content.ViewObject.AddScrollView(new Rect(0, 1600, 400, 400), new Vector2(1400, 400), Axis.Horizontal);

        // The drag is mostly sideways, so the row takes it all and moves 100 of its 1000, while
        // the list stays at 0. The wheel over the row then moves the list by 120, and the mostly
        // upright drag adds 100 for 220, leaving the row at 0.1.
        app.Drag(middle, middle + new Vector2(-100, 20), release: false);
        app.Run(0.3);
        app.PointerUp();
        Assert.Equal(0, Scrolled);

        app.Scroll(middle, -1);
        app.Run(1);
        app.Drag(middle, middle + new Vector2(-20, 100), release: false);
        Assert.Equal(220, Scrolled, 0.01);
        Assert.Equal(0.1, row.NormalizedPosition, 0.001);
    }

    [Fact]
    public void Content_keeps_its_top_as_it_grows_and_is_pulled_back_as_it_shrinks()
    {
        bar.Value = 0;
        app.Step();
        // Scrolled stays at 1600, and as there are now 3200 to travel, the bar's value changes
        // from 0 to 0.5. Content shorter than the view goes back to the top and hides the handle.
        Content.SetSize(Axis.Vertical, 3600);
        app.Step();
        Assert.Equal((1600, 0.5f), (Scrolled, bar.Value));

        Content.SetSize(Axis.Vertical, 100);
        app.Step();
        Assert.Equal((0, 1), (Scrolled, bar.Value));
        Assert.False(app.IsActive("Handle"));
    }

    [Fact]
    public void A_position_set_while_hidden_and_empty_holds_once_the_content_is_there()
    {
        view.ViewObject.SetActive(false);
        Content.SetSize(Axis.Vertical, 0);
        bar.Value = 0.25f;
        view.ViewObject.SetActive(true);
        // Several frames with nothing to scroll must not overwrite the wanted position. With 800
        // of content there are 400 to travel, and 0.75 of that is 300.
        app.Step(3);

        Content.SetSize(Axis.Vertical, 800);
        app.Step();

        Assert.Equal((300, 0.25f), (Scrolled, bar.Value));
    }

    [Fact]
    public void The_handle_is_dragged_from_where_it_was_grabbed_and_jumps_to_a_press_on_the_track()
    {
        // The handle covers a fifth of the track, 80 of 400, so its 320 of travel stand for 1600
        // and each unit scrolls 5: a drag by 80 gives 400. A press at 5 would centre the handle
        // below the end of the track, so it stops at the bottom.
        app.Drag(new Vector2(410, 390), new Vector2(410, 310));
        Assert.Equal(400, Scrolled, 0.1);

        app.Click(new Vector2(410, 5));
        Assert.Equal(1600, Scrolled, 0.1);
    }

    [Fact]
    public void Writing_the_bars_last_value_back_every_frame_does_not_stop_a_glide()
    {
        var stored = bar.Value;
        bar.ValueChanged += value => stored = value;

        app.Scroll(middle, -2);
        for (var i = 0; i < 60; i++)
        {
            // Writing back the value last reported must not count as a jump to it, or the glide
            // would stop short of 240.
            bar.Value = stored;
            app.Step();
        }

        Assert.Equal(240, Scrolled, 0.01);
    }

    [Fact]
    public void ScrollTo_moves_no_further_than_needed()
    {
        var low = Content.ViewObject.AddBox("Low", new Rect(0, 500, 400, 100));
        var high = Content.ViewObject.AddBox("High", new Rect(0, 1500, 400, 100));

        // Scrolled by s, the view shows content from 1600 - s up to 2000 - s. The low box needs
        // its lower edge in view, 1600 - s = 500, so s is 1100. Going back, the high box needs its
        // upper edge, 2000 - s = 1600, so s is 400.
        view.ScrollTo(low);
        Assert.Equal(1100, Scrolled);
        view.ScrollTo(high);
        Assert.Equal(400, Scrolled);
    }
}
