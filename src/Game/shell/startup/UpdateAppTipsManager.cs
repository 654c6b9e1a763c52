using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>The update-alert state collected at start-up and read by the splash and the update popup.</summary>
public static class UpdateAppTipsManager
{
    public const string FirstEnterKey = "FirstEnter";
    private static readonly PerEngineState<State> _state = new();

    public static KezUpdaterData.AlertData? GameCustomisableData { get => _state.Value.Data; set => _state.Value.Data = value; }

    /// <summary>The update popup has been shown in this process.</summary>
    public static bool ShowUpdateAppTips { get => _state.Value.Shown; set => _state.Value.Shown = value; }

    /// <summary>An alert has arrived and may be shown.</summary>
    public static bool CanShowUpdateAppTips { get => _state.Value.CanShow; set => _state.Value.CanShow = value; }

    /// <summary>True only on the first read ever: reading stores the key.</summary>
    public static bool FirstEnter
    {
        get
        {
            bool first = !Preferences.HasKey(FirstEnterKey);
            Preferences.SetString(FirstEnterKey, FirstEnterKey);
            Preferences.Save();
            return first;
        }
    }

    private sealed class State
    {
        public KezUpdaterData.AlertData? Data;
        public bool Shown;
        public bool CanShow;
    }
}
