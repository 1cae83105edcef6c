namespace Zumbra;

public sealed partial class KobalSave
{
    /// <summary>A street and the stores built on it, in build order.</summary>
    public sealed class Street
    {
        public string StreetName { get; set; } = None;

        /// <summary>Store k is entry k of the street definition's store list.</summary>
        public List<Store> Stores { get; set => field = value ?? []; } = [];

        [NotNegative]
        public double Customers { get; set; }

        /// <summary>The customers won but not yet received: 50 more than <see cref="Customers"/> once every need is covered.</summary>
        [NotNegative]
        public double TheoreticalCustomers { get; set; }

        /// <summary>Survives a prestige.</summary>
        [NotNegative]
        public double CustomersMax { get; set; }

        /// <summary>The store under construction.</summary>
        public string StoreUnlockName { get; set; } = None;

        public double StoreUnlockTimer { get; set; }

        /// <summary>Only the main street's multiplies income.</summary>
        [NotNegative]
        public double PrestigeMultiplier { get; set; } = 1;
    }
}
