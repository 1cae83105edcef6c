namespace Zumbra.Tests;

/// <summary>
/// Every fault of the hostile backend on every route that the game calls, each through a player's hour of play: nothing
/// that the player holds is lost, nothing is granted twice, and no save is taken for done on a reply that confirms none.
/// </summary>
public sealed class HostileBackendTests
{
    private static readonly string[] Routes =
    [
        "/testfile.txt", "/backend/register", "/backend/save", "/live/auth", "/live/addsavegame", "/live/updatesavegame",
        "/live/campaigns", "/live/trackevent", OfferwallEndpoint.RewardsPath,
    ];

    // The time answers "ok" beside its date and the events an empty body; a game travels in the save's replies alone,
    // and the time's, the events' and the registration's replies hold no list.
    private static readonly HashSet<string> NothingToChange =
    [
        "/testfile.txt=shape", "/testfile.txt=nan", "/testfile.txt=empty", "/testfile.txt=repeat",
        "/live/trackevent=shape", "/live/trackevent=nan", "/live/trackevent=empty", "/live/trackevent=blank", "/live/trackevent=repeat",
        "/backend/register=empty", "/backend/register=repeat",
        "/live/auth=empty", "/live/addsavegame=empty", "/live/updatesavegame=empty", "/live/campaigns=empty", "/dev/rewards=empty",
    ];

    // Every number NaN makes a game unreadable for its whole numbers; NaN in its fractions alone is what a backend that lies sends.
    private static readonly string[] Further = ["/backend/save=nan:LastUpdateTime+Money"];

    public static TheoryData<string> Rules()
    {
        var rules = from route in Routes
                    from kind in Enum.GetValues<FaultKind>()
                    select $"{route}={kind.ToString().ToLowerInvariant()}";
        return [.. rules.Concat(Further).Where(rule => !NothingToChange.Contains(rule))];
    }

    [Theory]
    [MemberData(nameof(Rules))]
    public void The_game_holds(string rule)
    {
        using var session = new HostileSession(FaultPlan.Parse(rule));
        session.Play();

        Assert.True(session.Spoiled > 0, "The fault found no reply to change");
        Assert.Equal("", string.Join(Environment.NewLine, session.Findings));
    }

    /// <summary>The session earns, buys and loses nothing against a sound backend, and the routes above are all that it calls.</summary>
    [Fact]
    public void A_sound_backend_meets_the_whole_session_on_the_routes_above()
    {
        using var session = new HostileSession(FaultPlan.None);
        session.Play();

        Assert.Equal("", string.Join(Environment.NewLine, session.Findings));
        Assert.Equal((HouseOffer.All[0].Rewards, StoreGame.Tier1Gems), (session.OfferReward, session.GemsBought));
        Assert.Equal(Routes.Order(), session.Paths.Order());
    }
}
