using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>Pours a construction of wooden blocks into the house beside Bravik; they vanish one by one when it ends.</summary>
public class LegoActivity : AnimatedActivity
{
    public const int BRAVIK_ID = 0;
    public const string SFX_LEGO_APPEAR = "House_Wooden_Blocks_Appear";

    public LegoController? _legoController;
    public Coroutine? _stopRoutine;

    public LegoController? Controller => _legoController;

    /// <summary>Beside Bravik; in front of the camera when he is on another floor than the one the camera shows.</summary>
    public override Vector3 SpawnPosition()
    {
        var bravik = ActorBridge.GetActor(BRAVIK_ID);
        if (bravik == null || !OnShownFloor(bravik.Transform.Position)) return base.SpawnPosition();
        var feet = bravik.Transform.Position;
        return new Vector3(feet.X + SpawnOffset.X, feet.Y + SpawnOffset.Y, 0f);
    }

    private static bool OnShownFloor(Vector3 position)
    {
        var floor = FindFirstObjectByType<CameraController>()?.CurrentFloorLevel;
        return floor == null || floor.IsWorldPositionInVerticalFloorBounds(position, out _);
    }

    public override void Setup() => _legoController?.Initialize();

    public override void ActivityStarted()
    {
        MessageCenter.Instance.AddUniqueEventListener<int>(MessageID.Gameplay_CameraMovingEnds, OnCameraMovingEnds);
        if (_legoController != null)
            foreach (var lego in _legoController.SpawnLegos(StartPoint()))
                if (lego.SvgRenderer != null) AddElement(lego.SvgRenderer);
        ActivitySounds.Play(SFX_LEGO_APPEAR, Transform);
    }

    public override void ActivityStopped()
    {
        if (_stopRoutine != null) StopCoroutine(_stopRoutine);
        _stopRoutine = StartCoroutine(StopRoutine());
        RemoveCameraListener();
    }

    /// <summary>The answer bubble the child tapped last; the activity's own place when no dialogue ran.</summary>
    private Vector3 StartPoint() => RuntimeDialoguePlayer.Instance != null ? RuntimeDialoguePlayer.LastTappedBubblePosition : Transform.Position;

    private IEnumerator StopRoutine()
    {
        if (_legoController != null && _legoController.StartEnding())
            yield return new WaitUntil(() => _legoController == null || _legoController.IsEndingDone);
        _stopRoutine = null;
        RemoveInstance();
    }

    protected override void CleanUp()
    {
        base.CleanUp();
        if (_stopRoutine != null) StopCoroutine(_stopRoutine);
    }
}
