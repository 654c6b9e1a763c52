using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The colouring scene's two roots: the island maps under the scene root, the map's UI under the UI root.</summary>
public sealed class ColorWorldSceneHolder : SceneFoundSingleton<ColorWorldSceneHolder>
{
    [SerializeField] private Transform? _sceneRoot;
    [SerializeField] private Transform? _uiRoot;
    [SerializeField] private Camera? _sceneCamera;
    [SerializeField] private Camera? _UICamera;

    public static Transform? SceneRoot => Instance?._sceneRoot;

    public static Transform? UIRoot => Instance?._uiRoot;

    public static Camera? SceneCamera => Instance?._sceneCamera;

    public static Camera? UICamera => Instance?._UICamera;

    public void Set(Transform sceneRoot, Transform uiRoot, Camera? sceneCamera, Camera? uiCamera)
    {
        _sceneRoot = sceneRoot;
        _uiRoot = uiRoot;
        _sceneCamera = sceneCamera;
        _UICamera = uiCamera;
    }
}
