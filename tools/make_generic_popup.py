#!/usr/bin/env python3
"""Writes the game's generic popup template, assets/ZunGenericPopup.json: a message card with one or two buttons, a
header icon and a watermark, on its own camera and canvas. It reuses the framework popup's pictures and template
helpers (tools/make_framework_ui_templates.py). Layout in reference pixels, 1920x1080 landscape.
Run: python3 tools/make_generic_popup.py
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from make_framework_ui_templates import (ASSETS, HEADER_ICONS, LOWER_LEFT, MIDDLE_CENTER, WHITE, canvas, obj, picture,  # noqa: E402
                                         rect, stretch, text)

ROOT = "ZunGenericPopup"
WINDOW = (1180, 660)
BUTTON = (400, 150)
HEADER = 290
SHADE = [0.114, 0.208, 0.341, 0.62]


def toolkit_button(name, path, label):
    full = f"{ROOT}/Window/Buttons/{name}"
    return obj(name, rect(size=BUTTON),
               [picture(path, raycast=True, keep_aspect=False),
                {"type": "UiButton", "fields": {"_clickSound": {"$asset": "Sounds/S_UI_Tap"}, "_activeBounce": True, "_bounceTrans": full}}],
               [obj("Text", stretch((20, 24, 20, 12)), [text(label, 50, color=WHITE, wrap=False)])])


def popup():
    win = f"{ROOT}/Window"
    icons = [obj(icon, stretch(), [picture(f"FrameworkUI/Popup/Header_{icon}")], active=False) for icon in HEADER_ICONS]
    buttons = [toolkit_button("LeftButton", "FrameworkUI/Popup/ButtonOrange", "No"),
               toolkit_button("RightButton", "FrameworkUI/Popup/ButtonGreen", "OK")]
    window = obj("Window", rect(pos=(0, -50), size=WINDOW), [], [
        obj("Frame", stretch(), [picture("FrameworkUI/Popup/PopupFrame", raycast=True, keep_aspect=False)]),
        obj("HeaderIcon", rect((0.5, 1), pos=(0, -80), size=(HEADER, HEADER), pivot=(0.5, 0)), [], icons),
        obj("Message", stretch((100, 70 + BUTTON[1] + 40, 100, 110)), [text("", 48)]),
        obj("Buttons", rect((0, 0), (1, 0), pos=(0, 75 + BUTTON[1] / 2), size=(-120, BUTTON[1])),
            [{"type": "HorizontalLayoutGroup", "fields": {"_spacing": 110, "_childAlignment": MIDDLE_CENTER, "_childForceExpandWidth": False,
                                                          "_childForceExpandHeight": False, "_childControlWidth": False, "_childControlHeight": False}}],
            buttons),
        obj("Watermark", rect((0, 0), (1, 0), pos=(0, 40), size=(-140, 34)), [text("", 24, LOWER_LEFT, [0.45, 0.42, 0.4, 1], wrap=False)]),
    ])
    # Draws nothing of its own (empty culling mask); its depth keeps the popup above the scene's cameras.
    camera = {"name": "PopupCamera", "components": [{"type": "Camera", "fields": {"_orthographicSize": 5.4, "_depth": 98, "_clearFlags": 2, "_cullingMask": 0}}]}
    view = {"type": "ZunGenericPopupUI", "fields": {
        "_popupCamera": f"{ROOT}/PopupCamera:Camera",
        "_headerIconRectTransform": f"{win}/HeaderIcon",
        "_backgroundImage": f"{ROOT}/Background:Image",
        "_messageText": f"{win}/Message:UiText",
        "_leftButtonText": f"{win}/Buttons/LeftButton/Text:UiText",
        "_rightButtonText": f"{win}/Buttons/RightButton/Text:UiText",
        "_waterMarkText": f"{win}/Watermark:UiText",
        "_leftButton": f"{win}/Buttons/LeftButton:UiButton",
        "_rightButton": f"{win}/Buttons/RightButton:UiButton",
        "_defaultColor": SHADE,
        "_transparentColor": [0, 0, 0, 0],
        "_headerIconConfigs": [{"IconType": i + 1, "TargetObject": f"{win}/HeaderIcon/{icon}"} for i, icon in enumerate(HEADER_ICONS)],
    }}
    background = obj("Background", stretch(), [{"type": "Image", "fields": {"_color": SHADE}}])
    return obj(ROOT, stretch(), canvas(29500, (1920, 1080), 1) + [view], [camera, background, window])


if __name__ == "__main__":
    with open(os.path.join(ASSETS, ROOT + ".json"), "w") as f:
        json.dump(popup(), f, indent=1, ensure_ascii=False)
        f.write("\n")
    print("wrote " + ROOT)
