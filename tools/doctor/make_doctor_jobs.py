#!/usr/bin/env python3
"""Makes the doctor and tooth-brushing jobs: their pictures (hand-written SVG, tools/doctor/doctor_pictures.py),
sounds (sox, espeak-ng), the libraries "XRayLibrary", "BonesLibrary", "ToothbrushPositionLibrary" and the germ
animations, the item and skeleton templates, and the two job templates the menu tiles open
(assets/Jobs/Doctor/JobDoctor.json, assets/Jobs/BrushTeeth/JobBrushTeeth.json).

    python3 tools/doctor/make_doctor_jobs.py
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), ".."))
sys.path.insert(0, os.path.dirname(__file__))
import doctor_pictures as P  # noqa: E402
from minigame_content import (Sounds, asset, comp, node, sound_info, svg_renderer, write, write_json)  # noqa: E402

D = "Jobs/Doctor"
T = "Jobs/BrushTeeth"
DOCTOR_TYPE, TEETH_TYPE = 27, 33
FOOD, ACTOR = 1, 2            # DraggableTypes: what the wound and the slots take / what they refuse
CAMERA_SIZE = 5.4
IGNORE_RAYCAST = 2            # the physics layer drops and taps look through
random.seed(50)


def pic(folder, name, text):
    write(f"{folder}/Pictures/{name}.svg", text)
    return f"{folder}/Pictures/{name}"


def box(size, offset=None, trigger=False):
    fields = {"_size": [round(v, 3) for v in size]}
    if offset:
        fields["_offset"] = list(offset)
    if trigger:
        fields["_isTrigger"] = True
    return comp("BoxCollider2D", **fields)


def drag():
    return [comp("KezRaycastReceiver"), comp("KezDrag2D", settings={"moveSpeed": 4.0}, dragAreaController={"dragOnPlane": True})]


def ident(root, tag):
    return comp("ItemIdentification", ObjectTags=[tag])


def sprite(name, picture, order, position=(0, 0, 0), scale=None, layer="Default", active=True, rotation=None):
    return node(name, [svg_renderer(picture, order, layer)], position=position, scale=scale, active=active, rotation=rotation)


def sound(folder, name):
    return asset(f"{folder}/Sounds/S_{name}", "SoundInfo")


# ---- sounds ---------------------------------------------------------------------------------------------------------

def make_sounds():
    snd = Sounds()
    try:
        # X-ray hum: a low buzz with a rising whine and a click.
        snd.mix([snd.tone("sine", "110", 1.4, -6), snd.tone("sine", "220", 1.4, -12), snd.tone("sine", "880-1320", 1.0, -18, 0.2),
                 snd.noise(0.05, "2000-6000", -6, at=1.35)], f"{D}/Sounds/Clips/xray")
        snd.mix([snd.noise(0.08, "800-4000", -4), snd.tone("sine", "520-300", 0.18, -8)], f"{D}/Sounds/Clips/pluck")
        snd.mix([snd.noise(0.12, "1500-7000", -8, at=t) for t in (0.0, 0.16, 0.32)], f"{D}/Sounds/Clips/scrub")
        snd.mix([snd.tone("sine", "660", 0.1, -6), snd.tone("sine", "990", 0.12, -8, 0.08), snd.noise(0.05, "3000-8000", -14, at=0.05)], f"{D}/Sounds/Clips/click")
        snd.mix([snd.tone("pluck", n, 0.3, -6, i * 0.1) for i, n in enumerate(("G4", "C5", "E5", "G5"))], f"{D}/Sounds/Clips/fixed")
        snd.voice("Yay! Thank you, doctor!", f"{D}/Sounds/Clips/thanks")
        snd.voice("Ouch!", f"{D}/Sounds/Clips/ouch")
        snd.voice("Yes, that one!", f"{D}/Sounds/Clips/yes")
        snd.voice("Hmm, not that one.", f"{D}/Sounds/Clips/no")
        # The fever patient.
        snd.mix([snd.tone("square", "2000", 0.09, -14, t) for t in (0.0, 0.18, 0.36)], f"{D}/Sounds/Clips/beep")
        snd.mix([snd.noise(0.14, "1000-5000", -4), snd.tone("sine", "300-900", 0.12, -10, 0.02)], f"{D}/Sounds/Clips/spit")
        snd.mix([snd.tone("sine", "1200-300", 0.25, -6), snd.noise(0.08, "3000-8000", -12, at=0.05)], f"{D}/Sounds/Clips/zap")
        snd.voice("I feel so hot.", f"{D}/Sounds/Clips/hot", slow=True)
        snd.voice("Ooh, nice and cool!", f"{D}/Sounds/Clips/cool")
        snd.voice("Yuck! So bitter!", f"{D}/Sounds/Clips/yuck")
        snd.voice("Yum, banana!", f"{D}/Sounds/Clips/yum")
        snd.voice("Hee hee, that tickles!", f"{D}/Sounds/Clips/ear")
        # Teeth.
        snd.mix([snd.tone("square", "180", 1.0, -14), snd.tone("sawtooth", "90", 1.0, -18)], f"{T}/Sounds/Clips/bzzz", normalise=-8.0)
        snd.mix([snd.noise(0.5, "300-2500", -6, kind="brownnoise"), snd.tone("sine", "300-200", 0.4, -14, 0.05)], f"{T}/Sounds/Clips/squeeze")
        snd.mix([snd.noise(1.2, "200-3000", -6, kind="brownnoise"), snd.tone("sine", "140", 0.2, -10, 0.9),
                 snd.tone("sine", "180", 0.2, -10, 1.1), snd.noise(0.6, "2000-8000", -12, at=1.2)], f"{T}/Sounds/Clips/rinse")
        snd.voice("Sparkly clean!", f"{T}/Sounds/Clips/clean")
        snd.voice("Aaah!", f"{T}/Sounds/Clips/aah")
    finally:
        snd.close()
    for folder, name in [(f, n) for f, names in SOUND_NAMES.items() for n in names]:
        write_json(f"{folder}/Sounds/S_{name}", sound_info(f"{folder}/Sounds/Clips/{name}", pitch=(0.95, 1.05) if name in ("pluck", "scrub", "click", "zap") else None))


# ---- shared pieces --------------------------------------------------------------------------------------------------

def patient_node(name, position, body_picture, face_pictures, scale=1.0, order=5):
    """The patient: its body picture, and a face layer the feedback swaps (resting, happy, sad)."""
    rest, happy, sad = face_pictures
    return node(name, [comp("PatientFeedback", _face=f"{{root}}/{name}/Face:SvgRenderer", _happyFace=asset(happy), _sadFace=asset(sad), _block="{root}:{block}",
                            _positiveSound=sound(D, "yes"), _negativeSound=sound(D, "no"))],
                [sprite("Body", body_picture, order), sprite("Face", rest, order + 1)], position=position, scale=(scale, scale, 1))


def fix_root(data, root, block_type):
    """Puts the block's name and type into the paths the node helpers left open."""
    import json
    return json.loads(json.dumps(data).replace("{root}", root).replace("{block}", block_type))


HINT_WAIT = 5


def block_root(name, x, component, children):
    """A block at x with its camera point and its own drag plane, a little larger than the screen."""
    component.setdefault("fields", {})["_dragPlane"] = f"{name}/DragPlane:DefaultKezPlane"
    # Idle hints: the tap and drag hints the blocks register show after a while without a touch.
    component["fields"]["_hint"] = {"toggle": True, "waitTime": HINT_WAIT,
                                    "hintTapVisual": asset("Toolkit/Hints/HintTapVisual"), "hintDragVisual": asset("Toolkit/Hints/HintDragVisual")}
    return fix_root(node(name, [component], [node("CameraPoint", position=(0, 0, -10)), node("DragPlane", [comp("DefaultKezPlane", width=19.0, height=10.6)]),
                                             *children], position=(x, 0, 0)), name, component["type"])


# ---- doctor ---------------------------------------------------------------------------------------------------------

PARTS = ["Tail", "Foot", "Hand", "Body"]      # XRayBodyPart 1..4
WRONG = ["Fish", "Toy", "Teacup", "Key"]
# bone type -> length in pixels
BONES = {1: 150, 2: 110, 3: 80, 4: 180, 5: 130, 6: 60, 7: 200, 8: 95, 9: 140}
# body part -> its bone slots: (bone type, x, y, angle) on the 6 x 6 unit board, and where each lies while broken
SKELETONS = {
    "Tail": [(1, 0.1, 1.6, -80), (2, 0.25, 0.4, -95), (3, 0.15, -0.7, -80), (6, 0.0, -1.6, -100)],
    "Foot": [(7, 0.0, 1.2, 90), (2, -1.2, -1.2, 60), (3, -0.4, -1.4, 80), (8, 0.4, -1.4, 100), (6, 1.2, -1.2, 120)],
    "Hand": [(4, -0.35, -1.3, 90), (4, 0.35, -1.3, 90), (3, -1.3, 0.5, 115), (8, -0.5, 1.0, 95), (9, 0.3, 1.1, 85), (2, 1.2, 0.6, 65)],
    "Body": [(7, 0.0, 0.2, 90), (5, -1.1, 1.0, 20), (5, 1.1, 1.0, -20), (9, -1.2, -0.5, 10), (9, 1.2, -0.5, -10)],
}


def make_doctor_pictures():
    pics = {}
    pics["room"] = pic(D, "ClinicRoom", P.clinic_room(P.CREAM, P.CREAM_SHADE, P.SKY_LIGHT, P.SKY))
    pics["bed"] = pic(D, "Bed", P.bed())
    pics["bear"] = pic(D, "Bear", P.bear("sad"))
    for face in ("sad", "happy", "open"):
        pics["bear_" + face] = pic(D, "BearFace" + face.capitalize(), face_only(P.bear(face)))
    pics["lightbox"] = pic(D, "LightBox", P.light_box())
    pics["board"] = pic(D, "XRayBoard", P.xray_board())
    pics["mark"] = pic(D, "CorrectMark", P.correct_mark())
    for part in PARTS + WRONG:
        pics["xray_" + part] = pic(D, "XRay" + part, P.xray(part))
        pics["xray_lit_" + part] = pic(D, "XRay" + part + "Lit", P.xray(part, True))
    for part in PARTS:
        pics["outline_" + part] = pic(D, "Outline" + part, P.skeleton_shadow(part))
    for t, length in BONES.items():
        pics[f"bone_{t}"] = pic(D, f"Bone{t:02d}", P.bone(length))
        pics[f"slot_{t}"] = pic(D, f"BoneSlot{t:02d}", P.bone_slot(length))
    pics["thorn"] = pic(D, "Thorn", P.thorn())
    pics["wound"] = pic(D, "Wound", P.wound())
    for i in range(3):
        pics[f"mud{i}"] = pic(D, f"Mud{i}", P.mud(i))
    pics["swab"] = pic(D, "Swab", P.swab())
    pics["tray"] = pic(D, "Tray", P.tray())
    dots = {"Sky": '', "Blush": '<circle cx="150" cy="70" r="8" fill="#FFFFFF"/>', "Sun": ''}
    for name, colour, shade in (("Sky", P.SKY, P.SKY_DARK), ("Blush", P.BLUSH, P.RED), ("Sun", P.SUN, P.SUN_DARK)):
        pics["bandaid_" + name] = pic(D, "BandAid" + name, P.band_aid(colour, shade, dots[name]))
    return pics


def face_only(bear_svg):
    """The bear's face layer: eyes, brows and mouth over a muzzle patch, drawn on top of the body picture."""
    start = bear_svg.index('<ellipse cx="300" cy="320" rx="95"')
    end = bear_svg.index('<circle cx="185" cy="300"')
    head = bear_svg[:bear_svg.index('<!-- body -->')]
    return head + bear_svg[start:end] + "\n</svg>\n"


def xray_tap(name, position):
    root = "{root}/Stage1/" + name
    return node(name, [svg_renderer(None, 20), box((2.2, 3.0)), comp("KezRaycastReceiver"),
                       comp("XRayTap", _XRayRenderer=f"{root}:SvgRenderer", _correctMark=f"{root}/Mark", _collider=f"{root}:BoxCollider2D")],
                [sprite("Mark", None, 25, position=(0.8, -1.2, 0), active=False)], position=position)


def make_doctor_templates(pics):
    # A bone: dragged back into its own slot.
    write_json(f"{D}/Bone", node("Bone", [svg_renderer(None, 30), box((1.5, 0.8)), *drag(), ident("Bone", FOOD),
                                          comp("BonesDragItem", _picture="Bone:SvgRenderer", _itemIdentification="Bone:ItemIdentification",
                                               _shouldFallToTheGround=False)]))
    # The skeletons, one per body part.
    for i, part in enumerate(PARTS):
        root = "Skeleton" + part
        areas = []
        for k, (t, x, y, angle) in enumerate(SKELETONS[part]):
            length = BONES[t] / 100
            # Broken, the bone lies at the board's edge beside its row; the drop point is in the slot's own turned space.
            side = -1 if (k % 2 == 0) else 1
            wx, wy = side * 3.9 - x, (k // 2) * 1.2 - 1.2 - y + (0.4 if side > 0 else 0)
            a = math.radians(-angle)
            lx, ly = wx * math.cos(a) - wy * math.sin(a), wx * math.sin(a) + wy * math.cos(a)
            areas.append(node(f"Slot{k}", [
                box((length + 0.5, 0.9), trigger=True), svg_renderer(pics[f"slot_{t}"], 7, "Background"),
                comp("BonesItemArea", _bonesType=t, _dropPoint=f"{root}/Slot{k}/Drop", AllowedTypes=FOOD, AreaCollider=f"{root}/Slot{k}:BoxCollider2D",
                     _baseSortingLayer=1, _baseSortingOrder=30),
            ], [node("Drop", position=(round(lx, 3), round(ly, 3), 0))], position=(x, y, 0), rotation=(0, 0, angle)))
        write_json(f"{D}/Skeletons/{root}", node(root, [
            comp("BonesPartManage", _boneAreas=[f"{root}/Slot{k}:BonesItemArea" for k in range(len(areas))],
                 _boneItem=asset(f"{D}/Bone", "Template"), _wrongBonesChange=0.3, _BonesLibrary=asset(f"{D}/BonesLibrary")),
        ], [sprite("Outline", pics["outline_" + part], 6, scale=(0.9, 0.9, 1), layer="Background"), *areas]))
    write_json(f"{D}/XRayLibrary", {
        "_XRayData": [{"BodyPart": i + 1, "XRayAsset": {"XRayAsset": asset(pics["xray_" + p]), "XRayHighlightAsset": asset(pics["xray_lit_" + p])},
                       "BonesPrefab": asset(f"{D}/Skeletons/Skeleton{p}", "Template")} for i, p in enumerate(PARTS)],
        "_wrongXRayAssets": [{"XRayAsset": asset(pics["xray_" + p]), "XRayHighlightAsset": asset(pics["xray_lit_" + p])} for p in WRONG],
    })
    write_json(f"{D}/BonesLibrary", {"_BoneyDatas": [{"Type": t, "Asset": asset(pics[f"bone_{t}"])} for t in BONES]})
    # The swab and the band-aid.
    write_json(f"{D}/Swab", node("Swab", [svg_renderer(pics["swab"], 40, "FrontObject"), box((3.0, 1.1)), *drag(), ident("Swab", ACTOR),
                                          comp("EarStickDragItem", _itemIdentification="Swab:ItemIdentification", _shouldFallToTheGround=False)],
                                 position=(0, -5, 0)))
    write_json(f"{D}/BandAid", node("BandAid", [svg_renderer(None, 40, "FrontObject"), box((2.8, 1.2)), *drag(), ident("BandAid", FOOD),
                                                comp("BandAidItem", _picture="BandAid:SvgRenderer", _itemIdentification="BandAid:ItemIdentification",
                                                     _shouldFallToTheGround=False)]))


def room_children(pics):
    return [sprite("Room", pics["room"], 0, position=(0, 0, 1), layer="Background")]


def bear_faces(pics):
    return (pics["bear_sad"], pics["bear_happy"], pics["bear_sad"])


def xray_block(pics):
    name = "XRayBlock"
    taps = [xray_tap(f"XRay{i}", (2.2 + i * 2.5, 0.7, 0)) for i in range(3)]
    children = room_children(pics) + [
        sprite("Bed", pics["bed"], 2, position=(-5.2, -2.9, 0)),
        patient_node("Patient", (-5.6, -0.9, 0), pics["bear"], bear_faces(pics), 0.85),
        node("Stage1", None, [sprite("LightBox", pics["lightbox"], 10, position=(4.7, 0.6, 0), scale=(1.1, 1.25, 1)), *taps]),
        node("Stage2", None, [sprite("Board", pics["board"], 5, position=(0, 0, 0), layer="Background")], position=(3.2, -0.2, 0), active=False),
    ]
    component = comp("XRayDoctorBlock", _cameraPosition=f"{name}/CameraPoint", _exitCameraSize=CAMERA_SIZE, _canHideWhenEndBlock=True,
                     _endSound=sound(D, "fixed"), _nextTaskSound=sound(D, "xray"), _delayExitTaskTime=0.8,
                     _task1Obj=f"{name}/Stage1", _task2Obj=f"{name}/Stage2/Board", _XRayLibrary=asset(f"{D}/XRayLibrary"),
                     _XRayTap=[f"{name}/Stage1/XRay{i}:XRayTap" for i in range(3)])
    data = block_root(name, 0, component, children)
    # Stage 2's content object is the board, so the skeleton lies on it; the stage node itself holds the board.
    data["children"][-1]["active"] = True
    data["children"][-1]["children"][0]["active"] = False
    for tap in data["children"][-2]["children"][1:]:
        tap["children"][0]["components"][0]["fields"]["_picture"] = asset(pics["mark"])
    return data


def thorn(name, position, angle, pics):
    root = "{root}/Stage1/" + name
    return node(name, [svg_renderer(pics["thorn"], 30), box((1.9, 1.1)), *drag(), ident(name, ACTOR),
                       comp("ThornDragItem", _pullSound=sound(D, "pluck"), _itemIdentification=f"{root}:ItemIdentification",
                            _shouldFallToTheGround=False)], position=position, rotation=(0, 0, angle))


def wound_block(pics):
    name = "WoundBlock"
    knee = (-0.35, -3.0, 0)
    thorns = [thorn(f"Thorn{i}", (knee[0] + dx, knee[1] + dy, 0), a, pics) for i, (dx, dy, a) in enumerate(((-1.6, 0.9, -30), (1.7, 1.0, 210), (1.6, -0.8, 160)))]
    children = room_children(pics) + [
        patient_node("Patient", (-1.5, 0.3, 0), pics["bear"], bear_faces(pics), 1.05),
        node("Wound", [box((2.2, 1.6)), svg_renderer(pics["wound"], 20),
                       comp("WoundArea", _muds=[f"{name}/Wound/Mud{i}:SvgRenderer" for i in range(3)], _moveOutPoint=f"{name}/MoveOut",
                            _doctorBlock=f"{name}:WoundDoctorBlock", AllowedTypes=FOOD, AreaCollider=f"{name}/Wound:BoxCollider2D",
                            _scrubSound=sound(D, "scrub"), _baseSortingLayer=1, _baseSortingOrder=45)],
             [sprite(f"Mud{i}", pics[f"mud{i}"], 21 + i) for i in range(3)], position=knee),
        node("MoveOut", position=(11, -3, 0)),
        node("Stage1", None, [*thorns, node("StickPoint", position=(6.0, -1.0, 0))]),
        node("Stage2", None, [sprite("Tray", pics["tray"], 10, position=(5.8, -3.2, 0)),
                              *[node(f"BandAid{i}", position=(3.9 + i * 1.9, -2.8 + (i % 2) * 0.35, 0)) for i in range(3)]]),
    ]
    component = comp("WoundDoctorBlock", _cameraPosition=f"{name}/CameraPoint", _exitCameraSize=CAMERA_SIZE, _canHideWhenEndBlock=False,
                     _endSound=sound(D, "thanks"), _nextTaskSound=sound(D, "click"),
                     _task1Obj=f"{name}/Stage1", _task2Obj=f"{name}/Stage2", _earStick=asset(f"{D}/Swab", "Template"),
                     _thornItems=[f"{name}/Stage1/Thorn{i}:ThornDragItem" for i in range(3)], _stickParentPoint=f"{name}/Stage1/StickPoint",
                     _bandAidItem=asset(f"{D}/BandAid", "Template"),
                     _bandAidAssets=[asset(pics["bandaid_" + n]) for n in ("Sky", "Blush", "Sun")],
                     _bandAidParentPoints=[f"{name}/Stage2/BandAid{i}" for i in range(3)], _woundArea=f"{name}/Wound:WoundArea")
    return block_root(name, 60, component, children)


# ---- fever: the medicines and the ear check ------------------------------------------------------------------------

MOUTH_LAYERS = ("closed", "open", "small", "chew", "tongue")
# patient states: (layer shown, length, next state after it or None to hold, extra curves)
PATIENT_STATES = {
    "Sad": ("closed", 0.1, None),
    "Sad_MouthOpen": ("open", 0.1, None),
    "Sad_MouthClose": ("closed", 0.2, "Sad"),
    "Sad_ThermometerlnMouth": ("small", 0.1, None),
    "Sad_SpitOutPencil_Start": ("open", 0.8, "Sad"),
    "Eat": ("chew", 1.5, "Sad"),
    "Yuck": ("tongue", 1.4, "Sad"),
    "Happy": ("chew", 0.1, None),
}
# medicines: name, MedicineDragType, AttachPart, will disappear, stage, position on the tray, collider size and offset
MEDICINES = [
    ("Thermometer", 1, 0, False, 1, (3.2, -2.7), (1.9, 0.7), (0.9, 0.0)),
    ("Pencil", 2, 0, False, 1, (3.0, -3.7), (2.4, 0.7), (1.2, 0.0)),
    ("Compress", 3, 1, False, 2, (2.4, -3.1), (2.4, 1.2), None),
    ("Pill", 4, 3, True, 2, (4.6, -3.1), (1.3, 1.0), None),
    ("Banana", 5, 2, True, 2, (6.8, -3.1), (2.4, 1.3), None),
]
PATIENT = (-4.3, -0.4, 0.9)          # position and scale of the bunny
MOUTH_LOCAL = -0.1                      # the mouth's height over the bunny's centre, in picture units
FOREHEAD_LOCAL = 1.7
FACE_LOCAL = 0.95                      # the eyes' layer
EAR_VIEW = (3.4, 0.6)                  # the round view into the ear
EAR_GERMS = [(-1.1, 0.9), (0.9, 1.2), (-0.6, -1.1), (1.3, -0.5)]
EAR_CELLS = [(-1.6, -0.2), (-0.2, 1.8), (1.7, 0.5), (0.2, -1.9), (-1.3, -1.5), (0.4, 0.3), (1.0, 1.9)]


def curve(path, prop, keys):
    return {"Path": path, "ComponentType": "Transform", "Property": prop, "Curve": {"_keys": [{"Time": t, "Value": v} for t, v in keys]}}


def patient_clip(state, shown, length):
    curves = []
    for layer in MOUTH_LAYERS:
        path = f"Mouth/{layer.capitalize()}"
        if state == "Sad_SpitOutPencil_Start" and layer in ("small", "open"):
            # The cheeks hold the pencil a moment, then the mouth pops open.
            on = [(0, 1), (0.3, 1), (0.31, 0)] if layer == "small" else [(0, 0), (0.3, 0), (0.31, 1), (0.7, 1), (0.71, 0)]
        elif state == "Sad_MouthClose" and layer in ("open", "closed"):
            on = [(0, 1), (0.15, 0)] if layer == "open" else [(0, 0), (0.15, 1)]
        else:
            on = [(0, 1 if layer == shown else 0)]
        curves += [curve(path, "LocalScale.X", on), curve(path, "LocalScale.Y", on)]
    if state == "Eat":
        curves.append(curve("Mouth", "LocalPosition.Y", [(0, MOUTH_LOCAL), (0.25, MOUTH_LOCAL - 0.12), (0.5, MOUTH_LOCAL), (0.75, MOUTH_LOCAL - 0.12),
                                                         (1.0, MOUTH_LOCAL), (1.25, MOUTH_LOCAL - 0.12), (1.5, MOUTH_LOCAL)]))
    return {"Length": length, "WrapMode": 1, "Curves": curves}


def make_fever_content(pics):
    pics["bunny"] = pic(D, "Bunny", P.bunny())
    for face in ("sad", "happy"):
        pics["bunny_" + face] = pic(D, "BunnyFace" + face.capitalize(), P.bunny_face(face))
    for layer in MOUTH_LAYERS:
        pics["bmouth_" + layer] = pic(D, "BunnyMouth" + layer.capitalize(), P.bunny_mouth(layer))
    for name, picture in (("thermometer", P.thermometer()), ("reading", P.thermometer_reading()), ("pencil", P.pencil()),
                          ("compress", P.compress()), ("pill", P.pill()), ("banana", P.banana()), ("ear_view", P.ear_view()),
                          ("ear_light", P.ear_light())):
        pics[name] = pic(D, name.title().replace("_", ""), picture)
    for i in range(3):
        pics[f"ear_cell{i}"] = pic(D, f"EarCell{i}", P.ear_cell(i))
    for i in range(4):
        pics[f"ear_germ{i}"] = pic(D, f"EarGerm{i}", P.germ(i))
    states = []
    for state, (shown, length, after) in PATIENT_STATES.items():
        write_json(f"{D}/Animations/Bunny_{state}", patient_clip(state, shown, length))
        states.append({"Name": state, "Clip": asset(f"{D}/Animations/Bunny_{state}"),
                       "Transitions": [{"DestinationState": after, "HasExitTime": True, "ExitTime": 1.0}] if after else []})
    write_json(f"{D}/Animations/BunnyAnimator", {"Parameters": [], "Layers": [{"Name": "Base Layer", "DefaultState": "Sad", "States": states}]})
    # A germ in the ear: it wiggles, and at "Death" it spins away.
    write_json(f"{D}/Animations/EarGerm_Live", {"Length": 0.8, "WrapMode": 2, "Curves": [
        curve("", "LocalScale.X", [(0, 1.0), (0.4, 1.12), (0.8, 1.0)]), curve("", "LocalScale.Y", [(0, 1.0), (0.4, 0.88), (0.8, 1.0)])]})
    write_json(f"{D}/Animations/EarGerm_Death", {"Length": 0.6, "WrapMode": 1, "Curves": [
        curve("", "LocalScale.X", [(0, 1.2), (0.6, 0.0)]), curve("", "LocalScale.Y", [(0, 1.2), (0.6, 0.0)]),
        curve("", "LocalEulerAngles.Z", [(0, 0), (0.6, 360)])]})
    write_json(f"{D}/Animations/EarGermAnimator", {
        "Parameters": [{"Name": "Death", "Type": 4}],
        "Layers": [{"Name": "Base Layer", "DefaultState": "Live",
                    "AnyStateTransitions": [{"DestinationState": "Death", "Conditions": [{"Parameter": "Death", "Mode": 1}]}],
                    "States": [{"Name": "Live", "Clip": asset(f"{D}/Animations/EarGerm_Live")},
                               {"Name": "Death", "Clip": asset(f"{D}/Animations/EarGerm_Death")}]}]})


def medicine(name, kind, part, disappear, position, size, offset, pics):
    root = "{root}/Stage%d/%s" % (2 if kind > 2 else 1, name)
    children = []
    if kind == 1:
        children.append(sprite("Reading", pics["reading"], 32))
    return node(name, [svg_renderer(pics[name.lower()], 31), box(size, offset), *drag(), ident(name, FOOD),
                       comp("MedicineDragItem", _attachPart=part, _medicineType=kind, _willDisappear=disappear,
                            _itemIdentification=f"{root}:ItemIdentification", _shouldFallToTheGround=False)],
                children, position=(position[0], position[1], 0))


def spot(name, part, position, size, order=45):
    path = "{root}/" + name if part != 2 else "{root}/Patient/Mouth/" + name
    return node(name, [box(size), comp("PatientMouthArea", _block="{root}:FeverDoctorBlock", _animator="{root}/Patient:Animator", _attachPart=part,
                                       _stayMouthTime=0.5, AllowedTypes=FOOD, AreaCollider=f"{path}:BoxCollider2D",
                                       _baseSortingLayer=1, _baseSortingOrder=order)], position=position)


def fever_block(pics):
    name = "FeverBlock"
    px, py, ps = PATIENT
    mouth = (px, round(py + MOUTH_LOCAL * ps, 3), 0)
    forehead = (px, round(py + FOREHEAD_LOCAL * ps, 3), 0)
    patient = node("Patient", [
        comp("PatientFeedback", _face=f"{{root}}/Patient/Face:SvgRenderer", _happyFace=asset(pics["bunny_happy"]), _sadFace=asset(pics["bunny_sad"]),
             _block="{root}:{block}", _positiveSound=sound(D, "yes"), _negativeSound=sound(D, "no")),
        comp("Animator", Controller=asset(f"{D}/Animations/BunnyAnimator")),
    ], [sprite("Body", pics["bunny"], 5), sprite("Face", pics["bunny_sad"], 6, position=(0, FACE_LOCAL, 0)),
        node("Mouth", None, [sprite(layer.capitalize(), pics["bmouth_" + layer], 7, scale=(1 if layer == "closed" else 0, 1 if layer == "closed" else 0, 1))
                             for layer in MOUTH_LAYERS] + [spot("MoveMouthSpot", 2, (0, 0, 0), (1.6, 1.2))], position=(0, MOUTH_LOCAL, 0))],
        position=(px, py, 0), scale=(ps, ps, 1))
    stage1 = [medicine(n, k, a, d, p, s, o, pics) for n, k, a, d, st, p, s, o in MEDICINES if st == 1]
    stage2 = [medicine(n, k, a, d, p, s, o, pics) for n, k, a, d, st, p, s, o in MEDICINES if st == 2]
    ear = "{root}/Stage3"
    germs = [{**node(f"Germ{i}", [svg_renderer(pics[f"ear_germ{i}"], 64), box((0.9, 0.9), trigger=True),
                                   comp("Animator", Controller=asset(f"{D}/Animations/EarGermAnimator")), comp("ActiveSateChange")],
                     position=(x, y, 0), scale=(0.75, 0.75, 1)), "tag": "Mob", "layer": IGNORE_RAYCAST}
             for i, (x, y) in enumerate(EAR_GERMS)]
    cells = [sprite(f"Cell{i}", pics[f"ear_cell{i % 3}"], 62, position=(x, y, 0)) for i, (x, y) in enumerate(EAR_CELLS)]
    stick = node("EarLight", [svg_renderer(pics["ear_light"], 66, "FrontObject"), box((3.4, 1.0), (0.6, 0)), *drag(), ident("EarLight", ACTOR),
                              comp("EarStickDragItem", _itemIdentification=f"{ear}/StickPoint/EarLight:ItemIdentification", _shouldFallToTheGround=False),
                              # The tip, where the germs are found, follows the finger.
                              comp("KezDragWorkingPoint", _point=f"{ear}/StickPoint/EarLight/Tip")],
                 [{**node("Tip", [box((0.8, 0.8), trigger=True), comp("Rigidbody2D", _gravityScale=0.0, _bodyType=1),
                                  comp("FindBacteria", _bacteriaRoot=f"{ear}/EarView/Germs", _findBacteriaTask="{root}/FindGermsTask:JobTask")],
                          position=(-1.6, 0.1, 0)), "layer": IGNORE_RAYCAST}],
                 position=(2.5, -2.5, 0))
    # The beam runs from the bunny's right ear to the top and bottom of the round view.
    ear_x, ear_y = px + 0.85 * ps, py + 3.2 * ps
    view_x, view_top, view_bottom = EAR_VIEW[0], EAR_VIEW[1] + 2.9, EAR_VIEW[1] - 2.9
    width, height = round((view_x - ear_x) * 100), round((view_top - view_bottom) * 100)
    pics["zoom_cone"] = pic(D, "EarBeam", P.zoom_cone(width, height, round((view_top - ear_y) * 100)))
    stage3 = node("Stage3", [comp("ActiveSateChange")], [
        sprite("Beam", pics["zoom_cone"], 59, position=(round((ear_x + view_x) / 2, 3), round((view_top + view_bottom) / 2, 3), 0)),
        node("EarView", [svg_renderer(pics["ear_view"], 60), comp("EarRandomCell", cellsAssets=[asset(pics[f"ear_cell{i}"]) for i in range(3)],
                                                                   cells=[f"{ear}/EarView/Cells/Cell{i}:SvgRenderer" for i in range(len(EAR_CELLS))])],
             [node("Cells", None, cells), node("Germs", None, germs)], position=(EAR_VIEW[0], EAR_VIEW[1], 0)),
        node("StickPoint", None, [stick], position=(6.6, -3.8, 0)),
    ], active=False)
    children = room_children(pics) + [
        sprite("Bed", pics["bed"], 2, position=(px - 0.2, -3.1, 0)),
        patient,
        spot("MouthSpot", 0, mouth, (1.6, 1.2)),
        spot("PillSpot", 3, mouth, (1.6, 1.2)),
        spot("ForeheadSpot", 1, forehead, (2.4, 1.2)),
        node("FindGermsTask", [comp("JobTask")]),
        node("Stage1", None, [sprite("Tray", pics["tray"], 10, position=(4.3, -3.4, 0)), *stage1]),
        node("Stage2", None, [sprite("Tray", pics["tray"], 10, position=(5.0, -3.5, 0), scale=(1.2, 1, 1)), *stage2]),
        stage3,
    ]
    component = comp("FeverDoctorBlock", _cameraPosition=f"{name}/CameraPoint", _exitCameraSize=CAMERA_SIZE, _canHideWhenEndBlock=False,
                     _endSound=sound(D, "thanks"), _nextTaskSound=sound(D, "click"), _task1Obj=f"{name}/Stage1", _task2Obj=f"{name}/Stage2",
                     _task3Obj=f"{name}/Stage3", _jobTasks=[f"{name}/FindGermsTask:JobTask"])
    data = block_root(name, 120, component, children)
    data["components"].append(fix_root(comp("FeverBlockLinks", _block="{root}:FeverDoctorBlock", _thermometer="{root}/Stage1/Thermometer:MedicineDragItem",
                                            _thermometerReading="{root}/Stage1/Thermometer/Reading", _pencil="{root}/Stage1/Pencil:MedicineDragItem",
                                            _medicines=[f"{{root}}/Stage2/{n}:MedicineDragItem" for n, *_rest in MEDICINES[2:]],
                                            _mouth="{root}/PillSpot:PatientMouthArea", _patientAnimator="{root}/Patient:Animator",
                                            _earCheck="{root}/Stage3:ActiveSateChange", _earCells="{root}/Stage3/EarView:EarRandomCell",
                                            _germFinder="{root}/Stage3/StickPoint/EarLight/Tip:FindBacteria", _germRoot="{root}/Stage3/EarView/Germs",
                                            **{f"_{k}Sound": sound(D, v) for k, v in (("intro", "hot"), ("beep", "beep"), ("spit", "spit"), ("cool", "cool"),
                                                                                     ("yuck", "yuck"), ("yum", "yum"), ("ear", "ear"), ("germ", "zap"))}),
                                       name, "FeverDoctorBlock"))
    return data


SOUND_NAMES = {D: ("xray", "pluck", "scrub", "click", "fixed", "thanks", "ouch", "yes", "no",
                   "beep", "spit", "zap", "hot", "cool", "yuck", "yum", "ear"),
               T: ("bzzz", "squeeze", "rinse", "clean", "aah")}


def sounds_handler(folder):
    """The job's sound list, so the game's sound player knows every clip the job plays."""
    name = folder.split("/")[1] + "Sounds"
    names = [(D, n) for n in SOUND_NAMES[D]] + ([(T, n) for n in SOUND_NAMES[T]] if folder == T else [])
    write_json(f"{folder}/{name}", node(name, [comp("GameSoundsBaseHandler", _gameSpecificSounds=f"{name}/List:SoundList")], [
        node("List", [comp("SoundList", sounds=[sound(f, n) for f, n in names])])]))
    return asset(f"{folder}/{name}", "Template")


def job(folder, name, job_type, blocks):
    write_json(f"{folder}/{name}", node(name, [
        comp("GenericJob", _theEndEvent=4999, _jobType=job_type, _soundsHandler=sounds_handler(folder), _blocks=[asset(b, "Template") for b in blocks], _rewardScreenPoint=f"{name}/RewardPoint"),
        comp("OnJobFinishGoToHouse", _delayToGoToTheHouse=3.0),
    ], [node("RewardPoint", position=(0, 0, 0)), node("DragPlane", [comp("DefaultKezPlane", width=400.0, height=40.0)])]))


def make_doctor():
    pics = make_doctor_pictures()
    make_doctor_templates(pics)
    write_json(f"{D}/Blocks/XRayBlock", xray_block(pics))
    write_json(f"{D}/Blocks/WoundBlock", wound_block(pics))
    make_fever_content(pics)
    write_json(f"{D}/Blocks/FeverBlock", fever_block(pics))
    job(D, "JobDoctor", DOCTOR_TYPE, [f"{D}/Blocks/XRayBlock", f"{D}/Blocks/WoundBlock", f"{D}/Blocks/FeverBlock"])


# ---- teeth ----------------------------------------------------------------------------------------------------------

PASTES = [  # type, name, colour, shade, light
    (0, "Orange", P.ORANGE, P.ORANGE_DARK, P.ORANGE_LIGHT),
    (1, "Yellow", P.SUN, P.SUN_DARK, P.SUN_LIGHT),
    (2, "Green", P.LEAF, P.LEAF_DARK, P.LEAF_LIGHT),
    (3, "Purple", P.GRAPE, P.GRAPE_DARK, P.GRAPE_LIGHT),
]
BRUSH_HEAD = (1.7, 0.35)
# tooth areas: name, state, x, y, width, height, angle of the brush model (x flips the bristles down for the lower teeth)
TOOTH_AREAS = [
    ("TopLeft", 9, -2.0, 0.45, 1.9, 1.1, (0, 0, 8)),
    ("TopMiddleLeft", 8, -0.05, 0.45, 1.9, 1.1, (0, 0, 2)),
    ("TopMiddleRight", 8, 1.9, 0.45, 1.9, 1.1, (0, 0, -2)),
    ("TopRight", 8, 3.2, 0.45, 1.0, 1.1, (0, 0, -8)),
    ("BottomLeft", 13, -1.55, -2.05, 1.9, 1.0, (180, 0, -6)),
    ("BottomMiddle", 12, 0.4, -2.05, 1.9, 1.0, (180, 0, 0)),
    ("BottomRight", 12, 2.35, -2.05, 1.9, 1.0, (180, 0, 6)),
    ("Tongue", 22, 0.2, -0.95, 2.6, 0.7, (0, 0, 0)),
]


def make_teeth_pictures():
    pics = {}
    pics["room"] = pic(T, "Bathroom", P.bathroom_room())
    pics["hippo"] = pic(T, "Hippo", P.hippo_small("closed"))
    pics["hippo_open"] = pic(T, "HippoOpen", P.hippo_small("open"))
    pics["face"] = pic(T, "HippoFace", P.hippo_face())
    pics["mouth"] = pic(T, "Mouth", P.mouth_open())
    pics["plaque"] = pic(T, "Plaque", P.plaque())
    pics["brush"] = pic(T, "Toothbrush", P.toothbrush())
    pics["holder"] = pic(T, "BrushCup", P.brush_holder())
    pics["sparkle"] = pic(T, "Sparkle", P.sparkle())
    for colour in ("Green", "Purple"):
        pass
    for i in range(4):
        pics[f"germ{i}"] = pic(T, f"Germ{i}", P.germ(i))
    pics["germ_dead"] = pic(T, "GermBeaten", P.germ(0, True))
    for t, name, colour, shade, light in PASTES:
        pics["tube_" + name] = pic(T, f"Tube{name}", P.tube(colour, shade, light))
        for i in range(4):
            pics[f"paste_{name}{i}"] = pic(T, f"Paste{name}{i}", P.paste_frame(i, colour, shade))
    return pics


def colorf(hex_colour, alpha=1.0):
    h = hex_colour.lstrip("#")
    return [round(int(h[i:i + 2], 16) / 255, 3) for i in (0, 2, 4)] + [alpha]


def make_teeth_templates(pics):
    root = "Toothbrush"
    write_json(f"{T}/Toothbrush", node(root, [
        box((4.6, 1.3)), *drag(), ident(root, FOOD),
        comp("ToothbrushItem", _brushPositionLibrary=asset(f"{T}/ToothbrushPositionLibrary"), _brushRoot=f"{root}/Model",
             _toothpaste=f"{root}/Model/Paste:SingleSequenceAnimator", _tiggerCollider=f"{root}/Head:BoxCollider2D",
             _dragCollider=f"{root}:BoxCollider2D", _3DToothbrush=f"{root}/Model", _brushHead=f"{root}/Model/HeadPoint",
             _bzzzSound=f"{root}/Buzz:SoundEffectTrigger", _picture=f"{root}/Model:SvgRenderer",
             _itemIdentification=f"{root}:ItemIdentification", _shouldFallToTheGround=False),
        # The head, the part that brushes, follows the finger (the model's shake left out).
        comp("KezDragWorkingPoint", _point=f"{root}/Model/HeadPoint", _origin=f"{root}/Model"),
    ], [
        node("Model", [svg_renderer(pics["brush"], 50, "FrontObject")], [
            node("Paste", [svg_renderer(None, 51, "FrontObject"),
                           comp("SingleSequenceAnimator", _svgRenderer=f"{root}/Model/Paste:SvgRenderer", _timeScale=1.0)]),
            node("HeadPoint", position=(BRUSH_HEAD[0], BRUSH_HEAD[1], 0)),
        ]),
        {**node("Head", [box((0.9, 0.7), trigger=True), comp("Rigidbody2D", _gravityScale=0.0, _bodyType=1)], position=(BRUSH_HEAD[0], BRUSH_HEAD[1], 0)), "layer": IGNORE_RAYCAST},
        node("Buzz", [comp("SoundEffectTrigger", _sound=sound(T, "bzzz"))]),
    ]))
    write_json(f"{T}/ToothbrushPositionLibrary", {"_toothbrushDatas": [{"BrushState": s, "TiggerColliderPosition": [BRUSH_HEAD[0], BRUSH_HEAD[1], 0], "BrushOffsetZ": 0.0}
                                                                        for s in range(1, 23)]})
    write_json(f"{T}/Tube", node("Tube", [svg_renderer(None, 40), box((1.8, 3.5)), comp("KezRaycastReceiver"),
                                          comp("ScaleTween", _finalScale=[1, 1, 1], _tweenTime=0.35, _changeScaleBeforeTween=True, _originalScale=[0, 0, 0], _target="Tube"),
                                          comp("ToothpasteItem", _tubeSVG="Tube:SvgRenderer", _appearTween="Tube:ScaleTween", _moveTime=0.5)]))
    write_json(f"{T}/Germ", node("Germ", [svg_renderer(pics["germ0"], 60),
                                          comp("SingleSequenceAnimator", _svgRenderer="Germ:SvgRenderer", _wrapMode=1, _timeScale=1.5, _stopFrame=asset(pics["germ_dead"])),
                                          comp("ItemFrameAnimation", _frameAnimation="Germ:SingleSequenceAnimator")], scale=(0.8, 0.8, 1)))
    write_json(f"{T}/GermAnimations", {"FrameAnimationPrefab": asset(f"{T}/Germ", "Template"),
                                      "_frames": [{"Assets": [asset(pics[f"germ{i}"]) for i in order], "TimeScale": speed}
                                                  for order, speed in (((0, 1, 2, 3), 1.5), ((0, 3, 2, 1), 1.2), ((1, 2, 3, 0), 1.8))]})


def choose_block(pics):
    name = "ChooseBlock"
    children = [sprite("Room", pics["room"], 0, position=(0, 0, 1), layer="Background"),
                patient_node("Patient", (-4.6, -0.6, 0), pics["hippo"], (pics["hippo"], pics["hippo_open"], pics["hippo"]), 1.0),
                node("Mouth", [box((2.0, 1.2)), comp("ActionAreaSlot", AllowedTypes=FOOD, AreaCollider=f"{name}/Mouth:BoxCollider2D",
                                                     _baseSortingLayer=2, _baseSortingOrder=60)], position=(-4.6, 1.4, 0)),
                sprite("Cup", pics["holder"], 8, position=(2.2, -3.7, 0)),
                node("Holder", position=(2.2, -2.5, 0)),
                node("Target", position=(2.2 + BRUSH_HEAD[0] + 0.1, -0.2, 0)),
                node("Away", position=(14, -1.8, 0)),
                *[node(f"TubePoint{i}", position=(4.3 + i * 1.6, 1.0 - (i % 2) * 0.25, 0)) for i in range(4)]]
    component = comp("ChooseToothpasteBlock", _cameraPosition=f"{name}/CameraPoint", _exitCameraSize=CAMERA_SIZE, _canHideWhenEndBlock=True,
                     _itemHolders=[f"{name}/Holder"], _itemScale=1.0, _debugItemPrefab=asset(f"{T}/Toothbrush", "Template"),
                     _toothpasteDatas=[{"ToothpasteType": t, "ToothpasteColor": colorf(c), "SeconSecondToothpasteColor": colorf(l),
                                        "ToothpasteTubeSVG": asset(pics["tube_" + n]), "ToothpasteSVG": [asset(pics[f"paste_{n}{i}"]) for i in range(4)]}
                                       for t, n, c, d, l in PASTES],
                     _createToothpastePoint=[f"{name}/TubePoint{i}" for i in range(4)], _toothpasteItem=asset(f"{T}/Tube", "Template"),
                     _mouthArea=f"{name}/Mouth:ActionAreaSlot", _targetPoint=f"{name}/Target", _disappearPoint=f"{name}/Away",
                     _squeezeSound=sound(T, "squeeze"), _endSound=sound(T, "aah"))
    return block_root(name, 0, component, children)


# The tongue leans towards the brush: an outline and a fill oval, each with the eight mouth shapes, and the points
# around it that open them by their distance to the brush (MouthShapeState order).
TONGUE = (0.2, -1.284)
TONGUE_LAYERS = (("Outline", (1.7, 0.63), P.INK, 51), ("Fill", (1.62, 0.55), P.BLUSH, 52))
SHAPE_DIRECTIONS = [(0, 1), (0, -1), (-1, 0), (1, 0), (-0.71, 0.71), (-0.71, -0.71), (0.71, 0.71), (0.71, -0.71)]


def mouth_shape(block):
    tongue = node("Tongue", None, [
        node(layer, [comp("SkinnedMeshRenderer", _sortingOrder=order),
                     comp("MouthShapeMesh", _renderer=f"{block}/Tongue/{layer}:SkinnedMeshRenderer", _radius=list(radius), _lean=0.6,
                          _color=colorf(colour)),
                     comp("ModeBlendShape", _skinnedMeshRenderer=f"{block}/Tongue/{layer}:SkinnedMeshRenderer")])
        for layer, radius, colour, order in TONGUE_LAYERS], position=(TONGUE[0], TONGUE[1], 0))
    points, checks = [], []
    rim = TONGUE_LAYERS[-1][1]      # both layers' points at the same places, so outline and fill lean alike
    for layer, _radius, _colour, _order in TONGUE_LAYERS:
        names = []
        for k, (dx, dy) in enumerate(SHAPE_DIRECTIONS):
            point = f"{layer}Point{k}"
            names.append(f"{block}/MouthShape/{point}:CheckShapeWeightPoint")
            points.append(node(point, [comp("CheckShapeWeightPoint", _mouthShapeState=k)],
                               position=(round(dx * (rim[0] + 0.6), 3), round(dy * (rim[1] + 0.6), 3), 0)))
        checks.append(comp("CheckShapeWeight", _mouthShape=f"{block}/Tongue/{layer}:ModeBlendShape", _mouthShapePoint=names, _moveSpeed=2.0))
    shape = {**node("MouthShape", [box((7.6, 4.6), trigger=True), *checks], points, position=(TONGUE[0], TONGUE[1] + 0.9, 0)), "layer": IGNORE_RAYCAST}
    # The points sit around the tongue, not around the trigger's middle.
    for p in shape["children"]:
        p["transform"]["position"][1] = round(p["transform"]["position"][1] - 0.9, 3)
    return [tongue, shape]


def brush_block(pics):
    name = "BrushBlock"
    areas = []
    for area_name, state, x, y, w, h, angle in TOOTH_AREAS:
        path = f"{name}/Teeth/{area_name}"
        germs = [node(f"Germ{k}", [svg_renderer(None, 62)], position=(round((k - 0.5) * w * 0.45, 2), round((0.15 if y > 0 else -0.15) * (1 + k % 2), 2), 0)) for k in range(2)]
        dirt = [] if state == 22 else [node("Dirt", [svg_renderer(pics["plaque"], 58, color=[1, 1, 1, 1])], scale=(w * 0.85, h * 0.8, 1))]
        areas.append(node(area_name, [box((w, h), trigger=True),
                                      comp("ToothArea", _toothbrushState=state, _cleanTeethTime=0.6,
                                           _bacterias=[f"{path}/Germ{k}:SvgRenderer" for k in range(2)], _minBacteriaScale=0.7, _maxBacteriaScale=1.0,
                                           _dirtyTooth=f"{path}/Dirt:SvgRenderer" if dirt else None, _toothbrushAngle=list(angle))],
                          dirt + germs, position=(x, y, 0)))
        areas[-1]["layer"] = IGNORE_RAYCAST   # the brush touches it through the trigger only; drops pass through
    children = [sprite("Room", pics["room"], 0, position=(0, 0, 2), layer="Background"),
                sprite("Face", pics["face"], 1, position=(0, -0.4, 1), scale=(1.05, 1.0, 1), layer="Background"),
                sprite("MouthPicture", pics["mouth"], 50, position=(0.2, -0.3, 0), scale=(0.82, 0.82, 1)),
                *mouth_shape(name),
                node("Teeth", None, areas, position=(0, 0, 0)),
                node("Holder", position=(7.2, -1.9, 0)),
                node("HintPoint", position=(0, 0.6, 0))]
    component = comp("BrushingTeethBlock", _cameraPosition=f"{name}/CameraPoint", _exitCameraSize=CAMERA_SIZE, _canHideWhenEndBlock=False,
                     _itemHolders=[f"{name}/Holder"], _itemScale=1.0, _debugItemPrefab=asset(f"{T}/Toothbrush", "Template"),
                     _originalState=2, _allToothArea=[f"{name}/Teeth/{a[0]}:ToothArea" for a in TOOTH_AREAS],
                     _dirtyAnimationAssets=asset(f"{T}/GermAnimations"), _3DToothbrushAngle=[0, 0, 0], _dragHintPosition=f"{name}/HintPoint",
                     _endSound=sound(T, "rinse"))
    return block_root(name, 60, component, children)


def make_teeth():
    pics = make_teeth_pictures()
    make_teeth_templates(pics)
    write_json(f"{T}/Blocks/ChooseBlock", choose_block(pics))
    write_json(f"{T}/Blocks/BrushBlock", brush_block(pics))
    job(T, "JobBrushTeeth", TEETH_TYPE, [f"{T}/Blocks/ChooseBlock", f"{T}/Blocks/BrushBlock"])


README = {
    D: "The doctor job (the menu's doctor tile opens `JobDoctor`): the x-ray block (pick the right x-ray, set the bones) and the wound block\n"
       "(pull the thorns, clean the wound with the swab, put on a band-aid) and the fever block (the thermometer and the pencil into the\n"
       "bunny's mouth, the cold compress, the pill and the banana, then the ear light over the germs in its ear), with their pictures,\n"
       "skeletons, libraries, patient and germ animations and sounds.\n",
    T: "The tooth-brushing job (the menu's tooth tile opens `JobBrushTeeth`): the toothpaste choice and the brushing block (the hippo's\n"
       "tongue leans towards the brush), with their pictures, toothbrush, tubes, germ animations, libraries and sounds.\n",
}


def main():
    make_doctor()
    make_teeth()
    if "--no-sounds" not in sys.argv:
        make_sounds()
    for folder, text in README.items():
        write(f"{folder}/README.md", "# " + folder.split("/")[1] + "\n\n" + text + "\nMade by `python3 tools/doctor/make_doctor_jobs.py` (pictures: `tools/doctor/doctor_pictures.py`); do not edit by hand.\n")


if __name__ == "__main__":
    main()
