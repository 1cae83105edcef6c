namespace Zumbra;

public sealed partial class KobalGame
{
    /// <summary>Seconds from which a step is an absence whose income waits for the player.</summary>
    private const double LongStep = 150;

    /// <summary>The currencies at the start of the step, kept in one map that every step refills.</summary>
    private readonly OrderedDictionary<string, double> stepStartCurrencies = [];

    private OrderedDictionary<string, double>? offlineIncome;

    /// <summary>Income held back since a long step; null when nothing is. Taking it away restarts <see cref="OfflineTime"/>.</summary>
    public OrderedDictionary<string, double>? OfflineIncome
    {
        get => offlineIncome;
        set
        {
            offlineIncome = value;
            if (value is null) OfflineTime = 0;
        }
    }

    /// <summary>Seconds of all held-back steps since the income was last taken.</summary>
    public double OfflineTime { get; private set; }

    /// <summary>Pays the held-back income into the currencies the save still holds.</summary>
    public void ApplyOfflineProgress(bool doubleProgress)
    {
        if (OfflineIncome is not { } income) return;

        foreach (var (currency, amount) in income)
        {
            if (SaveData.Currencies.TryGetValue(currency, out var held)) SaveData.Currencies[currency] = held + (doubleProgress ? amount * 2 : amount);
            UpdateMaxResource("Money");
        }
        OfflineIncome = null;
    }

    private void TakeCurrencySnapshot()
    {
        stepStartCurrencies.Clear();
        foreach (var (currency, amount) in SaveData.Currencies) stepStartCurrencies.Add(currency, amount);
    }

    /// <summary>A long step, and every step after it until the player takes the income, moves its gain out of the save.</summary>
    private void HoldBackOffline(float elapsed)
    {
        if (elapsed > LongStep) OfflineIncome ??= [];
        if (OfflineIncome is not { } income) return;

        foreach (var (currency, amount) in SaveData.Currencies)
            income[currency] = income.GetValueOrDefault(currency) + (amount - stepStartCurrencies.GetValueOrDefault(currency));

        RestoreCurrencies();
        OfflineTime += elapsed;
    }

    /// <summary>The save's map is kept and refilled, so that whoever holds it sees the amounts of the step's start.</summary>
    private void RestoreCurrencies()
    {
        var currencies = SaveData.Currencies;
        currencies.Clear();
        foreach (var (currency, amount) in stepStartCurrencies) currencies.Add(currency, amount);
    }
}
