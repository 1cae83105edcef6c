namespace Vorl.Engine;

/// <summary>Runs slow work away from the frame. A routine yields the task to wait for it.</summary>
public interface IWorkers
{
    Task Run(Action work);

    Task<T> Run<T>(Func<T> work);
}
