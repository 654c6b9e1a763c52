using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Garage;

/// <summary>
/// The garage job played from its menu tile with the pointer: a car is chosen, painted, given a sticker and wheels,
/// driven down the road to the end tile, and the line puzzle's pairs are joined.
/// </summary>
public sealed class GarageJobRunTests
{
    [Fact]
    public void The_garage_plays_from_its_tile_through_painting_wheels_and_the_drive_to_the_joined_lines_and_its_gift_on_the_menu()
    {
        using var scene = new JobScene();
        var finished = new List<bool>();
        Action<bool> onFinished = finished.Add;
        MessageCenter.Instance.AddEventListener(MessageID.Jobs_Finished, onFinished);
        try
        {
            scene.LaunchFromMenu(MinigameType.JobGarage);
            var job = scene.Job!;
            var play = new GaragePlay(scene);

            var chosen = play.ChooseCar(1);
            Assert.Same(chosen, GarageSaveItemData.Instance.CarPaintConfig);

            var painted = play.PaintAndFinish();
            Assert.True(painted.RedPixels > 0, "the stroke left no colour on the car");
            play.StickOnSticker();

            var car = play.FitWheelsAndFinish();
            Assert.True(car.HaveWheel);

            var drive = play.DriveToTheEnd();
            Assert.True(drive.IsEnd);
            Assert.True(drive.CreatedTiles == drive.tileCount, $"made {drive.CreatedTiles} middle tiles");
            Assert.NotNull(car.Bravik);

            var covered = new List<string>();
            play.OnMoment = moment =>
            {
                if (moment == "lines") covered.AddRange(CellsUnderTheHomeButton());
            };
            play.JoinEveryPair();
            Assert.True(covered.Count == 0, "the home button lies over " + string.Join(", ", covered));
            Assert.True(scene.StepUntil(() => finished.Count > 0, 30), scene.Trace);
            Assert.True(job.IsFinished);
            Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
            // The first garage gives its gift at once.
            Assert.Equal(1, scene.BackToTheMenuAndAfterARestart());
        }
        finally
        {
            MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Finished, onFinished);
        }
    }

    /// <summary>The line puzzle's cells whose screen area the home button overlaps, by name.</summary>
    private static IEnumerable<string> CellsUnderTheHomeButton()
    {
        var home = EngineObject.FindObjectsByType<BravikWorld.Menu.UiButton>().Single(static b => b.GameObject.Name == "Exit Button");
        var button = RectTransformUtility.UiScreenRect((RectTransform)home.Transform);
        var map = EngineObject.FindFirstObjectByType<GarageConnectLineMap>()!.CurrentMap!;
        foreach (var cell in map.GetComponentsInChildren<GarageConnectItem>())
        {
            // A hole in the board has no area of its own.
            if (cell.GetComponent<BoxCollider2D>() is not { } collider) continue;
            var bounds = collider.Bounds;
            var min = GaragePlay.Screen(bounds.Min);
            var max = GaragePlay.Screen(bounds.Max);
            if (min.X < button.XMax && max.X > button.XMin && min.Y < button.YMax && max.Y > button.YMin) yield return cell.GameObject.Name;
        }
    }
}
