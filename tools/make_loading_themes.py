#!/usr/bin/env python3
"""Writes the mini-game loading themes into assets/Loader/Themes: one background (1920x1080) and one title plate
(900x260) per loading type, and points assets/MinigamesLoadingAssetsConfig.json at them. Each background has a far
layer (sky or wall), a middle layer (ground or floor) and the theme's landmark, in the palette of assets/Palette.json."""
import json, os

ROOT = os.path.join(os.path.dirname(__file__), "..")
OUT = os.path.join(ROOT, "assets", "Loader", "Themes")
INK = "#2B2147"

def ground(color, shade, y=760):
    return (f'<path d="M0 {y} Q480 {y-60} 960 {y} Q1440 {y+60} 1920 {y-20} L1920 1080 L0 1080 Z" fill="{color}" stroke="{INK}" stroke-width="10"/>'
            f'<path d="M0 {y+140} Q600 {y+90} 1200 {y+150} Q1600 {y+180} 1920 {y+130} L1920 1080 L0 1080 Z" fill="{shade}"/>')

def sun(x=1650, y=200):
    return f'<circle cx="{x}" cy="{y}" r="90" fill="#FFC93C" stroke="{INK}" stroke-width="10"/><circle cx="{x-28}" cy="{y-30}" r="20" fill="#FFFFFF" opacity="0.6"/>'

def cloud(x, y, s=1.0):
    return (f'<g transform="translate({x} {y}) scale({s})"><path d="M40 100 Q0 100 4 70 Q8 44 44 44 Q52 10 96 10 Q132 10 144 38 Q166 8 206 16 Q244 26 244 62 Q276 66 276 88 Q276 110 244 110 L52 110 Q40 110 40 100 Z" '
            f'fill="#FFFFFF" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/></g>')

def house(x, y, w, h, wall, roof):
    return (f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="{wall}" stroke="{INK}" stroke-width="9"/>'
            f'<path d="M{x-20} {y+4} L{x+w/2} {y-h*0.45} L{x+w+20} {y+4} Z" fill="{roof}" stroke="{INK}" stroke-width="9" stroke-linejoin="round"/>'
            f'<rect x="{x+w*0.4}" y="{y+h*0.45}" width="{w*0.2}" height="{h*0.55}" rx="8" fill="#9A6A44" stroke="{INK}" stroke-width="6"/>'
            f'<rect x="{x+w*0.12}" y="{y+h*0.2}" width="{w*0.18}" height="{w*0.18}" rx="6" fill="#8FD3FF" stroke="{INK}" stroke-width="6"/>'
            f'<rect x="{x+w*0.70}" y="{y+h*0.2}" width="{w*0.18}" height="{w*0.18}" rx="6" fill="#8FD3FF" stroke="{INK}" stroke-width="6"/>')

def tower(x, y, w, h, color):
    win = "".join(f'<rect x="{x+18+c*(w-36)/2}" y="{y+24+r*70}" width="{(w-60)/2}" height="40" rx="6" fill="#FFE38A" stroke="{INK}" stroke-width="5"/>'
                  for r in range(int((h-40)/70)) for c in range(2))
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="10" fill="{color}" stroke="{INK}" stroke-width="9"/>' + win

def tree(x, y, s=1.0):
    return (f'<g transform="translate({x} {y}) scale({s})"><rect x="-14" y="0" width="28" height="110" rx="8" fill="#9A6A44" stroke="{INK}" stroke-width="7"/>'
            f'<circle cx="0" cy="-20" r="80" fill="#9BDB6E" stroke="{INK}" stroke-width="9"/><path d="M0 -100 A80 80 0 0 1 0 60 A56 80 0 0 0 0 -100 Z" fill="#6CC04A"/></g>')

def tiles(color, line, y0=0, y1=1080):
    rows = "".join(f'<path d="M0 {y} L1920 {y}" stroke="{line}" stroke-width="6"/>' for y in range(y0 + 120, y1, 120))
    cols = "".join(f'<path d="M{x} {y0} L{x} {y1}" stroke="{line}" stroke-width="6"/>' for x in range(120, 1920, 120))
    return f'<rect x="0" y="{y0}" width="1920" height="{y1-y0}" fill="{color}"/>' + rows + cols

def floor(color, shade, y=800):
    return f'<rect x="0" y="{y}" width="1920" height="{1080-y}" fill="{color}" stroke="{INK}" stroke-width="10"/><rect x="0" y="{y+120}" width="1920" height="{1080-y-120}" fill="{shade}"/>'

THEMES = {
    0: ("City", "#FF6F91", sky := "#8FD3FF",
        cloud(200, 120) + cloud(1300, 90, 0.8) + tower(260, 300, 220, 520, "#B8A4F0") + tower(560, 200, 260, 620, "#7FE0D2")
        + tower(1180, 260, 240, 560, "#FFB27A") + tower(1480, 360, 200, 460, "#FF9BB3") + ground("#A8A8B8", "#8A8A9E", 800)
        + '<path d="M0 930 L1920 930" stroke="#FFFFFF" stroke-width="14" stroke-dasharray="80 60"/>'),
    1: ("Beach", "#3FC1B0", "#8FD3FF",
        sun() + cloud(260, 140) + '<rect x="0" y="560" width="1920" height="220" fill="#4FA8F0" stroke="#2B2147" stroke-width="10"/>'
        + '<path d="M0 620 Q80 600 160 620 T320 620 T480 620 T640 620 T800 620 T960 620 T1120 620 T1280 620 T1440 620 T1600 620 T1760 620 T1920 620" fill="none" stroke="#FFFFFF" stroke-width="8"/>'
        + ground("#FFE3B8", "#F3C98C", 780)
        + '<path d="M1400 560 L1400 860" stroke="#2B2147" stroke-width="14"/><path d="M1200 600 Q1400 420 1600 600 Z" fill="#FF6F91" stroke="#2B2147" stroke-width="10" stroke-linejoin="round"/>'
        + '<path d="M1300 600 Q1400 470 1400 600 Z" fill="#FFFFFF"/>'),
    2: ("Mountain", "#8E5BD9", "#C7ECFF",
        cloud(1400, 100) + '<path d="M-40 800 L420 260 L880 800 Z" fill="#9AA7C7" stroke="#2B2147" stroke-width="10" stroke-linejoin="round"/>'
        + '<path d="M320 378 L420 260 L520 378 L470 350 L420 390 L370 350 Z" fill="#FFFFFF" stroke="#2B2147" stroke-width="8" stroke-linejoin="round"/>'
        + '<path d="M600 800 L1120 180 L1640 800 Z" fill="#7D8BB0" stroke="#2B2147" stroke-width="10" stroke-linejoin="round"/>'
        + '<path d="M1000 323 L1120 180 L1240 323 L1180 290 L1120 340 L1060 290 Z" fill="#FFFFFF" stroke="#2B2147" stroke-width="8" stroke-linejoin="round"/>'
        + ground("#6CC04A", "#4E9A34", 790) + tree(260, 760, 0.8) + tree(1700, 780, 0.9)),
    3: ("Pond", "#43C465", "#8FD3FF",
        sun(260, 190) + ground("#6CC04A", "#4E9A34", 700)
        + '<ellipse cx="960" cy="880" rx="640" ry="150" fill="#4FA8F0" stroke="#2B2147" stroke-width="10"/>'
        + '<ellipse cx="760" cy="860" rx="70" ry="26" fill="#43C465" stroke="#2B2147" stroke-width="7"/><ellipse cx="1160" cy="900" rx="80" ry="28" fill="#43C465" stroke="#2B2147" stroke-width="7"/>'
        + '<circle cx="1160" cy="880" r="18" fill="#FF6F91" stroke="#2B2147" stroke-width="5"/>' + tree(1680, 640)),
    4: ("Bakery", "#F0A81E", None,
        tiles("#FFE3B8", "#F3C98C", 0, 800) + floor("#C98A5A", "#A86C40")
        + '<rect x="340" y="300" width="1240" height="40" rx="10" fill="#9A6A44" stroke="#2B2147" stroke-width="8"/>'
        + '<rect x="340" y="540" width="1240" height="40" rx="10" fill="#9A6A44" stroke="#2B2147" stroke-width="8"/>'
        + "".join(f'<ellipse cx="{460+i*200}" cy="262" rx="80" ry="40" fill="#F0A81E" stroke="#2B2147" stroke-width="8"/>' for i in range(6))
        + "".join(f'<circle cx="{460+i*200}" cy="490" r="50" fill="#FFB27A" stroke="#2B2147" stroke-width="8"/>' for i in range(6))),
    5: ("Doctor", "#FF6F91", None,
        tiles("#E8F6FF", "#C7ECFF", 0, 800) + floor("#A6DDA0", "#86C784")
        + '<rect x="820" y="140" width="280" height="280" rx="40" fill="#FFFFFF" stroke="#2B2147" stroke-width="10"/>'
        + '<path d="M920 190 L1000 190 L1000 250 L1060 250 L1060 330 L1000 330 L1000 390 L920 390 L920 330 L860 330 L860 250 L920 250 Z" fill="#FF6F91" stroke="#2B2147" stroke-width="8" stroke-linejoin="round"/>'
        + '<rect x="300" y="620" width="520" height="90" rx="24" fill="#FFFFFF" stroke="#2B2147" stroke-width="9"/><rect x="300" y="560" width="140" height="80" rx="20" fill="#C7ECFF" stroke="#2B2147" stroke-width="8"/>'
        + '<path d="M330 710 L330 800 M790 710 L790 800" stroke="#2B2147" stroke-width="12"/>'),
    6: ("Farm", "#E04A70", "#8FD3FF",
        sun() + cloud(300, 110) + ground("#9BDB6E", "#6CC04A", 740) + house(1180, 420, 420, 330, "#FF6F91", "#9A6A44")
        + "".join(f'<rect x="{120+i*90}" y="700" width="24" height="130" fill="#FFE3B8" stroke="#2B2147" stroke-width="6"/>' for i in range(9))
        + '<path d="M110 730 L900 730 M110 790 L900 790" stroke="#2B2147" stroke-width="8"/>'),
    7: ("Pizzeria", "#FF6F91", None,
        tiles("#FFF3C4", "#FFE38A", 0, 800) + floor("#B85C3A", "#924327")
        + '<path d="M660 740 L660 360 Q960 120 1260 360 L1260 740 Z" fill="#E0662A" stroke="#2B2147" stroke-width="10" stroke-linejoin="round"/>'
        + '<path d="M780 740 L780 500 Q960 360 1140 500 L1140 740 Z" fill="#2B2147"/><path d="M820 740 Q960 600 1100 740 Z" fill="#FFC93C"/>'
        + '<circle cx="400" cy="640" r="130" fill="#FFC93C" stroke="#2B2147" stroke-width="9"/><circle cx="400" cy="640" r="100" fill="#FF6F91"/>'
        + "".join(f'<circle cx="{400+dx}" cy="{640+dy}" r="18" fill="#E04A70" stroke="#2B2147" stroke-width="4"/>' for dx, dy in [(-40, -30), (30, -50), (50, 20), (-20, 40)])),
    8: ("Bathroom", "#4FA8F0", None,
        tiles("#C7ECFF", "#8FD3FF", 0, 800) + floor("#FFFFFF", "#E1E6F0")
        + '<path d="M560 560 L1360 560 L1320 760 Q1300 800 1260 800 L660 800 Q620 800 600 760 Z" fill="#FFFFFF" stroke="#2B2147" stroke-width="10" stroke-linejoin="round"/>'
        + '<rect x="540" y="530" width="840" height="50" rx="25" fill="#FFFFFF" stroke="#2B2147" stroke-width="9"/>'
        + "".join(f'<circle cx="{700+i*110}" cy="{500-(i%2)*40}" r="{30+(i%3)*8}" fill="#FFFFFF" stroke="#4FA8F0" stroke-width="6"/>' for i in range(6))
        + '<path d="M1300 530 L1300 400 Q1300 360 1260 360 L1220 360" fill="none" stroke="#9AA7C7" stroke-width="18" stroke-linecap="round"/>'),
    9: ("Sky", "#8E5BD9", "#8FD3FF",
        sun(300, 220) + cloud(600, 140) + cloud(1300, 260, 1.2) + cloud(200, 620, 0.9) + cloud(1500, 700)
        + '<ellipse cx="1100" cy="460" rx="130" ry="160" fill="#FF6F91" stroke="#2B2147" stroke-width="10"/><path d="M1100 300 A130 160 0 0 1 1100 620 A90 160 0 0 0 1100 300 Z" fill="#E04A70"/>'
        + '<path d="M1040 610 L1070 700 M1160 610 L1130 700" stroke="#2B2147" stroke-width="6"/><rect x="1050" y="690" width="100" height="70" rx="12" fill="#9A6A44" stroke="#2B2147" stroke-width="8"/>'),
    10: ("Garage", "#F0A81E", None,
        tiles("#D9DEE8", "#BCC4D4", 0, 800) + floor("#7D8BB0", "#66739A")
        + '<path d="M520 700 L560 560 Q580 520 630 520 L1150 520 Q1210 520 1240 560 L1340 640 Q1400 650 1400 700 L1400 760 L520 760 Z" fill="#FF6F91" stroke="#2B2147" stroke-width="10" stroke-linejoin="round"/>'
        + '<path d="M640 540 L700 600 L940 600 L940 540 Z M980 540 L980 600 L1180 600 L1130 540 Z" fill="#8FD3FF" stroke="#2B2147" stroke-width="7" stroke-linejoin="round"/>'
        + '<circle cx="700" cy="770" r="70" fill="#2B2147"/><circle cx="700" cy="770" r="30" fill="#C9CED8"/><circle cx="1220" cy="770" r="70" fill="#2B2147"/><circle cx="1220" cy="770" r="30" fill="#C9CED8"/>'),
}

def background(sky, body):
    far = f'<rect x="0" y="0" width="1920" height="1080" fill="{sky}"/>' if sky else ""
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="1920" height="1080" viewBox="0 0 1920 1080">\n  {far}\n  {body}\n</svg>\n'

def plate(color):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="900" height="260" viewBox="0 0 900 260">\n'
            f'  <ellipse cx="450" cy="244" rx="360" ry="12" fill="{INK}" opacity="0.15"/>\n'
            f'  <rect x="30" y="20" width="840" height="200" rx="60" fill="{color}" stroke="{INK}" stroke-width="10"/>\n'
            f'  <rect x="70" y="44" width="760" height="150" rx="40" fill="#FFF7E6" stroke="{INK}" stroke-width="7"/>\n'
            f'  <rect x="110" y="58" width="500" height="18" rx="9" fill="#FFFFFF" opacity="0.8"/>\n</svg>\n')

config_path = os.path.join(ROOT, "assets", "MinigamesLoadingAssetsConfig.json")
config = json.load(open(config_path, encoding="utf-8"))
os.makedirs(OUT, exist_ok=True)
for entry in config["minigameLoadingAssets"]:
    name, color, sky, body = THEMES[entry["_loadingType"]]
    with open(os.path.join(OUT, name + ".svg"), "w") as f: f.write(background(sky, body))
    with open(os.path.join(OUT, name + "Title.svg"), "w") as f: f.write(plate(color))
    entry["_backgroundFrames"] = {"$asset": "Loader/Themes/" + name}
    entry["_titleBackground"] = {"$asset": "Loader/Themes/" + name + "Title"}
with open(config_path, "w", encoding="utf-8") as f:
    json.dump(config, f, indent=2, ensure_ascii=False)
    f.write("\n")
