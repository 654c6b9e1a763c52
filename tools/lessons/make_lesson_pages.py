#!/usr/bin/env python3
"""Writes the lesson pages' pictures (lesson_page_pictures.py) and the spoken sounds of the lesson questions into
assets/Lessons/Pages/. Run from anywhere: python3 tools/lessons/make_lesson_pages.py; the clips come from
tools/lessons/make_lesson_page_sounds.sh, the page layouts are built by the game (src/Game/lessons/pages)."""
import json
import os

from lesson_page_pictures import PICTURES

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")
FOLDER = "Lessons/Pages"

# Each spoken sound names its clips: English first, then Simplified Chinese (the lessons' voice rule).
VOICES = ["q_farm_friends", "q_who_says_moo", "q_sea_life", "q_who_lives_in_sea", "q_floating", "q_what_floats",
          "q_shapes", "q_which_triangle", "q_science_review", "q_which_rolls", "great_gift"]


def write_text(path, text):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        f.write(text)


def main():
    for name, text in PICTURES.items():
        write_text(os.path.join(ROOT, FOLDER, "Pictures", name + ".svg"), text)
    for voice in VOICES:
        record = {"audioClips": [{"$asset": f"{FOLDER}/Sounds/vo_{voice}_{lang}"} for lang in ("en", "zh")]}
        write_text(os.path.join(ROOT, FOLDER, "Voices", voice + ".json"), json.dumps(record, indent=2) + "\n")
    # The parent report page the lesson database names; its layout component builds the page when it opens.
    page = {"name": "IV_ParentCenterPage", "components": [
        {"type": "RectTransform", "fields": {"_anchorMin": [0, 0], "_anchorMax": [1, 1], "_sizeDelta": [0, 0], "_pivot": [0.5, 0.5]}},
        {"type": "IV_ParentCenterPageLayout", "fields": {"_barHeight": 100, "_topAddonHeight": 100, "_contentHeight": 170, "_bottomPadding": 20}}]}
    write_text(os.path.join(ROOT, FOLDER, "IV_ParentCenterPage.json"), json.dumps(page, indent=1) + "\n")
    write_text(os.path.join(ROOT, FOLDER, "README.md"),
               "The lesson pages' pictures and spoken sounds: `python3 tools/lessons/make_lesson_pages.py` (pictures in"
               " `Pictures/`, voice records in `Voices/`, the parent report's template `IV_ParentCenterPage`); the clips in `Sounds/` by `tools/lessons/make_lesson_page_sounds.sh`.\n")
    print("lesson pages content written")


if __name__ == "__main__":
    main()
