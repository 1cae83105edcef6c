namespace Zumbra.Tools;

/// <summary>Cloud saves of other computers, linked to the account of a game on the same stand-ins.</summary>
internal static class LinkedSaves
{
    extension(HeadlessGame game)
    {
        /// <summary>The player's own account, the one that this game has signed in with.</summary>
        public TuvoUser? Account => game.Main.TuvoManager.TuvoUser;

        public IReadOnlyList<TuvoGame> LinkedSavegames => game.Account?.GetSavegames(Constants.Instance.GetString(Constants.Type.GamePrefix) ?? "") ?? [];

        /// <summary>
        /// Another computer plays a game of its own until the cloud has it, and the player links that game to this game's
        /// account, as signing in with the same account there would. Returns the other game user's id.
        /// </summary>
        /// <param name="elsewhere">How the other computer's game differs from the shipped one.</param>
        public string LinkSaveOfAnotherComputer(Action<HeadlessGame>? play = null, GameSetup? elsewhere = null)
        {
            var (userId, token, labels) = PlayElsewhere(game, play, elsewhere ?? new());
            var linked = game.LinkedSavegames.Count + 1;
            game.Main.TuvoManager.AddGame(userId, token, labels, null);
            game.RunUntil(() => game.LinkedSavegames.Count == linked, description: "the other computer's save to be linked");
            return userId;
        }
    }

    private static (string UserId, string? Token, Dictionary<string, string> Labels) PlayElsewhere(HeadlessGame game, Action<HeadlessGame>? play, GameSetup setup)
    {
        using var other = new HeadlessGame(setup with { Prepare = elsewhere => elsewhere.Device.WebHandler = game.StandIns.WebHandler });
        other.RunToGame();
        play?.Invoke(other);

        var saved = false;
        other.RunUntil(() => other.Data is { ReadyForSave: true, SaveInProgress: false }, description: "the other computer to be ready to save");
        other.Data.SaveToCloud((_, remoteSaved) => saved = remoteSaved);
        other.RunUntil(() => saved, description: "the other computer's cloud save");
        var platform = other.Main.PlatformManager;
        return (platform.UserId, platform.GameAuthToken, other.Main.GetVexaHubMetaData());
    }
}
