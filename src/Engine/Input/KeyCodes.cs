namespace Engine.Input;

/// <summary>Key codes of keys that are not letters (the window backend's numbering).</summary>
public static class KeyCodes
{
    public const int Escape = 256;
    public const int Enter = 257;
    public const int Tab = 258;
    public const int Backspace = 259;
}
