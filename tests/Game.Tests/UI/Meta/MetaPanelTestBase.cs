using Game.Core;
using Game.Player;
using Game.Tests.Player;
using Game.Tests.UI.Run;
using Game.UI;

namespace Game.Tests.UI.Meta;

/// <summary>
/// The main scene with a logged-in player (hero 10001 owned), the diamond bar open, the main screen
/// closed, and the player's records loaded from the scripted server when a test asks.
/// </summary>
public abstract class MetaPanelTestBase : RunDialogTestBase
{
    protected static AudioMgr Audio => AudioMgr.Instance!;

    protected void SetDiamonds(int value) => Player.ChangeDiamondValue(value - Player.DiamondNum);

    protected void LoadShop(string infosJson = "[]")
    {
        Server.Replies["GetShopDatas"] = ScriptedServer.Ok("{\"guid\":\"g-1\",\"infoDatas\":" + infosJson + "}");
        ShopDataMgr.Instance.InitData(null);
        Server.Answer();
    }

    protected void LoadSign(int days, int state)
    {
        Server.Replies["GetSignInfo"] = ScriptedServer.Ok($"{{\"guid\":\"g-1\",\"dayIndex\":{days},\"todayState\":{state}}}");
        SignInDataMgr.Instance.InitData(null);
        Server.Answer();
    }

    protected T? ShownPanel<T>()
        where T : UIBasePanel => Shown<T>();

    /// <summary>Taps the reward popup's close button, which grants the reward and runs the opener's callback.</summary>
    protected void CloseRewardPopup()
    {
        var popup = Shown<UIGetRewardPanel>();
        Assert.NotNull(popup);
        Settle();
        Tap(ViewOf<UIGetRewardEntity>(popup).CloseBtn!);
        Assert.True(Driver.RunUntil(() => Shown<UIGetRewardPanel>() is null, 2f));
    }

    protected static bool Active(Engine.Scenes.Component? widget) => widget is not null && widget.SceneObject.ActiveSelf;
}
