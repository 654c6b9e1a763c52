#!/usr/bin/env python3
"""Writes the food-buying game's content under assets/Minigames/BuyFood: coins and notes, the customers and their
paws, foods, baskets, cash machine, tray, money table, ticket, shop backgrounds and awning, the money templates,
customer templates, step timelines, level templates, generators, difficulty pool, the mini-game root, and its
sounds and voices (sox, espeak-ng). Run it from anywhere: tools/make_buy_food_game.py"""
import math

from minigame_content import *

BASE = "Minigames/BuyFood"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
ANIM = BASE + "/Animations"
L = line(6)


def pic(folder, name, w, h, body, comment):
    path = f"{PICS}/{folder}/{name}"
    write(path + ".svg", svg(w, h, body, comment + " Palette: Ink outline, flat fills, shade and highlight."))
    return path


def hl(d, colour=WHITE, width=6, opacity=0.7):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-opacity="{opacity}"/>'


# ---- digits, drawn as thick strokes in a 140 x 200 box ------------------------------------------------------------
DIGIT_PATHS = {
    "0": "M70 32 C18 32 18 168 70 168 C122 168 122 32 70 32 Z",
    "1": "M44 62 L78 30 L78 170 M48 170 L108 170",
    "2": "M34 64 Q36 30 72 30 Q110 30 108 66 Q106 96 34 170 L110 170",
    "5": "M104 32 L44 32 L38 92 Q54 80 72 80 Q108 82 108 124 Q106 170 68 170 Q44 170 32 152",
}


def digits(text, cx, cy, height, colour, outline=INK):
    """The number `text` centred on (cx, cy), `height` tall, as outlined strokes."""
    scale = height / 200.0
    width = 110 * scale
    out = ""
    for i, ch in enumerate(text):
        x = cx - width * len(text) / 2 + i * width - 15 * scale
        d = DIGIT_PATHS[ch]
        out += (f'<g transform="translate({x:.1f} {cy - height / 2:.1f}) scale({scale:.3f})">'
                f'<path d="{d}" fill="none" stroke="{outline}" stroke-width="40" stroke-linecap="round" stroke-linejoin="round"/>'
                f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="20" stroke-linecap="round" stroke-linejoin="round"/></g>')
    return out


# ---- money: coins of 1 and 2, notes of 5 and 10 --------------------------------------------------------------------
def coin(size, main, dark, light, value):
    c = size / 2
    r = c - 10
    # Pieces lie at any angle, so their shadows are round (coins) or square (notes) around them.
    return (f'<circle cx="{c}" cy="{c - 4}" r="{r + 7}" fill="{INK}" fill-opacity="0.18"/>'
            f'<circle cx="{c}" cy="{c - 4}" r="{r}" fill="{dark}" {L}/>'
            f'<circle cx="{c}" cy="{c - 4}" r="{r - 14}" fill="{main}" {line(4)}/>'
            + "".join(f'<circle cx="{c + (r - 7) * math.cos(a * math.pi / 8):.1f}" cy="{c - 4 + (r - 7) * math.sin(a * math.pi / 8):.1f}" r="3" fill="{light}"/>' for a in range(16))
            + hl(f"M{c - r * 0.62:.0f} {c - r * 0.3:.0f} Q{c - r * 0.5:.0f} {c - r * 0.62:.0f} {c - r * 0.15:.0f} {c - r * 0.72:.0f}", light, 7, 0.9)
            + digits(value, c, c - 4, r * 1.05, WHITE))


def note(w, h, main, dark, light, value, mark):
    return (f'<rect x="2" y="2" width="{w - 4}" height="{h - 14}" rx="22" fill="{INK}" fill-opacity="0.18"/>'
            f'<rect x="8" y="8" width="{w - 16}" height="{h - 26}" rx="18" fill="{main}" {L}/>'
            f'<path d="M{w - 60} 14 L{w - 14} 14 L{w - 14} {h - 60} Z" fill="{dark}" fill-opacity="0.45"/>'
            f'<rect x="24" y="24" width="{w - 48}" height="{h - 58}" rx="10" fill="none" stroke="{dark}" stroke-width="5"/>'
            f'<ellipse cx="{w / 2}" cy="{(h - 18) / 2 + 4}" rx="{h * 0.36}" ry="{h * 0.32}" fill="{light}" {line(4)}/>'
            + mark
            + hl(f"M34 {h - 44} L{w * 0.3:.0f} {h - 44}", light, 6, 0.9)
            + digits(value, w / 2, (h - 18) / 2 + 4, h * 0.42, WHITE)
            + f'<rect x="8" y="8" width="{w - 16}" height="{h - 26}" rx="18" fill="none" {L}/>')


def note_corners(w, h, colour, count):
    """Small dots in the corners: one per ten (or per five) so the notes differ at a glance."""
    spots = [(46, 44), (w - 46, 44), (46, h - 60), (w - 46, h - 60)]
    return "".join(f'<circle cx="{x}" cy="{y}" r="9" fill="{colour}" {line(3)}/>' for x, y in spots[:count])


MONEY_PICS = {
    1: pic("Money", "Coin1", 130, 138, coin(130, ORANGE, ORANGE_DARK, ORANGE_LIGHT, "1"), "A copper coin worth 1."),
    2: pic("Money", "Coin2", 156, 164, coin(156, STONE, STONE_DARK, STONE_LIGHT, "2"), "A big silver coin worth 2."),
    5: pic("Money", "Note5", 270, 160, note(270, 160, LEAF, LEAF_DARK, LEAF_LIGHT, "5", note_corners(270, 160, SUN, 2)), "A green note worth 5."),
    10: pic("Money", "Note10", 290, 170, note(290, 170, SKY, SKY_DARK, SKY_LIGHT, "10", note_corners(290, 170, SUN, 4)), "A blue note worth 10."),
}
MONEY_SIZES = {1: (1.2, 1.2), 2: (1.45, 1.45), 5: (2.5, 1.3), 10: (2.7, 1.4)}
# The widest tilt either way: round coins may lie at the game's widest, a wide note tilts less so it stays in its tray.
MONEY_TILT = {1: 30, 2: 30, 5: 12, 10: 12}


# ---- foods (120 x 120) ---------------------------------------------------------------------------------------------
def leaf(x, y, r=0):
    return f'<path d="M{x} {y} Q{x + 20} {y - 22} {x + 34} {y - 8} Q{x + 18} {y + 6} {x} {y} Z" fill="{LEAF}" {line(4)} transform="rotate({r} {x} {y})"/>'


FOOD_BODIES = {
    "Apple": shadow(60, 112, 36, 6) + f'<path d="M60 36 Q96 20 104 56 Q108 92 80 106 Q60 112 40 106 Q12 92 16 56 Q24 20 60 36 Z" fill="{RED}" {L}/>'
             f'<path d="M96 50 Q104 90 74 104 Q92 80 96 50 Z" fill="{RED_DARK}"/>' + hl("M32 52 Q34 40 46 36", RED_LIGHT, 8, 0.95)
             + f'<path d="M60 38 Q60 22 68 12" fill="none" stroke="{TRUNK_DARK}" stroke-width="7" stroke-linecap="round"/>' + leaf(64, 22, -10),
    "Banana": shadow(60, 108, 42, 6) + f'<path d="M16 44 Q22 96 70 98 Q100 96 108 74 Q78 86 56 72 Q34 58 30 36 Z" fill="{SUN}" {L}/>'
              f'<path d="M30 60 Q50 88 92 86 Q66 96 44 84 Q30 74 30 60 Z" fill="{SUN_DARK}"/>' + hl("M34 46 Q42 66 62 76", SUN_LIGHT, 6, 0.95)
              + f'<path d="M14 44 L30 34 L34 42 Z" fill="{TRUNK_DARK}" {line(4)}/>',
    "Carrot": shadow(60, 112, 24, 5) + f'<path d="M40 34 Q60 26 80 34 Q72 80 60 108 Q48 80 40 34 Z" fill="{ORANGE}" {L}/>'
              f'<path d="M70 34 Q78 36 80 34 Q72 80 60 108 Q68 70 70 34 Z" fill="{ORANGE_DARK}"/>'
              + "".join(f'<path d="M{a} {b} l12 -3" stroke="{ORANGE_DARK}" stroke-width="4" stroke-linecap="round"/>' for a, b in ((48, 52), (52, 70), (56, 86)))
              + f'<path d="M60 34 Q44 14 42 4 M60 34 Q60 12 62 2 M60 34 Q74 14 82 8" fill="none" stroke="{LEAF}" stroke-width="9" stroke-linecap="round"/>',
    "Pear": shadow(60, 112, 32, 6) + f'<path d="M60 22 Q76 22 76 46 Q100 62 96 86 Q90 108 60 108 Q30 108 24 86 Q20 62 44 46 Q44 22 60 22 Z" fill="{LEAF_LIGHT}" {L}/>'
            f'<path d="M84 62 Q98 84 82 102 Q70 108 60 108 Q90 90 84 62 Z" fill="{LEAF}"/>' + hl("M38 66 Q36 80 44 92", WHITE, 7, 0.8)
            + f'<path d="M60 24 Q60 12 56 6" fill="none" stroke="{TRUNK_DARK}" stroke-width="6" stroke-linecap="round"/>' + leaf(60, 14, -30),
    "Grapes": shadow(60, 112, 30, 6) + "".join(f'<circle cx="{x}" cy="{y}" r="15" fill="{GRAPE}" {line(4)}/><circle cx="{x - 5}" cy="{y - 5}" r="4" fill="{GRAPE_LIGHT}"/>'
                                                for x, y in ((40, 40), (64, 40), (88, 40), (52, 62), (76, 62), (64, 84)))
              + f'<circle cx="64" cy="100" r="13" fill="{GRAPE_DARK}" {line(4)}/>'
              + f'<path d="M64 26 Q66 12 76 8" fill="none" stroke="{TRUNK_DARK}" stroke-width="6" stroke-linecap="round"/>' + leaf(70, 16, 10),
    "Bread": shadow(60, 106, 48, 6) + f'<path d="M12 72 Q10 38 60 36 Q110 38 108 72 Q108 96 60 98 Q12 96 12 72 Z" fill="{SAND_DARK}" {L}/>'
             f'<path d="M100 60 Q110 92 66 96 Q98 84 100 60 Z" fill="{ORANGE_DARK}" fill-opacity="0.6"/>'
             + "".join(f'<path d="M{x} 52 Q{x + 8} 64 {x + 4} 78" fill="none" stroke="{SAND}" stroke-width="7" stroke-linecap="round"/>' for x in (34, 54, 74))
             + hl("M22 60 Q30 46 46 42", SAND, 6, 0.95),
    "Croissant": shadow(60, 104, 46, 6) + f'<path d="M10 78 Q20 40 60 36 Q100 40 110 78 Q92 66 84 80 Q72 58 60 60 Q48 58 36 80 Q28 66 10 78 Z" fill="{ORANGE_LIGHT}" {L}/>'
                 + "".join(f'<path d="M{a} {b} Q{c} {d} {e} {f}" fill="none" {line(4)}/>' for a, b, c, d, e, f in ((40, 46, 46, 62, 38, 78), (60, 40, 64, 52, 60, 60), (80, 46, 74, 62, 84, 78)))
                 + f'<path d="M84 80 Q100 68 110 78 Q100 60 86 56 Z" fill="{ORANGE}"/>' + hl("M24 62 Q34 48 48 44", CREAM, 6, 0.9),
    "Cupcake": shadow(60, 112, 32, 5) + f'<path d="M30 66 L90 66 L82 108 L38 108 Z" fill="{SKY}" {L}/>'
               + "".join(f'<path d="M{x} 70 L{x + 2} 104" stroke="{SKY_DARK}" stroke-width="4" stroke-linecap="round"/>' for x in (46, 60, 74))
               + f'<path d="M24 68 Q20 44 44 42 Q50 22 70 28 Q96 30 96 54 Q102 68 90 70 Q60 76 24 68 Z" fill="{BLUSH}" {L}/>'
               + hl("M36 52 Q42 40 54 38", WHITE, 6, 0.9) + f'<circle cx="66" cy="20" r="9" fill="{RED}" {line(4)}/>',
    "Donut": shadow(60, 106, 46, 6) + f'<circle cx="60" cy="60" r="46" fill="{SAND_DARK}" {L}/>'
             f'<path d="M18 56 Q20 20 60 18 Q100 20 102 56 Q96 72 84 64 Q70 80 56 68 Q40 80 30 66 Q22 72 18 56 Z" fill="{BLUSH}" {line(4)}/>'
             f'<circle cx="60" cy="58" r="14" fill="{CREAM}" {line(5)}/>'
             + "".join(f'<path d="M{x} {y} l8 -4" stroke="{c}" stroke-width="5" stroke-linecap="round"/>' for x, y, c in ((34, 40, SKY), (52, 30, SUN), (76, 34, LEAF), (86, 50, WHITE), (40, 56, SUN)))
             + hl("M26 44 Q32 30 46 24", WHITE, 5, 0.9),
    "Cheese": shadow(60, 106, 46, 6) + f'<path d="M12 66 L96 34 L108 66 L108 96 L12 96 Z" fill="{SUN}" {L}/>'
              f'<path d="M12 66 L108 66" fill="none" {line(5)}/><path d="M96 34 L108 66 L108 96 L98 96 L98 66 Z" fill="{SUN_DARK}"/>'
              + "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{SUN_DARK}" {line(3)}/>' for x, y, r in ((34, 80, 7), (58, 84, 5), (80, 78, 8), (70, 56, 5)))
              + hl("M20 72 L46 72", SUN_LIGHT, 5, 0.9),
}
FOODS = {name: pic("Foods", name, 120, 120, body, f"A {name.lower()} to buy.") for name, body in FOOD_BODIES.items()}
SHOPS = {"Market": ["Apple", "Banana", "Carrot", "Pear", "Grapes"], "Bakery": ["Bread", "Croissant", "Cupcake", "Donut", "Cheese"]}

# ---- baskets (back and front halves, so foods sit inside) ---------------------------------------------------------
WICKER = "".join(f'<path d="M{x} 70 L{x + 6} 150" stroke="{TRUNK_DARK}" stroke-width="4" stroke-linecap="round" stroke-opacity="0.7"/>' for x in range(50, 250, 24))
BASKET_BACK = pic("Baskets", "BasketBack", 300, 170,
                  f'<path d="M40 70 Q150 -40 260 70" fill="none" stroke="{INK}" stroke-width="20" stroke-linecap="round"/>'
                  f'<path d="M40 70 Q150 -40 260 70" fill="none" stroke="{TRUNK}" stroke-width="10" stroke-linecap="round"/>'
                  f'<ellipse cx="150" cy="72" rx="128" ry="22" fill="{TRUNK_DARK}" {L}/>', "The back of a wicker basket with its handle.")
BASKET_FRONT = pic("Baskets", "BasketFront", 300, 170,
                   shadow(150, 160, 120, 9) +
                   f'<path d="M18 72 L282 72 L250 150 Q150 162 50 150 Z" fill="{SAND_DARK}" {L}/>'
                   + WICKER + f'<path d="M230 78 L272 78 L248 146 L222 148 Z" fill="{TRUNK}" fill-opacity="0.5"/>'
                   f'<path d="M14 72 Q150 92 286 72" fill="none" stroke="{INK}" stroke-width="18" stroke-linecap="round"/>'
                   f'<path d="M14 72 Q150 92 286 72" fill="none" stroke="{TRUNK}" stroke-width="8" stroke-linecap="round"/>'
                   + hl("M40 96 L120 102", SAND, 6, 0.9), "The front of a wicker basket.")

# ---- customers: bunny, bear and cat, each a portrait with arms, and its paw --------------------------------------
def face(colour_dark, nose, extra=""):
    return (f'<g id="Eyes">{eye(148, 130, 15, (0.3, 0.3))}{eye(212, 130, 15, (-0.1, 0.3))}</g>'
            f'<g id="Brows"><path d="M128 104 Q142 94 158 102 M202 102 Q218 94 232 104" fill="none" {line(6)}/></g>'
            f'<ellipse cx="180" cy="168" rx="40" ry="28" fill="{WHITE}" fill-opacity="0.75"/>'
            f'<ellipse cx="180" cy="158" rx="12" ry="9" fill="{nose}" {line(4)}/>'
            f'<g id="Mouth"><path d="M164 176 Q172 188 180 178 Q188 188 196 176" fill="none" {line(5)}/></g>'
            f'<circle cx="132" cy="168" r="11" fill="{BLUSH}" fill-opacity="0.7"/><circle cx="228" cy="168" r="11" fill="{BLUSH}" fill-opacity="0.7"/>'
            + extra)


def animal(main, dark, light, ears, nose, shirt, shirt_dark, extra=""):
    arm_left = (f'<path d="M100 290 Q60 300 46 330" fill="none" stroke="{INK}" stroke-width="46" stroke-linecap="round"/>'
                f'<path d="M100 290 Q60 300 46 330" fill="none" stroke="{shirt}" stroke-width="34" stroke-linecap="round"/>'
                f'<circle cx="44" cy="336" r="24" fill="{main}" {L}/>')
    arm_right = (f'<path d="M262 290 Q316 270 322 214" fill="none" stroke="{INK}" stroke-width="46" stroke-linecap="round"/>'
                 f'<path d="M262 290 Q316 270 322 214" fill="none" stroke="{shirt}" stroke-width="34" stroke-linecap="round"/>'
                 f'<g id="Hand"><circle cx="322" cy="204" r="25" fill="{main}" {L}/>'
                 f'<path d="M306 186 L306 174 M322 180 L322 168 M338 186 L338 174" stroke="{INK}" stroke-width="5" stroke-linecap="round"/></g>')
    return (ears
            + f'<path d="M70 440 Q70 300 180 290 Q290 300 290 440 Z" fill="{shirt}" {L}/>'
            f'<path d="M240 300 Q290 320 290 440 L250 440 Q262 360 240 300 Z" fill="{shirt_dark}"/>'
            f'<path d="M150 292 L180 330 L210 292" fill="{WHITE}" {line(5)}/>'
            f'<circle cx="180" cy="360" r="7" fill="{WHITE}" {line(3)}/><circle cx="180" cy="396" r="7" fill="{WHITE}" {line(3)}/>'
            f'<circle cx="180" cy="150" r="104" fill="{main}" {L}/>'
            f'<path d="M256 80 Q300 150 252 222 Q212 258 162 252 Q246 210 256 80 Z" fill="{dark}" fill-opacity="0.55"/>'
            f'<circle cx="180" cy="150" r="104" fill="none" {L}/>'
            + hl("M104 110 Q112 74 146 56", light, 9, 0.95)
            + face(dark, nose, extra) + arm_left + arm_right)


BUNNY_EARS = ("".join(f'<g transform="rotate({r} {x} 80)"><ellipse cx="{x}" cy="30" rx="30" ry="80" fill="{CREAM}" {L}/>'
                      f'<ellipse cx="{x}" cy="36" rx="14" ry="56" fill="{BLUSH}"/></g>' for x, r in ((136, -12), (224, 12))))
BEAR_EARS = "".join(f'<circle cx="{x}" cy="62" r="38" fill="{TRUNK}" {L}/><circle cx="{x}" cy="64" r="18" fill="{SAND_DARK}"/>' for x in (96, 264))
CAT_EARS = "".join(f'<path d="M{a} 96 L{b} 12 L{c} 80 Z" fill="{ORANGE}" {L}/><path d="M{a + (8 if a < 180 else -8)} 88 L{b} 34 L{c + (-10 if a < 180 else 10)} 82 Z" fill="{BLUSH}"/>'
                   for a, b, c in ((86, 100, 150), (274, 260, 210)))
WHISKERS = "".join(f'<path d="M{x1} {y1} L{x2} {y2}" stroke="{INK}" stroke-width="3" stroke-linecap="round"/>'
                   for x1, y1, x2, y2 in ((140, 166, 96, 158), (140, 174, 98, 180), (220, 166, 264, 158), (220, 174, 262, 180)))
ANIMALS = {
    "Bunny": (animal(CREAM, CREAM_SHADE, WHITE, BUNNY_EARS, BLUSH, SKY, SKY_DARK), CREAM),
    "Bear": (animal(TRUNK, TRUNK_DARK, SAND, BEAR_EARS, INK, LEAF, LEAF_DARK), TRUNK),
    "Cat": (animal(ORANGE, ORANGE_DARK, ORANGE_LIGHT, CAT_EARS, BLUSH, GRAPE, GRAPE_DARK, WHISKERS), ORANGE),
}
ANIMAL_PICS, PAW_PICS = {}, {}
SLEEVES = {"Bunny": (SKY, SKY_DARK), "Bear": (LEAF, LEAF_DARK), "Cat": (GRAPE, GRAPE_DARK)}
for name, (body, fur) in ANIMALS.items():
    ANIMAL_PICS[name] = pic("Customers", name, 360, 440, body, f"The {name.lower()} customer, waving, from the waist up.")
    sleeve, sleeve_dark = SLEEVES[name]
    PAW_PICS[name] = pic("Customers", name + "Paw", 1100, 150,
                         f'<path d="M120 50 L1110 50 L1110 110 L120 110 Z" fill="{sleeve}" {L}/>'
                         f'<path d="M120 92 L1110 92 L1110 110 L120 110 Z" fill="{sleeve_dark}"/>'
                         f'<rect x="108" y="40" width="36" height="80" rx="14" fill="{WHITE}" {L}/>'
                         f'<circle cx="78" cy="80" r="46" fill="{fur}" {L}/>'
                         f'<ellipse cx="86" cy="84" rx="17" ry="21" fill="{BLUSH}" {line(3)}/>'
                         + "".join(f'<circle cx="{x}" cy="{y}" r="9" fill="{BLUSH}" {line(3)}/>' for x, y in ((50, 56), (42, 80), (50, 104)))
                         + hl("M64 44 Q80 36 100 44", WHITE, 6, 0.6), f"The {name.lower()}'s paw reaching in with money.")

# ---- shop pieces ----------------------------------------------------------------------------------------------
CASH_MACHINE = pic("Shop", "CashMachine", 340, 320,
                   shadow(170, 310, 150, 10) +
                   f'<path d="M30 170 L310 170 L326 296 L14 296 Z" fill="{RED}" {L}/>'
                   f'<path d="M270 176 L310 170 L326 296 L290 296 Z" fill="{RED_DARK}"/>'
                   f'<rect x="40" y="230" width="260" height="52" rx="10" fill="{RED_DARK}" {line(5)}/><rect x="150" y="248" width="40" height="12" rx="6" fill="{SUN}" {line(3)}/>'
                   + "".join(f'<rect x="{60 + c * 58}" y="{182 + r * 22}" width="44" height="16" rx="6" fill="{c_}" {line(3)}/>'
                             for r in range(2) for c, c_ in enumerate([CREAM, CREAM, CREAM, SUN if r else LEAF]))
                   + f'<rect x="60" y="20" width="220" height="134" rx="20" fill="{RED}" {L}/>'
                   f'<rect x="78" y="36" width="184" height="100" rx="12" fill="{NAVY}" {line(5)}/>'
                   f'<path d="M90 48 L140 48" stroke="{SKY_LIGHT}" stroke-width="6" stroke-linecap="round" stroke-opacity="0.6"/>'
                   f'<path d="M150 154 L190 154 L196 170 L144 170 Z" fill="{RED_DARK}" {line(5)}/>' + hl("M40 196 L40 280", RED_LIGHT, 6, 0.8),
                   "The red cash machine; its dark screen shows the price.")
TRAY = pic("Shop", "Tray", 380, 200,
           shadow(190, 186, 170, 12) +
           f'<rect x="14" y="30" width="352" height="146" rx="48" fill="{SKY_DARK}" {L}/>'
           f'<rect x="40" y="50" width="300" height="106" rx="34" fill="{SKY_LIGHT}" {line(5)}/>'
           f'<path d="M300 60 Q336 90 318 140 Q300 152 270 150 Q320 120 300 60 Z" fill="{SKY}" fill-opacity="0.6"/>'
           + hl("M70 70 L180 70", WHITE, 7, 0.9), "The blue money tray on the counter.")
TICKET = pic("Shop", "Ticket", 660, 150,
             shadow(330, 142, 300, 8) +
             f'<path d="M20 14 L640 14 L640 112 ' + " ".join(f"L{640 - i * 20} {112 + (12 if i % 2 else 0)}" for i in range(1, 32)) + f' L20 112 Z" fill="{WHITE}" {L}/>'
             f'<path d="M40 30 L620 30" stroke="{CREAM_SHADE}" stroke-width="6" stroke-dasharray="14 10" stroke-linecap="round"/>'
             f'<circle cx="46" cy="70" r="12" fill="{LEAF_LIGHT}" {line(4)}/><path d="M40 70 L45 76 L54 64" fill="none" {line(4)}/>',
             "A paper receipt that writes the sum paid.")


def counter(top, top_dark, front, front_dark):
    return (f'<rect x="0" y="0" width="1920" height="60" fill="{top}" {line(8)}/>'
            f'<rect x="0" y="44" width="1920" height="16" fill="{top_dark}"/>'
            + hl("M30 18 L1890 18", WHITE, 8, 0.5)
            + f'<rect x="0" y="60" width="1920" height="300" fill="{front}" {line(8)}/>'
            + "".join(f'<rect x="{x}" y="90" width="280" height="230" rx="24" fill="{front_dark}" {line(5)}/>' for x in range(40, 1920, 320))
            + "".join(f'<path d="M{x + 30} 110 L{x + 30} 290" stroke="{top}" stroke-width="6" stroke-linecap="round" stroke-opacity="0.5"/>' for x in range(40, 1920, 320)))


COUNTERS = {"Market": pic("Shop", "CounterMarket", 1920, 360, counter(SAND, SAND_DARK, LEAF, LEAF_DARK), "The market stall's green counter."),
            "Bakery": pic("Shop", "CounterBakery", 1920, 360, counter(CREAM, CREAM_SHADE, BLUSH, RED_LIGHT), "The bakery's pink counter.")}
# The money table's trays, one per kind of money on the table (coins of 1 and 2, notes of 5): centre x and width, in px.
TABLE_SIZE = (1920, 350)
TABLE_TRAYS = ((460, 420, ORANGE_LIGHT), (910, 420, STONE_LIGHT), (1440, 560, LEAF_LIGHT))
TABLE_TRAY_TOP, TABLE_TRAY_HEIGHT = 78, 250
TABLE = pic("Shop", "MoneyTable", *TABLE_SIZE,
            f'<rect x="0" y="20" width="1920" height="330" fill="{TRUNK}" {line(8)}/>'
            f'<rect x="0" y="20" width="1920" height="26" fill="{TRUNK_DARK}"/><path d="M0 16 L1920 16" stroke="{INK}" stroke-width="16"/>'
            + hl("M30 64 L1890 64", ORANGE_LIGHT, 6, 0.6)
            + "".join(f'<rect x="{x - w / 2}" y="{TABLE_TRAY_TOP}" width="{w}" height="{TABLE_TRAY_HEIGHT}" rx="36" fill="{c}" {line(6)}/>'
                      f'<rect x="{x - w / 2 + 14}" y="{TABLE_TRAY_TOP + 12}" width="{w - 28}" height="24" rx="12" fill="{INK}" fill-opacity="0.15"/>'
                      for x, w, c in TABLE_TRAYS),
            "The child's money drawer: a wooden table with a tray for each kind of money.")


def cloud(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0 40 Q0 10 34 12 Q50 -12 84 6 Q120 -4 130 26 Q160 30 150 52 Z" fill="{WHITE}" {line(6)}/>'
            f'<path d="M16 44 Q60 56 140 48" fill="none" stroke="{SKY_LIGHT}" stroke-width="6" stroke-linecap="round"/></g>')


def crate(x, y, fruit_colour):
    return (f'<rect x="{x}" y="{y}" width="200" height="90" rx="10" fill="{TRUNK}" {line(6)}/>'
            + "".join(f'<circle cx="{x + 30 + i * 35}" cy="{y - 6}" r="22" fill="{fruit_colour}" {line(5)}/>' for i in range(5))
            + f'<path d="M{x + 10} {y + 45} L{x + 190} {y + 45}" stroke="{TRUNK_DARK}" stroke-width="8"/>')


def shelf(y):
    return f'<rect x="60" y="{y}" width="1800" height="24" rx="8" fill="{TRUNK}" {line(6)}/>'


def loaf(x, y):
    return (f'<path d="M{x} {y} Q{x} {y - 60} {x + 70} {y - 62} Q{x + 140} {y - 60} {x + 140} {y} Z" fill="{SAND_DARK}" {line(6)}/>'
            + "".join(f'<path d="M{x + 30 + i * 30} {y - 44} q10 14 4 30" fill="none" stroke="{SAND}" stroke-width="6" stroke-linecap="round"/>' for i in range(3)))


MARKET_BG = (f'<rect width="1920" height="1080" fill="{SKY_LIGHT}"/>' + cloud(180, 90, 1.2) + cloud(1300, 60, 0.9) + cloud(820, 160, 0.6)
             + f'<circle cx="1720" cy="150" r="70" fill="{SUN}" {line(8)}/>'
             + f'<path d="M0 420 Q320 320 700 400 Q1100 300 1500 390 Q1760 330 1920 380 L1920 1080 L0 1080 Z" fill="{HILL}" {line(8)}/>'
             + f'<path d="M0 520 L1920 520 L1920 1080 L0 1080 Z" fill="{GRASS}" {line(8)}/>'
             + f'<rect x="40" y="300" width="40" height="360" fill="{TRUNK}" {line(6)}/><rect x="1840" y="300" width="40" height="360" fill="{TRUNK}" {line(6)}/>'
             + crate(120, 540, RED) + crate(360, 540, SUN) + crate(1380, 540, ORANGE) + crate(1620, 540, LEAF_LIGHT)
             + f'<g transform="translate(980 470)"><rect x="-16" y="-10" width="32" height="100" rx="8" fill="{TRUNK}" {line(6)}/>'
               f'<circle cx="0" cy="-50" r="70" fill="{LEAF}" {line(7)}/><circle cx="28" cy="-30" r="32" fill="{LEAF_DARK}"/><circle cx="-24" cy="-80" r="18" fill="{LEAF_LIGHT}"/>'
               f'<circle cx="-30" cy="-40" r="9" fill="{RED}" {line(3)}/><circle cx="26" cy="-70" r="9" fill="{RED}" {line(3)}/></g>')
BAKERY_BG = (f'<rect width="1920" height="1080" fill="{CREAM}"/>'
             + "".join(f'<rect x="{x}" y="{y}" width="116" height="56" rx="6" fill="{CREAM_SHADE}"/>' for x in range(0, 1920, 124) for y in range(10, 700, 64) if (x // 124 + y // 64) % 2)
             + f'<rect x="720" y="50" width="480" height="300" rx="24" fill="{SKY_LIGHT}" {line(10)}/>' + cloud(780, 110, 0.9) + cloud(1000, 220, 0.6)
             + f'<path d="M960 50 L960 350 M720 200 L1200 200" stroke="{INK}" stroke-width="10"/>'
             + shelf(300) + shelf(520)
             + "".join(loaf(x, 300) for x in (120, 300, 1420, 1600))
             + "".join(f'<circle cx="{x}" cy="480" r="34" fill="{BLUSH}" {line(6)}/><circle cx="{x}" cy="480" r="10" fill="{CREAM}" {line(4)}/>' for x in (160, 260, 360, 1500, 1600, 1700))
             + f'<path d="M0 640 L1920 640 L1920 1080 L0 1080 Z" fill="{TRUNK}" {line(8)}/>')
BACKGROUNDS = {"Market": pic("Backgrounds", "Market", 1920, 1080, MARKET_BG, "Food-buying background: a fruit market on a sunny hill."),
               "Bakery": pic("Backgrounds", "Bakery", 1920, 1080, BAKERY_BG, "Food-buying background: a bakery with shelves of bread.")}


def awning(a, b):
    stripes = "".join(f'<path d="M{x} 0 L{x + 120} 0 L{x + 120} 70 Q{x + 60} 120 {x} 70 Z" fill="{a if i % 2 == 0 else b}" {line(6)}/>'
                      for i, x in enumerate(range(0, 1920, 120)))
    return (f'<rect x="0" y="0" width="1920" height="30" fill="{INK}"/>' + stripes
            + "".join(f'<path d="M{x + 20} 70 Q{x + 60} 104 {x + 100} 70" fill="none" stroke="{WHITE}" stroke-width="5" stroke-opacity="0.6"/>' for x in range(0, 1920, 240)))


FRONTS = {"Market": pic("Backgrounds", "AwningMarket", 1920, 1080, awning(RED, WHITE), "The market stall's striped awning across the top."),
          "Bakery": pic("Backgrounds", "AwningBakery", 1920, 1080, awning(SKY, WHITE), "The bakery's striped awning across the top.")}

# ---- sounds and voices ----------------------------------------------------------------------------------------
snd = Sounds()
try:
    snd.mix([snd.tone("sine", "2637", 0.16, -6), snd.tone("sine", "3520", 0.22, -8, 0.05), snd.noise(0.03, "4000-9000", -16)], SND + "/Clips/s_buyfood_coin")
    snd.mix([snd.tone("sine", "500-900", 0.09, -4), snd.noise(0.05, "1500-4000", -14)], SND + "/Clips/s_buyfood_pick")
    snd.mix([snd.tone("triangle", "E3", 0.18, -6), snd.tone("triangle", "C3", 0.26, -6, 0.16)], SND + "/Clips/s_buyfood_wrong")
    snd.mix([snd.noise(0.12, "2000-8000", -6), snd.tone("sine", "C6", 0.5, -6, 0.12), snd.tone("sine", "E6", 0.5, -8, 0.12), snd.tone("sine", "G6", 0.6, -8, 0.2)], SND + "/Clips/s_buyfood_register")
    snd.mix([snd.tone("pluck", "G4", 0.14, -6), snd.tone("pluck", "C5", 0.14, -6, 0.12), snd.tone("pluck", "E5", 0.3, -6, 0.24)], SND + "/Clips/s_buyfood_bye")
    VOICES = [("VO_BuyFood_Intro", "Help our customer pay! Drag the money onto the tray.", "帮顾客付钱吧！把钱拖到托盘上。"),
              ("VO_BuyFood_Thanks", "Thank you!", "谢谢你！"),
              ("VO_BuyFood_TooMuch", "Oops, that is too much!", "哎呀，太多了！")]
    VOICE_GROUPS = voice_set(snd, SND, VOICES)
finally:
    snd.close()
EFFECTS = {}
for name, clip, volume in [("S_BuyFood_Coin", "s_buyfood_coin", 0.8), ("S_BuyFood_Pick", "s_buyfood_pick", 0.6), ("S_BuyFood_Wrong", "s_buyfood_wrong", 0.7),
                           ("S_BuyFood_Register", "s_buyfood_register", 0.9), ("S_BuyFood_Bye", "s_buyfood_bye", 0.8)]:
    write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip}", volume=volume))
    EFFECTS[name] = asset(f"{SND}/{name}", "SoundInfo")


def invoke_sound(sound, path_name):
    return node(path_name, [comp("InvokeSound", _sound=sound)])


# ---- money on the table ---------------------------------------------------------------------------------------
TABLE_POS, TABLE_PICTURE_Y, TABLE_MONEY = (0, -3.75), 0.05, (1, 2, 5)
TRAY_MARGIN = 0.1


def piece_reach(value):
    """How far a piece reaches from its centre along x and y at its widest tilt: a coin by its rim, a note by its corners."""
    w, h = MONEY_SIZES[value]
    if w == h:
        return w / 2, h / 2
    a = math.radians(MONEY_TILT[value])
    return w / 2 * math.cos(a) + h / 2 * math.sin(a), w / 2 * math.sin(a) + h / 2 * math.cos(a)


def table_tray(index):
    """Tray `index` of the table in world units: centre x, centre y, half width, half height."""
    x, w, _ = TABLE_TRAYS[index]
    centre_y = TABLE_POS[1] + TABLE_PICTURE_Y + (TABLE_SIZE[1] / 2 - TABLE_TRAY_TOP - TABLE_TRAY_HEIGHT / 2) / 100
    return (x - TABLE_SIZE[0] / 2) / 100, centre_y, w / 200, TABLE_TRAY_HEIGHT / 200


def money_spread(index):
    """The random spread (x either way, y upwards) of the table's pieces in tray `index`: every piece stays inside the tray."""
    value = TABLE_MONEY[index]
    reach_x, reach_y = piece_reach(value)
    _, _, half_w, half_h = table_tray(index)
    spread = (min(0.55, half_w - TRAY_MARGIN - reach_x), min(0.45, 2 * (half_h - TRAY_MARGIN - reach_y)))
    assert min(spread) > 0, f"a piece of {value} does not fit its tray"
    return tuple(round(v, 3) for v in spread)


MONEY_SPREAD = {value: money_spread(i) for i, value in enumerate(TABLE_MONEY)}
MONEY_SPREAD[10] = MONEY_SPREAD[5]
# A point stands at the bottom of its pieces' spread, so the spread is centred in its tray.
MONEY_POINTS = [(table_tray(i)[0], round(table_tray(i)[1] - MONEY_SPREAD[v][1] / 2, 3)) for i, v in enumerate(TABLE_MONEY)]

# ---- money templates ------------------------------------------------------------------------------------------
MONEY = {}
for value, picture in MONEY_PICS.items():
    root = f"Money{value}"
    w, h = MONEY_SIZES[value]
    write_json(f"{BASE}/Money/{root}", node(root, [
        comp("SortingGroup", _sortingOrder=40),
        comp("BoxCollider2D", _size=[w, h]),
        comp("BcCacheLocalPosition"),
        comp("BcDraggable", **drag_sounds(OnDragStartSound=EFFECTS["S_BuyFood_Pick"])),
        comp("BcDraggableEvent"),
        comp("BuyFoodMoney", _moneyValue=value, _randomPositionX=MONEY_SPREAD[value][0], _randomPositionY=MONEY_SPREAD[value][1],
             _maxTilt=MONEY_TILT[value]),
    ], [node("Picture", [svg_renderer(picture, 0)])]))
    MONEY[value] = asset(f"{BASE}/Money/{root}")

# ---- customers ------------------------------------------------------------------------------------------------
CUSTOMERS = []
for name in ANIMALS:
    path = f"{BASE}/Customers/{name}"
    write_json(path, node(name, [comp("SortingGroup", _sortingOrder=10)], [
        node("Picture", [svg_renderer(ANIMAL_PICS[name], 0)]),
        node("BindPoint", [comp("BuyFoodHandBindPoint")], position=[-1.36, -1.45, 0]),
    ]))
    CUSTOMERS.append(asset(path))


# ---- step timelines -------------------------------------------------------------------------------------------
def key(t, v):
    return {"Time": t, "Value": v}


def curve_of(path, component, prop, keys):
    return {"Path": path, "ComponentType": component, "Property": prop, "Curve": {"_keys": [key(t, v) for t, v in keys]}}


def scale_keys(path, keys):
    return [curve_of(path, "Transform", "LocalScale.X", keys), curve_of(path, "Transform", "LocalScale.Y", keys)]


CUSTOMER_X, CUSTOMER_Y, CUSTOMER_OUT = 5.5, 2.0, 12.5
WALK_BOB = lambda t0, t1: [(t0 + (t1 - t0) * i / 6, CUSTOMER_Y + (0.14 if i % 2 else 0)) for i in range(7)]
STEPS = [
    ("Arrive", 1.4, [curve_of("Customer", "Transform", "LocalPosition.X", [(0, CUSTOMER_OUT), (1.4, CUSTOMER_X)]),
                     curve_of("Customer", "Transform", "LocalPosition.Y", WALK_BOB(0, 1.4))], True),
    ("Order", 0.6, scale_keys("CounterBasket", [(0, 0), (0.35, 1.15), (0.6, 1)]), False),
    ("Paid", 1.8, scale_keys("Ticket", [(0, 0), (0.3, 1.1), (0.45, 1)])
     + [curve_of("Customer", "Transform", "LocalPosition.Y", [(0, CUSTOMER_Y), (0.6, CUSTOMER_Y), (0.85, CUSTOMER_Y + 0.45), (1.1, CUSTOMER_Y), (1.3, CUSTOMER_Y + 0.2), (1.5, CUSTOMER_Y)])], True),
    ("Leave", 1.5, scale_keys("CounterBasket", [(0, 1), (0.3, 0)])
     + [curve_of("Customer", "Transform", "LocalPosition.X", [(0, CUSTOMER_X), (0.3, CUSTOMER_X), (1.5, CUSTOMER_OUT)]),
        curve_of("Customer", "Transform", "LocalPosition.Y", WALK_BOB(0.3, 1.5))], True),
]
TIMELINES = []
for name, length, curves, advances in STEPS:
    clip = f"{ANIM}/BuyFood_{name}"
    write_json(clip, {"Length": length, "Curves": curves})
    tracks = [{"Name": "Level", "Kind": 2, "Clips": [{"DisplayName": name, "Start": 0, "Duration": length, "AnimationClip": asset(clip, "AnimationClip")}]}]
    # A step that ends on its own moves the level on; the order step waits for the payment.
    if advances:
        tracks.append({"Name": "Steps", "Kind": 4, "Markers": [{"Time": length, "Method": "PlayNextStep"}]})
    path = f"{ANIM}/BuyFood_{name}Timeline"
    write_json(path, {"FixedDuration": length, "Tracks": tracks})
    TIMELINES.append(asset(path, "TimelineAsset"))

# ---- level templates ------------------------------------------------------------------------------------------
FOOD_PLACES = [(-0.8, 0.5), (0.0, 0.75), (0.8, 0.5)]
TRAY_POS, BASKET_POS, MACHINE_POS = (-1.6, 0.75), (1.7, 0.95), (-6.3, 1.55)


def basket_node(name, scale, order, position=None):
    return node(name, position=position, children=[
        node("Back", [svg_renderer(BASKET_BACK, order)], position=[0, 0.05, 0]),
        node("Foods", children=[node(f"Food{i}", [svg_renderer(None, order + 1)], position=[x, y, 0]) for i, (x, y) in enumerate(FOOD_PLACES)]),
        node("Front", [svg_renderer(BASKET_FRONT, order + 2)], position=[0, 0.05, 0]),
    ], scale=scale)


def level_template(shop):
    root = f"BuyFoodLevel{shop}"
    p = lambda rel: f"{root}/{rel}"
    foods = [asset(FOODS[f], "SvgPicture") for f in SHOPS[shop]]
    level = node(root, [
        comp("LevelController", _delayToEndLevel=1.0),
        comp("TemplateComponentsCache", Plane=p("Plane:KezPlane")),
        comp("PlayableDirector"),
        comp("BuyFoodController",
             _foodBasket=p("CounterBasket:BuyFoodBasket"), _holdBasket=p("HoldBasket:BuyFoodHoldBasket"), _selectAnimal=p("Customer:BuyFoodSelectAnimal"),
             _moneyPallet=p("Tray:BuyFoodMoneyPallet"), _moneyTable=p("Table:BuyFoodMoneyTable"), _bravikHand=p("Hand:BuyFoodBravikHand"),
             _playableDirector=f"{root}:PlayableDirector", _timelineAsset=TIMELINES,
             _cashMachine=p("CashMachine:BuyFoodCashMachine"), _foodTicket=p("Ticket:BuyFoodTicket"),
             _selectMoneyCorrectlyEvent=[p("Events/Coin:InvokeSound")],
             _selectMoneyWrongEvent=[p("Events/Wrong:InvokeSound"), p("Events/TooMuch:InvokeSound")],
             _selectMoneySuccessfulEvent=[p("Events/Register:InvokeSound"), p("Events/Thanks:InvokeSound"), p("Events/Next:BuyFoodPlayNextStep")],
             _finishAllLevelEvent=[p("Events/Bye:InvokeSound")], _finishAllLevelDelayTime=2.0,
             _hint={"toggle": True, "waitTime": 5, "hintDragVisual": asset("Toolkit/Hints/HintDragVisual")}),
    ], [
        node("Plane", [comp("KezPlane")]),
        node("Backdrop", [svg_renderer(BACKGROUNDS[shop], 0, layer="Background")], position=[0, 0, 5]),
        node("Customer", [comp("BuyFoodSelectAnimal", _animals=CUSTOMERS, _animalHands=[asset(PAW_PICS[n], "SvgPicture") for n in ANIMALS],
                               _animalRoot=p("Customer"))], position=[CUSTOMER_OUT, CUSTOMER_Y, 0]),
        dict(basket_node("HoldBasket", [0.6, 0.6, 1], 14, [CUSTOMER_OUT, 0, 0]),
             components=[comp("BuyFoodHoldBasket", _foodRenderer=[p(f"HoldBasket/Foods/Food{i}:SvgRenderer") for i in range(3)],
                              _foodAsset=foods, _animalParent=p("Customer"))]),
        node("Counter", [svg_renderer(COUNTERS[shop], 20)], position=[0, -1.5, 0]),
        dict(basket_node("CounterBasket", [0, 0, 1], 22, [BASKET_POS[0], BASKET_POS[1], 0]),
             components=[comp("BuyFoodBasket", _holdBasket=p("HoldBasket:BuyFoodHoldBasket"), _foodRenderer=[p(f"CounterBasket/Foods/Food{i}:SvgRenderer") for i in range(3)])]),
        node("CashMachine", [comp("BuyFoodCashMachine", _text=p("CashMachine/Price:TextMesh"))], [
            node("Picture", [svg_renderer(CASH_MACHINE, 22)]),
            node("Price", [comp("TextMesh", _text="", _fontSize=64, _characterSize=0.1, _anchor=4, _alignment=1, _fontStyle=1,
                                _color=[1.0, 0.941, 0.627, 1], _sortingOrder=24)], position=[0, 0.74, 0]),
        ], position=[MACHINE_POS[0], MACHINE_POS[1], 0]),
        node("Ticket", [comp("BuyFoodTicket", _text=p("Ticket/Sum:TextMesh"))], [
            node("Paper", [svg_renderer(TICKET, 30)]),
            node("Sum", [comp("TextMesh", _text="", _fontSize=60, _characterSize=0.1, _anchor=4, _alignment=1, _fontStyle=1,
                              _color=[0.176, 0.165, 0.196, 1], _sortingOrder=31)], position=[0.25, 0.12, 0]),
        ], position=[-2.6, 3.4, 0], scale=[0, 0, 1]),
        node("Tray", [comp("BoxCollider2D", _size=[3.6, 1.8], _isTrigger=True), comp("BuyFoodMoneyPallet")],
             [node("Picture", [svg_renderer(TRAY, 25)])], position=[TRAY_POS[0], TRAY_POS[1], 0]),
        node("Table", [comp("BuyFoodMoneyTable", _moneyPoints=[p(f"Table/Point{i}") for i in range(3)], _palletPoint=p("Tray"))],
             [node("Picture", [svg_renderer(TABLE, 30)], position=[0, TABLE_PICTURE_Y, 0])]
             + [node(f"Point{i}", position=[x, round(y - TABLE_POS[1], 3), 0]) for i, (x, y) in enumerate(MONEY_POINTS)],
             position=[TABLE_POS[0], TABLE_POS[1], 0]),
        node("Hand", [comp("BuyFoodBravikHand", _moveOutPoint=p("Hand/Out"), _moveInPoint=p("Hand/In"), _moneyCreatePoint=p("Hand/Target/Money"),
                           _moveTarget=p("Hand/Target"), _moveTime=0.6, _renderer=p("Hand/Target/Paw:SvgRenderer"))], [
            node("Out", position=[CUSTOMER_OUT, 1.2, 0]),
            node("In", position=[TRAY_POS[0] + 1.2, TRAY_POS[1] + 0.1, 0]),
            node("Target", children=[node("Money", position=[-1.2, 0, 0]), node("Paw", [svg_renderer(None, 46)], position=[4.0, 0.05, 0])],
                 position=[CUSTOMER_OUT, 1.2, 0]),
        ]),
        node("Front", [svg_renderer(FRONTS[shop], 300)]),
        node("Events", children=[
            invoke_sound(EFFECTS["S_BuyFood_Coin"], "Coin"), invoke_sound(EFFECTS["S_BuyFood_Wrong"], "Wrong"),
            invoke_sound(voice(SND, "VO_BuyFood_TooMuch"), "TooMuch"), invoke_sound(EFFECTS["S_BuyFood_Register"], "Register"),
            invoke_sound(voice(SND, "VO_BuyFood_Thanks"), "Thanks"), invoke_sound(EFFECTS["S_BuyFood_Bye"], "Bye"),
            node("Next", [comp("BuyFoodPlayNextStep", _controller=f"{root}:BuyFoodController", _delay=0.4)]),
        ]),
    ])
    path = f"{BASE}/Levels/{root}"
    write_json(path, level)
    return path


LEVELS = [level_template(shop) for shop in SHOPS]

# ---- generators, difficulty, root -----------------------------------------------------------------------------
# (name, prices, pieces on the table, at most pieces to pay); the price ranges do not meet, so no price comes twice.
DIFFICULTIES = {"Easy": ("Small", 2, 6, 4, 3), "Medium": ("Hand", 7, 11, 5, 2), "Hard": ("Ten", 12, 19, 5, 3)}
pools = []
for level_name, (name, low, high, count, answer) in DIFFICULTIES.items():
    path = f"{BASE}/Generators/BuyFood_{level_name}_{name}"
    write_json(path, {"LevelTemplates": LEVELS, "_moneyData": [MONEY[1], MONEY[2], MONEY[5]], "_money10Data": MONEY[10],
                      "_levelData": {"MinMoney": low, "MaxMoney": high, "MoneyCount": count, "AnswerCount": answer}})
    pool = f"{BASE}/Generators/BuyFood_Generators_{level_name}"
    write_json(pool, {"_levelGenerators": [asset(path, "BuyFoodLevelGenerator")]})
    pools.append({"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 1, "_removeWhenWrong": 1,
                  "_removeWhenAbort": 2, "_maxToAdd": 6, "_maxToRemove": 3})
write_json(f"{BASE}/BuyFood_DifficultyPool", {"_levelsPerSession": 5, "_difficultySettings": pools})

write_json(f"{BASE}/GameBuyFood", {
    "name": "GameBuyFood",
    "components": [
        comp("MinigameController", _saveId=52, _levelGetter=asset(f"{BASE}/BuyFood_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=["GameBuyFood/Page0", "GameBuyFood/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Playful", "SoundInfo"), _introSound=voice(SND, "VO_BuyFood_Intro"),
             _gameSpecificSounds="GameBuyFood/Sounds:SoundList", _gameSpecificVo="GameBuyFood/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Sounds", [comp("SoundList", sounds=with_drag_sounds(EFFECTS.values()))]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Food-buying content\n\nEverything here (pictures, money, customer and level templates, step timelines, generators,\n"
      "sounds and voices) is written by `tools/make_buy_food_game.py` with sox and espeak-ng. Remake it with:\n\n"
      "    tools/make_buy_food_game.py\n")
print("make_buy_food_game: wrote", BASE)
