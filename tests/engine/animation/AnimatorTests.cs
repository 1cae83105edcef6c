/*
 * Plays one small state machine in a headless app and checks its states, clips and events. Spawn
 * puts a fresh copy of the animated object into the scene; a test then sets parameters or a
 * trigger and steps the app, which is when transitions are taken and clips move on. The Closer
 * component receives the call from the Close clip, counts it and can hide the animator in the
 * middle of that step.
 */
namespace Zumbra.Tests;

public sealed class AnimatorTests
{
    /// <summary>
    /// Tracks name the object they move: "Icon" is the child, and the empty name is the animator's
    /// own object. The transition to Close has no From, so it is open from Idle as well, while Spin
    /// needs both of its conditions.
    /// </summary>
    private static readonly AnimatorController Popup = new(
        [
            new("Idle"),
            new("Spin", new AnimationClip(Track.Rotation("Icon", AnimationCurve.Linear((0, 0), (1, 360))))
            {
                Loops = true,
                Events = [AnimationEvent.Named(1, "round")],
            }),
            new("Close", new AnimationClip(Track.Scale("", AnimationCurve.Linear((0, 1), (1, 0))))
            {
                Events = [AnimationEvent.Call<Closer>(1, closer => closer.Close())],
            }),
        ],
        Transition.To("Close").OnTrigger("Close"),
        Transition.To("Spin").From("Idle").When("Busy").When("Level", 2),
        Transition.To("Idle").From("Spin").When("Busy", false),
        Transition.To("Idle").From("Close").AtEnd());

    [Fact]
    public void ParametersDriveALoopThatPutsThingsBackWhenCutShort()
    {
        using var app = HeadlessApp.Start();
        var animator = Spawn(app);
        var (icon, events) = (animator.ViewObject.Children[0].RectTransform, new List<string>());
        animator.EventRaised += events.Add;
        animator.SetBool("Busy", true);
        // Busy alone is not enough, because Level does not yet meet its condition.
        app.Step();
        Assert.Equal("Idle", animator.StateName);

        animator.SetInteger("Level", 2);
        animator.Speed = 2;
        // This step only enters Spin; the clip's time starts to count with the next one.
        app.Step();
        // Nine steps of 0.125 s at double speed make 2.25 s of clip time: two full rounds, each
        // raising its event, and a quarter turn of 90 degrees.
        app.Step(9, 0.125);
        Assert.Equal(90, icon.Rotation);
        Assert.Equal(["round", "round"], events);

        animator.SetBool("Busy", false);
        app.Step();
        // Spin was cut short, so the icon returns to the rotation it had before the clip.
        Assert.Equal(("Idle", 0), (animator.StateName, icon.Rotation));
    }

    [Fact]
    public void ATriggerIsUsedOnceAndAFinishedClipKeepsItsPose()
    {
        using var app = HeadlessApp.Start();
        var animator = Spawn(app);
        animator.SetTrigger("Close");
        // Three seconds leave room for the one-second clip to run again, so a trigger that stayed
        // set would show as a second call.
        app.Run(3);

        // Close ended by itself, so its last scale of zero remains although the state is Idle
        // again.
        Assert.Equal(("Idle", Vector2.Zero), (animator.StateName, animator.RectTransform.LocalScale));
        Assert.Equal(1, animator.GetComponent<Closer>()!.Calls);
    }

    [Fact]
    public void AnEventMayHideTheAnimatorWhichThenStartsOver()
    {
        using var app = HeadlessApp.Start();
        var animator = Spawn(app);
        animator.GetComponent<Closer>()!.Hides = true;
        animator.SetTrigger("Close");
        // The first long step enters Close and the second passes its end, where the event hides
        // the object while the animator is still at work.
        app.Step(2, 30);
        Assert.False(animator.IsInitialized);

        animator.ViewObject.SetActive(true);
        Assert.Equal(("Idle", Vector2.One), (animator.StateName, animator.RectTransform.LocalScale));
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void ATransitionToAnUnknownStateIsRefused() =>
        Assert.Contains("Gone", Assert.Throws<ArgumentException>(() => new AnimatorController([new("Idle")], Transition.To("Gone"))).Message);

    private static Animator Spawn(HeadlessApp app)
    {
        var template = new ViewObject("Popup", new Animator { Controller = Popup }, new Closer());
        template.AddChild(new ViewObject("Icon"));
        return app.Scene.Add(template.Copy()).GetComponent<Animator>()!;
    }

    private sealed class Closer : Component
    {
        public int Calls { get; private set; }
        public bool Hides { get; set; }

        public void Close()
        {
            Calls++;
            ViewObject.SetActive(!Hides);
        }
    }
}
