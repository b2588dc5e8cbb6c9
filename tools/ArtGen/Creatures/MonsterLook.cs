using ArtGen.Drawing;
using ArtGen.Icons;

namespace ArtGen.Creatures;

/// <summary>
/// What a monster looks like, read off its row: the words of its name pick the body (a bat is a bat), its
/// place in the table picks the colour, and its type adds horns (special), a crown (boss) or a veil
/// (invisible).
/// </summary>
public sealed record MonsterLook(MonsterKind Kind, Rgba Hue, int MonsterType)
{
    private static readonly (string[] Words, MonsterKind Kind)[] NameWords =
    [
        (["史莱姆", "黏", "泥", "slime"], MonsterKind.Slime),
        (["蝙蝠", "蝠", "bat"], MonsterKind.Bat),
        (["骷髅", "骨", "亡", "skull", "skeleton"], MonsterKind.Skull),
        (["幽灵", "鬼", "魂", "灵", "ghost"], MonsterKind.Ghost),
        (["石", "岩", "傀儡", "魔像", "像", "golem"], MonsterKind.Golem),
        (["蜘蛛", "蛛", "蝎", "虫", "spider"], MonsterKind.Spider),
        (["菇", "花", "树", "藤", "草", "mushroom"], MonsterKind.Mushroom),
        (["龙", "蜥", "dragon"], MonsterKind.Dragon),
        (["狼", "兽", "熊", "猪", "鼠", "猫", "狐", "wolf", "beast"], MonsterKind.Beast),
        (["眼", "eye"], MonsterKind.Eyeball),
    ];

    public static MonsterLook For(string name, int id, int index, int monsterType)
    {
        var kind = (MonsterKind)(StableHash.Of(id.ToString(System.Globalization.CultureInfo.InvariantCulture)) % 10);
        foreach (var (words, wordKind) in NameWords)
        {
            if (words.Any(w => name.Contains(w, StringComparison.OrdinalIgnoreCase)))
            {
                kind = wordKind;
                break;
            }
        }

        // Steps of five walk the twelve hues so neighbours in the table differ strongly.
        return new MonsterLook(kind, Palette.Hue(index * 5), monsterType);
    }
}
