/*
 * Measures that editing material values on each frame allocates nothing on the test's thread, and
 * that the last edits reach the recorded draws. Two sprites with different shaders are edited and
 * stepped, first to warm up and then under measurement, and the final frame's shader state is
 * compared with the values of the last edit.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class MaterialGarbageTests
{
    // A cube's cracks and its fade change its material's values as it is played with: each draw after the change
    // hands the device the material's one state, refreshed, and makes nothing.
    [Fact]
    public void Values_changed_every_frame_reach_the_draw_without_garbage()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var cube = SceneKit.Sprite("cube", Color.White);
        var other = SceneKit.Sprite("other", Color.White, new Vector3(2f, 0f, 0f));
        cube.SharedMaterial = new Material(Shader.Find(Shader.IceCrack)!);
        other.SharedMaterial = new Material(Shader.Find(Shader.SnowDissolve)!);
        var ice = cube.SharedMaterial;
        var snow = other.SharedMaterial;

        // Called directly and never turned into a delegate, so its captured variables need no heap
        // object that would spoil the count.
        void Edit(int frame)
        {
            ice.SetInt("tapCount", frame % 4);
            ice.SetVector("uvOffset12", new Vector4(frame * 0.01f, 0.5f, 0.25f, 0.75f));
            ice.Color = frame % 2 == 0 ? Color.White : Color.Red;
            snow.SetFloat("_DissolveProgress", frame * 0.01f);
        }

        // Four warm-up frames go through each tapCount value and both colours, which keeps
        // first-use allocations out of the measurement.
        for (int frame = 0; frame < 4; frame++)
        {
            Edit(frame);
            engine.Step();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 4; frame < 24; frame++)
        {
            Edit(frame);
            engine.Step();
        }
        // Taken before the queries below, which allocate themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var recorded = engine.Host.Recorder!.LastFrame;
        var iceState = recorded.Single(static c => c.Kind == DrawCommandKind.TexturedQuad && c.TextureName == "cube").Shader!;
        // The last edit was frame 23: tapCount 23 % 4 = 3, an odd frame and so red, and a progress
        // of 0.23.
        Assert.Equal(23 % 4, iceState.GetInt("tapCount"));
        Assert.Equal(new Vector4(23 * 0.01f, 0.5f, 0.25f, 0.75f), iceState.GetVector("uvOffset12"));
        Assert.Equal(Color.Red, iceState.GetColor("_Color"));
        Assert.Equal(23 * 0.01f, recorded.Single(static c => c.Kind == DrawCommandKind.TexturedQuad && c.TextureName == "other").Shader!.GetFloat("_DissolveProgress"));
        Assert.Equal(0, allocated);
    }
}
