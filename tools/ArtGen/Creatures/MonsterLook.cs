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
    // First match wins, so the more particular words come first ("熔岩史莱姆" is a slime, not a golem).
    private static readonly (string[] Words, MonsterKind Kind)[] NameWords =
    [
        (["史莱姆", "黏", "蜗牛", "slime"], MonsterKind.Slime),
        (["宝箱", "mimic"], MonsterKind.Mimic),
        (["龙", "蜥", "dragon"], MonsterKind.Dragon),
        (["蝙蝠", "蝠", "bat"], MonsterKind.Bat),
        (["鹰", "鸟", "企鹅", "鸦", "bird", "owl"], MonsterKind.Bird),
        (["骷髅", "骨", "木乃伊", "亡", "skull", "mummy"], MonsterKind.Skull),
        (["眼", "书", "虚空", "eye", "book"], MonsterKind.Eyeball),
        (["幽灵", "鬼", "魂", "灵", "影", "雾", "回声", "蜃", "烬", "ghost"], MonsterKind.Ghost),
        (["石", "岩", "傀儡", "魔像", "雪人", "golem"], MonsterKind.Golem),
        (["蜘蛛", "蛛", "蝎", "虫", "蟹", "spider"], MonsterKind.Spider),
        (["菇", "花", "树", "藤", "草", "果", "仙人掌", "mushroom"], MonsterKind.Mushroom),
        (["狼", "兽", "熊", "猪", "鼠", "猫", "狐", "兔", "wolf", "beast"], MonsterKind.Beast),
        (["骑士", "武士", "卫", "刺客", "术士", "祭司", "守门", "地精", "knight"], MonsterKind.Humanoid),
        (["精", "妖", "火", "焰", "wisp"], MonsterKind.Wisp),
    ];

    public static MonsterLook For(string name, int id, int index, int monsterType)
    {
        var kind = (MonsterKind)(StableHash.Of(id.ToString(System.Globalization.CultureInfo.InvariantCulture)) % 14);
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
