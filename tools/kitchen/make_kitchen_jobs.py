#!/usr/bin/env python3
"""Makes the bakery and pizzeria jobs: their pictures (hand-written SVG), sounds (sox), decoration sets, the paint
libraries "PaintLibrary" (icings), the bakery's sugar library, the pizzeria's sauce and topping libraries, the
ingredient library "PizzeriaIngredientsLibary", the item, plate, sprayer and mascot templates, and the two job
templates the menu tiles open (assets/Jobs/Bakery/JobBakery.json, assets/Jobs/Pizzeria/JobPizzeria.json).

    python3 tools/kitchen/make_kitchen_jobs.py
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), ".."))
sys.path.insert(0, os.path.dirname(__file__))
import kitchen_pictures as P  # noqa: E402
from minigame_content import (Sounds, asset, comp, node, sound_info, svg_renderer, write, write_json)  # noqa: E402

K = "Jobs/Kitchen"
PIC = K + "/Pictures"
SND = K + "/Sounds"
FOOD, SMALL = 1, 16          # DraggableTypes
BAKERY_TYPE, PIZZERIA_TYPE = 25, 30
BRAVIK, MOBO = 1, 2          # MascotKind


def pic(name, text):
    write(f"{PIC}/{name}.svg", text)
    return f"{PIC}/{name}"


def ref(path):
    return asset(path)


def color32(hex_colour, alpha=255):
    h = hex_colour.lstrip("#")
    return [int(h[0:2], 16), int(h[2:4], 16), int(h[4:6], 16), alpha]


def colorf(hex_colour, alpha=1.0):
    return [round(c / 255, 3) for c in color32(hex_colour)[:3]] + [alpha]


# ---- pictures -------------------------------------------------------------------------------------------------------

def make_pictures():
    pic("BakeryRoom", P.room("#FFF7E6", "#F1DDB8", "#FFE9EE", "#E2B866", "#C9964A"))
    pic("PizzeriaRoom", P.room("#FFF7E6", "#F1DDB8", "#E8F6E4", "#C0621A", "#9A4A12"))
    pic("BakeryCounter", P.counter("#FFC2CE", "#FF8FA3", "#E0607A"))
    pic("PizzeriaCounter", P.counter("#F1DDB8", "#3FA34D", "#2B7A37"))
    pic("BakeryAwning", P.awning("#FF8FA3", "#FFFFFF"))
    pic("PizzeriaAwning", P.awning("#E4572E", "#FFFFFF"))
    pic("Oven", P.oven())
    pic("Plate", P.plate())
    pic("SmallPlate", P.plate(200, 90, P.SUN_LIGHT))
    pic("Bowl", P.bowl())
    pic("CuttingBoard", P.board())
    pic("Cupcake", P.cupcake())
    pic("RoundCake", P.round_cake())
    pic("Donut", P.donut())
    pic("PizzaDough", P.pizza_dough())
    pic("Splash", P.splash())
    pic("CutLine", P.cut_line())
    pic("KnifeLine", P.knife_line())
    pic("CutMask", P.cut_mask())


ICINGS = [  # name, colour, shade, light
    ("Strawberry", P.PINK, P.PINK_DARK, P.PINK_LIGHT),
    ("Chocolate", P.CHOCO, P.CHOCO_DARK, P.CHOCO_LIGHT),
    ("Vanilla", P.CREAM, P.CREAM_SHADE, P.WHITE),
    ("Mint", P.MINT, P.MINT_DARK, "#C8EBC9"),
    ("Blueberry", P.GRAPE_LIGHT, P.GRAPE, "#DCD0F6"),
]
SAUCES = [
    ("Tomato", P.RED, P.RED_DARK, P.RED_LIGHT),
    ("Cheese", P.SUN, P.SUN_DARK, P.SUN_LIGHT),
    ("Pesto", P.LEAF, P.LEAF_DARK, P.LEAF_LIGHT),
    ("Barbecue", P.TRUNK, P.TRUNK_DARK, P.ORANGE_LIGHT),
]
# name, category (1..4, the food reactions' marks), pictures
SUGARS = [
    ("Sprinkles", 1, [P.sprinkle(c, a) for c, a in ((P.RED, 20), (P.SKY, -35), (P.SUN, 60), (P.LEAF, -5))]),
    ("Stars", 3, [P.star(P.SUN, P.SUN_DARK), P.star(P.WHITE, P.CREAM_SHADE), P.star(P.PINK, P.PINK_DARK)]),
    ("Hearts", 1, [P.heart(P.RED, P.RED_DARK), P.heart(P.PINK, P.PINK_DARK)]),
    ("Fruit", 2, [P.strawberry(), P.cherry(), P.blueberry()]),
    ("ChocoChips", 2, [P.choco_chip(0), P.choco_chip(8)]),
]
# type value, name, whole, pieces, cut count, juice colour, topping mark (1..4), bark timeline
INGREDIENTS = [
    (1, "Cauliflower", P.cauliflower, [lambda: P.floret(P.CREAM, P.LEAF_LIGHT)], 3, P.CREAM, 2),
    (2, "Mushroom", P.mushroom, [P.mushroom_slice], 3, P.CHOCO_LIGHT, 2),
    (3, "Spinach", P.spinach, [P.spinach_leaf], 2, P.LEAF, 4),
    (4, "Tomato", P.tomato, [P.tomato_slice], 3, P.RED, 1),
    (5, "Broccoli", P.broccoli, [lambda: P.floret(P.LEAF, P.LEAF_LIGHT)], 3, P.LEAF, 4),
    (6, "Onion", P.onion, [P.onion_ring], 3, P.GRAPE_LIGHT, 3),
    (7, "Garlic", P.garlic, [P.garlic_clove], 2, P.CREAM, 3),
    (8, "Pineapple", P.pineapple, [P.pineapple_piece], 4, P.SUN, 1),
    (10, "Mozzarella", P.mozzarella, [P.mozzarella_piece], 2, P.WHITE, 1),
    (11, "Carrot", P.carrot, [P.carrot_slice], 3, P.ORANGE, 2),
    (12, "BellPepper", P.bell_pepper, [P.pepper_ring], 3, P.RED, 3),
    (13, "Eggplant", P.eggplant, [P.eggplant_slice], 3, P.GRAPE, 4),
]
CHOOSE_TIMELINE = {1: 540, 2: 541, 3: 542, 4: 543, 5: 544, 6: 545, 7: 546, 8: 547, 9: 548, 10: 549, 11: 550, 12: 551, 13: 552}


# ---- sounds ---------------------------------------------------------------------------------------------------------

def make_sounds():
    snd = Sounds()
    try:
        snd.mix([snd.noise(1.2, "3000-9000", -8)], f"{SND}/Clips/spray")
        snd.mix([snd.noise(1.0, "150-900", -6, kind="brownnoise"), snd.tone("sine", "180", 0.6, -14, 0.1)], f"{SND}/Clips/pour")
        snd.mix([snd.tone("sine", "1568", 0.9, -6), snd.tone("sine", "2093", 0.7, -10, 0.05), snd.noise(0.8, "80-300", -16, kind="brownnoise")], f"{SND}/Clips/oven")
        snd.mix([snd.noise(0.09, "600-3000", -4, at=t) for t in (0.0, 0.22, 0.44, 0.66)], f"{SND}/Clips/chew")
        snd.mix([snd.tone("sine", "660", 0.12, -6), snd.tone("sine", "990", 0.1, -8, 0.06)], f"{SND}/Clips/pop")
        snd.mix([snd.noise(0.25, "2000-8000", -6), snd.tone("triangle", "220", 0.08, -6, 0.2)], f"{SND}/Clips/chop")
        snd.mix([snd.tone("pluck", n, 0.3, -6, i * 0.12) for i, n in enumerate(("C5", "E5", "G5", "C6"))], f"{SND}/Clips/yummy")
    finally:
        snd.close()
    for name in ("spray", "pour", "oven", "chew", "pop", "chop", "yummy"):
        write_json(f"{SND}/S_Kitchen_{name.capitalize()}", sound_info(f"{SND}/Clips/{name}", pitch=(0.95, 1.05) if name in ("pop", "chew", "chop") else None))


def sound(name):
    return asset(f"{SND}/S_Kitchen_{name}", "SoundInfo")


# ---- templates ------------------------------------------------------------------------------------------------------

def box(size, offset=None, trigger=False):
    fields = {"_size": list(size)}
    if offset:
        fields["_offset"] = list(offset)
    if trigger:
        fields["_isTrigger"] = True
    return comp("BoxCollider2D", **fields)


def drag():
    return [comp("KezRaycastReceiver"), comp("KezDrag2D", settings={"moveSpeed": 4.0}, dragAreaController={"dragOnPlane": True})]


def stamp_template():
    write_json(f"{K}/IcingStamp", node("IcingStamp", [comp("ClippedRandomizer", _render="IcingStamp/Picture:SvgRenderer", _child="IcingStamp/Picture")],
                                       [node("Picture", [svg_renderer(None, 20)], scale=(0.5, 0.5, 1))]))
    write_json(f"{K}/Sugar", node("Sugar", [comp("ClippedRandomizer", _render="Sugar/Picture:SvgRenderer", _child="Sugar/Picture"),
                                            box((1.3, 1.3)), *drag(),
                                            comp("DraggableItemOnProvidedPlane", _shouldFallToTheGround=False, _itemIdentification="Sugar:ItemIdentification"),
                                            comp("ItemIdentification", ObjectTags=[SMALL])],
                                  [node("Picture", [svg_renderer(None, 10000, "FrontObject")], scale=(0.9, 0.9, 1))]))


def step_config(name, pictures, category=0, limit=0, min_scale=0.8, max_scale=1.1, rotation=(-30, 30), offset=0.0, template=f"{K}/IcingStamp", pop="Pop"):
    write_json(f"{K}/Decorations/SpawningStepConfig_{name}", {
        "_stepSvgs": [asset(p, "SvgPicture") for p in pictures],
        "_onPopSound": sound(pop) if pop else None,
        "_clipTemplate": asset(template, "Template"),
        "_minScale": min_scale, "_maxScale": max_scale, "_positionOffset": offset,
        "_minZRotation": rotation[0], "_maxZRotation": rotation[1], "_category": category, "_spawLimitCount": limit,
    })
    return asset(f"{K}/Decorations/SpawningStepConfig_{name}", "SpawningStepConfig")


def sprayer_template(name, body_picture):
    root = name
    write_json(f"{K}/{name}", node(root, [
        box((1.8, 3.0)), comp("KezRaycastReceiver"),
        comp("SortedSvg", _svgRenderer=f"{root}/Stretch/Body:SvgRenderer"),
        comp("SprayPaintItem", _svgRenderer=f"{root}/Stretch/Body:SvgRenderer", _selectedPoint=f"{root}/Stretch",
             _particlePoint=f"{root}/Particles", _receiver=f"{root}:KezRaycastReceiver", _nozzlePoint=f"{root}/Stretch/Nozzle",
             _stretchingPivot=f"{root}/Stretch", _pourFrostingSound=sound("Spray" if "Icing" in name else "Pour"),
             _sortedObject=f"{root}:SortedSvg", _squidParticle=f"{root}/Particles:SquidParticle"),
    ], [
        node("Stretch", None, [
            node("Body", [svg_renderer(body_picture, 0, "FrontObject")]),
            node("Nozzle", None, position=(0, -1.55, 0)),
        ]),
        node("Particles", [comp("SquidParticle", _splashFx=asset("Colors/Squids/Effects/InkSplash"), _streamFx=asset("Colors/Squids/Effects/InkStream"))],
             position=(0, -1.55, 0)),
    ]))
    return asset(f"{K}/{name}", "Template")


def rounded(size, centre):
    """A lying capsule collider: the surface of a round, flat item (a pizza) as the child sees it."""
    return comp("CapsuleCollider2D", _size=list(size), _direction=2, _offset=list(centre))


def food_template(name, picture, size, top_size, top_offset, surface=None, baked=None):
    """A cake or a pizza: dragged onto plates, iced on its own collider, decorated on its top, fed to the mascots.
    A round item's collider follows its picture (`surface`); an item that is baked later takes `baked` as its tint."""
    root = name
    collider = surface or box(size)
    collider_ref = f"{root}:{collider['type']}"
    baking = [comp("ChangeItemSVG", _svg=f"{root}/Picture:SvgRenderer", _deepColor=baked)] if baked else []
    write_json(f"{K}/Food/{name}", node(root, [
        collider, *drag(),
        comp("SortingGroup", _sortingLayerName="FrontObject", _sortingOrder=0),
        comp("DraggableItemOnProvidedPlane", _shouldFallToTheGround=False, _itemIdentification=f"{root}:ItemIdentification",
             _sortingGroup=f"{root}:SortingGroup"),
        comp("ItemIdentification", ObjectTags=[FOOD]),
        comp("SprayPaintReceiver", _origialSortingOrder=20),
        {"type": "FoodPlateArea", "enabled": False, "fields": {"AllowedTypes": SMALL, "AreaCollider": collider_ref,
                                                                "IsItemTransitionSmooth": True, "_baseSortingLayer": 2, "_baseSortingOrder": 10000}},
        {"type": "DraggableToContainer", "enabled": False, "fields": {"_svgRenderer": f"{root}/Picture:SvgRenderer", "_collider2D": collider_ref}},
        *baking,
    ], [
        node("Picture", [svg_renderer(picture, 10)]),
    ]))
    return asset(f"{K}/Food/{name}", "Template")


def plate_template(name, picture, accepts, area_size, area_offset):
    root = name
    write_json(f"{K}/{name}", node(root, [
        comp("FoodPlateArea", AllowedTypes=accepts, IsItemTransitionSmooth=True, _baseSortingLayer=1, _baseSortingOrder=10,
             _centerPivot=f"{root}", **({"AreaCollider": f"{root}:BoxCollider2D"} if area_size else {})),
        *([box(area_size, area_offset, trigger=True)] if area_size else []),
    ], [node("Picture", [svg_renderer(picture, 2)])]))
    return asset(f"{K}/{name}", "Template")


def mascot_node(block, name, kind, position, reactions, fallback):
    """A mascot at the table, fed by dropping food on it; its food reaction reads what the food was decorated with."""
    path = f"{block}/{name}"
    return node(name, [
        box((2.6, 3.4), (0, 1.7)),
        comp("SortedObject", _baseSortingLayer=1, _baseSortingOrder=0),
        comp("ContainerToReceiveAction", _containerCapacityType=1, _jobBlock=f"{block}:AssignCollectedItemsJobBlock", _delayFinishTime=0.0),
        comp("FoodReaction", _reactions=[{"Category": c, "Trigger": t} for c, t in reactions], _fallbackReactionTrigger=fallback),
        comp("KitchenMascot", _kind=kind, _mouth=f"{path}:ContainerToReceiveAction", _reaction=f"{path}:FoodReaction", _chewSound=sound("Chew")),
    ], position=position)


# ---- blocks ---------------------------------------------------------------------------------------------------------

def scenery(kind):
    """The room behind, the counter in the play area and the awning in front: three depth layers."""
    return [
        node("Room", [svg_renderer(f"{PIC}/{kind}Room", -100, "Background")], position=(0, 0.6, 0)),
        node("Counter", [svg_renderer(f"{PIC}/{kind}Counter", -50, "Background")], position=(0, -3.75, 0)),
        node("Awning", [svg_renderer(f"{PIC}/{kind}Awning", 900, "FrontObject")], position=(0, 4.6, 0)),
    ]


def block_base(name, x, kind, component, children):
    """A block with its camera point, its scenery and its own wide drag plane, which the items under it drag on."""
    component.setdefault("fields", {})["_dragPlane"] = f"{name}/DragPlane:KezPlane"
    plane = node("DragPlane", [comp("KezPlane", width=400.0, height=40.0)])
    provider = comp("DragPlaneProvider", _dragPlane=f"{name}/DragPlane:KezPlane")
    return node(name, [component, provider], [node("CameraPoint", None, position=(0, 0, -10)), plane] + scenery(kind) + children, position=(x, 0, 0))


HINT_WAIT = 5


def block_fields(name, **more):
    fields = {"_cameraPosition": f"{name}/CameraPoint", "_exitCameraSize": 5.4, "_placingCameraTime": 1.0,
              "_canHideWhenEndBlock": True, "_endSound": sound("Yummy"),
              # Idle hints: the drag hints the blocks register (a cake to its plate) show after a while without a touch.
              "_hint": {"toggle": True, "waitTime": HINT_WAIT, "hintTapVisual": asset("Toolkit/Hints/HintTapVisual"),
                        "hintDragVisual": asset("Toolkit/Hints/HintDragVisual")}}
    fields.update(more)
    return fields


def area(name, position, count, size, item_size, layout=0):
    return node(name, [comp("ItemArea", _layout=layout, _itemCount=count, _size=list(size), _itemSize=list(item_size))], position=position)


def paint_block(name, x, kind, items, sprayer, library, steps):
    fields = block_fields(name, _itemPrefabs=items, _itemArea=f"{name}/ItemArea:ItemArea", _sprayerPrefab=sprayer,
                          _sprayerArea=f"{name}/SprayerArea:ItemArea", _itemPlatePrefab=asset(f"{K}/ItemPlate", "Template"),
                          _plateMovingEndPivot=f"{name}/PlateEnd", _itemMovingStartPivot=f"{name}/ItemStart",
                          _itemFinishPivot=f"{name}/PlatePoint", _paintLibrary=asset(library, "PaintItemLibrary"),
                          _sprayerComingOutSound=sound("Pop"), _totalSteps=steps, _sprayersCount=3)
    return block_base(name, x, kind, comp("PaintItemJobBlock", **fields), [
        area("SprayerArea", (-5.2, 1.9, 0), 3, (6.0, 3.0), (2.0, 3.0)),
        area("ItemArea", (0.3, -0.4, 0), 1, (3.0, 3.0), (3.0, 3.0)),
        node("ItemStart", None, position=(-13, -0.4, 0)),
        node("PlatePoint", None, position=(6.0, -1.3, 0)),
        node("PlateEnd", None, position=(15, -1.3, 0)),
    ])


def sugar_block(name, x, kind, component_type, library, plates, debug_item, extra=None):
    fields = block_fields(name, _itemPlatePrefab=asset(f"{K}/ItemPlate", "Template"), _sugarPlatePrefab=asset(f"{K}/SugarPlate", "Template"),
                          _paintLibrary=asset(library, "PaintItemLibrary"), _itemArea=f"{name}/ItemArea:ItemArea",
                          _plateArea=f"{name}/PlateArea:ItemArea", _platePivot=f"{name}/PlatePoint", _itemStartMovingPivot=f"{name}/ItemStart",
                          _plateMovingEndPivot=f"{name}/PlateEnd", _plateCount=plates, _itemCount=1,
                          _sugarConfigs=[{"Category": c, "FeedbackOnExceedingLimit": 3, "FeedbackSoundForExceedingLimit": sound("Yummy")} for c in (1, 2, 3, 4)],
                          _debugItemPrefab=debug_item, _debugItemCount=3, **(extra or {}))
    return block_base(name, x, kind, comp(component_type, **fields), [
        area("PlateArea", (-4.6, 2.3, 0), plates, (8.0, 1.2), (2.2, 1.2)),
        area("ItemArea", (0.3, -0.4, 0), 1, (3.0, 3.0), (3.0, 3.0)),
        node("ItemStart", None, position=(-13, -0.4, 0)),
        node("PlatePoint", None, position=(6.0, -1.3, 0)),
        node("PlateEnd", None, position=(15, -1.3, 0)),
    ])


def oven_block(name, x, kind, debug_item, bakes=False):
    fields = block_fields(name, _itemHolders=[f"{name}/Oven/Tray/Holder{i}" for i in range(3)], _isActiveDraggable=False, _itemScale=0.55,
                          _debugItemPrefab=debug_item, _jobTasks=[f"{name}/Oven:TapTask"], _endSound=sound("Oven"))
    holders = [node(f"Holder{i}", None, position=(-1.1 + 1.1 * i, 0, 0)) for i in range(3)]
    return block_base(name, x, kind, comp("CreateItemFromCollectorBlock", **fields), [
        node("Oven", [box((7.0, 6.4)), comp("KezRaycastReceiver"), comp("BcTappable"), comp("TapTask"),
                      *([comp("OvenBake", _tapTask=f"{name}/Oven:TapTask", _block=f"{name}:CreateItemFromCollectorBlock")] if bakes else [])],
             [node("Picture", [svg_renderer(f"{PIC}/Oven", 0, "Default")], scale=(1.0, 1.0, 1)),
              node("Tray", None, [*holders], position=(0, -0.6, 0))], position=(0, -0.2, 0)),
    ])


def serve_block(name, x, kind, debug_item, reactions, fallback, count, widest):
    scale_on_table = 0.8
    # The foods stand side by side on the counter: the widest picture (in units) with a small gap to its neighbours.
    pitch = widest * scale_on_table + 0.2
    fields = block_fields(name, _itemHolders=[f"{name}/Holder{i}" for i in range(count)], _itemLossyScaleOnTable=scale_on_table,
                          _itemTargetContainers=[f"{name}/Bravik:ContainerToReceiveAction", f"{name}/Mobo:ContainerToReceiveAction"],
                          _debugItemPrefab=debug_item)
    fields.pop("_canHideWhenEndBlock")
    holders = [node(f"Holder{i}", None, position=(round((i - (count - 1) / 2) * pitch, 3), -0.9, 0)) for i in range(count)]
    return block_base(name, x, kind, comp("AssignCollectedItemsJobBlock", **fields), holders + [
        mascot_node(name, "Bravik", BRAVIK, (-6.0, -3.2, 0), reactions, fallback),
        mascot_node(name, "Mobo", MOBO, (6.0, -3.2, 0), reactions, fallback),
    ])


def sounds_handler():
    names = ["Spray", "Pour", "Oven", "Chew", "Pop", "Chop", "Yummy"]
    write_json(f"{K}/KitchenSounds", node("KitchenSounds", [comp("GameSoundsBaseHandler", _gameSpecificSounds="KitchenSounds/List:SoundList")], [
        node("List", [comp("SoundList", sounds=[sound(n) for n in names] + [asset("Colors/Sounds/S_Colors_Squid_Ink", "SoundInfo")])])]))
    return asset(f"{K}/KitchenSounds", "Template")


def job(name, job_type, blocks):
    root = name
    write_json(f"Jobs/{name[3:]}/{name}", node(root, [
        comp("GenericJob", _theEndEvent=4999, _jobType=job_type, _soundsHandler=sounds_handler(),
             _blocks=[asset(f"Jobs/{name[3:]}/Blocks/{b}", "Template") for b in blocks], _rewardScreenPoint=f"{root}/RewardPoint"),
        comp("OnJobFinishGoToHouse", _delayToGoToTheHouse=3.0),
    ], [node("RewardPoint", None, position=(0, 0, 0))]))


def write_block(job_folder, block):
    write_json(f"Jobs/{job_folder}/Blocks/{block['name']}", block)
    return block["name"]


def main():
    make_pictures()
    if "--no-sounds" not in sys.argv:
        make_sounds()
    stamp_template()
    # icings and sauces: stamps and sprayers
    icing_entries, sauce_entries = [], []
    for folder, entries, kinds, maker, prefix in (("Icing", icing_entries, ICINGS, P.piping_bag, "IcingBag"),
                                                 ("Sauce", sauce_entries, SAUCES, P.squeeze_bottle, "SauceBottle")):
        for name, colour, shade, light in kinds:
            dots = [pic(f"{folder}/{name}Dot{i}", P.icing_dot(colour, shade, light, i)) for i in range(3)]
            # Dots small enough to stay on the pastry or dough even at its edge; sauce is spread thinner than icing is piped.
            scales = (0.55, 0.8) if folder == "Icing" else (0.5, 0.8)
            config = step_config(f"{folder}{name}", dots, min_scale=scales[0], max_scale=scales[1], rotation=(-180, 180), offset=0.05, pop=None)
            body = pic(f"{folder}/{prefix}{name}", maker(colour, shade, light))
            entries.append({"SpawCategory": 0, "PaintColor": color32(colour), "PaintConfig": config, "PaintingDistance": 0.25,
                            "PainterSVG": asset(body, "SvgPicture")})
    write_json(f"{K}/PaintLibrary", {"_paintItemEntries": icing_entries})
    write_json("Jobs/Pizzeria/SauceLibrary", {"_paintItemEntries": sauce_entries})
    # the bakery's decorations
    sugar_entries = []
    for name, category, pictures in SUGARS:
        paths = [pic(f"Sugar/{name}{i}", text) for i, text in enumerate(pictures)]
        sugar_entries.append({"SpawCategory": 0, "PaintColor": [255, 255, 255, 255], "PaintConfig":
                              step_config(f"Sugar{name}", paths, category=category, template=f"{K}/Sugar", rotation=(-25, 25)),
                              "PainterSVG": None})
    write_json("Jobs/Bakery/SugarLibrary", {"_paintItemEntries": sugar_entries})
    # the pizzeria's ingredients and their toppings
    datas, toppings = [], []
    for i, (value, name, whole, pieces, cuts, juice, mark) in enumerate(INGREDIENTS):
        full = pic(f"Ingredients/{name}", whole())
        piece_paths = [pic(f"Ingredients/{name}Piece{k}", maker()) for k, maker in enumerate(pieces)]
        category = i + 1
        datas.append({"Category": category, "IngredientType": value, "FullAsset": asset(full, "SvgPicture"), "CutAsset": asset(full, "SvgPicture"),
                      "ChooseTimelineName": CHOOSE_TIMELINE[value], "PiecesAsset": [asset(p, "SvgPicture") for p in piece_paths],
                      "CutCount": cuts, "CutSauceColor": colorf(juice)})
        toppings.append({"SpawCategory": category, "PaintColor": color32(juice), "PaintConfig":
                         step_config(f"Topping{name}", piece_paths, category=mark, template=f"{K}/Sugar", rotation=(-40, 40)), "PainterSVG": None})
    write_json("Jobs/Pizzeria/ToppingLibrary", {"_paintItemEntries": toppings})
    write_json("Jobs/Pizzeria/PizzeriaIngredientsLibary", {
        "IngredientDatas": datas, "Item": asset("Jobs/Pizzeria/Ingredient", "Template"),
        "SauceItem": asset("Jobs/Pizzeria/SauceSplash", "Template"), "PieceItem": asset("Jobs/Pizzeria/Piece", "Template")})
    ingredient_templates()
    # templates
    icing_sprayer = sprayer_template("IcingSprayer", None)
    sauce_sprayer = sprayer_template("SauceSprayer", None)
    cakes = [food_template("Cupcake", f"{PIC}/Cupcake", (2.6, 2.8), (2.2, 1.0), (0, 0.6, 0)),
             food_template("RoundCake", f"{PIC}/RoundCake", (3.3, 2.6), (3.0, 1.2), (0, 0.6, 0)),
             food_template("Donut", f"{PIC}/Donut", (3.0, 2.2), (2.6, 1.4), (0, 0.1, 0))]
    # The dough's topping area (PizzaDough.svg: the inner ellipse, 1.7 by 1.02 units about y 0.1), less a dot's half.
    pizza = food_template("Pizza", f"{PIC}/PizzaDough", (3.9, 2.6), (3.4, 2.0), (0, 0.1, 0), surface=rounded((3.2, 1.8), (0, 0.1)),
                          baked={"R": 0.95, "G": 0.74, "B": 0.52, "A": 1.0})
    plate_template("ItemPlate", f"{PIC}/Plate", FOOD, (3.6, 3.4), (0, 1.2))
    plate_template("SugarPlate", f"{PIC}/SmallPlate", 0, None, None)
    reactions = [(2, "ReactMunch"), (1, "ReactYummy"), (3, "ReactWow"), (4, "ReactYuck")]
    bakery = [
        write_block("Bakery", oven_block("BakeBlock", 0, "Bakery", cakes[0])),
        write_block("Bakery", paint_block("IcingBlock", 30, "Bakery", cakes, icing_sprayer, f"{K}/PaintLibrary", 3)),
        write_block("Bakery", sugar_block("SprinkleBlock", 60, "Bakery", "SugarCoatingJobBlock", "Jobs/Bakery/SugarLibrary", 4, cakes[0])),
        write_block("Bakery", serve_block("ServeBlock", 90, "Bakery", cakes[0], reactions, "ReactMunch", 3, 3.6)),
    ]
    job("JobBakery", BAKERY_TYPE, bakery)
    pizzeria = [
        write_block("Pizzeria", choose_block("ChooseBlock", 0)),
        write_block("Pizzeria", cut_block("CutBlock", 30)),
        write_block("Pizzeria", paint_block("SauceBlock", 60, "Pizzeria", [pizza], sauce_sprayer, "Jobs/Pizzeria/SauceLibrary", 2)),
        write_block("Pizzeria", sugar_block("ToppingBlock", 90, "Pizzeria", "DragIngredientsBlock", "Jobs/Pizzeria/ToppingLibrary", 3, pizza,
                                            {"_debugIngredientsLibary": asset("Jobs/Pizzeria/PizzeriaIngredientsLibary", "IngredientsLibrary")})),
        write_block("Pizzeria", oven_block("BakeBlock", 120, "Pizzeria", pizza, bakes=True)),
        write_block("Pizzeria", serve_block("ServeBlock", 150, "Pizzeria", pizza, reactions, "ReactMunch", 2, 4.2)),
    ]
    job("JobPizzeria", PIZZERIA_TYPE, pizzeria)
    for folder in ("Bakery", "Pizzeria"):
        write(f"Jobs/{folder}/README.md", f"The {folder.lower()} job, its blocks and libraries are made by `python3 tools/kitchen/make_kitchen_jobs.py` (its\n"
              "pictures, sounds and shared templates are in `assets/Jobs/Kitchen`).\n")
    write("Jobs/Kitchen/README.md", "The bakery's and pizzeria's pictures, sounds, decoration sets, paint libraries and templates, and the\n"
          "two jobs under Jobs/Bakery and Jobs/Pizzeria, are made by `python3 tools/kitchen/make_kitchen_jobs.py`.\n")


def ingredient_templates():
    root = "Ingredient"
    write_json("Jobs/Pizzeria/Ingredient", node(root, [
        box((2.2, 2.2)), *drag(),
        comp("IngredientItem", _shouldFallToTheGround=False, _itemIdentification=f"{root}:ItemIdentification", _svgRenderer=f"{root}/Picture:SvgRenderer",
             _picture=f"{root}/Picture:SvgRenderer", _cutLine=f"{root}/CutLine:SvgRenderer", _knifeLine=f"{root}/KnifeLine:SvgRenderer",
             _cutMask=f"{root}/CutMask", _pieceRoot=f"{root}/Pieces", _touchReceiver=f"{root}:KezRaycastReceiver",
             _actorBark=f"{root}:ActorBarkSender"),
        comp("ActorBarkSender"),
        comp("ItemIdentification", ObjectTags=[FOOD]),
    ], [
        node("Picture", [svg_renderer(None, 10, "FrontObject")]),
        node("CutMask", [svg_renderer(f"{PIC}/CutMask", 11, "FrontObject")], active=False),
        node("Pieces", None, position=(1.2, 0, 0)),
        node("CutLine", [svg_renderer(f"{PIC}/CutLine", 40, "FrontObject")]),
        node("KnifeLine", [svg_renderer(f"{PIC}/KnifeLine", 41, "FrontObject")]),
    ]))
    write_json("Jobs/Pizzeria/SauceSplash", node("SauceSplash", [comp("ChangeItemSVG", _svg="SauceSplash/Picture:SvgRenderer", _alpha=0.85)],
                                                 [node("Picture", [svg_renderer(f"{PIC}/Splash", 5, "FrontObject")])]))
    write_json("Jobs/Pizzeria/Piece", node("Piece", [comp("ChangeItemSVG", _svg="Piece/Picture:SvgRenderer")],
                                           [node("Picture", [svg_renderer(None, 12, "FrontObject")], scale=(0.8, 0.8, 1))]))


def choose_block(name, x):
    fields = block_fields(name, _jobTasks=[f"{name}/Ingredients:IngredientsManager"])
    places = (-7.6, -5.4, -3.2, 3.2, 5.4, 7.6)
    roots = [node(f"Root{i}", None, position=(x, -0.7, 0), scale=(0.85, 0.85, 1)) for i, x in enumerate(places)]
    return block_base(name, x, "Pizzeria", comp("HandTakeItemBlock", **fields), [
        node("Ingredients", [comp("IngredientsManager", _ingredientState=0, _ingredientsLibary=asset("Jobs/Pizzeria/PizzeriaIngredientsLibary", "IngredientsLibrary"),
                                  _creatRoot=[f"{name}/Ingredients/Root{i}" for i in range(len(places))], _blockInteger=f"{name}:HandTakeItemBlock",
                                  _appearTween=f"{name}/Ingredients:ScaleTween"),
                             comp("ScaleTween", _finalScale=[1, 1, 1], _tweenTime=0.35, _ease=24, _changeScaleBeforeTween=True, _originalScale=[0, 0, 0])],
             roots),
        # The ingredients rest on the bowl's line, below its drop area, so a finger can take one out again.
        node("Bowl", [comp("FoodPlateArea", AllowedTypes=FOOD, AreaCollider=f"{name}/Bowl:BoxCollider2D", IsItemTransitionSmooth=True,
                           _baseSortingLayer=2, _baseSortingOrder=20),
                      box((3.8, 2.6), (0, 1.7), trigger=True)],
             [node("Picture", [svg_renderer(f"{PIC}/Bowl", 5, "FrontObject")], position=(0, 0.7, 0), scale=(0.8, 0.8, 1))], position=(0, -2.0, 0)),
    ])


def cut_block(name, x):
    fields = block_fields(name, _jobTasks=[f"{name}/Ingredients:IngredientsManager"])
    return block_base(name, x, "Pizzeria", comp("HandTakeItemBlock", **fields), [
        node("Board", [svg_renderer(f"{PIC}/CuttingBoard", -10, "Default")], position=(0.4, -1.2, 0)),
        node("Ingredients", [comp("IngredientsManager", _ingredientState=1, _ingredientsLibary=asset("Jobs/Pizzeria/PizzeriaIngredientsLibary", "IngredientsLibrary"),
                                  _creatRoot=[f"{name}/Ingredients/Root"], _blockInteger=f"{name}:HandTakeItemBlock",
                                  _appearTween=f"{name}/Ingredients:ScaleTween", _ingredientScale=1.2),
                             comp("ScaleTween", _finalScale=[1, 1, 1], _tweenTime=0.35, _ease=24, _changeScaleBeforeTween=True, _originalScale=[0, 0, 0])],
             [node("Root", None, position=(-0.6, -0.6, 0))]),
    ])


if __name__ == "__main__":
    main()
