/*
 * Turns taps on the island buttons into Action_SwitchIsland and keeps the row in step with the map
 * through four commands. The buttons are looked up when the template loads, then wired and locked
 * on initialise. Command_InitByCategory locks and marks them and Command_MapInitFinish unlocks
 * them, while a swipe hides the row until the next mark shows it again. A tap does not move the
 * mark itself; that waits for a command carrying the island's name.
 */
using BravikWorld.Analytics;
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The row of island buttons: marks the current island, locks while a map is built, hides during a swipe.</summary>
public sealed class ColorWorldSwitchIslandPage : ViewBase
{
    public const string TemplatePath = "ColorWorld/MapMediator/SwitchIslandPage";
    private static readonly string[] ButtonNames = { "CityButton", "WetlandButton", "RainforestButton", "FarmButton", "ArcticButton" };

    private readonly List<SwitchIslandButton> _buttons = new();

    public IReadOnlyList<SwitchIslandButton> Buttons => _buttons;

    public override string GetTemplatePath() => TemplatePath;

    protected override void OnResourceLoaded()
    {
        _buttons.Clear();
        // A name with no matching element in the template is skipped, so the list can be shorter
        // than ButtonNames.
        foreach (var name in ButtonNames)
            if (GetElement<SwitchIslandButton>(name) is { } button) _buttons.Add(button);
    }

    protected override void OnInitialize()
    {
        foreach (var button in _buttons)
        {
            button.Initialize();
            button.ClickEvent = OnButtonClicked;
        }
        // Locked before the commands are registered; the buttons stay so until OnMapInitFinish
        // runs.
        SetLocked(true);
        Mark(ColorWorldSession.Instance.EntryCategoryName);
        RegisterCommand(ColorWorldDeclare.Command_MapInitFinish, OnMapInitFinish);
        RegisterCommand(ColorWorldDeclare.Command_InitByCategory, OnInitByCategory);
        RegisterCommand(ColorWorldDeclare.Command_InitByCategoryByScroll, OnInitByScroll);
        RegisterCommand(ColorWorldDeclare.ActionToCommand_Start_SwitchIslandByScroll, OnStartScroll);
    }

    /// <summary>
    /// Mirrors OnInitialize: a command registered there needs its matching removal here.
    /// </summary>
    protected override void OnUninitialize()
    {
        foreach (var button in _buttons)
        {
            button.ClickEvent = null;
            button.Uninitialize();
        }
        UnRegisterCommand(ColorWorldDeclare.Command_MapInitFinish, OnMapInitFinish);
        UnRegisterCommand(ColorWorldDeclare.Command_InitByCategory, OnInitByCategory);
        UnRegisterCommand(ColorWorldDeclare.Command_InitByCategoryByScroll, OnInitByScroll);
        UnRegisterCommand(ColorWorldDeclare.ActionToCommand_Start_SwitchIslandByScroll, OnStartScroll);
    }

    protected override void OnResourceDestroy() => _buttons.Clear();

    private void SetLocked(bool locked)
    {
        foreach (var button in _buttons) button.SetInteractable(!locked);
    }

    /// <summary>
    /// Also shows the row again, which is what ends the hiding done by OnStartScroll. A null or
    /// empty name marks FirstIsland.
    /// </summary>
    private void Mark(string? islandName)
    {
        RootObj?.SetActive(true);
        var name = string.IsNullOrEmpty(islandName) ? ColorWorldDeclare.FirstIsland : islandName;
        foreach (var button in _buttons) button.UpdateButton(name);
    }

    private bool OnInitByCategory(object? parameter)
    {
        SetLocked(true);
        Mark(MessageTreeParameter.AsText(parameter));
        return true;
    }

    private bool OnMapInitFinish(object? _)
    {
        SetLocked(false);
        return true;
    }

    /// <summary>
    /// Unlike OnInitByCategory this leaves the lock as it is.
    /// </summary>
    private bool OnInitByScroll(object? parameter)
    {
        Mark(MessageTreeParameter.AsText(parameter));
        return true;
    }

    private bool OnStartScroll(object? _)
    {
        RootObj?.SetActive(false);
        return true;
    }

    private void OnButtonClicked(string islandName)
    {
        // Logged before the action is raised, so SwitchFrom is read before any handler of the
        // action can change the session.
        ColorWorldUtility.LogEvent(AnalEvent.ColorWorld_ChangeScene, ("SwitchType", "ClickNavigation"),
            ("SwitchFrom", ColorWorldSession.Instance.EntryCategoryName), ("SwitchTo", islandName));
        ColorWorldUtility.LogEvent(AnalEvent.ColorWorld_ButtonTap, ("ButtonName", "Navigation"));
        DoAction(ColorWorldDeclare.Action_SwitchIsland, islandName);
    }
}
