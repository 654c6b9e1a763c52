/*
 * Runs the consent check when the scene starts. A refusal quits the application; an agreement
 * switches on logging, loads the splash scene and, if a mask is set, fades it out before unloading
 * this scene.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>The sister line's launch scene: asks for consent first, then hands over to the splash screen.</summary>
public sealed class AppLaunch : Behaviour
{
    public const string SceneName = "AppLaunch";
    public const string SplashSceneName = "SplashScreen";

    [SerializeField] private SpriteRenderer? _mask;

    /// <summary>Starts the diagnostics file log; the device services' file logger hooks in here.</summary>
    public static Action? StartFileLog { get; set; }

    protected override void Start() => CheckPrivacyPolicy(agreed =>
    {
        if (!agreed)
        {
            Quit();
            return;
        }
        LogicBeforeGoToUIPageScene();
        GoToUIPageScene();
    });

    public void CheckPrivacyPolicy(Action<bool> callback)
    {
        var helper = new PrivacyPolicyHelper();
        helper.CheckPrivacyPolicy(result =>
        {
            callback(result);
            // Disposing comes after the callback, so the popup is still there while the next scene
            // is requested or the application quits. When consent was already stored, no popup
            // exists and this has nothing to close.
            helper.Dispose();
        });
    }

    public void LogicBeforeGoToUIPageScene()
    {
        KezLogger.Enable(typeof(AppLaunch));
        StartFileLog?.Invoke();
        EngineLog.Info("AppLaunch");
    }

    public void GoToUIPageScene()
    {
        EngineLog.Info("GoToSplashScreen");
        SceneManager.LoadScene(SplashSceneName, LoadSceneMode.Single);
        // Without a mask there is no fade, and the unload hanging on its completion is not
        // requested either.
        if (_mask == null) return;
        var mask = _mask;
        Tween.To(() => mask.Color, c => mask.Color = c, new Color(1f, 1f, 1f, 0f), 0.5f)
            .OnComplete(() => SceneManager.UnloadSceneAsync(SceneName));
    }

    public void Quit()
    {
        EngineLog.Info("Quit");
        Application.Quit();
    }
}
