#!/usr/bin/env python3
"""Writes the parents' gate templates (KezParentsLock_CN_Easy, KezParentsLock_CN_Hard, KezParentsLock_Global, each
with a landscape and a portrait screen), the consent popup KezPrivacyPolicyPopupUI, the sister line's consent popup
GelqPrivacyPolicy (with its small arithmetic gate) and the sister line's cover Utils/ScreenCover into assets/.

Layouts are in reference pixels: the gates use 1920x1080 (portrait 1080x1920); the consent popup uses 3840x2160 so
that its step panels (2500x1500 and 2000x1000) fit the screen. Pictures are in assets/FrameworkUI/. Fixed texts are
English message keys of the framework base's language files.
Run: python3 tools/make_parents_gate_templates.py
"""
import json
import os

from make_framework_ui_templates import ASSETS, MIDDLE_CENTER, INK, WHITE, CLICKABLE, rect, stretch, obj, picture, text, canvas, button

NAVY_SHADE = [0.114, 0.208, 0.341, 0.62]
SKY_DARK = [0.184, 0.561, 0.753, 1]
GATE_SORT_ORDER = 30100
CONSENT_SORT_ORDER = 100
# Answers on the hard gate's keys; every formula of ParentsLockFormulas/Formulas has one of them as its result.
HARD_KEYS = [12, 15, 18, 24, 28, 32, 36, 42, 48, 56]


def snippet():
    return {"type": "KezBaseLanguageTextSnippetParentsLock", "fields": {"autoLocalize": True}}


def label(name, rt, value, size, color=INK, localized=True):
    return obj(name, rt, [text(value, size, color=color)] + ([snippet()] if localized else []))


def panel_children(base, size, title, hint, content, portrait, title_size=56, hint_size=40):
    # The card stretches taller in portrait, and its header ribbon with it.
    drop = 80 if portrait else 0
    return [
        obj("Frame", stretch(), [picture("FrameworkUI/Popup/PopupFrame", raycast=True, keep_aspect=False)]),
        obj("Badge", rect((0.5, 1), pos=(0, -60), size=(220, 220), pivot=(0.5, 0)), [picture("FrameworkUI/ParentsGate/LockBadge")]),
        label("Title", rect((0, 1), (1, 1), pos=(0, -150 - drop), size=(-200, 80)), title, title_size),
        label("Hint", rect((0, 1), (1, 1), pos=(0, -225 - drop), size=(-200, 60)), hint, hint_size, color=[0.29, 0.27, 0.33, 1]),
        button("CloseButton", "FrameworkUI/Popup/CloseButton", rect((1, 1), pos=(-40, -40), size=(130, 130)), None, 0, f"{base}/CloseButton"),
    ] + content


def screen(root, name, kind, component_fields, portrait, panel_size, content_fn, title, hint, extra_children=()):
    path = f"{root}/{name}"
    panel_path = f"{path}/Panel"
    reference = (1080, 1920) if portrait else (1920, 1080)
    fields = {"_scaleAnimationTarget": panel_path, "_failedAnimationTarget": panel_path,
              "_closeButton": f"{panel_path}/CloseButton:Button"}
    fields.update(component_fields(path, panel_path))
    content = content_fn(path, panel_path)
    panel = obj("Panel", rect(pos=(0, -30), size=panel_size), [], panel_children(panel_path, panel_size, title, hint, content, portrait))
    backdrop = obj("Backdrop", stretch(), [{"type": "Image", "fields": {"_color": NAVY_SHADE, "_raycastTarget": True}}])
    return obj(name, stretch(), canvas(GATE_SORT_ORDER, reference, 0 if portrait else 1) + [{"type": kind, "fields": fields}],
               [backdrop, panel, *extra_children])


def gate(root, kind, component_fields, content_fn, title, hint, sizes):
    selector = {"type": "KezParentsLockOrientationSelector", "fields": {
        "_landscapeParentsLock": f"{root}/Landscape:{kind}", "_portraitParentsLock": f"{root}/Portrait:{kind}"}}
    return obj(root, stretch(), [selector], [
        screen(root, "Landscape", kind, component_fields, False, sizes[0], lambda p, q: content_fn(p, q, False), title, hint),
        screen(root, "Portrait", kind, component_fields, True, sizes[1], lambda p, q: content_fn(p, q, True), title, hint),
    ])


def easy_content(path, panel, portrait):
    slider = f"{panel}/Slider"
    width = 820 if portrait else 960
    return [obj("Slider", rect((0.5, 0), pos=(0, 170 if not portrait else 260), size=(width, 150)), [
        {"type": "Slider", "fields": {"_maxValue": 100, "_value": 0, "_targetGraphic": f"{slider}/HandleArea/Handle:SvgImage"}},
        {"type": "KezParentsLockSliderListener", "fields": {"_parentsLock": f"{path}:KezParentsLockChinaEasy"}},
        {"type": "Image", "fields": {"_color": [1, 1, 1, 0], "_raycastTarget": True}},
    ], [
        obj("Track", stretch(), [picture("FrameworkUI/ParentsGate/SliderTrack", keep_aspect=False)]),
        obj("FillArea", stretch((14, 18, 14, 18)), [], [obj("Fill", stretch(), [picture("FrameworkUI/ParentsGate/SliderFill", keep_aspect=False)])]),
        obj("HandleArea", stretch((75, 0, 75, 0)), [], [obj("Handle", rect(size=(170, 170)), [picture("FrameworkUI/ParentsGate/SliderKnob", raycast=True)])]),
    ])]


def easy_fields(path, panel):
    slider = f"{panel}/Slider"
    return {"_slider": f"{slider}:Slider", "_sliderFillRect": f"{slider}/FillArea/Fill", "_sliderHandleRect": f"{slider}/HandleArea/Handle",
            "_wrongBackSpeed": 6, "_faultTolerance": 0.95}


def key_grid(panel, columns, key_size, gap, top, labels, make):
    keys = []
    kw, kh = key_size
    rows = [labels[i:i + columns] for i in range(0, len(labels), columns)]
    for r, row in enumerate(rows):
        for c, item in enumerate(row):
            x = (c - (len(row) - 1) / 2) * (kw + gap)
            y = top - r * (kh + gap) - kh / 2
            keys.append(make(item, rect((0.5, 1), pos=(x, y), size=key_size)))
    return keys


def key_button(name, panel, rt, label_text, size, extra=()):
    return obj(name, rt, [picture("FrameworkUI/Keyboard/Key", raycast=True, keep_aspect=False),
                          {"type": "Button", "fields": {"_targetGraphic": f"{panel}/Keys/{name}:SvgImage"}}, *extra],
               [obj("Text", stretch((0, size * 0.28, 0, 0)), [text(label_text, size, wrap=False)])])


def hard_content(path, panel, portrait):
    columns, key_size, top = (3, (220, 130), -560) if portrait else (5, (190, 120), -390)

    def make(number, rt):
        name = f"Key{number}"
        pad = {"type": "KezParentsLockChinaHardKeyPad", "fields": {"_number": number, "_targetGraphic": f"{panel}/Keys/{name}:SvgImage",
                                                                    "_parentsLock": f"{path}:KezParentsLockChinaHard"}}
        return key_button(name, panel, rt, str(number), 64, [pad])

    keys = key_grid(panel, columns, key_size, 26, 0, HARD_KEYS, make)
    return [
        obj("CustomTitle", rect((0, 1), (1, 1), pos=(0, -230 if portrait else -150), size=(-200, 80)), [text("", 56)], active=False),
        obj("Formula", rect((0.5, 1), pos=(0, -330 if not portrait else -400), size=(700, 110)), [text("", 96, color=SKY_DARK, wrap=False)]),
        obj("Keys", rect((0.5, 1), pos=(0, top), size=(0, 0), pivot=(0.5, 1)), [], keys),
    ]


def hard_fields(path, panel):
    return {"_customTitleText": f"{panel}/CustomTitle:UiText", "_formulaText": f"{panel}/Formula:UiText", "_defaultTitleText": f"{panel}/Title:UiText",
            "_failedAttemptsAllowed": 3, "_keyPadNumbers": HARD_KEYS}


def global_content(path, panel, portrait):
    slots = [obj(f"Digit{i}", rect(pos=((i - 1.5) * 150, 0), size=(130, 160)), [picture("FrameworkUI/ParentsGate/DigitSlot", keep_aspect=False)],
                 [obj("Text", stretch((0, 40, 0, 10)), [text("", 80, wrap=False)])]) for i in range(4)]
    input_row = obj("Input", rect((0.5, 1), pos=(0, -360 if not portrait else -420), size=(600, 160)),
                    [{"type": "KezParentsLockYearOfBirthNumInput", "fields": {
                        "_numTexts": [f"{panel}/Input/Digit{i}/Text:UiText" for i in range(4)], "_minParentAge": 18, "_maxParentAge": 100}}], slots)
    if portrait:
        labels, columns, key_size, top = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "", "0", "del"], 3, (230, 140), -560
    else:
        labels, columns, key_size, top = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "0", "del"], 11, (96, 120), -500

    def make(item, rt):
        if item == "del":
            return obj("Delete", rt, [picture("FrameworkUI/Keyboard/DeleteKey", raycast=True, keep_aspect=False),
                                      {"type": "Button", "fields": {"_targetGraphic": f"{panel}/Keys/Delete:SvgImage"}}])
        if item == "":
            return obj("Blank", rt, [])
        return key_button(f"Key{item}", panel, rt, item, 56 if not portrait else 72)

    keys = key_grid(panel, columns, key_size, 12 if not portrait else 24, 0, labels, make)
    return [input_row, obj("Keys", rect((0.5, 1), pos=(0, top), size=(0, 0), pivot=(0.5, 1)), [], keys)]


def global_fields(path, panel):
    return {"_numInput": f"{panel}/Input:KezParentsLockYearOfBirthNumInput",
            "_digitButtons": [f"{panel}/Keys/Key{d}:Button" for d in range(10)], "_deleteButton": f"{panel}/Keys/Delete:Button",
            "_allowedAttempts": 3}


def sister_gate(root):
    gate = f"{root}/ParentsLock"
    frame = f"{gate}/Frame"
    labels = [str(n) for n in range(1, 10)]

    def make(item, rt):
        return obj(f"Key{item}", rt, [picture("FrameworkUI/Keyboard/Key", raycast=True, keep_aspect=False),
                                      {"type": "Button", "fields": {"_targetGraphic": f"{frame}/Keys/Key{item}:SvgImage"}}],
                   [obj("Text", stretch((0, 40, 0, 0)), [text(item, 110, wrap=False)])])

    keys = key_grid(frame, 9, (200, 190), 26, 0, labels, make)
    component = {"type": "GelqParentsLockUI", "fields": {
        "_questionText": f"{frame}/Question:UiText", "_closeButton": f"{frame}/CloseButton:Button",
        "_numberButtons": [f"{frame}/Keys/Key{n}:Button" for n in labels], "_group": f"{gate}:CanvasGroup", "_frame": frame}}
    card = obj("Frame", rect(pos=(0, -40), size=(2400, 1100)), [], [
        obj("Card", stretch(), [picture("FrameworkUI/Popup/PopupFrame", raycast=True, keep_aspect=False)]),
        obj("Badge", rect((0.5, 1), pos=(0, -90), size=(330, 330), pivot=(0.5, 0)), [picture("FrameworkUI/ParentsGate/LockBadge")]),
        label("Title", rect((0, 1), (1, 1), pos=(0, -270), size=(-300, 120)), "For grown-ups", 84),
        obj("Question", rect((0.5, 1), pos=(0, -470), size=(1200, 170)), [text("", 150, color=SKY_DARK, wrap=False)]),
        obj("Keys", rect((0.5, 1), pos=(0, -680), size=(0, 0), pivot=(0.5, 1)), [], keys),
        button("CloseButton", "FrameworkUI/Popup/CloseButton", rect((1, 1), pos=(-70, -70), size=(200, 200)), None, 0, f"{frame}/CloseButton"),
    ])
    return obj("ParentsLock", stretch(), [{"type": "CanvasGroup"}, component], [
        obj("Backdrop", stretch(), [{"type": "Image", "fields": {"_color": NAVY_SHADE, "_raycastTarget": True}}]), card])


def screen_cover():
    root = "ScreenCover"
    cover = {"type": "ScreenCover", "fields": {"loadingIcon": f"{root}/Cover/Icon", "background": f"{root}/Background:Image",
                                               "cover": f"{root}/Cover", "message": f"{root}/Message:UiText", "speed": -180}}
    return obj(root, stretch(), canvas(31000, (1920, 1080), 1) + [cover], [
        obj("Background", stretch(), [{"type": "Image", "fields": {"_color": NAVY_SHADE, "_raycastTarget": True}}]),
        obj("Cover", rect(pos=(0, 60), size=(260, 260)), [], [
            obj("Plate", stretch(), [picture("FrameworkUI/Loading/LoadingPlate")]),
            obj("Icon", rect(size=(200, 200)), [picture("FrameworkUI/Loading/LoadingCircle")]),
        ]),
        obj("Message", rect(pos=(0, -140), size=(1400, 90)), [text("", 52, color=WHITE)]),
    ])


def consent_popup(root="KezPrivacyPolicyPopupUI", kind="KezPrivacyPolicyPopupUI"):
    frame = f"{root}/Frame"
    buttons = [
        button("LeftButton", "FrameworkUI/Popup/ButtonOrange", rect(size=(560, 190)), "", 72, f"{frame}/Buttons/LeftButton"),
        button("RightButton", "FrameworkUI/Popup/ButtonGreen", rect(size=(560, 190)), "", 72, f"{frame}/Buttons/RightButton"),
    ]
    children = [
        obj("Card", stretch(), [picture("FrameworkUI/Popup/PopupFrame", raycast=True, keep_aspect=False)]),
        obj("Shield", rect((0.5, 1), pos=(0, -90), size=(300, 320), pivot=(0.5, 0)), [picture("FrameworkUI/Consent/PrivacyShield")]),
        obj("Title", rect((0, 1), (1, 1), pos=(0, -270), size=(-300, 120)), [text("", 84)]),
        obj("MainText", stretch((170, 330, 170, 360)),
            [text("", 54, alignment=0, extra={"_supportRichText": True, "hyperlinkColor": [32, 120, 200, 255], "_raycastTarget": True,
                                              "_lineSpacing": 1.15}, kind=CLICKABLE)]),
        obj("Buttons", rect((0, 0), (1, 0), pos=(0, 235), size=(-200, 190)),
            [{"type": "HorizontalLayoutGroup", "fields": {"_spacing": 160, "_childAlignment": MIDDLE_CENTER, "_childForceExpandWidth": False,
                                                          "_childForceExpandHeight": False, "_childControlWidth": False, "_childControlHeight": False}}],
            buttons),
    ]
    view = {"type": kind, "fields": {
        "_canvasGroup": f"{root}:CanvasGroup", "_customBackgroundParent": f"{root}/CustomBackground", "_frame": frame,
        "_title": f"{frame}/Title:UiText", "_mainText": f"{frame}/MainText:UIClickableText",
        "_leftButtonText": f"{frame}/Buttons/LeftButton/Text:UiText", "_rightButtonText": f"{frame}/Buttons/RightButton/Text:UiText",
        "_leftButton": f"{frame}/Buttons/LeftButton:Button", "_rightButton": f"{frame}/Buttons/RightButton:Button"}}
    extra = []
    if kind == "GelqPrivacyPolicyPopup":
        view["fields"]["_parentsLock"] = f"{root}/ParentsLock:GelqParentsLockUI"
        extra = [sister_gate(root)]
    # Below the sort order 102 at which the consent shows the parents' gate over it.
    return obj(root, stretch(), canvas(CONSENT_SORT_ORDER, (3840, 2160), 1) + [{"type": "CanvasGroup"}, view], [
        obj("Backdrop", stretch(), [{"type": "Image", "fields": {"_color": NAVY_SHADE, "_raycastTarget": True}}]),
        obj("CustomBackground", stretch(), []),
        obj("Frame", rect(pos=(0, -60), size=(2500, 1500)), [], children),
        *extra,
    ])


TITLE = "For grown-ups"
TEMPLATES = {
    "KezParentsLock_CN_Easy": gate("KezParentsLock_CN_Easy", "KezParentsLockChinaEasy", easy_fields, easy_content,
                                   TITLE, "Slide the button all the way to the star to continue", [(1240, 620), (960, 900)]),
    "KezParentsLock_CN_Hard": gate("KezParentsLock_CN_Hard", "KezParentsLockChinaHard", hard_fields, hard_content,
                                   TITLE, "Please tap the right answer", [(1240, 760), (960, 1300)]),
    "KezParentsLock_Global": gate("KezParentsLock_Global", "KezParentsLockYearOfBirthParentsLock", global_fields, global_content,
                                  TITLE, "Please enter your year of birth", [(1380, 720), (960, 1340)]),
    "KezPrivacyPolicyPopupUI": consent_popup(),
    "GelqPrivacyPolicy": consent_popup("GelqPrivacyPolicy", "GelqPrivacyPolicyPopup"),
    "Utils/ScreenCover": screen_cover(),
}

if __name__ == "__main__":
    for name, template in TEMPLATES.items():
        os.makedirs(os.path.dirname(os.path.join(ASSETS, name + ".json")), exist_ok=True)
        with open(os.path.join(ASSETS, name + ".json"), "w") as f:
            json.dump(template, f, indent=1, ensure_ascii=False)
            f.write("\n")
    print("wrote " + ", ".join(TEMPLATES))
