using System.Text.Json;
using Engine.Assets;
using Game.Core;
using Game.Player;
using Game.Tables;
using Game.Tests.Player;
using Game.UI;

namespace Game.Tests.UI.Guide;

/// <summary>
/// The tutorial over the shipped panel templates: a logged-in player, the game's tables with the
/// guidance rows a test gives (the shipped ones otherwise), and a passed-steps server the test answers.
/// </summary>
public abstract class GuideTestBase : UITestBase
{
    private string? guidanceRows;

    protected GuideTestBase()
    {
        GuideSystemMgr.Net = Net;
        TableManager.Instance!.UseLoader(LoadTable);
        Login(new NetPlayerInfo { guid = "g-1" });
        Director.Clear();
    }

    protected static GuideSystemMgr Director => GuideSystemMgr.Instance;

    internal FakeGuideNet Net { get; } = new();

    public override void Dispose()
    {
        Director.Clear();
        GuideSystemMgr.Net = new NetManagerGuideNet();
        base.Dispose();
    }

    /// <summary>Replaces the guidance table by these rows: (id, kind, trigger, sequence, next) and the columns given.</summary>
    protected static object Step(int id, GlobalEnum.GuideType kind, int trigger, int sequence = 1, int next = 0, string text = "文字",
        int mask = 1, int hole = 1, int click = 1, int style = 3, int wordTime = 1, string icon = "") =>
        new
        {
            Id = id, GuideType = (int)kind, MaskType = mask, ClickType = click, BurrowType = hole, Type = style, WordTime = wordTime,
            WaitTime = 0, Icon = icon, ShowStr = text, PanelName = "", TargetName = "", NextStepId = next, Comment = trigger, Sequence = sequence,
        };

    /// <summary>Uses these guidance rows and loads the director with the passed ids (null: a reply without a record).</summary>
    protected void Load(object[] rows, params int[]? passed)
    {
        guidanceRows = JsonSerializer.Serialize(rows);
        TableManager.Instance!.UseLoader(LoadTable);
        TableManager.Instance.Init();
        Director.InitData(null);
        Reply(passed is null ? "" : ScriptedServer.Ok("{\"guid\":\"g-1\",\"passIds\":[" + string.Join(",", passed) + "]}"));
    }

    protected void Reply(string text)
    {
        var (_, reply) = Net.Gets[^1];
        reply(text);
    }

    /// <summary>Steps until the panel has loaded and shows.</summary>
    protected T Shown<T>()
        where T : UIBasePanel
    {
        Assert.True(Driver.RunUntil(() => Manager.GetPanel<T>()?.PanelObject?.ActiveInHierarchy == true, 2f), typeof(T).Name + " never showed");
        return Manager.GetPanel<T>()!;
    }

    protected bool IsShown<T>()
        where T : UIBasePanel => Manager.GetPanel<T>()?.PanelObject?.ActiveInHierarchy == true;

    private string? LoadTable(string path) =>
        path == "Jsons/GuidanceTable" && guidanceRows is not null
            ? "{\"GuidanceArray\":" + guidanceRows + "}"
            : Resources.LoadText(path);
}
