/*
 * Fills in the abstract operations of NativeUIPlatform without effect and inherits the virtual
 * ones, whose base bodies are empty too. Passed to NativeUIPlatformManager.Intialize, it takes the
 * place of the default Android platform. A new abstract operation in the base class needs an
 * override here to compile.
 */
namespace BravikWorld.NativeShell;

/// <summary>A native side that is not there: every call does nothing and the channel is empty.</summary>
public sealed class NativeUIStub : NativeUIPlatform
{
    public override void ShowNativeUI(string userJson, string secondText, bool isOversea)
    {
    }

    public override void SetUserToken(string userJson, string secondText)
    {
    }

    public override void SendTierType(string tierName, bool isOversea)
    {
    }

    public override void AndroidChannel(string channel)
    {
    }

    public override string GetAndroidChannel() => "";

    public override void SendLocalGameRecord(string recordsJson)
    {
    }

    public override void OpenMyCenter()
    {
    }

    public override void ApplicationQuit()
    {
    }

    public override void SoundAndMusic(bool soundEffectsOn, bool musicOn)
    {
    }

    public override void ShowAirPlayPopUp()
    {
    }
}
