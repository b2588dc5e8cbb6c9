using Engine.Diagnostics;
using Engine.Physics;
using Engine.Scenes;
using Game.Core;

namespace Game.Skills;

/// <summary>
/// The hit trigger on a skill's effect object: when a square view or the hero enters its box, it
/// names the square hit on the bus. It applies nothing itself; the squares and the hero do.
/// </summary>
public sealed partial class TriggerComp : Component, ITriggerEnter2D
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    private EntityTriggerData? m_TriggerData;
    #pragma warning restore IDE1006

    /// <summary>What a hit does to a collectible; the hero and the monsters are always hurt.</summary>
    public enum TriggerType
    {
        Hurt = 0,
        ChangeToEmpty = 1,
    }

    /// <summary>The payload to dispatch on contact, replacing any earlier one.</summary>
    public void Init(EntityTriggerData data) => m_TriggerData = data;

    /// <summary>The payload it dispatches; null until armed.</summary>
    public EntityTriggerData? Data => m_TriggerData;

    public void OnTriggerEnter2D(SceneObject other)
    {
        // A part that brought a box of its own can be met before it is armed: nothing to tell then.
        if (m_TriggerData is not { } data)
        {
            return;
        }

        var board = SkillBoard.Current;
        if (board.TryGetSquareView(other, out var kind, out var index) && data.EntityTypes.Contains(kind))
        {
            data.SetTriggerIndex(index);
            EventManager.OnSkillTriggerDispatch.BroadCastEvent(data);
        }

        if (board.IsHero(other) && data.EntityTypes.Contains(GlobalEnum.EntityType.Role))
        {
            Log.Error(" 角色伤害 ");
            data.SetTriggerIndex(board.PlayerIndex);
            EventManager.OnSkillTriggerDispatch.BroadCastEvent(data);
        }
    }
}
