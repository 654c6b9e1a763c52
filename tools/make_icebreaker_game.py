#!/usr/bin/env python3
"""Writes the icebreaker word game's content under assets/Minigames/Icebreaker: the letter library (26 letter
characters, their empty outlines), the word pictures, ice facades, ripples, bubble, backgrounds, the letter, empty
spot, ice cube, picture and level templates, generators, the difficulty pool, the mini-game root, and its sounds
and voices (sox, espeak-ng). Run it from anywhere: tools/make_icebreaker_game.py"""
import math
import re
import struct
import zlib

from minigame_content import *
from letter_content import *

BASE = "Minigames/Icebreaker"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
L = line(6)


def pic(folder, name, w, h, body, comment):
    path = f"{PICS}/{folder}/{name}"
    write(path + ".svg", svg(w, h, body, comment + " Palette: Ink outline, flat fills, shade and highlight."))
    return path


LETTER_PICS = {key: letter_pictures(pic, key) for key in UPPER}

for key, (outline, body, face, empty) in LETTER_PICS.items():
    root = f"Letter_{key}"
    write_json(f"{BASE}/Letters/{root}", node(root, [comp("IcebreakerLetter", _coloredSvg=[f"{root}/Body:SvgRenderer"])], [
        node("Outline", [svg_renderer(outline, 30)]), node("Body", [svg_renderer(body, 31)]), node("Face", [svg_renderer(face, 32)])]))
# Letters side by side in a word never share a colour; otherwise the colours go round the palette.
WORDS = ["SUN", "CAT", "DOG", "FISH", "BALL", "TREE", "STAR", "BOAT", "MOON", "CAKE"]
NEIGHBOURS = {k: set() for k in UPPER}
for w in WORDS:
    for a, b in zip(w, w[1:]):
        if a != b:
            NEIGHBOURS[a].add(b)
            NEIGHBOURS[b].add(a)
COLOUR_OF = {}
for i, key in enumerate(UPPER):
    taken = {COLOUR_OF[n] for n in NEIGHBOURS[key] if n in COLOUR_OF}
    COLOUR_OF[key] = next(c % len(LETTER_COLOURS) for c in range(i, i + len(LETTER_COLOURS)) if c % len(LETTER_COLOURS) not in taken)
LIBRARY = f"{BASE}/Letters"
write_json(LIBRARY, {"_library": [{"KeyName": key, "LetterColor": hex_rgba(LETTER_COLOURS[COLOUR_OF[key]]),
                                   "LetterAsset": asset(f"{BASE}/Letters/Letter_{key}", "Template"), "EmptyLetterAsset": asset(LETTER_PICS[key][3], "SvgPicture")}
                                  for i, key in enumerate(UPPER)]})

# ---- word pictures (300 x 300) -------------------------------------------------------------------------------
assert set(WORDS) <= set(WORD_PICTURES), "every word has its picture"
WORDS_ZH = {"SUN": "太阳", "CAT": "小猫", "DOG": "小狗", "FISH": "小鱼", "BALL": "皮球", "TREE": "大树", "STAR": "星星", "BOAT": "小船", "MOON": "月亮", "CAKE": "蛋糕"}
WORD_PICS = {word: pic("Words", word.title(), 300, 300, WORD_PICTURES[word], f"The picture of the word {word.lower()}.") for word in WORDS}
SPRITES = f"{BASE}/IcebreakerPictures"
write_json(SPRITES, {"_library": [{"KeyName": word, "Svg": asset(path, "SvgPicture")} for word, path in WORD_PICS.items()]})


# ---- ice facades (128 x 128 RGBA PNG textures for the ice shader) ------------------------------------------------
def write_rgba_png(relative, size, pixel):
    rows = bytearray()
    for y in range(size):
        rows.append(0)
        for x in range(size):
            rows.extend(pixel(x / (size - 1), y / (size - 1)))
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    data = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0)) + chunk(b"IDAT", zlib.compress(bytes(rows), 9)) + chunk(b"IEND", b"")
    path = os.path.join(ASSETS, relative + ".png")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(data)
    return relative


def ice(variant):
    def pixel(u, v):
        # A rounded block: clear ice in the middle, frosty edges, an ink rim and two bright streaks.
        dx, dy = max(abs(u - 0.5) - 0.36, 0), max(abs(v - 0.5) - 0.36, 0)
        edge = math.hypot(dx, dy)
        if edge > 0.12:
            return (0, 0, 0, 0)
        if edge > 0.095:
            return (45, 42, 50, 255)
        inner = max(abs(u - 0.5), abs(v - 0.5))
        frost = min(1.0, max(0.0, (inner - 0.3) / 0.2))
        streak = 1.0 if abs((u + v * (0.8 + 0.3 * variant)) - (0.55 + 0.1 * variant)) < 0.05 or abs(u + v - 0.38) < 0.025 else 0.0
        r = int(170 + 70 * frost + 15 * streak)
        g = int(225 + 25 * frost + 5 * streak)
        return (min(r, 255), min(g, 255), 250, int(120 + 110 * frost + 100 * streak) if streak < 1 else 240)
    return write_rgba_png(f"{PICS}/Ice/IceFacade{variant}", 128, pixel)


FACADES = [ice(0), ice(1)]
FLAKE = flake_png(f"{PICS}/Ice/Flake")

# ---- ripples, bubble, backgrounds ----------------------------------------------------------------------------------
RIPPLES = [pic("Ripples", f"Ripple{i}", 300, 120, "".join(f'<ellipse cx="150" cy="60" rx="{r:.0f}" ry="{r * 0.34:.0f}" fill="none" stroke="{WHITE}" stroke-width="{8 - i * 2}" stroke-opacity="{0.9 - i * 0.25:.2f}"/>'
                                                           for r in (60 + i * 30, 100 + i * 36)), f"Water ripple, ring {i}.") for i in range(3)]
BUBBLES = [pic("Bubble", "Bubble0", 360, 360, f'<circle cx="180" cy="180" r="160" fill="{SKY_LIGHT}" fill-opacity="0.45" {line(10)}/>' + hl("M80 120 Q100 70 150 50", WHITE, 16, 0.9), "The ice bubble around a picture."),
           pic("Bubble", "Bubble1", 360, 360, f'<circle cx="180" cy="180" r="166" fill="{SKY_LIGHT}" fill-opacity="0.3" {line(10)}/><path d="M180 20 L160 90 L200 130 L170 200 M340 180 L270 170 L240 220" fill="none" {line(7)}/>', "The ice bubble cracking."),
           pic("Bubble", "Bubble2", 360, 360, "".join(f'<path d="M{180 + 150 * math.cos(math.radians(a)):.0f} {180 + 150 * math.sin(math.radians(a)):.0f} l{24 * math.cos(math.radians(a + 40)):.0f} {24 * math.sin(math.radians(a + 40)):.0f} l{-30 * math.cos(math.radians(a - 30)):.0f} {-30 * math.sin(math.radians(a - 30)):.0f} Z" fill="{SKY_LIGHT}" {line(5)}/>' for a in range(0, 360, 45)), "The ice bubble bursting.")]


def cloud(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0 40 Q0 10 34 12 Q50 -12 84 6 Q120 -4 130 26 Q160 30 150 52 Z" fill="{WHITE}" {line(6)}/>'
            f'<path d="M16 44 Q60 56 140 48" fill="none" stroke="{SKY_LIGHT}" stroke-width="6" stroke-linecap="round"/></g>')


def iceberg(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0 0 L40 -90 L80 -60 L120 -130 L180 -40 L210 0 Z" fill="{WHITE}" {line(7)}/>'
            f'<path d="M120 -130 L180 -40 L210 0 L140 0 Z" fill="{SKY_LIGHT}"/></g>')


SEA = pic("Backgrounds", "IcySea", 1920, 1080,
          f'<rect width="1920" height="1080" fill="{SKY_LIGHT}"/>' + cloud(140, 60, 1.1) + cloud(1500, 40, 1.2) + cloud(900, 110, 0.7)
          + iceberg(80, 520, 1.4) + iceberg(1560, 510, 1.2) + iceberg(1100, 500, 0.7)
          + f'<path d="M0 500 L1920 500 L1920 1080 L0 1080 Z" fill="{SKY}" {line(8)}/>'
          + f'<path d="M0 120 Q960 60 1920 120 L1920 420 Q960 470 0 420 Z" fill="{WHITE}" {line(10)}/><path d="M0 380 Q960 430 1920 380 L1920 420 Q960 470 0 420 Z" fill="{SKY_LIGHT}"/>'
          + "".join(f'<path d="M{x} {y} q40 -16 80 0 q40 16 80 0" fill="none" stroke="{SKY_LIGHT}" stroke-width="7" stroke-linecap="round"/>' for x, y in [(200, 620), (900, 700), (1500, 640), (400, 900), (1300, 960), (760, 1020)]),
          "Icebreaker background: a snowy ice shelf for the word over a sea with icebergs.")
FRONT = pic("Backgrounds", "SnowFront", 1920, 1080,
            f'<path d="M-20 1100 L-20 900 Q60 860 140 900 Q220 940 240 1100 Z" fill="{WHITE}" {line(8)}/><path d="M1940 1100 L1940 880 Q1860 850 1780 890 Q1700 930 1680 1100 Z" fill="{WHITE}" {line(8)}/>'
            + f'<path d="M40 960 Q90 940 140 960" fill="none" stroke="{SKY_LIGHT}" stroke-width="8" stroke-linecap="round"/><path d="M1780 950 Q1830 930 1880 950" fill="none" stroke="{SKY_LIGHT}" stroke-width="8" stroke-linecap="round"/>',
            "Icebreaker foreground frame: snow banks in the bottom corners.")

# ---- sounds and voices --------------------------------------------------------------------------------------------
snd = Sounds()
try:
    snd.mix([snd.noise(0.35, "300-1500", -8, kind="brownnoise"), snd.tone("sine", "300-180", 0.2, -14)], SND + "/Clips/s_ice_splash")
    snd.mix([snd.noise(0.08, "2500-7000", -4), snd.tone("triangle", "1400-900", 0.06, -12)], SND + "/Clips/s_ice_crack")
    snd.mix([snd.tone("triangle", "E3", 0.14, -6), snd.tone("triangle", "C3", 0.2, -6, 0.12)], SND + "/Clips/s_ice_wrong")
    snd.mix([snd.noise(0.3, "1500-8000", -4), snd.noise(0.4, "200-1200", -10, kind="brownnoise"), snd.tone("sine", "900-300", 0.25, -14)], SND + "/Clips/s_ice_explosion")
    snd.mix([snd.tone("sine", "500-1200", 0.18, -6), snd.tone("pluck", "G5", 0.2, -10, 0.12)], SND + "/Clips/s_ice_letter_in")
    snd.mix([snd.tone("pluck", "C5", 0.16, -6), snd.tone("pluck", "E5", 0.16, -6, 0.12), snd.tone("pluck", "G5", 0.16, -6, 0.24), snd.tone("pluck", "C6", 0.4, -6, 0.36)], SND + "/Clips/s_ice_level_clear")
    VOICES = [("VO_Icebreaker_Intro", "Tap the ice cube with the missing letter!", "点一点藏着缺少的字母的冰块！")]
    VOICES += [(f"VO_Alphabet_Word_{w}", f"{w.lower()}!", f"{WORDS_ZH[w]}！") for w in WORDS]
    VOICE_GROUPS = voice_set(snd, SND, VOICES)
    # The letters are English letters in both languages.
    for language, value in LANGUAGES.items():
        group = next(g for g in VOICE_GROUPS if g["Language"] == value)
        for key in UPPER:
            name = f"VO_Alphabet_Phonics_{key}"
            clip = f"{SND}/Clips/VO/{language}/{name.lower()}"
            snd.voice(key, clip, language="English", slow=True)
            write_json(f"{SND}/VO/{language}/{name}", sound_info(clip))
            group["Sounds"].append(asset(f"{SND}/VO/{language}/{name}", "SoundInfo"))
finally:
    snd.close()
EFFECTS = {}
for name, clip, volume in [("S_Ice_Splash", "s_ice_splash", 0.6), ("S_Ice_Crack", "s_ice_crack", 0.8), ("S_Ice_Wrong", "s_ice_wrong", 0.7),
                           ("S_Ice_Explosion", "s_ice_explosion", 0.8), ("S_Ice_LetterIn", "s_ice_letter_in", 0.7), ("S_Ice_LevelClear", "s_ice_level_clear", 0.8)]:
    write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip}", volume=volume))
    EFFECTS[name] = asset(f"{SND}/{name}", "SoundInfo")

# ---- templates --------------------------------------------------------------------------------------------------
def frames(name, pictures, rate):
    return comp("FrameAnimator", PlayOnEnable=False, DefaultSequence=name, Sequences=[{"Name": name, "Frames": [asset(p, "SvgPicture") for p in pictures], "FrameRate": rate, "PlayMode": 0}])


write_json(f"{BASE}/Templates/EmptyLetter", node("EmptyLetter", [comp("IcebreakerEmptyLetter", _coloredSvg="EmptyLetter/Outline:SvgRenderer")],
                                                  [node("Outline", [svg_renderer(None, 25)])]))
ICE_SIZE = 2.6
write_json(f"{BASE}/Templates/IceCube", node("IceCube", [
    comp("IceCube", _splashSound=EFFECTS["S_Ice_Splash"], _breakSound=EFFECTS["S_Ice_Crack"], _wrongCubeSound=EFFECTS["S_Ice_Wrong"],
         _explosionSound=EFFECTS["S_Ice_Explosion"], _letterInSound=EFFECTS["S_Ice_LetterIn"], _letterLibrary=asset(LIBRARY, "LetterLibrary"),
         _letterRoot="IceCube/Holder/LetterRoot", _enterRippleAnimation="IceCube/EnterRipple:FrameAnimator", _tapRippleAnimation="IceCube/TapRipple:FrameAnimator",
         _icecubeFacades=[asset(p) for p in FACADES], _collider="IceCube/Ice/Body:MeshCollider", _mrIceCube="IceCube/Ice/Body:MeshRenderer",
         _iceSize=[ICE_SIZE, ICE_SIZE], _breakEffect="IceCube/Burst:EffectData"),
], [
    node("Holder", children=[node("LetterRoot")], scale=[0.625, 0.625, 1]),
    node("Ice", children=[dict(node("Body", [comp("MeshFilter"), comp("MeshRenderer", _sortingOrder=40), comp("MeshCollider")], children=[
        node("Shadow", [svg_renderer(RIPPLES[0], 19, color=[0.18, 0.16, 0.2, 0.5])], position=[0, -1.25, 0], scale=[1.1, 1.1, 1])]), layer=10)]),  # the "IceCube" layer
    node("EnterRipple", [svg_renderer(RIPPLES[0], 18), frames("Ripple", RIPPLES, 8)], position=[0, -1.2, 0], active=False),
    node("TapRipple", [svg_renderer(RIPPLES[0], 41), frames("Ripple", RIPPLES, 12)], active=False),
    burst("Burst", "IceCube", FLAKE, [0.66, 0.88, 0.97, 1], 12, 3.0, 45),
]))
write_json(f"{BASE}/Templates/WordPicture", node("WordPicture", [
    comp("IcebreakerOption", _svg="WordPicture/Picture:SvgRenderer", _iceBubble="WordPicture/Bubble:FrameAnimator", _effect="WordPicture/Burst:EffectData",
         _collider="WordPicture:BoxCollider2D"),
    comp("BoxCollider2D", _size=[2.6, 2.6]),
], [
    node("Picture", [svg_renderer(None, 50)], active=False),
    node("Bubble", [svg_renderer(BUBBLES[0], 51), frames("Burst", BUBBLES, 6)], scale=[1.0, 1.0, 1]),
    burst("Burst", "WordPicture", FLAKE, [1, 1, 1, 1], 10, 2.5, 52),
]))

LEVEL = f"{BASE}/Levels/IcebreakerLevel"
write_json(LEVEL, node("IcebreakerLevel", [
    comp("LevelController", _delayToEndLevel=2.5),
    comp("TemplateComponentsCache"),
    comp("BcUpdateGoal"),
    comp("IcebreakerWord", _levelClearSound=EFFECTS["S_Ice_LevelClear"], _goal="IcebreakerLevel:BcUpdateGoal", _letterLib=asset(LIBRARY, "LetterLibrary"),
         _wordCenter="IcebreakerLevel/WordCenter", _emptyLetterTemplate=asset(f"{BASE}/Templates/EmptyLetter", "Template"),
         _icecubeTemplate=asset(f"{BASE}/Templates/IceCube", "Template"), _colliderArea="IcebreakerLevel/CubeArea:BoxCollider",
         _icebreakerOptionController="IcebreakerLevel/Pictures:IcebreakerOptionController", _letterRoot="IcebreakerLevel/Letters",
         _emptyLetterRoot="IcebreakerLevel/EmptyLetters", _icecubeRoot="IcebreakerLevel/IceCubes",
         _hint={"toggle": True, "waitTime": 5, "hintTapVisual": asset("Toolkit/Hints/HintTapVisual")}),
], [
    node("Backdrop", [svg_renderer(SEA, 0, layer="Background")], position=[0, 0, 5]),
    node("Front", [svg_renderer(FRONT, 300)]),
    node("WordCenter", position=[0, 2.75, 0]),
    node("Letters"), node("EmptyLetters"), node("IceCubes"),
    node("CubeArea", [comp("BoxCollider", _size=[11.0, 3.0, 0.1], _isTrigger=True)], position=[0, -2.2, 0]),
    node("Pictures", [comp("IcebreakerOptionController", Hint="IcebreakerLevel/Pictures/Feedback:IcebreakerHint", _spriteLib=asset(SPRITES, "SpriteLibrary"),
                           _optionTemplate=asset(f"{BASE}/Templates/WordPicture", "Template"), _optionBegin="IcebreakerLevel/Pictures/Begin")],
         [node("Feedback", [comp("IcebreakerHint")]), node("Begin", position=[0, -1.6, 0])]),
]))

# ---- generators, difficulty, root ------------------------------------------------------------------------------
DIFFICULTIES = {
    "Easy": [("Short", ["SUN", "CAT", "DOG", "BOAT", "MOON", "CAKE"], 1, False, 3, 1)],
    "Medium": [("Two", ["FISH", "BALL", "TREE", "STAR", "BOAT", "MOON", "CAKE", "SUN"], 2, True, 3, 2)],
    "Hard": [("Three", ["FISH", "BALL", "TREE", "STAR", "BOAT", "MOON", "CAKE", "CAT", "DOG"], 2, True, 4, 3)],
}
pools = []
for level_name, generators in DIFFICULTIES.items():
    paths = []
    for name, words, missing, random_order, cubes, breaks in generators:
        path = f"{BASE}/Generators/Icebreaker_{level_name}_{name}"
        write_json(path, {"LevelTemplates": [LEVEL], "_words": words, "_missingLetterNums": missing, "_randomOrder": random_order,
                          "_icecubeNums": cubes, "_breakCount": breaks, "_optionCount": 1})
        paths.append(asset(path, "IcebreakerLevelBuilder"))
    pool = f"{BASE}/Generators/Icebreaker_Generators_{level_name}"
    write_json(pool, {"_levelGenerators": paths})
    pools.append({"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 1, "_removeWhenWrong": 1,
                  "_removeWhenAbort": 2, "_maxToAdd": 6, "_maxToRemove": 3})
write_json(f"{BASE}/Icebreaker_DifficultyPool", {"_levelsPerSession": 4, "_difficultySettings": pools})

write_json(f"{BASE}/GameIcebreaker", {
    "name": "GameIcebreaker",
    "components": [
        comp("MinigameController", _saveId=1, _levelGetter=asset(f"{BASE}/Icebreaker_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=["GameIcebreaker/Page0", "GameIcebreaker/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Playful", "SoundInfo"), _introSound=voice(SND, "VO_Icebreaker_Intro"),
             _gameSpecificSounds="GameIcebreaker/Sounds:SoundList", _gameSpecificVo="GameIcebreaker/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Sounds", [comp("SoundList", poolSize=4, sounds=list(EFFECTS.values()))]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Icebreaker content\n\nEverything here (the letter library, pictures, ice textures, templates, generators, sounds and\n"
      "voices) is written by `tools/make_icebreaker_game.py` with sox and espeak-ng. Remake it with:\n\n    tools/make_icebreaker_game.py\n")
print("make_icebreaker_game: wrote", BASE)
