/*
 * Gives GamePuffyPinguin its own context type, with no state beyond the base.
 */
namespace BravikWorld.House;

public class PuffyPinguinLGDC : LevelGeneratorDebugContext
{
}
