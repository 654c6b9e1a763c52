using BravikWorld.Core;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>A scene controller that writes each call it gets into a shared log, prefixed with its scene.</summary>
public sealed class RecordingScene : BravikWorld.Shell.Scene
{
    public static readonly List<string> Calls = new();

    public static void Listen() => MessageCenter.Instance.AddEventListener(MessageID.Common_Switch_Scene_Complete, () => Calls.Add("1026"));

    private string Tag => GameObject.Name;

    protected override void Awake()
    {
        base.Awake();
        Calls.Add(Tag + ".Wake");
    }

    protected override void StartScene()
    {
        base.StartScene();
        Calls.Add(Tag + ".StartScene");
    }

    protected override void InitializeUI() => Calls.Add(Tag + ".InitializeUI");

    public override void OnLoadingFadeIn() => Calls.Add(Tag + ".OnLoadingFadeIn");

    public override void OnLoadingFadeOut()
    {
        Calls.Add(Tag + ".OnLoadingFadeOut");
        base.OnLoadingFadeOut();
    }

    public override void OnLoaderLoaded() => Calls.Add(Tag + ".OnLoaderLoaded");
}
