"""Hand-written SVG pictures of the house: rooms, furniture variants, lamps, doors, stairs, frame and backdrop.

Every picture is flat colours with a dark outline, a darker shade shape on one side and a lighter highlight,
drawn at 100 pixels per world unit. Colour names follow assets/Palette.json.
"""

INK = "#3D2C4E"  # outline

def svg(w, h, body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            f'{body}</svg>\n')

def rect(x, y, w, h, fill, r=0, stroke=True, sw=8, extra=""):
    s = f' stroke="{INK}" stroke-width="{sw}"' if stroke else ""
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}" rx="{r}" fill="{fill}"{s}{extra}/>\n'

def circle(cx, cy, r, fill, stroke=True, sw=8):
    s = f' stroke="{INK}" stroke-width="{sw}"' if stroke else ""
    return f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{fill}"{s}/>\n'

def ellipse(cx, cy, rx, ry, fill, stroke=False, sw=8):
    s = f' stroke="{INK}" stroke-width="{sw}"' if stroke else ""
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{fill}"{s}/>\n'

def path(d, fill, stroke=True, sw=8, extra=""):
    s = f' stroke="{INK}" stroke-width="{sw}" stroke-linejoin="round"' if stroke else ""
    return f'<path d="{d}" fill="{fill}"{s}{extra}/>\n'

def shadow(cx, cy, rx, ry=None):
    return ellipse(cx, cy, rx, ry or max(8, rx * 0.12), "#3D2C4E", extra_opacity()) if False else \
        f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry or max(8, rx * 0.12)}" fill="#3D2C4E" fill-opacity="0.2"/>\n'

def extra_opacity():
    return ""

# ----- variants -----
# Each switchable slot has three looks: (main, shade, light, accent).
LOOKS = {
    "sunny": ("#FFD23F", "#F0A92E", "#FFF0A0", "#FF8C42"),    # sun, sunShade, SunshineLight, orange
    "berry": ("#FF6F91", "#E04A70", "#FFB3C6", "#9B5DE5"),    # rose, rose-deep, pink, purple
    "leafy": ("#5BC86B", "#3E9E55", "#9BDB6E", "#3A86FF"),    # green, greenShade, grass-light, blue
    "ocean": ("#8FD3FF", "#5DB3EA", "#C7ECFF", "#3A86FF"),    # sky, skyShade, sky-light, blue
    "grape": ("#BBA4EE", "#8E6BD6", "#E2D6FA", "#FFD23F"),    # GrapeLight, Grape, -, sun
    "cream": ("#FFF4D6", "#F2DDB0", "#FFFFFF", "#FF8C42"),    # cream, creamShade, white, orange
}
WOOD = ("#C98B52", "#A36A38", "#E3B07A")  # wood, wood-deep, wood-light

# ----- rooms -----
def window(x, y, w, h, sky="#8FD3FF"):
    b = rect(x - 14, y - 14, w + 28, h + 28, WOOD[0], 14)
    b += rect(x, y, w, h, sky, 6)
    b += ellipse(x + w * 0.3, y + h * 0.32, w * 0.16, h * 0.08, "#FFFFFF")            # cloud
    b += ellipse(x + w * 0.42, y + h * 0.28, w * 0.12, h * 0.09, "#FFFFFF")
    b += path(f"M{x} {y + h} Q{x + w * 0.3} {y + h * 0.62} {x + w * 0.62} {y + h * 0.8} T{x + w} {y + h * 0.7} L{x + w} {y + h} Z", "#6CC04A", False)  # grass hill
    b += circle(x + w * 0.78, y + h * 0.25, w * 0.09, "#FFD23F", False)                # sun
    b += rect(x + w / 2 - 7, y, 14, h, WOOD[1], 0, False)                               # window bars
    b += rect(x, y + h / 2 - 7, w, 14, WOOD[1], 0, False)
    b += rect(x - 30, y + h + 10, w + 60, 30, WOOD[2], 10)                               # sill
    return b

def wallpaper(w, h, main, shade, light, pattern):
    b = rect(0, 0, w, h, main, 0, False)
    if pattern == "stripes":
        for i in range(0, w, 120):
            b += rect(i, 0, 50, h, light, 0, False)
    elif pattern == "dots":
        for yy in range(60, h, 140):
            for xx in range(60 + (yy // 140 % 2) * 70, w, 140):
                b += circle(xx, yy, 18, light, False)
    elif pattern == "tiles":
        for yy in range(0, h, 100):
            for xx in range(0, w, 100):
                b += rect(xx + 4, yy + 4, 92, 92, light if (xx + yy) // 100 % 2 else main, 10, False)
    b += rect(0, h - 70, w, 70, shade, 0, False)                                         # skirting
    b += rect(0, h - 70, w, 12, light, 0, False)
    return b

def room_wall(name, main, shade, light, pattern, extras=""):
    w, h = 1600, 960
    b = wallpaper(w, h, main, shade, light, pattern)
    b += window(560, 130, 420, 320)
    b += extras
    return svg(w, h, b)

def kitchen_wall(look, pattern):
    main, shade, light, accent = LOOKS[look]
    # a tiled splash band right behind the counter, between the fridge and the counter's end, down to its top
    band = "".join(rect(486 + i * 66, 600 + row * 62, 60, 60, light if (i + row) % 2 else "#FFFFFF", 8, False)
                   for row in range(2) for i in range(5))
    return room_wall("kitchen", main, shade, light, pattern, band)

def living_wall(look, pattern):
    main, shade, light, accent = LOOKS[look]
    frame = rect(1130, 180, 260, 200, WOOD[0], 10) + rect(1150, 200, 220, 160, "#C7ECFF", 4, False)
    frame += path("M1150 360 L1230 260 L1290 330 L1330 290 L1370 360 Z", "#5BC86B", False)   # mountains in the painting
    return room_wall("living", main, shade, light, pattern, frame)

def floor_strip(look, pattern):
    w, h = 1600, 240
    main, shade, light, accent = look
    b = rect(0, 0, w, h, main, 0, False)
    if pattern == "planks":
        for yy in range(0, h, 60):
            off = (yy // 60 % 2) * 130
            for xx in range(-off, w, 260):
                b += rect(xx + 3, yy + 3, 254, 54, light if (xx // 260) % 3 == 0 else main, 6, False)
                b += rect(xx + 3, yy + 47, 254, 10, shade, 0, False)
    elif pattern == "checks":
        for yy in range(0, h, 80):
            for xx in range(0, w, 80):
                if (xx + yy) // 80 % 2: b += rect(xx, yy, 80, 80, shade, 0, False)
    elif pattern == "rug":
        b += rect(260, 40, 1080, 150, accent, 70)
        b += rect(320, 75, 960, 80, light, 40, False)
    b += rect(0, 0, w, 16, shade, 0, False)
    return svg(w, h, b)

# ----- furniture -----
def table(look, pattern):
    main, shade, light, accent = LOOKS[look]
    w, h = 420, 300
    b = shadow(210, 285, 190, 14)
    b += rect(60, 90, 32, 195, shade, 8) + rect(328, 90, 32, 195, shade, 8)                # legs
    b += rect(20, 60, 380, 44, main, 18)                                                      # top
    b += rect(34, 66, 240, 12, light, 6, False)
    if pattern == "cloth":
        b += path("M20 80 L400 80 L380 170 Q300 150 210 170 Q120 150 40 170 Z", accent)
        b += path("M60 120 L360 120", "none", True, 6)
    elif pattern == "round":
        b += ellipse(210, 40, 70, 30, light, True, 6) + rect(190, 0, 40, 40, "#5BC86B", 12)   # fruit bowl and plant
    else:
        b += circle(120, 38, 22, "#FF5964") + circle(290, 40, 20, "#FFD23F")                  # apple and lemon
    return svg(w, h, b)

def chair(look, pattern):
    main, shade, light, accent = LOOKS[look]
    w, h = 200, 340
    b = shadow(100, 328, 80, 10)
    b += rect(34, 190, 22, 138, shade, 6) + rect(144, 190, 22, 138, shade, 6)
    b += rect(30, 20, 40, 190, main, 14)                                                      # back
    b += rect(20, 170, 160, 34, main, 12)                                                     # seat
    b += rect(34, 176, 100, 10, light, 4, False)
    if pattern == "heart":
        b += path("M50 70 q0 -20 0 0", accent)
        b += circle(50, 80, 10, accent, False)
    elif pattern == "cushion":
        b += rect(30, 140, 140, 34, accent, 16)
    else:
        b += rect(36, 40, 10, 130, light, 4, False)
    return svg(w, h, b)

def pendant(look, pattern):
    main, shade, light, accent = LOOKS[look]
    w, h = 240, 300
    b = rect(116, 0, 8, 150, INK, 0, False)                                                   # cord
    if pattern == "dome":
        b += path("M30 250 Q30 140 120 140 Q210 140 210 250 Z", main)
    elif pattern == "cone":
        b += path("M60 250 L100 150 L140 150 L180 250 Z", main)
    else:
        b += circle(120, 200, 62, main)
    b += path("M70 246 Q90 200 120 196", "none", True, 0) + ellipse(96, 210, 18, 26, light)
    b += ellipse(120, 262, 40, 18, "#FFF0A0", True, 6)                                          # bulb
    return svg(w, h, b)

def kitchen_set(look, pattern):
    main, shade, light, accent = LOOKS[look]
    w, h = 560, 460
    b = shadow(280, 448, 270, 14)
    b += rect(20, 20, 170, 430, "#FFFFFF", 22) + rect(20, 20, 170, 150, light, 22)             # fridge
    b += rect(160, 60, 14, 70, shade, 6) + rect(160, 210, 14, 100, shade, 6)
    b += rect(200, 200, 340, 250, main, 16)                                                   # counter
    b += rect(190, 186, 360, 30, shade, 10)
    b += rect(230, 260, 130, 150, light, 12) + rect(390, 260, 130, 150, light, 12)             # doors
    b += circle(345, 335, 9, INK, False) + circle(405, 335, 9, INK, False)
    b += ellipse(290, 180, 50, 10, "#2B2147") + ellipse(450, 180, 50, 10, "#2B2147")            # hobs
    if pattern == "pot":
        b += rect(240, 110, 100, 70, accent, 14) + rect(230, 100, 120, 20, shade, 8)
    elif pattern == "kettle":
        b += path("M410 180 Q400 110 450 110 Q500 110 490 180 Z", accent) + path("M490 140 L530 120", "none", True, 10)
    else:
        b += rect(400, 120, 40, 60, accent, 8) + rect(450, 100, 40, 80, light, 8)
    b += circle(70, 80, 14, accent, False) + rect(60, 250, 80, 50, accent, 10, False)           # fridge magnets
    return svg(w, h, b)

def couch(look, pattern):
    main, shade, light, accent = LOOKS[look]
    w, h = 620, 330
    b = shadow(310, 318, 290, 14)
    b += rect(60, 290, 30, 30, WOOD[1], 6) + rect(530, 290, 30, 30, WOOD[1], 6)
    b += rect(70, 40, 480, 170, main, 50)                                                     # back
    b += rect(40, 170, 540, 130, main, 40)                                                    # seat
    b += rect(10, 120, 100, 180, shade, 40) + rect(510, 120, 100, 180, shade, 40)               # arms
    b += rect(110, 60, 400, 22, light, 10, False)
    b += rect(120, 180, 180, 60, light, 26) + rect(320, 180, 180, 60, light, 26)                # cushions
    if pattern == "pillows":
        b += rect(140, 110, 90, 80, accent, 24) + rect(390, 110, 90, 80, "#FFD23F", 24)
    elif pattern == "blanket":
        b += path("M300 60 L420 60 L430 250 L310 250 Z", accent) + path("M310 110 L425 110 M312 170 L428 170", "none", True, 6)
    else:
        b += circle(160, 120, 16, accent, False) + circle(460, 120, 16, accent, False)
    return svg(w, h, b)

def armchair(look, pattern):
    main, shade, light, accent = LOOKS[look]
    w, h = 340, 330
    b = shadow(170, 318, 150, 12)
    b += rect(50, 40, 240, 170, main, 50) + rect(30, 170, 280, 130, main, 40)
    b += rect(10, 130, 70, 170, shade, 30) + rect(260, 130, 70, 170, shade, 30)
    b += rect(90, 180, 160, 60, light, 26) + rect(80, 60, 180, 20, light, 10, False)
    if pattern == "pillow":
        b += rect(120, 100, 100, 80, accent, 24)
    elif pattern == "stripes":
        b += "".join(rect(70 + i * 50, 50, 20, 130, light, 8, False) for i in range(4))
    else:
        b += circle(170, 120, 26, accent)
    return svg(w, h, b)

def coffee_table(look, pattern):
    main, shade, light, accent = LOOKS[look]
    w, h = 360, 170
    b = shadow(180, 160, 160, 10)
    b += rect(50, 70, 24, 90, shade, 6) + rect(286, 70, 24, 90, shade, 6)
    b += rect(20, 50, 320, 36, main, 16) + rect(36, 56, 180, 10, light, 4, False)
    if pattern == "book":
        b += rect(80, 22, 110, 30, accent, 6) + rect(90, 8, 90, 18, "#FFD23F", 6)
    elif pattern == "cup":
        b += rect(220, 10, 44, 42, "#FFFFFF", 10) + path("M264 20 q22 10 0 24", "none", True, 6)
    else:
        b += circle(120, 30, 22, accent) + circle(170, 34, 18, "#FFD23F")
    return svg(w, h, b)

def bookshelf(look, pattern):
    main, shade, light, accent = LOOKS[look]
    w, h = 300, 520
    b = shadow(150, 508, 140, 12)
    b += rect(20, 20, 260, 480, main, 14) + rect(34, 30, 40, 460, light, 6, False)
    for i, yy in enumerate((150, 290, 430)):
        b += rect(20, yy, 260, 20, shade, 4)
    colors = ["#FF5964", "#3A86FF", "#FFD23F", "#5BC86B", "#9B5DE5", "#FF8C42"]
    for shelf, yy in enumerate((60, 200, 340)):
        for k in range(5):
            c = colors[(k + shelf + len(pattern)) % len(colors)]
            hh = 80 - (k % 3) * 10
            b += rect(45 + k * 44, yy + 90 - hh, 34, hh, c, 6, True, 5)
    if pattern == "plant":
        b += rect(200, 440, 50, 50, "#FF8C42", 8) + circle(225, 420, 30, "#5BC86B")
    return svg(w, h, b)

def radio():
    w, h = 240, 170
    b = shadow(120, 160, 110, 10)
    b += rect(20, 40, 200, 120, "#FF5964", 24) + rect(30, 50, 120, 20, "#FF9FC8", 8, False)
    b += circle(80, 105, 34, "#FFF4D6") + circle(80, 105, 14, "#3D2C4E", False)
    b += rect(130, 80, 70, 18, "#FFD23F", 6) + circle(165, 125, 14, "#3A86FF")
    b += path("M180 40 L210 0", "none", True, 8)
    return svg(w, h, b)

def tv():
    w, h = 420, 440
    b = shadow(210, 428, 190, 12)
    b += rect(40, 300, 340, 120, WOOD[0], 16) + rect(60, 320, 130, 80, WOOD[2], 10) + rect(230, 320, 130, 80, WOOD[2], 10)
    b += rect(20, 20, 380, 270, "#2B2147", 24) + rect(44, 44, 332, 222, "#5DB3EA", 12, False)
    b += path("M60 250 Q160 150 250 230 T376 200 L376 266 L44 266 Z", "#6CC04A", False)
    b += circle(300, 100, 30, "#FFD23F", False) + rect(60, 56, 120, 16, "#C7ECFF", 8, False)
    b += path("M160 20 L120 0 M260 20 L300 0", "none", True, 8)
    return svg(w, h, b)

def floor_lamp(on=True):
    w, h = 200, 560
    b = shadow(100, 548, 70, 10)
    b += rect(92, 150, 16, 390, "#2B2147", 6, False) + ellipse(100, 540, 60, 14, "#2B2147")
    if on: b += path("M40 160 L100 540 L160 160 Z", "#FFF0A0", False, 0, ' fill-opacity="0.35"')
    b += path("M30 160 L60 30 L140 30 L170 160 Z", "#FFD23F") + path("M70 40 L50 150", "none", True, 0) + path("M66 44 L84 44 L64 150 L46 150 Z", "#FFF0A0", False)
    return svg(w, h, b)

def table_lamp():
    w, h = 220, 320
    b = shadow(110, 308, 90, 10)
    b += rect(30, 200, 160, 110, WOOD[0], 14) + rect(50, 230, 120, 50, WOOD[2], 8)            # bedside table
    b += rect(100, 120, 20, 80, "#2B2147", 4, False)
    b += path("M50 130 L80 40 L140 40 L170 130 Z", "#FF9FC8") + path("M86 50 L100 50 L82 124 L66 124 Z", "#FFFFFF", False)
    return svg(w, h, b)

def ceiling_light():
    w, h = 260, 220
    b = rect(126, 0, 8, 110, INK, 0, False)
    b += path("M30 200 Q30 100 130 100 Q230 100 230 200 Z", "#8FD3FF") + ellipse(90, 160, 20, 30, "#C7ECFF")
    b += ellipse(130, 204, 44, 16, "#FFF0A0", True, 6)
    return svg(w, h, b)

def closet():
    w, h = 420, 640
    b = shadow(210, 628, 200, 14)
    b += rect(20, 40, 380, 580, WOOD[0], 20) + rect(10, 20, 400, 40, WOOD[1], 12)
    b += rect(44, 80, 156, 520, WOOD[2], 12) + rect(220, 80, 156, 520, WOOD[2], 12)
    b += circle(186, 340, 12, "#FFD23F") + circle(234, 340, 12, "#FFD23F")
    b += rect(60, 100, 20, 480, "#FFFFFF", 8, False, 0, ' fill-opacity="0.35"')
    b += path("M150 140 l30 -30 l30 30 Z", "#FF6F91") + path("M240 140 l30 -30 l30 30 Z", "#3A86FF")  # hat and shirt marks
    return svg(w, h, b)

def closet_open():
    """The closet with its doors swung open: Bravik's shelf on top, Mobo's below, each marked with the mascot's colour."""
    w, h = 560, 640
    b = shadow(280, 628, 250, 14)
    b += path("M90 84 L14 40 L14 600 L90 596 Z", WOOD[2]) + path("M470 84 L546 40 L546 600 L470 596 Z", WOOD[2])   # open doors
    b += circle(70, 340, 10, "#FFD23F") + circle(490, 340, 10, "#FFD23F")
    b += rect(90, 40, 380, 580, WOOD[0], 20) + rect(80, 20, 400, 40, WOOD[1], 12)
    b += rect(114, 80, 332, 520, "#7A4E2A", 12)                                                 # inside
    b += rect(114, 80, 40, 520, "#5E3A1C", 0, False, 0, ' fill-opacity="0.6"')                    # shade on one side
    b += rect(106, 282, 348, 22, WOOD[1], 8)                                                    # shelf between the rows
    b += rect(106, 446, 348, 22, WOOD[1], 8)
    b += rect(130, 480, 300, 100, WOOD[2], 12) + rect(240, 518, 80, 22, WOOD[1], 10, False)        # drawer and its handle
    b += circle(140, 110, 14, "#FF8C42") + circle(140, 320, 14, "#9B5DE5")                        # Bravik's row, Mobo's row
    b += rect(420, 96, 12, 200, "#FFFFFF", 6, False, 0, ' fill-opacity="0.25"')                   # highlight
    return svg(w, h, b)

def toy_box():
    w, h = 340, 300
    b = shadow(170, 288, 160, 12)
    b += circle(110, 90, 40, "#FF5964") + circle(240, 80, 34, "#3A86FF")                       # balls peeking out
    b += rect(200, 40, 60, 60, "#FFD23F", 10)                                                  # a block
    b += rect(20, 110, 300, 180, "#9B5DE5", 20) + rect(10, 100, 320, 40, "#7A3FC4", 14)
    b += circle(90, 210, 26, "#FFD23F", False) + path("M170 180 l26 50 h-52 Z", "#5BC86B", False) + rect(230, 186, 50, 50, "#FF8C42", 8, False)
    return svg(w, h, b)

def bed():
    w, h = 620, 360
    b = shadow(310, 348, 290, 14)
    b += rect(20, 60, 80, 290, WOOD[0], 18) + rect(520, 140, 80, 210, WOOD[0], 18)
    b += rect(60, 180, 500, 140, "#FFF4D6", 20)
    b += rect(110, 140, 150, 70, "#FFFFFF", 30)                                                # pillow
    b += path("M230 170 L560 170 L560 300 L230 300 Z", "#3A86FF") + path("M230 170 L560 170 L560 200 L230 200 Z", "#8FD3FF", False)
    b += "".join(circle(300 + i * 70, 250, 12, "#FFD23F", False) for i in range(4))
    return svg(w, h, b)

def bathtub():
    w, h = 560, 330
    b = shadow(280, 318, 260, 12)
    b += rect(70, 280, 40, 40, "#FFD23F", 14) + rect(450, 280, 40, 40, "#FFD23F", 14)
    b += path("M20 130 L540 130 L520 250 Q500 300 440 300 L120 300 Q60 300 40 250 Z", "#FFFFFF")
    b += rect(10, 110, 540, 34, "#C7ECFF", 16)
    b += "".join(circle(120 + i * 80, 110 - (i % 2) * 24, 26 + (i % 3) * 6, "#FFFFFF", True, 5) for i in range(5))  # bubbles
    b += path("M500 110 L500 30 Q500 10 470 10 L430 10", "none", True, 12)
    b += path("M70 190 Q280 240 490 190", "none", True, 0) + rect(60, 150, 420, 18, "#8FD3FF", 9, False)
    return svg(w, h, b)

def sink():
    w, h = 300, 560
    b = shadow(150, 548, 120, 10)
    b += rect(60, 0, 180, 200, "#C7ECFF", 80) + rect(80, 20, 140, 160, "#FFFFFF", 64, False) + ellipse(120, 70, 18, 30, "#EAF7FF")   # mirror
    b += rect(110, 320, 80, 220, "#FFFFFF", 20)
    b += path("M30 260 L270 260 L240 330 L60 330 Z", "#FFFFFF")
    b += path("M150 260 L150 220 L190 220", "none", True, 12)
    return svg(w, h, b)

def door(color="#FF8C42", shade="#E06A2A"):
    w, h = 300, 640
    b = rect(10, 10, 280, 630, WOOD[1], 20)
    b += rect(40, 40, 220, 600, color, 14)
    b += rect(64, 70, 172, 220, shade, 12, False) + rect(64, 330, 172, 260, shade, 12, False)
    b += circle(220, 360, 16, "#FFD23F")
    b += rect(80, 84, 24, 190, "#FFFFFF", 8, False, 0, ' fill-opacity="0.3"')
    return svg(w, h, b)

def stairs(up=True):
    w, h = 420, 840
    b = ""
    steps = 8
    for i in range(steps):
        x = 20 + i * 48
        y = h - 60 - i * 90
        b += rect(x, y, w - x - 10, 60, WOOD[0] if i % 2 else WOOD[2], 8)
    b += path(f"M30 {h - 160} L{w - 20} 60", "none", True, 14)                                      # banister
    for i in range(0, steps, 2):
        x = 40 + i * 48
        b += rect(x, h - 160 - i * 90 - 20 * 0, 10, 100, WOOD[1], 3, False)
    return svg(w, h, b)

def banister():
    w, h = 420, 300
    b = rect(0, 200, 420, 40, WOOD[0], 10)
    b += "".join(rect(20 + i * 60, 80, 16, 140, WOOD[1], 4) for i in range(7))
    b += rect(0, 60, 420, 30, WOOD[2], 12)
    return svg(w, h, b)

def plant():
    w, h = 220, 300
    b = shadow(110, 290, 80, 10)
    for dx, dy, r in ((-50, -40, 44), (40, -50, 48), (0, -100, 50), (-10, -30, 40)):
        b += circle(110 + dx, 170 + dy, r, "#5BC86B", True, 6)
    b += circle(130, 80, 16, "#9BDB6E", False)
    b += path("M50 170 L170 170 L150 285 L70 285 Z", "#FF8C42") + rect(40, 160, 140, 30, "#E06A2A", 10)
    return svg(w, h, b)

def beam():
    w, h = 3200, 80
    b = rect(0, 0, w, h, WOOD[1], 0, False) + rect(0, 8, w, 16, WOOD[2], 0, False)
    b += "".join(circle(100 + i * 200, 52, 8, WOOD[0], False) for i in range(16))
    return svg(w, h, b)

def side_wall():
    w, h = 60, 1200
    return svg(w, h, rect(0, 0, w, h, WOOD[1], 0, False) + rect(10, 0, 14, h, WOOD[2], 0, False))

def divider():
    w, h = 80, 960
    return svg(w, h, rect(0, 0, w, h, "#F2DDB0", 0, False) + rect(8, 0, 12, h, "#FFFFFF", 0, False) + rect(60, 0, 20, h, "#E0C89A", 0, False))

def overlay():
    # the floor's dark overlay; its colour and opacity are set at run time
    return svg(100, 100, rect(0, 0, 100, 100, "#FFFFFF", 0, False))

def backdrop():
    w, h = 6400, 4400
    b = rect(0, 0, w, h, "#8FD3FF", 0, False)
    b += circle(5400, 600, 260, "#FFD23F", False) + circle(5400, 600, 200, "#FFF0A0", False)
    for cx, cy, s in ((900, 700, 1.4), (2400, 400, 1.0), (4200, 900, 1.2), (5900, 1500, 0.9)):
        b += ellipse(cx, cy, 220 * s, 80 * s, "#FFFFFF") + ellipse(cx + 110 * s, cy - 50 * s, 150 * s, 90 * s, "#FFFFFF")
    b += path(f"M0 3000 Q1200 2400 2400 2900 T4800 2800 T6400 2700 L6400 {h} L0 {h} Z", "#A6DDA0", False)
    b += path(f"M0 3400 Q1600 3000 3200 3350 T6400 3300 L6400 {h} L0 {h} Z", "#6CC04A", False)
    for tx in (500, 1200, 5300, 6000):
        b += rect(tx - 30, 2900, 60, 420, "#9A6A44", 10) + circle(tx, 2860, 170, "#5BC86B", True, 10) + circle(tx - 60, 2800, 60, "#9BDB6E", False)
    for fx in range(150, 6400, 260):
        b += circle(fx, 3900 + (fx % 3) * 60, 22, ("#FF6F91", "#FFD23F", "#FFFFFF")[fx % 3], False)
    return svg(w, h, b)

def roof():
    w, h = 3600, 700
    b = path("M60 680 L1800 40 L3540 680 Z", "#FF5964", True, 16)
    b += path("M300 600 L1800 90 L3300 600", "none", True, 0)
    b += "".join(path(f"M{400 + i * 300} 640 q150 -60 300 0", "none", True, 10) for i in range(10))
    b += rect(1600, 300, 400, 260, "#FFF4D6", 30) + circle(1800, 430, 90, "#8FD3FF", True, 12)   # attic window
    b += rect(2600, 80, 180, 320, "#D93A4C", 10)                                                 # chimney
    return svg(w, h, b)

def house_front():
    # the walls of the house outside the rooms: foundation under the bottom floor
    w, h = 3400, 400
    b = rect(0, 0, w, h, "#E0C89A", 0, False) + "".join(rect(20 + i * 170, 40 + (i % 2) * 160, 150, 120, "#F2DDB0", 16, False) for i in range(20))
    return svg(w, h, b)

def arrow(direction):
    w, h = 200, 200
    d = {"LEFT": "M150 30 L40 100 L150 170 Z", "RIGHT": "M50 30 L160 100 L50 170 Z", "UP": "M30 150 L100 40 L170 150 Z", "DOWN": "M30 50 L100 160 L170 50 Z"}[direction]
    return svg(w, h, circle(100, 100, 92, "#FFFFFF") + path(d, "#43C465", True, 10))

def slot_badge():
    w, h = 220, 220
    return svg(w, h, circle(110, 110, 100, "#FFFFFF", True, 10) + circle(110, 110, 82, "#FFF4D6", False) + path("M160 40 l30 -6 l-6 30 Z", "#FFD23F"))

def button_brush():
    w, h = 200, 200
    b = circle(100, 100, 94, "#FFD23F") + path("M60 140 L120 60 L150 80 L90 160 Z", "#FFFFFF") + path("M50 150 q-6 30 30 20 L90 160 L60 140 Z", "#FF6F91")
    return svg(w, h, b)

def button_home():
    w, h = 200, 200
    b = circle(100, 100, 94, "#43C465") + path("M50 100 L100 50 L150 100 L138 100 L138 150 L62 150 L62 100 Z", "#FFFFFF") + rect(88, 112, 24, 38, "#43C465", 4, False)
    return svg(w, h, b)

def button_done():
    w, h = 200, 200
    return svg(w, h, circle(100, 100, 94, "#43C465") + path("M52 104 L86 138 L150 66", "none", True, 22).replace(INK, "#FFFFFF"))
