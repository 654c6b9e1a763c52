#!/usr/bin/env python3
"""Writes the collection book: its pictures (assets/Menu/Collection/Pictures/*.svg, drawn by hand below), its templates
(the book CollectionPage.json, a category page CollectionCategoryPage.json, a reward tile CollectionTile.json), its
table CollectionTable.json, and puts the book with its opening button into the house scene (assets/Scenes/House.json).

Colours are the names of assets/Palette.json. Layouts are in reference pixels, 1920x1080 landscape.
Run: python3 tools/make_collection_page.py
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from make_framework_ui_templates import ASSETS, MIDDLE_CENTER, MIDDLE_LEFT, canvas, obj, picture, rect, stretch, text  # noqa: E402

FOLDER = "Menu/Collection"
PICTURES = FOLDER + "/Pictures"
OUT = os.path.join(ASSETS, "Menu", "Collection")

INK, CREAM, CREAM_SHADE, WHITE = "#2D2A32", "#FFF7E6", "#F1DDB8", "#FFFFFF"
SKY, SKY_DARK, SKY_LIGHT = "#5BC0EB", "#2F8FC0", "#A9E1F7"
SUN, SUN_DARK, SUN_LIGHT = "#FDD835", "#E0A800", "#FFF0A0"
LEAF, LEAF_DARK, LEAF_LIGHT = "#3FA34D", "#2B7A37", "#7BCB7F"
TANGERINE, TANGERINE_DARK, TANGERINE_LIGHT = "#F28C28", "#C0621A", "#FFB870"
BERRY, BERRY_DARK, BERRY_LIGHT = "#E4572E", "#B03A1A", "#F49377"
GRAPE, GRAPE_DARK, GRAPE_LIGHT = "#8E6BD6", "#6447A8", "#BBA4EE"
BLUSH, NAVY = "#FF8FA3", "#1D3557"


def svg(w, h, body, note):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            f'  <!-- {note} -->\n{body}\n</svg>\n')


def shadow(cx, cy, rx, ry):
    return f'  <ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{INK}" fill-opacity="0.18"/>'


def tag_badge(body, colour, shade, light, note):
    # A round badge: body colour disc, darker lower shade, light spot, the category's picture on top.
    return svg(140, 140, "\n".join([
        shadow(72, 128, 52, 8),
        f'  <circle cx="70" cy="66" r="58" fill="{colour}" stroke="{INK}" stroke-width="6"/>',
        f'  <path d="M 16 80 A 56 56 0 0 0 124 80 Z" fill="{shade}"/>',
        f'  <circle cx="46" cy="34" r="9" fill="{light}"/>',
        body]), note)


PICTURES_SVG = {
    # Everyday: a smiling sun on Sky.
    "TagEveryday": tag_badge("\n".join([
        *[f'  <path d="M 70 66 L {70 + 46 * c:.1f} {66 + 46 * s:.1f}" stroke="{SUN_DARK}" stroke-width="9" stroke-linecap="round"/>'
          for c, s in ((1, 0), (0.71, 0.71), (0, 1), (-0.71, 0.71), (-1, 0), (-0.71, -0.71), (0, -1), (0.71, -0.71))],
        f'  <circle cx="70" cy="66" r="28" fill="{SUN}" stroke="{INK}" stroke-width="5"/>',
        f'  <circle cx="60" cy="60" r="3.5" fill="{INK}"/><circle cx="80" cy="60" r="3.5" fill="{INK}"/>',
        f'  <path d="M 58 72 Q 70 84 82 72" fill="none" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>']),
        SKY, SKY_DARK, SKY_LIGHT, "Everyday: Sunshine sun with a smile on a Sky badge; Ink outline"),
    # Sportswear: a football on Leaf.
    "TagSportswear": tag_badge("\n".join([
        f'  <circle cx="70" cy="66" r="32" fill="{WHITE}" stroke="{INK}" stroke-width="5"/>',
        f'  <path d="M 70 52 L 83 61 L 78 76 L 62 76 L 57 61 Z" fill="{INK}"/>',
        f'  <path d="M 70 52 L 70 36 M 83 61 L 98 56 M 78 76 L 88 90 M 62 76 L 52 90 M 57 61 L 42 56" stroke="{INK}" stroke-width="4"/>']),
        LEAF, LEAF_DARK, LEAF_LIGHT, "Sportswear: a white-and-Ink football on a Leaf badge"),
    # Fantasy: a magic star wand on Grape.
    "TagFantasy": tag_badge("\n".join([
        f'  <path d="M 44 100 L 78 62" stroke="{TANGERINE_DARK}" stroke-width="10" stroke-linecap="round"/>',
        f'  <path d="M 82 30 L 90 48 L 110 50 L 95 63 L 100 82 L 82 72 L 64 82 L 69 63 L 54 50 L 74 48 Z" fill="{SUN}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>',
        f'  <circle cx="80" cy="56" r="5" fill="{SUN_LIGHT}"/>',
        f'  <circle cx="40" cy="58" r="4" fill="{WHITE}"/><circle cx="106" cy="96" r="5" fill="{WHITE}"/>']),
        GRAPE, GRAPE_DARK, GRAPE_LIGHT, "Fantasy: a Sunshine star wand with sparkles on a Grape badge"),
    # Costume party: an eye mask on Blush.
    "TagCostumeParty": tag_badge("\n".join([
        f'  <path d="M 30 58 Q 30 44 48 46 Q 62 48 70 56 Q 78 48 92 46 Q 110 44 110 58 Q 110 82 90 82 Q 78 82 70 72 Q 62 82 50 82 Q 30 82 30 58 Z" fill="{BERRY}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>',
        f'  <ellipse cx="51" cy="63" rx="10" ry="7" fill="{INK}"/><ellipse cx="89" cy="63" rx="10" ry="7" fill="{INK}"/>',
        f'  <path d="M 40 52 Q 48 48 56 50" fill="none" stroke="{BERRY_LIGHT}" stroke-width="4" stroke-linecap="round"/>']),
        BLUSH, BERRY_LIGHT, WHITE, "Costume party: a Berry eye mask on a Blush badge"),
    # Misc: a gift box on Tangerine.
    "TagMisc": tag_badge("\n".join([
        f'  <rect x="40" y="56" width="60" height="44" rx="6" fill="{SKY}" stroke="{INK}" stroke-width="5"/>',
        f'  <rect x="34" y="42" width="72" height="18" rx="5" fill="{SKY_LIGHT}" stroke="{INK}" stroke-width="5"/>',
        f'  <path d="M 70 42 L 70 100" stroke="{BERRY}" stroke-width="10"/>',
        f'  <path d="M 70 42 Q 52 22 48 36 Q 46 44 70 42 Q 94 44 92 36 Q 88 22 70 42 Z" fill="{BERRY}" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>']),
        TANGERINE, TANGERINE_DARK, TANGERINE_LIGHT, "Misc: a Sky gift box with a Berry bow on a Tangerine badge"),
    # A reward tile: a cream card with a darker lower band and a light top line.
    "TileCard": svg(220, 240, "\n".join([
        shadow(112, 230, 96, 9),
        f'  <rect x="8" y="8" width="204" height="212" rx="34" fill="{CREAM}" stroke="{INK}" stroke-width="7"/>',
        f'  <path d="M 12 168 L 208 168 L 208 186 Q 208 216 178 216 L 42 216 Q 12 216 12 186 Z" fill="{CREAM_SHADE}"/>',
        f'  <rect x="40" y="20" width="140" height="10" rx="5" fill="{WHITE}"/>']),
        "Reward tile: Cream card, CreamShade lower band, white highlight; Ink outline"),
    # The new tag: a Berry burst with a white sparkle.
    "NewTag": svg(90, 90, "\n".join([
        f'  <path d="M 45 4 L 55 26 L 80 18 L 70 42 L 88 56 L 64 62 L 66 86 L 45 72 L 24 86 L 26 62 L 2 56 L 20 42 L 10 18 L 35 26 Z" fill="{BERRY}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>',
        f'  <path d="M 45 30 L 49 42 L 60 45 L 49 49 L 45 60 L 41 49 L 30 45 L 41 42 Z" fill="{WHITE}"/>',
        f'  <circle cx="30" cy="30" r="4" fill="{BERRY_LIGHT}"/>']),
        "New tag: a Berry star burst with a white sparkle; Ink outline"),
    # A category page in three parts, so that only the plain middle stretches with the page's rows: the header cap
    # (SkyLight band with a Sky rule), the white middle with its side outlines, and the rounded bottom cap.
    "PageTop": svg(1560, 170, "\n".join([
        f'  <path d="M 4 170 L 4 52 Q 4 4 52 4 L 1508 4 Q 1556 4 1556 52 L 1556 170 Z" fill="{SKY_LIGHT}" stroke="{INK}" stroke-width="8"/>',
        f'  <rect x="8" y="156" width="1544" height="14" fill="{WHITE}"/>',
        f'  <rect x="8" y="150" width="1544" height="8" fill="{SKY}"/>',
        f'  <circle cx="44" cy="40" r="10" fill="{WHITE}"/>']),
        "Category page header: a SkyLight band with a Sky rule under it; Ink outline"),
    "PageMiddle": svg(1560, 100, "\n".join([
        f'  <rect x="0" y="0" width="1560" height="100" fill="{WHITE}"/>',
        f'  <rect x="0" y="0" width="8" height="100" fill="{INK}"/>',
        f'  <rect x="1552" y="0" width="8" height="100" fill="{INK}"/>']),
        "Category page middle: white with the Ink side outlines (stretches with the rows)"),
    "PageBottom": svg(1560, 70, "\n".join([
        f'  <path d="M 4 0 L 4 18 Q 4 62 52 62 L 1508 62 Q 1556 62 1556 18 L 1556 0" fill="{WHITE}" stroke="{INK}" stroke-width="8"/>',
        f'  <path d="M 40 58 L 1520 58" stroke="{CREAM_SHADE}" stroke-width="6" stroke-linecap="round"/>']),
        "Category page bottom: the rounded white foot with a CreamShade line; Ink outline"),
    # The book's backdrop: sky with soft clouds and a grassy edge (far background of the book).
    "BookBackdrop": svg(1920, 1080, "\n".join([
        f'  <rect x="0" y="0" width="1920" height="1080" fill="{SKY}"/>',
        f'  <circle cx="1640" cy="150" r="90" fill="{SUN}"/><circle cx="1640" cy="150" r="62" fill="{SUN_LIGHT}"/>',
        *[f'  <path d="M {x} {y} q 40 -60 100 -30 q 50 -50 110 0 q 60 -10 60 40 q 0 40 -60 40 l -190 0 q -60 0 -20 -50 z" fill="{WHITE}" fill-opacity="0.85"/>'
          for x, y in ((120, 160), (760, 110), (1280, 260), (300, 520), (1520, 640))],
        f'  <path d="M 0 960 Q 480 900 960 950 Q 1440 1000 1920 930 L 1920 1080 L 0 1080 Z" fill="{LEAF_LIGHT}"/>',
        f'  <path d="M 0 1010 Q 520 970 980 1010 Q 1460 1050 1920 1000 L 1920 1080 L 0 1080 Z" fill="{LEAF}"/>']),
        "Book backdrop: Sky with white clouds, a Sunshine sun and LeafLight/Leaf grass"),
    # The title ribbon (the title text is drawn over it).
    "TitleRibbon": svg(760, 150, "\n".join([
        shadow(382, 140, 330, 8),
        f'  <path d="M 10 40 L 90 40 L 90 120 L 10 120 L 40 80 Z" fill="{BERRY_DARK}" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>',
        f'  <path d="M 750 40 L 670 40 L 670 120 L 750 120 L 720 80 Z" fill="{BERRY_DARK}" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>',
        f'  <rect x="70" y="14" width="620" height="102" rx="26" fill="{BERRY}" stroke="{INK}" stroke-width="6"/>',
        f'  <path d="M 74 84 L 686 84 L 686 90 Q 686 112 664 112 L 96 112 Q 74 112 74 90 Z" fill="{BERRY_DARK}"/>',
        f'  <rect x="110" y="26" width="300" height="10" rx="5" fill="{BERRY_LIGHT}"/>']),
        "Title ribbon: a Berry banner with BerryDark tails; Ink outline"),
    # The counter's pill ("n / m" is drawn over it).
    "CounterPill": svg(220, 90, "\n".join([
        f'  <rect x="6" y="6" width="208" height="76" rx="38" fill="{SUN}" stroke="{INK}" stroke-width="6"/>',
        f'  <path d="M 12 56 L 208 56 Q 206 78 176 78 L 44 78 Q 14 78 12 56 Z" fill="{SUN_DARK}"/>',
        f'  <rect x="40" y="16" width="90" height="9" rx="4.5" fill="{SUN_LIGHT}"/>']),
        "Counter pill: Sunshine with a SunshineDark lower band; Ink outline"),
    # The house's button that opens the book: a closed Tangerine book with a star.
    "BookButton": svg(160, 160, "\n".join([
        shadow(82, 148, 60, 9),
        f'  <rect x="22" y="14" width="118" height="128" rx="16" fill="{CREAM}" stroke="{INK}" stroke-width="6"/>',
        f'  <rect x="14" y="8" width="116" height="128" rx="16" fill="{TANGERINE}" stroke="{INK}" stroke-width="6"/>',
        f'  <rect x="14" y="8" width="28" height="128" rx="12" fill="{TANGERINE_DARK}" stroke="{INK}" stroke-width="6"/>',
        f'  <path d="M 86 36 L 93 52 L 110 54 L 97 65 L 101 82 L 86 73 L 71 82 L 75 65 L 62 54 L 79 52 Z" fill="{SUN}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>',
        f'  <rect x="54" y="100" width="62" height="10" rx="5" fill="{TANGERINE_LIGHT}"/>']),
        "Collection button: a Tangerine book with a Sunshine star; Ink outline"),
}

CATEGORIES = [(1, "Everyday"), (13, "CostumeParty"), (6, "Sportswear"), (9, "Fantasy"), (10, "Misc")]

PAGE_W, HEADER_H = 1560, 170
TILE_W, TILE_H = 230, 250


def asset(path):
    return {"$asset": path}


def tile_template():
    root = "CollectionTile"
    body = f"{root}/Body"
    tag = lambda name, pic: obj(name, rect((1, 0), pos=(-44, 46), size=(78, 78)), [picture(pic)], active=False)  # noqa: E731
    item = {"type": "CollectionItem", "fields": {
        "_clickSound": asset("Sounds/S_UI_Tap"), "_activeBounce": True, "_bounceTrans": body, "_tileSize": [TILE_W, TILE_H],
        "_contentSvg": f"{body}/Icon:SvgImage", "_background": f"{body}/Card:SvgImage", "_outline": f"{body}/Outline:SvgImage",
        "_newTag": f"{body}/NewTag:SvgImage", "_moboTag": f"{body}/MoboTag:SvgImage", "_bravikTag": f"{body}/BravikTag:SvgImage"}}
    return obj(root, rect((0, 0.5), pos=(0, 0), size=(TILE_W, TILE_H), pivot=(0, 0.5)),
               [{"type": "Image", "fields": {"_color": [1, 1, 1, 0], "_raycastTarget": True}}, item], [
        obj("Body", stretch(), [], [
            obj("Card", rect(size=(TILE_W, 240)), [picture(PICTURES + "/TileCard")]),
            obj("Outline", rect(pos=(0, 10), size=(160, 160)), [picture(PICTURES + "/TileCard")], active=False),
            obj("Icon", rect(pos=(0, 14), size=(160, 160)), [{"type": "SvgImage", "fields": {"_raycastTarget": False, "_preserveAspect": True}}]),
            tag("BravikTag", "FrameworkUI/Popup/Header_Bravik_Smile"),
            tag("MoboTag", "FrameworkUI/Popup/Header_Mobo_Smile"),
            obj("NewTag", rect((1, 1), pos=(-30, -30), size=(80, 80)), [picture(PICTURES + "/NewTag")], active=False),
        ])])


def page_template():
    root = "CollectionCategoryPage"
    page = {"type": "ScrollViewCollectionPage", "fields": {
        "_background": f"{root}/Background:SvgImage", "_categoryIcon": f"{root}/Header/Tag:SvgImage",
        "_rewardCounter": f"{root}/Header/Counter/Text:UiText", "_root": f"{root}/Tiles", "_titleText": f"{root}/Header/Title:UiText",
        "_pageOffsetY": HEADER_H + 50, "_bravikActorID": 0, "_moboActorID": 1}}
    # The background is sized in its own units (page width x 8.45, height x 10) and scaled back to the page.
    background = obj("Background", rect((0.5, 1), size=(PAGE_W * 8.45, 600 * 10), pivot=(0.5, 1)),
                     [picture(PICTURES + "/PageMiddle", keep_aspect=False)])
    background["transform"] = {"scale": [round(1 / 8.45, 6), 0.1, 1]}
    top = obj("Top", rect((0.5, 1), size=(PAGE_W, HEADER_H), pivot=(0.5, 1)), [picture(PICTURES + "/PageTop", keep_aspect=False)])
    bottom = obj("Bottom", rect((0.5, 0), pos=(0, -40), size=(PAGE_W, 70), pivot=(0.5, 0)), [picture(PICTURES + "/PageBottom", keep_aspect=False)])
    header = obj("Header", rect((0, 1), (1, 1), pos=(0, -HEADER_H / 2), size=(0, HEADER_H)), [], [
        obj("Tag", rect((0, 0.5), pos=(110, 6), size=(130, 130)), [picture(PICTURES + "/TagEveryday")]),
        obj("Title", rect((0, 0.5), pos=(560, 6), size=(760, 110)), [text("Everyday", 72, MIDDLE_LEFT, wrap=False)]),
        obj("Counter", rect((1, 0.5), pos=(-160, 6), size=(220, 90)), [picture(PICTURES + "/CounterPill")],
            [obj("Text", stretch((0, 10, 0, 0)), [text("0 / 0", 46, MIDDLE_CENTER, wrap=False)])]),
    ])
    tiles = obj("Tiles", stretch((60, 30, 60, HEADER_H + 20)), [])
    return obj(root, rect((0.5, 1), pos=(0, 0), size=(PAGE_W, 600), pivot=(0.5, 1)), [page], [background, top, bottom, header, tiles])


def book(root="CollectionPage"):
    pages = f"{root}/Pages"
    view = f"{pages}/Scroll View"
    component = {"type": "CollectionPage", "fields": {
        "_collectionTable": asset(FOLDER + "/CollectionTable"), "_scrollRect": f"{view}:ScrollRect", "_pageRoot": pages,
        "_pageOffsetY": 40, "_title": f"{view}/Viewport/Content/Title", "_titleText": f"{view}/Viewport/Content/Title/Ribbon/Text:UiText"}}
    title = obj("Title", rect((0.5, 1), pos=(0, -100), size=(PAGE_W, 200)), [], [
        obj("Ribbon", rect(pos=(0, 0), size=(760, 150)), [picture(PICTURES + "/TitleRibbon")],
            [obj("Text", stretch((100, 40, 100, 10)), [text("Collection", 70, MIDDLE_CENTER, color=[1, 1, 1, 1], wrap=False)])])])
    content = obj("Content", rect((0.5, 1), pos=(0, 0), size=(PAGE_W, 1080), pivot=(0.5, 1)), [], [title])
    viewport = obj("Viewport", stretch(), [{"type": "RectMask2D"}, {"type": "Image", "fields": {"_color": [1, 1, 1, 0], "_raycastTarget": True}}], [content])
    scroll = obj("Scroll View", stretch(), [{"type": "ScrollRect", "fields": {
        "_content": f"{view}/Viewport/Content", "_viewport": f"{view}/Viewport", "_horizontal": False, "_movementType": 1}}], [viewport])
    close = obj("CloseButton", rect((1, 1), pos=(-90, -90), size=(130, 130)),
                [picture("FrameworkUI/Popup/CloseButton", raycast=True), {"type": "UiButton", "fields": {"_clickId": 2036, "_clickSound": asset("Sounds/S_UI_Back"), "_activeBounce": True, "_bounceTrans": f"{pages}/CloseButton"}}])
    backdrop = obj("Backdrop", stretch(), [picture(PICTURES + "/BookBackdrop", raycast=True, keep_aspect=False)])
    pages_obj = obj("Pages", stretch(), [], [backdrop, scroll, close])
    return obj(root, stretch(), canvas(200, (1920, 1080), 1) + [component], [pages_obj])


def opening_button():
    root = "Collection Button"
    # Under the house's home button, at the top left.
    button = obj("Button", rect((0, 1), pos=(120, -300), size=(150, 150)),
                 [picture(PICTURES + "/BookButton", raycast=True), {"type": "UiButton", "fields": {"_clickId": 2035, "_clickSound": asset("Sounds/S_UI_Pop"), "_activeBounce": True, "_bounceTrans": f"{root}/Button"}}])
    return obj(root, stretch(), canvas(100, (1920, 1080), 1), [button])


def table():
    return {"_pageTemplate": asset(FOLDER + "/CollectionCategoryPage"), "_tileTemplate": asset(FOLDER + "/CollectionTile"),
            "_collectionTableEntries": [{"Category": value, "TagAsset": asset(PICTURES + "/Tag" + name)} for value, name in CATEGORIES]}


def house_nodes():
    """The collection book and its opening button as roots of the house scene, with the event system their taps need."""
    return [{"name": "EventSystem", "components": [{"type": "EventSystem"}]}, opening_button(), book()]


def write_json(path, data):
    with open(path, "w") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


def put_in_house():
    path = os.path.join(ASSETS, "Scenes", "House.json")
    scene = json.load(open(path))
    names = {node["name"] for node in house_nodes()}
    scene["roots"] = [r for r in scene["roots"] if r.get("name") not in names] + house_nodes()
    write_json(path, scene)


# The mascots' own look (no hat, no clothes) has no picture of its own in the reward database; the book shows the
# mascot for it, so the Everyday page's first tiles read as "just Bravik" and "just Mobo".
DEFAULT_LOOKS = {0: ("Bravik_Smile", "Bravik_Wave"), 1: ("Mobo_Smile", "Mobo_Happy")}


def put_default_looks():
    path = os.path.join(ASSETS, "reward_database.json")
    db = json.load(open(path))
    for actor in db["Database"]:
        hat, clothes = DEFAULT_LOOKS[actor["ActorId"]]
        # The pictures are 300 units square; the tile's picture area is about 170.
        for entry, field, name in ((actor["defaultHat"], "HatIcon", hat), (actor["defaultClothes"], "ClothesIcon", clothes)):
            entry[field] = asset("FrameworkUI/Popup/Header_" + name)
            entry["IconSizeInUI"] = 0.56
            entry["IconOffsetInUIY"] = 6
    with open(path, "w") as f:
        json.dump(db, f, indent=1)
        f.write("\n")


# A tile shows its picture in a square of this side (the card is 230 by 240); larger pictures are scaled down to it.
ICON_AREA = 170.0
ICON_FIELDS = (("HatsEntries", "HatIcon"), ("ClothesEntries", "ClothesIcon"), ("FurnitureEntries", "Icon"))


def svg_size(resource):
    head = open(os.path.join(ASSETS, resource + ".svg")).read().split(">", 1)[0]
    return float(head.split('width="')[1].split('"')[0]), float(head.split('height="')[1].split('"')[0])


def fit_icons():
    """Gives every reward whose picture is larger than a tile's picture area the size that fits it on its card."""
    path = os.path.join(ASSETS, "reward_database.json")
    db = json.load(open(path))
    for actor in db["Database"]:
        for entries, field in ICON_FIELDS:
            for entry in actor[entries]:
                icon = entry.get(field)
                if not icon or not icon.get("$asset"):
                    continue
                side = max(svg_size(icon["$asset"]))
                if side * entry.get("IconSizeInUI", 1.0) > ICON_AREA:
                    entry["IconSizeInUI"] = round(ICON_AREA / side, 2)
    with open(path, "w") as f:
        json.dump(db, f, indent=1)
        f.write("\n")


def main():
    os.makedirs(os.path.join(OUT, "Pictures"), exist_ok=True)
    for name, body in PICTURES_SVG.items():
        with open(os.path.join(OUT, "Pictures", name + ".svg"), "w") as f:
            f.write(body)
    write_json(os.path.join(OUT, "CollectionTile.json"), tile_template())
    write_json(os.path.join(OUT, "CollectionCategoryPage.json"), page_template())
    write_json(os.path.join(OUT, "CollectionPage.json"), book())
    write_json(os.path.join(OUT, "CollectionTable.json"), table())
    put_in_house()
    put_default_looks()
    fit_icons()
    print(f"wrote {len(PICTURES_SVG)} pictures, 3 templates, the table and the house's book")


if __name__ == "__main__":
    main()
