namespace Zumbra;

/// <summary>What every event popup shows: the event's title, picture and story, how long it and its announcement have left, and its reward tiers.</summary>
public class EventBaseContext : UpdatedContext
{
    private readonly Property<string?> titleProperty = new();
    public string? Title { get => titleProperty.Value; set => titleProperty.Value = value; }

    private readonly Property<string?> promoImageProperty = new();
    public string? PromoImage { get => promoImageProperty.Value; set => promoImageProperty.Value = value; }

    private readonly Property<string?> descriptionProperty = new();
    public string? Description { get => descriptionProperty.Value; set => descriptionProperty.Value = value; }

    private readonly Property<string?> timeUntilEventEndsProperty = new();
    public string? TimeUntilEventEnds { get => timeUntilEventEndsProperty.Value; set => timeUntilEventEndsProperty.Value = value; }

    private readonly Property<string?> timeUntilAnnouncementEndsProperty = new();
    public string? TimeUntilAnnouncementEnds { get => timeUntilAnnouncementEndsProperty.Value; set => timeUntilAnnouncementEndsProperty.Value = value; }

    private readonly Property<Collection<EventReward>> rewardsProperty = new(new Collection<EventReward>());
    public Collection<EventReward> Rewards { get => rewardsProperty.Value; set => rewardsProperty.Value = value; }

    private readonly Countdown eventEnd;
    private readonly Countdown announcementEnd;

    public EventBaseContext(string eventName, PopupManager popupManager, EventManager eventManager)
    {
        (EventName, PopupManager, EventManager) = (eventName, popupManager, eventManager);
        EventDefinition = Definitions.EVENT_VALUES.GetValueOrDefault(eventName);
        if (EventDefinition is null) Log.Warning($"An event popup was opened for an unknown event: \"{eventName}\"");

        (Title, PromoImage, Description) = (EventDefinition?.Title, EventDefinition?.PromoImage, EventDefinition?.Description);
        (eventEnd, announcementEnd) = (new Countdown(eventName), new Countdown(EventManager.AnnouncementNameOf(eventName)));
    }

    /// <summary>Null for an event that this build does not define.</summary>
    protected EventDefinition? EventDefinition { get; }
    protected EventManager EventManager { get; }
    protected PopupManager PopupManager { get; }
    protected string EventName { get; }

    protected static DataManager Data => VorlMain.Instance.DataManager;

    public override void Update(float elapsed)
    {
        TimeUntilEventEnds = eventEnd.Text;
        TimeUntilAnnouncementEnds = announcementEnd.Text;
    }

    public void ClosePopup() => PopupManager.CloseAllPopups();

    /// <summary>One row for each tier: the tiers' items from these tokens, their thresholds from this popup's event.</summary>
    /// <param name="tiers">Each tier's reward token and its items, in tier order.</param>
    /// <param name="tierIds">The tier rewards that the save holds once they are earned.</param>
    protected void FillRewards(OrderedDictionary<string, List<string>> tiers, List<string> tierIds, GameContext gameContext)
    {
        var save = gameContext.Model.SaveData;
        var thresholds = EventDefinition?.Rewards.Keys.ToList() ?? [];
        foreach (var (index, token) in tiers.Keys.Index())
        {
            var row = new EventReward(token, index < thresholds.Count ? thresholds[index] : 0, save, gameContext);
            row.CanCollect = index < tierIds.Count && save.EventRewards.Contains(tierIds[index]);
            Rewards.Add(row);
        }
    }
}
