using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>Remote values that change while the game runs, as the remote configuration hands out new ones.</summary>
internal static class RemoteValues
{
    extension(HeadlessGame game)
    {
        /// <summary>Sets the remote values and lets the player come back to the game, which fetches them anew.</summary>
        public void ChangeRemoteValues(string json)
        {
            var version = Version();
            game.StandIns.Folder.WriteText(RemoteConfigFile.FileName, json);
            game.Suspend(TimeSpan.FromSeconds(5));
            game.RunUntil(() => Version() > version, description: "the new remote values");

            // The values belong to the app that is current, which asking for the app root makes this one.
            int Version() => game.Main is not null ? Constants.Instance.Version : 0;
        }
    }
}
