/*
 * Leaves every caller waiting: the asynchronous calls, web requests included, return tasks that
 * never complete, and the consent calls drop their callback, so a caller gets on only by a time
 * limit of its own.
 */
namespace Zumbra.Tools;

/// <summary>Outside services, and a web, that take every request and never answer.</summary>
internal sealed class SilentServices : HttpMessageHandler, IDependencyCheck, IRemoteConfig, IConsentService, IAdvertisingIdService
{
    public ConsentChoice Choice => ConsentChoice.Unanswered;
    public bool IsFormShowing => false;

    public Task<bool> AreDependenciesAvailable() => Never<bool>();

    public Task<IReadOnlyDictionary<string, string>> Fetch(TimeSpan cacheTime) => Never<IReadOnlyDictionary<string, string>>();

    public Task<string> GetAdvertisingId() => Never<string>();

    public void UpdateConsentInfo(Action<string?> done) { }

    public void ShowFormIfRequired(Action<string?> done) { }

    public void ShowPrivacyOptionsForm(Action<string?> done) { }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) => Never<HttpResponseMessage>();

    /// <summary>
    /// Nothing keeps the source, so no result or error can reach the task, and cancelling a request
    /// leaves it pending too.
    /// </summary>
    private static Task<T> Never<T>() => new TaskCompletionSource<T>().Task;
}
