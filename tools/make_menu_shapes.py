#!/usr/bin/env python3
"""Writes the shapes strewn behind the menu's game pages (assets/Menu/Shapes/*.svg) and names them on each island
of the catalogue. The page tints them in its island's shape colour, so they are drawn in white with a light shade.
Each picture is 12 units across: the page draws and spaces them at ten times that.
Run: python3 tools/make_menu_shapes.py
"""
import json, math, os

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
OUT = os.path.join(ROOT, "assets", "Menu", "Shapes")
BODY, SHADE, EDGE = "#FFFFFF", "#E4E4E4", "#CFCFCF"


def star(points, outer, inner, cx=60, cy=62):
    pts = []
    for i in range(points * 2):
        r = outer if i % 2 == 0 else inner
        a = math.pi * i / points - math.pi / 2
        pts.append(f"{cx + r * math.cos(a):.1f},{cy + r * math.sin(a):.1f}")
    return " ".join(pts)


SHAPES = {
    "Star": f'<polygon points="{star(5, 54, 24)}" fill="{BODY}" stroke="{EDGE}" stroke-width="5" stroke-linejoin="round"/>'
            f'<polygon points="60,62 {star(5, 54, 24).split()[4]} {star(5, 54, 24).split()[5]} {star(5, 54, 24).split()[6]}" fill="{SHADE}"/>',
    "Sparkle": f'<path d="M60 6 Q 66 54 114 60 Q 66 66 60 114 Q 54 66 6 60 Q 54 54 60 6 Z" fill="{BODY}" stroke="{EDGE}" stroke-width="5" stroke-linejoin="round"/>'
               f'<path d="M60 60 L 110 60 Q 66 66 60 110 Z" fill="{SHADE}"/>',
    "Moon": f'<path d="M78 10 A 52 52 0 1 0 110 84 A 42 42 0 1 1 78 10 Z" fill="{BODY}" stroke="{EDGE}" stroke-width="5" stroke-linejoin="round"/>'
            f'<path d="M30 90 A 52 52 0 0 0 110 84 A 44 44 0 0 1 30 90 Z" fill="{SHADE}"/>',
    "Heart": f'<path d="M60 108 C 10 74 6 44 20 28 C 34 12 54 18 60 36 C 66 18 86 12 100 28 C 114 44 110 74 60 108 Z" fill="{BODY}" stroke="{EDGE}" stroke-width="5" stroke-linejoin="round"/>'
             f'<path d="M60 108 C 90 86 108 66 104 44 C 100 70 82 88 60 100 Z" fill="{SHADE}"/>',
    "Bubble": f'<circle cx="60" cy="60" r="50" fill="{BODY}" stroke="{EDGE}" stroke-width="5"/>'
              f'<path d="M104 74 A 50 50 0 0 1 30 100 A 46 46 0 0 0 104 74 Z" fill="{SHADE}"/>'
              f'<circle cx="40" cy="40" r="10" fill="{SHADE}"/>',
    "Triangle": f'<path d="M60 10 Q 66 10 70 18 L 110 96 Q 114 106 102 106 L 18 106 Q 6 106 10 96 L 50 18 Q 54 10 60 10 Z" fill="{BODY}" stroke="{EDGE}" stroke-width="5" stroke-linejoin="round"/>'
                f'<path d="M60 16 L 108 100 L 84 100 Z" fill="{SHADE}"/>',
    "Square": f'<rect x="12" y="12" width="96" height="96" rx="24" fill="{BODY}" stroke="{EDGE}" stroke-width="5"/>'
              f'<path d="M108 70 L108 84 Q108 108 84 108 L 36 108 Q 90 96 108 70 Z" fill="{SHADE}"/>',
    "Flower": "".join(f'<circle cx="{60 + 30 * math.cos(math.radians(a)):.1f}" cy="{60 + 30 * math.sin(math.radians(a)):.1f}" r="24" fill="{BODY}" stroke="{EDGE}" stroke-width="5"/>' for a in range(-90, 270, 72))
              + f'<circle cx="60" cy="60" r="18" fill="{SHADE}" stroke="{EDGE}" stroke-width="5"/>',
    "Leaf": f'<path d="M14 106 Q 10 30 106 14 Q 102 100 14 106 Z" fill="{BODY}" stroke="{EDGE}" stroke-width="5" stroke-linejoin="round"/>'
            f'<path d="M14 106 Q 70 80 96 24" fill="none" stroke="{SHADE}" stroke-width="7" stroke-linecap="round"/>',
    "Drop": f'<path d="M60 8 Q 100 60 100 78 A 40 40 0 0 1 20 78 Q 20 60 60 8 Z" fill="{BODY}" stroke="{EDGE}" stroke-width="5" stroke-linejoin="round"/>'
            f'<path d="M96 80 A 36 36 0 0 1 40 108 A 40 40 0 0 0 96 80 Z" fill="{SHADE}"/>',
    "Note": f'<ellipse cx="40" cy="92" rx="22" ry="17" fill="{BODY}" stroke="{EDGE}" stroke-width="5" transform="rotate(-20 40 92)"/>'
            f'<path d="M58 88 L58 14 Q 84 20 100 40 Q 84 34 66 32 L66 88 Z" fill="{BODY}" stroke="{EDGE}" stroke-width="5" stroke-linejoin="round"/>'
            f'<ellipse cx="44" cy="98" rx="12" ry="6" fill="{SHADE}" transform="rotate(-20 44 98)"/>',
}

# The shapes of each island, by its catalogue number.
ISLANDS = {
    1: ["Star", "Sparkle", "Moon"],
    3: ["Triangle", "Square", "Bubble", "Star"],
    4: ["Heart", "Bubble", "Flower"],
    5: ["Leaf", "Flower", "Drop"],
    6: ["Heart", "Star", "Square"],
    7: ["Note", "Star", "Bubble"],
    8: ["Sparkle", "Note", "Bubble"],
    9: ["Drop", "Flower", "Bubble"],
    10: ["Note", "Moon", "Star"],
    11: ["Drop", "Sparkle", "Heart"],
}


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, body in SHAPES.items():
        with open(os.path.join(OUT, f"MenuShape{name}.svg"), "w") as f:
            f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="12" height="12" viewBox="0 0 120 120">\n{body}\n</svg>\n')
    # Only the shape lists change in the catalogue; the rest of the file keeps its text.
    path = os.path.join(ROOT, "assets", "AccessibleContent.json")
    text = open(path).read()
    catalogue = json.loads(text)
    lines = text.split("\n")
    island_index = -1
    for i, line in enumerate(lines):
        if '"IslandType"' in line and line.startswith("      "):
            island_index += 1
        if '"BackgroundShapePaths"' in line:
            kind = catalogue["Islands"][island_index]["IslandType"]
            names = ", ".join(f'"Menu/Shapes/MenuShape{n}"' for n in ISLANDS.get(kind, []))
            comma = "," if line.rstrip().endswith(",") else ""
            lines[i] = line[: line.index('"BackgroundShapePaths"')] + f'"BackgroundShapePaths": [{names}]{comma}'
    open(path, "w").write("\n".join(lines))
    with open(os.path.join(OUT, "README.md"), "w") as f:
        f.write("# Menu background shapes\n\nThe shapes behind the menu's game pages, drawn by hand as shapes in "
                "`tools/make_menu_shapes.py`, which also names them on each island of `assets/AccessibleContent.json`. "
                "Remake them with:\n\n    python3 tools/make_menu_shapes.py\n")


main()
