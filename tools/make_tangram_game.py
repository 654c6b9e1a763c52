#!/usr/bin/env python3
"""Writes the tangram game's content under assets/Minigames/Tangram: the piece and slot pictures and element
templates, the configuration, the boards and celebrations, one level template and generator per figure, the
difficulty pool, the mini-game root, and its sounds and voices (sox, espeak-ng). Run it from anywhere:
tools/make_tangram_game.py"""
import math

from minigame_content import *

BASE = "Minigames/Tangram"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
C = math.sqrt(2.0)
H = C / 2.0
PX = 100.0  # pixels per world unit

# ---- flags (values of the type enum) ----------------------------------------------------------------------------
COLORS = ["Blue", "Green", "Purple", "Red", "Yellow", "Orange", "Pink", "LightGreen"]
COLOR_HEX = [SKY, LEAF, GRAPE, RED, SUN, ORANGE, BLUSH, LEAF_LIGHT]
SHAPES = ["Triangle", "Squares", "Parallelogram", "Parallelogram2"]
SIZES = [("Small", 1.0), ("Middle", C), ("Big", 2.0)]
FLAG = {"CBlue": 1, "STriangle": 4096, "SSquares": 8192, "SParallelogram": 16384, "SParallelogram2": 32768,
        "XSmall": 65536, "XMiddle": 131072, "XBig": 262144}
ANGLE_FLAG = [1048576 << i for i in range(8)]

# Pieces at size 1 and angle 0, first vertex at the origin (world units, y up).
CANONICAL = {
    "Triangle": [(0.0, 0.0), (1.0, 0.0), (0.0, 1.0)],
    "Squares": [(0.0, 0.0), (1.0, 0.0), (1.0, 1.0), (0.0, 1.0)],
    "Parallelogram": [(0.0, 0.0), (1.0, 0.0), (2.0, 1.0), (1.0, 1.0)],
    "Parallelogram2": [(1.0, 0.0), (2.0, 0.0), (1.0, 1.0), (0.0, 1.0)],
}


def centroid(points):
    a = cx = cy = 0.0
    for i in range(len(points)):
        x0, y0 = points[i]
        x1, y1 = points[(i + 1) % len(points)]
        cross = x0 * y1 - x1 * y0
        a += cross
        cx += (x0 + x1) * cross
        cy += (y0 + y1) * cross
    a *= 0.5
    return cx / (6 * a), cy / (6 * a)


def area(points):
    return 0.5 * sum(points[i][0] * points[(i + 1) % len(points)][1] - points[(i + 1) % len(points)][0] * points[i][1] for i in range(len(points)))


def rotate(p, degrees):
    r = math.radians(degrees)
    return (p[0] * math.cos(r) - p[1] * math.sin(r), p[0] * math.sin(r) + p[1] * math.cos(r))


def inset(points, d):
    """A convex counter-clockwise polygon moved inwards by d."""
    lines = []
    n = len(points)
    for i in range(n):
        (x0, y0), (x1, y1) = points[i], points[(i + 1) % n]
        length = math.hypot(x1 - x0, y1 - y0)
        nx, ny = -(y1 - y0) / length, (x1 - x0) / length
        lines.append(((x0 + nx * d, y0 + ny * d), (x1 - x0, y1 - y0)))
    out = []
    for i in range(n):
        (p, r), (q, s) = lines[i - 1], lines[i]
        cross = r[0] * s[1] - r[1] * s[0]
        t = ((q[0] - p[0]) * s[1] - (q[1] - p[1]) * s[0]) / cross
        out.append((p[0] + r[0] * t, p[1] + r[1] * t))
    return out


# ---- piece and slot pictures and element templates ---------------------------------------------------------------
def picture_frame(shape):
    pts = CANONICAL[shape]
    cx, cy = centroid(pts)
    half_w = max(abs(x - cx) for x, _ in pts) + 0.1
    half_h = max(abs(y - cy) for _, y in pts) + 0.1
    return pts, (cx, cy), half_w, half_h


def to_svg(points, c, half_w, half_h):
    return " ".join(f"{(x - c[0] + half_w) * PX:.2f},{(half_h - (y - c[1])) * PX:.2f}" for x, y in points)


def piece_svg(shape):
    pts, c, hw, hh = picture_frame(shape)
    body = (f'<polygon points="{to_svg(inset(pts, 0.012), c, hw, hh)}" fill="{WHITE}" {line(3.2)}/>'
            f'<polygon points="{to_svg(inset(pts, 0.11), c, hw, hh)}" fill="none" stroke="#DCDCDC" stroke-width="5" stroke-linejoin="round"/>'
            f'<polygon points="{to_svg(inset(pts, 0.2), c, hw, hh)}" fill="#F4F4F4"/>')
    sparkle = to_svg([(c[0], c[1])], c, hw, hh).split(",")
    body += f'<circle cx="{sparkle[0]}" cy="{sparkle[1]}" r="4" fill="#E8E8E8"/>'
    return svg(int(round(hw * 2 * PX)), int(round(hh * 2 * PX)), body,
               f"Tangram piece: {shape}. Drawn white with an Ink outline; the game tints it with the piece's colour.")


def slot_svg(shape):
    pts, c, hw, hh = picture_frame(shape)
    body = (f'<polygon points="{to_svg(pts, c, hw, hh)}" fill="{WHITE}"/>'
            f'<polygon points="{to_svg(inset(pts, 0.1), c, hw, hh)}" fill="none" stroke="#8A8A8A" stroke-width="4" stroke-dasharray="10 8" stroke-linejoin="round"/>')
    return svg(int(round(hw * 2 * PX)), int(round(hh * 2 * PX)), body,
               f"Tangram slot: {shape}. A pale place in the picture; the game tints it with its slot's colour.")


def element_template(kind, shape, order):
    pts, c, _, _ = picture_frame(shape)
    name = f"{shape}{kind}"
    picture = f"{PICS}/{kind}s/{shape}"
    write(picture + ".svg", piece_svg(shape) if kind == "Piece" else slot_svg(shape))
    path = f"{BASE}/Elements/{name}"
    write_json(path, {"name": name, "components": [
        svg_renderer(picture, order),
        comp("ColorUpdater", _svgRenderers=[f"{name}:SvgRenderer"]),
        comp("PolygonCollider2D"),
        comp("TangramElementShape", _points=[[round(x - c[0], 5), round(y - c[1], 5)] for x, y in pts]),
    ]})
    return asset(path, "Template")


PIECE_ORDER, SLOT_ORDER = 6, 1
PIECE_TEMPLATES = [element_template("Piece", s, PIECE_ORDER) for s in SHAPES]
SLOT_TEMPLATES = [element_template("Slot", s, SLOT_ORDER) for s in SHAPES]


def rgba(hex_colour, alpha=1.0):
    return [round(int(hex_colour[i:i + 2], 16) / 255.0, 4) for i in (1, 3, 5)] + [alpha]


def material(name, colour=(1, 1, 1, 1)):
    return {"Name": name, "Color": list(colour)}


CONFIG = f"{BASE}/Tangram_Configuration"
write_json(CONFIG, {
    "colorConfiguration": [{"colorName": n, "colorValue": rgba(h)} for n, h in zip(COLORS, COLOR_HEX)],
    "objectShapeConfiguration": [{"shapeName": s, "shapeValue": t} for s, t in zip(SHAPES, PIECE_TEMPLATES)],
    "slotShapeConfiguration": [{"shapeName": s, "shapeValue": t} for s, t in zip(SHAPES, SLOT_TEMPLATES)],
    "sizeConfiguration": [{"sizeName": n, "sizeValue": round(v, 6)} for n, v in SIZES],
    "angleConfiguration": [{"angleName": f"A{i * 45}", "angleValue": i * 45.0} for i in range(8)],
    "SlotMaterial": material("TangramSlot"),
    "ShapeMaterial": material("TangramShape"),
    "FinalShapeMaterial": material("TangramFinalShape"),
    "MovingShapeMaterial": material("TangramMovingShape", (1, 1, 1, 0.92)),
    "InnerLineMaterial": material("TangramInnerLine"),
    "OutLineMaterial": material("TangramOutLine"),
    "FinalImageMaterial": material("TangramFinalImage"),
    "InnerLineWidth": 0.035,
    "InnerLineSortingOrder": 2,
    "LineColor": rgba("#8A8A8A", 0.9),
    "OutlineWidth": 0.13,
    "OutlineColor": rgba(INK),
    "EmptySlotColor": [0.5, 0.5, 0.5, 0.42],
})

# ---- figures -----------------------------------------------------------------------------------------------------
# A piece: (shape, size index, angle index, where its first canonical vertex goes), in figure units.
T, SQ, P, P2 = "Triangle", "Squares", "Parallelogram", "Parallelogram2"
SMALL, MIDDLE, BIG = 0, 1, 2
FIGURES = {
    "House": ("a house", "一座房子", [(T, BIG, 0, (0, 0)), (T, BIG, 4, (2, 2)), (T, MIDDLE, 5, (1, 3))]),
    "Tree": ("a tree", "一棵树", [(T, BIG, 0, (0, 0)), (T, BIG, 2, (0, 0)), (SQ, SMALL, 0, (-0.5, -1))]),
    "Fish": ("a fish", "一条鱼", [(T, BIG, 1, (0, 0)), (T, BIG, 5, (0, 2 * C)), (T, MIDDLE, 3, (-C, C)), (T, SMALL, 5, (-H, H))]),
    "IceCream": ("an ice cream", "一个冰淇淋", [(T, BIG, 1, (0, -2)), (SQ, SMALL, 0, (-0.5, -2 + C)), (T, SMALL, 2, (-0.5, -2 + C)), (T, SMALL, 0, (0.5, -2 + C))]),
    "Sailboat": ("a sailboat", "一艘帆船", [(T, SMALL, 4, (1, 1)), (SQ, SMALL, 0, (1, 0)), (T, SMALL, 6, (2, 1)), (T, BIG, 0, (1, 1)), (T, MIDDLE, 2, (1, 1))]),
    "Square": ("a big square", "一个大正方形", [(T, BIG, 5, (C, C)), (T, BIG, 3, (C, C)), (T, MIDDLE, 4, (2 * C, 2 * C)), (P, SMALL, 7, (0, 2 * C)),
                                             (T, SMALL, 1, (C, C)), (SQ, SMALL, 1, (1.5 * C, 0.5 * C)), (T, SMALL, 7, (1.5 * C, 0.5 * C))]),
    "Cat": ("a cat", "一只小猫", [(T, BIG, 0, (0, 0)), (T, BIG, 2, (0, 0)), (SQ, SMALL, 1, (0, 2)), (T, SMALL, 3, (0, 2 + C)), (T, SMALL, 7, (0, 2 + C)),
                               (P, SMALL, 0, (2, 0)), (T, MIDDLE, 3, (-1, 1))]),
    "Rocket": ("a rocket", "一枚火箭", [(T, BIG, 0, (0, 0)), (T, BIG, 4, (2, 2)), (T, MIDDLE, 5, (1, 3)), (T, SMALL, 2, (0, 0)), (T, SMALL, 0, (2, 0)),
                                     (SQ, SMALL, 0, (0.5, -1)), (P, SMALL, 0, (-0.5, -2))]),
    "Ship": ("a ship", "一艘大船", [(T, SMALL, 4, (1, 1)), (SQ, SMALL, 0, (1, 0)), (P, SMALL, 0, (2, 0)), (T, SMALL, 6, (2, 1)), (T, BIG, 0, (1, 1)),
                                 (T, BIG, 2, (1, 1)), (T, MIDDLE, 3, (2, 4))]),
}
EASY = ["House", "Tree", "Fish", "IceCream", "Sailboat"]
HARD = ["Square", "Cat", "Rocket", "Ship"]


def place(piece):
    shape, size, angle, (tx, ty) = piece
    scale = SIZES[size][1]
    pts = [rotate((x * scale, y * scale), angle * 45) for x, y in CANONICAL[shape]]
    return [(tx + x, ty + y) for x, y in pts]


def clip(subject, clipper):
    """The part of convex polygon `subject` inside convex counter-clockwise `clipper`."""
    out = subject
    for i in range(len(clipper)):
        a, b = clipper[i], clipper[(i + 1) % len(clipper)]
        inside = lambda p: (b[0] - a[0]) * (p[1] - a[1]) - (b[1] - a[1]) * (p[0] - a[0]) >= -1e-9
        src, out = out, []
        for j in range(len(src)):
            p, q = src[j], src[(j + 1) % len(src)]
            if inside(q):
                if not inside(p):
                    out.append(cross_point(p, q, a, b))
                out.append(q)
            elif inside(p):
                out.append(cross_point(p, q, a, b))
        if not out:
            return []
    return out


def cross_point(p, q, a, b):
    r, s = (q[0] - p[0], q[1] - p[1]), (b[0] - a[0], b[1] - a[1])
    t = ((a[0] - p[0]) * s[1] - (a[1] - p[1]) * s[0]) / (r[0] * s[1] - r[1] * s[0])
    return (p[0] + r[0] * t, p[1] + r[1] * t)


def key(p):
    return (round(p[0], 4), round(p[1], 4))


def outline(polygons):
    """The boundary loops of the union of pieces that meet edge to edge."""
    vertices = {key(p): p for poly in polygons for p in poly}
    edges = []
    for poly in polygons:
        for i in range(len(poly)):
            a, b = poly[i], poly[(i + 1) % len(poly)]
            length = math.dist(a, b)
            cuts = []
            for v in vertices.values():
                t = ((v[0] - a[0]) * (b[0] - a[0]) + (v[1] - a[1]) * (b[1] - a[1])) / (length * length)
                px, py = a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t
                if 1e-6 < t < 1 - 1e-6 and math.dist((px, py), v) < 1e-5:
                    cuts.append((t, v))
            chain = [a] + [v for _, v in sorted(cuts)] + [b]
            edges += [(key(chain[j]), key(chain[j + 1])) for j in range(len(chain) - 1)]
    count = {}
    for e in edges:
        count[e] = count.get(e, 0) + 1
    left = [e for e in edges if (e[1], e[0]) not in count]
    loops = []
    while left:
        loop = [left[0][0]]
        edge = left.pop(0)
        while edge[1] != loop[0]:
            loop.append(edge[1])
            edge = next(e for e in left if e[0] == edge[1])
            left.remove(edge)
        loops.append(simplify(loop))
    return loops


def simplify(loop):
    out = []
    n = len(loop)
    for i in range(n):
        a, b, c = loop[i - 1], loop[i], loop[(i + 1) % n]
        if abs((b[0] - a[0]) * (c[1] - b[1]) - (b[1] - a[1]) * (c[0] - b[0])) > 1e-6:
            out.append(b)
    return out


def check(name, polygons):
    for i in range(len(polygons)):
        assert area(polygons[i]) > 0, f"{name}: piece {i} turns clockwise"
        for j in range(i + 1, len(polygons)):
            overlap = clip(polygons[i], polygons[j])
            assert len(overlap) < 3 or area(overlap) < 1e-6, f"{name}: pieces {i} and {j} overlap"


# ---- boards, backgrounds and celebrations ------------------------------------------------------------------------
BOARD_CENTRE, BOARD_SIZE = (-4.7, -0.35), (8.4, 9.0)
TRAY_CENTRE, TRAY_SIZE = (4.9, -0.35), (8.4, 9.0)


def board_rect(centre, size):
    x = (centre[0] - size[0] / 2 + 9.6) * PX
    y = (5.4 - (centre[1] + size[1] / 2)) * PX
    return x, y, size[0] * PX, size[1] * PX


def cloud(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0 40 Q0 10 34 12 Q50 -12 84 6 Q120 -4 130 26 Q160 30 150 52 Z" fill="{WHITE}" {line(6)}/>'
            f'<path d="M16 44 Q60 56 140 48" fill="none" stroke="{SKY_LIGHT}" stroke-width="6" stroke-linecap="round"/></g>')


def board_and_tray(wood, wood_dark, felt, felt_dark):
    bx, by, bw, bh = board_rect(BOARD_CENTRE, BOARD_SIZE)
    tx, ty, tw, th = board_rect(TRAY_CENTRE, TRAY_SIZE)
    pegs = "".join(f'<circle cx="{x}" cy="{y}" r="9" fill="{wood_dark}" {line(3)}/>' for x, y in
                   [(bx + 26, by + 26), (bx + bw - 26, by + 26), (bx + 26, by + bh - 26), (bx + bw - 26, by + bh - 26)])
    weave = "".join(f'<path d="M{tx + 40} {ty + 60 + i * 78} Q{tx + tw / 2} {ty + 48 + i * 78} {tx + tw - 40} {ty + 60 + i * 78}" fill="none" stroke="{felt_dark}" stroke-width="5" stroke-linecap="round" stroke-opacity="0.55"/>'
                    for i in range(11))
    return (f'<rect x="{bx - 18}" y="{by - 18}" width="{bw + 36}" height="{bh + 36}" rx="46" fill="{wood}" {line(8)}/>'
            f'<rect x="{bx}" y="{by}" width="{bw}" height="{bh}" rx="30" fill="{CREAM}" {line(5)}/>'
            f'<rect x="{bx + 14}" y="{by + bh - 44}" width="{bw - 28}" height="30" rx="15" fill="{CREAM_SHADE}"/>' + pegs +
            f'<rect x="{tx - 18}" y="{ty - 18}" width="{tw + 36}" height="{th + 36}" rx="60" fill="{wood_dark}" {line(8)}/>'
            f'<rect x="{tx}" y="{ty}" width="{tw}" height="{th}" rx="44" fill="{felt}" {line(5)}/>' + weave)


def background(name, sky, ground, ground_dark, extras, comment):
    path = f"{PICS}/Backgrounds/{name}"
    write(path + ".svg", svg(1920, 1080, f'<rect width="1920" height="1080" fill="{sky}"/>' + extras +
                            f'<path d="M0 760 Q960 700 1920 760 L1920 1080 L0 1080 Z" fill="{ground}" {line(8)}/>'
                            f'<path d="M0 900 Q960 860 1920 900 L1920 1080 L0 1080 Z" fill="{ground_dark}"/>' +
                            board_and_tray(TRUNK, TRUNK_DARK, SUN_LIGHT, SAND_DARK), comment))
    return path


def flowers(points):
    return "".join(f'<circle cx="{x}" cy="{y}" r="13" fill="{BLUSH if i % 2 else SUN}" {line(4)}/>' for i, (x, y) in enumerate(points))


BACKGROUNDS = [
    background("Garden", SKY_LIGHT, GRASS, GRASS_DEEP, cloud(760, 40, 1.0) + cloud(1400, 20, 0.8) +
               f'<circle cx="960" cy="-30" r="90" fill="{SUN}" {line(8)}/>' + flowers([(40, 1000), (1880, 990), (960, 1050)]),
               "Tangram background: a garden table with the picture board on the left and the piece tray on the right."),
    background("Playroom", "#FCE9C8", "#E2B866", "#C99A4A",
               "".join(f'<rect x="{x}" y="0" width="60" height="760" fill="#F7DDB0"/>' for x in range(0, 1920, 120)) +
               f'<rect x="860" y="24" width="200" height="0" fill="none"/>',
               "Tangram background: a playroom table, striped wallpaper behind the board and the tray."),
    background("Beach", SKY, SAND, SAND_DARK, cloud(700, 30, 0.9) + cloud(1250, 50, 1.1) +
               f'<path d="M0 700 Q480 660 960 700 Q1440 740 1920 700 L1920 780 L0 780 Z" fill="{SKY_DARK}" {line(6)}/>',
               "Tangram background: a table on the beach by the sea."),
]


def star(cx, cy, r, fill):
    pts = " ".join(f"{cx + (r if i % 2 == 0 else r * 0.45) * math.cos(math.pi / 2 + i * math.pi / 5):.1f},"
                   f"{cy - (r if i % 2 == 0 else r * 0.45) * math.sin(math.pi / 2 + i * math.pi / 5):.1f}" for i in range(10))
    return f'<polygon points="{pts}" fill="{fill}" {line(4)}/><circle cx="{cx - r * 0.2:.1f}" cy="{cy - r * 0.2:.1f}" r="{r * 0.12:.1f}" fill="{WHITE}"/>'


def heart(cx, cy, r, fill):
    return (f'<path d="M{cx} {cy + r * 0.9} C{cx - r * 1.4} {cy - r * 0.1} {cx - r * 0.7} {cy - r * 1.1} {cx} {cy - r * 0.35} '
            f'C{cx + r * 0.7} {cy - r * 1.1} {cx + r * 1.4} {cy - r * 0.1} {cx} {cy + r * 0.9} Z" fill="{fill}" {line(4)}/>'
            f'<circle cx="{cx - r * 0.45:.1f}" cy="{cy - r * 0.3:.1f}" r="{r * 0.14:.1f}" fill="{WHITE}"/>')


CHEERS = {}
# Around the picture board (840 x 900 px): stars, hearts and a rainbow frame that leave the figure clear.
ring = [(70, 80), (420, 30), (770, 80), (40, 450), (800, 450), (70, 820), (420, 870), (770, 820)]
CHEERS["Stars"] = svg(840, 900, "".join(star(x, y, 46, [SUN, ORANGE, BLUSH, SKY][i % 4]) for i, (x, y) in enumerate(ring)),
                      "Tangram celebration: stars around the finished picture.")
CHEERS["Hearts"] = svg(840, 900, "".join(heart(x, y, 40, [RED, BLUSH, GRAPE, ORANGE][i % 4]) for i, (x, y) in enumerate(ring)),
                       "Tangram celebration: hearts around the finished picture.")
bands = "".join(f'<path d="M{40 + i * 22} 880 L{40 + i * 22} {300 - i * 0} A{380 - i * 22} {260 - i * 22} 0 0 1 {800 - i * 22} 300 L{800 - i * 22} 880" '
                f'fill="none" stroke="{c}" stroke-width="22" stroke-linecap="round"/>' for i, c in enumerate([RED, ORANGE, SUN, LEAF, SKY, GRAPE]))
CHEERS["Rainbow"] = svg(840, 900, bands + cloud(10, 800, 0.9) + cloud(680, 800, 0.9), "Tangram celebration: a rainbow arch over the finished picture.")
for name, text in CHEERS.items():
    write(f"{PICS}/Cheers/{name}.svg", text)

# ---- sounds --------------------------------------------------------------------------------------------------------
snd = Sounds()
try:
    snd.mix([snd.tone("sine", "520-880", 0.12, -6), snd.noise(0.08, "1500-5000", -16)], SND + "/Clips/s_tangram_pickup")
    snd.mix([snd.tone("pluck", "G4", 0.18, -6), snd.noise(0.06, "300-1500", -14)], SND + "/Clips/s_tangram_putdown")
    snd.mix([snd.tone("pluck", "C5", 0.25, -4), snd.tone("pluck", "G5", 0.35, -4, 0.07), snd.tone("sine", "C6", 0.3, -12, 0.07)], SND + "/Clips/s_tangram_snap")
    snd.mix([snd.tone("triangle", "D4", 0.16, -4), snd.tone("triangle", "A3", 0.26, -4, 0.12)], SND + "/Clips/s_tangram_wrong")
    snd.mix([snd.tone("sine", "1200-500", 0.3, -8), snd.noise(0.25, "600-3000", -16)], SND + "/Clips/s_tangram_fall")
    snd.mix([snd.tone("pluck", n, 0.5, -5, i * 0.11) for i, n in enumerate(["C5", "E5", "G5", "C6"])] + [snd.tone("sine", "E6", 0.7, -14, 0.44)], SND + "/Clips/s_tangram_done")
    VOICES = [("VO_Tangram_Intro", "Put the shapes back into the picture!", "把图形放回图画里！")]
    VOICES += [(f"VO_Tangram_{name}", f"You made {english}!", f"你拼出了{chinese}！") for name, (english, chinese, _) in FIGURES.items()]
    VOICE_GROUPS = voice_set(snd, SND, VOICES)
finally:
    snd.close()
EFFECTS = {}
for name, clip_name in [("S_Tangram_PickUp", "s_tangram_pickup"), ("S_Tangram_PutDown", "s_tangram_putdown"), ("S_Tangram_Snap", "s_tangram_snap"),
                   ("S_Tangram_Wrong", "s_tangram_wrong"), ("S_Tangram_Fall", "s_tangram_fall"), ("S_Tangram_Done", "s_tangram_done")]:
    write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip_name}", volume=0.8))
    EFFECTS[name] = asset(f"{SND}/{name}", "SoundInfo")


# ---- level templates ---------------------------------------------------------------------------------------------
def type_value(piece, colour=0):
    shape, size, angle, _ = piece
    return (1 << colour) | FLAG["S" + shape] | FLAG["X" + SIZES[size][0]] | ANGLE_FLAG[angle]


def layout_homes(pieces, scale):
    """Home spots of the pieces on the tray, in rows; the scale shrinks until every piece fits."""
    boxes = []
    for piece in pieces:
        poly = place((piece[0], piece[1], piece[2], (0, 0)))
        cx, cy = centroid(poly)
        xs, ys = [x for x, _ in poly], [y for _, y in poly]
        boxes.append(((max(xs) - min(xs)) * scale, (max(ys) - min(ys)) * scale, ((min(xs) + max(xs)) / 2 - cx) * scale, ((min(ys) + max(ys)) / 2 - cy) * scale))
    gap = 0.35
    width, height = TRAY_SIZE[0] - 0.8, TRAY_SIZE[1] - 0.8
    order = sorted(range(len(pieces)), key=lambda i: -boxes[i][1])
    rows, row, row_w = [], [], 0.0
    for i in order:
        w = boxes[i][0]
        if row and row_w + gap + w > width:
            rows.append(row)
            row, row_w = [], 0.0
        row.append(i)
        row_w += (gap if len(row) > 1 else 0) + w
    rows.append(row)
    total_h = sum(max(boxes[i][1] for i in r) for r in rows) + gap * (len(rows) - 1)
    if total_h > height or any(boxes[i][0] > width for i in order):
        return None
    homes = [None] * len(pieces)
    y = TRAY_CENTRE[1] + total_h / 2
    for r in rows:
        rh = max(boxes[i][1] for i in r)
        rw = sum(boxes[i][0] for i in r) + gap * (len(r) - 1)
        x = TRAY_CENTRE[0] - rw / 2
        for i in r:
            w, _, ox, oy = boxes[i]
            homes[i] = (x + w / 2 - ox, y - rh / 2 - oy)
            x += w + gap
        y -= rh + gap
    return homes


def level(name):
    english, _, pieces = FIGURES[name]
    polygons = [place(p) for p in pieces]
    check(name, polygons)
    xs = [x for poly in polygons for x, _ in poly]
    ys = [y for poly in polygons for _, y in poly]
    scale = min((BOARD_SIZE[0] - 1.4) / (max(xs) - min(xs)), (BOARD_SIZE[1] - 1.4) / (max(ys) - min(ys)), 1.6)
    homes = layout_homes(pieces, scale)
    while homes is None:
        scale *= 0.95
        homes = layout_homes(pieces, scale)
    scale = round(scale, 4)
    # The figure's middle sits on the board's middle; both scale nodes hold the level's shape scale.
    mx, my = (min(xs) + max(xs)) / 2, (min(ys) + max(ys)) / 2
    offset = (BOARD_CENTRE[0] / scale - mx, BOARD_CENTRE[1] / scale - my)
    root = f"Tangram{name}"
    config = asset(CONFIG, "TangramConfiguration")
    slots, shapes = [], []
    for i, (piece, poly) in enumerate(zip(pieces, polygons)):
        cx, cy = centroid(poly)
        value = type_value(piece)
        slots.append(node(f"Slot{i}", [
            comp("PolygonCollider2D", _isTrigger=True),
            comp("BcSlot"),
            comp("TangramSlotLoader", _configuration=config, _matchOptions=value, _shapeParent=f"{root}/Shapes/Shape{i}:TangramShape",
                 _isShowInnerLine=True),
        ], position=[round(cx + offset[0], 5), round(cy + offset[1], 5), 0]))
        hx, hy = homes[i]
        shapes.append(node(f"Shape{i}", [
            comp("PolygonCollider2D"),
            comp("BcCacheLocalPosition"),
            comp("BcUpdateGoal"),
            comp("TangramShape", _configuration=config),
            comp("TangramDraggable", _disableColliderOnAttached=True, **drag_sounds()),
        ], position=[round(hx / scale, 5), round(hy / scale, 5), 0]))
    outlines = [node(f"Outline{i}", [
        comp("LineRenderer", _useWorldSpace=False),
        comp("TangramOutline", _configuration=config, _vertexs=[[round(x + offset[0], 5), round(y + offset[1], 5), 0] for x, y in loop]),
    ]) for i, loop in enumerate(outline(polygons))]

    def sound(key, effect):
        return node(key, [comp("PlayChildSoundInvokable", _parent=f"{root}/Sounds", _triggerSoundName=effect)])

    cheer_nodes = [node(n, [svg_renderer(f"{PICS}/Cheers/{n}", 0)], active=False) for n in CHEERS]
    data = {
        "name": root,
        "components": [
            comp("LevelController", _delayToEndLevel=2.6),
            comp("TemplateComponentsCache", Plane=f"{root}/Table:KezPlane"),
            comp("LevelChangeBackground", _backRenderers=f"{root}/Backdrop:SvgRenderer"),
            comp("TangramLevel", _configuration=config, _shapeScale=scale, _slotScaleNode=f"{root}/Slots", _shapeScaleNode=f"{root}/Shapes"),
            comp("Tangram", _configuration=config,
                 _onDragCorrect=[f"{root}/Actions/Snap:PlayChildSoundInvokable"],
                 _onDragWrong=[f"{root}/Actions/Wrong:PlayChildSoundInvokable"],
                 _onPieceFallApart=[f"{root}/Actions/Fall:PlayChildSoundInvokable"],
                 _onPiecePickUp=[f"{root}/Actions/PickUp:PlayChildSoundInvokable"],
                 _onPiecePutDown=[f"{root}/Actions/PutDown:PlayChildSoundInvokable"],
                 _onReachedGoal=[f"{root}/Actions/Done:PlayChildSoundInvokable", f"{root}/Actions/Name:PlayChildSoundInvokable",
                                 f"{root}/Cheer:TangramRandomShow", f"{root}/Actions/Bounce:BounceTween"]),
        ],
        "children": [
            node("Table", [comp("KezPlane")]),
            node("Backdrop", [svg_renderer(BACKGROUNDS[0], -10)], position=[0, 0, 2]),
            node("Sounds", [comp("SoundsTriggerByNames", _effects=[{"Name": k, "Sound": v} for k, v in EFFECTS.items()] +
                                 [{"Name": "Name", "Sound": voice(SND, f"VO_Tangram_{name}")}])]),
            node("Actions", children=[sound("Snap", "S_Tangram_Snap"), sound("Wrong", "S_Tangram_Wrong"), sound("Fall", "S_Tangram_Fall"),
                                      sound("PickUp", "S_Tangram_PickUp"), sound("PutDown", "S_Tangram_PutDown"), sound("Done", "S_Tangram_Done"),
                                      sound("Name", "Name"),
                                      node("Bounce", [comp("BounceTween", _transform=f"{root}/Cheer", _bounceScale=1.15, _bounceDuration=0.3)])]),
            node("Slots", children=outlines + slots, scale=[scale, scale, 1]),
            node("Shapes", children=shapes, scale=[scale, scale, 1]),
            node("Cheer", [comp("TangramRandomShow", _randomNodes=[f"{root}/Cheer/{n}" for n in CHEERS])], children=cheer_nodes,
                 position=[BOARD_CENTRE[0], BOARD_CENTRE[1], -1]),
        ],
    }
    write_json(f"{BASE}/Levels/{root}", data)
    return f"{BASE}/Levels/{root}"


GENERATORS = {}
for i, name in enumerate(EASY + HARD):
    template = level(name)
    path = f"{BASE}/Generators/Tangram_{name}"
    write_json(path, {"LevelTemplates": [template], "_backgroundAsset": asset(BACKGROUNDS[i % len(BACKGROUNDS)], "SvgPicture")})
    GENERATORS[name] = asset(path, "LevelGenerator")
for pool, names in [("Easy", EASY), ("Hard", HARD)]:
    write_json(f"{BASE}/Tangram_Generators_{pool}", {"_levelGenerators": [GENERATORS[n] for n in names]})
write_json(f"{BASE}/Tangram_DifficultyPool", {
    "_levelsPerSession": 3,
    "_difficultySettings": [
        {"_levelGeneratorPool": asset(f"{BASE}/Tangram_Generators_{pool}", "LevelGeneratorPool"),
         "_addWhenCorrect": 2, "_removeWhenWrong": 1, "_removePerHint": 1, "_removeWhenAbort": 3, "_maxToAdd": 6, "_maxToRemove": 4}
        for pool in ("Easy", "Hard")],
})
write_json(f"{BASE}/GameTangram", {
    "name": "GameTangram",
    "components": [
        comp("MinigameController", _saveId=26, _levelGetter=asset(f"{BASE}/Tangram_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=["GameTangram/Page0", "GameTangram/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Calm", "SoundInfo"), _introSound=voice(SND, "VO_Tangram_Intro"),
             _gameSpecificSounds="GameTangram/Sounds:SoundList", _gameSpecificVo="GameTangram/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Sounds", [comp("SoundList", sounds=with_drag_sounds(EFFECTS.values()))]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Tangram game content\n\nEverything here (pieces, slots, boards, celebrations, configuration, level templates,\n"
      "generators, sounds and voices) is written by `tools/make_tangram_game.py` with sox and espeak-ng. Remake it with:\n\n"
      "    tools/make_tangram_game.py\n")
print("make_tangram_game: wrote", BASE)
