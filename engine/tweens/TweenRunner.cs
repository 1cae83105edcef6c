namespace Vorl.Engine;

internal sealed class TweenRunner
{
    public void Advance(float seconds) { }
}
