#!/usr/bin/env python3
"""Writes the dumpling dash counting game's content under assets/Minigames/DumplingDash: the hungry guests (a panda
and a fox, in parts the animations move), their animator, the foods, plates, stains, the steamer slot and its sum
card, check marks, frogs, the pond-side background and its foreground, effects, the level template, the food
library, generators, difficulty pool, the mini-game root, and its sounds and voices (sox, espeak-ng).
Run it from anywhere: tools/make_dumpling_dash_game.py"""
import math
import sys

from minigame_content import *

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "content"))
from alpha_png import write_alpha_png  # noqa: E402

BASE = "Minigames/DumplingDash"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
ROOT = "DumplingDashLevel"
L = line(6)
PX = 100.0


def pic(folder, name, w, h, body, comment):
    path = f"{PICS}/{folder}/{name}"
    write(path + ".svg", svg(w, h, body, comment + " Palette: Ink outline, flat fills, shade and highlight."))
    return path


def hl(d, colour=WHITE, width=6, opacity=0.8):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-opacity="{opacity}"/>'


# ---- foods (100 x 100) --------------------------------------------------------------------------------------------
FOODS = {
    "Dumpling": pic("Foods", "Dumpling", 100, 100,
                    shadow(50, 86, 36, 6) +
                    f'<path d="M10 66 Q14 22 50 20 Q86 22 90 66 Q50 80 10 66 Z" fill="{CREAM}" {L}/>'
                    f'<path d="M60 70 Q84 60 86 40 Q92 62 90 66 Q74 74 60 70 Z" fill="{CREAM_SHADE}"/>'
                    + "".join(f'<path d="M{x} {26 + abs(x - 50) * 0.35:.0f} Q{x + 4} {38 + abs(x - 50) * 0.3:.0f} {x + 2} {48 + abs(x - 50) * 0.1:.0f}" fill="none" stroke="{CREAM_SHADE}" stroke-width="4" stroke-linecap="round"/>' for x in (30, 42, 54, 66))
                    + hl("M20 56 Q22 38 34 30", WHITE, 6), "A crescent dumpling with pleats."),
    "Bun": pic("Foods", "Bun", 100, 100,
               shadow(50, 88, 38, 6) +
               f'<path d="M8 70 Q8 26 50 24 Q92 26 92 70 Q50 84 8 70 Z" fill="{WHITE}" {L}/>'
               f'<path d="M64 76 Q88 68 90 46 Q96 66 92 70 Q80 78 64 76 Z" fill="{CREAM_SHADE}"/>'
               + "".join(f'<path d="M50 30 Q{50 + 22 * math.cos(a):.0f} {36 + 10 * math.sin(a):.0f} {50 + 30 * math.cos(a):.0f} {44 + 14 * math.sin(a):.0f}" fill="none" stroke="{CREAM_SHADE}" stroke-width="4" stroke-linecap="round"/>' for a in (0.3, 1.2, 2.0, 2.8))
               + f'<circle cx="50" cy="30" r="6" fill="{RED_LIGHT}" {line(3)}/>' + hl("M18 58 Q18 40 32 32", CREAM, 6), "A round steamed bun with a red dot."),
    "SpringRoll": pic("Foods", "SpringRoll", 100, 100,
                      shadow(50, 86, 40, 6) +
                      f'<rect x="10" y="34" width="80" height="40" rx="20" fill="{SAND_DARK}" {L}/>'
                      f'<path d="M20 66 L84 66 Q90 62 90 54 L90 60 Q88 72 70 74 L30 74 Z" fill="{ORANGE_DARK}" fill-opacity="0.5"/>'
                      + "".join(f'<path d="M{x} 38 Q{x + 8} 54 {x} 70" fill="none" stroke="{ORANGE_DARK}" stroke-width="4" stroke-linecap="round"/>' for x in (34, 54, 72))
                      + hl("M22 44 L70 44", SAND, 6), "A golden spring roll."),
}

# ---- plate, stain, steamer slot, card, check marks ---------------------------------------------------------------
PLATE = pic("Plates", "Plate", 260, 260,
            shadow(130, 240, 110, 14) +
            f'<circle cx="130" cy="126" r="112" fill="{WHITE}" {line(8)}/>'
            f'<path d="M226 70 Q262 140 212 200 Q160 250 84 234 Q200 200 226 70 Z" fill="{CREAM_SHADE}" fill-opacity="0.7"/>'
            f'<circle cx="130" cy="126" r="84" fill="{CREAM}" stroke="{SKY}" stroke-width="8"/>'
            + "".join(f'<circle cx="{130 + 98 * math.cos(a):.1f}" cy="{126 + 98 * math.sin(a):.1f}" r="5" fill="{SKY_DARK}"/>' for a in [i * math.pi / 6 for i in range(12)])
            + hl("M50 96 Q62 50 110 34", WHITE, 10, 0.9), "A round white plate with a blue rim, seen from above.")
STAIN = pic("Plates", "Stain", 260, 260,
            f'<path d="M80 120 Q90 84 130 90 Q170 80 178 116 Q196 150 160 164 Q130 184 98 164 Q64 150 80 120 Z" fill="{ORANGE_DARK}" fill-opacity="0.35"/>'
            f'<circle cx="180" cy="160" r="10" fill="{ORANGE_DARK}" fill-opacity="0.3"/><circle cx="84" cy="90" r="7" fill="{ORANGE_DARK}" fill-opacity="0.3"/>',
            "A sauce smear left on an eaten plate.")
STEAMER = pic("Slot", "Steamer", 380, 240,
              shadow(190, 222, 170, 16) +
              f'<ellipse cx="190" cy="150" rx="176" ry="70" fill="{SAND_DARK}" {line(8)}/>'
              f'<ellipse cx="190" cy="130" rx="176" ry="70" fill="{SAND}" {line(8)}/>'
              f'<ellipse cx="190" cy="126" rx="140" ry="48" fill="{TRUNK}" fill-opacity="0.35" {line(5)}/>'
              + "".join(f'<path d="M{x} 86 L{x} 166" stroke="{SAND_DARK}" stroke-width="5" stroke-linecap="round"/>' for x in range(90, 300, 30))
              + hl("M40 112 Q90 66 180 62", WHITE, 8, 0.8), "The bamboo steamer tray where the plates go.")
CARD = pic("Slot", "Card", 200, 160,
           shadow(100, 150, 84, 8) +
           f'<path d="M60 0 L84 28 M140 0 L116 28" stroke="{TRUNK_DARK}" stroke-width="6" stroke-linecap="round"/>'
           f'<rect x="12" y="24" width="176" height="118" rx="26" fill="{RED}" {line(8)}/>'
           f'<rect x="26" y="36" width="148" height="94" rx="18" fill="{CREAM}" {line(5)}/>'
           f'<path d="M32 118 L168 118 L168 112 Q168 126 156 126 L44 126 Q32 126 32 112 Z" fill="{CREAM_SHADE}"/>'
           + hl("M40 50 L120 50", WHITE, 6, 0.9), "The red sum card hanging on two strings (its text comes from the game).")


def check_frames(name, count):
    frames = []
    for step in range(1, 4):
        body = ""
        for i in range(count):
            cx = 110 if count == 1 else 60 + i * 100
            s = step / 3
            d = f"M{cx - 36} {110} L{cx - 10} {136} L{cx + 40} {76}"
            dash = f' stroke-dasharray="{int(150 * s)} 200"'
            body += (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round" stroke-linejoin="round"{dash}/>'
                     f'<path d="{d}" fill="none" stroke="{LEAF}" stroke-width="18" stroke-linecap="round" stroke-linejoin="round"{dash}/>')
        frames.append(pic("Slot", f"{name}{step}", 220, 200, body, f"Check mark{'s' if count > 1 else ''}, drawn {step} of 3."))
    return frames


CHECK1 = check_frames("CheckOne", 1)
CHECK2 = check_frames("CheckTwo", 2)

# ---- guests: a panda and a fox, in parts ---------------------------------------------------------------------
def part_pictures(kind, main, dark, light, ear, muzzle):
    parts = {}
    parts["Body"] = pic("Guests", f"{kind}Body", 300, 300,
                        shadow(150, 284, 120, 14) +
                        f'<ellipse cx="150" cy="170" rx="116" ry="110" fill="{main}" {line(8)}/>'
                        f'<path d="M230 96 Q290 180 226 256 Q170 300 96 270 Q220 240 230 96 Z" fill="{dark}" fill-opacity="0.45"/>'
                        f'<ellipse cx="150" cy="190" rx="70" ry="66" fill="{muzzle}" {line(5)}/>'
                        f'<ellipse cx="90" cy="270" rx="44" ry="26" fill="{dark}" {line(6)}/><ellipse cx="210" cy="270" rx="44" ry="26" fill="{dark}" {line(6)}/>'
                        + hl("M62 130 Q76 88 112 70", light, 10, 0.9), f"The {kind.lower()}'s round body and feet.")
    ears = (f'<circle cx="62" cy="60" r="36" fill="{ear}" {line(7)}/><circle cx="218" cy="60" r="36" fill="{ear}" {line(7)}/>'
            if kind == "Panda" else
            f'<path d="M40 100 L60 8 L118 70 Z" fill="{main}" {line(7)}/><path d="M240 100 L220 8 L162 70 Z" fill="{main}" {line(7)}/>'
            f'<path d="M58 80 L64 36 L96 70 Z" fill="{ear}"/><path d="M222 80 L216 36 L184 70 Z" fill="{ear}"/>')
    patches = (f'<ellipse cx="100" cy="130" rx="30" ry="36" fill="{INK}" transform="rotate(-20 100 130)"/>'
               f'<ellipse cx="180" cy="130" rx="30" ry="36" fill="{INK}" transform="rotate(20 180 130)"/>' if kind == "Panda" else
               f'<path d="M30 150 Q80 130 140 190 Q200 130 250 150 Q240 230 140 240 Q40 230 30 150 Z" fill="{CREAM}"/>')
    parts["Head"] = pic("Guests", f"{kind}Head", 280, 260,
                        ears + f'<ellipse cx="140" cy="150" rx="122" ry="104" fill="{main}" {line(8)}/>'
                        f'<path d="M236 90 Q282 160 230 220 Q190 256 130 252 Q236 210 236 90 Z" fill="{dark}" fill-opacity="0.4"/>' + patches
                        + f'<g id="Eyes">{eye(102, 132, 20, (0.2, 0.2))}{eye(178, 132, 20, (-0.2, 0.2))}</g>'
                        f'<g id="Brows"><path d="M78 98 Q96 86 116 96 M164 96 Q184 86 202 98" fill="none" {line(6)}/></g>'
                        f'<ellipse cx="140" cy="176" rx="16" ry="11" fill="{INK}"/><circle cx="136" cy="173" r="4" fill="{WHITE}"/>'
                        f'<circle cx="76" cy="184" r="14" fill="{BLUSH}" fill-opacity="0.7"/><circle cx="204" cy="184" r="14" fill="{BLUSH}" fill-opacity="0.7"/>'
                        + hl("M40 140 Q46 90 90 64", light, 10, 0.8), f"The {kind.lower()}'s head: ears, eyes with highlights, brows, nose (the mouth is its own part).")
    parts["MouthClosed"] = pic("Guests", f"{kind}MouthClosed", 80, 50, f'<path d="M12 14 Q26 36 40 18 Q54 36 68 14" fill="none" {line(6)}/>', f"The {kind.lower()}'s smiling closed mouth.")
    parts["MouthOpen"] = pic("Guests", f"{kind}MouthOpen", 80, 60,
                             f'<path d="M10 10 Q40 8 70 10 Q66 54 40 54 Q14 54 10 10 Z" fill="{INK}" {line(5)}/><ellipse cx="40" cy="42" rx="18" ry="9" fill="{RED}"/>', f"The {kind.lower()}'s wide open mouth.")
    arm_colour = ear if kind == "Panda" else main
    parts["Arm"] = pic("Guests", f"{kind}Arm", 120, 100,
                       f'<path d="M14 40 Q56 44 90 72" fill="none" stroke="{INK}" stroke-width="46" stroke-linecap="round"/>'
                       f'<path d="M14 40 Q56 44 90 72" fill="none" stroke="{arm_colour}" stroke-width="32" stroke-linecap="round"/>'
                       f'<circle cx="92" cy="74" r="20" fill="{arm_colour}" {line(6)}/>'
                       f'<path d="M30 32 Q56 32 78 48" fill="none" stroke="{light if kind == "Fox" else STONE}" stroke-width="5" stroke-linecap="round"/>',
                       f"The {kind.lower()}'s arm hanging down, shoulder on the left.")
    return parts


GUESTS = {"Panda": part_pictures("Panda", WHITE, STONE, WHITE, INK, CREAM),
          "Fox": part_pictures("Fox", ORANGE, ORANGE_DARK, ORANGE_LIGHT, INK, CREAM)}

# ---- frogs ----------------------------------------------------------------------------------------------------
def frog(pose):
    lift = {"sit": 0, "blink": 0, "hop1": -20, "hop2": -40, "land": 6}[pose]
    legs = ("".join(f'<path d="M{x} {150 + lift} Q{x - 30} {170 + lift} {x - 44} {186 + lift // 2}" fill="none" stroke="{c}" stroke-width="{w}" stroke-linecap="round"/>'
                    for x in (52, 140) for c, w in ((INK, 24), (LEAF, 13)))
            if pose in ("hop1", "hop2") else
            f'<ellipse cx="46" cy="{166 + lift}" rx="32" ry="20" fill="{LEAF}" {line(6)}/><ellipse cx="150" cy="{166 + lift}" rx="32" ry="20" fill="{LEAF}" {line(6)}/>')
    eyes = (f'<path d="M62 {56 + lift} Q76 {64 + lift} 90 {56 + lift} M114 {56 + lift} Q128 {64 + lift} 142 {56 + lift}" fill="none" {line(6)}/>' if pose == "blink"
            else f'{eye(76, 56 + lift, 18, (0.4, 0))}{eye(128, 56 + lift, 18, (0.4, 0))}')
    return (shadow(100, 188, 70 if lift == 0 else 50, 8)
            + legs
            + f'<ellipse cx="100" cy="{120 + lift}" rx="74" ry="56" fill="{LEAF}" {line(7)}/>'
            f'<path d="M160 {90 + lift} Q186 {130 + lift} 150 {168 + lift} Q120 {180 + lift} 90 {174 + lift} Q160 {150 + lift} 160 {90 + lift} Z" fill="{LEAF_DARK}" fill-opacity="0.5"/>'
            f'<ellipse cx="104" cy="{138 + lift}" rx="44" ry="28" fill="{LEAF_LIGHT}"/>'
            f'<circle cx="76" cy="{56 + lift}" r="26" fill="{LEAF}" {line(6)}/><circle cx="128" cy="{56 + lift}" r="26" fill="{LEAF}" {line(6)}/>'
            + f'<g id="Eyes">{eyes}</g>'
            + f'<g id="Mouth">{smile(110, 104 + lift, 26, 5)}</g>'
            + f'<circle cx="70" cy="{110 + lift}" r="8" fill="{BLUSH}" fill-opacity="0.7"/>'
            + hl(f"M44 {110 + lift} Q50 {84 + lift} 70 {76 + lift}", LEAF_LIGHT, 6, 0.9))


FROG = {pose: pic("Frogs", f"Frog_{pose}", 200, 200, frog(pose), f"A little frog, pose {pose}.") for pose in ("sit", "blink", "hop1", "hop2", "land")}

# ---- background and foreground ------------------------------------------------------------------------------
def cloud(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0 40 Q0 10 34 12 Q50 -12 84 6 Q120 -4 130 26 Q160 30 150 52 Z" fill="{WHITE}" {line(6)}/>'
            f'<path d="M16 44 Q60 56 140 48" fill="none" stroke="{SKY_LIGHT}" stroke-width="6" stroke-linecap="round"/></g>')


def lantern(x, y):
    return (f'<path d="M{x} 0 L{x} {y - 40}" stroke="{INK}" stroke-width="5"/>'
            f'<ellipse cx="{x}" cy="{y}" rx="44" ry="40" fill="{RED}" {line(6)}/>'
            f'<path d="M{x + 20} {y - 34} Q{x + 44} {y} {x + 20} {y + 34}" fill="none" stroke="{RED_DARK}" stroke-width="6"/>'
            f'<path d="M{x - 20} {y - 34} Q{x - 4} {y} {x - 20} {y + 34}" fill="none" stroke="{RED_LIGHT}" stroke-width="6"/>'
            f'<rect x="{x - 20}" y="{y - 48}" width="40" height="14" rx="4" fill="{SUN}" {line(4)}/><rect x="{x - 20}" y="{y + 34}" width="40" height="14" rx="4" fill="{SUN}" {line(4)}/>'
            f'<path d="M{x} {y + 48} L{x} {y + 84}" stroke="{SUN_DARK}" stroke-width="6" stroke-linecap="round"/>')


POND = (f'<rect width="1920" height="1080" fill="{SKY_LIGHT}"/>' + cloud(120, 60, 1.1) + cloud(1120, 90, 0.9) + cloud(1560, 40, 0.7)
        + f'<path d="M0 430 Q300 300 640 400 Q980 290 1300 390 Q1640 300 1920 380 L1920 1080 L0 1080 Z" fill="{HILL}" {line(8)}/>'
        + f'<path d="M0 470 Q960 440 1920 470 L1920 1080 L0 1080 Z" fill="{GRASS}" {line(8)}/>'
        + f'<path d="M-20 560 Q960 500 1940 560 L1940 700 Q960 650 -20 700 Z" fill="{SKY}" {line(8)}/>'
        + "".join(f'<path d="M{x} {y} Q{x + 40} {y - 8} {x + 80} {y}" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round" stroke-opacity="0.8"/>' for x, y in ((200, 600), (700, 590), (1300, 600), (1650, 620)))
        + "".join(f'<ellipse cx="{x}" cy="{y}" rx="60" ry="20" fill="{LEAF}" {line(5)}/><path d="M{x} {y} L{x + 50} {y - 8}" stroke="{LEAF_DARK}" stroke-width="5"/>' for x, y in ((420, 640), (1000, 628), (1520, 650)))
        + f'<path d="M0 720 L1920 720 L1920 1080 L0 1080 Z" fill="{TRUNK}" {line(10)}/>'
        + f'<path d="M0 760 L1920 760" stroke="{TRUNK_DARK}" stroke-width="12"/>'
        + "".join(f'<path d="M{x} 850 Q{x + 200} 840 {x + 380} 854" fill="none" stroke="{TRUNK_DARK}" stroke-width="6" stroke-linecap="round"/>' for x in (60, 760, 1460))
        + "".join(f'<path d="M{x} 980 Q{x + 200} 970 {x + 380} 984" fill="none" stroke="{TRUNK_DARK}" stroke-width="6" stroke-linecap="round"/>' for x in (300, 1100))
        + f'<path d="M0 0 Q480 70 960 30 Q1440 70 1920 0" fill="none" stroke="{INK}" stroke-width="5"/>'
        + lantern(1150, 130) + lantern(1650, 150))
BACKGROUND = pic("Backgrounds", "Pond", 1920, 1080, POND, "Dumpling dash background: a wooden table by a frog pond under red lanterns.")
FRONT = pic("Backgrounds", "Front", 1920, 1080,
            f'<path d="M-20 1100 Q-10 980 60 960 Q80 900 140 920 Q200 960 180 1100 Z" fill="{LEAF}" {line(8)}/><circle cx="110" cy="990" r="14" fill="{BLUSH}" {line(4)}/>'
            f'<path d="M1940 1100 Q1930 980 1860 960 Q1840 900 1780 920 Q1720 960 1740 1100 Z" fill="{LEAF_DARK}" {line(8)}/><circle cx="1810" cy="990" r="14" fill="{SUN}" {line(4)}/>',
            "Dumpling dash foreground frame: corner leaves.")

# ---- effects ------------------------------------------------------------------------------------------------------
def puff_alpha(x, y):
    r = math.hypot(x, y)
    return max(0.0, min(1.0, (0.8 - r) * 5))


def star_alpha(x, y):
    r = abs(x) ** 0.6 + abs(y) ** 0.6
    return max(0.0, min(1.0, (0.95 - r) * 6))


os.makedirs(os.path.join(ASSETS, PICS, "Effects"), exist_ok=True)
PUFF_PNG, STAR_PNG = f"{PICS}/Effects/Puff", f"{PICS}/Effects/Star"
write_alpha_png(os.path.join(ASSETS, PUFF_PNG + ".png"), 32, puff_alpha)
write_alpha_png(os.path.join(ASSETS, STAR_PNG + ".png"), 32, star_alpha)


def key(t, v):
    return {"Time": t, "Value": v}


def particles(name, texture, colours, count, speed, size, lifetime):
    write_json(f"{BASE}/Effects/{name}", {
        "name": name,
        "components": [comp("EffectData", _fx={"Particles": [f"{name}/Particles:ParticleSystem"]})],
        "children": [node("Particles", [comp("ParticleSystem", Duration=1.0, Looping=False, PlayOnAwake=False,
                                             StartLifetime={"Mode": 1, "ConstantMin": lifetime[0], "ConstantMax": lifetime[1]},
                                             StartSpeed={"Mode": 1, "ConstantMin": speed[0], "ConstantMax": speed[1]},
                                             StartSize={"Mode": 1, "ConstantMin": size[0], "ConstantMax": size[1]},
                                             StartColor={"Mode": 2, "ColorMin": colours[0], "ColorMax": colours[1]},
                                             SizeOverLifetime={"_keys": [key(0, 0.6), key(0.3, 1.0), key(1, 0.4)]},
                                             ColorOverLifetime={"AlphaKeys": [{"Alpha": 1, "Time": 0}, {"Alpha": 1, "Time": 0.6}, {"Alpha": 0, "Time": 1}]},
                                             RateOverTime={"Mode": 0, "ConstantMin": 0, "ConstantMax": 0}, Bursts=[{"Time": 0, "Count": count}],
                                             Shape=1, ShapeRadius=0.6, MaxParticles=count + 4, Texture=asset(texture),
                                             _sortingLayerName="Default", _sortingOrder=60)])],
    })
    return asset(f"{BASE}/Effects/{name}")


STARS_FX = particles("Stars", STAR_PNG, ([0.992, 0.847, 0.208, 1], [1, 1, 1, 1]), 10, (2.0, 3.4), (0.25, 0.4), (0.5, 0.8))
CRUMBS_FX = particles("Crumbs", PUFF_PNG, ([1.0, 0.97, 0.9, 1], [0.886, 0.722, 0.4, 1]), 8, (1.0, 2.0), (0.2, 0.34), (0.4, 0.6))

# ---- sounds and voices ----------------------------------------------------------------------------------------
NUMBERS_EN = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten"]
NUMBERS_ZH = ["零", "一", "二", "三", "四", "五", "六", "七", "八", "九", "十"]
MAX_NUMBER = len(NUMBERS_EN) - 1
snd = Sounds()
try:
    snd.mix([snd.tone("sine", "600-1000", 0.1, -4), snd.noise(0.05, "2000-5000", -14)], SND + "/Clips/s_dumpling_pick")
    snd.mix([snd.tone("sine", "400-250", 0.12, -6), snd.noise(0.06, "300-1500", -12)], SND + "/Clips/s_dumpling_drop")
    snd.mix([snd.tone("triangle", "E3", 0.16, -6), snd.tone("triangle", "C3", 0.22, -6, 0.14)], SND + "/Clips/s_dumpling_wrong")
    snd.mix([snd.tone("pluck", "C5", 0.14, -6), snd.tone("pluck", "E5", 0.14, -6, 0.1), snd.tone("pluck", "G5", 0.3, -6, 0.2)], SND + "/Clips/s_dumpling_right")
    snd.mix([snd.noise(0.08, "700-3000", -4, at=t) for t in (0.0, 0.2, 0.4)] + [snd.tone("sine", "180-120", 0.1, -10, t) for t in (0.0, 0.4)], SND + "/Clips/s_dumpling_chomp")
    snd.mix([snd.tone("square", "180-120", 0.09, -10), snd.tone("square", "200-130", 0.09, -10, 0.14)], SND + "/Clips/s_dumpling_ribbit")
    VOICES = [("VO_DumplingDash_Intro", "Our friend is hungry! Bring the plates that make the number on the card!", "好朋友饿了！把和卡片上数字一样多的盘子端过来！")]
    VOICES += [(f"VO_Numbers_{n}", NUMBERS_EN[n], NUMBERS_ZH[n]) for n in range(1, MAX_NUMBER + 1)]
    VOICE_GROUPS = voice_set(snd, SND, VOICES, slow_names={f"VO_Numbers_{n}" for n in range(1, MAX_NUMBER + 1)})
finally:
    snd.close()
EFFECTS = {}
for name, clip, volume in [("S_Dumpling_Pick", "s_dumpling_pick", 0.7), ("S_Dumpling_Drop", "s_dumpling_drop", 0.7), ("S_Dumpling_Wrong", "s_dumpling_wrong", 0.7),
                           ("S_Dumpling_Right", "s_dumpling_right", 0.8), ("S_Dumpling_Chomp", "s_dumpling_chomp", 0.9), ("S_Dumpling_Ribbit", "s_dumpling_ribbit", 0.5)]:
    info = sound_info(f"{SND}/Clips/{clip}", volume=volume)
    if name == "S_Dumpling_Chomp":
        info["delayAtStart"] = 0.9  # the guest starts eating a moment after the right plates land
    write_json(f"{SND}/{name}", info)
    EFFECTS[name] = asset(f"{SND}/{name}", "SoundInfo")

# ---- guest animator ---------------------------------------------------------------------------------------------
def keys(*pairs):
    return {"_keys": [{"Time": t, "Value": v} for t, v in pairs]}


def clip(name, length, wrap, curves):
    write_json(f"{BASE}/Animations/{name}", {"Length": length, "WrapMode": wrap, "Curves": [
        {"Path": path, "ComponentType": kind, "Property": prop, "Curve": curve} for path, kind, prop, curve in curves]})
    return asset(f"{BASE}/Animations/{name}")


def mouth(open_keys):
    closed = [(t, 1 - v) for t, v in open_keys]
    return [("Head/MouthOpen", "GameObject", "Active", keys(*open_keys)), ("Head/MouthClosed", "GameObject", "Active", keys(*closed))]


HEAD_Y = 2.0
IDLE = clip("Guest_Idle", 2.0, 2, [("Body", "Transform", "LocalScale.Y", keys((0, 1), (1, 1.03), (2, 1))),
                                   ("Head", "Transform", "LocalPosition.Y", keys((0, HEAD_Y), (1, HEAD_Y + 0.06), (2, HEAD_Y)))] + mouth([(0, 0), (2, 0)]))
INTRO = clip("Guest_Intro", 1.4, 1, [("ArmR", "Transform", "LocalEulerAngles.Z", keys((0, 0), (0.25, 60), (0.5, 30), (0.75, 60), (1.0, 30), (1.4, 0)))]
             + mouth([(0, 1), (1.2, 1), (1.3, 0)]))
EAT = clip("Guest_Eat", 1.2, 1, [("Head", "Transform", "LocalPosition.Y", keys((0, HEAD_Y), (0.2, HEAD_Y - 0.12), (0.4, HEAD_Y), (0.6, HEAD_Y - 0.12), (0.8, HEAD_Y), (1.2, HEAD_Y))),
                                 ("ArmL", "Transform", "LocalEulerAngles.Z", keys((0, 0), (0.3, -40), (0.9, -40), (1.2, 0))),
                                 ("ArmR", "Transform", "LocalEulerAngles.Z", keys((0, 0), (0.3, 40), (0.9, 40), (1.2, 0)))]
           + mouth([(0, 1), (0.2, 0), (0.3, 1), (0.5, 0), (0.6, 1), (0.8, 0), (1.2, 0)]))
NO = clip("Guest_No", 1.0, 1, [("Head", "Transform", "LocalEulerAngles.Z", keys((0, 0), (0.2, 12), (0.4, -12), (0.6, 12), (0.8, -8), (1.0, 0)))] + mouth([(0, 0), (1, 0)]))


def trigger(name, to):
    return {"DestinationState": to, "Conditions": [{"Parameter": name, "Mode": 1}], "CanTransitionToSelf": True}


back_home = {"DestinationState": "Idle", "HasExitTime": True, "ExitTime": 1.0}
ANIMATOR = f"{BASE}/Animations/GuestAnimator"
write_json(ANIMATOR, {
    "Parameters": [{"Name": n, "Type": 4} for n in ("Intro", "Eat", "No")],
    "Layers": [{"Name": "Base Layer", "DefaultState": "Idle",
                "AnyStateTransitions": [trigger("Intro", "Intro"), trigger("Eat", "Eat"), trigger("No", "No")],
                "States": [{"Name": "Idle", "Clip": IDLE}, {"Name": "Intro", "Clip": INTRO, "Transitions": [back_home]},
                           {"Name": "Eat", "Clip": EAT, "Transitions": [back_home]}, {"Name": "No", "Clip": NO, "Transitions": [back_home]}]}],
})

# ---- level template -----------------------------------------------------------------------------------------------
GUEST_X, GUEST_Y = -5.8, -0.5
SLOT_X, SLOT_Y = -5.8, -3.0
PLATE_SPOTS = [(-1.6, -3.2), (1.3, -3.2), (4.2, -3.2), (7.1, -3.2)]
CARD_AT = [4.0, 6.0, 0]
MAX_ON_PLATE = 6
FOOD_SCALE = {1: 1.1, 2: 0.9, 3: 0.85, 4: 0.8, 5: 0.7, 6: 0.62}
FOOD_LAYOUT = {1: [(0, 0)], 2: [(-0.38, 0), (0.38, 0)], 3: [(-0.4, 0.3), (0.4, 0.3), (0, -0.38)],
               4: [(-0.38, 0.34), (0.38, 0.34), (-0.38, -0.38), (0.38, -0.38)],
               5: [(-0.42, 0.4), (0.42, 0.4), (0, 0), (-0.42, -0.4), (0.42, -0.4)],
               6: [(-0.52, 0.34), (0, 0.4), (0.52, 0.34), (-0.52, -0.34), (0, -0.4), (0.52, -0.34)]}


def guest(kind, active):
    path = f"{ROOT}/Guests/{kind}"
    parts = GUESTS[kind]
    return node(kind, [comp("Animator", Controller=asset(ANIMATOR)),
                       comp("TriggerSelector", _playTriggerNO=f"{path}/Triggers/No:PlayTrigger", _playTriggerIntro=f"{path}/Triggers/Intro:PlayTrigger",
                            _playTriggerEat=f"{path}/Triggers/Eat:PlayTrigger")], [
        node("ArmL", [], [node("Picture", [svg_renderer(parts["Arm"], 31)], position=[-0.46, -0.1, 0], scale=[-1, 1, 1])], position=[-0.95, 0.4, 0]),
        node("Body", [svg_renderer(parts["Body"], 30)], position=[0, 0, 0]),
        node("ArmR", [], [node("Picture", [svg_renderer(parts["Arm"], 31)], position=[0.46, -0.1, 0])], position=[0.95, 0.4, 0]),
        node("Head", [svg_renderer(parts["Head"], 32)], [
            node("MouthClosed", [svg_renderer(parts["MouthClosed"], 33)], position=[0, -0.78, 0]),
            node("MouthOpen", [svg_renderer(parts["MouthOpen"], 33)], position=[0, -0.78, 0], active=False),
        ], position=[0, HEAD_Y, 0]),
        node("Triggers", children=[node(t, [comp("PlayTrigger", _animator=f"{path}:Animator", _triggerName=t, _delay=0.0, _coolDown=0.3)]) for t in ("Intro", "Eat", "No")]),
    ], position=[0, 0, 0], active=active)


def plate(i, x, y):
    path = f"{ROOT}/Plates/Plate{i}"
    foods = []
    for n in range(1, MAX_ON_PLATE + 1):
        foods.append(node(str(n), children=[node(f"Food{j}", [svg_renderer(FOODS["Dumpling"], 23)], position=[fx, fy, 0], scale=[FOOD_SCALE[n]] * 2 + [1])
                                            for j, (fx, fy) in enumerate(FOOD_LAYOUT[n])], active=False))
    return node(f"Plate{i}", [
        comp("BoxCollider2D", _size=[2.5, 2.5]),
        comp("BcCacheLocalPosition"),
        comp("SortingGroup", _sortingOrder=20 + i),
        comp("BcDraggable", **drag_sounds(OnDragStartSound=EFFECTS["S_Dumpling_Pick"], OnDragEndSound=EFFECTS["S_Dumpling_Drop"])),
        comp("PlateStain", _plateStain=f"{path}/Stain"),
    ], [
        node("Picture", [svg_renderer(PLATE, 21)]),
        node("Stain", [svg_renderer(STAIN, 22)], active=False),
        node("Food", [comp("ChildUpdater", _childs=[{"KeyName": str(n), "Child": f"{path}/Food/{n}"} for n in range(1, MAX_ON_PLATE + 1)],
                           _keyNameSelf=path)], foods),
    ], position=[x, y, 0])


FOOD_RENDERERS = [f"{ROOT}/Plates/Plate{i}/Food/{n}/Food{j}:SvgRenderer" for i in range(len(PLATE_SPOTS)) for n in range(1, MAX_ON_PLATE + 1) for j in range(n)]


def frog_node(name, y, order):
    path = f"{ROOT}/Frogs/{name}"
    return node(name, [comp("FrogMoveAnimation", _idle=f"{path}/Idle:FrameAnimator", _walk=f"{path}/Walk:FrameAnimator",
                            _endPosition=f"{ROOT}/Frogs/{name}End", _middlePosition=f"{ROOT}/Frogs/{name}Middle")], [
        node("Idle", [svg_renderer(FROG["sit"], order), comp("FrameAnimator", Sequences=[{"Name": "Idle", "Frames": [asset(FROG[p], "SvgPicture") for p in ("sit", "sit", "sit", "blink")], "FrameRate": 3, "PlayMode": 1}], PlayOnEnable=False)]),
        node("Walk", [svg_renderer(FROG["hop1"], order), comp("FrameAnimator", Sequences=[{"Name": "Walk", "Frames": [asset(FROG[p], "SvgPicture") for p in ("sit", "hop1", "hop2", "hop1", "land")], "FrameRate": 8, "PlayMode": 1}], PlayOnEnable=False)], active=False),
    ], position=[-11, y, 0], scale=[0.8, 0.8, 1])


level = node(ROOT, [
    comp("LevelController", _delayToEndLevel=1.0),
    comp("TemplateComponentsCache", CountUpdater=f"{ROOT}:CountUpdater", IntroIn=[f"{ROOT}/Guests:InvokeIntro", f"{ROOT}/Frogs:FrogGroup"],
         OnGameStart=[f"{ROOT}/Slot/Card:CardNumberBounce"]),
    comp("CountUpdater", Slots=[f"{ROOT}/Slot"], Objects=[f"{ROOT}/Plates/Plate{i}" for i in range(len(PLATE_SPOTS))], RemoveDisabled=False, RandomOrder=True),
    comp("SpriteUpdater", _library=asset(f"{BASE}/DumplingDash_FoodLibrary", "SpriteLibrary"), _svgs=FOOD_RENDERERS),
], [
    node("Backdrop", [svg_renderer(BACKGROUND, 0, layer="Background")], position=[0, 0, 5]),
    node("Front", [svg_renderer(FRONT, 300)]),
    node("Frogs", [comp("FrogGroup", _frogEntries=[{"Frog": f"{ROOT}/Frogs/Big:FrogMoveAnimation", "Delay": 1.0},
                                                   {"Frog": f"{ROOT}/Frogs/Small:FrogMoveAnimation", "Delay": 4.0}])], [
        frog_node("Big", -0.45, 5), frog_node("Small", -0.75, 4),
        node("BigMiddle", position=[-1.6, -0.45, 0]), node("BigEnd", position=[11, -0.45, 0]),
        node("SmallMiddle", position=[2.6, -0.75, 0]), node("SmallEnd", position=[11, -0.75, 0]),
    ]),
    node("Guests", [comp("CharacterRandomize", _invokeOnAwake=True, _characterAnimators=[f"{ROOT}/Guests/{k}:Animator" for k in GUESTS]),
                    comp("InvokeIntro", _characterRandomize=f"{ROOT}/Guests:CharacterRandomize", _slotCalcul=f"{ROOT}/Slot:BcSlotCalculate",
                         _numbersList=[None] + [voice(SND, f"VO_Numbers_{n}") for n in range(1, MAX_NUMBER + 1)], CustomDelayTimeToInvokeNext=True, _delayTimeToInvokeNext=0.5),
                    comp("InvokeEat", _characterRandomize=f"{ROOT}/Guests:CharacterRandomize"),
                    comp("InvokeNo", _characterRandomize=f"{ROOT}/Guests:CharacterRandomize")],
         [guest(k, i == 0) for i, k in enumerate(GUESTS)], position=[GUEST_X, GUEST_Y, 0]),
    node("Slot", [
        comp("BoxCollider2D", _size=[3.6, 2.2], _isTrigger=True),
        comp("BcSlotCalculate", _actionSlotReceivedObjectCorrect=[f"{ROOT}/Slot/Crumbs:InvokeSound"], SlotAttachPoint=f"{ROOT}/Slot", AreaCollider=f"{ROOT}/Slot:BoxCollider2D", _collider=f"{ROOT}/Slot:BoxCollider2D",
             IsItemTransitionSmooth=True, _successSound=EFFECTS["S_Dumpling_Right"],
             _attachPositions=[f"{ROOT}/Slot/First", f"{ROOT}/Slot/Second"], _completeEvent=f"{ROOT}/Slot/Complete:DumplingDashCompleteEvent",
             _plates=[f"{ROOT}/Plates/Plate{i}:BcDraggable" for i in range(len(PLATE_SPOTS))],
             _actionSlotReceivedObjectWrong=[f"{ROOT}/Guests:InvokeNo", f"{ROOT}/Slot/Wrong:InvokeSound"]),
    ], [
        node("Picture", [svg_renderer(STEAMER, 12)], position=[0, 0.1, 0]),
        node("First", position=[-0.8, 0.15, 0]), node("Second", position=[0.8, 0.15, 0]),
        node("Card", [comp("NumberPanel", _textNumber=f"{ROOT}/Slot/Card/Text:TextMesh", _panelTransform=f"{ROOT}/Slot/Card/Board", _sizePerLetter=0.75),
                      comp("CardNumberBounce", _transform=f"{ROOT}/Slot/Card", _iterations=2)], [
            node("Board", [svg_renderer(CARD, 40)], position=[0, 0, 0], scale=[1.5, 1.4, 1]),
            node("Text", [comp("TextMesh", _text="", _fontSize=110, _characterSize=0.1, _anchor=4, _alignment=1, _fontStyle=1, _color=[0.176, 0.165, 0.196, 1], _sortingOrder=41)],
                 position=[0, -0.12, 0]),
        ], position=CARD_AT),
        node("CheckOne", [svg_renderer(CHECK1[-1], 45), comp("FrameAnimator", Sequences=[{"Name": "Check", "Frames": [asset(p, "SvgPicture") for p in CHECK1], "FrameRate": 10, "PlayMode": 0}], PlayOnEnable=False),
                          comp("SVGSimpleAnimator")], position=CARD_AT, active=False),
        node("CheckTwo", [svg_renderer(CHECK2[-1], 45), comp("FrameAnimator", Sequences=[{"Name": "Check", "Frames": [asset(p, "SvgPicture") for p in CHECK2], "FrameRate": 10, "PlayMode": 0}], PlayOnEnable=False),
                          comp("SVGSimpleAnimator")], position=CARD_AT, active=False),
        node("Complete", [comp("DumplingDashCompleteEvent", _cardPanel=f"{ROOT}/Slot/Card", _goal=f"{ROOT}/Slot/Complete:BcUpdateGoal",
                               _completeFx=f"{ROOT}/Slot/Complete:EffectController", _eatingFx=f"{ROOT}/Slot/Crumbs:EffectController",
                               _invokeEat=f"{ROOT}/Guests:InvokeEat", _bcSlotCalculate=f"{ROOT}/Slot:BcSlotCalculate",
                               _checkmark1Animator=f"{ROOT}/Slot/CheckOne:SVGSimpleAnimator", _checkmark2Animator=f"{ROOT}/Slot/CheckTwo:SVGSimpleAnimator",
                               _draggableItems=[f"{ROOT}/Plates/Plate{i}:BcDraggable" for i in range(len(PLATE_SPOTS))]),
                          comp("BcUpdateGoal"),
                          comp("EffectController", _fxTemplate=STARS_FX, _attachPoint=f"{ROOT}/Slot/Complete", _sortingLayer="Default", _sortingOrder=60)],
             position=CARD_AT),
        node("Crumbs", [comp("EffectController", _fxTemplate=CRUMBS_FX, _attachPoint=f"{ROOT}/Slot/Crumbs", _sortingLayer="Default", _sortingOrder=60),
                        comp("InvokeSound", _sound=EFFECTS["S_Dumpling_Chomp"])], position=[0, 0.6, 0]),
        node("Wrong", [comp("InvokeSound", _sound=EFFECTS["S_Dumpling_Wrong"])]),
    ], position=[SLOT_X, SLOT_Y, 0]),
    node("Plates", children=[plate(i, x, y) for i, (x, y) in enumerate(PLATE_SPOTS)]),
])
LEVEL = f"{BASE}/Levels/DumplingDashLevel"
write_json(LEVEL, level)

# ---- library, generators, difficulty, root --------------------------------------------------------------------
LIBRARY = f"{BASE}/DumplingDash_FoodLibrary"
write_json(LIBRARY, {"_library": [{"KeyName": k, "Svg": asset(v, "SvgPicture")} for k, v in FOODS.items()]})

# Each level: (slot addends, plate numbers). Every plate number has its picture (1 to 6) and every sum its voice.
DIFFICULTIES = {
    "Easy": [([3], [3, 1, 5]), ([2], [4, 2, 6]), ([4], [1, 4, 2]), ([5], [5, 3, 1]), ([1], [2, 1, 3]), ([6], [6, 2, 4]), ([3], [2, 5, 3]), ([4], [6, 3, 4])],
    "Medium": [([1, 2], [3, 1, 5]), ([2, 2], [4, 1, 6]), ([2, 3], [5, 2, 4]), ([1, 3], [4, 2, 6]), ([3, 3], [6, 1, 4]), ([1, 4], [5, 3, 2]),
               ([2, 4], [6, 3, 5]), ([1, 1], [2, 3, 4])],
    "Hard": [([3, 4], [3, 4, 2, 6]), ([2, 5], [5, 2, 1, 6]), ([4, 4], [4, 4, 3, 6]), ([3, 5], [5, 3, 1, 6]), ([2, 6], [6, 2, 1, 5]),
             ([4, 5], [4, 5, 2, 6]), ([3, 6], [6, 3, 2, 4]), ([5, 5], [5, 5, 3, 4])],
}
pools = []
for level_name, values in DIFFICULTIES.items():
    for addends, plates in values:
        assert all(1 <= p <= MAX_ON_PLATE for p in plates) and sum(addends) <= MAX_NUMBER
        # The sum can always be made from at most two plates.
        assert sum(addends) in plates or any(plates[a] + plates[b] == sum(addends) for a in range(len(plates)) for b in range(len(plates)) if a != b)
    path = f"{BASE}/Generators/DumplingDash_{level_name}"
    write_json(path, {"LevelTemplates": [LEVEL], "_foodLibrary": asset(LIBRARY, "SpriteLibrary"),
                      "_possiblesValues": [{"_slotValues": a, "_plateValues": p} for a, p in values],
                      "_hint": {"toggle": True, "waitTime": 4, "hintDragVisual": asset("Toolkit/Hints/HintDragVisual")}})
    pool = f"{BASE}/Generators/DumplingDash_Generators_{level_name}"
    write_json(pool, {"_levelGenerators": [asset(path, "DumplingDashLevelBuilder")]})
    pools.append({"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 1, "_removeWhenWrong": 1,
                  "_removeWhenAbort": 2, "_maxToAdd": 6, "_maxToRemove": 3})
write_json(f"{BASE}/DumplingDash_DifficultyPool", {"_levelsPerSession": 5, "_difficultySettings": pools})

write_json(f"{BASE}/GameDumplingDash", {
    "name": "GameDumplingDash",
    "components": [
        comp("MinigameController", _saveId=6, _levelGetter=asset(f"{BASE}/DumplingDash_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=["GameDumplingDash/Page0", "GameDumplingDash/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Playful", "SoundInfo"), _introSound=voice(SND, "VO_DumplingDash_Intro"),
             _gameSpecificSounds="GameDumplingDash/Sounds:SoundList", _gameSpecificVo="GameDumplingDash/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Sounds", [comp("SoundList", sounds=with_drag_sounds(EFFECTS.values()))]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Dumpling dash content\n\nEverything here (guests in parts and their animator, foods, plates, steamer, card, check\n"
      "marks, frogs, background, effects, the level template, generators, sounds and voices) is written by\n"
      "`tools/make_dumpling_dash_game.py` with sox and espeak-ng. Remake it with:\n\n    tools/make_dumpling_dash_game.py\n")
print("make_dumpling_dash_game: wrote", BASE)
