namespace Vorl.Demo;

/// <summary>The demo's app root: the framework's start, with the demo's model and root view model.</summary>
public sealed class VorlDemo : VorlMain<DemoSave>
{
    protected override void OnInitGameModel() => Game = new DemoGame();

    protected override void OnInitGameContext() => GameContext = new VorlDemoContext((DemoGame)Game);
}
