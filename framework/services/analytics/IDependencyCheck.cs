namespace Vorl;

/// <summary>The analytics service's check of what it needs on the device.</summary>
public interface IDependencyCheck
{
    Task<bool> AreDependenciesAvailable();
}
