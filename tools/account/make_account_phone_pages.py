#!/usr/bin/env python3
"""Writes the phone sign-in and one-click login pages (landscape and portrait layouts) into assets/Panels/:

- KezAccountUIPanelMobileAuthentication.json and its smaller KezAccountUIPanelMobileAuthenticationMicro.json;
- KezAccountUIPanelMobileThirdPartyLoginBind.json and KezAccountUIPanelMobileSignInOversea.json;
- KezAccountUIPanelOneClickLogin.json and its smaller KezAccountUIPanelOneClickLoginMicro.json;
and the card behind them into assets/KezAccount/Pictures/.

Toolkit text fields name their label "Text" and hint "Placeholder", toggles their tick "Checkmark": the pages link
them when they load. Every text is an English key that a KezBaseLanguageTextSnippetAccount localises, or is set by
the page's code. Run from the repository root: python3 tools/account/make_account_phone_pages.py
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
sys.path.insert(0, os.path.join(os.path.dirname(__file__), ".."))
from make_account_ui import (GREY, PICTURES, POPUP, SHADE, SNIPPET, button, label, on_ui_layer, write_json)  # noqa: E402
from make_framework_ui_templates import (ASSETS, INK, MIDDLE_CENTER, MIDDLE_LEFT, WHITE, canvas, obj, picture, rect,  # noqa: E402
                                         stretch, text)

CONTROLS = "KezAccount/Controls"
PAGES = "KezAccount/Pages"  # text fields and error strip, drawn by make_account_pages.py
HINT = [0.55, 0.52, 0.5, 1]
BERRY_DARK = [0.69, 0.227, 0.102, 1]

PHONE_AGREEMENT = ('I have read and agree to the <a href="tos">Terms of Service</a>, the <a href="pp">Privacy Policy</a> '
                   'and the <a href="childrenprotection">Children\'s Privacy Rules</a>.')
FORGOT_PASSWORD = 'Forgot your password? <a href="forgot">Reset it</a>'
ONE_CLICK_AGREEMENT = ('By creating an account, you agree to our <a href="cp">[Carrier Privacy]</a> & <a href="tos">Terms of Service</a> '
                       '& <a href="pp">Privacy Policy</a> & <a href="childrenprotection">Children\'s Privacy Rules</a>')


def field(name, rt, hint, kind, limit, content_type=0, extra_fields=None, children=()):
    """An account text field: the box picture, the toolkit field and the account field beside it."""
    fields = {"_characterLimit": limit, "_contentType": content_type}
    account = {"type": kind, "fields": extra_fields or {}}
    return obj(name, rt, [picture(f"{PAGES}/FieldBox", raycast=True, keep_aspect=False),
                          {"type": "InputField", "fields": fields}, account], [
        obj("Placeholder", stretch((30, 8, 30, 8)), label(hint, 44, HINT, alignment=MIDDLE_LEFT)),
        obj("Text", stretch((30, 8, 30, 8)), [text("", 48, MIDDLE_LEFT, INK, wrap=False)]),
        *children])


def numeric(base, name, rt, limit, minimum):
    """The Android numeric field over the same place; off on the desktop."""
    return obj(name, rt, [picture(f"{PAGES}/FieldBox", raycast=True, keep_aspect=False),
                          {"type": "BravikWorld.FrameworkUI.KezNumericInputField",
                           "fields": {"MaxCharacters": limit, "MinCharacters": minimum, "TextInput": f"{base}/{name}/Text:UiText",
                                      "Placeholder": f"{base}/{name}/Placeholder:UiText"}}], [
        obj("Placeholder", stretch((30, 8, 30, 8)), [text("", 44, MIDDLE_LEFT, HINT, wrap=False)]),
        obj("Text", stretch((30, 8, 30, 8)), [text("", 48, MIDDLE_LEFT, INK, wrap=False)])], active=False)


def agreement_row(base, pos, width, source, localized=True):
    box = f"{base}/Agreement/Toggle"
    toggle = obj("Toggle", rect((0, 0.5), pos=(50, 0), size=(90, 90)), [
        picture(f"{CONTROLS}/CheckboxBox", raycast=True), {"type": "Toggle", "fields": {"_isOn": False}},
        {"type": "KezAccountToggle", "fields": {"_uncheckedMarks": [f"{box}/Warning"]}}], [
        obj("Checkmark", stretch((8, 8, 8, 8)), [picture(f"{CONTROLS}/CheckboxTick")]),
        obj("Warning", rect((1, 1), pos=(-6, -6), size=(50, 50)), [picture(f"{CONTROLS}/WarningMark")], active=False)])
    links = obj("Links", stretch((110, 0, 0, 0)), [text(source, 30, MIDDLE_LEFT, INK, kind="BravikWorld.Account.UIClickableText",
                                                          extra={"_supportRichText": True, "_raycastTarget": True,
                                                                 "hyperlinkColor": [47, 143, 192, 255], "boldHyperlinks": True})]
                   + ([SNIPPET] if localized else []))
    return obj("Agreement", rect(pos=pos, size=(width, 110)), [], [toggle, links])


def error_strip(pos, width):
    return obj("Error", rect(pos=pos, size=(width, 96)), [picture(f"{PAGES}/ErrorStrip", keep_aspect=False),
                                                         {"type": "KezAccountUIErrorPopupComponent", "fields": {}}], [
        obj("Message", stretch((40, 8, 200, 8)), [text("", 34, MIDDLE_CENTER, WHITE)]),
        obj("Code", rect((1, 0.5), pos=(-100, 0), size=(180, 60)), [text("", 28, MIDDLE_CENTER, WHITE, wrap=False)])], active=False)


def wire_error(o, base):
    o["components"][2]["fields"] = {"_messageText": f"{base}/Error/Message:UiText", "_errorCodeText": f"{base}/Error/Code:UiText"}
    return o


def sign_in_layout(root, name, kind, portrait, scale):
    """One layout of a phone page; kind is one of "bind", "authentication", "oversea"."""
    reference, match = ((1080, 1920), 0) if portrait else ((1920, 1080), 1)
    card_w, card_h = (960, 1500) if portrait else (1240, 980)
    base = f"{root}/{name}/Card"
    inner = card_w - 160
    y = card_h / 2 - 120
    titles = {"bind": "Bind your mobile number", "authentication": "Log in with your mobile number",
              "oversea": "Log in with your mobile number"}
    children = [obj("Frame", stretch(), [picture(f"{PICTURES}/PhoneCard", raycast=True, keep_aspect=False)]),
                obj("Title", rect(pos=(0, y), size=(inner, 90)), label(titles[kind], 52, INK))]
    y -= 150
    dial_w = 220
    number = f"{base}/Number"
    dial = field("DialCode", rect((0, 0.5), pos=(dial_w / 2, 0), size=(dial_w, 120)), "", "KezAccountUIInputFieldDialCode", 4,
                 content_type=1, extra_fields={"plusText": f"{number}/DialCode/Plus:UiText"},
                 children=[obj("Plus", rect((0, 0.5), pos=(26, 0), size=(40, 80)), [text("+", 48, MIDDLE_CENTER, HINT, wrap=False)])])
    dial["components"][2]["fields"]["_text"] = "86"
    dial["children"][1]["components"][1]["fields"]["_text"] = "86"
    dial["children"][0]["components"][0] = stretch((60, 8, 20, 8))
    dial["children"][1]["components"][0] = stretch((60, 8, 20, 8))
    number_field = field("MobileNumber", rect((0, 0.5), (1, 0.5), pos=((dial_w + 24) / 2, 0), size=(-(dial_w + 24), 120)), "Mobile number",
                         "KezAccountUIInputFieldValueChangedListener", 15, content_type=1)
    controller = {"type": "KezAccountUIInputFieldControllerMobileNumber", "fields": {
        "_minValidLength": 4, "_inputFieldChangedListener": f"{number}/MobileNumber:KezAccountUIInputFieldValueChangedListener",
        "_dialCodeText": f"{number}/DialCode/Text:UiText", "_mobileNumberText": f"{number}/MobileNumber/Text:UiText"}}
    children.append(obj("Number", rect(pos=(0, y), size=(inner, 120)), [controller], [dial, number_field]))
    children.append(numeric(base, "NumberKeys", rect(pos=((dial_w + 24) / 2, y), size=(inner - dial_w - 24, 120)), 15, 4))
    y -= 150
    code = f"{base}/Code"
    sms_w = inner - 360 - 24 if not portrait else inner - 330 - 24
    code_field = field("SmsCode", rect((0, 0.5), pos=(sms_w / 2, 0), size=(sms_w, 120)), "SMS code",
                       "KezAccountUIInputFieldValueChangedListener", 6, content_type=1)
    sms_controller = {"type": "KezAccountUIInputFieldControllerLengthValidation", "fields": {
        "_minValidLength": 6, "_inputFieldChangedListener": f"{code}/SmsCode:KezAccountUIInputFieldValueChangedListener"}}
    request_w = inner - sms_w - 24
    request = button("RequestCode", f"{CONTROLS}/AccountButtonWide", rect((1, 0.5), pos=(-request_w / 2, 0), size=(request_w, 120)),
                     "Request code", 38, inset=(20, 22, 28, 12))
    request["components"].append({"type": "KezAccountAuthenticationSMSCodeButton"})
    children.append(obj("Code", rect(pos=(0, y), size=(inner, 120)), [sms_controller], [code_field, request]))
    children.append(numeric(base, "CodeKeys", rect(pos=(-(inner - sms_w) / 2, y), size=(sms_w, 120)), 6, 6))
    y -= 170
    # The overseas page logs in existing accounts only.
    children.append(button("LoginSignUp", f"{POPUP}/ButtonGreen", rect(pos=(0, y), size=(560, 150)),
                           "Log In" if kind == "oversea" else "Sign Up | Log In", 48))
    y -= 120
    fields = {
        "BtnSMSCode": f"{code}/RequestCode:KezAccountAuthenticationSMSCodeButton", "BtnLoginSignUp": f"{base}/LoginSignUp:Button",
        "ErrorPopupComponent": f"{base}/Error:KezAccountUIErrorPopupComponent",
        "MobileNumberInputFieldController": f"{number}:KezAccountUIInputFieldControllerMobileNumber",
        "SmsCodeInputFieldController": f"{code}:KezAccountUIInputFieldControllerLengthValidation",
        "MobileNumberAndroidKeyboard": f"{base}/NumberKeys:BravikWorld.FrameworkUI.KezNumericInputField",
        "SMSCodeAndroidKeyboard": f"{base}/CodeKeys:BravikWorld.FrameworkUI.KezNumericInputField",
        "MobileNumberInputField": f"{number}/MobileNumber:InputField", "SMSCodeInputField": f"{code}/SmsCode:InputField"}
    component = {"bind": "KezAccountUIPanelMobileThirdPartyLoginBindOrientationComponent",
                 "authentication": "KezAccountUIPanelMobileAuthenticationOrientationComponent",
                 "oversea": "KezAccountUIPanelMobileSignInOverseaOrientationComponent"}[kind]
    if kind in ("bind", "authentication"):
        children.append(agreement_row(base, (0, y), inner, PHONE_AGREEMENT))
        children.append(button("BtnClose", f"{POPUP}/CloseButton", rect((1, 1), pos=(-40, -40), size=(120, 120)), None, 0))
        fields.update({"BtnClose": f"{base}/BtnClose:Button", "BtnAgreement": f"{base}/Agreement/Links:BravikWorld.Account.UIClickableText",
                       "ToggleAgreement": f"{base}/Agreement/Toggle:KezAccountToggle"})
        y -= 130
    if kind == "authentication":
        half = (inner - 30) / 2
        overseas = button("Overseas", f"{PICTURES}/ChannelButton", rect(pos=(-(half + 30) / 2, y), size=(half, 110)),
                          "Overseas mobile number", 34, color=INK, inset=(24, 20, 24, 12))
        one_click = button("OneClick", f"{PICTURES}/ChannelButton", rect(pos=((half + 30) / 2, y), size=(half, 110)),
                           "One-click login", 34, color=INK, inset=(24, 20, 24, 12))
        channels = obj("ThirdParty", rect(pos=(0, y - 130), size=(inner, 110)), [], [
            button("Xiaomi", f"{PICTURES}/ChannelButton", rect(pos=(-(inner / 3), 0), size=(inner / 3 - 20, 100)), "Xiaomi Account", 32, color=INK),
            button("Huawei", f"{PICTURES}/ChannelButton", rect(pos=(0, 0), size=(inner / 3 - 20, 100)), "Huawei Account", 32, color=INK),
            button("WeChat", f"{PICTURES}/ChannelButton", rect(pos=(inner / 3, 0), size=(inner / 3 - 20, 100)), "WeChat Account", 32, color=INK)],
            active=False)
        proxy = obj("Proxy", rect(pos=(0, 0), size=(400, 120)), [picture(f"{PAGES}/FieldBox", raycast=True, keep_aspect=False),
                                                                 {"type": "InputField", "fields": {"_characterLimit": 32}},
                                                                 {"type": "VeruzoInputField", "fields": {}}], [
            obj("Placeholder", stretch((30, 8, 30, 8)), [text("", 44, MIDDLE_LEFT, HINT, wrap=False)]),
            obj("Text", stretch((30, 8, 30, 8)), [text("", 48, MIDDLE_LEFT, INK, wrap=False)])], active=False)
        support = obj("MultiInput", stretch(), [{"type": "KezAccountUIMultiInputFieldSupport", "fields": {
            "enableMultiInputField": True, "_proxyInputField": f"{base}/MultiInput/Proxy:VeruzoInputField",
            "_inputFieldControllers": [f"{number}:KezAccountUIInputFieldControllerMobileNumber",
                                       f"{code}:KezAccountUIInputFieldControllerLengthValidation"],
            "_deactivateInputFieldButton": f"{root}/{name}/Backdrop:Button"}}], [proxy])
        children += [overseas, one_click, channels, support]
        fields.update({"ThirdPartyButtonGroup": f"{base}/ThirdParty", "BtnXiaomiLogin": f"{base}/ThirdParty/Xiaomi:Button",
                       "BtnHuaweiLogin": f"{base}/ThirdParty/Huawei:Button", "BtnWechatLogin": f"{base}/ThirdParty/WeChat:Button",
                       "BtnOverseasLoginSignUp": f"{base}/Overseas:Button", "BtnOverseasLoginSignUpText": f"{base}/Overseas/Text:UiText",
                       "BtnOneClickLogin": f"{base}/OneClick:Button", "BtnOneClickLoginText": f"{base}/OneClick/Text:UiText",
                       "_multiInputFieldSupport": f"{base}/MultiInput:KezAccountUIMultiInputFieldSupport"})
    if kind == "oversea":
        children.append(button("EmailLogin", f"{POPUP}/ButtonOrange", rect(pos=(0, y - 30), size=(560, 130)), "Log In with E-mail", 42))
        children.append(obj("ForgotPassword", rect(pos=(0, y - 160), size=(inner, 70)),
                            [text(FORGOT_PASSWORD, 34, MIDDLE_CENTER, INK, kind="BravikWorld.Account.UIClickableText",
                                  extra={"_supportRichText": True, "_raycastTarget": True, "hyperlinkColor": [47, 143, 192, 255], "boldHyperlinks": True}),
                             SNIPPET]))
        fields.update({"BtnEmailLogin": f"{base}/EmailLogin:Button",
                       "BtnForgetPassword": f"{base}/ForgotPassword:BravikWorld.Account.UIClickableText"})
    children.append(wire_error(error_strip((0, card_h / 2 - 120), inner), base))
    card = obj("Card", rect(pos=(0, -10), size=(card_w, card_h)), [], children)
    card["transform"] = {"scale": [scale, scale, 1]}
    backdrop = obj("Backdrop", stretch(), [picture(f"{PICTURES}/WelcomeBackdrop", raycast=True, keep_aspect=False), {"type": "Button", "fields": {"_transition": 0}}])
    layout = {"type": component, "fields": fields}
    return obj(name, stretch(), canvas(22500, reference, match) + [layout], [backdrop, card])


def sign_in_page(root, page_type, kind, scale=1.0):
    component = {"bind": "KezAccountUIPanelMobileThirdPartyLoginBindOrientationComponent",
                 "authentication": "KezAccountUIPanelMobileAuthenticationOrientationComponent",
                 "oversea": "KezAccountUIPanelMobileSignInOverseaOrientationComponent"}[kind]
    page = {"type": page_type, "fields": {"_landscapeUIComponet": f"{root}/Landscape:{component}",
                                          "_portraitUIComponet": f"{root}/Portrait:{component}"}}
    return on_ui_layer(obj(root, stretch(), [page], [sign_in_layout(root, "Landscape", kind, False, scale),
                                                     sign_in_layout(root, "Portrait", kind, True, scale)]))


def one_click_layout(root, name, portrait, scale):
    reference, match = ((1080, 1920), 0) if portrait else ((1920, 1080), 1)
    card_w, card_h = (960, 1240) if portrait else (1200, 980)
    base = f"{root}/{name}/Card"
    inner = card_w - 160
    y = card_h / 2 - 120
    children = [obj("Frame", stretch(), [picture(f"{PICTURES}/PhoneCard", raycast=True, keep_aspect=False)]),
                obj("Title", rect(pos=(0, y), size=(inner, 90)), label("One-click login", 56, INK))]
    y -= 150
    children.append(obj("Number", rect(pos=(0, y), size=(inner, 130)), [text("", 84, MIDDLE_CENTER, INK, wrap=False)]))
    y -= 95
    children.append(obj("Hint", rect(pos=(0, y), size=(inner, 70)), label("Log in with this number", 38, GREY)))
    y -= 150
    children.append(button("Continue", f"{POPUP}/ButtonGreen", rect(pos=(0, y), size=(600, 150)), "Log In", 50))
    y -= 160
    children.append(button("DifferentMethod", f"{POPUP}/ButtonOrange", rect(pos=(0, y), size=(600, 130)), "Use another login method", 38))
    y -= 150
    children.append(agreement_row(base, (0, y), inner, ONE_CLICK_AGREEMENT, localized=False))
    children.append(button("BtnClose", f"{POPUP}/CloseButton", rect((1, 1), pos=(-40, -40), size=(120, 120)), None, 0))
    children.append(wire_error(error_strip((0, card_h / 2 - 120), inner), base))
    card = obj("Card", rect(pos=(0, -10), size=(card_w, card_h)), [], children)
    card["transform"] = {"scale": [scale, scale, 1]}
    layout = {"type": "KezAccountUIPanelOneClickLoginOrientationComponent", "fields": {
        "BtnClose": f"{base}/BtnClose:Button", "BtnContinue": f"{base}/Continue:Button",
        "BtnDifferentLoginMethod": f"{base}/DifferentMethod:Button",
        "ClickableTextAgreement": f"{base}/Agreement/Links:BravikWorld.Account.UIClickableText",
        "MobileNumberText": f"{base}/Number:UiText", "ErrorPopupComponent": f"{base}/Error:KezAccountUIErrorPopupComponent",
        "ToggleAgreement": f"{base}/Agreement/Toggle:KezAccountToggle"}}
    backdrop = obj("Backdrop", stretch(), [picture(f"{PICTURES}/WelcomeBackdrop", raycast=True, keep_aspect=False)])
    return obj(name, stretch(), canvas(22500, reference, match) + [layout], [backdrop, card])


def one_click_page(root, page_type, scale=1.0):
    component = "KezAccountUIPanelOneClickLoginOrientationComponent"
    page = {"type": page_type, "fields": {"_landscapeUIComponet": f"{root}/Landscape:{component}",
                                          "_portraitUIComponet": f"{root}/Portrait:{component}"}}
    return on_ui_layer(obj(root, stretch(), [page], [one_click_layout(root, "Landscape", False, scale),
                                                     one_click_layout(root, "Portrait", True, scale)]))


SVG = {
    "PhoneCard": """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1000 1000" width="1000" height="1000">
  <!-- Card behind a phone page: Cream body, CreamShade base, CreamLight highlight; Ink outline -->
  <rect x="26" y="38" width="960" height="950" rx="60" fill="#2D2A32" fill-opacity="0.22"/>
  <rect x="14" y="14" width="960" height="950" rx="60" fill="#FFF7E6" stroke="#2D2A32" stroke-width="20"/>
  <path d="M 30 910 L 958 910 L 958 900 Q 958 948 910 948 L 78 948 Q 30 948 30 900 Z" fill="#F1DDB8"/>
  <rect x="90" y="40" width="640" height="16" rx="8" fill="#FFFFFF"/>
  <circle cx="770" cy="48" r="8" fill="#FFFFFF"/>
</svg>
""",
}


def main():
    write_json("Panels/KezAccountUIPanelMobileAuthentication.json",
               sign_in_page("KezAccountUIPanelMobileAuthentication", "KezAccountUIPanelMobileAuthentication", "authentication"))
    write_json("Panels/KezAccountUIPanelMobileAuthenticationMicro.json",
               sign_in_page("KezAccountUIPanelMobileAuthenticationMicro", "KezAccountUIPanelMobileAuthenticationMicro", "authentication", 0.85))
    write_json("Panels/KezAccountUIPanelMobileThirdPartyLoginBind.json",
               sign_in_page("KezAccountUIPanelMobileThirdPartyLoginBind", "KezAccountUIPanelMobileThirdPartyLoginBind", "bind"))
    write_json("Panels/KezAccountUIPanelMobileSignInOversea.json",
               sign_in_page("KezAccountUIPanelMobileSignInOversea", "KezAccountUIPanelMobileSignInOversea", "oversea"))
    write_json("Panels/KezAccountUIPanelOneClickLogin.json", one_click_page("KezAccountUIPanelOneClickLogin", "KezAccountUIPanelOneClickLogin"))
    write_json("Panels/KezAccountUIPanelOneClickLoginMicro.json",
               one_click_page("KezAccountUIPanelOneClickLoginMicro", "KezAccountUIPanelOneClickLoginMicro", 0.85))
    for name, svg in SVG.items():
        with open(os.path.join(ASSETS, PICTURES, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(svg)
    print("wrote the phone sign-in and one-click pages")


if __name__ == "__main__":
    main()
