namespace Vorl;

/// <summary>The identity verification signature of the game centre's local user.</summary>
public static class ILocalUserExtension
{
    public const string Unsupported = "Current platform doesn't support GameCenter.";

    /// <summary>Where there is no game centre the answer is a failure, with <see cref="Unsupported"/>.</summary>
    public static void GenerateIdentityVerificationSignature(this ISocialLocalUser? user, Action<bool, string> callback)
    {
        if (user is null) callback(false, Unsupported);
        else user.GenerateIdentityVerificationSignature(callback);
    }
}
