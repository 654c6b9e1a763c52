#!/usr/bin/env python3
"""Writes the account screens' templates and pictures:

- assets/KezAccount/KezAccountUIManager.json: the UI root and the camera its pages render through;
- assets/Panels/KezAccountUIGenericPopup.json, KezAccountUIPanelCompletePopup.json (landscape and portrait layouts)
  and KezAccountUIPanelWelcome.json (the welcome page, whose body comes from the welcome configuration);
- assets/KezAccount/KezAccountWelcomeUIConfig.json (data asset) naming the standard welcome body
  assets/KezAccount/KezAccountWelcomeUI.json; KezAccountWelcomeUIDummyFullCustomExample.json is the sample custom body;
- assets/WelcomeBackToast/KezAccountWelcomeBackToastUI.json and assets/MyCenterMenuItem/KezAccountButtonContent.json;
- assets/KezAccountDialCodes.txt (one dial code per line, digits only);
- the pictures in assets/KezAccount/Pictures/ (SVG, house style, colours named as in assets/Palette.json).

Popups reuse the framework popup's card, buttons and the header pictures of Bravik and Mobo (assets/FrameworkUI/Popup).
Every text is an English key that a KezBaseLanguageTextSnippetAccount localises, or is set by the page's code.
Run from the repository root: python3 tools/account/make_account_ui.py
"""
import json
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), ".."))
from make_framework_ui_templates import (ASSETS, INK, MIDDLE_CENTER, MIDDLE_LEFT, WHITE, LOWER_LEFT, canvas, obj,  # noqa: E402
                                         picture, rect, stretch, text)

PICTURES = "KezAccount/Pictures"
POPUP = "FrameworkUI/Popup"
SNIPPET = {"type": "KezBaseLanguageTextSnippetAccount", "fields": {"autoLocalize": True}}
UI_LAYER = "UI"
CAMERA_MASK = 1 << 5
SHADE = [0.114, 0.208, 0.341, 0.62]
GREY = [0.45, 0.42, 0.4, 1]


def on_ui_layer(o):
    """Pages render through the account camera, which draws only the UI layer."""
    o["layer"] = UI_LAYER
    for child in o.get("children", []):
        on_ui_layer(child)
    return o


# A wrapping text is laid out by the rich-text generator, which also breaks lines between Chinese characters;
# the plain path breaks at spaces only.
WRAPPING = {"_supportRichText": True}


def label(value, size, color=WHITE, localized=True, wrap=False, alignment=MIDDLE_CENTER):
    return [text(value, size, alignment, color, wrap=wrap, extra=WRAPPING if wrap else None)] + ([SNIPPET] if localized else [])


# An account button's face darkens and the button shrinks a little while a finger holds it; disabled, it fades.
PRESSED_FACE = [0.86, 0.86, 0.86, 1]
DISABLED_FACE = [0.72, 0.72, 0.72, 0.6]
PRESSED_SCALE = [0.94, 0.94]


def account_button(at):
    """The pressed and disabled looks of the button at object path `at`, on its own face picture."""
    return {"type": "KezAccountButton", "fields": {"buttonPressedEffects": [
        {"targetGraphic": f"{at}:SvgImage", "pressedColor": PRESSED_FACE, "disabledColor": DISABLED_FACE, "pressedScale": PRESSED_SCALE}]}}


def button(name, path, rt, caption, size, localized=True, color=WHITE, inset=(24, 26, 24, 14), at=None):
    """A face picture with a toolkit button; with `at` (the object's path in its file) also an account button."""
    children = [obj("Text", stretch(inset), label(caption, size, color, localized))] if caption is not None else []
    components = [picture(path, raycast=True, keep_aspect=False), {"type": "Button"}]
    if at is not None:
        components.append(account_button(at))
    return obj(name, rt, components, children)


# ---------------------------------------------------------------- UI root

def ui_manager():
    root = "KezAccountUIManager"
    camera = {"name": "UICamera", "active": False, "transform": {"position": [10000, 0, -10]},
              "components": [{"type": "Camera", "fields": {"_orthographicSize": 5.4, "_depth": 90, "_clearFlags": 2,
                                                           "_cullingMask": CAMERA_MASK}}]}
    return {"name": root, "components": [{"type": "KezAccountUIManager", "fields": {"_uiCamera": f"{root}/UICamera:Camera"}}],
            "children": [camera]}


# ---------------------------------------------------------------- generic popup

def generic_layout(root, name, reference, match, window, font):
    w, h = window
    base = f"{root}/{name}"
    win = f"{base}/Window"
    icons = [obj(icon, stretch(), [picture(f"{POPUP}/Header_{icon}")], active=False) for icon in ("Bravik_Wave", "Bravik_Confuse")]
    content = obj("Content", stretch((90, 310, 90, 150)),
                  [{"type": "VerticalLayoutGroup", "fields": {"_spacing": 24, "_childAlignment": MIDDLE_CENTER, "_childControlWidth": True,
                                                               "_childControlHeight": True, "_childForceExpandWidth": True,
                                                               "_childForceExpandHeight": False}}],
                  [obj("Title", rect(size=(w - 180, 80)), [text("", font + 8, MIDDLE_CENTER, INK, extra=WRAPPING)]),
                   obj("Message", rect(size=(w - 180, 200)), [text("", font, MIDDLE_CENTER, INK, extra=WRAPPING)])])
    buttons = obj("Buttons", rect((0, 0), (1, 0), pos=(0, 215), size=(-120, 150)),
                  [{"type": "HorizontalLayoutGroup", "fields": {"_spacing": 80, "_childAlignment": MIDDLE_CENTER, "_childForceExpandWidth": False,
                                                                 "_childForceExpandHeight": False, "_childControlWidth": False,
                                                                 "_childControlHeight": False}}],
                  [button("ButtonOne", f"{POPUP}/ButtonGreen", rect(size=(380, 150)), "OK", 46, localized=False, at=f"{win}/Buttons/ButtonOne"),
                   button("ButtonTwo", f"{POPUP}/ButtonOrange", rect(size=(380, 150)), "Cancel", 46, localized=False, at=f"{win}/Buttons/ButtonTwo")])
    window_obj = obj("Window", rect(pos=(0, -40), size=window), [], [
        obj("Frame", stretch(), [picture(f"{POPUP}/PopupFrame", raycast=True, keep_aspect=False)]),
        obj("HeaderIcon", rect((0.5, 1), pos=(0, -70), size=(300, 300), pivot=(0.5, 0)), [], icons),
        content, buttons,
        # Under the buttons, inside the card's shaded base (its outline is 57/700 of the card's height).
        obj("ErrorCode", rect((0, 0), (1, 0), pos=(0, 115), size=(-160, 40)), [text("", 28, MIDDLE_CENTER, GREY, wrap=False)]),
    ])
    layout = {"type": "KezAccountUIGenericPopupOrientationComponent", "fields": {
        "Title": f"{win}/Content/Title:UiText", "Message": f"{win}/Content/Message:UiText", "LayoutContentRoot": f"{win}/Content",
        "Icons": [f"{win}/HeaderIcon/Bravik_Wave", f"{win}/HeaderIcon/Bravik_Confuse"],
        "ButtonOne": {"Button": f"{win}/Buttons/ButtonOne:Button", "ButtonText": f"{win}/Buttons/ButtonOne/Text:UiText"},
        "ButtonTwo": {"Button": f"{win}/Buttons/ButtonTwo:Button", "ButtonText": f"{win}/Buttons/ButtonTwo/Text:UiText"},
        "ErrorCode": f"{win}/ErrorCode:UiText"}}
    # The binding questions' view of the same widgets (OK is the first button, cancel the second).
    binding = {"type": "KezAccountUIPanelBindingPopupOrientationComponent", "fields": {
        "popupContainer": win, "textMessage": f"{win}/Content/Message:UiText",
        "btnOk": f"{win}/Buttons/ButtonOne:Button", "textOk": f"{win}/Buttons/ButtonOne/Text:UiText",
        "btnCancel": f"{win}/Buttons/ButtonTwo:Button", "textCancel": f"{win}/Buttons/ButtonTwo/Text:UiText",
        "imageHeader": f"{win}/HeaderIcon/Bravik_Wave:SvgImage"}}
    backdrop = obj("Backdrop", stretch(), [{"type": "Image", "fields": {"_color": SHADE}}])
    return obj(name, stretch(), canvas(25000, reference, match) + [layout, binding], [backdrop, window_obj])


def generic_popup():
    root = "KezAccountUIGenericPopup"
    page = {"type": "KezAccountUIGenericPopup", "fields": {
        "_landscapeUIComponet": f"{root}/Landscape:KezAccountUIGenericPopupOrientationComponent",
        "_portraitUIComponet": f"{root}/Portrait:KezAccountUIGenericPopupOrientationComponent"}}
    return on_ui_layer(obj(root, stretch(), [page], [
        generic_layout(root, "Landscape", (1920, 1080), 1, (1240, 740), 48),
        generic_layout(root, "Portrait", (1080, 1920), 0, (980, 1100), 46),
    ]))


# ---------------------------------------------------------------- completion popup

def complete_layout(root, name, reference, match, window):
    base = f"{root}/{name}"
    win = f"{base}/Window"
    icons = [obj(icon, stretch(), [picture(f"{POPUP}/Header_{icon}")], active=False) for icon in ("Bravik_Confuse", "Bravik_Mobo_Wave")]
    window_obj = obj("Window", rect(pos=(0, -40), size=window), [], [
        obj("Frame", stretch(), [picture(f"{POPUP}/PopupFrame", raycast=True, keep_aspect=False)]),
        obj("Icon", rect((0.5, 1), pos=(0, -70), size=(300, 300), pivot=(0.5, 0)), [], icons),
        obj("Message", stretch((90, 270, 90, 140)), [text("", 50, MIDDLE_CENTER, INK, extra=WRAPPING)]),
        button("CustomBtn", f"{POPUP}/ButtonGreen", rect((0.5, 0), pos=(0, 80 + 75), size=(420, 150)), "OK", 46, localized=False,
               at=f"{win}/CustomBtn"),
        button("BtnClose", f"{POPUP}/CloseButton", rect((1, 1), pos=(-40, -40), size=(130, 130)), None, 0, at=f"{win}/BtnClose"),
    ])
    layout = {"type": "KezAccountUIPanelCompletePopupOrientationComponent", "fields": {
        "CustomBtn": f"{win}/CustomBtn:Button", "BtnClose": f"{win}/BtnClose:Button",
        "MessageText": f"{win}/Message:UiText", "CustomBtnText": f"{win}/CustomBtn/Text:UiText",
        "CompletePopupIcons": [f"{win}/Icon/Bravik_Confuse", f"{win}/Icon/Bravik_Mobo_Wave"]}}
    backdrop = obj("Backdrop", stretch(), [{"type": "Image", "fields": {"_color": SHADE}}])
    return obj(name, stretch(), canvas(24000, reference, match) + [layout], [backdrop, window_obj])


def complete_popup():
    root = "KezAccountUIPanelCompletePopup"
    page = {"type": "KezAccountUIPanelCompletePopup", "fields": {
        "_landscapeUIComponet": f"{root}/Landscape:KezAccountUIPanelCompletePopupOrientationComponent",
        "_portraitUIComponet": f"{root}/Portrait:KezAccountUIPanelCompletePopupOrientationComponent"}}
    return on_ui_layer(obj(root, stretch(), [page], [
        complete_layout(root, "Landscape", (1920, 1080), 1, (1160, 660)),
        complete_layout(root, "Portrait", (1080, 1920), 0, (960, 1000)),
    ]))


# ---------------------------------------------------------------- welcome page

def welcome_page():
    return on_ui_layer(obj("KezAccountUIPanelWelcome", stretch(), [{"type": "KezAccountUIPanelWelcome"}]))


def welcome_body():
    root = "KezAccountWelcomeUI"
    buttons_path = f"{root}/Buttons"
    column = (330, 0)
    email = obj("EmailButtonGroup", rect(pos=(column[0], -170), size=(640, 360)),
                [{"type": "KezAccountUIPanelWelcomeEmailButtonGroup", "fields": {
                    "_btnSignUp": f"{buttons_path}/EmailButtonGroup/SignUp:KezAccountButton",
                    "_btnLogin": f"{buttons_path}/EmailButtonGroup/Login:KezAccountButton"}},
                 {"type": "VerticalLayoutGroup", "fields": {"_spacing": 36, "_childAlignment": 1, "_childForceExpandWidth": False,
                                                             "_childForceExpandHeight": False, "_childControlWidth": False, "_childControlHeight": False}}],
                [button("SignUp", f"{POPUP}/ButtonGreen", rect(size=(560, 150)), "Sign Up", 52, at=f"{buttons_path}/EmailButtonGroup/SignUp"),
                 button("Login", f"{POPUP}/ButtonOrange", rect(size=(560, 150)), "Log In", 52, at=f"{buttons_path}/EmailButtonGroup/Login")])
    mobile = obj("MobileButtonGroup", rect(pos=(column[0], -190), size=(640, 420)),
                 [{"type": "KezAccountUIPanelWelcomeMobileButtonGroup", "fields": {
                     "_loginSignUpButton": f"{buttons_path}/MobileButtonGroup/LoginSignUp:KezAccountButton",
                     "_huaweiAccountButton": f"{buttons_path}/MobileButtonGroup/Huawei:KezAccountButton",
                     "_xiaomiAccountButton": f"{buttons_path}/MobileButtonGroup/Xiaomi:KezAccountButton"}},
                  {"type": "VerticalLayoutGroup", "fields": {"_spacing": 26, "_childAlignment": 1, "_childForceExpandWidth": False,
                                                              "_childForceExpandHeight": False, "_childControlWidth": False, "_childControlHeight": False}}],
                 [button("LoginSignUp", f"{POPUP}/ButtonGreen", rect(size=(600, 150)), "Sign Up | Log In", 50,
                         at=f"{buttons_path}/MobileButtonGroup/LoginSignUp"),
                  button("Huawei", f"{PICTURES}/ChannelButton", rect(size=(600, 120)), "Huawei Account", 44, color=INK, inset=(24, 20, 24, 12),
                         at=f"{buttons_path}/MobileButtonGroup/Huawei"),
                  button("Xiaomi", f"{PICTURES}/ChannelButton", rect(size=(600, 120)), "Xiaomi Account", 44, color=INK, inset=(24, 20, 24, 12),
                         at=f"{buttons_path}/MobileButtonGroup/Xiaomi")])
    # The skip button's two colours come from the welcome configuration.
    skip = button("Skip", f"{PICTURES}/SkipButton", rect((1, 1), pos=(-180, -95), size=(260, 130)), "Skip", 46, color=INK, inset=(20, 24, 20, 12),
                  at=f"{buttons_path}/Skip")
    welcome_buttons = obj("Buttons", stretch(), [{"type": "KezAccountWelcomeUIButtons", "fields": {"_btnSkip": f"{buttons_path}/Skip:KezAccountButton"}}],
                          [email, mobile, skip])
    panel = obj("Panel", rect(pos=(column[0], -20), size=(900, 900)), [picture(f"{PICTURES}/WelcomePanel", keep_aspect=False)])
    title = obj("Title", rect(pos=(column[0], 310), size=(820, 110)), label("Welcome to Bravik World!", 58, INK))
    subtitle = obj("Subtitle", rect(pos=(column[0], 170), size=(740, 150)),
                   label("Sign up to keep your child's progress safe on every device.", 40, INK, wrap=True))
    mascots = obj("Mascots", rect(pos=(-470, -60), size=(700, 700)), [picture(f"{POPUP}/Header_Bravik_Mobo_Wave")])
    backdrop = obj("Backdrop", stretch(), [picture(f"{PICTURES}/WelcomeBackdrop", raycast=True, keep_aspect=False)])
    return on_ui_layer(obj(root, stretch(), canvas(22000, (1920, 1080), 1), [backdrop, mascots, panel, title, subtitle, welcome_buttons]))


def welcome_custom_example():
    """An application's own body: plain buttons marked with the custom-button roles; unpicked ones hide themselves."""
    root = "KezAccountWelcomeUIDummyFullCustomExample"

    def custom(name, kind, y, caption, path=f"{POPUP}/ButtonGreen"):
        b = button(name, path, rect(pos=(0, y), size=(560, 130)), caption, 46)
        b["components"].append({"type": kind})
        return b

    roles = [custom("Skip", "KezAccountWelcomePageCustomSkipButton", 330, "Skip", f"{PICTURES}/SkipButton"),
             custom("Login", "KezAccountWelcomePageCustomLoginButton", 170, "Log In", f"{POPUP}/ButtonOrange"),
             custom("SignUp", "KezAccountWelcomePageCustomSignUpButton", 10, "Sign Up"),
             custom("LoginSignUp", "KezAccountWelcomePageCustomLoginSignUpButton", -150, "Sign Up | Log In"),
             custom("Huawei", "KezAccountWelcomePageCustomHuaweiButton", -290, "Huawei Account", f"{PICTURES}/ChannelButton"),
             custom("Xiaomi", "KezAccountWelcomePageCustomXiaomiButton", -430, "Xiaomi Account", f"{PICTURES}/ChannelButton")]
    backdrop = obj("Backdrop", stretch(), [picture(f"{PICTURES}/WelcomeBackdrop", raycast=True, keep_aspect=False)])
    return on_ui_layer(obj(root, stretch(), canvas(22000, (1920, 1080), 1) + [{"type": "KezAccountWelcomeUIDummyFullCustomExample"}],
                           [backdrop] + roles))


def welcome_config():
    return {"WelcomeUITemplate": {"$asset": "KezAccount/KezAccountWelcomeUI"},
            "btnSkipDefaultColor": [255, 255, 255, 255], "btnSkipPressedColor": [214, 206, 190, 255]}


# ---------------------------------------------------------------- toast and parent-centre tile

def toast():
    root = "KezAccountWelcomeBackToastUI"
    card = f"{root}/Card"
    card_obj = obj("Card", rect((0.5, 1), pos=(0, 90), size=(820, 160)), [picture(f"{PICTURES}/ToastCard", keep_aspect=False)], [
        obj("Avatar", rect((0, 0.5), pos=(84, 4), size=(136, 136)), [picture(f"{POPUP}/Header_Bravik_Smile")]),
        obj("Text", stretch((190, 20, 40, 24)), [text("", 50, MIDDLE_LEFT, INK, wrap=False)]),
    ])
    view = {"type": "KezAccountWelcomeBackToastUI", "fields": {
        "_uiAnimation": f"{root}:KezAccountWelcomeBackToastUIAnimation", "_welcomeBackText": f"{card}/Text:UiText",
        "_avatarImage": f"{card}/Avatar:SvgImage"}}
    animation = {"type": "KezAccountWelcomeBackToastUIAnimation", "fields": {"_animationTargetRectTransform": card}}
    return obj(root, stretch(), canvas(29800, (1920, 1080), 1) + [view, animation], [card_obj], active=False)


def my_center_button():
    root = "KezAccountButtonContent"
    component = {"type": "KezAccountMyCenterButton", "fields": {"_buttonText": f"{root}/Label:UiText", "_exclamation": f"{root}/Exclamation"}}
    return obj(root, rect(size=(300, 300)), [component], [
        obj("Icon", rect((0.5, 1), pos=(0, -115), size=(170, 170)), [picture(f"{PICTURES}/AccountIcon")]),
        obj("Exclamation", rect((0.5, 1), pos=(78, -52), size=(70, 70)), [picture(f"{PICTURES}/Exclamation")]),
        obj("Label", rect((0.5, 0), pos=(0, 62), size=(290, 70)), [text("Account", 34, MIDDLE_CENTER, INK, wrap=False)]),
    ])


# ---------------------------------------------------------------- pictures

SVG = {
    "WelcomeBackdrop": """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1080" width="1920" height="1080">
  <!-- Far layer: SkyLight sky, Sunshine sun with SunshineLight rays, CreamLight clouds -->
  <rect width="1920" height="1080" fill="#A9E1F7"/>
  <circle cx="250" cy="190" r="150" fill="#FFF0A0" opacity="0.6"/>
  <circle cx="250" cy="190" r="105" fill="#FDD835" stroke="#2D2A32" stroke-width="10"/>
  <path d="M 190 230 A 80 80 0 0 0 320 220 Z" fill="#E0A800"/>
  <circle cx="220" cy="160" r="22" fill="#FFF0A0"/>
  <g fill="#FFFFFF" stroke="#2D2A32" stroke-width="9" stroke-linejoin="round">
    <path d="M 700 190 Q 700 130 760 130 Q 790 80 850 100 Q 900 70 940 120 Q 1000 120 1000 180 Q 1000 215 960 215 L 735 215 Q 700 215 700 190 Z"/>
    <path d="M 1380 130 Q 1380 90 1420 90 Q 1445 55 1490 70 Q 1530 50 1560 90 Q 1600 92 1600 130 Q 1600 155 1572 155 L 1405 155 Q 1380 155 1380 130 Z"/>
  </g>
  <path d="M 720 205 L 985 205 Q 980 212 960 212 L 740 212 Z" fill="#F1DDB8"/>
  <!-- Middle layer: LeafLight far hills, Leaf near hills with LeafDark shade -->
  <path d="M 0 760 Q 300 560 640 700 Q 960 560 1300 690 Q 1620 580 1920 700 L 1920 1080 L 0 1080 Z" fill="#7BCB7F" stroke="#2D2A32" stroke-width="10"/>
  <path d="M 0 860 Q 420 720 860 840 Q 1320 730 1920 850 L 1920 1080 L 0 1080 Z" fill="#3FA34D" stroke="#2D2A32" stroke-width="10"/>
  <path d="M 0 960 Q 500 880 1000 950 Q 1500 880 1920 960 L 1920 1080 L 0 1080 Z" fill="#2B7A37"/>
  <!-- A small tree on the far hill: TangerineDark trunk, Leaf crown -->
  <rect x="1700" y="560" width="26" height="110" rx="10" fill="#C0621A" stroke="#2D2A32" stroke-width="7"/>
  <circle cx="1713" cy="545" r="70" fill="#3FA34D" stroke="#2D2A32" stroke-width="9"/>
  <path d="M 1660 560 A 60 60 0 0 0 1770 575 Z" fill="#2B7A37"/>
  <circle cx="1690" cy="515" r="16" fill="#7BCB7F"/>
  <!-- Foreground: flowers (Berry, Sunshine, Grape) along the bottom edge -->
  <g stroke="#2D2A32" stroke-width="6">
    <circle cx="120" cy="1010" r="26" fill="#E4572E"/><circle cx="120" cy="1010" r="10" fill="#FDD835"/>
    <circle cx="260" cy="1040" r="22" fill="#8E6BD6"/><circle cx="260" cy="1040" r="8" fill="#FFF0A0"/>
    <circle cx="1650" cy="1030" r="24" fill="#FDD835"/><circle cx="1650" cy="1030" r="9" fill="#E4572E"/>
    <circle cx="1800" cy="1005" r="26" fill="#E4572E"/><circle cx="1800" cy="1005" r="10" fill="#FDD835"/>
  </g>
</svg>
""",
    "WelcomePanel": """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 900 900" width="900" height="900">
  <!-- Card behind the welcome texts and buttons: Cream body, CreamShade base, CreamLight highlight; Ink outline -->
  <rect x="26" y="38" width="860" height="850" rx="70" fill="#2D2A32" fill-opacity="0.22"/>
  <rect x="14" y="14" width="860" height="850" rx="70" fill="#FFF7E6" stroke="#2D2A32" stroke-width="22"/>
  <path d="M 32 770 L 856 770 L 856 790 Q 856 846 800 846 L 88 846 Q 32 846 32 790 Z" fill="#F1DDB8"/>
  <rect x="90" y="42" width="600" height="20" rx="10" fill="#FFFFFF"/>
  <circle cx="730" cy="52" r="10" fill="#FFFFFF"/>
  <!-- Sunshine stars in the lower corners, beside the buttons -->
  <path d="M 80 670 L 90 692 L 114 694 L 96 710 L 101 734 L 80 722 L 59 734 L 64 710 L 46 694 L 70 692 Z" fill="#FDD835" stroke="#2D2A32" stroke-width="5" stroke-linejoin="round"/>
  <path d="M 812 670 L 822 692 L 846 694 L 828 710 L 833 734 L 812 722 L 791 734 L 796 710 L 778 694 L 802 692 Z" fill="#FDD835" stroke="#2D2A32" stroke-width="5" stroke-linejoin="round"/>
</svg>
""",
    "SkipButton": """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 260 130" width="260" height="130">
  <!-- Quiet pill button: Cream body, CreamShade base, CreamLight highlight; Ink outline -->
  <rect x="12" y="20" width="240" height="102" rx="51" fill="#2D2A32" fill-opacity="0.25"/>
  <rect x="8" y="8" width="240" height="108" rx="54" fill="#FFF7E6" stroke="#2D2A32" stroke-width="8"/>
  <path d="M 20 80 L 236 80 L 236 86 Q 236 108 212 108 L 44 108 Q 20 108 20 86 Z" fill="#F1DDB8"/>
  <rect x="52" y="22" width="120" height="14" rx="7" fill="#FFFFFF"/>
</svg>
""",
    "ChannelButton": """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 600 120" width="600" height="120">
  <!-- Channel account button: SkyLight body, Sky base, CreamLight highlight; Ink outline -->
  <rect x="14" y="20" width="578" height="94" rx="47" fill="#2D2A32" fill-opacity="0.25"/>
  <rect x="8" y="8" width="578" height="100" rx="50" fill="#A9E1F7" stroke="#2D2A32" stroke-width="8"/>
  <path d="M 20 74 L 574 74 L 574 80 Q 574 100 550 100 L 44 100 Q 20 100 20 80 Z" fill="#5BC0EB"/>
  <rect x="60" y="22" width="260" height="14" rx="7" fill="#FFFFFF"/>
</svg>
""",
    "ToastCard": """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 820 160" width="820" height="160">
  <!-- Toast card: Cream body, CreamShade base, CreamLight highlight, Sunshine stripe; Ink outline -->
  <rect x="16" y="20" width="796" height="132" rx="66" fill="#2D2A32" fill-opacity="0.22"/>
  <rect x="8" y="8" width="796" height="136" rx="68" fill="#FFF7E6" stroke="#2D2A32" stroke-width="9"/>
  <path d="M 22 106 L 790 106 L 790 112 Q 790 134 760 134 L 52 134 Q 22 134 22 112 Z" fill="#F1DDB8"/>
  <circle cx="84" cy="76" r="60" fill="#FDD835" stroke="#2D2A32" stroke-width="7"/>
  <rect x="190" y="24" width="380" height="14" rx="7" fill="#FFFFFF"/>
</svg>
""",
    "AccountIcon": """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 180 180" width="180" height="180">
  <!-- Account: a grown-up and a child side by side on a Sky badge (SkyDark shade, SkyLight highlight); Ink outline -->
  <ellipse cx="90" cy="170" rx="56" ry="8" fill="#2D2A32" opacity="0.2"/>
  <rect x="18" y="18" width="144" height="144" rx="36" fill="#5BC0EB" stroke="#2D2A32" stroke-width="7"/>
  <path d="M 24 120 L 156 120 L 156 124 Q 156 156 124 156 L 56 156 Q 24 156 24 124 Z" fill="#2F8FC0"/>
  <rect x="40" y="30" width="70" height="10" rx="5" fill="#A9E1F7"/>
  <!-- grown-up: Tangerine body, Cream face -->
  <path d="M 40 150 Q 40 104 74 104 Q 108 104 108 150 Z" fill="#F28C28" stroke="#2D2A32" stroke-width="6"/>
  <circle cx="74" cy="78" r="22" fill="#FFF7E6" stroke="#2D2A32" stroke-width="6"/>
  <circle cx="67" cy="76" r="3.5" fill="#2D2A32"/><circle cx="81" cy="76" r="3.5" fill="#2D2A32"/>
  <path d="M 67 86 Q 74 92 81 86" fill="none" stroke="#2D2A32" stroke-width="3.5" stroke-linecap="round"/>
  <!-- child: Leaf body, Cream face -->
  <path d="M 100 150 Q 100 118 122 118 Q 144 118 144 150 Z" fill="#3FA34D" stroke="#2D2A32" stroke-width="6"/>
  <circle cx="122" cy="100" r="16" fill="#FFF7E6" stroke="#2D2A32" stroke-width="5"/>
  <circle cx="117" cy="99" r="2.8" fill="#2D2A32"/><circle cx="127" cy="99" r="2.8" fill="#2D2A32"/>
  <path d="M 117 106 Q 122 110 127 106" fill="none" stroke="#2D2A32" stroke-width="3" stroke-linecap="round"/>
</svg>
""",
    "Exclamation": """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 80 80" width="80" height="80">
  <!-- Attention mark: Berry disc (BerryDark shade) with a CreamLight bar and dot; Ink outline -->
  <circle cx="40" cy="40" r="34" fill="#E4572E" stroke="#2D2A32" stroke-width="6"/>
  <path d="M 14 50 A 28 28 0 0 0 66 50 Z" fill="#B03A1A"/>
  <rect x="34" y="16" width="12" height="30" rx="6" fill="#FFFFFF"/>
  <circle cx="40" cy="57" r="7" fill="#FFFFFF"/>
</svg>
""",
}

# The dial codes the phone pages accept (digits only, one per line).
DIAL_CODES = ["86", "852", "853", "886", "1", "44", "61", "64", "65", "60", "81", "82", "49", "33", "39", "34", "351", "31",
              "32", "41", "43", "45", "46", "47", "358", "353", "48", "7", "90", "91", "62", "63", "66", "84", "971", "966",
              "972", "20", "27", "234", "254", "52", "55", "54", "56", "57", "51"]


def write_json(path, data):
    full = os.path.join(ASSETS, path)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


def main():
    write_json("KezAccount/KezAccountUIManager.json", ui_manager())
    write_json("Panels/KezAccountUIGenericPopup.json", generic_popup())
    write_json("Panels/KezAccountUIPanelCompletePopup.json", complete_popup())
    write_json("Panels/KezAccountUIPanelWelcome.json", welcome_page())
    write_json("KezAccount/KezAccountWelcomeUI.json", welcome_body())
    write_json("KezAccount/KezAccountWelcomeUIDummyFullCustomExample.json", welcome_custom_example())
    write_json("KezAccount/KezAccountWelcomeUIConfig.json", welcome_config())
    write_json("WelcomeBackToast/KezAccountWelcomeBackToastUI.json", toast())
    write_json("MyCenterMenuItem/KezAccountButtonContent.json", my_center_button())
    os.makedirs(os.path.join(ASSETS, PICTURES), exist_ok=True)
    for name, svg in SVG.items():
        with open(os.path.join(ASSETS, PICTURES, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(svg)
    with open(os.path.join(ASSETS, "KezAccountDialCodes.txt"), "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(DIAL_CODES))
    print("wrote the account UI templates, pictures and dial codes")


if __name__ == "__main__":
    main()
