using Game.Core;

namespace Game.Skills;

/// <summary>The hit trigger that skill effects carry.</summary>
public class TriggerComp
{
    /// <summary>What a skill hit tells the square (or the hero) it met.</summary>
    public class EntityTriggerData
    {
        public enum TriggerType
        {
            Hurt = 0,
            ChangeToEmpty = 1,
        }

        /// <summary>The kinds of square the hit acts on (Role for the hero).</summary>
        public List<GlobalEnum.EntityType> EntityTypes { get; } = [];

        /// <summary>The square met.</summary>
        public int TriggerIndex { get; set; }

        /// <summary>The hit's value, stored negative.</summary>
        public int ChangeValue { get; set; }

        public int HitEffectId { get; set; }

        public TriggerType Type { get; set; }
    }
}
