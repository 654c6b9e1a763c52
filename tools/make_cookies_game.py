#!/usr/bin/env python3
"""Writes the cookies comparison game's content under assets/Minigames/Cookies: cookie, digit, sign, plate, slot,
dock, symbol character and background pictures, the crumb puff, the picture/symbol/level templates, the assets
library, generators, the difficulty pool, the mini-game root, and its sounds and voices (sox, espeak-ng).
Run it from anywhere: tools/make_cookies_game.py"""
import math
import sys

from minigame_content import *

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "content"))
from alpha_png import write_alpha_png  # noqa: E402

BASE = "Minigames/Cookies"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
L = line(6)


def pic(folder, name, w, h, body, comment):
    path = f"{PICS}/{folder}/{name}"
    write(path + ".svg", svg(w, h, body, comment + " Palette: Ink outline, flat fills, shade and highlight."))
    return path


def hl(d, colour=WHITE, width=6, opacity=0.7):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-opacity="{opacity}"/>'


# ---- cookie (120 x 120) and crumb -------------------------------------------------------------------------------
COOKIE = pic("Cookies", "Cookie", 120, 120,
             shadow(60, 110, 44, 7) +
             f'<circle cx="60" cy="58" r="48" fill="{SAND_DARK}" {L}/>'
             f'<path d="M96 34 Q116 70 84 98 Q60 112 34 100 Q78 96 96 34 Z" fill="{ORANGE_DARK}" fill-opacity="0.45"/>'
             f'<circle cx="60" cy="58" r="48" fill="none" {L}/>'
             + "".join(f'<ellipse cx="{x}" cy="{y}" rx="8" ry="6" fill="{TRUNK_DARK}" transform="rotate({r} {x} {y})"/>'
                       for x, y, r in [(42, 42, 20), (74, 38, -15), (60, 64, 35), (36, 72, -25), (82, 74, 10)])
             + hl("M26 52 Q30 30 50 20", SAND, 7, 0.95), "A chocolate chip cookie.")


def crumb(x, y):
    # A lumpy crumb: a circle with a wavy edge.
    r = math.hypot(x, y)
    edge = 0.62 + 0.12 * math.sin(5 * math.atan2(y, x))
    return max(0.0, min(1.0, (edge - r) * 12))


CRUMB = f"{PICS}/Cookies/Crumb"
write_alpha_png(os.path.join(ASSETS, CRUMB + ".png"), 32, crumb)

# ---- digits and signs (140 x 200), drawn as thick outlined strokes ---------------------------------------------
DIGIT_PATHS = [
    "M70 32 C18 32 18 168 70 168 C122 168 122 32 70 32 Z",
    "M44 62 L78 30 L78 172",
    "M34 64 Q36 30 72 30 Q110 30 108 66 Q106 96 34 170 L110 170",
    "M34 52 Q50 28 72 30 Q106 32 104 62 Q102 94 68 96 Q108 98 108 132 Q106 170 70 170 Q44 170 32 150",
    "M92 172 L92 30 L28 124 L114 124",
    "M104 32 L44 32 L38 92 Q54 80 72 80 Q108 82 108 124 Q106 170 68 170 Q44 170 32 152",
    "M100 42 Q86 28 70 30 Q30 34 32 110 Q32 170 70 170 Q106 170 106 130 Q106 92 70 92 Q44 92 34 112",
    "M30 32 L110 32 L60 172",
    "M70 96 Q36 94 36 62 Q36 30 70 30 Q104 30 104 62 Q104 94 70 96 Q30 98 30 134 Q30 170 70 170 Q110 170 110 134 Q110 98 70 96 Z",
    "M106 90 Q96 108 70 108 Q34 108 34 70 Q34 30 70 30 Q108 30 108 80 Q108 150 80 168 Q62 176 40 162",
]
PLUS, MINUS = "M70 62 L70 138 M32 100 L108 100", "M32 100 L108 100"


def stroke_glyph(d, main, dark, light):
    def s(colour, width, extra=""):
        return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round"{extra}/>'
    return (shadow(70, 188, 44, 7) + s(INK, 36) + s(dark, 24, ' transform="translate(3 4)"') + s(main, 18)
            + s(light, 5, ' stroke-opacity="0.8" transform="translate(-4 -4)"'))


def glyphs(folder, main, dark, light):
    return [pic(folder, f"Digit{d}", 140, 200, stroke_glyph(DIGIT_PATHS[d], main, dark, light), f"The digit {d}.") for d in range(10)]


NUMBER_DIGITS = glyphs("Numbers", GRAPE, GRAPE_DARK, GRAPE_LIGHT)
SUM_DIGITS = glyphs("Sums", ORANGE, ORANGE_DARK, ORANGE_LIGHT)
SIGN_PLUS = pic("Sums", "Plus", 140, 200, stroke_glyph(PLUS, LEAF, LEAF_DARK, LEAF_LIGHT), "The plus sign.")
SIGN_MINUS = pic("Sums", "Minus", 140, 200, stroke_glyph(MINUS, RED, RED_DARK, RED_LIGHT), "The minus sign.")

# ---- plates, slot, dock (plates 480 x 480, the slot 200 x 200, the dock 940 x 240) ------------------------------
def plate(main, rim, shade):
    return (shadow(240, 452, 200, 22) +
            f'<circle cx="240" cy="236" r="216" fill="{rim}" {line(10)}/>'
            f'<path d="M420 120 Q480 260 390 380 Q300 460 160 440 Q360 380 420 120 Z" fill="{shade}" fill-opacity="0.6"/>'
            f'<circle cx="240" cy="236" r="164" fill="{main}" {line(6)}/>'
            + hl("M92 170 Q120 86 210 58", WHITE, 12, 0.9))


PLATE = pic("Plates", "PlateWhite", 480, 480, plate(CREAM, WHITE, CREAM_SHADE), "A round white plate, seen from above.")
SLOT = pic("Plates", "Slot", 200, 200,
           f'<rect x="16" y="16" width="168" height="168" rx="40" fill="{CREAM}" fill-opacity="0.85"/>'
           f'<rect x="16" y="16" width="168" height="168" rx="40" fill="none" stroke="{INK}" stroke-width="8" stroke-dasharray="26 18" stroke-linecap="round"/>'
           f'<path d="M100 70 L108 92 L130 100 L108 108 L100 130 L92 108 L70 100 L92 92 Z" fill="{SUN}" {line(4)}/>', "The empty slot for a symbol.")
DOCK = pic("Plates", "Dock", 940, 240,
           shadow(470, 226, 440, 12) +
           f'<rect x="16" y="24" width="908" height="190" rx="46" fill="{TRUNK}" {line(8)}/>'
           f'<path d="M40 170 L900 170 L900 190 Q900 210 880 210 L60 210 Q40 210 40 190 Z" fill="{TRUNK_DARK}"/>'
           + "".join(f'<path d="M{x} 44 L{x} 160" stroke="{TRUNK_DARK}" stroke-width="6" stroke-linecap="round"/>' for x in (320, 620))
           + hl("M70 56 L870 56", ORANGE_LIGHT, 8, 0.8)
           + f'<rect x="16" y="24" width="908" height="190" rx="46" fill="none" {line(8)}/>', "The wooden tray holding the symbols.")

# ---- the symbol characters (200 x 200): a round friend wearing its symbol -----------------------------------------
SYMBOL_STROKES = {"SmallerThan": "M124 104 L80 128 L124 152", "EqualTo": "M78 118 L122 118 M78 142 L122 142",
                  "GreaterThan": "M76 104 L120 128 L76 152"}
SYMBOL_COLOURS = {"SmallerThan": (SKY, SKY_DARK, SKY_LIGHT), "EqualTo": (SUN, SUN_DARK, SUN_LIGHT), "GreaterThan": (LEAF, LEAF_DARK, LEAF_LIGHT)}


def symbol_body(name):
    main, dark, light = SYMBOL_COLOURS[name]
    d = SYMBOL_STROKES[name]
    return (shadow(100, 190, 66, 9) +
            f'<ellipse cx="30" cy="128" rx="18" ry="14" fill="{main}" {line(5)}/><ellipse cx="170" cy="128" rx="18" ry="14" fill="{main}" {line(5)}/>'
            f'<circle cx="100" cy="104" r="80" fill="{main}" {L}/>'
            f'<path d="M166 64 Q196 130 140 170 Q110 186 70 180 Q150 150 166 64 Z" fill="{dark}" fill-opacity="0.6"/>'
            f'<circle cx="100" cy="104" r="80" fill="none" {L}/>'
            + hl("M44 84 Q52 50 84 34", light, 10, 0.95)
            + f'<g id="Eyes">{eye(76, 62, 13, (0.3, 0.2))}{eye(124, 62, 13, (-0.3, 0.2))}</g>'
            f'<g id="Brows"><path d="M62 40 Q74 32 88 38 M112 38 Q126 32 138 40" fill="none" {line(5)}/></g>'
            f'<g id="Mouth"><circle cx="100" cy="88" r="5" fill="{BLUSH}"/></g>'
            f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="26" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="{d}" fill="none" stroke="{WHITE}" stroke-width="14" stroke-linecap="round" stroke-linejoin="round"/>')


SYMBOLS = {name: pic("Symbols", name, 200, 200, symbol_body(name), f"The {name} symbol as a round friend.") for name in SYMBOL_STROKES}

# ---- backgrounds (1920 x 1080) and the foreground frame -----------------------------------------------------------
def cloud(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0 40 Q0 10 34 12 Q50 -12 84 6 Q120 -4 130 26 Q160 30 150 52 Z" fill="{WHITE}" {line(6)}/>'
            f'<path d="M16 44 Q60 56 140 48" fill="none" stroke="{SKY_LIGHT}" stroke-width="6" stroke-linecap="round"/></g>')


def jar(x, y, colour):
    return (f'<rect x="{x}" y="{y}" width="70" height="90" rx="16" fill="{SKY_LIGHT}" {line(6)}/>'
            f'<rect x="{x + 8}" y="{y + 30}" width="54" height="52" rx="10" fill="{colour}"/>'
            f'<rect x="{x - 4}" y="{y - 16}" width="78" height="22" rx="6" fill="{RED}" {line(5)}/>')


KITCHEN = (f'<rect width="1920" height="1080" fill="{CREAM}"/>'
           + "".join(f'<rect x="{x}" y="0" width="60" height="620" fill="{SUN_LIGHT}"/>' for x in range(0, 1920, 120))
           + f'<rect x="700" y="60" width="520" height="330" rx="20" fill="{SKY_LIGHT}" {line(10)}/>' + cloud(760, 120, 1.0) + cloud(1010, 220, 0.7)
           + f'<path d="M960 60 L960 390 M700 225 L1220 225" stroke="{INK}" stroke-width="10"/>'
           + f'<rect x="80" y="300" width="420" height="22" rx="8" fill="{TRUNK}" {line(6)}/>' + jar(120, 200, ORANGE_LIGHT) + jar(240, 200, SAND_DARK) + jar(360, 200, BLUSH)
           + f'<rect x="1420" y="300" width="420" height="22" rx="8" fill="{TRUNK}" {line(6)}/>'
           + f'<path d="M1480 300 Q1480 200 1560 200 Q1640 200 1640 300 Z" fill="{GRAPE_LIGHT}" {line(6)}/><circle cx="1740" cy="260" r="40" fill="{ORANGE}" {line(6)}/>'
           + f'<path d="M1730 222 Q1740 200 1760 206" fill="none" stroke="{LEAF}" stroke-width="8" stroke-linecap="round"/>'
           + f'<path d="M0 600 L1920 600 L1920 1080 L0 1080 Z" fill="{TRUNK}" {line(10)}/>'
           + f'<path d="M0 640 L1920 640" stroke="{TRUNK_DARK}" stroke-width="12"/>'
           + "".join(f'<path d="M{x} 700 Q{x + 200} 690 {x + 380} 704" fill="none" stroke="{TRUNK_DARK}" stroke-width="6" stroke-linecap="round"/>' for x in (60, 760, 1460))
           + "".join(f'<path d="M{x} 900 Q{x + 200} 890 {x + 380} 904" fill="none" stroke="{TRUNK_DARK}" stroke-width="6" stroke-linecap="round"/>' for x in (300, 1100)))
PICNIC = (f'<rect width="1920" height="1080" fill="{SKY_LIGHT}"/>' + cloud(160, 70, 1.3) + cloud(1180, 40, 1.0) + cloud(600, 150, 0.7)
          + f'<circle cx="1780" cy="130" r="64" fill="{SUN}" {line(8)}/>'
          + f'<path d="M0 380 Q300 250 620 350 Q960 240 1300 340 Q1640 250 1920 350 L1920 1080 L0 1080 Z" fill="{HILL}" {line(8)}/>'
          + f'<path d="M0 470 Q960 420 1920 470 L1920 1080 L0 1080 Z" fill="{GRASS}" {line(8)}/>'
          + f'<g transform="translate(1700 420)"><rect x="-18" y="-10" width="36" height="120" rx="10" fill="{TRUNK}" {line(6)}/>'
            f'<circle cx="0" cy="-60" r="80" fill="{LEAF}" {line(7)}/><circle cx="34" cy="-40" r="40" fill="{LEAF_DARK}"/><circle cx="-30" cy="-90" r="22" fill="{LEAF_LIGHT}"/></g>'
          + f'<path d="M60 600 L1860 600 L1920 1080 L0 1080 Z" fill="{WHITE}" {line(10)}/>'
          + "".join(f'<path d="M{60 + i * 150} 600 L{60 + i * 150 + 75} 600 L{i * 160 + 80} 1080 L{i * 160} 1080 Z" fill="{RED_LIGHT}"/>' for i in range(12))
          + f'<path d="M0 840 L1920 840" stroke="{RED_LIGHT}" stroke-width="60" stroke-opacity="0.7"/>'
          + f'<path d="M60 600 L1860 600 L1920 1080 L0 1080 Z" fill="none" {line(10)}/>')
BACKGROUNDS = [pic("Backgrounds", "Kitchen", 1920, 1080, KITCHEN, "Cookies background: a kitchen table under a window."),
               pic("Backgrounds", "Picnic", 1920, 1080, PICNIC, "Cookies background: a picnic blanket on a hill.")]
FRONT = pic("Backgrounds", "Front", 1920, 1080,
            f'<path d="M0 0 Q480 90 960 40 Q1440 90 1920 0" fill="none" stroke="{INK}" stroke-width="6"/>'
            + "".join(f'<path d="M{x} {34 + 30 * abs((x - 960) / 960) ** 0.5 * -1 + 20:.0f} l40 0 l-20 54 z" fill="{c}" {line(5)}/>'
                      for x, c in zip(range(60, 1900, 140), [RED, SUN, SKY, LEAF, GRAPE, ORANGE, BLUSH] * 3))
            + f'<path d="M-20 1100 Q-10 980 60 960 Q80 900 140 920 Q200 960 180 1100 Z" fill="{LEAF}" {line(8)}/><circle cx="110" cy="990" r="14" fill="{BLUSH}" {line(4)}/>'
            + f'<path d="M1940 1100 Q1930 980 1860 960 Q1840 900 1780 920 Q1720 960 1740 1100 Z" fill="{LEAF_DARK}" {line(8)}/><circle cx="1810" cy="990" r="14" fill="{SUN}" {line(4)}/>',
            "Cookies foreground frame: bunting and corner leaves.")

# ---- sounds and voices ----------------------------------------------------------------------------------------
NUMBERS_ZH = ["零", "一", "二", "三", "四", "五", "六", "七", "八", "九", "十", "十一", "十二", "十三", "十四", "十五", "十六", "十七", "十八", "十九", "二十"]
NUMBERS_EN = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve", "thirteen",
              "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen", "twenty"]
MAX_NUMBER = len(NUMBERS_EN) - 1
snd = Sounds()
try:
    snd.mix([snd.noise(0.08, "900-3500", -4, at=t) for t in (0.0, 0.16, 0.32, 0.48)] + [snd.tone("sine", "220-140", 0.1, -12, t) for t in (0.0, 0.32)], SND + "/Clips/s_cookies_crunch")
    snd.mix([snd.tone("sine", "600-1000", 0.1, -4), snd.noise(0.05, "2000-5000", -14)], SND + "/Clips/s_cookies_pick")
    snd.mix([snd.tone("triangle", "E3", 0.16, -6), snd.tone("triangle", "C3", 0.22, -6, 0.14)], SND + "/Clips/s_cookies_wrong")
    snd.mix([snd.tone("pluck", "C5", 0.14, -6), snd.tone("pluck", "E5", 0.14, -6, 0.1), snd.tone("pluck", "G5", 0.3, -6, 0.2)], SND + "/Clips/s_cookies_right")
    snd.mix([snd.tone("sine", "880", 0.08, -8), snd.tone("sine", "1320", 0.08, -10, 0.06)], SND + "/Clips/s_cookies_tap")
    VOICES = [("VO_Cookies_Intro", "Which plate has more cookies? Put the right sign between the plates!", "哪边的饼干多？把正确的符号放到两个盘子中间！"),
              ("VO_Cookies_SmallerThan", "is smaller than", "小于"), ("VO_Cookies_EqualTo", "is equal to", "等于"),
              ("VO_Cookies_GreaterThan", "is greater than", "大于"), ("VO_Cookies_SmallSymbol", "Smaller than!", "小于号！"),
              ("VO_Cookies_EqualSymbol", "Equal!", "等号！"), ("VO_Cookies_GreatSymbol", "Greater than!", "大于号！")]
    VOICES += [(f"VO_Cookies_{n}", NUMBERS_EN[n], NUMBERS_ZH[n]) for n in range(MAX_NUMBER + 1)]
    VOICE_GROUPS = voice_set(snd, SND, VOICES, slow_names={f"VO_Cookies_{n}" for n in range(MAX_NUMBER + 1)})
finally:
    snd.close()
EFFECTS = {}
for name, clip, volume in [("S_Cookies_Crunch", "s_cookies_crunch", 0.9), ("S_Cookies_Pick", "s_cookies_pick", 0.7),
                           ("S_Cookies_Wrong", "s_cookies_wrong", 0.7), ("S_Cookies_Right", "s_cookies_right", 0.8), ("S_Cookies_Tap", "s_cookies_tap", 0.6)]:
    write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip}", volume=volume))
    EFFECTS[name] = asset(f"{SND}/{name}", "SoundInfo")


def invoke_sound(name, path_name):
    return node(path_name, [comp("InvokeSound", _sound=EFFECTS[name])])


def key(t, v):
    return {"Time": t, "Value": v}


def scale_curve(path_name, target, keys):
    return node(path_name, [comp("CurveScaleInvokable", _tragetNode=target, _curve={"_keys": [key(t, v) for t, v in keys]})])


# ---- templates ------------------------------------------------------------------------------------------------
write_json(f"{BASE}/Items/CookiesItem", node("CookiesItem", [
    comp("CookiesItem", _renderer="CookiesItem/Picture:SvgRenderer", _smoke="CookiesItem/Crumbs:EffectData"),
], [
    node("Picture", [svg_renderer(COOKIE, 6)]),
    node("Crumbs", [comp("EffectData", _fx={"Particles": ["CookiesItem/Crumbs:ParticleSystem"]}),
                    comp("ParticleSystem", Duration=0.6, Looping=False, PlayOnAwake=False,
                         StartLifetime={"Mode": 1, "ConstantMin": 0.35, "ConstantMax": 0.6}, StartSpeed={"Mode": 1, "ConstantMin": 1.2, "ConstantMax": 2.4},
                         StartSize={"Mode": 1, "ConstantMin": 0.2, "ConstantMax": 0.34}, StartColor={"Mode": 2, "ColorMin": [0.886, 0.722, 0.4, 1], "ColorMax": [0.604, 0.416, 0.267, 1]},
                         SizeOverLifetime={"_keys": [key(0, 1.0), key(1, 0.4)]}, ColorOverLifetime={"AlphaKeys": [{"Alpha": 1, "Time": 0}, {"Alpha": 1, "Time": 0.6}, {"Alpha": 0, "Time": 1}]},
                         RateOverTime={"Mode": 0, "ConstantMin": 0, "ConstantMax": 0}, Bursts=[{"Time": 0, "Count": 7}], Shape=1, ShapeRadius=0.3,
                         MaxParticles=12, Texture=asset(CRUMB), _sortingLayerName="Default", _sortingOrder=9)], active=False),
]))

SYMBOL_ORDER = ["SmallerThan", "EqualTo", "GreaterThan"]
for index, name in enumerate(SYMBOL_ORDER):
    root = f"Symbol{name}"
    write_json(f"{BASE}/Symbols/{root}", node(root, [
        comp("SortingGroup", _sortingOrder=20),
        comp("BoxCollider2D", _size=[1.8, 1.8]),
        comp("BcCacheLocalPosition"),
        comp("CookiesSymbolItem", _cookiesSymbolType=index, **drag_sounds(OnDragStartSound=EFFECTS["S_Cookies_Pick"]),
             _onAttachSuccessful=[f"{root}/Moments/Right:InvokeSound", f"{root}/Moments/Pop:CurveScaleInvokable"],
             _onAttachFail=[f"{root}/Moments/Wrong:InvokeSound", f"{root}/Moments/Shake:CurveScaleInvokable"],
             _onEatting=[f"{root}/Moments/Crunch:InvokeSound", f"{root}/Moments/Chomp:CurveScaleInvokable"]),
    ], [
        node("Picture", [svg_renderer(SYMBOLS[name], 0)]),
        node("Moments", children=[
            invoke_sound("S_Cookies_Right", "Right"), invoke_sound("S_Cookies_Wrong", "Wrong"), invoke_sound("S_Cookies_Crunch", "Crunch"),
            scale_curve("Pop", f"{root}/Picture", [(0, 1), (0.15, 1.25), (0.35, 0.95), (0.5, 1)]),
            scale_curve("Shake", f"{root}/Picture", [(0, 1), (0.1, 0.85), (0.2, 1.1), (0.3, 0.9), (0.45, 1)]),
            scale_curve("Chomp", f"{root}/Picture", [(0, 1), (0.12, 1.2), (0.24, 0.9), (0.36, 1.2), (0.48, 0.9), (0.6, 1.15), (0.8, 1)]),
        ]),
    ]))


def plate_node(side, x, plate_picture):
    path = f"CookiesLevel/{side}Plate"
    return node(f"{side}Plate", [
        comp("BoxCollider2D", _size=[4.6, 4.6]),
        comp("KezRaycastReceiver"),
        comp("CookiesArea", _cookiesItems=asset(f"{BASE}/Items/CookiesItem"), _root=f"{path}/Items", _tips=f"{path}/Tips:TextMesh",
             _touchReceiver=f"{path}:KezRaycastReceiver", _normalCookiesSize=[1.3, 1.3], _numberCookiesSize=[1.4, 2.0],
             _itemLayout=f"{path}/Items:GridItemLayout", _clickEvent=[f"{path}/Tap:InvokeSound"], _voiceIntervalTime=5),
    ], [
        node("Picture", [svg_renderer(plate_picture, 2)]),
        node("Items", [comp("GridItemLayout", _panelArea=[4.2, 4.2], _maxItemsInLine=3)]),
        node("Tips", [comp("TextMesh", _fontSize=72, _characterSize=0.1, _anchor=4, _alignment=1, _fontStyle=1, _color=[0.176, 0.165, 0.196, 1], _sortingOrder=8)],
             position=[0, 2.85, 0], active=False),
        node("Tap", [comp("InvokeSound", _sound=EFFECTS["S_Cookies_Tap"])]),
    ], position=[x, 0.9, 0])


def level_template(name, plate_picture):
    level = node("CookiesLevel", [
        comp("LevelController", _delayToEndLevel=1.0),
        comp("TemplateComponentsCache", Plane="CookiesLevel/Table:KezPlane"),
        comp("CookiesController", _leftArea="CookiesLevel/LeftPlate:CookiesArea", _rightArea="CookiesLevel/RightPlate:CookiesArea",
             _symbolArea="CookiesLevel/Slot:SymbolArea", _symbolDock="CookiesLevel/Dock:CookiesSymbolDock", _background="CookiesLevel/Backdrop:SvgRenderer",
             _hint={"toggle": True, "waitTime": 4, "hintDragVisual": asset("Toolkit/Hints/HintDragVisual")}),
    ], [
        node("Table", [comp("KezPlane")]),
        node("Backdrop", [svg_renderer(BACKGROUNDS[0], 0, layer="Background")], position=[0, 0, 5]),
        node("Front", [svg_renderer(FRONT, 300)]),
        plate_node("Left", -4.6, plate_picture),
        plate_node("Right", 4.6, plate_picture),
        node("Slot", [comp("BoxCollider2D", _size=[2.0, 2.0], _isTrigger=True), comp("SymbolArea")],
             [node("Picture", [svg_renderer(SLOT, 3)])], position=[0, 0.9, 0]),
        node("Dock", [comp("CookiesSymbolDock", _transforms=[f"CookiesLevel/Dock/Place{i}" for i in range(3)])],
             [node("Picture", [svg_renderer(DOCK, 1)])] + [node(f"Place{i}", position=[x, 0.1, 0]) for i, x in enumerate((-3.0, 0, 3.0))],
             position=[0, -3.75, 0]),
    ])
    write_json(f"{BASE}/Levels/{name}", level)
    return f"{BASE}/Levels/{name}"


# One template: its levels are the generators' number pairs, which the session shares, so no pair comes twice.
LEVELS = [level_template("CookiesLevel", PLATE)]

# ---- library, generators, difficulty, root --------------------------------------------------------------------
LIBRARY = f"{BASE}/CookiesAssetsLLibrary"
write_json(LIBRARY, {
    "_cookies": [
        {"CookiesType": 0, "CookiesAsset": [asset(COOKIE, "SvgPicture")]},
        {"CookiesType": 1, "CookiesAsset": [asset(p, "SvgPicture") for p in NUMBER_DIGITS]},
        {"CookiesType": 2, "CookiesAsset": [asset(SIGN_PLUS, "SvgPicture"), asset(SIGN_MINUS, "SvgPicture")] + [asset(p, "SvgPicture") for p in SUM_DIGITS]},
    ],
    "_cookiesSymbolItems": [asset(f"{BASE}/Symbols/Symbol{name}") for name in SYMBOL_ORDER],
    "_background": [asset(p, "SvgPicture") for p in BACKGROUNDS],
})

# (name, type, left range, right range); every number a plate can show has its voice.
DIFFICULTIES = {
    "Easy": [("Count5", 0, (1, 5), (1, 5)), ("Count6", 0, (2, 6), (1, 6))],
    "Medium": [("Count9", 0, (1, 9), (1, 9)), ("Digits10", 1, (0, 10), (0, 10))],
    "Hard": [("Digits20", 1, (5, 20), (5, 20)), ("Sums", 2, (1, 18), (0, MAX_NUMBER))],
}
pools = []
for level_name, generators in DIFFICULTIES.items():
    paths = []
    for name, kind, left, right in generators:
        path = f"{BASE}/Generators/Cookies_{level_name}_{name}"
        write_json(path, {"LevelTemplates": LEVELS, "_cookiesType": kind, "_assetsLibrary": asset(LIBRARY, "CookiesAssetsLibrary"),
                          "_leftNumber": {"start": left[0], "end": left[1]}, "_rightNumber": {"start": right[0], "end": right[1]}})
        paths.append(asset(path, "CookiesLevelGenerator"))
    pool = f"{BASE}/Generators/Cookies_Generators_{level_name}"
    write_json(pool, {"_levelGenerators": paths})
    pools.append({"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 1, "_removeWhenWrong": 1,
                  "_removeWhenAbort": 2, "_maxToAdd": 6, "_maxToRemove": 3})
write_json(f"{BASE}/Cookies_DifficultyPool", {"_levelsPerSession": 5, "_difficultySettings": pools})

write_json(f"{BASE}/GameCookies", {
    "name": "GameCookies",
    "components": [
        comp("MinigameController", _saveId=57, _levelGetter=asset(f"{BASE}/Cookies_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=["GameCookies/Page0", "GameCookies/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Playful", "SoundInfo"), _introSound=voice(SND, "VO_Cookies_Intro"),
             _gameSpecificSounds="GameCookies/Sounds:SoundList", _gameSpecificVo="GameCookies/Voices:VoSoundList"),
        comp("CookiesTransition", _OonReachedGoal=["GameCookies/Sounds/Goal:InvokeSound"]),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Sounds", [comp("SoundList", sounds=with_drag_sounds(EFFECTS.values()))], children=[invoke_sound("S_Cookies_Right", "Goal")]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Cookies comparison content\n\nEverything here (pictures, templates, the assets library, generators, sounds and voices)\n"
      "is written by `tools/make_cookies_game.py` with sox and espeak-ng. Remake it with:\n\n    tools/make_cookies_game.py\n")
print("make_cookies_game: wrote", BASE)
