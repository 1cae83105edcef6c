namespace Vorl;

/// <summary>The three JSON texts of one save.</summary>
public sealed record SavegameData(string Save, string Transactions, string Inventory);
