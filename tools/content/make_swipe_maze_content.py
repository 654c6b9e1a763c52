#!/usr/bin/env python3
"""Writes the swipe maze's boards, generators, pools, templates, sound infos and particle pictures into
assets/Minigames/SwipeMaze. The SVG pictures beside them are written by hand.
Run from the repository root: python3 tools/content/make_swipe_maze_content.py"""
import json
import math
import os

from alpha_png import write_alpha_png

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "assets")
GAME = "Minigames/SwipeMaze"
PIC = GAME + "/Pictures/"
LEVEL = GAME + "/Levels/SwipeMazeLevel"

# Boards, top row first. '.' free, '#' no cell, R M S blockers (rock, toadstool, stump),
# a-d the male and A-D the female of pair 0-3 (ladybug, bee, butterfly, snail).
BOARDS = {
    "E1": ["a..A",
          "....",
          "b..B"],
    "E2": ["a.b.",
          "....",
          ".A.B"],
    "E3": ["a...",
          ".R..",
          "b.BA"],
    "E4": ["ba..",
          "..M.",
          "B..A"],
    "E5": ["a..b",
          ".##.",
          "A..B"],
    "E6": ["..a.",
          "bS..",
          "B..A"],
    "M1": ["a...b",
          ".R...",
          "..cM.",
          "A.C.B"],
    "M2": ["a...b",
          ".#.#.",
          ".c.C.",
          "A...B"],
    "M3": ["a.b..",
          ".S..c",
          "...R.",
          "A.BC."],
    "M4": ["a...A",
          ".#M#.",
          "b...c",
          "B...C"],
    "M5": ["c...a",
          ".RR..",
          "....A",
          "C.b.B"],
    "M6": ["a.b..",
          "..#..",
          "..c.C",
          "A.B.."],
    "H1": ["a....b",
          ".R.M..",
          ".c..d.",
          "..S...",
          "A.C.DB"],
    "H2": ["ab..cd",
          "..##..",
          "......",
          ".R..M.",
          "AB..CD"],
    "H3": ["a.....",
          ".#.b#.",
          "..cR..",
          ".M..B.",
          "A.C..."],
    "H4": ["a.b.c.",
          "......",
          ".S.R.#",
          "......",
          "A.B..C"],
    "H5": ["..a..b",
          ".d.M..",
          "...R.#",
          "..c...",
          "DA..CB"],
}
CELL = {"E": 1.8, "M": 1.6, "H": 1.5}
BLOCKER = {"R": 0, "M": 1, "S": 2}
KINDS = [("Ladybug", [1.0, 0.35, 0.39, 1]), ("Bee", [1.0, 0.82, 0.25, 1]),
         ("Butterfly", [0.61, 0.36, 0.9, 1]), ("Snail", [1.0, 0.55, 0.26, 1])]


def write(name, data):
    path = os.path.join(ROOT, name + ".json")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


def asset(path, kind=None):
    ref = {"$asset": path}
    if kind:
        ref["type"] = kind
    return ref


def svg(picture, order, layer="Default", color=None):
    fields = {"_picture": asset(picture), "_sortingLayerName": layer, "_sortingOrder": order}
    if color:
        fields["_color"] = color
    return {"type": "SvgRenderer", "fields": fields}


def obj(name, pos=(0, 0, 0), scale=None, rot=None, components=(), children=(), layer=None):
    o = {"name": name, "transform": {"position": list(pos)}}
    if scale is not None:
        o["transform"]["scale"] = list(scale) if isinstance(scale, (list, tuple)) else [scale, scale, 1]
    if rot is not None:
        o["transform"]["rotation"] = [0, 0, rot]
    if layer:
        o["layer"] = layer
    if components:
        o["components"] = list(components)
    if children:
        o["children"] = list(children)
    return o


def curve(value, high=None):
    if high is None:
        return {"Mode": 0, "ConstantMin": value, "ConstantMax": value}
    return {"Mode": 1, "ConstantMin": value, "ConstantMax": high}


# ---------------------------------------------------------------- particle pictures (white, tinted per effect)
def png(name, size, alpha):
    write_alpha_png(os.path.join(ROOT, PIC + name + ".png"), size, alpha)


def sparkle(x, y):
    # A four-pointed star with a soft round core.
    r = math.hypot(x, y)
    star = 1 - (abs(x) ** 0.5 + abs(y) ** 0.5) / 1.0
    core = 1 - r / 0.35
    return max(0.0, min(1.0, max(star * 3, core * 2)))


def heart(x, y):
    y = -y * 1.15 + 0.15
    v = (x * x + y * y - 0.55) ** 3 - x * x * y ** 3
    return max(0.0, min(1.0, -v * 40))


png("Sparkle", 48, sparkle)
png("HeartParticle", 48, heart)


def effect(name, texture, color, looping, rate, burst, lifetime, size, speed, radius):
    system = {
        "type": "ParticleSystem",
        "fields": {
            "Duration": 1.0, "Looping": looping, "PlayOnAwake": False,
            "StartLifetime": curve(lifetime * 0.7, lifetime), "StartSpeed": curve(speed * 0.5, speed),
            "StartSize": curve(size * 0.6, size), "StartColor": {"Mode": 2, "ColorMin": color, "ColorMax": color},
            # Absent curves would read as empty ones (size 0), so both over-lifetime settings are given.
            "SizeOverLifetime": {"_keys": [{"Time": 0, "Value": 0.6}, {"Time": 0.3, "Value": 1.0}, {"Time": 1, "Value": 0.3}]},
            "ColorOverLifetime": {"AlphaKeys": [{"Alpha": 1, "Time": 0}, {"Alpha": 1, "Time": 0.6}, {"Alpha": 0, "Time": 1}]},
            "RateOverTime": curve(rate), "Bursts": [{"Time": 0, "Count": burst}] if burst else [],
            "Shape": 1, "ShapeRadius": radius, "MaxParticles": 40,
            "Texture": asset(PIC + texture),
            "_sortingLayerName": "Default", "_sortingOrder": 8,
        },
    }
    write(GAME + "/Effects/" + name, {
        "components": [{"type": "EffectData", "fields": {"_fx": {"Particles": [name + "/Particles:ParticleSystem"]}}}],
        "children": [obj("Particles", components=[system])],
    })


for kind, color in KINDS:
    # Sparkles a good deal lighter than the line, so they shine on it.
    effect("Glow" + kind, "Sparkle", [round(c * 0.35 + 0.65, 3) for c in color[:3]] + [1], True, 5, 3, 0.9, 0.45, 0.5, 0.4)
effect("Hearts", "HeartParticle", [1.0, 0.45, 0.6, 1], False, 0, 6, 1.0, 0.35, 1.2, 0.3)
write(GAME + "/Effects/SwipeMaze_GlowLibrary", {"Effects": [asset(GAME + "/Effects/Glow" + k) for k, _ in KINDS]})

# ---------------------------------------------------------------- sounds
SOUNDS = {"S_Maze_Tap": "s_maze_tap", "S_Maze_Drop": "s_maze_drop", "S_Maze_Love": "s_maze_love", "S_Maze_Sad": "s_maze_sad"}
for name, clip in SOUNDS.items():
    write(GAME + "/Sounds/" + name, {"audioClips": [asset(GAME + "/Sounds/" + clip)], "customVolume": True, "volume": 0.8})
# One voice-over name in every language: the voice list swaps the clip with the language.
VOICES = {"English": (5, "vo_maze_intro_en"), "ChineseSimplified": (1, "vo_maze_intro_zh")}
for language, (_, clip) in VOICES.items():
    write(GAME + "/Sounds/VO/" + language + "/VO_Maze_Intro", {"audioClips": [asset(GAME + "/Sounds/" + clip)]})


def sound(name):
    return asset(GAME + "/Sounds/" + name)


# ---------------------------------------------------------------- cells
def border(name, direction, pos, rot):
    return obj(name, pos=pos, rot=rot, components=[
        {"type": "SwipeMazeBorder", "fields": {"_directions": direction}},
        svg(PIC + "Border", 6)])


def cell_template(name, floor):
    write(GAME + "/Cells/" + name, {
        "layer": 11,  # the layer named "Grid" (template files know only the built-in layer names)
        "components": [
            {"type": "BoxCollider2D"},
            {"type": "KezRaycastReceiver"},
            {"type": "Cell", "fields": {
                "_raycastReceiver": name + ":KezRaycastReceiver",
                "_backgroundRenderer": name + "/Floor:SvgRenderer",
                "_bordersController": name + "/Borders:SwipeMazeBorderController",
                "_effectControllr": name + "/Glow:EffectController",
                "_contentAssetRenderer": name + "/Content:SvgRenderer",
                "_contentAsetLib": asset(GAME + "/SwipeMaze_Blockers", "SpriteLibrary"),
                "_effectDataLibrary": asset(GAME + "/Effects/SwipeMaze_GlowLibrary", "EffectDataLibrary")}}],
        "children": [
            obj("Floor", components=[svg(PIC + floor, 0)]),
            obj("Content", scale=0.9, components=[svg(PIC + "Rock", 5)]),
            obj("Borders", components=[{"type": "SwipeMazeBorderController"}], children=[
                border("Left", 1, (-0.46, 0, 0), 90), border("Right", 2, (0.46, 0, 0), 90),
                border("Up", 4, (0, 0.46, 0), 0), border("Down", 8, (0, -0.46, 0), 0)]),
            obj("Glow", components=[{"type": "EffectController", "fields": {
                "_attachPoint": name + "/Glow", "_sortingLayer": "Default", "_sortingOrder": 8}}]),
        ],
    })


write(GAME + "/SwipeMaze_Blockers", {"_library": [{"KeyName": b, "Svg": asset(PIC + b)} for b in ("Rock", "Mushroom", "Stump")]})
cell_template("CellLight", "CellLight")
cell_template("CellDark", "CellDark")



# ---------------------------------------------------------------- insect animations (on the picture node)
def keys(*pairs):
    return {"_keys": [{"Time": t, "Value": v} for t, v in pairs]}


def clip(name, length, wrap, curves):
    write(GAME + "/Animations/" + name, {"Length": length, "WrapMode": wrap, "Curves": [
        {"Path": "Picture", "ComponentType": "Transform", "Property": prop, "Curve": curve} for prop, curve in curves]})
    return asset(GAME + "/Animations/" + name)


S = 0.92  # the picture's resting scale inside its cell
idle_clip = clip("Insect_Idle", 2.0, 2, [("LocalScale.Y", keys((0, S), (1, S * 1.04), (2, S))),
                                          ("LocalScale.X", keys((0, S), (1, S * 0.98), (2, S)))])
wiggle_clip = clip("Insect_Wiggle", 0.8, 1, [("LocalEulerAngles.Z", keys((0, 0), (0.2, 10), (0.4, -10), (0.6, 6), (0.8, 0)))])
love_clip = clip("Insect_Love", 0.9, 1, [("LocalPosition.Y", keys((0, 0), (0.2, 0.3), (0.45, 0), (0.65, 0.15), (0.9, 0))),
                                          ("LocalScale.Y", keys((0, S), (0.45, S * 0.9), (0.55, S * 1.05), (0.9, S)))])
sad_clip = clip("Insect_Sad", 1.0, 1, [("LocalScale.Y", keys((0, S), (0.3, S * 0.86), (0.8, S * 0.86), (1.0, S))),
                                        ("LocalEulerAngles.Z", keys((0, 0), (0.3, -6), (0.8, -6), (1.0, 0)))])


def trigger(name, to):
    return {"DestinationState": to, "Conditions": [{"Parameter": name, "Mode": 1}], "CanTransitionToSelf": True}


back_home = {"DestinationState": "Idle", "HasExitTime": True, "ExitTime": 1.0}
write(GAME + "/Animations/InsectAnimator", {
    "Parameters": [{"Name": n, "Type": 4} for n in ("RandomIdle", "Love", "Sad")],
    "Layers": [{"Name": "Base Layer", "DefaultState": "Idle",
                "AnyStateTransitions": [trigger("Love", "Love"), trigger("Sad", "Sad")],
                "States": [
                    {"Name": "Idle", "Clip": idle_clip, "BehaviourTypes": ["InsectIdleState"],
                     "Transitions": [trigger("RandomIdle", "Wiggle")]},
                    {"Name": "Wiggle", "Clip": wiggle_clip, "Transitions": [back_home]},
                    {"Name": "Love", "Clip": love_clip, "Transitions": [back_home]},
                    {"Name": "Sad", "Clip": sad_clip, "Transitions": [back_home]},
                ]}],
})

# ---------------------------------------------------------------- insects
def line(name, width, color, order):
    return {"type": "LineRenderer", "fields": {
        "_useWorldSpace": False, "_startWidth": width, "_endWidth": width, "_startColor": color, "_endColor": color,
        "_sortingLayerName": "Default", "_sortingOrder": order}}


def insect_template(kind, color, female):
    name = kind + ("Female" if female else "Male")
    # The bow rides on the picture, so it hops and wiggles with the insect.
    bow = [obj("Bow", pos=(0.24, 0.44, 0), scale=0.98, components=[svg(PIC + "Bow", 21)])] if female else []
    children = [obj("Picture", scale=0.92, components=[svg(PIC + kind, 20)], children=bow)]
    children.append(obj("Line", components=[{"type": "NeonLine", "fields": {
        "_lineBody": name + "/Line/Body:LineRenderer", "_lineTip": name + "/Line/Tip:LineRenderer"}}], children=[
        obj("Body", components=[line("Body", 0.42, color, 10)]),
        obj("Tip", components=[line("Tip", 0.3, color[:3] + [0.75], 11)])]))
    children.append(obj("Hearts", pos=(0, 0.3, 0)))
    write(GAME + "/Insects/" + name, {
        "components": [
            {"type": "Animator", "fields": {"Controller": asset(GAME + "/Animations/InsectAnimator")}},
            {"type": "EffectController", "fields": {
                "_fxTemplate": asset(GAME + "/Effects/Hearts"), "_attachPoint": name + "/Hearts",
                "_sortingLayer": "Default", "_sortingOrder": 22}},
            {"type": "Insect", "fields": {
                "_loveSound": sound("S_Maze_Love"), "_sadSound": sound("S_Maze_Sad"), "_neonLine": name + "/Line:NeonLine",
                "_animator": name + ":Animator"}}],
        "children": children,
    })


for kind, color in KINDS:
    insect_template(kind, color, False)
    insect_template(kind, color, True)
write(GAME + "/InsectLibrary", {"Pairs": [{"Female": asset(GAME + "/Insects/" + k + "Female"),
                                           "Male": asset(GAME + "/Insects/" + k + "Male")} for k, _ in KINDS]})

# ---------------------------------------------------------------- the level template
write(LEVEL, {
    "components": [
        {"type": "LevelController", "fields": {"_delayToEndLevel": 1.6}},
        {"type": "TemplateComponentsCache", "fields": {
            "OnLevelGoalReached": ["SwipeMazeLevel/Goal:InvokableToGroup"]}},
        {"type": "SwipeMazeController", "fields": {
            "_bugTappedSound": sound("S_Maze_Tap"), "_bugDroppedSound": sound("S_Maze_Drop"),
            "_insectRoot": "SwipeMazeLevel/Insects", "_grid": "SwipeMazeLevel/Grid",
            "_insectsLibrary": asset(GAME + "/InsectLibrary", "InsectsLibrary"),
            "_cellTemplates": [asset(GAME + "/Cells/CellLight"), asset(GAME + "/Cells/CellDark")]}},
    ],
    "children": [
        obj("Grid", pos=(0, -0.3, 0)),
        obj("Insects"),
        obj("Goal", pos=(0, 0.4, 0), components=[
            {"type": "InvokableToGroup", "fields": {"_invokable": "SwipeMazeLevel/Goal:SwipeMazeFinalGoal"}},
            {"type": "SwipeMazeFinalGoal", "fields": {"_scaleTransform": "SwipeMazeLevel/Goal", "_bubbleTransform": "SwipeMazeLevel/Goal/Bubble"}}],
            children=[obj("Bubble", components=[svg(PIC + "Heart", 40)])]),
    ],
})


# ---------------------------------------------------------------- boards, generators and pools
def board(rows, size):
    height, width = len(rows), len(rows[0])
    columns = []
    for x in range(width):
        cells = []
        for y in range(height):
            ch = rows[height - 1 - y][x]
            c = {"CellState": 1}
            if ch == "#":
                c = {"CellState": 0}
            elif ch in BLOCKER:
                c = {"CellState": 4, "ObstacleId": BLOCKER[ch]}
            elif ch.isalpha():
                c = {"CellState": 2, "ClueId": "abcd".index(ch.lower()), "InsectId": 0 if ch.islower() else 1}
            cells.append(c)
        columns.append({"CellsProperties": cells})
    return {"_cellWidth": size, "_cellHeight": size, "_cellsInfomation": columns}


def solvable(rows):
    """True when one line per pair can connect every pair at once."""
    height, width = len(rows), len(rows[0])
    grid = {(x, height - 1 - r): rows[r][x] for r in range(height) for x in range(width)}
    used = {p: c != "." for p, c in grid.items()}
    pairs = [(p, next(q for q, v in grid.items() if v == c.upper())) for p, c in grid.items() if c in "abcd"]

    def search(i):
        return i == len(pairs) or walk(pairs[i][0], pairs[i][1], i)

    def walk(at, goal, i):
        for dx, dy in ((1, 0), (-1, 0), (0, 1), (0, -1)):
            n = (at[0] + dx, at[1] + dy)
            if n == goal and search(i + 1):
                return True
            if n not in grid or used[n]:
                continue
            used[n] = True
            if walk(n, goal, i):
                return True
            used[n] = False
        return False
    return search(0)


for key, rows in BOARDS.items():
    assert len({len(r) for r in rows}) == 1, key
    assert solvable(rows), key + " cannot be solved"
    write(GAME + "/Configurations/SwipeMaze_Configuration_" + key, board(rows, CELL[key[0]]))
    write(GAME + "/Generators/SwipeMaze_" + key, {
        "LevelTemplates": [LEVEL],
        "_swipeMazeConfiguration": asset(GAME + "/Configurations/SwipeMaze_Configuration_" + key)})

pools = []
for level in "EMH":
    name = GAME + "/SwipeMaze_Generators_" + level
    write(name, {"_levelGenerators": [asset(GAME + "/Generators/SwipeMaze_" + k, "SwipeMazeLevelBuilder") for k in BOARDS if k[0] == level]})
    pools.append({"_levelGeneratorPool": asset(name, "LevelGeneratorPool"), "_addWhenCorrect": 2, "_removeWhenWrong": 1,
                  "_removePerHint": 1, "_removeWhenAbort": 3, "_maxToAdd": 6, "_maxToRemove": 4})
write(GAME + "/SwipeMaze_DifficultyPool", {"_levelsPerSession": 3, "_difficultySettings": pools})

# ---------------------------------------------------------------- the game's root
write(GAME + "/GameSwipeMaze", {
    "components": [
        {"type": "MinigameController", "fields": {"_saveId": 5, "_levelGetter": asset(GAME + "/SwipeMaze_DifficultyPool", "DifficultyPool")}},
        {"type": "LevelGoalTracker"},
        {"type": "LevelBackgroundController", "fields": {
            "_backgroundsRoots": ["GameSwipeMaze/Page0", "GameSwipeMaze/Page1"], "_backgroundOffset": 19.2,
            "_isLevelInTheMiddleOfBG": True, "_svgAssetCaches": [asset(PIC + "MeadowDay"), asset(PIC + "MeadowEvening")]}},
        {"type": "PlayerSkillPointsToAdd"},
        {"type": "GameSoundsBaseHandler", "fields": {
            "_gameSpecificSounds": "GameSwipeMaze/Sounds:SoundList", "_gameSpecificVo": "GameSwipeMaze/Voices:VoSoundList",
            "_gameMusicList": "GameSwipeMaze/Music:SoundList", "_gameMusic": asset("Sounds/M_Game_Playful"),
            "_introSound": asset(GAME + "/Sounds/VO/English/VO_Maze_Intro")}},
    ],
    "children": [
        obj("Sounds", components=[{"type": "SoundList", "fields": {"sounds": [sound(n) for n in SOUNDS]}}]),
        obj("Voices", components=[{"type": "VoSoundList", "fields": {"SoundsLanguages": [
            {"Language": code, "Sounds": [asset(GAME + "/Sounds/VO/" + language + "/VO_Maze_Intro")]}
            for language, (code, _) in VOICES.items()]}}]),
        obj("Music", components=[{"type": "SoundList", "fields": {"sounds": [asset("Sounds/M_Game_Playful")]}}]),
        obj("Page0", children=[obj("Background", components=[svg(PIC + "MeadowDay", 0, "Background")])]),
        obj("Page1", pos=(19.2, 0, 0), children=[obj("Background", components=[svg(PIC + "MeadowEvening", 0, "Background")])]),
    ],
})
