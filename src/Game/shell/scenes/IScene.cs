namespace BravikWorld.Shell;

/// <summary>A scene controller as the scene switcher sees it.</summary>
public interface IScene
{
    string SceneID { get; }

    void SetupScene();
}
