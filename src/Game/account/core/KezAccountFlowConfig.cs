namespace BravikWorld.Account;

[Serializable]
public sealed class KezAccountFlowConfig
{
    public bool showCompleteProfileAfterRegisterEmail;
    public bool showCompleteProfileAfterRegisterMobile;
}
