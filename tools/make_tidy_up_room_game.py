#!/usr/bin/env python3
"""Writes the tidy-up room game's content under assets/Minigames/TidyUpRoom: item, room and background pictures,
item/room/level templates, the configuration, generators, the difficulty pool, the mini-game root, and its sounds
and voices (sox, espeak-ng). The helper raccoon and its animations are the trash sorting game's.
Run it from anywhere: tools/make_tidy_up_room_game.py"""
from minigame_content import *

BASE = "Minigames/TidyUpRoom"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
TRASH = "Minigames/TrashSorting"
L = line(5)
LS = line(4)


def pic(folder, name, w, h, body, comment):
    path = f"{PICS}/{folder}/{name}"
    write(path + ".svg", svg(w, h, body, comment + " Palette: Ink outline, flat fills, shade and highlight."))
    return path


def hl(d, colour=WHITE, width=6, opacity=0.7):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-opacity="{opacity}"/>'


# ---- room types and their items (140 x 140 each; place ids are the items' spots in their room) ------------------
BEDROOM, KITCHEN, BATHROOM, PLAYROOM, LIVINGROOM = range(5)
ROOMS = [("Bedroom", BLUSH), ("Kitchen", SUN_LIGHT), ("Bathroom", SKY_LIGHT), ("Playroom", LEAF_LIGHT), ("LivingRoom", GRAPE_LIGHT)]
ITEM = 140
ITEMS = {}  # name -> (room type, place id, picture)


def item(name, kind, place, body):
    ITEMS[name] = (kind, place, pic("Items", name, ITEM, ITEM, shadow(70, 128, 46, 8) + body, f"Room item: {name}."))


item("Pillow", BEDROOM, 0,
     f'<path d="M16 56 Q14 34 40 34 L100 34 Q126 34 124 56 L124 96 Q126 118 100 118 L40 118 Q14 118 16 96 Z" fill="{WHITE}" {L}/>'
     f'<path d="M96 36 Q124 38 122 60 L122 96 Q122 116 98 116 Q112 80 96 36 Z" fill="{CREAM_SHADE}"/>'
     f'<path d="M16 56 Q14 34 40 34 L100 34 Q126 34 124 56 L124 96 Q126 118 100 118 L40 118 Q14 118 16 96 Z" fill="none" {L}/>'
     + "".join(f'<circle cx="{x}" cy="{y}" r="6" fill="{BLUSH}"/>' for x, y in [(46, 60), (76, 76), (52, 96), (96, 58), (88, 100)])
     + hl("M28 52 Q30 44 40 44", WHITE, 6, 1))
item("Teddy", BEDROOM, 1,
     f'<circle cx="38" cy="30" r="16" fill="{TRUNK}" {L}/><circle cx="102" cy="30" r="16" fill="{TRUNK}" {L}/>'
     f'<circle cx="38" cy="30" r="7" fill="{ORANGE_LIGHT}"/><circle cx="102" cy="30" r="7" fill="{ORANGE_LIGHT}"/>'
     f'<ellipse cx="70" cy="98" rx="38" ry="30" fill="{TRUNK}" {L}/><ellipse cx="70" cy="102" rx="20" ry="16" fill="{ORANGE_LIGHT}"/>'
     f'<ellipse cx="32" cy="116" rx="14" ry="11" fill="{TRUNK}" {L}/><ellipse cx="108" cy="116" rx="14" ry="11" fill="{TRUNK}" {L}/>'
     f'<circle cx="70" cy="52" r="32" fill="{TRUNK}" {L}/><path d="M92 30 Q104 52 90 78 Q104 60 92 30 Z" fill="{TRUNK_DARK}"/>'
     + eye(58, 46, 6) + eye(82, 46, 6) +
     f'<ellipse cx="70" cy="64" rx="13" ry="10" fill="{ORANGE_LIGHT}" {line(3)}/><ellipse cx="70" cy="60" rx="5" ry="4" fill="{INK}"/>'
     + smile(70, 66, 6, 3) + f'<path d="M56 88 L70 96 L84 88 L84 100 L70 94 L56 100 Z" fill="{RED}" {line(3)}/>')
item("Lamp", BEDROOM, 2,
     f'<path d="M40 20 L100 20 L118 70 L22 70 Z" fill="{SUN}" {L}/><path d="M86 20 L100 20 L118 70 L98 70 Z" fill="{SUN_DARK}"/>'
     f'<path d="M40 20 L100 20 L118 70 L22 70 Z" fill="none" {L}/>'
     f'<rect x="64" y="70" width="12" height="40" fill="{STONE}" {LS}/>'
     f'<path d="M36 124 Q36 108 70 108 Q104 108 104 124 Z" fill="{GRAPE}" {L}/>' + hl("M44 30 L34 60", SUN_LIGHT, 7, 1))

item("Pot", KITCHEN, 0,
     f'<rect x="8" y="54" width="20" height="12" rx="5" fill="{STONE_DARK}" {LS}/><rect x="112" y="54" width="20" height="12" rx="5" fill="{STONE_DARK}" {LS}/>'
     f'<path d="M24 50 L116 50 L110 112 Q108 122 96 122 L44 122 Q32 122 30 112 Z" fill="{RED}" {L}/>'
     f'<path d="M92 50 L116 50 L110 112 Q108 122 96 122 L90 122 Q98 90 92 50 Z" fill="{RED_DARK}"/>'
     f'<path d="M24 50 L116 50 L110 112 Q108 122 96 122 L44 122 Q32 122 30 112 Z" fill="none" {L}/>'
     f'<path d="M18 50 Q70 28 122 50 Z" fill="{STONE_LIGHT}" {L}/><circle cx="70" cy="34" r="8" fill="{STONE}" {LS}/>'
     + hl("M40 62 L42 108", RED_LIGHT, 7, 1))
item("Cup", KITCHEN, 1,
     f'<path d="M96 56 Q126 56 124 80 Q122 100 94 100" fill="none" stroke="{INK}" stroke-width="16" stroke-linecap="round"/>'
     f'<path d="M96 56 Q126 56 124 80 Q122 100 94 100" fill="none" stroke="{SKY}" stroke-width="7" stroke-linecap="round"/>'
     f'<path d="M24 38 L104 38 L96 112 Q94 124 80 124 L48 124 Q34 124 32 112 Z" fill="{SKY}" {L}/>'
     f'<path d="M80 38 L104 38 L96 112 Q94 124 80 124 L76 124 Q86 80 80 38 Z" fill="{SKY_DARK}"/>'
     f'<path d="M24 38 L104 38 L96 112 Q94 124 80 124 L48 124 Q34 124 32 112 Z" fill="none" {L}/>'
     f'<ellipse cx="64" cy="40" rx="40" ry="8" fill="{TRUNK}" {LS}/><circle cx="58" cy="80" r="12" fill="{WHITE}" {line(3)}/>'
     f'<path d="M52 30 Q46 18 54 8 M72 30 Q66 18 74 8" fill="none" stroke="{STONE}" stroke-width="5" stroke-linecap="round"/>')
item("Teapot", KITCHEN, 2,
     f'<path d="M108 70 Q132 56 130 38" fill="none" stroke="{INK}" stroke-width="16" stroke-linecap="round"/>'
     f'<path d="M108 70 Q132 56 130 38" fill="none" stroke="{LEAF}" stroke-width="7" stroke-linecap="round"/>'
     f'<path d="M30 62 Q8 66 14 90 Q20 104 32 100" fill="none" stroke="{INK}" stroke-width="14" stroke-linecap="round"/>'
     f'<path d="M30 62 Q8 66 14 90 Q20 104 32 100" fill="none" stroke="{LEAF}" stroke-width="6" stroke-linecap="round"/>'
     f'<ellipse cx="70" cy="86" rx="44" ry="38" fill="{LEAF}" {L}/><path d="M96 58 Q124 86 98 118 Q112 86 96 58 Z" fill="{LEAF_DARK}"/>'
     f'<ellipse cx="70" cy="86" rx="44" ry="38" fill="none" {L}/>'
     f'<path d="M44 52 Q70 36 96 52 Z" fill="{LEAF_LIGHT}" {LS}/><circle cx="70" cy="40" r="8" fill="{SUN}" {LS}/>'
     f'<circle cx="70" cy="88" r="12" fill="{WHITE}" {line(3)}/>' + hl("M40 76 Q38 90 44 102", LEAF_LIGHT, 6, 1))

item("Duck", BATHROOM, 0,
     f'<path d="M20 84 Q20 124 70 124 Q118 124 120 86 Q100 96 80 86 Q62 76 20 84 Z" fill="{SUN}" {L}/>'
     f'<path d="M90 92 Q116 92 120 86 Q118 120 80 124 Q104 108 90 92 Z" fill="{SUN_DARK}"/>'
     f'<circle cx="84" cy="56" r="28" fill="{SUN}" {L}/>' + eye(90, 50, 7, (0.4, 0)) +
     f'<path d="M108 60 L132 64 L110 74 Z" fill="{ORANGE}" {LS}/>'
     f'<path d="M36 96 Q54 110 74 100" fill="none" stroke="{SUN_DARK}" stroke-width="6" stroke-linecap="round"/>' + hl("M66 42 Q70 34 80 32", SUN_LIGHT, 6, 1))
item("Towel", BATHROOM, 1,
     f'<rect x="14" y="22" width="112" height="12" rx="6" fill="{STONE_DARK}" {LS}/>'
     f'<path d="M24 28 L116 28 L112 122 L28 122 Z" fill="{RED_LIGHT}" {L}/><path d="M88 28 L116 28 L112 122 L92 122 Z" fill="{RED}"/>'
     f'<path d="M24 28 L116 28 L112 122 L28 122 Z" fill="none" {L}/>'
     f'<path d="M28 96 L112 96 M28 106 L112 106" stroke="{WHITE}" stroke-width="6"/>' + hl("M36 40 L38 86", WHITE, 6, 0.8))
item("Toothbrush", BATHROOM, 2,
     f'<path d="M36 118 L40 62 L100 62 L104 118 Z" fill="{SKY_LIGHT}" {L}/><path d="M84 62 L100 62 L104 118 L88 118 Z" fill="{SKY}"/>'
     f'<path d="M36 118 L40 62 L100 62 L104 118 Z" fill="none" {L}/>'
     f'<path d="M58 74 L62 18" stroke="{INK}" stroke-width="14" stroke-linecap="round"/><path d="M58 74 L62 18" stroke="{LEAF}" stroke-width="7" stroke-linecap="round"/>'
     f'<rect x="60" y="10" width="18" height="22" rx="4" fill="{WHITE}" {line(3)}/>'
     f'<path d="M82 72 L90 24" stroke="{INK}" stroke-width="14" stroke-linecap="round"/><path d="M82 72 L90 24" stroke="{BLUSH}" stroke-width="7" stroke-linecap="round"/>'
     + hl("M46 74 L46 108", WHITE, 6, 0.9))

item("Ball", PLAYROOM, 0,
     f'<circle cx="70" cy="70" r="52" fill="{WHITE}" {L}/>'
     f'<path d="M70 18 Q40 40 40 70 Q40 100 70 122 Q60 96 60 70 Q60 44 70 18 Z" fill="{RED}" {LS}/>'
     f'<path d="M70 18 Q100 40 100 70 Q100 100 70 122 Q80 96 80 70 Q80 44 70 18 Z" fill="{SKY}" {LS}/>'
     f'<path d="M18 70 Q70 84 122 70" fill="none" stroke="{SUN_DARK}" stroke-width="8"/>'
     f'<circle cx="70" cy="70" r="52" fill="none" {L}/>' + hl("M36 48 Q44 34 58 28", WHITE, 7, 1))
item("Blocks", PLAYROOM, 1,
     f'<rect x="12" y="74" width="54" height="50" rx="6" fill="{RED}" {L}/><rect x="74" y="74" width="54" height="50" rx="6" fill="{SKY}" {L}/>'
     f'<rect x="42" y="22" width="56" height="52" rx="6" fill="{SUN}" {L}/>'
     f'<path d="M30 90 L40 110 L50 90 M92 92 L92 110 M100 92 L100 110" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/>'
     f'<path d="M58 38 L82 38 M70 38 L70 60" fill="none" stroke="{SUN_DARK}" stroke-width="6" stroke-linecap="round"/>')
item("ToyCar", PLAYROOM, 2,
     f'<path d="M10 92 L14 68 Q18 60 30 60 L44 60 L58 34 L98 34 L112 60 Q130 62 130 78 L130 96 Z" fill="{ORANGE}" {L}/>'
     f'<path d="M64 42 L94 42 L104 60 L56 60 Z" fill="{SKY_LIGHT}" {LS}/><path d="M80 42 L80 60" stroke="{INK}" stroke-width="4"/>'
     f'<rect x="10" y="86" width="120" height="14" rx="6" fill="{ORANGE_DARK}" {LS}/>'
     f'<circle cx="38" cy="104" r="16" fill="{INK}"/><circle cx="38" cy="104" r="7" fill="{STONE_LIGHT}"/>'
     f'<circle cx="102" cy="104" r="16" fill="{INK}"/><circle cx="102" cy="104" r="7" fill="{STONE_LIGHT}"/>'
     f'<circle cx="122" cy="74" r="5" fill="{SUN_LIGHT}"/>' + hl("M22 72 L48 70", ORANGE_LIGHT, 6, 1))

item("Book", LIVINGROOM, 0,
     f'<path d="M14 36 Q40 26 70 38 Q100 26 126 36 L126 114 Q100 104 70 116 Q40 104 14 114 Z" fill="{SKY}" {L}/>'
     f'<path d="M22 40 Q44 32 66 42 L66 106 Q44 98 22 104 Z" fill="{WHITE}" {LS}/><path d="M74 42 Q96 32 118 40 L118 104 Q96 98 74 106 Z" fill="{CREAM_SHADE}" {LS}/>'
     f'<path d="M30 56 L58 60 M30 70 L58 74 M30 84 L50 86 M82 60 L110 56 M82 74 L110 70" stroke="{STONE}" stroke-width="4" stroke-linecap="round"/>'
     f'<path d="M70 38 L70 116" {LS}/>')
item("Clock", LIVINGROOM, 1,
     f'<circle cx="70" cy="72" r="50" fill="{ORANGE}" {L}/><circle cx="70" cy="72" r="38" fill="{WHITE}" {LS}/>'
     + "".join(f'<circle cx="{70 + 30 * dx}" cy="{72 + 30 * dy}" r="4" fill="{INK}"/>' for dx, dy in [(0, -1), (1, 0), (0, 1), (-1, 0)]) +
     f'<path d="M70 72 L70 48 M70 72 L88 80" stroke="{INK}" stroke-width="6" stroke-linecap="round"/><circle cx="70" cy="72" r="5" fill="{RED}"/>'
     f'<path d="M34 28 L24 18 M106 28 L116 18" stroke="{INK}" stroke-width="8" stroke-linecap="round"/>' + hl("M36 52 Q42 36 56 30", ORANGE_LIGHT, 6, 1))
item("Plant", LIVINGROOM, 2,
     f'<path d="M70 80 Q40 60 30 24 Q62 34 70 80 Z" fill="{LEAF}" {L}/><path d="M70 80 Q100 60 112 22 Q78 32 70 80 Z" fill="{LEAF}" {L}/>'
     f'<path d="M70 84 Q66 40 72 10 Q88 44 70 84 Z" fill="{LEAF_LIGHT}" {L}/>'
     f'<path d="M36 76 L104 76 L94 124 L46 124 Z" fill="{ORANGE}" {L}/><path d="M84 76 L104 76 L94 124 L82 124 Z" fill="{ORANGE_DARK}"/>'
     f'<rect x="30" y="70" width="80" height="14" rx="5" fill="{ORANGE_LIGHT}" {LS}/>')

# ---- rooms (440 x 380): a cutaway with furniture; the item spots stay empty in the picture ------------------------
RW, RH = 440, 380
PX = 100  # pixels per world unit


def room_shell(wall, extra):
    return (shadow(220, 370, 200, 10, 0.25) +
            f'<path d="M20 60 L220 14 L420 60 Z" fill="{RED}" {line(7)}/><path d="M220 14 L420 60 L300 60 Z" fill="{RED_DARK}"/>'
            f'<path d="M20 60 L220 14 L420 60 Z" fill="none" {line(7)}/>'
            f'<rect x="24" y="60" width="392" height="296" rx="10" fill="{wall}" {line(7)}/>'
            f'<path d="M24 290 L416 290 L416 346 Q416 356 406 356 L34 356 Q24 356 24 346 Z" fill="{TRUNK}" {line(6)}/>'
            + "".join(f'<path d="M{x} 292 L{x - 10} 354" stroke="{TRUNK_DARK}" stroke-width="4"/>' for x in range(80, 416, 60))
            + f'<rect x="360" y="64" width="52" height="226" fill="{INK}" fill-opacity="0.08"/>' + extra
            + f'<rect x="24" y="60" width="392" height="296" rx="10" fill="none" {line(7)}/>')


def window(x, y):
    return (f'<rect x="{x}" y="{y}" width="80" height="70" rx="8" fill="{SKY}" {line(5)}/>'
            f'<path d="M{x + 40} {y} L{x + 40} {y + 70} M{x} {y + 35} L{x + 80} {y + 35}" stroke="{INK}" stroke-width="5"/>'
            + hl(f"M{x + 10} {y + 12} L{x + 24} {y + 12}", WHITE, 5, 1))


# Each room's spots in picture pixels (0 = left, 0 = top), in place-id order.
SPOTS = {
    BEDROOM: [(160, 182), (330, 296), (74, 186)],
    KITCHEN: [(120, 162), (290, 100), (232, 162)],
    BATHROOM: [(160, 204), (336, 170), (80, 148)],
    PLAYROOM: [(110, 296), (330, 152), (230, 300)],
    LIVINGROOM: [(150, 214), (110, 102), (360, 300)],
}
ROOM_EXTRAS = {
    BEDROOM: window(250, 90) +
        f'<rect x="110" y="214" width="200" height="60" rx="10" fill="{SKY}" {line(6)}/><rect x="110" y="190" width="20" height="100" rx="6" fill="{TRUNK_DARK}" {line(5)}/>'
        f'<rect x="290" y="206" width="20" height="84" rx="6" fill="{TRUNK_DARK}" {line(5)}/><path d="M180 214 L300 214 L300 246 L180 246 Z" fill="{SKY_DARK}"/>'
        f'<rect x="44" y="224" width="60" height="66" rx="6" fill="{TRUNK}" {line(5)}/><circle cx="74" cy="256" r="5" fill="{INK}"/>',
    KITCHEN: window(310, 180) +
        f'<rect x="230" y="138" width="110" height="12" rx="4" fill="{TRUNK}" {line(4)}/>'
        f'<rect x="40" y="206" width="250" height="84" rx="6" fill="{WHITE}" {line(6)}/><rect x="40" y="200" width="250" height="14" rx="4" fill="{STONE}" {line(5)}/>'
        f'<circle cx="100" cy="250" r="16" fill="{STONE_LIGHT}" {line(4)}/><circle cx="160" cy="250" r="16" fill="{STONE_LIGHT}" {line(4)}/>'
        f'<path d="M210 236 L270 236 M210 262 L270 262" stroke="{STONE_DARK}" stroke-width="5" stroke-linecap="round"/>',
    BATHROOM: f'<rect x="24" y="60" width="392" height="110" fill="{WHITE}" fill-opacity="0.35"/>'
        + "".join(f'<path d="M{x} 60 L{x} 290" stroke="{SKY}" stroke-width="3"/>' for x in range(64, 416, 40)) +
        f'<path d="M90 236 L310 236 L296 284 Q292 290 282 290 L118 290 Q108 290 104 284 Z" fill="{WHITE}" {line(6)}/>'
        f'<rect x="84" y="226" width="232" height="16" rx="8" fill="{WHITE}" {line(5)}/><path d="M124 236 L290 236" stroke="{SKY}" stroke-width="8"/>'
        f'<path d="M296 226 L296 196 Q296 186 306 186" fill="none" stroke="{STONE_DARK}" stroke-width="8" stroke-linecap="round"/>'
        f'<rect x="300" y="130" width="72" height="8" rx="4" fill="{STONE_DARK}" {line(3)}/>'
        f'<rect x="52" y="186" width="56" height="10" rx="4" fill="{WHITE}" {line(4)}/>',
    PLAYROOM: window(60, 90) +
        f'<ellipse cx="180" cy="310" rx="140" ry="24" fill="{GRAPE}" {line(5)}/>'
        f'<rect x="270" y="190" width="120" height="100" rx="6" fill="{TRUNK}" {line(6)}/><path d="M270 240 L390 240" stroke="{INK}" stroke-width="5"/>'
        f'<rect x="284" y="206" width="20" height="30" rx="3" fill="{RED}" {line(3)}/><rect x="308" y="210" width="16" height="26" rx="3" fill="{SUN}" {line(3)}/>'
        f'<path d="M200 70 L200 100" stroke="{INK}" stroke-width="3"/><path d="M186 100 L214 100 L200 126 Z" fill="{SUN}" {line(4)}/>',
    LIVINGROOM: window(240, 84) +
        f'<rect x="56" y="140" width="110" height="10" rx="4" fill="{TRUNK}" {line(4)}/>'
        f'<path d="M40 220 Q40 196 64 196 L236 196 Q260 196 260 220 L260 290 L40 290 Z" fill="{RED}" {line(6)}/>'
        f'<rect x="30" y="230" width="40" height="60" rx="12" fill="{RED_DARK}" {line(5)}/><rect x="230" y="230" width="40" height="60" rx="12" fill="{RED_DARK}" {line(5)}/>'
        f'<path d="M70 250 L230 250" stroke="{RED_DARK}" stroke-width="6"/>',
}
ROOM_PICS = {kind: pic("Rooms", name, RW, RH, room_shell(wall, ROOM_EXTRAS[kind]), f"The {name}, a cutaway room with empty spots for its items.")
             for kind, (name, wall) in enumerate(ROOMS)}

PLATE = pic("Rooms", "NamePlate", 380, 76, f'<rect x="6" y="6" width="368" height="64" rx="22" fill="{CREAM}" {line(5)}/>'
            f'<path d="M24 54 L356 54" stroke="{CREAM_SHADE}" stroke-width="8" stroke-linecap="round"/>' + hl("M26 20 L90 20", WHITE, 6, 1),
            "The plate a room's name is written on.")

# ---- backgrounds (1920 x 1080): the inside of a big house, and a front frame --------------------------------------
def wall_and_floor(wall, stripe, floor, floor_dark):
    out = f'<rect width="1920" height="1080" fill="{wall}"/>'
    out += "".join(f'<rect x="{x}" y="0" width="40" height="640" fill="{stripe}"/>' for x in range(40, 1920, 120))
    out += f'<rect x="0" y="620" width="1920" height="30" fill="{WHITE}" {line(6)}/>'
    out += f'<rect x="0" y="650" width="1920" height="430" fill="{floor}" {line(6)}/>'
    out += "".join(f'<path d="M0 {y} L1920 {y}" stroke="{floor_dark}" stroke-width="5"/>' for y in range(720, 1080, 80))
    return out


def rug(colour, edge):
    return (f'<ellipse cx="1010" cy="870" rx="820" ry="150" fill="{colour}" {line(8)}/>'
            f'<ellipse cx="1010" cy="870" rx="720" ry="110" fill="none" stroke="{edge}" stroke-width="10" stroke-dasharray="30 20"/>')


BACKGROUNDS = {
    "Sunny": wall_and_floor(CREAM, CREAM_SHADE, TRUNK, TRUNK_DARK) + rug(SKY_LIGHT, SKY),
    "Evening": wall_and_floor(NAVY, "#26426A", TRUNK, TRUNK_DARK) + f'<circle cx="1780" cy="90" r="40" fill="{SUN_LIGHT}" {line(6)}/>' + rug(GRAPE_LIGHT, GRAPE),
    "Garden": wall_and_floor(LEAF_LIGHT, GRASS_LIGHT, SAND, SAND_DARK) + rug(SUN_LIGHT, SUN_DARK),
    "Cosy": wall_and_floor(ORANGE_LIGHT, SAND, TRUNK_DARK, "#5E3A20") + rug(BLUSH, RED),
}
BG = {name: pic("Backgrounds", name, 1920, 1080, body, f"Tidy-up background: a big house, {name}.") for name, body in BACKGROUNDS.items()}


def curtain(x, flip):
    s = -1 if flip else 1
    return (f'<g transform="translate({x} 0) scale({s} 1)"><path d="M0 0 L150 0 Q110 300 140 560 Q60 600 0 580 Z" fill="{RED}" {line(8)}/>'
            f'<path d="M40 0 Q30 300 50 580" fill="none" stroke="{RED_DARK}" stroke-width="10"/>'
            f'<path d="M90 0 Q80 300 100 570" fill="none" stroke="{RED_LIGHT}" stroke-width="8"/></g>')


def plant(x, y):
    return (f'<g transform="translate({x} {y})"><path d="M0 -40 Q-80 -120 -70 -220 Q-10 -150 0 -40 Z M0 -40 Q80 -130 90 -230 Q20 -150 0 -40 Z" fill="{LEAF}" {line(7)}/>'
            f'<path d="M0 -40 Q-10 -170 10 -260 Q40 -150 0 -40 Z" fill="{LEAF_LIGHT}" {line(7)}/>'
            f'<path d="M-60 -50 L60 -50 L44 60 L-44 60 Z" fill="{ORANGE}" {line(7)}/></g>')


FRONTS = {name: curtain(0, False) + curtain(1920, True) + plant(90, 1040) + plant(1840, 1040) for name in BACKGROUNDS}
FG = {name: pic("Backgrounds", name + "Front", 1920, 1080, body, f"Tidy-up foreground frame: curtains and plants ({name}).") for name, body in FRONTS.items()}

# ---- sounds and voices --------------------------------------------------------------------------------------
snd = Sounds()
try:
    snd.mix([snd.tone("sine", "600-1100", 0.09, -4), snd.noise(0.06, "2000-5000", -14)], SND + "/Clips/s_tidy_pick")
    snd.mix([snd.tone("pluck", "G5", 0.12, -6), snd.tone("pluck", "C6", 0.22, -6, 0.1), snd.tone("sine", "900-1500", 0.1, -12)], SND + "/Clips/s_tidy_place")
    snd.mix([snd.tone("sine", "330-180", 0.3, -6), snd.tone("triangle", "A3", 0.2, -10, 0.05)], SND + "/Clips/s_tidy_wrong")
    snd.mix([snd.noise(0.5, "300-1800", -8), snd.tone("sine", "300-700", 0.45, -14)], SND + "/Clips/s_tidy_room_move")
    snd.mix([snd.tone("pluck", "C5", 0.12, -6), snd.tone("pluck", "F5", 0.2, -6, 0.12)], SND + "/Clips/s_tidy_helper")
    VOICES = [("VO_Tidy_Intro", "Put each thing back in its room!", "把东西放回它的房间！"),
              ("VO_Tidy_Bedroom", "The bedroom!", "卧室！"), ("VO_Tidy_Kitchen", "The kitchen!", "厨房！"),
              ("VO_Tidy_Bathroom", "The bathroom!", "浴室！"), ("VO_Tidy_Playroom", "The playroom!", "游戏室！"),
              ("VO_Tidy_LivingRoom", "The living room!", "客厅！")]
    VOICE_GROUPS = voice_set(snd, SND, VOICES)
finally:
    snd.close()
EFFECTS = {}
for name, clip, volume in [("S_Tidy_Pick", "s_tidy_pick", 0.7), ("S_Tidy_Place", "s_tidy_place", 0.9), ("S_Tidy_Wrong", "s_tidy_wrong", 0.8),
                           ("S_Tidy_RoomMove", "s_tidy_room_move", 0.6), ("S_Tidy_Helper", "s_tidy_helper", 0.7)]:
    write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip}", volume=volume))
    EFFECTS[name] = asset(f"{SND}/{name}", "SoundInfo")


def invoke_sound(name, path_name):
    return node(path_name, [comp("InvokeSound", _sound=EFFECTS[name])])


# ---- templates ------------------------------------------------------------------------------------------------
for name, (kind, place, picture) in ITEMS.items():
    write_json(f"{BASE}/Items/{name}", node(name, [
        comp("SortingGroup", _sortingOrder=2),
        comp("BoxCollider2D", _size=[1.5, 1.5]),
        comp("BcCacheLocalPosition"),
        comp("BcUpdateGoal"),
        comp("TrashSortingSortable"),
        comp("TrashSortingTrash", _sortingGroup=f"{name}:SortingGroup", TrashType=kind, PositionId=place),
        comp("TrashSortingDraggable", **drag_sounds(OnDragStartSound=EFFECTS["S_Tidy_Pick"])),
    ], [node("Picture", [svg_renderer(picture, 0)], scale=[1.2, 1.2, 1])]))

SCALE_IN_ROOM = 0.55
for kind, (name, _) in enumerate(ROOMS):
    root = f"Room{name}"
    places = [node(f"Place{i}", [comp("TidyUpRoomItemPosition", _positionId=i, _moveDuration=0.5, _scaleWhenAttached=[SCALE_IN_ROOM, SCALE_IN_ROOM, SCALE_IN_ROOM])],
                   position=[(x - RW / 2) / PX, (RH / 2 - y) / PX, 0]) for i, (x, y) in enumerate(SPOTS[kind])]
    write_json(f"{BASE}/Rooms/{root}", node(root, [
        comp("SortingGroup", _sortingOrder=-5),
        comp("BoxCollider2D", _size=[4.2, 3.0], _offset=[0, 0.2], _isTrigger=True),
        comp("TidyUpRoomSlot"),
        comp("TrashSortingSortable"),
        comp("TidyUpRooms", _postionNode=[f"{root}/Places/Place{i}:TidyUpRoomItemPosition" for i in range(len(places))],
             _roomName=f"{root}/Name:TextMesh",
             _onEndCorrectAttach=[f"{root}/Sounds/Place:InvokeSound"], _onEndWrongAttach=[f"{root}/Sounds/Wrong:InvokeSound"],
             _onComeIn=[f"{root}/Sounds/Move:InvokeSound"], _onGetOut=[f"{root}/Sounds/Move:InvokeSound"]),
    ], [
        node("Picture", [svg_renderer(ROOM_PICS[kind], 0)]),
        node("Places", children=places),
        node("Name", [comp("TextMesh", _text=f"TidyUpRoom_{name}", _fontSize=48, _characterSize=0.1, _anchor=4, _alignment=1, _fontStyle=1,
                           _color=[0.176, 0.165, 0.196, 1], _sortingOrder=6)], position=[0, 2.2, 0],
             children=[node("Plate", [svg_renderer(PLATE, 5)])]),
        node("Sounds", children=[invoke_sound("S_Tidy_Place", "Place"), invoke_sound("S_Tidy_Wrong", "Wrong"), invoke_sound("S_Tidy_RoomMove", "Move")]),
    ]))

HAND_LOW = (-0.82, -0.86)
HELPER = node("Helper", [
    comp("SortingGroup", _sortingOrder=20),
    comp("TrashSortingSortable"),
    comp("Animator", Controller=asset(f"{TRASH}/Animations/HelperAnimator")),
    comp("TrashSortingCharacter", _characterAnimator="TidyUpRoomLevel/Items/Helper:Animator", _pickUpNode="TidyUpRoomLevel/Items/Helper/Picture/Hand",
         _startWalkTrigger="StartWalk", _stopWalkTrigger="StopWalk", _startPickupTrigger="StartPickup", _walkSpeed=3.0),
], [node("Picture", children=[
    node("Body", [svg_renderer(f"{TRASH}/Pictures/Helper/Raccoon", 0)]),
    node("ArmDown", [svg_renderer(f"{TRASH}/Pictures/Helper/RaccoonArmDown", 1)]),
    node("ArmUp", [svg_renderer(f"{TRASH}/Pictures/Helper/RaccoonArmUp", 1)], active=False),
    node("Hand", position=[HAND_LOW[0], HAND_LOW[1], 0]),
])], position=[-7.7, -2.9, 0])

# The first places are the middle ones, so a level of two or three rooms stands in the middle.
ROOM_POINTS = [(-2.35, 1.0), (2.35, 1.0), (-7.05, 1.0), (7.05, 1.0)]
level = node("TidyUpRoomLevel", [
    comp("LevelController", _delayToEndLevel=1.5),
    comp("TemplateComponentsCache", Plane="TidyUpRoomLevel/Table:KezPlane"),
    comp("LevelChangeBackground", _backRenderers="TidyUpRoomLevel/Backdrop:SvgRenderer", _frontRenderers="TidyUpRoomLevel/Front:SvgRenderer"),
    comp("TidyUpRoomLevel", _itemsParent="TidyUpRoomLevel/Items", _roomParent="TidyUpRoomLevel/Rooms",
         _roomPoints=[f"TidyUpRoomLevel/Rooms/Point{i}" for i in range(4)],
         _itemsBornRect="TidyUpRoomLevel/ItemsArea:BoxCollider2D",
         _character="TidyUpRoomLevel/Items/Helper:TrashSortingCharacter",
         _characterHelpSpanTime={"start": 5.0, "end": 8.0},
         _configuration=asset(f"{BASE}/TidyUpRoom_Configuration", "TidyUpRoomConfiguration"),
         _minDistanceBetweenTrashPoints=2.6),
], [
    node("Table", [comp("KezPlane")]),
    node("Backdrop", [svg_renderer(BG["Sunny"], 0, layer="Background")], position=[0, 0, 5]),
    node("Front", [svg_renderer(FG["Sunny"], 300)], position=[0, 0, 0]),
    node("ItemsArea", [comp("BoxCollider2D", _size=[13.2, 2.2], _isTrigger=True)], position=[0.9, -3.4, 0]),
    node("Rooms", children=[node(f"Point{i}", position=[x, y, 0]) for i, (x, y) in enumerate(ROOM_POINTS)]),
    node("Items", children=[HELPER]),
])
write_json(f"{BASE}/Levels/TidyUpRoomLevel", level)

# ---- configuration, generators, difficulty, root ----------------------------------------------------------------
write_json(f"{BASE}/TidyUpRoom_Configuration", {
    "_randomRotationAngle": {"start": -15, "end": 15},
    "_randomMoveRadius": {"start": 1.5, "end": 3.0},
    "_randomMoveSpeed": {"start": 0.6, "end": 1.0},
    "_changeTrashBinDuration": 1.2,
    "_moveCatchers": [asset(f"{TRASH}/Catchers/Turtle")],
    "_randomMoveCurve": {"_keys": [{"Time": 0, "Value": 0}, {"Time": 0.5, "Value": 1}, {"Time": 1, "Value": 0}]},
    "_trashTypes": [{"Name": name} for name, _ in ROOMS],
    "_trashs": [{"TrashType": kind, "Templates": [asset(f"{BASE}/Items/{n}") for n, (k, _, _) in ITEMS.items() if k == kind]}
                for kind in range(len(ROOMS))],
    "_trashRooms": [{"TrashType": kind, "Template": asset(f"{BASE}/Rooms/Room{name}"), "TypeVoice": voice(SND, f"VO_Tidy_{name}")}
                    for kind, (name, _) in enumerate(ROOMS)],
})

DIFFICULTIES = {"Easy": ([2], [0], [2], True, True), "Medium": ([3], [0, 1], [3], True, True), "Hard": ([4, 5], [1], [4], False, False)}
pools = []
for level_name, (rooms, moving, trash, helper, names) in DIFFICULTIES.items():
    generators = []
    for scene in BG:
        path = f"{BASE}/Generators/TidyUpRoom_{level_name}_{scene}"
        write_json(path, {"LevelTemplates": [f"{BASE}/Levels/TidyUpRoomLevel"], "_backgroundAsset": asset(BG[scene], "SvgPicture"),
                          "_foregroundAsset": asset(FG[scene], "SvgPicture"),
                          "TrashTypeNums": rooms, "MovingTrashNums": moving, "TrashNums": trash, "NeedHelper": helper, "AppearRoomName": names})
        generators.append(asset(path, "TidyUpRoomLevelGenerator"))
    pool = f"{BASE}/Generators/TidyUpRoom_Generators_{level_name}"
    write_json(pool, {"_levelGenerators": generators})
    pools.append({"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 1, "_removeWhenWrong": 1,
                  "_removeWhenAbort": 2, "_maxToAdd": 6, "_maxToRemove": 3})
write_json(f"{BASE}/TidyUpRoom_DifficultyPool", {"_levelsPerSession": 3, "_difficultySettings": pools})

write_json(f"{BASE}/GameTidyUpRoom", {
    "name": "GameTidyUpRoom",
    "components": [
        comp("MinigameController", _saveId=34, _levelGetter=asset(f"{BASE}/TidyUpRoom_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=["GameTidyUpRoom/Page0", "GameTidyUpRoom/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Playful", "SoundInfo"), _introSound=voice(SND, "VO_Tidy_Intro"),
             _gameSpecificSounds="GameTidyUpRoom/Sounds:SoundList", _gameSpecificVo="GameTidyUpRoom/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Sounds", [comp("SoundList", poolSize=4, sounds=with_drag_sounds(EFFECTS.values()))]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Tidy-up room content\n\nEverything here (pictures, templates, the configuration, generators, sounds and voices) is written by\n"
      "`tools/make_tidy_up_room_game.py` with sox and espeak-ng; the helper raccoon and the turtle are the trash sorting game's.\n"
      "Remake it with:\n\n    tools/make_tidy_up_room_game.py\n")
print("make_tidy_up_room_game: wrote", BASE)
