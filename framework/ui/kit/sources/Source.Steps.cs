namespace Vorl;

// The steps that make one source of another.
public sealed partial class Source
{
    /// <summary>Passes the value through any provider: the way to use a game's own.</summary>
    public Source Through(Func<DataBinding, DataProvider> provider) => Step(From(inputs => provider(inputs[0]), this).attach);

    /// <summary>For a conversion of the view's own, such as a rarity to its colour.</summary>
    public Source Select<TFrom, TTo>(Func<TFrom?, TTo> convert) => Through(data => new FunctionConverter<TFrom, TTo> { Data = data, Function = convert });

    public Source Not() => Through(data => new InvertBoolOperation { Data = data });

    public Source And(params Source[] others) => Combine(LogicalOperator.And, others);

    public Source Or(params Source[] others) => Combine(LogicalOperator.Or, others);

    public Source IsSet() => Through(data => new IsSetCheck { Data = data });

    /// <summary>It is a text with something in it.</summary>
    public Source HasText() => Select<string, bool>(text => !string.IsNullOrEmpty(text));

    /// <param name="other">A constant, or a source.</param>
    public Source Is(object other) => From(inputs => new EqualityCheck { First = inputs[0], Second = inputs[1] }, this, other as Source ?? Of(other));

    public Source IsAbove(Source other) => Compare(ComparisonType.GreaterThan, other);

    public Source IsBelow(Source other) => Compare(ComparisonType.LessThan, other);

    /// <summary>This number as a share of the whole.</summary>
    public Source Over(Source whole) =>
        From(inputs => new ArithmeticOperation { First = inputs[0], Second = inputs[1], Type = ArithmeticOperationType.Divide }, this, whole);

    /// <summary>One of two by this flag. Plain strings among them mean what they would mean in its place.</summary>
    public Source Choose(Source whenTrue, Source whenFalse) => Step((view, use) => Provide(view, new BooleanSwitch
    {
        Switch = AttachTo(view),
        OptionTrue = whenTrue.AttachTo(view, use),
        OptionFalse = whenFalse.AttachTo(view, use),
    }));

    /// <summary>Takes the value as a phrase key, and fills the phrase's placeholders.</summary>
    public Source Phrase(params Source[] arguments) => Formatted(isKey: true, arguments);

    /// <summary>Puts the value, as {0}, and the others into a pattern that is not translated, such as "{0} / {1}".</summary>
    public Source Format(string pattern, params Source[] others) => Step(Of(pattern).Formatted(isKey: false, [this, .. others]).attach);

    /// <summary>The sprite of this name, for a setter other than a picture's, which loads it by itself.</summary>
    public Source Sprite() => Step((view, _) => AttachTo(view, SourceUse.Picture));

    /// <summary>The value is a sprite already, and not the name of one.</summary>
    public Source AsIs() => Step((view, _) => AttachTo(view));

    /// <summary>The text that a label would show for it.</summary>
    public Source AsText() => Step((view, _) => AttachTo(view, SourceUse.Text));

    /// <summary>A number of any type in its short form.</summary>
    public Source Amount() => NumberText(isMoney: false);

    public Source Money() => NumberText(isMoney: true);

    /// <summary>A date and time in a pattern of the language in use, such as "d" for its short date or "MMM" for the month.</summary>
    public Source Date(string pattern) => Through(data => new DateFormatter { Data = data, Pattern = pattern });

    /// <summary>The number counted in a phrase whose forms are split at "|", such as "{0} gem|{0} gems".</summary>
    public Source Count(Source phrase) =>
        Step((view, _) => Provide(view, new CountFormatter { Number = AttachTo(view), Phrase = phrase.AttachTo(view, SourceUse.Name) }));

    /// <summary>A text that a function writes from the value, again whenever the language changes.</summary>
    public Source InLanguage<T>(Func<T?, string> write) =>
        Through(data => new LanguageTextFormatter { Data = data, Write = value => write(value is T typed ? typed : default) });

    /// <summary>Follows the number with a short run instead of a jump.</summary>
    public Source Smooth(bool jumpsDown = false) => Through(data => new EasedNumber { Data = data, JumpsDown = jumpsDown });

    /// <summary>Follows a count of people or things with a short run in whole steps: it never shows a part of one.</summary>
    public Source SmoothCount() => Through(data => new EasedNumber { Data = data, Whole = true });

    private Source Step(Func<ViewObject, SourceUse, DataBinding> next) => new(next) { Name = Name };

    private Source Combine(LogicalOperator logic, Source[] others) =>
        From(inputs => new LogicalBoolOperation { Arguments = inputs, Operator = logic }, [this, .. others]);

    private Source Compare(ComparisonType comparison, Source other) =>
        From(inputs => new ComparisonCheck { First = inputs[0], Second = inputs[1], Comparison = comparison }, this, other);

    private Source NumberText(bool isMoney) =>
        Select<double, double>(number => number).Through(number => new MoneyStringFormatter { Number = number, IsMoney = isMoney });

    private Source Formatted(bool isKey, Source[] arguments) => Step((view, use) => LoadIfPicture(Provide(view, new StringFormatter
    {
        Format = AttachTo(view, SourceUse.Name),
        Arguments = AttachAll(arguments, view, SourceUse.Text),
        IsLocaKey = isKey,
    }), view, use));
}
