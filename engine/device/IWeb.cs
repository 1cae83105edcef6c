namespace Vorl.Engine;

/// <summary>The way to the network. Game code uses it through a <c>WebRequest</c>.</summary>
public interface IWeb
{
    /// <summary>Returns at once; the task ends when the whole reply has been read.</summary>
    Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation);
}
