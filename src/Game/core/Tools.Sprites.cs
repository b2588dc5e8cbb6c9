using System.Globalization;
using Engine.Assets;
using Engine.Rendering;

namespace Game.Core;

public static partial class Tools
{
    private const string LoadFailedLine = " the assressable load faild , name === {0}";

    /// <summary>
    /// Loads the atlas by its name as address and hands the sprite of that name (null when the atlas
    /// has none) to the callback; a failed load calls nothing. The atlas stays loaded.
    /// </summary>
    public static void SetSprite(GlobalEnum.SpriteAtlasType atlas, string spriteName, Action<Sprite?>? callback)
    {
        var address = GlobalEnum.NameOf(atlas);
        if (address is null)
        {
            Debug(GlobalEnum.DebugColor.Red, string.Format(CultureInfo.InvariantCulture, LoadFailedLine, (int)atlas));
            return;
        }

        try
        {
            var handle = AssetLoader.LoadAsync<SpriteAtlas>(address);
            handle.Completed += done =>
            {
                if (done.Result is { } loaded)
                {
                    Notify(callback, loaded.GetSprite(spriteName));
                }
            };
        }
        catch (Exception)
        {
            Debug(GlobalEnum.DebugColor.Red, string.Format(CultureInfo.InvariantCulture, LoadFailedLine, address));
        }
    }

    /// <summary>The same for a single sprite by its address (the map backgrounds).</summary>
    public static void SetBgSprite(string address, Action<Sprite?>? callback)
    {
        try
        {
            var handle = AssetLoader.LoadAsync<Sprite>(address);
            handle.Completed += done =>
            {
                if (done.Result is { } loaded)
                {
                    Notify(callback, loaded);
                }
            };
        }
        catch (Exception)
        {
            Debug(GlobalEnum.DebugColor.Red, string.Format(CultureInfo.InvariantCulture, LoadFailedLine, address));
        }
    }
}
