namespace Vorl;

/// <summary>The notices of the "Info" popup. A member's name is the stem of its phrase keys and of its analytics event.</summary>
public enum InfoTypes
{
    VIDEO_FAILED,
    CLOUD_SYNC_FAILED,
    CLOUD_SYNC_REQUIRED,
    IAP_FAILED,
    IAP_RECOVERED,
    IAP_RECOVERY_DONE,
    GAMECENTER_FAILED,

    /// <summary>Opens nothing: an earlier notice no longer holds.</summary>
    HIDE_INFO,
}
