namespace Vorl;

public abstract class PromotionManager : Component
{
    public double GetPromoEnd(SerializedSaveType saveType, string promoName) => 0;
}
