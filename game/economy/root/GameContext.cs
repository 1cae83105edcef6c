namespace Zumbra;

/// <summary>The root view model, from which every screen hangs.</summary>
public sealed class GameContext(KobalGame game) : Vorl.GameContext(game.PopupManager)
{
    public KobalGame Game { get; } = game;

    public override void Update(float elapsed) { }
}
