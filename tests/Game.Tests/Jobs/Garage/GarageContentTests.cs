/*
 * Checks the garage's shipped assets without playing the job. Pictures are found on disk and
 * rasterised one per theory row, while cars and sounds are loaded through Resources. Two further
 * tests use small hand-made objects to pin down the lookup by id and the wheel check. Each test
 * creates its own engine first and disposes of it at the end.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Jobs;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Jobs.Garage;

/// <summary>The garage's shipped pictures, cars, sounds and templates load as the job needs them.</summary>
public sealed class GarageContentTests
{
    /// <summary>
    /// Called without parts it gives the garage folder itself, the base for the relative paths in
    /// the theory rows.
    /// </summary>
    private static string Folder(params string[] parts) => Path.Combine(new[] { AppContext.BaseDirectory, "assets", "Jobs", "Garage" }.Concat(parts).ToArray());

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        // Ordinal order keeps the rows in the same sequence whatever the file system or culture.
        foreach (var file in Directory.EnumerateFiles(Folder("Pictures"), "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(Folder(), file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_garage_picture_rasterises_with_paint_and_no_text_or_filters(string file)
    {
        using var engine = new TestEngine();
        string text = File.ReadAllText(Folder(file));
        // Both checks are plain substring searches over the file, so an id or comment containing
        // "filter" fails as well.
        Assert.DoesNotContain("<text", text);
        Assert.DoesNotContain("filter", text);
        var pixels = SvgPicture.FromFile(Folder(file)).Rasterize(120, 120).GetPixels32();
        Assert.True(pixels.Count(static p => p.A > 0) > 20, "no paint");
    }

    [Fact]
    public void Every_car_has_distinct_ids_paintable_regions_inside_its_picture_and_a_model_with_wheel_positions()
    {
        using var engine = new TestEngine();
        var manager = Resources.Load<GarageCarDataManager>("Jobs/Garage/" + GarageCarDataManager.AssetName)!;
        Assert.True(manager.CarPaintConfig.Count >= 3);
        Assert.Equal(manager.CarPaintConfig.Count, manager.CarPaintConfig.Select(static c => c.InstanceId).Distinct().Count());
        foreach (var car in manager.CarPaintConfig)
        {
            Assert.Same(car, manager.GetCarPaintConfigById(car.InstanceId));
            // The picture and its masks are rasterised at the same 150 x 80 size, so Zip compares
            // pixels at the same spot.
            var final = car.FinalTexture!.Rasterize(150, 80).GetPixels32();
            Assert.NotEmpty(car.PaintChannels);
            foreach (var region in car.PaintChannels)
            {
                var mask = region.Rasterize(150, 80).GetPixels32();
                int inside = mask.Count(static p => p.A > 128);
                Assert.True(inside > 50, "a region of car " + car.InstanceId + " is nearly empty");
                // Less than a twentieth of the region may lie where the picture is mostly
                // transparent. The division is in whole numbers: 199 pixels give a limit of 9, so
                // 8 stray pixels pass and 9 fail.
                Assert.True(mask.Zip(final).Count(static p => p.First.A > 128 && p.Second.A < 128) < inside / 20, "a region of car " + car.InstanceId + " lies outside its picture");
            }
            var model = car.CarModel!.Root.GetComponent<GarageCar>()!;
            Assert.Equal(2, model._wheelCollider.Count);
            Assert.NotNull(model._drivingCarSound);
        }
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void The_sounds_load_and_the_engine_sound_loops()
    {
        using var engine = new TestEngine();
        foreach (var name in new[] { "Engine", "Spray", "Horn", "Tap", "Connect", "Drop", "Success", "Dog", "Cat" })
        {
            var sound = Resources.Load<SoundInfo>("Jobs/Garage/Sounds/S_Garage_" + name);
            // The pattern also fails on a missing sound or clip, because null does not match it;
            // the name then tells which one.
            Assert.True(sound?.GetAudioClip() is { Length: > 0.1f and < 3f }, name);
        }
        Assert.True(Resources.Load<SoundInfo>("Jobs/Garage/Sounds/S_Garage_Engine")!.looping);
    }

    [Fact]
    public void A_lookup_by_id_takes_the_first_car_with_that_id_and_nothing_for_an_unknown_one()
    {
        using var engine = new TestEngine();
        var first = new GarageCarData { _instanceId = 7 };
        var second = new GarageCarData { _instanceId = 7 };
        // Id 7 is held by the second and third entries, so the lookup has to pass over id 1 and
        // stop at the first match.
        var manager = new GarageCarDataManager { _carPaintConfig = [new GarageCarData { _instanceId = 1 }, first, second] };
        Assert.Same(first, manager.GetCarPaintConfigById(7));
        Assert.Null(manager.GetCarPaintConfigById(3));
    }

    [Fact]
    public void A_car_without_wheel_positions_counts_as_fully_wheeled()
    {
        using var engine = new TestEngine();
        var car = new GameObject("car").AddComponent<GarageCar>();
        // With no positions there is nothing left to fit. An added position without a child makes
        // the answer false, and parenting an object to it makes it true again, so a wheel is
        // recognised by its place in the hierarchy.
        Assert.True(car.HaveWheel);
        var wheel = new GameObject("wheel position").AddComponent<BoxCollider2D>();
        car._wheelCollider.Add(wheel);
        Assert.False(car.HaveWheel);
        new GameObject("wheel").Transform.SetParent(wheel.Transform, false);
        Assert.True(car.HaveWheel);
    }
}
