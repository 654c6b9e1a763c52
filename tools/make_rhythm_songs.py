#!/usr/bin/python3
"""Writes the rhythm game's songs as standard MIDI files under assets/Minigames/TapBeats/Songs (<Name>.bytes, read
as raw-bytes data assets). Children's songs in the public domain, notes written here. The melody sits on channel 0
between G3 (55) and C5 (72); where a song has an accompaniment it is on channel 1 below C3 (48). The files vary on
purpose in what the standard allows (format 0 and 1, divisions, tempo changes, note ends as note off or as note on
with velocity 0, a system-exclusive reset, controllers). Needs Debian's python3-mido. Run from anywhere."""
import os

import mido

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "assets", "Minigames", "TapBeats", "Songs")

NOTE = {"G3": 55, "A3": 57, "B3": 59, "C4": 60, "D4": 62, "E4": 64, "F4": 65, "G4": 67, "A4": 69, "B4": 71, "C5": 72,
        "C2": 36, "D2": 38, "E2": 40, "F2": 41, "G2": 43, "A2": 45, "B2": 47}

GM_RESET = [0x7E, 0x7F, 0x09, 0x01]


def melody(text):
    """'C4:1 D4:.5 R:1' -> [(note or None, beats)]."""
    notes = []
    for word in text.split():
        name, beats = word.split(":")
        notes.append((None if name == "R" else NOTE[name], float(beats)))
    return notes


def bass(text, beats_per_chord):
    """Roots, one per chord span: 'C2 F2 G2' -> held notes."""
    return [(NOTE[name], beats_per_chord) for name in text.split()]


def note_events(notes, channel, division, velocity, off_as_note_on, gate=0.9):
    """Absolute-tick (tick, order, message) list; each note sounds for gate of its length."""
    events = []
    tick = 0
    for note, beats in notes:
        length = round(beats * division)
        if note is not None:
            held = max(1, round(length * gate))
            events.append((tick, 1, mido.Message("note_on", channel=channel, note=note, velocity=velocity)))
            off = (mido.Message("note_on", channel=channel, note=note, velocity=0) if off_as_note_on
                   else mido.Message("note_off", channel=channel, note=note, velocity=64))
            events.append((tick + held, 0, off))
        tick += length
    return events


def to_track(name, events, start=()):
    track = mido.MidiTrack()
    track.append(mido.MetaMessage("track_name", name=name, time=0))
    for message in start:
        track.append(message)
    now = 0
    for tick, _, message in sorted(events, key=lambda e: (e[0], e[1])):
        track.append(message.copy(time=tick - now))
        now = tick
    track.append(mido.MetaMessage("end_of_track", time=0))
    return track


def song(name, title, tune, bpm, division=480, fmt=1, numerator=4, denominator=4, accompaniment=None,
         tempo_changes=(), off_as_note_on=False, sysex_reset=False, program=0):
    """tempo_changes: [(beat, bpm)] after the start."""
    head = [mido.MetaMessage("time_signature", numerator=numerator, denominator=denominator, time=0),
            mido.MetaMessage("key_signature", key="C", time=0),
            mido.MetaMessage("set_tempo", tempo=round(60_000_000 / bpm), time=0)]
    tempo_events = [(round(beat * division), 0, mido.MetaMessage("set_tempo", tempo=round(60_000_000 / b)))
                    for beat, b in tempo_changes]
    setup = []
    if sysex_reset:
        setup.append(mido.Message("sysex", data=GM_RESET, time=0))
    setup += [mido.Message("program_change", channel=0, program=program, time=0),
              mido.Message("control_change", channel=0, control=7, value=110, time=0),
              mido.Message("control_change", channel=0, control=10, value=64, time=0)]
    tune_events = note_events(melody(tune), 0, division, 100, off_as_note_on)
    file = mido.MidiFile(type=fmt, ticks_per_beat=division)
    if fmt == 0:
        file.tracks.append(to_track(title, tune_events + tempo_events, head + setup))
    else:
        file.tracks.append(to_track(title, tempo_events, head))
        file.tracks.append(to_track("Melody", tune_events, setup))
        if accompaniment:
            roots, span = accompaniment
            bass_setup = [mido.Message("program_change", channel=1, program=32, time=0),
                          mido.Message("control_change", channel=1, control=7, value=80, time=0)]
            file.tracks.append(to_track("Bass", note_events(bass(roots, span), 1, division, 70, off_as_note_on, 0.95),
                                        bass_setup))
    file.save(os.path.join(OUT, name + ".bytes"))


def main():
    os.makedirs(OUT, exist_ok=True)
    song("TwinkleTwinkle", "Twinkle, Twinkle, Little Star",
         "C4:1 C4:1 G4:1 G4:1 A4:1 A4:1 G4:2 F4:1 F4:1 E4:1 E4:1 D4:1 D4:1 C4:2 "
         "G4:1 G4:1 F4:1 F4:1 E4:1 E4:1 D4:2 G4:1 G4:1 F4:1 F4:1 E4:1 E4:1 D4:2 "
         "C4:1 C4:1 G4:1 G4:1 A4:1 A4:1 G4:2 F4:1 F4:1 E4:1 E4:1 D4:1 D4:1 C4:2",
         bpm=100, accompaniment=("C2 C2 F2 C2 F2 C2 G2 C2 C2 F2 C2 G2 C2 F2 C2 G2 C2 C2 F2 C2 F2 C2 G2 C2", 2))
    song("MaryHadALittleLamb", "Mary Had a Little Lamb",
         "E4:1 D4:1 C4:1 D4:1 E4:1 E4:1 E4:2 D4:1 D4:1 D4:2 E4:1 G4:1 G4:2 "
         "E4:1 D4:1 C4:1 D4:1 E4:1 E4:1 E4:1 E4:1 D4:1 D4:1 E4:1 D4:1 C4:4",
         bpm=110, fmt=0, off_as_note_on=True)
    song("RowYourBoat", "Row, Row, Row Your Boat",
         "C4:1.5 C4:1.5 C4:1 D4:.5 E4:1.5 E4:1 D4:.5 E4:1 F4:.5 G4:3 "
         "C5:.5 C5:.5 C5:.5 G4:.5 G4:.5 G4:.5 E4:.5 E4:.5 E4:.5 C4:.5 C4:.5 C4:.5 G4:1 F4:.5 E4:1 D4:.5 C4:3",
         bpm=120, division=96, fmt=0, numerator=6, denominator=8, sysex_reset=True)
    song("FrereJacques", "Frere Jacques",
         "C4:1 D4:1 E4:1 C4:1 C4:1 D4:1 E4:1 C4:1 E4:1 F4:1 G4:2 E4:1 F4:1 G4:2 "
         "G4:.5 A4:.5 G4:.5 F4:.5 E4:1 C4:1 G4:.5 A4:.5 G4:.5 F4:.5 E4:1 C4:1 C4:1 G3:1 C4:2 C4:1 G3:1 C4:2",
         bpm=120, division=960, off_as_note_on=True)
    song("OldMacDonald", "Old MacDonald Had a Farm",
         "F4:1 F4:1 F4:1 C4:1 D4:1 D4:1 C4:2 A4:1 A4:1 G4:1 G4:1 F4:3 C4:1 "
         "F4:1 F4:1 F4:1 C4:1 D4:1 D4:1 C4:2 A4:1 A4:1 G4:1 G4:1 F4:4",
         bpm=132, program=19)
    song("LondonBridge", "London Bridge Is Falling Down",
         "G4:1.5 A4:.5 G4:1 F4:1 E4:1 F4:1 G4:2 D4:1 E4:1 F4:2 E4:1 F4:1 G4:2 "
         "G4:1.5 A4:.5 G4:1 F4:1 E4:1 F4:1 G4:2 D4:2 G4:2 E4:1 C4:3",
         bpm=120, tempo_changes=[(24, 100), (28, 80)])
    song("HotCrossBuns", "Hot Cross Buns",
         "E4:1 D4:1 C4:2 E4:1 D4:1 C4:2 C4:.5 C4:.5 C4:.5 C4:.5 D4:.5 D4:.5 D4:.5 D4:.5 E4:1 D4:1 C4:2",
         bpm=100, fmt=0)
    song("JingleBells", "Jingle Bells",
         "E4:1 E4:1 E4:2 E4:1 E4:1 E4:2 E4:1 G4:1 C4:1.5 D4:.5 E4:4 "
         "F4:1 F4:1 F4:1.5 F4:.5 F4:1 E4:1 E4:1 E4:.5 E4:.5 E4:1 D4:1 D4:1 E4:1 D4:2 G4:2 "
         "E4:1 E4:1 E4:2 E4:1 E4:1 E4:2 E4:1 G4:1 C4:1.5 D4:.5 E4:4 "
         "F4:1 F4:1 F4:1.5 F4:.5 F4:1 E4:1 E4:1 E4:.5 E4:.5 G4:1 G4:1 F4:1 D4:1 C4:4",
         bpm=144, accompaniment=("C2 C2 C2 C2 F2 C2 D2 G2 C2 C2 C2 C2 F2 C2 G2 C2", 4))
    song("LightlyRow", "Lightly Row",
         "G4:1 E4:1 E4:2 F4:1 D4:1 D4:2 C4:1 D4:1 E4:1 F4:1 G4:1 G4:1 G4:2 "
         "G4:1 E4:1 E4:2 F4:1 D4:1 D4:2 C4:1 E4:1 G4:1 G4:1 C4:4",
         bpm=112, off_as_note_on=True, program=73)
    song("OdeToJoy", "Ode to Joy",
         "E4:1 E4:1 F4:1 G4:1 G4:1 F4:1 E4:1 D4:1 C4:1 C4:1 D4:1 E4:1 E4:1.5 D4:.5 D4:2 "
         "E4:1 E4:1 F4:1 G4:1 G4:1 F4:1 E4:1 D4:1 C4:1 C4:1 D4:1 E4:1 D4:1.5 C4:.5 C4:2",
         bpm=108, accompaniment=("C2 G2 C2 G2 C2 G2 C2 G2", 4))


if __name__ == "__main__":
    main()
