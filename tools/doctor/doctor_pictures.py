"""Hand-written SVG pictures of the doctor and tooth-brushing jobs, in the house style: flat colours, a dark
outline, a darker shade and a lighter highlight on every object, soft ground shadows."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), ".."))
from minigame_content import (INK, CREAM, CREAM_SHADE, WHITE, SKY, SKY_DARK, SKY_LIGHT, SUN, SUN_DARK, SUN_LIGHT,  # noqa: E402
                              LEAF, LEAF_DARK, LEAF_LIGHT, ORANGE, ORANGE_DARK, ORANGE_LIGHT, RED, RED_DARK, RED_LIGHT,
                              GRAPE, GRAPE_DARK, GRAPE_LIGHT, BLUSH, NAVY, TRUNK, TRUNK_DARK, STONE, STONE_DARK,
                              STONE_LIGHT, line, svg, shadow, eye)

BEAR, BEAR_DARK, BEAR_LIGHT = "#B9805A", "#8E5B3A", "#D9A77F"      # the patient bear (trunk family)
HIPPO, HIPPO_DARK, HIPPO_LIGHT = "#9FA8DA", "#7480BE", "#C5CBEC"   # the hippo (grape over sky)
MOUTH = "#7A2E3A"                                                    # MouthInside
GUM = "#FF8FA3"                                                      # Blush
XRAY_BG, XRAY_GLOW, BONE = "#1D3557", "#2F8FC0", "#EAF6FF"           # Navy, SkyDark, bone white
MUD, MUD_DARK = "#8A6A3A", "#6B4E25"
GERM, GERM_DARK, GERM_LIGHT = "#7BCB7F", "#2B7A37", "#C8EBC9"


def clinic_room(wall, wall_shade, floor, floor_shade):
    w, h = 2000, 1120
    body = f'''<rect x="0" y="0" width="{w}" height="{h}" fill="{wall}"/>
<!-- wallpaper stripes (CreamShade) -->
{''.join(f'<rect x="{x}" y="0" width="60" height="760" fill="{wall_shade}" opacity="0.55"/>' for x in range(40, w, 180))}
<!-- window with sky, a cloud and the sun -->
<rect x="120" y="110" width="420" height="300" rx="26" fill="{SKY_LIGHT}" {line(10)}/>
<circle cx="450" cy="190" r="48" fill="{SUN}" stroke="{SUN_DARK}" stroke-width="6"/>
<path d="M190 300 q30 -50 80 -20 q40 -40 90 0 q50 0 40 40 h-210 z" fill="{WHITE}" stroke="{STONE_LIGHT}" stroke-width="5"/>
<line x1="330" y1="110" x2="330" y2="410" {line(10)}/>
<line x1="120" y1="260" x2="540" y2="260" {line(10)}/>
<!-- a plant in a pot -->
<path d="M1770 650 q-60 -120 20 -200 q10 90 -20 200z" fill="{LEAF}" {line(6)}/>
<path d="M1800 650 q70 -130 -10 -230 q-20 110 10 230z" fill="{LEAF_LIGHT}" {line(6)}/>
<path d="M1735 640 h120 l-18 120 h-84 z" fill="{ORANGE}" {line(8)}/>
<path d="M1745 650 h30 l-10 100 h-12z" fill="{ORANGE_LIGHT}"/>
<!-- a red cross sign on the wall -->
<g transform="translate(-740 0)"><rect x="1460" y="130" width="170" height="170" rx="30" fill="{WHITE}" {line(8)}/>
<path d="M1520 160 h50 v50 h50 v50 h-50 v50 h-50 v-50 h-50 v-50 h50z" transform="translate(0,-15) scale(1,0.9)" fill="{RED}" stroke="{RED_DARK}" stroke-width="5"/></g>
<!-- floor -->
<rect x="0" y="760" width="{w}" height="{h - 760}" fill="{floor}"/>
{''.join(f'<rect x="{x}" y="760" width="100" height="{h - 760}" fill="{floor_shade}" opacity="0.5"/>' for x in range(0, w, 200))}
<rect x="0" y="748" width="{w}" height="24" fill="{wall_shade}" {line(6)}/>'''
    return svg(w, h, body, "Clinic room: Cream wall with CreamShade stripes, window, plant, sign, tiled floor")


def bathroom_room():
    w, h = 2000, 1120
    tiles = ''.join(f'<rect x="{x}" y="{y}" width="96" height="96" fill="{SKY_LIGHT if (x // 100 + y // 100) % 2 else WHITE}"/>'
                    for x in range(0, w, 100) for y in range(0, 760, 100))
    body = f'''<rect x="0" y="0" width="{w}" height="{h}" fill="{STONE_LIGHT}"/>
{tiles}
<!-- mirror -->
<ellipse cx="1000" cy="250" rx="260" ry="180" fill="{SKY}" {line(12)}/>
<path d="M860 200 q60 -90 160 -100" fill="none" stroke="{WHITE}" stroke-width="22" stroke-linecap="round"/>
<!-- shelf with a cup and a duck -->
<g transform="translate(0 -250)"><rect x="1420" y="420" width="400" height="36" rx="12" fill="{TRUNK}" {line(7)}/>
<path d="M1470 320 h90 l-10 100 h-70z" fill="{GRAPE_LIGHT}" {line(7)}/>
<circle cx="1720" cy="370" r="40" fill="{SUN}" {line(7)}/>
<circle cx="1690" cy="330" r="28" fill="{SUN}" {line(7)}/>
<path d="M1662 330 l-26 8 l26 8z" fill="{ORANGE}" {line(4)}/>
<circle cx="1686" cy="322" r="6" fill="{INK}"/></g>
<!-- towel on a hook -->
<rect x="160" y="330" width="220" height="300" rx="24" fill="{BLUSH}" {line(8)}/>
<rect x="160" y="560" width="220" height="30" fill="{WHITE}" opacity="0.7"/>
<circle cx="270" cy="320" r="16" fill="{STONE}" {line(5)}/>
<!-- floor -->
<rect x="0" y="760" width="{w}" height="{h - 760}" fill="{SKY}"/>
{''.join(f'<rect x="{x}" y="760" width="100" height="{h - 760}" fill="{SKY_DARK}" opacity="0.35"/>' for x in range(0, w, 200))}
<rect x="0" y="748" width="{w}" height="24" fill="{WHITE}" {line(6)}/>'''
    return svg(w, h, body, "Bathroom: SkyLight and white tiles, mirror, shelf with cup and duck, towel, Sky floor")


def bed():
    body = f'''{shadow(450, 330, 420, 30)}
<rect x="40" y="140" width="820" height="150" rx="40" fill="{WHITE}" {line(10)}/>
<rect x="40" y="140" width="820" height="40" rx="20" fill="{SKY_LIGHT}"/>
<rect x="60" y="60" width="200" height="110" rx="45" fill="{CREAM}" {line(9)}/>
<rect x="70" y="280" width="30" height="60" fill="{STONE}" {line(7)}/>
<rect x="800" y="280" width="30" height="60" fill="{STONE}" {line(7)}/>
<rect x="40" y="240" width="820" height="50" rx="20" fill="{SKY}" {line(8)}/>'''
    return svg(900, 360, body, "Clinic bed: white mattress, Cream pillow, Sky blanket, Stone legs")


def bear(face="sad"):
    """The patient bear sitting up, arms out; the face comes as a separate group the job swaps."""
    mouth = {"sad": f'<path d="M255 330 q45 -30 90 0" fill="none" {line(9)}/>',
             "happy": f'<path d="M250 315 q50 50 100 0 z" fill="{MOUTH}" {line(8)}/><path d="M275 335 q25 14 50 0" fill="{BLUSH}"/>',
             "open": f'<ellipse cx="300" cy="330" rx="40" ry="34" fill="{MOUTH}" {line(8)}/><ellipse cx="300" cy="345" rx="22" ry="12" fill="{BLUSH}"/>'}[face]
    brows = {"sad": f'<path d="M205 214 l50 -16 M395 214 l-50 -16" {line(8)}/>',
             "happy": f'<path d="M205 205 q25 -18 50 0 M345 205 q25 -18 50 0" fill="none" {line(8)}/>',
             "open": f'<path d="M205 198 q25 -14 50 0 M345 198 q25 -14 50 0" fill="none" {line(8)}/>'}[face]
    body = f'''{shadow(300, 760, 230, 26)}
<!-- body -->
<ellipse cx="300" cy="590" rx="200" ry="190" fill="{BEAR}" {line(11)}/>
<ellipse cx="370" cy="610" rx="90" ry="140" fill="{BEAR_DARK}" opacity="0.45"/>
<ellipse cx="290" cy="610" rx="110" ry="120" fill="{BEAR_LIGHT}" {line(7)}/>
<!-- arms (hand-side paws) -->
<g id="ArmLeft"><ellipse cx="110" cy="560" rx="60" ry="110" transform="rotate(25 110 560)" fill="{BEAR}" {line(10)}/>
<ellipse cx="80" cy="645" rx="42" ry="36" fill="{BEAR_LIGHT}" {line(8)}/></g>
<g id="ArmRight"><ellipse cx="490" cy="560" rx="60" ry="110" transform="rotate(-25 490 560)" fill="{BEAR}" {line(10)}/>
<ellipse cx="520" cy="645" rx="42" ry="36" fill="{BEAR_LIGHT}" {line(8)}/></g>
<!-- feet -->
<ellipse cx="190" cy="740" rx="80" ry="46" fill="{BEAR}" {line(10)}/>
<ellipse cx="410" cy="740" rx="80" ry="46" fill="{BEAR}" {line(10)}/>
<ellipse cx="190" cy="742" rx="40" ry="24" fill="{BEAR_LIGHT}"/>
<ellipse cx="410" cy="742" rx="40" ry="24" fill="{BEAR_LIGHT}"/>
<!-- head -->
<circle cx="150" cy="110" r="62" fill="{BEAR}" {line(10)}/>
<circle cx="450" cy="110" r="62" fill="{BEAR}" {line(10)}/>
<circle cx="150" cy="110" r="30" fill="{BLUSH}"/>
<circle cx="450" cy="110" r="30" fill="{BLUSH}"/>
<ellipse cx="300" cy="250" rx="200" ry="175" fill="{BEAR}" {line(11)}/>
<path d="M140 200 q30 -90 120 -110" fill="none" stroke="{BEAR_LIGHT}" stroke-width="20" stroke-linecap="round"/>
<ellipse cx="300" cy="320" rx="95" ry="70" fill="{BEAR_LIGHT}" {line(7)}/>
<ellipse cx="300" cy="282" rx="30" ry="20" fill="{INK}"/>
<circle cx="290" cy="276" r="6" fill="{WHITE}"/>
<g id="Eyes">{eye(230, 235, 22)}{eye(370, 235, 22)}</g>
<g id="Brows">{brows}</g>
<g id="Mouth">{mouth}</g>
<circle cx="185" cy="300" r="22" fill="{BLUSH}" opacity="0.7"/>
<circle cx="415" cy="300" r="22" fill="{BLUSH}" opacity="0.7"/>'''
    return svg(600, 800, body, f"Patient bear ({face} face): BearBrown body with BearLight belly and muzzle, Blush ears")


def light_box():
    body = f'''{shadow(420, 560, 380, 24)}
<rect x="20" y="20" width="800" height="500" rx="40" fill="{STONE}" {line(12)}/>
<rect x="50" y="50" width="740" height="440" rx="26" fill="{SKY_LIGHT}" {line(8)}/>
<rect x="60" y="60" width="720" height="40" rx="16" fill="{WHITE}" opacity="0.6"/>
<circle cx="760" cy="460" r="14" fill="{LEAF}" {line(5)}/>'''
    return svg(840, 580, body, "X-ray light box: Stone frame, glowing SkyLight panel, Leaf power light")


def _xray_frame(inner, glow=False):
    edge = f'stroke="{SUN}" stroke-width="16"' if glow else f'stroke="{INK}" stroke-width="10"'
    return f'''<rect x="10" y="10" width="220" height="300" rx="20" fill="{XRAY_BG}" {edge}/>
<rect x="24" y="24" width="192" height="272" rx="12" fill="{XRAY_GLOW}" opacity="{0.55 if glow else 0.3}"/>
{inner}'''


def _bone_path(x1, y1, x2, y2, r=14, colour=BONE):
    import math
    dx, dy = x2 - x1, y2 - y1
    n = math.hypot(dx, dy) or 1
    nx, ny = -dy / n * r * 0.55, dx / n * r * 0.55
    return (f'<path d="M{x1 + nx:.0f} {y1 + ny:.0f} L{x2 + nx:.0f} {y2 + ny:.0f} L{x2 - nx:.0f} {y2 - ny:.0f} L{x1 - nx:.0f} {y1 - ny:.0f}z" fill="{colour}"/>'
            f'<circle cx="{x1 + nx:.0f}" cy="{y1 + ny:.0f}" r="{r * 0.7:.0f}" fill="{colour}"/><circle cx="{x1 - nx:.0f}" cy="{y1 - ny:.0f}" r="{r * 0.7:.0f}" fill="{colour}"/>'
            f'<circle cx="{x2 + nx:.0f}" cy="{y2 + ny:.0f}" r="{r * 0.7:.0f}" fill="{colour}"/><circle cx="{x2 - nx:.0f}" cy="{y2 - ny:.0f}" r="{r * 0.7:.0f}" fill="{colour}"/>')


def xray_inner(part):
    """The bones a body part's x-ray shows, in a 240 x 320 frame."""
    if part == "Tail":
        return ''.join(_bone_path(120 - i * 8, 60 + i * 42, 112 - i * 10, 90 + i * 42, 14 - i) for i in range(6))
    if part == "Foot":
        return (_bone_path(120, 40, 120, 170, 20) + ''.join(_bone_path(120, 180, 60 + i * 40, 270, 11) for i in range(4)))
    if part == "Hand":
        return (_bone_path(100, 300, 100, 200, 16) + _bone_path(140, 300, 140, 200, 16)
                + ''.join(_bone_path(120, 190, 50 + i * 35, 70 if i not in (0, 4) else 110, 10) for i in range(5)))
    if part == "Body":
        spine = ''.join(f'<rect x="108" y="{40 + i * 28}" width="24" height="20" rx="6" fill="{BONE}"/>' for i in range(9))
        ribs = ''.join(f'<path d="M120 {80 + i * 30} q-80 10 -70 60 M120 {80 + i * 30} q80 10 70 60" fill="none" stroke="{BONE}" stroke-width="10" stroke-linecap="round"/>' for i in range(3))
        return spine + ribs
    if part == "Fish":   # wrong pictures: things that are not the patient's hurting part
        return (f'<ellipse cx="120" cy="160" rx="70" ry="40" fill="none" stroke="{BONE}" stroke-width="10"/>'
                + ''.join(f'<line x1="{70 + i * 20}" y1="130" x2="{70 + i * 20}" y2="190" stroke="{BONE}" stroke-width="8" stroke-linecap="round"/>' for i in range(5))
                + f'<path d="M190 160 l40 -40 v80z" fill="{BONE}"/>')
    if part == "Toy":
        return (f'<rect x="70" y="90" width="100" height="100" rx="16" fill="none" stroke="{BONE}" stroke-width="10"/>'
                f'<circle cx="120" cy="140" r="22" fill="{BONE}"/><rect x="100" y="200" width="40" height="70" rx="10" fill="{BONE}"/>')
    if part == "Teacup":
        return (f'<path d="M60 120 h120 l-16 110 h-88z" fill="none" stroke="{BONE}" stroke-width="10" stroke-linejoin="round"/>'
                f'<path d="M180 140 q40 10 10 50" fill="none" stroke="{BONE}" stroke-width="10"/><ellipse cx="120" cy="250" rx="80" ry="14" fill="{BONE}"/>')
    if part == "Key":
        return (f'<circle cx="120" cy="90" r="40" fill="none" stroke="{BONE}" stroke-width="12"/>'
                f'<rect x="112" y="128" width="16" height="150" fill="{BONE}"/><rect x="128" y="230" width="34" height="14" fill="{BONE}"/><rect x="128" y="260" width="24" height="14" fill="{BONE}"/>')
    raise ValueError(part)


def xray(part, glow=False):
    return svg(240, 320, _xray_frame(xray_inner(part), glow), f"X-ray of {part}{' (lit)' if glow else ''}: Navy film, bone white shapes")


def correct_mark():
    body = f'''<circle cx="60" cy="60" r="52" fill="{LEAF}" {line(8)}/>
<circle cx="60" cy="60" r="40" fill="{LEAF_LIGHT}" opacity="0.5"/>
<path d="M32 62 l20 22 l38 -44" fill="none" stroke="{WHITE}" stroke-width="14" stroke-linecap="round" stroke-linejoin="round"/>'''
    return svg(120, 120, body, "Right-answer tick: Leaf badge with a white tick")


def xray_board():
    body = f'''{shadow(360, 660, 330, 22)}
<rect x="20" y="20" width="680" height="620" rx="36" fill="{STONE}" {line(12)}/>
<rect x="50" y="50" width="620" height="560" rx="22" fill="{XRAY_BG}" {line(8)}/>
<rect x="60" y="60" width="600" height="50" rx="16" fill="{XRAY_GLOW}" opacity="0.4"/>'''
    return svg(720, 680, body, "Bone-setting board: Stone frame around a Navy film")


def skeleton_shadow(part):
    """The faint outline of the body part on the board, behind its bones."""
    shapes = {
        "Tail": f'<path d="M300 60 q-60 200 20 420 q40 40 -20 80" fill="none" stroke="{XRAY_GLOW}" stroke-width="90" stroke-linecap="round" opacity="0.5"/>',
        "Foot": f'<path d="M250 40 h100 v260 q150 40 150 170 h-400 q0 -130 150 -170z" fill="{XRAY_GLOW}" opacity="0.5"/>',
        "Hand": f'<path d="M200 560 v-200 q-90 -80 -60 -240 q40 -10 60 120 q0 -200 50 -200 q40 0 40 190 q10 -200 55 -200 q45 0 40 200 q20 -160 60 -150 q30 10 0 240 q-20 80 -50 140 v100z" fill="{XRAY_GLOW}" opacity="0.5"/>',
        "Body": f'<ellipse cx="300" cy="300" rx="220" ry="270" fill="{XRAY_GLOW}" opacity="0.5"/>',
    }
    return svg(600, 600, shapes[part], f"Faint SkyDark outline of the {part} on the x-ray board")


def bone(length, thickness=34, colour=BONE):
    """One bone lying along the x axis, with knobbly ends."""
    w, h = length + thickness * 2, thickness * 2 + 20
    cy = h / 2
    r = thickness * 0.55
    body = f'''<g {line(7)}>
<rect x="{thickness}" y="{cy - thickness * 0.4:.0f}" width="{length}" height="{thickness * 0.8:.0f}" fill="{colour}"/>
<circle cx="{thickness:.0f}" cy="{cy - r:.0f}" r="{r:.0f}" fill="{colour}"/><circle cx="{thickness:.0f}" cy="{cy + r:.0f}" r="{r:.0f}" fill="{colour}"/>
<circle cx="{thickness + length:.0f}" cy="{cy - r:.0f}" r="{r:.0f}" fill="{colour}"/><circle cx="{thickness + length:.0f}" cy="{cy + r:.0f}" r="{r:.0f}" fill="{colour}"/>
</g>
<rect x="{thickness}" y="{cy - thickness * 0.4 + 4:.0f}" width="{length}" height="{thickness * 0.8 - 8:.0f}" fill="{colour}"/>
<rect x="{thickness + 6}" y="{cy + 2:.0f}" width="{length - 12}" height="{thickness * 0.3:.0f}" fill="{SKY_LIGHT}"/>
<rect x="{thickness + 6}" y="{cy - thickness * 0.3:.0f}" width="{length * 0.6:.0f}" height="6" rx="3" fill="{WHITE}"/>'''
    return svg(int(w), int(h), body, f"Bone {length}px long: bone white with a SkyLight shade")


def bone_slot(length, thickness=34):
    w, h = length + thickness * 2, thickness * 2 + 20
    cy = h / 2
    r = thickness * 0.55
    dash = f'fill="none" stroke="{SUN}" stroke-width="6" stroke-dasharray="14 10"'
    body = f'''<rect x="{thickness * 0.5:.0f}" y="{cy - thickness:.0f}" width="{length + thickness:.0f}" height="{thickness * 2:.0f}" rx="{r:.0f}" {dash}/>'''
    return svg(int(w), int(h), body, f"Empty bone slot {length}px: dashed Sunshine outline")


def thorn():
    body = f'''<path d="M20 60 L150 40 L150 80 Z" fill="{TRUNK}" {line(7)}/>
<path d="M40 58 L140 46 L140 58 Z" fill="{ORANGE_LIGHT}" opacity="0.6"/>
<path d="M150 40 q30 20 0 40" fill="{LEAF}" {line(7)}/>
<path d="M60 52 l-8 -18 M100 48 l-6 -16" {line(5)}/>'''
    return svg(190, 110, body, "Thorn: Trunk brown spike with a Leaf end")


def wound(muddy=True):
    body = f'''<ellipse cx="110" cy="80" rx="100" ry="66" fill="{RED_LIGHT}" {line(7)}/>
<path d="M60 80 q50 -30 100 0" fill="none" stroke="{RED}" stroke-width="12" stroke-linecap="round"/>
<path d="M70 96 q40 16 80 0" fill="none" stroke="{RED_DARK}" stroke-width="6" stroke-linecap="round"/>'''
    return svg(220, 160, body, "Scraped knee wound: BerryLight skin with a Berry scratch")


def mud(i):
    spots = [(40, 60, 34), (110, 46, 40), (170, 80, 34), (80, 110, 30), (150, 118, 26)]
    x, y, r = spots[i % len(spots)]
    body = f'''<path d="M{x - r} {y} q{r * 0.2} -{r} {r} -{r * 0.9:.0f} q{r} 0 {r} {r * 0.9:.0f} q0 {r} -{r} {r} q-{r} 0 -{r} -{r}z" fill="{MUD}" {line(5)}/>
<circle cx="{x - r * 0.3:.0f}" cy="{y - r * 0.3:.0f}" r="{r * 0.25:.0f}" fill="{MUD_DARK}"/>
<circle cx="{x + r * 0.35:.0f}" cy="{y + r * 0.2:.0f}" r="{r * 0.18:.0f}" fill="{CREAM_SHADE}" opacity="0.6"/>'''
    return svg(220, 160, body, f"Dirt blob {i}: mud brown with a dark speck and a light fleck")


def swab():
    body = f'''{shadow(150, 96, 120, 8)}
<rect x="50" y="40" width="200" height="16" rx="8" fill="{WHITE}" {line(6)}/>
<ellipse cx="45" cy="48" rx="42" ry="32" fill="{WHITE}" {line(7)}/>
<ellipse cx="255" cy="48" rx="42" ry="32" fill="{WHITE}" {line(7)}/>
<ellipse cx="34" cy="38" rx="16" ry="10" fill="{SKY_LIGHT}"/>
<ellipse cx="266" cy="58" rx="14" ry="9" fill="{STONE_LIGHT}"/>'''
    return svg(300, 110, body, "Cotton swab: white stick and cotton tips with SkyLight highlights")


def band_aid(colour, shade, dots):
    body = f'''<g transform="rotate(-12 150 70)">
<rect x="20" y="30" width="260" height="80" rx="40" fill="{colour}" {line(7)}/>
<rect x="105" y="36" width="90" height="68" rx="12" fill="{CREAM}" {line(5)}/>
{''.join(f'<circle cx="{x}" cy="{y}" r="6" fill="{shade}"/>' for x, y in ((50, 60), (70, 82), (230, 58), (250, 80)))}
{dots}
<rect x="40" y="40" width="60" height="10" rx="5" fill="{WHITE}" opacity="0.5"/>
</g>'''
    return svg(300, 140, body, "Band-aid: coloured strip with a Cream pad")


def tray():
    body = f'''{shadow(360, 190, 340, 18)}
<path d="M20 40 h680 l-40 130 h-600z" fill="{STONE_LIGHT}" {line(10)}/>
<path d="M40 50 h640 l-10 30 h-620z" fill="{WHITE}" opacity="0.6"/>
<path d="M80 170 l-20 -40 h600 l-20 40z" fill="{STONE}" opacity="0.5"/>'''
    return svg(720, 210, body, "Steel tray: StoneLight with a Stone shade")


def hippo_face():
    """The hippo patient from the nose up and its round cheeks, mouth open wide (the mouth is drawn separately)."""
    body = f'''{shadow(600, 1060, 520, 30)}
<!-- body and arms -->
<ellipse cx="600" cy="980" rx="460" ry="160" fill="{HIPPO}" {line(12)}/>
<ellipse cx="180" cy="900" rx="90" ry="60" fill="{HIPPO}" {line(10)}/>
<ellipse cx="1020" cy="900" rx="90" ry="60" fill="{HIPPO}" {line(10)}/>
<!-- ears -->
<ellipse cx="330" cy="90" rx="60" ry="50" fill="{HIPPO}" {line(10)}/>
<ellipse cx="870" cy="90" rx="60" ry="50" fill="{HIPPO}" {line(10)}/>
<ellipse cx="330" cy="95" rx="30" ry="24" fill="{BLUSH}"/>
<ellipse cx="870" cy="95" rx="30" ry="24" fill="{BLUSH}"/>
<!-- head -->
<ellipse cx="600" cy="520" rx="500" ry="440" fill="{HIPPO}" {line(13)}/>
<ellipse cx="820" cy="560" rx="220" ry="360" fill="{HIPPO_DARK}" opacity="0.35"/>
<path d="M230 300 q80 -180 300 -200" fill="none" stroke="{HIPPO_LIGHT}" stroke-width="34" stroke-linecap="round"/>
<g id="Eyes">{eye(440, 200, 44)}{eye(760, 200, 44)}</g>
<path d="M380 130 q60 -30 120 0 M700 130 q60 -30 120 0" fill="none" {line(10)}/>
<ellipse cx="520" cy="320" rx="26" ry="18" fill="{HIPPO_DARK}"/>
<ellipse cx="680" cy="320" rx="26" ry="18" fill="{HIPPO_DARK}"/>
<circle cx="220" cy="520" r="50" fill="{BLUSH}" opacity="0.6"/>
<circle cx="980" cy="520" r="50" fill="{BLUSH}" opacity="0.6"/>'''
    return svg(1200, 1100, body, "Hippo patient: HippoLilac head and body, Blush ears and cheeks")


def hippo_small(face="open"):
    mouth = (f'<ellipse cx="300" cy="350" rx="110" ry="70" fill="{MOUTH}" {line(9)}/>'
             f'<rect x="240" y="285" width="40" height="34" rx="8" fill="{WHITE}" {line(5)}/><rect x="320" y="285" width="40" height="34" rx="8" fill="{WHITE}" {line(5)}/>'
             f'<ellipse cx="300" cy="385" rx="60" ry="22" fill="{BLUSH}"/>') if face == "open" else f'<path d="M210 340 q90 60 180 0" fill="none" {line(10)}/>'
    body = f'''{shadow(300, 780, 240, 24)}
<ellipse cx="300" cy="620" rx="230" ry="170" fill="{HIPPO}" {line(11)}/>
<ellipse cx="300" cy="650" rx="140" ry="110" fill="{HIPPO_LIGHT}" {line(6)}/>
<ellipse cx="120" cy="740" rx="80" ry="44" fill="{HIPPO}" {line(9)}/>
<ellipse cx="480" cy="740" rx="80" ry="44" fill="{HIPPO}" {line(9)}/>
<ellipse cx="170" cy="70" rx="44" ry="38" fill="{HIPPO}" {line(9)}/>
<ellipse cx="430" cy="70" rx="44" ry="38" fill="{HIPPO}" {line(9)}/>
<ellipse cx="170" cy="74" rx="22" ry="18" fill="{BLUSH}"/>
<ellipse cx="430" cy="74" rx="22" ry="18" fill="{BLUSH}"/>
<ellipse cx="300" cy="280" rx="250" ry="220" fill="{HIPPO}" {line(11)}/>
<path d="M110 200 q40 -100 150 -110" fill="none" stroke="{HIPPO_LIGHT}" stroke-width="22" stroke-linecap="round"/>
<g id="Eyes">{eye(220, 170, 28)}{eye(380, 170, 28)}</g>
<ellipse cx="260" cy="250" rx="16" ry="11" fill="{HIPPO_DARK}"/><ellipse cx="340" cy="250" rx="16" ry="11" fill="{HIPPO_DARK}"/>
<g id="Mouth">{mouth}</g>
<circle cx="120" cy="330" r="30" fill="{BLUSH}" opacity="0.6"/><circle cx="480" cy="330" r="30" fill="{BLUSH}" opacity="0.6"/>'''
    return svg(600, 800, body, f"Hippo patient sitting ({face} mouth): HippoLilac, Blush ears and cheeks")


def mouth_open():
    teeth_top = ''.join(f'<rect x="{x}" y="250" width="110" height="120" rx="26" fill="{WHITE}" {line(7)}/>' for x in range(250, 900, 120))
    teeth_bottom = ''.join(f'<rect x="{x}" y="560" width="110" height="110" rx="26" fill="{WHITE}" {line(7)}/>' for x in range(310, 860, 120))
    body = f'''<ellipse cx="600" cy="460" rx="460" ry="300" fill="{MOUTH}" {line(13)}/>
<path d="M160 330 q440 -170 880 0 v-90 q-440 -170 -880 0z" fill="{GUM}" {line(8)}/>
<path d="M200 600 q400 150 800 0 v90 q-400 150 -800 0z" fill="{GUM}" {line(8)}/>
{teeth_top}{teeth_bottom}
{''.join(f'<rect x="{x + 14}" y="262" width="24" height="60" rx="10" fill="{SKY_LIGHT}"/>' for x in range(250, 900, 120))}'''
    return svg(1200, 800, body, "Open mouth: MouthInside with Blush gums, white teeth with SkyLight shine (the tongue is a mesh of its own)")


def plaque():
    body = f'''<rect x="6" y="6" width="98" height="108" rx="24" fill="{SUN}" opacity="0.85"/>
<circle cx="30" cy="40" r="12" fill="{SUN_DARK}"/><circle cx="70" cy="70" r="16" fill="{SUN_DARK}"/><circle cx="40" cy="90" r="8" fill="{MUD}"/>'''
    return svg(110, 120, body, "Dirty tooth film: Sunshine with SunshineDark and mud specks")


def germ(frame, dead=False):
    squash = [0, 8, 0, -8][frame % 4]
    colour, shade = (STONE, STONE_DARK) if dead else (GERM, GERM_DARK)
    eyes = (f'<path d="M40 50 l14 14 M54 50 l-14 14 M76 50 l14 14 M90 50 l-14 14" {line(5)}/>' if dead
            else f'{eye(48, 56, 11)}{eye(84, 56, 11)}')
    body = f'''<g transform="translate(0 {squash / 2}) scale(1 {1 - squash / 130:.3f})">
{''.join(f'<path d="M{65 + 44 * c:.0f} {65 + 44 * s:.0f} l{14 * c:.0f} {14 * s:.0f}" {line(6)}/><circle cx="{65 + 60 * c:.0f}" cy="{65 + 60 * s:.0f}" r="7" fill="{colour}" {line(4)}/>' for c, s in ((1, 0), (0.7, 0.7), (0, 1), (-0.7, 0.7), (-1, 0), (-0.7, -0.7), (0, -1), (0.7, -0.7)))}
<circle cx="65" cy="65" r="44" fill="{colour}" {line(7)}/>
<circle cx="80" cy="80" r="24" fill="{shade}" opacity="0.4"/>
<circle cx="48" cy="40" r="10" fill="{GERM_LIGHT if not dead else STONE_LIGHT}"/>
{eyes}
<path d="M50 82 q15 {(-10 if dead else 10)} 30 0" fill="none" {line(5)}/></g>'''
    return svg(130, 130, body, f"Germ ({'beaten' if dead else f'wiggle frame {frame}'}): {'Stone' if dead else 'LeafLight'} blob with spikes")


def toothbrush():
    body = f'''{shadow(230, 120, 200, 10)}
<rect x="20" y="50" width="330" height="44" rx="22" fill="{SKY}" {line(8)}/>
<rect x="40" y="58" width="200" height="12" rx="6" fill="{SKY_LIGHT}"/>
<rect x="200" y="76" width="140" height="14" rx="7" fill="{SKY_DARK}"/>
<rect x="340" y="54" width="110" height="36" rx="12" fill="{WHITE}" {line(7)}/>
{''.join(f'<rect x="{x}" y="12" width="14" height="46" rx="6" fill="{WHITE}" {line(4)}/>' for x in range(350, 440, 18))}
<circle cx="70" cy="72" r="10" fill="{GRAPE_LIGHT}" {line(4)}/>'''
    return svg(470, 140, body, "Toothbrush: Sky handle with white bristles")


def paste_frame(i, colour, shade):
    length = [0, 30, 60, 90][i]
    body = f'''<path d="M{450 - length} 10 q{length / 2} -10 {length} 0 q10 14 0 24 q-{length / 2} 10 -{length} 0 z" fill="{colour}" {line(5)}/>
<path d="M{452 - length} 14 q{length / 2} -6 {max(length - 6, 0)} 0" fill="none" stroke="{WHITE}" stroke-width="5" stroke-linecap="round" opacity="0.7"/>
<path d="M{450 - length} 30 q{length / 2} 6 {length} 0" fill="none" stroke="{shade}" stroke-width="5"/>''' if length else '<rect x="0" y="0" width="1" height="1" fill="none"/>'
    return svg(470, 140, body, f"Toothpaste on the brush, frame {i}")


def tube(colour, shade, light):
    body = f'''{shadow(90, 330, 70, 10)}
<path d="M30 40 h120 l-12 250 h-96z" fill="{colour}" {line(9)}/>
<path d="M110 48 h30 l-10 236 h-28z" fill="{shade}" opacity="0.6"/>
<path d="M46 60 h20 l-4 200 h-12z" fill="{light}"/>
<rect x="20" y="20" width="140" height="34" rx="10" fill="{WHITE}" {line(8)}/>
<rect x="64" y="290" width="52" height="46" rx="10" fill="{WHITE}" {line(8)}/>
<circle cx="90" cy="170" r="32" fill="{WHITE}" {line(6)}/>
<path d="M78 160 q12 -16 24 0 q0 24 -12 30 q-12 -6 -12 -30z" fill="{light}" {line(4)}/>'''
    return svg(180, 350, body, "Toothpaste tube: flavour colour with its shade and light, white caps and a tooth badge")


def brush_holder():
    body = f'''{shadow(120, 180, 110, 12)}
<path d="M30 20 h180 l-20 150 h-140z" fill="{GRAPE_LIGHT}" {line(9)}/>
<path d="M150 30 h50 l-18 130 h-40z" fill="{GRAPE}" opacity="0.5"/>
<rect x="50" y="40" width="30" height="100" rx="12" fill="{WHITE}" opacity="0.5"/>'''
    return svg(240, 200, body, "Cup under the brush: GrapeLight with a Grape shade")


def sparkle():
    body = f'''<path d="M60 0 q8 52 60 60 q-52 8 -60 60 q-8 -52 -60 -60 q52 -8 60 -60z" fill="{SUN_LIGHT}" stroke="{SUN}" stroke-width="5"/>'''
    return svg(120, 120, body, "Clean-tooth sparkle: SunshineLight star")


# ---- the fever patient and its medicines ----------------------------------------------------------------------------

BUNNY, BUNNY_DARK, BUNNY_LIGHT = "#F3E3D3", "#CDB39B", "#FFF6EC"   # the patient bunny (cream family)
FEVER = "#FF6B6B"                                                  # fever cheeks (Berry over Blush)


def bunny():
    """The feverish bunny sitting up in bed: long ears, red fever cheeks, a sweat drop; face and mouth are layers."""
    body = f'''{shadow(300, 770, 230, 24)}
<!-- body -->
<ellipse cx="300" cy="600" rx="190" ry="180" fill="{BUNNY}" {line(11)}/>
<ellipse cx="365" cy="620" rx="90" ry="130" fill="{BUNNY_DARK}" opacity="0.4"/>
<ellipse cx="290" cy="620" rx="105" ry="115" fill="{BUNNY_LIGHT}" {line(7)}/>
<ellipse cx="120" cy="580" rx="55" ry="100" transform="rotate(20 120 580)" fill="{BUNNY}" {line(10)}/>
<ellipse cx="480" cy="580" rx="55" ry="100" transform="rotate(-20 480 580)" fill="{BUNNY}" {line(10)}/>
<ellipse cx="200" cy="745" rx="75" ry="42" fill="{BUNNY}" {line(10)}/>
<ellipse cx="400" cy="745" rx="75" ry="42" fill="{BUNNY}" {line(10)}/>
<!-- ears -->
<ellipse cx="215" cy="-10" rx="48" ry="150" transform="rotate(-12 215 60)" fill="{BUNNY}" {line(10)}/>
<ellipse cx="215" cy="0" rx="24" ry="115" transform="rotate(-12 215 60)" fill="{BLUSH}"/>
<ellipse cx="385" cy="-10" rx="48" ry="150" transform="rotate(12 385 60)" fill="{BUNNY}" {line(10)}/>
<ellipse cx="385" cy="0" rx="24" ry="115" transform="rotate(12 385 60)" fill="{BLUSH}"/>
<!-- head -->
<ellipse cx="300" cy="260" rx="195" ry="170" fill="{BUNNY}" {line(11)}/>
<path d="M150 210 q30 -90 120 -110" fill="none" stroke="{BUNNY_LIGHT}" stroke-width="20" stroke-linecap="round"/>
<ellipse cx="300" cy="330" rx="90" ry="62" fill="{BUNNY_LIGHT}" {line(7)}/>
<path d="M282 292 h36 l-18 20z" fill="{BLUSH}" {line(6)}/>
<!-- fever: hot cheeks and a sweat drop -->
<ellipse cx="180" cy="310" rx="36" ry="24" fill="{FEVER}" opacity="0.8"/>
<ellipse cx="420" cy="310" rx="36" ry="24" fill="{FEVER}" opacity="0.8"/>
<path d="M455 170 q20 30 0 46 q-20 -16 0 -46z" fill="{SKY_LIGHT}" {line(5)}/>'''
    return svg(600, 960, f'<g transform="translate(0 160)">{body}</g>', "Feverish patient bunny: BunnyCream body, Blush ears, hot Berry cheeks, a SkyLight sweat drop")


def bunny_face(face="sad"):
    """The bunny's eyes and brows, 300 x 160 around their middle (the mouth is its own layer)."""
    eyes = (f'{eye(235, 240, 22, (0, 0.3))}{eye(365, 240, 22, (0, 0.3))}' if face == "sad"
            else f'<path d="M213 244 q22 -24 44 0 M343 244 q22 -24 44 0" fill="none" {line(9)}/>')
    brows = (f'<path d="M205 212 l50 -16 M395 212 l-50 -16" {line(8)}/>' if face == "sad"
             else f'<path d="M210 196 q25 -16 50 0 M340 196 q25 -16 50 0" fill="none" {line(8)}/>')
    body = f'<g transform="translate(-150 -145)">{eyes}{brows}</g>'
    return svg(300, 160, body, f"Bunny face layer ({face}): eyes and brows")


def bunny_mouth(kind):
    """A mouth layer, 200 x 140, drawn around its centre (the mouth of the bunny)."""
    body = {
        "closed": f'<path d="M70 80 q30 -22 60 0" fill="none" {line(8)}/>',
        "open": f'<ellipse cx="100" cy="74" rx="46" ry="40" fill="{MOUTH}" {line(8)}/><ellipse cx="100" cy="94" rx="26" ry="13" fill="{BLUSH}"/>',
        "small": f'<ellipse cx="100" cy="72" rx="16" ry="14" fill="{MOUTH}" {line(7)}/>',
        "chew": f'<path d="M60 64 q40 46 80 0 z" fill="{MOUTH}" {line(8)}/><path d="M80 80 q20 10 40 0" fill="{BLUSH}"/>',
        "tongue": f'<path d="M60 66 q40 -14 80 0" fill="none" {line(8)}/><path d="M84 68 v26 q16 26 32 0 v-26z" fill="{BLUSH}" {line(6)}/>'
                  f'<path d="M100 72 v22" stroke="{RED}" stroke-width="5" stroke-linecap="round"/>',
    }[kind]
    return svg(200, 140, body, f"Bunny mouth layer: {kind}")


def thermometer():
    """A thermometer whose bulb sits at the picture's centre (it goes into the mouth), the scale to the right."""
    body = f'''<rect x="190" y="28" width="170" height="34" rx="17" fill="{WHITE}" {line(7)}/>
{''.join(f'<line x1="{x}" y1="30" x2="{x}" y2="40" {line(3)}/>' for x in range(230, 340, 18))}
<circle cx="190" cy="45" r="22" fill="{RED}" {line(7)}/>
<circle cx="183" cy="38" r="6" fill="{RED_LIGHT}"/>
<rect x="344" y="28" width="28" height="34" rx="12" fill="{SKY}" {line(6)}/>'''
    return svg(380, 90, body, "Thermometer: white stick with marks, Berry bulb at the centre, Sky cap")


def thermometer_reading():
    """The red column of the reading: it starts at the picture's centre (the bulb) and runs right, so it grows in x."""
    body = f'<rect x="170" y="2" width="150" height="14" rx="7" fill="{RED}"/>'
    return svg(340, 18, body, "Thermometer column: Berry")


def pencil():
    """A pencil whose tip is at the picture's centre."""
    body = f'''<g transform="translate(40 0)"><path d="M200 40 l40 -22 h170 v44 h-170z" fill="{SUN}" {line(7)}/>
<path d="M240 18 h170 v12 h-170z" fill="{SUN_LIGHT}"/>
<path d="M200 40 l40 -22 v44z" fill="{CREAM}" {line(6)}/>
<path d="M200 40 l14 -8 v16z" fill="{INK}"/>
<rect x="410" y="18" width="26" height="44" rx="6" fill="{BLUSH}" {line(7)}/></g>'''
    return svg(480, 80, body, "Pencil: Sunshine body, Cream tip, Blush eraser")


def compress():
    body = f'''<rect x="14" y="20" width="232" height="90" rx="30" fill="{SKY}" {line(8)}/>
<rect x="30" y="32" width="120" height="16" rx="8" fill="{SKY_LIGHT}"/>
{''.join(f'<path d="M{x} 70 l14 -14 l14 14 l-14 14z" fill="{WHITE}" {line(4)}/>' for x in (70, 116, 162))}'''
    return svg(260, 130, body, "Cold compress: Sky cloth with white ice crystals")


def pill():
    body = f'''<g transform="rotate(-25 70 40)"><rect x="14" y="20" width="112" height="44" rx="22" fill="{WHITE}" {line(7)}/>
<path d="M70 20 h34 a22 22 0 0 1 0 44 h-34z" fill="{GRAPE}" {line(7)}/>
<rect x="26" y="28" width="36" height="8" rx="4" fill="{SKY_LIGHT}"/></g>'''
    return svg(140, 90, body, "Pill: white and Grape capsule")


def banana():
    body = f'''<path d="M30 60 q90 90 200 10 q-10 -14 -24 -8 q-80 50 -160 -16z" fill="{SUN}" {line(8)}/>
<path d="M60 76 q70 44 140 4" fill="none" stroke="{SUN_LIGHT}" stroke-width="8" stroke-linecap="round"/>
<path d="M206 62 l20 -18 l10 10 l-16 20z" fill="{TRUNK}" {line(6)}/>
<path d="M30 60 l-10 -10 l14 -6z" fill="{TRUNK_DARK}" {line(5)}/>'''
    return svg(250, 140, body, "Banana: Sunshine with a SunshineLight shine and Trunk ends")


def ear_view():
    """The look into the patient's ear, as through the ear light: a round view of the pink inner ear."""
    body = f'''<circle cx="300" cy="300" r="290" fill="{STONE}" {line(12)}/>
<circle cx="300" cy="300" r="255" fill="{BLUSH}" {line(8)}/>
<path d="M170 420 q-60 -160 60 -260 q140 -90 230 40 q60 110 -40 190 q-60 50 -40 100" fill="none" stroke="{FEVER}" stroke-width="40" stroke-linecap="round" opacity="0.55"/>
<ellipse cx="300" cy="320" rx="110" ry="130" fill="{MOUTH}" opacity="0.35"/>
<path d="M120 170 q60 -90 170 -100" fill="none" stroke="{WHITE}" stroke-width="24" stroke-linecap="round" opacity="0.6"/>'''
    return svg(600, 600, body, "Ear view: Stone rim around the Blush inner ear with a Berry fold")


def ear_cell(i):
    colour = (BUNNY_LIGHT, SUN_LIGHT, RED_LIGHT)[i % 3]
    body = f'<ellipse cx="40" cy="30" rx="{30 - i * 4}" ry="{22 - i * 2}" fill="{colour}" stroke="{FEVER}" stroke-width="4"/><circle cx="{32 + i * 3}" cy="24" r="6" fill="{WHITE}" opacity="0.7"/>'
    return svg(80, 60, body, f"Ear skin cell {i}")


def ear_light():
    """The ear light that finds the germs: a Sky handle and a white funnel tip at the picture's left end."""
    body = f'''{shadow(240, 120, 170, 10)}
<path d="M20 54 l80 -20 v40 z" fill="{WHITE}" {line(7)}/>
<rect x="96" y="30" width="70" height="48" rx="12" fill="{STONE_LIGHT}" {line(7)}/>
<rect x="160" y="36" width="250" height="36" rx="18" fill="{SKY}" {line(8)}/>
<rect x="176" y="42" width="160" height="10" rx="5" fill="{SKY_LIGHT}"/>
<circle cx="130" cy="54" r="12" fill="{SUN_LIGHT}" {line(4)}/>'''
    return svg(420, 130, body, "Ear light: Sky handle, StoneLight head with a Sunshine lamp, white funnel tip")


def zoom_cone(width, height, apex_y):
    """The soft beam from the patient's ear to the ear view, so the child sees where the view looks in."""
    body = f'<path d="M0 {apex_y} L{width} 0 V{height} Z" fill="{WHITE}" fill-opacity="0.45" stroke="{WHITE}" stroke-width="6" stroke-opacity="0.8"/>'
    return svg(width, height, body, "Ear-view beam: translucent white wedge")
