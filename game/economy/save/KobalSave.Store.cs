namespace Zumbra;

public sealed partial class KobalSave
{
    /// <summary>A built store, or one under construction (level 0).</summary>
    public sealed class Store
    {
        public string? AssignedStore { get; set; }

        /// <summary>The income factor is 1 + 0.25 x (Level - 1).</summary>
        [NotNegative]
        public int Level { get; set; }

        /// <summary>Level 0 marks a product that is offered but not yet researched. The order is the order of offering.</summary>
        [NotNegative]
        public OrderedDictionary<string, int> UnlockedProducts { get; set => field = value ?? []; } = [];

        /// <summary>Seconds until each product's next sale.</summary>
        public OrderedDictionary<string, double> ProductSellTimer { get; set => field = value ?? []; } = [];

        /// <summary>Units waiting to be sold; 0 between sales.</summary>
        [NotNegative]
        public OrderedDictionary<string, double> ProductStorage { get; set => field = value ?? []; } = [];

        /// <summary>The product under research.</summary>
        public string ProductUnlockName { get; set; } = None;

        /// <summary>Kept at -1 or above while a research is pending.</summary>
        public double ProductUnlockTimer { get; set; }

        /// <summary>The currency the store earns; it takes its street's at the first step.</summary>
        public string IncomeType { get; set; } = None;

        /// <summary>Earned in the last step, paid into the currency at the next.</summary>
        [NotNegative]
        public double IncomeCollected { get; set; }

        public double IncomeCollectionTimer { get; set; }
    }
}
