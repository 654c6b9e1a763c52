/*
 * Loads the block constructions and shape templates inside a PlayScene and checks that they are
 * complete. If either table is missing, the scene's collected errors become the failure message.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Tests.HousePlay;

namespace BravikWorld.Tests.HouseActivities;

public class ActivityContentTests
{
    [Fact]
    public void Every_construction_and_block_template_loads_and_each_shape_has_a_block()
    {
        using var scene = new PlayScene();
        var table = DataAssets.Load<LegoConfigurationTable>(HouseActivityContent.Blocks + LegoConfigurationTable.LegoConfigurationLibraryName);
        var library = DataAssets.Load<LegoTemplateLibrary>(HouseActivityContent.Blocks + LegoTemplateLibrary.TemplateLibraryName);
        Assert.True(table != null, string.Join("\n", scene.Errors));
        Assert.True(library != null, string.Join("\n", scene.Errors));
        Assert.All(table!.LegoConfigurations, c => Assert.NotEmpty(c!.Entries));
        Assert.All(table.LegoConfigurations, c => Assert.StartsWith(LegoConfiguration.AssetName, c!.Name));
        // Walks the enum itself, so a new LegoShape value without a template that carries a Lego
        // component fails here.
        foreach (var shape in Enum.GetValues<LegoShape>())
            Assert.NotNull(library!.GetTemplate(shape)?.GetComponent<Lego>());
        Assert.Empty(scene.Errors);
    }
}
