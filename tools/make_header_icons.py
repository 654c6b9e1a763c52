#!/usr/bin/env python3
"""Writes the generic popup's header pictures (assets/FrameworkUI/Popup/Header_*.svg).

Each picture is put together from the hand-drawn parts below: Bravik (round, Tangerine) and Mobo (tall, Grape),
with the eyes, brows, mouth and hands of one expression as separate groups. Colours are the names of
assets/Palette.json. Run: python3 tools/make_header_icons.py
"""
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "assets", "FrameworkUI", "Popup")
INK = "#2D2A32"
W = 6  # outline, about 4 % of the 150-unit character height

def svg(body):
    return ('<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 300 300" width="300" height="300">\n'
            f'  <ellipse cx="150" cy="284" rx="110" ry="12" fill="{INK}" fill-opacity="0.2"/>\n{body}</svg>\n')

def eyes(cx, cy, gap, kind, scale=1.0):
    r = 15 * scale
    out = [f'  <g id="eyes">']
    for x in (cx - gap, cx + gap):
        if kind == "happy":
            out.append(f'    <path d="M {x-r} {cy+4} Q {x} {cy-r} {x+r} {cy+4}" fill="none" stroke="{INK}" stroke-width="{W}" stroke-linecap="round"/>')
        else:
            out.append(f'    <ellipse cx="{x}" cy="{cy}" rx="{r}" ry="{r*1.2}" fill="#FFFFFF" stroke="{INK}" stroke-width="{W*0.7}"/>')
            out.append(f'    <circle cx="{x+2*scale}" cy="{cy+3*scale}" r="{8*scale}" fill="{INK}"/>')
            out.append(f'    <circle cx="{x+5*scale}" cy="{cy-1*scale}" r="{3*scale}" fill="#FFFFFF"/>')
    out.append('  </g>')
    return "\n".join(out) + "\n"

def brows(cx, cy, gap, kind, scale=1.0):
    s = scale
    if kind == "cross":
        a = f'M {cx-gap-14*s} {cy-8*s} L {cx-gap+14*s} {cy+4*s}'
        b = f'M {cx+gap+14*s} {cy-8*s} L {cx+gap-14*s} {cy+4*s}'
    elif kind == "puzzled":
        a = f'M {cx-gap-14*s} {cy-10*s} Q {cx-gap} {cy-20*s} {cx-gap+14*s} {cy-10*s}'
        b = f'M {cx+gap-14*s} {cy+2*s} L {cx+gap+14*s} {cy-2*s}'
    else:
        a = f'M {cx-gap-14*s} {cy} Q {cx-gap} {cy-10*s} {cx-gap+14*s} {cy}'
        b = f'M {cx+gap-14*s} {cy} Q {cx+gap} {cy-10*s} {cx+gap+14*s} {cy}'
    return (f'  <g id="brows">\n    <path d="{a}" fill="none" stroke="{INK}" stroke-width="{W}" stroke-linecap="round"/>\n'
            f'    <path d="{b}" fill="none" stroke="{INK}" stroke-width="{W}" stroke-linecap="round"/>\n  </g>\n')

def mouth(cx, cy, kind, scale=1.0):
    s = scale
    if kind == "open":
        d = f'M {cx-26*s} {cy} Q {cx} {cy+40*s} {cx+26*s} {cy} Z'
        return (f'  <g id="mouth">\n    <path d="{d}" fill="#B03A1A" stroke="{INK}" stroke-width="{W}" stroke-linejoin="round"/>\n'
                f'    <ellipse cx="{cx}" cy="{cy+18*s}" rx="{11*s}" ry="{6*s}" fill="#FF8FA3"/>\n  </g>\n')
    if kind == "flat":
        d = f'M {cx-18*s} {cy+8*s} Q {cx} {cy+2*s} {cx+18*s} {cy+8*s}'
    elif kind == "wavy":
        d = f'M {cx-20*s} {cy+8*s} q {10*s} {-10*s} {20*s} 0 q {10*s} {10*s} {20*s} 0'
    else:
        d = f'M {cx-22*s} {cy} Q {cx} {cy+24*s} {cx+22*s} {cy}'
    return f'  <g id="mouth">\n    <path d="{d}" fill="none" stroke="{INK}" stroke-width="{W}" stroke-linecap="round"/>\n  </g>\n'

def hand(x, y, fill, r=18):
    return f'<circle cx="{x}" cy="{y}" r="{r}" fill="{fill}" stroke="{INK}" stroke-width="{W}"/>'

def bravik(cx=150, cy=175, s=1.0, face="smile", arms="down", extra=""):
    r = 105 * s
    body = [
        '  <g id="bravik">',
        f'    <circle cx="{cx-r*0.78}" cy="{cy-r*0.72}" r="{22*s}" fill="#F28C28" stroke="{INK}" stroke-width="{W}"/>',
        f'    <circle cx="{cx+r*0.78}" cy="{cy-r*0.72}" r="{22*s}" fill="#F28C28" stroke="{INK}" stroke-width="{W}"/>',
        f'    <circle cx="{cx}" cy="{cy}" r="{r}" fill="#F28C28" stroke="{INK}" stroke-width="{W}"/>',
        f'    <path d="M {cx+r*0.35} {cy-r*0.92} A {r*0.98} {r*0.98} 0 0 1 {cx+r*0.2} {cy+r*0.97} A {r*1.2} {r*1.2} 0 0 0 {cx+r*0.35} {cy-r*0.92} Z" fill="#C0621A"/>',
        f'    <ellipse cx="{cx-r*0.45}" cy="{cy-r*0.55}" rx="{22*s}" ry="{12*s}" fill="#FFB870" transform="rotate(-30 {cx-r*0.45} {cy-r*0.55})"/>',
        f'    <ellipse cx="{cx}" cy="{cy+r*0.45}" rx="{r*0.55}" ry="{r*0.38}" fill="#FFF0A0"/>',
        f'    <circle cx="{cx-r*0.55}" cy="{cy+r*0.12}" r="{12*s}" fill="#FF8FA3" fill-opacity="0.8"/>',
        f'    <circle cx="{cx+r*0.55}" cy="{cy+r*0.12}" r="{12*s}" fill="#FF8FA3" fill-opacity="0.8"/>',
    ]
    kinds = {"smile": ("open", "arch", "smile"), "jolly": ("happy", "arch", "open"), "confuse": ("open", "puzzled", "wavy"),
             "study": ("open", "arch", "smile")}
    eye, brow, mth = kinds[face]
    body.append(eyes(cx, cy - r * 0.2, 32 * s, eye, s).rstrip())
    body.append(brows(cx, cy - r * 0.48, 32 * s, brow, s).rstrip())
    body.append(mouth(cx, cy + r * 0.2, mth, s).rstrip())
    body.append('    <g id="arms">')
    if arms == "wave":
        body.append(f'      <path d="M {cx+r*0.85} {cy+r*0.1} Q {cx+r*1.15} {cy-r*0.2} {cx+r*1.1} {cy-r*0.6}" fill="none" stroke="{INK}" stroke-width="{W*2.4}" stroke-linecap="round"/>')
        body.append(f'      <path d="M {cx+r*0.85} {cy+r*0.1} Q {cx+r*1.15} {cy-r*0.2} {cx+r*1.1} {cy-r*0.6}" fill="none" stroke="#F28C28" stroke-width="{W*1.2}" stroke-linecap="round"/>')
        body.append('      ' + hand(cx + r * 1.1, cy - r * 0.68, "#FFB870", 18 * s))
        body.append('      ' + hand(cx - r * 0.9, cy + r * 0.55, "#FFB870", 18 * s))
    elif arms == "point":
        body.append(f'      <path d="M {cx+r*0.9} {cy+r*0.3} L {cx+r*1.28} {cy+r*0.12}" stroke="{INK}" stroke-width="{W*2.4}" stroke-linecap="round"/>')
        body.append(f'      <path d="M {cx+r*0.9} {cy+r*0.3} L {cx+r*1.28} {cy+r*0.12}" stroke="#F28C28" stroke-width="{W*1.2}" stroke-linecap="round"/>')
        body.append(f'      <path d="M {cx+r*1.25} {cy+r*0.06} L {cx+r*1.42} {cy-r*0.02}" stroke="{INK}" stroke-width="{W*2}" stroke-linecap="round"/>')
        body.append('      ' + hand(cx + r * 1.27, cy + r * 0.14, "#FFB870", 15 * s))
        body.append('      ' + hand(cx - r * 0.9, cy + r * 0.55, "#FFB870", 18 * s))
    elif arms == "book":
        body.append(f'      <path d="M {cx-60*s} {cy+r*0.52} L {cx} {cy+r*0.62} L {cx+60*s} {cy+r*0.52} L {cx+60*s} {cy+r*0.95} L {cx} {cy+r*1.05} L {cx-60*s} {cy+r*0.95} Z" fill="#5BC0EB" stroke="{INK}" stroke-width="{W}" stroke-linejoin="round"/>')
        body.append(f'      <path d="M {cx} {cy+r*0.62} L {cx} {cy+r*1.05}" stroke="{INK}" stroke-width="{W*0.7}"/>')
        body.append('      ' + hand(cx - 62 * s, cy + r * 0.75, "#FFB870", 16 * s))
        body.append('      ' + hand(cx + 62 * s, cy + r * 0.75, "#FFB870", 16 * s))
    else:
        body.append('      ' + hand(cx - r * 0.9, cy + r * 0.55, "#FFB870", 18 * s))
        body.append('      ' + hand(cx + r * 0.9, cy + r * 0.55, "#FFB870", 18 * s))
    body.append('    </g>')
    if face == "study":
        g = cy - r * 0.2
        body.append(f'    <g id="glasses" fill="none" stroke="{INK}" stroke-width="{W*0.8}"><circle cx="{cx-32*s}" cy="{g}" r="{24*s}"/><circle cx="{cx+32*s}" cy="{g}" r="{24*s}"/><path d="M {cx-8*s} {g} L {cx+8*s} {g}"/></g>')
    if face == "confuse":
        body.append(f'    <path id="drop" d="M {cx+r*0.75} {cy-r*0.65} q {12*s} {20*s} 0 {28*s} q {-12*s} {-8*s} 0 {-28*s} Z" fill="#A9E1F7" stroke="{INK}" stroke-width="{W*0.6}"/>')
    body.append(extra)
    body.append('  </g>')
    return "\n".join(b for b in body if b) + "\n"

def mobo(cx=150, top=40, s=1.0, face="smile", hat=False, wave=False):
    w, h = 120 * s, 240 * s
    x = cx - w / 2
    body = [
        '  <g id="mobo">',
        f'    <path d="M {cx} {top} L {cx} {top-22*s}" stroke="{INK}" stroke-width="{W}"/>',
        f'    <circle cx="{cx}" cy="{top-26*s}" r="{11*s}" fill="#FDD835" stroke="{INK}" stroke-width="{W}"/>',
        f'    <rect x="{x}" y="{top}" width="{w}" height="{h}" rx="{w/2}" fill="#8E6BD6" stroke="{INK}" stroke-width="{W}"/>',
        f'    <path d="M {x+w*0.72} {top+h*0.08} Q {x+w*0.98} {top+h*0.5} {x+w*0.72} {top+h*0.94} Q {x+w} {top+h*0.9} {x+w-2} {top+h*0.5} Q {x+w} {top+h*0.1} {x+w*0.72} {top+h*0.08} Z" fill="#6447A8"/>',
        f'    <ellipse cx="{x+w*0.3}" cy="{top+h*0.14}" rx="{12*s}" ry="{20*s}" fill="#BBA4EE"/>',
        f'    <ellipse cx="{cx}" cy="{top+h*0.68}" rx="{w*0.32}" ry="{h*0.16}" fill="#BBA4EE"/>',
    ]
    kinds = {"smile": ("open", "arch", "smile"), "happy": ("happy", "arch", "open"), "annoyed": ("open", "cross", "flat")}
    eye, brow, mth = kinds[face]
    fy = top + h * 0.3
    body.append(eyes(cx, fy, 24 * s, eye, s * 0.85).rstrip())
    body.append(brows(cx, fy - 26 * s, 24 * s, brow, s * 0.8).rstrip())
    body.append(mouth(cx, fy + 30 * s, mth, s * 0.8).rstrip())
    body.append('    <g id="arms">')
    if wave:
        body.append(f'      <path d="M {x+w-4} {top+h*0.5} Q {x+w+30*s} {top+h*0.35} {x+w+28*s} {top+h*0.18}" fill="none" stroke="{INK}" stroke-width="{W*2.2}" stroke-linecap="round"/>')
        body.append(f'      <path d="M {x+w-4} {top+h*0.5} Q {x+w+30*s} {top+h*0.35} {x+w+28*s} {top+h*0.18}" fill="none" stroke="#8E6BD6" stroke-width="{W}" stroke-linecap="round"/>')
        body.append('      ' + hand(x + w + 28 * s, top + h * 0.15, "#BBA4EE", 15 * s))
    else:
        body.append('      ' + hand(x + w + 4 * s, top + h * 0.62, "#BBA4EE", 15 * s))
    body.append('      ' + hand(x - 4 * s, top + h * 0.62, "#BBA4EE", 15 * s))
    body.append('    </g>')
    if hat:
        body.append(f'    <g id="hat"><path d="M {x-6*s} {top+30*s} Q {cx} {top-70*s} {x+w+6*s} {top+30*s} Z" fill="#E4572E" stroke="{INK}" stroke-width="{W}" stroke-linejoin="round"/>'
                    f'<rect x="{x-12*s}" y="{top+22*s}" width="{w+24*s}" height="{20*s}" rx="{10*s}" fill="#FFFFFF" stroke="{INK}" stroke-width="{W}"/>'
                    f'<circle cx="{cx+8*s}" cy="{top-36*s}" r="{13*s}" fill="#FFFFFF" stroke="{INK}" stroke-width="{W}"/></g>')
    body.append('  </g>')
    return "\n".join(body) + "\n"

PICTURES = {
    "Bravik_Jolly": bravik(face="jolly"),
    "Bravik_Smile": bravik(),
    "Bravik_Wave": bravik(cx=140, arms="wave"),
    "Bravik_PointAt": bravik(cx=130, arms="point"),
    "Bravik_Mobo_Wave": mobo(cx=215, top=86, s=0.78, wave=True) + bravik(cx=105, cy=200, s=0.72, arms="wave"),
    "Mobo_Annoyed": mobo(face="annoyed"),
    "Mobo_Happy": mobo(face="happy", wave=True),
    "Mobo_RedHat": mobo(top=58, s=0.93, hat=True),
    "Mobo_Smile": mobo(),
    "Bravik_Confuse": bravik(face="confuse"),
    "Bravik_Study": bravik(face="study", arms="book", cy=160),
}

if __name__ == "__main__":
    os.makedirs(OUT, exist_ok=True)
    for name, body in PICTURES.items():
        with open(os.path.join(OUT, f"Header_{name}.svg"), "w") as f:
            f.write(svg(body))
    print(f"wrote {len(PICTURES)} pictures to {os.path.normpath(OUT)}")
