/*
 * Runs the painting stage by joining pencils, drawer and mannequin. LaunchBlock subscribes,
 * initialises the drawer, gives it to the mannequin, which dresses itself, and finally assigns
 * colours to the pencils. From then on messages drive it: a chosen pencil sets the brush colour,
 * and the start and stop of a stroke switch the pencils' colliders and fire the two events.
 * EndBlock and OnDestroy both clean up through Dispose.
 */
using BravikWorld.Core;
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;
using BravikWorld.Painting;

namespace BravikWorld.Jobs;

/// <summary>
/// The painting block: the mannequin wears both chosen outfits with painting on, a row of pencils of different
/// colours stands beside it, and the chosen pencil's colour becomes the drawer's brush colour.
/// </summary>
public class FashionDesignerPaintClothesBlock : JobBlockInteger
{
    public FashionDesignerMannequin? _mannequin;
    public FashionDesignerPaintPencils[] _pencilses = Array.Empty<FashionDesignerPaintPencils>();
    public ColorsConfigManager? _colorConfig;
    public ColorsConfigAssetsManager? _colorsAssetsManager;
    public Drawer? _drawer;
    public PaintColliderLoader? _loader;
    public GameEvent _onStartPainting = new();
    public GameEvent _onStopPainting = new();

    private bool _listening;

    public IReadOnlyList<FashionDesignerPaintPencils> Pencils => _pencilses;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    public override void LaunchBlock(int jobInput, Action<int>? jobOutput)
    {
        base.LaunchBlock(jobInput, jobOutput);
        // Set before the steps below that can throw, so Dispose still removes the listeners after
        // a launch that failed halfway.
        _listening = true;
        MessageCenter.Instance.AddEventListener<FashionDesignerPaintPencils>(MessageID.Jobs_FashionDesigner_ChoosePencil, OnChoosePencil);
        MessageCenter.Instance.AddEventListener<PaintState>(MessageID.Jobs_FashionDesigner_PaintState, OnPaintState);
        _loader?.Initialize();
        var drawer = _drawer ?? throw new InvalidOperationException(GameObject.Name + " has no drawer.");
        drawer.Initialize();
        var mannequin = _mannequin ?? throw new InvalidOperationException(GameObject.Name + " has no mannequin.");
        // The mannequin passes the drawer on while it dresses, so it must have it before
        // Initialize.
        mannequin.SetDrawer(drawer);
        // With All no slot is open for choosing: the mannequin wears both cached outfits, and true
        // makes them paintable.
        mannequin.Initialize(FashionClothesType.All, true);
        InitializePencil();
    }

    public void InitializePencil()
    {
        var config = _colorConfig ?? throw new InvalidOperationException(GameObject.Name + " has no colour configuration.");
        // One list serves the whole row, so each pencil goes on drawing where the previous one
        // stopped.
        var colors = new RandomList<ColorId>(ColorsConfigManager.GetAllColors().ToList());
        foreach (var pencil in _pencilses)
        {
            // Colours without a pencil picture are passed over; the list may come round again.
            for (int tries = 0; tries < 2 * colors.GetSource().Count; tries++)
            {
                var id = colors.GetAny();
                var picture = _colorsAssetsManager?.GetAssetById(id);
                if (picture == null) continue;
                pencil.Initialize(config.GetColorDataById(id), picture);
                break;
            }
        }
    }

    /// <summary>Chooses a pencil at random, as a tap on it would.</summary>
    public void OnChooseThePencil()
    {
        if (_pencilses.Length == 0) return;
        _pencilses[Random.Range(0, _pencilses.Length)].ChosenThePencil();
    }

    public void OnChoosePencil(FashionDesignerPaintPencils pencil)
    {
        // The pieces hear the same message and take the same colour, so the automatic fill matches
        // the brush. White stands in when the pencil has no colour data.
        var color = pencil.ColorData?.RealColor ?? Color.White;
        _drawer?.PaintProperties?.SetCustomColor(true, color);
    }

    public void OnPaintState(PaintState state)
    {
        if (state == PaintState.StartPaint)
        {
            _onStartPainting.Invoke();
            // During a stroke the finger may cross the row; with the colliders off it cannot
            // choose another pencil.
            foreach (var pencil in _pencilses) pencil.SetColliderState(false);
        }
        else if (state == PaintState.StopPaint)
        {
            _onStopPainting.Invoke();
            // Switches on the whole row, the pencil in use included.
            foreach (var pencil in _pencilses) pencil.SetColliderState(true);
        }
    }

    public override void EndBlock()
    {
        base.EndBlock();
        Dispose();
    }

    public void Dispose()
    {
        _mannequin?.Dispose();
        // The flag keeps the listeners from being removed twice when OnDestroy follows EndBlock.
        if (_listening)
        {
            _listening = false;
            MessageCenter.Instance.RemoveEventListener<FashionDesignerPaintPencils>(MessageID.Jobs_FashionDesigner_ChoosePencil, OnChoosePencil);
            MessageCenter.Instance.RemoveEventListener<PaintState>(MessageID.Jobs_FashionDesigner_PaintState, OnPaintState);
        }
        // Pencils that were never initialised return at once from their own Dispose.
        foreach (var pencil in _pencilses)
            if (EngineObject.IsAlive(pencil)) pencil.Dispose();
    }
}
