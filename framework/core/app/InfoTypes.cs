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

    /// <summary>The saves have begun to fail; the argument says why.</summary>
    SAVE_FAILED,

    /// <summary>A save got through after <see cref="SAVE_FAILED"/>.</summary>
    SAVE_WORKS,

    /// <summary>A purchase was stopped before the store charged it, because the game could not store it; the argument says why.</summary>
    IAP_SAVE_FAILED,

    /// <summary>Opens nothing: an earlier notice no longer holds.</summary>
    HIDE_INFO,
}
