/*
 * Opens the desktop versions of the device dialogs in a real window and checks from screenshots
 * that they appear and go away. The test starts an engine host over temporary folders, then shows
 * the permission request, the settings page and the action sheet in turn, answering each before
 * the next. Shot saves a picture at each stage. The centre pixel of each picture is then compared
 * with the camera's background colour: different while a dialog is open, the same once all are
 * answered.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.DeviceServices;

[Collection("Engine")]
public sealed class DeviceDialogsWindowTests
{
    [SkippableFact]
    public void The_desktop_permission_dialog_settings_page_and_action_sheet_show_in_the_window()
    {
        // Without a DISPLAY the test is reported as skipped, before any folder is created or state
        // changed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        string assets = Directory.CreateTempSubdirectory("bw-device-assets-").FullName;
        string data = Directory.CreateTempSubdirectory("bw-device-data-").FullName;
        string results = Path.Combine(AppContext.BaseDirectory, "TestResults");
        Directory.CreateDirectory(results);
        FrameworkTestState.Reset();
        FrameworkTestState.CopyPopupTemplates(assets);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", "KezBaseRuntimeData.json"), Path.Combine(assets, "KezBaseRuntimeData.json"));
        var window = new RaylibBackend();
        try
        {
            using var host = EngineHost.Start(window, new EngineOptions { AssetsDirectory = assets, DataDirectory = data, WindowWidth = 1280, WindowHeight = 720 });
            var camera = new GameObject("Main Camera").AddComponent<Camera>();
            // Scaled to bytes this is about 252, 194 and 51, and the pixel checks below compare
            // red and green with 252 and 194. Changing the colour means changing those numbers
            // too.
            camera.BackgroundColor = new Color(0.99f, 0.76f, 0.2f, 1f);
            KezBase.Initialize();
            var handler = new KezPermissionHandler();
            handler.Initialize();
            var helper = (KezPermissionHelperEditor)handler.PermissionHelper!;

            string Shot(string name)
            {
                host.Step(3);
                string path = Path.Combine(results, "device-" + name + ".png");
                Assert.True(window.SaveScreenshot(path), "screenshot " + name);
                Console.WriteLine("Device dialog screenshot: " + path);
                return path;
            }

            handler.RequestPermission(new KezPermissionRequestCameraData(showRationale: KezPermissionHandler.ShowRationaleType.Never));
            string request = Shot("permission-request");
            helper.editorRequestPopUp.OnBtnAllowClick();
            handler.ShowAppSettings();
            string settings = Shot("permission-settings");
            helper.editorAppSettingsPopUp.OnBtnCloseClick();
            KezNativeActionSheet.ShowActionSheet("Share the picture", "Where should it go?", "Cancel", ["Save to the gallery", "Send to a parent"], null);
            string sheet = Shot("action-sheet");
            KezNativeActionSheetDesktop.Current!.CancelOption!.Select();
            string empty = Shot("nothing");

            foreach (string shot in new[] { request, settings, sheet })
            {
                var picture = new Texture2D(1, 1);
                Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
                var centre = (Color32)picture.GetPixel(picture.Width / 2, picture.Height / 2);
                // A pixel counts as background when red and green both lie within 20 of it, so a
                // dialog pixel that differs enough in either one passes.
                Assert.False(Math.Abs(centre.R - 252) < 20 && Math.Abs(centre.G - 194) < 20, shot + " shows no dialog in its middle");
            }
            var clear = new Texture2D(1, 1);
            Assert.True(clear.LoadImage(File.ReadAllBytes(empty)));
            var middle = (Color32)clear.GetPixel(clear.Width / 2, clear.Height / 2);
            Assert.True(Math.Abs(middle.R - 252) < 20 && Math.Abs(middle.G - 194) < 20, "the dialogs are gone once answered");
        }
        finally
        {
            // The host declared inside the try is disposed before this block runs, so the folders
            // are deleted after the engine has shut down. The static state is reset even if an
            // assertion failed.
            DataPaths.SetAssetsRoot(null);
            FrameworkTestState.Reset();
            KezPermissionHandler.ResetForTests();
            Directory.Delete(assets, true);
            Directory.Delete(data, true);
        }
    }
}
