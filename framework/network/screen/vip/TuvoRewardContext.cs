/*
 * Holds the bindable state of one VIP rank, for its card in the list as well as for the detail
 * popup. TuvoVIPContext makes a new set of these whenever its account is set and decides there
 * whether a rank is unlocked; nothing here works that out again. A press on the card passes this
 * same object to the popup, whose bindings and close action then run on it.
 */
namespace Vorl;

/// <summary>One rank's card on the VIP tab: its points, name, picture and benefits, and whether the player has it.</summary>
public sealed class TuvoRewardContext : UpdatedContext
{
    /// <summary>
    /// Opening, closing and the definition in TuvoVipView.Popups all go by this name, so they must
    /// share it.
    /// </summary>
    public const string Popup = "TuvoVIPReward";

    private readonly IntProperty rankProperty = new();
    private readonly Property<string> rankNameProperty = new("");
    private readonly BoolProperty unlockedProperty = new();
    private readonly Property<string> imageProperty = new("");
    private readonly IntProperty rankPointsProperty = new();
    private readonly Property<Collection<StringContext>> rewardsProperty = new(new Collection<StringContext>());
    private readonly TuvoContext tuvoContext;

    public TuvoRewardContext(bool unlocked, int points, int rank, string rankName, string image, IEnumerable<string> rewards, TuvoContext tuvoContext)
    {
        (Unlocked, RankPoints, Rank, RankName, Image, this.tuvoContext) = (unlocked, points, rank, rankName, image, tuvoContext);
        // Each key is wrapped so that a list row has a Value to bind to.
        foreach (var reward in rewards) Rewards.Add(new StringContext(reward));
    }

    /// <summary>1 to 4.</summary>
    public int Rank { get => rankProperty.Value; set => rankProperty.Value = value; }

    /// <summary>A phrase key.</summary>
    public string RankName { get => rankNameProperty.Value; set => rankNameProperty.Value = value; }

    public bool Unlocked { get => unlockedProperty.Value; set => unlockedProperty.Value = value; }
    public string Image { get => imageProperty.Value; set => imageProperty.Value = value; }
    public int RankPoints { get => rankPointsProperty.Value; set => rankPointsProperty.Value = value; }

    /// <summary>A phrase key for each benefit.</summary>
    public Collection<StringContext> Rewards { get => rewardsProperty.Value; set => rewardsProperty.Value = value; }

    /// <summary>
    /// Does nothing while the screen has no popup manager.
    /// </summary>
    public void OnOpenReward() => tuvoContext.PopupManager?.OpenPopup(Popup, this);

    /// <summary>The detail's way out.</summary>
    public void OnCloseReward() => tuvoContext.PopupManager?.ClosePopup(Popup);

    public override void Update(float elapsed) { }
}
