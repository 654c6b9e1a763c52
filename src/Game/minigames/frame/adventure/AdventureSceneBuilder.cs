using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>The adventure scene: its camera from the scene file, the adventure object once per run, and the scene controller.</summary>
public static class AdventureSceneBuilder
{
    public const string SceneName = nameof(SceneID.Adventure);
    public const float ZoomScale = 1.25f;
    public const float ZoomSeconds = 0.5f;

    public static void Register() => SceneManager.Register(SceneName, static _ => Build());

    public static StageAdventure Build()
    {
        SceneFile.Build(SceneFile.Folder + "/" + SceneName);
        if (!Adventure.HaveInstance) CreateAdventure();
        var go = new GameObject("Stage Adventure");
        go.SetActive(false);
        var stage = go.AddComponent<StageAdventure>();
        stage.Id = SceneID.Adventure;
        go.SetActive(true);
        return stage;
    }

    /// <summary>The adventure object with its map templates; it keeps itself across scene loads.</summary>
    public static Adventure CreateAdventure()
    {
        var layout = AdventureMapBuilder.LoadLayout();
        var go = new GameObject(ComponentSingleton<Adventure>.ObjectNamePrefix + nameof(Adventure));
        go.SetActive(false);
        var adventure = go.AddComponent<Adventure>();
        var templates = new GameObject("Map Templates");
        templates.Transform.SetParent(go.Transform, false);
        templates.SetActive(false);
        var root = AdventureMapBuilder.CreateRoot(go.Transform);
        adventure.AdventureMapRoot = root;
        adventure.AppearAnimationTime = layout.AppearAnimationTime;
        adventure.AdventureMapDatas = new[]
        {
            new AdventureMapData { AdventureMode = AdventureModeEnum.Normal, AdventureMap = AdventureMapBuilder.BuildNormalMap(templates.Transform, layout) },
            new AdventureMapData { AdventureMode = AdventureModeEnum.InteractVideo, AdventureMap = LessonMapTemplates.Map(templates.Transform) },
        };
        // The map pops in when it appears and zooms away while the loader covers the switch to the next game.
        adventure.OnAppearAnimation.AddListener(() =>
        {
            if (adventure.CurrentMap?.Transform is not { } map) return;
            map.LocalScale = Vector3.One * 0.9f;
            map.TweenScale(1f, ZoomSeconds).SetEase(Ease.OutBack).SetUpdate(true);
        });
        adventure.OnZoomInAndZoomOut.AddListener(() =>
            adventure.CurrentMap?.Transform.TweenScale(ZoomScale, ZoomSeconds).SetEase(Ease.InQuad).SetUpdate(true)
                .OnComplete(() => { if (!adventure.AppearAdventureMode) root.GameObject.SetActive(false); }));
        go.SetActive(true);
        return adventure;
    }
}
