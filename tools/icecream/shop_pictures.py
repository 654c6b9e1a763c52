"""The ice-cream shop's pictures, hand-written SVG in the house style: the parlour wall that scrolls behind the steps
and the intro's cart with its giant cone sign and wheels. Used by make_making_content.py."""

INK = "#2D2A32"          # Ink
WHITE = "#FFFFFF"        # CreamLight
CREAM = "#FFF7E6"        # Cream
CREAM_SHADE = "#F1DDB8"  # CreamShade
MINT = "#DDF3E4"         # LeafLight, pale: the wall
MINT_STRIPE = "#CBEBD6"
MINT_DEEP = "#7BCB7F"    # LeafLight
LEAF = "#3FA34D"         # Leaf
LEAF_DARK = "#2B7A37"    # LeafDark
PINK = "#FF8FA3"         # Blush
PINK_DARK = "#E0607A"
PINK_LIGHT = "#FFC2CE"
SKY_LIGHT = "#A9E1F7"    # SkyLight
SUN = "#FDD835"          # Sunshine
SUN_DARK = "#E0A800"     # SunshineDark
WOOD = "#C98B4F"         # wood
WOOD_DARK = "#A86E3A"    # wood-deep
WOOD_LIGHT = "#E3A869"   # wood-light
CONE = "#E8B066"
CONE_DARK = "#C98B4F"
CHOCO = "#7A4E2E"
GRAPE = "#8E6BD6"        # Grape
BERRY = "#E4572E"        # Berry
BERRY_LIGHT = "#F49377"  # BerryLight

# One background tile: as wide as the step offset, so every step sees the same part of the parlour.
TILE_WIDTH, TILE_HEIGHT = 3000, 1100


def stroke(w=8, colour=INK):
    return f'stroke="{colour}" stroke-width="{w}" stroke-linejoin="round" stroke-linecap="round"'


def shadow(cx, cy, rx, ry):
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{INK}" fill-opacity="0.2"/>'


def scoop(cx, cy, r, colour, shade, light):
    """A round ice-cream scoop with a drippy lower edge, its shade and a highlight."""
    drips = " ".join(f"Q{cx - r + (i + 0.5) * r / 2:.0f} {cy + r * (0.55 if i % 2 else 0.3):.0f} {cx - r + (i + 1) * r / 2:.0f} {cy + r * 0.25:.0f}"
                     for i in range(4))
    return (f'<path d="M{cx - r} {cy + r * 0.25} A{r} {r} 0 0 1 {cx + r} {cy + r * 0.25} L{cx - r} {cy + r * 0.25} Z" fill="{colour}"/>'
            f'<path d="M{cx - r} {cy + r * 0.25} A{r} {r} 0 0 1 {cx + r} {cy + r * 0.25}" fill="none" {stroke(max(4, r // 10))}/>'
            f'<path d="M{cx - r} {cy + r * 0.25} {drips} Z" fill="{colour}" {stroke(max(4, r // 10))}/>'
            f'<path d="M{cx + r * 0.35} {cy - r * 0.75} A{r} {r} 0 0 1 {cx + r * 0.95} {cy + r * 0.1} L{cx + r * 0.6} {cy + r * 0.2} Z" fill="{shade}"/>'
            f'<ellipse cx="{cx - r * 0.4}" cy="{cy - r * 0.45}" rx="{r * 0.22}" ry="{r * 0.14}" fill="{light}" transform="rotate(-30 {cx - r * 0.4} {cy - r * 0.45})"/>')


def cone(cx, top, w, h, line=8):
    """A waffle cone, point down, its top edge at <top>."""
    half = w / 2
    body = (f'<path d="M{cx - half} {top} L{cx} {top + h} L{cx + half} {top} Z" fill="{CONE}" {stroke(line)}/>'
            f'<path d="M{cx + half * 0.2} {top} L{cx} {top + h} L{cx + half} {top} Z" fill="{CONE_DARK}" fill-opacity="0.6"/>')
    for i in range(1, 4):
        y = top + h * i / 4
        x = half * (1 - i / 4)
        body += f'<path d="M{cx - x:.0f} {y:.0f} L{cx + x:.0f} {y:.0f}" stroke="{CONE_DARK}" stroke-width="{line * 0.7:.0f}" stroke-linecap="round"/>'
    return body + f'<rect x="{cx - half - line}" y="{top - line * 2}" width="{w + 2 * line}" height="{line * 4}" rx="{line * 2}" fill="{WOOD_LIGHT}" {stroke(line)}/>'


def parlour_tile():
    """The parlour wall 3000 x 1100: awning, striped wallpaper, windows with sky,
    panelled lower wall and a checkered floor. Its left and right edges match, so tiles join without a seam."""
    w, h = TILE_WIDTH, TILE_HEIGHT
    b = [f'<rect x="0" y="0" width="{w}" height="{h}" fill="{MINT}"/>']
    b += [f'<rect x="{x}" y="0" width="60" height="700" fill="{MINT_STRIPE}"/>' for x in range(30, w, 120)]
    # Windows onto a sunny sky, clear of the tile's edges, high enough that the steps' bowls and cones stand below
    # them; the wall between them is left plain for the steps' pieces.
    for wx in (780, 1820):
        b.append(f'<rect x="{wx}" y="100" width="400" height="160" rx="32" fill="{SKY_LIGHT}" {stroke(12)}/>')
        b.append(f'<circle cx="{wx + 300}" cy="150" r="32" fill="{SUN}"/>')
        b.append(f'<ellipse cx="{wx + 120}" cy="172" rx="66" ry="22" fill="{WHITE}"/><ellipse cx="{wx + 95}" cy="158" rx="36" ry="24" fill="{WHITE}"/>')
        b.append(f'<ellipse cx="{wx + 270}" cy="228" rx="56" ry="18" fill="{WHITE}"/>')
        b.append(f'<path d="M{wx + 200} 100 V260 M{wx} 180 H{wx + 400}" stroke="{INK}" stroke-width="12"/>')
        b.append(f'<rect x="{wx - 20}" y="252" width="440" height="24" rx="12" fill="{WOOD}" {stroke(8)}/>')
        # a little pot of flowers on the sill
        b.append(f'<path d="M{wx + 334} 252 L{wx + 340} 220 L{wx + 380} 220 L{wx + 386} 252 Z" fill="{BERRY}" {stroke(6)}/>')
        for dx, c in ((-12, PINK), (12, SUN), (36, GRAPE)):
            b.append(f'<circle cx="{wx + 348 + dx}" cy="206" r="11" fill="{c}" {stroke(5)}/>')
    # Panelled lower wall under a rail.
    b.append(f'<rect x="0" y="700" width="{w}" height="180" fill="{PINK_LIGHT}"/>')
    b.append(f'<rect x="-10" y="690" width="{w + 20}" height="26" fill="{WOOD_LIGHT}" {stroke(8)}/>')
    b += [f'<rect x="{x + 25}" y="740" width="200" height="110" rx="16" fill="none" stroke="{PINK}" stroke-width="8"/>' for x in range(0, w, 250)]
    # Checkered floor.
    b.append(f'<rect x="0" y="880" width="{w}" height="{h - 880}" fill="{CREAM}"/>')
    for row, y in enumerate(range(880, h, 75)):
        b += [f'<rect x="{x}" y="{y}" width="100" height="75" fill="{CREAM_SHADE}"/>' for x in range((row % 2) * 100, w, 200)]
    b.append(f'<rect x="-10" y="872" width="{w + 20}" height="16" fill="{WOOD_DARK}"/>')
    # Half a pillar at each edge: two tiles side by side show one whole pillar at the join.
    for x in (-50, w - 50):
        b.append(f'<rect x="{x}" y="60" width="100" height="820" fill="{CREAM}" {stroke(10)}/>')
        b.append(f'<rect x="{x + 60}" y="60" width="30" height="820" fill="{CREAM_SHADE}"/>')
    # Potted plants near the joins, seen as the camera travels.
    for px in (220, w - 220):
        b.append(shadow(px, 880, 90, 12))
        for a in (-40, -14, 14, 40):
            b.append(f'<ellipse cx="{px + a * 1.2}" cy="{690 - abs(a) * 0.6}" rx="26" ry="80" fill="{LEAF}" transform="rotate({a} {px + a * 1.2} {690 - abs(a) * 0.6})" {stroke(7)}/>')
        b.append(f'<path d="M{px - 70} 770 L{px - 55} 875 L{px + 55} 875 L{px + 70} 770 Z" fill="{WOOD_LIGHT}" {stroke(8)}/>')
        b.append(f'<rect x="{px - 80}" y="752" width="160" height="30" rx="12" fill="{WOOD}" {stroke(8)}/>')
    # The awning along the top: a scallop every 200 pixels, so it joins at the edges.
    for i, x in enumerate(range(0, w, 200)):
        c = MINT_DEEP if i % 2 == 0 else WHITE
        b.append(f'<path d="M{x} 0 H{x + 200} V70 Q{x + 150} 120 {x + 100} 70 Q{x + 50} 120 {x} 70 Z" fill="{c}" {stroke(8)}/>')
    return "\n".join(b)


def cart():
    """The ice-cream cart 1000 x 800: a pink body with a cone emblem, a glass counter of tubs and a striped canopy on
    two poles. The wheels and the sign on the canopy are pictures of their own, so the intro can spin and pop them."""
    b = [shadow(500, 780, 430, 20)]
    # Poles and canopy.
    b.append(f'<rect x="150" y="120" width="30" height="300" rx="12" fill="{WHITE}" {stroke(8)}/>')
    b.append(f'<rect x="820" y="120" width="30" height="300" rx="12" fill="{WHITE}" {stroke(8)}/>')
    b.append(f'<path d="M60 180 L120 60 L880 60 L940 180 Z" fill="{WHITE}" {stroke(12)}/>')
    for i in range(6):
        x0, x1 = 120 + i * 760 / 6, 120 + (i + 0.5) * 760 / 6
        b.append(f'<path d="M{x0:.0f} 60 L{x1:.0f} 60 L{60 + (i + 0.5) * 880 / 6:.0f} 180 L{60 + i * 880 / 6:.0f} 180 Z" fill="{PINK}"/>')
    b.append(f'<path d="M60 180 L120 60 L880 60 L940 180 Z" fill="none" {stroke(12)}/>')
    for i in range(8):
        x = 60 + i * 110
        c = PINK if i % 2 == 0 else WHITE
        b.append(f'<path d="M{x} 176 H{x + 110} Q{x + 55} 250 {x} 176 Z" fill="{c}" {stroke(8)}/>')
    # Tubs behind the glass.
    b.append(f'<rect x="110" y="370" width="780" height="140" rx="20" fill="{SKY_LIGHT}" {stroke(10)}/>')
    for i, (colour, shade, light) in enumerate(((PINK, PINK_DARK, PINK_LIGHT), (SUN, SUN_DARK, "#FFF0A0"),
                                                (MINT_DEEP, LEAF, MINT), (CHOCO, "#5A361E", "#9A6A44"))):
        x = 170 + i * 175
        b.append(f'<path d="M{x - 10} 430 Q{x + 60} 370 {x + 130} 430 Z" fill="{colour}" {stroke(7)}/>')
        b.append(f'<ellipse cx="{x + 40}" cy="412" rx="16" ry="9" fill="{light}"/>')
        b.append(f'<rect x="{x - 14}" y="428" width="148" height="60" rx="12" fill="{WHITE}" {stroke(7)}/>')
    b.append(f'<rect x="130" y="382" width="20" height="110" rx="10" fill="{WHITE}" fill-opacity="0.6"/>')
    # Body with its shade, highlight and cone emblem.
    b.append(f'<rect x="60" y="500" width="880" height="230" rx="40" fill="{PINK}" {stroke(12)}/>')
    b.append(f'<path d="M760 506 L900 506 Q934 506 934 540 L934 690 Q934 724 900 724 L760 724 Z" fill="{PINK_DARK}"/>')
    b.append(f'<rect x="100" y="520" width="560" height="22" rx="11" fill="{WHITE}" fill-opacity="0.45"/>')
    b.append(f'<rect x="40" y="484" width="920" height="40" rx="20" fill="{CREAM}" {stroke(10)}/>')
    b.append(f'<circle cx="500" cy="630" r="78" fill="{CREAM}" {stroke(10)}/>')
    b.append(cone(500, 630, 70, 80, 6))
    b.append(scoop(500, 605, 38, MINT_DEEP, LEAF, MINT))
    # A bell on the right pole.
    b.append(f'<path d="M850 290 Q850 250 880 250 Q910 250 910 290 L918 304 L842 304 Z" fill="{SUN}" {stroke(7)}/>')
    b.append(f'<circle cx="880" cy="312" r="9" fill="{SUN_DARK}" {stroke(5)}/>')
    return "\n".join(b)


def wheel():
    """A cart wheel 200 x 200 with spokes, so its turning shows."""
    b = [f'<circle cx="100" cy="100" r="86" fill="{INK}"/>',
         f'<circle cx="100" cy="100" r="58" fill="{WHITE}" {stroke(8)}/>']
    b += [f'<path d="M100 100 L{100 + 54 * c:.0f} {100 + 54 * s:.0f}" stroke="{PINK_DARK}" stroke-width="12" stroke-linecap="round"/>'
          for c, s in ((1, 0), (-1, 0), (0, 1), (0, -1), (0.7071, 0.7071), (-0.7071, -0.7071), (0.7071, -0.7071), (-0.7071, 0.7071))]
    b.append(f'<circle cx="100" cy="100" r="20" fill="{SUN}" {stroke(7)}/>')
    b.append(f'<path d="M40 70 Q60 30 100 24" stroke="{WHITE}" stroke-width="10" fill="none" stroke-linecap="round" stroke-opacity="0.4"/>')
    return "\n".join(b)


def giant_cone():
    """The giant cone on the canopy 360 x 520: three scoops and a cherry."""
    b = [cone(180, 300, 200, 210, 12)]
    b.append(scoop(180, 250, 100, SUN, SUN_DARK, "#FFF0A0"))
    b.append(scoop(180, 150, 88, PINK, PINK_DARK, PINK_LIGHT))
    b.append(scoop(180, 70, 64, CHOCO, "#5A361E", "#9A6A44"))
    b.append(f'<path d="M190 20 Q200 0 222 -8" stroke="{LEAF_DARK}" stroke-width="8" fill="none" stroke-linecap="round"/>')
    b.append(f'<circle cx="184" cy="30" r="26" fill="{BERRY}" {stroke(9)}/><circle cx="176" cy="22" r="8" fill="{BERRY_LIGHT}"/>')
    # The cherry's stalk reaches above the cone's box: all of it moves down into the picture.
    return '<g transform="translate(0 20)">' + "\n".join(b) + "</g>"
