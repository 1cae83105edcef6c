namespace Vorl;

/// <summary>A component that is told when a holder at or above its view object gets another context; also while inactive, and before it is created.</summary>
public interface IContextOperator
{
    void OnContextChanged();
}
