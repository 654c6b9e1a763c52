#!/usr/bin/env python3
"""Writes the colouring pages of every animal from its finished picture (made by make_colour_world.py): the line
drawing laid over the painted colours, one mask picture per colour region (an SVG mask, later shapes of other colours
cut out), the silhouette for the book and the card; then fills the database with the pages' regions and colours,
writes the animal book's islands, the page templates, the pens' and inks' pictures and the painting sounds (sox).

Run after make_colour_world.py: python3 tools/colouring/make_colouring_pages.py
"""
import json
import os
import re
import subprocess
import sys

sys.path.insert(0, os.path.dirname(__file__))
import make_colour_world as cw  # noqa: E402

ROOT = cw.ROOT
CW = cw.CW
PIC = cw.PIC
INK = cw.INK
PAGES = os.path.join(CW, "Pictures", "Pages")
ELEMENT = re.compile(r"^<(ellipse|path|rect)\b(.*?)/>$")
ATTR = re.compile(r'([a-z-]+)="([^"]*)"')


def parse(svg_text):
    """The picture's shapes in drawing order, each as (tag, attributes)."""
    shapes = []
    for line in svg_text.splitlines():
        m = ELEMENT.match(line.strip())
        if m:
            shapes.append((m.group(1), dict(ATTR.findall(m.group(2)))))
    return shapes


def kind_of(tag, a):
    """shadow, highlight (drawn over a region, not a region of its own), detail (lines, eyes, ink marks) or region."""
    fill = a.get("fill", "")
    stroked = "stroke" in a
    if "fill-opacity" in a:
        return "shadow" if fill == INK else "highlight"
    if fill == "none":
        return "detail"
    if fill == INK and not stroked:
        return "detail"
    if fill == "#FFFFFF" and a.get("stroke-width") == "6":
        return "detail"  # the white of an eye
    if fill == "#FFFFFF" and not stroked and tag == "ellipse" and float(a.get("rx", "99")) <= 6:
        return "detail"  # an eye's highlight dot
    return "region"


def emit(tag, a, **changes):
    attrs = dict(a)
    for key, value in changes.items():
        key = key.replace("_", "-")
        if value is None:
            attrs.pop(key, None)
        else:
            attrs[key] = value
    return f"<{tag} " + " ".join(f'{k}="{v}"' for k, v in attrs.items()) + "/>\n"


def detail_svg(shapes):
    out = ""
    for tag, a in shapes:
        kind = kind_of(tag, a)
        if kind == "detail":
            out += emit(tag, a)
        elif kind == "region":
            # Outlines only; a shape drawn without one gets a thin line, so every region shows its edge.
            if "stroke" in a:
                out += emit(tag, a, fill="none")
            else:
                out += emit(tag, a, fill="none", stroke=INK, stroke_width="4", stroke_linejoin="round")
    return out


def region_colours(shapes):
    colours = []
    for tag, a in shapes:
        if kind_of(tag, a) == "region" and a["fill"] not in colours:
            colours.append(a["fill"])
    return colours


def mask_svg(shapes, colour, mask_id):
    body = f'<mask id="{mask_id}" maskUnits="userSpaceOnUse" x="0" y="0" width="400" height="400">\n'
    for tag, a in shapes:
        kind = kind_of(tag, a)
        if kind in ("shadow", "highlight"):
            continue
        inside = kind == "region" and a["fill"] == colour
        fill = "#FFFFFF" if inside else "#000000"
        if a.get("fill") == "none":
            fill = "none"
        body += emit(tag, a, fill=fill, stroke="#000000" if "stroke" in a else None)
    body += "</mask>\n"
    body += f'<rect x="0" y="0" width="400" height="400" fill="#FFFFFF" mask="url(#{mask_id})"/>\n'
    return body


def silhouette_svg(shapes):
    out = ""
    for tag, a in shapes:
        if kind_of(tag, a) in ("shadow", "highlight"):
            continue
        if a.get("fill") == "none":
            out += emit(tag, a, stroke="#FFFFFF")
        else:
            out += emit(tag, a, fill="#FFFFFF", stroke="#FFFFFF" if "stroke" in a else None)
    return out


def colour_list(hex_colour):
    h = hex_colour.lstrip("#")
    return [round(int(h[i:i + 2], 16) / 255, 4) for i in (0, 2, 4)] + [1]


def pages():
    """Per animal: the page pictures, and the database fields that name them."""
    fields = {}
    for island, animals in cw.ANIMALS.items():
        for animal, *_ in animals:
            with open(os.path.join(CW, "Pictures", "Animals", animal + ".svg"), encoding="utf-8") as f:
                shapes = parse(f.read())
            cw.write(os.path.join(PAGES, animal + "_Detail.svg"), cw.svg(400, 400, detail_svg(shapes), f"{animal}: the page's line drawing (Ink)"))
            cw.write(os.path.join(PAGES, animal + "_Silhouette.svg"), cw.svg(400, 400, silhouette_svg(shapes), f"{animal}: silhouette, tinted where shown"))
            channels = []
            colours = region_colours(shapes)
            for i, colour in enumerate(colours):
                name = f"{animal}_Region{i}"
                cw.write(os.path.join(PAGES, name + ".svg"), cw.svg(400, 400, mask_svg(shapes, colour, "r"), f"{animal}: where colour {colour} goes"))
                channels.append({"$asset": PIC + "Pages/" + name})
            fields[f"{island}_{animal}"] = {
                "_detailTexture": {"$asset": PIC + "Pages/" + animal + "_Detail"},
                "_normalPaintConfig": {"_paintChannels": channels, "_channelsColors": [colour_list(c) for c in colours]},
                "_freePaintConfig": {"_paintChannels": channels},
                "_animalSimpleIcon": {"$asset": PIC + "Pages/" + animal + "_Silhouette"},
            }
    return fields


def database(fields):
    path = os.path.join(CW, "ColorWorld_Database.json")
    with open(path, encoding="utf-8") as f:
        data = json.load(f)
    for category in data["Database"]:
        category["_detail"] = f"ColorWorld_IslandDetail_{category['_categoryName']}"
        for model in category["_models"]:
            model.update(fields[model["_modelName"]])
    cw.write_json("ColorWorld/ColorWorld_Database", data)
    locked = {"Rainforest": "#2B7A37", "City": "#5F6A88", "Wetland": "#2F8FC0", "Farm": "#A36A38", "Arctic": "#6B6B80"}
    books = [{"_islandName": island, "_unselectIslandIcon": {"$asset": PIC + "Buttons/" + island}, "_selectIslandIcon": {"$asset": PIC + "Book/" + island + "Selected"},
              "_lockedColor": colour_list(locked[island]), "_colorWorldAnimalModels": [f"{island}_{a[0]}" for a in cw.ANIMALS[island]]} for island in cw.ORDER]
    cw.write_json("ColorWorld/ColorWorldAnimalCategoryBookDatabase", {"_booksData": books})


# ---------- tools' pictures ----------

def tool_pictures():
    tools = os.path.join(CW, "Pictures", "Tools")
    drop = cw.path("M100 20 Q160 100 160 130 A60 60 0 0 1 40 130 Q40 100 100 20Z", "#FFFFFF", 10) + cw.ell(80, 120, 14, 22, "#FFFFFF", 0, ' fill-opacity="0.6"')
    cw.write(os.path.join(tools, "InkDrop.svg"), cw.svg(200, 200, drop, "an ink drop, tinted with its ink"))
    cw.write(os.path.join(tools, "InkFrame.svg"), cw.svg(200, 200, '<circle cx="100" cy="100" r="90" fill="none" stroke="#FFFFFF" stroke-width="14"/>\n', "selection ring, tinted"))
    cw.write(os.path.join(tools, "Done.svg"), cw.svg(200, 200, cw.ell(150, 150, 44, 44, "#3FA34D", 8) + cw.path("M128 150 L145 167 L174 132", "none", 10), "done mark (Leaf)"))
    brush = (cw.rrect(85, 60, 30, 120, 12, "#9A6A44", 8) + cw.rrect(80, 40, 40, 30, 6, "#C0C8DA", 8)
             + cw.path("M80 42 Q100 -10 120 42Z", "#FFFFFF", 8))
    cw.write(os.path.join(tools, "PenBrush.svg"), cw.svg(200, 200, brush, "the brush pen; its tip is tinted with the ink"))
    crayon = cw.rrect(75, 50, 50, 130, 10, "#FFFFFF", 8) + cw.path("M75 52 L100 10 L125 52Z", "#FFFFFF", 8) + cw.rrect(75, 110, 50, 20, 0, "#2D2A32", 0)
    cw.write(os.path.join(tools, "PenTexture.svg"), cw.svg(200, 200, crayon, "the pattern crayon"))
    coin = cw.ell(100, 110, 60, 60, "#FDD835", 10) + cw.ell(100, 110, 38, 38, "#E0A800", 0) + cw.ell(80, 88, 14, 10, "#FFF0A0", 0)
    cw.write(os.path.join(tools, "PenScrape.svg"), cw.svg(200, 200, coin, "the scratch coin (Sunshine)"))
    holder = cw.rrect(10, 10, 180, 580, 60, "#FFF7E6", 10) + cw.rrect(30, 560, 140, 18, 9, "#F1DDB8", 0)
    cw.write(os.path.join(tools, "PenHolder.svg"), cw.svg(200, 600, holder, "the pen holder (Cream)"))
    column = cw.rrect(10, 10, 180, 760, 60, "#FFF7E6", 10)
    cw.write(os.path.join(tools, "InkColumn.svg"), cw.svg(200, 780, column, "the ink column (Cream)"))
    arrow = cw.path("M40 100 L160 100 M120 60 L160 100 L120 140", "none", 18)
    cw.write(os.path.join(tools, "Pointer.svg"), cw.svg(200, 200, arrow, "marker of the chosen pen (Ink)"))
    done = cw.ell(100, 100, 90, 90, "#FFF7E6", 10) + cw.path("M55 100 L88 133 L148 68", "none", 22)
    cw.write(os.path.join(CW, "Pictures", "Buttons", "Finish.svg"), cw.svg(200, 200, done, "finish button (Cream, Ink)"))
    reset = cw.ell(100, 100, 90, 90, "#FFF7E6", 10) + cw.rrect(60, 50, 80, 100, 10, "#FFFFFF", 8) + cw.path("M120 50 L140 70 L120 70Z", "#F1DDB8", 6)
    cw.write(os.path.join(CW, "Pictures", "Buttons", "Reset.svg"), cw.svg(200, 200, reset, "new page button (Cream)"))
    book = (cw.ell(100, 100, 90, 90, "#FFF7E6", 10) + cw.rrect(45, 55, 55, 90, 8, "#E4572E", 8) + cw.rrect(100, 55, 55, 90, 8, "#5BC0EB", 8)
            + cw.ell(127, 95, 14, 14, "#FDD835", 0) + cw.ell(72, 95, 14, 14, "#FFF7E6", 0))
    cw.write(os.path.join(CW, "Pictures", "Buttons", "Book.svg"), cw.svg(200, 200, book, "animal book button (Cream, Berry, Sky)"))
    # The page: a desk, a sheet of paper on it and crayons lying about.
    desk = (f'<rect width="1920" height="1080" fill="#A9E1F7"/>\n' + cw.rrect(-20, 900, 1960, 220, 0, "#C98B52", 10)
            + cw.rrect(430, 40, 1060, 1000, 40, "#FFFFFF", 10) + cw.rrect(450, 1005, 1020, 20, 10, "#F1DDB8", 0)
            + "".join(cw.ell(x, y, 90, 34, "#FFFFFF", 8) + cw.ell(x + 40, y - 24, 50, 30, "#FFFFFF", 0) for x, y in ((230, 380), (190, 600)))
            + cw.ell(1760, 960, 120, 26, "#2D2A32", 0, ' fill-opacity="0.22"'))
    cw.write(os.path.join(CW, "Pictures", "PaintingBackground.svg"), cw.svg(1920, 1080, desk, "colouring page: sky, desk and paper (Sky, Cream)"))
    turn = cw.path("M0 0 L1060 0 L1060 1000 Q700 900 0 1000Z", "#FFFFFF", 10) + cw.path("M1060 1000 Q900 860 1060 700Z", "#F1DDB8", 8)
    cw.write(os.path.join(CW, "Pictures", "TurnPage.svg"), cw.svg(1060, 1000, turn, "the page turning over (Cream)"))
    for island in cw.ORDER:
        icon = cw.button_icon(island).replace('fill="#FFF7E6"', 'fill="#FDD835"', 1)
        cw.write(os.path.join(CW, "Pictures", "Book", island + "Selected.svg"), icon)
    cw.write(os.path.join(CW, "Pictures", "Book", "BookBack.svg"),
             cw.svg(1800, 1000, cw.rrect(10, 10, 1780, 980, 60, "#FFF7E6", 12) + cw.rrect(60, 200, 1680, 740, 40, "#A9E1F7", 0), "the animal book (Cream, Sky)"))
    cw.write(os.path.join(CW, "Pictures", "Book", "CardSlot.svg"),
             cw.svg(300, 300, cw.rrect(10, 10, 280, 280, 40, "#FFFFFF", 10) + cw.ell(150, 250, 100, 16, "#2D2A32", 0, ' fill-opacity="0.15"'), "a card in the book"))
    cw.write(os.path.join(CW, "Pictures", "Book", "GoTo.svg"),
             cw.svg(200, 200, cw.ell(100, 100, 90, 90, "#FDD835", 10) + cw.path("M100 40 Q150 40 150 90 Q150 130 100 170 Q50 130 50 90 Q50 40 100 40Z", "#E4572E", 8)
                    + cw.ell(100, 90, 18, 18, "#FFFFFF", 6), "go to the animal on its island (Sunshine, Berry)"))
    # Patterns for the pattern crayon: tiles repeated over the page.
    patterns = {
        "Stripes": f'<rect width="200" height="200" fill="#FFF0A0"/>\n' + "".join(cw.rrect(x, -10, 24, 220, 0, c, 0) for x, c in zip(range(0, 200, 48), ["#E4572E", "#FDD835", "#E4572E", "#FDD835", "#E4572E"])) ,
        "Dots": f'<rect width="200" height="200" fill="#A9E1F7"/>\n' + "".join(cw.ell(x, y, 18, 18, "#1D3557", 0) for x in (50, 150) for y in (50, 150)),
        "Stars": f'<rect width="200" height="200" fill="#8E6BD6"/>\n' + cw.path("M100 30 L116 80 L168 80 L126 110 L142 160 L100 130 L58 160 L74 110 L32 80 L84 80Z", "#FDD835", 0),
        "Hearts": f'<rect width="200" height="200" fill="#FFC2CF"/>\n' + cw.path("M100 160 Q30 110 40 70 Q55 30 100 65 Q145 30 160 70 Q170 110 100 160Z", "#E04A70", 0),
    }
    for name, body in patterns.items():
        cw.write(os.path.join(tools, "Pattern" + name + ".svg"), cw.svg(200, 200, body, f"{name} pattern, tiled by the pattern crayon"))


# ---------- page templates ----------

def pens_and_inks(root):
    t = f"{root}/Tools"
    pens = []
    for i, (name, icon) in enumerate((("Brush", "PenBrush"), ("Texture", "PenTexture"), ("Scrape", "PenScrape"))):
        pens.append(cw.obj("Pen" + name, cw.rect(pos=(0, 170 - i * 170), size=(150, 150)), [
            {"type": "SvgImage", "fields": {"_picture": {"$asset": PIC + "Tools/" + icon}, "_raycastTarget": True, "_preserveAspect": True}}]))
    return pens


INTRO = "ColorWorld/Animations/PaintingIntro"
INTRO_SECONDS = 1.2


def intro_timeline():
    """The page's intro: the sheet springs up from small and the colour drop pops in; taps wait until it ends."""
    # It plays while the white screen fades, so it lasts past the fade.
    spring = [(0, 0.7), (0.4, 0.7), (0.9, 1.05), (1.2, 1)]
    pop = [(0, 0), (0.7, 0), (1.0, 1.15), (1.2, 1)]
    curves = [{"Path": path, "ComponentType": "Transform", "Property": "LocalScale." + axis, "Curve": {"_keys": [{"Time": t, "Value": v} for t, v in keys]}}
              for path, keys in (("PaintingNode", spring), ("CurrentColorShower", pop)) for axis in "XY"]
    clip = INTRO + "Clip"
    cw.write_json(clip, {"Length": INTRO_SECONDS, "Curves": curves})
    cw.write_json(INTRO, {"FixedDuration": INTRO_SECONDS, "Tracks": [{"Name": "Intro", "Kind": 2, "Clips": [
        {"DisplayName": "Intro", "Start": 0, "Duration": INTRO_SECONDS, "AnimationClip": {"$asset": clip, "type": "AnimationClip"}}]}]})


def painting_template(kind):
    root = "ColorWorldPainting_" + kind
    free = kind == "FreeMode"
    children = [
        cw.obj("PaintingNode", cw.rect(pos=(0, 0), size=(1000, 1000)), [], [
            cw.obj("PaintArea", cw.stretch(), [{"type": "Image", "fields": {"_color": [1, 1, 1, 0], "_raycastTarget": True}}]),
        ]),
        cw.obj("TurnPageSVG", cw.rect(pos=(0, 0), size=(1060, 1000)), [cw.picture("TurnPage")], active=False),
        cw.obj("Tools", cw.stretch(), [], [
            cw.obj("InkPanel", cw.rect(anchor=(1, 0.5), pos=(-150, -90), size=(200, 780)), [cw.picture("Tools/InkColumn")], [
                cw.obj("InkSelector", cw.rect(pos=(0, 0), size=(200, 740)), []),
            ]),
            *([cw.obj("PenHolder", cw.rect(anchor=(0, 0.5), pos=(150, -40), size=(200, 600)), [cw.picture("Tools/PenHolder")],
                      [*pens_and_inks(root), cw.obj("SelectSign", cw.rect(pos=(-115, 0), size=(70, 70)), [cw.picture("Tools/Pointer")])])] if free else []),
        ]),
        cw.obj("CurrentColorShower", cw.rect(anchor=(1, 1), pos=(-150, -100), size=(130, 130)), [cw.picture("Tools/InkDrop")]),
        cw.obj("IntroPlayer", cw.rect(size=(10, 10)), [
            {"type": "PlayableDirector", "fields": {"Asset": {"$asset": INTRO, "type": "TimelineAsset"}}},
            {"type": "BravikWorld.EngineExtend.TimelinePlayer", "fields": {"_timeline": f"{root}/IntroPlayer:PlayableDirector"}}]),
        cw.button("BackButton", f"{root}/BackButton", (110, -110), "Back", 160, anchor=(0, 1)),
        cw.button("FinishButton", f"{root}/FinishButton", (-330, -110), "Finish", 160, anchor=(1, 1)),
        # The page copies this under itself: a soft bed of music while the child colours.
        cw.obj("SoundsHandler", cw.rect(size=(10, 10)), [{"type": "AudioSource", "fields": {
            "_clip": {"$asset": "ColorWorld/Sounds/PaintingAmbient"}, "_loop": True, "_playOnAwake": True, "_volume": 0.35}}], active=False),
    ]
    if free:
        children.append(cw.button("ResetButton", f"{root}/ResetButton", (110, 110), "Reset", 160, anchor=(0, 0)))
    parts = [("PaintingNode", f"{root}/PaintingNode"), ("PaintArea", f"{root}/PaintingNode/PaintArea"), ("InkSelector", f"{root}/Tools/InkPanel/InkSelector"),
             ("Tools", f"{root}/Tools"), ("InkPanel", f"{root}/Tools/InkPanel"), ("CurrentColorShower", f"{root}/CurrentColorShower"),
             ("BackButton", f"{root}/BackButton"), ("FinishButton", f"{root}/FinishButton"), ("TurnPageSVG", f"{root}/TurnPageSVG"),
             ("IntroPlayer", f"{root}/IntroPlayer"), ("SoundsHandler", f"{root}/SoundsHandler")]
    if free:
        parts += [("PenHolder", f"{root}/Tools/PenHolder"), ("SelectSign", f"{root}/Tools/PenHolder/SelectSign"), ("ResetButton", f"{root}/ResetButton")]
        parts += [("Pen" + n, f"{root}/Tools/PenHolder/Pen{n}") for n in ("Brush", "Texture", "Scrape")]
    cw.template("ColorWorld/Painting/" + root, root, [{"type": "Canvas", "fields": {"_sortingOrder": 30}}, {"type": "GraphicRaycaster"}], children, parts)


def book_template():
    b = "ColorWorldAnimalBook"
    w = f"{b}/Window"
    children = [
        cw.obj("Back", cw.stretch(), [cw.picture("Book/BookBack", raycast=True)]),
        cw.obj("SceneName", cw.rect(pos=(0, 410), size=(1000, 110)), [cw.text(76)]),
        cw.obj("AnimalBarRoot", cw.rect(pos=(0, 270), size=(1200, 150)), []),
        cw.obj("AnimalCardRoot", cw.rect(pos=(0, -150), size=(1600, 580)), []),
        cw.button("CloseButton", f"{w}/CloseButton", (820, 430), "Close", 140),
    ]
    parts = [("SceneName", f"{w}/SceneName"), ("AnimalBarRoot", f"{w}/AnimalBarRoot"), ("AnimalCardRoot", f"{w}/AnimalCardRoot"), ("CloseButton", f"{w}/CloseButton")]
    cw.template("ColorWorld/MapMediator/" + b, b, [{"type": "Canvas", "fields": {"_sortingOrder": 15}}, {"type": "GraphicRaycaster"}],
                [cw.obj("Shade", cw.stretch(), [{"type": "Image", "fields": {"_color": [0.114, 0.208, 0.341, 0.55], "_raycastTarget": True}}]),
                 cw.obj("Window", cw.rect(size=(1800, 1000)), [], children)], parts)


def sounds():
    folder = os.path.join(CW, "Sounds")
    os.makedirs(folder, exist_ok=True)
    run = lambda *args: subprocess.run(["sox", "-n", "-r", "44100", "-c", "1", *args], check=True)
    run(os.path.join(folder, "PaintStroke.ogg"), "synth", "0.35", "pinknoise", "bandpass", "2500", "1500", "vol", "0.35", "fade", "q", "0.05", "0.35", "0.15")
    run(os.path.join(folder, "RegionDone.ogg"), "synth", "0.3", "sine", "880-1320", "vol", "0.5", "fade", "0", "0.3", "0.2")
    run(os.path.join(folder, "Praise.ogg"), "synth", "0.8", "sine", "523-1047", "tremolo", "12", "30", "vol", "0.5", "fade", "0", "0.8", "0.4")
    chord = os.path.join(folder, "chord.wav")
    subprocess.run(["sox", "-n", "-r", "44100", "-c", "3", chord, "synth", "8", "sine", "262", "sine", "330", "sine", "392"], check=True)
    subprocess.run(["sox", chord, "-c", "1", os.path.join(folder, "PaintingAmbient.ogg"), "remix", "1,2,3", "tremolo", "0.25", "45",
                    "vol", "0.12", "fade", "1.5", "8", "1.5"], check=True)
    os.remove(chord)
    run(os.path.join(folder, "PageTurn.ogg"), "synth", "0.5", "brownnoise", "highpass", "600", "vol", "0.4", "fade", "q", "0.1", "0.5", "0.3")


def main():
    database(pages())
    tool_pictures()
    intro_timeline()
    painting_template("Normal")
    painting_template("FreeMode")
    book_template()
    sounds()
    readme = os.path.join(CW, "README.md")
    with open(readme, encoding="utf-8") as f:
        text = f.read()
    line = ("The colouring pages (`Pictures/Pages`), the pens' and inks' pictures, the page and book templates, the book's islands\n"
            "and the painting sounds are made from the animals by `python3 tools/colouring/make_colouring_pages.py`, run after it.\n")
    if line not in text:
        cw.write(readme, text + line)


if __name__ == "__main__":
    main()
