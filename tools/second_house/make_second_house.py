#!/usr/bin/env python3
"""Writes Mobo's house: its pictures (assets/SecondHouse/Pictures) and its scene file (assets/Scenes/MoboHouse.json).
Three floors of two rooms each, drawn in the first house's style with its drawing helpers; the frame pieces
(side walls, beam, divider, stairs, banister, plant, dark overlay, home button) are the first house's own pictures.
Run from the repository root: python3 tools/second_house/make_second_house.py
"""
import json, os, sys
sys.path.insert(0, os.path.join(os.path.dirname(__file__), "..", "house"))
import house_art as art
from house_art import svg, rect, circle, ellipse, path, shadow, LOOKS, WOOD, INK
from make_house import node, comp, asset, box, size_of

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
PICTURES = os.path.join(ROOT, "assets", "SecondHouse", "Pictures")
PIC = "SecondHouse/Pictures/"
HOUSE_PIC = "House/Pictures/"

FLOOR_HEIGHT = 12.0
FLOOR_WIDTH = 32.0
GROUND = -4.0
LEFT_X, RIGHT_X = -8.0, 8.0
NAVY, NAVY_LIGHT = "#1D3557", "#35557F"   # Navy (Palette.json) and a lighter navy for the star room's pattern
RAINBOW = ["#FF5964", "#FF8C42", "#FFD23F", "#5BC86B", "#3A86FF", "#9B5DE5"]  # red, orange, sun, green, blue, purple

# ----- walls: the first house's wallpaper and window, with each room's own decoration -----
def star(cx, cy, r, fill, stroke=True, sw=6):
    import math
    pts = []
    for i in range(10):
        a = -math.pi / 2 + i * math.pi / 5
        rr = r if i % 2 == 0 else r * 0.45
        pts.append(f"{cx + rr * math.cos(a):.1f} {cy + rr * math.sin(a):.1f}")
    return path("M" + " L".join(pts) + " Z", fill, stroke, sw)

def pegboard():
    b = rect(1050, 200, 420, 300, WOOD[2], 16)
    b += "".join(circle(1090 + i * 48, 230 + j * 48, 5, WOOD[1], False) for i in range(8) for j in range(6))
    b += rect(1100, 260, 24, 150, WOOD[1], 6) + rect(1072, 240, 80, 44, "#8FA3B8", 10)              # hammer
    b += rect(1200, 250, 22, 170, "#8FA3B8", 8) + circle(1211, 250, 28, "#8FA3B8") + circle(1211, 244, 12, WOOD[2], False)  # wrench
    b += path("M1300 250 L1420 250 L1420 300 L1300 330 Z", "#C7ECFF") + rect(1420, 240, 30, 70, "#FF5964", 8)  # saw
    return b

def bunting():
    b = path("M40 60 Q800 200 1560 60", "none", True, 6)
    for i in range(12):
        x = 90 + i * 125
        y = 60 + 140 * (1 - ((x - 800) / 760) ** 2) * 0.95
        b += path(f"M{x - 40} {y - 8} L{x + 40} {y - 8} L{x} {y + 62} Z", RAINBOW[i % 6], True, 5)
    return b

def picture_frame():
    b = rect(1130, 170, 280, 220, WOOD[0], 12) + rect(1152, 192, 236, 176, "#FFF4D6", 4, False)
    b += star(1270, 280, 60, "#FFD23F") + circle(1250, 262, 8, "#FFF0A0", False)                   # Mobo's star
    return b

def music_notes():
    b = ""
    for x, y, c in ((1150, 220, "#FF5964"), (1300, 160, "#FFD23F"), (1420, 260, "#5BC86B"), (250, 240, "#9B5DE5")):
        b += ellipse(x, y + 90, 34, 26, c, True, 6) + rect(x + 24, y, 14, 96, INK, 4, False)
        b += path(f"M{x + 31} {y} q40 10 30 60", "none", True, 10)
    return b

def star_pattern(w, h, keep_clear=()):
    """Small stars in staggered rows, leaving the given (x0, y0, x1, y1) boxes clear for windows and decals."""
    b = ""
    for yy in range(80, h - 100, 150):
        for xx in range(80 + (yy // 150 % 2) * 80, w, 170):
            if any(x0 - 30 <= xx <= x1 + 30 and y0 - 30 <= yy <= y1 + 30 for x0, y0, x1, y1 in keep_clear): continue
            b += star(xx, yy, 22, "#FFD23F", False)
    return b

def room_wall(look, pattern, extras):
    main, shade, light, _ = LOOKS[look]
    return art.room_wall("", main, shade, light, pattern, extras)

def round_window(cx, cy, r):
    b = circle(cx, cy, r + 26, WOOD[0]) + circle(cx, cy, r, "#8FD3FF", True, 6)
    b += ellipse(cx - r * 0.3, cy - r * 0.2, r * 0.35, r * 0.16, "#FFFFFF") + ellipse(cx - r * 0.05, cy - r * 0.28, r * 0.25, r * 0.16, "#FFFFFF")
    b += circle(cx + r * 0.4, cy + r * 0.1, r * 0.18, "#FFD23F", False)
    b += rect(cx - 7, cy - r, 14, 2 * r, WOOD[1], 0, False) + rect(cx - r, cy - 7, 2 * r, 14, WOOD[1], 0, False)
    return b

def observatory_wall():
    # the telescope looks out of a big round window; planets hang from the ceiling
    b = round_window(800, 330, 230)
    b += path("M300 0 L300 150", "none", True, 6) + circle(300, 180, 44, "#FF8C42") + ellipse(300, 180, 80, 16, "none", True, 6)
    b += path("M1300 0 L1300 110", "none", True, 6) + circle(1300, 140, 34, "#5BC86B") + circle(1288, 130, 10, "#9BDB6E", False)
    w, h = 1600, 960
    base = rect(0, 0, w, h, NAVY, 0, False) + star_pattern(w, h, [(544, 74, 1056, 586), (250, 130, 350, 230), (1260, 100, 1340, 180)])
    base += rect(0, h - 70, w, 70, "#10233D", 0, False) + rect(0, h - 70, w, 12, NAVY_LIGHT, 0, False)
    return svg(w, h, base + b)

def bedroom_wall():
    w, h = 1600, 960
    b = rect(0, 0, w, h, NAVY, 0, False) + star_pattern(w, h, [(530, 116, 1010, 490), (1100, 150, 1260, 300)])
    b += rect(0, h - 70, w, 70, "#10233D", 0, False) + rect(0, h - 70, w, 12, NAVY_LIGHT, 0, False)
    b += art.window(560, 130, 420, 320)
    b += path("M1180 170 a70 70 0 1 0 60 110 a56 56 0 1 1 -60 -110 Z", "#FFF0A0")               # moon decal
    return svg(w, h, b)

def floor_strip(look, pattern):
    return art.floor_strip(look, pattern)

# ----- furniture of Mobo's house -----
def workbench():
    w, h = 520, 340
    b = shadow(260, 328, 240, 12)
    b += rect(50, 150, 30, 180, WOOD[1], 6) + rect(440, 150, 30, 180, WOOD[1], 6)
    b += rect(60, 250, 400, 24, WOOD[1], 6)                                                       # lower shelf
    b += rect(20, 110, 480, 50, WOOD[0], 12) + rect(36, 118, 300, 12, WOOD[2], 6, False)
    b += rect(370, 60, 90, 50, "#8FA3B8", 10) + rect(400, 40, 30, 30, "#5E7389", 6)                # vice
    b += rect(90, 84, 140, 28, "#FFD23F", 8) + rect(110, 70, 30, 18, "#FF5964", 4)                 # toy car being built
    b += circle(115, 114, 16, INK, False) + circle(205, 114, 16, INK, False)
    b += rect(120, 210, 110, 40, "#FF5964", 10) + rect(150, 196, 50, 18, "#D93A4C", 6)             # toolbox on the shelf
    return svg(w, h, b)

def rocket():
    w, h = 240, 400
    b = shadow(120, 390, 90, 10)
    b += path("M50 300 L20 380 L80 350 Z", "#FF5964") + path("M190 300 L220 380 L160 350 Z", "#FF5964")
    b += path("M120 20 Q200 120 190 340 L50 340 Q40 120 120 20 Z", "#FFFFFF")
    b += path("M160 110 Q185 200 180 330 L160 330 Q165 200 145 120 Z", "#C7ECFF", False)            # shade
    b += path("M120 20 Q155 55 170 95 L70 95 Q85 55 120 20 Z", "#FF5964")
    b += circle(120, 180, 40, "#3A86FF", True, 8) + circle(106, 166, 12, "#C7ECFF", False)
    b += rect(90, 340, 60, 40, "#8FA3B8", 8) + path("M95 380 Q120 440 145 380 Z", "#FFD23F", True, 6)
    return svg(w, h, b)

def easel():
    w, h = 340, 520
    b = shadow(170, 508, 150, 12)
    b += path("M90 500 L160 40 L180 40 L120 500 Z", WOOD[0]) + path("M250 500 L180 40 L160 40 L220 500 Z", WOOD[1])
    b += rect(155, 40, 30, 460, WOOD[2], 6)
    b += rect(40, 90, 260, 220, "#FFFFFF", 10) + rect(52, 102, 236, 196, "#C7ECFF", 4, False)
    b += path("M52 298 Q130 200 200 250 T288 230 L288 298 Z", "#6CC04A", False)                    # the painting: hills, sun, a house
    b += circle(240, 150, 30, "#FFD23F", False)
    b += rect(90, 210, 60, 50, "#FF8C42", 4, False) + path("M82 214 L120 180 L158 214 Z", "#FF5964", False)
    b += rect(30, 306, 280, 24, WOOD[0], 8)                                                        # ledge
    b += ellipse(260, 420, 70, 40, "#E3B07A", True, 6)                                              # palette
    b += "".join(circle(230 + i * 24, 410 + (i % 2) * 16, 10, c, False) for i, c in enumerate(("#FF5964", "#3A86FF", "#FFD23F")))
    return svg(w, h, b)

def beanbag():
    w, h = 320, 220
    b = shadow(160, 208, 150, 12)
    b += path("M30 200 Q10 90 110 60 Q170 40 230 70 Q320 110 290 200 Z", "#9B5DE5")
    b += path("M230 70 Q320 110 290 200 L250 200 Q270 120 210 80 Z", "#7A3FC4", False)
    b += ellipse(110, 110, 50, 24, "#C9A8F5", False)
    return svg(w, h, b)

def xylophone():
    w, h = 480, 320
    b = shadow(240, 308, 220, 12)
    b += rect(60, 200, 24, 100, WOOD[1], 6) + rect(396, 200, 24, 100, WOOD[1], 6)
    b += path("M30 120 L450 160 L450 190 L30 150 Z", WOOD[0]) + path("M30 210 L450 250 L450 220 L30 180 Z", WOOD[0])
    for i, c in enumerate(RAINBOW):
        x = 60 + i * 64
        top = 90 + i * 8
        b += rect(x, top, 52, 150 - i * 14, c, 10, True, 6)
        b += circle(x + 26, top + 16, 6, "#FFFFFF", False)
    b += rect(360, 20, 12, 110, WOOD[1], 4, False) + circle(366, 20, 18, "#FF5964")                # mallets
    b += rect(410, 30, 12, 100, WOOD[1], 4, False) + circle(416, 30, 18, "#3A86FF")
    return svg(w, h, b)

def drum():
    w, h = 260, 260
    b = shadow(130, 250, 110, 10)
    b += rect(30, 80, 200, 150, "#FF5964", 20) + rect(40, 90, 40, 130, "#FF9FC8", 10, False)
    b += "".join(path(f"M{30 + i * 50} 90 L{55 + i * 50} 220", "none", True, 6) for i in range(4))
    b += ellipse(130, 80, 100, 30, "#FFF4D6", True, 8)
    b += path("M60 20 L120 70 M200 20 L140 70", "none", True, 10)
    return svg(w, h, b)

def telescope():
    w, h = 420, 560
    b = shadow(200, 548, 170, 12)
    b += path("M200 320 L80 540", "none", True, 14) + path("M200 320 L320 540", "none", True, 14) + path("M200 320 L200 545", "none", True, 14)
    b += circle(200, 320, 26, "#8FA3B8")
    b += path("M120 380 L340 90 L390 130 L175 420 Z", "#9B5DE5")                                    # tube, Mobo's purple
    b += path("M340 90 L390 130 L370 156 L320 118 Z", "#FFD23F")                                    # brass band at the lens end
    b += path("M150 390 L330 140 L345 152 L165 402 Z", "#C9A8F5", False)                            # highlight
    b += ellipse(372, 108, 24, 40, "#C7ECFF", True, 6)
    b += rect(100, 380, 50, 50, "#7A3FC4", 10)                                                       # eyepiece
    return svg(w, h, b)

def star_lamp():
    w, h = 240, 340
    b = shadow(120, 328, 96, 10)
    b += rect(30, 220, 180, 110, WOOD[0], 14) + rect(50, 250, 140, 50, WOOD[2], 8)                  # bedside table
    b += rect(110, 150, 20, 70, INK, 4, False)
    b += star(120, 110, 80, "#FFD23F", True, 8) + star(110, 100, 26, "#FFF0A0", False)
    return svg(w, h, b)

def mobo_bed():
    # a long bed for tall Mobo, with a purple star quilt
    w, h = 700, 380
    b = shadow(350, 368, 330, 14)
    b += rect(20, 40, 90, 330, "#7A3FC4", 22) + rect(590, 140, 90, 230, "#7A3FC4", 22)
    b += star(65, 100, 30, "#FFD23F")
    b += rect(70, 190, 560, 140, "#FFF4D6", 20)
    b += rect(120, 150, 170, 70, "#FFFFFF", 30)
    b += path("M260 180 L630 180 L630 310 L260 310 Z", "#9B5DE5") + path("M260 180 L630 180 L630 210 L260 210 Z", "#C9A8F5", False)
    b += "".join(star(320 + i * 90, 262, 20, "#FFD23F", False) for i in range(4))
    return svg(w, h, b)

def shelf_with_globe():
    w, h = 300, 300
    b = shadow(150, 290, 120, 10)
    b += rect(40, 180, 220, 110, WOOD[0], 14) + rect(60, 200, 180, 20, WOOD[2], 6, False)
    b += rect(140, 150, 20, 34, INK, 4, False) + circle(150, 100, 70, "#3A86FF")
    b += path("M110 70 Q140 60 150 90 Q130 120 100 110 Z", "#5BC86B", False) + path("M170 110 Q200 100 205 130 Q180 150 165 135 Z", "#5BC86B", False)
    b += path("M80 100 A70 70 0 0 0 220 100", "none", True, 6)
    return svg(w, h, b)

PICTURE_MAKERS = {
    "WorkshopWall": lambda: room_wall("leafy", "tiles", pegboard()),
    "PlayroomWall": lambda: room_wall("sunny", "stripes", bunting()),
    "LibraryWall": lambda: room_wall("grape", "dots", picture_frame()),
    "MusicWall": lambda: room_wall("ocean", "stripes", music_notes()),
    "StarBedroomWall": bedroom_wall,
    "ObservatoryWall": observatory_wall,
    "WorkshopFloor": lambda: floor_strip(WOOD + ("#FF8C42",), "planks"),
    "PlayroomFloor": lambda: floor_strip(WOOD + ("#3A86FF",), "rug"),
    "LibraryFloor": lambda: floor_strip(WOOD + ("#9B5DE5",), "rug"),
    "MusicFloor": lambda: floor_strip(LOOKS["ocean"], "checks"),
    "StarBedroomFloor": lambda: floor_strip(WOOD + ("#FFD23F",), "rug"),
    "ObservatoryFloor": lambda: floor_strip(WOOD + ("#FF8C42",), "planks"),
    "Workbench": workbench, "Rocket": rocket, "Easel": easel, "Beanbag": beanbag, "Xylophone": xylophone,
    "Drum": drum, "Telescope": telescope, "StarLamp": star_lamp, "Bed": mobo_bed, "Globe": shelf_with_globe,
    "Tv": art.tv, "Bookshelf": lambda: art.bookshelf("grape", "books"), "Armchair": lambda: art.armchair("ocean", "button"),
    "ReadingLamp": art.floor_lamp, "Pendant": lambda: art.pendant("sunny", "ball"),
    "ButtonUp": lambda: art.arrow("UP"), "ButtonDown": lambda: art.arrow("DOWN"),
}
HOUSE_PICTURES = ["SideWall", "Beam", "Divider", "Stairs", "Banister", "Plant", "Overlay"]
SIZES = {}

# ----- scene -----
def picture(name, picture_name, pos, layer="Default", order=0, scale=None, extra=None, folder=PIC):
    comps = [comp("SvgRenderer", _picture=asset(folder + picture_name), _sortingLayerName=layer, _sortingOrder=order)]
    return node(name, pos, comps + (extra or []), None, True, scale)

def standing(name, picture_name, x, order, lift=0.0, layer="Default", extra=None, folder=PIC):
    w, h = SIZES[picture_name]
    return picture(name, picture_name, (x, GROUND + h / 2 + lift, 0), layer, order, extra=extra, folder=folder)

def tappable(picture_name, scale=0.9):
    """A collider over the picture and a touch receiver; the scene builder gives the tap its meaning."""
    w, h = SIZES[picture_name]
    return [box(w * scale, h * scale), comp("KezRaycastReceiver")]

def lamp(floor_index):
    return [comp("AmbientLightBroadcaster", _affectAmbientEntry={"_objectType": 0, "_ambientId": floor_index, "_ambientRatio": 0.35})]

def room(name, x, wall, floor, furniture):
    return node(name, (0, 0, 0), children=[picture(name + " Wall", wall, (x, 1.2, 0), "Background", 0),
                                           picture(name + " Floor", floor, (x, -4.8, 0), "Background", 1)] + furniture)

def frame(index):
    top = index == 2
    pieces = [
        picture("Beam", "Beam", (0, 5.6, 0), "FrontObject", 10, folder=HOUSE_PIC),
        picture("Side Wall Left", "SideWall", (-15.7, 0, 0), "FrontObject", 11, folder=HOUSE_PIC),
        picture("Side Wall Right", "SideWall", (15.7, 0, 0), "FrontObject", 11, folder=HOUSE_PIC),
        picture("Divider", "Divider", (0, 1.2, 0), "Background", 5, folder=HOUSE_PIC),
        standing("Stairs", "Stairs", 14.2, -31, folder=HOUSE_PIC) if not top else standing("Banister", "Banister", 14.2, -26, folder=HOUSE_PIC),
        standing("Plant", "Plant", -15.0, 12, -0.9, "FrontObject", folder=HOUSE_PIC),
        picture("Overlay", "Overlay", (0, 0, 0), "FrontObject", 100, scale=[FLOOR_WIDTH, FLOOR_HEIGHT, 1], folder=HOUSE_PIC),
    ]
    return pieces

def floor(index, rooms):
    path_ = f"Floors/Floor {index}"
    first_wall = f"{path_}/{rooms[0]['name']}/{rooms[0]['name']} Wall:SvgRenderer"
    comps = [comp("BoxCollider2D", _size=[FLOOR_WIDTH, FLOOR_HEIGHT], _isTrigger=True),
             comp("KezPlane", width=FLOOR_WIDTH, height=FLOOR_HEIGHT),
             comp("CameraFloorLevel", _floorRelativeRenderer=first_wall, _floorCollider=path_ + ":BoxCollider2D", _floorDragPlane=path_ + ":KezPlane"),
             comp("DialogueBroadcaster", _dialogueId=-1),
             comp("AmbientLightController", _darkDialogue=path_ + ":DialogueBroadcaster", _minAlpha=0.0, _maxAlpha=0.6,
                  _ambientLightID=index, _svgRenderer=path_ + "/Overlay:SvgRenderer")]
    return node(f"Floor {index}", (0, index * FLOOR_HEIGHT, 0), comps, rooms + frame(index))

def scene():
    floor0 = floor(0, [
        room("Workshop", LEFT_X, "WorkshopWall", "WorkshopFloor", [
            standing("Workbench", "Workbench", -11.0, -28),
            standing("Rocket", "Rocket", -6.0, -27),
            picture("Pendant", "Pendant", (-11.0, 4.4, 0), "Default", -20, extra=lamp(0) + tappable("Pendant", 1.0)),
        ]),
        room("Playroom", RIGHT_X, "PlayroomWall", "PlayroomFloor", [
            standing("Tv", "Tv", 5.0, -28, extra=tappable("Tv")),
            standing("Easel", "Easel", 9.3, -27, extra=tappable("Easel")),
        ]),
    ])
    floor1 = floor(1, [
        room("Library", LEFT_X, "LibraryWall", "LibraryFloor", [
            standing("Bookshelf", "Bookshelf", -12.2, -28, extra=tappable("Bookshelf")),
            standing("Armchair", "Armchair", -8.6, -27),
            standing("Reading Lamp", "ReadingLamp", -5.8, -28, extra=lamp(1) + tappable("ReadingLamp")),
            standing("Beanbag", "Beanbag", -2.5, -25),
        ]),
        room("Music Room", RIGHT_X, "MusicWall", "MusicFloor", [
            standing("Xylophone", "Xylophone", 5.4, -28, extra=tappable("Xylophone")),
            standing("Drum", "Drum", 9.6, -27),
        ]),
    ])
    floor2 = floor(2, [
        room("Star Bedroom", LEFT_X, "StarBedroomWall", "StarBedroomFloor", [
            standing("Bed", "Bed", -10.2, -28),
            standing("Star Lamp", "StarLamp", -5.3, -27, extra=lamp(2) + tappable("StarLamp")),
        ]),
        room("Observatory", RIGHT_X, "ObservatoryWall", "ObservatoryFloor", [
            standing("Telescope", "Telescope", 7.2, -28, extra=tappable("Telescope")),
            standing("Globe", "Globe", 11.0, -27),
        ]),
    ])
    floors = node("Floors", (0, 0, 0), [comp("CameraFloorLevelContainer", _floorLevels=[f"Floors/Floor {i}:CameraFloorLevel" for i in range(3)])],
                  [floor0, floor1, floor2])
    camera = node("Camera Rig", (0, 0, -10), [comp("MoboHouseCameraController", _camera="Camera Rig/Main Camera:Camera",
                                                    _currentFloorLevel="Floors/Floor 0:CameraFloorLevel",
                                                    _floorLevelContainer="Floors:CameraFloorLevelContainer")],
                  [node("Main Camera", (0, 0, 0), [comp("Camera", _orthographicSize=5.4, _backgroundColor=[0.11, 0.21, 0.34, 1.0]),
                                                   comp("KezRaycastCamera", raycastMode=21, blockedByUI=True, debugRay=False),
                                                   comp("AudioListener")], tag="MainCamera")])
    house = node("Mobo House", (0, 0, 0), [comp("MoboHouse", _sceneID=7, _ambientLightControllers=[f"Floors/Floor {i}:AmbientLightController" for i in range(3)])])
    roots = [floors, camera, house]
    for root in roots: sort_touches(root, root["name"])
    return {"roots": roots}

def sort_touches(n, path_):
    """Touches on this house are sorted by drawing order, so every tappable object answers with its own renderer's."""
    comps = n.get("components", [])
    if any(c["type"] == "KezRaycastReceiver" for c in comps):
        comps.append(comp("SortedSvg", _svgRenderer=path_ + ":SvgRenderer"))
    for child in n.get("children", []):
        sort_touches(child, path_ + "/" + child["name"])

def main():
    os.makedirs(PICTURES, exist_ok=True)
    for name, make in PICTURE_MAKERS.items():
        text = make()
        with open(os.path.join(PICTURES, name + ".svg"), "w") as f:
            f.write(text)
        SIZES[name] = size_of(text)
    for name in HOUSE_PICTURES:
        SIZES[name] = size_of(open(os.path.join(ROOT, "assets", "House", "Pictures", name + ".svg")).read())
    with open(os.path.join(ROOT, "assets", "Scenes", "MoboHouse.json"), "w") as f:
        json.dump(scene(), f, indent=1)
        f.write("\n")
    print(len(PICTURE_MAKERS), "pictures")

if __name__ == "__main__":
    main()
