/*
 * Drives the ink effect of one pen through the squids rig and checks where the splash lands, how
 * the stream turns, stretches and scrolls, and which sounds run. Each test starts from Inking,
 * which hands back an effect already playing at the blue pen's mouth, and disposes the rig when it
 * ends. Finger positions go in as screen points, so a test picks a world point and projects it
 * through the main camera. Time moves only when the rig steps the engine, so scrolling and fading
 * are checked after explicit frames.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Painting;

namespace BravikWorld.Tests.Painting.Colors;

/// <summary>The selected squid's ink: the splash under the finger, the stream aimed and stretched to it, the ink sounds.</summary>
public sealed class SquidInkTests
{
    /// <summary>
    /// Parents and colours the ink before Play, then runs one frame so the effect is live. The
    /// caller owns the rig and must dispose it; the sound started by this Play counts in later
    /// checks.
    /// </summary>
    private static (SquidsRig Rig, SquidParticle Ink, Squid Pen) Inking()
    {
        var rig = new SquidsRig();
        rig.StartLevel([ColorId.Red, ColorId.Blue], 4, ColorId.Blue);
        var pen = rig.Pen(ColorId.Blue);
        var ink = (SquidParticle)rig.Squids.SquidParticle!;
        ink.SetParent(pen.MouthParticlePoint!);
        ink.SetColor(pen.Color);
        ink.Play();
        rig.Engine.Step(1, SquidsRig.Frame);
        return (rig, ink, pen);
    }

    private static Vector2 Screen(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// At zero degrees the stream points to world left, and positive angles turn it
    /// counterclockwise: a finger straight below (0, -4) needs 90, one to the right needs 180.
    /// </summary>
    [Theory]
    [InlineData(-4f, 0f, 0f)]
    [InlineData(0f, -4f, 90f)]
    [InlineData(0f, 4f, -90f)]
    [InlineData(4f, 0f, 180f)]
    [InlineData(-3f, -3f, 45f)]
    public void The_stream_turns_from_world_left_towards_the_finger_and_stretches_to_reach_it(float dx, float dy, float degrees)
    {
        var (rig, ink, _) = Inking();
        using var _ = rig;
        var source = ink.Stream!.Transform.Position;
        var finger = source + new Vector3(dx, dy, 0f);

        ink.SetPosition(Screen(finger));

        float distance = new Vector2(dx, dy).Magnitude;
        // The splash keeps its own depth, so its z is copied into the expected point and only x
        // and y are tested.
        Assert.True(Vector3.Distance(new Vector3(finger.X, finger.Y, ink.Splash!.Transform.Position.Z), ink.Splash.Transform.Position) < 1e-2f);
        // DeltaAngle wraps around the circle, so an angle read back as 270 still matches the
        // expected -90.
        Assert.Equal(0f, Mathf.DeltaAngle(degrees, ink.Stream.Transform.EulerAngles.Z), 1);
        Assert.Equal(SquidParticle.StreamResizeFactor * distance, ink.Stream.Transform.LocalScale.X, 2);
        var material = ink.Stream.GetComponentInChildren<MeshRenderer>()!.Material;
        Assert.Equal(SquidParticle.StreamResizeFactor * distance, material.MainTextureScale.Y, 2);
        // The band, turned and stretched, ends under the finger.
        var bandEnd = ink.Stream.GetComponentInChildren<MeshRenderer>()!.Transform.TransformPoint(new Vector3(-1f / SquidParticle.StreamResizeFactor, 0f, 0f));
        // The x scale of factor × distance turns the local point -1 / factor into -distance, the
        // far end of the band. Depth is left out.
        Assert.True(Vector2.Distance(new Vector2(finger.X, finger.Y), new Vector2(bandEnd.X, bandEnd.Y)) < 0.05f, bandEnd.ToString());
    }

    [Fact]
    public void A_finger_on_the_stream_source_leaves_the_stream_unturned_and_of_no_length()
    {
        var (rig, ink, _) = Inking();
        using var _ = rig;

        // Source and finger coincide here, so there is no direction to take an angle from; the
        // expected result is zero turn and zero length.
        ink.SetPosition(Screen(ink.Stream!.Transform.Position));

        Assert.Equal(0f, ink.Stream.Transform.EulerAngles.Z, 3);
        Assert.Equal(0f, ink.Stream.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void The_ink_texture_scrolls_three_units_a_second_while_the_finger_moves()
    {
        var (rig, ink, _) = Inking();
        using var _ = rig;
        var material = ink.Stream!.GetComponentInChildren<MeshRenderer>()!.Material;
        var finger = ink.Stream.Transform.Position + new Vector3(-3f, 1f, 0f);

        for (int i = 0; i < 30; i++)
        {
            ink.SetPosition(Screen(finger));
            rig.Engine.Step(1, SquidsRig.Frame);
        }

        // 30 frames of 1/60 s at 3 units a second give 1.5. The frame run inside Inking came
        // before any SetPosition and must add nothing, as one more frame would make 1.55.
        Assert.Equal(1.5f, material.MainTextureOffset.Y, 2);
    }

    [Fact]
    public void The_ink_takes_the_pens_colour_and_plays_while_the_finger_paints()
    {
        var (rig, ink, pen) = Inking();
        using var _ = rig;

        Assert.True(ink.IsPlaying());
        Assert.True(ink.Stream!.GameObject.ActiveSelf);
        Assert.All(ink.Splash!.GetComponentsInChildren<ParticleSystem>(), p => Assert.Equal(pen.Color, p.StartColor.Color));
        Assert.All(ink.Stream.GetComponentsInChildren<ParticleSystem>(), p => Assert.Equal(pen.Color, p.StartColor.Color));
        Assert.Equal(pen.Color, ink.Stream.GetComponentInChildren<MeshRenderer>()!.Material.Color);
        Assert.Same(pen.MouthParticlePoint, ink.Stream.Transform.Parent);
    }

    [Fact]
    public void Stop_after_several_plays_fades_every_ink_sound_that_was_started()
    {
        var (rig, ink, _) = Inking();
        using var _ = rig;
        ink.Play();
        ink.PlayOnlySplashFX();
        rig.Engine.Step(1, SquidsRig.Frame);
        // Copied before Stop, which empties the list, so the ids can still be queried afterwards.
        // The three come from Inking's Play, the second Play and the splash-only call.
        var ids = ink.CurrentSoundsId.ToList();
        Assert.Equal(3, ids.Count);
        Assert.All(ids, id => Assert.True(SoundManagerGame.IsPlaying(id)));

        ink.Stop();
        // The sounds fade instead of cutting off, so time must pass before they count as ended.
        rig.Seconds(0.25);

        Assert.Empty(ink.CurrentSoundsId);
        Assert.All(ids, id => Assert.False(SoundManagerGame.IsPlaying(id)));
        Assert.False(ink.Stream!.GameObject.ActiveSelf);
        Assert.False(ink.Splash!.IsEmitting);
    }
}
