using BravikWorld.Account;
using BravikWorld.Engine;

namespace BravikWorld.Game.Tests.Account.UI.Controls;

/// <summary>The agreement checkbox's warning marks and the object that follows a toggle.</summary>
public sealed class AccountTogglesTests : IDisposable
{
    private readonly AccountControlsPage _page = new();

    public void Dispose() => _page.Dispose();

    [Fact]
    public void Warning_marks_appear_next_to_an_unticked_box_and_go_when_it_is_ticked()
    {
        var toggle = UiBuilder.CreateToggle(_page.Canvas.Transform, "I agree");
        toggle.SetIsOnWithoutNotify(false);
        var mark = UiBuilder.CreateObject("Mark", toggle.Transform);
        var follower = UiBuilder.CreateObject("ShownWhileOn", _page.Canvas.Transform).AddComponent<KezAccountUIToggleListener>();
        toggle.OnValueChanged.AddListener(follower.OnValueChange);
        var account = toggle.GameObject.AddComponent<KezAccountToggle>();
        account.SetUncheckedMarks(mark);
        account.Initialize();
        account.Initialize();
        var changes = new List<bool>();
        account.AddOnValueChangedListener(changes.Add);

        account.ForceToggleUncheckedMarks(!account.IsOn);
        Assert.True(mark.ActiveSelf);
        _page.Tap(toggle.TargetGraphic!);

        Assert.True(account.IsOn);
        Assert.False(mark.ActiveSelf);
        Assert.True(follower.GameObject.ActiveSelf);
        _page.Tap(toggle.TargetGraphic!);
        Assert.False(mark.ActiveSelf);
        Assert.False(follower.GameObject.ActiveSelf);
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void Hiding_the_toggle_hides_its_object_and_remembers_it()
    {
        var toggle = UiBuilder.CreateToggle(_page.Canvas.Transform, "I agree");
        var account = toggle.GameObject.AddComponent<KezAccountToggle>();
        account.Initialize();

        account.SetVisibilityOfToggle(false);
        Assert.False(toggle.GameObject.ActiveSelf);
        Assert.False(account.IsVisible);
        account.SetVisibilityOfToggle(true);
        Assert.True(account.IsVisible);
    }

    [Fact]
    public void A_channel_login_button_names_its_channel_and_an_unset_name_is_reported()
    {
        var label = UiBuilder.CreateText(_page.Canvas.Transform, "", 32f);
        var go = UiBuilder.CreateObject("Xiaomi", _page.Canvas.Transform);
        go.SetActive(false);
        var localization = go.AddComponent<KezAccountThirdPartyLoginButtonLocalization>();
        localization.LoginButtonText = label;
        localization.PlatformLocalizationName = KezAccountMessages.Xiaomi;
        go.SetActive(true);
        Assert.Equal("Xiaomi log in", label.Text);

        var unnamed = UiBuilder.CreateObject("Unnamed", _page.Canvas.Transform);
        unnamed.SetActive(false);
        unnamed.AddComponent<KezAccountThirdPartyLoginButtonLocalization>().LoginButtonText = label;
        unnamed.SetActive(true);
        Assert.Contains(_page.Log.Errors, e => e.Contains("Please set PlatformLocalizationName"));
        Assert.Equal("Xiaomi log in", label.Text);
    }
}
