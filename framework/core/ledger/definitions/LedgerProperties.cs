namespace Vorl;

/// <summary>The keys of <see cref="TransactionDefinition.Properties"/> that the ledger acts on.</summary>
public static class LedgerProperties
{
    /// <summary>A buy pays nothing.</summary>
    public const string LeagueResult = "LeagueResult";

    /// <summary>A consume takes all that is held.</summary>
    public const string ConsumeAll = "ConsumeAll";

    /// <summary>A consume sets every item with this tag to <see cref="ResultValue"/>, instead of granting results.</summary>
    public const string ResultTag = "ResultTag";

    public const string ResultValue = "ResultValue";

    /// <summary>Names the item whose amount is the percentage added to every credit.</summary>
    public const string AdditionalPercent = "AdditionalPercent";

    /// <summary>Names the item whose amount is added to every credit.</summary>
    public const string AdditionalAmount = "AdditionalAmount";

    /// <summary>Whatever is held turns into the definition's result at once.</summary>
    public const string AutoApply = "AutoApply";

    /// <summary>On an event announcement, names its token; as a result's type, stands for the latest announcement's token.</summary>
    public const string ActiveEventAnnouncementToken = "ActiveEventAnnouncementToken";

    /// <summary>The result into which the item turns by itself, if any.</summary>
    internal static TransactionDefinition.TransactionResult? GetAutoAppliedResult(this TransactionDefinition definition) =>
        definition.HasProperty(AutoApply) ? definition.Result : null;
}
