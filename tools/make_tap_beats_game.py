#!/usr/bin/env python3
"""Writes the rhythm game's content under assets/Minigames/TapBeats (the songs in Songs/ come from
tools/make_rhythm_songs.py): the river backgrounds and water layers, lily pads, the eight singing animals of the key
lines, keys, frogs and their frame sequences, effect and hint animations, note/key/animal/level templates, the
tuning asset, generators, the difficulty pool, the mini-game root, and its sounds and voices (sox, espeak-ng).
Run it from anywhere: tools/make_tap_beats_game.py"""
from minigame_content import *

BASE = "Minigames/TapBeats"
PICS = BASE + "/Pictures"
ANIM = BASE + "/Animations"
SND = BASE + "/Sounds"
L = line(5)
LS = line(4)
W = 1920
H = 1080


def pic(folder, name, w, h, body, comment):
    path = f"{PICS}/{folder}/{name}"
    write(path + ".svg", svg(w, h, body, comment + " Palette: Ink outline, flat fills, shade and highlight."))
    return path


def hl(d, colour=WHITE, width=6, opacity=0.7):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-opacity="{opacity}"/>'


WATER = "#4FB3E8"        # Sky over SkyDark: the river
WATER_DEEP = "#3C9AD3"
WATER_LIGHT = "#9FDcF5"
PAD = "#5DBB4A"          # lily pad: grass
PAD_DARK = "#3F8F36"
PAD_LIGHT = "#A4DE7A"

# ---- the scene: sky, far bank, river, near bank ------------------------------------------------------------------
RIVER_TOP, RIVER_BOTTOM = 318, 762   # pixels; world y 2.22 .. -2.22


def cloud(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><ellipse cx="0" cy="8" rx="86" ry="12" fill="{INK}" fill-opacity="0.08"/>'
            f'<path d="M-70 0 Q-74 -34 -40 -34 Q-30 -62 4 -56 Q30 -76 52 -46 Q84 -46 76 -10 Q80 6 60 6 L-56 6 Q-74 6 -70 0 Z" fill="{WHITE}" {LS}/>'
            f'<path d="M-50 -2 L58 -2" stroke="{SKY_LIGHT}" stroke-width="6" stroke-linecap="round"/></g>')


def tree(x, y, s, leaf=LEAF, dark=LEAF_DARK, light=LEAF_LIGHT):
    return (f'<g transform="translate({x} {y}) scale({s})">{shadow(0, 4, 54, 9)}'
            f'<path d="M-10 0 L-8 -70 L8 -70 L10 0 Z" fill="{TRUNK}" {LS}/>'
            f'<circle cx="0" cy="-110" r="58" fill="{leaf}" {L}/><path d="M8 -166 A58 58 0 0 1 40 -70 Q20 -60 0 -62 Z" fill="{dark}"/>'
            f'<circle cx="0" cy="-110" r="58" fill="none" {L}/>{hl("M-30 -134 Q-22 -152 -2 -156", light, 8, 0.9)}</g>')


def reed(x, y, h, colour=LEAF_DARK):
    return (f'<path d="M{x} {y} Q{x - 6} {y - h * 0.6} {x + 4} {y - h}" fill="none" stroke="{INK}" stroke-width="9" stroke-linecap="round"/>'
            f'<path d="M{x} {y} Q{x - 6} {y - h * 0.6} {x + 4} {y - h}" fill="none" stroke="{colour}" stroke-width="4" stroke-linecap="round"/>'
            f'<rect x="{x - 3}" y="{y - h - 30}" width="14" height="34" rx="7" fill="{TRUNK}" {line(3)}/>')


def flower(x, y, colour):
    petals = "".join(f'<circle cx="{x + 11 * dx}" cy="{y + 11 * dy}" r="9" fill="{colour}" {line(3)}/>'
                     for dx, dy in ((0, -1), (1, 0), (0, 1), (-1, 0)))
    return petals + f'<circle cx="{x}" cy="{y}" r="7" fill="{SUN}" {line(3)}/>'


def scene(sky, sky_low, hill, hill_deep, bank, bank_deep, sun_colour):
    body = [f'<rect x="0" y="0" width="{W}" height="{H}" fill="{sky}"/>',
            f'<rect x="0" y="180" width="{W}" height="160" fill="{sky_low}"/>',
            f'<circle cx="1660" cy="110" r="62" fill="{sun_colour}" {L}/><circle cx="1640" cy="92" r="18" fill="{WHITE}" fill-opacity="0.6"/>',
            cloud(300, 110, 1.0), cloud(900, 70, 0.8), cloud(1300, 150, 0.7),
            f'<path d="M0 300 Q220 170 470 260 Q700 160 960 250 Q1220 150 1460 250 Q1700 170 1920 260 L1920 {RIVER_TOP} L0 {RIVER_TOP} Z" fill="{hill}" {L}/>',
            f'<path d="M0 300 Q220 240 470 290 Q700 230 960 288 Q1220 230 1460 290 Q1700 240 1920 292 L1920 {RIVER_TOP} L0 {RIVER_TOP} Z" fill="{hill_deep}"/>',
            tree(140, 300, 0.8), tree(620, 290, 0.65), tree(1120, 296, 0.75), tree(1790, 300, 0.7),
            # far bank
            f'<path d="M0 {RIVER_TOP - 22} Q480 {RIVER_TOP - 36} 960 {RIVER_TOP - 22} Q1440 {RIVER_TOP - 8} 1920 {RIVER_TOP - 24} L1920 {RIVER_TOP + 14} L0 {RIVER_TOP + 14} Z" fill="{bank}" {L}/>',
            # the river with its darker middle
            f'<rect x="0" y="{RIVER_TOP + 10}" width="{W}" height="{RIVER_BOTTOM - RIVER_TOP - 10}" fill="{WATER}"/>',
            f'<path d="M0 {RIVER_TOP + 140} Q960 {RIVER_TOP + 110} 1920 {RIVER_TOP + 140} L1920 {RIVER_BOTTOM - 120} Q960 {RIVER_BOTTOM - 90} 0 {RIVER_BOTTOM - 120} Z" fill="{WATER_DEEP}" fill-opacity="0.55"/>',
            f'<path d="M0 {RIVER_TOP + 12} L{W} {RIVER_TOP + 12}" stroke="{INK}" stroke-width="5"/>',
            # near bank, where the keys stand
            f'<path d="M0 {RIVER_BOTTOM} Q480 {RIVER_BOTTOM - 16} 960 {RIVER_BOTTOM} Q1440 {RIVER_BOTTOM + 16} 1920 {RIVER_BOTTOM - 4} L1920 {H} L0 {H} Z" fill="{bank}" {L}/>',
            f'<path d="M0 {RIVER_BOTTOM + 60} Q960 {RIVER_BOTTOM + 40} 1920 {RIVER_BOTTOM + 60} L1920 {H} L0 {H} Z" fill="{bank_deep}"/>',
            f'<path d="M0 {RIVER_BOTTOM + 20} Q480 {RIVER_BOTTOM + 6} 960 {RIVER_BOTTOM + 20}" fill="none" stroke="{GRASS_LIGHT}" stroke-width="8" stroke-linecap="round" stroke-opacity="0.7"/>']
    body += [reed(x, RIVER_TOP + 6, h) for x, h in ((60, 90), (84, 70), (1850, 96), (1876, 74), (980, 60))]
    body += [flower(x, y, c) for x, y, c in ((260, RIVER_TOP - 10, BLUSH), (1500, RIVER_TOP - 14, WHITE), (760, RIVER_TOP - 6, SUN))]
    return "".join(body)


BACKGROUNDS = {
    "Meadow": scene(SKY_LIGHT, "#C8EDFB", HILL, HILL_DEEP, GRASS, GRASS_DEEP, SUN),
    "Sunset": scene("#FFC98B", "#FFDCAA", "#B7D98F", "#93C077", "#74BE4E", "#559B38", ORANGE),
}
BG = {name: pic("Backgrounds", name, W, H, body, f"Rhythm game river scene: {name}.") for name, body in BACKGROUNDS.items()}

FRONT = pic("Backgrounds", "Front", W, H,
            "".join(reed(x, H - 8, h) for x, h in ((24, 170), (52, 130), (1872, 160), (1900, 120)))
            + f'<path d="M0 {H} Q40 {H - 90} 110 {H - 70} Q150 {H - 120} 200 {H - 60} L230 {H} Z" fill="{LEAF}" {L}/>'
            + f'<path d="M1920 {H} Q1880 {H - 90} 1810 {H - 70} Q1770 {H - 120} 1720 {H - 60} L1690 {H} Z" fill="{LEAF}" {L}/>'
            + flower(120, H - 86, RED) + flower(1800, H - 86, GRAPE),
            "Rhythm game foreground frame: reeds, leaves and flowers in the corners.")

# Endless water layers: two tiles of a screen width each, scrolled left with the river.
def ripples(seed, colour, width, opacity, count):
    out = []
    for i in range(count):
        x = (i * 337 + seed * 151) % W
        y = 20 + (i * 97 + seed * 41) % (RIVER_BOTTOM - RIVER_TOP - 40)
        w = 60 + (i * 53) % 90
        out.append(f'<path d="M{x} {y} Q{x + w / 2} {y - 14} {x + w} {y}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-opacity="{opacity}"/>')
    return "".join(out)


RIVER_H = RIVER_BOTTOM - RIVER_TOP
RIPPLES = pic("Water", "Ripples", W, RIVER_H, ripples(1, WATER_LIGHT, 7, 0.8, 26), "River ripples, light strokes on clear ground.")
WAVES = pic("Water", "Waves", W, RIVER_H, ripples(3, WHITE, 5, 0.55, 18), "Wave crests, white strokes on clear ground.")
SPARKS = pic("Water", "Sparkles", W, RIVER_H,
             "".join(f'<path d="M{(i * 263) % W} {30 + (i * 131) % (RIVER_H - 60)} l8 -8 l8 8 l-8 8 z" fill="{WHITE}" fill-opacity="0.8"/>' for i in range(22)),
             "Sparkles on the water.")
END_LINE = pic("Water", "EndLine", 120, RIVER_H,
               "".join(f'<circle cx="60" cy="{18 + i * 36}" r="{9 if i % 2 else 12}" fill="{WHITE}" fill-opacity="0.85" {line(3)}/>' for i in range(12)),
               "The end line where the pads arrive: a column of bubbles.")

# ---- lily pads ----------------------------------------------------------------------------------------------------
PW, PH = 160, 110


def pad(lit):
    glow = f'<ellipse cx="80" cy="58" rx="78" ry="50" fill="{SUN_LIGHT}" fill-opacity="0.9" {line(3)}/>' if lit else ""
    main, dark, light = (LEAF_LIGHT, PAD, "#D6F5B4") if lit else (PAD, PAD_DARK, PAD_LIGHT)
    return (shadow(80, 92, 66, 12, 0.25) + glow
            + f'<path d="M80 58 L146 46 Q156 58 146 76 Q120 100 80 100 Q30 100 14 76 Q4 58 16 40 Q40 16 80 16 Q112 16 134 30 Z" fill="{main}" {L}/>'
            + f'<path d="M80 58 L146 76 Q120 100 80 100 Q30 100 14 76 Z" fill="{dark}" fill-opacity="0.5"/>'
            + f'<path d="M80 58 L146 46 Q156 58 146 76 Q120 100 80 100 Q30 100 14 76 Q4 58 16 40 Q40 16 80 16 Q112 16 134 30 Z" fill="none" {L}/>'
            + f'<path d="M80 58 L36 40 M80 58 L62 24 M80 58 L30 74" stroke="{dark}" stroke-width="4" stroke-linecap="round"/>'
            + hl("M30 40 Q48 26 72 24", light, 7, 0.9))


PAD_NORMAL = pic("Pads", "Pad", PW, PH, pad(False), "A lily pad floating on the river.")
PAD_LIT = pic("Pads", "PadLit", PW, PH, pad(True), "A lily pad lit up: it is its turn to be tapped.")
SHORT_LINE = pic("Pads", "ShortLine", 200, 40, f'<rect x="10" y="14" width="180" height="12" rx="6" fill="{NAVY}" {line(3)}/>',
                 "The short line drawn through the lowest notes, as on a staff.")
BURST = pic("Effects", "Burst", 200, 200,
            "".join(f'<path d="M100 100 L{100 + 92 * dx:.0f} {100 + 92 * dy:.0f}" stroke="{SUN}" stroke-width="12" stroke-linecap="round"/>'
                    for dx, dy in ((1, 0), (0.7, 0.7), (0, 1), (-0.7, 0.7), (-1, 0), (-0.7, -0.7), (0, -1), (0.7, -0.7)))
            + f'<path d="M76 134 L76 70 L128 58 L128 120" fill="none" stroke="{INK}" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>'
            + f'<ellipse cx="66" cy="136" rx="16" ry="12" fill="{GRAPE}" {line(4)}/><ellipse cx="118" cy="122" rx="16" ry="12" fill="{GRAPE}" {line(4)}/>'
            + f'<circle cx="100" cy="100" r="20" fill="{WHITE}" fill-opacity="0.9"/>',
            "A burst of light with a musical note, shown when a pad is played.")

# ---- the singing animals of the eight key lines ----------------------------------------------------------------------
LINE_COLOURS = [(RED, RED_DARK, RED_LIGHT), (ORANGE, ORANGE_DARK, ORANGE_LIGHT), (SUN, SUN_DARK, SUN_LIGHT),
                (LEAF, LEAF_DARK, LEAF_LIGHT), (SKY, SKY_DARK, SKY_LIGHT), ("#3A86FF", "#2A63C9", "#9CC2FF"),
                (GRAPE, GRAPE_DARK, GRAPE_LIGHT), (BLUSH, "#E06A86", "#FFC4D0")]
CRITTERS = ["Mouse", "Chick", "Cat", "Bunny", "Bear", "Pig", "Owl", "Fox"]
CW = 140


def ears(kind, main, dark):
    if kind == "Mouse":
        return f'<circle cx="34" cy="40" r="24" fill="{main}" {L}/><circle cx="106" cy="40" r="24" fill="{main}" {L}/><circle cx="34" cy="40" r="12" fill="{BLUSH}"/><circle cx="106" cy="40" r="12" fill="{BLUSH}"/>'
    if kind == "Bear":
        return f'<circle cx="38" cy="42" r="16" fill="{main}" {L}/><circle cx="102" cy="42" r="16" fill="{main}" {L}/><circle cx="38" cy="42" r="7" fill="{dark}"/><circle cx="102" cy="42" r="7" fill="{dark}"/>'
    if kind in ("Cat", "Fox"):
        return f'<path d="M30 58 L34 16 L62 40 Z" fill="{main}" {L}/><path d="M110 58 L106 16 L78 40 Z" fill="{main}" {L}/><path d="M38 46 L38 28 L52 40 Z" fill="{BLUSH}"/><path d="M102 46 L102 28 L88 40 Z" fill="{BLUSH}"/>'
    if kind == "Bunny":
        return f'<ellipse cx="50" cy="22" rx="12" ry="30" fill="{main}" {L}/><ellipse cx="90" cy="22" rx="12" ry="30" fill="{main}" {L}/><ellipse cx="50" cy="24" rx="5" ry="20" fill="{BLUSH}"/><ellipse cx="90" cy="24" rx="5" ry="20" fill="{BLUSH}"/>'
    if kind == "Owl":
        return f'<path d="M36 50 L30 18 L58 38 Z" fill="{dark}" {L}/><path d="M104 50 L110 18 L82 38 Z" fill="{dark}" {L}/>'
    if kind == "Chick":
        return f'<path d="M70 30 Q62 8 74 4 Q72 18 82 12 Q80 24 70 30 Z" fill="{main}" {LS}/>'
    return ""


def muzzle(kind, main, dark, light):
    if kind == "Pig":
        return f'<ellipse cx="70" cy="92" rx="22" ry="15" fill="{light}" {LS}/><circle cx="63" cy="92" r="4" fill="{INK}"/><circle cx="77" cy="92" r="4" fill="{INK}"/>'
    if kind in ("Chick", "Owl"):
        return f'<path d="M58 86 L82 86 L70 102 Z" fill="{ORANGE}" {LS}/>'
    if kind == "Fox":
        return f'<path d="M40 84 Q70 120 100 84 Q70 96 40 84 Z" fill="{WHITE}" {LS}/><circle cx="70" cy="90" r="6" fill="{INK}"/>'
    return f'<ellipse cx="70" cy="90" rx="8" ry="6" fill="{INK}"/>'


def critter(kind, main, dark, light, singing):
    mouth = (f'<ellipse cx="70" cy="{112 if kind not in ("Chick", "Owl") else 110}" rx="10" ry="{9 if singing else 3}" fill="#7A2E3A" {line(3)}/>')
    return (shadow(70, 134, 46, 6, 0.2)
            + ears(kind, main, dark)
            + f'<circle cx="70" cy="80" r="52" fill="{main}" {L}/>'
            + f'<path d="M108 46 A52 52 0 0 1 96 126 Q80 132 70 132 Q110 100 108 46 Z" fill="{dark}" fill-opacity="0.6"/>'
            + f'<circle cx="70" cy="80" r="52" fill="none" {L}/>'
            + (f'<circle cx="50" cy="72" r="17" fill="{WHITE}" {LS}/><circle cx="90" cy="72" r="17" fill="{WHITE}" {LS}/>' if kind == "Owl" else "")
            + eye(52, 72, 9) + eye(88, 72, 9)
            + f'<path d="M42 54 Q52 48 60 54 M80 54 Q88 48 98 54" fill="none" {line(4)}/>'
            + f'<circle cx="38" cy="96" r="8" fill="{BLUSH}" fill-opacity="0.8"/><circle cx="102" cy="96" r="8" fill="{BLUSH}" fill-opacity="0.8"/>'
            + muzzle(kind, main, dark, light) + mouth
            + hl("M36 58 Q40 40 58 34", light, 7, 0.9))


CRITTER_PICS = []
for i, kind in enumerate(CRITTERS):
    main, dark, light = LINE_COLOURS[i]
    CRITTER_PICS.append((pic("Animals", kind, CW, CW + 4, critter(kind, main, dark, light, False), f"The {kind.lower()} that sings key line {i}."),
                         pic("Animals", kind + "Sing", CW, CW + 4, critter(kind, main, dark, light, True), f"The {kind.lower()} singing its note.")))

# ---- keys -----------------------------------------------------------------------------------------------------------
KW, KH = 160, 210


def key_picture(main, dark, light):
    return (shadow(80, 200, 70, 9, 0.25)
            + f'<rect x="10" y="14" width="140" height="180" rx="28" fill="{main}" {L}/>'
            + f'<path d="M112 16 Q150 16 150 44 L150 166 Q150 192 122 192 L110 192 Q126 100 112 16 Z" fill="{dark}" fill-opacity="0.6"/>'
            + f'<rect x="10" y="14" width="140" height="180" rx="28" fill="none" {L}/>'
            + f'<rect x="24" y="130" width="112" height="46" rx="20" fill="{WHITE}" fill-opacity="0.85" {LS}/>'
            + hl("M28 36 L28 110", light, 8, 0.9))


KEY_PICS = [pic("Keys", f"Key{i}", KW, KH, key_picture(*LINE_COLOURS[i]), f"The key of line {i}, in its line's colour.") for i in range(8)]
KEY_GLOW = pic("Keys", "KeyGlow", KW + 40, KH + 40,
               f'<rect x="8" y="8" width="{KW + 24}" height="{KH + 24}" rx="40" fill="{SUN_LIGHT}" fill-opacity="0.85" stroke="{SUN}" stroke-width="10"/>',
               "The glow around a key whose note is next.")

# ---- frogs: frames of the jumping frog and the hint frog ---------------------------------------------------------------
FW = 170


def frog(pose, main, dark, light, bow=False):
    eyes = eye(58, 50, 16) + eye(112, 50, 16)
    cap = (f'<circle cx="58" cy="52" r="24" fill="{main}" {L}/><circle cx="112" cy="52" r="24" fill="{main}" {L}/>')
    ribbon = (f'<path d="M85 30 L62 16 L64 44 Z M85 30 L108 16 L106 44 Z" fill="{RED}" {LS}/><circle cx="85" cy="30" r="8" fill="{RED_DARK}" {LS}/>') if bow else ""
    if pose == "splash":
        return (f'<ellipse cx="85" cy="146" rx="70" ry="16" fill="{WATER_LIGHT}" {L}/>'
                + "".join(f'<path d="M{85 + dx} 140 Q{85 + dx * 1.4} {90 + abs(dx) * 0.3} {85 + dx * 1.8} 120" fill="none" stroke="{WHITE}" stroke-width="10" stroke-linecap="round"/>' for dx in (-40, -14, 14, 40))
                + "".join(f'<circle cx="{85 + dx}" cy="{96 - abs(dx) // 2}" r="8" fill="{WHITE}" {line(3)}/>' for dx in (-46, 0, 46)))
    if pose == "splash2":
        return (f'<ellipse cx="85" cy="146" rx="80" ry="18" fill="none" stroke="{WHITE}" stroke-width="8"/>'
                f'<ellipse cx="85" cy="146" rx="46" ry="10" fill="none" stroke="{WATER_LIGHT}" stroke-width="8"/>')
    stretch = {"sit": 1.0, "blink": 1.0, "sing": 1.0, "crouch": 0.82, "leap": 1.16}[pose]
    dy = {"sit": 0, "blink": 0, "sing": 0, "crouch": 14, "leap": -18}[pose]
    legs = (f'<path d="M36 150 Q10 150 14 132 Q20 118 44 124 Z" fill="{main}" {L}/><path d="M134 150 Q160 150 156 132 Q150 118 126 124 Z" fill="{main}" {L}/>'
            if pose != "leap" else
            f'<path d="M44 128 Q20 160 8 168 L28 172 Q48 150 60 134 Z" fill="{main}" {L}/><path d="M126 128 Q150 160 162 168 L142 172 Q122 150 110 134 Z" fill="{main}" {L}/>')
    body_y = 108 + dy
    face_eyes = (eyes if pose != "blink" else
                 f'<path d="M44 52 Q58 60 72 52 M98 52 Q112 60 126 52" fill="none" {line(5)}/>')
    mouth = (f'<ellipse cx="85" cy="{body_y - 6}" rx="16" ry="13" fill="#7A2E3A" {line(4)}/><ellipse cx="85" cy="{body_y - 1}" rx="8" ry="5" fill="{BLUSH}"/>'
             if pose == "sing" else smile(85, body_y - 10, 20, 4))
    note = (f'<path d="M146 40 L146 8 L166 4 L166 30" fill="none" stroke="{INK}" stroke-width="6" stroke-linecap="round"/><ellipse cx="140" cy="42" rx="9" ry="7" fill="{SKY}" {line(3)}/>'
            if pose == "sing" else "")
    return (shadow(85, 160, 60, 9, 0.22 if pose != "leap" else 0.1)
            + f'<g transform="translate(0 {dy}) translate(85 108) scale(1 {stretch}) translate(-85 -108)">'
            + legs
            + f'<ellipse cx="85" cy="108" rx="62" ry="46" fill="{main}" {L}/>'
            + f'<path d="M124 76 Q150 110 126 142 Q110 154 90 154 Q140 120 124 76 Z" fill="{dark}" fill-opacity="0.6"/>'
            + f'<ellipse cx="85" cy="120" rx="36" ry="24" fill="{light}"/>'
            + f'<ellipse cx="85" cy="108" rx="62" ry="46" fill="none" {L}/>'
            + cap + f'<g transform="translate(0 {-dy * 0.2:.1f})">{face_eyes}</g>' + ribbon
            + f'<circle cx="46" cy="100" r="9" fill="{BLUSH}" fill-opacity="0.8"/><circle cx="124" cy="100" r="9" fill="{BLUSH}" fill-opacity="0.8"/>'
            + f'<g transform="translate(0 {-108 + 108})">{mouth}</g>'
            + f'<path d="M52 150 Q40 160 30 156 M118 150 Q130 160 140 156" fill="none" {line(5)}/>'
            + hl("M40 92 Q44 74 62 70", light, 7, 0.9)
            + "</g>" + note)


FROG_POSES = ["sit", "blink", "crouch", "leap", "sing", "splash", "splash2"]
FROGS = {}
for who, colours, bow in (("Frog", (LEAF, LEAF_DARK, LEAF_LIGHT), False), ("GirlFrog", (BLUSH, "#E06A86", "#FFD4DD"), True)):
    FROGS[who] = {p: pic("Frogs", f"{who}_{p}", FW, 180, frog(p, *colours, bow), f"{'The jumping frog' if who == 'Frog' else 'The hint frog, with a bow'}: {p}.")
                  for p in FROG_POSES}


def frames(who, poses):
    return [asset(FROGS[who][p], "SvgPicture") for p in poses]


def library(who):
    path = f"{ANIM}/{who}_Sequences"
    write_json(path, {"_sequentialConfiguration": [
        {"AnimationName": "Idle", "Mode": 1, "TimeScale": 0.5, "Frames": frames(who, ["sit", "sit", "sit", "sit", "blink", "sit"])},
        {"AnimationName": "JumpFromLand", "Mode": 0, "Frames": frames(who, ["crouch", "leap", "leap", "leap"])},
        {"AnimationName": "JumpFromWater", "Mode": 0, "Frames": frames(who, ["splash2", "leap", "leap", "leap"])},
        {"AnimationName": "FallIntoWater", "Mode": 0, "Frames": frames(who, ["leap", "splash", "splash", "splash2"])},
        {"AnimationName": "Landing", "Mode": 0, "Frames": frames(who, ["crouch", "sit"])},
        {"AnimationName": "Sing", "Mode": 0, "TimeScale": 1.0, "Frames": frames(who, ["sing", "sit", "sing", "sing", "sit"])},
    ]})
    return path


LIBRARIES = {who: library(who) for who in FROGS}

# ---- sounds and voices ---------------------------------------------------------------------------------------------
snd = Sounds()
try:
    snd.mix([snd.noise(0.35, "300-3000", -6), snd.tone("sine", "400-120", 0.3, -10)], SND + "/Clips/s_tapbeats_splash")
    snd.mix([snd.tone("sine", "300-900", 0.16, -6)], SND + "/Clips/s_tapbeats_jump")
    snd.mix([snd.tone("triangle", "200-150", 0.22, -6)], SND + "/Clips/s_tapbeats_wrong")
    snd.mix([snd.tone("square", "180-240", 0.12, -14), snd.tone("square", "200-260", 0.12, -14, 0.16)], SND + "/Clips/s_tapbeats_croak")
    snd.mix([snd.tone("pluck", "C5", 0.3, -6), snd.tone("pluck", "E5", 0.3, -6, 0.12), snd.tone("pluck", "G5", 0.4, -6, 0.24),
             snd.tone("pluck", "C6", 0.6, -6, 0.36)], SND + "/Clips/s_tapbeats_party")
    snd.mix([snd.tone("sine", "1200-1800", 0.08, -10), snd.noise(0.1, "3000-8000", -18)], SND + "/Clips/s_tapbeats_sparkle")
    # The game's music is the river itself: soft running water with a bird now and then, quiet under the songs.
    water = snd.tmp()
    snd.sox("-n", "-r", RATE, "-c", "1", water, "synth", "8", "brownnoise", "lowpass", "900", "tremolo", "0.3", "30", "gain", "-14")
    birds = [snd.tone("sine", "2600-3400", 0.09, -16, at) for at in (1.2, 1.35, 5.1, 5.22, 5.34)]
    snd.mix([water] + birds, SND + "/Clips/m_tapbeats_river", normalise=-10.0)
    VOICES = [("VO_TapBeats_Intro", "Tap the shining lily pads, and play the song!", "点一点发光的荷叶，一起来弹歌吧！"),
              ("VO_TapBeats_Party", "Hooray! What a lovely song!", "太棒了！真好听的歌！")]
    VOICE_GROUPS = voice_set(snd, SND, VOICES)
finally:
    snd.close()
EFFECTS = {}
for name, clip, volume in [("S_TapBeats_Splash", "s_tapbeats_splash", 0.6), ("S_TapBeats_Jump", "s_tapbeats_jump", 0.5),
                           ("S_TapBeats_Wrong", "s_tapbeats_wrong", 0.6), ("S_TapBeats_Croak", "s_tapbeats_croak", 0.5),
                           ("S_TapBeats_Party", "s_tapbeats_party", 0.8), ("S_TapBeats_Sparkle", "s_tapbeats_sparkle", 0.4)]:
    write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip}", volume=volume))
    EFFECTS[name] = asset(f"{SND}/{name}", "SoundInfo")


MUSIC = f"{SND}/M_TapBeats_River"
write_json(MUSIC, {"audioClips": [asset(f"{SND}/Clips/m_tapbeats_river")], "looping": True, "fading": True, "fadeInTime": 1.0,
                   "fadeOutTime": 1.0, "customVolume": True, "volume": 0.35})


def invoke_sound(name, node_name):
    return node(node_name, [comp("InvokeSound", _sound=EFFECTS[name])])


# ---- animation clips and timelines -------------------------------------------------------------------------------------
def key(t, v):
    return {"Time": t, "Value": v}


def curve_of(path, component, prop, keys):
    return {"Path": path, "ComponentType": component, "Property": prop, "Curve": {"_keys": [key(t, v) for t, v in keys]}}


def clip(name, length, curves):
    write_json(f"{ANIM}/{name}", {"Length": length, "Curves": curves})
    return f"{ANIM}/{name}"


def timeline(name, clip_path, length):
    path = f"{ANIM}/{name}"
    write_json(path, {"FixedDuration": length, "Tracks": [{"Name": name, "Kind": 2, "Clips": [
        {"DisplayName": name, "Start": 0, "Duration": length, "AnimationClip": asset(clip_path, "AnimationClip")}]}]})
    return path


PULSE = [(0, 1), (0.15, 1.18), (0.3, 1), (0.45, 1.12), (0.6, 1)]
HINT_TIMELINE = timeline("Pad_TapHintTimeline", clip("Pad_TapHint", 0.6, [
    curve_of("Visual", "Transform", "LocalScale.X", PULSE), curve_of("Visual", "Transform", "LocalScale.Y", PULSE)]), 0.6)

PARTY_FROGS = [(-8.2 + i * 1.8, 3.0 + (0.25 if i % 2 else 0)) for i in range(10)]
party_curves = []
for i, (x, y) in enumerate(PARTY_FROGS):
    hop = [(0, y)] + [(t, y + (0.7 if k % 2 == 0 else 0)) for k, t in enumerate([0.2 + 0.05 * (i % 3) + 0.4 * j for j in range(8)])] + [(4.0, y)]
    party_curves.append(curve_of(f"PartyFrogs/Frog{i}", "Transform", "LocalPosition.Y", hop))
party_curves.append(curve_of("Party/Garland", "Transform", "LocalPosition.Y", [(0, 7), (0.6, 4.35), (0.8, 4.5), (3.6, 4.5), (4.0, 7)]))
PARTY_TIMELINE = timeline("Party_Timeline", clip("Party_Dance", 4.0, party_curves), 4.0)

GARLAND = pic("Effects", "Garland", 1900, 160,
              f'<path d="M0 30 Q475 130 950 30 Q1425 130 1900 30" fill="none" {L}/>'
              + "".join(f'<path d="M{60 + i * 118} {36 + 60 * (1 - ((i * 118 + 60) % 950 - 475) ** 2 / 475 ** 2):.0f} l46 0 l-23 56 z" fill="{[RED, SUN, LEAF, SKY, GRAPE, BLUSH, ORANGE][i % 7]}" {LS}/>' for i in range(16)),
              "A garland of little flags for the closing party.")

# ---- templates ------------------------------------------------------------------------------------------------------------
def frog_template(who, sing_sound=True):
    seats = who == "GirlFrog"
    return node(who, [
        comp("SortingGroup", _sortingOrder=40),
        comp("TapBeatsAnimal", _image=f"{who}/Picture:SvgRenderer", _animator=f"{who}/Picture:MultipleSequencesAnimator",
             _idleAnimationName="Idle", _jumpFromLandAnimationName="JumpFromLand", _jumpFromWaterAnimationName="JumpFromWater",
             _FallIntoWaterAnimationName="FallIntoWater", _landingAnimationName="Landing", _singAnimationName="Sing",
             _getPartySeatWhenCorrect=seats,
             _onSing=[f"{who}/Sounds/Croak:InvokeSound"] if sing_sound else [],
             _onFallIntoWater=[f"{who}/Sounds/Splash:InvokeSound"], _onJoinParty=[f"{who}/Sounds/Jump:InvokeSound"]),
    ], [
        node("Picture", [svg_renderer(FROGS[who]["sit"], 0),
                         comp("MultipleSequencesAnimator", _svgRenderer=f"{who}/Picture:SvgRenderer",
                              _sequentialAnimationLibrary=asset(LIBRARIES[who], "SequencialAnimationLibrary"))],
             position=[0, 0.55, 0], scale=[1, 1, 1]),
        node("Sounds", children=[invoke_sound("S_TapBeats_Croak", "Croak"), invoke_sound("S_TapBeats_Splash", "Splash"),
                                 invoke_sound("S_TapBeats_Jump", "Jump")]),
    ])


write_json(f"{BASE}/Animals/Frog", frog_template("Frog"))
write_json(f"{BASE}/Animals/GirlFrog", frog_template("GirlFrog"))

for i, kind in enumerate(CRITTERS):
    normal, singing = CRITTER_PICS[i]
    root = f"Critter{kind}"
    write_json(f"{BASE}/Characters/{root}", node(root, [
        comp("LocalizeSelector", _configs=[{"Language": 5, "Node": f"{root}/Face", "Invokable": None}]),
    ], [node("Face", [svg_renderer(normal, 3), comp("ColorUpdater", _svgRenderers=[f"{root}/Face:SvgRenderer"])])]))

write_json(f"{BASE}/Effects/NoteBurst", node("NoteBurst", [
    comp("LocalizeSelector", _configs=[{"Language": 5, "Node": "NoteBurst/Burst", "Invokable": "NoteBurst/Play:ListInvokable"}]),
], [
    node("Burst", [svg_renderer(BURST, 6)], scale=[0, 0, 1], position=[0, 0.7, 0]),
    node("Play", [comp("ListInvokable", _invokables=["NoteBurst/Play/Grow:CurveScaleInvokable", "NoteBurst/Play/Sparkle:InvokeSound"])], children=[
        node("Grow", [comp("CurveScaleInvokable", _tragetNode="NoteBurst/Burst",
                           _curve={"_keys": [key(0, 0), key(0.15, 1.1), key(0.45, 0.9), key(0.7, 0)]})]),
        invoke_sound("S_TapBeats_Sparkle", "Sparkle")]),
]))

write_json(f"{BASE}/Notes/ShortLine", node("ShortLine", [], [node("Picture", [svg_renderer(SHORT_LINE, 1)], position=[0, -0.05, 0])]))

write_json(f"{BASE}/Notes/Note", node("Note", [
    comp("SortingGroup", _sortingOrder=10),
    comp("CircleCollider2D", _radius=0.75, _offset=[0, 0.1]),
    comp("KezRaycastReceiver"),
    comp("TapBeatsNote", _image="Note/Visual/Pad:SvgRenderer", _normalImage=asset(PAD_NORMAL, "SvgPicture"), _arriveImage=asset(PAD_LIT, "SvgPicture"),
         _visualNode="Note/Visual", _animalNode="Note/Visual/Animal", _characterNode="Note/Visual/Character",
         _hintTapTimeline="Note/Hint:PlayableDirector", _onTap=["Note/Actions/Bounce:CurveScaleInvokable"],
         _raycastReceiver="Note:KezRaycastReceiver", _collider2D="Note:CircleCollider2D",
         _normalColor={"R": 0.82, "G": 0.82, "B": 0.82, "A": 1}),
], [
    node("Visual", children=[
        node("Pad", [svg_renderer(PAD_NORMAL, 0)]),
        node("Character", position=[0, 0.42, 0], scale=[0.72, 0.72, 1]),
        node("Animal", position=[0.2, 0.1, 0]),
    ]),
    node("Hint", [comp("PlayableDirector", Asset=asset(HINT_TIMELINE, "TimelineAsset"))]),
    node("Actions", children=[node("Bounce", [comp("CurveScaleInvokable", _tragetNode="Note/Visual",
                                                   _curve={"_keys": [key(0, 1), key(0.1, 1.2), key(0.25, 0.95), key(0.35, 1)]})])]),
]))

KEY_DROP = 1.2
write_json(f"{BASE}/Keys/Key", node("Key", [
    comp("SortingGroup", _sortingOrder=20),
    # The key's origin is its top edge, where the hint frog lands; the key hangs below it.
    comp("BoxCollider2D", _size=[1.6, 2.1], _offset=[0, -KEY_DROP]),
    comp("KezRaycastReceiver"),
    comp("BcTouchable"),
    comp("TapBeatsKey", _touchable="Key:BcTouchable", _collider="Key:BoxCollider2D", _visualNode="Key/Hang/Visual",
         _highLightNode="Key/Hang/Visual/Glow", _image="Key/Hang/Visual/Body:SvgRenderer", _characterNode="Key/Hang/Visual/Character",
         _pressedPosition=[0, -0.18, 0], _releaseBackTime=0.2, _normalColor={"R": 0.82, "G": 0.82, "B": 0.82, "A": 1}),
], [
    node("Hang", children=[node("Visual", children=[
        node("Glow", [svg_renderer(KEY_GLOW, 0)], active=False),
        node("Body", [svg_renderer(KEY_PICS[0], 1)]),
        node("Character", position=[0, 0.2, 0], scale=[0.9, 0.9, 1]),
    ])], position=[0, -KEY_DROP, 0]),
]))

# Key lines: C D E F G A B C; the three notes under C4 fold onto G, A and B.
NOTE_KEYS = [[60], [62], [64], [65], [67, 55], [69, 57], [71, 59], [72]]
LINE_Y0, LINE_DY = -1.75, 0.5
lines = []
for i in range(8):
    main, _, _ = LINE_COLOURS[i]
    r, g, b = (int(main[k:k + 2], 16) / 255 for k in (1, 3, 5))
    lines.append({"KeyBoardIndex": i, "YPosition": round(LINE_Y0 + LINE_DY * i, 3), "NoteKeys": NOTE_KEYS[i],
                  "Color": {"R": round(r, 3), "G": round(g, 3), "B": round(b, 3), "A": 1},
                  "Character": asset(f"{BASE}/Characters/Critter{CRITTERS[i]}"), "Effect": asset(f"{BASE}/Effects/NoteBurst"),
                  "KeyImage": asset(KEY_PICS[i], "SvgPicture"), "NoteTemplate": asset(f"{BASE}/Notes/Note")})

SONGS = ["TwinkleTwinkle", "MaryHadALittleLamb", "HotCrossBuns", "RowYourBoat", "FrereJacques", "LondonBridge", "OldMacDonald",
         "LightlyRow", "OdeToJoy", "JingleBells"]
SONG_STEPS = {"HotCrossBuns": 6615, "RowYourBoat": 6615}
SCROLL_SPEED = 9.6
NEAREST = 220500
END_LINE_X = -3.5
write_json(f"{BASE}/TapBeats_Configuration", {
    "_playSpeed": 1.0, "_scrollSpeed": SCROLL_SPEED, "_soundfontsFile": asset("Midi/TimGM6mb.sf2"), "_replayAtParty": False,
    "_sampleRate": 44100, "_riverMoveSpeedParam": 1.4, "_waveMoveSpeedParam": 1.2, "_playArriveBridgeStamp": 22050,
    "_noteMoveSmoothTime_MAX": 0.6, "_noteMoveSmoothTime_SPAN": 0.4, "_noteDurationMultipler": 3, "_tapCooldown": 0.2,
    "_noteNearestStamp": NEAREST, "_leadingRoleWakeupDelay": 0.3, "_partySingMinNotePerStep": 3,
    "_leadingRoleTemplate": asset(f"{BASE}/Animals/Frog"), "_playHintRoleTemplate": asset(f"{BASE}/Animals/GirlFrog"),
    "_midiAssetConfigs": [{"MidiAsset": asset(f"{BASE}/Songs/{name}"), "StepStamp": step} for name, step in SONG_STEPS.items()],
    "_defaultStepStamp": 4410, "_musicScoreConfig": lines, "_pianoKeyTemplate": asset(f"{BASE}/Keys/Key"),
    "_shortLineTemplate": asset(f"{BASE}/Notes/ShortLine"),
})


def scroll_layer(name, picture, order, y=0.0):
    path = f"TapBeatsLevel/Score/{name}"
    return node(name, [comp("NodeCyclicScroll", _direction=[-1, 0, 0], _nodes=[{"Node": f"{path}/Tile0", "NodeWidth": 19.2}, {"Node": f"{path}/Tile1", "NodeWidth": 19.2}])],
                [node(f"Tile{t}", [svg_renderer(picture, order)], position=[t * 19.2, 0, 0]) for t in range(2)], position=[-END_LINE_X, y, 0.5])


KEY_SPAN = 1.85
SEATS = [(-8.4 + i * 0.9, 2.55) for i in range(6)]
level = node("TapBeatsLevel", [
    comp("LevelController", _delayToEndLevel=1.0),
    comp("TemplateComponentsCache"),
    comp("LevelChangeBackground", _backRenderers="TapBeatsLevel/Backdrop:SvgRenderer", _frontRenderers="TapBeatsLevel/Front:SvgRenderer"),
    comp("TapBeatsLevel", _configuration=asset(f"{BASE}/TapBeats_Configuration", "TapBeatsConfiguration"), _endLineOffsetX=END_LINE_X,
         _musicScore="TapBeatsLevel/Score:TapBeatsMusicScore",
         _visualRect={"X": -9.6, "Y": -2.3, "Width": 9.6 + END_LINE_X + SCROLL_SPEED * NEAREST / 2 / 44100, "Height": 4.6},
         _partySeats=[f"TapBeatsLevel/Seats/Seat{i}:SortingGroup" for i in range(len(SEATS))],
         _touchable="TapBeatsLevel/TouchArea:BcTouchable", _partyTimeline="TapBeatsLevel/Party:PlayableDirector",
         _partyGirlFrogs=[f"TapBeatsLevel/PartyFrogs/Frog{i}" for i in range(len(PARTY_FROGS))],
         _keyBoard="TapBeatsLevel/Keyboard:TapBeatsKeyboard", _onPlayStep=[]),
], [
    node("Backdrop", [svg_renderer(BG["Meadow"], 0, layer="Background")], position=[0, 0, 5]),
    node("Front", [svg_renderer(FRONT, 300)], position=[0, 0, 0]),
    node("Score", [comp("TapBeatsMusicScore", _configuration=asset(f"{BASE}/TapBeats_Configuration", "TapBeatsConfiguration"),
                        _moveNode="TapBeatsLevel/Score/Move", _river="TapBeatsLevel/Score/River:NodeCyclicScroll",
                        _wave="TapBeatsLevel/Score/Wave:NodeCyclicScroll", _lines=["TapBeatsLevel/Score/Sparkles:NodeCyclicScroll"])], [
        scroll_layer("River", RIPPLES, 1), scroll_layer("Wave", WAVES, 2), scroll_layer("Sparkles", SPARKS, 3),
        node("EndLine", [svg_renderer(END_LINE, 4)], position=[0, 0, 0.4]),
        node("Move", position=[0, 0, 0]),
    ], position=[END_LINE_X, 0, 0]),
    node("TouchArea", [comp("BoxCollider2D", _size=[19.2, 4.5]), comp("KezRaycastReceiver"), comp("BcTouchable")], position=[0, 0, 2]),
    node("Keyboard", [comp("TapBeatsKeyboard", _keyParent="TapBeatsLevel/Keyboard/Keys", _keyCount=8, _keySpanX=KEY_SPAN,
                           _girlFrogNode="TapBeatsLevel/Keyboard/GirlFrog")], [
        node("Keys"), node("GirlFrog", position=[0, 0, -0.5]),
    ], position=[-KEY_SPAN * 3.5, -3.85 + KEY_DROP, 0]),
    node("Seats", children=[node(f"Seat{i}", [comp("SortingGroup", _sortingOrder=11 + i)], position=[x, y, 0]) for i, (x, y) in enumerate(SEATS)]),
    node("PartyFrogs", children=[node(f"Frog{i}", [svg_renderer(FROGS['GirlFrog' if i % 2 else 'Frog']['sing' if i % 3 == 0 else 'sit'], 30)],
                                      position=[x, y, 0], scale=[0.8, 0.8, 1], active=False) for i, (x, y) in enumerate(PARTY_FROGS)]),
    node("Party", [comp("PlayableDirector", Asset=asset(PARTY_TIMELINE, "TimelineAsset")),
                   comp("InvokeSound", _sound=EFFECTS["S_TapBeats_Party"], _invokeOnAwake=True)], [
        node("Garland", [svg_renderer(GARLAND, 35)], position=[0, 7, 0]),
        node("Voice", [comp("InvokeSound", _sound=voice(SND, "VO_TapBeats_Party"), _invokeOnAwake=True)]),
    ], active=False),
])
write_json(f"{BASE}/Levels/TapBeatsLevel", level)

# ---- generators, difficulty, root ----------------------------------------------------------------------------------------
# One generator a difficulty, with songs of its own: each draws its songs in turn, so no song comes back in a session
# before all of its difficulty's have played, even when the difficulty changes between levels.
DIFFICULTIES = {"Easy": (["TwinkleTwinkle", "MaryHadALittleLamb", "HotCrossBuns", "RowYourBoat", "LightlyRow"], 6, "Meadow"),
                "Hard": (["FrereJacques", "LondonBridge", "OldMacDonald", "OdeToJoy", "JingleBells"], 0, "Sunset")}
shutil.rmtree(os.path.join(ASSETS, BASE, "Generators"), ignore_errors=True)
pools = []
for level_name, (songs, auto, scene_name) in DIFFICULTIES.items():
    path = f"{BASE}/Generators/TapBeats_{level_name}"
    write_json(path, {"LevelTemplates": [f"{BASE}/Levels/TapBeatsLevel"], "_backgroundAsset": asset(BG[scene_name], "SvgPicture"),
                      "_foregroundAsset": asset(FRONT, "SvgPicture"),
                      "_midiFiles": [asset(f"{BASE}/Songs/{song}") for song in songs], "_autoPlayNoteCount": auto})
    pool = f"{BASE}/Generators/TapBeats_Generators_{level_name}"
    write_json(pool, {"_levelGenerators": [asset(path, "TapBeatsLevelGenerator")]})
    pools.append({"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 1, "_removeWhenWrong": 1,
                  "_removeWhenAbort": 2, "_maxToAdd": 6, "_maxToRemove": 3})
write_json(f"{BASE}/TapBeats_DifficultyPool", {"_levelsPerSession": 3, "_difficultySettings": pools})

write_json(f"{BASE}/GameTapBeats", {
    "name": "GameTapBeats",
    "components": [
        comp("MinigameController", _saveId=32, _levelGetter=asset(f"{BASE}/TapBeats_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=["GameTapBeats/Page0", "GameTapBeats/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusicList="GameTapBeats/Music:SoundList", _gameMusic=asset(MUSIC, "SoundInfo"),
             _introSound=voice(SND, "VO_TapBeats_Intro"),
             _gameSpecificSounds="GameTapBeats/Sounds:SoundList", _gameSpecificVo="GameTapBeats/Voices:VoSoundList"),
        comp("TapBeats", _configuration=asset(f"{BASE}/TapBeats_Configuration", "TapBeatsConfiguration"),
             _midiPlayer="GameTapBeats/Midi:MidiPlayerByStream"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Midi", [comp("AudioSource"), comp("MidiPlayerByStream", _audioSource="GameTapBeats/Midi:AudioSource")]),
                 node("Music", [comp("SoundList", sounds=[asset(MUSIC, "SoundInfo")])]),
                 node("Sounds", [comp("SoundList", poolSize=4, sounds=list(EFFECTS.values()))]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})

write(f"{BASE}/README.md", "# Rhythm game content\n\nEverything here but `Songs/` (pictures, frame sequences, animations, templates, the tuning asset,\n"
      "generators, sounds and voices) is written by `tools/make_tap_beats_game.py` with sox and espeak-ng; the songs are\n"
      "written by `tools/make_rhythm_songs.py`. Remake them with:\n\n    tools/make_tap_beats_game.py\n    tools/make_rhythm_songs.py\n")
