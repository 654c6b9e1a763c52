/*
 * Takes screenshots through a photo manager and checks the file in the data folder, the copy in
 * the gallery and the single answer, "saved" or "failed". Manager prepares permissions, camera and
 * listeners inside a device scope, and At fixes the clock so that file names are known in advance.
 * Saving is spread over engine steps, so tests step until an answer arrives before they look at
 * files. The gallery folder, the clock and the permission handler are static state, set up for
 * each test and reset in Dispose.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Platform.PhotoSaving;
using BravikWorld.Tests.DeviceServices;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.Jobs;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters because they
/// share static state.
/// </summary>
[Collection("Engine")]
public sealed class TakePhotoTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so every test gets its own temporary gallery.
    /// Only the parent directory exists at first.
    /// </summary>
    private readonly string _gallery = Path.Combine(Directory.CreateTempSubdirectory("bw-gallery-").FullName, "BravikWorld");
    private readonly List<string> _results = new();

    public TakePhotoTests() => KezAccountPhotoSavingHelperAndroidPlugin.FolderOverride = _gallery;

    public void Dispose()
    {
        KezAccountPhotoSavingHelperAndroidPlugin.FolderOverride = null;
        WallClock.Reset();
        KezPermissionHandler.ResetForTests();
    }

    /// <summary>
    /// Permissions named here are granted before the handler starts. One left out stays unanswered
    /// until the test denies it.
    /// </summary>
    private TakePhotoManager Manager(DeviceTestScope scope, params string[] granted)
    {
        var helper = new RecordingPermissionHelper();
        foreach (var type in granted) helper.Granted.Add(type);
        scope.StartPermissions(helper);
        var camera = new GameObject("Photo Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        var manager = new GameObject("Photos").AddComponent<TakePhotoManager>();
        manager._camera = camera;
        manager.Initialize(TakePhotoManager.SCREEN_WIDTH, TakePhotoManager.SCREEN_HEIGHT);
        manager.SetSaveName("Shot");
        manager.OnTakeScreenShot += () => _results.Add("saved");
        manager.OnPhotoPermissionFail += () => _results.Add("failed");
        return manager;
    }

    /// <summary>
    /// The time is given as local and handed to the clock as UTC. File names use local time, so the
    /// expected names hold in any time zone.
    /// </summary>
    private static void At(int year, int month, int day, int hour, int minute, int second)
        => WallClock.Set(() => new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local).ToUniversalTime());

    /// <summary>
    /// Only the day is padded to two digits: 5 March at 9:07:03 gives "2024-3-05_9_7_3", and
    /// midnight gives "0_0_0".
    /// </summary>
    [Theory]
    [InlineData(2024, 3, 5, 9, 7, 3, "Shot_2024-3-05_9_7_3.png")]
    [InlineData(2025, 12, 31, 23, 59, 59, "Shot_2025-12-31_23_59_59.png")]
    [InlineData(2026, 1, 1, 0, 0, 0, "Shot_2026-1-01_0_0_0.png")]
    public void A_photo_file_is_named_by_its_prefix_and_local_time_without_leading_zeros_but_the_day(int year, int month, int day, int hour, int minute, int second, string expected)
        => Assert.Equal(expected, TakePhotoManager.PhotoFileName("Shot", new DateTime(year, month, day, hour, minute, second)));

    [Fact]
    public void A_screenshot_writes_the_photo_into_the_data_folder_and_the_gallery_keeps_a_copy()
    {
        using var scope = new DeviceTestScope();
        var manager = Manager(scope, "CAMERA", "WRITE_EXTERNAL_STORAGE");
        At(2024, 3, 5, 9, 7, 3);

        manager.TakeScreenShot();
        Assert.True(scope.Engine.StepUntil(() => _results.Count > 0));

        Assert.Equal(new[] { "saved" }, _results);
        string written = Path.Combine(DataPaths.PersistentDataPath, "Shot_2024-3-05_9_7_3.png");
        Assert.Equal(written, manager.LastPhotoPath.Replace('/', Path.DirectorySeparatorChar));
        // The starting size does not matter, because loading the image replaces it with the size
        // stored in the file.
        var photo = new Texture2D(1, 1);
        Assert.True(photo.LoadImage(File.ReadAllBytes(written)));
        Assert.Equal((1366, 768), (photo.Width, photo.Height));
        Assert.Single(Directory.GetFiles(_gallery, "*.png"));
    }

    [Fact]
    public void Two_screenshots_in_one_second_keep_the_first_file_and_each_answers_once()
    {
        using var scope = new DeviceTestScope();
        var manager = Manager(scope, "CAMERA", "WRITE_EXTERNAL_STORAGE");
        At(2024, 3, 5, 9, 7, 3);
        manager.TakeScreenShot();
        Assert.True(scope.Engine.StepUntil(() => _results.Count == 1));
        string written = manager.LastPhotoPath;
        var firstWrite = File.GetLastWriteTimeUtc(written);
        long firstLength = new FileInfo(written).Length;

        // The clock has not moved, so the second shot gets the same file name. It is answered as
        // saved, yet the unchanged write time and length show that the first file was left alone.
        manager.TakeScreenShot();
        Assert.True(scope.Engine.StepUntil(() => _results.Count == 2));
        // Extra steps after the second answer would bring out a surplus one, which the comparison
        // of the results would catch.
        scope.Engine.Step(10);

        Assert.Equal(new[] { "saved", "saved" }, _results);
        Assert.Equal(firstWrite, File.GetLastWriteTimeUtc(written));
        Assert.Equal(firstLength, new FileInfo(written).Length);
        Assert.Single(Directory.GetFiles(DataPaths.PersistentDataPath, "Shot_*.png"));
    }

    [Fact]
    public void A_refused_camera_writes_nothing_and_says_so()
    {
        using var scope = new DeviceTestScope();
        var manager = Manager(scope, "WRITE_EXTERNAL_STORAGE");
        At(2024, 3, 5, 9, 7, 3);

        manager.TakeScreenShot();
        // The first steps let the camera request become pending, so that there is something to
        // deny. The later ones carry the refusal back to the manager.
        scope.Engine.Step(3);
        ((RecordingPermissionHelper)KezPermissionHandler.Instance!.PermissionHelper!).Deny("CAMERA");
        scope.Engine.Step(3);

        Assert.Equal(new[] { "failed" }, _results);
        Assert.Contains(scope.Lines, static l => l.Contains(TakePhotoManager.DeniedMessage, StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(DataPaths.PersistentDataPath, "Shot_*.png"));
    }

    [Fact]
    public void A_gallery_that_cannot_be_written_says_so_and_keeps_the_photo_in_the_data_folder()
    {
        using var scope = new DeviceTestScope();
        var manager = Manager(scope, "CAMERA", "WRITE_EXTERNAL_STORAGE");
        // A folder cannot be created beneath a plain file, so pointing the gallery there makes the
        // copy fail while the data folder stays writable.
        string blocker = Path.Combine(scope.Engine.DataDirectory, "a-file");
        File.WriteAllText(blocker, "");
        KezAccountPhotoSavingHelperAndroidPlugin.FolderOverride = Path.Combine(blocker, "BravikWorld");
        At(2024, 3, 5, 9, 7, 3);

        manager.TakeScreenShot();
        Assert.True(scope.Engine.StepUntil(() => _results.Count > 0));

        Assert.Equal(new[] { "failed" }, _results);
        // A refused permission and a failed copy raise the same event, so only the logged message
        // tells them apart.
        Assert.Contains(scope.Lines, static l => l.Contains(TakePhotoManager.FailedMessage, StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(DataPaths.PersistentDataPath, "Shot_2024-3-05_9_7_3.png")));
    }
}
