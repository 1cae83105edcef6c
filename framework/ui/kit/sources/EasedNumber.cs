using System.Collections;

namespace Vorl;

/// <summary>Runs after a bound number, and does no work once it is there. It starts at the number, and so does a new view model.</summary>
internal sealed class EasedNumber : DataProvider
{
    private const float Seconds = 0.35f;

    private Routine? run;
    private double start;
    private double goal;
    private double shown;
    private float elapsed;
    private bool jumps = true;

    public DataBinding Data { get; set; } = new();

    /// <summary>For a bar that starts over: it must not run backwards.</summary>
    public bool JumpsDown { get; set; }

    /// <summary>For a count of people or things, which runs in whole steps.</summary>
    public bool Whole { get; set; }

    public override object Value => shown;

    public override void OnContextChanged()
    {
        jumps = true;
        base.OnContextChanged();
        jumps = !IsActiveAndEnabled;
    }

    protected override void UpdateValue()
    {
        (start, goal, elapsed) = (shown, Data.GetValue<double>(), 0);
        if (jumps || !double.IsFinite(goal - start) || (JumpsDown && goal < start)) start = shown = goal;
        else if (goal != shown && run is not { IsDone: false }) run = StartRoutine(Run());
        OnValueChanged(shown);
    }

    protected override void OnCreated() => AddBinding(Data);

    protected override void OnActivated()
    {
        jumps = true;
        base.OnActivated();
        jumps = false;
    }

    private IEnumerator Run()
    {
        while (!shown.Equals(goal))
        {
            yield return null;
            elapsed += Time.Delta;
            var left = 1 - elapsed / Seconds;
            shown = left > 0 && !start.Equals(goal) ? Between(left) : goal;
            OnValueChanged(shown);
        }
    }

    /// <summary>The run eases out; a count rounds to the whole number that it has reached.</summary>
    private double Between(float left)
    {
        var between = goal + (start - goal) * left * left * left;
        return Whole ? Math.Round(between, MidpointRounding.AwayFromZero) : between;
    }
}
