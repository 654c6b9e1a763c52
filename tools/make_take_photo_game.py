#!/usr/bin/env python3
"""Writes the photo walk's content under assets/Minigames/TakePhoto: Mobo with his camera, eight animals (their
photos, album icons and outlines), looping scenery for four landscapes, the album strip, level templates,
generators, difficulty pool, mini-game root, and its sounds and voices (sox, espeak-ng).
Run it from anywhere: tools/make_take_photo_game.py"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from minigame_content import *  # noqa: E402,F403

BASE = "Minigames/TakePhoto"
PICS = BASE + "/Pictures"
SND = BASE + "/Sounds"
ANIM = BASE + "/Animations"
GAME = "GameTakePhoto"
L = line(6)
PX = 100.0
GROUND_Y = -3.32  # the grass reaches the screen's bottom edge (5.4 below the middle)
MOBO_X = -1.5


def pic(folder, name, w, h, body, comment):
    path = f"{PICS}/{folder}/{name}"
    write(path + ".svg", svg(w, h, body, comment + " Palette: Ink outline, flat fills, shade and highlight."))
    return path


def hl(d, colour=WHITE, width=6, opacity=0.7):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-opacity="{opacity}"/>'


# ---- the animals: each drawn in a 200 x 200 box facing right, feet on y 190 ----------------------------------------
def legs(xs, colour, top=150, bottom=188):
    return "".join(f'<rect x="{x - 9}" y="{top}" width="18" height="{bottom - top}" rx="8" fill="{colour}" {line(5)}/>' for x in xs)


def dog(outline=False):
    return (shadow(100, 192, 70, 7) + legs((60, 84, 122, 146), TRUNK)
            + f'<path d="M40 110 Q20 80 34 70" fill="none" stroke="{INK}" stroke-width="16" stroke-linecap="round"/>'
            f'<path d="M40 110 Q20 80 34 70" fill="none" stroke="{TRUNK}" stroke-width="8" stroke-linecap="round"/>'
            f'<ellipse cx="100" cy="128" rx="64" ry="36" fill="{SAND}" {L}/>'
            f'<ellipse cx="110" cy="140" rx="34" ry="16" fill="{CREAM}"/>'
            f'<circle cx="150" cy="84" r="34" fill="{SAND}" {L}/>'
            f'<path d="M128 62 Q114 90 126 108 Q140 96 138 66 Z" fill="{TRUNK}" {line(5)}/>'
            f'<ellipse cx="178" cy="94" rx="14" ry="11" fill="{CREAM}" {line(4)}/><circle cx="188" cy="90" r="6" fill="{INK}"/>'
            + eye(156, 76, 7) + f'<path d="M170 108 Q178 114 186 108" fill="none" {line(4)}/>'
            + hl("M60 104 Q80 94 104 94", WHITE, 6, 0.6))


def cat(outline=False):
    return (shadow(100, 192, 64, 7) + legs((64, 86, 120, 142), GRAPE_LIGHT)
            + f'<path d="M40 120 Q10 100 22 60" fill="none" stroke="{INK}" stroke-width="16" stroke-linecap="round"/>'
            f'<path d="M40 120 Q10 100 22 60" fill="none" stroke="{GRAPE_LIGHT}" stroke-width="8" stroke-linecap="round"/>'
            f'<ellipse cx="100" cy="130" rx="60" ry="32" fill="{GRAPE_LIGHT}" {L}/>'
            f'<path d="M124 70 L128 36 L146 58 L164 36 L170 70 Z" fill="{GRAPE_LIGHT}" {line(5)}/>'
            f'<circle cx="148" cy="86" r="32" fill="{GRAPE_LIGHT}" {L}/>'
            f'<path d="M80 110 L80 150 M100 104 L100 156 M120 110 L120 150" stroke="{GRAPE}" stroke-width="8" stroke-linecap="round"/>'
            + eye(138, 80, 7) + eye(162, 80, 7) + f'<path d="M144 98 L150 104 L156 98" fill="none" {line(4)}/>'
            f'<circle cx="150" cy="94" r="4" fill="{BLUSH}"/>'
            f'<path d="M170 96 L192 90 M170 102 L192 104" {line(3)}/>')


def rabbit(outline=False):
    return (shadow(100, 192, 56, 7)
            + f'<ellipse cx="92" cy="140" rx="52" ry="44" fill="{WHITE}" {L}/>'
            f'<circle cx="44" cy="136" r="14" fill="{WHITE}" {line(5)}/>'
            f'<ellipse cx="128" cy="40" rx="12" ry="38" fill="{WHITE}" {line(5)}/><ellipse cx="128" cy="40" rx="5" ry="26" fill="{BLUSH}"/>'
            f'<ellipse cx="152" cy="44" rx="12" ry="36" fill="{WHITE}" {line(5)}/><ellipse cx="152" cy="44" rx="5" ry="24" fill="{BLUSH}"/>'
            f'<circle cx="140" cy="100" r="32" fill="{WHITE}" {L}/>'
            f'<ellipse cx="100" cy="184" rx="26" ry="9" fill="{WHITE}" {line(5)}/>'
            + eye(132, 94, 7) + eye(154, 94, 7) + f'<circle cx="146" cy="110" r="5" fill="{BLUSH}" {line(2)}/>'
            + hl("M60 120 Q70 104 90 100", STONE_LIGHT, 6, 0.9))


def duck(outline=False):
    return (shadow(100, 192, 56, 7)
            + f'<path d="M80 160 L76 188 M112 160 L116 188" stroke="{ORANGE}" stroke-width="10" stroke-linecap="round"/>'
            f'<path d="M36 124 Q40 170 100 170 Q150 170 150 130 Q150 110 120 110 L60 110 Q44 98 36 124 Z" fill="{SUN}" {L}/>'
            f'<path d="M70 128 Q96 150 122 128" fill="none" stroke="{SUN_DARK}" stroke-width="10" stroke-linecap="round"/>'
            f'<circle cx="136" cy="80" r="30" fill="{SUN}" {L}/>'
            f'<path d="M160 80 L190 88 L160 98 Z" fill="{ORANGE}" {line(5)}/>'
            + eye(142, 72, 7) + hl("M116 64 Q124 54 138 52", SUN_LIGHT, 6, 1))


def frog(outline=False):
    return (shadow(100, 192, 66, 7)
            + f'<path d="M40 186 Q30 150 66 150 M160 186 Q170 150 134 150" fill="none" stroke="{INK}" stroke-width="20" stroke-linecap="round"/>'
            f'<path d="M40 186 Q30 150 66 150 M160 186 Q170 150 134 150" fill="none" stroke="{LEAF}" stroke-width="10" stroke-linecap="round"/>'
            f'<ellipse cx="100" cy="140" rx="64" ry="44" fill="{LEAF}" {L}/>'
            f'<ellipse cx="100" cy="156" rx="40" ry="22" fill="{LEAF_LIGHT}"/>'
            f'<circle cx="72" cy="92" r="22" fill="{LEAF}" {L}/><circle cx="128" cy="92" r="22" fill="{LEAF}" {L}/>'
            + eye(72, 90, 12) + eye(128, 90, 12) + smile(100, 124, 40, 5)
            + f'<circle cx="60" cy="130" r="6" fill="{LEAF_DARK}"/><circle cx="146" cy="136" r="5" fill="{LEAF_DARK}"/>')


def hedgehog(outline=False):
    spikes = " ".join(f"L{100 + 70 * math.cos(a):.0f} {140 - 56 * math.sin(a):.0f} L{100 + 56 * math.cos(a + 0.16):.0f} {140 - 44 * math.sin(a + 0.16):.0f}"
                      for a in [math.pi * (0.15 + 0.85 * i / 9) for i in range(10)])
    return (shadow(100, 192, 64, 7) + legs((74, 126), TRUNK_DARK, 170, 188)
            + f'<path d="M150 150 {spikes} L30 150 Z" fill="{TRUNK_DARK}" {L}/>'
            f'<path d="M130 118 Q186 124 188 150 Q176 172 120 170 Z" fill="{SAND}" {L}/>'
            f'<circle cx="186" cy="148" r="7" fill="{INK}"/>' + eye(150, 138, 6)
            + hl("M60 110 Q80 92 110 90", TRUNK, 8, 1))


def bird(outline=False):
    return (shadow(100, 192, 40, 6)
            + f'<path d="M90 168 L86 188 M110 168 L114 188" stroke="{ORANGE}" stroke-width="7" stroke-linecap="round"/>'
            f'<path d="M40 120 L10 104 L24 134 Z" fill="{SKY_DARK}" {line(5)}/>'
            f'<ellipse cx="96" cy="128" rx="56" ry="44" fill="{SKY}" {L}/>'
            f'<ellipse cx="110" cy="142" rx="30" ry="22" fill="{SKY_LIGHT}"/>'
            f'<path d="M60 110 Q90 150 120 120 Q96 100 60 110 Z" fill="{SKY_DARK}" {line(5)}/>'
            f'<path d="M148 116 L176 124 L148 132 Z" fill="{SUN}" {line(4)}/>'
            + eye(132, 108, 7) + f'<path d="M100 84 Q110 70 124 80" fill="none" stroke="{SKY_DARK}" stroke-width="8" stroke-linecap="round"/>')


def squirrel(outline=False):
    return (shadow(100, 192, 60, 7)
            + f'<path d="M70 170 Q10 170 20 110 Q28 50 80 60 Q50 90 70 120 Q84 150 70 170 Z" fill="{ORANGE_DARK}" {L}/>'
            f'<path d="M40 110 Q44 80 70 72" fill="none" stroke="{ORANGE_LIGHT}" stroke-width="10" stroke-linecap="round"/>'
            f'<ellipse cx="110" cy="144" rx="40" ry="40" fill="{ORANGE}" {L}/>'
            f'<ellipse cx="118" cy="152" rx="20" ry="24" fill="{CREAM}"/>'
            f'<path d="M130 66 L134 44 L150 66 Z" fill="{ORANGE}" {line(5)}/>'
            f'<circle cx="140" cy="90" r="28" fill="{ORANGE}" {L}/>'
            + eye(148, 84, 7) + f'<circle cx="166" cy="96" r="5" fill="{INK}"/>'
            f'<ellipse cx="100" cy="186" rx="18" ry="7" fill="{ORANGE_DARK}" {line(4)}/><ellipse cx="130" cy="186" rx="18" ry="7" fill="{ORANGE_DARK}" {line(4)}/>')


# name, type number, drawing, moving, bark notes, English, Chinese
ANIMALS = [
    ("Dog", 1, dog, True, ("A3", "E3"), "Dog", "小狗"),
    ("Cat", 2, cat, False, ("E5", "C5"), "Cat", "小猫"),
    ("Rabbit", 3, rabbit, False, ("C6", "G5"), "Rabbit", "小兔"),
    ("Duck", 4, duck, True, ("D4", "D4"), "Duck", "小鸭"),
    ("Frog", 5, frog, False, ("G2", "C3"), "Frog", "青蛙"),
    ("Hedgehog", 6, hedgehog, True, ("A5", "A5"), "Hedgehog", "刺猬"),
    ("Bird", 7, bird, False, ("E6", "B6"), "Bird", "小鸟"),
    ("Squirrel", 8, squirrel, True, ("F5", "A5"), "Squirrel", "松鼠"),
]

PICTURES = {}
for name, _, draw, _, _, title, _ in ANIMALS:
    body = draw()
    look = pic("Animals", name, 200, 200, body, f"A {title.lower()} in the landscape.")
    card = pic("Photos", f"{name}Card", 360, 400,
               f'<rect x="14" y="14" width="332" height="372" rx="16" fill="{WHITE}" {L}/>'
               f'<rect x="38" y="38" width="284" height="250" rx="8" fill="{SKY_LIGHT}" {line(4)}/>'
               f'<path d="M38 230 Q120 210 200 226 T322 220 L322 288 L38 288 Z" fill="{GRASS_LIGHT}"/>'
               f'<g transform="translate(70 60) scale(1.1)">{body}</g>'
               f'<path d="M70 330 L290 330" stroke="{CREAM_SHADE}" stroke-width="10" stroke-linecap="round"/>',
               f"The photo of the {title.lower()}, in a white frame.")
    icon = pic("Album", f"{name}Photo", 200, 200,
               f'<rect x="10" y="10" width="180" height="180" rx="24" fill="{SKY_LIGHT}" {L}/>'
               f'<g transform="translate(30 26) scale(0.7)">{body}</g>', f"The {title.lower()}'s photo in its album slot.")
    outline_body = body.replace('fill="', 'data-f="').replace('data-f="none"', 'fill="none"')
    outline = pic("Album", f"{name}Outline", 200, 200,
                  f'<g transform="translate(30 26) scale(0.7)" fill="{STONE_LIGHT}" fill-opacity="0.6" stroke-dasharray="10 6">{outline_body}</g>',
                  f"The {title.lower()}'s dashed outline: its photo is still to take.")
    PICTURES[name] = dict(look=look, card=card, icon=icon, outline=outline)
SLOT_BG = pic("Album", "SlotBackground", 200, 200, f'<rect x="10" y="10" width="180" height="180" rx="24" fill="{CREAM}" {L}/>'
              f'<rect x="26" y="26" width="148" height="148" rx="16" fill="none" stroke="{CREAM_SHADE}" stroke-width="6"/>',
              "An empty album slot.")
STRIP = pic("Album", "Strip", 260, 760, f'<rect x="14" y="14" width="232" height="732" rx="40" fill="{ORANGE_LIGHT}" {L}/>'
            f'<path d="M220 40 L220 720" stroke="{ORANGE}" stroke-width="14" stroke-linecap="round" stroke-opacity="0.7"/>'
            + "".join(f'<circle cx="36" cy="{y}" r="7" fill="{ORANGE_DARK}"/>' for y in range(80, 720, 80)), "The album strip at the right edge.")
PEG_X = (260, 650, 1040)


def rope_y(x):
    return 110 + 60 * (1 - ((x - 650) / 570) ** 2)


END_BOARD = pic("Album", "EndBoard", 1300, 600,
                f'<rect x="14" y="14" width="1272" height="572" rx="48" fill="{CREAM}" {L}/>'
                f'<path d="M18 490 Q650 530 1282 490 L1282 538 Q1282 582 1238 582 L62 582 Q18 582 18 538 Z" fill="{CREAM_SHADE}"/>'
                f'<path d="M80 110 Q650 230 1220 110" fill="none" stroke="{TRUNK}" stroke-width="9" stroke-linecap="round"/>'
                + "".join(f'<path d="M{cx} {cy - 26} L{cx + 8} {cy - 8} L{cx + 27} {cy - 6} L{cx + 12} {cy + 7} L{cx + 17} {cy + 26} L{cx} {cy + 15} '
                          f'L{cx - 17} {cy + 26} L{cx - 12} {cy + 7} L{cx - 27} {cy - 6} L{cx - 8} {cy - 8} Z" fill="{SUN}" {line(5)}/>'
                          for cx, cy in ((70, 70), (1230, 70), (70, 530), (1230, 530)))
                + hl("M100 40 L1200 40", WHITE, 10, 0.8),
                "The end screen's board: a line across it for the level's photos, stars in the corners.")
PEG = pic("Album", "Peg", 40, 72,
          f'<rect x="6" y="6" width="28" height="60" rx="8" fill="{ORANGE}" {line(5)}/>'
          f'<path d="M13 16 L13 54" stroke="{ORANGE_LIGHT}" stroke-width="5" stroke-linecap="round"/>'
          f'<path d="M26 16 L26 56" stroke="{ORANGE_DARK}" stroke-width="4" stroke-linecap="round"/>', "An orange peg holding a photo on the line.")
CAMERA_ICON = pic("UI", "CameraIcon", 120, 100,
                  f'<rect x="10" y="26" width="100" height="66" rx="14" fill="{NAVY}" {L}/><rect x="36" y="12" width="40" height="20" rx="6" fill="{NAVY}" {line(5)}/>'
                  f'<circle cx="60" cy="60" r="22" fill="{SKY_LIGHT}" {line(5)}/><circle cx="60" cy="60" r="10" fill="{SKY_DARK}"/>'
                  f'<circle cx="94" cy="40" r="6" fill="{SUN}"/>', "A camera over an animal: tap to take its photo.")
TIP = pic("UI", "WalkTip", 700, 180,
          f'<path d="M20 90 L110 20 L110 60 L250 60 L250 120 L110 120 L110 160 Z" fill="{SUN}" {L}/>'
          f'<path d="M680 90 L590 20 L590 60 L450 60 L450 120 L590 120 L590 160 Z" fill="{SUN}" {L}/>'
          f'<circle cx="350" cy="96" r="46" fill="{BLUSH}" {L}/><path d="M350 50 L350 20" {line(14)}/>' + hl("M320 80 Q330 62 350 60", WHITE, 6, 0.8),
          "Arrows both ways: hold a finger left or right to walk.")

# ---- Mobo with his camera --------------------------------------------------------------------------------------
MOBO = pic("Mobo", "Body", 180, 250,
           f'<path d="M90 36 L90 18" {line(6)}/><circle cx="90" cy="12" r="10" fill="{SUN}" {line(5)}/>'
           f'<rect x="24" y="34" width="132" height="206" rx="64" fill="{GRAPE}" {L}/>'
           f'<path d="M124 50 Q150 136 124 226 Q150 214 150 136 Q150 60 124 50 Z" fill="{GRAPE_DARK}"/>'
           f'<ellipse cx="92" cy="184" rx="40" ry="40" fill="{GRAPE_LIGHT}"/>'
           + eye(76, 100, 17, (0.6, 0)) + eye(122, 100, 17, (0.6, 0))
           + f'<circle cx="60" cy="130" r="10" fill="{BLUSH}" fill-opacity="0.8"/><circle cx="140" cy="130" r="10" fill="{BLUSH}" fill-opacity="0.8"/>'
           + smile(100, 132, 16, 5)
           + f'<rect x="96" y="150" width="70" height="48" rx="10" fill="{NAVY}" {line(5)}/><circle cx="140" cy="174" r="14" fill="{SKY_LIGHT}" {line(4)}/>'
           f'<path d="M30 146 Q60 176 98 168" stroke="{RED}" stroke-width="6" fill="none"/>', "Mobo with his camera on a red strap.")
MOBO_FOOT = pic("Mobo", "Foot", 70, 40, f'<ellipse cx="35" cy="22" rx="28" ry="14" fill="{GRAPE_DARK}" {line(5)}/>', "One of Mobo's feet.")
FLASH = pic("Mobo", "Flash", 300, 300, "".join(
    f'<path d="M150 150 L{150 + 140 * math.cos(a):.0f} {150 + 140 * math.sin(a):.0f}" stroke="{SUN_LIGHT}" stroke-width="16" stroke-linecap="round"/>'
    for a in [i * math.pi / 4 for i in range(8)]) + f'<circle cx="150" cy="150" r="60" fill="{WHITE}" {line(5)}/>', "The camera's flash.")


# ---- landscapes: sky, far hills and ground, each a looping 19.2-unit strip ----------------------------------------
THEMES = {
    "Meadow": dict(sky=SKY_LIGHT, hill=HILL, hill_deep=HILL_DEEP, grass=GRASS, deep=GRASS_DEEP, flower=RED, animals=("Dog", "Cat", "Rabbit")),
    "Pond": dict(sky="#C6ECFA", hill=LEAF_LIGHT, hill_deep=LEAF, grass="#7FD1A0", deep="#4FAE7A", flower=SUN, animals=("Duck", "Frog", "Bird")),
    "Forest": dict(sky="#D8F0D0", hill=LEAF, hill_deep=LEAF_DARK, grass=GRASS_DEEP, deep=LEAF_DARK, flower=ORANGE, animals=("Hedgehog", "Squirrel", "Bird")),
    "Farm": dict(sky="#FFE9C2", hill="#C9DA8A", hill_deep="#A8BC62", grass=GRASS_LIGHT, deep=GRASS, flower=GRAPE, animals=("Dog", "Duck", "Rabbit")),
    "Garden": dict(sky=SKY_LIGHT, hill=HILL_DEEP, hill_deep=LEAF, grass=GRASS, deep=GRASS_DEEP, flower=BLUSH, animals=("Cat", "Squirrel", "Frog")),
}
W = 1920


def wave(y, amp, k, phase=0.0, n=96):
    # Whole periods over the strip's width, so both ends meet at the same height and the loop has no seam.
    return " L".join(f"{W * i / n:.1f} {y - amp * math.sin(2 * math.pi * k * i / n + phase):.1f}" for i in range(n + 1))


def hills_picture(theme, t):
    # Only the ridge is outlined: a stroke down the strip's ends would show as a seam where the copies meet.
    body = f'<path d="M0 500 L{wave(200, 60, 2)} L{W} 500 Z" fill="{t["hill"]}"/><path d="M{wave(200, 60, 2)}" fill="none" {L}/>'
    body += f'<path d="M0 500 L{wave(300, 40, 3, 1.0)} L{W} 500 Z" fill="{t["hill_deep"]}" fill-opacity="0.7"/>'
    for x in (240, 880, 1500):
        body += (f'<rect x="{x - 10}" y="190" width="20" height="70" fill="{TRUNK}" {line(4)}/>'
                 f'<circle cx="{x}" cy="170" r="46" fill="{t["hill_deep"]}" {line(5)}/>')
    return pic(f"Scenery/{theme}", "Hills", W, 500, body, f"Far hills of the {theme.lower()}.")


def ground_picture(theme, t):
    body = f'<rect x="0" y="40" width="{W}" height="380" fill="{t["grass"]}"/>'
    body += f'<path d="M0 40 L{W} 40" stroke="{INK}" stroke-width="8"/>'
    body += f'<path d="M0 120 L{wave(110, 10, 4)} L{W} 420 L0 420 Z" fill="{t["deep"]}" fill-opacity="0.35"/>'
    for x in range(80, W, 240):
        body += f'<path d="M{x} 200 q10 -26 20 0 q10 -32 20 0 q10 -24 20 0" fill="{t["deep"]}" {line(4)}/>'
        fx, fy = x + 120, 300
        body += f'<path d="M{fx} {fy + 30} L{fx} {fy}" stroke="{LEAF_DARK}" stroke-width="6"/>'
        body += "".join(f'<circle cx="{fx + ax}" cy="{fy + ay}" r="10" fill="{t["flower"]}" {line(4)}/>' for ax, ay in [(-10, 0), (10, 0), (0, -10), (0, 10)])
        body += f'<circle cx="{fx}" cy="{fy}" r="7" fill="{SUN}" {line(3)}/>'
    if theme == "Pond":
        body += f'<ellipse cx="960" cy="110" rx="260" ry="40" fill="{SKY}" {L}/>' + hl("M760 100 Q820 86 880 88", SKY_LIGHT, 8, 1)
    return pic(f"Scenery/{theme}", "Ground", W, 420, body, f"The {theme.lower()}'s grass.")


def sky_picture(theme, t):
    body = f'<rect x="0" y="0" width="1920" height="1080" fill="{t["sky"]}"/>'
    for cx, cy, s in ((300, 180, 1.0), (1100, 120, 1.3), (1600, 240, 0.8)):
        body += (f'<path d="M{cx} {cy} q{-60 * s} 0 {-60 * s} {-36 * s} q0 {-36 * s} {50 * s} {-32 * s} q{16 * s} {-40 * s} {66 * s} {-28 * s} '
                 f'q{44 * s} {-18 * s} {70 * s} {18 * s} q{50 * s} 0 {46 * s} {40 * s} q0 {38 * s} {-50 * s} {38 * s} Z" fill="{WHITE}" {line(5)}/>')
    body += f'<circle cx="1780" cy="120" r="70" fill="{SUN}" {L}/>'
    return pic(f"Scenery/{theme}", "Sky", 1920, 1080, body, f"The {theme.lower()}'s sky.")


# ---- sounds and voices -----------------------------------------------------------------------------------------
snd = Sounds()
try:
    snd.mix([snd.noise(0.05, "2000-8000", -6), snd.tone("square", "C6", 0.04, -14, 0.06), snd.noise(0.08, "800-4000", -10, 0.1)], SND + "/Clips/s_takephoto_shutter")
    snd.mix([snd.tone("pluck", "C5", 0.14, -6), snd.tone("pluck", "G5", 0.3, -6, 0.12)], SND + "/Clips/s_takephoto_album")
    for name, _, _, _, notes, _, _ in ANIMALS:
        snd.mix([snd.tone("triangle", notes[0], 0.14, -6), snd.tone("triangle", notes[1], 0.18, -6, 0.18)], SND + f"/Clips/s_takephoto_{name.lower()}")
    VOICES = [("VO_TakePhoto_Intro", "Let's take photos! Hold your finger left or right to walk, and tap an animal to take its picture.",
               "我们来拍照吧！按住左边或右边走路，点一点小动物给它拍照。")]
    VOICE_GROUPS = voice_set(snd, SND, VOICES)
finally:
    snd.close()
EFFECTS = {}
for name, clip, volume in [("S_TakePhoto_Shutter", "s_takephoto_shutter", 0.8), ("S_TakePhoto_Album", "s_takephoto_album", 0.7)] + \
        [(f"S_TakePhoto_{a[0]}", f"s_takephoto_{a[0].lower()}", 0.6) for a in ANIMALS]:
    write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{clip}", volume=volume))
    EFFECTS[name] = asset(f"{SND}/{name}", "SoundInfo")


# ---- Mobo's animator ---------------------------------------------------------------------------------------------
def clip(name, length, curves):
    write_json(f"{ANIM}/{name}", {"Length": length, "WrapMode": 2, "Curves": [
        {"Path": path, "ComponentType": "Transform", "Property": prop, "Curve": {"_keys": [{"Time": t, "Value": v} for t, v in keys]}}
        for path, prop, keys in curves]})
    return asset(f"{ANIM}/{name}")


STAND = clip("Mobo_Stand", 1.6, [("Body", "LocalScale.Y", [(0, 1), (0.8, 1.03), (1.6, 1)]),
                                 ("FootL", "LocalPosition.X", [(0, -0.32)]), ("FootR", "LocalPosition.X", [(0, 0.32)])])
WALK = clip("Mobo_Walk", 0.5, [("Body", "LocalPosition.Y", [(0, 0), (0.125, 0.08), (0.25, 0), (0.375, 0.08), (0.5, 0)]),
                               ("Body", "LocalEulerAngles.Z", [(0, -3), (0.25, 3), (0.5, -3)]),
                               ("FootL", "LocalPosition.X", [(0, -0.5), (0.25, 0.2), (0.5, -0.5)]),
                               ("FootR", "LocalPosition.X", [(0, 0.5), (0.25, -0.2), (0.5, 0.5)])])
write_json(f"{ANIM}/MoboAnimator", {
    "Parameters": [{"Name": "walk", "Type": 3}],
    "Layers": [{"Name": "Base Layer", "DefaultState": "Stand", "States": [
        {"Name": "Stand", "Clip": STAND, "Transitions": [{"DestinationState": "Walk", "Conditions": [{"Parameter": "walk", "Mode": 1}]}]},
        {"Name": "Walk", "Clip": WALK, "Transitions": [{"DestinationState": "Stand", "Conditions": [{"Parameter": "walk", "Mode": 2}]}]},
    ]}],
})


# ---- animal templates --------------------------------------------------------------------------------------------
def animal_node(root, name, type_no, moving, position=None, timers=(1.5, 6.0)):
    path = root
    kind = "MovedAnimalStateMachine" if moving else "StayAnimalStateMachine"
    fields = dict(_animalType=type_no, _tapable=f"{path}/Visual:KezRaycastReceiver", _takePhotoIcon=f"{path}/Visual/Icon:SvgRenderer",
                  _barkSoundInfo=EFFECTS[f"S_TakePhoto_{name}"], _visual=f"{path}/Visual")
    if moving:
        fields.update(_disappearDuration=timers[0], _moveSpeed=2.0, _offset=1.5)
    else:
        fields.update(_disappearDuration=timers[0], _appearDuration=timers[1])
    return node(root.rsplit("/", 1)[-1], [comp(kind, **fields)], [
        node("Visual", [comp("BoxCollider2D", _size=[2.0, 2.0], _offset=[0, 1.0]), comp("KezRaycastReceiver")], [
            node("Picture", [svg_renderer(PICTURES[name]["look"], 30)], position=[0, 1.0, 0]),
            node("Icon", [svg_renderer(CAMERA_ICON, 31)], position=[0, 2.5, 0]),
        ], active=False),
    ], position=position)


ANIMAL_TEMPLATES = {}
for name, type_no, _, moving, _, _, _ in ANIMALS:
    write_json(f"{BASE}/Animals/{name}", animal_node(name, name, type_no, moving))
    kind = "MovedAnimalStateMachine" if moving else "StayAnimalStateMachine"
    ANIMAL_TEMPLATES[name] = asset(f"{BASE}/Animals/{name}")


# ---- level templates -------------------------------------------------------------------------------------------
def loop_layer(root, name, picture, w, h, y, order, speed, extra=()):
    path = f"{root}/{name}"
    return node(name, [
        {**comp("BoxCollider2D", _size=[w / PX, h / PX], _isTrigger=True), "enabled": False},
        comp("MultipleBackgroundLoopMove", _targetRoot=f"{path}/A", _nextRoot=f"{path}/B", _planeArea=f"{path}:BoxCollider2D", _moveSpeed=speed),
    ], [node("A", [svg_renderer(picture, order)], list(extra)), node("B", [svg_renderer(picture, order)], position=[w / PX, 0, 0])] , position=[0, y, 0])


STAY_X = (-6.0, 3.2, 6.4)


def level_template(theme):
    t = THEMES[theme]
    root = f"TakePhoto_{theme}"
    ground_path = f"{root}/Ground"
    animals, paths, stay_i = [], [], 0
    moving_kids, stay_kids = [], []
    for i, name in enumerate(t["animals"]):
        moving = next(a for a in ANIMALS if a[0] == name)[3]
        type_no = next(a for a in ANIMALS if a[0] == name)[1]
        if moving:
            moving_kids.append(animal_node(f"{ground_path}/{name}", name, type_no, True, position=[0.0, 0.2, 0], timers=(1.0 + i, 0)))
            paths.append(f"{ground_path}/{name}:MovedAnimalStateMachine")
        else:
            x = STAY_X[stay_i]
            stay_i += 1
            stay_kids.append(animal_node(f"{ground_path}/A/{name}", name, type_no, False, position=[x - 0.0, 0.2, 0], timers=(0.8 + 0.6 * i, 7.0)))
            paths.append(f"{ground_path}/A/{name}:StayAnimalStateMachine")
    hills = hills_picture(theme, t)
    ground = ground_picture(theme, t)
    slots = [node(f"Slot{i}", [], [
        node("Background", [svg_renderer(SLOT_BG, 81)]),
        node("Outline", [svg_renderer(None, 82)]),
        node("Icon", [{**svg_renderer(None, 83), "enabled": False}]),
    ], position=[-1.3, 2.5 - 2.5 * i, 0], scale=[1.0, 1.0, 1]) for i in range(3)]
    slot_types = [next(a for a in ANIMALS if a[0] == n)[1] for n in t["animals"]]
    level = node(root, [
        # Long enough to look at the photos on the end screen before the next level.
        comp("LevelController", _delayToEndLevel=3.5),
        comp("TemplateComponentsCache"),
        comp("TakePhotoController", _animalsInTheScene=paths, _multipleBackground=f"{root}/Scenery:MultipleBackground",
             _bravik=f"{root}/Mobo:BravikStateMachine", _bravikMoveSpeed=1.0, _collectPhotos=f"{root}/Album:CollectPhotos",
             _tips=f"{root}/Tips", _bigPhotoSeconds=1.2, _takePhotoSound=EFFECTS["S_TakePhoto_Shutter"],
             _endScreen=f"{root}/EndScreen", _endCardInterval=0.4, _endScreenSound=EFFECTS["S_TakePhoto_Album"]),
    ], [
        node("Sky", [svg_renderer(sky_picture(theme, t), 0, layer="Background")], position=[0, 0, 5]),
        node("Scenery", [comp("MultipleBackground", _backgroundMoves=[f"{root}/Hills:MultipleBackgroundLoopMove", f"{ground_path}:MultipleBackgroundLoopMove"])]),
        loop_layer(root, "Hills", hills, W, 500, -0.6, 2, 0.8),
        {**loop_layer(root, "Ground", ground, W, 420, GROUND_Y, 4, 3.0, stay_kids), },
        node("Mobo", [comp("Animator", Controller=asset(f"{ANIM}/MoboAnimator")),
                      comp("BravikStateMachine", _animator=f"{root}/Mobo:Animator", _svg=f"{root}/Mobo/Flash/Photo:SvgRenderer")], [
            node("FootL", [svg_renderer(MOBO_FOOT, 39)], position=[-0.32, -1.1, 0]),
            node("FootR", [svg_renderer(MOBO_FOOT, 41)], position=[0.32, -1.1, 0]),
            node("Body", [svg_renderer(MOBO, 40)]),
            node("Flash", [], [node("Photo", [svg_renderer(None, 43)], position=[1.6, 1.2, 0], scale=[0.5, 0.5, 1])]),
        ], position=[MOBO_X, GROUND_Y + 1.6, 0]),
        node("Tips", [svg_renderer(TIP, 60)], position=[MOBO_X, 1.0, 0], active=False),
        node("Album", [comp("CollectPhotos", _photos=[{"AnimalType": slot_types[i], "Background": f"{root}/Album/Slot{i}/Background:SvgRenderer",
                                                       "Outline": f"{root}/Album/Slot{i}/Outline:SvgRenderer", "Icon": f"{root}/Album/Slot{i}/Icon:SvgRenderer"}
                                                      for i in range(3)],
                                 _bigPhoto=f"{root}/BigPhoto/Card:SvgRenderer", _bigPhotoTitle=f"{root}/BigPhoto/Title:TextMesh",
                                 _bigPhotoTransform=f"{root}/BigPhoto", _moveDuration=0.5,
                                 _endPhotoCards=[f"{root}/EndScreen/Card{i}:CollectPhotoCard" for i in range(3)])],
             [node("Strip", [svg_renderer(STRIP, 80)], position=[-1.3, 0, 0])] + slots, position=[9.0, 0.2, 0]),
        node("BigPhoto", [], [
            node("Card", [svg_renderer(None, 90)]),
            node("Title", [comp("TextMesh", _sortingOrder=91, _fontSize=64, _characterSize=0.1, _anchor=4, _alignment=1, _fontStyle=1,
                                _color=[0.176, 0.165, 0.196, 1])], position=[0, -1.5, 0]),
        ], position=[0, 0.6, 0], scale=[0, 0, 1]),
        # The level's photos hang on a line, in the order they were taken, once the album is full.
        node("EndScreen", [], [node("Board", [svg_renderer(END_BOARD, 95)])] + [
            node(f"Card{i}", [comp("CollectPhotoCard", _bigPhoto=f"{root}/EndScreen/Card{i}/Photo:SvgRenderer",
                                   _bigPhotoTitle=f"{root}/EndScreen/Card{i}/Title:TextMesh")], [
                node("Photo", [svg_renderer(None, 96)], scale=[0.75, 0.75, 1]),
                node("Title", [comp("TextMesh", _sortingOrder=97, _fontSize=56, _characterSize=0.1, _anchor=4, _alignment=1, _fontStyle=1,
                                    _color=[0.176, 0.165, 0.196, 1])], position=[0, -1.95, 0]),
                node("Peg", [svg_renderer(PEG, 98)], position=[0, 1.5, 0]),
            ], position=[(x - 650) / PX, 3.0 - (rope_y(x) + 6) / PX - 1.5, 0]) for i, x in enumerate(PEG_X)], position=[-0.9, 0.3, 0], active=False),
    ])
    # Moving animals walk on the ground layer's own node, not on its moving copies.
    ground_node = next(c for c in level["children"] if c["name"] == "Ground")
    ground_node["children"].extend(moving_kids)
    write_json(f"{BASE}/Levels/{root}", level)
    return f"{BASE}/Levels/{root}"


LEVELS = {theme: level_template(theme) for theme in THEMES}

# ---- generators, difficulty, root ------------------------------------------------------------------------------
generators = []
for theme in THEMES:
    path = f"{BASE}/Generators/TakePhoto_{theme}"
    write_json(path, {"LevelTemplates": [LEVELS[theme]], "_animalDatas": [
        {"Animal": ANIMAL_TEMPLATES[n], "AnimalName": n, "PhotoCard": asset(PICTURES[n]["card"]), "Photo": asset(PICTURES[n]["icon"]),
         "IconOutline": asset(PICTURES[n]["outline"]), "IconBackground": asset(SLOT_BG)} for n in THEMES[theme]["animals"]]})
    generators.append(asset(path, "TakePhotoLevelGenerator"))
pool = f"{BASE}/Generators/TakePhoto_Generators"
write_json(pool, {"_levelGenerators": generators})
write_json(f"{BASE}/TakePhoto_DifficultyPool", {"_levelsPerSession": 3, "_difficultySettings": [
    {"_levelGeneratorPool": asset(pool, "LevelGeneratorPool"), "_addWhenCorrect": 1, "_removeWhenWrong": 1,
     "_removeWhenAbort": 2, "_maxToAdd": 4, "_maxToRemove": 3}]})
write_json(f"{BASE}/{GAME}", {
    "name": GAME,
    "components": [
        comp("MinigameController", _saveId=44, _levelGetter=asset(f"{BASE}/TakePhoto_DifficultyPool", "DifficultyPool")),
        comp("LevelGoalTracker"),
        comp("LevelBackgroundController", _backgroundsRoots=[f"{GAME}/Page0", f"{GAME}/Page1"], _backgroundOffset=19.2, _isLevelInTheMiddleOfBG=True),
        comp("PlayerSkillPointsToAdd"),
        comp("GameSoundsBaseHandler", _gameMusic=asset("Sounds/M_Game_Playful", "SoundInfo"), _introSound=voice(SND, "VO_TakePhoto_Intro"),
             _gameSpecificSounds=f"{GAME}/Sounds:SoundList", _gameSpecificVo=f"{GAME}/Voices:VoSoundList"),
    ],
    "children": [node("Page0"), node("Page1", position=[19.2, 0, 0]),
                 node("Sounds", [comp("SoundList", poolSize=4, sounds=list(EFFECTS.values()))]),
                 node("Voices", [comp("VoSoundList", SoundsLanguages=VOICE_GROUPS)])],
})
write(f"{BASE}/README.md", "# Photo walk content\n\nEverything here (pictures, templates, animations, generators, sounds and voices)\n"
      "is written by `tools/make_take_photo_game.py` with sox and espeak-ng. Remake it with:\n\n    tools/make_take_photo_game.py\n")
print("make_take_photo_game: wrote", BASE)
