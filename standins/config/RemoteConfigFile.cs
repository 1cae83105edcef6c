namespace Vorl.StandIns;

/// <summary>Remote values from a JSON file that a developer edits. It is never cached, so an edit shows when the window regains the focus.</summary>
public sealed class RemoteConfigFile(IDataFolder folder) : IRemoteConfig
{
    public const string FileName = "remote-config.json";

    private const string Template = """
        // Each entry overrides the default of the same name in the game's Consts.json, as in: "SkipTutorial": true
        {
        }

        """;

    public Task<IReadOnlyDictionary<string, string>> Fetch(TimeSpan cacheTime) => Device.Workers.Run(Read);

    private IReadOnlyDictionary<string, string> Read()
    {
        if (!folder.Exists(FileName)) folder.WriteText(FileName, Template);
        return FlatJson.Parse(folder.ReadText(FileName), FileName);
    }
}
