using System.Runtime.CompilerServices;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Platform.WeChat;
using BravikWorld.Testing;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.Framework;
using BravikWorld.WeChat;

namespace BravikWorld.Tests.WeChat;

/// <summary>
/// A headless engine with the account module signed in against the loopback HTTPS backend, the WeChat plug-in of
/// the test's choice (the desktop's, where WeChat is missing, unless told) and the real WeChat module started.
/// The backend answers the WeChat endpoints by path; the follow service and the pictures live on it too.
/// </summary>
public sealed class WeChatScope : IDisposable
{
    public const string Token = "Bearer wechat-parent";

    private readonly AccountScope _account;

    public WeChatScope(IKezWeChatPluginClass? plugin = null, bool signIn = true, bool start = true, string? preferencesFile = null, Action? beforeAccountStarts = null)
    {
        _account = new AccountScope(start: beforeAccountStarts == null);
        if (beforeAccountStarts != null)
        {
            beforeAccountStarts();
            _account.StartAccount();
        }
        Plugin = plugin;
        KezWeChatPlugin.Factory = _ => plugin ?? new DesktopWeChatPluginClass();
        if (preferencesFile != null)
        {
            File.Copy(preferencesFile, Preferences.FilePath, overwrite: true);
            StoredPreferences.ReloadFromDisk();
        }
        if (signIn) AccountSignIn.Email(Server, Engine, _account.Account!, "u1", Token, 1);
        if (start) Start();
    }

    public static string FixtureDirectory([CallerFilePath] string file = "") => Path.Combine(Path.GetDirectoryName(file)!, "Fixtures");

    public static byte[] Fixture(string name) => File.ReadAllBytes(Path.Combine(FixtureDirectory(), name));

    public IKezWeChatPluginClass? Plugin { get; }

    public FakeBackend Server => _account.Server;

    public TestEngine Engine => _account.Engine;

    public AccountScope Account => _account;

    public KezWeChat Module { get; private set; } = null!;

    public IEnumerable<string> Lines => _account.Lines;

    public KezWeChat Start()
    {
        Module = new KezWeChat();
        Module.Initialize();
        return Module;
    }

    /// <summary>The framework hands out the WeChat section of the backend data, then reports all data in.</summary>
    public void ReceiveSection(string json)
    {
        KezBaseEventAggregator.GetEvent<OnWeChatReceiveDataEvent>().Publish(json);
        KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Publish();
    }

    /// <summary>A WeChat section with the test's fields over the defaults the tests rely on.</summary>
    public string Section(string fields = "")
        => "{\"popupImageURL\":\"" + Server.Url("/img/follow_popup.png") + "\",\"userBackendURL\":\"" + Server.Url("/wx/user/status")
            + "\",\"configTimestamp\":\"t1\",\"openWeChatPopupInfoText\":\"打开微信查看消息\",\"openWeChatPopupOKText\":\"打开微信\","
            + "\"openWeChatPopupCloseText\":\"以后再说\",\"gameRewardPopupInfo\":\"奖励已解锁\",\"gameRewardPopupOK\":\"好的\""
            + (fields.Length > 0 ? "," + fields : "") + "}";

    /// <summary>Serves the follow popup's picture.</summary>
    public void ServeFollowPicture() => ServeBytes("/img/follow_popup.png", Fixture("follow_popup.png"));

    public void ServeBytes(string path, byte[] bytes, string contentType = "image/png")
        => Server.Map(path, async context =>
        {
            context.Response.StatusCode = 200;
            context.Response.ContentType = contentType;
            await context.Response.Body.WriteAsync(bytes);
        });

    public IEnumerable<FakeBackend.Received> Requests(string path) => Server.Requests.Where(r => r.Path == path);

    public bool StepUntil(Func<bool> condition, double seconds = 20) => Engine.StepUntil(condition, seconds);

    /// <summary>A callback of the plug-in, delivered the way the shell sends it.</summary>
    public void PluginCallback(string method, string argument = "") => ObjectMessenger.Send(KezWeChatSDKListener.ObjectName, method, argument);

    public void Dispose()
    {
        KezWeChatPlugin.Factory = static _ => new DesktopWeChatPluginClass();
        _account.Dispose();
    }
}
