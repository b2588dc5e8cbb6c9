/*
 * Tells two load sources apart; an unset value means Resource.
 */
namespace Game.Core;

public enum LoadType
{
    Resource = 0,
    AssetBundle = 1,
}
