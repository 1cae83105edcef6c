namespace Vorl;

/// <summary>The default manager. It reaches no network, so it has no account and no login for the start to wait for.</summary>
public sealed class TuvoManagerImpl : TuvoManager
{
    protected override void OnCreated() => TuvoIsReady = true;
}
