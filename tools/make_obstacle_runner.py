#!/usr/bin/env python3
"""Writes the obstacle runner's content under assets/Minigames/AvoidObstacle: the caterpillar's three looks and its
sparkle, the fruit and obstacles on the way, five looping scenery sets (sky, hills, ground with lanes, front strip),
the level templates, generators, difficulty pool, mini-game root, and its sounds and voices (sox, espeak-ng).
Run it from anywhere: tools/make_obstacle_runner.py"""
import math

from minigame_content import *

BASE = "Minigames/AvoidObstacle"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
GAME = "GameAvoidObstacle"
L = line(6)
LANES = [-1.7, -3.1, -4.5]      # lane centres (world y), top to bottom
ITEM_X = -6.0
PX = 100.0                      # pixels per world unit


def pic(folder, name, w, h, body, comment):
    path = f"{PICS}/{folder}/{name}"
    write(path + ".svg", svg(w, h, body, comment + " Palette: Ink outline, flat fills, shade and highlight."))
    return path


def hl(d, colour=WHITE, width=6, opacity=0.7):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-opacity="{opacity}"/>'


# ---- the caterpillar: three looks, longer and brighter with each level ------------------------------------------
def caterpillar(segments, body, shade, light, w, h, crown=False):
    r = h * 0.26
    cy = h * 0.58
    step = (w - 2.6 * r) / max(1, segments)
    parts = [shadow(w * 0.5, h - 10, w * 0.44, 9)]
    xs = [r * 1.1 + i * step for i in range(segments)]
    for i, x in enumerate(xs):        # tail first, so the head overlaps
        bob = -6 if i % 2 else 0
        parts.append(f'<path d="M{x - 6} {cy + r * 0.8} L{x - 10} {cy + r * 1.25} M{x + 6} {cy + r * 0.8} L{x + 10} {cy + r * 1.25}" {line(5)}/>')
        parts.append(f'<circle cx="{x}" cy="{cy + bob}" r="{r}" fill="{body}" {L}/>')
        parts.append(f'<path d="M{x - r * 0.7} {cy + bob + r * 0.45} Q{x} {cy + bob + r * 1.0} {x + r * 0.7} {cy + bob + r * 0.45}" fill="{shade}" fill-opacity="0.8"/>')
        parts.append(hl(f"M{x - r * 0.55} {cy + bob - r * 0.35} Q{x - r * 0.2} {cy + bob - r * 0.7} {x + r * 0.2} {cy + bob - r * 0.72}", light, 5, 0.9))
    hx, hr = w - r * 1.35, r * 1.25
    hy = cy - r * 0.35
    parts.append(f'<path d="M{hx - hr * 0.4} {hy - hr * 0.85} Q{hx - hr * 0.7} {hy - hr * 1.7} {hx - hr * 0.95} {hy - hr * 1.8}" fill="none" {line(5)}/>'
                 f'<path d="M{hx + hr * 0.3} {hy - hr * 0.9} Q{hx + hr * 0.5} {hy - hr * 1.75} {hx + hr * 0.85} {hy - hr * 1.85}" fill="none" {line(5)}/>'
                 f'<circle cx="{hx - hr * 0.95}" cy="{hy - hr * 1.8}" r="7" fill="{SUN}" {line(4)}/>'
                 f'<circle cx="{hx + hr * 0.85}" cy="{hy - hr * 1.85}" r="7" fill="{SUN}" {line(4)}/>')
    parts.append(f'<circle cx="{hx}" cy="{hy}" r="{hr}" fill="{body}" {L}/>')
    parts.append(f'<path d="M{hx - hr * 0.8} {hy + hr * 0.5} Q{hx} {hy + hr * 1.1} {hx + hr * 0.8} {hy + hr * 0.5}" fill="{shade}" fill-opacity="0.7"/>')
    parts.append(eye(hx - hr * 0.05, hy - hr * 0.2, hr * 0.3, (0.6, 0)) + eye(hx + hr * 0.55, hy - hr * 0.22, hr * 0.26, (0.6, 0)))
    parts.append(f'<path d="M{hx - hr * 0.3} {hy - hr * 0.62} Q{hx} {hy - hr * 0.75} {hx + hr * 0.2} {hy - hr * 0.62}" fill="none" {line(4)}/>')
    parts.append(f'<circle cx="{hx + hr * 0.62}" cy="{hy + hr * 0.28}" r="{hr * 0.14}" fill="{BLUSH}"/>')
    parts.append(smile(hx + hr * 0.3, hy + hr * 0.35, hr * 0.28, 4))
    if crown:
        cx0, cyc = hx - hr * 0.1, hy - hr * 1.05
        parts.append(f'<path d="M{cx0 - 26} {cyc + 14} L{cx0 - 30} {cyc - 14} L{cx0 - 12} {cyc} L{cx0} {cyc - 22} L{cx0 + 12} {cyc} L{cx0 + 30} {cyc - 14} L{cx0 + 26} {cyc + 14} Z" fill="{SUN}" {line(5)}/>')
    return "".join(parts)


LOOKS = [
    ("Caterpillar_Small", 3, GRASS, GRASS_DEEP, GRASS_LIGHT, 240, 150, False),
    ("Caterpillar_Medium", 5, ORANGE, ORANGE_DARK, ORANGE_LIGHT, 320, 160, False),
    ("Caterpillar_Big", 7, GRAPE, GRAPE_DARK, GRAPE_LIGHT, 400, 170, True),
]
LOOK_PICS = {}
for name, seg, body, shade, light, w, h, crown in LOOKS:
    LOOK_PICS[name] = (pic("Item", name, w, h, caterpillar(seg, body, shade, light, w, h, crown), f"A friendly caterpillar with {seg} segments."), w, h)

SPARKLE = pic("Item", "Sparkle", 120, 120,
              f'<path d="M60 8 L72 46 L112 60 L72 74 L60 112 L48 74 L8 60 L48 46 Z" fill="{SUN}" {L}/>'
              f'<path d="M60 30 L66 52 L60 58 Z" fill="{SUN_LIGHT}"/>', "A golden sparkle over the big caterpillar.")

# ---- the things on the way ------------------------------------------------------------------------------------
APPLE = pic("Things", "Apple", 140, 150,
            shadow(70, 140, 44, 7) +
            f'<path d="M70 40 C30 20 8 60 20 98 C32 136 58 140 70 128 C82 140 108 136 120 98 C132 60 110 20 70 40 Z" fill="{RED}" {L}/>'
            f'<path d="M112 70 C118 108 96 130 76 126 C100 116 112 96 112 70 Z" fill="{RED_DARK}" fill-opacity="0.6"/>'
            f'<path d="M70 40 Q68 20 78 10" fill="none" {line(7)}/>'
            f'<path d="M78 22 Q100 6 114 20 Q98 36 78 22 Z" fill="{LEAF}" {line(5)}/>'
            + hl("M34 70 Q36 52 52 46", RED_LIGHT, 9, 1), "A red apple with a leaf.")
STRAWBERRY = pic("Things", "Strawberry", 130, 150,
                 shadow(65, 140, 40, 7) +
                 f'<path d="M65 132 C30 110 12 72 22 50 C32 32 98 32 108 50 C118 72 100 110 65 132 Z" fill="{RED}" {L}/>'
                 + "".join(f'<ellipse cx="{x}" cy="{y}" rx="3.5" ry="5" fill="{SUN_LIGHT}"/>' for x, y in [(44, 60), (66, 58), (88, 62), (52, 84), (78, 84), (64, 106), (38, 78), (94, 80)])
                 + f'<path d="M34 44 L50 24 L60 40 L72 20 L80 40 L98 28 L96 48 Z" fill="{LEAF}" {line(5)}/>'
                 + hl("M32 66 Q34 54 44 48", RED_LIGHT, 7, 0.9), "A strawberry with seeds and green top.")
PEAR = pic("Things", "Pear", 130, 160,
           shadow(65, 150, 42, 7) +
           f'<path d="M65 30 C48 30 46 56 42 72 C22 92 24 144 65 144 C106 144 108 92 88 72 C84 56 82 30 65 30 Z" fill="{SUN}" {L}/>'
           f'<path d="M96 96 C100 128 84 140 66 140 C90 130 98 114 96 96 Z" fill="{SUN_DARK}" fill-opacity="0.6"/>'
           f'<path d="M65 32 Q64 16 72 8" fill="none" {line(7)}/>'
           f'<path d="M70 18 Q88 4 100 14 Q86 28 70 18 Z" fill="{LEAF}" {line(5)}/>'
           + hl("M44 98 Q44 82 52 76", SUN_LIGHT, 8, 1), "A yellow pear.")
ROCK = pic("Things", "Rock", 170, 130,
           shadow(85, 120, 70, 9) +
           f'<path d="M20 112 C10 84 30 46 64 36 C96 26 142 44 154 80 C160 100 156 112 146 116 Z" fill="{STONE}" {L}/>'
           f'<path d="M150 86 C154 104 150 112 142 114 L90 114 C120 104 140 96 150 86 Z" fill="{STONE_DARK}"/>'
           f'<path d="M60 70 Q74 62 88 66 M104 88 Q116 84 124 90" fill="none" {line(4)}/>'
           + hl("M40 72 Q50 52 70 46", STONE_LIGHT, 9, 1), "A grey rock in the way.")
LOG = pic("Things", "Log", 210, 120,
          shadow(105, 110, 90, 8) +
          f'<rect x="28" y="34" width="160" height="66" rx="20" fill="{TRUNK}" {L}/>'
          f'<path d="M40 84 L176 84" stroke="{TRUNK_DARK}" stroke-width="8" stroke-linecap="round"/>'
          f'<ellipse cx="40" cy="67" rx="26" ry="33" fill="{SAND_DARK}" {L}/>'
          f'<ellipse cx="40" cy="67" rx="14" ry="18" fill="none" stroke="{TRUNK}" stroke-width="5"/>'
          f'<circle cx="40" cy="67" r="4" fill="{TRUNK_DARK}"/>'
          f'<path d="M120 34 Q126 16 140 14 Q138 30 126 36" fill="{LEAF}" {line(4)}/>'
          + hl("M76 46 L160 46", SAND, 7, 0.8), "A fallen log with a leafy twig.")
BEE = pic("Things", "Bee", 150, 130,
          shadow(75, 122, 40, 6) +
          f'<ellipse cx="62" cy="34" rx="24" ry="18" fill="{SKY_LIGHT}" {line(5)} transform="rotate(-20 62 34)"/>'
          f'<ellipse cx="92" cy="32" rx="22" ry="16" fill="{SKY_LIGHT}" {line(5)} transform="rotate(20 92 32)"/>'
          f'<ellipse cx="76" cy="74" rx="48" ry="34" fill="{SUN}" {L}/>'
          f'<path d="M60 44 Q52 74 60 104 M84 42 Q76 74 84 106" fill="none" stroke="{INK}" stroke-width="12"/>'
          f'<path d="M124 74 L142 74" {line(6)}/>'
          + eye(40, 66, 10, (-0.5, 0)) + smile(40, 86, 8, 4)
          + f'<path d="M36 44 Q30 28 22 24" fill="none" {line(4)}/>'
          + hl("M92 54 Q104 50 112 58", SUN_LIGHT, 6, 1), "A buzzing bee, the rare special obstacle.")

FROG = pic("Things", "Frog", 170, 150,
           shadow(85, 140, 62, 8) +
           # the folded back leg, then the body, the head with its eye bumps, and the front feet
           f'<ellipse cx="122" cy="106" rx="36" ry="28" fill="{LEAF}" {L}/>'
           f'<path d="M104 130 Q140 136 158 128 Q160 118 146 116" fill="{LEAF_DARK}" {line(5)}/>'
           f'<path d="M30 96 C28 62 56 44 92 46 C128 48 142 74 136 104 C132 128 108 134 80 134 C48 134 32 122 30 96 Z" fill="{GRASS}" {L}/>'
           f'<path d="M132 96 C132 120 114 132 84 132 C112 124 126 112 132 96 Z" fill="{GRASS_DEEP}"/>'
           f'<ellipse cx="70" cy="108" rx="30" ry="18" fill="{GRASS_LIGHT}"/>'
           f'<circle cx="50" cy="42" r="20" fill="{GRASS}" {L}/><circle cx="90" cy="40" r="20" fill="{GRASS}" {L}/>'
           + eye(50, 40, 12, (-0.6, 0)) + eye(90, 38, 12, (-0.6, 0)) +
           f'<path d="M38 12 Q48 5 60 11 M80 9 Q90 3 102 10" fill="none" {line(4)}/>'
           f'<path d="M40 76 Q66 96 98 78" fill="none" {line(5)}/>'
           f'<circle cx="40" cy="70" r="7" fill="{BLUSH}" fill-opacity="0.8"/><circle cx="104" cy="70" r="7" fill="{BLUSH}" fill-opacity="0.8"/>'
           f'<path d="M24 134 Q30 122 44 124 Q52 134 44 138 Z M64 136 Q70 124 84 126 Q90 136 82 140 Z" fill="{LEAF}" {line(4)}/>'
           + hl("M106 60 Q118 62 126 74", GRASS_LIGHT, 7, 1), "A green frog that hops from lane to lane.")
TREE = pic("Things", "RollingTree", 180, 240,
           f'<rect x="78" y="140" width="26" height="96" rx="10" fill="{TRUNK}" {L}/>'
           f'<path d="M96 146 L96 232" stroke="{TRUNK_DARK}" stroke-width="8" stroke-linecap="round"/>'
           f'<path d="M90 16 C130 14 162 44 158 82 C172 104 160 146 124 150 C108 160 74 160 58 150 C20 148 8 106 24 84 C18 44 50 18 90 16 Z" fill="{LEAF}" {L}/>'
           f'<path d="M154 92 C164 118 150 144 122 146 C104 154 78 154 62 146 C100 146 140 130 154 92 Z" fill="{LEAF_DARK}"/>'
           f'<circle cx="64" cy="84" r="9" fill="{RED}" {line(4)}/><circle cx="118" cy="64" r="9" fill="{RED}" {line(4)}/><circle cx="104" cy="114" r="9" fill="{RED}" {line(4)}/>'
           + hl("M48 64 Q58 40 86 34", LEAF_LIGHT, 10, 1), "A round apple tree standing on the rolling hill.")

PEAPOD = pic("Things", "Peapod", 320, 120,
             shadow(160, 108, 130, 8) +
             f'<path d="M16 60 C40 20 110 18 160 22 C220 26 280 30 304 54 C284 86 220 94 160 96 C100 98 40 96 16 60 Z" fill="{LEAF}" {L}/>'
             f'<path d="M30 70 C70 92 230 92 294 62 C280 84 220 92 160 94 C100 96 52 90 30 70 Z" fill="{LEAF_DARK}"/>'
             + "".join(f'<circle cx="{x}" cy="{58 + (3 if i % 2 else -2)}" r="20" fill="{GRASS_LIGHT}" {line(4)}/>'
                       f'<circle cx="{x - 7}" cy="{50 + (3 if i % 2 else -2)}" r="5" fill="{WHITE}" fill-opacity="0.8"/>' for i, x in enumerate(range(64, 270, 44)))
             + f'<path d="M300 52 Q312 36 306 22" fill="none" {line(5)}/>'
             + hl("M60 32 Q110 24 160 26", LEAF_LIGHT, 7, 1), "A long pea pod: the caterpillar munches it from end to end.")
POD_GLOW = pic("Things", "PeapodGlow", 360, 150,
               f'<ellipse cx="180" cy="75" rx="170" ry="62" fill="{SUN_LIGHT}" fill-opacity="0.9" stroke="{INK}" stroke-width="5" stroke-dasharray="18 12"/>',
               "The soft light under the pea pod while it can be eaten.")
STAR = pic("UI", "Star", 120, 120,
           f'<path d="M60 8 L75 42 L112 45 L84 70 L93 108 L60 88 L27 108 L36 70 L8 45 L45 42 Z" fill="{WHITE}" {L}/>'
           + hl("M44 52 L58 30", WHITE, 6, 0.9), "A star, tinted by the code: the counter's star and the night sky's stars.")
STAR_CLOUD = pic("UI", "StarCloud", 300, 150,
                 f'<path d="M60 130 C20 130 12 84 46 74 C40 34 92 20 116 44 C134 10 196 12 206 50 C246 36 286 70 262 104 C290 126 262 136 240 130 Z" fill="{WHITE}" {L}/>'
                 f'<path d="M40 118 Q150 138 262 118 L250 128 Q150 142 56 128 Z" fill="{SKY_LIGHT}"/>', "The cloud that counts the fruit eaten.")

BIRD = pic("Things", "Bird", 100, 90,
           f'<path d="M20 50 C20 24 52 14 70 28 L92 22 L80 40 C86 64 62 80 42 78 C28 76 20 66 20 50 Z" fill="{SKY}" {L}/>'
           f'<path d="M40 50 Q56 42 66 56 Q52 66 40 50 Z" fill="{SKY_DARK}" {line(4)}/>'
           f'<path d="M76 30 L92 34 L78 40 Z" fill="{ORANGE}" {line(3)}/>'
           + eye(62, 32, 7, (0.5, 0)) + f'<path d="M40 78 L38 88 M52 78 L52 88" {line(4)}/>'
           + hl("M30 40 Q36 30 48 28", SKY_LIGHT, 5, 1), "A little blue bird in an apple tree: it chirps as it rolls over the caterpillar.")

# ---- the scenery: sky, looping hills, looping ground with three lanes, front strip ------------------------------
THEMES = {
    "Meadow": dict(sky=SKY_LIGHT, far=HILL, far_deep=HILL_DEEP, near=GRASS, near_deep=GRASS_DEEP, lane=SAND, lane_deep=SAND_DARK, flower=RED, sun=True),
    "Autumn": dict(sky="#FFE3B8", far="#F2B36B", far_deep="#D9904A", near="#C9A04A", near_deep="#A67C30", lane=CREAM_SHADE, lane_deep=SAND_DARK, flower=ORANGE, sun=True),
    "Beach": dict(sky=SKY, far="#7FD1C7", far_deep="#4FB3A7", near=SAND, near_deep=SAND_DARK, lane=CREAM, lane_deep=CREAM_SHADE, flower=BLUSH, sun=True),
    "Snow": dict(sky="#D6EEFF", far="#FFFFFF", far_deep="#C9DDF0", near="#EEF6FF", near_deep="#BBD3EA", lane="#CFE3F5", lane_deep="#A9C6E2", flower=SKY_DARK, sun=False),
    "Evening": dict(sky="#C9B6F2", far=GRAPE_LIGHT, far_deep=GRAPE, near=LEAF, near_deep=LEAF_DARK, lane=SAND, lane_deep=SAND_DARK, flower=SUN, sun=False),
}


def cloud(x, y, s):
    return (f'<path d="M{x} {y} q{-40 * s} 0 {-40 * s} {-26 * s} q0 {-26 * s} {34 * s} {-24 * s} q{10 * s} {-30 * s} {46 * s} {-22 * s} '
            f'q{30 * s} {-16 * s} {50 * s} {12 * s} q{36 * s} 0 {34 * s} {30 * s} q0 {30 * s} {-36 * s} {30 * s} Z" fill="{WHITE}" {line(5)}/>'
            f'<path d="M{x + 10 * s} {y - 8 * s} L{x + 100 * s} {y - 8 * s}" stroke="{SKY_LIGHT}" stroke-width="6" stroke-linecap="round"/>')


def sky_picture(name, t):
    body = f'<rect x="0" y="0" width="1920" height="1080" fill="{t["sky"]}"/>'
    if t["sun"]:
        body += (f'<circle cx="1640" cy="170" r="92" fill="{SUN}" {L}/>'
                 f'<path d="M1700 120 Q1720 160 1700 210" fill="none" stroke="{SUN_DARK}" stroke-width="10" stroke-linecap="round" stroke-opacity="0.6"/>'
                 + hl("M1590 120 Q1610 100 1640 96", SUN_LIGHT, 12, 1))
    else:
        body += (f'<path d="M1640 90 A90 90 0 1 0 1700 250 A70 70 0 1 1 1640 90 Z" fill="{SUN_LIGHT}" {L}/>'
                 + "".join(f'<path d="M{x} {y - 14} L{x + 5} {y - 4} L{x + 15} {y} L{x + 5} {y + 4} L{x} {y + 14} L{x - 5} {y + 4} L{x - 15} {y} L{x - 5} {y - 4} Z" fill="{SUN}" {line(3)}/>'
                           for x, y in [(300, 120), (620, 220), (980, 90), (1300, 260), (1860, 330)]))
    body += cloud(360, 260, 1.3) + cloud(980, 190, 1.0) + cloud(1320, 330, 0.8)
    return pic("Scenery", f"{name}_Sky", 1920, 1080, body, f"The {name.lower()} sky, far behind the hills.")


def wave_path(width, base, amp, waves, bottom):
    # Whole waves across the width, so the left and right edges meet at the same height: the layer loops seamlessly.
    pts = []
    for i in range(0, 97):
        x = width * i / 96
        y = base - amp * math.sin(2 * math.pi * waves * i / 96) - amp * 0.35 * math.sin(2 * math.pi * 2 * waves * i / 96)
        pts.append(f"{x:.1f} {y:.1f}")
    return f"M0 {bottom} L" + " L".join(pts) + f" L{width} {bottom} Z"


def wave_line(width, base, amp, waves):
    return "M" + wave_path(width, base, amp, waves, 0).split(" L", 1)[1].rsplit(" L", 1)[0]


def hills_picture(name, t):
    # The outline follows the hilltops only, so the picture's side edges show no line.
    body = (f'<path d="{wave_path(1920, 230, 90, 2, 560)}" fill="{t["far"]}"/>'
            f'<path d="{wave_path(1920, 420, 40, 3, 560)}" fill="{t["far_deep"]}"/>'
            f'<path d="{wave_line(1920, 230, 90, 2)}" fill="none" {L}/>')
    for x in (240, 720, 1200, 1680):   # trees well inside the edges
        body += (f'<rect x="{x - 12}" y="260" width="24" height="90" rx="8" fill="{TRUNK}" {line(5)}/>'
                 f'<circle cx="{x}" cy="238" r="56" fill="{t["near"]}" {L}/>'
                 f'<path d="M{x + 20} {200} Q{x + 50} {230} {x + 36} {272}" fill="none" stroke="{t["near_deep"]}" stroke-width="10" stroke-linecap="round"/>'
                 + hl(f"M{x - 34} {226} Q{x - 28} {200} {x - 8} {192}", WHITE, 8, 0.5))
    return pic("Scenery", f"{name}_Hills", 1920, 560, body, f"The {name.lower()} hills; both edges meet, so the layer loops.")


def ground_picture(name, t):
    h = 480
    body = f'<rect x="0" y="0" width="1920" height="{h}" fill="{t["near"]}"/>'
    body += f'<path d="M0 4 L1920 4" stroke="{INK}" stroke-width="8"/>'
    body += f'<path d="{wave_path(1920, 26, 8, 6, 0)}" fill="{t["near_deep"]}" fill-opacity="0.5"/>'
    # Three lanes as soft tracks, centred on the lane heights.
    top = -0.6  # world y of the picture's top edge
    for lane in LANES:
        cy = (top - lane) * PX
        # Straight bands edge to edge, so the looping copies join without a seam.
        body += (f'<rect x="0" y="{cy - 52}" width="1920" height="104" fill="{t["lane"]}"/>'
                 f'<path d="M0 {cy - 52} L1920 {cy - 52} M0 {cy + 52} L1920 {cy + 52}" {line(6)}/>'
                 f'<path d="M0 {cy + 30} L1920 {cy + 30}" stroke="{t["lane_deep"]}" stroke-width="14" stroke-opacity="0.7"/>'
                 + "".join(f'<path d="M{x} {cy - 22} L{x + 70} {cy - 22}" stroke="{WHITE}" stroke-width="8" stroke-linecap="round" stroke-opacity="0.7"/>'
                           for x in range(60, 1920, 240)))
    for x in range(120, 1920, 320):   # pebbles and tufts between the lanes, away from the edges
        y = (top - LANES[0]) * PX + 78
        body += f'<path d="M{x} {y} q10 -24 20 0 q10 -30 20 0" fill="{t["near_deep"]}" {line(4)}/>'
        body += f'<ellipse cx="{x + 150}" cy="{(top - LANES[1]) * PX + 78}" rx="12" ry="8" fill="{STONE_LIGHT}" {line(4)}/>'
    return pic("Scenery", f"{name}_Ground", 1920, h, body, f"The {name.lower()} ground with three lanes; both edges meet, so the layer loops.")


def front_picture(name, t):
    body = ""
    for i, x in enumerate(range(40, 3840, 180)):
        body += (f'<path d="M{x} 120 q14 -60 28 0 q12 -74 26 0 q14 -56 28 0 Z" fill="{t["near_deep"]}" {line(5)}/>')
        if i % 2 == 0:
            fx = x + 100
            body += (f'<path d="M{fx} 120 L{fx} 70" stroke="{LEAF_DARK}" stroke-width="6"/>'
                     + "".join(f'<circle cx="{fx + dx}" cy="{60 + dy}" r="12" fill="{t["flower"]}" {line(4)}/>' for dx, dy in [(-12, 0), (12, 0), (0, -12), (0, 12)])
                     + f'<circle cx="{fx}" cy="60" r="9" fill="{SUN}" {line(3)}/>')
    return pic("Scenery", f"{name}_Front", 3840, 130, body, f"Tufts and flowers along the front of the {name.lower()} scene.")


SCENERY = {name: (sky_picture(name, t), hills_picture(name, t), ground_picture(name, t), front_picture(name, t)) for name, t in THEMES.items()}

TIMER_PANEL = pic("UI", "TimerPanel", 260, 130,
                  f'<rect x="10" y="12" width="240" height="106" rx="50" fill="{CREAM}" {L}/>'
                  f'<path d="M24 92 Q130 118 236 92 L236 100 Q130 124 24 100 Z" fill="{CREAM_SHADE}"/>'
                  f'<circle cx="66" cy="65" r="36" fill="{WHITE}" {L}/>'
                  f'<path d="M66 65 L66 41 M66 65 L84 74" {line(6)}/>'
                  f'<path d="M56 22 L76 22" {line(8)}/>', "The countdown's panel: a stopwatch beside the seconds.")

# ---- sounds and voices -----------------------------------------------------------------------------------------
snd = Sounds()
try:
    snd.mix([snd.noise(0.07, "900-3500", -4, at=t) for t in (0.0, 0.12)] + [snd.tone("sine", "300-180", 0.12, -10)], SND + "/Clips/s_avoid_munch")
    snd.mix([snd.tone("sine", "160-60", 0.3, -2), snd.noise(0.18, "100-800", -6)], SND + "/Clips/s_avoid_bump")
    snd.mix([snd.noise(0.22, "1200-4000", -10), snd.tone("sine", "500-900", 0.2, -12)], SND + "/Clips/s_avoid_lane")
    snd.mix([snd.tone("pluck", "C5", 0.14, -6), snd.tone("pluck", "E5", 0.14, -6, 0.1), snd.tone("pluck", "G5", 0.14, -6, 0.2), snd.tone("pluck", "C6", 0.4, -6, 0.3)], SND + "/Clips/s_avoid_goal")
    snd.mix([snd.tone("sine", "660", 0.1, -6), snd.tone("sine", "990", 0.14, -6, 0.08)], SND + "/Clips/s_avoid_grow1")
    snd.mix([snd.tone("sine", "2200-3000", 0.07, -10), snd.tone("sine", "2400-3400", 0.08, -10, 0.1), snd.tone("sine", "2600-3600", 0.1, -10, 0.22)], SND + "/Clips/s_avoid_chirp")
    snd.mix([snd.tone("sine", "880", 0.1, -6), snd.tone("sine", "1320", 0.18, -6, 0.08), snd.tone("triangle", "1760", 0.2, -10, 0.16)], SND + "/Clips/s_avoid_grow2")
    VOICES = [("VO_AvoidObstacle_Intro", "Tap a lane to move the caterpillar. Eat the fruit and miss the rocks!", "点一点小路，让毛毛虫换道。吃水果，躲开石头！"),
              ("VO_AvoidObstacle_Yummy", "Yummy!", "真好吃！"), ("VO_AvoidObstacle_Oops", "Oops!", "哎呀！")]
    VOICE_GROUPS = voice_set(snd, SND, VOICES)
finally:
    snd.close()
EFFECTS = {}
for name, clip, volume in [("S_Avoid_Munch", "s_avoid_munch", 0.9), ("S_Avoid_Bump", "s_avoid_bump", 0.9), ("S_Avoid_Lane", "s_avoid_lane", 0.5),
                           ("S_Avoid_Goal", "s_avoid_goal", 0.8), ("S_Avoid_Grow1", "s_avoid_grow1", 0.7), ("S_Avoid_Grow2", "s_avoid_grow2", 0.7),
                           ("S_Avoid_Chirp", "s_avoid_chirp", 0.6)]:
    write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip}", volume=volume))
    EFFECTS[name] = asset(f"{SND}/{name}", "SoundInfo")

# ---- templates: looks, sparkle, things ----------------------------------------------------------------------
write_json(f"{BASE}/Item/Sparkle", node("Sparkle", None, [node("Picture", [svg_renderer(SPARKLE, 32)])]))
LOOK_TEMPLATES = []
for name, (path, w, h) in LOOK_PICS.items():
    root = name
    write_json(f"{BASE}/Item/{name}", node(root, [
        comp("Rigidbody2D", _bodyType=1, _gravityScale=0.0),
        comp("BoxCollider2D", _size=[w / PX * 0.8, h / PX * 0.6], _offset=[0, -0.05], _isTrigger=True),
        comp("ControllerItemVisualEvent", _collider=f"{root}:BoxCollider2D", _effectRoot=f"{root}/Effect",
             _eatEvent=[f"{root}/Bounce:BounceTween"]),
    ], [
        node("Picture", [svg_renderer(path, 30)], position=[0, 0.1, 0]),
        node("Effect", position=[-w / PX * 0.1, h / PX * 0.55, 0]),
        node("Bounce", [comp("BounceTween", _transform=f"{root}/Picture", _bounceScale=1.15, _bounceDuration=0.12)]),
    ]))
    LOOK_TEMPLATES.append(f"{BASE}/Item/{name}")


def thing(name, picture, w, h, kind, sound, component="AvoidObstacleItem", **fields):
    root = name
    write_json(f"{BASE}/Things/{name}", node(root, [
        comp("Rigidbody2D", _bodyType=1, _gravityScale=0.0),
        comp("BoxCollider2D", _size=[w / PX * 0.7, h / PX * 0.6], _isTrigger=True),
        comp(component, _collider=f"{root}:BoxCollider2D", _obstacleType=kind,
             _destroyEvent=[f"{root}/Gone:GroupScale", f"{root}/Sound:InvokeSound"], **fields),
    ], [
        node("Picture", [svg_renderer(picture, 20)]),
        node("Gone", [comp("GroupScale", _scaleEntries=[{"_scaleTransform": f"{root}/Picture", "_scaleOptions": 1, "_finalScale": 0.0, "_tweenTime": 0.25, "_easeUsed": 0}])]),
        node("Sound", [comp("InvokeSound", _sound=EFFECTS[sound])]),
    ]))
    return asset(f"{BASE}/Things/{name}")


FRUIT = [thing("Apple", APPLE, 140, 150, 1, "S_Avoid_Munch"), thing("Strawberry", STRAWBERRY, 130, 150, 1, "S_Avoid_Munch"),
         thing("Pear", PEAR, 130, 160, 1, "S_Avoid_Munch")]
OBSTACLES = [thing("Rock", ROCK, 170, 130, 2, "S_Avoid_Bump"), thing("Log", LOG, 210, 120, 2, "S_Avoid_Bump")]
SPECIAL = thing("Bee", BEE, 150, 130, 3, "S_Avoid_Bump")


def long_thing(name, picture, glow, w, h, sound):
    """A long thing eaten while the caterpillar passes along it: green while touched, its glow shown while it can be met."""
    root = name
    write_json(f"{BASE}/Things/{name}", node(root, [
        comp("Rigidbody2D", _bodyType=1, _gravityScale=0.0),
        comp("BoxCollider2D", _size=[w / PX * 0.9, h / PX * 0.6], _isTrigger=True),
        comp("AvoidObstacleItemByLength", _collider=f"{root}:BoxCollider2D", _obstacleType=4,
             _renderer=f"{root}/Picture:SvgRenderer", _backgroundRenderer=f"{root}/Glow:SvgRenderer",
             _destroyEvent=[f"{root}/Gone:GroupScale", f"{root}/Sound:InvokeSound"]),
    ], [
        node("Glow", [svg_renderer(glow, 19)]),
        node("Picture", [svg_renderer(picture, 20)]),
        node("Gone", [comp("GroupScale", _scaleEntries=[{"_scaleTransform": f"{root}", "_scaleOptions": 1, "_finalScale": 0.0, "_tweenTime": 0.25, "_easeUsed": 0}])]),
        node("Sound", [comp("InvokeSound", _sound=EFFECTS[sound])]),
    ]))
    return asset(f"{BASE}/Things/{name}")


LONG = long_thing("Peapod", PEAPOD, POD_GLOW, 320, 120, "S_Avoid_Munch")
# The frog runs along the tracks and every so often leaps forward onto the next lane.
HOPPER = thing("Frog", FROG, 170, 150, 2, "S_Avoid_Bump", component="AvoidObstacleItemByPath", _canAutoMove=True, _moveIntervalTime=1.3)


# ---- level templates ------------------------------------------------------------------------------------------
def loop_layer(root, name, picture, w, h, y, order, speed, layer=None):
    path = f"{root}/{name}"
    return node(name, [
        # Measures the layer only; switched off so it never catches a tap.
        {**comp("BoxCollider2D", _size=[w / PX, h / PX], _isTrigger=True), "enabled": False},
        comp("MultipleBackgroundLoopMove", _targetRoot=f"{path}/A", _nextRoot=f"{path}/B", _planeArea=f"{path}:BoxCollider2D", _moveSpeed=speed),
    ], [node("A", [svg_renderer(picture, order, layer=layer)]), node("B", [svg_renderer(picture, order, layer=layer)], position=[w / PX, 0, 0])],
        position=[0, y, 0])


TRACK_X = (12.5, 9.5, 6.5, 3.5, 0.5, -2.5, -5.5, -8.5, -11.5)
TRACK_RISE = (0.9, 0.35, 0.1)   # a track comes in over the hills and settles into its lane
WHEEL_RADIUS = 30.0
WHEEL_Y = -0.7 - WHEEL_RADIUS    # a tree at the top stands just behind the ground's edge
BIRD_TREE = 5                     # rolls over the caterpillar some 6 to 8 seconds into the level


def rolling_hill(root):
    """Apple trees around a huge wheel whose top peeks over the ground: spun at the runner's speed, they roll past."""
    trees = []
    for k in range(36):
        angle = math.radians(k * 10)
        # The picture's centre stands half a tree (1.2) outside the rim.
        x, y = (WHEEL_RADIUS + 1.2) * math.sin(angle), (WHEEL_RADIUS + 1.2) * math.cos(angle)
        # One tree carries a bird that chirps once, the first time it rolls over the caterpillar after a quiet spell.
        bird = [node("Bird", [svg_renderer(BIRD, 2),
                              comp("CheckDistance", _target=f"{root}/Runner", _distance=1.0, _ignoreSoundDuration=5.0,
                                   _triggerOnceWhenNearEvent=[f"{root}/Rolling/Wheel/Tree{k}/Bird/Chirp:InvokeSound"])],
                     [node("Chirp", [comp("InvokeSound", _sound=EFFECTS["S_Avoid_Chirp"])])], position=[0.35, 0.55, 0])] if k == BIRD_TREE else []
        trees.append(node(f"Tree{k}", [svg_renderer(TREE, 1)], bird, position=[round(x, 3), round(y, 3), 0],
                          rotation=[0, 0, -k * 10]))
    return node("Rolling", children=[node("Wheel", children=trees, position=[0, WHEEL_Y, 0])])


STEPS = [  # stars eaten: the counter's look
    {"StarCount": 1, "StarColor": [0.992, 0.847, 0.208, 1], "TextColor": [0.176, 0.165, 0.196, 1], "CloudSize": 0.9},   # Sunshine
    {"StarCount": 5, "StarColor": [0.949, 0.549, 0.157, 1], "TextColor": [0.176, 0.165, 0.196, 1], "CloudSize": 1.0},   # Tangerine
    {"StarCount": 10, "StarColor": [0.894, 0.341, 0.180, 1], "TextColor": [0.690, 0.227, 0.102, 1], "CloudSize": 1.12},  # Berry
]


def star_counter(root):
    path = f"{root}/Stars"
    return node("Stars", [comp("AvoidObstaclesRewardTips", _root=f"{path}/Cloud", _count=f"{path}/Cloud/Count:TextMesh",
                               _starSVG=f"{path}/Cloud/Star:SvgRenderer", _rewardTipsData=STEPS)], [
        node("Cloud", [svg_renderer(STAR_CLOUD, 70)], [
            node("Star", [svg_renderer(STAR, 71)], position=[-0.55, 0.05, 0], scale=[0.6, 0.6, 1]),
            node("Count", [comp("TextMesh", _fontSize=64, _characterSize=0.1, _anchor=4, _alignment=1, _fontStyle=1,
                                _color=[0.176, 0.165, 0.196, 1], _text="0", _sortingOrder=72)], position=[0.45, 0.0, 0]),
        ]),
    ], position=[4.6, 4.25, 0])


def night_sky(root):
    """Stars scattered over the evening sky above the hills."""
    path = f"{root}/NightStars"
    return node("NightStars", [
        {**comp("BoxCollider2D", _size=[18.4, 2.6], _isTrigger=True), "enabled": False},
        comp("CreateStars", _area=f"{path}:BoxCollider2D", _template=f"{path}/Star:SvgRenderer", _count=36,
             _randomColors=[[1, 1, 1, 1], [1, 0.941, 0.627, 1], [0.663, 0.882, 0.969, 1]]),
    ], [node("Star", [svg_renderer(STAR, 0, layer="Background")], position=[3.0, 0.4, 4.5], scale=[0.4, 0.4, 1])], position=[0, 3.7, 0])


def level_template(theme, finger=False, tracks=False):
    root = f"AvoidObstacle_{theme}" + ("Tracks" if tracks else "")
    item_type = "ControllerItemByInput" if finger else "ControllerItemByPath"
    background = "BackgroundControllerByPath" if tracks else "BackgroundControllerByRandom"
    sky, hills, ground, front = SCENERY[theme]
    lanes = []
    for i, y in enumerate(LANES):
        lanes.append(node(str(i), [comp("BoxCollider2D", _size=[19.2, 1.4]), comp("KezRaycastReceiver")], position=[0, y, 0]))
    paths = [node(f"Lane{i}", [comp("ScenePath")], [node(f"P{j}", position=[x, y, 0]) for j, x in enumerate((13.0, 6.0, 0.0, ITEM_X))])
             for i, y in enumerate(LANES)]
    level = node(root, [
        comp("LevelController", _delayToEndLevel=1.5),
        comp("TemplateComponentsCache"),
        comp("AvoidObstacleLevelController", _backgroundController=f"{root}:{background}",
             _controllerItem=f"{root}/Runner:{item_type}", _timer=f"{root}/Timer/Seconds:TextMesh"),
        comp("BackgroundControllerByPath", _controllerItem=f"{root}/Runner:{item_type}", _obstaclesRoot=f"{root}/Things",
             _paths=[f"{root}/Tracks/Track{i}:ScenePath" for i in range(len(LANES))], _rotateBackground=f"{root}/Rolling",
             _normalDuration=6.0, _rotateSpeed={"start": 7.6, "end": 7.6}, _controller=f"{root}:AvoidObstacleLevelController",
             _area=f"{root}/Area:BoxCollider2D") if tracks else
        comp("BackgroundControllerByRandom", _controllerItem=f"{root}/Runner:{item_type}", _obstaclesRoot=f"{root}/Things",
             _obstaclesStartPoints=[f"{root}/Starts/S{i}" for i in range(len(LANES))], _endPoint=f"{root}/End",
             _backgroundMove=f"{root}/Ground:MultipleBackgroundLoopMove", _foregroundMove=f"{root}/Front:MoveBackgroundToForward",
             _controller=f"{root}:AvoidObstacleLevelController"),
        comp("ControllerItemStartTimeline", _item=f"{root}/Runner:{item_type}", _startDelay=0.5),
    ], [
        node("Sky", [svg_renderer(sky, 0, layer="Background")], position=[0, 0, 5]),
        node("Hills", [svg_renderer(hills, 1, layer="Background")], position=[0, 1.35, 4]),
    ] + ([night_sky(root)] if theme == "Evening" else []) + [star_counter(root)] + ([
        # On the tracks the ground and front strip stand; the rolling hill's trees show the way going by.
        rolling_hill(root),
        node("Ground", [svg_renderer(ground, 3)], position=[0, -0.6 - 2.4, 0]),
        node("Front", [], [node("Picture", [svg_renderer(front, 60)])], position=[0, -4.95, 0]),
        # Things meet the caterpillar only inside this area (the view and the play area's edge); it only measures.
        node("Area", [{**comp("BoxCollider2D", _size=[20.6, 10.8], _isTrigger=True), "enabled": False}], position=[-0.4, 0, 0]),
        node("Tracks", children=[node(f"Track{i}", [comp("ScenePath")],
                                      [node(f"P{j}", position=[x, y + (TRACK_RISE[j] if j < len(TRACK_RISE) else 0.0), 0]) for j, x in enumerate(TRACK_X)])
                                 for i, y in enumerate(LANES)]),
    ] if tracks else [
        loop_layer(root, "Ground", ground, 1920, 480, -0.6 - 2.4, 2, 240.0),
        node("Front", [comp("MoveBackgroundToForward", _moveSpeed=18.0, _randomOffset={"start": 0, "end": 4})],
             [node("Picture", [svg_renderer(front, 60)])], position=[0, -4.95, 0]),
    ]) + [
        # The play area's edge (layer 12) stands just left of the view: a thing that has passed it shrinks away.
        # Kept off the screen, so it never catches a tap meant for a lane.
        {**node("PlayArea", [comp("BoxCollider2D", _size=[0.8, 10.8], _isTrigger=True)], position=[-10.2, 0, 0]), "layer": 12},
    ] + ([] if finger else [node("Lanes", children=lanes), node("Paths", children=paths)]) + ([] if tracks else [
        node("Starts", children=[node(f"S{i}", position=[11.0, y, 0]) for i, y in enumerate(LANES)]),
        node("End", position=[-11.0, 0, 0]),
    ]) + [
        node("Things"),
        node("Runner", [
            # The finger item is dragged anywhere; the lane item glides to a tapped lane.
            comp("ControllerItemByInput", _itemRoot=f"{root}/Runner/Root", _stopMoveEvent=[f"{root}/Runner/Oops:InvokeSound"],
                 _eatEvent=[f"{root}/Runner/Grow:InvokeSound", f"{root}/Stars:AvoidObstaclesRewardTips"]) if finger else
            comp("ControllerItemByPath", _itemRoot=f"{root}/Runner/Root", _paths=[f"{root}/Paths/Lane{i}:ScenePath" for i in range(len(LANES))],
                 _stayPathIndex=3, _pathIndex=1, receivers=[f"{root}/Lanes/{i}:KezRaycastReceiver" for i in range(len(LANES))],
                 _eatSounds=[EFFECTS["S_Avoid_Grow1"], EFFECTS["S_Avoid_Grow1"], EFFECTS["S_Avoid_Grow2"]],
                 _hintColliders=f"{root}/HintStart:BoxCollider2D", _hintEndPoint=f"{root}/HintEnd",
                 _stopMoveEvent=[f"{root}/Runner/Oops:InvokeSound"], _eatEvent=[f"{root}/Stars:AvoidObstaclesRewardTips"], _moveOutDuration=1.2),
        ], [node("Root"), node("Oops", [comp("InvokeSound", _sound=voice(SND, "VO_AvoidObstacle_Oops"))]),
            node("Grow", [comp("InvokeSound", _sound=EFFECTS["S_Avoid_Grow1"])])], position=[ITEM_X, LANES[1], 0]),
    ] + ([] if finger else [node("HintStart", [comp("BoxCollider2D", _size=[1.2, 1.2])], position=[ITEM_X, LANES[1], 0]),
                            node("HintEnd", position=[ITEM_X, LANES[0], 0])]) + [
        node("Timer", [svg_renderer(TIMER_PANEL, 70)], [
            node("Seconds", [comp("TextMesh", _fontSize=72, _characterSize=0.1, _anchor=4, _alignment=1, _fontStyle=1, _color=[0.176, 0.165, 0.196, 1], _text="00", _sortingOrder=71)], position=[0.35, 0, 0])], position=[7.9, 4.25, 0]),
    ])
    # The far hills stand still; the ground loops with the runner's speed and the front strip drifts slowly.
    write_json(f"{BASE}/Levels/{root}", level)
    return f"{BASE}/Levels/{root}"


# The evening level is steered with the finger: the caterpillar is dragged where the child wants it.
LEVELS = [level_template(theme, finger=theme == "Evening") for theme in THEMES]
# The same roads with curving tracks and the hopping frog, steered by lanes.
TRACK_LEVELS = [level_template(theme, tracks=True) for theme in THEMES]

# ---- generators, difficulty, root ------------------------------------------------------------------------------
def item_library(speeds, reset):
    return {"_itemData": [{"Level": lv, "Template": asset(t), "Effect": (asset(f"{BASE}/Item/Sparkle") if i == 2 else None), "Speed": s}
                          for i, (lv, t, s) in enumerate(zip((0, 3, 6), LOOK_TEMPLATES, speeds))], "_resetLevel": reset}


def range_(a, b):
    return {"start": a, "end": b}


DIFFICULTIES = {
    # (game seconds, base interval, item speeds per look, reset on a hit, bee chance)
    "Easy": (20.0, 1.6, (1.0, 1.2, 1.4), False, 0.0),
    "Medium": (25.0, 1.3, (1.0, 1.3, 1.6), False, 0.2),
    "Hard": (30.0, 1.1, (1.1, 1.4, 1.8), True, 0.35),
}
pools = []
for level_name, (seconds, interval, speeds, reset, bee) in DIFFICULTIES.items():
    ordinary = [{"Type": 1, "Template": f, "Speed": range_(3.6, 4.4), "CreateIntervalTime": range_(0.2, 0.6)} for f in FRUIT]
    ordinary += [{"Type": 2, "Template": o, "Speed": range_(4.0, 4.0), "CreateIntervalTime": range_(0.3, 0.8)} for o in OBSTACLES]
    ordinary.append({"Type": 4, "Template": LONG, "Speed": range_(3.8, 4.2), "CreateIntervalTime": range_(0.6, 0.9)})
    special = [] if bee == 0 else [{"Type": 3, "Template": SPECIAL, "Speed": range_(5.0, 6.0), "CreateIntervalTime": range_(0.5, 0.8), "Change": bee, "IntervalCount": 4}]
    path = f"{BASE}/Generators/AvoidObstacle_{level_name}"
    write_json(path, {"LevelTemplates": LEVELS, "_controllerItemLibrary": item_library(speeds, reset),
                      "_obstaclesLibrary": {"_obstacleData": ordinary, "_specialObstacleData": special},
                      "_gameTime": seconds, "_obstacleIntervalTime": interval})
    # On the tracks a thing's speed is a factor on the track's time; the frog comes as often as a fruit.
    on_tracks = [{**d, "Speed": range_(0.9, 1.1)} for d in ordinary if d["Template"] != OBSTACLES[1]]
    on_tracks.append({"Type": 2, "Template": HOPPER, "Speed": range_(1.0, 1.0), "CreateIntervalTime": range_(0.4, 0.8)})
    tracks_path = f"{BASE}/Generators/AvoidObstacle_{level_name}Tracks"
    write_json(tracks_path, {"LevelTemplates": TRACK_LEVELS, "_controllerItemLibrary": item_library(speeds, reset),
                             "_obstaclesLibrary": {"_obstacleData": on_tracks, "_specialObstacleData": [{**d, "Speed": range_(1.2, 1.3)} for d in special]},
                             "_gameTime": seconds, "_obstacleIntervalTime": interval})
    pool = f"{BASE}/Generators/AvoidObstacle_Generators_{level_name}"
    write_json(pool, {"_levelGenerators": [asset(path, "AvoidObstacleLevelGenerator"), asset(tracks_path, "AvoidObstacleLevelGenerator")]})
    pools.append({"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 1, "_removeWhenWrong": 1,
                  "_removeWhenAbort": 2, "_maxToAdd": 4, "_maxToRemove": 3})
write_json(f"{BASE}/AvoidObstacle_DifficultyPool", {"_levelsPerSession": 3, "_difficultySettings": pools})

write_json(f"{BASE}/{GAME}", {
    "name": GAME,
    "components": [
        comp("MinigameController", _saveId=46, _levelGetter=asset(f"{BASE}/AvoidObstacle_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=[f"{GAME}/Page0", f"{GAME}/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Playful", "SoundInfo"), _introSound=voice(SND, "VO_AvoidObstacle_Intro"),
             _gameSpecificSounds=f"{GAME}/Sounds:SoundList", _gameSpecificVo=f"{GAME}/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Sounds", [comp("SoundList", poolSize=4, sounds=list(EFFECTS.values()))]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Obstacle runner content\n\nEverything here (pictures, templates, generators, sounds and voices) is written by\n"
      "`tools/make_obstacle_runner.py` with sox and espeak-ng. Remake it with:\n\n    tools/make_obstacle_runner.py\n")
print("make_obstacle_runner: wrote", BASE)
