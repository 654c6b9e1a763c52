"""The hand-drawn pictures of the lesson video step: its controls, the question card and marks, the question
choices and the step-transition popup. Colours are names of assets/Palette.json (in the comments)."""

INK = "#2D2A32"  # Ink


def svg(w, h, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}" width="{w}" height="{h}">\n{body}\n</svg>\n'


def shadow(cx, cy, rx, ry):
    return f'  <!-- ground shadow: Shadow -->\n  <ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{INK}" fill-opacity="0.18"/>'


def eyes(x1, x2, y, r=9):
    return "\n".join(f'  <circle cx="{x}" cy="{y}" r="{r}" fill="{INK}"/>\n  <circle cx="{x + r * 0.35:.1f}" cy="{y - r * 0.4:.1f}" r="{r * 0.35:.1f}" fill="#FFFFFF"/>'
                     for x in (x1, x2))


PICTURES = {}

# ---------------------------------------------------------------- video controls
PICTURES["Play"] = svg(140, 140, f"""  <!-- Sunshine button with a SunshineDark side -->
  <circle cx="70" cy="70" r="62" fill="#FDD835" stroke="{INK}" stroke-width="6"/>
  <path d="M70 8 a62 62 0 0 1 0 124 a50 62 0 0 0 0 -124 z" fill="#E0A800"/>
  <path d="M56 42 L100 70 L56 98 Z" fill="#FFFFFF" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>
  <ellipse cx="46" cy="34" rx="16" ry="9" fill="#FFF0A0"/>""")
PICTURES["Pause"] = svg(140, 140, f"""  <!-- Sky button with a SkyDark side -->
  <circle cx="70" cy="70" r="62" fill="#5BC0EB" stroke="{INK}" stroke-width="6"/>
  <path d="M70 8 a62 62 0 0 1 0 124 a50 62 0 0 0 0 -124 z" fill="#2F8FC0"/>
  <rect x="46" y="42" width="18" height="56" rx="6" fill="#FFFFFF" stroke="{INK}" stroke-width="5"/>
  <rect x="76" y="42" width="18" height="56" rx="6" fill="#FFFFFF" stroke="{INK}" stroke-width="5"/>
  <ellipse cx="46" cy="34" rx="16" ry="9" fill="#A9E1F7"/>""")
PICTURES["BarPanel"] = svg(1760, 170, f"""  <!-- a soft Navy strip the controls sit on -->
  <rect x="6" y="6" width="1748" height="158" rx="79" fill="#1D3557" fill-opacity="0.72" stroke="{INK}" stroke-width="6"/>
  <rect x="60" y="16" width="1640" height="14" rx="7" fill="#FFFFFF" fill-opacity="0.18"/>""")
PICTURES["BarTrack"] = svg(1200, 44, f"""  <!-- Cream track with a CreamShade lower half -->
  <rect x="3" y="3" width="1194" height="38" rx="19" fill="#FFF7E6" stroke="{INK}" stroke-width="4"/>
  <rect x="10" y="24" width="1180" height="12" rx="6" fill="#F1DDB8"/>""")
PICTURES["BarKnob"] = svg(76, 76, f"""  <!-- Tangerine knob -->
  <circle cx="38" cy="38" r="33" fill="#F28C28" stroke="{INK}" stroke-width="5"/>
  <path d="M38 5 a33 33 0 0 1 0 66 a26 33 0 0 0 0 -66 z" fill="#C0621A"/>
  <ellipse cx="28" cy="24" rx="9" ry="6" fill="#FFB870"/>""")
PICTURES["Dot"] = svg(96, 96, f"""  <!-- a question badge: Sunshine star on a white disc -->
  <circle cx="48" cy="48" r="42" fill="#FFFFFF" stroke="{INK}" stroke-width="5"/>
  <path d="M48 14 l10 20 22 3 -16 15 4 22 -20 -11 -20 11 4 -22 -16 -15 22 -3 z" fill="#FDD835" stroke="{INK}" stroke-width="4" stroke-linejoin="round"/>""")
PICTURES["TitleBanner"] = svg(900, 120, f"""  <!-- Grape ribbon for the lesson's name -->
  <path d="M40 20 h820 l-30 40 30 40 h-820 l30 -40 z" fill="#8E6BD6" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>
  <path d="M70 72 h760 l20 26 h-800 z" fill="#6447A8"/>
  <rect x="90" y="30" width="720" height="10" rx="5" fill="#BBA4EE"/>""")

# ---------------------------------------------------------------- the question card and its marks
PICTURES["QuestionCard"] = svg(1500, 820, f"""  <!-- Cream card with a CreamShade lower edge and a Sky frame -->
  <rect x="8" y="8" width="1484" height="804" rx="70" fill="#5BC0EB" stroke="{INK}" stroke-width="8"/>
  <rect x="40" y="40" width="1420" height="740" rx="50" fill="#FFF7E6" stroke="{INK}" stroke-width="6"/>
  <path d="M43 700 h1414 v30 a50 50 0 0 1 -50 50 h-1314 a50 50 0 0 1 -50 -50 z" fill="#F1DDB8"/>
  <rect x="90" y="52" width="400" height="16" rx="8" fill="#FFFFFF"/>
  <circle cx="80" cy="80" r="14" fill="#A9E1F7"/>
  <circle cx="1420" cy="740" r="14" fill="#2F8FC0"/>""")
PICTURES["Timer"] = svg(900, 56, f"""  <!-- the count-down's track: Navy in a Cream frame -->
  <rect x="4" y="4" width="892" height="48" rx="24" fill="#1D3557" stroke="{INK}" stroke-width="6"/>""")
PICTURES["Right"] = svg(420, 420, f"""{shadow(210, 392, 130, 18)}
  <!-- Leaf disc with a LeafDark side and a white tick -->
  <circle cx="210" cy="200" r="180" fill="#3FA34D" stroke="{INK}" stroke-width="14"/>
  <path d="M210 20 a180 180 0 0 1 0 360 a140 180 0 0 0 0 -360 z" fill="#2B7A37"/>
  <path d="M120 205 L185 270 L305 135" fill="none" stroke="#FFFFFF" stroke-width="46" stroke-linecap="round" stroke-linejoin="round"/>
  <ellipse cx="140" cy="100" rx="46" ry="24" fill="#7BCB7F"/>""")
PICTURES["Wrong"] = svg(420, 420, f"""{shadow(210, 392, 130, 18)}
  <!-- Berry disc with a BerryDark side and a white cross -->
  <circle cx="210" cy="200" r="180" fill="#E4572E" stroke="{INK}" stroke-width="14"/>
  <path d="M210 20 a180 180 0 0 1 0 360 a140 180 0 0 0 0 -360 z" fill="#B03A1A"/>
  <path d="M140 130 L280 270 M280 130 L140 270" fill="none" stroke="#FFFFFF" stroke-width="46" stroke-linecap="round"/>
  <ellipse cx="140" cy="100" rx="46" ry="24" fill="#F49377"/>""")
PICTURES["Chosen"] = svg(320, 320, f"""  <!-- the ring round a chosen picture: Sunshine with a SunshineLight inner line -->
  <circle cx="160" cy="160" r="146" fill="none" stroke="{INK}" stroke-width="26"/>
  <circle cx="160" cy="160" r="146" fill="none" stroke="#FDD835" stroke-width="16"/>
  <circle cx="160" cy="160" r="132" fill="none" stroke="#FFF0A0" stroke-width="5"/>""")
PICTURES["Slot"] = svg(320, 320, f"""  <!-- a drop target: a dashed CreamShade plate -->
  <rect x="14" y="14" width="292" height="292" rx="60" fill="#F1DDB8" stroke="{INK}" stroke-width="8" stroke-dasharray="30 18"/>""")

# ---------------------------------------------------------------- the choices
PICTURES["Cow"] = svg(300, 300, f"""{shadow(150, 278, 110, 14)}
  <!-- cow: white body with Ink patches, Blush nose -->
  <rect x="50" y="200" width="26" height="70" rx="10" fill="#FFFFFF" stroke="{INK}" stroke-width="8"/>
  <rect x="200" y="200" width="26" height="70" rx="10" fill="#FFFFFF" stroke="{INK}" stroke-width="8"/>
  <rect x="30" y="120" width="220" height="110" rx="50" fill="#FFFFFF" stroke="{INK}" stroke-width="10"/>
  <path d="M70 130 q30 -10 40 20 q-10 30 -40 20 z" fill="{INK}"/>
  <path d="M170 190 q30 -20 50 10 q-20 20 -50 -10 z" fill="{INK}"/>
  <path d="M40 200 h200 v10 a20 20 0 0 1 -20 20 h-160 a20 20 0 0 1 -20 -20 z" fill="#F1DDB8"/>
  <path d="M195 60 l-14 -30 24 16 z M265 60 l14 -30 -24 16 z" fill="#FDD835" stroke="{INK}" stroke-width="6" stroke-linejoin="round"/>
  <ellipse cx="230" cy="100" rx="52" ry="50" fill="#FFFFFF" stroke="{INK}" stroke-width="10"/>
  <ellipse cx="236" cy="130" rx="38" ry="24" fill="#FF8FA3" stroke="{INK}" stroke-width="7"/>
{eyes(212, 250, 88)}
  <circle cx="224" cy="130" r="5" fill="{INK}"/><circle cx="248" cy="130" r="5" fill="{INK}"/>
  <ellipse cx="70" cy="140" rx="20" ry="8" fill="#FFFFFF" fill-opacity="0.8"/>
  <path d="M30 150 q-20 10 -16 40" fill="none" stroke="{INK}" stroke-width="8" stroke-linecap="round"/>""")
PICTURES["Pig"] = svg(300, 300, f"""{shadow(150, 278, 110, 14)}
  <!-- pig: Blush body with a darker belly -->
  <rect x="70" y="210" width="28" height="60" rx="10" fill="#FF8FA3" stroke="{INK}" stroke-width="8"/>
  <rect x="190" y="210" width="28" height="60" rx="10" fill="#FF8FA3" stroke="{INK}" stroke-width="8"/>
  <ellipse cx="150" cy="170" rx="120" ry="80" fill="#FF8FA3" stroke="{INK}" stroke-width="10"/>
  <path d="M40 190 q110 70 220 0 q-10 50 -110 58 q-100 -8 -110 -58 z" fill="#E06A8A"/>
  <path d="M80 100 l-10 -50 40 30 z M220 100 l10 -50 -40 30 z" fill="#FF8FA3" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>
  <ellipse cx="150" cy="170" rx="42" ry="30" fill="#FFB3C1" stroke="{INK}" stroke-width="8"/>
  <ellipse cx="136" cy="170" rx="7" ry="10" fill="{INK}"/><ellipse cx="164" cy="170" rx="7" ry="10" fill="{INK}"/>
{eyes(105, 195, 130)}
  <ellipse cx="90" cy="112" rx="22" ry="10" fill="#FFFFFF" fill-opacity="0.6"/>
  <path d="M268 160 q20 -10 10 -28 q-14 -6 -10 10" fill="none" stroke="{INK}" stroke-width="7" stroke-linecap="round"/>""")
PICTURES["Sheep"] = svg(300, 300, f"""{shadow(150, 278, 110, 14)}
  <!-- sheep: Cream wool cloud, Ink face -->
  <rect x="80" y="210" width="22" height="60" rx="8" fill="{INK}"/>
  <rect x="190" y="210" width="22" height="60" rx="8" fill="{INK}"/>
  <path d="M60 170 a40 40 0 0 1 40 -60 a45 45 0 0 1 80 -10 a40 40 0 0 1 60 40 a40 40 0 0 1 -20 80 a40 40 0 0 1 -70 10 a40 40 0 0 1 -70 -10 a40 40 0 0 1 -20 -50 z" fill="#FFF7E6" stroke="{INK}" stroke-width="10"/>
  <path d="M70 215 q80 40 170 0 q-30 30 -80 30 q-60 0 -90 -30 z" fill="#F1DDB8"/>
  <ellipse cx="75" cy="150" rx="40" ry="46" fill="#6B6470" stroke="{INK}" stroke-width="8"/>
  <ellipse cx="40" cy="130" rx="18" ry="10" fill="#6B6470" stroke="{INK}" stroke-width="6"/>
{eyes(62, 90, 142, 8)}
  <path d="M66 172 q10 8 20 0" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/>
  <ellipse cx="150" cy="110" rx="30" ry="12" fill="#FFFFFF"/>""")
PICTURES["Fish"] = svg(300, 300, f"""{shadow(150, 278, 100, 12)}
  <!-- fish: Tangerine with TangerineDark fins and a white stripe -->
  <path d="M230 150 l50 -50 v100 z" fill="#C0621A" stroke="{INK}" stroke-width="9" stroke-linejoin="round"/>
  <ellipse cx="140" cy="150" rx="110" ry="75" fill="#F28C28" stroke="{INK}" stroke-width="10"/>
  <path d="M60 190 q80 50 170 0 q-20 40 -85 38 q-65 -2 -85 -38 z" fill="#C0621A"/>
  <path d="M130 78 q20 70 0 144" fill="none" stroke="#FFFFFF" stroke-width="16"/>
  <path d="M120 80 q40 -40 70 -6" fill="#C0621A" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>
{eyes(80, 80, 135, 12)}
  <path d="M48 168 q10 10 22 2" fill="none" stroke="{INK}" stroke-width="6" stroke-linecap="round"/>
  <ellipse cx="170" cy="112" rx="26" ry="10" fill="#FFB870"/>
  <circle cx="40" cy="80" r="12" fill="#A9E1F7" stroke="{INK}" stroke-width="4"/><circle cx="62" cy="50" r="8" fill="#A9E1F7" stroke="{INK}" stroke-width="4"/>""")
PICTURES["Crab"] = svg(300, 300, f"""{shadow(150, 278, 110, 14)}
  <!-- crab: Berry shell with BerryDark underside and claws -->
  <path d="M70 200 l-30 50 M100 215 l-20 50 M230 200 l30 50 M200 215 l20 50" stroke="{INK}" stroke-width="10" stroke-linecap="round"/>
  <path d="M60 140 q-50 -20 -40 -80 q30 -10 50 20 q-20 10 -10 30 q20 0 30 -20" fill="#E4572E" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>
  <path d="M240 140 q50 -20 40 -80 q-30 -10 -50 20 q20 10 10 30 q-20 0 -30 -20" fill="#E4572E" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>
  <ellipse cx="150" cy="180" rx="100" ry="60" fill="#E4572E" stroke="{INK}" stroke-width="10"/>
  <path d="M56 200 q94 50 188 0 q-30 40 -94 40 q-64 0 -94 -40 z" fill="#B03A1A"/>
  <path d="M125 130 v-40 M175 130 v-40" stroke="{INK}" stroke-width="8"/>
  <circle cx="125" cy="85" r="16" fill="#FFFFFF" stroke="{INK}" stroke-width="6"/><circle cx="175" cy="85" r="16" fill="#FFFFFF" stroke="{INK}" stroke-width="6"/>
  <circle cx="128" cy="86" r="7" fill="{INK}"/><circle cx="178" cy="86" r="7" fill="{INK}"/>
  <path d="M130 185 q20 16 40 0" fill="none" stroke="{INK}" stroke-width="7" stroke-linecap="round"/>
  <ellipse cx="110" cy="150" rx="24" ry="9" fill="#F49377"/>""")
PICTURES["Boat"] = svg(300, 300, f"""{shadow(150, 282, 120, 12)}
  <!-- toy boat: Berry hull, Cream sail, Sky water -->
  <path d="M20 250 q30 -20 60 0 q30 20 60 0 q30 -20 60 0 q30 20 60 0 v20 h-240 z" fill="#5BC0EB" stroke="{INK}" stroke-width="6"/>
  <path d="M150 40 v160" stroke="{INK}" stroke-width="10"/>
  <path d="M160 50 q80 60 60 140 h-60 z" fill="#FFF7E6" stroke="{INK}" stroke-width="8" stroke-linejoin="round"/>
  <path d="M160 150 q40 10 60 40 h-60 z" fill="#F1DDB8"/>
  <path d="M40 200 h220 l-40 50 h-140 z" fill="#E4572E" stroke="{INK}" stroke-width="10" stroke-linejoin="round"/>
  <path d="M70 235 h160 l-12 15 h-136 z" fill="#B03A1A"/>
  <circle cx="110" cy="218" r="10" fill="#FFFFFF" stroke="{INK}" stroke-width="5"/><circle cx="150" cy="218" r="10" fill="#FFFFFF" stroke="{INK}" stroke-width="5"/>
  <rect x="60" y="206" width="40" height="6" rx="3" fill="#F49377"/>""")
PICTURES["Stone"] = svg(300, 300, f"""{shadow(150, 270, 120, 14)}
  <!-- a heavy stone: grey with a darker side and speckles -->
  <path d="M40 230 q-20 -90 60 -130 q70 -30 130 20 q50 50 30 110 q-10 30 -110 30 q-100 0 -110 -30 z" fill="#9C97A3" stroke="{INK}" stroke-width="10"/>
  <path d="M200 110 q50 50 30 110 q-10 30 -60 30 q50 -60 30 -140 z" fill="#6B6470"/>
  <circle cx="110" cy="180" r="8" fill="#6B6470"/><circle cx="150" cy="210" r="6" fill="#6B6470"/><circle cx="90" cy="220" r="5" fill="#6B6470"/>
  <ellipse cx="110" cy="125" rx="36" ry="14" fill="#C9C5CE"/>""")
PICTURES["Ball"] = svg(300, 300, f"""{shadow(150, 278, 100, 14)}
  <!-- circle: a Sky ball with a SkyDark side -->
  <circle cx="150" cy="145" r="118" fill="#5BC0EB" stroke="{INK}" stroke-width="12"/>
  <path d="M150 27 a118 118 0 0 1 0 236 a90 118 0 0 0 0 -236 z" fill="#2F8FC0"/>
  <ellipse cx="105" cy="90" rx="34" ry="18" fill="#A9E1F7"/>""")
PICTURES["Triangle"] = svg(300, 300, f"""{shadow(150, 280, 120, 12)}
  <!-- triangle: a Leaf block with a LeafDark side -->
  <path d="M150 30 L275 255 H25 Z" fill="#3FA34D" stroke="{INK}" stroke-width="12" stroke-linejoin="round"/>
  <path d="M150 30 L275 255 H190 Z" fill="#2B7A37"/>
  <path d="M120 100 L80 175" stroke="#7BCB7F" stroke-width="14" stroke-linecap="round"/>""")
PICTURES["Square"] = svg(300, 300, f"""{shadow(150, 280, 120, 12)}
  <!-- square: a Sunshine block with a SunshineDark side -->
  <rect x="35" y="35" width="230" height="225" rx="22" fill="#FDD835" stroke="{INK}" stroke-width="12"/>
  <path d="M200 41 h40 a19 19 0 0 1 19 19 v175 a19 19 0 0 1 -19 19 h-40 z" fill="#E0A800"/>
  <rect x="60" y="58" width="70" height="16" rx="8" fill="#FFF0A0"/>""")

# ---------------------------------------------------------------- the step-transition popup
PICTURES["PopupPanel"] = svg(1240, 760, f"""{shadow(620, 736, 460, 20)}
  <!-- Cream board in a Tangerine frame, with a CreamShade foot -->
  <rect x="10" y="10" width="1220" height="700" rx="80" fill="#F28C28" stroke="{INK}" stroke-width="10"/>
  <rect x="50" y="50" width="1140" height="620" rx="56" fill="#FFF7E6" stroke="{INK}" stroke-width="7"/>
  <path d="M53 590 h1134 v24 a56 56 0 0 1 -56 56 h-1022 a56 56 0 0 1 -56 -56 z" fill="#F1DDB8"/>
  <rect x="110" y="64" width="380" height="16" rx="8" fill="#FFFFFF"/>
  <circle cx="90" cy="90" r="16" fill="#FFB870"/><circle cx="1150" cy="630" r="16" fill="#C0621A"/>""")
PICTURES["PopupPanelStage"] = PICTURES["PopupPanel"].replace("#F28C28", "#8E6BD6").replace("#FFB870", "#BBA4EE").replace("#C0621A", "#6447A8") \
    .replace("Tangerine frame", "Grape frame")
PICTURES["StarFull"] = svg(140, 140, f"""  <!-- a won star: Sunshine with a SunshineDark half -->
  <path d="M70 8 l18 38 41 5 -30 28 8 41 -37 -20 -37 20 8 -41 -30 -28 41 -5 z" fill="#FDD835" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>
  <path d="M70 8 l18 38 41 5 -30 28 8 41 -37 -20 z" fill="#E0A800"/>
  <ellipse cx="56" cy="56" rx="10" ry="6" fill="#FFF0A0"/>""")
PICTURES["StarEmpty"] = svg(140, 140, f"""  <!-- a star still to win: a CreamShade hollow -->
  <path d="M70 8 l18 38 41 5 -30 28 8 41 -37 -20 -37 20 8 -41 -30 -28 41 -5 z" fill="#F1DDB8" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>
  <path d="M70 30 l11 24 26 3 -19 18 5 26 -23 -13 -23 13 5 -26 -19 -18 26 -3 z" fill="#E3CCA0"/>""")
PICTURES["Hand"] = svg(300, 320, f"""{shadow(150, 304, 100, 12)}
  <!-- an open hand for the give-five: Tangerine glove with a TangerineDark palm side -->
  <circle cx="150" cy="160" r="140" fill="#FFF0A0" stroke="{INK}" stroke-width="8"/>
  <path d="M95 250 q-30 -40 -20 -100 l-30 -50 q-8 -20 12 -26 q14 -2 24 16 l24 40 v-90 q0 -18 18 -18 q18 0 18 18 v80 v-100 q0 -18 18 -18 q18 0 18 18 v100 v-86 q0 -18 18 -18 q18 0 18 18 v96 v-60 q0 -16 16 -16 q16 0 16 16 v110 q0 60 -60 90 z" fill="#F28C28" stroke="{INK}" stroke-width="9" stroke-linejoin="round"/>
  <path d="M200 140 v60 q0 40 -45 60 l-40 -10 q60 -20 60 -80 z" fill="#C0621A"/>
  <rect x="118" y="60" width="10" height="50" rx="5" fill="#FFB870"/>""")
PICTURES["TimeMark"] = svg(40, 40, f"""  <circle cx="20" cy="20" r="16" fill="#FDD835" stroke="{INK}" stroke-width="5"/>""")
PICTURES["CoverWhite"] = svg(400, 400, """  <!-- the screen cover's first circle -->
  <circle cx="200" cy="200" r="200" fill="#FFFFFF"/>""")
PICTURES["CoverOrange"] = svg(400, 400, """  <!-- the screen cover: Tangerine -->
  <circle cx="200" cy="200" r="200" fill="#F28C28"/>""")
PICTURES["Dim"] = svg(100, 100, f"""  <rect width="100" height="100" fill="{INK}" fill-opacity="0.55"/>""")
