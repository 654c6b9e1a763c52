using BravikWorld.House;
using BravikWorld.Minigames.HideAndSeek;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.HideSeek;

[Collection("Engine")]
public sealed class HideAndSeekWindowTests
{
    [SkippableFact]
    public void The_first_level_is_played_by_taps_in_the_window_and_the_ending_screen_follows()
    {
        using var play = new WindowPlay(MinigameType.GameHideAndSeek);
        Assert.True(play.FramesUntil(() => HideAndSeekPlay.ReadyToSeek(HideAndSeekPlay.Level())));
        var level = HideAndSeekPlay.Level()!;
        var full = level.Shelters.Where(static s => s.HasHiddenRole).ToList();
        var found = full[0].HiddenRoles.ToList();
        play.Tap(HideAndSeekPlay.TapPoint(full[0]));
        // The found character greets in front of its place with its happy frame; the others are still hidden.
        Assert.True(play.FramesUntil(() => found.All(static r => r.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Hi")), 120), "nobody greeted");
        play.Frames(12);
        var mid = play.Screenshot("hide-and-seek-mid-level.png");
        Assert.All(found, static r => Assert.True(r.Transform.Find("Body/Pose/Happy")!.GameObject.ActiveSelf));
        // The ground of the theme fills much of the screen: the field's light grass or the beach's sand.
        var ground = HideAndSeekLevel.Theme == HideAndSeekAssetsType.Farm ? (R: 0x9B, G: 0xDB, B: 0x6E) : (R: 0xF4, G: 0xD5, B: 0x8D);
        Assert.True(mid.GetPixels32().Count(p => Math.Abs(p.R - ground.R) + Math.Abs(p.G - ground.G) + Math.Abs(p.B - ground.B) < 30) > 200000, "no ground drawn");
        foreach (var shelter in full.Skip(1))
        {
            play.Tap(HideAndSeekPlay.TapPoint(shelter));
            play.Frames(20);
        }
        // The rest of the session (rehides and the other levels) is found at once, so the ending screen comes.
        Assert.True(play.FramesUntil(() =>
        {
            if (HideAndSeekPlay.ReadyToSeek(HideAndSeekPlay.Level()))
                foreach (var shelter in HideAndSeekPlay.Level()!.Shelters.Where(static s => s.HasHiddenRole).ToList()) shelter.FindOutRoles();
            return RewardSystem.RewardScreen != null;
        }, 4000));
        play.Frames(150);
        play.Screenshot("hide-and-seek-ending.png");
    }
}
