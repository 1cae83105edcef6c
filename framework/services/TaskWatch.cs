namespace Vorl;

/// <summary>Waits for an outside service's answer without holding up a frame, and without waiting for ever.</summary>
internal sealed class TaskWatch
{
    private readonly Task task;
    private readonly double deadline;
    private readonly Action then;
    private readonly Action poll;

    private TaskWatch(Task task, double deadline, Action then) => (this.task, this.deadline, this.then, poll) = (task, deadline, then, Poll);

    /// <summary>Calls back once, on the main thread, in the first frame that finds the task ended or the seconds of frame time over.</summary>
    public static void Start(Task task, double seconds, Action then) => App.Current.Post(new TaskWatch(task, Time.SinceStart + seconds, then).poll);

    private void Poll()
    {
        if (task.IsCompleted || Time.SinceStart >= deadline) then();
        else App.Current.Post(poll);
    }
}
