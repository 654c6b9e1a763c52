#!/usr/bin/env python3
"""Writes the colouring world's content: the scene file, the view templates with their holder metas, the five
island maps (three depth layers each, near layers move more, a flock drifting across the sky), the animals
(hand-written SVG, built from shapes here), the island buttons, the animal card's pictures (kinds, foods, weight
items, a photo of each animal at home, the voice and photo buttons), the database, the ambient sounds and the menu's
pops (sox) and the spoken animal names (espeak-ng).

Needs: apt-get install sox libsox-fmt-all espeak-ng
Run: python3 tools/colouring/make_colour_world.py
"""
import json
import os
import subprocess
import sys

sys.path.insert(0, os.path.dirname(__file__))

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "assets")
CW = os.path.join(ROOT, "ColorWorld")
PIC = "ColorWorld/Pictures/"
INK = "#2D2A32"  # Ink
W, H = 1920, 1080
SCROLL = 1000  # the play layer scrolls this far either side of the middle
FACTORS = [0.35, 1.0, 1.45]


def write(path, text):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        f.write(text)


def write_json(rel, data):
    write(os.path.join(ROOT, rel + ".json"), json.dumps(data, indent=1, ensure_ascii=False) + "\n")


# ---------- SVG ----------

def svg(w, h, body, comment=""):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            + (f"<!-- {comment} -->\n" if comment else "") + body + "</svg>\n")


def ell(cx, cy, rx, ry, fill, sw=10, extra=""):
    stroke = f' stroke="{INK}" stroke-width="{sw}"' if sw else ""
    return f'<ellipse cx="{cx:.0f}" cy="{cy:.0f}" rx="{rx:.0f}" ry="{ry:.0f}" fill="{fill}"{stroke}{extra}/>\n'


def path(d, fill, sw=10, extra=""):
    stroke = f' stroke="{INK}" stroke-width="{sw}" stroke-linejoin="round" stroke-linecap="round"' if sw else ""
    return f'<path d="{d}" fill="{fill}"{stroke}{extra}/>\n'


def rrect(x, y, w, h, r, fill, sw=10):
    stroke = f' stroke="{INK}" stroke-width="{sw}"' if sw else ""
    return f'<rect x="{x:.0f}" y="{y:.0f}" width="{w:.0f}" height="{h:.0f}" rx="{r:.0f}" fill="{fill}"{stroke}/>\n'


def shadow(cx, cy, rx):
    return ell(cx, cy, rx, rx * 0.18, "#2D2A32", 0, ' fill-opacity="0.22"')


def eyes(cx, cy, gap, r=17):
    out = ""
    for dx in (-gap, gap):
        out += ell(cx + dx, cy, r, r * 1.15, "#FFFFFF", 6)
        out += ell(cx + dx + r * 0.2, cy + r * 0.15, r * 0.55, r * 0.65, INK, 0)
        out += ell(cx + dx + r * 0.38, cy - r * 0.15, r * 0.22, r * 0.22, "#FFFFFF", 0)  # highlight dot
        out += path(f"M{cx + dx - r:.0f} {cy - r * 1.7:.0f} Q{cx + dx:.0f} {cy - r * 2.3:.0f} {cx + dx + r:.0f} {cy - r * 1.7:.0f}", "none", 6)
    return out


def smile(cx, cy, w=26):
    return path(f"M{cx - w:.0f} {cy:.0f} Q{cx:.0f} {cy + w * 0.9:.0f} {cx + w:.0f} {cy:.0f}", "none", 7)


# Animals are drawn on a 400x400 canvas facing right, standing on y=360.

def quadruped(body, shade, light, ears="round", snout=None, tail="thin", spots=None, horns=None, mane=None, belly=None, long_neck=False,
              nostrils=False, stripes=None):
    s = shadow(200, 370, 150)
    legs = "".join(rrect(x, 270, 34, 95, 16, shade, 9) for x in (105, 150, 235, 280))
    tails = {"thin": path("M75 215 Q30 190 40 140", "none", 12), "fluffy": ell(70, 200, 45, 60, light, 9),
             "curly": path("M78 220 Q40 230 50 195 Q62 170 78 195", "none", 10), "long": path("M78 215 Q20 260 35 320", "none", 14),
             "none": ""}[tail]
    torso = ell(200, 230, 130, 80, body) + path("M90 250 Q200 320 320 250 Q300 300 200 305 Q110 300 90 250Z", shade, 0)
    torso += ell(165, 195, 55, 20, light, 0, ' fill-opacity="0.8"')
    if belly:
        torso += ell(200, 265, 75, 32, belly, 0)
    if spots:
        torso += "".join(ell(x, y, 26, 18, spots, 0) for x, y in ((150, 215), (230, 250), (260, 200)))
    if stripes:
        torso += "".join(path(f"M{x} 160 Q{x + 18} 200 {x} 240", "none", 0) + path(f"M{x} 158 Q{x + 22} 200 {x + 2} 244 L{x - 10} 240 Q{x + 8} 200 {x - 8} 162Z", stripes, 0)
                         for x in (130, 175, 220, 265))
    hx, hy = (300, 110) if long_neck else (305, 160)
    neck = path(f"M270 200 L{hx - 20} {hy + 30} L{hx + 25} {hy + 35} L300 220Z", body, 9) if long_neck else ""
    head = ""
    if ears == "round":
        head += ell(hx - 45, hy - 55, 26, 26, shade) + ell(hx + 40, hy - 58, 26, 26, shade)
    elif ears == "pointy":
        head += path(f"M{hx - 60} {hy - 30} L{hx - 45} {hy - 95} L{hx - 10} {hy - 50}Z", shade) + path(f"M{hx + 15} {hy - 50} L{hx + 45} {hy - 95} L{hx + 58} {hy - 30}Z", shade)
    elif ears == "long":
        head += ell(hx - 28, hy - 95, 20, 55, body) + ell(hx + 22, hy - 98, 20, 55, body) + ell(hx - 28, hy - 95, 9, 38, "#FF8FA3", 0) + ell(hx + 22, hy - 98, 9, 38, "#FF8FA3", 0)
    elif ears == "floppy":
        head += ell(hx - 62, hy - 5, 22, 48, shade) + ell(hx + 62, hy - 5, 22, 48, shade)
    if mane:
        head += ell(hx - 5, hy - 5, 95, 92, mane)
    if horns:
        head += path(f"M{hx - 30} {hy - 55} Q{hx - 45} {hy - 100} {hx - 20} {hy - 105}", "none", 14) + path(f"M{hx + 25} {hy - 55} Q{hx + 40} {hy - 100} {hx + 15} {hy - 105}", "none", 14)
    head += ell(hx, hy, 72, 68, body) + ell(hx - 25, hy - 35, 24, 12, light, 0, ' fill-opacity="0.8"')
    if snout and nostrils:
        head += ell(hx + 18, hy + 30, 40, 28, snout, 8) + ell(hx + 6, hy + 26, 6, 8, INK, 0) + ell(hx + 30, hy + 26, 6, 8, INK, 0)
    elif snout:
        head += ell(hx + 18, hy + 30, 38, 26, snout, 8) + ell(hx + 22, hy + 16, 14, 10, INK, 0)
    else:
        head += ell(hx + 15, hy + 18, 12, 9, INK, 0)
    if stripes:
        head += path(f"M{hx - 20} {hy - 66} L{hx - 12} {hy - 40} L{hx - 4} {hy - 66}Z", stripes, 0) + path(f"M{hx + 10} {hy - 66} L{hx + 18} {hy - 42} L{hx + 26} {hy - 66}Z", stripes, 0)
    head += eyes(hx - 5, hy - 12, 26) + smile(hx + 12, hy + 44 if snout else hy + 32, 18)
    return s + tails + legs + torso + neck + head


def bird(body, shade, light, beak="#FDD835", beak_size=1.0, crest=None, long_legs=False, swim=False):
    s = shadow(200, 370, 120)
    legs = "" if swim else "".join(path(f"M{x} 280 L{x} {360} L{x + 24} 362", "none", 10) for x in (175, 225))
    if long_legs:
        legs = "".join(path(f"M{x} 250 L{x} 360 L{x + 26} 362", "none", 10) for x in (185, 215))
    water = path("M40 300 Q120 280 200 300 T360 300 L360 350 Q200 330 40 350Z", "#5BC0EB", 8) if swim else ""
    by = 200 if long_legs else 230
    torso = ell(190, by, 115, 80, body) + path(f"M110 {by + 10} Q200 {by + 90} 290 {by + 10} Q260 {by + 75} 190 {by + 78} Q130 {by + 70} 110 {by + 10}Z", shade, 0)
    wing = path(f"M130 {by - 20} Q200 {by - 10} 235 {by + 30} Q170 {by + 55} 120 {by + 20}Z", shade, 9)
    hy = by - 95
    head = ell(285, hy, 62, 60, body) + ell(265, hy - 30, 20, 10, light, 0, ' fill-opacity="0.8"')
    if crest:
        head = path(f"M255 {hy - 50} Q250 {hy - 110} 290 {hy - 70} Q305 {hy - 120} 320 {hy - 55}Z", crest) + head
    bl = 70 * beak_size
    head += path(f"M330 {hy - 12} L{330 + bl:.0f} {hy + 8} L330 {hy + 26}Z", beak, 8)
    head += eyes(282, hy - 8, 20, 14)
    tail = path(f"M85 {by - 10} L30 {by - 40} L40 {by + 25}Z", shade, 9)
    return s + water + tail + legs + torso + wing + head


def frog():
    return (shadow(200, 370, 140) + ell(200, 280, 140, 80, "#3FA34D") + path("M70 300 Q200 380 330 300 Q300 350 200 352 Q100 350 70 300Z", "#2B7A37", 0)
            + ell(200, 300, 80, 40, "#7BCB7F", 0) + ell(140, 185, 50, 50, "#3FA34D") + ell(260, 185, 50, 50, "#3FA34D")
            + eyes(200, 185, 60, 26) + path("M130 270 Q200 320 270 270", "none", 9)
            + ell(90, 350, 50, 18, "#2B7A37") + ell(310, 350, 50, 18, "#2B7A37"))


def turtle():
    return (shadow(200, 370, 150) + ell(330, 260, 55, 48, "#7BCB7F") + eyes(338, 245, 18, 12) + smile(350, 275, 16)
            + "".join(rrect(x, 290, 40, 60, 18, "#3FA34D", 9) for x in (110, 160, 230, 270))
            + path("M60 300 Q80 140 200 140 Q320 140 330 300Z", "#C98B52") + path("M110 300 Q120 200 200 195 Q280 200 290 300Z", "#A36A38", 8)
            + path("M150 300 L175 230 L225 230 L250 300", "none", 8) + ell(160, 180, 40, 14, "#E3B07A", 0, ' fill-opacity="0.8"'))


def fish(body, shade):
    return (shadow(200, 370, 120) + path("M70 200 L20 140 L20 260Z", shade) + ell(200, 200, 150, 95, body)
            + path("M120 260 Q200 310 300 250 Q260 290 200 292 Q140 290 120 260Z", shade, 0) + path("M160 120 Q200 60 250 115", shade, 9)
            + eyes(285, 180, 0, 20) + smile(320, 225, 18))


def seal(body, shade, light, tusks=False, horn=False):
    out = (shadow(200, 370, 150) + path("M60 330 Q40 250 120 230 Q200 120 300 150 Q360 180 340 260 Q320 340 200 345Z", body)
           + path("M80 320 Q200 360 330 280 Q320 340 200 346 Q100 345 80 320Z", shade, 0) + ell(250, 180, 40, 16, light, 0, ' fill-opacity="0.8"')
           + path("M60 330 L20 300 L30 360Z", shade, 9) + ell(180, 320, 40, 18, shade, 8))
    out += eyes(285, 190, 22, 14) + ell(320, 225, 12, 9, INK, 0) + smile(315, 245, 18)
    if tusks:
        out += path("M300 250 L296 310 L310 252Z", "#FFFFFF", 7) + path("M330 250 L336 306 L342 250Z", "#FFFFFF", 7)
    if horn:
        out += path("M330 165 L395 120 L338 185Z", "#FFF7E6", 7)
    return out


def penguin():
    return (shadow(200, 370, 110) + ell(200, 230, 105, 135, "#1D3557") + ell(200, 255, 72, 105, "#FFFFFF", 0)
            + path("M100 210 Q60 270 90 300", "none", 22) + path("M300 210 Q340 270 310 300", "none", 22)
            + eyes(200, 150, 30, 15) + path("M185 175 L200 205 L215 175Z", "#F28C28", 7)
            + ell(170, 365, 30, 12, "#F28C28") + ell(230, 365, 30, 12, "#F28C28"))


def monkey():
    """Sitting up, long arms, a heart-shaped face patch and big ears: a monkey, not a bear."""
    return (shadow(200, 370, 120) + path("M120 330 Q60 300 70 240 Q80 200 110 230", "none", 14)
            + ell(200, 270, 90, 95, "#9A6A44") + ell(200, 290, 55, 60, "#F1DDB8", 0)
            + path("M130 230 Q80 290 120 340", "none", 26) + path("M270 230 Q320 290 280 340", "none", 26)
            + ell(150, 355, 35, 18, "#7A4E2E") + ell(250, 355, 35, 18, "#7A4E2E")
            + ell(110, 130, 34, 34, "#9A6A44") + ell(290, 130, 34, 34, "#9A6A44") + ell(110, 130, 18, 18, "#F1DDB8", 0) + ell(290, 130, 18, 18, "#F1DDB8", 0)
            + ell(200, 135, 85, 78, "#9A6A44") + path("M140 125 Q170 85 200 115 Q230 85 260 125 Q270 190 200 200 Q130 190 140 125Z", "#F1DDB8", 7)
            + eyes(200, 128, 28, 15) + ell(200, 160, 8, 6, INK, 0) + smile(200, 172, 22))


def sloth():
    """Hanging from a branch by long arms, with the dark eye stripes of a sloth."""
    return (rrect(10, 40, 380, 34, 16, "#9A6A44", 9) + path("M120 70 Q110 150 150 190", "none", 24) + path("M280 70 Q290 150 250 190", "none", 24)
            + ell(200, 240, 95, 85, "#A36A38") + ell(200, 265, 60, 45, "#E3B07A", 0)
            + ell(200, 175, 65, 58, "#E3B07A") + ell(172, 170, 24, 14, "#7A4E2E", 0) + ell(228, 170, 24, 14, "#7A4E2E", 0)
            + eyes(200, 170, 28, 11) + ell(200, 190, 9, 7, INK, 0) + smile(200, 200, 16)
            + path("M140 310 Q130 350 150 360", "none", 20) + path("M260 310 Q270 350 250 360", "none", 20) + shadow(200, 372, 90))


ANIMALS = {
    "Rainforest": [
        ("Parrot", bird("#E4572E", "#B03A1A", "#F49377", beak="#FDD835", crest="#3FA34D"), "Bird", "Seeds", "1", "kg", 0.5),
        ("Toucan", bird("#2D2A32", "#1D3557", "#6B6B80", beak="#F28C28", beak_size=1.9), "Bird", "Fruit", "0.7", "kg", 0.6),
        ("Monkey", monkey(), "Mammal", "Fruit", "9", "kg", 2),
        ("Tiger", quadruped("#F28C28", "#C0621A", "#FFB870", ears="round", snout="#FFF7E6", tail="long", stripes="#2D2A32", belly="#FFF7E6"), "Mammal", "Meat", "200", "kg", 12),
        ("Frog", frog(), "Amphibian", "Insects", "0.1", "kg", 0.3),
        ("Sloth", sloth(), "Mammal", "Leaves", "5", "kg", 1.5),
    ],
    "City": [
        ("Dog", quadruped("#E3B07A", "#C98B52", "#FFF7E6", ears="floppy", snout="#FFF7E6", tail="thin"), "Mammal", "Meat", "20", "kg", 3),
        ("Cat", quadruped("#9B9BA8", "#6B6B80", "#D0D0DA", ears="pointy", tail="long"), "Mammal", "Fish", "4", "kg", 1.2),
        ("Pigeon", bird("#8A95B0", "#5F6A88", "#C0C8DA", beak="#E0A800", beak_size=0.6), "Bird", "Seeds", "0.3", "kg", 0.4),
        ("Mouse", quadruped("#BBA4EE", "#8E6BD6", "#E3D8FA", ears="round", tail="thin", snout="#FF8FA3"), "Mammal", "Cheese", "0.02", "kg", 0.2),
        ("Squirrel", quadruped("#F28C28", "#C0621A", "#FFB870", ears="pointy", tail="fluffy", belly="#FFF7E6"), "Mammal", "Nuts", "0.5", "kg", 0.5),
        ("Rabbit", quadruped("#FFF7E6", "#F1DDB8", "#FFFFFF", ears="long", tail="fluffy", snout="#FF8FA3"), "Mammal", "Carrot", "2", "kg", 0.8),
    ],
    "Wetland": [
        ("Duck", bird("#FDD835", "#E0A800", "#FFF0A0", beak="#F28C28", swim=True), "Bird", "Seeds", "1", "kg", 0.6),
        ("Heron", bird("#A9E1F7", "#5BC0EB", "#FFFFFF", beak="#FDD835", beak_size=1.6, long_legs=True), "Bird", "Fish", "2", "kg", 1.6),
        ("Turtle", turtle(), "Reptile", "Leaves", "10", "kg", 0.6),
        ("Crocodile", quadruped("#3FA34D", "#2B7A37", "#7BCB7F", ears="none", snout="#7BCB7F", tail="long", spots="#2B7A37"), "Reptile", "Fish", "400", "kg", 4),
        ("Beaver", quadruped("#9A6A44", "#7A4E2E", "#C98B52", ears="round", snout="#F1DDB8", tail="fluffy"), "Mammal", "Leaves", "20", "kg", 1),
        ("Fish", fish("#FF8FA3", "#E04A70"), "Fish", "Insects", "0.5", "kg", 0.3),
    ],
    "Farm": [
        ("Cow", quadruped("#FFFFFF", "#D0D0DA", "#FFFFFF", ears="floppy", snout="#FF8FA3", tail="thin", spots="#2D2A32", horns=True, nostrils=True), "Mammal", "Grass", "600", "kg", 14),
        ("Pig", quadruped("#FF8FA3", "#E04A70", "#FFC2CF", ears="pointy", snout="#FFC2CF", tail="curly", nostrils=True), "Mammal", "Corn", "100", "kg", 8),
        ("Sheep", quadruped("#FFF7E6", "#F1DDB8", "#FFFFFF", ears="floppy", tail="fluffy", mane="#FFFFFF"), "Mammal", "Grass", "70", "kg", 6),
        ("Chicken", bird("#FFFFFF", "#D0D0DA", "#FFFFFF", beak="#F28C28", crest="#E4572E"), "Bird", "Corn", "2", "kg", 0.6),
        ("Horse", quadruped("#C98B52", "#A36A38", "#E3B07A", ears="pointy", snout="#E3B07A", tail="long", long_neck=True), "Mammal", "Grass", "500", "kg", 16),
        ("Goat", quadruped("#E3D8C8", "#BBA990", "#FFFFFF", ears="floppy", tail="thin", horns=True, snout="#FFF7E6"), "Mammal", "Grass", "50", "kg", 6),
    ],
    "Arctic": [
        ("Penguin", penguin(), "Bird", "Fish", "20", "kg", 1.2),
        ("PolarBear", quadruped("#FFFFFF", "#D6E4F0", "#FFFFFF", ears="round", snout="#FFFFFF", tail="none"), "Mammal", "Fish", "450", "kg", 10),
        ("Seal", seal("#A9B4C2", "#7D8A9C", "#D6DEE8"), "Mammal", "Fish", "90", "kg", 4),
        ("Walrus", seal("#C98B52", "#A36A38", "#E3B07A", tusks=True), "Mammal", "Fish", "1000", "kg", 14),
        ("ArcticFox", quadruped("#FFFFFF", "#D6E4F0", "#FFFFFF", ears="pointy", snout="#FFFFFF", tail="fluffy"), "Mammal", "Fish", "4", "kg", 0.8),
        ("Narwhal", seal("#8A95B0", "#5F6A88", "#C0C8DA", horn=True), "Mammal", "Fish", "1500", "kg", 16),
    ],
}

# Island looks: sky, far hills, ground, near decoration.
ISLANDS = {
    "Rainforest": ("#A9E1F7", "#2B7A37", "#3FA34D", "#7BCB7F", "tree"),
    "City": ("#C7ECFF", "#8A95B0", "#9BDB6E", "#C0C8DA", "house"),
    "Wetland": ("#C7ECFF", "#86C784", "#6CC04A", "#5BC0EB", "reed"),
    "Farm": ("#A9E1F7", "#A6DDA0", "#9BDB6E", "#C98B52", "fence"),
    "Arctic": ("#DDF3FF", "#FFFFFF", "#EAF4FB", "#A9E1F7", "ice"),
}
ORDER = ["Rainforest", "City", "Wetland", "Farm", "Arctic"]


def decoration(kind, x, base, scale=1.0):
    s = scale
    if kind == "tree":
        return (rrect(x - 22 * s, base - 170 * s, 44 * s, 170 * s, 14, "#9A6A44", 9) + ell(x, base - 220 * s, 110 * s, 90 * s, "#3FA34D")
                + ell(x - 40 * s, base - 245 * s, 40 * s, 22 * s, "#7BCB7F", 0))
    if kind == "house":
        return (rrect(x - 90 * s, base - 260 * s, 180 * s, 260 * s, 10, "#F28C28", 9) + "".join(rrect(x - 60 * s + dx * s, base - 220 * s + dy * s, 40 * s, 46 * s, 6, "#FFF0A0", 7)
                                                                                   for dx in (0, 80) for dy in (0, 90))
                + path(f"M{x - 105 * s} {base - 255 * s} L{x} {base - 330 * s} L{x + 105 * s} {base - 255 * s}Z", "#E4572E"))
    if kind == "reed":
        return "".join(path(f"M{x + dx} {base} Q{x + dx + 10} {base - 120 * s} {x + dx + 20} {base - 200 * s}", "none", 9)
                       + ell(x + dx + 20, base - 200 * s, 14, 34 * s, "#9A6A44", 7) for dx in (-40, 0, 40))
    if kind == "fence":
        return (rrect(x - 150 * s, base - 110 * s, 300 * s, 24 * s, 8, "#E3B07A", 8) + rrect(x - 150 * s, base - 60 * s, 300 * s, 24 * s, 8, "#E3B07A", 8)
                + "".join(rrect(x + dx * s, base - 140 * s, 30 * s, 140 * s, 10, "#C98B52", 8) for dx in (-140, -15, 110)))
    if kind == "ice":
        return path(f"M{x - 120 * s} {base} L{x - 60 * s} {base - 200 * s} L{x + 10 * s} {base - 140 * s} L{x + 70 * s} {base - 230 * s} L{x + 130 * s} {base}Z", "#FFFFFF") \
            + path(f"M{x + 70 * s} {base - 230 * s} L{x + 130 * s} {base} L{x + 60 * s} {base}Z", "#C7ECFF", 0)
    return ""


def layer_svgs(name):
    sky, far, ground, near, kind = ISLANDS[name]
    out = {}
    fw = int(W + 2 * SCROLL * FACTORS[0])
    body = f'<rect width="{fw}" height="{H}" fill="{sky}"/>\n'
    body += "".join(ell(x, 150 + (i % 2) * 60, 120, 45, "#FFFFFF", 8) + ell(x + 70, 130 + (i % 2) * 60, 70, 45, "#FFFFFF", 0) for i, x in enumerate(range(200, fw, 700)))
    body += ell(fw - 300, 170, 80, 80, "#FDD835", 10)
    hills = "M0 720 " + " ".join(f"Q{x + 250} {560 + (i % 3) * 40} {x + 500} 720" for i, x in enumerate(range(0, fw, 500))) + f" L{fw} {H} L0 {H}Z"
    body += path(hills, far, 10)
    out["Far"] = svg(fw, H, body, f"{name} far layer: sky, clouds, hills (Sky, Sunshine)")
    pw = int(W + 2 * SCROLL)
    body = path(f"M0 640 Q{pw / 4} 600 {pw / 2} 640 T{pw} 640 L{pw} {H} L0 {H}Z", ground, 10)
    if name == "Wetland":
        body += "".join(ell(x, 900, 260, 60, "#5BC0EB", 9) for x in range(400, pw, 1100))
    if name == "Arctic":
        body += "".join(ell(x, 910, 280, 60, "#5BC0EB", 9) for x in range(700, pw, 1300))
    body += "".join(decoration(kind, x, 660, 0.8) for x in range(250, pw, 900))
    body += "".join(ell(x, 760 + (x % 3) * 60, 40, 14, near, 0, ' fill-opacity="0.7"') for x in range(120, pw, 330))
    out["Play"] = svg(pw, H, body, f"{name} play layer: ground where the animals stand")
    nw = int(W + 2 * SCROLL * FACTORS[2])
    body = "".join(decoration(kind, x, H + 40, 1.2) for x in range(150, nw, 1500))
    body += "".join(ell(x, H - 10, 160, 70, near) for x in range(900, nw, 1500))
    out["Near"] = svg(nw, H, body, f"{name} near layer: foreground frame")
    return out


def button_icon(kind):
    bg = ell(100, 100, 90, 90, "#FFF7E6", 10)
    icons = {
        "Rainforest": decoration("tree", 100, 175, 0.55), "City": decoration("house", 100, 175, 0.45), "Wetland": decoration("reed", 90, 175, 0.55),
        "Farm": decoration("fence", 100, 165, 0.45), "Arctic": decoration("ice", 100, 165, 0.55),
        "Back": path("M130 50 L60 100 L130 150Z", "#F28C28"),
        "Card": rrect(55, 45, 90, 110, 14, "#A9E1F7") + ell(100, 85, 22, 22, "#F28C28", 7) + rrect(72, 120, 56, 12, 6, "#2D2A32", 0),
        "Normal": ell(100, 100, 55, 45, "#FFF0A0") + "".join(ell(x, y, 12, 12, c, 5) for x, y, c in ((75, 90, "#E4572E"), (100, 80, "#3FA34D"), (125, 92, "#5BC0EB"))),
        "Free": path("M60 150 L70 115 L135 50 L152 67 L87 132Z", "#F28C28") + path("M60 150 L70 115 L87 132Z", "#FFF7E6", 6),
        "Close": path("M65 65 L135 135 M135 65 L65 135", "none", 22),
    }
    return svg(200, 200, bg + icons[kind], f"{kind} button (Cream, Ink)")


def ring():
    return svg(200, 200, ell(100, 100, 92, 92, "none", 0) + '<circle cx="100" cy="100" r="94" fill="none" stroke="#FDD835" stroke-width="14"/>\n', "current island ring (Sunshine)")


def plane():
    body = (ell(1300, 540, 1300, 520, "#FFFFFF", 0) + "".join(ell(x, y, 260, 200, "#FFFFFF", 10) for x, y in ((250, 300), (650, 200), (1100, 260), (1600, 220), (2300, 300), (400, 800), (1000, 880), (1700, 860), (2350, 780)))
            + ell(1300, 540, 1150, 430, "#FFFFFF", 0)
            + path("M1050 520 Q1300 460 1560 520 Q1300 600 1050 560Z", "#E4572E") + path("M1250 520 L1330 380 L1390 520Z", "#F28C28") + path("M1240 560 L1330 690 L1390 560Z", "#F28C28")
            + ell(1500, 520, 30, 24, "#A9E1F7", 7))
    return svg(2600, 1080, body, "the plane in a bank of clouds that covers the screen between islands")


def sign():
    return svg(300, 300, rrect(135, 150, 30, 140, 10, "#9A6A44", 9) + rrect(40, 40, 220, 130, 24, "#FFF7E6") + path("M85 105 Q115 75 150 105 T215 105", "none", 14), "no island further: a sign with waves")


def birds():
    return svg(240, 120, "".join(path(f"M{x - 30} {y} Q{x - 15} {y - 18} {x} {y} Q{x + 15} {y - 18} {x + 30} {y}", "none", 8)
                                 for x, y in ((50, 70), (120, 40), (190, 80))), "a flock of birds far away (Ink)")


def sparkle():
    return svg(200, 200, path("M100 10 L120 80 L190 100 L120 120 L100 190 L80 120 L10 100 L80 80Z", "#FDD835"), "the last-drawn sparkle (Sunshine)")


def card_back():
    return svg(1500, 900, rrect(10, 10, 1480, 880, 60, "#FFF7E6", 12) + rrect(60, 140, 660, 700, 40, "#A9E1F7", 0) + rrect(40, 860, 1420, 20, 10, "#F1DDB8", 0), "animal card (Cream, Sky)")


def kind_icon(kind):
    """The animal kinds of the card: a feather, a paw, a frog's face, a scaly tail, a fish."""
    bg = ell(100, 100, 90, 90, "#FFF7E6", 10)
    icons = {
        "Bird": path("M60 160 Q70 70 150 40 Q140 120 60 160Z", "#5BC0EB") + path("M60 160 Q100 100 140 50", "none", 7),
        "Mammal": ell(100, 125, 38, 32, "#C98B52") + "".join(ell(x, y, 15, 18, "#C98B52", 8) for x, y in ((58, 80), (85, 60), (115, 60), (142, 80))),
        "Amphibian": ell(100, 115, 62, 42, "#3FA34D") + ell(72, 78, 20, 20, "#3FA34D") + ell(128, 78, 20, 20, "#3FA34D")
                     + ell(72, 76, 8, 8, INK, 0) + ell(128, 76, 8, 8, INK, 0) + path("M75 122 Q100 140 125 122", "none", 7),
        "Reptile": path("M40 140 Q60 60 120 70 Q170 80 160 120 Q150 150 110 130 Q80 115 70 150Z", "#7BCB7F") + "".join(ell(x, y, 9, 7, "#2B7A37", 0) for x, y in ((95, 90), (125, 95), (145, 115))),
        "Fish": path("M150 100 L180 70 L180 130Z", "#F28C28") + ell(100, 100, 55, 35, "#F28C28") + ell(75, 92, 7, 7, INK, 0),
    }
    return svg(200, 200, bg + icons[kind], f"kind {kind} (Cream, Ink)")


def food_icon(food):
    """The favourite foods of the card, each a small picture a child names."""
    bg = ell(100, 100, 90, 90, "#FFF7E6", 10)
    icons = {
        "Seeds": "".join(ell(x, y, 13, 19, "#C98B52", 7) for x, y in ((75, 85), (110, 75), (95, 120), (130, 115))),
        "Fruit": ell(100, 112, 48, 45, "#E4572E") + path("M100 70 Q105 50 118 45", "none", 8) + ell(122, 60, 18, 9, "#3FA34D", 6) + ell(82, 98, 12, 8, "#F49377", 0),
        "Meat": ell(92, 100, 48, 38, "#E04A70") + ell(92, 100, 28, 20, "#FFC2CF", 0) + rrect(130, 92, 40, 16, 8, "#FFF7E6", 7) + ell(168, 92, 10, 10, "#FFF7E6", 7) + ell(168, 110, 10, 10, "#FFF7E6", 7),
        "Insects": ell(100, 110, 30, 40, "#2D2A32") + ell(85, 95, 22, 14, "#A9E1F7", 6) + ell(115, 95, 22, 14, "#A9E1F7", 6) + path("M92 70 L80 50 M108 70 L120 50", "none", 6),
        "Leaves": path("M50 150 Q50 60 150 50 Q150 140 50 150Z", "#3FA34D") + path("M55 145 Q100 100 140 60", "none", 7),
        "Fish": path("M145 100 L175 75 L175 125Z", "#5BC0EB") + ell(100, 100, 52, 32, "#5BC0EB") + ell(78, 93, 7, 7, INK, 0),
        "Grass": "".join(path(f"M{x} 150 Q{x + 5} 100 {x + 15} {60 + (i % 2) * 15}", "none", 12) for i, x in enumerate(range(60, 150, 22))),
        "Nuts": path("M100 50 Q150 70 140 120 Q130 160 100 160 Q70 160 60 120 Q50 70 100 50Z", "#C98B52") + path("M70 80 Q100 65 130 80", "none", 8),
        "Carrot": path("M70 70 L140 120 L150 160 L110 150Z", "#F28C28") + path("M70 70 L50 40 M75 65 L70 30 M80 72 L100 40", "none", 9),
        "Corn": ell(100, 100, 30, 60, "#FDD835") + path("M70 150 Q60 90 85 50 L100 150Z", "#3FA34D") + path("M130 150 Q140 90 115 50 L100 150Z", "#3FA34D"),
        "Cheese": path("M40 140 L160 140 L160 90 L40 120Z", "#FDD835") + ell(90, 125, 9, 7, "#E0A800", 0) + ell(130, 115, 11, 8, "#E0A800", 0),
    }
    return svg(200, 200, bg + icons[food], f"food {food} (Cream, Ink)")


# Everyday things a weight is compared with: name, kilograms, picture.
WEIGHT_ITEMS = {
    "Egg": (0.05, lambda: ell(100, 105, 40, 52, "#FFF7E6") + ell(88, 88, 12, 16, "#FFFFFF", 0)),
    "Apple": (0.25, lambda: ell(100, 112, 50, 46, "#E4572E") + path("M100 68 Q104 50 116 44", "none", 8) + ell(122, 58, 18, 9, "#3FA34D", 6)),
    "Watermelon": (5, lambda: path("M35 95 A65 65 0 0 0 165 95Z", "#3FA34D") + path("M48 95 A52 52 0 0 0 152 95Z", "#E4572E", 0)
                   + "".join(ell(x, y, 5, 8, INK, 0) for x, y in ((80, 115), (100, 125), (120, 115)))),
    "Car": (1000, lambda: rrect(35, 90, 130, 45, 16, "#5BC0EB") + path("M65 90 L80 60 L125 60 L140 90Z", "#A9E1F7") + ell(70, 140, 18, 18, INK, 0) + ell(130, 140, 18, 18, INK, 0)),
}


def weight_icon(item):
    return svg(200, 200, ell(100, 100, 90, 90, "#FFF7E6", 10) + WEIGHT_ITEMS[item][1](), f"weight item {item} (Cream, Ink)")


def weight_item_of(kilograms):
    """The thing whose count reads best for a child: the one nearest to five of them."""
    import math
    return min(WEIGHT_ITEMS, key=lambda item: abs(math.log(kilograms / WEIGHT_ITEMS[item][0]) - math.log(5)))


def photo(island, body):
    """A snapshot of the animal in its home: the island's sky and ground in a white print with a shadowed edge."""
    sky, far, ground, near, kind = ISLANDS[island]
    inner = (f'<rect x="40" y="40" width="520" height="440" fill="{sky}"/>\n' + ell(470, 110, 40, 40, "#FDD835", 8)
             + path("M40 330 Q180 280 300 320 T560 310 L560 480 L40 480Z", far, 0) + path("M40 400 Q300 370 560 400 L560 480 L40 480Z", ground, 0)
             + decoration(kind, 110, 430, 0.45) + f'<g transform="translate(150 110) scale(0.95)">\n{body}</g>\n')
    return svg(600, 600, rrect(18, 24, 570, 570, 18, "#2D2A32", 0).replace("<rect", '<rect fill-opacity="0.25"', 1)
               + rrect(10, 10, 570, 570, 18, "#FFFFFF", 10) + inner + rrect(40, 40, 520, 440, 4, "none", 6),
               "a photo of the animal at home (Sky, Sunshine, island colours)")


def voice_icon(waves):
    """The voice button: a loudspeaker with 0 to 3 sound waves, the frames of its speaking animation."""
    body = ell(100, 100, 90, 90, "#FFF7E6", 10) + path("M50 80 L75 80 L105 55 L105 145 L75 120 L50 120Z", "#F28C28")
    body += "".join(path(f"M{115 + 16 * i} {85 - 10 * i} Q{130 + 20 * i} 100 {115 + 16 * i} {115 + 10 * i}", "none", 9) for i in range(waves))
    return svg(200, 200, body, f"voice button, {waves} waves (Cream, Orange)")


def photo_button():
    return svg(200, 200, ell(100, 100, 90, 90, "#FFF7E6", 10) + rrect(45, 70, 110, 80, 14, "#5BC0EB") + rrect(75, 55, 50, 22, 8, "#5BC0EB", 8)
               + ell(100, 110, 26, 26, "#FFFFFF") + ell(100, 110, 12, 12, INK, 0), "switch to the photo: a camera (Cream, Sky)")


def child():
    return svg(200, 400, ell(100, 70, 55, 55, "#FFB870") + rrect(55, 125, 90, 160, 40, "#5BC0EB") + rrect(60, 270, 30, 120, 14, "#1D3557", 8) + rrect(110, 270, 30, 120, 14, "#1D3557", 8)
               + eyes(100, 70, 20, 10) + smile(100, 95, 16), "a child, for the height comparison")


# ---------- templates ----------

def rect(anchor=(0.5, 0.5), pos=(0, 0), size=(100, 100), pivot=(0.5, 0.5)):
    return {"type": "RectTransform", "fields": {"_anchorMin": list(anchor), "_anchorMax": list(anchor), "_anchoredPosition": list(pos),
                                                 "_sizeDelta": list(size), "_pivot": list(pivot)}}


def stretch():
    return {"type": "RectTransform", "fields": {"_anchorMin": [0, 0], "_anchorMax": [1, 1], "_anchoredPosition": [0, 0], "_sizeDelta": [0, 0], "_pivot": [0.5, 0.5]}}


def obj(name, rt, components=(), children=(), active=True):
    o = {"name": name, "components": [rt, *components]}
    if children:
        o["children"] = list(children)
    if not active:
        o["active"] = False
    return o


def picture(name, raycast=False):
    return {"type": "SvgImage", "fields": {"_picture": {"$asset": PIC + name}, "_raycastTarget": raycast, "_preserveAspect": True}}


def text(size, color=(0.176, 0.165, 0.196, 1), alignment=4):
    return {"type": "UiText", "fields": {"_text": "", "_fontSize": size, "_alignment": alignment, "_wrap": True, "_color": list(color), "_raycastTarget": False}}


def button(name, path_, pos, icon, size=150, anchor=(0.5, 0.5), extra=(), children=()):
    return obj(name, rect(anchor=anchor, pos=pos, size=(size, size)),
               [picture("Buttons/" + icon, raycast=True), {"type": "Button", "fields": {"_targetGraphic": path_ + ":SvgImage"}}, *extra], children)


def template(rel, root_name, root_components, children, parts, holder="BravikWorld.Colouring.TemplateHolder", root_rect=None):
    names = [p[0] for p in parts]
    paths = [p[1] for p in parts]
    holder_comp = {"type": holder, "fields": {"meta": {"$asset": "ColorWorld/Meta/" + root_name}, "_elements": paths}}
    write_json(rel, obj(root_name, root_rect or stretch(), [*root_components, holder_comp], children))
    write_json("ColorWorld/Meta/" + root_name, {"_elements": [{"ShownName": n} for n in names]})


# The first-visit guide's animal: the guide opens on its island and flies the camera to it.
GUIDE_ANIMAL = ("Rainforest", "Monkey")


def guide_marker(island, animal):
    if (island, animal) != GUIDE_ANIMAL:
        return []
    return [{"type": "BravikWorld.Colouring.ForceClickFlowItemColorWorld", "fields": {"_canMoveCamera": True}}]


def island_map(name):
    root = f"{name}Map"
    layers = []
    for index, (layer, factor) in enumerate(zip(["Far", "Play", "Near"], FACTORS)):
        width = int(W + 2 * SCROLL * factor)
        children = []
        if layer == "Far":
            # A flock drifts across the sky, waits past the right end, then comes back in from the left.
            track = f"{root}/{index + 1}/BirdTrack"
            children.append(obj("BirdTrack", rect(pos=(0, 380), size=(width, 10)),
                                [{"type": "BoxCollider2D", "enabled": False, "fields": {"_size": [width, 1], "_isTrigger": True}}]))
            children.append(obj("Birds", rect(pos=(-width / 2, 380), size=(240, 120)), [picture("Birds"), {
                "type": "BravikWorld.Colouring.MoveOutScreenTween", "fields": {
                    "_moveArea": track + ":BoxCollider2D", "_disappearDuration": 6, "_moveSpeedRange": [40, 90], "_offset": 200}}]))
        if layer == "Play":
            animals = []
            count = len(ANIMALS[name])
            for i, (animal, *_rest) in enumerate(ANIMALS[name]):
                # Centring any animal keeps the map well inside its scroll limits, so a tap never starts a swipe.
                x = -(SCROLL - 200) + 2 * (SCROLL - 200) * i / (count - 1)
                y = -170 + (i % 2) * 120
                apath = f"{root}/{index + 1}/Animals/{animal}"
                animals.append(obj(animal, rect(pos=(x, y), size=(330, 330)),
                                   [picture("Animals/" + animal, raycast=True),
                                    {"type": "BravikWorld.Colouring.ColorWorldModel", "fields": {"_modelName": f"{name}_{animal}", "_headPoint": apath + "/Head"}},
                                    *guide_marker(name, animal)],
                                   [obj("Head", rect(pos=(90, 120), size=(10, 10)))]))
            children.append(obj("Animals", stretch(), [], animals))
            children.append(obj("LastDrewEffect", rect(size=(200, 200)), [picture("Sparkle")], active=False))
        layers.append(obj(str(index + 1), rect(size=(width, H)), [picture(f"Maps/{name}{layer}")], children))
    drag = obj("InputDrag", stretch(), [{"type": "Image", "fields": {"_color": [1, 1, 1, 0], "_raycastTarget": True}},
                                         {"type": "BravikWorld.Colouring.ColorWorldMapDrag", "fields": {"_control": root + ":BravikWorld.Colouring.Fake3DControl"}}])
    sound = {"type": "AudioSource", "fields": {"_clip": {"$asset": f"ColorWorld/Sounds/{name}Ambient"}, "_loop": True, "_playOnAwake": True, "_volume": 0.5}}
    # The map scrolls sideways only: the limit rectangle has no height.
    fake = {"type": "BravikWorld.Colouring.Fake3DControl", "fields": {
        "_childNodes": [{"Factor": factor, "Trans": f"{root}/{i + 1}"} for i, factor in enumerate(FACTORS)],
        "_limitRect": {"X": -SCROLL, "Y": 0, "Width": 2 * SCROLL, "Height": 0}}}
    # The island's released area: the camera glides once to the animal that came with it.
    released = {"Rainforest": ("Sloth", 1), "Wetland": ("Heron", 2), "Farm": ("Goat", 3), "Arctic": ("Narwhal", 4)}.get(name)
    area = []
    if released:
        area = [{"type": "BravikWorld.Colouring.ColorWorldLockArea", "fields": {
            "_categoryName": name, "_areaIndex": released[1], "_fake3DControl": root + ":BravikWorld.Colouring.Fake3DControl",
            "_focusToWorldPoint": f"{root}/2/Animals/{released[0]}", "_moveDuration": 1.5,
            "_limitRect": {"X": -SCROLL, "Y": 0, "Width": 2 * SCROLL, "Height": 0}}}]
    parts = [("Fake3D", root), ("LastDrewEffect", f"{root}/2/LastDrewEffect"), ("InputDrag", f"{root}/InputDrag")]
    template(f"ColorWorld/Maps/{name}", root, [fake, sound, *area], [drag, *layers], parts)


def ui_templates():
    g = "ColorWorldMapGather"
    template("ColorWorld/MapMediator/" + g, g, [], [
        obj("MapParent", stretch()),
        obj("NoMoreTips", rect(anchor=(0.5, 0.5), pos=(0, 120), size=(300, 300)), [picture("NoMoreTips")], active=False),
        obj("Transition", rect(pos=(-2600, 0), size=(2600, H)), [{"type": "BravikWorld.Colouring.TransformByFactor", "fields": {"_datas": [
            {"Target": f"{g}/Transition", "NeedMove": True, "StartPosition": [-2300, 0, 0], "EndPosition": [2300, 0, 0]}]}}],
            [obj("PlaneObject", stretch(), [picture("Plane")])]),
    ], [("MapParent", f"{g}/MapParent"), ("Transition", f"{g}/Transition"), ("NoMoreTips", f"{g}/NoMoreTips"), ("PlaneObject", f"{g}/Transition/PlaneObject")],
        holder="BravikWorld.Colouring.TemplateHolder_FrameCallback")

    u = "ColorWorldMapUI"
    template("ColorWorld/MapMediator/" + u, u, [], [button("BackButton", f"{u}/BackButton", (110, -110), "Back", 160, anchor=(0, 1)),
                                                   button("AnimalBookButton", f"{u}/AnimalBookButton", (-110, -110), "Book", 160, anchor=(1, 1))],
             [("BackButton", f"{u}/BackButton"), ("AnimalBookButton", f"{u}/AnimalBookButton")])

    p = "SwitchIslandPage"
    buttons = []
    for i, island in enumerate(ORDER):
        bpath = f"{p}/Row/{island}Button"
        buttons.append(button(f"{island}Button", bpath, ((i - 2) * 200, 0), island, 160, extra=[
            {"type": "BravikWorld.Colouring.SwitchIslandButton", "fields": {"_button": bpath + ":Button", "_islandName": island,
                                                                            "_clickState": bpath + "/Current", "_releaseState": bpath + "/Other"}}],
            children=[obj("Current", stretch(), [picture("Buttons/Ring")], active=False), obj("Other", stretch(), [])]))
    template("ColorWorld/MapMediator/" + p, p, [], [obj("Row", rect(anchor=(0.5, 0), pos=(0, 120), size=(1000, 180)), [], buttons)],
             [(f"{island}Button", f"{p}/Row/{island}Button") for island in ["City", "Wetland", "Rainforest", "Farm", "Arctic"]])

    t = "ColorWorldTransitionUI"
    template("ColorWorld/MapMediator/" + t, t, [{"type": "Image", "fields": {"_color": [1, 1, 1, 1], "_raycastTarget": True}},
                                                  {"type": "BravikWorld.Colouring.ColorWorldTransitionAnimation", "fields": {"_white": t + ":Image", "_length": 0.5}}],
             [], [("TransitionAnimation", t)])

    m = "ColorWorldAnimalMenuUI"
    template("ColorWorld/MapMediator/" + m, m, [], [
        button("AnimalBookButton", f"{m}/AnimalBookButton", (-170, 110), "Card"),
        button("NormalPaintButton", f"{m}/NormalPaintButton", (0, 190), "Normal"),
        button("FreePaintButton", f"{m}/FreePaintButton", (170, 110), "Free"),
        # A pop as the buttons come out of the head, a softer one as they go back.
        obj("OpenMenuEvent", rect(size=(10, 10)), [{"type": "InvokeSound", "fields": {"_sound": {"$asset": "ColorWorld/Sounds/MenuOpen", "type": "SoundInfo"}}}]),
        obj("CloseMenuEvent", rect(size=(10, 10)), [{"type": "InvokeSound", "fields": {"_sound": {"$asset": "ColorWorld/Sounds/MenuClose", "type": "SoundInfo"}}}]),
    ], [("AnimalBookButton", f"{m}/AnimalBookButton"), ("NormalPaintButton", f"{m}/NormalPaintButton"), ("FreePaintButton", f"{m}/FreePaintButton"),
        ("OpenMenuEvent", f"{m}/OpenMenuEvent"), ("CloseMenuEvent", f"{m}/CloseMenuEvent")],
        # Its late update keeps the buttons over the head and runs their pop.
        root_rect=rect(size=(10, 10)), holder="BravikWorld.Colouring.TemplateHolder_FrameCallback")

    card_template()


CARD_MOVE = 1100  # the card waits this far below the middle, out of sight


def card_template():
    c = "ColorWorldAnimalCard"
    cw = f"{c}/Window"
    pics = f"{cw}/Pictures"
    left = 3

    def fact(name, pos, size, font=52, alignment=left):
        return obj(name, rect(pos=pos, size=size), [text(font, alignment=alignment)])

    def icon(name, pos, picture_, size=120):
        return obj(name, rect(pos=pos, size=(size, size)), [picture(picture_)])

    def image(name, picture_=None, active=True, children=()):
        comp = picture(picture_) if picture_ else {"type": "Image", "fields": {"_color": [1, 1, 1, 1], "_raycastTarget": False, "_preserveAspect": True}}
        return obj(name, rect(size=(560, 560)), [comp], children, active=active)

    voice = f"{cw}/VoiceButton"
    pictures = obj("Pictures", rect(pos=(-360, -20), size=(600, 600)), [{"type": "RectMask2D"}], [
        # The outline goes with the finished picture, the extra decoration with the child's own painting.
        image("AnimalIcon", "Animals/Parrot", children=[obj("AnimalIconOutline", stretch(), [picture("Animals/Parrot")], active=False)]),
        image("PaintAnimalIcon", active=False, children=[obj("AnimalIconExtra", stretch(), [picture("Animals/Parrot")], active=False)]),
        obj("RealAnimalIcon", rect(size=(580, 580)), [picture("Photos/Parrot")], active=False),
    ])
    children = [
        obj("Back", stretch(), [picture("CardBack", raycast=True)]),
        fact("AnimalName", (0, 370), (760, 110), 76, 4),
        pictures,
        icon("CategoryIcon", (130, 240), "Kinds/Bird"), fact("CategoryName", (450, 240), (480, 100)),
        icon("FavoriteFoodIcon", (130, 105), "Foods/Seeds"), fact("FavoriteFoodName", (450, 105), (480, 100)),
        obj("WeightBadge", rect(pos=(130, -30), size=(120, 120)), [picture("Buttons/Badge")], [obj("WeightUnit", stretch(), [text(44)])]),
        fact("WeightNumber", (300, -30), (200, 100)),
        icon("WeightItemIcon", (470, -30), "WeightItems/Apple", 110), fact("WeightItemCount", (610, -30), (150, 100), 48),
        fact("HeightNumber", (300, -170), (400, 90)),
        obj("Heights", rect(pos=(150, -390), size=(360, 200)), [], [
            obj("HumanIcon", rect(pos=(-90, 0), size=(100, 200), pivot=(0.5, 0)), [picture("Child")]),
            obj("AnimalSimpleIcon", rect(pos=(70, 0), size=(200, 200), pivot=(0.5, 0)), [picture("Animals/Parrot")]),
        ]),
        button("SwitchAnimalIconButton", f"{cw}/SwitchAnimalIconButton", (-110, -270), "Photo", 130),
        button("VoiceButton", voice, (470, 370), "Voice3", 130, extra=[{"type": "SingleSequenceAnimator", "fields": {
            "_svgImage": voice + ":SvgImage", "_frames": [{"$asset": PIC + f"Buttons/Voice{i}"} for i in range(4)],
            "_stopFrame": {"$asset": PIC + "Buttons/Voice3"}, "_wrapMode": 1, "_timeScale": 2}}]),
        button("NormalPaintingButton", f"{cw}/NormalPaintingButton", (430, -360), "Normal", 150),
        button("FreePaintingButton", f"{cw}/FreePaintingButton", (610, -360), "Free", 150),
        button("CloseButton", f"{cw}/CloseButton", (690, 390), "Close", 140),
        # The card comes up from below the screen and goes back down when closed.
        obj("MoveIn", rect(size=(10, 10)), [{"type": "BravikWorld.Jobs.MoveTween", "fields": {
            "_target": cw, "_finalPoint": f"{c}/InPoint", "_tweenTime": 0.35, "_useLocalPosition": True, "_ease": 24}}]),
        obj("MoveOut", rect(size=(10, 10)), [{"type": "BravikWorld.Jobs.MoveTween", "fields": {
            "_target": cw, "_finalPoint": f"{c}/OutPoint", "_tweenTime": 0.25, "_useLocalPosition": True, "_ease": 8}}]),
    ]
    slide_in = {"type": "BravikWorld.Colouring.ColorWorldCardSlideIn", "fields": {
        "_tween": f"{cw}/MoveIn:BravikWorld.Jobs.MoveTween", "_startPoint": f"{c}/OutPoint"}}
    names = ["AnimalName", "CategoryName", "FavoriteFoodName", "WeightUnit", "WeightNumber", "WeightItemCount", "HeightNumber",
             "CategoryIcon", "FavoriteFoodIcon", "WeightItemIcon", "HumanIcon", "AnimalSimpleIcon", "AnimalIcon", "AnimalIconExtra",
             "AnimalIconOutline", "RealAnimalIcon", "PaintAnimalIcon", "VoiceButton", "SwitchAnimalIconButton", "NormalPaintingButton",
             "FreePaintingButton", "CloseButton", "OnShowPage", "VoicePlayingAnimation", "MoveIn", "MoveOut", "Window"]
    where = {"WeightUnit": f"{cw}/WeightBadge/WeightUnit", "HumanIcon": f"{cw}/Heights/HumanIcon", "AnimalSimpleIcon": f"{cw}/Heights/AnimalSimpleIcon",
             "AnimalIcon": f"{pics}/AnimalIcon", "AnimalIconOutline": f"{pics}/AnimalIcon/AnimalIconOutline", "PaintAnimalIcon": f"{pics}/PaintAnimalIcon",
             "AnimalIconExtra": f"{pics}/PaintAnimalIcon/AnimalIconExtra", "RealAnimalIcon": f"{pics}/RealAnimalIcon",
             "OnShowPage": cw, "VoicePlayingAnimation": voice, "Window": cw}
    parts = [(n, where.get(n, f"{cw}/{n}")) for n in names]
    template("ColorWorld/MapMediator/" + c, c, [{"type": "Canvas", "fields": {"_sortingOrder": 20}}, {"type": "GraphicRaycaster"}],
             [obj("Shade", stretch(), [{"type": "Image", "fields": {"_color": [0.114, 0.208, 0.341, 0.55], "_raycastTarget": True}}]),
              obj("Window", rect(pos=(0, -CARD_MOVE), size=(1500, 900)), [slide_in], children),
              obj("InPoint", rect(size=(10, 10))), obj("OutPoint", rect(pos=(0, -CARD_MOVE), size=(10, 10)))], parts)


def database():
    cats = []
    for island in ORDER:
        models = []
        for animal, _svg, kind, food, weight, unit, height in ANIMALS[island]:
            item = weight_item_of(float(weight))
            count = float(weight) / WEIGHT_ITEMS[item][0]
            models.append({"_modelName": f"{island}_{animal}", "_animalName": f"ColorWorld_Animal_{animal}",
                           "_animalNameSound": {"$asset": f"ColorWorld/Sounds/Names/ColorWorld_Name_{animal}", "type": "SoundInfo"},
                           "_finalTexture": {"$asset": PIC + "Animals/" + animal}, "_animalSimpleIcon": {"$asset": PIC + "Animals/" + animal},
                           "_realAnimalIcon": {"$asset": PIC + "Photos/" + animal},
                           "_category": {"$asset": "ColorWorld/Kinds/" + kind, "type": "BravikWorld.Colouring.ColorWorldAnimalCategory"},
                           "_favoriteFood": {"$asset": "ColorWorld/Foods/" + food, "type": "BravikWorld.Colouring.ColorWorldAnimalFood"},
                           "_weightData": {"Unit": unit, "Weight": weight, "ItemWeightNumber": round(count, 1) if count < 10 else round(count),
                                           "WeightItem": {"$asset": "ColorWorld/WeightItems/" + item, "type": "BravikWorld.Colouring.ColorWorldAnimalWeight"}},
                           "_animalHeightNumber": f"{height * 10:g} cm" if height < 10 else f"{height / 10:g} m",
                           "_humanHeight": 1.0, "_animalHeight": max(0.35, min(1.3, height / 6))})
        cats.append({"_categoryName": island, "_detail": "", "_map": f"ColorWorld/Maps/{island}", "_models": models})
    write_json("ColorWorld/ColorWorld_Database", {"Database": cats})
    kinds = sorted({a[2] for animals in ANIMALS.values() for a in animals})
    foods = sorted({a[3] for animals in ANIMALS.values() for a in animals})
    for kind in kinds:
        write_json("ColorWorld/Kinds/" + kind, {"_name": f"ColorWorld_Kind_{kind}", "_icon": {"$asset": PIC + "Kinds/" + kind}})
    for food in foods:
        write_json("ColorWorld/Foods/" + food, {"_name": f"ColorWorld_Food_{food}", "_icon": {"$asset": PIC + "Foods/" + food}})
    for item, (kilograms, _draw) in WEIGHT_ITEMS.items():
        write_json("ColorWorld/WeightItems/" + item, {"_itemName": f"ColorWorld_Weight_{item}", "_unit": "kg", "_weight": kilograms,
                                                      "_icon": {"$asset": PIC + "WeightItems/" + item}})


def sounds():
    folder = os.path.join(CW, "Sounds")
    os.makedirs(folder, exist_ok=True)
    beds = {
        "Rainforest": "synth 8 pinknoise vol 0.12 synth 8 sine amod 2200 12 : synth 8 pinknoise vol 0.1",
        "City": "synth 8 brownnoise vol 0.18",
        "Wetland": "synth 8 pinknoise vol 0.10 tremolo 0.5 60",
        "Farm": "synth 8 pinknoise vol 0.08",
        "Arctic": "synth 8 brownnoise vol 0.14 tremolo 0.2 80",
    }
    for island, _ in beds.items():
        out = os.path.join(folder, f"{island}Ambient.ogg")
        cmd = {"Rainforest": ["sox", "-n", "-r", "44100", "-c", "1", out, "synth", "8", "pinknoise", "lowpass", "3000", "tremolo", "6", "40", "vol", "0.15", "fade", "1", "8", "1"],
               "City": ["sox", "-n", "-r", "44100", "-c", "1", out, "synth", "8", "brownnoise", "lowpass", "800", "vol", "0.25", "fade", "1", "8", "1"],
               "Wetland": ["sox", "-n", "-r", "44100", "-c", "1", out, "synth", "8", "pinknoise", "lowpass", "1200", "tremolo", "0.5", "60", "vol", "0.2", "fade", "1", "8", "1"],
               "Farm": ["sox", "-n", "-r", "44100", "-c", "1", out, "synth", "8", "pinknoise", "lowpass", "2000", "vol", "0.1", "fade", "1", "8", "1"],
               "Arctic": ["sox", "-n", "-r", "44100", "-c", "1", out, "synth", "8", "brownnoise", "highpass", "300", "tremolo", "0.2", "80", "vol", "0.2", "fade", "1", "8", "1"]}[island]
        subprocess.run(cmd, check=True)


def name_sounds():
    """Each animal's name spoken slowly and brightly (espeak-ng), with its sound description."""
    import colour_world_texts as texts
    english = dict(zip(texts.KEYS, texts.TEXTS["English"]))
    folder = os.path.join(CW, "Sounds", "Names")
    os.makedirs(os.path.join(folder, "Clips"), exist_ok=True)
    for animals in ANIMALS.values():
        for animal, *_ in animals:
            name = f"ColorWorld_Name_{animal}"
            wav = os.path.join(folder, "Clips", name + ".wav")
            subprocess.run(["espeak-ng", "-v", "en-us+f3", "-s", "120", "-p", "60", "-w", wav + ".tmp.wav", english["ColorWorld_Animal_" + animal]], check=True)
            subprocess.run(["sox", wav + ".tmp.wav", "-r", "44100", "-c", "1", os.path.join(folder, "Clips", name + ".ogg"), "pad", "0.05", "0.15",
                            "fade", "t", "0.02", "0", "0.08", "norm", "-3"], check=True)
            os.remove(wav + ".tmp.wav")
            write_json(f"ColorWorld/Sounds/Names/{name}", {"audioClips": [{"$asset": f"ColorWorld/Sounds/Names/Clips/{name}"}]})


def menu_sounds():
    folder = os.path.join(CW, "Sounds", "Clips")
    os.makedirs(folder, exist_ok=True)
    pops = {"MenuOpen": ["synth", "0.12", "sine", "500-1100", "fade", "t", "0.005", "0.12", "0.06", "vol", "0.5"],
            "MenuClose": ["synth", "0.1", "sine", "900-450", "fade", "t", "0.005", "0.1", "0.05", "vol", "0.35"]}
    for name, effect in pops.items():
        subprocess.run(["sox", "-n", "-r", "44100", "-c", "1", os.path.join(folder, name + ".ogg"), *effect], check=True)
        write_json(f"ColorWorld/Sounds/{name}", {"audioClips": [{"$asset": f"ColorWorld/Sounds/Clips/{name}"}]})


def card_pictures(pics):
    for island, animals in ANIMALS.items():
        for animal, body, *_ in animals:
            write(os.path.join(pics, "Photos", animal + ".svg"), photo(island, body))
    for kind in sorted({a[2] for animals in ANIMALS.values() for a in animals}):
        write(os.path.join(pics, "Kinds", kind + ".svg"), kind_icon(kind))
    for food in sorted({a[3] for animals in ANIMALS.values() for a in animals}):
        write(os.path.join(pics, "Foods", food + ".svg"), food_icon(food))
    for item in WEIGHT_ITEMS:
        write(os.path.join(pics, "WeightItems", item + ".svg"), weight_icon(item))
    for waves in range(4):
        write(os.path.join(pics, "Buttons", f"Voice{waves}.svg"), voice_icon(waves))
    write(os.path.join(pics, "Buttons", "Photo.svg"), photo_button())
    write(os.path.join(pics, "Buttons", "Badge.svg"), svg(200, 200, ell(100, 100, 90, 90, "#FDD835", 10), "the weight unit's badge (Sunshine)"))


def main():
    pics = os.path.join(CW, "Pictures")
    card_pictures(pics)
    for island, animals in ANIMALS.items():
        for animal, body, *_ in animals:
            write(os.path.join(pics, "Animals", animal + ".svg"), svg(400, 400, body, f"{animal} of the {island} island (Palette colours, Ink outline)"))
        for layer, text_ in layer_svgs(island).items():
            write(os.path.join(pics, "Maps", f"{island}{layer}.svg"), text_)
        island_map(island)
    for kind in ORDER + ["Back", "Card", "Normal", "Free", "Close"]:
        write(os.path.join(pics, "Buttons", kind + ".svg"), button_icon(kind))
    write(os.path.join(pics, "Buttons", "Ring.svg"), ring())
    write(os.path.join(pics, "Plane.svg"), plane())
    write(os.path.join(pics, "NoMoreTips.svg"), sign())
    write(os.path.join(pics, "Sparkle.svg"), sparkle())
    write(os.path.join(pics, "Birds.svg"), birds())
    write(os.path.join(pics, "CardBack.svg"), card_back())
    write(os.path.join(pics, "Child.svg"), child())
    ui_templates()
    database()
    sounds()
    menu_sounds()
    name_sounds()
    write_json("Scenes/ColorWorld", {"roots": [{"name": "Main Camera", "tag": "MainCamera", "transform": {"position": [0, 0, -10]},
                                                "components": [{"type": "Camera", "fields": {"_orthographicSize": 5.4, "_backgroundColor": [0.66, 0.88, 0.97, 1]}},
                                                               {"type": "AudioListener"}]}]})
    write(os.path.join(CW, "README.md"), "The colouring world's scene content: pictures, view templates and their metas, island maps, the database and the\n"
          "ambient sounds, the animal card's pictures (kinds, foods, weight items, photos) and the spoken names are made by\n"
          "`python3 tools/colouring/make_colour_world.py` (sox for the sounds, espeak-ng for the names). `UnlockAnimalPlan.json`,\n"
          "the release plan, is written by hand. `TemplateHolder_Database.json` at the assets' root lists every holder meta:\n"
          "`python3 tools/colouring/make_template_holder_database.py`, run after the template scripts.\n")


if __name__ == "__main__":
    main()
