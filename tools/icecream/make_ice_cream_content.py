#!/usr/bin/env python3
"""Draws the ice-cream game's pictures (cones, flavours, patterns, garnish pieces, add-ons, customers, bucket
outlines) as hand-written SVG in the house style and writes the configuration asset that catalogues them.

    python3 tools/icecream/make_ice_cream_content.py

Writes assets/IceCream/Pictures/**.svg and assets/IceCream/IceCream_Configuration.json (and the folder's README).
"""
import json
import math
import os
import random

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "IceCream")
PICTURES = os.path.join(ROOT, "Pictures")
INK = "#2D2A32"          # Ink
SHADOW = "#2D2A32"       # Shadow (drawn translucent)
WHITE = "#FFFFFF"        # CreamLight


def svg(w, h, body, comment):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            f'<!-- {comment} -->\n{body}\n</svg>\n')


def write(folder, name, text):
    path = os.path.join(PICTURES, folder)
    os.makedirs(path, exist_ok=True)
    with open(os.path.join(path, name + ".svg"), "w") as f:
        f.write(text)
    return {"$asset": f"IceCream/Pictures/{folder}/{name}", "type": "SvgPicture"}


def stroke(w=8):
    return f'stroke="{INK}" stroke-width="{w}" stroke-linejoin="round" stroke-linecap="round"'


def shade(hex_colour, factor):
    r, g, b = (int(hex_colour[i:i + 2], 16) for i in (1, 3, 5))
    mix = (lambda c: int(c * factor)) if factor < 1 else (lambda c: int(c + (255 - c) * (factor - 1)))
    return "#%02X%02X%02X" % tuple(max(0, min(255, mix(c))) for c in (r, g, b))


# ---------------------------------------------------------------- flavours
SCOOP = "M28 128 Q20 40 120 30 Q220 40 212 128 Q200 150 180 138 Q165 160 145 142 Q125 164 105 142 Q85 162 68 140 Q45 156 28 128 Z"
SCOOP_SHADE = "M170 52 Q214 70 212 128 Q200 150 180 138 Q165 160 150 146 Q196 110 170 52 Z"


def bits(kind, colour, seed):
    rnd = random.Random(seed)
    out = []
    spots = [(70, 70), (120, 58), (165, 80), (95, 105), (145, 112), (60, 112), (185, 110), (125, 88)]
    for i, (x, y) in enumerate(spots):
        x += rnd.randint(-6, 6)
        y += rnd.randint(-5, 5)
        a = rnd.randint(0, 180)
        if kind == "dots":
            out.append(f'<circle cx="{x}" cy="{y}" r="7" fill="{colour}"/>')
        elif kind == "seeds":
            out.append(f'<ellipse cx="{x}" cy="{y}" rx="3.5" ry="6" fill="{colour}" transform="rotate({a} {x} {y})"/>')
        elif kind == "chunks":
            out.append(f'<rect x="{x - 8}" y="{y - 7}" width="16" height="14" rx="4" fill="{colour}" {stroke(3)} transform="rotate({a} {x} {y})"/>')
        elif kind == "slices":
            out.append(f'<path d="M{x - 10} {y} A10 10 0 0 0 {x + 10} {y} Z" fill="{colour}" {stroke(3)} transform="rotate({a} {x} {y})"/>')
        elif kind == "swirls":
            out.append(f'<path d="M{x - 12} {y} Q{x - 6} {y - 10} {x} {y} Q{x + 6} {y + 10} {x + 12} {y}" fill="none" stroke="{colour}" stroke-width="5" stroke-linecap="round"/>')
        elif kind == "leaves":
            out.append(f'<path d="M{x - 10} {y} Q{x} {y - 12} {x + 10} {y} Q{x} {y + 12} {x - 10} {y} Z" fill="{colour}" transform="rotate({a} {x} {y})"/>')
        elif kind == "sparkles":
            out.append(f'<path d="M{x} {y - 9} L{x + 3} {y - 3} L{x + 9} {y} L{x + 3} {y + 3} L{x} {y + 9} L{x - 3} {y + 3} L{x - 9} {y} L{x - 3} {y - 3} Z" fill="{colour}"/>')
        elif kind == "bubbles":
            out.append(f'<circle cx="{x}" cy="{y}" r="8" fill="none" stroke="{colour}" stroke-width="4"/>')
    return "".join(out)


def scoop_picture(colour, bit_kind, bit_colour, seed, comment, shadow=True):
    body = ""
    if shadow:
        body += f'<ellipse cx="120" cy="186" rx="86" ry="9" fill="{SHADOW}" fill-opacity="0.2"/>'
    body += f'<path d="{SCOOP}" fill="{colour}" {stroke()}/>'
    body += f'<path d="{SCOOP_SHADE}" fill="{shade(colour, 0.82)}"/>'
    body += bits(bit_kind, bit_colour, seed)
    body += f'<ellipse cx="82" cy="60" rx="24" ry="12" fill="{WHITE}" fill-opacity="0.55" transform="rotate(-20 82 60)"/>'
    body += f'<path d="{SCOOP}" fill="none" {stroke()}/>'
    return svg(240, 200, body, comment)


# name, base taste, scoop colour, bit kind, bit colour, needs unlock
FLAVOURS = [
    ("Vanilla", "Sweet", "#FFF0C2", "seeds", "#3B2A20", False),
    ("Chocolate", "Sweet", "#8A5A3B", "chunks", "#5A3522", False),
    ("Strawberry", "Sweet", "#FF8FA3", "seeds", "#FFF0A0", False),
    ("Banana", "Sweet", "#FFE36E", "slices", "#FFF7E6", False),
    ("Blueberry", "Sweet", "#7C8CE0", "dots", "#3F4BA8", False),
    ("Lemon", "Sour", "#FFF07A", "slices", "#FDD835", False),
    ("Orange", "Sour", "#FFB870", "slices", "#F28C28", False),
    ("Watermelon", "Sweet", "#FF6F7D", "seeds", "#2D2A32", False),
    ("Kiwi", "Sour", "#A8D86A", "seeds", "#2D2A32", False),
    ("Pistacchio", "Sweet", "#B9D98A", "chunks", "#7BAA4A", False),
    ("Cococnut", "Sweet", "#FFFFFF", "chunks", "#9A6A44", False),
    ("Peach", "Sweet", "#FFC29A", "slices", "#FF9F6E", False),
    ("Pear", "Sweet", "#E2EE9A", "slices", "#BFD45A", True),
    ("Grape", "Sweet", "#A884E0", "dots", "#6447A8", True),
    ("Dragonfruit", "Strange", "#FF5FAE", "seeds", "#2D2A32", True),
    ("Durian", "Disgusting", "#E8D77A", "chunks", "#B8A240", True),
    ("Cheese", "Strange", "#FFD45A", "bubbles", "#E0A800", True),
    ("Nuts", "Sweet", "#C99A6B", "chunks", "#8A5A3B", True),
    ("Peanuts", "Sweet", "#D8A86A", "chunks", "#A8743E", True),
    ("Liquerice", "Bitter", "#4A3A4E", "swirls", "#1E1620", True),
    ("Violetflower", "Sweet", "#C7A4F0", "leaves", "#8E6BD6", True),
    ("Pepper", "Spicy", "#FF6A4A", "seeds", "#FFF0A0", True),
    ("Onion", "Disgusting", "#F2E6F0", "swirls", "#C79ACB", True),
    ("Pumpkin", "Sweet", "#FF9F40", "seeds", "#FFF0C2", True),
    ("Corn", "Strange", "#FFE04A", "dots", "#F0B800", True),
    ("Cola", "Sweet", "#7A4A2E", "bubbles", "#E8C8A8", True),
    ("Cake", "Sweet", "#FFE3C8", "chunks", "#FF8FA3", True),
    ("Avocado", "Strange", "#B6D96E", "dots", "#7A4E2E", True),
    ("Carrot", "Strange", "#FF9A3C", "leaves", "#3FA34D", True),
    ("Cookie", "Sweet", "#E8C39A", "chunks", "#5A3522", True),
    ("Donut", "Sweet", "#FFB0C8", "sparkles", "#5BC0EB", True),
    ("Dorritos", "Spicy", "#FFB23A", "chunks", "#E06A2A", True),
    ("Lettuce", "Strange", "#9BDB6E", "leaves", "#4E9A34", True),
    ("Seaweed", "Strange", "#4E7A4A", "leaves", "#2B5A2E", True),
    ("Soap", "Disgusting", "#BFEFFF", "bubbles", "#FFFFFF", True),
    ("Socks", "Disgusting", "#C8C0B8", "swirls", "#8A8078", True),
    ("SockGreen", "Disgusting", "#8FD39A", "swirls", "#3E9E55", True),
    ("SockPink", "Disgusting", "#FFB6CF", "swirls", "#E04A70", True),
    ("Tomato", "Sour", "#FF5A4A", "seeds", "#FFF0A0", True),
    ("CoffeeBeans", "Bitter", "#9A6A44", "chunks", "#4A2E1E", True),
    ("AlienSnot", "Disco", "#7CFF6A", "sparkles", "#FF5FAE", True),
]
INGREDIENT_TASTES = {
    "AlienSnot": 16, "Banana": 32, "Blueberry": 48, "Cheese": 64, "Chocolate": 80, "Cococnut": 96, "Dragonfruit": 112,
    "Durian": 128, "Kiwi": 144, "Lemon": 160, "Liquerice": 176, "Nuts": 192, "Onion": 208, "Orange": 224, "Peanuts": 240,
    "Pepper": 256, "Pistacchio": 272, "Strawberry": 288, "Vanilla": 304, "Violetflower": 320, "Watermelon": 336,
    "Socks": 352, "Pumpkin": 368, "Pear": 384, "Peach": 400, "Grape": 512, "Corn": 528, "Cola": 544, "Cake": 560,
    "Avocado": 576, "Carrot": 592, "Cookie": 608, "Donut": 624, "Dorritos": 640, "Lettuce": 656, "Seaweed": 768,
    "Soap": 784, "SockGreen": 800, "SockPink": 816, "Tomato": 832, "CoffeeBeans": 848,
}
BASE_TASTES = {"None": 0, "Sweet": 1, "Spicy": 2, "Sour": 3, "Bitter": 4, "Disco": 5, "Disgusting": 6, "Strange": 7}
GARNISH_TASTES = {"Cherry": 4096, "Fishes": 8192, "Flowers": 12288, "Footprint": 16384, "Fruits": 20480, "Poopies": 24576,
                  "Rainbow": 28672, "Snow": 32768, "Stars": 36864, "Waterdrops": 40960, "Normal": 45056}


def colour_floats(hex_colour):
    return [round(int(hex_colour[i:i + 2], 16) / 255, 3) for i in (1, 3, 5)] + [1.0]


def missing_icon(kind):
    body = f'<ellipse cx="120" cy="186" rx="86" ry="9" fill="{SHADOW}" fill-opacity="0.15"/>'
    if kind == "scoop":
        body += f'<path d="{SCOOP}" fill="#D8D2DC" {stroke()} stroke-dasharray="14 12"/>'
    else:
        body += f'<circle cx="120" cy="100" r="76" fill="#D8D2DC" {stroke()} stroke-dasharray="14 12"/>'
    body += f'<circle cx="120" cy="96" r="16" fill="#B8B0BE"/>'
    return svg(240, 200, body, "a catalogue item not earned yet (grey, dashed)")


# ---------------------------------------------------------------- cones
def cone_picture(body_colour, top_colour, decoration, comment):
    dark = shade(body_colour, 0.8)
    body = f'<ellipse cx="120" cy="292" rx="44" ry="7" fill="{SHADOW}" fill-opacity="0.2"/>'
    body += '<defs><clipPath id="cone"><path d="M40 60 L120 284 L200 60 Z"/></clipPath></defs>'
    body += f'<path d="M40 60 L120 284 L200 60 Z" fill="{body_colour}" {stroke()}/>'
    body += '<g clip-path="url(#cone)">'
    body += f'<path d="M150 60 L200 60 L120 284 Z" fill="{dark}"/>'
    if decoration == "grid":
        for i in range(5):
            body += f'<path d="M{52 + i * 32} 60 L{120 + (i - 2) * 8} 284" stroke="{dark}" stroke-width="5" fill="none"/>'
        for y in (100, 140, 180, 220):
            half = 80 * (284 - y) / 224
            body += f'<path d="M{120 - half} {y} L{120 + half} {y}" stroke="{dark}" stroke-width="5"/>'
    elif decoration == "diagonal":
        for i in range(6):
            body += f'<path d="M{40 + i * 30} 60 L{100 + i * 12} 230" stroke="{dark}" stroke-width="6"/>'
    elif decoration == "stars":
        for (x, y) in ((90, 100), (140, 130), (110, 180), (125, 230)):
            body += f'<path d="M{x} {y - 12} L{x + 4} {y - 4} L{x + 12} {y} L{x + 4} {y + 4} L{x} {y + 12} L{x - 4} {y + 4} L{x - 12} {y} L{x - 4} {y - 4} Z" fill="#FDD835"/>'
    elif decoration == "rainbow":
        for i, c in enumerate(("#E4572E", "#F28C28", "#FDD835", "#3FA34D", "#5BC0EB", "#8E6BD6")):
            y = 80 + i * 32
            half = 80 * (284 - y) / 224
            body += f'<path d="M{120 - half} {y} L{120 + half} {y}" stroke="{c}" stroke-width="14"/>'
    body += '</g>'
    body += f'<path d="M40 60 L120 284 L200 60 Z" fill="none" {stroke()}/>'
    body += f'<rect x="30" y="40" width="180" height="34" rx="17" fill="{top_colour}" {stroke()}/>'
    body += f'<rect x="46" y="46" width="70" height="10" rx="5" fill="{WHITE}" fill-opacity="0.5"/>'
    return svg(240, 300, body, comment)


CONES = [
    ("Waffle", "#E8B070", "#F0C890", "grid", False),
    ("Sugar", "#C98A4A", "#D9A060", "diagonal", False),
    ("ChocolateDip", "#E8B070", "#6A4028", "grid", False),
    ("Starry", "#8E6BD6", "#BBA4EE", "stars", True),
    ("Rainbow", "#FFF7E6", "#FF8FA3", "rainbow", True),
]

# ---------------------------------------------------------------- patterns
PATTERNS = [
    ("Stripes", False), ("Dots", False), ("Swirl", False), ("Zigzag", True), ("Hearts", True), ("Stars", True),
]


def pattern_shapes(name, colour="#FFFFFF"):
    out = []
    if name == "Stripes":
        for i in range(5):
            x = 50 + i * 36
            out.append(f'<path d="M{x} 36 L{x - 30} 140" stroke="{colour}" stroke-width="12" stroke-linecap="round" stroke-opacity="0.8"/>')
    elif name == "Dots":
        for (x, y) in ((60, 80), (100, 55), (150, 60), (185, 95), (120, 100), (80, 125), (160, 128)):
            out.append(f'<circle cx="{x}" cy="{y}" r="11" fill="{colour}" fill-opacity="0.85"/>')
    elif name == "Swirl":
        out.append(f'<path d="M120 90 m-8 0 a8 8 0 1 1 16 0 a18 18 0 1 1 -36 0 a30 30 0 1 1 60 0 a44 44 0 1 1 -88 0" fill="none" stroke="{colour}" stroke-width="9" stroke-linecap="round" stroke-opacity="0.85"/>')
    elif name == "Zigzag":
        for y in (65, 100, 132):
            pts = " ".join(f"L{x} {y + (10 if (x // 20) % 2 else -10)}" for x in range(40, 210, 20))
            out.append(f'<path d="M30 {y} {pts}" fill="none" stroke="{colour}" stroke-width="8" stroke-linejoin="round" stroke-opacity="0.85"/>')
    elif name == "Hearts":
        for (x, y) in ((70, 75), (125, 60), (175, 90), (100, 118), (155, 130)):
            out.append(f'<path d="M{x} {y + 10} C{x - 18} {y - 4} {x - 8} {y - 16} {x} {y - 6} C{x + 8} {y - 16} {x + 18} {y - 4} {x} {y + 10} Z" fill="#FF5A7A" fill-opacity="0.9"/>')
    elif name == "Stars":
        for (x, y) in ((70, 75), (125, 58), (175, 90), (100, 118), (155, 128)):
            out.append(f'<path d="M{x} {y - 12} L{x + 4} {y - 4} L{x + 12} {y} L{x + 4} {y + 4} L{x} {y + 12} L{x - 4} {y + 4} L{x - 12} {y} L{x - 4} {y - 4} Z" fill="#FDD835"/>')
    return "".join(out)


# ---------------------------------------------------------------- garnishes
def piece(name, variant):
    c = 32
    if name == "Cherry":
        return f'<path d="M32 22 Q38 8 50 6" fill="none" stroke="#3FA34D" stroke-width="4" stroke-linecap="round"/><circle cx="32" cy="38" r="17" fill="#E4572E" {stroke(4)}/><circle cx="26" cy="32" r="5" fill="#FFFFFF" fill-opacity="0.6"/>'
    if name == "Fishes":
        col = ("#F28C28", "#5BC0EB", "#FDD835")[variant]
        return f'<path d="M8 32 Q26 12 44 32 Q26 52 8 32 Z M44 32 L58 20 L58 44 Z" fill="{col}" {stroke(4)}/><circle cx="20" cy="29" r="3" fill="{INK}"/>'
    if name == "Flowers":
        col = ("#FF8FA3", "#FFFFFF", "#BBA4EE")[variant]
        petals = "".join(f'<circle cx="{c + 14 * math.cos(a):.1f}" cy="{c + 14 * math.sin(a):.1f}" r="10" fill="{col}" {stroke(3)}/>' for a in [i * math.pi * 2 / 5 for i in range(5)])
        return petals + f'<circle cx="32" cy="32" r="8" fill="#FDD835" {stroke(3)}/>'
    if name == "Footprint":
        return f'<ellipse cx="32" cy="38" rx="12" ry="15" fill="#9A6A44" {stroke(3)}/>' + "".join(f'<circle cx="{x}" cy="{y}" r="5" fill="#9A6A44" {stroke(3)}/>' for x, y in ((18, 16), (28, 10), (38, 10), (47, 16)))
    if name == "Fruits":
        col = ("#3FA34D", "#F28C28", "#E4572E")[variant]
        return f'<rect x="16" y="16" width="32" height="32" rx="8" fill="{col}" {stroke(4)}/><rect x="22" y="22" width="10" height="6" rx="3" fill="#FFFFFF" fill-opacity="0.6"/>'
    if name == "Poopies":
        return f'<path d="M12 50 Q8 40 20 38 Q14 28 26 24 Q24 12 34 10 Q38 20 44 24 Q54 28 46 38 Q58 40 52 50 Z" fill="#8A5A3B" {stroke(4)}/><circle cx="26" cy="36" r="3" fill="{INK}"/><circle cx="38" cy="36" r="3" fill="{INK}"/>'
    if name == "Rainbow":
        col = ("#E4572E", "#FDD835", "#3FA34D", "#5BC0EB")[variant % 4]
        return f'<rect x="10" y="26" width="44" height="12" rx="6" fill="{col}" {stroke(3)} transform="rotate({variant * 40} 32 32)"/>'
    if name == "Snow":
        return "".join(f'<path d="M32 32 L{c + 22 * math.cos(a):.1f} {c + 22 * math.sin(a):.1f}" stroke="#A9E1F7" stroke-width="6" stroke-linecap="round"/>' for a in [i * math.pi / 3 for i in range(6)]) + f'<circle cx="32" cy="32" r="6" fill="#FFFFFF" {stroke(3)}/>'
    if name == "Stars":
        return f'<path d="M32 6 L39 24 L58 25 L43 37 L48 56 L32 45 L16 56 L21 37 L6 25 L25 24 Z" fill="#FDD835" {stroke(4)}/>'
    if name == "Waterdrops":
        return f'<path d="M32 8 Q50 34 46 42 A14 14 0 0 1 18 42 Q14 34 32 8 Z" fill="#5BC0EB" {stroke(4)}/><ellipse cx="26" cy="38" rx="4" ry="6" fill="#FFFFFF" fill-opacity="0.6"/>'
    # Normal: plain sprinkles
    col = ("#FF8FA3", "#FDD835", "#5BC0EB")[variant]
    return f'<rect x="14" y="27" width="36" height="10" rx="5" fill="{col}" {stroke(3)} transform="rotate({-30 + variant * 50} 32 32)"/>'


GARNISHES = [
    ("Normal", 3, False), ("Cherry", 1, False), ("Snow", 1, False), ("Stars", 1, False), ("Rainbow", 4, False),
    ("Flowers", 3, True), ("Fishes", 3, True), ("Fruits", 3, True), ("Waterdrops", 1, True), ("Footprint", 1, True),
    ("Poopies", 1, True),
]

# ---------------------------------------------------------------- add-ons
def addon_picture(name):
    body = f'<ellipse cx="80" cy="152" rx="40" ry="6" fill="{SHADOW}" fill-opacity="0.2"/>'
    if name == "WaferStick":
        body += f'<rect x="56" y="20" width="48" height="128" rx="12" fill="#E8B070" {stroke()} transform="rotate(12 80 84)"/><path d="M66 40 L96 36 M64 70 L94 66 M62 100 L92 96" stroke="#C98A4A" stroke-width="6" transform="rotate(12 80 84)"/>'
    elif name == "Umbrella":
        body += f'<path d="M80 60 L80 146 Q80 156 70 152" fill="none" {stroke()}/><path d="M20 64 Q80 0 140 64 Q125 52 110 64 Q95 52 80 64 Q65 52 50 64 Q35 52 20 64 Z" fill="#FF5964" {stroke()}/><path d="M80 14 Q110 30 110 64 Q95 52 80 64 Z" fill="#FDD835"/>'
    elif name == "Candle":
        body += f'<rect x="64" y="50" width="32" height="98" rx="8" fill="#A9E1F7" {stroke()}/><path d="M64 76 L96 64 M64 104 L96 92 M64 132 L96 120" stroke="#FFFFFF" stroke-width="7"/><path d="M80 12 Q96 32 80 46 Q64 32 80 12 Z" fill="#F28C28" {stroke(5)}/><path d="M80 26 Q86 34 80 40 Q74 34 80 26 Z" fill="#FDD835"/>'
    elif name == "Flag":
        body += f'<path d="M50 150 L50 14" {stroke()}/><path d="M54 18 L130 36 L54 62 Z" fill="#3FA34D" {stroke()}/><circle cx="82" cy="38" r="8" fill="#FDD835"/>'
    elif name == "Crown":
        body += f'<path d="M24 130 L30 50 L58 92 L80 36 L102 92 L130 50 L136 130 Z" fill="#FDD835" {stroke()}/><path d="M110 92 L130 50 L136 130 L112 130 Z" fill="#E0A800"/><circle cx="80" cy="108" r="10" fill="#E4572E" {stroke(4)}/><circle cx="48" cy="112" r="7" fill="#5BC0EB" {stroke(4)}/><circle cx="112" cy="112" r="7" fill="#3FA34D" {stroke(4)}/>'
    elif name == "Lollipop":
        body += f'<path d="M80 90 L80 150" {stroke(10)}/><path d="M80 90 L80 150" stroke="#FFF7E6" stroke-width="4"/><circle cx="80" cy="56" r="42" fill="#FF8FA3" {stroke()}/><path d="M80 56 m-6 0 a6 6 0 1 1 12 0 a16 16 0 1 1 -32 0 a28 28 0 1 1 56 0" fill="none" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round"/>'
    return svg(160, 160, body, name)


ADDONS = [("WaferStick", False), ("Umbrella", False), ("Candle", False), ("Flag", True), ("Crown", True), ("Lollipop", True)]

# ---------------------------------------------------------------- customers
def customer_picture(kind):
    if kind == "Bear":
        main, deep, belly = "#B07A4E", "#8A5A3B", "#F1DDB8"
        ears = f'<g id="ears"><circle cx="78" cy="70" r="30" fill="{main}" {stroke()}/><circle cx="222" cy="70" r="30" fill="{main}" {stroke()}/><circle cx="78" cy="70" r="14" fill="{belly}"/><circle cx="222" cy="70" r="14" fill="{belly}"/></g>'
    elif kind == "Cat":
        main, deep, belly = "#F28C28", "#C0621A", "#FFF7E6"
        ears = f'<g id="ears"><path d="M66 100 L80 30 L130 70 Z" fill="{main}" {stroke()}/><path d="M234 100 L220 30 L170 70 Z" fill="{main}" {stroke()}/></g>'
    else:
        main, deep, belly = "#8FD3FF", "#5DB3EA", "#FFFFFF"
        ears = f'<g id="ears"><path d="M150 40 L150 14" {stroke()}/><circle cx="150" cy="12" r="10" fill="#FF5964" {stroke(5)}/></g>'
    body = f'<ellipse cx="150" cy="388" rx="110" ry="12" fill="{SHADOW}" fill-opacity="0.2"/>'
    body += ears
    body += f'<g id="body"><path d="M70 380 Q60 240 150 230 Q240 240 230 380 Z" fill="{main}" {stroke()}/><path d="M195 245 Q236 280 230 380 L200 380 Q214 300 195 245 Z" fill="{deep}"/><ellipse cx="150" cy="320" rx="50" ry="52" fill="{belly}"/></g>'
    body += f'<g id="arm_left"><path d="M78 270 Q30 300 44 340" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round"/><path d="M78 270 Q30 300 44 340" fill="none" stroke="{main}" stroke-width="16" stroke-linecap="round"/></g>'
    body += f'<g id="arm_right"><path d="M222 270 Q270 300 256 340" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round"/><path d="M222 270 Q270 300 256 340" fill="none" stroke="{main}" stroke-width="16" stroke-linecap="round"/></g>'
    head = f'<rect x="70" y="50" width="160" height="180" rx="40" fill="{main}" {stroke()}/>' if kind == "Robot" else f'<circle cx="150" cy="140" r="92" fill="{main}" {stroke()}/>'
    body += f'<g id="head">{head}<path d="M205 80 Q246 130 222 190 Q200 150 205 80 Z" fill="{deep}"/><ellipse cx="150" cy="182" rx="40" ry="26" fill="{belly}"/></g>'
    body += f'<g id="eyes"><circle cx="118" cy="128" r="16" fill="#FFFFFF" {stroke(5)}/><circle cx="182" cy="128" r="16" fill="#FFFFFF" {stroke(5)}/><circle cx="121" cy="131" r="8" fill="{INK}"/><circle cx="185" cy="131" r="8" fill="{INK}"/><circle cx="124" cy="127" r="3" fill="#FFFFFF"/><circle cx="188" cy="127" r="3" fill="#FFFFFF"/></g>'
    body += f'<g id="brows"><path d="M100 100 Q118 90 134 100" fill="none" {stroke(6)}/><path d="M166 100 Q182 90 200 100" fill="none" {stroke(6)}/></g>'
    body += f'<g id="mouth_happy"><path d="M126 180 Q150 206 174 180 Q150 192 126 180 Z" fill="#7A2E3A" {stroke(5)}/></g>'
    body += f'<g id="mouth_yuck" visibility="hidden"><path d="M128 192 Q150 174 172 192" fill="none" {stroke(6)}/><path d="M160 188 Q166 204 158 210" fill="#5BC86B" {stroke(3)}/></g>'
    return svg(300, 400, body, kind + " customer: groups ears, body, arm_left, arm_right, head, eyes, brows, mouth_happy, mouth_yuck")


CUSTOMERS = ["Bear", "Cat", "Robot"]

# ---------------------------------------------------------------- bucket outlines
BUCKETS = {
    "RoundTub": '<path d="M20 40 Q120 10 220 40 L200 190 Q120 210 40 190 Z" fill="#FFFFFF"/>',
    "SquareTub": '<rect x="24" y="30" width="192" height="160" rx="26" fill="#FFFFFF"/>',
    "WavyTub": '<path d="M20 40 Q50 20 80 40 Q110 20 140 40 Q170 20 200 40 Q220 30 220 50 L204 190 Q120 208 36 190 L20 50 Z" fill="#FFFFFF"/>',
}


def entry(name, needs_unlock, layer, taste, colour, got, miss):
    return {"Name": name, "IsNeedUnlock": needs_unlock, "LayerType": layer, "TasteType": taste,
            "ParticleColor": colour_floats(colour), "CollectionGotIcon": got, "CollectionMissIcon": miss}


def main():
    miss_scoop = write("Collection", "MissingScoop", missing_icon("scoop"))
    miss_item = write("Collection", "MissingItem", missing_icon("item"))
    fake = write("Flavours", "FakePattern", svg(240, 200, '<path d="M60 70 Q90 56 120 70 Q150 84 180 70" fill="none" stroke="#FFFFFF" stroke-width="8" stroke-linecap="round" stroke-opacity="0.5"/><path d="M70 110 Q100 96 130 110 Q160 124 180 112" fill="none" stroke="#FFFFFF" stroke-width="8" stroke-linecap="round" stroke-opacity="0.4"/>', "soft swirl shown while a ball has no pattern"))
    front = write("Flavours", "FrontDrip", svg(240, 200, f'<path d="M60 136 Q66 160 74 142 M150 140 Q156 170 164 144" fill="none" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round" stroke-opacity="0.5"/>', "drip highlight in front of a ball"))

    cones = []
    for i, (name, colour, top, decoration, locked) in enumerate(CONES):
        pic = write("Cones", name, cone_picture(colour, top, decoration, name + " cone"))
        cones.append(dict(entry(name, locked, 0, 1, colour, pic, miss_item)))

    flavours = []
    vanilla = 0
    for i, (name, taste, colour, kind, bit, locked) in enumerate(FLAVOURS):
        pic = write("Flavours", name, scoop_picture(colour, kind, bit, i, name + " flavour scoop"))
        record = entry(name, locked, 1, BASE_TASTES[taste], colour, pic, miss_scoop)
        record.update({"Image": pic, "FakePattern": fake, "FrontImage": front, "IngredientType": INGREDIENT_TASTES[name]})
        flavours.append(record)

    patterns = []
    for name, locked in PATTERNS:
        image = write("Patterns", name, svg(240, 200, pattern_shapes(name), name + " pattern over a scoop"))
        icon = write("Patterns", name + "Icon", scoop_picture("#FFF0C2", "dots", "#FFF0C2", 0, name + " pattern on vanilla", True).replace("</svg>", pattern_shapes(name, "#FF8FA3") + "\n</svg>"))
        record = entry(name, locked, 2, 1, "#FFFFFF", icon, miss_scoop)
        record.update({"PatternImage": image, "DefaultBaseLayerIndex": vanilla})
        patterns.append(record)

    garnishes = []
    for name, looks, locked in GARNISHES:
        textures = [write("Garnishes", f"{name}{v}", svg(64, 64, piece(name, v), f"{name} garnish piece {v}")) for v in range(looks)]
        icon_body = f'<ellipse cx="80" cy="140" rx="60" ry="10" fill="{SHADOW}" fill-opacity="0.2"/><path d="M20 110 Q80 150 140 110 L130 130 Q80 156 30 130 Z" fill="#FFF7E6" {stroke(6)}/>'
        for k, (x, y) in enumerate(((34, 60), (72, 44), (96, 72))):
            icon_body += f'<g transform="translate({x} {y})">{piece(name, k % looks)}</g>'
        icon = write("Garnishes", name + "Icon", svg(160, 160, icon_body, name + " garnish on a little plate"))
        record = entry(name, locked, 3, GARNISH_TASTES[name], "#FFFFFF", icon, miss_item)
        record.update({"ItemTextures": textures, "MinDropCountPerShake": 1, "MaxDropCountPerShake": 2, "RandomAngle": 30.0})
        garnishes.append(record)

    addons = []
    for name, locked in ADDONS:
        pic = write("Addons", name, addon_picture(name))
        addons.append(entry(name, locked, 4, 0, "#FFFFFF", pic, miss_item))

    for kind in CUSTOMERS:
        write("Customers", kind, customer_picture(kind))
    masks = [write("Buckets", name, svg(240, 220, shape, name + " bucket outline (mask)")) for name, shape in BUCKETS.items()]

    configuration = {
        "_bucketMask": masks,
        "_coneConfigs": cones,
        "_baseLayerConfigs": flavours,
        "_patternConfigs": patterns,
        "_garnishConfigs": garnishes,
        "_addonConfigs": addons,
    }
    with open(os.path.join(ROOT, "IceCream_Configuration.json"), "w") as f:
        json.dump(configuration, f, indent=1)
    with open(os.path.join(ROOT, "README.md"), "w") as f:
        f.write("The ice-cream game's configuration asset (`IceCream_Configuration`) and its pictures: cones, flavours, patterns,\n"
                "garnish pieces, add-ons, customers (with separate groups for the parts the reactions animate) and bucket\n"
                "outlines. Made with `python3 tools/icecream/make_ice_cream_content.py`; edit the script, not the files.\n")


if __name__ == "__main__":
    main()
