using Engine.Scenes;
using Game.Core;

namespace Game.UI;

/// <summary>The base of every panel view: event subscriptions handed over here end when the panel hides.</summary>
public class UIFEventAutoRelease : Component
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    protected readonly List<IRelease> m_ReleaseList = [];
    #pragma warning restore IDE1006

    public void AutoRelease(IRelease? token)
    {
        if (token is not null)
        {
            m_ReleaseList.Add(token);
        }
    }

    /// <summary>Releases every collected subscription, in the order collected, and forgets them.</summary>
    public virtual void Disabled()
    {
        var tokens = m_ReleaseList.ToArray();
        m_ReleaseList.Clear();
        foreach (var token in tokens)
        {
            token.Release();
        }
    }
}
