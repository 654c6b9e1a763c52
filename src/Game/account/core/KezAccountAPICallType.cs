namespace BravikWorld.Account;

/// <summary>The kind of an account request; its name travels with the request and comes back with the reply.</summary>
public enum KezAccountAPICallType
{
    Unknown = 0,
    Register = 1,
    LoginRegisterEmail = 2,
    ResetPassword = 3,
    ValidationCode = 4,
    UpdateKidProfile = 5,
    RegisterVerifyInputInformation = 6,
    RefreshUserProfileInformation = 7,
    UpdateEmail = 8,
    DeleteAccount = 9,
    UpdatePassword = 10,
    BindToThirdParty = 11,
    LoginRegisterMobile = 12,
    UnbindFromThirdParty = 13,
    DeleteAccountMobileNumber = 14,
    FetchQrCodeWebUrl = 16,
    LoginWithMobileNumber = 17,
    LoginWithToken = 18,
    LoginRegisterMobileOnEditor = 19,
    CheckIfAccountExist = 20,
}
