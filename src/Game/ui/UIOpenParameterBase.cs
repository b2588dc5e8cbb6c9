namespace Game.UI;

/// <summary>The base of every panel's open parameter.</summary>
public class UIOpenParameterBase
{
}
