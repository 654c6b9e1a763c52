/*
 * Checks an invokable that drives an animator state, an animation clip and a frame sequence
 * together. Rig builds one object carrying all three players and wires them in by reflection. The
 * tests then invoke it, create it with automatic play, or disable it, and read the outcome from
 * the players themselves. A ShellTestState field, new for each test case, has to exist before a
 * Rig is built.
 */
using System.Reflection;
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class InvokableAnimationTests : IDisposable
{
    private readonly ShellTestState _state = new();

    public void Dispose() => _state.Dispose();

    private sealed class Rig
    {
        public readonly GameObject Root = new("Dancer");
        public readonly Animator Animator;
        public readonly Animation Animation;
        public readonly SingleSequenceAnimator Frames;
        public readonly InvokableAnimation Invokable;

        public Rig(string clipName, bool autoPlay = false)
        {
            // The root stays inactive while it is being built, because automatic play happens on
            // creation and needs the players, the clip name and the flag to be set by then.
            Root.SetActive(false);
            var controller = new AnimatorController();
            // The default state is listed second, so playing the default cannot be confused with
            // playing the first state in the list.
            controller.Layers.Add(new AnimatorControllerLayer { DefaultState = "Idle", States = { new AnimatorState { Name = "Hop" }, new AnimatorState { Name = "Idle" } } });
            Animator = Root.AddComponent<Animator>();
            Animator.Controller = controller;
            Animation = Root.AddComponent<Animation>();
            Animation.PlayAutomatically = false;
            // The clips hold the node at different constant heights, 2 for Hop and 5 for Spin, so
            // its Y position tells which clip was applied whatever the time within it.
            foreach (var name in new[] { "Spin", "Hop" })
                Animation.AddClip(new AnimationClip { Length = 1f, Curves = { Curve(name == "Hop" ? 2f : 5f) } }, name);
            Animation.DefaultClip = "Spin";
            var flip = new GameObject("Flip");
            flip.Transform.SetParent(Root.Transform, false);
            flip.AddComponent<SvgRenderer>();
            Frames = flip.AddComponent<SingleSequenceAnimator>();
            Frames.SetFrameAssets(Enumerable.Range(0, 3).Select(static i => SvgPicture.FromSvgText("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"/>", "f" + i)).ToArray());
            Invokable = Root.AddComponent<InvokableAnimation>();
            Set("_animator", Animator);
            Set("_animation", Animation);
            Set("_singleSequence", Frames);
            Set("_clipName", clipName);
            Set("_autoPlayOnCreate", autoPlay);
            Root.SetActive(true);
        }

        private static AnimationCurveBinding Curve(float height) => new()
        {
            Path = "",
            ComponentType = "Transform",
            Property = "LocalPosition.Y",
            Curve = new AnimationCurve(new Keyframe(0f, height), new Keyframe(1f, height)),
        };

        /// <summary>
        /// The lookup covers non-public fields and fails with a null reference if the name does not
        /// exist, so renaming a field of the invokable breaks the rig at once.
        /// </summary>
        private void Set(string field, object? value)
            => typeof(InvokableAnimation).GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(Invokable, value);

        public string State => Animator.GetCurrentAnimatorStateInfo(0).Name;
    }

    [Theory]
    // clip name, animator state after, animation clip after (none: no clip of that name), height the clip puts the node at
    [InlineData("", "Idle", "Spin", 5f)]
    [InlineData("  ", "Idle", null, 0f)]
    [InlineData("Hop", "Hop", "Hop", 2f)]
    public void Invoking_plays_the_named_state_and_clip_or_the_defaults_and_the_frame_sequence(string clipName, string state, string? clip, float height)
    {
        var rig = new Rig(clipName);
        // Starts the animator in the state that is not expected afterwards, so the later check can
        // pass only if the invocation changed it. Trim puts the two-space name on the same path as
        // the empty one.
        rig.Animator.Play(clipName.Trim().Length == 0 ? "Hop" : "Idle", 0);
        Assert.False(rig.Frames.IsPlaying);

        rig.Invokable.InvokeAction();

        Assert.Equal(state, rig.State);
        // A blank name means the animator's default state, but only an empty one the animation's default clip.
        Assert.Equal(clip != null, rig.Animation.IsPlaying);
        if (clip != null) Assert.True(rig.Animation.IsPlayingClip(clip));
        // Height 0 in the blank-name case confirms that no clip touched the node.
        Assert.Equal(height, rig.Root.Transform.LocalPosition.Y, 3);
        Assert.True(rig.Frames.IsPlaying);
    }

    [Fact]
    public void It_plays_when_created_only_when_asked_and_stops_its_clip_and_frames_when_disabled()
    {
        // The same clip name without the flag stays still on creation, which shows that the flag
        // starts the playing and not the name.
        Assert.False(new Rig("Hop").Frames.IsPlaying);
        var rig = new Rig("Hop", autoPlay: true);
        Assert.Equal("Hop", rig.State);
        Assert.True(rig.Animation.IsPlaying && rig.Frames.IsPlaying);

        // Disabling the component alone, with the object still active, must stop both the clip and
        // the frames.
        rig.Invokable.Enabled = false;

        Assert.False(rig.Animation.IsPlaying);
        Assert.False(rig.Frames.IsPlaying);
    }
}
