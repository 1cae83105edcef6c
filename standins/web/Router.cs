namespace Vorl.StandIns;

/// <summary>Hands a request to the first endpoint that fits its path, whatever the host.</summary>
/// <param name="routes">A route that ends in "/" takes everything below it; any other takes that one path.</param>
public sealed class Router(params (string Route, IEndpoint Endpoint)[] routes) : IEndpoint
{
    public Reply Answer(Request request) =>
        routes.FirstOrDefault(entry => Fits(entry.Route, request.Path)).Endpoint?.Answer(request) ?? new Reply(404, "Not found");

    private static bool Fits(string route, string path) => route.EndsWith('/') ? path.StartsWith(route, StringComparison.Ordinal) : path == route;
}
