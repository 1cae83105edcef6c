namespace Zumbra;

/// <summary>A figure that a <see cref="CharacterSpawner"/> takes from its pool, starts, and gets back when the figure is done.</summary>
public interface ICharacter
{
    /// <param name="randomPosition">Starts somewhere along its way rather than at its beginning, where the figure knows how.</param>
    void InitializeCharacter(CharacterSpawner spawner, bool randomPosition);

    void PushToPool();
}
