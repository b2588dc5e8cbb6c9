/*
 * Carries two counters beside a shop id in public fields; the parameterless constructor leaves all
 * three at 0, the other sets them together.
 */
namespace Game.Player;

/// <summary>The day's counters of one diamond-shop goods row.</summary>
public class ShopInfo
{
    #pragma warning disable IDE1006 // the field names are the stored keys
    public int shopId;
    public int getTimes;
    public int lookTimes;
    #pragma warning restore IDE1006

    public ShopInfo()
    {
    }

    public ShopInfo(int shopId, int getTimes, int lookTimes)
    {
        this.shopId = shopId;
        this.getTimes = getTimes;
        this.lookTimes = lookTimes;
    }
}
