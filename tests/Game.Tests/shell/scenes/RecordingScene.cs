using BravikWorld.Core;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>A scene controller that writes each call it gets into a shared log, prefixed with its scene.</summary>
public sealed class RecordingScene : BravikWorld.Shell.Scene
{
    public static readonly List<string> Calls = new();

    public static void Listen() => MessageCenter.Instance.AddEventListener(MessageID.Common_Switch_Scene_Complete, () => Calls.Add("1026"));

    private string Label => GameObject.Name;

    protected override void Awake()
    {
        base.Awake();
        Calls.Add(Label + ".Wake");
    }

    protected override void StartScene()
    {
        base.StartScene();
        Calls.Add(Label + ".StartScene");
    }

    protected override void InitializeUI() => Calls.Add(Label + ".InitializeUI");

    public override void OnLoadingFadeIn() => Calls.Add(Label + ".OnLoadingFadeIn");

    public override void OnLoadingFadeOut()
    {
        Calls.Add(Label + ".OnLoadingFadeOut");
        base.OnLoadingFadeOut();
    }

    public override void OnLoaderLoaded() => Calls.Add(Label + ".OnLoaderLoaded");
}
