"""The letters and word pictures the letter games share: a stroke skeleton per letter, drawn as an outline, a body
to be tinted, a face and an empty place, and a hand-drawn picture per word. Every picture is written here."""
import math
import re

import os
import sys

from minigame_content import *

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "content"))
from alpha_png import write_alpha_png  # noqa: E402

# A skeleton per letter in a box gw wide and 300 high; lower-case letters sit in the lower two thirds.
GLYPHS = {
    "A": (220, "M0 300 L110 0 L220 300 M48 200 L172 200"),
    "B": (180, "M0 0 L0 300 M0 0 L100 0 Q170 0 170 72 Q170 145 100 145 L0 145 M0 145 L110 145 Q180 145 180 222 Q180 300 110 300 L0 300"),
    "C": (210, "M205 50 Q170 0 110 0 Q0 0 0 150 Q0 300 110 300 Q170 300 205 250"),
    "D": (200, "M0 0 L0 300 L80 300 Q200 300 200 150 Q200 0 80 0 Z"),
    "E": (170, "M170 0 L0 0 L0 300 L170 300 M0 150 L140 150"),
    "F": (170, "M170 0 L0 0 L0 300 M0 150 L140 150"),
    "G": (220, "M210 50 Q175 0 115 0 Q0 0 0 150 Q0 300 115 300 Q220 300 220 170 L130 170"),
    "H": (200, "M0 0 L0 300 M200 0 L200 300 M0 150 L200 150"),
    "I": (80, "M0 0 L80 0 M40 0 L40 300 M0 300 L80 300"),
    "J": (160, "M160 0 L160 210 Q160 300 80 300 Q0 300 0 220"),
    "K": (190, "M0 0 L0 300 M190 0 L0 170 M60 120 L190 300"),
    "L": (160, "M0 0 L0 300 L160 300"),
    "M": (260, "M0 300 L0 0 L130 200 L260 0 L260 300"),
    "N": (210, "M0 300 L0 0 L210 300 L210 0"),
    "O": (240, "M120 0 Q240 0 240 150 Q240 300 120 300 Q0 300 0 150 Q0 0 120 0 Z"),
    "P": (180, "M0 300 L0 0 L100 0 Q180 0 180 80 Q180 160 100 160 L0 160"),
    "Q": (240, "M120 0 Q240 0 240 150 Q240 300 120 300 Q0 300 0 150 Q0 0 120 0 Z M150 220 L240 310"),
    "R": (190, "M0 300 L0 0 L100 0 Q180 0 180 78 Q180 156 100 156 L0 156 M90 156 L190 300"),
    "S": (190, "M185 40 Q150 0 95 0 Q5 0 5 75 Q5 140 95 150 Q190 160 190 225 Q190 300 95 300 Q30 300 0 255"),
    "T": (220, "M0 0 L220 0 M110 0 L110 300"),
    "U": (210, "M0 0 L0 200 Q0 300 105 300 Q210 300 210 200 L210 0"),
    "V": (230, "M0 0 L115 300 L230 0"),
    "W": (320, "M0 0 L70 300 L160 80 L250 300 L320 0"),
    "X": (210, "M0 0 L210 300 M210 0 L0 300"),
    "Y": (220, "M0 0 L110 150 L220 0 M110 150 L110 300"),
    "Z": (200, "M0 0 L200 0 L0 300 L200 300"),
    "c": (160, "M155 130 Q130 100 85 100 Q0 100 0 200 Q0 300 85 300 Q130 300 155 270"),
    "e": (170, "M5 200 L165 200 Q165 100 85 100 Q0 100 0 200 Q0 300 90 300 Q140 300 160 270"),
}
UPPER = [k for k in GLYPHS if k.isupper()]
MARGIN = 50
LETTER_COLOURS = [RED, ORANGE, SUN_DARK, LEAF, SKY_DARK, GRAPE, BLUSH]


def hex_rgba(colour):
    return [round(int(colour[i:i + 2], 16) / 255, 3) for i in (1, 3, 5)] + [1]


def tokens(d):
    return re.findall(r"[A-Za-z]|-?[0-9.]+", d)


def shifted(d, dx, dy):
    """The path with every coordinate pair moved by (dx, dy)."""
    out, numbers = [], []
    for t in tokens(d):
        if t.isalpha():
            out.append(t)
            continue
        numbers.append(float(t))
        if len(numbers) == 2:
            out.append(f"{numbers[0] + dx:g} {numbers[1] + dy:g}")
            numbers = []
    return " ".join(out)


def face_point(gw, d):
    """Where the eyes go: the skeleton's point nearest the top middle."""
    nums = [float(t) for t in tokens(d) if not t.isalpha()]
    pts = list(zip(nums[0::2], nums[1::2]))
    return min(pts, key=lambda p: p[1] + abs(p[0] - gw / 2) * 0.5)


def stroke(d, colour, width, extra=""):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round"{extra}/>'


def letter_pictures(pic, key):
    """Writes the outline, body, face and empty place of a letter through pic(folder, name, w, h, body, comment)."""
    gw, d = GLYPHS[key]
    name = key if key.isupper() else "Lower_" + key
    w, h = gw + 2 * MARGIN, 300 + 2 * MARGIN
    path = shifted(d, MARGIN, MARGIN)
    fx, fy = face_point(gw, d)
    fx, fy = fx + MARGIN, max(fy + MARGIN, 70)
    outline = pic("Letters", f"{name}_Outline", w, h, shadow(w / 2, h - 14, w * 0.38, 10) + stroke(path, INK, 72), f"The letter {key}: its ink outline.")
    # White with a grey shade, so the letter's colour tints it.
    body = pic("Letters", f"{name}_Body", w, h, stroke(path, WHITE, 52) + stroke(path, STONE_LIGHT, 18, ' transform="translate(5 7)" stroke-opacity="0.9"')
               + stroke(path, WHITE, 8, ' transform="translate(-8 -8)"'), f"The letter {key}: its body, white to be tinted.")
    face = pic("Letters", f"{name}_Face", w, h, eye(fx - 17, fy, 15, (0.2, 0.3)) + eye(fx + 17, fy, 15, (-0.2, 0.3))
               + f'<path d="M{fx - 26} {fy - 22} Q{fx - 17} {fy - 30} {fx - 8} {fy - 23} M{fx + 8} {fy - 23} Q{fx + 17} {fy - 30} {fx + 26} {fy - 22}" fill="none" {line(4)}/>',
               f"The letter {key}: its eyes and brows.")
    empty = pic("Empty", f"{name}_Empty", w, h, stroke(path, SKY_LIGHT, 60, ' stroke-opacity="0.85"')
                + stroke(path, INK, 7, ' stroke-dasharray="18 14" stroke-opacity="0.7"'), f"The empty place of the letter {key}.")
    return outline, body, face, empty


def hl(d, colour=WHITE, width=10, opacity=0.8):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-opacity="{opacity}"/>'


def face(cx, cy, r=14, mouth=22):
    return eye(cx - r * 1.8, cy, r) + eye(cx + r * 1.8, cy, r) + smile(cx, cy + r * 2, mouth, 6)


WORD_PICTURES = {
    "SUN": "".join(f'<path d="M150 150 L{150 + 130 * math.cos(math.radians(a)):.0f} {150 + 130 * math.sin(math.radians(a)):.0f}" stroke="{ORANGE}" stroke-width="22" stroke-linecap="round"/>' for a in range(0, 360, 30))
           + f'<circle cx="150" cy="150" r="84" fill="{SUN}" {line(12)}/><path d="M210 110 Q240 190 170 228 Q230 180 210 110 Z" fill="{SUN_DARK}"/>' + hl("M96 120 Q104 92 130 82", SUN_LIGHT, 12) + face(150, 146),
    "CAT": shadow(150, 280, 100, 12) + f'<path d="M70 120 L80 40 L130 96 Z M230 120 L220 40 L170 96 Z" fill="{ORANGE}" {line(10)}/><ellipse cx="150" cy="170" rx="104" ry="90" fill="{ORANGE}" {line(12)}/>'
           + f'<path d="M96 60 L104 98 L86 106 Z M204 60 L196 98 L214 106 Z" fill="{BLUSH}"/><path d="M226 150 Q250 220 180 254 Q236 200 226 150 Z" fill="{ORANGE_DARK}"/>' + face(150, 160, 14, 18)
           + f'<path d="M40 170 L96 180 M40 200 L96 194 M260 170 L204 180 M260 200 L204 194" {line(5)}/><path d="M142 178 L158 178 L150 188 Z" fill="{BLUSH}" {line(4)}/>',
    "DOG": shadow(150, 280, 100, 12) + f'<ellipse cx="150" cy="160" rx="100" ry="96" fill="{TRUNK}" {line(12)}/><path d="M58 90 Q20 140 50 210 Q80 190 84 120 Z M242 90 Q280 140 250 210 Q220 190 216 120 Z" fill="{TRUNK_DARK}" {line(10)}/>'
           + f'<ellipse cx="150" cy="200" rx="52" ry="38" fill="{SAND}" {line(8)}/><ellipse cx="150" cy="180" rx="18" ry="13" fill="{INK}"/>' + eye(116, 130, 15) + eye(184, 130, 15) + smile(150, 212, 18, 6)
           + hl("M80 96 Q100 76 126 72", SAND, 10),
    "FISH": shadow(150, 270, 100, 12) + f'<path d="M40 150 Q130 50 230 150 Q130 250 40 150 Z" fill="{SKY}" {line(12)}/><path d="M226 150 L286 96 L286 204 Z" fill="{SKY_DARK}" {line(12)}/>'
            + f'<path d="M70 170 Q130 232 210 168 Q130 210 70 170 Z" fill="{SKY_DARK}"/><path d="M130 92 Q150 60 180 80" fill="{SKY_LIGHT}" {line(8)}/>' + eye(92, 138, 16) + smile(96, 172, 12, 5) + hl("M90 112 Q120 88 150 86", SKY_LIGHT, 10),
    "BALL": shadow(150, 280, 100, 12) + f'<circle cx="150" cy="150" r="116" fill="{RED}" {line(12)}/><path d="M34 150 Q150 100 266 150 Q150 200 34 150 Z" fill="{SUN}" {line(8)}/>'
            + f'<path d="M150 34 Q100 150 150 266 Q200 150 150 34 Z" fill="{SKY}" {line(8)}/><path d="M230 90 Q270 180 200 250 Q260 170 230 90 Z" fill="{RED_DARK}" fill-opacity="0.6"/>' + hl("M74 96 Q90 66 122 52", RED_LIGHT, 14),
    "TREE": shadow(150, 286, 100, 10) + f'<rect x="128" y="190" width="44" height="94" rx="10" fill="{TRUNK}" {line(10)}/><circle cx="150" cy="120" r="100" fill="{LEAF}" {line(12)}/>'
            + f'<path d="M220 70 Q262 150 200 206 Q236 140 220 70 Z" fill="{LEAF_DARK}"/><circle cx="100" cy="120" r="14" fill="{RED}" {line(5)}/><circle cx="180" cy="90" r="14" fill="{RED}" {line(5)}/><circle cx="160" cy="170" r="14" fill="{RED}" {line(5)}/>'
            + hl("M80 70 Q100 44 134 36", LEAF_LIGHT, 14),
    "STAR": shadow(150, 284, 90, 10) + '<polygon points="' + " ".join(f"{150 + (130 if i % 2 == 0 else 56) * math.cos(math.radians(-90 + i * 36)):.0f},{156 + (130 if i % 2 == 0 else 56) * math.sin(math.radians(-90 + i * 36)):.0f}" for i in range(10)) + f'" fill="{SUN}" {line(12)}/>'
            + f'<path d="M200 170 L230 270 L150 220 Z" fill="{SUN_DARK}" fill-opacity="0.6"/>' + face(150, 150, 12, 16) + hl("M120 80 L140 44", SUN_LIGHT, 12),
    "BOAT": shadow(150, 284, 110, 10) + f'<path d="M146 40 L146 190" {line(10)}/><path d="M156 50 L240 170 L156 170 Z" fill="{WHITE}" {line(10)}/><path d="M136 70 L70 170 L136 170 Z" fill="{SUN_LIGHT}" {line(10)}/>'
            + f'<path d="M30 190 L270 190 L230 260 L70 260 Z" fill="{RED}" {line(12)}/><path d="M60 236 L240 236 L230 260 L70 260 Z" fill="{RED_DARK}"/><circle cx="110" cy="218" r="10" fill="{SKY_LIGHT}" {line(5)}/><circle cx="150" cy="218" r="10" fill="{SKY_LIGHT}" {line(5)}/><circle cx="190" cy="218" r="10" fill="{SKY_LIGHT}" {line(5)}/>',
    "MOON": f'<path d="M190 30 Q60 40 60 160 Q70 280 200 270 Q110 230 110 150 Q112 70 190 30 Z" fill="{SUN_LIGHT}" {line(12)}/><path d="M80 190 Q110 260 190 268 Q100 250 80 190 Z" fill="{SUN_DARK}" fill-opacity="0.6"/>'
            + eye(100, 140, 13) + smile(104, 180, 14, 6) + f'<circle cx="240" cy="80" r="12" fill="{SUN}" {line(5)}/><circle cx="250" cy="200" r="8" fill="{SUN}" {line(4)}/>',
    "CAKE": shadow(150, 284, 110, 10) + f'<rect x="50" y="140" width="200" height="130" rx="20" fill="{BLUSH}" {line(12)}/><path d="M50 180 Q75 210 100 180 Q125 210 150 180 Q175 210 200 180 Q225 210 250 180 L250 160 Q250 140 230 140 L70 140 Q50 140 50 160 Z" fill="{WHITE}" {line(8)}/>'
            + f'<rect x="140" y="70" width="20" height="70" rx="6" fill="{SKY}" {line(8)}/><path d="M150 30 Q170 54 150 66 Q130 54 150 30 Z" fill="{ORANGE}" {line(6)}/><rect x="60" y="240" width="180" height="22" fill="{RED_LIGHT}"/>' + hl("M74 166 L120 166", WHITE, 10),
    "APPLE": shadow(150, 284, 100, 12) + f'<path d="M150 80 Q200 40 250 90 Q290 170 230 250 Q190 290 150 266 Q110 290 70 250 Q10 170 50 90 Q100 40 150 80 Z" fill="{RED}" {line(12)}/>'
             + f'<path d="M150 80 Q146 46 164 22" fill="none" stroke="{TRUNK}" stroke-width="12" stroke-linecap="round"/><path d="M164 40 Q210 10 232 46 Q196 66 164 40 Z" fill="{LEAF}" {line(7)}/>'
             + f'<path d="M240 120 Q272 200 210 258 Q250 190 240 120 Z" fill="{RED_DARK}"/>' + hl("M80 110 Q92 84 120 78", RED_LIGHT, 14),
    "EGG": shadow(150, 284, 80, 10) + f'<path d="M150 30 Q240 30 246 170 Q246 274 150 274 Q54 274 54 170 Q60 30 150 30 Z" fill="{CREAM}" {line(12)}/>'
           + f'<path d="M214 110 Q250 200 200 254 Q230 190 214 110 Z" fill="{CREAM_SHADE}"/>' + face(150, 150, 13, 18) + hl("M92 110 Q104 70 134 56", WHITE, 14),
    "HAT": shadow(150, 270, 130, 12) + f'<path d="M90 210 L100 70 Q150 40 200 70 L210 210 Z" fill="{GRAPE}" {line(12)}/><path d="M96 170 L204 170 L208 206 L92 206 Z" fill="{SUN}" {line(8)}/>'
           + f'<ellipse cx="150" cy="220" rx="130" ry="34" fill="{GRAPE_DARK}" {line(12)}/><path d="M176 80 L190 200" stroke="{GRAPE_DARK}" stroke-width="14" stroke-linecap="round"/>' + hl("M112 90 L108 150", GRAPE_LIGHT, 12),
    "LEAF": shadow(150, 280, 100, 10) + f'<path d="M40 260 Q40 60 260 40 Q270 250 40 260 Z" fill="{LEAF}" {line(12)}/><path d="M40 260 Q130 150 230 70" fill="none" stroke="{LEAF_DARK}" stroke-width="10" stroke-linecap="round"/>'
            + "".join(f'<path d="M{x} {y} l{dx} {dy}" stroke="{LEAF_DARK}" stroke-width="7" stroke-linecap="round"/>' for x, y, dx, dy in [(100, 200, 40, 10), (140, 160, 40, 6), (180, 120, 34, 4), (110, 190, -6, -44), (150, 150, -4, -42)])
            + hl("M70 200 Q80 110 150 76", LEAF_LIGHT, 10),
    "ORANGE": shadow(150, 284, 100, 12) + f'<circle cx="150" cy="160" r="112" fill="{ORANGE}" {line(12)}/><path d="M226 90 Q276 190 200 260 Q250 180 226 90 Z" fill="{ORANGE_DARK}"/>'
              + f'<path d="M150 50 Q170 20 200 30 Q190 60 150 50 Z" fill="{LEAF}" {line(7)}/>' + "".join(f'<circle cx="{x}" cy="{y}" r="4" fill="{ORANGE_DARK}"/>' for x, y in [(110, 200), (190, 140), (150, 230), (200, 210)])
              + hl("M76 120 Q90 84 124 66", ORANGE_LIGHT, 14),
    "ICE": shadow(150, 284, 120, 12) + f'<rect x="40" y="110" width="150" height="150" rx="26" fill="{SKY_LIGHT}" {line(12)}/><rect x="140" y="60" width="120" height="120" rx="22" fill="{WHITE}" {line(12)}/>'
           + hl("M66 140 L110 184", WHITE, 12) + hl("M162 84 L196 118", SKY_LIGHT, 10) + f'<path d="M190 200 L250 200 L240 250 L200 250 Z" fill="{SKY}" fill-opacity="0.5"/>' + face(116, 196, 11, 14),
}


def flake_png(relative):
    """A soft six-armed flake, white, for particle bursts tinted in the game."""
    def alpha(x, y):
        r, a = math.hypot(x, y), math.atan2(y, x)
        arm = 0.35 + 0.55 * abs(math.cos(3 * a)) ** 6
        return max(0.0, min(1.0, (arm - r) * 6))
    write_alpha_png(os.path.join(ASSETS, relative + ".png"), 32, alpha)
    return relative


def burst(path_name, owner_path, texture, colour, count, speed, order):
    """An effect node that throws `count` particles of the texture once when played."""
    return node(path_name, [comp("EffectData", _fx={"Particles": [f"{owner_path}/{path_name}:ParticleSystem"]}),
                            comp("ParticleSystem", Duration=0.8, Looping=False, PlayOnAwake=False,
                                 StartLifetime={"Mode": 1, "ConstantMin": 0.45, "ConstantMax": 0.8}, StartSpeed={"Mode": 1, "ConstantMin": speed * 0.5, "ConstantMax": speed},
                                 StartSize={"Mode": 1, "ConstantMin": 0.22, "ConstantMax": 0.42}, StartColor={"Mode": 2, "ColorMin": colour, "ColorMax": colour},
                                 SizeOverLifetime={"_keys": [{"Time": 0, "Value": 1.0}, {"Time": 1, "Value": 0.3}]},
                                 ColorOverLifetime={"AlphaKeys": [{"Alpha": 1, "Time": 0}, {"Alpha": 1, "Time": 0.6}, {"Alpha": 0, "Time": 1}]},
                                 RateOverTime={"Mode": 0, "ConstantMin": 0, "ConstantMax": 0}, Bursts=[{"Time": 0, "Count": count}], Shape=1, ShapeRadius=0.5,
                                 MaxParticles=count + 4, Texture=asset(texture), _sortingLayerName="Default", _sortingOrder=order)])
