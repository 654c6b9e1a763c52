using BravikWorld.Core;

namespace BravikWorld.Tests.ShellScenes;

/// <summary>
/// A scene controller that writes each call it gets into a shared log, prefixed with its scene; the call named by
/// <see cref="FailAt"/> throws after it is written.
/// </summary>
public sealed class RecordingScene : BravikWorld.Shell.Scene
{
    public static readonly List<string> Calls = new();

    /// <summary>The call that fails, as it is logged ("Menu.InitializeUI"), or none.</summary>
    public static string? FailAt;

    public static void Listen() => MessageCenter.Instance.AddEventListener(MessageID.Common_Switch_Scene_Complete, () => Calls.Add("1026"));

    private string Label => GameObject.Name;

    private void Record(string call)
    {
        string logged = Label + "." + call;
        Calls.Add(logged);
        if (logged == FailAt) throw new InvalidOperationException("A fault in " + logged);
    }

    protected override void Awake()
    {
        base.Awake();
        Record("Wake");
    }

    protected override void StartScene()
    {
        base.StartScene();
        Record("StartScene");
    }

    protected override void InitializeUI() => Record("InitializeUI");

    public override void OnLoadingFadeIn() => Record("OnLoadingFadeIn");

    public override void OnLoadingFadeOut()
    {
        Record("OnLoadingFadeOut");
        base.OnLoadingFadeOut();
    }

    public override void OnLoaderLoaded() => Record("OnLoaderLoaded");
}
