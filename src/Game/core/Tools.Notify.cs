using Engine.Diagnostics;

namespace Game.Core;

/// <summary>
/// Shared helpers. Notify calls each handler of a callback on its own, so that one failing listener
/// never keeps the others from running; the failure is logged and swallowed. A handler whose engine
/// object has been destroyed is skipped.
/// </summary>
public static partial class Tools
{
    public static void Notify(Action? callback) => Each(callback, 0, static (handler, _) => handler());

    public static void Notify<T>(Action<T>? callback, T value) =>
        Each(callback, value, static (handler, v) => handler(v));

    public static void Notify<T1, T2>(Action<T1, T2>? callback, T1 value1, T2 value2) =>
        Each(callback, (value1, value2), static (handler, v) => handler(v.Item1, v.Item2));

    public static void Notify<T1, T2, T3>(Action<T1, T2, T3>? callback, T1 value1, T2 value2, T3 value3) =>
        Each(callback, (value1, value2, value3), static (handler, v) => handler(v.Item1, v.Item2, v.Item3));

    // One walk for every arity: the arguments travel as a value and the call is a static lambda, so
    // nothing is allocated per notification.
    private static void Each<TDelegate, TArgs>(TDelegate? callback, TArgs args, Action<TDelegate, TArgs> invoke)
        where TDelegate : Delegate
    {
        if (callback is null)
        {
            return;
        }

        foreach (var handler in Delegate.EnumerateInvocationList(callback))
        {
            if (!TargetLiveness.IsAlive(handler.Target))
            {
                continue;
            }

            try
            {
                invoke(handler, args);
            }
            catch (Exception e)
            {
                LogNotifyFailure(e);
            }
        }
    }

    /// <summary>Writes the text to the information log, coloured with the log's markup.</summary>
    public static void Debug(GlobalEnum.DebugColor color, string text)
    {
        var line = color switch
        {
            GlobalEnum.DebugColor.Red => "<color=#ff0000ff>" + text + "</color>",
            GlobalEnum.DebugColor.Yellow => "<color=#ffff00ff>" + text + "</color>",
            GlobalEnum.DebugColor.Green => "<color=#00ff00ff>" + text + "</color>",
            _ => text,
        };
        Log.Info(line);
    }

    private static void LogNotifyFailure(Exception e) => Log.Error("action通知异常-->" + e);
}
