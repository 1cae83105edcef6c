namespace Vorl;

/// <summary>Follows a float step by step.</summary>
public sealed class FloatSmoothener() : Smoothener<float>(minStep: 0.01f)
{
    protected override float StepFor(float distance, float frames) => distance / frames;
}
