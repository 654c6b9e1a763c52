#!/usr/bin/env python3
"""Writes the video menus' pictures (assets/Menu/Video/*.svg), drawn by hand as shapes: the series tile (a little
television), the episode card (a film frame), the play and loading badges, the episode count pill, the series
sub-menu's cinema backdrop, the overseas book card and sticker, the maths topic tabs, and three sample series
pictures for the bundled and test catalogues.
Run: python3 tools/make_video_menu_pictures.py
"""
import json, os

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
P = json.load(open(os.path.join(ROOT, "assets", "Palette.json")))
OUT = os.path.join(ROOT, "assets", "Menu", "Video")
INK = P["Ink"]


def o(fill, w=10, extra=""):
    return f'fill="{fill}" stroke="{INK}" stroke-width="{w}" stroke-linejoin="round" stroke-linecap="round" {extra}'


def flat(fill, opacity=None):
    return f'fill="{fill}"' + (f' fill-opacity="{opacity}"' if opacity else "")


def shadow(cx, cy, rx, ry):
    return f'<!-- Shadow --><ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" {flat(P["Shadow"], "0.18")}/>'


def star(cx, cy, r, fill):
    import math
    pts = []
    for i in range(10):
        rad = r if i % 2 == 0 else r * 0.45
        a = math.pi / 2 + i * math.pi / 5
        pts.append(f"{cx + rad * math.cos(a):.1f},{cy - rad * math.sin(a):.1f}")
    return f'<polygon points="{" ".join(pts)}" {o(fill, 4)}/>'


def flower(cx, cy, petal):
    petals = "".join(f'<circle cx="{cx + dx}" cy="{cy + dy}" r="9" {o(petal, 3)}/>' for dx, dy in [(0, -11), (11, 0), (0, 11), (-11, 0)])
    return (f'<path d="M{cx} {cy + 12} L{cx} {cy + 44}" stroke="{P["LeafDark"]}" stroke-width="6"/>'
            + petals + f'<circle cx="{cx}" cy="{cy}" r="8" {o(P["Sunshine"], 3)}/>')


# The series tile, 300 x 240: a television on two feet; the series picture fills its screen (x 34..238, y 44..164).
SERIES_FRAME = (300, 240,
    shadow(150, 226, 120, 12)
    + f'<!-- Antennae --><path d="M120 30 L96 4 M176 30 L204 6" stroke="{INK}" stroke-width="8" stroke-linecap="round"/>'
    + f'<circle cx="96" cy="6" r="7" {o(P["Berry"], 4)}/><circle cx="204" cy="8" r="7" {o(P["Sunshine"], 4)}/>'
    + f'<!-- Feet --><rect x="62" y="196" width="30" height="26" rx="8" {o(P["TangerineDark"], 6)}/><rect x="208" y="196" width="30" height="26" rx="8" {o(P["TangerineDark"], 6)}/>'
    + f'<!-- Tangerine body --><rect x="12" y="28" width="276" height="176" rx="34" {o(P["Tangerine"])}/>'
    + f'<!-- TangerineDark shade --><path d="M254 34 Q282 38 282 70 L282 170 Q282 198 254 198 Z" {flat(P["TangerineDark"])}/>'
    + f'<!-- TangerineLight highlight --><rect x="28" y="36" width="120" height="8" rx="4" {flat(P["TangerineLight"])}/>'
    + f'<!-- Screen --><rect x="30" y="40" width="212" height="128" rx="18" {o(P["Navy"], 8)}/>'
    + f'<!-- Knobs --><circle cx="262" cy="70" r="10" {o(P["Sunshine"], 5)}/><circle cx="262" cy="104" r="10" {o(P["Cream"], 5)}/>'
    + f'<!-- Speaker --><path d="M254 136 L270 136 M254 150 L270 150" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>'
    + f'<!-- Cream title band --><rect x="30" y="172" width="212" height="26" rx="10" {flat(P["Cream"])}/>')

# The episode card, 300 x 240: a white film frame with sprocket holes; the picture sits at x 26..274, y 30..170.
EPISODE_FRAME = (300, 240,
    f'<rect x="14" y="20" width="280" height="214" rx="30" {flat(P["Shadow"], "0.18")}/>'
    + f'<!-- White card --><rect x="8" y="8" width="280" height="214" rx="30" {o(P["CreamLight"])}/>'
    + f'<!-- Film strip --><rect x="20" y="22" width="256" height="156" rx="14" {o(P["Navy"], 6)}/>'
    + "".join(f'<rect x="{x}" y="26" width="14" height="8" rx="3" {flat(P["CreamLight"])}/><rect x="{x}" y="166" width="14" height="8" rx="3" {flat(P["CreamLight"])}/>'
              for x in range(34, 270, 26))
    + f'<!-- CreamShade title band --><path d="M18 182 L278 182 L278 192 Q278 214 256 214 L40 214 Q18 214 18 192 Z" {flat(P["CreamShade"])}/>')

# The play badge, 100 x 100: a round Berry button with a white triangle.
PLAY_BADGE = (100, 100,
    shadow(52, 92, 34, 6)
    + f'<!-- Berry --><circle cx="50" cy="48" r="38" {o(P["Berry"], 6)}/>'
    + f'<!-- BerryDark --><path d="M70 18 A38 38 0 0 1 70 78 A32 32 0 0 0 70 18 Z" {flat(P["BerryDark"])}/>'
    + f'<!-- BerryLight --><circle cx="36" cy="30" r="7" {flat(P["BerryLight"])}/>'
    + f'<path d="M40 30 L68 48 L40 66 Z" {o(P["CreamLight"], 5)}/>')

# The loading badge, 100 x 100: three dots of growing size on a cream disc.
LOADING = (100, 100,
    f'<!-- Cream --><circle cx="50" cy="50" r="40" {o(P["Cream"], 6)}/>'
    + f'<circle cx="28" cy="52" r="7" {o(P["SkyLight"], 4)}/><circle cx="50" cy="52" r="9" {o(P["Sky"], 4)}/><circle cx="74" cy="52" r="11" {o(P["SkyDark"], 4)}/>')

# The episode count pill, 120 x 56.
COUNT_PILL = (120, 56,
    f'<!-- Sunshine --><rect x="4" y="4" width="112" height="48" rx="24" {o(P["Sunshine"], 5)}/>'
    + f'<!-- SunshineDark --><path d="M92 8 Q112 10 112 28 Q112 46 92 48 Z" {flat(P["SunshineDark"])}/>'
    + f'<!-- SunshineLight --><rect x="20" y="12" width="40" height="6" rx="3" {flat(P["SunshineLight"])}/>')

# The series sub-menu's backdrop, 1920 x 1080: a little cinema with curtains, bunting and stars.
BACKDROP = (1920, 1080,
    f'<!-- GrapeLight wall --><rect x="0" y="0" width="1920" height="1080" {flat(P["GrapeLight"])}/>'
    + "".join(star(x, y, r, P["SunshineLight"]) for x, y, r in [(420, 150, 22), (760, 90, 16), (1160, 130, 20), (1500, 80, 14), (640, 230, 12), (1320, 240, 14)])
    + f'<!-- Grape floor --><path d="M0 930 Q960 880 1920 930 L1920 1080 L0 1080 Z" {o(P["Grape"], 12)}/>'
    + f'<!-- GrapeDark floor shade --><path d="M0 1010 Q960 980 1920 1010 L1920 1080 L0 1080 Z" {flat(P["GrapeDark"])}/>'
    + f'<!-- Bunting --><path d="M230 40 Q960 150 1690 40" fill="none" stroke="{INK}" stroke-width="8"/>'
    + "".join(f'<path d="M{x - 34} {y} L{x + 34} {y} L{x} {y + 60} Z" {o(c, 6)}/>' for x, y, c in
              [(360, 62, P["Sunshine"]), (560, 90, P["Sky"]), (760, 108, P["Blush"]), (960, 114, P["Leaf"]), (1160, 108, P["Tangerine"]), (1360, 90, P["Sky"]), (1560, 62, P["Sunshine"])])
    + f'<!-- Berry curtains --><path d="M0 0 L250 0 Q210 300 250 560 Q170 760 230 1000 L0 1000 Z" {o(P["Berry"], 12)}/>'
    + f'<path d="M1920 0 L1670 0 Q1710 300 1670 560 Q1750 760 1690 1000 L1920 1000 Z" {o(P["Berry"], 12)}/>'
    + f'<!-- BerryDark folds --><path d="M70 0 Q40 500 90 1000 L130 1000 Q90 500 120 0 Z" {flat(P["BerryDark"])}/><path d="M1850 0 Q1880 500 1830 1000 L1790 1000 Q1830 500 1800 0 Z" {flat(P["BerryDark"])}/>'
    + f'<!-- Sunshine tie-backs --><rect x="150" y="540" width="110" height="34" rx="16" {o(P["Sunshine"], 8)}/><rect x="1660" y="540" width="110" height="34" rx="16" {o(P["Sunshine"], 8)}/>'
    + f'<!-- BerryLight highlights --><rect x="180" y="60" width="16" height="380" rx="8" {flat(P["BerryLight"])}/><rect x="1724" y="60" width="16" height="380" rx="8" {flat(P["BerryLight"])}/>')

# The overseas episode card, 300 x 240, white so that the series colour tints it: a book cover with a spine.
BOOK_BACKGROUND = (300, 240,
    f'<rect x="16" y="20" width="276" height="214" rx="26" {flat(P["Shadow"], "0.18")}/>'
    + f'<rect x="10" y="8" width="276" height="214" rx="26" {o(P["CreamLight"])}/>'
    + f'<!-- Spine --><rect x="10" y="8" width="34" height="214" rx="14" {flat(P["CreamShade"])}/>'
    + f'<path d="M44 12 L44 218" stroke="{INK}" stroke-width="6"/>'
    + f'<!-- Title band --><rect x="54" y="180" width="220" height="30" rx="12" {flat(P["Cream"])}/>')

# The sticker on the overseas card's corner, 90 x 90, white for the tint: a round seal with a star.
BOOK_STICKER = (90, 90,
    f'<circle cx="45" cy="45" r="38" {o(P["CreamLight"], 6)}/>' + star(45, 46, 22, P["Cream"])
    + f'<circle cx="30" cy="28" r="6" {flat(P["CreamLight"])}/>')

# Maths topic tabs, 160 x 120: a number, a plus, a puzzle piece and shapes, off (cream) and on (sunshine).
TOPIC_SYMBOLS = {
    "Number": f'<path d="M70 40 L88 28 L88 92 M70 92 L106 92" fill="none" stroke="{INK}" stroke-width="12" stroke-linecap="round" stroke-linejoin="round"/>',
    "Arithmetic": f'<path d="M80 36 L80 86 M55 61 L105 61" stroke="{INK}" stroke-width="22" stroke-linecap="round"/><path d="M80 36 L80 86 M55 61 L105 61" stroke="{P["Berry"]}" stroke-width="10" stroke-linecap="round"/>',
    "Logic": f'<path d="M54 40 L72 40 Q72 26 84 26 Q96 26 96 40 L110 40 L110 58 Q124 58 124 70 Q124 82 110 82 L110 96 L54 96 Z" {o(P["Leaf"], 6)}/>',
    "Shape": f'<circle cx="62" cy="74" r="20" {o(P["Sky"], 6)}/><path d="M96 28 L122 72 L70 72 Z" {o(P["Tangerine"], 6)}/><rect x="92" y="68" width="30" height="30" rx="4" {o(P["Grape"], 6)}/>',
}


def tab(on):
    fill = P["Sunshine"] if on else P["Cream"]
    shade = P["SunshineDark"] if on else P["CreamShade"]
    return (f'<rect x="8" y="12" width="144" height="100" rx="30" {flat(P["Shadow"], "0.18")}/>'
            f'<rect x="6" y="6" width="144" height="100" rx="30" {o(fill, 6)}/>'
            f'<path d="M120 10 Q146 12 146 40 L146 76 Q146 102 120 102 Z" {flat(shade)}/>')


# Sample series pictures, 320 x 180.
SERIES_ART = {
    # A rocket among the stars and a smiling moon.
    "VideoSeriesStars": (320, 180,
        f'<!-- Navy sky --><rect x="0" y="0" width="320" height="180" {flat(P["Navy"])}/>'
        + "".join(star(x, y, r, P["SunshineLight"]) for x, y, r in [(40, 36, 10), (120, 24, 7), (280, 40, 9), (70, 140, 8), (250, 150, 7)])
        + f'<!-- Moon --><circle cx="262" cy="104" r="34" {o(P["SunshineLight"], 6)}/><circle cx="252" cy="98" r="4" fill="{INK}"/><circle cx="272" cy="98" r="4" fill="{INK}"/>'
        + f'<path d="M250 112 Q262 122 274 112" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>'
        + f'<g transform="rotate(-30 150 96)"><!-- Flame --><path d="M136 150 Q150 186 164 150 Z" {o(P["Tangerine"], 5)}/>'
        + f'<!-- Rocket --><path d="M150 30 Q186 70 176 146 L124 146 Q114 70 150 30 Z" {o(P["CreamLight"], 6)}/>'
        + f'<path d="M124 120 L104 150 L126 146 Z M176 120 L196 150 L174 146 Z" {o(P["Berry"], 5)}/>'
        + f'<circle cx="150" cy="86" r="14" {o(P["Sky"], 5)}/><circle cx="146" cy="82" r="4" {flat(P["CreamLight"])}/></g>'),
    # A sunny garden with flowers and a butterfly.
    "VideoSeriesGarden": (320, 180,
        f'<!-- SkyLight --><rect x="0" y="0" width="320" height="180" {flat(P["SkyLight"])}/>'
        + f'<!-- Sun --><circle cx="262" cy="44" r="26" {o(P["Sunshine"], 5)}/>'
        + f'<!-- Hill --><path d="M0 120 Q90 86 170 116 Q250 140 320 110 L320 180 L0 180 Z" {o(P["Leaf"], 6)}/>'
        + f'<path d="M0 156 Q160 136 320 156 L320 180 L0 180 Z" {flat(P["LeafDark"])}/>'
        + flower(60, 104, P["Blush"]) + flower(120, 116, P["CreamLight"]) + flower(230, 112, P["Grape"])
        + f'<!-- Butterfly --><ellipse cx="168" cy="54" rx="16" ry="12" {o(P["Tangerine"], 4)}/><ellipse cx="192" cy="54" rx="16" ry="12" {o(P["Tangerine"], 4)}/>'
        + f'<rect x="177" y="42" width="6" height="26" rx="3" fill="{INK}"/>'),
    # The sea with a fish, a wave and a boat.
    "VideoSeriesOcean": (320, 180,
        f'<!-- SkyLight --><rect x="0" y="0" width="320" height="70" {flat(P["SkyLight"])}/>'
        + f'<!-- Sky sea --><path d="M0 64 Q40 50 80 64 Q120 78 160 64 Q200 50 240 64 Q280 78 320 64 L320 180 L0 180 Z" {o(P["Sky"], 6)}/>'
        + f'<path d="M0 150 Q160 130 320 150 L320 180 L0 180 Z" {flat(P["SkyDark"])}/>'
        + f'<!-- Boat --><path d="M196 56 L270 56 L254 74 L212 74 Z" {o(P["Berry"], 5)}/><path d="M232 54 L232 14 L260 48 Z" {o(P["CreamLight"], 5)}/>'
        + f'<!-- Fish --><path d="M70 116 Q110 84 150 116 Q110 148 70 116 Z" {o(P["Sunshine"], 5)}/><path d="M70 116 L46 98 L46 134 Z" {o(P["Sunshine"], 5)}/>'
        + f'<circle cx="130" cy="110" r="5" fill="{INK}"/><circle cx="132" cy="108" r="2" {flat(P["CreamLight"])}/>'
        + f'<circle cx="176" cy="100" r="6" {o(P["SkyLight"], 3)}/><circle cx="188" cy="84" r="4" {o(P["SkyLight"], 3)}/>'),
}


def write(name, size, body):
    w, h = size
    with open(os.path.join(OUT, name + ".svg"), "w") as f:
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n{body}\n</svg>\n')


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, (w, h, body) in {
        "VideoSeriesFrame": SERIES_FRAME, "VideoEpisodeFrame": EPISODE_FRAME, "VideoPlayBadge": PLAY_BADGE,
        "VideoLoading": LOADING, "VideoCountPill": COUNT_PILL, "VideoSubMenuBackdrop": BACKDROP,
        "VideoBookBackground": BOOK_BACKGROUND, "VideoBookSticker": BOOK_STICKER, **SERIES_ART,
    }.items():
        write(name, (w, h), body)
    for topic, symbol in TOPIC_SYMBOLS.items():
        write("MathTab" + topic + "Off", (160, 120), tab(False) + symbol)
        write("MathTab" + topic + "On", (160, 120), tab(True) + symbol)
    with open(os.path.join(OUT, "README.md"), "w") as f:
        f.write("# Video menu pictures\n\nThe series tile, episode card, badges, sub-menu backdrop, overseas book card and sticker, maths topic tabs\n"
                "and sample series pictures of the video menus, drawn by hand as shapes in `tools/make_video_menu_pictures.py`.\n"
                "Remake them with:\n\n    python3 tools/make_video_menu_pictures.py\n")


if __name__ == "__main__":
    main()
