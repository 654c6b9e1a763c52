#!/usr/bin/env python3
"""Writes the penguin letter game's content under assets/Minigames/PuffyPinguin: the penguins in their coloured
scarves, the letters for the bellies and for the fish crackers, the obstacles, the icy backgrounds and foreground
frames, the particle effects, the penguin's animations, the food, obstacle, food-group and level templates, the
generators with their parameter sets, the difficulty pool, the mini-game root, and its sounds and voices
(sox, espeak-ng). The food layouts come from a seeded draw, so a rerun writes the same files.
Run it from anywhere: tools/make_puffy_pinguin_game.py"""
import math
import random
import sys

from minigame_content import *

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "content"))
from alpha_png import write_alpha_png  # noqa: E402

BASE = "Minigames/PuffyPinguin"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
NS = "BravikWorld.Minigames.PuffyPinguin."
L = line(6)
ICE = "#DDF3FB"
ICE_DARK = "#A9D6EA"


def pic(folder, name, w, h, body, comment, view=None):
    path = f"{PICS}/{folder}/{name}"
    text = svg(w, h, body, comment + " Palette: Ink outline, flat fills, shade and highlight.")
    if view:
        text = text.replace(f'viewBox="0 0 {w} {h}"', f'viewBox="0 0 {view[0]} {view[1]}"', 1)
    write(path + ".svg", text)
    return path


def hl(d, colour=WHITE, width=6, opacity=0.7):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-opacity="{opacity}"/>'


# ---- letters (drawn in a 140 x 200 box as thick strokes) ------------------------------------------------------
O_PATH = "M70 28 Q22 28 22 100 Q22 172 70 172 Q118 172 118 100 Q118 28 70 28 Z"
P_PATH = "M34 176 L34 28 L78 28 Q114 28 114 66 Q114 104 78 104 L34 104"
LETTER_PATHS = {
    "A": "M24 176 L70 26 L116 176 M42 120 L98 120",
    "B": "M34 28 L34 172 M34 28 L76 28 Q110 28 110 62 Q110 96 76 96 L34 96 M76 96 Q116 96 116 134 Q116 172 76 172 L34 172",
    "C": "M112 52 Q96 28 70 28 Q26 28 26 100 Q26 172 70 172 Q96 172 112 148",
    "D": "M34 28 L34 172 L64 172 Q116 172 116 100 Q116 28 64 28 Z",
    "E": "M110 28 L34 28 L34 172 L110 172 M34 100 L96 100",
    "F": "M110 28 L34 28 L34 176 M34 100 L96 100",
    "G": "M112 52 Q96 28 70 28 Q26 28 26 100 Q26 172 70 172 Q114 172 114 112 L78 112",
    "H": "M30 26 L30 176 M110 26 L110 176 M30 100 L110 100",
    "I": "M70 26 L70 174 M40 26 L100 26 M40 174 L100 174",
    "J": "M100 26 L100 130 Q100 174 64 174 Q34 174 28 146",
    "K": "M34 26 L34 176 M110 26 L36 112 M62 84 L112 176",
    "L": "M36 26 L36 172 L110 172",
    "M": "M22 176 L30 28 L70 120 L110 28 L118 176",
    "N": "M30 176 L30 26 L110 176 L110 26",
    "O": O_PATH,
    "P": P_PATH,
    "Q": O_PATH + " M84 136 L118 180",
    "R": P_PATH + " M70 104 L114 176",
    "S": "M110 48 Q96 28 70 28 Q30 28 30 62 Q30 92 70 100 Q112 108 112 140 Q112 172 70 172 Q40 172 28 150",
    "T": "M20 28 L120 28 M70 28 L70 176",
    "U": "M30 26 L30 124 Q30 174 70 174 Q110 174 110 124 L110 26",
    "V": "M22 26 L70 176 L118 26",
    "W": "M14 28 L40 176 L70 80 L100 176 L126 28",
    "X": "M26 26 L114 176 M114 26 L26 176",
    "Y": "M24 26 L70 100 L116 26 M70 100 L70 176",
    "Z": "M28 28 L112 28 L28 172 L112 172",
}
NAMES_EN = {"A": "ay", "B": "bee", "C": "see", "D": "dee", "E": "ee", "F": "eff", "G": "jee", "H": "aitch", "I": "eye",
            "J": "jay", "K": "kay", "L": "ell", "M": "em", "N": "en", "O": "oh", "P": "pee", "Q": "cue", "R": "are",
            "S": "ess", "T": "tee", "U": "you", "V": "vee", "W": "double you", "X": "ex", "Y": "why", "Z": "zee"}


def stroke(d, colour, width, extra=""):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round"{extra}/>'


def food_letter(d):
    # White with an ink rim: the food tints it with its group's colour.
    return stroke(d, INK, 40) + stroke(d, WHITE, 24) + stroke(d, WHITE, 6, ' stroke-opacity="0.9" transform="translate(-3 -3)"')


def belly_letter(d):
    return (stroke(d, INK, 34) + stroke(d, NAVY, 22) + stroke(d, SKY_DARK, 8, ' stroke-opacity="0.8" transform="translate(3 4)"')
            + stroke(d, SKY_LIGHT, 5, ' stroke-opacity="0.8" transform="translate(-4 -4)"'))


# The food letter shows at 0.56 x 0.8 units, the belly letter through the body's and its own tiny scale (0.06).
FOOD_LETTERS = {k: pic("Letters/Food", k, 56, 80, food_letter(d), f"The letter {k} for a fish cracker.", view=(140, 200)) for k, d in LETTER_PATHS.items()}
BELLY_LETTERS = {k: pic("Letters/Belly", k, 800, 1140, belly_letter(d), f"The letter {k} worn on a penguin's belly.", view=(140, 200)) for k, d in LETTER_PATHS.items()}

# ---- penguins (200 x 240), one per scarf colour -------------------------------------------------------------------
COLOURS = {  # name: (main, dark, light, tint of the group's letters)
    "Red": (RED, RED_DARK, RED_LIGHT, [0.894, 0.341, 0.180, 1]),
    "Blue": (SKY, SKY_DARK, SKY_LIGHT, [0.184, 0.561, 0.753, 1]),
    "Green": (LEAF, LEAF_DARK, LEAF_LIGHT, [0.247, 0.639, 0.302, 1]),
    "Purple": (GRAPE, GRAPE_DARK, GRAPE_LIGHT, [0.557, 0.420, 0.839, 1]),
}
BACK = "#2B3A55"
BACK_DARK = "#1D2840"
BACK_LIGHT = "#4A5F86"


def penguin(main, dark, light):
    body = "M100 18 C42 18 24 96 26 150 C28 206 62 226 100 226 C138 226 172 206 174 150 C176 96 158 18 100 18 Z"
    return (shadow(100, 230, 74, 9)
            + f'<ellipse cx="72" cy="222" rx="22" ry="10" fill="{ORANGE}" {line(5)}/><ellipse cx="128" cy="222" rx="22" ry="10" fill="{ORANGE}" {line(5)}/>'
            + f'<g id="Flippers"><path d="M34 112 Q6 140 10 186 Q30 176 42 150 Z" fill="{BACK}" {line(6)}/>'
              f'<path d="M166 112 Q194 140 190 186 Q170 176 158 150 Z" fill="{BACK}" {line(6)}/></g>'
            + f'<path d="{body}" fill="{BACK}" {L}/>'
            + f'<path d="M150 50 Q182 120 166 186 Q150 218 112 224 Q160 180 150 50 Z" fill="{BACK_DARK}"/>'
            + hl("M48 96 Q54 56 80 36", BACK_LIGHT, 9, 0.9)
            + f'<ellipse cx="100" cy="156" rx="56" ry="64" fill="{CREAM}" {line(4)}/>'
            + f'<path d="M146 130 Q158 190 110 218 Q150 210 156 160 Z" fill="{CREAM_SHADE}"/>'
            + f'<path d="M58 82 Q60 44 86 44 Q100 50 114 44 Q140 44 142 82 Q128 100 100 98 Q72 100 58 82 Z" fill="{CREAM}" {line(4)}/>'
            + f'<g id="Eyes">{eye(84, 68, 10, (0.2, 0.3))}{eye(116, 68, 10, (-0.2, 0.3))}</g>'
            + f'<g id="Brows"><path d="M72 50 Q82 44 92 50 M108 50 Q118 44 128 50" fill="none" {line(4)}/></g>'
            + f'<circle cx="68" cy="86" r="7" fill="{BLUSH}" fill-opacity="0.8"/><circle cx="132" cy="86" r="7" fill="{BLUSH}" fill-opacity="0.8"/>'
            + f'<g id="Mouth"><path d="M86 82 Q100 76 114 82 L100 98 Z" fill="{ORANGE}" {line(4)}/><path d="M90 84 Q100 80 110 84" fill="none" stroke="{ORANGE_LIGHT}" stroke-width="3" stroke-linecap="round"/></g>'
            # the scarf and its hanging end, then the hat with its pompom
            + f'<path d="M40 104 Q100 128 160 104 L162 122 Q100 148 38 122 Z" fill="{main}" {line(5)}/>'
            + f'<path d="M150 112 L172 116 L176 164 L156 162 Z" fill="{main}" {line(5)}/>'
            + f'<path d="M154 130 L173 132 M155 146 L174 148" stroke="{light}" stroke-width="5" stroke-linecap="round"/>'
            + f'<path d="M50 112 Q100 130 150 112" fill="none" stroke="{dark}" stroke-width="5" stroke-linecap="round"/>'
            + f'<path d="M60 36 Q62 0 100 0 Q138 0 140 36 Q100 26 60 36 Z" fill="{main}" {line(5)}/>'
            + f'<path d="M56 30 Q100 18 144 30 L146 42 Q100 30 54 42 Z" fill="{light}" {line(5)}/>'
            + hl("M74 18 Q84 8 98 8", light, 5, 0.9)
            + f'<circle cx="100" cy="2" r="11" fill="{WHITE}" {line(4)}/>')


PENGUINS = {name: pic("Penguins", f"Pinguin{name}", 200, 240, penguin(*c[:3]), f"A penguin in a {name.lower()} scarf and hat.") for name, c in COLOURS.items()}

# ---- food: a fish cracker (190 x 140) with a round badge for its letter -------------------------------------------
FOOD = pic("Food", "FishCracker", 190, 140,
           shadow(92, 130, 70, 8)
           + f'<path d="M150 70 L184 36 Q190 70 184 104 Z" fill="{SAND_DARK}" {line(6)}/>'
           + f'<path d="M16 70 Q20 18 84 16 Q146 18 160 70 Q146 122 84 124 Q20 122 16 70 Z" fill="{SAND}" {L}/>'
           + f'<path d="M150 56 Q156 96 100 120 Q150 116 160 70 Z" fill="{SAND_DARK}"/>'
           + hl("M34 52 Q46 28 76 24", SUN_LIGHT, 7, 0.95)
           + f'<circle cx="80" cy="70" r="44" fill="{CREAM}" {line(5)}/>'
           + f'<circle cx="140" cy="58" r="5" fill="{INK}"/><circle cx="138" cy="56" r="1.8" fill="{WHITE}"/>'
           + f'<path d="M130 84 Q138 88 146 84" fill="none" {line(3)}/>'
           + "".join(f'<circle cx="{x}" cy="{y}" r="3" fill="{SAND_DARK}"/>' for x, y in ((36, 48), (30, 88), (132, 102), (122, 34))),
           "A fish cracker with a round badge for its letter.")

# ---- obstacles (160 x 160) --------------------------------------------------------------------------------------
ICE_BLOCK = pic("Obstacles", "IceBlock", 160, 160,
                shadow(80, 150, 64, 9)
                + f'<path d="M22 52 L80 24 L140 50 L140 122 L80 146 L22 122 Z" fill="{ICE}" {L}/>'
                + f'<path d="M80 78 L140 50 L140 122 L80 146 Z" fill="{ICE_DARK}"/>'
                + f'<path d="M22 52 L80 78 L140 50 M80 78 L80 146" fill="none" {line(5)}/>'
                + hl("M34 64 L34 106", WHITE, 8, 0.95) + hl("M46 50 L74 38", WHITE, 6, 0.9)
                + f'<path d="M22 52 L80 24 L140 50 L140 122 L80 146 L22 122 Z" fill="none" {L}/>', "A block of ice.")
SNOWMAN = pic("Obstacles", "Snowman", 160, 160,
              shadow(80, 152, 54, 8)
              + f'<circle cx="80" cy="112" r="38" fill="{WHITE}" {L}/><path d="M104 84 Q126 116 100 144 Q118 118 104 84 Z" fill="{ICE_DARK}"/>'
              + f'<path d="M46 96 L14 74 M114 96 L146 74 M22 80 L16 66 M138 80 L146 66" stroke="{TRUNK_DARK}" stroke-width="6" stroke-linecap="round"/>'
              + f'<circle cx="80" cy="58" r="28" fill="{WHITE}" {L}/>'
              + f'<path d="M56 34 L104 34 L98 6 L62 6 Z" fill="{INK}"/><path d="M58 30 L102 30" stroke="{RED}" stroke-width="6"/>'
              + f'<circle cx="70" cy="54" r="4" fill="{INK}"/><circle cx="90" cy="54" r="4" fill="{INK}"/>'
              + f'<path d="M80 62 L104 68 L80 70 Z" fill="{ORANGE}" {line(3)}/>'
              + f'<path d="M68 74 Q80 80 92 74" fill="none" {line(3)}/>'
              + "".join(f'<circle cx="80" cy="{y}" r="4" fill="{INK}"/>' for y in (100, 116, 132)), "A snowman.")


def rock(cx, cy, s):
    return (f'<path d="M{cx - 60 * s} {cy + 30 * s} Q{cx - 66 * s} {cy - 20 * s} {cx - 20 * s} {cy - 40 * s} Q{cx + 30 * s} {cy - 56 * s} {cx + 58 * s} {cy - 10 * s} Q{cx + 70 * s} {cy + 30 * s} {cx + 50 * s} {cy + 36 * s} Z" fill="{STONE}" {line(6)}/>'
            + f'<path d="M{cx + 30 * s} {cy - 20 * s} Q{cx + 56 * s} {cy + 10 * s} {cx + 40 * s} {cy + 34 * s} L{cx + 50 * s} {cy + 36 * s} Q{cx + 70 * s} {cy + 30 * s} {cx + 58 * s} {cy - 10 * s} Z" fill="{STONE_DARK}"/>'
            + f'<path d="M{cx - 52 * s} {cy - 6 * s} Q{cx - 40 * s} {cy - 40 * s} {cx - 10 * s} {cy - 42 * s} Q{cx + 30 * s} {cy - 56 * s} {cx + 52 * s} {cy - 20 * s} Q{cx + 20 * s} {cy - 26 * s} {cx + 6 * s} {cy - 14 * s} Q{cx - 20 * s} {cy - 24 * s} {cx - 52 * s} {cy - 6 * s} Z" fill="{WHITE}" {line(5)}/>')


SNOW_ROCK = pic("Obstacles", "SnowRock", 160, 160, shadow(80, 140, 66, 9) + rock(80, 96, 1.1), "A rock with snow on it.")
TWIN_ROCKS = pic("Obstacles", "TwinRocks", 160, 160, shadow(80, 140, 70, 9) + rock(56, 104, 0.7) + rock(104, 96, 0.8), "Two snowy rocks.")
# The game shows any picture but the last: the twin rocks are the spare.
OBSTACLES = [ICE_BLOCK, SNOWMAN, SNOW_ROCK, TWIN_ROCKS]


# ---- backgrounds (1920 x 1080) and foreground frames ---------------------------------------------------------------
def cloud(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0 40 Q0 10 34 12 Q50 -12 84 6 Q120 -4 130 26 Q160 30 150 52 Z" fill="{WHITE}" {line(6)}/>'
            f'<path d="M16 44 Q60 56 140 48" fill="none" stroke="{SKY_LIGHT}" stroke-width="6" stroke-linecap="round"/></g>')


def iceberg(x, y, s, fill=WHITE, shade=ICE_DARK):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0 0 L40 -90 L70 -60 L110 -140 L160 -50 L200 0 Z" fill="{fill}" {line(6)}/>'
            f'<path d="M110 -140 L160 -50 L200 0 L130 0 Z" fill="{shade}"/><path d="M0 0 L40 -90 L70 -60 L110 -140 L160 -50 L200 0 Z" fill="none" {line(6)}/></g>')


def pine(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><rect x="-10" y="0" width="20" height="34" fill="{TRUNK}" {line(5)}/>'
            f'<path d="M0 -150 L52 -60 L30 -60 L66 0 L-66 0 L-30 -60 L-52 -60 Z" fill="{LEAF_DARK}" {line(6)}/>'
            f'<path d="M0 -150 L24 -108 Q0 -96 -24 -108 Z M-40 -60 L40 -60 Q0 -44 -40 -60 Z" fill="{WHITE}"/></g>')


def jumping_fish(x, y, s, colour):
    return (f'<g transform="translate({x} {y}) scale({s}) rotate(-30)"><path d="M0 0 Q30 -22 60 0 Q30 22 0 0 Z" fill="{colour}" {line(4)}/>'
            f'<path d="M58 0 L78 -14 L78 14 Z" fill="{colour}" {line(4)}/><circle cx="16" cy="-3" r="3" fill="{INK}"/></g>')


def floe(top_y):
    return (f'<path d="M-20 {top_y + 40} Q300 {top_y - 20} 700 {top_y + 10} Q1100 {top_y - 30} 1500 {top_y + 6} Q1760 {top_y - 10} 1940 {top_y + 30} L1940 1100 L-20 1100 Z" fill="{WHITE}" {line(10)}/>'
            f'<path d="M-20 {top_y + 70} Q300 {top_y + 20} 700 {top_y + 44} Q1100 {top_y + 10} 1500 {top_y + 40} Q1760 {top_y + 26} 1940 {top_y + 60} L1940 {top_y + 84} Q1500 {top_y + 70} 700 {top_y + 76} Q300 {top_y + 56} -20 {top_y + 96} Z" fill="{ICE_DARK}" fill-opacity="0.7"/>'
            + "".join(f'<path d="M{x} {y} q40 -10 80 0" fill="none" stroke="{ICE_DARK}" stroke-width="6" stroke-linecap="round"/>'
                      for x, y in ((220, 720), (600, 900), (1180, 780), (1560, 960), (900, 600), (300, 1010), (1700, 660))))


ICE_FLOE = (f'<rect width="1920" height="1080" fill="{SKY_LIGHT}"/>' + cloud(140, 60, 1.2) + cloud(1240, 40, 0.9) + cloud(700, 130, 0.6)
            + f'<circle cx="1760" cy="120" r="62" fill="{SUN}" {line(8)}/>'
            + iceberg(40, 330, 1.3) + iceberg(1460, 330, 1.6) + iceberg(880, 330, 0.7)
            + f'<rect x="0" y="320" width="1920" height="120" fill="{SKY}"/>'
            + "".join(f'<path d="M{x} {y} q30 -12 60 0" fill="none" stroke="{SKY_LIGHT}" stroke-width="5" stroke-linecap="round"/>' for x, y in ((200, 370), (620, 400), (1120, 360), (1680, 395)))
            + jumping_fish(430, 360, 1.2, ORANGE) + jumping_fish(1320, 380, 1.0, SUN)
            + floe(400))
AURORA = (f'<rect width="1920" height="1080" fill="{NAVY}"/>'
          + f'<path d="M0 200 Q480 60 960 180 Q1440 300 1920 120 L1920 200 Q1440 380 960 260 Q480 140 0 280 Z" fill="{LEAF_LIGHT}" fill-opacity="0.55"/>'
          + f'<path d="M0 120 Q480 0 960 100 Q1440 200 1920 40 L1920 100 Q1440 260 960 160 Q480 60 0 170 Z" fill="{SKY_LIGHT}" fill-opacity="0.45"/>'
          + "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{SUN_LIGHT}"/>' for x, y, r in ((120, 60, 4), (400, 40, 3), (760, 80, 5), (1100, 30, 3), (1500, 70, 4), (1820, 40, 5), (300, 300, 3), (1700, 260, 3)))
          + '<!-- The crescent moon: one shape (the disc of r 54 less the disc of r 44 beside it), so the lights behind show through its hollow. -->'
          + f'<path d="M1643.4 106.1 A54 54 0 1 0 1690.3 179.7 A44 44 0 1 1 1643.4 106.1 Z" fill="{SUN_LIGHT}" {line(6)}/>'
          + f'<path d="M0 420 Q260 300 560 390 Q900 280 1240 380 Q1560 300 1920 390 L1920 520 L0 520 Z" fill="{STONE_LIGHT}" {line(8)}/>'
          + pine(180, 440, 0.9) + pine(1740, 430, 1.0) + pine(1620, 450, 0.7)
          + floe(430))
IGLOOS = (f'<rect width="1920" height="1080" fill="{SUN_LIGHT}"/>' + cloud(300, 80, 1.0) + cloud(1400, 60, 1.2)
          + f'<path d="M0 380 Q480 300 960 360 Q1440 300 1920 370 L1920 520 L0 520 Z" fill="{ICE}" {line(8)}/>'
          + "".join(f'<g transform="translate({x} 400) scale({s})"><path d="M-120 0 Q-120 -110 0 -110 Q120 -110 120 0 Z" fill="{WHITE}" {line(7)}/>'
                    f'<path d="M-30 0 Q-30 -50 0 -50 Q30 -50 30 0 Z" fill="{NAVY}" {line(5)}/>'
                    f'<path d="M-104 -40 L104 -40 M-80 -80 L80 -80 M-50 -110 L-60 -80 M40 -110 L50 -80 M-70 -40 L-80 0 M70 -40 L80 0" fill="none" stroke="{ICE_DARK}" stroke-width="5"/></g>'
                    for x, s in ((260, 0.9), (1560, 1.1)))
          + f'<path d="M1000 330 L1000 240 L1060 258 L1000 276" fill="{RED}" {line(5)}/>'
          + pine(720, 380, 0.7) + pine(1180, 370, 0.8)
          + floe(420))
BACKGROUNDS = {"IceFloe": pic("Backgrounds", "IceFloe", 1920, 1080, ICE_FLOE, "Penguin background: an ice floe in the sea under the sun."),
               "Aurora": pic("Backgrounds", "Aurora", 1920, 1080, AURORA, "Penguin background: a snowy night with the northern lights."),
               "Igloos": pic("Backgrounds", "Igloos", 1920, 1080, IGLOOS, "Penguin background: an igloo village on the ice.")}
ICICLES = "".join(f'<path d="M{x} -10 L{x + 24} {40 + (i * 37) % 50} L{x + 48} -10 Z" fill="{ICE}" {line(5)}/>' for i, x in enumerate(range(200, 1900, 120)))
FRONTS = {
    "Drifts": pic("Backgrounds", "FrontDrifts", 1920, 1080,
                  ICICLES
                  + f'<path d="M-20 1100 Q-10 960 120 950 Q220 930 300 1000 Q360 1040 380 1100 Z" fill="{WHITE}" {line(8)}/>'
                  + f'<path d="M1940 1100 Q1930 950 1790 940 Q1680 930 1600 1010 Q1560 1050 1550 1100 Z" fill="{WHITE}" {line(8)}/>'
                  + f'<path d="M40 1010 Q120 980 200 1000" fill="none" stroke="{ICE_DARK}" stroke-width="8" stroke-linecap="round"/>',
                  "Penguin foreground frame: icicles and snow drifts."),
    "Chunks": pic("Backgrounds", "FrontChunks", 1920, 1080,
                  ICICLES
                  + f'<path d="M-20 1100 L-20 930 L90 900 L170 980 L150 1100 Z" fill="{ICE}" {line(8)}/><path d="M90 900 L170 980 L150 1100 L100 1100 Z" fill="{ICE_DARK}"/>'
                  + f'<path d="M1940 1100 L1940 900 L1820 920 L1760 1000 L1790 1100 Z" fill="{ICE}" {line(8)}/><path d="M1820 920 L1760 1000 L1790 1100 L1840 1100 Z" fill="{ICE_DARK}"/>'
                  + f'<path d="M1870 900 L1870 780 L1920 800 L1870 820" fill="{SUN}" {line(5)}/>',
                  "Penguin foreground frame: icicles and blocks of ice in the corners."),
}

# ---- particles -----------------------------------------------------------------------------------------------------
def dot(x, y):
    return max(0.0, min(1.0, (0.9 - math.hypot(x, y)) * 5))


def star(x, y):
    r = math.hypot(x, y)
    edge = 0.45 + 0.4 * abs(math.cos(2.5 * math.atan2(y, x)))
    return max(0.0, min(1.0, (edge - r) * 8))


SNOW_DOT, SPARKLE = f"{PICS}/Effects/SnowDot", f"{PICS}/Effects/Sparkle"
os.makedirs(os.path.join(ASSETS, PICS, "Effects"), exist_ok=True)
write_alpha_png(os.path.join(ASSETS, SNOW_DOT + ".png"), 32, dot)
write_alpha_png(os.path.join(ASSETS, SPARKLE + ".png"), 32, star)


def key(t, v):
    return {"Time": t, "Value": v}


def particles(texture, colour_min, colour_max, burst, looping=False, rate=0, size=(0.18, 0.32), speed=(1.2, 2.4), life=(0.35, 0.7), order=40):
    fields = dict(Duration=0.8, Looping=looping, PlayOnAwake=False,
                  StartLifetime={"Mode": 1, "ConstantMin": life[0], "ConstantMax": life[1]},
                  StartSpeed={"Mode": 1, "ConstantMin": speed[0], "ConstantMax": speed[1]},
                  StartSize={"Mode": 1, "ConstantMin": size[0], "ConstantMax": size[1]},
                  StartColor={"Mode": 2, "ColorMin": colour_min, "ColorMax": colour_max},
                  SizeOverLifetime={"_keys": [key(0, 1.0), key(1, 0.3)]},
                  ColorOverLifetime={"AlphaKeys": [{"Alpha": 1, "Time": 0}, {"Alpha": 1, "Time": 0.6}, {"Alpha": 0, "Time": 1}]},
                  RateOverTime={"Mode": 0, "ConstantMin": rate, "ConstantMax": rate}, Shape=1, ShapeRadius=0.3, MaxParticles=24,
                  Texture=asset(texture), _sortingLayerName="Default", _sortingOrder=order)
    if burst:
        fields["Bursts"] = [{"Time": 0, "Count": burst}]
    return comp("ParticleSystem", **fields)


def effect(name, system):
    write_json(f"{BASE}/Effects/{name}", {"components": [comp("EffectData", _fx={"Particles": [f"{name}/Particles:ParticleSystem"]})],
                                          "children": [node("Particles", [system])]})
    return asset(f"{BASE}/Effects/{name}")


FX_EAT = effect("EatSparkle", particles(SPARKLE, [1.0, 0.94, 0.5, 1], [1.0, 1.0, 1.0, 1], 8))
FX_PUKE = effect("Splash", particles(SNOW_DOT, [0.96, 0.84, 0.55, 1], [0.89, 0.72, 0.4, 1], 10, speed=(2.0, 3.6)))
FX_BUMP = effect("IceBump", particles(SNOW_DOT, [0.87, 0.95, 0.98, 1], [1, 1, 1, 1], 9, speed=(1.5, 3.0)))

# ---- sounds and voices ---------------------------------------------------------------------------------------------
snd = Sounds()
try:
    snd.mix([snd.tone("sine", "300-900", 0.12, -4), snd.noise(0.05, "1500-4000", -14)], SND + "/Clips/s_pinguin_appear")
    snd.mix([snd.tone("sine", "500-180", 0.16, -4), snd.noise(0.06, "600-2500", -10, at=0.02)], SND + "/Clips/s_pinguin_eat")
    snd.mix([snd.tone("pluck", "E5", 0.22, -6), snd.tone("pluck", "B5", 0.26, -8, 0.04)], SND + "/Clips/s_pinguin_correct")
    snd.mix([snd.tone("sine", "160-60", 0.22, -3), snd.noise(0.12, "100-900", -6)], SND + "/Clips/s_pinguin_hit")
    snd.mix([snd.tone("triangle", "260-120", 0.45, -6), snd.noise(0.4, "200-1400", -10, at=0.05)], SND + "/Clips/s_pinguin_vomit")
    snd.mix([snd.tone("pluck", "C5", 0.16, -6), snd.tone("pluck", "E5", 0.16, -6, 0.12), snd.tone("pluck", "G5", 0.16, -6, 0.24),
             snd.tone("pluck", "C6", 0.4, -6, 0.36)], SND + "/Clips/s_pinguin_cheer")
    snd.mix([snd.noise(0.6, "2500-7000", -10, kind="whitenoise")], SND + "/Clips/s_pinguin_glide")
    snd.mix([snd.tone("triangle", "E3", 0.16, -6), snd.tone("triangle", "C3", 0.22, -6, 0.14)], SND + "/Clips/s_pinguin_no")
    VOICES = [("VO_Pinguin_Intro", "Drag each penguin to the fish with its letter! Watch out for the ice!", "把每只企鹅拖到有它字母的小鱼那里！小心冰块！")]
    VOICES += [(f"VO_Pinguin_{k}", NAMES_EN[k], k) for k in LETTER_PATHS]
    VOICE_GROUPS = voice_set(snd, SND, VOICES, slow_names={f"VO_Pinguin_{k}" for k in LETTER_PATHS})
finally:
    snd.close()
EFFECTS = {}
for name, clip_name, volume in [("S_Pinguin_Appear", "s_pinguin_appear", 0.5), ("S_Pinguin_Eat", "s_pinguin_eat", 0.8),
                                ("S_Pinguin_Correct", "s_pinguin_correct", 0.7), ("S_Pinguin_Hit", "s_pinguin_hit", 0.9),
                                ("S_Pinguin_Vomit", "s_pinguin_vomit", 0.7), ("S_Pinguin_Cheer", "s_pinguin_cheer", 0.8),
                                ("S_Pinguin_Glide", "s_pinguin_glide", 0.35), ("S_Pinguin_No", "s_pinguin_no", 0.7)]:
    write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip_name}", volume=volume))
    EFFECTS[name] = asset(f"{SND}/{name}", "SoundInfo")

# ---- the penguin's animations (on its Body/Pose node) ----------------------------------------------------------------
def keys(*pairs):
    return {"_keys": [key(t, v) for t, v in pairs]}


def anim_clip(name, length, wrap, curves):
    write_json(f"{BASE}/Animations/{name}", {"Length": length, "WrapMode": wrap, "Curves": [
        {"Path": "Body/Pose", "ComponentType": "Transform", "Property": prop, "Curve": curve} for prop, curve in curves]})
    return asset(f"{BASE}/Animations/{name}")


IDLE = anim_clip("Pinguin_Idle", 1.6, 2, [("LocalPosition.Y", keys((0, 0), (0.8, 0.012), (1.6, 0)))])
GLIDE = anim_clip("Pinguin_Glide", 0.6, 2, [("LocalEulerAngles.Z", keys((0, -4), (0.3, 4), (0.6, -4)))])
WRONG = anim_clip("Pinguin_Wrong", 0.5, 1, [("LocalEulerAngles.Z", keys((0, 0), (0.1, 12), (0.2, -12), (0.3, 8), (0.4, -6), (0.5, 0)))])
HOP = anim_clip("Pinguin_Hop", 0.6, 1, [("LocalPosition.Y", keys((0, 0), (0.2, 0.08), (0.35, 0), (0.45, 0.03), (0.6, 0)))])


def on_trigger(name, to):
    return {"DestinationState": to, "Conditions": [{"Parameter": name, "Mode": 1}], "CanTransitionToSelf": True}


def on_bool(name, value, to):
    return {"DestinationState": to, "Conditions": [{"Parameter": name, "Mode": 1 if value else 2}]}


BACK_TO_REST = [{"DestinationState": "Glide", "HasExitTime": True, "ExitTime": 1.0, "Conditions": [{"Parameter": "dragged", "Mode": 1}]},
                {"DestinationState": "Idle", "HasExitTime": True, "ExitTime": 1.0}]
ANIMATOR = f"{BASE}/Animations/PinguinAnimator"
write_json(ANIMATOR, {
    "Parameters": [{"Name": "wrong_food", "Type": 4}, {"Name": "dragged", "Type": 3}, {"Name": "other_idle", "Type": 4}],
    "Layers": [{"Name": "Base Layer", "DefaultState": "Idle",
                "AnyStateTransitions": [on_trigger("wrong_food", "Wrong")],
                "States": [
                    {"Name": "Idle", "Clip": IDLE, "Transitions": [on_bool("dragged", True, "Glide"), on_trigger("other_idle", "Hop")]},
                    {"Name": "Glide", "Clip": GLIDE, "Transitions": [on_bool("dragged", False, "Idle")]},
                    {"Name": "Wrong", "Clip": WRONG, "Transitions": BACK_TO_REST},
                    {"Name": "Hop", "Clip": HOP, "Transitions": BACK_TO_REST},
                ]}],
})

# ---- food and obstacle templates -------------------------------------------------------------------------------------
FOOD_TEMPLATE = f"{BASE}/Items/Food"
write_json(FOOD_TEMPLATE, node("Food", [
    comp("CircleCollider2D", _radius=0.5, _isTrigger=True),
    comp("SortingGroup", _sortingOrder=10),
    comp(NS + "Food", _letterSvg="Food/Letter:SvgRenderer", _appear=EFFECTS["S_Pinguin_Appear"]),
], [
    node("Picture", [svg_renderer(FOOD, 1)]),
    node("Letter", [svg_renderer(FOOD_LETTERS["A"], 2)], position=[-0.1, 0, 0]),
]))
OBSTACLE_TEMPLATE = f"{BASE}/Items/Obstacle"
write_json(OBSTACLE_TEMPLATE, node("Obstacle", [
    comp("CircleCollider2D", _radius=0.62, _isTrigger=True),
    comp("SortingGroup", _sortingOrder=8),
    comp("EffectController", _fxTemplate=FX_BUMP, _attachPoint="Obstacle", _sortingLayer="Default", _sortingOrder=45),
    comp(NS + "Obstacle", _effectController="Obstacle:EffectController", _visualSvg="Obstacle/Picture:SvgRenderer"),
], [node("Picture", [svg_renderer(ICE_BLOCK, 1)])]))

# ---- food groups: seeded layouts inside each penguin's part of the screen ---------------------------------------------
EXIT_CORNER = (-6.3, 2.2)  # the home button's corner stays free of food
REGIONS = {1: [(-8.4, 8.4)], 2: [(-8.4, -0.9), (0.9, 8.4)], 3: [(-8.4, -3.4), (-2.5, 2.5), (3.4, 8.4)]}
BATCHES = {1: (2, 5), 2: (2, 4), 3: (2, 3)}
OBSTACLE_COUNT = {1: 3, 2: 2, 3: 1}
Y_RANGE = (-4.5, 3.5)
OBSTACLE_Y_RANGE = (-4.3, 0.8)  # obstacles stand on the ice, below the horizon
PENGUIN_Y = -3.4


def in_frame_corner(p):
    """The foreground frame's drifts and ice blocks cover the lower corners."""
    return abs(p[0]) > 7.4 and p[1] < -2.9


def far(p, others, gap):
    return all(math.hypot(p[0] - o[0], p[1] - o[1]) >= gap for o in others)


class NoRoom(Exception):
    pass


def layouts(rng, groups):
    """Seeded layouts of every group of a level; a draw that paints itself into a corner starts again."""
    for _ in range(300):
        try:
            return try_layouts(rng, groups)
        except NoRoom:
            continue
    raise SystemExit(f"no room for a layout of {groups} groups")


# A penguin eats from 1.5 units away (it pulls the piece in), and touches an obstacle about 1.5 units from its
# centre: food stays far enough from every obstacle to be eaten without a bump.
POINT_GAP, POINT_HOME_GAP, OBSTACLE_FOOD_GAP, OBSTACLE_HOME_GAP, OBSTACLE_GAP = 1.7, 2.0, 2.8, 3.0, 2.4


def try_layouts(rng, groups):
    batches, count = BATCHES[groups]
    homes = [((x0 + x1) / 2, PENGUIN_Y) for x0, x1 in REGIONS[groups]]
    points = [[[] for _ in range(batches)] for _ in range(groups)]
    obstacles = [[] for _ in range(groups)]
    every_point = lambda: [q for group in points for batch in group for q in batch]
    every_obstacle = lambda: [q for group in obstacles for q in group]

    def draw(region, ok, y_range=Y_RANGE):
        x0, x1 = region
        for _ in range(400):
            p = (round(rng.uniform(x0 + 0.4, x1 - 0.4), 2), round(rng.uniform(*y_range), 2))
            if not (p[0] < EXIT_CORNER[0] and p[1] > EXIT_CORNER[1]) and not in_frame_corner(p) and ok(p):
                return p
        raise NoRoom()

    for g, region in enumerate(REGIONS[groups]):
        for _ in range(OBSTACLE_COUNT[groups]):
            obstacles[g].append(draw(region, lambda p: far(p, homes, OBSTACLE_HOME_GAP) and far(p, every_obstacle(), OBSTACLE_GAP), OBSTACLE_Y_RANGE))
    for g, region in enumerate(REGIONS[groups]):
        for b in range(batches):
            for _ in range(count):
                points[g][b].append(draw(region, lambda p: far(p, homes, POINT_HOME_GAP) and far(p, every_point(), POINT_GAP)
                                         and far(p, every_obstacle(), OBSTACLE_FOOD_GAP)))
    return [(homes[g], points[g], obstacles[g]) for g in range(groups)]


def group_template(name, home, points, obstacles, rng):
    root = name
    batch_nodes, batch_fields = [], []
    for b, batch in enumerate(points):
        kids = []
        for i, (x, y) in enumerate(batch):
            style = (b + i) % 3
            path_name = f"{root}/Batches/Batch{b}/P{i}"
            if style == 1:
                kids.append(node(f"P{i}", [comp(NS + "CookieTweenAnimation", _endingPoint=f"{path_name}/End")],
                                 [node("End", position=[0, 0.32, 0])], position=[x, y, 0]))
            elif style == 2:
                r = 0.3
                ring = [node(f"W{k}", position=[round(r * math.cos(k * math.pi / 2), 3), round(r * math.sin(k * math.pi / 2), 3), 0]) for k in range(4)]
                kids.append(node(f"P{i}", [comp(NS + "CookiePathAnimation", _points=[f"{path_name}/W{k}" for k in range(4)] + [f"{path_name}/W0"],
                                                speed=round(rng.uniform(1.8, 2.6), 2), loopType=0)], ring, position=[x, y, 0]))
            else:
                kids.append(node(f"P{i}", position=[x, y, 0]))
        batch_nodes.append(node(f"Batch{b}", children=kids))
        batch_fields.append({"BatchList": [f"{root}/Batches/Batch{b}/P{i}" for i in range(len(batch))]})
    write_json(f"{BASE}/Groups/{name}", node(root, [
        comp(NS + "FoodGroup", _pointBatches=batch_fields, _pinguinOrigin=f"{root}/Origin", PinguinDestination=f"{root}/Destination",
             _obstaclePosition=[f"{root}/Obstacles/O{i}" for i in range(len(obstacles))]),
    ], [
        node("Origin", position=[home[0], -8.6, 0]),
        node("Destination", position=[home[0], home[1], 0]),
        node("Batches", children=batch_nodes),
        node("Obstacles", children=[node(f"O{i}", position=[x, y, 0]) for i, (x, y) in enumerate(obstacles)]),
    ]))
    return asset(f"{BASE}/Groups/{name}")


# ---- level templates: a backdrop, a frame, three penguins waiting for their groups ------------------------------------
def penguin_node(i):
    root = f"PinguinLevel/Pinguins/Pinguin{i}"
    return node(f"Pinguin{i}", [
        comp("Rigidbody2D", _bodyType=1, _gravityScale=0.0),
        comp("CircleCollider2D", _radius=0.6, _isTrigger=True, _offset=[0, -0.1]),
        comp("SortingGroup", _sortingOrder=30 + i),
        comp("Animator", Controller=asset(ANIMATOR)),
        comp("EffectController", _fxTemplate=FX_EAT, _attachPoint=f"{root}/Mouth", _sortingLayer="Default", _sortingOrder=60),
        comp(NS + "Pinguin", _ice=[f"{root}/Ice:ParticleSystem"], _renderers=[f"{root}/Body/Pose/Picture:SvgRenderer"],
             _onHitColor=[1.0, 0.55, 0.55, 1.0], _svgLetter=f"{root}/Body/Pose/Letter:SvgRenderer", _subTransform=f"{root}/Body",
             _anim=f"{root}:Animator", _fxPuke=f"{root}/Mouth:EffectController", _fxEat=f"{root}:EffectController",
             _correctFoodSound=EFFECTS["S_Pinguin_Correct"], _hitSound=EFFECTS["S_Pinguin_Hit"], _vomitSound=EFFECTS["S_Pinguin_Vomit"],
             _cheerSound=EFFECTS["S_Pinguin_Cheer"], _glideSound=EFFECTS["S_Pinguin_Glide"], _noSound=EFFECTS["S_Pinguin_No"],
             _eatSound=EFFECTS["S_Pinguin_Eat"], **drag_sounds()),
    ], [
        node("Body", children=[node("Pose", children=[
            node("Picture", [svg_renderer(PENGUINS["Red"], 2)], scale=[1 / 3, 1 / 3, 1]),
            node("Letter", [svg_renderer(BELLY_LETTERS["A"], 3)], position=[0, -0.165, 0], scale=[0.02, 0.02, 1]),
        ])], scale=[3, 3, 1]),
        node("Mouth", [comp("EffectController", _fxTemplate=FX_PUKE, _attachPoint=f"{root}/Mouth", _sortingLayer="Default", _sortingOrder=61)],
             position=[0, 0.35, 0]),
        node("Ice", [particles(SNOW_DOT, [0.87, 0.95, 0.98, 1], [1, 1, 1, 1], 0, looping=True, rate=18, size=(0.12, 0.24), speed=(0.4, 1.0), order=1)],
             position=[0, -0.95, 0]),
    ], position=[-4 + 4 * i, -8.6, 0], active=False)


def level_template(backdrop, front):
    name = f"PinguinLevel_{backdrop}_{front}"
    level = node("PinguinLevel", [
        comp("LevelController", _delayToEndLevel=1.5),
        comp("TemplateComponentsCache", Plane="PinguinLevel/Plane:KezPlane", CountUpdater="PinguinLevel/Pinguins:CountUpdater",
             IntroIn=["PinguinLevel/Intro:GroupMove"]),
        # The hint system waits 7 s from the level's start before it counts idle time: with 2.5 s more the hand shows
        # the drag within 8 s of the penguins standing, even in the adventure, and 2.5 s after each drag.
        comp(NS + "PointScoreHandler", _goal="PinguinLevel/Goal:BcUpdateGoal",
             _hint={"toggle": True, "waitTime": 2.5, "hintDragVisual": asset("Toolkit/Hints/HintDragVisual")}),
    ], [
        node("Plane", [comp("KezPlane")]),
        node("Backdrop", [svg_renderer(BACKGROUNDS[backdrop], 0, layer="Background")], position=[0, 0, 5]),
        node("Front", [svg_renderer(FRONTS[front], 300)]),
        node("Goal", [comp("BcUpdateGoal")]),
        node("Pinguins", [comp("CountUpdater", Objects=[f"PinguinLevel/Pinguins/Pinguin{i}" for i in range(3)])],
             [penguin_node(i) for i in range(3)]),
        node("Intro", [comp("GroupMove", _moveEntries=[
            {"MoveTransform": f"PinguinLevel/Pinguins/Pinguin{i}", "TargetPosition": [0, PENGUIN_Y, 0], "Delay": 0.15 * i,
             "TweenTime": 0.9, "EaseUsed": 9} for i in range(3)])]),
        node("HomeGuard", [comp("BoxCollider2D", _size=[2.2, 2.2], _isTrigger=True), comp(NS + "UIObstacle", _repositionTransform="PinguinLevel/HomeGuard/Back"),
                           comp(NS + "MoveToUIElementByTag", _tag="BackButton")],
             [node("Back", position=[2.4, -2.0, 0])], position=[-8.5, 4.3, 0]),
    ])
    write_json(f"{BASE}/Levels/{name}", level)
    return f"{BASE}/Levels/{name}"


LEVELS = [level_template(b, f) for b in BACKGROUNDS for f in FRONTS]

# ---- generators: each one parameter set; five per difficulty, more than the levels of a session, so a session never
# plays one twice ------------------------------------------------------------------------------------------------------
VOWELS, SET_B, SET_C, SET_D, SET_E = list("AEIOU"), list("BDMPS"), list("CGKLT"), list("FHNRW"), list("JQVXYZ")
DIFFICULTIES = {
    "Easy": [("Vowels", [VOWELS]), ("Round", [SET_B]), ("Corners", [SET_C]), ("Lines", [SET_D]), ("Rare", [SET_E])],
    "Medium": [("VowelsAndRound", [VOWELS, SET_B]), ("CornersAndLines", [SET_C, SET_D]), ("RareAndVowels", [SET_E, VOWELS]),
               ("RoundAndRare", [SET_B, SET_E]), ("LinesAndVowels", [SET_D, VOWELS])],
    "Hard": [("Three", [VOWELS, SET_B, SET_C]), ("ThreeLines", [SET_D, SET_E, VOWELS]), ("ThreeMixed", [SET_B, SET_C, SET_D]),
             ("ThreeRound", [SET_C, SET_E, SET_B]), ("ThreeVowels", [VOWELS, SET_D, SET_C])],
}
MAX_LOST = {"Easy": 1, "Medium": 2, "Hard": 2}
COLOUR_CONFIGS = [{"Color": c[3], "ClothTexture": asset(PENGUINS[name], "SvgPicture")} for name, c in COLOURS.items()]
rng = random.Random(56)
pools = []
for difficulty, generators in DIFFICULTIES.items():
    paths = []
    for name, letter_sets in generators:
        groups = len(letter_sets)
        group_configs = []
        level_layouts = layouts(rng, groups)
        for g, letters in enumerate(letter_sets):
            home, points, obstacles = level_layouts[g]
            template = group_template(f"Group_{difficulty}_{name}_{g}", home, points, obstacles, rng)
            group_configs.append({"Group": template, "_capitalLetters": True, "Letters": [
                {"GroupLetter": asset(FOOD_LETTERS[k], "SvgPicture"), "PinguinLetter": asset(BELLY_LETTERS[k], "SvgPicture"),
                 "LetterSound": voice(SND, f"VO_Pinguin_{k}")} for k in letters]})
        path = f"{BASE}/Generators/PuffyPinguin_{difficulty}_{name}"
        write_json(path, {"LevelTemplates": LEVELS, "_parameters": {
            "_itemTemplate": asset(FOOD_TEMPLATE), "_obstacleTemplate": asset(OBSTACLE_TEMPLATE),
            "_maxLostOnCollision": MAX_LOST[difficulty], "_obstacleSvg": [asset(p, "SvgPicture") for p in OBSTACLES],
            "_colorConfigs": COLOUR_CONFIGS, "_groups": group_configs}})
        paths.append(asset(path, NS + "PuffyPinguinLevelGenerator"))
    pool = f"{BASE}/Generators/PuffyPinguin_Generators_{difficulty}"
    write_json(pool, {"_levelGenerators": paths})
    pools.append({"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 1, "_removeWhenWrong": 1,
                  "_removeWhenAbort": 2, "_maxToAdd": 6, "_maxToRemove": 3})
write_json(f"{BASE}/PuffyPinguin_DifficultyPool", {"_levelsPerSession": 4, "_difficultySettings": pools})

write_json(f"{BASE}/GamePuffyPinguin", {
    "name": "GamePuffyPinguin",
    "components": [
        comp("MinigameController", _saveId=12, _levelGetter=asset(f"{BASE}/PuffyPinguin_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=["GamePuffyPinguin/Page0", "GamePuffyPinguin/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Playful", "SoundInfo"), _introSound=voice(SND, "VO_Pinguin_Intro"),
             _gameSpecificSounds="GamePuffyPinguin/Sounds:SoundList", _gameSpecificVo="GamePuffyPinguin/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Sounds", [comp("SoundList", sounds=with_drag_sounds(EFFECTS.values()))]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Penguin letter game content\n\nEverything here (pictures, particles, animations, templates, generators, sounds and\n"
      "voices) is written by `tools/make_puffy_pinguin_game.py` with sox and espeak-ng; the food layouts come from a\n"
      "seeded draw, so a rerun writes the same files. Remake it with:\n\n    tools/make_puffy_pinguin_game.py\n")
print("make_puffy_pinguin_game: wrote", BASE)
