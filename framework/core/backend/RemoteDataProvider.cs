using System.Collections;

namespace Vorl;

/// <summary>The client of the game's backend. It has no connection: every request fails as one that got no answer.</summary>
public class RemoteDataProvider : Component
{
    private const string NoAnswer = "Code 0: Local error! Please check your internet connection!";

    public bool UseCloudSave =>
        Constants.Instance.GetBool(Constants.Type.UseCloudSave)
        || Constants.Instance.GetRemoteBool(nameof(Constants.Type.UseCloudSave), newUser: false, sendEvent: false);

    /// <summary>Uploads a packed save; the callback gets the error text, or null.</summary>
    public virtual void SaveToCloud(string saveAsString, Action<string?> doneCallback) => doneCallback(UseCloudSave ? NoAnswer : null);

    /// <summary>The callback gets the new game user's id and token, or nulls.</summary>
    public virtual void Register(string? deviceId, string identityId, string? userBucket, bool updateOnly, Action<string?, string?>? doneCallback) =>
        doneCallback?.Invoke(null, null);

    /// <summary>The callback gets the answer's text and whether there is one.</summary>
    public IEnumerator DoGenericAuth(string authMethod, string playerId, string identityId, string token, Action<string?, bool> doneCallback)
    {
        yield return null;
        doneCallback(null, false);
    }
}
