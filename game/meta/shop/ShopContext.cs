namespace Zumbra;

/// <summary>The game's shop layer. Only what the game screen reads yet; the meta game builds the rest.</summary>
public sealed class ShopContext : Vorl.ShopContext
{
    public ShopContext(GameContext gameContext) => throw new NotImplementedException();

    public void CheckForSpecialOffer() => throw new NotImplementedException();

    public void OnShopOpened() => throw new NotImplementedException();

    /// <summary>The daily rewards' calendar, which keeps its own view model.</summary>
    public void OpenDailyReward() => VorlMain.Instance.PopupManager.OpenPopup(PopupContext.DailyRewardPopup);

    public void rebuildLayout() => throw new NotImplementedException();

    public void Update(float elapsed) => throw new NotImplementedException();
}
