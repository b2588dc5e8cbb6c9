namespace Game.Tables;

public class SkillDirectorData;
