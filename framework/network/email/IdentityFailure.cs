namespace Vorl;

/// <summary>A refused or failed request to the identity service. Its message never holds a password, a digest or a token.</summary>
public sealed class IdentityFailure(IdentityErrorKind kind, string message) : Exception(message)
{
    public IdentityErrorKind Kind { get; } = kind;

    public override string ToString() => $"{Kind}: {Message}";
}
