/*
 * Opens the bakery job in a real window, takes a photo through TakePhotoManager and checks the PNG
 * on disk. The path runs from the menu tile to a ready job block, then through the permission
 * handler and the photo saver, whose answer arrives in one of two events. Folder, permission
 * helper and clock are replaced through static overrides, which the finally block takes back.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Platform.PhotoSaving;
using BravikWorld.Shell;
using BravikWorld.Tests.DeviceServices;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Jobs;

[Collection("Engine")]
public sealed class JobPhotoWindowTests
{
    [SkippableFact]
    public void In_the_window_a_photo_of_the_job_is_taken_at_1366_x_768_and_saved_as_a_png_named_by_its_time()
    {
        // Without a display no window can open, so the test counts as skipped and not as failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        string gallery = Path.Combine(Directory.CreateTempSubdirectory("bw-gallery-").FullName, "BravikWorld");
        KezAccountPhotoSavingHelperAndroidPlugin.FolderOverride = gallery;
        var permissions = new RecordingPermissionHelper { Granted = { "CAMERA", "WRITE_EXTERNAL_STORAGE" } };
        // The overrides are static and would reach later tests in the same process, so they are
        // undone even when an assertion fails.
        try
        {
            using var window = new MenuWindowSession();
            BravikWorld.Jobs.JobsSceneBuilder.Register();
            MenuSession.Open(window.Step);
            MenuSession.TapTile(window.Step, MinigameType.JobBakery);
            Assert.True(window.StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.Jobs.Jobs>()?.IsJobsSceneReady == true
                && EngineObject.FindFirstObjectByType<GenericJob>()?.CurrentBlock != null && !LwLoader.IsLoading), "the bakery tile did not open the job");
            window.Step(120);
            window.Screenshot("job-scene-window.png");
            // The answers are already given, so no dialog (and none of its texts) is needed.
            KezPermissionHandler.HelperFactoryOverride = () => permissions;
            new KezPermissionHandler().Initialize();
            var photos = new GameObject("Photos").AddComponent<TakePhotoManager>();
            photos._camera = Camera.Main;
            photos.Initialize(TakePhotoManager.SCREEN_WIDTH, TakePhotoManager.SCREEN_HEIGHT);
            photos.SetSaveName("JobPhoto");
            bool saved = false, failed = false;
            photos.OnTakeScreenShot += () => saved = true;
            photos.OnPhotoPermissionFail += () => failed = true;
            // The time is given as local and converted to UTC, so the file name shows 9:07:03
            // whatever the machine's time zone is.
            WallClock.Set(static () => new DateTime(2024, 3, 5, 9, 7, 3, DateTimeKind.Local).ToUniversalTime());

            photos.TakeScreenShot();
            // Waiting for either event lets a refused permission fail at the next assertion
            // instead of running into the time limit.
            Assert.True(window.StepUntil(() => saved || failed), "the photo saver never answered");
            Assert.True(saved, "the photo was not saved");

            // The name pads the day but not the month, hour, minute or second: 5 March, 09:07:03
            // becomes 2024-3-05_9_7_3.
            string written = Path.Combine(DataPaths.PersistentDataPath, "JobPhoto_2024-3-05_9_7_3.png");
            Assert.True(File.Exists(written), "no photo at " + written);
            string kept = Path.Combine(AppContext.BaseDirectory, "TestResults", "job-photo.png");
            Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
            File.Copy(written, kept, overwrite: true);
            Console.WriteLine("Job photo: " + kept);
            // The 1 x 1 size is a placeholder, since LoadImage resizes the texture to the picture
            // it reads.
            var photo = new Texture2D(1, 1);
            Assert.True(photo.LoadImage(File.ReadAllBytes(written)));
            Assert.Equal((1366, 768), (photo.Width, photo.Height));
            // The cupcakes stand on the table below the middle: the photo is not one flat colour.
            var colours = Enumerable.Range(0, 40).Select(i => (Color32)photo.GetPixel(i * photo.Width / 40, photo.Height / 2 - 60)).Distinct().Count();
            Assert.True(colours > 3, "the photo shows " + colours + " colours along its middle");
            // The saver also puts one picture into the gallery folder, which is new for this run,
            // so older photos cannot disturb the count.
            Assert.Single(Directory.GetFiles(gallery, "*.png"));
        }
        finally
        {
            KezAccountPhotoSavingHelperAndroidPlugin.FolderOverride = null;
            KezPermissionHandler.HelperFactoryOverride = null;
            KezPermissionHandler.ResetForTests();
            WallClock.Reset();
        }
    }
}

