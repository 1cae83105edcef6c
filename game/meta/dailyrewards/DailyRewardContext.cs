namespace Zumbra;

/// <summary>The seven-day reward calendar (popup "DailyReward"). Only what the game screen reads yet; the meta game builds the rest.</summary>
public sealed class DailyRewardContext : UpdatedContext
{
    public DailyRewardContext(GameContext parentContext) => throw new NotImplementedException();

    public override void Update(float elapsed) => throw new NotImplementedException();

    public void ClosePopup() => throw new NotImplementedException();
}
