/*
 * Drives the developer console and the growth panel with simulated mouse and keyboard input, and
 * compares the saved growth as JSON before and after. The constructor loads the console, registers
 * the house command groups and switches test mode on, in that order. The test then opens the
 * panel, clicks through it by way of Click, and reads the results from the page and the engine
 * log.
 */
using System.Text.Json;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.NativeShell;
using BravikWorld.Shell;
using BravikWorld.Tests.Framework.ConnectionPhase;

namespace BravikWorld.Tests.NativeShell;

/// <summary>A tester opens the growth panel from the console and presses every button: nothing of the child's growth changes.</summary>
[Collection("Engine")]
public sealed class GrowUpCommandsTests : IDisposable
{
    /// <summary>
    /// System.Text.Json leaves public fields out by default; without this option a changed field
    /// would go unnoticed in the comparison.
    /// </summary>
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };
    private readonly ConnectionTestScope _scope = new();
    private readonly DevCommandConsole _console;

    public GrowUpCommandsTests()
    {
        KezConsole.Load();
        _console = DevCommandConsole.Instance!;
        _scope.Engine.Step();
        // The control only toggles, so test mode is first brought to off if it was on. The click
        // at the end of the constructor is then sure to switch it on.
        if (KezBaseTestMode.Instance!.IsEnabled) KezBaseTestMode.Instance.Controls!.ClickToggle();
        new GameObject("HouseCommandsLoader").AddComponent<HouseCommandsLoader>().CommandGroups.AddRange(HouseCommands.Groups);
        _scope.Engine.Step();
        // The tester switches test mode on: the command groups come with it.
        KezBaseTestMode.Instance.Controls!.ClickToggle();
    }

    public void Dispose() => _scope.Dispose();

    private static string SavedGrowth() => JsonSerializer.Serialize(DataManager.Instance.CachedGameData.GrowUpData, Fields);

    // GUI pixels (top-left origin) to screen pixels (bottom-left origin).
    private void Click(Rect button)
    {
        // Takes the button's centre, scales it and flips the y axis. With a scale of 2 and a
        // screen 1080 high, a button at (10, 20) sized 100 by 40 is clicked at (120, 1000).
        var at = new Vector2((button.X + button.Width / 2f) * DevGui.Scale, Screen.Height - (button.Y + button.Height / 2f) * DevGui.Scale);
        InputSimulator.MoveMouse(at);
        _scope.Engine.Step();
        // Move, press and release each get an engine step of their own, so the GUI sees them as
        // separate states.
        InputSimulator.SetMouseButton(0, true);
        _scope.Engine.Step();
        InputSimulator.SetMouseButton(0, false);
        _scope.Engine.Step();
    }

    [Fact]
    public void The_growth_panel_opens_once_from_the_console_and_none_of_its_buttons_changes_the_childs_growth()
    {
        string before = SavedGrowth();
        var command = Assert.Single(_console.Commands, static c => c.Name == "DebugGrowUp");
        Assert.Equal(typeof(GrowUpCommands), command.Group);

        Assert.True(_console.Execute("DebugGrowUp"));
        // The second call must succeed as well, yet the check below still finds a single page.
        Assert.True(_console.Execute("DebugGrowUp"));
        _scope.Engine.Step();

        var page = Assert.Single(EngineObject.FindObjectsByType<GrowUpCommandsPage>());
        Assert.Equal(GrowUpCommandsPage.ObjectName, page.GameObject.Name);
        Assert.Equal(GrowUpCommandsPage.InitialExperienceValue, page.ExperienceValue);
        Assert.Equal("1000", page.ExperienceText);
        foreach (var button in new[] { GrowUpCommandsPage.MinigameButton, GrowUpCommandsPage.JobButton, GrowUpCommandsPage.BookButton, GrowUpCommandsPage.HouseButton })
            Click(button);
        // Four buttons, four log entries: each press must reach its handler, or unchanged growth
        // would prove nothing.
        Assert.Equal(4, _scope.Engine.Log.Entries.Count(static e => e.Text.Contains("growth levels are off")));

        Click(GrowUpCommandsPage.ExperienceField);
        // Four backspaces clear the four digits of 1000 before 250 is typed; the click before gave
        // the field the focus.
        InputSimulator.Type("\b\b\b\b250");
        _scope.Engine.Step();
        Click(GrowUpCommandsPage.SpecialButton);
        Assert.Equal(250, page.ExperienceValue);
        Click(GrowUpCommandsPage.ExperienceField);
        InputSimulator.Type("x");
        _scope.Engine.Step();
        Click(GrowUpCommandsPage.SpecialButton);
        // Text that is no number stays visible as typed, while the value keeps the last good
        // number, 250.
        Assert.Equal("250x", page.ExperienceText);
        Assert.Equal(250, page.ExperienceValue);

        Assert.Equal(before, SavedGrowth());
        Assert.Empty(_scope.Engine.Log.Errors);
    }
}
