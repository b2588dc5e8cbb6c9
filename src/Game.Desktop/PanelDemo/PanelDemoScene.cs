using Engine.Events;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Desktop.Placeholder;
using Game.Player;
using Game.Tables;
using Game.UI;

namespace Game.Desktop.PanelDemo;

/// <summary>
/// The scene behind --ui-demo: the board with the panel manager over it, showing the shared confirm
/// dialog (--ui-demo confirm), the reward dialog with a diamond, gold and skill reward (--ui-demo reward),
/// the mystery shop of a run over its battle panel (--ui-demo shop), the hero roster under the diamond bar (--ui-demo role),
/// the sign-in on its third day (--ui-demo signin) or a forced tutorial step over a button (--ui-demo guide).
/// </summary>
public static class PanelDemoScene
{
    public const string Name = "PanelDemo";
    public const string Option = "--ui-demo";
    public const string Confirm = "confirm";
    public const string Reward = "reward";
    public const string Shop = "shop";
    public const string Guide = "guide";
    public const string Role = "role";
    public const string SignIn = "signin";

    /// <summary>The diamonds of the demo player and the days it has signed.</summary>
    public const int DemoDiamonds = 1234;
    public const int DemoSignedDays = 2;

    /// <summary>The mystery shop shown by --ui-demo shop: the one after floor 3 of the first maze.</summary>
    public const int ShopFloorId = 42003;
    public const int ShopTableId = 73001;

    /// <summary>The weapon the shop's hero holds (none the shop offers), shown in the battle panel's frame beside the hostess.</summary>
    public const int BoughtWeaponId = 22002;

    public const string Question = "即将返回主界面，您需要保存进度到上一个神秘商店吗？没有经过神秘商店则无法保存";

    /// <summary>Rows of the shipped reward table: diamonds, gold and a skill.</summary>
    public static readonly int[] Rewards = [71003, 71001, 71014];

    /// <summary>The panels --ui-demo shows; alone it shows the first.</summary>
    public static readonly IReadOnlyList<string> Panels = [Confirm, Reward, Shop, Role, SignIn, Guide];

    public static void Register(SceneManager scenes, string which) => scenes.Register(Name, scene => Build(scene, which));

    private static void Build(Scene scene, string which)
    {
        PlaceholderScene.Build(scene);
        UIComponents.RegisterAll();
        TableManager.Instance!.Init();
        var manager = Board.MainScene.BuildPanelManager();
        manager.OpenPanel<UITipPanel>(new UITipPanelParam(""));
        if (which == Shop)
        {
            OpenShop(manager);
        }
        else if (which == Guide)
        {
            GuideDemo.Open();
        }
        else if (which is Role or SignIn)
        {
            OpenMeta(manager, which);
        }
        else if (which == Reward)
        {
            var rewards = Rewards.Select(id => new RewardInfoData(id, -1)).ToList();
            manager.OpenPanel<UIGetRewardPanel>(new UIGetRewardParameter(rewards, "", null));
        }
        else
        {
            manager.OpenPanel<UIConfirmPanel>(new UIConfirmOpenParam(Question, "直接返回", null, "保存进度", null, false, true));
        }
    }

    /// <summary>A hero on a run with some gold, standing in the shop after the floor, a weapon just bought.</summary>
    private static void OpenShop(UIManager manager)
    {
        RunComponents.RegisterAll();
        PlayerInfoDataMgr.Instance.InitData(new NetPlayerInfo { guid = "demo", isFirstLogin = true });
        var player = PlayerInfoDataMgr.Instance.CurPlayerInfo!;
        player.ResetValueByStartLevel();
        player.ChangeGoldValue(300);
        Board.MainSquareDataMgr.Instance.StartFloorByPreQuitSave(ShopFloorId, Core.GlobalEnum.GameLevelType.Normal);

        // The run's battle panel stays under the shop, its stats bar (and the gold) in view.
        manager.OpenPanel<UIBattlePanel>();
        manager.OpenPanel<UIGameShopPanel>(new UIShopParameter(new GameShopPanelData(ShopFloorId, ShopTableId), false));
        player.AddWeapon(BoughtWeaponId);
    }

    /// <summary>A player with diamonds and a sign-in record, on the roster or the sign-in.</summary>
    private static void OpenMeta(UIManager manager, string which)
    {
        RunComponents.RegisterAll();
        PlayerInfoDataMgr.Instance.InitData(new NetPlayerInfo { guid = "demo", isFirstLogin = true, diamondNum = DemoDiamonds });
        RoleDataMgr.Instance.OnInitData();
        SignInDataMgr.Instance.OnSignInLoaded(
            "{\"msg\":\"\",\"code\":" + GameConfig.HTTPRIGHT + ",\"data\":{\"guid\":\"demo\",\"dayIndex\":" + DemoSignedDays + ",\"todayState\":0}}");
        manager.OpenPanel<UIResourcePanel>();
        if (which == Role)
        {
            manager.OpenPanel<UIRolePanel>();
        }
        else
        {
            manager.OpenPanel<UISignInPanel>();
        }
    }
}
