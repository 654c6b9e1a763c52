using BravikWorld.Core;
using BravikWorld.Core.Effects;
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>
/// A firework show: every few seconds (unscaled time) one of the launchers, drawn from a no-repeat bag, moves to a
/// random spot and plays a random firework with its sound; the sky darkens while the show is on and clears after.
/// </summary>
public class CNYFirework : Behaviour
{
    public const float LaunchSpread = 40f;
    public const float ClearSpeed = 2.5f;
    public const int NoSound = -1;

    public List<CNYFireworkData> _CNYFireworkData = new();
    public float _intervalTime = 4f;
    public List<EffectController> _effectController = new();
    public Color _skyColor = new(0.16f, 0.18f, 0.42f, 1f);
    public SvgRenderer? _sky;
    public Tween? _tween;
    public bool _canChangeColor;
    public RandomList<EffectController>? _randomList;
    public int _soundId = NoSound;

    protected override void Awake()
    {
        _randomList = new RandomList<EffectController>(_effectController);
        MessageCenter.Instance.AddEventListener(MessageID.SplashScreen_StartMovingDownCamera, StartMovingDownCamera);
        ScheduleNext();
    }

    /// <summary>Shown again by a festival switch: the launches start again.</summary>
    protected override void OnEnable()
    {
        if (_tween == null) ScheduleNext();
    }

    /// <summary>Hidden by a festival switch: no more launches, and the sky it darkened is clear again.</summary>
    protected override void OnDisable()
    {
        CancelNext();
        if (_sky != null) _sky.Color = Color.White;
    }

    protected override void OnDestroy()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.SplashScreen_StartMovingDownCamera, StartMovingDownCamera);
        CancelNext();
    }

    protected override void Update()
    {
        if (_sky == null) return;
        float dt = Time.DeltaTime;
        _sky.Color = _canChangeColor
            ? Color.Lerp(_sky.Color, _skyColor, Math.Min(1f, dt))
            : Color.Lerp(_sky.Color, Color.White, Math.Min(1f, ClearSpeed * dt));
    }

    public void PlayEffect()
    {
        // Hidden by a festival switch: the show stops with its sounds.
        if (!IsActiveAndEnabled)
        {
            CancelNext();
            return;
        }
        ScheduleNext();
        if (_randomList == null || _randomList.Count == 0 || _CNYFireworkData.Count == 0) return;
        var controller = _randomList.GetAny();
        if (controller == null) return;
        var local = controller.Transform.LocalPosition;
        controller.Transform.LocalPosition = new Vector3(Random.Range(-LaunchSpread, LaunchSpread), local.Y, local.Z);
        var data = _CNYFireworkData[Random.Range(0, _CNYFireworkData.Count)];
        controller.Play(data.EffectData, 0f);
        if (KezBase.IsOnScreen) return;
        _soundId = SoundManagerGame.PlaySfx(data.Sound, controller.Transform);
    }

    public void ConvertToBlack() => _canChangeColor = true;

    public void StartMovingDownCamera()
    {
        _canChangeColor = false;
        // Any real sound id counts, the first one (0) included.
        if (_soundId < 0) return;
        SoundManagerGame.StopSfx(_soundId);
        _soundId = NoSound;
    }

    public void Stop()
    {
        StartMovingDownCamera();
        CancelNext();
        // Hidden, the component no longer fades the sky back itself.
        if (_sky != null) _sky.Color = Color.White;
        foreach (var controller in _effectController)
            if (controller != null) controller.Stop();
    }

    private void ScheduleNext()
    {
        CancelNext();
        _tween = Tween.DelayedCall(Random.Range(_intervalTime * 0.5f, _intervalTime), PlayEffect, true);
    }

    private void CancelNext()
    {
        _tween?.Kill();
        _tween = null;
    }
}
