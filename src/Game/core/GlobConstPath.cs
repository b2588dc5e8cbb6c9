/*
 * Holds compile-time constants for looking up table rows and assets, with no state or logic.
 * Numeric ids are ints, while names are strings even when they look numeric, such as "10000" and
 * "24018". Because these are const, the compiler copies each value into the code that uses it, so
 * an assembly built separately keeps the old value until it is rebuilt.
 */
namespace Game.Core;

/// <summary>Table ids of sounds, effects and defaults, and a few asset names.</summary>
public static class GlobConstPath
{
    public const string HandName = "Hand";
    public const string LandladyName = "10000";
    public const int DefaultMazeId = 83002;
    public const int DefaultHeroId = 83001;
    public const int FirstMazeId = 40001;
    public const int FirstId = 42001;
    public const int BoxEffect = 74000;
    public const int SkillCastEffect = 78005;
    public const int BtnClick = 80004;
    public const int PanelOpen = 80005;
    public const int ShopBuy = 80006;
    public const int ShopReward = 80007;
    public const int LevelUp = 80008;
    public const int Victory = 80009;
    public const int Default = 80010;
    public const int Tip = 80011;
    public const int OpenBox = 80012;
    public const int NormalAtk = 80017;
    public const int MonsterDied = 80018;
    public const int GridMove = 80019;
    public const int GirdExit = 80020;
    public const int InitTimesId = 83006;
    public const int EndLessMazeId = 40013;
    public const int BossMonsterEff = 78007;
    /// <summary>
    /// The 800xx ids have a gap: none here uses 80013 to 80016.
    /// </summary>
    public const int Typewriter = 80021;
    public const string NumberPrefabPath = "HurtNumber";
    public const string MonsterSkillCast = "24018";
}
