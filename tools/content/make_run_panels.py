#!/usr/bin/env python3
"""Writes the panel templates of the main screen and the run (content/Templates/*.json).

Deterministic: the same script always gives the same files. Run it by hand after changing a layout
and commit both:  python3 tools/content/make_run_panels.py

Canvas units are reference pixels (1080 x 1920), y up from the screen's centre. `top(t)` turns a
distance from the top edge into that y.
"""
import json
import os

OUT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "Templates"))

BROWN = "#5a3a22"
WHITE = "#ffffff"
GOLD = "#ffe7a0"
# Captions of the yellow buttons: white on yellow cannot reach 4.5:1.
DARK = "#4a2c16"


def caption_color(sprite):
    return DARK if sprite.endswith("ButtonYellow") else WHITE


def top(t):
    return 960 - t


def rect(size, pos=(0, 0), anchor=(0.5, 0.5), pivot=(0.5, 0.5)):
    return {"type": "RectTransform", "AnchorMin": list(anchor), "AnchorMax": list(anchor), "Pivot": list(pivot),
            "SizeDelta": list(size), "AnchoredPosition": list(pos)}


def stretch():
    return {"type": "RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "Pivot": [0.5, 0.5],
            "SizeDelta": [0, 0], "AnchoredPosition": [0, 0]}


def node(name, components, children=(), active=True):
    n = {"name": name}
    if not active:
        n["active"] = False
    n["components"] = components
    n["children"] = list(children)
    return n


def image(sprite=None, color=None, sliced=False, raycast=True):
    c = {"type": "Image"}
    if sprite:
        c["Sprite"] = "UI#" + sprite if "#" not in sprite else sprite
    if sliced:
        c["Type"] = "Sliced"
    if color:
        c["Color"] = color
    if not raycast:
        c["RaycastTarget"] = False
    return c


def label(text, size, color=BROWN, align="MiddleCenter"):
    return {"type": "TextLabel", "Text": text, "FontSize": size, "Color": color, "Alignment": align, "RaycastTarget": False}


def text_node(name, text, size, box, pos, color=BROWN, align="MiddleCenter"):
    return node(name, [rect(box, pos), label(text, size, color, align)])


def button(name, sprite, box, pos, text=None, size=48, children=(), sliced=True, active=True):
    kids = list(children)
    if text is not None:
        kids.append(text_node("Text", text, size, (box[0] - 20, box[1] - 10), (0, 0), caption_color(sprite)))
    return node(name, [rect(box, pos), image(sprite, sliced=sliced), {"type": "UIButton"}], kids, active)


def root(name, view, children, backdrop=None):
    comps = [{"type": "Canvas", "SortingLayerName": "UI"}, {"type": "CanvasScaler"}, {"type": "RectTransform"}, view]
    kids = []
    if backdrop:
        kids.append(node("Backdrop", [stretch(), image(color=backdrop)]))
    return {"name": name, "active": True, "layer": "UI2D", "components": comps, "children": kids + list(children)}


def stars(count, y, gap=170, size=150):
    out = []
    for i in range(count):
        x = (i - (count - 1) / 2) * gap
        out.append(node("StarBack%d" % i, [rect((size, size), (x, y)), image("StarOff", raycast=False)]))
    for i in range(count):
        x = (i - (count - 1) / 2) * gap
        out.append(node("Star%d" % i, [rect((size, size), (x, y)), image("StarOn", raycast=False)]))
    return out


def ribbon(title, y, width=520, name="Title"):
    return node(name, [rect((width, 100), (0, y)), image("TitleRibbon", sliced=True, raycast=False)],
                [text_node("Text", title, 46, (width - 60, 84), (0, 4), WHITE)])


# ---------------------------------------------------------------- main screen

CARD = "MainPanel/Strip/Viewport/Content/LevelMapItem"


def map_card():
    return node("LevelMapItem", [
        rect((440, 620)), image("PanelFrame", sliced=True), {"type": "UIButton"},
        {"type": "LayoutElement", "PreferredWidth": 440, "PreferredHeight": 620},
        {"type": "MapItem", "m_MapIcon": CARD + "/Icon#Image", "m_MapNameText": CARD + "/Name#TextLabel",
         "m_DifficultyText": CARD + "/Describe#TextLabel", "m_SelectedBtn": CARD + "#UIButton",
         "m_LockMaterial": "UI/Grey", "m_LockGo": CARD + "/LockCover", "LockText": CARD + "/LockCover/Text#TextLabel"},
    ], [
        node("Icon", [{"type": "RectTransform", "AnchorMin": [0.5, 1], "AnchorMax": [0.5, 1], "Pivot": [0.5, 1],
                       "SizeDelta": [380, 300], "AnchoredPosition": [0, -34]}, image(color=WHITE, raycast=False)]),
        node("Name", [{"type": "RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 0], "Pivot": [0.5, 0],
                       "SizeDelta": [-40, 70], "AnchoredPosition": [0, 180]}, label("", 44)]),
        node("Describe", [{"type": "RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 0], "Pivot": [0.5, 0],
                           "SizeDelta": [-60, 150], "AnchoredPosition": [0, 30]}, label("", 28, "#6a4a2e", "UpperCenter")]),
        # A locked card says so on its face: the lock over the picture and the maze to clear under it.
        node("LockCover", [{"type": "RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0]}], [
            node("Lock", [{"type": "RectTransform", "AnchorMin": [0.5, 1], "AnchorMax": [0.5, 1], "SizeDelta": [120, 120],
                           "AnchoredPosition": [0, -184]}, image("Lock", raycast=False)]),
            node("Text", [{"type": "RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 0], "Pivot": [0.5, 0],
                           "SizeDelta": [-40, 110], "AnchoredPosition": [0, 130]}, label("", 36, BROWN)]),
        ], active=False),
    ], active=False)


def tab(name, text, x):
    return node(name, [rect((300, 100), (x, top(640))), image("TabOff", sliced=True),
                       {"type": "Toggle", "Graphic": "MainPanel/Tabs/%s/On#Image" % name, "Group": "MainPanel/Tabs#ToggleGroup"}],
                [node("On", [stretch(), image("TabOn", sliced=True, raycast=False)]),
                 text_node("Text", text, 44, (280, 90), (0, 0), BROWN)])


def main_panel():
    view = {"type": "MainPanelEntity", "m_ShowResource": True,
            "SettingBtn": "MainPanel/Top/SettingBtn#UIButton", "RankingBtn": "MainPanel/Top/RankingBtn#UIButton",
            "RoleBtn": "MainPanel/Top/RoleBtn#UIButton", "ShopBtn": "MainPanel/Side/ShopBtn#UIButton",
            "RoleHeadImage": "MainPanel/Top/RoleBtn/Head#Image", "StartBtn": "MainPanel/StartBtn#UIButton",
            "MapItemParent": "MainPanel/Strip/Viewport/Content", "LevelMapItem": "MainPanel/Strip/Viewport/Content/LevelMapItem#MapItem",
            "BtnDragonBoat": "MainPanel/Side/BtnDragonBoat#UIButton", "mToggleNormal": "MainPanel/Tabs/ToggleNormal#Toggle",
            "mToggleChallenges": "MainPanel/Tabs/ToggleChallenges#Toggle", "mLevelScroll": "MainPanel/Strip#ScrollRect",
            "mBtnSignIn": "MainPanel/Side/BtnSignIn#UIButton", "mBtnTask": "MainPanel/Side/BtnTask#UIButton"}
    top_bar = node("Top", [stretch()], [
        button("RoleBtn", "RoleButton", (180, 180), (-420, top(140)), sliced=False, children=[
            node("Head", [rect((140, 140)), image(raycast=False)])]),
        # On a ribbon of its own: the maps behind the screen run from a bright sky to the endless maze's night.
        node("GameName", [rect((480, 104), (0, top(162))), image("TitleRibbon", sliced=True, raycast=False)], [
            text_node("Text", "迷宫棋局", 64, (440, 96), (0, 2), WHITE)]),
        button("RankingBtn", "Ranking", (120, 120), (300, top(130)), sliced=False),
        button("SettingBtn", "Settings", (120, 120), (440, top(130)), sliced=False),
    ])
    side = node("Side", [stretch()], [
        button("ShopBtn", "Shop", (130, 130), (450, top(330)), sliced=False),
        button("BtnSignIn", "SignIn", (130, 130), (450, top(480)), sliced=False),
        button("BtnTask", "Task", (130, 130), (-450, top(330)), sliced=False),
        button("BtnDragonBoat", "BoxButton", (130, 130), (-450, top(480)), sliced=False, active=False),
    ])
    tabs = node("Tabs", [stretch(), {"type": "ToggleGroup"}], [
        tab("ToggleNormal", "普通迷宫", -170), tab("ToggleChallenges", "挑战迷宫", 170)])
    strip = node("Strip", [rect((1080, 760), (0, top(1120))), {"type": "ScrollRect", "Content": "MainPanel/Strip/Viewport/Content",
                                                               "Viewport": "MainPanel/Strip/Viewport", "Horizontal": True, "Vertical": False},
                           image(color="#00000000")], [
        node("Viewport", [stretch(), {"type": "RectMask2D"}], [
            node("Content", [{"type": "RectTransform", "AnchorMin": [0, 0.5], "AnchorMax": [0, 0.5], "Pivot": [0, 0.5],
                              "SizeDelta": [1080, 740], "AnchoredPosition": [0, 0]},
                             {"type": "HorizontalLayoutGroup", "Spacing": 40, "ChildAlignment": "MiddleLeft",
                              "Padding": {"Left": 60, "Right": 60, "Top": 10, "Bottom": 10},
                              "ChildControlWidth": True, "ChildControlHeight": True},
                             {"type": "ContentSizeFitter", "HorizontalFit": "PreferredSize"}], [map_card()]),
        ]),
    ])
    start = button("StartBtn", "ButtonGreen", (520, 170), (0, top(1700)), "开始冒险", 60)
    # Tutorial steps that point at these buttons (their ids are the guidance rows').
    start["components"].append({"type": "GuideComponent", "GuideId": 88002})
    top_bar["children"][0]["components"].append({"type": "GuideComponent", "GuideId": 88014})
    return root("MainPanel", view, [top_bar, side, tabs, strip, start])


# ---------------------------------------------------------------- battle panel

def stat(name, sprite, x, y, text):
    return node(name, [rect((230, 90), (x, y))], [
        node("Icon", [rect((84, 84), (-70, 0)), image(sprite)]),
        text_node("Text", text, 40, (150, 80), (50, 0), WHITE, "MiddleLeft")])


def skill_slot(i, x, y):
    p = "BattlePanel/Skills/Slot%d" % i
    return node("Slot%d" % i, [rect((106, 106), (x, y)), image("SkillSlot", raycast=True),
                               {"type": "ItemSkill", "m_ImageSkillIcon": p + "/Icon#Image", "m_LockGo": p + "/Lock",
                                "m_TextLv": p + "/Level#TextLabel"}], [
        # The level sits on the slot's dark frame below the icon, where it reads.
        node("Icon", [rect((74, 74), (0, 10)), image(raycast=False)], active=False),
        node("Lock", [rect((56, 56), (0, 8)), image("Lock", raycast=False)]),
        node("Level", [rect((100, 28), (0, -38)), label("", 22, WHITE)]),
    ])


# The battle panel's stats bar: its top edge and height. The mystery shop leaves it in view.
STATS_TOP = 240
STATS_HEIGHT = 110


def battle_panel():
    # One slot per unlock level of the hero table's longest list.
    slots = 9
    view = {"type": "UIBattlePanelEntity",
            "m_TextLife": "BattlePanel/Stats/Life/Text#TextLabel", "m_TextAtk": "BattlePanel/Stats/Atk/Text#TextLabel",
            "m_TextShadow": "BattlePanel/Stats/Shadow/Text#TextLabel", "m_TextGold": "BattlePanel/Stats/Gold/Text#TextLabel",
            "m_ImageLife": "BattlePanel/Stats/Life/Icon#Image", "m_ImageAtk": "BattlePanel/Stats/Atk/Icon#Image",
            "m_ImageShadow": "BattlePanel/Stats/Shadow/Icon#Image", "m_ImageGold": "BattlePanel/Stats/Gold/Icon#Image",
            "m_BtnFresh": "BattlePanel/BtnFresh#UIButton", "m_BtnBack": "BattlePanel/Top/BtnBack#UIButton",
            "m_BtnBox": "BattlePanel/BtnBox#UIButton", "m_TextLevel": "BattlePanel/Top/TitleFloor/Level#TextLabel",
            "m_TextFloor": "BattlePanel/Top/TitleFloor/Floor#TextLabel",
            "m_ItemSkillList": ["BattlePanel/Skills/Slot%d#ItemSkill" % i for i in range(slots)],
            "m_ImageWeapon": "BattlePanel/WeaponFrame/Weapon#Image", "m_TextWeaponTimes": "BattlePanel/WeaponFrame/Times#TextLabel",
            "m_NodeTitleFloor": "BattlePanel/Top/TitleFloor", "m_Button_Help": "BattlePanel/Top/BtnHelp#UIButton",
            "m_BtnSetting": "BattlePanel/Top/BtnSetting#UIButton"}
    topbar = node("Top", [stretch()], [
        button("BtnBack", "Back", (110, 110), (-460, top(110)), sliced=False),
        # Below the diamond bar along the top edge, between the corner buttons.
        node("TitleFloor", [rect((500, 124), (0, top(172))), image("TitleRibbon", sliced=True, raycast=False)], [
            text_node("Level", "", 40, (440, 54), (0, 24), WHITE),
            text_node("Floor", "", 34, (440, 46), (0, -28), GOLD)]),
        button("BtnHelp", "Help", (110, 110), (320, top(110)), sliced=False),
        button("BtnSetting", "Settings", (110, 110), (460, top(110)), sliced=False),
    ])
    stats = node("Stats", [rect((1040, STATS_HEIGHT), (0, top(STATS_TOP + (STATS_HEIGHT / 2)))), image("BarBack", sliced=True, raycast=False)], [
        stat("Life", "Life", -390, 0, "0/0"), stat("Atk", "Attack", -130, 0, "0"),
        stat("Shadow", "Shadow", 130, 0, "0/0"), stat("Gold", "Gold", 390, 0, "0")])
    weapon = node("WeaponFrame", [rect((150, 150), (-440, top(440))), image("WeaponFrame", raycast=False)], [
        node("Weapon", [rect((110, 110)), image()]),
        text_node("Times", "0", 34, (80, 44), (46, -54), WHITE)], active=False)
    box = button("BtnBox", "BoxButton", (140, 140), (440, top(440)), sliced=False, active=False)
    skill_nodes = [skill_slot(i, (i - (slots - 1) / 2) * 114, 0) for i in range(slots)]
    skills = node("Skills", [rect((1060, 150), (0, top(1640))), image("BarBack", sliced=True, raycast=False)], skill_nodes)
    fresh = button("BtnFresh", "Refresh", (130, 130), (430, top(1810)), sliced=False)
    return root("BattlePanel", view, [topbar, stats, weapon, box, skills, fresh])


# ---------------------------------------------------------------- banner, result, settlement

def floor_change_panel():
    view = {"type": "UIFloorChangePanelEntity", "mTextFloor": "UIFloorChangePanel/Floor/Text#TextLabel",
            "mNodeFloor": "UIFloorChangePanel/Floor"}
    banner = node("Floor", [rect((1000, 220), (-1200, 120)), image("TitleRibbon", sliced=True, raycast=False)],
                  [text_node("Text", "", 90, (900, 180), (0, 8), WHITE)])
    # The backdrop holds every tap while the banner shows: the floor behind it is not ready yet.
    return root("UIFloorChangePanel", view, [banner], backdrop="#00000066")


def floor_result_panel():
    c = "FloorResaultPanel/Center"
    view = {"type": "UIFloorResaultPanelEntity", "m_Mask": True, "mCenterTrans": c,
            "mBtnOneMore": c + "/BtnOneMore#UIButton", "mBtnNext": c + "/BtnNext#UIButton",
            "mTextTitle": c + "/Title/Text#TextLabel", "mTextContent": c + "/Content#TextLabel",
            "mTextRewardNum": c + "/Reward/Num#TextLabel", "mStarList": [c + "/Star%d" % i for i in range(3)]}
    centre = node("Center", [rect((900, 900)), image("PanelFrame", sliced=True)], [
        ribbon("", 430, 640)] + stars(3, 230) + [
        text_node("Content", "", 40, (780, 120), (0, 60)),
        node("Reward", [rect((400, 110), (0, -90))], [
            node("Icon", [rect((90, 90), (-70, 0)), image("Diamond", raycast=False)]),
            text_node("Num", "0", 56, (200, 100), (80, 0), BROWN, "MiddleLeft")]),
        button("BtnOneMore", "ButtonBlue", (340, 130), (-200, -320), "再来一次"),
        button("BtnNext", "ButtonGreen", (340, 130), (200, -320), "下一层"),
    ])
    return root("FloorResaultPanel", view, [centre])


def account_panel():
    c = "AccountPanel/Center"
    view = {"type": "AccountPanelEntity", "m_Mask": True, "mCenterTrans": c,
            "TitleText": c + "/Title/Text#TextLabel", "RewardNum": c + "/Normal/Num#TextLabel",
            "GetBtn": c + "/GetBtn#UIButton", "GetDoubleBtn": c + "/GetDoubleBtn#UIButton",
            "mNodeNormal": c + "/Normal", "mNodeVictroy": c + "/Victory",
            "mStarList": [c + "/Victory/Star%d" % i for i in range(3)],
            "mTextVictroyRewardNum": c + "/Victory/Reward/Num#TextLabel", "mTextJourneyNum": c + "/Victory/Journey#TextLabel",
            "mNodeStar": c + "/Victory/StarEffect"}
    normal = node("Normal", [rect((600, 300), (0, 80))], [
        node("Icon", [rect((120, 120), (-90, 0)), image("Diamond", raycast=False)]),
        text_node("Num", "0", 72, (260, 120), (110, 0), BROWN, "MiddleLeft")])
    victory = node("Victory", [rect((860, 560), (0, 100))], stars(3, 170) + [
        node("StarEffect", [rect((10, 10), (0, 170))]),
        text_node("JourneyLabel", "本次里程", 36, (400, 60), (0, 20), "#6a4a2e"),
        text_node("Journey", "", 60, (600, 90), (0, -50), BROWN),
        node("Reward", [rect((400, 110), (0, -170))], [
            node("Icon", [rect((90, 90), (-70, 0)), image("Diamond", raycast=False)]),
            text_node("Num", "0", 56, (200, 100), (80, 0), BROWN, "MiddleLeft")])], active=False)
    # Below the centre, so the tutorial's box over its title leaves the reward and the buttons in view.
    centre = node("Center", [rect((900, 1000), (0, -120)), image("PanelFrame", sliced=True)], [
        ribbon("", 480, 560), normal, victory,
        button("GetBtn", "ButtonGreen", (340, 130), (-200, -370), "领取"),
        button("GetDoubleBtn", "ButtonYellow", (340, 130), (200, -370), children=[
            node("Icon", [rect((72, 72), (-110, 0)), image("Video", raycast=False)]),
            text_node("Text", "双倍领取", 44, (230, 110), (36, 0), DARK)]),
    ])
    return root("AccountPanel", view, [centre])


# The run's dialogs and the mystery shop come from make_run_dialogs.py, the meta panels from make_meta_panels.py.
PANELS = {
    "MainPanel": main_panel(),
    "BattlePanel": battle_panel(),
    "UIFloorChangePanel": floor_change_panel(),
    "FloorResaultPanel": floor_result_panel(),
    "AccountPanel": account_panel(),
}


def main():
    for name, tree in PANELS.items():
        path = os.path.join(OUT, name + ".json")
        tmp = path + ".tmp"
        with open(tmp, "w", encoding="utf-8") as f:
            json.dump(tree, f, ensure_ascii=False, indent=1)
            f.write("\n")
        os.replace(tmp, path)
    print("wrote %d templates" % len(PANELS))


if __name__ == "__main__":
    main()
