/*
 * Checks how the account photo saver turns a picture file into a PNG in the gallery folder, and
 * which of its four events it raises on the way. A test opens a device scope, starts the
 * permission handler, subscribes to the events and calls TrySavePhoto, then steps the engine where
 * the outcome takes more than the call itself. The gallery folder is redirected through a static
 * override, set in the constructor and cleared in Dispose.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Platform.PhotoSaving;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.DeviceServices.Native;

/// <summary>
/// Tests of one collection do not run in parallel, which matters because the folder override and
/// Preferences are static.
/// </summary>
[Collection("Engine")]
public sealed class KezAccountPhotoSaverTests : IDisposable
{
    /// <summary>
    /// Only the parent is created here, so a successful save has to make the last folder itself.
    /// xUnit builds a new instance per test, which gives each test its own folder and an empty
    /// event list.
    /// </summary>
    private readonly string _pictures = Path.Combine(Directory.CreateTempSubdirectory("bw-pictures-").FullName, "BravikWorld");
    private readonly List<string> _events = new();

    public KezAccountPhotoSaverTests() => KezAccountPhotoSavingHelperAndroidPlugin.FolderOverride = _pictures;

    [Fact]
    public void A_photo_is_saved_as_a_readable_png_once_the_storage_permission_is_allowed_in_the_dialog()
    {
        using var scope = new DeviceTestScope();
        var permissions = scope.StartPermissions();
        var saver = Subscribe();
        string photo = WritePhoto(scope, new Color32(200, 40, 90, 255));

        saver.TrySavePhoto(photo);
        var dialog = ((KezPermissionHelperEditor)permissions.PermissionHelper!).editorRequestPopUp;
        Assert.Equal("WRITE_EXTERNAL_STORAGE", dialog.permission);
        dialog.OnBtnAllowClick();
        Assert.True(saver.IsSaving);
        // This second call lands while the first save is under way and must be ignored: the events
        // below hold one saved entry and the folder holds one file.
        saver.TrySavePhoto(photo);
        Assert.True(scope.Engine.StepUntil(() => _events.Contains("saved")));

        Assert.Equal(["authorized", "saved"], _events);
        string file = Assert.Single(Directory.GetFiles(_pictures));
        Assert.Matches(@"^\d{14}\.png$", Path.GetFileName(file));
        var back = new Texture2D(1, 1);
        Assert.True(back.LoadImage(File.ReadAllBytes(file)));
        // Every pixel of the source has this colour and PNG is lossless, so one pixel compared
        // exactly is enough.
        Assert.Equal(new Color32(200, 40, 90, 255), (Color32)back.GetPixel(1, 1));
    }

    [Fact]
    public void Two_photos_in_the_same_second_are_both_kept()
    {
        using var scope = new DeviceTestScope();
        scope.StartPermissions();
        // With the grant already stored there is nothing to ask, which is why the expected events
        // hold no authorized entry.
        Preferences.SetString("HasPermissionWRITE_EXTERNAL_STORAGE", "true");
        var saver = Subscribe();
        string photo = WritePhoto(scope, new Color32(1, 2, 3, 255));

        saver.TrySavePhoto(photo);
        Assert.True(scope.Engine.StepUntil(() => !saver.IsSaving));
        saver.TrySavePhoto(photo);
        Assert.True(scope.Engine.StepUntil(() => !saver.IsSaving));

        Assert.Equal(["saved", "saved"], _events);
        Assert.Equal(2, Directory.GetFiles(_pictures).Length);
    }

    [Theory]
    [InlineData("unwritable folder")]
    [InlineData("not a picture")]
    [InlineData("missing file")]
    public void A_photo_that_is_not_written_is_reported_as_a_failure(string fault)
    {
        using var scope = new DeviceTestScope();
        scope.StartPermissions();
        Preferences.SetString("HasPermissionWRITE_EXTERNAL_STORAGE", "true");
        var saver = Subscribe();
        string photo = WritePhoto(scope, new Color32(1, 2, 3, 255));
        switch (fault)
        {
            case "unwritable folder":
                File.WriteAllText(Path.Combine(scope.Engine.DataDirectory, "a-file"), "");
                // The entry a-file is a plain file, so no directory can be created below it.
                KezAccountPhotoSavingHelperAndroidPlugin.FolderOverride = Path.Combine(scope.Engine.DataDirectory, "a-file", "BravikWorld");
                break;
            case "not a picture":
                File.WriteAllText(photo, "no picture here");
                break;
            case "missing file":
                File.Delete(photo);
                break;
        }

        saver.TrySavePhoto(photo);
        Assert.True(scope.Engine.StepUntil(() => _events.Count > 0));

        Assert.Equal(["failed"], _events);
        Assert.False(saver.IsSaving);
        // GetFiles throws on a missing directory, so existence is tested first; an absent folder
        // and an empty one both pass.
        Assert.False(Directory.Exists(_pictures) && Directory.GetFiles(_pictures).Length > 0);
    }

    [Fact]
    public void A_refusal_is_reported_and_a_permission_that_can_no_longer_be_asked_is_refused_at_once()
    {
        using var scope = new DeviceTestScope();
        var permissions = scope.StartPermissions();
        var saver = Subscribe();
        string photo = WritePhoto(scope, new Color32(1, 2, 3, 255));

        saver.TrySavePhoto(photo);
        ((KezPermissionHelperEditor)permissions.PermissionHelper!).editorRequestPopUp.OnBtnNotAllowClick();
        // The refusal is remembered, so this call is answered at once: it logs the line checked
        // below and raises denied before returning, without an engine step.
        saver.TrySavePhoto(photo);

        Assert.Equal(["denied", "denied"], _events);
        Assert.Contains(scope.Lines, l => l.Contains("Can NOT request permission: WRITE_EXTERNAL_STORAGE"));
    }

    [Fact]
    public void A_storage_grant_asked_for_elsewhere_saves_the_last_photo_and_a_camera_grant_is_ignored()
    {
        using var scope = new DeviceTestScope();
        var helper = new RecordingPermissionHelper();
        scope.StartPermissions(helper);
        var saver = Subscribe();
        string photo = WritePhoto(scope, new Color32(1, 2, 3, 255));
        saver.TrySavePhoto(photo);

        // The photo is still waiting, since the recording helper has given no answer yet. A grant
        // for another permission must not release it.
        helper.Authorize("CAMERA");
        Assert.Empty(_events);
        helper.Authorize("WRITE_EXTERNAL_STORAGE");
        Assert.True(scope.Engine.StepUntil(() => _events.Contains("saved")));
        Assert.Equal(["authorized", "saved"], _events);
    }

    [Fact]
    public void Without_a_gallery_on_the_platform_nothing_is_written_and_failure_is_reported()
    {
        using var scope = new DeviceTestScope(RuntimePlatform.LinuxEditor);
        scope.StartPermissions();
        var saver = Subscribe();

        // The failure is raised inside the call, so no engine step is needed before the check.
        saver.TrySavePhoto(WritePhoto(scope, new Color32(1, 2, 3, 255)));

        Assert.Equal(["failed"], _events);
        Assert.Contains(scope.Lines, l => l.Contains("Photo saving is not supported on current platform."));
    }

    public void Dispose()
    {
        KezAccountPhotoSavingHelperAndroidPlugin.FolderOverride = null;
        // The parent is the temporary directory made for this test. An IOException while deleting
        // it is swallowed, so that cleanup cannot fail a test that has passed.
        try { Directory.Delete(Path.GetDirectoryName(_pictures)!, true); }
        catch (IOException) { }
    }

    private KezAccountPhotoSaver Subscribe()
    {
        var saver = KezAccountPhotoSaver.Instance;
        saver.OnAuthorized += () => _events.Add("authorized");
        saver.OnDenied += () => _events.Add("denied");
        saver.OnSavedPhotoSucceed += () => _events.Add("saved");
        saver.OnSavedPhotoFailed += () => _events.Add("failed");
        return saver;
    }

    private static string WritePhoto(DeviceTestScope scope, Color32 colour)
    {
        var picture = new Texture2D(4, 4);
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++) picture.SetPixel32(x, y, colour);
        string path = Path.Combine(scope.Engine.DataDirectory, "photo.png");
        File.WriteAllBytes(path, picture.EncodeToPNG());
        return path;
    }
}
