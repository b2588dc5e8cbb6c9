using GameServer.Records;

namespace GameServer.Service;

/// <summary>The records of an account that has not saved them yet.</summary>
internal static class NewAccount
{
    public static NetPlayerInfo Player() => new() { IsFirstLogin = true };

    public static ShopInfos Shop() => new();

    public static SignInData Sign() => new();

    public static TaskDataInfos Task() => new();

    public static GuideNetData Guide() => new();
}
