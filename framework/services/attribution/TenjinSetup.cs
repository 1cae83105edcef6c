namespace Vorl;

/// <summary>Install attribution. With no attribution service behind it, there is no session to start.</summary>
public sealed class TenjinSetup : Component
{
    public void Init() { }
}
