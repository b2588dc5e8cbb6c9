#!/usr/bin/env python3
"""Writes the game's table files (content/Jsons/*.json) from the compact data in tables_data.py.

Deterministic: the same data always gives the same files. Run it by hand after changing the data
and commit both:  python3 tools/content/make_tables.py
"""
import json
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import tables_data as data  # noqa: E402

OUT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "Jsons"))

# Columns of each row class in declaration order, with their kind: i int, s text, l list of ints.
COLUMNS = {
    "HeroTable": "Name s,RaceId i,Level i,MaxLevel i,UnlockCost i,LvUpCostInc i,Hp i,HpInc i,Atk i,AtkInc i,Shadow i,ShadowInc i,FirstSkillId i,SecondSkillId i,SpecialSkillId l,UnlockSkill l,Path i,DollPath i,CardPath i,AtkEffectId i,AtkAudioPath i,HitEffectId i,Describe s,Reveal i",
    "RaceTable": "Name s",
    "SkillTable": "SkillName s,Name s,Describe s,Price i,Path i,SkLevel i,MaxLevel i,LaunchNum i,BasNum i,AddNum i,SkEffectId i,EffectObject i,SkHitId i,HitObject i,HitObjectType i,SkAudioId i,Type i,Reveal s",
    "WeaponTable": "Type i,Name s,Describe s,Price i,Path i,AtkNum i,Durability i,BasNum i,AddNum i,Reveal s",
    "DrugTable": "Name s,Cost i,Describe s,Path i",
    "TreasureTable": "Type i,Path s,Describe s,Reveal s",
    "MonsterTable": "Name s,Hp i,Atk i,Describe s,Type i,Skill i,Path i,DropGroup i,HitPath i,DeadAudio i,BossEffectA i,BossEffectB i",
    "MonsterGroupTable": "MonsterGroup l,Reveala i,Revealb i",
    "GameLevelTable": "Maze i,Floor i,Type i,MaxBlank i,MonsterGroup i,MonsterNum i,LifeMaxNum l,AtkMaxNum l,ShadowMaxNum l,GoldMaxNum l,RewardId i,ShopId i,NPCTalk i,NPCReward i,BattleBgm i,MapPath i",
    "GameMazeTable": "Name s,Type i,MaxLevel i,MapPath i,BackgroundPath i,Describe s,StarRate l,BattleBgm i,UnlockId i",
    "UnlimitedLevelTable": "BackgroundPath i,MapChange i,Type i,MaxBlank i,LifeMaxNum l,AtkMaxNum l,ShadowMaxNum l,GoldMaxNum l,MonsterGroupId l,MonsterNum i,HpAdd i,AtkAdd i,ShopId i,NPCTalk i,NPCReward i,RewardNum i,Reveal s",
    "DropGroupTable": "DropHP i,DropAtk i,DropGold i,DropHPRate l,DropAtkRate l,DropGoldRate l",
    "InitConfigTable": "Type i,Num i",
    "StarratingTable": "Star i,GridNum i,RewardId i,RewardNum i,Describe s",
    "MapTable": "MapPath s,BackgroundPath s,Cloud i,Bgm i",
    "RewardTable": "Type i,RewardNum i,TypeId i,Path s,AdsId i,Reveal s",
    "RewardBagTable": "Type i,RewardId l,RateId l,Reveal s",
    "ShopTable": "DrugId i,DrugNum i,WeaponId l,WeaponNum i,SkillId l,SkillNum i,ShopBgm i",
    "RateTable": "Rate l,MaxNum i",
    "MallTable": "RewardId i,NeedAD i,Limit i,AdsId i",
    "SignTable": "RewardId i",
    "DailyTaskTable": "DailyType i,Describe s,Num i,IdNum i,RewardId i",
    "AchieveTaskTable": "TaskType i,Describe s,NextTask i,Num i,IdNum i,RewardId i",
    "RankingTable": "CombatRanking l,CombatReward l,CombatRewardNum l",
    "TimeTable": "Type i,Time i,AdsId i",
    "RotaryTableTable": "RotaryRateId i,RewardId i,Reward i,RotaryAudio i",
    "AdsTable": "Type i,Code i,Info s",
    "AudioTable": "Name s,Type i,Loop i,AudioPath s",
    "EffectTable": "Type i,Path i,comment s",
    "TalkTable": "Name s,Info s,LiftRight i,Mirror i,PicturePath i,Multiple i",
    "GuidanceTable": "GuideType i,MaskType i,ClickType i,BurrowType i,Type i,WordTime i,WaitTime i,Icon s,ShowStr s,PanelName s,TargetName s,NextStepId i,Comment i,Sequence i",
}

DEFAULTS = {"i": 0, "s": "", "l": []}


def complete(table, row):
    """Every column in declaration order, missing ones at their zero value; unknown keys are an error."""
    cols = [c.split() for c in COLUMNS[table].split(",")]
    names = {n for n, _ in cols}
    extra = set(row) - names - {"Id"}
    if extra:
        raise SystemExit(f"{table} row {row.get('Id')}: unknown columns {sorted(extra)}")
    out = {"Id": row["Id"]}
    for name, kind in cols:
        value = row.get(name, DEFAULTS[kind])
        out[name] = list(value) if kind == "l" else value
    return out


def write_table(table, rows):
    array_key = table[: -len("Table")] + "Array"
    lines = [json.dumps(complete(table, r), ensure_ascii=False, separators=(", ", ": ")) for r in rows]
    body = ",\n    ".join(lines)
    text = "{\n  \"" + array_key + "\": [\n    " + body + "\n  ]\n}\n" if lines else "{\n  \"" + array_key + "\": []\n}\n"
    with open(os.path.join(OUT, table + ".json"), "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def main():
    os.makedirs(OUT, exist_ok=True)
    tables = data.build()
    order = data.TABLE_ORDER
    missing = set(COLUMNS) - set(order)
    if missing:
        raise SystemExit(f"tables not in the load order: {sorted(missing)}")
    for table in order:
        write_table(table, tables.get(table, []))
    with open(os.path.join(OUT, "TableConfig.json"), "w", encoding="utf-8", newline="\n") as f:
        f.write(json.dumps({"tables": order}, ensure_ascii=False, indent=2) + "\n")
    print(f"wrote {len(order)} tables to {OUT}")


if __name__ == "__main__":
    main()
