using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework;

public sealed class KezBaseUISTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly GameInformationData _game = new();

    public KezBaseUISTests() => KezBaseUIS.GameDataSource = () => _game;

    public void Dispose()
    {
        KezBaseUIS.GameDataSource = KezBaseUIS.DefaultGameData;
        _engine.Dispose();
    }

    [Theory]
    [InlineData(KezBaseRegion.China, "https://cn.example.com", false)]
    [InlineData(KezBaseRegion.Global, "https://global.example.com", false)]
    [InlineData(KezBaseRegion.Unknown, "", true)]
    public void The_installations_region_picks_its_endpoint(KezBaseRegion region, string expected, bool logged)
    {
        _game.Region = region;
        _game.RegionsEndpoints = new() { new RegionData { Region = "Global", Url = "https://global.example.com" }, new RegionData { Region = "China", Url = "https://cn.example.com" } };
        Assert.Equal(expected, KezBaseUIS.GetRegionBasedUrl());
        Assert.Equal(logged, _engine.Log.Errors.Any(static e => e.Contains("No region data!! please check backend data.")));
    }

    [Fact]
    public void Region_names_match_exactly_and_a_missing_list_gives_no_text()
    {
        _game.RegionsEndpoints = new() { new RegionData { Region = "china", Url = "https://cn.example.com" } };
        Assert.Equal("", KezBaseUIS.GetForcedRegionUrl(KezBaseRegion.China));
        Assert.Empty(_engine.Log.Errors);

        _game.RegionsEndpoints = new();
        Assert.Null(KezBaseUIS.GetForcedRegionUrl(KezBaseRegion.China));
        Assert.Contains(_engine.Log.Errors, static e => e.Contains("No regionsEndpoints data!! please check backend data."));
    }
}
