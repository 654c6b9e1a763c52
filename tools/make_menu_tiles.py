#!/usr/bin/env python3
"""Writes the menu's tile pictures (assets/MenuTiles/*.svg): one small hand-drawn symbol per content item.

Every picture is 240 x 240 with a soft ground shadow, dark outlines of about 4 % of its height, a darker
shade on one side and a light highlight. Colours are the palette's (assets/Palette.json), named in comments.
Run: python3 tools/make_menu_tiles.py
"""
import json, os

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
P = json.load(open(os.path.join(ROOT, "assets", "Palette.json")))
OUT = os.path.join(ROOT, "assets", "MenuTiles")
INK = P["Ink"]
W = 10  # outline: about 4 % of 240


def o(fill, extra=""):
    return f'fill="{fill}" stroke="{INK}" stroke-width="{W}" stroke-linejoin="round" stroke-linecap="round" {extra}'


def flat(fill, opacity=None):
    return f'fill="{fill}"' + (f' fill-opacity="{opacity}"' if opacity else "")


def shadow(cx=120, cy=212, rx=78, ry=14):
    return f'<!-- Shadow --><ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" {flat(P["Shadow"], "0.18")}/>'


def light(x, y, w, h, r=None):
    r = r if r is not None else min(w, h) / 2
    return f'<!-- CreamLight --><rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" {flat(P["CreamLight"], "0.7")}/>'


def dot(cx, cy, r):
    return f'<circle cx="{cx}" cy="{cy}" r="{r}" {flat(P["CreamLight"], "0.75")}/>'


# Letter and number shapes as outlined paths (pictures carry no text).
LETTER_A = "M80 180 L120 60 L160 180 M96 136 L144 136"
NUMBER_1 = "M98 86 L126 62 L126 180 M100 180 L152 180"


def glyph(path, color, width=26):
    return (f'<path d="{path}" fill="none" stroke="{INK}" stroke-width="{width + 2 * W}" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="{path}" fill="none" stroke="{color}" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round"/>')


def pencil(x=168, y=150):
    return (f'<g transform="translate({x} {y}) rotate(35)">'
            f'<!-- Sunshine --><rect x="-12" y="-50" width="24" height="70" rx="4" {o(P["Sunshine"])}/>'
            f'<!-- Cream tip --><path d="M-12 20 L0 46 L12 20 Z" {o(P["CreamShade"])}/>'
            f'<!-- Berry eraser --><rect x="-12" y="-64" width="24" height="16" rx="6" {o(P["Blush"])}/></g>')


def balloon(cx, cy, color, shade, inner=""):
    return (f'<path d="M{cx} {cy + 62} q -6 30 8 52" fill="none" stroke="{INK}" stroke-width="5"/>'
            f'<ellipse cx="{cx}" cy="{cy}" rx="50" ry="60" {o(color)}/>'
            f'<path d="M{cx + 18} {cy - 50} a 50 60 0 0 1 0 100 a 40 56 0 0 0 0 -100 Z" {flat(shade)}/>'
            f'<ellipse cx="{cx - 20}" cy="{cy - 26}" rx="10" ry="16" {flat(P["CreamLight"], "0.75")}/>'
            f'<path d="M{cx - 8} {cy + 58} L{cx + 8} {cy + 58} L{cx} {cy + 70} Z" {o(color)}/>' + inner)


def book(cover, shade, symbol):
    return (shadow() +
            f'<!-- pages --><path d="M46 60 L120 72 L194 60 L194 190 L120 202 L46 190 Z" {o(P["Cream"])}/>'
            f'<path d="M120 72 L120 202" stroke="{INK}" stroke-width="6"/>'
            f'<!-- cover --><path d="M36 52 L120 66 L120 196 L36 182 Z" {o(cover)}/>'
            f'<path d="M36 150 L120 164 L120 196 L36 182 Z" {flat(shade)}/>'
            f'<path d="M120 66 L204 52 L204 182 L120 196 Z" {o(cover)}/>'
            f'<path d="M120 164 L204 150 L204 182 L120 196 Z" {flat(shade)}/>' + symbol)


def tv(screen_symbol, body=None, shade=None):
    body = body or P["Grape"]; shade = shade or P["GrapeDark"]
    return (shadow() +
            f'<path d="M90 52 L120 78 L150 44" fill="none" stroke="{INK}" stroke-width="8" stroke-linecap="round"/>'
            f'<rect x="30" y="74" width="180" height="126" rx="26" {o(body)}/>'
            f'<rect x="30" y="168" width="180" height="32" rx="14" {flat(shade)}/>'
            f'<!-- SkyLight screen --><rect x="50" y="92" width="140" height="92" rx="14" {o(P["SkyLight"])}/>'
            + light(60, 100, 40, 10) + screen_symbol)


def play_triangle(cx=120, cy=138, color=None):
    color = color or P["Berry"]
    return f'<path d="M{cx - 18} {cy - 26} L{cx + 28} {cy} L{cx - 18} {cy + 26} Z" {o(color)}/>'


def star(cx, cy, r, color):
    import math
    pts = []
    for i in range(10):
        rr = r if i % 2 == 0 else r * 0.45
        a = -math.pi / 2 + i * math.pi / 5
        pts.append(f"{cx + rr * math.cos(a):.1f},{cy + rr * math.sin(a):.1f}")
    return f'<polygon points="{" ".join(pts)}" {o(color)}/>'


def shaded_circle(cx, cy, r, color, shade):
    """A disc with its shade on the lower right, outlined once over both."""
    return (f'<circle cx="{cx}" cy="{cy}" r="{r}" {flat(shade)}/>'
            f'<circle cx="{cx - r * 0.12}" cy="{cy - r * 0.12}" r="{r * 0.86}" {flat(color)}/>'
            f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="none" stroke="{INK}" stroke-width="{W}"/>')


def face(cx, cy, happy=True, scale=1.0):
    s = scale
    mouth = (f'M{cx - 22 * s} {cy + 10 * s} Q{cx} {cy + 34 * s} {cx + 22 * s} {cy + 10 * s}' if happy
             else f'M{cx - 22 * s} {cy + 26 * s} Q{cx} {cy + 6 * s} {cx + 22 * s} {cy + 26 * s}')
    return (f'<circle cx="{cx - 16 * s}" cy="{cy - 10 * s}" r="{7 * s}" fill="{INK}"/>'
            f'<circle cx="{cx + 16 * s}" cy="{cy - 10 * s}" r="{7 * s}" fill="{INK}"/>'
            f'<circle cx="{cx - 14 * s}" cy="{cy - 12 * s}" r="{2.5 * s}" fill="{P["CreamLight"]}"/>'
            f'<circle cx="{cx + 18 * s}" cy="{cy - 12 * s}" r="{2.5 * s}" fill="{P["CreamLight"]}"/>'
            f'<path d="{mouth}" fill="none" stroke="{INK}" stroke-width="{6 * s}" stroke-linecap="round"/>')


PICTURES = {
    # Letters, numbers and colours
    "GameTracingLetters": shadow() + f'<rect x="40" y="40" width="160" height="160" rx="26" {o(P["Cream"])}/>'
        + f'<path d="{LETTER_A}" fill="none" stroke="{P["CreamShade"]}" stroke-width="34" stroke-linecap="round"/>'
        + f'<path d="{LETTER_A}" fill="none" stroke="{P["Sky"]}" stroke-width="8" stroke-dasharray="4 14" stroke-linecap="round"/>'
        + glyph("M80 180 L120 60 L140 120", P["Berry"], 20) + pencil(186, 176),
    "GameTracingNumbers": shadow() + f'<rect x="40" y="40" width="160" height="160" rx="26" {o(P["Cream"])}/>'
        + f'<path d="{NUMBER_1}" fill="none" stroke="{P["CreamShade"]}" stroke-width="34" stroke-linecap="round"/>'
        + glyph("M98 86 L126 62 L126 150", P["Leaf"], 20) + pencil(186, 176),
    "GameColors": shadow() + f'<path d="M120 40 C 190 40 214 96 200 132 C 190 158 160 140 150 160 C 140 186 160 204 120 204 C 64 204 30 166 30 120 C 30 76 68 40 120 40 Z" {o(P["Cream"])}/>'
        + f'<path d="M40 150 C 56 190 90 204 120 204 C 96 196 70 176 62 140 Z" {flat(P["CreamShade"])}/>'
        + f'<circle cx="82" cy="86" r="18" {o(P["Berry"])}/><circle cx="128" cy="72" r="18" {o(P["Sunshine"])}/>'
        + f'<circle cx="170" cy="100" r="18" {o(P["Leaf"])}/><circle cx="72" cy="138" r="18" {o(P["Sky"])}/>'
        + f'<circle cx="118" cy="168" r="14" {o(P["Grape"])}/>',
    "GameShapes": shadow() + f'<path d="M70 50 L120 140 L20 140 Z" {o(P["Berry"])}/>'
        + f'<rect x="116" y="110" width="86" height="86" rx="12" {o(P["Sky"])}/><rect x="116" y="166" width="86" height="30" rx="10" {flat(P["SkyDark"])}/>'
        + f'<circle cx="162" cy="70" r="38" {o(P["Sunshine"])}/><path d="M182 44 a38 38 0 0 1 0 54 a30 30 0 0 0 0 -54Z" {flat(P["SunshineDark"])}/>'
        + f'<circle cx="56" cy="176" r="26" {o(P["Leaf"])}/>' + dot(150, 58, 8),
    "GamePickCorrect": shadow() + shaded_circle(120, 118, 84, P["Leaf"], P["LeafDark"])
        + glyph("M76 120 L108 152 L166 88", P["CreamLight"], 22) + dot(78, 72, 10),
    "GameEatLetter": shadow() + f'<circle cx="120" cy="122" r="84" {o(P["Grape"])}/>'
        + f'<path d="M60 122 Q120 210 180 122 Z" {o(P["BerryDark"])}/>'
        + f'<path d="M84 124 L94 140 L104 124 M136 124 L146 140 L156 124" {o(P["CreamLight"])}/>'
        + face(120, 84, True, 0.8).split("<path")[0] + glyph("M188 190 L204 150 L220 190", P["Sunshine"], 10),
    "GameTapAlphaBalloon": shadow(120, 214, 50, 10) + balloon(120, 92, P["Berry"], P["BerryDark"], glyph("M100 118 L120 64 L140 118 M108 98 L132 98", P["CreamLight"], 10)),
    "GameTapNumberBalloon": shadow(120, 214, 50, 10) + balloon(120, 92, P["Sky"], P["SkyDark"], glyph("M110 76 L124 64 L124 120", P["CreamLight"], 10)),
    "GameTapBalloon": shadow(120, 214, 80, 12) + balloon(84, 100, P["Sunshine"], P["SunshineDark"]) + balloon(156, 84, P["Berry"], P["BerryDark"]),
    "GameBalance": shadow() + f'<path d="M120 96 L84 196 L156 196 Z" {o(P["Tangerine"])}/>'
        + f'<path d="M120 96 L156 196 L134 196 Z" {flat(P["TangerineDark"])}/>'
        + f'<rect x="20" y="82" width="200" height="20" rx="10" {o(P["Sky"])}/>'
        + f'<rect x="30" y="40" width="44" height="42" rx="8" {o(P["Berry"])}/><circle cx="186" cy="58" r="24" {o(P["Leaf"])}/>',
    "GameTangram": shadow() + f'<path d="M40 40 L200 40 L120 120 Z" {o(P["Berry"])}/>'
        + f'<path d="M40 40 L120 120 L40 200 Z" {o(P["Sky"])}/>'
        + f'<path d="M200 40 L200 120 L160 80 Z" {o(P["Sunshine"])}/>'
        + f'<path d="M120 120 L160 80 L200 120 L160 160 Z" {o(P["Leaf"])}/>'
        + f'<path d="M40 200 L120 120 L160 160 L120 200 Z" {o(P["Grape"])}/>'
        + f'<path d="M120 200 L200 120 L200 200 Z" {o(P["Tangerine"])}/>',
    "GamePuzzle": shadow() + f'<path d="M50 70 L96 70 C 90 40 146 40 140 70 L186 70 L186 112 C 214 106 214 160 186 154 L186 196 L50 196 L50 154 C 78 160 78 106 50 112 Z" {o(P["Sky"])}/>'
        + f'<path d="M50 170 L186 170 L186 196 L50 196 Z" {flat(P["SkyDark"])}/>' + light(64, 84, 44, 12),
    "GameMemory": shadow() + f'<g transform="rotate(-10 80 120)"><rect x="32" y="50" width="92" height="130" rx="16" {o(P["Grape"])}/>'
        + f'<circle cx="78" cy="115" r="22" {flat(P["GrapeLight"])}/></g>'
        + f'<g transform="rotate(8 160 120)"><rect x="116" y="50" width="92" height="130" rx="16" {o(P["Cream"])}/>'
        + star(162, 115, 32, P["Sunshine"]) + '</g>',
    "GameFindDifferences": shadow() + f'<path d="M150 150 L200 200" stroke="{INK}" stroke-width="34" stroke-linecap="round"/>'
        + f'<path d="M150 150 L200 200" stroke="{P["Tangerine"]}" stroke-width="16" stroke-linecap="round"/>'
        + f'<circle cx="106" cy="106" r="66" {o(P["SkyLight"])}/><circle cx="106" cy="106" r="46" fill="none" stroke="{P["Sky"]}" stroke-width="8"/>'
        + star(106, 106, 26, P["Sunshine"]) + dot(80, 76, 10),
    "GameFindConnections": shadow() + f'<path d="M60 170 C 60 80 180 160 180 70" fill="none" stroke="{INK}" stroke-width="14" stroke-dasharray="2 22" stroke-linecap="round"/>'
        + f'<circle cx="60" cy="170" r="30" {o(P["Berry"])}/><circle cx="180" cy="70" r="30" {o(P["Leaf"])}/>' + dot(50, 160, 8) + dot(170, 60, 8),
    "GameSwipeMaze": shadow() + f'<rect x="36" y="36" width="168" height="168" rx="20" {o(P["LeafLight"])}/>'
        + f'<path d="M36 90 L150 90 M90 150 L204 150 M90 90 L90 150 M150 36 L150 60" stroke="{INK}" stroke-width="{W}" stroke-linecap="round"/>'
        + f'<circle cx="64" cy="64" r="16" {o(P["Berry"])}/>' + star(176, 178, 18, P["Sunshine"]),
    "GameGetHome": shadow() + f'<path d="M30 200 Q 90 170 70 140" fill="none" stroke="{P["CreamShade"]}" stroke-width="22" stroke-linecap="round"/>'
        + f'<rect x="72" y="96" width="120" height="100" rx="8" {o(P["Cream"])}/><path d="M60 104 L132 42 L204 104 Z" {o(P["Berry"])}/>'
        + f'<rect x="116" y="138" width="34" height="58" rx="6" {o(P["Tangerine"])}/><rect x="84" y="120" width="24" height="24" rx="4" {o(P["SkyLight"])}/>',
    "GameTreasureHunt": shadow() + f'<path d="M40 100 Q40 56 120 56 Q200 56 200 100 Z" {o(P["TangerineDark"])}/>'
        + f'<rect x="40" y="100" width="160" height="96" rx="12" {o(P["Tangerine"])}/><rect x="40" y="166" width="160" height="30" rx="10" {flat(P["TangerineDark"])}/>'
        + f'<rect x="104" y="90" width="32" height="40" rx="6" {o(P["Sunshine"])}/>' + star(170, 46, 16, P["Sunshine"]),
    "GameIcebreaker": shadow() + f'<path d="M40 80 L120 44 L200 80 L200 170 L120 206 L40 170 Z" {o(P["SkyLight"])}/>'
        + f'<path d="M120 116 L200 80 L200 170 L120 206 Z" {flat(P["Sky"])}/>'
        + f'<path d="M92 60 L110 100 L90 130 L114 170" fill="none" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>' + light(58, 92, 16, 50, 8),
    "GamePuffyPinguin": shadow() + f'<ellipse cx="120" cy="128" rx="70" ry="80" {o(P["Navy"])}/>'
        + f'<ellipse cx="120" cy="146" rx="46" ry="58" {flat(P["CreamLight"])}/>'
        + f'<path d="M104 98 L136 98 L120 118 Z" {o(P["Tangerine"])}/>' + face(120, 92, True, 0.9).split("<path")[0]
        + f'<ellipse cx="92" cy="206" rx="20" ry="8" {o(P["Tangerine"])}/><ellipse cx="148" cy="206" rx="20" ry="8" {o(P["Tangerine"])}/>',
    "GameDumplingDash": shadow() + f'<path d="M30 150 Q30 70 120 70 Q210 70 210 150 Q120 190 30 150 Z" {o(P["Cream"])}/>'
        + f'<path d="M60 92 Q70 110 80 80 Q96 104 108 74 Q120 100 132 74 Q144 104 160 80 Q170 110 180 92" fill="none" stroke="{INK}" stroke-width="6" stroke-linecap="round"/>'
        + f'<path d="M30 150 Q120 190 210 150 Q120 170 40 140 Z" {flat(P["CreamShade"])}/>' + face(120, 124, True, 0.8),
    "GameAvoidObstacle": shadow() + f'<g transform="rotate(40 120 120)"><path d="M120 30 Q160 70 156 150 L84 150 Q80 70 120 30 Z" {o(P["CreamLight"])}/>'
        + f'<circle cx="120" cy="92" r="18" {o(P["Sky"])}/><path d="M84 120 L56 164 L86 150 Z M156 120 L184 164 L154 150 Z" {o(P["Berry"])}/>'
        + f'<path d="M96 152 Q120 210 144 152 Z" {o(P["Tangerine"])}/></g>',
    "GameTakePhoto": shadow() + f'<rect x="30" y="70" width="180" height="126" rx="24" {o(P["Navy"])}/><rect x="80" y="50" width="70" height="30" rx="8" {o(P["Navy"])}/>'
        + f'<circle cx="120" cy="134" r="44" {o(P["SkyLight"])}/><circle cx="120" cy="134" r="22" {o(P["Sky"])}/>' + dot(108, 122, 8)
        + f'<rect x="168" y="84" width="24" height="16" rx="4" {flat(P["Sunshine"])}/>',
    "GamePanFlute": shadow() + "".join(f'<rect x="{40 + i * 34}" y="50" width="30" height="{150 - i * 22}" rx="14" {o([P["Berry"], P["Tangerine"], P["Sunshine"], P["Leaf"], P["Sky"]][i])}/>' for i in range(5))
        + f'<rect x="32" y="84" width="176" height="20" rx="8" {o(P["TangerineDark"])}/>',
    "GamePaintAndPlay": shadow() + f'<g transform="rotate(35 120 120)"><rect x="104" y="90" width="32" height="120" rx="12" {o(P["Tangerine"])}/>'
        + f'<rect x="100" y="70" width="40" height="30" rx="4" {o(P["CreamShade"])}/><path d="M100 70 Q100 20 120 10 Q140 20 140 70 Z" {o(P["Grape"])}/></g>'
        + f'<path d="M30 190 Q60 160 90 186 Q110 200 130 184" fill="none" stroke="{P["Grape"]}" stroke-width="16" stroke-linecap="round"/>',
    "GameCookies": shadow() + shaded_circle(120, 120, 84, P["TangerineLight"], P["Tangerine"])
        + "".join(f'<circle cx="{x}" cy="{y}" r="10" fill="{INK}"/>' for x, y in [(90, 84), (146, 96), (100, 140), (150, 152), (70, 120)]),
    "GameTapBeats": shadow() + f'<ellipse cx="120" cy="92" rx="80" ry="26" {o(P["CreamLight"])}/>'
        + f'<path d="M40 92 L40 168 Q120 210 200 168 L200 92 Q120 134 40 92 Z" {o(P["Berry"])}/>'
        + f'<path d="M60 116 L90 180 L120 120 L150 180 L180 116" fill="none" stroke="{P["Sunshine"]}" stroke-width="8"/>'
        + f'<path d="M150 30 L110 80 M196 40 L140 80" stroke="{INK}" stroke-width="10" stroke-linecap="round"/>',
    "GameHideAndSeek": shadow() + f'<path d="M30 190 Q20 120 70 110 Q80 56 130 66 Q190 50 196 116 Q224 140 206 190 Z" {o(P["Leaf"])}/>'
        + f'<path d="M30 190 Q120 160 206 190 Z" {flat(P["LeafDark"])}/>'
        + f'<ellipse cx="100" cy="134" rx="18" ry="22" {o(P["CreamLight"])}/><ellipse cx="146" cy="134" rx="18" ry="22" {o(P["CreamLight"])}/>'
        + f'<circle cx="104" cy="138" r="8" fill="{INK}"/><circle cx="150" cy="138" r="8" fill="{INK}"/>',
    "GameBuyFood": shadow() + f'<path d="M30 90 L210 90 L186 196 L54 196 Z" {o(P["Tangerine"])}/>'
        + f'<path d="M80 90 Q120 20 160 90" fill="none" stroke="{INK}" stroke-width="{W}"/>'
        + f'<circle cx="92" cy="84" r="24" {o(P["Berry"])}/><path d="M120 84 L146 40 L170 84 Z" {o(P["Leaf"])}/>'
        + f'<path d="M70 120 L80 180 M120 120 L120 180 M170 120 L160 180" stroke="{P["TangerineDark"]}" stroke-width="8" stroke-linecap="round"/>',
    "GameTidyUpRoom": shadow() + f'<rect x="36" y="100" width="168" height="100" rx="14" {o(P["Sky"])}/><rect x="36" y="170" width="168" height="30" rx="10" {flat(P["SkyDark"])}/>'
        + f'<circle cx="80" cy="84" r="28" {o(P["Berry"])}/><rect x="118" y="52" width="46" height="46" rx="6" {o(P["Sunshine"])}/>'
        + f'<rect x="28" y="96" width="184" height="22" rx="8" {o(P["SkyLight"])}/>',
    "GameTrashSorting": shadow() + f'<path d="M56 76 L184 76 L170 200 L70 200 Z" {o(P["Leaf"])}/>'
        + f'<path d="M140 76 L184 76 L170 200 L130 200 Z" {flat(P["LeafDark"])}/>'
        + f'<rect x="40" y="56" width="160" height="26" rx="10" {o(P["LeafLight"])}/><rect x="96" y="36" width="48" height="24" rx="8" {o(P["LeafLight"])}/>'
        + f'<path d="M100 104 L96 180 M140 104 L144 180" stroke="{P["LeafDark"]}" stroke-width="8" stroke-linecap="round"/>',
    # Jobs
    "JobBakery": shadow() + f'<path d="M36 150 Q20 80 80 76 Q120 50 160 76 Q220 80 204 150 L204 190 L36 190 Z" {o(P["TangerineLight"])}/>'
        + f'<path d="M36 160 L204 160 L204 190 L36 190 Z" {flat(P["Tangerine"])}/>'
        + f'<path d="M84 96 L96 130 M120 90 L120 126 M156 96 L144 130" stroke="{P["TangerineDark"]}" stroke-width="8" stroke-linecap="round"/>',
    "JobDoctor": shadow() + f'<rect x="34" y="76" width="172" height="124" rx="20" {o(P["CreamLight"])}/><path d="M90 76 L90 56 L150 56 L150 76" fill="none" stroke="{INK}" stroke-width="{W}"/>'
        + f'<rect x="34" y="170" width="172" height="30" rx="12" {flat(P["CreamShade"])}/>'
        + f'<path d="M104 100 L136 100 L136 122 L158 122 L158 154 L136 154 L136 176 L104 176 L104 154 L82 154 L82 122 L104 122 Z" {o(P["Berry"])}/>',
    "JobPizzeria": shadow() + f'<path d="M120 206 L30 56 Q120 20 210 56 Z" {o(P["Sunshine"])}/>'
        + f'<path d="M30 56 Q120 20 210 56 L198 76 Q120 44 42 76 Z" {o(P["Tangerine"])}/>'
        + "".join(f'<circle cx="{x}" cy="{y}" r="14" {o(P["Berry"])}/>' for x, y in [(96, 96), (146, 104), (120, 146)])
        + f'<circle cx="78" cy="126" r="6" {flat(P["Leaf"])}/><circle cx="162" cy="130" r="6" {flat(P["Leaf"])}/>',
    "JobBrushTeeth": shadow() + f'<path d="M60 60 Q60 30 96 40 Q120 48 144 40 Q180 30 180 60 Q186 120 160 190 Q148 210 136 180 L120 140 L104 180 Q92 210 80 190 Q54 120 60 60 Z" {o(P["CreamLight"])}/>'
        + face(120, 96, True, 0.9) + f'<g transform="rotate(-30 190 160)"><rect x="170" y="100" width="18" height="110" rx="8" {o(P["Sky"])}/><rect x="164" y="90" width="30" height="26" rx="6" {o(P["LeafLight"])}/></g>',
    "JobGarage": shadow() + f'<path d="M30 150 L40 110 Q60 70 100 70 L150 70 Q180 70 196 110 L214 116 L214 160 L30 160 Z" {o(P["Berry"])}/>'
        + f'<path d="M70 110 L90 84 L120 84 L120 110 Z M134 110 L134 84 L156 84 L176 110 Z" {o(P["SkyLight"])}/>'
        + f'<circle cx="74" cy="166" r="26" {o(P["Navy"])}/><circle cx="172" cy="166" r="26" {o(P["Navy"])}/>'
        + f'<circle cx="74" cy="166" r="9" {flat(P["CreamShade"])}/><circle cx="172" cy="166" r="9" {flat(P["CreamShade"])}/>',
    "JobFashionDesigner": shadow() + f'<path d="M120 30 Q136 30 136 44 Q136 54 120 62" fill="none" stroke="{INK}" stroke-width="7" stroke-linecap="round"/>'
        + f'<path d="M90 62 L150 62 L136 100 L190 200 L50 200 L104 100 Z" {o(P["Blush"])}/>'
        + f'<path d="M120 100 L136 100 L190 200 L150 200 Z" {flat(P["Berry"], "0.5")}/>'
        + f'<rect x="98" y="96" width="44" height="14" rx="6" {o(P["Grape"])}/>',
    "JobWexa": shadow() + f'<g transform="rotate(-30 120 120)"><rect x="96" y="56" width="48" height="150" rx="10" {o(P["Leaf"])}/>'
        + f'<path d="M96 56 L120 14 L144 56 Z" {o(P["LeafDark"])}/><rect x="96" y="96" width="48" height="22" {flat(P["LeafDark"])}/>'
        + f'<rect x="96" y="150" width="48" height="22" {flat(P["LeafDark"])}/></g>' + star(60, 60, 20, P["Sunshine"]),
    "JobColorWorld": shadow() + "".join(f'<path d="M{30 + i * 16} 180 A {90 - i * 16} {90 - i * 16} 0 0 1 {210 - i * 16} 180" fill="none" stroke="{c}" stroke-width="16"/>'
                                       for i, c in enumerate([P["Berry"], P["Tangerine"], P["Sunshine"], P["Leaf"], P["Sky"]]))
        + f'<ellipse cx="46" cy="180" rx="30" ry="20" {o(P["CreamLight"])}/><ellipse cx="194" cy="180" rx="30" ry="20" {o(P["CreamLight"])}/>',
    # Books
    "BookColors": book(P["Sky"], P["SkyDark"], f'<circle cx="78" cy="104" r="14" {o(P["Berry"])}/><circle cx="82" cy="142" r="14" {o(P["Sunshine"])}/><circle cx="160" cy="104" r="14" {o(P["Leaf"])}/><circle cx="158" cy="142" r="14" {o(P["Grape"])}/>'),
    "BookHappyAndSad": book(P["Sunshine"], P["SunshineDark"], face(78, 116, True, 0.8) + face(162, 116, False, 0.8)),
    "BookWeather": book(P["SkyLight"], P["Sky"], f'<circle cx="78" cy="110" r="24" {o(P["Sunshine"])}/><path d="M138 132 Q132 104 158 104 Q170 88 184 106 Q198 108 192 132 Z" {o(P["CreamLight"])}/>'),
    "BookTemperature": book(P["Berry"], P["BerryDark"], f'<rect x="150" y="80" width="20" height="70" rx="10" {o(P["CreamLight"])}/><circle cx="160" cy="156" r="18" {o(P["Berry"])}/><rect x="156" y="110" width="8" height="40" fill="{P["Berry"]}"/>' + f'<circle cx="78" cy="116" r="22" {o(P["Sunshine"])}/>'),
    "BookDaysOfWeek": book(P["Leaf"], P["LeafDark"], f'<rect x="54" y="88" width="50" height="50" rx="8" {o(P["CreamLight"])}/><rect x="54" y="88" width="50" height="14" {flat(P["Berry"])}/>'
        + "".join(f'<circle cx="{150 + (i % 2) * 22}" cy="{96 + (i // 2) * 22}" r="7" {flat(P["CreamLight"])}/>' for i in range(6))),
    "BookLetters": book(P["Berry"], P["BerryDark"], glyph("M62 150 L80 96 L98 150 M70 132 L90 132", P["CreamLight"], 8) + glyph("M146 96 L146 150 M146 96 Q176 100 146 122 Q182 126 146 150", P["CreamLight"], 8)),
    "BookNumbers": book(P["Grape"], P["GrapeDark"], glyph("M72 104 L84 94 L84 150", P["CreamLight"], 8) + glyph("M146 104 Q160 86 172 104 Q172 118 146 148 L176 148", P["CreamLight"], 8)),
    "BookShapes": book(P["Tangerine"], P["TangerineDark"], f'<path d="M78 94 L102 140 L54 140 Z" {o(P["Sunshine"])}/><circle cx="160" cy="118" r="22" {o(P["Sky"])}/>'),
    # Videos
    "ChineseClassTv": tv(f'<path d="M96 112 L144 112 L150 164 L90 164 Z" {o(P["Berry"])}/><rect x="104" y="104" width="32" height="10" rx="3" {o(P["Sunshine"])}/><path d="M120 164 L120 178" stroke="{P["Sunshine"]}" stroke-width="6"/>'),
    "MoboTimeTv": tv(f'<circle cx="120" cy="140" r="34" {o(P["Sunshine"])}/>' + face(120, 140, True, 0.7)),
    "MoboTimeItemTv": tv(play_triangle()),
    "InteractVideo": tv(play_triangle(108) + star(160, 118, 16, P["Sunshine"]), P["Sky"], P["SkyDark"]),
    "OverSeaVideo": tv(f'<circle cx="120" cy="138" r="34" {o(P["Sky"])}/><path d="M100 120 Q112 132 104 150 M130 110 Q150 124 140 150" fill="none" stroke="{P["Leaf"]}" stroke-width="12" stroke-linecap="round"/>', P["Leaf"], P["LeafDark"]),
    "ArtVideo": tv(f'<path d="M80 160 Q100 120 120 150 Q140 180 160 120" fill="none" stroke="{P["Berry"]}" stroke-width="12" stroke-linecap="round"/>' + star(150, 118, 12, P["Sunshine"]), P["Tangerine"], P["TangerineDark"]),
    # Menu furniture
    "ComingSoon": shadow() + f'<rect x="44" y="96" width="152" height="104" rx="12" {o(P["Grape"])}/><rect x="44" y="170" width="152" height="30" rx="10" {flat(P["GrapeDark"])}/>'
        + f'<rect x="34" y="72" width="172" height="34" rx="10" {o(P["GrapeLight"])}/><rect x="106" y="72" width="28" height="128" {o(P["Sunshine"])}/>'
        + f'<path d="M120 72 Q80 20 70 56 Q70 72 120 72 Q160 72 170 56 Q160 20 120 72 Z" {o(P["Sunshine"])}/>',
    "Lock": f'<path d="M80 110 L80 80 Q80 40 120 40 Q160 40 160 80 L160 110" fill="none" stroke="{INK}" stroke-width="34"/><path d="M80 110 L80 80 Q80 40 120 40 Q160 40 160 80 L160 110" fill="none" stroke="{P["CreamShade"]}" stroke-width="14"/>'
        + f'<rect x="56" y="104" width="128" height="100" rx="18" {o(P["Sunshine"])}/><rect x="56" y="172" width="128" height="32" rx="12" {flat(P["SunshineDark"])}/><circle cx="120" cy="148" r="14" fill="{INK}"/>',
    "TileFrame": f'<rect x="14" y="22" width="212" height="212" rx="40" {flat(P["Shadow"], "0.18")}/>'
        + f'<rect x="10" y="10" width="212" height="212" rx="40" {o(P["CreamLight"])}/>'
        + f'<path d="M20 170 L212 170 L212 182 Q212 212 182 212 L50 212 Q20 212 20 182 Z" {flat(P["CreamShade"])}/>',
    "NewTag": star(120, 124, 104, P["Berry"]) + star(120, 124, 56, P["Sunshine"]) + dot(92, 92, 10),
}

# Mini books: a small book with one to four stars.
for n in range(1, 5):
    stars = "".join(star(60 + (i % 2) * 30, 96 + (i // 2) * 40, 14, P["Sunshine"]) for i in range(n))
    PICTURES[f"MiniBook0{n}"] = book([P["Leaf"], P["Sky"], P["Grape"], P["Tangerine"]][n - 1],
                                     [P["LeafDark"], P["SkyDark"], P["GrapeDark"], P["TangerineDark"]][n - 1],
                                     stars + f'<rect x="138" y="100" width="44" height="8" rx="4" {flat(P["CreamLight"])}/><rect x="138" y="122" width="34" height="8" rx="4" {flat(P["CreamLight"])}/>')


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, body in PICTURES.items():
        with open(os.path.join(OUT, name + ".svg"), "w") as f:
            f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="240" height="240" viewBox="0 0 240 240">\n{body}\n</svg>\n')
    print(len(PICTURES), "pictures")


if __name__ == "__main__":
    main()
