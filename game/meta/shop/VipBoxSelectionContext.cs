namespace Zumbra;

/// <summary>
/// The VIP pod selection: players above VIP rank 3 pick one event's pack, which the shop then sells outside its event.
/// The choice is spent from "VIPPodSelection", which refills on its own timer; once it has, the pod is dropped.
/// </summary>
public sealed class VipBoxSelectionContext : UpdatedContext
{
    public const string SelectionPopup = "VipBoxSelection";
    public const string SelectionItem = "VIPPodSelection";

    /// <summary>The pods are for players above this rank.</summary>
    public const int VipRankForPods = 3;

    private readonly Property<Collection<VipBoxEntryContext>> podsProperty = new(new Collection<VipBoxEntryContext>());
    public Collection<VipBoxEntryContext> Pods { get => podsProperty.Value!; set => podsProperty.Value = value; }

    private readonly Property<ShopProductPackContext?> selectedPodProperty = new();
    public ShopProductPackContext? SelectedPod { get => selectedPodProperty.Value; set => selectedPodProperty.Value = value; }

    private readonly BoolProperty anySelectedProperty = new();
    public bool AnySelected { get => anySelectedProperty.Value; set => anySelectedProperty.Value = value; }

    private readonly BoolProperty podSelectedProperty = new();
    public bool PodSelected { get => podSelectedProperty.Value; set => podSelectedProperty.Value = value; }

    private readonly BoolProperty vipReachedProperty = new();
    public bool VipReached { get => vipReachedProperty.Value; set => vipReachedProperty.Value = value; }

    private readonly Property<string?> timeUntilChangeProperty = new();
    public string? TimeUntilChange { get => timeUntilChangeProperty.Value; set => timeUntilChangeProperty.Value = value; }

    private readonly GameContext gameContext;
    private string pendingChoice = "";

    public VipBoxSelectionContext(GameContext gameContext)
    {
        this.gameContext = gameContext;
        Pods = [];
        var titles = new HashSet<string?>();
        foreach (var definition in Definitions.EVENT_VALUES.Values)
        {
            if (titles.Add(definition.Title) && definition.ProductPackName is { } pack) Pods.Add(new VipBoxEntryContext(this, pack));
        }
    }

    private static DataManager Data => VorlMain.Instance.DataManager;
    private KobalSave Save => gameContext.Model.SaveData;

    public override void Update(float elapsed)
    {
        VipReached = VipRank.Above(VipRankForPods);
        TimeUntilChange = LocaHelper.AsTimeString((float)Data.GetTimeToNextChange(SelectionItem));
        var stored = Save.SelectedVIPPod;
        if (Data.GetItemAmount(SelectionItem) == 1) (Save.SelectedVIPPod, SelectedPod) = (null, null);
        else if (stored is not null && SelectedPod is null && IsSoldPack(stored)) SelectedPod = new ShopProductPackContext(gameContext, stored);

        PodSelected = SelectedPod is not null;
        if (stored is not null) SelectedPod?.Update(elapsed);
    }

    /// <summary>A save may name a pod that this build's transactions no longer sell.</summary>
    private static bool IsSoldPack(string pod) =>
        Data.ContainsTransactionDefinition(pod) && Data.ContainsTransactionDefinition(pod + ShopProductPackContext.LargeSuffix)
        && Data.ContainsTransactionDefinition(pod + ShopProductPackContext.VipSuffix);

    public void SelectBox(string pod)
    {
        pendingChoice = pod;
        foreach (var entry in Pods) entry.IsSelected = entry.TransactionId == pod;
        AnySelected = true;
    }

    public void OpenBoxSelection()
    {
        gameContext.PopupManager.OpenPopup(SelectionPopup, this);
        gameContext.CloseAllLayers();
    }

    public void CloseBoxSelection()
    {
        gameContext.PopupManager.ClosePopup(SelectionPopup);
        gameContext.SwitchToShop();
    }

    /// <summary>Spends the selection and keeps the pod tapped last. Without a pod tapped, or below the rank, nothing happens.</summary>
    public void ExecuteSelection()
    {
        if (!AnySelected || !VipRank.Above(VipRankForPods)) return;

        Data.ExecuteTransaction(SelectionItem, buy: false, consume: true);
        Save.SelectedVIPPod = pendingChoice;
        CloseBoxSelection();
    }

    public void OpenTuvoVip()
    {
        if (gameContext.Tuvo is not null && VorlMain.Instance.TuvoManager?.TuvoUser is not null) gameContext.OpenTuvoVip();
    }
}
