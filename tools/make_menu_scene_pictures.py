#!/usr/bin/env python3
"""Writes the menu scene's background pictures (assets/Menu/Pictures/*.svg), drawn by hand as shapes.
Run: python3 tools/make_menu_scene_pictures.py
"""
import json, os

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
P = json.load(open(os.path.join(ROOT, "assets", "Palette.json")))
OUT = os.path.join(ROOT, "assets", "Menu", "Pictures")
INK = P["Ink"]

PICTURES = {
    # Far layer: two rolling hills with a few flowers.
    "MenuHills": (1920, 360,
        f'<!-- LeafLight --><path d="M0 160 Q 300 40 640 150 Q 980 250 1300 120 Q 1620 10 1920 130 L1920 360 L0 360 Z" fill="{P["LeafLight"]}" stroke="{INK}" stroke-width="12"/>'
        f'<!-- Leaf --><path d="M0 250 Q 420 150 860 240 Q 1300 330 1920 220 L1920 360 L0 360 Z" fill="{P["Leaf"]}" stroke="{INK}" stroke-width="12"/>'
        f'<!-- LeafDark --><path d="M0 300 Q 600 250 1200 300 Q 1600 330 1920 290 L1920 360 L0 360 Z" fill="{P["LeafDark"]}"/>'
        + "".join(f'<circle cx="{x}" cy="{y}" r="12" fill="{c}" stroke="{INK}" stroke-width="5"/>' for x, y, c in
                  [(220, 250, P["Sunshine"]), (520, 230, P["Blush"]), (1080, 270, P["Sunshine"]), (1500, 250, P["Blush"]), (1760, 240, P["CreamLight"])])),
    # A soft cloud with its shade underneath.
    "MenuCloud": (320, 160,
        f'<path d="M40 130 Q 10 130 14 100 Q 20 70 60 76 Q 70 30 120 36 Q 150 6 200 30 Q 250 20 262 66 Q 310 70 304 106 Q 300 132 268 130 Z" fill="{P["CreamLight"]}" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>'
        f'<path d="M30 118 Q 160 140 292 116 Q 290 128 268 128 L40 128 Q 24 128 30 118 Z" fill="{P["SkyLight"]}"/>'),
    # The sun in the corner.
    "MenuSun": (240, 240,
        "".join(f'<rect x="114" y="6" width="12" height="40" rx="6" fill="{P["Sunshine"]}" stroke="{INK}" stroke-width="5" transform="rotate({a} 120 120)"/>' for a in range(0, 360, 45))
        + f'<circle cx="120" cy="120" r="64" fill="{P["Sunshine"]}" stroke="{INK}" stroke-width="9"/>'
        + f'<path d="M150 80 a64 64 0 0 1 0 80 a54 54 0 0 0 0 -80 Z" fill="{P["SunshineDark"]}"/>'
        + f'<circle cx="96" cy="98" r="12" fill="{P["SunshineLight"]}"/>'),
    # Front frame: grass tufts along the bottom edge.
    "MenuGrass": (1920, 120,
        f'<path d="M0 120 L0 60 ' + " ".join(f"Q {x + 30} {10 if (x // 80) % 2 else 30} {x + 60} 60 Q {x + 70} 40 {x + 80} 60" for x in range(0, 1920, 80))
        + f' L1920 120 Z" fill="{P["Leaf"]}" stroke="{INK}" stroke-width="10" stroke-linejoin="round"/>'
        f'<rect x="0" y="96" width="1920" height="24" fill="{P["LeafDark"]}"/>'),
    # Menu bar tabs: a cream tab, and a sunny one for the category shown.
    "MenuTabOff": (140, 120,
        f'<ellipse cx="70" cy="112" rx="56" ry="6" fill="#000000" fill-opacity="0.15"/>'
        f'<rect x="6" y="6" width="128" height="100" rx="30" fill="{P["CreamLight"]}" stroke="{INK}" stroke-width="6"/>'
        f'<path d="M10 80 L130 80 L130 80 Q130 102 108 102 L32 102 Q10 102 10 80 Z" fill="#F2DDB0"/>'
        f'<rect x="26" y="14" width="88" height="10" rx="5" fill="#FFFFFF" fill-opacity="0.8"/>'),
    "MenuTabOn": (160, 130,
        f'<ellipse cx="80" cy="122" rx="64" ry="7" fill="#000000" fill-opacity="0.18"/>'
        f'<rect x="6" y="6" width="148" height="110" rx="34" fill="{P["Sunshine"]}" stroke="{INK}" stroke-width="7"/>'
        f'<path d="M10 86 L150 86 Q150 112 124 112 L36 112 Q10 112 10 86 Z" fill="{P["SunshineDark"]}"/>'
        f'<rect x="30" y="16" width="100" height="12" rx="6" fill="{P["SunshineLight"]}"/>'),
    # The way back out of a sub-menu: a round orange button with a white arrow pointing left.
    "MenuBack": (200, 200,
        f'<ellipse cx="100" cy="188" rx="66" ry="9" fill="#000000" fill-opacity="0.18"/>'
        f'<circle cx="100" cy="94" r="84" fill="{P["Tangerine"]}" stroke="{INK}" stroke-width="9"/>'
        f'<path d="M175 106 Q 166 164 100 178 Q 160 150 162 102 Z" fill="{P["TangerineDark"]}"/>'
        f'<path d="M44 66 Q 58 36 92 26" fill="none" stroke="#FFFFFF" stroke-opacity="0.7" stroke-width="9" stroke-linecap="round"/>'
        f'<path d="M54 94 L96 54 L96 78 L144 78 L144 110 L96 110 L96 134 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>'),
    # The page backdrop, tinted with each island's colour.
    "MenuPageBackdrop": (1920, 1080,
        f'<rect x="0" y="0" width="1920" height="1080" fill="#FFFFFF"/>'),
}


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, (w, h, body) in PICTURES.items():
        with open(os.path.join(OUT, name + ".svg"), "w") as f:
            f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n{body}\n</svg>\n')
    print(len(PICTURES), "pictures")


if __name__ == "__main__":
    main()
