"""The hand-drawn pictures of the lesson pages: the question page, the reports and the parent report, and the
lesson adventure map. Colours are names of assets/Palette.json (in the comments); no text inside pictures."""

INK = "#2D2A32"  # Ink


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}" width="{w}" height="{h}">\n{body}\n</svg>\n'


def shadow(cx, cy, rx, ry):
    return f'  <!-- ground shadow: Shadow -->\n  <ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{INK}" fill-opacity="0.18"/>'


def cloud(x, y, s):
    return (f'  <!-- cloud: CreamLight with a SkyLight underside -->\n'
            f'  <g transform="translate({x} {y}) scale({s})">\n'
            f'    <path d="M0 40 a30 30 0 0 1 40 -34 a40 40 0 0 1 74 6 a28 28 0 0 1 26 48 h-130 a22 22 0 0 1 -10 -20 z" fill="#FFFFFF" stroke="{INK}" stroke-width="5"/>\n'
            f'    <path d="M6 52 h126 a28 28 0 0 1 -6 8 h-116 z" fill="#A9E1F7"/>\n  </g>')


def flower(x, y, petal):
    return (f'  <g transform="translate({x} {y})">\n'
            f'    <path d="M0 0 v30" stroke="#2B7A37" stroke-width="5"/>\n'
            + "".join(f'    <circle cx="{dx}" cy="{dy}" r="9" fill="{petal}" stroke="{INK}" stroke-width="3"/>\n'
                      for dx, dy in ((0, -11), (11, 0), (0, 11), (-11, 0)))
            + f'    <circle cx="0" cy="0" r="7" fill="#FDD835" stroke="{INK}" stroke-width="3"/>\n  </g>')


def star(cx, cy, r, fill, shade):
    import math
    pts = []
    for i in range(10):
        a = -math.pi / 2 + i * math.pi / 5
        rr = r if i % 2 == 0 else r * 0.45
        pts.append(f"{cx + rr * math.cos(a):.1f},{cy + rr * math.sin(a):.1f}")
    right = [pts[0], pts[1], pts[2], pts[3], pts[4], pts[5]]
    return (f'  <polygon points="{" ".join(pts)}" fill="{fill}" stroke="{INK}" stroke-width="{max(3, r // 12)}" stroke-linejoin="round"/>\n'
            f'  <polygon points="{cx},{cy} {" ".join(right[1:5])}" fill="{shade}" fill-opacity="0.6"/>')


PICTURES = {}

# ---------------------------------------------------------------- page backdrop: sky, far hills, meadow and a frame
PICTURES["PageBackdrop"] = svg(1920, 1080, f"""  <!-- far layer: Sky with SkyLight bands -->
  <rect width="1920" height="1080" fill="#5BC0EB"/>
  <rect y="0" width="1920" height="180" fill="#A9E1F7" fill-opacity="0.5"/>
  <circle cx="1700" cy="150" r="90" fill="#FDD835" stroke="{INK}" stroke-width="6"/>
  <circle cx="1672" cy="124" r="26" fill="#FFF0A0"/>
{cloud(140, 90, 1.4)}
{cloud(1180, 60, 1.1)}
{cloud(620, 150, 0.8)}
  <!-- middle layer: LeafLight and Leaf hills -->
  <path d="M0 760 C300 620 560 640 820 740 C1100 620 1500 600 1920 720 V1080 H0 Z" fill="#7BCB7F" stroke="{INK}" stroke-width="6"/>
  <path d="M0 860 C420 760 900 800 1300 860 C1560 820 1760 800 1920 830 V1080 H0 Z" fill="#3FA34D" stroke="{INK}" stroke-width="6"/>
  <path d="M0 960 C500 900 1300 930 1920 950 V1080 H0 Z" fill="#2B7A37"/>
{flower(120, 930, "#FF8FA3")}
{flower(260, 980, "#FFFFFF")}
{flower(1660, 960, "#F28C28")}
{flower(1800, 920, "#FF8FA3")}
  <!-- foreground frame: a Cream border with a CreamShade inner line -->
  <rect x="14" y="14" width="1892" height="1052" rx="48" fill="none" stroke="#FFF7E6" stroke-width="28"/>
  <rect x="30" y="30" width="1860" height="1020" rx="36" fill="none" stroke="#F1DDB8" stroke-width="6"/>
  <rect x="4" y="4" width="1912" height="1072" rx="56" fill="none" stroke="{INK}" stroke-width="8"/>""")

PICTURES["CounterBadge"] = svg(300, 110, f"""  <!-- ribbon: Tangerine with TangerineDark tails and a TangerineLight shine -->
{shadow(150, 100, 120, 8)}
  <path d="M10 30 L50 30 L50 90 L10 90 L28 60 Z" fill="#C0621A" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>
  <path d="M290 30 L250 30 L250 90 L290 90 L272 60 Z" fill="#C0621A" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>
  <rect x="40" y="10" width="220" height="84" rx="26" fill="#F28C28" stroke="{INK}" stroke-width="6"/>
  <rect x="58" y="20" width="184" height="16" rx="8" fill="#FFB870"/>
  <!-- the counter's text sits on a Cream window -->
  <rect x="62" y="28" width="176" height="56" rx="20" fill="#FFF7E6" stroke="{INK}" stroke-width="4"/>""")

_burst = "\n".join(star(450 + dx, 450 + dy, r, fill, shade) for dx, dy, r, fill, shade in (
    (0, -300, 90, "#FDD835", "#E0A800"), (260, -150, 70, "#FF8FA3", "#E4572E"), (290, 150, 80, "#FDD835", "#E0A800"),
    (0, 310, 70, "#8E6BD6", "#6447A8"), (-290, 150, 80, "#F28C28", "#C0621A"), (-260, -150, 70, "#5BC0EB", "#2F8FC0")))
PICTURES["StarBurst"] = svg(900, 900, f"""  <!-- celebration: stars of Sunshine, Blush, Grape, Tangerine and Sky around a soft SunshineLight glow -->
  <circle cx="450" cy="450" r="170" fill="#FFF0A0" fill-opacity="0.55"/>
{_burst}
  <circle cx="140" cy="430" r="14" fill="#FFFFFF" stroke="{INK}" stroke-width="3"/>
  <circle cx="760" cy="440" r="14" fill="#FFFFFF" stroke="{INK}" stroke-width="3"/>""")

PICTURES["QuestionBoard"] = svg(1320, 260, f"""  <!-- a wooden sign: Tangerine posts, a Cream board with a CreamShade lower edge and a CreamLight shine -->
{shadow(660, 248, 560, 10)}
  <rect x="16" y="16" width="1288" height="222" rx="60" fill="#FFF7E6" stroke="{INK}" stroke-width="8"/>
  <path d="M24 170 H1296 V178 a60 60 0 0 1 -60 56 H84 a60 60 0 0 1 -60 -56 Z" fill="#F1DDB8"/>
  <rect x="90" y="30" width="600" height="18" rx="9" fill="#FFFFFF"/>
  <!-- the number's Sunshine medallion on the left -->
  <circle cx="100" cy="127" r="64" fill="#FDD835" stroke="{INK}" stroke-width="6"/>
  <path d="M100 63 a64 64 0 0 1 0 128 a52 64 0 0 0 0 -128 z" fill="#E0A800"/>""")

PICTURES["Speaker"] = svg(150, 150, f"""  <!-- replay button: Grape with a GrapeDark side; a white speaker with sound waves -->
  <circle cx="75" cy="75" r="68" fill="#8E6BD6" stroke="{INK}" stroke-width="6"/>
  <path d="M75 7 a68 68 0 0 1 0 136 a54 68 0 0 0 0 -136 z" fill="#6447A8"/>
  <ellipse cx="50" cy="36" rx="18" ry="9" fill="#BBA4EE"/>
  <path d="M36 60 H54 L78 40 V110 L54 90 H36 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>
  <path d="M90 58 a22 22 0 0 1 0 34" fill="none" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round"/>
  <path d="M102 46 a38 38 0 0 1 0 58" fill="none" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round"/>""")

PICTURES["AnswerCard"] = svg(440, 440, f"""  <!-- answer card: CreamLight face, CreamShade lower side, a Sky top rim -->
{shadow(220, 424, 180, 14)}
  <rect x="14" y="14" width="412" height="400" rx="56" fill="#FFFFFF" stroke="{INK}" stroke-width="8"/>
  <path d="M18 330 H422 V358 a56 56 0 0 1 -56 52 H74 a56 56 0 0 1 -56 -52 Z" fill="#F1DDB8"/>
  <path d="M18 70 a56 56 0 0 1 56 -52 H366 a56 56 0 0 1 56 52 Z" fill="#A9E1F7"/>
  <rect x="70" y="30" width="160" height="14" rx="7" fill="#FFFFFF"/>""")

# ---------------------------------------------------------------- reports
PICTURES["ReportBoard"] = svg(1500, 860, f"""  <!-- certificate: Cream paper with a Sunshine border, a CreamShade fold and ribbon corners of Berry -->
{shadow(750, 846, 640, 14)}
  <rect x="14" y="14" width="1472" height="820" rx="56" fill="#FFF7E6" stroke="{INK}" stroke-width="8"/>
  <rect x="44" y="44" width="1412" height="760" rx="36" fill="none" stroke="#FDD835" stroke-width="14"/>
  <path d="M18 760 H1482 V778 a56 56 0 0 1 -56 52 H74 a56 56 0 0 1 -56 -52 Z" fill="#F1DDB8"/>
  <path d="M14 120 L120 14 L190 14 L14 190 Z" fill="#E4572E" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>
  <path d="M1486 120 L1380 14 L1310 14 L1486 190 Z" fill="#E4572E" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>
  <rect x="240" y="60" width="700" height="16" rx="8" fill="#FFFFFF"/>
  <!-- the name's strip: a Sky banner -->
  <rect x="420" y="70" width="660" height="110" rx="40" fill="#5BC0EB" stroke="{INK}" stroke-width="6"/>
  <rect x="450" y="82" width="300" height="14" rx="7" fill="#A9E1F7"/>""")

for _name, _fill, _shade, _light in (("MedalGold", "#FDD835", "#E0A800", "#FFF0A0"), ("MedalSilver", "#D9DEE8", "#A7AEBE", "#FFFFFF"),
                                     ("MedalBronze", "#F28C28", "#C0621A", "#FFB870")):
    PICTURES[_name] = svg(260, 320, f"""  <!-- a medal on a ribbon: Berry and Sky ribbon, the disc in its metal colour with a darker side and a shine -->
{shadow(130, 306, 90, 10)}
  <path d="M70 10 L120 10 L140 130 L100 150 Z" fill="#E4572E" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>
  <path d="M190 10 L140 10 L120 130 L160 150 Z" fill="#5BC0EB" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>
  <circle cx="130" cy="200" r="96" fill="{_fill}" stroke="{INK}" stroke-width="8"/>
  <path d="M130 104 a96 96 0 0 1 0 192 a78 96 0 0 0 0 -192 z" fill="{_shade}"/>
  <circle cx="130" cy="200" r="62" fill="none" stroke="{INK}" stroke-width="5"/>
{star(130, 200, 44, _light, _shade)}
  <ellipse cx="92" cy="144" rx="24" ry="12" fill="#FFFFFF" fill-opacity="0.8"/>""")

PICTURES["IconCalendar"] = svg(120, 120, f"""  <!-- calendar: a Berry top with rings, a CreamLight page -->
  <rect x="10" y="18" width="100" height="92" rx="16" fill="#FFFFFF" stroke="{INK}" stroke-width="6"/>
  <path d="M10 34 a16 16 0 0 1 16 -16 H94 a16 16 0 0 1 16 16 V46 H10 Z" fill="#E4572E" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>
  <rect x="30" y="6" width="12" height="24" rx="6" fill="#FFF7E6" stroke="{INK}" stroke-width="4"/>
  <rect x="78" y="6" width="12" height="24" rx="6" fill="#FFF7E6" stroke="{INK}" stroke-width="4"/>
  <rect x="26" y="60" width="18" height="16" rx="4" fill="#5BC0EB"/><rect x="51" y="60" width="18" height="16" rx="4" fill="#FDD835"/>
  <rect x="76" y="60" width="18" height="16" rx="4" fill="#5BC0EB"/><rect x="26" y="84" width="18" height="16" rx="4" fill="#3FA34D"/>""")
PICTURES["IconVideo"] = svg(120, 120, f"""  <!-- a television: Sky screen in a Grape frame with a white play sign -->
  <rect x="8" y="20" width="104" height="78" rx="16" fill="#8E6BD6" stroke="{INK}" stroke-width="6"/>
  <rect x="20" y="32" width="80" height="54" rx="8" fill="#5BC0EB"/>
  <path d="M50 44 L76 59 L50 74 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>
  <path d="M44 98 L36 112 M76 98 L84 112" stroke="{INK}" stroke-width="6" stroke-linecap="round"/>""")
PICTURES["IconGame"] = svg(120, 120, f"""  <!-- a game pad: Leaf body with a LeafDark underside, Sunshine and Berry buttons -->
  <path d="M20 40 H100 a18 18 0 0 1 18 18 L112 92 a14 14 0 0 1 -26 4 L78 80 H42 L34 96 a14 14 0 0 1 -26 -4 L2 58 a18 18 0 0 1 18 -18 Z" fill="#3FA34D" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>
  <path d="M30 54 v20 M20 64 h20" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round"/>
  <circle cx="84" cy="56" r="8" fill="#FDD835" stroke="{INK}" stroke-width="3"/><circle cx="96" cy="70" r="8" fill="#E4572E" stroke="{INK}" stroke-width="3"/>""")
PICTURES["IconQuestion"] = svg(120, 120, f"""  <!-- a speech bubble: Tangerine with a white question hook (a shape, not a letter) -->
  <path d="M14 20 H106 a10 10 0 0 1 10 10 V78 a10 10 0 0 1 -10 10 H50 L28 108 L32 88 H14 a10 10 0 0 1 -10 -10 V30 a10 10 0 0 1 10 -10 Z" fill="#F28C28" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>
  <path d="M48 44 a12 12 0 1 1 16 12 v8" fill="none" stroke="#FFFFFF" stroke-width="8" stroke-linecap="round"/>
  <circle cx="64" cy="76" r="5" fill="#FFFFFF"/>""")
PICTURES["StudyPoint"] = svg(80, 80, f"""  <!-- a Leaf tick in a round badge -->
  <circle cx="40" cy="40" r="34" fill="#3FA34D" stroke="{INK}" stroke-width="5"/>
  <path d="M40 6 a34 34 0 0 1 0 68 a26 34 0 0 0 0 -68 z" fill="#2B7A37"/>
  <path d="M24 42 L36 54 L58 28" fill="none" stroke="#FFFFFF" stroke-width="8" stroke-linecap="round" stroke-linejoin="round"/>""")

# ---------------------------------------------------------------- parent report
PICTURES["ParentBackdrop"] = svg(1920, 1080, f"""  <!-- a calm CreamLight page with a Sky header band and a CreamShade footer -->
  <rect width="1920" height="1080" fill="#FFF7E6"/>
  <rect width="1920" height="140" fill="#5BC0EB"/>
  <path d="M0 140 C400 180 1500 100 1920 150 V140 H0 Z" fill="#2F8FC0"/>
  <rect y="1030" width="1920" height="50" fill="#F1DDB8"/>
{cloud(60, 20, 0.8)}
{cloud(1660, 30, 0.7)}""")
PICTURES["SummaryPanel"] = svg(1700, 300, f"""  <!-- summary card: CreamLight with a SkyLight header strip and a CreamShade foot -->
{shadow(850, 292, 760, 8)}
  <rect x="8" y="8" width="1684" height="276" rx="40" fill="#FFFFFF" stroke="{INK}" stroke-width="6"/>
  <path d="M12 240 H1688 V244 a40 40 0 0 1 -40 36 H52 a40 40 0 0 1 -40 -36 Z" fill="#F1DDB8"/>""")
PICTURES["RowBar"] = svg(1700, 32, f"""  <!-- a subject row's bar: SkyLight -->
  <rect x="2" y="2" width="1696" height="28" rx="14" fill="#A9E1F7" stroke="{INK}" stroke-width="3"/>""")
PICTURES["ProgressTrack"] = svg(400, 30, f"""  <rect x="2" y="2" width="396" height="26" rx="13" fill="#F1DDB8" stroke="{INK}" stroke-width="3"/>""")
PICTURES["ProgressFill"] = svg(400, 30, f"""  <!-- Leaf fill with a LeafLight shine -->
  <rect x="2" y="2" width="396" height="26" rx="13" fill="#3FA34D" stroke="{INK}" stroke-width="3"/>
  <rect x="12" y="6" width="200" height="6" rx="3" fill="#7BCB7F"/>""")
PICTURES["ToggleArrow"] = svg(60, 60, f"""  <!-- an open-and-close arrow: Tangerine disc with a white chevron -->
  <circle cx="30" cy="30" r="26" fill="#F28C28" stroke="{INK}" stroke-width="4"/>
  <path d="M18 24 L30 38 L42 24" fill="none" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" stroke-linejoin="round"/>""")
PICTURES["CourseSlot"] = svg(160, 130, f"""  <!-- a course slot: CreamLight card with a CreamShade foot -->
  <rect x="4" y="4" width="152" height="122" rx="20" fill="#FFFFFF" stroke="{INK}" stroke-width="4"/>
  <path d="M6 104 H154 V106 a20 20 0 0 1 -20 18 H26 a20 20 0 0 1 -20 -18 Z" fill="#F1DDB8"/>""")
PICTURES["EmptySlot"] = svg(160, 130, f"""  <!-- a slot still to come: a dashed CreamShade card with a small Sky cloud -->
  <rect x="4" y="4" width="152" height="122" rx="20" fill="#FFF7E6" stroke="{INK}" stroke-width="4" stroke-dasharray="12 8"/>
  <path d="M50 76 a14 14 0 0 1 18 -16 a20 20 0 0 1 36 4 a12 12 0 0 1 8 22 h-56 a10 10 0 0 1 -6 -10 z" fill="#A9E1F7" stroke="{INK}" stroke-width="3"/>""")
PICTURES["UnfinishedSign"] = svg(60, 60, f"""  <!-- a Grape lock: not finished yet -->
  <path d="M18 28 v-8 a12 12 0 0 1 24 0 v8" fill="none" stroke="{INK}" stroke-width="6"/>
  <rect x="10" y="26" width="40" height="28" rx="8" fill="#8E6BD6" stroke="{INK}" stroke-width="5"/>
  <circle cx="30" cy="40" r="5" fill="#FFFFFF"/>""")
PICTURES["CloseButton"] = svg(130, 130, f"""  <!-- close: Berry disc with a BerryDark side and a white cross -->
  <circle cx="65" cy="65" r="58" fill="#E4572E" stroke="{INK}" stroke-width="6"/>
  <path d="M65 7 a58 58 0 0 1 0 116 a46 58 0 0 0 0 -116 z" fill="#B03A1A"/>
  <path d="M44 44 L86 86 M86 44 L44 86" stroke="#FFFFFF" stroke-width="12" stroke-linecap="round"/>""")

# ---------------------------------------------------------------- lesson adventure map
_path = "M180 860 C360 700 520 900 700 740 C860 600 760 440 960 420 C1160 400 1180 620 1380 560 C1560 500 1500 300 1720 240"
PICTURES["MapBackdrop"] = svg(1920, 1080, f"""  <!-- far: Sky sea with SkyLight waves; middle: a LeafLight island with Leaf hills; a Cream sand path; front: palms -->
  <rect width="1920" height="1080" fill="#5BC0EB"/>
  <path d="M60 120 q30 -14 60 0 q30 14 60 0 M1500 980 q30 -14 60 0 q30 14 60 0 M300 1010 q30 -14 60 0 q30 14 60 0" fill="none" stroke="#A9E1F7" stroke-width="8" stroke-linecap="round"/>
{cloud(80, 30, 1.0)}
{cloud(1500, 60, 0.9)}
  <path d="M80 940 C40 700 200 380 520 300 C820 220 1000 120 1400 120 C1760 120 1880 320 1860 560 C1840 820 1600 1000 1200 1010 C800 1020 160 1060 80 940 Z" fill="#F1DDB8" stroke="{INK}" stroke-width="8"/>
  <path d="M120 920 C90 700 240 420 540 340 C840 260 1020 170 1400 170 C1720 170 1820 340 1800 560 C1780 800 1580 950 1200 960 C820 970 200 1000 120 920 Z" fill="#7BCB7F"/>
  <path d="M300 500 C420 420 560 440 640 520 Z M1100 760 C1220 680 1380 690 1460 780 Z" fill="#3FA34D" stroke="{INK}" stroke-width="5"/>
  <!-- the path of sand the mascot walks -->
  <path d="{_path}" fill="none" stroke="{INK}" stroke-width="58" stroke-linecap="round"/>
  <path d="{_path}" fill="none" stroke="#FFF7E6" stroke-width="44" stroke-linecap="round"/>
  <path d="{_path}" fill="none" stroke="#F1DDB8" stroke-width="10" stroke-dasharray="22 26" stroke-linecap="round"/>
{flower(420, 620, "#FF8FA3")}
{flower(1180, 320, "#FFFFFF")}
{flower(1560, 760, "#F28C28")}
  <!-- front: a palm on each side -->
  <path d="M40 1080 C60 900 70 820 110 760" fill="none" stroke="#C0621A" stroke-width="26" stroke-linecap="round"/>
  <path d="M110 760 C40 700 -10 720 -20 760 C30 740 70 750 110 760 C160 690 220 690 250 720 C200 720 150 740 110 760 Z" fill="#3FA34D" stroke="{INK}" stroke-width="6"/>
  <path d="M1880 1080 C1860 920 1850 860 1820 800" fill="none" stroke="#C0621A" stroke-width="26" stroke-linecap="round"/>
  <path d="M1820 800 C1880 740 1930 750 1940 790 C1890 775 1850 785 1820 800 C1770 730 1710 730 1680 760 C1730 760 1780 780 1820 800 Z" fill="#3FA34D" stroke="{INK}" stroke-width="6"/>""")

PICTURES["MapFlag"] = svg(140, 200, f"""  <!-- a flag on a pole; the cloth is white so the map tints it (reached or not yet), with a darker fold -->
{shadow(40, 190, 36, 8)}
  <rect x="30" y="14" width="14" height="176" rx="7" fill="#C0621A" stroke="{INK}" stroke-width="5"/>
  <circle cx="37" cy="14" r="11" fill="#FDD835" stroke="{INK}" stroke-width="4"/>
  <path d="M44 26 H128 L108 62 L128 98 H44 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>
  <path d="M44 78 H118 L128 98 H44 Z" fill="#2D2A32" fill-opacity="0.14"/>
  <!-- the number sits on a round CreamLight patch -->
  <circle cx="78" cy="62" r="24" fill="#FFFFFF" stroke="{INK}" stroke-width="4"/>""")

PICTURES["MapGift"] = svg(200, 200, f"""  <!-- the run's gift at the end of the path: a Berry box with a Sunshine ribbon -->
{shadow(100, 186, 76, 10)}
  <rect x="28" y="82" width="144" height="100" rx="14" fill="#E4572E" stroke="{INK}" stroke-width="7"/>
  <rect x="120" y="86" width="48" height="92" fill="#B03A1A"/>
  <rect x="18" y="56" width="164" height="40" rx="12" fill="#F49377" stroke="{INK}" stroke-width="7"/>
  <rect x="86" y="56" width="28" height="126" fill="#FDD835" stroke="{INK}" stroke-width="6"/>
  <path d="M100 56 C70 10 30 30 60 56 Z M100 56 C130 10 170 30 140 56 Z" fill="#FDD835" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>""")

# ---------------------------------------------------------------- gift title plaque and the speaking animations
PICTURES["TitlePlaque"] = svg(620, 130, f"""  <!-- a wide ribbon plaque: Tangerine with TangerineDark tails, a Cream window for the title -->
{shadow(310, 120, 250, 8)}
  <path d="M10 36 L70 36 L70 106 L10 106 L34 71 Z" fill="#C0621A" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>
  <path d="M610 36 L550 36 L550 106 L610 106 L586 71 Z" fill="#C0621A" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>
  <rect x="50" y="10" width="520" height="104" rx="32" fill="#F28C28" stroke="{INK}" stroke-width="6"/>
  <rect x="72" y="20" width="476" height="16" rx="8" fill="#FFB870"/>
  <rect x="74" y="30" width="472" height="72" rx="24" fill="#FFF7E6" stroke="{INK}" stroke-width="4"/>""")


def _teacher(mouth):
    # mouth: 0 closed, 1 half open, 2 open
    beak = {0: f'<path d="M98 118 L122 118 L110 132 Z" fill="#F28C28" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>',
            1: f'<path d="M96 114 L124 114 L110 124 Z" fill="#F28C28" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>\n'
               f'  <path d="M100 126 L120 126 L110 138 Z" fill="#C0621A" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>',
            2: f'<path d="M94 110 L126 110 L110 120 Z" fill="#F28C28" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>\n'
               f'  <path d="M98 130 L122 130 L110 146 Z" fill="#C0621A" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>\n'
               f'  <ellipse cx="110" cy="125" rx="9" ry="6" fill="#E4572E"/>'}[mouth]
    return svg(220, 240, f"""  <!-- the teacher owl: Grape body with a GrapeLight belly, CreamLight eyes, a Tangerine beak, a Sunshine cap tassel -->
{shadow(110, 228, 80, 9)}
  <ellipse cx="110" cy="140" rx="88" ry="86" fill="#8E6BD6" stroke="{INK}" stroke-width="7"/>
  <ellipse cx="110" cy="168" rx="52" ry="50" fill="#D9CBF7"/>
  <path d="M36 84 L54 40 L80 70 Z M184 84 L166 40 L140 70 Z" fill="#6447A8" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>
  <circle cx="78" cy="100" r="30" fill="#FFFFFF" stroke="{INK}" stroke-width="6"/>
  <circle cx="142" cy="100" r="30" fill="#FFFFFF" stroke="{INK}" stroke-width="6"/>
  <circle cx="84" cy="102" r="12" fill="{INK}"/><circle cx="148" cy="102" r="12" fill="{INK}"/>
  <circle cx="88" cy="97" r="4" fill="#FFFFFF"/><circle cx="152" cy="97" r="4" fill="#FFFFFF"/>
  <!-- a graduate's cap: Ink board with a Sunshine tassel -->
  <path d="M50 44 L110 20 L170 44 L110 68 Z" fill="{INK}"/>
  <path d="M160 48 V78" stroke="#FDD835" stroke-width="6" stroke-linecap="round"/>
  <circle cx="160" cy="82" r="7" fill="#FDD835" stroke="{INK}" stroke-width="3"/>
  {beak}""")


for _i in range(3):
    PICTURES[f"TeacherTalk{_i}"] = _teacher(_i)


def _waves(level):
    # level 0..2: how many sound waves come out of the speaker
    arcs = "".join(f'\n  <path d="M{64 + 13 * i} {50 - 11 * i} a{20 + 13 * i} {20 + 13 * i} 0 0 1 0 {22 * i + 30}" fill="none" stroke="#FFFFFF" stroke-width="7" stroke-linecap="round"/>'
                   for i in range(level + 1))
    return svg(120, 120, f"""  <!-- a speaking badge: Sky disc with a SkyDark side, a white speaker and {level + 1} sound waves -->
  <circle cx="60" cy="60" r="54" fill="#5BC0EB" stroke="{INK}" stroke-width="6"/>
  <path d="M60 6 a54 54 0 0 1 0 108 a42 54 0 0 0 0 -108 z" fill="#2F8FC0"/>
  <path d="M24 48 H38 L56 32 V88 L38 72 H24 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>{arcs}""")


for _i in range(3):
    PICTURES[f"SpeakWave{_i}"] = _waves(_i)
