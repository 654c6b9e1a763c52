#!/usr/bin/env python3
"""Writes the fish-and-nets game's content under assets/Minigames/PickCorrect: fish and net bodies, backgrounds, the
configuration, fish/net/level templates, generators, the difficulty pool, the mini-game root, and its sounds and
voices (sox, espeak-ng). Run it from anywhere: tools/make_pick_correct_game.py"""
from minigame_content import *

BASE = "Minigames/PickCorrect"
SND = BASE + "/Sounds"
L = line(5)


def pic(folder, name, w, h, body, comment):
    path = f"{BASE}/Pictures/{folder}/{name}"
    write(path + ".svg", svg(w, h, body, comment + " Palette: Ink outline, flat fills, shade and highlight."))
    return path


# ---- fish bodies (180 x 140): a white body the colour paints, and its face and fins on top ---------------------------
FISH = {
    "Oval": "M24 70 Q40 22 100 24 Q150 28 150 70 Q150 112 100 116 Q40 118 24 70 Z",
    "Star": "M88 14 L104 50 L144 54 L114 80 L124 120 L88 98 L52 120 L62 80 L32 54 L72 50 Z",
    "Triangle": "M28 116 L88 18 L150 116 Z",
}
TAIL = "M150 70 L176 44 L176 96 Z"
FISH_PICS = {}
for shape, d in FISH.items():
    body = pic("Fish", f"Fish{shape}", 180, 140, shadow(94, 132, 60, 6, 0.2) + f'<path d="{TAIL}" fill="{WHITE}" {L}/><path d="{d}" fill="{WHITE}" {line(6)}/>',
               f"A {shape.lower()} fish's body, white so that its colour can paint it.")
    face = pic("Fish", f"Fish{shape}Face", 180, 140, eye(70 if shape != "Triangle" else 76, 64 if shape != "Triangle" else 80, 11, (-0.4, 0)) +
               f'<path d="M98 84 Q108 92 118 84" fill="none" {line(4)}/>' +
               f'<path d="M100 44 Q116 36 126 46" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round" stroke-opacity="0.8"/>',
               f"The face of the {shape.lower()} fish.")
    FISH_PICS[shape] = (body, face)

# ---- nets (260 x 300): a hoop of the net's shape on a handle, with mesh; the hoop takes the colour --------------------
HOOPS = {
    "Oval": "M130 24 Q226 24 226 120 Q226 210 130 210 Q34 210 34 120 Q34 24 130 24 Z",
    "Star": "M130 16 L158 86 L234 90 L176 138 L196 212 L130 172 L64 212 L84 138 L26 90 L102 86 Z",
    "Triangle": "M130 20 L232 206 L28 206 Z",
}
NET_PICS = {}
for shape, d in HOOPS.items():
    mesh = "".join(f'<path d="M{x} 10 L{x} 220" stroke="{INK}" stroke-opacity="0.35" stroke-width="3"/>' for x in range(40, 240, 22)) + \
           "".join(f'<path d="M20 {y} L240 {y}" stroke="{INK}" stroke-opacity="0.35" stroke-width="3"/>' for y in range(20, 220, 22))
    back = pic("Nets", f"Net{shape}Back", 260, 300,
               f'<rect x="118" y="200" width="24" height="96" rx="10" fill="{TRUNK}" {L}/>'
               f'<clipPath id="hoop"><path d="{d}"/></clipPath><path d="{d}" fill="{CREAM}" fill-opacity="0.85"/><g clip-path="url(#hoop)">{mesh}</g>',
               f"The mesh and handle of the {shape.lower()} net.")
    hoop = pic("Nets", f"Net{shape}Hoop", 260, 300, f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="22" stroke-linejoin="round"/>'
               f'<path d="{d}" fill="none" stroke="{WHITE}" stroke-width="12" stroke-linejoin="round"/>',
               f"The hoop of the {shape.lower()} net, white so that its colour can paint it.")
    NET_PICS[shape] = (back, hoop)

BACKGROUNDS = {
    "Pond": (LEAF_LIGHT, SKY_LIGHT, GRASS),
    "Sea": (SKY, SKY_LIGHT, SAND),
    "River": (SUN_LIGHT, SKY_LIGHT, GRASS),
    "Lake": (GRAPE_LIGHT, SKY_LIGHT, LEAF),
}
BG = {}
for name, (sky, water, shore) in BACKGROUNDS.items():
    body = (f'<rect width="1920" height="1080" fill="{sky}"/>'
            f'<path d="M0 200 Q480 160 960 200 Q1440 240 1920 200 L1920 1080 L0 1080 Z" fill="{water}" {line(8)}/>'
            + "".join(f'<path d="M{x} {y} q30 -18 60 0 q30 -18 60 0" fill="none" stroke="{WHITE}" stroke-opacity="0.6" stroke-width="8" stroke-linecap="round"/>'
                      for x, y in [(200, 330), (900, 420), (1500, 300), (600, 620), (1300, 760), (300, 880)])
            + f'<path d="M0 960 Q480 900 960 950 Q1440 1000 1920 940 L1920 1080 L0 1080 Z" fill="{shore}" {line(8)}/>'
            + "".join(f'<path d="M{x} 960 Q{x - 20} 860 {x + 10} 800" fill="none" stroke="{LEAF_DARK}" stroke-width="12" stroke-linecap="round"/>' for x in (80, 140, 1820))
            + "".join(f'<circle cx="{x}" cy="{y}" r="10" fill="{WHITE}" fill-opacity="0.7" {line(3)}/>' for x, y in [(400, 500), (420, 460), (1200, 560), (1230, 520)]))
    BG[name] = pic("Backgrounds", name, 1920, 1080, body, f"Fish and nets background: {name}.")

# ---- sounds and voices --------------------------------------------------------------------------------------------
snd = Sounds()
try:
    snd.mix([snd.noise(0.2, "300-2000", -8), snd.tone("sine", "500-900", 0.15, -8)], SND + "/Clips/s_fish_splash")
    snd.mix([snd.tone("sine", "700-1200", 0.09, -4)], SND + "/Clips/s_fish_pick")
    snd.mix([snd.tone("pluck", "E5", 0.12, -6), snd.tone("pluck", "A5", 0.2, -6, 0.1)], SND + "/Clips/s_fish_caught")
    VOICES = [("VO_Fish_Intro", "Put each fish in a net that matches it!", "把每条鱼放进和它一样的网里！")]
    VOICE_GROUPS = voice_set(snd, SND, VOICES)
finally:
    snd.close()
EFFECTS = {}
for name, clip, volume in [("S_Fish_Splash", "s_fish_splash", 0.7), ("S_Fish_Pick", "s_fish_pick", 0.7), ("S_Fish_Caught", "s_fish_caught", 0.9)]:
    write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip}", volume=volume))
    EFFECTS[name] = asset(f"{SND}/{name}", "SoundInfo")

# ---- body templates --------------------------------------------------------------------------------------------
for shape, (body, face) in FISH_PICS.items():
    write_json(f"{BASE}/Bodies/Fish{shape}", node(f"Fish{shape}", [comp("ColorUpdater", _svgRenderers=[f"Fish{shape}/Body:SvgRenderer"])], [
        node("Body", [svg_renderer(body, 0)]), node("Face", [svg_renderer(face, 1)])]))
for shape, (back, hoop) in NET_PICS.items():
    write_json(f"{BASE}/Bodies/Net{shape}", node(f"Net{shape}", [comp("ColorUpdater", _svgRenderers=[f"Net{shape}/Hoop:SvgRenderer"])], [
        node("Back", [svg_renderer(back, -2)], position=[0, -0.3, 0]),
        node("Hoop", [svg_renderer(hoop, 3)], position=[0, -0.3, 0]),
        node("points", children=[node(f"P{i}", position=p) for i, p in enumerate([[-0.45, 0.4, 0], [0.45, 0.4, 0], [0, -0.25, 0], [-0.5, -0.3, 0], [0.5, -0.3, 0]])]),
    ]))

CONFIG = asset(f"{BASE}/PickCorrect_Configuration", "PickCorrectConfiguration")
write_json(f"{BASE}/PickCorrect_Configuration", {
    "colorConfiguration": [{"colorName": n, "colorValue": c} for n, c in
                           [("Blue", [0.16, 0.38, 0.80, 1]), ("Green", [0.25, 0.64, 0.30, 1]), ("Purple", [0.56, 0.42, 0.84, 1]), ("Red", [0.89, 0.34, 0.18, 1])]],
    "objectShapeConfiguration": [{"shapeName": s, "shapeValue": asset(f"{BASE}/Bodies/Fish{s}")} for s in FISH],
    "slotShapeConfiguration": [{"shapeName": s, "shapeValue": asset(f"{BASE}/Bodies/Net{s}")} for s in HOOPS],
    "sizeConfiguration": [{"sizeName": "Small", "sizeValue": 0.8}, {"sizeName": "Big", "sizeValue": 1.15}],
})

C = {"Blue": 1, "Green": 2, "Purple": 4, "Red": 8}
S = {"Oval": 16, "Star": 32, "Triangle": 64}
Z = {"Small": 256, "Big": 512}
ALL_C, ALL_S, ALL_Z = 15, 112, 768
# Each level: nets (match group, options) and how many fish go to each net.
LEVELS = {
    "TwoColours": [("Color", C["Red"] | ALL_S | Z["Big"], 3), ("Color", C["Blue"] | ALL_S | Z["Big"], 3)],
    "ThreeColours": [("Color", C["Green"] | S["Oval"] | Z["Big"], 2), ("Color", C["Purple"] | S["Star"] | Z["Big"], 2), ("Color", C["Red"] | S["Triangle"] | Z["Big"], 2)],
    "TwoShapes": [("Shape", ALL_C | S["Star"] | Z["Big"], 3), ("Shape", ALL_C | S["Oval"] | Z["Big"], 3)],
    "ThreeShapes": [("Shape", C["Blue"] | S["Oval"] | Z["Big"], 2), ("Shape", C["Red"] | S["Star"] | Z["Big"], 2), ("Shape", C["Green"] | S["Triangle"] | Z["Big"], 2)],
    "Sizes": [("Size", C["Purple"] | S["Oval"] | Z["Small"], 3), ("Size", C["Green"] | S["Star"] | Z["Big"], 3)],
}
FISH_OPTIONS = {"Color": ALL_S | Z["Small"], "Shape": ALL_C | Z["Small"], "Size": ALL_C | ALL_S}
for name, nets in LEVELS.items():
    root = f"PickCorrect_{name}"
    ys = {2: [2.0, -2.4], 3: [2.9, -0.1, -3.1]}[len(nets)]
    net_nodes, fish_nodes = [], []
    for i, (group, options, count) in enumerate(nets):
        net_path = f"{root}/Nets/Net{i}"
        net_nodes.append(node(f"Net{i}", [
            comp("BoxCollider2D", _isTrigger=True, _size=[2.2, 2.3], _offset=[0, 0.1]),
            comp("BcSlotMultiple"),
            comp("SlotToMatchLoader", _configuration=CONFIG, _matchOptions=options, _matchBy={"Color": 1, "Shape": 2, "Size": 3}[group], PatchCollider=False),
        ], position=[6.0, ys[i], 0]))
        for k in range(count):
            fish_nodes.append(node(f"Fish{i}_{k}", [
                comp("SortingGroup", _sortingOrder=10 + len(fish_nodes)),
                comp("BoxCollider2D", _size=[1.6, 1.2]),
                comp("BcCacheLocalPosition"),
                comp("BcUpdateGoal"),
                comp("BcDraggable", **drag_sounds(OnDragStartSound=EFFECTS["S_Fish_Pick"], OnReachedDestination=EFFECTS["S_Fish_Caught"])),
                comp("DraggableToMatchLoader", _configuration=CONFIG, _slotToMatch=f"{net_path}:SlotToMatchLoader", _matchOptions=FISH_OPTIONS[group]),
            ]))
    write_json(f"{BASE}/Levels/{root}", node(root, [
        comp("LevelController", _delayToEndLevel=1.5),
        comp("TemplateComponentsCache", Plane=f"{root}/Table:KezPlane", IntroIn=[f"{root}/FishArea:DraggableToMatchGroup"]),
        comp("LevelChangeBackground", _backRenderers=f"{root}/Backdrop:SvgRenderer"),
    ], [
        node("Table", [comp("KezPlane")]),
        node("Backdrop", [svg_renderer(BG["Pond"], 0, layer="Background")], position=[0, 0, 5]),
        node("Nets", children=net_nodes),
        node("FishArea", [comp("BoxCollider2D", _size=[10.5, 6.6], _isTrigger=True), comp("DraggableToMatchGroup")], position=[-2.6, -0.6, 0], children=fish_nodes),
    ]))

DIFFICULTIES = {"Easy": ["TwoColours", "TwoShapes", "Sizes", "ThreeColours"], "Medium": ["TwoColours", "ThreeColours", "TwoShapes", "Sizes"],
                "Hard": ["ThreeColours", "ThreeShapes", "Sizes", "TwoShapes"]}
pools = []
scenes = list(BG)
for level_name, levels in DIFFICULTIES.items():
    generators = []
    for i, level in enumerate(levels):
        path = f"{BASE}/Generators/PickCorrect_{level_name}_{level}"
        write_json(path, {"LevelTemplates": [f"{BASE}/Levels/PickCorrect_{level}"], "_backgroundAsset": asset(BG[scenes[i % len(scenes)]], "SvgPicture")})
        generators.append(asset(path, "LevelGenerator"))
    pool = f"{BASE}/Generators/PickCorrect_Generators_{level_name}"
    write_json(pool, {"_levelGenerators": generators})
    pools.append({"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 1, "_removeWhenWrong": 1,
                  "_removeWhenAbort": 2, "_maxToAdd": 6, "_maxToRemove": 3})
write_json(f"{BASE}/PickCorrect_DifficultyPool", {"_levelsPerSession": 3, "_difficultySettings": pools})
write_json(f"{BASE}/GamePickCorrect", {
    "name": "GamePickCorrect",
    "components": [
        comp("MinigameController", _saveId=10, _levelGetter=asset(f"{BASE}/PickCorrect_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=["GamePickCorrect/Page0", "GamePickCorrect/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Playful", "SoundInfo"), _introSound=voice(SND, "VO_Fish_Intro"),
             _gameSpecificSounds="GamePickCorrect/Sounds:SoundList", _gameSpecificVo="GamePickCorrect/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Sounds", [comp("SoundList", sounds=with_drag_sounds(EFFECTS.values()))]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Fish and nets content\n\nEverything here (pictures, templates, the configuration, generators, sounds and voices) is written by\n"
      "`tools/make_pick_correct_game.py` with sox and espeak-ng. Remake it with:\n\n    tools/make_pick_correct_game.py\n")
print("make_pick_correct_game: wrote", BASE)
