/*
 * Platform names; Application.Platform always gives LinuxPlayer.
 */
namespace BravikWorld.Engine;

public enum RuntimePlatform
{
    None = 0,
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
    LinuxEditor,
    WindowsEditor,
    OSXEditor,
}
