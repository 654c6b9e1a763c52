/*
 * Judges the symbol dropped between two numbers. Initialize derives the expected symbol and
 * registers FitIn, which lets in right and wrong symbols alike, so the judging happens in
 * PositionItem. A match notifies listeners and switches off both colliders, while a mismatch
 * starts a delayed return that unlocks the slot.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Cookies;

/// <summary>The slot between the plates: takes any symbol, and a right one ends the comparison.</summary>
public sealed class SymbolArea : BcSlot
{
    public const float WrongReturnDelay = 0.5f;

    [SerializeField] private Invokable?[] _onAttachSuccessfulEvent = Array.Empty<Invokable?>();
    private CookiesSymbolType _symbolType;
    /// <summary>
    /// The last symbol placed here, right or wrong; sending a wrong one home does not clear it.
    /// </summary>
    private CookiesSymbolItem? _currentItem;

    public Action? OnAttachSuccessful;

    public string SymbolSound { get; private set; } = "";

    public CookiesSymbolType CookiesSymbolType => _symbolType;

    public CookiesSymbolItem? CurrentItem => _currentItem;

    public void Initialize(int left, int right)
    {
        _symbolType = CookiesRules.ExpectedSymbol(left, right);
        SymbolSound = CookiesArea.SoundPrefix + _symbolType;
        RegisterFitInMethod(FitIn);
    }

    public bool FitIn(BcDraggable item) => item is CookiesSymbolItem;

    public override void PositionItem(BcDraggable item, bool useTween, Vector2? desiredPosition)
    {
        base.PositionItem(item, useTween, desiredPosition);
        if (item is not CookiesSymbolItem symbol) return;
        _currentItem = symbol;
        if (symbol.CookiesSymbolType == _symbolType)
        {
            // The slot's listeners run before the symbol's own success moment, and both still find
            // the colliders as they were.
            OnAttachSuccessful?.Invoke();
            _onAttachSuccessfulEvent.InvokeArray();
            symbol.AttachSuccessful();
            symbol.SetColliderState(false);
            SetColliderState(false);
            return;
        }
        symbol.AttachFail();
        // A wrong symbol shows in the slot a moment, then goes home, and the slot is free again.
        StartCoroutine(ReturnWrong(symbol));
    }

    private IEnumerator ReturnWrong(CookiesSymbolItem symbol)
    {
        yield return new WaitForSeconds(WrongReturnDelay);
        // The symbol may have been destroyed or picked up again during the delay; then it is not
        // pulled home, and this routine leaves Locked alone.
        if (symbol.IsDestroyed || symbol.IsBeingDragged) yield break;
        MovingSequence?.Kill();
        symbol.ResetToOrigin();
        Locked = false;
    }

    public void Eatting() => _currentItem?.Eatting();

    public void Dispose()
    {
    }
}
