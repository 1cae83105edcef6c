namespace Zumbra;

/// <summary>Gives one store its customers: one for every 250 shown customers of the street, one at least and fifteen at most.</summary>
public sealed class StreetCustomerSpawner : Component
{
    private const int MostCustomers = 15;
    private const double CustomersEach = 250;

    private readonly List<StreetCustomer> customers = [];
    private GameContext? game;
    private object? madeFor;

    public ViewObject? Template { get; set; }

    /// <summary>The store's place in the street: the place of the spawner's parent among its own parent's children.</summary>
    private int StoreIndex => ViewObject.Parent?.SiblingIndex ?? 0;

    /// <summary>The number for a shown customer count of the street.</summary>
    public static int CustomersFor(double customerCount) => (int)Math.Ceiling(Math.Min(MostCustomers, Math.Max(1, customerCount / CustomersEach)));

    protected override void OnBeforeFirstFrame() => customers.Clear();

    /// <summary>A store's row that the street gave back may now stand for another store, which starts with customers of its own.</summary>
    protected override void OnActivated()
    {
        var store = ViewObject.GetComponentInParent<ContextHolder>()?.Context;
        if (ReferenceEquals(store, madeFor)) return;

        foreach (var customer in customers) customer.ViewObject.Destroy();
        customers.Clear();
        madeFor = store;
    }

    /// <summary>One more customer a frame at most; they are never taken away.</summary>
    protected override void OnFrame()
    {
        if (Template is null || (game ??= SceneLookup.FindGame())?.ActiveStreet is not { } street) return;
        if (customers.Count >= CustomersFor(street.CustomerCount)) return;

        var customer = ViewObject.AddChild(Template.Copy());
        var walker = customer.GetComponent<StreetCustomer>()!;
        customers.Add(walker);
        customer.SetActive(true);
        walker.Init(StoreIndex);
    }
}
