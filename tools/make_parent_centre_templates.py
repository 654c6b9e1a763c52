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

ASSETS = os.path.join(os.path.dirname(__file__), "..", "assets")
PICTURES = "KezMyCenter/Pictures/"
NS = "BravikWorld.ParentCentre."
MIDDLE_LEFT, MIDDLE_CENTER = 3, 4
INK = [0.176, 0.165, 0.196, 1]
WHITE = [1, 1, 1, 1]
DIM = [0.114, 0.208, 0.341, 0.62]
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
                   row("SecondaryRow", "SecondaryServiceObjectController", 300, 40)])
    scroll = obj("Scroll", rect((0.5, 0), pos=(0, 60 + scroll_h / 2), size=(pw - 80, scroll_h)),
                 [{"type": "Image", "fields": {"_color": [1, 1, 1, 0], "_raycastTarget": True}}, {"type": "RectMask2D"},
                  {"type": "ScrollRect", "fields": {"_horizontal": True, "_vertical": False, "_movementType": 2, "_content": f"{pan}/Scroll/Content"}}],
                 [content])
    title = obj("Title", rect((0.5, 1), pos=(0, -100), size=(pw - 400, 110)), text("Parent Centre", 72, color=WHITE))
    panel_obj = obj("Panel", rect(size=(pw, ph)), [picture(panel_picture, raycast=True)],
                    [title, close_button(pan, (-40 - 65, -40 - 65)), scroll])
    backdrop = obj("Backdrop", stretch(), [{"type": "Image", "fields": {"_color": DIM, "_raycastTarget": True}}])
    overlay = obj("Overlay", stretch(), [], [backdrop, panel_obj], active=False)
    entry = obj("EntryButton", rect((0, 1), pos=(110, -100), size=(150, 150)),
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


def list_body(pan, width, height, top, buttons):
    content = obj("Content", rect((0.5, 1), (0.5, 1), pos=(0, 0), size=(width, 0), pivot=(0.5, 1)),
                  [{"type": "VerticalLayoutGroup", "fields": {"_spacing": 26, "_childAlignment": 1, "_childForceExpandWidth": True,
                                                              "_childForceExpandHeight": False, "_childControlWidth": True,
                                                              "_childControlHeight": False}},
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
    icon = obj("AppIcon", rect((0.5, 1), pos=(0, -300), size=(200, 200)), [picture("EntryButton", keep_aspect=True)])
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
    }}
    page = page_shell(name, reference, panel, panel_picture, "About", [icon, version, body], view)
    page["children"].append(popup)
    return page


PRIVACY_ITEMS = [
    ("PrivacyPolicySummary", "_privacyPolicySummary", "Privacy Policy Summary"),
    ("PrivacyPolicy", "_privacyPolicy", "Privacy Policy"),
    ("ChildProtectionRules", "_childProtectionRules", "Child Protection Rules"),
    ("TermsOfService", "_termsOfService", "Terms of Service"),
    ("ThirdPartySDKList", "_thirdPartySDKList", "Third-Party SDK List"),
    ("ChinaPermissionDescription", "_chinaPermissionDescription", "Permissions We Use"),
    ("UserProfileList", "_userProfileList", "Personal Information We Collect"),
    ("AnalyticsOptOut", "_analyticsOptOut", "Opt Out of Analytics"),
    ("DeleteAccountGuidance", "_deleteAccountGuidance", "How to Delete Your Account"),
]


def privacy_item(path, name, label, width):
    item = page_button(path, name, label, width)
    # The item's own button takes the taps; its press colour comes from the shared button component.
    item["components"].append({"type": NS + "KezMyCenterPrivacyServicesItem"})
    return item


def privacy_page(name, reference, panel, panel_picture):
    pw, ph = panel
    pan = f"{name}/Panel"
    content = f"{pan}/Scroll/Content"
    width = min(1100, pw - 200)
    items = [privacy_item(content, item, label, width) for item, _, label in PRIVACY_ITEMS]
    body = list_body(pan, width, ph - 230 - 150, 230, items)
    fields = {"_closeButton": f"{pan}/CloseButton:{NS}KezMyCenterUIButton"}
    for item, field, _ in PRIVACY_ITEMS:
        fields[field] = f"{content}/{item}:{NS}KezMyCenterPrivacyServicesItem"
    view = {"type": NS + "KezMyCenterPrivacyServicesOverlay", "fields": fields}
    return page_shell(name, reference, panel, panel_picture, "Privacy Services", [body], view)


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
    """The news tile beside the entry button: the entry's icon in a framed button, a sticker ribbon below it and a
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
    bubble = obj("SpeechBubble", rect((1, 0.5), pos=(250, -20), size=(440, 210)), [picture("SpeechBubble")], [
        obj("Text", stretch((60, 50, 90, 30)), text("", 34, localized=False, wrap=True)),
        obj("CloseButton", rect((1, 1), pos=(10, -45), size=(120, 120)), [picture("CloseButton", raycast=True), {"type": "Button"}]),
    ], active=False)
    body = obj("Tile", rect((0, 1), pos=(330, -120), size=(190, 190)), [{"type": "KezTweenObjManager"}, {"type": NS + "NewsPageAnimationManager", "fields": {"_cameraObject": camera}}],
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
