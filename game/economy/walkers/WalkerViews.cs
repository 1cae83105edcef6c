namespace Zumbra;

/// <summary>The pools and templates of the people who walk the street, go into its stores and cross a store's counter.</summary>
public sealed class WalkerViews : Kit
{
    private const int MostWalkers = 14;
    private const int FirstWalkers = 6;

    // More often than every 8 to 15 seconds, so that a busy street looks busy.
    private const float SoonestNextWalker = 2;
    private const float LatestNextWalker = 4;
    private const int CounterWalkers = 6;

    // The lowest of the counter walkers' five lanes lies this far under their origin.
    private const float CounterFloor = 70;

    /// <summary>The street's walkers, from the street's top line at its centre; their count follows the street's customers.</summary>
    /// <param name="reset">A flag of the view model that takes them all back while true.</param>
    public static ViewObject StreetWalkers(string reset)
    {
        var spawner = new CharacterSpawner
        {
            LimitOnCustomerCount = true,
            MinSpawnCooldown = SoonestNextWalker,
            MaxSpawnCooldown = LatestNextWalker,
            MaxCharactersActive = DataBinding.ToReference(MostWalkers),
        };
        var view = new ViewObject("Walkers", new TextPool { Template = Walker(), NumInstances = MostWalkers }, spawner);
        spawner.Pool = view.GetComponent<TextPool>()!;
        return view.With(Bind(reset), data => new CustomerSpawnerResetter { Data = data, Spawner = spawner, InitialCustomerCount = FirstWalkers })
            .Size(0, 0).At(Anchor.Top);
    }

    /// <summary>People who cross a counter scene of this width, in front of its counter, from its left edge or its right.</summary>
    /// <param name="reset">A flag of the view model that takes them all back while true.</param>
    public static ViewObject CounterCrossers(string reset, float width)
    {
        var spawner = new CharacterSpawner { MinSpawnCooldown = 2, MaxSpawnCooldown = 5, MaxCharactersActive = DataBinding.ToReference(CounterWalkers) };
        var template = Figure(new MovementStoreCustomer { SpawnXLeft = -WalkerLooks.Size.X, SpawnXRight = width + WalkerLooks.Size.X }, "CounterWalker");
        var view = new ViewObject("CounterWalkers", new TextPool { Template = template, NumInstances = CounterWalkers }, spawner);
        spawner.Pool = view.GetComponent<TextPool>()!;
        return view.With(Bind(reset), data => new CustomerSpawnerResetter { Data = data, Spawner = spawner, InitialCustomerCount = 2 })
            .Size(0, 0).At(Anchor.BottomLeft, 0, CounterFloor);
    }

    /// <summary>The customers of one store, from the street's centre line at the height of its door.</summary>
    public static ViewObject StoreCustomers()
    {
        var customer = new ViewObject("Customer", new Image { PreserveAspect = true, Enabled = false },
            new StreetCustomer { LeftSprites = WalkerLooks.Left(), BackSprites = WalkerLooks.Back() });

        // Drawn at six tenths, they stand as tall as the walkers.
        customer.RectTransform.SizeDelta = WalkerLooks.Size / StreetCustomer.SCALE;
        customer.RectTransform.Pivot = WalkerLooks.FootPivot;
        customer.SetActive(false);
        return new ViewObject("Customers", new StreetCustomerSpawner { Template = customer });
    }

    private static ViewObject Walker() => Figure(new MovingCharacter(), "Walker");

    private static ViewObject Figure(PooledCharacter character, string name)
    {
        (character.Front, character.Back, character.Left, character.Right) = (WalkerLooks.Front(), WalkerLooks.Back(), WalkerLooks.Left(), WalkerLooks.Right());
        var figure = new ViewObject(name, new Image { PreserveAspect = true }, new Canvas(), character);
        figure.RectTransform.SizeDelta = WalkerLooks.Size;
        figure.RectTransform.Pivot = WalkerLooks.FootPivot;
        return figure;
    }
}
