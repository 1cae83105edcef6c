/*
 * Exercises providers whose value follows directly from their inputs: formatting, arithmetic,
 * checks, switches and enum lists. Most cases go through Compute, which puts one provider on a
 * ProviderStage, feeds it one or two inputs through the bindings A and B, and returns the value
 * after a frame. Compute also demands an empty error log, so an input that gives a fallback value
 * must do so without a report. Tests that change an input afterwards, or that expect an error,
 * open a stage of their own.
 */
using static Zumbra.Tests.ProviderStage;

namespace Zumbra.Tests;

public class ComputedValueTests
{
    /// <summary>
    /// 90061 seconds are 1 day, 1 hour, 1 minute and 1 second, and a limit of two units keeps "1d
    /// 01h". A unit of zero is skipped without using up the limit, so 3605 seconds give "01h 05s".
    /// Fractions are cut off, not rounded: 59.9 gives "59s". Nothing to show, or a limit of zero,
    /// gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(90061, 2, "1d 01h")]
    [InlineData(3725, 2, "01h 02m")]
    [InlineData(3605, 2, "01h 05s")]
    [InlineData(59.9, 2, "59s")]
    [InlineData(86400, 4, "1d")]
    [InlineData(0, 2, "")]
    [InlineData(3725, 0, "")]
    public void DurationShowsItsLargestUnits(double seconds, int units, string expected) => Assert.Equal(expected, Compute(new DurationFormatter
    {
        Argument = A,
        DaysSymbol = Text("d"),
        HoursSymbol = Text("h"),
        MinutesSymbol = Text("m"),
        SecondsSymbol = Text("s"),
        TimeUnits = units,
    }, seconds));

    /// <summary>
    /// The minus of -2 is the number's own; the formatter adds only the plus, and zero gets none.
    /// </summary>
    [Theory]
    [InlineData(1.5, "+1.5")]
    [InlineData(-2, "-2")]
    [InlineData(0, "0")]
    public void OnlyPositiveNumbersGetAPlus(double number, string expected) =>
        Assert.Equal(expected, Compute(new PrependSignFormatter { Data = A }, number));

    /// <summary>
    /// A divisor of zero or NaN gives 0 where float arithmetic would give infinity or NaN. The
    /// remainder keeps the sign of the first number, so -7 modulo 3 is -1 and not 2.
    /// </summary>
    [Theory]
    [InlineData(ArithmeticOperationType.Sub, 2, 5, -3)]
    [InlineData(ArithmeticOperationType.Divide, 3, 2, 1.5)]
    [InlineData(ArithmeticOperationType.Divide, 3, 0, 0)]
    [InlineData(ArithmeticOperationType.Modulo, 3, float.NaN, 0)]
    [InlineData(ArithmeticOperationType.Modulo, -7, 3, -1)]
    public void ArithmeticNeverDividesByZero(ArithmeticOperationType type, float first, float second, float expected) =>
        Assert.Equal(expected, Compute(new ArithmeticOperation { First = A, Second = B, Type = type }, first, second));

    /// <summary>
    /// 7.5 / 5 is 1.5 and 12.5 / 5 is 2.5; both round to the even factor 2, hence 10 twice.
    /// </summary>
    [Theory]
    [InlineData(7, 5)]
    [InlineData(7.5, 10)]
    [InlineData(12.5, 10)]
    public void RoundingTiesGoToTheEvenMultiple(double number, int expected) =>
        Assert.Equal(expected, Compute(new RoundToNearestOperation { Argument = A, ToNearest = 5 }, number));

    /// <summary>
    /// The exception comes from assigning the property, before the provider has any view or input.
    /// </summary>
    [Fact]
    public void RoundingToNoMultipleIsRefused() => Assert.Throws<ArgumentOutOfRangeException>(() => new RoundToNearestOperation { ToNearest = 0 });

    /// <summary>
    /// The text "10" is read as a number beside 9, so 9 is less, which a comparison of texts would
    /// deny. "Friday" is likewise read as a DayOfWeek. A second value that can't be read, or a null
    /// beside a number, is neither equal nor less; two nulls are equal.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData(3, "3", true, false)]
    [InlineData(9, "10", false, true)]
    [InlineData(3, "many", false, false)]
    [InlineData(0, null, false, false)]
    [InlineData(DayOfWeek.Monday, "Friday", false, true)]
    public void ChecksReadTheSecondValueAsTheTypeOfTheFirst(object? first, object? second, bool equal, bool less)
    {
        Assert.Equal(equal, Compute(new EqualityCheck { First = A, Second = B }, first, second));
        Assert.Equal(less, Compute(new ComparisonCheck { First = A, Second = B, Comparison = ComparisonType.LessThan }, first, second));
    }

    [Theory]
    [InlineData(2.5, "two", "low")]
    [InlineData(5, "other", "high")]
    [InlineData(10, "other", "high")]
    [InlineData("many", "other", "other")]
    public void SwitchesChooseAnOptionOrTheDefault(object value, string byNumber, string byRange)
    {
        // Max is exclusive unless InclusiveMax is set, while Min belongs to its range. So 5 leaves
        // "low" for "high", and 10 still counts as "high".
        NumberRangeOption[] ranges = [new() { Max = 5, Value = Text("low") }, new() { Min = 5, Max = 10, InclusiveMax = true, Value = Text("high") }];
        Assert.Equal(byRange, Compute(new NumberRangeSwitch { Switch = A, Default = Text("other"), Ranges = ranges }, value));
        Assert.Equal(byNumber, Compute(new NumberSwitch { Switch = A, Default = Text("other"), Options = [new() { Number = 2, Value = Text("two") }] }, value));
    }

    [Fact]
    public void AnOptionFollowsANewViewModel()
    {
        // A stays 1 in the new view model, so the same option remains chosen and only its bound
        // value differs. That must arrive as exactly one change.
        using var stage = new ProviderStage(new NumberSwitch { Switch = A, Options = [new() { Number = 1, Value = B }] }, 1, "old");
        stage.Holder.Context = new Inputs { A = 1, B = "new" };
        Assert.Equal(["new"], stage.Changes);
    }

    [Fact]
    public void AChainOfProvidersWorksInACopyOfItsTemplate()
    {
        var inverted = new InvertBoolOperation { Data = A };
        var both = new LogicalBoolOperation { Arguments = [DataBinding.ToProvider(inverted), B] };
        var choice = new BooleanSwitch { Switch = DataBinding.ToProvider(both), OptionTrue = Text("yes"), OptionFalse = Text("no") };
        // The copied providers must refer to one another and not to the template's. With A false
        // and B true the inverted value is true, so both hold and "yes" results; setting A to true
        // turns it into "no".
        var copy = new ViewObject("Template", choice, both, inverted).Copy();
        using var stage = new ProviderStage(new ContextGetter(), false, true);

        // The copy finds its view model through its parent, so it is hung below the stage's
        // context holder. The stage's own ContextGetter takes no part in the assertions.
        copy.SetParent(stage.Holder.ViewObject);
        Assert.Equal("yes", copy.GetComponent<BooleanSwitch>()!.Value);
        stage.Model.A = true;
        Assert.Equal("no", copy.GetComponent<BooleanSwitch>()!.Value);
    }

    [Fact]
    public void EnumGetterListsMembersOrReportsTheName()
    {
        Assert.Equal(Enum.GetValues<LogicalOperator>(), Compute(new EnumGetter { EnumTypeName = "Vorl.LogicalOperator" }, null));

        // Compute would fail on the logged error, so the unknown name needs its own stage.
        using var stage = new ProviderStage(new EnumGetter { EnumTypeName = "Nowhere" });
        Assert.StartsWith("Can't find type 'Nowhere'.", Assert.Single(stage.App.Log.Errors));
    }

    /// <summary>
    /// The stage is disposed before the caller sees the value, so this suits only results that stay
    /// usable without a running app.
    /// </summary>
    private static object? Compute(DataProvider provider, object? a, object? b = null)
    {
        using var stage = new ProviderStage(provider, a, b);
        Assert.Empty(stage.App.Log.Errors);
        return stage.Value;
    }
}
