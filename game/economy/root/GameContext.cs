namespace Zumbra;

/// <summary>The root view model, from which every screen hangs.</summary>
public sealed class GameContext(KobalGame game) : Vorl.GameContext(game.PopupManager)
{
    public KobalGame Game { get; } = game;

    public override void Update(float elapsed) => DropOfflineIncomeWithoutMoney();

    /// <summary>Held-back income that holds no money is not worth a popup: it is dropped, and the game can save again.</summary>
    private void DropOfflineIncomeWithoutMoney()
    {
        if (Game.OfflineIncome is { } income && !(income.GetValueOrDefault("Money") > 0)) Game.OfflineIncome = null;
    }
}
