namespace Game.Core;

/// <summary>A subscription token; releasing it removes the subscribed handler.</summary>
public interface IRelease
{
    void Release();
}
