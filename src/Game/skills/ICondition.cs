namespace Game.Skills;

/// <summary>Asked right before each cast; commonly fills the skill's targets as it decides.</summary>
public interface ICondition
{
    bool IsCast();
}
