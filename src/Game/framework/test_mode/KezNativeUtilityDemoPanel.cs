using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Builds the native utility demo over everything: its three fields, the cancel switch, the answer and state lines and four buttons.</summary>
public static class KezNativeUtilityDemoPanel
{
    public const string ObjectName = "KezNativeUtilityDemo";
    /// <summary>Above the game and the test-mode console, like the other testers' tools.</summary>
    public const int SortingOrder = 30020;
    private static readonly Color Backdrop = new(0.12f, 0.13f, 0.17f, 0.95f);
    private static readonly Color Light = new(1f, 1f, 1f, 1f);

    /// <summary>The open demo, or a new one.</summary>
    public static KezNativeUtilityDemo Open()
    {
        var open = EngineObject.FindFirstObjectByType<KezNativeUtilityDemo>();
        if (open != null) return open;
        var canvas = UiBuilder.CreateCanvas(ObjectName, new Vector2(1920f, 1080f));
        canvas.SortingOrder = SortingOrder;
        var panel = UiBuilder.CreatePanel(canvas.Transform, "Panel", Backdrop);
        panel.RaycastTarget = true;
        panel.RectTransform.SizeDelta = new Vector2(1100f, 900f);
        var demo = canvas.GameObject.AddComponent<KezNativeUtilityDemo>();
        demo.AmountField = Field(panel.Transform, "Amount", 320f);
        demo.TitleField = Field(panel.Transform, "Title", 220f);
        demo.MessageField = Field(panel.Transform, "Message", 120f);
        demo.CancelToggle = UiBuilder.CreateToggle(panel.Transform, "Cancel button", 36f);
        Place(demo.CancelToggle.Transform, new Vector2(0f, 30f), new Vector2(700f, 70f));
        demo.UserResponseField = Label(panel.Transform, -60f);
        demo.CellularDataStateField = Label(panel.Transform, -140f);
        ButtonAt(panel.Transform, "Action Sheet", new Vector2(-390f, -260f), demo.ShowActionSheet);
        ButtonAt(panel.Transform, "Popup", new Vector2(-130f, -260f), demo.ShowPopup);
        ButtonAt(panel.Transform, "Image Picker", new Vector2(130f, -260f), demo.ShowImagePicker);
        ButtonAt(panel.Transform, "Close", new Vector2(390f, -260f), () => EngineObject.Destroy(canvas.GameObject));
        return demo;
    }

    private static InputField Field(Transform parent, string placeholder, float y)
    {
        var field = UiBuilder.CreateInputField(parent, placeholder, 36f);
        field.GameObject.Name = placeholder;
        Place(field.Transform, new Vector2(0f, y), new Vector2(700f, 80f));
        return field;
    }

    private static UiText Label(Transform parent, float y)
    {
        var label = UiBuilder.CreateText(parent, "", 34f);
        label.Color = Light;
        Place(label.Transform, new Vector2(0f, y), new Vector2(900f, 60f));
        return label;
    }

    private static void ButtonAt(Transform parent, string text, Vector2 position, Action onClick)
    {
        var button = UiBuilder.CreateButton(parent, text, 32f);
        button.GameObject.Name = text;
        button.OnClick.AddListener(onClick);
        Place(button.Transform, position, new Vector2(240f, 90f));
    }

    private static void Place(Transform transform, Vector2 position, Vector2 size)
    {
        var rect = (RectTransform)transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}
