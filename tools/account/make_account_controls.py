#!/usr/bin/env python3
"""Draws the pictures of the account pages' small controls into assets/KezAccount/Controls/: the account button's
faces, the agreement checkbox (box, tick and warning mark), the scroll bar (track and handle) and the cards of the
endless list. Flat colours of assets/Palette.json (names in the comments), an Ink outline of about 4 % of the
picture's height, a darker shade and a lighter highlight on each body, no text.
Run: python3 tools/account/make_account_controls.py
"""
import json
import os

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
OUT = os.path.join(ROOT, "assets", "KezAccount", "Controls")
with open(os.path.join(ROOT, "assets", "Palette.json"), encoding="utf-8") as f:
    PALETTE = json.load(f)


def c(name):
    return PALETTE[name]


def svg(width, height, comment, body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" width="{width}" height="{height}">\n'
            f'  <!-- {comment} -->\n{body}</svg>\n')


def pill(width, height, fill, shade, light, comment):
    """A rounded button face: ground shadow, body, darker base, highlight stroke and dot."""
    line = max(4, round(height * 0.05))
    r = (height - 2 * line - 10) / 2
    body = (f'  <rect x="{line + 6}" y="{line + 12}" width="{width - 2 * line - 8}" height="{height - 2 * line - 10}" rx="{r}" fill="{c("Shadow")}" fill-opacity="0.25"/>\n'
            f'  <rect x="{line}" y="{line}" width="{width - 2 * line - 8}" height="{height - 2 * line - 10}" rx="{r}" fill="{fill}" stroke="{c("Ink")}" stroke-width="{line}"/>\n'
            f'  <path d="M {line + 12} {height * 0.6} L {width - line - 20} {height * 0.6} L {width - line - 20} {height * 0.66} '
            f'Q {width - line - 20} {height - line - 18} {width - line - 20 - r * 0.8} {height - line - 18} L {line + 12 + r * 0.8} {height - line - 18} '
            f'Q {line + 12} {height - line - 18} {line + 12} {height * 0.66} Z" fill="{shade}"/>\n'
            f'  <rect x="{r}" y="{line + 14}" width="{width * 0.5}" height="{height * 0.1}" rx="{height * 0.05}" fill="{light}"/>\n'
            f'  <circle cx="{r + width * 0.5 + height * 0.12}" cy="{line + 14 + height * 0.05}" r="{height * 0.05}" fill="{light}"/>\n')
    return svg(width, height, comment, body)


def checkbox_box():
    body = (f'  <rect x="14" y="18" width="96" height="96" rx="22" fill="{c("Shadow")}" fill-opacity="0.22"/>\n'
            f'  <rect x="8" y="8" width="96" height="96" rx="22" fill="{c("Cream")}" stroke="{c("Ink")}" stroke-width="6"/>\n'
            f'  <path d="M 14 70 L 98 70 L 98 80 Q 98 98 80 98 L 32 98 Q 14 98 14 80 Z" fill="{c("CreamShade")}"/>\n'
            f'  <rect x="22" y="18" width="44" height="10" rx="5" fill="{c("CreamLight")}"/>\n')
    return svg(120, 120, "Agreement box: Cream body, CreamShade base, CreamLight highlight, Ink outline", body)


def checkbox_tick():
    body = (f'  <path d="M 24 62 L 50 88 L 98 30" fill="none" stroke="{c("Ink")}" stroke-width="26" stroke-linecap="round" stroke-linejoin="round"/>\n'
            f'  <path d="M 24 62 L 50 88 L 98 30" fill="none" stroke="{c("Leaf")}" stroke-width="14" stroke-linecap="round" stroke-linejoin="round"/>\n'
            f'  <path d="M 30 62 L 50 82" fill="none" stroke="{c("LeafLight")}" stroke-width="4" stroke-linecap="round"/>\n')
    return svg(120, 120, "Tick: Leaf stroke over an Ink outline, LeafLight highlight", body)


def warning_mark():
    body = (f'  <ellipse cx="42" cy="76" rx="28" ry="4" fill="{c("Shadow")}" fill-opacity="0.22"/>\n'
            f'  <circle cx="40" cy="38" r="32" fill="{c("Berry")}" stroke="{c("Ink")}" stroke-width="4"/>\n'
            f'  <path d="M 14 50 A 32 32 0 0 0 66 50 Z" fill="{c("BerryDark")}"/>\n'
            f'  <rect x="34" y="14" width="12" height="30" rx="6" fill="{c("CreamLight")}"/>\n'
            f'  <circle cx="40" cy="55" r="7" fill="{c("CreamLight")}"/>\n'
            f'  <circle cx="24" cy="24" r="5" fill="{c("BerryLight")}"/>\n')
    return svg(80, 80, "Warning mark: Berry disc, BerryDark base, CreamLight exclamation, Ink outline", body)


def scroll_track():
    body = (f'  <rect x="6" y="6" width="28" height="388" rx="14" fill="{c("CreamShade")}" stroke="{c("Ink")}" stroke-width="4"/>\n'
            f'  <rect x="13" y="20" width="6" height="360" rx="3" fill="{c("Cream")}"/>\n')
    return svg(40, 400, "Scroll bar track: CreamShade groove, Cream highlight, Ink outline", body)


def scroll_handle():
    body = (f'  <rect x="6" y="6" width="28" height="148" rx="14" fill="{c("Sky")}" stroke="{c("Ink")}" stroke-width="4"/>\n'
            f'  <path d="M 22 12 L 30 20 L 30 140 Q 30 150 22 150 Z" fill="{c("SkyDark")}"/>\n'
            f'  <rect x="12" y="18" width="6" height="60" rx="3" fill="{c("SkyLight")}"/>\n')
    return svg(40, 160, "Scroll bar handle: Sky body, SkyDark side, SkyLight highlight, Ink outline", body)


def star(cx, cy, outer, inner):
    import math
    points = []
    for i in range(10):
        radius = outer if i % 2 == 0 else inner
        angle = -math.pi / 2 + i * math.pi / 5
        points.append(f"{cx + radius * math.cos(angle):.1f},{cy + radius * math.sin(angle):.1f}")
    return " ".join(points)


def list_card(name):
    fill, shade, light = c(name), c(name + "Dark"), c(name + "Light")
    body = (f'  <rect x="14" y="20" width="276" height="176" rx="30" fill="{c("Shadow")}" fill-opacity="0.22"/>\n'
            f'  <rect x="8" y="8" width="276" height="176" rx="30" fill="{fill}" stroke="{c("Ink")}" stroke-width="8"/>\n'
            f'  <path d="M 16 130 L 276 130 L 276 150 Q 276 176 250 176 L 42 176 Q 16 176 16 150 Z" fill="{shade}"/>\n'
            f'  <rect x="36" y="22" width="120" height="14" rx="7" fill="{light}"/>\n'
            f'  <polygon points="{star(146, 92, 52, 24)}" fill="{c("Sunshine") if name != "Sunshine" else c("CreamLight")}" stroke="{c("Ink")}" stroke-width="6" stroke-linejoin="round"/>\n'
            f'  <circle cx="132" cy="78" r="6" fill="{c("CreamLight")}"/>\n')
    return svg(300, 200, f"List card: {name} body, {name}Dark base, {name}Light highlight, star, Ink outline", body)


def main():
    os.makedirs(OUT, exist_ok=True)
    pictures = {
        "AccountButton": pill(400, 150, c("Tangerine"), c("TangerineDark"), c("TangerineLight"),
                              "Account button: Tangerine body, TangerineDark base, TangerineLight highlight, Ink outline"),
        "AccountButtonWide": pill(640, 150, c("Tangerine"), c("TangerineDark"), c("TangerineLight"),
                                  "Wide account button (long labels such as a countdown): Tangerine body, TangerineDark base, TangerineLight highlight, Ink outline"),
        "CheckboxBox": checkbox_box(),
        "CheckboxTick": checkbox_tick(),
        "WarningMark": warning_mark(),
        "ScrollBarTrack": scroll_track(),
        "ScrollBarHandle": scroll_handle(),
    }
    for colour in ("Sky", "Leaf", "Sunshine", "Grape", "Berry", "Tangerine"):
        pictures["ListCard" + colour] = list_card(colour)
    for name, text in pictures.items():
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
            f.write(text)
    with open(os.path.join(OUT, "README.md"), "w", encoding="utf-8") as f:
        f.write("# Account controls\n\nPictures of the account pages' buttons, agreement checkbox, scroll bar and endless-list cards.\n\n"
                "Made by `python3 tools/account/make_account_controls.py`; edit the script, not the files.\n")


if __name__ == "__main__":
    main()
