namespace Game.Skills;

public class SkillBase;
