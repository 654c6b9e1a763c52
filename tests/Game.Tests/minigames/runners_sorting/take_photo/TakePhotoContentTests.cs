/*
 * Checks the photo walk's data on disk: each generator must load, name three complete animals and
 * build each of its level templates without logging an error. Generators lists the JSON files to
 * make one test case per generator. The test then instantiates and configures each template, steps
 * it, and compares the controller's animals and album with the generator's data.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.TakePhoto;
using BravikWorld.Playables;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.TakePhoto;

public sealed class TakePhotoContentTests
{
    private const string Game = "Minigames/TakePhoto/";

    private static string Folder(params string[] parts) => Path.Combine(new[] { AppContext.BaseDirectory, "assets", "Minigames", "TakePhoto" }.Concat(parts).ToArray());

    /// <summary>
    /// Read from the output folder, so a new generator file is tested without being listed here.
    /// Sorting keeps the case order stable, and the "_Generators" filter looks at the whole path,
    /// which the plain "Generators" folder name does not trip.
    /// </summary>
    public static TheoryData<string> Generators()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Folder("Generators"), "TakePhoto_*.json").Order().Where(static f => !f.Contains("_Generators")))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Generators))]
    public void Every_generator_builds_its_level_with_three_animals_and_an_album_of_their_outlines(string generatorName)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<TakePhotoLevelGenerator>(Game + "Generators/" + generatorName);
        // The engine log is used as the message because it can tell why loading gave null.
        Assert.True(generator != null, string.Join("\n", engine.Log.Errors));
        Assert.Equal(3, generator.AnimalDatas.Length);
        Assert.All(generator.AnimalDatas, static d => Assert.True(d.Animal != null && d.PhotoCard != null && d.Photo != null && d.IconOutline != null && d.AnimalName != ""));
        foreach (var path in generator.LevelTemplates)
        {
            var template = Resources.Load<Template>(path);
            Assert.True(template != null, string.Join("\n", engine.Log.Errors));
            var level = template.Instantiate(null);
            generator.ConfigureLevel(level.GetComponent<TemplateComponentsCache>()!, null);
            engine.Step(30);
            var controller = level.GetComponentInChildren<TakePhotoController>()!;
            Assert.Equal(3, controller.Animals.Count);
            // Both sides are sorted, so the kinds and their number must agree but the order in the
            // scene may differ.
            Assert.Equal(generator.AnimalDatas.Select(static d => d.Animal!.AnimalType).Order(), controller.Animals.Select(static a => a.AnimalType).Order());
            Assert.Equal(3, controller.Album!.NeedCollectCount());
            // Before any photo is taken, each album slot shows its background and outline, with
            // the icon switched off.
            Assert.All(controller.Album.Photos, static p => Assert.True(p.Outline!.Picture != null && p.Background!.Picture != null && !p.Icon!.Enabled));
            Assert.Equal(BravikStateEnum.Idle, controller.Bravik!.BravikState);
            // Removed at once, so the next template is built without this level's objects around.
            EngineObject.DestroyImmediate(level);
        }
        // Catches problems that were logged during any of the builds without failing an assertion
        // above.
        Assert.Empty(engine.Log.Errors);
    }
}
