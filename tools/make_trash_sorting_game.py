#!/usr/bin/env python3
"""Writes the trash sorting game's content under assets/Minigames/TrashSorting: item, bin, label, helper, catcher and
background pictures, the animation clips and timelines, item/bin/catcher/level templates, the configurations for
English and Simplified Chinese, generators, the difficulty pool, the mini-game root, and its sounds and voices
(sox, espeak-ng). Run it from anywhere: tools/make_trash_sorting_game.py"""
from minigame_content import *

BASE = "Minigames/TrashSorting"
PICS = BASE + "/Pictures"
ANIM = BASE + "/Animations"
SND = BASE + "/Sounds"
L = line(5)
LS = line(4)


def pic(folder, name, w, h, body, comment):
    path = f"{PICS}/{folder}/{name}"
    write(path + ".svg", svg(w, h, body, comment + " Palette: Ink outline, flat fills, shade and highlight."))
    return path


def hl(d, colour=WHITE, width=6, opacity=0.7):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-opacity="{opacity}"/>'


# ---- trash items (140 x 140, about 120 across) ----------------------------------------------------------------
ITEM = 140
ITEMS = {}  # name -> (type, picture)


def item(name, kind, body):
    ITEMS[name] = (kind, pic("Items", name, ITEM, ITEM, shadow(70, 128, 46, 8) + body, f"Trash item: {name}."))


PAPER, PLASTIC, GLASS, FOOD, METAL = range(5)

item("Newspaper", PAPER,
     f'<path d="M22 40 L104 28 L118 104 L36 116 Z" fill="{CREAM_SHADE}" {L}/>'
     f'<path d="M18 36 L100 24 L112 100 L30 112 Z" fill="{CREAM}" {L}/>'
     f'<rect x="34" y="40" width="30" height="24" fill="{SKY}" transform="rotate(-8 49 52)" {line(3)}/>'
     + "".join(f'<path d="M{70 + i * 0.6:.1f} {40 - i * 0.2 + i * 10:.1f} L{96:.0f} {36 + i * 10:.0f}" fill="none" stroke="{STONE_DARK}" stroke-width="4" stroke-linecap="round"/>' for i in range(3))
     + "".join(f'<path d="M{38 + i * 0.5:.1f} {76 + i * 10} L{100:.0f} {68 + i * 10}" fill="none" stroke="{STONE_DARK}" stroke-width="4" stroke-linecap="round"/>' for i in range(3))
     + hl("M28 44 L34 92", WHITE, 5))
item("Box", PAPER,
     f'<path d="M20 52 L70 36 L120 52 L120 108 L70 124 L20 108 Z" fill="{SAND}" {L}/>'
     f'<path d="M70 68 L120 52 L120 108 L70 124 Z" fill="{SAND_DARK}" {L}/>'
     f'<path d="M20 52 L70 68 L70 124" fill="none" {L}/>'
     f'<path d="M20 52 L6 34 L56 20 L70 36 Z" fill="{SAND}" {L}/><path d="M120 52 L134 34 L84 20 L70 36 Z" fill="{SAND_DARK}" {L}/>'
     f'<path d="M36 74 L36 104" fill="none" stroke="{TRUNK}" stroke-width="5" stroke-linecap="round"/>'
     + hl("M28 62 L28 96", SUN_LIGHT, 5, 0.9))
item("PaperBag", PAPER,
     f'<path d="M30 44 L110 44 L118 122 L22 122 Z" fill="{TRUNK}" {L}/>'
     f'<path d="M82 44 L110 44 L118 122 L92 122 Z" fill="{TRUNK_DARK}"/>'
     f'<path d="M30 44 L40 30 L100 30 L110 44" fill="{ORANGE_LIGHT}" {L}/>'
     f'<path d="M52 44 Q54 20 70 20 Q86 20 88 44" fill="none" stroke="{INK}" stroke-width="6" stroke-linecap="round"/>'
     f'<path d="M22 122 L118 122" {L}/>' + hl("M40 56 L34 110", ORANGE_LIGHT, 6, 0.9))

item("Bottle", PLASTIC,
     f'<path d="M58 14 L82 14 L82 30 Q104 44 104 66 L104 116 Q104 126 94 126 L46 126 Q36 126 36 116 L36 66 Q36 44 58 30 Z" fill="{SKY_LIGHT}" fill-opacity="0.95" {L}/>'
     f'<rect x="54" y="6" width="32" height="14" rx="4" fill="{RED}" {LS}/>'
     f'<path d="M36 72 L104 72 L104 98 L36 98 Z" fill="{SKY}" {LS}/>'
     f'<path d="M84 40 Q100 52 100 70 L100 116 Q96 122 86 122 Z" fill="{SKY}" fill-opacity="0.6"/>'
     + hl("M48 50 Q44 60 44 80 M44 104 L44 114", WHITE, 6, 0.9))
item("YogurtCup", PLASTIC,
     f'<path d="M24 40 L116 40 L104 124 L36 124 Z" fill="{WHITE}" {L}/>'
     f'<path d="M84 40 L116 40 L104 124 L82 124 Z" fill="{CREAM_SHADE}"/>'
     f'<path d="M24 40 L116 40 L104 124 L36 124 Z" fill="none" {L}/>'
     f'<rect x="16" y="28" width="108" height="16" rx="6" fill="{BLUSH}" {L}/>'
     f'<circle cx="62" cy="82" r="16" fill="{BLUSH}" {line(3)}/><circle cx="56" cy="78" r="4" fill="{WHITE}"/>'
     f'<path d="M24 28 Q50 6 78 22" fill="{WHITE}" {LS}/>' + hl("M36 56 L44 112", CREAM, 5))
item("PlasticBag", PLASTIC,
     f'<path d="M30 46 Q24 90 30 122 L110 122 Q116 90 110 46 Z" fill="{SUN_LIGHT}" {L}/>'
     f'<path d="M88 46 L110 46 Q116 90 110 122 L92 122 Q98 84 88 46 Z" fill="{SUN}"/>'
     f'<path d="M30 46 Q24 90 30 122 L110 122 Q116 90 110 46 Z" fill="none" {L}/>'
     f'<path d="M30 46 Q30 14 52 16 Q60 18 56 46 M110 46 Q110 14 88 16 Q80 18 84 46" fill="none" stroke="{INK}" stroke-width="6" stroke-linecap="round"/>'
     f'<path d="M50 78 Q70 64 90 78 M56 96 Q70 88 84 96" fill="none" stroke="{SUN_DARK}" stroke-width="5" stroke-linecap="round"/>'
     + hl("M40 58 Q36 86 40 110", WHITE, 6, 0.8))

item("Jar", GLASS,
     f'<rect x="36" y="14" width="68" height="22" rx="6" fill="{STONE}" {L}/>'
     f'<path d="M42 36 L98 36 Q114 46 114 66 L114 112 Q114 126 100 126 L40 126 Q26 126 26 112 L26 66 Q26 46 42 36 Z" fill="{LEAF_LIGHT}" fill-opacity="0.85" {L}/>'
     f'<path d="M90 44 Q108 56 108 72 L108 112 Q106 120 96 120 Z" fill="{LEAF}" fill-opacity="0.6"/>'
     f'<path d="M40 76 L100 76 L100 104 L40 104 Z" fill="{CREAM}" {line(3)}/><circle cx="70" cy="90" r="8" fill="{RED}"/>'
     + hl("M38 52 Q34 66 34 84 M34 108 L34 114", WHITE, 6, 0.9))
item("GreenBottle", GLASS,
     f'<path d="M60 8 L80 8 L80 40 Q104 54 104 74 L104 118 Q104 128 94 128 L46 128 Q36 128 36 118 L36 74 Q36 54 60 40 Z" fill="{LEAF}" {L}/>'
     f'<path d="M84 50 Q100 60 100 76 L100 118 Q96 124 86 124 Z" fill="{LEAF_DARK}"/>'
     f'<rect x="56" y="4" width="28" height="12" rx="4" fill="{SUN}" {LS}/>'
     f'<path d="M36 80 L104 80 L104 104 L36 104 Z" fill="{CREAM}" {LS}/><path d="M52 92 L88 92" stroke="{LEAF_DARK}" stroke-width="5" stroke-linecap="round"/>'
     + hl("M48 60 Q44 68 44 76 M44 110 L44 118", LEAF_LIGHT, 6, 1))
item("Glass", GLASS,
     f'<path d="M30 18 L110 18 L100 120 Q100 128 92 128 L48 128 Q40 128 40 120 Z" fill="{SKY_LIGHT}" fill-opacity="0.8" {L}/>'
     f'<path d="M34 56 L106 56 L100 120 Q100 128 92 128 L48 128 Q40 128 40 120 Z" fill="{ORANGE_LIGHT}" {L}/>'
     f'<path d="M88 56 L106 56 L100 120 Q98 126 90 128 Z" fill="{ORANGE}"/>'
     f'<ellipse cx="70" cy="56" rx="36" ry="6" fill="{ORANGE}" {line(3)}/>'
     + hl("M44 28 L50 110", WHITE, 6, 0.9))

item("AppleCore", FOOD,
     f'<path d="M44 26 Q70 16 96 26 Q80 40 82 70 Q84 100 98 114 Q70 126 42 114 Q58 100 58 70 Q60 40 44 26 Z" fill="{CREAM}" {L}/>'
     f'<path d="M44 26 Q30 28 28 40 Q46 40 50 30 Z M96 26 Q110 28 112 40 Q94 40 90 30 Z" fill="{RED}" {LS}/>'
     f'<path d="M42 114 Q30 116 30 104 Q46 104 50 110 Z M98 114 Q110 116 110 104 Q94 104 90 110 Z" fill="{RED}" {LS}/>'
     f'<path d="M70 22 Q70 10 78 4" fill="none" stroke="{TRUNK_DARK}" stroke-width="6" stroke-linecap="round"/>'
     f'<ellipse cx="66" cy="66" rx="4" ry="7" fill="{TRUNK_DARK}"/><ellipse cx="76" cy="76" rx="4" ry="7" fill="{TRUNK_DARK}"/>'
     f'<path d="M80 14 Q94 4 102 12 Q92 22 80 14 Z" fill="{LEAF}" {LS}/>')
item("BananaPeel", FOOD,
     f'<path d="M70 52 Q40 60 20 100 Q30 104 44 94 Q54 84 62 70 Z" fill="{SUN}" {L}/>'
     f'<path d="M70 52 Q100 60 120 100 Q110 104 96 94 Q86 84 78 70 Z" fill="{SUN}" {L}/>'
     f'<path d="M70 52 Q64 90 70 126 Q56 120 54 100 Q56 80 62 60 Z" fill="{SUN_DARK}" {L}/>'
     f'<path d="M70 52 Q80 80 80 120 Q88 110 86 90 Q82 70 76 58 Z" fill="{SUN}" {L}/>'
     f'<path d="M62 56 Q60 36 66 24 L76 24 Q80 38 78 56 Z" fill="{SUN_LIGHT}" {L}/><rect x="64" y="14" width="14" height="12" rx="3" fill="{TRUNK_DARK}"/>'
     + hl("M30 96 Q44 80 58 66", SUN_LIGHT, 5, 1))
item("FishBone", FOOD,
     f'<circle cx="32" cy="70" r="22" fill="{CREAM}" {L}/>' + eye(28, 64, 6) +
     f'<path d="M54 70 L110 70" stroke="{INK}" stroke-width="10" stroke-linecap="round"/><path d="M54 70 L110 70" stroke="{CREAM}" stroke-width="4" stroke-linecap="round"/>'
     + "".join(f'<path d="M{64 + i * 12} 48 Q{70 + i * 12} 70 {64 + i * 12} 92" fill="none" stroke="{INK}" stroke-width="9" stroke-linecap="round"/>'
               f'<path d="M{64 + i * 12} 48 Q{70 + i * 12} 70 {64 + i * 12} 92" fill="none" stroke="{CREAM}" stroke-width="3.5" stroke-linecap="round"/>' for i in range(4))
     + f'<path d="M110 70 L130 50 L128 90 Z" fill="{CREAM}" {L}/>')

item("Can", METAL,
     f'<rect x="34" y="22" width="72" height="104" rx="12" fill="{RED}" {L}/>'
     f'<rect x="82" y="26" width="20" height="96" rx="8" fill="{RED_DARK}"/>'
     f'<ellipse cx="70" cy="24" rx="36" ry="9" fill="{STONE_LIGHT}" {L}/><ellipse cx="76" cy="22" rx="8" ry="3" fill="{STONE_DARK}"/>'
     f'<path d="M34 118 Q70 132 106 118" fill="none" stroke="{STONE}" stroke-width="8"/>'
     f'<path d="M34 60 Q70 80 106 60 L106 76 Q70 96 34 76 Z" fill="{WHITE}" {line(3)}/>'
     + hl("M44 36 L44 110", RED_LIGHT, 7, 1))
item("Tin", METAL,
     f'<rect x="24" y="40" width="92" height="82" rx="10" fill="{STONE}" {L}/>'
     f'<rect x="88" y="44" width="24" height="74" rx="8" fill="{STONE_DARK}"/>'
     f'<rect x="24" y="62" width="92" height="38" fill="{ORANGE}" {L}/>'
     f'<circle cx="58" cy="81" r="11" fill="{RED}" {line(3)}/><path d="M74 76 L100 76 M74 88 L94 88" stroke="{WHITE}" stroke-width="5" stroke-linecap="round"/>'
     f'<ellipse cx="70" cy="40" rx="46" ry="10" fill="{STONE_LIGHT}" {L}/>'
     f'<path d="M30 30 Q70 6 110 26" fill="none" stroke="{STONE_DARK}" stroke-width="6" stroke-linecap="round"/>'
     + hl("M34 50 L34 58 M34 106 L34 114", WHITE, 6, 0.9))
item("BottleCap", METAL,
     f'<path d="' + " ".join(("M" if i == 0 else "L") + f"{70 + (44 if i % 2 == 0 else 38) * __import__('math').cos(i * 3.14159 / 12):.1f} {76 + (44 if i % 2 == 0 else 38) * __import__('math').sin(i * 3.14159 / 12):.1f}" for i in range(24)) + f' Z" fill="{SUN_DARK}" {L}/>'
     f'<circle cx="70" cy="76" r="30" fill="{SUN}" {LS}/><circle cx="70" cy="76" r="16" fill="{SUN_LIGHT}"/>'
     + hl("M50 58 Q58 50 68 48", WHITE, 6, 0.9))

# ---- bins (260 x 300), lids, labels ---------------------------------------------------------------------------
BIN_W, BIN_H = 260, 300
TYPES = [("Paper", SKY, SKY_DARK, SKY_LIGHT), ("Plastic", SUN, SUN_DARK, SUN_LIGHT), ("Glass", LEAF, LEAF_DARK, LEAF_LIGHT),
         ("Food", TRUNK, TRUNK_DARK, ORANGE_LIGHT), ("Metal", RED, RED_DARK, RED_LIGHT)]


def bin_body(main, dark, light):
    return (shadow(130, 288, 100, 12, 0.25) +
            f'<path d="M34 78 L226 78 L212 270 Q210 284 196 284 L64 284 Q50 284 48 270 Z" fill="{main}" {line(7)}/>'
            f'<path d="M168 78 L226 78 L212 270 Q210 284 196 284 L164 284 Q176 180 168 78 Z" fill="{dark}"/>'
            f'<path d="M34 78 L226 78 L212 270 Q210 284 196 284 L64 284 Q50 284 48 270 Z" fill="none" {line(7)}/>'
            + hl("M56 100 L66 250", light, 9, 0.9) +
            f'<path d="M60 268 L200 268" stroke="{dark}" stroke-width="6" stroke-linecap="round"/>'
            f'<circle cx="130" cy="200" r="58" fill="{WHITE}" {line(6)}/>'
            + eye(96, 118, 15, (0, 0.2)) + eye(164, 118, 15, (0, 0.2)) +
            f'<path d="M80 96 Q96 88 110 96 M150 96 Q164 88 180 96" fill="none" {line(5)}/>'
            f'<circle cx="76" cy="146" r="8" fill="{BLUSH}"/><circle cx="184" cy="146" r="8" fill="{BLUSH}"/>'
            + smile(130, 138, 14, 5))


def lid_closed(main, dark, light):
    return (f'<rect x="22" y="56" width="216" height="30" rx="14" fill="{main}" {line(7)}/>'
            f'<rect x="160" y="60" width="74" height="22" rx="10" fill="{dark}"/>'
            f'<rect x="22" y="56" width="216" height="30" rx="14" fill="none" {line(7)}/>'
            f'<path d="M100 56 Q100 34 130 34 Q160 34 160 56" fill="none" stroke="{INK}" stroke-width="12" stroke-linecap="round"/>'
            f'<path d="M100 56 Q100 34 130 34 Q160 34 160 56" fill="none" stroke="{light}" stroke-width="5" stroke-linecap="round"/>'
            + hl("M40 66 L90 66", light, 6, 1))


def lid_open(main, dark, light):
    # The lid swings up and back, standing above the open mouth.
    return (f'<ellipse cx="130" cy="80" rx="96" ry="20" fill="{INK}"/>'
            f'<ellipse cx="130" cy="84" rx="80" ry="12" fill="{NAVY}"/>'
            f'<g transform="rotate(-9 130 36)"><rect x="22" y="22" width="216" height="30" rx="14" fill="{main}" {line(7)}/>'
            f'<rect x="160" y="26" width="74" height="22" rx="10" fill="{dark}"/><rect x="22" y="22" width="216" height="30" rx="14" fill="none" {line(7)}/>'
            + hl("M40 32 L90 32", light, 6, 1) + '</g>')


LABEL = 120
LABELS = {
    "Paper": f'<path d="M34 26 L76 26 L90 40 L90 96 L34 96 Z" fill="{CREAM}" {LS}/><path d="M76 26 L76 40 L90 40" fill="{CREAM_SHADE}" {LS}/>'
             f'<path d="M44 52 L80 52 M44 66 L80 66 M44 80 L70 80" stroke="{SKY_DARK}" stroke-width="6" stroke-linecap="round"/>',
    "Plastic": f'<path d="M52 16 L68 16 L68 30 Q84 40 84 56 L84 96 Q84 104 76 104 L44 104 Q36 104 36 96 L36 56 Q36 40 52 30 Z" fill="{SKY_LIGHT}" {LS}/>'
               f'<rect x="48" y="10" width="24" height="10" rx="3" fill="{RED}" {line(3)}/><path d="M36 64 L84 64 L84 84 L36 84 Z" fill="{SUN}" {line(3)}/>',
    "Glass": f'<rect x="40" y="14" width="40" height="14" rx="4" fill="{STONE}" {LS}/>'
             f'<path d="M44 28 L76 28 Q92 36 92 52 L92 96 Q92 106 82 106 L38 106 Q28 106 28 96 L28 52 Q28 36 44 28 Z" fill="{LEAF_LIGHT}" {LS}/>'
             + hl("M38 46 L38 92", WHITE, 5, 1),
    "Food": f'<path d="M60 34 Q40 22 26 40 Q16 66 34 90 Q46 104 60 96 Q74 104 86 90 Q104 66 94 40 Q80 22 60 34 Z" fill="{RED}" {LS}/>'
            f'<path d="M60 34 Q62 22 68 14" fill="none" stroke="{TRUNK_DARK}" stroke-width="5" stroke-linecap="round"/>'
            f'<path d="M66 22 Q80 10 90 18 Q80 30 66 22 Z" fill="{LEAF}" {line(3)}/>' + hl("M36 50 Q34 62 40 72", RED_LIGHT, 5, 1),
    "Metal": f'<rect x="34" y="20" width="52" height="84" rx="10" fill="{STONE_LIGHT}" {LS}/><rect x="68" y="24" width="14" height="76" rx="6" fill="{STONE}"/>'
             f'<ellipse cx="60" cy="22" rx="26" ry="7" fill="{STONE}" {LS}/><path d="M34 50 L86 50 L86 74 L34 74 Z" fill="{RED}" {line(3)}/>',
}
BIN_PICS = {}
for name, main, dark, light in TYPES:
    body = pic("Bins", f"Bin{name}", BIN_W, BIN_H, bin_body(main, dark, light), f"Sorting bin body for {name}, with its face and the label plate.")
    closed = pic("Bins", f"Bin{name}_LidClosed", BIN_W, BIN_H, lid_closed(main, dark, light), f"Closed lid of the {name} bin.")
    opened = pic("Bins", f"Bin{name}_LidOpen", BIN_W, BIN_H, lid_open(main, dark, light), f"Open lid and mouth of the {name} bin.")
    label = pic("Labels", f"Label{name}", LABEL, LABEL, LABELS[name], f"Label of the {name} bin: what goes in.")
    BIN_PICS[name] = (body, closed, opened, label)

# ---- the helper: a raccoon (240 x 300), facing left ----------------------------------------------------------
RAC_W, RAC_H = 240, 300
GREY, GREY_DARK, GREY_LIGHT = STONE, STONE_DARK, STONE_LIGHT
raccoon_body = (shadow(120, 290, 80, 10, 0.25) +
    # tail with rings
    f'<path d="M170 230 Q230 220 226 160 Q222 130 204 140 Q206 190 160 206 Z" fill="{GREY}" {L}/>'
    f'<path d="M214 150 Q222 160 222 172 L206 176 Q206 162 200 154 Z M224 196 Q218 210 204 216 L196 204 Q210 198 214 188 Z" fill="{INK}"/>'
    # legs
    f'<rect x="82" y="240" width="30" height="46" rx="14" fill="{GREY_DARK}" {L}/><rect x="128" y="240" width="30" height="46" rx="14" fill="{GREY_DARK}" {L}/>'
    # body
    f'<ellipse cx="122" cy="200" rx="62" ry="64" fill="{GREY}" {L}/>'
    f'<path d="M150 146 Q186 186 160 256 Q176 230 176 196 Q174 160 150 146 Z" fill="{GREY_DARK}"/>'
    f'<ellipse cx="112" cy="212" rx="36" ry="40" fill="{CREAM}"/>'
    # head
    f'<path d="M52 62 L66 20 L94 52 Z M148 52 L176 20 L188 62 Z" fill="{GREY}" {L}/><path d="M66 34 L76 52 L62 54 Z M174 34 L178 54 L166 52 Z" fill="{BLUSH}"/>'
    f'<ellipse cx="120" cy="96" rx="78" ry="62" fill="{GREY}" {L}/>'
    f'<path d="M44 96 Q70 70 104 88 Q110 110 84 122 Q58 124 44 96 Z M196 96 Q170 70 136 88 Q130 110 156 122 Q182 124 196 96 Z" fill="{INK}"/>'
    + eye(82, 98, 13, (-0.6, 0)) + eye(154, 98, 13, (-0.6, 0)) +
    f'<path d="M66 66 Q82 58 98 66 M140 66 Q156 58 172 66" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/>'
    f'<ellipse cx="116" cy="134" rx="30" ry="20" fill="{CREAM}" {LS}/><ellipse cx="106" cy="126" rx="10" ry="7" fill="{INK}"/>'
    f'<path d="M96 140 Q106 150 118 142" fill="none" {line(4)}/>'
    f'<circle cx="70" cy="130" r="8" fill="{BLUSH}"/><circle cx="170" cy="130" r="8" fill="{BLUSH}"/>'
    + hl("M80 50 Q100 40 120 42", GREY_LIGHT, 7, 1))
RACCOON = pic("Helper", "Raccoon", RAC_W, RAC_H, raccoon_body, "The helper raccoon, facing left; its arms are separate pictures.")
ARM_DOWN = pic("Helper", "RaccoonArmDown", RAC_W, RAC_H,
    f'<path d="M88 176 Q50 200 40 232" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round"/>'
    f'<path d="M88 176 Q50 200 40 232" fill="none" stroke="{GREY_DARK}" stroke-width="20" stroke-linecap="round"/>'
    f'<circle cx="38" cy="236" r="15" fill="{INK}"/><circle cx="38" cy="236" r="10" fill="{GREY_DARK}"/>',
    "Helper raccoon's front arm hanging down.")
ARM_UP = pic("Helper", "RaccoonArmUp", RAC_W, RAC_H,
    f'<path d="M88 176 Q52 160 42 120" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round"/>'
    f'<path d="M88 176 Q52 160 42 120" fill="none" stroke="{GREY_DARK}" stroke-width="20" stroke-linecap="round"/>'
    f'<circle cx="40" cy="116" r="15" fill="{INK}"/><circle cx="40" cy="116" r="10" fill="{GREY_DARK}"/>',
    "Helper raccoon's front arm raised, holding something up.")

# ---- the catcher: a turtle (200 x 150), facing right, with a flat shell top to carry an item ---------------------
def turtle(front_leg, back_leg, eyes_open=True):
    legs = (f'<ellipse cx="{52 + back_leg}" cy="124" rx="16" ry="12" fill="{LEAF_LIGHT}" {L}/>'
            f'<ellipse cx="{140 + front_leg}" cy="124" rx="16" ry="12" fill="{LEAF_LIGHT}" {L}/>')
    face = (eye(172, 78, 8, (0.5, 0)) if eyes_open else f'<path d="M164 78 Q172 84 180 78" fill="none" {line(4)}/>')
    return (shadow(100, 136, 80, 9, 0.25) + legs +
            f'<circle cx="170" cy="86" r="22" fill="{LEAF_LIGHT}" {L}/>' + face +
            f'<path d="M176 98 Q184 102 190 96" fill="none" {line(3)}/><circle cx="160" cy="96" r="5" fill="{BLUSH}"/>'
            f'<path d="M20 118 Q20 56 100 52 Q170 56 170 118 Z" fill="{LEAF}" {L}/>'
            f'<path d="M34 66 L166 66" stroke="{INK}" stroke-width="5"/>'
            f'<rect x="40" y="40" width="120" height="24" rx="10" fill="{SAND}" {L}/>'
            f'<path d="M60 84 L100 74 L140 84 L130 110 L70 110 Z" fill="none" stroke="{LEAF_DARK}" stroke-width="5" stroke-linejoin="round"/>'
            f'<path d="M20 118 L170 118" {L}/><path d="M14 100 L24 104" {line(5)}/>'
            + hl("M36 98 Q40 80 54 74", LEAF_LIGHT, 6, 1))


CATCHER_FRAMES = {
    "Walk1": pic("Catcher", "TurtleWalk1", 200, 150, turtle(8, -8), "Catcher turtle, walking, legs apart."),
    "Walk2": pic("Catcher", "TurtleWalk2", 200, 150, turtle(-8, 8), "Catcher turtle, walking, legs crossing."),
    "Idle1": pic("Catcher", "TurtleIdle1", 200, 150, turtle(0, 0), "Catcher turtle standing."),
    "Idle2": pic("Catcher", "TurtleIdle2", 200, 150, turtle(0, 0, False), "Catcher turtle standing, blinking."),
}

# ---- backgrounds (1920 x 1080) and foreground frames ----------------------------------------------------------
def cloud(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0 40 Q0 10 34 12 Q50 -12 84 6 Q120 -4 130 26 Q160 30 150 52 Z" fill="{WHITE}" {line(6)}/>'
            f'<path d="M16 44 Q60 56 140 48" fill="none" stroke="{SKY_LIGHT}" stroke-width="6" stroke-linecap="round"/></g>')


def sky(hill=True):
    out = f'<rect width="1920" height="1080" fill="{SKY_LIGHT}"/>' + cloud(160, 70, 1.3) + cloud(1180, 40, 1.0) + cloud(700, 120, 0.8)
    out += f'<circle cx="1780" cy="130" r="64" fill="{SUN}" {line(8)}/>'
    if hill:
        out += (f'<path d="M0 360 Q300 230 620 330 Q960 220 1300 320 Q1640 230 1920 330 L1920 1080 L0 1080 Z" fill="{HILL}" {line(8)}/>'
                f'<path d="M0 410 Q480 330 960 400 Q1440 330 1920 400 L1920 1080 L0 1080 Z" fill="{HILL_DEEP}"/>')
    return out


def tree(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><rect x="-18" y="-10" width="36" height="120" rx="10" fill="{TRUNK}" {line(6)}/>'
            f'<circle cx="0" cy="-60" r="80" fill="{LEAF}" {line(7)}/><circle cx="34" cy="-40" r="40" fill="{LEAF_DARK}"/>'
            f'<circle cx="-30" cy="-90" r="22" fill="{LEAF_LIGHT}"/></g>')


def bush(x, y, s, colour=LEAF):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M-120 0 Q-130 -70 -70 -80 Q-50 -140 10 -120 Q70 -150 100 -90 Q150 -70 130 0 Z" fill="{colour}" {line(8)}/>'
            f'<path d="M-60 -70 Q-40 -100 -10 -96" fill="none" stroke="{LEAF_LIGHT}" stroke-width="9" stroke-linecap="round"/>'
            f'<circle cx="40" cy="-60" r="10" fill="{BLUSH}" {line(4)}/><circle cx="-70" cy="-30" r="10" fill="{SUN}" {line(4)}/></g>')


def ground(colour, edge):
    return f'<path d="M0 560 Q960 500 1920 560 L1920 1080 L0 1080 Z" fill="{colour}" {line(8)}/>' + f'<path d="M0 600 Q960 546 1920 600" fill="none" stroke="{edge}" stroke-width="10"/>'


BACKGROUNDS = {}
BACKGROUNDS["Park"] = sky() + tree(260, 420, 1.1) + tree(1660, 400, 1.2) + tree(980, 380, 0.7) + ground(GRASS, GRASS_DEEP) + \
    "".join(f'<path d="M{x} {y} q6 -16 12 0 q6 -16 12 0" fill="none" stroke="{GRASS_DEEP}" stroke-width="5" stroke-linecap="round"/>' for x, y in [(300, 760), (760, 900), (1240, 820), (1600, 960), (520, 1000)])
BACKGROUNDS["Beach"] = sky(False) + \
    f'<path d="M0 330 L1920 330 L1920 600 L0 600 Z" fill="{SKY}" {line(8)}/>' + \
    "".join(f'<path d="M{x} {y} q30 -18 60 0 q30 -18 60 0" fill="none" stroke="{SKY_LIGHT}" stroke-width="8" stroke-linecap="round"/>' for x, y in [(200, 400), (900, 440), (1500, 380), (600, 500)]) + \
    f'<path d="M1300 330 L1420 230 L1440 330 Z" fill="{WHITE}" {line(6)}/><path d="M1290 330 L1470 330 L1450 360 L1310 360 Z" fill="{RED}" {line(6)}/>' + \
    ground(SAND, SAND_DARK) + \
    "".join(f'<path d="M{x} {y} l14 -14 l14 14 l-14 14 z" fill="{BLUSH}" {line(4)}/>' for x, y in [(340, 900), (1500, 1000), (980, 1040)])
BACKGROUNDS["Street"] = sky(False) + \
    "".join(f'<rect x="{x}" y="{y}" width="{w}" height="{560 - y}" rx="12" fill="{c}" {line(7)}/>' +
            "".join(f'<rect x="{x + 30 + i * 70}" y="{y + 40 + j * 90}" width="40" height="50" rx="6" fill="{SUN_LIGHT}" {line(4)}/>' for i in range((w - 40) // 70) for j in range((540 - y) // 90 - 1))
            for x, y, w, c in [(60, 230, 300, GRAPE_LIGHT), (420, 300, 260, ORANGE_LIGHT), (1260, 260, 280, BLUSH), (1600, 200, 260, SKY)]) + \
    tree(900, 470, 0.8) + ground(STONE_LIGHT, STONE) + \
    f'<path d="M0 700 L1920 700" stroke="{WHITE}" stroke-width="14" stroke-dasharray="80 60"/>'
BACKGROUNDS["Garden"] = sky() + \
    f'<path d="M0 470 L1920 470" stroke="{TRUNK_DARK}" stroke-width="10"/>' + \
    "".join(f'<path d="M{x} 560 L{x} 400 L{x + 30} 370 L{x + 60} 400 L{x + 60} 560 Z" fill="{CREAM}" {line(6)}/>' for x in range(20, 1920, 90)) + \
    f'<path d="M1500 560 L1500 380 L1640 300 L1780 380 L1780 560 Z" fill="{ORANGE_LIGHT}" {line(8)}/><rect x="1610" y="440" width="60" height="120" rx="8" fill="{TRUNK}" {line(6)}/>' + \
    ground(GRASS_LIGHT, GRASS) + \
    "".join(f'<circle cx="{x}" cy="{y}" r="13" fill="{c}" {line(4)}/>' for x, y, c in [(200, 900, BLUSH), (1700, 980, SUN), (900, 1030, BLUSH), (1400, 880, GRAPE_LIGHT)])
BG = {name: pic("Backgrounds", name, 1920, 1080, body, f"Trash sorting background: {name}.") for name, body in BACKGROUNDS.items()}
FRONTS = {
    "Park": bush(80, 1100, 1.2) + bush(1850, 1110, 1.3, LEAF_DARK),
    "Beach": f'<g transform="translate(-30 1090)"><path d="M0 0 Q10 -300 60 -420" fill="none" stroke="{TRUNK}" stroke-width="30" stroke-linecap="round"/>'
             f'<path d="M60 -420 Q160 -460 220 -380 M60 -420 Q-40 -470 -90 -390 M60 -420 Q120 -520 200 -500" fill="none" stroke="{LEAF}" stroke-width="34" stroke-linecap="round"/></g>'
             + bush(1860, 1110, 1.1, LEAF),
    "Street": f'<rect x="1820" y="700" width="22" height="400" fill="{STONE_DARK}" {line(5)}/><circle cx="1831" cy="690" r="34" fill="{SUN}" {line(6)}/>' + bush(70, 1110, 1.1),
    "Garden": bush(90, 1100, 1.3, LEAF_DARK) + bush(1840, 1100, 1.2),
}
FG = {name: pic("Backgrounds", name + "Front", 1920, 1080, body, f"Trash sorting foreground frame: {name}.") for name, body in FRONTS.items()}

# ---- sounds and voices --------------------------------------------------------------------------------------
snd = Sounds()
try:
    snd.mix([snd.noise(0.25, "150-900", -4, kind="brownnoise"), snd.tone("sine", "420-160", 0.28, -6, 0.04)], SND + "/Clips/s_trash_gulp")
    snd.mix([snd.noise(0.14, "600-3000", -6), snd.tone("sine", "260-620", 0.2, -6, 0.06), snd.tone("triangle", "G4", 0.12, -10, 0.2)], SND + "/Clips/s_trash_spit")
    snd.mix([snd.tone("sine", "600-1100", 0.09, -4), snd.noise(0.06, "2000-5000", -14)], SND + "/Clips/s_trash_pick")
    snd.mix([snd.noise(0.08, "800-2400", -6), snd.tone("square", "C3", 0.06, -18)], SND + "/Clips/s_trash_lid")
    snd.mix([snd.noise(0.5, "300-1800", -8), snd.tone("sine", "300-700", 0.45, -14)], SND + "/Clips/s_trash_bin_move")
    snd.mix([snd.tone("pluck", "E5", 0.1, -6), snd.tone("pluck", "G5", 0.1, -6, 0.1), snd.tone("pluck", "E5", 0.1, -6, 0.2), snd.tone("pluck", "G5", 0.1, -6, 0.3)], SND + "/Clips/s_trash_run_away")
    snd.mix([snd.tone("pluck", "C5", 0.12, -6), snd.tone("pluck", "F5", 0.2, -6, 0.12)], SND + "/Clips/s_trash_helper")
    VOICES = [("VO_Trash_Intro", "Put the trash in the right bin!", "把垃圾放进对的垃圾桶！"),
              ("VO_Trash_Paper", "Paper!", "纸张！"), ("VO_Trash_Plastic", "Plastic!", "塑料！"), ("VO_Trash_Glass", "Glass!", "玻璃！"),
              ("VO_Trash_Food", "Food scraps!", "厨余垃圾！"), ("VO_Trash_Metal", "Metal!", "金属！")]
    VOICE_GROUPS = voice_set(snd, SND, VOICES)
finally:
    snd.close()
EFFECTS = {}
for name, clip, volume in [("S_Trash_Gulp", "s_trash_gulp", 0.9), ("S_Trash_Spit", "s_trash_spit", 0.9), ("S_Trash_Pick", "s_trash_pick", 0.7),
                           ("S_Trash_Lid", "s_trash_lid", 0.6), ("S_Trash_BinMove", "s_trash_bin_move", 0.6), ("S_Trash_RunAway", "s_trash_run_away", 0.7),
                           ("S_Trash_Helper", "s_trash_helper", 0.7)]:
    write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip}", volume=volume))
    EFFECTS[name] = asset(f"{SND}/{name}", "SoundInfo")


# ---- animation clips, controller and timelines ---------------------------------------------------------------
def key(t, v):
    return {"Time": t, "Value": v}


def curve_of(path, component, prop, keys):
    return {"Path": path, "ComponentType": component, "Property": prop, "Curve": {"_keys": [key(t, v) for t, v in keys]}}


def clip(name, length, curves, loop=False):
    data = {"Length": length, "Curves": curves}
    if loop:
        data["WrapMode"] = 2
    write_json(f"{ANIM}/{name}", data)
    return f"{ANIM}/{name}"


def active(path, keys):
    return curve_of(path, "GameObject", "Active", keys)


def lids(opened):
    return [active("Body/LidOpen", [(0, 1 if opened else 0)]), active("Body/LidClosed", [(0, 0 if opened else 1)])]


CLIPS = {
    "Open": clip("Bin_OpenMouth", 0.2, lids(True) + [curve_of("Body", "Transform", "LocalScale.Y", [(0, 1), (0.1, 1.06), (0.2, 1.03)])]),
    "Close": clip("Bin_CloseMouth", 0.2, lids(False) + [curve_of("Body", "Transform", "LocalScale.Y", [(0, 1.03), (0.2, 1)])]),
    "Attach": clip("Bin_Swallow", 0.75, [
        active("Body/LidOpen", [(0, 1), (0.34, 1), (0.35, 0)]), active("Body/LidClosed", [(0, 0), (0.34, 0), (0.35, 1)]),
        curve_of("EatNode", "Transform", "LocalScale.X", [(0, 1), (0.3, 0)]), curve_of("EatNode", "Transform", "LocalScale.Y", [(0, 1), (0.3, 0)]),
        curve_of("EatNode", "Transform", "LocalPosition.Y", [(0, 0.8), (0.3, 0.4), (0.75, 0.8)]),
        curve_of("Body", "Transform", "LocalScale.Y", [(0, 1), (0.35, 0.88), (0.55, 1.08), (0.75, 1)]),
        curve_of("Body", "Transform", "LocalScale.X", [(0, 1), (0.35, 1.1), (0.55, 0.95), (0.75, 1)])]),
    "Spit": clip("Bin_SpitOut", 0.8, [
        active("Body/LidOpen", [(0, 1), (0.79, 1), (0.8, 0)]), active("Body/LidClosed", [(0, 0), (0.79, 0), (0.8, 1)]),
        curve_of("Body", "Transform", "LocalEulerAngles.Z", [(0, 0), (0.1, 6), (0.2, -6), (0.3, 5), (0.4, -4), (0.5, 0)]),
        curve_of("EatNode", "Transform", "LocalPosition.Y", [(0, 0.8), (0.5, 0.8), (0.65, 1.5), (0.8, 1.2)]),
        curve_of("Body", "Transform", "LocalScale.Y", [(0, 1), (0.5, 0.92), (0.62, 1.1), (0.8, 1)])]),
}


def timeline(name, clip_path, length):
    path = f"{ANIM}/{name}"
    write_json(path, {"FixedDuration": length, "Tracks": [{"Name": "Bin", "Kind": 2, "Clips": [
        {"DisplayName": name, "Start": 0, "Duration": length, "AnimationClip": asset(clip_path, "AnimationClip")}]}]})
    return path


TIMELINES = {"Open": timeline("Bin_OpenMouthTimeline", CLIPS["Open"], 0.2), "Close": timeline("Bin_CloseMouthTimeline", CLIPS["Close"], 0.2),
             "Attach": timeline("Bin_SwallowTimeline", CLIPS["Attach"], 0.75), "Spit": timeline("Bin_SpitOutTimeline", CLIPS["Spit"], 0.8)}

HAND_LOW, HAND_HIGH = (-0.82, -0.86), (-0.8, 0.34)
arms = lambda up: [active("Picture/ArmUp", [(0, 1 if up else 0)]), active("Picture/ArmDown", [(0, 0 if up else 1)]),
                   curve_of("Picture/Hand", "Transform", "LocalPosition.X", [(0, (HAND_HIGH if up else HAND_LOW)[0])]),
                   curve_of("Picture/Hand", "Transform", "LocalPosition.Y", [(0, (HAND_HIGH if up else HAND_LOW)[1])])]
HELPER_CLIPS = {
    "Idle": clip("Helper_Idle", 2.0, arms(False) + [curve_of("Picture", "Transform", "LocalScale.Y", [(0, 1), (1, 1.03), (2, 1)]),
                                                  curve_of("Picture", "Transform", "LocalPosition.Y", [(0, 0)]),
                                                  curve_of("Picture", "Transform", "LocalEulerAngles.Z", [(0, 0)])], loop=True),
    "Walk": clip("Helper_Walk", 0.5, arms(False) + [curve_of("Picture", "Transform", "LocalPosition.Y", [(0, 0), (0.125, 0.14), (0.25, 0), (0.375, 0.14), (0.5, 0)]),
                                                  curve_of("Picture", "Transform", "LocalEulerAngles.Z", [(0, -4), (0.25, 4), (0.5, -4)]),
                                                  curve_of("Picture", "Transform", "LocalScale.Y", [(0, 1)])], loop=True),
    "Hold": clip("Helper_Hold", 1.2, arms(True) + [curve_of("Picture", "Transform", "LocalPosition.Y", [(0, 0), (0.3, 0.1), (0.6, 0), (0.9, 0.1), (1.2, 0)]),
                                                 curve_of("Picture", "Transform", "LocalEulerAngles.Z", [(0, 0)]),
                                                 curve_of("Picture", "Transform", "LocalScale.Y", [(0, 1)])], loop=True),
}
write_json(f"{ANIM}/HelperAnimator", {
    "Parameters": [{"Name": n, "Type": 4} for n in ("StartWalk", "StopWalk", "StartPickup")],
    "Layers": [{"Name": "Base Layer", "DefaultState": "Helper_Idle",
                "AnyStateTransitions": [{"DestinationState": "Helper_Walk", "Conditions": [{"Parameter": "StartWalk", "Mode": 1}], "CanTransitionToSelf": True},
                                        {"DestinationState": "Helper_Idle", "Conditions": [{"Parameter": "StopWalk", "Mode": 1}], "CanTransitionToSelf": True},
                                        {"DestinationState": "Helper_Hold", "Conditions": [{"Parameter": "StartPickup", "Mode": 1}], "CanTransitionToSelf": True}],
                "States": [{"Name": name, "Clip": asset(path)} for name, path in
                           [("Helper_Idle", HELPER_CLIPS["Idle"]), ("Helper_Walk", HELPER_CLIPS["Walk"]), ("Helper_Hold", HELPER_CLIPS["Hold"])]]}],
})


# ---- templates ------------------------------------------------------------------------------------------------
def sound(name):
    return EFFECTS[name]


def invoke_sound(name, path_name):
    return node(path_name, [comp("InvokeSound", _sound=sound(name))])


for name, (kind, picture) in ITEMS.items():
    write_json(f"{BASE}/Items/{name}", node(name, [
        comp("SortingGroup", _sortingOrder=2),
        comp("BoxCollider2D", _size=[1.5, 1.5]),
        comp("BcCacheLocalPosition"),
        comp("BcUpdateGoal"),
        comp("TrashSortingSortable"),
        comp("TrashSortingTrash", _sortingGroup=f"{name}:SortingGroup", TrashType=kind),
        comp("TrashSortingDraggable", **drag_sounds(OnDragStartSound=sound("S_Trash_Pick"))),
    ], [node("Picture", [svg_renderer(picture, 0)], scale=[1.2, 1.2, 1])]))

BIN_Z = 0
for name, *_ in TYPES:
    body, closed, opened, label = BIN_PICS[name]
    root = f"Bin{name}"
    write_json(f"{BASE}/Bins/{root}", node(root, [
        comp("SortingGroup", _sortingOrder=-5),
        # The mouth area stays above the items' area, so a press on an item near a big bin still takes the item.
        comp("BoxCollider2D", _size=[2.4, 2.3], _offset=[0, 0.2], _isTrigger=True),
        comp("TrashSortingSlot"),
        comp("TrashSortingSortable"),
        comp("TrashSortingTrashBin", _mainImage=f"{root}/Body/Label:SvgRenderer", _eatNode=f"{root}/EatNode",
             _openMouthTimeline=f"{root}/Timelines/Open:PlayableDirector", _closeMouthTimeline=f"{root}/Timelines/Close:PlayableDirector",
             _attachTimeline=f"{root}/Timelines/Attach:PlayableDirector", _spitOutTimeline=f"{root}/Timelines/Spit:PlayableDirector",
             _onStartCorrectAttach=[f"{root}/Sounds/Lid:InvokeSound"], _onEndCorrectAttach=[f"{root}/Sounds/Gulp:InvokeSound"],
             _onStartWrongAttach=[f"{root}/Sounds/Lid:InvokeSound"], _onEndWrongAttach=[f"{root}/Sounds/Spit:InvokeSound"],
             _onComeIn=[f"{root}/Sounds/Move:InvokeSound"], _onGetOut=[f"{root}/Sounds/Move:InvokeSound"]),
    ], [
        node("Body", position=[0, -1.5, 0], children=[
            node("Picture", [svg_renderer(body, 0)], position=[0, 1.5, 0]),
            node("Label", [svg_renderer(label, 1)], position=[0, 1.5 - 0.5, 0], scale=[0.9, 0.9, 1]),
            node("LidClosed", [svg_renderer(closed, 2)], position=[0, 1.5, 0]),
            node("LidOpen", [svg_renderer(opened, 2)], position=[0, 1.5, 0], active=False),
        ]),
        node("EatNode", position=[0, 0.8, 0]),
        node("Timelines", children=[node(k, [comp("PlayableDirector", Asset=asset(v, "TimelineAsset"))]) for k, v in TIMELINES.items()]),
        node("Sounds", children=[invoke_sound("S_Trash_Lid", "Lid"), invoke_sound("S_Trash_Gulp", "Gulp"),
                                 invoke_sound("S_Trash_Spit", "Spit"), invoke_sound("S_Trash_BinMove", "Move")]),
    ]))


def frames_animator(path, pictures, mode):
    return comp("SingleSequenceAnimator", _svgRenderer=path, _frames=[asset(p, "SvgPicture") for p in pictures], _wrapMode=1, _timeScale=2.0)


write_json(f"{BASE}/Catchers/Turtle", node("Turtle", [
    comp("SortingGroup", _sortingOrder=20),
    comp("TrashSortingSortable"),
    comp("TrashSortingMoveCatcher", _idleAnimator="Turtle/Idle:SingleSequenceAnimator", _walkAnimator="Turtle/Walk:SingleSequenceAnimator",
         _sortingGroup="Turtle:SortingGroup", _sortingNode="Turtle/Carry", _onRunAway=["Turtle/Sounds/RunAway:InvokeSound"]),
], [
    node("Picture", [svg_renderer(CATCHER_FRAMES["Idle1"], 0)], position=[0, -0.35, 0], scale=[1.15, 1.15, 1]),
    node("Idle", [frames_animator("Turtle/Picture:SvgRenderer", [CATCHER_FRAMES["Idle1"]] * 3 + [CATCHER_FRAMES["Idle2"]], "LOOP")]),
    node("Walk", [frames_animator("Turtle/Picture:SvgRenderer", [CATCHER_FRAMES["Walk1"], CATCHER_FRAMES["Walk2"]], "LOOP")]),
    node("Carry", position=[0, 0.02, 0]),
    node("Sounds", children=[invoke_sound("S_Trash_RunAway", "RunAway")]),
]))

HELPER = node("Helper", [
    comp("SortingGroup", _sortingOrder=20),
    comp("TrashSortingSortable"),
    comp("Animator", Controller=asset(f"{ANIM}/HelperAnimator")),
    comp("TrashSortingCharacter", _characterAnimator="TrashSortingLevel/Trash/Helper:Animator", _pickUpNode="TrashSortingLevel/Trash/Helper/Picture/Hand",
         _startWalkTrigger="StartWalk", _stopWalkTrigger="StopWalk", _startPickupTrigger="StartPickup", _walkSpeed=3.0),
], [node("Picture", children=[
    node("Body", [svg_renderer(RACCOON, 0)]),
    node("ArmDown", [svg_renderer(ARM_DOWN, 1)]),
    node("ArmUp", [svg_renderer(ARM_UP, 1)], active=False),
    node("Hand", position=[HAND_LOW[0], HAND_LOW[1], 0]),
])], position=[-8.1, -2.9, 0], scale=[1, 1, 1])

# The first places are the middle ones, so a level of two or three bins stands in the middle.
BIN_POINTS = [(-1.8, 1.5), (1.8, 1.5), (-5.4, 1.5), (5.4, 1.5)]
level = node("TrashSortingLevel", [
    comp("LevelController", _delayToEndLevel=1.5),
    comp("TemplateComponentsCache", Plane="TrashSortingLevel/Table:KezPlane"),
    comp("LevelChangeBackground", _backRenderers="TrashSortingLevel/Backdrop:SvgRenderer", _frontRenderers="TrashSortingLevel/Front:SvgRenderer"),
    comp("TrashSortingLevel", _trashParent="TrashSortingLevel/Trash", _binParent="TrashSortingLevel/Bins",
         _binPoints=[f"TrashSortingLevel/Bins/Point{i}" for i in range(4)],
         _trashBornRect={"X": -6.2, "Y": -4.8, "Width": 14.0, "Height": 2.5},
         _character="TrashSortingLevel/Trash/Helper:TrashSortingCharacter",
         _characterHelpSpanTime={"start": 4.0, "end": 7.0}),
], [
    node("Table", [comp("KezPlane")]),
    node("Backdrop", [svg_renderer(BG["Park"], 0, layer="Background")], position=[0, 0, 5]),
    node("Front", [svg_renderer(FG["Park"], 300)], position=[0, 0, 0]),
    node("Bins", children=[node(f"Point{i}", position=[x, y, 0]) for i, (x, y) in enumerate(BIN_POINTS)]),
    node("Trash", children=[HELPER]),
])
write_json(f"{BASE}/Levels/TrashSortingLevel", level)

# ---- configurations, generators, difficulty, root ---------------------------------------------------------------
ITEM_ASSETS = [{"TrashType": kind, "Template": asset(f"{BASE}/Items/{name}")} for name, (kind, _) in ITEMS.items()]
for language in LANGUAGES:
    write_json(f"{BASE}/Configurations/TrashSorting_Configuration_{language}", {
        "_randomRotationAngle": {"start": -18, "end": 18},
        "_randomMoveRadius": {"start": 1.5, "end": 3.0},
        "_randomMoveSpeed": {"start": 0.6, "end": 1.0},
        "_changeTrashBinDuration": 1.2,
        "_moveCatchers": [asset(f"{BASE}/Catchers/Turtle")],
        "_randomMoveCurve": {"_keys": [key(0, 0), key(0.5, 1), key(1, 0)]},
        "_trashTypes": [{"Name": name} for name, *_ in TYPES],
        "_trashs": ITEM_ASSETS,
        "_trashBins": [{"TrashType": i, "Template": asset(f"{BASE}/Bins/Bin{name}"), "MainImage": asset(BIN_PICS[name][3], "SvgPicture"),
                        "TypeVoice": asset(f"{SND}/VO/{language}/VO_Trash_{name}", "SoundInfo")} for i, (name, *_) in enumerate(TYPES)],
    })
write_json(f"{BASE}/TrashSorting_LocalizeConfig", {"Configurations": [
    {"Language": value, "Configuration": asset(f"{BASE}/Configurations/TrashSorting_Configuration_{language}", "TrashSortingConfiguration")}
    for language, value in LANGUAGES.items()]})

DIFFICULTIES = {"Easy": ([2], [0], [3, 4], True), "Medium": ([3], [0, 1], [5, 6], True), "Hard": ([4, 5], [1, 2], [6, 7], False)}
pools = []
for level_name, (types, moving, trash, helper) in DIFFICULTIES.items():
    generators = []
    for scene in BG:
        path = f"{BASE}/Generators/TrashSorting_{level_name}_{scene}"
        write_json(path, {"LevelTemplates": [f"{BASE}/Levels/TrashSortingLevel"], "_backgroundAsset": asset(BG[scene], "SvgPicture"),
                          "_foregroundAsset": asset(FG[scene], "SvgPicture"),
                          "TrashTypeNums": types, "MovingTrashNums": moving, "TrashNums": trash, "NeedHelper": helper})
        generators.append(asset(path, "TrashSortingLevelGenerator"))
    pool = f"{BASE}/Generators/TrashSorting_Generators_{level_name}"
    write_json(pool, {"_levelGenerators": generators})
    pools.append({"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 1, "_removeWhenWrong": 1,
                  "_removeWhenAbort": 2, "_maxToAdd": 6, "_maxToRemove": 3})
write_json(f"{BASE}/TrashSorting_DifficultyPool", {"_levelsPerSession": 3, "_difficultySettings": pools})

write_json(f"{BASE}/GameTrashSorting", {
    "name": "GameTrashSorting",
    "components": [
        comp("MinigameController", _saveId=31, _levelGetter=asset(f"{BASE}/TrashSorting_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=["GameTrashSorting/Page0", "GameTrashSorting/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Playful", "SoundInfo"), _introSound=voice(SND, "VO_Trash_Intro"),
             _gameSpecificSounds="GameTrashSorting/Sounds:SoundList", _gameSpecificVo="GameTrashSorting/Voices:VoSoundList"),
        comp("TrashSorting", _localizeConfiguration=asset(f"{BASE}/TrashSorting_LocalizeConfig", "TrashSortingLocalizeConfig"),
             _onLevelStart=["GameTrashSorting/Sounds/Start:InvokeSound"]),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Sounds", [comp("SoundList", poolSize=4, sounds=with_drag_sounds(EFFECTS.values()))], children=[invoke_sound("S_Trash_Helper", "Start")]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Trash sorting content\n\nEverything here (pictures, animations, templates, configurations, generators, sounds and voices)\n"
      "is written by `tools/make_trash_sorting_game.py` with sox and espeak-ng. Remake it with:\n\n    tools/make_trash_sorting_game.py\n")
print("make_trash_sorting_game: wrote", BASE)
