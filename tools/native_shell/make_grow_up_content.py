#!/usr/bin/env python3
"""Writes the growth levels' content: the level table (assets/GrowUpLevelConfig.csv), the data library
(assets/GrowUpDataLibrary.json), the level page (assets/GrowUpPage.json) with its star and sparkle templates
(assets/GrowUp/*.json) and the pictures they show (assets/GrowUp/Pictures/*.svg, drawn here by hand in the palette's
colours). Layout in reference pixels, 1920x1080 landscape. Run: python3 tools/native_shell/make_grow_up_content.py
"""
import json
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), ".."))
from make_framework_ui_templates import ASSETS, INK, canvas, obj, picture, rect, stretch, text  # noqa: E402

FOLDER = "GrowUp"
PICTURES = f"{FOLDER}/Pictures"

# Palette: Ink #2D2A32, Cream #FFF7E6, Sky #5BC0EB / SkyDark #2F8FC0 / SkyLight #A9E1F7, Sunshine #FDD835 /
# SunshineDark #E0A800 / SunshineLight #FFF0A0, Leaf #3FA34D / LeafDark #2B7A37 / LeafLight #7BCB7F,
# Tangerine #F28C28 / TangerineDark #C0621A / TangerineLight #FFB870, Grape #8E6BD6 / GrapeDark #6447A8 /
# GrapeLight #BBA4EE, Navy #1D3557.


def rgba(hex_colour, alpha=1.0):
    h = hex_colour.lstrip("#")
    return [round(int(h[i:i + 2], 16) / 255, 3) for i in (0, 2, 4)] + [alpha]


# Levels 2..10: the experience needed to reach each level from the one below. A first day of play (a few games,
# a job and a book) reaches level 2; later levels need a little more each.
COSTS = [0, 60, 90, 120, 150, 180, 220, 260, 300, 350]

# Mode, finishes counted, experience a finish gives, most experience a day.
EXPERIENCE = [
    (1, 1, 20, 100),  # Minigame
    (2, 1, 30, 90),   # Job
    (3, 1, 15, 60),   # Book
    (4, 1, 5, 25),    # HouseInteract
]

# The tube from its level on: picture, liquid colour, wave colour, sparkle colour.
TUBES = [
    (1, "TubeSprout", "#3FA34D", "#7BCB7F", "SparklesLeaf"),
    (4, "TubeStar", "#5BC0EB", "#A9E1F7", "SparklesSky"),
    (7, "TubeCrown", "#8E6BD6", "#BBA4EE", "SparklesGrape"),
]

# Tube pictures share the glass (its inside left open, so the liquid drawn behind shows) and differ by the stand.
GLASS = """  <!-- glass lip: SkyLight with an Ink outline -->
  <rect x="52" y="40" width="196" height="34" rx="16" fill="#A9E1F7" stroke="#2D2A32" stroke-width="14"/>
  <!-- glass walls, open inside -->
  <path d="M 70 72 L 70 560 L 230 560 L 230 72" fill="none" stroke="#2D2A32" stroke-width="16" stroke-linejoin="round"/>
  <!-- highlight on the glass: Cream -->
  <path d="M 94 110 L 94 470" stroke="#FFF7E6" stroke-width="14" stroke-linecap="round" stroke-opacity="0.75"/>
  <path d="M 94 500 L 94 520" stroke="#FFF7E6" stroke-width="14" stroke-linecap="round" stroke-opacity="0.75"/>
  <!-- measuring marks: Ink -->
  <g stroke="#2D2A32" stroke-width="8" stroke-linecap="round" stroke-opacity="0.45">
    <path d="M 196 160 L 220 160"/><path d="M 206 255 L 220 255"/><path d="M 196 350 L 220 350"/>
    <path d="M 206 445 L 220 445"/>
  </g>
"""

SHADOW = '  <ellipse cx="150" cy="686" rx="124" ry="12" fill="#2D2A32" fill-opacity="0.2"/>\n'

STANDS = {
    "TubeSprout": """  <!-- flower pot: Tangerine, TangerineDark side, TangerineLight rim -->
  <path d="M 48 584 L 252 584 L 232 676 L 68 676 Z" fill="#F28C28" stroke="#2D2A32" stroke-width="14" stroke-linejoin="round"/>
  <path d="M 206 590 L 244 590 L 226 670 L 194 670 Z" fill="#C0621A"/>
  <rect x="34" y="548" width="232" height="46" rx="14" fill="#FFB870" stroke="#2D2A32" stroke-width="14"/>
  <!-- sprout on the pot: Leaf with LeafDark vein -->
  <path d="M 150 664 L 150 626" stroke="#2B7A37" stroke-width="10" stroke-linecap="round"/>
  <path d="M 150 632 C 120 634 104 614 108 598 C 130 596 148 610 150 632 Z" fill="#3FA34D" stroke="#2D2A32" stroke-width="7"/>
  <path d="M 150 626 C 176 626 194 608 190 592 C 168 592 152 604 150 626 Z" fill="#7BCB7F" stroke="#2D2A32" stroke-width="7"/>
""",
    "TubeStar": """  <!-- stand: Sky with a SkyDark side and a SkyLight top -->
  <rect x="40" y="552" width="220" height="124" rx="26" fill="#5BC0EB" stroke="#2D2A32" stroke-width="14"/>
  <path d="M 214 560 L 236 560 Q 252 560 252 580 L 252 648 Q 252 668 236 668 L 214 668 Z" fill="#2F8FC0"/>
  <path d="M 66 572 L 170 572" stroke="#A9E1F7" stroke-width="10" stroke-linecap="round"/>
  <!-- star on the stand: Sunshine with a SunshineDark side -->
  <path d="M 150 580 L 162 604 L 188 608 L 169 626 L 174 652 L 150 640 L 126 652 L 131 626 L 112 608 L 138 604 Z"
        fill="#FDD835" stroke="#2D2A32" stroke-width="7" stroke-linejoin="round"/>
  <path d="M 150 580 L 162 604 L 188 608 L 169 626 L 174 652 L 150 640 Z" fill="#E0A800" fill-opacity="0.55"/>
""",
    "TubeCrown": """  <!-- stand: Grape with a GrapeDark side and a GrapeLight top -->
  <rect x="40" y="552" width="220" height="124" rx="26" fill="#8E6BD6" stroke="#2D2A32" stroke-width="14"/>
  <path d="M 214 560 L 236 560 Q 252 560 252 580 L 252 648 Q 252 668 236 668 L 214 668 Z" fill="#6447A8"/>
  <path d="M 66 572 L 170 572" stroke="#BBA4EE" stroke-width="10" stroke-linecap="round"/>
  <!-- crown on the stand: Sunshine with SunshineDark band and Berry jewels -->
  <path d="M 108 650 L 100 598 L 126 620 L 150 590 L 174 620 L 200 598 L 192 650 Z"
        fill="#FDD835" stroke="#2D2A32" stroke-width="7" stroke-linejoin="round"/>
  <rect x="106" y="636" width="88" height="16" fill="#E0A800" stroke="#2D2A32" stroke-width="6"/>
  <circle cx="150" cy="620" r="8" fill="#E4572E" stroke="#2D2A32" stroke-width="4"/>
  <circle cx="122" cy="630" r="5" fill="#5BC0EB"/><circle cx="178" cy="630" r="5" fill="#5BC0EB"/>
""",
}

TUBE_BACK = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 300 700" width="300" height="700">
  <!-- the inside of the glass, behind the liquid: a pale SkyLight -->
  <rect x="70" y="60" width="160" height="500" fill="#A9E1F7" fill-opacity="0.35"/>
</svg>
"""

STAR = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" width="100" height="100">
  <!-- a flying star: Sunshine, SunshineDark side, SunshineLight shine -->
  <path d="M 50 6 L 62 36 L 94 38 L 69 58 L 78 92 L 50 73 L 22 92 L 31 58 L 6 38 L 38 36 Z"
        fill="#FDD835" stroke="#2D2A32" stroke-width="6" stroke-linejoin="round"/>
  <path d="M 50 6 L 62 36 L 94 38 L 69 58 L 78 92 L 50 73 Z" fill="#E0A800" fill-opacity="0.5"/>
  <path d="M 36 44 L 44 40" stroke="#FFF0A0" stroke-width="6" stroke-linecap="round"/>
</svg>
"""

# Four-pointed sparkles around the tube; the template tints them.
SPARKLE_POINTS = [(60, 120, 34), (430, 90, 26), (470, 330, 38), (40, 420, 24), (450, 600, 28), (70, 690, 32)]


def sparkles_svg():
    shapes = []
    for x, y, r in SPARKLE_POINTS:
        s = r * 0.28
        shapes.append(f'  <path d="M {x} {y - r} Q {x + s} {y - s} {x + r} {y} Q {x + s} {y + s} {x} {y + r} '
                      f'Q {x - s} {y + s} {x - r} {y} Q {x - s} {y - s} {x} {y - r} Z" fill="#FFFFFF" '
                      f'stroke="#2D2A32" stroke-width="4" stroke-linejoin="round"/>')
    return ('<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 500 800" width="500" height="800">\n'
            "  <!-- sparkles: white, tinted by the tube's colour where shown -->\n" + "\n".join(shapes) + "\n</svg>\n")


BADGE = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 260 260" width="260" height="260">
  <ellipse cx="130" cy="246" rx="90" ry="10" fill="#2D2A32" fill-opacity="0.2"/>
  <!-- level rosette: Tangerine ribbons behind a Sunshine disc -->
  <path d="M 84 170 L 58 244 L 92 230 L 110 258 L 126 186 Z" fill="#F28C28" stroke="#2D2A32" stroke-width="8" stroke-linejoin="round"/>
  <path d="M 176 170 L 202 244 L 168 230 L 150 258 L 134 186 Z" fill="#C0621A" stroke="#2D2A32" stroke-width="8" stroke-linejoin="round"/>
  <circle cx="130" cy="118" r="104" fill="#FDD835" stroke="#2D2A32" stroke-width="10"/>
  <path d="M 206 60 A 96 96 0 0 1 130 214 A 104 104 0 0 0 206 60 Z" fill="#E0A800"/>
  <circle cx="130" cy="118" r="76" fill="#FFF7E6" stroke="#2D2A32" stroke-width="8"/>
  <path d="M 76 84 A 64 64 0 0 1 112 52" stroke="#FFFFFF" stroke-width="10" stroke-linecap="round" fill="none"/>
</svg>
"""


def tube_svg(name):
    return ('<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 300 700" width="300" height="700">\n'
            + SHADOW + STANDS[name] + GLASS + "</svg>\n")


# The tube on the page: 300 x 700 pixels; the inside of the glass runs from 148 px above its bottom up 482 px.
TUBE_SIZE = (300, 700)
LIQUID_BOTTOM = 700 - 560
LIQUID_WIDTH = 160
FULL_UNITS = 70
PIXELS_PER_UNIT = round((560 - 72) / FULL_UNITS, 4)


def star_template():
    return obj("GrowUpStar", rect(size=(90, 90)), [picture(f"{PICTURES}/Star")])


def sparkles_template(name, colour):
    fields = {"_picture": {"$asset": f"{PICTURES}/Sparkles"}, "_raycastTarget": False, "_preserveAspect": True, "_color": rgba(colour)}
    return obj(name, stretch(), [{"type": "SvgImage", "fields": fields}])


def page():
    root = "GrowUpPage"
    panel = f"{root}/Panel"
    tube = f"{panel}/Tube"
    liquid = obj("Liquid", rect((0.5, 0), pos=(0, LIQUID_BOTTOM), size=(LIQUID_WIDTH, 7 * PIXELS_PER_UNIT), pivot=(0.5, 0)),
                 [{"type": "Image", "fields": {"_color": rgba(TUBES[0][2]), "_raycastTarget": False}}],
                 [obj("Wave", rect((0.5, 1), (0.5, 1), pos=(0, 0), size=(LIQUID_WIDTH, 22), pivot=(0.5, 0.5)),
                      [{"type": "Image", "fields": {"_color": rgba(TUBES[0][3]), "_raycastTarget": False}}])])
    tube_obj = obj("Tube", rect(pos=(-220, -10), size=TUBE_SIZE), [], [
        obj("Sparkles", rect(size=(500, 800)), []),
        obj("Back", stretch(), [picture(f"{PICTURES}/TubeBack", keep_aspect=False)]),
        liquid,
        obj("Front", stretch(), [picture(f"{PICTURES}/{TUBES[0][1]}", keep_aspect=False)]),
    ])
    badge = obj("Badge", rect(pos=(230, 120), size=(300, 300)), [picture(f"{PICTURES}/LevelBadge")], [
        obj("Level", rect(pos=(0, 20), size=(170, 150)), [text("1", 110, color=INK, wrap=False)]),
    ])
    mascot = obj("Bravik", rect(pos=(260, -250), size=(300, 300)), [picture("FrameworkUI/Popup/Header_Bravik_Jolly")])
    panel_obj = obj("Panel", rect(size=(1100, 940)), [], [
        obj("Frame", stretch(), [picture("FrameworkUI/Popup/PopupFrame", raycast=True, keep_aspect=False)]),
        tube_obj, badge, mascot,
        obj("StarStart", rect(pos=(260, -90), size=(10, 10)), []),
        obj("Stars", stretch(), []),
    ])
    view = {"type": "BravikWorld.NativeShell.GrowUpPage", "fields": {
        "_panel": f"{panel}:RectTransform",
        "_cover": f"{root}/Cover",
        "_tube": f"{tube}/Front:SvgImage",
        "_liquid": f"{tube}/Liquid:RectTransform",
        "_liquidImage": f"{tube}/Liquid:Image",
        "_wave": f"{tube}/Liquid/Wave:Image",
        "_levelText": f"{panel}/Badge/Level:UiText",
        "_starStart": f"{panel}/StarStart:RectTransform",
        "_starParent": f"{panel}/Stars:RectTransform",
        "_particleParent": f"{tube}/Sparkles:RectTransform",
        "_pixelsPerUnit": PIXELS_PER_UNIT,
    }}
    # The cover dims the game behind the page and takes its touches while the page shows.
    cover = obj("Cover", stretch(), [{"type": "Image", "fields": {"_color": [0.114, 0.208, 0.341, 0.6], "_raycastTarget": True}}], active=False)
    return obj(root, stretch(), canvas(28000, (1920, 1080), 1) + [view], [cover, panel_obj])


def library():
    return {
        "ExperienceLibraries": [
            {"ExpMode": mode, "FinishCount": count, "ExpValue": value, "LimitExpValueOneDay": limit}
            for mode, count, value, limit in EXPERIENCE
        ],
        "TubeLibraries": [
            {"Level": level, "Asset": {"$asset": f"{PICTURES}/{name}"}, "LiquidColor": rgba(liquid),
             "LiquidWaveColor": rgba(wave), "AddExpParticle": {"$asset": f"{FOLDER}/GrowUpStar"},
             "Particle": {"$asset": f"{FOLDER}/{sparkles}"}}
            for level, name, liquid, wave, sparkles in TUBES
        ],
    }


def write(path, content):
    full = os.path.join(ASSETS, path)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w", encoding="utf-8", newline="\n") as f:
        f.write(content)


def write_json(path, value):
    write(path, json.dumps(value, indent=1, ensure_ascii=False) + "\n")


def main():
    rows = ["Level,CostExpValue,Note"] + [f"{i + 1},{cost},{'start' if i == 0 else 'level ' + str(i + 1)}" for i, cost in enumerate(COSTS)]
    write("GrowUpLevelConfig.csv", "\n".join(rows) + "\n")
    write_json("GrowUpDataLibrary.json", library())
    write_json("GrowUpPage.json", page())
    write_json(f"{FOLDER}/GrowUpStar.json", star_template())
    for _, _, liquid, _, sparkles in TUBES:
        write_json(f"{FOLDER}/{sparkles}.json", sparkles_template(sparkles, liquid))
    for _, name, _, _, _ in TUBES:
        write(f"{PICTURES}/{name}.svg", tube_svg(name))
    write(f"{PICTURES}/TubeBack.svg", TUBE_BACK)
    write(f"{PICTURES}/Star.svg", STAR)
    write(f"{PICTURES}/Sparkles.svg", sparkles_svg())
    write(f"{PICTURES}/LevelBadge.svg", BADGE)


if __name__ == "__main__":
    main()
