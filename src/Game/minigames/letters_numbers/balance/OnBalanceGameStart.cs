/*
 * Forwards the level's start action to the assigned scale through OnLevelStart; with no scale
 * assigned, it only writes the log line.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Balance;

/// <summary>The level's game-start action: wakes the scale.</summary>
public sealed class OnBalanceGameStart : Invokable
{
    [SerializeField] private BalanceControl? _balanceControl;

    public override void InvokeAction()
    {
        KezLogger.Log(nameof(OnBalanceGameStart));
        _balanceControl?.OnLevelStart();
    }
}
