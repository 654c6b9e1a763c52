#!/usr/bin/env python3
"""Writes the mascots' voice databases (assets/Mascots/Voices/<Mascot>_Voices.json), the bark database
(assets/barks_database.json), the spoken-line timelines (assets/Mascots/Timelines/<Mascot>_<Key>_<Language>.json:
the voice and the talking sway) and the mascots' named timelines from the voice clips that
tools/make_mascot_voices.sh made. A bark lasts its longest voice and a short pause after it.
Needs: sox (soxi). Run: tools/make_mascot_content.py"""
import json
import os
import subprocess

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..")
VOICES = "Mascots/Voices"
LANGUAGES = {"English": 5, "ChineseSimplified": 1}
ACTORS = ["Bravik", "Mobo"]
PAUSE_AFTER_VOICE = 0.4
# The animation states the actor database lists for both mascots (a bark's animation index points into it).
STATES = ["Idle", "Talk", "Happy", "Sad", "Surprised", "Eat", "Wave"]
TIMELINES = "Mascots/Timelines"
TALK_SWAY = 1.2  # seconds of the animator's talk state
# named timelines of both mascots: name | animation state | seconds
NAMED_TIMELINES = [("Wave", "Wave", 1.4), ("Happy", "Happy", 1.0)]
AUDIO_TRACK, ANIMATION_TRACK = 3, 2

# bark name | actor | voice key | animation state | where it is used
BARKS = [
    ("Bravik wow", "Bravik", "Wow", "Surprised", "Bravik is surprised"),
    ("Bravik yummy", "Bravik", "Yummy", "Eat", "Bravik ate something"),
    ("Bravik hello", "Bravik", "Hello", "Wave", "Bravik greets the child"),
    ("Mobo wow", "Mobo", "Wow", "Surprised", "Mobo is surprised"),
    ("Mobo play", "Mobo", "Play", "Happy", "Mobo wants to play"),
    ("Mobo yummy", "Mobo", "Yummy", "Eat", "Mobo ate something"),
    ("Mobo hello", "Mobo", "Hello", "Wave", "Mobo greets the child"),
]


def length(path):
    return float(subprocess.check_output(["soxi", "-D", path], text=True).strip())


def keys(actor):
    folder = os.path.join(ROOT, "assets", VOICES, actor)
    return sorted({name.rsplit("_", 1)[0] for name in os.listdir(folder) if name.endswith(".ogg")})


def write(path, data):
    with open(os.path.join(ROOT, "assets", path), "w", encoding="utf-8") as f:
        json.dump(data, f, ensure_ascii=False, indent=1)
        f.write("\n")
    print("wrote assets/" + path)


for actor in ACTORS:
    entries = []
    for index, key in enumerate(keys(actor)):
        clips = [{"Language": value, "Clip": {"$asset": f"{VOICES}/{actor}/{key}_{language}"}} for language, value in LANGUAGES.items()]
        entries.append({"Key": key, "Tags": [], "Clips": clips, "Index": index})
    write(f"{VOICES}/{actor}_Voices.json", {"Database": {"VoiceList": entries}})

def animation_track(state, seconds):
    return {"Name": "Body", "Kind": ANIMATION_TRACK, "Clips": [{"DisplayName": state, "Start": 0, "Duration": seconds, "StateName": state}]}


os.makedirs(os.path.join(ROOT, "assets", TIMELINES), exist_ok=True)
for actor in ACTORS:
    for key in keys(actor):
        for language in LANGUAGES:
            clip = f"{VOICES}/{actor}/{key}_{language}"
            seconds = round(length(os.path.join(ROOT, "assets", clip + ".ogg")), 3)
            write(f"{TIMELINES}/{actor}_{key}_{language}.json", {
                "FixedDuration": seconds,
                "Tracks": [
                    {"Name": "Voice", "Kind": AUDIO_TRACK, "Clips": [{"DisplayName": key, "Start": 0, "Duration": seconds, "AudioClip": clip}]},
                    animation_track("Talk", min(seconds, TALK_SWAY)),
                ],
            })
    for name, state, seconds in NAMED_TIMELINES:
        write(f"{TIMELINES}/{actor}_{name}.json", {"FixedDuration": seconds, "Tracks": [animation_track(state, seconds)]})

barks = []
for name, actor, key, state, description in BARKS:
    longest = max(length(os.path.join(ROOT, "assets", VOICES, actor, f"{key}_{language}.ogg")) for language in LANGUAGES)
    barks.append({
        "Name": name,
        "Animations": [{
            "Db": {"$asset": f"{VOICES}/{actor}_Voices"},
            "LocalizationKey": key,
            "AnimationIndex": STATES.index(state),
            "MouthBlendShape": True,
            "Length": round(longest + PAUSE_AFTER_VOICE, 2),
        }],
        "Description": description,
        "ActorId": ACTORS.index(actor),
        "Mode": 0,
    })
write("barks_database.json", {"Database": barks})

actors_path = os.path.join(ROOT, "assets", "actors_database.json")
with open(actors_path, encoding="utf-8") as f:
    actors = json.load(f)
for entry in actors["Database"]:
    if entry["Name"] in ACTORS:
        entry["AnimatorStates"] = STATES
        entry["Timelines"] = [{"Name": name, "Playable": {"$asset": f"{TIMELINES}/{entry['Name']}_{name}"}} for name, _, _ in NAMED_TIMELINES]
write("actors_database.json", actors)
