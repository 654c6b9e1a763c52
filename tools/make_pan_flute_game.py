#!/usr/bin/env python3
"""Writes the pan flute ordering game's content under assets/Minigames/PanFlute: the six singing worms (every pose
of every animation), the holes they stand in, the bamboo garden background and its foreground, note and sparkle
effects, the worm, slot and level templates, one generator per level, the difficulty pools, the mini-game root,
and its sounds and voices (sox, espeak-ng). Run it from anywhere: tools/make_pan_flute_game.py"""
import math
import sys

from minigame_content import *

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "content"))
from alpha_png import write_alpha_png  # noqa: E402

BASE = "Minigames/PanFlute"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
L = line(6)


def pic(folder, name, w, h, body, comment):
    path = f"{PICS}/{folder}/{name}"
    write(path + ".svg", svg(w, h, body, comment + " Palette: Ink outline, flat fills, shade and highlight."))
    return path


# ---- the worms --------------------------------------------------------------------------------------------------
# Worm k (1 smallest .. 6 tallest): its colour (main, dark, light), its height in pixels and its note. The
# smallest worm sings the highest note, like the shortest pipe of a pan flute.
WORMS = {
    1: ((RED, RED_DARK, RED_LIGHT), 170, "A5"),
    2: ((ORANGE, ORANGE_DARK, ORANGE_LIGHT), 210, "G5"),
    3: ((SUN, SUN_DARK, SUN_LIGHT), 250, "E5"),
    4: ((LEAF, LEAF_DARK, LEAF_LIGHT), 290, "D5"),
    5: ((SKY, SKY_DARK, SKY_LIGHT), 330, "C5"),
    6: ((GRAPE, GRAPE_DARK, GRAPE_LIGHT), 370, "A4"),
}
CANVAS_W = 200
CANVAS_MARGIN = 100  # 30 px under the foot, the rest above the head for the leaf and raised arms
WIDTH = 112  # body thickness in pixels: with the outline the worm is a 120-pixel touch target


def bezier(p0, p1, p2, t):
    return tuple((1 - t) ** 2 * a + 2 * (1 - t) * t * b + t * t * c for a, b, c in zip(p0, p1, p2))


def worm_body(k, pose):
    """One pose of worm k on a canvas of its own height plus headroom. Poses: rest, swayL, swayR, sing, sing2,
    held, held2, squash, small, gone."""
    (main, dark, light), height, _ = WORMS[k]
    H = height + CANVAS_MARGIN
    if pose == "gone":
        return H, f'<ellipse cx="100" cy="{H - 22}" rx="30" ry="8" fill="{INK}" fill-opacity="0.12"/>'
    squash = {"squash": 0.72, "small": 0.35, "held": 1.06, "held2": 1.1}.get(pose, 1.0)
    widen = {"squash": 1.12, "small": 0.7}.get(pose, 1.0)
    sway = {"swayL": -16, "swayR": 16, "held": -10, "held2": 10, "sing2": 6}.get(pose, 0)
    w = WIDTH * widen
    # The round ends of the stroke reach half a body width past its ends: the foot stands 30 px above the canvas foot.
    bottom = (100, H - 30 - w / 2)
    top = (100 + sway, bottom[1] - (height - w) * squash)
    ctrl = (100 - sway * 0.6, (bottom[1] + top[1]) / 2)
    d = f"M{bottom[0]:.1f} {bottom[1]:.1f} Q{ctrl[0]:.1f} {ctrl[1]:.1f} {top[0]:.1f} {top[1]:.1f}"

    def stroke(colour, width, extra=""):
        return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width:.1f}" stroke-linecap="round"{extra}/>'
    out = shadow(100, H - 22, w * 0.62, 10)
    out += stroke(INK, w + 10) + stroke(dark, w) + stroke(main, w * 0.72, f' transform="translate({-w * 0.13:.1f} 0)"')
    # belly rings
    for i in range(1, 6):
        t = i / 6.5
        if t > 0.8:
            break
        x, y = bezier(bottom, ctrl, top, t)
        out += f'<path d="M{x - w * 0.42:.1f} {y:.1f} Q{x:.1f} {y + 9:.1f} {x + w * 0.42:.1f} {y:.1f}" fill="none" stroke="{dark}" stroke-width="5" stroke-linecap="round"/>'
    hx, hy = bezier(bottom, ctrl, top, 0.55)
    out += f'<path d="M{hx - w * 0.3:.1f} {hy:.1f} Q{hx - w * 0.34:.1f} {(hy + top[1]) / 2:.1f} {top[0] - w * 0.24:.1f} {top[1] - w * 0.1:.1f}" fill="none" stroke="{light}" stroke-width="8" stroke-linecap="round" stroke-opacity="0.9"/>'
    if pose == "small":
        return H, out
    fx, fy = top
    # little arms, raised while held or singing
    up = pose in ("held", "held2", "sing", "sing2")
    ax, ay = bezier(bottom, ctrl, top, 0.45)
    for side in (-1, 1):
        sx = ax + side * w * 0.5
        ex, ey = (sx + side * 26, ay - 34) if up else (sx + side * 20, ay + 18)
        out += f'<path d="M{sx:.1f} {ay:.1f} Q{sx + side * 18:.1f} {ay - 6:.1f} {ex:.1f} {ey:.1f}" fill="none" stroke="{INK}" stroke-width="18" stroke-linecap="round"/>'
        out += f'<path d="M{sx:.1f} {ay:.1f} Q{sx + side * 18:.1f} {ay - 6:.1f} {ex:.1f} {ey:.1f}" fill="none" stroke="{main}" stroke-width="9" stroke-linecap="round"/>'
    # face
    look = (0.2, -0.1) if pose in ("held", "held2") else (0.0, 0.1)
    out += f'<g id="Eyes">{eye(fx - 20, fy + 4, 14, look)}{eye(fx + 20, fy + 4, 14, look)}</g>'
    out += f'<g id="Brows"><path d="M{fx - 34} {fy - 18} Q{fx - 22} {fy - 26} {fx - 10} {fy - 20} M{fx + 10} {fy - 20} Q{fx + 22} {fy - 26} {fx + 34} {fy - 18}" fill="none" {line(5)}/></g>'
    out += f'<circle cx="{fx - 36}" cy="{fy + 26}" r="8" fill="{BLUSH}" fill-opacity="0.8"/><circle cx="{fx + 36}" cy="{fy + 26}" r="8" fill="{BLUSH}" fill-opacity="0.8"/>'
    if pose == "sing":
        mouth = f'<ellipse cx="{fx}" cy="{fy + 34}" rx="11" ry="14" fill="{INK}"/><ellipse cx="{fx}" cy="{fy + 40}" rx="6" ry="5" fill="{RED}"/>'
    elif pose == "sing2":
        mouth = f'<ellipse cx="{fx}" cy="{fy + 33}" rx="14" ry="10" fill="{INK}"/><ellipse cx="{fx}" cy="{fy + 37}" rx="7" ry="4" fill="{RED}"/>'
    elif pose in ("held", "held2"):
        mouth = f'<path d="M{fx - 14} {fy + 26} Q{fx} {fy + 48} {fx + 14} {fy + 26} Z" fill="{INK}"/>'
    elif pose == "squash":
        mouth = f'<circle cx="{fx}" cy="{fy + 30}" r="6" fill="{INK}"/>'
    else:
        mouth = smile(fx, fy + 26, 12, 5)
    out += f'<g id="Mouth">{mouth}</g>'
    # a leaf on the head
    out += (f'<path d="M{fx + 4} {fy - w * 0.46} Q{fx + 30} {fy - w * 0.46 - 34} {fx + 52} {fy - w * 0.46 - 20} Q{fx + 30} {fy - w * 0.46 + 4} {fx + 4} {fy - w * 0.46} Z" fill="{LEAF_LIGHT}" {line(4)}/>'
            f'<path d="M{fx + 8} {fy - w * 0.46 - 2} Q{fx + 28} {fy - w * 0.46 - 16} {fx + 44} {fy - w * 0.46 - 18}" fill="none" stroke="{LEAF_DARK}" stroke-width="3" stroke-linecap="round"/>')
    return H, out


POSES = ["rest", "swayL", "swayR", "sing", "sing2", "held", "held2", "squash", "small", "gone"]
WORM_PICS = {}
for k in WORMS:
    for pose in POSES:
        H, body = worm_body(k, pose)
        WORM_PICS[(k, pose)] = pic("Worms", f"Worm{k}_{pose}", CANVAS_W, H, body, f"Singing worm {k}, pose {pose}.")

# ---- slot, background, foreground ---------------------------------------------------------------------------
HOLE = pic("Slots", "Hole", 150, 80,
           f'<ellipse cx="75" cy="44" rx="70" ry="30" fill="{TRUNK}" {line(6)}/>'
           f'<ellipse cx="75" cy="40" rx="52" ry="19" fill="{TRUNK_DARK}" {line(5)}/>'
           f'<path d="M30 50 Q75 66 120 50" fill="none" stroke="{ORANGE_LIGHT}" stroke-width="5" stroke-linecap="round" stroke-opacity="0.6"/>'
           + "".join(f'<circle cx="{x}" cy="{y}" r="4" fill="{SAND_DARK}" {line(2)}/>' for x, y in ((18, 54), (132, 56), (108, 68), (44, 68))),
           "A little hole in the soil where a worm stands.")


def cloud(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0 40 Q0 10 34 12 Q50 -12 84 6 Q120 -4 130 26 Q160 30 150 52 Z" fill="{WHITE}" {line(6)}/>'
            f'<path d="M16 44 Q60 56 140 48" fill="none" stroke="{SKY_LIGHT}" stroke-width="6" stroke-linecap="round"/></g>')


def bamboo(x, top, bottom, w, main=LEAF_LIGHT, dark=LEAF):
    out = f'<rect x="{x}" y="{top}" width="{w}" height="{bottom - top}" rx="{w / 2}" fill="{main}" {line(6)}/>'
    out += f'<rect x="{x + w * 0.62}" y="{top + 10}" width="{w * 0.26}" height="{bottom - top - 20}" rx="{w * 0.13}" fill="{dark}" fill-opacity="0.5"/>'
    for y in range(int(top) + 90, int(bottom) - 30, 110):
        out += f'<path d="M{x} {y} L{x + w} {y}" stroke="{INK}" stroke-width="6" stroke-linecap="round"/>'
        out += f'<path d="M{x + w} {y - 4} Q{x + w + 50} {y - 40} {x + w + 90} {y - 30} Q{x + w + 50} {y - 10} {x + w} {y - 4} Z" fill="{LEAF}" {line(4)}/>'
    return out


def flower(x, y, petal, centre=SUN):
    return ("".join(f'<circle cx="{x + 16 * math.cos(a):.1f}" cy="{y + 16 * math.sin(a):.1f}" r="12" fill="{petal}" {line(4)}/>' for a in [i * math.pi / 2.5 for i in range(5)])
            + f'<circle cx="{x}" cy="{y}" r="10" fill="{centre}" {line(4)}/>')


GARDEN = (f'<rect width="1920" height="1080" fill="{SKY_LIGHT}"/>' + cloud(220, 90, 1.2) + cloud(1250, 60, 1.0) + cloud(760, 170, 0.7)
          + f'<circle cx="1720" cy="150" r="70" fill="{SUN}" {line(8)}/><circle cx="1700" cy="130" r="22" fill="{SUN_LIGHT}"/>'
          + f'<path d="M0 520 Q320 380 700 480 Q1080 380 1400 470 Q1700 400 1920 470 L1920 1080 L0 1080 Z" fill="{HILL}" {line(8)}/>'
          + f'<path d="M0 560 Q600 520 1200 560 Q1600 590 1920 550 L1920 1080 L0 1080 Z" fill="{HILL_DEEP}" fill-opacity="0.6"/>'
          + bamboo(60, 120, 760, 56) + bamboo(170, 220, 760, 44, LEAF, LEAF_DARK) + bamboo(1700, 150, 760, 56) + bamboo(1810, 250, 760, 44, LEAF, LEAF_DARK)
          + f'<path d="M0 700 Q960 650 1920 700 L1920 1080 L0 1080 Z" fill="{GRASS}" {line(8)}/>'
          + f'<path d="M0 790 Q960 760 1920 790 L1920 1080 L0 1080 Z" fill="{SAND_DARK}" {line(8)}/>'
          + f'<path d="M0 830 Q960 806 1920 830" fill="none" stroke="{TRUNK}" stroke-width="8" stroke-linecap="round" stroke-opacity="0.5"/>'
          + "".join(f'<ellipse cx="{x}" cy="{y}" rx="{r}" ry="{r * 0.6:.0f}" fill="{TRUNK}" fill-opacity="0.45"/>' for x, y, r in ((140, 900, 20), (420, 980, 14), (1500, 960, 18), (1780, 900, 12), (980, 1030, 16)))
          + flower(300, 690, BLUSH) + flower(1600, 700, GRAPE_LIGHT) + flower(1440, 670, RED_LIGHT, WHITE))
BACKGROUND = pic("Backgrounds", "Garden", 1920, 1080, GARDEN, "Pan flute background: a bamboo garden with soft soil for the worms.")


def tuft(x, y, s, colour):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M0 0 Q10 -70 24 -90 Q26 -40 40 0 Q52 -60 76 -84 Q66 -30 80 0 Z" fill="{colour}" {line(6)}/></g>')


FRONT = pic("Backgrounds", "Front", 1920, 1080,
            tuft(-10, 1090, 1.6, LEAF) + tuft(90, 1090, 1.1, LEAF_DARK) + flower(70, 960, SUN, ORANGE)
            + tuft(1790, 1090, 1.6, LEAF) + tuft(1700, 1090, 1.1, LEAF_DARK) + flower(1850, 950, BLUSH)
            + f'<path d="M700 1080 Q760 1040 820 1080 Z" fill="{GRASS_DEEP}" {line(5)}/><path d="M1100 1080 Q1150 1044 1210 1080 Z" fill="{GRASS_DEEP}" {line(5)}/>',
            "Pan flute foreground frame: grass tufts and flowers at the bottom corners.")


# ---- effects: notes and sparkles ----------------------------------------------------------------------------
def note_alpha(x, y):
    # An eighth note: an oval head, a stem and a flag.
    head = ((x + 0.25) / 0.34) ** 2 + ((y - 0.45) / 0.25) ** 2 < 1
    stem = 0.02 < x < 0.14 and -0.75 < y < 0.45
    flag = 0.08 < x < 0.5 and -0.75 < y < -0.75 + 0.5 * (1 - (x - 0.08) / 0.42) and y < -0.2
    return 1.0 if head or stem or flag else 0.0


def sparkle_alpha(x, y):
    r = abs(x) ** 0.6 + abs(y) ** 0.6
    return max(0.0, min(1.0, (0.95 - r) * 6))


NOTE_PNG = f"{PICS}/Effects/Note"
SPARKLE_PNG = f"{PICS}/Effects/Sparkle"
os.makedirs(os.path.join(ASSETS, PICS, "Effects"), exist_ok=True)
write_alpha_png(os.path.join(ASSETS, NOTE_PNG + ".png"), 48, note_alpha)
write_alpha_png(os.path.join(ASSETS, SPARKLE_PNG + ".png"), 32, sparkle_alpha)


def key(t, v):
    return {"Time": t, "Value": v}


def particles(name, texture, colour, count, speed, size, lifetime, order):
    write_json(f"{BASE}/Effects/{name}", {
        "components": [comp("EffectData", _fx={"Particles": [f"{name}/Particles:ParticleSystem"]})],
        "children": [node("Particles", [comp("ParticleSystem", Duration=1.0, Looping=False, PlayOnAwake=False,
                                             StartLifetime={"Mode": 1, "ConstantMin": lifetime[0], "ConstantMax": lifetime[1]},
                                             StartSpeed={"Mode": 1, "ConstantMin": speed[0], "ConstantMax": speed[1]},
                                             StartSize={"Mode": 1, "ConstantMin": size[0], "ConstantMax": size[1]},
                                             StartColor={"Mode": 2, "ColorMin": colour[0], "ColorMax": colour[1]},
                                             SizeOverLifetime={"_keys": [key(0, 0.6), key(0.3, 1.0), key(1, 0.5)]},
                                             ColorOverLifetime={"AlphaKeys": [{"Alpha": 1, "Time": 0}, {"Alpha": 1, "Time": 0.6}, {"Alpha": 0, "Time": 1}]},
                                             RateOverTime={"Mode": 0, "ConstantMin": 0, "ConstantMax": 0}, Bursts=[{"Time": 0, "Count": count}],
                                             Shape=1, ShapeRadius=0.4, MaxParticles=count + 4, Texture=asset(texture),
                                             _sortingLayerName="Default", _sortingOrder=order)], position=[0, 0, 0])],
        "name": name,
    })
    return asset(f"{BASE}/Effects/{name}")


NOTES_FX = particles("Notes", NOTE_PNG, ([0.557, 0.420, 0.839, 1], [0.357, 0.753, 0.922, 1]), 6, (1.2, 2.0), (0.35, 0.5), (0.8, 1.1), 40)
SPARKLE_FX = particles("Sparkles", SPARKLE_PNG, ([0.992, 0.847, 0.208, 1], [1.0, 1.0, 1.0, 1]), 8, (1.5, 2.6), (0.2, 0.32), (0.4, 0.7), 40)

# ---- sounds and voices ----------------------------------------------------------------------------------------
snd = Sounds()
try:
    for k, (_, _, note) in WORMS.items():
        # A breathy flute: a sine with a soft vibrato-like second partial and a puff of noise at the start.
        snd.mix([snd.tone("sine", note, 0.55, -4, attack=0.04), snd.tone("sine", f"{note}", 0.5, -18, 0.02),
                 snd.noise(0.12, "1500-6000", -22)], f"{SND}/Clips/s_panflute_note{k}")
    snd.mix([snd.tone("sine", "500-900", 0.12, -4), snd.noise(0.05, "2000-5000", -16)], f"{SND}/Clips/s_panflute_pick")
    snd.mix([snd.tone("sine", "300-340", 0.6, -10), snd.tone("sine", "340-300", 0.6, -10, 0.6)], f"{SND}/Clips/s_panflute_wiggle")
    snd.mix([snd.tone("sine", "200-700", 0.14, -4), snd.noise(0.06, "800-3000", -14)], f"{SND}/Clips/s_panflute_pop")
    snd.mix([snd.tone("sine", "900-200", 0.3, -6), snd.noise(0.25, "3000-8000", -16)], f"{SND}/Clips/s_panflute_vanish")
    snd.mix([snd.tone("triangle", "E3", 0.16, -6), snd.tone("triangle", "C3", 0.22, -6, 0.14)], f"{SND}/Clips/s_panflute_wrong")
    snd.mix([snd.tone("pluck", "C5", 0.2, -6), snd.tone("pluck", "E5", 0.2, -6, 0.12), snd.tone("pluck", "G5", 0.2, -6, 0.24),
             snd.tone("pluck", "C6", 0.4, -6, 0.36)], f"{SND}/Clips/s_panflute_right")
    VOICES = [("VO_PanFlute_Intro", "Help the worms line up, like the pipes of a pan flute!", "帮小虫子们排好队，就像排箫的管子一样！"),
              ("VO_PanFlute_Ascending", "From the smallest to the biggest!", "从小到大排好！"),
              ("VO_PanFlute_Descending", "From the biggest to the smallest!", "从大到小排好！")]
    VOICE_GROUPS = voice_set(snd, SND, VOICES)
finally:
    snd.close()

EFFECTS = {}
for name, clip, volume, loop in [("S_PanFlute_Pick", "s_panflute_pick", 0.7, False), ("S_PanFlute_Wiggle", "s_panflute_wiggle", 0.4, True),
                                 ("S_PanFlute_Pop", "s_panflute_pop", 0.6, False), ("S_PanFlute_Vanish", "s_panflute_vanish", 0.6, False),
                                 ("S_PanFlute_Wrong", "s_panflute_wrong", 0.7, False), ("S_PanFlute_Right", "s_panflute_right", 0.8, False)] + \
                                [(f"S_PanFlute_Note{k}", f"s_panflute_note{k}", 0.8, False) for k in WORMS]:
    info = sound_info(f"{SND}/Clips/{clip}", volume=volume)
    if loop:
        info["looping"] = True
    write_json(f"{SND}/{name}", info)
    EFFECTS[name] = asset(f"{SND}/{name}", "SoundInfo")

# ---- templates ------------------------------------------------------------------------------------------------
PX = 100.0
WORM_LAYER = 8  # the worms' pick colliders, the only layer the finger's ray looks at


def frames(k, poses):
    return [asset(WORM_PICS[(k, p)], "SvgPicture") for p in poses]


def animation(root, name, k, poses, rate, mode, height, active=False):
    return node(name, [svg_renderer(WORM_PICS[(k, poses[0])], 0),
                       comp("FrameAnimator", Sequences=[{"Name": name, "Frames": frames(k, poses), "FrameRate": rate, "PlayMode": mode}], PlayOnEnable=False)],
                position=[0, height / 2 / PX, 0], active=active)


def worm_template(k):
    root = f"Worm{k}"
    _, height, _ = WORMS[k]
    canvas = height + CANVAS_MARGIN
    # The picture's bottom (30 px above the canvas foot) stands in the hole.
    centre = canvas - 2 * 30
    write_json(f"{BASE}/Worms/{root}", node(root, [
        comp("SortingGroup", _sortingOrder=10),
        comp("OrderedItem", HintPoint=f"{root}/HintPoint", _onPicked=EFFECTS["S_PanFlute_Pick"], _onPickedLoop=EFFECTS["S_PanFlute_Wiggle"],
             _onSing=EFFECTS[f"S_PanFlute_Note{k}"], _onEnter=EFFECTS["S_PanFlute_Pop"], _onVanish=EFFECTS["S_PanFlute_Vanish"],
             _appearAnim=f"{root}/Appear:FrameAnimator", _idleAnim=f"{root}/Idle:FrameAnimator", _singAnim=f"{root}/Sing:FrameAnimator",
             _tappedAnim=f"{root}/Tapped:FrameAnimator", _disapearAnim=f"{root}/Vanish:FrameAnimator",
             _startNumberFx=f"{root}/Fx:EffectController", _endNumberFx=f"{root}/Fx:EffectController", _noteFx=f"{root}/Notes:EffectController",
             _offsetHeight=round(height / 2 / PX, 2), _activeOnIdle=[f"{root}/Idle:FrameAnimator"]),
    ], [
        {**node("HintPoint", [comp("BoxCollider2D", _size=[1.2, round(height / PX, 2)])], position=[0, round(height / 2 / PX, 2), 0]), "layer": WORM_LAYER},
        animation(root, "Appear", k, ["small", "squash", "held2", "rest"], 10, 0, centre, active=True),
        animation(root, "Idle", k, ["rest", "swayL", "rest", "swayR"], 3, 1, centre),
        animation(root, "Sing", k, ["sing", "sing2", "sing", "sing2", "sing"], 8, 0, centre),
        animation(root, "Tapped", k, ["held", "held2"], 5, 1, centre),
        animation(root, "Vanish", k, ["squash", "small", "gone"], 8, 0, centre),
        node("Fx", [comp("EffectController", _fxTemplate=SPARKLE_FX, _attachPoint=f"{root}/Fx", _sortingLayer="Default", _sortingOrder=40)],
             position=[0, round(height / PX, 2), 0]),
        node("Notes", [comp("EffectController", _fxTemplate=NOTES_FX, _attachPoint=f"{root}/Notes", _sortingLayer="Default", _sortingOrder=40)],
             position=[0, round(height / PX + 0.3, 2), 0]),
    ]))
    return f"{BASE}/Worms/{root}"


WORM_TEMPLATES = {k: worm_template(k) for k in WORMS}
write_json(f"{BASE}/Slots/Slot", node("Slot", [], [node("Hole", [svg_renderer(HOLE, 2)], position=[0, 0.05, 0])]))

LEVEL = f"{BASE}/Levels/PanFluteLevel"
write_json(LEVEL, node("PanFluteLevel", [
    comp("LevelController", _delayToEndLevel=1.0),
    comp("TemplateComponentsCache"),
], [
    node("Backdrop", [svg_renderer(BACKGROUND, 0, layer="Background")], position=[0, 0, 5]),
    node("Front", [svg_renderer(FRONT, 300)]),
    node("Row", [
        comp("SlotPositioner", _slotTemplate=asset(f"{BASE}/Slots/Slot")),
        comp("OrderedItemHandler", _onCorrect=["PanFluteLevel/Actions/Right:InvokeSound"], _onWrong=["PanFluteLevel/Actions/Wrong:InvokeSound"],
             _itemLayer={"Value": 1 << WORM_LAYER}, _hint={"toggle": True, "waitTime": 4, "hintDragVisual": asset("Toolkit/Hints/HintDragVisual")}),
    ], position=[0, -3.1, 0], scale=[1.25, 1.25, 1]),
    node("Actions", children=[node("Right", [comp("InvokeSound", _sound=EFFECTS["S_PanFlute_Right"])]),
                              node("Wrong", [comp("InvokeSound", _sound=EFFECTS["S_PanFlute_Wrong"])])]),
]))

# ---- generators: one level each ---------------------------------------------------------------------------------
A, D = 0, 1
DIFFICULTIES = {
    "Easy": [([1, 3, 5], A), ([2, 4, 6], A), ([1, 2, 4], A), ([3, 5, 6], A), ([1, 4, 6], A), ([2, 3, 5], A), ([1, 3, 6], A)],
    "Medium": [([1, 2, 4, 6], A), ([1, 3, 4, 5], D), ([2, 3, 5, 6], A), ([1, 2, 3, 4], D), ([3, 4, 5, 6], A), ([1, 3, 5, 6], D), ([2, 4, 5, 6], D)],
    "Hard": [([1, 2, 3, 4, 5], A), ([2, 3, 4, 5, 6], D), ([1, 2, 3, 4, 5, 6], A), ([1, 2, 3, 4, 5, 6], D), ([1, 3, 4, 5, 6], A),
             ([1, 2, 4, 5, 6], D), ([1, 2, 3, 5, 6], A)],
}
ORDER_VOICE = {A: "VO_PanFlute_Ascending", D: "VO_PanFlute_Descending"}
pools = []
for level_name, levels in DIFFICULTIES.items():
    paths = []
    for worms, order in levels:
        name = f"PanFlute_{level_name}_{''.join(map(str, worms))}_{'Up' if order == A else 'Down'}"
        path = f"{BASE}/Generators/{name}"
        write_json(path, {"LevelTemplates": [LEVEL], "_introSound": voice(SND, ORDER_VOICE[order]),
                          "_parameters": {"LevelOrder": order, "Items": [{"OrderedItem": asset(WORM_TEMPLATES[k])} for k in worms]}})
        paths.append(asset(path, "PanFluteLevelBuilder"))
    pool = f"{BASE}/Generators/PanFlute_Generators_{level_name}"
    write_json(pool, {"_levelGenerators": paths})
    pools.append({"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 1, "_removeWhenWrong": 1,
                  "_removeWhenAbort": 2, "_maxToAdd": 6, "_maxToRemove": 3})
write_json(f"{BASE}/PanFlute_DifficultyPool", {"_levelsPerSession": 5, "_difficultySettings": pools})

write_json(f"{BASE}/GamePanFlute", {
    "name": "GamePanFlute",
    "components": [
        comp("MinigameController", _saveId=7, _levelGetter=asset(f"{BASE}/PanFlute_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=["GamePanFlute/Page0", "GamePanFlute/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Calm", "SoundInfo"), _introSound=voice(SND, "VO_PanFlute_Intro"),
             _gameSpecificSounds="GamePanFlute/Sounds:SoundList", _gameSpecificVo="GamePanFlute/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Sounds", [comp("SoundList", poolSize=4, sounds=list(EFFECTS.values()))]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Pan flute content\n\nEverything here (worm pictures in every pose, holes, background, effects, templates,\n"
      "generators, sounds and voices) is written by `tools/make_pan_flute_game.py` with sox and espeak-ng. Remake it with:\n\n"
      "    tools/make_pan_flute_game.py\n")
print("make_pan_flute_game: wrote", BASE)
