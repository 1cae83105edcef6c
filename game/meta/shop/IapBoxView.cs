namespace Zumbra;

/// <summary>The popup "IapBox": the premium tiers, over what the purchase that sent the player here costs and what is held.</summary>
public sealed class IapBoxView : Kit
{
    /// <summary>Three to a row in the dialog's width.</summary>
    private const float TierWidth = 172;

    public static ViewObject Build() => Dialog(Bind(nameof(IAPBoxContext.Title)).Phrase(), nameof(IAPBoxContext.OnClose),
            Needed(),
            IAPBoxView.SaleBanner(),
            GridList(3, nameof(IAPBoxContext.Iaps), () => IAPBoxView.Tier(nameof(IAPContext.OnClickIapBox), TierWidth)).Spacing(10).Named("Tiers"),
            Quiet("IapBoxNoMoney").FontSize(21))
        .Named("IapBoxView").With(new ShowSounds());

    /// <summary>Shown when a purchase that the player could not afford opened the box.</summary>
    private static ViewObject Needed() => Inset(Row(
                Icon(Bind(nameof(IAPBoxContext.ResourceIcon)), 48),
                Label("IapBoxNeeded", Bind(nameof(IAPBoxContext.NeededAmount)).Amount(), Bind(nameof(IAPBoxContext.CurrentAmount)).Amount()).AlignLeft().Flexible())
            .Spacing(12))
        .Named("Needed").VisibleWhen(Bind(nameof(IAPBoxContext.NeededAmount)).IsAbove(0));
}
