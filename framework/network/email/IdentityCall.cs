using System.Collections;

namespace Vorl;

/// <summary>One request to the identity service: <c>yield return call.Send()</c>, then it has either an answer or a failure.</summary>
public sealed class IdentityCall<T>(Func<IdentityCall<T>, IEnumerator> send) where T : class
{
    private IdentityFailure? failure;
    private bool ended;

    public T? Answer { get; private set; }

    /// <summary>Set once the request has ended without an answer.</summary>
    public IdentityFailure? Failure =>
        Answer is null && ended ? failure ?? new IdentityFailure(IdentityErrorKind.Other, "The request ended without an answer.") : null;

    public static IdentityCall<T> Answered(T answer) => new(call => call.End(() => call.Succeed(answer)));

    public static IdentityCall<T> Refused(IdentityErrorKind kind, string message) => new(call => call.End(() => call.Fail(new IdentityFailure(kind, message))));

    public IEnumerator Send() => send(this);

    public void Succeed(T answer) => (Answer, ended) = (answer, true);

    public void Fail(IdentityFailure refusal) => (failure, ended) = (refusal, true);

    private IEnumerator End(Action end)
    {
        end();
        yield break;
    }
}
