namespace Vorl.StandIns;

/// <summary>Gives an account points for the real-money purchases that the game backend accepts.</summary>
internal sealed class VipPoints(Database database, Accounts accounts)
{
    public const int CentsPerPoint = 10;

    private const string ReceiptSeparator = "==--==";

    private readonly Database database = database.Require("CREATE TABLE IF NOT EXISTS vip_purchases (game_user TEXT NOT NULL, store_order TEXT UNIQUE, unclaimed INTEGER NOT NULL)");

    /// <summary>A device grants an order again until the store has consumed it, so each order counts once.</summary>
    public void Count(AcceptedTransaction accepted)
    {
        if (accepted is not { Transaction: { IsBuy: true, Amount: > 0 } purchase, Definition.Cost: { Type: "RLM", Amount: < 0 } cost }) return;

        var points = Math.Min(-(long)cost.Amount / CentsPerPoint * purchase.Amount, int.MaxValue);
        database.Execute($"INSERT OR IGNORE INTO vip_purchases VALUES ({accepted.UserId}, {OrderOf(purchase)}, {points})");
        if (BuyerOf(accepted) is not { } buyer) return;

        Claim(buyer, accepted.UserId);
        accounts.Save(buyer);
    }

    /// <summary>Adds the points that no account has had yet: they wait while their game user is linked to none.</summary>
    public void Claim(TuvoUser user, string gameUserId)
    {
        user.AddVipPoints(database.Query($"SELECT unclaimed FROM vip_purchases WHERE game_user = {gameUserId}", row => row.GetInt64(0)).Sum());
        database.Execute($"UPDATE vip_purchases SET unclaimed = 0 WHERE game_user = {gameUserId}");
    }

    public void Forget(string gameUserId) => database.Execute($"DELETE FROM vip_purchases WHERE game_user = {gameUserId}");

    /// <summary>The backend is told the account without its token, so that only counts when the account links the game user.</summary>
    private TuvoUser? BuyerOf(AcceptedTransaction accepted) =>
        accounts.Find(accepted.AccountId) is { } named && named.AllSavegames.Any(game => game.id == accepted.UserId)
            ? named
            : accounts.FindByGameUser(accepted.UserId);

    private static string? OrderOf(Transaction purchase) => purchase.Info.Split(ReceiptSeparator, 2) is [{ Length: > 0 } order, _] ? order : null;
}
