using System.Text.Json;

namespace Vorl.StandIns;

/// <summary>Takes a POST whose body is a JSON record, and refuses anything else.</summary>
internal sealed class JsonEndpoint<T>(Func<T, Request, Reply> answer) : IEndpoint where T : class
{
    private const int MaxBodyLength = 64 * 1024;

    public JsonEndpoint(Func<T, Reply> answer) : this((record, _) => answer(record))
    {
    }

    public Reply Answer(Request request)
    {
        if (request.Method != HttpMethod.Post) return new Reply(405, "Use POST") { Headers = { ["Allow"] = "POST" } };
        if (request.Body.Length > MaxBodyLength) return new Reply(413, "The request is too large");

        return Parse(request.Body) is { } record ? answer(record, request) : Replies.BadRequest("The body is not the JSON record of this request");
    }

    private static T? Parse(string body)
    {
        try
        {
            return Json.Read<T>(body);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
