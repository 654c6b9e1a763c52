/*
 * Drives the follow popup from request to closing against a loopback backend, checking when it may
 * show and how often. A showing needs a request through AnimateInWeChatPopup, a section with a
 * limit above the count so far, and the downloaded picture. A request that comes too early is kept
 * and honoured once the rest arrives. Tests therefore map the backend replies first, then request
 * and publish in either order, and step the engine until the popup manager reports the result.
 * Tests that tap or press also create an EventSystem beforehand.
 */
using BravikWorld.Engine;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.WeChat;

namespace BravikWorld.Tests.WeChat;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which these tests need because
/// preferences, simulated input and the plug-in factory are static.
/// </summary>
[Collection("Engine")]
public sealed class WeChatFollowPopupTests
{
    /// <summary>
    /// Needs a popup that is already showing. The close button takes no taps during the show
    /// animation, so a tap sent earlier would be lost and the second wait would time out. Waiting
    /// for the object to go inactive lets the caller request the next showing from a fully closed
    /// state.
    /// </summary>
    private static void Close(WeChatScope scope, KezWeChatPopup popup)
    {
        Assert.True(scope.StepUntil(() => popup.CloseButton!.Interactable), "the close button never took taps");
        MenuSession.Tap(n => scope.Engine.Step(n), popup.CloseButton!);
        Assert.True(scope.StepUntil(() => !popup.GameObject.ActiveSelf), "the popup never went away");
    }

    [Fact]
    public void The_popup_waits_for_its_picture_counts_each_showing_and_keeps_the_count_over_a_restart_until_the_stamp_changes()
    {
        string preferences = Path.Combine(Path.GetTempPath(), "h77-wechat-prefs-" + Guid.NewGuid().ToString("N") + ".json");
        // The block disposes this scope before the second one starts, so the copied preferences
        // file is what carries the count across.
        using (var scope = new WeChatScope())
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
            scope.ServeFollowPicture();
            int shown = 0;
            KezWeChat.OnWeChatPopupShown += () => shown++;
            var module = scope.Module;
            var manager = module.PopupManager!;

            // No section has arrived yet, so there is no picture to show. The call returns false
            // but leaves the request standing.
            Assert.False(module.AnimateInWeChatPopup());
            Assert.True(manager.IsWaitingToShow);
            Assert.Contains(scope.Lines, l => l.Contains("WeChat popup can't be shown.", StringComparison.Ordinal));

            scope.ReceiveSection(scope.Section("\"maxShowPopupTimes\":2"));
            // AnimateInWeChatPopup is not called again here; the standing request is what brings
            // the popup up.
            Assert.True(scope.StepUntil(() => manager.IsShowing), "the arriving picture did not show the waiting popup");
            var popup = manager.Popup!;
            Assert.True(module.IsModuleOnScreen());
            // The event, the data manager and the stored preference must agree after one showing.
            Assert.Equal((1, 1, 1), (shown, module.DataManager!.CurrentPopupShownCount, Preferences.GetInt("KezWeChatPopupShowCount")));
            Assert.Equal((512, 640), (popup.PictureImage!.Texture!.Width, popup.PictureImage.Texture.Height));
            Assert.Contains("WX_PopupShown", scope.Account.AnalyticsEvents);
            Close(scope, popup);
            Assert.False(module.IsModuleOnScreen());
            Assert.Contains("WX_PopupCancel", scope.Account.AnalyticsEvents);
            // Closing releases the texture, yet the next request below succeeds without a new
            // section.
            Assert.Null(popup.PictureImage.Texture);

            // One showing is below the limit of 2, so this one is allowed and raises the count to
            // 2. The third request then finds 2 of 2 used and is refused.
            Assert.True(module.AnimateInWeChatPopup());
            Assert.Equal(2, Preferences.GetInt("KezWeChatPopupShowCount"));
            Close(scope, popup);
            Assert.False(module.AnimateInWeChatPopup());
            Assert.False(manager.IsShowing);
            Assert.Equal(2, shown);
            // The count must be on disk before the file is copied, or the restarted scope could
            // read an older value.
            Preferences.Save();
            File.Copy(Preferences.FilePath, preferences);
        }

        using (var restarted = new WeChatScope(preferencesFile: preferences))
        {
            // The scope's constructor has already copied the file over its own preferences, so the
            // temporary one can go.
            File.Delete(preferences);
            restarted.ServeFollowPicture();
            var module = restarted.Module;
            // No section has been received in this run: both the count and the stamp come from
            // what the first run stored.
            Assert.Equal(2, module.DataManager!.CurrentPopupShownCount);
            Assert.Equal("t1", module.DataManager.CMSData!.ConfigTimestamp);
            Assert.False(module.AnimateInWeChatPopup());
            // The same stamp again keeps the count; a new one starts it over.
            restarted.ReceiveSection(restarted.Section("\"maxShowPopupTimes\":2,\"configTimestamp\":\"t2\""));
            // Read before the engine steps, because the refused request is still standing and its
            // showing raises the count to 1 straight afterwards.
            Assert.Equal(0, module.DataManager.CurrentPopupShownCount);
            Assert.True(restarted.StepUntil(() => module.PopupManager!.IsShowing), "the new stamp's popup never showed");
            Assert.Equal(1, Preferences.GetInt("KezWeChatPopupShowCount"));
        }
    }

    /// <summary>
    /// Without a cached record the popup shows. With one, only a readable reply saying false lets
    /// it show: status 500 blocks it although the cache says false, a reply of true overrides a
    /// cached false, and an unreadable reply blocks it too.
    /// </summary>
    public static TheoryData<string, int, string, bool> Followers => new()
    {
        // The cached follower record, the follow service's status and reply, whether the popup shows.
        { "", 200, "", true },
        { "{\"openID\":\"o-1\",\"isFollowing\":false}", 200, "{\"openID\":\"o-1\",\"isFollowing\":false,\"initialFollowDate\":\"\"}", true },
        { "{\"openID\":\"o-1\",\"isFollowing\":false}", 500, "{}", false },
        { "{\"openID\":\"o-1\",\"isFollowing\":false}", 200, "{\"openID\":\"o-1\",\"isFollowing\":true,\"initialFollowDate\":\"2026-12-01T08:00:00Z\"}", false },
        { "{\"openID\":\"o-1\",\"isFollowing\":true}", 200, "not json", false },
    };

    [Theory]
    [MemberData(nameof(Followers))]
    public void A_parent_is_invited_only_when_the_follow_service_says_this_run_that_they_do_not_follow(string cached, int status, string reply, bool shows)
    {
        // The start is held back so that the cached record and the mapped status reply are in
        // place before the module initializes.
        using var scope = new WeChatScope(start: false);
        if (cached.Length > 0) Preferences.SetString("KezWeChatUserDataCache", cached);
        scope.Server.Map("/wx/user/status", status, reply);
        scope.ServeFollowPicture();
        var module = scope.Start();
        module.AnimateInWeChatPopup();
        scope.ReceiveSection(scope.Section("\"maxShowPopupTimes\":3"));

        if (shows) Assert.True(scope.StepUntil(() => module.PopupManager!.IsShowing));
        else
        {
            // Waits for the picture and for the status request, since an absent popup would prove
            // nothing while either was still outstanding.
            Assert.True(scope.StepUntil(() => module.PopupManager!.Popup!.HasImage() && (cached.Length == 0 || scope.Requests("/wx/user/status").Any())));
            // A listed request has only reached the server; the extra half second gives the module
            // time to handle the reply and wrongly show the popup.
            scope.Engine.StepFor(0.5);
            Assert.False(module.PopupManager!.IsShowing);
        }
        if (cached.Length == 0) return;
        var asked = scope.Requests("/wx/user/status").First();
        Assert.Equal("?openId=o-1&bundleId=" + Uri.EscapeDataString(Application.Identifier), asked.Query);
    }

    [Fact]
    public void No_popup_shows_with_a_show_limit_of_zero_or_while_the_game_reward_popup_is_up()
    {
        using var scope = new WeChatScope();
        scope.ServeFollowPicture();
        var module = scope.Module;
        scope.ReceiveSection(scope.Section("\"maxShowPopupTimes\":0"));
        // With the picture loaded, the limit is what remains to refuse the request. Zero means no
        // showings, not unlimited ones.
        Assert.True(scope.StepUntil(() => module.PopupManager!.Popup!.HasImage()));
        Assert.False(module.AnimateInWeChatPopup());
        Assert.True(module.PopupManager!.IsWaitingToShow);

        module.AnimateOutWeChatPopup();
        // The message text comes from gameRewardPopupInfo in the section, so the section has to be
        // received before this call.
        module.AnimateInGameRewardsUnlockedPopup();
        Assert.True(module.IsModuleOnScreen());
        Assert.Equal("奖励已解锁", KezWeChatCustomPopup.Current!.PopupUI!.MessageText!.Text);
        // Its own popup on screen: the answer is "on screen", and the follow popup does not wait.
        Assert.True(module.AnimateInWeChatPopup());
        Assert.False(module.PopupManager.IsWaitingToShow);
    }
    /// <summary>
    /// Corners 0 and 2 are diagonal, so their midpoint is the centre: (100, 200) and (300, 260)
    /// give (200, 230). The target must have a RectTransform or the cast throws. This only moves
    /// the mouse; the engine has to step before the move counts.
    /// </summary>
    private static void PointerAt(Component target)
    {
        var corners = ((RectTransform)target.Transform).GetWorldCorners();
        InputSimulator.MoveMouse(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
    }

    [Fact]
    public void The_popups_buttons_darken_while_held_only_once_the_show_animation_has_ended()
    {
        using var scope = new WeChatScope();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        scope.ServeFollowPicture();
        scope.ReceiveSection(scope.Section("\"maxShowPopupTimes\":2"));
        var module = scope.Module;
        module.AnimateInWeChatPopup();
        Assert.True(scope.StepUntil(() => module.PopupManager!.IsShowing), "the popup never showed");
        var popup = module.PopupManager!.Popup!;
        var buttons = popup.GetComponentsInChildren<KezWeChatUIButton>();
        Assert.Equal(2, buttons.Length);
        var close = buttons.Single(b => b.Button == popup.CloseButton);
        var effect = close.PressedEffects.Single();
        var graphic = effect._targetGraphic!;
        var normal = graphic.Color;
        // If both colours were equal, the checks below could not tell a pressed button from a
        // released one.
        Assert.NotEqual(normal, effect._pressedColor);

        // While the popup grows in, a press changes nothing.
        PointerAt(close);
        scope.Engine.Step();
        InputSimulator.SetMouseButton(0, true);
        scope.Engine.Step();
        // Confirms that the press really fell inside the show animation.
        Assert.False(popup.CloseButton!.Interactable);
        Assert.Equal(normal, graphic.Color);
        // Ends the early press, so that the one after the animation is a new press.
        InputSimulator.SetMouseButton(0, false);
        scope.Engine.Step();

        Assert.True(scope.StepUntil(() => popup.CloseButton!.Interactable), "the close button never took taps");
        InputSimulator.SetMouseButton(0, true);
        scope.Engine.Step();
        Assert.Equal(effect._pressedColor, graphic.Color);
        InputSimulator.SetMouseButton(0, false);
        scope.Engine.Step();
        Assert.Equal(normal, graphic.Color);
        // The button's own transition is off, which leaves the colour change to the pressed effect
        // alone.
        Assert.Equal(Transition.None, popup.CloseButton.Transition);
        // Press and release over the same button also make a click, so the popup closes without a
        // separate tap.
        Assert.True(scope.StepUntil(() => !popup.GameObject.ActiveSelf), "the released close button did not close the popup");
    }
}
