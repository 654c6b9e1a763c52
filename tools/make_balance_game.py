#!/usr/bin/env python3
"""Writes the balance game's content under assets/Minigames/Balance: the stand, beam, pans, weights, stones, locks,
finish line, Rufo and background pictures, particle pictures, Rufo's animation clips and state machine, the weight
and level templates, generators, the difficulty pool, the mini-game root, and its sounds and voices (sox, espeak-ng).
Run it from anywhere: tools/make_balance_game.py"""
import math
import sys

from minigame_content import *

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "content"))
from alpha_png import write_alpha_png  # noqa: E402

BASE = "Minigames/Balance"
PICS = BASE + "/Pictures"
ANIM = BASE + "/Animations"
SND = BASE + "/Sounds"
L = line(6)
LS = line(4)

# The beam's pan hooks, in world units from its pivot (the locks close on the pans there).
ANCHOR_X = 5.645
PIVOT_Y = 3.0


def pic(folder, name, w, h, body, comment):
    path = f"{PICS}/{folder}/{name}"
    write(path + ".svg", svg(w, h, body, comment + " Palette: Ink outline, flat fills, shade and highlight."))
    return path


def hl(d, colour=WHITE, width=6, opacity=0.7):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-opacity="{opacity}"/>'


def limb(d, colour, width):
    """A round-ended limb: an ink stroke with the colour inside."""
    return (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="{width + 8}" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round"/>')


# ---- the scale: stand (300 x 560), beam (1240 x 110), pan (500 x 380) -------------------------------------------
STAND = pic("Scale", "Stand", 300, 560,
            shadow(150, 548, 140, 10) +
            f'<path d="M40 552 Q40 506 90 500 L210 500 Q260 506 260 552 Z" fill="{TRUNK}" {L}/>'
            f'<path d="M200 504 Q250 510 252 548 L200 548 Z" fill="{TRUNK_DARK}"/>'
            + hl("M62 540 Q66 514 96 510", ORANGE_LIGHT, 6, 0.9) +
            f'<rect x="124" y="60" width="52" height="446" rx="18" fill="{SUN}" {L}/>'
            f'<rect x="156" y="70" width="14" height="426" rx="7" fill="{SUN_DARK}"/>'
            + hl("M138 80 L138 480", SUN_LIGHT, 8, 0.95)
            + "".join(f'<rect x="112" y="{y}" width="76" height="24" rx="10" fill="{SUN_DARK}" {LS}/>' for y in (160, 330, 470))
            + f'<circle cx="150" cy="40" r="34" fill="{SUN}" {L}/><circle cx="150" cy="40" r="12" fill="{SUN_DARK}" {LS}/>'
            + hl("M128 30 Q134 16 150 12", SUN_LIGHT, 6, 0.95), "The balance's brass stand on a wooden foot.")

BEAM = pic("Scale", "Beam", 1240, 110,
           f'<rect x="40" y="36" width="1160" height="38" rx="19" fill="{SUN}" {L}/>'
           f'<rect x="50" y="58" width="1140" height="12" rx="6" fill="{SUN_DARK}"/>'
           + hl("M70 46 L1170 46", SUN_LIGHT, 7, 0.95)
           + "".join(f'<circle cx="{x}" cy="55" r="26" fill="{SUN}" {L}/><circle cx="{x}" cy="55" r="10" fill="{INK}"/>' for x in (55, 1185))
           + f'<circle cx="620" cy="55" r="48" fill="{SUN}" {L}/><circle cx="620" cy="55" r="30" fill="{SUN_DARK}" {LS}/>'
           f'<path d="M620 32 L626 49 L643 55 L626 61 L620 78 L614 61 L597 55 L614 49 Z" fill="{SUN_LIGHT}" {line(3)}/>'
           + "".join(f'<path d="M{x} 40 L{x} 70" stroke="{SUN_DARK}" stroke-width="5" stroke-linecap="round"/>' for x in range(160, 560, 80))
           + "".join(f'<path d="M{x} 40 L{x} 70" stroke="{SUN_DARK}" stroke-width="5" stroke-linecap="round"/>' for x in range(700, 1100, 80)),
           "The balance's beam with its pivot and two pan hooks.")


def pan(main, dark, light):
    return (f'<path d="M250 24 L44 292 M250 24 L456 292 M250 24 L250 292" fill="none" stroke="{INK}" stroke-width="9" stroke-linecap="round"/>'
            f'<path d="M250 24 L44 292 M250 24 L456 292" fill="none" stroke="{STONE_LIGHT}" stroke-width="4" stroke-linecap="round"/>'
            f'<circle cx="250" cy="18" r="14" fill="{SUN}" {LS}/>'
            f'<path d="M24 300 L476 300 Q466 372 250 374 Q34 372 24 300 Z" fill="{main}" {L}/>'
            f'<path d="M380 300 L476 300 Q468 350 360 368 Q420 340 380 300 Z" fill="{dark}"/>'
            f'<rect x="10" y="286" width="480" height="24" rx="12" fill="{light}" {L}/>'
            + hl("M40 296 L460 296", WHITE, 5, 0.8) +
            f'<rect x="188" y="318" width="124" height="48" rx="20" fill="{CREAM}" {LS}/>')


PAN = pic("Scale", "Pan", 500, 380, pan(SKY, SKY_DARK, SKY_LIGHT), "A pan hanging from its hook on three strings, with a plate for its total.")

# ---- the weights: a kettlebell (120 x 130) the child drags, a stone (130 x 120) on the target pan ----------------
WEIGHT = pic("Weights", "Weight", 120, 130,
             shadow(60, 124, 46, 6) +
             f'<path d="M36 56 Q34 12 60 12 Q86 12 84 56" fill="none" stroke="{INK}" stroke-width="20" stroke-linecap="round"/>'
             f'<path d="M36 56 Q34 12 60 12 Q86 12 84 56" fill="none" stroke="{GRAPE}" stroke-width="10" stroke-linecap="round"/>'
             + hl("M42 40 Q44 22 58 20", GRAPE_LIGHT, 4, 0.9) +
             f'<path d="M14 80 Q14 42 60 42 Q106 42 106 80 Q106 110 92 120 L28 120 Q14 110 14 80 Z" fill="{GRAPE}" {L}/>'
             f'<path d="M88 50 Q108 66 104 96 Q100 114 88 118 Q100 86 88 50 Z" fill="{GRAPE_DARK}"/>'
             + hl("M26 72 Q30 54 46 48", GRAPE_LIGHT, 7, 0.95) +
             f'<circle cx="60" cy="84" r="26" fill="{CREAM}" {line(4)}/>', "A kettlebell weight with a plate for its number.")

STONE_PIC = pic("Weights", "Stone", 130, 120,
                shadow(65, 114, 54, 6) +
                f'<path d="M16 92 Q6 56 30 34 Q52 14 84 20 Q116 26 122 60 Q128 96 104 108 L30 110 Q18 104 16 92 Z" fill="{STONE}" {L}/>'
                f'<path d="M100 30 Q126 54 120 88 Q116 104 100 108 Q114 70 100 30 Z" fill="{STONE_DARK}"/>'
                + hl("M26 62 Q32 40 54 30", STONE_LIGHT, 8, 0.95)
                + f'<path d="M92 96 L100 84 L112 86" fill="none" stroke="{STONE_DARK}" stroke-width="4" stroke-linecap="round"/>'
                f'<circle cx="64" cy="68" r="27" fill="{CREAM}" {line(4)}/>', "A grey stone with a plate for its number.")

# ---- the locks (150 x 170, three frames) that close on the pans ---------------------------------------------------
def lock(shackle_lift, sparkle):
    y = 70 - shackle_lift
    body = (f'<path d="M44 {y + 6} L44 {y - 26} Q44 {y - 56} 75 {y - 56} Q106 {y - 56} 106 {y - 26} L106 {y + 6}" fill="none" stroke="{INK}" stroke-width="22" stroke-linecap="round"/>'
            f'<path d="M44 {y + 6} L44 {y - 26} Q44 {y - 56} 75 {y - 56} Q106 {y - 56} 106 {y - 26} L106 {y + 6}" fill="none" stroke="{STONE_LIGHT}" stroke-width="12" stroke-linecap="round"/>'
            f'<rect x="20" y="70" width="110" height="88" rx="24" fill="{RED}" {L}/>'
            f'<path d="M104 74 Q128 80 126 120 Q124 150 104 154 Q116 116 104 74 Z" fill="{RED_DARK}"/>'
            + hl("M34 90 Q36 80 48 78", RED_LIGHT, 7, 0.95) +
            f'<circle cx="75" cy="106" r="12" fill="{INK}"/><path d="M75 110 L75 134" stroke="{INK}" stroke-width="10" stroke-linecap="round"/>')
    if sparkle:
        body += "".join(f'<path d="M{x} {yy - 10} L{x + 3} {yy - 3} L{x + 10} {yy} L{x + 3} {yy + 3} L{x} {yy + 10} L{x - 3} {yy + 3} L{x - 10} {yy} L{x - 3} {yy - 3} Z" fill="{SUN}" {line(2)}/>'
                        for x, yy in ((18, 30), (132, 40), (140, 150)))
    return shadow(75, 164, 50, 5) + body


LOCK_FRAMES = [pic("Locks", f"Lock{i}", 150, 170, lock(lift, i == 2), f"A red padlock, frame {i} of its closing.")
               for i, lift in enumerate((28, 12, 0))]

# ---- the finish line: posts (320 x 260), ribbon (320 x 200, three frames), flag (120 x 130, two frames) --------------
POSTS = pic("FinishLine", "Posts", 320, 260,
            shadow(160, 250, 150, 8) +
            "".join(f'<rect x="{x}" y="30" width="28" height="220" rx="12" fill="{WHITE}" {L}/>'
                    + "".join(f'<rect x="{x + 2}" y="{y}" width="24" height="26" fill="{RED}"/>' for y in (52, 104, 156, 208))
                    + f'<rect x="{x}" y="30" width="28" height="220" rx="12" fill="none" {L}/>'
                    f'<circle cx="{x + 14}" cy="26" r="16" fill="{SUN}" {LS}/>' for x in (16, 276)),
            "The two striped posts of the finish line.")


def ribbon(stage):
    if stage == 0:
        d = "M30 90 Q160 110 290 90"
        parts = [d]
    elif stage == 1:
        parts = ["M30 90 Q90 112 140 70", "M290 90 Q230 112 180 70"]
    else:
        parts = ["M30 90 Q44 140 30 190", "M290 90 Q276 140 290 190"]
    out = ""
    for d in parts:
        out += (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="26" stroke-linecap="round"/>'
                f'<path d="{d}" fill="none" stroke="{RED}" stroke-width="16" stroke-linecap="round"/>'
                f'<path d="{d}" fill="none" stroke="{WHITE}" stroke-width="4" stroke-dasharray="14 14" stroke-linecap="round"/>')
    if stage == 1:
        out += "".join(f'<path d="M{x} {y} l10 -18 M{x} {y} l18 4" fill="none" stroke="{SUN_DARK}" stroke-width="6" stroke-linecap="round"/>' for x, y in ((150, 60), (172, 60)))
    return out


RIBBON = [pic("FinishLine", f"Ribbon{i}", 320, 200, ribbon(i), f"The finish ribbon, frame {i} of its breaking.") for i in range(3)]


def flag(wave):
    w = 14 if wave else -10
    cloth = f"M20 20 Q55 {20 + w} 100 20 L100 86 Q55 {86 + w} 20 86 Z"
    squares = "".join(f'<rect x="{20 + c * 20}" y="{20 + r * 22 + (w * 0.5 if 0 < c < 3 else 0):.0f}" width="20" height="22" fill="{INK}"/>'
                      for r in range(3) for c in range(4) if (r + c) % 2 == 0)
    return (f'<rect x="10" y="10" width="10" height="118" rx="5" fill="{TRUNK}" {LS}/>'
            f'<path d="{cloth}" fill="{WHITE}" {L}/>{squares}<path d="{cloth}" fill="none" {L}/>')


FLAG = [pic("FinishLine", f"Flag{i}", 120, 130, flag(i), f"The chequered flag, frame {i} of its waving.") for i in range(2)]

# ---- Rufo (190 x 230): a puppy in running shoes and a sweatband, standing, running and cheering ---------------------
def rufo(pose):
    legs = {"Stand": ("M76 168 L72 204", "M114 168 L118 204"),
            "Run": ("M76 168 L54 196", "M114 168 L134 200"),
            "Cheer": ("M76 168 L66 202", "M114 168 L124 202")}[pose]
    arms = {"Stand": ("M60 128 Q44 146 46 166", "M130 128 Q146 146 144 166"),
            "Run": ("M60 128 Q40 120 36 100", "M130 128 Q150 146 160 150"),
            "Cheer": ("M60 124 Q40 100 36 70", "M130 124 Q150 100 154 70")}[pose]
    hands = {"Stand": ((46, 168), (144, 168)), "Run": ((36, 98), (162, 150)), "Cheer": ((36, 66), (154, 66))}[pose]
    feet = {"Stand": ((66, 208), (124, 208)), "Run": ((48, 198), (142, 204)), "Cheer": ((60, 206), (130, 206))}[pose]
    mouth = (f'<path d="M82 100 Q95 116 108 100 Q95 106 82 100 Z" fill="{RED_DARK}" {line(3)}/>' if pose != "Stand"
             else smile(95, 100, 11, 4))
    return (shadow(95, 220, 58, 7) +
            f'<g id="LegLeft">{limb(legs[0], ORANGE, 14)}</g><g id="LegRight">{limb(legs[1], ORANGE, 14)}</g>'
            + "".join(f'<ellipse cx="{x}" cy="{y}" rx="17" ry="10" fill="{RED}" {LS}/><path d="M{x - 10} {y + 4} L{x + 12} {y + 4}" stroke="{WHITE}" stroke-width="4" stroke-linecap="round"/>' for x, y in feet)
            + f'<ellipse cx="95" cy="146" rx="40" ry="36" fill="{ORANGE}" {L}/>'
            f'<path d="M118 118 Q140 146 122 176 Q108 184 96 182 Q128 160 118 118 Z" fill="{ORANGE_DARK}" fill-opacity="0.7"/>'
            f'<ellipse cx="95" cy="154" rx="22" ry="20" fill="{CREAM}"/>'
            f'<g id="ArmLeft">{limb(arms[0], ORANGE, 13)}<circle cx="{hands[0][0]}" cy="{hands[0][1]}" r="10" fill="{CREAM}" {LS}/></g>'
            f'<g id="ArmRight">{limb(arms[1], ORANGE, 13)}<circle cx="{hands[1][0]}" cy="{hands[1][1]}" r="10" fill="{CREAM}" {LS}/></g>'
            f'<ellipse cx="48" cy="76" rx="16" ry="30" fill="{TRUNK}" transform="rotate(22 48 76)" {L}/>'
            f'<ellipse cx="142" cy="76" rx="16" ry="30" fill="{TRUNK}" transform="rotate(-22 142 76)" {L}/>'
            f'<circle cx="95" cy="74" r="44" fill="{ORANGE}" {L}/>'
            f'<path d="M122 40 Q146 70 128 104 Q116 116 100 118 Q136 86 122 40 Z" fill="{ORANGE_DARK}" fill-opacity="0.7"/>'
            f'<path d="M54 56 Q95 30 136 56" fill="none" stroke="{INK}" stroke-width="18" stroke-linecap="round"/>'
            f'<path d="M54 56 Q95 30 136 56" fill="none" stroke="{SKY}" stroke-width="10" stroke-linecap="round"/>'
            + hl("M62 84 Q60 70 68 62", ORANGE_LIGHT, 6, 0.95) +
            f'<ellipse cx="95" cy="94" rx="24" ry="17" fill="{CREAM}" {LS}/>'
            f'<ellipse cx="95" cy="84" rx="9" ry="7" fill="{INK}"/><circle cx="92" cy="82" r="2.5" fill="{WHITE}"/>'
            f'<g id="Eyes">{eye(78, 66, 8, (0.3, 0.1))}{eye(112, 66, 8, (0.3, 0.1))}</g>'
            f'<g id="Brows"><path d="M68 54 Q76 50 84 54 M106 54 Q114 50 122 54" fill="none" {line(4)}/></g>'
            f'<g id="Mouth">{mouth}</g>')


RUFO = {pose: pic("Rufo", f"Rufo{pose}", 190, 230, rufo(pose), f"Rufo the puppy, {pose.lower()}ing." if pose != "Stand" else "Rufo the puppy, standing.")
        for pose in ("Stand", "Run", "Cheer")}

# ---- backgrounds (1920 x 1080) and the foreground frame -----------------------------------------------------------
def cloud(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0 40 Q0 10 34 12 Q50 -12 84 6 Q120 -4 130 26 Q160 30 150 52 Z" fill="{WHITE}" {line(6)}/>'
            f'<path d="M16 44 Q60 56 140 48" fill="none" stroke="{SKY_LIGHT}" stroke-width="6" stroke-linecap="round"/></g>')


def tree(x, y, s, leaf=LEAF):
    return (f'<g transform="translate({x} {y}) scale({s})"><rect x="-18" y="-10" width="36" height="130" rx="10" fill="{TRUNK}" {line(6)}/>'
            f'<circle cx="0" cy="-60" r="86" fill="{leaf}" {line(7)}/><circle cx="36" cy="-36" r="40" fill="{LEAF_DARK}" fill-opacity="0.7"/>'
            f'<circle cx="-32" cy="-92" r="24" fill="{LEAF_LIGHT}"/></g>')


def flower(x, y, colour):
    return (f'<path d="M{x} {y} L{x} {y + 34}" stroke="{LEAF_DARK}" stroke-width="6" stroke-linecap="round"/>'
            + "".join(f'<circle cx="{x + 12 * math.cos(a):.0f}" cy="{y + 12 * math.sin(a):.0f}" r="10" fill="{colour}" {line(3)}/>' for a in (0, 1.57, 3.14, 4.71))
            + f'<circle cx="{x}" cy="{y}" r="8" fill="{SUN}" {line(3)}/>')


GRASS_FIELD = (f'<path d="M0 520 Q300 420 640 500 Q980 400 1320 490 Q1640 420 1920 500 L1920 1080 L0 1080 Z" fill="{HILL}" {line(8)}/>'
               f'<path d="M0 600 Q960 540 1920 600 L1920 1080 L0 1080 Z" fill="{GRASS}" {line(8)}/>'
               + "".join(f'<path d="M{x} {y} q8 -22 16 0 q8 -18 16 0" fill="none" stroke="{GRASS_DEEP}" stroke-width="5" stroke-linecap="round"/>'
                         for x, y in ((120, 700), (420, 880), (760, 760), (1180, 900), (1500, 720), (1780, 860), (300, 1000), (1620, 1010))))
MEADOW = (f'<rect width="1920" height="1080" fill="{SKY_LIGHT}"/>' + cloud(140, 80, 1.2) + cloud(1240, 60, 0.9) + cloud(700, 170, 0.6)
          + f'<circle cx="1760" cy="140" r="70" fill="{SUN}" {line(8)}/>' + GRASS_FIELD
          + tree(150, 520, 1.0) + tree(1790, 540, 0.9, LEAF_LIGHT)
          + flower(260, 760, BLUSH) + flower(1660, 790, GRAPE_LIGHT) + flower(1500, 960, RED_LIGHT) + flower(420, 960, SUN_LIGHT))


def stall(x, colour, light):
    return (f'<rect x="{x}" y="300" width="360" height="260" fill="{CREAM}" {line(7)}/>'
            f'<path d="M{x - 20} 300 L{x + 380} 300 L{x + 350} 220 L{x + 10} 220 Z" fill="{colour}" {line(7)}/>'
            + "".join(f'<path d="M{x - 20 + i * 80} 300 Q{x + 20 + i * 80} 340 {x + 60 + i * 80} 300 Z" fill="{light if i % 2 else colour}" {line(5)}/>' for i in range(5))
            + "".join(f'<circle cx="{x + 50 + i * 65}" cy="470" r="26" fill="{c}" {line(5)}/>' for i, c in enumerate((RED, ORANGE, SUN, LEAF, GRAPE))))


def house(x, w, h, wall, roof):
    top = 560 - h
    return (f'<rect x="{x}" y="{top}" width="{w}" height="{h}" fill="{wall}" {line(6)}/>'
            f'<path d="M{x - 16} {top} L{x + w / 2:.0f} {top - 70} L{x + w + 16} {top} Z" fill="{roof}" {line(6)}/>'
            + "".join(f'<rect x="{x + 24 + i * (w - 78) / 1:.0f}" y="{top + 30}" width="30" height="36" rx="6" fill="{SKY_LIGHT}" {line(4)}/>' for i in range(2)))


def pot(x):
    return (f'<path d="M{x - 28} 560 L{x + 28} 560 L{x + 20} 610 L{x - 20} 610 Z" fill="{ORANGE_DARK}" {line(5)}/>'
            f'<circle cx="{x}" cy="530" r="34" fill="{LEAF}" {line(5)}/><circle cx="{x + 12}" cy="520" r="9" fill="{BLUSH}" {line(3)}/>')


MARKET = (f'<rect width="1920" height="1080" fill="{SUN_LIGHT}"/>' + cloud(860, 60, 0.9) + cloud(1240, 150, 0.6)
          + house(500, 200, 220, CREAM_SHADE, GRAPE_LIGHT) + house(760, 180, 170, SKY_LIGHT, RED_LIGHT)
          + house(1000, 200, 240, CREAM, LEAF_LIGHT) + house(1250, 170, 180, SUN_LIGHT, ORANGE_LIGHT)
          + stall(80, RED, RED_LIGHT) + stall(1480, SKY, SKY_LIGHT)
          + f'<path d="M0 560 L1920 560 L1920 1080 L0 1080 Z" fill="{SAND}" {line(8)}/>'
          + "".join(f'<ellipse cx="{x}" cy="{y}" rx="46" ry="16" fill="{SAND_DARK}"/>' for y in range(620, 1080, 90) for x in range(60 + (y // 90 % 2) * 60, 1920, 150))
          + f'<path d="M0 560 L1920 560" {line(8)}/>' + pot(470) + pot(1450))
def bush(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M-90 40 Q-100 -20 -40 -30 Q-10 -80 40 -40 Q100 -50 96 40 Z" fill="{LEAF}" {line(6)}/>'
            f'<path d="M30 -30 Q90 -30 86 36 L40 36 Q70 0 30 -30 Z" fill="{LEAF_DARK}" fill-opacity="0.6"/>'
            + "".join(f'<circle cx="{cx}" cy="{cy}" r="9" fill="{RED}" {line(3)}/>' for cx, cy in ((-40, -6), (10, -24), (52, 6))) + '</g>')


GARDEN = (f'<rect width="1920" height="1080" fill="{SKY_LIGHT}"/>' + cloud(300, 60, 1.0) + cloud(1400, 110, 0.8)
          + f'<circle cx="1760" cy="130" r="64" fill="{SUN}" {line(8)}/>' + tree(220, 460, 1.1, LEAF_DARK) + tree(1700, 470, 0.9)
          + f'<rect x="1300" y="300" width="14" height="180" fill="{TRUNK}" {line(4)}/>'
            f'<path d="M1262 300 L1307 250 L1352 300 Z" fill="{RED}" {line(5)}/><rect x="1272" y="300" width="70" height="60" fill="{SAND}" {line(5)}/>'
            f'<circle cx="1307" cy="330" r="12" fill="{INK}"/>'
          + f'<path d="M0 470 L1920 470 L1920 620 L0 620 Z" fill="{CREAM}"/>'
          + "".join(f'<path d="M{x} 620 L{x} 440 L{x + 30} 410 L{x + 60} 440 L{x + 60} 620 Z" fill="{WHITE}" {line(5)}/>' for x in range(10, 1920, 90))
          + f'<rect x="0" y="480" width="1920" height="22" fill="{CREAM_SHADE}" {line(4)}/><rect x="0" y="570" width="1920" height="22" fill="{CREAM_SHADE}" {line(4)}/>'
          + f'<path d="M0 610 L1920 610 L1920 1080 L0 1080 Z" fill="{GRASS}" {line(8)}/>'
          + bush(120, 640, 1.0) + bush(1810, 650, 0.9)
          + "".join(flower(x, 650 + (i % 2) * 30, (BLUSH, SUN_LIGHT, GRAPE_LIGHT, RED_LIGHT)[i % 4]) for i, x in enumerate(range(300, 1700, 170)))
          + "".join(f'<path d="M{x} {y} q8 -22 16 0 q8 -18 16 0" fill="none" stroke="{GRASS_DEEP}" stroke-width="5" stroke-linecap="round"/>'
                    for x, y in ((200, 860), (640, 980), (1100, 860), (1480, 990), (1800, 900))))
BACKGROUNDS = {name: pic("Backgrounds", name, 1920, 1080, body, f"Balance background: {comment}.")
               for name, body, comment in (("Meadow", MEADOW, "a sunny meadow with trees"), ("Market", MARKET, "a market square with stalls"),
                                           ("Garden", GARDEN, "a garden behind a white fence"))}
FRONT = pic("Backgrounds", "Front", 1920, 1080,
            f'<path d="M0 0 Q480 90 960 40 Q1440 90 1920 0" fill="none" stroke="{INK}" stroke-width="6"/>'
            + "".join(f'<path d="M{x} {34 + 30 * abs((x - 960) / 960) ** 0.5 * -1 + 20:.0f} l40 0 l-20 54 z" fill="{c}" {line(5)}/>'
                      for x, c in zip(range(60, 1900, 140), [SUN, SKY, LEAF, GRAPE, ORANGE, BLUSH, RED] * 3))
            + "".join(f'<path d="M{x} 1084 q10 -40 20 0 q12 -52 24 0 q10 -36 20 0 Z" fill="{GRASS_DEEP}" {line(5)}/>' for x in (20, 1840)),
            "Balance foreground frame: bunting and grass tufts in the corners.")

# ---- particles (white, tinted by the effect) ---------------------------------------------------------------------
def star(x, y):
    r = math.hypot(x, y)
    a = math.atan2(y, x)
    edge = 0.35 + 0.55 * abs(math.cos(2 * a)) ** 3
    return max(0.0, min(1.0, (edge - r) * 10))


def puff(x, y):
    return max(0.0, min(1.0, (0.9 - math.hypot(x, y)) * 3))


def confetti(x, y):
    return 1.0 if abs(x) < 0.7 and abs(y) < 0.4 else 0.0


PARTICLES = {}
for name, fn in (("Sparkle", star), ("Dust", puff), ("Confetti", confetti)):
    PARTICLES[name] = f"{PICS}/Particles/{name}"
    os.makedirs(os.path.join(ASSETS, PICS, "Particles"), exist_ok=True)
    write_alpha_png(os.path.join(ASSETS, PARTICLES[name] + ".png"), 32, fn)


def key(t, v):
    return {"Time": t, "Value": v}


def effect(name, particle, colours, count, speed, size, gravity=0.0, shape_radius=0.3, order=26):
    write_json(f"{BASE}/Effects/{name}", node(name, [
        comp("EffectData", _fx={"Particles": [f"{name}:ParticleSystem"]}),
        comp("ParticleSystem", Duration=0.8, Looping=False, PlayOnAwake=False,
             StartLifetime={"Mode": 1, "ConstantMin": 0.5, "ConstantMax": 0.9}, StartSpeed={"Mode": 1, "ConstantMin": speed[0], "ConstantMax": speed[1]},
             StartSize={"Mode": 1, "ConstantMin": size[0], "ConstantMax": size[1]}, StartColor={"Mode": 2, "ColorMin": colours[0], "ColorMax": colours[1]},
             GravityModifier=gravity,
             SizeOverLifetime={"_keys": [key(0, 1.0), key(1, 0.5)]}, ColorOverLifetime={"AlphaKeys": [{"Alpha": 1, "Time": 0}, {"Alpha": 1, "Time": 0.6}, {"Alpha": 0, "Time": 1}]},
             RateOverTime={"Mode": 0, "ConstantMin": 0, "ConstantMax": 0}, Bursts=[{"Time": 0, "Count": count}], Shape=1, ShapeRadius=shape_radius,
             MaxParticles=count + 4, Texture=asset(particle), _sortingLayerName="Default", _sortingOrder=order),
    ]))
    return asset(f"{BASE}/Effects/{name}")


FX_LOCK = effect("FxLock", PARTICLES["Sparkle"], ([0.992, 0.847, 0.208, 1], [1, 1, 1, 1]), 10, (1.5, 3.0), (0.25, 0.45))
FX_FINISH = effect("FxFinishLine", PARTICLES["Confetti"], ([0.894, 0.341, 0.18, 1], [0.357, 0.753, 0.922, 1]), 24, (3.0, 5.5), (0.15, 0.28), gravity=0.6, shape_radius=0.6)
FX_RUN = effect("FxStartRun", PARTICLES["Dust"], ([0.957, 0.835, 0.553, 1], [0.886, 0.722, 0.4, 1]), 8, (0.6, 1.4), (0.3, 0.6), order=24)

# ---- sounds and voices ----------------------------------------------------------------------------------------
snd = Sounds()
try:
    snd.mix([snd.tone("pluck", "C5", 0.16, -6), snd.tone("pluck", "E5", 0.16, -6, 0.1), snd.tone("pluck", "G5", 0.2, -6, 0.2),
             snd.tone("sine", "C6", 0.4, -10, 0.3)], SND + "/Clips/s_balance_correct")
    snd.mix([snd.noise(0.05, "300-1200", -6), snd.tone("sine", "180-120", 0.06, -10)], SND + "/Clips/s_weights_rufowalk")
    snd.mix([snd.tone("square", "G4", 0.14, -10), snd.tone("square", "C5", 0.14, -10, 0.14), snd.tone("square", "E5", 0.14, -10, 0.28),
             snd.tone("square", "G5", 0.5, -10, 0.42), snd.tone("pluck", "C4", 0.8, -8, 0.42)], SND + "/Clips/s_weights_complete")
    snd.mix([snd.tone("sine", "500-900", 0.1, -4), snd.noise(0.04, "2000-5000", -16)], SND + "/Clips/s_weights_pick")
    snd.mix([snd.tone("sine", "220-110", 0.16, -4), snd.noise(0.06, "200-900", -10)], SND + "/Clips/s_weights_drop")
    snd.mix([snd.tone("triangle", "E3", 0.16, -6), snd.tone("triangle", "C3", 0.24, -6, 0.14)], SND + "/Clips/s_weights_wrong")
    snd.mix([snd.tone("square", "1400", 0.03, -10), snd.noise(0.05, "3000-7000", -8, 0.03)], SND + "/Clips/s_balance_lock")
    VOICES = [("VO_Balance_Intro", "Make both sides weigh the same! Drag the weights onto the empty pan.", "让两边一样重！把砝码拖到空盘子里。"),
              ("VO_Balance_Same", "Both sides weigh the same!", "两边一样重啦！"),
              ("VO_Balance_Hooray", "Hooray! Rufo made it to the finish!", "太棒了！鲁弗跑到终点啦！")]
    VOICE_GROUPS = voice_set(snd, SND, VOICES)
finally:
    snd.close()
EFFECTS = {}
for name, clip, volume in [("S_Balance_Correct", "s_balance_correct", 0.8), ("S_Weights_RufoWalk", "s_weights_rufowalk", 0.5),
                           ("S_Weights_Complete", "s_weights_complete", 0.8), ("S_Weights_Pick", "s_weights_pick", 0.7),
                           ("S_Weights_Drop", "s_weights_drop", 0.8), ("S_Weights_Wrong", "s_weights_wrong", 0.7),
                           ("S_Balance_Lock", "s_balance_lock", 0.8)]:
    write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip}", volume=volume))
    EFFECTS[name] = asset(f"{SND}/{name}", "SoundInfo")

# ---- Rufo's clips and state machine -------------------------------------------------------------------------------
def clip(name, length, wrap, curves, poses):
    active = [{"Path": p, "ComponentType": "GameObject", "Property": "IsActive", "Curve": {"_keys": [key(0, 1 if p == shown else 0), key(length, 1 if p == shown else 0)]}}
              for p, shown in ((p, poses) for p in ("Stand", "Run", "Cheer"))]
    write_json(f"{ANIM}/{name}", {"Length": length, "WrapMode": wrap, "Curves": active + [
        {"Path": path, "ComponentType": "Transform", "Property": prop, "Curve": {"_keys": [key(t, v) for t, v in keys]}} for path, prop, keys in curves]})
    return asset(f"{ANIM}/{name}")


IDLE = clip("Rufo_Idle", 1.6, 2, [("Stand", "LocalScale.Y", [(0, 1), (0.8, 1.04), (1.6, 1)])], "Stand")
JOG = clip("Rufo_Jog", 0.4, 2, [("Run", "LocalPosition.Y", [(0, 0), (0.1, 0.16), (0.2, 0), (0.3, 0.16), (0.4, 0)]),
                                ("Run", "LocalEulerAngles.Z", [(0, -4), (0.2, 4), (0.4, -4)])], "Run")
CHEER = clip("Rufo_Congrate", 1.2, 2, [("Cheer", "LocalPosition.Y", [(0, 0), (0.3, 0.4), (0.6, 0), (0.9, 0.4), (1.2, 0)])], "Cheer")


def trigger(name, to):
    return {"DestinationState": to, "Conditions": [{"Parameter": name, "Mode": 1}], "CanTransitionToSelf": False}


write_json(f"{ANIM}/RufoAnimator", {
    "Parameters": [{"Name": n, "Type": 4} for n in ("startJogging", "endJogging", "congrate")],
    "Layers": [{"Name": "Base Layer", "DefaultState": "Idle",
                "AnyStateTransitions": [trigger("startJogging", "Jog"), trigger("congrate", "Congrate")],
                "States": [
                    {"Name": "Idle", "Clip": IDLE},
                    {"Name": "Jog", "Clip": JOG, "Transitions": [trigger("endJogging", "Idle")]},
                    {"Name": "Congrate", "Clip": CHEER},
                ]}],
})

# ---- templates ------------------------------------------------------------------------------------------------
NUMBER_TEXT = dict(_fontSize=64, _characterSize=0.1, _anchor=4, _alignment=1, _fontStyle=1, _color=[0.176, 0.165, 0.196, 1])

write_json(f"{BASE}/Weights/Weight", node("Weight", [
    comp("SortingGroup", _sortingLayerName="Default", _sortingOrder=10),
    comp("BoxCollider2D", _size=[1.2, 1.3]),
    comp("BcCacheLocalPosition"),
    comp("WeightDraggable", **drag_sounds(OnDragStartSound=EFFECTS["S_Weights_Pick"])),
    comp("WeightDraggableEvent", _sortingGroup="Weight:SortingGroup"),
    comp("WeightControl", _svg="Weight/Picture:SvgRenderer", _collider="Weight:BoxCollider2D", _textMesh="Weight/Number:TextMesh"),
], [
    node("Picture", [svg_renderer(WEIGHT, 1)]),
    node("Number", [comp("TextMesh", _sortingOrder=2, **NUMBER_TEXT)], position=[0, -0.19, 0]),
]))
write_json(f"{BASE}/Weights/TargetWeight", node("TargetWeight", [
    comp("SortingGroup", _sortingLayerName="Default", _sortingOrder=8),
    comp("WeightControl", _svg="TargetWeight/Picture:SvgRenderer", _textMesh="TargetWeight/Number:TextMesh"),
], [
    node("Picture", [svg_renderer(STONE_PIC, 1)]),
    node("Number", [comp("TextMesh", _sortingOrder=2, **NUMBER_TEXT)], position=[0, -0.08, 0]),
]))

LEVEL = "BalanceLevel"
CTRL = f"{LEVEL}/BalanceControl"
END = f"{LEVEL}/EndAnimation"


def pan_node(side, x):
    path = f"{CTRL}/{side}Pan"
    return node(f"{side}Pan", children=[
        node("Picture", [svg_renderer(PAN, 4)], position=[0, -1.74, 0]),
        node("AttachPoint", position=[0, -2.72, 0]),
        node("Total", [comp("TextMesh", _sortingOrder=6, _fontSize=64, _characterSize=0.1, _anchor=4, _alignment=1, _fontStyle=1,
                            _color=[0.176, 0.165, 0.196, 1])], position=[0, -3.24, 0]),
    ], position=[x, PIVOT_Y, 0]), f"{path}/Total:TextMesh"


LEFT_PAN, LEFT_TOTAL = pan_node("Left", -ANCHOR_X)
RIGHT_PAN, RIGHT_TOTAL = pan_node("Right", ANCHOR_X)
AREA_BOX = dict(_size=[4.8, 3.4], _offset=[0, 1.7], _isTrigger=True)
# The bowl under the fill pan's floor, where its total is printed: a weight let go over it lands on the pan too. It
# reaches a little below the bowl, since the drop is judged at the weight's middle, which trails the finger.
BOWL_BOX = dict(_size=[4.8, 1.2], _offset=[0, -0.6], _isTrigger=True)


def frame_sequence(name, pictures, rate, mode=0):
    return {"Name": name, "Frames": [asset(p, "SvgPicture") for p in pictures], "FrameRate": rate, "PlayMode": mode}


def frames_node(name, pictures, order, rate, position=None):
    return node(name, [svg_renderer(pictures[0], order), comp("FrameAnimator", Sequences=[frame_sequence(name, pictures, rate)], PlayOnEnable=False)],
                position=position)


level = node(LEVEL, [
    comp("LevelController", _delayToEndLevel=0.5),
    comp("TemplateComponentsCache", Plane=f"{LEVEL}/Table:KezPlane", OnGameStart=[f"{CTRL}/Start:OnBalanceGameStart"]),
    comp("LevelChangeBackground", _backRenderers=f"{LEVEL}/Backdrop:SvgRenderer", _frontRenderers=f"{LEVEL}/Front:SvgRenderer"),
], [
    node("Table", [comp("KezPlane")]),
    node("Backdrop", [svg_renderer(BACKGROUNDS["Meadow"], 0, layer="Background")], position=[0, 0, 5]),
    node("Front", [svg_renderer(FRONT, 300)]),
    node("Goal", [comp("BcUpdateGoal")]),
    node("BalanceControl", [
        comp("BalanceControl", _centerPoint=f"{CTRL}/CenterPoint", _weightsArea=f"{CTRL}/WeightsArea:WeightsArea",
             _targetWeightsArea=f"{CTRL}/TargetWeightsArea", _leftAnchorPoint=f"{CTRL}/CenterPoint/LeftAnchor",
             _rightAnchorPoint=f"{CTRL}/CenterPoint/RightAnchor", _leftWeightsPan=f"{CTRL}/LeftPan", _rightWeightsPan=f"{CTRL}/RightPan",
             _outsideWeightsRoot=f"{CTRL}/OutsideWeights", _spawnArea=f"{CTRL}/SpawnArea", _spaceBetweenWeights=0.35,
             _balanceSideToFill=LEFT_TOTAL, _balanceSideToTarget=RIGHT_TOTAL,
             _actionSlotReceivedObjectCorrect=[f"{CTRL}/Feedback/Lock:DelayInvokeSound", f"{CTRL}/Feedback/Same:DelayInvokeSound"],
             _OnWeightCorrect=[f"{CTRL}/Feedback/Drop:InvokeSound"], _OnWeightWrong=[f"{CTRL}/Feedback/Wrong:InvokeSound"],
             _completeEvent=f"{CTRL}/Feedback/Complete:BalanceCompleteEvent",
             _hint={"toggle": True, "waitTime": 4, "hintDragVisual": asset("Toolkit/Hints/HintDragVisual")}),
    ], [
        node("Stand", [svg_renderer(STAND, 2)], position=[0, PIVOT_Y - 2.4, 0]),
        node("CenterPoint", children=[
            node("Beam", [svg_renderer(BEAM, 3)]),
            node("LeftAnchor", position=[-ANCHOR_X, 0, 0]),
            node("RightAnchor", position=[ANCHOR_X, 0, 0]),
        ], position=[0, PIVOT_Y, 0]),
        LEFT_PAN, RIGHT_PAN,
        node("WeightsArea", [comp("BoxCollider2D", **AREA_BOX), comp("BoxCollider2D", **BOWL_BOX),
                             comp("WeightsArea", _spaceBetweenWeights=0.12, _balance=f"{CTRL}:BalanceControl", _boxCollider=f"{CTRL}/WeightsArea:BoxCollider2D")]),
        node("TargetWeightsArea", [comp("BoxCollider2D", **AREA_BOX)]),
        node("OutsideWeights"),
        node("SpawnArea", position=[0, -3.9, 0], scale=[10, 1.2, 1]),
        node("Start", [comp("OnBalanceGameStart", _balanceControl=f"{CTRL}:BalanceControl")]),
        node("Feedback", children=[
            node("Drop", [comp("InvokeSound", _sound=EFFECTS["S_Weights_Drop"])]),
            node("Wrong", [comp("InvokeSound", _sound=EFFECTS["S_Weights_Wrong"])]),
            node("Lock", [comp("DelayInvokeSound", _sound=EFFECTS["S_Balance_Lock"], _delay=0.3)]),
            node("Same", [comp("DelayInvokeSound", _sound=voice(SND, "VO_Balance_Same"), _delay=0.6)]),
            node("Complete", [comp("BalanceCompleteEvent", _goal=f"{LEVEL}/Goal:BcUpdateGoal", _animtion=f"{END}:BalanceAnimation")]),
        ]),
    ]),
    node("EndAnimation", [
        comp("BalanceAnimation", _rufoAnimator=f"{END}/RufoTrack/Rufo/Body:Animator", _rufoJoggingStopPosition=7.1, _rufoJoggingOutPosition=11.5,
             _finishLineOne=f"{END}/FinishLine/Ribbon:FrameAnimator", _finishLineTwo=f"{END}/FinishLine/Flag:FrameAnimator",
             _LockLeft=f"{END}/Locks/LockLeft:FrameAnimator", _LockRight=f"{END}/Locks/LockRight:FrameAnimator",
             _fxLock=FX_LOCK, _fxFinishLine=FX_FINISH, _fxStartRun=FX_RUN, _onFinishLineOneComplete=[f"{END}/FinishLine/Hooray:InvokeSound"]),
    ], [
        node("Locks", children=[frames_node("LockLeft", LOCK_FRAMES, 24, 6, [-10.8, 0, 0]), frames_node("LockRight", LOCK_FRAMES, 24, 6, [10.8, 0, 0])],
             position=[0, PIVOT_Y - 4.4, 0]),
        node("FinishLine", children=[
            node("Posts", [svg_renderer(POSTS, 22)]),
            frames_node("Ribbon", RIBBON, 23, 8, [0, 0.2, 0]),
            frames_node("Flag", FLAG, 23, 6, [1.4, 1.6, 0]),
            node("Hooray", [comp("InvokeSound", _sound=voice(SND, "VO_Balance_Hooray"))]),
        ], position=[7.1, -3.8, 0], active=False),
        node("RufoTrack", children=[
            node("Rufo", children=[
                node("Body", [comp("Animator", Controller=asset(f"{ANIM}/RufoAnimator"))], [
                    node(pose, [svg_renderer(RUFO[pose], 25)], active=pose == "Stand") for pose in ("Stand", "Run", "Cheer")]),
            ], position=[-8.1, 0, 0]),
        ], position=[0, -3.95, 0]),
    ]),
])
write_json(f"{BASE}/Levels/{LEVEL}", level)
LEVELS = [f"{BASE}/Levels/{LEVEL}"]

# ---- generators, difficulty, root --------------------------------------------------------------------------------
# (name, backdrop, target weights, their range, answer stones, loose weights in all, distractor range)
DIFFICULTIES = {
    "Easy": [("OneStone", "Meadow", 1, (2, 6), 2, 3, (1, 6)), ("OneBigStone", "Market", 1, (4, 8), 2, 3, (1, 7))],
    "Medium": [("TwoStones", "Market", 2, (1, 5), 2, 4, (1, 8)), ("ThreeParts", "Garden", 1, (6, 10), 3, 4, (1, 8))],
    "Hard": [("TwoBigStones", "Garden", 2, (2, 6), 3, 5, (1, 9)), ("ThreeStones", "Meadow", 3, (1, 4), 3, 5, (1, 9))],
}
pools = []
for difficulty, generators in DIFFICULTIES.items():
    paths = []
    for name, backdrop, targets, target_range, answers, stones, others in generators:
        path = f"{BASE}/Generators/Balance_{difficulty}_{name}"
        write_json(path, {"LevelTemplates": LEVELS, "_backgroundAsset": asset(BACKGROUNDS[backdrop], "SvgPicture"), "_foregroundAsset": asset(FRONT, "SvgPicture"),
                          "_numOfTargetWeights": targets, "_eachTargetWeightRange": {"start": target_range[0], "end": target_range[1]},
                          "_numOfAnswerStones": answers, "_splitNumberControl": 0.8, "_totalNumOfStones": stones,
                          "_otherStoneRange": {"start": others[0], "end": others[1]}, "_hideInteractableNumbers": False, "_hideTargetNumbers": False,
                          "_defaultWeightTemplate": asset(f"{BASE}/Weights/Weight"), "_defaultTargetWeightTemplate": asset(f"{BASE}/Weights/TargetWeight")})
        paths.append(asset(path, "BalanceLevelGenerator"))
    pool = f"{BASE}/Generators/Balance_Generators_{difficulty}"
    write_json(pool, {"_levelGenerators": paths})
    pools.append({"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 1, "_removeWhenWrong": 1,
                  "_removeWhenAbort": 2, "_maxToAdd": 6, "_maxToRemove": 3})
write_json(f"{BASE}/Balance_DifficultyPool", {"_levelsPerSession": 3, "_difficultySettings": pools})

write_json(f"{BASE}/GameBalance", {
    "name": "GameBalance",
    "components": [
        comp("MinigameController", _saveId=28, _levelGetter=asset(f"{BASE}/Balance_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=["GameBalance/Page0", "GameBalance/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Calm", "SoundInfo"), _introSound=voice(SND, "VO_Balance_Intro"),
             _gameSpecificSounds="GameBalance/Sounds:SoundList", _gameSpecificVo="GameBalance/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Sounds", [comp("SoundList", sounds=with_drag_sounds(EFFECTS.values()))]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Balance game content\n\nEverything here (pictures, particles, Rufo's animations, templates, generators, sounds and voices)\n"
      "is written by `tools/make_balance_game.py` with sox and espeak-ng. Remake it with:\n\n    tools/make_balance_game.py\n")
print("make_balance_game: wrote", BASE)
