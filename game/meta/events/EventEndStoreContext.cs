namespace Zumbra;

/// <summary>The trophy at the end of the event street, whose picture grows with the street's customers. Only what the game screen reads yet; the meta game builds the rest.</summary>
public sealed class EventEndStoreContext : StoreContext
{
    /// <param name="newUnlock">Not used: the trophy is never a build placeholder.</param>
    public EventEndStoreContext(EventDefinition eventDefinition, KobalGame game, GameContext gameContext, StreetContext parentContext, int streetIndex,
        string streetName, int storeIndex, bool newUnlock)
        : base(game, gameContext, parentContext, streetIndex, streetName, storeIndex, false) => throw new NotImplementedException();

    public override void Update(float elapsed) => throw new NotImplementedException();
}
