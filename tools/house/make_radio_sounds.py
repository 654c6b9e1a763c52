#!/usr/bin/env python3
"""Makes the sounds of the house radio and festivals with sox, through the game's own sound helpers (tools/make_sounds.py):
three radio songs (seamless loops of plucked arpeggios, bass, pad and a bell melody), the radio's switch click, the
reminder chime and the firework's whistle and burst. Writes OGG Vorbis, 44.1 kHz, mono, under assets/House/Radio/Sounds/Clips
and assets/House/Festivals/Sounds/Clips. Run from anywhere: python3 tools/house/make_radio_sounds.py
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
import make_sounds as ms

RADIO = os.path.join(ms.ROOT, "assets", "House", "Radio", "Sounds", "Clips")
FESTIVALS = os.path.join(ms.ROOT, "assets", "House", "Festivals", "Sounds", "Clips")
tone, noise, mix = ms.tone, ms.noise, ms.mix


def songs():
    ms.CLIPS = RADIO
    sunny = (["C5", None, "E5", "G5", None, "E5", "C5", None] + ["A5", None, "G5", None, "F5", None, None, None]
             + ["D5", None, "G5", "B5", None, "G5", "D5", None] + ["E5", None, "D5", None, "C5", None, None, None])
    ms.music("m_radio_sunny", ["C", "F", "G", "C"], 112, [0, 1, 2, 3, 2, 1, 0, 2], sunny * 2)
    bouncy = (["A5", "A5", None, "E5", None, "C6", None, "A5"] + ["F5", None, "A5", None, "C6", None, "A5", None]
              + ["G5", "G5", None, "E5", None, "C6", None, "G5"] + ["B5", None, "G5", None, "D5", None, None, None])
    ms.music("m_radio_bouncy", ["Am", "F", "C", "G"], 128, [0, 2, 1, 2, 3, 2, 1, 2], bouncy * 2)
    sleepy = (["E5", None, None, None, "G5", None, "E5", None] + ["C5", None, None, None, "A4", None, None, None]
              + ["F5", None, None, None, "A5", None, "F5", None] + ["D5", None, None, None, "B4", None, None, None])
    ms.music("m_radio_sleepy", ["C", "Am", "Dm", "G"], 80, [0, 1, 2, 1, 3, 1, 2, 1], sleepy, pad_gain=-22)


def effects():
    # The radio's knob: a short wooden click with a tiny ring.
    mix([noise("brownnoise", 0.05, "800-3000", -2), tone("sine", "1760", 0.06, 0.001, -18)],
        os.path.join(RADIO, "s_radio_click.ogg"), normalise=-8)
    # The reminder: a warm rising double bell, as if calling "come here".
    mix([tone("sine", "G5", 0.7, 0.005, -6), tone("sine", "C6", 0.9, 0.005, -6, at=0.22),
         tone("sine", "E6", 0.7, 0.01, -16, at=0.22), tone("pluck", "C5", 0.6, 0.005, -12, at=0.22)],
        os.path.join(RADIO, "s_reminder_chime.ogg"), normalise=-8)
    # The firework: a rising whistle, a soft round boom and a shower of crackles.
    crackles = [noise("whitenoise", 0.06, "3000-9000", -10, at=0.62 + i * 0.07) for i in range(9)]
    mix([tone("sine", "700-2200", 0.55, 0.05, -12), noise("pinknoise", 0.55, "1500-5000", -22),
         noise("brownnoise", 0.7, "40-400", -2, at=0.5), tone("sine", "90-45", 0.5, 0.01, -6, at=0.5)] + crackles,
        os.path.join(FESTIVALS, "s_firework_burst.ogg"), normalise=-7)


if __name__ == "__main__":
    os.makedirs(RADIO, exist_ok=True)
    os.makedirs(FESTIVALS, exist_ok=True)
    songs()
    effects()
