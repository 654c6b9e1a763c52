#!/usr/bin/env python3
"""Remakes the game's sounds in assets/Sounds with sox and espeak-ng (Debian packages sox, espeak-ng, vorbis-tools).

Effects and music are built from plucked notes, soft bells, pads and shaped noise with envelopes; voice-overs are
spoken by espeak-ng in English and Simplified Chinese with a friendly raised voice, slower for numbers. Every file is
OGG Vorbis, 44.1 kHz, mono. Run from anywhere: tools/make_sounds.py
"""
import os
import shutil
import subprocess
import sys
import tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
CLIPS = os.path.join(ROOT, "assets", "Sounds", "Clips")
RATE = "44100"

# Note names to sox's notation (sox understands C4, E5 and so on).
CHORDS = {
    "C": ["C4", "E4", "G4"],
    "G": ["G3", "B3", "D4"],
    "Am": ["A3", "C4", "E4"],
    "F": ["F3", "A3", "C4"],
    "Dm": ["D4", "F4", "A4"],
    "Em": ["E4", "G4", "B4"],
}
BASS = {"C": "C3", "G": "G2", "Am": "A2", "F": "F2", "Dm": "D3", "Em": "E3"}


def sox(*args):
    subprocess.run(["sox", *args], check=True)


class Tmp:
    def __init__(self):
        self.dir = tempfile.mkdtemp(prefix="bw-sounds-")
        self.n = 0

    def path(self):
        self.n += 1
        return os.path.join(self.dir, f"{self.n}.wav")


TMP = Tmp()


# Plucks and triangles are bright; a low-pass keeps them round and gentle for small ears.
SOFTEN = {"pluck": ["lowpass", "3200"], "triangle": ["lowpass", "1800"]}


def tone(kind, note, seconds, attack, gain_db, at=0.0):
    """One note with a quick attack and a soft exponential-like decay, placed `at` seconds into its file."""
    out = TMP.path()
    sox("-n", "-r", RATE, "-c", "1", out, "synth", f"{seconds:.3f}", kind, note,
        "fade", "q" if kind != "pluck" else "t", f"{attack:.3f}", f"{seconds:.3f}", f"{min(seconds * 0.85, seconds - attack):.3f}",
        *SOFTEN.get(kind, []), "gain", f"{gain_db}", "pad", f"{at:.3f}")
    return out


def noise(kind, seconds, band, gain_db, at=0.0):
    """Shaped noise: a band-passed burst with an envelope (whooshes, sparkles)."""
    out = TMP.path()
    sox("-n", "-r", RATE, "-c", "1", out, "synth", f"{seconds:.3f}", kind,
        "sinc", band, "fade", "h", f"{seconds * 0.4:.3f}", f"{seconds:.3f}", f"{seconds * 0.6:.3f}",
        "gain", f"{gain_db}", "pad", f"{at:.3f}")
    return out


def mix(parts, out, length=None, normalise=-3.0, extra=()):
    """Mixes the parts, trims or pads to `length`, normalises and writes OGG."""
    mixed = TMP.path()
    if len(parts) == 1:
        shutil.copy(parts[0], mixed)
    else:
        # Each part enters quietly so the sum never clips; the level is made up by the normalising gain.
        share = f"{1.0 / len(parts):.6f}"
        args = ["-m"]
        for p in parts:
            args += ["-v", share, p]
        sox(*args, mixed)
    if length is not None:
        mixed = wrap_tail(mixed, length)
    effects = list(extra)
    effects += ["gain", "-n", f"{normalise}"]
    os.makedirs(os.path.dirname(out), exist_ok=True)
    sox(mixed, "-r", RATE, "-c", "1", "-C", "4", out, *effects)


def wrap_tail(mixed, length):
    """Cuts a loop to its length and lays what rings on past the end over its start, so it repeats seamlessly."""
    head, tail, out = TMP.path(), TMP.path(), TMP.path()
    sox(mixed, head, "trim", "0", f"{length}")
    sox(mixed, tail, "trim", f"{length}")
    if float(subprocess.run(["soxi", "-D", tail], capture_output=True, text=True, check=True).stdout or 0) <= 0:
        return head
    sox("-m", "-v", "1", head, "-v", "1", tail, out, "trim", "0", f"{length}")
    return out


def clip(name):
    return os.path.join(CLIPS, name + ".ogg")


def effects():
    # A soft, short tap: a falling sine blip with a bell overtone.
    mix([tone("sine", "1320-760", 0.09, 0.002, -4), tone("sine", "2640-1520", 0.05, 0.002, -16)],
        clip("s_ui_tap"), normalise=-6)
    # Back: the same blip rising less and lower.
    mix([tone("sine", "660-990", 0.1, 0.002, -4), tone("triangle", "330-495", 0.1, 0.002, -14)],
        clip("s_ui_back"), normalise=-6)
    # Popup: a bubbly pop upward.
    mix([tone("sine", "300-1100", 0.12, 0.004, -3), tone("sine", "1800", 0.05, 0.002, -18, at=0.07)],
        clip("s_ui_pop"), normalise=-5)
    # Transition: an airy whoosh with a gentle rising chime.
    mix([noise("pinknoise", 0.7, "400-3500", -6),
         tone("sine", "G5", 0.5, 0.01, -18, at=0.15), tone("sine", "D6", 0.4, 0.01, -20, at=0.3)],
        clip("s_transition_whoosh"), normalise=-6)
    # Sparkle: tiny bells on top of high, soft noise.
    bells = [tone("sine", n, 0.35, 0.003, -10, at=i * 0.06) for i, n in enumerate(["E6", "G6", "C7", "E7", "G7"])]
    mix(bells + [noise("whitenoise", 0.45, "5000-9000", -24)], clip("s_effect_sparkle"), normalise=-7)
    # Success: a plucked major arpeggio that lands on a chord with bells.
    notes = ["C5", "E5", "G5", "C6"]
    parts = [tone("pluck", n, 0.9, 0.005, -4, at=i * 0.11) for i, n in enumerate(notes)]
    parts += [tone("sine", n, 1.0, 0.01, -14, at=0.44) for n in ["E6", "G6", "C7"]]
    parts += [tone("pluck", n, 1.0, 0.005, -8, at=0.44) for n in ["C4", "G4"]]
    mix(parts, clip("s_feedback_great"), normalise=-4)
    # Correct: two quick rising plucks and a bell.
    mix([tone("pluck", "E5", 0.5, 0.005, -4), tone("pluck", "A5", 0.6, 0.005, -4, at=0.1),
         tone("sine", "E6", 0.5, 0.01, -16, at=0.1)], clip("s_feedback_positive"), normalise=-5)
    # Not quite: a soft, friendly "uh-oh" falling two notes, never harsh.
    mix([tone("triangle", "A4-G4", 0.25, 0.01, -6), tone("triangle", "E4-C4", 0.4, 0.01, -6, at=0.22),
         tone("sine", "A3-F3", 0.5, 0.01, -14, at=0.22)], clip("s_feedback_negative"), normalise=-7)
    # Hint: a glittering "look here" of three rising bells.
    mix([tone("sine", n, 0.5, 0.004, -6, at=i * 0.09) for i, n in enumerate(["G5", "B5", "D6"])]
        + [noise("whitenoise", 0.35, "6000-10000", -26, at=0.05)], clip("s_feedback_hint"), normalise=-7)
    # Idle: one warm, calling double bell.
    mix([tone("sine", "C6", 0.8, 0.005, -6), tone("sine", "G5", 0.9, 0.005, -8, at=0.25),
         tone("sine", "C5", 0.9, 0.01, -16, at=0.25)], clip("s_feedback_idle"), normalise=-8)


def music(name, progression, tempo, pattern, melody, pad_gain=-26):
    """A loop: plucked arpeggios over a soft pad and a round bass, with an optional bell melody.

    `pattern` gives chord-tone indices per eighth note (3 = the root an octave up); `melody` gives one note or
    None per eighth note over the whole loop. The loop ends on the last bar's tail, so it repeats without a gap.
    """
    beat = 60.0 / tempo
    eighth = beat / 2
    bar = beat * 4
    parts = []
    for b, chord in enumerate(progression):
        start = b * bar
        tones = CHORDS[chord]
        octave_up = tones[0][:-1] + str(int(tones[0][-1]) + 1)
        for i, index in enumerate(pattern):
            note = octave_up if index == 3 else tones[index]
            parts.append(tone("pluck", note, eighth * 2.2, 0.004, -9, at=start + i * eighth))
        parts.append(tone("sine", BASS[chord], bar * 0.95, 0.02, -7, at=start))
        for note in tones:
            parts.append(tone("triangle", note, bar, bar * 0.3, pad_gain, at=start))
    for i, note in enumerate(melody):
        if note:
            parts.append(tone("sine", note, eighth * 3, 0.01, -13, at=i * eighth))
    length = bar * len(progression)
    mix(parts, clip(name), length=f"{length:.4f}", normalise=-6)


def all_music():
    menu_melody = (["E5", None, "G5", None, "C6", None, "G5", None] + [None] * 8
                   + ["D5", None, "G5", None, "B5", None, "D6", None] + [None] * 8
                   + ["C5", None, "E5", None, "A5", None, "E5", None] + [None] * 8
                   + ["F5", None, "A5", None, "C6", None, "A5", "G5"] + [None] * 8)
    music("m_menu_loop", ["C", "G", "Am", "F"] * 2, 96, [0, 1, 2, 3, 2, 1, 0, 1], menu_melody + [None] * 64)
    playful = ["C5", "E5", "G5", "E5", "C5", None, None, None] * 2
    music("m_game_playful", ["C", "F", "G", "C"], 120, [0, 2, 1, 2, 3, 2, 1, 2], playful * 2)
    music("m_game_calm", ["F", "C", "Dm", "C"], 84, [0, 1, 2, 1, 3, 1, 2, 1], [])
    # The menu during a house festival: brighter and quicker, with a bell tune on every bar.
    festival = (["G5", "E5", "G5", "C6", None, "G5", "E5", None] + ["A5", "F5", "A5", "C6", None, "A5", "F5", None]
                + ["G5", "D5", "G5", "B5", None, "D6", "B5", None] + ["C6", None, "G5", None, "E5", None, "C5", None])
    music("m_menu_festival", ["C", "F", "G", "C"] * 2, 112, [0, 2, 1, 3, 0, 2, 1, 3], festival * 2)


# Voice-overs: (name, English, Chinese, slow?)
VOICES = [
    ("VO_Title", "Bravik World!", "布拉维克世界！", False),
    ("VO_Menu_Welcome", "Hello! What shall we play today?", "你好！今天我们玩什么呢？", False),
    ("VO_Menu_Pick", "Pick a game!", "选一个游戏吧！", False),
    ("VO_Feedback_Great", "Great job!", "太棒了！", False),
    ("VO_Feedback_Positive", "Yes, well done!", "对啦，真棒！", False),
    ("VO_Feedback_Negative", "Oops! Try again!", "哎呀！再试一次！", False),
    ("VO_Feedback_Hint", "Look here!", "看这里！", False),
    ("VO_Feedback_Idle", "Can you find it?", "你能找到吗？", False),
    ("VO_Game_Numbers_Intro", "Let's count together!", "我们一起数数吧！", False),
    ("VO_Game_Letters_Intro", "Let's trace the letters!", "我们来描字母吧！", False),
]
NUMBERS_EN = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten"]
NUMBERS_ZH = ["零", "一", "二", "三", "四", "五", "六", "七", "八", "九", "十"]
VOICES += [(f"VO_Numbers_{i}", NUMBERS_EN[i], NUMBERS_ZH[i], True) for i in range(11)]

SPEAKERS = {
    # folder, espeak-ng voice, normal rate, slow rate, pitch
    "English": ("en-us+f3", 145, 115, 70),
    "ChineseSimplified": ("cmn+f3", 135, 105, 65),
}


def voices():
    for language, (voice, rate, slow, pitch) in SPEAKERS.items():
        for name, english, chinese, is_slow in VOICES:
            text = english if language == "English" else chinese
            raw = TMP.path()
            subprocess.run(["espeak-ng", "-v", voice, "-s", str(slow if is_slow else rate), "-p", str(pitch),
                            "-a", "160", "-w", raw, text], check=True)
            out = os.path.join(CLIPS, "VO", language, name.lower() + ".ogg")
            # Trim the silence at both ends and warm the voice a little, then end it softly.
            trimmed = TMP.path()
            sox(raw, trimmed, "silence", "1", "0.02", "0.5%", "reverse", "silence", "1", "0.02", "0.5%", "reverse",
                "gain", "-3", "bass", "+2", "treble", "-1")
            mix([trimmed], out, normalise=-3, extra=("fade", "t", "0.01", "-0", "0.06", "pad", "0.05", "0.15"))


def main():
    for tool in ("sox", "espeak-ng"):
        if shutil.which(tool) is None:
            sys.exit(f"make_sounds: {tool} is missing; apt-get install sox libsox-fmt-all espeak-ng")
    try:
        effects()
        all_music()
        voices()
    finally:
        shutil.rmtree(TMP.dir, ignore_errors=True)
    print("make_sounds: wrote", sum(len(f) for _, _, f in os.walk(CLIPS)), "clips under", CLIPS)


if __name__ == "__main__":
    main()
