#pragma warning disable IDE0044 // the template reader sets it

using Engine.Scenes;

namespace Game.Skills;

/// <summary>On the root of a multi-part effect: the trigger components of its parts, listed in the template.</summary>
public sealed class TriggerCompContainer : Component
{
    #pragma warning disable IDE1006 // set by name from 78208.json and 78209.json
    private List<TriggerComp> m_TriggerComps = [];
    #pragma warning restore IDE1006

    public List<TriggerComp> TriggerComps => m_TriggerComps;

    /// <summary>The same payload into every listed part, in list order.</summary>
    public void Init(TriggerComp.EntityTriggerData data)
    {
        foreach (var comp in m_TriggerComps)
        {
            comp.Init(data);
        }
    }
}
