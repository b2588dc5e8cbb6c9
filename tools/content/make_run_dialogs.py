#!/usr/bin/env python3
"""Writes the templates of the run's dialogs and the mystery shop (content/Templates/*.json).

Deterministic; run it by hand after changing a layout and commit both:
    python3 tools/content/make_run_dialogs.py
"""
import json
import os
from make_run_panels import OUT, STATS_HEIGHT, STATS_TOP, caption_color, rect, top
from make_run_panels import stretch as full

def node(name, comps, children=(), active=True):
    n = {"name": name, "components": comps, "children": list(children)}
    if not active:
        n["active"] = False
    return n

def image(sprite, sliced=False, raycast=True, **kw):
    c = {"type": "Image"}
    if sprite:
        c["Sprite"] = sprite
    if sliced:
        c["Type"] = "Sliced"
    if not raycast:
        c["RaycastTarget"] = False
    c.update(kw)
    return c

def text(t, size, color="#5a3a22", align="MiddleCenter"):
    return {"type": "TextLabel", "Text": t, "FontSize": size, "Color": color, "Alignment": align, "RaycastTarget": False}

def label(name, t, size, box, pos, color="#5a3a22", align="MiddleCenter"):
    return node(name, [rect(box, pos), text(t, size, color, align)])

def button(name, sprite, caption, pos, size=(330, 124), video=False, active=True):
    kids = []
    if video:
        kids.append(node("Icon", [rect((72, 72), (-110, 0)), image("UI#Video", raycast=False)]))
        kids.append(node("Text", [rect((230, 110), (36, 0)), text(caption, 44, caption_color(sprite))]))
    elif caption:
        kids.append(node("Text", [rect((size[0] - 20, size[1] - 10), (0, 0)), text(caption, 48, caption_color(sprite))]))
    return node(name, [rect(size, pos), image(sprite, sliced=True), {"type": "UIButton"}], kids, active)

def glyph(name, sprite, pos, size=(88, 88)):
    return node(name, [rect(size, pos), image(sprite), {"type": "UIButton"}])

def title(t, pos, width=460):
    return node("Title", [rect((width, 96), pos), image("UI#TitleRibbon", sliced=True, raycast=False)],
                [node("Text", [rect((width - 60, 80), (0, 4)), text(t, 46, "#ffffff")])])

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

# Square refresh: shows and hides at once, over the dim mask.
R = "UIRefreshSquarePanel"
write(root(R, {"type": "UIRefreshSquarePanelEntity", "m_Mask": True,
               "mBtnCancel": f"{R}/Center/BtnCancel#UIButton", "mBtnRefresh": f"{R}/Center/BtnRefresh#UIButton",
               "mBtnFullTimes": f"{R}/Center/BtnFullTimes#UIButton", "mTextLeftTimes": f"{R}/Center/LeftTimes#TextLabel"},
           [node("Center", [rect((820, 560)), image("UI#PanelFrame", sliced=True)], [
               title("刷新格子", (0, 262)),
               label("Hint", "走过的格子将恢复为可以行走的空格", 38, (720, 90), (0, 120)),
               label("LeftTimes", "剩余刷新次数 0/0", 46, (720, 90), (0, 10)),
               button("BtnCancel", "UI#ButtonRed", "取消", (-190, -170)),
               button("BtnRefresh", "UI#ButtonGreen", "刷新", (190, -170)),
               button("BtnFullTimes", "UI#ButtonYellow", "补满次数", (190, -170), video=True, active=False),
           ])]))

# Box offer.
B = "BoxPanel"
write(root(B, {"type": "UIBoxPanelEntity", "m_Mask": True, "mCenterTrans": f"{B}/Center",
               "TitleText": f"{B}/Center/Title/Text#TextLabel", "RewardNum": f"{B}/Center/Reward/Num#TextLabel",
               "GetRewardBtn": f"{B}/Center/GetRewardBtn#UIButton", "CloseBtn": f"{B}/Center/CloseBtn#UIButton"},
           [node("Center", [rect((820, 640)), image("UI#PanelFrame", sliced=True)], [
               title("", (0, 300)),
               node("Reward", [rect((360, 300), (0, 60)), image("UI#PanelInner", sliced=True, raycast=False)], [
                   node("Icon", [rect((160, 160), (0, 40)), image("UI#Diamond", raycast=False)]),
                   label("Num", "0", 50, (300, 80), (0, -90)),
               ]),
               button("GetRewardBtn", "UI#ButtonYellow", "领取", (0, -210), video=True),
               glyph("CloseBtn", "UI#Close", (370, 280)),
           ])]))

# Skill drop.
D = "SkillDropPanel"
def drop_side(name, x):
    return node(name, [rect((260, 260), (x, 70)), image("UI#SkillSlot", sliced=True), {"type": "UIButton"}], [
        node("Icon", [rect((200, 200)), image(None, raycast=False)], active=False),
        node("Select", [rect((290, 290)), image("UI#Selected", sliced=True, raycast=False)], active=False),
    ])
write(root(D, {"type": "UISkillDropPanelEntity", "m_Mask": True, "mCenterTrans": f"{D}/Center",
               "mBtnLeftDrop": f"{D}/Center/LeftDrop#UIButton", "mBtnRightDrop": f"{D}/Center/RightDrop#UIButton",
               "mBtnOk": f"{D}/Center/BtnOk#UIButton", "mBtnFresh": f"{D}/Center/BtnFresh#UIButton",
               "mBtnClose": f"{D}/Center/BtnClose#UIButton",
               "mImageLeftIcon": f"{D}/Center/LeftDrop/Icon#Image", "mImageRightIcon": f"{D}/Center/RightDrop/Icon#Image",
               "mLeftSelect": f"{D}/Center/LeftDrop/Select", "mRightSelect": f"{D}/Center/RightDrop/Select"},
           [node("Center", [rect((900, 760)), image("UI#PanelFrame", sliced=True)], [
               title("技能掉落", (0, 360)),
               label("Hint", "选择一个技能，长按查看说明", 36, (800, 70), (0, 260)),
               drop_side("LeftDrop", -200), drop_side("RightDrop", 200),
               button("BtnFresh", "UI#ButtonYellow", "换一批", (-200, -250), video=True),
               button("BtnOk", "UI#ButtonGreen", "确定", (200, -250)),
               glyph("BtnClose", "UI#Close", (420, 340)),
           ])]))

# Skill replace.
S = "SkillReplacePanel"
write(root(S, {"type": "UISkillReplacePanelEntity", "m_Mask": True, "mCenterTrans": f"{S}/Center",
               "mBtnOk": f"{S}/Center/BtnOk#UIButton", "mBtnCancel": f"{S}/Center/BtnCancel#UIButton",
               "mSkillParentTrans": f"{S}/Center/Skills", "mItem": f"{S}/Center/Skills/Item#RelpaceSkillItem"},
           # Lower than the screen's middle: its ribbon stays clear of the mystery shop's.
           [node("Center", [rect((960, 720), (0, -200)), image("UI#PanelFrame", sliced=True)], [
               title("替换技能", (0, 330)),
               label("Hint", "技能栏已满，选择一个要替换掉的技能", 38, (860, 80), (0, 210)),
               # Nine rows fit: a hero holds at most as many skills as its nine slots.
               node("Skills", [rect((920, 200), (0, 40)), {"type": "HorizontalLayoutGroup", "Spacing": 6, "ChildAlignment": "MiddleCenter"}], [
                   node("Item", [rect((96, 170)), {"type": "RelpaceSkillItem",
                                                    "m_BtnItem": f"{S}/Center/Skills/Item/Button#UIButton",
                                                    "m_ImageIcon": f"{S}/Center/Skills/Item/Button/Icon#Image",
                                                    "m_SelectGo": f"{S}/Center/Skills/Item/Button/Select",
                                                    "m_TextLevel": f"{S}/Center/Skills/Item/Level#TextLabel"}], [
                       node("Button", [rect((92, 92), (0, 30)), image("UI#SkillSlot", sliced=True), {"type": "UIButton"}], [
                           node("Icon", [rect((78, 78)), image(None, raycast=False)]),
                           node("Select", [rect((108, 108)), image("UI#Selected", sliced=True, raycast=False)], active=False),
                       ]),
                       label("Level", "Lv:1", 30, (96, 50), (0, -55)),
                   ], active=False),
               ]),
               button("BtnCancel", "UI#ButtonRed", "取消", (-200, -240)),
               button("BtnOk", "UI#ButtonGreen", "替换", (200, -240)),
           ])]))

# Mystery shop: full screen, no open animation. It leaves the battle panel's top bar (back, diamonds,
# help, settings; the shop's own back button lies exactly over the battle panel's), its stats bar (the
# gold) and its weapon row (what was just bought) in view; below that the backdrop takes every tap.
G = "GameShopPanel"
SHADE = "#3b2a4a"


def slot(path, name, x, y):
    p = f"{path}/{name}"
    return node(name, [rect((250, 280), (x, y)), image("UI#PanelInner", sliced=True),
                       {"type": "Toggle", "Graphic": f"{p}/Select#Image", "Group": f"{G}/Goods#ToggleGroup"},
                       {"type": "GameShopItem", "m_ItemIcon": f"{p}/Icon#Image", "m_ItemGoldNum": f"{p}/Price/Num#TextLabel",
                        "m_ItemToggle": f"{p}#Toggle"}], [
        node("Select", [rect((276, 306)), image("UI#Selected", sliced=True, raycast=False, Enabled=False)]),
        node("Icon", [rect((150, 150), (0, 35)), image(None, raycast=False)]),
        node("Price", [rect((220, 66), (0, -95))], [
            node("Gold", [rect((52, 52), (-60, 0)), image("UI#Gold", raycast=False)]),
            node("Num", [rect((130, 60), (30, 0)), text("0", 40, "#5a3a22", "MiddleLeft")]),
        ]),
    ])


goods = f"{G}/Goods"
shelves = []
xs = (-310, 0, 310)
for kind, y, caption in (("Weapon", 295, "武器"), ("Skill", -45, "技能")):
    row = f"{kind}s"
    shelves.append(label(f"{kind}Label", caption, 40, (200, 56), (-360, y + 170), "#5a3a22", "MiddleLeft"))
    shelves.append(node(row, [rect((960, 300), (0, y))], [slot(f"{goods}/{row}", f"{kind}{i}", xs[i], 0) for i in range(3)]))
shelves.append(label("DrugLabel", "药水", 40, (200, 56), (-360, -215), "#5a3a22", "MiddleLeft"))
shelves.append(node("Drugs", [rect((960, 300), (0, -385))], [slot(f"{goods}/Drugs", "Drug0", -310, 0)]))
shelves.append(button("RefreshBtn", "UI#ButtonYellow", "刷新商品", (150, -385), size=(330, 124), video=True))
band_top, band_bottom = STATS_TOP, STATS_TOP + STATS_HEIGHT
# Below the battle panel's weapon frame and box button (150 high, centred 440 from the top).
shade_from = 525
write(root(G, {"type": "GameShopPanelEntity",
               "BackMainPanelBtn": f"{G}/BackMainPanelBtn#UIButton", "NextBtn": f"{G}/NextBtn#UIButton",
               "DrugList": [f"{goods}/Drugs/Drug0#GameShopItem"],
               "WeaponList": [f"{goods}/Weapons/Weapon{i}#GameShopItem" for i in range(3)],
               "SkillList": [f"{goods}/Skills/Skill{i}#GameShopItem" for i in range(3)],
               "BuyBtn": f"{G}/BuyBtn#UIButton", "RefreshBtn": f"{goods}/RefreshBtn#UIButton",
               "LandladyBeadBtn": f"{G}/Hostess/LandladyBeadBtn#UIButton",
               "SpineTrans": f"{G}/Hostess/SpineTrans", "HandParent": f"{G}/Hostess/HandParent",
               "TalkText": f"{G}/Hostess/Talk/Text#TextLabel"},
           [node("Backdrop", [{"type": "RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "Pivot": [0.5, 0],
                                "SizeDelta": [0, -band_top], "AnchoredPosition": [0, 0]},
                               image("UI#White", Color="#00000000")], [
                # Sliced, so the stretched 8-pixel white keeps hard edges instead of fading at the sides.
                node("Shade", [{"type": "RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 0], "Pivot": [0.5, 0],
                                "SizeDelta": [0, 1920 - shade_from], "AnchoredPosition": [0, 0]},
                               image("UI#White", sliced=True, raycast=False, Color=SHADE)]),
            ]),
            # Beside the weapon frame (left) and clear of the box button (right).
            node("Hostess", [rect((1000, 250), (0, top(band_bottom + 135)))], [
                node("SpineTrans", [rect((220, 250), (-240, -5))]),
                node("LandladyBeadBtn", [rect((220, 250), (-240, -5)), {"type": "EmptyImage"}, {"type": "UIButton"}], [
                    node("Video", [rect((70, 70), (100, 90)), image("UI#Video", raycast=False)]),
                ]),
                node("HandParent", [rect((160, 160), (-140, -70))]),
                node("Talk", [rect((470, 220), (120, 0)), image("UI#PanelInner", sliced=True, raycast=False)], [
                    node("Text", [rect((430, 190), (0, 0)), text("", 36, "#5a3a22", "MiddleCenter")]),
                ]),
            ]),
            node("Goods", [rect((1000, 1120), (0, top(1180))), image("UI#PanelFrame", sliced=True), {"type": "ToggleGroup", "AllowSwitchOff": True}],
                 [title("神秘商店", (0, 525))] + shelves),
            glyph("BackMainPanelBtn", "UI#Back", (-460, top(110)), size=(110, 110)),
            button("BuyBtn", "UI#ButtonGreen", "购买", (-200, top(1830)), size=(330, 120)),
            button("NextBtn", "UI#ButtonBlue", "下一层", (200, top(1830)), size=(330, 120)),
           ]))
