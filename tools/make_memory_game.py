#!/usr/bin/env python3
"""Writes the memory game's content under assets/Minigames/Memory: card pictures, card covers (lily pad, stone,
grass tuft), backgrounds, the correct mark, the cell and level templates, libraries, generators, the difficulty pool,
the mini-game root, and its sounds (sox). Run it from anywhere: tools/make_memory_game.py"""
import math
import sys

from minigame_content import *

BASE = "Minigames/Memory"
PICS = BASE + "/Pictures"
LAYER = None  # the default sorting layer


def card(name, body):
    write(f"{PICS}/Cards/{name}.svg", svg(100, 100, body, f"Memory card: {name}. Palette: Ink outline, flat fills, shade and highlight."))
    return f"{PICS}/Cards/{name}"


L = line(3.6)

# ---- card pictures (100 x 100, drawn to about 80 across) -----------------------------------------------------
CARDS = {}
CARDS["Frog"] = card("Frog", shadow(50, 88, 30, 6) +
    f'<ellipse cx="50" cy="60" rx="34" ry="25" fill="{LEAF}" {L}/>'
    f'<ellipse cx="50" cy="68" rx="20" ry="13" fill="{LEAF_LIGHT}"/>'
    f'<path d="M22 70 Q30 82 44 80" fill="none" stroke="{LEAF_DARK}" stroke-width="4" stroke-linecap="round"/>'
    f'<circle cx="34" cy="36" r="12" fill="{LEAF}" {L}/><circle cx="66" cy="36" r="12" fill="{LEAF}" {L}/>'
    + eye(34, 36, 8, (0.3, 0.2)) + eye(66, 36, 8, (-0.3, 0.2)) +
    f'<path d="M36 58 Q50 70 64 58" fill="none" {L}/><circle cx="28" cy="58" r="4" fill="{BLUSH}"/><circle cx="72" cy="58" r="4" fill="{BLUSH}"/>')
CARDS["Fish"] = card("Fish", shadow(48, 86, 28, 5) +
    f'<path d="M70 50 L92 32 L90 68 Z" fill="{ORANGE_DARK}" {L}/>'
    f'<ellipse cx="46" cy="50" rx="32" ry="23" fill="{ORANGE}" {L}/>'
    f'<path d="M30 36 Q46 26 62 36" fill="none" stroke="{ORANGE_LIGHT}" stroke-width="5" stroke-linecap="round"/>'
    f'<path d="M50 30 L58 16 L66 34" fill="{ORANGE_DARK}" {L}/>'
    f'<path d="M52 40 Q58 50 52 62" fill="none" stroke="{ORANGE_DARK}" stroke-width="4" stroke-linecap="round"/>'
    + eye(30, 46, 7, (-0.3, 0)) + f'<path d="M16 56 Q20 60 24 57" fill="none" {line(3)}/>')
CARDS["Duck"] = card("Duck", shadow(50, 88, 30, 6) +
    f'<ellipse cx="54" cy="64" rx="32" ry="20" fill="{SUN}" {L}/>'
    f'<path d="M56 60 Q70 52 80 62 Q70 72 56 66 Z" fill="{SUN_DARK}"/>'
    f'<circle cx="36" cy="38" r="18" fill="{SUN}" {L}/>'
    f'<path d="M14 40 Q10 46 20 48 L26 44 Z" fill="{ORANGE}" {L}/>'
    + eye(38, 34, 6, (-0.5, 0)) + f'<circle cx="42" cy="30" r="3" fill="{SUN_LIGHT}"/><circle cx="30" cy="46" r="3.5" fill="{BLUSH}"/>')
CARDS["Snail"] = card("Snail", shadow(50, 86, 34, 6) +
    f'<path d="M12 80 Q14 66 30 66 L84 66 Q92 66 92 74 Q92 80 84 80 Z" fill="{SAND}" {L}/>'
    f'<path d="M24 66 L20 46 M32 66 L34 46" fill="none" {L}/><circle cx="20" cy="44" r="4" fill="{INK}"/><circle cx="34" cy="44" r="4" fill="{INK}"/>'
    f'<circle cx="58" cy="50" r="24" fill="{GRAPE}" {L}/>'
    f'<path d="M58 50 m0 -14 a14 14 0 1 1 -14 14 a9 9 0 1 1 9 9" fill="none" stroke="{GRAPE_DARK}" stroke-width="5" stroke-linecap="round"/>'
    f'<circle cx="48" cy="36" r="4" fill="{GRAPE_LIGHT}"/>' + smile(26, 72, 5, 3))
CARDS["Ladybug"] = card("Ladybug", shadow(50, 88, 30, 6) +
    f'<circle cx="50" cy="26" r="14" fill="{INK}"/>'
    f'<path d="M44 14 Q38 4 32 6 M56 14 Q62 4 68 6" fill="none" {L}/>'
    f'<ellipse cx="50" cy="56" rx="32" ry="30" fill="{RED}" {L}/>'
    f'<path d="M50 28 L50 85" {L}/>'
    f'<circle cx="36" cy="48" r="6" fill="{INK}"/><circle cx="64" cy="48" r="6" fill="{INK}"/><circle cx="34" cy="68" r="5" fill="{INK}"/><circle cx="66" cy="68" r="5" fill="{INK}"/>'
    f'<path d="M28 40 Q32 32 40 32" fill="none" stroke="{RED_LIGHT}" stroke-width="4" stroke-linecap="round"/>'
    + eye(44, 24, 4) + eye(56, 24, 4))
CARDS["Turtle"] = card("Turtle", shadow(50, 86, 36, 6) +
    f'<ellipse cx="20" cy="76" rx="8" ry="6" fill="{LEAF_LIGHT}" {L}/><ellipse cx="76" cy="78" rx="8" ry="6" fill="{LEAF_LIGHT}" {L}/>'
    f'<circle cx="84" cy="54" r="11" fill="{LEAF_LIGHT}" {L}/>' + eye(86, 51, 4, (0.4, 0)) +
    f'<path d="M14 72 Q16 30 50 28 Q80 30 80 72 Z" fill="{LEAF}" {L}/>'
    f'<path d="M38 40 L50 34 L62 40 L60 54 L40 54 Z M26 62 L40 54 M74 62 L60 54 M50 54 L50 70" fill="none" stroke="{LEAF_DARK}" stroke-width="4" stroke-linejoin="round"/>'
    f'<path d="M26 44 Q32 36 40 34" fill="none" stroke="{LEAF_LIGHT}" stroke-width="4" stroke-linecap="round"/>')
CARDS["Apple"] = card("Apple", shadow(50, 90, 28, 6) +
    f'<path d="M50 30 Q30 18 18 36 Q8 60 28 82 Q40 92 50 84 Q60 92 72 82 Q92 60 82 36 Q70 18 50 30 Z" fill="{RED}" {L}/>'
    f'<path d="M50 30 Q52 18 58 10" fill="none" stroke="{TRUNK_DARK}" stroke-width="5" stroke-linecap="round"/>'
    f'<path d="M56 20 Q70 8 80 16 Q70 28 56 20 Z" fill="{LEAF}" {L}/>'
    f'<path d="M66 80 Q82 66 82 46" fill="none" stroke="{RED_DARK}" stroke-width="5" stroke-linecap="round"/>'
    f'<ellipse cx="32" cy="44" rx="6" ry="10" fill="{RED_LIGHT}" transform="rotate(25 32 44)"/>')
CARDS["Banana"] = card("Banana", shadow(50, 88, 32, 5) +
    f'<path d="M18 30 Q20 74 62 80 Q84 82 90 70 Q60 72 44 56 Q32 42 30 24 Z" fill="{SUN}" {L}/>'
    f'<path d="M30 34 Q36 62 64 72" fill="none" stroke="{SUN_DARK}" stroke-width="4" stroke-linecap="round"/>'
    f'<path d="M24 24 L30 14 L34 24" fill="{TRUNK}" {L}/><circle cx="88" cy="70" r="3" fill="{TRUNK_DARK}"/>'
    f'<path d="M24 40 Q26 52 32 58" fill="none" stroke="{SUN_LIGHT}" stroke-width="4" stroke-linecap="round"/>')
CARDS["Cherries"] = card("Cherries", shadow(50, 90, 30, 5) +
    f'<path d="M32 66 Q40 34 60 14 M70 64 Q64 36 60 14" fill="none" stroke="{LEAF_DARK}" stroke-width="5" stroke-linecap="round"/>'
    f'<path d="M60 14 Q78 6 86 18 Q72 26 60 14 Z" fill="{LEAF}" {L}/>'
    f'<circle cx="30" cy="70" r="17" fill="{RED}" {L}/><circle cx="70" cy="68" r="17" fill="{RED}" {L}/>'
    f'<circle cx="24" cy="64" r="5" fill="{RED_LIGHT}"/><circle cx="64" cy="62" r="5" fill="{RED_LIGHT}"/>'
    f'<path d="M36 82 Q44 76 44 68 M76 80 Q84 74 84 66" fill="none" stroke="{RED_DARK}" stroke-width="4" stroke-linecap="round"/>')
CARDS["Pear"] = card("Pear", shadow(50, 90, 26, 5) +
    f'<path d="M50 18 Q36 18 38 40 Q20 56 26 74 Q34 90 50 88 Q66 90 74 74 Q80 56 62 40 Q64 18 50 18 Z" fill="{LEAF_LIGHT}" {L}/>'
    f'<path d="M50 18 Q50 10 56 6" fill="none" stroke="{TRUNK_DARK}" stroke-width="5" stroke-linecap="round"/>'
    f'<path d="M62 46 Q76 62 66 82" fill="none" stroke="{LEAF}" stroke-width="5" stroke-linecap="round"/>'
    f'<ellipse cx="40" cy="60" rx="5" ry="9" fill="{SUN_LIGHT}"/>')
CARDS["Strawberry"] = card("Strawberry", shadow(50, 90, 26, 5) +
    f'<path d="M50 90 Q18 66 20 40 Q24 24 50 28 Q76 24 80 40 Q82 66 50 90 Z" fill="{RED}" {L}/>'
    f'<path d="M30 28 L40 16 L50 26 L60 16 L70 28 Q50 38 30 28 Z" fill="{LEAF}" {L}/>'
    + "".join(f'<ellipse cx="{x}" cy="{y}" rx="2" ry="3" fill="{SUN_LIGHT}"/>' for x, y in
              [(36, 44), (50, 46), (64, 44), (42, 58), (58, 58), (50, 70), (32, 56), (68, 56)]) +
    f'<path d="M66 42 Q72 58 60 76" fill="none" stroke="{RED_DARK}" stroke-width="4" stroke-linecap="round"/>')
CARDS["Orange"] = card("Orange", shadow(50, 90, 30, 6) +
    f'<circle cx="50" cy="56" r="32" fill="{ORANGE}" {L}/>'
    f'<path d="M72 40 Q84 58 70 78" fill="none" stroke="{ORANGE_DARK}" stroke-width="5" stroke-linecap="round"/>'
    f'<ellipse cx="36" cy="44" rx="7" ry="10" fill="{ORANGE_LIGHT}" transform="rotate(30 36 44)"/>'
    f'<path d="M50 24 Q60 10 74 14 Q66 28 50 24 Z" fill="{LEAF}" {L}/>'
    + "".join(f'<circle cx="{x}" cy="{y}" r="1.6" fill="{ORANGE_DARK}"/>' for x, y in [(56, 50), (62, 62), (48, 70), (40, 60)]))
CARDS["Flower"] = card("Flower", shadow(50, 92, 24, 5) +
    f'<path d="M50 56 Q48 76 50 90" fill="none" stroke="{LEAF_DARK}" stroke-width="6" stroke-linecap="round"/>'
    f'<path d="M50 78 Q34 66 26 74 Q36 86 50 80 Z" fill="{LEAF}" {L}/>'
    + "".join(f'<ellipse cx="{50 + 18 * math.cos(a):.1f}" cy="{40 + 18 * math.sin(a):.1f}" rx="12" ry="9" fill="{BLUSH}" {L} transform="rotate({math.degrees(a):.0f} {50 + 18 * math.cos(a):.1f} {40 + 18 * math.sin(a):.1f})"/>'
              for a in [i * math.pi * 2 / 6 for i in range(6)]) +
    f'<circle cx="50" cy="40" r="11" fill="{SUN}" {L}/>' + f'<circle cx="46" cy="36" r="3" fill="{SUN_LIGHT}"/>')
CARDS["Mushroom"] = card("Mushroom", shadow(50, 90, 28, 5) +
    f'<path d="M38 56 Q36 84 40 86 L60 86 Q64 84 62 56 Z" fill="{CREAM}" {L}/>'
    f'<path d="M12 58 Q12 18 50 16 Q88 18 88 58 Z" fill="{RED}" {L}/>'
    f'<circle cx="34" cy="38" r="7" fill="{WHITE}"/><circle cx="58" cy="30" r="6" fill="{WHITE}"/><circle cx="70" cy="48" r="6" fill="{WHITE}"/><circle cx="46" cy="50" r="4" fill="{WHITE}"/>'
    f'<path d="M70 24 Q82 36 84 52" fill="none" stroke="{RED_DARK}" stroke-width="5" stroke-linecap="round"/>'
    + eye(44, 68, 3.5) + eye(56, 68, 3.5))
CARDS["Carrot"] = card("Carrot", shadow(50, 92, 20, 5) +
    f'<path d="M50 30 L50 12 M50 30 L38 14 M50 30 L62 14" fill="none" stroke="{LEAF}" stroke-width="7" stroke-linecap="round"/>'
    f'<path d="M34 32 Q50 24 66 32 Q62 66 50 90 Q38 66 34 32 Z" fill="{ORANGE}" {L}/>'
    f'<path d="M40 46 L48 46 M52 60 L60 60 M44 72 L50 72" fill="none" stroke="{ORANGE_DARK}" stroke-width="4" stroke-linecap="round"/>'
    f'<path d="M40 36 Q42 50 46 60" fill="none" stroke="{ORANGE_LIGHT}" stroke-width="4" stroke-linecap="round"/>')
CARDS["Sun"] = card("Sun",
    "".join(f'<path d="M{50 + 30 * math.cos(a):.1f} {50 + 30 * math.sin(a):.1f} L{50 + 44 * math.cos(a):.1f} {50 + 44 * math.sin(a):.1f}" stroke="{SUN_DARK}" stroke-width="7" stroke-linecap="round"/>'
            for a in [i * math.pi / 4 for i in range(8)]) +
    f'<circle cx="50" cy="50" r="26" fill="{SUN}" {L}/>'
    f'<path d="M62 32 Q74 44 70 62" fill="none" stroke="{SUN_DARK}" stroke-width="4" stroke-linecap="round"/>'
    + eye(41, 46, 4.5) + eye(59, 46, 4.5) + smile(50, 58, 8) + f'<circle cx="34" cy="58" r="4" fill="{BLUSH}"/><circle cx="66" cy="58" r="4" fill="{BLUSH}"/>')
CARDS["Butterfly"] = card("Butterfly", shadow(50, 90, 26, 5) +
    f'<path d="M48 48 Q20 14 12 34 Q8 56 46 54 Z M52 48 Q80 14 88 34 Q92 56 54 54 Z" fill="{GRAPE}" {L}/>'
    f'<path d="M48 56 Q22 62 24 80 Q38 86 48 62 Z M52 56 Q78 62 76 80 Q62 86 52 62 Z" fill="{GRAPE_LIGHT}" {L}/>'
    f'<circle cx="28" cy="36" r="6" fill="{SUN}"/><circle cx="72" cy="36" r="6" fill="{SUN}"/>'
    f'<ellipse cx="50" cy="56" rx="6" ry="22" fill="{INK}"/>'
    f'<path d="M48 36 Q42 22 36 20 M52 36 Q58 22 64 20" fill="none" {L}/>' + eye(50, 40, 3))
CARDS["Bee"] = card("Bee", shadow(50, 88, 28, 5) +
    f'<ellipse cx="40" cy="30" rx="14" ry="11" fill="{SKY_LIGHT}" fill-opacity="0.9" {L}/><ellipse cx="60" cy="28" rx="14" ry="11" fill="{SKY_LIGHT}" fill-opacity="0.9" {L}/>'
    f'<ellipse cx="52" cy="58" rx="32" ry="22" fill="{SUN}" {L}/>'
    f'<path d="M44 38 Q40 58 44 78 M60 37 Q56 58 60 79" fill="none" stroke="{INK}" stroke-width="7"/>'
    f'<path d="M84 58 L94 58" {L}/>'
    f'<circle cx="26" cy="56" r="14" fill="{SUN}" {L}/>' + eye(22, 52, 4) + smile(22, 62, 5, 3))

LIBRARIES = {
    "Animals": ["Frog", "Fish", "Duck", "Snail", "Ladybug", "Turtle"],
    "Fruits": ["Apple", "Banana", "Cherries", "Pear", "Strawberry", "Orange"],
    "Garden": ["Flower", "Mushroom", "Carrot", "Sun", "Butterfly", "Bee"],
}

# ---- cell parts (100 x 100 = one cell unit before the board's scale) ------------------------------------------
def part(name, body, comment):
    write(f"{PICS}/Cell/{name}.svg", svg(100, 100, body, comment))
    return f"{PICS}/Cell/{name}"


PLATE = part("Plate", shadow(50, 92, 38, 6) + f'<circle cx="50" cy="50" r="43" fill="{CREAM}" {line(3.5)}/>'
             f'<circle cx="50" cy="50" r="36" fill="none" stroke="{CREAM_SHADE}" stroke-width="4"/>',
             "Card face: a cream plate the picture sits on.")
MARK = part("CorrectMark", f'<circle cx="50" cy="50" r="40" fill="{LEAF}" {line(6)}/>'
            f'<path d="M30 52 L44 66 L72 36" fill="none" stroke="{WHITE}" stroke-width="12" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<circle cx="36" cy="32" r="6" fill="{LEAF_LIGHT}"/>', "Correct mark: a green badge with a white tick.")


def lily(cx=50, cy=50, r=47):
    # The notch is cut at the rim only: the pad hides the whole face of the card it rests on.
    notch = f'M{cx + r * 0.88 * math.cos(-0.975):.1f} {cy + r * 0.88 * math.sin(-0.975):.1f} L{cx + r * math.cos(-1.2):.1f} {cy + r * math.sin(-1.2):.1f} A{r} {r} 0 1 0 {cx + r * math.cos(-0.75):.1f} {cy + r * math.sin(-0.75):.1f} Z'
    veins = "".join(f'<path d="M{cx} {cy} L{cx + r * 0.8 * math.cos(a):.1f} {cy + r * 0.8 * math.sin(a):.1f}" stroke="{LEAF_DARK}" stroke-width="3" stroke-linecap="round"/>'
                    for a in [0.2 + i * 0.9 for i in range(6)])
    return (f'<path d="{notch}" fill="{LEAF}" {line(3.5)}/>' + veins +
            f'<path d="M{cx - r * 0.6:.1f} {cy + r * 0.3:.1f} Q{cx - r * 0.55:.1f} {cy + r * 0.7:.1f} {cx - r * 0.1:.1f} {cy + r * 0.75:.1f}" fill="none" stroke="{LEAF_DARK}" stroke-width="5" stroke-linecap="round"/>'
            f'<ellipse cx="{cx - r * 0.35:.1f}" cy="{cy - r * 0.4:.1f}" rx="{r * 0.18:.1f}" ry="{r * 0.1:.1f}" fill="{LEAF_LIGHT}"/>'
            f'<circle cx="{cx + r * 0.45:.1f}" cy="{cy + r * 0.42:.1f}" r="6" fill="{BLUSH}" {line(2.5)}/><circle cx="{cx + r * 0.45:.1f}" cy="{cy + r * 0.42:.1f}" r="2.5" fill="{SUN}"/>')


LILY = part("LilyPad", lily(), "Lily pad cover for pond boards.")
RIPPLES = [part(f"Ripple{i}", f'<circle cx="50" cy="50" r="{44 + i * 4}" fill="none" stroke="{SKY_LIGHT}" stroke-width="{5 - i}" stroke-opacity="{0.9 - i * 0.25:.2f}"/>', f"Water ring {i} around a turning pad.") for i in range(3)]
EMPTY = part("Empty", '<rect x="0" y="0" width="100" height="100" fill="none"/>', "Nothing: the last frame of the water ring.")


def boulder(dx=0.0, dy=0.0, s=1.0, rot=0.0, shadow_y=92):
    t = f'translate({50 + dx} {50 + dy}) rotate({rot}) scale({s}) translate(-50 -50)'
    return (shadow(50 + dx, shadow_y, 40 * s, 7 * s) +
            f'<g transform="{t}"><path d="M8 64 Q4 30 30 14 Q54 2 76 16 Q98 32 92 62 Q86 88 52 90 Q16 90 8 64 Z" fill="{STONE}" {line(3.5)}/>'
            f'<path d="M20 70 Q48 84 84 64 Q84 84 52 86 Q22 86 20 70 Z" fill="{STONE_DARK}"/>'
            f'<ellipse cx="36" cy="30" rx="14" ry="7" fill="{STONE_LIGHT}" transform="rotate(-20 36 30)"/>'
            f'<path d="M58 40 Q66 46 64 56" fill="none" stroke="{STONE_DARK}" stroke-width="3" stroke-linecap="round"/></g>')


STONES = [part("StoneClosed", boulder(), "Stone cover, resting on the card."),
          part("StoneLifted", boulder(-6, -22, 0.9, -14, 90), "Stone cover, lifting."),
          part("StoneAside", boulder(30, -32, 0.42, 20, 36), "Stone cover, rolled to the corner.")]


def tuft(dx=0.0, s=1.0, lean=0.0, side="both", backed=False):
    # A closed tuft stands on a solid mound, so no part of the card below shows between its blades.
    blades = [f'<path d="M2 92 L2 50 A48 47 0 0 1 98 50 L98 92 Z" fill="{GRASS_DEEP}" {line(3)}/>'] if backed else []
    for i in range(9):
        x = 14 + i * 9
        if side == "left" and x > 50 or side == "right" and x <= 50:
            continue
        h = 70 + (i % 3) * 10
        tip = x + lean + (i - 4) * 3
        colour = GRASS if i % 2 == 0 else GRASS_DEEP
        blades.append(f'<path d="M{x - 8} 92 Q{x - 2} {92 - h * 0.6:.0f} {tip} {92 - h} Q{x + 4} {92 - h * 0.5:.0f} {x + 8} 92 Z" fill="{colour}" {line(3)}/>')
    t = f'translate({50 + dx} 92) scale({s}) translate(-50 -92)'
    return f'<g transform="{t}">' + "".join(blades) + f'<path d="M24 70 Q28 50 34 40" fill="none" stroke="{GRASS_LIGHT}" stroke-width="3" stroke-linecap="round"/></g>'


GRASSES = [part("GrassClosed", shadow(50, 92, 48, 6) + tuft(backed=True), "Grass tuft cover, closed over the card."),
           part("GrassParted", shadow(50, 92, 44, 6) + tuft(-14, 0.9, -10, "left") + tuft(14, 0.9, 10, "right"), "Grass tuft cover, parting."),
           part("GrassOpen", tuft(-40, 0.5, -14, "left") + tuft(40, 0.5, 14, "right"), "Grass tuft cover, open at the sides.")]

# ---- backgrounds (1920 x 1080) -------------------------------------------------------------------------------
def cloud(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0 40 Q0 10 34 12 Q50 -12 84 6 Q120 -4 130 26 Q160 30 150 52 Z" fill="{WHITE}" {line(6)}/>'
            f'<path d="M16 44 Q60 56 140 48" fill="none" stroke="{SKY_LIGHT}" stroke-width="6" stroke-linecap="round"/></g>')


def sky_and_hills():
    return (f'<rect width="1920" height="1080" fill="{SKY_LIGHT}"/>'
            + cloud(180, 90, 1.4) + cloud(1500, 70, 1.2) + cloud(900, 40, 0.9) +
            f'<circle cx="1760" cy="150" r="70" fill="{SUN}" {line(8)}/>'
            f'<path d="M0 330 Q300 200 620 300 Q960 190 1300 290 Q1640 200 1920 300 L1920 1080 L0 1080 Z" fill="{HILL}" {line(8)}/>'
            f'<path d="M0 380 Q480 300 960 370 Q1440 300 1920 370 L1920 1080 L0 1080 Z" fill="{HILL_DEEP}"/>')


def reeds(x, flip=1):
    out = ""
    for i in range(5):
        bx = x + flip * i * 22
        out += f'<path d="M{bx} 1000 Q{bx + flip * 10} 820 {bx + flip * (4 + i * 6)} {700 + i * 20}" fill="none" stroke="{LEAF_DARK}" stroke-width="12" stroke-linecap="round"/>'
        if i % 2 == 0:
            out += f'<rect x="{bx + flip * (4 + i * 6) - 9}" y="{700 + i * 20}" width="18" height="60" rx="9" fill="{TRUNK}" {line(5)}/>'
    return out


POND_BG = f"{PICS}/Backgrounds/Pond"
write(POND_BG + ".svg", svg(1920, 1080, sky_and_hills() +
      f'<path d="M0 430 Q960 380 1920 430 L1920 1080 L0 1080 Z" fill="{GRASS}" {line(8)}/>'
      f'<ellipse cx="960" cy="640" rx="860" ry="400" fill="{SKY}" {line(10)}/>'
      f'<ellipse cx="960" cy="660" rx="800" ry="350" fill="{SKY_DARK}" fill-opacity="0.25"/>'
      f'<path d="M300 560 Q360 540 420 560 M1480 760 Q1540 740 1600 760 M700 980 Q760 960 820 980" fill="none" stroke="{SKY_LIGHT}" stroke-width="8" stroke-linecap="round"/>'
      + reeds(40) + reeds(1880, -1), "Memory background: a pond in a meadow for the lily pad boards."))
GARDEN_BG = f"{PICS}/Backgrounds/Garden"
write(GARDEN_BG + ".svg", svg(1920, 1080, sky_and_hills() +
      f'<path d="M0 430 Q960 380 1920 430 L1920 1080 L0 1080 Z" fill="{GRASS}" {line(8)}/>'
      f'<rect x="120" y="260" width="1680" height="790" rx="120" fill="{SAND}" {line(10)}/>'
      f'<rect x="150" y="940" width="1620" height="80" rx="40" fill="{SAND_DARK}"/>'
      + "".join(f'<ellipse cx="{x}" cy="{y}" rx="14" ry="9" fill="{SAND_DARK}"/>' for x, y in [(300, 400), (1600, 360), (1700, 800), (240, 880), (960, 1000), (1400, 980)])
      + f'<circle cx="70" cy="1000" r="60" fill="{LEAF}" {line(8)}/><circle cx="1850" cy="990" r="70" fill="{LEAF}" {line(8)}/>',
      "Memory background: a sandy garden bed for the stone boards."))
MEADOW_BG = f"{PICS}/Backgrounds/Meadow"
write(MEADOW_BG + ".svg", svg(1920, 1080, sky_and_hills() +
      f'<path d="M0 430 Q960 380 1920 430 L1920 1080 L0 1080 Z" fill="{GRASS_LIGHT}" {line(8)}/>'
      f'<rect x="120" y="260" width="1680" height="790" rx="120" fill="{GRASS}" {line(10)}/>'
      + "".join(f'<circle cx="{x}" cy="{y}" r="12" fill="{BLUSH if i % 2 else SUN}" {line(4)}/>' for i, (x, y) in
                enumerate([(80, 470), (1840, 500), (60, 760), (1860, 820), (200, 1050), (1720, 1050), (960, 1060)])),
      "Memory background: a meadow for the grass tuft boards."))

# ---- sounds --------------------------------------------------------------------------------------------------
SND = BASE + "/Sounds"
snd = Sounds()
try:
    snd.mix([snd.noise(0.22, "400-2400", -6), snd.tone("sine", "500-900", 0.15, -10)], SND + "/Clips/s_memory_flip_up")
    snd.mix([snd.noise(0.2, "300-1500", -6), snd.tone("sine", "800-450", 0.15, -10)], SND + "/Clips/s_memory_flip_down")
    snd.mix([snd.noise(0.35, "200-1200", -4, kind="brownnoise"), snd.tone("sine", "700-1300", 0.12, -14, at=0.05)], SND + "/Clips/s_memory_splash")
    snd.mix([snd.tone("pluck", "C5", 0.3, -4), snd.tone("pluck", "E5", 0.3, -4, 0.09), snd.tone("pluck", "G5", 0.45, -4, 0.18), snd.tone("sine", "C6", 0.5, -12, 0.18)], SND + "/Clips/s_memory_pair")
    snd.mix([snd.tone("triangle", "E4", 0.18, -4), snd.tone("triangle", "C4", 0.3, -4, 0.14)], SND + "/Clips/s_memory_no_pair")
    VOICE_GROUPS = voice_set(snd, SND, [("VO_Memory_Intro", "Find the pairs!", "找一找，哪两张一样！")])
finally:
    snd.close()
EFFECTS = []
for name, clip in [("S_Memory_FlipUp", "s_memory_flip_up"), ("S_Memory_FlipDown", "s_memory_flip_down"),
                   ("S_Memory_Splash", "s_memory_splash"), ("S_Memory_Pair", "s_memory_pair"),
                   ("S_Memory_NoPair", "s_memory_no_pair")]:
    write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip}", volume=0.8))
    EFFECTS.append(asset(f"{SND}/{name}", "SoundInfo"))

# ---- templates and data ----------------------------------------------------------------------------------------
def sound(name):
    return asset(f"{SND}/{name}", "SoundInfo")


def frames(name, pictures, rate=14):
    return {"Name": name, "Frames": [asset(p, "SvgPicture") for p in pictures], "FrameRate": rate, "PlayMode": 0}


def frame_node(name, pictures, order):
    return node(name, [svg_renderer(pictures[0], order), comp("FrameAnimator", Sequences=[frames(name, pictures)], PlayOnEnable=False)])


def flip_svg(name, closed_open, order):
    opening = closed_open
    closing = list(reversed(closed_open))
    return node(name, [comp("FlipSVGAnimation", _flipUpSound=sound("S_Memory_FlipUp"), _flipDownSound=sound("S_Memory_FlipDown"),
                            _openAnimator=f"MemoryBoard/CellTemplate/{name}/Open:FrameAnimator",
                            _closeAnimator=f"MemoryBoard/CellTemplate/{name}/Close:FrameAnimator")],
                children=[frame_node("Open", opening, order), frame_node("Close", closing, order)])


LEAF_CLIP = f"{BASE}/Animations/LeafFlip"
write_json(LEAF_CLIP, {
    "Length": 0.4,
    "Curves": [
        {"Path": "", "ComponentType": "Transform", "Property": "LocalScale.X", "Curve": {"_keys": [[0, 1, 0, 0], [0.2, 0, 0, 0], [0.4, 1, 0, 0]]}},
        {"Path": "", "ComponentType": "Transform", "Property": "LocalScale.Y", "Curve": {"_keys": [[0, 1, 0, 0], [0.2, 1.15, 0, 0], [0.4, 1, 0, 0]]}},
        {"Path": "Pad", "ComponentType": "GameObject", "Property": "Active", "Curve": {"_keys": [[0, 1, 0, 0], [0.199, 1, 0, 0], [0.2, 0, 0, 0], [0.4, 0, 0, 0]]}},
    ],
})

cell = node("CellTemplate", active=False, components=[
    comp("BoxCollider2D", _size=[0.92, 0.92]), comp("KezRaycastReceiver"),
    comp("MemoryCell", _raycastReceiver="MemoryBoard/CellTemplate:KezRaycastReceiver", _cellSVG="MemoryBoard/CellTemplate/Picture:SvgRenderer",
         _flipAnimation="MemoryBoard/CellTemplate:MemoryCellFilpAnimation", _SVGResize=asset(f"{BASE}/SVGResizeData", "SVGResizeManager"),
         _correctMark="MemoryBoard/CellTemplate/Mark:SvgRenderer"),
    comp("MemoryCellFilpAnimation", _leafAnimation="MemoryBoard/CellTemplate/Leaf:FlipClipAnimation",
         _stoneAnimator="MemoryBoard/CellTemplate/Stone:FlipSVGAnimation", _grassAnimator="MemoryBoard/CellTemplate/Grass:FlipSVGAnimation"),
], children=[
    node("Plate", [svg_renderer(PLATE, 2)]),
    node("Picture", [svg_renderer(None, 3)], scale=[0.82, 0.82, 1]),
    node("Leaf", [comp("Animation", Clips=[asset(LEAF_CLIP, "AnimationClip")], PlayAutomatically=False),
                  comp("FlipClipAnimation", _flipUpSound=sound("S_Memory_FlipUp"), _flipDownSound=sound("S_Memory_Splash"),
                       _flipAnimation="MemoryBoard/CellTemplate/Leaf:Animation", _cellSVGTransform="MemoryBoard/CellTemplate/Picture",
                       _waterWave="MemoryBoard/CellTemplate/Leaf/Ripple:FrameAnimator")],
         children=[frame_node("Ripple", RIPPLES + [EMPTY], 1), node("Pad", [svg_renderer(LILY, 5)])]),
    flip_svg("Stone", STONES, 5),
    flip_svg("Grass", GRASSES, 5),
    node("Mark", [svg_renderer(MARK, 7)], position=[0.32, -0.32, 0], scale=[0.38, 0.38, 1], active=False),
])
write_json(f"{BASE}/SVGResizeData", {"_SVGSizeDatas": [{"Asset": asset(CARDS["Banana"], "SvgPicture"), "Size": 0.95},
                                                       {"Asset": asset(CARDS["Sun"], "SvgPicture"), "Size": 0.92}]})

level = {
    "name": "MemoryBoard",
    "components": [
        comp("LevelController", _delayToEndLevel=1.2),
        comp("TemplateComponentsCache"),
        comp("LevelChangeBackground", _backRenderers="MemoryBoard/Backdrop:SvgRenderer"),
    ],
    "children": [
        node("Backdrop", [svg_renderer(MEADOW_BG, -10)], position=[0, 0, 2]),
        node("Board", [comp("MemoryMapController", _cellTemplate="MemoryBoard/CellTemplate:MemoryCell", _mapRoot="MemoryBoard/Board",
                            _firstBackgroundType=0, _delayAnimationBackTime=0.6,
                            _correctSound=sound("S_Memory_Pair"), _wrongSound=sound("S_Memory_NoPair"))], position=[0, -0.45, 0]),
        cell,
    ],
}
write_json(f"{BASE}/Levels/MemoryBoard", level)

for name, pictures in LIBRARIES.items():
    write_json(f"{BASE}/Libraries/MemoryCellLibrary_{name}", {"_cellSVG": [asset(CARDS[p], "SvgPicture") for p in pictures], "_limitCount": 6})
write_json(f"{BASE}/Libraries/MemoryCellLibrary_Necessary", {"_cellSVG": [], "_limitCount": 0})

SIZES = {"Small": (3, 2, 2.9, 2.9, 2.5), "Big": (4, 3, 2.6, 2.6, 3.0)}
# Animation kinds by value: LeafClip 0, StoneSVG 1, GrassSVG 2. Each kind has its own ground, background and picture
# set, so the three boards of a session (the frame draws each generator once) never repeat a set.
KINDS = {"Pond": (0, POND_BG, "Animals"), "Stones": (1, GARDEN_BG, "Fruits"), "Grass": (2, MEADOW_BG, "Garden")}
for size, (lines, rows, width, height, show) in SIZES.items():
    generators = []
    for kind, (animation, background, library) in KINDS.items():
        path = f"{BASE}/Generators/MemoryConfig_{kind}{size}"
        write_json(path, {
            "LevelTemplates": [f"{BASE}/Levels/MemoryBoard"],
            "_backgroundAsset": asset(background, "SvgPicture"),
            "_cellPool": [asset(f"{BASE}/Libraries/MemoryCellLibrary_{library}", "MemoryCellLibrary")],
            "_necessaryCells": asset(f"{BASE}/Libraries/MemoryCellLibrary_Necessary", "MemoryCellLibrary"),
            "_firstShowTime": show,
            "_parameters": {"_cellInfo": {"CellWidth": width, "CellHeight": height}, "_mapInfo": {"RowCount": rows, "LineCount": lines}, "_animationType": animation},
        })
        generators.append(asset(path, "MemoryLevelBuilder"))
    write_json(f"{BASE}/Generators/MemoryLevelGeneratorPool_{size}", {"_levelGenerators": generators})
write_json(f"{BASE}/MemoryDifficulty", {
    "_levelsPerSession": 3,
    "_difficultySettings": [
        {"_levelGeneratorPool": asset(f"{BASE}/Generators/MemoryLevelGeneratorPool_{size}", "MemoryLevelPool"),
         "_addWhenCorrect": 2, "_removeWhenWrong": 1, "_removeWhenAbort": 2, "_maxToAdd": 6, "_maxToRemove": 3} for size in SIZES],
})
write_json(f"{BASE}/GameMemory", {
    "name": "GameMemory",
    "components": [
        comp("MinigameController", _saveId=16, _levelGetter=asset(f"{BASE}/MemoryDifficulty", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=["GameMemory/Page0", "GameMemory/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Calm", "SoundInfo"), _introSound=voice(SND, "VO_Memory_Intro"),
             _gameSpecificSounds="GameMemory/Sounds:SoundList", _gameSpecificVo="GameMemory/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Sounds", [comp("SoundList", poolSize=4, sounds=EFFECTS)]), node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Memory game content\n\nEverything here (pictures, templates, libraries, generators, sounds) is written by\n"
      "`tools/make_memory_game.py` with sox and espeak-ng. Remake it with:\n\n    tools/make_memory_game.py\n")
print("make_memory_game: wrote", BASE)
