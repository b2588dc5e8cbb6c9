/*
 * Plays normal mazes from start to settlement with a bot that reacts to whichever panel is
 * showing. The test seeds the shared random source, starts the maze and hands over to
 * PlayToMainScreen, which does one thing per turn and then looks again. Its helpers deal with
 * skill replacements, drops, shops and the walk across the board, and count what they did. The
 * test compares those counts with the maze table and with minimums. The bot keeps state between
 * turns, since a shop visit is spread over several of them.
 */
using Engine.Diagnostics;
using Engine.Randomness;
using Engine.Sdk;
using Engine.Scenes;
using Game.Board;
using Game.Core;
using Game.UI;

namespace Game.Tests.UI.Run;

/// <summary>
/// A headless player: every normal maze from its first floor to its settlement, taking boss drops,
/// replacing or declining skills, and at each shop buying, refreshing and asking the hostess.
/// </summary>
public sealed class RunBotTests : RunDialogTestBase
{
    private readonly RunBot bot;

    public RunBotTests() => bot = new RunBot(this);

    /// <summary>
    /// Pairs of maze and seed; 40006 is played with two different seeds.
    /// </summary>
    public static TheoryData<int, uint> Mazes => new()
    {
        { 40001, 1 }, { 40002, 2 }, { 40003, 3 }, { 40004, 4 }, { 40005, 5 }, { 40006, 6 }, { 40006, 2 },
    };

    [Theory]
    [MemberData(nameof(Mazes))]
    public void A_seeded_run_of_a_normal_maze_goes_through_its_shops_and_drops_to_the_settlement(int maze, uint seed)
    {
        using var cap = Log.Capture();
        Videos(VideoChoice.Watched);
        // The seed must be set before the level starts, because whatever the start draws from the
        // shared source would otherwise differ from run to run.
        Rng.Shared.Seed(seed);
        Root!.StartGameLevel(maze, GlobalEnum.GameLevelType.Normal);

        bot.PlayToMainScreen();

        var rows = Game.Tables.TableManager.Instance!.GetTables<Game.Tables.GameMazeTable>()!.Single(r => r.Id == maze);
        // A floor counts once, at its result panel or, for the last one, at the settlement. A maze
        // of 8 floors gives 7 and 1.
        Assert.Equal(rows.MaxLevel, bot.FloorsPlayed);
        Assert.True(bot.Shops > 0, "no shop in maze " + maze);
        // Shops rises at the first step of a visit and ShopsFinished at the last, so they differ
        // if a shop was left halfway.
        Assert.Equal(bot.Shops, bot.ShopsFinished);
        Assert.Equal(0, Player.QuitSaveLevelData.quitFloorId);
        // A visit tries three purchases, a weapon, a skill and a drug, and on average two must
        // succeed.
        Assert.True(bot.Purchases >= bot.Shops * 2, "purchases " + bot.Purchases);
        Assert.True(bot.Drops > 0, "no boss drop taken");
        Assert.True(bot.Replacements > 0, "no skill replacement offered");
        Assert.True(bot.Refreshes > 0, "no square refresh");

        // Skills whose classes are still to come are reported by the skill framework, not by the run.
        Assert.DoesNotContain(ErrorsOf(cap), e => !e.Contains("找不到此类型的技能", StringComparison.Ordinal));
    }

    /// <summary>Acts on whatever is on top, as a player would, until the settlement leads back to the main screen.</summary>
    private sealed class RunBot(RunBotTests test)
    {
        /// <summary>
        /// The next step of the current shop visit, or -1 between visits.
        /// </summary>
        private int shopStep = -1;
        /// <summary>
        /// Turns in a row in which no square could be clicked toward the exit.
        /// </summary>
        private int stuck;
        /// <summary>
        /// Counts the offers, taken or declined; whether the number is odd or even decides the next
        /// answer.
        /// </summary>
        private int replaceChoices;

        public int FloorsPlayed { get; private set; }

        public int Shops { get; private set; }

        public int ShopsFinished { get; private set; }

        public int Drops { get; private set; }

        public int Replacements => replaceChoices;

        public int Purchases { get; private set; }

        public int Refreshes { get; private set; }

        private UIManager Manager => test.Manager;

        /// <summary>
        /// The order of the checks matters: dialogs that can lie over others come first, and the
        /// battle panel comes last because it stays open beneath the shop. The turn limit makes a
        /// run that hangs end in a failure that describes the board.
        /// </summary>
        public void PlayToMainScreen()
        {
            var settled = false;
            for (var turn = 0; turn < 20000; turn++)
            {
                if (settled && test.Shown<UIMainPanel>() is not null)
                {
                    return;
                }

                // Taps are held back while input is blocked or the floor banner is up; only time
                // can move things on.
                if (Manager.IsIgnoringEvents || test.Shown<UIFloorChangePanel>() is not null)
                {
                    test.Driver.Step();
                    continue;
                }

                if (test.Shown<UIHelpPanel>() is { } help)
                {
                    Press(ViewOf<UISimplePanelEntity>(help).m_BtnClose);
                }
                else if (test.Shown<UIGetRewardPanel>() is { } reward)
                {
                    Press(ViewOf<UIGetRewardEntity>(reward).CloseBtn);
                }
                else if (test.Shown<UISkillReplacePanel>() is { } replace)
                {
                    Replace(replace);
                }
                else if (test.Shown<UIConfirmPanel>() is { } confirm)
                {
                    var view = ViewOf<UIConfirmPanelEntity>(confirm);
                    Press(view.m_BtnVideo!.SceneObject.ActiveSelf ? view.m_BtnVideo : view.m_BtnYes);
                }
                else if (test.Shown<UISkillDropPanel>() is { } drop)
                {
                    Drop(drop);
                }
                else if (test.Shown<UIRefreshSquarePanel>() is { } refresh)
                {
                    var view = ViewOf<UIRefreshSquarePanelEntity>(refresh);
                    // Counts the turns spent on this dialog, not the charges. With none left the
                    // refill is pressed first, and the dialog is handled again on a later turn.
                    Refreshes++;
                    Press(view.mBtnRefresh!.SceneObject.ActiveSelf ? view.mBtnRefresh : view.mBtnFullTimes);
                }
                else if (test.Shown<UIGameShopPanel>() is { } shop)
                {
                    Shop(shop);
                }
                else if (test.Shown<UIFloorResaultPanel>() is { } result)
                {
                    FloorsPlayed++;
                    Press(ViewOf<UIFloorResaultPanelEntity>(result).mBtnNext);
                }
                else if (test.Shown<UIAccountPanel>() is { } account)
                {
                    // The last floor ends here without a result panel, so it is counted at this
                    // point.
                    FloorsPlayed++;
                    settled = true;
                    Press(ViewOf<AccountPanelEntity>(account).GetBtn);
                }
                else if (test.Shown<UIBattlePanel>() is { } battle)
                {
                    Walk(battle);
                }
                else
                {
                    test.Driver.Step();
                }
            }

            var b = MainSquareDataMgr.Instance;
            Assert.Fail("the run never got back to the main screen: floor " + b.GetCurFloorNum() + ", squares " + b.SquareEntityDict.Count
                + ", hero at " + b.PlayerIndex + ", open " + string.Join(",", UIManager.PanelStack) + ", clickable "
                + string.Join(",", b.SquareEntityDict.Values.Where(e => e.CanClick).Select(e => e.Index + ":" + e.EntityType)) + ", exit "
                + string.Join(",", b.SquareEntityDict.Values.Where(e => e.EntityType == GlobalEnum.EntityType.Exit || e.IsHideExit).Select(e => e.Index)));
        }

        /// <summary>
        /// Takes a nullable button so that views can pass their fields directly; a missing one
        /// fails the test. The 0.4 seconds let the panel react before the next look.
        /// </summary>
        private void Press(Component? button)
        {
            Assert.NotNull(button);
            test.Tap(button);
            test.Driver.Advance(0.4f);
        }

        /// <summary>
        /// The counter is read before it rises: offer 0 is accepted, offer 1 declined, offer 2
        /// accepted.
        /// </summary>
        private void Replace(UISkillReplacePanel replace)
        {
            var view = ViewOf<UISkillReplacePanelEntity>(replace);

            // Every other time the new skill is declined.
            if (replaceChoices++ % 2 == 1)
            {
                Press(view.mBtnCancel);
                return;
            }

            // The search through the children also finds the template row, which has to be left
            // out.
            var rows = replace.PanelObject!.GetComponentsInChildren<RelpaceSkillItem>()
                .Where(r => r.SceneObject.ActiveSelf && r != view.mItem).ToArray();
            Press(rows[^1].m_BtnItem);
            Press(view.mBtnOk);
        }

        private void Drop(UISkillDropPanel drop)
        {
            var view = ViewOf<UISkillDropPanelEntity>(drop);
            // A skill already selected means that this same dialog was confirmed on an earlier
            // turn and is still open. Confirming again could bring the same offer back without
            // end.
            if (drop.LeftSkillId == 0 || drop.SelectSkillId != 0)
            {
                // Nothing to take, or the replacement of the chosen skill was declined.
                Press(view.mBtnClose);
                return;
            }

            Drops++;
            // The right skill is preferred; the check above has made sure that there is a left
            // one.
            Press(drop.RightSkillId != 0 ? view.mBtnRightDrop : view.mBtnLeftDrop);
            Press(view.mBtnOk);
        }

        /// <summary>
        /// Does a single step per call, because a purchase may open another dialog that the main
        /// loop has to handle before the visit goes on.
        /// </summary>
        private void Shop(UIGameShopPanel shop)
        {
            var view = shop.View!;
            if (shopStep < 0)
            {
                Shops++;
                shopStep = 0;
                Player.ChangeGoldValue(2000);
            }

            // Steps 0 to 4 run on successive calls; the value 5 then reaches the default branch,
            // which resets to -1 for the next shop.
            switch (shopStep++)
            {
                case 0:
                    Buy(view.WeaponList);
                    break;
                case 1:
                    Buy(view.SkillList);
                    break;
                case 2:
                    Press(view.RefreshBtn);
                    break;
                case 3:
                    Buy(view.DrugList);
                    break;
                case 4:
                    if (shop.HostessOffered)
                    {
                        Press(view.LandladyBeadBtn);
                    }

                    break;
                default:
                    shopStep = -1;
                    ShopsFinished++;
                    Press(view.NextBtn);
                    break;
            }

            // Buys from the first visible slot and does nothing if there is none. Only a drop in
            // gold counts as a purchase, so a refused one is not counted.
            void Buy(List<GameShopItem> slots)
            {
                if (slots.FirstOrDefault(s => s.SceneObject.ActiveSelf) is { } slot)
                {
                    var gold = Player.GoldNum;
                    Press(slot.m_ItemToggle);
                    Press(view.BuyBtn);
                    Purchases += Player.GoldNum < gold ? 1 : 0;
                }
            }
        }

        private void Walk(UIBattlePanel battle)
        {
            var board = MainSquareDataMgr.Instance;
            // The board is empty between floors, so there is nothing to walk on yet.
            if (board.SquareEntityDict.Count == 0)
            {
                test.Driver.Step();
                return;
            }

            // Unbeatable, so every floor is walked to its exit.
            if (Player.Atk < 50000)
            {
                Player.ChangeAtkValue(100000);
                Player.ChangeMaxLifeValue(100000);
            }

            Player.ChangeLifeValue(100000);
            // An open exit is preferred; otherwise the bot heads for the square that hides it.
            var target = board.SquareEntityDict.Values.FirstOrDefault(e => e.EntityType == GlobalEnum.EntityType.Exit)
                ?? board.SquareEntityDict.Values.FirstOrDefault(e => e.IsHideExit);
            var next = target is null ? null : NextSquareToward(board, target.Index);
            if (next is null)
            {
                // The 31st idle turn in a row opens the refresh dialog, in case new squares free
                // the way.
                if (++stuck > 30)
                {
                    stuck = 0;
                    Press(battle.Entity!.m_BtnFresh);
                }
                else
                {
                    test.Driver.Step();
                }

                return;
            }

            stuck = 0;

            // One square refresh, after the first step of a later floor.
            if (FloorsPlayed >= 1 && Refreshes == 0 && board.MoveSquareNum >= 1)
            {
                // Refreshes rises when the main loop handles the dialog, so this happens once in a
                // run.
                Press(battle.Entity!.m_BtnFresh);
                return;
            }

            next.EntityGo!.GetComponent<SquareTween>()!.Click();
            test.Driver.Advance(0.6f);
        }

        private static EntityBase? NextSquareToward(MainSquareDataMgr board, int target)
        {
            // Squares are numbered row by row, five to a row. From 7 (column 2, row 1) to 24
            // (column 4, row 4) the distance is 2 + 3 = 5.
            static int Distance(int a, int b) => Math.Abs((a % 5) - (b % 5)) + Math.Abs((a / 5) - (b / 5));
            // Equal distances are settled by the lower index, which keeps a seeded run repeatable.
            // Null means that no square can be clicked now.
            return board.SquareEntityDict.Values
                .Where(e => e.CanClick && e.IsSquareShown && e.Index != board.PlayerIndex)
                .OrderBy(e => Distance(e.Index, target))
                .ThenBy(e => e.Index)
                .FirstOrDefault();
        }
    }
}
