namespace Engine.Tweens;

/// <summary>What fills the not-yet-revealed part of a typed text.</summary>
public enum ScrambleMode
{
    /// <summary>Nothing: the text reveals left to right over what was there.</summary>
    None,
    All,
    Uppercase,
    Lowercase,
    Numerals,

    /// <summary>Characters from the tween's own set.</summary>
    Custom,
}
