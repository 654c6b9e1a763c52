#!/usr/bin/env python3
"""Writes the letter runner's content under assets/Minigames/EatLetter: the letters (on the way and as outlines),
the word pictures, the word board, star and counter, two level templates over the obstacle runner's caterpillar
and scenery, the letter library, generators, difficulty pool, mini-game root, and its sounds and voices (sox,
espeak-ng). Run tools/make_obstacle_runner.py first (this game shares its caterpillar and scenery), then:
tools/make_letter_runner.py"""
from minigame_content import *

BASE = "Minigames/EatLetter"
RUNNER = "Minigames/AvoidObstacle"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
GAME = "GameEatLetter"
L = line(6)
LANES = [-1.7, -3.1, -4.5]
ITEM_X = -6.0
PX = 100.0

# word, picture (a shipped picture or one drawn here), Chinese
WORDS = [("APPLE", f"{RUNNER}/Pictures/Things/Apple", "苹果"), ("PEAR", f"{RUNNER}/Pictures/Things/Pear", "梨"),
         ("BEE", f"{RUNNER}/Pictures/Things/Bee", "蜜蜂"), ("LOG", f"{RUNNER}/Pictures/Things/Log", "木头"),
         ("ROCK", f"{RUNNER}/Pictures/Things/Rock", "石头"), ("SUN", None, "太阳")]

# Strokes of each capital letter in a 100 x 130 box, drawn as a thick ink line with a white core.
LETTER_STROKES = {
    "A": "M18 116 L50 14 L82 116 M30 80 L70 80",
    "B": "M24 14 L24 116 M24 14 L56 14 Q80 14 80 38 Q80 62 54 62 L24 62 M54 62 Q84 62 84 89 Q84 116 56 116 L24 116",
    "C": "M84 30 Q70 12 50 14 Q16 16 16 65 Q16 114 50 116 Q70 118 84 100",
    "E": "M80 14 L24 14 L24 116 L80 116 M24 64 L68 64",
    "G": "M84 30 Q70 12 50 14 Q16 16 16 65 Q16 114 50 116 Q80 116 84 88 L84 70 L56 70",
    "K": "M24 14 L24 116 M80 14 L26 72 M44 54 L82 116",
    "L": "M26 14 L26 116 L80 116",
    "N": "M20 116 L20 14 L80 116 L80 14",
    "O": "M50 14 Q14 14 14 65 Q14 116 50 116 Q86 116 86 65 Q86 14 50 14 Z",
    "P": "M24 116 L24 14 L56 14 Q84 14 84 42 Q84 70 56 70 L24 70",
    "R": "M24 116 L24 14 L56 14 Q84 14 84 40 Q84 66 56 66 L24 66 M52 66 L84 116",
    "S": "M80 28 Q68 12 48 14 Q20 16 20 38 Q20 58 50 64 Q82 70 82 92 Q82 116 50 116 Q28 116 18 100",
    "U": "M18 14 L18 80 Q18 116 50 116 Q82 116 82 80 L82 14",
}
COLOURS = [RED, ORANGE, SKY_DARK, GRAPE, LEAF, BLUSH, SUN_DARK]


def hex_colour(h):
    return [int(h[i:i + 2], 16) / 255 for i in (1, 3, 5)] + [1]


def pic(folder, name, w, h, body, comment):
    path = f"{PICS}/{folder}/{name}"
    write(path + ".svg", svg(w, h, body, comment + " Palette: Ink outline, flat fills, shade and highlight."))
    return path


LETTER_PICS = {}
for ch, d in LETTER_STROKES.items():
    solid = pic("Letters", f"Letter_{ch}", 100, 130,
                f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="26" stroke-linecap="round" stroke-linejoin="round"/>'
                f'<path d="{d}" fill="none" stroke="{WHITE}" stroke-width="14" stroke-linecap="round" stroke-linejoin="round"/>',
                f"The capital letter {ch}, white inside an ink line; the game tints it.")
    outline = pic("Letters", f"Outline_{ch}", 100, 130,
                  f'<path d="{d}" fill="none" stroke="{INK}" stroke-opacity="0.35" stroke-width="24" stroke-linecap="round" stroke-linejoin="round"/>'
                  f'<path d="{d}" fill="none" stroke="{WHITE}" stroke-width="10" stroke-linecap="round" stroke-linejoin="round" stroke-dasharray="10 12"/>',
                  f"The outline of {ch}, waiting in the word to be filled.")
    LETTER_PICS[ch] = (solid, outline)

BUBBLE = pic("Letters", "Bubble", 160, 160,
             shadow(80, 150, 50, 8) +
             f'<circle cx="80" cy="76" r="66" fill="{CREAM}" {L}/>'
             f'<path d="M128 104 Q104 140 62 136 Q112 120 128 104 Z" fill="{CREAM_SHADE}"/>'
             f'<path d="M34 62 Q40 34 66 24" fill="none" stroke="{WHITE}" stroke-width="10" stroke-linecap="round"/>', "A bubble that carries a letter along the lane.")
SUN_PIC = pic("Words", "Sun", 180, 180,
              "".join(f'<path d="M90 90 L{90 + 84 * __import__("math").cos(a * 0.7854):.1f} {90 + 84 * __import__("math").sin(a * 0.7854):.1f}" {line(14)}/>' for a in range(8))
              + "".join(f'<path d="M90 90 L{90 + 84 * __import__("math").cos(a * 0.7854):.1f} {90 + 84 * __import__("math").sin(a * 0.7854):.1f}" stroke="{SUN}" stroke-width="6" stroke-linecap="round"/>' for a in range(8))
              + f'<circle cx="90" cy="90" r="52" fill="{SUN}" {L}/>'
              f'<path d="M126 112 Q104 142 70 136 Q112 124 126 112 Z" fill="{SUN_DARK}" fill-opacity="0.6"/>'
              + eye(74, 82, 9) + eye(106, 82, 9) + smile(90, 104, 14, 5)
              + f'<circle cx="64" cy="102" r="7" fill="{BLUSH}"/><circle cx="116" cy="102" r="7" fill="{BLUSH}"/>', "A smiling sun.")
BOARD = pic("UI", "WordBoard", 1000, 220,
            f'<rect x="12" y="14" width="976" height="192" rx="60" fill="{CREAM}" {L}/>'
            f'<path d="M40 170 Q500 214 960 170 L960 182 Q500 222 40 182 Z" fill="{CREAM_SHADE}"/>'
            f'<path d="M60 46 Q70 30 100 28 L400 28" fill="none" stroke="{WHITE}" stroke-width="10" stroke-linecap="round"/>', "The board that holds the word.")
STAR = pic("UI", "Star", 120, 120,
           f'<path d="M60 8 L75 42 L112 46 L84 70 L92 108 L60 88 L28 108 L36 70 L8 46 L45 42 Z" fill="{SUN}" {L}/>'
           f'<path d="M60 26 L68 46 L60 50 Z" fill="{SUN_LIGHT}"/>', "The star that flies to the word counter.")
COUNTER = pic("UI", "CounterPanel", 260, 130,
              f'<rect x="10" y="12" width="240" height="106" rx="50" fill="{CREAM}" {L}/>'
              f'<path d="M24 92 Q130 118 236 92 L236 100 Q130 124 24 100 Z" fill="{CREAM_SHADE}"/>'
              f'<path d="M66 28 L76 52 L102 54 L82 72 L88 98 L66 84 L44 98 L50 72 L30 54 L56 52 Z" fill="{SUN}" {line(5)}/>', "The word counter's panel: a star beside the count.")

# ---- sounds and voices -----------------------------------------------------------------------------------------
snd = Sounds()
try:
    snd.mix([snd.tone("pluck", "C5", 0.14, -6), snd.tone("pluck", "E5", 0.14, -6, 0.1), snd.tone("pluck", "G5", 0.14, -6, 0.2), snd.tone("pluck", "C6", 0.4, -6, 0.3)], SND + "/Clips/s_eatletter_word")
    snd.mix([snd.tone("sine", "700-1100", 0.12, -6), snd.noise(0.05, "2000-5000", -14)], SND + "/Clips/s_eatletter_pop")
    VOICES = [("VO_EatLetter_Intro", "Tap a lane to move the caterpillar, and eat the letters of the word!", "点一点小路，让毛毛虫吃掉单词里的字母！")]
    VOICES += [(f"VO_EatLetter_{ch}", ch, ch) for ch in LETTER_STROKES]
    VOICES += [(f"VO_EatLetter_Word_{w}", w.lower(), zh) for w, _, zh in WORDS]
    VOICE_GROUPS = voice_set(snd, SND, VOICES, slow_names={f"VO_EatLetter_{ch}" for ch in LETTER_STROKES})
finally:
    snd.close()
EFFECTS = {}
for name, clip, volume in [("S_EatLetter_Word", "s_eatletter_word", 0.8), ("S_EatLetter_Pop", "s_eatletter_pop", 0.7)]:
    write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip}", volume=volume))
    EFFECTS[name] = asset(f"{SND}/{name}", "SoundInfo")

# ---- letter templates and library --------------------------------------------------------------------------------
LETTER_TEMPLATES = []
for i, (ch, (solid, outline)) in enumerate(LETTER_PICS.items()):
    root = f"Letter_{ch}"
    write_json(f"{BASE}/Letters/{root}", node(root, [
        comp("Rigidbody2D", _bodyType=1, _gravityScale=0.0),
        comp("BoxCollider2D", _size=[1.1, 1.1], _isTrigger=True),
        comp("EatLetterItemByPath", _collider=f"{root}:BoxCollider2D", _obstacleType=1, _letterType=ord(ch) - 64,
             _sound=voice(SND, f"VO_EatLetter_{ch}"), _tipsSVg=f"{root}/Root/Outline:SvgRenderer", _itemSVG=f"{root}/Root/Letter:SvgRenderer",
             _bgSVG=f"{root}/Bubble:SvgRenderer", _color=hex_colour(COLOURS[i % len(COLOURS)]), _root=f"{root}/Root",
             _destroyEvent=[f"{root}/Gone:GroupScale", f"{root}/Sound:InvokeSound"]),
    ], [
        node("Bubble", [svg_renderer(BUBBLE, 20)]),
        node("Root", children=[node("Outline", [svg_renderer(outline, 41)]), node("Letter", [svg_renderer(solid, 42)])], position=[0, 0.05, 0]),
        node("Gone", [comp("GroupScale", _scaleEntries=[{"_scaleTransform": f"{root}/Bubble", "_scaleOptions": 1, "_finalScale": 0.0, "_tweenTime": 0.2, "_easeUsed": 0},
                                                        {"_scaleTransform": f"{root}/Root", "_scaleOptions": 1, "_finalScale": 0.0, "_tweenTime": 0.2, "_easeUsed": 0}])]),
        node("Sound", [comp("InvokeSound", _sound=EFFECTS["S_EatLetter_Pop"])]),
    ]))
    LETTER_TEMPLATES.append(asset(f"{BASE}/Letters/{root}"))
LIBRARY = f"{BASE}/EatLetters"
write_json(LIBRARY, {"_eatLetterItems": LETTER_TEMPLATES})


# ---- level templates ------------------------------------------------------------------------------------------
def level_template(theme):
    root = f"EatLetter_{theme}"
    scenery = f"{RUNNER}/Pictures/Scenery/{theme}"
    lanes = [node(str(i), [comp("BoxCollider2D", _size=[19.2, 1.4]), comp("KezRaycastReceiver")], position=[0, y, 0]) for i, y in enumerate(LANES)]
    paths = [node(f"Lane{i}", [comp("ScenePath")], [node(f"P{j}", position=[x, y, 0]) for j, x in enumerate((13.0, 6.0, 0.0, ITEM_X))])
             for i, y in enumerate(LANES)]
    tracks = [node(f"Track{i}", [comp("ScenePath")], [node(f"P{j}", position=[x, y + (0.25 if j == 1 else 0), 0]) for j, x in enumerate((11.0, 3.0, -4.0, -11.0))])
              for i, y in enumerate(LANES)]
    level = node(root, [
        comp("LevelController", _delayToEndLevel=1.5),
        comp("TemplateComponentsCache"),
        comp("EatLetterLevelController", _backgroundController=f"{root}:EatLetterBackgroundControllerByPath",
             _controllerItem=f"{root}/Runner:ControllerItemByPath", _intervalTimeInWords=3.0),
        comp("EatLetterBackgroundControllerByPath", _controllerItem=f"{root}/Runner:ControllerItemByPath", _obstaclesRoot=f"{root}/Things",
             _paths=[f"{root}/Tracks/Track{i}:ScenePath" for i in range(len(LANES))], _normalDuration=6.0,
             _controller=f"{root}:EatLetterLevelController", _area=f"{root}/Area:BoxCollider2D",
             _wordRoot=f"{root}/Board/Word", _letterOffset=1.5, _delayCleanLettersDuration=2.0,
             _eatTheWordEvent=[f"{root}/Board/Cheer:InvokeSound"], _finialSVG=f"{root}/Board/Picture:SvgRenderer",
             _effect=f"{root}/Board/Star", _counter=f"{root}/Counter/Count:TextMesh"),
        comp("ControllerItemStartTimeline", _item=f"{root}/Runner:ControllerItemByPath", _startDelay=0.5),
    ], [
        node("Sky", [svg_renderer(scenery + "_Sky", 0, layer="Background")], position=[0, 0, 5]),
        node("Hills", [svg_renderer(scenery + "_Hills", 1, layer="Background")], position=[0, 1.35, 4]),
        node("Ground", [svg_renderer(scenery + "_Ground", 2)], position=[0, -3.0, 0]),
        node("Front", [svg_renderer(scenery + "_Front", 60)], position=[0, -4.95, 0]),
        {**node("PlayArea", [comp("BoxCollider2D", _size=[0.8, 10.8], _isTrigger=True)], position=[-10.2, 0, 0]), "layer": 12},
        # Letters can meet the caterpillar only on screen; the area measures, and takes no taps.
        node("Area", [{**comp("BoxCollider2D", _size=[19.2, 10.8], _isTrigger=True), "enabled": False}]),
        node("Lanes", children=lanes),
        node("Paths", children=paths),
        node("Tracks", children=tracks),
        node("Things"),
        node("Runner", [
            comp("ControllerItemByPath", _itemRoot=f"{root}/Runner/Root", _paths=[f"{root}/Paths/Lane{i}:ScenePath" for i in range(len(LANES))],
                 _stayPathIndex=3, _pathIndex=1, receivers=[f"{root}/Lanes/{i}:KezRaycastReceiver" for i in range(len(LANES))],
                 _hintColliders=f"{root}/HintStart:BoxCollider2D", _hintEndPoint=f"{root}/HintEnd", _moveOutDuration=1.2),
        ], [node("Root")], position=[ITEM_X, LANES[1], 0]),
        node("HintStart", [comp("BoxCollider2D", _size=[1.2, 1.2])], position=[ITEM_X, LANES[1], 0]),
        node("HintEnd", position=[ITEM_X, LANES[0], 0]),
        node("Board", [svg_renderer(BOARD, 5)], [
            node("Word", position=[0, 0, 0], scale=[0.9, 0.9, 1]),
            node("Picture", [svg_renderer(None, 80)], position=[0, 0, 0], scale=[0, 0, 1]),
            node("Star", [svg_renderer(STAR, 90)], active=False),
            node("Cheer", [comp("InvokeSound", _sound=EFFECTS["S_EatLetter_Word"])]),
        ], position=[0, 3.75, 0]),
        node("Counter", [svg_renderer(COUNTER, 70)], [
            node("Count", [comp("TextMesh", _fontSize=72, _characterSize=0.1, _anchor=4, _alignment=1, _fontStyle=1, _color=[0.176, 0.165, 0.196, 1], _text="0", _sortingOrder=71)],
                 position=[0.35, 0, 0])], position=[7.9, 4.25, 0]),
    ])
    write_json(f"{BASE}/Levels/{root}", level)
    return f"{BASE}/Levels/{root}"


LEVELS = [level_template(theme) for theme in ("Meadow", "Beach", "Evening")]

WORD_DATA = []
for w, picture, _ in WORDS:
    WORD_DATA.append({"Word": w, "WordSound": voice(SND, f"VO_EatLetter_Word_{w}"), "FinialSVG": asset(picture or SUN_PIC, "SvgPicture"), "MaxTime": 15.0})


def range_(a, b):
    return {"start": a, "end": b}


LOOKS = [f"{RUNNER}/Item/Caterpillar_Small", f"{RUNNER}/Item/Caterpillar_Medium", f"{RUNNER}/Item/Caterpillar_Big"]
DIFFICULTIES = {"Easy": ((1.0, 1.1, 1.2), False, 1.6), "Medium": ((1.0, 1.15, 1.3), False, 1.3), "Hard": ((1.1, 1.25, 1.4), True, 1.1)}
pools = []
for level_name, (speeds, reset, interval) in DIFFICULTIES.items():
    path = f"{BASE}/Generators/EatLetter_{level_name}"
    write_json(path, {
        "LevelTemplates": LEVELS,
        "_controllerItemLibrary": {"_itemData": [{"Level": lv, "Template": asset(t), "Effect": asset(f"{RUNNER}/Item/Sparkle") if i == 2 else None, "Speed": s}
                                                 for i, (lv, t, s) in enumerate(zip((0, 4, 8), LOOKS, speeds))], "_resetLevel": reset},
        "_obstaclesLibrary": {"_obstacleData": [{"Type": 1, "Speed": range_(0.9, 1.1), "CreateIntervalTime": range_(0.2, 0.5)}], "_specialObstacleData": []},
        "_gameTime": 60.0, "_obstacleIntervalTime": interval,
        "_wordsData": WORD_DATA, "_wordCount": 2, "_eatLetterLibrary": asset(LIBRARY, "EatLetterLibrary"),
    })
    pool = f"{BASE}/Generators/EatLetter_Generators_{level_name}"
    write_json(pool, {"_levelGenerators": [asset(path, "EatLetterLevelGenerator")]})
    pools.append({"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 1, "_removeWhenWrong": 1,
                  "_removeWhenAbort": 2, "_maxToAdd": 4, "_maxToRemove": 3})
write_json(f"{BASE}/EatLetter_DifficultyPool", {"_levelsPerSession": 3, "_difficultySettings": pools})

write_json(f"{BASE}/{GAME}", {
    "name": GAME,
    "components": [
        comp("MinigameController", _saveId=48, _levelGetter=asset(f"{BASE}/EatLetter_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=[f"{GAME}/Page0", f"{GAME}/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Playful", "SoundInfo"), _introSound=voice(SND, "VO_EatLetter_Intro"),
             _gameSpecificSounds=f"{GAME}/Sounds:SoundList", _gameSpecificVo=f"{GAME}/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Sounds", [comp("SoundList", poolSize=4, sounds=list(EFFECTS.values()))]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Letter runner content\n\nEverything here (letters, word pictures, templates, the letter library, generators, sounds and\n"
      "voices) is written by `tools/make_letter_runner.py` with sox and espeak-ng; it shares the caterpillar and the scenery\n"
      "that `tools/make_obstacle_runner.py` writes. Remake it with:\n\n    tools/make_obstacle_runner.py && tools/make_letter_runner.py\n")
print("make_letter_runner: wrote", BASE)
