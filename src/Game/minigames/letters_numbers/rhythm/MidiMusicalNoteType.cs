/*
 * Numbers the seven natural notes from C at 0 to B at 6, without sharps or flats.
 */
namespace BravikWorld.Minigames.TapBeats;

public enum MidiMusicalNoteType
{
    C = 0,
    D = 1,
    E = 2,
    F = 3,
    G = 4,
    A = 5,
    B = 6,
}
