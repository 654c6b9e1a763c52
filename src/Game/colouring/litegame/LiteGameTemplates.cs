using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Lessons;
using static BravikWorld.Lessons.LessonPageParts;

namespace BravikWorld.Colouring;

/// <summary>Builds the lesson menu's lite-game host (camera, game root, gift popup) and the lite report page.</summary>
public static class LiteGameTemplates
{
    /// <summary>The lite game stands this far along x, out of the menu camera's view.</summary>
    public const float WorldX = 200f;
    public const float CameraSize = 5.4f;
    public const float CameraDepth = 5f;
    public const float PixelsPerUnit = 100f;
    public const string Pictures = "Lessons/LiteGame/Pictures/";
    /// <summary>The report's painting frame and where the game's canvas centre stands in level units.</summary>
    public static readonly Vector2 ReportPaintingSize = new(520f, 260f);
    public static readonly Vector2 ReportPaintingPosition = new(230f, -250f);
    public static readonly Vector2 GameCanvasUnits = new(9f, 4.5f);
    public static readonly Vector2 GameCanvasCentre = new(-0.6f, 1f);
    public static readonly Color BackgroundColor = new(0.66f, 0.88f, 0.97f, 1f);

    /// <summary>The host of lite games in the menu scene whose canvas is <paramref name="menuRoot"/>.</summary>
    public static LiteGameController Install(GameObject menuRoot, Transform templates, Vector2 reference)
    {
        var cameraObject = new GameObject("Lite Game Camera");
        cameraObject.Transform.Position = new Vector3(WorldX, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = CameraSize;
        camera.Depth = CameraDepth;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = BackgroundColor;
        var raycast = cameraObject.AddComponent<KezRaycastCamera>();
        raycast.raycastMode = KezRaycastMode.Raycast2DSorted;
        // The menu canvas is hidden while a lite game plays; the screen-wide layers the shell keeps over it take no taps.
        raycast.blockedByUI = false;
        cameraObject.SetActive(false);
        var root = new GameObject("Lite Game Root");
        root.Transform.Position = new Vector3(WorldX, 0f, 0f);
        var host = new GameObject("Lite Game Controller");
        host.SetActive(false);
        var controller = host.AddComponent<LiteGameController>();
        controller.UsedCamera = camera;
        controller.Root = root.Transform;
        controller.MenuObject = menuRoot;
        controller.RewardRoot = new GameObject("Lite Game Reward Root").Transform;
        controller.RewardUITemplate = LessonQuestionTemplates.GiftPopup(templates, reference);
        host.SetActive(true);
        return controller;
    }

    /// <summary>The course report page with the child's painting and sticker in place of the lower study points.</summary>
    public static GameObject ReportPage(Transform templates, Vector2 reference)
    {
        var page = LessonReportTemplates.CourseReportPage(templates, reference);
        page.Name = "Lesson Lite Report Page";
        var report = page.GetComponent<InteractVideoReport>()!;
        var first = report.CoursePointTexts[0]!;
        foreach (var text in report.CoursePointTexts.Skip(1)) EngineObject.DestroyImmediate(text!.Transform.Parent!.GameObject);
        report.CoursePointTexts = [first];
        var board = first.Transform.Parent!.Parent!;
        var painting = page.AddComponent<LiteGamePaintingReport>();
        painting.Report = report;
        var view = Rect(board, "Painting View", ReportPaintingPosition, ReportPaintingSize + new Vector2(40f, 40f));
        painting.ContentRoot = view;
        var frame = Picture(view, "Frame", Pictures + "PaperFrame", Vector2.Zero, ReportPaintingSize + new Vector2(40f, 40f), raycast: true);
        frame.PreserveAspect = false;
        var zoom = frame.GameObject.AddComponent<Button>();
        zoom.TargetGraphic = frame;
        painting.Image = Picture(view, "Background", null, Vector2.Zero, ReportPaintingSize);
        painting.Image.PreserveAspect = false;
        var canvas = Rect(view, "Painting", Vector2.Zero, ReportPaintingSize);
        painting.PaintingImage = canvas.GameObject.AddComponent<RawImage>();
        painting.PaintingImage.RaycastTarget = false;
        painting.UiPixelsPerUnit = ReportPaintingSize.X / GameCanvasUnits.X;
        painting.UiUnitsOrigin = GameCanvasCentre;
        painting.Item = Picture(view, "Sticker", null, Vector2.Zero, Vector2.One);
        // The full-screen view covers the page; the painting flies into it when tapped.
        var fullView = (RectTransform)UiBuilder.CreateObject("Full Screen View", page.Transform).Transform;
        fullView.AnchorMin = fullView.AnchorMax = fullView.Pivot = new Vector2(0.5f, 0.5f);
        fullView.SizeDelta = reference * 0.9f;
        fullView.AnchoredPosition = Vector2.Zero;
        var full = fullView.GameObject.AddComponent<LiteGamePaintingFullScreen>();
        full.PaintingCanvas = view;
        full.ZoomButton = zoom;
        painting.FullScreen = full;
        return page;
    }
}
