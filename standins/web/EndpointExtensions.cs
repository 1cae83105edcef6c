namespace Vorl.StandIns;

/// <summary>What every carrier of requests does with an endpoint.</summary>
public static class EndpointExtensions
{
    /// <summary>A server that crashes on a request still answers it.</summary>
    public static Reply AnswerOrFail(this IEndpoint endpoint, Request request, Action<Exception> report)
    {
        try
        {
            return endpoint.Answer(request);
        }
        catch (Exception error)
        {
            report(error);
            return new Reply(500, "Internal server error");
        }
    }
}
