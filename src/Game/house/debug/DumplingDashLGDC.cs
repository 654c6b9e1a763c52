/*
 * Extends the level-path position with an index; DebugMinigame creates one for GameDumplingDash.
 */
namespace BravikWorld.House;

public class DumplingDashLGDC : LevelGeneratorDebugContext
{
    public int CurrentIndex;
}
