using BravikWorld.Engine;
using BravikWorld.Menu;

namespace BravikWorld.Core;

/// <summary>
/// A gate that lets up to 32 parties block touch input, each with one bit of a mask, through one key on the
/// app-wide input gate; and switches the scenes' UI event systems off and on. A lock freezes both.
/// </summary>
public static class InputController
{
    public const int BitsInAByte = 8;
    private const string GateKey = "InputController";
    private const int BlockerCount = sizeof(uint) * BitsInAByte;

    private static readonly BravikWorld.Framework.PerEngineState<State> _state = new();

    private sealed class State
    {
        public readonly List<EventSystem> EventSystems = new();
        public readonly string[] SystemsUsingBlockers = new string[BlockerCount];
        public bool Locked;
        public bool InputEnabled = true;
        public bool EventSystemActivated = true;
        public uint BlockersState;
        public uint BlockersInUse;

        public State()
        {
            Array.Fill(SystemsUsingBlockers, "");
            // A scene loaded while the event systems are held off gets its own switched off too.
            SceneManager.SceneLoaded += static (_, _) =>
            {
                if (!_state.Value.EventSystemActivated) ToggleEventSystems(false);
            };
        }
    }

    private static State S => _state.Value;

    /// <summary>Event systems this class switched off, to be switched on again.</summary>
    public static List<EventSystem> EventSystems => S.EventSystems;

    public static bool InputEnabled => S.InputEnabled;

    public static string[] SystemsUsingBlockers => S.SystemsUsingBlockers;

    internal static uint BlockersState => S.BlockersState;

    internal static uint BlockersInUse => S.BlockersInUse;

    /// <summary>Hands out the first free blocker (and blocks with it when asked); a caller that holds one keeps it.</summary>
    public static void GetAvailableBlockerAndBlockInput(ref uint blocker, string systemName, bool blockInput)
    {
        if (blocker != 0) return;
        for (int bit = 0; bit < BlockerCount; bit++)
        {
            uint mask = 1u << bit;
            if ((S.BlockersInUse & mask) != 0) continue;
            S.BlockersInUse |= mask;
            S.SystemsUsingBlockers[bit] = systemName ?? "";
            if (blockInput) AllowUserInput(mask, false);
            blocker = mask;
            return;
        }
        EngineLog.Error("No availabe input blockers!");
        blocker = 0;
    }

    public static void AllowUserInput(uint blocker, bool allow)
    {
        if (blocker == 0 || (S.BlockersInUse & blocker) == 0) return;
        if (allow)
        {
            S.BlockersState &= ~blocker;
            if (S.BlockersState == 0) ToggleDIDadur(true);
            return;
        }
        if (S.BlockersState == 0) ToggleDIDadur(false);
        S.BlockersState |= blocker;
    }

    public static void ReturnBlockerAndUnblockInput(ref uint blocker)
    {
        if (blocker == 0) return;
        AllowUserInput(blocker, true);
        S.BlockersInUse &= ~blocker;
        int bit = System.Numerics.BitOperations.TrailingZeroCount(blocker);
        if (bit < BlockerCount) S.SystemsUsingBlockers[bit] = "";
        blocker = 0;
    }

    public static void Lock() => S.Locked = true;

    public static void Unlock() => S.Locked = false;

    /// <summary>Holds or releases this class's key on the app-wide input gate.</summary>
    public static void ToggleDIDadur(bool activate)
    {
        if (S.Locked) return;
        ZunInputManager? gate = ZunInputManager.Instance;
        if (!activate)
        {
            S.InputEnabled = false;
            gate?.DisableInput(GateKey, float.MaxValue);
            return;
        }
        gate?.EnableInput(GateKey);
        S.InputEnabled = true;
    }

    public static void ToggleEventSystems(bool activate)
    {
        if (S.Locked) return;
        if (!activate)
        {
            // Each switched-off system lets the next one become current, so all of them go.
            while (EventSystem.Current is { } current && current)
            {
                S.EventSystems.Add(current);
                current.GameObject.SetActive(false);
            }
            S.EventSystemActivated = false;
            return;
        }
        if (EventSystem.Current == null)
        {
            foreach (EventSystem system in S.EventSystems)
                if (system) system.GameObject.SetActive(true);
        }
        S.EventSystems.Clear();
        S.EventSystemActivated = true;
    }
}
