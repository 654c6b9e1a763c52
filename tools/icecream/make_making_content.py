#!/usr/bin/env python3
"""Writes the making side of the ice-cream game: the templates of balls, garnish pieces, cones, garnish bottles and
the offered ingredient, the work table with its bucket, the make, dress and garnish steps, and the pictures they
need that the catalogue lacks (work table, bucket, scoop, bottles, buttons), as hand-written SVG in the house style.
It then links the templates into the configuration asset written by make_ice_cream_content.py.

    python3 tools/icecream/make_making_content.py

Writes assets/IceCream/Making/**, assets/IceCream/Pictures/Making/*.svg and updates
assets/IceCream/IceCream_Configuration.json (ball tuning and template links only).
"""
import json
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "IceCream")
PICTURES = os.path.join(ROOT, "Pictures", "Making")
TEMPLATES = os.path.join(ROOT, "Making")
INK = "#2D2A32"          # Ink
WHITE = "#FFFFFF"        # CreamLight
WALL_LAYER = 17          # "Wall": the shells garnish pieces land on
BALL_RADIUS = 1.28
FREEZE_ROTATION = 4
DYNAMIC, KINEMATIC, STATIC = 1, 2, 3


def asset(name, kind=None):
    ref = {"$asset": name}
    if kind:
        ref["type"] = kind
    return ref


def picture(name):
    return asset("IceCream/Pictures/Making/" + name, "SvgPicture")


def template(name):
    return asset("IceCream/Making/" + name, "Template")


def write_template(name, tree):
    path = os.path.join(TEMPLATES, name + ".json")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        json.dump(tree, f, indent=1)
        f.write("\n")


def write_picture(name, w, h, body, comment):
    os.makedirs(PICTURES, exist_ok=True)
    with open(os.path.join(PICTURES, name + ".svg"), "w") as f:
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
                f'<!-- {comment} -->\n{body}\n</svg>\n')
    return picture(name)


def stroke(w=8):
    return f'stroke="{INK}" stroke-width="{w}" stroke-linejoin="round" stroke-linecap="round"'


def node(name, components=(), children=(), position=None, scale=None, rotation=None, layer=None, active=None):
    n = {"name": name}
    if active is not None:
        n["active"] = active
    if layer is not None:
        n["layer"] = layer
    transform = {}
    if position is not None:
        transform["position"] = list(position)
    if rotation is not None:
        transform["rotation"] = list(rotation)
    if scale is not None:
        transform["scale"] = list(scale)
    if transform:
        n["transform"] = transform
    if components:
        n["components"] = list(components)
    if children:
        n["children"] = list(children)
    return n


def comp(kind, enabled=None, **fields):
    c = {"type": kind}
    if enabled is not None:
        c["enabled"] = enabled
    if fields:
        c["fields"] = fields
    return c


def svg_renderer(pic, order, layer="Default", **extra):
    fields = {"_sortingLayerName": layer, "_sortingOrder": order}
    if pic is not None:
        fields["_picture"] = pic
    fields.update(extra)
    return comp("SvgRenderer", **fields)


# ---------------------------------------------------------------- garnish piece
def garnish_template():
    return node("Garnish", [
        comp("Rigidbody2D", _bodyType=DYNAMIC, _gravityScale=1.0, _constraints=FREEZE_ROTATION),
        comp("CircleCollider2D", _isTrigger=True, _radius=0.08),
        comp("IceCreamGarnish", _svgRenderer="Garnish/Picture:SvgRenderer", _rigidbody="Garnish:Rigidbody2D"),
    ], [node("Picture", [svg_renderer(None, 30, "FrontObject")], scale=(0.5, 0.5, 1))])


def main():
    write_template("Garnish", garnish_template())


if __name__ == "__main__":
    main()
