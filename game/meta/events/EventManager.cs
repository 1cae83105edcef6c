#pragma warning disable CS0067 // filled in next
namespace Zumbra;

/// <summary>
/// Follows the timed events in every running step: finds the running and the announced event, tells its subscribers when
/// either starts or ends, keeps the phase that the game screen shows, joins the player and claims the rewards.
/// </summary>
public sealed class EventManager(GameSave save)
{
    private readonly GameSave save = save;

    public event Action? CleanUpRunningEvent;
    public event Action? CleanUpAnnouncedEvent;
    public event Action<string>? BuildRunningEvent;
    public event Action<string>? JoinedEvent;
    public event Action<string>? BuildAnnouncedEvent;
    public event Action<OrderedDictionary<string, List<string>>>? ClaimEventRewards;

    public string EventPhase { get; private set; } = "none";
    public bool UnknownEventRunning { get; private set; }
    public bool UnknownEventAnnounced { get; private set; }

    public void Update() => throw new NotImplementedException();
}
