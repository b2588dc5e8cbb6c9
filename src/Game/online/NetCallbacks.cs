/*
 * Walks the callback's invocation list and runs each handler inside its own try, so an exception
 * is logged and the loop goes on; the two overloads differ only in whether a text is passed along.
 */
using Engine.Diagnostics;

namespace Game.Online;

/// <summary>Calls request callbacks one handler at a time, so one failing handler never stops the others.</summary>
internal static class NetCallbacks
{
    public static void Notify(Action<string>? callback, string text)
    {
        if (callback is null)
        {
            return;
        }

        // Invoking the delegate directly would end at the first handler that throws, leaving the
        // later ones uncalled.
        foreach (var handler in Delegate.EnumerateInvocationList(callback))
        {
            try
            {
                handler(text);
            }
            catch (Exception e)
            {
                Log.Error("action通知异常-->" + e);
            }
        }
    }

    public static void Notify(Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        foreach (var handler in Delegate.EnumerateInvocationList(callback))
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                Log.Error("action通知异常-->" + e);
            }
        }
    }
}
