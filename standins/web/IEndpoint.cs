using System.Net;

namespace Vorl.StandIns;

/// <summary>The server side of an outside service. It runs on any thread and outside any app, so it uses neither <see cref="Device"/> nor <see cref="Time"/>.</summary>
public interface IEndpoint
{
    Reply Answer(Request request);
}

/// <summary>A web request, whatever carried it.</summary>
/// <param name="Path">From the leading "/" up to the query.</param>
public sealed record Request(HttpMethod Method, string Path, string Body = "")
{
    public Dictionary<string, string> Query { get; } = [];
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The address that the request came from, when a socket carried it; a header could name any.</summary>
    public IPAddress? Peer { get; init; }
}

/// <summary>What an endpoint answers.</summary>
public sealed record Reply(int Status, string Body = "", string ContentType = "text/plain")
{
    /// <summary>A body that is no text, such as a picture; it takes the place of <see cref="Body"/>.</summary>
    public byte[]? Bytes { get; init; }

    /// <summary>No answer at all: whatever carries the request holds it until the client gives up waiting.</summary>
    public bool IsWithheld { get; init; }

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
}
