#!/usr/bin/env python3
"""Writes the framework UI templates loaded by name: assets/KezGenericPopup.json, KezGenericPopupFixedSize.json,
KezLoadingPopup.json and KezNumericKeyboard.json (the template format of the engine's template reader).

Layouts are in reference pixels (1920x1080 landscape; the keyboard's layouts use 3840x2160 and 2160x3840 so that its
open panel heights of 932 and 1275 take about 43 % and 33 % of the screen). Pictures are in assets/FrameworkUI/.
Run: python3 tools/make_framework_ui_templates.py
"""
import json
import os

ASSETS = os.path.join(os.path.dirname(__file__), "..", "assets")
UPPER_LEFT, UPPER_CENTER, MIDDLE_LEFT, MIDDLE_CENTER, LOWER_LEFT = 0, 1, 3, 4, 6
INK = [0.176, 0.165, 0.196, 1]
WHITE = [1, 1, 1, 1]
CLICKABLE = "BravikWorld.FrameworkUI.UIClickableText"


def rect(anchor_min=(0.5, 0.5), anchor_max=None, pos=(0, 0), size=(100, 100), pivot=(0.5, 0.5)):
    anchor_max = anchor_max or anchor_min
    return {"type": "RectTransform", "fields": {"_anchorMin": list(anchor_min), "_anchorMax": list(anchor_max),
                                                 "_anchoredPosition": list(pos), "_sizeDelta": list(size), "_pivot": list(pivot)}}


def stretch(inset=(0, 0, 0, 0)):
    left, bottom, right, top = inset
    return {"type": "RectTransform", "fields": {"_anchorMin": [0, 0], "_anchorMax": [1, 1],
                                                 "_anchoredPosition": [(left - right) / 2, (bottom - top) / 2],
                                                 "_sizeDelta": [-(left + right), -(bottom + top)], "_pivot": [0.5, 0.5]}}


def obj(name, rt, components=(), children=(), active=True):
    o = {"name": name, "components": [rt, *components]}
    if children:
        o["children"] = list(children)
    if not active:
        o["active"] = False
    return o


def picture(path, raycast=False, keep_aspect=True):
    return {"type": "SvgImage", "fields": {"_picture": {"$asset": path}, "_raycastTarget": raycast, "_preserveAspect": keep_aspect}}


def text(value, size, alignment=MIDDLE_CENTER, color=INK, wrap=True, kind="UiText", extra=None):
    fields = {"_text": value, "_fontSize": size, "_alignment": alignment, "_wrap": wrap, "_color": color, "_raycastTarget": False}
    fields.update(extra or {})
    return {"type": kind, "fields": fields}


def canvas(order, reference, match):
    return [
        {"type": "Canvas", "fields": {"_sortingOrder": order}},
        {"type": "CanvasScaler", "fields": {"_scaleMode": 1, "_referenceResolution": list(reference), "_matchWidthOrHeight": match}},
        {"type": "GraphicRaycaster"},
    ]


def button(name, path, rt, label, label_size, target):
    return obj(name, rt,
               [picture(path, raycast=True, keep_aspect=False), {"type": "Button", "fields": {"_targetGraphic": target + ":SvgImage"}}],
               [obj("Text", stretch((20, 24, 20, 12)), [text(label, label_size, color=WHITE, wrap=False)])] if label is not None else [])


HEADER_ICONS = ["Bravik_Jolly", "Bravik_Smile", "Bravik_Wave", "Bravik_PointAt", "Bravik_Mobo_Wave", "Mobo_Annoyed",
                "Mobo_Happy", "Mobo_RedHat", "Mobo_Smile", "Bravik_Confuse", "Bravik_Study"]


def generic_popup(name, window, message_size, button_size, header):
    w, h = window
    root = name
    win = f"{root}/Window"
    icons = [obj(icon, stretch(), [picture(f"FrameworkUI/Popup/Header_{icon}")], active=False) for icon in HEADER_ICONS]
    buttons = [
        button("LeftButton", "FrameworkUI/Popup/ButtonOrange", rect(size=button_size), "No", 46, f"{win}/Buttons/LeftButton"),
        button("RightButton", "FrameworkUI/Popup/ButtonGreen", rect(size=button_size), "OK", 46, f"{win}/Buttons/RightButton"),
    ]
    children = [
        obj("Frame", stretch(), [picture("FrameworkUI/Popup/PopupFrame", raycast=True, keep_aspect=False)]),
        obj("HeaderIcon", rect((0.5, 1), pos=(0, -70), size=(header, header), pivot=(0.5, 0)), [], icons),
        obj("Title", rect((0, 1), (1, 1), pos=(0, -150), size=(-160, 80), pivot=(0.5, 0.5)), [text("", 54)]),
        obj("Message", stretch((90, 60 + button_size[1] + 40, 90, 200)),
            [text("", message_size, extra={"_supportRichText": True, "hyperlinkColor": [32, 120, 200, 255], "_raycastTarget": True},
                  kind=CLICKABLE)]),
        obj("Buttons", rect((0, 0), (1, 0), pos=(0, 70 + button_size[1] / 2), size=(-120, button_size[1])),
            [{"type": "HorizontalLayoutGroup", "fields": {"_spacing": 90, "_childAlignment": MIDDLE_CENTER, "_childForceExpandWidth": False,
                                                          "_childForceExpandHeight": False, "_childControlWidth": False, "_childControlHeight": False}}],
            buttons),
        button("CloseButton", "FrameworkUI/Popup/CloseButton", rect((1, 1), pos=(-40, -40), size=(130, 130)), None, 0, f"{win}/CloseButton"),
        obj("Watermark", rect((0, 0), (1, 0), pos=(0, 62), size=(-140, 34)), [text("", 24, LOWER_LEFT, [0.45, 0.42, 0.4, 1], wrap=False)]),
    ]
    window_obj = obj("Window", rect(pos=(0, -40), size=(w, h)), [], children)
    view = {"type": "KezGenericPopupUI", "fields": {
        "_headerIconRect": f"{win}/HeaderIcon",
        "_backgroundImage": f"{root}/Background:Image",
        "_title": f"{win}/Title:UiText",
        "_messageText": f"{win}/Message:UIClickableText",
        "_leftButtonText": f"{win}/Buttons/LeftButton/Text:UiText",
        "_rightButtonText": f"{win}/Buttons/RightButton/Text:UiText",
        "_waterMarkText": f"{win}/Watermark:UiText",
        "_leftButton": f"{win}/Buttons/LeftButton:Button",
        "_rightButton": f"{win}/Buttons/RightButton:Button",
        "_closeButton": f"{win}/CloseButton:Button",
        "_defaultColor": [0.114, 0.208, 0.341, 0.62],
        "_transparentColor": [0, 0, 0, 0],
        "_headerIconConfigs": [{"IconType": i + 1, "TargetObject": f"{win}/HeaderIcon/{icon}"} for i, icon in enumerate(HEADER_ICONS)],
    }}
    background = obj("Background", stretch(), [{"type": "Image", "fields": {"_color": [0.114, 0.208, 0.341, 0.62]}}])
    return obj(root, stretch(), canvas(30000, (1920, 1080), 1) + [view], [background, window_obj])


def loading_popup():
    root = "KezLoadingPopup"

    def layout(name):
        return obj(name, stretch(), [], [
            obj("Backdrop", stretch(), [{"type": "Image", "fields": {"_color": [0.114, 0.208, 0.341, 0.55]}}], active=False),
            obj("Circle", rect(size=(260, 260)),
                [{"type": "UILoadingAnimation", "fields": {"_speed": 6, "_circleGroup": f"{root}/{name}/Circle/Dots"}}],
                [obj("Plate", stretch(), [picture("FrameworkUI/Loading/LoadingPlate")]),
                 obj("Dots", rect(size=(200, 200)), [picture("FrameworkUI/Loading/LoadingCircle")])], active=False),
        ])

    controller = {"type": "KezLoadingPopupController", "fields": {
        "landscapeCanvas": f"{root}/Landscape", "portraitCanvas": f"{root}/Portrait",
        "_popupBackground": [f"{root}/Landscape/Backdrop", f"{root}/Portrait/Backdrop"],
        "_popupCircle": [f"{root}/Landscape/Circle", f"{root}/Portrait/Circle"]}}
    return obj(root, stretch(), canvas(29000, (1920, 1080), 1) + [controller], [layout("Landscape"), layout("Portrait")])


def keyboard_layout(root, name, reference, match, panel_height, key_size, gap):
    base = f"{root}/{name}/Bottom/Panel"
    width, height = reference
    kw, kh = key_size
    rows = [["1", "2", "3"], ["4", "5", "6"], ["7", "8", "9"], [None, "0", "del"]]
    keys = []
    grid_h = 4 * kh + 3 * gap
    top = (panel_height - grid_h) / 2 + 10
    for r, row in enumerate(rows):
        for c, label in enumerate(row):
            if label is None:
                continue
            x = (c - 1) * (kw + gap)
            y = -top - r * (kh + gap) - kh / 2
            rt = rect((0.5, 1), pos=(x, y), size=(kw, kh))
            if label == "del":
                keys.append(button("Delete", "FrameworkUI/Keyboard/DeleteKey", rt, None, 0, f"{base}/Delete"))
            else:
                keys.append(obj(f"Key{label}", rt,
                                [picture("FrameworkUI/Keyboard/Key", raycast=True, keep_aspect=False),
                                 {"type": "Button", "fields": {"_targetGraphic": f"{base}/Key{label}:SvgImage"}}],
                                [obj("Text", stretch((0, kh * 0.16, 0, 0)), [text(label, kh * 0.55, wrap=False)])]))
    names = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"]
    component = {"type": "KezNumericKeyboardOrientationComponent", "fields": {
        "_panel": base, "_buttonDeleteInput": f"{base}/Delete:Button",
        **{f"_button{n}": f"{base}/Key{i}:Button" for i, n in enumerate(names)}}}
    panel = obj("Panel", rect(size=(width, panel_height), pivot=(0.5, 1)),
                [picture("FrameworkUI/Keyboard/KeyboardPanel", raycast=True, keep_aspect=False)], keys)
    bottom = obj("Bottom", rect((0.5, 0), size=(0, 0)), [], [panel])
    return obj(name, stretch(), canvas(30500, reference, match) + [component], [bottom])


def numeric_keyboard():
    root = "KezNumericKeyboard"
    controller = {"type": "KezNumericKeyboardController", "fields": {
        "_landscapeUIComponet": f"{root}/Landscape:KezNumericKeyboardOrientationComponent",
        "_portraitUIComponet": f"{root}/Portrait:KezNumericKeyboardOrientationComponent"}}
    return obj(root, stretch(), [controller], [
        keyboard_layout(root, "Landscape", (3840, 2160), 1, 932, (420, 200), 22),
        keyboard_layout(root, "Portrait", (2160, 3840), 0.25, 1275, (600, 270), 34),
    ])


TEMPLATES = {
    "KezGenericPopup": generic_popup("KezGenericPopup", (1240, 700), 46, (400, 150), 300),
    "KezGenericPopupFixedSize": generic_popup("KezGenericPopupFixedSize", (1100, 640), 40, (360, 140), 260),
    "KezLoadingPopup": loading_popup(),
    "KezNumericKeyboard": numeric_keyboard(),
}

if __name__ == "__main__":
    for name, template in TEMPLATES.items():
        with open(os.path.join(ASSETS, name + ".json"), "w") as f:
            json.dump(template, f, indent=1, ensure_ascii=False)
            f.write("\n")
    print("wrote " + ", ".join(TEMPLATES))
