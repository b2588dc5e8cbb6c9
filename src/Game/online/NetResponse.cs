namespace Game.Online;

/// <summary>What the transport reports: a network failure (with its text), or a status and a body.</summary>
public readonly record struct NetResponse(bool NetworkError, int Status, string Body, string ErrorText)
{
    public static NetResponse Failed(string errorText) => new(true, 0, "", errorText);
}
