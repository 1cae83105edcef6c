namespace Vorl;

public sealed class QuorvantTime : Component
{
    public static QuorvantTime Instance => throw new NotImplementedException();
    public double timeInSeconds { get; private set; }
    public bool initialized { get; private set; }
    public bool failed { get; private set; }
    public void Initialize() { }
    public void GetTime() { }
    public void SetTime(double absTimeInSeconds) { }
}
