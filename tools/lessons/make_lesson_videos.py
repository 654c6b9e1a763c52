#!/usr/bin/env python3
"""Makes the lesson clips of assets/Lessons/ and their menu pictures.

Each clip is drawn frame by frame as SVG (the lessons' own pictures of assets/Lessons/VideoStep/Pictures, the
episodes' clouds, sun, flowers, balloons and mascots from tools/make_episodes.py), rendered and encoded by ffmpeg as
H.264 (640x360, 30 frames a second, 8 seconds: long enough for the question times the lesson database names, up to
6 s) with a plucked tune made here. A key frame every half second: a seek lands on the key frame at or before its
time, and the questions' times are half seconds. Each clip shows what its questions ask about before they come.
Needs ffmpeg (with librsvg). Run: python3 tools/lessons/make_lesson_videos.py
"""
import math
import os
import re
import struct
import sys
import tempfile
import wave

sys.path.insert(0, os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
import make_episodes as ep  # noqa: E402

ROOT = ep.ROOT
OUT = os.path.join(ROOT, "assets", "Lessons")
PICTURES = os.path.join(OUT, "VideoStep", "Pictures")
W, H, FPS, SECONDS = 640, 360, 30, 8
INK = ep.INK
WATER, WATER_DARK, WATER_LIGHT, SAND, SAND_DARK = "#4AA3DF", "#2F7FB8", "#A9E1F7", "#F2D69B", "#D9B46A"
FENCE, FENCE_DARK = "#C98B55", "#8D5B3A"


def picture(name, x, y, size, flip=False):
    """One of the lessons' 300x300 pictures, centred on x, y, size pixels across."""
    text = open(os.path.join(PICTURES, name + ".svg"), encoding="utf-8").read()
    inner = re.sub(r"^.*?<svg[^>]*>|</svg>\s*$", "", text, flags=re.S)
    s = size / 300
    mirror = f" translate(300,0) scale(-1,1)" if flip else ""
    return f'<g transform="translate({x - size / 2:.1f},{y - size / 2:.1f}) scale({s:.3f}){mirror}">{inner}</g>'


def mascot(who, x, y, t, scale=0.42):
    bob = math.sin(t * 6) * 5
    return f'<g transform="translate({x:.1f},{y + bob:.1f}) scale({scale})">{ep.mascot(who)}</g>'


def ease(t, start, length):
    """0 before start, 1 after start + length, smooth between."""
    p = max(0.0, min(1.0, (t - start) / length))
    return p * p * (3 - 2 * p)


def sky(t, sun=True):
    out = [f'<rect width="{W}" height="{H}" fill="{ep.SKY}"/>']
    if sun:
        out.append(ep.sun(560, 64, t))
    for i, (cx, cy, s) in enumerate([(120, 60, 0.9), (360, 96, 0.7), (620, 54, 0.6)]):
        out.append(ep.cloud((cx + t * (12 + i * 5)) % (W + 120) - 60, cy, s))
    return "".join(out)


def meadow():
    return (f'<ellipse cx="140" cy="300" rx="260" ry="80" fill="{ep.LEAF_LIGHT}" stroke="{INK}" stroke-width="4"/>'
            f'<ellipse cx="520" cy="310" rx="280" ry="90" fill="{ep.LEAF}" stroke="{INK}" stroke-width="4"/>'
            f'<rect x="0" y="270" width="{W}" height="90" fill="{ep.LEAF}"/>'
            f'<line x1="0" y1="270" x2="{W}" y2="270" stroke="{INK}" stroke-width="4"/>')


def tufts():
    return "".join(f'<path d="M {gx} {H} l 8 -24 l 6 18 l 8 -28 l 6 34 Z" fill="{ep.LEAF_DARK}" stroke="{INK}" '
                   f'stroke-width="3"/>' for gx in range(10, W, 70))


def fence():
    posts = "".join(f'<rect x="{x}" y="206" width="14" height="70" rx="4" fill="{FENCE}" stroke="{INK}" stroke-width="3"/>'
                    for x in range(20, W, 90))
    rails = "".join(f'<rect x="0" y="{y}" width="{W}" height="10" fill="{FENCE}" stroke="{INK}" stroke-width="3"/>'
                    for y in (222, 248))
    return rails + posts


def shadow(x, y, rx):
    return f'<ellipse cx="{x:.1f}" cy="{y:.1f}" rx="{rx:.1f}" ry="{rx * 0.18:.1f}" fill="{INK}" fill-opacity="0.18"/>'


def farm(t):
    """The cow walks in from the left and the pig from the right; the sheep grazes behind the fence."""
    out = [sky(t), meadow(), picture("Sheep", 520, 200, 110), fence()]
    cow_x = -120 + 330 * ease(t, 0.2, 1.8)
    pig_x = W + 100 - 300 * ease(t, 0.6, 1.8)
    step = abs(math.sin(t * 8)) * 6 if t < 2.4 else 0
    out += [shadow(cow_x, 330, 80), picture("Cow", cow_x, 262 - step, 190),
            shadow(pig_x, 332, 60), picture("Pig", pig_x, 282 - step, 140, flip=True), tufts()]
    return "".join(out)


def sea(t):
    """Under the sea: fish swim across, the crab walks on the sand, bubbles rise."""
    out = [f'<rect width="{W}" height="{H}" fill="{WATER}"/>',
           f'<rect width="{W}" height="40" fill="{WATER_LIGHT}" fill-opacity="0.6"/>']
    for i in range(5):
        x = 60 + i * 130
        out.append(f'<path d="M {x} {H} q -14 -60 6 -110 q 16 -40 -4 -80" fill="none" stroke="{ep.LEAF_DARK}" '
                   f'stroke-width="10" stroke-linecap="round" transform="rotate({math.sin(t * 2 + i) * 4:.1f} {x} {H})"/>')
    out.append(f'<path d="M 0 300 Q 160 276 320 296 T {W} 290 L {W} {H} L 0 {H} Z" fill="{SAND}" stroke="{INK}" stroke-width="4"/>'
               f'<ellipse cx="420" cy="330" rx="90" ry="10" fill="{SAND_DARK}"/>')
    for i in range(8):
        by = H - ((t * 60 + i * 47) % (H - 40))
        out.append(f'<circle cx="{90 + i * 70 + math.sin(t * 3 + i) * 6:.1f}" cy="{by:.1f}" r="{5 + i % 3 * 2}" '
                   f'fill="{WATER_LIGHT}" fill-opacity="0.7" stroke="{INK}" stroke-width="2"/>')
    fish_x = -100 + 420 * ease(t, 0.0, 2.6)
    out.append(picture("Fish", fish_x, 140 + math.sin(t * 3) * 12, 150))
    out.append(picture("Fish", W + 80 - 250 * ease(t, 1.0, 2.4), 80 + math.sin(t * 2.5) * 8, 90, flip=True))
    crab_x = W + 80 - 330 * ease(t, 0.4, 2.2) + math.sin(t * 10) * 3
    out += [shadow(crab_x, 326, 55), picture("Crab", crab_x, 290, 130)]
    return "".join(out)


def floating(t):
    """A pond: the boat bobs on the water; the stone is dropped in and sinks to the bottom."""
    surface = 200
    out = [sky(t), f'<rect x="0" y="150" width="{W}" height="60" fill="{ep.LEAF}"/>',
           f'<line x1="0" y1="150" x2="{W}" y2="150" stroke="{INK}" stroke-width="4"/>',
           f'<rect x="0" y="{surface}" width="{W}" height="{H - surface}" fill="{WATER}"/>',
           f'<path d="M 0 {surface} ' + " ".join(f"Q {x + 20} {surface - 6 + math.sin(t * 3 + x) * 2:.1f} {x + 40} {surface}"
                                                    for x in range(0, W, 40)) + f'" fill="none" stroke="{INK}" stroke-width="4"/>',
           f'<path d="M 0 330 Q 320 310 {W} 330 L {W} {H} L 0 {H} Z" fill="{SAND}" stroke="{INK}" stroke-width="4"/>']
    out.append(picture("Boat", 200, surface - 40 + math.sin(t * 2.4) * 5, 170))
    drop = ease(t, 0.8, 0.5)
    sink = ease(t, 1.3, 1.0)
    stone_y = 20 + (surface - 20) * drop + (310 - surface) * sink
    if 1.3 <= t < 2.6:
        ring = (t - 1.3) * 60
        out.append(f'<ellipse cx="460" cy="{surface}" rx="{20 + ring:.1f}" ry="{5 + ring / 6:.1f}" fill="none" '
                   f'stroke="{WATER_LIGHT}" stroke-width="4"/>')
    out.append(picture("Stone", 460, stone_y, 90))
    out.append(f'<rect x="0" y="{surface}" width="{W}" height="{H - surface}" fill="{WATER_LIGHT}" fill-opacity="0.25"/>')
    out.append(mascot("Mobo", 10, 40, t, 0.36))
    return "".join(out)


def shapes(t):
    """The ball rolls in, the triangle slides in, the square drops in, and they stand side by side."""
    out = [sky(t), meadow()]
    ball_x = -80 + 260 * ease(t, 0.2, 1.4)
    out += [shadow(ball_x, 318, 50), picture("Ball", ball_x, 262 - abs(math.sin(t * 7)) * 14 * (1 - ease(t, 1.2, 0.4)), 120)]
    tri_x = W + 80 - 260 * ease(t, 0.8, 1.4)
    out += [shadow(tri_x, 318, 50), picture("Triangle", tri_x, 262, 120)]
    sq_y = -80 + 342 * ease(t, 1.6, 0.8)
    out += [shadow(320, 318, 50 * ease(t, 1.6, 0.8)), picture("Square", 320, sq_y, 120), tufts()]
    return "".join(out)


def apple(x, y, s):
    return (f'<g transform="translate({x:.1f},{y:.1f}) scale({s:.2f})">'
            f'<rect x="-3" y="-30" width="6" height="14" rx="3" fill="{ep.SOIL_DARK}"/>'
            f'<ellipse cx="10" cy="-24" rx="10" ry="5" fill="{ep.LEAF}" stroke="{INK}" stroke-width="3"/>'
            f'<circle r="22" fill="{ep.BERRY}" stroke="{INK}" stroke-width="4"/>'
            f'<path d="M 8 -18 A 22 22 0 0 1 8 20 A 26 26 0 0 0 8 -18 Z" fill="{ep.BERRY_DARK}"/>'
            f'<ellipse cx="-8" cy="-8" rx="6" ry="9" fill="{ep.BLUSH}"/></g>')


def counting(t):
    """Apples come to the tree one at a time, each with a bounce, up to five; Bravik counts along."""
    out = [sky(t), meadow(),
           f'<rect x="380" y="150" width="36" height="130" rx="10" fill="{ep.SOIL}" stroke="{INK}" stroke-width="4"/>',
           f'<circle cx="398" cy="120" r="110" fill="{ep.LEAF}" stroke="{INK}" stroke-width="4"/>',
           f'<circle cx="360" cy="90" r="40" fill="{ep.LEAF_LIGHT}"/>']
    for i, (ax, ay) in enumerate([(330, 80), (420, 60), (470, 120), (350, 150), (430, 160)]):
        pop = ease(t, 0.4 + i * 1.1, 0.35)
        if pop > 0:
            out.append(apple(ax, ay, pop * (1 + 0.25 * math.sin(pop * math.pi))))
    out += [mascot("Bravik", 40, 120, t, 0.5), tufts()]
    return "".join(out)


def balloons(t):
    """Balloons of four colours rise one after another and float; Mobo watches."""
    out = [sky(t), meadow()]
    for i, (colour, dark) in enumerate([(ep.BERRY, ep.BERRY_DARK), (ep.SUN, ep.SUN_DARK), (WATER, WATER_DARK),
                                        (ep.LEAF, ep.LEAF_DARK)]):
        rise = ease(t, 0.3 + i * 1.0, 1.6)
        if rise <= 0:
            continue
        x = 260 + i * 95 + math.sin(t * 1.5 + i) * 8
        y = 330 - 210 * rise + math.sin(t * 2 + i) * 4
        out.append(f'<g transform="translate({x:.1f},{y:.1f})">'
                   f'<path d="M 0 42 q 10 30 -4 60" fill="none" stroke="{INK}" stroke-width="3"/>'
                   f'<ellipse rx="32" ry="40" fill="{colour}" stroke="{INK}" stroke-width="4"/>'
                   f'<path d="M 14 -30 A 32 40 0 0 1 14 34 A 38 46 0 0 0 14 -30 Z" fill="{dark}"/>'
                   f'<ellipse cx="-11" cy="-15" rx="7" ry="11" fill="#FFFFFF" fill-opacity="0.6"/>'
                   f'<path d="M -6 40 L 6 40 L 0 48 Z" fill="{dark}" stroke="{INK}" stroke-width="3"/></g>')
    out += [mascot("Mobo", 20, 130, t, 0.5), tufts()]
    return "".join(out)


def garden(t):
    """Four flowers grow from the bed one after another while Bravik watches."""
    out = [sky(t), meadow(),
           f'<ellipse cx="420" cy="300" rx="170" ry="20" fill="{ep.SOIL}" stroke="{INK}" stroke-width="4"/>',
           f'<ellipse cx="420" cy="306" rx="150" ry="9" fill="{ep.SOIL_DARK}"/>']
    for i, colour in enumerate([ep.BERRY, ep.SUN, ep.GRAPE, ep.BLUSH]):
        grow = ease(t, 0.3 + i * 0.9, 2.2)
        out.append(f'<g transform="translate({300 + i * 80},298) scale(1.5) translate({-(300 + i * 80)},-298)">'
                   # its leaf darker than the grass behind it
                   + ep.flower(300 + i * 80, 298, grow, colour).replace(f'fill="{ep.LEAF}"', f'fill="{ep.LEAF_DARK}"') + "</g>")
    out += [mascot("Bravik", 20, 120, t, 0.5), tufts()]
    return "".join(out)


def brush(x, y, colour):
    """A paintbrush whose tip is at x, y, leaning right."""
    return (f'<g transform="translate({x:.1f},{y:.1f}) rotate(-35)">'
            f'<path d="M -9 -28 Q -9 -8 0 0 Q 9 -8 9 -28 Z" fill="{colour}" stroke="{INK}" stroke-width="3"/>'
            f'<rect x="-9" y="-44" width="18" height="16" fill="#C9CED6" stroke="{INK}" stroke-width="3"/>'
            f'<rect x="-7" y="-120" width="14" height="78" rx="6" fill="{ep.TANGERINE}" stroke="{INK}" stroke-width="3"/></g>')


def paper():
    return (f'<rect width="{W}" height="{H}" fill="{FENCE}"/>'
            f'<rect x="40" y="30" width="{W - 80}" height="{H - 60}" rx="12" fill="{ep.CREAM}" stroke="{INK}" stroke-width="4"/>'
            f'<rect x="50" y="{H - 52}" width="{W - 100}" height="10" fill="{ep.SUN_LIGHT}"/>')


RAINBOW = [ep.BERRY, ep.TANGERINE, ep.SUN, ep.LEAF, WATER, ep.GRAPE]


def rainbow(t):
    """A brush paints a rainbow on the paper, one band after another."""
    out = [paper()]
    tip = None
    for i, colour in enumerate(RAINBOW):
        arc = ease(t, 0.3 + i * 1.05, 1.0)
        if arc <= 0:
            continue
        r = 210 - i * 22
        out.append(f'<path d="M {320 - r} 300 A {r} {r} 0 0 1 {320 + r} 300" fill="none" stroke="{colour}" '
                   f'stroke-width="22" stroke-linecap="round" stroke-dasharray="{math.pi * r * arc:.1f} 2000"/>')
        if arc < 1:
            a = math.pi * (1 - arc)
            tip = (320 + r * math.cos(a), 300 - r * math.sin(a), colour)
    out.append(ep.cloud(110, 292, 0.8) + ep.cloud(530, 292, 0.8))
    if tip is None:
        tip = (560, 250, RAINBOW[-1])
    out.append(brush(*tip))
    return "".join(out)


def painted_flowers(t):
    """A brush paints three flowers: each stem first, then its petals one by one."""
    out = [paper()]
    tip = (560, 250, ep.LEAF)
    for i, (fx, colour) in enumerate([(180, ep.BERRY), (320, ep.GRAPE), (460, ep.SUN)]):
        start = 0.3 + i * 2.3
        stem = ease(t, start, 0.6)
        if stem <= 0:
            continue
        top = 290 - 150 * stem
        out.append(f'<path d="M {fx} 290 L {fx} {top:.1f}" stroke="{ep.LEAF_DARK}" stroke-width="10" stroke-linecap="round"/>')
        if stem < 1:
            tip = (fx, top, ep.LEAF)
        if stem >= 1:
            out.append(f'<ellipse cx="{fx + 20}" cy="230" rx="20" ry="9" fill="{ep.LEAF}" stroke="{INK}" stroke-width="3"/>')
        for k in range(6):
            grown = ease(t, start + 0.7 + k * 0.22, 0.2)
            if grown <= 0:
                continue
            a = k * 60
            out.append(f'<ellipse cx="{fx}" cy="{140 - 22 * grown:.1f}" rx="{14 * grown:.1f}" ry="{20 * grown:.1f}" '
                       f'fill="{colour}" stroke="{INK}" stroke-width="3" transform="rotate({a} {fx} 140)"/>')
            if grown < 1:
                px = fx + 30 * math.sin(math.radians(a))
                py = 140 - 30 * math.cos(math.radians(a))
                tip = (px, py, colour)
        if ease(t, start + 2.0, 0.2) > 0:
            out.append(f'<circle cx="{fx}" cy="140" r="13" fill="{ep.SUN_LIGHT}" stroke="{INK}" stroke-width="3"/>')
    out.append(brush(*tip))
    return "".join(out)


def frame(scene, t):
    body = scene(t)
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{W}" height="{H}" viewBox="0 0 {W} {H}">{body}</svg>'


NOTES = {"C4": 261.63, "D4": 293.66, "E4": 329.63, "F4": 349.23, "G4": 392.0, "A4": 440.0, "B4": 493.88, "C5": 523.25,
         "D5": 587.33, "E5": 659.25}


def tune(path, notes):
    """A plucked tune, a note each half second, repeated over the clip, soft enough to sit under the questions."""
    rate, beat = 44100, 0.5
    with wave.open(path, "wb") as out:
        out.setnchannels(1)
        out.setsampwidth(2)
        out.setframerate(rate)
        frames = bytearray()
        for n in range(int(SECONDS * rate)):
            t = n / rate
            f = NOTES[notes[int(t / beat) % len(notes)]]
            local = t % beat
            envelope = min(1.0, local / 0.01) * math.exp(-local * 6)
            fade = min(1.0, (SECONDS - t) / 0.4)
            sample = 0.18 * envelope * fade * (math.sin(2 * math.pi * f * t) + 0.3 * math.sin(4 * math.pi * f * t))
            frames += struct.pack("<h", int(max(-1.0, min(1.0, sample)) * 32767))
        out.writeframes(bytes(frames))


def clip(name, scene, notes, still_at=None):
    with tempfile.TemporaryDirectory() as tmp:
        for n in range(FPS * SECONDS):
            with open(os.path.join(tmp, f"f{n:04d}.svg"), "w", encoding="utf-8") as f:
                f.write(frame(scene, n / FPS))
        audio = os.path.join(tmp, "tune.wav")
        tune(audio, notes)
        ep.run("ffmpeg", "-y", "-loglevel", "error", "-framerate", str(FPS), "-i", os.path.join(tmp, "f%04d.svg"),
               "-i", audio, "-c:v", "libx264", "-preset", "slow", "-crf", "28", "-pix_fmt", "yuv420p",
               "-profile:v", "baseline", "-g", str(FPS // 2), "-c:a", "aac", "-b:a", "48k", "-ac", "1", "-shortest",
               "-movflags", "+faststart", os.path.join(OUT, name + ".mp4"))
        if still_at is not None:
            still = os.path.join(tmp, "still.svg")
            with open(still, "w", encoding="utf-8") as f:
                f.write(frame(scene, still_at))
            ep.picture(still, os.path.join(OUT, name + ".png"))


def main():
    os.makedirs(os.path.join(OUT, "Videos"), exist_ok=True)
    os.makedirs(os.path.join(OUT, "ArtVideos"), exist_ok=True)
    clip("0_0", farm, ["C4", "E4", "G4", "E4"])
    clip("0_1", sea, ["D4", "F4", "A4", "F4"])
    clip("1_0", floating, ["E4", "G4", "B4", "G4"])
    clip("1_1", shapes, ["C4", "G4", "E4", "G4"])
    # The lesson video category "Sing Along" and the art-video series, each with a picture for its menu card.
    clip("Videos/song_0", counting, ["C4", "D4", "E4", "F4", "G4", "G4", "E4", "C4"], still_at=7.0)
    clip("Videos/song_1", balloons, ["E4", "E4", "G4", "G4", "A4", "A4", "G4", "E4"], still_at=7.0)
    clip("Videos/song_2", garden, ["G4", "E4", "C4", "E4", "G4", "A4", "G4", "E4"], still_at=7.0)
    clip("ArtVideos/art_0", rainbow, ["C5", "B4", "A4", "G4", "F4", "E4", "D4", "C4"], still_at=7.5)
    clip("ArtVideos/art_1", painted_flowers, ["F4", "A4", "C5", "A4"], still_at=7.8)


if __name__ == "__main__":
    main()
