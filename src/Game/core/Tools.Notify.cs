using Engine.Diagnostics;

namespace Game.Core;

/// <summary>
/// Shared helpers. Notify calls each handler of a callback on its own, so that one failing listener
/// never keeps the others from running; the failure is logged and swallowed. A handler whose engine
/// object has been destroyed is skipped.
/// </summary>
public static partial class Tools
{
    public static void Notify(Action? callback)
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
                handler();
            }
            catch (Exception e)
            {
                LogNotifyFailure(e);
            }
        }
    }

    public static void Notify<T>(Action<T>? callback, T value)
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
                handler(value);
            }
            catch (Exception e)
            {
                LogNotifyFailure(e);
            }
        }
    }

    public static void Notify<T1, T2>(Action<T1, T2>? callback, T1 value1, T2 value2)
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
                handler(value1, value2);
            }
            catch (Exception e)
            {
                LogNotifyFailure(e);
            }
        }
    }

    public static void Notify<T1, T2, T3>(Action<T1, T2, T3>? callback, T1 value1, T2 value2, T3 value3)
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
                handler(value1, value2, value3);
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
