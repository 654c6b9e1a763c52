#!/usr/bin/env python3
"""Writes the game popups' templates (assets/Menu/Popups/UIPopup*.json) and their pictures (assets/Menu/Popups/Pictures).

Each template's root carries a TemplateHolder naming the parts the popup classes ask for ("title", "content",
"button", "icon", "closeButton" ...). Layouts are in reference pixels (1920x1080). Run: python3 tools/make_menu_popups.py
"""
import json
import os

HERE = os.path.dirname(__file__)
OUT = os.path.join(HERE, "..", "assets", "Menu", "Popups")
PICTURES = "Menu/Popups/Pictures/"
MIDDLE_CENTER, UPPER_LEFT = 4, 0
INK = [0.176, 0.165, 0.196, 1]
WHITE = [1, 1, 1, 1]
OUTLINE = "#2D2A32"  # ink


def rect(anchor=(0.5, 0.5), pos=(0, 0), size=(100, 100)):
    return {"type": "RectTransform", "fields": {"_anchorMin": list(anchor), "_anchorMax": list(anchor),
                                                 "_anchoredPosition": list(pos), "_sizeDelta": list(size), "_pivot": [0.5, 0.5]}}


def stretch():
    return {"type": "RectTransform", "fields": {"_anchorMin": [0, 0], "_anchorMax": [1, 1], "_anchoredPosition": [0, 0],
                                                 "_sizeDelta": [0, 0], "_pivot": [0.5, 0.5]}}


def obj(name, rt, components=(), children=(), active=True):
    o = {"name": name, "components": [rt, *components]}
    if children:
        o["children"] = list(children)
    if not active:
        o["active"] = False
    return o


def picture(name, raycast=False):
    return {"type": "SvgImage", "fields": {"_picture": {"$asset": PICTURES + name}, "_raycastTarget": raycast, "_preserveAspect": True}}


def text(size, color=INK, alignment=MIDDLE_CENTER):
    return {"type": "UiText", "fields": {"_text": "", "_fontSize": size, "_alignment": alignment, "_wrap": True, "_color": color,
                                         "_raycastTarget": False, "_supportRichText": True}}


class Popup:
    """One template: its objects and the named parts the holder lists."""

    def __init__(self, name, size=(1000, 680)):
        self.name = name
        self.size = size
        self.window = f"{name}/Window"
        self.children = [obj("Card", stretch(), [picture("PopupCard", raycast=True)])]
        self.parts = []

    def add(self, shown, node, path=None):
        self.children.append(node)
        self.parts.append((shown, path or f"{self.window}/{node['name']}"))
        return self

    @property
    def card_width(self):
        # The square card keeps its shape, so in a wider window it is only as wide as the window is high.
        return min(self.size)

    def title(self, y=230):
        return self.add("title", obj("Title", rect(pos=(0, y), size=(self.card_width - 200, 90)), [text(56)]))

    def content(self, y=20, height=200, name="Content", shown="content", size=40):
        return self.add(shown, obj(name, rect(pos=(0, y), size=(self.card_width - 180, height)), [text(size)]))

    def button(self, shown, label_shown, y, x=0, picture_name="ButtonGreen"):
        name = shown[0].upper() + shown[1:]
        path = f"{self.window}/{name}"
        label = obj("Text", stretch(), [text(44, WHITE)])
        node = obj(name, rect(pos=(x, y), size=(360, 130)),
                   [picture(picture_name, raycast=True), {"type": "Button", "fields": {"_targetGraphic": path + ":SvgImage"}}], [label])
        self.add(shown, node, path)
        if label_shown:
            self.parts.append((label_shown, f"{path}/Text"))
        return self

    def close(self):
        name = "CloseButton"
        path = f"{self.window}/{name}"
        w, h = self.size
        node = obj(name, rect(pos=(w / 2 - 40, h / 2 - 40), size=(130, 130)),
                   [picture("CloseButton", raycast=True), {"type": "Button", "fields": {"_targetGraphic": path + ":SvgImage"}}])
        return self.add("closeButton", node, path)

    def icon(self, y=60, size=(300, 220)):
        path = f"{self.window}/Icon"
        loading = obj("Loading", stretch(), [picture("PictureWaiting")])
        image = obj("Image", stretch(), [{"type": "RawImage", "fields": {"_raycastTarget": False}}])
        node = obj("Icon", rect(pos=(0, y), size=size),
                   [{"type": "BravikWorld.WidgetExtend.NetImageController",
                     "fields": {"_image": f"{path}/Image:RawImage", "_loadingNode": f"{path}/Loading"}}],
                   [loading, image])
        return self.add("icon", node, path)

    def write(self):
        names = [p[0] for p in self.parts]
        paths = [p[1] for p in self.parts]
        root = obj(self.name, stretch(), [
            {"type": "Canvas", "fields": {"_sortingOrder": 28000}},
            {"type": "CanvasScaler", "fields": {"_scaleMode": 1, "_referenceResolution": [1920, 1080], "_matchWidthOrHeight": 1}},
            {"type": "GraphicRaycaster"},
            {"type": "BravikWorld.Colouring.TemplateHolder", "fields": {"meta": {"$asset": "Menu/Popups/Meta/" + self.name}, "_elements": paths}},
        ], [
            obj("Shade", stretch(), [{"type": "Image", "fields": {"_color": [0.114, 0.208, 0.341, 0.55]}}]),
            obj("Window", rect(size=self.size), [], self.children),
        ])
        with open(os.path.join(OUT, self.name + ".json"), "w", encoding="utf-8") as f:
            json.dump(root, f, indent=1, ensure_ascii=False)
            f.write("\n")
        # The holder's meta names its slots, in the order of the element array.
        os.makedirs(os.path.join(OUT, "Meta"), exist_ok=True)
        meta = {"_elements": [{"ShownName": n} for n in names]}
        with open(os.path.join(OUT, "Meta", self.name + ".json"), "w", encoding="utf-8") as f:
            json.dump(meta, f, indent=1, ensure_ascii=False)
            f.write("\n")


def general_tips(name):
    Popup(name, (1000, 600)).title(180).content(10, 220).button("button", "buttonText", -190).write()


def with_icon(name):
    Popup(name, (1000, 720)).title(270).icon(50).content(-190, 130).close().write()


def with_one_button(name):
    Popup(name, (1000, 820)).title(320).icon(130, (300, 220)).content(-90, 120).button("button", "buttonText", -290).close().write()


def svg(name, body, w, h):
    os.makedirs(os.path.join(OUT, "Pictures"), exist_ok=True)
    with open(os.path.join(OUT, "Pictures", name + ".svg"), "w", encoding="utf-8") as f:
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n{body}\n</svg>\n')


def pictures():
    # Card: cream body (sand), darker sand band along the bottom, light top highlight, ink outline.
    svg("PopupCard", f'''<rect x="10" y="24" width="980" height="966" rx="70" fill="#000000" fill-opacity="0.18"/>
<rect x="8" y="8" width="984" height="960" rx="70" fill="#FFF6E0" stroke="{OUTLINE}" stroke-width="16"/>
<path d="M16 840 L984 840 L984 898 Q984 960 922 960 L78 960 Q16 960 16 898 Z" fill="#F2DDB0"/>
<rect x="90" y="40" width="820" height="34" rx="17" fill="#FFFFFF" fill-opacity="0.8"/>
<rect x="8" y="8" width="984" height="960" rx="70" fill="none" stroke="{OUTLINE}" stroke-width="16"/>''', 1000, 1000)
    # Green button: body, darker lower lip, highlight.
    svg("ButtonGreen", f'''<rect x="8" y="14" width="344" height="110" rx="55" fill="#2B7A37"/>
<rect x="8" y="6" width="344" height="104" rx="52" fill="#3FA34D" stroke="{OUTLINE}" stroke-width="8"/>
<rect x="50" y="18" width="260" height="22" rx="11" fill="#FFFFFF" fill-opacity="0.45"/>''', 360, 130)
    svg("ButtonOrange", f'''<rect x="8" y="14" width="344" height="110" rx="55" fill="#C9622A"/>
<rect x="8" y="6" width="344" height="104" rx="52" fill="#FF8A3D" stroke="{OUTLINE}" stroke-width="8"/>
<rect x="50" y="18" width="260" height="22" rx="11" fill="#FFFFFF" fill-opacity="0.45"/>''', 360, 130)
    # Close: red round button with a white cross.
    svg("CloseButton", f'''<ellipse cx="65" cy="118" rx="44" ry="8" fill="#000000" fill-opacity="0.18"/>
<circle cx="65" cy="62" r="52" fill="#E5484D" stroke="{OUTLINE}" stroke-width="8"/>
<path d="M30 70 A40 40 0 0 0 100 70 L100 80 A48 48 0 0 1 30 80 Z" fill="#B8323A"/>
<path d="M45 42 L85 82 M85 42 L45 82" stroke="#FFFFFF" stroke-width="14" stroke-linecap="round"/>
<circle cx="48" cy="34" r="8" fill="#FFFFFF" fill-opacity="0.6"/>''', 130, 130)
    # Waiting picture: a photo frame with hills and a sun, shown while the real picture comes.
    svg("PictureWaiting", f'''<ellipse cx="150" cy="210" rx="120" ry="9" fill="#000000" fill-opacity="0.16"/>
<rect x="12" y="12" width="276" height="186" rx="24" fill="#A8E0F7" stroke="{OUTLINE}" stroke-width="10"/>
<circle cx="220" cy="62" r="26" fill="#FFD43B" stroke="{OUTLINE}" stroke-width="6"/>
<path d="M17 160 Q80 100 150 150 Q210 110 283 150 L283 186 Q283 193 276 193 L24 193 Q17 193 17 186 Z" fill="#3FA34D" stroke="{OUTLINE}" stroke-width="6"/>
<path d="M17 170 Q80 130 150 172 L150 193 L24 193 Q17 193 17 186 Z" fill="#2B7A37"/>
<rect x="30" y="26" width="120" height="14" rx="7" fill="#FFFFFF" fill-opacity="0.6"/>''', 300, 220)


def main():
    os.makedirs(OUT, exist_ok=True)
    pictures()
    for name in ("UIPopupGeneralTips", "UIPopupAddTeacher"):
        general_tips(name)
    for name in ("UIPopupGeneralWithIcon", "UIPopupAwardDetail", "UIPopupTaskComplete", "UIPopupTaskFinish", "UIPopupTaskLock"):
        with_icon(name)
    for name in ("UIPopupGeneralWithOneButton", "UIPopupGetAward", "UIPopupReceiveAward", "UIPopupTaskUnLock", "UIPopupActivityReminder"):
        with_one_button(name)
    Popup("UIPopupRuleTips", (1100, 760)).title(290).content(90, 300, "RuleText", "ruleText", 36).content(-200, 160, "PatchText", "patchText", 30).close().write()
    Popup("UIPopupTaskTips", (1000, 560)).title(170).content(0, 300).close().write()
    (Popup("UIPopupTaskShare", (1100, 860)).title(340).icon(130, (340, 250)).content(-100, 110)
     .button("button1", "button1Text", -300).button("button2", "button2Text", -300, picture_name="ButtonOrange").close().write())
    with open(os.path.join(OUT, "README.md"), "w", encoding="utf-8") as f:
        f.write("# Game popups\n\nThe game popups' templates, their holders' metas (`Meta/`, the names of each template's parts) and their pictures,\n"
                "written by `tools/make_menu_popups.py`.\n"
                "Remake them with:\n\n    python3 tools/make_menu_popups.py\n")


main()
