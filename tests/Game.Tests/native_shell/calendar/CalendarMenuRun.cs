/*
 * Gives the calendar tests a headless menu scene, a loopback backend and touch input in one
 * disposable object. The constructor prepares the state and registers the scene but does not load
 * it, so a test maps its replies first, then calls OpenMenu and after that OpenCalendar. Manager,
 * Page and Days look up the live objects on each read, and Tap and ShowCellOf step the engine
 * themselves. Scene requests are collected in Switches.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.NativeShell;
using BravikWorld.Testing;
using BravikWorld.Tests.Menu;

namespace BravikWorld.Tests.NativeShell.Calendar;

/// <summary>The menu scene, headless, with the check-in calendar against the loopback backend; taps go through touch input.</summary>
public sealed class CalendarMenuRun : IDisposable
{
    public CalendarMenuRun(bool withBackend = true, bool loggedIn = true)
    {
        Scope = new CalendarBackendScope(loggedIn);
        // CalendarBackendScope has just written this file, so it can only be deleted after the
        // scope is made. The backend itself keeps running and would still record a request.
        if (!withBackend) File.Delete(CalendarActivityHosts.FilePath);
        // Returns true without loading anything, so the menu stays in place and the test can read
        // the request.
        MenuSceneLauncher.Switcher = request => { Switches.Add(request); return true; };
        MenuTileDataManager.DestroySingleton();
        MenuSceneBuilder.Register();
    }

    public CalendarBackendScope Scope { get; }

    public List<MenuSceneRequest> Switches { get; } = new();

    public EngineHost Host => Scope.Engine.Host;

    /// <summary>
    /// Found anew on each read, because loading the menu scene again makes another manager and a
    /// kept reference would point to the old one.
    /// </summary>
    public CalendarActivityManager Manager => EngineObject.FindFirstObjectByType<CalendarActivityManager>()!;

    public CalendarActivityPage Page => Manager.ActivityPage!;

    public void OpenMenu()
    {
        Assert.NotNull(SceneManager.LoadScene(MenuSceneBuilder.SceneName));
        Host.StepSettled(3);
        Assert.NotNull(EngineObject.FindFirstObjectByType<CalendarActivityManager>());
    }

    public Button CalendarButton => EngineObject.FindObjectsByType<Button>().Single(static b => b.GameObject.Name == "Calendar Button");

    /// <summary>Taps the calendar button and waits for the detail page.</summary>
    public void OpenCalendar()
    {
        Tap(CalendarButton);
        Assert.True(Host.StepSettledUntil(() => Page.IsShowing && Page.Cells.Count > 0, 3000), "the detail page never opened");
        Host.StepSettled(2);
    }

    public IEnumerable<CalendarActivityMapItem> Days
        => Page.Cells.Where(static c => c != null && c.GameObject.ActiveSelf).SelectMany(static c => c.Items).OfType<CalendarActivityMapItem>().Where(static d => d.GameObject.ActiveSelf);

    public CalendarActivityMapItem Day(int index) => Days.Single(d => d.Data!.Index == index);

    /// <summary>Brings the map page of a component into view with the arrows, as a child would.</summary>
    public void ShowCellOf(Component item)
    {
        // ShownCell is read again after each tap: from page 0 to page 1 takes one tap on the next
        // arrow. The 40 frames at the end, about 0.67 s, let the page come to rest before a screen
        // position is taken from it.
        var cell = item.Transform.GetComponentInParent<CalendarActivityMap>()!;
        int index = Page.Cells.ToList().IndexOf(cell);
        while (Page.ShownCell < index) Tap(Page.NextButton!);
        while (Page.ShownCell > index) Tap(Page.PreviousButton!);
        Host.StepSettled(40, 1 / 60.0);
    }

    /// <summary>
    /// The touch goes to the target's centre at this moment, not to the component itself, so the
    /// target must be in view with nothing over it. Finger 0 is down for one frame, and two more
    /// follow the lift so the click can be handled.
    /// </summary>
    public void Tap(Component target)
    {
        InputSimulator.SetTouch(0, ScreenCentre(target));
        Host.StepSettled(1, 1 / 60.0);
        InputSimulator.LiftTouch(0);
        Host.StepSettled(2, 1 / 60.0);
    }

    public static Vector2 ScreenCentre(Component target)
    {
        var rect = (RectTransform)target.Transform;
        return RectTransformUtility.ScreenCentre(rect);
    }

    /// <summary>
    /// Gives null while no popup of that template is shown, so tests can poll it or assert on its
    /// absence.
    /// </summary>
    public static TemplateHolder? Popup(string template) => GamePopupTests.Shown(template);

    /// <summary>
    /// A missing part reads as empty text, so a wrong part name shows up as a failed comparison and
    /// not as an exception.
    /// </summary>
    public static string PopupText(TemplateHolder popup, string part) => popup.GetElement<UiText>(part)?.Text ?? "";

    /// <summary>
    /// Calls the button's handlers directly, without touch and without stepping a frame, so the
    /// caller has to step the host to see the effects.
    /// </summary>
    public static void TapPopupButton(TemplateHolder popup, string button = "button") => popup.GetElement<Button>(button)!.OnClick.Invoke();

    public void Dispose()
    {
        // The scene's managers are destroyed at once, while the engine still runs. Scope owns that
        // engine and is disposed last.
        foreach (var manager in EngineObject.FindObjectsByType<MenuManager>()) EngineObject.DestroyImmediate(manager.GameObject);
        foreach (var calendar in EngineObject.FindObjectsByType<CalendarActivityManager>()) EngineObject.DestroyImmediate(calendar.GameObject);
        MenuSceneLauncher.ResetSwitcher();
        MenuTileDataManager.DestroySingleton();
        Scope.Dispose();
    }
}
