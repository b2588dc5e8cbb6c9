using System.Reflection;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>
/// The game's process-wide data managers and its event bus. Every test starts and ends without them: a
/// handler left by one test's objects (an entity of its board) would otherwise answer the next test's events.
/// </summary>
internal static class GameProcess
{
    // Every manager of the game, found rather than listed, so a new one never carries a test's state into the next.
    private static readonly Type[] Managers = typeof(SingleDataMgr<>).Assembly.GetTypes()
        .Where(t => t.BaseType is { IsGenericType: true } b && b.GetGenericTypeDefinition() == typeof(SingleDataMgr<>))
        .ToArray();

    private static readonly FieldInfo Handlers =
        typeof(FEventRegisterBase).GetField("m_Handlers", BindingFlags.NonPublic | BindingFlags.Instance)!;

    public static void ForgetManagersAndHandlers()
    {
        foreach (var manager in Managers)
        {
            manager.BaseType!
                .GetField("CachedInstance", BindingFlags.NonPublic | BindingFlags.Static)!
                .SetValue(null, null);
        }

        foreach (var field in typeof(EventManager).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            Handlers.SetValue(field.GetValue(null), Array.Empty<Delegate>());
        }
    }
}
