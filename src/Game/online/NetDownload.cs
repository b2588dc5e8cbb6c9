namespace Game.Online;

/// <summary>What a download reports: a network failure (with its text), or a status and the body's bytes.</summary>
public readonly record struct NetDownload(bool NetworkError, int Status, byte[] Body, string ErrorText)
{
    public static NetDownload Failed(string errorText) => new(true, 0, [], errorText);
}
