namespace Zumbra;

/// <summary>The game's short number texts for screens, made by <see cref="KobalMoneyStringFormatter"/>.</summary>
public static class GameNumbers
{
    /// <summary>Under its icon, an amount of a currency stands alone, "1.25K", and a number of items follows "×".</summary>
    /// <param name="countPhrase">The path of the phrase that counts the currency, which an item has none of.</param>
    public static Source UnderIcon(string amount, string countPhrase) =>
        Kit.Bind(countPhrase).HasText().Choose(Kit.Bind(amount).Amount(), Kit.Bind(amount).Format("×{0}"));

    extension(Source number)
    {
        /// <summary>"$1.24K"; a number of any type.</summary>
        public Source ShortMoney() => number.ShortNumber(isMoney: true);

        /// <summary>"1.24K".</summary>
        public Source ShortAmount() => number.ShortNumber(isMoney: false);

        /// <summary>A whole number kept as decimal text, "3500", as the language writes it, "3,500" or "3.500".</summary>
        public Source Whole() => number.InLanguage<string>(text =>
            long.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var whole) ? whole.ToString("#,0", LocaHelper.Culture) : text ?? "");

        /// <summary>Runs to each new value, in its short form.</summary>
        public Source CountingMoney() => number.Smooth().ShortMoney();

        /// <summary>A count of things, such as gems, that runs to each new value in whole steps, in its short form.</summary>
        public Source CountingAmount() => number.SmoothCount().ShortAmount();

        private Source ShortNumber(bool isMoney) =>
            number.Select<double, double>(value => value).Through(data => new KobalMoneyStringFormatter { Number = data, IsMoney = isMoney });
    }
}
