/*
 * Checks how LevelBackgroundController gives each level a page and moves the pages between levels.
 * Build makes bare page objects, Configure sets the controller's private fields before Initialize
 * runs, and Page turns a level number into the index of the page it was given. The tests ask for
 * the coming level's page first, then play the transition and step 40 frames so that a slide can
 * finish.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame;

public sealed class LevelBackgroundTests
{
    private const float Width = 10f;

    /// <summary>
    /// Strip pages are placed here side by side, at 0, 10, 20 and so on. Ring pages all stay at
    /// zero, so any spread a test sees in ring mode comes from the controller.
    /// </summary>
    private static (LevelBackgroundController Pages, Transform[] Roots) Build(int count, bool ring, bool slide = true)
    {
        var go = new GameObject("background");
        var roots = Enumerable.Range(0, count).Select(i => new GameObject("page" + i).Transform).ToArray();
        foreach (var root in roots) root.SetParent(go.Transform, false);
        for (int i = 0; i < count && !ring; i++) roots[i].LocalPosition = new Vector3(Width * i, 0, 0);
        var pages = go.AddComponent<LevelBackgroundController>();
        pages.BackgroundsRoots = roots;
        Configure(pages, ring, slide);
        pages.Initialize();
        return (pages, roots);
    }

    /// <summary>
    /// The fields are found by name, so renaming one in the controller makes GetField return null
    /// and this throws at run time, not at compile time.
    /// </summary>
    private static void Configure(LevelBackgroundController pages, bool ring, bool slide)
    {
        var type = typeof(LevelBackgroundController);
        type.GetField("_backgroundOffset", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(pages, Width);
        type.GetField("_needMoveback", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(pages, ring);
        type.GetField("_enableMoveTrasition", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(pages, slide);
    }

    /// <summary>
    /// Gives -1 when the level's parent is none of the roots, which then fails the comparison with
    /// the expected page.
    /// </summary>
    private static int Page(LevelBackgroundController pages, Transform[] roots, int level) => Array.IndexOf(roots, pages.GetLevelParent(level)!.LevelParent);

    [Fact]
    public void Ring_mode_lays_pages_around_the_centre_and_levels_take_pages_0_1_2_0()
    {
        using var state = new ShellTestState();
        var (pages, roots) = Build(3, ring: true);
        Assert.Equal(new[] { 0f, Width, -Width }, roots.Select(r => r.LocalPosition.X));

        // Level 1 takes its page without a slide; each later level asks first and slides after.
        // With three pages, level 4 comes round to page 0 again.
        var placed = new List<int> { Page(pages, roots, 1) };
        for (int level = 2; level <= 4; level++)
        {
            placed.Add(Page(pages, roots, level));
            pages.PlayTransitionAnimation(null);
            state.Engine.Step(40);
        }

        Assert.Equal(new[] { 0, 1, 2, 0 }, placed);
        Assert.Equal(Width * 0.5f, pages.GetLevelParent(5)!.LevelLocalPosition.X);
    }

    [Fact]
    public void A_slide_moves_every_page_one_width_left_and_after_paging_back_to_the_right()
    {
        using var state = new ShellTestState();
        var (pages, roots) = Build(2, ring: false);
        int completed = 0;
        MessageCenter.Instance.AddEventListener(MessageID.GamePlay_CompleteTransition, () => completed++);
        bool started = false;

        Assert.Equal(0, Page(pages, roots, 1));
        Assert.Equal(1, Page(pages, roots, 2));
        // The pages stand at 0 and 10, and the slide takes page 1 to 0.
        pages.PlayTransitionAnimation(() => started = true);
        state.Engine.Step(40);
        Assert.True(started);
        Assert.Equal(1, completed);
        // Page 0 was left behind and went to the far end of the strip.
        Assert.Equal(new[] { Width, 0f }, roots.Select(r => r.LocalPosition.X));
        Assert.Equal(0, Page(pages, roots, 3));

        // The message turns the next slide round: page 0 stands at 10 and ends at 20, where a
        // slide to the left would have taken it towards 0.
        MessageCenter.Instance.TriggerEvent(MessageID.GamePlay_MoveToLastPage);
        pages.PlayTransitionAnimation(null);
        state.Engine.Step(40);
        Assert.Equal(2 * Width, roots[0].LocalPosition.X);
    }

    [Fact]
    public void With_slides_off_the_next_level_starts_at_once_and_nothing_moves()
    {
        using var state = new ShellTestState();
        var (pages, roots) = Build(2, ring: false, slide: false);
        int completed = 0;
        MessageCenter.Instance.AddEventListener(MessageID.GamePlay_CompleteTransition, () => completed++);
        bool started = false;
        // The returned pages are not needed; the calls put the controller in the same state as in
        // the sliding test.
        Page(pages, roots, 1);
        Page(pages, roots, 2);

        pages.PlayTransitionAnimation(() => started = true);
        state.Engine.Step(40);

        Assert.True(started);
        // The start callback still runs, but no completion message goes out, so code that must run
        // without slides cannot rely on that message.
        Assert.Equal(0, completed);
        Assert.Equal(new[] { 0f, Width }, roots.Select(r => r.LocalPosition.X));
    }
}
