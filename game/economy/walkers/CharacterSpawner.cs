namespace Zumbra;

/// <summary>
/// Sends pooled figures out now and then, up to a bound number at once. Its value is a read-out of that number, for
/// developers.
/// </summary>
public sealed class CharacterSpawner : DataProvider
{
    /// <summary>Where a figure waits between leaving the pool and its start.</summary>
    private static readonly Vector2 farAway = new(-10000, -10000);

    private readonly List<ViewObject> objects = [];
    private float nextSpawnIn;
    private GameContext? game;
    private string? shownMaximum;

    public TextPool Pool { get; set; } = null!;
    public float MinSpawnCooldown { get; set; } = 8;
    public float MaxSpawnCooldown { get; set; } = 15;

    /// <summary>A whole number: the most figures out at once.</summary>
    public DataBinding MaxCharactersActive { get; set; } = new();

    /// <summary>Also one figure for every 50 customers of the street, at most.</summary>
    public bool LimitOnCustomerCount { get; set; }

    /// <summary>The figures raise it when they start and lower it when they go back.</summary>
    public int CharactersActive { get; set; }

    public override object? Value => shownMaximum;

    /// <summary>The root view model, looked for again at every use until it is there.</summary>
    public GameContext? Game => game ??= SceneLookup.FindGame();

    public void DoSpawnCustomer(bool randomPosition)
    {
        if (Game?.ActiveStreet is not { } street) return;

        var cap = MaxCharactersActive.GetValue<int>();
        if (LimitOnCustomerCount) cap = Math.Min((int)Math.Ceiling(street.CustomerCount / Definitions.ADDED_CUSTOMERS), cap);
        DrawCooldown();
        if (CharactersActive >= cap || Pool.PopInstance() is not { } figure) return;

        // A figure that comes back from the pool is listed once.
        if (!objects.Contains(figure)) objects.Add(figure);
        figure.RectTransform.AnchoredPosition = farAway;
        figure.SetParent(ViewObject);
        figure.SetActive(true);
        figure.GetComponent<ICharacter>()?.InitializeCharacter(this, randomPosition);
    }

    /// <summary>Takes every figure back at once, as when the street starts over.</summary>
    public void ClearCustomers()
    {
        DropDestroyed();
        foreach (var figure in objects.ToArray())
        {
            if (figure.ActiveSelf) figure.GetComponent<ICharacter>()?.PushToPool();
        }

        objects.Clear();
        CharactersActive = 0;
        DrawCooldown();
    }

    protected override void OnCreated() => AddBinding(MaxCharactersActive);

    protected override void UpdateValue()
    {
        shownMaximum = "Max characters: " + MaxCharactersActive.GetValue<int>();
        OnValueChanged(shownMaximum);
    }

    protected override void OnFrame()
    {
        if (Game?.ActiveStreet is null) return;

        DropDestroyed();
        if (nextSpawnIn <= 0) DoSpawnCustomer(false);
        nextSpawnIn -= Time.Delta;
    }

    private void DropDestroyed()
    {
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            if (objects[i].IsDestroyed) objects.RemoveAt(i);
        }
    }

    private void DrawCooldown() => nextSpawnIn = MinSpawnCooldown + Device.Random.NextSingle() * (MaxSpawnCooldown - MinSpawnCooldown);
}
