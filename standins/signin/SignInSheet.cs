namespace Vorl.StandIns;

/// <summary>Where a platform would ask the player to sign in. It names the player it signs in as, and says what it is.</summary>
internal sealed class SignInSheet : Kit
{
    public static ViewObject Show(SignInSheetLook look, string playerName, string appName, Action accept, Action cancel)
    {
        var dialog = Dialog(look.Title, Do(cancel),
            Picture(look.Picture, 140),
            Column(Heading("SignInSheetAs", Literal(playerName)).Named("Player"), Quiet(look.Text, Literal(appName))).Spacing(4),
            Inset(Label(look.Note)),
            Row(Button("SignInSheetCancel", cancel).Blue(), Button("SignInSheetAccept", accept)));
        var sheet = ShowOnTop(dialog.Named(look.Name), SystemSheet.SortingOrder);
        KeyboardHold.AddTo(sheet, cancel);
        return sheet;
    }
}

/// <summary>The phrases and picture of one platform's sign-in sheet.</summary>
internal sealed record SignInSheetLook(string Name, string Title, string Text, string Note, string Picture)
{
    public static SignInSheetLook GamesService { get; } =
        new("GamesServiceSignIn", "GamesServiceSignInTitle", "GamesServiceSignInText", "GamesServiceSignInNote", "StandIn-GamesService");

    public static SignInSheetLook SocialNetwork { get; } =
        new("SocialSignIn", "SocialSignInTitle", "SocialSignInText", "SocialSignInNote", "StandIn-SocialNetwork");

    public static SignInSheetLook GameCenter { get; } =
        new("GameCenterSignIn", "GameCenterSignInTitle", "GameCenterSignInText", "GameCenterSignInNote", "StandIn-GameCenter");
}
