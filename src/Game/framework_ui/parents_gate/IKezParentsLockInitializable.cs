/*
 * Gives gate screens a common setup call, which Show makes first.
 */
namespace BravikWorld.FrameworkUI;

public interface IKezParentsLockInitializable
{
    void Initialize();
}
