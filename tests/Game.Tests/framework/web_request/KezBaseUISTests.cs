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
        KezBaseUIS.AccountTypeSource = KezBaseUIS.DefaultAccountType;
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

    [Theory]
    [InlineData("PhoneNumber", "https://cn.example.com")]
    [InlineData("Email", "https://global.example.com")]
    [InlineData("WeChat", "")]
    [InlineData(null, "")]
    public void The_signed_in_accounts_kind_picks_the_endpoint(string? accountType, string expected)
    {
        _game.RegionsEndpoints = new() { new RegionData { Region = "Global", Url = "https://global.example.com" }, new RegionData { Region = "China", Url = "https://cn.example.com" } };
        KezBaseUIS.AccountTypeSource = () => accountType;
        Assert.Equal(expected, KezBaseUIS.GetUrlBasedOnAccountType());
        Assert.Equal(expected == "", _engine.Log.Errors.Any(static e => e.Contains("No region data!! please check backend data.")));
    }

    [Fact]
    public void Without_an_account_module_the_facade_reports_no_account_and_no_address_comes_back()
    {
        _game.RegionsEndpoints = new() { new RegionData { Region = "China", Url = "https://cn.example.com" } };
        Assert.Null(Device.KezBaseAccountProxyManager.Instance.GetUserAccountType());
        Assert.Equal("", KezBaseUIS.GetUrlBasedOnAccountType());
        Assert.Contains(_engine.Log.Errors, static e => e.Contains("No region data!! please check backend data."));
    }
}
