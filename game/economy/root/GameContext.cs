namespace Zumbra;

/// <summary>The root view model, from which every screen hangs.</summary>
public sealed class GameContext(KobalGame game) : RootContext
{
    public KobalGame Game { get; } = game;

    public override void Update(float elapsed) { }
}
