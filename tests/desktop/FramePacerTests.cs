/*
 * Drives a frame pacer with invented times in seconds, so no test has to sleep. Each BeginFrame
 * call says when a frame really began and moves NextFrameAt on, and the tests read that schedule
 * back.
 */
using Vorl.Desktop;

namespace Zumbra.Tests;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(60, false, 60)]
    [InlineData(30, false, 30)]
    [InlineData(-1, false, 60)]
    [InlineData(60, true, 5)]
    public void Keeps_the_rate_although_every_sleep_runs_over(int target, bool inBackground, int expected)
    {
        var pacer = new FramePacer(new Display { TargetFrameRate = target }) { InBackground = inBackground };

        // Each frame begins 2 ms late. If the lateness entered the schedule, 60 frames would drift
        // by 0.12 s, far outside the tolerance of 0.001.
        for (var frame = 0; frame < expected; frame++) pacer.BeginFrame(pacer.NextFrameAt + 0.002);

        Assert.Equal(1 + 1.0 / expected, pacer.NextFrameAt, 0.001);
    }

    [Fact]
    public void Input_wakes_a_background_window_for_a_moment()
    {
        var pacer = new FramePacer(new Display()) { InBackground = true };

        // Without the input, a background window at 5 frames a second would not be due before 0.2.
        pacer.NoteInput(0.03);
        Assert.True(pacer.NextFrameAt <= 0.03);

        // By time 1 the effect of the input has lapsed, so the interval is 0.2 s again.
        pacer.BeginFrame(1);
        Assert.Equal(1.2, pacer.NextFrameAt, 0.001);
    }

    [Fact]
    public void A_stall_brings_neither_a_leap_nor_a_burst_of_frames()
    {
        var pacer = new FramePacer(new Display());

        Assert.InRange(pacer.BeginFrame(100), 0.1, 0.5);
        Assert.True(pacer.NextFrameAt > 100);
    }

    [Fact]
    public void A_hurried_frame_is_due_at_once_and_the_schedule_starts_from_it()
    {
        var pacer = new FramePacer(new Display());
        pacer.BeginFrame(1);

        pacer.HurryNextFrame();
        Assert.Equal(1, pacer.NextFrameAt, 0.0001);

        // The frame was due at 1 but began at 1.004, and the next interval counts from the later
        // time.
        pacer.BeginFrame(1.004);
        Assert.Equal(1.004 + 1.0 / 60, pacer.NextFrameAt, 0.0001);
    }

    private sealed class Display : IDisplay
    {
        public float Dpi => 0;
        public Edges CoveredEdges => default;
        public int TargetFrameRate { get; set; } = 60;
        public Rect? TextInputArea { get; set; }
    }
}
