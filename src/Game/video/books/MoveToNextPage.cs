/*
 * Answers the two page messages that MiniBookLeveController sends after a swipe. Each handler
 * accepts a message only in the Free state, marks the direction and adds a score point; the next
 * level start sets the state back to Free. Going back also lowers
 * MiniBooksLevelGenerator.PageIndex, from which the generator picks the next page.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Playables;

namespace BravikWorld.Video.Books;

/// <summary>Turns a mini book's page on a swipe message: one score point ends the page's level; back first steps two pages down.</summary>
public sealed class MoveToNextPage : Behaviour
{
    private static readonly PerEngineState<State> _state = new();

    public static MovePageStateType MoveToNextPageType
    {
        get => _state.Value.Type;
        set => _state.Value.Type = value;
    }

    protected override void Awake()
    {
        MessageCenter.Instance.AddEventListener(MessageID.GamePlay_MoveToNextPage, OnMoveToNextPage);
        MessageCenter.Instance.AddEventListener(MessageID.GamePlay_MoveToLastPage, OnMoveToLastPage);
        MoveToNextPageType = MovePageStateType.Free;
    }

    protected override void OnDestroy()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.GamePlay_MoveToNextPage, OnMoveToNextPage);
        MessageCenter.Instance.RemoveEventListener(MessageID.GamePlay_MoveToLastPage, OnMoveToLastPage);
        // The index is static and outlives this component, so it is put back to before the first
        // page.
        MiniBooksLevelGenerator.PageIndex = -1;
    }

    private void OnMoveToNextPage()
    {
        if (MoveToNextPageType != MovePageStateType.Free) return;
        MoveToNextPageType = MovePageStateType.MoveToNextPage;
        LevelGoalTracker.Instance?.IncreaseScore();
    }

    private void OnMoveToLastPage()
    {
        if (MoveToNextPageType != MovePageStateType.Free) return;
        MoveToNextPageType = MovePageStateType.MoveToLastPage;
        // ConfigureLevel adds one before it picks a page, so two down lands one page back: from 3
        // to 1, then up to 2.
        MiniBooksLevelGenerator.PageIndex -= 2;
        LevelGoalTracker.Instance?.IncreaseScore();
    }

    private sealed class State
    {
        public MovePageStateType Type;
    }
}
