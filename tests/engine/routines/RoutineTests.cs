using System.Collections;

namespace Zumbra.Tests;

public sealed class RoutineTests
{
    private readonly List<string> journal = [];

    [Fact]
    public void EachKindOfWaitEndsInItsFrame()
    {
        using var app = HeadlessApp.Start();
        var (owner, task) = (Owner(app), new TaskCompletionSource());
        IEnumerable<object?> Waits()
        {
            yield return null;
            yield return Wait.EndOfFrame;
            yield return Wait.Seconds(0.5);
            yield return new object?[] { null, null }.GetEnumerator();
            yield return owner.StartRoutine(new object?[] { null }.GetEnumerator());
            yield return Wait.Until(() => Time.FrameCount == 40);
            yield return task.Task;
        }

        var routine = owner.StartRoutine(Noting(Waits()));
        app.Step(50);
        task.SetResult();
        app.Step();

        Assert.Equal("1 1 31 33 35 40 51 finally", string.Join(' ', journal));
        Assert.True(routine.IsDone);
    }

    [Theory]
    [InlineData("stop", "1 finally")]
    [InlineData("deactivate", "1 finally")]
    [InlineData("destroy", "1 finally")]
    [InlineData("disable", "1 2 3 finally")]
    public void ARoutineEndsWithItsOwner(string action, string expected)
    {
        using var app = HeadlessApp.Start();
        var owner = Owner(app);
        var routine = owner.StartRoutine(Noting([null, null, null]));
        app.Step();

        if (action == "stop") routine.Stop();
        if (action == "deactivate") owner.ViewObject.SetActive(false);
        if (action == "destroy") owner.Destroy();
        if (action == "disable") owner.Enabled = false;
        app.Step(5);

        Assert.Equal(expected, string.Join(' ', journal));
    }

    [Fact]
    public void AFailureInANestedRoutineEndsOnlyThatRoutine()
    {
        using var app = HeadlessApp.Start();
        var owner = Owner(app);
        owner.StartRoutine(Noting([Noting([Wait.Until(() => throw new InvalidOperationException("boom"))])]));
        owner.StartRoutine(Noting([null]));
        app.Step(2);

        Assert.Equal("finally finally 1 finally", string.Join(' ', journal));
        Assert.Contains("boom", Assert.Single(app.Log.Errors));
    }

    [Fact]
    public void ARoutineThatDeactivatesItsOwnObjectRunsToItsNextWait()
    {
        using var app = HeadlessApp.Start();
        var owner = Owner(app);
        IEnumerable<object?> Blink()
        {
            owner.ViewObject.SetActive(false);
            owner.ViewObject.SetActive(true);
            yield return null;
        }

        owner.StartRoutine(Noting(Blink()));
        app.Step(2);

        Assert.True(owner.IsActiveAndEnabled);
        Assert.Equal(["finally"], journal);
    }

    private static HookProbe Owner(HeadlessApp app) => app.Scene.Add(new ViewObject("owner")).Add(new HookProbe([]));

    private IEnumerator Noting(IEnumerable<object?> waits)
    {
        try
        {
            foreach (var wait in waits)
            {
                yield return wait;
                journal.Add($"{Time.FrameCount}");
            }
        }
        finally
        {
            journal.Add("finally");
        }
    }
}
