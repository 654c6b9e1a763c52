/*
 * Turns a main page button into a request for one category and keeps its label translated.
 * Initialize builds the request, captures the label's text as a key, translates it, and listens
 * for the end of a menu switch, which fires OnSwitchMenuCompleteEvent when the category matches.
 * Dispose undoes both subscriptions, so it has to run when the tile goes.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>An entry tile of the overseas main page: always unlocked, its request names only the category it opens.</summary>
public class OverseaMainMenuTile : MenuBaseTile
{
    public const int EntryTextGroup = 3;

    [SerializeField] private OverseaGameMenuCategoryType _openCategoryType;
    [SerializeField] private UiEvent _onSwitchMenuComplete = new();

    private string _titleKey = "";
    private bool _waitsForLanguage;

    public OverseaGameMenuCategoryType OpenCategoryType { get => _openCategoryType; set => _openCategoryType = value; }
    public UiEvent OnSwitchMenuCompleteEvent => _onSwitchMenuComplete;

    public override void Initialize()
    {
        if (IsInitialized) return;
        base.Initialize();
        SetMenuTileData(new Vector2(1f, 1f), null);
        if (TextEqualizer != null)
        {
            // Saved before translating, because TranslateTitle replaces the label and may run
            // again once the language has loaded; the second pass needs the key, not the first
            // result.
            _titleKey = TitleText?.Text ?? "";
            TranslateTitle();
            // A menu opened before the language file is read shows its words once it is.
            if (!LocalizeStringManager.IsLoaded)
            {
                LocalizeStringManager.OnCompleteLoadLanguage += TranslateTitle;
                _waitsForLanguage = true;
            }
        }
        else
        {
            EngineLog.Warning("The text equalizer of " + GameObject.Name + " is not assigned... Please make sure that this is intended!");
        }
        MessageCenter.Instance.AddEventListener<int>(MessageID.Common_Switch_Menu_Complete, OnSwitchMenuComplete);
    }

    /// <summary>
    /// Each "-n" in the translation becomes a line break, so "Fun-nGames" shows as two lines.
    /// </summary>
    private void TranslateTitle() => SetTileTitle(LocalizeStringManager.Translate(_titleKey).Replace("-n", "\n"), EntryTextGroup);

    public override void SetMenuTileData(Vector2 anchorPos, BaseTileEntry? entry)
    {
        if (!IsInitialized) base.Initialize();
        ReplaceMinigameEntry(new MinigameEntry { MenuCategory = (int)_openCategoryType });
        SetUnlockState();
    }

    public void OnSwitchMenuComplete(int categoryType)
    {
        if (categoryType == (int)_openCategoryType) _onSwitchMenuComplete.Invoke();
    }

    public override void OnClick(PointerEventData? eventData)
    {
        base.OnClick(eventData);
        AnalHelper.Log(AnalEvent.OverseaMainMenuTap, AnalParam.EntrySource, _openCategoryType.ToString(), AnalyticsType.Sensor);
    }

    public override void Dispose()
    {
        base.Dispose();
        // Removed only if Initialize subscribed; a handler left on the event would keep this tile
        // reachable and translate its title after disposal.
        if (_waitsForLanguage) LocalizeStringManager.OnCompleteLoadLanguage -= TranslateTitle;
        _waitsForLanguage = false;
        MessageCenter.Instance.RemoveEventListener<int>(MessageID.Common_Switch_Menu_Complete, OnSwitchMenuComplete);
    }
}
