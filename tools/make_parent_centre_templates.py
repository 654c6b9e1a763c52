#!/usr/bin/env python3
"""Writes the parent centre's templates loaded by name (the template format of the engine's template reader):
the overlay with its entry button (assets/KezMyCenterUI_Landscape.json, KezMyCenterUI_Portrait.json), the standard
secondary button MyCenterSecondaryServiceButton.json, the built-in services' button contents (AboutUsButtonContent,
MyCenterSupportButtonContent, KezMyCenterPrivacyServicesButtonContent) and the About and Privacy-services pages
(AboutUsOverlay_*.json, KezMyCenterPrivacyServicesOverlay_*.json).

Layouts are in reference pixels (1920x1080 landscape, 1080x1920 portrait). Pictures are in assets/KezMyCenter/Pictures/.
Texts are message keys of the module's language files (assets/KezMyCenter/Language/, tools/parent_centre_texts.py).
Run: python3 tools/make_parent_centre_templates.py
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from make_framework_ui_templates import obj, rect, stretch  # noqa: E402  the shared template pieces
import parent_centre_texts as texts  # noqa: E402  the long texts' keys

ASSETS = os.path.join(os.path.dirname(__file__), "..", "assets")
PICTURES = "KezMyCenter/Pictures/"
NS = "BravikWorld.ParentCentre."
MIDDLE_LEFT, MIDDLE_CENTER = 3, 4
INK = [0.176, 0.165, 0.196, 1]
WHITE = [1, 1, 1, 1]
DIM = [0.114, 0.208, 0.341, 0.62]
LINK = [0.184, 0.561, 0.753, 1]
MUTED = [0.38, 0.36, 0.42, 1]
CLICKABLE = "BravikWorld.FrameworkUI.UIClickableText"
SNIPPET = NS + "KezMyCenterLanguageTextSnippet"
NEWS_ORDER = 23900
CENTRE_ORDER = 24000
PAGE_ORDER = 24500
MARKETING_ORDER = 24800


def picture(name, raycast=False, keep_aspect=False):
    return {"type": "SvgImage", "fields": {"_color": WHITE, "_raycastTarget": raycast, "_preserveAspect": keep_aspect,
                                            "_picture": {"$asset": PICTURES + name}}}


def text(value, size, alignment=MIDDLE_CENTER, color=INK, localized=True, wrap=False):
    components = [{"type": "UiText", "fields": {"_text": value, "_fontSize": size, "_alignment": alignment, "_wrap": wrap,
                                                 "_color": color, "_raycastTarget": False}}]
    if localized:
        components.append({"type": SNIPPET, "fields": {"autoLocalize": True}})
    return components


def canvas(order, reference):
    rw, rh = reference
    return [{"type": "Canvas", "fields": {"_sortingOrder": order}},
            {"type": "CanvasScaler", "fields": {"_scaleMode": 1, "_referenceResolution": [rw, rh], "_matchWidthOrHeight": 1 if rw > rh else 0}},
            {"type": "GraphicRaycaster"}]


def close_button(path, pos):
    return obj("CloseButton", rect((1, 1), pos=pos, size=(130, 130)),
               [picture("CloseButton", raycast=True), {"type": "Button"},
                {"type": NS + "KezMyCenterUIButton", "fields": {"_pressedEffects": [
                    {"_targetGraphic": f"{path}/CloseButton:SvgImage", "_pressedColor": [0.8, 0.8, 0.8, 1]}]}}])


def row(name, controller, height, spacing):
    return obj(name, rect((0, 0.5), pos=(0, 0), size=(0, height), pivot=(0, 0.5)),
               [{"type": "HorizontalLayoutGroup", "fields": {"_spacing": spacing, "_childAlignment": MIDDLE_LEFT,
                                                             "_childForceExpandWidth": False, "_childForceExpandHeight": False,
                                                             "_childControlWidth": False, "_childControlHeight": False}},
                {"type": "ContentSizeFitter", "fields": {"_horizontalFit": 2}},
                {"type": NS + controller}], active=False)


def centre(name, reference, panel, panel_picture):
    rw, rh = reference
    pw, ph = panel
    camera = f"{name}/UICamera"
    pan = f"{camera}/Overlay/Panel"
    scroll_h = ph - 260
    content = obj("Content", rect((0, 0), (0, 1), pos=(40, 0), size=(0, 0), pivot=(0, 0.5)),
                  [{"type": "VerticalLayoutGroup", "fields": {"_spacing": 50, "_childAlignment": MIDDLE_LEFT,
                                                              "_childForceExpandWidth": False, "_childForceExpandHeight": False,
                                                              "_childControlWidth": False, "_childControlHeight": False}},
                   {"type": "ContentSizeFitter", "fields": {"_horizontalFit": 2}}],
                  [row("PrimaryRow", "ServiceObjectController", 340, 40),
                   row("SecondaryRow", "SecondaryServiceObjectController", 300, 16)])
    scroll = obj("Scroll", rect((0.5, 0), pos=(0, 60 + scroll_h / 2), size=(pw - 80, scroll_h)),
                 [{"type": "Image", "fields": {"_color": [1, 1, 1, 0], "_raycastTarget": True}}, {"type": "RectMask2D"},
                  {"type": "ScrollRect", "fields": {"_horizontal": True, "_vertical": False, "_movementType": 2, "_content": f"{pan}/Scroll/Content"}}],
                 [content])
    title = obj("Title", rect((0.5, 1), pos=(0, -100), size=(pw - 400, 110)), text("Parent Centre", 72, color=WHITE))
    panel_obj = obj("Panel", rect(size=(pw, ph)), [picture(panel_picture, raycast=True)],
                    [title, close_button(pan, (-40 - 65, -40 - 65)), scroll])
    backdrop = obj("Backdrop", stretch(), [{"type": "Image", "fields": {"_color": DIM, "_raycastTarget": True}}])
    overlay = obj("Overlay", stretch(), [], [backdrop, panel_obj], active=False)
    # Below the splash's language picker in the top-left corner, and left of the menu's tab bar.
    entry = obj("EntryButton", rect((0, 1), pos=(110, -175), size=(150, 150)),
                [picture("EntryButton", raycast=True), {"type": "Button"}, {"type": "KezTweenUITouchEffect"}, {"type": "KezTweenObjManager"},
                 {"type": NS + "OpenCenterButton"}])
    view = {"type": NS + "KezMyCenterDefaultUI", "fields": {
        "_cameraObject": camera,
        "_fullScreenOverlay": f"{camera}/Overlay",
        "_closeButton": f"{pan}/CloseButton:{NS}KezMyCenterUIButton",
        "_primaryServices": f"{pan}/Scroll/Content/PrimaryRow:{NS}ServiceObjectController",
        "_secondaryServices": f"{pan}/Scroll/Content/SecondaryRow:{NS}SecondaryServiceObjectController",
    }}
    return obj(name, stretch(), canvas(CENTRE_ORDER, reference) + [view], [obj("UICamera", stretch(), [], [entry, overlay], active=False)])


def secondary_button():
    root = "MyCenterSecondaryServiceButton"
    return obj(root, rect(size=(300, 300)),
               [picture("ServiceButton", raycast=True), {"type": "Button"}, {"type": "LayoutElement", "fields": {"_preferredWidth": 300, "_preferredHeight": 300}},
                {"type": "KezTweenUITouchEffect"}])


def button_content(root, icon, label):
    return obj(root, rect(size=(300, 300)), [], [
        obj("Icon", rect((0.5, 1), pos=(0, -115), size=(170, 170)), [picture(icon, keep_aspect=True)]),
        obj("Label", rect((0.5, 0), pos=(0, 62), size=(280, 70)), text(label, 44)),
    ])


def page_button(path, name, label, width, height=140):
    return obj(name, rect(size=(width, height)),
               [picture("PageButton", raycast=True), {"type": "Button"},
                {"type": "LayoutElement", "fields": {"_minHeight": height, "_preferredHeight": height}},
                {"type": NS + "KezMyCenterUIButton", "fields": {"_pressedEffects": [
                    {"_targetGraphic": f"{path}/{name}:SvgImage", "_pressedColor": [0.85, 0.92, 1, 1]}]}}],
               [obj("Text", rect((0, 0), (1, 1), pos=(40, 6), size=(-200, -20)), text(label, 46, MIDDLE_LEFT, wrap=True))])


def page_shell(name, reference, panel, panel_picture, title_key, body_children, view):
    pw, ph = panel
    pan = f"{name}/Panel"
    title = obj("Title", rect((0.5, 1), pos=(0, -100), size=(pw - 400, 110)), text(title_key, 72, color=WHITE))
    panel_obj = obj("Panel", rect(size=(pw, ph)), [picture(panel_picture, raycast=True)],
                    [title, close_button(pan, (-40 - 65, -40 - 65))] + body_children)
    backdrop = obj("Backdrop", stretch(), [{"type": "Image", "fields": {"_color": DIM, "_raycastTarget": True}}])
    return obj(name, stretch(), canvas(PAGE_ORDER, reference) + [view], [backdrop, panel_obj])


def list_body(pan, width, height, top, buttons, control_height=False):
    content = obj("Content", rect((0.5, 1), (0.5, 1), pos=(0, 0), size=(width, 0), pivot=(0.5, 1)),
                  [{"type": "VerticalLayoutGroup", "fields": {"_spacing": 26, "_childAlignment": 1, "_childForceExpandWidth": True,
                                                              "_childForceExpandHeight": False, "_childControlWidth": True,
                                                              "_childControlHeight": control_height}},
                   {"type": "ContentSizeFitter", "fields": {"_verticalFit": 2}}], buttons)
    return obj("Scroll", rect((0.5, 1), pos=(0, -top - height / 2), size=(width + 40, height)),
               [{"type": "Image", "fields": {"_color": [1, 1, 1, 0], "_raycastTarget": True}}, {"type": "RectMask2D"},
                {"type": "ScrollRect", "fields": {"_horizontal": False, "_vertical": True, "_movementType": 2, "_content": f"{pan}/Scroll/Content"}}],
               [content])


def about_page(name, reference, panel, panel_picture):
    pw, ph = panel
    pan = f"{name}/Panel"
    content = f"{pan}/Scroll/Content"
    width = min(1100, pw - 200)
    buttons = [page_button(content, "BrandIntroductionButton", "Our Story", width),
               page_button(content, "WriteReviewButton", "Write a Review", width),
               page_button(content, "NewsletterButton", "Newsletter", width)]
    # The icon's picture is loaded from the runtime data's app icon path while the page shows.
    icon = obj("AppIcon", rect((0.5, 1), pos=(0, -300), size=(200, 200)),
               [{"type": "SvgImage", "fields": {"_color": WHITE, "_raycastTarget": False, "_preserveAspect": True}}])
    icp = obj("ICPLink", rect((0.5, 0), pos=(0, 70), size=(700, 70)),
              text("ICP Filing Lookup", 38, color=LINK) + [{"type": "Button"}])
    icp["components"][1]["fields"]["_raycastTarget"] = True
    version = obj("Version", rect((0.5, 1), pos=(0, -440), size=(600, 70)),
                  text("", 44, localized=False) + [{"type": "Button"}], [])
    version["components"][1]["fields"]["_raycastTarget"] = True
    pop = f"{name}/VersionInfoPopup"
    popup = obj("VersionInfoPopup", stretch(), [{"type": "Image", "fields": {"_color": DIM, "_raycastTarget": True}}, {"type": "Button"},
                                              {"type": NS + "AboutUsVersionInfoPopup", "fields": {
                                                  "_titleText": f"{pop}/Card/Title:UiText", "_contentText": f"{pop}/Card/Scroll/Content:UiText",
                                                  "_pawIcon": f"{pop}/Card/Paw:SvgImage", "_dataReceivedColor": [0.247, 0.639, 0.302, 1]}}],
                [obj("Card", rect(size=(min(1300, pw - 160), min(900, ph - 60))), [picture("MarketingPanel", raycast=True)], [
                    obj("Paw", rect((1, 1), pos=(-110, -95), size=(90, 90)), [{"type": "SvgImage", "fields": {
                        "_color": [0.7, 0.7, 0.7, 1], "_raycastTarget": False, "_preserveAspect": True, "_picture": {"$asset": PICTURES + "PawIcon"}}}]),
                    obj("Title", rect((0.5, 1), pos=(0, -98), size=(700, 100)), text("", 56, color=WHITE, localized=False)),
                    obj("Scroll", stretch((60, 180, 60, 260)),
                        [{"type": "Image", "fields": {"_color": [1, 1, 1, 0], "_raycastTarget": True}}, {"type": "RectMask2D"},
                         {"type": "ScrollRect", "fields": {"_horizontal": False, "_vertical": True, "_movementType": 2,
                                                           "_content": f"{pop}/Card/Scroll/Content"}}],
                        [obj("Content", rect((0, 1), (1, 1), pos=(0, 0), size=(0, 0), pivot=(0.5, 1)),
                             text("", 40, localized=False, wrap=True) + [{"type": "ContentSizeFitter", "fields": {"_verticalFit": 2}}])]),
                ])], active=False)
    popup["children"][0]["children"][2]["children"][0]["components"][1]["fields"]["_supportRichText"] = True
    body = list_body(pan, width, ph - 560 - 60, 500, buttons)
    view = {"type": NS + "AboutUsOverlay", "fields": {
        "_closeButton": f"{pan}/CloseButton:{NS}KezMyCenterUIButton",
        "_brandIntroductionButton": f"{content}/BrandIntroductionButton:{NS}KezMyCenterUIButton",
        "_writeReviewButton": f"{content}/WriteReviewButton:{NS}KezMyCenterUIButton",
        "_newsLetterButton": f"{content}/NewsletterButton:{NS}KezMyCenterUIButton",
        "_versionText": f"{pan}/Version:UiText",
        "_versionButton": f"{pan}/Version:Button",
        "_appIconImage": f"{pan}/AppIcon:SvgImage",
        "_icpLinkButton": f"{pan}/ICPLink:Button",
    }}
    page = page_shell(name, reference, panel, panel_picture, "About", [icon, version, body, icp], view)
    page["children"].append(popup)
    page["children"] += privacy_panels(name, pw, ph)
    return page


def card_height(panel_height):
    """The small cards stand taller on a portrait screen, where their texts wrap into more lines."""
    return 760 if panel_height < 1200 else 1100


def card_body(components, height):
    """The card's text area between its title band and its foot (the card picture stretches: band 170 and foot 120
    of its 640 units), so it grows with the card."""
    return obj("Text", stretch((80, round(height * 120 / 640) + 60, 80, round(height * 170 / 640) + 20)), components)


def small_panel(root, name, title_key, body, buttons, width, height):
    """A card over a dimmed backdrop: a title, a body text object and a row of buttons along its bottom."""
    path = f"{root}/{name}/Card"
    card = obj("Card", rect(size=(width, height)), [picture("MarketingPanel", raycast=True)],
               [obj("Title", rect((0.5, 1), pos=(0, -round(height * 85 / 640) - 5), size=(width - 300, 100)), text(title_key, 54, color=WHITE)), body]
               + [b(path) for b in buttons])
    backdrop = {"type": "Image", "fields": {"_color": DIM, "_raycastTarget": True}}
    return obj(name, stretch(), [backdrop], [card], active=False)


def panel_button(name, label, x, width=360):
    def build(path):
        button = obj(name, rect((0.5, 0), pos=(x, 110), size=(width, 130)),
                     [picture("PageButton", raycast=True), {"type": "Button"}, {"type": "KezTweenUITouchEffect"}],
                     [obj("Text", stretch((20, 6, 20, 6)), text(label, 44))])
        return button
    return build


def panel_close(name="CloseButton"):
    return lambda path: obj(name, rect((1, 1), pos=(-90, -90), size=(130, 130)), [picture("CloseButton", raycast=True), {"type": "Button"}])


def clickable_body(key, height):
    fields = {"_text": key, "_fontSize": 42, "_alignment": MIDDLE_LEFT, "_wrap": True, "_color": INK, "_raycastTarget": True,
              "_supportRichText": True, "hyperlinkColor": [47, 143, 192, 255], "boldHyperlinks": True}
    return card_body([{"type": CLICKABLE, "fields": fields}, {"type": SNIPPET, "fields": {"autoLocalize": True}}], height)


def privacy_panels(root, panel_width, panel_height):
    """The small privacy panels a page may show: the privacy notice, the notice with an opt-out, and the overseas ways to report content."""
    width, height = min(1300, panel_width - 160), card_height(panel_height)
    notice = small_panel(root, "ChinaPrivacyPolicyPanel", "Privacy Notice", clickable_body(texts.PRIVACY_NOTICE, height), [panel_close()], width, height)
    notice["components"].append({"type": NS + "ChinaPrivacyPolicyPanel", "fields": {
        "_text": f"{root}/ChinaPrivacyPolicyPanel/Card/Text:UIClickableText", "_closeButton": f"{root}/ChinaPrivacyPolicyPanel/Card/CloseButton:Button"}})
    opt_out = small_panel(root, "ChinaPrivacyPolicyOptOutPanel", "Privacy Notice", clickable_body(texts.PRIVACY_OPT_OUT, height),
                          [panel_close(), panel_button("OptOutButton", "Opt Out", 0)], width, height)
    opt_out["components"].append({"type": NS + "ChinaPrivacyPolicyOptOutPanel", "fields": {
        "_text": f"{root}/ChinaPrivacyPolicyOptOutPanel/Card/Text:UIClickableText",
        "_closeButton": f"{root}/ChinaPrivacyPolicyOptOutPanel/Card/CloseButton:Button",
        "_optOutButton": f"{root}/ChinaPrivacyPolicyOptOutPanel/Card/OptOutButton:Button"}})
    report_body = card_body(text(texts.REPORT_CONTACT, 42, MIDDLE_LEFT, wrap=True), height)
    report = small_panel(root, "OverseaReportContentContactWaysPanel", "Report Content", report_body, [panel_button("OkButton", "OK", 0)], width, height)
    report["components"].append({"type": NS + "OverseaReportContentContactWaysPanel", "fields": {
        "_okButton": f"{root}/OverseaReportContentContactWaysPanel/Card/OkButton:Button"}})
    return [notice, opt_out, report]


PRIVACY_ITEMS = [
    ("PrivacyPolicySummary", "_privacyPolicySummary", "Privacy Policy Summary", None),
    ("PrivacyPolicy", "_privacyPolicy", "Privacy Policy", None),
    ("ChildProtectionRules", "_childProtectionRules", "Child Protection Rules", None),
    ("TermsOfService", "_termsOfService", "Terms of Service", texts.TERMS_DETAIL),
    ("ThirdPartySDKList", "_thirdPartySDKList", "Third-Party SDK List", None),
    ("ChinaPermissionDescription", "_chinaPermissionDescription", "Permissions We Use", None),
    ("UserProfileList", "_userProfileList", "Personal Information We Collect", None),
    ("AnalyticsOptOut", "_analyticsOptOut", "Opt Out of Analytics", texts.OPT_OUT_DETAIL),
    ("DeleteAccountGuidance", "_deleteAccountGuidance", "How to Delete Your Account", texts.DELETE_DETAIL),
    ("IllegalContentReport", "_illegalContentReport", "Report Illegal Content", None),
]


def privacy_item(path, name, label, detail, width):
    item = page_button(path, name, label, width, 210 if detail else 140)
    fields = {}
    if detail:
        # A taller entry: the title on top, the detail line under it (shown in the China layout).
        item["children"][0] = obj("Text", rect((0, 1), (1, 1), pos=(40, -62), size=(-200, 70)), text(label, 44, MIDDLE_LEFT, wrap=True))
        item["children"].append(obj("Detail", rect((0, 0), (1, 0), pos=(40, 62), size=(-200, 76)),
                                    text(detail, 32, MIDDLE_LEFT, color=MUTED, wrap=True)))
        fields["_detailText"] = f"{path}/{name}/Detail"
    # The item's own button takes the taps; its press colour comes from the shared button component.
    item["components"].append({"type": NS + "KezMyCenterPrivacyServicesItem", "fields": fields})
    return item


def text_block(name, title_key, body_key, width, height):
    """A note in the list (not a button): a title line and a wrapped explanation."""
    children = []
    if title_key:
        children.append(obj("Title", rect((0, 1), (1, 1), pos=(0, -35), size=(-80, 70)), text(title_key, 44, MIDDLE_LEFT)))
    top = 75 if title_key else 10
    children.append(obj("Text", stretch((40, 10, 40, top)), text(body_key, 34, MIDDLE_LEFT, color=MUTED, wrap=True)))
    return obj(name, rect(size=(width, height)), [{"type": "LayoutElement", "fields": {"_minHeight": height, "_preferredHeight": height}}], children)


def report_popup(root, panel):
    pw, ph = panel
    width = min(1300, pw - 160)
    pop = f"{root}/IllegalReportPopup"
    body = card_body(text(texts.ILLEGAL_REPORT, 40, MIDDLE_LEFT, wrap=True), card_height(ph))
    card = obj("Card", rect(size=(width, card_height(ph))), [picture("MarketingPanel", raycast=True)], [
        obj("Title", rect((0.5, 1), pos=(0, -round(card_height(ph) * 85 / 640) - 5), size=(width - 300, 100)), text("Report Illegal Content", 54, color=WHITE)),
        body,
        obj("CloseButton", rect((1, 1), pos=(-90, -90), size=(130, 130)), [picture("CloseButton", raycast=True), {"type": "Button"}]),
    ])
    view = {"type": NS + "PrivacyServicesIllegalReportPopup", "fields": {"_closeButton": f"{pop}/Card/CloseButton:Button"}}
    return obj("IllegalReportPopup", stretch(), [{"type": "Image", "fields": {"_color": DIM, "_raycastTarget": True}}, view], [card], active=False)


def privacy_page(name, reference, panel, panel_picture):
    pw, ph = panel
    pan = f"{name}/Panel"
    content = f"{pan}/Scroll/Content"
    # The entries take most of a portrait panel's width, so the longer titles stay on one line.
    width = min(1100, pw - 120)
    items = [privacy_item(content, item, label, detail, width) for item, _, label, detail in PRIVACY_ITEMS]
    push = text_block("PersonalizedPushNotifications", "Personalised Notifications", texts.PUSH_DETAIL, width, 230)
    opt_out_note = text_block("AnalyticsOptOutDescription", None, texts.OPT_OUT_DESCRIPTION, width, 150)
    # Page order: the documents, the push note, the opt-out with its note, the account guide, the report.
    at = {item[0]: i for i, item in enumerate(PRIVACY_ITEMS)}
    order = items[:at["AnalyticsOptOut"]] + [push, items[at["AnalyticsOptOut"]], opt_out_note] + items[at["AnalyticsOptOut"] + 1:]
    body = list_body(pan, width, ph - 230 - 150, 230, order, control_height=True)
    fields = {"_closeButton": f"{pan}/CloseButton:{NS}KezMyCenterUIButton",
              "_personalizedPushNotifications": f"{content}/PersonalizedPushNotifications",
              "_analyticsOptOutDescription": f"{content}/AnalyticsOptOutDescription"}
    for item, field, _, _ in PRIVACY_ITEMS:
        fields[field] = f"{content}/{item}:{NS}KezMyCenterPrivacyServicesItem"
    view = {"type": NS + "KezMyCenterPrivacyServicesOverlay", "fields": fields}
    page = page_shell(name, reference, panel, panel_picture, "Privacy Services", [body], view)
    page["children"].append(report_popup(name, panel))
    return page


def example_templates():
    """The example scene's placeholder tile, placeholder content and page (texts are set by the example, not localised)."""
    tile = obj("KezMyCenterExamplePrimaryTile", rect(size=(560, 340)), [picture("ServiceButton", raycast=True), {"type": "Button"},
               {"type": "LayoutElement", "fields": {"_preferredWidth": 560, "_preferredHeight": 340}}],
               [obj("Label", stretch((30, 60, 30, 30)), text("", 48, localized=False, wrap=True))])
    content = obj("KezMyCenterExampleSecondaryContent", rect(size=(260, 200)), text("", 40, localized=False, wrap=True))
    name = "KezMyCenterExampleOverlay"
    pan = f"{name}/Panel"
    title = obj("Title", rect((0.5, 1), pos=(0, -100), size=(1300, 110)), text("", 64, color=WHITE, localized=False))
    close = obj("CloseButton", rect((1, 1), pos=(-105, -105), size=(130, 130)), [picture("CloseButton", raycast=True), {"type": "Button"}])
    view = {"type": NS + "ExampleServiceOverlay", "fields": {"_closeButton": f"{pan}/CloseButton:Button", "_title": f"{pan}/Title:UiText"}}
    panel_obj = obj("Panel", rect(size=LANDSCAPE[1]), [picture("Panel", raycast=True)], [title, close])
    backdrop = obj("Backdrop", stretch(), [{"type": "Image", "fields": {"_color": DIM, "_raycastTarget": True}}])
    page = obj(name, stretch(), canvas(PAGE_ORDER, LANDSCAPE[0]) + [view], [backdrop, panel_obj])
    return tile, content, page


def marketing_popup():
    """The marketing popup: its title and content texts hold game-text keys; the screen translates them when it shows."""
    name = "MyCenterMarketingPopupUI"
    body = f"{name}/Body"
    title = obj("Title", rect((0.5, 1), pos=(0, -98), size=(760, 100)), text("MyCenterMarketing_Title", 56, color=WHITE, localized=False))
    content = obj("Content", rect((0.5, 0.5), pos=(0, -70), size=(900, 300)), text("MyCenterMarketing_Content", 44, localized=False, wrap=True))
    close = obj("CloseButton", rect((1, 1), pos=(-90, -90), size=(130, 130)), [picture("CloseButton", raycast=True), {"type": "Button"}])
    panel = obj("Body", rect(size=(1100, 640)),
                [picture("MarketingPanel", raycast=True), {"type": "KezTweenObjManager"}, {"type": NS + "MyCenterMarketingPopupAnimation"}],
                [title, content, close])
    backdrop = obj("Backdrop", stretch(), [{"type": "Image", "fields": {"_color": DIM, "_raycastTarget": True}}])
    view = {"type": NS + "MyCenterMarketingPopupUI", "fields": {
        "_closeButtons": [f"{body}/CloseButton:Button"],
        "_animation": f"{body}:{NS}MyCenterMarketingPopupAnimation",
        "_titleText": f"{body}/Title:UiText",
        "_contentText": f"{body}/Content:UiText",
    }}
    return obj(name, stretch(), canvas(MARKETING_ORDER, LANDSCAPE[0]) + [view], [backdrop, panel])


def news_tile():
    """The news tile under the entry button: the entry's icon in a framed button, a sticker ribbon below it and a
    speech bubble to its right. The sticker's title and the bubble's text come from the backend."""
    name = "NewsPageUI"
    camera = f"{name}/UICamera"
    tile = f"{camera}/Tile"
    raw = lambda: {"type": "RawImage", "fields": {"_color": WHITE, "_raycastTarget": False}}  # noqa: E731
    button = obj("NewsButton", stretch(), [picture("NewsTile", raycast=True), {"type": "Button"}, {"type": "KezTweenUITouchEffect"}],
                 [obj("Icon", stretch((36, 34, 36, 36)), [raw()])])
    sticker = obj("Sticker", rect((0.5, 0), pos=(36, -20), size=(240, 90)), [picture("NewsSticker")], [
        obj("Icon", rect((0, 0.5), pos=(42, 0), size=(54, 54)), [raw()]),
        obj("Title", rect((0, 0.5), pos=(146, 2), size=(130, 60)), text("New", 36, color=WHITE)),
    ], active=False)
    bubble = obj("SpeechBubble", rect((1, 0.5), pos=(250, -15), size=(440, 210)), [picture("SpeechBubble")], [
        obj("Text", stretch((60, 50, 90, 30)), text("", 34, localized=False, wrap=True)),
        obj("CloseButton", rect((1, 1), pos=(10, -45), size=(120, 120)), [picture("CloseButton", raycast=True), {"type": "Button"}]),
    ], active=False)
    # Under the entry button, so the speech bubble to its right stays clear of the splash's title.
    body = obj("Tile", rect((0, 1), pos=(110, -370), size=(190, 190)), [{"type": "KezTweenObjManager"}, {"type": NS + "NewsPageAnimationManager", "fields": {"_cameraObject": camera}}],
               [button, sticker, bubble])
    view = {"type": NS + "NewsPageUI", "fields": {
        "_canvasScaler": f"{name}:CanvasScaler",
        "_newsButton": f"{tile}/NewsButton:Button",
        "_newsIcon": f"{tile}/NewsButton/Icon:RawImage",
        "_sticker": f"{tile}/Sticker",
        "_stickerIcon": f"{tile}/Sticker/Icon:RawImage",
        "_stickerTitle": f"{tile}/Sticker/Title:UiText",
        "_speechBubble": f"{tile}/SpeechBubble",
        "_speechBubbleText": f"{tile}/SpeechBubble/Text:UiText",
        "_speechBubbleCloseButton": f"{tile}/SpeechBubble/CloseButton:Button",
    }}
    return obj(name, stretch(), canvas(NEWS_ORDER, LANDSCAPE[0]) + [view], [obj("UICamera", stretch(), [], [body], active=False)])


def write(name, template):
    with open(os.path.join(ASSETS, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(template, f, ensure_ascii=False, indent=1)
        f.write("\n")


LANDSCAPE = ((1920, 1080), (1760, 960), "Panel")
PORTRAIT = ((1080, 1920), (1000, 1700), "PanelPortrait")
write("KezMyCenterUI_Landscape", centre("KezMyCenterUI_Landscape", *LANDSCAPE))
write("KezMyCenterUI_Portrait", centre("KezMyCenterUI_Portrait", *PORTRAIT))
write("MyCenterSecondaryServiceButton", secondary_button())
write("AboutUsButtonContent", button_content("AboutUsButtonContent", "AboutIcon", "About"))
write("MyCenterSupportButtonContent", button_content("MyCenterSupportButtonContent", "SupportIcon", "Support"))
write("KezMyCenterPrivacyServicesButtonContent", button_content("KezMyCenterPrivacyServicesButtonContent", "PrivacyIcon", "Privacy"))
write("AboutUsOverlay_Landscape", about_page("AboutUsOverlay_Landscape", *LANDSCAPE))
write("AboutUsOverlay_Portrait", about_page("AboutUsOverlay_Portrait", *PORTRAIT))
write("KezMyCenterPrivacyServicesOverlay_Landscape", privacy_page("KezMyCenterPrivacyServicesOverlay_Landscape", *LANDSCAPE))
write("KezMyCenterPrivacyServicesOverlay_Portrait", privacy_page("KezMyCenterPrivacyServicesOverlay_Portrait", *PORTRAIT))
tile, content, page = example_templates()
write("KezMyCenterExamplePrimaryTile", tile)
write("KezMyCenterExampleSecondaryContent", content)
write("KezMyCenterExampleOverlay", page)
write("MyCenterMarketingPopupUI", marketing_popup())
write("NewsPageUI", news_tile())
