/*
 * Builds one RoleData per hero table row, from the owned hero where there is one, and keeps a
 * position for stepping through them. OnInitData must run before browsing, since it fills the list
 * and sets the position. NextRole and LastRole move the position and let SelectRoleByIndex check
 * it, and SetCurRole announces the choice through OnChangeRoleData.
 */
using Engine.Diagnostics;
using Game.Core;
using Game.Tables;

namespace Game.Player;

/// <summary>The hero roster: one role per hero row, and the role shown on the roster screen.</summary>
public sealed class RoleDataMgr : SingleDataMgr<RoleDataMgr>
{
    private readonly List<RoleData> roles = [];
    private int index;

    public RoleData? CurRoleData { get; private set; }

    public IReadOnlyList<RoleData> Roles => roles;

    /// <summary>
    /// Rebuilds the roles; the current hero's own role is shown first, and browsing starts from it.
    /// </summary>
    public void OnInitData()
    {
        roles.Clear();
        var owned = PlayerInfoDataMgr.Instance.CurPlayerInfo?.MyHeros ?? [];
        foreach (var row in TableManager.Instance?.GetTables<HeroTable>() ?? [])
        {
            var hero = owned.Find(h => h.HeroId == row.Id);
            var role = new RoleData(row, hero);
            // A hero not owned takes the level of its table row.
            role.SetLevel(hero?.HeroLevel ?? row.Level);
            role.SetUnlock(hero is not null);
            roles.Add(role);
        }

        if (roles.Count == 0)
        {
            return;
        }

        var currentId = PlayerInfoDataMgr.Instance.CurPlayerInfo?.CurHeroData?.HeroId ?? 0;
        var current = roles.FindIndex(r => r.Id == currentId);
        index = current < 0 ? 0 : current;
        SetCurRole(roles[index]);
    }

    public void NextRole() => SelectRoleByIndex(++index);

    public void LastRole() => SelectRoleByIndex(--index);

    public void SetCurRole(RoleData role)
    {
        CurRoleData = role;
        EventManager.OnChangeRoleData.BroadCastEvent();
    }

    public void SelectRoleByIndex(int i)
    {
        if (i < 0 || i >= roles.Count)
        {
            Log.Info(" 角色更新失败。输入索引: " + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + " 不合理。");
            // Pulls the position back to the nearest end while the shown role stays: with 5 roles,
            // NextRole at 4 tries 5 and returns to 4.
            index = i < 0 || roles.Count == 0 ? 0 : roles.Count - 1;
            return;
        }

        SetCurRole(roles[i]);
    }
}
