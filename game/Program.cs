using Vorl.Desktop;
using Vorl.StandIns;
using Zumbra;

GameJson.PrepareForStart();
StandInServices.PrepareForStart();
var services = new ServicesOption();
return new DesktopHost(ZumbraApp.Name, services).Run(args, launch =>
{
    var game = ZumbraApp.Define();
    var standIns = new StandInServices(launch.OpenSubfolder(StandInServices.FolderName), TimeProvider.System, new EmbeddedResources(game.Content));
    var web = launch.Arguments.GetValue(services) is { } server ? new RedirectingHandler(server) : standIns.WebHandler;
    return new DesktopGame(standIns.AddTo(game), web, standIns);
});
