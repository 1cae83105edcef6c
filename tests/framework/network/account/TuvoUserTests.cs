/*
 * Checks how an account read from JSON picks the newest savegame of a game, shows its last login,
 * and describes itself for logs. The tests share one account whose savegames cover ties, fractions
 * and times that cannot be read.
 */
namespace Zumbra.Tests;

public class TuvoUserTests
{
    /// <summary>
    /// The times are texts but must be compared as numbers: as text, "999" would beat "1000". The
    /// half second puts first ahead of whole, and second ties with it to show that the earlier
    /// entry wins. The key is in lower case while the tests ask for "QEL".
    /// </summary>
    private readonly TuvoUser account = Json.Read<TuvoUser>("""
        {
          "id": "account", "authToken": "secret-a", "vip": { "rank": 2 },
          "gameUsers": {
            "qel": [
              { "id": "garbled", "authToken": "secret-b", "lastlogin": "soon" },
              { "id": "old", "lastlogin": "0" },
              { "id": "whole", "lastlogin": "1000" },
              { "id": "first", "lastlogin": "1000.5" },
              { "id": "second", "lastlogin": "1000.5" },
              { "id": "shorter", "lastlogin": "999" }
            ],
            "empty": [], "none": null
          }
        }
        """)!;

    [Theory]
    [InlineData("QEL", "first")]
    [InlineData("empty", null)]
    [InlineData("none", null)]
    [InlineData("unknown", null)]
    public void The_newest_savegame_is_the_first_with_the_latest_time(string gameId, string? expected) =>
        Assert.Equal(expected, account.GetNewestSavegame(gameId)?.id);

    [Fact]
    public void Last_logins_are_shown_in_utc()
    {
        using var app = HeadlessApp.Start();

        Assert.Equal(DateTime.UnixEpoch.ToString("F", LocaHelper.Culture), account.GetLastLoginForSavegame("QEL", "old"));
        // The time is 1000.5, but the format shows whole seconds, so the half is not seen.
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(1000).ToString("F", LocaHelper.Culture), account.GetLastLoginForSavegame("QEL", "first"));
        Assert.Equal("", account.GetLastLoginForSavegame("QEL", "garbled"));
        // An unknown savegame gives null, unlike one whose time cannot be read.
        Assert.Null(account.GetLastLoginForSavegame("QEL", "stranger"));
    }

    [Fact]
    public void The_text_for_logs_has_the_ids_but_no_token()
    {
        Assert.Contains("\"account\"", account.ToString());
        Assert.Contains("\"garbled\"", account.ToString());
        // Both tokens begin with this word, so one check covers the account's and the game user's.
        Assert.DoesNotContain("secret", account.ToString());
    }
}
