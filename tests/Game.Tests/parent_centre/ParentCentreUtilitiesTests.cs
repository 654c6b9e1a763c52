/*
 * Tests the parent centre's photo saver and app launcher on simulated platforms. Each test opens a
 * device scope for one platform, and the saver tests also start a recording permission helper
 * whose answers the test controls. Callbacks append short words to one event list, so an assertion
 * checks which callbacks fired, how often and in what order. Saving and launching finish over
 * later frames, so the engine is stepped before those results are read.
 */
using BravikWorld.Engine;
using BravikWorld.ParentCentre;
using BravikWorld.Platform.PhotoSaving;
using BravikWorld.Tests.DeviceServices;

namespace BravikWorld.Tests.ParentCentre;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// the gallery folder override is static.
/// </summary>
[Collection("Engine")]
public sealed class ParentCentreUtilitiesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one gets its own gallery folder and an
    /// empty event list.
    /// </summary>
    private readonly string _pictures = Directory.CreateTempSubdirectory("bw-centre-pictures-").FullName;
    private readonly List<string> _events = new();

    public ParentCentreUtilitiesTests() => KezAccountPhotoSavingHelperAndroidPlugin.FolderOverride = _pictures;

    /// <summary>
    /// Subscribes to all four outcomes, so an unexpected callback also shows up in the list and
    /// fails the comparison.
    /// </summary>
    private KezMyCenterUtils_PhotoSaver Saver()
    {
        var saver = new KezMyCenterUtils_PhotoSaver();
        saver.OnAuthorized += () => _events.Add("authorized");
        saver.OnDenied += () => _events.Add("denied");
        saver.OnSavedPhotoSucceed += () => _events.Add("saved");
        saver.OnSavedPhotoFailed += () => _events.Add("failed");
        return saver;
    }

    /// <summary>
    /// Writes a real, decodable PNG into the scope's assets directory. Different names give
    /// separate source files.
    /// </summary>
    private string Png(DeviceTestScope scope, string name)
    {
        string path = Path.Combine(scope.AssetsDirectory, name + ".png");
        var picture = new Texture2D(4, 4);
        File.WriteAllBytes(path, picture.EncodeToPNG());
        return path;
    }

    [Fact]
    public void With_the_permission_a_photo_is_saved_into_the_gallery_and_a_second_call_while_saving_is_ignored()
    {
        using var scope = new DeviceTestScope(RuntimePlatform.Android);
        var helper = new RecordingPermissionHelper();
        // With the permission granted beforehand the saver goes straight to saving, so
        // "authorized" is not expected in the events.
        helper.Granted.Add("WRITE_EXTERNAL_STORAGE");
        scope.StartPermissions(helper);
        var saver = Saver();

        saver.TrySavePhoto(Png(scope, "first"));
        // No frame passes between the two calls, so the first save is still running and the second
        // is dropped, not queued. One file in the gallery confirms it.
        saver.TrySavePhoto(Png(scope, "second"));
        Assert.True(saver.IsSaving);
        scope.Engine.Step(3);

        Assert.Equal(["saved"], _events);
        Assert.False(saver.IsSaving);
        Assert.Single(Directory.EnumerateFiles(_pictures, "*.png"));
    }

    [Fact]
    public void A_call_while_the_permission_is_asked_replaces_the_path_and_the_grant_saves_that_one()
    {
        using var scope = new DeviceTestScope(RuntimePlatform.Android);
        var helper = new RecordingPermissionHelper();
        scope.StartPermissions(helper);
        var saver = Saver();

        // The first path points to no file, so the final "saved" can come only from the second
        // path.
        saver.TrySavePhoto(Path.Combine(scope.AssetsDirectory, "missing.png"));
        string second = Png(scope, "second");
        saver.TrySavePhoto(second);
        // An answer about another permission must not end the wait for the storage permission.
        helper.Deny("CAMERA");
        Assert.Empty(_events);
        helper.Authorize("WRITE_EXTERNAL_STORAGE");
        scope.Engine.Step(3);

        // Both calls reach the helper, so a repeated call asks again while it replaces the path.
        Assert.Equal(["WRITE_EXTERNAL_STORAGE", "WRITE_EXTERNAL_STORAGE"], helper.Requests);
        Assert.Equal(second, saver.PhotoPath);
        Assert.Equal(["authorized", "saved"], _events);
    }

    [Fact]
    public void A_permission_that_cannot_be_asked_is_a_denial()
    {
        using var scope = new DeviceTestScope(RuntimePlatform.Android);
        var helper = new RecordingPermissionHelper();
        helper.Blocked.Add("WRITE_EXTERNAL_STORAGE");
        scope.StartPermissions(helper);

        // The denial is raised within the call itself, as no frame is stepped before the check.
        Saver().TrySavePhoto(Png(scope, "photo"));

        Assert.Equal(["denied"], _events);
        Assert.Contains(scope.Lines, static l => l.Contains("Can NOT request permission: WRITE_EXTERNAL_STORAGE", StringComparison.Ordinal));
    }

    [Fact]
    public void On_ios_the_gallery_call_never_answers_so_the_saver_stays_busy()
    {
        using var scope = new DeviceTestScope(RuntimePlatform.IPhonePlayer);
        var helper = new RecordingPermissionHelper();
        helper.Granted.Add("PhotoLibrary");
        scope.StartPermissions(helper);
        var saver = Saver();

        // The permission is already granted, so the silence comes from the gallery call. With
        // neither "saved" nor "failed" raised, nothing clears IsSaving.
        saver.TrySavePhoto(Png(scope, "photo"));
        scope.Engine.Step(3);

        Assert.True(saver.IsSaving);
        Assert.Empty(_events);
    }

    /// <summary>
    /// Android and Linux raise the failure callback, while iOS raises neither callback, hence its
    /// empty list. The success handler is attached so that a wrong success would fail the
    /// comparison.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, new[] { "failed" })]
    [InlineData(RuntimePlatform.LinuxPlayer, new[] { "failed" })]
    [InlineData(RuntimePlatform.IPhonePlayer, new string[0])]
    public void Launching_another_app_reports_that_it_is_not_installed(RuntimePlatform platform, string[] expected)
    {
        using var scope = new DeviceTestScope(platform);
        var launcher = new KezMyCenterUtils_AppLauncher();
        launcher.OnLaunchAppSuccess += () => _events.Add("launched");
        launcher.OnLaunchAppFailed += () => _events.Add("failed");

        launcher.LaunchApp("com.bravik.other");
        scope.Engine.Step(3);

        Assert.Equal(expected, _events);
        if (expected.Length > 0) Assert.Contains(scope.Lines, static l => l.Contains("com.bravik.other is not installed.", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        // Clears the static override before deleting the folder it points to, so later tests do
        // not save into it. An IOException during deletion is ignored, as leftover temporary files
        // should not fail a test.
        KezAccountPhotoSavingHelperAndroidPlugin.FolderOverride = null;
        try { Directory.Delete(_pictures, true); }
        catch (IOException) { }
    }
}
