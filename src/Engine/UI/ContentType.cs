namespace Engine.UI;

/// <summary>What an input field accepts.</summary>
public enum ContentType
{
    Standard,

    /// <summary>Digits, with a minus sign first.</summary>
    IntegerNumber,
}
