#!/usr/bin/env python3
"""Draws the adventure map's pictures (assets/Adventure/*.svg), writes its layout (its texts are in tools/content_localization.py).

Every picture is hand-placed shapes in the palette of assets/Palette.json; run again to remake them.
"""
import json
import math
import os

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
OUT = os.path.join(ROOT, "assets", "Adventure")
INK = "#2D2A32"
P = json.load(open(os.path.join(ROOT, "assets", "Palette.json")))

# Path points in reference pixels from the screen centre, y up: 11 points, 0 to 10.
POINTS = [(-780, -330), (-470, -285), (-165, -340), (150, -300), (470, -255), (720, -60),
          (430, 80), (95, 30), (-235, 105), (-540, 175), (-170, 285)]


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}" width="{w}" height="{h}">\n{body}\n</svg>\n'


def write(name, text):
    with open(os.path.join(OUT, name + ".svg"), "w") as f:
        f.write(text)


def to_svg(p):
    return (p[0] + 960, 540 - p[1])


def smooth_path(points):
    """A Catmull-Rom curve through the points, as cubic Beziers."""
    pts = [to_svg(p) for p in points]
    d = f"M {pts[0][0]:.1f} {pts[0][1]:.1f}"
    for i in range(len(pts) - 1):
        p0 = pts[i - 1] if i > 0 else pts[i]
        p1, p2 = pts[i], pts[i + 1]
        p3 = pts[i + 2] if i + 2 < len(pts) else p2
        c1 = (p1[0] + (p2[0] - p0[0]) / 6, p1[1] + (p2[1] - p0[1]) / 6)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6, p2[1] - (p3[1] - p1[1]) / 6)
        d += f" C {c1[0]:.1f} {c1[1]:.1f} {c2[0]:.1f} {c2[1]:.1f} {p2[0]:.1f} {p2[1]:.1f}"
    return d


def tree(x, y, s=1.0):
    return (f'<ellipse cx="{x}" cy="{y + 6*s}" rx="{46*s}" ry="{10*s}" fill="{INK}" fill-opacity="0.18"/>'
            f'<rect x="{x - 9*s}" y="{y - 40*s}" width="{18*s}" height="{46*s}" rx="{5*s}" fill="#8B5A2B" stroke="{INK}" stroke-width="{5*s}"/>'
            f'<circle cx="{x}" cy="{y - 74*s}" r="{44*s}" fill="{P["Leaf"]}" stroke="{INK}" stroke-width="{6*s}"/>'
            f'<path d="M {x + 10*s} {y - 112*s} A {40*s} {40*s} 0 0 1 {x + 20*s} {y - 36*s} A {46*s} {46*s} 0 0 0 {x + 10*s} {y - 112*s} Z" fill="{P["LeafDark"]}"/>'
            f'<ellipse cx="{x - 16*s}" cy="{y - 92*s}" rx="{13*s}" ry="{8*s}" fill="{P["LeafLight"]}" transform="rotate(-30 {x - 16*s} {y - 92*s})"/>')


def cloud(x, y, s=1.0):
    return (f'<g stroke="{INK}" stroke-width="{5*s}" fill="#FFFFFF">'
            f'<path d="M {x - 80*s} {y + 20*s} a {34*s} {34*s} 0 0 1 {30*s} {-52*s} a {44*s} {44*s} 0 0 1 {82*s} {-6*s} '
            f'a {30*s} {30*s} 0 0 1 {48*s} {58*s} Z"/></g>'
            f'<ellipse cx="{x - 20*s}" cy="{y - 20*s}" rx="{20*s}" ry="{8*s}" fill="{P["SkyLight"]}"/>')


def flower(x, y, colour):
    petals = "".join(f'<circle cx="{x + 9*math.cos(a):.1f}" cy="{y + 9*math.sin(a):.1f}" r="7" fill="{colour}" stroke="{INK}" stroke-width="2.5"/>'
                     for a in [i * 2 * math.pi / 5 for i in range(5)])
    return petals + f'<circle cx="{x}" cy="{y}" r="5" fill="{P["Sunshine"]}" stroke="{INK}" stroke-width="2.5"/>'


def background():
    road = smooth_path(POINTS)
    body = [f'<rect width="1920" height="1080" fill="{P["Sky"]}"/>',
            f'<circle cx="1620" cy="170" r="86" fill="{P["Sunshine"]}" stroke="{INK}" stroke-width="8"/>',
            f'<circle cx="1596" cy="146" r="26" fill="{P["SunshineLight"]}"/>',
            cloud(420, 150, 1.3), cloud(1060, 110, 1.0), cloud(1300, 230, 0.8),
            # far hills
            f'<path d="M 0 420 Q 240 250 520 380 Q 780 240 1080 360 Q 1380 230 1660 350 Q 1800 300 1920 330 L 1920 1080 L 0 1080 Z" fill="{P["hill-far"]}" stroke="{INK}" stroke-width="7"/>',
            f'<path d="M 1080 360 Q 1380 230 1660 350 Q 1420 300 1200 380 Z" fill="{P["hill-far-deep"]}"/>',
            # meadow
            f'<path d="M 0 520 Q 420 440 860 500 Q 1340 420 1920 480 L 1920 1080 L 0 1080 Z" fill="{P["grass"]}" stroke="{INK}" stroke-width="7"/>',
            f'<path d="M 0 800 Q 600 700 1200 800 Q 1600 860 1920 780 L 1920 1080 L 0 1080 Z" fill="{P["grass-deep"]}"/>',
            f'<path d="M 160 560 Q 420 500 700 540 Q 420 540 160 590 Z" fill="{P["grass-light"]}"/>',
            # a pond
            f'<ellipse cx="1560" cy="900" rx="180" ry="70" fill="{P["SkyDark"]}" stroke="{INK}" stroke-width="7"/>',
            f'<ellipse cx="1520" cy="885" rx="110" ry="34" fill="{P["Sky"]}"/>',
            f'<ellipse cx="1470" cy="878" rx="36" ry="10" fill="{P["SkyLight"]}"/>',
            # the road: a dark edge, the sand, a light stripe
            f'<path d="{road}" fill="none" stroke="{INK}" stroke-width="82" stroke-linecap="round" stroke-linejoin="round"/>',
            f'<path d="{road}" fill="none" stroke="{P["CreamShade"]}" stroke-width="68" stroke-linecap="round" stroke-linejoin="round"/>',
            f'<path d="{road}" fill="none" stroke="{P["Cream"]}" stroke-width="22" stroke-linecap="round" stroke-dasharray="34 30"/>',
            ]
    for x, y, s in [(150, 700, 1.1), (330, 560, 0.8), (1780, 640, 1.2), (1230, 560, 0.7), (700, 1000, 1.0), (1120, 1010, 0.9), (1840, 1000, 0.9), (90, 990, 1.0)]:
        body.append(tree(x, y, s))
    for i, (x, y) in enumerate([(260, 880), (560, 640), (860, 700), (1000, 880), (1370, 700), (1650, 760), (400, 990), (1290, 960), (620, 470)]):
        body.append(flower(x, y, [P["Blush"], P["Grape"], P["Berry"], "#FFFFFF"][i % 4]))
    write("AdventureMapBackground", svg(1920, 1080, "\n".join(body)))


def frame():
    outer = "M 0 0 H 1920 V 1080 H 0 Z"
    inner = "M 52 40 H 1868 Q 1880 40 1880 52 V 1028 Q 1880 1040 1868 1040 H 52 Q 40 1040 40 1028 V 52 Q 40 40 52 40 Z"
    leaves = ""
    for cx, cy, rot in [(60, 60, 0), (1860, 60, 90), (1860, 1020, 180), (60, 1020, 270)]:
        leaves += (f'<g transform="rotate({rot} {cx} {cy})">'
                   f'<ellipse cx="{cx + 60}" cy="{cy + 10}" rx="52" ry="22" fill="{P["Leaf"]}" stroke="{INK}" stroke-width="6"/>'
                   f'<ellipse cx="{cx + 10}" cy="{cy + 60}" rx="22" ry="52" fill="{P["Leaf"]}" stroke="{INK}" stroke-width="6"/>'
                   f'<circle cx="{cx + 10}" cy="{cy + 10}" r="30" fill="{P["Berry"]}" stroke="{INK}" stroke-width="6"/>'
                   f'<circle cx="{cx}" cy="{cy}" r="9" fill="{P["BerryLight"]}"/></g>')
    body = (f'<path d="{outer} {inner}" fill="{P["TangerineDark"]}" fill-rule="evenodd" stroke="{INK}" stroke-width="8"/>'
            f'<path d="M 40 40 H 1880 V 52 H 40 Z" fill="{P["Tangerine"]}"/>'
            f'<path d="M 0 0 H 1920 V 14 H 0 Z" fill="{P["TangerineLight"]}"/>' + leaves)
    write("AdventureMapFrame", svg(1920, 1080, body))


def dot(name, top, shade, light, check):
    body = (f'<ellipse cx="44" cy="36" rx="40" ry="16" fill="{INK}" fill-opacity="0.2"/>'
            f'<ellipse cx="44" cy="28" rx="40" ry="22" fill="{top}" stroke="{INK}" stroke-width="4"/>'
            f'<path d="M 8 32 Q 44 56 80 32 Q 44 46 8 32 Z" fill="{shade}"/>'
            f'<ellipse cx="30" cy="20" rx="12" ry="5" fill="{light}"/>')
    if check:
        body += f'<path d="M 30 28 L 40 37 L 59 18" fill="none" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>'
    write(name, svg(88, 56, body))


def star_points(cx, cy, r1, r2, n):
    return " ".join(f"{cx + (r1 if i % 2 == 0 else r2) * math.sin(i * math.pi / n):.1f},{cy - (r1 if i % 2 == 0 else r2) * math.cos(i * math.pi / n):.1f}" for i in range(2 * n))


def confetti(dots, r, width):
    return "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{P[c]}" stroke="{INK}" stroke-width="{width}"/>' for x, y, c in dots)


def emblem(kind, cx, cy):
    w = "#FFFFFF"
    if kind == 0:
        return f'<polygon points="{star_points(cx, cy, 13, 6, 5)}" fill="{w}" stroke="{INK}" stroke-width="2.5"/>'
    if kind == 1:
        return f'<path d="M {cx} {cy + 11} C {cx - 16} {cy} {cx - 10} {cy - 14} {cx} {cy - 5} C {cx + 10} {cy - 14} {cx + 16} {cy} {cx} {cy + 11} Z" fill="{w}" stroke="{INK}" stroke-width="2.5"/>'
    if kind == 2:
        return f'<circle cx="{cx}" cy="{cy}" r="10" fill="{w}" stroke="{INK}" stroke-width="2.5"/>'
    if kind == 3:
        return f'<polygon points="{cx},{cy - 13} {cx + 10},{cy} {cx},{cy + 13} {cx - 10},{cy}" fill="{w}" stroke="{INK}" stroke-width="2.5"/>'
    return f'<path d="M {cx + 4} {cy - 12} A 12 12 0 1 0 {cx + 4} {cy + 12} A 9 9 0 1 1 {cx + 4} {cy - 12} Z" fill="{w}" stroke="{INK}" stroke-width="2.5"/>'


def flags():
    colours = [("Berry", "BerryDark"), ("Tangerine", "TangerineDark"), ("Sunshine", "SunshineDark"), ("Leaf", "LeafDark"),
               ("Sky", "SkyDark"), ("Grape", "GrapeDark"), ("pink", "redShade"), ("blue", "blueShade"), ("orange", "orangeShade"), ("purple", "purpleShade")]
    for i, (main, dark) in enumerate(colours):
        body = (f'<ellipse cx="30" cy="124" rx="16" ry="4" fill="{INK}" fill-opacity="0.2"/>'
                f'<rect x="24" y="8" width="10" height="116" rx="5" fill="#8B5A2B" stroke="{INK}" stroke-width="4"/>'
                f'<circle cx="29" cy="9" r="8" fill="{P["Sunshine"]}" stroke="{INK}" stroke-width="4"/>'
                f'<path d="M 34 18 Q 62 10 90 24 Q 72 38 90 54 Q 62 46 34 60 Z" fill="{P[main]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
                f'<path d="M 34 48 Q 62 40 86 52 Q 62 46 34 60 Z" fill="{P[dark]}"/>'
                + emblem(i % 5, 58, 37))
        write(f"AdventureFlag_{i}", svg(96, 128, body))


def goal():
    body = [f'<ellipse cx="110" cy="188" rx="96" ry="12" fill="{INK}" fill-opacity="0.2"/>',
            f'<rect x="40" y="80" width="140" height="104" fill="{P["Cream"]}" stroke="{INK}" stroke-width="7"/>',
            f'<rect x="150" y="80" width="30" height="104" fill="{P["CreamShade"]}"/>']
    for x in (20, 150):
        body += [f'<rect x="{x}" y="56" width="50" height="128" fill="{P["Cream"]}" stroke="{INK}" stroke-width="7"/>',
                 f'<path d="M {x - 6} 60 L {x + 25} 14 L {x + 56} 60 Z" fill="{P["Berry"]}" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>',
                 f'<rect x="{x + 17}" y="88" width="16" height="24" rx="8" fill="{P["Navy"]}"/>']
    body += [f'<path d="M 84 184 V 142 A 26 26 0 0 1 136 142 V 184 Z" fill="#8B5A2B" stroke="{INK}" stroke-width="7"/>',
             f'<line x1="110" y1="80" x2="110" y2="28" stroke="{INK}" stroke-width="6"/>',
             f'<path d="M 110 28 L 146 38 L 110 50 Z" fill="{P["Sunshine"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>']
    write("AdventureGoal", svg(220, 200, "\n".join(body)))


def star_burst():
    body = (f'<polygon points="{star_points(130, 130, 126, 70, 12)}" fill="{P["SunshineLight"]}" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'
            f'<polygon points="{star_points(130, 130, 92, 44, 5)}" fill="{P["Sunshine"]}" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>'
            f'<polygon points="{star_points(122, 122, 50, 24, 5)}" fill="{P["SunshineLight"]}"/>'
            + confetti([(40, 40, "Berry"), (220, 50, "Sky"), (30, 210, "Leaf"), (226, 214, "Grape")], 12, 4))
    write("AdventureStarBurst", svg(260, 260, body))


def gift():
    body = (f'<ellipse cx="210" cy="392" rx="170" ry="20" fill="{INK}" fill-opacity="0.2"/>'
            f'<rect x="70" y="190" width="280" height="200" rx="14" fill="{P["Grape"]}" stroke="{INK}" stroke-width="14"/>'
            f'<rect x="270" y="197" width="72" height="186" fill="{P["GrapeDark"]}"/>'
            f'<rect x="48" y="130" width="324" height="76" rx="14" fill="{P["GrapeLight"]}" stroke="{INK}" stroke-width="14"/>'
            f'<rect x="184" y="130" width="52" height="260" fill="{P["Sunshine"]}" stroke="{INK}" stroke-width="12"/>'
            f'<path d="M 210 130 C 150 40 80 80 120 126 Z" fill="{P["Sunshine"]}" stroke="{INK}" stroke-width="12" stroke-linejoin="round"/>'
            f'<path d="M 210 130 C 270 40 340 80 300 126 Z" fill="{P["Sunshine"]}" stroke="{INK}" stroke-width="12" stroke-linejoin="round"/>'
            f'<circle cx="210" cy="128" r="22" fill="{P["SunshineDark"]}" stroke="{INK}" stroke-width="10"/>'
            f'<ellipse cx="100" cy="150" rx="26" ry="9" fill="#FFFFFF" fill-opacity="0.7"/>'
            + confetti([(30, 60, "Berry"), (390, 50, "Sky"), (20, 300, "Leaf"), (396, 280, "Tangerine")], 14, 5))
    write("AdventureGift", svg(420, 420, body))


def tile():
    body = (f'<ellipse cx="84" cy="156" rx="70" ry="8" fill="{INK}" fill-opacity="0.2"/>'
            f'<path d="M 14 30 L 58 18 L 110 32 L 154 20 L 154 136 L 110 148 L 58 134 L 14 146 Z" fill="{P["Cream"]}" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>'
            f'<path d="M 58 18 L 58 134 L 110 148 L 110 32 Z" fill="{P["CreamShade"]}"/>'
            f'<path d="M 30 120 Q 60 60 90 100 Q 120 130 132 60" fill="none" stroke="{P["TangerineDark"]}" stroke-width="6" stroke-dasharray="10 9" stroke-linecap="round"/>'
            f'<path d="M 120 44 L 144 68 M 144 44 L 120 68" stroke="{P["Berry"]}" stroke-width="10" stroke-linecap="round"/>'
            f'<circle cx="34" cy="122" r="10" fill="{P["Tangerine"]}" stroke="{INK}" stroke-width="4"/>'
            f'<ellipse cx="44" cy="60" rx="16" ry="10" fill="{P["LeafLight"]}" stroke="{INK}" stroke-width="3"/>')
    write("AdventureTile", svg(168, 168, body))


def lock_cover():
    body = (f'<rect x="8" y="8" width="224" height="224" rx="36" fill="{P["Navy"]}" fill-opacity="0.72"/>'
            f'<path d="M 160 34 A 32 32 0 1 0 184 88 A 25 25 0 1 1 160 34 Z" fill="{P["SunshineLight"]}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>'
            f'<circle cx="84" cy="66" r="30" fill="#FFFFFF" stroke="{INK}" stroke-width="6"/>'
            f'<path d="M 84 47 V 66 L 98 75" fill="none" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>')
    for x, y in [(36, 40), (126, 28), (206, 112)]:
        body += f'<circle cx="{x}" cy="{y}" r="5" fill="{P["SunshineLight"]}"/>'
    write("AdventureLockCover", svg(240, 240, body))


def layout():
    data = {"Points": [{"X": x, "Y": y} for x, y in POINTS], "AppearAnimationTime": 0.6, "MoveToTargetTime": 0.5,
            "CelebrationTime": 1.0, "DelaySwitchSceneTime": 2.5}
    with open(os.path.join(OUT, "AdventureMapLayout.json"), "w") as f:
        json.dump(data, f, indent=1)
        f.write("\n")


if __name__ == "__main__":
    os.makedirs(OUT, exist_ok=True)
    background(); frame(); flags(); goal(); star_burst(); gift(); tile(); lock_cover(); layout()
    dot("AdventureDotYellow", P["Sunshine"], P["SunshineDark"], P["SunshineLight"], False)
    dot("AdventureDotGreen", P["Leaf"], P["LeafDark"], P["LeafLight"], True)
