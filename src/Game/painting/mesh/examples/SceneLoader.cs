using BravikWorld.Engine;

namespace BravikWorld.Painting.Examples;

/// <summary>Opens a scene by name in place of the current one.</summary>
public class SceneLoader : Behaviour
{
    public void LoadScene(string sceneName) => SceneManager.LoadScene(sceneName);
}
