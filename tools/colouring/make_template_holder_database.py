#!/usr/bin/env python3
"""Writes TemplateHolder_Database: every holder meta that a view template under assets/ names, in path order.

Run after the scripts that write the templates: python3 tools/colouring/make_template_holder_database.py
"""
import json
import os

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "assets")
HOLDERS = ("BravikWorld.Colouring.TemplateHolder", "BravikWorld.Colouring.TemplateHolder_FrameCallback")


def holder_metas(node):
    for component in node.get("components", []):
        if component.get("type") in HOLDERS:
            meta = component.get("fields", {}).get("meta")
            if isinstance(meta, dict) and "$asset" in meta:
                yield meta["$asset"]
    for child in node.get("children", []):
        yield from holder_metas(child)


def main():
    metas = set()
    for folder, _dirs, files in os.walk(ROOT):
        for name in files:
            if not name.endswith(".json"):
                continue
            with open(os.path.join(folder, name), encoding="utf-8") as f:
                try:
                    data = json.load(f)
                except json.JSONDecodeError:
                    continue
            if isinstance(data, dict):
                metas.update(holder_metas(data))
    entries = [{"$asset": meta, "type": "BravikWorld.Colouring.TemplateHolderMeta"} for meta in sorted(metas)]
    with open(os.path.join(ROOT, "TemplateHolder_Database.json"), "w", encoding="utf-8") as f:
        f.write(json.dumps({"Database": entries}, indent=1, ensure_ascii=False) + "\n")
    print(f"{len(entries)} metas")


if __name__ == "__main__":
    main()
