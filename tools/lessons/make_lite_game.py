#!/usr/bin/env python3
"""Writes the lessons' lite painting game under assets/Lessons/LiteGame: its pictures (backdrops, the paper frame,
the buttons, the course icons), the game and level templates, the level generators and game configurations of the
painting courses, and the voices and sounds (espeak-ng, sox). The courses themselves are in
tools/lessons/make_lesson_content.py. Run it from anywhere: tools/lessons/make_lite_game.py"""
import json
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from minigame_content import (BLUSH, CREAM, CREAM_SHADE, GRAPE, GRASS, GRASS_DEEP, GRASS_LIGHT, HILL, HILL_DEEP,  # noqa: E402
                              INK, LEAF, LEAF_DARK, ORANGE, RED, RED_DARK, SKY, SKY_DARK, SKY_LIGHT, SUN, SUN_DARK,
                              SUN_LIGHT, TRUNK, TRUNK_DARK, WHITE, Sounds, asset, comp, line, node, shadow, svg,
                              svg_renderer, write, write_json)

BASE = "Lessons/LiteGame"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
GAME = "LiteGamePainting"
LEVEL = "LiteGameLevel_Color"
# Where the game stands in the menu scene's world, away from the menu's own camera view.
CANVAS_AT = (-0.6, 1.0, 0)
CANVAS_SIZE = (9.0, 4.5)  # 900 x 450 canvas pixels at 100 pixels a unit
SMALL_AT = (-0.6, 1.4, 0)
SMALL_SCALE = 0.78


def pic(name, w, h, body, comment):
    write(f"{PICS}/{name}.svg", svg(w, h, body, comment))
    return f"{PICS}/{name}"


def cloud(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0 40 a30 30 0 0 1 40 -34 a40 40 0 0 1 74 6 '
            f'a28 28 0 0 1 26 48 h-130 a22 22 0 0 1 -10 -20 z" fill="{WHITE}" {line(5)}/>'
            f'<path d="M6 52 h126 a28 28 0 0 1 -6 8 h-116 z" fill="{SKY_LIGHT}"/></g>')


def flower(x, y, petal):
    petals = "".join(f'<circle cx="{x + dx}" cy="{y + dy}" r="10" fill="{petal}" {line(3)}/>' for dx, dy in ((0, -12), (12, 0), (0, 12), (-12, 0)))
    return f'<path d="M{x} {y} v34" stroke="{LEAF_DARK}" stroke-width="5"/>{petals}<circle cx="{x}" cy="{y}" r="8" fill="{SUN}" {line(3)}/>'


def pictures():
    # The farm backdrop: sky with sun and clouds (far), hills, a barn and a fence (play area edges), grass and flowers (front).
    farm = pic("Backdrop_Farm", 1920, 1080, f"""<rect width="1920" height="1080" fill="{SKY}"/>
<rect width="1920" height="220" fill="{SKY_LIGHT}" fill-opacity="0.5"/>
<circle cx="1430" cy="120" r="80" fill="{SUN}" {line(6)}/><circle cx="1406" cy="96" r="24" fill="{SUN_LIGHT}"/>
{cloud(220, 70, 1.3)}{cloud(1080, 40, 1.0)}{cloud(620, 120, 0.7)}
<path d="M0 700 C300 600 620 610 900 690 C1200 600 1560 590 1920 680 V1080 H0 Z" fill="{HILL}" {line(6)}/>
<path d="M0 760 C400 700 900 720 1300 770 C1600 740 1800 730 1920 745 V1080 H0 Z" fill="{HILL_DEEP}"/>
<g transform="translate(1560 430)"><rect x="0" y="120" width="300" height="240" fill="{RED}" {line(8)}/>
<path d="M-20 130 L150 10 L320 130 Z" fill="{RED_DARK}" {line(8)}/><rect x="105" y="220" width="90" height="140" fill="{CREAM}" {line(6)}/>
<path d="M105 220 L195 360 M195 220 L105 360" {line(5)}/><rect x="200" y="150" width="80" height="60" fill="{RED_DARK}" fill-opacity="0.45"/></g>
<path d="M0 860 C500 820 1300 840 1920 850 V1080 H0 Z" fill="{GRASS}" {line(6)}/>
<path d="M0 960 C600 930 1300 950 1920 955 V1080 H0 Z" fill="{GRASS_DEEP}"/>
{"".join(f'<rect x="{x}" y="790" width="22" height="110" rx="6" fill="{TRUNK}" {line(4)}/>' for x in range(40, 420, 70))}
<rect x="30" y="815" width="400" height="20" rx="6" fill="{TRUNK_DARK}" {line(4)}/>
{flower(110, 980, BLUSH)}{flower(260, 1010, WHITE)}{flower(1640, 990, ORANGE)}{flower(1800, 960, BLUSH)}""",
               "lite game backdrop, farm: Sky, SkyLight, Sunshine, hill-far, Berry barn, grass, trunk fence")
    # The seaside backdrop: sky, the sea with waves and a lighthouse (far), sand, shells and a bucket (front).
    sea = pic("Backdrop_Sea", 1920, 1080, f"""<rect width="1920" height="1080" fill="{SKY}"/>
<rect width="1920" height="220" fill="{SKY_LIGHT}" fill-opacity="0.5"/>
<circle cx="160" cy="140" r="80" fill="{SUN}" {line(6)}/><circle cx="136" cy="116" r="24" fill="{SUN_LIGHT}"/>
{cloud(1320, 60, 1.2)}{cloud(700, 110, 0.8)}
<g transform="translate(1640 330)"><path d="M40 0 H120 L150 380 H10 Z" fill="{WHITE}" {line(7)}/>
<path d="M28 130 H132 L138 200 H22 Z M18 260 H142 L146 320 H14 Z" fill="{RED}"/>
<rect x="30" y="-60" width="100" height="60" fill="{SUN}" {line(6)}/><path d="M20 -60 L80 -110 L140 -60 Z" fill="{RED_DARK}" {line(6)}/></g>
<path d="M0 640 H1920 V900 H0 Z" fill="{SKY_DARK}" {line(6)}/>
{"".join(f'<path d="M{x} {y} q40 -24 80 0" fill="none" stroke="{SKY_LIGHT}" stroke-width="8" stroke-linecap="round"/>' for x, y in ((120, 700), (520, 760), (980, 690), (1380, 780), (1720, 720), (300, 830), (1100, 850)))}
<path d="M0 880 C500 840 1300 860 1920 870 V1080 H0 Z" fill="#F4D58D" {line(6)}/>
<path d="M0 980 C600 950 1300 970 1920 975 V1080 H0 Z" fill="#E2B866"/>
<g transform="translate(180 930)"><path d="M0 0 L20 80 H100 L120 0 Z" fill="{RED}" {line(6)}/><path d="M10 0 Q60 -60 110 0" fill="none" {line(6)}/></g>
<circle cx="1560" cy="985" r="26" fill="{BLUSH}" {line(5)}/><circle cx="1760" cy="1010" r="20" fill="{WHITE}" {line(5)}/>""",
              "lite game backdrop, seaside: Sky, SkyDark sea, lighthouse in white and Berry, sand, bucket, shells")
    # The easel board the canvas stands on: wooden frame, white paper, a shadow below.
    frame = pic("PaperFrame", 980, 560, f"""{shadow(490, 540, 420, 18)}
<rect x="10" y="10" width="960" height="510" rx="26" fill="{TRUNK}" {line(10)}/>
<rect x="22" y="22" width="936" height="20" rx="10" fill="{ORANGE}" fill-opacity="0.45"/>
<rect x="40" y="40" width="900" height="450" fill="{WHITE}" {line(6)}/>
<rect x="40" y="440" width="900" height="50" fill="{CREAM}"/>""",
              "the paper frame: trunk wood with a Tangerine highlight, CreamLight paper")
    nxt = pic("NextButton", 200, 200, f"""{shadow(100, 188, 70, 10)}
<circle cx="100" cy="96" r="86" fill="{LEAF}" {line(8)}/><path d="M40 120 a80 80 0 0 0 120 0" fill="{LEAF_DARK}" fill-opacity="0.5"/>
<circle cx="70" cy="60" r="16" fill="{WHITE}" fill-opacity="0.45"/>
<path d="M78 56 L134 96 L78 136 Z" fill="{WHITE}" {line(7)}/>""", "next page: a Leaf button with a white arrow")
    tips_on = pic("TipsButton", 200, 200, f"""{shadow(100, 188, 70, 10)}
<circle cx="100" cy="96" r="86" fill="{SUN}" {line(8)}/><path d="M40 120 a80 80 0 0 0 120 0" fill="{SUN_DARK}" fill-opacity="0.5"/>
<path d="M100 40 a38 38 0 0 1 24 68 v14 h-48 v-14 a38 38 0 0 1 24 -68 z" fill="{WHITE}" {line(6)}/>
<rect x="78" y="128" width="44" height="18" rx="6" fill="{GRAPE}" {line(5)}/><circle cx="88" cy="64" r="9" fill="{SUN_LIGHT}"/>""",
                  "tips: a Sunshine button with a light bulb")
    tips_off = pic("TipsButtonOff", 200, 200, f"""{shadow(100, 188, 70, 10)}
<circle cx="100" cy="96" r="86" fill="{CREAM_SHADE}" {line(8)}/>
<path d="M100 40 a38 38 0 0 1 24 68 v14 h-48 v-14 a38 38 0 0 1 24 -68 z" fill="{SUN_LIGHT}" {line(6)}/>
<rect x="78" y="128" width="44" height="18" rx="6" fill="{CREAM}" {line(5)}/>""", "tips playing: a CreamShade button with a lit bulb")
    icons = {}
    for name, ground, thing in (("Course_PaintFarm", GRASS_LIGHT, f'<rect x="150" y="150" width="110" height="90" fill="{RED}" {line(7)}/><path d="M140 155 L205 105 L270 155 Z" fill="{RED_DARK}" {line(7)}/>'),
                                ("Course_PaintSea", SKY_LIGHT, f'<path d="M140 200 H270 L245 240 H165 Z" fill="{ORANGE}" {line(7)}/><path d="M205 200 V110 L255 185 Z" fill="{WHITE}" {line(6)}/>')):
        icons[name] = pic(name, 320, 320, f"""{shadow(160, 300, 120, 14)}
<rect x="20" y="20" width="280" height="270" rx="40" fill="{ground}" {line(10)}/>
<ellipse cx="110" cy="120" rx="78" ry="62" fill="{CREAM}" {line(7)}/>
<circle cx="80" cy="100" r="13" fill="{RED}"/><circle cx="118" cy="88" r="13" fill="{SUN}"/><circle cx="148" cy="112" r="13" fill="{SKY}"/>
<circle cx="96" cy="142" r="15" fill="{WHITE}" {line(4)}/>
{thing}
<path d="M60 260 L130 190" stroke="{TRUNK}" stroke-width="16" stroke-linecap="round"/><path d="M124 196 L142 178" stroke="{GRAPE}" stroke-width="20" stroke-linecap="round"/>""",
                          "course icon: a palette, a brush and the picture to paint")
    return farm, sea, frame, nxt, tips_on, tips_off


def box(size, offset=None):
    fields = {"_size": list(size), "_isTrigger": True}
    if offset:
        fields["_offset"] = list(offset)
    return comp("BoxCollider2D", **fields)


def rebase(tree, old, new):
    """Copies a template subtree under a new root path: every reference from the old root now starts at the new one."""
    text = json.dumps(tree).replace(f'"{old}/', f'"{new}/').replace(f'"{old}:', f'"{new}:')
    return json.loads(text)


def read_json(name):
    with open(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", name + ".json"), encoding="utf-8") as f:
        return json.load(f)


def level_template(frame, tips_on, tips_off):
    page = f"{LEVEL}/Canvas/Page"
    squids = rebase(read_json("Colors/Squids/Squids"), "Squids", f"{LEVEL}/Squids")
    colours = {1, 13, 10, 24, 7, 16, 4, 25}
    squids["children"] = [c for c in squids["children"] if not c["name"].startswith("Squid_")
                          or any(k["type"] == "Squid" and k["fields"]["_colorId"] in colours for k in c.get("components", []))]
    next(c for c in squids["children"] if c["name"] == "StartPosition")["transform"]["position"] = [7.7, -7.0, 0]
    level = node(LEVEL, [
        comp("LiteGameInteractVideoLevelColors", _channelFreePainting=f"{page}:ChannelsPaintingFreeMode",
             _channelsPainting=f"{page}:ChannelsPainting", _squids=f"{LEVEL}/Squids:Squids", _raycastReceiver=f"{page}:KezRaycastReceiver",
             _recordController=f"{LEVEL}/Record:LiteGameLevelRecord", _draggableItem=f"{LEVEL}/Sticker:LiteGameDraggableItem",
             _canvasTransform=f"{LEVEL}/Canvas", _smallCanvas=f"{LEVEL}/SmallCanvas", _zoomDuration=1.0,
             _sounds=asset("Colors/Squids/SquidSounds", "Template"),
             _paintingOnly=[f"{LEVEL}/Squids", f"{LEVEL}/Tips", f"{LEVEL}/TipsButton"], _presentingOnly=[f"{LEVEL}/Presenter"]),
        comp("LevelChangeBackground", _backRenderers=f"{LEVEL}/Backdrop:SvgRenderer", _frontRenderers=f"{LEVEL}/Sticker/Drag/Picture:SvgRenderer"),
    ], [
        node("Backdrop", [svg_renderer(None, -20)], position=(0, 0, 5)),
        node("Canvas", children=[
            node("Paper", [svg_renderer(frame, -5)], position=(0, -0.05, 0.2)),
            node("Page", [comp("MeshFilter"), comp("MeshRenderer", _sortingOrder=0), comp("PaintingQuad"), comp("MeshCollider"),
                          comp("ChannelsPainting", _meshRenderer=f"{page}:MeshRenderer", _meshCollider=f"{page}:MeshCollider"),
                          box((1, 1)), comp("KezRaycastReceiver"),
                          comp("ChannelsPaintingFreeMode", _meshCollider=f"{page}:MeshCollider", _painting=f"{page}:ChannelsPainting",
                               _raycastReceiver=f"{page}:KezRaycastReceiver", _brushSize=34,
                               _brushStrokes=asset("Minigames/Colors/Canvases/Pictures/Brush", "Texture2D"))],
                 position=(0, 0, 0), scale=(CANVAS_SIZE[0], CANVAS_SIZE[1], 1)),
        ], position=CANVAS_AT),
        node("SmallCanvas", position=SMALL_AT, scale=(SMALL_SCALE, SMALL_SCALE, 1)),
        squids,
        node("Sticker", [comp("LiteGameDraggableItem", _drag=f"{LEVEL}/Sticker/Drag:KezDrag2D", _item=f"{LEVEL}/Sticker/Drag/Picture")], children=[
            node("Drag", [box((2.2, 2.2)), comp("KezRaycastReceiver"), comp("KezDrag2D", dragAreaController={"dragOnPlane": True})],
                 children=[node("Picture", [svg_renderer(None, 20)], scale=(0.8, 0.8, 1))], position=(6.9, 2.2, 0)),
        ]),
        node("Tips", [comp("LiteGameTipsContent", _tipsRenderer=f"{LEVEL}/Tips/Picture:SvgRenderer", _tipsSource=f"{LEVEL}/Tips:AudioSource",
                           _tipsSound=asset(f"{SND}/Tips", "SoundInfo")), comp("AudioSource")],
             children=[node("Picture", [svg_renderer("Lessons/VideoStep/Pictures/Hand", 25)], position=(3.2, -1.2, -0.5), scale=(0.7, 0.7, 1))],
             position=CANVAS_AT),
        # The mascot who presents the finished picture.
        node("Presenter", [svg_renderer("FrameworkUI/Popup/Header_Bravik_Jolly", 30)], position=(-7.2, -2.6, -0.5), scale=(1.1, 1.1, 1), active=False),
        node("TipsButton", [comp("LiteGameTipsButton", _activeObject=f"{LEVEL}/TipsButton/On", _deactiveObject=f"{LEVEL}/TipsButton/Off",
                                 _touch=f"{LEVEL}/TipsButton:KezRaycastReceiver"), box((1.6, 1.6)), comp("KezRaycastReceiver")],
             children=[node("On", [svg_renderer(tips_on, 30)], scale=(0.8, 0.8, 1)), node("Off", [svg_renderer(tips_off, 30)], scale=(0.8, 0.8, 1))],
             position=(8.4, 4.4, -0.5)),
        node("Record", [comp("LiteGameLevelRecord", _introSound=asset(f"{SND}/Present", "SoundInfo"), _bravikVo=f"{LEVEL}/Record:AudioSource",
                             _delayFinishDuration=2.0), comp("AudioSource")]),
    ])
    write_json(f"{BASE}/Levels/{LEVEL}", level)
    return f"{BASE}/Levels/{LEVEL}"


def game_template(nxt):
    write_json(f"{BASE}/{GAME}", node(GAME, [comp("LiteGamePainting", _root=[f"{GAME}/Levels"])], [
        node("Levels"),
        node("NextButton", [comp("LiteGamePageButton", _message=3027, _showMessage=16001, _hideMessage=16005,
                                 _touch=f"{GAME}/NextButton/Look:KezRaycastReceiver", _look=f"{GAME}/NextButton/Look",
                                 _tapSound=asset("Sounds/S_UI_Tap", "SoundInfo"))],
             [node("Look", [svg_renderer(nxt, 40), box((1.8, 1.8)), comp("KezRaycastReceiver")], active=False)], position=(8.4, -0.4, -1)),
        node("BackButton", [comp("LiteGamePageButton", _message=1003, _touch=f"{GAME}/BackButton/Look:KezRaycastReceiver",
                                 _look=f"{GAME}/BackButton/Look", _tapSound=asset("Sounds/S_UI_Back", "SoundInfo"))],
             [node("Look", [svg_renderer("Menu/Pictures/MenuBack", 40), box((1.4, 1.4)), comp("KezRaycastReceiver")], scale=(1.0, 1.0, 1))],
             position=(-8.6, 4.5, -1)),
    ]))
    return f"{BASE}/{GAME}"


# Each painting course: its backdrop and the sticker the child places on the painting.
COURSES = {"PaintFarm": ("Backdrop_Farm", "Lessons/VideoStep/Pictures/Cow"), "PaintSea": ("Backdrop_Sea", "Lessons/VideoStep/Pictures/Boat")}


def configs(level):
    for course, (backdrop, sticker) in COURSES.items():
        generator = f"{BASE}/Config/{course}_Color"
        write_json(generator, {"_levelTemplatePath": level, "_backgroundAsset": asset(f"{PICS}/{backdrop}"),
                               "_foregroundAsset": asset(sticker), "_introSound": None, "_music": None,
                               "_squidCount": 8, "_colorsConfiguration": asset("ColorConfiguration")})
        write_json(f"{BASE}/Config/{course}_Config", {"_levelGenerator": [asset(generator, "LiteGameColorLevelGenerator")]})


VOICES = [("Tips", "Pick a colour and paint your own picture! Drag the sticker where you like.",
           "选一个颜色，画出你自己的画吧！把贴纸拖到你喜欢的地方。"),
          ("Present", "Wow, what a beautiful picture! You are a real artist!", "哇，多漂亮的画呀！你真是个小画家！")]


def sounds():
    snd = Sounds()
    try:
        for name, english, chinese in VOICES:
            snd.voice(english, f"{SND}/vo_{name.lower()}_en", language="English")
            snd.voice(chinese, f"{SND}/vo_{name.lower()}_zh", language="ChineseSimplified")
            write_json(f"{SND}/{name}", {"audioClips": [asset(f"{SND}/vo_{name.lower()}_en"), asset(f"{SND}/vo_{name.lower()}_zh")]})
    finally:
        snd.close()


def readme():
    write(f"{BASE}/README.md", "The lessons' lite painting game: pictures, templates, level generators, game configurations and voices, "
          "all written by `tools/lessons/make_lite_game.py` (needs sox and espeak-ng). The painting courses that use them are "
          "written by `tools/lessons/make_lesson_content.py`.\n")


def main():
    farm, sea, frame, nxt, tips_on, tips_off = pictures()
    level = level_template(frame, tips_on, tips_off)
    game_template(nxt)
    configs(level)
    if "--no-sounds" not in sys.argv:
        sounds()
    readme()


if __name__ == "__main__":
    main()
