namespace BravikWorld.Platform.PhoneLogin;

/// <summary>
/// Opens the phone-login plug-in. The SDK is native and absent from the desktop, whose stand-in reports it
/// unavailable; a test can install a plug-in of its own.
/// </summary>
public static class PhoneLoginPlugin
{
    public const string ClassName = "com.bravik.yaxo.KezYaxoSDKHelper";

    public static Func<IPhoneLoginPlugin> Factory { get; set; } = static () => new UnavailablePhoneLoginPlugin();

    /// <summary>The plug-in class's "GetInstance".</summary>
    public static IPhoneLoginPlugin GetInstance() => Factory();
}
