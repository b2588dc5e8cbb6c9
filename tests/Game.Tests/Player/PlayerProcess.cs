using System.Reflection;
using Game.Board;
using Game.Core;
using Game.Player;
using Game.Skills;

namespace Game.Tests.Player;

/// <summary>Forgets the player's data managers and every event handler, as a new run of the program would.</summary>
internal static class PlayerProcess
{
    private static readonly Type[] Managers =
    [
        typeof(PlayerInfoDataMgr), typeof(WeaponDataMgr), typeof(TaskDataMgr), typeof(SignInDataMgr),
        typeof(BoxDataMgr), typeof(SetPanelDataMgr), typeof(RankingListPanelDataMgr), typeof(ShopDataMgr),
        typeof(RoleDataMgr), typeof(MainSquareDataMgr), typeof(SkillDataMgr),
    ];

    public static void Reset()
    {
        PlayerNet.Server = null;
        foreach (var manager in Managers)
        {
            typeof(SingleDataMgr<>).MakeGenericType(manager)
                .GetField("CachedInstance", BindingFlags.NonPublic | BindingFlags.Static)!
                .SetValue(null, null);
        }

        var handlers = typeof(FEventRegisterBase).GetField("m_Handlers", BindingFlags.NonPublic | BindingFlags.Instance)!;
        foreach (var field in typeof(EventManager).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            handlers.SetValue(field.GetValue(null), Array.Empty<Delegate>());
        }
    }
}
