/*
 * Plays the fashion job in a real window, from the menu tile through blocks 0 to 5, and saves a
 * screenshot at the main stages. Local helpers turn world points into window pointer states, and
 * window.Step lets the game run on them. The blocks must be finished in order, because the shirt
 * and trousers put on early are fetched from the cache later to be painted. Most checks are waits
 * that fail with a message when a stage is not reached; how the pictures look is not asserted.
 */
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Jobs.Fashion;

/// <summary>The fashion job in the window: screenshots of the dressing, the painting and an opened magazine cover.</summary>
[Collection("Engine")]
public sealed class FashionWindowTests
{
    [SkippableFact]
    public void In_the_window_the_child_dresses_paints_and_opens_a_magazine_cover()
    {
        // An unset and an empty DISPLAY both skip the test instead of failing it.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        // In Chinese: the cover texts come from the language files and must show in the CJK font.
        using var chinese = BravikWorld.Tests.ShellData.ShellTestState.DeviceLanguageScope("Chinese", "zh_CN");
        BravikWorld.Jobs.JobsSceneBuilder.Register();
        MenuSession.Open(window.Step);
        MenuSession.TapTile(window.Step, MinigameType.JobFashionDesigner);
        // Searches again on each call, so it gives null until the job exists and never holds on to
        // a stale one.
        GenericJob? Job() => EngineObject.FindFirstObjectByType<GenericJob>();
        Assert.True(window.StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.Jobs.Jobs>()?.IsJobsSceneReady == true
            && Job()?.CurrentBlock != null && !LwLoader.IsLoading), "the fashion tile did not open the job");

        Vector2 Screen(Vector3 world)
        {
            var s = Camera.Main!.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }
        // Only sets the pointer's state; the game gets frames to react to it when window.Step is
        // called afterwards.
        void Press(Vector3 world, bool down) => window.Backend.SimulatedPointer = (MenuWindowSession.WindowPoint(Screen(world)), down);
        // Hovers, presses, moves in equal parts and lifts; with 16 steps, step 4 is a quarter of
        // the way. Equal ends with one step make a tap, which is how the pencil, button, photo and
        // cover are touched below.
        void Drag(Vector3 from, Vector3 to, int steps = 16)
        {
            Press(from, false);
            window.Step();
            Press(from, true);
            window.Step(2);
            for (int i = 1; i <= steps; i++)
            {
                Press(Vector3.Lerp(from, to, i / (float)steps), true);
                window.Step();
            }
            window.Step(4);
            Press(to, false);
            window.Step(3);
        }
        // The index changes before the camera has settled on the new block. The extra 100 steps
        // matter because Screen converts through the camera, and a moving camera would put the
        // pointer in the wrong place.
        void WaitForBlock(int index)
        {
            Assert.True(window.StepUntil(() => Job()!.Current == index), "block " + index + " never came");
            window.Step(100);
        }
        Transform Child(string path) => Job()!.CurrentBlock!.Transform.Find(path)!;

        WaitForBlock(0);
        var shirts = (FashionDesignerChooseClothesBolck)Job()!.CurrentBlock!;
        window.Screenshot("fashion-choose-shirt.png");
        Drag(shirts.OfferedItems[0].Transform.Position, Child("Mannequin/ShirtSlot").Position);
        WaitForBlock(1);
        var pants = (FashionDesignerChooseClothesBolck)Job()!.CurrentBlock!;
        Drag(pants.OfferedItems[1].Transform.Position, Child("Mannequin/PantsSlot").Position);
        WaitForBlock(2);
        var printBlock = (FashionDesignerChooseClothesBolck)Job()!.CurrentBlock!;
        // The shirt comes from the cache because the block that offered it is no longer the
        // current one.
        var shirt = (FashionDesignerClothes)FashionDesignerSaveDataManger.Instance.ChoseClothes[FashionClothesType.Shirt].GetComponent<FashionDesignerClothes>()!;
        var area = shirt.Transform.Find("PrintArea")!.Position;
        // Index 0 is read afresh for each of the three prints; the 40 steps between drops give the
        // shelf time to offer one there again. The third drop ends the block.
        Drag(printBlock.OfferedItems[0].Transform.Position, area + new Vector3(-0.5f, 0.4f, 0f));
        window.Step(40);
        window.Screenshot("fashion-dressing.png");
        Drag(printBlock.OfferedItems[0].Transform.Position, area + new Vector3(0.5f, -0.2f, 0f));
        window.Step(40);
        Drag(printBlock.OfferedItems[0].Transform.Position, area + new Vector3(0f, -0.7f, 0f));
        WaitForBlock(3);

        var paint = (FashionDesignerPaintClothesBlock)Job()!.CurrentBlock!;
        Assert.True(window.StepUntil(() => paint.Pencils.Any(static p => p.IsChosen)), "no pencil came out");
        var front = shirt.ClothesPiece.Single(static p => p.ClothesPartType == ClothesPartType.Body).Transform.Position;
        // Nine strokes, 2 units wide and 0.25 apart, run from 1 unit below the middle of the
        // shirt's front to 1 unit above.
        for (int row = -4; row <= 4; row++) Drag(front + new Vector3(-1f, row * 0.25f, 0f), front + new Vector3(1f, row * 0.25f, 0f));
        window.Step(10);
        Drag(paint.Pencils[2].Transform.Find("Move")!.Position, paint.Pencils[2].Transform.Find("Move")!.Position, 1);
        window.Step(40);
        var leg = ((FashionDesignerClothes)FashionDesignerSaveDataManger.Instance.ChoseClothes[FashionClothesType.Pants].GetComponent<FashionDesignerClothes>()!)
            .ClothesPiece[0]._painting!.Transform.Position;
        Drag(leg + new Vector3(0f, 1.2f, 0f), leg + new Vector3(0f, -1.2f, 0f), 20);
        // Keeps the pointer down through the screenshot, so the picture shows painting in
        // progress; the lift comes after it.
        Press(front + new Vector3(0.6f, -0.3f, 0f), true);
        window.Step(3);
        Press(front + new Vector3(0.8f, -0.4f, 0f), true);
        window.Step(3);
        window.Screenshot("fashion-painting.png");
        Press(front, false);
        window.Step(70);
        Drag(Child("Done").Position, Child("Done").Position, 1);
        WaitForBlock(4);
        window.Screenshot("fashion-photo.png");
        // The camera's point brought to z = 0 is the middle of the view, where the taps for the
        // photos land.
        var centre = Job()!.CurrentBlock!._cameraPosition!.Position with { Z = 0f };
        for (int i = 0; i < 3; i++)
        {
            Drag(centre, centre, 1);
            // Taps during the pause after a photo take nothing, so each tap is followed by 60
            // steps.
            window.Step(60);
        }
        WaitForBlock(5);
        window.Screenshot("fashion-magazine-table.png");
        var magazine = (FashionDesignerMagazineBlock)Job()!.CurrentBlock!;
        Drag(magazine.MagazineItems[0].Transform.Position, magazine.MagazineItems[0].Transform.Position, 1);
        window.Step(40);
        // Full scale means the cover is open; without this check a closed one would still yield a
        // screenshot.
        Assert.Equal(Vector3.One, magazine._showAndSaveMagazine!.Transform.LocalScale);
        window.Screenshot("fashion-magazine.png");
    }
}
