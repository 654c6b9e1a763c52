using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;

namespace BravikWorld.Shell;

/// <summary>
/// Builds the language picker with its switcher bound to the value-changed event: a caption showing the book
/// language in its own name, and a list that grows down from it with every language the game offers.
/// </summary>
public static class LanguagePickerBuilder
{
    public const float RowHeight = 46f;
    public const float Width = 320f;
    private const float FontSize = 28f;
    private const float ArrowSize = 40f;
    public const string ArrowPicture = "Lessons/Pages/Pictures/ToggleArrow";
    private static readonly Color RowColor = new(1f, 0.98f, 0.92f, 1f);
    private static readonly Color CaptionColor = new(1f, 0.98f, 0.92f, 0.92f);
    private static readonly Color ListColor = new(0.16f, 0.15f, 0.2f, 1f);

    /// <summary>Each language in its own name, as a parent looks for it.</summary>
    public static readonly IReadOnlyDictionary<KezBaseLanguage, string> OwnNames = new Dictionary<KezBaseLanguage, string>
    {
        [KezBaseLanguage.ChineseSimplified] = "简体中文",
        [KezBaseLanguage.ChineseTraditional] = "繁體中文",
        [KezBaseLanguage.Danish] = "Dansk",
        [KezBaseLanguage.Dutch] = "Nederlands",
        [KezBaseLanguage.English] = "English",
        [KezBaseLanguage.EnglishAU] = "English (Australia)",
        [KezBaseLanguage.EnglishGB] = "English (UK)",
        [KezBaseLanguage.Finnish] = "Suomi",
        [KezBaseLanguage.French] = "Français",
        [KezBaseLanguage.German] = "Deutsch",
        [KezBaseLanguage.Indonesian] = "Bahasa Indonesia",
        [KezBaseLanguage.Italian] = "Italiano",
        [KezBaseLanguage.Japanese] = "日本語",
        [KezBaseLanguage.Korean] = "한국어",
        [KezBaseLanguage.Norwegian] = "Norsk",
        [KezBaseLanguage.Polish] = "Polski",
        [KezBaseLanguage.Portuguese] = "Português",
        [KezBaseLanguage.Russian] = "Русский",
        [KezBaseLanguage.Spanish] = "Español",
        [KezBaseLanguage.Swedish] = "Svenska",
        [KezBaseLanguage.Thai] = "ไทย",
        [KezBaseLanguage.Turkish] = "Türkçe",
    };

    /// <summary>The picker at the top-left corner of <paramref name="canvas"/>, <paramref name="margin"/> in from its edges.</summary>
    public static DropdownMenu Build(Transform canvas, Vector2 margin)
    {
        var root = UiBuilder.CreateObject("LanguagePicker", canvas);
        root.SetActive(false);
        var rect = (RectTransform)root.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(Width, RowHeight);
        rect.AnchoredPosition = new Vector2(margin.X, -margin.Y);
        root.AddComponent<Image>().Color = CaptionColor;
        var caption = UiBuilder.CreateText(root.Transform, "", FontSize);
        // The arrow tells a parent the box opens; the caption keeps clear of it.
        ((RectTransform)caption.Transform).OffsetMax = new Vector2(-ArrowSize, 0f);
        BuildArrow(root.Transform);

        var template = UiBuilder.CreatePanel(root.Transform, "Template", ListColor).RectTransform;
        template.AnchorMin = template.AnchorMax = template.Pivot = new Vector2(0.5f, 1f);
        template.SizeDelta = new Vector2(Width + 8f, RowHeight + 8f);
        template.AnchoredPosition = new Vector2(0f, 4f);
        var viewport = UiBuilder.CreateObject("Viewport", template.Transform).GetComponent<RectTransform>()!;
        viewport.AnchorMin = viewport.AnchorMax = viewport.Pivot = new Vector2(0.5f, 1f);
        viewport.SizeDelta = new Vector2(Width, RowHeight);
        viewport.AnchoredPosition = new Vector2(0f, -4f);

        var picker = root.AddComponent<DropdownMenu>();
        picker.OptionDatas = OfferedLanguages().Select(static l => new DropdownOptionData(l, OwnNames.TryGetValue(l, out var name) ? name : l.ToString())).ToArray();
        picker.Template = template;
        picker.Viewport = viewport;
        picker.ItemTemplate = BuildRow(viewport.Transform);
        picker.ItemsRoot = viewport.Transform;
        picker.CaptionTextMesh = caption;
        picker.OnValueChanged.AddListener(root.AddComponent<UiLanguageSwitcher>().OnDropDownUpdate);
        root.SetActive(true);
        // The list panel is set up at once, so it stays hidden until the caption is tapped.
        picker.Setup();
        return picker;
    }

    /// <summary>The languages the language database enables, in its order; all of them without a database.</summary>
    public static IEnumerable<KezBaseLanguage> OfferedLanguages()
    {
        var database = Database.Resource.LanguageDatabase;
        var all = Enum.GetValues<KezBaseLanguage>();
        return database == null ? all : all.Where(database.SupportsLanguage);
    }

    private static void BuildArrow(Transform caption)
    {
        var picture = Resources.Load<SvgPicture>(ArrowPicture) ?? throw new InvalidOperationException("The language picker needs its arrow picture " + ArrowPicture + ".");
        var arrow = UiBuilder.CreateObject("Arrow", caption).AddComponent<SvgImage>();
        arrow.Picture = picture;
        arrow.RaycastTarget = false;
        var rect = (RectTransform)arrow.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 0.5f);
        rect.SizeDelta = new Vector2(ArrowSize - 6f, ArrowSize - 6f);
        rect.AnchoredPosition = new Vector2(-4f, 0f);
    }

    private static DropdownItem BuildRow(Transform viewport)
    {
        var background = UiBuilder.CreatePanel(viewport, "Item", RowColor);
        var row = background.RectTransform;
        row.AnchorMin = row.AnchorMax = row.Pivot = new Vector2(0.5f, 1f);
        row.SizeDelta = new Vector2(Width, RowHeight);
        var item = background.GameObject.AddComponent<DropdownItem>();
        item.ItemTextMesh = UiBuilder.CreateText(background.Transform, "", FontSize);
        // The current choice is the row drawn selected: white text on blue.
        item.ItemBackground = background;
        var toggle = background.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        item.ItemToggle = toggle;
        background.GameObject.SetActive(false);
        return item;
    }
}
