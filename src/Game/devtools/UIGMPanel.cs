/*
 * Lets a developer change the current player's state by hand, through two id fields, their buttons
 * and a toggle. OnInit takes the widgets from the base entity and attaches the handlers, and
 * OnClose detaches the same ones. The handlers parse the typed id or walk the maze table, then
 * pass the change to the current player; with no current player nothing is changed.
 */
using System.Globalization;
using Engine.Events;
using Game.Core;
using Game.Player;
using Game.Tables;
using Game.UI;

namespace Game.DevTools;

/// <summary>The cheat panel: give the current hero a skill, hold a weapon, unlock every maze.</summary>
public sealed class UIGMPanel(UIOpenParameterBase? param) : UIBasePanel(UIConst.UIGMPanel, param)
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    private UIGMPanelEntity? m_Entity;
    #pragma warning restore IDE1006

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        // Checked only after the base call; without a panel object there are no widgets to wire.
        if (m_PanelObject is null)
        {
            return;
        }

        // An entity of another type gives null here, and OnClose then has nothing to detach.
        m_Entity = m_BaseEntity as UIGMPanelEntity;
        if (m_Entity is null)
        {
            return;
        }

        UIEvent.AddListener(m_Entity.m_AddSkillBtn?.SceneObject, PointerKind.PointerClick, OnAddSkillBtn);
        UIEvent.AddListener(m_Entity.m_AddWeaponBtn?.SceneObject, PointerKind.PointerClick, OnAddWeaponBtn);
        UIEvent.AddListener(m_Entity.m_BtnClose?.SceneObject, PointerKind.PointerClick, OnCloseBtn);
        m_Entity.m_OpenAllMazeToggle?.OnValueChanged.AddListener(OnOpenAllMazeToggle);
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (m_Entity is null)
        {
            return;
        }

        // Mirrors OnInit line for line; a listener added there needs its removal here. Method
        // groups on the same instance compare equal, so these match the delegates that were added.
        UIEvent.RemoveListener(m_Entity.m_AddSkillBtn?.SceneObject, PointerKind.PointerClick, OnAddSkillBtn);
        UIEvent.RemoveListener(m_Entity.m_AddWeaponBtn?.SceneObject, PointerKind.PointerClick, OnAddWeaponBtn);
        UIEvent.RemoveListener(m_Entity.m_BtnClose?.SceneObject, PointerKind.PointerClick, OnCloseBtn);
        m_Entity.m_OpenAllMazeToggle?.OnValueChanged.RemoveListener(OnOpenAllMazeToggle);
    }

    // Anything but a whole number is ignored: a typo never throws inside the tap.
    private static bool TryRead(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private void OnAddSkillBtn(PointerEventData eventData)
    {
        // Surrounding spaces and a leading sign are accepted, so " -5 " reaches AddSkill as -5;
        // empty text, "1.5" or a number beyond the int range does not.
        if (TryRead(m_Entity?.m_Input?.Text, out var skillId))
        {
            PlayerInfoDataMgr.Instance.CurPlayerInfo?.CurHeroData?.AddSkill(skillId);
        }
    }

    private void OnAddWeaponBtn(PointerEventData eventData)
    {
        if (TryRead(m_Entity?.m_InputWeapon?.Text, out var weaponId))
        {
            PlayerInfoDataMgr.Instance.CurPlayerInfo?.AddWeapon(weaponId);
        }
    }

    private void OnOpenAllMazeToggle(bool on)
    {
        var player = PlayerInfoDataMgr.Instance.CurPlayerInfo;
        // Switching the toggle off does nothing: mazes already unlocked stay so.
        if (!on || player is null)
        {
            return;
        }

        // Without a table manager or table the loop runs over an empty list.
        foreach (var maze in TableManager.Instance?.GetTables<GameMazeTable>() ?? [])
        {
            player.AddUnlockMazeId(maze.Id);
        }

        // Called after the loop, once every id has been added, and skipped when there is no main
        // panel.
        UIManager.Instance?.GetPanel<UIMainPanel>()?.InitGameLevel();
    }

    private void OnCloseBtn(PointerEventData eventData) => Close(null);
}
