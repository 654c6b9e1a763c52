namespace BravikWorld.Account;

/// <summary>What an SMS code is asked for; sent as its number.</summary>
public enum KezAccountAPIValidationCodeType
{
    Register = 0,
    ResetPassword = 1,
    Login = 2,
    MobileLoginRegisterBind = 12,
    DeleteAccountByPhoneNumber = 13,
    AuthCodeForYaxo = 27,
}
