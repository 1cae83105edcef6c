using System.CommandLine;
using Vorl.Desktop;

namespace Zumbra.Tools;

/// <summary>Opens a page of the widget kit's gallery in a desktop window, to try the kit by hand or to drive it from a script.</summary>
internal sealed class GalleryCommand : Command
{
    public const string Title = "Zumbra Gallery";

    private readonly Option<string> page = new("--page") { Description = "The page to show.", DefaultValueFactory = _ => Gallery.Pages.GetAt(0).Key };
    private readonly Option<string> dataFolder = new("--data-dir") { Description = "Keep the log here instead of in the per-user folder.", HelpName = "DIR" };

    public GalleryCommand() : base("gallery", "Opens the widget kit's gallery in a window; it logs where its scroll views rest and what is typed.")
    {
        page.AcceptOnlyFromAmong([.. Gallery.Pages.Keys]);
        Options.Add(page);
        Options.Add(dataFolder);
        SetAction(parsed => Open(Gallery.Pages[parsed.GetRequiredValue(page)], parsed.GetValue(dataFolder)));
    }

    /// <summary>The page with the phrases and the art of the game, and with what it needs to run on its own.</summary>
    public static AppDefinition Define(Func<ViewObject> page) => ZumbraApp.Define() with
    {
        Name = Title,
        BuildScene = scene =>
        {
            Loca.Install();
            scene.AddPresentationServices();
            scene.Add(Kit.RootCanvas("Gallery", page().Showing(new GalleryContext())).With(new GalleryReport()));
        },
    };

    // The host reads the folder itself, so that it is checked and locked as the game's is.
    private static int Open(Func<ViewObject> page, string? folder) =>
        new DesktopHost(Title).Run(folder is null ? [] : ["--data-dir", folder], _ => new DesktopGame(Define(page)));
}
