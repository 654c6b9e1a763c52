/*
 * Checks how long the fashion job's cache lives and in what order it gives things back. The cache
 * is a singleton that keeps the latest garment for each type and a pile of photos. One test fills
 * it by playing the first block and leaves by the home button; the other fills it by hand on a
 * bare engine and sends the menu message itself. Reading Instance creates the cache when there is
 * none, so each test asks HasInstance before any further read.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Jobs.Fashion;

/// <summary>The fashion job's in-memory cache: what one block leaves for the next, and its end on the way to the menu.</summary>
[Collection("Engine")]
public sealed class FashionCacheTests
{
    [Fact]
    public void Leaving_the_job_by_the_home_button_drops_the_chosen_garments_so_the_next_job_starts_empty()
    {
        using var play = new FashionPlay();
        var shirts = (FashionDesignerChooseClothesBolck)play.Block;
        play.WaitForCamera();
        play.Drag(shirts.OfferedItems[0].Transform.Position, play.Child("Mannequin/ShirtSlot").Position);
        Assert.True(play.Scene.StepUntil(() => play.Job.Current == 1), play.Trace);
        Assert.True(FashionDesignerSaveDataManger.HasInstance);
        Assert.Single(FashionDesignerSaveDataManger.Instance.ChoseClothes);

        play.Scene.Step(65);
        play.Scene.TapHomeButton();
        Assert.True(play.Scene.StepUntil(() => play.Scene.InMenu && !SceneSwitcher.IsLoading), play.Trace);

        // This must come first: the reads of Instance below build a new, empty cache, after which
        // HasInstance would be true.
        Assert.False(FashionDesignerSaveDataManger.HasInstance);
        Assert.Empty(FashionDesignerSaveDataManger.Instance.ChoseClothes);
        Assert.Empty(FashionDesignerSaveDataManger.Instance.TakePhotoes);
        // Removes the cache those two reads created, since a static instance would outlive this
        // test.
        FashionDesignerSaveDataManger.DestroySingleton();
    }

    [Fact]
    public void Photos_come_back_newest_first_and_a_missing_garment_is_logged_and_left_out()
    {
        using var engine = new TestEngine();
        // Drops a cache an earlier test may have left, so the photo count below starts from zero.
        FashionDesignerSaveDataManger.DestroySingleton();
        var cache = FashionDesignerSaveDataManger.Instance;
        var photos = Enumerable.Range(0, 3).Select(i => new Texture2D(2, 2) { Name = "photo" + i }).ToList();
        foreach (var photo in photos) cache.AddCachePhoto(photo);
        var first = new GameObject("first");
        var second = new GameObject("second");
        cache.AddCacheSceneObject(FashionClothesType.Shirt, first);
        // Same type as the line before, so this replaces the first garment instead of joining it.
        cache.AddCacheSceneObject(FashionClothesType.Shirt, second);

        // Each read also takes the photo out: three reads empty the pile, and the fourth throws.
        Assert.Equal(new[] { "photo2", "photo1", "photo0" }, Enumerable.Range(0, 3).Select(_ => cache.GetCachePhoto().Name));
        Assert.Throws<InvalidOperationException>(() => cache.GetCachePhoto());
        Assert.Same(second, cache.GetCacheSceneObject(FashionClothesType.Shirt));
        Assert.Null(cache.GetCacheSceneObject(FashionClothesType.Pants));
        Assert.Contains("dont find this type object  Pants", engine.Log.Errors);

        // The message alone must end the cache, with no scene or button involved.
        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoMenu);
        Assert.False(FashionDesignerSaveDataManger.HasInstance);
    }
}
