#!/usr/bin/env python3
"""Writes assets/Layout/Game.json, the game's one scene: screens, HUD, panels, chooser and sounds.

The chooser's tiles (one a level template in assets/Level, see tools/levels.py) and the many panels
share their shapes, so the layout is generated here and committed; edit this script and run it again:

    python3 tools/layout/make_game_layout.py [OUT]     write assets/Layout/Game.json (or OUT)
    python3 tools/layout/make_game_layout.py --check   fail where the committed file differs
    --assets DIR                                        count the levels of another asset folder

Coordinates are world pixels of the 540 x 960 screen, origin bottom-left, y up.
"""
import argparse
import difflib
import json
import os
import re
import sys

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
sys.path.insert(0, ROOT)  # run as a script: the shared level count lives in the tools package
from tools.levels import count_levels  # noqa: E402

W, H = 540, 960
DARK = "#3b2a20"
WHITE = "#ffffff"
CREAM_TEXT = "#fff4dc"
VEIL = "#00000073"  # black at 45%


def node(name, pos=None, size=None, children=None, shown=True, **extra):
    n = {"name": name}
    if not shown:
        n["shown"] = False
    if pos is not None:
        n["position"] = list(pos)
    if size is not None:
        n["size"] = list(size)
    n.update(extra)
    if children:
        n["children"] = children
    return n


def image(name, sprite, pos, size, raycast=True, shown=True, color=None, children=None, **extra):
    img = {"sprite": sprite, "raycast": raycast}
    if color:
        img["color"] = color
    return node(name, pos, size, children, shown, image=img, **extra)


def rect(name, pos, size, color, raycast=True, shown=True, children=None, radius=0):
    img = {"color": color, "raycast": raycast}
    if radius:
        img["cornerRadius"] = radius
    return node(name, pos, size, children, shown, image=img)


def label(name, text, pos, size, font=30, color=DARK, outline=0, bold=False, align="Center", wrap=True, shown=True):
    t = {"text": text, "size": font, "color": color, "align": align, "wrap": wrap}
    if outline:
        t["outline"] = outline
        t["outlineColor"] = DARK
    if bold:
        t["bold"] = True
    return node(name, pos, size, None, shown, text=t)


def button(name, sprite, pos, size, caption=None, font=32, label_name="label", children=None):
    kids = []
    if caption is not None:
        kids.append(label(label_name, caption, (0, 2), (size[0] - 16, size[1] - 10), font=font, color=WHITE, outline=3, bold=True))
    if children:
        kids.extend(children)
    return node(name, pos, size, kids, image={"sprite": sprite, "raycast": True}, button={})


def close_button(name, pos):
    return button(name, "UI/button/close", pos, (64, 64))


def veil(center, name="veil"):
    # Full-screen dark glass: it also keeps presses from reaching the level under a modal panel.
    return rect(name, (W / 2 - center[0], H / 2 - center[1]), (W, H), VEIL)


def backdrop(center):
    return image("backdrop", "UI/menu/bg", (W / 2 - center[0], H / 2 - center[1]), (W, H), raycast=True)


def modal(name, panel_sprite, panel_size, title, content, shown=False, center=(W / 2, H / 2 - 20)):
    """A sub-panel: veil, panel picture, a title in the red band, then its content (positions relative to the centre)."""
    pw, ph = panel_size
    kids = [veil(center),
            image("panel", panel_sprite, (0, 0), panel_size),
            label("title", title, (0, ph / 2 - 36), (pw - 140, 60), font=38, color=WHITE, outline=3, bold=True)]
    kids.extend(content)
    return node(name, center, None, kids, shown)


# --------------------------------------------------------------------------- HUD and in-game panel

HUD_Y = H - 50
SCENE_TOP = H - 100  # the scene owns the screen under the HUD bar


def hud():
    return node("HUD", (0, 0), None, [
        image("bar", "UI/hud/bar", (W / 2, HUD_Y), (W, 100), raycast=False),
        image("coinPill", "UI/hud/coin_pill", (96, HUD_Y), (150, 56), raycast=False),
        image("imgCoin", "UI/hud/coin", (42, HUD_Y), (52, 52), raycast=False),
        label("txtCoin", "20", (112, HUD_Y), (86, 44), font=30, color=WHITE, outline=3, bold=True, wrap=False),
        button("btnAddCoin", "UI/hud/btn_addcoin", (200, HUD_Y), (60, 60)),
        label("txtLevel", "关卡 1", (282, HUD_Y), (110, 48), font=30, color=WHITE, outline=3, bold=True, wrap=False),
        button("btnPassLevel", "UI/hud/btn_skip", (372, HUD_Y), (64, 64)),
        button("btnPrompt", "UI/hud/btn_hint", (439, HUD_Y), (64, 64)),
        button("btnPause", "UI/hud/btn_pause", (506, HUD_Y), (64, 64)),
    ])


def goal_caption():
    """What the level asks, over the top of the scene (GoalCaption fills it); it takes no presses.
    Plain white on the dark band: outlined glyphs are twice the atlas room, and level 14 has none to spare."""
    band = rect("goal", (W // 2, SCENE_TOP - 32), (500, 48), "#3b2a20b3", raycast=False, shown=False, radius=24, children=[
        label("txtGoal", "", (0, 0), (480, 40), font=26, color=WHITE, bold=True),
    ])
    return node("goalCaption", (0, 0), None, [band], components=[
        {"type": "GoalCaption", "goal": "@Canvas/GamePanel/goalCaption/goal", "txtGoal": "@Canvas/GamePanel/goalCaption/goal/txtGoal"}])


def body(name, text, y, font=30, height=150, width=380):
    return label(name, text, (0, y), (width, height), font=font)


def game_panel():
    medium = (460, 440)
    large = (480, 600)
    pause = modal("pauseObj", "UI/panel/medium", medium, "暂停", [
        button("btnPauseClose", "UI/button/green", (0, 90), (220, 76), "继续游戏"),
        button("btnPauseRestart", "UI/button/orange", (0, -5), (220, 76), "重新开始"),
        button("btnPauseChoseLevel", "UI/button/grey", (0, -100), (220, 76), "选择关卡"),
    ])
    prompt = modal("promptObj", "UI/panel/large", large, "提示", [
        close_button("btnPromptClose", (200, 262)),
        node("promptCostCoin", (0, 40), None, [
            image("coin", "UI/hud/coin", (0, 100), (72, 72), raycast=False),
            body("txtCost", "花 10 个金币，看看这一关的提示？", 10, height=110),
            button("btnPromptCost", "UI/button/orange", (0, -90), (220, 76), "查看提示"),
        ]),
        node("prompt", (0, 40), None, [
            label("txtPrompt", "", (0, 30), (400, 260), font=32),
        ], shown=False),
        # Level 8's hint picture: the third buyer, the coal boss, whose picture wins the level (level8_win).
        node("prompt_level8", (0, -70), (420, 220), [
            node("level8_win", (-112, 0), (170, 214), [
                image("plaque", "Level8/plaque", (0, -83), (136, 44)),
                label("txtName", "煤老板", (0, -82), (124, 38), font=26, color=WHITE, outline=3, bold=True, wrap=False),
            ], image={"sprite": "Level8/hint_boss", "raycast": True}, button={}, components=[{"type": "level8_win"}]),
        ], shown=False, image={"sprite": "Level8/hint_bg", "raycast": False}),
        button("btnPromptContinue", "UI/button/green", (0, -225), (220, 76), "继续"),
    ])
    no_prompt = modal("noPromptObj", "UI/panel/medium", medium, "金币不足", [
        close_button("btnNoPromptClose", (190, 172)),
        body("txtInfo", "金币不够啦！\n看一段广告，就能免费看提示。", 40, height=130),
        button("btnNoPromptAdv", "UI/button/green", (0, -110), (220, 76), "看广告"),
    ])
    skip = modal("passLevelObj", "UI/panel/medium", medium, "跳过本关", [
        close_button("btnPassLevelClose", (190, 172)),
        image("coin", "UI/hud/coin", (0, 85), (64, 64), raycast=False),
        body("txtInfo", "花 15 个金币，直接跳过这一关？", 0, height=100),
        button("btnPassLevelCost", "UI/button/orange", (0, -115), (220, 76), "跳过"),
    ])
    no_skip = modal("noPassLevelObj", "UI/panel/medium", medium, "金币不足", [
        close_button("btnNoPassLevelClose", (190, 172)),
        body("txtInfo", "跳关要 15 个金币。\n看一段广告，领 10 个金币！", 40, height=130),
        button("btnNoPassLevelAdv", "UI/button/green", (0, -110), (220, 76), "看广告"),
    ])
    # The result panels take the height their text needs (ResultPanelFit, from the drawn heights of
    # UI/panel/fit/); the emperor stands on the top edge, cheering or in dismay.
    fit_sprite = "UI/panel/fit/%dx" % large[0]
    emperor_at = (-160, large[1] / 2 + 70)
    win = modal("win", fit_sprite + str(large[1]), large, "过关啦！", [
        image("emperor", "UI/panel/emperor_joy", emperor_at, (130, 160), raycast=False),
        image("coin", "UI/chooser/trial_badge", (0, 150), (110, 110), raycast=False, shown=False),
        label("txtWin", "", (0, 60), (400, 250), font=32),
        button("btnWinNextLevel", "UI/button/green_wide", (0, -130), (300, 84), "下一关", font=34),
        button("btnWinRestart", "UI/button/orange", (0, -225), (220, 76), "再玩一次"),
    ])
    fail = modal("fail", fit_sprite + str(large[1]), large, "失败了", [
        image("emperor", "UI/panel/emperor_dismay", emperor_at, (130, 160), raycast=False),
        label("txtFail", "", (0, 90), (400, 230), font=32),
        button("btnFailPrompt", "UI/button/orange", (0, -60), (220, 76), "给我提示", label_name="txtFailPrompt"),
        button("btnFailRestart", "UI/button/green", (0, -150), (220, 76), "重新开始"),
        button("btnFailChoseLevel", "UI/button/grey", (0, -240), (220, 76), "选择关卡"),
    ])
    # The panels grow upwards from their bottom edge, so the buttons never move; a level without a
    # failure text gets a short panel, the title right over the buttons.
    for panel, text, below in ((win, "txtWin", ["btnWinNextLevel", "btnWinRestart"]),
                               (fail, "txtFail", ["btnFailPrompt", "btnFailRestart", "btnFailChoseLevel"])):
        f = "@Canvas/GamePanel/%s/" % panel["name"]
        panel["components"] = [{"type": "ResultPanelFit", "body": f + text, "panel": f + "panel", "title": f + "title",
                                "emperor": f + "emperor", "below": [f + b for b in below], "spritePrefix": fit_sprite,
                                "minHeight": 340, "maxHeight": 760, "step": 20}]
    # Result panels lie under the sub-panels: the hint opens over the failure panel.
    return node("GamePanel", (0, 0), None, [hud(), goal_caption(), win, fail, pause, prompt, no_prompt, skip, no_skip], shown=False)


GAME_PANEL_REFS = {
    "btnAddCoin": "HUD/btnAddCoin", "btnPassLevel": "HUD/btnPassLevel", "btnPrompt": "HUD/btnPrompt",
    "btnPause": "HUD/btnPause", "txtCoin": "HUD/txtCoin", "txtLevel": "HUD/txtLevel",
    "pauseObj": "pauseObj", "promptObj": "promptObj", "promptCostCoin": "promptObj/promptCostCoin",
    "prompt": "promptObj/prompt", "prompt_level8": "promptObj/prompt_level8", "passLevelObj": "passLevelObj",
    "noPromptObj": "noPromptObj", "noPassLevelObj": "noPassLevelObj", "win": "win", "fail": "fail",
    "btnPauseClose": "pauseObj/btnPauseClose", "btnPauseChoseLevel": "pauseObj/btnPauseChoseLevel",
    "btnPauseRestart": "pauseObj/btnPauseRestart", "btnPromptClose": "promptObj/btnPromptClose",
    "btnPromptCost": "promptObj/promptCostCoin/btnPromptCost", "btnPromptContinue": "promptObj/btnPromptContinue",
    "txtPrompt": "promptObj/prompt/txtPrompt", "btnPassLevelClose": "passLevelObj/btnPassLevelClose",
    "btnPassLevelCost": "passLevelObj/btnPassLevelCost", "btnNoPromptClose": "noPromptObj/btnNoPromptClose",
    "btnNoPromptAdv": "noPromptObj/btnNoPromptAdv", "btnNoPassLevelClose": "noPassLevelObj/btnNoPassLevelClose",
    "btnNoPassLevelAdv": "noPassLevelObj/btnNoPassLevelAdv", "btnWinRestart": "win/btnWinRestart",
    "btnWinNextLevel": "win/btnWinNextLevel", "txtWin": "win/txtWin",
    "txtWinNextLevel": "win/btnWinNextLevel/label", "btnFailPrompt": "fail/btnFailPrompt",
    "btnFailRestart": "fail/btnFailRestart", "btnFailChoseLevel": "fail/btnFailChoseLevel", "txtFail": "fail/txtFail",
    "txtFailPrompt": "fail/btnFailPrompt/txtFailPrompt",
}

# --------------------------------------------------------------------------- level chooser

PAGE_STEP = 530  # one page of the strip: the screen height x 530 / 960
TILE = 200
COLS = (-110, 110)
ROWS = (125, -155)
TILES_PER_PAGE = len(COLS) * len(ROWS)


def pages(levels):
    return max(1, -(-levels // TILES_PER_PAGE))


def chooser(levels):
    tiles = []
    for i in range(levels):
        page, slot = divmod(i, TILES_PER_PAGE)
        x = page * PAGE_STEP + COLS[slot % 2]
        y = ROWS[slot // 2]
        n = i + 1
        tiles.append(node(f"level{n}", (x, y), (TILE, TILE), [
            label("number", str(n), (0, 42), (76, 64), font=44, color=DARK, bold=True, wrap=False),
            label("caption", f"关卡{n}", (0, -122), (190, 40), font=28, color=DARK, bold=True, wrap=False),
            # Shown by the chooser for a level already solved (closeLevelPanel.ShowWonMark).
            image("won", "UI/chooser/won", (-76, 76), (72, 72), raycast=False, shown=False),
        ], image={"sprite": "UI/levelclose/%d" % n if n > 1 else "UI/levelopen/1", "raycast": True}, button={}))
    trial = modal("tryPlay", "UI/panel/medium", (460, 440), "试玩", [
        close_button("btnTryClose", (190, 172)),
        image("badge", "UI/chooser/trial_badge", (0, 95), (96, 96), raycast=False),
        body("txtInfo", "这一关还没有解锁。\n看一段广告，就能试玩一次！", -10, height=110),
        button("btnAdv", "UI/button/green", (0, -125), (220, 76), "看广告试玩", font=30),
    ])
    return node("ChoseLevelPanel", (0, 0), None, [
        image("bg", "UI/chooser/bg", (W / 2, H / 2), (W, H), raycast=True),
        image("ribbon", "UI/menu/title_ribbon", (W / 2, 860), (360, 102), raycast=False),
        label("title", "选择关卡", (W / 2, 864), (300, 60), font=42, color=WHITE, outline=3, bold=True, wrap=False),
        node("page", (W / 2, 530), None, tiles),
        button("btnLeft", "UI/button/arrow_left", (150, 184), (84, 84)),
        button("btnRight", "UI/button/arrow_right", (390, 184), (84, 84)),
        label("txtPage", f"1 / {pages(levels)}", (W / 2, 194), (140, 40), font=30, color=DARK, bold=True, wrap=False),
        label("swipeHint", "左右滑动翻页", (W / 2, 160), (160, 30), font=20, color=DARK, wrap=False),
        close_button("btnClose", (490, 900)),
        trial,
    ], shown=False, components=[{"type": "ChooserPageLabel", "chooser": "@Canvas", "txtPage": "@Canvas/ChoseLevelPanel/txtPage"}])


def chooser_refs(levels):
    return {
        "btnClose": "ChoseLevelPanel/btnClose",
        "btnRight": "ChoseLevelPanel/btnRight",
        "btnLeft": "ChoseLevelPanel/btnLeft",
        "txtlevel": [f"ChoseLevelPanel/page/level{n}/caption" for n in range(1, levels + 1)],
        "btnLevel": [f"ChoseLevelPanel/page/level{n}" for n in range(1, levels + 1)],
        "tryPlay": "ChoseLevelPanel/tryPlay",
        "btnTryClose": "ChoseLevelPanel/tryPlay/btnTryClose",
        "btnAdv": "ChoseLevelPanel/tryPlay/btnAdv",
        "page": "ChoseLevelPanel/page",
    }

# --------------------------------------------------------------------------- main menu and side panels


def menu():
    return node("MenuPanel", (0, 0), None, [
        image("bg", "UI/menu/bg", (W / 2, H / 2), (W, H), raycast=True),
        image("ribbon", "UI/menu/title_ribbon", (W / 2, 820), (460, 130), raycast=False),
        label("title", "迷途皇帝", (W / 2, 826), (400, 90), font=68, color=WHITE, outline=4, bold=True, wrap=False),
        button("btnPlay", "UI/button/green_wide", (W / 2, 350), (300, 84), "开始游戏", font=36),
        button("btnMoreGame", "UI/button/orange_wide", (W / 2, 245), (300, 84), "更多游戏", font=34),
        button("btnProtect", "UI/button/orange_wide", (W / 2, 140), (300, 84), "健康游戏忠告", font=32),
        # Above the title ribbon's ends: the gear on the right, quitting (desktop only) on the left.
        button("btnSettings", "UI/button/settings", (W - 48, H - 46), (72, 72)),
        button("btnQuit", "UI/button/quit", (48, H - 46), (72, 72)),
    ], components=[{"type": "menuPanel", "btnPlay": "@MenuPanel/btnPlay",
                    "btnMoreGame": "@MenuPanel/btnMoreGame", "btnProtect": "@MenuPanel/btnProtect",
                    "btnSettings": "@MenuPanel/btnSettings", "btnQuit": "@MenuPanel/btnQuit"}])


def setting_row(name, caption, y):
    """A volume: its name, − and + either side of the value in per cent."""
    return node("row" + name, (0, y), None, [
        label("name", caption, (-150, 0), (120, 56), font=32, bold=True, wrap=False),
        button(f"btn{name}Down", "UI/button/minus", (-30, 0), (64, 64)),
        label(f"txt{name}", "100%", (75, 0), (110, 56), font=32, bold=True, wrap=False),
        button(f"btn{name}Up", "UI/button/plus", (180, 0), (64, 64)),
    ])


SETTINGS_CENTER = (W / 2, H / 2 - 20)


def settings():
    confirm = modal("resetConfirm", "UI/panel/medium", (460, 440), "重置进度", [
        body("txtInfo", "金币、开过的关卡和买过的提示，\n都回到第一次玩的样子。\n皇上真的要从头再来吗？", 60, font=26, height=160, width=400),
        button("btnResetYes", "UI/button/red", (0, -60), (220, 76), "从头再来"),
        button("btnResetNo", "UI/button/grey", (0, -150), (220, 76), "再想想"),
    ], center=SETTINGS_CENTER)
    confirm["position"] = [0, 0]
    kids = [close_button("btnClose", (200, 262)),
            setting_row("Music", "音乐", 160),
            setting_row("Effects", "音效", 70),
            node("rowFullScreen", (0, -20), None, [
                label("name", "全屏", (-150, 0), (120, 56), font=32, bold=True, wrap=False),
                button("btnFullScreen", "UI/button/small_grey", (75, 0), (120, 64), "关", font=30, label_name="txtFullScreen"),
            ]),
            label("txtKeys", "F2 / F3 调总音量，F11 切换全屏", (0, -95), (420, 40), font=22, color="#a86b38", wrap=False),
            button("btnReset", "UI/button/red", (0, -190), (220, 76), "重置进度"),
            confirm]
    panel = modal("SettingsPanel", "UI/panel/large", (480, 600), "设置", kids, shown=False, center=SETTINGS_CENTER)
    panel["children"].insert(0, backdrop(SETTINGS_CENTER))
    p = "@SettingsPanel/"
    refs = {n: p + path for n, path in [
        ("btnClose", "btnClose"), ("btnMusicDown", "rowMusic/btnMusicDown"), ("btnMusicUp", "rowMusic/btnMusicUp"),
        ("txtMusic", "rowMusic/txtMusic"), ("btnEffectsDown", "rowEffects/btnEffectsDown"),
        ("btnEffectsUp", "rowEffects/btnEffectsUp"), ("txtEffects", "rowEffects/txtEffects"),
        ("btnFullScreen", "rowFullScreen/btnFullScreen"), ("txtFullScreen", "rowFullScreen/btnFullScreen/txtFullScreen"),
        ("rowFullScreen", "rowFullScreen"), ("btnReset", "btnReset"), ("resetConfirm", "resetConfirm"),
        ("btnResetYes", "resetConfirm/btnResetYes"), ("btnResetNo", "resetConfirm/btnResetNo")]}
    panel["components"] = [{"type": "settingsPanel", **refs}]
    return panel


def quit_question():
    """Over the main menu, which stays behind the veil."""
    panel = modal("QuitPanel", "UI/panel/medium", (460, 440), "退出游戏", [
        body("txtInfo", "皇上，这就要回宫了吗？", 70, font=30, height=110),
        button("btnQuitNo", "UI/button/green", (0, -40), (220, 76), "再玩一会儿"),
        button("btnQuitYes", "UI/button/red", (0, -135), (220, 76), "退出游戏"),
    ], shown=False)
    panel["components"] = [{"type": "quitPanel", "btnQuitYes": "@QuitPanel/btnQuitYes", "btnQuitNo": "@QuitPanel/btnQuitNo"}]
    return panel


GAMES = [("btnQX1", "UI/moregame/icon1", "喵喵拼图"), ("btnQX2", "UI/moregame/icon2", "饺子快跑"),
         ("btnRV", "UI/moregame/icon3", "鼓点达人"), ("btnWK", "UI/moregame/icon4", "成语天梯")]


def more_games():
    kids = [close_button("btnClose", (200, 262))]
    for k, (name, icon, title) in enumerate(GAMES):
        x = -100 if k % 2 == 0 else 100
        y = 110 if k < 2 else -110
        kids.append(button(name, icon, (x, y), (130, 130), children=[
            label("name", title, (0, -86), (170, 40), font=26, bold=True, wrap=False)]))
    panel = modal("MoreGamePanel", "UI/panel/large", (480, 600), "更多游戏", kids, shown=False)
    # The menu is hidden while a side panel is up: the panel brings the courtyard along behind its veil.
    panel["children"].insert(0, backdrop((W / 2, H / 2 - 20)))
    panel["components"] = [{"type": "moreGamePanel", "isTap": True,
                            **{n: f"@MoreGamePanel/{n}" for n in ["btnClose", "btnQX1", "btnQX2", "btnRV", "btnWK"]}}]
    return panel


NOTICE = ("抵制不良游戏，拒绝盗版游戏。\n注意自我保护，谨防受骗上当。\n"
          "适度游戏益脑，沉迷游戏伤身。\n合理安排时间，享受健康生活。")


def protect():
    return node("ProtectPanel", (W / 2, H / 2), None, [
        backdrop((W / 2, H / 2)),
        veil((W / 2, H / 2)),
        image("scroll", "UI/notice/scroll", (0, 0), (460, 560)),
        label("title", "健康游戏忠告", (0, 190), (360, 60), font=40, bold=True, wrap=False),
        # 24 px: the longest line (14 characters) stays inside the scroll's inner frame.
        dict(label("txtNotice", NOTICE, (0, 0), (350, 300), font=24), text={**label("x", NOTICE, None, None, font=24)["text"], "lineSpacing": 1.6}),
        close_button("btnClose", (196, 244)),
    ], shown=False, components=[{"type": "protectPanel", "btnClose": "@ProtectPanel/btnClose"}])


def no_advert():
    return node("NoAdvPanel", (W / 2, 200), None, [
        image("toast", "UI/panel/toast", (0, 0), (420, 110), raycast=False),
        label("txtInfo", "暂时没有可以播放的广告，\n请稍后再试。", (0, 0), (380, 90), font=26, color=CREAM_TEXT),
    ], shown=False, components=[{"type": "noAdv"}])

def toast():
    """The game's short notice over any screen (a level not there yet, a page no browser opened);
    the code sets its text (screens/Toast.cs)."""
    return node("ToastPanel", (W / 2, 130), None, [
        image("toast", "UI/panel/toast", (0, 0), (440, 110), raycast=False),
        label("txtInfo", "", (0, 0), (400, 90), font=26, color=CREAM_TEXT),
    ], shown=False, components=[{"type": "noAdv"}])

# --------------------------------------------------------------------------- sounds

SUCCESS_LEVELS = [2, 4, 5, 8, 9, 11, 12, 13, 17, 18, 20, 22, 24, 28, 30, 32]
# The shared mechanics' sounds (audController.Play): source name and clip. Their loudness is in the
# files (under the music and the jingles), so they play at full volume.
INTERACTION_SOUNDS = [("audPick", "fx_pick"), ("audDrop", "fx_drop"), ("audSnap", "fx_snap"), ("audSwap", "fx_swap"),
                      ("audCoin", "fx_coin"), ("audKey", "fx_key"), ("audWrong", "fx_wrong")]


def sounds():
    def src(name, clip, loop=False, play=False, volume=1.0, music=False):
        s = {"clip": clip, "loop": loop, "playOnCreate": play, "volume": volume}
        if music:
            s["music"] = True
        return node(name, sound=s)
    kids = [src("aduClick", "Sound/click", volume=0.8),
            src("audBG", "Sound/bg", loop=True, play=True, volume=0.55, music=True),
            src("audSuccess", "Sound/success"),
            src("audFaill", "Sound/fail"),
            src("audF2", "Sound/f2"),
            src("audF5", "Sound/f5")]
    kids += [src(f"audS{n}", f"Sound/s{n}") for n in SUCCESS_LEVELS]
    kids += [src(name, f"Sound/{clip}") for name, clip in INTERACTION_SOUNDS]
    refs = {"type": "audController", "audBG": "@Audio/audBG", "audFaill": "@Audio/audFaill",
            "audSuccess": "@Audio/audSuccess", "audF2": "@Audio/audF2", "audF5": "@Audio/audF5"}
    refs.update({f"audS{n}": f"@Audio/audS{n}" for n in SUCCESS_LEVELS})
    refs.update({name: f"@Audio/{name}" for name, _ in INTERACTION_SOUNDS})
    return node("Audio", children=kids, components=[refs])

# --------------------------------------------------------------------------- the scene


def prefixed(refs, prefix):
    out = {}
    for k, v in refs.items():
        out[k] = [f"@{prefix}{p}" for p in v] if isinstance(v, list) else f"@{prefix}{v}"
    return out


def scene(levels):
    canvas_components = [
        {"type": "UIController", "gamePanel": "@Canvas/GamePanel", "menuPanel": "@Canvas/MenuPanel",
         "protectPanel": "@Canvas/ProtectPanel", "moreGamePanel": "@Canvas/MoreGamePanel",
         "choseLevelPanel": "@Canvas/ChoseLevelPanel", "NoAdvPanel": "@Canvas/NoAdvPanel",
         "settingsPanel": "@Canvas/SettingsPanel", "quitPanel": "@Canvas/QuitPanel",
         "level": "@Canvas/LevelHost", "imgCoin": "@Canvas/GamePanel/HUD/imgCoin"},
        {"type": "gamePanel", **prefixed(GAME_PANEL_REFS, "Canvas/GamePanel/")},
        {"type": "closeLevelPanel", "tilesPerPage": TILES_PER_PAGE, **prefixed(chooser_refs(levels), "Canvas/")},
        # The desktop's Escape (pause, resume, quit's question); after the screens so it sees their state.
        {"type": "backKey"},
    ]
    # Menu and side-panel references were written relative to the canvas; make them root paths.
    menu_node, more_node, protect_node = menu(), more_games(), protect()
    settings_node, quit_node = settings(), quit_question()
    for n in (menu_node, more_node, protect_node, settings_node, quit_node):
        for c in n.get("components", []):
            for k, v in list(c.items()):
                if isinstance(v, str) and v.startswith("@"):
                    c[k] = "@Canvas/" + v[1:]
    canvas = node("Canvas", (0, 0), None, [
        node("LevelHost", (0, 0)),
        game_panel(),
        chooser(levels),
        menu_node,
        more_node,
        protect_node,
        settings_node,
        quit_node,
        no_advert(),
        toast(),
    ], components=canvas_components)
    return node("Game", (0, 0), None, [
        node("GameController", components=[{"type": "gameController"}]),
        sounds(),
        canvas,
    ])


def compact(text):
    """Puts short arrays of numbers on one line, so positions read as [x, y]."""
    return re.sub(r"\[\s*(-?[\d.]+(?:,\s*-?[\d.]+)*)\s*\]",
                  lambda m: "[" + ", ".join(x.strip() for x in m.group(1).split(",")) + "]", text)


HEADER = "// The game's one scene. Generated by tools/layout/make_game_layout.py: edit that and run it again.\n"
COMMITTED = os.path.join(ROOT, "assets", "Layout", "Game.json")


def layout_text(assets):
    return HEADER + compact(json.dumps(scene(count_levels(assets)), ensure_ascii=False, indent=1)) + "\n"


def check(assets):
    """0 when the committed layout is what this script makes; else the first differing lines and 1."""
    made = layout_text(assets)
    try:
        with open(COMMITTED, encoding="utf-8") as f:
            committed = f.read()
    except FileNotFoundError:
        committed = ""
    if made == committed:
        print("make_game_layout --check: OK, assets/Layout/Game.json is what the script makes")
        return 0
    diff = list(difflib.unified_diff(committed.splitlines(), made.splitlines(), "assets/Layout/Game.json (committed)",
                                     "tools/layout/make_game_layout.py (made)", n=1, lineterm=""))
    print("\n".join(diff[:40] + ([f"... {len(diff) - 40} more diff lines"] if len(diff) > 40 else [])))
    print("make_game_layout --check: FAILED: assets/Layout/Game.json differs from what the script makes; put the "
          "change into tools/layout/make_game_layout.py and run it again", file=sys.stderr)
    return 1


def main(argv=None):
    ap = argparse.ArgumentParser(description=__doc__.strip().splitlines()[0])
    ap.add_argument("out", nargs="?", default=COMMITTED, help="where to write (default assets/Layout/Game.json)")
    ap.add_argument("--check", action="store_true", help="compare with the committed file instead of writing")
    ap.add_argument("--assets", default=os.path.join(ROOT, "assets"), help="the asset folder whose levels are counted")
    args = ap.parse_args(argv)
    if args.check:
        return check(args.assets)
    text = layout_text(args.assets)
    os.makedirs(os.path.dirname(os.path.abspath(args.out)), exist_ok=True)
    with open(args.out, "w", encoding="utf-8") as f:
        f.write(text)
    print(f"wrote {args.out} ({len(text)} bytes)")
    return 0


if __name__ == "__main__":
    sys.exit(main())
