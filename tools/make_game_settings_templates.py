#!/usr/bin/env python3
"""Writes the game settings page templates loaded by name (the template format of the engine's template reader):
assets/KezGameSettingsOverlay_Landscape.json, KezGameSettingsOverlay_Portrait.json, the entry templates
KezGameSettingsButton.json, KezGameSettingsToggleButton.json, KezGameSettingsMultiOptionButton.json, the option
template KezGameSettingsMultiOptionSetting.json and the parent-centre tile KezGameSettingsButtonContent.json.

Layouts are in reference pixels (1920x1080 landscape, 1080x1920 portrait). Pictures are in assets/KezGameSettings/Pictures/.
Texts are message keys of the module's language files (assets/KezGameSettings/Language/).
Run: python3 tools/make_game_settings_templates.py
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from make_framework_ui_templates import obj, rect, stretch  # noqa: E402  the shared template pieces

ASSETS = os.path.join(os.path.dirname(__file__), "..", "assets")
PICTURES = "KezGameSettings/Pictures/"
MIDDLE_LEFT, MIDDLE_CENTER = 3, 4
INK = [0.176, 0.165, 0.196, 1]
WHITE = [1, 1, 1, 1]
SNIPPET = "BravikWorld.Device.KezGameSettingsLanguageTextSnippet"


def image(color=WHITE, raycast=False):
    return {"type": "Image", "fields": {"_color": color, "_raycastTarget": raycast}}


def picture(name, color=WHITE, raycast=False):
    fields = {"_color": color, "_raycastTarget": raycast, "_preserveAspect": False}
    if name:
        fields["_picture"] = {"$asset": PICTURES + name}
    return [{"type": "SvgImage", "fields": fields}]


def text(value, size, alignment=MIDDLE_CENTER, color=INK, localized=True, wrap=False):
    components = [{"type": "UiText", "fields": {"_text": value, "_fontSize": size, "_alignment": alignment, "_wrap": wrap,
                                                 "_color": color, "_raycastTarget": False}}]
    if localized:
        components.append({"type": SNIPPET, "fields": {"autoLocalize": True}})
    return components


def button():
    return {"type": "Button"}


def layout_element(height):
    return {"type": "LayoutElement", "fields": {"_minHeight": height, "_preferredHeight": height}}


def entry_parts(root, icon_path, title, right_reserve, top_row=None):
    """Icon and title shared by every entry kind; the title keeps clear of the right_reserve pixels on the right.
    With top_row the two sit in a row of that height along the top. Returns (children, view fields)."""
    if top_row is None:
        icon_rt = rect((0, 0.5), pos=(30 + 55, 0), size=(110, 110))
        title_rt = rect((0, 0), (1, 1), pos=(180, 0), size=(-(180 + right_reserve), -20), pivot=(0, 0.5))
    else:
        icon_rt = rect((0, 1), pos=(30 + 45, -top_row / 2), size=(90, 90))
        title_rt = rect((0, 1), (1, 1), pos=(150, -top_row / 2), size=(-(150 + 30), top_row - 10), pivot=(0, 0.5))
    icon = obj("Icon", icon_rt, picture(icon_path), active=icon_path is not None)
    title_obj = obj("Title", title_rt, text(title, 46, MIDDLE_LEFT, localized=title != "", wrap=True))
    fields = {"_titleText": f"{root}/Title:UiText", "_iconImage": f"{root}/Icon:SvgImage"}
    return [icon, title_obj], fields


def toggle_entry(root, width, height, icon_path=None, title="", anchored=None, switch_width=340):
    children, fields = entry_parts(root, icon_path, title, 30 + switch_width + 20)
    sw = f"{root}/Switch"
    halves = [
        obj("On", rect((0, 0), (0.5, 1), size=(-12, -16), pos=(0, 0)), picture("Pill"),
            [obj("Text", stretch(), text("On", 42))]),
        obj("Off", rect((0.5, 0), (1, 1), size=(-12, -16), pos=(0, 0)), picture("Pill"),
            [obj("Text", stretch(), text("Off", 42))]),
    ]
    children.append(obj("Switch", rect((1, 0.5), pos=(-30 - switch_width / 2, 0), size=(switch_width, 116)),
                        picture("SwitchFrame", raycast=True) + [button()], halves))
    fields.update({"_onBg": f"{sw}/On:SvgImage", "_onText": f"{sw}/On/Text:UiText", "_offBg": f"{sw}/Off:SvgImage", "_offText": f"{sw}/Off/Text:UiText"})
    rt = anchored or rect(size=(width, height))
    return obj(root, rt, picture("Card") + [layout_element(height), {"type": "BravikWorld.Device.KezGameSettingsToggleButton", "fields": fields}], children)


def normal_entry(root, width, height):
    children, fields = entry_parts(root, None, "", 30 + 100 + 20)
    children.append(obj("Arrow", rect((1, 0.5), pos=(-30 - 50, 0), size=(100, 100)), picture("Arrow")))
    return obj(root, rect(size=(width, height)),
               picture("Card", raycast=True) + [button(), layout_element(height), {"type": "BravikWorld.Device.KezGameSettingsButton", "fields": fields}],
               children)


def multi_option_entry(root, width, height):
    # Title on a row of its own, the options below it, so a narrow (portrait) page has room for three options.
    children, fields = entry_parts(root, None, "", 0, top_row=100)
    children.append(obj("Options", rect((1, 0), pos=(-30, 20 + 52), size=(680, 104), pivot=(1, 0.5)),
                        [{"type": "HorizontalLayoutGroup", "fields": {"_spacing": 16, "_childAlignment": 5, "_childForceExpandWidth": False,
                                                                      "_childForceExpandHeight": False, "_childControlWidth": False,
                                                                      "_childControlHeight": False}}]))
    fields.update({"_multiOptionSettingTemplate": {"$asset": "KezGameSettingsMultiOptionSetting"}, "_settingsContainer": f"{root}/Options"})
    return obj(root, rect(size=(width, height)),
               picture("Card") + [layout_element(height), {"type": "BravikWorld.Device.KezGameSettingsMultiOptionButton", "fields": fields}], children)


def option_template():
    root = "KezGameSettingsMultiOptionSetting"
    fields = {"_button": f"{root}:Button", "_buttonText": f"{root}/Text:UiText", "_buttonImage": f"{root}:SvgImage"}
    return obj(root, rect(size=(210, 104)), picture("Pill", raycast=True) + [button(), {"type": "BravikWorld.Device." + root, "fields": fields}],
               [obj("Text", stretch((8, 0, 8, 0)), text("", 40, localized=False))])


def overlay(name, reference, panel, panel_picture, switch_width):
    rw, rh = reference
    pw, ph = panel
    root = name
    pan = f"{root}/Panel"
    entry_width = pw - 160
    core_y = ph / 2 - 225
    close = obj("CloseButton", rect((1, 1), pos=(-40 - 65, -40 - 65), size=(130, 130)),
                picture("CloseButton", raycast=True) + [button(), {"type": "BravikWorld.Device.KezGameSettingsUIButton", "fields": {
                    "_pressedEffects": [{"_targetGraphic": f"{pan}/CloseButton:SvgImage", "_pressedColor": [0.8, 0.8, 0.8, 1]}]}}])
    sfx = toggle_entry("SFXToggle", entry_width, 150, "SoundIcon", "Sound Effects", rect(pos=(0, core_y - 60), size=(entry_width, 150)), switch_width)
    music = toggle_entry("MusicToggle", entry_width, 150, "MusicIcon", "Music", rect(pos=(0, core_y - 230), size=(entry_width, 150)), switch_width)
    # Re-root the toggles' references under the panel.
    for toggle in (sfx, music):
        fields = toggle["components"][-1]["fields"]
        for key, value in fields.items():
            fields[key] = value.replace(toggle["name"] + "/", f"{pan}/{toggle['name']}/", 1) if value.startswith(toggle["name"] + "/") else value
    scroll_top = ph / 2 - (225 + 230 + 75 + 25)
    scroll = obj("Scroll", rect((0.5, 0.5), pos=(0, (scroll_top - (-ph / 2 + 40)) / 2 + (-ph / 2 + 40)), size=(entry_width + 40, scroll_top + ph / 2 - 40)),
                 [image([1, 1, 1, 0], raycast=True), {"type": "RectMask2D"}, {"type": "ScrollRect", "fields": {"_horizontal": False, "_movementType": 2}}],
                 [obj("Content", rect((0.5, 1), (0.5, 1), pos=(0, 0), size=(entry_width, 0), pivot=(0.5, 1)),
                      [{"type": "VerticalLayoutGroup", "fields": {"_spacing": 24, "_childAlignment": 1, "_childForceExpandWidth": True,
                                                                  "_childForceExpandHeight": False, "_childControlWidth": True,
                                                                  "_childControlHeight": False}},
                       {"type": "ContentSizeFitter", "fields": {"_verticalFit": 2}}])])
    title = obj("Title", rect((0.5, 1), pos=(0, -95), size=(pw - 400, 110)), text("Settings", 72, color=WHITE))
    panel_obj = obj("Panel", rect(size=(pw, ph)), picture(panel_picture, raycast=True), [title, close, sfx, music, scroll])
    backdrop = obj("Backdrop", stretch(), [image([0.114, 0.208, 0.341, 0.62], raycast=True)])
    view = {"type": "BravikWorld.Device.KezGameSettingsOverlay", "fields": {
        "_buttonParent": f"{pan}/Scroll/Content",
        "_closeButton": f"{pan}/CloseButton:BravikWorld.Device.KezGameSettingsUIButton",
        "_sfxButton": f"{pan}/SFXToggle:BravikWorld.Device.KezGameSettingsToggleButton",
        "_musicButton": f"{pan}/MusicToggle:BravikWorld.Device.KezGameSettingsToggleButton",
    }}
    canvas = [{"type": "Canvas", "fields": {"_sortingOrder": 25000}},
              {"type": "CanvasScaler", "fields": {"_scaleMode": 1, "_referenceResolution": [rw, rh], "_matchWidthOrHeight": 1 if rw > rh else 0}},
              {"type": "GraphicRaycaster"}, view]
    return obj(root, stretch(), canvas, [backdrop, panel_obj])


def button_content():
    root = "KezGameSettingsButtonContent"
    return obj(root, rect(size=(300, 300)), [], [
        obj("Icon", rect((0.5, 1), pos=(0, -110), size=(180, 180)), picture("GearIcon")),
        obj("Label", rect((0.5, 0), pos=(0, 45), size=(300, 70)), text("Settings", 46)),
    ])


def write(name, template):
    with open(os.path.join(ASSETS, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(template, f, ensure_ascii=False, indent=1)
        f.write("\n")


write("KezGameSettingsOverlay_Landscape", overlay("KezGameSettingsOverlay_Landscape", (1920, 1080), (1500, 1000), "Panel", 340))
write("KezGameSettingsOverlay_Portrait", overlay("KezGameSettingsOverlay_Portrait", (1080, 1920), (1000, 1600), "PanelPortrait", 280))
write("KezGameSettingsButton", normal_entry("KezGameSettingsButton", 1340, 140))
write("KezGameSettingsToggleButton", toggle_entry("KezGameSettingsToggleButton", 1340, 140))
write("KezGameSettingsMultiOptionButton", multi_option_entry("KezGameSettingsMultiOptionButton", 1340, 230))
write("KezGameSettingsMultiOptionSetting", option_template())
write("KezGameSettingsButtonContent", button_content())
