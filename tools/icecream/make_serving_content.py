#!/usr/bin/env python3
"""Pictures of the ice-cream game's serving steps: the ball mask and rim, stains, particle icons and the
collection frame. Hand-written SVG in the house style; run from the repository root:
    python3 tools/icecream/make_serving_content.py
"""
import os

OUT = os.path.join("assets", "IceCream", "Pictures", "Serving")
INK = "#2D2A32"          # Ink
WHITE = "#FFFFFF"        # CreamLight
# The scoop outline shared with the flavour pictures (240 x 200).
SCOOP = "M28 128 Q20 40 120 30 Q220 40 212 128 Q200 150 180 138 Q165 160 145 142 Q125 164 105 142 Q85 162 68 140 Q45 156 28 128 Z"


def svg(w, h, body, comment, origin=(0, 0)):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="{origin[0]} {origin[1]} {w} {h}">\n'
            f'<!-- {comment} -->\n{body}\n</svg>\n')


# Face parts are drawn in the customer's coordinates but cover only the head: x 30..270, y 40..220 of its 300 x 400.
FACE = (240, 180)
FACE_ORIGIN = (30, 40)
FACE_OFFSET_Y = (200 - (FACE_ORIGIN[1] + FACE[1] / 2)) / 100


def write(name, text):
    os.makedirs(OUT, exist_ok=True)
    with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
        f.write(text)


def ball_pictures():
    # The mask is the scoop's whole silhouette; the rim is drawn over the clipped layers so the outline stays crisp.
    write("BallMask", svg(240, 200, f'<path d="{SCOOP}" fill="{WHITE}" stroke="{WHITE}" stroke-width="8" stroke-linejoin="round"/>',
                          "scoop silhouette that clips a ball's layers (mask)"))
    write("BallRim", svg(240, 200,
                         f'<path d="{SCOOP}" fill="none" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>'
                         f'<path d="M62 70 Q80 50 104 46" fill="none" stroke="{WHITE}" stroke-width="9" stroke-linecap="round" stroke-opacity="0.7"/>',
                         "scoop outline and highlight over a ball's layers (Ink, CreamLight)"))


CUSTOMERS = ["Bear", "Cat", "Robot"]
MOUTH_RED = "#7A2E3A"    # a deep mouth red
TONGUE = "#FF8FA3"       # Blush
CHEEK = "#FF5964"        # red
LEAF = "#5BC86B"         # green


def stroke(w=6):
    return f'stroke="{INK}" stroke-width="{w}" stroke-linejoin="round" stroke-linecap="round"'


# Each mouth is drawn on the customer's 300 x 400 canvas, so all face parts overlay at one place.
MOUTHS = {
    "Smile": f'<path d="M126 180 Q150 206 174 180 Q150 192 126 180 Z" fill="{MOUTH_RED}" {stroke(5)}/>',
    "Open": f'<ellipse cx="150" cy="190" rx="20" ry="24" fill="{MOUTH_RED}" {stroke(5)}/><ellipse cx="150" cy="202" rx="11" ry="7" fill="{TONGUE}"/>',
    "Chew": f'<path d="M126 188 Q138 178 150 188 Q162 198 174 188" fill="none" {stroke(6)}/><ellipse cx="112" cy="176" rx="12" ry="8" fill="{CHEEK}" fill-opacity="0.5"/><ellipse cx="188" cy="176" rx="12" ry="8" fill="{CHEEK}" fill-opacity="0.5"/>',
    "Yummy": f'<path d="M118 176 Q150 222 182 176 Q150 190 118 176 Z" fill="{MOUTH_RED}" {stroke(5)}/><path d="M156 196 Q170 214 178 196" fill="{TONGUE}" {stroke(4)}/>',
    "Yuck": f'<path d="M124 194 Q136 182 148 194 Q160 206 176 190" fill="none" {stroke(6)}/><path d="M160 196 Q168 214 158 222 Q150 210 160 196 Z" fill="{LEAF}" {stroke(3)}/>',
    "Spicy": f'<rect x="126" y="178" width="48" height="30" rx="12" fill="{MOUTH_RED}" {stroke(5)}/><path d="M134 186 L166 186" stroke="{WHITE}" stroke-width="6" stroke-linecap="round"/><path d="M140 172 Q132 150 146 138 Q144 156 156 150 Q152 164 140 172 Z" fill="#FF8C42" {stroke(4)}/><ellipse cx="108" cy="176" rx="16" ry="10" fill="{CHEEK}" fill-opacity="0.8"/><ellipse cx="192" cy="176" rx="16" ry="10" fill="{CHEEK}" fill-opacity="0.8"/>',
    "Sour": f'<circle cx="150" cy="190" r="9" fill="{MOUTH_RED}" {stroke(5)}/><path d="M106 122 L130 132 M194 122 L170 132" {stroke(7)}/>',
    "Bitter": f'<path d="M126 200 Q150 176 174 200" fill="none" {stroke(7)}/><path d="M100 96 L134 106 M200 96 L166 106" {stroke(6)}/>',
    "Disco": f'<path d="M118 178 Q150 214 182 178 Z" fill="{WHITE}" {stroke(5)}/><path d="M226 70 L232 84 L246 86 L234 94 L238 108 L226 100 L214 108 L218 94 L206 86 L220 84 Z" fill="#FFD23F" {stroke(4)}/><path d="M62 86 L66 96 L76 98 L68 104 L70 114 L62 108 L54 114 L56 104 L48 98 L58 96 Z" fill="#FFD23F" {stroke(4)}/>',
    "Strange": f'<path d="M124 190 Q132 180 140 190 Q148 200 156 190 Q164 180 176 192" fill="none" {stroke(6)}/><path d="M232 60 Q246 40 258 56 Q262 70 246 76 L246 86" fill="none" {stroke(7)}/><circle cx="246" cy="100" r="5" fill="{INK}"/>',
}


def customer_pictures():
    import re
    for kind in CUSTOMERS:
        src = open(os.path.join("assets", "IceCream", "Pictures", "Customers", kind + ".svg"), encoding="utf-8").read()
        # The body keeps the eye whites; the pupils and mouths become parts of their own that the face animates.
        body = re.sub(r'<g id="mouth_happy">.*?</g>', "", src)
        body = re.sub(r'<g id="mouth_yuck"[^>]*>.*?</g>', "", body)
        body = re.sub(r'<circle cx="1(21|85)" cy="131" r="8" fill="#2D2A32"/>', "", body)
        body = re.sub(r'<circle cx="1(24|88)" cy="127" r="3" fill="#FFFFFF"/>', "", body)
        body = body.replace(kind + " customer:", kind + " customer without pupils and mouth:")
        write("Customer" + kind, body)
    write("Pupil", svg(24, 24, f'<circle cx="12" cy="12" r="9" fill="{INK}"/><circle cx="15" cy="8" r="3.5" fill="{WHITE}"/>', "a pupil with its highlight (Ink, CreamLight)"))
    for name, body in MOUTHS.items():
        write("Mouth" + name, svg(*FACE, body, name + " mouth over the customer's head", FACE_ORIGIN))
    # Stains are white with an outline; the renderer tints them with the flavour's colour.
    stains = [
        f'<path d="M114 190 Q94 192 96 210 Q100 228 116 222 Q132 216 130 202 Q128 190 114 190 Z" fill="{WHITE}" {stroke(3)}/>',
        f'<path d="M184 188 Q204 186 206 202 Q206 220 190 218 Q172 214 174 200 Q176 190 184 188 Z" fill="{WHITE}" {stroke(3)}/><circle cx="206" cy="228" r="7" fill="{WHITE}" {stroke(2)}/>',
        f'<path d="M132 210 Q150 200 170 210 Q170 230 152 228 Q132 230 132 210 Z" fill="{WHITE}" {stroke(3)}/>',
    ]
    for i, body in enumerate(stains):
        write(f"Stain{i}", svg(*FACE, body, "ice-cream stain by the mouth, tinted by the flavour", FACE_ORIGIN))


# ---------------------------------------------------------------- customer templates
# Base taste -> (animation trigger, mouth shown, voice). The reaction each taste earns.
REACTIONS = [
    (1, "Sweet", "Yummy"),
    (2, "Spicy", "Spicy"),
    (3, "Sour", "Sour"),
    (4, "Bitter", "Bitter"),
    (5, "Disco", "Disco"),
    (6, "Disgusting", "Yuck"),
    (7, "Strange", "Strange"),
]
CUSTOMER_DIR = os.path.join("assets", "IceCream", "Customers")
MOUTH_NAMES = list(MOUTHS)


def asset(path, kind):
    return {"$asset": path, "type": kind}


def dump(path, data):
    import json
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


def face_clip(mouth, length, hop=0.0, loop=False):
    """Shows one mouth (the others scaled to nothing); a reaction also bounces the body once."""
    curves = []
    for name in MOUTH_NAMES:
        v = 1 if name == mouth else 0
        for axis in ("X", "Y"):
            curves.append({"Path": "Face/Mouth" + name, "ComponentType": "Transform", "Property": "LocalScale." + axis,
                           "Curve": {"_keys": [{"Time": 0, "Value": v}]}})
    if hop:
        curves.append({"Path": "Body", "ComponentType": "Transform", "Property": "LocalScale.Y",
                       "Curve": {"_keys": [{"Time": 0, "Value": 1}, {"Time": length * 0.25, "Value": 1 + hop},
                                           {"Time": length * 0.5, "Value": 1 - hop * 0.5}, {"Time": length, "Value": 1}]}})
    return {"Length": length, "WrapMode": 2 if loop else 1, "Curves": curves}


def customer_animation():
    clips = {"Idle": face_clip("Smile", 1.0, loop=True), "OpenMouth": face_clip("Open", 1.0, loop=True), "Eating": face_clip("Chew", 0.5, hop=0.04),
             # A ball hides the customer's eyes: a surprised little hop.
             "Peek": face_clip("Open", 0.8, hop=0.06)}
    for _, taste, mouth in REACTIONS:
        clips["Reaction" + taste] = face_clip(mouth, 1.4, hop=0.08)
    for name, clip in clips.items():
        dump(os.path.join(CUSTOMER_DIR, "Customer_" + name + ".json"), clip)
    ref = lambda name: {"$asset": "IceCream/Customers/Customer_" + name}
    states = [
        {"Name": "Idle", "Tag": "Idle", "Clip": ref("Idle"), "Transitions": [
            {"DestinationState": "OpenMouth", "Conditions": [{"Parameter": "WantEat", "Mode": 1}]},
            {"DestinationState": "Peek", "Conditions": [{"Parameter": "Peek", "Mode": 1}]}]},
        {"Name": "Peek", "Tag": "Idle", "Clip": ref("Peek"), "Transitions": [
            {"DestinationState": "OpenMouth", "Conditions": [{"Parameter": "WantEat", "Mode": 1}]},
            {"DestinationState": "Idle", "HasExitTime": True, "ExitTime": 1.0, "Conditions": []}]},
        {"Name": "OpenMouth", "Tag": "OpenMouth", "Clip": ref("OpenMouth"), "Transitions": [
            {"DestinationState": "Eating", "Conditions": [{"Parameter": "Eat", "Mode": 1}]}]},
        # Chewing is part of the reaction: no ball is taken until the face is back to idle.
        {"Name": "Eating", "Tag": "Reaction", "Clip": ref("Eating"), "Transitions":
            [{"DestinationState": "Reaction" + taste, "Conditions": [{"Parameter": trigger, "Mode": 1}]} for _, taste, trigger in REACTIONS]
            + [{"DestinationState": "Idle", "HasExitTime": True, "ExitTime": 4.0}]},
    ]
    for _, taste, _ in REACTIONS:
        states.append({"Name": "Reaction" + taste, "Tag": "Reaction", "Clip": ref("Reaction" + taste), "Transitions": [
            {"DestinationState": "Idle", "HasExitTime": True, "ExitTime": 1.0, "Conditions": []}]})
    parameters = [{"Name": n, "Type": 4} for n in ["WantEat", "Eat", "Peek"] + [t for _, _, t in REACTIONS]]
    dump(os.path.join(CUSTOMER_DIR, "CustomerAnimator.json"),
         {"Parameters": parameters, "Layers": [{"Name": "Base Layer", "DefaultState": "Idle", "States": states}]})
    # The hop between steps: the customer steps along with the camera, then the step goes on.
    dump(os.path.join(CUSTOMER_DIR, "Customer_StepChange.json"), {"FixedDuration": 0.6, "Tracks": []})


def svg_node(name, picture, position=(0, 0), order=0, scale=None):
    node = {"name": name, "transform": {"position": [position[0], position[1], 0]},
            "components": [{"type": "SvgRenderer", "fields": {"_picture": asset("IceCream/Pictures/Serving/" + picture, "SvgPicture"), "_sortingOrder": order}}]}
    if scale is not None:
        node["transform"]["scale"] = scale
    return node


def customer_template(kind):
    root = "Customer" + kind
    face = [svg_node("PupilLeft", "Pupil", (-0.29, 0.69), 3), svg_node("PupilRight", "Pupil", (0.35, 0.69), 3)]
    face += [svg_node("Mouth" + name, "Mouth" + name, (0, FACE_OFFSET_Y), 4, [1 if name == "Smile" else 0, 1 if name == "Smile" else 0, 1]) for name in MOUTH_NAMES]
    stains = [svg_node(f"Stain{i}", f"Stain{i}", (0, FACE_OFFSET_Y), 5) for i in range(3)]
    trigger = lambda name: {"type": "AnimatorTriggerInvokable", "fields": {"_animator": root + ":Animator", "_triggerName": name}}
    sound = lambda name: {"type": "PlayChildSoundInvokable", "fields": {"_parent": root + ":Transform", "_triggerSoundName": name}}
    actions = [
        {"name": "WantEat", "components": [trigger("WantEat")]},
        {"name": "Eating", "components": [trigger("Eat"), sound("Slurp")]},
        {"name": "DontWant", "components": [sound("VoiceDisgusting")]},
    ] + [{"name": "Voice" + taste, "components": [sound("Voice" + taste)]} for _, taste, _ in REACTIONS]
    layers = [{"TasteInvokables": [{"_name": taste, "TasteType": value, "TriggerImmediately": [f"{root}/Actions/Voice{taste}:PlayChildSoundInvokable"]}
                                   for value, taste, _ in REACTIONS]}, {"TasteInvokables": []}, {"TasteInvokables": []}, {"TasteInvokables": []}]
    effects = [{"Name": n, "Sound": asset("IceCream/Sounds/" + n, "SoundInfo")} for n in ["Slurp", "Crunch", "Cheer"] + ["Voice" + t for _, t, _ in REACTIONS]]
    director = {"type": "PlayableDirector", "fields": {"Asset": asset("IceCream/Customers/Customer_StepChange", "TimelineAsset")}}
    template = {
        "name": root,
        "components": [
            {"type": "Animator", "fields": {"Controller": asset("IceCream/Customers/CustomerAnimator", "AnimatorController")}},
            {"type": "BoxCollider2D", "fields": {"_size": [2.6, 3.8]}},
            {"type": "KezRaycastReceiver"},
            {"type": "SoundsTriggerByNames", "fields": {"_effects": effects}},
            {"type": "IceCreamTasteReaction", "fields": {
                "_animator": root + ":Animator",
                "_reactionConfigs": [{"_triggerName": trig, "TasteType": value} for value, _, trig in REACTIONS],
                "_tasteLevelConfigs": layers}},
            {"type": "OverrideEyeWatch", "fields": {"_eyeNodes": [
                {"EyeNode": f"{root}/Face/{eye}:Transform", "MinMoveArea": [-0.05, -0.05], "MaxMoveArea": [0.05, 0.04]} for eye in ("PupilLeft", "PupilRight")]}},
            {"type": "IceCreamRole", "fields": {
                "_animator": root + ":Animator",
                "_introTimeline": root + "/Intro:PlayableDirector",
                "_stepChangeTimeLine": root + "/StepChange:PlayableDirector",
                "_onWantEat": [root + "/Actions/WantEat:AnimatorTriggerInvokable"],
                "_onEating": [root + "/Actions/Eating:AnimatorTriggerInvokable", root + "/Actions/Eating:PlayChildSoundInvokable"],
                "_onDontWant": [root + "/Actions/DontWant:PlayChildSoundInvokable"],
                "_mouthNode": root + "/MouthNode:Transform",
                "_reaction": root + ":IceCreamTasteReaction",
                "_fullCollider": root + ":BoxCollider2D",
                "_touchReceiver": root + ":KezRaycastReceiver",
                "_overrideEyeWatch": root + ":OverrideEyeWatch",
                "_coinTemplate": asset("IceCream/Customers/Coin", "Template"),
                "_coinNode": root + "/CoinNode:Transform",
                "_eatingStains": [f"{root}/Stains/Stain{i}:SvgRenderer" for i in range(3)]}},
        ],
        "children": [
            svg_node("Body", "Customer" + kind, (0, 0), 2),
            {"name": "Face", "children": face},
            {"name": "Stains", "children": stains},
            {"name": "MouthNode", "transform": {"position": [0, 0.1, 0]}},
            {"name": "CoinNode", "transform": {"position": [1.3, -0.6, 0]}},
            {"name": "Intro", "components": [director]},
            {"name": "StepChange", "components": [director]},
            {"name": "Actions", "children": actions},
        ],
    }
    dump(os.path.join(CUSTOMER_DIR, root + ".json"), template)


def coin():
    write("Coin", svg(120, 120, f'<ellipse cx="60" cy="110" rx="34" ry="6" fill="{INK}" fill-opacity="0.2"/>'
                      f'<circle cx="60" cy="56" r="46" fill="#FDD835" {stroke(6)}/><path d="M60 16 A40 40 0 0 1 100 56 A40 40 0 0 1 60 96 Z" fill="#E0A800"/>'
                      f'<circle cx="60" cy="56" r="28" fill="none" stroke="#E0A800" stroke-width="6"/><path d="M44 36 Q52 28 62 28" fill="none" stroke="{WHITE}" stroke-width="7" stroke-linecap="round"/>',
                      "the coin a customer pays (Sunshine, SunshineDark, Ink)"))
    dump(os.path.join(CUSTOMER_DIR, "Coin.json"), {"name": "Coin", "components": [{"type": "IceCreamCoin", "fields": {"_virsualNode": "Coin/Picture"}}],
                                                  "children": [svg_node("Picture", "Coin", (0, 0), 6)]})


# ---------------------------------------------------------------- reward step
# The result ice cream on the reward step, one picture a colour; the step shows one of them, drawn at random.
RESULT_BALL_COLOURS = [("Blush", "#FF8FA3", "#E0607A"), ("Sunshine", "#FDD835", "#E0A800"),
                       ("Leaf", "#7FD8A6", "#3FA34D"), ("Grape", "#B89AE8", "#8E6BD6")]


def result_ball_pictures():
    cone = (f'<path d="M62 150 L178 150 L124 292 Q120 298 116 292 Z" fill="#E8B070" {stroke(6)}/>'
            f'<path d="M82 170 L150 250 M112 160 L162 222 M158 170 L96 250 M128 160 L78 222" fill="none" stroke="#C88A48" stroke-width="5" stroke-linecap="round"/>')
    for name, fill, shade in RESULT_BALL_COLOURS:
        scoop = (f'<g transform="translate(0 20)"><path d="{SCOOP}" fill="{fill}" {stroke(8)}/>'
                 f'<path d="M170 52 Q214 70 212 128 Q200 150 180 138 Q165 160 150 146 Q196 110 170 52 Z" fill="{shade}" fill-opacity="0.6"/>'
                 f'<path d="M62 70 Q80 50 104 46" fill="none" stroke="{WHITE}" stroke-width="9" stroke-linecap="round" stroke-opacity="0.7"/></g>')
        write("ResultBall" + name, svg(240, 300, cone + scoop, f"the reward step's ice cream in {name} on a waffle cone ({name}, Ink)"))


# ---------------------------------------------------------------- collection page
COLLECTION_DIR = os.path.join("assets", "IceCream", "Collection")
PANEL = "#FFF7E6"        # Cream
PANEL_SHADE = "#F1DDB8"  # CreamShade
SECTION_COLOURS = ["#F28C28", "#FF8FA3", "#8E6BD6", "#3FA34D", "#5BC0EB"]  # Tangerine, Blush, Grape, Leaf, Sky
ITEM_SPAN = 1.7
COLUMNS = 6
FRAME_WIDTH = 1080
TOP_SPAN, BOTTOM_SPAN = 0.9, 0.3
SECTIONS = ["Cones", "Flavours", "Addons", "Garnishes", "Patterns"]


def collection_pictures():
    w = FRAME_WIDTH
    for i, colour in enumerate(SECTION_COLOURS):
        # The top carries the section's coloured band with an icon-like badge; the middle stretches; the bottom closes.
        top = (f'<path d="M4 100 L4 40 Q4 4 40 4 L{w - 40} 4 Q{w - 4} 4 {w - 4} 40 L{w - 4} 100" fill="{PANEL}" {stroke(8)}/>'
               f'<path d="M12 70 L12 42 Q12 12 42 12 L{w - 42} 12 Q{w - 12} 12 {w - 12} 42 L{w - 12} 70 Z" fill="{colour}"/>'
               f'<circle cx="60" cy="44" r="18" fill="{WHITE}" fill-opacity="0.6"/><rect x="4" y="96" width="{w - 8}" height="8" fill="{PANEL}"/>')
        write(f"CollectionTop{i}", svg(w, 104, top, f"top of collection section {i} ({colour}, Cream, Ink)"))
    # The middle and the bottom are drawn in the lower half of their pictures, so each hangs from its node:
    # the middle stretches downwards only and the bottom starts where the middle ends.
    write("CollectionMiddle", svg(w, 200, f'<rect x="0" y="100" width="{w}" height="100" fill="{INK}"/><rect x="8" y="100" width="{w - 16}" height="100" fill="{PANEL}"/>',
                                  "stretching middle of a collection section, hanging below its centre (Cream, Ink)"))
    write("CollectionBottom", svg(w, 80, f'<path d="M4 40 L4 44 Q4 76 36 76 L{w - 36} 76 Q{w - 4} 76 {w - 4} 44 L{w - 4} 40" fill="{PANEL}" {stroke(8)}/>'
                                  f'<rect x="8" y="40" width="{w - 16}" height="6" fill="{PANEL}"/>', "bottom of a collection section, hanging below its centre (Cream, Ink)"))
    write("CollectionSlot", svg(150, 150, f'<rect x="10" y="14" width="130" height="130" rx="26" fill="{INK}" fill-opacity="0.15"/>'
                                f'<rect x="6" y="6" width="130" height="130" rx="26" fill="{WHITE}" {stroke(6)}/><path d="M24 30 Q30 20 44 20" fill="none" stroke="{PANEL_SHADE}" stroke-width="8" stroke-linecap="round"/>',
                                "a card an item of the collection sits on (CreamLight, CreamShade, Ink)"))
    write("CollectionBack", svg(160, 160, f'<ellipse cx="80" cy="150" rx="50" ry="7" fill="{INK}" fill-opacity="0.2"/><circle cx="80" cy="76" r="66" fill="#E4572E" {stroke(8)}/>'
                                f'<path d="M98 40 L58 76 L98 112" fill="none" stroke="{WHITE}" stroke-width="18" stroke-linecap="round" stroke-linejoin="round"/>',
                                "the collection page's back button (Berry, CreamLight, Ink)"))
    write("CollectionBackdrop", svg(1920, 1080, f'<rect width="1920" height="1080" fill="{INK}" fill-opacity="0.82"/>', "dim backdrop behind the collection (Ink)"))


def collection_templates():
    pictures = "IceCream/Pictures/Serving/"
    item = {"name": "CollectionItem", "components": [{"type": "Wexa2_CollectionItem", "fields": {"_icon": "CollectionItem/Icon:SvgRenderer"}}],
            "children": [svg_node("Card", "CollectionSlot", (0, 0), 31),
                         {"name": "Icon", "transform": {"position": [0, 0.04, 0], "scale": [0.5, 0.5, 1]},
                          "components": [{"type": "SvgRenderer", "fields": {"_sortingOrder": 32}}]}]}
    dump(os.path.join(COLLECTION_DIR, "CollectionItem.json"), item)
    root = "CollectionPage"
    left = -(COLUMNS - 1) * ITEM_SPAN / 2
    phases = []
    for i, name in enumerate(SECTIONS):
        path = f"{root}/Content/{name}"
        frame = {"type": "VariableHeightMosaicSVG", "fields": {
            "_top": f"{path}/Top:SvgRenderer", "_middle": f"{path}/Middle:SvgRenderer", "_bottom": f"{path}/Bottom:SvgRenderer",
            "_topSpan": TOP_SPAN, "_bottomSpan": BOTTOM_SPAN, "_originTopHeight": 1.04, "_originMiddleHeight": 1.0, "_originBottomHeight": 0.4,
            "_hasRecordOrigin": True}}
        phase = {"type": "Wexa2_CollectionPhase", "fields": {
            "_variableHeight": f"{path}:VariableHeightMosaicSVG", "_itemParent": f"{path}/Items:Transform",
            "_itemTemplate": asset("IceCream/Collection/CollectionItem", "Template"), "_itemSpan": [ITEM_SPAN, ITEM_SPAN], "_columnNum": COLUMNS}}
        # Pieces hang from the frame's top: the top piece's centre half its height down, the middle's from 1.04.
        children = [svg_node("Top", f"CollectionTop{i}", (0, -0.52), 29), svg_node("Middle", "CollectionMiddle", (0, -1.04), 28),
                    svg_node("Bottom", "CollectionBottom", (0, -2.04), 29),
                    {"name": "Items", "transform": {"position": [left, -TOP_SPAN - ITEM_SPAN / 2, 0]}},
                    # The section's title on its coloured band.
                    {"name": "Title", "transform": {"position": [0, -0.41, 0]}, "components": [
                        {"type": "TextMesh", "fields": {"_text": "", "_characterSize": 0.05, "_fontSize": 80, "_anchor": 4, "_alignment": 1,
                                                        "_sortingOrder": 30, "_sortingLayerName": "Default", "_color": [1, 1, 1, 1]}},
                        {"type": "LocalizeTextMesh", "fields": {"_languagePath": "ContentLocalization/",
                                                                "_translation": "IceCream_Section_" + name,
                                                                "_textMesh": f"{path}/Title:TextMesh"}}]}]
        phases.append({"name": name, "components": [frame, phase], "children": children})
    page = {
        "name": root,
        "components": [{"type": "Wexa2_CollectionPage", "fields": {
            "_phases": [f"{root}/Content/{n}:Wexa2_CollectionPhase" for n in SECTIONS],
            "_yLimit": {"start": 0, "end": 26},
            "_dragNode": f"{root}/Content:Transform",
            "_dragCaster": f"{root}/Backdrop:KezRaycastReceiver",
            "_backButton": f"{root}/Back:KezRaycastReceiver"}}],
        "children": [
            # The backdrop takes every touch over the screen, in front of the paused game's colliders, and its back
            # button stands in front of the backdrop.
            {"name": "Backdrop", "transform": {"position": [0, 0, -1]}, "components": [{"type": "BoxCollider2D", "fields": {"_size": [19.2, 10.8]}}, {"type": "KezRaycastReceiver"},
                                                {"type": "SvgRenderer", "fields": {"_picture": asset(pictures + "CollectionBackdrop", "SvgPicture"), "_sortingOrder": 27}}]},
            {"name": "Content", "transform": {"position": [0, 4.6, 0]}, "children": phases},
            {"name": "Back", "transform": {"position": [8.2, 4.0, -2]}, "components": [
                {"type": "BoxCollider2D", "fields": {"_size": [1.6, 1.6]}}, {"type": "KezRaycastReceiver"},
                {"type": "SvgRenderer", "fields": {"_picture": asset(pictures + "CollectionBack", "SvgPicture"), "_sortingOrder": 40}}]},
        ],
    }
    dump(os.path.join(COLLECTION_DIR, root + ".json"), page)


# ---------------------------------------------------------------- add-on items
ADDONS = ["WaferStick", "Umbrella", "Candle", "Flag", "Crown", "Lollipop"]
ADDON_DIR = os.path.join("assets", "IceCream", "Addons")


def addon_templates():
    write("NewSign", svg(120, 120, f'<path d="M60 6 L74 40 L112 42 L82 66 L92 104 L60 82 L28 104 L38 66 L8 42 L46 40 Z" fill="#FFD23F" {stroke(6)}/>'
                         f'<circle cx="60" cy="58" r="12" fill="{WHITE}"/>', "the new-item star on a newly earned add-on (sun, Ink)"))
    dump(os.path.join(ADDON_DIR, "NewSign.json"), {"name": "NewSign", "transform": {"position": [0.5, 0.5, 0], "scale": [0.6, 0.6, 1]},
                                                   "children": [svg_node("Picture", "NewSign", (0, 0), 26)]})
    for name in ADDONS:
        # The picture stands on the item's point; the small box at its foot is what touches a ball.
        template = {"name": name, "components": [
            {"type": "Rigidbody2D"},
            {"type": "BoxCollider2D", "fields": {"_size": [0.5, 0.5], "_offset": [0, -0.45]}},
            {"type": "Wexa2AddonItem", "fields": {"_rigidbody2D": name + ":Rigidbody2D", "_collider": name + ":BoxCollider2D",
                                                   "_newSignTemplate": asset("IceCream/Addons/NewSign", "Template"),
                                                   "_dragOffset": [0, 0.4, 0], "_dragOffsetDuration": 0.2, "_appearScale": 0.7, "_landingScale": 1.0}}],
            "children": [{"name": "Picture", "transform": {"position": [0, 0.2, 0]}, "components": [
                {"type": "SvgRenderer", "fields": {"_picture": asset("IceCream/Pictures/Addons/" + name, "SvgPicture"), "_sortingOrder": 25}}]}]}
        dump(os.path.join(ADDON_DIR, name + ".json"), template)


def readmes():
    made = "Made with `python3 tools/icecream/make_serving_content.py`; edit the script, not the files.\n"
    notes = {
        os.path.join("assets", "IceCream", "Pictures", "Serving"): "Pictures of the serving steps: the ball mask and rim, the customers' bodies and face parts, stains, the coin, the reward step's ice cream in its colours, the new-item star and the collection page's frames. ",
        CUSTOMER_DIR: "The customers' templates, their face animation (one reaction per base taste) and the coin. ",
        COLLECTION_DIR: "The collection page and its item card. ",
        ADDON_DIR: "The add-on items dropped onto the ice cream, and the new-item sign. ",
        REWARD_DIR: "What the reward step shows for each item to earn: its collection picture. ",
        SERVING_DIR: "The serving steps (add-on, particles, eating with the photo, reward) and the particle decoration's templates. ",
    }
    for folder, text in notes.items():
        os.makedirs(folder, exist_ok=True)
        with open(os.path.join(folder, "README.md"), "w", encoding="utf-8") as f:
            f.write(text + made)


SERVING_DIR = os.path.join("assets", "IceCream", "Serving")
REWARD_DIR = os.path.join("assets", "IceCream", "Rewards")
CONFIGURATION = os.path.join("assets", "IceCream", "IceCream_Configuration.json")


def ref(name):
    return asset(name, "Template")


def button(name, picture, position, extra=()):
    return {"name": name, "transform": {"position": list(position)}, "components": [
        {"type": "BoxCollider2D", "fields": {"_size": [1.6, 1.6]}}, {"type": "KezRaycastReceiver"},
        {"type": "SvgRenderer", "fields": {"_picture": asset(picture, "SvgPicture"), "_sortingOrder": 20}}, *extra]}


def holder(step, i, y):
    return {"name": f"Holder{i}", "transform": {"position": [-7.5, y, 0]}, "components": [
        {"type": "BoxCollider2D", "fields": {"_size": [1.4, 1.4], "_isTrigger": True}}, {"type": "KezRaycastReceiver"}, {"type": "KezDrag2D"}]}


CAMERA = {"name": "CameraPoint", "transform": {"position": [0, 0, -10]}}
CONE = {"name": "ConeParent", "transform": {"position": [-3, -2.5, 0]}}
ROLE = {"name": "RoleParent", "transform": {"position": [3.5, -1, 0]}}
PLANE = {"name": "DragPlane", "components": [{"type": "KezPlane", "fields": {"width": 40, "height": 30}}]}
DONE = "IceCream/Pictures/Making/DoneButton"


def step_templates():
    """The serving steps after the garnish: add-on, particles, the customer eating (with the photo) and the reward."""
    addon = {"name": "AddonStep", "components": [{"type": "Wexa2AddonStep", "fields": {
        "_cameraPosition": "AddonStep/CameraPoint",
        "_itemParents": [f"AddonStep/Holder{i}:KezDrag2D" for i in range(3)],
        "_dropItemParent": "AddonStep/Dropped:Transform", "_roleParent": "AddonStep/RoleParent:Transform",
        "_coneParent": "AddonStep/ConeParent:Transform", "_finishButton": "AddonStep/Finish:KezRaycastReceiver",
        "_dragPlane": "AddonStep/DragPlane:KezPlane"}}],
        "children": [CAMERA, CONE, ROLE, PLANE, {"name": "Dropped"}] + [holder("AddonStep", i, y) for i, y in enumerate((2.5, 0.5, -1.5))]
        + [button("Finish", DONE, (7, 3.8, 0))]}
    particle = {"name": "ParticleStep", "components": [{"type": "AddParticleStep", "fields": {
        "_cameraPosition": "ParticleStep/CameraPoint",
        "_ingredientParents": ["ParticleStep/Icons/Base:Transform", "ParticleStep/Icons/Texture:Transform", "ParticleStep/Icons/Colour:Transform"],
        "_coneParent": "ParticleStep/ConeStand/ConeParent:Transform", "_particleParent": "ParticleStep/Mixing:Transform",
        "_changeButton": "ParticleStep/Change:KezRaycastReceiver", "_finishButton": "ParticleStep/Finish:BcTappable",
        "_chagneIngredientAnimation": "ParticleStep/MixAnimation:PlayableDirector"}}],
        # The step puts the cone at its parent's origin; the stand below the view's middle keeps a topper on the
        # top scoop of a full cone in view.
        "children": [CAMERA, {"name": "ConeStand", "transform": {"position": [0, -1.5, 0]}, "children": [{"name": "ConeParent"}]},
                     {"name": "Icons", "children": [{"name": n, "transform": {"position": [x, 2, 0]}} for n, x in (("Base", 4.0), ("Texture", 5.5), ("Colour", 7.0))]},
                     {"name": "Mixing", "transform": {"position": [5.5, 0, 0]}},
                     {"name": "MixAnimation", "components": [{"type": "PlayableDirector", "fields": {"Asset": asset("IceCream/Customers/Customer_StepChange", "TimelineAsset")}}]},
                     button("Change", "IceCream/Pictures/Making/ChangeButton", (5.5, -2.5, 0)),
                     button("Finish", DONE, (7, 3.8, 0), ({"type": "BcTappable"},))]}
    eating = {"name": "EatingStep", "components": [{"type": "EatingIceCreamStep", "fields": {
        "_cameraPosition": "EatingStep/CameraPoint", "_coneParent": "EatingStep/ConeParent:Transform",
        "_customRoleParent": "EatingStep/RoleParent:Transform", "_fallbackPlane": "EatingStep/DragPlane:KezPlane",
        "_screenShootButton": "EatingStep/PhotoButton:KezRaycastReceiver", "_screenShootNode": "EatingStep/PhotoNode:Transform",
        "_normalNode": "EatingStep/Normal"}}],
        "children": [CAMERA, CONE, ROLE, PLANE, button("PhotoButton", "Jobs/FashionDesigner/Pictures/Scenery/Camera", (7, 3.8, 0)),
                     {"name": "PhotoNode"}, {"name": "Normal"}]}
    reward = {"name": "RewardStep", "components": [{"type": "Wexa2RewardStep", "fields": {
        "_cameraPosition": "RewardStep/CameraPoint", "_coinNode": "RewardStep/CoinNode:Transform",
        "_getRewardButton": "RewardStep/GetReward:KezRaycastReceiver", "_openRewardButton": "RewardStep/OpenReward:KezRaycastReceiver",
        "_rewardItemParent": "RewardStep/RewardItem:Transform",
        "_resultBallColorSelector": ["RewardStep/ResultBall:GameObjSelector"]}}],
        "children": [CAMERA, {"name": "CoinNode", "transform": {"position": [-4, 2, 0]}},
                     {"name": "ResultBall", "transform": {"position": [4.5, 0.5, 0]},
                      "components": [{"type": "GameObjSelector", "fields": {"_nodes": [f"RewardStep/ResultBall/{n}" for n, _, _ in RESULT_BALL_COLOURS]}}],
                      "children": [svg_node(n, "ResultBall" + n, (0, 0), 5) for n, _, _ in RESULT_BALL_COLOURS]},
                     button("GetReward", DONE, (-2, -2, 0)), button("OpenReward", "IceCream/Pictures/Making/NewStar", (2, -2, 0)),
                     {"name": "RewardItem", "transform": {"position": [0, 1, 0]}}]}
    # The photo: a camera renders the scene, the picture shows framed with keep and back buttons.
    photo = {"name": "PhotoScreen", "components": [{"type": "ScreenShotAndSave", "fields": {
        "_camera": "PhotoScreen/PhotoCamera:Camera", "_okButton": "PhotoScreen/Visual/Keep:KezRaycastReceiver",
        "_backButton": "PhotoScreen/Visual/Back:KezRaycastReceiver", "_visualNode": "PhotoScreen/Visual",
        "_rectScaleNode": "PhotoScreen/Visual/Frame", "_photoSignNode": "PhotoScreen/Sign",
        "_photoRenderer": "PhotoScreen/Visual/Frame:MeshRenderer"}}],
        "children": [{"name": "PhotoCamera", "transform": {"position": [0, 0, -10]}, "components": [{"type": "Camera", "fields": {"_orthographicSize": 5.4}}]},
                     {"name": "Visual", "children": [
                         {"name": "Frame", "transform": {"position": [0, 0.4, 0], "scale": [6.4, 6.4, 1]}, "components": [
                             {"type": "MeshFilter"}, {"type": "MeshRenderer", "fields": {"_sortingOrder": 60}}, {"type": "QuadSurface"}]},
                         button("Keep", DONE, (7.5, -3.8, 0)), button("Back", "IceCream/Pictures/Serving/CollectionBack", (-7.5, -3.8, 0))]},
                     {"name": "Sign", "children": [svg_node("Flash", "NewSign", (0, 0), 61)]}]}
    for tree in (addon, particle, eating, reward, photo):
        dump(os.path.join(SERVING_DIR, tree["name"] + ".json"), tree)
    # The particle decoration: one sparkle system and the icon a drawn ingredient shows.
    dump(os.path.join(SERVING_DIR, "Sparkle.json"), {"name": "Sparkle", "components": [{"type": "ParticleSystem"}]})
    dump(os.path.join(SERVING_DIR, "ParticleIngredient.json"), {"name": "ParticleIngredient", "components": [
        {"type": "IceCreamParticleIngredient", "fields": {"_svgRenderer": "ParticleIngredient:SvgRenderer"}},
        {"type": "SvgRenderer", "fields": {"_sortingOrder": 21}}]})


PARTICLE_COLOURS = [("Cherry", [0.89, 0.34, 0.18, 1.0]), ("Fishes", [0.3, 0.62, 0.88, 1.0]), ("Stars", [1.0, 0.82, 0.25, 1.0])]


def configuration():
    """Links the serving content into the configuration; only these keys are rewritten."""
    import json
    with open(CONFIGURATION, encoding="utf-8") as f:
        config = json.load(f)
    config["_customRoles"] = [ref("IceCream/Customers/Customer" + kind) for kind in CUSTOMERS]
    config["_collectionPage"] = ref("IceCream/Collection/CollectionPage")
    config["_screenShotTemplate"] = ref("IceCream/Serving/PhotoScreen")
    config["_particleIngredientTemplate"] = ref("IceCream/Serving/ParticleIngredient")
    icon = lambda name: asset("IceCream/Pictures/Garnishes/" + name + "Icon", "SvgPicture")
    config["_particleConfig"] = {
        "BaseConfigs": [{"Icon": asset("IceCream/Pictures/Making/NewStar", "SvgPicture"), "ParticleTemplate": ref("IceCream/Serving/Sparkle")}],
        "TextureConfigs": [{"Icon": icon(name), "TasteType": 0} for name, _ in PARTICLE_COLOURS],
        "ColorConfigs": [{"Icon": icon(name), "MainColor": colour} for name, colour in PARTICLE_COLOURS],
    }
    for addon in config["_addonConfigs"]:
        addon["ItemTemplate"] = ref("IceCream/Addons/" + addon["Name"])
    # Each item to earn shows its collection picture when the reward step hands it over.
    for key, kind in (("_coneConfigs", "Cone"), ("_baseLayerConfigs", "Flavour"), ("_patternConfigs", "Pattern"),
                      ("_garnishConfigs", "Garnish"), ("_addonConfigs", "Addon")):
        for entry in config[key]:
            if not entry.get("IsNeedUnlock"):
                entry.pop("ShownItem", None)
                continue
            name = kind + entry["Name"]
            dump(os.path.join(REWARD_DIR, name + ".json"), {"name": name, "transform": {"scale": [1.6, 1.6, 1]}, "children": [
                {"name": "Picture", "components": [{"type": "SvgRenderer", "fields": {"_picture": entry["CollectionGotIcon"], "_sortingOrder": 40}}]}]})
            entry["ShownItem"] = ref("IceCream/Rewards/" + name)
    dump(CONFIGURATION, config)


def main():
    step_templates()
    configuration()
    addon_templates()
    readmes()
    collection_pictures()
    collection_templates()
    ball_pictures()
    result_ball_pictures()
    customer_pictures()
    coin()
    customer_animation()
    for kind in CUSTOMERS:
        customer_template(kind)


if __name__ == "__main__":
    main()
