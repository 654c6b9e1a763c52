using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.TapBeats;

/// <summary>One rhythm game level: the song and how many notes play by themselves at its start.</summary>
public sealed record TapBeatsLevelParameters(TextAsset? MidiFile, byte AutoPlayNoteCount) : IMinigameParameters;
