namespace Vorl.StandIns;

/// <summary>The stand-ins ship with the game, so nothing they need can be missing.</summary>
public sealed class LocalDependencyCheck : IDependencyCheck
{
    public Task<bool> AreDependenciesAvailable() => Task.FromResult(true);
}
