using System.Text.Json;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Jobs;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Jobs;

/// <summary>A job played to its end from the menu, and the game killed while the stamp card shows the point it earned.</summary>
public sealed class KilledDuringTheStampCardTests
{
    [Fact]
    public void The_stamp_the_card_shows_is_in_the_save_file_a_kill_leaves()
    {
        string killed = Directory.CreateTempSubdirectory("bw-stamp-killed-").FullName;
        try
        {
            int shown;
            using (var scene = new JobScene())
            {
                // Played before: this end earns a stamp rather than the first play's gift.
                DataManager.Instance.CachedGameData.GameProgression.GameSkillMap["JobBakery"] = 0;
                Assert.True(DataManager.Instance.SaveData());
                scene.LaunchFromMenu();
                var job = scene.Job!;
                for (int block = 0; block < 3; block++)
                {
                    scene.TapBellOf(job.CurrentBlock!);
                    if (block < 2) Assert.True(scene.StepUntil(() => job.Current == block + 1), scene.Trace);
                }
                Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), scene.Trace);
                shown = DataManager.Instance.CachedGameData.RewardTicketData.Points.Values.Sum(static p => p.Count);
                Assert.True(shown > 0, "the card shows no stamp");
                scene.State.Engine.Host.StepSettled(2);

                // A kill leaves the folder as it is on disk now.
                CopyFolder(scene.State.Engine.DataDirectory, killed);
            }

            Assert.Equal(shown, StoredPoints(Path.Combine(killed, "SaveData", DataManager.FileName)));
        }
        finally
        {
            Directory.Delete(killed, recursive: true);
        }
    }

    /// <summary>The reward points the save file holds, of every point type.</summary>
    private static int StoredPoints(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        if (!document.RootElement.TryGetProperty("RewardTicketData", out var tickets) || !tickets.TryGetProperty("Points", out var points)) return 0;
        return points.EnumerateObject().Sum(static p => p.Value.GetArrayLength());
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }
}
