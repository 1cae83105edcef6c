/*
 * Checks the easing curves, single tweens and sequences against exact values at chosen times. Most
 * tests animate the field value through To and write to journal through Note, so one journal entry
 * shows both when a callback ran and how far the animation had come. Time passes only when a test
 * steps or runs its own headless app, and the length of a frame is part of what is tested. The
 * fields are fresh for each case, because xUnit creates a new instance.
 */
namespace Zumbra.Tests;

public sealed class TweenTests
{
    private readonly ViewObject view = new("view");
    private readonly List<string> journal = [];
    private float value;

    /// <summary>
    /// The values follow from the usual formulas. QuadOut at 0.5 is 1 - 0.5² = 0.75, QuartInOut at
    /// 0.75 is 1 - 8 · 0.25⁴ = 0.96875, and CircIn at 0.6 is 1 - √(1 - 0.36) = 0.2. ElasticOut
    /// overshoots, so a result above 1 is right.
    /// </summary>
    [Theory]
    [InlineData(Ease.QuadOut, 0.5f, 0.75f)]
    [InlineData(Ease.CubicIn, 0.5f, 0.125f)]
    [InlineData(Ease.QuartInOut, 0.75f, 0.96875f)]
    [InlineData(Ease.CircIn, 0.6f, 0.2f)]
    [InlineData(Ease.ElasticOut, 0.15f, 1.35355f)]
    [InlineData(Ease.BounceOut, 0.5f, 0.765625f)]
    public void EasesHaveTheirShapes(Ease ease, float time, float expected) => Assert.Equal(expected, ease.Evaluate(time), 0.0001f);

    [Fact]
    public void ATweenStartsFromTheValueAtTheEndOfItsDelay()
    {
        using var app = HeadlessApp.Start();
        var rect = view.RectTransform;
        var tween = rect.MoveAnchoredTo(Axis.Vertical, 200, 1).WithDelay(1).OnComplete(Note("done"));
        app.Run(0.5);
        // The position is changed during the delay, and the tween has to pick it up. The next step
        // ends at 1.5 seconds, halfway through the tween, where the default ease has covered 0.75
        // of the way from 100 to 200: 175. The x of 7 must survive, as only the vertical axis is
        // animated.
        rect.AnchoredPosition = new(7, 100);
        app.Step(1, 1);
        Assert.Equal(new Vector2(7, 175), rect.AnchoredPosition);

        app.Run(0.5);
        Assert.Equal(new Vector2(7, 200), rect.AnchoredPosition);
        Assert.False(tween.IsActive);
        Assert.Single(journal);
    }

    /// <summary>
    /// One step covers the whole time. BackAndForth at 1.25 seconds is a quarter into the pass
    /// back, so 7.5; at 1,000,000.25 an even number of passes is over and it moves forward again,
    /// so 2.5. Two such passes end where they began, at 0.
    /// </summary>
    [Theory]
    [InlineData(3, LoopMode.Restart, 1.25, 2.5f, true)]
    [InlineData(3, LoopMode.Restart, 9, 10, false)]
    [InlineData(2, LoopMode.BackAndForth, 9, 0, false)]
    [InlineData(Tween.Forever, LoopMode.BackAndForth, 1.25, 7.5f, true)]
    [InlineData(Tween.Forever, LoopMode.BackAndForth, 1_000_000.25, 2.5f, true)]
    public void TweensAndSequencesLoopAlike(int passes, LoopMode mode, double seconds, float expected, bool isActive)
    {
        // Both ways describe the same motion, 0 to 10 in one second, so they share one set of
        // expected values. The sequence has a joint at 5, which looping must also run through
        // backwards.
        foreach (var make in new Func<Tween>[] { () => To(10, 1), () => new Sequence(view).Append(To(5, 0.5f)).Append(To(10, 0.5f)) })
        {
            using var app = HeadlessApp.Start();
            // The two runs share this field and a tween starts from its current value, so it has
            // to be reset before each.
            value = 0;
            var tween = make().WithLoops(passes, mode);
            app.Step(1, seconds);

            Assert.Equal((expected, isActive), (value, tween.IsActive));
        }
    }

    [Theory]
    [InlineData(0.01)]
    [InlineData(5)]
    public void ASequenceKeepsItsOrderWhateverTheFrameLength(double frameSeconds)
    {
        using var app = HeadlessApp.Start();
        // The first tween fills 0 to 0.1 and the second 0.1 to 0.3. "middle" at 0.2 therefore sees
        // 20, halfway from 10 to 30. "appended" and "inserted" both fall on 0.3 and run in the
        // order they were added. The interval ends at 1.3, but the tween inserted at 1 lasts until
        // 2, so "last" is placed there and sees 0. A single frame of 5 seconds must give the same
        // journal.
        new Sequence(view)
            .Append(To(10, 0.1f))
            .Append(To(30, 0.2f).OnComplete(Note("second")))
            .AppendCallback(Note("appended"))
            .InsertCallback(0.3f, Note("inserted"))
            .InsertCallback(0.2f, Note("middle"))
            .AppendInterval(1)
            .Insert(1, To(0, 1))
            .AppendCallback(Note("last"))
            .OnComplete(Note("done"));
        app.Run(2, frameSeconds);

        Assert.Equal(["middle 20", "second 30", "appended 30", "inserted 30", "last 0", "done 0"], journal);
    }

    [Theory]
    [InlineData(false, 0.1, "next 0")]
    [InlineData(true, 0.1, "end 10, done 10, next 0")]
    [InlineData(true, 5, "end 10, done 10, next 0")]
    public void ACallbackMayEndItsSequenceAndStartAnother(bool complete, double frameSeconds, string expected)
    {
        using var app = HeadlessApp.Start();
        var sequence = new Sequence(view);
        // Kill drops the rest of the sequence, so neither "end" nor "done" is noted. Complete runs
        // what is left with its final values and ends even an endless loop. The tween started
        // inside the callback must live on either way and reach 0.
        sequence.Append(To(10, 1)).AppendCallback(Note("end")).InsertCallback(0.5f, () =>
        {
            if (complete) sequence.Complete();
            else sequence.Kill();
            To(0, 1).OnComplete(Note("next"));
        }).WithLoops(Tween.Forever).OnComplete(Note("done"));
        app.Step(30, frameSeconds);

        Assert.Equal(expected, string.Join(", ", journal));
    }

    [Fact]
    public void CompletingRunsEverythingOnceAndLogsACallbackThatThrows()
    {
        using var app = HeadlessApp.Start();
        // The throwing callback comes first, so "done 10" proves that the rest still ran. The
        // second Complete must add neither an entry nor another error.
        var sequence = new Sequence(view).AppendCallback(() => throw new InvalidOperationException("boom")).Append(To(10, 1)).OnComplete(Note("done"));
        sequence.Complete();
        sequence.Complete();
        app.Run(2);

        Assert.Equal(["done 10"], journal);
        Assert.Contains("boom", Assert.Single(app.Log.Errors));
    }

    [Fact]
    public void ADestroyedTargetEndsItsTweenQuietly()
    {
        using var app = HeadlessApp.Start();
        var group = view.Add(new CanvasGroup());
        new Sequence(view).Append(group.FadeTo(0, 1).OnComplete(Note("faded"))).AppendCallback(Note("went on")).AppendInterval(1).OnComplete(Note("done"));
        // Half a second in, the default ease has covered 0.75 of the fade from 1, which leaves
        // 0.25. Destroying the group freezes that value and skips "faded", but the sequence goes
        // on to its next callback. Destroying the view, the sequence's own target, then ends it
        // before "done".
        app.Step(1, 0.5);
        group.Destroy();
        app.Step(1, 1);
        view.Destroy();
        app.Step(1, 1);

        Assert.Equal(0.25f, group.Alpha);
        Assert.Equal(["went on 0"], journal);
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void ASequenceRefusesWhatItCannotSchedule()
    {
        using var app = HeadlessApp.Start();
        // An endless tween has no end after which anything could be placed. A tween that belongs
        // to a sequence can no longer be altered from outside, and a sequence that has been
        // stepped can no longer be extended.
        var tween = To(1, 1);
        var sequence = new Sequence(view).Append(tween);

        Assert.Throws<InvalidOperationException>(() => sequence.Append(To(1, 1).WithLoops(Tween.Forever)));
        Assert.Throws<InvalidOperationException>(() => tween.WithDelay(1));
        app.Step();
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1));
    }

    /// <summary>
    /// Linear easing keeps the expected values plain fractions of the way.
    /// </summary>
    private Tween To(float goal, float seconds) => Tweens.Value(view, () => value, next => value = next, goal, seconds).WithEase(Ease.Linear);

    /// <summary>
    /// The text is put together when the callback runs, not when Note is called, so it holds the
    /// value of that moment.
    /// </summary>
    private Action Note(string what) => () => journal.Add($"{what} {value}");
}
