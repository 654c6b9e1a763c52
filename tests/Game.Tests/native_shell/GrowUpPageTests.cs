/*
 * Drives the level page, built once per test from its template, through a stepped engine and reads
 * back its panel, cover, liquid and stars. Two theories check the height and fill-rate arithmetic
 * alone; the other tests call Show, AddExperience, LevelUp or Hide and then step frames. The page
 * stops game time while it shows, so its own movement has to be measured in engine frames.
 * Time.TimeScale is shared by the whole process, which is why Dispose puts it back.
 */
using BravikWorld.Engine;
using BravikWorld.NativeShell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.NativeShell;

/// <summary>The level page from its template: hidden above the screen, the game frozen while it shows, its liquid and stars on real time.</summary>
[Collection("Engine")]
public sealed class GrowUpPageTests : IDisposable
{
    private readonly ShellTestState _state = new();
    private readonly GrowUpPage _page;
    private readonly GrowUpDataLibrary _library;

    public GrowUpPageTests()
    {
        _page = Resources.Load<Template>(GrowUpPage.TemplatePath)!.Instantiate().GetComponent<GrowUpPage>()!;
        _library = GrowUpDataLibrary.Load()!;
        _state.Engine.Step();
    }

    public void Dispose()
    {
        // A test may end with the page still showing and the scale at 0, which would freeze later
        // tests in the collection.
        Time.TimeScale = 1f;
        _state.Dispose();
    }

    private Transform Panel => _page.Transform.Find("Panel")!;

    private GameObject Cover => _page.Transform.Find("Cover")!.GameObject;

    private RectTransform Liquid => (RectTransform)_page.Transform.Find("Panel/Tube/Liquid")!;

    private SvgImage TubePicture => _page.Transform.Find("Panel/Tube/Front")!.GetComponent<SvgImage>()!;

    /// <summary>
    /// Turns seconds into whole frames at sixty a second, rounded to the nearest: 0.45 s is 27
    /// frames and 0.35 s is 21.
    /// </summary>
    private void StepSeconds(double seconds) => _state.Engine.Step((int)Math.Round(seconds * 60));

    /// <summary>
    /// Progress times 70, held between 7 and 70: 0.05 gives 3.5 and is raised to 7, while 1.4 gives
    /// 98 and is cut to 70.
    /// </summary>
    [Theory]
    [InlineData(-1f, 7f)]
    [InlineData(0f, 7f)]
    [InlineData(0.05f, 7f)]
    [InlineData(0.5f, 35f)]
    [InlineData(1f, 70f)]
    [InlineData(1.4f, 70f)]
    public void The_liquid_shows_the_progress_over_seventy_units_never_below_seven(float progress, float height)
        => Assert.Equal(height, GrowUpPage.LiquidHeightOf(progress), 3);

    /// <summary>
    /// From 7 to 35 the gap is 28, so one second adds 14. From 34 the half gap of 0.5 is under the
    /// minimum of 2, so 0.1 s adds 0.2. A level above its target drops straight to it.
    /// </summary>
    [Theory]
    // current, target, seconds -> next
    [InlineData(7f, 35f, 1f, 21f)]
    [InlineData(34f, 35f, 0.1f, 34.2f)]
    [InlineData(30f, 35f, 10f, 35f)]
    [InlineData(40f, 35f, 1f, 35f)]
    [InlineData(35f, 35f, 1f, 35f)]
    public void The_liquid_rises_by_half_the_gap_a_second_but_at_least_two_units_and_stops_at_its_target(float current, float target, float seconds, float next)
        => Assert.Equal(next, GrowUpPage.FillStep(current, target, seconds), 3);

    [Fact]
    public void The_page_starts_above_the_screen_and_while_it_shows_the_game_stands_still()
    {
        Assert.Equal(GrowUpPage.HiddenPosition, Panel.LocalPosition);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Cover.ActiveSelf);

        _page.Show(1, 0.5f, _library.TubeLibraries[0]);
        double gameTime = Time.TimeAsDouble;
        StepSeconds(1);

        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(Vector3.Zero, Panel.LocalPosition);
        Assert.Equal(gameTime, Time.TimeAsDouble, 6);
        Assert.Equal(35f, _page.LiquidHeight, 3);
        Assert.True(Cover.ActiveSelf);

        _page.Hide();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Cover.ActiveSelf);
        Assert.Equal(GrowUpPage.HiddenPosition, Panel.LocalPosition);
        StepSeconds(0.5);
        Assert.True(Time.TimeAsDouble > gameTime + 0.4, "the game did not run on after the page hid");
    }

    [Fact]
    public void Added_experience_raises_the_liquid_on_real_time_while_stars_fly_in_for_up_to_two_seconds()
    {
        _page.Show(2, 0.1f, _library.TubeLibraries[0]);
        // Read before any rise: progress 0.1 is exactly the minimum height of 7, so the present
        // size divided by 7 gives the scale.
        float pixelsPerUnit = Liquid.SizeDelta.Y / GrowUpPage.LIQUID_MIN_HEIGHT;

        _page.AddExperience(0.8f, 4);
        Assert.Equal(4, _page.Stars.Count);
        StepSeconds(0.7);
        // The quickest star flies 0.75 s without a delay.
        Assert.Equal(4, _page.Stars.Count);
        float expected = GrowUpPage.LIQUID_MIN_HEIGHT;
        // Replays the 42 frames of 0.7 s towards 0.8 × 70 = 56. The first step is the largest,
        // about 0.41, so a tolerance of 0.6 allows one frame of difference.
        for (int i = 0; i < 42; i++) expected = GrowUpPage.FillStep(expected, 56f, 1f / 60f);
        Assert.InRange(_page.LiquidHeight, expected - 0.6f, expected + 0.6f);
        Assert.Equal(_page.LiquidHeight * pixelsPerUnit, Liquid.SizeDelta.Y, 2);

        // Brings the total to 2.05 s, just past the two seconds within which the stars must have
        // landed.
        StepSeconds(1.35);
        Assert.Empty(_page.Stars);
        StepSeconds(10);
        Assert.Equal(56f, _page.LiquidHeight, 3);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void A_level_up_fills_the_tube_then_waits_half_a_second_before_the_new_tube_and_again_before_it_fills()
    {
        var first = _library.TubeLibraries[0];
        var next = _library.TubeLibraries[1];
        _page.Show(3, 0.9f, first);
        _page.LevelUp(4, 0.2f, next);

        Assert.True(_state.Engine.Host.StepUntil(() => _page.LiquidHeight >= GrowUpPage.LIQUID_MAX_HEIGHT, 600), "the tube never filled");
        // 0.45 s and then 0.55 s after the tube is full lie on either side of the half-second
        // wait.
        StepSeconds(0.45);
        Assert.Same(first.Asset, TubePicture.Picture);
        StepSeconds(0.1);
        Assert.Same(next.Asset, TubePicture.Picture);
        Assert.Equal(4, _page.Level);
        Assert.Equal("4", _page.Transform.Find("Panel/Badge/Level")!.GetComponent<UiText>()!.Text);
        Assert.Equal(next.LiquidColor, Liquid.GetComponent<Image>()!.Color);
        Assert.Equal(GrowUpPage.LIQUID_MIN_HEIGHT, _page.LiquidHeight);

        // The second wait is bracketed the same way, at about 0.9 s and 1.1 s after filling; the
        // target then becomes 0.2 × 70 = 14.
        StepSeconds(0.35);
        Assert.Equal(GrowUpPage.LIQUID_MIN_HEIGHT, _page.TargetHeight);
        StepSeconds(0.2);
        Assert.Equal(14f, _page.TargetHeight, 3);
        Assert.False(_page.IsLevelingUp);
        Assert.Empty(_state.Engine.Log.Errors);
    }
}
