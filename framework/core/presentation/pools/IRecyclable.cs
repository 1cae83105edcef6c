namespace Vorl;

/// <summary>A component of a pooled view that remembers something of the item it showed.</summary>
public interface IRecyclable
{
    /// <summary>The view has gone back to its pool and is inactive.</summary>
    void Recycle();
}
