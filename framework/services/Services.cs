namespace Vorl;

/// <summary>
/// The outside services of the running app, each behind a small interface. The program installs them before the
/// scene is built; one that is missing counts as unavailable, and the game plays on without it.
/// </summary>
public static class Services
{
    private static readonly AppLocal<Dictionary<Type, object>> installed = new(() => []);

    /// <summary>Installs the service, in place of an earlier one of its kind.</summary>
    public static void Install<T>(T service) where T : class => installed.Value[typeof(T)] = service;

    public static void Remove<T>() where T : class => installed.Value.Remove(typeof(T));

    public static T? Find<T>() where T : class => installed.Value.GetValueOrDefault(typeof(T)) as T;
}
