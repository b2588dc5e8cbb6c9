/*
 * Plays one maze of eight floors through the real panels, from the start button to the settlement
 * and back to the main screen. The test follows a fixed course and fails as soon as an expected
 * panel does not appear, while PlayToExit walks each floor and returns once its board is empty.
 * Between floors it checks the result, the payment and the shops that follow floors 3 and 6. The
 * board and player data are shared with the game, so rewards are measured as differences in the
 * diamond count.
 */
using Engine.Diagnostics;
using Game.Board;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.Tests.UI.Run;

/// <summary>A whole maze played through the panels, from the main screen back to it.</summary>
public sealed class RunFlowTests : RunPanelTestBase
{
    [Fact]
    public void A_maze_is_played_from_the_main_screen_floor_by_floor_to_the_settlement_and_back()
    {
        using var cap = Log.Capture();
        var main = StartScene();
        var diamonds = Player.DiamondNum;
        Tap(main.Entity!.StartBtn!);
        Assert.True(RunUntilShown<UIFloorChangePanel>(), "no banner of floor 1");
        Assert.Null(Shown<UIMainPanel>());

        var results = 0;
        var shops = 0;
        var floors = new List<string>();
        for (var floor = 1; floor <= 8; floor++)
        {
            Assert.True(RunUntilShown<UIBattlePanel>(), "no battle panel on floor " + floor);
            // The floor is ready only when the banner is gone and all 25 squares are laid out.
            Assert.True(Driver.RunUntil(() => Shown<UIFloorChangePanel>() is null && Board.SquareEntityDict.Count == 25, 5f));
            Driver.Advance(1.5f);
            floors.Add(Manager.GetPanel<UIBattlePanel>()!.Entity!.m_TextFloor!.Text);
            PlayToExit();
            // The last floor has no result panel and leads straight to the settlement, which is
            // why 7 results are expected for 8 floors.
            if (floor == 8)
            {
                break;
            }

            Assert.True(RunUntilShown<UIFloorResaultPanel>(), "no result of floor " + floor);
            Settle();
            results++;
            var result = Shown<UIFloorResaultPanel>()!;
            // The reward and the balance are both read before the tap, as the tap pays out at
            // once.
            var reward = result.RewardNum;
            var before = Player.DiamondNum;
            Tap(((UIFloorResaultPanelEntity)result.BaseEntity!).mBtnNext!);
            Assert.Equal(before + reward, Player.DiamondNum);
            if (floor is 3 or 6)
            {
                Assert.True(RunUntilShown<UIGameShopPanel>(), "no shop after floor " + floor);
                Settle();
                shops++;
                // The floor title is hidden while the shop is open and must be back after it
                // closes.
                Assert.False(Manager.GetPanel<UIBattlePanel>()!.Entity!.m_NodeTitleFloor!.ActiveSelf);

                // The battle panel's top bar stays in reach over the shop.
                Tap(Manager.GetPanel<UIBattlePanel>()!.Entity!.m_Button_Help!);
                Assert.True(CloseDialog<UIHelpPanel>(), "the help button answers in the shop");
                Tap(((GameShopPanelEntity)Shown<UIGameShopPanel>()!.BaseEntity!).NextBtn!);
                Assert.True(Driver.RunUntil(() => Shown<UIGameShopPanel>() is null, 1f));
                Assert.True(Manager.GetPanel<UIBattlePanel>()!.Entity!.m_NodeTitleFloor!.ActiveSelf);
            }

            Assert.True(RunUntilShown<UIFloorChangePanel>(), "no banner of floor " + (floor + 1));
        }

        Assert.Equal(["1/8", "2/8", "3/8", "4/8", "5/8", "6/8", "7/8", "8/8"], floors);
        Assert.Equal(7, results);
        Assert.Equal(2, shops);
        Assert.True(RunUntilShown<UIAccountPanel>(), "no settlement");
        Assert.True(Driver.RunUntil(() => !Manager.IsIgnoringEvents, 5f));
        var account = Shown<UIAccountPanel>()!;
        var view = (AccountPanelEntity)account.BaseEntity!;
        Assert.Equal("通关奖励", view.TitleText!.Text);
        Assert.True(view.mNodeVictroy!.ActiveSelf);
        // The amount shown to the player is what must be paid, so it is taken from the text before
        // the tap leaves the panel.
        var settlement = int.Parse(view.mTextVictroyRewardNum!.Text, System.Globalization.CultureInfo.InvariantCulture);
        var beforeSettlement = Player.DiamondNum;

        Tap(view.GetBtn!);
        Assert.True(RunUntilShown<UIMainPanel>(), "no way back to the main screen");
        Assert.Equal(beforeSettlement + settlement, Player.DiamondNum);
        Assert.True(Player.DiamondNum > diamonds);
        Assert.Null(Shown<UIBattlePanel>());
        // Clearing 40001 opens the next maze.
        Assert.Contains(40002, Player.UnlockMazeIds);
        Assert.Equal(0, Player.QuitSaveLevelData.quitFloorId);
        // Skills whose classes are still to come are reported by the skill framework, not by the run.
        Assert.DoesNotContain(ErrorsOf(cap), e => !e.Contains("找不到此类型的技能", StringComparison.Ordinal));
    }

    /// <summary>Walks the hero (made unbeatable) to the floor's exit, square by square, as a player taps.</summary>
    private void PlayToExit()
    {
        // Runs again on every floor and adds to what the hero already has.
        Player.ChangeAtkValue(100000);
        Player.ChangeMaxLifeValue(100000);
        Player.ChangeLifeValue(100000);
        // The limit covers turns spent waiting as well as real steps; a hero that gets stuck fails
        // the test instead of looping on.
        for (var taps = 0; taps < 200; taps++)
        {
            // An emptied board is the sign that the exit was taken.
            if (Board.SquareEntityDict.Count == 0)
            {
                return;
            }

            // Drops are closed without taking a skill, so no replacement dialog follows.
            if (Shown<UISkillDropPanel>() is { } drop)
            {
                Settle();
                Tap(((UISkillDropPanelEntity)drop.BaseEntity!).mBtnClose!);
                Driver.Advance(0.4f);
                continue;
            }

            if (CloseDialog<UIHelpPanel>())
            {
                continue;
            }

            if (Manager.IsIgnoringEvents)
            {
                Driver.Step();
                continue;
            }

            // The exit is looked up anew each turn, since the square that hides it may have been
            // opened by the last step.
            var target = ExitSquare();
            var next = target is null ? null : NextSquareToward(target.Index);
            if (next is null)
            {
                Driver.Step();
                continue;
            }

            ClickSquare(next.Index);
            Driver.Advance(0.6f);
        }

        Assert.Fail("the hero never left floor " + Board.GetCurFloorNum());
    }

    /// <summary>
    /// Falls back to the square hiding the exit, and gives null if neither is on the board.
    /// </summary>
    private static EntityBase? ExitSquare() =>
        Board.SquareEntityDict.Values.FirstOrDefault(e => e.EntityType == GlobalEnum.EntityType.Exit)
        ?? Board.SquareEntityDict.Values.FirstOrDefault(e => e.IsHideExit);

    /// <summary>
    /// Picks the clickable square nearest to the target, counting columns plus rows on a board five
    /// wide: from 0 to 12 that is 2 + 2 = 4. Ties go to the lower index.
    /// </summary>
    private static EntityBase? NextSquareToward(int target)
    {
        int Distance(int a, int b) => Math.Abs((a % 5) - (b % 5)) + Math.Abs((a / 5) - (b / 5));
        return Board.SquareEntityDict.Values
            .Where(e => e.CanClick && e.Index != Board.PlayerIndex)
            .OrderBy(e => Distance(e.Index, target))
            .ThenBy(e => e.Index)
            .FirstOrDefault();
    }

    /// <summary>
    /// The square must hold an entity with its scene object, as the lookup has no fallback.
    /// </summary>
    private static void ClickSquare(int square) =>
        Board.GetEntityByIndex(square)!.EntityGo!.GetComponent<SquareTween>()!.Click();
}
