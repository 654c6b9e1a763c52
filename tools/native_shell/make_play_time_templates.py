#!/usr/bin/env python3
"""Writes the daily play-time limit's content: the popup at the end of the day's play time
(assets/LimitActivityTime/LimitActivityPopup.json), its settings page (LimitActivitySettingPage.json), the parent
centre's play-time button (assets/MyCenterMenuItem/LimitActivityButton.json) and the sleepy alarm clock they show
(assets/LimitActivityTime/Pictures/SleepyClock.svg, drawn here by hand in the palette's colours).
Buttons, card and slider reuse the framework popup's and the parents' gate's pictures. Layout in reference pixels,
1920x1080 landscape. Run: python3 tools/native_shell/make_play_time_templates.py
"""
import json
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), ".."))
from make_framework_ui_templates import ASSETS, WHITE, canvas, obj, picture, rect, stretch, text  # noqa: E402

FOLDER = "LimitActivityTime"
SHADE = [0.114, 0.208, 0.341, 0.82]
LOCALIZE = "ContentLocalization/"

# Palette: Ink #2D2A32, Sky #5BC0EB / SkyDark #2F8FC0 / SkyLight #A9E1F7, Sunshine #FDD835 / SunshineDark #E0A800,
# Cream #FFF7E6 / CreamShade #F1DDB8, Berry #E4572E / BerryDark #B03A1A, Blush #FF8FA3, Navy #1D3557.
SLEEPY_CLOCK = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400" width="400" height="400">
  <!-- ground shadow -->
  <ellipse cx="200" cy="372" rx="130" ry="16" fill="#2D2A32" fill-opacity="0.2"/>
  <!-- legs: Ink -->
  <path d="M 110 320 L 84 360" stroke="#2D2A32" stroke-width="18" stroke-linecap="round"/>
  <path d="M 290 320 L 316 360" stroke="#2D2A32" stroke-width="18" stroke-linecap="round"/>
  <!-- bells: Sunshine with SunshineDark shade -->
  <path d="M 62 120 A 62 62 0 0 1 150 52 Z" fill="#FDD835" stroke="#2D2A32" stroke-width="14" stroke-linejoin="round"/>
  <path d="M 338 120 A 62 62 0 0 0 250 52 Z" fill="#FDD835" stroke="#2D2A32" stroke-width="14" stroke-linejoin="round"/>
  <path d="M 80 112 A 46 46 0 0 1 104 74 L 120 96 Z" fill="#E0A800"/>
  <path d="M 200 40 L 200 68" stroke="#2D2A32" stroke-width="14" stroke-linecap="round"/>
  <circle cx="200" cy="34" r="14" fill="#E4572E" stroke="#2D2A32" stroke-width="10"/>
  <!-- body: Sky, darker SkyDark side, SkyLight highlight -->
  <circle cx="200" cy="216" r="140" fill="#5BC0EB" stroke="#2D2A32" stroke-width="16"/>
  <path d="M 300 118 A 132 132 0 0 1 200 348 A 140 140 0 0 0 300 118 Z" fill="#2F8FC0"/>
  <path d="M 120 130 A 118 118 0 0 1 190 96" stroke="#A9E1F7" stroke-width="16" stroke-linecap="round" fill="none"/>
  <!-- face: Cream with a CreamShade crescent -->
  <circle cx="200" cy="220" r="104" fill="#FFF7E6" stroke="#2D2A32" stroke-width="10"/>
  <path d="M 280 160 A 96 96 0 0 1 200 316 A 104 104 0 0 0 280 160 Z" fill="#F1DDB8"/>
  <!-- hour marks -->
  <g stroke="#2D2A32" stroke-width="10" stroke-linecap="round">
    <path d="M 200 128 L 200 144"/><path d="M 292 220 L 276 220"/><path d="M 200 312 L 200 296"/><path d="M 108 220 L 124 220"/>
  </g>
  <!-- sleepy closed eyes with eyebrows -->
  <g id="eyes" fill="none" stroke="#2D2A32" stroke-width="9" stroke-linecap="round">
    <path d="M 148 206 Q 164 220 180 206"/><path d="M 220 206 Q 236 220 252 206"/>
  </g>
  <g id="brows" fill="none" stroke="#2D2A32" stroke-width="7" stroke-linecap="round">
    <path d="M 150 182 Q 164 176 178 184"/><path d="M 222 184 Q 236 176 250 182"/>
  </g>
  <!-- cheeks: Blush -->
  <ellipse cx="146" cy="236" rx="15" ry="9" fill="#FF8FA3"/>
  <ellipse cx="254" cy="236" rx="15" ry="9" fill="#FF8FA3"/>
  <!-- small yawning mouth -->
  <g id="mouth"><ellipse cx="200" cy="262" rx="16" ry="20" fill="#B03A1A" stroke="#2D2A32" stroke-width="7"/></g>
  <!-- hands of the clock pointing to the top -->
  <path d="M 200 226 L 200 168" stroke="#2D2A32" stroke-width="9" stroke-linecap="round"/>
  <circle cx="200" cy="226" r="8" fill="#2D2A32"/>
  <!-- sleep letters drawn as shapes: Navy zigzags -->
  <path d="M 312 74 L 344 74 L 312 104 L 344 104" fill="none" stroke="#1D3557" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/>
  <path d="M 350 26 L 372 26 L 350 48 L 372 48" fill="none" stroke="#1D3557" stroke-width="7" stroke-linecap="round" stroke-linejoin="round"/>
  <!-- little hand-arms resting on the belly -->
  <path d="M 66 240 Q 84 270 112 262" fill="none" stroke="#2D2A32" stroke-width="14" stroke-linecap="round"/>
  <circle cx="112" cy="262" r="14" fill="#FFF7E6" stroke="#2D2A32" stroke-width="8"/>
  <path d="M 334 240 Q 316 270 288 262" fill="none" stroke="#2D2A32" stroke-width="14" stroke-linecap="round"/>
  <circle cx="288" cy="262" r="14" fill="#FFF7E6" stroke="#2D2A32" stroke-width="8"/>
</svg>
"""

BUTTON = (420, 150)


def localized(path, key):
    return {"type": "LocalizeTextMesh", "fields": {"_languagePath": LOCALIZE, "_translation": key, "_text": path + ":UiText"}}


def ui_button(root, name, picture_path, rt, key):
    full = f"{root}/{name}"
    return obj(name, rt,
               [picture(picture_path, raycast=True, keep_aspect=False),
                {"type": "UiButton", "fields": {"_clickSound": {"$asset": "Sounds/S_UI_Tap"}, "_activeBounce": True, "_bounceTrans": full}}],
               [obj("Text", stretch((20, 24, 20, 12)), [text(key, 50, color=WHITE, wrap=False), localized(f"{full}/Text", key)])])


def popup():
    root = "LimitActivityPopup"
    win = f"{root}/Window"
    window = obj("Window", rect(pos=(0, -80), size=(1240, 700)), [], [
        obj("Frame", stretch(), [picture("FrameworkUI/Popup/PopupFrame", raycast=True, keep_aspect=False)]),
        obj("Clock", rect((0.5, 1), pos=(0, -110), size=(300, 300), pivot=(0.5, 0)), [picture(f"{FOLDER}/Pictures/SleepyClock")]),
        obj("Message", stretch((90, 60 + BUTTON[1] + 40, 90, 90)), [text("LimitActivity_Message", 54)]),
        ui_button(win, "ContinueButton", "FrameworkUI/Popup/ButtonGreen", rect((0.5, 0), pos=(250, 80 + BUTTON[1] / 2), size=BUTTON), "LimitActivity_Continue"),
        ui_button(win, "SettingButton", "FrameworkUI/Popup/ButtonOrange", rect((0.5, 0), pos=(-250, 80 + BUTTON[1] / 2), size=BUTTON), "LimitActivity_Settings"),
    ])
    view = {"type": "BravikWorld.NativeShell.LimitActivityPopup", "fields": {
        "_settingButton": f"{win}/SettingButton:UiButton",
        "_continueButton": f"{win}/ContinueButton:UiButton",
        "_messageText": f"{win}/Message:UiText",
    }}
    # The cover takes every touch, so nothing under it can be played while the limit holds.
    cover = obj("Cover", stretch(), [{"type": "Image", "fields": {"_color": SHADE, "_raycastTarget": True}}])
    return obj(root, stretch(), canvas(29000, (1920, 1080), 1) + [view], [cover, window])


STEPS = [0, 15, 30, 45, 60, 90, 120]


def setting_page():
    root = "LimitActivitySettingPage"
    panel = f"{root}/Panel"
    slider = f"{panel}/Slider"
    steps = [{"LimitTime": m, "LimitStepPercentage": round(i / (len(STEPS) - 1), 4)} for i, m in enumerate(STEPS)]
    ticks = [obj(f"Tick{m}", rect((i / (len(STEPS) - 1), 0.5), pos=(0, -120), size=(160, 60)),
                 [text(str(m) if m else "-", 40, wrap=False)]) for i, m in enumerate(STEPS)]
    panel_obj = obj("Panel", rect(size=(1400, 820)), [picture("FrameworkUI/Popup/PopupFrame", raycast=True, keep_aspect=False)], [
        obj("Clock", rect((0.5, 1), pos=(-470, -250), size=(230, 230)), [picture(f"{FOLDER}/Pictures/SleepyClock")]),
        obj("Title", rect((0.5, 1), pos=(90, -210), size=(900, 110)),
            [text("LimitActivity_SettingTitle", 64, wrap=False), localized(f"{panel}/Title", "LimitActivity_SettingTitle")]),
        obj("Minutes", rect((0.5, 1), pos=(90, -330), size=(900, 110)), [text("", 80, color=[0.184, 0.561, 0.753, 1], wrap=False)]),
        obj("Slider", rect((0.5, 0), pos=(0, 320), size=(1040, 150)), [
            {"type": "Slider", "fields": {"_minValue": 0, "_maxValue": 1, "_value": 0, "_targetGraphic": f"{slider}/HandleArea/Handle:SvgImage"}},
            {"type": "Image", "fields": {"_color": [1, 1, 1, 0], "_raycastTarget": True}},
        ], [
            obj("Track", stretch(), [picture("FrameworkUI/ParentsGate/SliderTrack", keep_aspect=False)]),
            obj("FillArea", stretch((14, 18, 14, 18)), [], [obj("Fill", stretch(), [picture("FrameworkUI/ParentsGate/SliderFill", keep_aspect=False)])]),
            obj("HandleArea", stretch((75, 0, 75, 0)), [], [obj("Handle", rect(size=(170, 170)), [picture("FrameworkUI/ParentsGate/SliderKnob", raycast=True)])] + ticks),
        ]),
        obj("CloseButton", rect((1, 1), pos=(-40, -40), size=(150, 150)),
            [picture("FrameworkUI/Popup/CloseButton", raycast=True),
             {"type": "UiButton", "fields": {"_clickSound": {"$asset": "Sounds/S_UI_Tap"}, "_activeBounce": True, "_bounceTrans": f"{panel}/CloseButton"}}]),
    ])
    view = {"type": "BravikWorld.NativeShell.LimitActivitySettingPage", "fields": {
        "_slider": f"{slider}:Slider",
        "_sliderFill": f"{slider}/FillArea/Fill",
        "_sliderHandle": f"{slider}/HandleArea/Handle",
        "_closeButton": f"{panel}/CloseButton:UiButton",
        "_minutesLabel": f"{panel}/Minutes:UiText",
        "_limitSteps": steps,
        "_defaultTime": 30,
    }}
    cover = obj("Cover", stretch(), [{"type": "Image", "fields": {"_color": SHADE, "_raycastTarget": True}}])
    return obj(root, stretch(), canvas(29200, (1920, 1080), 1) + [view], [cover, panel_obj])


def centre_button():
    root = "LimitActivityButton"
    return obj(root, rect(size=(300, 300)), [], [
        obj("Icon", rect((0.5, 1), pos=(0, -115), size=(170, 170)), [picture(f"{FOLDER}/Pictures/SleepyClock")]),
        obj("Label", rect((0.5, 0), pos=(0, 56), size=(284, 92)),
            [text("", 38, extra={"_lineSpacing": 0.95}), localized(f"{root}/Label", "LimitActivity_ButtonLabel")]),
    ])


def write(name, data):
    path = os.path.join(ASSETS, name + ".json")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")
    print("wrote " + name)


if __name__ == "__main__":
    pictures = os.path.join(ASSETS, FOLDER, "Pictures")
    os.makedirs(pictures, exist_ok=True)
    with open(os.path.join(pictures, "SleepyClock.svg"), "w", encoding="utf-8") as f:
        f.write(SLEEPY_CLOCK)
    write(f"{FOLDER}/LimitActivityPopup", popup())
    write(f"{FOLDER}/LimitActivitySettingPage", setting_page())
    write("MyCenterMenuItem/LimitActivityButton", centre_button())
