#!/usr/bin/env python3
"""Writes the making side of the ice-cream game: the templates of balls, garnish pieces, cones, garnish bottles and
the offered ingredient, the work table with its bucket, the make, dress and garnish steps, the game's block with its
intro (the cart rolling in, its three timelines) and the scrolling parlour wall, and the pictures they need that the
catalogue lacks (work table, bucket, scoop, bottles, buttons, the shop's pictures from shop_pictures.py), as
hand-written SVG in the house style.
It then links the templates into the configuration asset written by make_ice_cream_content.py.

    python3 tools/icecream/make_making_content.py

Writes assets/IceCream/Making/**, assets/IceCream/Pictures/Making/*.svg and updates
assets/IceCream/IceCream_Configuration.json (ball tuning and template links only).
"""
import json
import os

import shop_pictures as shop

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "IceCream")
PICTURES = os.path.join(ROOT, "Pictures", "Making")
TEMPLATES = os.path.join(ROOT, "Making")
INK = "#2D2A32"          # Ink
WHITE = "#FFFFFF"        # CreamLight
WALL_LAYER = 17          # "Wall": the shells garnish pieces land on
BALL_LAYER = 14          # "Ball": what the customer's behind-watch sees
BALL_RADIUS = 0.95      # the ball's own radius and its shell: the scoop picture's dome
BODY_RADIUS = 0.72      # the body is smaller than the dome, so stacked scoops sink into each other a little
FREEZE_ROTATION = 4
FREEZE_ALL = 7
DYNAMIC, KINEMATIC, STATIC = 1, 2, 3


def asset(name, kind=None):
    ref = {"$asset": name}
    if kind:
        ref["type"] = kind
    return ref


def picture(name):
    return asset("IceCream/Pictures/Making/" + name, "SvgPicture")


def template(name):
    return asset("IceCream/Making/" + name, "Template")


def write_template(name, tree):
    path = os.path.join(TEMPLATES, name + ".json")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        json.dump(tree, f, indent=1)
        f.write("\n")


def write_picture(name, w, h, body, comment):
    os.makedirs(PICTURES, exist_ok=True)
    with open(os.path.join(PICTURES, name + ".svg"), "w") as f:
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
                f'<!-- {comment} -->\n{body}\n</svg>\n')
    return picture(name)


def stroke(w=8):
    return f'stroke="{INK}" stroke-width="{w}" stroke-linejoin="round" stroke-linecap="round"'


def node(name, components=(), children=(), position=None, scale=None, rotation=None, layer=None, active=None):
    n = {"name": name}
    if active is not None:
        n["active"] = active
    if layer is not None:
        n["layer"] = layer
    transform = {}
    if position is not None:
        transform["position"] = list(position)
    if rotation is not None:
        transform["rotation"] = list(rotation)
    if scale is not None:
        transform["scale"] = list(scale)
    if transform:
        n["transform"] = transform
    if components:
        n["components"] = list(components)
    if children:
        n["children"] = list(children)
    return n


def comp(kind, enabled=None, **fields):
    c = {"type": kind}
    if enabled is not None:
        c["enabled"] = enabled
    if fields:
        c["fields"] = fields
    return c


def svg_renderer(pic, order, layer="Default", **extra):
    fields = {"_sortingLayerName": layer, "_sortingOrder": order}
    if pic is not None:
        fields["_picture"] = pic
    fields.update(extra)
    return comp("SvgRenderer", **fields)


# ---------------------------------------------------------------- garnish piece
def garnish_template():
    return node("Garnish", [
        comp("Rigidbody2D", _bodyType=DYNAMIC, _gravityScale=1.0, _constraints=FREEZE_ROTATION),
        comp("CircleCollider2D", _isTrigger=True, _radius=0.08),
        comp("IceCreamGarnish", _svgRenderer="Garnish/Picture:SvgRenderer", _rigidbody="Garnish:Rigidbody2D"),
    ], [node("Picture", [svg_renderer(None, 30, "FrontObject")], scale=(0.7, 0.7, 1))])



# ---------------------------------------------------------------- pictures
def draw_pictures():
    pics = {}
    # Work table: a wooden counter top with a front board, planks and a little shadow line.
    body = ('<ellipse cx="800" cy="488" rx="760" ry="10" fill="#2D2A32" fill-opacity="0.2"/>'  # Shadow
            f'<rect x="20" y="90" width="1560" height="390" rx="30" fill="#C98B4F" {stroke(10)}/>'  # Wood
            '<rect x="40" y="330" width="1520" height="130" rx="20" fill="#A86E3A"/>'  # WoodDark
            f'<rect x="10" y="40" width="1580" height="90" rx="30" fill="#E3A869" {stroke(10)}/>'  # WoodLight
            '<rect x="40" y="55" width="1200" height="20" rx="10" fill="#FFFFFF" fill-opacity="0.35"/>'
            + ''.join(f'<path d="M{x} 140 L{x} 470" stroke="#A86E3A" stroke-width="8"/>' for x in (300, 620, 980, 1300))
            + ''.join(f'<circle cx="{x}" cy="{y}" r="10" fill="#8A5A2B"/>' for x, y in ((180, 200), (760, 260), (1120, 190), (1460, 280))))
    pics["WorkTable"] = write_picture("WorkTable", 1600, 500, body, "work table: Wood, WoodDark, WoodLight")
    # Tub: a wide metal tub seen from the front; its inside is left open for the ice cream drawn into it.
    body = ('<ellipse cx="260" cy="300" rx="230" ry="14" fill="#2D2A32" fill-opacity="0.2"/>'
            f'<path d="M20 40 L60 290 L460 290 L500 40" fill="#7FB7E6" {stroke(10)}/>'  # SkyBlue
            '<path d="M400 40 L500 40 L460 290 L380 290 Z" fill="#5C93C4"/>'  # SkyBlueDark
            '<path d="M70 70 L95 260" stroke="#FFFFFF" stroke-width="14" stroke-linecap="round" stroke-opacity="0.6"/>'
            f'<rect x="6" y="22" width="508" height="44" rx="22" fill="#B9DBF5" {stroke(10)}/>'  # SkyBlueLight
            f'<path d="M60 200 L460 200" stroke="#2D2A32" stroke-width="6" stroke-opacity="0.25"/>')
    pics["Tub"] = write_picture("Tub", 520, 310, body, "ice-cream tub: SkyBlue, SkyBlueDark, SkyBlueLight")
    # Scoop: the digging spoon shown as the handle of the ball being dug.
    body = ('<ellipse cx="70" cy="190" rx="40" ry="8" fill="#2D2A32" fill-opacity="0.2"/>'
            f'<rect x="58" y="70" width="24" height="110" rx="12" fill="#E4572E" {stroke(6)}/>'  # Tomato
            f'<path d="M20 60 Q70 110 120 60 Q110 20 70 18 Q30 20 20 60 Z" fill="#C8CDD3" {stroke(6)}/>'  # Steel
            '<path d="M40 48 Q60 30 84 32" stroke="#FFFFFF" stroke-width="8" fill="none" stroke-linecap="round"/>')
    pics["Scoop"] = write_picture("Scoop", 140, 200, body, "scoop: Tomato handle, Steel bowl")
    # Bowl for a finished ball in its slot.
    body = ('<ellipse cx="110" cy="112" rx="90" ry="10" fill="#2D2A32" fill-opacity="0.2"/>'
            f'<path d="M14 30 Q20 100 110 104 Q200 100 206 30 Z" fill="#FFD23F" {stroke(8)}/>'  # Sunflower
            '<path d="M150 40 Q190 40 200 32 Q196 90 120 102 Q170 80 150 40 Z" fill="#E8B923"/>'
            f'<rect x="6" y="18" width="208" height="26" rx="13" fill="#FFE680" {stroke(8)}/>')
    pics["Bowl"] = write_picture("Bowl", 220, 124, body, "slot bowl: Sunflower, SunflowerDark, SunflowerLight")
    # Pattern buttons: a swap arrow pair and a paint-roller.
    body = (f'<circle cx="70" cy="70" r="62" fill="#3FA34D" {stroke(8)}/>'  # Leaf
            '<path d="M40 58 Q70 22 100 52 L108 40 L112 74 L80 70 L92 60 Q70 40 50 64 Z" fill="#FFFFFF"/>'
            '<path d="M100 82 Q70 118 40 88 L32 100 L28 66 L60 70 L48 80 Q70 100 90 76 Z" fill="#FFFFFF"/>')
    pics["ChangeButton"] = write_picture("ChangeButton", 140, 140, body, "change button: Leaf with white arrows")
    body = (f'<circle cx="70" cy="70" r="62" fill="#FF8FAB" {stroke(8)}/>'  # Bubblegum
            f'<rect x="30" y="36" width="70" height="34" rx="12" fill="#FFFFFF" {stroke(6)}/>'
            f'<path d="M100 52 L114 52 L114 84 L72 84 L72 106" fill="none" {stroke(7)}/>'
            f'<rect x="64" y="100" width="16" height="26" rx="6" fill="#2D2A32"/>')
    pics["PatternButton"] = write_picture("PatternButton", 140, 140, body, "apply-pattern button: Bubblegum with a roller")
    body = (f'<circle cx="70" cy="70" r="62" fill="#4D9DE0" {stroke(8)}/>'  # Ocean
            '<path d="M70 28 L70 92" stroke="#FFFFFF" stroke-width="16" stroke-linecap="round"/>'
            '<path d="M40 70 L70 104 L100 70" fill="none" stroke="#FFFFFF" stroke-width="16" stroke-linecap="round" stroke-linejoin="round"/>')
    pics["PourButton"] = write_picture("PourButton", 140, 140, body, "pour-flavour button: Ocean with a down arrow")
    body = (f'<circle cx="80" cy="80" r="72" fill="#3FA34D" {stroke(9)}/>'  # Leaf
            '<path d="M44 84 L70 110 L118 54" fill="none" stroke="#FFFFFF" stroke-width="18" stroke-linecap="round" stroke-linejoin="round"/>'
            '<path d="M40 50 Q60 26 92 22" stroke="#FFFFFF" stroke-width="8" fill="none" stroke-linecap="round" stroke-opacity="0.5"/>')
    pics["DoneButton"] = write_picture("DoneButton", 160, 160, body, "done button: Leaf with a white tick")
    body = (f'<circle cx="80" cy="80" r="72" fill="#FF9F1C" {stroke(9)}/>'  # Tangerine
            '<path d="M52 80 L104 80 M84 56 L108 80 L84 104" fill="none" stroke="#FFFFFF" stroke-width="16" stroke-linecap="round" stroke-linejoin="round"/>')
    pics["NextButton"] = write_picture("NextButton", 160, 160, body, "next button: Tangerine with a white arrow")
    body = (f'<circle cx="80" cy="80" r="72" fill="#8E6BD6" {stroke(9)}/>'  # Grape
            f'<path d="M34 50 Q56 40 78 52 L78 118 Q56 106 34 116 Z" fill="#FFFFFF" {stroke(6)}/>'
            f'<path d="M126 50 Q104 40 82 52 L82 118 Q104 106 126 116 Z" fill="#FFFFFF" {stroke(6)}/>'
            '<circle cx="56" cy="76" r="9" fill="#FF8FA3"/><circle cx="104" cy="76" r="9" fill="#FFD23F"/>')
    pics["CollectionButton"] = write_picture("CollectionButton", 160, 160, body, "collection button: Grape with an open album")
    # The bucket roller: a rolling pin that lies over the tub while a flavour is in.
    body = ('<ellipse cx="260" cy="92" rx="200" ry="8" fill="#2D2A32" fill-opacity="0.2"/>'
            f'<rect x="10" y="34" width="70" height="30" rx="15" fill="#A86E3A" {stroke(7)}/>'  # WoodDark handles
            f'<rect x="440" y="34" width="70" height="30" rx="15" fill="#A86E3A" {stroke(7)}/>'
            f'<rect x="70" y="10" width="380" height="78" rx="39" fill="#E3A869" {stroke(9)}/>'  # WoodLight
            '<rect x="100" y="22" width="300" height="14" rx="7" fill="#FFFFFF" fill-opacity="0.45"/>'
            '<path d="M140 62 L380 62" stroke="#C98B4F" stroke-width="8" stroke-linecap="round"/>')
    pics["Roller"] = write_picture("Roller", 520, 100, body, "bucket roller: WoodLight pin with WoodDark handles")
    # A splash where a fallen ball lands.
    body = ('<ellipse cx="110" cy="70" rx="100" ry="18" fill="#2D2A32" fill-opacity="0.18"/>'
            f'<path d="M20 66 Q30 40 60 50 Q70 20 100 38 Q130 14 150 42 Q186 34 192 62 Q200 80 110 82 Q16 82 20 66 Z" fill="#FFF3E0" {stroke(6)}/>'  # CreamLight
            f'<circle cx="40" cy="24" r="9" fill="#FFF3E0" {stroke(4)}/><circle cx="178" cy="20" r="7" fill="#FFF3E0" {stroke(4)}/>'
            '<path d="M70 60 Q100 52 130 58" stroke="#FFFFFF" stroke-width="8" fill="none" stroke-linecap="round"/>')
    pics["Splat"] = write_picture("Splat", 220, 96, body, "splash of a fallen ball: CreamLight")
    # The recycle bin a ball is thrown back into.
    body = ('<ellipse cx="90" cy="212" rx="70" ry="8" fill="#2D2A32" fill-opacity="0.2"/>'
            f'<path d="M26 60 L42 204 L138 204 L154 60 Z" fill="#3FA34D" {stroke(8)}/>'  # Leaf
            '<path d="M120 64 L150 64 L136 200 L110 200 Z" fill="#2B7A37"/>'  # LeafDark
            f'<rect x="14" y="36" width="152" height="30" rx="15" fill="#7DD87F" {stroke(8)}/>'  # LeafLight lid
            f'<rect x="66" y="16" width="48" height="24" rx="10" fill="#7DD87F" {stroke(6)}/>'
            '<path d="M70 110 L90 86 L110 110 M90 86 L90 96" fill="none" stroke="#FFFFFF" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/>'
            '<path d="M64 140 Q90 168 116 140" fill="none" stroke="#FFFFFF" stroke-width="9" stroke-linecap="round"/>')
    pics["Bin"] = write_picture("Bin", 180, 222, body, "recycle bin: Leaf, LeafDark, LeafLight with white arrows")
    return pics


def bottle_picture(name, colour, cap):
    dark = colour
    # The bottle hangs mouth down over the ice cream, so it casts no ground shadow.
    body = (f'<path d="M30 90 Q30 70 52 62 L52 40 L88 40 L88 62 Q110 70 110 90 L110 232 Q110 246 96 246 L44 246 Q30 246 30 232 Z" fill="#FFFFFF" fill-opacity="0.85" {stroke(7)}/>'
            f'<rect x="38" y="110" width="64" height="128" rx="12" fill="{colour}"/>'
            f'<rect x="46" y="14" width="48" height="34" rx="10" fill="{cap}" {stroke(7)}/>'
            + ''.join(f'<circle cx="{x}" cy="{y}" r="5" fill="#FFFFFF" fill-opacity="0.7"/>' for x, y in ((54, 140), (80, 170), (60, 200), (86, 126), (70, 222)))
            + '<path d="M44 96 L44 220" stroke="#FFFFFF" stroke-width="8" stroke-linecap="round" stroke-opacity="0.6"/>')
    return write_picture("Bottle" + name, 140, 260, body, f"garnish bottle of {name}")


# ---------------------------------------------------------------- templates
def ball_template(name, making):
    root = name
    # The pattern is a 3 x 3 grid of tiles that rolls (wrapping) under the mask as the ball moves.
    tiles = [f"{root}/Visual/PatternRoll/Pattern{i}:SvgRenderer" for i in range(9)]
    layers = [f"{root}/Visual/Base:SvgRenderer"] + tiles + [f"{root}/Visual/Front:SvgRenderer"]
    visual = node("Visual", [
        # The layers are clipped to the scoop by a stencil mask (the materials first, then the mask system).
        comp("StencilLayerMaterials", _maskRenderer=f"{root}/Visual/Mask:SvgRenderer", _maskedRenderers=layers),
        comp("SVGMaskByStencil", _maskRenderer=f"{root}/Visual/Mask:SvgRenderer", _maskedSVGRenderers=layers),
        comp("IceCreamMixture", _baseLayerRenderer=f"{root}/Visual/Base:SvgRenderer",
             _patternRenderers=tiles, _frontRenderer=f"{root}/Visual/Front:SvgRenderer",
             _maskSystem=f"{root}/Visual:SVGMaskByStencil",
             _patternScrollRepeat=f"{root}/Visual/PatternRoll:ScrollRepeatTransform"),
    ], [
        node("Mask", [svg_renderer(asset("IceCream/Pictures/Serving/BallMask", "SvgPicture"), 0)]),
        node("Base", [svg_renderer(None, 1)]),
        node("PatternRoll", [comp("ScrollRepeatTransform", _node=f"{root}/Visual/PatternRoll")],
             [node(f"Pattern{i}", [svg_renderer(None, 2)]) for i in range(9)]),
        node("Front", [svg_renderer(None, 3)]),
    ], position=(0, -0.02, 0), scale=(1.05, 1.05, 1))
    return node(root, [
        comp("SortingGroup", _sortingLayerName="Default", _sortingOrder=20),
        comp("Rigidbody2D", _bodyType=STATIC, _constraints=FREEZE_ROTATION),
        comp("CircleCollider2D", _radius=BODY_RADIUS, _friction=0.6),
        comp("KezDrag2D", settings={"moveSpeed": 8.0, "raycastReceivers": [f"{root}/Touch:KezRaycastReceiver"]},
             dragAreaController={"dragOnPlane": True}),
        comp("IceCreamBall", _visualNode=f"{root}/Visual", _collider=f"{root}:CircleCollider2D",
             _dragCollider=f"{root}/Touch:CircleCollider2D", _rigidbody=f"{root}:Rigidbody2D",
             _raycastReceiver=f"{root}/Touch:KezRaycastReceiver", _mixture=f"{root}/Visual:IceCreamMixture",
             _sortingGroup=f"{root}:SortingGroup", _shouldFallToTheGround=False, _ballRadius=BALL_RADIUS,
             _onAttachedToSpoon=[f"{root}/Plop:InvokeSound"], _onStartAttachToCone=[f"{root}/Plop:InvokeSound"]),
    ], [
        node("Plop", [comp("InvokeSound", _sound=asset("IceCream/Sounds/Plop", "SoundInfo"))]),
        visual,
        node("Shell", [comp("CircleCollider2D", _isTrigger=True, _radius=BALL_RADIUS)], layer=WALL_LAYER),
        # What the customer's behind-watch looks for.
        node("Watch", [comp("CircleCollider2D", _isTrigger=True, _radius=BALL_RADIUS)], layer=BALL_LAYER),
        # Nearer the camera than the body and the shell, so a touch finds the receiver first.
        node("Touch", [comp("CircleCollider2D", _isTrigger=True, _radius=BALL_RADIUS), comp("KezRaycastReceiver")], position=(0, 0, -0.1)),
    ])


def cone_template(name, pic):
    root = "Cone" + name
    return node(root, [
        comp("Rigidbody2D", _bodyType=STATIC),
        comp("BoxCollider2D", _size=[1.7, 0.4], _offset=[0, -0.2], _friction=0.8),
        comp("Pendulum2D", _wLimit=1.5, _losePowerFactor=1.5, _g=6.0),
        comp("IceCreamBallCone", _tappable=f"{root}/Picture:KezRaycastReceiver", _particleParent=f"{root}/Particle",
             _pendulum2D=f"{root}:Pendulum2D", _pendulumAnchorOffset=[0, -2.6, 0]),
    ], [
        node("Picture", [svg_renderer(pic, 10), comp("BoxCollider2D", _isTrigger=True, _size=[1.8, 2.6]), comp("KezRaycastReceiver")],
             position=(0, -1.0, -0.05)),
        node("Particle", position=(0, 0.5, 0)),
    ])


def cone_option_template(name, pic):
    root = "ConeOption" + name
    return node(root, [
        comp("BoxCollider2D", _size=[2.2, 3.0]),
        comp("KezRaycastReceiver"),
        comp("IceCreamConeOption", _raycastReceiver=f"{root}:KezRaycastReceiver", _newSignTemplate=template("NewSign")),
    ], [node("Picture", [svg_renderer(pic, 10)])])


def new_sign_template():
    body = (f'<path d="M60 6 L74 40 L112 44 L84 68 L92 106 L60 86 L28 106 L36 68 L8 44 L46 40 Z" fill="#FFD23F" {stroke(7)}/>'
            '<path d="M50 36 L60 16" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" stroke-opacity="0.7"/>')
    pic = write_picture("NewStar", 120, 112, body, "new-item star: Sunflower")
    return node("NewSign", [], [node("Star", [svg_renderer(pic, 40)], position=(0.8, 1.1, 0))])


def bottle_template(name, pic):
    root = "Bottle" + name
    return node(root, [
        comp("SortingGroup", _sortingLayerName="Default", _sortingOrder=30),
        comp("BoxCollider2D", _size=[1.4, 2.6]),
        comp("KezRaycastReceiver"),
        comp("KezDrag2D", settings={"moveSpeed": 8.0}, dragAreaController={"dragOnPlane": True}),
        comp("Rigidbody2D", _bodyType=STATIC, _gravityScale=2.0),
        comp("IceCreamDraggable", _dragType=5, _sortingGroup=f"{root}:SortingGroup", _shouldFallToTheGround=False),
        comp("GarnishBottle", _draggable=f"{root}:IceCreamDraggable", _raycastReceiver=f"{root}:KezRaycastReceiver",
             _garnishParent=f"{root}/Mouth", _rigidbody2D=f"{root}:Rigidbody2D", _newSignTemplate=template("NewSign"),
             _normalDropVelocity=[0, -3, 0], _defaultDropSpan=0.25, _defaultDropCount=1, _onShake=[f"{root}/Squeeze:InvokeSound"]),
    ], [
        node("Squeeze", [comp("InvokeSound", _sound=asset("IceCream/Sounds/Squeeze", "SoundInfo"))]),
        node("Picture", [svg_renderer(pic, 1)], rotation=(0, 0, 180)),
        node("Mouth", position=(0, -1.4, 0)),
    ])


def ingredient_template():
    root = "Ingredient"
    return node(root, [
        comp("SortingGroup", _sortingLayerName="Default", _sortingOrder=30),
        comp("CircleCollider2D", _radius=0.9),
        comp("KezRaycastReceiver"),
        comp("KezDrag2D", settings={"moveSpeed": 8.0}, dragAreaController={"dragOnPlane": True}),
        comp("Rigidbody2D", _bodyType=STATIC, _gravityScale=2.0),
        comp("IceCreamDraggable", _dragType=0, _sortingGroup=f"{root}:SortingGroup", _shouldFallToTheGround=True),
        comp("IceCreamIngredient", _draggable=f"{root}:IceCreamDraggable", _visualItemParent=f"{root}/Visual",
             _rigidbody=f"{root}:Rigidbody2D", _newSignTemplate=template("NewSign"), _newSignParent=f"{root}"),
    ], [node("Visual", [comp("ScaleIntoView", _duration=0.3)])])


def flavour_visual_template(name, pic):
    return node("Visual" + name, [svg_renderer(pic, 2)], scale=(0.75, 0.75, 1))



def button(name, pic, position, size=1.4, order=50, active=None):
    return node(name, [svg_renderer(pic, order), comp("BoxCollider2D", _size=[size, size]), comp("KezRaycastReceiver")],
                position=position, active=active)


def camera_point():
    return node("CameraPoint", position=(0, 0, -10))


def drag_plane():
    return node("DragPlane", [comp("KezPlane", width=19.2, height=10.8)])


def work_table(root, pics):
    t = root + "/Table/WorkTable"
    content = node("BucketContent", [], [
        node("Camera", [comp("Camera", _orthographic=True, _orthographicSize=1.0, _clearFlags=1, _backgroundColor=[0, 0, 0, 0])],
             position=(0, 0, -10)),
        node("Mixture", [comp("IceCreamMixture", _baseLayerRenderer=f"{t}/BucketContent/Mixture/Base:SvgRenderer",
                                _patternRenderers=[f"{t}/BucketContent/Mixture/Pattern:SvgRenderer"])], [
            # The scoop picture blown up so its inside fills the bucket: no outline shows.
            node("Base", [svg_renderer(None, 1)], scale=(3.2, 2.9, 1), position=(0, -0.3, 0)),
            node("Pattern", [svg_renderer(None, 2)], scale=(1.5, 1.35, 1), position=(0, -0.1, 0)),
        ]),
    ], position=(0, -60, 0))
    ingredients = node("Ingredients", [
        comp("IngredientBucketView", _bucketArea=f"{t}/BucketArea:IceCreamActionArea", _baseParent=f"{t}/Ingredients/Spot", _dragPlane=f"{root}/DragPlane:KezPlane",
             _patternRenderer=f"{t}/Ingredients/PatternSample:SvgRenderer",
             _baseLayerApplyButton=f"{t}/Ingredients/PourButton:KezRaycastReceiver",
             _patternApplyButton=f"{t}/Ingredients/PatternButton:KezRaycastReceiver",
             _patternChangeButton=f"{t}/Ingredients/ChangeButton:KezRaycastReceiver"),
    ], [
        node("Spot", position=(0, 0.2, 0)),
        button("PourButton", pics["PourButton"], (0, -1.75, 0), 1.3),
        node("PatternSample", [svg_renderer(None, 40)], position=(3.0, 0.2, 0), scale=(0.7, 0.7, 1)),
        button("PatternButton", pics["PatternButton"], (2.3, -1.75, 0), 1.3),
        button("ChangeButton", pics["ChangeButton"], (3.7, -1.75, 0), 1.3),
    ], position=(4.2, -2.3, 0))
    return node("WorkTable", [
        comp("IceCreamWorkTable", _camera=f"{t}/BucketContent/Camera:Camera",
             _dragBallPlane=f"{t}/DigArea:KezRaycastReceiver", _dragBallPlaneCollider=f"{t}/DigArea:BoxCollider2D",
             _renderMesh=f"{t}/Surface:MeshCollider", _eraserPainter=f"{t}/Surface:EraserPainter",
             _ingredientBucket=f"{t}/Ingredients:IngredientBucketView", _mixture=f"{t}/BucketContent/Mixture:IceCreamMixture",
             _draggablePlane=f"{root}/DragPlane:KezPlane", _makingBallCircleMove=f"{t}/Swirl:CircleMoveControl",
             _makingBallDrag=f"{t}/Handle:IceCreamDraggable", _makingBallSound=asset("IceCream/Sounds/Dig", "SoundInfo"),
             _bucketTransition=f"{t}/BucketWipe:WexaBucketTransition",
             _onApplyIngredient=[f"{t}/BucketWipe:AnimatorTriggerInvokable"],
             _rollerPositionTransform=f"{t}/Roller:TransformByFactor", _rollerDuration=0.4,
             _renderTextureWidth=440, _renderTextureHeight=200),
    ], [
        node("Counter", [svg_renderer(pics["WorkTable"], 0)], position=(0, -3.0, 0)),
        node("Tub", [svg_renderer(pics["Tub"], 1)], position=(-2.5, -2.5, 0)),
        # The old bucket picture below the wipe line while a new one comes in from the top.
        node("OldSurface", [comp("MeshFilter"), comp("MeshRenderer", _sortingOrder=2),
                            comp("QuadSurface", _size=[4.4, 2.0], _clipByLimitRect=True)], position=(-2.5, -1.75, 0.01)),
        node("Surface", [comp("MeshFilter"), comp("MeshRenderer", _sortingOrder=2), comp("MeshCollider"),
                         comp("QuadSurface", _size=[4.4, 2.0], _clipByLimitRect=True),
                         comp("EraserPainter", _meshRenderer=f"{t}/Surface:MeshRenderer", _meshCollider=f"{t}/Surface:MeshCollider")],
             position=(-2.5, -1.75, 0)),
        node("DigArea", [comp("BoxCollider2D", _isTrigger=True, _size=[4.4, 2.0]), comp("KezRaycastReceiver")], position=(-2.5, -1.75, 0)),
        # Behind the dig area, so a touch finds the dig area first; an ingredient dropped here fills the bucket.
        node("BucketArea", [comp("BoxCollider2D", _isTrigger=True, _size=[5.0, 3.0]),
                            comp("IceCreamActionArea", _receiveType=0, AreaCollider=f"{t}/BucketArea:BoxCollider2D")],
             position=(-2.5, -2.2, 0.1)),
        content,
        node("Handle", [comp("SortingGroup", _sortingLayerName="Default", _sortingOrder=60),
                        comp("CircleCollider2D", _isTrigger=True, _radius=0.2), comp("KezRaycastReceiver"),
                        comp("KezDrag2D", settings={"moveSpeed": 10.0}, dragAreaController={"dragOnPlane": True}),
                        comp("IceCreamDraggable", _dragType=2, _sortingGroup=f"{t}/Handle:SortingGroup", _shouldFallToTheGround=False)],
             [node("Scoop", [svg_renderer(pics["Scoop"], 0)], position=(0.7, 0.9, 0), rotation=(0, 0, 150))], position=(0, 20, 0)),
        node("Swirl", [comp("CircleMoveControl", _radius=0.4, _angleSpeed=540.0, _smoothTime=0.12)]),
        node("BucketWipe", [comp("WexaBucketTransition", _texture1=f"{t}/Surface:MeshRenderer", _texture2=f"{t}/OldSurface:MeshRenderer",
                                 _needUpdate=True, _progress=1.0),
                            comp("Animator", Controller=asset("IceCream/Making/BucketWipeAnimator", "AnimatorController")),
                            comp("AnimatorTriggerInvokable", _animator=f"{t}/BucketWipe:Animator", _triggerName="Wipe")]),
        # Parked beside the tub while it is empty; rolled over its rim once a flavour is in.
        node("Roller", [comp("TransformByFactor", _datas=[{"Target": f"{t}/Roller/Pin:Transform", "NeedMove": True,
                                                          "StartPosition": [-5.6, 0.2, 0], "EndPosition": [-2.5, -0.55, 0]}])],
             [node("Pin", [svg_renderer(pics["Roller"], 4)], position=(-5.6, 0.2, 0), scale=(0.9, 0.9, 1))]),
        ingredients,
    ])


def make_step(pics):
    root = "MakeStep"
    slots = []
    for i, x in enumerate((-6.0, -2.6, 0.8)):
        slots.append(node(f"Slot{i}", [comp("IceCreamBallContainer", _ballParent=f"{root}/Slots/Slot{i}/Ball")], [
            node("Bowl", [svg_renderer(pics["Bowl"], 5)], position=(0, -0.9, 0)),
            node("Ball", position=(0, 0.1, 0)),
        ], position=(x, 3.0, 0)))
    options = [node(f"Option{i}", position=(x, -0.3, 0)) for i, x in enumerate((-2.0, 1.5, 5.0))]
    return node(root, [
        comp("MakeIceCreamStep", _cameraPosition=f"{root}/CameraPoint", _chooseConeView=f"{root}/ChooseCone:ChooseConeView",
             _tableConverter=f"{root}/Table:TableConverter", _workTable=f"{root}/Table/WorkTable:IceCreamWorkTable",
             _combineView=f"{root}/Slots:CombineIceCreamView", _dragPlane=f"{root}/DragPlane:KezPlane",
             _customRoleParent=f"{root}/Role", _collectionButton=f"{root}/CollectionButton:KezRaycastReceiver"),
    ], [
        camera_point(), drag_plane(), node("Role", position=(-7.0, -1.6, 0)),
        button("CollectionButton", pics["CollectionButton"], (8.2, 4.2, 0), 1.4, order=60),
        node("ChooseCone", [comp("ChooseConeView", _coneParent=f"{root}/ConeSpot",
                                 _optionsConeParents=[f"{root}/ChooseCone/Option{i}" for i in range(3)])], options),
        node("ConeSpot", position=(5.5, 1.2, 0)),
        node("Slots", [comp("CombineIceCreamView", _completeSlots=[f"{root}/Slots/Slot{i}:IceCreamBallContainer" for i in range(3)],
                            _dragPlane=f"{root}/DragPlane:KezPlane", _newBallNode=f"{root}/NewBalls")], slots),
        node("NewBalls"),
        node("Table", [comp("TransformByFactor", _datas=[{"Target": f"{root}/Table:Transform", "NeedMove": True,
                                                        "StartPosition": [0, -11, 0], "EndPosition": [0, 0, 0]}]),
                       comp("TableConverter", _changeScene=f"{root}/Table:TransformByFactor", _moveDuration=0.6)],
             [work_table(root, pics)]),
    ])


def splat_template(pics):
    return node("Splat", [comp("SortingGroup", _sortingLayerName="Default", _sortingOrder=8)],
                [node("Picture", [svg_renderer(pics["Splat"], 0)], position=(0, 0.1, 0))])


def fall_area(root, pics):
    """Along the bottom of the view: a ball that falls off the cone lands here and is gone, leaving a splash."""
    return node("FallArea", [comp("BoxCollider2D", _isTrigger=True, _size=[24, 0.4]),
                             comp("DestroyBallArea2D", _effectTemplate=template("Splat"), _maxEffectCount=3)],
                position=(0, -5.2, 0))


def behind_watch(root):
    """The customer's eyes: when a carried ball hides one, the customer peeks round it."""
    points = [node(f"Eye{i}", position=(x, 0.45, 0)) for i, x in enumerate((-0.35, 0.35))]
    return node("BehindWatch", [comp("Wexa2_BehindWatch", _checkLayerName="Ball",
                                     _checkPoints=[f"{root}/BehindWatch/Eye{i}:Transform" for i in range(2)],
                                     _pointTriggers=["Peek", "Peek"],
                                     _pointInvokables=[f"{root}/BehindWatch/Hmm:InvokeSound"] * 2,
                                     _checkSpan={"start": 0.8, "end": 1.6})],
                points + [node("Hmm", [comp("InvokeSound", _sound=asset("IceCream/Sounds/VoiceStrange", "SoundInfo"))])],
                position=(-7.0, 0.8, 0))


def dress_step(pics):
    root = "DressStep"
    containers = []
    for i, x in enumerate((-7.2, -4.6, -2.0)):
        containers.append(node(f"Container{i}", [comp("IceCreamBallContainer", _ballParent=f"{root}/Containers/Container{i}/Ball")], [
            node("Bowl", [svg_renderer(pics["Bowl"], 5)], position=(0, -0.9, 0)),
            node("Ball", position=(0, 0.1, 0), scale=(0.8, 0.8, 1)),
        ], position=(x, -3.6, 0)))
    containers.append(node("RandomContainer", [comp("IceCreamBallContainer", _ballParent=f"{root}/Containers/RandomContainer/Ball")], [
        node("Bowl", [svg_renderer(pics["Bowl"], 5)], position=(0, -0.9, 0)),
        node("Ball", position=(0, 0.1, 0), scale=(0.8, 0.8, 1)),
    ], position=(0.6, -3.6, 0)))
    return node(root, [
        comp("DressIceCreamStep", _cameraPosition=f"{root}/CameraPoint", _coneParent=f"{root}/ConeSpot", _roleParent=f"{root}/Role",
             _finishButton=f"{root}/Finish:KezRaycastReceiver", _dressIceCreamView=f"{root}/Containers:DressIceCreamView",
             _showFinishButtonDelay=0.5),
    ], [
        camera_point(), drag_plane(), node("Role", position=(-7.0, 0.8, 0)), node("ConeSpot", position=(4.0, -1.6, 0)),
        node("NewBalls"),
        node("Containers", [comp("DressIceCreamView", _containers=[f"{root}/Containers/Container{i}:IceCreamBallContainer" for i in range(3)],
                                 _randomBallContainer=f"{root}/Containers/RandomContainer:IceCreamBallContainer",
                                 _dragPlane=f"{root}/DragPlane:KezPlane", _newBallNode=f"{root}/NewBalls", _minMuchBallCount=3,
                                 _behindWatch=f"{root}/BehindWatch:Wexa2_BehindWatch")], containers),
        node("Floor", [comp("Rigidbody2D", _bodyType=STATIC), comp("BoxCollider2D", _size=[4, 0.5])], position=(4.0, -5.3, 0)),
        button("Finish", pics["DoneButton"], (8.0, 3.8, 0), 1.6, active=False),
        # A ball carried into the bin is thrown away.
        # A body that never moves, so the carried (kinematic) ball meets its trigger.
        node("Bin", [comp("Rigidbody2D", _bodyType=DYNAMIC, _gravityScale=0.0, _constraints=FREEZE_ALL),
                     comp("BoxCollider2D", _isTrigger=True, _size=[1.5, 1.9]), comp("RecycleIceCreamBallArea")],
             [node("Picture", [svg_renderer(pics["Bin"], 6)])], position=(8.0, -3.7, 0)),
        fall_area(root, pics),
        behind_watch(root),
    ])


def garnish_step(pics):
    root = "GarnishStep"
    return node(root, [
        comp("AddGarnishStep", _cameraPosition=f"{root}/CameraPoint", _bottleParents=[f"{root}/Bottles/Slot{i}" for i in range(3)],
             _dropBottleParent=f"{root}/Dropped", _coneParent=f"{root}/ConeSpot", _roleParent=f"{root}/Role",
             _dragPlane=f"{root}/DragPlane:KezPlane", _nextStepButton=f"{root}/Next:KezRaycastReceiver"),
    ], [
        camera_point(), drag_plane(), node("Role", position=(-7.0, 0.8, 0)), node("ConeSpot", position=(0.5, -1.6, 0)),
        node("Bottles", [], [node(f"Slot{i}", position=(x, 3.4, 0)) for i, x in enumerate((-3.5, 4.0, 7.0))]),
        node("Dropped"),
        button("Next", pics["NextButton"], (8.0, -3.8, 0), 1.6, active=False),
        fall_area(root, pics),
    ])


def serving_step(name):
    return asset("IceCream/Serving/" + name, "Template")


STEP_OFFSET = 30.0
INTRO = "WexaBlock/Game/Intro"
CART_X, CART_Y = 2.4, -1.0
CUSTOMERS = (("Cat", -7.6), ("Bear", -5.3), ("Robot", -3.0))
CUSTOMER_Y = -2.6
SIGN_SCALE = 0.6
WHEEL_RADIUS = 0.7


def shop_pictures():
    return {
        "ParlourWall": write_picture("ParlourWall", shop.TILE_WIDTH, shop.TILE_HEIGHT, shop.parlour_tile(),
                                     "parlour wall behind the steps: Mint wallpaper, Sky windows, Blush panels, Cream floor"),
        "IntroCart": write_picture("IntroCart", 1000, 800, shop.cart(), "intro cart: Blush body, Cream counter, Sky glass, Blush canopy"),
        "IntroWheel": write_picture("IntroWheel", 200, 200, shop.wheel(), "cart wheel: Ink tyre, Blush spokes, Sunshine hub"),
        "IntroSign": write_picture("IntroSign", 360, 540, shop.giant_cone(), "giant cone sign: waffle cone, Sunshine, Blush and chocolate scoops"),
    }


def background(pics):
    """The parlour wall in two tiles, one step offset wide, that leapfrog along the row of steps behind the camera."""
    root = "WexaBlock/Background"
    half = STEP_OFFSET / 2
    # The node rides at the camera's place (z -10), so the tiles stand 10 in front of it, in the steps' plane.
    tiles = [node(f"Tile{i + 1}", [], [node("Picture", [svg_renderer(pics["ParlourWall"], -100, "Background")])],
                  position=(i * STEP_OFFSET, 0, 10)) for i in range(2)]
    return node("Background", [comp("IceCreamBG", _bgPiece1=f"{root}/Tile1/Picture", _bgPiece2=f"{root}/Tile2/Picture",
                                    _followNode1=f"{root}/Tile1", _followNode2=f"{root}/Tile2", _scrollLimit=[-half, half])], tiles)


def customer_figure(kind, x):
    """A waiting customer drawn from the customer's own pictures: body, pupils and a smile."""
    serving = lambda name: asset("IceCream/Pictures/Serving/" + name, "SvgPicture")
    parts = [node("Body", [svg_renderer(serving("Customer" + kind), 2, "FrontObject")]),
             node("PupilLeft", [svg_renderer(serving("Pupil"), 3, "FrontObject")], position=(-0.29, 0.69, 0)),
             node("PupilRight", [svg_renderer(serving("Pupil"), 3, "FrontObject")], position=(0.35, 0.69, 0)),
             node("Mouth", [svg_renderer(serving("MouthSmile"), 4, "FrontObject")], position=(0, 0.7, 0))]
    return node(kind, [], parts, position=(x, CUSTOMER_Y, 0), scale=(0.8, 0.8, 1))


def intro_art(pics):
    wheels = [node(name, [svg_renderer(pics["IntroWheel"], 6, "FrontObject")], position=(dx, -2.64, 0), scale=(0.7, 0.7, 1))
              for name, dx in (("WheelBack", -2.6), ("WheelFront", 2.6))]
    cart = node("Cart", [], [node("Body", [svg_renderer(pics["IntroCart"], 5, "FrontObject")], scale=(0.8, 0.8, 1))] + wheels
                + [node("Sign", [svg_renderer(pics["IntroSign"], 4, "FrontObject")], position=(0, 3.95, 0), scale=(SIGN_SCALE, SIGN_SCALE, 1))],
                position=(CART_X, CART_Y, 0))
    return node("Art", [], [cart, node("Customers", [], [customer_figure(kind, x) for kind, x in CUSTOMERS])])


def curve(path, kind, prop, keys):
    return {"Path": path, "ComponentType": kind, "Property": prop,
            "Curve": {"_keys": [{"Time": t, "Value": v} for t, v in keys]}}


def move(path, prop, keys):
    return curve(path, "Transform", prop, keys)


def intro_timelines():
    """The intro's three timelines, each one animation track over the intro screen's pieces (named by path):
    the cart rolls in and its sign pops up with the customers hopping; the tap makes the cart jiggle; after it the cart
    and the customers leave to the left and the art is put away while the first step comes in."""
    roll = lambda distance: round(distance / WHEEL_RADIUS * 57.2958, 1)
    wheels = ("Art/Cart/WheelBack", "Art/Cart/WheelFront")
    start_x = CART_X + 12
    appear = [move("Art/Cart", "LocalPosition.X", [(0, start_x), (1.1, CART_X - 0.3), (1.3, CART_X)])]
    appear += [move(w, "LocalEulerAngles.Z", [(0, 0), (1.1, roll(start_x - CART_X + 0.3)), (1.3, roll(start_x - CART_X))]) for w in wheels]
    for axis in ("X", "Y"):
        appear.append(move("Art/Cart/Sign", "LocalScale." + axis,
                           [(0, 0), (1.2, 0), (1.45, SIGN_SCALE * 1.2), (1.6, SIGN_SCALE * 0.92), (1.75, SIGN_SCALE)]))
    for i, (kind, _) in enumerate(CUSTOMERS):
        t = 1.3 + 0.15 * i
        appear.append(move("Art/Customers/" + kind, "LocalPosition.Y", [(0, CUSTOMER_Y), (t, CUSTOMER_Y), (t + 0.2, CUSTOMER_Y + 0.6), (t + 0.4, CUSTOMER_Y)]))
    jiggle = [move("Art/Cart", "LocalScale.Y", [(0, 1), (0.15, 0.92), (0.3, 1.05), (0.45, 1)]),
              move("Art/Cart/Sign", "LocalEulerAngles.Z", [(0, 0), (0.12, 10), (0.25, -10), (0.37, 6), (0.5, 0)])]
    leave_x = -16.0
    after = [move("Art/Cart", "LocalPosition.X", [(0, CART_X), (1.2, leave_x)])]
    after += [move(w, "LocalEulerAngles.Z", [(0, roll(start_x - CART_X)), (1.2, roll(start_x - leave_x))]) for w in wheels]
    after += [move("Art/Customers/" + kind, "LocalPosition.X", [(0, x), (0.2 + 0.1 * i, x), (1.2, x - 14)]) for i, (kind, x) in enumerate(CUSTOMERS)]
    after.append(curve("Art", "GameObject", "Active", [(0, 1), (1.19, 1), (1.2, 0)]))
    refs = {}
    for name, length, curves in (("IntroAppear", 2.0, appear), ("IntroContinue", 0.5, jiggle), ("IntroAfter", 1.2, after)):
        clip = {"Length": length, "WrapMode": 1, "Curves": curves}
        timeline = {"FixedDuration": length, "Tracks": [{"Name": "Intro", "Kind": 2, "Clips": [
            {"DisplayName": name, "Start": 0, "Duration": length, "AnimationClip": asset("IceCream/Making/" + name + "Clip", "AnimationClip")}]}]}
        for file, data in ((name + "Clip", clip), (name + "Timeline", timeline)):
            with open(os.path.join(TEMPLATES, file + ".json"), "w") as f:
                json.dump(data, f, indent=1)
                f.write("\n")
        refs[name] = asset("IceCream/Making/" + name + "Timeline", "TimelineAsset")
    return refs


def intro(pics):
    timelines = intro_timelines()
    directors = [node(name, [comp("PlayableDirector", Asset=timelines[name])]) for name in ("IntroAppear", "IntroContinue", "IntroAfter")]
    # The go-on arrow stands bottom right, clear of the cart and the customers.
    go_on = node("Continue", [svg_renderer(pics["NextButton"], 20, "FrontObject"), comp("BoxCollider2D", _size=[1.8, 1.8]),
                              comp("KezRaycastReceiver")], position=(7.7, -3.7, 0), scale=(1.25, 1.25, 1))
    return node("Intro", [comp("IceCreamIntroScreen", _introTimeLine=f"{INTRO}/IntroAppear:PlayableDirector",
                               _continueTimeline=f"{INTRO}/IntroContinue:PlayableDirector",
                               _afterTimeline=f"{INTRO}/IntroAfter:PlayableDirector",
                               _continueButton=f"{INTRO}/Continue:KezRaycastReceiver")],
                directors + [intro_art(pics), go_on])


def job(pics):
    pics = dict(pics, **shop_pictures())
    block = node("WexaBlock", [
        comp("IceCreamJobBlockAdapter", _cameraPosition="WexaBlock/CameraPoint", _exitCameraSize=5.4, _wexa="WexaBlock/Game:Wexa"),
    ], [
        node("CameraPoint", position=(0, 0, -10)), node("Steps"),
        background(pics),
        node("Game", [comp("Wexa", _configuration=asset("IceCream/IceCream_Configuration", "IceCreamConfiguration"),
                           _steps=[template("MakeStep"), template("DressStep"), template("GarnishStep"),
                                   serving_step("AddonStep"), serving_step("ParticleStep"), serving_step("EatingStep"),
                                   serving_step("RewardStep")],
                           _stepParent="WexaBlock/Steps", _stepOffset=[STEP_OFFSET, 0, 0], _background="WexaBlock/Background:IceCreamBG",
                           _introScreen=f"{INTRO}:IceCreamIntroScreen")],
             [intro(pics)]),
    ])
    write_template("WexaBlock", block)
    sounds = [asset("IceCream/Sounds/" + n, "SoundInfo") for n in ("Dig", "Plop", "Squeeze", "Slurp", "Crunch", "Cheer",
                                                                         "VoiceBitter", "VoiceDisco", "VoiceDisgusting", "VoiceSour",
                                                                         "VoiceSpicy", "VoiceStrange", "VoiceSweet")]
    write_template("MakingSounds", node("MakingSounds", [comp("GameSoundsBaseHandler", _gameSpecificSounds="MakingSounds/List:SoundList")],
                                        [node("List", [comp("SoundList", sounds=sounds)])]))
    # The catalogue's tile opens the game at Jobs/Wexa/JobWexa.
    job_tree = node("JobWexa", [comp("GenericJob", _jobType=37, _soundsHandler=template("MakingSounds"),
                                     _blocks=[template("WexaBlock")]),
                                comp("OnJobFinishGoToHouse", _delayToGoToTheHouse=3.0)])
    jobs = os.path.join(ROOT, "..", "Jobs", "Wexa")
    os.makedirs(jobs, exist_ok=True)
    with open(os.path.join(jobs, "JobWexa.json"), "w") as f:
        json.dump(job_tree, f, indent=1)
        f.write("\n")
    with open(os.path.join(jobs, "README.md"), "w") as f:
        f.write("The ice-cream game's job, the one its menu tile opens. Made with `python3 tools/icecream/make_making_content.py`;\n"
                "edit the script, not the file.\n")


def write_steps(pics):
    write_template("MakeStep", make_step(pics))
    write_template("DressStep", dress_step(pics))
    write_template("GarnishStep", garnish_step(pics))
    job(pics)


def bucket_wipe_animation():
    """The wipe from the old bucket picture to the new: the transition's progress from 0 to 1."""
    clip = {"Length": 0.6, "WrapMode": 1, "Curves": [{"Path": "", "ComponentType": "WexaBucketTransition", "Property": "_progress",
                                                      "Curve": {"_keys": [{"Time": 0, "Value": 0}, {"Time": 0.6, "Value": 1}]}}]}
    # At rest the new picture shows whole.
    still = {"Length": 1.0, "WrapMode": 2, "Curves": [{"Path": "", "ComponentType": "WexaBucketTransition", "Property": "_progress",
                                                       "Curve": {"_keys": [{"Time": 0, "Value": 1}]}}]}
    controller = {"Parameters": [{"Name": "Wipe", "Type": 4}], "Layers": [{"Name": "Base Layer", "DefaultState": "Still", "States": [
        {"Name": "Still", "Clip": asset("IceCream/Making/BucketWipeStill"), "Transitions": [{"DestinationState": "Wipe", "Conditions": [{"Parameter": "Wipe", "Mode": 1}]}]},
        {"Name": "Wipe", "Clip": asset("IceCream/Making/BucketWipe"), "Transitions": [
            {"DestinationState": "Wipe", "Conditions": [{"Parameter": "Wipe", "Mode": 1}]},
            {"DestinationState": "Still", "HasExitTime": True, "ExitTime": 1.0, "Conditions": []}]}]}]}
    for name, data in (("BucketWipe", clip), ("BucketWipeStill", still), ("BucketWipeAnimator", controller)):
        with open(os.path.join(TEMPLATES, name + ".json"), "w") as f:
            json.dump(data, f, indent=1)
            f.write("\n")


def main():
    pics = draw_pictures()
    write_template("Garnish", garnish_template())
    write_template("Ball", ball_template("Ball", False))
    write_template("MakingBall", ball_template("MakingBall", True))
    write_template("NewSign", new_sign_template())
    write_template("Ingredient", ingredient_template())
    write_template("Splat", splat_template(pics))
    bucket_wipe_animation()
    path = os.path.join(ROOT, "IceCream_Configuration.json")
    with open(path) as f:
        config = json.load(f)
    ball = config.setdefault("_ballConfig", {})
    ball["_ballTemplate"] = template("Ball")
    ball["_makingBallTemplate"] = template("MakingBall")
    ball["_iceCreamMinBallCount"] = 3
    ball["_everyBallMaxGarnishNum"] = 25
    config["_garnishTemplate"] = template("Garnish")
    config["_ingredientTemplate"] = template("Ingredient")
    for cone in config["_coneConfigs"]:
        name = cone["Name"]
        write_template("Cones/Cone" + name, cone_template(name, cone["CollectionGotIcon"]))
        write_template("Cones/ConeOption" + name, cone_option_template(name, cone["CollectionGotIcon"]))
        cone["ConeTemplate"] = template("Cones/Cone" + name)
        cone["ConeOption"] = template("Cones/ConeOption" + name)
    colours = ["#E4572E", "#4D9DE0", "#FF8FAB", "#3FA34D", "#FFD23F", "#9B5DE5", "#FF9F1C", "#2EC4B6"]
    for i, garnish in enumerate(config["_garnishConfigs"]):
        name = garnish["Name"]
        pic = bottle_picture(name, colours[i % len(colours)], colours[(i + 3) % len(colours)])
        write_template("Bottles/Bottle" + name, bottle_template(name, pic))
        garnish["BottleTemplate"] = template("Bottles/Bottle" + name)
        garnish.setdefault("MinDropCountPerShake", 2)
        garnish["MaxDropCountPerShake"] = max(garnish.get("MaxDropCountPerShake", 1), 4)
    for flavour in config["_baseLayerConfigs"]:
        name = flavour["Name"]
        flavour["LayerType"] = 0  # Base: the bucket applies a flavour as its base layer
        write_template("Flavours/Visual" + name, flavour_visual_template(name, flavour["Image"]))
        flavour["VisualItem"] = template("Flavours/Visual" + name)
    with open(path, "w") as f:
        json.dump(config, f, indent=1)
        f.write("\n")
    write_steps(pics)


if __name__ == "__main__":
    main()
