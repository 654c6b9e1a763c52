#!/usr/bin/env python3
"""Writes the garage job under assets/Jobs/Garage: the cars (paintable regions, detail, outline, finished picture,
model template, data asset and the car list), the workshop, stickers, wheels, the road tiles with their animals, the
line puzzle's layouts, the block templates, the job template at the garage tile's catalogue path, and the sounds
(sox, espeak-ng for the dog and the cat). Run it from anywhere: tools/make_garage_job.py"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from minigame_content import (BLUSH, CREAM, CREAM_SHADE, GRAPE, GRAPE_DARK, GRASS, GRASS_DEEP, GRASS_LIGHT, HILL,  # noqa: E402
                              HILL_DEEP, INK, LEAF, LEAF_DARK, ORANGE, ORANGE_DARK, RED, RED_DARK, RED_LIGHT, SKY,
                              SKY_DARK, SKY_LIGHT, STONE, STONE_DARK, STONE_LIGHT, SUN, SUN_DARK, SUN_LIGHT, TRUNK,
                              TRUNK_DARK, WHITE, NAVY, Sounds, asset, comp, eye, line, node, shadow, smile,
                              sound_info, svg, svg_renderer, write, write_json)

BASE = "Jobs/Garage"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
ANIM = BASE + "/Animations"
PPU = 100.0  # reference pixels per world unit


def pic(name, w, h, body, comment):
    write(f"{PICS}/{name}.svg", svg(w, h, body, comment))
    return f"{PICS}/{name}"


def ref(path):
    return asset(path, "SvgPicture")


def box(size, offset=None, trigger=True):
    f = {"_size": list(size), "_isTrigger": trigger}
    if offset:
        f["_offset"] = list(offset)
    return comp("BoxCollider2D", **f)


# ---- cars ---------------------------------------------------------------------------------------------------
# Each car faces left (it drives to the left while the road moves right). Pictures are 600 x 320.
CW, CH = 600, 320
STROKE = 12

CARS = [
    {
        "name": "Racer", "id": 1, "colour": "#FFFFFF",
        "regions": [
            ("Body", "M40 250 Q30 200 70 180 L170 160 Q230 110 330 110 L420 112 Q470 120 500 170 L560 190 Q585 210 575 250 Z"),
            ("Spoiler", "M500 170 L520 100 L585 100 L585 125 L545 130 L540 182 Z"),
            ("Nose", "M40 250 Q30 205 70 185 L120 176 L120 250 Z"),
        ],
        "windows": ["M200 165 Q240 125 300 122 L300 165 Z", "M320 122 L400 124 Q430 135 450 165 L320 165 Z"],
        "wells": [(150, 250), (460, 250)],
        "lights": [(62, 212, SUN), (562, 215, RED_LIGHT)],
        "seat": (330, 145),
    },
    {
        "name": "Jeep", "id": 2, "colour": "#FFFFFF",
        "regions": [
            ("Body", "M40 255 L40 175 Q40 160 60 158 L160 150 L200 70 Q205 58 220 58 L500 58 Q520 58 520 78 L520 150 L560 155 Q580 160 580 180 L580 255 Z"),
            ("Bumper", "M25 230 L90 230 L90 265 L25 265 Z"),
            ("Roof", "M210 58 Q215 30 240 30 L490 30 Q515 30 512 58 Z"),
        ],
        "windows": ["M215 75 L330 75 L330 145 L180 148 Z", "M350 75 L500 75 L500 145 L350 145 Z"],
        "wells": [(150, 255), (470, 255)],
        "lights": [(58, 185, SUN), (568, 185, RED_LIGHT)],
        "seat": (280, 110),
    },
    {
        "name": "Bus", "id": 3, "colour": "#FFFFFF",
        "regions": [
            ("Body", "M30 255 L30 80 Q30 40 70 40 L540 40 Q575 40 575 80 L575 255 Z"),
            ("Stripe", "M30 190 L575 190 L575 220 L30 220 Z"),
            ("Door", "M430 95 L500 95 L500 250 L430 250 Z"),
        ],
        "windows": ["M60 70 L140 70 L140 150 L60 150 Z", "M160 70 L250 70 L250 150 L160 150 Z",
                    "M270 70 L360 70 L360 150 L270 150 Z", "M440 105 L490 105 L490 170 L440 170 Z"],
        "wells": [(140, 255), (470, 255)],
        "lights": [(45, 235, SUN), (560, 235, RED_LIGHT)],
        "seat": (110, 120),
    },
]
DEFAULT_FILL = [STONE_LIGHT, CREAM_SHADE, CREAM]


def car_regions(car):
    paths = []
    for name, d in car["regions"]:
        p = pic(f"Cars/{car['name']}/Region_{name}", CW, CH, f'<path d="{d}" fill="{WHITE}"/>', f"{car['name']}: the {name.lower()} region, a mask")
        paths.append(p)
    return paths


def car_detail(car):
    """The shading mixed into the paint (white keeps the colour): wheel wells and a flat shade along the bottom."""
    body = car["regions"][0][1]
    wells = "".join(f'<path d="M{x - 62} {y} A62 62 0 0 1 {x + 62} {y} Z" fill="#55586A"/>' for x, y in car["wells"])
    clip = f'<clipPath id="b"><path d="{body}"/></clipPath>'
    shade = f'<rect x="0" y="228" width="{CW}" height="40" fill="#C8C8C8" clip-path="url(#b)"/>'
    return clip + shade + wells


def car_extra(car):
    """What shows over the paint unchanged: windows, lights and a shine stripe."""
    windows = "".join(f'<path d="{d}" fill="{SKY_LIGHT}" {line(8)}/>' for d in car["windows"])
    lights = "".join(f'<circle cx="{x}" cy="{y}" r="14" fill="{c}" {line(6)}/>' for x, y, c in car["lights"])
    shine = f'<path d="M90 196 L300 176" stroke="{WHITE}" stroke-opacity="0.6" stroke-width="10" stroke-linecap="round" fill="none"/>'
    return windows + lights + shine


def car_outline(car):
    return "".join(f'<path d="{d}" fill="none" {line(STROKE)}/>' for _, d in car["regions"])


def car_pictures(car):
    n = car["name"]
    regions = car_regions(car)
    fills = "".join(f'<path d="{d}" fill="{DEFAULT_FILL[i % 3]}"/>' for i, (_, d) in enumerate(car["regions"]))
    detail = pic(f"Cars/{n}/Detail", CW, CH, f'<rect width="{CW}" height="{CH}" fill="{WHITE}"/>' + car_detail(car) + car_outline(car),
                 f"{n}: the shading mixed into the paint: white keeps the colour, the outline and wheel wells darken it")
    extra = pic(f"Cars/{n}/Extra", CW, CH, car_extra(car), f"{n}: windows and lights over the paint")
    outline = pic(f"Cars/{n}/Outline", CW, CH, car_outline(car), f"{n}: the outline shown while painting")
    final = pic(f"Cars/{n}/Final", CW, CH, fills + car_detail(car) + car_extra(car) + car_outline(car), f"{n}: the whole car, unpainted (Stone, Cream)")
    return regions, detail, outline, final, extra


# ---- wheels and stickers ------------------------------------------------------------------------------------
def wheel_body(style, hub):
    tyre = f'<circle cx="0" cy="0" r="56" fill="#3A3F4B" {line(8)}/><circle cx="0" cy="0" r="34" fill="{hub}" {line(6)}/>'
    if style == 0:
        rim = "".join(f'<rect x="-4" y="-32" width="8" height="30" rx="4" fill="{STONE_LIGHT}" transform="rotate({a})"/>' for a in range(0, 360, 60))
    elif style == 1:
        rim = f'<path d="M0 -30 L8 -10 L29 -9 L12 4 L18 25 L0 13 L-18 25 L-12 4 L-29 -9 L-8 -10 Z" fill="{SUN}" {line(4)}/>'
    elif style == 2:
        rim = "".join(f'<circle cx="{18 * __import__("math").cos(a * 3.14159 / 180):.1f}" cy="{18 * __import__("math").sin(a * 3.14159 / 180):.1f}" r="10" fill="{BLUSH}" {line(3)}/>' for a in range(0, 360, 72))
    else:
        rim = f'<circle cx="0" cy="0" r="12" fill="{STONE}" {line(4)}/>'
    return tyre + rim + f'<circle cx="0" cy="0" r="7" fill="{INK}"/><path d="M-30 -40 A50 50 0 0 1 20 -50" fill="none" stroke="{WHITE}" stroke-opacity="0.5" stroke-width="6" stroke-linecap="round"/>'


WHEELS = [("WheelSpokes", 0, STONE), ("WheelStar", 1, RED), ("WheelFlower", 2, GRAPE)]

STICKERS = {
    "Star": f'<path d="M60 8 L75 44 L114 46 L84 70 L94 108 L60 87 L26 108 L36 70 L6 46 L45 44 Z" fill="{SUN}" {line(6)}/><path d="M60 22 L68 44" stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/>',
    "Heart": f'<path d="M60 104 C10 70 6 40 24 24 C40 10 56 20 60 34 C64 20 80 10 96 24 C114 40 110 70 60 104 Z" fill="{RED}" {line(6)}/><ellipse cx="38" cy="38" rx="9" ry="6" fill="{WHITE}" fill-opacity="0.7"/>',
    "Flame": f'<path d="M60 110 C20 110 14 70 36 46 C40 62 48 64 50 58 C46 36 56 18 70 8 C70 34 104 48 98 80 C94 100 80 110 60 110 Z" fill="{ORANGE}" {line(6)}/><path d="M60 104 C44 104 40 86 52 74 C56 84 66 80 64 70 C76 78 80 100 60 104 Z" fill="{SUN}"/>',
    "Bolt": f'<path d="M70 6 L24 66 L56 66 L44 114 L96 48 L62 48 Z" fill="{SUN}" {line(6)}/><path d="M62 20 L40 56" stroke="{WHITE}" stroke-width="5" stroke-linecap="round"/>',
    "Flower": "".join(f'<circle cx="{60 + 28 * __import__("math").cos(a * 3.14159 / 180):.1f}" cy="{60 + 28 * __import__("math").sin(a * 3.14159 / 180):.1f}" r="22" fill="{BLUSH}" {line(5)}/>' for a in range(0, 360, 72)) + f'<circle cx="60" cy="60" r="18" fill="{SUN}" {line(5)}/>',
    "Stripes": f'<rect x="8" y="30" width="104" height="60" rx="14" fill="{SKY}" {line(6)}/><rect x="8" y="48" width="104" height="10" fill="{WHITE}"/><rect x="8" y="66" width="104" height="10" fill="{NAVY}"/>',
}


# ---- scenery ------------------------------------------------------------------------------------------------
def cloud(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><ellipse cx="0" cy="0" rx="70" ry="34" fill="{WHITE}" {line(5)}/>'
            f'<ellipse cx="-40" cy="8" rx="40" ry="26" fill="{WHITE}"/><ellipse cx="42" cy="6" rx="44" ry="26" fill="{WHITE}"/>'
            f'<ellipse cx="0" cy="14" rx="64" ry="14" fill="{SKY_LIGHT}" fill-opacity="0.6"/></g>')


def workshop():
    w, h = 1920, 1080
    shelves = "".join(f'<rect x="{x}" y="230" width="260" height="22" rx="6" fill="{TRUNK}" {line(6)}/>' for x in (120, 1280))
    cans = "".join(f'<rect x="{x}" y="160" width="56" height="72" rx="10" fill="{c}" {line(6)}/><rect x="{x + 8}" y="176" width="14" height="40" rx="6" fill="{WHITE}" fill-opacity="0.5"/>'
                   for x, c in ((140, RED), (210, SKY), (280, SUN), (1300, LEAF), (1370, GRAPE), (1440, ORANGE)))
    tyres = "".join(f'<circle cx="{x}" cy="{y}" r="70" fill="#3A3F4B" {line(8)}/><circle cx="{x}" cy="{y}" r="32" fill="{STONE}" {line(6)}/>' for x, y in ((150, 880), (260, 900), (1760, 880)))
    lamp = f'<path d="M930 0 L930 70" {line(8)}/><path d="M860 130 Q960 40 1060 130 Z" fill="{SUN}" {line(8)}/><ellipse cx="960" cy="132" rx="40" ry="14" fill="{SUN_LIGHT}"/>'
    tools = "".join(f'<path d="M{x} 380 L{x} 480" stroke="{STONE_DARK}" stroke-width="16" stroke-linecap="round"/><circle cx="{x}" cy="372" r="20" fill="none" stroke="{STONE_DARK}" stroke-width="12"/>' for x in (1580, 1640, 1700))
    body = (f'<rect width="{w}" height="{h}" fill="{SKY_LIGHT}"/>'
            f'<rect width="{w}" height="720" fill="{CREAM}"/><rect y="640" width="{w}" height="80" fill="{CREAM_SHADE}"/>'
            + "".join(f'<rect x="{x}" y="0" width="26" height="720" fill="{CREAM_SHADE}"/>' for x in range(360, 1600, 240))
            + f'<rect y="700" width="{w}" height="380" fill="{STONE_LIGHT}"/>'
            + "".join(f'<rect x="{x}" y="700" width="8" height="380" fill="{STONE}"/>' for x in range(0, w, 240))
            + f'<rect y="700" width="{w}" height="14" fill="{STONE_DARK}"/>'
            + shelves + cans + tools + lamp
            + f'<rect x="0" y="0" width="{w}" height="{h}" fill="none" stroke="{TRUNK_DARK}" stroke-width="40"/>')
    return pic("Workshop", w, h, body, "the workshop: Cream wall, Stone floor, shelves with paint cans, tyres and a lamp")


def sky_scene():
    w, h = 1920, 1080
    hills = (f'<path d="M0 700 Q300 480 620 640 Q900 460 1260 620 Q1580 500 1920 640 L1920 1080 L0 1080 Z" fill="{HILL}" {line(8)}/>'
             f'<path d="M0 760 Q400 640 800 740 Q1200 640 1920 740 L1920 1080 L0 1080 Z" fill="{HILL_DEEP}"/>')
    sun = f'<circle cx="1650" cy="180" r="90" fill="{SUN}" {line(8)}/><circle cx="1620" cy="150" r="26" fill="{SUN_LIGHT}"/>'
    return pic("Sky", w, h, f'<rect width="{w}" height="{h}" fill="{SKY}"/>' + sun + cloud(300, 200, 1.2) + cloud(900, 140, 0.9) + cloud(1300, 280, 1.0) + hills,
               "the drive's sky: Sky with the sun, clouds and far hills")


TILE_W = 2000  # 20 world units


def road_tile():
    dashes = "".join(f'<rect x="{x}" y="152" width="120" height="16" rx="8" fill="{WHITE}"/>' for x in range(40, TILE_W, 250))
    return pic("RoadTile", TILE_W, 330,
               f'<rect y="0" width="{TILE_W}" height="40" fill="{GRASS}"/><rect y="30" width="{TILE_W}" height="14" fill="{GRASS_DEEP}"/>'
               f'<rect y="44" width="{TILE_W}" height="236" fill="#5A5F6B"/><rect y="44" width="{TILE_W}" height="16" fill="#7C818D"/>' + dashes +
               f'<rect y="280" width="{TILE_W}" height="50" fill="{GRASS}"/><rect y="280" width="{TILE_W}" height="12" fill="{GRASS_DEEP}"/>',
               "a stretch of road: grass verges, asphalt, a dashed white line")


def grass(i):
    tufts = [(80, 150), (520, 100), (980, 160), (1430, 120), (1800, 150)]
    body = ""
    for k, (x, _) in enumerate(tufts):
        if (k + i) % 2:
            continue
        body += f'<path d="M{x} 120 L{x + 15} 40 L{x + 30} 120 L{x + 45} 60 L{x + 60} 120 Z" fill="{GRASS_LIGHT if i == 1 else GRASS}" {line(5)}/>'
        if i == 2:
            body += f'<circle cx="{x + 30}" cy="40" r="16" fill="{BLUSH}" {line(4)}/><circle cx="{x + 30}" cy="40" r="6" fill="{SUN}"/>'
    return pic(f"Grass{i}", TILE_W, 130, body, f"grass tufts along the road, variant {i}")


def building(kind):
    if kind == "House":
        body = (shadow(200, 392, 170, 14) + f'<rect x="50" y="170" width="300" height="220" fill="{SUN_LIGHT}" {line(10)}/>'
                f'<rect x="50" y="330" width="300" height="60" fill="{SUN_DARK}" fill-opacity="0.35"/>'
                f'<path d="M30 180 L200 40 L370 180 Z" fill="{RED}" {line(10)}/><path d="M70 170 L200 62 L220 80 L110 170 Z" fill="{RED_LIGHT}"/>'
                f'<rect x="160" y="270" width="80" height="120" rx="10" fill="{TRUNK}" {line(8)}/>'
                f'<rect x="80" y="210" width="60" height="60" fill="{SKY_LIGHT}" {line(8)}/><rect x="260" y="210" width="60" height="60" fill="{SKY_LIGHT}" {line(8)}/>')
    elif kind == "Shop":
        body = (shadow(200, 392, 170, 14) + f'<rect x="40" y="120" width="320" height="270" fill="{SKY_LIGHT}" {line(10)}/>'
                + "".join(f'<path d="M{x} 120 L{x + 40} 120 L{x + 40} 170 Q{x + 20} 190 {x} 170 Z" fill="{RED if (x // 40) % 2 else WHITE}" {line(6)}/>' for x in range(40, 360, 40))
                + f'<rect x="70" y="220" width="140" height="100" fill="{WHITE}" {line(8)}/><circle cx="110" cy="280" r="16" fill="{RED}"/><circle cx="160" cy="285" r="14" fill="{SUN}"/>'
                f'<rect x="240" y="220" width="90" height="170" rx="8" fill="{LEAF}" {line(8)}/>')
    else:
        body = (shadow(200, 392, 130, 14) + f'<rect x="90" y="30" width="220" height="360" rx="10" fill="{GRAPE}" {line(10)}/>'
                f'<rect x="90" y="30" width="60" height="360" fill="{GRAPE_DARK}" fill-opacity="0.5"/>'
                + "".join(f'<rect x="{x}" y="{y}" width="50" height="50" rx="6" fill="{SUN_LIGHT}" {line(6)}/>' for x in (130, 220) for y in (70, 150, 230))
                + f'<rect x="170" y="310" width="60" height="80" fill="{TRUNK}" {line(8)}/>')
    return pic(f"Building{kind}", 400, 400, body, f"a {kind.lower()} by the road")


def tree():
    return pic("Tree", 240, 340, shadow(120, 326, 80, 12) + f'<rect x="100" y="180" width="40" height="150" rx="12" fill="{TRUNK}" {line(8)}/>'
               f'<circle cx="120" cy="120" r="100" fill="{LEAF}" {line(10)}/><circle cx="150" cy="150" r="60" fill="{LEAF_DARK}" fill-opacity="0.45"/>'
               f'<circle cx="85" cy="85" r="30" fill="{GRASS_LIGHT}"/><circle cx="90" cy="150" r="10" fill="{RED}" {line(3)}/><circle cx="150" cy="90" r="10" fill="{RED}" {line(3)}/>',
               "a round apple tree")


def animal(kind):
    if kind == "Dog":
        c, d, ear = TRUNK, TRUNK_DARK, TRUNK_DARK
    else:
        c, d, ear = ORANGE, ORANGE_DARK, ORANGE
    ears = (f'<ellipse cx="80" cy="100" rx="26" ry="50" fill="{ear}" {line(8)}/><ellipse cx="200" cy="100" rx="26" ry="50" fill="{ear}" {line(8)}/>'
            if kind == "Dog" else
            f'<path d="M60 110 L80 30 L130 80 Z" fill="{ear}" {line(8)}/><path d="M220 110 L200 30 L150 80 Z" fill="{ear}" {line(8)}/>')
    body = (shadow(140, 380, 110, 14) + f'<ellipse cx="140" cy="300" rx="90" ry="80" fill="{c}" {line(10)}/>'
            f'<ellipse cx="140" cy="320" rx="50" ry="44" fill="{CREAM}"/>' + ears +
            f'<circle cx="140" cy="150" r="90" fill="{c}" {line(10)}/><ellipse cx="140" cy="190" rx="50" ry="36" fill="{CREAM}"/>'
            + eye(108, 140, 16) + eye(172, 140, 16) + f'<path d="M90 110 Q108 100 124 110" fill="none" {line(6)}/><path d="M156 110 Q172 100 188 110" fill="none" {line(6)}/>'
            + f'<ellipse cx="140" cy="178" rx="16" ry="11" fill="{INK}"/>' + smile(140, 196, 22, 6)
            + f'<ellipse cx="230" cy="260" rx="20" ry="34" fill="{c}" {line(8)} transform="rotate(-30 230 260)"/>'
            + f'<ellipse cx="100" cy="370" rx="26" ry="14" fill="{d}" {line(6)}/><ellipse cx="180" cy="370" rx="26" ry="14" fill="{d}" {line(6)}/>')
    return pic(f"Animal{kind}", 280, 400, body, f"a friendly {kind.lower()} waving at the end of the road")


def flag():
    checks = "".join(f'<rect x="{20 + 30 * (i % 4)}" y="{20 + 30 * (i // 4)}" width="30" height="30" fill="{INK if (i + i // 4) % 2 else WHITE}"/>' for i in range(12))
    return pic("FinishFlag", 160, 400, f'<rect x="10" y="10" width="14" height="380" rx="6" fill="{STONE_DARK}" {line(5)}/>' + checks + f'<rect x="20" y="20" width="120" height="90" fill="none" {line(6)}/>', "a chequered finish flag")


def button(name, colour, dark, symbol, comment):
    return pic(name, 200, 200, shadow(100, 186, 70, 10) + f'<circle cx="100" cy="96" r="84" fill="{colour}" {line(10)}/>'
               f'<path d="M30 110 A74 74 0 0 0 170 110 Z" fill="{dark}" fill-opacity="0.5"/><ellipse cx="70" cy="56" rx="26" ry="14" fill="{WHITE}" fill-opacity="0.6"/>' + symbol, comment)


def hand():
    return pic("HintHand", 160, 200, f'<path d="M60 190 Q30 150 40 110 L40 40 Q40 20 58 20 Q76 20 76 40 L76 90 Q96 84 110 92 Q130 88 138 104 Q150 104 150 130 Q150 170 120 190 Z" fill="{CREAM}" {line(8)}/><path d="M50 40 L50 80" stroke="{WHITE}" stroke-width="8" stroke-linecap="round"/>',
               "a pointing hand for hints")


# ---- puzzle pieces ------------------------------------------------------------------------------------------
def cell_tile():
    return pic("CellTile", 330, 330, f'<rect x="10" y="10" width="310" height="310" rx="36" fill="{STONE_LIGHT}" {line(8)}/><rect x="24" y="230" width="282" height="76" rx="26" fill="{STONE}" fill-opacity="0.5"/>', "an empty road cell")


def cone():
    return pic("Cone", 330, 330, f'<rect x="10" y="10" width="310" height="310" rx="36" fill="{STONE_LIGHT}" {line(8)}/>' + shadow(165, 280, 100, 16, 0.3)
               + f'<path d="M165 50 L240 270 L90 270 Z" fill="{ORANGE}" {line(10)}/><path d="M128 160 L202 160 L218 206 L112 206 Z" fill="{WHITE}"/><rect x="70" y="262" width="190" height="26" rx="10" fill="{ORANGE_DARK}" {line(8)}/>',
               "a traffic cone that blocks the cell")


def mini_car(colour, dark):
    return (f'<path d="M60 220 L60 170 Q62 150 90 146 L120 142 L150 100 L230 100 L260 142 Q280 150 280 170 L280 220 Z" fill="{colour}" {line(10)}/>'
            f'<rect x="60" y="196" width="220" height="24" fill="{dark}" fill-opacity="0.5"/><path d="M158 112 L200 112 L200 142 L140 142 Z" fill="{SKY_LIGHT}" {line(6)}/>'
            f'<circle cx="110" cy="226" r="26" fill="#3A3F4B" {line(8)}/><circle cx="230" cy="226" r="26" fill="#3A3F4B" {line(8)}/>'
            f'<circle cx="110" cy="226" r="9" fill="{STONE_LIGHT}"/><circle cx="230" cy="226" r="9" fill="{STONE_LIGHT}"/>')


def endpoint(kind, colour, dark):
    tile = f'<rect x="10" y="10" width="310" height="310" rx="36" fill="{WHITE}" stroke="{colour}" stroke-width="16"/>'
    if kind == "Car":
        body = tile + shadow(170, 262, 110, 14) + mini_car(colour, dark)
    else:
        body = (tile + shadow(165, 282, 120, 14) + f'<rect x="70" y="140" width="190" height="140" fill="{colour}" {line(10)}/>'
                f'<path d="M50 150 L165 60 L280 150 Z" fill="{dark}" {line(10)}/><rect x="110" y="180" width="110" height="100" rx="8" fill="{STONE_LIGHT}" {line(8)}/>'
                + "".join(f'<rect x="110" y="{y}" width="110" height="8" fill="{STONE}"/>' for y in (200, 224, 248)))
    return body


PAIRS = [("Red", RED, RED_DARK), ("Blue", SKY, SKY_DARK), ("Green", LEAF, LEAF_DARK)]


# ---- templates ----------------------------------------------------------------------------------------------
def sr(picture, order, layer="Default", color=None):
    return svg_renderer(picture, order, layer, color)


def finish_button(root, name, path, position, active=True):
    full = f"{path}/{name}"
    return node(name, [sr(f"{PICS}/FinishButton", 40), box((1.6, 1.6)), comp("KezRaycastReceiver"),
                       comp("AddHintFingerToButton", _showHintAfterTime=5.0, _hintFinger=f"{full}/Hand", _startWhenEnable=False),
                       comp("SnapEdgeUtils", _isLeft=False, _percentageToCameraEdge=0.08, _keepY=True)],
                [node("Hand", [sr(f"{PICS}/HintHand", 45)], position=(0.5, -0.7, 0), active=False)], position=position, active=active)


def car_model(car, paths):
    n = car["name"]
    root = f"Model{n}"
    w, h = CW / PPU, CH / PPU
    def px(x, y):
        return ((x - CW / 2) / PPU, (CH / 2 - y) / PPU, 0)
    wheels = []
    for i, (x, y) in enumerate(car["wells"]):
        wheels.append(node(f"Wheel{i}", [box((1.3, 1.3)), comp("ActionAreaSlot", AllowedTypes=16, _limitCount=1,
                                                               AreaCollider=f"{root}/Wheel{i}:BoxCollider2D", _baseSortingLayer=1, _baseSortingOrder=30)],
                           position=px(x, y)))
    sx, sy, _ = px(*car["seat"])
    children = [
        node("Shadow", [sr(f"{PICS}/CarShadow", 1)], position=(0, -h / 2 + 0.2, 0.1)),
        node("Body", [comp("SpriteRenderer", _sortingOrder=20)]),
        node("BodyArea", [box((w * 0.9, h * 0.7), (0, 0.1)), comp("BravikWorld.House.Interaction.ActionArea", AllowedTypes=8, AreaCollider=f"{root}/BodyArea:BoxCollider2D", _baseSortingLayer=1, _baseSortingOrder=25)]),
        node("Seat", position=(sx, sy, 0)),
    ] + wheels
    comps = [box((w, h + 0.6)), comp("KezRaycastReceiver"), comp("Animator", Controller=asset(f"{ANIM}/CarAnimator")),
             comp("GarageCar", _bodyRenderer=f"{root}/Body:SpriteRenderer", _bodyWidth=w, _carAnimation=f"{root}:Animator",
                  _carCollider=f"{root}/BodyArea:BoxCollider2D",
                  _wheelCollider=[f"{root}/Wheel{i}:BoxCollider2D" for i in range(len(car["wells"]))],
                  _raycastReceiver=f"{root}:KezRaycastReceiver", _tapCollider=f"{root}:BoxCollider2D",
                  _bravikRoot=f"{root}/Seat", _drivingCarSound=asset(f"{SND}/S_Garage_Engine"))]
    write_json(f"{BASE}/Cars/{root}", node(root, comps, children))
    regions, detail, outline, final, extra = paths
    write_json(f"{BASE}/Cars/{n}Data", {
        "_instanceId": car["id"], "_paintChannels": [ref(r) for r in regions], "_detailTexture": ref(detail), "_extraTexture": ref(extra),
        "_finalTexture": ref(final), "_outlineAsset": ref(outline), "_carModel": asset(f"{BASE}/Cars/{root}", "Template"),
        "_cameraSize": 2.0})


def draggable(name, tag, scale, pictures_order, spins=False):
    # A wheel spins only on the driving car: the car switches its spinning parts on and off.
    spin = [{"type": "RotateObject", "enabled": False, "fields": {"_speed": 540.0}}] if spins else []
    write_json(f"{BASE}/Items/{name}", node(name, [
        sr(None, pictures_order), box((1.2, 1.2)), comp("KezRaycastReceiver"),
        comp("KezDrag2D", dragAreaController={"dragOnPlane": True}),
        comp("ItemIdentification", ObjectTags=[tag]),
        comp("GarageDescriptionItem", _scale=scale, _dropDonwDuration=1.5, _renderer=f"{name}:SvgRenderer"),
    ] + spin))


def block_select(cars):
    root = "GarageSelectCarBlock"
    items = []
    for i, x in enumerate((-6.2, 0, 6.2)):
        nm = f"Car{i}"
        items.append(node(nm, [sr(None, 10), box((5.4, 3.6)), comp("KezRaycastReceiver"),
                               comp("GarageCarItem", _renderer=f"{root}/{nm}:SvgRenderer", _receiver=f"{root}/{nm}:KezRaycastReceiver")],
                          [node("Stand", [sr(f"{PICS}/Stand", 2)], position=(0, -1.9, 0.1))], position=(x, -1.2, 0)))
    return node(root, [comp("GarageSelectCar", _cameraPosition=f"{root}/CameraPoint", _exitCameraSize=5.4, _canHideWhenEndBlock=True,
                            _endSound=asset(f"{SND}/S_Garage_Horn"), _carDataManager=asset(f"{BASE}/GarageManager"),
                            carItems=[f"{root}/Car{i}:GarageCarItem" for i in range(3)])],
                [node("CameraPoint", position=(0, 0, -10)), node("Workshop", [sr(f"{PICS}/Workshop", -10, "Background")], position=(0, 0, 1))] + items)


def drag_plane():
    """The block's own drag plane: the scene's one only covers the first block's place."""
    return node("DragPlane", [comp("KezPlane", width=24.0, height=14.0)])


def squids_node():
    return asset("Colors/Squids/Squids", "Template")


def block_paint():
    root = "GaragePaintBlock"
    paint = f"{root}/PaintTask"
    desc = f"{root}/DescriptionTask"
    page = f"{paint}/Page"
    slots = [node(f"Slot{i}", [sr(f"{PICS}/TraySlot", 4)], position=(x, -4.0, 0)) for i, x in enumerate((-5.4, -1.8, 1.8, 5.4))]
    return node(root, [comp("GaragePaintingBlock", _cameraPosition=f"{root}/CameraPoint", _exitCameraSize=5.4, _canHideWhenEndBlock=True,
                            _jobTasks=[f"{paint}:GaragePaintCar", f"{desc}:GarageSelectDescription"], _dragPlane=f"{root}/DragPlane:KezPlane")],
                [node("CameraPoint", position=(0, 0, -10)), drag_plane(),
                 node("Workshop", [sr(f"{PICS}/Workshop", -10, "Background")], position=(0, 0, 1)),
                 node("Lift", [sr(f"{PICS}/Lift", 0)], position=(0, -1.6, 0.5)),
                 node("CarModelRoot", position=(0, 1.0, 0)),
                 node("PaintTask", [comp("GaragePaintCar", _channelFreePainting=f"{page}:ChannelsPaintingTouch3D",
                                         _channelsPainting=f"{page}:MultiChannelsPainting", _brushSize=40,
                                         _squidsTemplate=squids_node(), _squidsRoot=f"{paint}/Pens",
                                         _raycastReceiver=f"{page}:KezRaycastReceiver", _colorsConfig=asset("ColorConfiguration"),
                                         _squidCount=7, _extraRenderer=f"{paint}/Extra:SvgRenderer", _outlineRenderer=f"{paint}/Outline:SvgRenderer",
                                         _pagePixelsPerUnit=80, _carModelRoot=f"{root}/CarModelRoot", _finishButton=f"{paint}/Finish:KezRaycastReceiver",
                                         _startPaint=asset(f"{SND}/S_Garage_Spray"), _particle=asset("Minigames/Colors/Canvases/InkTrail"))],
                      [node("Page", [comp("MeshFilter"), comp("MeshRenderer", _sortingOrder=20), comp("PaintingQuad"), comp("MeshCollider"),
                                     comp("MultiChannelsPainting", _meshRenderer=f"{page}:MeshRenderer", _meshCollider=f"{page}:MeshCollider", _needMix=True),
                                     box((1, 1)), comp("KezRaycastReceiver"),
                                     comp("ChannelsPaintingTouch3D", _channelsPainting=f"{page}:MultiChannelsPainting", _raycastReceiver=f"{page}:KezRaycastReceiver")],
                            position=(0, 1.0, 0)),
                       node("Extra", [sr(None, 22)], position=(0, 1.0, -0.01), active=False),
                       node("Outline", [sr(None, 23)], position=(0, 1.0, -0.02), active=False),
                       node("Pens", position=(0, 0, -0.1)),
                       # Shown when the task starts: snapped to the edge while the camera still flies in, it would pass through the last block.
                       finish_button(root, "Finish", paint, (8.3, 4.0, -0.2), active=False)]),
                 node("DescriptionTask", [comp("GarageSelectDescription", _carModelRoot=f"{root}/CarModelRoot",
                                               _finishButton=f"{desc}/Finish:KezRaycastReceiver",
                                               _descriptionRoot=[f"{desc}/Slot{i}" for i in range(4)],
                                               _itemPrefab=asset(f"{BASE}/Items/Sticker", "Template"),
                                               _assets=[ref(f"{PICS}/Sticker{s}") for s in STICKERS])],
                      slots + [finish_button(root, "Finish", desc, (8.3, 4.0, -0.2))], active=False)])


def block_wheels():
    root = "GarageWheelBlock"
    slots = [node(f"Slot{i}", [sr(f"{PICS}/TraySlot", 4)], position=(x, -4.0, 0)) for i, x in enumerate((-3.6, 0, 3.6))]
    return node(root, [comp("GarageSelectWheel", _cameraPosition=f"{root}/CameraPoint", _exitCameraSize=5.4, _canHideWhenEndBlock=True,
                            _carRoot=f"{root}/CarRoot", _wheelRoot=[f"{root}/Slot{i}" for i in range(3)],
                            _wheelAssets=[ref(f"{PICS}/{w}") for w, _, _ in WHEELS], _itemPrefab=asset(f"{BASE}/Items/Wheel", "Template"),
                            _finishButton=f"{root}/Finish:KezRaycastReceiver", _dragPlane=f"{root}/DragPlane:KezPlane")],
                [node("CameraPoint", position=(0, 0, -10)), drag_plane(),
                 node("Workshop", [sr(f"{PICS}/Workshop", -10, "Background")], position=(0, 0, 1)),
                 node("Lift", [sr(f"{PICS}/Lift", 0)], position=(0, -1.6, 0.5)),
                 node("CarRoot", position=(0, 1.0, 0))] + slots + [finish_button(root, "Finish", root, (8.3, 4.0, -0.2), active=False)])


def middle_tile(name="RoadMiddle", path=None):
    r = path or name
    return node(name, [comp("GarageHouseItemMiddle", _grass=[f"{r}/Grass{i}" for i in range(3)], _build=f"{r}/Building:SvgRenderer",
                            buildAssets=[ref(f"{PICS}/Building{k}") for k in ("House", "Shop", "Tower")], _decoration=f"{r}/Tree")],
                [node("Road", [sr(f"{PICS}/RoadTile", 2)], position=(0, -3.75, 0)),
                 node("Building", [sr(f"{PICS}/BuildingHouse", 1)], position=(-3, -0.6, 0.2)),
                 node("Tree", [sr(f"{PICS}/Tree", 1)], position=(5, -0.8, 0.2)),
                 ] + [node(f"Grass{i}", [sr(f"{PICS}/Grass{i}", 3)], position=(0, -2.3, 0.1), active=i == 0) for i in range(3)])


def end_tile(kind):
    r = f"RoadEnd{kind}"
    node_ = node(r, [comp("GarageHouseItemEnd", _endPoint=f"{r}/EndPoint", _animalAnimation=f"{r}/Animal:Animator", _animalVoice=asset(f"{SND}/S_Garage_{kind}"))],
                 [node("Road", [sr(f"{PICS}/RoadTile", 2)], position=(0, -3.75, 0)),
                  node("House", [sr(f"{PICS}/BuildingHouse", 1)], position=(-6.0, -0.6, 0.2)),
                  node("Flag", [sr(f"{PICS}/FinishFlag", 4)], position=(-2.2, -2.0, 0.1)),
                  node("Animal", [comp("Animator", Controller=asset(f"{ANIM}/AnimalAnimator"))],
                       [node("Picture", [sr(f"{PICS}/Animal{kind}", 5)])], position=(-4.0, -1.6, 0)),
                  node("EndPoint", position=(-2.2, 0, 0))])
    write_json(f"{BASE}/Road/{r}", node_)


def block_drive():
    root = "GarageDriveBlock"
    write_json(f"{BASE}/Road/RoadMiddle", middle_tile())
    for k in ("Dog", "Cat"):
        end_tile(k)
    return node(root, [comp("GarageDriveCar", _cameraPosition=f"{root}/CameraPoint", _exitCameraSize=5.4, _canHideWhenEndBlock=True,
                            _houseRoadEnd=[asset(f"{BASE}/Road/RoadEnd{k}", "Template") for k in ("Dog", "Cat")],
                            _houseRoadMiddle=asset(f"{BASE}/Road/RoadMiddle", "Template"), tileCount=3,
                            _rightEdge=f"{root}/RightEdge", _leftEdge=f"{root}/LeftEdge", _carRoot=f"{root}/CarRoot",
                            _houseTileRoot=f"{root}/Tiles", _moveSpeed=6.0, _bravikPrefab=asset(f"{BASE}/BravikDriver", "Template")),
                       # Both hands may hold the car: a finger still on it keeps it going when the other lifts.
                       comp("MultipleTouchActive")],
                [node("CameraPoint", position=(0, 0, -10)),
                 node("Sky", [sr(f"{PICS}/Sky", -10, "Background")], position=(0, 0, 2)),
                 node("Tiles", children=[middle_tile("FirstTile", f"{root}/Tiles/FirstTile")]),
                 node("LeftEdge", position=(-20, 0, 0)), node("RightEdge", position=(22, 0, 0)),
                 node("CarRoot", position=(0, -2.2, -0.5))])


# Layouts of the 5 x 3 line puzzle: (endpoints {(x, y): (group, kind)}, blockers, holes). Kinds: Car, Garage.
LAYOUTS = [
    ({(0, 2): (0, "Car"), (2, 0): (0, "Garage"), (4, 2): (1, "Car"), (4, 0): (1, "Garage")}, [(1, 1)], []),
    ({(0, 1): (0, "Car"), (4, 1): (0, "Garage"), (1, 0): (1, "Car"), (3, 0): (1, "Garage")}, [(2, 1)], []),
    ({(0, 0): (0, "Car"), (4, 2): (0, "Garage"), (0, 2): (1, "Car"), (2, 1): (1, "Garage")}, [(3, 1)], [(1, 1)]),
    ({(0, 2): (0, "Car"), (4, 0): (0, "Garage"), (0, 0): (1, "Car"), (1, 1): (1, "Garage"), (4, 2): (2, "Car"), (3, 1): (2, "Garage")}, [], []),
]
MAP_X, MAP_Y, CELL = 5, 3, 3.3
# Per layout, a solution path per group (from one endpoint to its partner): the idle hint traces it.
SOLUTIONS = [
    {0: [(0, 2), (0, 1), (0, 0), (1, 0), (2, 0)], 1: [(4, 2), (4, 1), (4, 0)]},
    {0: [(0, 1), (1, 1), (1, 2), (2, 2), (3, 2), (3, 1), (4, 1)], 1: [(1, 0), (2, 0), (3, 0)]},
    {0: [(0, 0), (1, 0), (2, 0), (3, 0), (4, 0), (4, 1), (4, 2)], 1: [(0, 2), (1, 2), (2, 2), (2, 1)]},
    {0: [(0, 2), (1, 2), (2, 2), (2, 1), (2, 0), (3, 0), (4, 0)], 1: [(0, 0), (0, 1), (1, 1)], 2: [(4, 2), (3, 2), (3, 1)]},
]


def cell_position(x, y):
    return ((x - (MAP_X - 1) / 2) * CELL, (y - (MAP_Y - 1) / 2) * CELL - 0.2, 0)


def hint_paths(solution):
    """The layout's "Hint" child: a straight-segment spline through each group's solution cells, named by its group."""
    paths = []
    for group, cells in sorted(solution.items()):
        points = [[round(v, 3) for v in cell_position(x, y)] for x, y in cells]
        paths.append(node(f"Group{group}", [comp("SplinePath", Spline={"Points": points, "Type": 2, "Resolution": 4}),
                                            comp("GarageConnectItem", _itemState=0, _groupId=group)]))
    return node("Hint", children=paths)


def layout(index, endpoints, blockers, holes, root):
    name = f"Map{index}"
    path = f"{root}/Maps/{name}"
    cells = []
    for y in range(MAP_Y):
        for x in range(MAP_X):
            nm = f"Cell_{x}_{y}"
            pos = cell_position(x, y)
            full = f"{path}/{nm}"
            base = [box((CELL, CELL)), comp("KezRaycastReceiver")]
            if (x, y) in endpoints:
                group, kind = endpoints[(x, y)]
                colour = PAIRS[group][0]
                cells.append(node(nm, [sr(f"{PICS}/{kind}{colour}", 6)] + base + [
                    comp("GarageConnectSpecialItem", _instanceId_X=x, _instanceId_Y=y, _itemState=2, _groupId=group,
                         _collider2D=f"{full}:BoxCollider2D", _raycastReceiver=f"{full}:KezRaycastReceiver",
                         _successfulSound=asset(f"{SND}/S_Garage_Success"), _neonLine=f"{full}/Line:GarageConnectLine")],
                    [node("Line", [comp("GarageConnectLine", _lineBody=f"{full}/Line:LineRenderer", _lineTip=f"{full}/Line/Tip:LineRenderer",
                                        _effect=asset(f"{BASE}/Effects/Glow", "Template"), _effectLong=asset(f"{BASE}/Effects/GlowLong", "Template")),
                                   comp("LineRenderer", _useWorldSpace=False, _startWidth=0.3, _endWidth=0.3,
                                        _startColor=HEX[group], _endColor=HEX[group], _sortingOrder=4)],
                          [node("Tip", [comp("LineRenderer", _useWorldSpace=False, _startWidth=0.22, _endWidth=0.22,
                                              _startColor=HEX[group], _endColor=HEX[group], _sortingOrder=4)])])], position=pos))
            elif (x, y) in holes:
                cells.append(node(nm, [comp("GarageConnectItem", _instanceId_X=x, _instanceId_Y=y, _itemState=0)], position=pos))
            elif (x, y) in blockers:
                cells.append(node(nm, [sr(f"{PICS}/Cone", 3)] + base + [comp("GarageConnectItem", _instanceId_X=x, _instanceId_Y=y, _itemState=4,
                                                                               _collider2D=f"{full}:BoxCollider2D", _raycastReceiver=f"{full}:KezRaycastReceiver")], position=pos))
            else:
                cells.append(node(nm, [sr(f"{PICS}/CellTile", 1)] + base + [comp("GarageConnectItem", _instanceId_X=x, _instanceId_Y=y, _itemState=1,
                                                                                   _collider2D=f"{full}:BoxCollider2D", _raycastReceiver=f"{full}:KezRaycastReceiver")], position=pos))
    return node(name, children=cells + [hint_paths(SOLUTIONS[index])], active=False)


HEX = [[0.89, 0.34, 0.18, 1.0], [0.18, 0.56, 0.75, 1.0], [0.25, 0.64, 0.30, 1.0]]


def block_lines():
    root = "GarageConnectLineBlock"
    maps = [layout(i, *l, root) for i, l in enumerate(LAYOUTS)]
    return node(root, [comp("GarageConnectLineMap", _cameraPosition=f"{root}/CameraPoint", _exitCameraSize=5.4, _canHideWhenEndBlock=True,
                            _mapRoot=[f"{root}/Maps/Map{i}" for i in range(len(LAYOUTS))], _mapX=MAP_X, _mapY=MAP_Y,
                            _tappedSound=asset(f"{SND}/S_Garage_Tap"), _droppedSound=asset(f"{SND}/S_Garage_Drop"),
                            _connectSound=asset(f"{SND}/S_Garage_Connect"),
                            _hint={"toggle": True, "waitTime": 5, "hintTraceVisual": asset(f"{BASE}/Hints/TraceHintVisual")})],
                # The camera stands a little left of the board's middle, so the scene's home button in the top-left
                # corner covers none of the board's cells.
                [node("CameraPoint", position=(-0.8, 0, -10)),
                 node("Board", [sr(f"{PICS}/Board", -10, "Background")], position=(0, 0, 1)),
                 node("Maps", children=maps)])


def trace_hint_visual():
    """The finger of the puzzle's idle hint: it runs along a whole solution path."""
    root = "TraceHintVisual"
    write_json(f"{BASE}/Hints/{root}", node(root, [comp("HintTraceVisual", _traceLength=1.0, _hintFollower=f"{root}/Finger:SplineFollower", _finger=f"{root}/Finger")],
                                            [node("Finger", [comp("SplineFollower", FollowMode=0, Speed=2.5, Wrap=1)], active=False,
                                                  children=[node("Picture", [sr(f"{PICS}/HintHand", 50, "UI")], position=(0.5, -0.9, 0))])]))


def curve(keys):
    return {"_keys": [{"Time": t, "Value": v} for t, v in keys]}


def track(path, prop, keys):
    return {"Path": path, "ComponentType": "Transform", "Property": prop, "Curve": curve(keys)}


def animations():
    """The car's rocking drive, the animal's greeting hop and Bravik's wave at the end of the road."""
    write_json(f"{ANIM}/Car_Idle", {"Length": 1.0, "WrapMode": 2, "Curves": [track("", "LocalPosition.Y", [(0, 0.0), (1, 0.0)]),
                                                                          track("", "LocalEulerAngles.Z", [(0, 0.0), (1, 0.0)])]})
    write_json(f"{ANIM}/Car_Run", {"Length": 0.4, "WrapMode": 2, "Curves": [track("", "LocalPosition.Y", [(0, 0.0), (0.1, 0.06), (0.2, 0.0), (0.3, 0.05), (0.4, 0.0)]),
                                                                         track("", "LocalEulerAngles.Z", [(0, 0.0), (0.2, -1.2), (0.4, 0.0)])]})
    write_json(f"{ANIM}/CarAnimator", {"Parameters": [], "Layers": [{"Name": "Base Layer", "DefaultState": "Idle", "States": [
        {"Name": "Idle", "Clip": asset(f"{ANIM}/Car_Idle")}, {"Name": "Run", "Clip": asset(f"{ANIM}/Car_Run")}]}]})
    write_json(f"{ANIM}/Animal_Greet", {"Length": 0.8, "WrapMode": 2, "Curves": [
        track("Picture", "LocalPosition.Y", [(0, 0.0), (0.2, 0.55), (0.4, 0.0), (0.8, 0.0)]),
        track("Picture", "LocalEulerAngles.Z", [(0, 0.0), (0.2, 8.0), (0.4, 0.0), (0.6, -6.0), (0.8, 0.0)]),
        track("Picture", "LocalScale.Y", [(0, 1.0), (0.4, 0.92), (0.5, 1.05), (0.8, 1.0)])]})
    write_json(f"{ANIM}/AnimalAnimator", {"Parameters": [], "Layers": [{"Name": "Base Layer", "DefaultState": "Greet", "States": [
        {"Name": "Greet", "Clip": asset(f"{ANIM}/Animal_Greet")}]}]})
    write_json(f"{ANIM}/Bravik_Sit", {"Length": 1.6, "WrapMode": 2, "Curves": [track("Body", "LocalPosition.Y", [(0, 0.2), (0.8, 0.24), (1.6, 0.2)]),
                                                                             track("Body", "LocalEulerAngles.Z", [(0, 0.0), (1.6, 0.0)])]})
    write_json(f"{ANIM}/Bravik_Hi", {"Length": 0.9, "WrapMode": 2, "Curves": [
        track("Body", "LocalPosition.Y", [(0, 0.2), (0.2, 0.6), (0.45, 0.2), (0.65, 0.45), (0.9, 0.2)]),
        track("Body", "LocalEulerAngles.Z", [(0, 0.0), (0.2, 10.0), (0.45, -10.0), (0.65, 8.0), (0.9, 0.0)])]})
    write_json(f"{ANIM}/BravikDriverAnimator", {"Parameters": [{"Name": "Hi", "Type": 4}], "Layers": [{"Name": "Base Layer", "DefaultState": "Sit",
        "AnyStateTransitions": [{"DestinationState": "Hi", "Conditions": [{"Parameter": "Hi", "Mode": 1}], "CanTransitionToSelf": False}],
        "States": [{"Name": "Sit", "Clip": asset(f"{ANIM}/Bravik_Sit")}, {"Name": "Hi", "Clip": asset(f"{ANIM}/Bravik_Hi")}]}]})


SOUND_NAMES = ("Engine", "Spray", "Horn", "Tap", "Connect", "Drop", "Success", "Dog", "Cat")


def write_sound_handler():
    """The job's sound set: the garage's effects and the squid pens' sounds and colour names (from their own set)."""
    with open(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "assets", "Colors", "Squids", "SquidSounds.json"), encoding="utf-8") as f:
        squid = json.load(f)
    squid_sounds = squid["components"][0]["fields"]["sounds"]
    squid_voices = next(c for c in squid["children"] if c["name"] == "Voices")
    root = "GarageSounds"
    write_json(f"{BASE}/{root}", node(root, [
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Playful", "SoundInfo"),
             _gameSpecificSounds=f"{root}/Sounds:SoundList", _gameSpecificVo=f"{root}/Voices:VoSoundList")],
        [node("Sounds", [comp("SoundList", sounds=[asset(f"{SND}/S_Garage_{n}", "SoundInfo") for n in SOUND_NAMES] + squid_sounds)]),
         squid_voices]))


def sounds():
    snd = Sounds()
    try:
        engine = [snd.tone("sawtooth", "55", 1.6, -8), snd.tone("square", "82", 1.6, -16), snd.noise(1.6, "60-400", -14)]
        snd.mix(engine, f"{SND}/Clips/s_garage_engine")
        snd.mix([snd.noise(0.7, "2000-9000", -4, kind="whitenoise")], f"{SND}/Clips/s_garage_spray")
        snd.mix([snd.tone("square", "440", 0.25, -8), snd.tone("square", "554", 0.25, -8), snd.tone("square", "440", 0.3, -8, at=0.32), snd.tone("square", "554", 0.3, -8, at=0.32)], f"{SND}/Clips/s_garage_horn")
        snd.mix([snd.tone("pluck", "C5", 0.18, -4)], f"{SND}/Clips/s_garage_tap")
        snd.mix([snd.tone("sine", "C5", 0.15, -6), snd.tone("sine", "E5", 0.15, -6, at=0.1), snd.tone("sine", "G5", 0.3, -6, at=0.2)], f"{SND}/Clips/s_garage_connect")
        snd.mix([snd.tone("triangle", "G4", 0.14, -6), snd.tone("triangle", "D4", 0.22, -6, at=0.12)], f"{SND}/Clips/s_garage_drop")
        snd.mix([snd.tone("sine", "C6", 0.12, -8), snd.tone("sine", "G6", 0.2, -8, at=0.08), snd.noise(0.3, "5000-12000", -20)], f"{SND}/Clips/s_garage_success")
        snd.voice("woof woof!", f"{SND}/Clips/s_garage_dog")
        snd.voice("meow!", f"{SND}/Clips/s_garage_cat")
    finally:
        snd.close()
    looping = {"S_Garage_Engine": {"looping": True}}
    for name in SOUND_NAMES:
        info = sound_info(f"{SND}/Clips/s_garage_{name.lower()}")
        info.update(looping.get(f"S_Garage_{name}", {}))
        write_json(f"{SND}/S_Garage_{name}", info)


def main():
    car_paths = {}
    for car in CARS:
        car_paths[car["name"]] = car_pictures(car)
    pic("CarShadow", 600, 60, shadow(300, 30, 280, 24, 0.22), "the soft shadow under a car")
    for name, style, hub in WHEELS:
        pic(name, 120, 120, f'<g transform="translate(60 60)">{wheel_body(style, hub)}</g>', f"a wheel to fit: {name}")
    for name, body in STICKERS.items():
        pic(f"Sticker{name}", 120, 120, body, f"a sticker for the car: {name.lower()}")
    workshop()
    sky_scene()
    road_tile()
    for i in range(3):
        grass(i)
    for k in ("House", "Shop", "Tower"):
        building(k)
    tree()
    animal("Dog")
    animal("Cat")
    flag()
    hand()
    cell_tile()
    cone()
    for colour, c, d in PAIRS:
        pic(f"Car{colour}", 330, 330, endpoint("Car", c, d), f"a {colour.lower()} car waiting to drive home")
        pic(f"Garage{colour}", 330, 330, endpoint("Garage", c, d), f"the {colour.lower()} car's garage")
    button("FinishButton", LEAF, LEAF_DARK, f'<path d="M58 98 L88 128 L144 68" fill="none" stroke="{WHITE}" stroke-width="22" stroke-linecap="round" stroke-linejoin="round"/>', "the finish button: a Leaf disc with a tick")
    pic("TraySlot", 160, 160, f'<rect x="10" y="10" width="140" height="140" rx="30" fill="{CREAM}" {line(7)}/><rect x="22" y="100" width="116" height="40" rx="18" fill="{CREAM_SHADE}"/>', "a tray slot for stickers and wheels")
    pic("Stand", 560, 70, f'<rect x="20" y="10" width="520" height="44" rx="20" fill="{STONE}" {line(8)}/><rect x="40" y="18" width="480" height="10" rx="5" fill="{STONE_LIGHT}"/>', "the turntable a car stands on")
    pic("Lift", 800, 120, f'<rect x="20" y="20" width="760" height="50" rx="20" fill="{SUN}" {line(8)}/>'
        + "".join(f'<path d="M{x} 24 L{x + 30} 66" stroke="{INK}" stroke-width="10"/>' for x in range(60, 760, 70))
        + f'<rect x="120" y="70" width="40" height="40" fill="{STONE_DARK}" {line(6)}/><rect x="640" y="70" width="40" height="40" fill="{STONE_DARK}" {line(6)}/>',
        "the car lift in the workshop, yellow with black stripes")
    # The grass reaches past the view on both sides: the block's camera stands left of the yard's middle.
    pic("Board", 2240, 1080, f'<rect width="2240" height="1080" fill="{GRASS}"/><g transform="translate(160 0)">'
        + "".join(f'<circle cx="{x}" cy="{y}" r="18" fill="{GRASS_LIGHT}"/>' for x, y in ((100, 90), (1800, 120), (160, 990), (1760, 980), (960, 40), (960, 1050)))
        + f'<rect x="100" y="24" width="1720" height="1032" rx="50" fill="{STONE_DARK}" {line(10)}/></g>', "the line puzzle's board: a road yard on the grass")
    pic("BravikDriver", 150, 150, f'<circle cx="75" cy="80" r="62" fill="{ORANGE}" {line(7)}/><circle cx="30" cy="34" r="18" fill="{ORANGE}" {line(6)}/>'
        f'<circle cx="120" cy="34" r="18" fill="{ORANGE}" {line(6)}/><ellipse cx="75" cy="110" rx="34" ry="24" fill="{CREAM}"/>'
        + eye(55, 72, 12) + eye(95, 72, 12) + smile(75, 102, 16, 5) + f'<path d="M40 52 Q55 44 68 52" fill="none" {line(4)}/><path d="M82 52 Q95 44 110 52" fill="none" {line(4)}/>',
        "Bravik at the wheel: his round Tangerine head and ears")
    pic("Glow", 120, 120, f'<circle cx="60" cy="60" r="30" fill="{SUN_LIGHT}" fill-opacity="0.7"/><circle cx="60" cy="60" r="14" fill="{WHITE}" fill-opacity="0.9"/>', "the glow that runs along a joined line")
    write_json(f"{BASE}/Effects/Glow", node("Glow", [sr(f"{PICS}/Glow", 8), comp("EffectData")]))
    # The streak's long side is its up axis: the line turns it along the straight run it lights (one local unit is a cell).
    pic("GlowLong", 70, 280, f'<rect x="10" y="10" width="50" height="260" rx="25" fill="{SUN_LIGHT}" fill-opacity="0.55"/>'
        f'<rect x="25" y="30" width="20" height="220" rx="10" fill="{WHITE}" fill-opacity="0.85"/>', "the streak of light along a straight run of a joined line")
    write_json(f"{BASE}/Effects/GlowLong", node("GlowLong", [comp("EffectData")], [node("Streak", [sr(f"{PICS}/GlowLong", 7)], scale=(0.6, 0.9, 1))]))
    animations()
    trace_hint_visual()

    for car in CARS:
        car_model(car, car_paths[car["name"]])
    write_json(f"{BASE}/GarageManager", {"_carPaintConfig": [asset(f"{BASE}/Cars/{c['name']}Data", "GarageCarData") for c in CARS]})
    draggable("Sticker", 8, 0.8, 30)
    draggable("Wheel", 16, 1.0, 31, spins=True)
    write_json(f"{BASE}/BravikDriver", node("BravikDriver", [comp("Animator", Controller=asset(f"{ANIM}/BravikDriverAnimator"))],
                                            [node("Body", [sr(f"{PICS}/BravikDriver", 35)], position=(0, 0.2, -0.05))]))

    blocks = {"GarageSelectCarBlock": block_select(CARS), "GaragePaintBlock": block_paint(), "GarageWheelBlock": block_wheels(),
              "GarageDriveBlock": block_drive(), "GarageConnectLineBlock": block_lines()}
    for i, (name, data) in enumerate(blocks.items()):
        data["transform"] = {"position": [i * 40, 0, 0]}
        write_json(f"{BASE}/Blocks/{name}", data)
    write_sound_handler()
    write_json(f"{BASE}/JobGarage", node("JobGarage", [
        comp("GenericJob", _theEndEvent=4999, _jobType=54, _blocks=[asset(f"{BASE}/Blocks/{n}", "Template") for n in blocks],
             _soundsHandler=asset(f"{BASE}/GarageSounds", "Template"),
             _rewardScreenPoint="JobGarage/RewardPoint"),
        comp("ChangeJobOutfit"), comp("OnJobFinishGoToHouse", _delayToGoToTheHouse=1.0)],
        [node("RewardPoint", position=(40, 0, 0))]))
    if "--no-sounds" not in sys.argv:
        sounds()
    write(f"{BASE}/README.md", "Everything here (pictures, templates, data assets and the sounds) is written by "
          "`tools/make_garage_job.py` (sox and espeak-ng for the sounds). Remake it with:\n\n    tools/make_garage_job.py\n")


if __name__ == "__main__":
    main()
