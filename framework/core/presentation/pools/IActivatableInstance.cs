namespace Vorl;

/// <summary>A component of a pooled view that is told when the pool hands the view out (true) and takes it back (false).</summary>
public interface IActivatableInstance
{
    void SetActive(bool active);
}
