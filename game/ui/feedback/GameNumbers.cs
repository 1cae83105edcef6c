namespace Zumbra;

/// <summary>The game's short number texts for screens, made by <see cref="KobalMoneyStringFormatter"/>.</summary>
public static class GameNumbers
{
    extension(Source number)
    {
        /// <summary>"$1.24K"; a number of any type.</summary>
        public Source ShortMoney() => number.ShortNumber(isMoney: true);

        /// <summary>"1.24K".</summary>
        public Source ShortAmount() => number.ShortNumber(isMoney: false);

        /// <summary>Runs to each new value, in its short form.</summary>
        public Source CountingMoney() => number.Smooth().ShortMoney();

        /// <summary>A count of things, such as gems, that runs to each new value in whole steps, in its short form.</summary>
        public Source CountingAmount() => number.SmoothCount().ShortAmount();

        private Source ShortNumber(bool isMoney) =>
            number.Select<double, double>(value => value).Through(data => new KobalMoneyStringFormatter { Number = data, IsMoney = isMoney });
    }
}
