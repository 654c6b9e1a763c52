#!/usr/bin/env python3
"""Writes the templates of the account settings pages into assets/Panels/ and their pictures into
assets/KezAccount/Settings/ (SVG, house style, colours named as in assets/Palette.json):

- KezAccountUIPanelAccountSettings, KezAccountUIPanelProfile, KezAccountUIPanelDeleteAccount,
  KezAccountUIPanelDataStorageNotice, KezAccountUIPanelEditAccount, KezAccountUIPanelQRCodePopup and
  KezAccountUIPanelAccountBindingQRCodePage (landscape and portrait layouts);
- KezAccountUIPanelLandingPage and KezAccountUIPanelStarter (one layout each).

Each page is a card over the welcome backdrop. Texts are English keys that a KezBaseLanguageTextSnippetAccount
localises (assets/KezAccount/Language, from tools/account/account_texts.py), or are set by the page's code.
The fixed QR code of the popup is encoded by qrencode (Debian package qrencode).
Run from the repository root: python3 tools/account/make_account_settings_pages.py
"""
import json
import os
import subprocess
import sys

sys.path.insert(0, os.path.dirname(__file__))
sys.path.insert(0, os.path.join(os.path.dirname(__file__), ".."))
from make_framework_ui_templates import ASSETS, INK, MIDDLE_CENTER, MIDDLE_LEFT, WHITE, canvas, obj, picture, rect, stretch, text  # noqa: E402
from make_account_ui import GREY, PICTURES, POPUP, SHADE, label, on_ui_layer, write_json  # noqa: E402
from make_account_controls import pill  # noqa: E402

SETTINGS = "KezAccount/Settings"
CONTROLS = "KezAccount/Controls"
ORDER = 21500
with open(os.path.join(ASSETS, "Palette.json"), encoding="utf-8") as f:
    PALETTE = json.load(f)


def c(name):
    return PALETTE[name]


def rgba(name, alpha=1):
    h = PALETTE[name]
    return [int(h[i:i + 2], 16) / 255 for i in (1, 3, 5)] + [alpha]


SNIPPET = {"type": "KezBaseLanguageTextSnippetAccount", "fields": {"autoLocalize": True}}
LINK = [int(c("SkyDark")[i:i + 2], 16) for i in (1, 3, 5)] + [255]
STANDARD, PASSWORD = 0, 6
LANDSCAPE = {"name": "Landscape", "reference": (1920, 1080), "match": 1, "card": (1500, 960), "gap": 18, "title": 56}
PORTRAIT = {"name": "Portrait", "reference": (1080, 1920), "match": 0, "card": (980, 1500), "gap": 30, "title": 48}
# The fixed QR code leads to the app's page; a placeholder address until the store page exists.
FIXED_QR_TEXT = "https://bravikworld.example/app"


class Card:
    """Rows stacked down a card from under its title; each row knows its path for the component fields."""

    def __init__(self, root, layout):
        self.layout = layout
        self.base = f"{root}/{layout['name']}"
        self.path = f"{self.base}/Card"
        self.width = layout["card"][0] - 200
        self.y = layout["card"][1] / 2 - 200
        self.children = []

    def place(self, height, width=None, x=0):
        rt = rect(pos=(x, self.y - height / 2), size=(width or self.width, height))
        self.y -= height + self.layout["gap"]
        return rt

    def add(self, o):
        self.children.append(o)
        return f"{self.path}/{o['name']}"


def plain_button(name, face, rt, caption, size, color=WHITE, localized=True):
    children = [obj("Text", stretch((24, 26, 24, 14)), label(caption, size, color, localized))] if caption is not None else []
    return obj(name, rt, [picture(face, raycast=True, keep_aspect=False), {"type": "Button"}], children)


def field(name, hint, content=STANDARD, limit=0):
    components = [picture(f"{SETTINGS}/FieldBox", raycast=True, keep_aspect=False),
                  {"type": "InputField", "fields": {"_contentType": content, "_characterLimit": limit}},
                  {"type": "KezAccountUIInputFieldValueChangedListener"}]
    children = [obj("Placeholder", stretch((36, 8, 36, 8)), [text(hint, 44, MIDDLE_LEFT, GREY, wrap=False), SNIPPET]),
                obj("Text", stretch((36, 8, 36, 8)), [text("", 44, MIDDLE_LEFT, INK, wrap=False)])]
    return obj(name, stretch(), components, children)


def controller(card, name, hint, content=STANDARD, limit=0):
    return card.add(obj(name, card.place(104), [{"type": "KezAccountUIInputFieldController"}], [field("Field", hint, content, limit)]))


def error_strip(card):
    # Over the title and left of the close button in the card's top right corner, so that the page can still be
    # closed while it shows; two lines of message over the code, which keeps to the strip's lower band.
    landscape = card.layout is LANDSCAPE
    w = card.layout["card"][0] - 240
    path = f"{card.path}/ErrorPopup"
    card.children.append(obj("ErrorPopup", rect((0.5, 1), pos=(-60, -108 if landscape else -125), size=(w, 160)),
                             [{"type": "KezAccountUIErrorPopupComponent", "fields": {"_messageText": f"{path}/Message:UiText",
                                                                                      "_errorCodeText": f"{path}/ErrorCode:UiText"}}],
                             [obj("Strip", stretch(), [picture(f"{SETTINGS}/ErrorStrip", keep_aspect=False)]),
                              obj("Message", stretch((50, 40, 50, 24)), [text("", 36 if landscape else 32, MIDDLE_CENTER, WHITE)]),
                              obj("ErrorCode", rect((1, 0), pos=(-130, 32), size=(200, 30)), [text("", 24, MIDDLE_CENTER, WHITE, wrap=False)])],
                             active=False))
    return path


def frame(card, title, close=True, close_kind="Button"):
    w, h = card.layout["card"]
    card.children += [obj("Frame", stretch(), [picture(f"{PICTURES}/WelcomePanel", raycast=True, keep_aspect=False)]),
                      obj("Title", rect((0.5, 1), pos=(0, -110 if card.layout is LANDSCAPE else -150), size=(w - 340, 110)), label(title, card.layout["title"], INK))]
    if not close:
        return None
    rt = rect((1, 1), pos=(-95, -95), size=(120, 120))
    if close_kind == "KezAccountButton":
        card.children.append(obj("BtnClose", rt, [picture(f"{POPUP}/CloseButton", raycast=True, keep_aspect=False), {"type": "Button"},
                                                  {"type": "KezAccountButton"}]))
    else:
        card.children.append(plain_button("BtnClose", f"{POPUP}/CloseButton", rt, None, 0))
    return f"{card.path}/BtnClose"


def layout_object(card, component):
    layout = card.layout
    backdrop = obj("Backdrop", stretch(), [picture(f"{PICTURES}/WelcomeBackdrop", raycast=True, keep_aspect=False)])
    if layout is PORTRAIT:
        band = obj("Scene", rect((0, 0), (1, 0), pos=(0, 304), size=(0, 608)), [picture(f"{PICTURES}/WelcomeBackdrop", keep_aspect=False)])
        backdrop = obj("Backdrop", stretch(), [{"type": "Image", "fields": {"_color": rgba("SkyLight"), "_raycastTarget": True}}], [band])
    shade = obj("Shade", stretch(), [{"type": "Image", "fields": {"_color": [SHADE[0], SHADE[1], SHADE[2], 0.25]}}])
    body = obj("Card", rect(pos=(0, -20), size=layout["card"]), [], card.children)
    return obj(layout["name"], stretch(), canvas(ORDER, layout["reference"], layout["match"]) + [component], [backdrop, shade, body])


def two_layouts(root, kind, build, layout_kind=None):
    layout_kind = layout_kind or kind + "OrientationComponent"
    page = {"type": kind, "fields": {"_landscapeUIComponet": f"{root}/Landscape:{layout_kind}",
                                     "_portraitUIComponet": f"{root}/Portrait:{layout_kind}"}}
    return on_ui_layer(obj(root, stretch(), [page], [build(Card(root, LANDSCAPE)), build(Card(root, PORTRAIT))]))


def button_row(card, buttons, height=140):
    """Buttons side by side on one row: (name, face, caption, width)."""
    rt = card.place(height)
    total = sum(b[3] for b in buttons) + 40 * (len(buttons) - 1)
    x = -total / 2
    row = []
    for name, face, caption, width in buttons:
        row.append(plain_button(name, face, rect(pos=(x + width / 2, 0), size=(width, height)), caption, 44 if width >= 400 else 40))
        x += width + 40
    card.add(obj("Row" + buttons[0][0], rt, [], row))
    return f"{card.path}/Row{buttons[0][0]}"


# ---------------------------------------------------------------- account settings

def profile_card(path):
    """The kid card the page copies once per kid: the whole card selects, the pencil edits."""
    return obj("ProfileCardTemplate", rect(size=(300, 360)),
               [{"type": "KezAccountUIPanelAccountSettingsProfileCard", "fields": {
                   "nameText": f"{path}/Name:UiText", "ageText": f"{path}/Age:UiText", "kidIDText": f"{path}/KidID:UiText",
                   "editProfileButton": f"{path}/Edit:Button", "selectButton": f"{path}/Select:Button",
                   "selectedIndicator": f"{path}/Selected", "boyIcon": f"{path}/Boy", "girlIcon": f"{path}/Girl"}},
                {"type": "LayoutElement", "fields": {"_minWidth": 300, "_minHeight": 360, "_preferredWidth": 300, "_preferredHeight": 360}}],
               [obj("Selected", stretch((-14, -14, -14, -14)), [picture(f"{SETTINGS}/SelectedRing", keep_aspect=False)], active=False),
                obj("Select", stretch(), [picture(f"{SETTINGS}/KidCard", raycast=True, keep_aspect=False), {"type": "Button", "fields": {"_transition": 0}}]),
                obj("Boy", rect((0.5, 1), pos=(0, -95), size=(130, 130)), [picture(f"{SETTINGS}/BoyIcon")], active=False),
                obj("Girl", rect((0.5, 1), pos=(0, -95), size=(130, 130)), [picture(f"{SETTINGS}/GirlIcon")], active=False),
                obj("Name", rect((0.5, 0), pos=(0, 150), size=(260, 60)), label("Kid", 40, INK)),
                obj("Age", rect((0.5, 0), pos=(0, 100), size=(260, 44)), [text("", 32, MIDDLE_CENTER, INK, wrap=False)]),
                obj("KidID", rect((0.5, 0), pos=(0, 58), size=(260, 36)), [text("", 24, MIDDLE_CENTER, GREY, wrap=False)]),
                obj("Edit", rect((1, 1), pos=(-40, -40), size=(96, 96)), [picture(f"{SETTINGS}/EditButton", raycast=True), {"type": "Button"}],
                    active=False)],
               active=False)


def info_group(card, name, caption, shown=True):
    path = card.add(obj(name, card.place(70), [{"type": "KezAccountUIPanelAccountSettingsInfoGroup", "fields": {"infoText": f"{card.path}/{name}/Info:UiText"}}],
                        [obj("Label", rect((0, 0.5), (0.4, 0.5), size=(0, 70), pivot=(0, 0.5)), label(caption, 40, INK, alignment=MIDDLE_LEFT)),
                         obj("Info", rect((0.4, 0.5), (1, 0.5), size=(0, 70), pivot=(0, 0.5)), [text("", 40, MIDDLE_LEFT, INK, wrap=False)])],
                        active=shown))
    return path


def account_settings_layout(card):
    landscape = card.layout is LANDSCAPE
    close = frame(card, "Account Settings")
    account = info_group(card, "AccountInfoGroup", "Account:")
    email = f"{card.path}/EmailInfoGroup"
    phone = f"{card.path}/PhoneNumberInfoGroup"
    card.children.append(obj("EmailInfoGroup", rect(size=(10, 10)), [{"type": "KezAccountUIPanelAccountSettingsInfoGroup", "fields": {"infoText": f"{email}/Info:UiText"}}],
                             [obj("Info", stretch(), [text("", 36, MIDDLE_LEFT, INK)])], active=False))
    card.children.append(obj("PhoneNumberInfoGroup", rect(size=(10, 10)), [{"type": "KezAccountUIPanelAccountSettingsInfoGroup", "fields": {"infoText": f"{phone}/Info:UiText"}}],
                             [obj("Info", stretch(), [text("", 36, MIDDLE_LEFT, INK)])], active=False))
    list_height = 420 if landscape else 760
    scroll = card.add(obj("Profiles", card.place(list_height, card.width + 80), [
        {"type": "ScrollRect", "fields": {"_content": f"{card.path}/Profiles/Viewport/Content", "_viewport": f"{card.path}/Profiles/Viewport",
                                          "_horizontal": landscape, "_vertical": not landscape, "_movementType": 1}},
        {"type": "Image", "fields": {"_color": [1, 1, 1, 0], "_raycastTarget": True}}], [
        obj("Viewport", stretch(), [{"type": "RectMask2D"}], [
            obj("Content", rect((0, 0.5) if landscape else (0.5, 1), size=(0, list_height) if landscape else (card.width, 0),
                                pivot=(0, 0.5) if landscape else (0.5, 1)),
                [{"type": "HorizontalLayoutGroup" if landscape else "VerticalLayoutGroup", "fields": {
                    "_spacing": 36, "_childAlignment": MIDDLE_CENTER,
                    "_childForceExpandWidth": False, "_childForceExpandHeight": False, "_childControlWidth": False, "_childControlHeight": False}},
                 {"type": "ContentSizeFitter", "fields": {"_horizontalFit" if landscape else "_verticalFit": 2}}],
                [obj("BtnAddProfile", rect(size=(300, 360)), [picture(f"{SETTINGS}/AddProfileCard", raycast=True, keep_aspect=False), {"type": "Button"},
                      {"type": "LayoutElement", "fields": {"_minWidth": 300, "_minHeight": 360, "_preferredWidth": 300, "_preferredHeight": 360}}],
                     [obj("Text", rect((0.5, 0), pos=(0, 90), size=(260, 90)), label("Add Profile", 36, INK, wrap=True))])]
                + [])])]))
    content = f"{scroll}/Viewport/Content"
    card.children.append(profile_card(f"{card.path}/ProfileCardTemplate"))
    row = button_row(card, [("BtnLogout", f"{POPUP}/ButtonOrange", "Log Out", 420), ("BtnEditAccount", f"{POPUP}/ButtonGreen", "Edit Account", 460)])
    return layout_object(card, {"type": "KezAccountUIPanelAccountSettingsOrientationComponent", "fields": {
        "ProfileCardTemplate": f"{card.path}/ProfileCardTemplate:KezAccountUIPanelAccountSettingsProfileCard",
        "ProfilesScrollRect": f"{scroll}:ScrollRect",
        "ProfilesScrollRectLayoutGroup": f"{content}:{'HorizontalLayoutGroup' if landscape else 'VerticalLayoutGroup'}",
        "ScrollRectContentSizeFitter": f"{content}:ContentSizeFitter",
        "BtnClose": f"{close}:Button", "BtnLogout": f"{row}/BtnLogout:Button", "BtnEditAccount": f"{row}/BtnEditAccount:Button",
        "BtnAddProfile": f"{content}/BtnAddProfile:Button",
        "AccoutInfoGroup": f"{account}:KezAccountUIPanelAccountSettingsInfoGroup",
        "EmailInfoGroup": f"{email}:KezAccountUIPanelAccountSettingsInfoGroup",
        "PhoneNumberInfoGroup": f"{phone}:KezAccountUIPanelAccountSettingsInfoGroup"}})


# ---------------------------------------------------------------- kid profile

def labelled_row(card, name, caption, height, control_children, components=()):
    """A row with its caption on the left third and its control on the rest."""
    path = card.add(obj(name, card.place(height), list(components), [
        obj("Caption", rect((0, 0.5), (0.3, 0.5), size=(0, height), pivot=(0, 0.5)), label(caption, 40, INK, alignment=MIDDLE_LEFT)),
        obj("Control", rect((0.3, 0.5), (1, 0.5), size=(0, height), pivot=(0, 0.5)), [], control_children)]))
    return path, f"{path}/Control"


def profile_layout(card):
    close = frame(card, "Kid Profile")
    errors = error_strip(card)
    card.y -= 10
    _, nickname = labelled_row(card, "Nickname", "Nickname", 104, [obj("NicknameField", stretch(), [{"type": "KezAccountUIInputFieldController"}],
                                                                       [field("Field", "Your child's nickname", limit=20)])])
    nickname += "/NicknameField"
    age_row, age = labelled_row(card, "Age", "Age", 130, [
        plain_button("Minus", f"{SETTINGS}/MinusButton", rect((0, 0.5), pos=(65, 0), size=(130, 130)), None, 0),
        obj("Value", rect((0, 0.5), pos=(255, 0), size=(180, 110)), [picture(f"{SETTINGS}/FieldBox", keep_aspect=False)],
            [obj("Text", stretch(), [text("0", 56, MIDDLE_CENTER, INK, wrap=False)])]),
        plain_button("Plus", f"{SETTINGS}/PlusButton", rect((0, 0.5), pos=(445, 0), size=(130, 130)), None, 0)])
    card.children[-1]["components"].append({"type": "KezAccountUIPanelProfileAgeComponet", "fields": {
        "ageText": f"{age}/Value/Text:UiText", "buttonPlus": f"{age}/Plus:Button", "ButtonMinus": f"{age}/Minus:Button"}})
    gender_row, gender = labelled_row(card, "Gender", "Boy or girl?", 170, [
        obj("Boy", rect((0, 0.5), pos=(85, 0), size=(170, 170)), [picture(f"{SETTINGS}/BoyButton", raycast=True), {"type": "Button", "fields": {"_transition": 0}}]),
        obj("Girl", rect((0, 0.5), pos=(305, 0), size=(170, 170)), [picture(f"{SETTINGS}/GirlButton", raycast=True), {"type": "Button", "fields": {"_transition": 0}}])])
    card.children[-1]["components"].append({"type": "KezAccountUIPanelProfileGenderComponet", "fields": {
        "selectedColor": [255, 255, 255, 255], "deselectedColor": [150, 150, 150, 150],
        "buttonBoy": f"{gender}/Boy:Button", "buttonGirl": f"{gender}/Girl:Button"}})
    card.y -= 10
    row = button_row(card, [("BtnFinish", f"{POPUP}/ButtonGreen", "Finish", 440)])
    return layout_object(card, {"type": "KezAccountUIPanelProfileOrientationComponent", "fields": {
        "btnClose": f"{close}:Button", "btnFinish": f"{row}/BtnFinish:Button",
        "inputField_Nickname": f"{nickname}:KezAccountUIInputFieldController",
        "ProfileAgeComponet": f"{age_row}:KezAccountUIPanelProfileAgeComponet", "ProfileGenderComponet": f"{gender_row}:KezAccountUIPanelProfileGenderComponet",
        "ErrorPopupComponent": f"{errors}:KezAccountUIErrorPopupComponent"}})


# ---------------------------------------------------------------- account deletion

def delete_layout(card):
    close = frame(card, "Delete Account")
    errors = error_strip(card)
    card.add(obj("Message", card.place(190 if card.layout is LANDSCAPE else 260), [], [obj("Text", stretch(), label(
        "Deleting the account removes every child's progress. Enter your password and type Delete to confirm.", 40, INK, wrap=True))]))
    password = controller(card, "Password", "Password", PASSWORD, 20)
    word = controller(card, "DeleteWord", "Type Delete", limit=20)
    card.y -= 20
    row = button_row(card, [("BtnDelete", f"{SETTINGS}/DeleteButton", "Delete", 440)])
    return layout_object(card, {"type": "KezAccountUIPanelDeleteAccountOrientationComponent", "fields": {
        "closeButton": f"{close}:Button", "deleteAccountButton": f"{row}/BtnDelete:Button",
        "passwordInputFieldController": f"{password}:KezAccountUIInputFieldController",
        "deleteTextInputFieldController": f"{word}:KezAccountUIInputFieldController",
        "errorPopupComponent": f"{errors}:KezAccountUIErrorPopupComponent"}})


# ---------------------------------------------------------------- data-storage notice

NOTICE = ("Your account, your children's profiles and their progress are stored on our servers so that they are safe on every "
          "device. Please read the <a href=tos>Terms of Service</a>, the <a href=pp>Privacy Policy</a> and the "
          "<a href=childrenprotection>Children's Privacy Protection</a> before you agree.")


def notice_layout(card):
    frame(card, "Data Storage Notice", close=False)
    height = 420 if card.layout is LANDSCAPE else 780
    notice = card.add(obj("Notice", card.place(height), [text(NOTICE, 42, MIDDLE_LEFT, INK, extra={
        "_supportRichText": True, "_raycastTarget": True, "hyperlinkColor": LINK, "boldHyperlinks": True}, kind="BravikWorld.Account.UIClickableText"),
        SNIPPET]))
    card.y -= 30
    row = button_row(card, [("BtnCancel", f"{POPUP}/ButtonOrange", "Cancel", 400), ("BtnAgree", f"{POPUP}/ButtonGreen", "Agree", 400)])
    return layout_object(card, {"type": "KezAccountUIPanelDataStorageNoticeOrientationComponent", "fields": {
        "BtnCancel": f"{row}/BtnCancel:Button", "BtnAgree": f"{row}/BtnAgree:Button", "BtnAgreement": f"{notice}:UIClickableText"}})


# ---------------------------------------------------------------- landing and starter pages

def single_page(root, page_fields, children, kind):
    backdrop = obj("Backdrop", stretch(), [picture(f"{PICTURES}/WelcomeBackdrop", raycast=True, keep_aspect=False)])
    return on_ui_layer(obj(root, stretch(), canvas(ORDER, (1920, 1080), 1) + [{"type": kind, "fields": page_fields}], [backdrop] + children))


def landing_page():
    root = "KezAccountUIPanelLandingPage"
    path = f"{root}/BtnAccountSettings"
    button = obj("BtnAccountSettings", rect(pos=(0, -40), size=(640, 150)),
                 [picture(f"{CONTROLS}/AccountButtonWide", raycast=True, keep_aspect=False), {"type": "Button", "fields": {"_transition": 0}},
                  {"type": "KezAccountButton", "fields": {"buttonPressedEffects": [{
                      "targetGraphic": f"{path}:SvgImage", "pressedColor": [0.85, 0.85, 0.85, 1], "disabledColor": [0.62, 0.62, 0.62, 0.6],
                      "pressedScale": [0.96, 0.96], "defaultColor": WHITE, "defaultScale": [1, 1]}]}}],
                 [obj("Text", stretch((24, 26, 24, 14)), label("Account Settings", 50, WHITE))])
    mascot = obj("Mascot", rect(pos=(0, 260), size=(360, 360)), [picture(f"{POPUP}/Header_Bravik_Wave")])
    return single_page(root, {"btnAccountSettings": f"{path}:KezAccountButton"}, [mascot, button], root)


def starter_page():
    root = "KezAccountUIPanelStarter"
    panel = obj("Panel", rect(pos=(0, -60), size=(1200, 300)), [picture(f"{SETTINGS}/InfoBanner", keep_aspect=False)],
                [obj("Information", stretch((70, 40, 70, 40)), [text("", 50, MIDDLE_CENTER, INK)])])
    mascot = obj("Mascot", rect(pos=(0, 270), size=(320, 320)), [picture(f"{POPUP}/Header_Bravik_Smile")])
    return single_page(root, {"informationText": f"{root}/Panel/Information:UiText", "informationTextFadeDuration": 1.0}, [mascot, panel], root)


# ---------------------------------------------------------------- edit account

def bind_control(name, caption, bind_path, shown):
    """A channel row: its name and a bind or unbind tag; the toggle (on: bound) holds the state."""
    return obj(name, rect(size=(0, 0)), [{"type": "KezAccountUIBindUnbindButtonsGroup", "fields": {
        "btnBindAndUnbind": f"{bind_path}/Button:Button", "toggle": f"{bind_path}:Toggle",
        "bindStateObj": f"{bind_path}/Button/Bound", "unBindStateObj": f"{bind_path}/Button/Unbound"}},
        {"type": "Toggle", "fields": {"_isOn": False, "_interactable": False}}],
        [obj("Button", stretch(), [picture(f"{PICTURES}/ChannelButton", raycast=True, keep_aspect=False), {"type": "Button"}], [
            obj("Name", stretch((60, 20, 300, 12)), label(caption, 42, INK, alignment=MIDDLE_LEFT)),
            obj("Bound", rect((1, 0.5), pos=(-150, 4), size=(240, 80)), [picture(f"{SETTINGS}/TagUnbind", keep_aspect=False)],
                [obj("Text", stretch((10, 10, 10, 6)), label("Unbind", 36, WHITE))], active=False),
            obj("Unbound", rect((1, 0.5), pos=(-150, 4), size=(240, 80)), [picture(f"{SETTINGS}/TagBind", keep_aspect=False)],
                [obj("Text", stretch((10, 10, 10, 6)), label("Bind", 36, WHITE))])])],
        active=shown)


def edit_account_layout(card):
    landscape = card.layout is LANDSCAPE
    close = frame(card, "Edit Account")
    errors = error_strip(card)
    info = card.add(obj("AccountRegisteredInfo", card.place(70), [text("", 44, MIDDLE_CENTER, INK, wrap=False)], active=False))
    top = card.y
    card.y -= (90 + card.layout["gap"]) / 2
    if landscape:
        updates = button_row(card, [("BtnUpdatePassword", f"{POPUP}/ButtonGreen", "Change Password", 520),
                                    ("BtnUpdateEmail", f"{POPUP}/ButtonGreen", "Change E-mail", 520)])
        password, email = f"{updates}/BtnUpdatePassword", f"{updates}/BtnUpdateEmail"
    else:
        password = button_row(card, [("BtnUpdatePassword", f"{POPUP}/ButtonGreen", "Change Password", 560)]) + "/BtnUpdatePassword"
        email = button_row(card, [("BtnUpdateEmail", f"{POPUP}/ButtonGreen", "Change E-mail", 560)]) + "/BtnUpdateEmail"
    after_updates = card.y
    # A phone account shows customer service where an e-mail account has its update buttons.
    card.y = top
    service_info = card.add(obj("CustomerServiceInfo", card.place(90), label("To change your phone number, please contact customer service.", 34, INK), active=False))
    service = button_row(card, [("BtnCustomerService", f"{POPUP}/ButtonGreen", "Customer Service", 560)]) + "/BtnCustomerService"
    card.children[-1]["children"][0]["active"] = False
    card.y = min(card.y, after_updates)
    heading = card.add(obj("LinkedAccounts", card.place(60), label("Linked Accounts", 40, INK)))
    channels = []
    for name, caption, shown, new_row in (("BtnWechat", "WeChat", True, True), ("BtnHuawei", "Huawei Account", False, True),
                                          ("BtnXiaomi", "Xiaomi Account", False, False)):
        if new_row:
            rt = card.place(110, 760)
        o = bind_control(name, caption, f"{card.path}/{name}", shown)
        o["components"][0] = rt
        channels.append(card.add(o))
    card.y -= 10
    delete = button_row(card, [("BtnDeleteAccount", f"{SETTINGS}/DeleteButton", "Delete Account", 480)], 130)
    return layout_object(card, {"type": "KezAccountUIPanelEditAccountOrientationComponent", "fields": {
        "AccountRegisteredInfo": f"{info}:UiText", "BtnUpdatePassword": f"{password}:Button", "BtnUpdateEmail": f"{email}:Button",
        "CustomerServiceInfo": f"{service_info}:UiText", "BtnCustomerService": f"{service}:Button",
        "BtnWechat": f"{channels[0]}:KezAccountUIBindUnbindButtonsGroup", "BtnHuawei": f"{channels[1]}:KezAccountUIBindUnbindButtonsGroup",
        "BtnXiaomi": f"{channels[2]}:KezAccountUIBindUnbindButtonsGroup", "LinkedAccountsObject": heading,
        "BtnClose": f"{close}:Button", "BtnDeleteAccount": f"{delete}/BtnDeleteAccount:Button",
        "ErrorPopupComponent": f"{errors}:KezAccountUIErrorPopupComponent"}})


# ---------------------------------------------------------------- QR code popup and page

def qr_square(card, size):
    rt = card.place(size + 20, size + 20)
    return rt


def qr_popup_layout(card):
    close = frame(card, "", close=True)
    title = f"{card.path}/Title"
    size = 380 if card.layout is LANDSCAPE else 520
    intro = card.add(obj("Introduction", card.place(80), [text("", 40, MIDDLE_CENTER, INK)]))
    qr = card.add(obj("QRCode", qr_square(card, size), [picture(f"{SETTINGS}/QRFrame", keep_aspect=False)], [
        obj("Fixed", stretch((30, 30, 30, 30)), [{"type": "Image", "fields": {"_preserveAspect": True}}]),
        obj("Live", stretch((30, 30, 30, 30)), [{"type": "RawImage"}], active=False)]))
    flow = card.add(obj("ScanFlow", card.place(110), [text("", 36, MIDDLE_CENTER, INK)]))
    card.y += 110 + card.layout["gap"]
    button = card.add(plain_button("BtnSave", f"{POPUP}/ButtonGreen", card.place(140, 640), "", 42, localized=False))
    return layout_object(card, {"type": "KezAccountUiPanelAccountBindingSucceedPanelOrientationComponent", "fields": {
        "btnClose": f"{close}:Button", "btnSaveQRCodeAndOpenApp": f"{button}:Button", "textTitle": f"{title}:UiText",
        "textQRCodeIntroduction": f"{intro}:UiText", "textQRCodeScanFlow": f"{flow}:UiText", "textSaveQRCodeAndOpenAppButton": f"{button}/Text:UiText",
        "imageQRCode": f"{qr}/Fixed:Image", "rawImageQRCode": f"{qr}/Live:RawImage",
        "fixedQRCodeTexture": {"$asset": f"{SETTINGS}/FixedQRCode"}}})


def qr_page_layout(card):
    close = frame(card, "", close=True, close_kind="KezAccountButton")
    header = f"{card.path}/Title"
    size = 380 if card.layout is LANDSCAPE else 520
    intro = card.add(obj("Introduction", card.place(80), [text("", 40, MIDDLE_CENTER, INK)]))
    qr = card.add(obj("QRCode", qr_square(card, size), [picture(f"{SETTINGS}/QRFrame", keep_aspect=False)], [
        obj("Live", stretch((30, 30, 30, 30)), [{"type": "RawImage"}], active=False)]))
    tip = card.add(obj("SafeTip", card.place(110), [], [obj("Text", stretch(), [text("", 36, MIDDLE_CENTER, INK)])]))
    card.y += 110 + card.layout["gap"]
    timeout = card.add(obj("TimeOut", card.place(110), [], [
        obj("Text", stretch(), [text("", 36, MIDDLE_CENTER, INK, extra={"_supportRichText": True, "_raycastTarget": True, "hyperlinkColor": LINK,
                                                                           "boldHyperlinks": True}, kind="BravikWorld.Account.UIClickableText")])],
        active=False))
    return layout_object(card, {"type": "KezAccountUIPanelAccountBindingQRCodePageOrientationComponent", "fields": {
        "btnClose": f"{close}:KezAccountButton", "rawImageQRCode": f"{qr}/Live:RawImage",
        "clickableTextQrCodeTimeOut": f"{timeout}/Text:UIClickableText", "qRCodeSafeTipMessageObject": tip,
        "qRCodeTimeOutMessageObject": timeout, "textQRCodePageHeader": f"{header}:UiText",
        "textQRCodeIntroductionMessage": f"{intro}:UiText", "textQRCodeSafeTipMessage": f"{tip}/Text:UiText",
        "textQRCodeTimeOutMessage": f"{timeout}/Text:UIClickableText"}})


def unlocalized_titles(page):
    """The QR pages' titles are written by the page, so their title labels carry no snippet."""
    for layout in page["children"]:
        for o in layout["children"][2]["children"]:
            if o["name"] == "Title":
                o["components"] = [comp for comp in o["components"] if comp.get("type") != "KezBaseLanguageTextSnippetAccount"]
                o["components"][1]["fields"]["_text"] = ""
    return page


# ---------------------------------------------------------------- pictures

def svg(width, height, comment, body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" width="{width}" height="{height}">\n'
            f'  <!-- {comment} -->\n{body}</svg>\n')


def field_box():
    body = (f'  <rect x="6" y="6" width="788" height="88" rx="30" fill="{c("CreamLight")}" stroke="{c("Ink")}" stroke-width="5"/>\n'
            f'  <path d="M 14 70 L 786 70 L 786 74 Q 786 88 770 88 L 30 88 Q 14 88 14 74 Z" fill="{c("Cream")}"/>\n')
    return svg(800, 100, "Text field: CreamLight body, Cream base, Ink outline", body)


def error_strip_picture():
    body = (f'  <rect x="8" y="14" width="1184" height="110" rx="40" fill="{c("Shadow")}" fill-opacity="0.22"/>\n'
            f'  <rect x="4" y="4" width="1184" height="112" rx="40" fill="{c("Berry")}" stroke="{c("Ink")}" stroke-width="6"/>\n'
            f'  <path d="M 14 84 L 1178 84 L 1178 90 Q 1178 108 1156 108 L 36 108 Q 14 108 14 90 Z" fill="{c("BerryDark")}"/>\n'
            f'  <rect x="60" y="16" width="400" height="10" rx="5" fill="{c("BerryLight")}"/>\n')
    return svg(1200, 130, "Error strip: Berry body, BerryDark base, BerryLight highlight, Ink outline", body)


def kid_card():
    body = (f'  <rect x="14" y="20" width="276" height="334" rx="36" fill="{c("Shadow")}" fill-opacity="0.22"/>\n'
            f'  <rect x="6" y="6" width="280" height="340" rx="36" fill="{c("Cream")}" stroke="{c("Ink")}" stroke-width="8"/>\n'
            f'  <path d="M 14 270 L 278 270 L 278 300 Q 278 338 240 338 L 52 338 Q 14 338 14 300 Z" fill="{c("CreamShade")}"/>\n'
            f'  <circle cx="146" cy="100" r="76" fill="{c("SkyLight")}" stroke="{c("Ink")}" stroke-width="6"/>\n'
            f'  <rect x="40" y="20" width="120" height="12" rx="6" fill="{c("CreamLight")}"/>\n')
    return svg(300, 360, "Kid card: Cream body, CreamShade base, SkyLight avatar disc, CreamLight highlight, Ink outline", body)


def add_profile_card():
    body = (f'  <rect x="14" y="20" width="276" height="334" rx="36" fill="{c("Shadow")}" fill-opacity="0.18"/>\n'
            f'  <rect x="6" y="6" width="280" height="340" rx="36" fill="{c("CreamLight")}" stroke="{c("Ink")}" stroke-width="8" stroke-dasharray="26 14"/>\n'
            f'  <circle cx="146" cy="130" r="70" fill="{c("Leaf")}" stroke="{c("Ink")}" stroke-width="7"/>\n'
            f'  <path d="M 92 150 A 60 60 0 0 0 200 150 Z" fill="{c("LeafDark")}"/>\n'
            f'  <rect x="132" y="88" width="28" height="84" rx="12" fill="{c("CreamLight")}" stroke="{c("Ink")}" stroke-width="4"/>\n'
            f'  <rect x="104" y="116" width="84" height="28" rx="12" fill="{c("CreamLight")}" stroke="{c("Ink")}" stroke-width="4"/>\n')
    return svg(300, 360, "Add-profile card: CreamLight body with a dashed Ink outline, Leaf plus disc (LeafDark base), CreamLight cross", body)


def selected_ring():
    body = f'  <rect x="8" y="8" width="312" height="372" rx="46" fill="none" stroke="{c("Sunshine")}" stroke-width="16"/>\n' \
           f'  <rect x="8" y="8" width="312" height="372" rx="46" fill="none" stroke="{c("Ink")}" stroke-width="4"/>\n'
    return svg(328, 388, "Selected ring: Sunshine band with an Ink edge", body)


def kid_face(hair, extra, comment):
    body = (f'  <ellipse cx="70" cy="132" rx="44" ry="6" fill="{c("Shadow")}" fill-opacity="0.2"/>\n'
            f'{extra}'
            f'  <circle cx="70" cy="70" r="48" fill="{c("CreamLight")}" stroke="{c("Ink")}" stroke-width="6"/>\n'
            f'  <path d="M 22 64 Q 26 18 70 18 Q 114 18 118 64 Q 96 40 70 44 Q 44 40 22 64 Z" fill="{hair}" stroke="{c("Ink")}" stroke-width="5" stroke-linejoin="round"/>\n'
            f'  <circle cx="54" cy="74" r="6" fill="{c("Ink")}"/><circle cx="86" cy="74" r="6" fill="{c("Ink")}"/>\n'
            f'  <circle cx="52" cy="72" r="2" fill="{c("CreamLight")}"/><circle cx="84" cy="72" r="2" fill="{c("CreamLight")}"/>\n'
            f'  <path d="M 56 94 Q 70 106 84 94" fill="none" stroke="{c("Ink")}" stroke-width="5" stroke-linecap="round"/>\n'
            f'  <circle cx="42" cy="90" r="7" fill="{c("BerryLight")}"/><circle cx="98" cy="90" r="7" fill="{c("BerryLight")}"/>\n')
    return svg(140, 140, comment, body)


def boy_icon():
    return kid_face(c("TangerineDark"), "", "Boy: CreamLight face, TangerineDark short hair, BerryLight cheeks, Ink outline")


def girl_icon():
    tails = (f'  <circle cx="18" cy="62" r="16" fill="{c("Grape")}" stroke="{c("Ink")}" stroke-width="5"/>\n'
             f'  <circle cx="122" cy="62" r="16" fill="{c("Grape")}" stroke="{c("Ink")}" stroke-width="5"/>\n')
    return kid_face(c("Grape"), tails, "Girl: CreamLight face, Grape hair with two bunches, BerryLight cheeks, Ink outline")


def round_button(sign, fill, shade, light, comment):
    mark = (f'  <rect x="40" y="58" width="50" height="16" rx="8" fill="{c("CreamLight")}" stroke="{c("Ink")}" stroke-width="4"/>\n'
            + (f'  <rect x="57" y="41" width="16" height="50" rx="8" fill="{c("CreamLight")}" stroke="{c("Ink")}" stroke-width="4"/>\n'
               f'  <rect x="59" y="60" width="12" height="12" fill="{c("CreamLight")}"/>\n' if sign == "+" else ""))
    body = (f'  <circle cx="68" cy="72" r="56" fill="{c("Shadow")}" fill-opacity="0.22"/>\n'
            f'  <circle cx="65" cy="65" r="56" fill="{fill}" stroke="{c("Ink")}" stroke-width="6"/>\n'
            f'  <path d="M 17 80 A 50 50 0 0 0 113 80 Z" fill="{shade}"/>\n'
            f'  <circle cx="44" cy="34" r="8" fill="{light}"/>\n' + mark)
    return svg(130, 130, comment, body)


def gender_button(face, fill, comment):
    inner = face.split("-->\n", 1)[1].rsplit("</svg>", 1)[0]
    body = (f'  <circle cx="88" cy="92" r="78" fill="{c("Shadow")}" fill-opacity="0.2"/>\n'
            f'  <circle cx="85" cy="85" r="78" fill="{fill}" stroke="{c("Ink")}" stroke-width="6"/>\n'
            f'  <g transform="translate(15 12)">\n{inner}  </g>\n')
    return svg(170, 170, comment, body)


def edit_button():
    body = (f'  <circle cx="51" cy="53" r="42" fill="{c("Shadow")}" fill-opacity="0.22"/>\n'
            f'  <circle cx="48" cy="48" r="42" fill="{c("Sky")}" stroke="{c("Ink")}" stroke-width="5"/>\n'
            f'  <path d="M 12 58 A 38 38 0 0 0 84 58 Z" fill="{c("SkyDark")}"/>\n'
            f'  <path d="M 30 66 L 34 52 L 62 24 L 72 34 L 44 62 Z" fill="{c("Sunshine")}" stroke="{c("Ink")}" stroke-width="4" stroke-linejoin="round"/>\n'
            f'  <path d="M 30 66 L 34 52 L 44 62 Z" fill="{c("CreamLight")}" stroke="{c("Ink")}" stroke-width="3" stroke-linejoin="round"/>\n')
    return svg(96, 96, "Edit: Sky disc (SkyDark base), Sunshine pencil with a CreamLight tip, Ink outline", body)


def tag(fill, shade, comment):
    body = (f'  <rect x="6" y="10" width="232" height="66" rx="33" fill="{c("Shadow")}" fill-opacity="0.22"/>\n'
            f'  <rect x="3" y="3" width="232" height="68" rx="34" fill="{fill}" stroke="{c("Ink")}" stroke-width="5"/>\n'
            f'  <path d="M 12 50 L 226 50 L 226 52 Q 226 64 212 64 L 26 64 Q 12 64 12 52 Z" fill="{shade}"/>\n')
    return svg(240, 80, comment, body)


def qr_frame():
    body = (f'  <rect x="10" y="16" width="384" height="384" rx="40" fill="{c("Shadow")}" fill-opacity="0.22"/>\n'
            f'  <rect x="6" y="6" width="388" height="388" rx="40" fill="{c("CreamLight")}" stroke="{c("Ink")}" stroke-width="8"/>\n'
            f'  <path d="M 6 70 L 6 46 Q 6 6 46 6 L 70 6" fill="none" stroke="{c("Leaf")}" stroke-width="10" stroke-linecap="round"/>\n'
            f'  <path d="M 330 394 L 354 394 Q 394 394 394 354 L 394 330" fill="none" stroke="{c("Leaf")}" stroke-width="10" stroke-linecap="round"/>\n')
    return svg(400, 400, "QR code frame: CreamLight body, Leaf corner marks, Ink outline", body)


def info_banner():
    body = (f'  <rect x="14" y="22" width="1180" height="272" rx="70" fill="{c("Shadow")}" fill-opacity="0.22"/>\n'
            f'  <rect x="6" y="6" width="1186" height="280" rx="70" fill="{c("Cream")}" stroke="{c("Ink")}" stroke-width="10"/>\n'
            f'  <path d="M 16 220 L 1182 220 L 1182 226 Q 1182 276 1130 276 L 68 276 Q 16 276 16 226 Z" fill="{c("CreamShade")}"/>\n'
            f'  <rect x="80" y="22" width="500" height="14" rx="7" fill="{c("CreamLight")}"/>\n')
    return svg(1200, 300, "Information banner: Cream body, CreamShade base, CreamLight highlight, Ink outline", body)


def pictures():
    boy, girl = boy_icon(), girl_icon()
    return {
        "FieldBox": field_box(), "ErrorStrip": error_strip_picture(), "KidCard": kid_card(), "AddProfileCard": add_profile_card(),
        "SelectedRing": selected_ring(), "BoyIcon": boy, "GirlIcon": girl, "EditButton": edit_button(),
        "PlusButton": round_button("+", c("Leaf"), c("LeafDark"), c("LeafLight"), "Plus: Leaf disc, LeafDark base, LeafLight highlight, CreamLight cross, Ink outline"),
        "MinusButton": round_button("-", c("Tangerine"), c("TangerineDark"), c("TangerineLight"),
                                    "Minus: Tangerine disc, TangerineDark base, TangerineLight highlight, CreamLight bar, Ink outline"),
        "BoyButton": gender_button(boy, c("SkyLight"), "Boy choice: SkyLight disc around the boy's face, Ink outline"),
        "GirlButton": gender_button(girl, c("BerryLight"), "Girl choice: BerryLight disc around the girl's face, Ink outline"),
        "DeleteButton": pill(440, 150, c("Berry"), c("BerryDark"), c("BerryLight"), "Delete button: Berry body, BerryDark base, BerryLight highlight, Ink outline"),
        "TagBind": tag(c("Leaf"), c("LeafDark"), "Bind tag: Leaf body, LeafDark base, Ink outline"),
        "TagUnbind": tag(c("Grape"), c("GrapeDark"), "Unbind tag: Grape body, GrapeDark base, Ink outline"),
        "QRFrame": qr_frame(), "InfoBanner": info_banner(),
    }


def main():
    write_json("Panels/KezAccountUIPanelAccountSettings.json", two_layouts("KezAccountUIPanelAccountSettings", "KezAccountUIPanelAccountSettings", account_settings_layout))
    write_json("Panels/KezAccountUIPanelProfile.json", two_layouts("KezAccountUIPanelProfile", "KezAccountUIPanelProfile", profile_layout))
    write_json("Panels/KezAccountUIPanelDeleteAccount.json", two_layouts("KezAccountUIPanelDeleteAccount", "KezAccountUIPanelDeleteAccount", delete_layout))
    write_json("Panels/KezAccountUIPanelDataStorageNotice.json", two_layouts("KezAccountUIPanelDataStorageNotice", "KezAccountUIPanelDataStorageNotice", notice_layout))
    write_json("Panels/KezAccountUIPanelEditAccount.json", two_layouts("KezAccountUIPanelEditAccount", "KezAccountUIPanelEditAccount", edit_account_layout))
    write_json("Panels/KezAccountUIPanelQRCodePopup.json", unlocalized_titles(two_layouts(
        "KezAccountUIPanelQRCodePopup", "KezAccountUIPanelQRCodePopup", qr_popup_layout, "KezAccountUiPanelAccountBindingSucceedPanelOrientationComponent")))
    write_json("Panels/KezAccountUIPanelAccountBindingQRCodePage.json", unlocalized_titles(two_layouts(
        "KezAccountUIPanelAccountBindingQRCodePage", "KezAccountUIPanelAccountBindingQRCodePage", qr_page_layout)))
    write_json("Panels/KezAccountUIPanelLandingPage.json", landing_page())
    write_json("Panels/KezAccountUIPanelStarter.json", starter_page())
    out = os.path.join(ASSETS, SETTINGS)
    os.makedirs(out, exist_ok=True)
    for name, picture_text in pictures().items():
        with open(os.path.join(out, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(picture_text)
    subprocess.run(["qrencode", "-t", "PNG", "-s", "10", "-m", "2", "-o", os.path.join(out, "FixedQRCode.png"), FIXED_QR_TEXT], check=True)
    with open(os.path.join(out, "README.md"), "w", encoding="utf-8") as f:
        f.write("# Account settings pages\n\nPictures of the account settings, profile, deletion, notice, edit-account and QR code pages.\n\n"
                "Made by `python3 tools/account/make_account_settings_pages.py`; edit the script, not the files.\n")
    print("wrote the account settings pages and their pictures")


if __name__ == "__main__":
    main()
