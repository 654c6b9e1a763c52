/*
 * Checks the DropdownMenu language picker on its own, without the splash around it. BuildPicker
 * assembles a small canvas with template, viewport, item and caption by hand, and activates it
 * last, so the picker wakes with the book language taken from the device. Tests then show the
 * list, step the engine until its movement has ended, and compare rows, sizes and caption. The
 * saving of a choice is done by a UiLanguageSwitcher, which a test has to attach as a listener.
 */
using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellData;

public sealed class LanguagePickerTests
{
    /// <summary>
    /// Used both for the item template and for the expected row positions, so the two change
    /// together.
    /// </summary>
    private const float ItemHeight = 60f;

    [Fact]
    public void The_picker_wakes_on_the_book_language_and_lists_the_others_below_it()
    {
        using var state = new ShellTestState("German", "de_DE");
        var picker = BuildPicker(KezBaseLanguage.English, KezBaseLanguage.German, KezBaseLanguage.ChineseSimplified);
        Assert.Equal(KezBaseLanguage.German, picker.SelectedLanguage);
        Assert.Equal("Deutsch", picker.CaptionTextMesh!.Text);

        picker.Show();
        // Forty frames of 1/60 s are about 0.67 s, enough for the opening movement to end before
        // positions are compared.
        state.Engine.Step(40, 1f / 60f);

        Assert.True(picker.IsShown);
        var items = picker.DropdownItems;
        // The selected language moves to the top and the others follow in the order of the
        // options.
        Assert.Equal(new[] { KezBaseLanguage.German, KezBaseLanguage.English, KezBaseLanguage.ChineseSimplified }, items.Select(i => i.ItemLanguage));
        // The gap of 5 lies only between the selected row and the rest: with a height of 60 the
        // rows sit at 0, -65 and -125.
        Assert.Equal(new[] { 0f, -ItemHeight - 5f, -2 * ItemHeight - 5f }, items.Select(i => i.TargetLocalPositionY));
        Assert.Equal(-2 * ItemHeight - 5f, items[2].Transform.LocalPosition.Y, 3);
        Assert.Equal(Color.White, items[0].ItemTextMesh!.Color);
        // The selected row cannot be tapped; only the other languages can be chosen.
        Assert.Equal(new[] { false, true, true }, items.Select(i => i.ItemToggle!.Interactable));
        Assert.Equal("Dropdown List", picker.Template!.GameObject.Name);
        // The template grows from its own height of 100 by two rows and the gap: 100 + 120 + 5 =
        // 225.
        Assert.Equal(100f + 2 * ItemHeight + 5f, picker.Template.SizeDelta.Y, 3);
    }

    [Fact]
    public void Choosing_a_language_saves_it_as_the_book_language_and_closes_the_list()
    {
        using var state = new ShellTestState("German", "de_DE");
        var picker = BuildPicker(KezBaseLanguage.English, KezBaseLanguage.German, KezBaseLanguage.ChineseSimplified);
        var switcher = picker.GameObject.AddComponent<UiLanguageSwitcher>();
        // The picker only reports the choice. Without this listener the caption would change but
        // nothing would be saved as the book language.
        picker.OnValueChanged.AddListener(switcher.OnDropDownUpdate);
        picker.Show();
        state.Engine.Step(40, 1f / 60f);

        // Row 2 is Simplified Chinese, because German as the selected language takes row 0.
        // Switching the toggle on stands for the tap.
        picker.DropdownItems[2].ItemToggle!.IsOn = true;
        state.Engine.Step(40, 1f / 60f);

        Assert.False(picker.IsShown);
        Assert.Equal(KezBaseLanguage.ChineseSimplified, LanguageUtility.MiniBookLanguage);
        Assert.Equal("中文", picker.CaptionTextMesh!.Text);
        Assert.False(picker.Template!.GetComponent<Canvas>()!.Enabled);
        // Closing has to take back the growth, or the template would start too tall at the next
        // opening.
        Assert.Equal(100f, picker.Template.SizeDelta.Y, 3);
        var file = JsonNode.Parse(File.ReadAllText(DataManager.DataPath + LanguageSaver.FileName))!;
        Assert.Equal((int)KezBaseLanguage.ChineseSimplified, (int)file["BookLanguage"]!);
    }

    [Fact]
    public void A_picker_without_the_book_language_shows_the_fallback_language()
    {
        using var state = new ShellTestState("Korean", "ko_KR");

        // Korean is the book language here but is not among the options, so the picker has to
        // settle on English.
        var picker = BuildPicker(KezBaseLanguage.English, KezBaseLanguage.German);

        Assert.Equal(KezBaseLanguage.English, picker.SelectedLanguage);
        Assert.Equal("English", picker.CaptionTextMesh!.Text);
    }

    /// <summary>
    /// Each language passed in needs an entry in the names table below, or the lookup throws
    /// KeyNotFoundException.
    /// </summary>
    private static DropdownMenu BuildPicker(params KezBaseLanguage[] languages)
    {
        var names = new Dictionary<KezBaseLanguage, string>
        {
            [KezBaseLanguage.English] = "English",
            [KezBaseLanguage.German] = "Deutsch",
            [KezBaseLanguage.ChineseSimplified] = "中文",
        };
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var root = UiBuilder.CreateObject("Picker", canvas.Transform);
        // Inactive until all references are set, since the picker reads its options and caption as
        // soon as it wakes.
        root.SetActive(false);
        var caption = UiBuilder.CreateText(root.Transform, "", 32f);
        var template = UiBuilder.CreateObject("Template", root.Transform).GetComponent<RectTransform>()!;
        template.SizeDelta = new Vector2(300f, 100f);
        var viewport = UiBuilder.CreateObject("Viewport", template.Transform).GetComponent<RectTransform>()!;
        viewport.SizeDelta = new Vector2(300f, 80f);
        var itemObject = UiBuilder.CreateObject("Item", viewport.Transform);
        itemObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(300f, ItemHeight);
        var item = itemObject.AddComponent<DropdownItem>();
        item.ItemTextMesh = UiBuilder.CreateText(itemObject.Transform, "", 28f);
        item.ItemToggle = itemObject.AddComponent<Toggle>();
        // The item is only a pattern for the rows, so it stays hidden itself.
        itemObject.SetActive(false);
        var picker = root.AddComponent<DropdownMenu>();
        picker.OptionDatas = languages.Select(l => new DropdownOptionData(l, names[l])).ToArray();
        picker.Template = template;
        picker.Viewport = viewport;
        picker.ItemTemplate = item;
        picker.ItemsRoot = viewport.Transform;
        picker.CaptionTextMesh = caption;
        root.SetActive(true);
        return picker;
    }
}
