namespace Vorl.StandIns;

/// <summary>The replies that several endpoints give.</summary>
internal static class Replies
{
    public static Reply Json<T>(T record, int status = 200) => new(status, Vorl.Json.Write(record), "application/json");

    public static Reply BadRequest(string reason) => new(400, reason);
}
