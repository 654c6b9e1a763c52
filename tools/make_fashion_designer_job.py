#!/usr/bin/env python3
"""Writes the fashion designer job under assets/Jobs/FashionDesigner: the garments (shirts, trousers, prints) with
their paintable pieces, the mannequin, the pencils, the character, the studio, the magazine covers and table, the
six block templates, the job template at the catalogue path, the garment data asset, the pencil pictures per colour
and the sounds (sox, espeak-ng). Run it from anywhere: tools/make_fashion_designer_job.py"""
import json
import os
import subprocess

from minigame_content import *

BASE = "Jobs/FashionDesigner"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
BRUSH = "Minigames/Colors/Canvases/Pictures/Brush"
L = line(5)
LS = line(3)
PHOTO_LAYER_MASK = 1 << 8
SKIN = "#F6C7A1"
SKIN_DARK = "#E0A27A"
HAIR = "#6B4226"
WOOD = "#C98B55"
WOOD_DARK = "#A06A3A"
WOOD_LIGHT = "#E2AE7A"


def pic(folder, name, w, h, body, comment):
    path = f"{PICS}/{folder}/{name}"
    write(path + ".svg", svg(w, h, body, comment + " Palette: Ink outline, flat fills, shade and highlight."))
    return path


def ref(path, kind):
    return f"{path}:{kind}"


def hl(d, colour=WHITE, width=6, opacity=0.7):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-opacity="{opacity}"/>'


# ---- garment geometry -----------------------------------------------------------------------------------------
# A piece is a silhouette (painted: rendered into the painting's texture) and an overlay drawn above it (outline,
# seams, details), both of the same size, placed at the same offset from the piece's joint.
# Units: 100 px per world unit; offsets in world units relative to the garment root.

SHIRT_BODY = (240, 260)
SLEEVE_SHORT = (120, 120)
SLEEVE_LONG = (130, 230)
LEG_LONG = (120, 290)
LEG_SHORT = (120, 150)
LEG_MID = (120, 220)
# joints relative to the garment root: shirt sleeves at the shoulders, trouser legs at the hips
SHOULDER_X, SHOULDER_Y = 1.02, 1.0
HIP_X, HIP_Y = 0.52, 0.55


def body_path(w, h, neck="round"):
    """The shirt's front: shoulders, straight sides, a rounded hem; the neckline cut at the top."""
    n = {"round": f"Q{w / 2} {64} {w - 78} 12", "v": f"L{w / 2} 70 L{w - 78} 12", "collar": f"Q{w / 2} 44 {w - 78} 12"}[neck]
    return (f"M78 12 {n} L{w - 14} 34 Q{w - 6} 40 {w - 8} 56 L{w - 16} {h - 20} Q{w - 18} {h - 6} {w - 34} {h - 6} "
            f"L34 {h - 6} Q18 {h - 6} 16 {h - 20} L8 56 Q6 40 14 34 Z")


def sleeve_path(w, h, left):
    """A sleeve hanging from the shoulder (top inner corner) down and out to its cuff."""
    if left:
        return f"M{w - 8} 8 L{w - 6} {h * 0.55} Q{w * 0.5} {h - 4} {16} {h - 8} Q4 {h - 14} 8 {h - 30} L{w * 0.42} 12 Q{w * 0.6} 4 {w - 8} 8 Z"
    return f"M8 8 L6 {h * 0.55} Q{w * 0.5} {h - 4} {w - 16} {h - 8} Q{w - 4} {h - 14} {w - 8} {h - 30} L{w * 0.58} 12 Q{w * 0.4} 4 8 8 Z"


def leg_path(w, h, left):
    """One trouser leg from the waist down; the inner side leans in a little at the crotch."""
    if left:
        return f"M10 8 L{w - 6} 8 L{w - 10} {h - 10} Q{w - 12} {h - 4} {w - 20} {h - 4} L22 {h - 4} Q12 {h - 4} 12 {h - 14} Z"
    return f"M6 8 L{w - 10} 8 L{w - 12} {h - 14} Q{w - 12} {h - 4} {w - 22} {h - 4} L20 {h - 4} Q12 {h - 4} 10 {h - 10} Z"


def silhouette(folder, name, w, h, d, colour, comment):
    return pic(folder, name, w, h, f'<path d="{d}" fill="{colour}"/>', comment + " The painted part: one flat fill.")


def overlay(folder, name, w, h, d, details, comment):
    return pic(folder, name, w, h, details + f'<path d="{d}" fill="none" {L}/>', comment + " Outline and details over the paint.")


def piece_nodes(root, name, part, joint, quad_offset, size, fill_pic, over_pic, order, fill_percent):
    """A paintable piece: its joint node with the piece component, the painting quad and the overlay above it."""
    w, h = size
    path = f"{root}/{name}"
    paint = node("Paint", [
        comp("MeshFilter"),
        comp("MeshRenderer", _sortingOrder=order),
        comp("PaintingQuad"),
        comp("Painting", _initializeOnAwake=False, _smoothness=6),
        comp("CheckPaintProgress", _percentageToFill=fill_percent, _painting=ref(path + "/Paint", "Painting")),
    ], position=(quad_offset[0], quad_offset[1], 0), scale=(w / 100, h / 100, 1))
    over = node("Overlay", [svg_renderer(over_pic, order + 1)], position=(quad_offset[0], quad_offset[1], 0))
    return node(name, [comp("FashionDesignerClothesPiece", _painting=ref(path + "/Paint", "Painting"), _clothesPartType=part,
                            _paintProgress=ref(path + "/Paint", "CheckPaintProgress"), _fillPicture=asset(fill_pic, "SvgPicture"),
                            _textureSize=[w, h])],
                [paint, over], position=(joint[0], joint[1], 0))


def garment(name, kind, collider, group_order, pieces, extra=()):
    piece_refs = [ref(f"{name}/{p['name']}", "FashionDesignerClothesPiece") for p in pieces]
    return {
        "name": name,
        "components": [
            comp("SortingGroup", _sortingOrder=group_order),
            comp("BoxCollider2D", _size=list(collider)),
            comp("KezRaycastReceiver"),
            comp("KezDrag2D", dragAreaController={"dragOnPlane": True}),
            comp("FashionDesignerClothes", _clothesType=kind, _clothesPiece=piece_refs, _photoLayer=PHOTO_LAYER_MASK, _materialDepth=1,
                 _sortingGroup=ref(name, "SortingGroup"), _dropDonwDuration=3.0),
        ],
        "children": pieces + list(extra),
    }


SHIRTS = {
    # name: (paint colour, sleeve, neckline, details over the body, details over the sleeves)
    "ShirtTee": (SKY, "short", "round", lambda w, h: hl(f"M40 {h - 40} L{w - 40} {h - 40}", INK, 3, 0.35), ""),
    "ShirtStripes": (RED_LIGHT, "long", "round",
                     lambda w, h: "".join(f'<path d="M14 {y} L{w - 14} {y}" stroke="{WHITE}" stroke-width="14" stroke-opacity="0.55"/>' for y in range(80, h - 20, 46)),
                     "cuffs"),
    "ShirtPolo": (LEAF_LIGHT, "short", "collar",
                  lambda w, h: (f'<path d="M78 12 L{w / 2} 60 L100 74 Z" fill="{WHITE}" fill-opacity="0.85" {LS}/>'
                                f'<path d="M{w - 78} 12 L{w / 2} 60 L{w - 100} 74 Z" fill="{WHITE}" fill-opacity="0.85" {LS}/>'
                                + "".join(f'<circle cx="{w / 2}" cy="{y}" r="7" fill="{CREAM}" {LS}/>' for y in (90, 125, 160))),
                  ""),
    "ShirtHoodie": (GRAPE_LIGHT, "long", "v",
                    lambda w, h: (f'<path d="M60 {h - 110} L{w - 60} {h - 110} L{w - 76} {h - 40} L76 {h - 40} Z" fill="{INK}" fill-opacity="0.12" {LS}/>'
                                  f'<path d="M{w / 2 - 14} 74 L{w / 2 - 20} 130 M{w / 2 + 14} 74 L{w / 2 + 20} 130" stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/>'),
                    "cuffs"),
}

PANTS = {
    # name: (paint colour, leg size, details)
    "PantsJeans": (SKY_DARK, LEG_LONG, lambda w, h, left: (
        f'<path d="M{w / 2} 40 L{w / 2 + (6 if left else -6)} {h - 10}" stroke="{SUN}" stroke-width="4" stroke-dasharray="10 8"/>'
        f'<path d="M{20 if left else w - 20} 24 Q{w / 2} 60 {w - 20 if left else 20} 24" fill="none" stroke="{SUN}" stroke-width="4" stroke-dasharray="8 6"/>'
        f'<rect x="6" y="6" width="{w - 12}" height="22" fill="{INK}" fill-opacity="0.15"/>')),
    "PantsShorts": (ORANGE, LEG_SHORT, lambda w, h, left: (
        f'<rect x="6" y="6" width="{w - 12}" height="22" fill="{WHITE}" fill-opacity="0.5"/>'
        f'<path d="M14 {h - 26} L{w - 14} {h - 26}" stroke="{WHITE}" stroke-width="8" stroke-opacity="0.6"/>')),
    "PantsDots": (SUN, LEG_MID, lambda w, h, left: (
        "".join(f'<circle cx="{x}" cy="{y}" r="11" fill="{RED}" fill-opacity="0.75"/>' for x, y in ((34, 60), (84, 96), (40, 140), (86, 180)))
        + f'<rect x="6" y="6" width="{w - 12}" height="22" fill="{INK}" fill-opacity="0.12"/>')),
    "PantsChecks": (GRAPE, LEG_LONG, lambda w, h, left: (
        "".join(f'<path d="M10 {y} L{w - 10} {y}" stroke="{WHITE}" stroke-width="5" stroke-opacity="0.45"/>' for y in range(60, h, 50))
        + "".join(f'<path d="M{x} 10 L{x} {h - 8}" stroke="{WHITE}" stroke-width="5" stroke-opacity="0.45"/>' for x in (40, 80))
        + f'<rect x="6" y="6" width="{w - 12}" height="22" fill="{INK}" fill-opacity="0.15"/>')),
}

PRINTS = {
    "PrintStar": lambda: (f'<path d="M60 8 L74 44 L112 46 L82 70 L92 108 L60 86 L28 108 L38 70 L8 46 L46 44 Z" fill="{SUN}" {L}/>'
                          + hl("M52 30 L44 50", WHITE, 6, 0.8)),
    "PrintHeart": lambda: (f'<path d="M60 106 Q8 70 10 40 Q14 12 40 12 Q56 12 60 30 Q64 12 80 12 Q106 12 110 40 Q112 70 60 106 Z" fill="{RED}" {L}/>'
                           + hl("M28 36 Q30 26 40 24", WHITE, 6, 0.8)),
    "PrintFlower": lambda: ("".join(f'<circle cx="{60 + 30 * dx}" cy="{60 + 30 * dy}" r="22" fill="{BLUSH}" {L}/>' for dx, dy in ((0, -1), (0.95, -0.3), (0.6, 0.8), (-0.6, 0.8), (-0.95, -0.3)))
                            + f'<circle cx="60" cy="60" r="18" fill="{SUN}" {L}/>' + hl("M52 54 L56 50", WHITE, 5, 0.9)),
    "PrintBolt": lambda: (f'<path d="M70 6 L24 66 L56 66 L44 114 L96 46 L62 46 Z" fill="{ORANGE}" {L}/>' + hl("M60 22 L40 54", WHITE, 5, 0.8)),
    "PrintSmile": lambda: (f'<circle cx="60" cy="60" r="50" fill="{SUN_LIGHT}" {L}/>' + eye(42, 50, 9) + eye(78, 50, 9)
                           + smile(60, 72, 20, 5)),
    "PrintRainbow": lambda: ("".join(f'<path d="M{14 + i * 12} 92 A{46 - i * 12} {46 - i * 12} 0 0 1 {106 - i * 12} 92" fill="none" stroke="{c}" stroke-width="13"/>'
                                     for i, c in enumerate((RED, SUN, LEAF, SKY)))
                             + f'<path d="M8 92 A52 52 0 0 1 112 92 L100 92 M20 92" fill="none" {LS}/>'
                             + f'<ellipse cx="20" cy="96" rx="16" ry="10" fill="{WHITE}" {LS}/><ellipse cx="100" cy="96" rx="16" ry="10" fill="{WHITE}" {LS}/>'),
}


def make_shirt(name):
    colour, sleeve, neck, details, sleeve_details = SHIRTS[name]
    bw, bh = SHIRT_BODY
    d = body_path(bw, bh, neck)
    f = f"Garments/{name}"
    body_fill = silhouette(f, "BodyFill", bw, bh, d, colour, f"Shirt {name}: front.")
    body_over = overlay(f, "Body", bw, bh, d, details(bw, bh) + hl(f"M{bw * 0.2} 70 L{bw * 0.18} {bh - 40}", WHITE, 8, 0.5)
                        + f'<path d="M78 12 ' + {"round": f"Q{bw / 2} 64 {bw - 78} 12", "v": f"L{bw / 2} 70 L{bw - 78} 12", "collar": f"Q{bw / 2} 44 {bw - 78} 12"}[neck] + f'" fill="none" {L}/>',
                        f"Shirt {name}: front.")
    sw, sh = SLEEVE_SHORT if sleeve == "short" else SLEEVE_LONG
    pieces = [piece_nodes(name, "Body", 0, (0, 0), (0, 0), (bw, bh), body_fill, body_over, 6, 18)]
    for side, part, sx in (("Left", 1, -1), ("Right", 2, 1)):
        sd = sleeve_path(sw, sh, side == "Left")
        extra = ""
        if sleeve_details == "stripes":
            extra = "".join(f'<path d="M0 {y} L{sw} {y - 30 * -sx}" stroke="{WHITE}" stroke-width="12" stroke-opacity="0.55"/>' for y in range(70, sh, 46))
        elif sleeve_details == "cuffs":
            extra = f'<path d="{"M10 " + str(sh - 40) + " L" + str(sw * 0.45) + " " + str(sh - 14) if side == "Left" else "M" + str(sw - 10) + " " + str(sh - 40) + " L" + str(sw * 0.55) + " " + str(sh - 14)}" stroke="{WHITE}" stroke-width="10" stroke-opacity="0.6"/>'
        fill = silhouette(f, f"{side}SleeveFill", sw, sh, sd, colour, f"Shirt {name}: {side.lower()} sleeve.")
        over = overlay(f, f"{side}Sleeve", sw, sh, sd, extra, f"Shirt {name}: {side.lower()} sleeve.")
        # The sleeve's quad hangs from the shoulder joint: its inner top corner sits on the joint.
        offset = (sx * (sw / 200 - 0.12), -(sh / 200 - 0.12))
        pieces.append(piece_nodes(name, f"{side}Sleeve", part, (sx * SHOULDER_X, SHOULDER_Y), offset, (sw, sh), fill, over, 8, 18))
    # A print counts where it is dropped: one let go over the trousers is not pulled up onto the shirt, and one let go
    # anywhere on the shirt's front, up to its hem and sides, stays there.
    print_area = node("PrintArea", [
        comp("BoxCollider2D", _size=[bw / 100, bh / 100 - 0.2], _isTrigger=True),
        comp("FashionDesignerShirtArea", AllowedTypes=1, _depth=2, AreaCollider=ref(f"{name}/PrintArea", "BoxCollider2D"),
             _maxPrintCount=3, _clothesType=4, _needInAreaTrigger=True),
    ], position=(0, -0.1, 0))
    template = garment(name, 1, (2.6, 2.7), 6, pieces, [print_area])
    write_json(f"{BASE}/Garments/{name}", template)
    return f"{BASE}/Garments/{name}"


def make_pants(name):
    colour, (lw, lh), details = PANTS[name]
    f = f"Garments/{name}"
    pieces = []
    for side, part, sx in (("Left", 3, -1), ("Right", 4, 1)):
        d = leg_path(lw, lh, side == "Left")
        fill = silhouette(f, f"{side}LegFill", lw, lh, d, colour, f"Trousers {name}: {side.lower()} leg.")
        over = overlay(f, f"{side}Leg", lw, lh, d, details(lw, lh, side == "Left") + hl(f"M{lw * 0.3} 40 L{lw * 0.3} {lh - 30}", WHITE, 7, 0.4),
                       f"Trousers {name}: {side.lower()} leg.")
        # The leg hangs from the hip joint: the quad's top edge sits on the joint.
        pieces.append(piece_nodes(name, f"{side}Leg", part, (sx * HIP_X, HIP_Y), (0, -(lh / 200)), (lw, lh), fill, over, 4, 18))
    longest = lh / 100
    template = garment(name, 2, (2.3, longest), 4, pieces)
    template["components"][1]["fields"]["_offset"] = [0, HIP_Y - longest / 2]
    write_json(f"{BASE}/Garments/{name}", template)
    return f"{BASE}/Garments/{name}"


def make_print(name):
    picture = pic("Prints", name, 120, 120, PRINTS[name](), f"Print {name}: a sticker for the shirt.")
    template = {
        "name": name,
        "components": [
            comp("SortingGroup", _sortingOrder=12),
            comp("BoxCollider2D", _size=[1.2, 1.2]),
            comp("KezRaycastReceiver"),
            comp("KezDrag2D", dragAreaController={"dragOnPlane": True}),
            comp("FashionDesignerClothes", _clothesType=4, _photoLayer=PHOTO_LAYER_MASK, _materialDepth=2, _sortingGroup=ref(name, "SortingGroup"), _dropDonwDuration=3.0),
            svg_renderer(picture, 0),
        ],
    }
    write_json(f"{BASE}/Prints/{name}", template)
    return f"{BASE}/Prints/{name}"


# ---- scenery ----------------------------------------------------------------------------------------------------

def studio_wall(name, wall, wall_shade, floor, floor_shade, glass=None):
    """The far background of a block: a wall with a window and plants, a floor, 1920 x 1080. The window's glass
    takes a sky of its own where the wall is already sky-coloured, so it does not read as an empty white frame."""
    body = (f'<rect x="0" y="0" width="1920" height="1080" fill="{wall}"/>'
            + "".join(f'<rect x="{x}" y="0" width="60" height="760" fill="{wall_shade}" fill-opacity="0.5"/>' for x in range(40, 1920, 180))
            + f'<rect x="0" y="760" width="1920" height="320" fill="{floor}"/>'
            + "".join(f'<path d="M{x} 760 L{x - 160} 1080" stroke="{floor_shade}" stroke-width="6"/>' for x in range(120, 2080, 220))
            + f'<rect x="0" y="748" width="1920" height="24" fill="{WOOD_DARK}" {L}/>'
            # window with a cloud
            + f'<rect x="150" y="110" width="360" height="300" rx="18" fill="{glass or SKY_LIGHT}" {L}/>'
            + f'<path d="M220 250 Q220 210 260 214 Q280 180 320 200 Q360 190 364 232 Q400 240 380 270 L236 270 Q204 268 220 250 Z" fill="{WHITE}" {LS}/>'
            + f'<path d="M330 110 L330 410 M150 260 L510 260" stroke="{INK}" stroke-width="8"/>'
            # a hanging rail with hangers
            + f'<path d="M1320 140 L1820 140" stroke="{STONE_DARK}" stroke-width="14" stroke-linecap="round"/>'
            + "".join(f'<path d="M{x} 140 q0 -26 18 -26 q18 0 18 18" fill="none" stroke="{INK}" stroke-width="5"/>'
                      f'<path d="M{x - 40} 190 L{x} 150 L{x + 40} 190 L{x + 34} 300 L{x - 34} 300 Z" fill="{c}" {LS}/>'
                      for x, c in ((1400, BLUSH), (1520, SUN), (1640, LEAF_LIGHT), (1760, SKY)))
            # plant in a pot
            + shadow(1760, 800, 90, 16)
            + f'<path d="M1700 700 L1820 700 L1800 800 L1720 800 Z" fill="{ORANGE}" {L}/>'
            + "".join(f'<path d="M1760 700 Q{1760 + dx} {600 + abs(dx) // 3} {1760 + dx * 1.4} {520 + abs(dx) // 2}" fill="none" stroke="{LEAF_DARK}" stroke-width="14" stroke-linecap="round"/>'
                      f'<ellipse cx="{1760 + dx * 1.4}" cy="{520 + abs(dx) // 2}" rx="30" ry="18" fill="{LEAF}" {LS}/>' for dx in (-70, -20, 30, 80)))
    return pic("Scenery", name, 1920, 1080, body, f"Block background {name}: wall, window, clothes rail, plant.")


def mannequin_picture():
    body = (shadow(200, 760, 120, 18)
            + f'<path d="M120 760 L200 700 L280 760" fill="none" stroke="{WOOD_DARK}" stroke-width="18" stroke-linecap="round"/>'
            + f'<rect x="188" y="390" width="24" height="320" fill="{WOOD}" {LS}/>'
            + f'<path d="M80 110 Q80 70 130 62 L270 62 Q320 70 320 110 L304 330 Q300 396 200 396 Q100 396 96 330 Z" fill="{CREAM}" {L}/>'
            + f'<path d="M250 70 Q312 76 312 120 L298 320 Q290 380 230 390 Q280 300 250 70 Z" fill="{CREAM_SHADE}"/>'
            + f'<path d="M100 110 Q110 80 150 74" fill="none" stroke="{WHITE}" stroke-width="10" stroke-linecap="round"/>'
            + f'<rect x="172" y="20" width="56" height="46" rx="12" fill="{WOOD}" {L}/>'
            + f'<circle cx="200" cy="16" r="16" fill="{WOOD_DARK}" {LS}/>')
    return pic("Mannequin", "Mannequin", 400, 780, body, "The dress form: a cream torso on a wooden stand.")


def mannequin(root, x=-3.2):
    """The mannequin with its two slots; the shirt slot at the body point, the trousers slot at the hips."""
    m = f"{root}/Mannequin"
    return node("Mannequin", [comp("FashionDesignerMannequin", _shirtArea=ref(m + "/ShirtSlot", "FashionDesignerChangeClothesSlot"),
                                   _pantsArea=ref(m + "/PantsSlot", "FashionDesignerChangeClothesSlot"))], [
        node("Form", [svg_renderer(MANNEQUIN_PIC, -50)], position=(0, -0.6, 0)),
        node("ShirtSlot", [comp("BoxCollider2D", _size=[3.0, 3.0], _isTrigger=True),
                           comp("FashionDesignerChangeClothesSlot", AllowedTypes=1, _depth=2, AreaCollider=ref(m + "/ShirtSlot", "BoxCollider2D"),
                                _clothesType=1, _limitCount=1)], position=(0, 1.6, 0)),
        node("PantsSlot", [comp("BoxCollider2D", _size=[2.6, 3.0], _isTrigger=True),
                           comp("FashionDesignerChangeClothesSlot", AllowedTypes=1, _depth=1, AreaCollider=ref(m + "/PantsSlot", "BoxCollider2D"),
                                _clothesType=2, _limitCount=1)], position=(0, -0.55, 0)),
    ], position=(x, 0, 0))


def rack_picture():
    body = (f'<rect x="20" y="30" width="560" height="880" rx="40" fill="{WOOD_LIGHT}" {L}/>'
            f'<rect x="50" y="60" width="500" height="820" rx="26" fill="{CREAM}" {LS}/>'
            f'<path d="M80 300 L520 300 M80 590 L520 590" stroke="{WOOD}" stroke-width="14" stroke-linecap="round"/>'
            + hl("M70 90 L70 840", WHITE, 10, 0.6))
    return pic("Scenery", "Rack", 600, 940, body, "The board the offered garments hang on.")


def choose_block(name, kind, places, templates, x, scale=0.85):
    root = name
    children = [
        node("CameraPoint", position=(0, 0, -10)),
        node("Wall", [svg_renderer(WALL, -20, "Background")]),
        node("Rack", [svg_renderer(RACK, -60)], position=(4.6, 0.1, 0)),
        node("DragPlane", [comp("KezPlane", width=19.2, height=10.8)]),
        mannequin(root),
        node("Links", [comp("FashionDesignerBlockLinks", _block=ref(root, "FashionDesignerChooseClothesBolck"),
                            _cameraEndSound=voice("S_Fashion_Hello"),
                            _chosenClothesSound=asset(f"{SND}/S_Fashion_Dress", "SoundInfo"))]),
    ]
    point_refs = []
    for i, (px, py) in enumerate(places):
        children.append(node(f"Place{i}", position=(px, py, 0), scale=(scale, scale, 1)))
        point_refs.append(ref(f"{root}/Place{i}", "Transform"))
    block = {
        "name": name,
        "transform": {"position": [x, 0, 0]},
        "components": [comp("FashionDesignerChooseClothesBolck", _cameraPosition=ref(root + "/CameraPoint", "Transform"),
                            _exitCameraSize=5.4, _dragPlane=ref(root + "/DragPlane", "KezPlane"), _clothesType=kind, _mannequin=ref(root + "/Mannequin", "FashionDesignerMannequin"),
                            _clothesPoint=point_refs, _clothesData=asset(f"{BASE}/FashionDesignerClothesData"),
                            _canHideWhenEndBlock=True, _endSound=asset(f"{SND}/S_Fashion_Sparkle", "SoundInfo"))],
        "children": children,
    }
    write_json(f"{BASE}/Blocks/{name}", block)
    return f"{BASE}/Blocks/{name}"


# ---- pencils ------------------------------------------------------------------------------------------------------

def pencil_picture(colour_id, rgba):
    r, g, b = (int(round(c * 255)) for c in rgba[:3])
    fill = f"#{r:02X}{g:02X}{b:02X}"
    dark = f"#{int(r * 0.75):02X}{int(g * 0.75):02X}{int(b * 0.75):02X}"
    body = (f'<path d="M70 12 L330 12 Q344 12 344 26 L344 74 Q344 88 330 88 L70 88 Z" fill="{fill}" {L}/>'
            f'<path d="M70 60 L344 60 L344 74 Q344 88 330 88 L70 88 Z" fill="{dark}"/>'
            f'<path d="M70 12 L10 50 L70 88 Z" fill="{SAND}" {L}/>'
            f'<path d="M30 38 L10 50 L30 62 Z" fill="{fill}" {LS}/>'
            f'<rect x="300" y="12" width="26" height="76" fill="{STONE_LIGHT}" {LS}/>'
            f'<path d="M80 30 L290 30" stroke="{WHITE}" stroke-width="8" stroke-linecap="round" stroke-opacity="0.6"/>'
            f'<path d="M70 12 L330 12 Q344 12 344 26 L344 74 Q344 88 330 88 L70 88" fill="none" {L}/>')
    return pic("Pencils", f"Pencil{colour_id:02d}", 350, 100, body, f"Colour pencil for colour {colour_id}, tip to the left.")


def pencil_node(root, i, y):
    p = f"{root}/Pencil{i}"
    return node(f"Pencil{i}", [comp("FashionDesignerPaintPencils", _raycaster=ref(p + "/Move", "KezRaycastReceiver"),
                                    _svgRenderer=ref(p + "/Move/Picture", "SvgRenderer"), _squidParticle=ref(p + "/Ink", "SquidParticle"),
                                    _particlePoint=ref(p + "/Move/Tip", "Transform"), _nozzlePoint=ref(p + "/Move/Tip", "Transform"),
                                    _moveRoot=ref(p + "/Move", "Transform"))], [
        node("Move", [comp("BoxCollider2D", _size=[3.5, 1.2]), comp("KezRaycastReceiver")], [
            node("Picture", [svg_renderer(None, 30)]),
            node("Tip", position=(-1.7, 0, 0)),
        ]),
        node("Ink", [comp("SquidParticle", _splashFx=asset("Colors/Squids/Effects/InkSplash"), _streamFx=asset("Colors/Squids/Effects/InkStream"))]),
    ], position=(7.9, y, 0))


def cup_picture():
    body = (shadow(170, 300, 130, 14)
            + f'<path d="M40 60 L300 60 L280 290 Q278 300 266 300 L74 300 Q62 300 60 290 Z" fill="{SKY}" {L}/>'
            + f'<path d="M230 60 L300 60 L280 290 Q278 300 266 300 L220 300 Z" fill="{SKY_DARK}"/>'
            + f'<path d="M30 44 L310 44 L304 78 L36 78 Z" fill="{SKY_LIGHT}" {L}/>' + hl("M80 110 L90 260", WHITE, 12, 0.6))
    return pic("Scenery", "PencilCup", 340, 320, body, "The pencil holder behind the row of pencils.")


def done_picture():
    body = (shadow(80, 150, 60, 8) + f'<circle cx="80" cy="76" r="66" fill="{LEAF}" {L}/>'
            f'<path d="M80 14 A62 62 0 0 1 142 76 L120 76 A40 40 0 0 0 80 36 Z" fill="{LEAF_LIGHT}"/>'
            f'<path d="M46 78 L70 102 L116 54" fill="none" stroke="{WHITE}" stroke-width="16" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<circle cx="80" cy="76" r="66" fill="none" {L}/>')
    return pic("Buttons", "Done", 160, 160, body, "The finish button: a green round button with a tick.")


# ---- the character --------------------------------------------------------------------------------------------

def character_pictures():
    head = (f'<ellipse cx="110" cy="120" rx="84" ry="90" fill="{SKIN}" {L}/>'
            f'<path d="M30 104 Q28 24 110 22 Q196 24 190 104 Q170 64 120 70 Q80 56 30 104 Z" fill="{HAIR}" {L}/>'
            f'<path d="M110 22 Q70 26 56 60" fill="none" stroke="{WHITE}" stroke-width="6" stroke-opacity="0.4" stroke-linecap="round"/>'
            + eye(80, 124, 14, (0.2, 0)) + eye(140, 124, 14, (0.2, 0))
            + f'<path d="M64 96 Q80 88 94 96 M126 96 Q140 88 156 96" fill="none" {line(5)}/>'
            + f'<circle cx="62" cy="160" r="12" fill="{BLUSH}" fill-opacity="0.7"/><circle cx="158" cy="160" r="12" fill="{BLUSH}" fill-opacity="0.7"/>'
            + smile(110, 160, 24, 5))
    head_pic = pic("Character", "Head", 220, 220, head, "The model's head: hair, eyes with highlights, eyebrows, smile.")
    neck_pic = pic("Character", "Neck", 80, 80, f'<rect x="14" y="4" width="52" height="72" rx="16" fill="{SKIN}" {L}/>', "The model's neck.")
    arms = {}
    for side, sx in (("Left", -1), ("Right", 1)):
        # an arm hanging from the shoulder (top inner corner) with a hand at the end
        if side == "Left":
            d = "M120 10 Q110 120 40 218 Q30 228 40 236 L56 240 Q120 150 150 40 Z"
            hand = '<circle cx="40" cy="236" r="24"'
        else:
            d = "M30 10 Q40 120 110 218 Q120 228 110 236 L94 240 Q30 150 0 40 Z"
            hand = '<circle cx="110" cy="236" r="24"'
        body = f'<path d="{d}" fill="{SKIN}" {L}/>' + hand + f' fill="{SKIN}" {L}/>'
        arms[side] = pic("Character", f"{side}Arm", 150, 270, body, f"The model's {side.lower()} arm and hand.")
    shoes = {}
    for side in ("Left", "Right"):
        flip = side == "Right"
        d = "M20 20 L90 20 L96 50 Q140 52 140 74 L140 84 L14 84 Q8 60 20 20 Z" if flip else "M130 20 L60 20 L54 50 Q10 52 10 74 L10 84 L136 84 Q142 60 130 20 Z"
        shoes[side] = pic("Character", f"{side}Shoe", 150, 100, f'<path d="{d}" fill="{RED}" {L}/>' + hl("M40 70 L110 70", WHITE, 6, 0.6),
                          f"The model's {side.lower()} shoe.")
    legs = (f'<path d="M18 6 L106 6 L100 292 L30 292 Z" fill="{SKIN}" {L}/><path d="M134 6 L222 6 L210 292 L140 292 Z" fill="{SKIN}" {L}/>'
            f'<path d="M100 6 L140 6 L140 40 L100 40 Z" fill="{SKIN}"/>')
    legs_pic = pic("Character", "Legs", 240, 300, legs, "The model's legs, under the trousers.")
    return head_pic, neck_pic, arms, shoes, legs_pic


def character(root):
    c = f"{root}/Character"
    head_pic, neck_pic, arms, shoes, legs_pic = CHARACTER
    body_y, pants_y = 1.6, -0.55
    attaches = [
        {"PartType": 0, "AttachPoint": ref(c + "/BodyPoint", "Transform")},
        {"PartType": 1, "AttachPoint": ref(c + "/LeftHandPoint", "Transform")},
        {"PartType": 2, "AttachPoint": ref(c + "/RightHandPoint", "Transform")},
        {"PartType": 8, "AttachPoint": ref(c + "/PantsPoint", "Transform")},
        {"PartType": 3, "AttachPoint": ref(c + "/LeftLegPoint", "Transform")},
        {"PartType": 4, "AttachPoint": ref(c + "/RightLegPoint", "Transform")},
    ]
    children = [
        node("Shadow", [svg_renderer(CHAR_SHADOW, -200)], position=(0, -3.55, 0)),
        node("Neck", [svg_renderer(neck_pic, -150)], position=(0, body_y + 1.35, 0)),
        node("Legs", [svg_renderer(legs_pic, -150)], position=(0, -1.5, 0)),
        node("Head", [svg_renderer(head_pic, 150)], position=(0, body_y + 2.3, 0)),
        node("BodyPoint", position=(0, body_y, 0)),
        node("PantsPoint", position=(0, pants_y, 0)),
    ]
    for side, sx, part in (("Left", -1, "LeftHandPoint"), ("Right", 1, "RightHandPoint")):
        children.append(node(part, [], [node("Arm", [svg_renderer(arms[side], -150)], position=(sx * 0.5, -1.1, 0))],
                             position=(sx * SHOULDER_X, body_y + SHOULDER_Y, 0), rotation=(0, 0, sx * 6)))
    for side, sx, part in (("Left", -1, "LeftLegPoint"), ("Right", 1, "RightLegPoint")):
        children.append(node(part, position=(sx * HIP_X, pants_y + HIP_Y, 0)))
        children.append(node(f"{side}Shoe", [svg_renderer(shoes[side], 120)], position=(sx * 0.62, -3.3, 0)))
    # The three poses of the photos: standing, arms out, and a hand raised with the head tilted.
    poses = [{"Name": "Idle Animation", "LeftArm": -6, "RightArm": 6, "Head": 0},
             {"Name": "Idle2", "LeftArm": -38, "RightArm": 38, "Head": 0},
             {"Name": "Thinking", "LeftArm": -6, "RightArm": 125, "Head": -10}]
    return node("Character", [comp("FashionDesignerCharactor", _clothesAttaches=attaches, _poses=poses, _leftArm=ref(c + "/LeftHandPoint", "Transform"),
                                   _rightArm=ref(c + "/RightHandPoint", "Transform"), _head=ref(c + "/Head", "Transform")),
                              comp("FashionDesignerSaveCharacter", _characterSceneObject=c, _saveType=5)],
                children, position=(0, -30, 0))


def paint_block(x):
    root = "PaintBlock"
    pencils = [pencil_node(root, i, 3.0 - i * 1.2) for i in range(6)]
    children = [
        node("CameraPoint", position=(0, 0, -10)),
        node("Wall", [svg_renderer(WALL_PAINT, -20, "Background")]),
        node("Cup", [svg_renderer(CUP, -4)], position=(7.6, -3.9, 0)),
        mannequin(root, -1.0),
        node("Drawer", [
            comp("PaintProperties", _drawingType=0, _stampTexture=asset(BRUSH, "Texture2D"), _drawLine=True, _alphaBlend=False,
                 _drawOnEmpty=False, _useCustomColor=True, _customColor=[1, 1, 1, 1]),
            comp("Drawer", _drawOverlapingPaintings=False, _hasParticle=False,
                 _startPaint=asset(f"{SND}/S_Fashion_Spray", "SoundInfo")),
            comp("PaintColliderLoader", _paintProperties=ref(root + "/Drawer", "PaintProperties"),
                 _paintingDrawer=ref(root + "/Drawer", "Drawer"), _initialStampTexture=asset(BRUSH, "Texture2D"), _drawingType=0),
        ]),
        node("Done", [comp("BoxCollider2D", _size=[1.6, 1.6]), comp("KezRaycastReceiver"), comp("BcTappable"), comp("TapTask"),
                      svg_renderer(DONE, 40)], position=(-7.9, -3.7, 0)),
        character(root),
        node("Links", [comp("FashionDesignerBlockLinks", _block=ref(root, "FashionDesignerPaintClothesBlock"),
                            _saveCharacterOnLaunch=ref(root + "/Character", "FashionDesignerSaveCharacter"),
                            _choosePencilOnCameraEnd=True,
                            _cameraEndSound=voice("S_Fashion_PaintVoice"),
                            _choosePencilSound=asset(f"{SND}/S_Fashion_Pencil", "SoundInfo"))]),
    ] + pencils
    block = {
        "name": root,
        "transform": {"position": [x, 0, 0]},
        "components": [comp("FashionDesignerPaintClothesBlock", _cameraPosition=ref(root + "/CameraPoint", "Transform"), _exitCameraSize=5.4,
                            _mannequin=ref(root + "/Mannequin", "FashionDesignerMannequin"),
                            _pencilses=[ref(f"{root}/Pencil{i}", "FashionDesignerPaintPencils") for i in range(6)],
                            _colorConfig=asset("ColorConfiguration"), _colorsAssetsManager=asset(f"{BASE}/PencilPictures"),
                            _drawer=ref(root + "/Drawer", "Drawer"), _loader=ref(root + "/Drawer", "PaintColliderLoader"),
                            _jobTasks=[ref(root + "/Done", "TapTask")], _canHideWhenEndBlock=True,
                            _endSound=asset(f"{SND}/S_Fashion_Sparkle", "SoundInfo"))],
        "children": children,
    }
    write_json(f"{BASE}/Blocks/{root}", block)
    return f"{BASE}/Blocks/{root}"


# ---- photo shoot ------------------------------------------------------------------------------------------------

def photo_backdrop():
    body = (f'<rect x="0" y="0" width="1920" height="1080" fill="{NAVY}"/>'
            + "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{WHITE}" fill-opacity="0.18"/>' for x, y, r in ((200, 160, 8), (420, 90, 5), (1600, 120, 7), (1760, 260, 5), (1500, 60, 4), (300, 320, 4)))
            + f'<path d="M560 0 L1360 0 L1300 820 Q960 900 620 820 Z" fill="{GRAPE_LIGHT}" {L}/>'
            + f'<path d="M1180 0 L1360 0 L1300 820 Q1240 836 1180 842 Z" fill="{GRAPE}"/>'
            + f'<ellipse cx="960" cy="860" rx="520" ry="90" fill="{GRAPE}" {L}/>'
            + f'<ellipse cx="960" cy="850" rx="420" ry="60" fill="{GRAPE_LIGHT}"/>'
            # two lamps on stands
            + "".join(f'<path d="M{x} 1080 L{x} 360" stroke="{STONE_DARK}" stroke-width="14"/>'
                      f'<path d="M{x - 60} 1080 L{x} 980 L{x + 60} 1080" fill="none" stroke="{STONE_DARK}" stroke-width="12" stroke-linecap="round"/>'
                      f'<path d="M{x - 110} 200 L{x + 110} 200 L{x + 70} 360 L{x - 70} 360 Z" fill="{STONE}" {L}/>'
                      f'<path d="M{x - 80} 220 L{x + 80} 220 L{x + 52} 340 L{x - 52} 340 Z" fill="{SUN_LIGHT}"/>'
                      for x in (260, 1660))
            + f'<path d="M0 1000 L1920 1000 L1920 1080 L0 1080 Z" fill="{INK}" fill-opacity="0.35"/>')
    return pic("Scenery", "PhotoStudio", 1920, 1080, body, "The photo studio: curtain backdrop, round stage, two lamps.")


def camera_picture():
    body = (f'<path d="M150 220 L110 380 M150 220 L190 380 M150 220 L150 380" stroke="{INK}" stroke-width="10" stroke-linecap="round"/>'
            f'<rect x="40" y="80" width="220" height="140" rx="24" fill="{STONE_DARK}" {L}/>'
            f'<rect x="80" y="56" width="80" height="34" rx="10" fill="{STONE}" {L}/>'
            f'<circle cx="150" cy="150" r="52" fill="{INK}" {L}/><circle cx="150" cy="150" r="32" fill="{SKY_DARK}"/>'
            f'<circle cx="138" cy="138" r="10" fill="{WHITE}"/><rect x="210" y="96" width="30" height="20" rx="6" fill="{SUN}" {LS}/>')
    return pic("Scenery", "Camera", 300, 390, body, "The studio camera on its tripod, facing the model.")


def flash_hint_picture():
    body = (f'<circle cx="70" cy="70" r="60" fill="{SUN}" {L}/>'
            f'<path d="M80 22 L46 76 L70 76 L60 118 L96 58 L72 58 Z" fill="{WHITE}" {LS}/>')
    return pic("Buttons", "Flash", 140, 140, body, "A flash badge beside the camera: tap to take a photo.")


def flash_light_picture():
    return pic("Scenery", "FlashLight", 1920, 1080, f'<rect width="1920" height="1080" fill="{WHITE}"/>', "The camera's flash: a white light over the studio.")


def photo_block(x):
    root = "PhotoBlock"
    children = [
        node("CameraPoint", position=(0, 0, -10)),
        node("Studio", [svg_renderer(STUDIO, -20, "Background")]),
        node("Stage", position=(0, -0.25, 0)),
        node("StudioCamera", [svg_renderer(CAMERA, 40)], position=(7.6, -3.2, 0)),
        node("Flash", [svg_renderer(FLASH, 41)], position=(6.5, -1.6, 0)),
        node("TouchArea", [comp("BoxCollider2D", _size=[19.2, 10.8]), comp("KezRaycastReceiver")]),
        # Clear until a photo is taken; then it flashes white and fades.
        node("FlashLight", [svg_renderer(FLASH_LIGHT, 900, "FrontObject", color=[1, 1, 1, 0])]),
        node("PhotoCamera", [comp("Camera", _orthographic=True, _orthographicSize=5.4, _depth=-100, _backgroundColor=[0.11, 0.21, 0.34, 1]),
                             comp("TakePhotoManager", _camera=ref(root + "/PhotoCamera", "Camera"))], position=(0, 0, -10)),
        node("Links", [comp("FashionDesignerBlockLinks", _block=ref(root, "FashionDesignerTakePhotoBlock"), _dressCharacterOnLaunch=True,
                            _cameraEndSound=voice("S_Fashion_Cheese"),
                            _photoSound=asset(f"{SND}/S_Fashion_Shutter", "SoundInfo"), _flashLight=ref(root + "/FlashLight", "SvgRenderer"))]),
    ]
    block = {
        "name": root,
        "transform": {"position": [x, 0, 0]},
        "components": [comp("FashionDesignerTakePhotoBlock", _cameraPosition=ref(root + "/CameraPoint", "Transform"), _exitCameraSize=5.4,
                            _touchArea=ref(root + "/TouchArea", "KezRaycastReceiver"), _characterPosition=ref(root + "/Stage", "Transform"),
                            _switchDuration=0.5, _takePhotoManager=ref(root + "/PhotoCamera", "TakePhotoManager"), _canHideWhenEndBlock=True)],
        "children": children,
    }
    write_json(f"{BASE}/Blocks/{root}", block)
    return f"{BASE}/Blocks/{root}"


# ---- magazine -----------------------------------------------------------------------------------------------------

COVERS = {
    # name: (paper, band, decoration, title colour, small text colour)
    "CoverSunny": (SUN_LIGHT, ORANGE, lambda: "".join(f'<circle cx="{x}" cy="{y}" r="{r}" fill="{ORANGE_LIGHT}" {LS}/>' for x, y, r in ((70, 640, 26), (540, 660, 34), (500, 210, 18), (90, 230, 14))), WHITE, INK),
    "CoverBerry": (BLUSH, RED, lambda: "".join(f'<path d="M{x} {y + 20} q-26 -20 -24 -34 q4 -16 24 -8 q20 -8 24 8 q2 14 -24 34 z" fill="{RED_LIGHT}" {LS}/>' for x, y in ((80, 630), (520, 650), (510, 210), (90, 220))), WHITE, INK),
    "CoverSky": (SKY_LIGHT, SKY_DARK, lambda: "".join(f'<path d="M{x} {y} l10 24 l26 2 l-20 16 l6 26 l-22 -14 l-22 14 l6 -26 l-20 -16 l26 -2 z" fill="{SUN}" {LS}/>' for x, y in ((80, 610), (520, 640), (500, 190), (100, 200))), SUN_LIGHT, NAVY),
    "CoverLeaf": (LEAF_LIGHT, LEAF_DARK, lambda: "".join(f'<ellipse cx="{x}" cy="{y}" rx="30" ry="16" fill="{LEAF}" transform="rotate(-30 {x} {y})" {LS}/>' for x, y in ((80, 640), (530, 650), (510, 210), (90, 220))), CREAM, INK),
}


def cover_picture(name):
    paper, band, deco, _, _ = COVERS[name]
    body = (f'<rect x="8" y="8" width="584" height="784" rx="20" fill="{paper}" {L}/>'
            f'<rect x="8" y="8" width="584" height="150" rx="20" fill="{band}" {L}/>'
            f'<rect x="8" y="680" width="584" height="112" rx="20" fill="{band}" {L}/>'
            f'<rect x="30" y="238" width="540" height="324" rx="14" fill="{WHITE}" {L}/>' + deco()
            + hl("M30 30 L30 130", WHITE, 8, 0.5))
    return pic("Magazine", name, 600, 800, body, f"Magazine cover design {name}: title band, photo window, footer band.")


def localized(path, key):
    """A cover text from the game's language files."""
    return comp("LocalizeTextMesh", _languagePath="ContentLocalization/", _translation=key, _textMesh=ref(path, "TextMesh"))


def cover_template():
    root = "MagazineCover"
    font_fields = dict(_fontSize=84, _anchor=4, _alignment=1, _sortingLayerName="Default")
    return {
        "name": root,
        "components": [
            comp("SortingGroup", _sortingOrder=20),
            comp("BoxCollider2D", _size=[6.0, 8.0]),
            comp("KezRaycastReceiver"),
            comp("FashionDesignerMagazineItem", _touchRaycast=ref(root, "KezRaycastReceiver"), _svgBackground=ref(root + "/Design", "SvgRenderer"),
                 _characterPhoto=ref(root + "/Photo", "SpriteRenderer"), _bigText=ref(root + "/Title", "TextMesh"),
                 _smallText=[ref(root + "/Line1", "TextMesh"), ref(root + "/Line2", "TextMesh")]),
        ],
        "children": [
            node("Design", [svg_renderer(None, 0)]),
            node("Photo", [comp("SpriteRenderer", _sortingOrder=1)], position=(0, 0, 0), scale=(0.39, 0.41, 1)),
            node("Title", [comp("TextMesh", _text="", _characterSize=0.16, _sortingOrder=3, **{k: v for k, v in font_fields.items() if k != "_fontSize"}, _fontSize=90),
                           localized(root + "/Title", "FashionMagazine_Title")], position=(0, 3.2, 0)),
            node("Line1", [comp("TextMesh", _text="", _characterSize=0.075, _sortingOrder=3, **font_fields), localized(root + "/Line1", "FashionMagazine_Star")], position=(0, -2.15, 0)),
            node("Line2", [comp("TextMesh", _text="", _characterSize=0.07, _sortingOrder=3, **font_fields), localized(root + "/Line2", "FashionMagazine_NewLooks")], position=(0, -3.3, 0)),
        ],
    }


def magazine_block(x):
    root = "MagazineBlock"
    v = f"{root}/Detail"
    datas = []
    for name, (_, _, _, big, small) in COVERS.items():
        datas.append({"Asset": asset(COVER_PICS[name], "SvgPicture"), "BigTextColor": hex_rgba(big), "SmallTextColor": hex_rgba(small)})
    children = [
        node("CameraPoint", position=(0, 0, -10)),
        node("Table", [svg_renderer(TABLE, -20, "Background")]),
        node("Place0", position=(-5.6, 0.2, 0), scale=(0.62, 0.62, 1), rotation=(0, 0, 4)),
        node("Place1", position=(0, 0.4, 0), scale=(0.62, 0.62, 1), rotation=(0, 0, -2)),
        node("Place2", position=(5.6, 0.2, 0), scale=(0.62, 0.62, 1), rotation=(0, 0, -5)),
        node("Detail", [comp("SortingGroup", _sortingOrder=60),
                        comp("FashionDesignerShowAndSaveMagazine", _magazineRoot=ref(v + "/Root", "Transform"),
                             _downloadButton=ref(v + "/Download", "KezRaycastReceiver"), _nextMagazineButton=ref(v + "/Next", "KezRaycastReceiver"),
                             _block=ref(root, "FashionDesignerMagazineBlock"), _takePhotoManager=ref(v + "/PhotoCamera", "TakePhotoManager"),
                             _switchMagazineDuration=0.3)], [
            node("Dim", [svg_renderer(DIM, 0)]),
            node("Root", position=(-1.2, 0, 0), scale=(1.1, 1.1, 1)),
            node("Download", [comp("BoxCollider2D", _size=[1.8, 1.8]), comp("KezRaycastReceiver"), svg_renderer(DOWNLOAD, 40)], position=(7.9, -2.2, 0)),
            node("Next", [comp("BoxCollider2D", _size=[1.8, 1.8]), comp("KezRaycastReceiver"), svg_renderer(NEXT, 40)], position=(7.9, 1.4, 0)),
            node("PhotoCamera", [comp("Camera", _orthographic=True, _orthographicSize=4.6, _depth=-100, _backgroundColor=[1, 1, 1, 1]),
                                 comp("TakePhotoManager", _camera=ref(v + "/PhotoCamera", "Camera"))], position=(-1.2, 0, -10)),
        ]),
        node("Links", [comp("FashionDesignerBlockLinks", _block=ref(root, "FashionDesignerMagazineBlock"),
                            _magazineView=ref(v, "FashionDesignerShowAndSaveMagazine"),
                            _cameraEndSound=voice("S_Fashion_MagazineVoice"),
                            _pageSound=asset(f"{SND}/S_Fashion_Page", "SoundInfo"))]),
    ]
    block = {
        "name": root,
        "transform": {"position": [x, 0, 0]},
        "components": [comp("FashionDesignerMagazineBlock", _cameraPosition=ref(root + "/CameraPoint", "Transform"), _exitCameraSize=5.4,
                            _magazineDatas=datas, _magazineItem=asset(f"{BASE}/MagazineCover", "Template"),
                            _showAndSaveMagazine=ref(v, "FashionDesignerShowAndSaveMagazine"),
                            _magazineParents=[ref(f"{root}/Place{i}", "Transform") for i in range(3)], _canHideWhenEndBlock=False,
                            _endSound=asset(f"{SND}/S_Fashion_Sparkle", "SoundInfo"))],
        "children": children,
    }
    write_json(f"{BASE}/Blocks/{root}", block)
    return f"{BASE}/Blocks/{root}"


def hex_rgba(h):
    return [round(int(h[i:i + 2], 16) / 255, 4) for i in (1, 3, 5)] + [1]


def table_picture():
    body = (f'<rect x="0" y="0" width="1920" height="1080" fill="{WOOD}"/>'
            + "".join(f'<path d="M0 {y} Q480 {y + 30} 960 {y} T1920 {y}" fill="none" stroke="{WOOD_DARK}" stroke-width="6" stroke-opacity="0.5"/>' for y in range(60, 1080, 120))
            + f'<rect x="1640" y="60" width="220" height="160" rx="14" fill="{CREAM}" transform="rotate(8 1750 140)" {L}/>'
            + f'<circle cx="160" cy="940" r="80" fill="{WHITE}" {L}/><circle cx="160" cy="940" r="56" fill="{TRUNK_DARK}"/>'
            + f'<path d="M236 920 q40 0 40 30 q0 30 -40 30" fill="none" {L}/>'
            + f'<path d="M1700 900 L1860 860 L1880 900 L1720 940 Z" fill="{SUN}" {L}/><path d="M1700 900 L1670 912 L1720 940 Z" fill="{SAND}" {LS}/>')
    return pic("Scenery", "MagazineTable", 1920, 1080, body, "The editor's wooden desk with a note, a cup and a pencil.")


def dim_picture():
    return pic("Magazine", "Dim", 1920, 1080, f'<rect x="0" y="0" width="1920" height="1080" fill="{INK}" fill-opacity="0.72"/>',
               "The dark veil behind an opened cover.")


def round_button(name, colour, light, glyph, comment):
    body = (shadow(90, 168, 64, 9) + f'<circle cx="90" cy="86" r="76" fill="{colour}" {L}/>'
            f'<path d="M90 16 A70 70 0 0 1 160 86 L136 86 A46 46 0 0 0 90 40 Z" fill="{light}"/>' + glyph + f'<circle cx="90" cy="86" r="76" fill="none" {L}/>')
    return pic("Buttons", name, 180, 180, body, comment)


# ---- sounds -------------------------------------------------------------------------------------------------------

SOUND_NAMES = ("S_Fashion_Shutter", "S_Fashion_Pencil", "S_Fashion_Spray", "S_Fashion_Page", "S_Fashion_Dress", "S_Fashion_Sparkle")
# The spoken lines, in English and Simplified Chinese: the job's voice-over list plays the language in use under one name.
VOICES = [
    ("S_Fashion_Hello", "Let's dress up!", "我们来换装吧！"),
    ("S_Fashion_PaintVoice", "Pick a pencil and paint!", "选一支铅笔来涂色吧！"),
    ("S_Fashion_Cheese", "Say cheese! Tap to take a photo.", "笑一个！点一下就能拍照。"),
    ("S_Fashion_MagazineVoice", "You are on the cover!", "你上封面啦！"),
]


def voice(name, language="English"):
    return asset(f"{SND}/VO/{language}/{name}", "SoundInfo")


def voice_groups():
    """The voice-over list's language groups; the sound infos are written here, the clips by make_sounds."""
    groups = []
    for language, value in LANGUAGES.items():
        for name, _, _ in VOICES:
            write_json(f"{SND}/VO/{language}/{name}", sound_info(f"{SND}/Clips/VO/{language}/{name.lower()}"))
        groups.append({"Language": value, "Sounds": [voice(name, language) for name, _, _ in VOICES]})
    return groups


def chinese_voice(s, text, relative):
    """Mandarin through espeak-ng's pinyin voice: its plain Mandarin voice reads neutral-tone syllables ("们", "吧") as English."""
    raw = s.tmp()
    subprocess.run(["espeak-ng", "-v", "cmn-latn-pinyin+f3", "-s", "130", "-p", "65", "-a", "160", "-w", raw, text], check=True)
    trimmed = s.tmp()
    s.sox(raw, trimmed, "silence", "1", "0.02", "0.5%", "reverse", "silence", "1", "0.02", "0.5%", "reverse",
          "gain", "-3", "bass", "+2", "treble", "-1", "pad", "0.05", "0.15")
    s.mix([trimmed], relative, normalise=-3.0)


def make_sounds():
    s = Sounds()
    try:
        s.mix([s.noise(0.06, "2000-9000", -2), s.tone("square", "1800", 0.03, -14), s.noise(0.12, "500-4000", -6, at=0.07)], f"{SND}/Clips/s_fashion_shutter")
        s.mix([s.tone("sine", "600-1200", 0.12, -3), s.tone("sine", "1200", 0.1, -8, at=0.1)], f"{SND}/Clips/s_fashion_pencil")
        s.mix([s.noise(0.45, "3000-9000", -6)], f"{SND}/Clips/s_fashion_spray", normalise=-10.0)
        s.mix([s.noise(0.25, "800-5000", -4), s.noise(0.15, "1500-6000", -8, at=0.12)], f"{SND}/Clips/s_fashion_page")
        s.mix([s.tone("triangle", "C5", 0.18, -4), s.tone("triangle", "E5", 0.18, -4, at=0.09), s.tone("triangle", "G5", 0.3, -4, at=0.18)], f"{SND}/Clips/s_fashion_dress")
        s.mix([s.tone("sine", "G5", 0.2, -5), s.tone("sine", "C6", 0.2, -5, at=0.1), s.tone("sine", "E6", 0.35, -5, at=0.2), s.tone("sine", "G6", 0.4, -8, at=0.3)], f"{SND}/Clips/s_fashion_sparkle")
        for name, english, chinese in VOICES:
            s.voice(english, f"{SND}/Clips/VO/English/{name.lower()}")
            chinese_voice(s, chinese, f"{SND}/Clips/VO/ChineseSimplified/{name.lower()}")
    finally:
        s.close()
    for name, clip, volume in (("S_Fashion_Shutter", "s_fashion_shutter", 0.9), ("S_Fashion_Pencil", "s_fashion_pencil", 0.7),
                               ("S_Fashion_Spray", "s_fashion_spray", 0.5), ("S_Fashion_Page", "s_fashion_page", 0.8),
                               ("S_Fashion_Dress", "s_fashion_dress", 0.8), ("S_Fashion_Sparkle", "s_fashion_sparkle", 0.8)):
        write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip}", volume=volume))


# ---- assemble -------------------------------------------------------------------------------------------------------

if __name__ == "__main__":
    MANNEQUIN_PIC = mannequin_picture()
    WALL = studio_wall("DressingRoom", CREAM, CREAM_SHADE, WOOD_LIGHT, WOOD)
    WALL_PAINT = studio_wall("PaintingRoom", SKY_LIGHT, SKY, SAND, SAND_DARK, glass=SKY)
    RACK = rack_picture()
    CUP = cup_picture()
    DONE = done_picture()
    STUDIO = photo_backdrop()
    CAMERA = camera_picture()
    FLASH = flash_hint_picture()
    FLASH_LIGHT = flash_light_picture()
    TABLE = table_picture()
    DIM = dim_picture()
    DOWNLOAD = round_button("Download", SKY, SKY_LIGHT, f'<path d="M90 40 L90 104 M62 80 L90 108 L118 80 M56 128 L124 128" fill="none" stroke="{WHITE}" stroke-width="14" stroke-linecap="round" stroke-linejoin="round"/>',
                            "The download button: save the opened cover as a photo.")
    NEXT = round_button("Next", ORANGE, ORANGE_LIGHT, f'<path d="M70 46 L112 86 L70 126" fill="none" stroke="{WHITE}" stroke-width="16" stroke-linecap="round" stroke-linejoin="round"/>',
                        "The next button: show the next cover.")
    CHAR_SHADOW = pic("Character", "Shadow", 300, 60, shadow(150, 30, 140, 22, 0.3), "The model's ground shadow.")
    CHARACTER = character_pictures()
    COVER_PICS = {name: cover_picture(name) for name in COVERS}

    shirts = [make_shirt(n) for n in SHIRTS]
    pants = [make_pants(n) for n in PANTS]
    prints = [make_print(n) for n in PRINTS]
    write_json(f"{BASE}/FashionDesignerClothesData", {"_clothesDatas": [
        {"ClothesType": 1, "Assets": [asset(p, "Template") for p in shirts]},
        {"ClothesType": 2, "Assets": [asset(p, "Template") for p in pants]},
        {"ClothesType": 4, "Assets": [asset(p, "Template") for p in prints]},
    ]})

    with open(os.path.join(ASSETS, "ColorConfiguration.json"), encoding="utf-8") as f:
        colours = json.load(f)["_colorDatas"]
    write_json(f"{BASE}/PencilPictures", {"_colorDatas": [{"ColorId": c["ColorId"], "Asset": asset(pencil_picture(c["ColorId"], c["RealColor"]))} for c in colours]})

    write_json(f"{BASE}/MagazineCover", cover_template())
    write_json(f"{BASE}/FashionSounds", {"name": "FashionSounds", "components": [
        comp("SoundList", sounds=[asset(f"{SND}/{n}") for n in SOUND_NAMES] + [asset("Colors/Sounds/S_Colors_Squid_Ink")]),
        comp("GameSoundsBaseHandler", _gameSpecificSounds=ref("FashionSounds", "SoundList"), _gameSpecificVo=ref("FashionSounds/Voices", "VoSoundList"))],
        "children": [node("Voices", [comp("VoSoundList", SoundsLanguages=voice_groups())])]})
    column = [(4.6, 2.95), (4.6, 0.1), (4.6, -2.75)]
    blocks = [
        choose_block("ShirtBlock", 1, column, shirts, 0),
        # Three trousers side by side fit inside the cabinet's frame only a little smaller than the shirts.
        choose_block("PantsBlock", 2, [(3.0, 1.2), (4.6, 1.2), (6.2, 1.2)], pants, 40, scale=0.7),
        choose_block("PrintBlock", 4, [(4.6, 2.9), (4.6, 0.1), (4.6, -2.7)], prints, 80),
        paint_block(120),
        photo_block(160),
        magazine_block(200),
    ]
    write_json(f"{BASE}/JobFashionDesigner", {
        "name": "JobFashionDesigner",
        "components": [
            comp("GenericJob", _jobType=39, _blocks=[asset(b, "Template") for b in blocks], _soundsHandler=asset(f"{BASE}/FashionSounds", "Template"),
                 _rewardScreenPoint="JobFashionDesigner/RewardPoint"),
            comp("ChangeJobOutfit"),
            comp("OnJobFinishGoToHouse", _delayToGoToTheHouse=1.0),
        ],
        "children": [node("RewardPoint", position=(200, 0, 0))],
    })
    write(f"{BASE}/README.md", "The fashion designer job: garments, mannequin, pencils, character, studio, magazine covers, block\n"
          "templates, the job template at its catalogue path, the garment data asset, the pencil pictures and the sounds.\n"
          "Made by `tools/make_fashion_designer_job.py` (pictures hand-written as SVG in the script, sounds with sox and\n"
          "espeak-ng); run it again to remake every file here.\n")
    if os.environ.get("FASHION_NO_SOUNDS") != "1":
        make_sounds()
