#!/usr/bin/env python3
"""Writes the way-home runner's content under assets/Minigames/GetHome: Mobo walking with his umbrella, the road tiles
(school, three kinds of middle tiles with toy slots and snow heaps, home), the toys, sun, rain and snow with their
particles, the progress bar, level templates, generators, difficulty pool, mini-game root, and its sounds and voices
(sox, espeak-ng). Run it from anywhere: tools/make_get_home.py"""
import json
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), "content"))
from minigame_content import *  # noqa: E402,F403
from alpha_png import write_alpha_png  # noqa: E402

BASE = "Minigames/GetHome"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
ANIM = BASE + "/Animations"
GAME = "GameGetHome"
L = line(6)
PX = 100.0
GROUND_Y = -3.6          # world y of the road's walking line
TILE_H = 3.6
ROLE_X = -4.0
ROLE_Y = GROUND_Y + 1.3  # the point the shelter test uses: Mobo's middle
TILE_CENTRE_Y = GROUND_Y - 0.62  # the tiles' centre line: the path's middle lies 0.62 above it
UMBRELLA_Y = -0.55       # where the closed umbrella waits, above Mobo


def pic(folder, name, w, h, body, comment):
    path = f"{PICS}/{folder}/{name}"
    write(path + ".svg", svg(w, h, body, comment + " Palette: Ink outline, flat fills, shade and highlight."))
    return path


def hl(d, colour=WHITE, width=6, opacity=0.7):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-opacity="{opacity}"/>'


# ---- Mobo, walking home ----------------------------------------------------------------------------------------
MOBO_BODY = pic("Mobo", "Body", 180, 250,
                f'<path d="M90 36 L90 18" {line(6)}/><circle cx="90" cy="12" r="10" fill="{SUN}" {line(5)}/>'
                f'<rect x="24" y="34" width="132" height="206" rx="64" fill="{GRAPE}" {L}/>'
                f'<path d="M124 50 Q150 136 124 226 Q150 214 150 136 Q150 60 124 50 Z" fill="{GRAPE_DARK}"/>'
                f'<ellipse cx="54" cy="80" rx="9" ry="18" fill="{GRAPE_LIGHT}"/>'
                f'<ellipse cx="92" cy="184" rx="40" ry="40" fill="{GRAPE_LIGHT}"/>'
                + eye(70, 104, 17, (0.6, 0)) + eye(116, 104, 17, (0.6, 0))
                + f'<path d="M56 78 Q70 70 82 78 M104 78 Q116 70 130 78" fill="none" {line(5)}/>'
                f'<circle cx="52" cy="134" r="10" fill="{BLUSH}" fill-opacity="0.8"/><circle cx="136" cy="134" r="10" fill="{BLUSH}" fill-opacity="0.8"/>'
                + smile(94, 134, 16, 5), "Mobo, tall and purple, smiling on his way home.")
MOBO_FOOT = pic("Mobo", "Foot", 70, 40,
                f'<ellipse cx="35" cy="22" rx="28" ry="14" fill="{GRAPE_DARK}" {line(5)}/>' + hl("M18 16 Q26 10 36 10", GRAPE_LIGHT, 4, 0.9),
                "One of Mobo's feet.")
MOBO_ARM = pic("Mobo", "Arm", 60, 130,
               f'<path d="M30 118 L30 26" stroke="{INK}" stroke-width="24" stroke-linecap="round"/>'
               f'<path d="M30 118 L30 26" stroke="{GRAPE}" stroke-width="12" stroke-linecap="round"/>'
               f'<circle cx="30" cy="20" r="15" fill="{GRAPE_LIGHT}" {line(5)}/>', "Mobo's arm raised to hold the umbrella.")

UMBRELLA_CLOSED = pic("Umbrella", "Closed", 140, 260,
                      shadow(70, 250, 40, 6, 0.12) +
                      f'<path d="M70 20 L70 226 Q70 246 52 246 Q36 246 36 230" fill="none" {line(10)}/>'
                      f'<path d="M70 224 Q70 242 54 242 Q42 242 42 230" fill="none" stroke="{TRUNK}" stroke-width="5" stroke-linecap="round"/>'
                      f'<path d="M70 12 L96 150 Q70 168 44 150 Z" fill="{RED}" {L}/>'
                      f'<path d="M70 20 L96 150 Q84 158 72 160 Z" fill="{RED_DARK}"/>'
                      f'<path d="M52 112 Q70 104 90 112" fill="none" stroke="{SUN}" stroke-width="8" stroke-linecap="round"/>'
                      + hl("M60 60 L52 130", RED_LIGHT, 6, 1), "A red umbrella, rolled up: tap it to open.")
UMBRELLA_OPEN = pic("Umbrella", "Open", 340, 300,
                    f'<path d="M170 60 L170 262 Q170 286 148 286 Q128 286 128 266" fill="none" {line(10)}/>'
                    f'<path d="M170 260 Q170 280 150 280 Q136 280 134 268" fill="none" stroke="{TRUNK}" stroke-width="5" stroke-linecap="round"/>'
                    f'<path d="M14 150 Q20 40 170 30 Q320 40 326 150 Q298 128 270 150 Q242 128 214 150 Q192 128 170 150 Q148 128 126 150 Q98 128 70 150 Q42 128 14 150 Z" fill="{RED}" {L}/>'
                    f'<path d="M170 30 Q320 40 326 150 Q298 128 270 150 Q250 70 170 30 Z" fill="{RED_DARK}"/>'
                    f'<path d="M170 30 Q120 80 126 150 M170 30 Q214 80 214 150" fill="none" {line(5)}/>'
                    f'<path d="M70 150 Q96 70 170 30" fill="none" stroke="{SUN}" stroke-width="10" stroke-linecap="round"/>'
                    f'<circle cx="170" cy="22" r="10" fill="{SUN}" {line(5)}/>'
                    + hl("M50 110 Q70 66 120 50", RED_LIGHT, 8, 1), "The red umbrella, opened over Mobo.")
SHELTER = pic("Umbrella", "Shelter", 300, 60, f'<ellipse cx="150" cy="30" rx="140" ry="24" fill="{INK}" fill-opacity="0.22"/>',
              "The umbrella's shade on the road: Mobo walks while he stands in it.")

# ---- weather: sun, rain clouds, snow clouds; particle pictures ----------------------------------------------------
def cloud(x, y, s, fill, shade):
    return (f'<path d="M{x} {y} q{-40 * s} 0 {-40 * s} {-26 * s} q0 {-26 * s} {34 * s} {-24 * s} q{10 * s} {-30 * s} {46 * s} {-22 * s} '
            f'q{30 * s} {-16 * s} {50 * s} {12 * s} q{36 * s} 0 {34 * s} {30 * s} q0 {30 * s} {-36 * s} {30 * s} Z" fill="{fill}" {line(6)}/>'
            f'<path d="M{x + 6 * s} {y - 8 * s} L{x + 96 * s} {y - 8 * s}" stroke="{shade}" stroke-width="{10 * s}" stroke-linecap="round"/>')


SUN_VISUAL = pic("Weather", "Sun", 420, 300,
                 "".join(f'<path d="M{210 + 118 * math.cos(a):.1f} {150 + 118 * math.sin(a):.1f} L{210 + 150 * math.cos(a):.1f} {150 + 150 * math.sin(a):.1f}" stroke="{SUN_DARK}" stroke-width="12" stroke-linecap="round"/>'
                         for a in [i * math.pi / 6 for i in range(12)])
                 + f'<circle cx="210" cy="150" r="96" fill="{SUN}" {L}/>'
                 f'<path d="M270 90 Q300 150 270 210" fill="none" stroke="{SUN_DARK}" stroke-width="12" stroke-linecap="round" stroke-opacity="0.6"/>'
                 + eye(180, 140, 13) + eye(236, 140, 13) + smile(208, 178, 22, 5)
                 + hl("M150 110 Q170 76 206 70", SUN_LIGHT, 12, 1), "A smiling sun.")
# Where the rain and snow clouds stand: their left cloud starts right of the home button (1.9 units in from the left edge).
CLOUDS_X = -0.8
RAIN_VISUAL = pic("Weather", "RainClouds", 1700, 300,
                  cloud(300, 220, 2.2, STONE, STONE_DARK) + cloud(760, 200, 2.6, STONE_LIGHT, STONE) + cloud(1180, 230, 2.0, STONE, STONE_DARK),
                  "Grey rain clouds.")
SNOW_VISUAL = pic("Weather", "SnowClouds", 1700, 300,
                  cloud(300, 220, 2.2, "#EEF6FF", "#C9DDF0") + cloud(760, 200, 2.6, WHITE, "#D6EEFF") + cloud(1180, 230, 2.0, "#EEF6FF", "#C9DDF0"),
                  "Soft white snow clouds.")
os.makedirs(os.path.join(ASSETS, PICS, "Particles"), exist_ok=True)
RAIN_DROP = f"{PICS}/Particles/Drop"
SNOW_FLAKE = f"{PICS}/Particles/Flake"
write_alpha_png(os.path.join(ASSETS, RAIN_DROP + ".png"), 32, lambda x, y: 1.0 if (x / 0.28) ** 2 + (y / 0.95) ** 2 < 1 else 0.0)
write_alpha_png(os.path.join(ASSETS, SNOW_FLAKE + ".png"), 32, lambda x, y: max(0.0, min(1.0, (1 - math.hypot(x, y)) * 3)))

# ---- the road tiles --------------------------------------------------------------------------------------------
THEMES = {
    "Spring": dict(grass=GRASS, deep=GRASS_DEEP, light=GRASS_LIGHT, path=SAND, path_deep=SAND_DARK, tree=LEAF, tree_deep=LEAF_DARK, flower=RED),
    "Autumn": dict(grass="#C9A04A", deep="#A67C30", light="#E2C47A", path=CREAM_SHADE, path_deep=SAND_DARK, tree=ORANGE, tree_deep=ORANGE_DARK, flower=SUN),
    "Winter": dict(grass="#EEF6FF", deep="#BBD3EA", light=WHITE, path="#CFE3F5", path_deep="#A9C6E2", tree="#7FB7A4", tree_deep="#4F8F7A", flower=SKY_DARK),
    "Evening": dict(grass=LEAF, deep=LEAF_DARK, light=LEAF_LIGHT, path=SAND, path_deep=SAND_DARK, tree=GRAPE_LIGHT, tree_deep=GRAPE, flower=BLUSH),
    "Seaside": dict(grass="#7FD1C7", deep="#4FB3A7", light="#B4E8E0", path=SAND, path_deep=SAND_DARK, tree=LEAF, tree_deep=LEAF_DARK, flower=ORANGE),
}


def ground(w, t):
    h = TILE_H * PX
    body = f'<rect x="0" y="0" width="{w}" height="{h}" fill="{t["grass"]}"/>'
    body += f'<path d="M0 6 L{w} 6" stroke="{INK}" stroke-width="8"/>'
    body += f'<path d="M0 30 Q{w / 4} 44 {w / 2} 30 T{w} 30 L{w} 14 L0 14 Z" fill="{t["deep"]}" fill-opacity="0.5"/>'
    # The path Mobo walks on; its top edge is the walking line, 0.6 units below the tile's top.
    body += (f'<rect x="-10" y="70" width="{w + 20}" height="96" fill="{t["path"]}" {line(6)}/>'
             f'<path d="M-10 150 L{w + 10} 150" stroke="{t["path_deep"]}" stroke-width="16" stroke-opacity="0.8"/>')
    body += "".join(f'<ellipse cx="{x}" cy="110" rx="14" ry="7" fill="{t["path_deep"]}"/>' for x in range(60, int(w), 210))
    for x in range(90, int(w) - 40, 260):
        body += f'<path d="M{x} 236 q10 -26 20 0 q10 -32 20 0 q10 -24 20 0" fill="{t["deep"]}" {line(4)}/>'
        body += f'<path d="M{x + 120} 300 q8 -20 16 0" fill="{t["deep"]}" {line(4)}/>'
    return body


def tree(x, base, t, s=1.0):
    return (f'<rect x="{x - 14 * s}" y="{base - 120 * s}" width="{28 * s}" height="{120 * s}" rx="8" fill="{TRUNK}" {line(5)}/>'
            f'<circle cx="{x}" cy="{base - 170 * s}" r="{74 * s}" fill="{t["tree"]}" {L}/>'
            f'<circle cx="{x + 40 * s}" cy="{base - 130 * s}" r="{46 * s}" fill="{t["tree"]}" {L}/>'
            f'<path d="M{x + 40 * s} {base - 220 * s} Q{x + 80 * s} {base - 180 * s} {x + 70 * s} {base - 120 * s}" fill="none" stroke="{t["tree_deep"]}" stroke-width="12" stroke-linecap="round"/>'
            + hl(f"M{x - 46 * s} {base - 190 * s} Q{x - 36 * s} {base - 226 * s} {x - 6 * s} {base - 236 * s}", WHITE, 9, 0.5))


def flowers(x, base, t):
    out = ""
    for i, dx in enumerate((0, 46, 92)):
        fx, fy = x + dx, base - 46 - (i % 2) * 14
        out += f'<path d="M{fx} {base} L{fx} {fy}" stroke="{LEAF_DARK}" stroke-width="6"/>'
        out += "".join(f'<circle cx="{fx + ax}" cy="{fy + ay}" r="11" fill="{t["flower"]}" {line(4)}/>' for ax, ay in [(-11, 0), (11, 0), (0, -11), (0, 11)])
        out += f'<circle cx="{fx}" cy="{fy}" r="8" fill="{SUN}" {line(3)}/>'
    return out


def fence(x0, x1, base):
    out = f'<path d="M{x0} {base - 50} L{x1} {base - 50} M{x0} {base - 20} L{x1} {base - 20}" stroke="{INK}" stroke-width="18" stroke-linecap="round"/>'
    out += f'<path d="M{x0} {base - 50} L{x1} {base - 50} M{x0} {base - 20} L{x1} {base - 20}" stroke="{CREAM}" stroke-width="8" stroke-linecap="round"/>'
    for x in range(int(x0), int(x1) + 1, 60):
        out += f'<path d="M{x - 12} {base} L{x - 12} {base - 70} L{x} {base - 86} L{x + 12} {base - 70} L{x + 12} {base} Z" fill="{CREAM}" {line(5)}/>'
    return out


def pond(x, y):
    return (f'<ellipse cx="{x}" cy="{y}" rx="150" ry="34" fill="{SKY}" {L}/>'
            f'<ellipse cx="{x + 30}" cy="{y + 6}" rx="90" ry="16" fill="{SKY_DARK}" fill-opacity="0.5"/>'
            + hl(f"M{x - 100} {y - 8} Q{x - 60} {y - 20} {x - 20} {y - 18}", SKY_LIGHT, 8, 1))


def scenery(w, kind, t):
    """The things behind the path on a tile, drawn in a strip above the ground; both ends stay clear so tiles join."""
    h = 300
    base = h - 6
    body = ""
    if kind == "Trees":
        body = tree(w * 0.25, base, t) + tree(w * 0.72, base, t, 0.8) + flowers(w * 0.45, base, t)
    elif kind == "Fence":
        body = fence(40, w - 40, base) + flowers(w * 0.2, base, t) + flowers(w * 0.66, base, t)
    elif kind == "Pond":
        body = tree(w * 0.12 + 40, base, t, 0.7) + pond(w * 0.55, base - 30) + flowers(w * 0.82, base, t)
    return body


def tile_pictures(theme, t):
    out = {}
    for kind in ("Trees", "Fence", "Pond"):
        out[kind] = (pic(f"Tiles/{theme}", f"{kind}Ground", 800, int(TILE_H * PX), ground(800, t), f"A {theme.lower()} stretch of road."),
                     pic(f"Tiles/{theme}", f"{kind}Scenery", 800, 300, scenery(800, kind, t), f"{kind} beside the {theme.lower()} road."))
    out["First"] = pic(f"Tiles/{theme}", "FirstGround", 1200, int(TILE_H * PX), ground(1200, t), f"The {theme.lower()} road at the school.")
    out["Last"] = pic(f"Tiles/{theme}", "LastGround", 1600, int(TILE_H * PX), ground(1600, t), f"The {theme.lower()} road up to home.")
    return out


SCHOOL = pic("Places", "School", 720, 520,
             f'<rect x="70" y="170" width="580" height="340" rx="16" fill="{SUN_LIGHT}" {L}/>'
             f'<path d="M40 190 L360 40 L680 190 Z" fill="{RED}" {L}/><path d="M360 40 L680 190 L560 190 Z" fill="{RED_DARK}"/>'
             f'<circle cx="360" cy="130" r="34" fill="{WHITE}" {line(5)}/><path d="M360 130 L360 108 M360 130 L378 138" {line(5)}/>'
             f'<rect x="300" y="330" width="120" height="180" rx="12" fill="{SKY_DARK}" {L}/><circle cx="400" cy="424" r="8" fill="{SUN}" {line(3)}/>'
             + "".join(f'<rect x="{x}" y="240" width="90" height="76" rx="8" fill="{SKY_LIGHT}" {line(5)}/><path d="M{x + 45} 240 L{x + 45} 316 M{x} 278 L{x + 90} 278" {line(4)}/>' for x in (120, 510))
             + f'<path d="M640 190 L640 500" stroke="{SUN_DARK}" stroke-width="14" stroke-opacity="0.6"/>'
             + hl("M100 200 L100 480", WHITE, 10, 0.6), "The school Mobo walks home from.")
HOME = pic("Places", "Home", 760, 600,
           shadow(380, 592, 330, 10) +
           f'<rect x="100" y="230" width="560" height="360" rx="18" fill="{ORANGE_LIGHT}" {L}/>'
           f'<path d="M600 250 L600 580" stroke="{ORANGE}" stroke-width="30" stroke-opacity="0.6"/>'
           f'<path d="M60 250 L380 40 L700 250 Z" fill="{GRAPE}" {L}/><path d="M380 40 L700 250 L580 250 Z" fill="{GRAPE_DARK}"/>'
           f'<rect x="510" y="70" width="70" height="120" fill="{STONE}" {L}/>'
           f'<rect x="160" y="300" width="130" height="110" rx="10" fill="{SUN_LIGHT}" {line(5)}/><path d="M225 300 L225 410 M160 355 L290 355" {line(4)}/>'
           f'<rect x="310" y="380" width="140" height="210" rx="70" fill="{SKY_DARK}" {L}/><circle cx="420" cy="490" r="10" fill="{SUN}" {line(3)}/>'
           f'<path d="M470 330 q20 -30 40 0 q20 -30 40 0 L550 360 L470 360 Z" fill="{BLUSH}" {line(4)}/>'
           f'<circle cx="500" cy="440" r="0" fill="none"/>'
           + flowers(140, 590, THEMES["Spring"]) + flowers(520, 590, THEMES["Spring"])
           + hl("M130 260 L130 560", WHITE, 10, 0.6), "Mobo's home with its round blue door.")

# ---- snow heap stages ------------------------------------------------------------------------------------------
HEAPS = [pic("Snow", f"Heap{i}", 220, 110,
             f'<path d="M{110 - 40 - 30 * i} 104 Q{110 - 20 - 20 * i} {80 - 22 * i} 110 {76 - 24 * i} Q{110 + 20 + 20 * i} {80 - 22 * i} {110 + 40 + 30 * i} 104 Z" fill="{WHITE}" {line(5)}/>'
             f'<path d="M{110 + 10} {92 - 12 * i} Q{110 + 30 + 18 * i} {96 - 8 * i} {110 + 36 + 28 * i} 102" fill="none" stroke="#C9DDF0" stroke-width="8" stroke-linecap="round"/>',
             f"A snow heap, stage {i + 1} of 3.") for i in range(3)]

# ---- toys ------------------------------------------------------------------------------------------------------
BALL = pic("Toys", "Ball", 130, 130,
           shadow(65, 122, 44, 7) + f'<circle cx="65" cy="62" r="54" fill="{RED}" {L}/>'
           f'<path d="M18 46 Q65 80 112 46 L112 78 Q65 112 18 78 Z" fill="{SUN}" {line(5)}/>'
           f'<path d="M100 30 Q124 62 100 100" fill="none" stroke="{RED_DARK}" stroke-width="10" stroke-linecap="round"/>'
           + hl("M36 34 Q48 18 66 16", RED_LIGHT, 9, 1), "A red and yellow ball.")
TEDDY = pic("Toys", "Teddy", 150, 170,
            shadow(75, 162, 50, 7) +
            f'<circle cx="40" cy="32" r="20" fill="{TRUNK}" {line(5)}/><circle cx="110" cy="32" r="20" fill="{TRUNK}" {line(5)}/>'
            f'<ellipse cx="75" cy="122" rx="50" ry="40" fill="{TRUNK}" {L}/>'
            f'<circle cx="75" cy="62" r="42" fill="{TRUNK}" {L}/>'
            f'<ellipse cx="75" cy="78" rx="18" ry="13" fill="{SAND}" {line(4)}/><circle cx="75" cy="72" r="5" fill="{INK}"/>'
            + eye(60, 54, 7) + eye(92, 54, 7)
            + f'<ellipse cx="75" cy="128" rx="26" ry="22" fill="{SAND}"/>'
            f'<path d="M104 100 Q124 120 112 150" fill="none" stroke="{TRUNK_DARK}" stroke-width="10" stroke-linecap="round"/>', "A brown teddy bear sitting on the road.")
CAR = pic("Toys", "Car", 180, 120,
          shadow(90, 112, 70, 7) +
          f'<path d="M20 84 L20 60 Q22 48 40 46 L60 20 L120 20 L146 46 Q164 48 164 62 L164 84 Z" fill="{SKY}" {L}/>'
          f'<path d="M70 28 L70 46 M66 30 L112 30 L132 46 L70 46" fill="{SKY_LIGHT}" {line(4)}/>'
          f'<path d="M140 50 Q160 54 160 80 L140 80 Z" fill="{SKY_DARK}"/>'
          f'<circle cx="52" cy="88" r="18" fill="{INK}"/><circle cx="52" cy="88" r="7" fill="{STONE_LIGHT}"/>'
          f'<circle cx="134" cy="88" r="18" fill="{INK}"/><circle cx="134" cy="88" r="7" fill="{STONE_LIGHT}"/>'
          + hl("M32 58 L60 56", WHITE, 6, 0.8), "A little blue toy car.")
TOP = pic("Toys", "Top", 130, 150,
          shadow(65, 142, 30, 6) +
          f'<path d="M65 140 L20 70 Q65 40 110 70 Z" fill="{GRAPE}" {L}/>'
          f'<path d="M65 140 L110 70 Q96 62 84 58 Z" fill="{GRAPE_DARK}"/>'
          f'<path d="M24 76 Q65 50 106 76" fill="none" stroke="{SUN}" stroke-width="10"/>'
          f'<path d="M65 50 L65 14" {line(10)}/><path d="M65 48 L65 16" stroke="{RED}" stroke-width="4"/>'
          + hl("M38 78 L58 118", GRAPE_LIGHT, 6, 1), "A purple spinning top.")

# ---- progress bar ----------------------------------------------------------------------------------------------
BAR = pic("UI", "ProgressTrack", 900, 80,
          f'<rect x="20" y="22" width="860" height="36" rx="18" fill="{CREAM}" {L}/>'
          + "".join(f'<circle cx="{x}" cy="40" r="6" fill="{CREAM_SHADE}"/>' for x in range(80, 860, 80)), "The road home, as a bar.")
BAR_HOME = pic("UI", "ProgressHome", 120, 120,
               f'<rect x="22" y="52" width="76" height="58" rx="6" fill="{ORANGE_LIGHT}" {L}/>'
               f'<path d="M10 58 L60 14 L110 58 Z" fill="{GRAPE}" {L}/><rect x="48" y="72" width="24" height="38" rx="10" fill="{SKY_DARK}" {line(4)}/>',
               "Home at the bar's end.")
BAR_HANDLE = pic("UI", "ProgressMobo", 110, 120,
                 f'<path d="M55 22 L55 10" {line(5)}/><circle cx="55" cy="8" r="7" fill="{SUN}" {line(4)}/>'
                 f'<rect x="14" y="20" width="82" height="94" rx="40" fill="{GRAPE}" {L}/>'
                 + eye(42, 56, 10, (0.6, 0)) + eye(70, 56, 10, (0.6, 0)) + smile(56, 80, 10, 4), "Mobo's head on the bar.")

# ---- sky and hills ---------------------------------------------------------------------------------------------
SKIES = {"Spring": SKY_LIGHT, "Autumn": "#FFE3B8", "Winter": "#D6EEFF", "Evening": "#C9B6F2", "Seaside": SKY_LIGHT}


def sky_picture(theme, t):
    body = f'<rect x="0" y="0" width="1920" height="1080" fill="{SKIES[theme]}"/>'
    body += cloud(260, 200, 1.1, WHITE, SKY_LIGHT) + cloud(1500, 160, 0.9, WHITE, SKY_LIGHT)
    # Far hills, the road's far side.
    pts = " L".join(f"{1920 * i / 64:.1f} {640 - 70 * math.sin(2 * math.pi * 2 * i / 64) - 30 * math.sin(2 * math.pi * 5 * i / 64):.1f}" for i in range(65))
    body += f'<path d="M0 1080 L{pts} L1920 1080 Z" fill="{t["light"]}" {L}/>'
    pts2 = " L".join(f"{1920 * i / 64:.1f} {720 - 40 * math.sin(2 * math.pi * 3 * i / 64 + 1):.1f}" for i in range(65))
    body += f'<path d="M0 1080 L{pts2} L1920 1080 Z" fill="{t["deep"]}" fill-opacity="0.6"/>'
    return pic("Sky", theme, 1920, 1080, body, f"The {theme.lower()} sky and far hills.")


# ---- sounds and voices -----------------------------------------------------------------------------------------
snd = Sounds()
try:
    snd.mix([snd.tone("pluck", "G5", 0.12, -6), snd.tone("pluck", "B5", 0.12, -6, 0.1), snd.tone("pluck", "D6", 0.3, -6, 0.2)], SND + "/Clips/s_gethome_toy")
    snd.mix([snd.tone("sine", "220-160", 0.18, -6), snd.noise(0.1, "200-900", -12)], SND + "/Clips/s_gethome_bump")
    snd.mix([snd.tone("pluck", "C5", 0.16, -6), snd.tone("pluck", "E5", 0.16, -6, 0.14), snd.tone("pluck", "G5", 0.16, -6, 0.28),
             snd.tone("pluck", "C6", 0.5, -6, 0.42)], SND + "/Clips/s_gethome_arrive")
    VOICES = [("VO_GetHome_Intro", "Help Mobo walk home! Tap the umbrella to open it, and tap the toys on the road.",
               "帮魔宝走回家！点一点雨伞把它打开，再点一点路上的玩具。"),
              ("VO_GetHome_Home", "Home at last!", "终于到家啦！")]
    VOICE_GROUPS = voice_set(snd, SND, VOICES)
finally:
    snd.close()
EFFECTS = {}
for name, clip, volume in [("S_GetHome_Toy", "s_gethome_toy", 0.8),
                           ("S_GetHome_Bump", "s_gethome_bump", 0.7), ("S_GetHome_Arrive", "s_gethome_arrive", 0.8)]:
    write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip}", volume=volume))
    EFFECTS[name] = asset(f"{SND}/{name}", "SoundInfo")


# ---- Mobo's animator: standing, walking, held ----------------------------------------------------------------
def key(t, v):
    return {"Time": t, "Value": v}


def clip(name, length, curves):
    write_json(f"{ANIM}/{name}", {"Length": length, "WrapMode": 2, "Curves": [
        {"Path": path, "ComponentType": "Transform", "Property": prop, "Curve": {"_keys": [key(t, v) for t, v in keys]}} for path, prop, keys in curves]})
    return asset(f"{ANIM}/{name}")


FOOT_L, FOOT_R = (-0.32, -1.1), (0.32, -1.1)
STAND = clip("Mobo_Stand", 1.6, [("Body", "LocalScale.Y", [(0, 1), (0.8, 1.03), (1.6, 1)]),
                                 ("FootL", "LocalPosition.X", [(0, FOOT_L[0])]), ("FootR", "LocalPosition.X", [(0, FOOT_R[0])]),
                                 ("FootL", "LocalPosition.Y", [(0, FOOT_L[1])]), ("FootR", "LocalPosition.Y", [(0, FOOT_R[1])])])
WALK = clip("Mobo_Walk", 0.5, [("Body", "LocalPosition.Y", [(0, 0), (0.125, 0.08), (0.25, 0), (0.375, 0.08), (0.5, 0)]),
                               ("Body", "LocalEulerAngles.Z", [(0, -3), (0.25, 3), (0.5, -3)]),
                               ("FootL", "LocalPosition.X", [(0, -0.5), (0.25, 0.2), (0.5, -0.5)]),
                               ("FootR", "LocalPosition.X", [(0, 0.5), (0.25, -0.2), (0.5, 0.5)]),
                               ("FootL", "LocalPosition.Y", [(0, FOOT_L[1]), (0.125, -0.98), (0.25, FOOT_L[1]), (0.5, FOOT_L[1])]),
                               ("FootR", "LocalPosition.Y", [(0, FOOT_R[1]), (0.25, FOOT_R[1]), (0.375, -0.98), (0.5, FOOT_R[1])])])
HELD = clip("Mobo_Held", 0.4, [("Body", "LocalEulerAngles.Z", [(0, -2), (0.1, 2), (0.2, -2), (0.3, 2), (0.4, -2)]),
                               ("FootL", "LocalPosition.X", [(0, FOOT_L[0])]), ("FootR", "LocalPosition.X", [(0, FOOT_R[0])]),
                               ("FootL", "LocalPosition.Y", [(0, FOOT_L[1])]), ("FootR", "LocalPosition.Y", [(0, FOOT_R[1])])])


def cond(param, on):
    return {"Parameter": param, "Mode": 1 if on else 2}


write_json(f"{ANIM}/MoboAnimator", {
    "Parameters": [{"Name": n, "Type": 3} for n in ("Walk", "Toy", "Weather")],
    "Layers": [{"Name": "Base Layer", "DefaultState": "Stand", "States": [
        {"Name": "Stand", "Clip": STAND, "Transitions": [{"DestinationState": "Walk", "Conditions": [cond("Walk", True)]},
                                                         {"DestinationState": "Held", "Conditions": [cond("Weather", True)]}]},
        {"Name": "Walk", "Clip": WALK, "Transitions": [{"DestinationState": "Stand", "Conditions": [cond("Walk", False), cond("Weather", False)]},
                                                       {"DestinationState": "Held", "Conditions": [cond("Walk", False), cond("Weather", True)]}]},
        {"Name": "Held", "Clip": HELD, "Transitions": [{"DestinationState": "Walk", "Conditions": [cond("Walk", True)]},
                                                       {"DestinationState": "Stand", "Conditions": [cond("Weather", False)]}]},
    ]}],
})


# ---- toy templates ---------------------------------------------------------------------------------------------
def toy(name, picture, w, h, play):
    root = name
    write_json(f"{BASE}/Toys/{name}", node(root, [
        comp("Rigidbody2D", _bodyType=1, _gravityScale=0.0),
        comp("BoxCollider2D", _size=[max(1.3, w / PX), max(1.3, h / PX)], _offset=[0, h / PX / 2]),
        comp("KezRaycastReceiver"),
        comp("GetHomeToy_Tween", _collider=f"{root}:BoxCollider2D", _receiver=f"{root}:KezRaycastReceiver", _hintCollider=f"{root}:BoxCollider2D",
             _onPlay=[f"{root}/Play:{play}", f"{root}/Sound:InvokeSound"], _playTime=0.7),
    ], [
        node("Picture", [svg_renderer(picture, 30)], position=[0, h / PX / 2, 0]),
        node("Play", [comp(play, **({"_transform": f"{root}/Picture", "_bounceScale": 1.3, "_bounceDuration": 0.15, "_iterations": 2}))]),
        node("Sound", [comp("InvokeSound", _sound=EFFECTS["S_GetHome_Toy"])]),
    ]))
    return asset(f"{BASE}/Toys/{name}")


EMBEDDED_SOUNDS = []


def sounds_in(value):
    if isinstance(value, dict):
        if value.get("type") == "SoundInfo" and "$asset" in value:
            yield value
        for v in value.values():
            yield from sounds_in(v)
    elif isinstance(value, list):
        for v in value:
            yield from sounds_in(v)


def embedded(path, root, parent, drop=()):
    """A copy of another game's template as a child of `parent`, its own references re-rooted under it."""
    data = json.load(open(os.path.join(ASSETS, path + ".json"), encoding="utf-8"))

    def walk(value):
        if isinstance(value, dict):
            return {k: (v if k == "name" else walk(v)) for k, v in value.items()}
        if isinstance(value, list):
            return [walk(v) for v in value]
        if isinstance(value, str) and (value == root or value.startswith(root + "/") or value.startswith(root + ":")):
            return parent + "/" + value
        return value
    data = walk(data)
    EMBEDDED_SOUNDS.extend(v for v in sounds_in(data) if v not in EMBEDDED_SOUNDS)
    data["components"] = [c for c in data["components"] if c["type"] not in drop]
    return data


def sorted_at(data, order):
    for c in data["components"]:
        if c["type"] == "SortingGroup":
            c.setdefault("fields", {})["_sortingOrder"] = order
    return data


def trash_bin_toy():
    # The sorting game's food bin, hungry for the apple core beside it; a tap feeds it.
    root = "TrashBin"
    bin_node = embedded("Minigames/TrashSorting/Bins/BinFood", "BinFood", root)
    bin_node = sorted_at(bin_node, 30)
    bin_node["transform"] = {"position": [0.4, 1.0, 0], "scale": [0.8, 0.8, 1]}
    trash = embedded("Minigames/TrashSorting/Items/AppleCore", "AppleCore", root, drop=("BcUpdateGoal",))
    trash = sorted_at(trash, 31)
    trash["transform"] = {"position": [-0.8, 0.35, 0], "scale": [0.42, 0.42, 1]}
    write_json(f"{BASE}/Toys/{root}", node(root, [
        comp("Rigidbody2D", _bodyType=1, _gravityScale=0.0),
        comp("BoxCollider2D", _size=[2.2, 1.6], _offset=[0, 0.8]),
        comp("KezRaycastReceiver"),
        comp("GetHomeToy_TrashBin", _collider=f"{root}:BoxCollider2D", _receiver=f"{root}:KezRaycastReceiver", _hintCollider=f"{root}:BoxCollider2D",
             _trashBin=f"{root}/BinFood:TrashSortingTrashBin", _trash=f"{root}/AppleCore:TrashSortingTrash",
             _trashBinSlot=f"{root}/BinFood:TrashSortingSlot", _trashDraggable=f"{root}/AppleCore:TrashSortingDraggable"),
    ], [bin_node, trash]))
    return asset(f"{BASE}/Toys/{root}")


TOYS = [trash_bin_toy(), toy("Ball", BALL, 130, 130, "BounceTween"), toy("Teddy", TEDDY, 150, 170, "BounceTween"),
        toy("Car", CAR, 180, 120, "BounceTween"), toy("Top", TOP, 130, 150, "BounceTween")]


# ---- tile templates --------------------------------------------------------------------------------------------
def tile(theme, name, ground_pic, scenery_pic, width, slots=(), heaps=(), extra=None):
    root = name
    kids = [node("Ground", [svg_renderer(ground_pic, 10)], position=[0, 0, 0])]
    if scenery_pic:
        kids.append(node("Scenery", [svg_renderer(scenery_pic, 8)], position=[0, TILE_H / 2 + 1.5 - 0.06, 0]))
    for i, x in enumerate(slots):
        kids.append(node(f"Slot{i}", position=[x, 0.62, 0]))
    for i, x in enumerate(heaps):
        heap = f"{root}/Heap{i}"
        kids.append(node(f"Heap{i}", [
            comp("BoxCollider2D", _size=[2.0, 1.2], _offset=[0, 0.4], _isTrigger=True),
            comp("GameObjSelector", _nodes=[f"{heap}/Stage{s}" for s in range(3)]),
            comp("GetHomeSnowHeap", _upgradeSelector=f"{heap}:GameObjSelector", _upgradeTimes=[4, 10, 18]),
        ], [node(f"Stage{s}", [svg_renderer(HEAPS[s], 12)], position=[0, 0.5, 0]) for s in range(3)],
            position=[x, -0.2, 0]))
        kids[-1]["tag"] = "SnowHeap"
    comps = [comp("BoxCollider2D", _size=[width, TILE_H]),
             comp("GetHomeMapTile", _collider=f"{root}:BoxCollider2D", _toySlots=[f"{root}/Slot{i}" for i in range(len(slots))])]
    write_json(f"{BASE}/Tiles/{theme}/{name}", node(root, comps, kids + (extra or [])))
    return asset(f"{BASE}/Tiles/{theme}/{name}")


TILES = {}
for theme, t in THEMES.items():
    p = tile_pictures(theme, t)
    first = tile(theme, "First", p["First"], None, 12.0)
    middles = [tile(theme, "Trees", *p["Trees"], 8.0, slots=(1.0,), heaps=(-2.4,)),
               tile(theme, "Fence", *p["Fence"], 8.0, slots=(-1.5, 2.0)),
               tile(theme, "Pond", *p["Pond"], 8.0, slots=(2.6,), heaps=(-1.0,))]
    last = tile(theme, "Last", p["Last"], None, 16.0)
    TILES[theme] = (first, middles, last)


# ---- level templates -------------------------------------------------------------------------------------------
def particles(name, texture, speed, size, rate, colour, collision="", tag=None, lifetime=(3.2, 3.6)):
    n = node(name, [comp("ParticleSystem", Duration=5.0, Looping=True, PlayOnAwake=False,
                         StartLifetime={"Mode": 1, "ConstantMin": lifetime[0], "ConstantMax": lifetime[1]},
                         StartSpeed={"Mode": 1, "ConstantMin": -speed * 1.1, "ConstantMax": -speed * 0.9},
                         StartSize={"Mode": 1, "ConstantMin": size * 0.8, "ConstantMax": size * 1.2},
                         StartColor={"Mode": 2, "ColorMin": colour, "ColorMax": colour},
                         RateOverTime={"Mode": 0, "ConstantMin": rate, "ConstantMax": rate},
                         SizeOverLifetime={"_keys": [{"Time": 0, "Value": 1.0}, {"Time": 1, "Value": 1.0}]},
                         Shape=2, ShapeBoxSize=[16.0, 0.2, 0.0], MaxParticles=400, CollisionTag=collision,
                         Texture=asset(texture), _sortingLayerName="Default", _sortingOrder=55)])
    if tag:
        n["tag"] = tag
    return n


def level_template(theme):
    root = f"GetHome_{theme}"
    first, middles, last = TILES[theme]
    role = f"{root}/Mobo"
    umbrella = f"{root}/Umbrella"
    weather = f"{root}/Weather"
    level = node(root, [
        comp("LevelController", _delayToEndLevel=2.0),
        comp("TemplateComponentsCache"),
        comp("GetHomeGameController", _scrollMap=f"{root}/Road:ZunScrollMap", _scrollMapNode=f"{root}/Road/Tiles", _role=f"{role}:GetHomeRole",
             _weather=f"{weather}:GetHomeWeather", _scrollSpeed=3.5, _progressBar=f"{root}/Progress:SceneProgressBar",
             _firstTileFollower=f"{root}/School:TransformFollower", _lastTileFollower=f"{root}/Home:TransformFollower",
             _openedUmbrella=f"{umbrella}/Open", _closedUmbrella=f"{umbrella}/Closed:KezRaycastReceiver"),
    ], [
        node("Backdrop", [svg_renderer(sky_picture(theme, THEMES[theme]), 0, layer="Background")], position=[0, 0, 5]),
        node("Road", [comp("ZunScrollMap", _preBoundary=f"{root}/Road/Pre", _postBoundary=f"{root}/Road/Post", _tilesParent=f"{root}/Road/Tiles")], [
            node("Pre", position=[-9.8, TILE_CENTRE_Y, 0]),
            node("Post", position=[9.8, TILE_CENTRE_Y, 0]),
            node("Tiles"),
        ]),
        node("School", [comp("TransformFollower")], [node("Picture", [svg_renderer(SCHOOL, 6)], position=[-1.2, TILE_H / 2 + 2.55, 0])]),
        node("Home", [comp("TransformFollower")], [node("Picture", [svg_renderer(HOME, 6)], position=[-6.0, TILE_H / 2 + 2.95, 0])]),
        # The clouds and the sun stay put; the wind leans the falling rain and snow. The clouds keep clear of the
        # scene's home button in the top-left corner.
        node("Sky", children=[node("Sun", [svg_renderer(SUN_VISUAL, 3)], position=[7.6, 2.6, 0]),
                              node("Rain", [svg_renderer(RAIN_VISUAL, 52)], position=[CLOUDS_X, 4.6, 0]),
                              node("Snow", [svg_renderer(SNOW_VISUAL, 52)], position=[CLOUDS_X, 4.6, 0])]),
        node("Weather", [comp("GameObjSelector", _nodes=[f"{root}/Sky/Sun", f"{root}/Sky/Rain", f"{root}/Sky/Snow"]),
                         comp("GetHomeWeather", _particles=[f"{weather}/SunParticles", f"{weather}/RainParticles", f"{weather}/SnowParticles"],
                              _weathers=f"{weather}:GameObjSelector", _shadow=f"{root}/Ground:FakePlaneShadow2D", _testTargetRotate=15.0, _testTransitionTime=1.0)], [
            node("SunParticles"),
            node("RainParticles", children=[particles("Drops", RAIN_DROP, 9.0, 0.22, 70, [0.36, 0.75, 0.92, 0.9], collision="Umbrella", tag="Ball", lifetime=(0.9, 1.1))]),
            node("SnowParticles", children=[particles("Flakes", SNOW_FLAKE, 1.6, 0.2, 40, [1, 1, 1, 1], collision="SnowHeap", tag="Fill", lifetime=(4.0, 5.0))]),
        ], position=[ROLE_X + 2.0, 3.6, 0]),
        node("Ground", [comp("FakePlaneShadow2D", _body=f"{umbrella}/Open", _shadow=f"{root}/Ground/Shelter")], [
            node("Shelter", [comp("BoxCollider2D", _size=[2.6, 0.4], _offset=[0, 1.3], _isTrigger=True)],
                 [node("Picture", [svg_renderer(SHELTER, 14)])], position=[ROLE_X, GROUND_Y, 0]),
        ], position=[0, GROUND_Y, 0]),
        node("Mobo", [
            comp("Rigidbody2D", _bodyType=1, _gravityScale=0.0),
            comp("BoxCollider2D", _size=[1.2, 1.8], _isTrigger=True),
            comp("Animator", Controller=asset(f"{ANIM}/MoboAnimator")),
            comp("GetHomeRole", _animator=f"{role}:Animator", _shadowCollider=f"{root}/Ground/Shelter:BoxCollider2D"),
        ], [
            node("FootL", [svg_renderer(MOBO_FOOT, 19)], position=[FOOT_L[0], FOOT_L[1], 0]),
            node("FootR", [svg_renderer(MOBO_FOOT, 21)], position=[FOOT_R[0], FOOT_R[1], 0]),
            node("Body", [svg_renderer(MOBO_BODY, 20)], [node("Arm", [svg_renderer(MOBO_ARM, 22)], position=[0.5, 0.3, 0])], position=[0, 0, 0]),
        ], position=[ROLE_X, ROLE_Y, 0]),
        node("Umbrella", [comp("GetHomeUmbrella")], [
            node("Closed", [svg_renderer(UMBRELLA_CLOSED, 23), comp("BoxCollider2D", _size=[1.4, 2.6]), comp("KezRaycastReceiver"),
                            ], position=[ROLE_X + 0.6, UMBRELLA_Y, 0]),
            # Rain stops on the open canopy.
            node("Open", [svg_renderer(UMBRELLA_OPEN, 24)], [dict(node("Canopy", [comp("BoxCollider2D", _size=[3.3, 0.9], _offset=[0, 0.15], _isTrigger=True)],
                                                                        position=[0, 0.35, 0]), tag="Umbrella")],
                 position=[ROLE_X + 0.6, UMBRELLA_Y, 0], active=False),
        ]),
        node("Progress", [comp("SceneProgressBar", _handle=f"{root}/Progress/Handle", _start=f"{root}/Progress/Start", _end=f"{root}/Progress/End")], [
            node("Track", [svg_renderer(BAR, 70)]),
            node("Start", position=[-4.2, 0.15, 0]), node("End", position=[4.0, 0.15, 0]),
            node("HomeIcon", [svg_renderer(BAR_HOME, 71)], position=[4.9, 0.1, 0]),
            node("Handle", [svg_renderer(BAR_HANDLE, 72)], position=[-4.2, 0.15, 0]),
        ], position=[0, 4.7, 0]),
    ])
    next(c for c in level["children"] if c["name"] == "Mobo")["layer"] = 20  # the mascot layer, "Mobo"
    write_json(f"{BASE}/Levels/{root}", level)
    return f"{BASE}/Levels/{root}"


LEVELS = {theme: level_template(theme) for theme in THEMES}


# ---- generators, difficulty, root ------------------------------------------------------------------------------
def rng(a, b):
    return {"start": a, "end": b}


DIFFICULTIES = {
    # tiles, toys, wind swing, weathers (type, seconds)
    "Easy": (7, 2, (-6, 6), [(0, (6, 9)), (1, (6, 9))]),
    "Medium": (9, 3, (-12, 12), [(0, (5, 8)), (1, (5, 8)), (2, (6, 9))]),
    "Hard": (11, 4, (-20, 10), [(1, (5, 8)), (2, (6, 9)), (0, (4, 6))]),
}
pools = []
for level_name, (tiles, toys, swing, weathers) in DIFFICULTIES.items():
    generators = []
    for theme in THEMES:
        first, middles, last = TILES[theme]
        path = f"{BASE}/Generators/GetHome_{level_name}_{theme}"
        write_json(path, {"LevelTemplates": [LEVELS[theme]], "_levelConfig": {
            "_firstTileTemplate": first, "_middleTileTemplate": middles, "_lastTileTemplate": last, "_tileCount": tiles,
            "_windConfig": {"_transitionTime": rng(1, 2), "_swing": rng(*swing), "_duration": rng(3, 5)},
            "_weatherConfigs": [{"_weatherType": w, "_duration": rng(*d)} for w, d in weathers],
            "_toyCount": toys, "_toys": TOYS, "_endLevelDisp": 0.2}})
        generators.append(asset(path, "GetHomeLevelGenerator"))
    pool = f"{BASE}/Generators/GetHome_Generators_{level_name}"
    write_json(pool, {"_levelGenerators": generators})
    pools.append({"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 1, "_removeWhenWrong": 1,
                  "_removeWhenAbort": 2, "_maxToAdd": 4, "_maxToRemove": 3})
write_json(f"{BASE}/GetHome_DifficultyPool", {"_levelsPerSession": 3, "_difficultySettings": pools})

write_json(f"{BASE}/{GAME}", {
    "name": GAME,
    "components": [
        comp("MinigameController", _saveId=47, _levelGetter=asset(f"{BASE}/GetHome_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=[f"{GAME}/Page0", f"{GAME}/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Playful", "SoundInfo"), _introSound=voice(SND, "VO_GetHome_Intro"),
             _gameSpecificSounds=f"{GAME}/Sounds:SoundList", _gameSpecificVo=f"{GAME}/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Sounds", [comp("SoundList", sounds=list(EFFECTS.values()) + EMBEDDED_SOUNDS)]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Way-home runner content\n\nEverything here (pictures, particle pictures, templates, animations, generators,\n"
      "sounds and voices) is written by `tools/make_get_home.py` with sox and espeak-ng. Remake it with:\n\n    tools/make_get_home.py\n")
print("make_get_home: wrote", BASE)
