namespace Game.Skills;

public class TriggerComp
{
    public class EntityTriggerData;
}
