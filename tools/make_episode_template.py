#!/usr/bin/env python3
"""Writes the episode scene's template assets/MoboTime/MoboTimeTv.json and its control pictures
assets/MoboTime/Pictures/*.svg (the template format of the engine's template reader; reference pixels 1920x1080).

The template holds the stream player with its picture (a tap shows the controls), the control bar along the bottom
(back ten seconds, play and pause in one place, forward ten seconds, the progress bar and the times), the loading
circle, the casting panel (hidden while nothing is cast) and the episode handler.
Run: python3 tools/make_episode_template.py
"""
import json
import os

ASSETS = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "assets")
ROOT = "MoboTimeTv"
MIDDLE_CENTER, MIDDLE_LEFT, MIDDLE_RIGHT = 4, 3, 5
WHITE = [1, 1, 1, 1]
INK = "#2D2A32"

VIDEO = "BravikWorld.Video."
BUTTON_VIDEO_AREA, BUTTON_PLAY, BUTTON_REWIND, BUTTON_PAUSE, BUTTON_FORWARD = 6, 1, 2, 3, 4
TEXT_CURRENT, TEXT_DURATION = 1, 2


def rect(anchor_min=(0.5, 0.5), anchor_max=None, pos=(0, 0), size=(100, 100), pivot=(0.5, 0.5)):
    anchor_max = anchor_max or anchor_min
    return {"type": "RectTransform", "fields": {"_anchorMin": list(anchor_min), "_anchorMax": list(anchor_max),
                                                 "_anchoredPosition": list(pos), "_sizeDelta": list(size), "_pivot": list(pivot)}}


def stretch():
    return rect((0, 0), (1, 1), size=(0, 0))


def obj(name, rt, components=(), children=(), active=True, tag=None):
    o = {"name": name, "components": [rt, *components]}
    if children:
        o["children"] = list(children)
    if not active:
        o["active"] = False
    if tag:
        o["tag"] = tag
    return o


def picture(path, raycast=False):
    return {"type": "SvgImage", "fields": {"_picture": {"$asset": path}, "_raycastTarget": raycast, "_preserveAspect": True}}


def image(color, raycast=False, extra=None):
    fields = {"_color": color, "_raycastTarget": raycast}
    fields.update(extra or {})
    return {"type": "Image", "fields": fields}


def text(value, size, alignment=MIDDLE_CENTER, color=WHITE):
    return {"type": "UiText", "fields": {"_text": value, "_fontSize": size, "_alignment": alignment, "_wrap": False,
                                         "_color": color, "_raycastTarget": False}}


def fadeable(path):
    return {"type": VIDEO + "KezVideoFadeable", "fields": {"fadeDuration": 0.3, "graphics": [path + ":SvgImage"]}}


def control(name, kind, x, path):
    return obj(name, rect((0.5, 0), pos=(x, 110), size=(150, 150)),
               [picture("MoboTime/Pictures/" + name, raycast=True), {"type": "Button", "fields": {"_targetGraphic": path + ":SvgImage"}},
                {"type": VIDEO + "KezVideoButton", "fields": {"videoButtonType": kind}}, fadeable(path)])


def template():
    controls = f"{ROOT}/Controls"
    bar = f"{controls}/Times/Bar"
    buttons = [("Rewind", BUTTON_REWIND, -640), ("Play", BUTTON_PLAY, -440), ("Pause", BUTTON_PAUSE, -440), ("Forward", BUTTON_FORWARD, -240)]
    control_objects = [control(n, k, x, f"{controls}/{n}") for n, k, x in buttons]
    progress = obj("Bar", rect((0.5, 0), pos=(300, 110), size=(640, 36)),
                   [image([0.176, 0.165, 0.196, 0.55])],
                   [obj("Fill", stretch(), [image([0.992, 0.847, 0.208, 1], extra={"_type": 3, "_fillMethod": 0, "_fillAmount": 0}),
                                            {"type": VIDEO + "KezVideoProgressBar"}])])
    # The time's box ends short of the forward button: its text takes touches while the controls show.
    times = [obj("CurrentTime", rect((0.5, 0), pos=(-120, 110), size=(160, 70)),
                 [text("00:00", 40, MIDDLE_RIGHT), {"type": VIDEO + "KezVideoNativeText", "fields": {"videoTextType": TEXT_CURRENT}}]),
             obj("Duration", rect((0.5, 0), pos=(740, 110), size=(200, 70)),
                 [text("00:00", 40, MIDDLE_LEFT), {"type": VIDEO + "KezVideoNativeText", "fields": {"videoTextType": TEXT_DURATION}}])]
    loading = obj("Loading", stretch(),
                  [{"type": "BravikWorld.FrameworkUI.KezLoadingPopupController", "fields": {
                      "landscapeCanvas": f"{ROOT}/Loading/Layout", "portraitCanvas": f"{ROOT}/Loading/Layout",
                      "_popupBackground": [f"{ROOT}/Loading/Layout/Dim"], "_popupCircle": [f"{ROOT}/Loading/Layout/Circle"]}}],
                  [obj("Layout", stretch(), [], [
                      obj("Dim", stretch(), [image([0.114, 0.208, 0.341, 0.35])], active=False),
                      obj("Circle", rect(size=(180, 180)), [picture("FrameworkUI/Loading/LoadingCircle"),
                                                            {"type": "UILoadingAnimation"}], active=False)])])
    airplay = obj("AirPlay", stretch(), [{"type": VIDEO + "VideoAirPlayController", "fields": {
        "_streamPlayer": f"{ROOT}:KezStreamVideoController", "_normalNode": f"{ROOT}/Controls",
        "_airPlayNode": f"{ROOT}/AirPlay/Panel", "_controlsNode": f"{ROOT}/AirPlay/Panel/Controls",
        "_entryButton": f"{ROOT}/AirPlay/Entry:Button", "_titleText": f"{ROOT}/AirPlay/Panel/Title:UiText"}}],
        [obj("Entry", rect((1, 1), pos=(-110, -110), size=(140, 140)),
             [picture("MoboTime/Pictures/Cast", raycast=True), {"type": "Button", "fields": {"_targetGraphic": f"{ROOT}/AirPlay/Entry:SvgImage"}}],
             active=False),
         obj("Panel", stretch(), [image([0.114, 0.208, 0.341, 0.92], raycast=True)],
             [obj("Title", rect((0.5, 1), pos=(0, -120), size=(1400, 100)), [text("", 56)]),
              obj("Controls", stretch(), [], active=False)], active=False)])
    ui_fields = {
        "VideoPlayerController": f"{ROOT}:KezStreamVideoController",
        "videoButtons": [f"{ROOT}/Picture:KezVideoButton"] + [f"{controls}/{n}:KezVideoButton" for n, _, _ in buttons],
        "videoTexts": [f"{controls}/CurrentTime:KezVideoNativeText", f"{controls}/Duration:KezVideoNativeText"],
        "videoBar": f"{bar}/Fill:KezVideoProgressBar",
        "videoFadeables": [f"{controls}/Backdrop:KezVideoFadeable", f"{controls}/Rewind:KezVideoFadeable",
                           f"{controls}/Forward:KezVideoFadeable", f"{controls}/Times:KezVideoFadeable"],
        "timeToHideControlUI": 3.0,
        "initializeOnAwake": True,
        "_canvas": f"{ROOT}:Canvas",
    }
    backdrop = obj("Backdrop", rect((0, 0), (1, 0), pos=(0, 110), size=(0, 220)),
                   [image([0.176, 0.165, 0.196, 0.45]), {"type": VIDEO + "KezVideoFadeable", "fields": {"fadeDuration": 0.3, "graphics": [f"{controls}/Backdrop:Image"]}}])
    group = obj("Times", stretch(), [{"type": VIDEO + "KezVideoFadeable", "fields": {"fadeDuration": 0.3, "graphics": [
        f"{bar}:Image", f"{bar}/Fill:Image", f"{controls}/Times/CurrentTime:UiText", f"{controls}/Times/Duration:UiText"]}}],
                [progress, *times])
    # The progress bar and times fade as one group.
    ui_fields["videoBar"] = f"{controls}/Times/Bar/Fill:KezVideoProgressBar"
    ui_fields["videoTexts"] = [f"{controls}/Times/CurrentTime:KezVideoNativeText", f"{controls}/Times/Duration:KezVideoNativeText"]
    return {
        "name": ROOT,
        "components": [
            stretch(),
            {"type": "Canvas", "fields": {"_sortingOrder": 5}},
            {"type": "CanvasScaler", "fields": {"_scaleMode": 1, "_referenceResolution": [1920, 1080], "_matchWidthOrHeight": 1}},
            {"type": "GraphicRaycaster"},
            {"type": "AudioSource"},
            {"type": "StreamVideoPlayer"},
            {"type": VIDEO + "KezStreamVideoController", "fields": {"_mediaPlayer": f"{ROOT}:StreamVideoPlayer", "_display": f"{ROOT}/Picture:StreamVideoDisplay"}},
            {"type": VIDEO + "KezStreamUIVideoController", "fields": ui_fields},
            {"type": VIDEO + "TVArgsHandler", "fields": {
                "mediaPlayer": f"{ROOT}:StreamVideoPlayer", "videoPlayer": f"{ROOT}:KezStreamVideoController",
                "areaButton": f"{ROOT}/Picture:Button", "loadingPopupView": f"{ROOT}/Loading:KezLoadingPopupController",
                "_videoAreaButton": f"{ROOT}/Picture:Button", "_airPlayController": f"{ROOT}/AirPlay:VideoAirPlayController"}},
        ],
        "children": [
            obj("Picture", stretch(), [{"type": "StreamVideoDisplay", "fields": {"_raycastTarget": True}},
                                       {"type": "Button", "fields": {"_targetGraphic": f"{ROOT}/Picture:StreamVideoDisplay"}},
                                       {"type": VIDEO + "KezVideoButton", "fields": {"videoButtonType": BUTTON_VIDEO_AREA}}]),
            obj("Controls", stretch(), [], [backdrop, *control_objects, group]),
            loading,
            airplay,
        ],
    }


def button_svg(symbol, fill, shade, light):
    return f"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 150 150" width="150" height="150">
  <!-- Sunshine / Tangerine button, Ink outline, white symbol -->
  <ellipse cx="75" cy="140" rx="52" ry="8" fill="{INK}" fill-opacity="0.2"/>
  <circle cx="75" cy="72" r="64" fill="{fill}" stroke="{INK}" stroke-width="6"/>
  <path d="M 118 26 A 64 64 0 0 1 75 136 A 60 60 0 0 0 118 26 Z" fill="{shade}"/>
  <ellipse cx="50" cy="38" rx="18" ry="10" fill="{light}" transform="rotate(-30 50 38)"/>
  {symbol}
</svg>
"""


def pictures():
    folder = os.path.join(ASSETS, "MoboTime", "Pictures")
    os.makedirs(folder, exist_ok=True)
    sym = f'fill="#FFFFFF" stroke="{INK}" stroke-width="5" stroke-linejoin="round"'
    shapes = {
        "Play": (f'<path d="M 58 40 L 106 72 L 58 104 Z" {sym}/>', "#3FA34D", "#2B7A37", "#7BCB7F"),
        "Pause": (f'<rect x="48" y="42" width="20" height="60" rx="6" {sym}/><rect x="82" y="42" width="20" height="60" rx="6" {sym}/>',
                  "#F28C28", "#C0621A", "#FFB870"),
        "Rewind": (f'<path d="M 72 44 L 40 72 L 72 100 Z" {sym}/><path d="M 108 44 L 76 72 L 108 100 Z" {sym}/>', "#5BC0EB", "#2F8FC0", "#A9E1F7"),
        "Forward": (f'<path d="M 42 44 L 74 72 L 42 100 Z" {sym}/><path d="M 78 44 L 110 72 L 78 100 Z" {sym}/>', "#5BC0EB", "#2F8FC0", "#A9E1F7"),
        "Cast": (f'<rect x="38" y="44" width="74" height="50" rx="8" {sym}/><path d="M 60 108 L 75 92 L 90 108 Z" {sym}/>',
                 "#8E6BD6", "#6447A8", "#BBA4EE"),
    }
    for name, (symbol, fill, shade, light) in shapes.items():
        with open(os.path.join(folder, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(button_svg(symbol, fill, shade, light))


def main():
    pictures()
    with open(os.path.join(ASSETS, "MoboTime", ROOT + ".json"), "w", encoding="utf-8") as f:
        json.dump(template(), f, indent=1)


if __name__ == "__main__":
    main()
