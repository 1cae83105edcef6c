using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The shipped game with a grocery store of the test's making on the main street, and that street on screen.</summary>
internal sealed class Grocery : IDisposable
{
    public const string Name = "Grocery Store";

    public Grocery(double money, params (string Product, int Level)[] products) : this(money, _ => { }, products) { }

    /// <param name="arrange">Sets up the save before the street's view models are made of it.</param>
    public Grocery(double money, Action<KobalSave> arrange, params (string Product, int Level)[] products)
        : this(ProductGame.ProductResource, money, arrange, products) { }

    public Grocery(int productResource, double money, Action<KobalSave> arrange, params (string Product, int Level)[] products)
    {
        App = ProductGame.Start(productResource);
        var street = App.Save.Streets[0];
        street.Stores.Add(Store(Name, products));
        App.Save.Currencies["Money"] = money;

        // A player with a store of products is past the tutorial, whose guide would stand over the list; a test may step back into it.
        App.Save.TutorialStep = TutorialContext.Finished;
        arrange(App.Save);
        App.Root.Tutorial!.SetTutorialStep(App.Save.TutorialStep, track: false);
        App.Step();

        App.Root.initStreets();
        Street = App.Root.ActiveStreet!;
    }

    public TestApp App { get; }
    public StreetContext Street { get; }
    public StoreContext Shop => Street.Stores[0];
    public KobalSave.Store Saved => App.Save.Streets[0].Stores[0];
    public double Money { get => App.Save.Currencies["Money"]; set => App.Save.Currencies["Money"] = value; }

    public StoreProductContext Product(string name) => Shop.Products.Single(product => product.Name == name);

    public int Level(string product) => Saved.UnlockedProducts.GetValueOrDefault(product);

    /// <summary>The control of that name on the product's card.</summary>
    public ViewObject On(string product, string control) => App.Scene.FindAll<Button>().Select(button => button.ViewObject)
        .First(view => view.Name == control && view.ActiveInHierarchy && HolderOf(view)?.Context == Product(product));

    public Vector2 PointOn(string product, string control) => On(product, control).RectTransform.WorldRect.Center;

    /// <summary>Opens the store's popup, as a tap on the store does, and lets it come up.</summary>
    public void Open()
    {
        Shop.OpenShopPopup();
        App.Run(0.5);
    }

    public static KobalSave.Store Store(string name, params (string Product, int Level)[] products) => SavedStores.Selling(name, level: 1, products);

    public void Dispose() => App.Dispose();

    private static ContextHolder? HolderOf(ViewObject? view)
    {
        for (; view is not null; view = view.Parent)
        {
            if (view.GetComponent<ContextHolder>() is { } holder) return holder;
        }

        return null;
    }
}
