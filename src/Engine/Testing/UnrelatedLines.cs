namespace Engine.Testing;

/// <summary>
/// Log lines of every kind the game and its server write, none of them the one error a test means: a
/// declaration that matches a good share of them would let almost any error through.
/// </summary>
internal static class UnrelatedLines
{
    /// <summary>A declaration matching this many of <see cref="All"/> or more names no one error.</summary>
    public const int Broad = 4;

    public static readonly string[] All =
    [
        "Update of NetManager on NetManager: System.InvalidOperationException: Sequence contains no elements",
        "Atlas UI cannot be read: bad JSON at line 3",
        "Audio/hit load fail!",
        "MonsterEntity load failed! id-->10027",
        "server GameServer.Service.Endpoints: server fault on /login/guest Microsoft.Data.Sqlite.SqliteException (0x80004005): SQLite Error 1: 'no such table: accounts'.",
        "server Microsoft.AspNetCore.Server.Kestrel: Connection id \"0HN7\" bad request data: \"Request line too long\"",
        "the database in /tmp/data cannot be opened (disk I/O error)",
        "No audio device: the game runs silent.",
        "Logging to the console only: /home/player/.local/state cannot be written",
        "gameLevel id == 3 , not exit",
        "spine 动画异常:Index was outside the bounds of the array.",
        "技能等级更新失败：3001 没有存档记录",
        "找不到此类型的技能：Hypocrite",
        "玩家身上不包含次技能：2004 ,移除失败！",
        "Config 初始化失败！",
        " 没有此类型的Table：ShopTable",
        "MonsterTable表没有找到 Id：42",
        "TurntableTable 概率区间长度不对",
        "通信密钥不可用，请求未发送。",
        "未发送的存档记录无法读取，已另存为 /tmp/journal.bad",
        "网络返回错误-->502",
        "服务器地址配置格式错误：Jsons/InfoOne",
        "动画帧为空：Anim_Idle",
        "表数据出错。",
        "0",
        "at Game.Online.NetManager.Update(Single deltaTime)",
        "Unhandled exception. System.IO.IOException: No space left on device",
        "program stderr: [error] Template Broken includes itself",
    ];
}
