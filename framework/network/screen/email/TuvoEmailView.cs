namespace Vorl;

/// <summary>The four e-mail account forms, opened on the network screen's own popup manager.</summary>
public sealed class TuvoEmailView : Kit
{
    public static PopupDefinition[] Popups() => [];
}
