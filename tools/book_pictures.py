"""The picture books' pages, covers, paper and room: hand-written SVG in the house style. A page picture is a
760 x 820 scene framed like a book illustration; small objects are drawn around (0, 0) in a 200 x 200 box."""
import math

from minigame_content import *
from puzzle_pictures import cloud, tuft, daisy
from differences_pictures import bird, fish, balloon, star, flower, starfish

W, H = 760, 820
L7 = line(7)
L5 = line(5)


def at(x, y, s, body, rotate=0):
    return f'<g transform="translate({x} {y}) rotate({rotate}) scale({s})">{body}</g>'


def page(body, sky=SKY_LIGHT, ground=GRASS, night=False):
    """A page scene: sky, far hills, the ground objects stand on, and the rounded frame of the illustration."""
    far = HILL if not night else GRAPE_DARK
    back = (f'<rect x="0" y="0" width="{W}" height="{H}" rx="36" fill="{sky}"/>'
            f'<path d="M0 560 Q190 470 380 540 Q560 460 760 530 L760 820 L0 820 Z" fill="{far}" {L5}/>'
            f'<path d="M0 640 Q380 590 760 640 L760 820 L0 820 Z" fill="{ground}" {line(6)}/>'
            f'<path d="M0 740 Q380 715 760 740 L760 820 L0 820 Z" fill="{GRASS_DEEP if ground == GRASS else ground}" fill-opacity="0.6"/>')
    frame = f'<rect x="6" y="6" width="{W - 12}" height="{H - 12}" rx="32" fill="none" {line(12)}/>'
    clip = f'<clipPath id="frame"><rect x="0" y="0" width="{W}" height="{H}" rx="36"/></clipPath>'
    return f'<defs>{clip}</defs><g clip-path="url(#frame)">{back}{body}</g>{frame}'


def sky_sun(cx, cy, r, face=True):
    rays = "".join(f'<path d="M{cx} {cy - r - 16} L{cx} {cy - r - 44}" {line(9)} transform="rotate({a} {cx} {cy})"/>' for a in range(0, 360, 30))
    body = (rays + f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{SUN}" {line(8)}/>'
            f'<path d="M{cx + r * 0.2} {cy + r * 0.98} A{r} {r} 0 0 0 {cx + r * 0.98} {cy + r * 0.2} Q{cx + r * 0.7} {cy + r * 0.7} {cx + r * 0.2} {cy + r * 0.98} Z" fill="{SUN_DARK}"/>'
            f'<circle cx="{cx - r * 0.42}" cy="{cy - r * 0.42}" r="{r * 0.16}" fill="{SUN_LIGHT}"/>')
    if face:
        body += (eye(cx - r * 0.32, cy - r * 0.1, r * 0.13) + eye(cx + r * 0.32, cy - r * 0.1, r * 0.13) +
                 f'<path d="M{cx - r * 0.5} {cy - r * 0.42} Q{cx - r * 0.32} {cy - r * 0.52} {cx - r * 0.16} {cy - r * 0.42}" fill="none" {L5}/>'
                 f'<path d="M{cx + r * 0.16} {cy - r * 0.42} Q{cx + r * 0.32} {cy - r * 0.52} {cx + r * 0.5} {cy - r * 0.42}" fill="none" {L5}/>'
                 + smile(cx, cy + r * 0.22, r * 0.3, 6) +
                 f'<circle cx="{cx - r * 0.55}" cy="{cy + r * 0.22}" r="{r * 0.1}" fill="{BLUSH}"/><circle cx="{cx + r * 0.55}" cy="{cy + r * 0.22}" r="{r * 0.1}" fill="{BLUSH}"/>')
    return body


def grey_cloud(x, y, s, dark=False):
    fill, shade = ("#B8BECB", "#8E95A6") if dark else (WHITE, SKY_LIGHT)
    return at(x, y, s, f'<path d="M-150 40 Q-160 -10 -110 -14 Q-100 -70 -40 -60 Q-10 -110 50 -80 Q110 -90 120 -30 Q170 -20 160 40 Z" fill="{fill}" {L7}/>'
                       f'<path d="M-130 34 Q0 56 140 34" fill="none" stroke="{shade}" stroke-width="12" stroke-linecap="round"/>'
                       f'<circle cx="-60" cy="-30" r="12" fill="{WHITE}" fill-opacity="0.7"/>')


def grass_details(xs=(90, 250, 520, 680)):
    return "".join(tuft(x, 690 + (i % 2) * 40) for i, x in enumerate(xs))


def tree(x, y, s=1.0, fruit=0):
    body = (shadow(0, 10, 110, 18) + f'<path d="M-24 0 L-18 -150 L18 -150 L24 0 Z" fill="{TRUNK}" {L7}/>'
            f'<path d="M6 -150 L18 -150 L24 0 L10 0 Z" fill="{TRUNK_DARK}"/>'
            f'<path d="M-130 -170 Q-150 -290 -60 -300 Q-30 -380 50 -350 Q140 -350 140 -250 Q170 -160 80 -130 Q0 -100 -70 -120 Q-140 -110 -130 -170 Z" fill="{LEAF}" {L7}/>'
            f'<path d="M80 -130 Q170 -160 140 -250 Q130 -180 60 -150 Z" fill="{LEAF_DARK}"/>'
            f'<circle cx="-50" cy="-270" r="26" fill="{LEAF_LIGHT}"/>')
    spots = [(-70, -200), (10, -280), (80, -200), (-10, -170), (60, -300), (-90, -260)]
    for fx, fy in spots[:fruit]:
        body += apple(fx, fy, 0.28)
    return at(x, y, s, body)


def note(x, y, colour=GRAPE):
    """A sung music note: a tilted head, its stem and flag."""
    return (f'<ellipse cx="{x}" cy="{y}" rx="18" ry="13" fill="{colour}" {L5} transform="rotate(-20 {x} {y})"/>'
            f'<path d="M{x + 16} {y - 4} L{x + 16} {y - 62} Q{x + 40} {y - 50} {x + 44} {y - 30}" fill="none" {line(6)}/>')


def apple(x, y, s):
    return at(x, y, s, f'<path d="M0 -60 Q-70 -100 -90 -20 Q-100 70 -20 80 Q0 70 20 80 Q100 70 90 -20 Q70 -100 0 -60 Z" fill="{RED}" {line(10)}/>'
                       f'<path d="M60 50 Q100 10 80 -40 Q70 20 30 60 Z" fill="{RED_DARK}"/>'
                       f'<ellipse cx="-45" cy="-30" rx="14" ry="24" fill="{RED_LIGHT}"/>'
                       f'<path d="M0 -60 Q4 -90 16 -104" fill="none" {line(10)}/>'
                       f'<path d="M10 -90 Q50 -120 70 -90 Q40 -70 10 -90 Z" fill="{LEAF}" {line(7)}/>')


def gift(x, y, s):
    return at(x, y, s, shadow(0, 112, 130, 18) +
              f'<rect x="-110" y="-70" width="220" height="180" rx="12" fill="{RED}" {L7}/>'
              f'<rect x="50" y="-70" width="60" height="180" fill="{RED_DARK}"/>'
              f'<rect x="-110" y="-70" width="220" height="180" rx="12" fill="none" {L7}/>'
              f'<rect x="-124" y="-110" width="248" height="50" rx="10" fill="{RED}" {L7}/>'
              f'<rect x="-22" y="-110" width="44" height="220" fill="{SUN}" {line(6)}/>'
              f'<path d="M0 -110 Q-80 -190 -90 -130 Q-80 -100 0 -110 Z M0 -110 Q80 -190 90 -130 Q80 -100 0 -110 Z" fill="{SUN}" {line(6)}/>'
              f'<circle cx="-80" cy="-40" r="12" fill="{RED_LIGHT}"/>')


def pizza(x, y, s):
    dots = "".join(f'<circle cx="{a}" cy="{b}" r="20" fill="{RED}" {line(5)}/>' for a, b in [(-40, -40), (30, -20), (-10, 40), (50, 60)])
    return at(x, y, s, shadow(0, 150, 160, 18) +
              f'<path d="M-150 -110 L150 -110 L0 150 Z" fill="{SUN}" {line(9)}/>'
              f'<path d="M40 -110 L150 -110 L0 150 Z" fill="{SUN_DARK}" fill-opacity="0.45"/>'
              f'<path d="M-170 -110 Q0 -160 170 -110 L160 -80 Q0 -124 -160 -80 Z" fill="{ORANGE}" {L7}/>' + dots +
              f'<path d="M-60 -70 L-30 -70" stroke="{SUN_LIGHT}" stroke-width="10" stroke-linecap="round"/>')


def door_house(x, y, s):
    return at(x, y, s, shadow(0, 10, 230, 24) +
              f'<rect x="-200" y="-300" width="400" height="310" fill="{CREAM}" {L7}/>'
              f'<rect x="120" y="-300" width="80" height="310" fill="{CREAM_SHADE}"/>'
              f'<rect x="-200" y="-300" width="400" height="310" fill="none" {L7}/>'
              f'<path d="M-240 -290 L0 -460 L240 -290 Z" fill="{RED}" {L7}/>'
              f'<path d="M0 -460 L240 -290 L150 -290 Z" fill="{RED_DARK}"/>'
              f'<rect x="-60" y="-230" width="120" height="240" rx="10" fill="{SKY_DARK}" {line(8)}/>'
              f'<rect x="-40" y="-210" width="36" height="90" rx="6" fill="{SKY}" />'
              f'<circle cx="34" cy="-100" r="11" fill="{SUN}" {line(4)}/>'
              f'<rect x="-170" y="-230" width="80" height="80" fill="{SKY_LIGHT}" {L5}/><path d="M-130 -230 L-130 -150 M-170 -190 L-90 -190" {L5}/>'
              f'<rect x="90" y="-230" width="80" height="80" fill="{SKY_LIGHT}" {L5}/><path d="M130 -230 L130 -150 M90 -190 L170 -190" {L5}/>')


def big_star(x, y, r, face=True):
    pts = " ".join(f"{x + (r if i % 2 == 0 else r * 0.45) * math.sin(math.pi * i / 5):.1f},{y - (r if i % 2 == 0 else r * 0.45) * math.cos(math.pi * i / 5):.1f}" for i in range(10))
    body = (f'<polygon points="{pts}" fill="{SUN}" {line(9)}/>'
            f'<path d="M{x} {y} L{x + r * 0.95:.1f} {y - r * 0.31:.1f} L{x + r * 0.43:.1f} {y + r * 0.14:.1f} L{x + r * 0.59:.1f} {y + r * 0.81:.1f} Z" fill="{SUN_DARK}" fill-opacity="0.7"/>'
            f'<circle cx="{x - r * 0.25}" cy="{y - r * 0.35}" r="{r * 0.08}" fill="{SUN_LIGHT}"/>')
    if face:
        body += eye(x - r * 0.18, y - r * 0.02, r * 0.09) + eye(x + r * 0.18, y - r * 0.02, r * 0.09) + smile(x, y + r * 0.16, r * 0.14, 5)
    return body


def heart(x, y, s):
    return at(x, y, s, shadow(0, 190, 120, 16) +
              f'<path d="M0 150 Q-190 20 -170 -70 Q-150 -160 -60 -150 Q-20 -146 0 -100 Q20 -146 60 -150 Q150 -160 170 -70 Q190 20 0 150 Z" fill="{RED}" {line(10)}/>'
              f'<path d="M0 150 Q150 40 170 -70 Q150 10 10 120 Z" fill="{RED_DARK}"/>'
              f'<ellipse cx="-90" cy="-80" rx="24" ry="36" fill="{RED_LIGHT}" transform="rotate(-30 -90 -80)"/>'
              + eye(-50, -30, 18) + eye(50, -30, 18) + smile(0, 20, 30, 7))


def night_sky():
    dots = "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{SUN_LIGHT}"/>' for x, y, r in [(80, 90, 6), (640, 80, 7), (200, 200, 5), (560, 230, 5), (100, 420, 6), (680, 400, 5), (400, 60, 4)])
    moon = (f'<path d="M640 150 A80 80 0 1 1 560 60 A64 64 0 1 0 640 150 Z" fill="{SUN_LIGHT}" {L7}/>')
    return dots + moon


def rain(x0, x1, y0, y1, n=14):
    drops = ""
    for i in range(n):
        x = x0 + (x1 - x0) * ((i * 37) % n) / n
        y = y0 + (y1 - y0) * ((i * 53) % n) / n
        drops += f'<path d="M{x} {y} Q{x - 14} {y + 26} {x} {y + 34} Q{x + 14} {y + 26} {x} {y} Z" fill="{SKY}" {line(4)}/>'
    return drops


def umbrella(x, y, s):
    return at(x, y, s, f'<path d="M0 -10 L0 150 Q0 184 -32 180" fill="none" {line(10)}/>'
                       f'<path d="M-200 -10 Q-190 -200 0 -210 Q190 -200 200 -10 Q150 -40 100 -10 Q50 -40 0 -10 Q-50 -40 -100 -10 Q-150 -40 -200 -10 Z" fill="{GRAPE}" {L7}/>'
                       f'<path d="M0 -210 Q190 -200 200 -10 Q150 -40 100 -10 Q110 -120 0 -210 Z" fill="{GRAPE_DARK}"/>'
                       f'<path d="M-130 -120 Q-90 -170 -40 -180" fill="none" stroke="{GRAPE_LIGHT}" stroke-width="12" stroke-linecap="round"/>')


def puddle(x, y, w):
    return f'<ellipse cx="{x}" cy="{y}" rx="{w}" ry="{w * 0.22}" fill="{SKY}" {L5}/><ellipse cx="{x - w * 0.3}" cy="{y - 4}" rx="{w * 0.25}" ry="{w * 0.06}" fill="{SKY_LIGHT}"/>'


def kite(x, y, s):
    tail = "".join(f'<path d="M{-10 + i * 30} {230 + i * 40} l16 -14 l8 20 Z" fill="{[RED, SUN, LEAF][i % 3]}" {line(4)}/>' for i in range(4))
    return at(x, y, s, f'<path d="M0 -160 L110 0 L0 190 L-110 0 Z" fill="{ORANGE}" {L7}/>'
                       f'<path d="M0 -160 L110 0 L0 0 Z" fill="{SUN}" {line(5)}/><path d="M0 0 L0 190 L-110 0 Z" fill="{SUN}" {line(5)}/>'
                       f'<path d="M0 190 Q-30 240 20 260 Q60 300 40 360" fill="none" {line(5)}/>' + tail +
                       f'<path d="M0 190 Q80 400 -60 620" fill="none" stroke="{INK}" stroke-width="3"/>')


def wind_lines():
    return "".join(f'<path d="M{x} {y} Q{x + 90} {y - 30} {x + 180} {y} Q{x + 220} {y + 20} {x + 190} {y + 40}" fill="none" stroke="{WHITE}" stroke-width="12" stroke-linecap="round"/>'
                   for x, y in [(40, 320), (120, 440), (420, 560)])


def leaf_blown(x, y, r):
    return at(x, y, 1, f'<path d="M-30 0 Q0 -34 34 0 Q0 34 -30 0 Z" fill="{ORANGE}" {line(5)}/><path d="M-30 0 L34 0" {line(3)}/>', r)


def snowman(x, y, s, hat=True, scarf=True):
    body = (shadow(0, 270, 170, 24) +
            f'<circle cx="0" cy="150" r="130" fill="{WHITE}" {L7}/><path d="M60 40 Q150 120 100 240 Q160 140 60 40 Z" fill="{SKY_LIGHT}"/>'
            f'<circle cx="0" cy="-40" r="90" fill="{WHITE}" {L7}/><path d="M40 -120 Q110 -60 70 20 Q120 -60 40 -120 Z" fill="{SKY_LIGHT}"/>'
            + eye(-30, -60, 14) + eye(30, -60, 14) +
            f'<path d="M0 -40 L70 -26 L0 -20 Z" fill="{ORANGE}" {line(5)}/>' + smile(0, -10, 30, 6) +
            "".join(f'<circle cx="0" cy="{cy}" r="10" fill="{INK}"/>' for cy in (110, 160, 210)) +
            f'<path d="M-110 90 L-210 20 M-190 34 L-220 30 M110 90 L210 30" {line(9)}/>')
    if scarf:
        body += (f'<path d="M-80 30 Q0 60 80 30 L80 60 Q0 90 -80 60 Z" fill="{RED}" {line(6)}/>'
                 f'<path d="M40 60 L60 140 L90 130 L70 54 Z" fill="{RED}" {line(6)}/>')
    if hat:
        body += beanie(0, -120, 0.9)
    return at(x, y, s, body)


def beanie(x, y, s):
    return at(x, y, s, f'<path d="M-100 20 Q-100 -110 0 -110 Q100 -110 100 20 Z" fill="{GRAPE}" {L7}/>'
                       f'<path d="M40 -100 Q100 -70 100 20 L60 20 Q70 -50 40 -100 Z" fill="{GRAPE_DARK}"/>'
                       f'<rect x="-112" y="0" width="224" height="44" rx="20" fill="{GRAPE_LIGHT}" {L7}/>'
                       f'<circle cx="0" cy="-120" r="30" fill="{WHITE}" {line(6)}/>'
                       f'<path d="M-60 -60 Q-40 -86 -10 -92" fill="none" stroke="{GRAPE_LIGHT}" stroke-width="10" stroke-linecap="round"/>')


def snowflakes(n=12):
    flakes = ""
    for i in range(n):
        x, y = 40 + (i * 131) % 680, 40 + (i * 89) % 520
        flakes += (f'<g transform="translate({x} {y})"><path d="M-14 0 L14 0 M-7 -12 L7 12 M-7 12 L7 -12" stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/>'
                   f'<path d="M-14 0 L14 0 M-7 -12 L7 12 M-7 12 L7 -12" stroke="{INK}" stroke-width="1.5" stroke-linecap="round" stroke-opacity="0.5"/></g>')
    return flakes


def rainbow(cx, cy, r):
    colours = [RED, ORANGE, SUN, LEAF, SKY, GRAPE]
    arcs = ""
    for i, c in enumerate(colours):
        rr = r - i * 30
        arcs += f'<path d="M{cx - rr} {cy} A{rr} {rr} 0 0 1 {cx + rr} {cy}" fill="none" stroke="{c}" stroke-width="30"/>'
    arcs += f'<path d="M{cx - r - 15} {cy} A{r + 15} {r + 15} 0 0 1 {cx + r + 15} {cy}" fill="none" {line(6)}/>'
    rr = r - 5 * 30 - 15
    arcs += f'<path d="M{cx - rr} {cy} A{rr} {rr} 0 0 1 {cx + rr} {cy}" fill="none" {line(6)}/>'
    return arcs


def ice_cream(x, y, s):
    return at(x, y, s, f'<path d="M-80 -10 L0 220 L80 -10 Z" fill="{SAND}" {L7}/>'
                       f'<path d="M-60 20 L40 60 M-40 80 L20 110 M50 20 L-30 60 M30 80 L-15 110" stroke="{SAND_DARK}" stroke-width="6"/>'
                       f'<path d="M30 -10 L80 -10 L0 220 Z" fill="{SAND_DARK}" fill-opacity="0.6"/>'
                       f'<circle cx="0" cy="-60" r="90" fill="{BLUSH}" {L7}/>'
                       f'<path d="M-90 -40 Q-70 10 -40 -20 Q-10 20 20 -20 Q50 10 90 -40 L90 -20 Q50 30 20 0 Q-10 40 -40 0 Q-70 30 -90 -20 Z" fill="{BLUSH}" {line(6)}/>'
                       f'<circle cx="0" cy="-175" r="70" fill="{CREAM}" {L7}/><path d="M30 -230 Q80 -190 60 -130 Q90 -200 30 -230 Z" fill="{CREAM_SHADE}"/>'
                       f'<circle cx="10" cy="-255" r="24" fill="{RED}" {line(6)}/><path d="M14 -278 Q24 -300 40 -304" fill="none" {line(5)}/>'
                       f'<circle cx="-40" cy="-90" r="14" fill="{WHITE}" fill-opacity="0.7"/>'
                       + eye(-28, -70, 12) + eye(28, -70, 12) + smile(0, -40, 20, 5))


def steam(x, y, n=3):
    return "".join(f'<path d="M{x + i * 50} {y} Q{x + i * 50 - 24} {y - 40} {x + i * 50} {y - 80} Q{x + i * 50 + 24} {y - 120} {x + i * 50} {y - 160}" fill="none" stroke="{WHITE}" stroke-width="14" stroke-linecap="round" stroke-opacity="0.9"/>' for i in range(n))


def soup_bowl(x, y, s):
    return at(x, y, s, shadow(0, 130, 200, 24) + steam(-50, -70) +
              f'<path d="M-200 -30 Q-190 130 0 130 Q190 130 200 -30 Z" fill="{SKY}" {L7}/>'
              f'<path d="M100 -30 L200 -30 Q190 130 0 130 Q130 90 100 -30 Z" fill="{SKY_DARK}"/>'
              f'<ellipse cx="0" cy="-30" rx="200" ry="44" fill="{ORANGE}" {L7}/>'
              f'<circle cx="-70" cy="-34" r="16" fill="{LEAF}" {line(4)}/><circle cx="40" cy="-20" r="14" fill="{RED}" {line(4)}/><circle cx="90" cy="-44" r="12" fill="{SUN}" {line(4)}/>'
              f'<path d="M-140 40 Q-120 80 -70 96" fill="none" stroke="{SKY_LIGHT}" stroke-width="12" stroke-linecap="round"/>'
              f'<path d="M150 -60 L260 -200" stroke="{STONE_DARK}" stroke-width="22" stroke-linecap="round"/><path d="M150 -60 L260 -200" fill="none" {line(4)}/>')


def cocoa(x, y, s):
    return at(x, y, s, shadow(0, 160, 170, 22) + steam(-50, -130) +
              f'<path d="M130 -40 Q230 -40 220 50 Q210 120 120 110" fill="none" stroke="{INK}" stroke-width="42" stroke-linecap="round"/>'
              f'<path d="M130 -40 Q230 -40 220 50 Q210 120 120 110" fill="none" stroke="{RED}" stroke-width="24" stroke-linecap="round"/>'
              f'<path d="M-140 -90 L140 -90 L120 140 Q0 170 -120 140 Z" fill="{RED}" {L7}/>'
              f'<path d="M60 -90 L140 -90 L120 140 Q90 152 60 154 Z" fill="{RED_DARK}"/>'
              f'<ellipse cx="0" cy="-90" rx="140" ry="30" fill="{TRUNK_DARK}" {L7}/>'
              f'<circle cx="-40" cy="-96" r="22" fill="{WHITE}" {line(4)}/><circle cx="20" cy="-88" r="20" fill="{WHITE}" {line(4)}/>'
              f'<path d="M-50 10 Q-20 -30 0 0 Q20 -30 50 10 Q0 60 0 60 Q0 60 -50 10 Z" fill="{WHITE}"/>'
              f'<path d="M-100 -50 L-86 100" stroke="{RED_LIGHT}" stroke-width="14" stroke-linecap="round"/>')


def thermometer(x, y, s, level=0.6):
    top, bottom = -260, 160
    mercury = bottom - (bottom - top) * level
    ticks = "".join(f'<path d="M40 {t} L70 {t}" {L5}/>' for t in range(-220, 140, 60))
    return at(x, y, s, f'<rect x="-40" y="-300" width="80" height="480" rx="40" fill="{WHITE}" {L7}/>'
                       f'<rect x="-16" y="{mercury}" width="32" height="{bottom - mercury + 20}" rx="16" fill="{RED}"/>'
                       f'<circle cx="0" cy="230" r="80" fill="{RED}" {L7}/><path d="M40 170 Q100 230 40 300 Q90 230 40 170 Z" fill="{RED_DARK}"/>'
                       f'<circle cx="-26" cy="200" r="16" fill="{RED_LIGHT}"/>' + ticks +
                       f'<path d="M-20 -270 L-20 -80" stroke="{SKY_LIGHT}" stroke-width="8" stroke-linecap="round"/>')


def sunglasses_sun(cx, cy, r):
    return (sky_sun(cx, cy, r, face=False) +
            f'<rect x="{cx - r * 0.7}" y="{cy - r * 0.3}" width="{r * 0.6}" height="{r * 0.36}" rx="{r * 0.14}" fill="{INK}"/>'
            f'<rect x="{cx + r * 0.1}" y="{cy - r * 0.3}" width="{r * 0.6}" height="{r * 0.36}" rx="{r * 0.14}" fill="{INK}"/>'
            f'<path d="M{cx - r * 0.1} {cy - r * 0.18} L{cx + r * 0.1} {cy - r * 0.18}" {L5}/>'
            f'<circle cx="{cx - r * 0.52}" cy="{cy - r * 0.18}" r="{r * 0.07}" fill="{WHITE}"/>' + smile(cx, cy + r * 0.3, r * 0.3, 6))


def sandcastle(x, y, s):
    return at(x, y, s, shadow(0, 10, 170, 20) +
              f'<rect x="-150" y="-120" width="300" height="130" fill="{SAND}" {L7}/><rect x="70" y="-120" width="80" height="130" fill="{SAND_DARK}"/>'
              f'<rect x="-150" y="-120" width="300" height="130" fill="none" {L7}/>'
              f'<path d="M-60 -120 L-60 -220 L60 -220 L60 -120" fill="{SAND}" {L7}/>'
              f'<path d="M-60 -220 L-60 -250 L-30 -250 L-30 -220 M-10 -220 L-10 -250 L20 -250 L20 -220 M40 -220 L40 -250 L60 -250" fill="none" {L5}/>'
              f'<rect x="-24" y="-70" width="48" height="80" rx="24" fill="{TRUNK_DARK}" {L5}/>'
              f'<path d="M0 -250 L0 -320 L50 -300 L0 -282" fill="{RED}" {L5}/>')


# ---- pages ----------------------------------------------------------------------------------------------------

def shapes_pages():
    return [
        page(sky_sun(380, 320, 170) + cloud(40, 90, 1.0) + cloud(560, 560, 0.9) + grass_details()),
        page(cloud(60, 80, 1.0) + gift(380, 470, 1.3) + daisy(120, 720, SUN) + daisy(640, 730, BLUSH) + grass_details((80, 300, 470, 690))),
        page(cloud(420, 70, 1.0) + pizza(380, 400, 1.4) + grass_details()),
        page(cloud(40, 60, 0.9) + door_house(380, 660, 1.1) + tree(660, 700, 0.5) + grass_details((60, 250, 520))),
        page(night_sky() + big_star(380, 360, 200), sky=NAVY, ground=LEAF_DARK, night=True),
        page(cloud(50, 80, 0.9) + cloud(520, 120, 0.8) + heart(380, 420, 1.15) + daisy(110, 730, BLUSH) + daisy(650, 720, SUN) + grass_details()),
    ]


def shapes_cover():
    return page(sky_sun(580, 170, 90) + heart(170, 260, 0.45) + big_star(560, 470, 110) + pizza(220, 540, 0.6) + gift(400, 700, 0.55) + grass_details((60, 690)))


def weather_pages():
    return [
        page(sunglasses_sun(380, 300, 170) + cloud(30, 600, 0.7) + flower_at(150, 660) + flower_at(600, 670) + grass_details()),
        page(grey_cloud(230, 200, 1.1, dark=True) + grey_cloud(530, 320, 1.0) + grey_cloud(300, 430, 0.9, dark=True) + grass_details(), sky="#C9D6E3"),
        page(grey_cloud(380, 170, 1.5, dark=True) + rain(120, 640, 280, 560) + umbrella(380, 520, 0.9) + puddle(200, 740, 90) + puddle(600, 760, 70), sky="#B7C8DA"),
        page(cloud(420, 60, 0.9) + wind_lines() + kite(540, 250, 0.7) + leaf_blown(200, 600, 30) + leaf_blown(330, 520, -20) + tree(150, 700, 0.55) + grass_details((260, 520, 690))),
        page(snowflakes() + snowman(380, 470, 0.95), sky="#D6ECF7", ground=WHITE),
        page(rainbow(380, 600, 330) + cloud(20, 540, 0.8) + cloud(560, 540, 0.8) + sky_sun(640, 120, 60, face=False) + grass_details()),
    ]


def weather_cover():
    return page(sky_sun(200, 200, 100) + grey_cloud(480, 180, 0.9, dark=True) + rain(380, 600, 260, 380, 6) + snowflakes(5) + rainbow(380, 760, 220) + grass_details((60, 690)))


def flower_at(x, y):
    return at(x, y, 0.9, flower())


def numbers_pages():
    return [
        page(sky_sun(380, 300, 160) + grass_details()),
        page(cloud(40, 80, 0.9) + tree(380, 720, 1.0) + at(250, 400, 0.75, bird()) + at(520, 420, 0.75, f'<g transform="scale(-1 1)">{bird()}</g>') + note(180, 250) + note(600, 230, ORANGE) + note(380, 170, SKY_DARK) + grass_details((80, 620, 700))),
        page(cloud(440, 60, 0.8) + tree(380, 760, 1.3, fruit=3) + grass_details((80, 640))),
        page(cloud(60, 80, 0.9) + "".join(at(x, y, 1.0, flower()) for x, y in [(140, 600), (300, 620), (460, 600), (620, 620)]) + grass_details((220, 380, 540))),
        page(f'<ellipse cx="380" cy="560" rx="340" ry="190" fill="{SKY}" {L7}/><ellipse cx="300" cy="500" rx="120" ry="30" fill="{SKY_LIGHT}"/>'
             + "".join(at(x, y, 0.6, fish()) for x, y in [(200, 470), (400, 440), (590, 500), (290, 610), (500, 640)]) + cloud(60, 80, 0.9) + sky_sun(640, 130, 60, face=False)),
        page("".join(at(x, y, 0.8, balloon()) for x, y in [(140, 300), (260, 220), (380, 300), (500, 220), (620, 300), (380, 470)]) + cloud(30, 640, 0.6) + grass_details()),
    ]


def numbers_cover():
    return page(at(180, 260, 0.8, balloon()) + at(580, 260, 0.8, balloon()) + tree(380, 760, 0.8, fruit=3) + at(170, 620, 0.5, bird()) + grass_details((60, 690)))


def temperature_pages():
    return [
        page(sunglasses_sun(380, 260, 150) + sandcastle(380, 740, 0.9) + tuft(80, 720) + tuft(680, 730), sky=SKY, ground=SAND),
        page(cloud(40, 80, 0.9) + ice_cream(380, 430, 1.15) + grass_details(), sky=SKY),
        page(snowflakes() + snowman(380, 470, 0.95, hat=True), sky="#D6ECF7", ground=WHITE),
        page(f'<rect x="0" y="560" width="{W}" height="260" fill="{TRUNK}"/><rect x="0" y="560" width="{W}" height="24" fill="{TRUNK_DARK}"/>'
             + soup_bowl(380, 600, 1.2) + window(380, 200), sky=CREAM, ground=TRUNK),
        page(f'<rect x="0" y="560" width="{W}" height="260" fill="{TRUNK}"/><rect x="0" y="560" width="{W}" height="24" fill="{TRUNK_DARK}"/>'
             + window(380, 200, snow=True) + cocoa(380, 560, 1.2), sky=CREAM, ground=TRUNK),
        page(sky_sun(150, 150, 70, face=False) + thermometer(380, 400, 1.1) + snowman(620, 620, 0.4, hat=False) + ice_cream(140, 600, 0.45) + grass_details((300, 460))),
    ]


def temperature_cover():
    return page(sky_sun(200, 200, 100) + snowman(560, 470, 0.6) + thermometer(230, 540, 0.55) + grass_details((60, 690)), ground=GRASS)


def window(x, y, snow=False):
    outside = snowflakes(4) if snow else cloud(-120, -60, 0.6)
    return at(x, y, 1, f'<rect x="-160" y="-120" width="320" height="240" rx="12" fill="{"#D6ECF7" if snow else SKY_LIGHT}" {L7}/>'
                       f'<g transform="translate(-160 -120) scale(0.42)">{outside}</g>'
                       f'<path d="M0 -120 L0 120 M-160 0 L160 0" {line(9)}/>'
                       f'<rect x="-180" y="110" width="360" height="30" rx="8" fill="{CREAM_SHADE}" {L5}/>')


# ---- the book itself ------------------------------------------------------------------------------------------

PAGE_W, PAGE_H = 800, 880


def paper():
    """The text page: cream paper with a soft line near the spine and a small corner curl."""
    return svg(PAGE_W, PAGE_H, f'<rect x="0" y="0" width="{PAGE_W}" height="{PAGE_H}" fill="{CREAM}"/>'
               f'<rect x="0" y="0" width="36" height="{PAGE_H}" fill="{CREAM_SHADE}"/>'
               f'<path d="M{PAGE_W - 90} {PAGE_H} Q{PAGE_W - 40} {PAGE_H - 30} {PAGE_W} {PAGE_H - 90} L{PAGE_W} {PAGE_H} Z" fill="{CREAM_SHADE}"/>'
               f'<circle cx="120" cy="120" r="14" fill="{SUN}" {line(4)}/><circle cx="{PAGE_W - 120}" cy="120" r="14" fill="{LEAF_LIGHT}" {line(4)}/>'
               f'<path d="M200 {PAGE_H - 110} Q400 {PAGE_H - 150} 600 {PAGE_H - 110}" fill="none" stroke="{CREAM_SHADE}" stroke-width="10" stroke-linecap="round"/>'
               f'<rect x="2" y="2" width="{PAGE_W - 4}" height="{PAGE_H - 4}" fill="none" stroke="{INK}" stroke-width="4" stroke-opacity="0.45"/>',
               "A book's text page: Cream paper with a soft Ink edge, CreamShade spine shade and corner curl, Sunshine and LeafLight dots.")


def picture_page(inner):
    """A picture page: cream paper around the framed illustration."""
    return svg(PAGE_W, PAGE_H, f'<rect x="0" y="0" width="{PAGE_W}" height="{PAGE_H}" fill="{CREAM}"/>'
               f'<rect x="{PAGE_W - 36}" y="0" width="36" height="{PAGE_H}" fill="{CREAM_SHADE}"/>'
               f'<g transform="translate(14 30)">{inner}</g>'
               f'<rect x="2" y="2" width="{PAGE_W - 4}" height="{PAGE_H - 4}" fill="none" stroke="{INK}" stroke-width="4" stroke-opacity="0.45"/>',
               "A book's picture page: Cream paper, an illustration in Ink outlines and flat palette fills with shades and highlights.")


def cover(inner, colour, colour_dark):
    """The cover: a coloured board with the illustration in a window and a band for the title."""
    return svg(PAGE_W, PAGE_H, f'<rect x="4" y="4" width="{PAGE_W - 8}" height="{PAGE_H - 8}" rx="30" fill="{colour}" {line(8)}/>'
               f'<rect x="4" y="4" width="60" height="{PAGE_H - 8}" rx="20" fill="{colour_dark}"/>'
               f'<g transform="translate(130 60) scale(0.72)">{inner}</g>'
               f'<rect x="90" y="680" width="{PAGE_W - 180}" height="150" rx="36" fill="{CREAM}" {line(7)}/>',
               "A book cover: a board in the book's colour with a darker spine, the illustration, a Cream band for the title.")


def shade():
    return svg(PAGE_W, PAGE_H, f'<rect x="0" y="0" width="{PAGE_W}" height="{PAGE_H}" fill="{INK}"/>',
               "The fold shade over a turning page: Ink, made translucent by the book.")


def body():
    """The open book's board behind both pages."""
    w, h = 1680, 940
    return svg(w, h, f'<ellipse cx="{w / 2}" cy="{h - 14}" rx="{w / 2 - 20}" ry="14" fill="{INK}" fill-opacity="0.25"/>'
               f'<rect x="6" y="6" width="{w - 12}" height="{h - 30}" rx="34" fill="{RED_DARK}" {line(10)}/>'
               f'<rect x="{w / 2 - 16}" y="6" width="32" height="{h - 30}" fill="{RED}" {line(6)}/>'
               f'<rect x="30" y="24" width="{w - 60}" height="{h - 66}" rx="20" fill="{CREAM_SHADE}"/>',
               "The book's board: BerryDark cover edge, Berry spine, CreamShade page block, a soft Ink shadow.")


def room():
    """The room behind the book: a wall with a window and a shelf, a wooden table the book lies on."""
    w, h = 1920, 1080
    books = "".join(f'<rect x="{1440 + i * 46}" y="{200 - (i % 2) * 20}" width="40" height="{120 + (i % 2) * 20}" rx="6" fill="{c}" {line(5)}/>'
                    for i, c in enumerate([RED, SKY, SUN, LEAF, GRAPE, ORANGE]))
    return svg(w, h, f'<rect width="{w}" height="{h}" fill="{SUN_LIGHT}"/>'
               f'<path d="M0 0 L{w} 0 L{w} 60 L0 60 Z" fill="{ORANGE_LIGHT}"/>'
               + "".join(f'<rect x="{x}" y="0" width="40" height="{h}" fill="{WHITE}" fill-opacity="0.35"/>' for x in range(80, w, 160)) +
               f'<rect x="120" y="100" width="300" height="260" rx="16" fill="{SKY_LIGHT}" {line(10)}/>'
               f'<path d="M270 100 L270 360 M120 230 L420 230" {line(10)}/>' + cloud(150, 130, 0.6) +
               f'<rect x="1400" y="320" width="360" height="26" rx="8" fill="{TRUNK}" {line(6)}/>' + books +
               at(1840, 260, 0.5, flower()) +
               f'<rect x="0" y="{h - 170}" width="{w}" height="170" fill="{TRUNK}" {line(8)}/>'
               f'<rect x="0" y="{h - 170}" width="{w}" height="30" fill="{TRUNK_DARK}"/>'
               f'<path d="M100 {h - 90} L500 {h - 90} M900 {h - 60} L1400 {h - 60} M1500 {h - 100} L1800 {h - 100}" stroke="{TRUNK_DARK}" stroke-width="8" stroke-linecap="round"/>',
               "The reading room: SunshineLight wall with white stripes, SkyLight window with a cloud, a trunk shelf of books, the table.")


# ---- colours, letters, the days of the week, happy and sad -----------------------------------------------------

def grapes(x, y, s):
    berries = [(-50, -40), (0, -50), (50, -40), (-25, 0), (25, 0), (-50, 40), (0, 40), (50, 40), (-25, 80), (25, 80), (0, 120)]
    body = f'<path d="M0 -80 Q6 -110 24 -126" fill="none" {line(10)}/><path d="M10 -100 Q60 -140 90 -100 Q50 -80 10 -100 Z" fill="{LEAF}" {L7}/>'
    body += "".join(f'<circle cx="{a}" cy="{b}" r="34" fill="{GRAPE}" {L7}/><circle cx="{a - 10}" cy="{b - 12}" r="9" fill="{GRAPE_LIGHT}"/>' for a, b in berries)
    return at(x, y, s, shadow(0, 170, 90, 14) + body)


def sea(y=520, colour=SKY):
    return f'<path d="M0 {y} Q190 {y - 30} 380 {y} Q570 {y + 30} 760 {y} L760 820 L0 820 Z" fill="{colour}" {line(6)}/>' \
           f'<path d="M80 {y + 90} Q120 {y + 70} 160 {y + 90} M420 {y + 140} Q460 {y + 120} 500 {y + 140}" fill="none" stroke="{SKY_LIGHT}" stroke-width="10" stroke-linecap="round"/>'


def paint_pots(x, y, s):
    pots = "".join(f'<rect x="{i * 110 - 200}" y="-40" width="90" height="90" rx="14" fill="{c}" {L7}/>'
                   f'<ellipse cx="{i * 110 - 155}" cy="-40" rx="45" ry="14" fill="{c}" {L5}/>'
                   for i, c in enumerate([RED, SUN, LEAF, SKY]))
    return at(x, y, s, shadow(-20, 56, 230, 16) + pots)


# Each letter as thick rounded strokes on a grid of about 200 x 240, centred on (0, 0).
LETTERS = {
    "A": "M-80 110 L0 -110 L80 110 M-46 30 L46 30",
    "B": "M-60 -110 L-60 110 M-60 -110 L20 -110 Q80 -110 80 -55 Q80 -5 20 -5 L-60 -5 M20 -5 Q90 -5 90 52 Q90 110 20 110 L-60 110",
    "C": "M75 -70 Q40 -115 -5 -112 Q-85 -105 -85 0 Q-85 105 -5 112 Q40 115 75 70",
    "D": "M-65 -110 L-65 110 L0 110 Q85 110 85 0 Q85 -110 0 -110 Z",
    "E": "M65 -110 L-60 -110 L-60 110 L65 110 M-60 0 L40 0",
    "F": "M65 -110 L-60 -110 L-60 110 M-60 0 L40 0",
}


def letter_block(x, y, s, letter, colour, dark):
    """A toy alphabet block: a rounded square in the letter's colour with the letter cut out in cream."""
    stroke = LETTERS[letter]
    return at(x, y, s, shadow(0, 170, 170, 20) +
              f'<rect x="-160" y="-160" width="320" height="320" rx="40" fill="{colour}" {line(10)}/>'
              f'<path d="M100 -160 L120 -160 Q160 -160 160 -120 L160 120 Q160 160 120 160 L100 160 Z" fill="{dark}"/>'
              f'<rect x="-160" y="-160" width="320" height="320" rx="40" fill="none" {line(10)}/>'
              f'<path d="{stroke}" fill="none" stroke="{INK}" stroke-width="62" stroke-linecap="round" stroke-linejoin="round"/>'
              f'<path d="{stroke}" fill="none" stroke="{CREAM}" stroke-width="40" stroke-linecap="round" stroke-linejoin="round"/>')


def egg(x, y, s):
    return at(x, y, s, shadow(0, 120, 90, 14) +
              f'<path d="M0 -130 Q90 -120 95 20 Q95 120 0 120 Q-95 120 -95 20 Q-90 -120 0 -130 Z" fill="{CREAM}" {line(9)}/>'
              f'<path d="M60 -40 Q95 20 70 80 Q40 115 0 118 Q70 60 60 -40 Z" fill="{CREAM_SHADE}"/>'
              f'<ellipse cx="-40" cy="-50" rx="16" ry="28" fill="{WHITE}"/>')


def letter_page(letter, colour, dark, thing, sky=SKY_LIGHT):
    return page(cloud(30, 60, 0.8) + letter_block(230, 390, 1.2, letter, colour, dark) + thing + grass_details((80, 400, 690)), sky=sky)


def face(cx, cy, r, mood):
    """A round face: happy smiles with pink cheeks, sad looks down with a frown and a tear."""
    eyes = eye(cx - r * 0.35, cy - r * 0.15, r * 0.16, (0, 0.6 if mood == "sad" else 0)) + eye(cx + r * 0.35, cy - r * 0.15, r * 0.16, (0, 0.6 if mood == "sad" else 0))
    if mood == "sad":
        mouth = f'<path d="M{cx - r * 0.3} {cy + r * 0.45} Q{cx} {cy + r * 0.2} {cx + r * 0.3} {cy + r * 0.45}" fill="none" {line(max(4, r * 0.08))}/>'
        extra = (f'<path d="M{cx - r * 0.55} {cy - r * 0.5} L{cx - r * 0.2} {cy - r * 0.4} M{cx + r * 0.2} {cy - r * 0.4} L{cx + r * 0.55} {cy - r * 0.5}" fill="none" {line(max(4, r * 0.06))}/>'
                 f'<path d="M{cx - r * 0.4} {cy + r * 0.05} Q{cx - r * 0.5} {cy + r * 0.25} {cx - r * 0.4} {cy + r * 0.32} Q{cx - r * 0.3} {cy + r * 0.25} {cx - r * 0.4} {cy + r * 0.05} Z" fill="{SKY}" {line(3)}/>')
    else:
        mouth = smile(cx, cy + r * 0.25, r * 0.35, max(4, r * 0.08))
        extra = f'<circle cx="{cx - r * 0.62}" cy="{cy + r * 0.2}" r="{r * 0.13}" fill="{BLUSH}"/><circle cx="{cx + r * 0.62}" cy="{cy + r * 0.2}" r="{r * 0.13}" fill="{BLUSH}"/>'
    return eyes + mouth + extra


def sad_bird():
    """The bird looking down, a tear under its eye and its brow bent."""
    return (bird() + f'<path d="M12 -46 L40 -40" fill="none" {line(5)}/>'
            f'<path d="M26 -8 Q18 6 26 14 Q34 6 26 -8 Z" fill="{SKY_LIGHT}" {line(3)}/>')


def mood_cloud(x, y, s, mood):
    shade = "#8E95A6" if mood == "sad" else SKY_LIGHT
    fill = "#B8BECB" if mood == "sad" else WHITE
    return at(x, y, s, f'<path d="M-150 40 Q-160 -10 -110 -14 Q-100 -70 -40 -60 Q-10 -110 50 -80 Q110 -90 120 -30 Q170 -20 160 40 Z" fill="{fill}" {L7}/>'
                       f'<path d="M-130 34 Q0 56 140 34" fill="none" stroke="{shade}" stroke-width="12" stroke-linecap="round"/>' + face(0, -10, 70, mood))


def colours_pages():
    return [
        page(cloud(40, 80, 0.9) + apple(380, 420, 2.0) + daisy(120, 720, RED) + daisy(640, 730, RED_LIGHT) + grass_details((250, 520))),
        page(sky_sun(380, 330, 180) + cloud(20, 600, 0.6) + daisy(150, 720, SUN) + daisy(600, 730, SUN) + grass_details((300, 460))),
        page(cloud(420, 60, 0.9) + tree(230, 720, 0.9) + tree(560, 740, 0.7) + at(400, 700, 0.9, flower()) + grass_details()),
        page(cloud(40, 70, 0.9) + sky_sun(640, 120, 60, face=False) + sea(480) + "".join(at(x, y, 0.6, fish()) for x, y in [(220, 620), (480, 680)]) + at(560, 420, 0.6, f'<g transform="scale(-1 1)">{bird()}</g>'), sky=SKY_LIGHT, ground=SKY),
        page(cloud(60, 80, 0.9) + grapes(380, 400, 1.5) + grass_details()),
        page(rainbow(380, 600, 330) + paint_pots(380, 720, 0.9) + cloud(20, 520, 0.7) + cloud(560, 520, 0.7)),
    ]


def colours_cover():
    return page(rainbow(380, 560, 300) + apple(170, 600, 0.7) + grapes(600, 560, 0.55) + sky_sun(620, 150, 70) + grass_details((60, 690)))


def letters_pages():
    return [
        letter_page("A", RED, RED_DARK, apple(580, 580, 1.3)),
        letter_page("B", SKY, SKY_DARK, at(590, 470, 1.7, balloon())),
        letter_page("C", SUN, SUN_DARK, cloud(430, 520, 1.3)),
        letter_page("D", LEAF, LEAF_DARK, door_house(590, 700, 0.7)),
        letter_page("E", GRAPE, GRAPE_DARK, egg(590, 580, 1.2)),
        letter_page("F", ORANGE, ORANGE_DARK, at(580, 600, 1.8, fish())),
    ]


def letters_cover():
    return page(letter_block(190, 300, 0.55, "A", RED, RED_DARK) + letter_block(400, 420, 0.55, "B", SKY, SKY_DARK)
                + letter_block(600, 300, 0.55, "C", SUN, SUN_DARK) + grass_details((60, 690)))


def days_pages():
    return [
        page(cloud(420, 60, 0.9) + wind_lines() + kite(480, 260, 0.8) + tree(150, 700, 0.55) + grass_details((300, 520, 690))),
        page(cloud(40, 80, 0.9) + sky_sun(640, 130, 60, face=False) + "".join(at(x, 640, 0.9, flower()) for x in (200, 380, 560)) + puddle(380, 760, 120) + grass_details((80, 690))),
        page(grey_cloud(380, 170, 1.4, dark=True) + rain(120, 640, 280, 560) + umbrella(380, 520, 0.9) + puddle(200, 750, 90) + puddle(600, 770, 70), sky="#B7C8DA"),
        page(sunglasses_sun(600, 200, 100) + sea(520) + sandcastle(340, 770, 0.9) + at(600, 740, 0.5, starfish()), sky=SKY, ground=SAND),
        page(f'<rect x="0" y="560" width="{W}" height="260" fill="{TRUNK}"/><rect x="0" y="560" width="{W}" height="24" fill="{TRUNK_DARK}"/>'
             + window(380, 200) + pizza(380, 620, 1.0), sky=CREAM, ground=TRUNK),
        page("".join(at(x, y, 0.8, balloon()) for x, y in [(200, 300), (380, 240), (560, 300)]) + cloud(30, 560, 0.6) + tree(640, 720, 0.5) + grass_details((80, 300, 460))),
        page(night_sky() + big_star(250, 330, 90) + big_star(500, 420, 70) + door_house(380, 760, 0.45), sky=NAVY, ground=LEAF_DARK, night=True),
    ]


def days_cover():
    return page(sky_sun(170, 190, 80) + kite(560, 230, 0.6) + umbrella(230, 560, 0.55) + pizza(540, 580, 0.6) + grass_details((60, 690)))


def feelings_pages():
    return [
        page(sky_sun(380, 330, 180) + cloud(20, 620, 0.6) + daisy(150, 720, SUN) + daisy(610, 730, BLUSH) + grass_details((300, 460))),
        page(mood_cloud(380, 250, 1.5, "sad") + rain(160, 600, 380, 640, 10) + puddle(380, 760, 140), sky="#C9D6E3"),
        page(mood_cloud(380, 260, 1.4, "happy") + heart(380, 560, 0.7) + grass_details()),
        page(cloud(40, 70, 0.8) + at(640, 150, 0.8, balloon()) + tree(200, 740, 0.8) + at(430, 600, 1.6, sad_bird()) + grass_details((80, 690))),
        page(cloud(40, 70, 0.8) + at(240, 600, 1.4, bird()) + at(530, 600, 1.4, f'<g transform="scale(-1 1)">{bird()}</g>') + at(560, 360, 1.1, balloon()) + grass_details((80, 380, 690))),
        page(rainbow(380, 620, 330) + sky_sun(640, 130, 70) + mood_cloud(170, 150, 0.7, "happy") + at(380, 520, 0.8, bird()) + grass_details()),
    ]


def feelings_cover():
    return page(sky_sun(230, 260, 110) + mood_cloud(530, 300, 0.9, "sad") + heart(380, 620, 0.45) + grass_details((60, 690)))
