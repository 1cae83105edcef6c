namespace Zumbra;

/// <summary>The game's bonus manager with its nine handlers.</summary>
public sealed class KobalBonusManager : BonusManager
{
    private readonly KobalGame game;

    public KobalBonusManager(KobalGame game)
    {
        this.game = game;
        throw new NotImplementedException();
    }
}
