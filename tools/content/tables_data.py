"""The game's configuration in compact form; make_tables.py expands it into the table files.

Id ranges: heroes 10001-10005, races 19001-19005, hero skills 20001-20043, monster skills
21001-21018, weapons 22001-, drugs 23001-, collectibles 25001-25004, monsters 30001-, monster groups
31001-, drop groups 32001-, mazes 40001-40013, floors 42001- (42000 + maze index × 100 + floor),
endless rows 44001-, rewards 71001-, rates 72001-, shops 73001-, bags 74002-, mall 75001-,
durations 76001-76002, sign-in 77001-77007, sounds 80001-, daily tasks 81001-, achievements 82001-,
constants 83001-, ranking 84001-, maps 85001-, talks 86001-, ratings 87001-, tutorial steps 88001-.
Effects and skeletons are named by their ids: monsters and heroes by their own id, skill visuals 78101-.
"""

TABLE_ORDER = [
    "RaceTable", "HeroTable", "SkillTable", "WeaponTable", "DrugTable", "TreasureTable",
    "MonsterTable", "MonsterGroupTable", "DropGroupTable", "GameMazeTable", "GameLevelTable",
    "UnlimitedLevelTable", "InitConfigTable", "StarratingTable", "MapTable", "RewardTable",
    "RewardBagTable", "RateTable", "ShopTable", "MallTable", "SignTable", "DailyTaskTable",
    "AchieveTaskTable", "RankingTable", "TimeTable", "RotaryTableTable", "AdsTable", "AudioTable",
    "EffectTable", "TalkTable", "GuidanceTable",
]

# ---------------------------------------------------------------- tutorial

# Step kinds: 1 story with a figure, 2 typed story, 3 forced, 4 voluntary. Forced masks: 1 none, 2 hole
# over the target, 3 dimmed; hole 0 circle, 1 rectangle; hand 1 click, 2 drag. Voluntary styles: 0 the
# pointing head, 3 a box, 4 a box with an icon, 5/6 arrow bubbles. Trigger points (Comment) as the game
# names them; 99 is reached only through a chain. Steps that point at a widget need a GuideComponent with
# the step's id in the panel: 88002 the main screen's start button, 88014 its hero button.
GUIDE_STEPS = [
    # id, kind, mask, click, hole, style, word time, icon, text, next, trigger, sequence
    (88001, 2, 1, 1, 1, 0, 3, "", "欢迎来到迷宫棋局！每一层都是5×5的棋盘，找到出口就能前往下一层。", 88002, 0, 1),
    (88002, 3, 2, 1, 1, 0, 0, "", "Null", 88015, 99, 1),
    (88015, 4, 1, 1, 1, 3, 0, "", "点击「开始冒险」，进入第一座迷宫吧！", 0, 99, 1),
    (88003, 3, 3, 1, 1, 0, 0, "", "关闭提示后，点击英雄身边的格子，英雄就会走过去。走过的格子不能再走。", 0, 1, 1),
    (88004, 2, 1, 1, 1, 0, 2, "", "踩到怪物会发生战斗：你的攻击打掉它的生命，它也会还手。", 0, 11, 1),
    (88005, 4, 1, 1, 1, 4, 0, "icon_life", "生命药水能恢复你的生命值。", 0, 12, 1),
    (88006, 4, 1, 1, 1, 4, 0, "icon_atk", "攻击宝石能提高你的攻击力。", 0, 13, 1),
    (88007, 4, 1, 1, 1, 4, 0, "icon_shadow", "暗影能让你躲开怪物的一次还击。", 0, 14, 1),
    (88008, 4, 1, 1, 1, 4, 0, "icon_gold", "金币可以在神秘商店里买东西。", 0, 15, 1),
    (88009, 3, 1, 1, 1, 0, 0, "", "前面已经无路可走了！下次记得给自己留一条去出口的路。", 0, 19, 1),
    (88010, 4, 1, 1, 1, 3, 0, "", "越往下走怪物越强，记得多收集药水和宝石。", 0, 2, 1),
    (88011, 2, 1, 1, 1, 0, 2, "", "欢迎光临神秘商店！用金币换些好东西再上路吧。", 0, 7, 1),
    (88012, 2, 1, 1, 1, 0, 2, "", "恭喜通关！新的迷宫已经向你敞开。", 0, 9, 1),
    (88013, 2, 1, 1, 1, 0, 2, "", "别灰心，升级英雄后再来挑战吧！", 0, 10, 1),
    (88014, 4, 1, 1, 1, 0, 0, "", "", 0, 23, 1),
]


def guide_rows():
    return [dict(Id=i, GuideType=kind, MaskType=mask, ClickType=click, BurrowType=hole, Type=style, WordTime=word,
                 WaitTime=0, Icon=icon, ShowStr=text, PanelName="", TargetName="", NextStepId=nxt, Comment=trigger,
                 Sequence=seq)
            for i, kind, mask, click, hole, style, word, icon, text, nxt, trigger, seq in GUIDE_STEPS]


# ---------------------------------------------------------------- sounds and effects

SOUNDS = [
    # id, name, loop, path
    (80001, "晨光森林", 1, "Music/forest"),
    (80002, "萤火洞窟", 1, "Music/cave"),
    (80003, "糖霜雪原", 1, "Music/snow"),
    (80004, "按钮点击", 0, "Sounds/ui_click"),
    (80005, "面板打开", 0, "Sounds/ui_panel_open"),
    (80006, "商店购买", 0, "Sounds/shop_buy"),
    (80007, "楼层结算", 0, "Sounds/shop_reward"),
    (80008, "英雄升级", 0, "Sounds/hero_level_up"),
    (80009, "胜利", 0, "Sounds/victory"),
    (80010, "失败", 0, "Sounds/defeat"),
    (80011, "提示", 0, "Sounds/tip"),
    (80012, "开宝箱", 0, "Sounds/open_box"),
    (80013, "落日沙丘", 1, "Music/desert"),
    (80014, "熔岩城堡", 1, "Music/lava"),
    (80015, "星辰高塔", 1, "Music/star_tower"),
    (80016, "试炼之路", 1, "Music/trial"),
    (80017, "普通攻击", 0, "Sounds/hit"),
    (80018, "怪物倒下", 0, "Sounds/monster_die"),
    (80019, "移动一格", 0, "Sounds/step"),
    (80020, "离开楼层", 0, "Sounds/exit"),
    (80021, "打字", 0, "Sounds/typewriter"),
    (80022, "技能斩击", 0, "Sounds/skill_slash"),
    (80023, "技能增益", 0, "Sounds/skill_buff"),
    (80024, "技能治疗", 0, "Sounds/skill_heal"),
    (80025, "金币叮当", 0, "Sounds/skill_coin"),
    (80026, "星光爆裂", 0, "Sounds/skill_burst"),
    (80027, "怪物重击", 0, "Sounds/monster_strike"),
    (80028, "怪物咆哮", 0, "Sounds/monster_roar"),
    (80029, "传送", 0, "Sounds/teleport"),
    (80030, "武器出鞘", 0, "Sounds/weapon"),
    (80031, "无尽回廊", 1, "Music/endless"),
]
S_SLASH, S_BUFF, S_HEAL, S_COIN, S_BURST, S_M_STRIKE, S_M_ROAR, S_TELEPORT, S_WEAPON = range(80022, 80031)

EFFECTS = [
    # id, kind (1 skeleton, 2 object template), what it shows
    (10000, 1, "shop hostess (Idle, Click)"),
    (24018, 1, "monster skill cast cue on the owner's square (Idle)"),
    (25000, 1, "floor exit (Idle, End)"),
    (74000, 1, "box and new-player gift button (Idle)"),
    (78002, 1, "settlement effect (Idle)"),
    (78003, 1, "settlement effect (Idle)"),
    (78005, 1, "skill-cast mark on a battle slot (Idle)"),
    (78007, 1, "boss aura on its square (Idle)"),
    (78101, 1, "hero buff glow (Idle)"),
    (78102, 1, "slash on a monster (Idle)"),
    (78103, 1, "screen-wide star burst (Idle)"),
    (78104, 1, "healing sparkles (Idle)"),
    (78105, 1, "coin shine (Idle)"),
    (78106, 1, "shadow shield (Idle)"),
    (78107, 1, "weapon gleam (Idle)"),
    (78108, 1, "lucky clover on a collectible (Idle)"),
    (78201, 1, "monster row strike, one per square (Idle = strike length)"),
    (78202, 1, "monster column strike, one per square (Idle)"),
    (78203, 1, "monster surrounding strike (Idle wind-up, then Attack)"),
    (78204, 1, "monster strike on the hero (Idle longer than 0.7 s)"),
    (78205, 1, "fireball walking the border (looping Idle)"),
    (78206, 1, "gold thief walking the border (looping Idle)"),
    (78207, 1, "coin snatched from a square (Idle)"),
    (78208, 2, "plus-shaped flame: trigger boxes on the four neighbours"),
    (78209, 2, "x-shaped starfall: trigger boxes on the four diagonals"),
    (78210, 1, "row sweep, about 7 units wide (looping Idle)"),
    (78211, 1, "hit flash on the hero (Idle)"),
    (78212, 1, "withering curse on a collectible (Idle)"),
    (78213, 1, "teleport swirl on the hero (Idle)"),
    (78214, 1, "monster roar ripple on the hero (Idle)"),
    (78301, 1, "adventurer's attack: a quick slash (Idle)"),
    (78302, 1, "knight's attack: a lance thrust (Idle)"),
    (78303, 1, "wizard's attack: a star spark (Idle)"),
]

# Visual presets of hero skills: (SkEffectId, EffectObject, SkHitId, HitObject, SkAudioId).
# EffectObject/HitObject: 0 none, 1 on the hero, 2 on each target, 3 on the screen.
V_BUFF = (78101, 1, 0, 0, S_BUFF)
V_HEAL = (78104, 1, 0, 0, S_HEAL)
V_SHIELD = (78106, 1, 0, 0, S_BUFF)
V_COIN = (78105, 1, 0, 0, S_COIN)
V_WEAPON = (78107, 1, 0, 0, S_WEAPON)
V_STRIKE = (0, 0, 78102, 2, S_SLASH)
V_SCREEN = (0, 0, 78103, 3, S_BURST)
V_CREAM = (0, 0, 78108, 2, S_COIN)
V_NONE = (0, 0, 0, 0, 0)

# ---------------------------------------------------------------- hero skills

# id, class, name, description ({0} is the value), price, max level, LaunchNum, BasNum, AddNum, Type, visuals
HERO_SKILLS = [
    (20001, "Skill01", "巨人之心", "获得时，最大生命和攻击力各提升{0}%。", 160, 5, 0, 10, 5, 1, V_BUFF),
    (20002, "Skill02", "影子突袭", "身上有影子时，每次攻击额外造成攻击力{0}%的伤害。", 140, 5, 0, 20, 10, 1, V_NONE),
    (20003, "Skill03", "幸运一击", "每次攻击有{0}%的几率打出暴击，多造成一倍攻击力的伤害。", 140, 5, 100, 10, 5, 1, V_NONE),
    (20004, "Skill04", "左右开弓", "移动后，对左右两边相邻的怪物各造成攻击力{0}%的伤害。", 150, 5, 0, 30, 10, 1, V_STRIKE),
    (20005, "Skill05", "蓄力飞刃", "每移动或攻击4次，向随机一只怪物掷出飞刃，造成攻击力{0}%的伤害。", 150, 5, 4, 50, 25, 1, V_STRIKE),
    (20006, "Skill06", "林间微风", "每移动或攻击5次，恢复最大生命{0}%的生命。", 140, 5, 5, 5, 2, 1, V_HEAL),
    (20007, "Skill07", "磨刀石", "每到新的一层，场上的攻击宝石都变成+{0}攻击。", 120, 5, 0, 2, 1, 1, V_BUFF),
    (20008, "Skill08", "甜甜果酱", "每到新的一层，场上的生命宝石都变成+{0}生命。", 120, 5, 0, 8, 2, 1, V_BUFF),
    (20009, "Skill09", "越战越勇", "每到新的一层，攻击力提升{0}。", 180, 5, 0, 1, 1, 1, V_BUFF),
    (20010, "Skill10", "地刺", "移动后，对正下方的怪物造成攻击力{0}%的伤害。", 130, 5, 0, 50, 25, 1, V_STRIKE),
    (20011, "Skill11", "背水一战", "生命不高于30%时，攻击造成的伤害变为原来的{0}%。", 150, 5, 30, 150, 25, 1, V_NONE),
    (20012, "Skill12", "成长之心", "每到新的一层，最大生命和生命各提升{0}。", 100, 5, 0, 3, 2, 1, V_HEAL),
    (20013, "Skill13", "点石成金", "拾取金币时攻击力提升{0}，拾取影子时最大生命和生命也提升同样多。", 150, 5, 0, 1, 1, 1, V_BUFF),
    (20014, "Skill14", "巧手修补", "攻击时有{0}%的几率让手中武器多出1次耐久。", 120, 5, 1, 20, 10, 1, V_WEAPON),
    (20015, "Skill15", "影子口袋", "获得时，影子上限提升{0}。", 160, 3, 0, 1, 1, 1, V_SHIELD),
    (20016, "Skill16", "坚盾守护", "生命不高于最大生命的{0}%时，怪物的反击伤害减半。", 100, 5, 50, 30, 10, 1, V_SHIELD),
    (20017, "Skill17", "歇脚泡茶", "每走{0}步，恢复3点生命。", 110, 5, 3, 8, 1, 2, V_HEAL),
    (20018, "Skill18", "四叶草", "每走{0}步，随机让场上一个生命、攻击或金币格子的数值+2。", 110, 4, 2, 6, 1, 2, V_CREAM),
    (20019, "Skill19", "强健体魄", "获得时，最大生命提升{0}%。", 150, 5, 0, 10, 10, 1, V_BUFF),
    (20020, "Skill20", "零花钱", "每到新的一层，获得{0}金币。", 90, 5, 0, 10, 5, 1, V_COIN),
    (20021, "Skill21", "影子学徒", "每到新的一层，获得{0}个影子。", 130, 3, 0, 1, 1, 1, V_SHIELD),
    (20022, "Skill22", "流星雨", "每到新的一层，所有怪物损失当前生命的{0}%。", 200, 5, 0, 10, 5, 1, V_SCREEN),
    (20023, "Skill23", "天降铁锤", "移动后，对正上方的怪物造成攻击力{0}%的伤害。", 130, 5, 0, 50, 25, 1, V_STRIKE),
    (20024, "Skill24", "见面礼", "每到新的一层，对随机一只怪物造成{0}点伤害。", 120, 5, 0, 5, 3, 1, (78103, 0, 78102, 2, S_SLASH)),
    (20025, "Skill25", "连环飞镖", "每次移动有20%的几率向{0}只随机怪物掷出飞镖，各造成攻击力60%的伤害。", 180, 3, 20, 60, 1, 3, V_STRIKE),
    (20026, "Skill30", "影子祝福", "身上有影子时，拾取宝石和金币多得{0}%。", 150, 5, 0, 20, 10, 1, V_NONE),
    (20027, "Skill31", "影子编织", "每移动或攻击{0}次，获得1个影子。", 140, 5, 1, 10, 1, 2, V_SHIELD),
    (20028, "Skill32", "暗影之力", "拾取影子时，攻击力提升{0}。", 120, 5, 0, 1, 1, 1, V_BUFF),
    (20029, "Skill33", "满影爆发", "影子已满时再拾取影子，对随机一只怪物造成攻击力{0}%的伤害。", 150, 5, 0, 100, 50, 1, V_STRIKE),
    (20030, "Skill34", "绝地反击", "被一击就能打倒的怪物反击时，有{0}%的几率获得1个影子。", 130, 5, 1, 30, 10, 1, V_SHIELD),
    (20031, "Skill35", "登高望远", "每次走到最上面一排，对随机一只怪物造成攻击力{0}%的伤害。", 130, 5, 0, 50, 25, 1, V_STRIKE),
    (20032, "Skill36", "回头路", "每移动或攻击{0}次，随机恢复一个走过的格子。", 140, 4, 0, 12, 2, 2, V_NONE),
    (20033, "Skill37", "越吃越壮", "拾取攻击宝石时，攻击力额外提升{0}。", 140, 3, 0, 1, 1, 1, V_BUFF),
    (20034, "Skill38", "回音", "其他技能造成伤害时，随机一只怪物再受到{0}倍的伤害。", 220, 1, 0, 1, 0, 4, V_STRIKE),
    (20035, "Skill39", "幸运七", "生命的个位数变成7时，对所有怪物造成攻击力{0}%的伤害。", 100, 5, 0, 50, 25, 1, V_SCREEN),
    (20036, "Skill40", "武器保养", "每移动或攻击{0}次，手中武器多出2次耐久。", 130, 4, 2, 10, 2, 2, V_WEAPON),
    (20037, "Skill41", "舍器保命", "受到致命伤害时，消耗{0}次武器耐久挡下这一击。", 180, 3, 0, 3, 1, 2, V_WEAPON),
    (20038, "Skill42", "溅射", "攻击时，对被攻击怪物四周的怪物造成攻击力{0}%的伤害。", 160, 5, 0, 20, 10, 1, V_STRIKE),
    (20039, "Skill43", "木剑", "每到新的一层，若手中没有武器，就变出一把「{0}」。", 100, 1, 0, 22001, 0, 4, V_WEAPON),
    (20040, "Skill44", "猎人短弓", "每到新的一层，若手中没有武器，就变出一把「{0}」。", 140, 1, 0, 22004, 0, 4, V_WEAPON),
    (20041, "Skill45", "影之斗篷", "每到新的一层，若手中没有武器，就变出一件「{0}」。", 140, 1, 0, 22003, 0, 4, V_WEAPON),
    (20042, "Skill46", "星光法杖", "每到新的一层，若手中没有武器，就变出一把「{0}」。", 160, 1, 0, 22005, 0, 4, V_WEAPON),
    (20043, "Skill47", "招财手", "拾取金币时，攻击力提升{0}。", 140, 3, 0, 1, 1, 1, V_BUFF),
]

# ---------------------------------------------------------------- monster skills

# Every monster skill announces its hit visual on the hero (HitObject 1) or, for the three that pick
# other monsters, on each target (HitObject 2), so that a cast is always seen and heard.
# id, class, name, description, LaunchNum, BasNum, AddNum, SkEffectId, SkHitId, HitObject, sound
MONSTER_SKILLS = [
    (21001, "Skill48", "横扫", "每隔一会儿横扫自己所在的一整行，碰到的话会受伤哦。", 500, 100, 0, 78201, 78211, 1, S_M_STRIKE),
    (21002, "Skill49", "落石", "每隔一会儿让自己所在的一整列落下石头。", 500, 100, 0, 78202, 78211, 1, S_M_STRIKE),
    (21003, "Skill50", "震地", "每隔一会儿重重跺脚，震到身边一圈的格子。", 400, 100, 0, 78203, 78211, 1, S_M_STRIKE),
    (21004, "Skill52", "追踪雷击", "每隔一会儿朝你脚下劈一道雷，看到预警就快跑！", 600, 120, 60, 78204, 78211, 1, S_M_STRIKE),
    (21005, "Skill55", "巡游火球", "放出一颗火球绕着身边的方块巡逻一圈。", 700, 100, 20, 78205, 78211, 1, S_M_STRIKE),
    (21006, "Skill56", "顺手牵金", "派小跟班绕圈搜刮金币，被摸走的金币居然会算到你头上。", 800, 0, 20, 78206, 78207, 1, S_COIN),
    (21007, "Skill54", "十字烈焰", "每隔一会儿在身边喷出十字形的火焰。", 500, 100, 0, 78208, 78211, 1, S_M_STRIKE),
    (21008, "Skill57", "星芒交叉", "每隔一会儿让斜角落下星芒。", 500, 120, 0, 78209, 78211, 1, S_M_STRIKE),
    (21009, "Skill51", "威吓咆哮", "时不时大吼一声，其实只是虚张声势。", 400, 0, 0, 0, 78214, 1, S_M_ROAR),
    (21010, "Skill26", "生命汲取", "你每走3步，它就偷偷吸走你一点生命。", 3, 50, 0, 0, 78211, 1, S_M_STRIKE),
    (21011, "Skill27", "同伴治愈", "倒下时为随机两位同伴恢复生命。", 2, 50, 0, 0, 78104, 2, S_HEAL),
    (21012, "Skill61", "钻石矿", "倒下时留下一箱钻石，看完视频就能带走。", 0, 20, 0, 0, 78105, 1, S_COIN),
    (21013, "Skill28", "枯萎诅咒", "倒下时让场上的生命宝石都减少2点。", 0, 2, 0, 0, 78212, 2, S_M_ROAR),
    (21014, "Skill29", "丰收祝福", "倒下时让场上的生命宝石都增加3点。", 0, 3, 0, 0, 78104, 2, S_HEAL),
    (21015, "Skill53", "石头脑袋", "皮糙肉厚，什么也不想。", 0, 0, 0, 0, 0, 0, 0),
    (21016, "Skill58", "迷踪传送", "踩到它会被随机传送到另一个格子。", 0, 0, 0, 0, 78213, 1, S_TELEPORT),
    (21017, "Skill59", "幽影横扫", "踩到它会引来横扫一整行的暗影，敌我不分。", 0, 50, 150, 78210, 78211, 1, S_M_STRIKE),
    (21018, "Skill60", "暗处伏击", "躲在暗处偷袭踩上来的人，伤害是最大生命的15%。", 0, 15, 30, 0, 78211, 1, S_M_STRIKE),
]

# ---------------------------------------------------------------- heroes, races, items

RACES = [(19001, "冒险者"), (19002, "骑士"), (19003, "剑士"), (19004, "刺客"), (19005, "魔法师")]

UNLOCK_SKILL = [1, 5, 10, 20, 28, 36, 42, 46, 50]

HEROES = [
    dict(Id=10001, Name="小葵", RaceId=19001, Level=1, MaxLevel=50, UnlockCost=20, LvUpCostInc=106,
         Hp=30, HpInc=4, Atk=5, AtkInc=1, Shadow=1, ShadowInc=0, FirstSkillId=20012, SecondSkillId=20020,
         SpecialSkillId=[20003, 20005, 20007, 20008, 20009, 20013, 20018, 20020, 20024, 20032, 20033, 20043, 20039],
         AtkEffectId=78301,
         Describe="来自晨光小镇的元气少女，背着比自己还大的背包，梦想是走遍世界上所有的迷宫。"),
    dict(Id=10002, Name="阿铁", RaceId=19002, Level=1, MaxLevel=50, UnlockCost=300, LvUpCostInc=106,
         Hp=40, HpInc=5, Atk=4, AtkInc=1, Shadow=3, ShadowInc=0, FirstSkillId=20016, SecondSkillId=20021,
         SpecialSkillId=[20001, 20006, 20011, 20014, 20015, 20017, 20019, 20021, 20026, 20027, 20030, 20036, 20037, 20040, 20041],
         AtkEffectId=78302,
         Describe="憨厚可靠的见习骑士，盾牌擦得锃亮，最怕的东西是饿肚子。"),
    dict(Id=10005, Name="星璃", RaceId=19005, Level=1, MaxLevel=50, UnlockCost=600, LvUpCostInc=107,
         Hp=24, HpInc=3, Atk=7, AtkInc=2, Shadow=1, ShadowInc=0, FirstSkillId=20035, SecondSkillId=20024,
         SpecialSkillId=[20002, 20004, 20010, 20022, 20023, 20025, 20028, 20029, 20031, 20034, 20038, 20042],
         AtkEffectId=78303,
         Describe="爱睡懒觉的天才魔法师，据说她的法杖里住着一颗会打呵欠的小星星。"),
]

WEAPONS = [
    # id, type (1 shadow, 2 attack, 3 reach 2, 4 reach 3), name, description, price, AtkNum, durability, BasNum, AddNum
    (22001, 2, "木剑", "轻巧的练习木剑，握在手里攻击力变为120%。", 80, 120, 10, 0, 0),
    (22002, 2, "骑士长枪", "沉甸甸的长枪，攻击力变为150%。", 160, 150, 8, 0, 0),
    (22003, 1, "影之斗篷", "披上后影子上限+2，攻击力不变。", 120, 100, 12, 0, 2),
    (22004, 3, "猎人短弓", "可以攻击两格外的怪物；正好隔两格时对方还不了手，但这一箭要耗2次耐久。", 140, 110, 12, 2, 2),
    (22005, 4, "星光法杖", "可以攻击三格外的怪物；正好隔三格时对方还不了手，打其他距离的怪物额外造成30%伤害。", 180, 120, 10, 3, 30),
    (22006, 2, "屠龙巨剑", "传说中的大剑，攻击力变为200%，只是不太经用。", 300, 200, 6, 0, 0),
    (22007, 3, "精灵长弓", "精灵做的长弓，攻击力变为130%；可以攻击两格外的怪物，正好隔两格时对方还不了手。", 240, 130, 15, 2, 1),
    (22008, 4, "雷霆权杖", "噼啪作响的权杖，攻击力变为150%；可以攻击三格外的怪物，打其他距离的怪物额外造成50%伤害。", 320, 150, 12, 3, 50),
]

DRUGS = [
    (23001, "回春药水", 40, "咕嘟咕嘟，立刻恢复一半的最大生命。"),
    (23002, "蜂蜜回春药水", 70, "加了蜂蜜的回春药水，恢复一半的最大生命，还更好喝。"),
    (23003, "星光回春药水", 110, "闪着星光的回春药水，恢复一半的最大生命。"),
]

TREASURES = [
    (25001, "icon_life", "拾取后最大生命和生命一起提升。", "生命宝石"),
    (25002, "icon_atk", "拾取后攻击力提升。", "攻击宝石"),
    (25003, "icon_shadow", "影子会替你挡下一次怪物的反击。", "影子"),
    (25004, "icon_gold", "亮闪闪的金币，可以在神秘商店里买好东西。", "金币"),
]

# ---------------------------------------------------------------- monsters

# Monster kinds (MonsterTable.Type): 0 normal, 1 special (carries a skill), 2 boss, 3 invisible.
NORMAL, SPECIAL, BOSS, INVISIBLE = 0, 1, 2, 3

# Each theme's monsters, weakest first: (id, name, kind, skill, description). Their life and attack
# follow from the theme's power range below; the id is also the name of the monster's skeleton.
THEMES = [
    dict(key="forest", power=(5, 15), monsters=[
        (30001, "青苔史莱姆", NORMAL, 0, "软乎乎的一团，被踩到会生气地冒泡泡。"),
        (30002, "圆滚滚蘑菇", NORMAL, 0, "整天在树下打盹，醒着的时候脾气很差。"),
        (30003, "淘气松鼠", NORMAL, 0, "专门偷冒险者的饼干，跑得飞快。"),
        (30004, "刺刺果", NORMAL, 0, "浑身是刺的果子精，抱不得也碰不得。"),
        (30005, "许愿树精", SPECIAL, 21014, "温柔的老树精，倒下时会把祝福留给森林。"),
        (30006, "迷路的影子", INVISIBLE, 21016, "找不到主人的影子，谁踩到它就把谁送到别处去。"),
        (30007, "橡果大王", BOSS, 21001, "森林里最大的橡果，挥起帽子能扫平一整行。"),
    ]),
    dict(key="cave", power=(7, 20), monsters=[
        (30008, "倒挂蝙蝠", NORMAL, 0, "倒挂着看世界，所以总觉得你在倒立。"),
        (30009, "石头怪", SPECIAL, 21015, "硬邦邦的石头，脑袋里也是石头。"),
        (30010, "矿工地精", NORMAL, 0, "叮叮当当挖了一辈子矿，最讨厌别人抢他的宝石。"),
        (30011, "萤火虫群", NORMAL, 0, "一闪一闪的小虫子，聚在一起就很凶。"),
        (30012, "宝石蜗牛", SPECIAL, 21012, "背着一壳子钻石慢慢爬，打倒它就能分到一些。"),
        (30013, "洞穴回声", INVISIBLE, 21018, "藏在黑暗里的回声，会突然扑上来吓你一跳。"),
        (30014, "水晶巨蟹", BOSS, 21002, "举着水晶大钳子的螃蟹，能砸下一整列落石。"),
    ]),
    dict(key="snow", power=(12, 25), monsters=[
        (30015, "雪球兔", NORMAL, 0, "看起来像个雪球，直到它张开嘴。"),
        (30016, "冰柱精灵", NORMAL, 0, "从屋檐上掉下来的小精灵，冷冰冰的。"),
        (30017, "企鹅邮差", NORMAL, 0, "送信从不迟到，挡了它的路可就惨了。"),
        (30018, "霜狼", NORMAL, 0, "在雪原上巡逻的狼，嗷呜一声全身结霜。"),
        (30019, "雪人国王", BOSS, 21003, "戴着胡萝卜王冠的雪人，一跺脚周围全是冰碴。"),
        (30020, "暴风雪灵", SPECIAL, 21010, "跟着你呼呼地吹，一点点吹走你的体温。"),
        (30021, "白雾", INVISIBLE, 21017, "雪原上的白雾，踩进去会卷起一阵横扫的暗影。"),
    ]),
    dict(key="desert", power=(18, 34), monsters=[
        (30022, "沙漠蝎", NORMAL, 0, "尾巴翘得高高的，晒太阳是它唯一的爱好。"),
        (30023, "仙人掌武士", NORMAL, 0, "一身是刺的武士，据说从没输过拥抱比赛。"),
        (30024, "沙虫", NORMAL, 0, "在沙子下面游来游去，冷不丁冒出来咬一口。"),
        (30025, "木乃伊", NORMAL, 0, "绷带松了也懒得缠，走起路来拖拖拉拉。"),
        (30026, "海市蜃楼", INVISIBLE, 21016, "看着是一片绿洲，走进去却不知会被送到哪里。"),
        (30027, "圣甲虫祭司", SPECIAL, 21011, "滚着金色的粪球念咒，倒下时还想着治好同伴。"),
        (30028, "法老猫", BOSS, 21004, "高贵的法老猫，伸出爪子就召来一道追踪雷。"),
    ]),
    dict(key="lava", power=(24, 40), monsters=[
        (30029, "火蜥蜴", NORMAL, 0, "在岩浆里泡澡的小蜥蜴，摸起来烫手。"),
        (30030, "熔岩史莱姆", NORMAL, 0, "史莱姆的远房表亲，脾气火爆得多。"),
        (30031, "煤球小鬼", NORMAL, 0, "黑乎乎的小鬼，笑起来会掉煤渣。"),
        (30032, "铁甲卫兵", SPECIAL, 21015, "守着城堡大门的卫兵，铠甲里其实是空的。"),
        (30033, "贪财火精", SPECIAL, 21006, "见到金币就走不动道，还会派火苗替它搜刮。"),
        (30034, "灰烬", INVISIBLE, 21018, "一堆看似熄灭的灰烬，踩上去会突然燃起来。"),
        (30035, "炎魔骑士", BOSS, 21007, "骑着火焰战马的骑士，长枪一挥就是十字烈焰。"),
    ]),
    dict(key="star", power=(30, 50), monsters=[
        (30036, "星光猫头鹰", NORMAL, 0, "夜里负责给星星点名，白天一直在打瞌睡。"),
        (30037, "齿轮傀儡", NORMAL, 0, "塔里的老管家，走一步嘎吱响一声。"),
        (30038, "会咬人的魔法书", NORMAL, 0, "书页哗啦哗啦地翻，最爱咬人手指。"),
        (30039, "月影刺客", NORMAL, 0, "只在月光下现身，来无影去无踪。"),
        (30040, "时钟守卫", SPECIAL, 21005, "守着塔顶大钟的守卫，会放出火球绕圈巡逻。"),
        (30041, "调皮幽灵", SPECIAL, 21013, "喜欢恶作剧的幽灵，倒下时还要诅咒一下宝石。"),
        (30042, "虚空", INVISIBLE, 21017, "星空里的一块空洞，踩进去会卷起暗影横扫。"),
        (30043, "星象术士", SPECIAL, 21009, "整天对着星星大喊大叫，其实胆子很小。"),
        (30044, "流星小妖", SPECIAL, 21008, "拖着尾巴到处乱窜，斜着落下一串星芒。"),
        (30045, "星辰巨龙", BOSS, 21008, "盘踞在塔顶的巨龙，一呼吸就是漫天星芒。"),
    ]),
]

# Monsters of no single theme: the endless maze's treasure keepers.
EXTRA_MONSTERS = [
    (30046, "宝箱怪", SPECIAL, 21012, "假装自己是宝箱，其实真的装着不少钻石。", 20),
    (30047, "龙宝宝", SPECIAL, 21009, "星辰巨龙的孩子，吼起来奶声奶气的。", 25),
    (30048, "迷宫守门人", BOSS, 21001, "守护无尽回廊的老守门人，一挥手就是一整行横扫。", 30),
]


def monster_stats(kind, power):
    """Life and attack for a monster met by a hero who hits for about `power`: a normal monster
    takes two taps and answers once."""
    if kind == BOSS:
        return round(power * 4.5), max(2, round(power * 0.4))
    if kind == SPECIAL:
        return round(power * 2.3), max(1, round(power * 0.3))
    if kind == INVISIBLE:
        return 10, max(1, round(power * 0.3))
    return round(power * 2.0), max(1, round(power * 0.25))


# ---------------------------------------------------------------- maps and mazes

MAP_THEMES = {
    # theme key: (card sprite, background, cloud layer, music)
    "forest": ("map_forest", "Backgrounds/forest", 0, 80001),
    "cave": ("map_cave", "Backgrounds/cave", 1, 80002),
    "snow": ("map_snow", "Backgrounds/snow", 0, 80003),
    "desert": ("map_desert", "Backgrounds/desert", 1, 80013),
    "lava": ("map_lava", "Backgrounds/lava", 1, 80014),
    "star": ("map_star", "Backgrounds/star", 0, 80015),
}
THEME_KEYS = ["forest", "cave", "snow", "desert", "lava", "star"]
THEME_MAP = {key: 85001 + i for i, key in enumerate(THEME_KEYS)}
ENDLESS_MAP = 85013
TRIAL_MUSIC = 80016
ENDLESS_MUSIC = 80031

NORMAL_MAZE, CHALLENGE_MAZE = 0, 1

# Blanks are holes the hero can never cross. Two of them can wall off a corner square, and the start
# or the exit may lie in a corner, so no floor holds more than one.
MAX_BLANK = 1
ENDLESS_MAZE_ID = 40013

# The unlock chain, in play order: (maze id, tab, theme, expected hero level, floors, name, text).
# Each maze is unlocked by clearing the one before it; the endless maze is open from the start.
CHAIN = [
    (40001, NORMAL_MAZE, 0, 1, 8, "晨光森林", "阳光透过树叶洒下来，第一次冒险就从这里开始吧。"),
    (40002, NORMAL_MAZE, 1, 3, 10, "萤火洞窟", "萤火虫照亮的洞窟，宝石和蝙蝠一样多。"),
    (40007, CHALLENGE_MAZE, 1, 6, 10, "水晶回廊", "洞窟深处的试炼，水晶里映着更凶的怪物。"),
    (40003, NORMAL_MAZE, 2, 8, 10, "糖霜雪原", "像撒满糖霜的雪原，踩上去咯吱咯吱响。"),
    (40008, CHALLENGE_MAZE, 2, 11, 10, "冰镜迷宫", "四面都是冰镜的试炼，小心别被自己吓到。"),
    (40004, NORMAL_MAZE, 3, 14, 12, "落日沙丘", "金色的沙丘一眼望不到头，法老猫在等着你。"),
    (40009, CHALLENGE_MAZE, 3, 17, 12, "流沙古墓", "沙丘下的古墓试炼，机关比木乃伊还多。"),
    (40005, NORMAL_MAZE, 4, 20, 12, "熔岩城堡", "热乎乎的城堡，记得多带几瓶药水。"),
    (40010, CHALLENGE_MAZE, 4, 23, 12, "炎心熔炉", "城堡地下的熔炉试炼，连空气都在冒火星。"),
    (40006, NORMAL_MAZE, 5, 26, 15, "星辰高塔", "直通星空的高塔，塔顶住着一条巨龙。"),
    (40011, CHALLENGE_MAZE, 5, 30, 12, "星轨回廊", "星星排成的回廊，每一步都闪闪发光。"),
    (40012, CHALLENGE_MAZE, 5, 35, 15, "巨龙之巢", "最后的试炼：所有的大家伙都在这里等你。"),
]
ENDLESS = (ENDLESS_MAZE_ID, "无尽回廊", "永远走不到头的回廊，越往下越强，能走多远就看你的啦！")


def hero_atk(level, floor):
    """The attack a hero of this level has on this floor of a run, roughly."""
    return 5 + (level - 1) + 1.4 * (floor - 1)


def hero_life(level, floor):
    return 30 + 4 * (level - 1) + 11 * (floor - 1)


def difficulty_text(index):
    stars = 1 + index * 4 // (len(CHAIN) - 1)
    return "难度：" + "★" * stars + "☆" * (5 - stars)


def round5(x):
    return int(5 * round(x / 5))

# ---------------------------------------------------------------- progression texts

TALKS = [
    (86001, "欢迎光临！今天的货都是刚从迷宫里捡……咳，刚进的，新鲜着呢！"),
    (86002, "累了吧？喝瓶药水歇歇脚，下面的怪物可凶啦。"),
    (86003, "这把武器呀，我只卖给看得顺眼的客人，你正好合格。"),
    (86004, "听说再往下走有个大家伙，带点好东西再去吧！"),
    (86005, "金币攒着不花，可是会长霉的哦～"),
    (86006, "又见面啦！你的背包看起来比上次鼓了不少嘛。"),
    (86007, "给你留了点小礼物，别告诉别的冒险者哦。"),
    (86008, "无尽的回廊没有尽头，不过我的小店永远开着！"),
]
HOSTESS_NAME = "露露老板娘"

RATINGS = [
    # id, stars, below this many squares moved, diamonds, diamonds per floor number, text
    (87001, 1, 8, 2, 0, "走得有点急呢，下次多逛逛吧！"),
    (87002, 2, 14, 3, 0, "干得漂亮，收获满满！"),
    (87003, 3, 999, 5, 1, "完美探索！宝贝都快被你搬空啦！"),
]

SIGN_DIAMONDS = [10, 15, 20, 25, 30, 40, 80]

MALL = [
    # id, diamonds, videos per claim, claims per day
    (75001, 10, 1, 5),
    (75002, 30, 2, 3),
    (75003, 60, 3, 2),
    (75004, 120, 5, 1),
]

# TaskSubType values.
FLOOR, RESULT_STAR, GET_GOLD, BUY_WEAPON, ONLINE, COST_DIAMOND, KILL_MONSTER, FINISH_LEVEL, LEVEL_TIMES, ROLE_UP, ATK, ENDLESS_FLOOR = range(1, 13)

DAILY = [
    # id, kind, text, target, monster id, diamonds
    (81001, FLOOR, "今天穿过10层迷宫", 10, 0, 10),
    (81002, RESULT_STAR, "累计获得3次满星评价", 3, 0, 10),
    (81003, GET_GOLD, "收集300枚金币", 300, 0, 10),
    (81004, BUY_WEAPON, "在神秘商店买1件武器", 1, 0, 10),
    (81005, ONLINE, "在线冒险15分钟", 15, 0, 15),
    (81006, COST_DIAMOND, "花掉50颗钻石", 50, 0, 10),
    (81007, KILL_MONSTER, "打倒雪人国王1次", 1, 30019, 20),
    (81008, KILL_MONSTER, "打倒星辰巨龙1次", 1, 30045, 30),
    (81009, LEVEL_TIMES, "完成1次迷宫", 1, 0, 15),
]

# Achievement chains: (kind, [(target, text, diamonds)]). Rows of a chain stand together in this order.
ACHIEVEMENTS = [
    (RESULT_STAR, [(5, "累计获得5次满星评价", 20), (20, "累计获得20次满星评价", 50),
                   (50, "累计获得50次满星评价", 100), (100, "累计获得100次满星评价", 200)]),
    (FINISH_LEVEL, None),  # one link per maze of the chain, filled in build()
    (LEVEL_TIMES, [(1, "完成1次迷宫", 10), (5, "完成5次迷宫", 30), (20, "完成20次迷宫", 80), (50, "完成50次迷宫", 150)]),
    (ROLE_UP, [(5, "英雄升级5次", 20), (20, "英雄升级20次", 60), (50, "英雄升级50次", 120), (100, "英雄升级100次", 250)]),
    (ATK, [(20, "攻击力达到20", 20), (50, "攻击力达到50", 50), (100, "攻击力达到100", 100), (200, "攻击力达到200", 200)]),
    (ENDLESS_FLOOR, [(10, "在无尽回廊走到第10层", 30), (20, "在无尽回廊走到第20层", 60),
                     (30, "在无尽回廊走到第30层", 100), (50, "在无尽回廊走到第50层", 200)]),
]

RANKING = [
    # (lower, upper], diamonds
    (84001, 0, 1, 200),
    (84002, 1, 3, 120),
    (84003, 3, 10, 60),
    (84004, 10, 50, 20),
    (84005, 50, 100, 10),
]

SHOP_WEAPONS = [
    [22001, 22003, 22004],
    [22001, 22002, 22004],
    [22002, 22003, 22005],
    [22002, 22004, 22005, 22007],
    [22005, 22006, 22007, 22008],
    [22003, 22006, 22007, 22008],
]
SHOP_SKILLS = [
    [20003, 20006, 20008, 20012, 20017, 20020, 20024, 20039],
    [20005, 20007, 20009, 20013, 20018, 20021, 20027, 20040],
    [20001, 20004, 20010, 20014, 20019, 20023, 20030, 20041],
    [20002, 20011, 20015, 20016, 20026, 20028, 20033, 20036],
    [20022, 20025, 20029, 20031, 20032, 20037, 20038, 20042],
    [20009, 20022, 20025, 20034, 20035, 20038, 20043, 20001],
]
SHOP_DRUGS = [23001, 23001, 23002, 23002, 23003, 23003]


# ---------------------------------------------------------------- expansion

class Rewards:
    """Reward rows made on demand: one row per distinct (kind, amount, skill)."""

    DIAMOND, SKILL, COIN = 1, 2, 3

    def __init__(self):
        self.rows = []
        self.by_key = {}

    def get(self, kind, amount, skill=0):
        key = (kind, amount, skill)
        if key not in self.by_key:
            rid = 71001 + len(self.rows)
            path = {self.DIAMOND: "icon_diamond", self.COIN: "icon_gold"}.get(kind, str(skill))
            self.rows.append(dict(Id=rid, Type=kind, RewardNum=amount, TypeId=skill, Path=path))
            self.by_key[key] = rid
        return self.by_key[key]

    def diamonds(self, amount):
        return self.get(self.DIAMOND, amount)


def skill_rows():
    rows = []
    for sid, cls, name, text, price, max_level, launch, bas, add, kind, visual in HERO_SKILLS:
        effect, effect_at, hit, hit_at, sound = visual
        rows.append(dict(Id=sid, SkillName=cls, Name=name, Describe=text, Price=price, Path=sid, SkLevel=1,
                         MaxLevel=max_level, LaunchNum=launch, BasNum=bas, AddNum=add, SkEffectId=effect,
                         EffectObject=effect_at, SkHitId=hit, HitObject=hit_at, SkAudioId=sound, Type=kind))
    for sid, cls, name, text, launch, bas, add, effect, hit, hit_at, sound in MONSTER_SKILLS:
        rows.append(dict(Id=sid, SkillName=cls, Name=name, Describe=text, Path=sid, SkLevel=1, MaxLevel=1,
                         LaunchNum=launch, BasNum=bas, AddNum=add, SkEffectId=effect, SkHitId=hit,
                         HitObject=hit_at, SkAudioId=sound, Type=4))
    return rows


def monster_rows():
    """Monster rows, their drop groups, and each monster's power for picking floor line-ups."""
    monsters, drops, power = [], [], {}
    for t, theme in enumerate(THEMES):
        lo, hi = theme["power"]
        normal_drop, boss_drop = 32001 + 2 * t, 32002 + 2 * t
        drops.append(dict(Id=normal_drop, DropHP=5 + 2 * t, DropAtk=1 + t // 2, DropGold=10 + 5 * t,
                          DropHPRate=[0, 30], DropAtkRate=[30, 55], DropGoldRate=[55, 100]))
        drops.append(dict(Id=boss_drop, DropHP=10 + 4 * t, DropAtk=2 + t, DropGold=30 + 10 * t,
                          DropHPRate=[0, 40], DropAtkRate=[40, 80], DropGoldRate=[80, 100]))
        normals = [m for m in theme["monsters"] if m[2] == NORMAL]
        for mid, name, kind, skill, text in theme["monsters"]:
            if kind == NORMAL:
                k = normals.index(next(m for m in normals if m[0] == mid))
                p = lo + (hi - lo) * k / max(1, len(normals) - 1)
            elif kind == BOSS:
                p = hi * 1.05
            else:
                p = (lo + hi) / 2
            hp, atk = monster_stats(kind, p)
            power[mid] = p
            monsters.append(dict(Id=mid, Name=name, Hp=hp, Atk=atk, Describe=text, Type=kind, Skill=skill, Path=mid,
                                 DropGroup=boss_drop if kind == BOSS else normal_drop, DeadAudio=80018))
    for mid, name, kind, skill, text, p in EXTRA_MONSTERS:
        hp, atk = monster_stats(kind, p)
        power[mid] = p
        monsters.append(dict(Id=mid, Name=name, Hp=hp, Atk=atk, Describe=text, Type=kind, Skill=skill, Path=mid,
                             DropGroup=32012 if kind == BOSS else 32011, DeadAudio=80018))
    return monsters, drops, power


def of_kind(theme, kind):
    return [m[0] for m in THEMES[theme]["monsters"] if m[2] == kind]


def normals_of(theme):
    return [m[0] for m in THEMES[theme]["monsters"] if m[2] in (NORMAL, SPECIAL) and m[3] in (0, 21015)]


def line_up(pool, power, target, count, floor):
    """`count` monsters of the pool nearest the target power, taken in turn so floors vary."""
    nearest = sorted(pool, key=lambda m: (abs(power[m] - target), m))[:2]
    return [nearest[(floor + i) % len(nearest)] for i in range(count)]


def build():
    rewards = Rewards()
    monsters, drops, power = monster_rows()
    groups, levels, mazes, maps = [], [], [], []

    for key in THEME_KEYS:
        card, background, cloud, music = MAP_THEMES[key]
        maps.append(dict(Id=THEME_MAP[key], MapPath=card, BackgroundPath=background, Cloud=cloud, Bgm=music))

    hostess_bags, rates = [], [dict(Id=72001, Rate=[0, 45]), dict(Id=72002, Rate=[45, 80]), dict(Id=72003, Rate=[80, 100]),
                               dict(Id=72004, Rate=[0, 40]), dict(Id=72005, Rate=[40, 70]), dict(Id=72006, Rate=[70, 90]),
                               dict(Id=72007, Rate=[90, 100])]
    for t in range(len(THEMES)):
        coins = [rewards.get(Rewards.COIN, 30 + 10 * t), rewards.get(Rewards.COIN, 60 + 20 * t)]
        if t < 4:
            reward_ids, rate_ids = coins + [rewards.diamonds(5 + 2 * t)], [72001, 72002, 72003]
        else:
            # The deeper hostesses sometimes hand over a skill scroll.
            skill = rewards.get(Rewards.SKILL, 1, 20022 if t == 4 else 20025)
            reward_ids, rate_ids = coins + [rewards.diamonds(10 + 2 * t), skill], [72004, 72005, 72006, 72007]
        hostess_bags.append(dict(Id=74004 + t, Type=1, RewardId=reward_ids, RateId=rate_ids))

    shops = [dict(Id=73001 + t, DrugId=SHOP_DRUGS[t], DrugNum=1, WeaponId=SHOP_WEAPONS[t], WeaponNum=2,
                  SkillId=SHOP_SKILLS[t], SkillNum=2) for t in range(len(THEMES))]

    group_id = [31001]

    def new_group(members):
        gid = group_id[0]
        group_id[0] += 1
        groups.append(dict(Id=gid, MonsterGroup=members))
        return gid

    talk_ids = [t[0] for t in TALKS[:7]]
    trial_number = 0
    for index, (maze_id, tab, theme, level, floors, name, text) in enumerate(CHAIN):
        challenge = tab == CHALLENGE_MAZE
        key = THEME_KEYS[theme]
        if challenge:
            trial_number += 1
            map_id = 85006 + trial_number
            card, background, cloud, _ = MAP_THEMES[key]
            maps.append(dict(Id=map_id, MapPath=card.replace("map_", "map_trial_"),
                             BackgroundPath=background + "_trial", Cloud=cloud, Bgm=TRIAL_MUSIC))
        else:
            map_id = THEME_MAP[key]
        pool = normals_of(theme) + (normals_of(theme + 1) if challenge and theme + 1 < len(THEMES) else [])
        if maze_id == 40012:
            pool = normals_of(4) + normals_of(5)
        specials = [m for m in of_kind(theme, SPECIAL) if m not in pool]
        invisible = of_kind(theme, INVISIBLE)
        boss = of_kind(theme, BOSS)[0]
        first_id = 42000 + (maze_id - 40001) * 100 + 1
        for floor in range(1, floors + 1):
            last = floor == floors
            # The first floors of a maze are a gentle warm-up.
            warm_up = 0.85 if floor <= 2 else 1.0
            target = hero_atk(level, floor) * (1.15 if challenge else 1.0) * warm_up
            count = min(9, 4 + (floor - 1) // 2) if challenge else min(8, 3 + (floor - 1) // 2)
            members = line_up(pool, power, target, count, floor)
            heads = []
            if last:
                heads.append(boss)
            elif challenge and maze_id == 40012 and floor % 3 == 0:
                heads.append(of_kind(floor // 3 - 1, BOSS)[0])
            elif challenge and floor == floors // 2 and theme > 0:
                heads.append(of_kind(theme - 1, BOSS)[0])
            tail = []
            if specials and (floor % 3 == 2 or (challenge and floor >= 2)):
                tail.append(specials[floor % len(specials)])
            if invisible and (floor % 4 == 3 or (challenge and floor % 3 == 0)):
                tail.append(invisible[0])
            hidden_exit = last or floor % 3 == 0
            shop = not last and floor % 3 == 0
            levels.append(dict(
                Id=first_id + floor - 1, Maze=maze_id, Floor=floor, Type=1 if hidden_exit else 0,
                MaxBlank=MAX_BLANK,
                MonsterGroup=new_group(heads + members + tail), MonsterNum=len(heads + members + tail),
                LifeMaxNum=[1, 3] if challenge else [1, 4], AtkMaxNum=[1, 3], ShadowMaxNum=[0, 2], GoldMaxNum=[1],
                RewardId=rewards.diamonds(40 + 25 * index if last else 3 + 2 * floor + 2 * index),
                ShopId=73001 + theme if shop else 0,
                NPCTalk=talk_ids[(index + floor // 3) % len(talk_ids)] if shop else 0,
                NPCReward=74004 + theme if shop else 0,
                BattleBgm=MAP_THEMES[key][3], MapPath=map_id))
        journey = hero_atk(level, floors) + hero_life(level, floors)
        mazes.append(dict(Id=maze_id, Name=name, Type=tab, MaxLevel=floors, MapPath=map_id, BackgroundPath=map_id,
                          Describe=difficulty_text(index) + "\n" + text,
                          StarRate=[round5(journey * 0.5), round5(journey * 0.7), round5(journey * 0.9)],
                          BattleBgm=MAP_THEMES[key][3], UnlockId=0 if index == 0 else CHAIN[index - 1][0]))

    maps.append(dict(Id=ENDLESS_MAP, MapPath="map_endless", BackgroundPath="Backgrounds/endless", Cloud=1, Bgm=ENDLESS_MUSIC))
    endless_id, endless_name, endless_text = ENDLESS
    mazes.append(dict(Id=endless_id, Name=endless_name, Type=CHALLENGE_MAZE, MaxLevel=999, MapPath=ENDLESS_MAP,
                      BackgroundPath=ENDLESS_MAP, Describe="难度：∞\n" + endless_text, StarRate=[],
                      BattleBgm=ENDLESS_MUSIC, UnlockId=0))

    endless_rows = []
    keepers = {1: 30046, 3: 30047, 5: 30048}
    for t, key in enumerate(THEME_KEYS):
        pool = normals_of(t)
        row_groups = []
        for g in range(3):
            members = [pool[(g + i) % len(pool)] for i in range(4 + g)]
            tail = of_kind(t, SPECIAL)[:1] + (of_kind(t, INVISIBLE)[:1] if g == 2 else [])
            head = [keepers[t]] if t in keepers and g == 1 else []
            row_groups.append(new_group(head + members + tail))
        endless_rows.append(dict(
            Id=44001 + t, BackgroundPath=THEME_MAP[key], MapChange=5, Type=1 if t % 2 else 0, MaxBlank=MAX_BLANK,
            LifeMaxNum=[1, 4], AtkMaxNum=[1, 3], ShadowMaxNum=[0, 2], GoldMaxNum=[1], MonsterGroupId=row_groups,
            MonsterNum=5, HpAdd=2, AtkAdd=1, ShopId=73001 + t, NPCTalk=86008 if t % 2 == 0 else TALKS[t][0],
            NPCReward=74004 + t, RewardNum=3))

    ratings = [dict(Id=rid, Star=star, GridNum=grid, RewardId=rewards.diamonds(dia), RewardNum=per_floor, Describe=text)
               for rid, star, grid, dia, per_floor, text in RATINGS]

    bags = [dict(Id=74002, Type=1, RewardId=[rewards.diamonds(10)], RateId=[], Reveal="黄金宝箱"),
            dict(Id=74003, Type=1, RewardId=[rewards.diamonds(100)], RateId=[], Reveal="新手礼包")] + hostess_bags

    mall = [dict(Id=mid, RewardId=rewards.diamonds(dia), NeedAD=ads, Limit=limit) for mid, dia, ads, limit in MALL]
    sign = [dict(Id=77001 + i, RewardId=rewards.diamonds(d)) for i, d in enumerate(SIGN_DIAMONDS)]
    daily = [dict(Id=did, DailyType=kind, Describe=text, Num=num, IdNum=mid, RewardId=rewards.diamonds(dia))
             for did, kind, text, num, mid, dia in DAILY]

    achievements, next_id = [], 82001
    for kind, chain in ACHIEVEMENTS:
        if chain is None:
            chain = [(maze_id, "通关" + name, 20 + 10 * i) for i, (maze_id, _, _, _, _, name, _) in enumerate(CHAIN)]
        for i, (num, text, dia) in enumerate(chain):
            achievements.append(dict(Id=next_id, TaskType=kind, Describe=text,
                                     NextTask=next_id + 1 if i + 1 < len(chain) else 0, Num=num,
                                     RewardId=rewards.diamonds(dia)))
            next_id += 1

    ranking = [dict(Id=rid, CombatRanking=[lo, hi], CombatReward=[rewards.diamonds(dia)], CombatRewardNum=[-1])
               for rid, lo, hi, dia in RANKING]

    heroes = [dict(h, UnlockSkill=UNLOCK_SKILL, Path=h["Id"], DollPath=h["Id"], CardPath=h["Id"], AtkAudioPath=80017)
              for h in HEROES]

    return {
        "RaceTable": [dict(Id=rid, Name=name) for rid, name in RACES],
        "HeroTable": heroes,
        "SkillTable": skill_rows(),
        "WeaponTable": [dict(Id=w, Type=k, Name=n, Describe=d, Price=p, Path=w, AtkNum=a, Durability=u, BasNum=b, AddNum=ad)
                        for w, k, n, d, p, a, u, b, ad in WEAPONS],
        "DrugTable": [dict(Id=d, Name=n, Cost=c, Describe=t, Path=d) for d, n, c, t in DRUGS],
        "TreasureTable": [dict(Id=i, Type=i - 25000, Path=p, Describe=d, Reveal=r) for i, p, d, r in TREASURES],
        "MonsterTable": monsters,
        "MonsterGroupTable": groups,
        "DropGroupTable": drops,
        "GameMazeTable": mazes,
        "GameLevelTable": levels,
        "UnlimitedLevelTable": endless_rows,
        "InitConfigTable": [dict(Id=83001, Type=1, Num=10001), dict(Id=83002, Type=1, Num=40001),
                            dict(Id=83006, Type=1, Num=3), dict(Id=83007, Type=1, Num=5),
                            dict(Id=83008, Type=1, Num=5), dict(Id=83009, Type=1, Num=1),
                            dict(Id=83010, Type=1, Num=1)],
        "StarratingTable": ratings,
        "MapTable": maps,
        "RewardTable": rewards.rows,
        "RewardBagTable": bags,
        "RateTable": rates,
        "ShopTable": shops,
        "MallTable": mall,
        "SignTable": sign,
        "DailyTaskTable": daily,
        "AchieveTaskTable": achievements,
        "RankingTable": ranking,
        "TimeTable": [dict(Id=76001, Type=1, Time=300), dict(Id=76002, Type=1, Time=60)],
        "AudioTable": [dict(Id=i, Name=n, Type=2 if loop else 1, Loop=loop, AudioPath=p) for i, n, loop, p in SOUNDS],
        "EffectTable": [dict(Id=i, Type=k, Path=i, comment=c) for i, k, c in EFFECTS],
        "TalkTable": [dict(Id=i, Name=HOSTESS_NAME, Info=t, PicturePath=10000, Multiple=1) for i, t in TALKS],
        "GuidanceTable": guide_rows(),
        "RotaryTableTable": [],
        "AdsTable": [],
    }
