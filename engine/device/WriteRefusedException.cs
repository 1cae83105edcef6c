namespace Vorl.Engine;

/// <summary>A write that the data folder refused for a reason that lasts: trying again at once changes nothing.</summary>
public sealed class WriteRefusedException(WriteRefusal refusal, string message, Exception? inner = null) : IOException(message, inner)
{
    public WriteRefusal Refusal { get; } = refusal;
}
