#!/usr/bin/env python3
"""Writes the lesson icons of assets/InteractVideo/Pictures/ (categories, courses, steps, the report medal).

Each icon is a 200 x 200 picture in the house style: flat palette colours (names in the comments), an Ink outline of
8 units (4 % of the height), a darker shade on one side, a light highlight and a soft ground shadow.
Run from the repository root: python3 tools/lessons/make_lesson_pictures.py
"""
import os

FOLDER = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "InteractVideo", "Pictures")
INK = "#2D2A32"
LINE = f'stroke="{INK}" stroke-width="8" stroke-linejoin="round" stroke-linecap="round"'
SHADOW = f'<ellipse cx="100" cy="184" rx="62" ry="9" fill="{INK}" fill-opacity="0.18"/>'


def eye(x, y, r=9):
    """An eye with its highlight dot."""
    return (f'<circle cx="{x}" cy="{y}" r="{r}" fill="{INK}"/>'
            f'<circle cx="{x + r * 0.35:.1f}" cy="{y - r * 0.35:.1f}" r="{r * 0.35:.1f}" fill="#FFFFFF"/>')


def eyes(left, right, y, r=9):
    return eye(left, y, r) + eye(right, y, r)


PICTURES = {
    # Animals: a smiling pig's face (Blush, BerryLight shade, CreamLight highlight).
    "Category_Animals": [
        SHADOW,
        f'<path d="M46 62 L38 22 L78 44 Z" fill="#FF8FA3" {LINE}/>',
        f'<path d="M154 62 L162 22 L122 44 Z" fill="#FF8FA3" {LINE}/>',
        f'<circle cx="100" cy="104" r="70" fill="#FF8FA3" {LINE}/>',
        '<path d="M150 62 A70 70 0 0 1 132 166 A78 78 0 0 0 150 62 Z" fill="#F49377"/>',
        '<ellipse cx="66" cy="70" rx="14" ry="8" fill="#FFFFFF" fill-opacity="0.5"/>',
        eyes(74, 126, 88),
        f'<path d="M62 72 q10 -8 22 -2 M116 70 q12 -6 22 2" fill="none" {LINE.replace("8", "5", 1)}/>',
        f'<ellipse cx="100" cy="122" rx="30" ry="22" fill="#F49377" {LINE}/>',
        f'<ellipse cx="90" cy="122" rx="5" ry="8" fill="{INK}"/><ellipse cx="110" cy="122" rx="5" ry="8" fill="{INK}"/>',
        f'<path d="M80 152 q20 14 40 0" fill="none" {LINE.replace("8", "6", 1)}/>',
    ],
    # Science: a round flask of bubbling Leaf green liquid.
    "Category_Science": [
        SHADOW,
        f'<path d="M80 24 h40 v46 l44 84 a20 20 0 0 1 -18 28 h-92 a20 20 0 0 1 -18 -28 l44 -84 z" fill="#FFFFFF" {LINE}/>',
        '<path d="M58 120 h84 l22 34 a20 20 0 0 1 -18 28 h-92 a20 20 0 0 1 -18 -28 z" fill="#7BCB7F"/>',
        '<path d="M120 120 h22 l22 34 a20 20 0 0 1 -18 28 h-20 z" fill="#3FA34D"/>',
        f'<path d="M80 24 h40 v46 l44 84 a20 20 0 0 1 -18 28 h-92 a20 20 0 0 1 -18 -28 l44 -84 z" fill="none" {LINE}/>',
        f'<rect x="72" y="16" width="56" height="16" rx="8" fill="#8E6BD6" {LINE}/>',
        f'<circle cx="86" cy="148" r="9" fill="#FFFFFF" {LINE.replace("8", "4", 1)}/>',
        f'<circle cx="112" cy="160" r="6" fill="#FFFFFF" {LINE.replace("8", "4", 1)}/>',
        f'<circle cx="104" cy="96" r="7" fill="#A9E1F7" {LINE.replace("8", "4", 1)}/>',
        '<rect x="86" y="40" width="7" height="34" rx="3" fill="#A9E1F7" fill-opacity="0.8"/>',
    ],
    # Farm Friends: a red barn with a white cross door and a Sunshine roof window.
    "Course_FarmFriends": [
        SHADOW,
        f'<path d="M28 84 L100 30 L172 84 V178 H28 Z" fill="#E4572E" {LINE}/>',
        '<path d="M140 60 L172 84 V178 H140 Z" fill="#B03A1A"/>',
        f'<path d="M28 84 L100 30 L172 84 V178 H28 Z" fill="none" {LINE}/>',
        f'<path d="M18 92 L100 22 L182 92" fill="none" stroke="#FFF7E6" stroke-width="12" stroke-linejoin="round"/>',
        f'<path d="M18 92 L100 22 L182 92" fill="none" {LINE.replace("8", "4", 1)}/>',
        f'<rect x="70" y="112" width="60" height="66" fill="#FFF7E6" {LINE}/>',
        f'<path d="M70 112 L130 178 M130 112 L70 178" {LINE.replace("8", "6", 1)}/>',
        f'<circle cx="100" cy="74" r="14" fill="#FDD835" {LINE.replace("8", "6", 1)}/>',
        '<rect x="40" y="92" width="8" height="40" rx="4" fill="#FFFFFF" fill-opacity="0.4"/>',
    ],
    # Sea Life: a Tangerine fish with a striped body among Sky bubbles.
    "Course_SeaLife": [
        SHADOW,
        f'<path d="M150 100 L186 66 V134 Z" fill="#F28C28" {LINE}/>',
        f'<ellipse cx="96" cy="100" rx="66" ry="48" fill="#F28C28" {LINE}/>',
        '<path d="M96 136 a66 44 0 0 0 60 -22 a66 48 0 0 1 -60 34 a66 48 0 0 1 -60 -34 a66 44 0 0 0 60 22 z" fill="#C0621A"/>',
        f'<path d="M104 56 q10 44 0 88 M128 64 q8 36 0 72" fill="none" stroke="#FFF7E6" stroke-width="10"/>',
        f'<ellipse cx="96" cy="100" rx="66" ry="48" fill="none" {LINE}/>',
        eye(62, 90, 10),
        f'<path d="M40 118 q10 8 20 2" fill="none" {LINE.replace("8", "5", 1)}/>',
        f'<circle cx="40" cy="40" r="10" fill="#A9E1F7" {LINE.replace("8", "4", 1)}/>',
        f'<circle cx="62" cy="22" r="6" fill="#A9E1F7" {LINE.replace("8", "4", 1)}/>',
        '<ellipse cx="80" cy="70" rx="16" ry="7" fill="#FFFFFF" fill-opacity="0.45"/>',
    ],
    # Floating: a Sunshine paper boat on Sky waves.
    "Course_Floating": [
        f'<path d="M14 150 q22 -16 43 0 t43 0 t43 0 t43 0 V186 H14 Z" fill="#5BC0EB" {LINE}/>',
        f'<path d="M34 112 H166 L142 150 H58 Z" fill="#FDD835" {LINE}/>',
        '<path d="M120 112 H166 L142 150 H110 Z" fill="#E0A800"/>',
        f'<path d="M34 112 H166 L142 150 H58 Z" fill="none" {LINE}/>',
        f'<path d="M100 24 V112 M100 30 L156 96 H100" fill="#FFF7E6" {LINE}/>',
        f'<path d="M100 44 L60 96 H100" fill="#FF8FA3" {LINE}/>',
        '<path d="M26 168 q14 -8 28 0" fill="none" stroke="#A9E1F7" stroke-width="6" stroke-linecap="round"/>',
    ],
    # Shapes: a Berry triangle, a Sky circle and a Sunshine square leaning together.
    "Course_Shapes": [
        SHADOW,
        f'<rect x="24" y="104" width="76" height="76" rx="10" fill="#FDD835" {LINE}/>',
        '<rect x="78" y="108" width="18" height="68" rx="6" fill="#E0A800"/>',
        f'<circle cx="140" cy="138" r="42" fill="#5BC0EB" {LINE}/>',
        '<path d="M160 104 a42 42 0 0 1 0 68 a48 48 0 0 0 0 -68 z" fill="#2F8FC0"/>',
        f'<path d="M100 20 L152 100 H48 Z" fill="#E4572E" {LINE}/>',
        '<path d="M100 20 L152 100 H126 Z" fill="#B03A1A"/>',
        f'<path d="M100 20 L152 100 H48 Z" fill="none" {LINE}/>',
        '<rect x="34" y="114" width="8" height="36" rx="4" fill="#FFFFFF" fill-opacity="0.45"/>',
        '<ellipse cx="126" cy="118" rx="12" ry="6" fill="#FFFFFF" fill-opacity="0.45"/>',
    ],
    # Science Review: a Sunshine trophy cup with a star.
    "Course_ScienceReview": [
        SHADOW,
        f'<path d="M54 34 q-36 0 -30 34 q6 30 40 34" fill="none" {LINE}/>',
        f'<path d="M146 34 q36 0 30 34 q-6 30 -40 34" fill="none" {LINE}/>',
        f'<path d="M50 26 H150 V70 a50 50 0 0 1 -100 0 Z" fill="#FDD835" {LINE}/>',
        '<path d="M124 26 H150 V70 a50 50 0 0 1 -34 47 a60 60 0 0 0 8 -91 z" fill="#E0A800"/>',
        f'<path d="M50 26 H150 V70 a50 50 0 0 1 -100 0 Z" fill="none" {LINE}/>',
        f'<rect x="88" y="118" width="24" height="30" fill="#E0A800" {LINE}/>',
        f'<rect x="58" y="148" width="84" height="28" rx="8" fill="#8E6BD6" {LINE}/>',
        f'<path d="M100 42 l8 16 17 2 -12 12 3 17 -16 -8 -16 8 3 -17 -12 -12 17 -2 z" fill="#FFF0A0" {LINE.replace("8", "4", 1)}/>',
        '<rect x="60" y="36" width="8" height="34" rx="4" fill="#FFFFFF" fill-opacity="0.5"/>',
    ],
    # The report medal: a Sunshine medal with a star on a Berry ribbon.
    "Report_Medal": [
        SHADOW,
        f'<path d="M62 18 L100 86 L138 18 H112 L100 44 L88 18 Z" fill="#E4572E" {LINE}/>',
        f'<circle cx="100" cy="122" r="54" fill="#FDD835" {LINE}/>',
        '<path d="M138 84 a54 54 0 0 1 -20 89 a60 60 0 0 0 20 -89 z" fill="#E0A800"/>',
        f'<circle cx="100" cy="122" r="36" fill="#FFF0A0" {LINE.replace("8", "5", 1)}/>',
        f'<path d="M100 96 l8 16 17 2 -12 12 3 17 -16 -8 -16 8 3 -17 -12 -12 17 -2 z" fill="#F28C28" {LINE.replace("8", "4", 1)}/>',
        '<ellipse cx="74" cy="98" rx="10" ry="6" fill="#FFFFFF" fill-opacity="0.5"/>',
    ],
    # Video step: a Grape screen with a white play triangle.
    "Step_Video": [
        SHADOW,
        f'<rect x="20" y="36" width="160" height="118" rx="20" fill="#8E6BD6" {LINE}/>',
        '<path d="M150 40 h10 a16 16 0 0 1 16 16 v78 a16 16 0 0 1 -16 16 h-10 z" fill="#6447A8"/>',
        f'<rect x="20" y="36" width="160" height="118" rx="20" fill="none" {LINE}/>',
        f'<path d="M84 68 L132 95 L84 122 Z" fill="#FFFFFF" {LINE.replace("8", "6", 1)}/>',
        f'<path d="M80 154 L68 178 M120 154 L132 178" {LINE}/>',
        '<rect x="32" y="48" width="8" height="40" rx="4" fill="#FFFFFF" fill-opacity="0.45"/>',
    ],
    # Game step: a Leaf puzzle piece.
    "Step_Game": [
        SHADOW,
        f'<path d="M40 60 H80 a20 20 0 1 1 40 0 H160 V100 a20 20 0 1 0 0 40 V176 H40 V140 a20 20 0 1 1 0 -40 Z" fill="#3FA34D" {LINE}/>',
        '<path d="M140 60 H160 V100 a20 20 0 1 0 0 40 V176 H140 Z" fill="#2B7A37"/>',
        f'<path d="M40 60 H80 a20 20 0 1 1 40 0 H160 V100 a20 20 0 1 0 0 40 V176 H40 V140 a20 20 0 1 1 0 -40 Z" fill="none" {LINE}/>',
        '<rect x="52" y="72" width="8" height="28" rx="4" fill="#FFFFFF" fill-opacity="0.45"/>',
    ],
    # Question step: a Sky speech bubble with a question mark.
    "Step_Questions": [
        SHADOW,
        f'<path d="M30 40 a20 20 0 0 1 20 -20 h100 a20 20 0 0 1 20 20 v80 a20 20 0 0 1 -20 20 h-60 l-34 32 v-32 h-6 a20 20 0 0 1 -20 -20 z" fill="#5BC0EB" {LINE}/>',
        '<path d="M150 24 a18 18 0 0 1 16 18 v76 a18 18 0 0 1 -16 18 z" fill="#2F8FC0"/>',
        f'<path d="M30 40 a20 20 0 0 1 20 -20 h100 a20 20 0 0 1 20 20 v80 a20 20 0 0 1 -20 20 h-60 l-34 32 v-32 h-6 a20 20 0 0 1 -20 -20 z" fill="none" {LINE}/>',
        f'<path d="M80 60 a20 20 0 1 1 28 18 q-8 4 -8 14 v4" fill="none" stroke="#FFFFFF" stroke-width="14" stroke-linecap="round"/>',
        '<circle cx="100" cy="116" r="8" fill="#FFFFFF"/>',
    ],
    # Adventure step: a Berry flag on a hill of grass.
    "Step_Adventure": [
        f'<path d="M10 186 q90 -70 180 0 Z" fill="#7BCB7F" {LINE}/>',
        f'<path d="M76 160 V24" {LINE}/>',
        f'<path d="M76 28 H158 L138 58 L158 88 H76 Z" fill="#E4572E" {LINE}/>',
        '<path d="M120 30 H154 L136 58 L154 86 H120 Z" fill="#B03A1A"/>',
        f'<path d="M76 28 H158 L138 58 L158 88 H76 Z" fill="none" {LINE}/>',
        f'<circle cx="76" cy="20" r="8" fill="#FDD835" {LINE.replace("8", "5", 1)}/>',
        '<path d="M36 168 q10 -14 20 -6 M140 166 q10 -12 18 -2" fill="none" stroke="#3FA34D" stroke-width="6" stroke-linecap="round"/>',
    ],
    # Sing Along: two Grape music notes joined by their beam on a SunshineLight disc, with a Sunshine sparkle.
    "Category_SingAlong": [
        SHADOW,
        f'<circle cx="100" cy="100" r="80" fill="#FFF0A0" {LINE}/>',
        '<path d="M164 60 A80 80 0 0 1 70 174 A74 74 0 0 0 164 60 Z" fill="#FDD835"/>',
        f'<path d="M70 54 L156 34 V62 L70 82 Z" fill="#8E6BD6" {LINE}/>',
        f'<path d="M70 54 V146" {LINE}/>',
        f'<path d="M156 34 V126" {LINE}/>',
        f'<ellipse cx="52" cy="150" rx="26" ry="20" fill="#8E6BD6" {LINE}/>',
        f'<ellipse cx="138" cy="130" rx="26" ry="20" fill="#8E6BD6" {LINE}/>',
        '<ellipse cx="150" cy="138" rx="12" ry="9" fill="#6447A8"/>',
        '<ellipse cx="44" cy="144" rx="9" ry="5" fill="#FFFFFF" fill-opacity="0.5"/>',
        f'<path d="M30 40 l6 14 l14 6 l-14 6 l-6 14 l-6 -14 l-14 -6 l14 -6 z" fill="#FDD835" {LINE.replace("8", "4", 1)}/>',
    ],
}


def main():
    os.makedirs(FOLDER, exist_ok=True)
    for name, parts in PICTURES.items():
        body = "\n  ".join(parts)
        svg = f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200" width="200" height="200">\n  {body}\n</svg>\n'
        with open(os.path.join(FOLDER, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(svg)


if __name__ == "__main__":
    main()
