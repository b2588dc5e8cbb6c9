using Game.Core;

namespace Game.Skills;

public sealed partial class TriggerComp
{
    /// <summary>
    /// What a skill hit tells the square or the hero it met. One payload per armed trigger; every hit
    /// rewrites only <see cref="TriggerIndex"/>, so listeners read it during the broadcast.
    /// </summary>
    public sealed class EntityTriggerData
    {
        /// <summary>The kinds of square content, and Role for the hero, that the hit applies to.</summary>
        public readonly List<GlobalEnum.EntityType> EntityTypes;

        /// <summary>Keeps the list itself; a positive value is stored negated.</summary>
        public EntityTriggerData(List<GlobalEnum.EntityType> entityTypes, TriggerType triggerType, int value, int hitEffectId)
        {
            EntityTypes = entityTypes;
            TriggerType = triggerType;
            HitEffectId = hitEffectId;
            ChangeValue = value < 0 ? value : -value;
        }

        public TriggerType TriggerType { get; private set; }

        /// <summary>The signed change a hit applies; never positive.</summary>
        public int ChangeValue { get; private set; }

        /// <summary>The square of the latest hit; 0 until the first.</summary>
        public int TriggerIndex { get; private set; }

        /// <summary>The effect played where the hit lands; 0 for none.</summary>
        public int HitEffectId { get; private set; }

        public void SetTriggerIndex(int index) => TriggerIndex = index;
    }
}
