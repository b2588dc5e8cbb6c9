using Engine.Events;
using Engine.Scenes;
using Game.Core;
using Game.Player;
using Game.Skills;

namespace Game.UI;

/// <summary>
/// Lets the player give up a held skill for one that found no free slot. OK replaces the chosen skill
/// once the dialog has closed; cancel announces the skill not taken first.
/// </summary>
public sealed class UISkillReplacePanel(UIOpenParameterBase? param) : CenterScaleOpenPanel(UIConst.UISkillReplacePanel, param)
{
    public const string ChooseFirstTip = "请先选择要替换掉的技能";

    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    private readonly List<RelpaceSkillItem> m_ItemList = [];
    #pragma warning restore IDE1006

    // Skills gained while a question is open (a reward of two skills) wait for its answer, one at a time.
    private readonly Queue<int> waiting = new();
    private bool asking;
    private bool answering;
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private UISkillReplacePanelEntity? m_Entity;
    private UISkillReplacePanelParam? m_Param;
    private int m_ReplaceSkillId;
    #pragma warning restore IDE1006

    /// <summary>Asks which held skill to give up for a new one, after the question already open, if any.</summary>
    public static void Offer(int newSkillId)
    {
        var manager = UIManager.Instance;
        // A dialog that was put away without its close finishing (the run left) asks nothing any more.
        if (manager?.FindPanel<UISkillReplacePanel>() is { asking: true } open && manager.IsOpen(open))
        {
            open.waiting.Enqueue(newSkillId);
            return;
        }

        if (manager?.OpenPanel<UISkillReplacePanel>(new UISkillReplacePanelParam(newSkillId)) is { } panel)
        {
            panel.asking = true;
        }
    }

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        asking = true;
        answering = false;
        m_ReplaceSkillId = 0;
        m_Entity = m_BaseEntity as UISkillReplacePanelEntity;
        m_Param = param as UISkillReplacePanelParam;
        m_Entity?.AutoRelease(EventManager.OnSkillRepleaseSelect.Subscribe(OnSelectSkill));
        AddListeners();
        RefreshSkillItems();
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveListeners();

        // Closed unanswered (the run left): nothing more is asked.
        if (!answering)
        {
            asking = false;
            waiting.Clear();
        }
    }

    private void AddListeners()
    {
        UIEvent.AddListener(m_Entity?.mBtnOk?.SceneObject, PointerKind.PointerClick, OnBtnOk);
        UIEvent.AddListener(m_Entity?.mBtnCancel?.SceneObject, PointerKind.PointerClick, OnBtnClose);
    }

    private void RemoveListeners()
    {
        UIEvent.RemoveListener(m_Entity?.mBtnOk?.SceneObject, PointerKind.PointerClick, OnBtnOk);
        UIEvent.RemoveListener(m_Entity?.mBtnCancel?.SceneObject, PointerKind.PointerClick, OnBtnClose);
    }

    private void RefreshSkillItems()
    {
        var skills = PlayerInfoDataMgr.Instance.CurPlayerInfo?.CurHeroData?.GetAllSkills() ?? [];
        for (var i = 0; i < skills.Count; i++)
        {
            if (i >= m_ItemList.Count)
            {
                if (NewRow() is not { } row)
                {
                    break;
                }

                m_ItemList.Add(row);
            }

            m_ItemList[i].ShowItem(true);
            m_ItemList[i].SetItemData(skills[i]);
        }

        for (var i = skills.Count; i < m_ItemList.Count; i++)
        {
            m_ItemList[i].ShowItem(false);
        }
    }

    private RelpaceSkillItem? NewRow()
    {
        if (m_Entity?.mItem is not { } template)
        {
            return null;
        }

        var parent = m_Entity.mSkillParentTrans ?? template.Transform.Parent;
        var copy = template.SceneObject.Clone(template.SceneObject.Name, parent);
        return copy.GetComponent<RelpaceSkillItem>();
    }

    private void OnSelectSkill(int skillId)
    {
        m_ReplaceSkillId = skillId;
        foreach (var row in m_ItemList)
        {
            row.SetSelect(skillId);
        }
    }

    private void OnBtnOk(PointerEventData eventData)
    {
        if (m_ReplaceSkillId != 0)
        {
            answering = true;
            Close(() =>
            {
                ReplaceSelectedSkill();
                AskNext();
            });
        }
        else
        {
            // Nothing chosen yet: say so rather than let the button seem dead.
            m_UIManager?.OpenPanel<UITipPanel>(new UITipPanelParam(ChooseFirstTip), null);
        }
    }

    private void ReplaceSelectedSkill()
    {
        if (m_Param is null)
        {
            return;
        }

        PlayerInfoDataMgr.Instance.CurPlayerInfo?.CurHeroData?.RePleaseSkill(m_ReplaceSkillId, m_Param.newSkillId);
        SkillDataMgr.Instance.RemoveSkill(m_ReplaceSkillId);
    }

    private void OnBtnClose(PointerEventData eventData)
    {
        EventManager.OnCancelReplaceSkill.BroadCastEvent(m_Param?.newSkillId ?? 0);
        m_ReplaceSkillId = 0;
        answering = true;
        Close(AskNext);
    }

    private void AskNext()
    {
        answering = false;
        asking = false;
        if (waiting.Count > 0)
        {
            PlayerInfoDataMgr.Instance.CurPlayerInfo?.CurHeroData?.AddSkill(waiting.Dequeue());
        }
    }
}
