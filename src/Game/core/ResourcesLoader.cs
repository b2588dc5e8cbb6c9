using Engine.Assets;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Core;

/// <summary>
/// The game's loader. Built-in resources load at once by path; assets by address load through the asset
/// source, and each address's load is kept for the process: later requests share it, finished or not,
/// and a failed one stays failed.
/// </summary>
public sealed class ResourcesLoader : Singleton<ResourcesLoader>, IResourceMgr
{
    private readonly Dictionary<string, IAssetLoad> handles = new(StringComparer.Ordinal);

    /// <summary>Where assets by address come from: the engine's loader unless a test puts in another.</summary>
    public static IAssetSource? AssetSource { get; set; } = new EngineAssetSource();

    static ResourcesLoader() => StateRegistry.Register(static () => AssetSource = new EngineAssetSource());

    public T? Load<T>(string path, AssetType type)
        where T : class
    {
        var result = type switch
        {
            AssetType.AudioClip => Resources.LoadAudioClip(path) as T,
            AssetType.TextAsset => typeof(T) == typeof(string) ? Resources.LoadText(path) as T : Resources.Load<TextAsset>(path) as T,
            AssetType.Sprite => Resources.LoadSprite(path) as T,
            AssetType.Atlas => LoadFromAtlas(path) as T,
            AssetType.Prefab => LoadClone<T>(path),
            _ => null,
        };

        if (result is null)
        {
            Log.Error(path + " load fail!");
        }

        return result;
    }

    public void LoadAsync<T>(string path, AssetType type, Action<T?>? callback)
        where T : class
    {
    }

    public void LoadAsset<T>(string address, Action<T?>? onComplete, bool autoUnload, Action? onFailed)
        where T : class
    {
        if (handles.TryGetValue(address, out var known))
        {
            if (!known.IsDone)
            {
                Attach(known, address, onComplete, autoUnload, onFailed);
            }
            else if (known.Succeeded)
            {
                Tools.Notify(onComplete, known.Result as T);
            }
            else
            {
                Tools.Notify(onFailed);
            }

            return;
        }

        var source = AssetSource;
        if (source is null)
        {
            Log.Error("没有资源来源，无法加载：" + address);
            Tools.Notify(onFailed);
            return;
        }

        var load = source.Load<T>(address);
        handles[address] = load;
        Attach(load, address, onComplete, autoUnload, onFailed);
    }

    /// <summary>Releases the address's load and forgets it; the next request loads again.</summary>
    public void UnLoadAsset(string address)
    {
        if (handles.Remove(address, out var load))
        {
            AssetSource?.Release(load);
        }
    }

    /// <summary>The last segment of a path split at "/".</summary>
    internal static string GetFileName(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    /// <summary>The atlas path and sprite name of a path "atlas/path/sprite".</summary>
    internal static (string AtlasPath, string SpriteName) SplitAtlasPath(string path)
    {
        var sprite = GetFileName(path);
        var atlas = path.Contains('/') ? path.Replace("/" + sprite, "", StringComparison.Ordinal) : path;
        return (atlas, sprite);
    }

    protected override void Start() => KeepAcrossScenes();

    private void Attach<T>(IAssetLoad load, string address, Action<T?>? onComplete, bool autoUnload, Action? onFailed)
        where T : class
    {
        try
        {
            load.OnCompleted(done =>
            {
                if (done.Succeeded)
                {
                    Tools.Notify(onComplete, done.Result as T);
                    if (autoUnload)
                    {
                        UnLoadAsset(address);
                    }
                }
                else
                {
                    Tools.Notify(onFailed);
                }
            });
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
    }

    private static Sprite? LoadFromAtlas(string path)
    {
        var (atlasPath, spriteName) = SplitAtlasPath(path);
        return Resources.LoadAtlas(atlasPath)?.GetSprite(spriteName);
    }

    // A template not loaded yet gives null now, and no clone later: nobody would own it.
    private T? LoadClone<T>(string path)
        where T : class
    {
        SceneObject? clone = null;
        var answered = false;
        LoadAsset<SceneObject>(path, template =>
        {
            if (!answered)
            {
                clone = template?.Clone(GetFileName(path));
            }
        }, false, null);
        answered = true;
        return clone as T;
    }
}
