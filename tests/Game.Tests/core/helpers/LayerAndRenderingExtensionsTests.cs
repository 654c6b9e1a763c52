/*
 * Checks small extension methods over the engine's rendering, layer, painting, texture, audio,
 * timeline and event types. Each test is independent: it builds the objects it needs in its own
 * TestEngine, makes the call and compares the resulting state. Two themes recur, namely how
 * out-of-range input is treated and what a null receiver gives, since an extension method can be
 * called on null. Only the cross-fade test depends on time, which it moves with _engine.Step.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Painting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Helpers;

[Collection("Engine")]
public sealed class LayerAndRenderingExtensionsTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(SortingExtensions.LayerName.Background, "Background")]
    [InlineData(SortingExtensions.LayerName.Default, "Default")]
    [InlineData(SortingExtensions.LayerName.FrontObject, "FrontObject")]
    [InlineData(SortingExtensions.LayerName.UI, "UI")]
    [InlineData(SortingExtensions.LayerName.LevelTransition, "LevelTransition")]
    [InlineData(SortingExtensions.LayerName.FadeLayer, "FadeLayer")]
    public void Sorting_layers_resolve_by_their_member_names(SortingExtensions.LayerName layer, string name)
    {
        // The expected id is looked up by name, so renaming an enum member without renaming its
        // sorting layer breaks the match.
        Assert.Equal(SortingLayer.NameToId(name), layer.GetLayerID());
        // Two failed lookups could return equal ids, so validity is checked separately.
        Assert.True(SortingLayer.IsValid(layer.GetLayerID()));
        Assert.Equal(SortingLayer.GetLayerValueFromName(name), layer.GetSortingLayerValue());

        var renderer = new GameObject("r").AddComponent<SpriteRenderer>();
        var group = renderer.GameObject.AddComponent<SortingGroup>();
        renderer.SetRendererOrder(layer, 7);
        group.SetSortingGroupOrder(layer, -3);
        Assert.Equal((name, 7), (renderer.SortingLayerName, renderer.SortingOrder));
        Assert.Equal((name, -3), (group.SortingLayerName, group.SortingOrder));
    }

    [Fact]
    public void Later_sorting_layers_draw_higher()
    {
        // Enum.GetValues returns members ordered by numeric value, so sorting the ranks must leave
        // the list as it is. A new member therefore needs a number that fits its place in the
        // drawing order.
        var ranks = Enum.GetValues<SortingExtensions.LayerName>().Select(static l => l.GetSortingLayerValue()).ToList();
        Assert.Equal(ranks.OrderBy(static r => r), ranks);
        Assert.DoesNotContain(-1, ranks);
    }

    [Fact]
    public void Canvases_go_on_the_layer_named_like_the_member()
    {
        var canvas = UiBuilder.CreateCanvas("c", new Vector2(1920f, 1080f));
        canvas.SetLayer(CanvasExtensions.LayerName.UI);
        Assert.Equal("UI", canvas.SortingLayerName);
        canvas.SetLayer(CanvasExtensions.LayerName.Default);
        Assert.Equal("Default", canvas.SortingLayerName);
    }

    [Fact]
    public void Layer_masks_are_bits_of_the_layer_indexes()
    {
        // The constants hold masks despite INDEX in their names: 32 is 1 << 5, 32768 is 1 << 15
        // and 4 is 1 << 2. The LayerName members below hold plain indexes, so Mobo is 20 and would
        // need shifting to serve as a mask.
        Assert.Equal(32, LayerMaskExtensions.LAYER_MASK_INDEX_UI);
        Assert.Equal(32768, LayerMaskExtensions.LAYER_MASK_INDEX_BRAVIK);
        Assert.Equal(4, LayerMaskExtensions.LAYER_MASK_INDEX_IGNORE_RAYCAST);
        Assert.Equal("Ignore Raycast", LayerMaskExtensions.IGNORE_RAYCAST_LAYER_NAME);
        Assert.Equal(20, (int)LayerMaskExtensions.LayerName.Mobo);
        Assert.Equal(9, (int)LayerMaskExtensions.LayerName.PaintingCanvas);
    }

    /// <summary>
    /// Its alpha of 0.5 equals none of the expected alphas, so a call that changes nothing is
    /// noticed, and the three unequal channels reveal any change to the tint.
    /// </summary>
    private static readonly Color Tint = new(0.2f, 0.4f, 0.6f, 0.5f);

    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void Colour_alphas_are_clamped_and_keep_the_tint(float alpha, float expected)
    {
        var sprite = new GameObject("s").AddComponent<SpriteRenderer>();
        var svg = new GameObject("v").AddComponent<SvgRenderer>();
        var image = UiBuilder.CreatePanel(UiBuilder.CreateCanvas("c", new Vector2(1920f, 1080f)).Transform, "i", Tint);
        sprite.Color = Tint;
        svg.Color = Tint;

        sprite.SetAlpha(alpha);
        svg.SetAlpha(alpha);
        image.SetAlpha(alpha);

        foreach (var color in new[] { sprite.Color, svg.Color, image.Color })
            Assert.Equal(Tint.WithAlpha(expected), color);
    }

    [Fact]
    public void The_material_alpha_is_set_unclamped_on_the_renderers_own_material()
    {
        var a = new GameObject("a").AddComponent<SpriteRenderer>();
        var b = new GameObject("b").AddComponent<SpriteRenderer>();
        // Both renderers start on one material, so a write to it would show on b too. The cast to
        // Renderer below selects the overload that sets the material's alpha property, not the one
        // that clamps a sprite's colour.
        var shared = new Material(Material.DefaultSprite);
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        ((Renderer)a).SetAlpha(1.7f);

        // 1.7 is kept as given. Reading a.Material gives the renderer's own instance, while the
        // shared material stays at 1.
        Assert.Equal(1.7f, a.Material.GetFloat(Material.AlphaProperty));
        Assert.Equal(1f, shared.GetFloat(Material.AlphaProperty));
        Assert.Equal(1f, b.SharedMaterial.GetFloat(Material.AlphaProperty));
    }

    [Fact]
    public void A_fixed_cross_fade_starts_from_invisible_even_at_half_alpha()
    {
        var image = UiBuilder.CreatePanel(UiBuilder.CreateCanvas("c", new Vector2(1920f, 1080f)).Transform, "i", Tint);
        // A fade of zero length applies at once, so the image starts this test at half fade alpha.
        image.CrossFadeAlpha(0.5f, 0f, true);

        image.CrossFadeAlphaFixed(0.8f, 1f, false);

        // The fixed fade raises the image's own alpha from 0.5 to 1 and restarts the fade colour
        // at 0, so the visible alpha is then governed by the fade alone.
        Assert.Equal(1f, image.Color.A);
        Assert.Equal(0f, image.FadeColor.A);
        // Five steps of 0.1 s are half of the one-second fade: 0.8 * 0.5 = 0.4.
        _engine.Step(5, 0.1);
        Assert.Equal(0.4f, image.FadeColor.A, 2);
        // Six more steps make 1.1 s, past the end, and the alpha must rest at the 0.8 target
        // without overshooting.
        _engine.Step(6, 0.1);
        Assert.Equal(0.8f, image.FadeColor.A, 3);
    }

    // Area corners in and out (SmallX, SmallY, BigX, BigY, HasChanges) on a 10 by 8 image.
    [Theory]
    [InlineData(2, 3, 5, 6, 2, 3, 5, 6, true)]
    [InlineData(-4, -1, 20, 30, 0, 0, 9, 7, true)]
    [InlineData(12, 2, 15, 5, 9, 2, 9, 5, false)]
    [InlineData(1, -5, 4, -2, 1, 0, 4, 0, false)]
    [InlineData(3, 3, 3, 6, 3, 3, 3, 6, false)]
    public void Areas_clamp_into_the_image_and_collapsed_ones_hold_no_changes(
        int sx, int sy, int bx, int by, int esx, int esy, int ebx, int eby, bool changes)
    {
        var area = new PaintingModificationData { SmallX = sx, SmallY = sy, BigX = bx, BigY = by, HasChanges = true };
        // Corners are clamped to 0..9 across and 0..7 down, the last valid pixel indexes. In the
        // third case x runs from 12 to 15, both ends become 9, and the flag is cleared because the
        // area has no width left. Equal corners count as collapsed even when they were equal
        // before clamping.
        area.ClampArea(10, 8);
        Assert.Equal((esx, esy, ebx, eby, changes), (area.SmallX, area.SmallY, area.BigX, area.BigY, area.HasChanges));
    }

    [Fact]
    public void A_clamp_never_marks_an_unchanged_area_changed()
    {
        // HasChanges is left false on an area that stays open after clamping, so this shows that
        // the clamp can clear the flag but does not set it.
        var area = new PaintingModificationData { SmallX = 1, SmallY = 1, BigX = 5, BigY = 5 };
        area.ClampArea(10, 8);
        Assert.False(area.HasChanges);
    }

    [Fact]
    public void Sprites_cover_the_whole_texture_with_a_centred_pivot()
    {
        var texture = new Texture2D(64, 32);
        var sprite = texture.CreateSprite()!;
        Assert.Same(texture, sprite.Texture);
        Assert.Equal(new Rect(0f, 0f, 64f, 32f), sprite.Rect);
        // The pivot is a fraction of the rectangle, so the centre is 0.5 on both axes and not 32
        // by 16 pixels.
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal(Sprite.DefaultPixelsPerUnit, sprite.PixelsPerUnit);
        Assert.Null(((Texture2D?)null).CreateSprite());
    }

    [Fact]
    public void A_texture_copy_is_a_second_object_over_the_same_pixels()
    {
        var texture = new Texture2D(4, 3, TextureFormat.RGB24);
        var copy = texture.CopyTexture2D()!;

        Assert.NotSame(texture, copy);
        Assert.Equal((4, 3, TextureFormat.RGB24), (copy.Width, copy.Height, copy.Format));
        // Pixels are written once through each object and read through the other, which proves
        // shared storage in both directions. A caller that needs independent pixels cannot get
        // them from this copy.
        texture.SetPixel32(1, 2, new Color32(10, 20, 30, 255));
        Assert.Equal(new Color32(10, 20, 30, 255), copy.GetPixel32(1, 2));
        copy.SetPixel32(3, 0, new Color32(40, 50, 60, 255));
        Assert.Equal(new Color32(40, 50, 60, 255), texture.GetPixel32(3, 0));
        Assert.Null(((Texture2D?)null).CopyTexture2D());
    }

    [Fact]
    public void Average_sound_lengths_and_the_empty_cases()
    {
        var sound = new SoundInfo();
        // An empty clip list must give 0, where a plain average would divide by zero.
        Assert.Equal(0f, sound.GetAverageLength());
        Assert.Equal(0f, ((SoundInfo?)null).GetAverageLength());

        // 44100 samples at 44100 Hz last 1 s and 88200 last 2 s, so the average is 1.5 s. The
        // second clip's two channels do not halve its length.
        sound.audioClips.Add(AudioClip.Create("a", 44100, 1, 44100));
        sound.audioClips.Add(AudioClip.Create("b", 88200, 2, 44100));
        Assert.Equal(1.5f, sound.GetAverageLength(), 4);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Two_d_sources_take_both_flags(bool playOnAwake, bool looping)
    {
        var source = new GameObject("s").AddComponent<AudioSource>();
        // Both flags are first set to the opposite of what is expected, so the result can only
        // come from the call. The flags differ in each case, so swapped arguments would fail too.
        source.Loop = !looping;
        source.PlayOnAwake = !playOnAwake;
        source.SetAudioSource2D(playOnAwake, looping);
        Assert.Equal((looping, playOnAwake), (source.Loop, source.PlayOnAwake));
    }

    [Fact]
    public void Timeline_outputs_match_their_exact_target_types_only()
    {
        var timeline = new TimelineAsset();
        timeline.Tracks.Add(new TrackAsset { Kind = TrackKind.Custom });
        Assert.False(timeline.HasOutput<Animator>());

        // The animation track is muted and still counts as an output.
        timeline.Tracks.Add(new TrackAsset { Kind = TrackKind.Animation, Muted = true });
        timeline.Tracks.Add(new TrackAsset { Kind = TrackKind.Activation });
        Assert.True(timeline.HasOutput<Animator>());
        Assert.True(timeline.HasOutput<GameObject>());
        Assert.False(timeline.HasOutput<Behaviour>());
        // Every class derives from object, yet the answer is false: the type is compared for
        // equality, not assignability.
        Assert.False(timeline.HasOutput<object>());
        Assert.False(timeline.HasOutput<ITimelineAudioOutput>());
        Assert.False(((TimelineAsset?)null).HasOutput<Animator>());
    }

    [Fact]
    public void Destroyed_components_count_as_none()
    {
        var renderer = new GameObject("o").AddComponent<SpriteRenderer>();
        var source = renderer.GameObject.AddComponent<AudioSource>();
        Assert.True(renderer.HasComponent<AudioSource>());
        // Here a base type does match, since a SpriteRenderer is found when asking for Renderer,
        // unlike the exact match used for timelines.
        Assert.True(renderer.HasComponent<Renderer>());

        EngineObject.DestroyImmediate(source);
        Assert.False(renderer.HasComponent<AudioSource>());
    }

    [Fact]
    public void Safe_invokes_skip_missing_events()
    {
        int calls = 0;
        var wired = new EditorEvent();
        // The listeners add 1 and 10, so the total of 11 shows that each event fired exactly once
        // and that the null receivers added nothing.
        wired.AddListener(() => calls++);
        var widget = new UiEvent();
        widget.AddListener(() => calls += 10);

        wired.SafeInvoke();
        widget.SafeInvoke();
        ((EditorEvent?)null).SafeInvoke();
        ((UiEvent?)null).SafeInvoke();

        Assert.Equal(11, calls);
    }
}
