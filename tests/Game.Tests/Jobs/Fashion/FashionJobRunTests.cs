using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Jobs;
using BravikWorld.Platform.PhotoSaving;
using BravikWorld.Shell;
using BravikWorld.Tests.DeviceServices;

namespace BravikWorld.Tests.Jobs.Fashion;

/// <summary>The fashion designer played from its menu tile to the magazine with the touches a child makes.</summary>
[Collection("Engine")]
public sealed class FashionJobRunTests : IDisposable
{
    private readonly string _gallery = Path.Combine(Directory.CreateTempSubdirectory("bw-gallery-").FullName, "BravikWorld");

    public FashionJobRunTests() => KezAccountPhotoSavingHelperAndroidPlugin.FolderOverride = _gallery;

    // The cabinet picture's wooden frame, in world units.
    private const float FrameWidth = 0.3f;

    public void Dispose()
    {
        KezAccountPhotoSavingHelperAndroidPlugin.FolderOverride = null;
        KezPermissionHandler.HelperFactoryOverride = null;
        KezPermissionHandler.ResetForTests();
        WallClock.Reset();
    }

    /// <summary>Speaks and prints the device's language: its voice folder and the cover's title and two lines.</summary>
    public static TheoryData<string, string, string, string[]> Languages => new()
    {
        { "English", "en_US", "English", ["STYLE", "Fashion Star", "New Looks!"] },
        { "Chinese", "zh_CN", "ChineseSimplified", ["时尚", "时尚之星", "新造型！"] },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_job_plays_from_the_tile_through_dressing_painting_and_the_photos_to_a_saved_magazine_cover_and_back_to_the_menu(string system, string locale, string voices, string[] cover)
    {
        using var play = new FashionPlay(system, locale);
        var finished = new List<bool>();
        Action<bool> onFinished = finished.Add;
        MessageCenter.Instance.AddEventListener(MessageID.Jobs_Finished, onFinished);
        try
        {
            Assert.Equal(new[] { "ShirtBlock", "PantsBlock", "PrintBlock", "PaintBlock", "PhotoBlock", "MagazineBlock" },
                play.Job.PlayedBlocks.Select(static t => t!.Root.Name));

            // Shirts: three different ones on offer; one dragged onto the mannequin stays there and in the cache.
            var shirts = (FashionDesignerChooseClothesBolck)play.Block;
            play.WaitForCamera();
            Assert.Equal(3, shirts.OfferedNames.Distinct().Count());
            var shirt = (FashionDesignerClothes)shirts.OfferedItems[1];
            play.Drag(shirt.Transform.Position, play.Child("Mannequin/ShirtSlot").Position);
            Assert.True(play.Scene.StepUntil(() => play.Job.Current == 1), play.Trace);
            Assert.Same(shirt.GameObject, FashionDesignerSaveDataManger.Instance.ChoseClothes[FashionClothesType.Shirt]);

            // Trousers: a tap sends one to its slot by itself; the shirt chosen before is already on.
            play.WaitForCamera();
            // The camera's arrival greets the child in the device's language.
            var greeting = Resources.Load<SoundInfo>($"Jobs/FashionDesigner/Sounds/VO/{voices}/S_Fashion_Hello");
            Assert.Same(greeting, GameSoundsBaseHandler.Instance!._gameSpecificVo!.GetSound("S_Fashion_Hello")!.soundInfo);
            Assert.True(SoundManagerGame.Instance!.IsSoundPlaying("S_Fashion_Hello"), "no greeting when the camera came to the trousers");
            Assert.Same(play.Child("Mannequin/ShirtSlot"), shirt.Transform.Parent);
            // The three trousers on offer hang inside the cabinet's frame.
            var cabinet = play.Child("Rack").GetComponent<SvgRenderer>()!.Bounds;
            foreach (var offered in ((FashionDesignerChooseClothesBolck)play.Block).OfferedItems)
                foreach (var picture in offered.GetComponentsInChildren<SvgRenderer>().Where(static r => r.Enabled && r.GameObject.ActiveInHierarchy))
                    Assert.True(picture.Bounds.Min.X >= cabinet.Min.X + FrameWidth && picture.Bounds.Max.X <= cabinet.Max.X - FrameWidth,
                        $"{offered.GameObject.Name} ({picture.Bounds.Min.X:0.00}..{picture.Bounds.Max.X:0.00}) sticks out of the cabinet ({cabinet.Min.X:0.00}..{cabinet.Max.X:0.00})");
            var pants = (FashionDesignerClothes)((FashionDesignerChooseClothesBolck)play.Block).OfferedItems[0];
            play.TremblingTap(pants.Transform.Position);
            Assert.True(play.Scene.StepUntil(() => play.Job.Current == 2), play.Trace);
            Assert.Same(play.Child("Mannequin/PantsSlot"), pants.Transform.Parent);

            // Prints: three dragged onto the shirt end the block.
            var printBlock = (FashionDesignerChooseClothesBolck)play.Block;
            play.WaitForCamera();
            var area = shirt.Transform.Find("PrintArea")!;
            // A print let go over the trousers stays off the shirt, and the shelf offers three prints again.
            var missed = (FashionDesignerClothes)printBlock.OfferedItems[0];
            play.Drag(missed.Transform.Position, pants.Transform.Position + new Vector3(0f, -0.4f, 0f));
            play.Scene.Step(90);
            Assert.NotSame(area, missed.Transform.Parent);
            Assert.Equal(0, FashionDesignerShirtArea.CurrentPrintCount);
            Assert.Equal(3, printBlock.OfferedItems.Count(static o => o != null && o.GameObject.ActiveInHierarchy));
            var prints = new List<FashionDesignerClothes>();
            for (int i = 0; i < 3; i++)
            {
                var print = (FashionDesignerClothes)printBlock.OfferedItems[0];
                prints.Add(print);
                play.Drag(print.Transform.Position, area.Position + new Vector3(-0.5f + 0.5f * i, 0.3f * i, 0f));
                play.Scene.Step(40);
            }
            Assert.True(play.Scene.StepUntil(() => play.Job.Current == 3), play.Trace);
            Assert.All(prints, p => Assert.Same(area, p.Transform.Parent));

            // Painting: a pencil comes out by itself; strokes over the shirt's front paint it, and it fills in the pencil's colour.
            var paint = (FashionDesignerPaintClothesBlock)play.Block;
            play.WaitForCamera();
            Assert.True(play.Scene.StepUntil(() => paint.Pencils.Any(static p => p.IsChosen)), play.Trace);
            var pencil = paint.Pencils.Single(static p => p.IsChosen);
            var front = shirt.ClothesPiece.Single(static p => p.ClothesPartType == ClothesPartType.Body);
            var centre = front.Transform.Position;
            for (int row = -11; row <= 11; row++)
                play.Drag(centre + new Vector3(-1.05f, row * 0.1f, 0f), centre + new Vector3(1.05f, row * 0.1f, 0f), 30);
            play.Scene.Step(5);
            var expected = pencil.ColorData!.RealColor;
            var pixels = front._painting!.GetCachedTexture();
            var size = front._painting.TextureDimensions;
            bool Filled()
            {
                int opaque = 0;
                for (int i = 0; i < pixels.Length; i += 4)
                {
                    if (pixels[i + 3] == 0) continue;
                    opaque++;
                    // The brush and the fill may round a channel apart by one.
                    if (Math.Abs(pixels[i] - Byte(expected.R)) > 1 || Math.Abs(pixels[i + 1] - Byte(expected.G)) > 1 || Math.Abs(pixels[i + 2] - Byte(expected.B)) > 1 || pixels[i + 3] != 255) return false;
                }
                return opaque > pixels.Length / 8;
            }
            Assert.True(play.Scene.StepUntil(Filled, 2), play.Trace);
            Assert.Equal(0, pixels[3]);
            Assert.True(play.Scene.StepUntil(() => play.Child("Done").GetComponent<TapTask>()!.IsWaitingForTap), play.Trace);
            play.Scene.Step(65);
            play.Tap(play.Child("Done").Position);
            Assert.True(play.Scene.StepUntil(() => play.Job.Current == 4), play.Trace);

            // Photos: the dressed character poses; taps during the pause take nothing, three photos end the block.
            var photoBlock = (FashionDesignerTakePhotoBlock)play.Block;
            play.WaitForCamera();
            var character = photoBlock.Charactor!;
            Assert.True(shirt.Transform.IsChildOf(character.Transform));
            Assert.True(pants.Transform.IsChildOf(character.Transform));
            // The child taps the model itself: each tap flashes the light and takes a photo, and the model takes a new pose for the next.
            var model = area.Position with { Z = 0f };
            var light = photoBlock.Transform.Find("FlashLight")!.GetComponent<SvgRenderer>()!;
            var rightArm = character._rightArm!;
            var poses = new List<(string Name, float Arm)>();
            play.Scene.Step(65);
            Assert.Equal(0f, light.Color.A);
            for (int i = 0; i < 3; i++)
            {
                Assert.True(play.Scene.StepUntil(() => photoBlock.CanTouch), play.Trace);
                play.Scene.Step(65);
                poses.Add((character.AnimationName, rightArm.LocalEulerAngles.Z));
                play.Tap(model);
                Assert.Equal(i + 1, photoBlock.TakePhotoCount);
                Assert.True(light.Color.A > 0.5f, $"no flash at photo {i + 1}: {light.Color.A}");
                // Taps during the pause take nothing.
                if (i == 0) play.Tap(model);
                Assert.Equal(i + 1, photoBlock.TakePhotoCount);
            }
            var photos = FashionDesignerSaveDataManger.Instance.TakePhotoes.ToList();
            Assert.Equal(3, photos.Count);
            Assert.Equal(FashionDesignerCharactor.AnimationNames.OrderBy(static n => n), poses.Select(static p => p.Name).OrderBy(static n => n));
            Assert.Equal(3, poses.Select(static p => MathF.Round(p.Arm)).Distinct().Count());
            play.Scene.Step(30);
            Assert.Equal(0f, light.Color.A);
            Assert.True(play.Scene.StepUntil(() => play.Job.Current == 5), play.Trace);
            Assert.Equal(3, photoBlock.TakePhotoCount);

            // The magazine: newest photo first; a cover opens, its download saves a PNG, next pages to the end.
            var magazine = (FashionDesignerMagazineBlock)play.Block;
            play.WaitForCamera();
            Assert.Equal(3, magazine.MagazineItems.Count);
            Assert.Empty(FashionDesignerSaveDataManger.Instance.TakePhotoes);
            // Newest first: the first place shows the third photo.
            Assert.Equal(new[] { photos[2], photos[1], photos[0] }, magazine.MagazineItems.Select(static i => i.Photo));
            Assert.All(magazine.MagazineItems, i => Assert.Equal(cover, new[] { i._bigText!.Text }.Concat(i._smallText.Select(static t => t.Text))));
            var permissions = new RecordingPermissionHelper { Granted = { "CAMERA", "WRITE_EXTERNAL_STORAGE" } };
            KezPermissionHandler.HelperFactoryOverride = () => permissions;
            new KezPermissionHandler().Initialize();
            WallClock.Set(static () => new DateTime(2026, 5, 4, 10, 9, 8, DateTimeKind.Local).ToUniversalTime());
            play.Scene.Step(65);
            play.Tap(magazine.MagazineItems[2].Transform.Position);
            var view = magazine._showAndSaveMagazine!;
            Assert.Equal(Vector3.One, view.Transform.LocalScale);
            Assert.Equal(2, view.CurrentMagazineId);
            play.Scene.Step(65);
            play.Tap(view.Transform.Find("Download")!.Position);
            Assert.True(play.Scene.StepUntil(() => view.SavePhotoState == FashionDesignerShowAndSaveMagazine.SavePhotoStateEnum.Complete), play.Trace);
            string written = Path.Combine(DataPaths.PersistentDataPath, "FashionDesinger_Magazine_2026-5-04_10_9_8.png");
            Assert.True(File.Exists(written), "no magazine photo at " + written);
            var saved = new Texture2D(1, 1);
            Assert.True(saved.LoadImage(File.ReadAllBytes(written)));
            Assert.Equal((1366, 768), (saved.Width, saved.Height));
            Assert.True(play.Scene.StepUntil(() => Directory.Exists(_gallery) && Directory.GetFiles(_gallery, "*.png", SearchOption.AllDirectories).Length == 1, 2), "the gallery did not get the cover");

            var next = view.Transform.Find("Next")!;
            var shown = new List<int>();
            for (int i = 0; i < 3; i++)
            {
                play.Scene.Step(65);
                play.Tap(next.Position);
                play.Scene.StepSeconds(0.4);
                shown.Add(view.CurrentMagazineId);
            }
            // Opened at cover 2, next shows covers 0 and 1, and the third press ends the magazine.
            Assert.Equal(new[] { 0, 1 }, shown.Take(2));
            Assert.Empty(view.NotShownIds);
            Assert.True(play.Scene.StepUntil(() => finished.Count > 0, 30), play.Trace);
            Assert.True(play.Job.IsFinished);
            Assert.True(!play.Errors.Any(), string.Join("\n", play.Errors));
            // The job earns a stamp of the mini-games' card: no gift after one play.
            Assert.Equal(0, play.Scene.BackToTheMenuAndAfterARestart());
        }
        finally
        {
            MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Finished, onFinished);
        }
    }

    private static byte Byte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
