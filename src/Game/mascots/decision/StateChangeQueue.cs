using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>
/// The change queue of a mascot's hierarchical state machine, shared by the house and the second house: a change
/// exits up to the common ancestor and enters down to the target. Requests made while states exit are refused,
/// requests made while a state enters are queued and end that entry chain.
/// </summary>
public sealed class StateChangeQueue<TState> where TState : Component
{
    /// <summary>
    /// What the machine does with its states: their parents, leaving and entering one, the current one, a new change
    /// record, and what follows a carried-out request (refused and queued requests raise nothing of their own).
    /// </summary>
    public sealed record Steps(
        Func<TState, TState?> ParentOf,
        Action<TState> Exit,
        Action<TState> Enter,
        Func<TState?> Current,
        Action<TState?> SetCurrent,
        Func<StateChangingContext<TState>> NewContext,
        Action Changed);

    private readonly Queue<StateChangingContext<TState>> _stateProcessingBlocks = new();
    // Carried-out change records, emptied for the next request.
    private readonly Stack<StateChangingContext<TState>> _spareContexts = new();
    private readonly Steps _steps;
    private readonly Component _owner;
    private Action<TState> _changeStateImpl;
    // The three ways of taking a request, made once: a method group assigned afresh is a new delegate each time.
    private readonly Action<TState> _carryOut, _refuse, _queue;
    private bool _reenterBreak;

    public StateChangeQueue(Component owner, Steps steps)
    {
        _owner = owner;
        _steps = steps;
        _carryOut = ChangeStateInternal;
        _refuse = DisableChangingStateReentering;
        _queue = ReenterChangingState;
        _changeStateImpl = _carryOut;
        _steps.Changed();
    }

    /// <summary>Asks for a change: carried out now, queued while a state enters, refused while states exit.</summary>
    public void Request(TState nextState) => _changeStateImpl(nextState);

    /// <summary>Exits from the current state up to just below the common ancestor, enters from there down to the target.</summary>
    public static void ResolveStateChain(TState? current, TState next, Func<TState, TState?> parentOf, List<TState> exitStateList, List<TState> enterStateList)
    {
        exitStateList.Clear();
        enterStateList.Clear();
        for (var node = current; node != null; node = parentOf(node)) exitStateList.Add(node);
        for (var node = next; node != null; node = parentOf(node))
        {
            int i = exitStateList.IndexOf(node);
            if (i >= 0)
            {
                exitStateList.RemoveRange(i, exitStateList.Count - i);
                return;
            }
            enterStateList.Insert(0, node);
        }
    }

    private void AddStateProcessingBlock(TState nextState)
    {
        var context = _spareContexts.Count > 0 ? _spareContexts.Pop() : _steps.NewContext();
        context.Target = nextState;
        if (nextState == _steps.Current())
        {
            context.ExitStateList.Add(nextState);
            context.EnterStateList.Add(nextState);
        }
        else ResolveStateChain(_steps.Current(), nextState, _steps.ParentOf, context.ExitStateList, context.EnterStateList);
        _stateProcessingBlocks.Enqueue(context);
    }

    private void ChangeStateInternal(TState nextState)
    {
        AddStateProcessingBlock(nextState);
        while (_stateProcessingBlocks.TryDequeue(out var context))
        {
            _changeStateImpl = _refuse;
            try
            {
                foreach (var state in context.ExitStateList) _steps.Exit(state);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, _owner);
            }
            _changeStateImpl = _queue;
            if (context.EnterStateList.Count == 0) _steps.SetCurrent(context.Target);
            else EnterChain(context.EnterStateList);
            Recycle(context);
        }
        _changeStateImpl = _carryOut;
        _steps.Changed();
    }

    private void Recycle(StateChangingContext<TState> context)
    {
        context.ExitStateList.Clear();
        context.EnterStateList.Clear();
        context.Target = null;
        _spareContexts.Push(context);
    }

    /// <summary>Enters each state in turn; a request queued while entering breaks the chain.</summary>
    private void EnterChain(List<TState> chain)
    {
        try
        {
            foreach (var state in chain)
            {
                _steps.SetCurrent(state);
                _steps.Enter(state);
                if (!_reenterBreak) continue;
                _reenterBreak = false;
                break;
            }
        }
        catch (Exception e)
        {
            _reenterBreak = false;
            EngineLog.Exception(e, _owner);
        }
    }

    private void DisableChangingStateReentering(TState nextState) =>
        EngineLog.Error(string.Format("DisableChangingStateReentering, ignore {0}", nextState.GameObject.Name), _owner);

    private void ReenterChangingState(TState nextState)
    {
        EngineLog.Info(string.Format("ReenterChangingState {0}", nextState.GameObject.Name), _owner);
        AddStateProcessingBlock(nextState);
        _reenterBreak = true;
    }
}
