#!/usr/bin/env python3
"""Writes the game's desktop icon (packaging/linux/bravikworld.svg): Bravik smiling, from the popup header picture
assets/FrameworkUI/Popup/Header_Bravik_Smile.svg, on a rounded square of the menu's sky.
Run: python3 tools/make_app_icon.py
"""
import os
import re

HERE = os.path.dirname(__file__)
SOURCE = os.path.join(HERE, "..", "assets", "FrameworkUI", "Popup", "Header_Bravik_Smile.svg")
OUT = os.path.join(HERE, "..", "packaging", "linux", "bravikworld.svg")
SKY = "#8ED6F5"
INK = "#2D2A32"


def main():
    with open(SOURCE, encoding="utf-8") as f:
        text = f.read()
    # The character's group, without the header's ground shadow.
    bravik = re.search(r'  <g id="bravik">.*</g>\n(?=</svg>)', text, re.S).group(0)
    icon = ('<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 300 300" width="256" height="256">\n'
            f'  <rect x="6" y="6" width="288" height="288" rx="56" fill="{SKY}" stroke="{INK}" stroke-width="8"/>\n'
            '  <g transform="translate(24 14) scale(0.84)">\n'
            f'{bravik}'
            '  </g>\n'
            '</svg>\n')
    with open(OUT, "w", encoding="utf-8") as f:
        f.write(icon)


if __name__ == "__main__":
    main()
