/*
 * Keeps one account record in memory and in Preferences, and turns backend replies into changes of
 * it. Initialize must come first: it subscribes to the replies of _request and loads the stored
 * record. A request method stores its callback and hands the work to _request; the reply comes
 * back through RaiseOnRequestDone, which settles the code, saves where the rule asks for it and
 * passes the text to the handling for its kind. Successful sign-ins and registrations run through
 * TakeInInitialData, which updates record, token and active kid. Suspension and an unreadable
 * store both end in ClearLocalAccountUserData.
 */
using System.Text.Json;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>
/// The signed-in account: its record (kept between runs under <see cref="AccountDataKey"/>, its token in the
/// protected store), the active kid, and every account request with its reply handling. One completion callback is
/// pending per request kind; a new request of a kind replaces it.
/// </summary>
public sealed class KezAccountManager
{
    public const string ClassName = "KezAccountManager";
    public const string AccountDataKey = "KezAccountDataKey";
    public const string LogoutEvent = "Account_Logout";
    public const string RefreshErrorEvent = "KezAccount_RefreshUserDataError";

    private readonly KezAccountAPIRequest _request;
    private readonly KezAccountSystemManager _systemManager;
    private readonly KezAccountTokenVault _vault;
    /// <summary>
    /// Set by Initialize and not reset by a logout, so the manager can take the next sign-in
    /// without being initialised again.
    /// </summary>
    private bool _isInitialized;

    private Action<int>? _registerCallback;
    private Action<int>? _emailLoginCallback;
    private Action<int>? _resetPasswordCallback;
    private Action<int>? _validationCodeCallback;
    private Action<int>? _kidProfileCallback;
    private Action<int>? _updateEmailCallback;
    private Action<int>? _deleteAccountCallback;
    private Action<int, string?>? _updatePasswordCallback;
    private Action<int>? _bindCallback;
    private Action<int>? _mobileLoginRegisterCallback;
    private Action<int>? _unbindCallback;
    private Action<int>? _deleteMobileCallback;
    private Action<string?>? _qrCodeCallback;
    private Action<int>? _mobileLoginCallback;
    /// <summary>
    /// Unlike the other callbacks, this one is emptied when its reply arrives, so it runs at most
    /// once per request.
    /// </summary>
    private Action<bool, int>? _tokenLoginCallback;
    private Action<int, bool>? _existCallback;

    public KezAccountManager(Func<bool>? isYaxoEnabled = null, KezAccountTokenVault? vault = null)
    {
        _vault = vault ?? new KezAccountTokenVault();
        _systemManager = new KezAccountSystemManager(this, isYaxoEnabled ?? (static () => false));
        // These delegates look up AccountUserData when they are called. They must not capture the
        // record itself, because Load and ClearLocalAccountUserData replace that object and a
        // captured one would go stale.
        _request = new KezAccountAPIRequest(GetAccountType, GetAccountToken, token => AccountUserData.AuthorizationToken = token);
    }

    /// <summary>
    /// The argument is true for the first data of a session, from a sign-in, a registration or the
    /// first refresh, and false for later refreshes.
    /// </summary>
    public event Action<bool>? OnAccountDataRefreshSucceeded;

    public event Action<int>? OnAccountDataRefreshFailed;

    /// <summary>
    /// Raised once the record, the token and the active kid are in place, and before the request's
    /// own callback runs.
    /// </summary>
    public event Action? OnLoginComplete;

    public event Action? OnRegistrationComplete;

    /// <summary>
    /// Raised after the choice has been saved, also when the chosen id is the one already active,
    /// and also while stored data is being loaded.
    /// </summary>
    public event Action<long>? OnActiveKidChanged;

    public event Action? OnKidProfileDataChanged;

    /// <summary>
    /// Raised before the logout that a suspension brings, so handlers can still read the record;
    /// OnLogOut follows.
    /// </summary>
    public event Action? OnAccountIsSuspended;

    /// <summary>
    /// Raised when the record is already cleared, so handlers see the signed-out state and can no
    /// longer read who was signed in.
    /// </summary>
    public event Action? OnLogOut;

    /// <summary>
    /// Replaced as a whole on load and on logout, so read it afresh through this property and do
    /// not hold on to the object.
    /// </summary>
    public KezAccountUserData AccountUserData { get; set; } = new();

    /// <summary>
    /// Null when the active id matches no kid in the record; at the start and after a logout it is
    /// an empty profile instead.
    /// </summary>
    public KidProfileData? CurrentKidProfileData { get; set; } = new();

    /// <summary>
    /// Not set by Load: a record restored from storage still counts as lacking initial data until a
    /// refresh or sign-in succeeds.
    /// </summary>
    public bool HasInitialUserData { get; set; }

    public bool IsInitialized => _isInitialized;

    public KezAccountAPIRequest Request => _request;

    public KezAccountSystemManager SystemManager => _systemManager;

    /// <summary>
    /// The account type is worked out from the record, so the answer depends on the record's
    /// contact fields as well as on the token side in _systemManager.
    /// </summary>
    public bool IsUserLoggedIn => _isInitialized && _systemManager.IsUserLoggedIn(GetAccountType());

    public bool IsOneClickLoginEligible => _systemManager.IsOneClickLoginEligible;

    public bool HasOneClickLoginPhoneInfo => _systemManager.HasOneClickLoginPhoneInfo;

    public bool IsAllowedToFetchOneClickLoginPhoneInfo
    {
        get => _systemManager.IsAllowedToFetchOneClickLoginPhoneInfo;
        set => _systemManager.IsAllowedToFetchOneClickLoginPhoneInfo = value;
    }

    public string GetAccountToken() => _systemManager.GetAccountToken(GetAccountType());

    /// <summary>
    /// Derives the type from the contact fields, with the email taking precedence: a record with
    /// both an email and a phone number is Email, one with only a phone number is PhoneNumber, and
    /// a cleared or blank one is None.
    /// </summary>
    public LoginTypes GetAccountType()
    {
        var data = AccountUserData.data;
        if (!string.IsNullOrWhiteSpace(data.email)) return LoginTypes.Email;
        if (!string.IsNullOrWhiteSpace(data.phoneNumber)) return LoginTypes.PhoneNumber;
        return LoginTypes.None;
    }

    public long[] GetAllKidIds() => IsUserLoggedIn ? AccountUserData.data.kidProfileDatas.Select(static k => k.id).ToArray() : [];

    public void CheckOneClickLoginEligibility(Action? onChecked) => _systemManager.CheckOneClickLoginEligibility(onChecked);

    public void Initialize()
    {
        // A second call must stop here, or replies would be subscribed twice and handled twice.
        // The flag is set before Load because loading can raise OnActiveKidChanged, whose handlers
        // may ask IsUserLoggedIn, and that is false until the flag is set.
        if (_isInitialized) return;
        _isInitialized = true;
        KezAccountLogger.Log(ClassName, "Initializing");
        _request.OnRequestDone += RaiseOnRequestDone;
        Load();
    }

    // ---- requests ----

    public void SendValidationCode(string mobileNumber, KezAccountAPIValidationCodeType purpose, Action<int>? callback)
    {
        // Before Initialize the request is dropped: the callback is neither kept nor called, so a
        // caller must not wait for it. The same guard in the methods below has the same effect.
        if (!_isInitialized) return;
        _validationCodeCallback = callback;
        _request.SendValidationCode(mobileNumber, purpose);
    }

    public void LoginWithEmail(string email, string password, Action<int>? callback)
    {
        if (!_isInitialized) return;
        _emailLoginCallback = callback;
        _request.LoginWithEmail(email, password);
    }

    public void RegisterNewAccountWithEmail(string email, string password, bool registerForNewsletter, Action<int>? callback)
    {
        if (!_isInitialized) return;
        _registerCallback = callback;
        _request.RegisterNewEmailAccount(email, password, registerForNewsletter);
    }

    public void LoginOrSignupMobilePhone(string mobileNumber, string validationCode, string platformName, string bindingData, Action<int>? callback)
    {
        if (!_isInitialized) return;
        _mobileLoginRegisterCallback = callback;
        _request.LoginRegisterWithMobileNumber(mobileNumber, validationCode, platformName, bindingData);
    }

    public void LoginOrSignupMobilePhoneWithLoginCode(string loginCode, string platformName, string bindingData, Action<int>? callback)
    {
        if (!_isInitialized) return;
        // Shares its callback field with LoginOrSignupMobilePhone, since both are answered through
        // HandleMobileLoginRegister; starting one while the other is pending replaces the first
        // caller's callback.
        _mobileLoginRegisterCallback = callback;
        _request.LoginRegisterWithLoginCode(KezAccount.YaxoClientId(), loginCode, platformName, bindingData);
    }

    public void LoginMobileNumber(string mobileNumber, string validationCode, Action<int>? callback)
    {
        if (!_isInitialized) return;
        _mobileLoginCallback = callback;
        _request.LoginWithMobileNumber(mobileNumber, validationCode);
    }

    public void CheckIfAccountExist(string phoneNumber, Action<int, bool>? callback)
    {
        if (!_isInitialized) return;
        _existCallback = callback;
        _request.CheckIfAccountExist(phoneNumber);
    }

    public void UpdateKidProfile(long kidId, string name, int age, string gender, Action<int>? callback)
    {
        if (!_isInitialized) return;
        _kidProfileCallback = callback;
        KezAccountLogger.Log(ClassName, "UpdateUserProfileInformation");
        _request.AddOrUpdateKidProfile(kidId, name, age, gender);
    }

    public void UpdateAccountEmail(string newEmail, string password, Action<int>? callback)
    {
        if (!_isInitialized) return;
        _updateEmailCallback = callback;
        _request.UpdateEmailAccount(newEmail, password);
    }

    public void UpdatePassword(Action<int, string?>? callback)
    {
        // The callback receives the code and a link; the link is null unless the reply is a
        // success that carries data.
        if (!_isInitialized) return;
        _updatePasswordCallback = callback;
        _request.UpdatePassword();
    }

    public void DeleteAccount(string password, Action<int>? callback)
    {
        if (!_isInitialized) return;
        _deleteAccountCallback = callback;
        _request.DeleteEmailAccount(password);
    }

    public void DeleteAccountMobileNumber(string validationCode, Action<int>? callback)
    {
        if (!_isInitialized) return;
        _deleteMobileCallback = callback;
        _request.DeleteAccountMobileNumber(validationCode);
    }

    public void FetchQrCodeWebUrl(string channel, Action<string?>? callback)
    {
        // This callback receives only the link, so null is its one sign of failure and the code
        // does not reach the caller.
        if (!_isInitialized) return;
        _qrCodeCallback = callback;
        _request.FetchQrCodeWebUrl(channel);
    }

    public void ForgotPasswordWithEmail(string email, Action<int>? callback)
    {
        if (!_isInitialized) return;
        _resetPasswordCallback = callback;
        _request.ForgotPasswordWithEmail(email);
    }

    public void BindToThirdParty(string platformName, string bindingData, string validationCode, Action<int>? callback)
    {
        if (!_isInitialized) return;
        _bindCallback = callback;
        _request.BindToThirdParty(AccountUserData.data.userLoginIdentifier, platformName, bindingData, validationCode);
    }

    public void UnbindFromThirdPartyLoginProvider(string platformName, Action<int>? callback)
    {
        // Needs a signed-in user, because the request names the account by the record's login
        // identifier; otherwise it returns without calling back.
        if (!_isInitialized || !IsUserLoggedIn) return;
        _unbindCallback = callback;
        _request.UnbindFromThirdParty(AccountUserData.data.userLoginIdentifier, platformName);
    }

    public void RefreshAccountData()
    {
        if (!_isInitialized || !IsUserLoggedIn) return;
        KezAccountLogger.Log(ClassName, "Refreshing User Data.");
        _request.RefreshUserProfileInformation();
    }

    /// <summary>Signs in with a token handed over from outside (a web page, the launcher).</summary>
    public void LoginWithToken(string token, KezBaseRegion region, Action<bool, int>? callback)
    {
        _tokenLoginCallback = callback;
        _request.LoginWithToken(token, region);
    }

    // ---- sign-in state ----

    public void SetActiveKid(long kidId)
    {
        // The id is stored even when no kid has it; the current profile is then null, and the save
        // and the event still follow.
        AccountUserData.ActiveKidId = kidId;
        CurrentKidProfileData = AccountUserData.data.kidProfileDatas.FirstOrDefault(k => k.id == kidId);
        Save();
        OnActiveKidChanged?.Invoke(kidId);
    }

    public void LogOut()
    {
        // The logout is logged first, while the record still exists, then the data is cleared, and
        // only then do listeners hear of it.
        if (!_isInitialized) return;
        KezAnalytics.Instance.SensorsData.LogEvent(LogoutEvent);
        ClearLocalAccountUserData();
        OnLogOut?.Invoke();
    }

    public void ClearLocalAccountUserData()
    {
        // Clears the places that hold sign-in data: the flag, the token in _systemManager, the
        // vault entry, the record in memory and the stored record. It raises no event, so a caller
        // that wants listeners to know uses LogOut. Leaving out the vault would keep a token
        // behind without its record.
        HasInitialUserData = false;
        _systemManager.ClearToken();
        // Writing an empty token makes the vault remove its entry.
        _vault.Write("");
        AccountUserData = new KezAccountUserData();
        CurrentKidProfileData = new KidProfileData();
        Preferences.DeleteKey(AccountDataKey);
        Preferences.Save();
    }

    // ---- storage ----

    private void Load()
    {
        // A missing key is the normal case of a first run or a past logout, so nothing is cleared
        // and the fresh record stays in use.
        if (!Preferences.HasKey(AccountDataKey))
        {
            KezAccountLogger.Log(ClassName, "No account data to load");
            return;
        }
        KezAccountUserData? stored;
        try
        {
            stored = JsonRecords.FromJson<KezAccountUserData>(Preferences.GetString(AccountDataKey));
        }
        catch (ArgumentException)
        {
            // Malformed text is treated like an empty result, so both lead to the one sign-out
            // below.
            stored = null;
        }
        if (stored == null)
        {
            KezAccountLogger.LogError(ClassName, "The stored account data cannot be read; signing out.");
            ClearLocalAccountUserData();
            return;
        }
        AccountUserData = stored;
        if (!string.IsNullOrEmpty(stored.AuthorizationToken))
        {
            // An older record kept its token in the clear: move it into the protected store.
            Save();
        }
        else
        {
            string? token = _vault.Read();
            // Null means the store could not be read, and an empty token means there is no entry.
            // The empty one is a failure only for a record marked as signed in: IsUserLogIn true
            // with "" signs out, while IsUserLogIn false with "" loads normally.
            if (token == null || (stored.IsUserLogIn && token.Length == 0))
            {
                KezAccountLogger.LogError(ClassName, "The account token cannot be read from the protected store; signing out.");
                ClearLocalAccountUserData();
                return;
            }
            AccountUserData.AuthorizationToken = token;
        }
        var kids = AccountUserData.data.kidProfileDatas;
        if (kids.Count > 0)
        {
            // Falls back to the first kid when the saved id is no longer in the list: with active
            // id 7 and kids 3 and 5, kid 3 becomes active. The list is not empty here, so kids[0]
            // exists.
            var active = kids.FirstOrDefault(k => k.id == AccountUserData.ActiveKidId) ?? kids[0];
            SetActiveKid(active.id);
        }
        KezAccountLogger.Log(ClassName, "Account data was been loaded");
    }

    /// <summary>
    /// False when the last save could not write the token into the protected store: the parent stays signed in for
    /// this run only, and the sign-in pages say so.
    /// </summary>
    public bool IsTokenKept { get; private set; } = true;

    /// <summary>Writes the record without its token, and the token into the protected store.</summary>
    private void Save()
    {
        // Going through JSON gives a separate object, so blanking the token on the copy leaves the
        // live record's token usable for the rest of the run.
        var copy = JsonRecords.FromJson<KezAccountUserData>(JsonRecords.ToJson(AccountUserData))!;
        copy.AuthorizationToken = "";
        IsTokenKept = _vault.Write(AccountUserData.AuthorizationToken);
        Preferences.SetString(AccountDataKey, JsonRecords.ToJson(copy));
        Preferences.Save();
    }

    // ---- replies ----

    private void RaiseOnRequestDone(KezAccountAPICallType kind, KezAccountAPIResponse reply, string text)
    {
        // From here on the local code is the one that counts: it may be replaced just below, and
        // the saving, the handlers and the callbacks must all see the replaced value, not
        // reply.code.
        int code = reply.code;
        if (IsSignIn(kind) && code is KezAccountAPIResponseCodes.Success or KezAccountAPIResponseCodes.MobileRegisterSuccess && !NamesAnAccount(text))
        {
            // A success that names no account would sign the parent in as nobody: it is the server's failure.
            KezAccountLogger.LogError(ClassName, kind + " succeeded without an account id; taken as a server error.");
            code = KezAccountAPIResponseCodes.ServerError;
        }
        KezAccountLogger.Log(ClassName, "RaiseOnRequestDone : " + kind + " - " + code);
        // Marks the record as signed in before it is written; Load relies on that mark to tell a
        // lost token from a record that never had one.
        if (SaveRuleApplies(kind, code))
        {
            AccountUserData.IsUserLogIn = true;
            Save();
        }
        switch (kind)
        {
            case KezAccountAPICallType.Register:
                if (code == KezAccountAPIResponseCodes.Success)
                {
                    TakeInInitialData(text);
                    OnRegistrationComplete?.Invoke();
                }
                // The callback runs for failures too, so the caller sees the code; the data and
                // the event above belong to success alone.
                _registerCallback?.Invoke(code);
                break;
            case KezAccountAPICallType.LoginRegisterEmail:
                HandleLogin(code, text, _emailLoginCallback);
                break;
            case KezAccountAPICallType.LoginWithMobileNumber:
                HandleLogin(code, text, _mobileLoginCallback);
                break;
            case KezAccountAPICallType.LoginRegisterMobile:
            case KezAccountAPICallType.LoginRegisterMobileOnEditor:
                HandleMobileLoginRegister(code, text);
                break;
            case KezAccountAPICallType.LoginWithToken:
                HandleTokenLogin(code, text);
                break;
            case KezAccountAPICallType.RefreshUserProfileInformation:
                HandleRefresh(code, text);
                break;
            case KezAccountAPICallType.UpdateKidProfile:
                if (code == KezAccountAPIResponseCodes.Success)
                {
                    UpdateUserProfileData(text);
                    OnKidProfileDataChanged?.Invoke();
                }
                _kidProfileCallback?.Invoke(code);
                break;
            case KezAccountAPICallType.BindToThirdParty:
                if (code == KezAccountAPIResponseCodes.Success) UpdateUserProfileData(text);
                _bindCallback?.Invoke(code);
                break;
            case KezAccountAPICallType.UnbindFromThirdParty:
                if (code == KezAccountAPIResponseCodes.Success) UpdateUserProfileData(text);
                _unbindCallback?.Invoke(code);
                break;
            case KezAccountAPICallType.ResetPassword:
                _resetPasswordCallback?.Invoke(code);
                break;
            case KezAccountAPICallType.ValidationCode:
                _validationCodeCallback?.Invoke(code);
                break;
            case KezAccountAPICallType.UpdateEmail:
                _updateEmailCallback?.Invoke(code);
                break;
            case KezAccountAPICallType.DeleteAccount:
                _deleteAccountCallback?.Invoke(code);
                break;
            case KezAccountAPICallType.DeleteAccountMobileNumber:
                _deleteMobileCallback?.Invoke(code);
                break;
            case KezAccountAPICallType.UpdatePassword:
                // Link is given the settled code, so a failed reply yields null even if it carries
                // a url.
                _updatePasswordCallback?.Invoke(code, Link(code, reply));
                break;
            case KezAccountAPICallType.FetchQrCodeWebUrl:
                _qrCodeCallback?.Invoke(Link(code, reply));
                break;
            case KezAccountAPICallType.CheckIfAccountExist:
                HandleExist(code, text);
                break;
        }
    }

    /// <summary>
    /// Lists the kinds whose success has to name an account before it is believed.
    /// </summary>
    private static bool IsSignIn(KezAccountAPICallType kind) => kind is KezAccountAPICallType.LoginRegisterEmail or KezAccountAPICallType.LoginWithMobileNumber
        or KezAccountAPICallType.LoginRegisterMobile or KezAccountAPICallType.LoginRegisterMobileOnEditor or KezAccountAPICallType.LoginWithToken;

    /// <summary>Whether a reply's data holds the account's id, as text or number, not empty.</summary>
    private static bool NamesAnAccount(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            // The kind is checked before each lookup because TryGetProperty throws on an element
            // that is not an object. For example, {"data":{"id":12}} passes, while {"data":[]} and
            // {"data":{"id":" "}} do not.
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("data", out var data)
                || data.ValueKind != JsonValueKind.Object || !data.TryGetProperty("id", out var id))
                return false;
            return id.ValueKind switch
            {
                JsonValueKind.String => !string.IsNullOrWhiteSpace(id.GetString()),
                JsonValueKind.Number => true,
                _ => false,
            };
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Decides which replies mark the record as signed in and write it. Success on
    /// LoginRegisterEmail or UpdateKidProfile does, Success on BindToThirdParty does not, and
    /// MobileRegisterSuccess counts only for the two mobile sign-up kinds. Any other code writes
    /// nothing here.
    /// </summary>
    private static bool SaveRuleApplies(KezAccountAPICallType kind, int code) => code switch
    {
        KezAccountAPIResponseCodes.Success => kind is KezAccountAPICallType.Register or KezAccountAPICallType.LoginRegisterEmail
            or KezAccountAPICallType.UpdateKidProfile or KezAccountAPICallType.RefreshUserProfileInformation or KezAccountAPICallType.LoginRegisterMobile
            or KezAccountAPICallType.LoginWithMobileNumber or KezAccountAPICallType.LoginWithToken or KezAccountAPICallType.LoginRegisterMobileOnEditor,
        KezAccountAPIResponseCodes.MobileRegisterSuccess => kind is KezAccountAPICallType.LoginRegisterMobile or KezAccountAPICallType.LoginRegisterMobileOnEditor,
        _ => false,
    };

    /// <summary>
    /// Gives the reply's url only for a success with data, so callers can treat null as having no
    /// link to open.
    /// </summary>
    private static string? Link(int code, KezAccountAPIResponse reply)
        => code == KezAccountAPIResponseCodes.Success && reply.data != null ? reply.data.url : null;

    /// <summary>
    /// Suspension is checked before the code, so it wins even over a success and no data is taken
    /// in. In that case the callback is not called; the caller learns of it from
    /// OnAccountIsSuspended and OnLogOut.
    /// </summary>
    private void HandleLogin(int code, string text, Action<int>? callback)
    {
        if (IsSuspended(text))
        {
            HandleSuspension();
            return;
        }
        if (code == KezAccountAPIResponseCodes.Success)
        {
            TakeInInitialData(text);
            OnLoginComplete?.Invoke();
        }
        callback?.Invoke(code);
    }

    private void HandleMobileLoginRegister(int code, string text)
    {
        KezAccountLogger.Log(ClassName, "HandleMobileLoginRegisterComplete: " + text);
        if (IsSuspended(text))
        {
            HandleSuspension();
            return;
        }
        // One request serves both new and returning users, and the code tells them apart:
        // MobileRegisterSuccess raises OnRegistrationComplete, Success raises OnLoginComplete.
        // Both take in the data first, and any other code goes straight to the callback.
        if (code == KezAccountAPIResponseCodes.MobileRegisterSuccess)
        {
            TakeInInitialData(text);
            OnRegistrationComplete?.Invoke();
        }
        else if (code == KezAccountAPIResponseCodes.Success)
        {
            TakeInInitialData(text);
            OnLoginComplete?.Invoke();
        }
        _mobileLoginRegisterCallback?.Invoke(code);
    }

    private void HandleTokenLogin(int code, string text)
    {
        // The field is emptied before the callback runs, so a callback that starts another token
        // sign-in does not have its new registration wiped.
        var callback = _tokenLoginCallback;
        _tokenLoginCallback = null;
        if (IsSuspended(text))
        {
            HandleSuspension();
            // Here, unlike in HandleLogin, the caller is told of the suspension, with its own code
            // and after the logout is done.
            callback?.Invoke(false, KezAccountAPIResponseCodes.AccountIsSuspended);
            return;
        }
        if (code != KezAccountAPIResponseCodes.Success)
        {
            // A refused token is removed from memory and from the vault, so it is not picked up on
            // the next start.
            _systemManager.ClearToken();
            _vault.Write("");
            callback?.Invoke(false, code);
            return;
        }
        TakeInInitialData(text);
        OnLoginComplete?.Invoke();
        callback?.Invoke(true, code);
    }

    private void HandleRefresh(int code, string text)
    {
        // A failed refresh leaves the record and the sign-in as they are; it is only logged,
        // reported and announced.
        if (code != KezAccountAPIResponseCodes.Success)
        {
            KezAccountLogger.LogError(ClassName, "Problem fetching account data: " + code);
            KezAccountAnalyticErrorController.SendAnalyticsErrorEvent(RefreshErrorEvent, code);
            OnAccountDataRefreshFailed?.Invoke(code);
            return;
        }
        UpdateUserProfileData(text);
        KezAccountLogger.Log(ClassName, "Account User Data Received.");
        // Read before the flag is set, since setting it first would make the value false at all
        // times. After a start with a stored record the first refresh sends true and the second
        // false; after a sign-in, refreshes send false.
        bool first = !HasInitialUserData;
        HasInitialUserData = true;
        OnAccountDataRefreshSucceeded?.Invoke(first);
        // Checked last, so listeners get the refreshed data before the suspension signs the user
        // out.
        if (IsSuspended(text)) HandleSuspension();
    }

    private void HandleExist(int code, string text)
    {
        // A failure passes its code on with false; a success with an empty text passes Success
        // with false.
        if (code != KezAccountAPIResponseCodes.Success || string.IsNullOrEmpty(text))
        {
            _existCallback?.Invoke(code, false);
            return;
        }
        bool exists = false;
        try
        {
            // A reply that cannot be read, or holds no data, leaves the answer at false, so the
            // caller cannot tell it from an account that does not exist.
            exists = JsonRecords.FromJson<KezAccountExistData>(text)?.data.exist ?? false;
        }
        catch (ArgumentException)
        {
        }
        _existCallback?.Invoke(KezAccountAPIResponseCodes.Success, exists);
    }

    private static bool IsSuspended(string text)
    {
        // Blank or unreadable text counts as not suspended, which leaves the outcome to the
        // reply's code.
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            return JsonRecords.FromJson<KezAccountUserData>(text)?.data.isSuspended ?? false;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private void HandleSuspension()
    {
        // The order matters: listeners are told while the account is still in the record, and
        // LogOut then clears it.
        OnAccountIsSuspended?.Invoke();
        KezAccountLogger.Log(ClassName, "Account is suspended");
        LogOut();
    }

    private void TakeInInitialData(string text)
    {
        // The record must be updated before the token is handed over, and the token before
        // IsUserLoggedIn is asked, because the analytics login depends on both.
        UpdateUserProfileData(text);
        _systemManager.SetToken(AccountUserData.AuthorizationToken);
        if (IsUserLoggedIn) KezAnalytics.Instance.SensorsData.Login(AccountUserData.data.id);
        HasInitialUserData = true;
        var kids = AccountUserData.data.kidProfileDatas;
        // A sign-in starts with the first kid in the list, whichever was active before;
        // SetActiveKid also saves the record.
        if (kids.Count > 0) SetActiveKid(kids[0].id);
        OnAccountDataRefreshSucceeded?.Invoke(true);
    }

    /// <summary>Overlays a backend reply's data on the record; writes nothing to storage.</summary>
    private void UpdateUserProfileData(string? text)
    {
        if (text == null) return;
        try
        {
            JsonRecords.FromJsonOverwrite(text, AccountUserData);
        }
        catch (ArgumentException e)
        {
            KezAccountLogger.LogError(ClassName, "Account data from the backend cannot be read: " + e.Message);
            // Leaving here keeps the copied fields and the current profile as they were.
            return;
        }
        var data = AccountUserData.data;
        // The record repeats these values at its top level, so they are copied again after each
        // overlay to keep both in step.
        AccountUserData.Email = data.email;
        AccountUserData.MobileNumber = data.phoneNumber;
        AccountUserData.Region = data.region;
        AccountUserData.CountryCode = data.countryCode;
        // Looked up again because the overlay may have changed the list; it becomes null if the
        // active kid is no longer in it.
        CurrentKidProfileData = data.kidProfileDatas.FirstOrDefault(k => k.id == AccountUserData.ActiveKidId);
        KezAccountAnalyticEvents.SendSetUserIdEvent(data.id);
        KezAccountLogger.Log(ClassName, "Updating user profile data with the following data from backend: " + text);
    }
}
