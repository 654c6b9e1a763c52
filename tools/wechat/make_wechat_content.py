#!/usr/bin/env python3
"""Writes the WeChat module's content:
- pictures in assets/KezWeChat/Pictures/ (SVG, house palette of assets/Palette.json),
- the templates loaded by name: the follow popup KezWeChatPopup.json, the message popups
  KezWeChatCustomOneButtonPopup.json and KezWeChatCustomTwoButtonPopup.json, and the binding QR code page
  KezWeChatQRCodePopup.json (assets/),
- the module's texts assets/KezWeChat/Language/<Language>.po (English, Simplified Chinese; Traditional Chinese is
  converted from Simplified by tools/traditional_chinese.py, which needs Debian's `opencc`),
- the test pictures of tests/Game.Tests/wechat/Fixtures/: a follow-popup picture rasterised with `rsvg-convert` and
  a binding QR code made with `qrencode` (Debian packages librsvg2-bin and qrencode).

Layouts are in reference pixels (1920x1080). Run from the repository root: python3 tools/wechat/make_wechat_content.py
"""
import json
import os
import subprocess
import sys

ROOT = os.path.join(os.path.dirname(__file__), "..", "..")
sys.path.insert(0, os.path.join(ROOT, "tools"))
from make_framework_ui_templates import obj, rect, stretch  # noqa: E402  the shared template pieces
import traditional_chinese  # noqa: E402

ASSETS = os.path.join(ROOT, "assets")
PICTURES = "KezWeChat/Pictures/"
FIXTURES = os.path.join(ROOT, "tests", "Game.Tests", "wechat", "Fixtures")
NS = "BravikWorld.WeChat."
PC = "BravikWorld.ParentCentre."
MIDDLE_LEFT, MIDDLE_CENTER = 3, 4
INK = [0.176, 0.165, 0.196, 1]
WHITE = [1, 1, 1, 1]
DIM = [0.114, 0.208, 0.341, 0.62]
PRESSED = [0.82, 0.82, 0.82, 1]
FOLLOW_ORDER = 25200
MESSAGE_ORDER = 25600
QR_ORDER = 25400
QR_TEXT = "https://open.wechat.example/connect/bind?ticket=gQH47joAAAAAAAAAASxodHRwOi8vd2VpeGluLnFxLmNvbS9xLzAyTjlwQ"

# Palette names (assets/Palette.json).
P = {"Ink": "#2D2A32", "Cream": "#FFF7E6", "CreamShade": "#F1DDB8", "White": "#FFFFFF", "Leaf": "#3FA34D",
     "LeafDark": "#2B7A37", "LeafLight": "#7BCB7F", "Sunshine": "#FDD835", "SunshineDark": "#E0A800",
     "SunshineLight": "#FFF0A0", "Sky": "#5BC0EB", "SkyDark": "#2F8FC0", "SkyLight": "#A9E1F7", "Berry": "#E4572E",
     "BerryDark": "#B03A1A", "BerryLight": "#F49377", "Navy": "#1D3557", "Tangerine": "#F28C28", "TangerineDark": "#C0621A"}


def svg(name, width, height, comment, body):
    text = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">\n'
            f"  <!-- {comment} -->\n" + "\n".join("  " + line for line in body) + "\n</svg>\n")
    folder = os.path.join(ASSETS, PICTURES)
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, name + ".svg"), "w", encoding="utf-8") as f:
        f.write(text)
    return text


def card(w, h, band, band_dark, band_light, band_height, comment):
    """A Cream card with a coloured title band, a CreamShade foot and a soft ground shadow, outlined in Ink."""
    o = round(h * 0.03)
    r = 60
    return [
        f'<ellipse cx="{w / 2}" cy="{h - 14}" rx="{w * 0.42}" ry="12" fill="{P["Ink"]}" opacity="0.2"/>',
        f'<rect x="{o}" y="{o}" width="{w - 2 * o}" height="{h - 2 * o - 14}" rx="{r}" fill="{P["Cream"]}"/>',
        f'<path d="M {o + 10} {h - 110} L {w - o - 10} {h - 110} L {w - o - 10} {h - 80 - o} Q {w - o - 10} {h - 24 - o} {w - o - 60} {h - 24 - o} '
        f'L {o + 60} {h - 24 - o} Q {o + 10} {h - 24 - o} {o + 10} {h - 80 - o} Z" fill="{P["CreamShade"]}"/>',
        f'<path d="M {o + 10} {o + 62} Q {o + 10} {o + 10} {o + 62} {o + 10} L {w - o - 62} {o + 10} Q {w - o - 10} {o + 10} {w - o - 10} {o + 62} '
        f'L {w - o - 10} {band_height} L {o + 10} {band_height} Z" fill="{band}"/>',
        f'<path d="M {o + 62} {o + 24} L {w - o - 62} {o + 24} Q {w - o - 36} {o + 24} {w - o - 28} {o + 44} L {o + 28} {o + 44} Q {o + 36} {o + 24} {o + 62} {o + 24} Z" fill="{band_light}"/>',
        f'<rect x="{o + 10}" y="{band_height - 12}" width="{w - 2 * o - 20}" height="12" fill="{band_dark}"/>',
        f'<rect x="{o}" y="{o}" width="{w - 2 * o}" height="{h - 2 * o - 14}" rx="{r}" fill="none" stroke="{P["Ink"]}" stroke-width="{o}"/>',
    ]


def button(name, fill, dark, light, comment):
    w, h = 360, 130
    return svg(name, w, h, comment, [
        f'<ellipse cx="{w / 2}" cy="{h - 8}" rx="{w * 0.42}" ry="7" fill="{P["Ink"]}" opacity="0.2"/>',
        f'<rect x="6" y="6" width="{w - 12}" height="{h - 20}" rx="{(h - 20) / 2}" fill="{fill}"/>',
        f'<path d="M 12 {h / 2 + 6} Q {w / 2} {h / 2 + 30} {w - 12} {h / 2 + 6} L {w - 12} {h - 60} Q {w - 12} {h - 20} {w - 60} {h - 20} L 60 {h - 20} Q 12 {h - 20} 12 {h - 60} Z" fill="{dark}"/>',
        f'<rect x="40" y="18" width="{w - 80}" height="18" rx="9" fill="{light}"/>',
        f'<rect x="6" y="6" width="{w - 12}" height="{h - 20}" rx="{(h - 20) / 2}" fill="none" stroke="{P["Ink"]}" stroke-width="6"/>',
    ])


def pictures():
    svg("MessagePanel", 1000, 560, "A message popup: a Cream card with a Leaf title band (LeafDark, LeafLight) and a CreamShade foot, outlined in Ink.",
        card(1000, 560, P["Leaf"], P["LeafDark"], P["LeafLight"], 120, ""))
    svg("QRPanel", 1240, 860, "The binding QR code page: a Cream card with a Leaf title band (LeafDark, LeafLight), outlined in Ink.",
        card(1240, 860, P["Leaf"], P["LeafDark"], P["LeafLight"], 150, ""))
    svg("PictureFrame", 800, 960, "The follow popup's frame: a White card in a Sunshine border (SunshineDark, SunshineLight), outlined in Ink.", [
        f'<ellipse cx="400" cy="946" rx="330" ry="12" fill="{P["Ink"]}" opacity="0.2"/>',
        f'<rect x="14" y="14" width="772" height="918" rx="56" fill="{P["Sunshine"]}"/>',
        f'<path d="M 24 700 Q 400 760 776 700 L 776 870 Q 776 922 724 922 L 76 922 Q 24 922 24 870 Z" fill="{P["SunshineDark"]}"/>',
        f'<rect x="70" y="30" width="660" height="16" rx="8" fill="{P["SunshineLight"]}"/>',
        f'<rect x="44" y="60" width="712" height="832" rx="30" fill="{P["White"]}" stroke="{P["Ink"]}" stroke-width="8"/>',
        f'<rect x="14" y="14" width="772" height="918" rx="56" fill="none" stroke="{P["Ink"]}" stroke-width="24"/>',
    ])
    svg("QRFrame", 480, 480, "The QR code's frame: a White square with Leaf corner brackets (LeafDark), outlined in Ink.", [
        f'<rect x="12" y="12" width="456" height="456" rx="28" fill="{P["White"]}" stroke="{P["Ink"]}" stroke-width="10"/>',
        *[f'<path d="{d}" fill="none" stroke="{P["Leaf"]}" stroke-width="14" stroke-linecap="round"/>' for d in (
            "M 40 110 L 40 40 L 110 40", "M 370 40 L 440 40 L 440 110", "M 40 370 L 40 440 L 110 440", "M 370 440 L 440 440 L 440 370")],
    ])
    svg("PhoneScan", 200, 260, "A phone (Navy body, SkyLight screen, Sky shade) scanning: a Leaf scan line across its screen, outlined in Ink.", [
        f'<ellipse cx="100" cy="248" rx="70" ry="9" fill="{P["Ink"]}" opacity="0.2"/>',
        f'<rect x="30" y="12" width="140" height="226" rx="24" fill="{P["Navy"]}" stroke="{P["Ink"]}" stroke-width="8"/>',
        f'<rect x="44" y="36" width="112" height="168" rx="10" fill="{P["SkyLight"]}"/>',
        f'<path d="M 44 150 L 156 110 L 156 194 Q 156 204 146 204 L 54 204 Q 44 204 44 194 Z" fill="{P["Sky"]}"/>',
        f'<rect x="58" y="52" width="84" height="84" rx="8" fill="none" stroke="{P["Ink"]}" stroke-width="6"/>',
        f'<rect x="70" y="64" width="22" height="22" fill="{P["Ink"]}"/><rect x="108" y="64" width="22" height="22" fill="{P["Ink"]}"/>'
        f'<rect x="70" y="102" width="22" height="22" fill="{P["Ink"]}"/><rect x="108" y="108" width="12" height="12" fill="{P["Ink"]}"/>',
        f'<path d="M 36 96 L 164 96" stroke="{P["Leaf"]}" stroke-width="10" stroke-linecap="round"/>',
        f'<circle cx="100" cy="220" r="8" fill="{P["SkyDark"]}"/>',
    ])
    svg("BoundBadge", 300, 300, "Bound: a round Leaf badge (LeafDark shade, LeafLight highlight) with a White tick, outlined in Ink.", [
        f'<ellipse cx="150" cy="284" rx="100" ry="12" fill="{P["Ink"]}" opacity="0.2"/>',
        f'<circle cx="150" cy="140" r="128" fill="{P["Leaf"]}"/>',
        f'<path d="M 26 160 A 124 124 0 0 0 274 160 Q 150 216 26 160 Z" fill="{P["LeafDark"]}"/>',
        f'<ellipse cx="104" cy="70" rx="40" ry="20" fill="{P["LeafLight"]}" transform="rotate(-30 104 70)"/>',
        f'<path d="M 88 146 L 134 192 L 214 100" fill="none" stroke="{P["Ink"]}" stroke-width="40" stroke-linecap="round" stroke-linejoin="round"/>',
        f'<path d="M 88 146 L 134 192 L 214 100" fill="none" stroke="{P["White"]}" stroke-width="24" stroke-linecap="round" stroke-linejoin="round"/>',
        f'<circle cx="150" cy="140" r="128" fill="none" stroke="{P["Ink"]}" stroke-width="12"/>',
    ])
    svg("ExpiredBadge", 300, 300, "Expired: a Tangerine alarm clock (TangerineDark shade) with a Cream face and Ink hands, outlined in Ink.", [
        f'<ellipse cx="150" cy="284" rx="100" ry="12" fill="{P["Ink"]}" opacity="0.2"/>',
        f'<circle cx="70" cy="56" r="36" fill="{P["TangerineDark"]}" stroke="{P["Ink"]}" stroke-width="10"/>',
        f'<circle cx="230" cy="56" r="36" fill="{P["TangerineDark"]}" stroke="{P["Ink"]}" stroke-width="10"/>',
        f'<circle cx="150" cy="156" r="118" fill="{P["Tangerine"]}"/>',
        f'<path d="M 36 176 A 116 116 0 0 0 264 176 Q 150 226 36 176 Z" fill="{P["TangerineDark"]}"/>',
        f'<circle cx="150" cy="156" r="86" fill="{P["Cream"]}" stroke="{P["Ink"]}" stroke-width="8"/>',
        f'<path d="M 150 156 L 150 96 M 150 156 L 196 180" stroke="{P["Ink"]}" stroke-width="14" stroke-linecap="round"/>',
        f'<circle cx="150" cy="156" r="118" fill="none" stroke="{P["Ink"]}" stroke-width="12"/>',
    ])
    button("ButtonGreen", P["Leaf"], P["LeafDark"], P["LeafLight"], "A Leaf pill button (LeafDark shade, LeafLight highlight), outlined in Ink; its label is a text.")
    button("ButtonCream", P["Cream"], P["CreamShade"], P["White"], "A Cream pill button (CreamShade shade, White highlight), outlined in Ink; its label is a text.")


def text(value, size, color=INK, localized=False, wrap=False, alignment=MIDDLE_CENTER):
    components = [{"type": "UiText", "fields": {"_text": value, "_fontSize": size, "_alignment": alignment, "_wrap": wrap,
                                                 "_color": color, "_raycastTarget": False}}]
    if localized:
        components.append({"type": NS + "KezWeChatLanguageTextSnippet", "fields": {"autoLocalize": True}})
    return components


def picture(name, raycast=False, keep_aspect=False, folder=PICTURES):
    return {"type": "SvgImage", "fields": {"_color": WHITE, "_raycastTarget": raycast, "_preserveAspect": keep_aspect,
                                            "_picture": {"$asset": folder + name}}}


def canvas(order):
    return [{"type": "Canvas", "fields": {"_sortingOrder": order}},
            {"type": "CanvasScaler", "fields": {"_scaleMode": 1, "_referenceResolution": [1920, 1080], "_matchWidthOrHeight": 1}},
            {"type": "GraphicRaycaster"}]


# The follow popup's buttons are the module's own; the binding QR page shares the parent centre's.
FOLLOW_BUTTON = NS + "KezWeChatUIButton"
CENTRE_BUTTON = PC + "KezMyCenterUIButton"


def pressed_button(name, rt, components, path, graphic, children=(), active=True, kind=CENTRE_BUTTON):
    """A button whose graphic darkens while held."""
    return obj(name, rt, components + [{"type": "Button"}, {"type": kind, "fields": {"_pressedEffects": [
        {"_targetGraphic": f"{path}/{name}:{graphic}", "_pressedColor": PRESSED}]}}], children, active)


def close_button(path, pos, kind=CENTRE_BUTTON):
    return pressed_button("CloseButton", rect((1, 1), pos=pos, size=(140, 140)), [picture("CloseButton", raycast=True, folder="KezMyCenter/Pictures/")], path, "SvgImage",
                          kind=kind)


def blocker(with_button=False):
    components = [{"type": "Image", "fields": {"_color": DIM, "_raycastTarget": True}}]
    if with_button:
        components.append({"type": "Button"})
    return obj("Blocker", stretch(), components)


def follow_popup():
    name = "KezWeChatPopup"
    panel = f"{name}/Panel"
    picture_button = pressed_button("Picture", stretch((64, 64, 64, 88)), [{"type": "RawImage", "fields": {"_color": WHITE, "_raycastTarget": True}}],
                                    panel, "RawImage", kind=FOLLOW_BUTTON)
    body = obj("Panel", rect(size=(640, 768)), [picture("PictureFrame"), {"type": "KezTweenObjManager"}],
               [picture_button, close_button(panel, (-10, -10), FOLLOW_BUTTON)])
    view = {"type": NS + "KezWeChatPopup", "fields": {
        "popupRawImage": f"{panel}/Picture:RawImage",
        "popupRawImageButton": f"{panel}/Picture:{FOLLOW_BUTTON}",
        "closeButton": f"{panel}/CloseButton:{FOLLOW_BUTTON}",
        "backgroundImage": f"{name}/Blocker:Image",
        "popupRectTransform": f"{panel}:RectTransform",
    }}
    return obj(name, stretch(), canvas(FOLLOW_ORDER) + [view], [blocker(), body])


def message_popup(name, two):
    panel = f"{name}/Panel"
    children = [obj("Message", rect((0.5, 0.5), pos=(0, 30), size=(820, 240)), text("", 46, wrap=True))]
    label = lambda color: [obj("Label", stretch((20, 24, 20, 10)), text("", 44, color=color))]  # noqa: E731
    if two:
        children.append(obj("OKButton", rect((0.5, 0), pos=(210, 110), size=(360, 130)), [picture("ButtonGreen", raycast=True), {"type": "Button"}], label(WHITE)))
        children.append(obj("CancelButton", rect((0.5, 0), pos=(-210, 110), size=(360, 130)), [picture("ButtonCream", raycast=True), {"type": "Button"}], label(INK)))
    else:
        children.append(obj("OKButton", rect((0.5, 0), pos=(0, 110), size=(360, 130)), [picture("ButtonGreen", raycast=True), {"type": "Button"}], label(WHITE)))
    body = obj("Panel", rect(size=(1000, 560)), [picture("MessagePanel", raycast=True), {"type": "KezTweenObjManager"}], children)
    ui = {"type": NS + "KezWeChatCustomPopupUI", "fields": {
        "txt_Message": f"{panel}/Message:UiText",
        "txt_OK": f"{panel}/OKButton/Label:UiText",
        "btn_OK": f"{panel}/OKButton:Button",
        "btn_Blocker": f"{name}/Blocker:Button",
        "img_Blocker": f"{name}/Blocker:Image",
        "tr_Panel": f"{panel}:RectTransform",
    }}
    if two:
        ui["fields"]["txt_Cancel"] = f"{panel}/CancelButton/Label:UiText"
        ui["fields"]["btn_Cancel"] = f"{panel}/CancelButton:Button"
    popup = {"type": NS + "KezWeChatCustomPopup", "fields": {"popupUI": f"{name}:{NS}KezWeChatCustomPopupUI"}}
    return obj(name, stretch(), canvas(MESSAGE_ORDER) + [ui, popup], [blocker(True), body])


def qr_popup():
    name = "KezWeChatQRCodePopup"
    panel = f"{name}/Panel"
    right = lambda: rect((1, 0.5), pos=(-330, -40), size=(560, 560))  # noqa: E731  the column right of the code
    title = obj("Title", rect((0.5, 1), pos=(0, -84), size=(900, 100)), text("Bind WeChat", 60, color=WHITE, localized=True))
    frame = obj("QRFrame", rect((0, 0.5), pos=(320, -40), size=(480, 480)), [picture("QRFrame")],
                [obj("QRCode", stretch((40, 40, 40, 40)), [{"type": "RawImage", "fields": {"_color": WHITE, "_raycastTarget": False}}])])
    scanning = obj("Scanning", right(), [], [
        obj("Phone", rect((0.5, 1), pos=(0, -110), size=(140, 182)), [picture("PhoneScan", keep_aspect=True)]),
        obj("Introduction", rect((0.5, 0.5), pos=(0, 10), size=(540, 120)), text("Scan this QR code with WeChat on your phone.", 38, wrap=True, localized=True)),
        obj("SafeTip", rect((0.5, 0.5), pos=(0, -110), size=(540, 110)),
            text("To keep your account safe, please scan with your own WeChat.", 30, color=[0.38, 0.36, 0.42, 1], wrap=True, localized=True)),
        obj("Countdown", rect((0.5, 0), pos=(0, 50), size=(300, 80)), text("00:00", 52, color=[0.169, 0.478, 0.216, 1])),
    ], active=False)
    loading = obj("Loading", right(), [], [obj("Text", stretch(), text("Loading the QR code…", 40, wrap=True, localized=True))], active=False)
    bound = obj("Bound", right(), [], [
        obj("Badge", rect((0.5, 1), pos=(0, -150), size=(240, 240)), [picture("BoundBadge", keep_aspect=True)]),
        obj("Text", rect((0.5, 0.5), pos=(0, -110), size=(540, 150)), text("WeChat is now bound to your account.", 42, wrap=True, localized=True)),
    ], active=False)
    expired = obj("Expired", right(), [], [
        obj("Badge", rect((0.5, 1), pos=(0, -110), size=(180, 180)), [picture("ExpiredBadge", keep_aspect=True)]),
        obj("Text", rect((0.5, 0.5), pos=(0, -60), size=(540, 230)), text("The QR code has expired. Refresh it to scan again, or close this window.", 36, wrap=True, localized=True)),
    ], active=False)
    failed = obj("Failed", right(), [], [obj("Text", rect((0.5, 0.5), pos=(0, 60), size=(540, 200)),
                                           text("The QR code could not be loaded. Please try again.", 38, wrap=True, localized=True))], active=False)
    refresh = pressed_button("RefreshButton", rect((1, 0), pos=(-330, 150), size=(360, 130)), [picture("ButtonGreen", raycast=True)], panel, "SvgImage",
                             [obj("Label", stretch((20, 24, 20, 10)), text("Refresh", 44, color=WHITE, localized=True))], active=False)
    body = obj("Panel", rect(size=(1240, 860)), [picture("QRPanel", raycast=True), {"type": "KezTweenObjManager"}],
               [title, frame, loading, scanning, bound, expired, failed, refresh, close_button(panel, (-10, -10))])
    view = {"type": NS + "KezWeChatQRCodePopup", "fields": {
        "qrCodeImage": f"{panel}/QRFrame/QRCode:RawImage",
        "scanningGroup": f"{panel}/Scanning",
        "boundGroup": f"{panel}/Bound",
        "expiredGroup": f"{panel}/Expired",
        "loadingGroup": f"{panel}/Loading",
        "failedGroup": f"{panel}/Failed",
        "countdownText": f"{panel}/Scanning/Countdown:UiText",
        "closeButton": f"{panel}/CloseButton:{CENTRE_BUTTON}",
        "refreshButton": f"{panel}/RefreshButton:{CENTRE_BUTTON}",
        "blockerImage": f"{name}/Blocker:Image",
        "panel": f"{panel}:RectTransform",
    }}
    return obj(name, stretch(), canvas(QR_ORDER) + [view], [blocker(), body])


# The module's texts: English keys, then each language's texts in the same order.
KEYS = ["Yes", "No", "Got it", "OK", "Bind WeChat", "Scan this QR code with WeChat on your phone.",
        "To keep your account safe, please scan with your own WeChat.", "Loading the QR code…",
        "WeChat is now bound to your account.", "The QR code has expired. Refresh it to scan again, or close this window.",
        "The QR code could not be loaded. Please try again.", "Refresh"]
T = {
    "English": KEYS,
    "ChineseSimplified": ["是", "否", "知道了", "确定", "绑定微信", "用手机微信扫描二维码，关注成功后即可收到学习报告。",
                          "为确保账户安全，请家长使用本人微信扫码绑定。", "正在加载二维码…", "绑定成功，微信已绑定到您的账号。",
                          "二维码已过期，您可以刷新二维码重新扫描，或关闭窗口。", "二维码加载失败，请重试。", "刷新"],
}
T.update({
    "French": ["Oui", "Non", "Compris", "D'accord", "Lier WeChat", "Scannez ce code QR avec WeChat sur votre téléphone.",
               "Pour la sécurité de votre compte, scannez-le avec votre propre WeChat.", "Chargement du code QR…",
               "WeChat est maintenant lié à votre compte.", "Le code QR a expiré. Actualisez-le pour le scanner à nouveau, ou fermez cette fenêtre.",
               "Le code QR n'a pas pu être chargé. Veuillez réessayer.", "Actualiser"],
    "German": ["Ja", "Nein", "Verstanden", "Okay", "WeChat verknüpfen", "Scannen Sie diesen QR-Code mit WeChat auf Ihrem Handy.",
               "Scannen Sie zur Sicherheit Ihres Kontos bitte mit Ihrem eigenen WeChat.", "QR-Code wird geladen…",
               "WeChat ist jetzt mit Ihrem Konto verknüpft.", "Der QR-Code ist abgelaufen. Aktualisieren Sie ihn zum erneuten Scannen oder schließen Sie das Fenster.",
               "Der QR-Code konnte nicht geladen werden. Bitte versuchen Sie es erneut.", "Aktualisieren"],
    # "No" reads the same in Italian and Spanish, so their negative answer is the usual "Cancel" of a dialog.
    "Italian": ["Sì", "Annulla", "Ho capito", "Va bene", "Collega WeChat", "Scansiona questo codice QR con WeChat sul tuo telefono.",
                "Per la sicurezza del tuo account, scansiona con il tuo WeChat.", "Caricamento del codice QR…",
                "WeChat è ora collegato al tuo account.", "Il codice QR è scaduto. Aggiornalo per scansionarlo di nuovo, oppure chiudi questa finestra.",
                "Impossibile caricare il codice QR. Riprova.", "Aggiorna"],
    "Portuguese": ["Sim", "Não", "Entendi", "Certo", "Associar o WeChat", "Leia este código QR com o WeChat no seu telemóvel.",
                   "Para proteger a sua conta, leia-o com o seu próprio WeChat.", "A carregar o código QR…",
                   "O WeChat está agora associado à sua conta.", "O código QR expirou. Atualize-o para o ler novamente ou feche esta janela.",
                   "Não foi possível carregar o código QR. Tente novamente.", "Atualizar"],
    "Spanish": ["Sí", "Cancelar", "Entendido", "Aceptar", "Vincular WeChat", "Escanea este código QR con WeChat en tu teléfono.",
                "Para proteger tu cuenta, escanéalo con tu propio WeChat.", "Cargando el código QR…",
                "WeChat ya está vinculado a tu cuenta.", "El código QR ha caducado. Actualízalo para escanearlo de nuevo o cierra esta ventana.",
                "No se pudo cargar el código QR. Inténtalo de nuevo.", "Actualizar"],
})
HEADER_LANGUAGE = {"English": "en_US", "ChineseSimplified": "zh_CN", "French": "fr_FR", "German": "de_DE", "Italian": "it_IT",
                   "Portuguese": "pt_PT", "Spanish": "es_ES"}


def escape(value):
    return value.replace("\\", "\\\\").replace("\"", "\\\"").replace("\n", "\\n")


def languages():
    folder = os.path.join(ASSETS, "KezWeChat", "Language")
    os.makedirs(folder, exist_ok=True)
    for language, values in T.items():
        assert len(values) == len(KEYS), language
        lines = ["# " + language + " texts of the module \"KezWeChat\".", "msgid \"\"", "msgstr \"\"",
                 "\"Content-Type: text/plain; charset=UTF-8\\n\"", "\"Language: " + HEADER_LANGUAGE[language] + "\\n\"", ""]
        for key, value in zip(KEYS, values):
            lines += ["msgid \"" + escape(key) + "\"", "msgstr \"" + escape(value) + "\"", ""]
        with open(os.path.join(folder, language + ".po"), "w", encoding="utf-8", newline="\n") as f:
            f.write("\n".join(lines))
    traditional_chinese.complete_folder(folder)


def fixtures():
    """The pictures the tests' backend serves: a follow-popup picture and a binding QR code made by a real encoder."""
    os.makedirs(FIXTURES, exist_ok=True)
    w, h = 512, 640
    body = card(w, h, P["Leaf"], P["LeafDark"], P["LeafLight"], 150, "") + [
        f'<circle cx="{w / 2}" cy="330" r="110" fill="{P["Sunshine"]}" stroke="{P["Ink"]}" stroke-width="12"/>',
        f'<path d="M {w / 2} 400 C {w / 2 - 110} 330 {w / 2 - 70} 250 {w / 2} 300 C {w / 2 + 70} 250 {w / 2 + 110} 330 {w / 2} 400 Z" fill="{P["Berry"]}" stroke="{P["Ink"]}" stroke-width="10"/>',
    ]
    source = os.path.join(FIXTURES, "follow_popup.svg")
    with open(source, "w", encoding="utf-8") as f:
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
                "  <!-- A follow invitation for the tests: a Leaf card with a Berry heart on a Sunshine sun. -->\n  "
                + "\n  ".join(body) + "\n</svg>\n")
    subprocess.run(["rsvg-convert", "-o", os.path.join(FIXTURES, "follow_popup.png"), source], check=True)
    os.remove(source)
    subprocess.run(["qrencode", "-s", "8", "-m", "4", "-o", os.path.join(FIXTURES, "bind_qr.png"), QR_TEXT], check=True)
    with open(os.path.join(FIXTURES, "bind_qr.txt"), "w", encoding="utf-8") as f:
        f.write(QR_TEXT + "\n")


def write(name, template):
    with open(os.path.join(ASSETS, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(template, f, ensure_ascii=False, indent=1)
        f.write("\n")


pictures()
write("KezWeChatPopup", follow_popup())
write("KezWeChatCustomOneButtonPopup", message_popup("KezWeChatCustomOneButtonPopup", False))
write("KezWeChatCustomTwoButtonPopup", message_popup("KezWeChatCustomTwoButtonPopup", True))
write("KezWeChatQRCodePopup", qr_popup())
languages()
fixtures()
