"""The differences game's scenes and their small objects: hand-written SVG in the house style. Each object is
drawn around (0, 0) in a 200 x 200 box; a scene is a backdrop on an 860 x 650 canvas."""
from minigame_content import *
from puzzle_pictures import cloud, sun, tuft, daisy

W, H = 860, 650


def ball():
    return (shadow(0, 80, 60, 12) + f'<circle cx="0" cy="10" r="66" fill="{RED}" {line(7)}/>'
            f'<path d="M-62 -10 Q0 30 62 -10 L64 16 Q0 56 -64 16 Z" fill="{WHITE}" {line(5)}/>'
            f'<path d="M30 -40 Q60 -10 56 30" fill="none" stroke="{RED_DARK}" stroke-width="10" stroke-linecap="round"/>'
            f'<circle cx="-26" cy="-30" r="12" fill="{RED_LIGHT}"/>')


def butterfly():
    wing = lambda s: (f'<path d="M0 0 Q{s * 70} -90 {s * 84} -20 Q{s * 80} 20 0 10 Z" fill="{GRAPE}" {line(6)}/>'
                      f'<path d="M0 10 Q{s * 70} 20 {s * 60} 70 Q{s * 20} 80 0 20 Z" fill="{GRAPE_LIGHT}" {line(6)}/>'
                      f'<circle cx="{s * 50}" cy="-30" r="12" fill="{SUN}" {line(4)}/>')
    return (wing(1) + wing(-1) + f'<ellipse cx="0" cy="10" rx="12" ry="46" fill="{INK}"/>'
            f'<path d="M-4 -34 Q-20 -70 -34 -74 M4 -34 Q20 -70 34 -74" fill="none" {line(5)}/>' + eye(-5, -24, 6) + eye(7, -24, 6))


def bird():
    return (f'<path d="M-60 10 Q-70 -60 0 -60 Q60 -60 60 10 Q40 60 -10 56 Q-60 50 -60 10 Z" fill="{SKY}" {line(7)}/>'
            f'<path d="M20 50 Q58 40 60 10 Q40 40 10 44 Z" fill="{SKY_DARK}"/>'
            f'<path d="M-20 0 Q10 40 40 4 Q10 14 -20 0 Z" fill="{SKY_LIGHT}" {line(5)}/>'
            f'<path d="M58 -20 L88 -10 L58 2 Z" fill="{ORANGE}" {line(5)}/>' + eye(28, -26, 12) +
            f'<path d="M-20 56 L-20 80 M6 56 L6 80" {line(6)}/>')


def mushroom():
    return (shadow(0, 84, 70, 12) + f'<path d="M-26 10 L-30 80 L30 80 L26 10 Z" fill="{CREAM}" {line(7)}/>'
            f'<path d="M-80 14 Q-80 -76 0 -76 Q80 -76 80 14 Z" fill="{RED}" {line(7)}/>'
            f'<path d="M30 -66 Q80 -40 80 14 L50 14 Q56 -30 30 -66 Z" fill="{RED_DARK}"/>'
            + "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{WHITE}" {line(4)}/>' for x, y, r in [(-40, -20, 14), (0, -50, 12), (36, -14, 12)]))


def snail():
    return (shadow(0, 70, 80, 10) + f'<path d="M-80 60 Q-90 30 -60 30 L70 30 Q90 40 84 62 Z" fill="{SUN_LIGHT}" {line(6)}/>'
            f'<path d="M-74 30 L-80 -20 M-60 30 L-56 -24" {line(5)}/><circle cx="-80" cy="-24" r="6" fill="{INK}"/><circle cx="-56" cy="-28" r="6" fill="{INK}"/>'
            f'<circle cx="20" cy="-6" r="56" fill="{ORANGE}" {line(7)}/><path d="M20 -6 m-30 0 a30 30 0 1 0 30 -30 a18 18 0 1 0 14 22" fill="none" stroke="{ORANGE_DARK}" stroke-width="9" stroke-linecap="round"/>'
            f'<circle cx="-8" cy="-36" r="8" fill="{ORANGE_LIGHT}"/>')


def flower():
    petals = "".join(f'<ellipse cx="0" cy="-62" rx="18" ry="30" fill="{BLUSH}" {line(5)} transform="rotate({a} 0 -30)"/>' for a in range(0, 360, 60))
    return (f'<path d="M0 0 L0 84" stroke="{LEAF_DARK}" stroke-width="12" stroke-linecap="round"/>'
            f'<path d="M0 50 Q40 20 60 40 Q40 70 0 60 Z" fill="{LEAF}" {line(5)}/>' + petals +
            f'<circle cx="0" cy="-30" r="20" fill="{SUN}" {line(5)}/><circle cx="-6" cy="-36" r="5" fill="{SUN_LIGHT}"/>')


def crab():
    return (shadow(0, 60, 80, 10) + f'<path d="M-60 20 L-84 50 M60 20 L84 50 M-40 36 L-56 64 M40 36 L56 64" {line(9)}/>'
            f'<circle cx="-70" cy="-40" r="22" fill="{RED}" {line(6)}/><circle cx="70" cy="-40" r="22" fill="{RED}" {line(6)}/>'
            f'<path d="M-70 -40 L-84 -56 M70 -40 L84 -56" stroke="{SAND}" stroke-width="8" stroke-linecap="round"/>'
            f'<path d="M-50 0 L-64 -24 M50 0 L64 -24" {line(8)}/>'
            f'<ellipse cx="0" cy="14" rx="62" ry="40" fill="{RED}" {line(7)}/><path d="M20 48 Q60 40 60 14 Q40 40 10 44 Z" fill="{RED_DARK}"/>'
            f'<path d="M-14 -24 L-18 -50 M14 -24 L18 -50" {line(5)}/>' + eye(-18, -54, 10) + eye(18, -54, 10) + smile(0, 18, 16, 5))


def starfish():
    import math
    pts = " ".join(f"{(74 if i % 2 == 0 else 32) * math.cos(math.pi / 2 + i * math.pi / 5):.1f},{-(74 if i % 2 == 0 else 32) * math.sin(math.pi / 2 + i * math.pi / 5):.1f}" for i in range(10))
    return (shadow(0, 70, 60, 10) + f'<polygon points="{pts}" fill="{ORANGE}" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>'
            f'<circle cx="-10" cy="-14" r="6" fill="{ORANGE_LIGHT}"/><circle cx="18" cy="6" r="5" fill="{ORANGE_DARK}"/><circle cx="-20" cy="14" r="5" fill="{ORANGE_DARK}"/>'
            + eye(-14, -6, 8) + eye(12, -6, 8) + smile(0, 12, 10, 4))


def shell():
    return (shadow(0, 66, 64, 10) + f'<path d="M-70 50 Q-80 -60 0 -70 Q80 -60 70 50 Q0 70 -70 50 Z" fill="{BLUSH}" {line(7)}/>'
            + "".join(f'<path d="M0 56 L{x} -56" stroke="{RED_LIGHT}" stroke-width="7" stroke-linecap="round"/>' for x in (-44, -16, 16, 44))
            + f'<path d="M-24 50 Q0 80 24 50 Z" fill="{RED_LIGHT}" {line(5)}/>')


def bucket():
    return (shadow(0, 80, 70, 12) + f'<path d="M-56 -30 L-44 76 L44 76 L56 -30 Z" fill="{SKY}" {line(7)}/>'
            f'<path d="M20 -30 L56 -30 L44 76 L16 76 Z" fill="{SKY_DARK}"/>'
            f'<path d="M-56 -30 Q0 -110 56 -30" fill="none" {line(7)}/>'
            f'<rect x="-62" y="-40" width="124" height="22" rx="10" fill="{SKY_LIGHT}" {line(6)}/>')


def boat():
    return (f'<path d="M-4 -84 L-4 30" {line(8)}/><path d="M2 -80 Q60 -30 64 24 L2 24 Z" fill="{WHITE}" {line(6)}/>'
            f'<path d="M-90 30 L90 30 Q70 80 0 80 Q-70 80 -90 30 Z" fill="{SUN}" {line(7)}/>'
            f'<path d="M30 76 Q70 70 90 30 L60 30 Q50 60 20 70 Z" fill="{SUN_DARK}"/>')


def duck():
    return (f'<path d="M-70 20 Q-80 70 0 70 Q80 70 70 10 Q40 30 20 10 Q30 -20 10 -50 Q-20 -80 -40 -50 Q-56 -20 -30 0 Q-60 0 -70 20 Z" fill="{SUN}" {line(7)}/>'
            f'<path d="M-10 40 Q30 60 60 24 Q40 30 10 30 Z" fill="{SUN_DARK}"/>'
            f'<path d="M-50 -40 L-84 -30 L-50 -22 Z" fill="{ORANGE}" {line(5)}/>' + eye(-24, -44, 10))


def fish():
    return (f'<path d="M40 0 L90 -40 L84 0 L90 40 Z" fill="{ORANGE}" {line(6)}/>'
            f'<ellipse cx="-10" cy="0" rx="66" ry="44" fill="{ORANGE}" {line(7)}/>'
            f'<path d="M-40 40 Q20 50 50 10 Q20 30 -20 30 Z" fill="{ORANGE_DARK}"/>'
            f'<path d="M0 -42 Q12 0 0 42" fill="none" stroke="{SUN}" stroke-width="12"/>' + eye(-40, -8, 12))


def balloon():
    return (f'<path d="M0 50 Q-10 80 6 100" fill="none" {line(4)}/><ellipse cx="0" cy="-10" rx="50" ry="60" fill="{GRAPE}" {line(7)}/>'
            f'<path d="M20 -64 Q56 -30 44 20 Q30 40 10 48 Q40 0 20 -64 Z" fill="{GRAPE_DARK}"/>'
            f'<ellipse cx="-20" cy="-36" rx="10" ry="18" fill="{GRAPE_LIGHT}"/><path d="M-8 48 L8 48 L0 58 Z" fill="{GRAPE}" {line(4)}/>')


def moon():
    return (f'<path d="M20 -70 A72 72 0 1 0 20 70 A56 56 0 1 1 20 -70 Z" fill="{SUN_LIGHT}" {line(7)}/>'
            f'<circle cx="-30" cy="0" r="8" fill="{SUN}"/><circle cx="-14" cy="36" r="6" fill="{SUN}"/>')


def rocket():
    return (f'<path d="M-20 50 L-46 80 L-16 72 Z M20 50 L46 80 L16 72 Z" fill="{RED}" {line(5)}/>'
            f'<path d="M0 -90 Q40 -40 30 70 L-30 70 Q-40 -40 0 -90 Z" fill="{WHITE}" {line(7)}/>'
            f'<path d="M0 -90 Q40 -40 30 70 L12 70 Q20 -40 0 -90 Z" fill="{STONE_LIGHT}"/>'
            f'<circle cx="0" cy="-10" r="18" fill="{SKY}" {line(5)}/><path d="M-16 72 Q0 110 16 72 Z" fill="{ORANGE}" {line(5)}/>')


def planet():
    return (f'<circle cx="0" cy="0" r="56" fill="{LEAF}" {line(7)}/><path d="M20 -52 A56 56 0 0 1 20 52 A40 56 0 0 0 20 -52 Z" fill="{LEAF_DARK}"/>'
            f'<ellipse cx="0" cy="0" rx="92" ry="22" fill="none" stroke="{INK}" stroke-width="16"/><ellipse cx="0" cy="0" rx="92" ry="22" fill="none" stroke="{SUN}" stroke-width="8"/>'
            f'<circle cx="-20" cy="-24" r="10" fill="{LEAF_LIGHT}"/>')


def star():
    import math
    pts = " ".join(f"{(70 if i % 2 == 0 else 30) * math.cos(math.pi / 2 + i * math.pi / 5):.1f},{-(70 if i % 2 == 0 else 30) * math.sin(math.pi / 2 + i * math.pi / 5):.1f}" for i in range(10))
    return f'<polygon points="{pts}" fill="{SUN}" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/><circle cx="-12" cy="-14" r="8" fill="{SUN_LIGHT}"/>'


def sun_object():
    return sun(0, 0, 50)


OBJECTS = {name: fn for name, fn in list(globals().items()) if callable(fn) and name in (
    "ball", "butterfly", "bird", "mushroom", "snail", "flower", "crab", "starfish", "shell", "bucket", "boat", "duck", "fish",
    "balloon", "moon", "rocket", "planet", "star", "sun_object")}


def garden():
    return (f'<rect width="{W}" height="{H}" fill="{SKY_LIGHT}"/>' + cloud(300, 40, 0.8) +
            f'<path d="M0 380 Q200 300 430 370 Q640 300 860 360 L860 650 L0 650 Z" fill="{HILL}" {line(5)}/>'
            f'<path d="M0 450 Q430 400 860 450 L860 650 L0 650 Z" fill="{GRASS}" {line(6)}/>'
            f'<path d="M0 580 Q430 550 860 580 L860 650 L0 650 Z" fill="{GRASS_DEEP}"/>'
            f'<rect x="80" y="250" width="36" height="220" rx="10" fill="{TRUNK}" {line(6)}/><circle cx="98" cy="220" r="80" fill="{LEAF}" {line(7)}/>'
            f'<path d="M150 170 Q200 240 150 290 Q120 300 90 300 Q170 250 150 170 Z" fill="{LEAF_DARK}"/>' + tuft(420, 620) + tuft(760, 600))


def beach():
    return (f'<rect width="{W}" height="{H}" fill="{SKY_LIGHT}"/>' + cloud(420, 30, 0.8) +
            f'<path d="M0 300 L860 300 L860 430 L0 430 Z" fill="{SKY}" {line(6)}/>'
            f'<path d="M40 360 Q70 340 100 360 M600 340 Q630 320 660 340" fill="none" stroke="{SKY_DARK}" stroke-width="7" stroke-linecap="round"/>'
            f'<path d="M0 420 Q430 380 860 420 L860 650 L0 650 Z" fill="{SAND}" {line(6)}/>'
            f'<path d="M0 600 Q430 570 860 600 L860 650 L0 650 Z" fill="{SAND_DARK}"/>')


def pond():
    return (f'<rect width="{W}" height="{H}" fill="{SKY_LIGHT}"/>' + cloud(80, 40, 0.7) +
            f'<path d="M0 300 Q430 260 860 300 L860 650 L0 650 Z" fill="{GRASS}" {line(6)}/>'
            f'<ellipse cx="430" cy="480" rx="360" ry="130" fill="{SKY}" {line(7)}/>'
            f'<ellipse cx="430" cy="500" rx="300" ry="90" fill="none" stroke="{SKY_LIGHT}" stroke-width="8" stroke-dasharray="40 30"/>'
            f'<path d="M60 330 L60 250 M80 330 L84 240 M780 330 L780 250" stroke="{LEAF_DARK}" stroke-width="10" stroke-linecap="round"/>'
            f'<ellipse cx="60" cy="240" rx="10" ry="26" fill="{TRUNK}" {line(4)}/><ellipse cx="780" cy="240" rx="10" ry="26" fill="{TRUNK}" {line(4)}/>')


def space():
    dots = "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{SUN_LIGHT}"/>' for x, y, r in
                   [(60, 60, 4), (200, 120, 3), (340, 50, 5), (500, 140, 3), (640, 60, 4), (790, 160, 5), (120, 300, 3), (420, 330, 4), (700, 380, 3)])
    return (f'<rect width="{W}" height="{H}" fill="{NAVY}"/>' + dots +
            f'<path d="M0 540 Q430 470 860 540 L860 650 L0 650 Z" fill="{STONE}" {line(6)}/>'
            f'<circle cx="160" cy="590" r="24" fill="{STONE_DARK}" {line(4)}/><circle cx="620" cy="600" r="30" fill="{STONE_DARK}" {line(4)}/>')


# scene: (backdrop, [(x, y, left object, right object or None)]) in picture pixels; the right picture differs.
SCENES = {
    "Garden": (garden, [(720, 110, "sun_object", None), (110, 200, "bird", None), (300, 520, "mushroom", "snail"),
                        (560, 500, "ball", "flower"), (470, 210, "butterfly", None)]),
    "Beach": (beach, [(690, 110, "sun_object", None), (470, 350, "boat", None), (160, 520, "crab", None),
                      (420, 540, "shell", "starfish"), (700, 520, "bucket", "ball")]),
    "Pond": (pond, [(420, 470, "duck", None), (650, 490, "fish", None), (560, 140, "balloon", None),
                    (200, 470, "flower", "mushroom"), (260, 150, "bird", "butterfly")]),
    "Space": (space, [(660, 200, "planet", None), (200, 150, "moon", "star"), (430, 380, "rocket", None),
                      (740, 470, "star", None), (120, 460, "balloon", None)]),
}
