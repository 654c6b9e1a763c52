/*
 * Drives the WeChat module by hand from a test scene. Awake starts the framework, the launch event
 * then logs the configured identifiers, and the button handlers call straight into KezWeChat.
 */
using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.WeChat;

/// <summary>The WeChat module's example scene: it starts the framework and offers the popup, login and share buttons.</summary>
public sealed class KezWeChatExample : Behaviour
{
    public const string ClassName = "KezWeChatExample";

    [SerializeField] private string _testImageUrl = "https://www.bravikworld.example/images/wechat-share-test.png";

    /// <summary>
    /// A null assignment is stored as an empty string, so the setter does not put null in the
    /// field.
    /// </summary>
    public string TestImageUrl { get => _testImageUrl; set => _testImageUrl = value ?? ""; }

    protected override void Awake()
    {
        // Subscribing comes before the launch, so the handler is already in place if the event is
        // raised during LaunchUtilitiesAndModules.
        KezBaseEventAggregator.GetEvent<OnUtilitiesAndModulesLaunchedEvent>().Subscribe(HandleOnModulesLaunched);
        KezBase.Initialize();
        KezBase.LaunchUtilitiesAndModules();
    }

    protected override void OnDestroy() => KezBaseEventAggregator.GetEvent<OnUtilitiesAndModulesLaunchedEvent>().Unsubscribe(HandleOnModulesLaunched);

    public void OnPopupButton() => KezWeChat.Instance.AnimateInWeChatPopup();

    public void OnAuthorizationButton() => KezWeChat.Instance.AuthLoginWeChat(_ => KezWeChatLogger.Log(ClassName, "Hello"));

    public void OnTestButton()
    {
        KezWeChat.Instance.ShareImageUrlToFriend(_testImageUrl);
        KezWeChatLogger.LogError(ClassName, string.Format(CultureInfo.InvariantCulture, "Is WeChat Installed: {0}", KezWeChat.Instance.IsWeChatAppInstalled()));
    }

    private void HandleOnModulesLaunched()
    {
        // The record may be null; both lines are then logged with an empty message.
        var record = KezWeChat.RuntimeRecord;
        KezWeChatLogger.Log(ClassName, record?.WeChatAppID ?? "");
        KezWeChatLogger.Log(ClassName, record?.WeChatTemplateID ?? "");
    }
}
