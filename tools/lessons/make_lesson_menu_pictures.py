#!/usr/bin/env python3
"""Writes the lesson menus' and first-run guide's pictures of assets/InteractVideo/Menu/.

Cards (category, course, step), the step states on the progress line (to do, done, gift closed and open, the lock
of a step not yet open, the report's alert), the course signs of a category, the category's state badges and the
guide's pointing hand. House style: flat palette colours (names in the comments), an Ink outline of about 4 % of the
picture's height, a darker shade on one side, a light highlight and a soft ground shadow; no text.
Run from the repository root: python3 tools/lessons/make_lesson_menu_pictures.py
"""
import os

FOLDER = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "InteractVideo", "Menu")
INK = "#2D2A32"


def line(width):
    return f'stroke="{INK}" stroke-width="{width}" stroke-linejoin="round" stroke-linecap="round"'


def card(w, h, body, shade, light):
    """A rounded card with a shaded lower edge, a highlight strip and a ground shadow."""
    o = max(4, round(h * 0.02))
    r = round(w * 0.12)
    return [
        f'<ellipse cx="{w / 2}" cy="{h - 10}" rx="{w * 0.42}" ry="9" fill="{INK}" fill-opacity="0.18"/>',
        f'<rect x="{o}" y="{o}" width="{w - 2 * o}" height="{h - 2 * o - 12}" rx="{r}" fill="{body}" {line(o)}/>',
        f'<path d="M{o + 4} {h - o - 12 - r * 1.2} h{w - 2 * o - 8} v{r * 0.2} a{r} {r} 0 0 1 -{r} {r} h-{w - 2 * o - 8 - 2 * r} '
        f'a{r} {r} 0 0 1 -{r} -{r} z" fill="{shade}"/>',
        f'<rect x="{o}" y="{o}" width="{w - 2 * o}" height="{h - 2 * o - 12}" rx="{r}" fill="none" {line(o)}/>',
        f'<rect x="{o + r * 0.6}" y="{o + 10}" width="{w * 0.45}" height="{max(8, h * 0.025)}" rx="5" fill="{light}" fill-opacity="0.8"/>',
    ]


def badge(fill, shade, inner):
    """A round 120 x 120 badge on the progress line."""
    return [
        '<ellipse cx="60" cy="112" rx="38" ry="6" fill="#2D2A32" fill-opacity="0.18"/>',
        f'<circle cx="60" cy="56" r="50" fill="{fill}" {line(5)}/>',
        f'<path d="M104 40 A50 50 0 0 1 36 100 A46 46 0 0 0 104 40 Z" fill="{shade}"/>',
        f'<circle cx="60" cy="56" r="50" fill="none" {line(5)}/>',
        '<ellipse cx="40" cy="30" rx="14" ry="7" fill="#FFFFFF" fill-opacity="0.55"/>',
    ] + inner


def gift(lid_open):
    """A Berry gift box with a Sunshine ribbon; open, its lid tilts up and stars rise."""
    lid = ('<g transform="rotate(-24 30 52)">' if lid_open else '<g>')
    stars = (f'<path d="M60 6 l5 10 11 2 -8 8 2 11 -10 -5 -10 5 2 -11 -8 -8 11 -2 z" fill="#FDD835" {line(3)}/>'
             if lid_open else "")
    return [
        '<ellipse cx="60" cy="112" rx="40" ry="6" fill="#2D2A32" fill-opacity="0.18"/>',
        f'<rect x="22" y="54" width="76" height="52" rx="6" fill="#E4572E" {line(5)}/>',
        '<rect x="74" y="56" width="22" height="48" fill="#B03A1A"/>',
        f'<rect x="22" y="54" width="76" height="52" rx="6" fill="none" {line(5)}/>',
        f'<rect x="52" y="54" width="16" height="52" fill="#FDD835" {line(4)}/>',
        stars,
        lid,
        f'<rect x="16" y="38" width="88" height="20" rx="5" fill="#F49377" {line(5)}/>',
        f'<rect x="52" y="38" width="16" height="20" fill="#FDD835" {line(4)}/>',
        f'<path d="M60 38 q-22 -22 -26 -4 q0 8 26 4 q22 -22 26 -4 q0 8 -26 4" fill="#FDD835" {line(4)}/>',
        '</g>',
        '<rect x="28" y="62" width="18" height="6" rx="3" fill="#FFFFFF" fill-opacity="0.5"/>',
    ]


PICTURES = {
    # The category card: Cream body, CreamShade lower edge, white highlight.
    "LessonCategoryCard": ((440, 520), card(440, 520, "#FFF7E6", "#F1DDB8", "#FFFFFF")),
    # The course card: Sky light body with a Sky shade.
    "LessonCourseCard": ((360, 440), card(360, 440, "#A9E1F7", "#5BC0EB", "#FFFFFF")),
    # The step card: SunshineLight body with a Sunshine shade.
    "LessonStepCard": ((260, 320), card(260, 320, "#FFF0A0", "#FDD835", "#FFFFFF")),
    # A step still to do: a white badge with a Sky dot in its middle.
    "StepTodo": ((120, 120), badge("#FFFFFF", "#F1DDB8", [f'<circle cx="60" cy="56" r="16" fill="#5BC0EB" {line(4)}/>'])),
    # A step done: a Leaf badge with a white tick.
    "StepDone": ((120, 120), badge("#3FA34D", "#2B7A37", [
        f'<path d="M36 56 l16 18 l32 -34" fill="none" stroke="#FFFFFF" stroke-width="12" stroke-linecap="round" stroke-linejoin="round"/>',
        f'<path d="M36 56 l16 18 l32 -34" fill="none" {line(3)} stroke-opacity="0.25"/>'])),
    # The gift of a course, closed and opened.
    "GiftClosed": ((120, 120), gift(False)),
    "GiftOpen": ((120, 120), gift(True)),
    # A step not yet open: a Grape padlock.
    "StepLock": ((120, 120), [
        '<ellipse cx="60" cy="112" rx="34" ry="6" fill="#2D2A32" fill-opacity="0.18"/>',
        f'<path d="M38 54 v-14 a22 22 0 0 1 44 0 v14" fill="none" stroke="{INK}" stroke-width="18" stroke-linecap="round"/>',
        '<path d="M38 54 v-14 a22 22 0 0 1 44 0 v14" fill="none" stroke="#BBA4EE" stroke-width="8" stroke-linecap="round"/>',
        f'<rect x="24" y="50" width="72" height="56" rx="12" fill="#8E6BD6" {line(5)}/>',
        '<path d="M76 52 h8 a10 10 0 0 1 10 10 v32 a10 10 0 0 1 -10 10 h-8 z" fill="#6447A8"/>',
        f'<rect x="24" y="50" width="72" height="56" rx="12" fill="none" {line(5)}/>',
        f'<circle cx="60" cy="74" r="8" fill="{INK}"/><rect x="56" y="76" width="8" height="16" rx="3" fill="{INK}"/>',
        '<rect x="32" y="58" width="20" height="6" rx="3" fill="#FFFFFF" fill-opacity="0.5"/>',
    ]),
    # The report step's call when it is next: a Sunshine burst ring.
    "ReportAlert": ((200, 200), [
        f'<path d="M100 6 L118 46 L160 28 L150 72 L194 84 L158 110 L184 148 L140 146 L134 190 L100 162 L66 190 L60 146 '
        f'L16 148 L42 110 L6 84 L50 72 L40 28 L82 46 Z" fill="#FDD835" fill-opacity="0.85" {line(6)}/>',
        '<circle cx="100" cy="100" r="56" fill="#FFF0A0"/>',
    ]),
    # A course sign of a category tile: an empty Cream star, and a Sunshine star once the course is finished.
    "CourseSignEmpty": ((60, 60), [
        f'<path d="M30 4 l8 16 18 3 -13 12 3 18 -16 -8 -16 8 3 -18 -13 -12 18 -3 z" fill="#F1DDB8" {line(3)}/>']),
    "CourseSignDone": ((60, 60), [
        f'<path d="M30 4 l8 16 18 3 -13 12 3 18 -16 -8 -16 8 3 -18 -13 -12 18 -3 z" fill="#FDD835" {line(3)}/>',
        '<path d="M30 12 l5 10 -10 2 z" fill="#FFFFFF" fill-opacity="0.6"/>']),
    # The state of a category: a play badge while it can be learnt (Leaf), a clock while it is not out yet (Grape).
    "CategoryLearning": ((120, 120), badge("#3FA34D", "#2B7A37", [
        '<path d="M48 32 L88 56 L48 80 Z" fill="#FFFFFF" stroke="#FFFFFF" stroke-width="6" stroke-linejoin="round"/>'])),
    "CategoryUnpublished": ((120, 120), badge("#8E6BD6", "#6447A8", [
        f'<circle cx="60" cy="56" r="30" fill="#FFFFFF" {line(4)}/>',
        f'<path d="M60 36 v20 l14 10" fill="none" {line(6)}/>'])),
    # The guide's hand pointing down at the target: CreamLight glove, CreamShade side, a Sky cuff.
    "GuideHand": ((160, 200), [
        '<ellipse cx="80" cy="192" rx="40" ry="6" fill="#2D2A32" fill-opacity="0.18"/>',
        f'<path d="M62 150 V30 a16 16 0 0 1 32 0 V96 h4 a14 14 0 0 1 24 6 a14 14 0 0 1 24 8 V150 a40 40 0 0 1 -40 40 h-24 '
        f'a40 40 0 0 1 -40 -40 V118 a14 14 0 0 1 20 -12 z" fill="#FFFFFF" {line(7)}/>',
        '<path d="M126 110 a14 14 0 0 1 20 0 V150 a40 40 0 0 1 -30 38 a44 44 0 0 0 10 -38 z" fill="#F1DDB8"/>',
        f'<path d="M62 150 V30 a16 16 0 0 1 32 0 V96 h4 a14 14 0 0 1 24 6 a14 14 0 0 1 24 8 V150 a40 40 0 0 1 -40 40 h-24 '
        f'a40 40 0 0 1 -40 -40 V118 a14 14 0 0 1 20 -12 z" fill="none" {line(7)}/>',
        f'<path d="M98 100 v26 M122 104 v24" fill="none" {line(5)}/>',
        '<rect x="70" y="28" width="8" height="40" rx="4" fill="#A9E1F7" fill-opacity="0.9"/>',
    ]),
    # Bravik's words: a CreamLight bubble with its tail towards him on the left, a CreamShade lower edge.
    "GuideBubble": ((480, 180), [
        '<ellipse cx="250" cy="170" rx="190" ry="8" fill="#2D2A32" fill-opacity="0.15"/>',
        f'<path d="M46 20 h404 a24 24 0 0 1 24 24 v92 a24 24 0 0 1 -24 24 h-404 a24 24 0 0 1 -24 -24 v-30 l-18 -4 l18 -22 '
        f'v-36 a24 24 0 0 1 24 -24 z" fill="#FFFFFF" {line(6)}/>',
        '<path d="M26 136 h448 a24 24 0 0 1 -24 24 h-400 a24 24 0 0 1 -24 -24 z" fill="#F1DDB8"/>',
        f'<path d="M46 20 h404 a24 24 0 0 1 24 24 v92 a24 24 0 0 1 -24 24 h-404 a24 24 0 0 1 -24 -24 v-30 l-18 -4 l18 -22 '
        f'v-36 a24 24 0 0 1 24 -24 z" fill="none" {line(6)}/>',
        '<rect x="56" y="32" width="180" height="10" rx="5" fill="#FFF7E6"/>',
    ]),
    # The ring the hand taps: a Sunshine circle.
    "GuideRing": ((200, 200), [
        '<circle cx="100" cy="100" r="86" fill="none" stroke="#FDD835" stroke-width="16"/>',
        f'<circle cx="100" cy="100" r="94" fill="none" {line(6)}/>',
        f'<circle cx="100" cy="100" r="78" fill="none" {line(4)}/>',
    ]),
    # An art-video series' tag: a Berry ribbon with notched ends and a BerryDark lower half.
    "TagRibbon": ((140, 64), [
        f'<path d="M6 8 H134 L120 32 L134 56 H6 L20 32 Z" fill="#E4572E" {line(4)}/>',
        '<path d="M9 34 H131 L134 56 H6 Z" fill="#B03A1A" fill-opacity="0.6"/>',
        f'<path d="M6 8 H134 L120 32 L134 56 H6 L20 32 Z" fill="none" {line(4)}/>',
    ]),
    # The intro book: a CreamLight open book on a Berry cover, the pages' fold in the middle.
    "GuideBook": ((1200, 760), [
        '<ellipse cx="600" cy="742" rx="520" ry="14" fill="#2D2A32" fill-opacity="0.18"/>',
        f'<rect x="20" y="20" width="1160" height="700" rx="40" fill="#E4572E" {line(8)}/>',
        '<rect x="24" y="640" width="1152" height="76" rx="36" fill="#B03A1A"/>',
        f'<path d="M60 60 Q330 30 600 80 V690 Q330 640 60 670 Z" fill="#FFF7E6" {line(6)}/>',
        f'<path d="M1140 60 Q870 30 600 80 V690 Q870 640 1140 670 Z" fill="#FFFFFF" {line(6)}/>',
        '<path d="M600 80 V690" stroke="#F1DDB8" stroke-width="14"/>',
        f'<path d="M600 80 V690" fill="none" {line(4)}/>',
    ]),
    # The course intro's play button: a Leaf circle with a white triangle.
    "GuidePlay": ((120, 120), badge("#3FA34D", "#2B7A37", [
        '<path d="M50 36 L88 60 L50 84 Z" fill="#FFFFFF" stroke="#2D2A32" stroke-width="4" stroke-linejoin="round"/>'])),
}


def main():
    os.makedirs(FOLDER, exist_ok=True)
    for name, ((w, h), parts) in PICTURES.items():
        body = "\n  ".join(p for p in parts if p)
        with open(os.path.join(FOLDER, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n  {body}\n</svg>\n')
    with open(os.path.join(FOLDER, "README.md"), "w", encoding="utf-8") as f:
        f.write("The lesson menus' and first-run guide's pictures: `python3 tools/lessons/make_lesson_menu_pictures.py`.\n"
                "The guide's voice and sounds: `sh tools/lessons/make_lesson_guide_sounds.sh`.\n")


if __name__ == "__main__":
    main()
