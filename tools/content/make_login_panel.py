#!/usr/bin/env python3
"""Writes the login screen's template (content/Templates/LoginPanel.json).

Deterministic; run it by hand after changing the layout and commit both:
    python3 tools/content/make_login_panel.py
Canvas units are reference pixels (1080 x 1920), y up from the screen's centre.
"""
import json
import os

from make_run_panels import BROWN, WHITE, OUT, button, image, label, node, rect, stretch, text_node, top

ROOT = "LoginPanel"
TERMS = ("用户协议", "欢迎来到迷宫棋局。\n\n进入游戏即表示您同意遵守游戏规则，文明游戏，不利用漏洞或外挂影响游戏数据。"
         "\n\n游戏数据保存在游戏服务器上，请勿删除本机的设备标识文件，否则游客账号的进度无法找回。")
PRIVACY = ("隐私政策", "我们只保存游戏所需的数据：设备标识（作为游客账号）和您的游戏进度。"
           "\n\n这些数据只用于游戏本身，不会提供给任何第三方。")


def text_panel(name, title, body):
    path = ROOT + "/" + name
    return node(name, [stretch(), image(color="#000000b0"),
                       {"type": "TermsPanel", "close": path + "/Frame/CloseBtn#UIButton"}], [
        node("Frame", [rect((900, 1300), (0, 0)), image("PanelFrame", sliced=True)], [
            text_node("Title", title, 56, (700, 100), (0, 560)),
            node("Body", [rect((780, 1000), (0, -20)), label(body, 38, BROWN, "UpperLeft")]),
            button("CloseBtn", "ButtonYellow", (320, 120), (0, -560), "关闭"),
        ]),
    ], active=False)


def link(name, text, x):
    return node(name, [rect((160, 70), (x, 0)), {"type": "EmptyImage"}, {"type": "UIButton"}],
                [text_node("Text", text, 34, (160, 70), (0, 0), "#7cc0ff")])


def board():
    tiles = []
    for i in range(25):
        r, c = divmod(i, 5)
        color = "#eed0a0" if i % 2 == 0 else "#d6ac7c"
        tiles.append(node("Tile%d" % i, [rect((104, 104), ((c - 2) * 112, (2 - r) * 112)), image(color=color, raycast=False)]))
    return node("Board", [rect((620, 620), (0, top(760))), image("PanelFrame", sliced=True, raycast=False)], tiles)


def login_panel():
    view = {
        "type": "LoginPanel",
        "m_TermsOfServicePanel": ROOT + "/TermsOfServicePanel",
        "m_PrivacyPolicyPanel": ROOT + "/PrivacyPolicyPanel",
        "m_TermsOfServiceBtn": ROOT + "/Agree/TermsBtn#UIButton",
        "m_PrivacyPolicyBtn": ROOT + "/Agree/PrivacyBtn#UIButton",
        "m_LoginBtn": ROOT + "/Login/WXLoginBtn#UIButton",
        "m_CommitBtn": ROOT + "/Agree/CommitBtn#UIButton",
        "m_LoginGuestBtn": ROOT + "/Login/GuestLoginBtn#UIButton",
        "m_ProgressBar": ROOT + "/Bar/Fill#Image",
        "m_Tips": ROOT + "/Tips#TextLabel",
        "m_Login": ROOT + "/Login",
        "m_UpdateBtn": ROOT + "/Update/UpdateBtn#UIButton",
        "m_BarCursor": ROOT + "/Bar/Cursor#RectTransform",
        "m_Tip": ROOT + "/StartTip",
    }
    bar = node("Bar", [rect((860, 60), (0, top(1500)))], [
        node("Back", [stretch(), image("BarBack", sliced=True, raycast=False)]),
        node("Fill", [stretch(), {"type": "Image", "Sprite": "UI#BarGreen", "Type": "Filled", "FillAmount": 0,
                                  "RaycastTarget": False}]),
        node("Cursor", [rect((20, 80), (0, 0)), image(color="#00000000", raycast=False)]),
        text_node("Text", "正在进入游戏…", 36, (860, 60), (0, -80), WHITE),
    ], active=False)
    agree = node("Agree", [rect((1000, 90), (0, top(1700)))], [
        # A check box: empty until ticked. It takes a tap a little beside it and on its words too, since a
        # 70-pixel box is a small mark to hit in a window.
        node("CommitBtn", [rect((70, 70), (-300, 0)), image("CheckBox"), {"type": "UIButton"}],
             [node("Mark", [rect((64, 64), (2, 4)), image("Check", raycast=False)]),
              node("Hit", [rect((340, 100), (125, 0)), {"type": "EmptyImage"}])]),
        text_node("Read", "我已阅读并同意", 34, (250, 70), (-130, 0), WHITE),
        link("TermsBtn", "用户协议", 80),
        text_node("And", "和", 34, (50, 70), (170, 0), WHITE),
        link("PrivacyBtn", "隐私政策", 275),
    ])
    login = node("Login", [rect((1080, 400), (0, top(1360)))], [
        button("WXLoginBtn", "ButtonGreen", (560, 150), (0, 90), "微信登录", 56),
        button("GuestLoginBtn", "ButtonYellow", (560, 150), (0, -100), "游客登录", 56),
    ], active=False)
    update = node("Update", [rect((1080, 300), (0, top(1360)))], [
        text_node("Text", "发现新版本，请更新后再进入游戏", 40, (900, 80), (0, 90), WHITE),
        button("UpdateBtn", "ButtonBlue", (460, 140), (0, -40), "立即更新", 52),
    ], active=False)
    children = [
        node("Backdrop", [stretch(), image(color="#3c2a1e")]),
        board(),
        text_node("Title", "迷宫棋局", 120, (900, 180), (0, top(260)), "#ffe7a0"),
        text_node("Subtitle", "一步一格，走出迷宫", 44, (900, 80), (0, top(380)), WHITE),
        text_node("StartTip", "正在连接服务器…", 40, (900, 70), (0, top(1120)), WHITE),
        login, update, bar, agree,
        # A dark toast like the game's other tips, drawn behind its text and grown and hidden with it.
        node("Tips", [rect((1500, 150), (0, top(1000))), image("PanelInner", color="#000000d0", sliced=True, raycast=False),
                      label("", 70, WHITE)], active=False),
        text_panel("TermsOfServicePanel", *TERMS),
        text_panel("PrivacyPolicyPanel", *PRIVACY),
    ]
    return {"name": ROOT, "active": True, "layer": "UI2D",
            "components": [{"type": "Canvas", "SortingLayerName": "UI"}, {"type": "CanvasScaler"},
                           {"type": "RectTransform"}, view],
            "children": children}


def main():
    path = os.path.join(OUT, ROOT + ".json")
    tmp = path + ".tmp"
    with open(tmp, "w", encoding="utf-8") as f:
        json.dump(login_panel(), f, ensure_ascii=False, indent=1)
        f.write("\n")
    os.replace(tmp, path)
    print("wrote " + path)


if __name__ == "__main__":
    main()
