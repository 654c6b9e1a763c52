/*
 * Covers the message popup and the WeChat actions that raise it, with a recording plug-in standing
 * for WeChat where its calls matter. KezWeChatCustomPopup.Current is the shared state: it holds
 * the one message on screen and turns null as soon as that message is answered or dismissed. Tests
 * trigger a message, read its texts through Current, answer by tap or back key, then check the
 * callbacks and the plug-in's recorded actions. Tests that tap create an EventSystem first.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.WeChat;

namespace BravikWorld.Tests.WeChat;

[Collection("Engine")]
public sealed class WeChatMessagePopupTests
{
    /// <summary>
    /// A message's button takes no taps when it first appears, so this steps the engine until it
    /// does; an immediate tap would be ignored.
    /// </summary>
    private static void Tap(WeChatScope scope, Button button)
    {
        Assert.True(scope.StepUntil(() => button.Interactable), "the button never took taps");
        MenuSession.Tap(n => scope.Engine.Step(n), button);
    }

    [Fact]
    public void Without_WeChat_shares_do_nothing_and_the_actions_that_open_WeChat_say_it_is_not_installed()
    {
        var plugin = new RecordingWeChatPlugin(installed: false);
        using var scope = new WeChatScope(plugin);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        scope.ReceiveSection(scope.Section());
        var facade = KezBaseWeChatProxyManager.Instance;
        facade.Initialize();

        Assert.False(facade.IsWeChatAppInstalled());
        facade.ShareImageUrlToFriend("https://img.example.test/a.png");
        facade.ShareImageToMoments("data:image/png;base64,iVBORw0KGgo=");
        facade.ShareUrlToFriend("t", "d", "https://www.example.test/p", "https://img.example.test/t.png");
        Assert.False(KezWeChat.Instance.OpenWeChatMiniProgram("gh_1234", "pages/index"));
        Assert.False(KezWeChat.Instance.OpenCustomerServiceChat("corp", "https://kf.example.test"));
        Assert.False(KezWeChat.Instance.TryGetNewWeChatLaunchAppData(out string launch));
        // On failure the out value is an empty string, not null.
        Assert.Equal("", launch);
        // The calls above were stopped before reaching the plug-in, and none of them raised a
        // message. The login below is the call that does.
        Assert.Empty(plugin.Actions);
        Assert.Null(KezWeChatCustomPopup.Current);

        int closed = 0;
        // The login callback delivers a code, so without WeChat it must stay silent, even after
        // the message is closed.
        KezWeChat.Instance.AuthLoginWeChat(_ => Assert.Fail("no code without WeChat"));
        var popup = KezWeChatCustomPopup.Current!;
        popup.OnOneButtonPopupClose += () => closed++;
        Assert.Equal(("您的设备未安装微信", "知道了"), (popup.PopupUI!.MessageText!.Text, popup.PopupUI.OKText!.Text));
        Assert.False(popup.PopupUI.OKButton!.Interactable);
        Tap(scope, popup.PopupUI.OKButton!);
        Assert.Equal(1, closed);
        Assert.Null(KezWeChatCustomPopup.Current);
        // Current is cleared at once, but the popup object lives on for some steps, so its end has
        // to be waited for.
        Assert.True(scope.StepUntil(() => !EngineObject.IsAlive(popup)), "the closed popup stayed");
        Assert.Empty(plugin.Actions);
    }

    [Fact]
    public void A_second_message_while_one_is_up_keeps_the_first_and_one_tap_reaches_both_callers_once()
    {
        using var scope = new WeChatScope();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var calls = new List<string>();
        KezWeChatCustomPopup.ShowOneButton("first", "OK 1", () => calls.Add("a"));
        // The second call changes neither text nor button, but its callback joins the first one's,
        // so no caller is left without an answer.
        KezWeChatCustomPopup.ShowOneButton("second", "OK 2", () => calls.Add("b"));
        var popup = KezWeChatCustomPopup.Current!;
        Assert.Equal(("first", "OK 1"), (popup.PopupUI!.MessageText!.Text, popup.PopupUI.OKText!.Text));
        Tap(scope, popup.PopupUI.OKButton!);
        // The extra steps would expose a callback that runs a second time after the tap.
        scope.Engine.Step(5);
        Assert.Equal(["a", "b"], calls);
    }

    [Fact]
    public void The_back_key_closes_a_two_button_message_without_an_answer()
    {
        using var scope = new WeChatScope();
        var answers = new List<bool>();
        KezWeChatCustomPopup.ShowTwoButton("open?", "Open", "", answers.Add);
        var popup = KezWeChatCustomPopup.Current!;
        // An empty cancel text is shown as it is, with no default put in its place.
        Assert.Equal("", popup.PopupUI!.CancelText!.Text);
        int oneButtonCloses = 0;
        popup.OnOneButtonPopupClose += () => oneButtonCloses++;
        // The key is held for two steps so that the engine sees it down before it is released.
        InputSimulator.PressKey(KeyCode.Escape);
        scope.Engine.Step(2);
        InputSimulator.ReleaseKey(KeyCode.Escape);
        scope.Engine.Step(2);
        // The back key counts as neither yes nor no, so the answer callback does not run. The
        // one-button close event is still raised, although this message has two buttons.
        Assert.Empty(answers);
        Assert.Equal(1, oneButtonCloses);
        Assert.Null(KezWeChatCustomPopup.Current);
    }

    [Fact]
    public void After_consent_the_open_id_is_registered_and_the_parent_is_offered_to_open_WeChat()
    {
        var plugin = new RecordingWeChatPlugin(installed: true);
        using var scope = new WeChatScope(plugin);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        // The address ends up in the registration body, so the section must arrive before the
        // consent callback.
        scope.ReceiveSection(scope.Section("\"h5Url\":\"https://h5.example.test/report\""));
        scope.Server.Map("/wx/user/subscribe/oneTimeMessage", 200, "{\"code\":0,\"data\":true,\"message\":\"\"}");
        scope.Server.Map("/wx/user/status", 200, "{\"openID\":\"o-9\",\"isFollowing\":true,\"initialFollowDate\":\"2026-12-28T10:00:00Z\"}");

        // Plays the plug-in's consent callback with the open id as its argument. It sets off the
        // registration and the status query, so both replies are mapped beforehand.
        scope.PluginCallback("OnOneTimeSubscriptionMessageConfirmedCallback", "o-9");
        Assert.True(scope.StepUntil(() => KezWeChatCustomPopup.Current != null), "no offer to open WeChat");
        var popup = KezWeChatCustomPopup.Current!;
        Assert.Equal(("打开微信查看消息", "打开微信", "以后再说"), (popup.PopupUI!.MessageText!.Text, popup.PopupUI.OKText!.Text, popup.PopupUI.CancelText!.Text));
        // Single also fails on a repeated registration.
        var registration = scope.Requests("/wx/user/subscribe/oneTimeMessage").Single();
        Assert.Contains("\"openId\":\"o-9\"", registration.Body, StringComparison.Ordinal);
        Assert.Contains("\"url\":\"https://h5.example.test/report\"", registration.Body, StringComparison.Ordinal);
        Assert.False(registration.Headers.ContainsKey("x-api-key"));
        // The follow state comes from the mapped status reply and is already known when the offer
        // is on screen.
        Assert.True(scope.Module.IsUserFollowing());
        Assert.Equal("2026-12-28T10:00:00Z", scope.Module.UserInitialFollowDate_UTC());

        Tap(scope, popup.PopupUI.OKButton!);
        // Only the newest action is compared, so earlier plug-in calls do not matter here.
        Assert.Equal("OpenWeChatApp", plugin.Actions.Last());
        Assert.False(scope.Module.IsModuleOnScreen());
    }
}
