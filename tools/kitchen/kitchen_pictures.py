"""Hand-written SVG pictures of the bakery and the pizzeria in the house style: flat colours, a dark outline of about
4 % of the picture's height, a darker shade on one side, a lighter highlight, a soft ground shadow."""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), ".."))
from minigame_content import (INK, CREAM, CREAM_SHADE, WHITE, SKY, SKY_DARK, SKY_LIGHT, SUN, SUN_DARK, SUN_LIGHT, LEAF,  # noqa: E402
                              LEAF_DARK, LEAF_LIGHT, ORANGE, ORANGE_DARK, ORANGE_LIGHT, RED, RED_DARK, RED_LIGHT, GRAPE,
                              GRAPE_DARK, GRAPE_LIGHT, BLUSH, TRUNK, TRUNK_DARK, STONE, STONE_DARK, STONE_LIGHT, SAND,
                              SAND_DARK, line, svg, shadow)

PINK = "#FF8FA3"        # Blush
PINK_DARK = "#E0607A"
PINK_LIGHT = "#FFC2CE"
CHOCO = "#7A4E2E"       # trunk-deep
CHOCO_DARK = "#5A361E"
CHOCO_LIGHT = "#9A6A44"
MINT = "#7BCB7F"        # LeafLight
MINT_DARK = "#3FA34D"
DOUGH = "#F4D58D"       # sand
DOUGH_DARK = "#E2B866"
CRUST = "#E0A800"       # SunshineDark


def blob(cx, cy, r, n, wobble, phase=0.0):
    """A soft rounded blob outline as a closed path of quadratic curves."""
    pts = []
    for i in range(n):
        a = phase + 2 * math.pi * i / n
        rr = r * (1 + (wobble if i % 2 == 0 else -wobble))
        pts.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    d = ""
    for i in range(n):
        p0, p1 = pts[i], pts[(i + 1) % n]
        mid = ((p0[0] + p1[0]) / 2, (p0[1] + p1[1]) / 2)
        if i == 0:
            first = ((pts[-1][0] + p0[0]) / 2, (pts[-1][1] + p0[1]) / 2)
            d += f"M{first[0]:.1f} {first[1]:.1f} "
        d += f"Q{p0[0]:.1f} {p0[1]:.1f} {mid[0]:.1f} {mid[1]:.1f} "
    return d + "Z"


# ---- the rooms ------------------------------------------------------------------------------------------------------

def room(wall, wall_shade, tile, floor, floor_shade, window_sky=SKY_LIGHT, sign=None):
    """A shop room 2200 x 1200: tiled wall, a window with clouds, shelves with jars, a plant, and the floor."""
    w, h = 2200, 1200
    body = [f'<rect x="0" y="0" width="{w}" height="{h}" fill="{wall}"/>']
    for y in range(0, 700, 80):
        for x in range((y // 80) % 2 * 40, w, 80):
            body.append(f'<rect x="{x + 4}" y="{y + 4}" width="72" height="72" rx="10" fill="{tile}"/>')
    body.append(f'<rect x="0" y="700" width="{w}" height="40" fill="{wall_shade}"/>')
    body.append(f'<rect x="0" y="740" width="{w}" height="{h - 740}" fill="{floor}"/>')
    for x in range(0, w, 160):
        body.append(f'<rect x="{x}" y="740" width="80" height="{h - 740}" fill="{floor_shade}" opacity="0.45"/>')
    # window with sky, sun and clouds
    body.append(f'<rect x="180" y="90" width="520" height="400" rx="36" fill="{window_sky}" {line(16)}/>')
    body.append(f'<circle cx="300" cy="190" r="56" fill="{SUN}"/>')
    body.append(f'<ellipse cx="520" cy="220" rx="110" ry="44" fill="{WHITE}"/><ellipse cx="470" cy="195" rx="60" ry="46" fill="{WHITE}"/>')
    body.append(f'<ellipse cx="330" cy="380" rx="90" ry="34" fill="{WHITE}"/>')
    body.append(f'<path d="M440 90 V490 M180 290 H700" stroke="{INK}" stroke-width="16"/>')
    body.append(f'<rect x="160" y="480" width="560" height="34" rx="12" fill="{TRUNK}" {line(10)}/>')
    # shelves with jars
    for sy in (230, 430):
        body.append(f'<rect x="1380" y="{sy}" width="640" height="26" rx="8" fill="{TRUNK}" {line(10)}/>')
    jars = [(1430, 230, RED), (1540, 230, SUN), (1650, 230, LEAF), (1780, 230, GRAPE), (1900, 230, ORANGE),
            (1450, 430, SKY), (1580, 430, PINK), (1720, 430, CREAM), (1850, 430, RED_LIGHT)]
    for jx, jy, c in jars:
        body.append(f'<rect x="{jx - 40}" y="{jy - 110}" width="80" height="110" rx="20" fill="{c}" {line(9)}/>')
        body.append(f'<rect x="{jx - 46}" y="{jy - 130}" width="92" height="28" rx="10" fill="{TRUNK_DARK}" {line(8)}/>')
        body.append(f'<rect x="{jx - 24}" y="{jy - 90}" width="14" height="60" rx="7" fill="{WHITE}" opacity="0.55"/>')
    # plant in the right corner, clear of the play area
    body.append(f'<path d="M1950 700 L1962 620 L2038 620 L2050 700 Z" fill="{ORANGE}" {line(9)}/>')
    for a in (-35, -8, 20, 45):
        body.append(f'<ellipse cx="{2000 + a * 1.1}" cy="{560 - abs(a) * 0.4}" rx="24" ry="64" fill="{LEAF}" transform="rotate({a} {2000 + a * 1.1} {560 - abs(a) * 0.4})" {line(7)}/>')
    if sign:
        body.append(sign)
    return svg(w, h, "\n".join(body), "shop room: wall Cream tiles, window Sky, shelves trunk, floor")


def counter(top, front, front_shade):
    """The long counter at the front 2200 x 360."""
    w, h = 2200, 360
    b = [f'<rect x="0" y="60" width="{w}" height="{h - 60}" fill="{front}" {line(14)}/>',
         f'<rect x="0" y="60" width="{w}" height="70" fill="{front_shade}" opacity="0.6"/>']
    for x in range(60, w, 360):
        b.append(f'<rect x="{x}" y="150" width="280" height="170" rx="24" fill="{front_shade}" {line(10)}/>')
        b.append(f'<circle cx="{x + 140}" cy="235" r="16" fill="{SUN_LIGHT}" {line(6)}/>')
    b.append(f'<rect x="-10" y="10" width="{w + 20}" height="70" rx="20" fill="{top}" {line(14)}/>')
    b.append(f'<rect x="40" y="22" width="{w - 80}" height="14" rx="7" fill="{WHITE}" opacity="0.5"/>')
    return svg(w, h, "\n".join(b), "counter: top and front with cupboards")


def awning(c1, c2):
    w, h = 2200, 200
    b = []
    for i, x in enumerate(range(0, w, 200)):
        c = c1 if i % 2 == 0 else c2
        b.append(f'<path d="M{x} 0 H{x + 200} V120 Q{x + 150} 180 {x + 100} 120 Q{x + 50} 180 {x} 120 Z" fill="{c}" {line(10)}/>')
    return svg(w, h, "\n".join(b), "foreground frame: striped awning")


def oven():
    w, h = 700, 640
    b = [shadow(350, 620, 300, 22),
         f'<rect x="40" y="40" width="620" height="560" rx="50" fill="{STONE}" {line(24)}/>',
         f'<rect x="560" y="60" width="80" height="520" rx="30" fill="{STONE_DARK}" opacity="0.7"/>',
         f'<rect x="70" y="60" width="40" height="500" rx="20" fill="{STONE_LIGHT}"/>',
         f'<rect x="110" y="150" width="420" height="340" rx="40" fill="{INK}" {line(18)}/>',
         f'<rect x="140" y="180" width="360" height="280" rx="30" fill="{ORANGE}"/>',
         f'<path d="M170 430 Q230 320 270 430 Q320 300 370 430 Q420 330 470 430 Z" fill="{SUN}"/>',
         f'<rect x="150" y="190" width="80" height="30" rx="15" fill="{WHITE}" opacity="0.5"/>',
         f'<rect x="170" y="520" width="300" height="34" rx="17" fill="{STONE_DARK}" {line(12)}/>']
    for x in (190, 320, 450):
        b.append(f'<circle cx="{x}" cy="100" r="30" fill="{RED}" {line(12)}/><circle cx="{x - 8}" cy="92" r="9" fill="{RED_LIGHT}"/>')
    return svg(w, h, "\n".join(b), "oven: stone body, glowing door Tangerine, knobs Berry")


def plate(width=420, height=150, rim=SKY_LIGHT):
    cx, cy = width / 2, height / 2
    return svg(width, height, "\n".join([
        shadow(cx, height - 14, width * 0.44, 14),
        f'<ellipse cx="{cx}" cy="{cy}" rx="{width * 0.46}" ry="{height * 0.36}" fill="{WHITE}" {line(height * 0.06)}/>',
        f'<ellipse cx="{cx}" cy="{cy - 4}" rx="{width * 0.32}" ry="{height * 0.22}" fill="{rim}"/>',
        f'<ellipse cx="{cx - width * 0.18}" cy="{cy - height * 0.12}" rx="{width * 0.08}" ry="{height * 0.05}" fill="{WHITE}"/>',
    ]), "plate: CreamLight with a Sky rim")


def bowl():
    w, h = 520, 300
    return svg(w, h, "\n".join([
        shadow(260, 282, 210, 16),
        f'<path d="M30 90 Q40 270 260 270 Q480 270 490 90 Z" fill="{SKY}" {line(14)}/>',
        f'<path d="M400 110 Q420 230 300 262 Q450 250 470 110 Z" fill="{SKY_DARK}"/>',
        f'<ellipse cx="260" cy="90" rx="232" ry="56" fill="{SKY_DARK}" {line(14)}/>',
        f'<ellipse cx="260" cy="98" rx="200" ry="38" fill="{NAVY_LIGHT}"/>',
        f'<path d="M90 150 Q100 210 150 235" stroke="{WHITE}" stroke-width="16" fill="none" stroke-linecap="round" opacity="0.6"/>',
    ]), "mixing bowl: Sky")


NAVY_LIGHT = "#3B5A85"


def board():
    w, h = 900, 420
    return svg(w, h, "\n".join([
        shadow(450, 404, 400, 16),
        f'<rect x="30" y="40" width="780" height="340" rx="60" fill="{TRUNK}" {line(16)}/>',
        f'<rect x="790" y="160" width="90" height="100" rx="40" fill="{TRUNK}" {line(16)}/>',
        f'<rect x="50" y="290" width="740" height="70" rx="30" fill="{TRUNK_DARK}" opacity="0.6"/>',
        f'<path d="M120 120 Q300 100 520 130 M160 200 Q380 180 700 210" stroke="{TRUNK_DARK}" stroke-width="8" fill="none" stroke-linecap="round"/>',
        f'<circle cx="835" cy="210" r="18" fill="{TRUNK_DARK}"/>',
    ]), "cutting board: trunk wood")


# ---- cakes and pizza ------------------------------------------------------------------------------------------------

def cupcake():
    w, h = 300, 300
    return svg(w, h, "\n".join([
        shadow(150, 284, 110, 12),
        f'<path d="M50 140 L80 270 H220 L250 140 Z" fill="{SKY}" {line(12)}/>',
        f'<path d="M200 140 L250 140 L220 270 H190 Z" fill="{SKY_DARK}"/>',
        *[f'<path d="M{x} 148 L{x + 12} 262" stroke="{SKY_LIGHT}" stroke-width="10" stroke-linecap="round"/>' for x in (95, 135, 175)],
        f'<path d="{blob(150, 118, 108, 10, 0.07)}" transform="scale(1 0.62) translate(0 70)" fill="{DOUGH}" {line(18)}/>',
        f'<ellipse cx="118" cy="100" rx="30" ry="12" fill="{SUN_LIGHT}"/>',
    ]), "cupcake: Sky paper cup, sponge sand")


def round_cake():
    w, h = 360, 300
    return svg(w, h, "\n".join([
        shadow(180, 284, 160, 14),
        f'<path d="M30 110 V230 Q180 300 330 230 V110 Z" fill="{DOUGH}" {line(12)}/>',
        f'<path d="M260 140 V255 Q300 245 330 230 V110 Z" fill="{DOUGH_DARK}"/>',
        f'<path d="M30 170 Q180 230 330 170" stroke="{PINK}" stroke-width="18" fill="none"/>',
        f'<ellipse cx="180" cy="110" rx="150" ry="52" fill="{SUN_LIGHT}" {line(12)}/>',
        f'<ellipse cx="130" cy="98" rx="50" ry="14" fill="{WHITE}" opacity="0.6"/>',
    ]), "round sponge cake: sand with a Blush cream layer")


def donut():
    w, h = 320, 260
    return svg(w, h, "\n".join([
        shadow(160, 244, 140, 12),
        f'<ellipse cx="160" cy="130" rx="140" ry="100" fill="{DOUGH_DARK}" {line(12)}/>',
        f'<ellipse cx="160" cy="118" rx="124" ry="82" fill="{DOUGH}"/>',
        f'<ellipse cx="160" cy="120" rx="40" ry="26" fill="{CREAM_SHADE}" {line(10)}/>',
        f'<ellipse cx="105" cy="80" rx="34" ry="12" fill="{SUN_LIGHT}"/>',
    ]), "donut: sand dough")


def pizza_dough():
    w, h = 420, 300
    return svg(w, h, "\n".join([
        shadow(210, 282, 190, 14),
        f'<ellipse cx="210" cy="150" rx="196" ry="124" fill="{CRUST}" {line(12)}/>',
        f'<ellipse cx="210" cy="140" rx="170" ry="102" fill="{DOUGH}"/>',
        f'<ellipse cx="150" cy="100" rx="60" ry="18" fill="{SUN_LIGHT}" opacity="0.8"/>',
        *[f'<circle cx="{x}" cy="{y}" r="6" fill="{DOUGH_DARK}"/>' for x, y in ((120, 160), (260, 110), (300, 180), (200, 200), (170, 130))],
    ]), "pizza dough: sand with a Sunshine crust")


# ---- icing sprayers and stamps --------------------------------------------------------------------------------------

def piping_bag(color, shade, light):
    """An icing bag standing nozzle down; 200 x 320, nozzle tip at the bottom centre."""
    w, h = 200, 320
    return svg(w, h, "\n".join([
        f'<path d="M20 30 Q100 0 180 30 L120 250 H80 Z" fill="{color}" {line(12)}/>',
        f'<path d="M140 34 Q165 30 180 30 L120 250 H108 Z" fill="{shade}"/>',
        f'<path d="M52 50 L92 200" stroke="{light}" stroke-width="16" stroke-linecap="round"/>',
        f'<path d="M20 30 Q100 60 180 30" fill="none" {line(12)}/>',
        f'<path d="M78 248 H122 L108 306 H92 Z" fill="{STONE_LIGHT}" {line(10)}/>',
    ]), "icing bag with a steel nozzle")


def squeeze_bottle(color, shade, light):
    """A sauce bottle, nozzle down; 200 x 320."""
    w, h = 200, 320
    return svg(w, h, "\n".join([
        f'<rect x="30" y="20" width="140" height="220" rx="50" fill="{color}" {line(12)}/>',
        f'<rect x="120" y="30" width="44" height="200" rx="22" fill="{shade}"/>',
        f'<rect x="50" y="50" width="22" height="140" rx="11" fill="{light}"/>',
        f'<rect x="60" y="120" width="80" height="60" rx="14" fill="{WHITE}" {line(8)}/>',
        f'<path d="M70 236 H130 L108 306 H92 Z" fill="{WHITE}" {line(10)}/>',
    ]), "sauce squeeze bottle")


def icing_dot(color, shade, light, kind):
    """One icing stamp, 100 x 100."""
    w, h = 100, 100
    if kind == 0:
        d = blob(50, 52, 38, 8, 0.08)
    elif kind == 1:
        d = blob(50, 52, 36, 10, 0.12, phase=0.3)
    else:
        d = blob(50, 52, 40, 6, 0.06, phase=0.5)
    return svg(w, h, "\n".join([
        f'<path d="{d}" fill="{color}" {line(5)}/>',
        f'<path d="M60 80 Q80 66 82 46" stroke="{shade}" stroke-width="9" fill="none" stroke-linecap="round"/>',
        f'<ellipse cx="38" cy="38" rx="11" ry="7" fill="{light}"/>',
    ]), "icing stamp")


# ---- decorations ----------------------------------------------------------------------------------------------------

def sprinkle(color, angle):
    w, h = 100, 100
    return svg(w, h, f'<rect x="38" y="14" width="24" height="72" rx="12" fill="{color}" {line(5)} transform="rotate({angle} 50 50)"/>'
               f'<rect x="44" y="22" width="6" height="30" rx="3" fill="{WHITE}" opacity="0.6" transform="rotate({angle} 50 50)"/>', "sprinkle")


def star(color, shade):
    pts = []
    for i in range(10):
        r = 44 if i % 2 == 0 else 20
        a = -math.pi / 2 + i * math.pi / 5
        pts.append(f"{50 + r * math.cos(a):.1f},{52 + r * math.sin(a):.1f}")
    return svg(100, 100, f'<polygon points="{" ".join(pts)}" fill="{color}" {line(5)}/>'
               f'<circle cx="42" cy="40" r="6" fill="{WHITE}" opacity="0.7"/>', "sugar star")


def heart(color, shade):
    return svg(100, 100, f'<path d="M50 88 C10 60 8 30 28 20 C40 14 50 24 50 32 C50 24 60 14 72 20 C92 30 90 60 50 88 Z" fill="{color}" {line(5)}/>'
               f'<path d="M66 70 C76 60 82 48 80 36" stroke="{shade}" stroke-width="7" fill="none" stroke-linecap="round"/>'
               f'<circle cx="32" cy="34" r="6" fill="{WHITE}" opacity="0.7"/>', "sugar heart")


def strawberry():
    return svg(100, 100, f'<path d="M50 92 C18 70 16 36 34 30 Q50 26 66 30 C84 36 82 70 50 92 Z" fill="{RED}" {line(5)}/>'
               + "".join(f'<ellipse cx="{x}" cy="{y}" rx="2.5" ry="4" fill="{SUN_LIGHT}"/>' for x, y in ((38, 46), (52, 50), (64, 44), (44, 62), (58, 66), (50, 78)))
               + f'<path d="M30 30 L40 14 L50 26 L60 12 L70 30 Q50 38 30 30 Z" fill="{LEAF}" {line(4)}/>', "strawberry")


def cherry():
    return svg(100, 100, f'<path d="M48 50 Q52 20 72 10" stroke="{LEAF_DARK}" stroke-width="6" fill="none" stroke-linecap="round"/>'
               f'<circle cx="46" cy="64" r="26" fill="{RED}" {line(5)}/><circle cx="36" cy="54" r="7" fill="{RED_LIGHT}"/>'
               f'<ellipse cx="74" cy="14" rx="12" ry="6" fill="{LEAF}" {line(3)}/>', "cherry")


def blueberry():
    return svg(100, 100, f'<circle cx="50" cy="54" r="32" fill="{GRAPE}" {line(5)}/><path d="M62 80 Q80 70 82 52" stroke="{GRAPE_DARK}" stroke-width="8" fill="none" stroke-linecap="round"/>'
               f'<path d="M42 30 L50 40 L58 30" stroke="{INK}" stroke-width="5" fill="none" stroke-linecap="round"/><circle cx="38" cy="44" r="7" fill="{GRAPE_LIGHT}"/>', "blueberry")


def choco_chip(r):
    return svg(100, 100, f'<path d="M50 {18 + r} Q76 60 80 78 Q50 90 20 78 Q26 60 50 {18 + r} Z" fill="{CHOCO}" {line(5)}/>'
               f'<path d="M60 70 Q70 72 72 62" stroke="{CHOCO_DARK}" stroke-width="6" fill="none" stroke-linecap="round"/><circle cx="42" cy="56" r="5" fill="{CHOCO_LIGHT}"/>', "chocolate chip")


# ---- the pizzeria's ingredients (240 x 240 whole, 100 x 100 pieces) -------------------------------------------------

def _whole(body, comment):
    return svg(240, 240, shadow(120, 226, 90, 10) + "\n" + body, comment)


def tomato():
    return _whole(f'<circle cx="120" cy="130" r="90" fill="{RED}" {line(10)}/>'
                  f'<path d="M170 80 Q210 130 180 190 Q150 215 120 220 Q200 200 200 130 Z" fill="{RED_DARK}"/>'
                  f'<ellipse cx="80" cy="95" rx="22" ry="14" fill="{RED_LIGHT}"/>'
                  f'<path d="M90 50 L110 62 L120 40 L130 62 L152 50 L140 72 Q120 80 100 72 Z" fill="{LEAF}" {line(6)}/>', "tomato")


def tomato_slice():
    return svg(100, 100, f'<circle cx="50" cy="50" r="40" fill="{RED}" {line(5)}/><circle cx="50" cy="50" r="30" fill="{RED_LIGHT}"/>'
               + "".join(f'<ellipse cx="{50 + 16 * math.cos(a)}" cy="{50 + 16 * math.sin(a)}" rx="6" ry="4" fill="{SUN_LIGHT}"/>' for a in (0, 2.1, 4.2)), "tomato slice")


def mushroom():
    return _whole(f'<path d="M95 130 H145 L155 210 Q120 222 85 210 Z" fill="{CREAM}" {line(10)}/>'
                  f'<path d="M20 140 Q30 40 120 36 Q210 40 220 140 Z" fill="{TRUNK}" {line(10)}/>'
                  f'<path d="M170 60 Q215 90 220 140 H180 Z" fill="{TRUNK_DARK}"/>'
                  f'<circle cx="80" cy="90" r="14" fill="{CREAM}"/><circle cx="140" cy="70" r="10" fill="{CREAM}"/><circle cx="170" cy="110" r="12" fill="{CREAM}"/>', "mushroom")


def mushroom_slice():
    return svg(100, 100, f'<path d="M14 52 Q18 14 50 14 Q82 14 86 52 Z" fill="{TRUNK}" {line(5)}/><path d="M38 52 H62 L64 88 H36 Z" fill="{CREAM}" {line(5)}/>', "mushroom slice")


def broccoli(color=LEAF, shade=LEAF_DARK, light=LEAF_LIGHT, stem=LEAF_LIGHT, comment="broccoli"):
    florets = "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{color}" {line(8)}/>' for x, y, r in ((70, 90, 44), (170, 90, 44), (120, 66, 50), (120, 112, 44)))
    return _whole(f'<path d="M100 130 H140 L150 215 H90 Z" fill="{stem}" {line(10)}/>' + florets
                  + f'<circle cx="104" cy="52" r="12" fill="{light}"/><circle cx="190" cy="104" r="14" fill="{shade}" opacity="0.7"/>', comment)


def floret(color, light):
    return svg(100, 100, f'<path d="M42 56 H58 L62 90 H38 Z" fill="{light}" {line(5)}/><circle cx="36" cy="44" r="20" fill="{color}" {line(5)}/>'
               f'<circle cx="64" cy="44" r="20" fill="{color}" {line(5)}/><circle cx="50" cy="30" r="20" fill="{color}" {line(5)}/>', "floret")


def cauliflower():
    return broccoli(CREAM, CREAM_SHADE, WHITE, LEAF, "cauliflower")


def spinach():
    leaves = "".join(f'<path d="M120 210 Q{120 + dx * 1.4} {120} {120 + dx} 40 Q{120 + dx * 0.2} 120 120 210 Z" fill="{LEAF if i % 2 else LEAF_DARK}" {line(8)}/>' for i, dx in enumerate((-70, 70, -20, 20)))
    return _whole(leaves + f'<path d="M120 210 L120 80" stroke="{LEAF_LIGHT}" stroke-width="8" stroke-linecap="round"/>', "spinach")


def spinach_leaf():
    return svg(100, 100, f'<path d="M20 80 Q20 20 80 18 Q84 76 20 80 Z" fill="{LEAF}" {line(5)}/><path d="M24 76 L70 28" stroke="{LEAF_LIGHT}" stroke-width="5" stroke-linecap="round"/>', "spinach leaf")


def onion():
    return _whole(f'<path d="M120 30 Q128 50 140 64 Q215 100 200 160 Q190 215 120 215 Q50 215 40 160 Q25 100 100 64 Q112 50 120 30 Z" fill="{GRAPE}" {line(10)}/>'
                  f'<path d="M150 80 Q205 110 196 165 Q185 205 140 212 Q185 170 150 80 Z" fill="{GRAPE_DARK}"/>'
                  f'<path d="M90 90 Q70 140 92 190" stroke="{GRAPE_LIGHT}" stroke-width="10" fill="none" stroke-linecap="round"/>'
                  f'<path d="M108 215 L100 228 M120 215 V230 M132 215 L140 228" stroke="{INK}" stroke-width="6" stroke-linecap="round"/>', "red onion")


def onion_ring():
    return svg(100, 100, f'<circle cx="50" cy="50" r="38" fill="{GRAPE_LIGHT}" {line(5)}/><circle cx="50" cy="50" r="26" fill="{GRAPE}" {line(4)}/><circle cx="50" cy="50" r="14" fill="{GRAPE_LIGHT}" {line(4)}/>', "onion ring")


def garlic():
    return _whole(f'<path d="M120 36 Q130 60 150 70 Q210 100 200 160 Q190 212 120 212 Q50 212 40 160 Q30 100 90 70 Q110 60 120 36 Z" fill="{CREAM}" {line(10)}/>'
                  f'<path d="M120 80 Q96 140 120 210 M120 80 Q150 140 150 206 M120 80 Q80 130 76 196" stroke="{CREAM_SHADE}" stroke-width="8" fill="none" stroke-linecap="round"/>'
                  f'<path d="M160 90 Q205 120 196 166 Q188 200 150 210 Q190 160 160 90 Z" fill="{CREAM_SHADE}"/>', "garlic")


def garlic_clove():
    return svg(100, 100, f'<path d="M50 12 Q82 50 70 84 Q50 92 30 84 Q18 50 50 12 Z" fill="{CREAM}" {line(5)}/><path d="M58 30 Q72 56 64 80" stroke="{CREAM_SHADE}" stroke-width="6" fill="none" stroke-linecap="round"/>', "garlic clove")


def pineapple():
    body = f'<ellipse cx="120" cy="150" rx="70" ry="72" fill="{SUN}" {line(10)}/>'
    body += f'<path d="M170 100 Q200 150 176 196 Q150 222 120 222 Q190 190 170 100 Z" fill="{SUN_DARK}"/>'
    body += "".join(f'<path d="M{x} 92 L{x + 60} 208" stroke="{SUN_DARK}" stroke-width="6"/><path d="M{x + 60} 92 L{x} 208" stroke="{SUN_DARK}" stroke-width="6"/>' for x in (70, 110))
    body += "".join(f'<path d="M120 84 Q{120 + dx} 40 {120 + dx * 1.6} 16 Q{120 + dx * 0.4} 50 120 84 Z" fill="{LEAF}" {line(6)}/>' for dx in (-30, 0.1, 30))
    return _whole(body, "pineapple")


def pineapple_piece():
    return svg(100, 100, f'<path d="M14 80 L50 14 L86 80 Z" fill="{SUN}" {line(5)}/><path d="M24 72 H76" stroke="{SUN_DARK}" stroke-width="6"/><circle cx="48" cy="44" r="5" fill="{SUN_LIGHT}"/>', "pineapple piece")


def mozzarella():
    return _whole(f'<circle cx="120" cy="132" r="88" fill="{WHITE}" {line(10)}/>'
                  f'<path d="M180 80 Q220 140 180 196 Q150 222 112 220 Q200 190 180 80 Z" fill="{CREAM_SHADE}"/>'
                  f'<ellipse cx="88" cy="96" rx="24" ry="14" fill="{CREAM}"/>', "mozzarella ball")


def mozzarella_piece():
    return svg(100, 100, f'<path d="{blob(50, 52, 36, 8, 0.1)}" fill="{WHITE}" {line(5)}/><ellipse cx="40" cy="40" rx="9" ry="6" fill="{CREAM}"/>', "mozzarella piece")


def carrot():
    return _whole(f'<path d="M120 220 Q80 120 88 70 Q120 54 152 70 Q160 120 120 220 Z" fill="{ORANGE}" {line(10)}/>'
                  f'<path d="M140 70 Q158 76 152 120 Q140 180 120 220 Q150 150 140 70 Z" fill="{ORANGE_DARK}"/>'
                  f'<path d="M100 100 H116 M104 140 H120 M110 176 H122" stroke="{ORANGE_DARK}" stroke-width="6" stroke-linecap="round"/>'
                  + "".join(f'<path d="M120 66 Q{120 + dx} 30 {120 + dx * 1.5} 14 Q{120 + dx * 0.3} 40 120 66 Z" fill="{LEAF}" {line(6)}/>' for dx in (-28, 0.1, 28)), "carrot")


def carrot_slice():
    return svg(100, 100, f'<circle cx="50" cy="50" r="36" fill="{ORANGE}" {line(5)}/><circle cx="50" cy="50" r="18" fill="{ORANGE_LIGHT}"/>', "carrot slice")


def bell_pepper():
    return _whole(f'<path d="M120 70 Q200 50 200 130 Q200 214 150 214 Q130 214 120 200 Q110 214 90 214 Q40 214 40 130 Q40 50 120 70 Z" fill="{RED}" {line(10)}/>'
                  f'<path d="M160 74 Q200 80 198 140 Q196 206 150 212 Q185 150 160 74 Z" fill="{RED_DARK}"/>'
                  f'<path d="M80 100 Q70 140 82 180" stroke="{RED_LIGHT}" stroke-width="12" fill="none" stroke-linecap="round"/>'
                  f'<path d="M114 70 Q110 40 134 28" stroke="{LEAF_DARK}" stroke-width="14" fill="none" stroke-linecap="round"/>', "red bell pepper")


def pepper_ring():
    return svg(100, 100, f'<path d="{blob(50, 50, 38, 6, 0.08)}" fill="{RED}" {line(5)}/><path d="{blob(50, 50, 24, 6, 0.08)}" fill="{CREAM}" {line(4)}/>', "pepper ring")


def eggplant():
    return _whole(f'<path d="M110 70 Q60 90 56 150 Q56 215 120 215 Q190 215 190 150 Q186 110 150 80 Q132 66 110 70 Z" fill="{GRAPE_DARK}" {line(10)}/>'
                  f'<path d="M160 96 Q190 130 186 160 Q180 206 130 214 Q180 170 160 96 Z" fill="{NAVY_LIGHT}" opacity="0.6"/>'
                  f'<path d="M86 120 Q76 150 90 180" stroke="{GRAPE_LIGHT}" stroke-width="12" fill="none" stroke-linecap="round"/>'
                  f'<path d="M96 78 L108 48 L124 74 L142 60 L138 92 Q116 100 96 78 Z" fill="{LEAF}" {line(6)}/>', "eggplant")


def eggplant_slice():
    return svg(100, 100, f'<circle cx="50" cy="50" r="38" fill="{GRAPE_DARK}" {line(5)}/><circle cx="50" cy="50" r="30" fill="{CREAM}"/>'
               + "".join(f'<circle cx="{50 + 14 * math.cos(a)}" cy="{50 + 14 * math.sin(a)}" r="3" fill="{TRUNK}"/>' for a in (0, 1.2, 2.4, 3.6, 4.8)), "eggplant slice")


def splash():
    return svg(120, 100, f'<path d="{blob(60, 54, 40, 12, 0.18)}" fill="{WHITE}"/><circle cx="16" cy="20" r="9" fill="{WHITE}"/><circle cx="106" cy="26" r="7" fill="{WHITE}"/>', "juice splash (tinted by the ingredient's colour)")


def cut_line():
    return svg(100, 20, f'<rect x="0" y="4" width="100" height="12" rx="6" fill="{WHITE}" stroke="{SKY_DARK}" stroke-width="3"/>', "the line that follows the swipe")


def knife_line():
    return svg(300, 24, f'<path d="M0 12 L150 2 L300 12 L150 22 Z" fill="{WHITE}" stroke="{INK}" stroke-width="3"/>', "the knife line where a cut happened")


def cut_mask():
    return svg(20, 240, f'<rect x="6" y="0" width="8" height="240" rx="4" fill="{WHITE}" opacity="0.55"/>', "cut marks that grow over a cut ingredient")
