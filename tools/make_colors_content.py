#!/usr/bin/env python3
"""Writes the colour vocabulary under assets/: the colour configuration (ColorConfiguration.json), the picture per
colour (assets/Colors/Pictures, a paint splat in that colour) and the asset that maps colours to pictures
(ColorsConfigAssetsManager.json). Run it from anywhere: tools/make_colors_content.py"""
import sys

from minigame_content import INK, WHITE, asset, shadow, svg, write, write_json

PICS = "Colors/Pictures"

# Id order and drawn colour of each ColorId; light, plain and dark inside each hue.
COLORS = [
    ("LightRed", "#FF8A8A"), ("Red", "#E8333A"), ("DarkRed", "#A31621"),
    ("LightOrange", "#FFBF73"), ("Orange", "#FF8C1A"), ("DarkOrange", "#C95A00"),
    ("LightYellow", "#FFF27A"), ("Yellow", "#FFD81A"), ("DarkYellow", "#D9A600"),
    ("LightGreen", "#9BE06A"), ("Green", "#3FB34F"), ("DarkGreen", "#1F7A34"),
    ("LightBlue", "#8CCBFF"), ("Blue", "#2E7BFF"), ("DarkBlue", "#1B3F9E"),
    ("LightPurple", "#C9A3F2"), ("Purple", "#8E4FD9"), ("DarkPurple", "#5B2A96"),
    ("LightPink", "#FFC2DD"), ("Pink", "#FF7DB5"), ("DarkPink", "#D6337A"),
    ("LightGrey", "#D4D6DC"), ("Grey", "#9A9CA6"), ("DarkGrey", "#5E606A"),
    ("White", "#FFFFFF"), ("Black", "#26232B"), ("Cyan", "#2DD4E0"), ("Brown", "#8B5A2B"),
]


def rgb(hex_colour):
    return tuple(int(hex_colour[i:i + 2], 16) for i in (1, 3, 5))


def mix(hex_colour, other, amount):
    a, b = rgb(hex_colour), rgb(other)
    return "#" + "".join(f"{round(x + (y - x) * amount):02X}" for x, y in zip(a, b))


def real_color(hex_colour):
    return [round(c / 255, 4) for c in rgb(hex_colour)] + [1.0]


def splat(name, colour):
    """A paint splat: a round blob with drips and droplets, a darker side and a light gloss."""
    dark, light = mix(colour, "#000000", 0.22), mix(colour, "#FFFFFF", 0.55)
    outline = f'stroke="{INK}" stroke-width="8" stroke-linejoin="round" stroke-linecap="round"'
    blob = ("M100 30 C126 30 136 44 150 46 C172 50 176 76 166 94 C160 106 170 118 164 134 C156 154 132 152 122 162 "
            "C112 172 88 172 78 162 C66 150 42 156 36 134 C30 116 40 104 36 92 C30 72 42 50 66 46 C80 44 84 30 100 30 Z")
    body = (shadow(100, 182, 62, 9) +
            f'<path d="{blob}" fill="{colour}" {outline}/>'
            f'<path d="M164 96 C160 106 170 118 164 134 C156 154 132 152 122 162 C112 170 96 172 84 166 '
            f'C112 160 140 144 150 118 C154 108 156 100 164 96 Z" fill="{dark}"/>'
            f'<path d="M62 66 C72 54 90 52 100 56" fill="none" stroke="{light}" stroke-width="12" stroke-linecap="round"/>'
            f'<circle cx="56" cy="86" r="6" fill="{light}"/>'
            f'<circle cx="176" cy="160" r="10" fill="{colour}" {outline}/>'
            f'<circle cx="24" cy="60" r="8" fill="{colour}" {outline}/>'
            f'<circle cx="174" cy="30" r="6" fill="{colour}" {outline}/>')
    write(f"{PICS}/{name}.svg", svg(200, 200, body, f"Paint splat of the colour {name} ({colour}); shade and gloss mixed from it, Ink outline."))
    return f"{PICS}/{name}"


def main():
    write_json("ColorConfiguration", {"_colorDatas": [
        {"ColorId": i, "RealColor": real_color(colour)} for i, (_, colour) in enumerate(COLORS)]})
    write_json("ColorsConfigAssetsManager", {"_colorDatas": [
        {"ColorId": i, "Asset": asset(splat(name, colour))} for i, (name, colour) in enumerate(COLORS)]})
    write(f"{PICS}/README.md", "# Colour pictures\n\nOne paint splat per colour id, in the colour drawn for it. Made by "
          "`tools/make_colors_content.py` (which also writes `assets/ColorConfiguration.json` and "
          "`assets/ColorsConfigAssetsManager.json`).\n")


if __name__ == "__main__":
    sys.exit(main())
