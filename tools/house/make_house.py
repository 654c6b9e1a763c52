#!/usr/bin/env python3
"""Writes the house: its pictures (assets/House/Pictures), its scene file (assets/Scenes/House.json), the furniture
rewards of every switchable slot (assets/reward_database.json) and the idle-event categories (assets/event_database.json).
Run from the repository root: python3 tools/house/make_house.py
"""
import json, os, sys
sys.path.insert(0, os.path.dirname(__file__))
import house_art as art
sys.path.insert(0, os.path.join(os.path.dirname(__file__), ".."))
from make_collection_page import house_nodes as collection_book  # the collection book and its button (tools/make_collection_page.py)

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
PICTURES = os.path.join(ROOT, "assets", "House", "Pictures")
PIC = "House/Pictures/"

FLOOR_HEIGHT = 12.0
FLOOR_WIDTH = 32.0
GROUND = -4.0

def write_picture(name, text):
    with open(os.path.join(PICTURES, name + ".svg"), "w") as f:
        f.write(text)

# ----- the furniture slots: (slot value, name, reward owner actor, renderer count, [(picture name, svg), ...]) -----
SLOTS = [
    (1, "KITCHEN_FLOOR", 0, 1, [("KitchenFloorPlanks", art.floor_strip(art.WOOD + ("#FF8C42",), "planks")),
                                ("KitchenFloorChecks", art.floor_strip(art.LOOKS["sunny"], "checks")),
                                ("KitchenFloorTiles", art.floor_strip(art.LOOKS["ocean"], "checks"))]),
    (2, "KITCHEN_WALL", 0, 1, [("KitchenWallSunny", art.kitchen_wall("sunny", "stripes")),
                               ("KitchenWallLeafy", art.kitchen_wall("leafy", "dots")),
                               ("KitchenWallOcean", art.kitchen_wall("ocean", "tiles"))]),
    (3, "KITCHEN_CHAIRS", 0, 2, [("KitchenChairBerry", art.chair("berry", "heart")),
                                 ("KitchenChairSunny", art.chair("sunny", "cushion")),
                                 ("KitchenChairLeafy", art.chair("leafy", "plain"))]),
    (4, "KITCHEN_TABLE", 0, 1, [("KitchenTableSunny", art.table("sunny", "fruit")),
                                ("KitchenTableBerry", art.table("berry", "round")),
                                ("KitchenTableOcean", art.table("ocean", "cloth"))]),
    (5, "KITCHEN_LIGHTS", 0, 1, [("KitchenLightBerry", art.pendant("berry", "dome")),
                                 ("KitchenLightOcean", art.pendant("ocean", "cone")),
                                 ("KitchenLightSunny", art.pendant("sunny", "ball"))]),
    (6, "KITCHEN_FURNITURESET", 0, 1, [("KitchenSetOcean", art.kitchen_set("ocean", "pot")),
                                       ("KitchenSetBerry", art.kitchen_set("berry", "kettle")),
                                       ("KitchenSetLeafy", art.kitchen_set("leafy", "jars"))]),
    (7, "LIVINGROOM_WALL", 1, 1, [("LivingWallGrape", art.living_wall("grape", "stripes")),
                                  ("LivingWallCream", art.living_wall("cream", "dots")),
                                  ("LivingWallBerry", art.living_wall("berry", "plain"))]),
    (8, "LIVINGROOM_COUCH", 1, 1, [("LivingCouchOcean", art.couch("ocean", "pillows")),
                                   ("LivingCouchBerry", art.couch("berry", "blanket")),
                                   ("LivingCouchLeafy", art.couch("leafy", "buttons"))]),
    (9, "LIVINGROOM_CHAIR", 1, 1, [("LivingChairSunny", art.armchair("sunny", "pillow")),
                                   ("LivingChairGrape", art.armchair("grape", "stripes")),
                                   ("LivingChairOcean", art.armchair("ocean", "button"))]),
    (10, "LIVINGROOM_TABLE", 1, 1, [("LivingTableSunny", art.coffee_table("sunny", "book")),
                                    ("LivingTableLeafy", art.coffee_table("leafy", "cup")),
                                    ("LivingTableBerry", art.coffee_table("berry", "fruit"))]),
    (11, "LIVINGROOM_FURNITURESET", 1, 1, [("LivingShelfSunny", art.bookshelf("sunny", "plant")),
                                           ("LivingShelfOcean", art.bookshelf("ocean", "books")),
                                           ("LivingShelfBerry", art.bookshelf("berry", "plant")),]),
    (12, "LIVINGROOM_FLOOR", 1, 1, [("LivingFloorPlanks", art.floor_strip(art.WOOD + ("#FF8C42",), "planks")),
                                    ("LivingFloorBerryRug", art.floor_strip(art.WOOD + ("#FF6F91",), "rug")),
                                    ("LivingFloorOceanRug", art.floor_strip(art.LOOKS["cream"][:3] + ("#3A86FF",), "rug"))]),
]

OTHER_PICTURES = {
    "Backdrop": art.backdrop(), "Roof": art.roof(), "Foundation": art.house_front(), "Beam": art.beam(),
    "SideWall": art.side_wall(), "Divider": art.divider(), "Overlay": art.overlay(),
    "BedroomWall": art.room_wall("bedroom", "#C7ECFF", "#5DB3EA", "#FFFFFF", "dots"),
    "BathroomWall": art.room_wall("bathroom", "#FFFFFF", "#8FD3FF", "#C7ECFF", "tiles"),
    "BedroomFloor": art.floor_strip(art.WOOD + ("#9B5DE5",), "rug"),
    "BathroomFloor": art.floor_strip(("#C7ECFF", "#8FD3FF", "#FFFFFF", "#3A86FF"), "checks"),
    "Radio": art.radio(), "Tv": art.tv(), "FloorLamp": art.floor_lamp(), "TableLamp": art.table_lamp(),
    "CeilingLight": art.ceiling_light(), "Closet": art.closet(), "ClosetOpen": art.closet_open(), "ToyBox": art.toy_box(), "Bed": art.bed(),
    "Bathtub": art.bathtub(), "Sink": art.sink(), "FrontDoor": art.door(), "InnerDoor": art.door("#8FD3FF", "#5DB3EA"),
    "Stairs": art.stairs(), "Banister": art.banister(), "Plant": art.plant(),
    "ArrowLeft": art.arrow("LEFT"), "ArrowRight": art.arrow("RIGHT"), "SlotBadge": art.slot_badge(),
    "Lock": art.svg(200, 200, art.circle(100, 100, 90, "#FFFFFF") + art.rect(60, 90, 80, 70, "#FFD23F", 12) + art.path("M75 92 V70 a25 25 0 0 1 50 0 V92", "none", True, 12)),
    "ButtonBrush": art.button_brush(), "ButtonHome": art.button_home(), "ButtonDone": art.button_done(),
}

def icon_of(svg_text, side=150.0):
    """The same picture, scaled to fit a square of `side` pixels, for the slot buttons and the collection."""
    w, h = size_of(svg_text)
    scale = side / (max(w, h) * 100.0)
    head, rest = svg_text.split(">", 1)
    head = head.replace(f'width="{round(w * 100)}"', f'width="{round(w * 100 * scale, 1)}"').replace(f'height="{round(h * 100)}"', f'height="{round(h * 100 * scale, 1)}"')
    return head + ">" + rest

def size_of(svg_text):
    head = svg_text.split(">", 1)[0]
    w = float(head.split('width="')[1].split('"')[0]); h = float(head.split('height="')[1].split('"')[0])
    return w / 100.0, h / 100.0

SIZES = {}

# ----- scene helpers -----
def node(name, pos=(0, 0, 0), components=None, children=None, active=True, scale=None, layer=None, tag=None):
    n = {"name": name, "transform": {"position": [round(p, 3) for p in pos]}}
    if scale: n["transform"]["scale"] = list(scale)
    if not active: n["active"] = False
    if layer is not None: n["layer"] = layer
    if tag: n["tag"] = tag
    if components: n["components"] = components
    if children: n["children"] = children
    return n

def comp(type_name, **fields):
    c = {"type": type_name}
    if fields: c["fields"] = fields
    return c

def asset(path):
    return {"$asset": path}

def picture(name, picture_name, pos, layer="Default", order=0, scale=None, extra=None, children=None, active=True):
    comps = [comp("SvgRenderer", _picture=asset(PIC + picture_name), _sortingLayerName=layer, _sortingOrder=order)]
    if extra: comps += extra
    return node(name, pos, comps, children, active, scale)

def standing(name, picture_name, x, order, layer="Default", lift=0.0, extra=None, children=None):
    w, h = SIZES[picture_name]
    return picture(name, picture_name, (x, GROUND + h / 2 + lift, 0), layer, order, extra=extra, children=children)

def box(w, h, trigger=True):
    return comp("BoxCollider2D", _size=[w, h], _isTrigger=trigger)

# ----- rooms -----
KITCHEN_X, LIVING_X = -8.0, 8.0
# Zoomed out, the view is about 39 units wide: standing this near the middle, it shows the whole house (32 units and
# its side walls) for either room, a little towards the room being decorated.
AREA_X = 1.5

def room_back(prefix, x, wall_picture, floor_picture):
    return [picture(prefix + " Wall", wall_picture, (x, 1.2, 0), "Background", 0),
            picture(prefix + " Floor", floor_picture, (x, -4.8, 0), "Background", 1)]

def slot(slot_value, slot_name, renderer_paths, buttons_path):
    """A slot's switcher, with the renderers it changes; its button (a badge showing the next piece) is in the room's button group."""
    badge = buttons_path + "/" + slot_name
    return node(slot_name, (0, 0, 0), [comp("HouseSectionSwitcher", _switchableFurniture=slot_value,
                                             _preview=badge + "/Preview:SvgRenderer",
                                             _lockIcon=badge + "/Lock",
                                             _collectionCategory=1,
                                             _houseSwitchables=[{"_partToSwitch": p + ":SvgRenderer"} for p in renderer_paths])])

def badge(slot_name, pos):
    return node(slot_name, pos, [comp("SvgRenderer", _picture=asset(PIC + "SlotBadge"), _sortingLayerName="FrontObject", _sortingOrder=300),
                                 box(2.2, 2.2), comp("KezRaycastReceiver"), comp("SortedObject", _baseSortingLayer=2, _baseSortingOrder=300)],
                [node("Preview", (0, 0, 0), [comp("SvgRenderer", _sortingLayerName="FrontObject", _sortingOrder=301)]),
                 node("Lock", (0, 0, 0), [comp("SvgRenderer", _picture=asset(PIC + "Lock"), _sortingLayerName="FrontObject", _sortingOrder=302)], active=False, scale=[0.8, 0.8, 1])])

def slot_group(f, group, direction, slots):
    """The switchers of a room, and the room's buttons, shown while the room is ready to decorate (its arrow direction)."""
    buttons = f + "/" + group + "/Buttons"
    switchers = [slot(v, n, r, buttons) for v, n, r, _ in slots]
    badges = [badge(n, p) for _, n, _, p in slots]
    return node(group, (0, 0, 0), [comp("GoToHouseAreaArrow", _arrow=buttons, _direction=direction)],
                [node("Switchers", (0, 0, 0), children=switchers), node("Buttons", (0, 0, 0), children=badges)])

FRIDGE_X = -12.15
FRIDGE_FOODS = ["Apple", "Banana", "Milk", "Carrot", "Cupcake", "Juice"]

def floor0():
    f = "Floors/Floor 0"
    k = f + "/Kitchen"; l = f + "/Living Room"
    kitchen = node("Kitchen", (0, 0, 0), children=room_back("Kitchen", KITCHEN_X, "KitchenWallSunny", "KitchenFloorPlanks") + [
        # The front door leads out to Mobo's house next door.
        standing("Front Door", "FrontDoor", -14.3, -30, extra=[box(*SIZES["FrontDoor"]), comp("KezRaycastReceiver"),
                                                               comp("SortedSvg", _svgRenderer=k + "/Front Door:SvgRenderer")]),
        standing("Kitchen Set", "KitchenSetOcean", -10.4, -28),
        # The fridge is the kitchen set's left end: a tap hands out food on the floor in front of it.
        node("Fridge", (FRIDGE_X, GROUND + 2.35, 0), [box(1.7, 4.3), comp("KezRaycastReceiver"),
                                                      comp("SortedObject", _baseSortingLayer=1, _baseSortingOrder=-28),
                                                      comp("Fridge", _foods=FRIDGE_FOODS, _servingSpots=[k + "/Fridge/Spot " + str(i) for i in range(3)],
                                                           _openSound=asset("House/Items/Sounds/Squeak"))],
             [node("Spot " + str(i), (1.5 + i * 1.5, -1.75, 0)) for i in range(3)]),
        standing("Chair Left", "KitchenChairBerry", -5.9, -26),
        node("Chair Right", (-2.1, GROUND + 1.7, 0), [comp("SvgRenderer", _picture=asset(PIC + "KitchenChairBerry"), _sortingLayerName="Default", _sortingOrder=-26)], scale=[-1, 1, 1]),
        standing("Table", "KitchenTableSunny", -4.0, -24, lift=-0.05),
        picture("Kitchen Light", "KitchenLightBerry", (-4.0, 4.5, 0), "Default", -20,
                extra=[comp("AmbientLightBroadcaster", _affectAmbientEntry={"_objectType": 0, "_ambientId": 0, "_ambientRatio": 0.3})]),
    ])
    living = node("Living Room", (0, 0, 0), children=room_back("Living", LIVING_X, "LivingWallGrape", "LivingFloorPlanks") + [
        standing("Shelf", "LivingShelfSunny", 1.9, -30),
        standing("Radio", "Radio", 1.9, -29, lift=5.2 - 0.02),
        standing("Tv", "Tv", 4.7, -28),
        standing("Couch", "LivingCouchOcean", 8.3, -27),
        standing("Floor Lamp", "FloorLamp", 10.7, -28,
                 extra=[comp("AmbientLightBroadcaster", _affectAmbientEntry={"_objectType": 0, "_ambientId": 0, "_ambientRatio": 0.3})]),
        standing("Armchair", "LivingChairSunny", 12.3, -26),
        standing("Coffee Table", "LivingTableSunny", 8.3, -18, lift=-0.55),
        standing("Stairs", "Stairs", 14.2, -31, lift=0.0),
    ])
    slots = slot_group(f, "Kitchen Slots", 2, [
        (1, "KITCHEN_FLOOR", [k + "/Kitchen Floor"], (-12.5, -5.0, 0)),
        (2, "KITCHEN_WALL", [k + "/Kitchen Wall"], (-13.0, 3.8, 0)),
        (3, "KITCHEN_CHAIRS", [k + "/Chair Left", k + "/Chair Right"], (-6.4, -0.4, 0)),
        (4, "KITCHEN_TABLE", [k + "/Table"], (-2.6, 0.4, 0)),
        (5, "KITCHEN_LIGHTS", [k + "/Kitchen Light"], (-2.4, 4.4, 0)),
        (6, "KITCHEN_FURNITURESET", [k + "/Kitchen Set"], (-10.4, 1.9, 0))])
    living_slots = slot_group(f, "Living Slots", 1, [
        (7, "LIVINGROOM_WALL", [l + "/Living Wall"], (8.0, 3.6, 0)),
        (8, "LIVINGROOM_COUCH", [l + "/Couch"], (7.0, -0.2, 0)),
        (9, "LIVINGROOM_CHAIR", [l + "/Armchair"], (12.3, -0.4, 0)),
        (10, "LIVINGROOM_TABLE", [l + "/Coffee Table"], (9.8, -2.2, 0)),
        (11, "LIVINGROOM_FURNITURESET", [l + "/Shelf"], (1.9, 2.4, 0)),
        (12, "LIVINGROOM_FLOOR", [l + "/Living Floor"], (4.4, -5.0, 0))])
    return node("Floor 0", (0, 0, 0), floor_components(f, 0, 0.55), [kitchen, living, slots, living_slots] + frame(f, "Living Room"))

CLOSET_X = -7.0

def floor1():
    f = "Floors/Floor 1"
    b = f + "/Bedroom"
    bedroom = node("Bedroom", (0, 0, 0), children=room_back("Bedroom", KITCHEN_X, "BedroomWall", "BedroomFloor") + [
        # The closet stands where the camera looks when the collection book sends the child to it.
        standing("Closet", "Closet", CLOSET_X, -30, extra=[
            comp("ClosetController", _bravikActorID=0, _moboActorID=1),
            box(*SIZES["Closet"]), comp("KezRaycastReceiver"),
            # Its touches sort as it is drawn, behind the pieces inside it.
            comp("TogglableObject", _turnOffWhenSwitchFloor=True, _turnOffWhenOpenMenu=True, _baseSortingLayer=1, _baseSortingOrder=-30),
            comp("ClosetDoors", _toggle=b + "/Closet:TogglableObject", _closet=b + "/Closet:ClosetController",
                 _renderer=b + "/Closet:SvgRenderer", _closedPicture=asset(PIC + "Closet"), _openPicture=asset(PIC + "ClosetOpen"),
                 _pieces=b + "/Closet/Pieces",
                 _callers=[b + "/Come To Closet Bravik:ComeToClosetBroadcaster", b + "/Come To Closet Mobo:ComeToClosetBroadcaster"])],
            children=[node("Pieces", (0, 0, 0), active=False)]),
        # Each mascot has its own spots, Bravik left of the closet and Mobo right, so they never stand on each other.
        node("Come To Closet Bravik", (0, 0, 0), [comp("ComeToClosetBroadcaster", _actorID=0, _actorOffset=0.0,
             _targetPoints=[b + "/Closet Spot Bravik " + str(i) for i in range(2)])]),
        node("Come To Closet Mobo", (0, 0, 0), [comp("ComeToClosetBroadcaster", _actorID=1, _actorOffset=0.0,
             _targetPoints=[b + "/Closet Spot Mobo " + str(i) for i in range(2)])]),
        node("Closet Spot Bravik 0", (CLOSET_X - 3.6, GROUND - 0.3, 0)), node("Closet Spot Bravik 1", (CLOSET_X - 2.2, GROUND - 0.3, 0)),
        node("Closet Spot Mobo 0", (CLOSET_X + 3.6, GROUND - 0.3, 0)), node("Closet Spot Mobo 1", (CLOSET_X + 2.2, GROUND - 0.3, 0)),
        standing("Bed", "Bed", -13.6, -28),
        standing("Table Lamp", "TableLamp", -10.3, -27,
                 extra=[comp("AmbientLightBroadcaster", _affectAmbientEntry={"_objectType": 0, "_ambientId": 1, "_ambientRatio": 0.35})]),
        standing("Toy Box", "ToyBox", -2.4, -26),
    ])
    bathroom = node("Bathroom", (0, 0, 0), children=room_back("Bathroom", LIVING_X, "BathroomWall", "BathroomFloor") + [
        standing("Sink", "Sink", 2.6, -30),
        standing("Bathtub", "Bathtub", 7.2, -28),
        picture("Ceiling Light", "CeilingLight", (7.2, 4.9, 0), "Default", -20,
                extra=[comp("AmbientLightBroadcaster", _affectAmbientEntry={"_objectType": 0, "_ambientId": 1, "_ambientRatio": 0.3})]),
        standing("Banister", "Banister", 14.2, -26),
    ])
    return node("Floor 1", (0, FLOOR_HEIGHT, 0), floor_components(f, 1, 0.6), [bedroom, bathroom] + frame(f, "Bathroom"))

def floor_components(path, index, max_alpha):
    return [comp("BoxCollider2D", _size=[FLOOR_WIDTH, FLOOR_HEIGHT], _isTrigger=True),
            comp("KezPlane", width=FLOOR_WIDTH, height=FLOOR_HEIGHT),
            comp("CameraFloorLevel", _floorRelativeRenderer=path + "/" + ("Kitchen/Kitchen Wall" if index == 0 else "Bedroom/Bedroom Wall") + ":SvgRenderer",
                 _floorCollider=path + ":BoxCollider2D", _floorDragPlane=path + ":KezPlane"),
            comp("DialogueBroadcaster", _dialogueId=-1),
            comp("AmbientLightController", _darkDialogue=path + ":DialogueBroadcaster", _minAlpha=0.0, _maxAlpha=max_alpha,
                 _ambientLightID=index, _svgRenderer=path + "/Overlay:SvgRenderer")]

def frame(path, right_room):
    """The foreground frame of a floor: the beam above, the house's side walls, the wall between the rooms, a plant; then the dark overlay."""
    return [
        picture("Beam", "Beam", (0, 5.6, 0), "FrontObject", 10),
        picture("Side Wall Left", "SideWall", (-15.7, 0, 0), "FrontObject", 11),
        picture("Side Wall Right", "SideWall", (15.7, 0, 0), "FrontObject", 11),
        picture("Divider", "Divider", (0, 1.2, 0), "Background", 5),
        standing("Door Between Rooms", "InnerDoor", 0, -32) if path.endswith("1") else picture("Doorway", "Divider", (0, 1.2, 0), "Background", 5),
        standing("Plant", "Plant", -15.0 if path.endswith("0") else 15.0 - 0.0, 12, "FrontObject", lift=-0.7) if path.endswith("1") else standing("Plant", "Plant", -15.0, 12, "FrontObject", lift=-0.9),
        picture("Overlay", "Overlay", (0, 0, 0), "FrontObject", 100, scale=[FLOOR_WIDTH, FLOOR_HEIGHT, 1]),
    ]

def zones():
    # weights per category in order: kitchen, living room, bedroom, bathroom
    z = [("Kitchen Zone", (-8, 0), [6, 1, 1, 1]), ("Living Room Zone", (8, 0), [1, 6, 1, 1]),
         ("Bedroom Zone", (-8, 12), [1, 1, 6, 1]), ("Bathroom Zone", (8, 12), [1, 1, 1, 6])]
    return [node(name, (x, y, 0), [box(16, 12), comp("HouseZone", _weights=w)]) for name, (x, y), w in z]

def scene():
    areas = node("House Areas", (0, 0, 0), children=[
        # Inside the camera's reach on the floor, so a reached room needs no correction; a room's neighbour is also
        # where the mascots walk off to, just past the wall between the rooms.
        node("Kitchen", (-AREA_X, 0, 0), [comp("HouseArea", _houseSection=1, _contiguousArea="House Areas/Living Room:HouseArea", _houseDirections=2)]),
        node("Living Room", (AREA_X, 0, 0), [comp("HouseArea", _houseSection=2, _contiguousArea="House Areas/Kitchen:HouseArea", _houseDirections=1)]),
        node("Bedroom", (-AREA_X, FLOOR_HEIGHT, 0), [comp("HouseArea", _houseSection=3, _contiguousArea="House Areas/Bathroom:HouseArea", _houseDirections=0)]),
        node("Bathroom", (AREA_X, FLOOR_HEIGHT, 0), [comp("HouseArea", _houseSection=4, _contiguousArea="House Areas/Bedroom:HouseArea", _houseDirections=0)]),
    ])
    camera = node("Camera Rig", (1.5, 0, -10), [comp("CameraController", _camera="Camera Rig/Main Camera:Camera",
                                                      _currentFloorLevel="Floors/Floor 0:CameraFloorLevel",
                                                      _floorLevelContainer="Floors:CameraFloorLevelContainer")],
                  [node("Main Camera", (0, 0, 0), [comp("Camera", _orthographicSize=5.4, _backgroundColor=[0.56, 0.83, 1.0, 1.0]),
                                                   comp("KezRaycastCamera", raycastMode=21, blockedByUI=True, debugRay=False),
                                                   comp("AudioListener")], tag="MainCamera",
                        children=[
                            node("Arrow Left", (0, 0, 10), [comp("GoToHouseAreaArrow", _arrow="Camera Rig/Main Camera/Arrow Left/Button", _direction=1)],
                                 [node("Button", (-16.5, -2.0, 0), [comp("SvgRenderer", _picture=asset(PIC + "ArrowLeft"), _sortingLayerName="FrontObject", _sortingOrder=400),
                                                                    box(2, 2), comp("KezRaycastReceiver"), comp("SortedObject", _baseSortingLayer=2, _baseSortingOrder=400), comp("GoToHouseAreaBroadcaster", _direction=1)], scale=[1.6, 1.6, 1])]),
                            node("Arrow Right", (0, 0, 10), [comp("GoToHouseAreaArrow", _arrow="Camera Rig/Main Camera/Arrow Right/Button", _direction=2)],
                                 [node("Button", (16.5, -2.0, 0), [comp("SvgRenderer", _picture=asset(PIC + "ArrowRight"), _sortingLayerName="FrontObject", _sortingOrder=400),
                                                                   box(2, 2), comp("KezRaycastReceiver"), comp("SortedObject", _baseSortingLayer=2, _baseSortingOrder=400), comp("GoToHouseAreaBroadcaster", _direction=2)], scale=[1.6, 1.6, 1])]),
                        ])])
    house = node("House", (0, 0, 0), [comp("House", _sceneID=1, _ambientLightControllers=["Floors/Floor 0:AmbientLightController", "Floors/Floor 1:AmbientLightController"])])
    events = node("Periodic Events", (0, 0, 0), [
        comp("PeriodicEventController", _onEnterHouse=0, _onEnterHouseDelay=2.0,
             _weightedCategories=[{"CategoryId": 1, "Weight": 1}, {"CategoryId": 2, "Weight": 1}, {"CategoryId": 3, "Weight": 1}, {"CategoryId": 4, "Weight": 1}],
             _idleCheckTime={"start": 25.0, "end": 45.0}),
        comp("ZoneChangeController", _zones=["Zones/" + n + ":HouseZone" for n in ("Kitchen Zone", "Living Room Zone", "Bedroom Zone", "Bathroom Zone")]),
    ])
    customisation = node("Customisation", (0, 0, 0), [comp("IsolateHouseArea", _bravikActorID=0, _moboActorID=1,
                                                           _areas=["House Areas/Kitchen:HouseArea", "House Areas/Living Room:HouseArea"])])
    outside = node("Outside", (0, 0, 0), children=[
        picture("Backdrop", "Backdrop", (0, 6.0, 0), "Background", -100),
        picture("Roof", "Roof", (0, 21.4, 0), "Background", -50),
        picture("Foundation", "Foundation", (0, -8.0, 0), "Background", -50),
    ])
    # Items dragged anywhere in the house move on this plane.
    plane = node("Default Drag Plane", (0, FLOOR_HEIGHT / 2, 0), [comp("DefaultKezPlane", width=FLOOR_WIDTH + 8, height=FLOOR_HEIGHT * 3)])
    floors = node("Floors", (0, 0, 0), [comp("CameraFloorLevelContainer", _floorLevels=["Floors/Floor 0:CameraFloorLevel", "Floors/Floor 1:CameraFloorLevel"])],
                  [floor0(), floor1()])
    return {"roots": [outside, floors, areas, node("Zones", (0, 0, 0), children=zones()), camera, house, events, customisation, plane] + collection_book()}

# ----- databases -----
CATEGORY_NAMES = {1: "Kitchen", 2: "LivingRoom", 3: "Bedroom", 4: "Bathroom"}

def rewards():
    path = os.path.join(ROOT, "assets", "reward_database.json")
    db = json.load(open(path))
    for actor in db["Database"]:
        actor["FurnitureEntries"] = [e for e in actor["FurnitureEntries"] if not 100 < e["ID"] % 10000 < 200]
    sorting = 100
    for value, name, owner, renderers, variants in SLOTS:
        entries = db["Database"][owner]["FurnitureEntries"]
        for i, (picture_name, _) in enumerate(variants):
            rid = (owner + 1) * 10000 + 100 + (value - 1) * 3 + i + 1
            sorting += 1
            entries.append({"ID": rid, "Icon": asset(PIC + picture_name + "Icon"), "FurnitureAssets": [asset(PIC + picture_name)] * renderers,
                            "FurnitureType": value, "UnlockedByDefault": i == 0, "CollectionCategory": 1 if i == 0 else 9, "SortingId": sorting})
    # By id, so the scripts that add rewards give the same file in any order.
    for actor in db["Database"]:
        actor["FurnitureEntries"].sort(key=lambda e: e["ID"])
    with open(path, "w") as f:
        json.dump(db, f, indent=1)
        f.write("\n")

def events():
    # bark ids are positions in assets/barks_database.json (Bravik wow, yummy, hello; Mobo wow, play, yummy, hello)
    def bark(i, d): return {"EventType": 1, "BarkId": i, "DialogueId": -1, "Description": d}
    categories = [("EnterHouse", [bark(2, "Bravik says hello"), bark(6, "Mobo says hello")]),
                  ("Kitchen", [bark(1, "Bravik is hungry"), bark(5, "Mobo is hungry")]),
                  ("LivingRoom", [bark(4, "Mobo wants to play"), bark(0, "Bravik is amazed")]),
                  ("Bedroom", [bark(3, "Mobo is amazed"), bark(4, "Mobo wants to play")]),
                  ("Bathroom", [bark(0, "Bravik is amazed"), bark(3, "Mobo is amazed")])]
    with open(os.path.join(ROOT, "assets", "event_database.json"), "w") as f:
        json.dump({"Database": [{"Name": n, "Entries": e} for n, e in categories]}, f, indent=1)
        f.write("\n")

def main():
    os.makedirs(PICTURES, exist_ok=True)
    for _, _, _, _, variants in SLOTS:
        for name, text in variants:
            write_picture(name, text); SIZES[name] = size_of(text)
            write_picture(name + "Icon", icon_of(text))
    for name, text in OTHER_PICTURES.items():
        write_picture(name, text); SIZES[name] = size_of(text)
    with open(os.path.join(ROOT, "assets", "Scenes", "House.json"), "w") as f:
        json.dump(scene(), f, indent=1)
        f.write("\n")
    rewards()
    events()
    print(len(SIZES), "pictures")

if __name__ == "__main__":
    main()
