#!/usr/bin/env python3
"""Writes the Colors game's pictures to colour under assets/Minigames/Colors/Canvases: per picture a white region
picture for each region, the outline layer, the finished picture, the paper behind it and the picture template (a
ColorCanvas over one SubCanvas per region, each a painting with its right colour); the shared canvas maker, brush,
ink trail and finishing burst; and the painting sounds (sox). Drawn colours come from assets/ColorConfiguration.json.
Run it from anywhere: tools/make_colors_canvases.py"""
import json
import math
import os
import shutil
import sys
import tempfile

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "content"))
from minigame_content import *  # noqa: E402
from alpha_png import write_alpha_png  # noqa: E402

BASE = "Minigames/Colors/Canvases"
PICS = BASE + "/Pictures"
SND = "Minigames/Colors/Sounds"
SIZE = 800          # a picture is SIZE x SIZE reference pixels
PX = 100.0          # pixels per world unit
OUTLINE = 10        # outline width of the colouring page
PAD = 6             # pixels around each region picture, so its outline edge is not cut
EASE_OUT_BOUNCE = 30  # Ease.OutBounce (template enums are numbers)
MAX_OVERLAP = 5     # the drawer's ray finds at most this many regions at one point

COLOR_IDS = ["LightRed", "Red", "DarkRed", "LightOrange", "Orange", "DarkOrange", "LightYellow", "Yellow", "DarkYellow",
             "LightGreen", "Green", "DarkGreen", "LightBlue", "Blue", "DarkBlue", "LightPurple", "Purple", "DarkPurple",
             "LightPink", "Pink", "DarkPink", "LightGrey", "Grey", "DarkGrey", "White", "Black", "Cyan", "Brown"]

with open(os.path.join(ASSETS, "ColorConfiguration.json"), encoding="utf-8") as f:
    _config = json.load(f)["_colorDatas"]
REAL = {}
for entry in _config:
    c = entry["RealColor"]
    rgba = c if isinstance(c, list) else [c["r"], c["g"], c["b"], c["a"]]
    REAL.setdefault(entry["ColorId"], rgba)


def hex_of(color_name):
    r, g, b, _ = REAL[COLOR_IDS.index(color_name)]
    return "#%02X%02X%02X" % (round(r * 255), round(g * 255), round(b * 255))


# ---- shapes: ("E", cx, cy, rx, ry) ellipse, ("R", x, y, w, h, r) rounded box, ("P", [(x, y), ...]) polygon ------
def bbox(shape):
    k = shape[0]
    if k == "E":
        _, cx, cy, rx, ry = shape
        return cx - rx, cy - ry, cx + rx, cy + ry
    if k == "R":
        _, x, y, w, h, _r = shape
        return x, y, x + w, y + h
    xs = [p[0] for p in shape[1]]
    ys = [p[1] for p in shape[1]]
    return min(xs), min(ys), max(xs), max(ys)


def inside(shape, x, y):
    k = shape[0]
    if k == "E":
        _, cx, cy, rx, ry = shape
        return ((x - cx) / rx) ** 2 + ((y - cy) / ry) ** 2 <= 1.0
    if k == "R":
        _, bx, by, w, h, r = shape
        if not (bx <= x <= bx + w and by <= y <= by + h):
            return False
        qx = min(max(x, bx + r), bx + w - r)
        qy = min(max(y, by + r), by + h - r)
        return (x - qx) ** 2 + (y - qy) ** 2 <= r * r
    pts = shape[1]
    hit = False
    j = len(pts) - 1
    for i in range(len(pts)):
        (xi, yi), (xj, yj) = pts[i], pts[j]
        if (yi > y) != (yj > y) and x < (xj - xi) * (y - yi) / (yj - yi) + xi:
            hit = not hit
        j = i
    return hit


def element(shape, dx=0.0, dy=0.0, attrs=""):
    k = shape[0]
    if k == "E":
        _, cx, cy, rx, ry = shape
        return f'<ellipse cx="{cx - dx:g}" cy="{cy - dy:g}" rx="{rx:g}" ry="{ry:g}" {attrs}/>'
    if k == "R":
        _, x, y, w, h, r = shape
        return f'<rect x="{x - dx:g}" y="{y - dy:g}" width="{w:g}" height="{h:g}" rx="{r:g}" {attrs}/>'
    points = " ".join(f"{x - dx:g},{y - dy:g}" for x, y in shape[1])
    return f'<polygon points="{points}" {attrs}/>'


def highlight(shape):
    """A light gloss inside the shape's upper left, for the finished picture."""
    if shape[0] == "E":
        _, cx, cy, rx, ry = shape
        return f'<ellipse cx="{cx - rx * 0.4:g}" cy="{cy - ry * 0.45:g}" rx="{rx * 0.22:g}" ry="{ry * 0.14:g}" fill="{WHITE}" fill-opacity="0.45"/>'
    if shape[0] == "R":
        _, x, y, w, h, r = shape
        return f'<rect x="{x + w * 0.12:g}" y="{y + h * 0.12:g}" width="{w * 0.3:g}" height="{max(4, h * 0.1):g}" rx="{max(2, h * 0.05):g}" fill="{WHITE}" fill-opacity="0.4"/>'
    return ""


def shade(shape):
    """A flat darker band inside the shape's lower right, for the finished picture."""
    if shape[0] == "E":
        _, cx, cy, rx, ry = shape
        return f'<ellipse cx="{cx + rx * 0.25:g}" cy="{cy + ry * 0.55:g}" rx="{rx * 0.55:g}" ry="{ry * 0.28:g}" fill="{INK}" fill-opacity="0.12"/>'
    return ""


# ---- pictures: name, comment, regions (name, colour, [shapes]), details drawn on top (eyes, mouths, lines) -------
def face(cx, cy, spread, r, mouth_w, mouth_dy):
    return (eye(cx - spread, cy, r) + eye(cx + spread, cy, r)
            + f'<path d="M{cx - spread - r} {cy - r * 1.9} Q{cx - spread} {cy - r * 2.5} {cx - spread + r} {cy - r * 1.9}" fill="none" {line(5)}/>'
            + f'<path d="M{cx + spread - r} {cy - r * 1.9} Q{cx + spread} {cy - r * 2.5} {cx + spread + r} {cy - r * 1.9}" fill="none" {line(5)}/>'
            + smile(cx, cy + mouth_dy, mouth_w, 6))


def wheel_hub(cx, cy, r):
    return f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{STONE_LIGHT}" {line(6)}/>'


PICTURES = [
    ("Cat", "A sitting cat with pointed ears, a striped tail and a pale belly", [
        ("Tail", "DarkOrange", [("P", [(560, 600), (690, 470), (730, 500), (620, 650)])]),
        ("Body", "Orange", [("E", 400, 560, 190, 170)]),
        ("Belly", "LightYellow", [("E", 400, 600, 100, 105)]),
        ("EarLeft", "DarkOrange", [("P", [(225, 250), (245, 60), (385, 165)])]),
        ("EarRight", "DarkOrange", [("P", [(575, 250), (555, 60), (415, 165)])]),
        ("Head", "Orange", [("E", 400, 290, 170, 140)]),
    ], face(400, 270, 62, 24, 34, 80) + f'<path d="M400 342 L400 360" {line(5)}/>'
       + f'<polygon points="380,318 420,318 400,342" fill="{BLUSH}" {line(5)}/>'
       + "".join(f'<path d="M{x0} {y0} L{x1} {y1}" {line(4)}/>' for x0, y0, x1, y1 in
                 [(300, 330, 230, 320), (300, 345, 235, 360), (500, 330, 570, 320), (500, 345, 565, 360)])),
    ("Fish", "A round fish swimming left, with a fan tail, a top fin and stripes", [
        ("Tail", "Orange", [("P", [(560, 400), (720, 270), (740, 530)])]),
        ("FinTop", "DarkOrange", [("P", [(300, 270), (430, 170), (500, 280)])]),
        ("Body", "Yellow", [("E", 380, 400, 240, 150)]),
        ("Stripe", "Orange", [("R", 405, 280, 72, 240, 36)]),
        ("Fin", "DarkOrange", [("P", [(300, 415), (450, 470), (310, 545)])]),
    ], eye(230, 370, 30) + smile(185, 440, 26, 6)
       + "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{SKY_LIGHT}" {line(4)}/>' for x, y, r in [(120, 250, 18), (90, 180, 12), (130, 120, 8)])),
    ("Duck", "A little duck with an orange beak, a folded wing and webbed feet", [
        ("FootLeft", "Orange", [("E", 330, 716, 72, 38)]),
        ("FootRight", "Orange", [("E", 500, 716, 72, 38)]),
        ("Body", "Yellow", [("E", 420, 540, 220, 140)]),
        ("Wing", "DarkYellow", [("E", 460, 520, 110, 65)]),
        ("Head", "Yellow", [("E", 270, 300, 120, 115)]),
        ("Beak", "Orange", [("E", 105, 330, 72, 40)]),
    ], eye(265, 280, 26) + f'<path d="M190 200 Q240 150 230 215" fill="none" {line(6)}/>'),
    ("Ladybug", "A ladybug seen from above with a red shell, black spots and a smiling head", [
        ("Head", "Black", [("E", 400, 180, 120, 90)]),
        ("ShellLeft", "Red", [("E", 310, 450, 150, 230)]),
        ("ShellRight", "Red", [("E", 490, 450, 150, 230)]),
        ("Leaf", "Green", [("P", [(80, 740), (400, 690), (720, 740), (400, 790)])]),
    ], "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{INK}"/>' for x, y, r in
               [(280, 360, 34), (330, 500, 40), (270, 600, 28), (520, 360, 34), (470, 500, 40), (530, 600, 28)])
       + f'<path d="M400 225 L400 675" {line(8)}/>'
       + "".join(f'<path d="M{x0} {y0} L{x1} {y1}" {line(8)}/>' for x0, y0, x1, y1 in
                 [(170, 360, 110, 330), (162, 470, 95, 470), (175, 580, 115, 615), (630, 360, 690, 330), (638, 470, 705, 470), (625, 580, 685, 615)])
       + f'<path d="M130 740 L670 740" {line(5)}/>'
       + eye(360, 165, 20) + eye(440, 165, 20) + smile(400, 215, 22, 5)
       + f'<path d="M350 100 Q320 40 280 50" fill="none" {line(7)}/><path d="M450 100 Q480 40 520 50" fill="none" {line(7)}/>'),
    ("Snail", "A snail with a spiral shell, a long soft body and two feelers", [
        ("Body", "LightGreen", [("R", 90, 560, 620, 110, 55)]),
        ("Shell", "Purple", [("E", 440, 420, 200, 190)]),
        ("ShellCentre", "LightPurple", [("E", 440, 420, 90, 85)]),
        ("Head", "LightGreen", [("E", 170, 480, 90, 110)]),
    ], f'<path d="M440 420 m-40 0 a40 40 0 1 1 40 40" fill="none" {line(7)}/>'
       + f'<path d="M140 380 L110 290" {line(7)}/><path d="M200 380 L230 290" {line(7)}/>'
       + f'<circle cx="110" cy="285" r="14" fill="{INK}"/><circle cx="230" cy="285" r="14" fill="{INK}"/>'
       + eye(145, 460, 18) + eye(200, 460, 18) + smile(172, 520, 26, 5)),
    ("Car", "A small car with a round cabin, blue windows and two wheels", [
        ("Cabin", "Red", [("R", 220, 250, 330, 190, 80)]),
        ("Window", "LightBlue", [("R", 290, 305, 190, 95, 30)]),
        ("Body", "Red", [("R", 90, 400, 620, 190, 60)]),
        ("Light", "Yellow", [("E", 660, 470, 30, 36)]),
        ("WheelBack", "DarkGrey", [("E", 240, 600, 85, 85)]),
        ("WheelFront", "DarkGrey", [("E", 560, 600, 85, 85)]),
    ], wheel_hub(240, 600, 30) + wheel_hub(560, 600, 30) + f'<path d="M385 305 L385 400" {line(8)}/>'
       + f'<path d="M330 470 L380 470" {line(8)}/>'),
    ("Train", "A steam engine with a tall chimney, a cab with a window and three wheels", [
        ("Chimney", "DarkGrey", [("R", 180, 200, 80, 150, 14)]),
        ("Boiler", "Blue", [("R", 100, 330, 380, 200, 70)]),
        ("Cab", "Red", [("R", 460, 200, 240, 330, 24)]),
        ("Window", "LightBlue", [("R", 510, 250, 140, 110, 24)]),
        ("Roof", "DarkRed", [("R", 440, 156, 280, 66, 24)]),
        ("Wheel1", "DarkGrey", [("E", 200, 600, 80, 80)]),
        ("Wheel2", "DarkGrey", [("E", 390, 600, 80, 80)]),
        ("Wheel3", "DarkGrey", [("E", 590, 600, 80, 80)]),
    ], wheel_hub(200, 600, 26) + wheel_hub(390, 600, 26) + wheel_hub(590, 600, 26)
       + f'<circle cx="230" cy="140" r="34" fill="{STONE_LIGHT}" fill-opacity="0.8" {line(5)}/>'
       + f'<circle cx="290" cy="90" r="24" fill="{STONE_LIGHT}" fill-opacity="0.8" {line(5)}/>'),
    ("Boat", "A sailing boat with a striped sail and a flag on the waves", [
        ("Water", "Blue", [("R", 40, 640, 720, 120, 50)]),
        ("Hull", "Brown", [("P", [(110, 520), (690, 520), (600, 660), (200, 660)])]),
        ("Sail", "Yellow", [("P", [(420, 130), (420, 480), (640, 480)])]),
        ("SailSmall", "Red", [("P", [(390, 190), (390, 480), (200, 480)])]),
        ("Flag", "Red", [("R", 405, 56, 120, 76, 12)]),
    ], f'<path d="M405 70 L405 520" {line(10)}/>'
       + "".join(f'<circle cx="{x}" cy="590" r="16" fill="{WHITE}" {line(5)}/>' for x in (300, 400, 500))),
    ("Rocket", "A rocket with a round window, side fins and a bright flame", [
        ("Flame", "Orange", [("P", [(330, 600), (470, 600), (400, 780)])]),
        ("FinLeft", "Red", [("P", [(300, 420), (300, 600), (190, 620)])]),
        ("FinRight", "Red", [("P", [(500, 420), (500, 600), (610, 620)])]),
        ("Body", "LightGrey", [("R", 290, 220, 220, 400, 90)]),
        ("Nose", "Red", [("P", [(300, 260), (400, 60), (500, 260)])]),
        ("Window", "LightBlue", [("E", 400, 370, 62, 62)]),
    ], f'<path d="M310 540 L490 540" {line(7)}/>'
       + "".join(f'<path d="M{x - 12} {y} L{x + 12} {y} M{x} {y - 12} L{x} {y + 12}" {line(5)}/>' for x, y in [(140, 160), (660, 240), (620, 90)])),
    ("Plane", "A propeller aeroplane flying right with big wings and a tail", [
        ("WingBack", "DarkBlue", [("P", [(330, 390), (470, 390), (380, 200), (320, 200)])]),
        ("Tail", "Red", [("P", [(110, 400), (130, 230), (230, 380)])]),
        ("Body", "Blue", [("E", 400, 420, 300, 95)]),
        ("Wing", "Yellow", [("P", [(320, 440), (480, 440), (400, 650), (330, 650)])]),
        ("Nose", "Red", [("E", 700, 420, 40, 60)]),
    ], "".join(f'<circle cx="{x}" cy="395" r="22" fill="{SKY_LIGHT}" {line(5)}/>' for x in (300, 380, 460, 540))
       + f'<path d="M745 330 L745 510" {line(10)}/>'),
    ("Bravik", "Bravik, the round orange mascot, waving with his round ears, pale belly and feet", [
        ("FootLeft", "DarkOrange", [("E", 300, 700, 75, 40)]),
        ("FootRight", "DarkOrange", [("E", 500, 700, 75, 40)]),
        ("EarLeft", "Orange", [("E", 190, 170, 70, 70)]),
        ("EarRight", "Orange", [("E", 610, 170, 70, 70)]),
        ("Body", "Orange", [("E", 400, 410, 260, 260)]),
        ("Belly", "LightYellow", [("E", 400, 565, 150, 95)]),
    ], f'<circle cx="190" cy="170" r="32" fill="{ORANGE_LIGHT}" fill-opacity="0.7"/><circle cx="610" cy="170" r="32" fill="{ORANGE_LIGHT}" fill-opacity="0.7"/>'
       + face(400, 350, 80, 34, 46, 62)
       + f'<circle cx="265" cy="420" r="28" fill="{BLUSH}" fill-opacity="0.8"/><circle cx="535" cy="420" r="28" fill="{BLUSH}" fill-opacity="0.8"/>'),
    ("Mobo", "Mobo, the tall purple mascot, with the yellow antenna ball, a round belly and feet", [
        ("FootLeft", "DarkPurple", [("E", 325, 748, 70, 38)]),
        ("FootRight", "DarkPurple", [("E", 475, 748, 70, 38)]),
        ("Antenna", "Yellow", [("E", 400, 70, 44, 44)]),
        ("Body", "Purple", [("R", 230, 140, 340, 580, 170)]),
        ("Belly", "LightPurple", [("E", 400, 540, 110, 115)]),
    ], f'<path d="M400 114 L400 142" {line(10)}/>'
       + face(400, 330, 62, 30, 42, 70)
       + f'<circle cx="300" cy="390" r="24" fill="{BLUSH}" fill-opacity="0.8"/><circle cx="500" cy="390" r="24" fill="{BLUSH}" fill-opacity="0.8"/>'),
]


def region_box(shapes):
    boxes = [bbox(s) for s in shapes]
    x0 = min(b[0] for b in boxes) - PAD
    y0 = min(b[1] for b in boxes) - PAD
    x1 = max(b[2] for b in boxes) + PAD
    y1 = max(b[3] for b in boxes) + PAD
    return math.floor(x0), math.floor(y0), math.ceil(x1), math.ceil(y1)


def boxes_touch(a, b):
    return a[0] <= b[2] and b[0] <= a[2] and a[1] <= b[3] and b[1] <= a[3]


def visible_share(index, regions):
    """The share of a region's box that is its own: inside it and not under a region drawn after it."""
    x0, y0, x1, y1 = region_box(regions[index][2])
    step = 6
    total = own = 0
    for y in range(y0, y1, step):
        for x in range(x0, x1, step):
            total += 1
            if not any(inside(s, x, y) for s in regions[index][2]):
                continue
            if any(inside(s, x, y) for later in regions[index + 1:] for s in later[2]):
                continue
            own += 1
    return own / max(1, total)


UNREACHABLE = []
BRUSH_RADIUS = 20    # half the brush picture's width
TARGET_SHARE = 0.4   # a region is painted once this share of its own pixels is right (50 % of 0.8)


def reachable_share(index, regions):
    """The share of a region's own pixels a careful child reaches with the brush without touching another region."""
    x0, y0, x1, y1 = region_box(regions[index][2])
    g = 6
    cols, rows = (x1 - x0) // g + 1, (y1 - y0) // g + 1
    own = [[any(inside(s, x0 + c * g, y0 + r * g) for s in regions[index][2])
            and not any(inside(s, x0 + c * g, y0 + r * g) for later in regions[index + 1:] for s in later[2])
            for c in range(cols)] for r in range(rows)]
    reach = (BRUSH_RADIUS + 6) // g  # a little room, as a finger is never exactly centred
    disc = [(dr, dc) for dr in range(-reach, reach + 1) for dc in range(-reach, reach + 1) if dr * dr + dc * dc <= reach * reach]

    def own_at(r, c):
        return 0 <= r < rows and 0 <= c < cols and own[r][c]

    centres = {(r, c) for r in range(rows) for c in range(cols) if all(own_at(r + dr, c + dc) for dr, dc in disc)}
    covered = {(r + dr, c + dc) for r, c in centres for dr, dc in disc}
    total = sum(row.count(True) for row in own)
    return len(covered) / max(1, total)


def check_overlaps(name, regions):
    boxes = [region_box(r[2]) for r in regions]
    for y in range(0, SIZE, 10):
        for x in range(0, SIZE, 10):
            n = sum(1 for b in boxes if b[0] <= x <= b[2] and b[1] <= y <= b[3])
            if n > MAX_OVERLAP:
                raise SystemExit(f"{name}: {n} region boxes overlap at ({x}, {y}); the drawer reaches only {MAX_OVERLAP}")


def outline_attrs():
    return f'fill="none" {line(OUTLINE)}'


def write_picture(name, comment, regions, details):
    check_overlaps(name, regions)
    folder = f"{PICS}/{name}"
    region_nodes = []
    for k, (rname, colour, shapes) in enumerate(regions):
        x0, y0, x1, y1 = region_box(shapes)
        w, h = x1 - x0, y1 - y0
        body = "".join(element(s, x0, y0, f'fill="{WHITE}"') for s in shapes)
        # The regions drawn after this one cover part of it: those parts are cut out, so every pixel of the
        # picture belongs to one region only and painting a front region never paints the one behind.
        covers = [s for later in regions[k + 1:] for s in later[2] if boxes_touch(bbox(s), (x0, y0, x1, y1))]
        if covers:
            holes = "".join(element(s, x0, y0, 'fill="#000000"') for s in covers)
            body = (f'<defs><mask id="own" maskUnits="userSpaceOnUse" x="0" y="0" width="{w}" height="{h}">'
                    f'<rect x="0" y="0" width="{w}" height="{h}" fill="#FFFFFF"/>{holes}</mask></defs><g mask="url(#own)">{body}</g>')
        write(f"{folder}/{rname}.svg", svg(w, h, body, f"{name}: the {rname} region in white (Cream Light) without the regions in front of it; painted in {colour}"))
        share = visible_share(k, regions)
        reachable = reachable_share(k, regions)
        if reachable < TARGET_SHARE * 1.2:
            UNREACHABLE.append(f"{name}/{rname}: a brush kept inside reaches only {reachable:.0%} of it; it needs {TARGET_SHARE:.0%} to count as painted")
        cx, cy = (x0 + x1) / 2.0, (y0 + y1) / 2.0
        root_path = f"Canvas_{name}/Regions/{rname}"
        region_nodes.append(node(rname, [
            comp("SubCanvas", _colorId=COLOR_IDS.index(colour), _vectorGraphic=asset(f"{folder}/{rname}", "SvgPicture"),
                 _textureSize=[w, h], _percentageToFill=round(50.0 * share, 2),
                 _paintingCanvasMaker=asset(f"{BASE}/PaintingCanvasMaker"), _hintCollider=f"{root_path}/Hint:BoxCollider2D"),
        ], [
            node("Paint", [comp("MeshFilter"), comp("MeshRenderer", _sortingOrder=k + 1), comp("PaintingQuad"),
                           comp("Painting", _initializeOnAwake=False, _smoothness=6)], scale=[w / PX, h / PX, 1]),
            node("Hint", [comp("SpriteRenderer"), comp("BoxCollider2D", _size=[w / PX, h / PX], _isTrigger=True)]),
        ], position=[round((cx - SIZE / 2) / PX, 4), round((SIZE / 2 - cy) / PX, 4), round(-0.01 * (k + 1), 4)]))

    # Each region's outline hides where a region in front covers it, as on a printed colouring page.
    masks, outline = "", ""
    for k, (_, _, shapes) in enumerate(regions):
        strokes = "".join(element(s, attrs=outline_attrs()) for s in shapes)
        covers = "".join(element(s, attrs='fill="#000000"') for later in regions[k + 1:] for s in later[2])
        if covers:
            masks += (f'<mask id="behind{k}" maskUnits="userSpaceOnUse" x="0" y="0" width="{SIZE}" height="{SIZE}">'
                      f'<rect x="0" y="0" width="{SIZE}" height="{SIZE}" fill="#FFFFFF"/>{covers}</mask>')
            strokes = f'<g mask="url(#behind{k})">{strokes}</g>'
        outline += strokes
    outline = (f"<defs>{masks}</defs>" if masks else "") + outline + details
    write(f"{folder}/Outline.svg", svg(SIZE, SIZE, outline, f"{name}: the colouring page's outlines (Ink) and the details that are never painted"))
    finished = ""
    for _, colour, shapes in regions:
        for s in shapes:
            finished += element(s, attrs=f'fill="{hex_of(colour)}"') + shade(s) + highlight(s) + element(s, attrs=outline_attrs())
    finished += details
    write(f"{folder}/Finished.svg", svg(SIZE, SIZE, finished, f"{name} finished: {comment.lower()}, in its right colours"))
    paper = (f'<rect x="10" y="10" width="{SIZE - 20}" height="{SIZE - 20}" rx="60" fill="{CREAM}" stroke="{CREAM_SHADE}" stroke-width="12"/>'
             + shadow(SIZE / 2, SIZE - 70, SIZE * 0.34, 26, 0.12))
    write(f"{folder}/Paper.svg", svg(SIZE, SIZE, paper, f"{name}: the paper card (Cream, Cream Shade edge) with a soft ground shadow"))

    write_json(f"{BASE}/Canvas_{name}", node(f"Canvas_{name}", [comp("ColorCanvas")], [
        node("Paper", [svg_renderer(f"{folder}/Paper", -5)], position=[0, 0, 0.05]),
        node("Regions", children=region_nodes),
        node("Outline", [comp("DrawnCanvas"), svg_renderer(f"{folder}/Outline", 50)], position=[0, 0, -0.2]),
        node("Completed", [comp("CompletedCanvas"), dict(svg_renderer(f"{folder}/Finished", 60), enabled=False)], position=[0, 0, -0.25]),
    ]))
    return f"{BASE}/Canvas_{name}", [c for _, c, _ in regions]


def write_shared():
    write_json(f"{BASE}/PaintingCanvasMaker", node("PaintingCanvasMaker", [
        comp("PaintingCanvasMaker", _svgRenderer="PaintingCanvasMaker/Picture:SvgRenderer", _camera="PaintingCanvasMaker/Camera:Camera"),
    ], [
        node("Picture", [svg_renderer(None, 0)]),
        node("Camera", [comp("Camera", _orthographic=True, _clearFlags=1, _backgroundColor=[1, 1, 1, 0], _depth=-100)], position=[0, 0, -10]),
    ], position=[-1000, -1000, 0]))
    folder = os.path.join(ASSETS, PICS)
    os.makedirs(folder, exist_ok=True)
    write_alpha_png(os.path.join(folder, "Brush.png"), 40, lambda x, y: 1.0 if x * x + y * y <= 1.0 else 0.0)
    write_alpha_png(os.path.join(folder, "InkDot.png"), 32, lambda x, y: max(0.0, 1.0 - (x * x + y * y)) ** 0.6)
    write_alpha_png(os.path.join(folder, "Confetti.png"), 32,
                    lambda x, y: 1.0 if (abs(x) + abs(y) <= 0.9 or x * x + y * y <= 0.3) else 0.0)
    # Absent curves would read as empty (zero) curves, so both are always given.
    shrink = {"_keys": [{"Time": 0, "Value": 1.0}, {"Time": 0.7, "Value": 0.9}, {"Time": 1, "Value": 0.4}]}
    fade = {"AlphaKeys": [{"Alpha": 1, "Time": 0}, {"Alpha": 1, "Time": 0.5}, {"Alpha": 0, "Time": 1}]}
    write_json(f"{BASE}/InkTrail", node("InkTrail", [
        comp("ParticleSystem", Looping=True, PlayOnAwake=False, StartLifetime=curve(0.5, 0.8), StartSpeed=curve(0.3, 0.9),
             StartSize=curve(0.3, 0.5), RateOverTime=curve(50), Shape=1, ShapeRadius=0.12, MaxParticles=80, SimulationSpace=1,
             ColorOverLifetime=fade, SizeOverLifetime=shrink, Texture=asset(f"{PICS}/InkDot", "Texture2D"), _sortingOrder=80),
        comp("DrawingParticle", _particle="InkTrail:ParticleSystem", _minimalSpeed=0.02),
    ]))
    confetti = {"Mode": 3, "Gradient": {"ColorKeys": [{"Color": [1, 0.85, 0.1, 1], "Time": 0}, {"Color": [0.91, 0.2, 0.23, 1], "Time": 0.33},
                                                      {"Color": [0.18, 0.48, 1, 1], "Time": 0.66}, {"Color": [0.25, 0.7, 0.31, 1], "Time": 1}],
                                        "AlphaKeys": [{"Alpha": 1, "Time": 0}, {"Alpha": 1, "Time": 1}]}}
    write_json(f"{BASE}/FinishedBurst", node("FinishedBurst", [
        comp("ParticleSystem", Looping=False, PlayOnAwake=False, Duration=1.0, StartLifetime=curve(1.0, 1.6), StartSpeed=curve(4.0, 8.0),
             StartSize=curve(0.25, 0.45), StartColor=confetti, RateOverTime=curve(0), Bursts=[{"Time": 0, "Count": 70}], Shape=1,
             ShapeRadius=0.5, GravityModifier=0.8, MaxParticles=120, ColorOverLifetime=fade, SizeOverLifetime=shrink,
             Texture=asset(f"{PICS}/Confetti", "Texture2D"), _sortingOrder=90),
    ]))


def curve(low, high=None):
    """A particle value: one constant, or a random one between two."""
    if high is None:
        return {"Mode": 0, "ConstantMin": low, "ConstantMax": low}
    return {"Mode": 1, "ConstantMin": low, "ConstantMax": high}


def write_loader():
    """The canvas loader with the shared colouring drawer, its brush, ink trail and the finishing burst."""
    write_json(f"{BASE}/PaintCanvasLoader", node("PaintCanvasLoader", [
        comp("PaintCanvasLoader", _paintProperties="PaintCanvasLoader/Drawer:PaintProperties", _paintingDrawer="PaintCanvasLoader/Drawer:Drawer",
             _initialStampTexture=asset(f"{PICS}/Brush", "Texture2D"), _drawingType=0,
             _drawDrawFinishedEffect={"_particleSystemPrefab": asset(f"{BASE}/FinishedBurst"), "ParticleEffectPosition": "PaintCanvasLoader:Transform",
                                      "EaseEffect": EASE_OUT_BOUNCE, "Duration": 0.45}),
    ], [
        node("Drawer", [
            comp("PaintProperties", _drawingType=0, _stampTexture=asset(f"{PICS}/Brush", "Texture2D"), _drawLine=True, _alphaBlend=False,
                 _drawOnEmpty=False, _useCustomColor=True, _customColor=[1, 1, 1, 1]),
            comp("Drawer", _drawOverlapingPaintings=True, _startPaint=asset(f"{SND}/S_Colors_Paint_Start", "SoundInfo"),
                 _particle=asset(f"{BASE}/InkTrail"), _hasParticle=True),
        ]),
    ]))


def write_sounds():
    snd = EffectSounds()
    try:
        snd.mix([snd.noise(0.25, "900-5000", -8), snd.tone("sine", "600-900", 0.12, -14)], SND + "/Clips/s_colors_paint_start")
        snd.mix([snd.tone("pluck", "C5", 0.35, -4), snd.tone("pluck", "E5", 0.35, -4, 0.1), snd.tone("pluck", "G5", 0.35, -4, 0.2),
                 snd.tone("pluck", "C6", 0.8, -3, 0.3), snd.tone("sine", "E6", 0.9, -12, 0.3), snd.noise(0.6, "3000-9000", -16, at=0.3)],
                SND + "/Clips/s_colors_finale")
        snd.mix([snd.noise(0.3, "200-1200", -6, kind="brownnoise"), snd.tone("triangle", "A3", 0.25, -8, 0.05)], SND + "/Clips/s_colors_erase")
    finally:
        snd.close()
    for name, clip in [("S_Colors_Paint_Start", "s_colors_paint_start"), ("S_Colors_Finale", "s_colors_finale"),
                       ("S_Colors_Erase", "s_colors_erase")]:
        write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip}", volume=0.8))


def main():
    # Start from empty picture folders, so a region taken out of a picture leaves no file behind.
    for name, _, _, _ in PICTURES:
        shutil.rmtree(os.path.join(ASSETS, PICS, name), ignore_errors=True)
    write_shared()
    write_loader()
    listing = []
    for name, comment, regions, details in PICTURES:
        path, colours = write_picture(name, comment, regions, details)
        listing.append({"Name": path, "Colors": sorted(set(colours), key=COLOR_IDS.index)})
    if UNREACHABLE:
        raise SystemExit("\n".join(UNREACHABLE))
    write_json(f"{BASE}/CanvasList", {"Canvases": listing})
    if "--no-sounds" not in sys.argv:
        write_sounds()
    write(f"{BASE}/README.md",
          "# Pictures to colour\n\nEvery file here (region pictures, outlines, finished pictures, paper, the picture templates "
          "`Canvas_<Name>`, the canvas maker, brush, ink trail and finishing burst, and `CanvasList.json`, the picture names with their "
          "colours) and the painting sounds in `../Sounds` are written by `tools/make_colors_canvases.py` (sox for the sounds). "
          "Remake them with:\n\n    tools/make_colors_canvases.py\n\nA picture is loaded by its name, for example "
          "`Minigames/Colors/Canvases/Canvas_Cat`. Each region is a painting of its own with one right colour; a region's "
          "fill target counts only the part of it that no later region covers.\n")


main()
