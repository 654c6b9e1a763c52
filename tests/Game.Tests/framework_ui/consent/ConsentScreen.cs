using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.Consent;

/// <summary>The framework's first stage with the shipped resources, and the consent popup answered the way a parent does.</summary>
public sealed class ConsentScreen : IDisposable
{
    public ConsentScreen(Action<JsonObject>? runtime = null)
    {
        var data = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "KezBaseRuntimeData.json")))!.AsObject();
        runtime?.Invoke(data);
        State = new FrameworkTestState(data.ToJsonString());
        var languages = Path.Combine(AppContext.BaseDirectory, "assets", "KezBase", "Language");
        Directory.CreateDirectory(Path.Combine(State.AssetsDirectory, "KezBase", "Language"));
        foreach (var file in Directory.EnumerateFiles(languages))
            File.Copy(file, Path.Combine(State.AssetsDirectory, "KezBase", "Language", Path.GetFileName(file)));
        KezBase.Initialize();
    }

    public FrameworkTestState State { get; }

    public List<KezBaseLegalAgreementStatus> Outcomes { get; } = new();

    public static KezPrivacyPolicyPopupUI? Popup => KezBaseLegalAgreementManager.Instance.PrivacyPolicyController?.PopupUI;

    /// <summary>Runs the framework's privacy step and lets the popup fade in.</summary>
    public void Check()
    {
        KezBase.Instance!.CheckPrivacyPolicy(() => { });
        KezBaseLegalAgreementManager.HandleLegalCheck(Outcomes.Add);
        Frames(60);
    }

    /// <summary>Timed frames; the popup's texts are read on a worker, and each frame waits for what is out to come in.</summary>
    public void Frames(int count) => State.Engine.StepSettled(count, 1.0 / 60.0);

    /// <summary>Taps the right (true) or the left button of the step on screen, then waits out any fade.</summary>
    public void Answer(bool right)
    {
        var popup = Popup ?? throw new InvalidOperationException("no consent popup on screen");
        (right ? popup.RightButton : popup.LeftButton)!.OnClick.Invoke();
        Frames(60);
    }

    public static int Stored(string key) => Preferences.HasKey(key) ? Preferences.GetInt(key) : -1;

    public void Dispose() => State.Dispose();
}
