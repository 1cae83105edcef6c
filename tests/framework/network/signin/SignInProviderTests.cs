/*
 * Covers two parts of account sign-in: which stored file supplies the account at start, and how an
 * AuthContext button changes the login count. The first test writes files before starting the
 * network game and reads the record it sent; the second toggles the button in a running game.
 */
namespace Zumbra.Tests;

public class SignInProviderTests
{
    [Theory]
    [InlineData("old;HASH", "file;key", "old", null)]
    [InlineData("old;wrong", "file;key", "file", "key")]
    [InlineData("old", "file;key;more", "", "")]
    public void The_first_sound_source_gives_the_account(string idFile, string tokenFile, string id, string? token)
    {
        using var rig = new NetworkGame();
        var files = rig.Game.Device.Files;
        files.WriteText("vexahub.dat", idFile.Replace("HASH", SerializationHelper.Hash("old", Constants.Salt)));
        files.WriteText("vexahubAuth.dat", tokenFile);

        rig.Start();

        var record = rig.Sent("auth")[0][0]!;
        Assert.Equal(("tuvo", id, token), ((string?)record["authMethod"], (string?)record["authPlayerId"], (string?)record["authToken"]));
        // The id file is removed whether or not its hash was right, while the token file stays.
        Assert.Equal((false, true), (files.Exists("vexahub.dat"), files.Exists("vexahubAuth.dat")));
    }

    [Fact]
    public void The_button_signs_in_with_a_new_login_and_out_without_one()
    {
        using var app = PlatformGame.Start();
        var button = new AuthContext("Email");

        button.ToggleSignInOut();
        app.Email.FinishSignIn();
        button.Update(0);
        Assert.Equal((true, 2), (button.SignedIn, app.Network.Logins.Count));

        button.ToggleSignInOut();
        button.Update(0);
        // Signing out leaves the count at 2, so it starts no login of its own.
        Assert.Equal((false, 2), (button.SignedIn, app.Network.Logins.Count));
    }
}
