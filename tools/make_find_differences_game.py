#!/usr/bin/env python3
"""Writes the find-the-differences game's content under assets/Minigames/FindDifferences: four scenes shown as two
pictures side by side, five drawn differences each (an object missing or another object in its place), the
circle and star pictures, one level template per scene, generators keeping three (easy) or five (hard) of the
differences, the difficulty pool, the mini-game root, and its sounds and voices (sox, espeak-ng).
Run it from anywhere: tools/make_find_differences_game.py"""
import xml.etree.ElementTree as ElementTree

import minigame_content
from minigame_content import *
from differences_pictures import OBJECTS, SCENES, W as PIC_W, H as PIC_H
from puzzle_pictures import cloud

BASE = "Minigames/FindDifferences"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
PX = 100.0
CENTRES = {"Left": (-4.75, -0.55), "Right": (4.75, -0.55)}
STAR_ROW_Y = 4.25
AREA = 1.7  # tap area of a difference, world units
_write = minigame_content.write


def write(relative, text):
    if relative.endswith(".svg"):
        ElementTree.fromstring(text)
    _write(relative, text)


def star_points(r_out, r_in, cx=0.0, cy=0.0):
    import math
    return " ".join(f"{cx + (r_out if i % 2 == 0 else r_in) * math.cos(math.pi / 2 + i * math.pi / 5):.1f},"
                    f"{cy - (r_out if i % 2 == 0 else r_in) * math.sin(math.pi / 2 + i * math.pi / 5):.1f}" for i in range(10))


# ---- pictures ------------------------------------------------------------------------------------------------------
for name, draw in OBJECTS.items():
    write(f"{PICS}/Objects/{name}.svg", svg(200, 200, f'<g transform="translate(100 100)">{draw()}</g>', f"Differences object: {name} (palette of assets/Palette.json)."))
for name, (draw, _) in SCENES.items():
    write(f"{PICS}/Scenes/{name}.svg", svg(PIC_W, PIC_H, draw(), f"Differences scene {name}: the part both pictures share; the differences are separate objects."))
write(f"{PICS}/Effects/Circle.svg", svg(200, 200, f'<circle cx="100" cy="100" r="84" fill="none" stroke="{INK}" stroke-width="20"/>'
                                        f'<circle cx="100" cy="100" r="84" fill="none" stroke="{RED}" stroke-width="11"/>'
                                        f'<path d="M40 60 A84 84 0 0 1 80 22" fill="none" stroke="{RED_LIGHT}" stroke-width="6" stroke-linecap="round"/>',
                                        "The red circle drawn around a found difference."))
write(f"{PICS}/Stars/Empty.svg", svg(120, 120, f'<polygon points="{star_points(54, 24, 60, 62)}" fill="{CREAM_SHADE}" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>',
                                     "An empty place in the row of score stars."))
write(f"{PICS}/Stars/Full.svg", svg(120, 120, f'<polygon points="{star_points(54, 24, 60, 62)}" fill="{SUN}" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'
                                    f'<circle cx="48" cy="48" r="8" fill="{SUN_LIGHT}"/>', "A score star won for a found difference."))


def to_px(x, y):
    return (x + 9.6) * PX, (5.4 - y) * PX


def frames_backdrop(name, wall, stripe, frame, frame_dark, comment):
    stripes = "".join(f'<rect x="{x}" y="0" width="60" height="1080" fill="{stripe}"/>' for x in range(0, 1920, 120))
    boxes = ""
    for side, (cx, cy) in CENTRES.items():
        px, py = to_px(cx, cy)
        x0, y0 = px - PIC_W / 2, py - PIC_H / 2
        boxes += (f'<rect x="{x0 - 30}" y="{y0 - 30}" width="{PIC_W + 60}" height="{PIC_H + 60}" rx="28" fill="{frame}" {line(8)}/>'
                  f'<rect x="{x0 - 16}" y="{y0 + PIC_H + 4}" width="{PIC_W + 32}" height="16" rx="8" fill="{frame_dark}"/>'
                  f'<rect x="{x0 - 4}" y="{y0 - 4}" width="{PIC_W + 8}" height="{PIC_H + 8}" fill="{CREAM}" {line(5)}/>')
    bar_y = (5.4 - STAR_ROW_Y) * PX
    shelf = (f'<rect x="560" y="{bar_y - 62}" width="800" height="124" rx="62" fill="{CREAM}" {line(7)}/>'
             f'<rect x="590" y="{bar_y + 30}" width="740" height="16" rx="8" fill="{CREAM_SHADE}"/>')
    plants = (f'<path d="M0 1080 Q30 1000 70 1040 Q90 990 130 1080 Z" fill="{LEAF}" {line(6)}/>'
              f'<path d="M1920 1080 Q1890 1000 1850 1040 Q1830 990 1790 1080 Z" fill="{LEAF}" {line(6)}/>')
    body = f'<rect width="1920" height="1080" fill="{wall}"/>' + stripes + cloud(120, 40, 0.6) + cloud(1640, 50, 0.6) + shelf + boxes + plants
    path = f"{PICS}/Backgrounds/{name}"
    write(path + ".svg", svg(1920, 1080, body, comment))
    return path


BACKGROUNDS = [
    frames_backdrop("Gallery", "#FCE9C8", "#F7DDB0", TRUNK, TRUNK_DARK, "Differences background: two wooden picture frames on a warm wall, the star shelf above."),
    frames_backdrop("Studio", "#DDEFFA", "#CBE6F6", GRAPE, GRAPE_DARK, "Differences background: two purple frames on a blue wall, the star shelf above."),
]

# ---- sounds ---------------------------------------------------------------------------------------------------------
snd = Sounds()
try:
    snd.mix([snd.tone("pluck", "C5", 0.2, -4), snd.tone("pluck", "E5", 0.25, -4, 0.08), snd.tone("pluck", "G5", 0.35, -5, 0.16)], SND + "/Clips/s_differences_found")
    snd.mix([snd.tone("triangle", "D4", 0.14, -4), snd.tone("triangle", "A3", 0.22, -4, 0.1)], SND + "/Clips/s_differences_wrong")
    snd.mix([snd.tone("sine", "600-1400", 0.3, -8), snd.noise(0.25, "2000-6000", -18)], SND + "/Clips/s_differences_star")
    snd.mix([snd.tone("sine", "C6", 0.3, -8), snd.tone("sine", "G6", 0.4, -12, 0.05)], SND + "/Clips/s_differences_light")
    snd.mix([snd.tone("pluck", n, 0.5, -5, i * 0.12) for i, n in enumerate(["C5", "E5", "G5", "C6"])] + [snd.tone("sine", "E6", 0.7, -14, 0.48)], SND + "/Clips/s_differences_done")
    VOICES = [("VO_Differences_Intro", "Find what is different in the two pictures!", "找一找两幅图哪里不一样！"),
              ("VO_Differences_Done", "You found them all!", "你全都找到了！")]
    VOICE_GROUPS = voice_set(snd, SND, VOICES)
finally:
    snd.close()
EFFECTS = {}
for name in ("Found", "Wrong", "Star", "Light", "Done"):
    write_json(f"{SND}/S_Differences_{name}", sound_info(f"{SND}/Clips/s_differences_{name.lower()}", volume=0.8))
    EFFECTS[f"S_Differences_{name}"] = asset(f"{SND}/S_Differences_{name}", "SoundInfo")

# ---- templates ------------------------------------------------------------------------------------------------------
write_json(f"{BASE}/Effects/Circle", {"name": "Circle", "components": [
    svg_renderer(f"{PICS}/Effects/Circle", 40), comp("BounceTween", _transform="Circle", _bounceScale=1.25, _bounceDuration=0.25)]})
write_json(f"{BASE}/Effects/FlyingStar", {"name": "FlyingStar", "components": [svg_renderer(f"{PICS}/Stars/Full", 60)],
                                          "transform": {"scale": [0.9, 0.9, 1]}})


def world(side, x, y):
    cx, cy = CENTRES[side]
    return [round(cx + (x - PIC_W / 2) / PX, 3), round(cy + (PIC_H / 2 - y) / PX, 3), 0]


def level(name, pool):
    _, differences = SCENES[name]
    # Each difficulty has templates of its own: the session's played records are kept by template, so a harder
    # generator taking over mid-session still finds scenes it may play.
    root = f"Differences{name}{pool}"
    nodes = []
    for k, (x, y, left, right) in enumerate(differences):
        d = f"{root}/Differences/Difference{k}"
        children = [node("LeftA", [svg_renderer(f"{PICS}/Objects/{left}", 10)], position=world("Left", x, y)),
                    node("RightA", [svg_renderer(f"{PICS}/Objects/{left}", 10)], position=world("Right", x, y))]
        if right:
            children.append(node("RightB", [svg_renderer(f"{PICS}/Objects/{right}", 10)], position=world("Right", x, y)))
        for side in ("Left", "Right"):
            components = [comp("BoxCollider2D", _size=[AREA, AREA]), comp("KezRaycastReceiver"),
                          comp("DifferenceTapArea", _onTap=[f"{d}/RightArea:DifferenceFlyStar", f"{root}/Actions/Found:PlayChildSoundInvokable",
                                                             f"{d}:DifferenceFoundAnimation"])]
            if side == "Right":
                components.append(comp("DifferenceFlyStar"))
            children.append(node(f"{side}Area", components, position=world(side, x, y)))
        fields = {"_collidersToDisable": [f"{d}/LeftArea:BoxCollider2D", f"{d}/RightArea:BoxCollider2D"],
                  "_hiddenOnInit": f"{d}/RightA", "_circleTemplate": asset(f"{BASE}/Effects/Circle", "Template")}
        if right:
            fields["_hideOnTap"] = f"{d}/RightB"
        nodes.append(node(f"Difference{k}", [comp("DifferenceFoundAnimation", **fields), comp("BcUpdateGoal")], children=children))

    def sound(key, effect):
        return node(key, [comp("PlayChildSoundInvokable", _parent=f"{root}/Sounds", _triggerSoundName=effect)])

    stars = [node(f"Star{i}", [svg_renderer(f"{PICS}/Stars/Empty", 50)], children=[node("Full", [dict(svg_renderer(f"{PICS}/Stars/Full", 51), enabled=False)])])
             for i in range(5)]
    data = {
        "name": root,
        "components": [
            comp("LevelController", _delayToEndLevel=2.0),
            comp("TemplateComponentsCache", Plane=f"{root}/Table:KezPlane", CountUpdater=f"{root}/Differences:CountUpdater",
                 OnLevelGoalReached=[f"{root}/Actions/Cheer/{n}:InvokableToGroup" for n in ("Done", "Voice")]),
            comp("LevelChangeBackground", _backRenderers=f"{root}/Backdrop:SvgRenderer"),
            comp("DetectTouchNothing", _wrongSound=EFFECTS["S_Differences_Wrong"], _triggerWrongAction=True),
        ],
        "children": [
            node("Table", [comp("KezPlane")]),
            node("Backdrop", [svg_renderer(BACKGROUNDS[0], -10)], position=[0, 0, 2]),
            node("LeftPicture", [svg_renderer(f"{PICS}/Scenes/{name}", 1)], position=[*CENTRES["Left"], 1]),
            node("RightPicture", [svg_renderer(f"{PICS}/Scenes/{name}", 1)], position=[*CENTRES["Right"], 1]),
            node("Stars", [comp("SequenceScoreCounter", _starFlySound=EFFECTS["S_Differences_Star"], _lightSound=EFFECTS["S_Differences_Light"],
                                _svgRenderers=[f"{root}/Stars/Star{i}/Full:SvgRenderer" for i in range(5)],
                                _entries=[f"{root}/Stars/Star{i}" for i in range(5)],
                                _starTemplate=asset(f"{BASE}/Effects/FlyingStar", "Template"))],
                 children=stars, position=[0, STAR_ROW_Y, 0]),
            node("Differences", [comp("CountUpdater", Objects=[f"{root}/Differences/Difference{k}" for k in range(len(differences))], RandomOrder=True),
                                 comp("DifferenceStarter")], children=nodes),
            node("Sounds", [comp("SoundsTriggerByNames", _effects=[{"Name": k, "Sound": v} for k, v in EFFECTS.items()] +
                                 [{"Name": "Done", "Sound": voice(SND, "VO_Differences_Done")}])]),
            node("Actions", children=[sound("Found", "S_Differences_Found"), sound("Finish", "S_Differences_Done"), sound("Voice", "Done"),
                                      node("Cheer", children=[
                                          node("Done", [comp("InvokableToGroup", _invokable=f"{root}/Actions/Finish:PlayChildSoundInvokable")]),
                                          node("Voice", [comp("InvokableToGroup", _invokable=f"{root}/Actions/Voice:PlayChildSoundInvokable")])])]),
        ],
    }
    write_json(f"{BASE}/Levels/{root}", data)
    return f"{BASE}/Levels/{root}"


HINT = {"toggle": True, "waitTime": 8, "hintTapVisual": asset("Toolkit/Hints/HintTapVisual")}
for pool, amount in (("Easy", 3), ("Hard", 5)):
    generators = []
    for i, name in enumerate(SCENES):
        path = f"{BASE}/Generators/Differences_{pool}_{name}"
        write_json(path, {"LevelTemplates": [level(name, pool)], "_backgroundAsset": asset(BACKGROUNDS[i % len(BACKGROUNDS)], "SvgPicture"),
                          "_differencesAmount": amount, "_hint": HINT})
        generators.append(asset(path, "FindDifferencesLevelBuilder"))
    write_json(f"{BASE}/Differences_Generators_{pool}", {"_levelGenerators": generators})
write_json(f"{BASE}/Differences_DifficultyPool", {
    "_levelsPerSession": 3,
    "_difficultySettings": [
        {"_levelGeneratorPool": asset(f"{BASE}/Differences_Generators_{pool}", "LevelGeneratorPool"),
         "_addWhenCorrect": 2, "_removeWhenWrong": 1, "_removePerHint": 1, "_removeWhenAbort": 3, "_maxToAdd": 6, "_maxToRemove": 4}
        for pool in ("Easy", "Hard")],
})
write_json(f"{BASE}/GameFindDifferences", {
    "name": "GameFindDifferences",
    "components": [
        comp("MinigameController", _saveId=4, _levelGetter=asset(f"{BASE}/Differences_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=["GameFindDifferences/Page0", "GameFindDifferences/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("TappableGlobalCoolDown"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Calm", "SoundInfo"), _introSound=voice(SND, "VO_Differences_Intro"),
             _gameSpecificSounds="GameFindDifferences/Sounds:SoundList", _gameSpecificVo="GameFindDifferences/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Sounds", [comp("SoundList", sounds=list(EFFECTS.values()))]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Find-the-differences game content\n\nEverything here (scenes, objects, circle and stars, level templates, generators,\n"
      "sounds and voices) is written by `tools/make_find_differences_game.py` (drawings in `tools/differences_pictures.py`)\n"
      "with sox and espeak-ng. Remake it with:\n\n    tools/make_find_differences_game.py\n")
print("make_find_differences_game: wrote", BASE)
