using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.ParentCentre;

/// <summary>A button of the example scene that goes to another scene, saying first whether a module is on screen.</summary>
public sealed class ExampleChangeSceneButton : Behaviour
{
    public void GoToSceneScene(string sceneName)
    {
        EngineLog.Info(KezBase.IsOnScreen ? "True" : "False");
        SceneManager.LoadScene(sceneName);
    }
}
