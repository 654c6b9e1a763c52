#!/usr/bin/env python3
"""Writes the icebreaker word game's content under assets/Minigames/Icebreaker: the letter library (26 letter
characters, their empty outlines), the word pictures, ice facades, ripples, bubble, backgrounds, the letter, empty
spot, ice cube, picture and level templates, generators, the difficulty pool, the mini-game root, and its sounds
and voices (sox, espeak-ng). Run it from anywhere: tools/make_icebreaker_game.py"""
import math
import re
import struct
import zlib

from minigame_content import *

BASE = "Minigames/Icebreaker"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
L = line(6)


def pic(folder, name, w, h, body, comment):
    path = f"{PICS}/{folder}/{name}"
    write(path + ".svg", svg(w, h, body, comment + " Palette: Ink outline, flat fills, shade and highlight."))
    return path


# ---- letters: a skeleton per letter in a box gw wide and 300 high ------------------------------------------------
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
}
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


LETTER_PICS = {}
for key, (gw, d) in GLYPHS.items():
    w, h = gw + 2 * MARGIN, 300 + 2 * MARGIN
    path = shifted(d, MARGIN, MARGIN)
    fx, fy = face_point(gw, d)
    fx, fy = fx + MARGIN, max(fy + MARGIN, 70)
    outline = pic("Letters", f"{key}_Outline", w, h, shadow(w / 2, h - 14, w * 0.38, 10) + stroke(path, INK, 72), f"The letter {key}: its ink outline.")
    # White with a grey shade, so the letter's colour tints it.
    body = pic("Letters", f"{key}_Body", w, h, stroke(path, WHITE, 52) + stroke(path, STONE_LIGHT, 18, ' transform="translate(5 7)" stroke-opacity="0.9"')
               + stroke(path, WHITE, 8, ' transform="translate(-8 -8)"'), f"The letter {key}: its body, white to be tinted.")
    face = pic("Letters", f"{key}_Face", w, h, eye(fx - 17, fy, 15, (0.2, 0.3)) + eye(fx + 17, fy, 15, (-0.2, 0.3))
               + f'<path d="M{fx - 26} {fy - 22} Q{fx - 17} {fy - 30} {fx - 8} {fy - 23} M{fx + 8} {fy - 23} Q{fx + 17} {fy - 30} {fx + 26} {fy - 22}" fill="none" {line(4)}/>',
               f"The letter {key}: its eyes and brows.")
    empty = pic("Empty", f"{key}_Empty", w, h, stroke(path, SKY_LIGHT, 60, ' stroke-opacity="0.85"')
                + stroke(path, INK, 7, ' stroke-dasharray="18 14" stroke-opacity="0.7"'), f"The empty place of the letter {key}.")
    LETTER_PICS[key] = (outline, body, face, empty)

for key, (outline, body, face, empty) in LETTER_PICS.items():
    root = f"Letter_{key}"
    write_json(f"{BASE}/Letters/{root}", node(root, [comp("IcebreakerLetter", _coloredSvg=[f"{root}/Body:SvgRenderer"])], [
        node("Outline", [svg_renderer(outline, 30)]), node("Body", [svg_renderer(body, 31)]), node("Face", [svg_renderer(face, 32)])]))
# Letters side by side in a word never share a colour; otherwise the colours go round the palette.
WORDS = ["SUN", "CAT", "DOG", "FISH", "BALL", "TREE", "STAR", "BOAT", "MOON", "CAKE"]
NEIGHBOURS = {k: set() for k in GLYPHS}
for w in WORDS:
    for a, b in zip(w, w[1:]):
        if a != b:
            NEIGHBOURS[a].add(b)
            NEIGHBOURS[b].add(a)
COLOUR_OF = {}
for i, key in enumerate(GLYPHS):
    taken = {COLOUR_OF[n] for n in NEIGHBOURS[key] if n in COLOUR_OF}
    COLOUR_OF[key] = next(c % len(LETTER_COLOURS) for c in range(i, i + len(LETTER_COLOURS)) if c % len(LETTER_COLOURS) not in taken)
LIBRARY = f"{BASE}/Letters"
write_json(LIBRARY, {"_library": [{"KeyName": key, "LetterColor": hex_rgba(LETTER_COLOURS[COLOUR_OF[key]]),
                                   "LetterAsset": asset(f"{BASE}/Letters/Letter_{key}", "Template"), "EmptyLetterAsset": asset(LETTER_PICS[key][3], "SvgPicture")}
                                  for i, key in enumerate(GLYPHS)]})

# ---- word pictures (300 x 300) -------------------------------------------------------------------------------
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
}
assert set(WORDS) == set(WORD_PICTURES), "every word gets its colours checked and its picture"
WORDS_ZH = {"SUN": "太阳", "CAT": "小猫", "DOG": "小狗", "FISH": "小鱼", "BALL": "皮球", "TREE": "大树", "STAR": "星星", "BOAT": "小船", "MOON": "月亮", "CAKE": "蛋糕"}
WORD_PICS = {word: pic("Words", word.title(), 300, 300, body, f"The picture of the word {word.lower()}.") for word, body in WORD_PICTURES.items()}
SPRITES = f"{BASE}/IcebreakerPictures"
write_json(SPRITES, {"_library": [{"KeyName": word, "Svg": asset(path, "SvgPicture")} for word, path in WORD_PICS.items()]})


# ---- ice facades (128 x 128 RGBA PNG textures for the ice shader) ------------------------------------------------
def write_rgba_png(relative, size, pixel):
    rows = bytearray()
    for y in range(size):
        rows.append(0)
        for x in range(size):
            rows.extend(pixel(x / (size - 1), y / (size - 1)))
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    data = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0)) + chunk(b"IDAT", zlib.compress(bytes(rows), 9)) + chunk(b"IEND", b"")
    path = os.path.join(ASSETS, relative + ".png")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(data)
    return relative


def ice(variant):
    def pixel(u, v):
        # A rounded block: clear ice in the middle, frosty edges, an ink rim and two bright streaks.
        dx, dy = max(abs(u - 0.5) - 0.36, 0), max(abs(v - 0.5) - 0.36, 0)
        edge = math.hypot(dx, dy)
        if edge > 0.12:
            return (0, 0, 0, 0)
        if edge > 0.095:
            return (45, 42, 50, 255)
        inner = max(abs(u - 0.5), abs(v - 0.5))
        frost = min(1.0, max(0.0, (inner - 0.3) / 0.2))
        streak = 1.0 if abs((u + v * (0.8 + 0.3 * variant)) - (0.55 + 0.1 * variant)) < 0.05 or abs(u + v - 0.38) < 0.025 else 0.0
        r = int(170 + 70 * frost + 15 * streak)
        g = int(225 + 25 * frost + 5 * streak)
        return (min(r, 255), min(g, 255), 250, int(120 + 110 * frost + 100 * streak) if streak < 1 else 240)
    return write_rgba_png(f"{PICS}/Ice/IceFacade{variant}", 128, pixel)


FACADES = [ice(0), ice(1)]

# ---- ripples, bubble, backgrounds ----------------------------------------------------------------------------------
RIPPLES = [pic("Ripples", f"Ripple{i}", 300, 120, "".join(f'<ellipse cx="150" cy="60" rx="{r:.0f}" ry="{r * 0.34:.0f}" fill="none" stroke="{WHITE}" stroke-width="{8 - i * 2}" stroke-opacity="{0.9 - i * 0.25:.2f}"/>'
                                                           for r in (60 + i * 30, 100 + i * 36)), f"Water ripple, ring {i}.") for i in range(3)]
BUBBLES = [pic("Bubble", "Bubble0", 360, 360, f'<circle cx="180" cy="180" r="160" fill="{SKY_LIGHT}" fill-opacity="0.45" {line(10)}/>' + hl("M80 120 Q100 70 150 50", WHITE, 16, 0.9), "The ice bubble around a picture."),
           pic("Bubble", "Bubble1", 360, 360, f'<circle cx="180" cy="180" r="166" fill="{SKY_LIGHT}" fill-opacity="0.3" {line(10)}/><path d="M180 20 L160 90 L200 130 L170 200 M340 180 L270 170 L240 220" fill="none" {line(7)}/>', "The ice bubble cracking."),
           pic("Bubble", "Bubble2", 360, 360, "".join(f'<path d="M{180 + 150 * math.cos(math.radians(a)):.0f} {180 + 150 * math.sin(math.radians(a)):.0f} l{24 * math.cos(math.radians(a + 40)):.0f} {24 * math.sin(math.radians(a + 40)):.0f} l{-30 * math.cos(math.radians(a - 30)):.0f} {-30 * math.sin(math.radians(a - 30)):.0f} Z" fill="{SKY_LIGHT}" {line(5)}/>' for a in range(0, 360, 45)), "The ice bubble bursting.")]


def cloud(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0 40 Q0 10 34 12 Q50 -12 84 6 Q120 -4 130 26 Q160 30 150 52 Z" fill="{WHITE}" {line(6)}/>'
            f'<path d="M16 44 Q60 56 140 48" fill="none" stroke="{SKY_LIGHT}" stroke-width="6" stroke-linecap="round"/></g>')


def iceberg(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0 0 L40 -90 L80 -60 L120 -130 L180 -40 L210 0 Z" fill="{WHITE}" {line(7)}/>'
            f'<path d="M120 -130 L180 -40 L210 0 L140 0 Z" fill="{SKY_LIGHT}"/></g>')


SEA = pic("Backgrounds", "IcySea", 1920, 1080,
          f'<rect width="1920" height="1080" fill="{SKY_LIGHT}"/>' + cloud(140, 60, 1.1) + cloud(1500, 40, 1.2) + cloud(900, 110, 0.7)
          + iceberg(80, 520, 1.4) + iceberg(1560, 510, 1.2) + iceberg(1100, 500, 0.7)
          + f'<path d="M0 500 L1920 500 L1920 1080 L0 1080 Z" fill="{SKY}" {line(8)}/>'
          + f'<path d="M0 120 Q960 60 1920 120 L1920 420 Q960 470 0 420 Z" fill="{WHITE}" {line(10)}/><path d="M0 380 Q960 430 1920 380 L1920 420 Q960 470 0 420 Z" fill="{SKY_LIGHT}"/>'
          + "".join(f'<path d="M{x} {y} q40 -16 80 0 q40 16 80 0" fill="none" stroke="{SKY_LIGHT}" stroke-width="7" stroke-linecap="round"/>' for x, y in [(200, 620), (900, 700), (1500, 640), (400, 900), (1300, 960), (760, 1020)]),
          "Icebreaker background: a snowy ice shelf for the word over a sea with icebergs.")
FRONT = pic("Backgrounds", "SnowFront", 1920, 1080,
            f'<path d="M-20 1100 L-20 900 Q60 860 140 900 Q220 940 240 1100 Z" fill="{WHITE}" {line(8)}/><path d="M1940 1100 L1940 880 Q1860 850 1780 890 Q1700 930 1680 1100 Z" fill="{WHITE}" {line(8)}/>'
            + f'<path d="M40 960 Q90 940 140 960" fill="none" stroke="{SKY_LIGHT}" stroke-width="8" stroke-linecap="round"/><path d="M1780 950 Q1830 930 1880 950" fill="none" stroke="{SKY_LIGHT}" stroke-width="8" stroke-linecap="round"/>',
            "Icebreaker foreground frame: snow banks in the bottom corners.")

# ---- sounds and voices --------------------------------------------------------------------------------------------
snd = Sounds()
try:
    snd.mix([snd.noise(0.35, "300-1500", -8, kind="brownnoise"), snd.tone("sine", "300-180", 0.2, -14)], SND + "/Clips/s_ice_splash")
    snd.mix([snd.noise(0.08, "2500-7000", -4), snd.tone("triangle", "1400-900", 0.06, -12)], SND + "/Clips/s_ice_crack")
    snd.mix([snd.tone("triangle", "E3", 0.14, -6), snd.tone("triangle", "C3", 0.2, -6, 0.12)], SND + "/Clips/s_ice_wrong")
    snd.mix([snd.noise(0.3, "1500-8000", -4), snd.noise(0.4, "200-1200", -10, kind="brownnoise"), snd.tone("sine", "900-300", 0.25, -14)], SND + "/Clips/s_ice_explosion")
    snd.mix([snd.tone("sine", "500-1200", 0.18, -6), snd.tone("pluck", "G5", 0.2, -10, 0.12)], SND + "/Clips/s_ice_letter_in")
    snd.mix([snd.tone("pluck", "C5", 0.16, -6), snd.tone("pluck", "E5", 0.16, -6, 0.12), snd.tone("pluck", "G5", 0.16, -6, 0.24), snd.tone("pluck", "C6", 0.4, -6, 0.36)], SND + "/Clips/s_ice_level_clear")
    VOICES = [("VO_Icebreaker_Intro", "Tap the ice cube with the missing letter!", "点一点藏着缺少的字母的冰块！")]
    VOICES += [(f"VO_Alphabet_Word_{w}", f"{w.lower()}!", f"{WORDS_ZH[w]}！") for w in WORD_PICTURES]
    VOICE_GROUPS = voice_set(snd, SND, VOICES)
    # The letters are English letters in both languages.
    for language, value in LANGUAGES.items():
        group = next(g for g in VOICE_GROUPS if g["Language"] == value)
        for key in GLYPHS:
            name = f"VO_Alphabet_Phonics_{key}"
            clip = f"{SND}/Clips/VO/{language}/{name.lower()}"
            snd.voice(key, clip, language="English", slow=True)
            write_json(f"{SND}/VO/{language}/{name}", sound_info(clip))
            group["Sounds"].append(asset(f"{SND}/VO/{language}/{name}", "SoundInfo"))
finally:
    snd.close()
EFFECTS = {}
for name, clip, volume in [("S_Ice_Splash", "s_ice_splash", 0.6), ("S_Ice_Crack", "s_ice_crack", 0.8), ("S_Ice_Wrong", "s_ice_wrong", 0.7),
                           ("S_Ice_Explosion", "s_ice_explosion", 0.8), ("S_Ice_LetterIn", "s_ice_letter_in", 0.7), ("S_Ice_LevelClear", "s_ice_level_clear", 0.8)]:
    write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip}", volume=volume))
    EFFECTS[name] = asset(f"{SND}/{name}", "SoundInfo")

# ---- templates --------------------------------------------------------------------------------------------------
def frames(name, pictures, rate):
    return comp("FrameAnimator", PlayOnEnable=False, DefaultSequence=name, Sequences=[{"Name": name, "Frames": [asset(p, "SvgPicture") for p in pictures], "FrameRate": rate, "PlayMode": 0}])


write_json(f"{BASE}/Templates/EmptyLetter", node("EmptyLetter", [comp("IcebreakerEmptyLetter", _coloredSvg="EmptyLetter/Outline:SvgRenderer")],
                                                  [node("Outline", [svg_renderer(None, 25)])]))
ICE_SIZE = 2.6
write_json(f"{BASE}/Templates/IceCube", node("IceCube", [
    comp("IceCube", _splashSound=EFFECTS["S_Ice_Splash"], _breakSound=EFFECTS["S_Ice_Crack"], _wrongCubeSound=EFFECTS["S_Ice_Wrong"],
         _explosionSound=EFFECTS["S_Ice_Explosion"], _letterInSound=EFFECTS["S_Ice_LetterIn"], _letterLibrary=asset(LIBRARY, "LetterLibrary"),
         _letterRoot="IceCube/Holder/LetterRoot", _enterRippleAnimation="IceCube/EnterRipple:FrameAnimator", _tapRippleAnimation="IceCube/TapRipple:FrameAnimator",
         _icecubeFacades=[asset(p) for p in FACADES], _collider="IceCube/Ice/Body:MeshCollider", _mrIceCube="IceCube/Ice/Body:MeshRenderer",
         _iceSize=[ICE_SIZE, ICE_SIZE]),
], [
    node("Holder", children=[node("LetterRoot")], scale=[0.625, 0.625, 1]),
    node("Ice", children=[dict(node("Body", [comp("MeshFilter"), comp("MeshRenderer", _sortingOrder=40), comp("MeshCollider")], children=[
        node("Shadow", [svg_renderer(RIPPLES[0], 19, color=[0.18, 0.16, 0.2, 0.5])], position=[0, -1.25, 0], scale=[1.1, 1.1, 1])]), layer=10)]),  # the "IceCube" layer
    node("EnterRipple", [svg_renderer(RIPPLES[0], 18), frames("Ripple", RIPPLES, 8)], position=[0, -1.2, 0], active=False),
    node("TapRipple", [svg_renderer(RIPPLES[0], 41), frames("Ripple", RIPPLES, 12)], active=False),
    node("Burst", [comp("EffectData")]),
]))
write_json(f"{BASE}/Templates/WordPicture", node("WordPicture", [
    comp("IcebreakerOption", _svg="WordPicture/Picture:SvgRenderer", _iceBubble="WordPicture/Bubble:FrameAnimator", _effect="WordPicture/Burst:EffectData",
         _collider="WordPicture:BoxCollider2D"),
    comp("BoxCollider2D", _size=[2.6, 2.6]),
], [
    node("Picture", [svg_renderer(None, 50)], active=False),
    node("Bubble", [svg_renderer(BUBBLES[0], 51), frames("Burst", BUBBLES, 6)], scale=[1.0, 1.0, 1]),
    node("Burst", [comp("EffectData")]),
]))

LEVEL = f"{BASE}/Levels/IcebreakerLevel"
write_json(LEVEL, node("IcebreakerLevel", [
    comp("LevelController", _delayToEndLevel=2.5),
    comp("TemplateComponentsCache"),
    comp("BcUpdateGoal"),
    comp("IcebreakerWord", _levelClearSound=EFFECTS["S_Ice_LevelClear"], _goal="IcebreakerLevel:BcUpdateGoal", _letterLib=asset(LIBRARY, "LetterLibrary"),
         _wordCenter="IcebreakerLevel/WordCenter", _emptyLetterTemplate=asset(f"{BASE}/Templates/EmptyLetter", "Template"),
         _icecubeTemplate=asset(f"{BASE}/Templates/IceCube", "Template"), _colliderArea="IcebreakerLevel/CubeArea:BoxCollider",
         _icebreakerOptionController="IcebreakerLevel/Pictures:IcebreakerOptionController", _letterRoot="IcebreakerLevel/Letters",
         _emptyLetterRoot="IcebreakerLevel/EmptyLetters", _icecubeRoot="IcebreakerLevel/IceCubes",
         _hint={"toggle": True, "waitTime": 5, "hintTapVisual": asset("Toolkit/Hints/HintTapVisual")}),
], [
    node("Backdrop", [svg_renderer(SEA, 0, layer="Background")], position=[0, 0, 5]),
    node("Front", [svg_renderer(FRONT, 300)]),
    node("WordCenter", position=[0, 2.75, 0]),
    node("Letters"), node("EmptyLetters"), node("IceCubes"),
    node("CubeArea", [comp("BoxCollider", _size=[11.0, 3.0, 0.1], _isTrigger=True)], position=[0, -2.2, 0]),
    node("Pictures", [comp("IcebreakerOptionController", Hint="IcebreakerLevel/Pictures/Feedback:IcebreakerHint", _spriteLib=asset(SPRITES, "SpriteLibrary"),
                           _optionTemplate=asset(f"{BASE}/Templates/WordPicture", "Template"), _optionBegin="IcebreakerLevel/Pictures/Begin")],
         [node("Feedback", [comp("IcebreakerHint")]), node("Begin", position=[0, -1.6, 0])]),
]))

# ---- generators, difficulty, root ------------------------------------------------------------------------------
DIFFICULTIES = {
    "Easy": [("Short", ["SUN", "CAT", "DOG", "BOAT", "MOON", "CAKE"], 1, False, 3, 1)],
    "Medium": [("Two", ["FISH", "BALL", "TREE", "STAR", "BOAT", "MOON", "CAKE", "SUN"], 2, True, 3, 2)],
    "Hard": [("Three", ["FISH", "BALL", "TREE", "STAR", "BOAT", "MOON", "CAKE", "CAT", "DOG"], 2, True, 4, 3)],
}
pools = []
for level_name, generators in DIFFICULTIES.items():
    paths = []
    for name, words, missing, random_order, cubes, breaks in generators:
        path = f"{BASE}/Generators/Icebreaker_{level_name}_{name}"
        write_json(path, {"LevelTemplates": [LEVEL], "_words": words, "_missingLetterNums": missing, "_randomOrder": random_order,
                          "_icecubeNums": cubes, "_breakCount": breaks, "_optionCount": 1})
        paths.append(asset(path, "IcebreakerLevelBuilder"))
    pool = f"{BASE}/Generators/Icebreaker_Generators_{level_name}"
    write_json(pool, {"_levelGenerators": paths})
    pools.append({"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 1, "_removeWhenWrong": 1,
                  "_removeWhenAbort": 2, "_maxToAdd": 6, "_maxToRemove": 3})
write_json(f"{BASE}/Icebreaker_DifficultyPool", {"_levelsPerSession": 4, "_difficultySettings": pools})

write_json(f"{BASE}/GameIcebreaker", {
    "name": "GameIcebreaker",
    "components": [
        comp("MinigameController", _saveId=1, _levelGetter=asset(f"{BASE}/Icebreaker_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=["GameIcebreaker/Page0", "GameIcebreaker/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Playful", "SoundInfo"), _introSound=voice(SND, "VO_Icebreaker_Intro"),
             _gameSpecificSounds="GameIcebreaker/Sounds:SoundList", _gameSpecificVo="GameIcebreaker/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Sounds", [comp("SoundList", sounds=list(EFFECTS.values()))]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Icebreaker content\n\nEverything here (the letter library, pictures, ice textures, templates, generators, sounds and\n"
      "voices) is written by `tools/make_icebreaker_game.py` with sox and espeak-ng. Remake it with:\n\n    tools/make_icebreaker_game.py\n")
print("make_icebreaker_game: wrote", BASE)
