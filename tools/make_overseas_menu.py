#!/usr/bin/env python3
"""Writes the overseas menu's content: its catalogue asset (categories and items, read from the main catalogue's
paths), the category tags, and the pictures of its tabs, tags and feature popup, drawn by hand as shapes.
Run from anywhere: python3 tools/make_overseas_menu.py
"""
import json, os, re

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
P = json.load(open(os.path.join(ROOT, "assets", "Palette.json")))
OUT = os.path.join(ROOT, "assets", "OverseasMenu")
INK = P["Ink"]

TYPES = {name: int(value) for name, value in re.findall(r"(\w+)\s*=\s*(\d+)", open(os.path.join(ROOT, "src", "Game", "shell", "catalogue", "MinigameType.cs")).read())}
PATHS = {m["Type"]: m["MinigamePath"] for island in json.load(open(os.path.join(ROOT, "assets", "AccessibleContent.json")))["Islands"] for m in island["Minigames"]}

# Category: (value, background colour, main colour, shade, light, items in page order).
CATEGORIES = [
    ("Main", 3, P["SkyLight"], P["Sky"], P["SkyDark"], P["SkyLight"], []),
    ("Featured", 1, "#FFE9A8", P["Sunshine"], P["SunshineDark"], P["SunshineLight"],
     ["GameTangram", "GameTrashSorting", "GameSwipeMaze", "GameMemory", "GameFindConnections", "GameGetHome", "GameTreasureHunt",
      "GameIcebreaker", "GamePuffyPinguin", "GameAvoidObstacle", "GameTapBalloon"]),
    ("ABC", 7, "#FFD3C2", P["Berry"], P["BerryDark"], P["BerryLight"],
     ["GameTracingLetters", "GameEatLetter", "GameTapAlphaBalloon", "BookLetters", "BookDaysOfWeek", "MiniBook01", "MiniBook02",
      "MoboTimeTv", "OverSeaVideo"]),
    ("Math", 4, "#CDEBFF", P["Sky"], P["SkyDark"], P["SkyLight"],
     ["GameTracingNumbers", "GameTapNumberBalloon", "GameShapes", "GameCookies", "GameDumplingDash", "GameBalance", "GamePickCorrect",
      "BookNumbers", "BookShapes"]),
    ("LifeSkills", 2, "#D5F0D2", P["Leaf"], P["LeafDark"], P["LeafLight"],
     ["JobDoctor", "JobPizzeria", "JobBakery", "JobBrushTeeth", "JobGarage", "JobWexa", "GameBuyFood", "GameTidyUpRoom",
      "GameTrashSorting", "BookHappyAndSad", "BookWeather", "BookTemperature", "GameHideAndSeek", "MiniBook03", "MiniBook04"]),
    ("Art", 5, "#E6DCFA", P["Grape"], P["GrapeDark"], P["GrapeLight"],
     ["GameColors", "GamePaintAndPlay", "JobFashionDesigner", "GamePanFlute", "GameTapBeats", "GameTakePhoto", "BookColors",
      "GamePuzzle", "GameFindDifferences"]),
    ("House", 6, "#FFE0C0", P["Tangerine"], P["TangerineDark"], P["TangerineLight"], []),
]

# Maths topics of the maths category: (name, value, background colour, games, the picture address of its maths video).
# The maths videos are episodes of the bundled sample catalogue until the content server's maths catalogue names others.
SAMPLE = "https://content.bravikworld.example/bwv/MoboTime/Bundled/"
MATH_TOPICS = [
    ("Number", 1, "#CDEBFF", ["GameTracingNumbers", "GameTapNumberBalloon", "BookNumbers"], SAMPLE + "sky-stars.png"),
    ("Arithmetic", 2, "#FFE9A8", ["GameCookies", "GameDumplingDash", "GameBalance"], SAMPLE + "garden-seeds.png"),
    ("Logic", 3, "#D5F0D2", ["GamePickCorrect", "GameTangram", "GameMemory"], SAMPLE + "sky-balloon.png"),
    ("Shape", 4, "#FFD3C2", ["GameShapes", "BookShapes", "GamePuzzle"], SAMPLE + "sky-rainbow.png"),
]

# Tag: (icon, colour of its pill, the content types that carry it).
TAGS = [
    ("Letters", P["Berry"], ["GameTracingLetters", "GameEatLetter", "GameTapAlphaBalloon", "BookLetters"]),
    ("Numbers", P["SkyDark"], ["GameTracingNumbers", "GameTapNumberBalloon", "GameCookies", "GameDumplingDash", "BookNumbers", "GameBalance"]),
    ("Shapes", P["TangerineDark"], ["GameShapes", "GameTangram", "BookShapes", "GamePuzzle"]),
    ("Logic", P["GrapeDark"], ["GameTangram", "GameSwipeMaze", "GameMemory", "GameFindConnections", "GameFindDifferences", "GamePickCorrect"]),
    ("Music", P["Navy"], ["GameTapBeats", "GamePanFlute"]),
    ("Art", P["Grape"], ["GameColors", "GamePaintAndPlay", "JobFashionDesigner", "BookColors"]),
    ("LifeSkills", P["LeafDark"], ["JobDoctor", "JobPizzeria", "JobBakery", "JobBrushTeeth", "JobGarage", "JobWexa", "GameBuyFood",
                                   "GameTidyUpRoom", "GameTrashSorting"]),
]

# Icons in a 100 x 100 box, outlined in ink.
S = f'stroke="{INK}" stroke-width="6" stroke-linejoin="round" stroke-linecap="round"'
ICONS = {
    "Featured": f'<path d="M50 8 L62 36 L92 38 L69 58 L77 88 L50 72 L23 88 L31 58 L8 38 L38 36 Z" fill="{P["Sunshine"]}" {S}/>'
                f'<path d="M50 72 L77 88 L69 58 L92 38 L62 36 Z" fill="{P["SunshineDark"]}" fill-opacity="0.6"/>'
                f'<circle cx="42" cy="40" r="6" fill="{P["SunshineLight"]}"/>',
    "Main": "".join(f'<rect x="{x}" y="{y}" width="36" height="36" rx="10" fill="{c}" {S}/>' for x, y, c in
                    [(10, 10, P["Berry"]), (54, 10, P["Sunshine"]), (10, 54, P["Leaf"]), (54, 54, P["Sky"])])
            + f'<rect x="16" y="16" width="14" height="6" rx="3" fill="#FFFFFF" fill-opacity="0.7"/>',
    "ABC": f'<rect x="14" y="14" width="72" height="72" rx="14" fill="{P["BerryLight"]}" {S}/>'
           f'<path d="M14 70 L86 70 L86 72 Q86 86 72 86 L28 86 Q14 86 14 72 Z" fill="{P["Berry"]}"/>'
           f'<path d="M34 68 L50 28 L66 68 M40 54 L60 54" fill="none" stroke="{INK}" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/>',
    "Math": f'<rect x="10" y="14" width="80" height="72" rx="10" fill="{P["CreamLight"]}" {S}/>'
            + "".join(f'<line x1="16" y1="{y}" x2="84" y2="{y}" stroke="{INK}" stroke-width="4"/>' for y in (34, 50, 66))
            + "".join(f'<circle cx="{x}" cy="{y}" r="7" fill="{c}" stroke="{INK}" stroke-width="3"/>' for x, y, c in
                      [(26, 34, P["Berry"]), (40, 34, P["Berry"]), (62, 50, P["Sky"]), (30, 50, P["Sky"]), (48, 66, P["Leaf"]),
                       (62, 66, P["Leaf"]), (76, 66, P["Leaf"])]),
    "LifeSkills": f'<path d="M22 56 Q6 52 12 34 Q18 18 36 24 Q40 8 56 10 Q72 10 72 24 Q90 20 92 38 Q92 54 78 56 Z" fill="{P["CreamLight"]}" {S}/>'
                  f'<rect x="26" y="54" width="48" height="30" rx="6" fill="{P["CreamLight"]}" {S}/>'
                  f'<path d="M28 74 L72 74 L72 78 Q72 82 68 82 L32 82 Q28 82 28 78 Z" fill="{P["CreamShade"]}"/>'
                  f'<line x1="40" y1="60" x2="40" y2="72" stroke="{INK}" stroke-width="4"/><line x1="60" y1="60" x2="60" y2="72" stroke="{INK}" stroke-width="4"/>',
    "Art": f'<path d="M50 10 Q90 10 92 46 Q94 66 76 64 Q62 62 64 76 Q66 92 48 90 Q10 88 10 50 Q10 10 50 10 Z" fill="{P["CreamShade"]}" {S}/>'
           + "".join(f'<circle cx="{x}" cy="{y}" r="8" fill="{c}" stroke="{INK}" stroke-width="3"/>' for x, y, c in
                     [(32, 34, P["Berry"]), (54, 26, P["Sunshine"]), (74, 38, P["Sky"]), (28, 58, P["Leaf"]), (42, 74, P["Grape"])]),
    "House": f'<path d="M12 50 L50 14 L88 50" fill="none" {S}/>'
             f'<path d="M20 46 L50 20 L80 46 L80 86 L20 86 Z" fill="{P["TangerineLight"]}" {S}/>'
             f'<path d="M14 50 L50 16 L86 50 L78 56 L50 30 L22 56 Z" fill="{P["Berry"]}" {S}/>'
             f'<rect x="42" y="60" width="18" height="26" rx="4" fill="{P["TangerineDark"]}" {S}/>'
             f'<rect x="64" y="58" width="10" height="10" rx="2" fill="{P["SkyLight"]}" stroke="{INK}" stroke-width="3"/>',
    "Letters": None, "Numbers": None,
    "Shapes": f'<path d="M28 12 L48 46 L8 46 Z" fill="{P["Sunshine"]}" {S}/>'
              f'<circle cx="70" cy="30" r="18" fill="{P["Berry"]}" {S}/>'
              f'<rect x="30" y="56" width="36" height="34" rx="6" fill="{P["Sky"]}" {S}/>',
    "Logic": f'<path d="M18 30 L40 30 Q36 14 50 14 Q64 14 60 30 L82 30 L82 50 Q96 46 96 60 Q96 74 82 70 L82 88 L18 88 L18 68 Q32 72 32 58 Q32 44 18 48 Z" fill="{P["GrapeLight"]}" {S}/>'
             f'<path d="M20 80 L80 80 L80 86 L20 86 Z" fill="{P["Grape"]}"/>',
    "Music": f'<path d="M40 74 L40 22 L82 12 L82 64" fill="none" {S}/>'
             f'<ellipse cx="30" cy="76" rx="14" ry="11" fill="{P["Navy"]}" {S}/><ellipse cx="72" cy="66" rx="14" ry="11" fill="{P["Navy"]}" {S}/>'
             f'<path d="M40 22 L82 12 L82 26 L40 36 Z" fill="{P["Navy"]}" {S}/>',
}
ICONS["Letters"] = ICONS["ABC"]
ICONS["Numbers"] = ICONS["Math"]
ICONS["LifeSkills"] = ICONS["LifeSkills"]


def svg(width, height, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">\n{body}\n</svg>\n'


def icon(name, x, y, size):
    return f'<g transform="translate({x} {y}) scale({size / 100})">{ICONS[name]}</g>'


def tab(name, main, shade, light, selected):
    # A rounded tab in the category's colour; the shown category's tab is brighter with a thicker rim.
    fill = main if selected else P["CreamLight"]
    band = shade if selected else P["CreamShade"]
    rim = 9 if selected else 6
    return svg(160, 130,
               f'<ellipse cx="80" cy="122" rx="64" ry="7" fill="#000000" fill-opacity="0.18"/>'
               f'<rect x="6" y="6" width="148" height="110" rx="34" fill="{fill}" stroke="{INK}" stroke-width="{rim}"/>'
               f'<path d="M10 86 L150 86 Q150 112 124 112 L36 112 Q10 112 10 86 Z" fill="{band}"/>'
               f'<rect x="30" y="16" width="100" height="12" rx="6" fill="{light if selected else "#FFFFFF"}" fill-opacity="0.8"/>'
               f'<circle cx="80" cy="62" r="40" fill="#FFFFFF" fill-opacity="{0.85 if selected else 0.0}"/>'
               + icon(name, 46, 28, 68))


def write(path, text):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def asset(path):
    return {"$asset": "OverseasMenu/" + path}


def colour(hex_colour):
    h = hex_colour.lstrip("#")
    return [round(int(h[i:i + 2], 16) / 255, 4) for i in (0, 2, 4)] + [1.0]


def math_topics():
    """Writes the maths topics (games first, then the topic's maths video) and gives their references."""
    refs = []
    for name, value, background, games, video_icon in MATH_TOPICS:
        items = []
        for game in games:
            kind = TYPES[game]
            write(os.path.join(OUT, "Items", game + ".json"),
                  json.dumps({"_minigameType": kind, "_tileTemplate": None, "_minigamePath": PATHS[kind]}, indent=1) + "\n")
            items.append(asset("Items/" + game))
        write(os.path.join(OUT, "Items", "MathVideo" + name + ".json"), json.dumps({
            "_minigameType": TYPES["MoboTimeItemTv"], "_tileTemplate": None, "_minigamePath": PATHS[TYPES["MoboTimeItemTv"]],
            "_videoIconUrl": video_icon}, indent=1) + "\n")
        items.append(dict(asset("Items/MathVideo" + name), type="OverseaContentVideoItemData"))
        write(os.path.join(OUT, "SubCategories", "Math" + name + ".json"), json.dumps({
            "_category": value, "_backgroundColor": colour(background),
            "_unselectBarAsset": {"$asset": f"Menu/Video/MathTab{name}Off"}, "_selectBarAsset": {"$asset": f"Menu/Video/MathTab{name}On"},
            "_minigames": items, "_pageTemplate": None}, indent=1) + "\n")
        refs.append(dict(asset("SubCategories/Math" + name), type="OverseaSubContentData"))
    return refs


def main():
    categories = []
    for name, value, background, main_colour, shade, light, items in CATEGORIES:
        write(os.path.join(OUT, "Pictures", f"Tab{name}On.svg"), tab(name, main_colour, shade, light, True))
        write(os.path.join(OUT, "Pictures", f"Tab{name}Off.svg"), tab(name, main_colour, shade, light, False))
        refs = []
        for item in items:
            kind = TYPES[item]
            write(os.path.join(OUT, "Items", item + ".json"),
                  json.dumps({"_minigameType": kind, "_tileTemplate": None, "_minigamePath": PATHS[kind]}, indent=1) + "\n")
            refs.append(asset("Items/" + item))
        write(os.path.join(OUT, "Categories", name + ".json"), json.dumps({
            "_category": value, "_backgroundColor": colour(background),
            "_unselectBarAsset": asset(f"Pictures/Tab{name}Off"), "_selectBarAsset": asset(f"Pictures/Tab{name}On"),
            "_subOverseaContent": math_topics() if name == "Math" else [], "_minigames": refs, "_pageTemplate": None}, indent=1) + "\n")
        categories.append(asset("Categories/" + name))
    write(os.path.join(OUT, "OverseaContentDataManager.json"), json.dumps({"_overseaContent": categories}, indent=1) + "\n")

    tags = []
    for name, pill, types in TAGS:
        write(os.path.join(OUT, "Pictures", f"Tag{name}.svg"),
              svg(96, 96, f'<circle cx="48" cy="48" r="42" fill="#FFFFFF" stroke="{INK}" stroke-width="5"/>'
                          f'<path d="M14 62 Q48 96 82 62 Q80 86 48 88 Q16 86 14 62 Z" fill="{P["CreamShade"]}"/>' + icon(name, 18, 16, 60)))
        write(os.path.join(OUT, "Tags", "GameCategroyTag_" + name + ".json"), json.dumps({
            "_templatePath": "", "_tagTextColor": colour(pill), "_tagIcon": asset(f"Pictures/Tag{name}"),
            "_tagName": "CategoryTag_" + name, "_minigameType": [TYPES[t] for t in types]}, indent=1) + "\n")
        tags.append(asset("Tags/GameCategroyTag_" + name))
    write(os.path.join(OUT, "CategoryTagAll.json"), json.dumps({"_tags": tags}, indent=1) + "\n")

    # The feature popup: a cream card with a sunny ribbon along its top, and the pill a tag sits on.
    write(os.path.join(OUT, "Pictures", "FeaturePopupCard.svg"), svg(1200, 720,
        f'<ellipse cx="600" cy="700" rx="520" ry="16" fill="#000000" fill-opacity="0.2"/>'
        f'<rect x="14" y="40" width="1172" height="650" rx="60" fill="{P["Cream"]}" stroke="{INK}" stroke-width="14"/>'
        f'<path d="M22 600 L1178 600 L1178 620 Q1178 680 1118 680 L82 680 Q22 680 22 620 Z" fill="{P["CreamShade"]}"/>'
        f'<path d="M300 14 L900 14 Q940 14 940 54 L940 110 Q940 140 900 140 L300 140 Q260 140 260 110 L260 54 Q260 14 300 14 Z" fill="{P["Sunshine"]}" stroke="{INK}" stroke-width="12"/>'
        f'<path d="M266 104 L934 104 L934 110 Q934 134 900 134 L300 134 Q266 134 266 110 Z" fill="{P["SunshineDark"]}"/>'
        f'<rect x="330" y="30" width="540" height="16" rx="8" fill="{P["SunshineLight"]}"/>'
        + icon("Featured", 150, 20, 110) + icon("Featured", 940, 20, 110)))
    write(os.path.join(OUT, "Pictures", "TagPill.svg"), svg(220, 64,
        f'<rect x="4" y="4" width="212" height="56" rx="28" fill="{P["GrapeDark"]}" stroke="{INK}" stroke-width="4"/>'
        f'<path d="M8 40 L212 40 Q210 56 188 56 L32 56 Q10 56 8 40 Z" fill="{P["Navy"]}" fill-opacity="0.5"/>'
        f'<rect x="40" y="10" width="150" height="8" rx="4" fill="{P["GrapeLight"]}" fill-opacity="0.7"/>'))
    write(os.path.join(OUT, "README.md"),
          "# Overseas menu content\n\nThe overseas catalogue (`OverseaContentDataManager` with one file per category, maths topic and item), the category\n"
          "tags (`CategoryTagAll` and `Tags/`) and the pictures of the tabs, tags and feature popup, all written by\n"
          "`tools/make_overseas_menu.py` (item paths come from `assets/AccessibleContent.json`). Remake them with:\n\n"
          "    python3 tools/make_overseas_menu.py\n")


if __name__ == "__main__":
    main()
