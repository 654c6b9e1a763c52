/*
 * Pairs an access point's name with an easy-mode switch, as serializable data.
 */
namespace BravikWorld.FrameworkUI;

[Serializable]
public sealed class KezParentsLockAccessPointConfig
{
    public string accessPoint = "";
    public bool easyModeEnabled;
}
