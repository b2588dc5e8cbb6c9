namespace Game.Skills;

/// <summary>A skill that changes a hurt in progress (or starts from the hero's attack).</summary>
public interface IHurt
{
    /// <summary>What the skill adds to the hurt; negative takes away.</summary>
    int HurtIncrease { get; }

    /// <summary>The hurt the skill starts from, as its event gave it.</summary>
    int CurOriginalHurt { get; }

    /// <summary>Runs after a true <see cref="ICondition.IsCast"/> and before the cast.</summary>
    void CaculateHurt();
}
