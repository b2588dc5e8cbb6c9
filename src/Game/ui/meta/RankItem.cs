/*
 * Fills one ranking row from a PlayerRankData: the texts at once, the head picture when its sprite
 * arrives.
 */
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Player;
using static Game.UI.MetaText;

namespace Game.UI;

/// <summary>One row of the ranking: head, rank, display id and fighting value.</summary>
public sealed class RankItem : Component
{
    private PlayerRankData? rankData;

    #pragma warning disable IDE1006 // set by name from RankPanel.json
    public Image? m_Head { get; set; }

    public TextLabel? m_ShowRankNum { get; set; }

    public TextLabel? m_ShowId { get; set; }

    public TextLabel? m_FightNum { get; set; }
    #pragma warning restore IDE1006

    public PlayerRankData? Data => rankData;

    public void InitItem(PlayerRankData data)
    {
        // Kept so that Data can tell which player the row shows.
        rankData = data;
        Tools.SetSprite(GlobalEnum.SpriteAtlasType.Role, data.Path, sprite =>
        {
            // The sprite may arrive after the row has been destroyed, so the image is checked at
            // that moment and not before the request.
            if (m_Head.IsAlive())
            {
                m_Head.Sprite = sprite;
            }
        });
        Set(m_ShowRankNum, Num(data.RankNum));
        Set(m_ShowId, data.ShowId);
        Set(m_FightNum, Num(data.FightNum));
    }
}
