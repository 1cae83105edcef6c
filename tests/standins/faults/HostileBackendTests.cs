using System.Reflection;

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

    public static TheoryData<string> Held()
    {
        var notHeldYet = typeof(HostileBackendTests).GetMethod(nameof(The_game_does_not_hold_yet))!.GetCustomAttributes<InlineDataAttribute>()
            .SelectMany(row => row.GetData(null!)).Select(arguments => (string)arguments[0]).ToHashSet();
        var rules = from route in Routes
                    from kind in Enum.GetValues<FaultKind>()
                    select $"{route}={kind.ToString().ToLowerInvariant()}";
        return [.. rules.Concat(Further).Where(rule => !NothingToChange.Contains(rule) && !notHeldYet.Contains(rule))];
    }

    [Theory]
    [MemberData(nameof(Held))]
    public void The_game_holds(string rule)
    {
        using var session = new HostileSession(FaultPlan.Parse(rule));
        session.Play();

        Assert.True(session.Spoiled > 0, "The fault found no reply to change");
        Assert.Equal("", string.Join(Environment.NewLine, session.Findings));
    }

    [Theory]
    [InlineData("/backend/save=nan:LastUpdateTime+Money")]
    [InlineData("/backend/save=empty")]
    [InlineData("/backend/save=blank")]
    [InlineData("/backend/save=base64")]
    public void The_game_does_not_hold_yet(string rule) => The_game_holds(rule);
}
