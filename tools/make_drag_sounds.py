"""Makes the drag sounds every mini-game shares (pick up, let go, settle in a slot, refused) with sox, into
assets/Minigames/DragSounds. Run from the repository root: python3 tools/make_drag_sounds.py"""
from minigame_content import *

SND = DRAG_SOUNDS_FOLDER
CLIPS = {
    # A short rising blip as the finger lifts the item.
    "S_Drag_Pick": lambda snd: [snd.tone("sine", "520-880", 0.08, -6), snd.noise(0.05, "2500-6000", -16)],
    # A soft falling pop as the finger lets go.
    "S_Drag_Drop": lambda snd: [snd.tone("sine", "700-330", 0.11, -6), snd.noise(0.07, "300-1500", -12, kind="brownnoise")],
    # A gentle wooden click as the item settles in its place.
    "S_Drag_Settle": lambda snd: [snd.tone("pluck", "G5", 0.09, -6), snd.tone("pluck", "C6", 0.12, -8, 0.06)],
    # Two low, friendly boops: not here.
    "S_Drag_Refused": lambda snd: [snd.tone("triangle", "D4", 0.09, -8), snd.tone("triangle", "A3", 0.13, -8, 0.1)],
}
VOLUMES = {"S_Drag_Pick": 0.6, "S_Drag_Drop": 0.6, "S_Drag_Settle": 0.7, "S_Drag_Refused": 0.6}

snd = Sounds(voices=False)
try:
    for name, parts in CLIPS.items():
        snd.mix(parts(snd), f"{SND}/Clips/{name.lower()}")
finally:
    snd.close()
for name in CLIPS:
    write_json(f"{SND}/{name}", sound_info(f"{SND}/Clips/{name.lower()}", volume=VOLUMES[name]))
write(f"{SND}/README.md", "# Shared drag sounds\n\nThe sounds a draggable plays when a child picks it up, lets it go, when it settles in a slot and when a\n"
      "slot refuses it; every mini-game with draggables lists them. Made with sox by `tools/make_drag_sounds.py`.\n"
      "Remake them with:\n\n    python3 tools/make_drag_sounds.py\n")
