namespace Zumbra.Tools;

/// <summary>A fault that the monkey found; the message says what it saw.</summary>
internal sealed class MonkeyFailure(string message, Exception? inner = null) : Exception(message, inner);
