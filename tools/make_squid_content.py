#!/usr/bin/env python3
"""Writes the squid colour pens under assets/Colors/Squids: the squid picture in two layers (a body drawn in white
and greys, tinted with the pen's colour at run time, and an untinted face), the ink pictures, the ink splash and
stream effects, the squid animations, one squid template per colour, the Squids line-up template, and the sounds
(sox) and spoken colour names (espeak-ng, English and Simplified Chinese). Run it from anywhere:
tools/make_squid_content.py"""
import math
import os
import sys

from make_colors_content import COLORS
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "content"))
from alpha_png import write_alpha_png  # noqa: E402
from minigame_content import (ASSETS, BLUSH, INK, WHITE, Sounds, asset, comp, eye, line, node, sound_info, svg,
                              svg_renderer, voice_set, write, write_json)

BASE = "Colors/Squids"
PICS = BASE + "/Pictures"
ANIM = BASE + "/Animations"
FX = BASE + "/Effects"
SOUNDS = "Colors/Sounds"
SHADE = "#C9CBD6"   # tinted into the pen colour's shade
DEEP = "#A9ACBA"    # the darkest shade inside the body

# Spoken names of the colour ids, English and Simplified Chinese.
NAMES = {
    "LightRed": ("Light red", "浅红色"), "Red": ("Red", "红色"), "DarkRed": ("Dark red", "深红色"),
    "LightOrange": ("Light orange", "浅橙色"), "Orange": ("Orange", "橙色"), "DarkOrange": ("Dark orange", "深橙色"),
    "LightYellow": ("Light yellow", "浅黄色"), "Yellow": ("Yellow", "黄色"), "DarkYellow": ("Dark yellow", "深黄色"),
    "LightGreen": ("Light green", "浅绿色"), "Green": ("Green", "绿色"), "DarkGreen": ("Dark green", "深绿色"),
    "LightBlue": ("Light blue", "浅蓝色"), "Blue": ("Blue", "蓝色"), "DarkBlue": ("Dark blue", "深蓝色"),
    "LightPurple": ("Light purple", "浅紫色"), "Purple": ("Purple", "紫色"), "DarkPurple": ("Dark purple", "深紫色"),
    "LightPink": ("Light pink", "浅粉色"), "Pink": ("Pink", "粉色"), "DarkPink": ("Dark pink", "深粉色"),
    "LightGrey": ("Light grey", "浅灰色"), "Grey": ("Grey", "灰色"), "DarkGrey": ("Dark grey", "深灰色"),
    "White": ("White", "白色"), "Black": ("Black", "黑色"), "Cyan": ("Cyan", "青色"), "Brown": ("Brown", "棕色"),
}

EASE = {"OutSine": 3, "InOutSine": 4, "OutQuad": 6, "OutBack": 24}  # Ease values of the tweening library

W, H = 200, 260  # squid pictures: 2 x 2.6 world units
MANTLE = "M100 14 C146 14 170 56 170 104 C170 134 160 152 146 160 L54 160 C40 152 30 134 30 104 C30 56 54 14 100 14 Z"
TENTACLES = ["M46 148 C30 176 58 196 36 232", "M72 154 C62 184 84 204 70 240", "M100 156 C100 188 112 206 100 244",
             "M128 154 C138 184 116 204 130 240", "M154 148 C170 176 142 196 164 232"]


def body():
    """Everything tinted: outline (Ink stays dark under any tint), white fills and grey shades."""
    ink_tubes = "".join(f'<path d="{t}" fill="none" stroke="{INK}" stroke-width="30" stroke-linecap="round"/>' for t in TENTACLES)
    tubes = "".join(f'<path d="{t}" fill="none" stroke="{WHITE}" stroke-width="20" stroke-linecap="round"/>' for t in TENTACLES)
    tube_shade = "".join(f'<path d="{t}" fill="none" stroke="{SHADE}" stroke-width="7" stroke-linecap="round" transform="translate(5 2)"/>' for t in TENTACLES)
    fins = (f'<path d="M44 70 L10 92 L36 118 Z" fill="{SHADE}" {line(8)}/>'
            f'<path d="M156 70 L190 92 L164 118 Z" fill="{SHADE}" {line(8)}/>')
    mantle = (f'<path d="{MANTLE}" fill="{WHITE}" {line(8)}/>'
              f'<path d="M146 40 C166 62 172 96 166 128 C162 146 152 156 140 160 L120 160 C146 140 156 96 146 40 Z" fill="{SHADE}"/>'
              f'<path d="M58 160 C70 150 130 150 142 160 Z" fill="{DEEP}"/>'
              f'<path d="{MANTLE}" fill="none" {line(8)}/>')
    spots = (f'<circle cx="118" cy="44" r="9" fill="{SHADE}"/><circle cx="140" cy="66" r="6" fill="{SHADE}"/>'
             f'<circle cx="70" cy="48" r="5" fill="{SHADE}"/>')
    return svg(W, H, ink_tubes + tubes + tube_shade + fins + mantle + spots,
               "Squid body, tinted with the pen colour at run time: white fills take the colour, greys its shades, Ink outline.")


def face():
    """Untinted on top of the body: eyes, brows, mouth, cheeks, gloss and suckers."""
    gloss = (f'<path d="M60 56 C68 38 84 28 100 26" fill="none" stroke="{WHITE}" stroke-opacity="0.6" stroke-width="10" stroke-linecap="round"/>'
             f'<circle cx="52" cy="76" r="5" fill="{WHITE}" fill-opacity="0.6"/>')
    eyes = eye(76, 98, 17, (0.2, 0.3)) + eye(124, 98, 17, (0.2, 0.3))
    brows = (f'<path d="M62 72 Q74 64 88 70" fill="none" {line(5)}/>'
             f'<path d="M112 70 Q126 64 138 72" fill="none" {line(5)}/>')
    mouth = (f'<path d="M86 128 Q100 142 114 128" fill="{INK}" {line(5)}/>'
             f'<path d="M92 133 Q100 139 108 133" fill="#FF6F91"/>')
    cheeks = f'<ellipse cx="56" cy="124" rx="10" ry="6" fill="{BLUSH}" fill-opacity="0.75"/><ellipse cx="144" cy="124" rx="10" ry="6" fill="{BLUSH}" fill-opacity="0.75"/>'
    suckers = "".join(f'<circle cx="{x}" cy="{y}" r="3.5" fill="{WHITE}" fill-opacity="0.7"/>'
                      for x, y in ((40, 186), (44, 212), (72, 190), (74, 218), (104, 192), (102, 222), (124, 190), (126, 218), (158, 186), (154, 212)))
    return svg(W, H, gloss + eyes + brows + mouth + cheeks + suckers,
               "Squid face, not tinted: eyes with highlights, brows, open smile, Blush cheeks, gloss and suckers.")


def ink_drop(x, y):
    """Alpha of a round ink blob with a soft rim and a lighter core, white for the particle colour to tint."""
    r = math.hypot(x, y)
    rim = max(0.0, min(1.0, (0.92 - r) / 0.12))
    return rim * (0.8 + 0.2 * min(1.0, r / 0.6))


def ink_stream():
    """Tiles along its height: a band with wavy edges and bubbles, white for tinting."""
    body_path = "M6 0 C2 24 12 48 6 72 C2 84 4 96 6 96 L42 96 C44 96 46 84 42 72 C36 48 46 24 42 0 Z"
    bubbles = f'<circle cx="18" cy="22" r="5" fill="{SHADE}"/><circle cx="30" cy="62" r="6" fill="{SHADE}"/><circle cx="22" cy="84" r="3" fill="{SHADE}"/>'
    return svg(48, 96, f'<path d="{body_path}" fill="{WHITE}"/>' + bubbles, "Ink stream texture, repeating along its height; white for tinting.")


def curve(keys):
    return {"_keys": [{"Time": t, "Value": v} for t, v in keys]}


def animations():
    write_json(f"{ANIM}/Squid_Idle", {"Length": 2.0, "WrapMode": 2, "Curves": [
        {"Path": "Picture", "ComponentType": "Transform", "Property": "LocalScale.Y", "Curve": curve([(0, 1.0), (1, 1.05), (2, 1.0)])},
        {"Path": "Picture", "ComponentType": "Transform", "Property": "LocalScale.X", "Curve": curve([(0, 1.0), (1, 0.97), (2, 1.0)])},
        {"Path": "Picture", "ComponentType": "Transform", "Property": "LocalPosition.Y", "Curve": curve([(0, 0.0), (1, 0.08), (2, 0.0)])},
    ]})
    write_json(f"{ANIM}/Squid_Select", {"Length": 0.8, "WrapMode": 2, "Curves": [
        {"Path": "Picture", "ComponentType": "Transform", "Property": "LocalEulerAngles.Z", "Curve": curve([(0, 0), (0.2, 8), (0.4, 0), (0.6, -8), (0.8, 0)])},
        {"Path": "Picture", "ComponentType": "Transform", "Property": "LocalScale.Y", "Curve": curve([(0, 1.08), (0.4, 1.14), (0.8, 1.08)])},
        {"Path": "Picture", "ComponentType": "Transform", "Property": "LocalScale.X", "Curve": curve([(0, 1.08), (0.4, 1.04), (0.8, 1.08)])},
    ]})
    write_json(f"{ANIM}/SquidAnimator", {"Parameters": [], "Layers": [{"Name": "Base Layer", "DefaultState": "Idle", "States": [
        {"Name": "Idle", "Clip": asset(f"{ANIM}/Squid_Idle")},
        {"Name": "Select", "Clip": asset(f"{ANIM}/Squid_Select")},
    ]}]})


def effects():
    write_json(f"{FX}/InkSplash", {"components": [comp("ParticleSystem",
        Duration=0.6, Looping=True, PlayOnAwake=False,
        StartLifetime={"Mode": 1, "ConstantMin": 0.35, "ConstantMax": 0.6},
        StartSpeed={"Mode": 1, "ConstantMin": 1.2, "ConstantMax": 2.4},
        StartSize={"Mode": 1, "ConstantMin": 0.28, "ConstantMax": 0.56},
        StartRotation={"Mode": 1, "ConstantMin": 0, "ConstantMax": 360},
        GravityModifier=0.25, SimulationSpace=1,
        SizeOverLifetime=curve([(0, 0.6), (0.25, 1.0), (1, 0.2)]),
        ColorOverLifetime={"AlphaKeys": [{"Alpha": 1, "Time": 0}, {"Alpha": 1, "Time": 0.6}, {"Alpha": 0, "Time": 1}]},
        RateOverTime={"Mode": 0, "ConstantMin": 22, "ConstantMax": 22},
        Bursts=[{"Time": 0, "Count": 8}], Shape=1, ShapeRadius=0.15, MaxParticles=80,
        Texture=asset(f"{PICS}/InkDrop"), _sortingLayerName="Default", _sortingOrder=60)]})
    write_json(f"{FX}/InkStream", {"components": [comp("ParticleSystem",
        Duration=1.0, Looping=True, PlayOnAwake=False,
        StartLifetime={"Mode": 1, "ConstantMin": 0.25, "ConstantMax": 0.45},
        StartSpeed={"Mode": 1, "ConstantMin": 0.3, "ConstantMax": 0.8},
        StartSize={"Mode": 1, "ConstantMin": 0.12, "ConstantMax": 0.24},
        ColorOverLifetime={"AlphaKeys": [{"Alpha": 1, "Time": 0}, {"Alpha": 0, "Time": 1}]},
        RateOverTime={"Mode": 0, "ConstantMin": 14, "ConstantMax": 14}, Shape=1, ShapeRadius=0.12, MaxParticles=40,
        Texture=asset(f"{PICS}/InkDrop"), _sortingLayerName="Default", _sortingOrder=29)],
        "children": [node("Band", [comp("MeshFilter"), comp("MeshRenderer", _sortingLayerName="Default", _sortingOrder=28),
                                   comp("InkStreamBand", _texture=asset(f"{PICS}/InkStream"))])]})


def squid(name, colour_id):
    """One pen: a tappable squid of one colour, its body tinted at run time."""
    root = f"Squids/Squid_{name}"
    return node(f"Squid_{name}", [
        comp("BoxCollider2D", _size=[1.7, 2.5], _offset=[0, 0.05]),
        comp("KezRaycastReceiver"),
        comp("Animator", Controller=asset(f"{ANIM}/SquidAnimator")),
        comp("Squid", _selectedSound=asset(f"{SOUNDS}/S_Colors_Squid_Select"),
             _selectedNameSound=asset(f"{SOUNDS}/VO/English/VO_Color_{name}", "SoundInfo"),
             _hintPoint=f"{root}:BoxCollider2D", _colorId=colour_id, _mouthParticlePoint=f"{root}/Mouth",
             _squidController=f"{root}:SquidController", _backgroundColor=f"{root}/Picture/Body:SquidPenBackgroundColor"),
        comp("SquidController", _squid=f"{root}:Squid", _animator=f"{root}:Animator", _selectedPosition="Squids/SelectedPosition",
             _selectedSquidTween={"TweenDuration": 0.35, "TweenEase": EASE["OutBack"]}, _deselectedSquidTween={"TweenDuration": 0.3, "TweenEase": EASE["InOutSine"]},
             _popoutHeight=3.0, _wrongSquidAnimation={"Duration": 0.5, "Ease": EASE["OutQuad"], "Vibrato": 12, "Randomness": 60.0, "Snapping": False}),
    ], children=[node("Picture", children=[
        node("Body", [svg_renderer(f"{PICS}/SquidBody", 30), comp("SquidPenBackgroundColor", _renderer=f"{root}/Picture/Body:SvgRenderer")]),
        node("Face", [svg_renderer(f"{PICS}/SquidFace", 31)]),
    ]), node("Mouth", position=[0, -0.05, 0])])


def squids():
    """Every colour's squid under one Squids, lined up from the right along world left; hidden until a level picks them."""
    children = [node("StartPosition", position=[8.2, -7.0, 0]), node("SelectedPosition", position=[-7.6, -1.2, 0]),
                node("SquidParticle", [comp("SquidParticle", _splashFx=asset(f"{FX}/InkSplash"), _streamFx=asset(f"{FX}/InkStream"))])]
    children += [squid(name, i) for i, (name, _) in enumerate(COLORS)]
    write_json(f"{BASE}/Squids", {"name": "Squids", "components": [comp("Squids",
        _colorsConfiguration=asset("ColorConfiguration"), _squidParticle="Squids/SquidParticle:SquidParticle",
        _startPosition="Squids/StartPosition", _poppingDistanceInterval=2.2, _poppingTimeInterval=0.3,
        _isUseRightToSetSquidPosition=True, _canChangeThePosition=True)], "children": children})


def sounds():
    snd = Sounds()
    try:
        # Ink squirting: a bubbly, wet noise that loops while the finger paints.
        parts = [snd.noise(1.2, "300-2400", -10)]
        for k, at in enumerate((0.05, 0.22, 0.41, 0.58, 0.77, 0.95)):
            parts.append(snd.tone("sine", f"{380 + 90 * (k % 3)}-{760 + 120 * (k % 2)}", 0.09, -8, at=at))
        snd.mix(parts, f"{SOUNDS}/Clips/s_colors_squid_ink", normalise=-8.0)
        write_json(f"{SOUNDS}/S_Colors_Squid_Ink", dict(sound_info(f"{SOUNDS}/Clips/s_colors_squid_ink", volume=0.7), looping=True, fading=True, fadeOutTime=0.1))
        # A squid taken: a rising bloop with a soft pluck.
        snd.mix([snd.tone("sine", "300-900", 0.18, -6), snd.tone("pluck", "G5", 0.3, -10, at=0.08)], f"{SOUNDS}/Clips/s_colors_squid_select")
        write_json(f"{SOUNDS}/S_Colors_Squid_Select", sound_info(f"{SOUNDS}/Clips/s_colors_squid_select", volume=0.8))
        groups = voice_set(snd, SOUNDS, [(f"VO_Color_{name}", *NAMES[name]) for name, _ in COLORS])
    finally:
        snd.close()
    write_json(f"{BASE}/SquidSounds", {"name": "SquidSounds", "components": [comp("SoundList", sounds=[
        asset(f"{SOUNDS}/S_Colors_Squid_Ink"), asset(f"{SOUNDS}/S_Colors_Squid_Select")])],
        "children": [node("Voices", [comp("VoSoundList", SoundsLanguages=groups)])]})


def main():
    write(f"{PICS}/SquidBody.svg", body())
    write(f"{PICS}/SquidFace.svg", face())
    os.makedirs(os.path.join(ASSETS, PICS), exist_ok=True)
    write_alpha_png(os.path.join(ASSETS, PICS, "InkDrop.png"), 48, ink_drop)
    write(f"{PICS}/InkStream.svg", ink_stream())
    animations()
    effects()
    squids()
    if "--no-sounds" not in sys.argv:
        sounds()
    write(f"{BASE}/README.md", "# Squid colour pens\n\nPictures, effects, animations and templates of the squid pens, made by "
          "`tools/make_squid_content.py` (which also writes the sounds and spoken colour names under `assets/Colors/Sounds`).\n")
    write(f"{SOUNDS}/README.md", "# Colour sounds\n\nThe squids' ink and select sounds (sox) and the spoken colour names "
          "(espeak-ng, English and Simplified Chinese), made by `tools/make_squid_content.py`.\n")


if __name__ == "__main__":
    sys.exit(main())
