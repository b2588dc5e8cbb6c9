/*
 * Exercises the dialog that opens when the hero gains a skill with no slot left, from opening to a
 * swap or a refusal. A test sets the hero's level and skills first, because they decide how many
 * rows appear; OpenFor then adds one skill more and waits for the dialog. Rows reads the rows back
 * from the scene, and simulated taps drive them. Outcomes are read from the hero's skill list and
 * from EventManager events.
 */
using Game.Core;
using Game.UI;

namespace Game.Tests.UI.Run;

public sealed class SkillReplacePanelTests : RunDialogTestBase
{
    private UISkillReplacePanel OpenFor(int newSkillId)
    {
        // AddSkill returns true here although the skill is not learned yet: the hero's list stays
        // as it was until the dialog is answered.
        Assert.True(Hero.AddSkill(newSkillId));
        var panel = Manager.FindPanel<UISkillReplacePanel>()!;
        Assert.True(Driver.RunUntil(() => panel.PanelObject is not null, 2f));
        Settle();
        return panel;
    }

    /// <summary>
    /// Inactive rows are included so that leftovers from an earlier opening can be checked too. The
    /// parent test and the exclusion of mItem keep the row template out of the result.
    /// </summary>
    private static RelpaceSkillItem[] Rows(UISkillReplacePanel panel) =>
        panel.PanelObject!.GetComponentsInChildren<RelpaceSkillItem>(includeInactive: true)
            .Where(r => r.SceneObject.Transform.Parent == ViewOf<UISkillReplacePanelEntity>(panel).mSkillParentTrans && r != ViewOf<UISkillReplacePanelEntity>(panel).mItem)
            .ToArray();

    [Fact]
    public void The_second_row_tapped_is_replaced_after_the_close_and_moves_to_the_end_of_the_learned_skills()
    {
        Hero.HeroLevel = 10;
        Hero.AddSkill(20003);
        Hero.AddSkill(20005);
        Hero.GetSkillDataById(20005)!.skillLv = 3;
        var panel = OpenFor(20007);
        var view = ViewOf<UISkillReplacePanelEntity>(panel);
        var rows = Rows(panel);
        Assert.Equal(["Lv:1", "Lv:1", "Lv:3"], rows.Select(r => r.m_TextLevel!.Text));
        Assert.All(rows, r => Assert.False(r.m_SelectGo!.ActiveSelf));

        // Replace with nothing chosen keeps the dialog and says why.
        Tap(view.mBtnOk!);
        Assert.True(Manager.IsOpen(panel));
        Assert.True(Driver.RunUntil(() => Manager.FindPanel<UITipPanel>()?.PanelObject is { } tips
            && tips.GetComponentsInChildren<Engine.UI.TextLabel>().Any(t => t.Text == UISkillReplacePanel.ChooseFirstTip), 1f), "the tip");

        Tap(rows[2].m_BtnItem!);
        Tap(rows[1].m_BtnItem!);
        Assert.Equal([false, true, false], rows.Select(r => r.m_SelectGo!.ActiveSelf));
        Tap(view.mBtnOk!);
        // The tap on OK leaves the list untouched; the swap of 20003 for 20007 happens during the
        // 0.4 s that follow, as the dialog closes.
        Assert.Equal([20012, 20003, 20005], Hero.GetAllSkills().Select(s => s.skillId));
        Driver.Advance(0.4f);

        Assert.False(Manager.IsOpen(panel));
        Assert.Equal([20012, 20005, 20007], Hero.GetAllSkills().Select(s => s.skillId));
    }

    [Fact]
    public void Cancel_announces_the_skill_not_taken_before_the_dialog_closes_and_extra_rows_stay_hidden()
    {
        Hero.HeroLevel = 5;
        Hero.AddSkill(20003);
        var heard = new List<(int Id, bool Open)>();
        var panel = OpenFor(20007);
        EventManager.OnCancelReplaceSkill.Subscribe(id => heard.Add((id, Manager.IsOpen(panel))));
        Assert.Equal(2, Rows(panel).Length);

        Tap(ViewOf<UISkillReplacePanelEntity>(panel).mBtnCancel!);
        Driver.Advance(0.4f);
        Assert.Equal([(20007, true)], heard);
        Assert.Equal([20012, 20003], Hero.GetAllSkills().Select(s => s.skillId));

        // A later opening with fewer skills hides the extra row, and it no longer answers taps.
        Hero.RemoveAllSkill();
        Hero.HeroLevel = 1;
        panel = OpenFor(20005);
        var rows = Rows(panel);
        Assert.Equal([true, false], rows.Select(r => r.SceneObject.ActiveSelf));
        var selected = new List<int>();
        EventManager.OnSkillRepleaseSelect.Subscribe(selected.Add);
        // Shown again by hand so the tap can reach the row: an inactive row would miss it anyway
        // and prove nothing about its handler.
        rows[1].SceneObject.SetActive(true);
        Tap(rows[1].m_BtnItem!);
        Assert.Empty(selected);
    }
}
