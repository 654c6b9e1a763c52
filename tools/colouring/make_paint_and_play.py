#!/usr/bin/env python3
"""Writes paint-and-play: the colouring world's guided page of one animal as a level of the mini-game frame (the
game template, its difficulty pool, generator pool, generator and level template).

Run: python3 tools/colouring/make_paint_and_play.py
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), ".."))
from minigame_content import asset, comp, node, write, write_json  # noqa: E402

BASE = "Minigames/PaintAndPlay"
ANIMAL = "Farm_Cow"


def main():
    level = f"{BASE}/Levels/PaintAndPlayLevel"
    write_json(level, node("PaintAndPlayLevel", [
        comp("LevelController", _delayToEndLevel=1.0),
        comp("TemplateComponentsCache"),
        comp("BravikWorld.Colouring.PaintAndPlay"),
    ]))
    generator = f"{BASE}/Generators/PaintAndPlay_{ANIMAL}"
    write_json(generator, {"LevelTemplates": [level], "_modelName": ANIMAL, "_paintType": 1})
    pool = f"{BASE}/Generators/PaintAndPlay_Generators"
    write_json(pool, {"_levelGenerators": [asset(generator, "BravikWorld.Colouring.PaintAndPlayLevelGenerator")]})
    write_json(f"{BASE}/PaintAndPlay_DifficultyPool", {"_levelsPerSession": 1, "_difficultySettings": [
        {"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 1, "_removeWhenWrong": 1,
         "_removeWhenAbort": 2, "_maxToAdd": 6, "_maxToRemove": 3}]})
    write_json(f"{BASE}/GamePaintAndPlay", {
        "name": "GamePaintAndPlay",
        "components": [
            comp("MinigameController", _saveId=49, _levelGetter=asset(f"{BASE}/PaintAndPlay_DifficultyPool", "DifficultyPool")),
            comp("LevelGoalTracker"),
            comp("LevelBackgroundController", _backgroundsRoots=["GamePaintAndPlay/Page0", "GamePaintAndPlay/Page1"], _backgroundOffset=19.2,
                 _isLevelInTheMiddleOfBG=True),
            comp("PlayerSkillPointsToAdd"),
        ],
        "children": [node("Page0"), node("Page1", position=[19.2, 0, 0])],
    })
    write(f"{BASE}/README.md", "# Paint-and-play content\n\nWritten by `tools/colouring/make_paint_and_play.py`: the guided colouring page of one animal\n"
          "as a level of the mini-game frame. The pictures are the colouring world's (`assets/ColorWorld`).\n")


if __name__ == "__main__":
    main()
