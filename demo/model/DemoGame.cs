namespace Vorl.Demo;

/// <summary>Five factories that pay their income once a second and are upgraded with money.</summary>
public sealed class DemoGame : GameInterface<DemoSave>
{
    public const float CYCLE_TIME = 1;
    public const double StartMoney = 100;
    public const string MoneyConversionEffect = "MoneyConversionEffect";

    public static readonly double[] PRICE_BASE = [10, 200, 1200, 8000, 50000];
    public static readonly double[] PRICE_FACTOR = [1.06, 1.06, 1.07, 1.07, 1.08];
    public static readonly double[] INCOME_BASE = [1, 4, 15, 50, 180];

    private float timeSinceLastMoney;

    public static int FactoryCount => INCOME_BASE.Length;

    public DemoSave SaveData { get; private set; } = new();

    /// <summary>The part of the running cycle that has passed.</summary>
    public float Progress { get; private set; }

    /// <summary>The income of the last completed cycle.</summary>
    public double MoneyPerCycle { get; private set; }

    public bool Initialized => true;

    private int[] Levels => SaveData.UpgradeLevel!;

    public void InitFromSave(DemoSave saveData, string oldVersion)
    {
        // A new game speaks the language that the start chose from the device; a kept one the language chosen in the options.
        if (saveData.UpgradeLevel is null) saveData.Language = LumoLocalization.GetInstance().CurrentLanguage;
        VorlMain.Instance.PlatformManager.SetLanguage(saveData.Language);

        if (Constants.Instance.GetFullVersion() != oldVersion)
        {
            Log.Warning("New Version! New Game!");
            saveData.UpgradeLevel = null;
            saveData.Money = StartMoney;
        }

        SaveData = saveData;
        if (saveData.UpgradeLevel?.Length != FactoryCount) saveData.UpgradeLevel = new int[FactoryCount];

        var testParam = Constants.Instance.GetRemoteLong("TestParam", newUser: true, sendEvent: true);
        Log.Info($"RemoteConfig TestParam: {testParam}");
    }

    public void UpdateInit() { }

    public void Update(float elapsed)
    {
        PayCycles(elapsed);
        Progress = timeSinceLastMoney;
        ConvertMoney();
    }

    public int LevelOf(int factoryIndex) => Levels[factoryIndex];

    public double CalcUpgradePrice(int factoryIndex) =>
        Math.Round(PRICE_BASE[factoryIndex] * Math.Pow(PRICE_FACTOR[factoryIndex], Levels[factoryIndex]), MidpointRounding.ToEven);

    /// <summary>Only what the money pays for: a second click of the same frame comes before the view has seen the first.</summary>
    public bool Upgrade(int factoryIndex)
    {
        var price = CalcUpgradePrice(factoryIndex);
        if (!(price <= SaveData.Money)) return false;

        SaveData.Money -= price;
        Levels[factoryIndex]++;
        return true;
    }

    /// <summary>Back to the first money and no factories; the items stay.</summary>
    public void Reset()
    {
        SaveData.Money = StartMoney;
        Array.Clear(Levels);
    }

    /// <summary>A step of exactly one cycle waits for the next, so a cycle is paid only once it has fully passed.</summary>
    private void PayCycles(float elapsed)
    {
        timeSinceLastMoney += elapsed;
        while (timeSinceLastMoney > CYCLE_TIME)
        {
            MoneyPerCycle = Income();
            SaveData.Money += MoneyPerCycle;
            timeSinceLastMoney -= CYCLE_TIME;
        }
    }

    private double Income()
    {
        var income = 0.0;
        for (var i = 0; i < FactoryCount; i++) income += INCOME_BASE[i] * Levels[i];
        return income;
    }

    /// <summary>Each held conversion pays as many cycles as are held, and one is used up in every step.</summary>
    private void ConvertMoney()
    {
        if (VorlMain.Instance?.DataManager is not { } data) return;

        var held = data.GetItemAmount(MoneyConversionEffect);
        if (held > 0 && data.ExecuteTransaction(MoneyConversionEffect, buy: false, consume: true, amount: 1) is not null) SaveData.Money += MoneyPerCycle * held;
    }
}
