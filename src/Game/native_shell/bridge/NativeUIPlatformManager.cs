using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>
/// Every call to the native side goes through here: the overseas build has no shell menus, so the calls that serve
/// them are skipped there; the channel, tier and air-play calls always go out.
/// </summary>
public sealed class NativeUIPlatformManager
{
    private static readonly Color IrisWhite = new(1f, 1f, 1f, 1f);
    private NativeUIPlatform? _platform;

    /// <summary>The implementation in use; none until <see cref="Intialize"/>.</summary>
    public NativeUIPlatform? Platform => _platform;

    /// <summary>The desktop takes the Android shell's path, whose stand-in records the calls.</summary>
    public void Intialize(NativeUIPlatform? platform = null)
    {
        _platform = platform ?? new NativeUIAndroid();
        _platform.LaunchNativeLogic();
    }

    private static bool Oversea => RemoteGameStateManager.OverseaBuild;

    public void ShowNativeUI(string userJson, string secondText, bool isOversea)
    {
        if (!Oversea) _platform?.ShowNativeUI(userJson, secondText, isOversea);
    }

    public void SetUserToken(string userJson, string secondText)
    {
        if (!Oversea) _platform?.SetUserToken(userJson, secondText);
    }

    public void SendTierType(string tierName, bool isOversea) => _platform?.SendTierType(tierName, isOversea);

    public void AndroidChannel(string channel) => _platform?.AndroidChannel(channel);

    public string GetAndroidChannel() => _platform?.GetAndroidChannel() ?? "";

    public void SendLocalGameRecord(string recordsJson)
    {
        if (!Oversea) _platform?.SendLocalGameRecord(recordsJson);
    }

    public void SendFestivalIconState(bool useFestivalIcon)
    {
        if (!Oversea) _platform?.SendFestivalIconState(useFestivalIcon);
    }

    public void ReviewMode(bool reviewMode)
    {
        if (!Oversea) _platform?.StoreReviewMode(reviewMode);
    }

    public void OpenMyCenter()
    {
        if (Oversea || _platform == null) return;
        var iris = FullScreenFadeAnimation.Instance;
        iris?.ZoomIn(IrisWhite);
        _platform.OpenMyCenter();
        iris?.ZoomOut(0.1f);
    }

    public void ParentsLockCallback(bool passed, string accessPoint)
    {
        if (Oversea || _platform == null) return;
        FullScreenFadeAnimation.Instance?.ZoomIn(IrisWhite);
        _platform.ParentsLockCallback(passed, accessPoint);
    }

    public void ApplicationQuit()
    {
        if (!Oversea) _platform?.ApplicationQuit();
    }

    public void SoundAndMusic(bool soundEffectsOn, bool musicOn)
    {
        if (!Oversea) _platform?.SoundAndMusic(soundEffectsOn, musicOn);
    }

    public void ShowAirPlayPopUp() => _platform?.ShowAirPlayPopUp();
}
