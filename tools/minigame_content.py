"""Helpers shared by the mini-game content scripts: hand-written SVG pieces in the house style, template nodes,
asset references and sounds made with sox and espeak-ng. Every file they write is made here; nothing is downloaded."""
import json
import os
import shutil
import subprocess
import tempfile

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), ".."))
ASSETS = os.path.join(ROOT, "assets")

# Palette names (assets/Palette.json).
INK = "#2D2A32"          # Ink
CREAM = "#FFF7E6"        # Cream
CREAM_SHADE = "#F1DDB8"  # CreamShade
WHITE = "#FFFFFF"        # CreamLight
SKY = "#5BC0EB"          # Sky
SKY_DARK = "#2F8FC0"     # SkyDark
SKY_LIGHT = "#A9E1F7"    # SkyLight
SUN = "#FDD835"          # Sunshine
SUN_DARK = "#E0A800"     # SunshineDark
SUN_LIGHT = "#FFF0A0"    # SunshineLight
LEAF = "#3FA34D"         # Leaf
LEAF_DARK = "#2B7A37"    # LeafDark
LEAF_LIGHT = "#7BCB7F"   # LeafLight
ORANGE = "#F28C28"       # Tangerine
ORANGE_DARK = "#C0621A"  # TangerineDark
ORANGE_LIGHT = "#FFB870" # TangerineLight
RED = "#E4572E"          # Berry
RED_DARK = "#B03A1A"     # BerryDark
RED_LIGHT = "#F49377"    # BerryLight
GRAPE = "#8E6BD6"        # Grape
GRAPE_DARK = "#6447A8"   # GrapeDark
GRAPE_LIGHT = "#BBA4EE"  # GrapeLight
BLUSH = "#FF8FA3"        # Blush
NAVY = "#1D3557"         # Navy
TRUNK = "#9A6A44"        # trunk
TRUNK_DARK = "#7A4E2E"   # trunk-deep
GRASS = "#6CC04A"        # grass
GRASS_DEEP = "#4E9A34"   # grass-deep
GRASS_LIGHT = "#9BDB6E"  # grass-light
HILL = "#A6DDA0"         # hill-far
HILL_DEEP = "#86C784"    # hill-far-deep
STONE = "#A7A9B4"        # (stone grey: Ink at 40 % over Cream)
STONE_DARK = "#7C7F8C"
STONE_LIGHT = "#CDD0D8"
SAND = "#F4D58D"         # (sand: Sunshine over Cream)
SAND_DARK = "#E2B866"


def line(stroke_width):
    return f'stroke="{INK}" stroke-width="{stroke_width}" stroke-linejoin="round" stroke-linecap="round"'


def svg(width, height, body, comment):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">\n'
            f'<!-- {comment} -->\n{body}\n</svg>\n')


def shadow(cx, cy, rx, ry, opacity=0.2):
    """The soft ground shadow under an object: a flat translucent ellipse."""
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{INK}" fill-opacity="{opacity}"/>'


def eye(cx, cy, r, look=(0.0, 0.0)):
    """A friendly eye: white, dark pupil, highlight dot."""
    px, py = cx + look[0] * r * 0.3, cy + look[1] * r * 0.3
    return (f'<circle cx="{cx}" cy="{cy}" r="{r}" fill="{WHITE}" {line(r * 0.35)}/>'
            f'<circle cx="{px}" cy="{py}" r="{r * 0.55}" fill="{INK}"/>'
            f'<circle cx="{px - r * 0.2}" cy="{py - r * 0.22}" r="{r * 0.2}" fill="{WHITE}"/>')


def smile(cx, cy, w, stroke=3):
    return f'<path d="M{cx - w} {cy} Q{cx} {cy + w * 0.9} {cx + w} {cy}" fill="none" {line(stroke)}/>'


def write(relative, text):
    path = os.path.join(ASSETS, relative)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        f.write(text)


def write_json(relative, data):
    write(relative + ".json", json.dumps(data, indent=1) + "\n")


def asset(path, kind=None):
    ref = {"$asset": path}
    if kind:
        ref["type"] = kind
    return ref


def node(name, components=None, children=None, position=None, scale=None, active=True, rotation=None):
    n = {"name": name}
    t = {}
    if position is not None:
        t["position"] = list(position)
    if scale is not None:
        t["scale"] = list(scale)
    if rotation is not None:
        t["rotation"] = list(rotation)
    if t:
        n["transform"] = t
    if not active:
        n["active"] = False
    if components:
        n["components"] = components
    if children:
        n["children"] = children
    return n


def comp(kind, **fields):
    c = {"type": kind}
    if fields:
        c["fields"] = fields
    return c


def svg_renderer(picture, order, layer=None, color=None):
    fields = {"_picture": asset(picture) if picture else None, "_sortingOrder": order}
    if layer:
        fields["_sortingLayerName"] = layer
    if color:
        fields["_color"] = color
    if picture is None:
        del fields["_picture"]
    return comp("SvgRenderer", **fields)


# ---- sounds -------------------------------------------------------------------------------------------------
RATE = "44100"


class Sounds:
    """Makes effects with sox and voices with espeak-ng into OGG files under assets/."""

    def __init__(self, voices=True):
        for tool in ("sox", "espeak-ng") if voices else ("sox",):
            if shutil.which(tool) is None:
                raise SystemExit(f"{tool} is missing; apt-get install sox libsox-fmt-all espeak-ng vorbis-tools")
        self.dir = tempfile.mkdtemp(prefix="bw-minigame-sounds-")
        self.n = 0

    def tmp(self):
        self.n += 1
        return os.path.join(self.dir, f"{self.n}.wav")

    def close(self):
        shutil.rmtree(self.dir, ignore_errors=True)

    def sox(self, *args):
        subprocess.run(["sox", *args], check=True)

    def tone(self, kind, note, seconds, gain_db, at=0.0, attack=0.004):
        out = self.tmp()
        soften = ["lowpass", "3000"] if kind in ("pluck", "triangle", "square") else []
        self.sox("-n", "-r", RATE, "-c", "1", out, "synth", f"{seconds:.3f}", kind, note,
                 "fade", "t", f"{attack:.3f}", f"{seconds:.3f}", f"{seconds * 0.8:.3f}", *soften,
                 "gain", f"{gain_db}", "pad", f"{at:.3f}")
        return out

    def noise(self, seconds, band, gain_db, at=0.0, kind="pinknoise"):
        out = self.tmp()
        self.sox("-n", "-r", RATE, "-c", "1", out, "synth", f"{seconds:.3f}", kind, "sinc", band,
                 "fade", "h", f"{seconds * 0.3:.3f}", f"{seconds:.3f}", f"{seconds * 0.6:.3f}", "gain", f"{gain_db}",
                 "pad", f"{at:.3f}")
        return out

    def mix(self, parts, relative, normalise=-4.0):
        mixed = self.tmp()
        if len(parts) == 1:
            shutil.copy(parts[0], mixed)
        else:
            args = ["-m"]
            for p in parts:
                args += ["-v", f"{1.0 / len(parts):.5f}", p]
            self.sox(*args, mixed)
        out = os.path.join(ASSETS, relative + ".ogg")
        os.makedirs(os.path.dirname(out), exist_ok=True)
        self.sox(mixed, "-r", RATE, "-c", "1", "-C", "4", out, "gain", "-n", f"{normalise}")

    def voice(self, text, relative, language="English", slow=False):
        voice, rate, slow_rate, pitch = {"English": ("en-us+f3", 140, 110, 70), "ChineseSimplified": ("cmn+f3", 130, 100, 65)}[language]
        raw = self.tmp()
        subprocess.run(["espeak-ng", "-v", voice, "-s", str(slow_rate if slow else rate), "-p", str(pitch), "-a", "160",
                        "-w", raw, text], check=True)
        trimmed = self.tmp()
        self.sox(raw, trimmed, "silence", "1", "0.02", "0.5%", "reverse", "silence", "1", "0.02", "0.5%", "reverse",
                 "gain", "-3", "bass", "+2", "treble", "-1", "pad", "0.05", "0.15")
        self.mix([trimmed], relative, normalise=-3.0)


def sound_info(relative_clip, volume=None, pitch=None):
    info = {"audioClips": [asset(relative_clip)]}
    if volume is not None:
        info["customVolume"] = True
        info["volume"] = volume
    if pitch is not None:
        info["randomPitch"] = True
        info["minPitch"], info["maxPitch"] = pitch
    return info


LANGUAGES = {"English": 5, "ChineseSimplified": 1}  # KezBaseLanguage values

# The drag sounds every game shares (tools/make_drag_sounds.py): the draggable plays one at each step of a drag.
DRAG_SOUNDS_FOLDER = "Minigames/DragSounds"
DRAG_SOUND_FIELDS = {"OnDragStartSound": "S_Drag_Pick", "OnDragEndSound": "S_Drag_Drop",
                     "OnReachedDestination": "S_Drag_Settle", "OnAttachWrong": "S_Drag_Refused"}


def drag_sound(name):
    return asset(f"{DRAG_SOUNDS_FOLDER}/{name}", "SoundInfo")


def drag_sounds(**own):
    """A draggable's four sound fields: the game's own where it gives one, the shared drag sound for the rest."""
    return {field: own.get(field) or drag_sound(name) for field, name in DRAG_SOUND_FIELDS.items()}


def with_drag_sounds(effects):
    """A game's effects list with the shared drag sounds added, so its draggables find them by name."""
    return list(effects) + [drag_sound(name) for name in DRAG_SOUND_FIELDS.values()]


def voice_set(snd, folder, voices, slow_names=()):
    """Speaks each (name, English text, Chinese text) in both languages into `folder`/Clips/VO/<language>, writes the
    sound infos of the same name under `folder`/VO/<language>, and answers the VoSoundList's language groups."""
    groups = []
    for language, value in LANGUAGES.items():
        sounds = []
        for name, english, chinese in voices:
            clip = f"{folder}/Clips/VO/{language}/{name.lower()}"
            snd.voice(english if language == "English" else chinese, clip, language=language, slow=name in slow_names)
            write_json(f"{folder}/VO/{language}/{name}", sound_info(clip))
            sounds.append(asset(f"{folder}/VO/{language}/{name}", "SoundInfo"))
        groups.append({"Language": value, "Sounds": sounds})
    return groups


def voice(folder, name):
    """The sound info a template names a voice by; the voice list swaps it for the language in use."""
    return asset(f"{folder}/VO/English/{name}", "SoundInfo")
