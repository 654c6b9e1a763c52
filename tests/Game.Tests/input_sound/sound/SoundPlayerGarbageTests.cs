/*
 * Plays sounds to their end on a stepped engine and requires that the test thread allocates zero
 * managed bytes meanwhile. Make and PlayThrough both read the kind string, the first to build the
 * sound and the second to decide on an early stop, so a kind renamed in one place quietly falls
 * back to a plain sound. Building the players and a warm-up run come before the byte counter is
 * first read.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Testing;

namespace BravikWorld.Tests.InputSound;

public class SoundPlayerGarbageTests
{
    public static TheoryData<string> Sounds => new() { "plain", "five clips, random pitch", "fading", "delayed", "stopped with a fade" };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_sound_played_from_its_first_play_on_makes_no_garbage(string kind)
    {
        using var rig = new SoundRig();
        // Another scene's player first, so the code has run once in this process.
        var earlier = SoundRig.Player("Earlier", false, Make("earlier", kind));
        rig.Engine.Step(2, SoundRig.Frame);
        for (int i = 0; i < 3; i++) PlayThrough(rig.Engine, earlier, "earlier", kind);
        var player = SoundRig.Player("Fx", false, Make("croak", kind), Make("hop", kind));
        rig.Engine.Step(2, SoundRig.Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The index picks croak, hop, croak, four times over, so the measured plays include both a
        // change of name and a direct repeat.
        for (int i = 0; i < 12; i++) PlayThrough(rig.Engine, player, i % 3 == 1 ? "hop" : "croak", kind);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private static SoundInfo Make(string name, string kind) => SoundRig.Info(name, 0.1f, tune: kind switch
    {
        "five clips, random pitch" => static i => { i.randomPitch = true; i.minPitch = 0.9f; i.maxPitch = 1.1f; }
        ,
        "fading" => static i => { i.fading = true; i.fadeInTime = 0.02f; i.fadeOutTime = 0.03f; }
        ,
        "delayed" => static i => i.delayAtStart = 0.02f,
        _ => null,
    }, clips: kind.StartsWith("five clips") ? 5 : 1);

    /// <summary>Plays the sound and steps frames until its player lets it go (a stop comes two frames in).</summary>
    private static void PlayThrough(TestEngine engine, SoundPlayer player, string name, string kind)
    {
        int id = player.Play(name, player.Transform);
        Assert.True(id > 0);
        // The cap of 60 frames is one second for a 0.1 s sound; one that never ends then fails the
        // last assertion instead of looping forever.
        for (int f = 0; f < 60 && player.IsSoundPlaying(id); f++)
        {
            if (f == 2 && kind == "stopped with a fade") player.Stop(id, 0.05f);
            engine.Step(1, SoundRig.Frame);
        }
        Assert.False(player.IsSoundPlaying(id));
    }
}
