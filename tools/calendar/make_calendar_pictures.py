#!/usr/bin/env python3
"""Writes the check-in calendar's pictures into assets/Calendar/Pictures (hand-written SVG, the house style:
flat palette colours, a dark outline, a shade and a highlight on every body, soft ground shadows, no text).
Run from the repository root: python3 tools/calendar/make_calendar_pictures.py
"""
import os

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "Calendar", "Pictures")
INK = "#2D2A32"          # Ink
SHADOW = 'fill="#000000" fill-opacity="0.16"'


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n{body}\n</svg>\n'


def cloud(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})">'
            f'<path d="M0 40 Q0 10 30 12 Q40 -10 70 0 Q95 -12 110 14 Q140 12 140 40 Q140 60 115 60 L25 60 Q0 60 0 40 Z" '
            f'fill="#FFFFFF" stroke="{INK}" stroke-width="5"/>'
            f'<path d="M18 50 L120 50 Q128 50 128 44" fill="none" stroke="#A9E1F7" stroke-width="8" stroke-linecap="round"/></g>')


def bush(x, y, s, colour="#3FA34D", shade="#2B7A37", light="#7BCB7F"):
    return (f'<g transform="translate({x} {y}) scale({s})">'
            f'<ellipse cx="0" cy="58" rx="78" ry="12" {SHADOW}/>'
            f'<path d="M-70 58 Q-80 10 -40 8 Q-30 -30 10 -22 Q50 -34 60 6 Q90 14 72 58 Z" fill="{colour}" stroke="{INK}" stroke-width="6"/>'
            f'<path d="M20 52 Q60 48 64 14 Q78 30 66 54 Z" fill="{shade}"/>'
            f'<ellipse cx="-22" cy="-2" rx="18" ry="9" fill="{light}"/>'
            f'<circle cx="-30" cy="30" r="7" fill="#FF8FA3" stroke="{INK}" stroke-width="3"/>'
            f'<circle cx="28" cy="20" r="7" fill="#FDD835" stroke="{INK}" stroke-width="3"/></g>')


def tree(x, y, s):
    return (f'<g transform="translate({x} {y}) scale({s})">'
            f'<ellipse cx="0" cy="150" rx="80" ry="14" {SHADOW}/>'
            f'<path d="M-16 150 L-12 60 L12 60 L16 150 Z" fill="#C0621A" stroke="{INK}" stroke-width="6"/>'
            f'<circle cx="0" cy="20" r="78" fill="#3FA34D" stroke="{INK}" stroke-width="6"/>'
            f'<path d="M30 80 Q80 50 72 0 Q92 50 40 92 Z" fill="#2B7A37"/>'
            f'<ellipse cx="-28" cy="-14" rx="26" ry="14" fill="#7BCB7F"/>'
            f'<circle cx="-30" cy="40" r="9" fill="#E4572E" stroke="{INK}" stroke-width="3"/>'
            f'<circle cx="24" cy="6" r="9" fill="#E4572E" stroke="{INK}" stroke-width="3"/></g>')


def map_page():
    # Far: sky, sun, clouds and hills; play area: the meadow and its winding path with four stops; front: bushes.
    body = [
        '<rect width="1920" height="1080" fill="#A9E1F7"/>',
        # The sun and clouds keep clear of the buttons along the top edge and the title.
        '<circle cx="1500" cy="250" r="72" fill="#FDD835" stroke="#2D2A32" stroke-width="6"/>',
        '<circle cx="1478" cy="228" r="22" fill="#FFF0A0"/>',
        cloud(420, 220, 1.1), cloud(900, 190, 0.9), cloud(1240, 230, 0.8),
        '<path d="M0 420 Q300 300 620 400 Q960 290 1300 390 Q1620 300 1920 380 L1920 1080 L0 1080 Z" fill="#A6DDA0" stroke="#2D2A32" stroke-width="6"/>',
        '<path d="M0 520 Q480 420 960 500 Q1440 420 1920 500 L1920 1080 L0 1080 Z" fill="#7BCB7F" stroke="#2D2A32" stroke-width="6"/>',
        '<path d="M0 640 Q700 560 1920 620 L1920 1080 L0 1080 Z" fill="#6CC04A"/>',
        tree(140, 380, 1.0), tree(1790, 400, 0.9),
        # The path: a sandy ribbon from left to right through the four stops (x -600,-200,200,600 from the centre).
        '<path d="M-20 760 C160 760 240 640 360 640 C520 640 600 800 760 800 C920 800 1000 620 1160 620 C1320 620 1400 780 1560 780 C1720 780 1800 700 1940 700" '
        'fill="none" stroke="#2D2A32" stroke-width="118" stroke-linecap="round"/>',
        '<path d="M-20 760 C160 760 240 640 360 640 C520 640 600 800 760 800 C920 800 1000 620 1160 620 C1320 620 1400 780 1560 780 C1720 780 1800 700 1940 700" '
        'fill="none" stroke="#F1DDB8" stroke-width="104" stroke-linecap="round"/>',
        '<path d="M-20 742 C160 742 240 622 360 622 C520 622 600 782 760 782 C920 782 1000 602 1160 602 C1320 602 1400 762 1560 762 C1720 762 1800 682 1940 682" '
        'fill="none" stroke="#FFF7E6" stroke-width="18" stroke-linecap="round" stroke-dasharray="40 60"/>',
        bush(120, 960, 1.2), bush(980, 1000, 1.0), bush(1800, 960, 1.3),
        '<path d="M0 1030 Q960 990 1920 1030 L1920 1080 L0 1080 Z" fill="#3FA34D" stroke="#2D2A32" stroke-width="6"/>',
    ]
    return svg(1920, 1080, "\n".join(body))


def day_card():
    # A page torn from a desk calendar: a red top band with two rings, a cream page with a fold.
    return svg(260, 300, "\n".join([
        f'<ellipse cx="130" cy="286" rx="110" ry="12" {SHADOW}/>',
        f'<rect x="12" y="30" width="236" height="248" rx="30" fill="#FFF7E6" stroke="{INK}" stroke-width="10"/>',
        '<path d="M190 272 L242 220 L242 248 Q242 272 218 272 Z" fill="#F1DDB8"/>',
        f'<path d="M12 60 Q12 30 42 30 L218 30 Q248 30 248 60 L248 96 L12 96 Z" fill="#E4572E" stroke="{INK}" stroke-width="10"/>',
        '<rect x="34" y="44" width="120" height="14" rx="7" fill="#F49377"/>',
        f'<rect x="62" y="8" width="24" height="50" rx="12" fill="#FFFFFF" stroke="{INK}" stroke-width="8"/>',
        f'<rect x="174" y="8" width="24" height="50" rx="12" fill="#FFFFFF" stroke="{INK}" stroke-width="8"/>',
    ]))


def lock_mark():
    return svg(120, 120, "\n".join([
        f'<ellipse cx="60" cy="112" rx="40" ry="6" {SHADOW}/>',
        f'<path d="M34 52 L34 38 Q34 12 60 12 Q86 12 86 38 L86 52" fill="none" stroke="{INK}" stroke-width="22" stroke-linecap="round"/>',
        '<path d="M34 52 L34 38 Q34 12 60 12 Q86 12 86 38 L86 52" fill="none" stroke="#BBA4EE" stroke-width="10" stroke-linecap="round"/>',
        f'<rect x="18" y="48" width="84" height="62" rx="16" fill="#8E6BD6" stroke="{INK}" stroke-width="7"/>',
        '<path d="M72 54 L96 54 L96 100 Q96 104 92 104 L72 104 Z" fill="#6447A8"/>',
        '<rect x="28" y="56" width="30" height="10" rx="5" fill="#BBA4EE"/>',
        f'<circle cx="60" cy="76" r="9" fill="{INK}"/><rect x="56" y="78" width="8" height="18" rx="4" fill="{INK}"/>',
    ]))


def unlock_mark():
    # A big play button in a yellow star: "go on, today's task is open".
    return svg(140, 140, "\n".join([
        f'<ellipse cx="70" cy="130" rx="46" ry="7" {SHADOW}/>',
        f'<path d="M70 6 L88 46 L132 50 L98 80 L108 124 L70 100 L32 124 L42 80 L8 50 L52 46 Z" fill="#FDD835" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>',
        '<path d="M98 80 L108 124 L70 100 Z" fill="#E0A800"/>',
        '<path d="M52 46 L70 12 L62 46 Z" fill="#FFF0A0"/>',
        f'<path d="M58 52 L92 72 L58 92 Z" fill="#E4572E" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>',
    ]))


def done_mark():
    return svg(140, 140, "\n".join([
        f'<ellipse cx="70" cy="132" rx="46" ry="7" {SHADOW}/>',
        f'<circle cx="70" cy="66" r="58" fill="#3FA34D" stroke="{INK}" stroke-width="8"/>',
        '<path d="M112 42 Q132 96 80 120 Q118 86 112 42 Z" fill="#2B7A37"/>',
        '<ellipse cx="46" cy="38" rx="18" ry="10" fill="#7BCB7F"/>',
        f'<path d="M38 66 L60 88 L102 44" fill="none" stroke="{INK}" stroke-width="22" stroke-linecap="round" stroke-linejoin="round"/>',
        '<path d="M38 66 L60 88 L102 44" fill="none" stroke="#FFFFFF" stroke-width="10" stroke-linecap="round" stroke-linejoin="round"/>',
    ]))


def missed_mark():
    # An alarm clock: a missed day that can still be made up.
    return svg(140, 140, "\n".join([
        f'<ellipse cx="70" cy="132" rx="46" ry="7" {SHADOW}/>',
        f'<path d="M40 110 L28 128 M100 110 L112 128" stroke="{INK}" stroke-width="10" stroke-linecap="round"/>',
        f'<circle cx="34" cy="30" r="18" fill="#E4572E" stroke="{INK}" stroke-width="6"/>',
        f'<circle cx="106" cy="30" r="18" fill="#E4572E" stroke="{INK}" stroke-width="6"/>',
        f'<circle cx="70" cy="72" r="50" fill="#F28C28" stroke="{INK}" stroke-width="8"/>',
        f'<circle cx="70" cy="72" r="36" fill="#FFF7E6" stroke="{INK}" stroke-width="5"/>',
        '<path d="M100 60 Q104 90 84 104 Q98 84 100 60 Z" fill="#F1DDB8"/>',
        f'<path d="M70 72 L70 48 M70 72 L88 82" stroke="{INK}" stroke-width="7" stroke-linecap="round"/>',
        f'<circle cx="70" cy="72" r="6" fill="{INK}"/>',
    ]))


def gift(size, ribbon="#FDD835", box="#E4572E", shade="#B03A1A", light="#F49377"):
    s = size / 200
    return svg(size, size, f'<g transform="scale({s})">' + "\n".join([
        f'<ellipse cx="100" cy="188" rx="80" ry="10" {SHADOW}/>',
        f'<path d="M100 52 Q60 6 44 28 Q32 52 100 56 Q168 52 156 28 Q140 6 100 52 Z" fill="{ribbon}" stroke="{INK}" stroke-width="7"/>',
        f'<rect x="30" y="88" width="140" height="96" rx="12" fill="{box}" stroke="{INK}" stroke-width="8"/>',
        f'<path d="M130 92 L166 92 L166 176 Q166 180 162 180 L130 180 Z" fill="{shade}"/>',
        f'<rect x="18" y="54" width="164" height="42" rx="12" fill="{box}" stroke="{INK}" stroke-width="8"/>',
        f'<rect x="30" y="62" width="60" height="10" rx="5" fill="{light}"/>',
        f'<rect x="86" y="54" width="28" height="130" fill="{ribbon}" stroke="{INK}" stroke-width="7"/>',
    ]) + '</g>')


def prize():
    # The grand prize: a big present on a podium with sparkles.
    return svg(360, 360, "\n".join([
        f'<ellipse cx="180" cy="340" rx="150" ry="16" {SHADOW}/>',
        f'<path d="M40 330 L60 262 L300 262 L320 330 Z" fill="#2F8FC0" stroke="{INK}" stroke-width="9" stroke-linejoin="round"/>',
        '<path d="M250 266 L298 266 L316 326 L262 326 Z" fill="#1D3557" fill-opacity="0.5"/>',
        '<rect x="70" y="270" width="120" height="12" rx="6" fill="#A9E1F7"/>',
        '<g transform="translate(60 40) scale(1.2)">'
        f'<path d="M100 52 Q60 6 44 28 Q32 52 100 56 Q168 52 156 28 Q140 6 100 52 Z" fill="#FDD835" stroke="{INK}" stroke-width="7"/>'
        f'<rect x="30" y="88" width="140" height="96" rx="12" fill="#8E6BD6" stroke="{INK}" stroke-width="8"/>'
        '<path d="M130 92 L166 92 L166 176 Q166 180 162 180 L130 180 Z" fill="#6447A8"/>'
        f'<rect x="18" y="54" width="164" height="42" rx="12" fill="#8E6BD6" stroke="{INK}" stroke-width="8"/>'
        '<rect x="30" y="62" width="60" height="10" rx="5" fill="#BBA4EE"/>'
        f'<rect x="86" y="54" width="28" height="130" fill="#FDD835" stroke="{INK}" stroke-width="7"/></g>',
        f'<path d="M34 70 L42 90 L62 98 L42 106 L34 126 L26 106 L6 98 L26 90 Z" fill="#FFF0A0" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>',
        f'<path d="M318 40 L324 56 L340 62 L324 68 L318 84 L312 68 L296 62 L312 56 Z" fill="#FFF0A0" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>',
    ]))


def teacher():
    # A smiling teacher with glasses and a book, on a card like the days'.
    return svg(260, 300, "\n".join([
        f'<ellipse cx="130" cy="286" rx="110" ry="12" {SHADOW}/>',
        f'<rect x="12" y="12" width="236" height="266" rx="30" fill="#C7ECFF" stroke="{INK}" stroke-width="10"/>',
        f'<path d="M50 268 Q50 176 130 176 Q210 176 210 268 Z" fill="#3A86FF" stroke="{INK}" stroke-width="8"/>',
        '<path d="M170 190 Q208 214 208 266 L180 266 Q186 220 170 190 Z" fill="#2A63C9"/>',
        f'<path d="M62 118 Q56 40 130 38 Q204 40 198 118 Q204 150 180 158 L80 158 Q56 150 62 118 Z" fill="#6447A8" stroke="{INK}" stroke-width="8"/>',
        f'<circle cx="130" cy="112" r="52" fill="#FFE3B8" stroke="{INK}" stroke-width="8"/>',
        '<path d="M160 80 Q186 120 150 158 Q176 120 160 80 Z" fill="#F1DDB8"/>',
        f'<circle cx="108" cy="108" r="17" fill="#FFFFFF" stroke="{INK}" stroke-width="6"/>',
        f'<circle cx="152" cy="108" r="17" fill="#FFFFFF" stroke="{INK}" stroke-width="6"/>',
        f'<path d="M125 108 L135 108" stroke="{INK}" stroke-width="6"/>',
        f'<circle cx="110" cy="110" r="6" fill="{INK}"/><circle cx="154" cy="110" r="6" fill="{INK}"/>',
        '<circle cx="112" cy="107" r="2" fill="#FFFFFF"/><circle cx="156" cy="107" r="2" fill="#FFFFFF"/>',
        f'<path d="M96 84 Q108 78 120 84 M140 84 Q152 78 164 84" fill="none" stroke="{INK}" stroke-width="5" stroke-linecap="round"/>',
        f'<path d="M112 134 Q130 150 148 134" fill="none" stroke="{INK}" stroke-width="6" stroke-linecap="round"/>',
        '<circle cx="92" cy="130" r="8" fill="#FF8FA3"/><circle cx="168" cy="130" r="8" fill="#FF8FA3"/>',
        f'<path d="M86 214 L130 226 L174 214 L174 258 L130 270 L86 258 Z" fill="#FFF7E6" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>',
        f'<path d="M130 226 L130 270" stroke="{INK}" stroke-width="5"/>',
    ]))


def pill(colour, shade, light, w=300, h=110):
    return svg(w, h, "\n".join([
        f'<rect x="6" y="12" width="{w - 12}" height="{h - 16}" rx="{(h - 16) / 2}" fill="#000000" fill-opacity="0.18"/>',
        f'<rect x="6" y="4" width="{w - 12}" height="{h - 18}" rx="{(h - 18) / 2}" fill="{colour}" stroke="{INK}" stroke-width="7"/>',
        f'<path d="M20 {h - 40} Q{w / 2} {h - 18} {w - 20} {h - 40} L{w - 20} {h - 30} Q{w / 2} {h - 14} 20 {h - 30} Z" fill="{shade}"/>',
        f'<rect x="{w * 0.15}" y="14" width="{w * 0.4}" height="12" rx="6" fill="{light}"/>',
    ]))


def round_button(symbol):
    shapes = {
        "back": f'<path d="M78 40 L46 70 L78 100" fill="none" stroke="{INK}" stroke-width="18" stroke-linecap="round" stroke-linejoin="round"/>',
        "next": f'<path d="M62 40 L94 70 L62 100" fill="none" stroke="{INK}" stroke-width="18" stroke-linecap="round" stroke-linejoin="round"/>',
        "list": "".join(f'<circle cx="44" cy="{y}" r="8" fill="{INK}"/><rect x="60" y="{y - 6}" width="44" height="12" rx="6" fill="{INK}"/>' for y in (46, 70, 94)),
        "rules": f'<path d="M38 46 L70 54 L102 46 L102 96 L70 104 L38 96 Z" fill="#FFF7E6" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>'
                 f'<path d="M70 54 L70 104" stroke="{INK}" stroke-width="6"/><path d="M48 64 L62 67 M48 78 L62 81 M78 67 L92 64 M78 81 L92 78" stroke="{INK}" stroke-width="4" stroke-linecap="round"/>',
    }
    return svg(140, 140, "\n".join([
        f'<ellipse cx="70" cy="132" rx="50" ry="7" {SHADOW}/>',
        f'<circle cx="70" cy="68" r="60" fill="#FDD835" stroke="{INK}" stroke-width="8"/>',
        '<path d="M116 40 Q136 96 84 124 Q122 90 116 40 Z" fill="#E0A800"/>',
        '<ellipse cx="46" cy="36" rx="18" ry="9" fill="#FFF0A0"/>',
        shapes[symbol],
    ]))


def menu_button():
    # The menu's way in: a desk calendar with a green tick and a small present.
    return svg(160, 160, "\n".join([
        f'<ellipse cx="80" cy="150" rx="64" ry="8" {SHADOW}/>',
        f'<rect x="14" y="28" width="132" height="116" rx="20" fill="#FFF7E6" stroke="{INK}" stroke-width="8"/>',
        '<path d="M104 140 L142 102 L142 124 Q142 140 126 140 Z" fill="#F1DDB8"/>',
        f'<path d="M14 50 Q14 28 36 28 L124 28 Q146 28 146 50 L146 66 L14 66 Z" fill="#E4572E" stroke="{INK}" stroke-width="8"/>',
        f'<rect x="40" y="10" width="18" height="36" rx="9" fill="#FFFFFF" stroke="{INK}" stroke-width="6"/>',
        f'<rect x="102" y="10" width="18" height="36" rx="9" fill="#FFFFFF" stroke="{INK}" stroke-width="6"/>',
        f'<path d="M44 100 L66 120 L112 78" fill="none" stroke="{INK}" stroke-width="18" stroke-linecap="round" stroke-linejoin="round"/>',
        '<path d="M44 100 L66 120 L112 78" fill="none" stroke="#3FA34D" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/>',
    ]))


def main():
    os.makedirs(OUT, exist_ok=True)
    pictures = {
        "CalendarMapPage": map_page(), "CalendarDay": day_card(), "CalendarLock": lock_mark(), "CalendarUnlock": unlock_mark(),
        "CalendarDone": done_mark(), "CalendarMissed": missed_mark(), "CalendarReward": gift(120), "CalendarPrize": prize(),
        "CalendarTeacher": teacher(), "CalendarButton": pill("#F28C28", "#C0621A", "#FFB870"),
        "CalendarButtonGreen": pill("#3FA34D", "#2B7A37", "#7BCB7F"), "CalendarBack": round_button("back"),
        "CalendarNext": round_button("next"), "CalendarList": round_button("list"), "CalendarRules": round_button("rules"),
        "CalendarMenuButton": menu_button(), "CalendarEntry": pill("#FFF7E6", "#F1DDB8", "#FFFFFF", 1200, 180),
    }
    for name, text in pictures.items():
        with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8", newline="\n") as f:
            f.write(text)


if __name__ == "__main__":
    main()
