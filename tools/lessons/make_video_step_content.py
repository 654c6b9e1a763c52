#!/usr/bin/env python3
"""Writes the lesson video step's content into assets/: its pictures, the video step template the lesson flow opens
("Lessons/VideoStep/InteractVideoStep"), the question contents the lesson videos name, and the step-transition popup.
Run from anywhere: python3 tools/lessons/make_video_step_content.py (the sounds: tools/lessons/make_video_step_sounds.sh)."""
import json
import math
import os

from video_step_pictures import PICTURES

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")
FOLDER = "Lessons/VideoStep"
PICS = FOLDER + "/Pictures/"
SOUNDS = FOLDER + "/Sounds/"
INK = [0.176, 0.165, 0.196, 1]


def write(name, record):
    path = os.path.join(ROOT, name + ".json")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(record, f, indent=1, ensure_ascii=False)
        f.write("\n")


def asset(path):
    return {"$asset": path}


def pic(name):
    return asset(PICS + name)


def sound(name):
    return asset(SOUNDS + name)


def voices(name):
    return [sound(f"vo_{name}_en"), sound(f"vo_{name}_zh")]


def rect(pos=(0, 0), size=(100, 100), anchor=(0.5, 0.5), stretch=False):
    fields = {"_anchorMin": [0, 0] if stretch else list(anchor), "_anchorMax": [1, 1] if stretch else list(anchor),
              "_anchoredPosition": list(pos), "_sizeDelta": [0, 0] if stretch else list(size), "_pivot": [0.5, 0.5]}
    return {"type": "RectTransform", "fields": fields}


def image(picture, raycast=False, color=None):
    fields = {"_picture": pic(picture), "_raycastTarget": raycast, "_preserveAspect": True}
    if color:
        fields["_color"] = color
    return {"type": "SvgImage", "fields": fields}


def node(name, components=(), children=(), active=True):
    o = {"name": name, "components": list(components)}
    if children:
        o["children"] = list(children)
    if not active:
        o["active"] = False
    return o


def source(name, clip=None, volume=1.0):
    fields = {"_playOnAwake": False, "_volume": volume}
    if clip:
        fields["_clip"] = clip
    return node(name, [{"type": "AudioSource", "fields": fields}])


def write_pictures():
    folder = os.path.join(ROOT, PICS)
    os.makedirs(folder, exist_ok=True)
    for name, text in PICTURES.items():
        with open(os.path.join(folder, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(text)


def video_step():
    write(FOLDER + "/InteractVideoStep", {
        "name": "InteractVideoStep",
        "components": [
            {"type": "InteractVideoStepLayout", "fields": {
                "_playPicture": pic("Play"), "_pausePicture": pic("Pause"), "_barPanelPicture": pic("BarPanel"),
                "_barTrackPicture": pic("BarTrack"), "_barKnobPicture": pic("BarKnob"), "_dotPicture": pic("Dot"),
                "_titlePicture": pic("TitleBanner"), "_cardPicture": pic("QuestionCard"), "_timerPicture": pic("Timer"),
                "_correctPicture": pic("Right"), "_inCorrectPicture": pic("Wrong"),
                "_musicBed": sound("m_question_bed"), "_tapRightSound": sound("s_qa_tap"), "_correctSound": sound("s_qa_right"),
                "_inCorrectSound": sound("SFX_QA_Wrong"), "_correctVoices": voices("right"), "_inCorrectVoices": voices("wrong"),
                "_timeToHideControls": 3.0}},
            {"type": "InteractVideoArgsHandler"},
        ]})


def tap_question(path, voice, right, wrong):
    """Pictures in a row; the child taps the right ones."""
    name = path.rsplit("/", 1)[1]
    choices = right + wrong
    order = sorted(choices, key=lambda c: (hash_order(c, name)))
    spacing = 1200 / len(order)
    children = []
    for i, choice in enumerate(order):
        base = f"{name}/{choice}"
        children.append(node(choice, [rect((-600 + spacing * (i + 0.5), -40), (320, 320)), image(choice, True),
                                      {"type": "Button", "fields": {"_targetGraphic": base + ":SvgImage", "_transition": 0}},
                                      {"type": "SelectableButton", "fields": {"_button": base + ":Button", "_selectSign": base + "/Chosen"}}],
                             [node("Chosen", [rect(size=(360, 360)), image("Chosen")], active=False)]))
    write(path, {"name": name, "components": [rect(stretch=True), {"type": "InteractVideoWatchQuestionContent", "fields": {
        "_correctButtons": [f"{name}/{c}:SelectableButton" for c in right],
        "_wrongButtons": [f"{name}/{c}:SelectableButton" for c in wrong],
        "_questionVoices": voices(voice)}}], "children": children})


def hash_order(choice, name):
    # A fixed shuffle per question, so the right picture is not always first.
    return sum(ord(ch) * (i + 3) for i, ch in enumerate(choice + name)) % 97


def drag_question(path, voice, items):
    """Each picture is dragged onto its own shadow; the shadows sit above in another order."""
    name = path.rsplit("/", 1)[1]
    spacing = 1200 / len(items)
    shadows = items[1:] + items[:1]
    targets = []
    for i, item in enumerate(shadows):
        base = f"{name}/Shadows/{item}"
        targets.append(node(item, [rect((-600 + spacing * (i + 0.5), 170), (280, 280)), image("Slot"),
                                   {"type": "DraggableButtonArea", "fields": {
                                       "_instanceId": items.index(item) + 1, "_collider": base + ":RectTransform",
                                       "_unSelectObject": base + "/Shadow", "_selectObject": base + "/Placed"}}],
                            [node("Shadow", [rect(size=(240, 240)), image(item, color=[0.176, 0.165, 0.196, 0.7])]),
                             node("Placed", [rect(size=(240, 240)), image(item)], active=False)]))
    pieces = []
    for i, item in enumerate(items):
        base = f"{name}/Pieces/{item}"
        pieces.append(node(item, [rect((-600 + spacing * (i + 0.5), -170), (240, 240)), image(item, True),
                                  {"type": "DraggableButtonItem", "fields": {"_instanceId": i + 1, "_moveTime": 0.4}},
                                  {"type": "DraggableButton", "fields": {
                                      "_item": base + ":DraggableButtonItem", "_area": f"{name}/Shadows/{item}:DraggableButtonArea",
                                      "_wrongSign": base + "/Oops", "_wrongSound": f"{name}/Sound:AudioSource"}}],
                           [node("Oops", [rect((90, 90), (110, 110)), image("Wrong")], active=False)]))
    write(path, {"name": name, "components": [rect(stretch=True), {"type": "InteractVideoWatchQuestionContentDraggable", "fields": {
        "_correctButtons": [f"{name}/Pieces/{item}:DraggableButton" for item in items],
        "_questionVoices": voices(voice)}}],
        "children": [node("Shadows", [rect(stretch=True)], targets), node("Pieces", [rect(stretch=True)], pieces),
                     source("Sound", sound("SFX_QA_Wrong"), 0.9)]})


def questions():
    base = "InteractVideo/Category{}/Course{}/Question{}"
    tap_question(base.format(0, 0, 0), "farm_moo", ["Cow"], ["Pig", "Sheep"])
    drag_question(base.format(0, 0, 1), "farm_shadow", ["Cow", "Pig"])
    tap_question(base.format(0, 1, 0), "sea_live", ["Fish", "Crab"], ["Cow"])
    tap_question(base.format(1, 0, 0), "floats", ["Boat"], ["Stone"])
    drag_question(base.format(1, 1, 0), "shape_shadow", ["Ball", "Triangle", "Square"])


def popup():
    name = "IV_NextStepConfirmPopup"
    stars = 5
    marks = 12

    def star_row(row, selector_name):
        nodes = [node(f"Star{i}", [rect(((i - (stars - 1) / 2) * 175, 0), (140, 140)), image("StarFull")], active=False) for i in range(stars)]
        return node(selector_name, [rect((0, 150), (900, 160)), {"type": "GameObjSelector", "fields": {
            "_selectorType": 1, "_nodes": [f"{name}/UiScale/{row}/{selector_name}/Star{i}" for i in range(stars)]}}], nodes)

    rows = []
    for row in ("StageStars", "Stars"):
        slots = node("Slots", [rect((0, 150), (900, 160))],
                     [node(f"Slot{i}", [rect(((i - (stars - 1) / 2) * 175, 0), (140, 140)), image("StarEmpty")]) for i in range(stars)])
        rows.append(node(row, [rect(stretch=True)], [slots, star_row(row, "Before"), star_row(row, "After")]))
    ring = [node(f"Mark{i}", [rect((190 * math.sin(2 * math.pi * (i + 1) / (marks + 1)), -140 + 190 * math.cos(2 * math.pi * (i + 1) / (marks + 1))), (40, 40)),
                              image("TimeMark")]) for i in range(marks)]
    write("Popups/" + name, {
        "name": name,
        "components": [rect(stretch=True), {"type": "Canvas", "fields": {"_sortingOrder": 200}},
                       {"type": "CanvasScaler", "fields": {"_scaleMode": 1, "_referenceResolution": [1920, 1080], "_matchWidthOrHeight": 1}},
                       {"type": "GraphicRaycaster"},
                       {"type": name, "fields": {
                           "_progressImage": [f"{name}/UiScale/Ring/Mark{i}:SvgImage" for i in range(marks)],
                           "_giveFiveCountDownDuration": 4.0, "_countDownDuration": 7.0, "_introDuration": 0.5, "_giveFiveDuration": 1.2,
                           "_switchFadeinDuration": 0.7, "_switchFadeoutDuration": 0.6,
                           "_coverMaskNode": f"{name}/Cover", "_whiteCycleNode": f"{name}/Cycles/White", "_orangeCycleNode": f"{name}/Cycles/Orange",
                           "_uiScaleNode": f"{name}/UiScale", "_giveFiveButton": f"{name}/UiScale/Hand:Button",
                           "_preStarSelectors": [f"{name}/UiScale/StageStars/Before:GameObjSelector", f"{name}/UiScale/Stars/Before:GameObjSelector"],
                           "_postStarSelectors": [f"{name}/UiScale/StageStars/After:GameObjSelector", f"{name}/UiScale/Stars/After:GameObjSelector"],
                           "BackgroundObjs": [f"{name}/UiScale/PanelStage", f"{name}/UiScale/Panel"],
                           "_starFlyEndPoint": f"{name}/UiScale/StarEnd", "_flyingStar": f"{name}/UiScale/FlyingStar",
                           "_effectAudio": f"{name}/Effects:AudioSource", "_giveFiveSound": sound("s_give_five"), "_starSound": sound("s_star"),
                           "_voiceAudio": f"{name}/Voice:AudioSource", "_introVoices": voices("give_five")}}],
        "children": [
            node("UiScale", [rect(stretch=True)], [
                node("Dim", [rect(stretch=True), {"type": "SvgImage", "fields": {"_picture": pic("Dim"), "_raycastTarget": True, "_preserveAspect": False}}]),
                node("PanelStage", [rect((0, 0), (1240, 760)), image("PopupPanelStage")]),
                node("Panel", [rect((0, 0), (1240, 760)), image("PopupPanel")]),
                *rows,
                node("Ring", [rect(stretch=True)], ring),
                node("Hand", [rect((0, -140), (300, 320)), image("Hand", True), {"type": "Button", "fields": {"_targetGraphic": f"{name}/UiScale/Hand:SvgImage", "_transition": 0}}]),
                node("StarEnd", [rect((0, 150), (10, 10))]),
                node("FlyingStar", [rect((0, -140), (170, 170)), image("StarFull")], active=False),
            ]),
            node("Cycles", [rect(stretch=True)], [
                node("White", [rect(size=(2400, 2400)), {"type": "SvgImage", "fields": {"_picture": pic("CoverWhite"), "_raycastTarget": True}}], active=False),
                node("Orange", [rect(size=(2400, 2400)), {"type": "SvgImage", "fields": {"_picture": pic("CoverOrange"), "_raycastTarget": True}}], active=False)]),
            node("Cover", [rect(size=(2400, 2400)), {"type": "SvgImage", "fields": {"_picture": pic("CoverOrange"), "_raycastTarget": True}}], active=False),
            source("Effects", volume=0.9),
            source("Voice"),
        ]})


def readme():
    with open(os.path.join(ROOT, FOLDER, "README.md"), "w", encoding="utf-8") as f:
        f.write("The lesson video step: pictures and the step template by `python3 tools/lessons/make_video_step_content.py`"
                " (which also writes the question contents under `InteractVideo/` and `Popups/IV_NextStepConfirmPopup`);"
                " sounds by `tools/lessons/make_video_step_sounds.sh`.\n")


if __name__ == "__main__":
    write_pictures()
    video_step()
    questions()
    popup()
    readme()
    print("video step content written")
