#!/usr/bin/env python3
"""Writes the colouring world's first-visit guide view under assets/ColorWorld/NewUser: the view's template holder
and the overlay it copies (a dimming blocker, the layer that holds the copied target, the tapping hand, the mascot
pointing, and the skip button), and the mascot's two timelines (it springs up beside the animal and speaks; the
voices come from make_colour_world_guide_sounds.sh). Its pictures are the lesson guide's hand, the popup mascot and
the pages' close button. Run it from anywhere: tools/colouring/make_colour_world_guide.py"""
import json
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")
VIEW = "NewUserGuideController_ColorWorld"
FLOW = "ForceClickColorWorldFlowTemplate"
ANIMATIONS = "ColorWorld/NewUser/Animations/"
SOUNDS = "ColorWorld/NewUser/Sounds/Clips/"
# Step 0 (first visit) and step 1 (back after the first page): the voice and how long it lasts.
TIMELINES = {"GuideStepOne": ("vo_cw_guide_step1", 10.2), "GuideStepTwo": ("vo_cw_guide_step2", 9.9)}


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


def timeline(name, voice, length):
    """The mascot springs up from small and stays while it speaks; paths are from the overlay's root."""
    keys = [(0, 0), (0.25, 1.12), (0.4, 1.0)]
    curves = [{"Path": "Bravik", "ComponentType": "Transform", "Property": "LocalScale." + axis, "Curve": {"_keys": [{"Time": t, "Value": v} for t, v in keys]}}
              for axis in "XY"]
    clip = ANIMATIONS + name + "Clip"
    write_json(clip, {"Length": 0.4, "Curves": curves})
    write_json(ANIMATIONS + name, {"FixedDuration": length, "Tracks": [
        {"Name": "Bravik", "Kind": 2, "Clips": [{"DisplayName": name, "Start": 0, "Duration": 0.4, "AnimationClip": {"$asset": clip, "type": "AnimationClip"}}]},
        {"Name": "Voice", "Kind": 3, "Clips": [{"DisplayName": voice, "Start": 0.3, "Duration": length - 0.3, "AudioClip": SOUNDS + voice}]}]})
    return {"$asset": ANIMATIONS + name, "type": "TimelineAsset"}


def main():
    flow = f"{VIEW}/{FLOW}"
    one, two = (timeline(name, voice, length) for name, (voice, length) in TIMELINES.items())
    overlay = obj(FLOW, stretch(), [
        {"type": "Canvas", "fields": {"_sortingOrder": 40}}, {"type": "GraphicRaycaster"},
        {"type": "ForceClickFlowColorWorld", "fields": {
            "_block": f"{flow}/Block", "_tipsRoot": f"{flow}/TipsRoot", "_tapTips": f"{flow}/TipsRoot/TapTips",
            "_bravikRoot": f"{flow}/Bravik", "_skipButton": f"{flow}/SkipButton:UiButton", "_canvas": f"{flow}:Canvas",
            "_playableDirector": f"{flow}:PlayableDirector", "_stepOneTimeline": one, "_stepTwoTimeline": two}},
        {"type": "PlayableDirector"}, {"type": "AudioSource"},
        {"type": "BravikWorld.EngineExtend.AudioSourceTimelineOutput", "fields": {"_source": f"{flow}:AudioSource"}},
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
        f.write("The colouring world's first-visit guide view and the mascot's timelines, written by `tools/colouring/make_colour_world_guide.py`;\n"
                "its voices by `tools/colouring/make_colour_world_guide_sounds.sh` (espeak-ng, sox).\n")


if __name__ == "__main__":
    main()
