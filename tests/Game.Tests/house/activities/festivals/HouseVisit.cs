using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.HouseScene;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.HouseActivities;

/// <summary>
/// A headless engine whose remote settings name a festival, as an offline start reads them from the copy kept at the
/// last download; <see cref="Enter"/> opens the house the way the scene switch does.
/// </summary>
internal sealed class HouseVisit : IDisposable
{
    public readonly TestEngine Engine = new();

    public HouseVisit(FestivalType festival = FestivalType.None)
    {
        MessageCenter.Instance.ResetForTests();
        DraggingItemManager.ResetForTests();
        FestivalManager.DestroySingleton();
        if (festival != FestivalType.None) StoreRemoteSettings(festival, 1);
        RemoteJsonDataManager.DownloadJson("");
    }

    public static string RemoteSettings(FestivalType festival, int version) => "{\"VersionNumber\": " + version + ", \"FestivalType\": " + (int)festival + "}";

    public static void StoreRemoteSettings(FestivalType festival, int version)
        => Preferences.SetString(RemoteJsonDataManager.RemoteJsonDataKey, RemoteSettings(festival, version));

    public BravikWorld.HouseWorld.House Enter()
    {
        HouseSceneBuilder.Register();
        SceneManager.LoadScene(HouseSceneBuilder.SceneName);
        var house = EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()!;
        house.SetupScene();
        Engine.Step(2);
        return house;
    }

    /// <summary>Leaves the house for an empty scene, as a switch to another scene would.</summary>
    public void Leave()
    {
        SceneManager.Register("Elsewhere", static _ => { });
        SceneManager.LoadScene("Elsewhere");
        Engine.Step(2);
    }

    public void Seconds(float seconds) => Engine.Step((int)Math.Ceiling(seconds * 60f));

    public static T Find<T>(string name) where T : Component
        => EngineObject.FindObjectsByType<T>(true).First(c => c.GameObject.Name == name);

    public void Dispose()
    {
        FestivalManager.DestroySingleton();
        Engine.Dispose();
    }
}
