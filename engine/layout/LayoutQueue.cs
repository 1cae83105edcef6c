namespace Vorl.Engine;

internal sealed class LayoutQueue
{
    public void Flush() { }
}
