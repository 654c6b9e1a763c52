#!/usr/bin/env python3
"""Pictures of the ice-cream game's serving steps: the ball mask and rim, stains, particle icons and the
collection frame. Hand-written SVG in the house style; run from the repository root:
    python3 tools/icecream/make_serving_content.py
"""
import os

OUT = os.path.join("assets", "IceCream", "Pictures", "Serving")
INK = "#2D2A32"          # Ink
WHITE = "#FFFFFF"        # CreamLight
# The scoop outline shared with the flavour pictures (240 x 200).
SCOOP = "M28 128 Q20 40 120 30 Q220 40 212 128 Q200 150 180 138 Q165 160 145 142 Q125 164 105 142 Q85 162 68 140 Q45 156 28 128 Z"


def svg(w, h, body, comment):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            f'<!-- {comment} -->\n{body}\n</svg>\n')


def write(name, text):
    os.makedirs(OUT, exist_ok=True)
    with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as f:
        f.write(text)


def ball_pictures():
    # The mask is the scoop's whole silhouette; the rim is drawn over the clipped layers so the outline stays crisp.
    write("BallMask", svg(240, 200, f'<path d="{SCOOP}" fill="{WHITE}" stroke="{WHITE}" stroke-width="8" stroke-linejoin="round"/>',
                          "scoop silhouette that clips a ball's layers (mask)"))
    write("BallRim", svg(240, 200,
                         f'<path d="{SCOOP}" fill="none" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>'
                         f'<path d="M62 70 Q80 50 104 46" fill="none" stroke="{WHITE}" stroke-width="9" stroke-linecap="round" stroke-opacity="0.7"/>',
                         "scoop outline and highlight over a ball's layers (Ink, CreamLight)"))


def main():
    ball_pictures()


if __name__ == "__main__":
    main()
