#!/usr/bin/env python3
"""Writes the treasure hunt's content under assets/Minigames/TreasureHunt: road, fork, start, treasure-spot, rock and
fence tiles, the explorer Mobo with his tip bubble, chests, shape gems, flags, the dock, two themes' backgrounds and
decorations, the iris, the character/cell/treasure/flag/slot/wall templates and animations, the level templates
(two themes and the hand-made tutorial), the themes, one generator per map (each map checked by walking every way
its flags can go), the difficulty pool, the mini-game root, and its sounds and voices (sox, espeak-ng).
Run it from anywhere: tools/make_treasure_hunt_game.py"""
import itertools
import math
import sys

from minigame_content import *

BASE = "Minigames/TreasureHunt"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
L = line(6)

CELL = 1.4             # world units between cell centres (140 px tiles)
COLUMN_END = 1.1       # the controller's map-end measure, in the map span's units per column
MAP_X, MAP_Y = -6.2, -3.6
ROWS = 6


def pic(folder, name, w, h, body, comment):
    path = f"{PICS}/{folder}/{name}"
    write(path + ".svg", svg(w, h, body, comment + " Palette: Ink outline, flat fills, shade and highlight."))
    return path


def hl(d, colour=WHITE, width=6, opacity=0.7):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-opacity="{opacity}"/>'


# ---- tiles (140 x 140): sand road pieces drawn edge to edge, so neighbouring tiles make one path -----------------
def pebbles(seed):
    spots = [(28, 36), (104, 30), (62, 70), (34, 106), (110, 100), (80, 118), (16, 72), (122, 64)]
    out = ""
    for i, (x, y) in enumerate(spots):
        if (i + seed) % 3 == 0:
            continue
        out += f'<ellipse cx="{x}" cy="{y}" rx="{5 + (i % 3)}" ry="{4 + (i % 2)}" fill="{SAND_DARK}" {line(2)}/>'
    return out


def road_tile(extra="", seed=0):
    return (f'<rect x="0" y="0" width="140" height="140" fill="{SAND}"/>'
            f'<rect x="0" y="118" width="140" height="22" fill="{SAND_DARK}" fill-opacity="0.45"/>'
            f'<rect x="0" y="0" width="140" height="10" fill="{WHITE}" fill-opacity="0.35"/>'
            + pebbles(seed) + extra)


ROAD = pic("Cells", "Road", 140, 140, road_tile(seed=1), "A square of sandy road with pebbles.")
FORK = pic("Cells", "Fork", 140, 140, road_tile(
    f'<path d="M46 96 L70 50 L94 96" fill="none" stroke="{SAND_DARK}" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>', 2),
    "A square of sandy road where the way splits, with a faint arrow.")
START = pic("Cells", "Start", 140, 140, road_tile(
    f'<ellipse cx="70" cy="74" rx="54" ry="44" fill="{RED}" {line(5)}/>'
    f'<ellipse cx="70" cy="70" rx="40" ry="30" fill="{RED_LIGHT}"/>'
    f'<ellipse cx="70" cy="70" rx="18" ry="12" fill="{WHITE}" fill-opacity="0.8"/>', 0),
    "The start: a red round mat on the road.")
END = pic("Cells", "End", 140, 140, road_tile(
    f'<path d="M34 38 L106 110 M106 38 L34 110" stroke="{INK}" stroke-width="26" stroke-linecap="round"/>'
    f'<path d="M34 38 L106 110 M106 38 L34 110" stroke="{RED}" stroke-width="14" stroke-linecap="round"/>', 0),
    "A treasure spot: a red X painted on the road.")
ROCK = pic("Cells", "Rock", 140, 140,
           shadow(70, 118, 56, 12) +
           f'<path d="M18 112 Q10 64 44 44 Q64 16 98 34 Q132 52 124 112 Z" fill="{STONE}" {L}/>'
           f'<path d="M98 34 Q132 52 124 112 L92 112 Q112 70 98 34 Z" fill="{STONE_DARK}"/>'
           f'<path d="M18 112 Q10 64 44 44 Q64 16 98 34 Q132 52 124 112 Z" fill="none" {L}/>'
           + hl("M34 80 Q38 56 58 46", STONE_LIGHT, 9, 0.95)
           + f'<path d="M30 112 Q40 96 52 112 M104 112 Q112 100 120 112" fill="{GRASS}" {line(4)}/>',
           "A grey rock that blocks a cell.")
FENCE = pic("Cells", "Fence", 140, 140,
            f'<rect x="4" y="20" width="22" height="110" rx="8" fill="{TRUNK}" {line(5)}/>'
            f'<rect x="16" y="20" width="10" height="110" rx="4" fill="{TRUNK_DARK}"/>'
            f'<rect x="4" y="20" width="22" height="110" rx="8" fill="none" {line(5)}/>'
            f'<path d="M15 12 L4 26 L26 26 Z" fill="{TRUNK}" {line(5)}/>'
            f'<rect x="0" y="54" width="30" height="12" rx="4" fill="{TRUNK_DARK}" {line(4)}/>'
            f'<rect x="0" y="94" width="30" height="12" rx="4" fill="{TRUNK_DARK}" {line(4)}/>'
            + hl("M10 40 L10 110", ORANGE_LIGHT, 4, 0.8),
            "A little wooden fence on the left side of a cell (turned for the other sides).")

# ---- the explorer Mobo (200 x 260): a tall purple friend with an explorer hat, a backpack and a map ---------------
MOBO = pic("Character", "Mobo", 200, 260,
           shadow(100, 250, 66, 9) +
           f'<rect x="38" y="132" width="34" height="56" rx="14" fill="{ORANGE_DARK}" {line(5)}/>'
           f'<rect x="70" y="40" width="80" height="204" rx="40" fill="{GRAPE}" {L}/>'
           f'<path d="M132 52 Q158 140 132 232 Q152 226 150 140 Q152 60 132 52 Z" fill="{GRAPE_DARK}"/>'
           f'<rect x="70" y="40" width="80" height="204" rx="40" fill="none" {L}/>'
           f'<ellipse cx="110" cy="186" rx="26" ry="26" fill="{GRAPE_LIGHT}"/>'
           + hl("M84 84 Q84 62 98 52", GRAPE_LIGHT, 9, 0.95)
           + f'<g id="Arms"><path d="M148 150 Q176 140 182 116" fill="none" stroke="{INK}" stroke-width="14" stroke-linecap="round"/>'
           f'<path d="M148 150 Q176 140 182 116" fill="none" stroke="{GRAPE}" stroke-width="6" stroke-linecap="round"/>'
           f'<circle cx="182" cy="110" r="12" fill="{GRAPE_LIGHT}" {line(5)}/>'
           f'<path d="M72 150 Q52 160 50 176" fill="none" stroke="{INK}" stroke-width="14" stroke-linecap="round"/>'
           f'<path d="M72 150 Q52 160 50 176" fill="none" stroke="{GRAPE}" stroke-width="6" stroke-linecap="round"/>'
           f'<circle cx="50" cy="182" r="12" fill="{GRAPE_LIGHT}" {line(5)}/></g>'
           f'<g id="Eyes">{eye(96, 96, 12, (0.4, 0.1))}{eye(128, 96, 12, (0.4, 0.1))}</g>'
           f'<g id="Brows"><path d="M84 76 Q96 68 106 76 M118 76 Q128 68 140 76" fill="none" {line(5)}/></g>'
           f'<g id="Mouth"><path d="M98 122 Q113 140 128 122 Z" fill="{RED_DARK}" {line(5)}/><ellipse cx="113" cy="130" rx="6" ry="3" fill="{BLUSH}"/></g>'
           f'<path d="M52 44 Q110 24 168 44 L160 54 Q110 40 60 54 Z" fill="{SAND_DARK}" {line(5)}/>'
           f'<path d="M74 48 Q76 10 110 10 Q144 10 146 48 Z" fill="{SAND}" {line(6)}/>'
           f'<path d="M76 40 L144 40" stroke="{TRUNK}" stroke-width="8"/>'
           + hl("M88 30 Q94 18 108 16", WHITE, 6, 0.8),
           "Mobo the explorer: tall purple body, explorer hat, backpack strap, waving hand.")
BUBBLE = pic("Character", "TipBubble", 180, 170,
             f'<path d="M30 14 L150 14 Q170 14 170 34 L170 118 Q170 138 150 138 L108 138 L90 162 L72 138 L30 138 Q10 138 10 118 L10 34 Q10 14 30 14 Z" fill="{WHITE}" {L}/>'
             f'<path d="M150 20 Q164 22 164 40 L164 116 Q164 132 148 132 L130 132 Q156 120 150 20 Z" fill="{CREAM_SHADE}"/>'
             f'<path d="M30 14 L150 14 Q170 14 170 34 L170 118 Q170 138 150 138 L108 138 L90 162 L72 138 L30 138 Q10 138 10 118 L10 34 Q10 14 30 14 Z" fill="none" {L}/>'
             + hl("M26 40 Q28 26 44 24", CREAM, 6, 0.9),
             "The tip bubble over Mobo's head.")
PAINT_BLOB = pic("Character", "ColorTip", 120, 110,
                 f'<path d="M20 62 Q10 30 40 22 Q60 6 84 20 Q112 24 108 56 Q116 84 90 92 Q70 106 46 96 Q14 94 20 62 Z" fill="{WHITE}" {L}/>'
                 f'<path d="M84 20 Q112 24 108 56 Q116 84 90 92 Q104 60 84 20 Z" fill="{CREAM_SHADE}" fill-opacity="0.7"/>'
                 + hl("M32 50 Q36 34 52 30", WHITE, 7, 0.9),
                 "A round blob of paint, white so the game tints it with the wanted colour.")
BRUSH = pic("Character", "Brush", 70, 120,
            f'<rect x="28" y="50" width="14" height="64" rx="6" fill="{TRUNK}" {line(4)}/>'
            f'<rect x="24" y="36" width="22" height="18" rx="4" fill="{STONE_LIGHT}" {line(4)}/>'
            f'<path d="M24 38 Q22 14 35 6 Q48 14 46 38 Z" fill="{INK}"/>', "A little paint brush beside the colour tip.")

# ---- treasures: a chest (white, tinted by the game), its gold trim, and gems of five shapes -------------------------
CHEST = pic("Treasures", "Chest", 140, 130,
            shadow(70, 122, 58, 8) +
            f'<rect x="14" y="54" width="112" height="62" rx="10" fill="{WHITE}" {L}/>'
            f'<path d="M14 54 Q14 14 70 14 Q126 14 126 54 Z" fill="{WHITE}" {L}/>'
            f'<path d="M100 20 Q126 30 126 54 L126 106 Q126 116 116 116 L100 116 Z" fill="{STONE_LIGHT}" fill-opacity="0.8"/>'
            f'<rect x="14" y="54" width="112" height="62" rx="10" fill="none" {L}/>'
            + hl("M26 44 Q30 26 54 22", WHITE, 6, 0.9), "A treasure chest, white so the game tints it.")
CHEST_TRIM = pic("Treasures", "ChestTrim", 140, 130,
                 f'<rect x="10" y="48" width="120" height="12" rx="5" fill="{SUN}" {line(4)}/>'
                 f'<rect x="56" y="50" width="28" height="34" rx="6" fill="{SUN}" {line(4)}/>'
                 f'<circle cx="70" cy="66" r="5" fill="{INK}"/><path d="M70 68 L70 76" stroke="{INK}" stroke-width="4"/>'
                 f'<path d="M108 8 L112 20 L124 24 L112 28 L108 40 L104 28 L92 24 L104 20 Z" fill="{SUN_LIGHT}" {line(3)}/>',
                 "The gold band, lock and sparkle over a tinted chest.")

SHAPE_PATHS = {
    "Circle": '<circle cx="60" cy="60" r="44" {a}/>',
    "Square": '<rect x="18" y="18" width="84" height="84" rx="12" {a}/>',
    "Triangle": '<path d="M60 12 L108 100 L12 100 Z" {a}/>',
    "Star": '<path d="M60 8 L74 44 L112 46 L82 70 L92 108 L60 86 L28 108 L38 70 L8 46 L46 44 Z" {a}/>',
    "Heart": '<path d="M60 106 Q10 70 12 40 Q14 14 38 14 Q54 14 60 32 Q66 14 82 14 Q106 14 108 40 Q110 70 60 106 Z" {a}/>',
}


def shape(name, fill, stroke=6):
    return SHAPE_PATHS[name].format(a=f'fill="{fill}" {line(stroke)}')


TIP_SHAPES = {name: pic("Shapes", f"Tip{name}", 120, 120, shape(name, WHITE, 7), f"The {name.lower()} shape, white so the tip can tint it.")
              for name in SHAPE_PATHS}


def gem(name, main, dark, light):
    return (shadow(60, 116, 40, 5) + shape(name, main, 6)
            + f'<g transform="translate(60 60) scale(0.55) translate(-60 -60)">{shape(name, light, 0)}</g>'
            + f'<path d="M84 84 Q96 70 96 54" fill="none" stroke="{dark}" stroke-width="10" stroke-linecap="round"/>'
            + hl("M34 44 Q38 32 50 28", WHITE, 7, 0.95))


GEMS = {name: [pic("Treasures", f"{name}Gem", 120, 122, gem(name, SKY, SKY_DARK, SKY_LIGHT), f"A blue {name.lower()} gem."),
               pic("Treasures", f"{name}Gold", 120, 122, gem(name, SUN, SUN_DARK, SUN_LIGHT), f"A golden {name.lower()} treasure.")]
        for name in SHAPE_PATHS}

# ---- flags, the slot marker and the dock ---------------------------------------------------------------------------
FLAG = pic("Flags", "Flag", 140, 170,
           shadow(44, 160, 30, 6) +
           f'<rect x="34" y="18" width="12" height="140" rx="6" fill="{TRUNK}" {line(5)}/>'
           f'<path d="M46 22 Q84 10 126 30 Q98 48 126 70 Q84 86 46 74 Z" fill="{RED}" {L}/>'
           f'<path d="M46 60 Q84 70 126 70 Q84 86 46 74 Z" fill="{RED_DARK}"/>'
           f'<path d="M46 22 Q84 10 126 30 Q98 48 126 70 Q84 86 46 74 Z" fill="none" {L}/>'
           + hl("M56 30 Q76 22 98 28", RED_LIGHT, 6, 0.95)
           + f'<circle cx="40" cy="14" r="9" fill="{SUN}" {line(4)}/>', "A red flag on a wooden pole.")
SLOT = pic("Flags", "FlagSpot", 140, 140,
           f'<circle cx="70" cy="70" r="52" fill="{WHITE}" fill-opacity="0.55"/>'
           f'<circle cx="70" cy="70" r="52" fill="none" stroke="{INK}" stroke-width="7" stroke-dasharray="18 12" stroke-linecap="round"/>'
           f'<circle cx="70" cy="70" r="14" fill="{WHITE}" {line(5)}/>', "The dashed ring where a flag can go.")
DOCK = pic("Flags", "Dock", 240, 640,
           shadow(120, 626, 100, 12) +
           f'<rect x="16" y="16" width="208" height="600" rx="46" fill="{TRUNK}" {line(8)}/>'
           f'<path d="M180 40 Q214 60 214 120 L214 570 Q214 606 176 606 Q200 580 200 320 Q200 80 180 40 Z" fill="{TRUNK_DARK}"/>'
           f'<rect x="40" y="44" width="160" height="544" rx="30" fill="{CREAM}" {line(6)}/>'
           + "".join(f'<path d="M60 {y} L180 {y}" stroke="{CREAM_SHADE}" stroke-width="6" stroke-linecap="round"/>' for y in range(110, 580, 90))
           + hl("M34 90 L34 540", ORANGE_LIGHT, 7, 0.8)
           + f'<rect x="16" y="16" width="208" height="600" rx="46" fill="none" {line(8)}/>', "The wooden board that holds the flags.")

# ---- the iris: a black cover with a round hole (a plain cover takes over when it is nearly shut) -------------------
IRIS = pic("Transition", "Iris", 400, 400,
           f'<path d="M0 0 L400 0 L400 400 L0 400 Z M200 180 A20 20 0 1 0 200 220 A20 20 0 1 0 200 180 Z" fill="{INK}" fill-rule="evenodd"/>'
           f'<circle cx="200" cy="200" r="20" fill="none" stroke="{SUN}" stroke-width="2"/>',
           "The iris: an ink cover with a small round hole and a sunny rim.")
CURTAIN = pic("Transition", "Curtain", 200, 120, f'<rect x="0" y="0" width="200" height="120" fill="{INK}"/>', "A plain ink cover.")

# ---- themes: band backgrounds that repeat sideways, and their decorations -------------------------------------------
def waves(y, colour, period=100):
    return "".join(f'<path d="M{x} {y} q{period / 4} -14 {period / 2} 0 q{period / 4} 14 {period / 2} 0" fill="none" stroke="{colour}" stroke-width="6" stroke-linecap="round"/>'
                   for x in range(0, 1920, period))


def stripes(y0, y1, colour):
    return "".join(f'<rect x="0" y="{y}" width="1920" height="26" fill="{colour}" fill-opacity="0.35"/>' for y in range(y0, y1, 90))


ISLAND_BG = pic("Backgrounds", "Island", 1920, 1080,
                f'<rect width="1920" height="1080" fill="{GRASS}"/>'
                + stripes(160, 1080, GRASS_LIGHT)
                + f'<rect x="0" y="0" width="1920" height="96" fill="{SKY}"/>' + waves(40, SKY_LIGHT) + waves(76, WHITE)
                + f'<path d="M0 96 L1920 96 L1920 126 L0 126 Z" fill="{SAND}"/>'
                + f'<path d="M0 96 L1920 96 M0 126 L1920 126" stroke="{INK}" stroke-width="12"/>'
                + f'<rect x="0" y="1010" width="1920" height="70" fill="{SAND}"/><path d="M0 1010 L1920 1010" stroke="{INK}" stroke-width="12"/>',
                "Treasure island: the sea along the top, a sandy beach, and wide grass.")
FOREST_BG = pic("Backgrounds", "Forest", 1920, 1080,
                f'<rect width="1920" height="1080" fill="{LEAF_LIGHT}"/>'
                + stripes(150, 1080, GRASS)
                + f'<rect x="0" y="0" width="1920" height="118" fill="{LEAF_DARK}"/>'
                + "".join(f'<circle cx="{x}" cy="112" r="52" fill="{LEAF}" {line(10)}/>' for x in range(50, 1970, 100))
                + f'<rect x="0" y="1016" width="1920" height="64" fill="{TRUNK}"/><path d="M0 1016 L1920 1016" stroke="{INK}" stroke-width="12"/>',
                "Forest clearing: a row of tree tops along the top and a soft meadow.")


def palm():
    return (shadow(120, 292, 60, 10) +
            f'<path d="M110 290 Q96 200 126 110 L144 114 Q118 200 134 290 Z" fill="{TRUNK}" {line(6)}/>'
            + "".join(f'<path d="M130 104 Q{x} {y} {ex} {ey} Q{(x + 130) / 2} {(y + 120) / 2} 130 104 Z" fill="{LEAF}" {line(5)}/>'
                      for x, y, ex, ey in [(60, 50, 20, 110), (200, 50, 234, 110), (110, 20, 60, 30), (160, 20, 210, 34)])
            + f'<circle cx="122" cy="112" r="12" fill="{TRUNK_DARK}" {line(4)}/><circle cx="140" cy="116" r="12" fill="{TRUNK_DARK}" {line(4)}/>')


def bush(main, dark, berry):
    return (shadow(100, 140, 80, 9) +
            f'<path d="M20 136 Q6 96 44 86 Q50 40 100 46 Q150 40 156 86 Q194 96 180 136 Z" fill="{main}" {L}/>'
            f'<path d="M150 60 Q180 96 180 136 L130 136 Q162 110 150 60 Z" fill="{dark}"/>'
            f'<path d="M20 136 Q6 96 44 86 Q50 40 100 46 Q150 40 156 86 Q194 96 180 136 Z" fill="none" {L}/>'
            + "".join(f'<circle cx="{x}" cy="{y}" r="8" fill="{berry}" {line(3)}/>' for x, y in [(70, 84), (112, 70), (140, 104), (56, 116)]))


def flower(petal):
    return (shadow(50, 96, 26, 5) + f'<path d="M50 92 L50 56" stroke="{LEAF_DARK}" stroke-width="7" stroke-linecap="round"/>'
            + f'<path d="M50 80 Q30 66 26 78 Q36 88 50 80 Z" fill="{LEAF}" {line(3)}/>'
            + "".join(f'<circle cx="{50 + 16 * math.cos(a * math.pi / 3):.1f}" cy="{40 + 16 * math.sin(a * math.pi / 3):.1f}" r="11" fill="{petal}" {line(4)}/>' for a in range(6))
            + f'<circle cx="50" cy="40" r="10" fill="{SUN}" {line(4)}/>')


def pine():
    return (shadow(100, 292, 60, 10) + f'<rect x="88" y="230" width="24" height="60" rx="6" fill="{TRUNK}" {line(6)}/>'
            + "".join(f'<path d="M100 {y} L{100 + w} {y + 90} L{100 - w} {y + 90} Z" fill="{LEAF_DARK if i % 2 else LEAF}" {line(6)}/>'
                      for i, (y, w) in enumerate([(140, 80), (80, 64), (20, 48)])))


def shell():
    return (shadow(50, 82, 30, 5) + f'<path d="M14 74 Q20 20 50 16 Q80 20 86 74 Z" fill="{BLUSH}" {line(5)}/>'
            + "".join(f'<path d="M50 70 L{x} 26" stroke="{RED_DARK}" stroke-width="4" stroke-linecap="round"/>' for x in (28, 40, 50, 60, 72)))


def mushroom():
    return (shadow(50, 92, 30, 5) + f'<rect x="38" y="50" width="24" height="40" rx="10" fill="{CREAM}" {line(5)}/>'
            + f'<path d="M10 56 Q14 14 50 12 Q86 14 90 56 Z" fill="{RED}" {line(6)}/>'
            + "".join(f'<circle cx="{x}" cy="{y}" r="6" fill="{WHITE}"/>' for x, y in [(34, 34), (58, 26), (72, 44)]))


DECOR = {
    "Island": [(2, pic("Decor", "Palm", 260, 300, palm(), "A palm tree with coconuts.")),
               (1, pic("Decor", "BerryBush", 200, 150, bush(LEAF, LEAF_DARK, RED), "A round bush with red berries.")),
               (0, pic("Decor", "Shell", 100, 90, shell(), "A pink sea shell."))],
    "Forest": [(2, pic("Decor", "Pine", 200, 300, pine(), "A tall pine tree.")),
               (1, pic("Decor", "Bush", 200, 150, bush(GRASS, GRASS_DEEP, GRAPE_LIGHT), "A bush with purple berries.")),
               (0, pic("Decor", "Mushroom", 100, 100, mushroom(), "A red mushroom with white spots."))],
}
DECOR["Island"].append((0, pic("Decor", "Flower", 100, 100, flower(BLUSH), "A pink flower.")))
DECOR["Forest"].append((0, pic("Decor", "Bluebell", 100, 100, flower(SKY), "A blue flower.")))
THEME_BACKGROUNDS = {"Island": ISLAND_BG, "Forest": FOREST_BG}
FRONT = pic("Backgrounds", "Front", 1920, 1080,
            f'<path d="M1940 -20 Q1820 10 1800 90 Q1760 60 1700 80 Q1740 120 1800 130 Q1830 180 1940 190 Z" fill="{LEAF}" {line(8)}/>'
            f'<path d="M1860 60 Q1890 110 1930 130" fill="none" stroke="{LEAF_DARK}" stroke-width="8" stroke-linecap="round"/>'
            f'<path d="M1940 1100 Q1840 1060 1820 990 Q1780 1010 1740 990 Q1770 950 1830 940 Q1860 900 1940 900 Z" fill="{LEAF_DARK}" {line(8)}/>'
            f'<circle cx="1860" cy="1000" r="14" fill="{SUN}" {line(4)}/>',
            "The foreground frame: leaves in the right corners.")

# ---- sounds and voices -----------------------------------------------------------------------------------------------
COLOURS = [("Red", RED, "red", "红色"), ("Blue", SKY, "blue", "蓝色"), ("Green", LEAF, "green", "绿色"),
           ("Yellow", SUN, "yellow", "黄色"), ("Purple", GRAPE, "purple", "紫色"), ("Orange", ORANGE, "orange", "橙色")]
SHAPES_SPOKEN = {"Circle": ("circle", "圆形"), "Square": ("square", "方形"), "Triangle": ("triangle", "三角形"),
                 "Star": ("star", "星星"), "Heart": ("heart", "爱心")}
snd = Sounds()
try:
    snd.mix([snd.tone("sine", "500-900", 0.12, -4), snd.noise(0.06, "1500-4000", -14)], SND + "/Clips/s_treasure_pick")
    snd.mix([snd.noise(0.1, "200-900", -4), snd.tone("sine", "180-90", 0.16, -6)], SND + "/Clips/s_treasure_plant")
    snd.mix([snd.tone("pluck", n, 0.3, -6, t) for n, t in [("C5", 0), ("E5", 0.1), ("G5", 0.2), ("C6", 0.32)]], SND + "/Clips/s_treasure_win")
    snd.mix([snd.tone("triangle", "G3", 0.2, -6), snd.tone("triangle", "Eb3", 0.2, -6, 0.18), snd.tone("triangle", "C3", 0.34, -6, 0.36)], SND + "/Clips/s_treasure_sad")
    snd.mix([snd.noise(0.6, "300-2400", -4, kind="pinknoise")], SND + "/Clips/s_treasure_iris")
    snd.mix([snd.tone("sine", "1200", 0.06, -8), snd.tone("sine", "1600", 0.08, -10, 0.05)], SND + "/Clips/s_treasure_pop")
    snd.mix([snd.tone("pluck", "A5", 0.12, -8), snd.tone("pluck", "E6", 0.16, -8, 0.08)], SND + "/Clips/s_treasure_twinkle")
    VOICES = [("VO_TreasureHunt_Intro", "Put a flag where the road splits, so Mobo walks to the treasure in his bubble!",
               "在岔路口插上小旗，让莫波走到泡泡里的宝藏那里！")]
    VOICES += [(f"VO_TreasureHunt_{name}", f"Find the {en} treasure!", f"找到{zh}的宝箱！") for name, _, en, zh in COLOURS]
    VOICES += [(f"VO_TreasureHunt_{name}", f"Find the {en} treasure!", f"找到{zh}的宝物！") for name, (en, zh) in SHAPES_SPOKEN.items()]
    VOICE_GROUPS = voice_set(snd, SND, VOICES)
finally:
    snd.close()
EFFECTS = {}
for name, clip, volume in [("S_TreasureHunt_Pick", "s_treasure_pick", 0.7), ("S_TreasureHunt_Plant", "s_treasure_plant", 0.8),
                           ("S_TreasureHunt_Win", "s_treasure_win", 0.8), ("S_TreasureHunt_Sad", "s_treasure_sad", 0.7),
                           ("S_TreasureHunt_Iris", "s_treasure_iris", 0.5), ("S_TreasureHunt_Pop", "s_treasure_pop", 0.6),
                           ("S_TreasureHunt_Twinkle", "s_treasure_twinkle", 0.5)]:
    write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip}", volume=volume))
    EFFECTS[name] = asset(f"{SND}/{name}", "SoundInfo")


def invoke_sound(name, path_name):
    return node(path_name, [comp("InvokeSound", _sound=EFFECTS[name])])


def key(t, v):
    return {"Time": t, "Value": v}


def scale_curve(path_name, target, keys):
    return node(path_name, [comp("CurveScaleInvokable", _tragetNode=target, _curve={"_keys": [key(t, v) for t, v in keys]})])


POP = [(0, 1), (0.15, 1.25), (0.35, 0.95), (0.5, 1)]
WIGGLE = [(0, 1), (0.12, 1.12), (0.24, 0.94), (0.36, 1.06), (0.5, 1)]

# ---- animations of the character -----------------------------------------------------------------------------------
def clip(name, length, wrap, curves):
    write_json(f"{BASE}/Animations/{name}", {"Length": length, "WrapMode": wrap, "Curves": [
        {"Path": "Body/Pose", "ComponentType": "Transform", "Property": prop, "Curve": {"_keys": [key(t, v) for t, v in ks]}} for prop, ks in curves]})
    return asset(f"{BASE}/Animations/{name}")


IDLE = clip("Mobo_Idle", 2.0, 2, [("LocalScale.Y", [(0, 1), (1, 1.03), (2, 1)]), ("LocalPosition.Y", [(0, 0), (1, 0.02), (2, 0)])])
WALK = clip("Mobo_Walk", 0.4, 2, [("LocalPosition.Y", [(0, 0), (0.1, 0.12), (0.2, 0), (0.3, 0.12), (0.4, 0)]),
                                  ("LocalEulerAngles.Z", [(0, 4), (0.2, -4), (0.4, 4)])])
HAPPY = clip("Mobo_Happy", 1.0, 2, [("LocalPosition.Y", [(0, 0), (0.2, 0.5), (0.45, 0), (0.7, 0.3), (1.0, 0)]),
                                    ("LocalScale.Y", [(0, 1), (0.45, 0.9), (0.55, 1.06), (1.0, 1)])])
SAD = clip("Mobo_Sad", 1.0, 1, [("LocalScale.Y", [(0, 1), (0.3, 0.88), (1.0, 0.9)]), ("LocalEulerAngles.Z", [(0, 0), (0.3, -8), (1.0, -6)])])


def trigger(name, to):
    return {"DestinationState": to, "Conditions": [{"Parameter": name, "Mode": 1}], "CanTransitionToSelf": False}


write_json(f"{BASE}/Animations/MoboAnimator", {
    "Parameters": [{"Name": n, "Type": 4} for n in ("Idle", "Walk", "Happy", "Sad")],
    "Layers": [{"Name": "Base Layer", "DefaultState": "Idle",
                "AnyStateTransitions": [trigger(n, n) for n in ("Idle", "Walk", "Happy", "Sad")],
                "States": [{"Name": "Idle", "Clip": IDLE}, {"Name": "Walk", "Clip": WALK}, {"Name": "Happy", "Clip": HAPPY}, {"Name": "Sad", "Clip": SAD}]}],
})

# ---- templates -----------------------------------------------------------------------------------------------------
def character_node(root, tip_picture=None, tip_color=None):
    return node(root, [
        comp("Animator", Controller=asset(f"{BASE}/Animations/MoboAnimator")),
        comp("TreasureHuntCharacter", _animator=f"{root}:Animator", _tipsItem=f"{root}/Tips:TreasureHuntTipsItem", _moveSpeed=3.5,
             _moboRoot=f"{root}/Body", _colorTips=asset(PAINT_BLOB), _intervalTime=6,
             _onFailed=[f"{root}/Moments/Sad:InvokeSound"], _onPlaySpecialIdleAnimation=[f"{root}/Moments/TipPop:CurveScaleInvokable"]),
    ], [
        node("Body", children=[node("Pose", children=[node("Picture", [svg_renderer(MOBO, 45)], position=[0.12, 0.75, 0])])]),
        node("Tips", [comp("TreasureHuntTipsItem", _renderer=f"{root}/Tips/Picture:SvgRenderer", _colorRoot=f"{root}/Tips/Brush",
                           _shapeColor=[1, 1, 1, 1])], [
            node("Bubble", [svg_renderer(BUBBLE, 46)]),
            node("Picture", [svg_renderer(tip_picture, 47, color=tip_color)], position=[0, 0.12, 0], scale=[0.75, 0.75, 1]),
            node("Brush", [svg_renderer(BRUSH, 48)], position=[0.55, 0.05, 0], scale=[0.6, 0.6, 1]),
        ], position=[0.1, 2.45, 0]),
        node("Moments", children=[invoke_sound("S_TreasureHunt_Sad", "Sad"), scale_curve("TipPop", f"{root}/Tips", POP)]),
    ])


write_json(f"{BASE}/Pieces/Character", character_node("Character"))
write_json(f"{BASE}/Pieces/Cell", node("Cell", [comp("TreasureHuntCell", _renderer="Cell:SvgRenderer", _cellSize=CELL), svg_renderer(None, 1)]))
write_json(f"{BASE}/Pieces/SmallWall", node("SmallWall", [comp("TreasureHuntSmallWall", _renderer="SmallWall:SvgRenderer"), svg_renderer(None, 11)]))


def final_item_node(root, picture=None, colour_root=True):
    return node(root, [
        comp("TreasureHuntFinalItem", _renderer=f"{root}/Picture:SvgRenderer", _colorRoot=f"{root}/Trim" if colour_root else None,
             _idleAnimation=[f"{root}/Moments/Wiggle:CurveScaleInvokable"], _intervalDuration=2),
    ], [
        node("Picture", [svg_renderer(picture, 14)], position=[0, 0.25, 0]),
        node("Trim", [svg_renderer(CHEST_TRIM, 15)], position=[0, 0.25, 0]),
        node("Moments", children=[scale_curve("Wiggle", f"{root}/Picture", WIGGLE)]),
    ])


write_json(f"{BASE}/Pieces/FinalItem", final_item_node("FinalItem"))


def flag_node(root):
    return node(root, [
        comp("SortingGroup", _sortingOrder=40),
        comp("BoxCollider2D", _size=[1.3, 1.5]),
        comp("BcCacheLocalPosition"),
        comp("TreasureHuntFlag", _renderer=f"{root}/Picture:SvgRenderer", _bigSize=1.2, _duration=0.5, _disableColliderOnAttached=True,
             **drag_sounds(OnDragStartSound=EFFECTS["S_TreasureHunt_Pick"], OnReachedDestination=EFFECTS["S_TreasureHunt_Plant"])),
    ], [node("Picture", [svg_renderer(FLAG, 0)], position=[0.28, 0.45, 0])])


write_json(f"{BASE}/Pieces/Flag", flag_node("Flag"))


def slot_node(root, picture=None):
    return node(root, [
        comp("BoxCollider2D", _size=[1.4, 1.4], _isTrigger=True),
        comp("TreasureHuntFlagSlot", _renderer=f"{root}/Marker:SvgRenderer",
             _walkTheFlagEvent=[f"{root}/Moments/Pop:CurveScaleInvokable", f"{root}/Moments/Twinkle:InvokeSound"],
             _onDragStartEvent=[f"{root}/Moments/Call:CurveScaleInvokable"], _onDragEndEvent=[]),
    ], [
        node("Marker", [svg_renderer(picture, 12)]),
        node("Moments", children=[scale_curve("Pop", root, POP), scale_curve("Call", f"{root}/Marker", WIGGLE),
                                  invoke_sound("S_TreasureHunt_Twinkle", "Twinkle")]),
    ])


write_json(f"{BASE}/Pieces/FlagSlot", slot_node("FlagSlot"))

HINT = {"toggle": True, "waitTime": 5, "hintDragVisual": asset("Toolkit/Hints/HintDragVisual")}


def dock_node(root, path, children=()):
    return node(root, [comp("TreasureHuntFlagDock", _flagRoot=f"{path}/Flags", _flagTemplate=asset(f"{BASE}/Pieces/Flag"),
                            _background=f"{path}/Board:SvgRenderer", _intervalTime=4)],
                [node("Board", [svg_renderer(DOCK, 30)]), node("Flags", children=list(children))], position=[-8.35, -0.8, 0])


def background_node(root, theme, path):
    # The picture's bands repeat sideways every 100 px; the right part starts a whole number of metres in, so a wide map
    # pushes it out by whole metres without a gap or a seam.
    items = []
    spots = {"Left": [(2, -5.0, 4.0), (1, 2.5, 4.3), (0, -1.0, 4.6), (0, 5.5, -4.95), (1, -3.5, -4.9)],
             "Right": [(2, 2.0, 4.0), (0, -2.0, 4.6), (1, 4.0, -4.9)]}
    for side, entries in spots.items():
        for i, (size, x, y) in enumerate(entries):
            items.append((side, f"Item{i}", size, x, y))
    sides = {}
    for side in ("Left", "Right"):
        kids = [node("Picture", [svg_renderer(THEME_BACKGROUNDS[theme], -20, layer="Background")])]
        for s, name, size, x, y in items:
            if s == side:
                first = next(p for z, p in DECOR[theme] if z == size)
                kids.append(node(name, [comp("TreasureHuntBackgroundItem", _itemSize=size, _itemRenderer=f"{path}/{side}/{name}:SvgRenderer"),
                                        svg_renderer(first, -10, layer="Background")], position=[x, y, 0], scale=[0.8, 0.8, 1]))
        sides[side] = kids
    return node(root, [comp("TreasureHuntBackground", _leftRoot=f"{path}/Left", _rightRoot=f"{path}/Right",
                            _backgroundRenderer=[f"{path}/Left/Picture:SvgRenderer", f"{path}/Right/Picture:SvgRenderer"],
                            _items=[f"{path}/{s}/{n}:TreasureHuntBackgroundItem" for s, n, *_ in items])],
                [node("Left", children=sides["Left"], position=[0, -MAP_Y, 5]),
                 node("Right", children=sides["Right"], position=[11.0, -MAP_Y, 5])])


def level_template(theme):
    root = f"TreasureHunt{theme}"
    scroll = f"{root}/MapScroll"
    level = node(root, [
        comp("LevelController", _delayToEndLevel=2.0),
        comp("TemplateComponentsCache", Plane=f"{root}/Table:KezPlane"),
        comp("TreasureHuntController", _map=f"{scroll}/Map:TreasureHuntMap", _flagDock=f"{root}/Dock:TreasureHuntFlagDock",
             _mapRoot=scroll, _background=f"{scroll}/Background:TreasureHuntBackground",
             _onSucceed=[f"{root}/Moments/Win:InvokeSound"], _onFailed=[], _hint=HINT),
    ], [
        node("Table", [comp("KezPlane")]),
        # The scrolling root rests at x 0, the most the controller lets it go right; the map sits inside it.
        node("MapScroll", children=[
            node("MapSpan", scale=[CELL / COLUMN_END, CELL / COLUMN_END, 1], position=[MAP_X - 0.5 * CELL, 0, 0]),
            background_node("Background", theme, f"{scroll}/Background"),
            node("Map", [comp("BoxCollider2D", _size=[60, 11], _offset=[15, -MAP_Y], _isTrigger=True), comp("KezRaycastReceiver"),
                         comp("TreasureHuntMap", _mapRoot=f"{scroll}/Map/Cells", _characterTemplate=asset(f"{BASE}/Pieces/Character"),
                              _cellTemplate=asset(f"{BASE}/Pieces/Cell"), _finalItemTemplate=asset(f"{BASE}/Pieces/FinalItem"),
                              _flagSlotTemplate=asset(f"{BASE}/Pieces/FlagSlot"), _cellWallTemplate=asset(f"{BASE}/Pieces/SmallWall"),
                              _delayRestMapDuration=1.0)],
                 [node("Cells", position=[0, 0, -1])], position=[MAP_X, 0, 1]),
        ], position=[0, MAP_Y, 0]),
        dock_node("Dock", f"{root}/Dock"),
        node("Front", [svg_renderer(FRONT, 300)]),
        node("Moments", children=[invoke_sound("S_TreasureHunt_Win", "Win")]),
    ])
    write_json(f"{BASE}/Levels/{root}", level)
    return f"{BASE}/Levels/{root}"


LEVELS = {theme: level_template(theme) for theme in ("Island", "Forest")}

# ---- themes --------------------------------------------------------------------------------------------------------
CELL_PICTURES = [(1, ROAD), (2, START), (3, END), (4, FORK), (5, ROCK)]
THEMES = {}
for theme, flag_colour in (("Island", [1, 1, 1, 1]), ("Forest", [1, 0.96, 0.85, 1])):
    path = f"{BASE}/Themes/TreasureHunt_{theme}"
    write_json(path, {
        "_templatePath": LEVELS[theme],
        "_cellAssetData": [{"CellState": s, "CellAsset": asset(p, "SvgPicture")} for s, p in CELL_PICTURES],
        "_colors": [{"Color": [int(c[1:3], 16) / 255, int(c[3:5], 16) / 255, int(c[5:7], 16) / 255, 1], "SoundInfo": voice(SND, f"VO_TreasureHunt_{n}")}
                    for n, c, _, _ in COLOURS],
        "_colorAsset": asset(CHEST, "SvgPicture"),
        "_shapeAssets": [{"Asset": asset(TIP_SHAPES[n], "SvgPicture"), "SoundInfo": voice(SND, f"VO_TreasureHunt_{n}"),
                          "ItemAssets": [asset(p, "SvgPicture") for p in GEMS[n]]} for n in SHAPE_PATHS],
        "_flagAsset": asset(SLOT, "SvgPicture"), "_flagColor": flag_colour, "_flagItemAsset": asset(FLAG, "SvgPicture"),
        "_background": asset(THEME_BACKGROUNDS[theme], "SvgPicture"),
        "_backgroundItemData": [{"Size": s, "Asset": asset(p, "SvgPicture")} for s, p in DECOR[theme]],
        "_UIBoard": asset(DOCK, "SvgPicture"), "_smallWall": asset(FENCE, "SvgPicture"),
    })
    THEMES[theme] = asset(path, "TreasureHuntLibrary")

# ---- maps: drawn as rows (top row first); S start, . road, F fork cell, f fork cell on the right way, E right treasure,
# e other treasure, # rock, - nothing. Step numbers, forks and walls are worked out here, and every way the flags can
# go is walked as the game walks it.
MAPS = {
    "Easy": [
        ["---------",
         "---..E---",
         "---f-----",
         "S...-----",
         "---F-----",
         "---...e--"],
        ["---------",
         "-----...e",
         "-#---F---",
         "S.....-#-",
         "-----f---",
         "-----...E"],
        ["---e-----",
         "---.--#--",
         "---F-----",
         "-S..f..E-",
         "---F-----",
         "---.e----"],
        ["----...E-",
         "----f----",
         "S....----",
         "----F--#-",
         "----..e--",
         "---------"],
        ["--.....E-",
         "--f------",
         "S..--#---",
         "--F------",
         "--.....e-",
         "---------"],
        ["----...e-",
         "----F----",
         "S....f.E-",
         "----F--#-",
         "----...e-",
         "---------"],
    ],
    "Hard": [
        ["-------..E---",
         "-------f-----",
         "---f....-----",
         "S...---F-----",
         "---F---..e---",
         "---...e------"],
        ["---e---------",
         "---.----...e-",
         "---F----F----",
         "S...f....----",
         "--------f----",
         "------#-...E-"],
        ["----..e-..e--",
         "----F---F----",
         "S....f...f.E-",
         "----F---F----",
         "----..e-..e--",
         "-------------"],
        ["-------------",
         "----...e-----",
         "----.----...E",
         "----F-#--f---",
         "S....f....---",
         "---------F..e"],
        ["-------------",
         "S...f....F..e",
         "---F----f----",
         "---.-#--...E-",
         "---...e------",
         "-------------"],
        ["------...e---",
         "------F------",
         "S..f...f..E--",
         "--F--#-----#-",
         "--..e--------",
         "-------------"],
    ],
}
STATES = {".": 1, "S": 2, "E": 3, "e": 3, "F": 4, "f": 4, "#": 5}
STEPS = [(1, 0), (-1, 0), (0, 1), (0, -1)]


def build_map(rows, label):
    assert len(rows) == ROWS and len({len(r) for r in rows}) == 1, label
    width = len(rows[0])
    cells = {}
    for r, text in enumerate(rows):
        for x, ch in enumerate(text):
            if ch != "-":
                cells[(x, ROWS - 1 - r)] = ch
    start = next(p for p, c in cells.items() if c == "S")
    step, parent, order = {start: 1}, {start: None}, [start]
    for p in order:
        for dx, dy in STEPS:
            q = (p[0] + dx, p[1] + dy)
            if q in cells and cells[q] != "#" and q not in step:
                step[q], parent[q] = step[p] + 1, p
                order.append(q)
    roads = [p for p, c in cells.items() if c != "#"]
    assert set(roads) == set(step), f"{label}: cells off the road {set(roads) - set(step)}"
    for a in roads:  # neighbours on the road are parent and child only, so no walk can cross between branches
        for dx, dy in STEPS:
            b = (a[0] + dx, a[1] + dy)
            if b in step and parent.get(b) != a and parent.get(a) != b:
                raise SystemExit(f"{label}: {a} and {b} touch across branches")
    children = {p: [q for q in roads if parent[q] == p] for p in roads}
    teams, team_of = 0, {}
    for p in order:
        kids = children[p]
        if len(kids) > 1:
            assert all(cells[k] in "Ff" for k in kids), f"{label}: the fork at {p} needs a flag cell on every branch"
            for k in kids:
                team_of[k] = teams
            teams += 1
        for k in kids:
            if cells[k] in "Ff":
                assert k in team_of, f"{label}: flag cell {k} is not at a fork"
    right_end = next(p for p, c in cells.items() if c == "E")
    way, p = set(), right_end
    while p is not None:
        way.add(p)
        p = parent[p]
    for p, c in cells.items():
        if c in "Ff":
            assert (c == "f") == (p in way), f"{label}: flag cell {p} marked {c} but it is {'on' if p in way else 'off'} the way"
    flags = sum(1 for p in way if cells[p] == "f")
    data = []
    for (x, y), c in sorted(cells.items()):
        entry = {"InstanceId": step.get((x, y), 0), "TeamId": team_of.get((x, y), -1), "IndexX": x, "IndexY": y,
                 "CellState": STATES[c], "RoadState": 0, "IsCorrectCell": c in "Ef"}
        if c in "SEe":  # a fence closes the road's far side at its ends
            link = parent[(x, y)] if c != "S" else children[(x, y)][0]
            dx, dy = x - link[0], y - link[1]
            entry["RoadState"] = {(1, 0): 1, (-1, 0): 2, (0, 1): 3, (0, -1): 4}[(dx, dy)]
        data.append(entry)
    check_walks(cells, step, team_of, flags, label)
    return {"MapCellXCount": width, "MapCellYCount": ROWS, "CellData": data, "FlagAmount": flags}


def check_walks(cells, step, team_of, flags, label):
    """Every placement of the dock's flags, one per fork: the walk as the game walks it must end on a treasure when it
    goes all the way, and only the right placement may end on the right one."""
    fork_cells = [p for p in cells if cells[p] in "Ff"]
    wins = 0
    for chosen in itertools.combinations(fork_cells, flags):
        if len({team_of[p] for p in chosen}) < len(chosen):
            continue
        passable = {p for p in step if cells[p] not in "Ff" or p in chosen}
        at, sid = next(p for p, c in cells.items() if c == "S"), 1
        while True:
            nxt = [q for q in ((at[0] + dx, at[1] + dy) for dx, dy in STEPS) if q in passable and step[q] == sid + 1]
            if not nxt:
                break
            at, sid = nxt[0], sid + 1
        if cells[at] == "E":
            wins += 1
            assert all(cells[p] == "f" for p in chosen), f"{label}: {chosen} wins without the right flags"
    assert wins == 1, f"{label}: {wins} placements win"


GENERATORS = {}
for difficulty, maps in MAPS.items():
    paths = []
    for i, rows in enumerate(maps, 1):
        label = f"TreasureHunt_{difficulty}{i}"
        path = f"{BASE}/Generators/{label}"
        write_json(path, {"LevelTemplates": [LEVELS["Island"]], "_librarys": list(THEMES.values()),
                          "_parameters": build_map(rows, label), "_isTutorialLevel": False})
        paths.append(asset(path, "TreasureHuntLevelGenerator"))
    GENERATORS[difficulty] = paths

# ---- the hand-made tutorial: one fork, one flag, a right and a wrong slot ---------------------------------------------
TUTORIAL = f"{BASE}/Levels/TreasureHuntTutorial"


def tutorial_template():
    root = "TreasureHuntTutorial"
    cells_root = f"{root}/MapScroll/Map/Cells"
    # (name, x, y, step, state, right, wall side): the right branch comes before the other one of the same steps.
    cells = [("Start", 0, 2, 1, 2, False, 2), ("Road1", 1, 2, 2, 1, False, 0), ("Road2", 2, 2, 3, 1, False, 0),
             ("ForkUp", 2, 3, 4, 4, True, 0), ("ForkDown", 2, 1, 4, 4, False, 0),
             ("Up1", 2, 4, 5, 1, False, 0), ("Up2", 3, 4, 6, 1, False, 0), ("Up3", 4, 4, 7, 1, False, 0), ("Treasure", 5, 4, 8, 3, True, 1),
             ("Down1", 2, 0, 5, 1, False, 0), ("Down2", 3, 0, 6, 1, False, 0), ("Down3", 4, 0, 7, 1, False, 0), ("Other", 5, 0, 8, 3, False, 1)]
    pictures = {1: ROAD, 2: START, 3: END, 4: FORK}
    cell_nodes = []
    for name, x, y, sid, state, right, wall in cells:
        path = f"{cells_root}/{name}"
        kids = []
        if wall:
            kids.append(node("Wall", [comp("TreasureHuntSmallWall", _renderer=f"{path}/Wall:SvgRenderer"), svg_renderer(FENCE, 11)],
                             rotation=[0, 0, 0 if wall == 2 else 180]))
        for fork, slot in (("ForkUp", "RightSlot"), ("ForkDown", "WrongSlot")):
            if name == fork:
                # A slot that took the flag lets touches through to it, so it can be picked up again.
                kids.append(slot_node(slot, SLOT))
                next(c for c in kids[-1]["components"] if c["type"] == "TreasureHuntFlagSlot")["fields"]["_disableColliderOnAttached"] = True
        cell_nodes.append(node(name, [comp("TreasureHuntCell", _renderer=f"{path}:SvgRenderer", _cellSize=CELL, _instanceId=sid,
                                           _teamId=0 if state == 4 else -1, _cellState=state, _roadState=wall, _isCorrectCell=right),
                                      svg_renderer(pictures[state], 1)], kids, position=[x * CELL, y * CELL, 0]))
    # Slot paths inside slot_node refer to their own root name; rewrite them to the full path.
    text = json.dumps(cell_nodes)
    for slot, cell in (("RightSlot", "ForkUp"), ("WrongSlot", "ForkDown")):
        text = text.replace(f'"{slot}/', f'"{cells_root}/{cell}/{slot}/').replace(f'"{slot}"', f'"{cells_root}/{cell}/{slot}"')
        text = text.replace(f'"name": "{cells_root}/{cell}/{slot}"', f'"name": "{slot}"')
    cell_nodes = json.loads(text)
    # The tip shows the treasure as it lies on the map: the golden star.
    character = character_node("Character", GEMS["Star"][1], [1, 1, 1, 1])
    character["transform"] = {"position": [0, 2 * CELL, 0]}
    text = json.dumps(character).replace('"Character/', f'"{cells_root}/Character/').replace('"Character:', f'"{cells_root}/Character:')
    character = json.loads(text)
    right = final_item_node("RightTreasure", GEMS["Star"][1], colour_root=False)
    wrong = final_item_node("WrongTreasure", GEMS["Heart"][0], colour_root=False)
    items = []
    for item, (x, y) in ((right, (5, 4)), (wrong, (5, 0))):
        n = item["name"]
        item = json.loads(json.dumps(item).replace(f'"{n}/', f'"{cells_root}/{n}/'))
        item["transform"] = {"position": [x * CELL, y * CELL, 0]}
        item["children"] = [c for c in item["children"] if c["name"] != "Trim"]
        item["components"][0]["fields"].pop("_colorRoot", None)
        items.append(item)
    flag = json.loads(json.dumps(flag_node("Flag")).replace('"Flag/', f'"{root}/Dock/Flags/Flag/'))
    # The character walks in front of a planted flag; a flag in the hand goes over everything else.
    # A flag left on the wrong slot can be picked up again and taken to the right one.
    next(c for c in flag["components"] if c["type"] == "TreasureHuntFlag")["fields"]["_disableColliderOnAttached"] = False
    dock = node("Dock", children=[node("Board", [svg_renderer(DOCK, 30)]), node("Flags", children=[flag])], position=[-8.35, -0.8, 0])
    level = node(root, [
        comp("LevelController", _delayToEndLevel=2.0),
        comp("TemplateComponentsCache", Plane=f"{root}/Table:KezPlane"),
        comp("TreasureHuntTutorialMapController", _character=f"{cells_root}/Character:TreasureHuntCharacter",
             _cells=[f"{cells_root}/{c[0]}:TreasureHuntCell" for c in cells],
             _correctFlagSlots=f"{cells_root}/ForkUp/RightSlot:TreasureHuntFlagSlot",
             _wrongFlagSlots=f"{cells_root}/ForkDown/WrongSlot:TreasureHuntFlagSlot",
             _flag=f"{root}/Dock/Flags/Flag:TreasureHuntFlag", _finalCorrectItem=f"{cells_root}/RightTreasure:TreasureHuntFinalItem", _hint=HINT),
    ], [
        node("Table", [comp("KezPlane")]),
        node("MapScroll", children=[
            node("MapSpan", scale=[CELL / COLUMN_END, CELL / COLUMN_END, 1]),
            node("Background", children=[node("Picture", [svg_renderer(ISLAND_BG, -20, layer="Background")], position=[-MAP_X, -MAP_Y, 5]),
                                         node("Palm", [svg_renderer(DECOR["Island"][0][1], -10, layer="Background")], position=[11, 7.6, 5], scale=[0.8, 0.8, 1]),
                                         node("Bush", [svg_renderer(DECOR["Island"][1][1], -10, layer="Background")], position=[2, -1.3, 5], scale=[0.8, 0.8, 1])]),
            node("Map", children=[node("Cells", children=cell_nodes + [character] + items)]),
        ], position=[MAP_X, MAP_Y, 0]),
        dock,
        node("Front", [svg_renderer(FRONT, 300)]),
    ])
    write_json(TUTORIAL, level)


tutorial_template()
TUTORIAL_GENERATOR = f"{BASE}/Generators/TreasureHunt_Tutorial"
write_json(TUTORIAL_GENERATOR, {"LevelTemplates": [TUTORIAL], "_librarys": [THEMES["Island"]], "_isTutorialLevel": True,
                                "_parameters": {"MapCellXCount": 6, "MapCellYCount": ROWS, "CellData": [], "FlagAmount": 1}})

# ---- pools, difficulty, root ---------------------------------------------------------------------------------------
pools = []
for difficulty, paths in GENERATORS.items():
    if difficulty == "Easy":
        paths = [asset(TUTORIAL_GENERATOR, "TreasureHuntLevelGenerator")] + paths
    pool = f"{BASE}/Generators/TreasureHunt_Generators_{difficulty}"
    write_json(pool, {"_levelGenerators": paths})
    pools.append({"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 2, "_removeWhenWrong": 1,
                  "_removePerHint": 1, "_removeWhenAbort": 3, "_maxToAdd": 6, "_maxToRemove": 4})
write_json(f"{BASE}/TreasureHunt_DifficultyPool", {"_levelsPerSession": 5, "_difficultySettings": pools})

write_json(f"{BASE}/GameTreasureHunt", {
    "name": "GameTreasureHunt",
    "components": [
        comp("MinigameController", _saveId=53, _levelGetter=asset(f"{BASE}/TreasureHunt_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=["GameTreasureHunt/Page0", "GameTreasureHunt/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Playful", "SoundInfo"), _introSound=voice(SND, "VO_TreasureHunt_Intro"),
             _gameSpecificSounds="GameTreasureHunt/Sounds:SoundList", _gameSpecificVo="GameTreasureHunt/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Transition", [comp("TreasureHuntTransition", _bigCover=60, _transitionTime=1.0, _root="GameTreasureHunt/Transition/Iris",
                                          _target="GameTreasureHunt/Transition/Iris/Hole", _curtain="GameTreasureHunt/Transition/Iris/Curtain",
                                          _curtainBelowScale=0.4, _transitionSound=EFFECTS["S_TreasureHunt_Iris"])],
                      [node("Iris", children=[node("Hole", [svg_renderer(IRIS, 500)], scale=[0, 0, 1]),
                                              node("Curtain", [svg_renderer(CURTAIN, 499)], scale=[12, 12, 1], active=False)], active=False)]),
                 node("Sounds", [comp("SoundList", sounds=with_drag_sounds(EFFECTS.values()))]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Treasure hunt content\n\nEverything here (pictures, templates, animations, themes, one generator per map, the pool,\n"
      "sounds and voices) is written by `tools/make_treasure_hunt_game.py` with sox and espeak-ng; the script walks every\n"
      "way each map's flags can go and refuses a map that does not have exactly one winning placement. Remake it with:\n\n"
      "    tools/make_treasure_hunt_game.py\n")
print("make_treasure_hunt_game: wrote", BASE)
