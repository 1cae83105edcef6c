namespace Vorl;

/// <summary>
/// The VIP tab of the network screen: the account's points, the way from its rank to the next, and a card for each of
/// the four ranks. The numbers are the account's; the pictures, the cards' points and the benefits are built in.
/// </summary>
public sealed class TuvoVIPContext : UpdatedContext
{
    public const string InstructionsPopup = "TuvoVIPInstructions";
    public const int TopRank = 4;

    private const int NoNextRank = -1;

    private static readonly string[] RankImages =
        ["", "VIP/VIP_Icon_Rank_1_Bronze_512", "VIP/VIP_Icon_Rank_2_Silver_512", "VIP/VIP_Icon_Rank_3_Gold_512", "VIP/VIP_Icon_Rank_4_Platinum_512"];

    private static readonly int[] RankPoints = [0, 100, 500, 1000, 5000];

    private readonly IntProperty currentPointsProperty = new();
    private readonly IntProperty lastLevelPointsProperty = new();
    private readonly IntProperty nextLevelPointsProperty = new();
    private readonly BoolProperty nextDisplayedProperty = new();
    private readonly DoubleProperty levelProgressProperty = new();
    private readonly Property<string> lastImageProperty = new("");
    private readonly Property<string> nextImageProperty = new("");
    private readonly BoolProperty showFirstIconProperty = new();
    private readonly Property<Collection<TuvoRewardContext>> rewardsProperty = new(new Collection<TuvoRewardContext>());

    private readonly TuvoContext parentContext;
    private TuvoUser tuvoUser;

    public TuvoVIPContext(TuvoUser tuvoUser, TuvoContext parentContext)
    {
        (this.tuvoUser, this.parentContext) = (tuvoUser, parentContext);
        SetTuvoUser(tuvoUser);
    }

    public int CurrentPoints { get => currentPointsProperty.Value; set => currentPointsProperty.Value = value; }

    /// <summary>Where the current rank began.</summary>
    public int LastLevelPoints { get => lastLevelPointsProperty.Value; set => lastLevelPointsProperty.Value = value; }

    /// <summary>-1 at the top rank.</summary>
    public int NextLevelPoints { get => nextLevelPointsProperty.Value; set => nextLevelPointsProperty.Value = value; }

    public bool NextDisplayed { get => nextDisplayedProperty.Value; set => nextDisplayedProperty.Value = value; }

    /// <summary>From 0 at the current rank's start to 1 at the next rank.</summary>
    public double LevelProgress { get => levelProgressProperty.Value; set => levelProgressProperty.Value = value; }

    /// <summary>The current rank's picture; empty without a rank.</summary>
    public string LastImage { get => lastImageProperty.Value; set => lastImageProperty.Value = value; }

    public string NextImage { get => nextImageProperty.Value; set => nextImageProperty.Value = value; }
    public bool ShowFirstIcon { get => showFirstIconProperty.Value; set => showFirstIconProperty.Value = value; }

    /// <summary>Rank 1 first.</summary>
    public Collection<TuvoRewardContext> Rewards { get => rewardsProperty.Value; set => rewardsProperty.Value = value; }

    public TuvoUser TuvoUser => tuvoUser;

    /// <summary>An account without a VIP record stands at no rank with no points.</summary>
    public void SetTuvoUser(TuvoUser tuvoUser)
    {
        this.tuvoUser = tuvoUser;
        var vip = tuvoUser.vip ?? new TuvoVIP { pointsNextRank = RankPoints[1] };
        (CurrentPoints, LastLevelPoints, NextLevelPoints) = (vip.points, vip.pointsCurrentRank, vip.pointsNextRank);
        NextDisplayed = NextLevelPoints != NoNextRank;
        LevelProgress = NextDisplayed ? Progress(CurrentPoints - LastLevelPoints, NextLevelPoints - LastLevelPoints) : 1;

        var rewards = new Collection<TuvoRewardContext>();
        ShowFirstIcon = true;
        for (var rank = 1; rank <= TopRank; rank++)
        {
            string[] benefits = rank < TopRank ? [$"TuvoRank{rank}Benefit1", $"TuvoRank{rank}Benefit2"] : [$"TuvoRank{rank}Benefit1"];
            rewards.Add(new TuvoRewardContext(vip.rank >= rank, RankPoints[rank], rank, $"TuvoRank{rank}", RankImages[rank], benefits, parentContext));
        }

        Rewards = rewards;
        ShowRankPictures(vip.rank);
    }

    public void OpenVipInstructions() => parentContext.PopupManager?.OpenPopup(InstructionsPopup);

    /// <summary>The instructions' way out.</summary>
    public void CloseVipInstructions() => parentContext.PopupManager?.ClosePopup(InstructionsPopup);

    public override void Update(float elapsed) { }

    /// <summary>A rank above the top shows as the top; one below 0 as none.</summary>
    private void ShowRankPictures(int rank)
    {
        var shown = Math.Clamp(rank, 0, TopRank);
        ShowFirstIcon = shown > 0;
        LastImage = RankImages[shown];
        NextImage = RankImages[Math.Min(shown + 1, TopRank)];
    }

    /// <summary>A rank that ends where it starts counts as reached; the share stays within the bar.</summary>
    private static double Progress(int done, int span) => span == 0 ? 1 : Math.Clamp((double)done / span, 0, 1);
}
