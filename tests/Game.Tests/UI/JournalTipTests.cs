/*
 * Lets the save journal report trouble while the UI manager is switched off, then switches it on
 * and reads the tips that appear. The journal's send callback only stores its completion action,
 * so a test decides when and how each save is answered. Tips are handed over on Tick, which is why
 * each test ticks again after the manager is back.
 */
using Engine.Platform;
using Engine.Testing;
using Game.Online;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>What the save journal tells while no tip panel exists (the login screen's replay) reaches the main screen.</summary>
public sealed class JournalTipTests : UITestBase
{
    /// <summary>
    /// Completion actions in the order the saves were sent: answers[0] belongs to the first one.
    /// </summary>
    private readonly List<Action<SaveOutcome>> answers = [];

    /// <summary>
    /// The unreached save and the refusal each give rise to a tip, but only the later one is kept.
    /// The further ticks must not show it twice.
    /// </summary>
    [Fact]
    public void A_refusal_told_before_the_main_screen_shows_there_once_it_is_up_and_only_the_newest_tip_waits()
    {
        Faults.Expect("服务器拒绝保存 /sign/save，不再重发；");
        var journal = new SaveJournal(AppPaths.Current.Data, (_, _, done) => answers.Add(done), () => 0);
        Manager.SceneObject.SetActive(false);
        try
        {
            journal.Save("/player/save", "v1");
            answers[0](SaveOutcome.Unreached);
            journal.Save("/sign/save", "s1");
            answers[1](SaveOutcome.Refused);
            Assert.True(journal.Flush(TimeSpan.FromSeconds(30)));
            Driver.Step();
            journal.Tick();
            Assert.Null(Manager.GetPanel<UITipPanel>());
        }
        finally
        {
            // The manager is switched on again even if an assertion fails, because the base class
            // still has to clean up with it.
            Manager.SceneObject.SetActive(true);
        }

        journal.Tick();
        Assert.True(Driver.RunUntil(() => Tips().Count > 0, 2f));
        journal.Tick();
        Driver.Advance(0.5f);
        Assert.Equal([SaveJournal.RefusedTip], Tips());
    }

    [Fact]
    public void An_outage_given_up_at_login_leaves_no_tip_waiting()
    {
        Faults.Expect("存档未能送达服务器，已另存为 ");
        var journal = new SaveJournal(AppPaths.Current.Data, (_, _, done) => answers.Add(done), () => 0);
        Manager.SceneObject.SetActive(false);
        try
        {
            journal.Save("/player/save", "v1");
            answers[0](SaveOutcome.Unreached);
            // Setting the one unsent save aside ends the outage, so its waiting tip must go as
            // well.
            Assert.Equal(1, journal.SetAsideUnsent());
            Assert.True(journal.Flush(TimeSpan.FromSeconds(30)));
        }
        finally
        {
            Manager.SceneObject.SetActive(true);
        }

        journal.Tick();
        Driver.Advance(0.5f);
        Assert.Empty(Tips());
    }

    /// <summary>
    /// Reads the texts of the tips now visible; with no panel, or one not yet loaded, the list is
    /// empty.
    /// </summary>
    private List<string> Tips() =>
        Manager.GetPanel<UITipPanel>()?.PanelObject?.GetComponentsInChildren<TipItem>()
            .Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.m_Tip!.Text).ToList() ?? [];
}
