#!/usr/bin/env python3
"""Writes the jigsaw game's content under assets/Minigames/Puzzle: seven pictures cut into jigsaw pieces by the
difficulty schedule (easy 2 x 2, middle 3 x 2, hard 3 x 3), their boards, the backgrounds, one level template and
generator per picture, the scheduled generator pools, the difficulty pool, the mini-game root, and its sounds and
voices (sox, espeak-ng). Run it from anywhere: tools/make_puzzle_game.py"""
import random
import xml.etree.ElementTree as ElementTree

from minigame_content import *
from puzzle_pictures import PICTURES, W as PIC_W, H as PIC_H
import minigame_content

_write = minigame_content.write


def write(relative, text):
    """Every picture is checked to be well-formed before it is written."""
    if relative.endswith(".svg"):
        ElementTree.fromstring(text)
    _write(relative, text)

BASE = "Minigames/Puzzle"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
PX = 100.0
BOARD_CENTRE = (-3.7, 0.1)
FALL_CENTRE, FALL_SIZE = (5.5, -0.1), (4.6, 6.6)
FRAME = 34
CUTS = {"Easy": (2, 2), "Middle": (3, 2), "Hard": (3, 3)}
# How small a loose piece lies on the rug: big cuts shrink more, so the pile stays easy to pick from.
LOOSE_SCALE = {"Easy": 0.5, "Middle": 0.6, "Hard": 0.62}
TIERS = {"Easy": ["Cat", "Fish", "House"], "Middle": ["Rocket", "Boat"], "Hard": ["Flower", "Train"]}


def to_px(x, y):
    return (x + 9.6) * PX, (5.4 - y) * PX


# ---- jigsaw cuts --------------------------------------------------------------------------------------------------
# One knob in edge space: u along the edge (0..1 of the knob's width around the middle), v outwards (of the knob size).
KNOB = [(-0.14, 0.0), (-0.10, 0.0), (-0.08, 0.06), (-0.12, 0.12), (-0.17, 0.20), (-0.10, 0.27), (0.0, 0.27),
        (0.10, 0.27), (0.17, 0.20), (0.12, 0.12), (0.08, 0.06), (0.10, 0.0), (0.14, 0.0)]


def edge(p, q, sign, knob):
    """Path commands from p to q (p already reached): straight, or with a knob out (+1) or in (-1)."""
    if sign == 0:
        return f" L{q[0]:.1f} {q[1]:.1f}"
    dx, dy = q[0] - p[0], q[1] - p[1]
    length = (dx * dx + dy * dy) ** 0.5
    ux, uy = dx / length, dy / length
    nx, ny = uy, -ux  # outwards for a clockwise walk with y down
    mid = (p[0] + dx / 2, p[1] + dy / 2)

    def at(u, v):
        return (mid[0] + ux * u * knob * 2.2 + nx * v * knob * sign * 1.9, mid[1] + uy * u * knob * 2.2 + ny * v * knob * sign * 1.9)

    pts = [at(u, v) for u, v in KNOB]
    out = f" L{pts[0][0]:.1f} {pts[0][1]:.1f}"
    for i in range(1, len(pts) - 1, 3):
        a, b, c = pts[i], pts[i + 1], pts[i + 2]
        out += f" C{a[0]:.1f} {a[1]:.1f} {b[0]:.1f} {b[1]:.1f} {c[0]:.1f} {c[1]:.1f}"
    return out + f" L{q[0]:.1f} {q[1]:.1f}"


def cut(name, cols, rows):
    """The pieces of one picture: for each, its cell and its outline path in picture pixels."""
    rng = random.Random(f"{name}{cols}x{rows}")
    cw, ch = PIC_W / cols, PIC_H / rows
    knob = min(cw, ch) * 0.5
    vertical = [[rng.choice((-1, 1)) for _ in range(cols - 1)] for _ in range(rows)]
    horizontal = [[rng.choice((-1, 1)) for _ in range(cols)] for _ in range(rows - 1)]
    pieces = []
    for r in range(rows):
        for c in range(cols):
            x0, y0, x1, y1 = c * cw, r * ch, (c + 1) * cw, (r + 1) * ch
            top = 0 if r == 0 else -horizontal[r - 1][c]
            right = 0 if c == cols - 1 else vertical[r][c]
            bottom = 0 if r == rows - 1 else horizontal[r][c]
            left = 0 if c == 0 else -vertical[r][c - 1]
            d = (f"M{x0:.1f} {y0:.1f}" + edge((x0, y0), (x1, y0), top, knob) + edge((x1, y0), (x1, y1), right, knob)
                 + edge((x1, y1), (x0, y1), bottom, knob) + edge((x0, y1), (x0, y0), left, knob) + " Z")
            pieces.append({"row": r, "col": c, "cell": (x0, y0, cw, ch), "path": d})
    return pieces, knob * 0.27 * 1.9 + 8


def piece_svg(name, body, piece, margin):
    x0, y0, cw, ch = piece["cell"]
    w, h = cw + 2 * margin, ch + 2 * margin
    dx, dy = margin - x0, margin - y0
    return svg(round(w), round(h),
               f'<defs><clipPath id="cut"><path d="{piece["path"]}" transform="translate({dx:.1f} {dy:.1f})"/></clipPath></defs>'
               f'<g clip-path="url(#cut)"><g transform="translate({dx:.1f} {dy:.1f})">{body}</g></g>'
               f'<path d="{piece["path"]}" transform="translate({dx:.1f} {dy:.1f})" fill="none" stroke="{CREAM}" stroke-width="9" stroke-linejoin="round"/>'
               f'<path d="{piece["path"]}" transform="translate({dx:.1f} {dy:.1f})" fill="none" {line(4)}/>',
               f"Jigsaw piece {piece['row'] + 1}-{piece['col'] + 1} of the {name} picture (palette of assets/Palette.json).")


def board_svg(name, body, pieces):
    outlines = "".join(f'<path d="{p["path"]}" fill="none" stroke="{STONE_DARK}" stroke-width="4" stroke-dasharray="14 10" stroke-linecap="round"/>' for p in pieces)
    w, h = PIC_W + 2 * FRAME, PIC_H + 2 * FRAME
    return svg(w, h,
               f'<rect x="4" y="4" width="{w - 8}" height="{h - 8}" rx="30" fill="{TRUNK}" {line(8)}/>'
               f'<rect x="14" y="{h - 30}" width="{w - 28}" height="14" rx="7" fill="{TRUNK_DARK}"/>'
               f'<rect x="14" y="12" width="{w - 28}" height="10" rx="5" fill="#B98A60"/>'
               f'<defs><clipPath id="picture"><rect width="{PIC_W}" height="{PIC_H}"/></clipPath></defs>'
               f'<g transform="translate({FRAME} {FRAME})"><g clip-path="url(#picture)">{body}</g><rect width="{PIC_W}" height="{PIC_H}" fill="{CREAM}" fill-opacity="0.72"/>'
               f'{outlines}<rect width="{PIC_W}" height="{PIC_H}" fill="none" {line(6)}/></g>',
               f"Jigsaw board of the {name} picture: a wooden frame, the picture faint, each piece's place dashed.")


def playroom(wall, wall_stripe, rug, rug_dark, extras, comment):
    bx, by = to_px(*BOARD_CENTRE)
    fx, fy = to_px(FALL_CENTRE[0], FALL_CENTRE[1])
    easel = (f'<path d="M{bx - 300} 1080 L{bx - 220} {by + 300}" {line(26)}/><path d="M{bx - 300} 1080 L{bx - 220} {by + 300}" stroke="{TRUNK}" stroke-width="16" stroke-linecap="round"/>'
             f'<path d="M{bx + 300} 1080 L{bx + 220} {by + 300}" {line(26)}/><path d="M{bx + 300} 1080 L{bx + 220} {by + 300}" stroke="{TRUNK}" stroke-width="16" stroke-linecap="round"/>')
    stripes = "".join(f'<rect x="{x}" y="0" width="60" height="800" fill="{wall_stripe}"/>' for x in range(0, 1920, 120))
    mat = (f'<ellipse cx="{fx}" cy="{fy + 455}" rx="420" ry="36" fill="{INK}" fill-opacity="0.18"/>'
           f'<rect x="{fx - 385}" y="{fy - 445}" width="770" height="890" rx="90" fill="{rug}" {line(8)}/>'
           f'<rect x="{fx - 345}" y="{fy - 405}" width="690" height="810" rx="64" fill="none" stroke="{rug_dark}" stroke-width="10" stroke-dasharray="26 18"/>'
           f'<path d="M{fx + 300} {fy - 390} Q{fx + 370} {fy} {fx + 300} {fy + 390}" fill="none" stroke="{rug_dark}" stroke-width="22" stroke-opacity="0.5" stroke-linecap="round"/>'
           f'<path d="M{fx - 320} {fy - 370} Q{fx - 360} {fy - 200} {fx - 330} {fy - 80}" fill="none" stroke="{WHITE}" stroke-width="14" stroke-opacity="0.5" stroke-linecap="round"/>')
    plant = (f'<path d="M40 1080 L60 960 L170 960 L190 1080 Z" fill="{ORANGE}" {line(7)}/><path d="M140 960 L170 960 L190 1080 L150 1080 Z" fill="{ORANGE_DARK}"/>'
             f'<path d="M115 960 Q60 860 30 880 Q40 940 115 960 Z" fill="{LEAF}" {line(6)}/><path d="M115 960 Q130 830 190 840 Q180 920 115 960 Z" fill="{LEAF_LIGHT}" {line(6)}/>'
             f'<path d="M115 960 Q100 860 120 800 Q150 880 115 960 Z" fill="{LEAF_DARK}" {line(6)}/>')
    blocks = (f'<ellipse cx="1840" cy="1056" rx="56" ry="12" fill="{INK}" fill-opacity="0.2"/>'
              f'<circle cx="1840" cy="1010" r="44" fill="{RED}" {line(6)}/><path d="M1798 1000 Q1840 1030 1882 1000" fill="none" stroke="{WHITE}" stroke-width="12"/>'
              f'<path d="M1860 974 Q1884 994 1880 1020" fill="none" stroke="{RED_DARK}" stroke-width="10" stroke-linecap="round"/><circle cx="1822" cy="988" r="8" fill="{RED_LIGHT}"/>')
    body = (f'<rect width="1920" height="1080" fill="{wall}"/>' + stripes + extras +
            f'<rect x="0" y="800" width="1920" height="280" fill="#D9A86C" {line(6)}/>'
            + "".join(f'<path d="M{x} 800 L{x - 80} 1080" stroke="#C48F52" stroke-width="6"/>' for x in range(160, 2000, 240))
            + easel + mat + plant + blocks)
    path = f"{PICS}/Backgrounds/{comment[0]}"
    write(path + ".svg", svg(1920, 1080, body, comment[1]))
    return path


def bunting(colours):
    """A string of little flags across the top of the wall."""
    flags = "".join(f'<path d="M{x} {22 + (x % 160) * 0.1} L{x + 60} {24 + ((x + 60) % 160) * 0.1} L{x + 30} {90 + (x % 160) * 0.1} Z" '
                    f'fill="{colours[(x // 80) % len(colours)]}" {line(5)}/>' for x in range(20, 1900, 80))
    return f'<path d="M0 20 Q960 50 1920 20" fill="none" {line(6)}/>' + flags



BACKGROUNDS = [
    playroom("#FCE9C8", "#F7DDB0", SKY, SKY_DARK, bunting([RED, SUN, LEAF, SKY, GRAPE]),
             ("Playroom", "Jigsaw background: a playroom with the picture on its easel and a rug where the pieces land.")),
    playroom("#E4F4DA", "#D2EBC3", BLUSH, RED_DARK, bunting([ORANGE, SKY, BLUSH, SUN]),
             ("Nursery", "Jigsaw background: a green nursery wall, the easel and a pink rug for the loose pieces.")),
]

# ---- sounds ---------------------------------------------------------------------------------------------------------
snd = Sounds()
try:
    snd.mix([snd.tone("sine", "480-820", 0.12, -6), snd.noise(0.07, "1500-5000", -16)], SND + "/Clips/s_puzzle_pickup")
    snd.mix([snd.tone("pluck", "E5", 0.22, -4), snd.tone("pluck", "B5", 0.32, -5, 0.06), snd.noise(0.05, "300-1800", -14)], SND + "/Clips/s_puzzle_snap")
    snd.mix([snd.tone("triangle", "E4", 0.16, -4), snd.tone("triangle", "B3", 0.26, -4, 0.12)], SND + "/Clips/s_puzzle_wrong")
    snd.mix([snd.tone("sine", "900-400", 0.28, -8), snd.noise(0.18, "500-2500", -16, 0.1)], SND + "/Clips/s_puzzle_fall")
    snd.mix([snd.tone("pluck", n, 0.5, -5, i * 0.12) for i, n in enumerate(["G4", "C5", "E5", "G5"])] + [snd.tone("sine", "C6", 0.7, -14, 0.48)], SND + "/Clips/s_puzzle_done")
    VOICES = [("VO_Puzzle_Intro", "Watch the picture, then put the pieces back!", "看好图画，再把拼图拼回去！")]
    VOICES += [(f"VO_Puzzle_{name}", f"You made {english}!", f"你拼好了{chinese}！") for name, (_, english, chinese) in PICTURES.items()]
    VOICE_GROUPS = voice_set(snd, SND, VOICES)
finally:
    snd.close()
EFFECTS = {}
for name in ("PickUp", "Snap", "Wrong", "Fall", "Done"):
    write_json(f"{SND}/S_Puzzle_{name}", sound_info(f"{SND}/Clips/s_puzzle_{name.lower()}", volume=0.8))
    EFFECTS[f"S_Puzzle_{name}"] = asset(f"{SND}/S_Puzzle_{name}", "SoundInfo")


# ---- level templates ------------------------------------------------------------------------------------------------
def level(name, tier):
    draw, _, _ = PICTURES[name]
    body = draw()
    cols, rows = CUTS[tier]
    pieces, margin = cut(name, cols, rows)
    root = f"Puzzle{name}"
    folder = f"{PICS}/Pieces/{name}"
    for i, piece in enumerate(pieces):
        write(f"{folder}/Piece{i}.svg", piece_svg(name, body, piece, margin))
    write(f"{PICS}/Boards/{name}.svg", board_svg(name, body, pieces))
    left = BOARD_CENTRE[0] - PIC_W / PX / 2
    top = BOARD_CENTRE[1] + PIC_H / PX / 2
    piece_nodes, place_nodes, data_nodes = [], [], []
    for i, piece in enumerate(pieces):
        x0, y0, cw, ch = piece["cell"]
        centre = [round(left + (x0 + cw / 2) / PX, 4), round(top - (y0 + ch / 2) / PX, 4), 0]
        size = [round(cw / PX, 4), round(ch / PX, 4)]
        piece_nodes.append(node(f"Piece{i}", [
            svg_renderer(f"{folder}/Piece{i}", 10 + i),
            comp("BoxCollider2D", _size=size),
            comp("BcDraggableEvent"),
            comp("BcDraggable", _disableColliderOnAttached=True, **drag_sounds(OnDragStartSound=EFFECTS["S_Puzzle_PickUp"],
                 OnReachedDestination=EFFECTS["S_Puzzle_Snap"], OnAttachWrong=EFFECTS["S_Puzzle_Wrong"])),
            comp("BcUpdateGoal"),
            comp("PuzzleItem", _smallerSize=LOOSE_SCALE[tier], _renderer=f"{root}/Pieces/Piece{i}:SvgRenderer", _fallEvent=[f"{root}/Actions/Fall:PlayChildSoundInvokable"]),
        ], position=centre))
        place_nodes.append(node(f"Place{i}", [
            comp("BoxCollider2D", _size=size, _isTrigger=True),
            comp("BcSlot", _disableColliderOnAttached=True),
            comp("PuzzleItemArea", _slotArea=f"{root}/Places/Place{i}:BcSlot"),
        ]))
        data_nodes.append(node(f"Data{i}", [comp("PuzzleData", PuzzleItem=f"{root}/Pieces/Piece{i}:PuzzleItem",
                                                  PuzzleItemArea=f"{root}/Places/Place{i}:PuzzleItemArea")]))

    def sound(key, effect):
        return node(key, [comp("PlayChildSoundInvokable", _parent=f"{root}/Sounds", _triggerSoundName=effect)])

    data = {
        "name": root,
        "components": [
            comp("LevelController", _delayToEndLevel=2.6),
            comp("TemplateComponentsCache", Plane=f"{root}/Table:KezPlane",
                 OnLevelGoalReached=[f"{root}/Actions/Cheer/{n}:InvokableToGroup" for n in ("Done", "Name", "Bounce")]),
            comp("LevelChangeBackground", _backRenderers=f"{root}/Backdrop:SvgRenderer"),
            comp("PuzzleLevelController", _puzzleData=[f"{root}/Data/Data{i}:PuzzleData" for i in range(len(pieces))],
                 _fallArea=f"{root}/FallArea:BoxCollider2D", _delayBreakThePuzzle=2.0, _needFallPuzzleItems=True,
                 _hint={"toggle": True, "waitTime": 6, "hintDragVisual": asset("Toolkit/Hints/HintDragVisual")}),
        ],
        "children": [
            node("Table", [comp("KezPlane")]),
            node("Backdrop", [svg_renderer(BACKGROUNDS[0], -10)], position=[0, 0, 2]),
            # Only its bounds are read: switched off, it never takes a touch meant for a piece.
            node("FallArea", [dict(comp("BoxCollider2D", _size=list(FALL_SIZE), _isTrigger=True), enabled=False)], position=[FALL_CENTRE[0], FALL_CENTRE[1], 1]),
            node("Board", [svg_renderer(f"{PICS}/Boards/{name}", 1)], position=[BOARD_CENTRE[0], BOARD_CENTRE[1], 0.5]),
            node("Sounds", [comp("SoundsTriggerByNames", _effects=[{"Name": k, "Sound": v} for k, v in EFFECTS.items()] +
                                 [{"Name": "Name", "Sound": voice(SND, f"VO_Puzzle_{name}")}])]),
            node("Actions", children=[sound("Fall", "S_Puzzle_Fall"), sound("Done", "S_Puzzle_Done"), sound("Name", "Name"),
                                      node("Bounce", [comp("BounceTween", _transform=f"{root}/Pieces", _bounceScale=1.04, _bounceDuration=0.3)]),
                                      node("Cheer", children=[
                                          node("Done", [comp("InvokableToGroup", _invokable=f"{root}/Actions/Done:PlayChildSoundInvokable")]),
                                          node("Name", [comp("InvokableToGroup", _invokable=f"{root}/Actions/Name:PlayChildSoundInvokable")]),
                                          node("Bounce", [comp("InvokableToGroup", _invokable=f"{root}/Actions/Bounce:BounceTween")])])]),
            node("Places", children=place_nodes),
            node("Pieces", children=piece_nodes),
            node("Data", children=data_nodes),
        ],
    }
    write_json(f"{BASE}/Levels/{root}", data)
    return f"{BASE}/Levels/{root}"


GENERATORS = {}
for index, (tier, names) in enumerate(TIERS.items()):
    for name in names:
        template = level(name, tier)
        path = f"{BASE}/Generators/Puzzle_{name}"
        write_json(path, {"LevelTemplates": [template], "_backgroundAsset": asset(BACKGROUNDS[len(GENERATORS) % len(BACKGROUNDS)], "SvgPicture")})
        GENERATORS[name] = asset(path, "PuzzleLevelGenerator")


def generators(tier):
    return [GENERATORS[n] for n in TIERS[tier]]


# Starter sessions play easy, easy, middle; advanced ones easy, middle, hard. Sessions longer than the schedule
# begin with the default list.
POOLS = {"Starter": (2, 1, 0, generators("Easy")), "Advanced": (1, 1, 1, generators("Easy") + generators("Middle"))}
for pool, (easy, middle, hard, default) in POOLS.items():
    write_json(f"{BASE}/Puzzle_Generators_{pool}", {
        "_levelGenerators": default,
        "_usedEasyLevel": easy, "_easyLevelGenerators": generators("Easy"),
        "_usedMiddleLevel": middle, "_middleLevelGenerators": generators("Middle"),
        "_usedHardLevel": hard, "_hardLevelGenerators": generators("Hard"),
    })
write_json(f"{BASE}/Puzzle_DifficultyPool", {
    "_levelsPerSession": 3,
    "_difficultySettings": [
        {"_levelGeneratorPool": asset(f"{BASE}/Puzzle_Generators_{pool}", "PuzzleLevelPool"),
         "_addWhenCorrect": 2, "_removeWhenWrong": 1, "_removePerHint": 1, "_removeWhenAbort": 3, "_maxToAdd": 6, "_maxToRemove": 4}
        for pool in POOLS],
})
write_json(f"{BASE}/GamePuzzle", {
    "name": "GamePuzzle",
    "components": [
        comp("MinigameController", _saveId=45, _levelGetter=asset(f"{BASE}/Puzzle_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=["GamePuzzle/Page0", "GamePuzzle/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Calm", "SoundInfo"), _introSound=voice(SND, "VO_Puzzle_Intro"),
             _gameSpecificSounds="GamePuzzle/Sounds:SoundList", _gameSpecificVo="GamePuzzle/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 # Every piece of the biggest cut falls at once, each with its sound: a source each, and one more.
                 node("Sounds", [comp("SoundList", poolSize=max(c * r for c, r in CUTS.values()) + 1, sounds=with_drag_sounds(EFFECTS.values()))]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Jigsaw game content\n\nEverything here (pictures and their jigsaw pieces, boards, backgrounds, level templates,\n"
      "generators, scheduled pools, sounds and voices) is written by `tools/make_puzzle_game.py` (pictures in\n"
      "`tools/puzzle_pictures.py`) with sox and espeak-ng. Remake it with:\n\n    tools/make_puzzle_game.py\n")
print("make_puzzle_game: wrote", BASE)
