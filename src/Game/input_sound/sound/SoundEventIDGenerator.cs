/*
 * Counts up the ids a SoundPlayer gives its plays; the field holds the last id given, so with it
 * at 2147483646 the next call resets it, logs and gives 0, then 1.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Event ids of one player: 1, 2, 3, ...; after 2,147,483,646 numbering starts again at 0.</summary>
public sealed class SoundEventIDGenerator
{
    public const int LastID = int.MaxValue - 1;

    private int curInUseNumber;

    public SoundEventIDGenerator() { }

    internal SoundEventIDGenerator(int startAfter) => curInUseNumber = startAfter;

    public int GetID()
    {
        if (curInUseNumber >= LastID)
        {
            curInUseNumber = 0;
            EngineLog.Error("Current in use id is out of range, force to start at 0!");
            return 0;
        }
        return ++curInUseNumber;
    }
}
