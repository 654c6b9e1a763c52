/*
 * Tells usable data from blank text (Corrupted) and unreadable JSON (Failed).
 */
namespace BravikWorld.FrameworkUI;

public enum KezParentsLockDataStatus
{
    None = 0,
    Pending = 1,
    Received = 2,
    Corrupted = 3,
    Failed = 4,
}
