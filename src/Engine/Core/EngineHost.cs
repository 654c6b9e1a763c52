namespace BravikWorld.Engine;

/// <summary>
/// Starts the engine on a backend and runs frames: <see cref="Run"/> for the program, <see cref="Step"/> for
/// tests on the virtual clock. Creating a host resets all engine state.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private readonly List<IDisposable> _registrations = new();
    private readonly SynchronizationContext? _previousContext;
    private readonly MainThreadSynchronizationContext _context;
    private bool _disposed;

    private EngineHost(IEngineBackend backend, EngineOptions options)
    {
        EngineRuntime.Reset();
        Backend = backend;
        Options = options;
        DataPaths.SetPersistentDataPath(options.DataDirectory);
        if (options.AssetsDirectory != null) DataPaths.SetAssetsRoot(options.AssetsDirectory);
        RemoveLeftoverTemporaryFiles();
        if (options.PicturesAhead.Count > 0) Resources.PrepareReferencedPictures([.. options.PicturesAhead]);
        Application.TargetFrameRate = options.TargetFrameRate;
        Application.IsPlaying = true;
        _previousContext = SynchronizationContext.Current;
        _context = new MainThreadSynchronizationContext(EngineRuntime.Loop);
        SynchronizationContext.SetSynchronizationContext(_context);
        backend.Open(options);
        RenderSystem.Device = backend.Device;
        RenderSystem.CullsHiddenDraws = backend.HasWindow;
        AudioSystem.Open(backend);
        _registrations.Add(Loop.Register(FramePhase.Input, SampleInput, order: -1000));
        _registrations.Add(Loop.Register(FramePhase.Render, RenderSystem.RenderFrame, order: 0));
        Current = this;
    }

    public static EngineHost? Current { get; private set; }

    public IEngineBackend Backend { get; }

    public EngineOptions Options { get; }

    public FrameLoop Loop => EngineRuntime.Loop;

    public static EngineHost Start(IEngineBackend backend, EngineOptions? options = null)
    {
        Current?.Dispose();
        SvgPreparation.WarmUp();
        PhysicsWorld2D.WarmUp();
        EngineTypes.WarmUp();
        _ = SystemFonts.WarmUp();
        return new EngineHost(backend, options ?? new EngineOptions());
    }

    /// <summary>A headless host on the virtual clock, for tests and the --headless option.</summary>
    public static EngineHost StartHeadless(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        options.Headless = true;
        return Start(new HeadlessBackend(), options);
    }

    // A write cut short (a kill, a power loss) leaves its temporary file; nothing else would ever remove it.
    private static void RemoveLeftoverTemporaryFiles()
    {
        int removed = AtomicFile.RemoveStaleTemporaryFiles(DataPaths.PersistentDataPath);
        if (removed > 0) EngineLog.Info($"Removed {removed} temporary file(s) left by unfinished writes in '{DataPaths.PersistentDataPath}'.");
    }

    public RecordingRenderDevice? Recorder => (Backend as HeadlessBackend)?.Recorder;

    private void SampleInput()
    {
        Backend.PollWindowEvents();
        Backend.PollInput(Input.Device);
        Input.Sample();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each, without waiting.</summary>
    public void Step(int frames = 1, double? seconds = null)
    {
        double delta = seconds ?? Options.VirtualFrameSeconds;
        // Awaits begun in a frame resume at a later frame through the engine's own context, even where the caller
        // runs under a context of its own (a test framework's, which would wait for every post it forwards, and
        // wait for good for one posted after the caller's last frame).
        var outer = SynchronizationContext.Current;
        bool wrapped = !ReferenceEquals(outer, _context);
        if (wrapped) SynchronizationContext.SetSynchronizationContext(_context);
        try
        {
            for (int i = 0; i < frames; i++) Loop.RunFrame(delta);
        }
        finally
        {
            if (wrapped) SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; false if it never did within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Runs until quit, window close or the frame limit; saves a screenshot of the last frame if asked.</summary>
    public int Run()
    {
        int frames = 0;
        while (!Application.QuitRequested && !Backend.CloseRequested)
        {
            if (Options.Frames is { } limit && frames >= limit) break;
            Loop.RunFrame(Backend.NextFrameDelta());
            frames++;
        }
        if (Options.ScreenshotPath is { } path)
        {
            if (!Backend.SaveScreenshot(path))
            {
                EngineLog.Error($"The {Backend.Name} backend cannot save a screenshot.");
                return Application.ExitCode == 0 ? 2 : Application.ExitCode;
            }
        }
        return Application.ExitCode;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Application.RaiseQuitting();
        // Objects of a finished engine read as gone, so statics holding them start afresh with the next host.
        EngineRuntime.Scenes.DestroyAll();
        Application.IsPlaying = false;
        foreach (var r in _registrations) r.Dispose();
        AudioSystem.Close();
        VlcRuntime.WaitForPreparation(TimeSpan.FromSeconds(10));
        Backend.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        // The assets folder this host's options named is not the next host's, which may name none.
        if (Options.AssetsDirectory != null) DataPaths.SetAssetsRoot(null);
        if (ReferenceEquals(Current, this)) Current = null;
    }
}
