using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>
/// Builds, signs and sends every account request and hands each reply back tagged with its kind. The manager that
/// owns it supplies the account type (which region a request goes to), the account token and where a new token from
/// a reply header goes.
/// </summary>
public sealed class KezAccountAPIRequest
{
    public const string ClassName = "KezAccountAPIRequest";
    public const string UserAgentProduct = "VudiZovirirEruvive/3.0.0";

    private readonly Func<LoginTypes> _accountType;
    private readonly Func<string> _accountToken;
    private readonly Action<string> _takeToken;

    public KezAccountAPIRequest(Func<LoginTypes> accountType, Func<string> accountToken, Action<string> takeToken)
    {
        _accountType = accountType;
        _accountToken = accountToken;
        _takeToken = takeToken;
        KezBaseEventAggregator.GetEvent<OnAndroidDeviceIdUpdateEvent>().Subscribe(HandleDeviceIds);
    }

    /// <summary>Kind, parsed reply and the raw reply text.</summary>
    public event Action<KezAccountAPICallType, KezAccountAPIResponse, string>? OnRequestDone;

    public string oaid { get; private set; } = "";

    public string imei { get; private set; } = "";

    public string androidId { get; private set; } = "";

    /// <summary>Whether "deviceInfo" goes with sign-in requests; true on the Android channels.</summary>
    internal Func<bool> IsAndroidChannel { get; set; } = static () => KezBaseRuntimePlatformHelper.IsCurrentPlatformAndroid;

    public void SendValidationCode(string mobileNumber, KezAccountAPIValidationCodeType validationCodeType)
        => Post(KezAccountAPICallType.ValidationCode, China("/code/send"),
            new KezAccountRequestBody().Add("key", mobileNumber).Add("type", ((int)validationCodeType).ToString(System.Globalization.CultureInfo.InvariantCulture)), "");

    public void LoginWithEmail(string email, string password)
        => Post(KezAccountAPICallType.LoginRegisterEmail, Global("/account/login"),
            WithDeviceInfo(new KezAccountRequestBody().Add("key", email).Add("password", password).Add("bundleId", Application.Identifier)), "");

    public void LoginWithToken(string token, KezBaseRegion region)
        => Post(KezAccountAPICallType.LoginWithToken, (KezBaseUIS.GetForcedRegionUrl(region) ?? "") + "/account/refresh",
            new KezAccountRequestBody().Add("bundleId", Application.Identifier), token);

    public void UnbindFromThirdParty(string emailOrMobile, string thirdPartyName)
        => Post(KezAccountAPICallType.UnbindFromThirdParty, GetEndpointApiBaseOnAccountType("/account/unbind"),
            new KezAccountRequestBody().Add("key", emailOrMobile).Add("platformName", thirdPartyName).Add("bundleId", Application.Identifier), _accountToken());

    public void BindToThirdParty(string emailOrMobile, string platformName, string bindingData, string validationCode)
    {
        var body = new KezAccountRequestBody().Add("key", emailOrMobile).Add("platformName", platformName)
            .Add("bundleId", Application.Identifier).Add("bindingData", bindingData);
        if (!string.IsNullOrWhiteSpace(validationCode)) body.Add("validationCode", validationCode);
        Post(KezAccountAPICallType.BindToThirdParty, GetEndpointApiBaseOnAccountType("/account/bind"), body, _accountToken());
    }

    public void LoginRegisterWithLoginCode(string clientId, string loginCode, string platformName, string bindingData)
        => Post(KezAccountAPICallType.LoginRegisterMobile, China("/account/yaxo-login-register-bind"),
            WithDeviceInfo(new KezAccountRequestBody().Add("clientId", clientId).Add("loginCode", loginCode).Add("bundleId", Application.Identifier)
                .Add("platformName", platformName).Add("bindingData", bindingData)), "");

    public void LoginRegisterWithMobileNumber(string mobileNumber, string validationCode, string platformName, string bindingData)
        => Post(KezAccountAPICallType.LoginRegisterMobileOnEditor, China("/account/mobile-login-register-bind"),
            WithDeviceInfo(new KezAccountRequestBody().Add("key", mobileNumber).Add("code", validationCode).Add("bundleId", Application.Identifier)
                .Add("platformName", platformName).Add("bindingData", bindingData)), "");

    public void LoginWithMobileNumber(string mobileNumber, string validationCode)
        => Post(KezAccountAPICallType.LoginWithMobileNumber, China("/account/login"),
            WithDeviceInfo(new KezAccountRequestBody().Add("key", mobileNumber).Add("code", validationCode).Add("bundleId", Application.Identifier)), "");

    public void RegisterNewEmailAccount(string email, string password, bool registerForNewsletter)
        => Post(KezAccountAPICallType.Register, Global("/account/register"),
            new KezAccountRequestBody().Add("key", email).Add("password", password)
                .Add("registerForNewsletter", registerForNewsletter ? "True" : "False").Add("bundleId", Application.Identifier), "");

    public void ForgotPasswordWithEmail(string email)
        => Post(KezAccountAPICallType.ResetPassword, Global("/gaccount/forget-pass"),
            new KezAccountRequestBody().Add("email", email).Add("bundleId", Application.Identifier), "");

    public void UpdateEmailAccount(string newEmail, string newPassword)
        => Post(KezAccountAPICallType.UpdateEmail, Global("/account/reset-email"),
            new KezAccountRequestBody().Add("newEmail", newEmail).Add("password", newPassword).Add("bundleId", Application.Identifier), _accountToken());

    public void UpdatePassword()
        => Post(KezAccountAPICallType.UpdatePassword, Global("/account/reset-pass-url"),
            new KezAccountRequestBody().Add("bundleId", Application.Identifier), _accountToken());

    public void DeleteEmailAccount(string password)
        => Post(KezAccountAPICallType.DeleteAccount, Global("/account/delete"),
            new KezAccountRequestBody().Add("password", password).Add("bundleId", Application.Identifier), _accountToken());

    public void DeleteAccountMobileNumber(string validationCode)
        => Post(KezAccountAPICallType.DeleteAccountMobileNumber, China("/s/account/delete"),
            new KezAccountRequestBody().Add("code", validationCode), _accountToken());

    public void AddOrUpdateKidProfile(long id, string name, int age, string gender)
        => Post(KezAccountAPICallType.UpdateKidProfile, GetEndpointApiBaseOnAccountType("/s/kid/upsert"),
            new KezAccountRequestBody().Add("id", id).Add("name", name).Add("birthday", age).Add("gender", gender), _accountToken());

    public void RefreshUserProfileInformation()
        => Post(KezAccountAPICallType.RefreshUserProfileInformation, GetEndpointApiBaseOnAccountType("/account/refresh"),
            new KezAccountRequestBody().Add("bundleId", Application.Identifier), _accountToken());

    public void FetchQrCodeWebUrl(string channel)
        => Post(KezAccountAPICallType.FetchQrCodeWebUrl, GetEndpointApiBaseOnAccountType("/s/uis/distribution/pullQrCode"),
            new KezAccountRequestBody().Add("channel", channel).Add("bundleId", Application.Identifier).Add("version", 1), _accountToken());

    public void CheckIfAccountExist(string phoneNumber)
        => Get(KezAccountAPICallType.CheckIfAccountExist, China("/account/exist-yaxo?"),
            new List<KeyValuePair<string, string>> { new("key", phoneNumber) }, _accountToken());

    /// <summary>The base of the account's region followed by the path: phone accounts China, e-mail accounts Global, others none.</summary>
    public string GetEndpointApiBaseOnAccountType(string path) => BaseFor(_accountType()) + path;

    /// <summary>The same mapping from a flow type.</summary>
    public static string GetEndpointApiBaseOnRegionType(LoginTypes flowType, string path) => BaseFor(flowType) + path;

    internal static string BaseFor(LoginTypes type) => type switch
    {
        LoginTypes.PhoneNumber => KezBaseUIS.GetForcedRegionUrl(KezBaseRegion.China) ?? "",
        LoginTypes.Email => KezBaseUIS.GetForcedRegionUrl(KezBaseRegion.Global) ?? "",
        _ => "",
    };

    /// <summary>The signature header: MD5 of the full URL followed by the body, 32 lower-case hex digits.</summary>
    public static string ApiKey(string url, string body) => KezBaseCryptoHelper.MD5Hash(url + body);

    private static string China(string path) => (KezBaseUIS.GetForcedRegionUrl(KezBaseRegion.China) ?? "") + path;

    private static string Global(string path) => (KezBaseUIS.GetForcedRegionUrl(KezBaseRegion.Global) ?? "") + path;

    private KezAccountRequestBody WithDeviceInfo(KezAccountRequestBody body)
    {
        if (!IsAndroidChannel()) return body;
        var device = new KezAccountRequestBody();
        if (oaid.Length > 0) device.Add("oaid", oaid);
        if (imei.Length > 0) device.Add("imei", imei);
        if (androidId.Length > 0) device.Add("android_id", androidId);
        device.Add("ua", UserAgent());
        return body.Add("deviceInfo", device.ToString());
    }

    internal static string UserAgent()
    {
        string build = "";
#if DEBUG
        build = "-dev";
#endif
        return "BravikWorldEngine/1.0 (" + Application.Platform + "/" + (int)Application.Platform + build + " " + UserAgentProduct + ")";
    }

    private void Post(KezAccountAPICallType callType, string url, KezAccountRequestBody body, string token)
    {
        string text = body.ToString();
        var headers = Headers(ApiKey(url, text), token);
        KezAccountLogger.Log(ClassName, "Request: " + url + HeaderLog(headers));
        var request = new KezWebRequest(new KezWebRequest.PostRequestConfiguration(url, headers, text, "application/json")
        {
            CustomData = callType.ToString(),
            RetryCount = 1,
        });
        request.OnRequestDone += KezWebRequestOnRequestDone;
    }

    private void Get(KezAccountAPICallType callType, string url, List<KeyValuePair<string, string>> query, string token)
    {
        string full = url + string.Join("&", query.Select(static q => string.Format("{0}={1}", q.Key, Uri.EscapeDataString(q.Value ?? ""))));
        var headers = Headers(ApiKey(full, ""), token);
        KezAccountLogger.Log(ClassName, "Url: " + full + HeaderLog(headers));
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(full, headers)
        {
            CustomData = callType.ToString(),
            RetryCount = 1,
        });
        request.OnRequestDone += KezWebRequestOnRequestDone;
    }

    private static Dictionary<string, string> Headers(string apiKey, string token)
    {
        var headers = new Dictionary<string, string>
        {
            ["Content-Type"] = "application/json",
            ["x-api-key"] = apiKey,
            ["x-user-api-version"] = "2",
            ["Language"] = KezBaseLanguageManager.Instance.Language.ToString(),
            ["x-app-platform"] = KezBaseRuntimePlatformHelper.GetTargetPlatformString().ToLowerInvariant(),
            ["x-app-version"] = Application.Version,
            ["x-app-identifier"] = Application.Identifier,
            ["x-app-api-version"] = "2",
        };
        if (!string.IsNullOrWhiteSpace(token)) headers["Authorization"] = token;
        return headers;
    }

    private static string HeaderLog(Dictionary<string, string> headers)
        => " | Header Language: " + headers["Language"] + " | Header APP Platform: " + headers["x-app-platform"]
            + " | Header APP Version: " + headers["x-app-version"] + " | Header APP Identifier: " + headers["x-app-identifier"]
            + " | Header APP API Version: 2 | APIKey: " + headers["x-api-key"];

    private void KezWebRequestOnRequestDone(KezWebRequestResponseData response)
    {
        // The token travels in the header; a reply can still carry a password link or a phone number, masked here.
        KezAccountLogger.Log(ClassName, "KezWebRequestOnRequestDone: " + KezWebRequestMasking.MaskText(response.TextData));
        var callType = Enum.TryParse<KezAccountAPICallType>(response.CustomData, true, out var parsed) ? parsed : KezAccountAPICallType.Unknown;
        if (response.ResponseHeaders.TryGetValue("Authorization", out var token))
        {
            if (string.IsNullOrWhiteSpace(token))
            {
                KezAccountLogger.Log(ClassName, string.Format("No Token from {0} api", callType));
            }
            else
            {
                _takeToken(token);
                KezAccountLogger.Log(ClassName, "Token received from " + callType + " api");
            }
        }
        var reply = new KezAccountAPIResponse();
        if (string.IsNullOrWhiteSpace(response.TextData))
        {
            KezAccountLogger.Log(ClassName, "KezWebRequestOnRequestDone: reply without data from " + callType);
        }
        else
        {
            try
            {
                JsonRecords.FromJsonOverwrite(response.TextData, reply);
            }
            catch (ArgumentException e)
            {
                reply = new KezAccountAPIResponse();
                KezAccountLogger.LogError(ClassName, "KezWebRequestOnRequestDone: Error handling request " + e.Message);
            }
        }
        OnRequestDone?.Invoke(callType, reply, response.TextData);
    }

    private void HandleDeviceIds(string newOaid, string newImei, string newAndroidId)
    {
        oaid = newOaid ?? "";
        imei = newImei ?? "";
        androidId = newAndroidId ?? "";
    }
}
