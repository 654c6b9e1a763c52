/*
 * Extends the level-path position with a word index; DebugMinigame creates one for GameIcebreaker.
 */
namespace BravikWorld.House;

public class IceBreakerLGDC : LevelGeneratorDebugContext
{
    public int CurrentWordIndex;
}
