/*
 * Checks how InputController shares one input switch among many parties and how it turns event
 * systems off and on. Each party holds a blocker, a single bit of a uint kept in the party's own
 * variable and passed by ref, with 0 meaning none. While a blocking bit is set, the controller
 * holds one key on the ZunInputManager gate, and the key goes when the last such bit is returned,
 * unless the controller is locked. The event system tests follow the list of switched-off systems
 * through toggles and scene loads.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Helpers;

public sealed class InputControllerTests : IDisposable
{
    private readonly TestEngine _engine = new();
    /// <summary>
    /// Field initialisers run in textual order, so the engine exists before this object is created.
    /// </summary>
    private readonly ZunInputManager _gate = new GameObject("ZunInputManager").AddComponent<ZunInputManager>();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Two_blocking_parties_hold_one_gate_key_until_both_return_their_blockers()
    {
        uint first = 0, second = 0;
        InputController.GetAvailableBlockerAndBlockInput(ref first, "A", true);
        InputController.GetAvailableBlockerAndBlockInput(ref second, "B", true);

        Assert.Equal((1u, 2u), (first, second));
        // Two blockers still make one key, because the gate sees the controller as a single holder
        // and the counting by bits stays inside the controller.
        Assert.Equal(new[] { "InputController" }, _gate.HeldKeys);
        Assert.False(InputController.InputEnabled);

        // Returning clears bit 1 and resets the caller's variable to 0. Bit 2 is still set, so the
        // gate stays closed.
        InputController.ReturnBlockerAndUnblockInput(ref first);
        Assert.Equal(0u, first);
        Assert.False(_gate.IsEnableInput());

        InputController.ReturnBlockerAndUnblockInput(ref second);
        Assert.True(_gate.IsEnableInput());
        Assert.True(InputController.InputEnabled);
        Assert.Equal(0u, InputController.BlockersInUse);
    }

    [Fact]
    public void A_party_that_holds_a_blocker_keeps_it_and_the_thirty_third_request_gets_none()
    {
        uint mine = 0;
        InputController.GetAvailableBlockerAndBlockInput(ref mine, "Mine", false);
        uint again = mine;
        // The variable already holds a bit, so the request hands the same one back. The true
        // passed here does not start blocking, which is why input is still enabled below.
        InputController.GetAvailableBlockerAndBlockInput(ref again, "Mine", true);
        Assert.Equal(mine, again);
        Assert.True(InputController.InputEnabled);

        // "Mine" has bit 0, so 31 more requests use up the uint: i = 1 gives 2, and i = 31 gives
        // 2147483648. The next request finds no free bit.
        for (int i = 1; i < 32; i++)
        {
            uint b = 0;
            InputController.GetAvailableBlockerAndBlockInput(ref b, "P" + i, false);
            Assert.Equal(1u << i, b);
        }
        uint extra = 0;
        InputController.GetAvailableBlockerAndBlockInput(ref extra, "Extra", true);

        Assert.Equal(0u, extra);
        // The text is compared exactly, spelling included, so it must stay identical to the logged
        // message.
        Assert.Equal("No availabe input blockers!", _engine.Log.Errors.Single());
        InputController.AllowUserInput(extra, false); // nothing happens with no blocker
        Assert.True(InputController.InputEnabled);
    }

    [Fact]
    public void While_locked_returning_the_last_blocker_frees_it_but_input_stays_off_until_an_unlocked_release()
    {
        uint blocker = 0;
        InputController.GetAvailableBlockerAndBlockInput(ref blocker, "Tool", true);
        InputController.Lock();
        // Under the lock the return still clears both masks, but the step that would enable input
        // is held back.
        InputController.ReturnBlockerAndUnblockInput(ref blocker);

        Assert.Equal((0u, 0u), (InputController.BlockersState, InputController.BlockersInUse));
        Assert.False(InputController.InputEnabled);
        Assert.False(_gate.IsEnableInput());

        InputController.Unlock();
        InputController.ToggleDIDadur(true);
        Assert.True(InputController.InputEnabled);
        Assert.True(_gate.IsEnableInput());
    }

    [Fact]
    public void Event_systems_go_off_all_at_once_and_come_back_only_when_no_new_one_took_over()
    {
        var a = new GameObject("EventSystemA").AddComponent<EventSystem>();
        var b = new GameObject("EventSystemB").AddComponent<EventSystem>();

        InputController.ToggleEventSystems(false);
        // The repeated switch-off must neither list the two systems again nor forget them: the
        // count stays 2, not 4 or 0.
        InputController.ToggleEventSystems(false);
        Assert.Equal(2, InputController.EventSystems.Count);
        Assert.False(a.GameObject.ActiveSelf || b.GameObject.ActiveSelf);

        InputController.ToggleEventSystems(true);
        Assert.True(a.GameObject.ActiveSelf && b.GameObject.ActiveSelf);
        Assert.Empty(InputController.EventSystems);

        InputController.ToggleEventSystems(false);
        // A new event system appears while the stored two are off. Switching on must then drop the
        // stored ones without waking them, or several would be active together.
        var fresh = new GameObject("EventSystemC").AddComponent<EventSystem>();
        InputController.ToggleEventSystems(true);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.True(fresh.GameObject.ActiveSelf);
        Assert.Empty(InputController.EventSystems);
    }

    [Fact]
    public void A_scene_loaded_while_event_systems_are_off_gets_its_own_switched_off_and_after_switching_on_it_is_left_alone()
    {
        EventSystem? loaded = null;
        // The callback runs on each load and overwrites the variable, so every check below looks
        // at the most recently loaded system.
        SceneManager.Register("WithEvents", _ => loaded = new GameObject("SceneEvents").AddComponent<EventSystem>());
        InputController.ToggleEventSystems(false);

        SceneManager.LoadScene("WithEvents", LoadSceneMode.Additive);
        _engine.Step();
        Assert.False(loaded!.GameObject.ActiveSelf);

        InputController.ToggleEventSystems(true);
        SceneManager.LoadScene("WithEvents", LoadSceneMode.Additive);
        _engine.Step();
        Assert.True(loaded!.GameObject.ActiveSelf);
    }
}
