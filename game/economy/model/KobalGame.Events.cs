namespace Zumbra;

public sealed partial class KobalGame
{
    /// <summary>Adds the street of the event that has started, with its own currency.</summary>
    public void addEventStreet(string eventName)
    {
        var streetName = Definitions.EVENT_VALUES[eventName].Street!;
        var currency = Definitions.STREET_VALUES[streetName].Currency;
        SaveData.Currencies[currency] = Definitions.START_MONEY;

        // A currency that appears within a held-back step starts from this amount, which is not income.
        stepStartCurrencies[currency] = Definitions.START_MONEY;
        SaveData.Streets.Add(new KobalSave.Street { StreetName = streetName, Customers = 50, TheoreticalCustomers = 50 });
        StoreManager.AddLastStreet();
    }

    /// <summary>Removes every street after the main street, with its currency.</summary>
    public void cleanEvent()
    {
        while (SaveData.Streets.Count >= 2)
        {
            var currency = Definitions.STREET_VALUES[SaveData.Streets[^1].StreetName].Currency;
            SaveData.Currencies.Remove(currency);
            stepStartCurrencies.Remove(currency);
            SaveData.Streets.RemoveAt(SaveData.Streets.Count - 1);
            SaveData.EventAnnounced = null;
            SaveData.EventRunning = null;
            StoreManager.RemoveLastStreet();
        }
    }

    private void EndEvent()
    {
        stepStartCurrencies.Remove(EventCurrency);
        SaveData.Currencies.Remove(EventCurrency);
        cleanEvent();
    }
}
