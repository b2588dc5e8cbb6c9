using System.Reflection;
using Game.Board;
using Game.Core;
using Game.Player;
using Game.Skills;

namespace Game.Tests.Core;

/// <summary>
/// The game's process-wide data managers and its event bus. Every test starts and ends without them: a
/// handler left by one test's objects (an entity of its board) would otherwise answer the next test's events.
/// </summary>
internal static class GameProcess
{
    private static readonly Type[] Managers =
    [
        typeof(PlayerInfoDataMgr), typeof(WeaponDataMgr), typeof(TaskDataMgr), typeof(SignInDataMgr),
        typeof(BoxDataMgr), typeof(SetPanelDataMgr), typeof(RankingListPanelDataMgr), typeof(ShopDataMgr),
        typeof(RoleDataMgr), typeof(MainSquareDataMgr), typeof(SkillDataMgr),
    ];

    private static readonly FieldInfo Handlers =
        typeof(FEventRegisterBase).GetField("m_Handlers", BindingFlags.NonPublic | BindingFlags.Instance)!;

    public static void ForgetManagersAndHandlers()
    {
        foreach (var manager in Managers)
        {
            typeof(SingleDataMgr<>).MakeGenericType(manager)
                .GetField("CachedInstance", BindingFlags.NonPublic | BindingFlags.Static)!
                .SetValue(null, null);
        }

        foreach (var field in typeof(EventManager).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            Handlers.SetValue(field.GetValue(null), Array.Empty<Delegate>());
        }
    }
}
