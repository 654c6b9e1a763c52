#!/usr/bin/env python3
"""Writes the letter, number and shape tracing games' content: the strokes of each letter and digit as splines, their trace
level templates (track, fill, guide dots, decorations, end sparkles, the crab pointer), the final-form pictures,
backgrounds, decoration sets, generators, difficulty pools, mini-game roots and sounds (sox, espeak-ng).
Run it from anywhere: tools/make_tracing_games.py"""
import math

from minigame_content import *
from letter_content import WORD_PICTURES, burst, flake_png, hex_rgba, letter_pictures

SHARED = "Minigames/Tracing"
LINEAR, CURVE = 2, 0
Y0 = -0.5  # the letters sit a little below the middle of the screen


def arc(cx, cy, rx, ry, a0, a1, step=15):
    """Points of an elliptic arc from a0 to a1 degrees (counter-clockwise when a1 > a0, y up)."""
    n = max(2, int(abs(a1 - a0) / step) + 1)
    return [(cx + rx * math.cos(math.radians(a0 + (a1 - a0) * i / (n - 1))), cy + ry * math.sin(math.radians(a0 + (a1 - a0) * i / (n - 1)))) for i in range(n)]


def seg(*points):
    return (LINEAR, list(points))


def curve(points):
    return (CURVE, points)


DOT = "dot"

LETTERS = {
    "A": [seg((0, 3), (-2.1, -3)), seg((0, 3), (2.1, -3)), seg((-1.2, -0.6), (1.2, -0.6))],
    "B": [seg((-1.6, 3), (-1.6, -3)), curve([(-1.6, 3), (0.2, 3)] + arc(0.2, 1.5, 1.4, 1.5, 90, -90)[1:] + [(-1.6, 0)]),
          curve([(-1.6, 0), (0.4, 0)] + arc(0.4, -1.5, 1.5, 1.5, 90, -90)[1:] + [(-1.6, -3)])],
    "C": [curve(arc(0.2, 0, 2.3, 3, 50, 310))],
    "D": [seg((-1.8, 3), (-1.8, -3)), curve([(-1.8, 3), (-0.6, 3)] + arc(-0.6, 0, 2.4, 3, 90, -90)[1:] + [(-1.8, -3)])],
    "E": [seg((-1.6, 3), (-1.6, -3)), seg((-1.6, 3), (1.6, 3)), seg((-1.6, 0), (1.1, 0)), seg((-1.6, -3), (1.6, -3))],
    "H": [seg((-1.8, 3), (-1.8, -3)), seg((1.8, 3), (1.8, -3)), seg((-1.8, 0), (1.8, 0))],
    "L": [seg((-1.5, 3), (-1.5, -3)), seg((-1.5, -3), (1.7, -3))],
    "O": [curve(arc(0, 0, 2.3, 3, 90, 450))],
    "S": [curve(arc(0, 1.5, 1.6, 1.5, 40, 270)[:-1] + arc(0, -1.5, 1.7, 1.5, 90, -140))],
    "T": [seg((-2.2, 3), (2.2, 3)), seg((0, 3), (0, -3))],
    "i": [seg((0, 0.8), (0, -3)), (DOT, [(0, 2.4)])],
}
# The word each letter starts, shown after it is traced.
LETTER_WORDS = {"A": "APPLE", "B": "BALL", "C": "CAT", "D": "DOG", "E": "EGG", "H": "HAT", "L": "LEAF", "O": "ORANGE", "S": "SUN", "T": "TREE", "i": "ice"}
WORDS_ZH = {"APPLE": "苹果", "BALL": "皮球", "CAT": "小猫", "DOG": "小狗", "EGG": "鸡蛋", "HAT": "帽子", "LEAF": "叶子", "ORANGE": "橙子", "SUN": "太阳", "TREE": "大树", "ICE": "冰块"}
LETTER_NAMES = {"A": "ay", "B": "bee", "C": "see", "D": "dee", "E": "ee", "H": "aitch", "L": "el", "O": "oh", "S": "ess", "T": "tee", "i": "eye"}


def eight():
    pts = []
    for i in range(41):
        t = math.pi / 2 + i * 2 * math.pi / 40
        pts.append((1.8 * math.sin(2 * t), 3 * math.sin(t)))
    return pts


DIGITS = {
    "0": [curve(arc(0, 0, 2.0, 3, 90, 450))],
    "1": [seg((-1.2, 1.8), (0.4, 3), (0.4, -3))],
    "2": [curve(arc(0, 1.5, 1.7, 1.5, 160, -20)[:-1] + [(0.9, -0.6), (-1.8, -3)]), seg((-1.8, -3), (1.9, -3))],
    "3": [curve(arc(0, 1.55, 1.5, 1.45, 150, -90) + arc(0, -1.5, 1.7, 1.5, 90, -150)[1:])],
    "4": [seg((0.9, 3), (-1.9, -1), (2.0, -1)), seg((0.9, 3), (0.9, -3))],
    "5": [seg((-1.2, 3), (-1.4, 0.4)), curve([(-1.4, 0.4)] + arc(0, -1.25, 1.8, 1.75, 125, -150)[1:]), seg((-1.2, 3), (1.6, 3))],
    "6": [curve([(1.3, 2.8), (0, 3), (-1.2, 2.2), (-1.8, 0.2)] + arc(0, -1.2, 1.8, 1.8, 180, 540)[1:])],
    "7": [seg((-1.9, 3), (1.9, 3), (-0.5, -3))],
    "8": [curve(eight())],
    "9": [curve(arc(0, 1.4, 1.6, 1.6, 0, 360) + [(1.6, 0.2), (1.5, -3)])],
}


def heart_half(sign):
    """Half a heart from the dip at the top round to the point at the bottom; sign -1 is the left half."""
    pts = []
    for i in range(25):
        t = math.pi * i / 24
        x = 16 * math.sin(t) ** 3
        y = 13 * math.cos(t) - 5 * math.cos(2 * t) - 2 * math.cos(3 * t) - math.cos(4 * t)
        pts.append((sign * x * 0.19, y * 0.19 + 0.3))
    return pts


def star_points(r_out, r_in):
    pts = [((r_out if i % 2 == 0 else r_in) * math.cos(math.radians(90 + i * 36)), (r_out if i % 2 == 0 else r_in) * math.sin(math.radians(90 + i * 36)) - 0.2) for i in range(10)]
    return pts + [pts[0]]


# Each shape: its strokes, and the outline its filled final form is drawn from.
SHAPES = {
    "Circle": [curve(arc(0, 0, 2.8, 2.8, 90, 450))],
    "Square": [seg((-2.6, 2.6), (2.6, 2.6), (2.6, -2.6), (-2.6, -2.6), (-2.6, 2.6))],
    "Triangle": [seg((0, 3), (2.9, -2.4), (-2.9, -2.4), (0, 3))],
    "Rectangle": [seg((-3.8, 2), (3.8, 2), (3.8, -2), (-3.8, -2), (-3.8, 2))],
    "Star": [seg(*star_points(3.1, 1.35))],
    "Heart": [curve(heart_half(-1)), curve(heart_half(1))],
    "Diamond": [seg((0, 3.1), (2.2, 0), (0, -3.1), (-2.2, 0), (0, 3.1))],
    "Oval": [curve(arc(0, 0, 3.6, 2.2, 90, 450))],
}
SHAPE_OUTLINES = {key: strokes[0][1] if key != "Heart" else strokes[0][1] + strokes[1][1][::-1] for key, strokes in SHAPES.items()}
SHAPE_NAMES = {"Circle": ("circle", "圆形"), "Square": ("square", "正方形"), "Triangle": ("triangle", "三角形"), "Rectangle": ("rectangle", "长方形"),
               "Star": ("star", "星形"), "Heart": ("heart", "心形"), "Diamond": ("diamond", "菱形"), "Oval": ("oval", "椭圆形")}
SHAPE_COLOURS = {"Circle": (RED, RED_DARK, RED_LIGHT), "Square": (SKY, SKY_DARK, SKY_LIGHT), "Triangle": (SUN, SUN_DARK, SUN_LIGHT),
                 "Rectangle": (LEAF, LEAF_DARK, LEAF_LIGHT), "Star": (ORANGE, ORANGE_DARK, ORANGE_LIGHT), "Heart": (BLUSH, RED, WHITE),
                 "Diamond": (GRAPE, GRAPE_DARK, GRAPE_LIGHT), "Oval": (ORANGE_LIGHT, ORANGE, SUN_LIGHT)}
DIGIT_NAMES = {"0": "zero", "1": "one", "2": "two", "3": "three", "4": "four", "5": "five", "6": "six", "7": "seven", "8": "eight", "9": "nine"}


def world(points):
    return [[round(x, 3), round(y + Y0, 3), 0] for x, y in points]


def is_loop(kind, points):
    """A curve that ends where it starts (O, 0, 8, the circle, the oval)."""
    return kind == CURVE and math.dist(points[0], points[-1]) < 1e-3


def spline(kind, points):
    # A loop is a closed spline, so its two ends share one tangent and the flat band ends meet without a wedge.
    if is_loop(kind, points):
        return comp("SplinePath", Spline={"Points": world(points[:-1]), "Type": kind, "Closed": True, "Resolution": 12})
    return comp("SplinePath", Spline={"Points": world(points), "Type": kind, "Resolution": 12})


# ---- shared pictures ------------------------------------------------------------------------------------------
PICS = SHARED + "/Pictures"


def picture(name, w, h, body, comment):
    write(f"{PICS}/{name}.svg", svg(w, h, body, comment))
    return f"{PICS}/{name}"


def crab(frame):
    legs = ""
    for side in (-1, 1):
        for i in range(3):
            x0 = 70 + side * (26 + i * 6)
            lift = (6 if (i + frame) % 2 == 0 else -4)
            legs += f'<path d="M{x0} {70 + i * 8} Q{x0 + side * 22} {62 + i * 8 - lift} {x0 + side * 32} {86 + i * 6 - lift}" fill="none" stroke="{RED_DARK}" stroke-width="7" stroke-linecap="round"/>'
    claw = lambda cx, s: (f'<path d="M{cx} 58 Q{cx - s * 6} 40 {cx - s * 4} 26" fill="none" stroke="{RED_DARK}" stroke-width="7" stroke-linecap="round"/>'
                          f'<path d="M{cx - s * 4} 30 Q{cx - s * 22} 14 {cx - s * 8} 4 Q{cx - s * 2} 14 {cx - s * 4} 30 Z" fill="{RED}" {line(4)}/>'
                          f'<path d="M{cx - s * 4} 30 Q{cx + s * 12} 18 {cx + s * 2} 8" fill="none" {line(4)}/>')
    body = (shadow(70, 112, 44, 6) + legs + claw(38, 1 if frame == 0 else 1.1) + claw(102, -1 if frame == 0 else -1.1) +
            f'<ellipse cx="70" cy="74" rx="40" ry="28" fill="{RED}" {line(4.5)}/>'
            f'<path d="M36 84 Q70 104 104 84 Q96 100 70 101 Q44 100 36 84 Z" fill="{RED_DARK}"/>'
            f'<ellipse cx="56" cy="62" rx="12" ry="6" fill="{RED_LIGHT}"/>'
            f'<path d="M58 50 L56 36 M82 50 L84 36" {line(4)}/>' + eye(56, 34, 7) + eye(84, 34, 7) +
            smile(70, 80, 10, 4) + f'<circle cx="48" cy="82" r="5" fill="{BLUSH}"/><circle cx="92" cy="82" r="5" fill="{BLUSH}"/>')
    return picture(f"Crab{frame}", 140, 120, body, "Crab pointer, walking frame %d." % frame)


CRAB = [crab(0), crab(1)]


def snowball():
    # The face sits off-centre and the speckles are uneven so the rolling shows.
    body = (f'<circle cx="60" cy="60" r="50" fill="{WHITE}" {line(5)}/>'
            f'<path d="M22 78 Q40 104 78 104 Q104 96 108 70 Q100 92 70 96 Q38 96 22 78 Z" fill="{SKY_LIGHT}"/>'
            f'<ellipse cx="42" cy="34" rx="14" ry="8" fill="{CREAM}" transform="rotate(-30 42 34)"/>'
            + "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{SKY_LIGHT}"/>' for x, y, r in [(84, 36, 5), (30, 62, 4), (74, 84, 6), (92, 60, 3)]) +
            eye(50, 56, 6) + eye(74, 56, 6) + f'<path d="M58 66 L76 70 L60 74 Z" fill="{ORANGE}" {line(2.5)}/>'
            f'<circle cx="42" cy="72" r="5" fill="{BLUSH}"/><circle cx="84" cy="72" r="5" fill="{BLUSH}"/>')
    return picture("Snowball", 120, 120, body, "Snowball pointer of the letter strokes: a round snowball with a carrot-nose face.")


def frog(frame):
    """Frame 0 sits, frame 1 is mid-hop with the legs stretched out behind."""
    lift = 0 if frame == 0 else -14
    legs = (f'<path d="M30 {96 + lift} Q14 {104 + lift} 20 {112 + lift} L44 {110 + lift} Z" fill="{LEAF_DARK}" {line(4)}/>'
            f'<path d="M110 {96 + lift} Q126 {104 + lift} 120 {112 + lift} L96 {110 + lift} Z" fill="{LEAF_DARK}" {line(4)}/>') if frame == 0 else (
            f'<path d="M36 {92 + lift} Q6 100 4 116 L26 114 Q30 104 44 {100 + lift} Z" fill="{LEAF_DARK}" {line(4)}/>'
            f'<path d="M104 {92 + lift} Q134 100 136 116 L114 114 Q110 104 96 {100 + lift} Z" fill="{LEAF_DARK}" {line(4)}/>')
    body = (shadow(70, 114, 40 if frame == 0 else 28, 6) + legs +
            f'<ellipse cx="70" cy="{80 + lift}" rx="46" ry="32" fill="{LEAF}" {line(4.5)}/>'
            f'<ellipse cx="70" cy="{92 + lift}" rx="30" ry="16" fill="{LEAF_LIGHT}"/>'
            f'<circle cx="46" cy="{48 + lift}" r="17" fill="{LEAF}" {line(4)}/><circle cx="94" cy="{48 + lift}" r="17" fill="{LEAF}" {line(4)}/>'
            + eye(46, 48 + lift, 8) + eye(94, 48 + lift, 8) +
            f'<path d="M50 {80 + lift} Q70 {94 + lift} 90 {80 + lift}" fill="none" {line(4)}/>'
            f'<circle cx="38" cy="{78 + lift}" r="6" fill="{BLUSH}"/><circle cx="102" cy="{78 + lift}" r="6" fill="{BLUSH}"/>'
            f'<path d="M96 {62 + lift} Q104 {58 + lift} 108 {66 + lift}" fill="none" stroke="{LEAF_DARK}" stroke-width="4" stroke-linecap="round"/>')
    return picture(f"Frog{frame}", 140, 124, body, "Frog pointer of the number strokes, %s." % ("sitting" if frame == 0 else "hopping"))


def lotus_leaf(frame):
    """Frame 0 floats still; frames 1 and 2 rock it on a ripple that spreads and fades, the glint sliding across."""
    ripple = ["", (66, 33, 0.9), (76, 37, 0.5)][frame]
    rings = f'<ellipse cx="80" cy="72" rx="{ripple[0]}" ry="{ripple[1]}" fill="none" stroke="{WHITE}" stroke-width="4" stroke-opacity="{ripple[2]}"/>' if ripple else ""
    glint = [52, 62, 70][frame]
    body = (f'<ellipse cx="80" cy="70" rx="72" ry="40" fill="{SKY_DARK}" fill-opacity="0.35"/>' + rings +
            f'<g transform="rotate({[0, -4, 4][frame]} 80 62)">'
            f'<path d="M80 60 L150 48 Q156 100 80 104 Q6 100 10 60 Q14 26 80 22 Q128 22 146 40 Z" fill="{LEAF}" {line(4.5)}/>'
            + "".join(f'<path d="M80 62 L{80 + 60 * math.cos(math.radians(a)):.0f} {62 + 34 * math.sin(math.radians(a)):.0f}" stroke="{LEAF_DARK}" stroke-width="3" stroke-linecap="round"/>' for a in (150, 200, 250, 300, 340, 30, 90)) +
            f'<ellipse cx="{glint}" cy="42" rx="18" ry="7" fill="{LEAF_LIGHT}"/></g>') if frame else (
            f'<ellipse cx="80" cy="70" rx="72" ry="40" fill="{SKY_DARK}" fill-opacity="0.35"/>'
            f'<path d="M80 60 L150 48 Q156 100 80 104 Q6 100 10 60 Q14 26 80 22 Q128 22 146 40 Z" fill="{LEAF}" {line(4.5)}/>'
            + "".join(f'<path d="M80 62 L{80 + 60 * math.cos(math.radians(a)):.0f} {62 + 34 * math.sin(math.radians(a)):.0f}" stroke="{LEAF_DARK}" stroke-width="3" stroke-linecap="round"/>' for a in (150, 200, 250, 300, 340, 30, 90)) +
            f'<ellipse cx="52" cy="42" rx="18" ry="7" fill="{LEAF_LIGHT}"/>')
    name = "Counting/LotusLeaf" + (str(frame) if frame else "")
    return picture(name, 160, 110, body, "A lotus leaf floating on the pond: the child taps it to count." if frame == 0
                   else f"A lotus leaf rocking on a ripple, frame {frame}.")


def lotus_flower(opening):
    """0 is a closed bud, 1 half open, 2 wide open."""
    spread = [8, 22, 36][opening]
    petals = ""
    for a in (-2, -1, 1, 2):
        petals += (f'<path d="M60 100 Q{60 + a * spread - 14} {70 - abs(a) * 4} {60 + a * spread} {40 + abs(a) * 12} Q{60 + a * spread + 14} {70 - abs(a) * 4} 60 100 Z" '
                   f'fill="{BLUSH if abs(a) == 2 else WHITE}" {line(3.5)}/>')
    petals += f'<path d="M60 100 Q44 60 60 {26 if opening else 34} Q76 60 60 100 Z" fill="{BLUSH}" {line(3.5)}/>'
    if opening:
        petals += f'<circle cx="60" cy="80" r="{6 + opening * 3}" fill="{SUN}" {line(3)}/>'
    return picture(f"Counting/Lotus{opening}", 120, 110, petals, "A lotus flower, %s." % ["closed", "opening", "open"][opening])


def number_bubble(n):
    body = (f'<path d="M60 96 L50 112 L74 98 Z" fill="{WHITE}" {line(4)}/>'
            f'<circle cx="60" cy="54" r="46" fill="{WHITE}" {line(5)}/>'
            f'<text x="60" y="76" font-family="sans-serif" font-weight="bold" font-size="64" text-anchor="middle" fill="{SKY_DARK}" stroke="{INK}" stroke-width="3">{n}</text>')
    return picture(f"Counting/numbers_{n}", 120, 116, body, f"Speech bubble with the count {n}.")


LOTUS_LEAF = [lotus_leaf(i) for i in range(3)]
LOTUS = [lotus_flower(i) for i in range(3)]
NUMBER_BUBBLES = [number_bubble(n) for n in range(1, 10)]
SNOWBALL = snowball()
FROG = [frog(0), frog(1)]
GUIDE_DOT = picture("GuideDot", 30, 30, f'<circle cx="15" cy="15" r="11" fill="{WHITE}" {line(3)}/><circle cx="12" cy="12" r="3" fill="{SKY_LIGHT}"/>', "Guide dot showing the way along a stroke.")
START_DOT = picture("StartDot", 60, 60, f'<circle cx="30" cy="30" r="24" fill="{LEAF}" {line(4)}/><circle cx="24" cy="24" r="7" fill="{LEAF_LIGHT}"/>', "Where a stroke starts.")
DOT_HOLE = picture("DotHole", 130, 130, f'<circle cx="65" cy="65" r="60" fill="{INK}" fill-opacity="0.55"/><circle cx="65" cy="65" r="50" fill="{CREAM}"/>', "The place of a dot stroke on the track.")
DOT_FULL = picture("DotFull", 110, 110, f'<circle cx="55" cy="55" r="46" fill="{ORANGE}" {line(5)}/><circle cx="42" cy="40" r="11" fill="{ORANGE_LIGHT}"/>', "A traced dot.")


def star(cx, cy, r, fill=SUN):
    pts = " ".join(f"{cx + (r if i % 2 == 0 else r * 0.45) * math.cos(math.radians(-90 + i * 36)):.1f},{cy + (r if i % 2 == 0 else r * 0.45) * math.sin(math.radians(-90 + i * 36)):.1f}" for i in range(10))
    return f'<polygon points="{pts}" fill="{fill}" {line(max(2, r * 0.14))}/>'


SPARKLE = picture("Sparkle", 80, 80, star(40, 40, 34) + f'<circle cx="32" cy="30" r="5" fill="{SUN_LIGHT}"/>', "Sparkle star of a finished stroke.")

DECOR = {
    "Shell": picture("Decorations/Shell", 60, 60, shadow(30, 54, 20, 4) + f'<path d="M30 8 Q54 14 54 40 Q44 52 30 52 Q16 52 6 40 Q6 14 30 8 Z" fill="{BLUSH}" {line(3)}/>'
                     + "".join(f'<path d="M30 50 L{30 + 18 * math.cos(math.radians(a)):.0f} {46 - 34 * math.sin(math.radians(a)):.0f}" stroke="{RED_LIGHT}" stroke-width="3"/>' for a in (45, 70, 90, 110, 135)), "Decoration: a shell."),
    "Starfish": picture("Decorations/Starfish", 60, 60, star(30, 30, 26, ORANGE) + f'<circle cx="26" cy="26" r="3" fill="{ORANGE_LIGHT}"/>', "Decoration: a starfish."),
    "Pebble": picture("Decorations/Pebble", 60, 60, shadow(30, 50, 20, 4) + f'<ellipse cx="30" cy="32" rx="22" ry="15" fill="{SKY}" {line(3)}/><ellipse cx="24" cy="27" rx="7" ry="3" fill="{SKY_LIGHT}"/>', "Decoration: a blue pebble."),
    "Daisy": picture("Decorations/Daisy", 60, 60, "".join(f'<ellipse cx="{30 + 14 * math.cos(a):.1f}" cy="{30 + 14 * math.sin(a):.1f}" rx="9" ry="6" fill="{WHITE}" {line(2.5)} transform="rotate({math.degrees(a):.0f} {30 + 14 * math.cos(a):.1f} {30 + 14 * math.sin(a):.1f})"/>' for a in [i * math.pi / 4 for i in range(8)]) + f'<circle cx="30" cy="30" r="8" fill="{SUN}" {line(2.5)}/>', "Decoration: a daisy."),
    "Tulip": picture("Decorations/Tulip", 60, 60, f'<path d="M30 56 L30 34" stroke="{LEAF_DARK}" stroke-width="4"/><path d="M16 14 L23 22 L30 10 L37 22 L44 14 Q46 36 30 38 Q14 36 16 14 Z" fill="{GRAPE}" {line(3)}/><path d="M22 20 Q22 30 28 33" fill="none" stroke="{GRAPE_LIGHT}" stroke-width="3"/>', "Decoration: a tulip."),
    "Leaf": picture("Decorations/Leaf", 60, 60, f'<path d="M8 52 Q8 10 52 8 Q52 50 8 52 Z" fill="{LEAF}" {line(3)}/><path d="M10 50 L40 20" stroke="{LEAF_DARK}" stroke-width="3"/>', "Decoration: a leaf."),
    "Star": picture("Decorations/Star", 60, 60, star(30, 30, 26) + f'<circle cx="25" cy="24" r="4" fill="{SUN_LIGHT}"/>', "Decoration: a star."),
    "Heart": picture("Decorations/Heart", 60, 60, f'<path d="M30 52 Q6 36 8 20 Q12 6 30 16 Q48 6 52 20 Q54 36 30 52 Z" fill="{RED}" {line(3)}/><ellipse cx="20" cy="20" rx="5" ry="3" fill="{RED_LIGHT}"/>', "Decoration: a heart."),
    "Moon": picture("Decorations/Moon", 60, 60, f'<path d="M36 6 Q10 12 12 34 Q16 56 44 52 Q26 44 26 28 Q26 14 36 6 Z" fill="{SUN_LIGHT}" {line(3)}/>', "Decoration: a moon."),
}


# ---- backgrounds ---------------------------------------------------------------------------------------------
def cloud(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0 40 Q0 10 34 12 Q50 -12 84 6 Q120 -4 130 26 Q160 30 150 52 Z" fill="{WHITE}" {line(6)}/>'
            f'<path d="M16 44 Q60 56 140 48" fill="none" stroke="{SKY_LIGHT}" stroke-width="6" stroke-linecap="round"/></g>')


def palm(x, flip=1):
    leaves = "".join(f'<path d="M{x} 470 Q{x + flip * dx * 0.6} {470 - dy} {x + flip * dx} {470 + dy * 0.4} Q{x + flip * dx * 0.5} {470 - dy * 0.3} {x} 470 Z" fill="{LEAF}" {line(7)}/>'
                     for dx, dy in [(200, 120), (150, 200), (-160, 130), (-120, 190), (60, 220)])
    return (f'<path d="M{x - 20} 1080 Q{x - flip * 60} 760 {x} 470 L{x + 30} 480 Q{x - flip * 20} 760 {x + 40} 1080 Z" fill="{TRUNK}" {line(8)}/>' + leaves +
            f'<circle cx="{x - 14}" cy="488" r="20" fill="{TRUNK_DARK}" {line(5)}/><circle cx="{x + 16}" cy="494" r="20" fill="{TRUNK_DARK}" {line(5)}/>')


BEACH = picture("Backgrounds/Beach", 1920, 1080,
    f'<rect width="1920" height="1080" fill="{SKY_LIGHT}"/>' + cloud(160, 80, 1.3) + cloud(1380, 120, 1.1) + cloud(820, 40, 0.8) +
    f'<circle cx="1740" cy="140" r="80" fill="{SUN}" {line(8)}/>'
    f'<rect x="0" y="300" width="1920" height="220" fill="{SKY}"/><path d="M0 330 Q240 310 480 330 T960 330 T1440 330 T1920 330" fill="none" stroke="{SKY_LIGHT}" stroke-width="8"/>'
    f'<path d="M0 470 Q480 420 960 460 Q1440 500 1920 450 L1920 1080 L0 1080 Z" fill="{SAND}" {line(8)}/>'
    f'<path d="M0 1000 Q480 960 960 1000 Q1440 1040 1920 990 L1920 1080 L0 1080 Z" fill="{SAND_DARK}"/>'
    + palm(110) + palm(1810, -1) +
    "".join(f'<ellipse cx="{x}" cy="{y}" rx="10" ry="6" fill="{SAND_DARK}"/>' for x, y in [(420, 620), (1500, 640), (300, 900), (1600, 920), (900, 1040)]),
    "Tracing letters background: a beach with palms, sea, sun and clouds.")
MEADOW = picture("Backgrounds/NumberMeadow", 1920, 1080,
    f'<rect width="1920" height="1080" fill="{SKY_LIGHT}"/>' + cloud(200, 70, 1.2) + cloud(1450, 90, 1.3) +
    f'<path d="M0 360 Q320 240 640 330 Q960 230 1280 320 Q1600 240 1920 330 L1920 1080 L0 1080 Z" fill="{HILL}" {line(8)}/>'
    f'<path d="M0 460 Q960 400 1920 460 L1920 1080 L0 1080 Z" fill="{GRASS_LIGHT}" {line(8)}/>'
    f'<path d="M0 1000 Q960 950 1920 1000 L1920 1080 L0 1080 Z" fill="{GRASS}"/>'
    + "".join(f'<g><path d="M{x} 1010 L{x} {960}" stroke="{LEAF_DARK}" stroke-width="6"/><circle cx="{x}" cy="955" r="16" fill="{c}" {line(5)}/><circle cx="{x}" cy="955" r="6" fill="{SUN}"/></g>'
              for x, c in [(120, BLUSH), (260, GRAPE_LIGHT), (1660, BLUSH), (1800, SKY)]) +
    f'<path d="M1650 200 Q1700 150 1750 200 Q1800 250 1850 200" fill="none" stroke="{RED}" stroke-width="14" stroke-linecap="round"/>'
    f'<path d="M1650 220 Q1700 170 1750 220 Q1800 270 1850 220" fill="none" stroke="{SUN}" stroke-width="14" stroke-linecap="round"/>'
    f'<path d="M1650 240 Q1700 190 1750 240 Q1800 290 1850 240" fill="none" stroke="{LEAF}" stroke-width="14" stroke-linecap="round"/>',
    "Tracing numbers background: a meadow with hills, flowers and a rainbow ribbon.")

SNOWFIELD = picture("Backgrounds/Snowfield", 1920, 1080,
    f'<rect width="1920" height="1080" fill="{SKY_LIGHT}"/>' + cloud(180, 90, 1.2) + cloud(1400, 70, 1.1) +
    f'<path d="M0 420 L260 170 L420 330 L640 120 L900 400 Z" fill="{STONE_LIGHT}" {line(8)}/><path d="M200 226 L260 170 L320 230 L290 250 L260 222 L230 252 Z" fill="{WHITE}"/>'
    f'<path d="M580 176 L640 120 L700 186 L668 210 L640 180 L610 206 Z" fill="{WHITE}"/>'
    f'<path d="M1100 420 L1380 150 L1560 320 L1720 200 L1920 420 Z" fill="{STONE_LIGHT}" {line(8)}/><path d="M1316 212 L1380 150 L1440 208 L1410 230 L1380 204 L1348 232 Z" fill="{WHITE}"/>'
    f'<path d="M0 470 Q480 400 960 450 Q1440 500 1920 440 L1920 1080 L0 1080 Z" fill="{WHITE}" {line(8)}/>'
    f'<path d="M0 980 Q480 940 960 980 Q1440 1020 1920 970 L1920 1080 L0 1080 Z" fill="{SKY_LIGHT}"/>'
    + "".join(f'<g transform="translate({x} {y})"><path d="M0 -110 L-60 0 L60 0 Z M0 -170 L-46 -70 L46 -70 Z" fill="{LEAF_DARK}" {line(6)}/>'
              f'<path d="M0 -170 L-22 -122 L22 -122 Z M-40 -84 L0 -96 L40 -84 L30 -70 L-30 -70 Z" fill="{WHITE}"/><rect x="-12" y="0" width="24" height="40" fill="{TRUNK}" {line(5)}/></g>'
              for x, y in [(120, 640), (1800, 660), (1640, 560)]) +
    "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{WHITE}" {line(2)}/>' for x, y, r in [(300, 120, 8), (700, 260, 6), (1000, 90, 9), (1250, 300, 7), (1600, 110, 8), (480, 380, 6), (1820, 330, 7)]),
    "Letter tracing background: a snowy field under snowy mountains, with fir trees and falling flakes.")
POND = picture("Backgrounds/Pond", 1920, 1080,
    f'<rect width="1920" height="1080" fill="{SKY_LIGHT}"/>' + cloud(200, 70, 1.2) + cloud(1450, 90, 1.3) +
    f'<path d="M0 360 Q320 240 640 330 Q960 230 1280 320 Q1600 240 1920 330 L1920 1080 L0 1080 Z" fill="{HILL}" {line(8)}/>'
    f'<path d="M0 430 Q960 380 1920 430 L1920 1080 L0 1080 Z" fill="{GRASS_LIGHT}" {line(8)}/>'
    f'<ellipse cx="960" cy="780" rx="900" ry="300" fill="{SKY}" {line(8)}/>'
    f'<ellipse cx="960" cy="790" rx="820" ry="250" fill="{SKY_LIGHT}" fill-opacity="0.45"/>'
    + "".join(f'<path d="M{x - 60} {y} Q{x} {y - 14} {x + 60} {y}" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/>' for x, y in [(420, 700), (1500, 720), (760, 960), (1240, 930)]) +
    "".join(f'<g><path d="M{x} 560 L{x} 420" stroke="{LEAF_DARK}" stroke-width="8"/><rect x="{x - 10}" y="400" width="20" height="56" rx="10" fill="{TRUNK}" {line(4)}/></g>' for x in (90, 130, 1790, 1840)) +
    "".join(f'<g transform="translate({x} {y})"><path d="M0 0 m-54 0 a54 26 0 1 0 108 0 a54 26 0 1 0 -108 0 Z" fill="{LEAF}" {line(5)}/><path d="M0 0 L46 -12 L40 8 Z" fill="{SKY}"/></g>' for x, y in [(240, 640), (1700, 660), (300, 930)]),
    "Number tracing background: a pond with reeds, ripples and lotus leaves.")


def shape_final_form(key, strokes):
    """The finished shape, filled and friendly: body, a darker side, a highlight, a face and sparkles."""
    main, dark, light = SHAPE_COLOURS[key]
    pts = SHAPE_OUTLINES[key]
    xs, ys = [p[0] for p in pts], [p[1] for p in pts]
    pad = 1.0
    x0, x1, y0, y1 = min(xs) - pad, max(xs) + pad, min(ys) - pad, max(ys) + pad
    w, h = int((x1 - x0) * 100), int((y1 - y0) * 100)
    to = lambda p: f"{(p[0] - x0) * 100:.1f} {(y1 - p[1]) * 100:.1f}"
    d = "M" + " L".join(to(p) for p in pts) + " Z"
    cx, cy = (0 - x0) * 100, (y1 - 0) * 100
    ink = max(8, h * 0.04)
    # The highlight sits on the way from the outline's top-left-most point towards the middle.
    hx, hy = min((((p[0] - x0) * 100, (y1 - p[1]) * 100) for p in pts), key=lambda q: q[0] + q[1])
    hx, hy = hx + (cx - hx) * 0.38, hy + (cy - hy) * 0.38
    highlight = f'<ellipse cx="{hx:.0f}" cy="{hy:.0f}" rx="{w * 0.07:.0f}" ry="{h * 0.035:.0f}" fill="{light}" fill-opacity="0.85" transform="rotate(-35 {hx:.0f} {hy:.0f})"/>'
    body = (shadow(w / 2, h - 26, w * 0.38, 16, 0.18) +
            # A fat rounded rim of the body's colour covers the traced track under it.
            f'<path d="{d}" fill="{dark}" stroke="{INK}" stroke-width="150" stroke-linejoin="round" transform="translate(10 12)"/>'
            f'<path d="{d}" fill="{main}" stroke="{INK}" stroke-width="150" stroke-linejoin="round"/>'
            f'<path d="{d}" fill="{main}" stroke="{main}" stroke-width="{150 - 2 * ink:.0f}" stroke-linejoin="round"/>'
            + highlight
            + eye(cx - 46, cy - 24, 20, (0.2, 0.2)) + eye(cx + 46, cy - 24, 20, (-0.2, 0.2)) + smile(cx, cy + 22, 30, 7)
            + f'<circle cx="{cx - 78}" cy="{cy + 20}" r="13" fill="{BLUSH if main != BLUSH else RED_LIGHT}"/><circle cx="{cx + 78}" cy="{cy + 20}" r="13" fill="{BLUSH if main != BLUSH else RED_LIGHT}"/>'
            + star(w - 36, 36, 28) + star(36, h * 0.3, 20))
    path = picture(f"FinalForms/{key}", w, h, body, f"Final form of the {key.lower()}: a filled, smiling shape with sparkles.")
    return path, ((x0 + x1) / 2, (y0 + y1) / 2 + Y0)


def final_form(key, strokes, colour, shade):
    """The finished letter or digit, drawn bold with a dark outline and a highlight: it pops up over the traced one."""
    xs = [p[0] for _, pts in strokes for p in pts]
    ys = [p[1] for _, pts in strokes for p in pts]
    pad = 0.9
    x0, x1, y0, y1 = min(xs) - pad, max(xs) + pad, min(ys) - pad, max(ys) + pad
    w, h = int((x1 - x0) * 100), int((y1 - y0) * 100)
    to = lambda p: f"{(p[0] - x0) * 100:.1f} {(y1 - p[1]) * 100:.1f}"
    outline, fill, shine = "", "", ""
    # A number stays over its traced track while it is counted: its outline is wider than the track, and square where
    # two strokes end square on, as the track's corner is; a letter's track is hidden before its form shows.
    ink_width, fill_width = (FINAL_NUMBER_OUTLINE, FINAL_NUMBER_FILL) if key.isdigit() else (104, 80)
    if key.isdigit():
        for _, p, a, b, _, _ in square_corners(strokes):
            square = lambda r: "M" + " L".join(to((p[0] + (a[0] * u + b[0] * v) * r, p[1] + (a[1] * u + b[1] * v) * r)) for u, v in ((0, 0), (1, 0), (1, 1), (0, 1))) + " Z"
            outline += f'<path d="{square(ink_width / 200)}" fill="{INK}"/>'
            fill += f'<path d="{square(fill_width / 200)}" fill="{colour}"/>'
    for kind, pts in strokes:
        if kind == DOT:
            cx, cy = to(pts[0]).split()
            outline += f'<circle cx="{cx}" cy="{cy}" r="52" fill="{INK}"/>'
            fill += f'<circle cx="{cx}" cy="{cy}" r="40" fill="{colour}"/>'
            continue
        d = "M" + " L".join(to(p) for p in pts)
        outline += f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="{ink_width}" stroke-linecap="round" stroke-linejoin="round"/>'
        fill += f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{fill_width}" stroke-linecap="round" stroke-linejoin="round"/>'
        shine += f'<path d="{d}" fill="none" stroke="{shade}" stroke-width="18" stroke-linecap="round" stroke-linejoin="round" transform="translate(-14 -14)"/>'
    body = shadow(w / 2, h - 20, w * 0.4, 18, 0.15) + outline + fill + shine + star(w - 40, 40, 30) + star(40, h * 0.35, 22)
    name = f"FinalForms/{key if key.isdigit() else ('Lower_' + key if key.islower() else key)}"
    path = picture(name, w, h, body, f"Final form of {key}: bold, bright, with sparkles.")
    centre = ((x0 + x1) / 2, (y0 + y1) / 2 + Y0)
    return path, centre


# ---- sounds ---------------------------------------------------------------------------------------------------
SND = SHARED + "/Sounds"
snd = Sounds()
VOICES = {}
try:
    snd.mix([snd.tone("pluck", "G5", 0.3, -4), snd.tone("pluck", "C6", 0.45, -4, 0.08), snd.tone("sine", "E6", 0.5, -14, 0.08)], SND + "/Clips/s_trace_stroke_done")
    snd.mix([snd.noise(0.5, "1500-5000", -10), snd.noise(0.5, "600-1800", -16, kind="brownnoise")], SND + "/Clips/s_trace_crawl")
    snd.mix([snd.noise(0.6, "300-1400", -10, kind="brownnoise"), snd.noise(0.6, "2500-6000", -22)], SND + "/Clips/s_trace_snow_roll")
    snd.mix([snd.tone("sine", "300-700", 0.12, -6), snd.tone("sine", "600-1200", 0.06, -16, 0.02)], SND + "/Clips/s_frog_jump")
    snd.mix([snd.tone("square", "180-150", 0.16, -14), snd.tone("square", "170-140", 0.2, -14, 0.24), snd.noise(0.4, "200-800", -26, kind="brownnoise")], SND + "/Clips/s_frog_croak")
    snd.mix([snd.tone("sine", "500-900", 0.15, -8), snd.tone("sine", "1000-1500", 0.1, -16, 0.05)], SND + "/Clips/s_lotus_open")
    snd.mix([snd.tone("sine", "900-400", 0.2, -10)], SND + "/Clips/s_lotus_leave")
    snd.mix([snd.noise(0.25, "300-1200", -14, kind="brownnoise"), snd.tone("sine", "400-600", 0.1, -14)], SND + "/Clips/s_leaf_splash")
    snd.mix([snd.tone("sine", "900-1400", 0.08, -6), snd.tone("sine", "1800-2600", 0.05, -18)], SND + "/Clips/s_trace_pop")
    ZH_DIGITS = {"0": "零", "1": "一", "2": "二", "3": "三", "4": "四", "5": "五", "6": "六", "7": "七", "8": "八", "9": "九"}
    voices = [("VO_Trace_Letters", "Let's trace the letters!", "我们来描字母吧！"),
              ("VO_Trace_Numbers", "Let's trace the numbers!", "我们来描数字吧！")]
    for key, name in LETTER_NAMES.items():
        tag = key if key.isupper() else "Lower_" + key
        voices.append((f"VO_Letter_{tag}", f"{name}!", f"{key}！"))
        voices.append((f"VO_Trace_Letter_{tag}", f"Let's trace {'the letter' if key.isupper() else 'little'} {name}.", f"我们来描{'字母' if key.isupper() else '小写字母'}{key}。"))
    for key, name in DIGIT_NAMES.items():
        voices.append((f"VO_Number_{key}", f"{name}!", f"{ZH_DIGITS[key]}！"))
        voices.append((f"VO_Trace_Number_{key}", f"Let's trace the number {name}.", f"我们来描数字{ZH_DIGITS[key]}。"))
        if key != "0":
            voices.append((f"VO_Numbers_0{key}", f"{name}", f"{ZH_DIGITS[key]}"))
    for key, word in LETTER_WORDS.items():
        voices.append((f"VO_Word_{word.upper()}", f"{word.lower()}!", f"{WORDS_ZH[word.upper()]}！"))
    voices.append(("VO_Trace_Shapes", "Let's trace the shapes!", "我们来描形状吧！"))
    for key, (english, chinese) in SHAPE_NAMES.items():
        voices.append((f"VO_Shape_{key}", f"A {english}!", f"{chinese}！"))
        voices.append((f"VO_Trace_Shape_{key}", f"Let's trace a {english}.", f"我们来描{chinese}。"))
    VOICE_GROUPS = voice_set(snd, SND, voices, slow_names={v[0] for v in voices if v[0].startswith(("VO_Letter_", "VO_Number_"))})
finally:
    snd.close()


def sound(name, clip, volume=None, looping=False):
    info = sound_info(f"{SND}/Clips/{clip}", volume=volume)
    if looping:
        info["looping"] = True
    write_json(f"{SND}/{name}", info)
    return asset(f"{SND}/{name}", "SoundInfo")


STROKE_DONE = sound("S_Trace_StrokeDone", "s_trace_stroke_done", 0.8)
CRAWL = sound("S_Trace_Crawl", "s_trace_crawl", 0.35, looping=True)
POP = sound("S_Trace_Pop", "s_trace_pop", 0.5)
SNOW_ROLL = sound("S_TracingLetters_SnowRoll", "s_trace_snow_roll", 0.35, looping=True)
FROG_JUMP = sound("S_TracingNumbers_Frog_Jump", "s_frog_jump", 0.6)
FROG_CROAK = sound("S_TracingNumbers_Frog_Croak", "s_frog_croak", 0.6)
LOTUS_OPEN = sound("S_TracingNumbers_LotusOpen", "s_lotus_open", 0.7)
LOTUS_LEAVE = sound("S_TracingNumbers_LotusLeave", "s_lotus_leave", 0.6)
LEAF_SPLASH = sound("S_TracingNumbers_LeafSplash", "s_leaf_splash", 0.5)
EFFECTS = [STROKE_DONE, CRAWL, POP, SNOW_ROLL, FROG_JUMP, FROG_CROAK, LOTUS_OPEN, LOTUS_LEAVE, LEAF_SPLASH]
LETTERS_INTRO = voice(SND, "VO_Trace_Letters")
NUMBERS_INTRO = voice(SND, "VO_Trace_Numbers")
SHAPES_INTRO = voice(SND, "VO_Trace_Shapes")

# ---- shared templates -----------------------------------------------------------------------------------------
CRAB_TEMPLATE = f"{SHARED}/Pointers/Crab"
write_json(CRAB_TEMPLATE, {"name": "Crab", "components": [comp("CrabAnimation", _anim="Crab/Body:FrameAnimator", _crawlSound=CRAWL)],
                           "children": [node("Body", [svg_renderer(CRAB[0], 9), comp("FrameAnimator", PlayOnEnable=False, Sequences=[
                               {"Name": "Walk", "Frames": [asset(p, "SvgPicture") for p in CRAB], "FrameRate": 6, "PlayMode": 1}])],
                               scale=[0.95, 0.95, 1], position=[0, 0.15, 0])]})
SNOWBALL_TEMPLATE = f"{SHARED}/Pointers/Snowball"
write_json(SNOWBALL_TEMPLATE, {"name": "Snowball", "components": [comp("Snowball", _snowmanContent="Snowball/Content", _crawlSound=SNOW_ROLL)],
                               "children": [node("Content", [svg_renderer(SNOWBALL, 9)], scale=[0.95, 0.95, 1])]})
FROG_TEMPLATE = f"{SHARED}/Pointers/Frog"
write_json(FROG_TEMPLATE, {"name": "Frog", "components": [comp("Frog", _animator="Frog/Body:FrameAnimator")],
                           "children": [node("Body", [svg_renderer(FROG[0], 9), comp("FrameAnimator", PlayOnEnable=False, Sequences=[
                               {"Name": "moveIn", "Frames": [asset(FROG[1], "SvgPicture"), asset(FROG[0], "SvgPicture")], "FrameRate": 5, "PlayMode": 0},
                               {"Name": "jump", "Frames": [asset(FROG[1], "SvgPicture"), asset(FROG[0], "SvgPicture")], "FrameRate": 6, "PlayMode": 0}])],
                               scale=[0.95, 0.95, 1], position=[0, 0.15, 0])]})
COUNT_ITEM_TEMPLATE = f"{SHARED}/Counting/CountingItem"
frames = lambda idx: [asset(LOTUS[i], "SvgPicture") for i in idx]
write_json(COUNT_ITEM_TEMPLATE, {"name": "CountingItem", "components": [
    comp("SequenceItem", _lotusLeaf="CountingItem/Leaf:LotusLeaf", _animator="CountingItem/Flower:FrameAnimator", _bubble="CountingItem/Bubble:SvgRenderer",
         _numberPictures=[asset(p, "SvgPicture") for p in NUMBER_BUBBLES], _onshowSound=LOTUS_OPEN, _onExitSound=LOTUS_LEAVE)],
    "children": [
        node("Leaf", [svg_renderer(LOTUS_LEAF[0], 20), comp("CircleCollider2D", _radius=0.75), comp("KezRaycastReceiver"), comp("BcTappable"),
                      comp("FrameAnimator", PlayOnEnable=False, DefaultSequence="ripple", Sequences=[
                          {"Name": "ripple", "Frames": [asset(LOTUS_LEAF[i], "SvgPicture") for i in (0, 1, 2, 1, 0)], "FrameRate": 8, "PlayMode": 0}]),
                      comp("LotusLeaf", _tappable="CountingItem/Leaf:BcTappable", _animator="CountingItem/Leaf:FrameAnimator", _onshowSound=LEAF_SPLASH)],
             scale=[1, 1, 1]),
        node("Flower", [svg_renderer(LOTUS[0], 21), comp("FrameAnimator", PlayOnEnable=False, Sequences=[
            {"Name": "idle", "Frames": frames([0, 0, 0, 0]), "FrameRate": 4, "PlayMode": 0},
            {"Name": "moveIn", "Frames": frames([0, 1, 2]), "FrameRate": 8, "PlayMode": 0},
            {"Name": "moveOut", "Frames": frames([2, 1, 0]), "FrameRate": 8, "PlayMode": 0}])], position=[0, 0.25, 0], scale=[0.8, 0.8, 1]),
        node("Bubble", [svg_renderer(NUMBER_BUBBLES[0], 24)], position=[0.2, 1.25, 0], scale=[0, 0, 1])]})
# The finger of the trace hint, for the frame's hint system: it runs along half a stroke from where the child stopped.
write_json(f"{SHARED}/Hints/TraceHintVisual", {"name": "TraceHintVisual", "components": [
    comp("HintTraceVisual", _traceLength=0.5, _hintFollower="TraceHintVisual/Finger:SplineFollower", _finger="TraceHintVisual/Finger")],
    "children": [node("Finger", [comp("SplineFollower", FollowMode=0, Speed=2.5, Wrap=1)], active=False, children=[
        node("Picture", [comp("SvgRenderer", _picture=asset("Pictures/Hints/HintFinger"), _sortingLayerName="UI", _sortingOrder=50)], position=[0.48, -0.8, 0])])]})
DECORATION_TEMPLATE = f"{SHARED}/Decorations/Decoration"
write_json(DECORATION_TEMPLATE, {"name": "Decoration", "components": [comp("ClippedRandomizer", _render="Decoration/Visual:SvgRenderer", _child="Decoration/Visual")],
                                 "children": [node("Visual", [svg_renderer(None, 6)])]})
SETS = {"Shells": ((0.95, 0.45, 0.35, 1), ["Shell", "Starfish", "Pebble"]),
        "Flowers": ((0.56, 0.42, 0.84, 1), ["Daisy", "Tulip", "Leaf"]),
        "Sky": ((0.23, 0.53, 1.0, 1), ["Star", "Heart", "Moon"])}
for name, (colour, pictures) in SETS.items():
    write_json(f"{SHARED}/Decorations/SpawningStepConfig_{name}", {
        "PathsColor": list(colour), "_stepSvgs": [asset(DECOR[p], "SvgPicture") for p in pictures], "_onPopSound": POP,
        "_clipTemplate": asset(DECORATION_TEMPLATE, "Template"), "_minScale": 0.8, "_maxScale": 1.1, "_positionOffset": 0.0,
        "_minZRotation": -25, "_maxZRotation": 25})
STEP_SETS = [asset(f"{SHARED}/Decorations/SpawningStepConfig_{n}", "SpawningStepConfig") for n in SETS]


def length(points):
    return sum(math.dist(points[i], points[i + 1]) for i in range(len(points) - 1))


# ---- the letters' word animation -------------------------------------------------------------------------------
WORDS_BASE = "Minigames/TracingLetters"


def word_letter_pic(folder, name, w, h, body, comment):
    # Drawn at twice the letter games' size, so the word's letters match the traced letter's height.
    if folder != "Letters":
        return None
    path = f"{WORDS_BASE}/Pictures/WordLetters/{name}"
    write(path + ".svg", f'<svg xmlns="http://www.w3.org/2000/svg" width="{w * 2}" height="{h * 2}" viewBox="0 0 {w} {h}">\n<!-- {comment} -->\n{body}\n</svg>\n')
    return path


WORD_LETTERS = {}
# The traced letter is orange; the word's other letters take the other colours.
WORD_COLOURS = [SKY_DARK, LEAF, GRAPE, BLUSH, SUN_DARK, RED]


def word_letter(key):
    if key in WORD_LETTERS:
        return WORD_LETTERS[key]
    outline, body, face, _ = letter_pictures(word_letter_pic, key)
    name = key if key.isupper() else "Lower_" + key
    path = f"{WORDS_BASE}/WordLetters/WordLetter_{name}"
    root = f"WordLetter_{name}"
    colour = hex_rgba(WORD_COLOURS[len(WORD_LETTERS) % len(WORD_COLOURS)])
    write_json(path, node(root, [comp("TracingLettersLetter")], [
        node("Outline", [svg_renderer(outline, 30)]), node("Body", [svg_renderer(body, 31, color=colour)]), node("Face", [svg_renderer(face, 32)])]))
    WORD_LETTERS[key] = path
    return path


SNOW_PILE = picture("Words/SnowPile", 340, 340,
    f'<path d="M20 300 Q0 200 60 150 Q70 60 160 50 Q250 30 290 110 Q350 160 320 300 Z" fill="{WHITE}" {line(12)}/>'
    f'<path d="M200 300 Q300 280 300 170 Q330 230 320 300 Z" fill="{SKY_LIGHT}"/><path d="M60 190 Q80 120 150 100" fill="none" stroke="{CREAM}" stroke-width="14" stroke-linecap="round"/>'
    + "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{SKY_LIGHT}"/>' for x, y, r in [(120, 200, 10), (220, 150, 8), (180, 250, 12), (90, 260, 7)])
    + shadow(170, 316, 150, 14), "A pile of snow covering the word's picture.")


SNOW_FLAKE = flake_png(f"{PICS}/Words/SnowFlake")


def word_entity(word):
    root = f"Word_{word}"
    picture_path = picture(f"Words/{word.title()}", 300, 300, WORD_PICTURES[word], f"The picture of the word {word.lower()}.")
    path = f"{WORDS_BASE}/Words/{root}"
    write_json(path, node(root, [comp("TracingLettersEntity", _disableSound=SNOW_ROLL, _snow=f"{root}/Snow:SvgRenderer", _effectController=f"{root}/Puff:EffectData")], [
        node("Picture", [svg_renderer(picture_path, 40)], scale=[1.5, 1.5, 1]),
        node("Snow", [svg_renderer(SNOW_PILE, 41)], position=[0, -0.1, 0], scale=[1.6, 1.6, 1]),
        burst("Puff", root, SNOW_FLAKE, [1, 1, 1, 1], 16, 3.5, 42)]))
    return path


def word_animation(root, key, final, centre):
    word = LETTER_WORDS[key]
    rest = [word_letter(c if key.islower() else c.upper()) for c in word[1:]]
    a = f"{root}/Animation"
    return node("Animation", [comp("TracingLettersAnimation", _letterBounce=POP, _finalFormName=voice(SND, f"VO_Word_{word.upper()}"),
                                   _firstLetterPhonic=voice(SND, f"VO_Letter_{key if key.isupper() else 'Lower_' + key}"), _tracingLetter=f"{root}/Letter",
                                   _firstLetterForm=f"{a}/FirstLetterForm", _remainingLettersOriginLocation=f"{a}/Origin",
                                   _remainingLettersTemplate=[asset(p, "Template") for p in rest], _titleOffsetY=2.3,
                                   _entityLocation=f"{a}/EntityLocation", _entityTemplate=asset(word_entity(word.upper()), "Template"))], [
        node("FirstLetterForm", [svg_renderer(final, 30)], position=[centre[0], centre[1], 0], active=False),
        node("Origin"), node("EntityLocation", position=[0, -1.7, 0])])


TRACK_WIDTH, TRACK_INNER_WIDTH = 1.32, 1.08
FINAL_NUMBER_OUTLINE, FINAL_NUMBER_FILL = 140, 116  # picture pixels, 100 a world unit: wider than the track
TRACK_COLOUR, TRACK_INNER_COLOUR = [0.18, 0.16, 0.2, 0.55], [1, 0.97, 0.9, 1]


def outward(a, b):
    """The unit direction from b to a: out of a stroke at its end point a, whose neighbour is b."""
    d = math.dist(a, b)
    return ((a[0] - b[0]) / d, (a[1] - b[1]) / d)


def square_corners(strokes):
    """Where two stroke ends meet about square on (an L's corner, a square's closing corner): the corner point and both
    ends' outward directions, then the later stroke and where along it the corner is (0 its start, 1 its end). A track
    or a fill ends flat at its end point, so such a corner misses a square of half its width on its outer side."""
    ends = []
    for i, (kind, pts) in enumerate(strokes):
        if kind != DOT:
            ends += [(i, pts[0], outward(pts[0], pts[1]), 0), (i, pts[-1], outward(pts[-1], pts[-2]), 1)]
    corners = []
    for k, (i, p, a, _) in enumerate(ends):
        for j, q, b, at in ends[k + 1:]:
            if math.dist(p, q) < 1e-3 and abs(a[0] * b[0] + a[1] * b[1]) < 0.26:
                corners.append((i, p, a, b, j, at))
    return corners


def pointed_junctions(strokes):
    """Where two stroke ends meet at a point, neither square on nor along one line (the top of an A, of a triangle, a
    diamond, a star or a 4, the 2's foot): their flat ends leave a V open between them. The point, both
    ends' outward directions, then the later stroke and where along it the point is."""
    ends = []
    for i, (kind, pts) in enumerate(strokes):
        if kind != DOT:
            ends += [(i, pts[0], outward(pts[0], pts[1]), 0), (i, pts[-1], outward(pts[-1], pts[-2]), 1)]
    points = []
    for k, (i, p, a, _) in enumerate(ends):
        for j, q, b, at in ends[k + 1:]:
            # Square corners have their own piece; ends along one line (a B's middle, a heart's dip) leave no V, nor does
            # a loop, a closed spline.
            if math.dist(p, q) < 1e-3 and 0.26 <= abs(a[0] * b[0] + a[1] * b[1]) < 0.95 and not (i == j and is_loop(*strokes[i])):
                points.append((i, p, a, b, j, at))
    return points


def _rise(a, b):
    """How far the outer corners of two flat ends of half width 1 stand out along their bisector (the same for both)."""
    length = math.hypot(a[0] + b[0], a[1] + b[1])
    return abs(a[1] * (a[0] + b[0]) - a[0] * (a[1] + b[1])) / length


def point_patch(name, point, a, b, width, colour, order, active=True, rim_of=None):
    """A straight piece of track or fill over the V between two flat ends meeting at a point: from the point out along
    their bisector to the ends' outer corners, as wide as those corners are apart (a bevelled join). The see-through
    outline (rim_of: the width inside it) is only the strip along the bevel, so it lies over no band's own outline."""
    length = math.hypot(a[0] + b[0], a[1] + b[1])
    u = ((a[0] + b[0]) / length, (a[1] + b[1]) / length)
    rise, spread = _rise(a, b), abs(a[0] * u[0] + a[1] * u[1])
    depth, half = width / 2 * rise, width / 2 * spread
    if rim_of is None:
        piece, band_width = [point, (point[0] + u[0] * depth, point[1] + u[1] * depth)], 2 * half
    else:
        # reaching a little under the cream piece, so no hairline opens between them
        inner = rim_of / 2 * rise - CORNER_OVERLAP
        mid, across = (depth + inner) / 2, (-u[1], u[0])
        centre = (point[0] + u[0] * mid, point[1] + u[1] * mid)
        piece = [(centre[0] - across[0] * half, centre[1] - across[1] * half), (centre[0] + across[0] * half, centre[1] + across[1] * half)]
        band_width = depth - inner
    return node(name, [spline(LINEAR, piece), comp("SplinePathRenderer", Width=band_width, Color=colour, _sortingOrder=order)], active=active)


CORNER_OVERLAP = 0.03  # where the two ends are not quite square, a patch that only met them would leave hairlines


def corner_patch(name, point, along, across, width, colour, order, active=True, rim_of=None):
    """A straight piece of track or fill filling the corner's missing square: from the corner, beside the other end's,
    reaching a little back into both ends."""
    offset = width / 4 - CORNER_OVERLAP / 2
    x0, y0 = point[0] + across[0] * offset, point[1] + across[1] * offset
    piece = [(x0 - along[0] * CORNER_OVERLAP, y0 - along[1] * CORNER_OVERLAP), (x0 + along[0] * width / 2, y0 + along[1] * width / 2)]
    return node(name, [spline(LINEAR, piece), comp("SplinePathRenderer", Width=width / 2 + CORNER_OVERLAP, Color=colour, _sortingOrder=order)], active=active)


FILL_WIDTH, FILL_COLOUR = 0.78, [0.95, 0.45, 0.35, 1]
# A band's ends are square to its path as sampled there; a loop's bands take finer samples so that its two ends lie
# within a fraction of a pixel of one line.
LOOP_SAMPLES = 40
START_DOT_RADIUS = 0.21  # the start dot at its scale of 0.8


def band(width, colour, order, kind, pts, **fields):
    extra = {"SamplesPerSegment": LOOP_SAMPLES} if is_loop(kind, pts) else {}
    return comp("SplinePathRenderer", Width=width, Color=colour, _sortingOrder=order, **extra, **fields)


def start_dot_position(pts):
    """The start dot sits inside the stroke's flat start, not half out over it, so the fill covers it whole."""
    dx, dy = outward(pts[1], pts[0])
    x, y, _ = world(pts)[0]
    return [round(x + dx * START_DOT_RADIUS, 3), round(y + dy * START_DOT_RADIUS, 3), 0]


def trace_level(game, key, strokes, name_clip, intro_clip, palette, stroke, pointer):
    tag = key if not key.islower() else "Lower_" + key
    root = f"Trace_{tag}"
    final, centre = shape_final_form(key, strokes) if key in SHAPES else final_form(key, strokes, *palette)
    track, children, traces, steps = [], [], [], []
    corners, points = square_corners(strokes), pointed_junctions(strokes)
    # A letter's track and strokes sit under one node, which its word animation hides.
    holder = f"{root}/Letter" if stroke == "TraceLetters" else root
    for i, (kind, pts) in enumerate(strokes):
        s = f"{holder}/Stroke{i}"
        if kind == DOT:
            x, y = pts[0]
            pos = [x, y + Y0, 0]
            track.append(node(f"Track{i}", [svg_renderer(DOT_HOLE, 1)], position=pos))
            children.append(node(f"Stroke{i}", [comp(stroke, _dotRenderer=f"{s}/Dot:SvgRenderer", _pointer=asset(pointer, "Template"),
                                                     _endEffect=f"{s}/EndEffect")], position=pos, children=[
                node("Dot", [svg_renderer(DOT_FULL, 4)]),
                node("EndEffect", [comp("DotSequence")], active=False, children=[
                    node("Full", [svg_renderer(DOT_FULL, 4)]), node("Spark", [svg_renderer(SPARKLE, 7)], position=[0.5, 0.45, 0], scale=[0.6, 0.6, 1])]),
            ]))
            traces.append(f"{s}:{stroke}")
            continue
        end = world(pts)[-1]
        amount = max(2, int(length(pts) / 1.6))
        # The fill's corners go on the later stroke: its fill reaching the corner closes it.
        # Each join's piece maker: square corners, then pointed ones.
        joins = [(corner_patch, c) for c in corners] + [(point_patch, p) for p in points]
        fills = [((make, point, along, across), at) for make, (_, point, along, across, j, at) in joins if j == i]
        patches = []
        for c, (make, (_, point, along, across, _, _)) in enumerate(join for join in joins if join[1][0] == i):
            patches += [make(f"Corner{c}", point, along, across, TRACK_WIDTH, TRACK_COLOUR, 1, rim_of=TRACK_INNER_WIDTH),
                        make(f"Corner{c}Inner", point, along, across, TRACK_INNER_WIDTH, TRACK_INNER_COLOUR, 2)]
        track.append(node(f"Track{i}", [spline(kind, pts), band(TRACK_WIDTH, TRACK_COLOUR, 1, kind, pts)], children=[
            node("Inner", [band(TRACK_INNER_WIDTH, TRACK_INNER_COLOUR, 2, kind, pts, Path=f"{holder}/Track/Track{i}:SplinePath")]),
            node("Start", [svg_renderer(START_DOT, 3)], position=start_dot_position(pts), scale=[0.8, 0.8, 1]),
        ] + patches))
        children.append(node(f"Stroke{i}", [
            spline(kind, pts),
            band(FILL_WIDTH, FILL_COLOUR, 4, kind, pts, ClipTo=0),
            comp("PathTriggers", _triggers=[{"TriggerName": "Guide", "TriggerValue": 0, "ToEnable": [f"{s}/Guide"]}]),
            comp(stroke, _paths=[f"{s}:SplinePathRenderer"], _pointer=asset(pointer, "Template"), _positioner=f"{s}:PathTriggers",
                 _endEffect=f"{s}/EndEffect", _spawnItemsOnPath=f"{s}/Decorations",
                 **({"_cornerFills": [{"Fill": f"{s}/Corner{c}Fill:SplinePathRenderer", "At": at} for c, (_, at) in enumerate(fills)]} if fills else {})),
        ], children=[make(f"Corner{c}Fill", point, along, across, FILL_WIDTH, FILL_COLOUR, 4, active=False)
                     for c, ((make, point, along, across), _) in enumerate(fills)] + [
            node("Guide", [comp("DotTransit", _splineComputer=f"{s}:SplinePath", _dotObject=f"{s}/Guide/DotTemplate:DotFollower", _dotCount=3)], active=False, children=[
                node("DotTemplate", [svg_renderer(GUIDE_DOT, 5), comp("SplineFollower", Speed=2.2, Following=False),
                                     comp("DotFollower", _follower=f"{s}/Guide/DotTemplate:SplineFollower", _renderer=f"{s}/Guide/DotTemplate:SvgRenderer")], active=False)]),
            node("Decorations", children=[node("Spawner", [spline(kind, pts), comp("SplineObjectSpawner", ClipFrom=0.12, ClipTo=0.88)], active=False)]),
            node("EndEffect", [comp("DotSequence")], active=False, children=[
                node(f"Spark{j}", [svg_renderer(SPARKLE, 7)], position=[end[0] + dx, end[1] + dy, 0], scale=[sc, sc, 1])
                for j, (dx, dy, sc) in enumerate([(0.55, 0.5, 0.7), (-0.5, 0.55, 0.5), (0.1, -0.7, 0.55)])]),
        ]))
        traces.append(f"{s}:{stroke}")
        steps.append({"StepController": f"{s}/Decorations/Spawner:SplineObjectSpawner", "StepAmount": amount, "TraceToColor": f"{s}:{stroke}"})
    extra, level_kind, level_fields = [], "TraceLevel", {}
    if key.isdigit():
        level_kind = "TracingNumberLevel"
        level_fields = {"_sequenceItemCtrl": f"{root}/CountingItems:SequenceItemController"}
        # The level shrinks to 0.45 at y 2.3 before counting: this node undoes the shrink and sits below the number.
        extra = [node("CountingItems", [comp("SequenceItemController", _item=asset(COUNT_ITEM_TEMPLATE, "Template"), _count=int(key), _maxCountPerLine=5,
                                              _gap=[1.8, -1.8])], position=[0, -9.6, 0], scale=[2.2222, 2.2222, 1])]
    drawing = [node("Track", children=track)] + children
    if stroke == "TraceLetters":
        level_kind = "TracingLettersLevel"
        level_fields = {"_sequenceCtrl": f"{root}/Animation:TracingLettersAnimation"}
        drawing = [node("Letter", children=drawing)]
        extra = [word_animation(root, key, final, centre)]
    template = {
        "name": root,
        "components": [comp(level_kind, **level_fields, _finalFormSvg=f"{root}/FinalForm:SvgRenderer", _traces=traces, _finalSound=STROKE_DONE,
                            _stepData=steps, _stepConfig=STEP_SETS, _maxScale=1.15, _scaleTimeUp=0.18, _scaleTimedown=0.14,
                            _shapeName=voice(SND, name_clip), _shapeIntro=voice(SND, intro_clip))],
        "children": drawing +
                    [node("FinalForm", [svg_renderer(final, 8)], position=[centre[0], centre[1], 0], active=False)] + extra,
    }
    path = f"Minigames/{game}/Levels/{root}"
    write_json(path, template)
    return path


def game(game, save_id, entries, names, clip_prefix, intro_clip_prefix, intro, background, palette, stroke, pointer):
    paths = []
    for key, strokes in entries.items():
        tag = key if not key.islower() else "Lower_" + key
        paths.append(trace_level(game, key, strokes, f"{clip_prefix}_{tag}", f"{intro_clip_prefix}_{tag}", palette, stroke, pointer))
    base = f"Minigames/{game}"
    session = f"{base}/Levels/TracingSession"
    write_json(session, {"name": "TracingSession", "components": [
        comp("LevelController", _delayToEndLevel=0.5), comp("TemplateComponentsCache"), comp("BcUpdateGoal"),
        comp("TracesSequence", _delayToTraceNext=1.0, _goal="TracingSession:BcUpdateGoal")]})
    write_json(f"{base}/TracingLevel_{game}", {"LevelTemplates": [session], "_useLevelsInSequence": False, "_traceLevels": paths,
                                               "_hint": {"toggle": True, "waitTime": 6, "hintTraceVisual": asset(f"{SHARED}/Hints/TraceHintVisual")}})
    write_json(f"{base}/TracingLevelGeneratorPool", {"_levelGenerators": [asset(f"{base}/TracingLevel_{game}", "TracingLevelBuilder")]})
    write_json(f"{base}/TracingDifficulty", {"_levelsPerSession": 4, "_difficultySettings": [
        {"_levelGeneratorPool": asset(f"{base}/TracingLevelGeneratorPool", "LevelGeneratorPool"),
         "_addWhenCorrect": 1, "_removeWhenWrong": 1, "_removeWhenAbort": 2, "_maxToAdd": 4, "_maxToRemove": 2}]})
    root = f"Game{game}"
    write_json(f"{base}/{root}", {"name": root, "components": [
        comp("MinigameController", _saveId=save_id, _levelGetter=asset(f"{base}/TracingDifficulty", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=[f"{root}/Page0", f"{root}/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Playful", "SoundInfo"), _introSound=intro,
             _gameSpecificSounds=f"{root}/Sounds:SoundList", _gameSpecificVo=f"{root}/Voices:VoSoundList"),
    ], "children": [node("Page0", [], children=[node("Backdrop", [svg_renderer(background, -10)], position=[0, 0, 5])]),
                    node("Page1", [], position=[19.2, 0, 0], children=[node("Backdrop", [svg_renderer(background, -10)], position=[0, 0, 5])]),
                    node("Sounds", [comp("SoundList", poolSize=4, sounds=EFFECTS)]),
                    node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])]})
    write(f"{base}/README.md", f"# {game} content\n\nWritten by `tools/make_tracing_games.py` (strokes, templates, pictures, sounds with sox and\n"
          "espeak-ng); the shared pointer, decorations and sounds are in `assets/Minigames/Tracing`. Remake with:\n\n    tools/make_tracing_games.py\n")
    return paths


game("TracingLetters", 2, LETTERS, LETTER_NAMES, "VO_Letter", "VO_Trace_Letter", LETTERS_INTRO, SNOWFIELD, (ORANGE, ORANGE_LIGHT), "TraceLetters", SNOWBALL_TEMPLATE)
game("TracingNumbers", 8, DIGITS, DIGIT_NAMES, "VO_Number", "VO_Trace_Number", NUMBERS_INTRO, POND, (SKY, SKY_LIGHT), "TraceNumbers", FROG_TEMPLATE)
game("Shapes", 11, SHAPES, SHAPE_NAMES, "VO_Shape", "VO_Trace_Shape", SHAPES_INTRO, BEACH, (ORANGE, ORANGE_LIGHT), "Trace", CRAB_TEMPLATE)
write(f"{SHARED}/README.md", "# Shared tracing content\n\nThe crab, snowball and frog pointers, guide dots, sparkles, decoration sets, final forms, the letters'\n"
      "word pictures and snow pile, and the sounds of the tracing games, written by `tools/make_tracing_games.py` (the letter\n"
      "skeletons and word pictures come from `tools/letter_content.py`). Remake with:\n\n    tools/make_tracing_games.py\n")
print("make_tracing_games: wrote", SHARED, "and the letter and number games")
