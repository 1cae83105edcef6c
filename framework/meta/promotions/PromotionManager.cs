namespace Vorl;

public abstract class PromotionManager : Component
{
    public static long nowToUnixTime() => (long)Math.Round((Device.Clock.GetLocalNow().DateTime - DateTime.UnixEpoch).TotalSeconds);

    public double GetPromoEnd(SerializedSaveType saveType, string promoName) => 0;
}
