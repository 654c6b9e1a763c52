"""The jigsaw's seven pictures, hand-written SVG bodies on an 840 x 630 canvas in the house style: flat colours,
a dark outline, a darker shade and a lighter highlight on each object, a soft ground shadow, three depth layers."""
from minigame_content import *

W, H = 840, 630


def cloud(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0 40 Q0 10 34 12 Q50 -12 84 6 Q120 -4 130 26 Q160 30 150 52 Z" '
            f'fill="{WHITE}" {line(6)}/><path d="M16 44 Q60 56 140 48" fill="none" stroke="{SKY_LIGHT}" stroke-width="6" stroke-linecap="round"/></g>')


def sun(cx, cy, r):
    rays = "".join(f'<path d="M{cx} {cy - r - 14} L{cx} {cy - r - 34}" {line(7)} transform="rotate({a} {cx} {cy})"/>' for a in range(0, 360, 45))
    return (rays + f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{SUN}" {line(6)}/>'
            f'<path d="M{cx - r * 0.2} {cy + r * 0.95} A{r} {r} 0 0 0 {cx + r * 0.95} {cy + r * 0.2} L{cx + r * 0.6} {cy + r * 0.1} A{r * 0.7} {r * 0.7} 0 0 1 {cx - r * 0.1} {cy + r * 0.62} Z" fill="{SUN_DARK}"/>'
            f'<circle cx="{cx - r * 0.35}" cy="{cy - r * 0.35}" r="{r * 0.18}" fill="{SUN_LIGHT}"/>')


def meadow(sky=SKY_LIGHT):
    """Far layer: sky, a cloud and far hills; middle: the grass the objects stand on."""
    return (f'<rect width="{W}" height="{H}" fill="{sky}"/>' + cloud(60, 50, 0.9) + cloud(330, 20, 0.7) +
            f'<path d="M0 400 Q160 300 330 380 Q520 290 840 370 L840 630 L0 630 Z" fill="{HILL}" {line(5)}/>'
            f'<path d="M0 470 Q420 420 840 470 L840 630 L0 630 Z" fill="{GRASS}" {line(6)}/>'
            f'<path d="M0 560 Q420 530 840 560 L840 630 L0 630 Z" fill="{GRASS_DEEP}"/>')


def tuft(x, y):
    return f'<path d="M{x - 16} {y} Q{x - 12} {y - 26} {x - 4} {y - 6} Q{x} {y - 34} {x + 6} {y - 6} Q{x + 14} {y - 24} {x + 16} {y}" fill="{GRASS_LIGHT}" {line(4)}/>'


def daisy(x, y, colour):
    petals = "".join(f'<ellipse cx="{x}" cy="{y - 14}" rx="8" ry="13" fill="{colour}" {line(3)} transform="rotate({a} {x} {y})"/>' for a in range(0, 360, 60))
    return f'<path d="M{x} {y + 8} L{x} {y + 40}" stroke="{LEAF_DARK}" stroke-width="6" stroke-linecap="round"/>' + petals + f'<circle cx="{x}" cy="{y}" r="9" fill="{SUN}" {line(3)}/>'


def cat():
    body = (shadow(420, 560, 190, 26) +
            # tail
            f'<path d="M520 500 Q640 500 630 400 Q622 340 670 330" fill="none" stroke="{INK}" stroke-width="44" stroke-linecap="round"/>'
            f'<path d="M520 500 Q640 500 630 400 Q622 340 670 330" fill="none" stroke="{ORANGE}" stroke-width="30" stroke-linecap="round"/>'
            # body
            f'<path d="M300 540 Q280 380 420 360 Q560 380 540 540 Z" fill="{ORANGE}" {line(8)}/>'
            f'<path d="M470 372 Q560 400 540 540 L480 540 Q510 440 470 372 Z" fill="{ORANGE_DARK}"/>'
            f'<path d="M360 540 Q350 430 420 420 Q490 430 480 540 Z" fill="{CREAM}" {line(5)}/>'
            # paws
            f'<ellipse cx="370" cy="545" rx="42" ry="24" fill="{ORANGE_LIGHT}" {line(6)}/><ellipse cx="470" cy="545" rx="42" ry="24" fill="{ORANGE_LIGHT}" {line(6)}/>'
            # ears and head
            f'<path d="M330 250 L340 140 L410 200 Z" fill="{ORANGE}" {line(8)}/><path d="M510 250 L500 140 L430 200 Z" fill="{ORANGE}" {line(8)}/>'
            f'<path d="M350 215 L355 170 L385 196 Z" fill="{BLUSH}"/><path d="M490 215 L485 170 L455 196 Z" fill="{BLUSH}"/>'
            f'<ellipse cx="420" cy="270" rx="120" ry="100" fill="{ORANGE}" {line(8)}/>'
            f'<path d="M470 186 Q545 230 530 310 Q500 350 450 364 Q520 300 470 186 Z" fill="{ORANGE_DARK}"/>'
            f'<ellipse cx="360" cy="222" rx="26" ry="14" fill="{ORANGE_LIGHT}"/>'
            # stripes
            f'<path d="M400 176 L406 206 M430 174 L428 206" {line(7)}/>'
            + eye(375, 262, 20, (0.3, 0.2)) + eye(465, 262, 20, (0.3, 0.2)) +
            f'<path d="M346 228 Q372 216 398 228 M442 228 Q468 216 494 228" fill="none" {line(5)}/>'
            f'<path d="M408 300 L432 300 L420 314 Z" fill="{RED_DARK}" {line(4)}/>'
            f'<path d="M420 314 Q404 334 390 322 M420 314 Q436 334 450 322" fill="none" {line(5)}/>'
            f'<circle cx="350" cy="312" r="14" fill="{BLUSH}" fill-opacity="0.8"/><circle cx="490" cy="312" r="14" fill="{BLUSH}" fill-opacity="0.8"/>'
            f'<path d="M300 300 L360 306 M300 326 L360 318 M540 300 L480 306 M540 326 L480 318" fill="none" {line(4)}/>')
    yarn = (shadow(700, 560, 70, 14) + f'<circle cx="700" cy="500" r="62" fill="{SKY}" {line(7)}/>'
            f'<path d="M650 470 Q700 520 756 480 M644 510 Q700 560 748 520 M672 446 Q730 470 740 530" fill="none" stroke="{SKY_DARK}" stroke-width="7" stroke-linecap="round"/>'
            f'<circle cx="676" cy="472" r="12" fill="{SKY_LIGHT}"/><path d="M640 530 Q600 560 560 548" fill="none" stroke="{SKY_DARK}" stroke-width="6" stroke-linecap="round"/>')
    return meadow() + sun(730, 90, 44) + tuft(120, 560) + daisy(110, 500, WHITE) + daisy(200, 540, BLUSH) + body + yarn + tuft(780, 610)


def fish():
    bubbles = "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{SKY_LIGHT}" {line(4)}/><circle cx="{x - r * 0.3}" cy="{y - r * 0.3}" r="{r * 0.25}" fill="{WHITE}"/>'
                      for x, y, r in [(640, 120, 22), (680, 60, 14), (610, 40, 10), (180, 150, 16)])
    weed = "".join(f'<path d="M{x} 630 Q{x - 40} {540} {x} {460} Q{x + 40} {380} {x} {300}" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round"/>'
                   f'<path d="M{x} 630 Q{x - 40} {540} {x} {460} Q{x + 40} {380} {x} {300}" fill="none" stroke="{c}" stroke-width="18" stroke-linecap="round"/>'
                   for x, c in [(80, LEAF), (140, LEAF_LIGHT), (760, LEAF)])
    body = (f'<path d="M560 300 L700 200 Q680 300 700 400 Z" fill="{ORANGE}" {line(8)}/>'
            f'<path d="M630 300 L700 360 Q690 330 700 400 Z" fill="{ORANGE_DARK}"/>'
            f'<path d="M380 190 Q440 120 500 200 Z" fill="{ORANGE_DARK}" {line(7)}/>'
            f'<ellipse cx="420" cy="310" rx="190" ry="130" fill="{SUN}" {line(8)}/>'
            f'<path d="M300 400 Q420 470 560 380 Q600 340 606 300 Q560 400 420 420 Q340 420 300 400 Z" fill="{SUN_DARK}"/>'
            f'<path d="M380 190 Q400 310 380 430" fill="none" stroke="{ORANGE}" stroke-width="30"/>'
            f'<path d="M470 190 Q490 310 470 430" fill="none" stroke="{ORANGE}" stroke-width="30"/>'
            f'<ellipse cx="420" cy="310" rx="190" ry="130" fill="none" {line(8)}/>'
            f'<ellipse cx="320" cy="240" rx="40" ry="18" fill="{SUN_LIGHT}" transform="rotate(-20 320 240)"/>'
            f'<path d="M430 340 Q470 380 520 350 Q480 330 430 340 Z" fill="{ORANGE}" {line(6)}/>'
            + eye(300, 290, 30, (-0.4, 0)) +
            f'<path d="M270 250 Q300 236 330 250" fill="none" {line(5)}/>'
            f'<path d="M246 350 Q262 366 280 352" fill="none" {line(6)}/><circle cx="290" cy="340" r="10" fill="{BLUSH}"/>')
    sand = (f'<path d="M0 560 Q420 520 840 560 L840 630 L0 630 Z" fill="{SAND}" {line(6)}/>'
            f'<path d="M0 600 Q420 580 840 600 L840 630 L0 630 Z" fill="{SAND_DARK}"/>'
            f'<path d="M520 590 Q540 560 560 590 Q580 560 600 590 Z" fill="{BLUSH}" {line(4)}/>')
    return (f'<rect width="{W}" height="{H}" fill="{SKY}"/><path d="M0 0 L840 0 L840 90 Q420 130 0 90 Z" fill="{SKY_LIGHT}"/>'
            f'<path d="M120 0 L60 630 M380 0 L340 630 M620 0 L660 630" stroke="{SKY_LIGHT}" stroke-width="40" stroke-opacity="0.35"/>'
            + sand + weed + bubbles + shadow(430, 585, 170, 18) + body)


def house():
    tree = (shadow(700, 540, 90, 16) + f'<rect x="680" y="360" width="40" height="180" rx="12" fill="{TRUNK}" {line(7)}/>'
            f'<rect x="704" y="370" width="12" height="160" fill="{TRUNK_DARK}"/>'
            f'<circle cx="700" cy="300" r="100" fill="{LEAF}" {line(8)}/><path d="M760 230 Q830 320 760 380 Q720 400 680 396 Q780 330 760 230 Z" fill="{LEAF_DARK}"/>'
            f'<circle cx="660" cy="256" r="24" fill="{LEAF_LIGHT}"/>'
            f'<circle cx="650" cy="330" r="13" fill="{RED}" {line(4)}/><circle cx="740" cy="300" r="13" fill="{RED}" {line(4)}/><circle cx="700" cy="360" r="13" fill="{RED}" {line(4)}/>')
    home = (shadow(350, 545, 230, 22) +
            f'<rect x="450" y="150" width="50" height="110" fill="{STONE}" {line(7)}/>'
            f'<rect x="150" y="300" width="400" height="240" fill="{CREAM}" {line(8)}/>'
            f'<rect x="470" y="304" width="76" height="232" fill="{CREAM_SHADE}"/>'
            f'<path d="M110 310 L350 150 L590 310 Z" fill="{RED}" {line(8)}/>'
            f'<path d="M350 150 L590 310 L520 310 L350 196 Z" fill="{RED_DARK}"/>'
            f'<path d="M200 280 L340 186" stroke="{RED_LIGHT}" stroke-width="12" stroke-linecap="round"/>'
            f'<rect x="300" y="400" width="100" height="140" rx="46" fill="{SKY_DARK}" {line(7)}/>'
            f'<circle cx="380" cy="474" r="8" fill="{SUN}" {line(3)}/>'
            f'<rect x="186" y="360" width="84" height="80" rx="10" fill="{SKY_LIGHT}" {line(6)}/><path d="M228 360 L228 440 M186 400 L270 400" {line(6)}/>'
            f'<rect x="430" y="360" width="84" height="80" rx="10" fill="{SKY_LIGHT}" {line(6)}/><path d="M472 360 L472 440 M430 400 L514 400" {line(6)}/>'
            f'<circle cx="350" cy="240" r="30" fill="{SUN_LIGHT}" {line(6)}/>'
            f'<path d="M440 110 Q460 80 440 50 Q470 30 460 0" fill="none" stroke="{STONE_LIGHT}" stroke-width="16" stroke-linecap="round"/>')
    path = f'<path d="M320 540 Q300 590 250 630 L430 630 Q390 590 380 540 Z" fill="{SAND}" {line(5)}/>'
    return meadow() + sun(90, 90, 44) + path + home + tree + daisy(100, 560, BLUSH) + daisy(600, 580, SUN) + tuft(780, 600)


def stars(points):
    out = ""
    for x, y, r in points:
        out += (f'<path d="M{x} {y - r} L{x + r * 0.3} {y - r * 0.3} L{x + r} {y} L{x + r * 0.3} {y + r * 0.3} L{x} {y + r} '
                f'L{x - r * 0.3} {y + r * 0.3} L{x - r} {y} L{x - r * 0.3} {y - r * 0.3} Z" fill="{SUN_LIGHT}" {line(3)}/>')
    return out


def rocket():
    sky = (f'<rect width="{W}" height="{H}" fill="{NAVY}"/>' +
           stars([(80, 80, 16), (260, 40, 12), (400, 120, 10), (720, 260, 14), (600, 60, 10), (120, 300, 12), (760, 480, 10), (60, 520, 14)]) +
           f'<circle cx="700" cy="120" r="64" fill="{CREAM}" {line(6)}/><path d="M700 56 A64 64 0 0 1 700 184 A44 64 0 0 0 700 56 Z" fill="{CREAM_SHADE}"/>'
           f'<circle cx="680" cy="100" r="12" fill="{CREAM_SHADE}"/><circle cx="712" cy="150" r="8" fill="{CREAM_SHADE}"/>'
           f'<circle cx="140" cy="470" r="90" fill="{GRAPE}" {line(7)}/><path d="M140 380 A90 90 0 0 1 140 560 A60 90 0 0 0 140 380 Z" fill="{GRAPE_DARK}"/>'
           f'<ellipse cx="140" cy="470" rx="150" ry="30" fill="none" stroke="{INK}" stroke-width="18"/>'
           f'<ellipse cx="140" cy="470" rx="150" ry="30" fill="none" stroke="{SUN}" stroke-width="9"/>'
           f'<circle cx="110" cy="430" r="16" fill="{GRAPE_LIGHT}"/>')
    flame = (f'<path d="M380 500 Q420 640 460 500 Z" fill="{ORANGE}" {line(6)}/>'
             f'<path d="M400 500 Q420 580 440 500 Z" fill="{SUN}"/>')
    ship = (f'<path d="M340 430 L290 520 L350 500 Z" fill="{RED}" {line(7)}/><path d="M500 430 L550 520 L490 500 Z" fill="{RED}" {line(7)}/>'
            f'<path d="M420 80 Q520 200 500 500 L340 500 Q320 200 420 80 Z" fill="{WHITE}" {line(8)}/>'
            f'<path d="M420 80 Q520 200 500 500 L456 500 Q476 220 420 80 Z" fill="{STONE_LIGHT}"/>'
            f'<path d="M420 80 Q470 130 488 180 L352 180 Q370 130 420 80 Z" fill="{RED}" {line(7)}/>'
            f'<circle cx="420" cy="290" r="50" fill="{SKY_DARK}" {line(7)}/><circle cx="420" cy="290" r="32" fill="{SKY}"/>'
            f'<circle cx="406" cy="276" r="10" fill="{WHITE}"/>'
            f'<rect x="380" y="430" width="80" height="18" rx="9" fill="{RED}" {line(5)}/>'
            f'<path d="M370 200 Q366 300 374 420" fill="none" stroke="{WHITE}" stroke-width="10" stroke-linecap="round"/>')
    return sky + flame + ship


def boat():
    sea = (f'<rect width="{W}" height="{H}" fill="{SKY_LIGHT}"/>' + cloud(40, 60, 0.8) + cloud(520, 30, 0.9) + sun(740, 150, 40) +
           f'<path d="M80 200 Q95 188 110 200 Q125 188 140 200" fill="none" {line(5)}/><path d="M200 140 Q212 130 224 140 Q236 130 248 140" fill="none" {line(5)}/>'
           f'<path d="M0 400 L840 400 L840 630 L0 630 Z" fill="{SKY}" {line(6)}/>'
           f'<path d="M0 420 L840 420" stroke="{SKY_LIGHT}" stroke-width="6"/>')
    waves = "".join(f'<path d="M{x} {y} Q{x + 30} {y - 20} {x + 60} {y} Q{x + 90} {y - 20} {x + 120} {y}" fill="none" stroke="{SKY_DARK}" stroke-width="8" stroke-linecap="round"/>'
                    for x, y in [(40, 560), (620, 590), (200, 610), (680, 470)])
    vessel = (shadow(400, 520, 230, 16, 0.25) +
              f'<rect x="390" y="90" width="18" height="340" rx="8" fill="{TRUNK}" {line(6)}/>'
              f'<path d="M412 100 Q560 240 600 380 L412 380 Z" fill="{WHITE}" {line(7)}/>'
              f'<path d="M412 300 L590 340 L600 380 L412 380 Z" fill="{CREAM_SHADE}"/>'
              f'<path d="M386 140 Q270 280 250 380 L386 380 Z" fill="{SUN}" {line(7)}/>'
              f'<path d="M386 300 L260 340 L250 380 L386 380 Z" fill="{SUN_DARK}"/>'
              f'<path d="M408 90 L470 110 L408 130 Z" fill="{RED}" {line(5)}/>'
              f'<path d="M190 400 L650 400 Q620 500 520 510 L300 510 Q220 500 190 400 Z" fill="{RED}" {line(8)}/>'
              f'<path d="M520 510 Q620 500 650 400 L600 400 Q580 470 500 490 Z" fill="{RED_DARK}"/>'
              f'<path d="M220 430 L620 430" stroke="{WHITE}" stroke-width="12"/>'
              + "".join(f'<circle cx="{x}" cy="465" r="14" fill="{SKY_LIGHT}" {line(5)}/>' for x in (320, 400, 480)))
    return sea + vessel + waves


def flower():
    bee = (f'<ellipse cx="660" cy="150" rx="30" ry="22" fill="{WHITE}" fill-opacity="0.85" {line(4)} transform="rotate(-20 660 150)"/>'
           f'<ellipse cx="640" cy="200" rx="44" ry="32" fill="{SUN}" {line(6)}/>'
           f'<path d="M630 172 L626 228 M656 174 L654 228" {line(9)}/>' + eye(612, 192, 9) +
           f'<path d="M684 200 L700 204" {line(6)}/>')
    stem = (f'<path d="M400 560 Q390 420 410 300" fill="none" stroke="{INK}" stroke-width="34" stroke-linecap="round"/>'
            f'<path d="M400 560 Q390 420 410 300" fill="none" stroke="{LEAF}" stroke-width="20" stroke-linecap="round"/>'
            f'<path d="M396 470 Q300 420 270 460 Q320 510 396 480 Z" fill="{LEAF}" {line(6)}/><path d="M396 478 Q320 500 284 462 Q330 480 396 474 Z" fill="{LEAF_DARK}"/>'
            f'<path d="M402 420 Q500 360 540 400 Q480 450 402 430 Z" fill="{LEAF_LIGHT}" {line(6)}/>')
    petals = "".join(f'<ellipse cx="410" cy="130" rx="34" ry="70" fill="{SUN}" {line(6)} transform="rotate({a} 410 230)"/>' for a in range(0, 360, 30))
    head = (petals + f'<circle cx="410" cy="230" r="78" fill="{TRUNK}" {line(7)}/>'
            f'<path d="M450 164 A78 78 0 0 1 450 296 A60 78 0 0 0 450 164 Z" fill="{TRUNK_DARK}"/>'
            + eye(384, 218, 16) + eye(438, 218, 16) +
            f'<path d="M386 256 Q410 282 434 256" fill="none" stroke="{CREAM}" stroke-width="7" stroke-linecap="round"/>'
            f'<circle cx="362" cy="252" r="10" fill="{BLUSH}"/><circle cx="458" cy="252" r="10" fill="{BLUSH}"/>')
    pot = (shadow(400, 615, 150, 14) + f'<path d="M290 540 L510 540 L480 620 L320 620 Z" fill="{ORANGE}" {line(8)}/>'
           f'<path d="M450 540 L510 540 L480 620 L440 620 Z" fill="{ORANGE_DARK}"/>'
           f'<rect x="276" y="520" width="248" height="40" rx="12" fill="{ORANGE_LIGHT}" {line(7)}/>')
    return (meadow(SKY_LIGHT) + daisy(90, 520, WHITE) + daisy(720, 520, BLUSH) + daisy(780, 570, GRAPE_LIGHT) + tuft(160, 600)
            + stem + head + pot + bee)


def train():
    track = (f'<rect x="0" y="520" width="840" height="20" fill="{TRUNK}" {line(5)}/>'
             + "".join(f'<rect x="{x}" y="540" width="26" height="34" fill="{TRUNK_DARK}" {line(4)}/>' for x in range(10, 840, 70)))
    smoke = "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{WHITE}" {line(5)}/>' for x, y, r in [(250, 170, 30), (300, 120, 38), (370, 80, 44)])
    wheels = "".join(f'<circle cx="{x}" cy="490" r="{r}" fill="{STONE}" {line(7)}/><circle cx="{x}" cy="490" r="{r * 0.35}" fill="{SUN}" {line(4)}/>'
                     for x, r in [(230, 44), (350, 44), (560, 34), (680, 34)])
    engine = (shadow(420, 530, 360, 14, 0.25) +
              f'<rect x="160" y="340" width="270" height="140" rx="20" fill="{RED}" {line(8)}/>'
              f'<rect x="160" y="440" width="270" height="40" rx="14" fill="{RED_DARK}"/>'
              f'<rect x="330" y="230" width="140" height="250" rx="16" fill="{RED}" {line(8)}/>'
              f'<rect x="350" y="260" width="100" height="80" rx="12" fill="{SKY_LIGHT}" {line(6)}/>'
              f'<path d="M310 220 L490 220 L470 200 L330 200 Z" fill="{NAVY}" {line(7)}/>'
              f'<rect x="220" y="240" width="50" height="100" rx="8" fill="{NAVY}" {line(7)}/>'
              f'<path d="M200 380 L300 380" stroke="{RED_LIGHT}" stroke-width="12" stroke-linecap="round"/>'
              f'<path d="M100 470 L160 440 L160 480 Z" fill="{SUN}" {line(6)}/>'
              f'<rect x="500" y="360" width="240" height="110" rx="16" fill="{SKY}" {line(8)}/>'
              f'<rect x="500" y="430" width="240" height="40" rx="14" fill="{SKY_DARK}"/>'
              f'<rect x="530" y="330" width="80" height="40" rx="12" fill="{SUN}" {line(6)}/>'
              f'<circle cx="660" cy="340" r="26" fill="{LEAF}" {line(6)}/>'
              f'<path d="M470 420 L500 420" {line(10)}/>' + eye(405, 300, 14) + smile(405, 320, 16, 5))
    return meadow() + sun(740, 80, 40) + smoke + track + engine + wheels + tuft(60, 620) + daisy(790, 600, WHITE)


# name: (drawing, English name, Chinese name)
PICTURES = {
    "Cat": (cat, "the cat", "小猫"),
    "Fish": (fish, "the fish", "小鱼"),
    "House": (house, "the house", "房子"),
    "Rocket": (rocket, "the rocket", "火箭"),
    "Boat": (boat, "the boat", "小船"),
    "Flower": (flower, "the flower", "花朵"),
    "Train": (train, "the train", "火车"),
}
