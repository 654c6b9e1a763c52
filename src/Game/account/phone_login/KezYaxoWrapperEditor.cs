namespace BravikWorld.Account;

/// <summary>
/// The development editor's fake SDK: one-click login is ready at once, the masked number comes from a simulated
/// SIM card, and one-click login itself always fails.
/// </summary>
public sealed class KezYaxoWrapperEditor : KezYaxoWrapper
{
    public new const string ClassName = "KezYaxoWrapperEditor";

    public override void Initialize()
    {
        base.Initialize();
        KezAccountLogger.LogWarning(ClassName, "Initialize Yaxo wrapper on Editor, all API returns fake value.");
        RaiseOneClickLoginInitialized();
    }

    public override bool IsUserLoggedIn() => true;

    public override void SendGetMaskPhoneInfoRequest()
    {
        if (KezYaxoEditorSimulatorHelper.HasValidSimCard) RaiseGetMaskPhoneInfoSucceed(KezYaxoEditorSimulatorHelper.MaskInfoJson);
        else RaiseGetMaskPhoneInfoFailed(true, KezYaxoErrorCode.OneClickLogin_NoSimCard, KezYaxoErrorMessage.RequestFailed);
    }

    public override void SendComAuthLogInRequest()
        => RaiseComAuthLogInFailed(true, KezYaxoErrorCode.OneClickLogin_InitializationFailed, KezYaxoErrorMessage.RequestFailed);
}
