namespace Vorl;

/// <summary>The start-up states in the order they are walked; their numbers are compared and give the loading progress.</summary>
public enum GameLoadingState
{
    CHECK_DEPENDENCIES,
    INIT_SCENE,
    WAIT_FOR_LOAD,
    SYNC_IDENTITY,
    TUVO_LOGIN,
    SETUP_GAME,
    INIT_VIEW,
    PRIVACY,
    RUNNING,
}
