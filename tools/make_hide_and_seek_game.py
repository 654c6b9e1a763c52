#!/usr/bin/env python3
"""Writes the hide-and-seek game's content under assets/Minigames/HideAndSeek: the farm and beach scenes (two far
backgrounds each, a foreground frame, farm decorations), three hiding places per theme, five animal characters and
Mobo, six scene layouts, the level template, the generator and difficulty pool, the configuration, the mini-game
root, and its sounds and voices (sox, espeak-ng). Run it from anywhere: tools/make_hide_and_seek_game.py"""
import xml.etree.ElementTree as ElementTree

import minigame_content
from minigame_content import *
from puzzle_pictures import cloud, sun
from make_header_icons import mobo

BASE = "Minigames/HideAndSeek"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
ROOT = "HideAndSeekLevel"
_write = minigame_content.write


def write(relative, text):
    if relative.endswith(".svg"):
        ElementTree.fromstring(text)
    _write(relative, text)


def picture(path):
    return asset(path, "SvgPicture")


# ---- scenes ---------------------------------------------------------------------------------------------------
def farm_far(sky, hill, hill_deep, field, barn_red, comment, name, sun_xy):
    body = (f'<rect width="1920" height="1080" fill="{sky}"/>' + sun(*sun_xy, 70) + cloud(260, 90, 1.0) + cloud(1250, 60, 0.8) +
            f'<path d="M0 420 Q300 300 640 400 Q980 300 1320 390 Q1640 310 1920 380 L1920 1080 L0 1080 Z" fill="{hill}" {line(6)}/>'
            f'<path d="M0 470 Q480 400 960 460 Q1440 400 1920 450 L1920 1080 L0 1080 Z" fill="{hill_deep}" {line(6)}/>'
            # the barn far back on the right
            f'<path d="M1480 470 L1480 330 L1580 260 L1680 330 L1680 470 Z" fill="{barn_red}" {line(6)}/>'
            f'<path d="M1460 340 L1580 250 L1700 340" fill="none" stroke="{WHITE}" stroke-width="12" stroke-linecap="round"/>'
            f'<rect x="1545" y="380" width="70" height="90" fill="{RED_DARK}" {line(5)}/>'
            f'<path d="M1545 380 L1615 470 M1615 380 L1545 470" stroke="{WHITE}" stroke-width="6"/>'
            f'<rect x="1500" y="350" width="30" height="30" fill="{SUN_LIGHT}" {line(4)}/>'
            # the field the game is played on
            f'<path d="M0 520 Q960 470 1920 520 L1920 1080 L0 1080 Z" fill="{field}" {line(6)}/>'
            + "".join(f'<path d="M{x} {y} q10 -26 20 0 q10 -22 20 0" fill="none" stroke="{GRASS_DEEP}" stroke-width="5" stroke-linecap="round"/>'
                      for x, y in ((140, 640), (520, 600), (880, 700), (1300, 620), (1700, 680), (300, 860), (1100, 900), (1560, 880))))
    path = f"{PICS}/Backgrounds/{name}"
    write(path + ".svg", svg(1920, 1080, body, comment))
    return path


def beach_far(sky, sea, sea_light, sand, comment, name, sun_xy):
    waves = "".join(f'<path d="M{x} 470 q30 -16 60 0 q30 16 60 0" fill="none" stroke="{WHITE}" stroke-width="6" stroke-linecap="round" stroke-opacity="0.8"/>'
                    for x in range(40, 1920, 260))
    body = (f'<rect width="1920" height="1080" fill="{sky}"/>' + sun(*sun_xy, 80) + cloud(420, 80, 0.9) + cloud(1500, 110, 0.7) +
            f'<rect x="0" y="380" width="1920" height="200" fill="{sea}" {line(6)}/>'
            f'<rect x="0" y="380" width="1920" height="40" fill="{sea_light}"/>' + waves +
            # a little sail boat on the sea
            f'<path d="M1280 420 L1380 420 L1360 450 L1300 450 Z" fill="{RED}" {line(5)}/>'
            f'<path d="M1330 420 L1330 330 L1380 410 Z" fill="{WHITE}" {line(5)}/>'
            f'<path d="M0 540 Q480 500 960 530 Q1440 560 1920 520 L1920 1080 L0 1080 Z" fill="{sand}" {line(6)}/>'
            + "".join(f'<circle cx="{x}" cy="{y}" r="6" fill="{SAND_DARK}"/>' for x, y in ((200, 700), (640, 820), (980, 640), (1400, 760), (1760, 900), (420, 960))))
    path = f"{PICS}/Backgrounds/{name}"
    write(path + ".svg", svg(1920, 1080, body, comment))
    return path


FARM_FAR = [farm_far(SKY_LIGHT, HILL, HILL_DEEP, GRASS_LIGHT, RED, "Hide and seek: the farm in the morning, hills, a barn, the field.", "FarmMorning", (1760, 140)),
            farm_far("#FFE1B0", LEAF_LIGHT, GRASS, GRASS_LIGHT, ORANGE, "Hide and seek: the farm at noon under a warm sky.", "FarmNoon", (200, 130))]
BEACH_FAR = [beach_far(SKY_LIGHT, SKY, SKY_LIGHT, SAND, "Hide and seek: the beach on a sunny day, the sea and a sail boat.", "BeachSunny", (1700, 150)),
             beach_far("#FFD6B8", SKY_DARK, SKY, SAND, "Hide and seek: the beach in the evening light.", "BeachEvening", (260, 170))]


def front(name, body, comment):
    path = f"{PICS}/Backgrounds/{name}"
    write(path + ".svg", svg(1920, 1080, body, comment))
    return path


FARM_FRONT = front("FarmFront",
                   f'<path d="M0 1080 L0 960 Q40 900 90 960 Q120 880 170 950 Q210 900 240 1080 Z" fill="{LEAF}" {line(6)}/>'
                   f'<path d="M1920 1080 L1920 950 Q1880 890 1830 950 Q1800 870 1750 940 Q1710 900 1680 1080 Z" fill="{LEAF}" {line(6)}/>'
                   f'<path d="M0 1080 L0 1040 Q960 1000 1920 1040 L1920 1080 Z" fill="{GRASS_DEEP}" {line(6)}/>'
                   + "".join(f'<circle cx="{x}" cy="{y}" r="14" fill="{c}" {line(4)}/><circle cx="{x}" cy="{y}" r="5" fill="{SUN}"/>'
                             for x, y, c in ((120, 930, WHITE), (1800, 925, BLUSH), (60, 1000, SUN_LIGHT))),
                   "Hide and seek: the farm's foreground frame, bushes with flowers in the corners and a grass edge.")
BEACH_FRONT = front("BeachFront",
                    f'<path d="M0 1080 L0 1030 Q960 990 1920 1030 L1920 1080 Z" fill="{SAND_DARK}" {line(6)}/>'
                    f'<path d="M40 1040 L70 990 L100 1040 Z" fill="{ORANGE_LIGHT}" {line(4)}/>'
                    f'<path d="M1780 1050 q20 -40 40 0 q20 -40 40 0" fill="{BLUSH}" {line(4)}/>'
                    f'<path d="M1900 1080 L1900 860 Q1860 820 1800 860 M1900 860 Q1880 800 1820 790 M1900 860 Q1920 800 1880 760" fill="none" stroke="{LEAF}" stroke-width="22" stroke-linecap="round"/>'
                    f'<path d="M1900 1080 L1900 860" stroke="{TRUNK}" stroke-width="26" stroke-linecap="round"/>',
                    "Hide and seek: the beach's foreground frame, a sandy edge, shells and a palm leaf.")


# ---- decorations of the farm -------------------------------------------------------------------------------------
def decoration(name, w, h, body, comment):
    path = f"{PICS}/Decorations/{name}"
    write(path + ".svg", svg(w, h, body, comment))
    return path


FENCE = decoration("Fence", 400, 160, shadow(200, 150, 190, 8) +
                   f'<rect x="10" y="50" width="380" height="22" rx="8" fill="{TRUNK}" {line(5)}/>'
                   f'<rect x="10" y="100" width="380" height="22" rx="8" fill="{TRUNK}" {line(5)}/>'
                   + "".join(f'<path d="M{x} 150 L{x} 30 L{x + 18} 12 L{x + 36} 30 L{x + 36} 150 Z" fill="{CREAM_SHADE}" {line(5)}/>' for x in (20, 130, 240, 344)),
                   "Hide and seek decoration: a wooden fence.")
SUNFLOWER = decoration("Sunflower", 160, 300, shadow(80, 290, 40, 8) +
                       f'<path d="M80 290 L80 120" stroke="{LEAF_DARK}" stroke-width="12" stroke-linecap="round"/>'
                       f'<path d="M80 220 Q30 200 20 170 Q60 170 80 200 Z" fill="{LEAF}" {line(4)}/>'
                       + "".join(f'<ellipse cx="80" cy="50" rx="16" ry="34" fill="{SUN}" {line(4)} transform="rotate({a} 80 100)"/>' for a in range(0, 360, 40))
                       + f'<circle cx="80" cy="100" r="32" fill="{TRUNK_DARK}" {line(5)}/><circle cx="70" cy="92" r="6" fill="{TRUNK}"/>',
                       "Hide and seek decoration: a sunflower.")
CART = decoration("Cart", 260, 200, shadow(130, 190, 120, 10) +
                  f'<rect x="20" y="50" width="220" height="90" rx="12" fill="{RED}" {line(6)}/>'
                  f'<rect x="30" y="60" width="200" height="16" rx="8" fill="{RED_LIGHT}"/>'
                  f'<path d="M30 60 Q80 10 130 55 Q180 10 230 60" fill="{SUN_LIGHT}" {line(5)}/>'
                  f'<circle cx="70" cy="150" r="34" fill="{TRUNK}" {line(6)}/><circle cx="70" cy="150" r="10" fill="{INK}"/>'
                  f'<circle cx="190" cy="150" r="34" fill="{TRUNK}" {line(6)}/><circle cx="190" cy="150" r="10" fill="{INK}"/>',
                  "Hide and seek decoration: a little red hay cart.")


# ---- hiding places ---------------------------------------------------------------------------------------------------
def shelter_picture(name, body, comment):
    path = f"{PICS}/Shelters/{name}"
    write(path + ".svg", svg(320, 280, shadow(160, 266, 140, 12) + body, comment))
    return path


SHELTER_PICTURES = {
    "Haystack": shelter_picture("Haystack",
                                f'<path d="M20 262 Q10 120 160 30 Q310 120 300 262 Z" fill="{SUN}" {line(10)}/>'
                                f'<path d="M220 80 Q300 150 300 262 L250 262 Q260 150 200 70 Z" fill="{SUN_DARK}"/>'
                                f'<path d="M90 90 Q130 60 150 50" fill="none" stroke="{SUN_LIGHT}" stroke-width="14" stroke-linecap="round"/>'
                                + "".join(f'<path d="M{x} {y} l14 -30" stroke="{SUN_DARK}" stroke-width="5" stroke-linecap="round"/>' for x, y in ((70, 200), (130, 150), (190, 210), (230, 160), (110, 240), (160, 100))),
                                "Hide and seek hiding place: a round haystack."),
    "Bush": shelter_picture("Bush",
                            f'<path d="M20 262 Q0 170 70 150 Q70 60 160 70 Q250 50 260 150 Q320 170 300 262 Z" fill="{LEAF}" {line(10)}/>'
                            f'<path d="M240 150 Q310 180 300 262 L240 262 Q270 200 230 160 Z" fill="{LEAF_DARK}"/>'
                            f'<ellipse cx="120" cy="110" rx="36" ry="18" fill="{LEAF_LIGHT}"/>'
                            + "".join(f'<circle cx="{x}" cy="{y}" r="11" fill="{RED}" {line(4)}/>' for x, y in ((90, 190), (170, 150), (220, 210), (130, 230))),
                            "Hide and seek hiding place: a berry bush."),
    "Barrel": shelter_picture("Barrel",
                              f'<path d="M70 262 Q40 150 70 40 L250 40 Q280 150 250 262 Z" fill="{TRUNK}" {line(10)}/>'
                              f'<path d="M210 40 L250 40 Q280 150 250 262 L210 262 Q235 150 210 40 Z" fill="{TRUNK_DARK}"/>'
                              f'<path d="M60 100 L260 100 M52 200 L268 200" stroke="{STONE_DARK}" stroke-width="16"/>'
                              f'<ellipse cx="160" cy="40" rx="90" ry="18" fill="{ORANGE_LIGHT}" {line(8)}/>'
                              f'<path d="M100 60 Q90 150 100 240" fill="none" stroke="{ORANGE_LIGHT}" stroke-width="10" stroke-linecap="round" stroke-opacity="0.7"/>',
                              "Hide and seek hiding place: a wooden barrel."),
    "Sandcastle": shelter_picture("Sandcastle",
                                  f'<path d="M30 262 L30 130 L60 130 L60 110 L90 110 L90 130 L120 130 L120 60 L145 60 L145 40 L175 40 L175 60 L200 60 L200 130 L230 130 L230 110 L260 110 L260 130 L290 130 L290 262 Z" fill="{SAND}" {line(10)}/>'
                                  f'<path d="M240 130 L290 130 L290 262 L240 262 Z" fill="{SAND_DARK}"/>'
                                  f'<path d="M130 262 L130 200 Q160 160 190 200 L190 262 Z" fill="{TRUNK_DARK}" {line(6)}/>'
                                  f'<path d="M160 40 L160 0 L200 14 L160 26" fill="{RED}" {line(5)}/>'
                                  f'<circle cx="75" cy="180" r="10" fill="{SAND_DARK}"/><circle cx="245" cy="200" r="8" fill="{CREAM}"/>',
                                  "Hide and seek hiding place: a sandcastle with a flag."),
    "Rock": shelter_picture("Rock",
                            f'<path d="M20 262 Q20 130 110 80 Q200 30 270 120 Q310 180 300 262 Z" fill="{STONE}" {line(10)}/>'
                            f'<path d="M230 90 Q310 170 300 262 L240 262 Q270 170 210 100 Z" fill="{STONE_DARK}"/>'
                            f'<ellipse cx="120" cy="120" rx="40" ry="18" fill="{STONE_LIGHT}"/>'
                            f'<path d="M60 230 Q80 200 100 230 M200 220 Q215 195 230 220" fill="none" stroke="{LEAF}" stroke-width="10" stroke-linecap="round"/>',
                            "Hide and seek hiding place: a big rock with sea weed."),
    "BeachHut": shelter_picture("BeachHut",
                                f'<path d="M50 262 L50 110 L160 30 L270 110 L270 262 Z" fill="{SKY}" {line(10)}/>'
                                + "".join(f'<rect x="{x}" y="110" width="28" height="152" fill="{WHITE}"/>' for x in (78, 134, 190))
                                + f'<path d="M50 262 L50 110 L160 30 L270 110 L270 262 Z" fill="none" {line(10)}/>'
                                f'<path d="M30 120 L160 20 L290 120" fill="none" stroke="{RED}" stroke-width="22" stroke-linecap="round" stroke-linejoin="round"/>'
                                f'<path d="M30 120 L160 20 L290 120" fill="none" {line(5)}/>'
                                f'<rect x="125" y="160" width="70" height="102" rx="8" fill="{SKY_DARK}" {line(6)}/>'
                                f'<circle cx="182" cy="212" r="6" fill="{SUN}"/>',
                                "Hide and seek hiding place: a striped beach hut."),
}
SHELTERS = {"Farm": [(1, "Haystack"), (2, "Bush"), (3, "Barrel")], "Beach": [(1, "Sandcastle"), (2, "Rock"), (3, "BeachHut")]}

# ---- characters ------------------------------------------------------------------------------------------------------
def animal(name, body_fill, shade, light, ears, extra, comment, happy=False):
    """One character's picture; the happy frame (shut smiling eyes, open mouth, paws up) is what it shows when found and cheering."""
    if happy:
        face = (f'<g id="eyes"><path d="M71 96 Q82 80 93 96 M107 96 Q118 80 129 96" fill="none" {line(5)}/></g>'
                f'<g id="mouth"><path d="M86 116 Q100 140 114 116 Z" fill="{RED_DARK}" {line(4)}/>'
                f'<ellipse cx="100" cy="128" rx="7" ry="4" fill="{BLUSH}"/></g>'
                f'<circle cx="66" cy="112" r="7" fill="{BLUSH}" fill-opacity="0.6"/><circle cx="134" cy="112" r="7" fill="{BLUSH}" fill-opacity="0.6"/>')
        arms = f'<g id="arms"><circle cx="36" cy="126" r="13" fill="{body_fill}" {line(5)}/><circle cx="164" cy="126" r="13" fill="{body_fill}" {line(5)}/></g>'
    else:
        arms = f'<g id="arms"><circle cx="48" cy="176" r="13" fill="{body_fill}" {line(5)}/><circle cx="152" cy="176" r="13" fill="{body_fill}" {line(5)}/></g>'
    if not happy:
        face = (f'<g id="eyes">{eye(82, 92, 11)}{eye(118, 92, 11)}</g>'
            f'<g id="brows"><path d="M70 72 Q82 64 94 72 M106 72 Q118 64 130 72" fill="none" {line(4)}/></g>'
            f'<g id="mouth">{smile(100, 116, 12, 4)}</g>')
    body = (shadow(100, 232, 60, 9) + ears +
            f'<ellipse cx="100" cy="180" rx="52" ry="50" fill="{body_fill}" {line(7)}/>'
            f'<path d="M130 140 Q160 180 130 224 Q150 200 146 170 Z" fill="{shade}"/>'
            f'<ellipse cx="100" cy="190" rx="28" ry="26" fill="{light}"/>'
            f'<circle cx="100" cy="98" r="52" fill="{body_fill}" {line(7)}/>'
            f'<path d="M130 58 Q165 100 128 142 Q152 110 140 76 Z" fill="{shade}"/>'
            f'<ellipse cx="80" cy="68" rx="14" ry="8" fill="{light}"/>' + extra + face + arms +
            f'<ellipse cx="76" cy="226" rx="18" ry="9" fill="{shade}" {line(5)}/><ellipse cx="124" cy="226" rx="18" ry="9" fill="{shade}" {line(5)}/>')
    path = f"{PICS}/Characters/{name}" + ("Happy" if happy else "")
    write(path + ".svg", svg(200, 240, body, comment + (" Its happy frame: found and cheering." if happy else "")))
    return path


ANIMALS = {
    "Chick": ("Chick", SUN, SUN_DARK, SUN_LIGHT,
                    f'<path d="M92 48 Q96 26 104 46 Q110 30 112 50" fill="{SUN}" {line(5)}/>',
                    f'<path d="M92 104 L108 104 L100 114 Z" fill="{ORANGE}" {line(4)}/>', "Hide and seek character: a yellow chick."),
    "Piglet": ("Piglet", BLUSH, "#E56F86", "#FFC2CD",
                     f'<path d="M56 62 L60 28 L86 50 Z" fill="{BLUSH}" {line(5)}/><path d="M144 62 L140 28 L114 50 Z" fill="{BLUSH}" {line(5)}/>',
                     f'<ellipse cx="100" cy="108" rx="16" ry="11" fill="#FFC2CD" {line(4)}/><circle cx="94" cy="108" r="3" fill="{INK}"/><circle cx="106" cy="108" r="3" fill="{INK}"/>',
                     "Hide and seek character: a pink piglet."),
    "Bunny": ("Bunny", WHITE, STONE_LIGHT, CREAM,
                    f'<ellipse cx="78" cy="28" rx="14" ry="36" fill="{WHITE}" {line(5)}/><ellipse cx="78" cy="30" rx="6" ry="24" fill="{BLUSH}"/>'
                    f'<ellipse cx="122" cy="28" rx="14" ry="36" fill="{WHITE}" {line(5)}/><ellipse cx="122" cy="30" rx="6" ry="24" fill="{BLUSH}"/>',
                    f'<circle cx="100" cy="106" r="5" fill="{BLUSH}"/>', "Hide and seek character: a white bunny."),
    "Puppy": ("Puppy", ORANGE_LIGHT, ORANGE, CREAM,
                    f'<ellipse cx="52" cy="90" rx="16" ry="34" fill="{TRUNK}" {line(5)}/><ellipse cx="148" cy="90" rx="16" ry="34" fill="{TRUNK}" {line(5)}/>',
                    f'<ellipse cx="100" cy="106" rx="9" ry="6" fill="{INK}"/>', "Hide and seek character: a brown-eared puppy."),
    "Kitten": ("Kitten", GRAPE_LIGHT, GRAPE, CREAM,
                     f'<path d="M54 66 L58 30 L86 52 Z" fill="{GRAPE_LIGHT}" {line(5)}/><path d="M146 66 L142 30 L114 52 Z" fill="{GRAPE_LIGHT}" {line(5)}/>',
                     f'<path d="M96 104 L104 104 L100 110 Z" fill="{BLUSH}"/><path d="M60 108 L80 110 M60 118 L80 114 M140 108 L120 110 M140 118 L120 114" {line(3)}/>',
                     "Hide and seek character: a lilac kitten."),
}
CHARACTER_PICTURES = {name: animal(*args) for name, args in ANIMALS.items()}
HAPPY_PICTURES = {name: animal(*args, happy=True) for name, args in ANIMALS.items()}
MOBO = f"{PICS}/Characters/Mobo"
write(MOBO + ".svg", '<svg xmlns="http://www.w3.org/2000/svg" width="300" height="300" viewBox="0 0 300 300">\n'
      '<!-- Hide and seek: Mobo, the tall grape mascot, who hides too. -->\n'
      f'<ellipse cx="150" cy="284" rx="80" ry="12" fill="{INK}" fill-opacity="0.2"/>\n' + mobo(top=40) + '</svg>\n')
HAPPY_PICTURES["Mobo"] = MOBO + "Happy"
write(MOBO + "Happy.svg", '<svg xmlns="http://www.w3.org/2000/svg" width="300" height="300" viewBox="0 0 300 300">\n'
      '<!-- Hide and seek: Mobo\'s happy frame, waving, when found and when everyone hides again. -->\n'
      f'<ellipse cx="150" cy="284" rx="80" ry="12" fill="{INK}" fill-opacity="0.2"/>\n' + mobo(top=40, face="happy", wave=True) + '</svg>\n')

# ---- sounds ---------------------------------------------------------------------------------------------------------
snd = Sounds()
try:
    snd.mix([snd.tone("pluck", n, 0.3, -5, i * 0.08) for i, n in enumerate(["C5", "E5", "G5"])], SND + "/Clips/s_hideseek_found")
    snd.mix([snd.tone("triangle", "G3", 0.16, -4), snd.noise(0.12, "200-900", -14)], SND + "/Clips/s_hideseek_empty")
    snd.mix([snd.noise(0.18, "600-3000", -10), snd.tone("sine", "700-300", 0.15, -10)], SND + "/Clips/s_hideseek_rustle")
    snd.mix([snd.tone("pluck", n, 0.5, -5, i * 0.12) for i, n in enumerate(["C5", "E5", "G5", "C6"])], SND + "/Clips/s_hideseek_cheer")
    snd.mix([snd.tone("sine", "300-900", 0.35, -6), snd.noise(0.3, "800-4000", -16)], SND + "/Clips/s_hideseek_again")
    VOICE_GROUPS = voice_set(snd, SND, [("VO_HideSeek_Intro", "Everyone is hiding! Tap the hiding places to find them!", "大家都藏起来了！点一点，把他们找出来！"),
                                        ("VO_HideSeek_Found", "You found me!", "你找到我啦！")])
finally:
    snd.close()
EFFECTS = {}
for name in ("Found", "Empty", "Rustle", "Cheer", "Again"):
    write_json(f"{SND}/S_HideSeek_{name}", sound_info(f"{SND}/Clips/s_hideseek_{name.lower()}", volume=0.8))
    EFFECTS[name] = asset(f"{SND}/S_HideSeek_{name}", "SoundInfo")


def sound_node(name, sound):
    return node(name, [comp("InvokeSound", _sound=sound)])


def key(t, v):
    return {"Time": t, "Value": v}


def scale_curve(name, target, keys):
    return node(name, [comp("CurveScaleInvokable", _tragetNode=target, _curve={"_keys": [key(t, v) for t, v in keys]})])


# ---- animations of the characters: part transforms of the pose and the drawn happy frame ----------------------------
POSE, PLAIN, HAPPY = "Body/Pose", "Body/Pose/Picture", "Body/Pose/Happy"


def clip(name, length, wrap, happy, pose):
    """A clip that sets every animated member, so no state leaves another's pose behind."""
    frames = [(PLAIN, "GameObject", "Active", [(0, 0 if happy else 1)]), (HAPPY, "GameObject", "Active", [(0, 1 if happy else 0)])]
    moves = [(POSE, "Transform", prop, pose.get(prop, [(0, rest)]))
             for prop, rest in (("LocalPosition.Y", 0), ("LocalScale.X", 1), ("LocalScale.Y", 1), ("LocalEulerAngles.Z", 0))]
    write_json(f"{BASE}/Animations/{name}", {"Length": length, "WrapMode": wrap, "Curves": [
        {"Path": path, "ComponentType": kind, "Property": prop, "Curve": {"_keys": [key(t, v) for t, v in keys]}}
        for path, kind, prop, keys in moves + frames]})
    return asset(f"{BASE}/Animations/{name}")


ONCE, LOOP = 1, 2
CLIPS = {
    # breathing while waiting
    "Idle": clip("Role_Idle", 1.6, LOOP, False, {"LocalScale.Y": [(0, 1), (0.8, 1.04), (1.6, 1)], "LocalScale.X": [(0, 1), (0.8, 0.98), (1.6, 1)]}),
    # hopping steps with a rocking body
    "Run": clip("Role_Run", 0.36, LOOP, False, {"LocalPosition.Y": [(0, 0), (0.09, 0.22), (0.18, 0), (0.27, 0.22), (0.36, 0)],
                                                "LocalEulerAngles.Z": [(0, 6), (0.18, -6), (0.36, 6)],
                                                "LocalScale.Y": [(0, 0.94), (0.09, 1.04), (0.18, 0.94), (0.27, 1.04), (0.36, 0.94)]}),
    # out of the hiding place: a squash, a jump with the paws up, a landing
    "Hi": clip("Role_Hi", 0.9, ONCE, True, {"LocalPosition.Y": [(0, 0), (0.12, 0), (0.35, 0.6), (0.6, 0), (0.9, 0)],
                                            "LocalScale.Y": [(0, 1), (0.12, 0.8), (0.3, 1.12), (0.6, 0.9), (0.75, 1.03), (0.9, 1)],
                                            "LocalEulerAngles.Z": [(0, 0), (0.35, -8), (0.6, 0), (0.7, 5), (0.9, 0)]}),
    # everyone found: jumping for joy
    "Cheer": clip("Role_Cheer", 0.7, LOOP, True, {"LocalPosition.Y": [(0, 0), (0.25, 0.55), (0.5, 0), (0.7, 0)],
                                                  "LocalScale.Y": [(0, 0.88), (0.12, 1.1), (0.5, 0.92), (0.7, 0.88)],
                                                  "LocalEulerAngles.Z": [(0, -5), (0.25, 5), (0.5, -5), (0.7, -5)]}),
    # Mobo before everyone hides again: a turn on the spot and a hop
    # (short: the intro's half second is all it has before Mobo runs off to hide)
    "Rehide": clip("Role_Rehide", 0.5, ONCE, True, {"LocalScale.X": [(0, 1), (0.12, -1), (0.25, 1)],
                                                    "LocalPosition.Y": [(0, 0), (0.25, 0.45), (0.45, 0), (0.5, 0)]}),
}


def trigger(name, to, to_self):
    return {"DestinationState": to, "Conditions": [{"Parameter": name, "Mode": 1}], "CanTransitionToSelf": to_self}


ROLE_ANIMATOR = f"{BASE}/Animations/RoleAnimator"
write_json(ROLE_ANIMATOR, {
    "Parameters": [{"Name": n, "Type": 4} for n in ("StartRunning", "StopRunning", "hi", "cheer")],
    "Layers": [{"Name": "Base Layer", "DefaultState": "Idle",
                # a repeated run or stop restarts its loop, so no trigger is left waiting
                "AnyStateTransitions": [trigger("StartRunning", "Run", True), trigger("StopRunning", "Idle", True),
                                        trigger("hi", "Hi", True), trigger("cheer", "Cheer", False)],
                "States": [{"Name": "Idle", "Clip": CLIPS["Idle"]}, {"Name": "Run", "Clip": CLIPS["Run"]},
                           {"Name": "Hi", "Clip": CLIPS["Hi"], "Transitions": [{"DestinationState": "Idle", "HasExitTime": True, "ExitTime": 1}]},
                           {"Name": "Cheer", "Clip": CLIPS["Cheer"]},
                           {"Name": "Rehide", "Clip": CLIPS["Rehide"], "Transitions": [{"DestinationState": "Idle", "HasExitTime": True, "ExitTime": 1}]}]}],
})

# the hiding places rustle when someone slips in, shake when tapped empty and pop when someone is found
RUSTLE = [(0, 1), (0.1, 1.08), (0.2, 0.95), (0.3, 1.04), (0.4, 1)]
SHAKE = [(0, 1), (0.08, 0.94), (0.16, 1.03), (0.24, 0.97), (0.32, 1)]
POP = [(0, 1), (0.12, 1.15), (0.3, 0.96), (0.42, 1)]


# ---- templates --------------------------------------------------------------------------------------------------------
def shelter_template(shelter_id, name):
    root = name
    data = node(root, [comp("SortingGroup", _sortingOrder=1), comp("BoxCollider2D", _size=[2.8, 2.4], _offset=[0, 0.1]),
                       comp("KezRaycastReceiver"),
                       comp("HideAndSeekShelter", _shelterID=shelter_id, _sortingGroup=f"{root}:SortingGroup", _raycastReceiver=f"{root}:KezRaycastReceiver",
                            _jumpOutPositions=[[-1.7, -1.0], [1.7, -1.0], [0, -1.6]],
                            _OnHideRole=[f"{root}/Sounds/Rustle:InvokeSound", f"{root}/Moments/Rustle:CurveScaleInvokable"],
                            _OnCorrect=[f"{root}/Sounds/Found:InvokeSound", f"{root}/Moments/Pop:CurveScaleInvokable"],
                            _OnWrong=[f"{root}/Sounds/Empty:InvokeSound", f"{root}/Moments/Shake:CurveScaleInvokable"])],
                children=[node("Wobble", children=[node("Picture", [svg_renderer(SHELTER_PICTURES[name], 0)], position=[0, 0, 0], scale=[0.9, 0.9, 1])]),
                          node("Sounds", children=[sound_node("Rustle", EFFECTS["Rustle"]), sound_node("Found", EFFECTS["Found"]), sound_node("Empty", EFFECTS["Empty"])]),
                          node("Moments", children=[scale_curve("Rustle", f"{root}/Wobble", RUSTLE), scale_curve("Pop", f"{root}/Wobble", POP),
                                                    scale_curve("Shake", f"{root}/Wobble", SHAKE)])])
    data["name"] = root
    write_json(f"{BASE}/Shelters/{name}", data)
    return asset(f"{BASE}/Shelters/{name}")


def role_template(name, picture, happy, scale, mascot=False):
    root = name
    rehide = [f"{root}/Moments/Rehide:InvokableAnimation", f"{root}/Sounds/Again:InvokeSound"] if mascot else []
    data = node(root, [comp("SortingGroup", _sortingOrder=2), comp("Animator", Controller=asset(ROLE_ANIMATOR)),
                       comp("HideAndSeekRole", _sortingGroup=f"{root}:SortingGroup", _facing=f"{root}/Body", _animator=f"{root}:Animator",
                            _onComplete=[f"{root}/Sounds/Cheer:InvokeSound"], _onFindOut=[f"{root}/Sounds/FoundMe:InvokeSound"],
                            _onReHide=rehide)],
                # the feet stand at the node's origin, so squashes and hops start from the ground
                children=[node("Body", children=[node("Pose", children=[
                              node("Picture", [svg_renderer(picture, 0)], position=[0, 1.1 / 0.9, 0]),
                              node("Happy", [svg_renderer(happy, 0)], position=[0, 1.1 / 0.9, 0], active=False)])], scale=[scale, scale, 1]),
                          node("Sounds", children=[sound_node("Cheer", EFFECTS["Cheer"]), sound_node("FoundMe", voice(SND, "VO_HideSeek_Found"))]
                               + ([sound_node("Again", EFFECTS["Again"])] if mascot else [])),
                          node("Moments", children=[node("Rehide", [comp("InvokableAnimation", _animator=f"{root}:Animator", _clipName="Rehide")])] if mascot else [])])
    write_json(f"{BASE}/Characters/{name}", data)
    return asset(f"{BASE}/Characters/{name}")


OUT_OF_SCREEN_X, SCREEN_MIN_Y, SCREEN_MAX_Y = 12, -5, 2.5
shelter_configs = [{"AssetsType": {"Farm": 1, "Beach": 2}[theme],
                    "Shelters": [{"Name": name, "Template": shelter_template(i, name)} for i, name in items]}
                   for theme, items in SHELTERS.items()]
role_configs = [{"Name": name, "Template": role_template(name, path, HAPPY_PICTURES[name], 0.9)} for name, path in CHARACTER_PICTURES.items()]
write_json(f"{BASE}/HideAndSeek_Configuration", {
    "Shelters": shelter_configs, "Mobo": {"Name": "Mobo", "Template": role_template("Mobo", MOBO, HAPPY_PICTURES["Mobo"], 0.75, mascot=True)}, "Roles": role_configs,
    "BaseRehideChance": 20, "IncreaseRehideChance": 10, "MaxRehideTimesInLevel": 3,
    "RunSpeed": 3, "RunnerRunSpeed": 5, "MoboRunToNextLevelTime": 2, "HideAnimationDuration": 0.5,
    "OutOfScreenX": OUT_OF_SCREEN_X, "ScreenMinY": SCREEN_MIN_Y, "ScreenMaxY": SCREEN_MAX_Y, "IntroTime": 0.5, "WaitRunnerTime": 1})

# ---- layouts: (shelter id, x, y) per place; characters wait along the bottom, Mobo on the left -------------------------
LAYOUTS = [
    [(1, -6, 0.2), (2, 0, 0.6), (3, 6, 0.1), (2, -3, -2.6), (1, 3.2, -2.8)],
    [(3, -6.5, -1.5), (1, -2, 0.5), (2, 2.5, -0.5), (1, 6.5, 0.4)],
    [(2, -5.5, 0.4), (3, -1.5, -2.4), (1, 2, 0.3), (2, 6, -2.2), (3, 7, 0.8)],
    [(1, -7, 0.5), (3, -3.5, -2.5), (2, 0.5, 0.2), (1, 4.5, -2.4), (3, 7.2, 0.6), (2, -0.8, -3.0)],
    [(2, -6.2, -2.3), (1, -3, 0.6), (3, 1.5, -2.0), (2, 5.8, 0.2)],
    [(3, -6, 0.6), (2, -2.5, -1.8), (1, 1.8, 0.7), (3, 5.4, -2.5), (1, 7.4, 0.9)],
    [(1, -5.8, -2.2), (2, -4.0, 0.8), (3, 0.2, -1.2), (1, 4.2, 0.5), (2, 6.8, -2.4)],
    [(2, -7.0, 0.3), (1, -3.0, -2.2), (3, 0.8, 0.8), (2, 3.6, -2.6), (1, 7.0, -0.4), (3, -0.6, -3.1)],
]
DECORATIONS = [
    [(FENCE, -1.8, 2.3), (SUNFLOWER, 8.3, -1.0)],
    [(CART, 4.5, 2.2), (SUNFLOWER, -8.3, 1.2)],
    [(FENCE, 3.8, 2.3), (SUNFLOWER, -8.4, -0.5)],
    [(CART, -5.2, 2.3), (FENCE, 3.0, 2.4)],
    [(SUNFLOWER, 8.4, -0.8), (FENCE, -0.2, 2.3)],
    [(CART, -1.0, 2.3), (SUNFLOWER, -8.4, -1.5)],
    [(FENCE, 1.8, 2.3), (SUNFLOWER, 8.4, 1.4)],
    [(CART, 5.4, 2.2), (FENCE, -4.2, 2.4)],
]
ROLE_POINTS = [[-3.2, -4.4], [-1.0, -4.6], [1.2, -4.4], [3.4, -4.6], [5.6, -4.4]]
LEVEL_DATAS = []
for i, (places, decorations) in enumerate(zip(LAYOUTS, DECORATIONS), start=1):
    path = f"{BASE}/Levels/HideAndSeekLevelData_{i}"
    write_json(path, {
        "ShelterDatas": [{"ShelterID": sid, "LocalPosition": [x, y, 0], "LocalScale": [1, 1, 1], "LocalEulerAngles": [0, 0, 0],
                          "JumpOutPoints": [[-1.7, -1.0], [1.7, -1.0], [0, -1.6]]} for sid, x, y in places],
        "DecorationDatas": [{"SVG": picture(pic), "LocalPosition": [x, y, 0], "LocalScale": [1, 1, 1], "LocalEulerAngles": [0, 0, 0]} for pic, x, y in decorations],
        "RolePoints": ROLE_POINTS, "MoboPoint": [-6.4, -4.2]})
    LEVEL_DATAS.append(asset(path, "HideAndSeekLevelData"))

LEVEL = f"{BASE}/Levels/{ROOT}"
write_json(LEVEL, {
    "name": ROOT,
    "components": [
        comp("LevelController", _delayToEndLevel=1.5),
        comp("TemplateComponentsCache"),
        comp("HideAndSeekLevel", _configuration=asset(f"{BASE}/HideAndSeek_Configuration", "HideAndSeekConfiguration"),
             _titleBackground=f"{ROOT}/Backdrop:SvgRenderer",
             _titleBackgroundAssetsConfig=[{"AssetsType": 1, "Assets": [picture(p) for p in FARM_FAR]},
                                           {"AssetsType": 2, "Assets": [picture(p) for p in BEACH_FAR]}],
             _frontBackground=f"{ROOT}/Front:SvgRenderer",
             _frontBackgroundAssetsConfig=[{"AssetsType": 1, "Asset": picture(FARM_FRONT)}, {"AssetsType": 2, "Asset": picture(BEACH_FRONT)}],
             _shelterParent=f"{ROOT}/Shelters", _decorationParent=f"{ROOT}/Decorations"),
    ],
    "children": [
        node("Backdrop", [svg_renderer(FARM_FAR[0], -20)], position=[0, 0, 2]),
        node("Decorations", position=[0, 0, 1]),
        node("Shelters"),
        node("Front", [svg_renderer(FARM_FRONT, 200)], position=[0, 0, -2]),
    ],
})

LEVELS_PER_SESSION = 3
POOLS = (("Easy", [2], [0, 1], 0), ("Hard", [3, 4], [1, 2], 1))


def check_pool(pool, roles, runners, layouts):
    """Refuses a generator that could not play well: each hider needs a character and a waiting point of its own, a
    session its own layouts, and every layout a choice of places, each known in both themes and on the screen."""
    known = [{sid for sid, _ in items} for items in SHELTERS.values()]
    assert roles and runners and min(roles) >= 1 and min(runners) >= 0, f"{pool}: no hiders or negative counts"
    assert max(roles) <= len(CHARACTER_PICTURES), f"{pool}: more hiders than characters, one would hide twice"
    # runners take a waiting point after the hiders and leave it, so only the hiders need points of their own
    assert len(ROLE_POINTS) >= max(roles), f"{pool}: fewer waiting points than hiders"
    assert len(layouts) >= LEVELS_PER_SESSION, f"{pool}: a session of {LEVELS_PER_SESSION} levels would repeat a layout"
    for i in layouts:
        places = LAYOUTS[i]
        # more hiders than places share them (two jump out of one), but a search needs a choice of places
        assert len(places) >= 3, f"{pool} layout {i + 1}: fewer than three places"
        for sid, x, y in places:
            assert all(sid in ids for ids in known), f"{pool} layout {i + 1}: place id {sid} is missing in a theme"
            assert abs(x) < OUT_OF_SCREEN_X - 4 and SCREEN_MIN_Y <= y <= SCREEN_MAX_Y, f"{pool} layout {i + 1}: a place off the screen"


# The pools play different layouts, so a session that moves between them never meets a layout twice.
for pool, roles, runners, first in POOLS:
    check_pool(pool, roles, runners, range(first, len(LAYOUTS), 2))
    layouts = LEVEL_DATAS[first::2]
    path = f"{BASE}/Generators/HideAndSeek_{pool}"
    write_json(path, {"LevelTemplates": [LEVEL], "RoleNums": roles, "RunnerNums": runners, "AdditionPathChance": 10,
                      "MaxAdditionPathNum": 2, "LevelDatas": layouts,
                      "_hint": {"toggle": True, "waitTime": 5, "hintTapVisual": asset("Toolkit/Hints/HintTapVisual")}})
    write_json(f"{BASE}/Generators/HideAndSeek_Generators_{pool}", {"_levelGenerators": [asset(path, "HideAndSeekLevelGenerator")]})
write_json(f"{BASE}/HideAndSeek_DifficultyPool", {
    "_levelsPerSession": LEVELS_PER_SESSION,
    "_difficultySettings": [
        {"_levelGeneratorPool": asset(f"{BASE}/Generators/HideAndSeek_Generators_{pool}", "LevelGeneratorPool"),
         "_addWhenCorrect": 1, "_removeWhenWrong": 1, "_removePerHint": 1, "_removeWhenAbort": 2, "_maxToAdd": 6, "_maxToRemove": 3}
        for pool in ("Easy", "Hard")],
})
write_json(f"{BASE}/GameHideAndSeek", {
    "name": "GameHideAndSeek",
    "components": [
        comp("MinigameController", _saveId=29, _levelGetter=asset(f"{BASE}/HideAndSeek_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=["GameHideAndSeek/Page0", "GameHideAndSeek/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("HideAndSeek", _configuration=asset(f"{BASE}/HideAndSeek_Configuration", "HideAndSeekConfiguration"), _rolesParent="GameHideAndSeek/Roles"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Calm", "SoundInfo"), _introSound=voice(SND, "VO_HideSeek_Intro"),
             _gameSpecificSounds="GameHideAndSeek/Sounds:SoundList", _gameSpecificVo="GameHideAndSeek/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]), node("Roles"),
                 node("Sounds", [comp("SoundList", poolSize=4, sounds=list(EFFECTS.values()))]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Hide-and-seek game content\n\nEverything here (scenes, hiding places, characters with their happy frames and\n"
      "animations, layouts, level template, generators, configuration, sounds and voices) is written by\n"
      "`tools/make_hide_and_seek_game.py` (Mobo from `tools/make_header_icons.py`) with sox and espeak-ng. The script\n"
      "refuses generators whose layouts could not play well (see `check_pool`). Remake it with:\n\n"
      "    tools/make_hide_and_seek_game.py\n")
print("make_hide_and_seek_game: wrote", BASE)
