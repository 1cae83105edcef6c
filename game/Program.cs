using Vorl.Desktop;
using Zumbra;

return new DesktopHost(ZumbraApp.Name).Run(args, _ => new DesktopGame(ZumbraApp.Define()));
