#!/usr/bin/env python3
"""Writes the house activities' content: pictures (assets/House/Activities/Pictures), the building blocks' templates,
constructions and libraries (assets/House/Activities/Blocks). Run from the repository root:
python3 tools/house/make_house_activities.py
Blocks and balloons are drawn white and light grey so the renderer's colour tints them; outlines stay dark.
"""
import json, os

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "assets", "House", "Activities")
PIC = "House/Activities/Pictures/"
BLOCKS = "House/Activities/Blocks/"
INK = "#3D2C4E"          # outline
SHADE = "#D9D4E4"        # tinted into the block's darker side
LIGHT = "#FFFFFF"

def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n{body}</svg>\n'

def p(d, fill, sw=6, opacity=None):
    o = f' fill-opacity="{opacity}"' if opacity is not None else ""
    s = f' stroke="{INK}" stroke-width="{sw}" stroke-linejoin="round"' if sw else ""
    return f'<path d="{d}" fill="{fill}"{o}{s}/>\n'

def el(cx, cy, rx, ry, fill, sw=6, opacity=None):
    o = f' fill-opacity="{opacity}"' if opacity is not None else ""
    s = f' stroke="{INK}" stroke-width="{sw}"' if sw else ""
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{fill}"{o}{s}/>\n'

# ----- building blocks: 100 x 100 pixels (one unit), wood grain lines, a shade side and a highlight -----
GRAIN = '<path d="M30 40 Q50 34 70 40 M28 60 Q50 54 72 60" fill="none" stroke="#BDB5CC" stroke-width="3" stroke-linecap="round"/>\n'
def block(shape):
    if shape == "Square":
        b = p("M8 8 H92 V92 H8 Z", "#F4F1F8") + p("M70 12 H88 V88 H70 Z", SHADE, 0) + p("M14 14 H40 V22 H14 Z", LIGHT, 0) + GRAIN + p("M8 8 H92 V92 H8 Z", "none")
        return svg(100, 100, b)
    if shape == "Rectangle":
        b = p("M6 8 H194 V92 H6 Z", "#F4F1F8") + p("M160 12 H190 V88 H160 Z", SHADE, 0) + p("M14 14 H70 V22 H14 Z", LIGHT, 0) \
            + '<path d="M40 40 Q100 32 160 40 M40 62 Q100 54 160 62" fill="none" stroke="#BDB5CC" stroke-width="3" stroke-linecap="round"/>\n' + p("M6 8 H194 V92 H6 Z", "none")
        return svg(200, 100, b)
    if shape == "Triangle":
        b = p("M50 6 L94 92 H6 Z", "#F4F1F8") + p("M50 14 L88 88 H62 Z", SHADE, 0) + p("M44 26 L30 56 L36 58 L48 32 Z", LIGHT, 0) + p("M50 6 L94 92 H6 Z", "none")
        return svg(100, 100, b)
    if shape == "Cone":
        b = p("M50 6 L90 84 Q50 100 10 84 Z", "#F4F1F8") + p("M50 14 L84 82 Q72 90 60 92 Z", SHADE, 0) + p("M44 28 L28 66 L34 68 L47 34 Z", LIGHT, 0) + p("M50 6 L90 84 Q50 100 10 84 Z", "none") \
            + '<path d="M14 84 Q50 74 86 84" fill="none" stroke="#BDB5CC" stroke-width="3"/>\n'
        return svg(100, 100, b)
    if shape == "Cylinder":
        b = p("M12 20 V80 A38 12 0 0 0 88 80 V20 Z", "#F4F1F8") + p("M68 28 V84 A38 12 0 0 0 86 78 V24 Z", SHADE, 0) \
            + el(50, 20, 38, 12, "#FFFFFF") + p("M22 34 H30 V72 H22 Z", LIGHT, 0) + p("M12 20 V80 A38 12 0 0 0 88 80 V20", "none")
        return svg(100, 100, b)
    if shape == "Sphere":
        b = el(50, 50, 44, 44, "#F4F1F8") + p("M80 24 A44 44 0 0 1 50 94 A40 40 0 0 0 80 24 Z", SHADE, 0) + el(34, 32, 12, 8, LIGHT, 0) + el(50, 50, 44, 44, "none")
        return svg(100, 100, b)
    if shape == "Ellipsoid":
        b = el(75, 50, 70, 42, "#F4F1F8") + p("M120 24 A70 42 0 0 1 75 92 A66 38 0 0 0 120 24 Z", SHADE, 0) + el(48, 34, 18, 8, LIGHT, 0) + el(75, 50, 70, 42, "none")
        return svg(150, 100, b)
    if shape == "Irregular":  # an arch block
        d = "M6 92 V10 H194 V92 H140 V66 A40 40 0 0 0 60 66 V92 Z"
        b = p(d, "#F4F1F8") + p("M160 14 H190 V88 H160 Z", SHADE, 0) + p("M14 16 H70 V24 H14 Z", LIGHT, 0) + p(d, "none")
        return svg(200, 100, b)
    raise ValueError(shape)

SHAPES = ["Cone", "Cylinder", "Ellipsoid", "Irregular", "Rectangle", "Sphere", "Square", "Triangle"]
SIZES = {"Square": (1, 1), "Rectangle": (2, 1), "Triangle": (1, 1), "Cone": (1, 1), "Cylinder": (1, 1), "Sphere": (1, 1), "Ellipsoid": (1.5, 1), "Irregular": (2, 1)}

def collider(shape):
    w, h = SIZES[shape]
    if shape in ("Sphere",):
        return {"type": "CircleCollider2D", "fields": {"_radius": 0.44}}
    if shape in ("Triangle", "Cone"):
        return {"type": "BoxCollider2D", "fields": {"_size": [0.8, 0.5], "_offset": [0, -0.18]}}  # the wide lower half
    return {"type": "BoxCollider2D", "fields": {"_size": [w * 0.9, h * 0.84]}}

def block_template(shape):
    return {"name": "Block " + shape, "layer": 13, "components": [
        {"type": "SvgRenderer", "fields": {"_picture": {"$asset": PIC + "Block_" + shape}, "_sortingLayerName": "Default", "_sortingOrder": 30}},
        collider(shape),
        {"type": "Rigidbody2D", "fields": {"_bodyType": 1, "_mass": 1.0, "_gravityScale": 1.0, "_angularDrag": 0.5}},
        {"type": "KezRaycastReceiver"},
        {"type": "KezDrag2D", "fields": {"dragAreaController": {"dragOnPlane": True}}},
        {"type": "PhysicalItem2D"},
        {"type": "Lego", "fields": {"_shape": SHAPES.index(shape)}},
    ]}

# constructions: (shape, colour, local position, scale); positions are under the activity, ground at y = 0.5
RED, YELLOW, BLUE, GREEN, ORANGE, PURPLE = [1, 0.35, 0.39, 1], [1, 0.82, 0.25, 1], [0.23, 0.53, 1, 1], [0.36, 0.78, 0.42, 1], [1, 0.55, 0.26, 1], [0.6, 0.42, 0.9, 1]
def e(shape, color, x, y, sx=1, sy=1):
    return {"Shape": SHAPES.index(shape), "LegoColor": color, "LocalPosition": [x, y, 0], "LocalScale": [sx, sy, 1]}
CONSTRUCTIONS = {
    "House": [e("Square", BLUE, -0.55, 0.45), e("Square", YELLOW, 0.55, 0.45), e("Rectangle", RED, 0, 1.3), e("Triangle", ORANGE, 0, 2.2, 1.6, 0.9)],
    "Tower": [e("Rectangle", GREEN, 0, 0.45), e("Cylinder", YELLOW, 0, 1.3), e("Square", PURPLE, 0, 2.15), e("Cone", RED, 0, 3.0)],
    "Bridge": [e("Square", RED, -1.1, 0.45), e("Square", BLUE, 1.1, 0.45), e("Irregular", YELLOW, 0, 1.3, 1.6, 1), e("Sphere", GREEN, -0.7, 2.2), e("Ellipsoid", ORANGE, 0.7, 2.2)],
}

# ----- balloon pump: body, handle, nozzle; balloons white so they take the pump's colour -----
def pump_body():
    b = el(100, 292, 90, 10, INK, 0, 0.2) + p("M28 110 H150 V280 H28 Z", "#3A86FF") + p("M124 114 H146 V276 H124 Z", "#2F6ED8", 0) \
        + p("M38 120 H54 V270 H38 Z", "#8FB8FF", 0) + p("M14 270 H186 V294 H14 Z", "#FFD23F") + p("M150 150 Q178 150 178 110 V90", "none", 12) \
        + p("M164 96 H192 V80 H164 Z", "#FF5964") + p("M52 180 H126 V200 H52 Z", "#FFD23F", 0)
    return svg(200, 300, b)

def pump_handle():
    b = p("M82 20 H100 V120 H82 Z", "#B8C0CC") + p("M10 4 H172 V30 Q91 40 10 30 Z", "#FF5964") + p("M18 9 H80 V16 H18 Z", "#FFB3B8", 0)
    return svg(200, 130, b)

def balloon(kind):
    knot = p("M92 196 L100 184 L108 196 Z", "#F4F1F8", 5)
    if kind == "Round":
        b = el(100, 100, 78, 88, "#F4F1F8") + p("M150 40 A78 88 0 0 1 100 188 A72 82 0 0 0 150 40 Z", SHADE, 0) + el(70, 60, 16, 24, LIGHT, 0) + el(100, 100, 78, 88, "none") + knot
    elif kind == "Heart":
        d = "M100 186 C40 140 12 110 14 70 C16 30 60 14 100 52 C140 14 184 30 186 70 C188 110 160 140 100 186 Z"
        b = p(d, "#F4F1F8") + p("M150 40 C184 60 180 110 110 178 C150 130 166 90 150 40 Z", SHADE, 0) + el(58, 64, 14, 20, LIGHT, 0) + p(d, "none") + knot
    elif kind == "Long":
        b = el(100, 100, 40, 90, "#F4F1F8") + p("M124 28 A40 90 0 0 1 100 190 A34 84 0 0 0 124 28 Z", SHADE, 0) + el(86, 50, 10, 24, LIGHT, 0) + el(100, 100, 40, 90, "none") + knot
    elif kind == "Dog":  # a twisted balloon dog
        parts = [(60, 60, 34, 26), (120, 112, 60, 26), (70, 150, 14, 34), (160, 150, 14, 34), (176, 84, 12, 30), (36, 40, 14, 22)]
        b = "".join(el(*q, "#F4F1F8") for q in parts) + el(48, 52, 8, 6, LIGHT, 0) + el(46, 58, 5, 5, INK, 0)
    elif kind == "Flower":
        b = "".join(el(100 + dx, 90 + dy, 34, 34, "#F4F1F8") for dx, dy in [(-40, 0), (40, 0), (0, -40), (0, 40)]) + el(100, 90, 26, 26, SHADE) + el(88, 78, 8, 6, LIGHT, 0) + knot
    return svg(200, 200, b)

def balloon_flat(i):
    wob = [0, 10, -10][i]
    d = f"M100 180 C{60 + wob} 150 {80 - wob} 110 {70 + wob} 80 C{60 - wob} 40 {140 + wob} 40 {130 - wob} 80 C{120 + wob} 110 {140 - wob} 150 100 180 Z"
    return svg(200, 200, p(d, "#F4F1F8") + p("M96 182 L100 172 L104 182 Z", "#F4F1F8", 4))

def burst(i):
    r = [40, 70, 90][i]
    pieces = "".join(p(f"M{100 + r * dx:.0f} {100 + r * dy:.0f} l{12 * dx - 6:.0f} {12 * dy - 6:.0f} l12 4 Z", c, 4)
                     for (dx, dy), c in zip([(1, 0), (0.7, 0.7), (0, 1), (-0.7, 0.7), (-1, 0), (-0.7, -0.7), (0, -1), (0.7, -0.7)],
                                            ["#FF5964", "#FFD23F", "#3A86FF", "#5BC86B", "#FF8C42", "#9B5DE5", "#FF6F91", "#8FD3FF"]))
    star = "".join(f'<path d="M100 100 L{100 + (r * 0.6) * x:.0f} {100 + (r * 0.6) * y:.0f}" stroke="#FFD23F" stroke-width="8" stroke-linecap="round"/>\n'
                   for x, y in [(1, 0), (0, 1), (-1, 0), (0, -1)]) if i < 2 else ""
    return svg(200, 200, star + pieces)

# ----- balls -----
def ball(kind):
    if kind == "Beach":
        b = el(60, 112, 44, 6, INK, 0, 0.2) + el(60, 56, 52, 52, "#FFFFFF") + p("M60 4 A52 52 0 0 1 112 56 L60 56 Z", "#FF5964", 0) \
            + p("M60 108 A52 52 0 0 1 8 56 L60 56 Z", "#3A86FF", 0) + p("M112 56 A52 52 0 0 1 60 108 L60 56 Z", "#FFD23F", 0) \
            + el(60, 56, 12, 12, "#5BC86B", 0) + el(40, 30, 12, 8, LIGHT, 0, 0.8) + el(60, 56, 52, 52, "none")
    elif kind == "Star":
        b = el(60, 112, 44, 6, INK, 0, 0.2) + el(60, 56, 52, 52, "#9B5DE5") + p("M86 22 A52 52 0 0 1 60 108 A48 48 0 0 0 86 22 Z", "#7445C0", 0) \
            + p("M60 32 L67 50 L86 50 L71 62 L77 80 L60 69 L43 80 L49 62 L34 50 L53 50 Z", "#FFD23F", 5) + el(38, 32, 10, 7, "#D8C4FF", 0) + el(60, 56, 52, 52, "none")
    else:  # Dots
        b = el(60, 112, 44, 6, INK, 0, 0.2) + el(60, 56, 52, 52, "#5BC86B") + p("M86 22 A52 52 0 0 1 60 108 A48 48 0 0 0 86 22 Z", "#3E9E55", 0) \
            + "".join(el(x, y, 9, 9, "#FFF4D6", 0) for x, y in [(40, 44), (74, 38), (58, 72), (84, 74), (32, 74)]) + el(38, 28, 10, 7, "#A8E6B0", 0) + el(60, 56, 52, 52, "none")
    return svg(120, 120, b)

def smoke(i):
    r = [18, 28, 36][i]; o = [0.9, 0.7, 0.4][i]
    return svg(120, 120, "".join(el(60 + dx, 60 + dy, r, r * 0.8, "#FFFFFF", 4, o) for dx, dy in [(-22, 8), (22, 8), (0, -14)]))

# ----- the bedroom's toy box with its lid ajar and open (the closed box is the house's own ToyBox picture) -----
def toy_box(open_amount):
    toys_lift = [0, 14, 30][open_amount]
    body = f'<ellipse cx="170" cy="288" rx="160" ry="12" fill="#3D2C4E" fill-opacity="0.2"/>\n'
    if open_amount == 2:  # the lid stands up behind the box, its inside showing
        body += p("M14 112 L44 16 H296 L326 112 Z", "#7A3FC4") + p("M40 100 L62 34 H278 L300 100 Z", "#5A2E96", 0)
    body += f'<circle cx="110" cy="{90 - toys_lift}" r="40" fill="#FF5964" stroke="{INK}" stroke-width="8"/>\n'
    body += f'<circle cx="240" cy="{80 - toys_lift}" r="34" fill="#3A86FF" stroke="{INK}" stroke-width="8"/>\n'
    body += f'<rect x="200" y="{40 - toys_lift}" width="60" height="60" rx="10" fill="#FFD23F" stroke="{INK}" stroke-width="8"/>\n'
    if open_amount == 1:  # lifted a little at the front
        body += p("M10 100 L326 64 L332 102 L16 138 Z", "#7A3FC4")
    body += f'<rect x="20" y="110" width="300" height="180" rx="20" fill="#9B5DE5" stroke="{INK}" stroke-width="8"/>\n'
    body += f'<rect x="26" y="114" width="288" height="16" rx="8" fill="#5A2E96"/>\n'
    body += f'<circle cx="90" cy="210" r="26" fill="#FFD23F"/>\n<path d="M170 180 l26 50 h-52 Z" fill="#5BC86B"/>\n<rect x="230" y="186" width="50" height="50" rx="8" fill="#FF8C42"/>\n'
    return svg(340, 300, body)

def write(name, text):
    with open(os.path.join(OUT, "Pictures", name + ".svg"), "w") as f:
        f.write(text)

def write_json(name, data):
    with open(os.path.join(OUT, "Blocks", name + ".json"), "w") as f:
        json.dump(data, f, indent=1)
        f.write("\n")

def main():
    os.makedirs(os.path.join(OUT, "Pictures"), exist_ok=True)
    os.makedirs(os.path.join(OUT, "Blocks"), exist_ok=True)
    for shape in SHAPES:
        write("Block_" + shape, block(shape))
        write_json("Block_" + shape, block_template(shape))
    write("ToyBoxAjar", toy_box(1)); write("ToyBoxOpen", toy_box(2))
    write("Pump", pump_body()); write("PumpHandle", pump_handle())
    for kind in ("Round", "Heart", "Long", "Dog", "Flower"):
        write("Balloon_" + kind, balloon(kind))
    for i in range(3):
        write("BalloonFlat_%d" % i, balloon_flat(i)); write("Burst_%d" % i, burst(i)); write("Smoke_%d" % i, smoke(i))
    for kind in ("Beach", "Star", "Dots"):
        write("Ball_" + kind, ball(kind))
    for name, entries in CONSTRUCTIONS.items():
        write_json("Lego_Construction_" + name, {"_legoEntries": entries})
    write_json("LegoConfigurationLibrary", {"_legoConfigurations": [{"$asset": BLOCKS + "Lego_Construction_" + n} for n in CONSTRUCTIONS]})
    write_json("LegoTemplateLibrary", {"_legoTemplates": [{"Shape": SHAPES.index(s), "Template": {"$asset": BLOCKS + "Block_" + s}} for s in SHAPES]})

if __name__ == "__main__":
    main()
