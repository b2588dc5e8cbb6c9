/*
 * Enforces exclusivity together with Toggle.Set, which calls NotifyToggleOn after a toggle goes on
 * and asks AnyOtherOn before one goes off. Toggles join through their Group property and leave
 * through it or when destroyed.
 */
using Engine.Scenes;

namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on (exactly one unless switching off is allowed).</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn()
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i].IsAlive() && toggles[i].IsOn)
            {
                return true;
            }
        }

        return false;
    }

    public Toggle? FirstActiveToggle()
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i].IsAlive() && toggles[i].IsOn)
            {
                return toggles[i];
            }
        }

        return null;
    }

    public void SetAllTogglesOff(bool notify = true)
    {
        var keep = AllowSwitchOff;
        // Toggle.Set refuses to switch off the last toggle on while this is false, so it is lifted
        // for the loop and then restored.
        AllowSwitchOff = true;
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i].IsAlive())
            {
                toggles[i].Set(false, notify);
            }
        }

        AllowSwitchOff = keep;
    }

    internal bool AnyOtherOn(Toggle except)
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            // The asking toggle is still on at this point, so it must not count itself.
            if (toggles[i] != except && toggles[i].IsAlive() && toggles[i].IsOn)
            {
                return true;
            }
        }

        return false;
    }

    internal void Register(Toggle toggle)
    {
        // One entry per toggle lets a single Remove in Unregister take it out completely.
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>
    /// If B is switched on while A is on, A goes off and tells its listeners before B tells its
    /// own.
    /// </summary>
    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        var keep = AllowSwitchOff;
        AllowSwitchOff = true;
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i] != on && toggles[i].IsAlive())
            {
                toggles[i].Set(false, notify);
            }
        }

        AllowSwitchOff = keep;
    }
}
