using Game.Core;

namespace Game.Player;

/// <summary>The settings switches; only vibration so far.</summary>
public sealed class SetPanelDataMgr : SingleDataMgr<SetPanelDataMgr>
{
    /// <summary>On from the start; not saved.</summary>
    public bool IsVibrate { get; private set; } = true;

    public void SetVibrate(bool on) => IsVibrate = on;
}
