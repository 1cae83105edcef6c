namespace Vorl;

/// <summary>What a game model offers the framework.</summary>
public interface GameInterface
{
    bool Initialized { get; }

    /// <summary>Moves the game on by seconds of the guarded clock, which after an absence may be days.</summary>
    void Update(float elapsed);

    /// <summary>Called every frame from the model's set-up until the game runs.</summary>
    void UpdateInit();
}

/// <summary>A game model that works on a save record.</summary>
public interface GameInterface<in SaveData> : GameInterface
{
    /// <summary>An exception stops the start, and its message is shown to the player.</summary>
    /// <param name="oldVersion">The version of the app that stored the save.</param>
    void InitFromSave(SaveData saveData, string oldVersion);
}
