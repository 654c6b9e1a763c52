using System.Runtime.CompilerServices;

namespace BravikWorld.Engine.Tests;

/// <summary>Small builders for rendering tests: a camera, flat-coloured sprites, fixture paths.</summary>
internal static class SceneKit
{
    /// <summary>An orthographic camera at (0, 0, -10) showing 10 units vertically over the logical screen.</summary>
    public static Camera Camera(string name = "camera", float depth = 0f, Color? background = null)
    {
        var go = new GameObject(name) { Tag = Engine.Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.Depth = depth;
        camera.BackgroundColor = background ?? Color.Black;
        return camera;
    }

    /// <summary>A one-unit sprite of one colour; its texture is named after the object so draw lists read by name.</summary>
    public static SpriteRenderer Sprite(string name, Color color, Vector3 position = default, string layer = "Default", int order = 0, Transform? parent = null, float size = 1f)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.Position = position;
        var texture = new Texture2D(4, 4) { Name = name, FilterMode = FilterMode.Point };
        texture.SetPixels32(Enumerable.Repeat((Color32)color, 16).ToArray());
        texture.Apply();
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Engine.Sprite.Create(texture, 4f / size);
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    public static SortingGroup Group(string name, string layer = "Default", int order = 0, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        var group = go.AddComponent<SortingGroup>();
        group.SortingLayerName = layer;
        group.SortingOrder = order;
        return group;
    }

    /// <summary>Texture names of the last frame's textured draws on the screen, in draw order.</summary>
    public static List<string?> DrawnNames(RecordingRenderDevice recorder)
        => recorder.LastFrame.Where(static c => c.Kind == DrawCommandKind.TexturedQuad && c.TargetName == null).Select(static c => c.TextureName).ToList();

    public static string Fixture(string name, [CallerFilePath] string here = "")
        => Path.Combine(Path.GetDirectoryName(here)!, "..", "Vector", "Fixtures", name);
}
