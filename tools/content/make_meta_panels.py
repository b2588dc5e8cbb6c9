#!/usr/bin/env python3
"""Writes the templates of the meta panels (content/Templates/*.json): roster, diamond bar, help,
diamond shop, sign-in, tasks, ranking and settings.

Deterministic; run it by hand after changing a layout and commit both:
    python3 tools/content/make_meta_panels.py
"""
import json
import os
from make_run_panels import BROWN, OUT, WHITE, caption_color, rect, stretch  # noqa: E402


def node(name, comps, children=(), active=True):
    n = {"name": name, "components": comps, "children": list(children)}
    if not active:
        n["active"] = False
    return n


def image(sprite=None, sliced=False, raycast=True, **kw):
    c = {"type": "Image"}
    if sprite:
        c["Sprite"] = "UI#" + sprite if "#" not in sprite else sprite
    if sliced:
        c["Type"] = "Sliced"
    if not raycast:
        c["RaycastTarget"] = False
    c.update(kw)
    return c


def text(t, size, color=BROWN, align="MiddleCenter", wrap=False):
    c = {"type": "TextLabel", "Text": t, "FontSize": size, "Color": color, "Alignment": align, "RaycastTarget": False}
    if wrap:
        c["Wrap"] = True
    return c


def label(name, t, size, box, pos, color=BROWN, align="MiddleCenter", wrap=False):
    return node(name, [rect(box, pos), text(t, size, color, align, wrap)])


def button(name, sprite, caption, pos, size=(330, 124), active=True, font=46, children=()):
    kids = list(children)
    if caption:
        kids.append(node("Text", [rect((size[0] - 20, size[1] - 10)), text(caption, font, caption_color(sprite))]))
    return node(name, [rect(size, pos), image(sprite, sliced=True), {"type": "UIButton"}], kids, active)


def glyph(name, sprite, pos, size=(88, 88), active=True):
    return node(name, [rect(size, pos), image(sprite), {"type": "UIButton"}], active=active)


def title(t, pos, width=460):
    return node("Title", [rect((width, 96), pos), image("TitleRibbon", sliced=True, raycast=False)],
                [node("Text", [rect((width - 60, 80), (0, 4)), text(t, 46, WHITE)])])


def icon(name, sprite, size, pos, active=True):
    return node(name, [rect(size, pos), image(sprite, raycast=False)], active=active)


def root(name, entity, children):
    return {"name": name, "active": True, "layer": "UI2D",
            "components": [{"type": "Canvas", "SortingLayerName": "UI"}, {"type": "CanvasScaler"}, {"type": "RectTransform"}, entity],
            "children": children}


def write(t):
    path = os.path.join(OUT, t["name"] + ".json")
    tmp = path + ".tmp"
    with open(tmp, "w", encoding="utf-8") as f:
        json.dump(t, f, ensure_ascii=False, indent=1)
        f.write("\n")
    os.replace(tmp, path)


def price(name, sprite, caption, pos, text_name, active=True):
    """A button with a caption over a diamond and the price beside it, clear of the diamond."""
    colour = caption_color(sprite)
    return node(name, [rect((330, 140), pos), image(sprite, sliced=True), {"type": "UIButton"}], [
        node("Caption", [rect((300, 56), (0, 30)), text(caption, 40, colour)]),
        icon("Diamond", "Diamond", (44, 44), (-62, -30)),
        node(text_name, [rect((150, 52), (40, -30)), text("0", 36, colour, "MiddleLeft")]),
    ], active)


# ---------------------------------------------------------------- hero roster
R = "RolePanel"
C = R + "/Center"
write(root(R, {"type": "UIRolePanelEntity", "m_Mask": True, "m_ShowResource": True,
               "UpLvBtn": C + "/UpLvBtn#UIButton", "BuyBtn": C + "/BuyBtn#UIButton",
               "NextBtn": C + "/NextBtn#UIButton", "LastBtn": C + "/LastBtn#UIButton", "OkBtn": C + "/OkBtn#UIButton",
               "PersonImage": C + "/Person#Image", "PresonNameText": C + "/Name#TextLabel", "lvText": C + "/Level/Value#TextLabel",
               "JobText": C + "/Job#TextLabel", "HpText": C + "/Stats/Hp/Value#TextLabel", "AttackText": C + "/Stats/Atk/Value#TextLabel",
               "StartSkillText": C + "/StartSkill/Text#TextLabel", "PersonDescribeText": C + "/Describe#TextLabel",
               "BuyDiamondText": C + "/BuyBtn/BuyDiamond#TextLabel", "UpDiamondText": C + "/UpLvBtn/UpDiamond#TextLabel",
               "UnlockSkillNumText": C + "/Skills/UnlockNum/Value#TextLabel", "StartSkillIcon": C + "/StartSkill/Icon#Image",
               "MaxBtn": C + "/MaxBtn#UIButton", "m_BlackMat": "UI/Grey",
               "m_SkillsTrans": C + "/Skills/List", "m_SkillItem": C + "/Skills/List/SkillItem"},
           [node("Center", [rect((980, 1560)), image("PanelFrame", sliced=True)], [
               title("英雄", (0, 740)),
               node("Person", [rect((440, 440), (0, 440)), image(raycast=False)]),
               glyph("LastBtn", "ArrowLeft", (-390, 440), (110, 110)),
               glyph("NextBtn", "ArrowRight", (390, 440), (110, 110)),
               label("Name", "", 54, (600, 80), (0, 180)),
               label("Job", "", 38, (300, 60), (-150, 110), "#6a4a2e"),
               node("Level", [rect((300, 60), (150, 110))], [
                   label("Caption", "等级", 38, (120, 60), (-60, 0), "#6a4a2e"),
                   label("Value", "1", 40, (140, 60), (60, 0), BROWN, "MiddleLeft")]),
               node("Stats", [rect((800, 90), (0, 30))], [
                   node("Hp", [rect((300, 90), (-170, 0))], [icon("Icon", "Life", (72, 72), (-90, 0)),
                                                            label("Value", "0", 44, (180, 80), (40, 0), BROWN, "MiddleLeft")]),
                   node("Atk", [rect((300, 90), (170, 0))], [icon("Icon", "Attack", (72, 72), (-90, 0)),
                                                             label("Value", "0", 44, (180, 80), (40, 0), BROWN, "MiddleLeft")])]),
               node("Describe", [rect((820, 130), (0, -90)), text("", 34, "#6a4a2e", "UpperCenter", True)]),
               node("StartSkill", [rect((860, 150), (0, -250)), image("PanelInner", sliced=True, raycast=False)], [
                   node("Icon", [rect((120, 120), (-350, 0)), image(raycast=False)]),
                   node("Text", [rect((660, 130), (80, 0)), text("", 32, BROWN, "MiddleLeft", True)])]),
               node("Skills", [rect((860, 180), (0, -430))], [
                   node("UnlockNum", [rect((860, 50), (0, 70))], [
                       label("Caption", "已解锁技能栏", 32, (300, 50), (-130, 0), "#6a4a2e", "MiddleRight"),
                       label("Value", "0", 36, (120, 50), (90, 0), BROWN, "MiddleLeft")]),
                   node("List", [rect((860, 110), (0, -20)),
                                 {"type": "HorizontalLayoutGroup", "Spacing": 3, "ChildAlignment": "MiddleCenter"}], [
                       node("SkillItem", [rect((54, 54)), image("SkillSlot", sliced=True), {"type": "UIButton"}], [
                           node("Image_Icon", [rect((46, 46)), image(raycast=False)])], active=False)])]),
               # A tap on a special skill shows nothing; only a press held on it does.
               label("SkillsHint", "长按技能图标查看说明", 30, (600, 44), (0, -545), "#6a4a2e"),
               # One of the three shows at a time; the roster decides which.
               button("MaxBtn", "ButtonGrey", "已满级", (-220, -680), (330, 140), active=False),
               price("BuyBtn", "ButtonYellow", "购买", (-220, -680), "BuyDiamond", active=False),
               price("UpLvBtn", "ButtonBlue", "升级", (-220, -680), "UpDiamond"),
               button("OkBtn", "ButtonGreen", "出战", (220, -680), (330, 140)),
           ])]))

# ---------------------------------------------------------------- diamond bar
# Along the top edge, clear of the main screen's corner buttons and of the roster's title.
B = "UIResourcePanel"
write(root(B, {"type": "UIResourcePanelEntity", "m_AlwaysShow": True,
               "mDiamondNumText": B + "/Bar/Num#TextLabel", "mBtnAddDiamond": B + "/Bar/BtnAdd#UIButton"},
           [node("Bar", [rect((330, 90), (0, -55), anchor=(0.5, 1)), image("BarBack", sliced=True, raycast=False)], [
               icon("Icon", "Diamond", (80, 80), (-130, 0)),
               label("Num", "0", 44, (180, 80), (10, 0), WHITE),
               glyph("BtnAdd", "Add", (140, 0), (72, 72)),
           ])]))

# ---------------------------------------------------------------- help
H = "HelpPanel"
HELP = "点击与英雄相邻的格子移动。走到怪物身上会和它战斗，走到道具上会拿到生命、攻击、暗影或金币。找到出口就能进入下一层，生命归零时冒险结束。"
write(root(H, {"type": "UISimplePanelEntity", "m_Mask": True, "mCenterTrans": H + "/Center",
               "m_TitleText": H + "/Center/Title/Text#TextLabel", "m_TextContent": H + "/Center/Content#TextLabel",
               "m_BtnClose": H + "/Center/BtnClose#UIButton"},
           [node("Center", [rect((900, 640)), image("PanelFrame", sliced=True)], [
               title("游戏帮助", (0, 290)),
               node("Content", [rect((780, 420), (0, -30)), text(HELP, 40, BROWN, "UpperLeft", True)]),
               glyph("BtnClose", "Close", (410, 270)),
           ])]))

# ---------------------------------------------------------------- diamond shop
S = "ShopPanel"
ROW = S + "/Center/Scroll/Viewport/Content/ShopItem"
write(root(S, {"type": "UIShopPanelEntity", "m_Mask": True, "m_ShowResource": True, "mCenterTrans": S + "/Center",
               "m_BtnClose": S + "/Center/BtnClose#UIButton", "m_ItemTrans": S + "/Center/Scroll/Viewport/Content",
               "m_ShopItem": ROW + "#ShopItem", "m_ScrollRect": S + "/Center/Scroll#ScrollRect"},
           [node("Center", [rect((920, 1100)), image("PanelFrame", sliced=True)], [
               title("钻石商店", (0, 510)),
               node("Scroll", [rect((840, 900), (0, -30)),
                               {"type": "ScrollRect", "Content": S + "/Center/Scroll/Viewport/Content",
                                "Viewport": S + "/Center/Scroll/Viewport", "Horizontal": False, "Vertical": True},
                               image(Color="#00000000")], [
                   node("Viewport", [stretch(), {"type": "RectMask2D"}], [
                       node("Content", [{"type": "RectTransform", "AnchorMin": [0.5, 1], "AnchorMax": [0.5, 1], "Pivot": [0.5, 1],
                                         "SizeDelta": [840, 900], "AnchoredPosition": [0, 0]},
                                        {"type": "VerticalLayoutGroup", "Spacing": 20, "ChildAlignment": "UpperCenter",
                                         "Padding": {"Left": 0, "Right": 0, "Top": 10, "Bottom": 10}},
                                        {"type": "ContentSizeFitter", "VerticalFit": "PreferredSize"}], [
                           node("ShopItem", [rect((820, 270)), image("PanelInner", sliced=True, raycast=False),
                                             {"type": "ShopItem", "m_BtnLook": ROW + "/BtnLook#UIButton",
                                              "m_TextNum": ROW + "/Num#TextLabel", "m_TextLookTimes": ROW + "/LookTimes#TextLabel",
                                              "m_TextGetTimes": ROW + "/GetTimes#TextLabel", "m_ImgIcon": ROW + "/Icon#Image"}], [
                               node("Icon", [rect((160, 160), (-300, 20)), image("Diamond", raycast=False)]),
                               label("Num", "x0", 44, (200, 60), (-300, -90)),
                               label("LookTimes", "", 38, (380, 60), (0, 50)),
                               label("GetTimes", "", 34, (380, 60), (0, -40), "#6a4a2e"),
                               button("BtnLook", "ButtonYellow", "", (280, 0), (240, 110), children=[
                                   icon("Icon", "Video", (64, 64), (-70, 0)),
                                   node("Text", [rect((140, 100), (30, 0)), text("领取", 42, caption_color("ButtonYellow"))])]),
                           ], active=False)])])]),
               glyph("BtnClose", "Close", (420, 500)),
           ])]))

# ---------------------------------------------------------------- sign-in
G = "SignInPanel"


def day_cell(i):
    p = "%s/Center/Days/Day%d" % (G, i + 1)
    x = [-300, -100, 100, 300][i % 4] if i < 4 else [-200, 0, 200][i - 4]
    y = 170 if i < 4 else -70
    return node("Day%d" % (i + 1), [rect((180, 220), (x, y)), image("PanelInner", sliced=True, raycast=False),
                                    {"type": "SignInItem", "mHasSignFlag": p + "/Signed", "mTextRewardNum": p + "/Num#TextLabel"}], [
        label("Day", "第%d天" % (i + 1), 32, (170, 50), (0, 80)),
        icon("Icon", "Diamond", (90, 90), (0, 10)),
        label("Num", "", 34, (170, 50), (0, -70)),
        icon("Signed", "Check", (110, 110), (0, 10), active=False),
    ])


write(root(G, {"type": "SignInPanelEntity", "m_Mask": True, "m_ShowResource": True, "mCenterTrans": G + "/Center",
               "mBtnSignIn": G + "/Center/BtnSignIn#UIButton", "mBtnClose": G + "/Center/BtnClose#UIButton",
               "mTextSign": G + "/Center/BtnSignIn/Text#TextLabel",
               "mSignItemList": ["%s/Center/Days/Day%d#SignInItem" % (G, i + 1) for i in range(7)]},
           [node("Center", [rect((920, 900)), image("PanelFrame", sliced=True)], [
               title("每日签到", (0, 420)),
               node("Days", [rect((900, 600), (0, 40))], [day_cell(i) for i in range(7)]),
               button("BtnSignIn", "ButtonGreen", "签到", (0, -340)),
               glyph("BtnClose", "Close", (420, 400)),
           ])]))

# ---------------------------------------------------------------- tasks
T = "TaskPanel"
TR = T + "/Center/Scroll/Viewport/Content/TaskItem"


def task_tab(name, caption, x, bg_active):
    return node(name, [rect((300, 100), (x, 0)), image("TabOn", sliced=True),
                       {"type": "Toggle", "Group": T + "/Center/Tabs#ToggleGroup",
                        "IsOn": not bg_active}], [
        node("Bg", [stretch(), image("TabOff", sliced=True, raycast=False)], active=bg_active),
        node("Text", [rect((280, 90)), text(caption, 42, BROWN)]),
    ])


write(root(T, {"type": "UITaskPanelEntity", "m_Mask": True, "m_ShowResource": True, "mCenterTrans": T + "/Center",
               "mBtnClose": T + "/Center/BtnClose#UIButton",
               "mToggleDaily": T + "/Center/Tabs/ToggleDaily#Toggle", "mToggleAchieve": T + "/Center/Tabs/ToggleAchieve#Toggle",
               "mListTrans": T + "/Center/Scroll/Viewport/Content", "mTaskItem": TR + "#TaskItem",
               "mToggleDialyBg": T + "/Center/Tabs/ToggleDaily/Bg", "mToggleAchieveBg": T + "/Center/Tabs/ToggleAchieve/Bg"},
           [node("Center", [rect((940, 1300)), image("PanelFrame", sliced=True)], [
               title("任务", (0, 610)),
               node("Tabs", [rect((700, 100), (0, 480)), {"type": "ToggleGroup"}], [
                   task_tab("ToggleDaily", "每日任务", -160, False), task_tab("ToggleAchieve", "成就", 160, True)]),
               node("Scroll", [rect((860, 1000), (0, -90)),
                               {"type": "ScrollRect", "Content": T + "/Center/Scroll/Viewport/Content",
                                "Viewport": T + "/Center/Scroll/Viewport", "Horizontal": False, "Vertical": True},
                               image(Color="#00000000")], [
                   node("Viewport", [stretch(), {"type": "RectMask2D"}], [
                       node("Content", [{"type": "RectTransform", "AnchorMin": [0.5, 1], "AnchorMax": [0.5, 1], "Pivot": [0.5, 1],
                                         "SizeDelta": [860, 1000], "AnchoredPosition": [0, 0]},
                                        {"type": "VerticalLayoutGroup", "Spacing": 16, "ChildAlignment": "UpperCenter",
                                         "Padding": {"Left": 0, "Right": 0, "Top": 10, "Bottom": 10}},
                                        {"type": "ContentSizeFitter", "VerticalFit": "PreferredSize"}], [
                           node("TaskItem", [rect((840, 190)), image("PanelInner", sliced=True, raycast=False),
                                             {"type": "TaskItem", "m_BtnGet": TR + "/BtnGet#UIButton",
                                              "m_ProgGreen": TR + "/Bar/Green#Image", "m_ProgYellow": TR + "/Bar/Yellow#Image",
                                              "m_TextProg": TR + "/Bar/Prog#TextLabel", "m_TextTaskName": TR + "/Name#TextLabel",
                                              "m_TextRewardNum": TR + "/Reward/Num#TextLabel",
                                              "m_NodeFinish": TR + "/Finish", "m_FinishBg": TR + "/FinishBg"}], [
                               node("FinishBg", [stretch(), image("PanelInner", sliced=True, raycast=False, Color="#d8d0c0")], active=False),
                               node("Name", [rect((520, 60), (-110, 45)), text("", 36, BROWN, "MiddleLeft")]),
                               node("Bar", [rect((420, 40), (-160, -35)), image("BarBack", sliced=True, raycast=False)], [
                                   node("Green", [stretch(), image("BarGreen", raycast=False, Type="Filled", FillMethod="Horizontal")]),
                                   node("Yellow", [stretch(), image("BarYellow", raycast=False, Type="Filled", FillMethod="Horizontal")]),
                                   node("Prog", [stretch(), text("0/0", 28, WHITE)])]),
                               node("Reward", [rect((160, 60), (170, -35))], [
                                   icon("Icon", "Diamond", (50, 50), (-50, 0)),
                                   label("Num", "x 0", 34, (110, 60), (30, 0), BROWN, "MiddleLeft")]),
                               button("BtnGet", "ButtonGreen", "领取", (320, 0), (160, 90), font=38),
                               icon("Finish", "Check", (90, 90), (320, 0), active=False),
                           ], active=False)])])]),
               glyph("BtnClose", "Close", (430, 610)),
           ])]))

# ---------------------------------------------------------------- ranking
K = "RankPanel"


def rank_row(path, name, pos, active=True, own=False):
    p = path + "/" + name
    return node(name, [rect((820, 96), pos), image("PanelInner", sliced=True, raycast=False,
                                                   **({"Color": "#fff0c8"} if own else {})),
                       {"type": "RankItem", "m_Head": p + "/Head#Image", "m_ShowRankNum": p + "/Rank#TextLabel",
                        "m_ShowId": p + "/Id#TextLabel", "m_FightNum": p + "/Fight#TextLabel"}], [
        label("Rank", "0", 40, (100, 80), (-350, 0)),
        node("Head", [rect((80, 80), (-240, 0)), image(raycast=False)]),
        label("Id", "", 34, (330, 80), (-20, 0), BROWN, "MiddleLeft"),
        label("Fight", "0", 38, (200, 80), (290, 0), "#8a4418"),
    ], active=active)


LIST = K + "/Center/List"
write(root(K, {"type": "UIRankListEntity", "m_Mask": True, "mCenterTrans": K + "/Center",
               "m_CloseBtn": K + "/Center/BtnClose#UIButton", "m_MyRankItem": K + "/Center/MyRank#RankItem",
               "m_RankItemParent": LIST},
           [node("Center", [rect((920, 1400)), image("PanelFrame", sliced=True)], [
               title("今日排行", (0, 660)),
               node("Header", [rect((820, 60), (0, 570))], [
                   label("Rank", "排名", 32, (100, 60), (-350, 0), "#6a4a2e"),
                   label("Id", "玩家", 32, (330, 60), (-20, 0), "#6a4a2e", "MiddleLeft"),
                   label("Fight", "旅程", 32, (200, 60), (290, 0), "#6a4a2e")]),
               node("List", [rect((820, 1040), (0, 20)),
                             {"type": "VerticalLayoutGroup", "Spacing": 8, "ChildAlignment": "UpperCenter"}],
                    [rank_row(LIST, "Item%d" % (i + 1), (0, 0)) for i in range(10)]),
               rank_row(K + "/Center", "MyRank", (0, -590), own=True),
               glyph("BtnClose", "Close", (420, 650)),
           ])]))

# ---------------------------------------------------------------- settings
E = "SetPanel"
write(root(E, {"type": "UISetPanelEntity", "m_Mask": True, "mCenterTrans": E + "/Center",
               "Image_On": E + "/Center/Looks/On#Image", "Image_Off": E + "/Center/Looks/Off#Image",
               "CloseBtn": E + "/Center/BtnClose#UIButton", "SwitchBtn": E + "/Center/Sound/Switch#UIButton",
               "VibrateBtn": E + "/Center/Vibrate/Switch#UIButton"},
           [node("Center", [rect((820, 620)), image("PanelFrame", sliced=True)], [
               title("设置", (0, 280)),
               node("Looks", [rect((10, 10))], [
                   node("On", [rect((10, 10)), image("ToggleOn", raycast=False)], active=False),
                   node("Off", [rect((10, 10)), image("ToggleOff", raycast=False)], active=False)]),
               node("Sound", [rect((640, 130), (0, 90))], [
                   label("Caption", "音效", 46, (260, 100), (-170, 0)),
                   node("Switch", [rect((200, 100), (180, 0)), image("ToggleOn"), {"type": "UIButton"}])]),
               node("Vibrate", [rect((640, 130), (0, -90))], [
                   label("Caption", "震动", 46, (260, 100), (-170, 0)),
                   node("Switch", [rect((200, 100), (180, 0)), image("ToggleOn"), {"type": "UIButton"}])]),
               glyph("BtnClose", "Close", (370, 260)),
           ])]))
