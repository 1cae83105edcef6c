using System.Text.Json;

namespace Zumbra.Tools;

/// <summary>Keeps what the save on the disk held when it was last completed, to compare with what a later start loads.</summary>
internal sealed class SaveWatch(IDataFolder files)
{
    private const string SaveName = "save.dat";
    private const string PartSeparator = "-=|=-";

    private string? seenText;

    /// <summary>The count and the highest money of the last completed save; null before the first.</summary>
    public SavedProgress? Completed { get; private set; }

    /// <summary>Reads the save again if it has changed on the disk. A game that was deleted has no progress to keep.</summary>
    public void Look()
    {
        if (!files.Exists(SaveName))
        {
            (seenText, Completed) = (null, null);
            return;
        }

        var text = files.ReadText(SaveName);
        if (text == seenText) return;

        seenText = text;
        var root = SerializationHelper.Unzip(text).Split(PartSeparator)[0];
        using var document = JsonDocument.Parse(root);
        var wrapper = document.RootElement.GetProperty("Wrapper");
        Completed = new(wrapper.GetProperty("SaveCount").GetInt64(), HighestMoney(wrapper.GetProperty("Game")));
    }

    /// <summary>Throws when the loaded game is older than the last completed save.</summary>
    public void CheckLoaded(HeadlessGame game)
    {
        if (Completed is not { } completed) return;

        var root = (CoreData<KobalSave>)game.Data.CurrentData!.Savedata!;
        var money = root.Wrapper.Game.CurrenciesMax.GetValueOrDefault("Money");
        if (root.SaveCount < completed.SaveCount || money < completed.HighestMoney)
            throw new MonkeyFailure($"The start loaded save {root.SaveCount} with highest money {money}; the last completed save was {completed.SaveCount} with {completed.HighestMoney}.");
    }

    private static double HighestMoney(JsonElement game) =>
        game.GetProperty("CurrenciesMax").TryGetProperty("Money", out var money) ? money.Deserialize<double>(Json.Options) : 0;
}

/// <summary>How far a save had come.</summary>
internal readonly record struct SavedProgress(long SaveCount, double HighestMoney);
