#!/usr/bin/env python3
"""Writes the tutorial's panel templates and the developer panel (content/Templates/*.json).

Deterministic; run it by hand after changing a layout and commit both:
    python3 tools/content/make_guide_panels.py
Uses the layout helpers of make_run_panels.py (canvas units are reference pixels, y up from the centre).
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from make_run_panels import OUT, BROWN, WHITE, top, rect, stretch, node, image, label, text_node, button, root  # noqa: E402


def skeleton(name, template, size, pos=(0, 0), active=True):
    """A copy of a canvas-skeleton template (the hand, the head, the guide) with a UiSpineEntity on it."""
    n = {"template": template, "name": name, "position": [pos[0], pos[1], 0], "scale": [size[0] / 200, size[1] / 200, 1],
         "components": [{"type": "UiSpineEntity"}]}
    if not active:
        n["active"] = False
    return n


def full_screen_button(color):
    return node("FullScreenBtn", [stretch(), image(color=color), {"type": "UIButton"}])


# The step boxes stand in the band under the stats bar and above the board (on the main screen above the
# mode tabs and between the side buttons, in the shop over the hostess's line, over the settlement's
# title): clear of the squares, the skill bar, the maze cards, the prices and the settlement's buttons
# that the steps talk about.
def text_box(path, text_size=36, pos=(0, top(452)), size=(760, 200)):
    return node("GuideConent", [rect(size, pos), image("PanelFrame", sliced=True, raycast=False)], [
        node("Text", [rect((size[0] - 210, size[1] - 60), (85, 8)), label("", text_size, BROWN, "MiddleLeft")]),
        skeleton("Guide", "GuideHead", (150, 150), (-295, 0)),
        # Every step with words ends on a tap anywhere, and says so.
        text_node("Continue", "点击任意处继续", 26, (300, 36), (210, -76), "#6a4a2e", "MiddleRight"),
    ])


def story_panel():
    view = {"type": "StoryGuidancePanelEntity", "GuideStrText": "StoryGuidancePanel/GuideConent/Text#TextLabel",
            "FullScreenBtn": "StoryGuidancePanel/FullScreenBtn#UIButton"}
    return root("StoryGuidancePanel", view, [full_screen_button("#00000066"), text_box("StoryGuidancePanel")])


def mandatory_panel():
    p = "MandatoryGuidancePanel"
    view = {"type": "MandatoryGuidancePanelEntity", "PanelMask": p + "/PanelMask", "GuideConent": p + "/GuideConent",
            "GuideStrText": p + "/GuideConent/Text#TextLabel", "ArrowParent": p + "/ArrowParent#UiSpineEntity",
            "HandParent": p + "/HandParent#UiSpineEntity", "FullScreenBtn": p + "/FullScreenBtn#UIButton",
            "GuideRoleSpine": p + "/GuideConent/Guide#CanvasSkeleton"}
    box = text_box(p)
    return root(p, view, [
        # The button catches every tap; it stays clear so a hole cut by the mask above shows the screen.
        full_screen_button("#00000000"),
        node("PanelMask", [stretch(), image(color="#000000a0", raycast=False)]),
        box,
        skeleton("ArrowParent", "GuideArrow", (160, 160), active=False),
        skeleton("HandParent", "Hand", (200, 200), active=False),
    ])


def bubble(name, path, sprite, size, pivot, icon=False, pos=(0, 0)):
    comps = [{"type": "RectTransform", "AnchorMin": [0.5, 0.5], "AnchorMax": [0.5, 0.5], "Pivot": list(pivot),
              "SizeDelta": list(size), "AnchoredPosition": list(pos)},
             image(sprite, sliced=True, raycast=False),
             {"type": "VoluntaryGuidanceConent", "m_ConentStr": path + "/" + name + "/Text#TextLabel"}]
    kids = [node("Text", [rect((size[0] - (190 if icon else 60), size[1] - 40), (60 if icon else 0, 0)),
                          label("", 38, BROWN, "MiddleLeft")])]
    if icon:
        comps[2]["m_GuideIcon"] = path + "/" + name + "/Icon#Image"
        kids.append(node("Icon", [rect((110, 110), (-(size[0] / 2) + 80, 0)), image(raycast=False)]))
    return node(name, comps, kids, active=False)


def voluntary_panel():
    p = "VoluntaryGuidancePanel"
    view = {"type": "VoluntaryGuidancePanelEntity", "HeadSpine": p + "/HeadSpine#UiSpineEntity",
            "ArrowDownDialog": p + "/ArrowDownDialog#VoluntaryGuidanceConent",
            "ArrowUpDialog": p + "/ArrowUpDialog#VoluntaryGuidanceConent",
            "BoxDialog": p + "/BoxDialog#VoluntaryGuidanceConent",
            "BoxDialogWhithIcon": p + "/BoxDialogWhithIcon#VoluntaryGuidanceConent"}
    # Nothing here takes taps: the hint closes on the next tap that reaches something listening. The two
    # boxes stand above the board, between the weapon frame and the box button (on the main screen, between
    # its side buttons above the tabs), so they cover no square and no maze card.
    return root(p, view, [
        bubble("ArrowDownDialog", p, "PanelInner", (520, 160), (0.5, 0)),
        bubble("ArrowUpDialog", p, "PanelInner", (520, 160), (0.5, 1)),
        bubble("BoxDialog", p, "PanelInner", (700, 170), (0.5, 0.5), pos=(0, top(452))),
        bubble("BoxDialogWhithIcon", p, "PanelInner", (700, 170), (0.5, 0.5), icon=True, pos=(0, top(452))),
        skeleton("HeadSpine", "GuidePointer", (200, 200), active=False),
    ])


def input_row(name, path, caption, y, button_name, button_text):
    return node(name, [rect((860, 120), (0, y))], [
        text_node("Caption", caption, 40, (220, 100), (-320, 0), BROWN, "MiddleLeft"),
        node("Input", [rect((340, 100), (-20, 0)), image("PanelInner", sliced=True),
                       {"type": "InputField", "TextComponent": path + "/" + name + "/Input/Text#TextLabel",
                        "ContentType": "IntegerNumber", "CharacterLimit": 9}], [
            node("Text", [rect((300, 90)), label("", 40, BROWN, "MiddleLeft")])]),
        button(button_name, "ButtonGreen", (240, 100), (290, 0), button_text, 40),
    ])


def gm_panel():
    p = "UIGMPanel"
    view = {"type": "UIGMPanelEntity", "m_Input": p + "/Frame/Skill/Input#InputField",
            "m_AddSkillBtn": p + "/Frame/Skill/AddSkillBtn#UIButton",
            "m_InputWeapon": p + "/Frame/Weapon/Input#InputField",
            "m_AddWeaponBtn": p + "/Frame/Weapon/AddWeaponBtn#UIButton",
            "m_BtnClose": p + "/Frame/BtnClose#Button", "m_OpenAllMazeToggle": p + "/Frame/OpenAllMaze#Toggle"}
    frame = node("Frame", [rect((940, 760), (0, 0)), image("PanelFrame", sliced=True)], [
        text_node("Title", "开发者面板", 52, (600, 80), (0, 300), BROWN),
        input_row("Skill", p + "/Frame", "技能id", 160, "AddSkillBtn", "添加技能"),
        input_row("Weapon", p + "/Frame", "武器id", 10, "AddWeaponBtn", "装备武器"),
        node("OpenAllMaze", [rect((600, 100), (0, -140)),
                             {"type": "Toggle", "Graphic": p + "/Frame/OpenAllMaze/Box/Check#Image"}], [
            node("Box", [rect((80, 80), (-240, 0)), image("ToggleOff")], [
                node("Check", [rect((80, 80)), image("ToggleOn", raycast=False)])]),
            text_node("Label", "解锁全部迷宫", 40, (440, 90), (40, 0), BROWN, "MiddleLeft"),
        ]),
        node("BtnClose", [rect((300, 110), (0, -280)), image("ButtonRed", sliced=True), {"type": "Button"}], [
            text_node("Text", "关闭", 44, (280, 100), (0, 0), WHITE)]),
    ])
    return root(p, view, [frame], backdrop="#00000080")


PANELS = {
    "StoryGuidancePanel": story_panel(),
    "MandatoryGuidancePanel": mandatory_panel(),
    "VoluntaryGuidancePanel": voluntary_panel(),
    "UIGMPanel": gm_panel(),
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
