/*
 * Checks how a profile gets from a server record or the local copy into PlayerInfo, and back out
 * as JSON. Login hands a record to PlayerInfoDataMgr.InitData; the tests then change or save the
 * profile and read what ScriptedServer recorded or what PlayerJson writes. The managers and event
 * handlers are process-wide and reset by the base class, so each test has to log in before it uses
 * Player.
 */
using Engine.Testing;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Platform;
using Game.Board;
using Game.Core;
using Game.Player;

namespace Game.Tests.Player;

public sealed class ProfileStorageTests : PlayerTestBase
{
    [Fact]
    public void A_first_login_gets_the_default_hero_and_the_free_mazes_and_saves_them()
    {
        var player = Login(new NetPlayerInfo { guid = "g-1", isFirstLogin = true, diamondNum = 30 });

        player.SaveData();

        var sent = JsonDocument.Parse(Server.LastPost("SendPlayerMsg")).RootElement;
        Assert.True(sent.GetProperty("isFirstLogin").GetBoolean());
        Assert.Equal(30, sent.GetProperty("diamondNum").GetInt32());
        Assert.Equal(10001, sent.GetProperty("myHeros")[0].GetProperty("heroId").GetInt32());
        Assert.Equal(10001, sent.GetProperty("curSelectNetHero").GetProperty("heroId").GetInt32());
        // The record carried no mazes, so both ids were added by the login itself.
        Assert.Equal([40001, 40013], player.UnlockMazeIds);
    }

    [Fact]
    public void A_login_that_still_reads_as_first_neither_adds_a_second_hero_nor_wipes_the_quit_save()
    {
        // The first-login flag is set although the record already holds a hero, a quit save and a
        // maze. The login has to go by that content: acting on the flag alone would add a level 1
        // hero and lose floor 40103.
        var record = new NetPlayerInfo
        {
            isFirstLogin = true,
            myHeros = [new NetHeroData { heroId = 10001, heroLevel = 3 }],
            netQuitData = new NetQuitSaveLevelData { quitFloorId = 40103, quitLife = 12, quitShopSkills = [20001] },
            unlockMazeIds = [40001],
        };

        var player = Login(record);

        Assert.Single(player.MyHeros);
        Assert.Equal(3, player.CurHeroData!.HeroLevel);
        Assert.Equal(40103, player.QuitSaveLevelData.quitFloorId);
        Assert.Equal([20001], player.QuitSaveLevelData.quitShopSkills);
        // Maze 40001 was already in the record and is not doubled; only the absent 40013 is added.
        Assert.Equal([40001, 40013], player.UnlockMazeIds);
    }

    [Fact]
    public void The_record_is_written_with_every_key_in_the_stored_order()
    {
        var player = LoginAndStartRun();
        player.CurHeroData!.AddSkill(20012);

        var json = PlayerJson.Write(player.Record);

        using var doc = JsonDocument.Parse(json);
        string[] keys =
        [
            "lastOfflineTime", "curOnlineTime", "guid", "isFirstLogin", "curLife", "lifeMax", "atk", "curShadow", "shadowMax",
            "goldNum", "diamondNum", "journeyNum", "weaponId", "myHeros", "curSelectNetHero", "netQuitData", "unlockMazeIds",
        ];
        // This compares sequences, so a renamed, added or moved field fails here even when the set
        // of values is unchanged.
        Assert.Equal(keys, doc.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(
            ["heroId", "heroLevel", "heroBaseSkillId", "heroBaseSkill", "skillIdList", "fullLevelTaskSkills", "heroSkillsList"],
            doc.RootElement.GetProperty("curSelectNetHero").EnumerateObject().Select(p => p.Name));
        Assert.Equal(
            ["quitFloorId", "quitLife", "quitMaxLife", "quitAtk", "quitShadow", "quitGold", "quitWeaponUseTimes", "quitShopWeapons", "quitShopSkills", "curHeroId", "quitWeaponAtkBonus"],
            doc.RootElement.GetProperty("netQuitData").EnumerateObject().Select(p => p.Name));
        Assert.Equal(["skillId", "skillLv"], doc.RootElement.GetProperty("curSelectNetHero").GetProperty("heroBaseSkill").EnumerateObject().Select(p => p.Name));
        // Two closing braces in a row would mean that some object ends with a nested object. In
        // the orders above the last members are numbers or lists, so none may appear. The slice
        // only drops the final character of the text.
        Assert.DoesNotContain("}}", json[..^1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_stored_record_reads_back_whole_and_missing_parts_read_as_empty()
    {
        var player = LoginAndStartRun();
        player.ChangeGoldValue(17);
        var json = PlayerJson.Write(player.Record);

        var back = PlayerJson.Read<NetPlayerInfo>(json)!;
        // Covers three cases at once: a list that is explicitly null, nested objects that are
        // absent, and a key the type does not know. After Repair the list is empty and the nested
        // objects can be read with their defaults.
        var bare = PlayerJson.Read<NetPlayerInfo>("{\"guid\":\"x\",\"myHeros\":null,\"unknown\":5}")!;
        bare.Repair();

        // Comparing the rewritten text covers every stored key, including the quit save and the
        // hero, without naming them one by one.
        Assert.Equal(json, PlayerJson.Write(back));
        Assert.Empty(bare.myHeros);
        Assert.Equal(0, bare.netQuitData.quitFloorId);
        Assert.Empty(bare.curSelectNetHero.heroSkillsList);
    }

    [Fact]
    public void A_server_reply_with_times_past_2038_still_reads_and_passes_them_back()
    {
        // 2222150400 is above the 32-bit limit of 2147483647, so the times must stay 64-bit on the
        // way in, in the profile and on the way out. GetObject also has to unwrap the data part of
        // the reply.
        var record = Game.Online.NetHelper.GetObject<NetPlayerInfo>("""{"msg":"","code":200,"data":{"lastOfflineTime":2222150400,"curOnlineTime":2222150700,"guid":"g-1"}}""")!;

        var player = Login(record);
        player.SaveData();

        var sent = JsonDocument.Parse(Server.LastPost("SendPlayerMsg")).RootElement;
        Assert.Equal(2222150400, sent.GetProperty("lastOfflineTime").GetInt64());
        Assert.Equal(2222150700, player.CurOnlineTime);
    }

    [Fact]
    public void Without_a_server_record_the_local_copy_is_read()
    {
        // The copy has to be stored before InitData, which turns to it when the server record is
        // null.
        KeyValueStore.Shared.SetString(PlayerInfoDataMgr.LocalRecordKey, "{\"guid\":\"local\",\"diamondNum\":8,\"myHeros\":[{\"heroId\":10002,\"heroLevel\":2}]}");

        PlayerInfoDataMgr.Instance.InitData((NetPlayerInfo?)null);

        Assert.Equal("local", Player.Guid);
        Assert.Equal(8, Player.DiamondNum);
        Assert.Equal(10002, Player.CurHeroData!.HeroId);
        Assert.Equal([40001, 40013], Player.UnlockMazeIds);
        // The copy has no quit save, which reads as floor 0, and ShopFormNet stays false. A record
        // saved on floor 40103 makes it true in RunSaveTests.
        Assert.Equal(0, Player.QuitSaveLevelData.quitFloorId);
        Assert.False(Player.ShopFormNet);
    }

    /// <summary>
    /// Null stands for nothing stored, and the other case for text that is not JSON. Both must end
    /// in the same fresh account instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not a record")]
    public void Without_any_record_a_fresh_account_gets_the_default_hero(string? stored)
    {
        if (stored is not null)
        {
            KeyValueStore.Shared.SetString(PlayerInfoDataMgr.LocalRecordKey, stored);
        }

        PlayerInfoDataMgr.Instance.InitData((NetPlayerInfo?)null);

        Assert.True(Player.IsFirstLogin);
        Assert.Equal("", Player.Guid);
        Assert.Equal(0, Player.DiamondNum);
        Assert.Equal(10001, Assert.Single(Player.MyHeros).HeroId);
        Assert.Equal([40001, 40013], Player.UnlockMazeIds);
    }

    [Fact]
    public void Buying_a_hero_adds_it_once_and_an_unknown_hero_is_refused()
    {
        // Both messages belong to the refused hero 10009: one comes from the manager, one from the
        // table lookup.
        Faults.Expect("====== the hero id = 10009 not exit in excel ==");
        Faults.Expect("HeroTables表没有找到 Id：10009");
        Login(new NetPlayerInfo { isFirstLogin = true });
        var updates = 0;
        EventManager.OnHeroDataUpdate.AddEventHandler(_ => updates++);
        using var cap = Log.Capture();

        Assert.NotNull(PlayerInfoDataMgr.Instance.AddNewHero(10002));
        // A hero that is already owned still returns a non-null result, but it raises no second
        // update event and adds no second entry. That is why updates ends at 1.
        Assert.NotNull(PlayerInfoDataMgr.Instance.AddNewHero(10002));
        Assert.Null(PlayerInfoDataMgr.Instance.AddNewHero(10009));

        Assert.Equal(1, updates);
        Assert.Equal([10001, 10002], Player.MyHeros.Select(h => h.HeroId));
        Assert.Contains(cap.Entries, e => e.Message == "====== the hero id = 10009 not exit in excel ==");
    }

    [Fact]
    public void A_level_up_raises_the_owned_hero_and_announces_it()
    {
        Login(new NetPlayerInfo { myHeros = [new NetHeroData { heroId = 10001, heroLevel = 7 }] });
        var order = new List<string>();
        EventManager.OnPlayerHeroLevelChange.AddEventHandler((id, lv) => order.Add($"level {id} {lv}"));
        EventManager.OnHeroDataUpdate.AddEventHandler(_ => order.Add("update"));

        PlayerInfoDataMgr.Instance.HeroLevelUp(Player.MyHeros[0]);
        // Hero 10005 is not owned, so this call announces nothing. The expected list holds only
        // the step from 7 to 8, with the level event ahead of the general update.
        PlayerInfoDataMgr.Instance.HeroLevelUp(new HeroData(10005));

        Assert.Equal(["level 10001 8", "update"], order);
    }

    [Fact]
    public void The_endless_maze_writes_no_quit_save()
    {
        LoginAndStartRun();
        // The current level is what blocks both saves below. The floor is set to a nonzero id so
        // that a quit save written by mistake would show up as a floor other than 0.
        MainSquareDataMgr.Instance.CurGameLevel = GlobConstPath.EndLessMazeId;
        MainSquareDataMgr.Instance.CurFloorId = 43001;

        PlayerInfoDataMgr.Instance.SavaQuitData();
        PlayerInfoDataMgr.Instance.RefreshShopSaveData([22001], [20001]);

        Assert.Equal(0, Player.QuitSaveLevelData.quitFloorId);
        Assert.Empty(Player.QuitSaveLevelData.quitShopSkills);
    }

    /// <summary>
    /// Pins the hero ids and their order. Other tests rely on them: 10001 is the default hero,
    /// 10002 and 10005 are real ones, and 10009 must stay unknown.
    /// </summary>
    [Fact]
    public void The_hero_table_holds_exactly_the_heroes_a_profile_keeps()
    {
        Login(new NetPlayerInfo());

        Assert.Equal([10001, 10002, 10005], Game.Tables.TableManager.Instance!.GetTables<Game.Tables.HeroTable>()!.Select(h => h.Id));
    }
}
