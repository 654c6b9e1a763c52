/*
 * Extends the level-path position with an index; DebugMinigame creates one for GameColors.
 */
namespace BravikWorld.House;

public class ColorsLGDC : LevelGeneratorDebugContext
{
    public int CurrentIndex;
}
