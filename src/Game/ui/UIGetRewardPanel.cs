using Engine.Events;
using Game.Core;
using Game.Player;

namespace Game.UI;

/// <summary>
/// Shows rewards and grants them, once and in order, when the player taps the close button; the
/// caller's callback runs right after, in the same tap. Closed any other way it grants nothing.
/// </summary>
public sealed class UIGetRewardPanel(UIOpenParameterBase? param) : CenterScaleOpenPanel(UIConst.UIGetRewardPanel, param)
{
    public const string DefaultTitle = "恭喜获得";

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private UIGetRewardEntity? m_Entity;
    private UIGetRewardParameter? m_Param;
    private List<UIRewardItem> m_ItemList = [];
    #pragma warning restore IDE1006
    private bool listening;

    /// <summary>The rows made so far; row i shows reward i.</summary>
    public IReadOnlyList<UIRewardItem> ItemList => m_ItemList;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Entity = m_BaseEntity as UIGetRewardEntity;
        m_Param = param as UIGetRewardParameter;
        var rewards = m_Param?.RewardDataList ?? [];
        for (var i = 0; i < rewards.Count; i++)
        {
            if (i >= m_ItemList.Count && MakeRow() is { } row)
            {
                m_ItemList.Add(row);
            }

            if (i < m_ItemList.Count)
            {
                m_ItemList[i].InitItem(rewards[i]);
            }
        }

        for (var i = rewards.Count; i < m_ItemList.Count; i++)
        {
            m_ItemList[i].SceneObject.SetActive(false);
        }

        if (m_Entity?.m_TitleText is { } title)
        {
            title.Text = string.IsNullOrEmpty(m_Param?.TitleText) ? DefaultTitle : m_Param.TitleText;
        }

        AddEvents();
    }

    public override void Close(Action? callback)
    {
        base.Close(callback);
        RemoveEvents();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ItemList = [];
    }

    // One registration at a time: a second opening while shown must not grant twice on one tap.
    private void AddEvents()
    {
        if (!listening && m_Entity?.CloseBtn is { } button)
        {
            UIEvent.AddListener(button.SceneObject, PointerKind.PointerClick, ClosePanel);
            listening = true;
        }
    }

    private void RemoveEvents()
    {
        if (listening && m_Entity?.CloseBtn is { } button)
        {
            UIEvent.RemoveListener(button.SceneObject, PointerKind.PointerClick, ClosePanel);
        }

        listening = false;
    }

    private void ClosePanel(PointerEventData eventData)
    {
        var param = m_Param;
        if (param is not null)
        {
            foreach (var reward in param.RewardDataList)
            {
                GrantReward(reward);
            }
        }

        Close(null);
        param?.CallBack?.Invoke();

        // What was granted (and the caller's mark of it, a sign-in or a claimed task) is kept at once.
        if (param is not null)
        {
            Game.Board.BoardPlayer.Current.SaveAllData();
        }
    }

    private static void GrantReward(RewardInfoData reward)
    {
        var player = PlayerInfoDataMgr.Instance.CurPlayerInfo;
        switch (reward.RewardType)
        {
            case GlobalEnum.RewardType.Diamond:
                player?.ChangeDiamondValue(reward.RewardNum);
                break;
            case GlobalEnum.RewardType.Skill:
                player?.CurHeroData?.AddSkill(reward.RewardTypeId);
                break;
            case GlobalEnum.RewardType.Coin:
                player?.ChangeGoldValue(reward.RewardNum);
                break;
        }
    }

    private UIRewardItem? MakeRow()
    {
        var template = m_Entity?.RewardItem;
        if (template is null)
        {
            return null;
        }

        var parent = m_Entity!.RewardItemParent ?? template.Transform.Parent;
        return template.SceneObject.Clone(template.SceneObject.Name, parent).GetComponent<UIRewardItem>();
    }
}
