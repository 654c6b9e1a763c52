#!/usr/bin/env python3
"""Writes the colouring world's first-visit guide view under assets/ColorWorld/NewUser: the view's template holder
and the overlay it copies (a dimming blocker, the layer that holds the copied target, the tapping hand, the mascot
pointing, and the skip button). Its pictures are the lesson guide's hand, the popup mascot and the pages' close
button. Run it from anywhere: tools/colouring/make_colour_world_guide.py"""
import json
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")
VIEW = "NewUserGuideController_ColorWorld"
FLOW = "ForceClickColorWorldFlowTemplate"


def write_json(rel, data):
    path = os.path.join(ROOT, rel + ".json")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


def rect(anchor=(0.5, 0.5), pos=(0, 0), size=(100, 100)):
    return {"type": "RectTransform", "fields": {"_anchorMin": list(anchor), "_anchorMax": list(anchor), "_anchoredPosition": list(pos),
                                                 "_sizeDelta": list(size), "_pivot": [0.5, 0.5]}}


def stretch():
    return {"type": "RectTransform", "fields": {"_anchorMin": [0, 0], "_anchorMax": [1, 1], "_anchoredPosition": [0, 0], "_sizeDelta": [0, 0], "_pivot": [0.5, 0.5]}}


def picture(name, raycast=False):
    return {"type": "SvgImage", "fields": {"_picture": {"$asset": name}, "_raycastTarget": raycast, "_preserveAspect": True}}


def obj(name, rt, components=(), children=(), active=True):
    o = {"name": name, "components": [rt, *components]}
    if children:
        o["children"] = list(children)
    if not active:
        o["active"] = False
    return o


def main():
    flow = f"{VIEW}/{FLOW}"
    overlay = obj(FLOW, stretch(), [
        {"type": "Canvas", "fields": {"_sortingOrder": 40}}, {"type": "GraphicRaycaster"},
        {"type": "ForceClickFlowColorWorld", "fields": {
            "_block": f"{flow}/Block", "_tipsRoot": f"{flow}/TipsRoot", "_tapTips": f"{flow}/TipsRoot/TapTips",
            "_bravikRoot": f"{flow}/Bravik", "_skipButton": f"{flow}/SkipButton:UiButton", "_canvas": f"{flow}:Canvas"}},
    ], [
        # Dims the map and takes every tap but the copied target's.
        obj("Block", stretch(), [{"type": "Image", "fields": {"_color": [0.114, 0.208, 0.341, 0.45], "_raycastTarget": True}}], active=False),
        obj("TipsRoot", stretch(), children=[
            # The hand's fingertip, at its picture's upper left, touches the target.
            obj("TapTips", rect(size=(10, 10)), children=[obj("Hand", rect(pos=(60, -80), size=(170, 170)), [picture("InteractVideo/Menu/GuideHand")])],
                active=False)]),
        obj("Bravik", rect(anchor=(0, 0), pos=(210, 190), size=(340, 340)), [picture("FrameworkUI/Popup/Header_Bravik_PointAt")], active=False),
        obj("SkipButton", rect(anchor=(1, 1), pos=(-110, -110), size=(140, 140)),
            [picture("Lessons/Pages/Pictures/CloseButton", raycast=True), {"type": "UiButton"}]),
    ], active=False)
    write_json(f"ColorWorld/NewUser/{VIEW}", obj(VIEW, stretch(), [
        {"type": "Canvas", "fields": {"_sortingOrder": 30}}, {"type": "GraphicRaycaster"},
        {"type": "BravikWorld.Colouring.TemplateHolder", "fields": {"meta": {"$asset": f"ColorWorld/Meta/{VIEW}"}, "_elements": [flow]}},
    ], [overlay]))
    write_json(f"ColorWorld/Meta/{VIEW}", {"_elements": [{"ShownName": FLOW}]})
    with open(os.path.join(ROOT, "ColorWorld", "NewUser", "README.md"), "w", encoding="utf-8") as f:
        f.write("The colouring world's first-visit guide view, written by `tools/colouring/make_colour_world_guide.py`.\n")


if __name__ == "__main__":
    main()
