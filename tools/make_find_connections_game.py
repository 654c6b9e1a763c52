#!/usr/bin/env python3
"""Writes the connections game's content under assets/Minigames/FindConnections: picture cards of six pairs that
go together and two single cards, the card frames and backgrounds, a three-over-three and a four-over-three level
template, their generators (the pairs pool and single cards), the difficulty pool, the mini-game root, and its
sounds and voices (sox, espeak-ng). Run it from anywhere: tools/make_find_connections_game.py"""
import xml.etree.ElementTree as ElementTree

import minigame_content
from minigame_content import *
from differences_pictures import OBJECTS
from puzzle_pictures import cloud

BASE = "Minigames/FindConnections"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
CARD = 2.3          # world units across
UPPER_Y, LOWER_Y = 1.9, -3.2
ATTACH = -2.45      # where a matched lower card sits below its partner
PAIRS = [("Butterfly", "Flower"), ("Rocket", "Planet"), ("Sun", "Moon"), ("Bucket", "Shell"), ("Snail", "Mushroom"), ("Crab", "Starfish")]
SINGLES = ["Ball", "Duck"]
DRAWINGS = {"Butterfly": "butterfly", "Flower": "flower", "Rocket": "rocket", "Planet": "planet", "Sun": "sun_object", "Moon": "moon",
            "Bucket": "bucket", "Shell": "shell", "Snail": "snail", "Mushroom": "mushroom", "Crab": "crab", "Starfish": "starfish",
            "Ball": "ball", "Duck": "duck"}
_write = minigame_content.write


def write(relative, text):
    if relative.endswith(".svg"):
        ElementTree.fromstring(text)
    _write(relative, text)


for name, drawing in DRAWINGS.items():
    write(f"{PICS}/Cards/{name}.svg", svg(200, 200, f'<g transform="translate(100 100) scale(0.82)">{OBJECTS[drawing]()}</g>', f"Connections card picture: {name}."))
for name, fill, shade in (("Upper", CREAM, CREAM_SHADE), ("Lower", WHITE, SKY_LIGHT)):
    write(f"{PICS}/Frames/{name}.svg", svg(230, 230, f'<ellipse cx="115" cy="222" rx="90" ry="8" fill="{INK}" fill-opacity="0.2"/>'
                                               f'<rect x="8" y="8" width="214" height="206" rx="30" fill="{fill}" {line(8)}/>'
                                               f'<rect x="20" y="184" width="190" height="18" rx="9" fill="{shade}"/>'
                                               f'<rect x="26" y="20" width="70" height="10" rx="5" fill="{WHITE}" fill-opacity="0.8"/>',
                                               f"Connections card frame of the {name.lower()} row."))


def background(name, wall, stripe, table, table_dark, comment):
    stripes = "".join(f'<rect x="{x}" y="0" width="60" height="1080" fill="{stripe}"/>' for x in range(0, 1920, 120))
    body = (f'<rect width="1920" height="1080" fill="{wall}"/>' + stripes + cloud(80, 50, 0.7) + cloud(1660, 40, 0.7) +
            f'<path d="M0 680 L1920 680 L1920 1080 L0 1080 Z" fill="{table}" {line(8)}/>'
            f'<path d="M0 1000 L1920 1000 L1920 1080 L0 1080 Z" fill="{table_dark}"/>'
            + "".join(f'<path d="M{x} 690 L{x - 60} 1000" stroke="{table_dark}" stroke-width="5" stroke-opacity="0.5"/>' for x in range(200, 2000, 260))
            + f'<rect x="420" y="190" width="1080" height="250" rx="40" fill="{CREAM}" fill-opacity="0.55" {line(6)}/>'
            f'<path d="M0 1080 Q30 980 80 1030 Q100 970 150 1080 Z" fill="{LEAF}" {line(6)}/>'
            f'<path d="M1920 1080 Q1890 980 1840 1030 Q1820 970 1770 1080 Z" fill="{LEAF}" {line(6)}/>')
    path = f"{PICS}/Backgrounds/{name}"
    write(path + ".svg", svg(1920, 1080, body, comment))
    return path


BACKGROUNDS = [background("Nursery", "#E4F4DA", "#D2EBC3", "#D9A86C", "#B9864C", "Connections background: a green wall, a shelf strip for the upper cards, the table for the lower ones."),
               background("Playroom", "#FCE9C8", "#F7DDB0", "#C9A0E0", "#A57CC4", "Connections background: a warm wall and a purple play mat.")]

snd = Sounds()
try:
    snd.mix([snd.tone("sine", "500-860", 0.12, -6), snd.noise(0.07, "1500-5000", -16)], SND + "/Clips/s_connections_pickup")
    snd.mix([snd.tone("pluck", "D5", 0.22, -4), snd.tone("pluck", "A5", 0.32, -5, 0.07)], SND + "/Clips/s_connections_snap")
    snd.mix([snd.tone("triangle", "E4", 0.14, -4), snd.tone("triangle", "B3", 0.24, -4, 0.1)], SND + "/Clips/s_connections_wrong")
    snd.mix([snd.tone("pluck", n, 0.5, -5, i * 0.12) for i, n in enumerate(["D5", "F#5", "A5", "D6"])] + [snd.tone("sine", "F#6", 0.7, -14, 0.48)], SND + "/Clips/s_connections_done")
    VOICE_GROUPS = voice_set(snd, SND, [("VO_Connections_Intro", "Put each picture with the one that goes with it!", "把相配的图片放在一起！"),
                                        ("VO_Connections_Done", "They all go together!", "全都配对好了！")])
finally:
    snd.close()
EFFECTS = {}
for name in ("PickUp", "Snap", "Wrong", "Done"):
    write_json(f"{SND}/S_Connections_{name}", sound_info(f"{SND}/Clips/s_connections_{name.lower()}", volume=0.8))
    EFFECTS[f"S_Connections_{name}"] = asset(f"{SND}/S_Connections_{name}", "SoundInfo")


def card_asset(name):
    return asset(f"{PICS}/Cards/{name}", "SvgPicture")


def level(upper, lower):
    root = f"FindConnections{upper}x{lower}"
    spots = {3: [-2.75, 0, 2.75], 4: [-4.2, -1.4, 1.4, 4.2], 2: [-1.65, 1.65]}

    def card(row, i, x):
        path = f"{root}/{row}/Card{i}"
        frame = "Upper" if row == "UpperRow" else "Lower"
        order = 2 if row == "UpperRow" else 6
        components = [comp("BoxCollider2D", _size=[CARD, CARD], _isTrigger=row == "UpperRow"), comp("MatchedObject", _svg=f"{path}/Picture:SvgRenderer")]
        children = [node("Frame", [svg_renderer(f"{PICS}/Frames/{frame}", order)]),
                    node("Picture", [svg_renderer(f"{PICS}/Cards/{PAIRS[i % len(PAIRS)][0 if row == 'UpperRow' else 1]}", order + 1)])]
        if row == "UpperRow":
            components.append(dict(comp("BcSlot", _disableColliderOnAttached=True), fields={"_disableColliderOnAttached": True, "SlotAttachPoint": f"{path}/Attach"}))
            children.append(node("Attach", position=[0, ATTACH, 0]))
        else:
            components += [comp("BcCacheLocalPosition"), comp("BcDraggableEvent"),
                           comp("BcDraggable", _disableColliderOnAttached=True, **drag_sounds(OnDragStartSound=EFFECTS["S_Connections_PickUp"],
                                OnReachedDestination=EFFECTS["S_Connections_Snap"], OnAttachWrong=EFFECTS["S_Connections_Wrong"])),
                           comp("BcUpdateGoal")]
        return node(f"Card{i}", components, children=children, position=[x, 0, 0])

    upper_cards = [card("UpperRow", i, x) for i, x in enumerate(spots[upper])]
    lower_cards = [card("LowerRow", i, x) for i, x in enumerate(spots[lower])]
    intro = [{"_scaleTransform": f"{root}/{row}/Card{i}", "_delay": round(0.08 * k, 2), "_startScale": 0, "_finalScale": 1, "_tweenTime": 0.35}
             for k, (row, i) in enumerate([("UpperRow", i) for i in range(upper)] + [("LowerRow", i) for i in range(lower)])]

    def sound(key, effect):
        return node(key, [comp("PlayChildSoundInvokable", _parent=f"{root}/Sounds", _triggerSoundName=effect)])

    data = {
        "name": root,
        "components": [
            comp("LevelController", _delayToEndLevel=2.0),
            comp("TemplateComponentsCache", Plane=f"{root}/Table:KezPlane", IntroIn=[f"{root}/Intro:GroupScale"],
                 OnLevelGoalReached=[f"{root}/Actions/Cheer/{n}:InvokableToGroup" for n in ("Done", "Voice")]),
            comp("LevelChangeBackground", _backRenderers=f"{root}/Backdrop:SvgRenderer"),
            comp("MinigameLimitSingleDrag", _items=[f"{root}/LowerRow/Card{i}:BcDraggable" for i in range(lower)]),
        ],
        "children": [
            node("Table", [comp("KezPlane")]),
            node("Backdrop", [svg_renderer(BACKGROUNDS[0], -10)], position=[0, 0, 2]),
            node("Intro", [comp("GroupScale", _scaleEntries=intro)]),
            node("UpperRow", children=upper_cards, position=[0, UPPER_Y, 0]),
            node("LowerRow", children=lower_cards, position=[0, LOWER_Y, 0]),
            node("Sounds", [comp("SoundsTriggerByNames", _effects=[{"Name": k, "Sound": v} for k, v in EFFECTS.items()] +
                                 [{"Name": "Done", "Sound": voice(SND, "VO_Connections_Done")}])]),
            node("Actions", children=[sound("Finish", "S_Connections_Done"), sound("Voice", "Done"),
                                      node("Cheer", children=[
                                          node("Done", [comp("InvokableToGroup", _invokable=f"{root}/Actions/Finish:PlayChildSoundInvokable")]),
                                          node("Voice", [comp("InvokableToGroup", _invokable=f"{root}/Actions/Voice:PlayChildSoundInvokable")])])]),
        ],
    }
    write_json(f"{BASE}/Levels/{root}", data)
    return f"{BASE}/Levels/{root}"


HINT = {"toggle": True, "waitTime": 7, "hintDragVisual": asset("Toolkit/Hints/HintDragVisual")}
for i, (pool, upper, lower) in enumerate((("Easy", 3, 3), ("Hard", 4, 3))):
    path = f"{BASE}/Generators/Connections_{pool}"
    write_json(path, {"LevelTemplates": [level(upper, lower)], "_backgroundAsset": asset(BACKGROUNDS[i], "SvgPicture"),
                      "_plannedLevelCountPerSession": 3, "_upperRowAmount": upper, "_lowerRowAmount": lower,
                      "_pairsPool": [{"First": card_asset(a), "Second": card_asset(b)} for a, b in PAIRS],
                      "_uniqueCards": [card_asset(s) for s in SINGLES], "_hint": HINT})
    write_json(f"{BASE}/Connections_Generators_{pool}", {"_levelGenerators": [asset(path, "FindConnectionLevelBuilder")]})
write_json(f"{BASE}/Connections_DifficultyPool", {
    "_levelsPerSession": 3,
    "_difficultySettings": [
        {"_levelGeneratorPool": asset(f"{BASE}/Connections_Generators_{pool}", "LevelGeneratorPool"),
         "_addWhenCorrect": 2, "_removeWhenWrong": 1, "_removePerHint": 1, "_removeWhenAbort": 3, "_maxToAdd": 6, "_maxToRemove": 4}
        for pool in ("Easy", "Hard")],
})
write_json(f"{BASE}/GameFindConnections", {
    "name": "GameFindConnections",
    "components": [
        comp("MinigameController", _saveId=3, _levelGetter=asset(f"{BASE}/Connections_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=["GameFindConnections/Page0", "GameFindConnections/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Calm", "SoundInfo"), _introSound=voice(SND, "VO_Connections_Intro"),
             _gameSpecificSounds="GameFindConnections/Sounds:SoundList", _gameSpecificVo="GameFindConnections/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Sounds", [comp("SoundList", poolSize=4, sounds=with_drag_sounds(EFFECTS.values()))]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Connections game content\n\nEverything here (cards, frames, backgrounds, level templates, generators, sounds and\n"
      "voices) is written by `tools/make_find_connections_game.py` (card drawings from `tools/differences_pictures.py`) with\n"
      "sox and espeak-ng. Remake it with:\n\n    tools/make_find_connections_game.py\n")
print("make_find_connections_game: wrote", BASE)
