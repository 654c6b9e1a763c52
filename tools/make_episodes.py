#!/usr/bin/env python3
"""Makes the bundled sample episodes: two series of three short cartoons with Bravik and Mobo.

Each episode is drawn frame by frame as SVG (the mascots' own pictures from assets/FrameworkUI/Popup, flat colours
of assets/Palette.json, a dark outline), rendered and encoded by ffmpeg as H.264 with an AAC track of an espeak-ng
voice over a sox music bed. Writes under assets/MoboTime/Bundled/:
  <id>.mp4                the episode (640x360, 12 frames a second)
  <id>.png, series-*.png  episode and series pictures (320x180)
  MoboTime_Bundled.json   the sample catalogue (series with their episodes, addresses on the content server)
  BundledCache.json       which address each bundled file stands for
Needs ffmpeg (with librsvg), espeak-ng and sox. Run: python3 tools/make_episodes.py
"""
import json
import math
import os
import re
import subprocess
import tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
OUT = os.path.join(ROOT, "assets", "MoboTime", "Bundled")
SERVER = "https://content.bravikworld.example"
BASE = SERVER + "/bwv/MoboTime/Bundled/"
W, H, FPS, SECONDS = 640, 360, 12, 7

INK = "#2D2A32"
SKY, SKY_LIGHT, NAVY = "#5BC0EB", "#A9E1F7", "#1D3557"
LEAF, LEAF_DARK, LEAF_LIGHT = "#3FA34D", "#2B7A37", "#7BCB7F"
SUN, SUN_DARK, SUN_LIGHT = "#FDD835", "#E0A800", "#FFF0A0"
BERRY, BERRY_DARK, GRAPE, TANGERINE, BLUSH = "#E4572E", "#B03A1A", "#8E6BD6", "#F28C28", "#FF8FA3"
CREAM, SOIL, SOIL_DARK = "#FFF7E6", "#8D5B3A", "#6B4128"

SERIES = [
    {
        "id": "garden", "title": "Bravik's Garden", "mascot": "Bravik", "description": "Bravik grows a garden.",
        "episodes": [
            ("garden-seeds", "Planting Seeds", "Hello! I am Bravik. Let's plant some seeds in the garden!", "seeds"),
            ("garden-rain", "Rainy Day", "Pitter patter! The rain gives the seeds a drink.", "rain"),
            ("garden-flowers", "Flowers Bloom", "Look! The flowers are blooming. Red, yellow and purple!", "flowers"),
        ],
    },
    {
        "id": "sky", "title": "Mobo in the Sky", "mascot": "Mobo", "description": "Mobo floats up among the clouds.",
        "episodes": [
            ("sky-balloon", "Up and Away", "Hello, I am Mobo. Up, up and away in my balloon!", "balloon"),
            ("sky-rainbow", "The Rainbow", "After the rain comes a rainbow. So many colours!", "rainbow"),
            ("sky-stars", "Good Night Stars", "The sky is dark now. Twinkle, twinkle, little stars. Good night!", "stars"),
        ],
    },
]

VOICES = {"Bravik": ("en-us+m3", "150", "75"), "Mobo": ("en-us+m7", "130", "40")}


def mascot(name):
    """The mascot picture's inner shapes (its 300x300 drawing without the svg wrapper)."""
    file = {"Bravik": "Header_Bravik_Wave.svg", "Mobo": "Header_Mobo_Happy.svg"}[name]
    text = open(os.path.join(ROOT, "assets", "FrameworkUI", "Popup", file), encoding="utf-8").read()
    return re.sub(r"^.*?<svg[^>]*>|</svg>\s*$", "", text, flags=re.S)


def cloud(x, y, s):
    return (f'<g transform="translate({x:.1f},{y:.1f}) scale({s})">'
            f'<ellipse cx="0" cy="8" rx="48" ry="20" fill="#FFFFFF" stroke="{INK}" stroke-width="4"/>'
            f'<circle cx="-18" cy="-2" r="20" fill="#FFFFFF" stroke="{INK}" stroke-width="4"/>'
            f'<circle cx="14" cy="-8" r="26" fill="#FFFFFF" stroke="{INK}" stroke-width="4"/>'
            f'<ellipse cx="0" cy="10" rx="44" ry="16" fill="#FFFFFF"/>'
            f'<ellipse cx="10" cy="18" rx="30" ry="6" fill="{SKY_LIGHT}"/></g>')


def sun(x, y, t):
    rays = "".join(
        f'<rect x="-5" y="-58" width="10" height="18" rx="5" fill="{SUN_DARK}" transform="rotate({a + t * 20:.1f})"/>'
        for a in range(0, 360, 45))
    return (f'<g transform="translate({x},{y})">{rays}<circle r="34" fill="{SUN}" stroke="{INK}" stroke-width="4"/>'
            f'<circle cx="-10" cy="-10" r="10" fill="{SUN_LIGHT}"/></g>')


def flower(x, y, grow, colour):
    """A flower on its stem; grow 0..1 raises the stem and opens the petals."""
    if grow <= 0:
        return ""
    stem = 60 * min(1, grow * 1.5)
    head = max(0.0, min(1.0, (grow - 0.4) / 0.6))
    parts = [f'<rect x="{x - 4}" y="{y - stem:.1f}" width="8" height="{stem:.1f}" rx="4" fill="{LEAF_DARK}"/>',
             f'<ellipse cx="{x + 12}" cy="{y - stem * 0.45:.1f}" rx="12" ry="6" fill="{LEAF}" stroke="{INK}" stroke-width="3"/>']
    if head > 0:
        top = y - stem
        petals = "".join(
            f'<ellipse cx="0" cy="-13" rx="8" ry="12" fill="{colour}" stroke="{INK}" stroke-width="3" transform="rotate({a})"/>'
            for a in range(0, 360, 60))
        parts.append(f'<g transform="translate({x},{top:.1f}) scale({head:.2f})">{petals}'
                     f'<circle r="8" fill="{SUN}" stroke="{INK}" stroke-width="3"/></g>')
    return "".join(parts)


def balloon(x, y):
    return (f'<g transform="translate({x:.1f},{y:.1f})">'
            f'<line x1="0" y1="40" x2="0" y2="95" stroke="{INK}" stroke-width="3"/>'
            f'<ellipse cx="0" cy="0" rx="34" ry="42" fill="{BERRY}" stroke="{INK}" stroke-width="4"/>'
            f'<path d="M 14 -32 A 34 42 0 0 1 14 36 A 40 48 0 0 0 14 -32 Z" fill="{BERRY_DARK}"/>'
            f'<ellipse cx="-12" cy="-16" rx="8" ry="12" fill="{BLUSH}"/>'
            f'<path d="M -6 42 L 6 42 L 0 50 Z" fill="{BERRY_DARK}" stroke="{INK}" stroke-width="3"/></g>')


def star(x, y, s):
    points = " ".join(
        f"{x + math.cos(math.radians(a - 90)) * (16 if i % 2 == 0 else 7) * s:.1f},"
        f"{y + math.sin(math.radians(a - 90)) * (16 if i % 2 == 0 else 7) * s:.1f}"
        for i, a in enumerate(range(0, 360, 36)))
    return f'<polygon points="{points}" fill="{SUN}" stroke="{INK}" stroke-width="3"/>'


def frame(kind, who, t):
    """One picture of an episode at time t (seconds)."""
    night = kind == "stars"
    p = t / SECONDS
    sky = NAVY if night else SKY
    out = [f'<svg xmlns="http://www.w3.org/2000/svg" width="{W}" height="{H}" viewBox="0 0 {W} {H}">',
           f'<rect width="{W}" height="{H}" fill="{sky}"/>']
    # far layer: sun or moon, clouds drifting
    if night:
        out.append(f'<circle cx="520" cy="70" r="36" fill="{CREAM}" stroke="{INK}" stroke-width="4"/>'
                   f'<circle cx="540" cy="60" r="30" fill="{NAVY}"/>')
        for i, (sx, sy) in enumerate([(80, 60), (180, 110), (300, 50), (400, 120), (600, 150), (250, 160), (470, 40)]):
            appear = max(0.0, min(1.0, p * 3 - i * 0.25))
            twinkle = 0.8 + 0.2 * math.sin(t * 5 + i)
            if appear > 0:
                out.append(star(sx, sy, appear * twinkle))
    else:
        out.append(sun(560, 70, t))
        if kind == "rainbow":
            arc = max(0.0, min(1.0, p * 1.6))
            for i, colour in enumerate([BERRY, TANGERINE, SUN, LEAF, SKY_LIGHT, GRAPE]):
                r = 230 - i * 16
                length = math.pi * r * arc
                out.append(f'<path d="M {320 - r} 300 A {r} {r} 0 0 1 {320 + r} 300" fill="none" stroke="{colour}" '
                           f'stroke-width="16" stroke-dasharray="{length:.1f} 2000"/>')
    for i, (cx, cy, s) in enumerate([(120, 70, 1.0), (360, 110, 0.8), (620, 60, 0.7)]):
        x = (cx + t * (14 + i * 6)) % (W + 120) - 60
        if not night or i == 1:
            out.append(cloud(x, cy, s))
    # play area: hills and ground
    out.append(f'<ellipse cx="140" cy="330" rx="260" ry="90" fill="{LEAF_LIGHT}" stroke="{INK}" stroke-width="4"/>'
               f'<ellipse cx="520" cy="340" rx="280" ry="100" fill="{LEAF}" stroke="{INK}" stroke-width="4"/>'
               f'<rect x="0" y="300" width="{W}" height="60" fill="{LEAF}"/>'
               f'<line x1="0" y1="300" x2="{W}" y2="300" stroke="{INK}" stroke-width="4"/>')
    if night:
        out.append(f'<rect width="{W}" height="{H}" fill="{NAVY}" fill-opacity="0.35"/>')
    if kind in ("seeds", "rain", "flowers"):
        out.append(f'<ellipse cx="420" cy="316" rx="150" ry="18" fill="{SOIL}" stroke="{INK}" stroke-width="4"/>'
                   f'<ellipse cx="420" cy="322" rx="130" ry="8" fill="{SOIL_DARK}"/>')
        grow = {"seeds": p * 0.5, "rain": 0.25 + p * 0.3, "flowers": 0.4 + p * 0.9}[kind]
        for i, colour in enumerate([BERRY, SUN, GRAPE, BLUSH]):
            g = grow - i * 0.08
            if kind == "seeds" and t < 1.5 + i * 0.8:
                drop = max(0.0, min(1.0, (t - i * 0.8) / 0.8))
                out.append(f'<ellipse cx="{330 + i * 60}" cy="{200 + 110 * drop:.1f}" rx="7" ry="5" fill="{SOIL_DARK}" '
                           f'stroke="{INK}" stroke-width="2"/>')
            else:
                out.append(flower(330 + i * 60, 314, g, colour))
    if kind == "rain":
        out.append(f'<g transform="translate(420,90) scale(1.6)">{cloud(0, 0, 1)}</g>')
        for i in range(14):
            dx = 330 + (i * 37) % 190
            dy = 130 + ((t * 160 + i * 53) % 170)
            out.append(f'<path d="M {dx} {dy:.1f} q 6 10 0 14 q -6 -4 0 -14 Z" fill="{SKY_LIGHT}" stroke="{INK}" stroke-width="2"/>')
    # the mascot walking in, bobbing, or riding a balloon
    bob = math.sin(t * 6) * 6
    if kind == "balloon":
        mx, my = 120 + p * 300, 210 - p * 150 + bob
        out.append(balloon(mx + 40, my - 70))
        out.append(f'<g transform="translate({mx - 45:.1f},{my - 20:.1f}) scale(0.34)">{mascot(who)}</g>')
    else:
        mx = min(150.0, -120 + t * 160)
        out.append(f'<g transform="translate({mx:.1f},{150 + bob:.1f}) scale(0.55)">{mascot(who)}</g>')
    # foreground frame: grass tufts
    for gx in range(10, W, 70):
        out.append(f'<path d="M {gx} {H} l 8 -26 l 6 20 l 8 -30 l 6 36 Z" fill="{LEAF_DARK}" stroke="{INK}" stroke-width="3"/>')
    out.append("</svg>")
    return "".join(out)


def run(*args):
    done = subprocess.run(args, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True)
    if done.returncode != 0:
        raise SystemExit(" ".join(args[:3]) + " failed: " + done.stderr)


def sound(tmp, who, line, seed):
    voice, speed, pitch = VOICES[who]
    speech = os.path.join(tmp, "voice.wav")
    run("espeak-ng", "-v", voice, "-s", speed, "-p", pitch, "-w", speech, line)
    bed = os.path.join(tmp, "bed.wav")
    notes = [("C4", "E4", "G4"), ("F4", "A4", "C5"), ("G4", "B4", "D5"), ("C4", "E4", "G4")]
    chords = []
    for i, chord in enumerate(notes[seed % 2:] + notes[:seed % 2]):
        part = os.path.join(tmp, f"chord{i}.wav")
        run("sox", "-n", "-r", "44100", "-c", "1", part, "synth", "1.75", *sum((["pluck", n] for n in chord), []),
            "fade", "0.02", "1.75", "0.4", "gain", "-18")
        chords.append(part)
    run("sox", *chords, bed)
    spoken = os.path.join(tmp, "voice44.wav")
    run("sox", speech, "-r", "44100", "-c", "1", spoken, "pad", "0.4", "0")
    mixed = os.path.join(tmp, "mixed.wav")
    run("sox", "-m", "-v", "1", bed, "-v", "1.6", spoken, mixed, "trim", "0", str(SECONDS), "fade", "0", str(SECONDS), "0.5")
    return mixed


def episode(series, ep_id, who, kind, line, seed):
    with tempfile.TemporaryDirectory() as tmp:
        for n in range(FPS * SECONDS):
            with open(os.path.join(tmp, f"f{n:04d}.svg"), "w", encoding="utf-8") as f:
                f.write(frame(kind, who, n / FPS))
        audio = sound(tmp, who, line, seed)
        run("ffmpeg", "-y", "-loglevel", "error", "-framerate", str(FPS), "-i", os.path.join(tmp, "f%04d.svg"),
            "-i", audio, "-c:v", "libx264", "-preset", "slow", "-crf", "30", "-pix_fmt", "yuv420p", "-g", str(FPS),
            "-c:a", "aac", "-b:a", "40k", "-ac", "1", "-shortest", "-movflags", "+faststart",
            os.path.join(OUT, ep_id + ".mp4"))
        still = os.path.join(tmp, "still.svg")
        with open(still, "w", encoding="utf-8") as f:
            f.write(frame(kind, who, SECONDS * 0.8))
        picture(still, os.path.join(OUT, ep_id + ".png"))


def picture(svg, png):
    run("ffmpeg", "-y", "-loglevel", "error", "-i", svg, "-vf", "scale=320:180", "-frames:v", "1", png)


def main():
    os.makedirs(OUT, exist_ok=True)
    catalogue, bundled = [], {}
    for s_index, series in enumerate(SERIES):
        episodes = []
        for e_index, (ep_id, title, line, kind) in enumerate(series["episodes"]):
            episode(series, ep_id, series["mascot"], kind, line, s_index * 3 + e_index)
            video, icon = BASE + ep_id + ".mp4", BASE + ep_id + ".png"
            bundled[video] = "MoboTime/Bundled/" + ep_id + ".mp4"
            bundled[icon] = "MoboTime/Bundled/" + ep_id + ".png"
            episodes.append({"SectionId": series["id"], "VideoId": series["id"], "IconUrl": icon, "VideoUrl": video,
                             "Featured": e_index == 0, "Title": title, "TitleEn": title, "VideoEnUrl": video})
        with tempfile.TemporaryDirectory() as tmp:
            still = os.path.join(tmp, "series.svg")
            with open(still, "w", encoding="utf-8") as f:
                f.write(frame(series["episodes"][0][3], series["mascot"], SECONDS * 0.9))
            picture(still, os.path.join(OUT, "series-" + series["id"] + ".png"))
        icon = BASE + "series-" + series["id"] + ".png"
        bundled[icon] = "MoboTime/Bundled/series-" + series["id"] + ".png"
        catalogue.append({"VideoType": 1, "Title": series["title"], "Description": series["description"],
                          "IconUrl": icon, "Featured": s_index == 0, "VideoId": series["id"], "Tag": "",
                          "Episodes": episodes})
    with open(os.path.join(OUT, "MoboTime_Bundled.json"), "w", encoding="utf-8") as f:
        json.dump(catalogue, f, indent=2, ensure_ascii=False)
    with open(os.path.join(OUT, "BundledCache.json"), "w", encoding="utf-8") as f:
        json.dump(bundled, f, indent=2, ensure_ascii=False)


if __name__ == "__main__":
    main()
