namespace Vorl;

/// <summary>A number as text, with a plus in front when it is positive.</summary>
public sealed class PrependSignFormatter : ComputedProvider
{
    public DataBinding Data { get; set; } = new();

    public override object Value => WithSign(Data.GetValue<float>());

    protected override DataBinding[] Inputs => [Data];

    private static string WithSign(float number) => TextFormat.Format("{0}{1}", number > 0 ? "+" : "", number);
}
