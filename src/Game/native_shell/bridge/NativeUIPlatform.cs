/*
 * Defines what NativeUIPlatformManager can ask of the native side. Abstract operations must be
 * supplied by each concrete platform, while the virtual ones have empty bodies and may be left
 * alone. The manager decides which calls go out in the overseas build, so implementations need no
 * such check.
 */
namespace BravikWorld.NativeShell;

/// <summary>The native side of the bridge: one operation per call the shell takes.</summary>
public abstract class NativeUIPlatform
{
    public abstract void ShowNativeUI(string userJson, string secondText, bool isOversea);

    public abstract void SetUserToken(string userJson, string secondText);

    public abstract void SendTierType(string tierName, bool isOversea);

    public abstract void AndroidChannel(string channel);

    public virtual void CanRotation(bool canRotate)
    {
    }

    public abstract string GetAndroidChannel();

    public abstract void SendLocalGameRecord(string recordsJson);

    public virtual void SendFestivalIconState(bool useFestivalIcon)
    {
    }

    public abstract void OpenMyCenter();

    /// <summary>
    /// Called by the manager's Intialize as soon as the platform is chosen, ahead of the other
    /// operations.
    /// </summary>
    public virtual void LaunchNativeLogic()
    {
    }

    public virtual void StoreReviewMode(bool reviewMode)
    {
    }

    public virtual void ParentsLockCallback(bool passed, string accessPoint)
    {
    }

    public abstract void ApplicationQuit();

    public abstract void SoundAndMusic(bool soundEffectsOn, bool musicOn);

    public abstract void ShowAirPlayPopUp();
}
