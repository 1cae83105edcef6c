namespace Vorl;

public sealed class PromotionManagerVexaHub : PromotionManager;
