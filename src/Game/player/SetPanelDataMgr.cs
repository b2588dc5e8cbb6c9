/*
 * Keeps two switches in memory; each setter stores its value before broadcasting it, so a handler
 * that reads the property sees the new state, and the event goes out even when the value is
 * unchanged.
 */
using Game.Core;

namespace Game.Player;

/// <summary>The sound and vibration switches; both on at every start, stored nowhere.</summary>
public sealed class SetPanelDataMgr : SingleDataMgr<SetPanelDataMgr>
{
    public bool Switch { get; private set; } = true;

    public bool Vibrate { get; private set; } = true;

    public void SetSwitch(bool value) => ApplySwitch(value);

    public void SetVibrate(bool value) => ApplyVibrate(value);

    private void ApplySwitch(bool value)
    {
        Switch = value;
        EventManager.OnSetPanelSwitchChange.BroadCastEvent(value);
    }

    private void ApplyVibrate(bool value)
    {
        Vibrate = value;
        EventManager.OnSetPanelVibrateChange.BroadCastEvent(value);
    }
}
