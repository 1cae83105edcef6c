/*
 * Runs the demo on a desktop host with StandInServices, whose data lies in a launch subfolder;
 * given a services option, web requests go through RedirectingHandler instead.
 */
using Vorl.Demo;
using Vorl.Desktop;
using Vorl.StandIns;

var services = new ServicesOption();
return new DesktopHost(DemoApp.Name, services).Run(args, launch =>
{
    var demo = DemoApp.Define();
    var standIns = new StandInServices(launch.OpenSubfolder(StandInServices.FolderName), TimeProvider.System, new EmbeddedResources(demo.Content));
    var web = launch.Arguments.GetValue(services) is { } server ? new RedirectingHandler(server) : standIns.WebHandler;
    return new DesktopGame(standIns.AddTo(demo), web, standIns);
});
