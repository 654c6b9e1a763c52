using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Painting;

/// <summary>
/// One picture of the Colors game: lines up the squids of its colours and some others, keeps one squid selected
/// and its colour on the brush, and tells the game when the picture is done or a wrong colour was painted.
/// </summary>
public sealed class Level : ICanvasListener
{
    public const float ENDING_LEVEL_DURATION = 2.5f;
    public const string EraseSound = "S_Colors_Erase";

    private readonly ICanvas _canvas;
    private readonly Squids _squids;
    private readonly int _squidCount;
    private readonly ILevelListener _listener;
    private readonly List<Squid> _squidWronglySelected = new();
    private readonly Action<Squid> _onSquidTapped;
    private Squid? _selectedSquid;
    private bool _canvasPainted;
    private bool _listening;
    private bool _disposed;

    public Level(ICanvas canvas, Squids squids, int squidCount, ILevelListener listener)
    {
        _canvas = canvas;
        _squids = squids;
        _squidCount = squidCount;
        _listener = listener;
        _onSquidTapped = OnPanterSquidTapped;
        _squids.DisableSquids();
        MessageCenter.Instance.AddEventListener(MessageID.Common_Panter_SquidTapped, _onSquidTapped, MessageReceiverID.UNLINKED);
        _listening = true;
        InitializeCanvas();
        SetCanvasRightColors();
    }

    public ICanvas Canvas => _canvas;

    public Squid? SelectedSquid => _selectedSquid;

    public void InitializeCanvas()
    {
        _canvas.HideCompletedCanvas();
        _canvas.Listener = this;
        _canvas.Deactivate();
    }

    public void SetCanvasRightColors()
    {
        var ids = _canvas.ColorIds;
        var rights = new RightColor[ids.Length];
        for (int i = 0; i < ids.Length; i++)
            rights[i] = new RightColor(ids[i], _squids.GetSquid(ids[i])?.Color ?? Color.White);
        _canvas.SetRightColors(rights);
    }

    /// <summary>Pops the line-up in; one squid of the picture's colours is shown selected at once, quietly.</summary>
    public void Run()
    {
        var colorIds = _canvas.ColorIds;
        var preselected = _squids.GetRandomSquidAmong(colorIds, 1).FirstOrDefault();
        var lineUp = _squids.InitializeSquids(colorIds, _squidCount, preselected);
        if (preselected != null) lineUp.Remove(preselected);
        _squids.PopoutSquids(lineUp).Finished += OnSquidPoppedOut;
        if (preselected != null)
        {
            preselected.Display();
            SelectSquid(preselected, false);
        }
        _canvas.Activate();
    }

    public void SelectSquid(Squid squid, bool playSound)
    {
        squid.Select(playSound);
        squid.DisableClickable();
        if (_selectedSquid != null && _selectedSquid != squid) _selectedSquid.EnableClickable();
        _selectedSquid = squid;
        _canvas.SetPaintingColor(squid.Color);
        _canvas.SetHint(squid.ColorId);
        if (_squids.SquidParticle is { } emitter)
        {
            emitter.SetColor(squid.Color);
            if (squid.MouthParticlePoint != null) emitter.SetParent(squid.MouthParticlePoint);
            _canvas.SetParticleEmitter(emitter);
        }
        MessageCenter.Instance.TriggerEvent(MessageID.Common_Panter_SelectColor, squid.ColorId, MessageReceiverID.UNLINKED);
    }

    public void OnPanterSquidTapped(Squid squid)
    {
        if (_disposed) return;
        _squids.UnselectSquidsExcept(new[] { squid });
        SelectSquid(squid, true);
    }

    public void OnSquidPoppedOut(bool manual)
    {
        if (_disposed || !_listening) return;
        _squids.EnableSquidClick(_selectedSquid);
    }

    /// <summary>The hint after a colour is done: a tap on the squid of the first region still to paint.</summary>
    public void SetHintForChangingSquid(SubCanvas[] regions)
    {
        var hints = HintSystem.Instance;
        hints?.ClearHints();
        var next = regions.FirstOrDefault(static r => !r.IsPaintCompleted());
        if (next == null || hints == null) return;
        var squid = _squids.GetSquid(next.ColorId);
        if (squid?.HintPoint != null) hints.AddHintTap(squid.HintPoint);
    }

    /// <summary>The finished picture shows, the squids leave, then a pause before the game goes on.</summary>
    public IEnumerator EndLevel()
    {
        StopListening();
        _squids.DisableSquidClick();
        _selectedSquid?.Unselect();
        _canvas.Deactivate();
        _canvas.SayHi();
        _squids.PopoffSquids(_squidWronglySelected);
        yield return new WaitForSeconds(ENDING_LEVEL_DURATION);
    }

    public void Dispose()
    {
        _disposed = true;
        PaintCanvasLoader.Unload(_canvas);
        StopListening();
    }

    public void DoCanvasPainted(ICanvas canvas, bool painted) => _canvasPainted = painted;

    public void DoSubCanvasWithSameColorPainted(SubCanvas[] regions) => SetHintForChangingSquid(regions);

    /// <summary>A finished picture ends the level only once the finger has lifted.</summary>
    public void DoColoringStopped()
    {
        if (!_canvasPainted) return;
        _canvasPainted = false;
        _listener.DoRightAnswer();
        _listener.DoLevelEnded();
    }

    public void DoWrongColorPainted()
    {
        SoundManagerGame.PlaySfx(EraseSound, null);
        _listener.DoWrongAnswer();
    }

    private void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_Panter_SquidTapped, _onSquidTapped, MessageReceiverID.UNLINKED);
    }
}
