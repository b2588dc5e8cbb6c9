using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>What the backend keeps on <see cref="Engine.Rendering.Texture.BackendHandle"/>: the uploaded texture, or the failure.</summary>
public sealed class GpuTexture(Texture2D texture, bool owned)
{
    public static readonly GpuTexture Failed = new(default, false);

    public Texture2D Texture { get; private set; } = texture;

    public uint Id => Texture.Id;

    public bool IsValid => Texture.Id != 0;

    /// <summary>True when the cache loaded it and must unload it; false for targets others own.</summary>
    public bool Owned { get; } = owned;

    internal void Forget() => Texture = default;
}
