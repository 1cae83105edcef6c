using System.Runtime.CompilerServices;

namespace Zumbra;

/// <summary>
/// The text of a fault, written only when the rule it belongs to does not hold: the checks of every start would otherwise
/// format thousands of messages that nobody reads.
/// </summary>
[InterpolatedStringHandler]
internal ref struct FaultText
{
    private DefaultInterpolatedStringHandler text;

    public FaultText(int literalLength, int formattedCount, bool holds, out bool isWritten)
    {
        isWritten = !holds;
        if (isWritten) text = new DefaultInterpolatedStringHandler(literalLength, formattedCount);
    }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public string ToStringAndClear() => text.ToStringAndClear();
}
