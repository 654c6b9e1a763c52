#!/usr/bin/env python3
"""Writes the three balloon games' content: assets/Minigames/TapBalloon (shapes), TapNumberBalloon (numbers) and
TapAlphaBalloon (letters): balloon, badge, symbol, tip and background pictures, balloon/tip/level templates, the
libraries, generators, difficulty pools, the mini-game roots, and their sounds and voices (sox, espeak-ng).
Numbers and letters are drawn by the text engine on the balloons' badges. Run it from anywhere: tools/make_tap_balloon_games.py"""
from minigame_content import *

L = line(5)
LS = line(4)
COMMON = "Minigames/TapBalloon"


def hl(d, colour=WHITE, width=6, opacity=0.7):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-opacity="{opacity}"/>'


def pic(base, folder, name, w, h, body, comment):
    path = f"{base}/Pictures/{folder}/{name}"
    write(path + ".svg", svg(w, h, body, comment + " Palette: Ink outline, flat fills, shade and highlight."))
    return path


# ---- the balloon (180 x 240): a white body the game tints, and an untinted shine with the string -----------------
BODY = pic(COMMON, "Balloon", "BalloonBody", 180, 240,
           f'<path d="M90 12 Q164 12 166 92 Q166 160 98 190 L106 204 L74 204 L82 190 Q14 160 14 92 Q16 12 90 12 Z" fill="{WHITE}" {line(7)}/>'
           f'<path d="M128 34 Q162 60 160 100 Q156 150 104 182 Q146 140 140 92 Q138 60 128 34 Z" fill="{STONE_LIGHT}"/>'
           f'<path d="M90 12 Q164 12 166 92 Q166 160 98 190 L106 204 L74 204 L82 190 Q14 160 14 92 Q16 12 90 12 Z" fill="none" {line(7)}/>',
           "A balloon's body, white so that the game can paint it any colour.")
SHINE = pic(COMMON, "Balloon", "BalloonShine", 180, 240,
            f'<path d="M88 206 Q70 220 92 228 Q110 234 90 240" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>'
            f'<path d="M40 70 Q46 40 72 30" fill="none" stroke="{WHITE}" stroke-width="12" stroke-linecap="round" stroke-opacity="0.85"/>'
            f'<circle cx="38" cy="92" r="6" fill="{WHITE}" fill-opacity="0.85"/>',
            "A balloon's shine and string, drawn over the painted body.")
BADGE = pic(COMMON, "Balloon", "Badge", 120, 120, f'<circle cx="60" cy="60" r="52" fill="{WHITE}" {line(6)}/>' + hl("M28 44 Q36 26 56 20", CREAM_SHADE, 7, 1),
            "The white badge a balloon's symbol sits on.")
BURST = pic(COMMON, "Balloon", "Burst", 240, 240,
            "".join(f'<path d="M120 120 L{120 + 110 * dx:.0f} {120 + 110 * dy:.0f}" stroke="{INK}" stroke-width="16" stroke-linecap="round"/>'
                    f'<path d="M120 120 L{120 + 106 * dx:.0f} {120 + 106 * dy:.0f}" stroke="{SUN}" stroke-width="8" stroke-linecap="round"/>'
                    for dx, dy in [(1, 0), (0.7, 0.7), (0, 1), (-0.7, 0.7), (-1, 0), (-0.7, -0.7), (0, -1), (0.7, -0.7)])
            + f'<circle cx="120" cy="120" r="30" fill="{WHITE}" {line(5)}/>',
            "The bang of a popped balloon.")
CARD = pic(COMMON, "Tips", "TipCard", 170, 170, shadow(85, 162, 70, 7, 0.2) +
           f'<rect x="8" y="8" width="154" height="148" rx="30" fill="{CREAM}" {line(6)}/><path d="M26 136 L144 136" stroke="{CREAM_SHADE}" stroke-width="10" stroke-linecap="round"/>'
           + hl("M30 24 L80 24", WHITE, 7, 1), "The card of a tip in the row of balloons to find.")
FOUND = pic(COMMON, "Tips", "TipFound", 210, 210,
            "".join(f'<path d="M105 105 L{105 + 100 * dx:.0f} {105 + 100 * dy:.0f}" stroke="{SUN}" stroke-width="18" stroke-linecap="round"/>'
                    for dx, dy in [(1, 0), (0.7, 0.7), (0, 1), (-0.7, 0.7), (-1, 0), (-0.7, -0.7), (0, -1), (0.7, -0.7)])
            + f'<circle cx="105" cy="105" r="84" fill="{SUN_LIGHT}" {line(6)}/>'
            + f'<circle cx="170" cy="40" r="26" fill="{LEAF}" {line(5)}/><path d="M156 40 L166 50 L184 30" fill="none" stroke="{WHITE}" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>',
            "The glow and tick behind a tip whose balloon was found.")
ICON = pic(COMMON, "Tips", "TipBalloon", 170, 170,
           f'<path d="M85 14 Q140 14 142 72 Q142 118 92 138 L98 148 L72 148 L78 138 Q28 118 28 72 Q30 14 85 14 Z" fill="{WHITE}" {line(6)}/>'
           f'<path d="M112 30 Q138 50 136 78 Q132 112 96 132 Q126 104 122 74 Q120 50 112 30 Z" fill="{STONE_LIGHT}"/>'
           f'<path d="M85 14 Q140 14 142 72 Q142 118 92 138 L98 148 L72 148 L78 138 Q28 118 28 72 Q30 14 85 14 Z" fill="none" {line(6)}/>',
           "The small balloon on a tip, painted by the game.")

# Symbols for the shapes game (120 x 120, on the badge).
def star(cx, cy, r1, r2, n=5):
    import math
    pts = []
    for i in range(n * 2):
        r = r1 if i % 2 == 0 else r2
        a = -math.pi / 2 + i * math.pi / n
        pts.append(f"{cx + r * math.cos(a):.1f} {cy + r * math.sin(a):.1f}")
    return "M" + " L".join(pts) + " Z"


SHAPES = {
    "Star": f'<path d="{star(60, 62, 44, 19)}" fill="{SUN}" {LS}/>' + hl("M44 54 L52 46", WHITE, 5, 0.9),
    "Heart": f'<path d="M60 98 Q16 70 18 44 Q22 20 44 22 Q56 24 60 38 Q64 24 76 22 Q98 20 102 44 Q104 70 60 98 Z" fill="{RED}" {LS}/>' + hl("M30 44 Q32 34 40 32", WHITE, 5, 0.9),
    "Moon": f'<path d="M74 16 Q34 22 32 60 Q34 100 76 104 Q46 88 46 60 Q46 32 74 16 Z" fill="{SUN_DARK}" {LS}/>',
    "Flower": "".join(f'<circle cx="{60 + 24 * dx:.0f}" cy="{60 + 24 * dy:.0f}" r="16" fill="{BLUSH}" {LS}/>' for dx, dy in [(0, -1), (0.95, -0.31), (0.59, 0.81), (-0.59, 0.81), (-0.95, -0.31)])
              + f'<circle cx="60" cy="60" r="14" fill="{SUN}" {LS}/>',
    "Fish": f'<path d="M20 60 Q44 30 78 42 L102 26 L98 60 L102 94 L78 78 Q44 90 20 60 Z" fill="{SKY}" {LS}/>' + eye(40, 56, 6),
    "Leaf": f'<path d="M24 96 Q20 34 96 22 Q100 90 24 96 Z" fill="{LEAF}" {LS}/><path d="M30 90 Q56 60 84 34" fill="none" stroke="{LEAF_DARK}" stroke-width="5" stroke-linecap="round"/>',
}
SHAPE_PICS = {name: pic(COMMON, "Symbols", name, 120, 120, body, f"The {name.lower()} symbol of a balloon to find.") for name, body in SHAPES.items()}

# ---- backgrounds (1920 x 1080) and a front frame -----------------------------------------------------------------
def cloud(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0 40 Q0 10 34 12 Q50 -12 84 6 Q120 -4 130 26 Q160 30 150 52 Z" fill="{WHITE}" {line(6)}/>'
            f'<path d="M16 44 Q60 56 140 48" fill="none" stroke="{SKY_LIGHT}" stroke-width="6" stroke-linecap="round"/></g>')


def hills(far, near, edge):
    return (f'<path d="M0 820 Q320 700 700 800 Q1100 690 1460 790 Q1720 720 1920 780 L1920 1080 L0 1080 Z" fill="{far}" {line(8)}/>'
            f'<path d="M0 930 Q480 850 960 920 Q1440 850 1920 920 L1920 1080 L0 1080 Z" fill="{near}" {line(8)}/>'
            + "".join(f'<path d="M{x} {y} q6 -16 12 0 q6 -16 12 0" fill="none" stroke="{edge}" stroke-width="5" stroke-linecap="round"/>' for x, y in [(300, 990), (760, 1030), (1240, 980), (1600, 1040)]))


SKIES = {
    "Morning": (SKY_LIGHT, f'<circle cx="1700" cy="300" r="80" fill="{SUN}" {line(8)}/>', HILL, GRASS, GRASS_DEEP),
    "Noon": (SKY, f'<circle cx="300" cy="260" r="70" fill="{SUN_LIGHT}" {line(8)}/>', GRASS_LIGHT, GRASS, GRASS_DEEP),
    "Sunset": (ORANGE_LIGHT, f'<circle cx="1500" cy="760" r="120" fill="{SUN}" {line(8)}/>', HILL_DEEP, LEAF, LEAF_DARK),
    "Fair": (GRAPE_LIGHT, f'<path d="M1500 820 L1620 560 L1740 820 Z" fill="{RED}" {line(7)}/><path d="M1560 690 L1680 690" stroke="{WHITE}" stroke-width="10"/>', HILL, GRASS_LIGHT, GRASS),
}
BG = {}
for name, (sky, feature, far, near, edge) in SKIES.items():
    body = f'<rect width="1920" height="1080" fill="{sky}"/>' + feature + cloud(120, 420, 1.4) + cloud(1240, 520, 1.1) + cloud(700, 640, 0.9) + hills(far, near, edge)
    BG[name] = pic(COMMON, "Backgrounds", name, 1920, 1080, body, f"Balloon sky: {name}.")
FRONT = pic(COMMON, "Backgrounds", "Front", 1920, 1080,
            f'<g transform="translate(60 1100)"><path d="M-120 0 Q-130 -70 -70 -80 Q-50 -140 10 -120 Q70 -150 100 -90 Q150 -70 130 0 Z" fill="{LEAF}" {line(8)}/></g>'
            f'<g transform="translate(1870 1110)"><path d="M-120 0 Q-130 -70 -70 -80 Q-50 -140 10 -120 Q70 -150 100 -90 Q150 -70 130 0 Z" fill="{LEAF_DARK}" {line(8)}/></g>',
            "Balloon games' foreground frame: two bushes.")

# ---- sounds (shared) ---------------------------------------------------------------------------------------------
SND = COMMON + "/Sounds"
snd = Sounds()
try:
    snd.mix([snd.noise(0.12, "500-6000", -2, kind="whitenoise"), snd.tone("sine", "900-200", 0.1, -8)], SND + "/Clips/s_balloon_pop")
    snd.mix([snd.tone("sine", "220-440", 0.25, -6), snd.tone("sine", "440-330", 0.2, -10, 0.05)], SND + "/Clips/s_balloon_push")
    snd.mix([snd.tone("pluck", "C5", 0.12, -6), snd.tone("pluck", "E5", 0.12, -6, 0.1), snd.tone("pluck", "G5", 0.25, -6, 0.2)], SND + "/Clips/s_balloon_found")
    VOICE_GROUPS = {
        "TapBalloon": voice_set(snd, SND, [("VO_Balloon_Intro", "Pop the balloons shown at the top!", "戳破上面提示的气球！")]),
        "TapNumberBalloon": voice_set(snd, SND, [("VO_NumberBalloon_Intro", "Pop the balloons with these numbers!", "戳破有这些数字的气球！")]),
        "TapAlphaBalloon": voice_set(snd, SND, [("VO_AlphaBalloon_Intro", "Pop the balloons with these letters!", "戳破有这些字母的气球！")]),
    }
finally:
    snd.close()
EFFECTS = {}
for name, clip, volume in [("S_Balloon_Pop", "s_balloon_pop", 0.8), ("S_Balloon_Push", "s_balloon_push", 0.6), ("S_Balloon_Found", "s_balloon_found", 0.9)]:
    write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip}", volume=volume))
    EFFECTS[name] = asset(f"{SND}/{name}", "SoundInfo")


def invoke_sound(name, node_name):
    return node(node_name, [comp("InvokeSound", _sound=EFFECTS[name])])


def symbol_node(root, kind, symbol, order):
    if kind == "shape":
        return node("Symbol", [svg_renderer(SHAPE_PICS[symbol], order)], scale=[0.8, 0.8, 1])
    return node("Symbol", [comp("TextMesh", _text=symbol, _fontSize=64, _characterSize=0.1, _anchor=4, _alignment=1, _fontStyle=1,
                                _color=[0.176, 0.165, 0.196, 1], _sortingOrder=order)], position=[0, 0.02, 0])


def balloon(base, name, kind, symbol):
    root = f"Balloon{name}"
    badge = [] if symbol is None else [node("Badge", [svg_renderer(BADGE, 2)], position=[0, 0.25, 0], scale=[0.9, 0.9, 1],
                                            children=[symbol_node(root, kind, symbol, 3)])]
    write_json(f"{base}/Balloons/{root}", node(root, [
        comp("Rigidbody2D", _gravityScale=0, _drag=1.6, _mass=1, _constraints=4),
        comp("CircleCollider2D", _radius=0.85, _offset=[0, 0.25]),
        comp("KezRaycastReceiver"),
        comp("TapBalloonItem", _tapEdgeReceiver=f"{root}:KezRaycastReceiver", _tapCenterReceiver=f"{root}/Center:KezRaycastReceiver",
             _appearSVG=f"{root}/Body:SvgRenderer", _needChangeColor=True,
             _moveHorizontalSpeed={"start": 20, "end": 60}, _startMovingSpeed={"start": 0.9, "end": 1.5}, _moveSpeedWhenClick={"start": 3, "end": 5},
             _rigidbody=f"{root}:Rigidbody2D", _destroyEvent=[f"{root}/Effects/Pop:CurveScaleInvokable", f"{root}/Effects/PopSound:InvokeSound",
                                                              f"{root}/Effects/Burst:CurveScaleInvokable"],
             _startMoveEvent=[f"{root}/Effects/PushSound:InvokeSound"], _destroyDelay=0.3),
    ], [
        node("Body", [svg_renderer(BODY, 0)], position=[0, 0, 0]),
        node("Shine", [svg_renderer(SHINE, 1)]),
        *badge,
        node("Burst", [svg_renderer(BURST, 4)], position=[0, 0.25, 0], scale=[0, 0, 1]),
        node("Center", [comp("CircleCollider2D", _radius=0.5, _offset=[0, 0.25], _isTrigger=True), comp("KezRaycastReceiver")]),
        node("Effects", children=[
            node("Pop", [comp("CurveScaleInvokable", _tragetNode=f"{root}/Body", _curve={"_keys": [{"Time": 0, "Value": 1}, {"Time": 0.08, "Value": 1.25}, {"Time": 0.12, "Value": 0}]})]),
            node("Burst", [comp("CurveScaleInvokable", _tragetNode=f"{root}/Burst", _curve={"_keys": [{"Time": 0, "Value": 0.3}, {"Time": 0.12, "Value": 1.1}, {"Time": 0.3, "Value": 0.9}]})]),
            invoke_sound("S_Balloon_Pop", "PopSound"), invoke_sound("S_Balloon_Push", "PushSound")]),
    ]))
    return asset(f"{base}/Balloons/{root}")


def tip(base, name, kind, symbol):
    root = f"Tip{name}"
    write_json(f"{base}/Tips/{root}", node(root, [
        comp("TapBalloonTipsItem", _appearTipsObject=f"{root}/Found", _appearSVG=f"{root}/Icon:SvgRenderer", _needChangeColor=True,
             _onAppearTips=[f"{root}/FoundSound:InvokeSound"]),
    ], [
        node("Found", [svg_renderer(FOUND, 0)], active=False),
        node("Card", [svg_renderer(CARD, 1)]),
        node("Icon", [svg_renderer(ICON, 2)]),
        node("Badge", [svg_renderer(BADGE, 3)], position=[0, 0.14, 0], scale=[0.72, 0.72, 1], children=[symbol_node(root, kind, symbol, 4)]),
        invoke_sound("S_Balloon_Found", "FoundSound"),
    ]))
    return asset(f"{base}/Tips/{root}")


GAMES = {
    # game: (folder, kind, libraries [(name, percentage, [symbols], not-show pairs)], saveId, intro voice)
    "TapBalloon": ("TapBalloon", "shape", [("Shapes", 1.0, list(SHAPES), {})], 43, "VO_Balloon_Intro"),
    "TapNumberBalloon": ("TapNumberBalloon", "text", [("Small", 0.5, ["1", "2", "3", "4", "5"], {}), ("All", 0.5, ["1", "2", "3", "4", "5", "6", "7", "8", "9"], {"6": "9", "9": "6"})], 55, "VO_NumberBalloon_Intro"),
    "TapAlphaBalloon": ("TapAlphaBalloon", "text", [("Vowels", 0.4, ["A", "E", "I", "O", "U"], {}), ("Consonants", 0.6, ["B", "C", "D", "K", "M", "S", "T", "W"], {"M": "W", "W": "M"})], 56, "VO_AlphaBalloon_Intro"),
}
DIFFICULTIES = {"Easy": (2, 5, 0.6), "Medium": (3, 7, 0.5), "Hard": (4, 9, 0.4)}
LAYERS = [(0, -2.6), (-4.5, -2.6), (4.5, -2.6)]

for game, (folder, kind, libraries, save_id, intro) in GAMES.items():
    base = f"Minigames/{folder}"
    plain = balloon(base, "Plain", kind, None)
    library_assets = []
    for lib_name, percentage, symbols, not_show in libraries:
        entries = []
        for s in symbols:
            label = s if kind == "shape" else f"_{s}"
            entry = {"BalloonItem": balloon(base, label, kind, s), "BalloonTipsItem": tip(base, label, kind, s)}
            entries.append((s, entry))
        by_symbol = dict(entries)
        for s, other in not_show.items():
            by_symbol[s]["NotShowBalloonItem"] = by_symbol[other]["BalloonItem"]
        path = f"{base}/Libraries/TapBalloonLibrary_{lib_name}"
        write_json(path, {"_balloonItemsData": [e for _, e in entries]})
        library_assets.append((percentage, asset(path, "TapBalloonLibrary")))

    level_path = f"{base}/Levels/TapBalloonLevel"
    write_json(level_path, node("TapBalloonLevel", [
        comp("LevelController", _delayToEndLevel=1.5),
        comp("TemplateComponentsCache", Plane="TapBalloonLevel/Table:KezPlane"),
        comp("LevelChangeBackground", _backRenderers="TapBalloonLevel/Backdrop:SvgRenderer", _frontRenderers="TapBalloonLevel/Front:SvgRenderer"),
        comp("TapBalloonController", _balloonParents=[f"TapBalloonLevel/Balloons/Layer{i}" for i in range(len(LAYERS))],
             _tipsParents="TapBalloonLevel/Tips", _tipsArea={"X": -4.5, "Y": -0.9, "Width": 9.0, "Height": 1.8}, _delayPlayCorrectActionDuration=0.5),
    ], [
        node("Table", [comp("KezPlane")]),
        node("Backdrop", [svg_renderer(BG["Morning"], 0, layer="Background")], position=[0, 0, 5]),
        node("Front", [svg_renderer(FRONT, 300)]),
        # The sky's walls keep the balloons in view, below the row of tips.
        node("Walls", children=[node("Left", [comp("BoxCollider2D", _size=[1, 16])], position=[-10.1, 0, 0]),
                                node("Right", [comp("BoxCollider2D", _size=[1, 16])], position=[10.1, 0, 0]),
                                node("Top", [comp("BoxCollider2D", _size=[22, 1])], position=[0, 4.05, 0]),
                                node("Bottom", [comp("BoxCollider2D", _size=[22, 1])], position=[0, -7.2, 0])]),
        node("Balloons", children=[node(f"Layer{i}", position=[x, y, 0]) for i, (x, y) in enumerate(LAYERS)]),
        node("Tips", position=[0, 4.45, 0], scale=[0.85, 0.85, 1]),
    ]))

    pools = []
    for level_name, (targets, others, plain_share) in DIFFICULTIES.items():
        generators = []
        for scene in BG:
            path = f"{base}/Generators/TapBalloon_{level_name}_{scene}"
            write_json(path, {"LevelTemplates": [level_path], "_backgroundAsset": asset(BG[scene], "SvgPicture"), "_foregroundAsset": asset(FRONT, "SvgPicture"),
                              "_tapBalloonParameters": [{"Percentage": p, "TargetBalloonsLibrary": a} for p, a in library_assets],
                              "_nontargetBalloonsPercentage": plain_share, "_nontargetBalloons": [plain],
                              "_targetBalloonCount": targets, "_nontargetBalloonCount": others,
                              "_colorsConfig": asset("ColorConfiguration", "ColorsConfigManager")})
            generators.append(asset(path, "TapBalloonLevelGenerator"))
        pool = f"{base}/Generators/TapBalloon_Generators_{level_name}"
        write_json(pool, {"_levelGenerators": generators})
        pools.append({"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 1, "_removeWhenWrong": 1,
                      "_removeWhenAbort": 2, "_maxToAdd": 6, "_maxToRemove": 3})
    write_json(f"{base}/TapBalloon_DifficultyPool", {"_levelsPerSession": 3, "_difficultySettings": pools})
    write_json(f"{base}/Game{game}", {
        "name": f"Game{game}",
        "components": [
            comp("MinigameController", _saveId=save_id, _levelGetter=asset(f"{base}/TapBalloon_DifficultyPool", "DifficultyPool")),
            comp("LevelGoalTracker"),
            comp("LevelBackgroundController", _backgroundsRoots=[f"Game{game}/Page0", f"Game{game}/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
            comp("PlayerSkillPointsToAdd"),
            comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Playful", "SoundInfo"), _introSound=voice(SND, intro),
                 _gameSpecificSounds=f"Game{game}/Sounds:SoundList", _gameSpecificVo=f"Game{game}/Voices:VoSoundList"),
        ],
        "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                     node("Sounds", [comp("SoundList", poolSize=4, sounds=list(EFFECTS.values()))]),
                     node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS[game])])],
    })
    write(f"{base}/README.md", f"# {game} content\n\nEverything here (templates, libraries, generators{', pictures, sounds and voices' if base == COMMON else ''}) is written by\n"
          "`tools/make_tap_balloon_games.py` with sox and espeak-ng; the balloon games share the pictures and sounds under\n"
          "`Minigames/TapBalloon`. Remake them with:\n\n    tools/make_tap_balloon_games.py\n")
print("make_tap_balloon_games: wrote the balloon games")
