using Game.Core;

namespace Game.UI;

/// <summary>
/// A pooled effect skeleton drawn inside a panel (the star burst, the role and box glows, the skill
/// cast flash). Taken from the object pool by its address and given back with <see cref="PoolMgr.DisposeEntity"/>.
/// </summary>
public sealed class EffectUISpineEntity : UISpineEntity
{
    /// <summary>Hands a pooled effect of the address, initialised, to the callback when it is ready; nothing for an empty address.</summary>
    public static void Load(string? resId, Action<EffectUISpineEntity>? done)
    {
        if (string.IsNullOrEmpty(resId))
        {
            return;
        }

        PoolMgr.Instance?.GetEntity<EffectUISpineEntity>(resId, effect =>
        {
            effect.InitSpine(false);
            Tools.Notify(done, effect);
        });
    }
}
