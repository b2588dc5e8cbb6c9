using Game.Core;

namespace Game.UI;

/// <summary>What the settlement shows: the floor's level row and how the maze ended.</summary>
public sealed class AccountData(int levelId, GlobalEnum.AccountType kind)
{
    public int LevelId { get; } = levelId;

    public GlobalEnum.AccountType Kind { get; } = kind;
}
