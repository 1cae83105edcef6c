/*
 * Runs the dependency check under a time limit and keeps its outcome for the three state
 * properties. CheckDependencies starts the task, hands it to TaskWatch and stores the result when
 * that calls back.
 */
namespace Vorl;

public sealed partial class Firebase
{
    private const double DependencyCheckTimeout = 3;

    // Null until the check has ended.
    private static readonly AppLocal<bool?> dependenciesAvailable = new();

    public static bool FirebaseReady => dependenciesAvailable.Value == true;
    public static bool FirebaseFailed => dependenciesAvailable.Value == false;
    public static bool FirebaseDependenciesLoading => dependenciesAvailable.Value is null;

    /// <summary>Calls back exactly once, on the main thread, also when the service is missing, fails or does not answer.</summary>
    public static void CheckDependencies(Action onDependenciesChecked)
    {
        var check = StartDependencyCheck();
        // Without a service there is no task to watch, so a completed one takes its place and the
        // callback still runs; the null check then counts as a failure.
        TaskWatch.Start(check ?? Task.CompletedTask, DependencyCheckTimeout, () =>
        {
            // Stored before the caller is told, so its callback already sees FirebaseReady or
            // FirebaseFailed.
            dependenciesAvailable.Value = check is not null && ReadDependencyCheck(check);
            onDependenciesChecked();
        });
    }

    private static Task<bool>? StartDependencyCheck()
    {
        // An immediate throw becomes a failed task, so ReadDependencyCheck handles it like a later
        // failure.
        try { return Services.Find<IDependencyCheck>()?.AreDependenciesAvailable(); }
        catch (Exception error) { return Task.FromException<bool>(error); }
    }

    private static bool ReadDependencyCheck(Task<bool> check)
    {
        if (check is { IsCompletedSuccessfully: true, Result: true })
        {
            Log.Info("Firebase dependencies available!");
            return true;
        }

        Log.Error(check.Exception is { } error
            ? $"Exception while checking dependencies {error.GetBaseException().Message}"
            : $"Could not resolve all Firebase dependencies: {(check.IsCompleted ? "Unavailable" : "TimedOut")}");
        return false;
    }
}
