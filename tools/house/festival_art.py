"""Hand-written SVG pictures of the house's festivals and radio: the Christmas tree, garland, lanterns, bunting,
festive lights, snow, gift boxes, and the festival outfits and furniture.

Flat colours with a dark outline, a darker shade shape on one side and a lighter highlight, 100 pixels per world
unit. Colour names follow assets/Palette.json.
"""
import math
from house_art import svg, rect, circle, ellipse, path, shadow, INK

RED, RED_DEEP, RED_LIGHT = "#FF5964", "#D63A4A", "#FF9FA8"          # cherry, cherry-deep, cherry-light
GOLD, GOLD_DEEP, GOLD_LIGHT = "#FFD23F", "#F0A92E", "#FFF0A0"        # sun, sunShade, SunshineLight
GREEN, GREEN_DEEP, GREEN_LIGHT = "#5BC86B", "#3E9E55", "#9BDB6E"     # green, greenShade, grass-light
BLUE, BLUE_DEEP, BLUE_LIGHT = "#3A86FF", "#2A62C9", "#8FD3FF"        # blue, blue-deep, sky
PINK, PURPLE, WHITE, CREAM = "#FF6F91", "#9B5DE5", "#FFFFFF", "#FFF4D6"
BROWN, BROWN_DEEP = "#C98B52", "#A36A38"                             # wood, wood-deep

def star(cx, cy, r, fill, sw=6):
    points = []
    for i in range(10):
        a = -math.pi / 2 + i * math.pi / 5
        rr = r if i % 2 == 0 else r * 0.45
        points.append(f"{cx + rr * math.cos(a):.1f} {cy + rr * math.sin(a):.1f}")
    return path("M" + " L".join(points) + " Z", fill, True, sw)

def christmas_tree():
    w, h = 300, 440
    b = shadow(150, 425, 120, 14)
    b += rect(92, 350, 116, 74, RED, 14) + rect(96, 356, 40, 62, RED_LIGHT, 10, False)             # pot
    b += rect(82, 340, 136, 26, RED_DEEP, 10)
    b += rect(132, 300, 36, 46, BROWN, 6) + rect(152, 304, 12, 38, BROWN_DEEP, 3, False)          # trunk
    tiers = [(150, 70, 170, 110), (150, 140, 240, 180), (150, 210, 290, 260)]
    for cx, top, width, bottom in reversed(tiers):
        half = width / 2
        b += path(f"M{cx} {top} L{cx + half} {bottom} Q{cx} {bottom + 26} {cx - half} {bottom} Z", GREEN)
        b += path(f"M{cx} {top + 8} L{cx + half - 6} {bottom - 2} Q{cx + half * 0.5} {bottom + 10} {cx + 14} {bottom + 8} Z", GREEN_DEEP, False)
        b += path(f"M{cx - 10} {top + 26} L{cx - half * 0.55} {bottom - 16}", "none", False, 0,
                  f' stroke="{GREEN_LIGHT}" stroke-width="10" stroke-linecap="round"')
    b += path("M70 250 Q150 290 236 236", "none", False, 0, f' stroke="{GOLD}" stroke-width="9" stroke-linecap="round"')  # tinsel
    b += path("M96 170 Q150 200 206 166", "none", False, 0, f' stroke="{GOLD}" stroke-width="8" stroke-linecap="round"')
    for x, y, c in [(88, 236, RED), (206, 250, BLUE), (150, 272, PURPLE), (116, 176, BLUE), (186, 180, RED), (150, 118, GOLD), (238, 262, GOLD), (62, 258, PINK)]:
        b += circle(x, y, 13, c, True, 5) + circle(x - 4, y - 4, 4, WHITE, False)
    b += star(150, 54, 42, GOLD) + path("M140 42 L150 28", "none", False, 0, f' stroke="{GOLD_LIGHT}" stroke-width="6" stroke-linecap="round"')
    return svg(w, h, b)

def garland(width=1400):
    h = 130
    b = path(f"M10 30 Q{width / 4} 110 {width / 2} 34 Q{width * 3 / 4} 110 {width - 10} 30", "none", True, 30)
    b += path(f"M10 30 Q{width / 4} 110 {width / 2} 34 Q{width * 3 / 4} 110 {width - 10} 30", "none", False, 0,
              f' stroke="{GREEN}" stroke-width="22" stroke-linecap="round"')
    b += path(f"M10 24 Q{width / 4} 100 {width / 2} 28 Q{width * 3 / 4} 100 {width - 10} 24", "none", False, 0,
              f' stroke="{GREEN_LIGHT}" stroke-width="6" stroke-linecap="round" stroke-dasharray="18 26"')
    for i, t in enumerate([0.12, 0.25, 0.38, 0.62, 0.75, 0.88]):
        x = t * width
        local = (t % 0.5) * 2
        y = 30 + 4 * 80 * local * (1 - local) * 0.75 + 8
        colour = [RED, GOLD, BLUE][i % 3]
        b += path(f"M{x} {y} L{x} {y + 22}", "none", True, 5) + circle(x, y + 36, 15, colour, True, 5) + circle(x - 5, y + 31, 4, WHITE, False)
    for x in (10, width / 2, width - 10):                                                           # bows
        b += path(f"M{x} 32 L{x - 34} 12 L{x - 34} 52 Z", RED) + path(f"M{x} 32 L{x + 34} 12 L{x + 34} 52 Z", RED)
        b += circle(x, 32, 11, RED_DEEP, True, 5)
    return svg(width, h, b)

def lantern():
    w, h = 160, 270
    b = path("M80 0 L80 34", "none", True, 6)
    b += rect(52, 30, 56, 18, GOLD, 6)
    b += ellipse(80, 120, 70, 78, RED, True, 8)
    b += path("M80 42 Q150 120 80 198 Q124 120 80 42 Z", RED_DEEP, False)
    b += path("M80 42 Q10 120 80 198", "none", True, 5) + path("M80 42 Q44 120 80 198", "none", True, 4) + path("M80 42 Q116 120 80 198", "none", True, 4)
    b += path("M40 80 Q30 110 36 140", "none", False, 0, f' stroke="{RED_LIGHT}" stroke-width="9" stroke-linecap="round"')
    b += rect(52, 192, 56, 18, GOLD, 6)
    for x in (66, 80, 94):                                                                           # tassel
        b += path(f"M{x} 210 L{x + (x - 80) * 0.3} 262", "none", False, 0, f' stroke="{GOLD_DEEP}" stroke-width="8" stroke-linecap="round"')
    b += circle(80, 214, 9, GOLD, True, 4)
    return svg(w, h, b)

def bunting(width=1400):
    h = 150
    b = path(f"M0 20 Q{width / 2} 70 {width} 20", "none", True, 6)
    colours = [RED, GOLD, GREEN, BLUE, PINK, PURPLE]
    n = 11
    for i in range(n):
        t = (i + 0.5) / n
        x = t * width
        y = 20 + 50 * 4 * t * (1 - t) * 0.5 + 4
        c = colours[i % len(colours)]
        b += path(f"M{x - 44} {y} L{x + 44} {y} L{x} {y + 90} Z", c, True, 6)
        b += path(f"M{x + 8} {y + 4} L{x + 40} {y + 4} L{x + 6} {y + 74} Z", "#3D2C4E", False, 0, ' fill-opacity="0.15"')
    return svg(width, h, b)

def festive_lights(width=1400):
    h = 110
    b = path(f"M0 16 Q{width / 4} 66 {width / 2} 16 Q{width * 3 / 4} 66 {width} 16", "none", True, 6)
    colours = [RED, GOLD, GREEN, BLUE, PINK]
    for i in range(14):
        t = (i + 0.5) / 14
        x = t * width
        local = (t % 0.5) * 2
        y = 16 + 50 * 4 * local * (1 - local) * 0.5 + 2
        c = colours[i % len(colours)]
        b += circle(x, y + 34, 30, c, False).replace(f'fill="{c}"', f'fill="{c}" fill-opacity="0.25"')  # glow
        b += rect(x - 9, y, 18, 14, "#6B6B7B", 3, True, 4)
        b += ellipse(x, y + 34, 14, 20, c, True, 5) + ellipse(x - 4, y + 28, 4, 7, WHITE, False)
    return svg(width, h, b)

def snow(kind):
    """A strip of snow for the top of the screen: snow caps along the edge and falling flakes."""
    w, h = 1920, 260
    b = ""
    caps = {1: [(0, 22), (220, 34), (520, 20), (820, 36), (1160, 22), (1480, 34), (1760, 20), (1920, 28)],
            2: [(0, 32), (300, 20), (640, 36), (960, 22), (1300, 34), (1620, 20), (1920, 32)],
            3: [(0, 18), (180, 30), (420, 18), (700, 32), (1000, 20), (1260, 32), (1560, 20), (1800, 30), (1920, 20)]}[kind]
    d = "M0 0 L1920 0 L1920 " + str(caps[-1][1])
    for (x0, y0), (x1, y1) in zip(reversed(caps[1:]), reversed(caps[:-1])):
        d += f" Q{(x0 + x1) / 2} {max(y0, y1) + 16} {x1} {y1}"
    b += path(d + " Z", WHITE, True, 8)
    b += path("M0 0 L1920 0 L1920 10 L0 10 Z", "#C7ECFF", False)
    import random
    rnd = random.Random(kind)
    for _ in range(26):
        x = rnd.uniform(30, 1890); y = rnd.uniform(70, 245); r = rnd.uniform(7, 14)
        b += flake(x, y, r)
    return svg(w, h, b)

def flake(x, y, r):
    arms = "".join(f"M{x:.1f} {y:.1f} L{x + r * math.cos(a):.1f} {y + r * math.sin(a):.1f} " for a in [i * math.pi / 3 for i in range(6)])
    return path(arms, "none", False, 0, f' stroke="{WHITE}" stroke-width="5" stroke-linecap="round"') + \
        path(arms, "none", False, 0, f' stroke="#8FD3FF" stroke-width="1.5" stroke-linecap="round"')

def gift_box(main, deep, light, ribbon, ribbon_deep):
    w, h = 240, 240
    b = shadow(120, 228, 104, 12)
    b += rect(30, 100, 180, 124, main, 16) + rect(150, 104, 56, 116, deep, 12, False)                # box, shade
    b += rect(40, 110, 30, 100, light, 10, False)
    b += rect(18, 72, 204, 42, main, 14) + rect(160, 76, 58, 34, deep, 10, False)                    # lid
    b += rect(102, 72, 36, 152, ribbon, 4) + rect(124, 76, 10, 144, ribbon_deep, 2, False)           # ribbon
    b += path("M120 72 Q70 10 54 44 Q48 72 120 72 Z", ribbon) + path("M120 72 Q170 10 186 44 Q192 72 120 72 Z", ribbon)  # bow
    b += path("M120 72 Q160 30 176 46", "none", False, 0, f' stroke="{ribbon_deep}" stroke-width="6" stroke-linecap="round"')
    b += circle(120, 70, 15, ribbon_deep, True, 6)
    return svg(w, h, b)

# ----- festival outfits -----
def hat_santa():
    """Bravik's festive hat: a red cap with a white fur brim and a pompom, leaning over."""
    w, h = 150, 150
    b = path("M22 96 Q30 30 86 24 Q130 22 138 70 L128 78 Q118 46 96 46 Q120 66 118 96 Z", RED)
    b += path("M96 46 Q120 66 118 96 L100 96 Q102 70 88 50 Z", RED_DEEP, False)
    b += path("M40 62 Q52 40 72 34", "none", False, 0, f' stroke="{RED_LIGHT}" stroke-width="7" stroke-linecap="round"')
    b += circle(134, 80, 16, WHITE, True, 5)
    b += rect(12, 86, 126, 30, WHITE, 14, True, 6) + rect(20, 104, 110, 8, "#E6EEF5", 4, False)
    return svg(w, h, b)

def clothes_jumper():
    """Bravik's festive wrap: a red knitted band with white snowflakes, low on the round body."""
    w, h = 210, 90
    b = path("M22 12 Q105 2 188 12 Q204 46 196 80 Q105 90 14 80 Q6 46 22 12 Z", RED)
    b += path("M150 8 Q176 8 188 12 Q204 46 196 80 Q176 84 160 84 Q172 46 150 8 Z", RED_DEEP, False)
    b += path("M16 26 Q105 16 194 26", "none", False, 0, f' stroke="{WHITE}" stroke-width="8" stroke-dasharray="10 10"')
    b += path("M14 66 Q105 76 196 66", "none", False, 0, f' stroke="{WHITE}" stroke-width="8" stroke-dasharray="10 10"')
    for x in (56, 105, 154):
        b += flake(x, 46, 12)
    b += path("M34 36 Q30 48 32 58", "none", False, 0, f' stroke="{RED_LIGHT}" stroke-width="6" stroke-linecap="round"')
    return svg(w, h, b)

def hat_cap():
    """Mobo's festive hat: a round red cap with a gold knot on top."""
    w, h = 150, 150
    b = path("M22 96 Q20 36 75 34 Q130 36 128 96 Z", RED)
    b += path("M100 40 Q128 52 128 96 L108 96 Q110 58 100 40 Z", RED_DEEP, False)
    b += path("M42 62 Q50 48 64 42", "none", False, 0, f' stroke="{RED_LIGHT}" stroke-width="7" stroke-linecap="round"')
    b += rect(16, 86, 118, 18, GOLD, 8, True, 6)
    b += circle(75, 28, 14, GOLD, True, 5) + circle(71, 24, 4, GOLD_LIGHT, False)
    return svg(w, h, b)

def clothes_jacket():
    """Mobo's festive jacket: red with a gold collar band, gold knot buttons and a gold hem."""
    w, h = 150, 130
    b = path("M14 20 Q40 6 62 12 L75 30 L88 12 Q110 6 136 20 Q146 70 138 124 L12 124 Q4 70 14 20 Z", RED)
    b += path("M110 12 Q130 14 136 20 Q146 70 138 124 L116 124 Q124 60 110 12 Z", RED_DEEP, False)
    b += path("M58 10 Q75 22 92 10 L88 24 Q75 34 62 24 Z", GOLD, True, 4)
    b += path("M75 30 L75 124", "none", True, 5)
    for y in (56, 80, 104):
        b += rect(64, y - 4, 22, 8, GOLD, 4, True, 3)
    b += rect(12, 112, 126, 12, GOLD, 4, True, 4)
    b += path("M30 40 Q26 60 28 80", "none", False, 0, f' stroke="{RED_LIGHT}" stroke-width="7" stroke-linecap="round"')
    return svg(w, h, b)
