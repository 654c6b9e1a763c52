/*
 * Enters the colouring world from the menu on a headless engine and checks the first-visit guide:
 * when its overlay shows, how the camera and mascot timeline follow each other, and where it
 * points after a tap. Each test sets or reads the stored guide step, walks in through a
 * ColourWorldVisit, then steps frames until the guide reaches the state under test. The host can
 * be replaced within a test while the data folder stays, which is how a restart is played.
 * CameraWatch listens to the camera messages and the log, so it has to exist before the visit
 * begins.
 */
using BravikWorld.Colouring;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring.Guide;

/// <summary>The colouring world's first-visit guide, entered from the menu's tile: when it shows, and that it never comes back once skipped.</summary>
[Collection("Engine")]
public sealed class ColourWorldGuideTests : IDisposable
{
    /// <summary>
    /// Shared by the hosts of one test, so what one host stored is there for the next.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("bw-colour-guide-").FullName;
    private EngineHost _host;

    public ColourWorldGuideTests()
    {
        _host = Start();
    }

    private EngineHost Start()
    {
        var host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = _data });
        // Every released area has been presented before, so the world opens on its island without the release popup.
        Preferences.SetInt(ColorWorldUnlockAnimalManager.OpenAnimalsAreaKey, 99);
        return host;
    }

    /// <summary>
    /// Closes the menu and drops the singletons while the old host is still up, then starts a new
    /// host on the same folder. Without dropping NewUserGuideManager, its step would come from
    /// memory and prove nothing about storage.
    /// </summary>
    private void Restart()
    {
        MenuSession.Close();
        ColourWorldState.Reset();
        NewUserGuideManager.DestroySingleton();
        _host.Dispose();
        _host = Start();
    }

    /// <summary>
    /// The folder goes last, after the host that uses it is disposed. A file still held at that
    /// point leaves the folder behind instead of failing the test.
    /// </summary>
    public void Dispose()
    {
        MenuSession.Close();
        ColourWorldState.Reset();
        NewUserGuideManager.DestroySingleton();
        _host.Dispose();
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    private void Step(int frames) => _host.StepSettled(frames);

    private static NewUserGuideControllerColorWorld? Guide => ColourWorldVisit.Mediator?.Guide;

    /// <summary>
    /// The stored guide step must be set before this call, as the guide decides on entry whether to
    /// show. The 30 frames let the map settle before a test looks at it.
    /// </summary>
    private ColourWorldVisit Enter()
    {
        var visit = new ColourWorldVisit(Step, guide: true);
        visit.EnterFromMenu();
        Step(30);
        return visit;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_guide_overlay_shows_on_the_map_exactly_while_the_child_has_not_finished_it(int storedStep, bool shown)
    {
        NewUserGuideManager.Instance.ColorWorldGuideStep = storedStep;
        Enter();
        Assert.NotNull(Guide);
        Assert.Equal(shown, Guide!.Flow != null);
        Assert.Equal(shown, ColorWorldSession.CanColorWorldGuide());
        if (shown) Assert.True(Guide.Flow!.SkipButton!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_new_child_meets_the_guide_once_skipping_it_stores_it_done_and_it_never_runs_again()
    {
        // A fresh data folder reads as step 0, so nothing needs to be stored for a new child.
        Assert.Equal(0, NewUserGuideManager.Instance.ColorWorldGuideStep);
        Enter();
        var flow = Guide!.Flow;
        Assert.NotNull(flow);

        MenuSession.Tap(Step, flow!.SkipButton!);
        Step(5);
        Assert.Equal(NewUserGuideManager.MaxColorWorldStep, NewUserGuideManager.Instance.ColorWorldGuideStep);
        Assert.Null(Guide!.Flow);
        Assert.False(ColorWorldSession.CanColorWorldGuide());

        // After a restart the stored step holds: the map opens without the guide.
        Restart();
        Assert.Equal(NewUserGuideManager.MaxColorWorldStep, NewUserGuideManager.Instance.ColorWorldGuideStep);
        Enter();
        Assert.Null(Guide!.Flow);
    }

    /// <summary>
    /// Records the first camera move request, its arrival and any errors logged meanwhile. Times
    /// start at -1, meaning not seen yet.
    /// </summary>
    private sealed class CameraWatch : IDisposable
    {
        private readonly List<string> _errors = new();
        /// <summary>
        /// Kept even when no request has been seen. If a jump at 3.2 s is answered first, OnArrived
        /// stores 3.2 here; OnMove then reads the same frame time, finds the two equal and takes
        /// 3.2 as the arrival, giving a flight of 0.
        /// </summary>
        private double _lastArrival = -1;

        public CameraWatch()
        {
            EngineLog.MessageReceived += OnLog;
            MessageCenter.Instance.AddEventListener<Transform, bool>(MessageID.ColorWorld_Move_Camera, OnMove);
            MessageCenter.Instance.AddEventListener<bool>(MessageID.ColorWorld_Move_Camera_Complete, OnArrived);
        }

        public Transform? Target { get; private set; }
        public bool? Immediately { get; private set; }
        public double SentAt { get; private set; } = -1;
        public double ArrivedAt { get; private set; } = -1;
        public IReadOnlyList<string> Errors => _errors;

        private void OnLog(string text, string _, LogType type)
        {
            if (type is LogType.Error or LogType.Exception or LogType.Assert) _errors.Add(text);
        }

        private void OnMove(Transform target, bool immediately)
        {
            // Later requests are ignored, so the times describe the guide's opening move.
            if (Target != null) return;
            Target = target;
            Immediately = immediately;
            SentAt = Time.TimeAsDouble;
            // A jump may answer before this listener hears the request.
            if (_lastArrival == SentAt) ArrivedAt = SentAt;
        }

        private void OnArrived(bool _)
        {
            _lastArrival = Time.TimeAsDouble;
            if (Target != null && ArrivedAt < 0) ArrivedAt = Time.TimeAsDouble;
        }

        public void Dispose()
        {
            // The log event and message centre outlive this object and would go on calling it if
            // it stayed subscribed.
            EngineLog.MessageReceived -= OnLog;
            MessageCenter.Instance.RemoveEventListener<Transform, bool>(MessageID.ColorWorld_Move_Camera, OnMove);
            MessageCenter.Instance.RemoveEventListener<bool>(MessageID.ColorWorld_Move_Camera_Complete, OnArrived);
        }
    }

    [Theory]
    [InlineData(0, false, "GuideStepOne", "vo_cw_guide_step1")]
    [InlineData(1, true, "GuideStepTwo", "vo_cw_guide_step2")]
    public void The_camera_goes_to_the_marked_animal_then_the_mascot_comes_up_and_its_timeline_speaks(int storedStep, bool jumps, string timeline, string voice)
    {
        NewUserGuideManager.Instance.ColorWorldGuideStep = storedStep;
        using var watch = new CameraWatch();
        var visit = new ColourWorldVisit(Step, guide: true);
        visit.EnterFromMenu();
        var flow = Guide!.Flow;
        Assert.NotNull(flow);
        Assert.True(MenuSession.StepUntil(Step, () => flow!.Director!.State == PlayState.Playing, 10), "the mascot's timeline did not start");

        // The guide's target is the map's marked animal on the guide's island, drawn above the blocker by its copy.
        Assert.Equal("Rainforest_Monkey", flow!.CurrentTarget!.GetComponent<ColorWorldModel>()!.ModelName);
        Assert.True(flow.Block!.ActiveSelf);
        // Step 0 flies to the animal and step 1 jumps there; null would mean that no move was
        // requested.
        Assert.Equal(jumps, watch.Immediately);
        // An arrival that was not seen leaves ArrivedAt at -1, which makes the flight negative and
        // fails either range.
        double flight = watch.ArrivedAt - watch.SentAt;
        if (jumps) Assert.InRange(flight, 0, 0.2);
        else Assert.InRange(flight, 1.9, 2.3);
        var map = ColourWorldVisit.Gather!.CurrentMap!;
        Assert.Equal(ColorWorldDeclare.FirstIsland, map.Category!.CategoryName);

        Assert.True(flow.BravikRoot!.ActiveInHierarchy);
        Assert.EndsWith(timeline, flow.Director!.Asset!.Name);
        Assert.True(MenuSession.StepUntil(Step, () => flow.GetComponent<AudioSource>() is { IsPlaying: true } s && s.Clip!.Name.EndsWith(voice), 2),
            "the mascot did not speak " + voice);
        Step(30);
        // By now the mascot's spring has run out and it stands at full size, to two decimals.
        Assert.Equal(1f, flow.BravikRoot.Transform.LocalScale.X, 2);
        Assert.Empty(watch.Errors);
    }

    [Fact]
    public void The_mascot_springs_up_through_sizes_all_made_when_the_guide_came_up()
    {
        var visit = new ColourWorldVisit(Step, guide: true);
        visit.EnterFromMenu();
        var flow = Guide!.Flow;
        Assert.NotNull(flow);
        var mascot = flow!.BravikRoot!.GetComponentInChildren<SvgImage>(true)!;
        // Objects made from here on have higher ids.
        var mark = new GameObject("mark");
        // Marks the line between old and new objects: a texture with a lower id already existed
        // before the mascot began to spring up.
        int madeBefore = mark.InstanceId;
        EngineObject.Destroy(mark);

        // Compares by reference, so two textures count as two sizes even if they would compare
        // equal.
        var drawn = new HashSet<Texture2D>(ReferenceEqualityComparer.Instance);
        // Called on each poll, it also collects the texture drawn at that moment, and ends the
        // wait once the timeline is playing past 0.6 s.
        bool Springing()
        {
            if (mascot.MainTexture is { } texture) drawn.Add(texture);
            return flow.Director!.State == PlayState.Playing && flow.Director.Time > 0.6;
        }
        Assert.True(MenuSession.StepUntil(Step, Springing, 10), "the mascot never came up");

        // Guards the check below, which would pass on an empty set.
        Assert.True(drawn.Count >= 4, $"{drawn.Count} sizes drawn");
        Assert.All(drawn, t => Assert.True(t.InstanceId < madeBefore, $"a {t.Width} px size was made while the mascot sprang up"));
    }

    [Fact]
    public void Tapping_the_marked_animal_through_the_blocker_opens_its_menu_with_the_guide_on_the_painting_button()
    {
        using var watch = new CameraWatch();
        Enter();
        var flow = Guide!.Flow!;
        Assert.True(MenuSession.StepUntil(Step, () => flow.Director!.State == PlayState.Playing, 10), "the camera never arrived");
        // The blocker covers the map, so the tap goes to the copy drawn above it rather than to
        // the animal itself.
        var animal = flow.CurrentCopy!;
        MenuSession.Tap(Step, animal);
        var menu = ColourWorldVisit.MapUI!.AnimalMenu!;
        Assert.True(MenuSession.StepUntil(Step, () => menu.IsShowing, 3), "the animal menu did not open");
        Assert.Equal("Rainforest_Monkey", menu.ModelName);
        Assert.True(MenuSession.StepUntil(Step, () => flow.CurrentTarget?.GameObject == menu.NormalPaintButton!.GameObject, 3),
            "the guide did not move to the painting button");
        // Opening the menu moves the guide's target but does not yet store progress.
        Assert.Equal(0, NewUserGuideManager.Instance.ColorWorldGuideStep);
        Assert.Empty(watch.Errors);
    }
}
