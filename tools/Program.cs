/*
 * Gathers the tools as subcommands of one console program and returns the chosen command's exit
 * code.
 */
using System.CommandLine;
using Zumbra.Tools;

var root = new RootCommand("The developers' console.")
{
    new BenchCommand(),
    new GalleryCommand(),
    new MonkeyCommand(),
    new PlayCommand(),
    new ServeCommand(),
    new TourCommand(Tour.FindStops, PopupNames.All),
};
return root.Parse(args).Invoke();
