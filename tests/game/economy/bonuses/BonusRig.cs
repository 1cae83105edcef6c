namespace Zumbra.Tests;

/// <summary>A tiny game whose ledger knows the bonuses' items, with a game model over a save that the test builds.</summary>
internal sealed class BonusRig : IDisposable
{
    public const string Transactions = """
        {
          "Coins": {},
          "Premium": {},
          "AdsViewed": { "Cost": { "Type": "Premium", "Amount": 0 } },
          "PremiumMultiplier": { "Cost": { "Type": "Premium", "Amount": 0, "StartAmount": 1 } },
          "MoneyBoostEffect": { "Cost": { "Type": "Premium", "Amount": 0 }, "Properties": { "Effect": "2" } },
          "EventCurrencyBoostEffect": { "Cost": { "Type": "Premium", "Amount": 0 }, "Properties": { "Effect": "3" } },
          "MoneyBoost300": { "Cost": { "Type": "Premium", "Amount": 0 }, "Results": [{ "Type": "MoneyBoostEffect", "Amount": 300 }] },
          "IncomeOffer": { "Properties": { "IsIncomePromo": "" } },
          "RewardA": { "Cost": { "Type": "Premium", "Amount": 0, "StartAmount": 1 }, "Results": [{ "Type": "Coins", "Amount": 1 }] },
          "RewardB": { "Cost": { "Type": "Premium", "Amount": 0, "StartAmount": 1 }, "Results": [{ "Type": "Coins", "Amount": 10 }] },
          "RewardC": { "Cost": { "Type": "Premium", "Amount": 0, "StartAmount": 1 }, "Results": [{ "Type": "Coins", "Amount": 100 }] },
          "Apple": { "Cost": { "Type": "Premium", "Amount": 0 } },
          "Bread": { "Cost": { "Type": "Premium", "Amount": 0 } },
          "Chess": { "Cost": { "Type": "Premium", "Amount": 0 } },
          "Dragonfruit": { "Cost": { "Type": "Premium", "Amount": 0 } }
        }
        """;

    public BonusRig(KobalSave? save = null)
    {
        App = TinyGame.Start(transactions: Transactions);

        // The games service's own sign-in, which these tests take for granted.
        GamesService.IsSignedIn = true;
        Save = save ?? new KobalSave { Streets = [new KobalSave.Street()] };
        Model = new KobalGame(App.Root.PopupManager);

        // The model's own start-up needs the game's whole content; these tests need only its save.
        typeof(KobalGame).GetProperty(nameof(KobalGame.SaveData))!.SetValue(Model, Save);
    }

    public TinyGame App { get; }
    public KobalSave Save { get; }
    public KobalGame Model { get; }
    public DataManager Data => App.Data;
    public GamesServiceStandIn GamesService => App.StandIns.GamesService;

    public void Grant(string item, int amount) => Assert.NotNull(Data.ExecuteTransaction(item, buy: true, consume: false, amount));

    public void Take(string item, int amount) => Assert.NotNull(Data.ExecuteTransaction(item, buy: false, consume: true, amount));

    /// <summary>An income promotion that runs for another ten minutes.</summary>
    public void StartIncomePromotion()
    {
        var root = Data.CurrentData!.Root!;
        root.PastPromotions["IncomeOffer"] = root.LastUpdateTime + 600;
    }

    public void Dispose() => App.Dispose();
}
