namespace Game.Skills;

public class SkillData;
