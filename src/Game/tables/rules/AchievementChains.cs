namespace Game.Tables;

/// <summary>Achievements form chains: runs of consecutive rows with the same TaskType, linked by NextTask.</summary>
public static class AchievementChains
{
    /// <summary>
    /// The open achievements: for each chain, its first row not yet claimed, in file order. A claimed
    /// row does not start a new chain, so the next row of the same kind is still offered.
    /// </summary>
    public static List<int> OpenAchievements(IEnumerable<AchieveTaskTable> rows, IReadOnlyCollection<int> claimed)
    {
        var open = new List<int>();
        var currentKind = 0;
        foreach (var row in rows)
        {
            if (row.TaskType == currentKind || claimed.Contains(row.Id))
            {
                continue;
            }

            open.Add(row.Id);
            currentKind = row.TaskType;
        }

        return open;
    }
}
