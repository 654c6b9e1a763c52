/*
 * Pairs a content type's int value with its play count.
 */
namespace BravikWorld.Shell;

[Serializable]
public class GamePlayed
{
    public int GameID;
    public int PlayCount;
}
