using Vorl.Desktop;
using Vorl.StandIns;
using Zumbra;

return new DesktopHost(ZumbraApp.Name).Run(args, launch =>
{
    var game = ZumbraApp.Define();
    var standIns = new StandInServices(launch.OpenSubfolder(StandInServices.FolderName), TimeProvider.System, new EmbeddedResources(game.Content));
    return new DesktopGame(standIns.AddTo(game), standIns.WebHandler, standIns);
});
