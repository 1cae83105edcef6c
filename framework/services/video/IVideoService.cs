namespace Vorl;

/// <summary>Plays videos inside the app.</summary>
public interface IVideoService
{
    /// <summary>Plays the player's address with its settings into its object, in place of what it played before.</summary>
    void Play(VideoPlayer player);
}
