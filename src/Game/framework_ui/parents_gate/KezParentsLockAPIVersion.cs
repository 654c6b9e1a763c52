/*
 * Holds the gate's API version text as a compile-time constant.
 */
namespace BravikWorld.FrameworkUI;

public static class KezParentsLockAPIVersion
{
    public const string APIVersion = "1";
}
