/*
 * Checks how UiButton and UiRotateButton accept or refuse a click, calling their click methods
 * directly instead of going through a pointer. Button builds a button and hooks a listener to its
 * message id, which notes each message in _messages. The blocked groups are static and outlive a
 * test, so they are cleared before and after each one. Time passes for the blocks and the wobble
 * as a test steps the engine.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.MenuUiKit;

[Collection("Engine")]
public sealed class ButtonTests : IDisposable
{
    private readonly ShellTestState _state = new();
    private readonly List<MessageID> _messages = new();
    // The message centre holds a listener's owner weakly: a lambda over a local is its own owner, kept here.
    private readonly List<Action> _listeners = new();

    public ButtonTests()
    {
        // The tests reach the input gate through ZunInputManager.Instance, so the component has to
        // be there before the first click.
        new GameObject("ZunInputManager").AddComponent<ZunInputManager>();
        UiButton.DisabledGroups.Clear();
    }

    public void Dispose()
    {
        UiButton.DisabledGroups.Clear();
        _state.Dispose();
    }

    private UiButton Button(string name, float duration, int group, int clickId = 7001)
    {
        var go = new GameObject(name);
        var button = go.AddComponent<UiButton>();
        button.DisableDuration = duration;
        button.DisableGroup = group;
        button.ClickId = clickId;
        Action listener = () => _messages.Add((MessageID)clickId);
        _listeners.Add(listener);
        // The listener is registered under the id the button sends, so _messages gains an entry
        // when the click's message really goes out.
        MessageCenter.Instance.AddEventListener((MessageID)clickId, listener);
        return button;
    }

    [Fact]
    public void A_button_without_a_block_clicks_on_every_frame_and_blocks_neither_group_nor_input()
    {
        var button = Button("Free", -1f, 3);
        int clicks = 0;
        button.OnClickEvent += () => clicks++;

        for (int i = 0; i < 3; i++)
        {
            button.OnPointerClickByOutside();
            _state.Engine.Step();
        }

        Assert.Equal(3, clicks);
        Assert.True(ZunInputManager.Instance!.IsEnableInput());
    }

    [Fact]
    public void Buttons_of_one_group_block_each_other_until_the_duration_ends_or_the_first_is_disabled()
    {
        var first = Button("First", 1f, 2);
        var second = Button("Second", 1f, 2);
        first.OnPointerClickByOutside();
        // 40 frames of 1/60 s are about 0.67 s: past the half second for which a blocking click
        // closes the input gate, but still inside the 1 s block of group 2. The refusal below
        // therefore comes from the group.
        _state.Engine.Step(40, 1.0 / 60);
        int secondClicks = 0;
        second.OnClickEvent += () => secondClicks++;

        second.OnPointerClickByOutside();
        Assert.Equal(0, secondClicks);
        Assert.Contains("UiButton: ZunInputManager.Instance.IsEnableInput()", _state.Lines);

        // About a third of a second of the block is left, and no frame runs before the next click,
        // so the group must be freed by the disabling itself.
        first.Enabled = false;
        second.OnPointerClickByOutside();
        Assert.Equal(1, secondClicks);
    }

    [Fact]
    public void A_click_id_of_zero_is_still_sent_and_the_invokables_and_events_run_in_order()
    {
        var button = Button("Zero", -1f, -1, clickId: 0);
        var order = new List<string>();
        button.OnClick.AddListener(() => order.Add("scene event"));
        button.OnClickEvent += () => order.Add("code event");

        button.DoClick();

        Assert.Contains((MessageID)0, _messages);
        // Comparing the whole list checks the order and also that each handler ran exactly once.
        Assert.Equal(new[] { "scene event", "code event" }, order);
    }

    [Fact]
    public void A_closed_input_gate_refuses_the_click()
    {
        var button = Button("Gated", -1f, -1);
        int clicks = 0;
        button.OnClickEvent += () => clicks++;
        ZunInputManager.Instance!.DisableInput("Test", 5f);

        button.OnPointerClickByOutside();

        Assert.Equal(0, clicks);
        Assert.Contains("UiButton: ZunInputManager.Instance.IsEnableInput()", _state.Lines);
    }

    [Fact]
    public void A_two_tap_rotate_button_wobbles_first_and_clicks_on_a_tap_during_the_wobble()
    {
        var go = new GameObject("Rotate");
        var button = go.AddComponent<UiRotateButton>();
        button.OneTapMode(false);
        int clicks = 0;
        button.OnClickEvent += () => clicks++;

        button.DoClick(null);
        Assert.True(button.IsPressedOnce);
        Assert.Equal(0, clicks);
        // One second later the wobble is still running, so the next click counts as the confirming
        // one.
        _state.Engine.Step(60, 1.0 / 60);
        button.DoClick(null);
        Assert.Equal(1, clicks);
        Assert.True(button.IsConfirmed);

        // Five more seconds let the wobble run out and clear both flags. The click after it is a
        // first press again, and the count stays at 1.
        _state.Engine.Step(300, 1.0 / 60);
        Assert.False(button.IsPressedOnce || button.IsConfirmed);
        button.DoClick(null);
        Assert.Equal(1, clicks);
    }
}
