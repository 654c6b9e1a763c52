#!/usr/bin/env python3
"""Places an animal's pictures on its animal book card: prints the placements the database holds, or sets them.

Run: python3 tools/colouring/animal_card_item_tool.py                      (every animal's placement)
     python3 tools/colouring/animal_card_item_tool.py Farm_Cow --icon X Y SCALE [--shadow X Y SCALE]
The offsets are in the card's reference pixels, the scale uniform; an animal never placed sits at the middle at size 1.
Run it after make_colour_world.py and make_colouring_pages.py, which write the database afresh.
"""
import argparse
import json
import os

DATABASE = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "ColorWorld", "ColorWorld_Database.json")
FIELDS = {"icon": ("_animalIconOffsetInBook", "_animalIconSizeInBook"), "shadow": ("_animalIconShadowOffsetInBook", "_animalIconShadowSizeInBook")}


def models(data):
    for category in data["Database"]:
        yield from category["_models"]


def describe(model):
    parts = []
    for kind, (offset, size) in FIELDS.items():
        parts.append(f"{kind} at {model.get(offset, [0, 0, 0])[:2]} size {model.get(size, [1, 1, 1])[0]}")
    return f"{model['_modelName']}: " + ", ".join(parts)


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("model", nargs="?", help="the animal's model name, as Farm_Cow")
    parser.add_argument("--icon", nargs=3, type=float, metavar=("X", "Y", "SCALE"))
    parser.add_argument("--shadow", nargs=3, type=float, metavar=("X", "Y", "SCALE"))
    args = parser.parse_args()
    with open(DATABASE, encoding="utf-8") as f:
        data = json.load(f)
    chosen = [m for m in models(data) if args.model in (None, m["_modelName"])]
    if not chosen:
        parser.error(f"no animal is named {args.model}")
    changes = {kind: value for kind, value in (("icon", args.icon), ("shadow", args.shadow)) if value}
    for model in chosen:
        for kind, (x, y, scale) in changes.items():
            offset, size = FIELDS[kind]
            model[offset] = [x, y, 0]
            model[size] = [scale, scale, 1]
        print(describe(model))
    if changes:
        with open(DATABASE, "w", encoding="utf-8") as f:
            f.write(json.dumps(data, indent=1, ensure_ascii=False) + "\n")


if __name__ == "__main__":
    main()
