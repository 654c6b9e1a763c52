using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Lessons.Pages;

/// <summary>
/// The real menu on a headless engine with a lesson database: a lesson step opens through the lesson flow as the
/// step menu opens it, and a finger taps the page's answers and buttons.
/// </summary>
public sealed class LessonPageSession : IDisposable
{
    public const string Fixture = "LessonPageFixtures/interactVideo_database";

    private readonly List<int> _goBackFlows = new();

    public LessonPageSession(string database = Fixture)
    {
        Scene = new FrameScene();
        InteractVideoDatabaseSingleton.Instance.LoadNow(database);
        MenuSession.Open(Scene.Step);
        MessageCenter.Instance.AddEventListener(MessageID.Menu_GoBackFlow, CountGoBackFlow);
    }

    public FrameScene Scene { get; }

    /// <summary>How often a page asked the menu to go one page back.</summary>
    public int GoBackFlows => _goBackFlows.Count;

    public SubMenuController SubMenus => EngineObject.FindFirstObjectByType<MenuScrollView>()!.SubMenuController!;

    public string Trace => string.Join("\n", Scene.Lines.TakeLast(15));

    /// <summary>Starts the step through the lesson flow and waits for its page on top of the menu.</summary>
    public T OpenStep<T>(IV_ContentIndex index) where T : MenuCategoryBase
    {
        InteractVideoUtility.StartStep(index, true);
        Assert.True(Scene.StepUntil(() => SubMenus.GetCurrentMenu() is T { IsAppear: true }), Trace);
        return (T)SubMenus.GetCurrentMenu()!;
    }

    /// <summary>The back key pressed and released, as a child's device sends it.</summary>
    public void PressBack()
    {
        InputSimulator.PressKey(KeyCode.Escape);
        Scene.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        Scene.Step();
    }

    /// <summary>How many analytics events of that name were sent.</summary>
    public int EventCount(string name) => Scene.Lines.Count(l => l.Contains("Adding Event To Cache: " + name + " with parameters", StringComparison.Ordinal));

    public void Tap(Component target) => MenuSession.Tap(Scene.Step, target);

    /// <summary>Waits until the question takes taps, then taps an answer that is right or wrong.</summary>
    public void Answer(InteractVideoQAUI page, bool right)
    {
        Assert.True(Scene.StepUntil(() => page.CurrentQuestion?.CanSelected == true, 20), Trace);
        var option = page.CurrentQuestion!.Options.First(o => o.IsCorrectOption == right && o.IsShown);
        Tap(option.Button!);
    }

    /// <summary>Waits until the question of that number takes taps.</summary>
    public InteractVideoQAQuestion WaitForQuestion(InteractVideoQAUI page, int number)
    {
        Assert.True(Scene.StepUntil(() => page.IndexText!.Text == number + " / " + page.TotalQuestCount && page.CurrentQuestion?.CanSelected == true, 20), Trace);
        return page.CurrentQuestion!;
    }

    public void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.Menu_GoBackFlow, CountGoBackFlow);
        Scene.Dispose();
    }

    private void CountGoBackFlow() => _goBackFlows.Add(1);
}
