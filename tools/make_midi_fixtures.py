#!/usr/bin/python3
"""Writes the MIDI reader's test files under tests/Engine.Tests/Audio/Fixtures/Midi with Debian's python3-mido, each
with a .json beside it listing the note ons and the seconds at which mido places them. Run from anywhere."""
import json
import os

import mido

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "tests", "Engine.Tests", "Audio", "Fixtures", "Midi")


def notes(track, channel, keys, ticks, velocity=100, note_on_off=False):
    for key in keys:
        track.append(mido.Message("note_on", channel=channel, note=key, velocity=velocity, time=0))
        if note_on_off:
            track.append(mido.Message("note_on", channel=channel, note=key, velocity=0, time=ticks))
        else:
            track.append(mido.Message("note_off", channel=channel, note=key, velocity=0, time=ticks))


def save(name, file):
    path = os.path.join(OUT, name)
    file.save(path)
    again = mido.MidiFile(path)
    seconds = 0.0
    expected = []
    for message in again:  # merged, times in seconds following every tempo change
        seconds += message.time
        if message.type == "note_on" and message.velocity > 0:
            expected.append({"seconds": seconds, "channel": message.channel, "note": message.note})
    with open(path + ".json", "w") as out:
        json.dump({"format": again.type, "division": again.ticks_per_beat, "tracks": len(again.tracks),
                   "noteOns": expected}, out, indent=1)


def main():
    os.makedirs(OUT, exist_ok=True)

    # Format 0: one track with a system-exclusive message, meta events, controllers, running status and two tempo changes.
    f0 = mido.MidiFile(type=0, ticks_per_beat=96)
    t = mido.MidiTrack()
    f0.tracks.append(t)
    t.append(mido.MetaMessage("track_name", name="format 0", time=0))
    t.append(mido.Message("sysex", data=[0x7E, 0x7F, 0x09, 0x01], time=0))
    t.append(mido.MetaMessage("set_tempo", tempo=400_000, time=0))
    t.append(mido.Message("program_change", channel=0, program=73, time=0))
    t.append(mido.Message("control_change", channel=0, control=7, value=100, time=0))
    notes(t, 0, [60, 62, 64, 65], 96, note_on_off=True)
    t.append(mido.MetaMessage("set_tempo", tempo=461_538, time=0))
    t.append(mido.Message("sysex", data=[0x41, 0x10, 0x42], time=48))
    notes(t, 0, [67, 69], 48)
    t.append(mido.MetaMessage("marker", text="slow", time=0))
    t.append(mido.MetaMessage("set_tempo", tempo=1_000_000, time=0))
    notes(t, 0, [71, 72], 192, note_on_off=True)
    t.append(mido.MetaMessage("end_of_track", time=0))
    save("format0.mid", f0)

    # Format 1: a tempo track and two instrument tracks on two channels, overlapping in time.
    f1 = mido.MidiFile(type=1, ticks_per_beat=480)
    tempo = mido.MidiTrack()
    tempo.append(mido.MetaMessage("set_tempo", tempo=500_000, time=0))
    tempo.append(mido.MetaMessage("time_signature", numerator=3, denominator=4, time=0))
    tempo.append(mido.MetaMessage("set_tempo", tempo=750_000, time=1440))
    tempo.append(mido.MetaMessage("end_of_track", time=0))
    melody = mido.MidiTrack()
    melody.append(mido.Message("program_change", channel=0, program=0, time=0))
    notes(melody, 0, [72, 71, 69, 67, 65, 64], 480)
    melody.append(mido.MetaMessage("end_of_track", time=0))
    bass = mido.MidiTrack()
    bass.append(mido.Message("program_change", channel=1, program=32, time=240))
    notes(bass, 1, [48, 43, 41], 960, velocity=80, note_on_off=True)
    bass.append(mido.MetaMessage("end_of_track", time=0))
    f1.tracks += [tempo, melody, bass]
    save("format1.mid", f1)

    # Format 2: independent patterns, which the reader refuses.
    f2 = mido.MidiFile(type=2, ticks_per_beat=480)
    for key in (60, 64):
        pattern = mido.MidiTrack()
        notes(pattern, 0, [key], 480)
        f2.tracks.append(pattern)
    f2.save(os.path.join(OUT, "format2.mid"))


if __name__ == "__main__":
    main()
