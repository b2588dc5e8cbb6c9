using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.Skills;

/// <summary>
/// The diamond boxes of dying monsters, shown one at a time: an offer made while another is still open
/// waits for it instead of replacing it, which would lose the first offer and let its claim pay the
/// second one.
/// </summary>
internal static class DiamondBoxOffers
{
    public const string Title = "钻石矿";

    private const float NextDelay = 0.1f;

    private static readonly Queue<int> Waiting = new();
    private static bool showing;

    static DiamondBoxOffers() => StateRegistry.Register(static () =>
    {
        Waiting.Clear();
        showing = false;
    });

    public static void Offer(int amount)
    {
        if (showing && IsShown())
        {
            Waiting.Enqueue(amount);
            return;
        }

        Show(amount);
    }

    private static void Show(int amount)
    {
        showing = true;
        UIManager.Instance?.OpenPanel<UIBoxPanel>(new UiBoxParameter(amount, Title, Next, () =>
        {
            PlayerInfoDataMgr.Instance.CurPlayerInfo?.ChangeDiamondValue(amount);
            Next();
        }));
    }

    private static void Next()
    {
        showing = false;
        if (Waiting.Count == 0)
        {
            return;
        }

        // The callbacks run while the panel is still being closed: the next offer opens once it is away.
        TimeMgr.Instance?.AddTask(NextDelay, false, () =>
        {
            if (!showing && Waiting.Count > 0)
            {
                Show(Waiting.Dequeue());
            }
        }, false);
    }

    private static bool IsShown() => UIManager.Instance is { } manager && manager.FindPanel<UIBoxPanel>() is { } panel && manager.IsOpen(panel);
}
