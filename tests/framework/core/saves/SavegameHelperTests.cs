/*
 * Edits a save outside the game with SavegameHelper and checks that the running game loads it,
 * then that a wrong hash and a missing file are refused.
 */
namespace Zumbra.Tests;

public sealed class SavegameHelperTests
{
    [Fact]
    public void ASaveEditedWithTheToolLoadsInTheGame()
    {
        using var folder = new TemporaryFolder();
        using var stage = new SaveStage(new DiskFolder(folder["data"]));
        stage.Save(1);

        var data = SavegameHelper.LoadDataFromFile<GameSave>();
        // The space after the colon matters: the replacement finds nothing unless the tool hands
        // out its JSON spaced that way.
        SavegameHelper.SaveDataToFile(data with { Save = data.Save.Replace("\"SaveCount\": 1", "\"SaveCount\": 9") }, SavegameHelper.DefaultSavePath);
        Assert.Equal(9, stage.Load().Count);

        File.WriteAllText(SavegameHelper.GetHashPath(SavegameHelper.DefaultSavePath), "0");
        Assert.Equal("Savegame corrupted, hash mismatch", Assert.Throws<InvalidDataException>(SavegameHelper.LoadDataFromFile<GameSave>).Message);

        SavegameHelper.DeleteDataFolder();
        Assert.Throws<FileNotFoundException>(SavegameHelper.LoadDataFromFile<GameSave>);
    }
}
