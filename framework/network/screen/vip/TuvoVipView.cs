namespace Vorl;

/// <summary>The vip tab of the network screen.</summary>
public sealed class TuvoVipView : Kit
{
    public static ViewObject Build() => Gap(0).Named("VipTab");

    /// <summary>The popups that the tab opens on the screen's own popup manager.</summary>
    public static PopupDefinition[] Popups() => [];
}
