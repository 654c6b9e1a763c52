#!/usr/bin/env python3
"""Writes the Colors game under assets/Minigames/Colors: the two beach backdrops and the foreground rocks, the level
template (the game, the canvas loader and every colour's squid), the generators per difficulty, the difficulty
pool, the mini-game root with its sound lists, and the intro and praise voices (espeak-ng, sox). The squids and the
pictures to colour come from tools/make_squid_content.py and tools/make_colors_canvases.py, which must run first.
Run it from anywhere: tools/make_colors_game.py"""
import copy
import json
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from minigame_content import *  # noqa: E402

BASE = "Minigames/Colors"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
LEVEL = "ColorsLevel"
GAME = "GameColors"
W, H = 1920, 1080
L = line(8)
LS = line(5)

SEA = "#4FB8E8"
SEA_DARK = "#2F8FC0"
SEA_LIGHT = "#A9E1F7"
FOAM = "#FFFFFF"
SUNSET = "#FFD7A8"
SUNSET_DARK = "#FFB870"


def read_json(relative):
    with open(os.path.join(ASSETS, relative + ".json"), encoding="utf-8") as f:
        return json.load(f)


# ---- backdrops (1920 x 1080, 100 px a world unit) --------------------------------------------------------------
def cloud(cx, cy, s):
    return (f'<g transform="translate({cx} {cy}) scale({s})">'
            f'<path d="M-120 30 C-150 30 -150 -20 -110 -20 C-100 -60 -40 -70 -20 -40 C0 -80 80 -80 90 -30 C140 -35 150 30 110 30 Z" fill="{WHITE}" {LS}/>'
            f'<path d="M-110 30 L110 30 C120 18 118 8 108 2 C80 20 -60 22 -118 14 Z" fill="{SKY_LIGHT}"/>'
            f'<path d="M-80 -18 C-60 -40 -30 -42 -14 -26" fill="none" stroke="{WHITE}" stroke-width="8" stroke-linecap="round"/></g>')


def sun(cx, cy, r, colour=SUN, shade=SUN_DARK, light=SUN_LIGHT):
    rays = "".join(f'<path d="M{cx + (r + 18) * c:.0f} {cy + (r + 18) * s:.0f} L{cx + (r + 48) * c:.0f} {cy + (r + 48) * s:.0f}" '
                   f'stroke="{shade}" stroke-width="12" stroke-linecap="round"/>'
                   for c, s in [(1, 0), (0.7071, 0.7071), (0, 1), (-0.7071, 0.7071), (-1, 0), (-0.7071, -0.7071), (0, -1), (0.7071, -0.7071)])
    return (rays + f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{colour}" {L}/>'
            f'<path d="M{cx + r * 0.2:.0f} {cy + r * 0.95:.0f} A{r} {r} 0 0 0 {cx + r * 0.95:.0f} {cy + r * 0.2:.0f} A{r * 1.2:.0f} {r * 1.2:.0f} 0 0 1 {cx + r * 0.2:.0f} {cy + r * 0.95:.0f} Z" fill="{shade}"/>'
            f'<circle cx="{cx - r * 0.35:.0f}" cy="{cy - r * 0.35:.0f}" r="{r * 0.18:.0f}" fill="{light}"/>')


def palm(x, ground, lean):
    top_x, top_y = x + lean, ground - 430
    trunk = (f'<path d="M{x - 26} {ground} C{x - 20} {ground - 200} {top_x - 30} {top_y + 120} {top_x - 14} {top_y} '
             f'L{top_x + 14} {top_y} C{top_x - 4} {top_y + 130} {x + 20} {ground - 200} {x + 26} {ground} Z" fill="{TRUNK}" {L}/>')
    rings = "".join(f'<path d="M{x - 22 + lean * t:.0f} {ground - 430 * t:.0f} l40 -6" stroke="{TRUNK_DARK}" stroke-width="6" stroke-linecap="round"/>'
                    for t in (0.15, 0.3, 0.45, 0.6, 0.75))
    leaves = ""
    for dx, dy, flip in [(-190, 40, 1), (190, 40, -1), (-150, -70, 1), (160, -60, -1), (10, -120, 1)]:
        ex, ey = top_x + dx, top_y + dy
        leaves += (f'<path d="M{top_x} {top_y} Q{(top_x + ex) / 2:.0f} {min(top_y, ey) - 90:.0f} {ex} {ey} '
                   f'Q{(top_x + ex) / 2 + 20 * flip:.0f} {min(top_y, ey) - 20:.0f} {top_x} {top_y} Z" fill="{LEAF}" {LS}/>'
                   f'<path d="M{top_x} {top_y} Q{(top_x + ex) / 2:.0f} {min(top_y, ey) - 60:.0f} {ex} {ey}" fill="none" stroke="{LEAF_DARK}" stroke-width="6"/>')
    coconuts = "".join(f'<circle cx="{top_x + ox}" cy="{top_y + 22}" r="20" fill="{TRUNK_DARK}" {LS}/>' for ox in (-22, 18))
    return shadow(x + 30, ground + 6, 120, 18) + trunk + rings + leaves + coconuts


def waves(y, colour, count=8, offset=0):
    return "".join(f'<path d="M{offset + i * 250} {y} q30 -22 60 0 t60 0" fill="none" stroke="{colour}" stroke-width="8" stroke-linecap="round"/>'
                   for i in range(count))


def shell(x, y, s, colour):
    return (f'<g transform="translate({x} {y}) scale({s})">{shadow(0, 26, 34, 7)}'
            f'<path d="M-34 22 C-40 -10 -16 -34 0 -34 C16 -34 40 -10 34 22 Z" fill="{colour}" {LS}/>'
            + "".join(f'<path d="M0 20 L{dx} -22" stroke="{INK}" stroke-width="4" stroke-linecap="round" stroke-opacity="0.5"/>' for dx in (-22, -8, 8, 22))
            + f'<path d="M-16 -22 C-8 -30 8 -30 16 -22" fill="none" stroke="{WHITE}" stroke-width="5" stroke-linecap="round"/></g>')


def starfish(x, y, s, colour, shade):
    import math
    pts = []
    for i in range(10):
        a = -math.pi / 2 + i * math.pi / 5
        r = 44 if i % 2 == 0 else 19
        pts.append(f"{r * math.cos(a):.1f} {r * math.sin(a):.1f}")
    return (f'<g transform="translate({x} {y}) scale({s}) rotate(12)">{shadow(0, 40, 40, 8)}'
            f'<path d="M{" L".join(pts)} Z" fill="{colour}" {LS}/>'
            f'<circle cx="6" cy="4" r="12" fill="{shade}"/><circle cx="-8" cy="-8" r="5" fill="{WHITE}" fill-opacity="0.8"/></g>')


def sailboat(x, y):
    return (f'<g transform="translate({x} {y})">'
            f'<path d="M-80 0 L80 0 L56 34 L-56 34 Z" fill="{RED}" {LS}/><path d="M20 0 L80 0 L56 34 L30 34 Z" fill="{RED_DARK}"/>'
            f'<path d="M0 0 L0 -130" stroke="{INK}" stroke-width="7"/><path d="M6 -124 L66 -14 L6 -14 Z" fill="{WHITE}" {LS}/>'
            f'<path d="M-6 -110 L-56 -14 L-6 -14 Z" fill="{SUN}" {LS}/></g>')


def lighthouse(x, ground):
    return (shadow(x, ground + 4, 90, 14)
            + f'<path d="M{x - 60} {ground} L{x - 40} {ground - 380} L{x + 40} {ground - 380} L{x + 60} {ground} Z" fill="{WHITE}" {L}/>'
            + "".join(f'<path d="M{x - 60 + 20 * t / 380:.0f} {ground - t} L{x + 60 - 20 * t / 380:.0f} {ground - t} L{x + 60 - 20 * (t + 60) / 380:.0f} {ground - t - 60} L{x - 60 + 20 * (t + 60) / 380:.0f} {ground - t - 60} Z" fill="{RED}" {LS}/>'
                      for t in (40, 200))
            + f'<path d="M{x + 10} {ground} L{x + 32} {ground - 380} L{x + 40} {ground - 380} L{x + 60} {ground} Z" fill="{STONE}" fill-opacity="0.5"/>'
            f'<rect x="{x - 50}" y="{ground - 400}" width="100" height="24" rx="6" fill="{NAVY}" {LS}/>'
            f'<rect x="{x - 34}" y="{ground - 470}" width="68" height="70" rx="10" fill="{SUN_LIGHT}" {LS}/>'
            f'<path d="M{x - 46} {ground - 470} L{x} {ground - 520} L{x + 46} {ground - 470} Z" fill="{RED_DARK}" {LS}/>')


def beach_ball(x, y, r):
    return (shadow(x, y + r + 6, r * 1.1, r * 0.22)
            + f'<circle cx="{x}" cy="{y}" r="{r}" fill="{WHITE}" {L}/>'
            f'<path d="M{x} {y - r} C{x - r * 0.9:.0f} {y - r * 0.4:.0f} {x - r * 0.9:.0f} {y + r * 0.4:.0f} {x} {y + r} C{x - r * 0.4:.0f} {y + r * 0.4:.0f} {x - r * 0.4:.0f} {y - r * 0.4:.0f} {x} {y - r} Z" fill="{RED}" {LS}/>'
            f'<path d="M{x} {y - r} C{x + r * 0.9:.0f} {y - r * 0.4:.0f} {x + r * 0.9:.0f} {y + r * 0.4:.0f} {x} {y + r} C{x + r * 0.4:.0f} {y + r * 0.4:.0f} {x + r * 0.4:.0f} {y - r * 0.4:.0f} {x} {y - r} Z" fill="{SKY}" {LS}/>'
            f'<path d="M{x + r * 0.3:.0f} {y + r * 0.92:.0f} A{r} {r} 0 0 0 {x + r * 0.92:.0f} {y + r * 0.3:.0f} A{r * 1.3:.0f} {r * 1.3:.0f} 0 0 1 {x + r * 0.3:.0f} {y + r * 0.92:.0f} Z" fill="{INK}" fill-opacity="0.18"/>'
            f'<circle cx="{x - r * 0.45:.0f}" cy="{y - r * 0.45:.0f}" r="{r * 0.14:.0f}" fill="{WHITE}"/>')


def sandcastle(x, ground):
    return (shadow(x, ground + 4, 130, 16)
            + f'<path d="M{x - 110} {ground} L{x - 110} {ground - 90} L{x - 80} {ground - 90} L{x - 80} {ground - 110} L{x - 50} {ground - 110} L{x - 50} {ground - 90} '
            f'L{x + 50} {ground - 90} L{x + 50} {ground - 110} L{x + 80} {ground - 110} L{x + 80} {ground - 90} L{x + 110} {ground - 90} L{x + 110} {ground} Z" fill="{SAND}" {L}/>'
            f'<path d="M{x - 40} {ground - 90} L{x - 40} {ground - 170} L{x + 40} {ground - 170} L{x + 40} {ground - 90} Z" fill="{SAND}" {L}/>'
            f'<path d="M{x + 60} {ground} L{x + 110} {ground} L{x + 110} {ground - 90} L{x + 60} {ground - 90} Z" fill="{SAND_DARK}"/>'
            f'<path d="M{x - 18} {ground} L{x - 18} {ground - 44} Q{x} {ground - 64} {x + 18} {ground - 44} L{x + 18} {ground} Z" fill="{TRUNK_DARK}" {LS}/>'
            f'<path d="M{x} {ground - 170} L{x} {ground - 240}" stroke="{INK}" stroke-width="6"/><path d="M{x + 3} {ground - 238} L{x + 56} {ground - 222} L{x + 3} {ground - 206} Z" fill="{RED}" {LS}/>')


def backdrop(name, sky, sky_band, body, comment):
    horizon = 560
    art = (f'<rect width="{W}" height="{H}" fill="{sky}"/>'
           f'<rect y="{horizon - 120}" width="{W}" height="120" fill="{sky_band}"/>'
           + body["sky"]
           + f'<rect y="{horizon}" width="{W}" height="{H - horizon}" fill="{SEA}"/>'
           f'<path d="M0 {horizon} L{W} {horizon}" stroke="{SEA_DARK}" stroke-width="8"/>'
           + waves(horizon + 70, SEA_LIGHT, 8, 40) + waves(horizon + 190, SEA_DARK, 8, 160) + waves(horizon + 330, SEA_LIGHT, 8, 80)
           + body["sea"]
           + f'<path d="M0 {H - 170} C300 {H - 230} 520 {H - 150} 760 {H - 190} C1000 {H - 230} 1300 {H - 150} 1560 {H - 200} C1720 {H - 228} 1840 {H - 200} {W} {H - 210} L{W} {H} L0 {H} Z" fill="{SAND}" {L}/>'
           f'<path d="M0 {H - 170} C300 {H - 230} 520 {H - 150} 760 {H - 190} C1000 {H - 230} 1300 {H - 150} 1560 {H - 200} C1720 {H - 228} 1840 {H - 200} {W} {H - 210}" fill="none" stroke="{FOAM}" stroke-width="14" stroke-dasharray="60 40" stroke-linecap="round"/>'
           f'<path d="M0 {H - 80} C400 {H - 110} 900 {H - 60} 1400 {H - 100} C1600 {H - 116} 1800 {H - 96} {W} {H - 100} L{W} {H} L0 {H} Z" fill="{SAND_DARK}"/>'
           + body["sand"])
    path = f"{PICS}/{name}"
    write(path + ".svg", svg(W, H, art, comment + " Palette: Sky, SkyLight, Sunshine, Leaf, Berry, Cream, sand; Ink outlines."))
    return path


BEACH01 = backdrop("Beach01", SKY, SKY_LIGHT, {
    "sky": sun(1700, 150, 80) + cloud(380, 140, 1.0) + cloud(1180, 90, 0.8),
    "sea": sailboat(470, 620),
    "sand": palm(1880, H - 160, -90) + beach_ball(500, H - 110, 52) + shell(640, H - 50, 0.8, BLUSH) + starfish(1560, H - 50, 0.9, ORANGE, ORANGE_DARK),
}, "The Colors game's sunny beach: sky with sun and clouds, a sailing boat on the sea, a palm tree, a beach ball, a shell and a starfish on the sand.")
BEACH02 = backdrop("Beach02", "#7FD0F2", SUNSET, {
    "sky": sun(430, 170, 70, SUN_LIGHT, SUN, WHITE) + cloud(900, 120, 0.9) + cloud(1500, 180, 0.7),
    "sea": f'<path d="M1380 560 C1420 520 1500 510 1540 560 Z" fill="{STONE}" {LS}/>',
    "sand": lighthouse(1780, H - 190) + sandcastle(500, H - 90) + shell(1500, H - 50, 0.8, SUN_LIGHT) + starfish(690, H - 50, 0.8, RED, RED_DARK)
            + shell(330, H - 40, 0.6, GRAPE_LIGHT),
}, "The Colors game's evening beach: a pale sun low in the sky, clouds, a rock in the sea, a lighthouse, a sandcastle, shells and a starfish.")

FRONT = f"{PICS}/Front"
write(FRONT + ".svg", svg(W, 260, (
    f'<path d="M0 260 L0 170 C30 130 110 120 160 150 C200 130 250 150 262 200 C270 230 268 250 280 260 Z" fill="{STONE}" {L}/>'
    f'<path d="M160 150 C200 130 250 150 262 200 C270 230 268 250 280 260 L200 260 C230 230 220 180 160 150 Z" fill="{STONE_DARK}"/>'
    f'<path d="M40 170 C70 146 110 142 140 154" fill="none" stroke="{STONE_LIGHT}" stroke-width="10" stroke-linecap="round"/>'
    f'<path d="M70 166 C62 130 74 110 90 100" fill="none" stroke="{LEAF}" stroke-width="14" stroke-linecap="round"/>'
    f'<path d="M1920 260 L1920 176 C1890 136 1810 130 1770 156 C1730 144 1690 166 1684 210 C1680 236 1668 250 1650 260 Z" fill="{STONE}" {L}/>'
    f'<path d="M1920 176 C1890 136 1810 130 1770 156 C1830 160 1890 200 1920 260 Z" fill="{STONE_DARK}"/>'
    f'<path d="M1720 176 C1740 160 1770 156 1790 162" fill="none" stroke="{STONE_LIGHT}" stroke-width="10" stroke-linecap="round"/>'
    f'<path d="M1860 150 C1860 116 1874 96 1890 90" fill="none" stroke="{LEAF}" stroke-width="14" stroke-linecap="round"/>'),
    "Foreground frame of the Colors game: low rocks with sea grass in the two bottom corners. Palette: stone greys, Leaf, Ink."))

# ---- sounds and voices ------------------------------------------------------------------------------------------
snd = Sounds()
try:
    voices = []
    for language, value in LANGUAGES.items():
        english = language == "English"
        praise = ["Great job!", "Beautiful colours!", "Well done!"] if english else ["太棒了！", "颜色真漂亮！", "做得好！"]
        clips = []
        for i, text in enumerate(praise):
            clip = f"{SND}/Clips/VO/{language}/vo_colors_great_{i + 1}"
            snd.voice(text, clip, language=language)
            clips.append(asset(clip))
        write_json(f"{SND}/VO/{language}/VO_Colors_Great", {"audioClips": clips})
        intro = f"{SND}/Clips/VO/{language}/vo_colors_intro"
        snd.voice("Pick a squid and paint the picture!" if english else "选一只小鱿鱼，给图画涂上颜色吧！", intro, language=language)
        write_json(f"{SND}/VO/{language}/VO_Colors_Intro", sound_info(intro))
        voices.append((value, language))
finally:
    snd.close()

# ---- the level template: the game, the canvas loader, the squids --------------------------------------------------
def rebase(tree, old, new):
    """Copies a template subtree under a new root path: every reference that starts at the old root now starts at the new one."""
    text = json.dumps(tree)
    text = text.replace(f'"{old}/', f'"{new}/').replace(f'"{old}:', f'"{new}:')
    return json.loads(text)


LOADER_AT = [1.4, 1.25, 0]
LOADER_SCALE = 0.84  # a picture is 8 units across; this leaves the bottom row to the squids and the left to the selected one
loader = rebase(read_json("Minigames/Colors/Canvases/PaintCanvasLoader"), "PaintCanvasLoader", f"{LEVEL}/PaintCanvasLoader")
loader["transform"] = {"position": LOADER_AT, "scale": [LOADER_SCALE, LOADER_SCALE, 1]}
squids = rebase(read_json("Colors/Squids/Squids"), "Squids", f"{LEVEL}/Squids")
# The line-up starts left of the foreground rocks, so the first squid stands clear of them.
next(c for c in squids["children"] if c["name"] == "StartPosition")["transform"]["position"] = [5.8, -7.0, 0]
# A white squid paints white on the white page: nothing shows, so no picture uses it and it is not offered.
squids["children"] = [c for c in squids["children"] if c["name"] != "Squid_White"]
for child in squids["children"]:
    for component in child.get("components", []):
        if component["type"] == "Squid":
            # A tap on a squid ends the stroke of the level's one drawer.
            component.setdefault("fields", {})["_drawer"] = f"{LEVEL}/PaintCanvasLoader/Drawer:Drawer"

SHAKE = {"Duration": 0.5, "Ease": 6, "Vibrato": 10, "Randomness": 90, "Snapping": False}
level = node(LEVEL, [
    comp("LevelController", _delayToEndLevel=0.5),
    comp("TemplateComponentsCache"),
    comp("Colors", _paintCanvasLoader=f"{LEVEL}/PaintCanvasLoader:PaintCanvasLoader", _squids=f"{LEVEL}/Squids:Squids",
         _canvasShakingAnimation=SHAKE, _startPosition=f"{LEVEL}/Squids/StartPosition", _selectedPosition=f"{LEVEL}/Squids/SelectedPosition"),
    comp("ColorsMinigameSettings", _startPosition=f"{LEVEL}/Squids/StartPosition", _selectedPosition=f"{LEVEL}/Squids/SelectedPosition",
         _canvasShakingAnimation=SHAKE, _wrongSquidAnimation=SHAKE),
], [loader, squids])
write_json(f"{BASE}/Levels/{LEVEL}", level)

# ---- generators and difficulty -----------------------------------------------------------------------------------
canvases = read_json("Minigames/Colors/Canvases/CanvasList")["Canvases"]
by_colours = {}
for entry in canvases:
    by_colours.setdefault(len(entry["Colors"]), []).append(entry["Name"])
three = by_colours.get(3, [])
four_up = [n for k, v in sorted(by_colours.items()) if k >= 4 for n in v]
DIFFICULTIES = {
    # name: (pictures, squids on show): easy pictures of three colours with one distractor, harder ones with more
    "Easy": (three, 4),
    "Medium": (three + four_up, 6),
    "Hard": (four_up + three, 7),
}
pools = []
for name, (pictures, count) in DIFFICULTIES.items():
    generator = f"{BASE}/Generators/Colors_{name}"
    write_json(generator, {"LevelTemplates": [f"{BASE}/Levels/{LEVEL}"], "_canvases": pictures, "_squidCount": count,
                           "_colorsConfiguration": asset("ColorConfiguration", "ColorsConfigManager")})
    pool = f"{BASE}/Generators/Colors_Generators_{name}"
    write_json(pool, {"_levelGenerators": [asset(generator, "ColorLevelGenerator")]})
    pools.append({"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 1, "_removeWhenWrong": 1,
                  "_removeWhenAbort": 2, "_maxToAdd": 6, "_maxToRemove": 3})
write_json(f"{BASE}/Colors_DifficultyPool", {"_levelsPerSession": 3, "_difficultySettings": pools})

# ---- the mini-game root ----------------------------------------------------------------------------------------
squid_sounds = read_json("Colors/Squids/SquidSounds")
effects = [asset(a["$asset"], "SoundInfo") for a in squid_sounds["components"][0]["fields"]["sounds"]]
effects += [asset(f"{SND}/{n}", "SoundInfo") for n in ("S_Colors_Paint_Start", "S_Colors_Finale", "S_Colors_Erase")]
colour_voices = squid_sounds["children"][0]["components"][0]["fields"]["SoundsLanguages"]
voice_groups = []
for group in colour_voices:
    language = next(l for l, v in LANGUAGES.items() if v == group["Language"])
    voice_groups.append({"Language": group["Language"], "Sounds": group["Sounds"] + [asset(f"{SND}/VO/{language}/VO_Colors_Intro", "SoundInfo")]})
praise_groups = [{"Language": v, "Sounds": [asset(f"{SND}/VO/{l}/VO_Colors_Great", "SoundInfo")]} for l, v in LANGUAGES.items()]

write_json(f"{BASE}/{GAME}", {
    "name": GAME,
    "components": [
        comp("MinigameController", _saveId=9, _levelGetter=asset(f"{BASE}/Colors_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=[f"{GAME}/Page0", f"{GAME}/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Calm", "SoundInfo"), _introSound=asset(f"{SND}/VO/English/VO_Colors_Intro", "SoundInfo"),
             _gameSpecificSounds=f"{GAME}/Sounds:SoundList", _gameSpecificVo=f"{GAME}/Voices:VoSoundList"),
        comp("ChangeBackground", _frontBackground=f"{GAME}/Backdrop:SvgRenderer",
             _frontBackgroundAssetsConfig=[{"AssetsType": 1, "Asset": asset(BEACH01, "SvgPicture")}, {"AssetsType": 2, "Asset": asset(BEACH02, "SvgPicture")}]),
    ],
    "children": [
        node("Page0"), node("Page1", position=[19.2, 0, 0]),
        node("Backdrop", [svg_renderer(BEACH01, 0, layer="Background")], position=[0, 0, 5]),
        node("Front", [svg_renderer(FRONT, 300)], position=[0, -4.1, 0]),
        node("Sounds", [comp("SoundList", sounds=effects)]),
        node("Voices", [comp("VoSoundList", SoundsLanguages=voice_groups)]),
        node("Feedback", [
            comp("SoundPlayer", playMusic=False, soundLists=[f"{GAME}/Feedback/Effects:SoundList", f"{GAME}/Feedback/Praise:VoSoundList"]),
            comp("SoundManagerFeedBack", _soundPlayerFx=f"{GAME}/Feedback:SoundPlayer", _feedBackGreat="VO_Colors_Great",
                 _feedbackPositive="S_Feedback_Positive", _feedbackNegative="S_Feedback_Negative"),
        ], [
            node("Effects", [comp("SoundList", sounds=[asset("Sounds/S_Feedback_Positive", "SoundInfo"), asset("Sounds/S_Feedback_Negative", "SoundInfo")])]),
            node("Praise", [comp("VoSoundList", SoundsLanguages=praise_groups)]),
        ]),
    ],
})
write(f"{BASE}/README.md", "# The Colors game\n\nThe game's root (`GameColors`), its level template (`Levels/ColorsLevel`), generators, difficulty pool,\n"
      "backdrops (`Pictures`) and the intro and praise voices (`Sounds/VO`, `Sounds/Clips/VO`) are written by\n"
      "`tools/make_colors_game.py` (espeak-ng and sox); the pictures to colour (`Canvases`) and the painting sounds by\n"
      "`tools/make_colors_canvases.py`. Run the canvases and `tools/make_squid_content.py` first, then:\n\n    tools/make_colors_game.py\n")
print("make_colors_game: wrote", BASE)
