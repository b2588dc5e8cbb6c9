namespace Engine.Raylib.Text;

/// <summary>A font file held in memory with what we read of its tables.</summary>
public sealed class FontFace
{
    private FontFace(string name, byte[] data, TrueTypeInfo info)
    {
        Name = name;
        Data = data;
        Info = info;
    }

    public string Name { get; }

    public byte[] Data { get; }

    public TrueTypeInfo Info { get; }

    /// <summary>Null when the file is missing or is not a TrueType font.</summary>
    public static FontFace? Load(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }

        var info = TrueTypeInfo.Read(data);
        return info is null ? null : new FontFace(Path.GetFileName(path), data, info);
    }

    public override string ToString() => Name;
}
