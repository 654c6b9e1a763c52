/*
 * Checks that the house's objects match the festival named in the remote settings. Most tests open
 * the house through HouseVisit, which stores the settings before the scene loads, and then look
 * objects up by name or type. Later downloads are fed in directly, followed by one engine step, to
 * tell objects that react to a new load from those that read the festival once at start. Two tests
 * build their own small objects instead, to reach cases the house scene does not offer.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Shell;

namespace BravikWorld.Tests.HouseActivities;

/// <summary>The house's decorations follow the festival of the remote settings, read at start and after each new load.</summary>
[Collection("Engine")]
public sealed class FestivalSwitchTests
{
    /// <summary>
    /// The search includes inactive objects, so a hidden decoration is found and reported as false,
    /// while a missing or renamed one throws. ActiveInHierarchy also turns false when a parent is
    /// switched off.
    /// </summary>
    private static bool Shown(string name) => HouseVisit.Find<Transform>(name).GameObject.ActiveInHierarchy;

    /// <summary>
    /// Snow is hidden by disabling its renderer, so the object's active state would not tell.
    /// Single also fails if the scene holds no snow or more than one.
    /// </summary>
    private static bool SnowShown() => EngineObject.FindObjectsByType<RandomSnowFestival>(true).Single()._renderer!.Enabled;

    [Theory]
    [InlineData(FestivalType.None, "Everyday", "Festive")]
    [InlineData(FestivalType.Christmas, "Christmas", "Chinese New Year")]
    [InlineData(FestivalType.CNY, "Chinese New Year", "Christmas")]
    public void An_offline_start_dresses_the_house_for_the_festival_of_the_kept_remote_settings(FestivalType festival, string shown, string hidden)
    {
        using var visit = new HouseVisit(festival);
        visit.Enter();

        Assert.Empty(visit.Engine.Log.Errors);
        Assert.Equal(festival, FestivalManager.Instance.FestivalType);
        Assert.True(Shown(shown));
        Assert.False(Shown(hidden));
        Assert.Equal(festival != FestivalType.None, Shown("Festival Gifts"));
        // "Festive" stands for any festival, so it shows beside "Christmas" or "Chinese New Year"
        // and hides for None, where "Everyday" takes its place.
        Assert.Equal(festival != FestivalType.None, Shown("Festive"));
        Assert.Equal(festival == FestivalType.Christmas, Shown("Christmas Tree"));
        Assert.Equal(festival == FestivalType.Christmas, SnowShown());
        Assert.Equal(festival == FestivalType.CNY, Shown("CNY Firework"));
    }

    [Fact]
    public void A_new_download_switches_the_festival_objects_at_once_but_the_tree_and_the_snow_keep_what_they_read_at_start()
    {
        using var visit = new HouseVisit();
        visit.Enter();
        var loads = new List<FestivalType>();
        // Subscribing after Enter keeps the load made at start out of the list, so exactly one
        // entry is expected after the download.
        FestivalManager.Instance.OnCompleteLoad += loads.Add;
        Assert.True(Shown("Everyday"));

        RemoteJsonDataManager.DownloadJson(HouseVisit.RemoteSettings(FestivalType.Christmas, 7));
        visit.Engine.Step();

        Assert.Equal([FestivalType.Christmas], loads);
        Assert.True(Shown("Christmas"));
        Assert.True(Shown("Festive"));
        Assert.False(Shown("Everyday"));
        // The house started without a festival, and the tree and the snow took that value at
        // start. They stay hidden now although "Christmas" is shown.
        Assert.False(Shown("Christmas Tree"));
        Assert.False(SnowShown());

        RemoteJsonDataManager.DownloadJson(HouseVisit.RemoteSettings(FestivalType.None, 8));
        visit.Engine.Step();
        Assert.False(Shown("Christmas"));
        Assert.True(Shown("Everyday"));
        Assert.False(Shown("Festival Gifts"));
    }

    [Fact]
    public void Without_any_remote_settings_the_festival_is_none_and_an_object_for_none_shows()
    {
        using var visit = new HouseVisit();
        var go = new GameObject("Everyday only");
        // The object stays inactive while its festival and listeners are set, because the
        // components act when it is activated. Adding them to an active object would let them run
        // before the setup is complete.
        go.SetActive(false);
        go.AddComponent<ActiveByFestival>()._festival = FestivalType.None;
        var normal = 0;
        var special = 0;
        var both = go.AddComponent<SwitchByFestival>();
        both._onNormalObjects.AddListener(() => normal++);
        both._onSpecialObjects.AddListener(() => special++);
        go.SetActive(true);

        Assert.False(RemoteJsonDataManager.HasData);
        Assert.Equal(FestivalType.None, FestivalManager.Instance.FestivalType);
        Assert.True(go.ActiveSelf);
        // The pair also proves that the normal event fires once, not twice.
        Assert.Equal((1, 0), (normal, special));
    }

    [Theory]
    [InlineData(FestivalType.Christmas, 3, true)]
    [InlineData(FestivalType.Christmas, 0, false)]
    [InlineData(FestivalType.CNY, 3, false)]
    public void The_snow_shows_one_of_its_pictures_at_its_own_size_only_at_christmas_and_none_without_pictures(FestivalType festival, int pictures, bool shown)
    {
        using var visit = new HouseVisit(festival);
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var go = UiBuilder.CreateObject("Snow", canvas.Transform);
        go.SetActive(false);
        var image = go.AddComponent<SvgImage>();
        var snow = go.AddComponent<RandomSnowFestival>();
        snow._renderer = image;
        // Picture names are numbered from 1, so 3 loads pictures 1 to 3, and 0 gives an empty
        // array, for which the image must stay disabled even at Christmas.
        snow._assets = Enumerable.Range(1, pictures).Select(i => Resources.Load<SvgPicture>(HouseFestivalsPart.SnowFolder + i)!).ToArray();
        go.SetActive(true);

        Assert.Equal(shown, image.Enabled);
        // Hidden snow has no chosen picture to examine, so the remaining checks apply to the shown
        // case alone.
        if (!shown) return;
        Assert.Contains(image.Picture, snow._assets);
        Assert.Equal(image.Picture!.NaturalSize, image.RectTransform.SizeDelta);
    }
}
