#!/usr/bin/env python3
"""Writes the templates of the account's phone-number and e-mail pages into assets/Panels/ and their pictures into
assets/KezAccount/Pages/ (SVG, house style, colours named as in assets/Palette.json):

- KezAccountUIPanelEnterMobileNumber (one layout), KezAccountUIPanelValidateMobileNumberCode and
  KezAccountUIPanelValidateThirdPartyBindCode (landscape and portrait);
- KezAccountUIPanelSignInEmail, KezAccountUIPanelSignUpEmail, KezAccountUIPanelForgotPassword and
  KezAccountUIPanelEmailUpdate (landscape and portrait), KezAccountUIPanelEmailResetPassword (one layout).

Each page is a card over the welcome backdrop: a title, a column of rows (text fields, toggles, texts, buttons) and
the inline error strip over the card's top. Texts are English keys that a KezBaseLanguageTextSnippetAccount localises
(assets/KezAccount/Language, from tools/account/account_texts.py), or are set by the page's code.
Run from the repository root: python3 tools/account/make_account_pages.py
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
sys.path.insert(0, os.path.join(os.path.dirname(__file__), ".."))
from make_framework_ui_templates import ASSETS, INK, MIDDLE_CENTER, MIDDLE_LEFT, WHITE, canvas, obj, picture, rect, stretch, text  # noqa: E402
from make_account_ui import GREY, PICTURES, POPUP, SHADE, label, on_ui_layer, write_json  # noqa: E402

PAGES = "KezAccount/Pages"
CONTROLS = "KezAccount/Controls"
ORDER = 21000
with open(os.path.join(ASSETS, "Palette.json"), encoding="utf-8") as f:
    PALETTE = json.load(f)
SKY_LIGHT = [int(PALETTE["SkyLight"][i:i + 2], 16) / 255 for i in (1, 3, 5)] + [1]
LINK = [int(PALETTE["SkyDark"][i:i + 2], 16) for i in (1, 3, 5)] + [255]
PRESSED = [0.85, 0.85, 0.85, 1]
DISABLED = [0.62, 0.62, 0.62, 0.6]
CLEAR = [0, 0, 0, 0]
STANDARD, INTEGER, EMAIL, PASSWORD = 0, 1, 5, 6

# Layouts: reference resolution, match, card size, font scale.
LANDSCAPE = {"name": "Landscape", "reference": (1920, 1080), "match": 1, "card": (1320, 1010), "gap": 16}
PORTRAIT = {"name": "Portrait", "reference": (1080, 1920), "match": 0, "card": (980, 1400), "gap": 34}


class Column:
    """Rows stacked down the card from under its title; each row knows its path for the component fields."""

    def __init__(self, layout, base):
        self.layout = layout
        self.base = base
        self.card = f"{base}/Card"
        self.width = layout["card"][0] - 160
        self.y = layout["card"][1] / 2 - 190
        self.children = []

    def place(self, height, width=None, x=0):
        rt = rect(pos=(x, self.y - height / 2), size=(width or self.width, height))
        self.y -= height + self.layout["gap"]
        return rt

    def add(self, o):
        self.children.append(o)
        return f"{self.card}/{o['name']}"


def field(name, hint, content=STANDARD, limit=0, kind="KezAccountUIInputFieldValueChangedListener", rt=None, width=None, size=44, localized=True):
    """A text field: a framed box, its hint and its label (joined to the toolkit field by the page)."""
    components = [picture(f"{PAGES}/FieldBox", raycast=True, keep_aspect=False),
                  {"type": "InputField", "fields": {"_contentType": content, "_characterLimit": limit}},
                  {"type": kind}]
    children = [obj("Placeholder", stretch((36, 8, 36, 8)), [text(hint, size, MIDDLE_LEFT, GREY, wrap=False)] + ([SNIPPET_FIELD] if localized else [])),
                obj("Text", stretch((36, 8, 36, 8)), [text("", size, MIDDLE_LEFT, INK, wrap=False)])]
    return obj(name, rt or rect(size=(width or 600, 100)), components, children)


SNIPPET_FIELD = {"type": "KezBaseLanguageTextSnippetAccount", "fields": {"autoLocalize": True}}


def controller(name, kind, rt, fields, children):
    return obj(name, rt, [{"type": kind, "fields": fields}], children)


def plain_button(path, name, face, rt, caption, size, color=WHITE, localized=True, interactable=True):
    """A toolkit button whose colour tint shows it pressed and disabled."""
    children = [obj("Text", stretch((24, 26, 24, 14)), label(caption, size, color, localized))] if caption is not None else []
    return obj(name, rt, [picture(face, raycast=True, keep_aspect=False),
                          {"type": "Button", "fields": {"_targetGraphic": f"{path}/{name}:SvgImage", "_interactable": interactable}}], children)


def account_button(path, name, face, rt, caption, size, kind="KezAccountButton", color=WHITE, extra=None):
    """A toolkit button with an account button beside it (pressed and disabled looks on its face)."""
    fields = {"buttonPressedEffects": [{"targetGraphic": f"{path}/{name}:SvgImage", "pressedColor": PRESSED, "disabledColor": DISABLED,
                                        "pressedScale": [0.96, 0.96], "defaultColor": WHITE, "defaultScale": [1, 1]}]}
    fields.update(extra or {})
    children = [obj("Text", stretch((24, 26, 24, 14)), label(caption, size, color, caption is not None and kind == "KezAccountButton"))]
    return obj(name, rt, [picture(face, raycast=True, keep_aspect=False), {"type": "Button", "fields": {"_transition": 0}},
                          {"type": kind, "fields": fields}], children)


def link_text(name, rt, value, size, alignment=MIDDLE_CENTER):
    return obj(name, rt, [text(value, size, alignment, INK, extra={"_supportRichText": True, "_raycastTarget": True,
                                                                   "hyperlinkColor": LINK, "boldHyperlinks": True},
                               kind="BravikWorld.Account.UIClickableText"), SNIPPET_FIELD])


def toggle(name, rt, caption, size, is_on=False, kind=None):
    """A tick box with its caption; the whole row takes the tap."""
    comps = [{"type": "Image", "fields": {"_color": CLEAR, "_raycastTarget": True}}, {"type": "Toggle", "fields": {"_isOn": is_on}}]
    if kind:
        comps.append(kind)
    children = [obj("Box", rect((0, 0.5), pos=(40, 0), size=(72, 72)), [picture(f"{CONTROLS}/CheckboxBox")]),
                obj("Checkmark", rect((0, 0.5), pos=(44, 6), size=(64, 64)), [picture(f"{CONTROLS}/CheckboxTick")]),
                obj("Label", stretch((100, 0, 0, 0)), label(caption, size, INK, alignment=MIDDLE_LEFT))]
    return obj(name, rt, comps, children)


def error_strip(column):
    """The inline error strip over the card's top, hidden until a step shows an error; returns its path."""
    # Clear of the close button in the card's top right corner, so that the page can still be closed.
    w = column.layout["card"][0] - 360
    path = f"{column.card}/ErrorPopup"
    # Over the title, which it covers whole while it shows.
    upright = column.layout is PORTRAIT
    strip = obj("ErrorPopup", rect((0.5, 1), pos=(0, -135 if upright else -105), size=(w, 160 if upright else 130)),
                [{"type": "KezAccountUIErrorPopupComponent", "fields": {"_messageText": f"{path}/Message:UiText",
                                                                         "_errorCodeText": f"{path}/ErrorCode:UiText"}}],
                [obj("Strip", stretch(), [picture(f"{PAGES}/ErrorStrip", keep_aspect=False)]),
                 obj("Message", stretch((50, 30, 50, 20)), [text("", 36, MIDDLE_CENTER, WHITE)]),
                 obj("ErrorCode", rect((1, 0), pos=(-70, 34), size=(200, 34)), [text("", 24, MIDDLE_CENTER, WHITE, wrap=False)])],
                active=False)
    column.children.append(strip)
    return path


def card_frame(column, title, close_name=None, close_kind="Button"):
    """The card's picture, title and close button (top right) before the rows."""
    layout = column.layout
    w, h = layout["card"]
    items = [obj("Frame", stretch(), [picture(f"{PICTURES}/WelcomePanel", raycast=True, keep_aspect=False)]),
             obj("Title", rect((0.5, 1), pos=(0, -105 if layout is LANDSCAPE else -135), size=(w - 320, 110)), label(title, 56 if layout is LANDSCAPE else 44, INK))]
    close_path = None
    if close_name:
        rt = rect((1, 1), pos=(-95, -95), size=(120, 120))
        if close_kind == "KezAccountButton":
            items.append(account_button(column.card, close_name, f"{POPUP}/CloseButton", rt, None, 0))
            items[-1]["children"] = []
        else:
            items.append(plain_button(column.card, close_name, f"{POPUP}/CloseButton", rt, None, 0))
        close_path = f"{column.card}/{close_name}"
    column.children.extend(items)
    return close_path


def page_root(root, component, layouts):
    return on_ui_layer(obj(root, stretch(), [component], layouts))


def layout_object(column, component):
    layout = column.layout
    if layout is PORTRAIT:
        # Upright, the landscape scene keeps its shape as a band along the bottom, under a sky of its colour.
        band = obj("Scene", rect((0, 0), (1, 0), pos=(0, 304), size=(0, 608)), [picture(f"{PICTURES}/WelcomeBackdrop", keep_aspect=False)])
        backdrop = obj("Backdrop", stretch(), [{"type": "Image", "fields": {"_color": SKY_LIGHT, "_raycastTarget": True}}], [band])
    else:
        backdrop = obj("Backdrop", stretch(), [picture(f"{PICTURES}/WelcomeBackdrop", raycast=True, keep_aspect=False)])
    shade = obj("Shade", stretch(), [{"type": "Image", "fields": {"_color": [SHADE[0], SHADE[1], SHADE[2], 0.25]}}])
    card = obj("Card", rect(pos=(0, -20), size=layout["card"]), [], column.children)
    comps = canvas(ORDER, layout["reference"], layout["match"]) + ([component] if component else [])
    return obj(layout["name"], stretch(), comps, [backdrop, shade, card])


def two_layouts(root, kind, build):
    page = {"type": kind, "fields": {"_landscapeUIComponet": f"{root}/Landscape:{kind}OrientationComponent" if not kind.endswith("SignInEmail")
                                     else f"{root}/Landscape:KezAccountUIPanelLoginEmailOrientationComponent",
                                     "_portraitUIComponet": f"{root}/Portrait:{kind}OrientationComponent" if not kind.endswith("SignInEmail")
                                     else f"{root}/Portrait:KezAccountUIPanelLoginEmailOrientationComponent"}}
    return page_root(root, page, [build(root, LANDSCAPE), build(root, PORTRAIT)])


def email_field(column, name, ctrl):
    path = column.add(controller(ctrl, "KezAccountUIInputFieldControllerEmail", column.place(104), {},
                                 [field(name, "E-mail address", EMAIL, 100, rt=stretch())]))
    return path


def password_field(column, name, ctrl):
    return column.add(controller(ctrl, "KezAccountUIInputFieldController", column.place(104), {},
                                 [field(name, "Password", PASSWORD, 20, rt=stretch())]))


# ---------------------------------------------------------------- phone-number pages

def enter_mobile_number():
    root = "KezAccountUIPanelEnterMobileNumber"
    column = Column(LANDSCAPE, root)
    close = card_frame(column, "Enter your mobile number", "BtnClose", "KezAccountButton")
    row = column.place(104)
    ctrl_path = f"{column.card}/MobileNumber"
    dial = field("DialCode", "+86", INTEGER, 4, localized=False, rt=rect((0, 0.5), pos=(110, 0), size=(220, 104)))
    number = field("Number", "Mobile number", INTEGER, 15, rt=rect((0, 0.5), (1, 0.5), pos=(130, 0), size=(-260, 104)))
    column.add(controller("MobileNumber", "KezAccountUIInputFieldControllerMobileNumber", row,
                          {"_dialCodeText": f"{ctrl_path}/DialCode/Text:UiText", "_mobileNumberText": f"{ctrl_path}/Number/Text:UiText",
                           "_minValidLength": 4, "_inputFieldChangedListener": f"{ctrl_path}/Number:KezAccountUIInputFieldValueChangedListener"},
                          [dial, number]))
    agreement = column.add(link_text("Agreement", column.place(150), AGREEMENT_PHONE, 38))
    cont = column.add(account_button(column.card, "BtnContinue", f"{CONTROLS}/AccountButton", column.place(140, 440), "Continue", 50))
    component = {"type": root, "fields": {"btnClose": f"{close}:KezAccountButton", "btnContinue": f"{cont}:KezAccountButton",
                                          "btnAgreement": f"{agreement}:BravikWorld.Account.UIClickableText",
                                          "inputFieldControllerMobileNumber": f"{ctrl_path}:KezAccountUIInputFieldControllerMobileNumber"}}
    layout = layout_object(column, None)
    return on_ui_layer(obj(root, stretch(), [component] + canvas(ORDER, LANDSCAPE["reference"], LANDSCAPE["match"]), layout["children"]))


def code_boxes(column, count):
    """The hidden code field under a row of boxes, one digit each."""
    row = column.place(150)
    ctrl = f"{column.card}/CodeController"
    fpath = f"{ctrl}/CodeField"
    size, gap = 120, 24
    total = count * size + (count - 1) * gap
    boxes = [obj(f"Box{i}", rect(pos=(-total / 2 + size / 2 + i * (size + gap), 0), size=(size, 140)),
                 [picture(f"{PAGES}/CodeBox", keep_aspect=False)],
                 [obj("Digit", stretch(), [text("", 72, MIDDLE_CENTER, INK, wrap=False)])]) for i in range(count)]
    code_field = obj("CodeField", stretch(), [{"type": "Image", "fields": {"_color": CLEAR, "_raycastTarget": True}},
                                              {"type": "InputField", "fields": {"_contentType": INTEGER, "_characterLimit": count}},
                                              {"type": "KezAccountUIInputFieldNumberValidation", "fields": {
                                                  "_inputFieldTextBGs": [f"{fpath}/Box{i}:SvgImage" for i in range(count)],
                                                  "_inputFieldTextBGSelectedColor": [255, 255, 255, 255],
                                                  "_inputFieldTextBGUnselectedColor": [235, 235, 235, 255],
                                                  "_inputFieldTexts": [f"{fpath}/Box{i}/Digit:UiText" for i in range(count)]}}],
                     boxes + [obj("Text", stretch(), [text("", 10, MIDDLE_CENTER, CLEAR, wrap=False)])])
    column.add(controller("CodeController", "KezAccountUIInputFieldControllerNumberValidation", row,
                          {"numberValidationInputField": f"{fpath}:KezAccountUIInputFieldNumberValidation"}, [code_field]))
    return ctrl


def validate_mobile_number_code_layout(root, layout):
    column = Column(layout, f"{root}/{layout['name']}")
    close = card_frame(column, "Enter the verification code", "BtnClose")
    description = column.add(obj("Description", column.place(170), [text("", 40, MIDDLE_CENTER, INK)]))
    ctrl = code_boxes(column, 6)
    sms = column.add(account_button(column.card, "BtnSMSCode", f"{CONTROLS}/AccountButtonWide", column.place(140, 640), "", 40,
                                    kind="KezAccountSMSCodeButton", extra={"buttonText": f"{column.card}/BtnSMSCode/Text:UiText"}))
    strip_path = error_strip(column)
    component = {"type": "KezAccountUIPanelValidateMobileNumberCodeOrientationComponent", "fields": {
        "BtnClose": f"{close}:Button", "BtnSMSCode": f"{sms}:KezAccountSMSCodeButton", "DescriptionText": f"{description}:UiText",
        "NumberValidationInputFieldController": f"{ctrl}:KezAccountUIInputFieldControllerNumberValidation",
        "ErrorPopupComponent": f"{strip_path}:KezAccountUIErrorPopupComponent"}}
    return layout_object(column, component)


def validate_third_party_bind_code_layout(root, layout):
    column = Column(layout, f"{root}/{layout['name']}")
    close = card_frame(column, "Enter the verification code", "BtnClose")
    description = column.add(obj("Description", column.place(170), [text("", 40, MIDDLE_CENTER, INK)]))
    ctrl = f"{column.card}/CodeController"
    if layout is LANDSCAPE:
        # The field and its request button side by side; the button is wide enough for its countdown.
        row = column.place(110)
        code_rt = rect((0, 0.5), (1, 0.5), pos=(-290, 0), size=(-580, 104))
        request_rt = rect((1, 0.5), pos=(-270, 0), size=(540, 110))
    else:
        # Upright, the request button goes under the field.
        row = column.place(240)
        code_rt = rect((0, 1), (1, 1), pos=(0, -52), size=(0, 104))
        request_rt = rect((0.5, 0), pos=(0, 60), size=(600, 120))
    code = field("CodeField", "Verification code", INTEGER, 6, rt=code_rt)
    request = account_button(ctrl, "BtnValidationCode", f"{CONTROLS}/AccountButtonWide", request_rt, "", 34,
                             kind="KezAccountAuthenticationSMSCodeButton")
    # No pressed effects of its own: the toolkit's tint shows it locked during the countdown.
    request["components"][-1].pop("fields")
    request["components"][2] = {"type": "Button", "fields": {"_targetGraphic": f"{ctrl}/BtnValidationCode:SvgImage"}}
    column.add(controller("CodeController", "KezAccountUIInputFieldControllerLengthValidation", row,
                          {"_minValidLength": 4, "_inputFieldChangedListener": f"{ctrl}/CodeField:KezAccountUIInputFieldValueChangedListener"},
                          [code, request]))
    check = column.add(plain_button(column.card, "BtnCheckValidationCode", f"{POPUP}/ButtonGreen", column.place(150, 480), "Confirm", 50,
                                    interactable=False))
    strip_path = error_strip(column)
    component = {"type": "KezAccountUIPanelValidateThirdPartyBindCodeOrientationComponent", "fields": {
        "BtnClose": f"{close}:Button", "BtnValidationCode": f"{ctrl}/BtnValidationCode:KezAccountAuthenticationSMSCodeButton",
        "DescriptionText": f"{description}:UiText", "BtnCheckValidationCode": f"{check}:Button",
        "SMSValidationInputFieldController": f"{ctrl}:KezAccountUIInputFieldControllerLengthValidation",
        "ErrorPopupComponent": f"{strip_path}:KezAccountUIErrorPopupComponent"}}
    return layout_object(column, component)


# ---------------------------------------------------------------- e-mail pages

def sign_in_layout(root, layout):
    column = Column(layout, f"{root}/{layout['name']}")
    home = card_frame(column, "Log In", "BtnHome")
    email = email_field(column, "Email", "EmailController")
    password = password_field(column, "Password", "PasswordController")
    half = (column.width - 30) / 2
    row_y = column.y
    show = column.add(toggle("HidePassword", rect(pos=(-column.width / 4 - 8, row_y - 36), size=(half, 72)), "Hide password", 38, is_on=True))
    forgot = column.add(plain_button(column.card, "BtnForgotPassword", f"{PICTURES}/SkipButton",
                                     rect(pos=(column.width / 4 + 8, row_y - 40), size=(half, 100)), "Forgot password?", 36, INK))
    column.place(100)
    sign_in = column.add(plain_button(column.card, "BtnSignIn", f"{POPUP}/ButtonGreen", column.place(140, 480), "Log In", 50))
    if layout is LANDSCAPE:
        # Side by side, narrower than the column and clear of the card's corner stars.
        row_y = column.y
        pair = (column.width - 220) / 2
        create_rt = rect(pos=(-pair / 2 - 15, row_y - 60), size=(pair, 120))
        mobile_rt = rect(pos=(pair / 2 + 15, row_y - 60), size=(pair, 120))
    else:
        create_rt, mobile_rt = column.place(120, 560), column.place(120, 560)
    create = column.add(plain_button(column.card, "BtnCreateNewAccount", f"{POPUP}/ButtonOrange", create_rt, "Create Account", 40))
    mobile = column.add(plain_button(column.card, "BtnMobileLogin", f"{PICTURES}/ChannelButton", mobile_rt, "", 40, INK, localized=False))
    strip_path = error_strip(column)
    component = {"type": "KezAccountUIPanelLoginEmailOrientationComponent", "fields": {
        "btnHome": f"{home}:Button", "btnForgotPassword": f"{forgot}:Button", "btnSignIn": f"{sign_in}:Button",
        "btnCreateNewAccount": f"{create}:Button", "BtnMobileLogin": f"{mobile}:Button", "ShowPasswordInputToggle": f"{show}:Toggle",
        "emailInputFieldController": f"{email}:KezAccountUIInputFieldControllerEmail",
        "passwordInputFieldController": f"{password}:KezAccountUIInputFieldController",
        "errorPopupComponent": f"{strip_path}:KezAccountUIErrorPopupComponent"}}
    return layout_object(column, component)


def sign_up_layout(root, layout):
    column = Column(layout, f"{root}/{layout['name']}")
    close = card_frame(column, "Create Account", "BtnClose")
    email = email_field(column, "Email", "EmailController")
    password = password_field(column, "Password", "PasswordController")
    info = column.add(obj("PasswordInfo", column.place(50), [text("", 32, MIDDLE_CENTER, GREY, wrap=False)]))
    half = (column.width - 30) / 2
    row_y = column.y
    show = column.add(toggle("HidePassword", rect(pos=(-column.width / 4 - 8, row_y - 36), size=(half, 72)), "Hide password", 38, is_on=True))
    news = column.add(toggle("Newsletter", rect(pos=(column.width / 4 + 8, row_y - 36), size=(half, 72)), "Send me news", 38))
    column.place(72)
    row = column.place(130)
    tos_path = f"{column.card}/AcceptToS"
    mark = obj("UncheckedMark", rect((0, 0.5), pos=(96, 30), size=(48, 48)), [picture(f"{CONTROLS}/WarningMark")], active=False)
    tos = toggle("AcceptToS", rect((0, 0.5), pos=(130, row["fields"]["_anchoredPosition"][1]), size=(120, 100)), "", 10,
                 kind={"type": "KezAccountToggle", "fields": {"_uncheckedMarks": [f"{tos_path}/UncheckedMark"]}})
    tos["children"] = tos["children"][:2] + [mark]
    column.add(tos)
    agreement = column.add(link_text("Agreement", rect(pos=(70, row["fields"]["_anchoredPosition"][1]), size=(column.width - 140, 130)),
                                     AGREEMENT_EMAIL, 36, MIDDLE_LEFT))
    nxt = column.add(plain_button(column.card, "BtnNext", f"{POPUP}/ButtonGreen", column.place(140, 480), "Next", 50))
    sign_in = column.add(link_text("SignIn", column.place(60), SIGN_IN_LINK, 36))
    strip_path = error_strip(column)
    component = {"type": "KezAccountUIPanelSignUpEmailOrientationComponent", "fields": {
        "BtnClose": f"{close}:Button", "BtnNext": f"{nxt}:Button", "NewsletterToggle": f"{news}:Toggle",
        "ShowPasswordInputToggle": f"{show}:Toggle", "AcceptToSInputToggle": f"{tos_path}:KezAccountToggle",
        "PasswordValidationInfo": f"{info}:UiText", "BtnSignIn": f"{sign_in}:BravikWorld.Account.UIClickableText",
        "BtnAgreement": f"{agreement}:BravikWorld.Account.UIClickableText",
        "EmailInputFieldController": f"{email}:KezAccountUIInputFieldControllerEmail",
        "PasswordInputFieldController": f"{password}:KezAccountUIInputFieldController",
        "ErrorPopupComponent": f"{strip_path}:KezAccountUIErrorPopupComponent"}}
    return layout_object(column, component)


def forgot_password_layout(root, layout):
    column = Column(layout, f"{root}/{layout['name']}")
    close = card_frame(column, "Forgot your password?", "BtnClose")
    column.add(obj("Description", column.place(150), label("Enter your e-mail address and we will send you a link to reset your password.", 40, INK, wrap=True)))
    email = email_field(column, "Email", "EmailController")
    reset = column.add(plain_button(column.card, "BtnResetPassword", f"{POPUP}/ButtonGreen", column.place(140, 560), "Reset Password", 48))
    strip_path = error_strip(column)
    component = {"type": "KezAccountUIPanelForgotPasswordOrientationComponent", "fields": {
        "btnClose": f"{close}:Button", "btnResetPassword": f"{reset}:Button",
        "emailInputFieldController": f"{email}:KezAccountUIInputFieldControllerEmail",
        "errorPopupComponent": f"{strip_path}:KezAccountUIErrorPopupComponent"}}
    return layout_object(column, component)


def email_update_layout(root, layout):
    column = Column(layout, f"{root}/{layout['name']}")
    close = card_frame(column, "Change E-mail Address", "CloseButton")
    column.add(obj("Description", column.place(110), label("Enter your new e-mail address and your password.", 40, INK, wrap=True)))
    email = email_field(column, "Email", "EmailController")
    password = password_field(column, "Password", "PasswordController")
    confirm = column.add(plain_button(column.card, "ConfirmButton", f"{POPUP}/ButtonGreen", column.place(140, 480), "Confirm", 50))
    strip_path = error_strip(column)
    component = {"type": "KezAccountUIPanelEmailUpdateOrientationComponent", "fields": {
        "closeButton": f"{close}:Button", "confirmButton": f"{confirm}:Button",
        "emailInputFieldController": f"{email}:KezAccountUIInputFieldControllerEmail",
        "passwordInputFieldController": f"{password}:KezAccountUIInputFieldController",
        "ErrorPopupComponent": f"{strip_path}:KezAccountUIErrorPopupComponent"}}
    return layout_object(column, component)


def email_reset_password():
    root = "KezAccountUIPanelEmailResetPassword"
    column = Column(LANDSCAPE, root)
    close = card_frame(column, "Reset Password", "BtnClose", "KezAccountButton")
    column.add(obj("Description", column.place(150), label("We will send the password reset instructions to this e-mail address.", 40, INK, wrap=True)))
    email = email_field(column, "Email", "EmailController")
    send = column.add(account_button(column.card, "BtnSendResetInstructions", f"{CONTROLS}/AccountButtonWide", column.place(140, 640),
                                     "Send Instructions", 46))
    component = {"type": root, "fields": {"btnClose": f"{close}:KezAccountButton", "btnSendResetInstructions": f"{send}:KezAccountButton",
                                          "emailInputFieldController": f"{email}:KezAccountUIInputFieldControllerEmail"}}
    layout = layout_object(column, None)
    return on_ui_layer(obj(root, stretch(), [component] + canvas(ORDER, LANDSCAPE["reference"], LANDSCAPE["match"]), layout["children"]))


AGREEMENT_PHONE = 'By continuing you agree to the <a href="tos">Terms of Service</a> and the <a href="pp">Privacy Policy</a>.'
AGREEMENT_EMAIL = 'I agree to the <a href="tos">Terms of Service</a> and the <a href="pp">Privacy Policy</a>.'
SIGN_IN_LINK = 'Already have an account? <a href="signin">Log In</a>'

# ---------------------------------------------------------------- pictures

SVG = {
    "FieldBox": """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 600 100" width="600" height="100">
  <!-- Text field: CreamLight body, CreamShade inner shade at the top, Ink outline -->
  <rect x="5" y="5" width="590" height="90" rx="30" fill="#FFFFFF" stroke="#2D2A32" stroke-width="6"/>
  <path d="M 14 30 Q 14 14 34 14 L 566 14 Q 586 14 586 30 L 586 24 L 14 24 Z" fill="#F1DDB8"/>
</svg>
""",
    "CodeBox": """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 140" width="120" height="140">
  <!-- One code box: CreamLight body, CreamShade base, Sky underline; Ink outline -->
  <rect x="10" y="14" width="104" height="120" rx="24" fill="#2D2A32" fill-opacity="0.2"/>
  <rect x="6" y="6" width="104" height="124" rx="24" fill="#FFFFFF" stroke="#2D2A32" stroke-width="6"/>
  <path d="M 12 98 L 104 98 L 104 104 Q 104 124 84 124 L 32 124 Q 12 124 12 104 Z" fill="#F1DDB8"/>
  <rect x="32" y="106" width="52" height="8" rx="4" fill="#5BC0EB"/>
</svg>
""",
    "ErrorStrip": """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1200 130" width="1200" height="130">
  <!-- Inline error strip: Berry body, BerryDark base, BerryLight highlight; Ink outline -->
  <rect x="12" y="16" width="1180" height="108" rx="50" fill="#2D2A32" fill-opacity="0.22"/>
  <rect x="6" y="6" width="1180" height="112" rx="50" fill="#E4572E" stroke="#2D2A32" stroke-width="7"/>
  <path d="M 16 86 L 1176 86 L 1176 92 Q 1176 110 1150 110 L 42 110 Q 16 110 16 92 Z" fill="#B03A1A"/>
  <rect x="60" y="18" width="400" height="10" rx="5" fill="#F28A6E"/>
</svg>
""",
}


def main():
    write_json("Panels/KezAccountUIPanelEnterMobileNumber.json", enter_mobile_number())
    write_json("Panels/KezAccountUIPanelValidateMobileNumberCode.json",
               two_layouts("KezAccountUIPanelValidateMobileNumberCode", "KezAccountUIPanelValidateMobileNumberCode", validate_mobile_number_code_layout))
    write_json("Panels/KezAccountUIPanelValidateThirdPartyBindCode.json",
               two_layouts("KezAccountUIPanelValidateThirdPartyBindCode", "KezAccountUIPanelValidateThirdPartyBindCode", validate_third_party_bind_code_layout))
    write_json("Panels/KezAccountUIPanelSignInEmail.json", two_layouts("KezAccountUIPanelSignInEmail", "KezAccountUIPanelSignInEmail", sign_in_layout))
    write_json("Panels/KezAccountUIPanelSignUpEmail.json", two_layouts("KezAccountUIPanelSignUpEmail", "KezAccountUIPanelSignUpEmail", sign_up_layout))
    write_json("Panels/KezAccountUIPanelForgotPassword.json",
               two_layouts("KezAccountUIPanelForgotPassword", "KezAccountUIPanelForgotPassword", forgot_password_layout))
    write_json("Panels/KezAccountUIPanelEmailUpdate.json", two_layouts("KezAccountUIPanelEmailUpdate", "KezAccountUIPanelEmailUpdate", email_update_layout))
    write_json("Panels/KezAccountUIPanelEmailResetPassword.json", email_reset_password())
    os.makedirs(os.path.join(ASSETS, PAGES), exist_ok=True)
    for name, svg in SVG.items():
        with open(os.path.join(ASSETS, PAGES, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(svg)
    print("wrote the phone-number and e-mail page templates and pictures")


if __name__ == "__main__":
    main()
