/*
 * Plain serializable holder for a safe-area text and a toolbar flag.
 */
namespace BravikWorld.FrameworkUI;

[Serializable]
public sealed class KezBaseWebViewSessionStorageData
{
    public string SafeArea = "";
    public bool HasToolbar;
}
