using System.Collections;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using LetterLibrary = BravikWorld.Minigames.Tracing.LetterLibrary;

namespace BravikWorld.Minigames.Icebreaker;

/// <summary>
/// An ice cube on the water with a letter frozen inside. Taps on the right cube crack it until it breaks and the
/// letter flies into its spot in the word; a tap on a wrong cube shakes it.
/// </summary>
public sealed class IceCube : Behaviour
{
    public const int MAX_TAP_COUNT = 4;
    public const float TOUCH_DELAY_TIME = 0.3f;
    public const float IntroSeconds = 2.7f;
    public const string IceCubeLayer = "IceCube";
    /// <summary>The frozen letter's size in its cube.</summary>
    public const float LetterScale = 0.8f;
    public const string LetterVoicePrefix = "VO_Alphabet_Phonics_";
    public static readonly Color IntroTint = new(0.62f, 0.92f, 0.97f, 1f);

    private readonly Vector2[] _uvs = new Vector2[4];
    private readonly float[] _rotAngles = new float[4];
    [SerializeField] private SoundInfo? _splashSound;
    [SerializeField] private SoundInfo? _breakSound;
    [SerializeField] private SoundInfo? _wrongCubeSound;
    [SerializeField] private SoundInfo? _explosionSound;
    [SerializeField] private SoundInfo? _letterInSound;
    [SerializeField] private LetterLibrary? _letterLibrary;
    [SerializeField] private Transform? _letterRoot;
    [SerializeField] private FrameAnimator? _enterRippleAnimation;
    [SerializeField] private FrameAnimator? _tapRippleAnimation;
    [SerializeField] private EffectData? _breakEffect;
    [SerializeField] private Texture2D?[] _icecubeFacades = Array.Empty<Texture2D?>();
    [SerializeField] private Collider? _collider;
    private Collider2D? _hintCollider;
    private bool _hintColliderOff;
    [SerializeField] private Material? _defaultMat;
    [SerializeField] private string _defaultShader = Shader.IceCrack;
    [SerializeField] private MeshRenderer? _mrIceCube;
    [SerializeField] private Vector2 _iceSize = new(2.4f, 2.4f);
    [SerializeField] private Animator? _anim;
    public bool IsCorrect;
    public string Letter = "";
    private IcebreakerWord? _icebreakerWord;
    public List<Tween> trashTween = new();
    private bool _isTouchable;
    private Coroutine? _delayTouchRoutine;
    private Coroutine? _introRoutine;
    private Coroutine? _breakRoutine;
    private string _letterSoundName = "";
    private Material? _matIceCube;
    private int _tapCount;
    private Vector2 _tapUV;
    private bool _subscribed;
    private Action? _hideEnterRipple;
    private Action? _hideTapRipple;
    // One delegate for the cube's life, made with it: a spare cube coming out in play subscribes with no garbage.
    private readonly KezInputHandler _onTap;
    private bool _wokeEnterRipple;
    private bool _wokeTapRipple;
    private bool _wokeHintCollider;

    private static readonly WaitForSeconds IntroWait = new(IntroSeconds);
    // Each letter's voice name, made once: a wave names three.
    private static readonly Dictionary<string, string> LetterSounds = new(StringComparer.Ordinal);

    private static string LetterSoundOf(string letter)
    {
        if (!LetterSounds.TryGetValue(letter, out var name)) LetterSounds[letter] = name = LetterVoicePrefix + letter.ToUpperInvariant();
        return name;
    }

    /// <summary>Names the voices of <paramref name="letters"/> ahead, for the waves that show them.</summary>
    public static void PrepareLetterSounds(IReadOnlyList<string> letters)
    {
        for (int i = 0; i < letters.Count; i++) LetterSoundOf(letters[i]);
    }

    public int TapCount => _tapCount;

    public bool IsTouchable => _isTouchable;

    public bool IsBreaking => _breakRoutine != null;

    public Material? IceMaterial => _matIceCube;

    public Collider? Collider => _collider;

    public string LetterSoundName => _letterSoundName;

    public IcebreakerLetter? GetIcebreakerLetter() => _letterRoot?.GetComponentInChildren<IcebreakerLetter>(true);

    public IceCube() => _onTap = OnTap;

    public Transform? LetterRoot => _letterRoot;

    public void Initialize(IcebreakerWord word, string letter, int maxBreakCount)
    {
        if (!_subscribed)
        {
            KezInput.Instance.OnTouchDown += _onTap;
            _subscribed = true;
        }
        _anim ??= GetComponentInChildren<Animator>();
        MakeMaterial();
        _isTouchable = true;
        InitTapedCount(maxBreakCount);
        _icebreakerWord = word;
        SetLetter(letter);
        if (_collider != null) _collider.Enabled = false;
        _letterSoundName = LetterSoundOf(letter);
        _introRoutine = StartCoroutine(Intro());
    }

    /// <summary>
    /// Makes the cube's mesh and its own material ahead, for a spare cube made before its wave; the wave's set-up then
    /// only picks its face. Once per cube: a cube is set up for one wave.
    /// </summary>
    public void PrepareMaterial()
    {
        if (_mrIceCube == null || _matIceCube != null) return;
        var filter = _mrIceCube.GetComponent<MeshFilter>();
        if (filter != null && filter.SharedMesh == null) filter.SharedMesh = Quad(_iceSize);
        if (_collider is MeshCollider meshCollider && meshCollider.SharedMesh == null) meshCollider.SharedMesh = filter?.SharedMesh;
        _mrIceCube.ReadyToDraw();
        var shader = Shader.Find(_defaultShader) ?? Shader.Find(Shader.IceCrack)!;
        _matIceCube = new Material(shader) { Name = "IceCube (Instance)" };
        if (_defaultMat != null) _matIceCube.CopyPropertiesFromMaterial(_defaultMat);
    }

    /// <summary>
    /// The flat touch shape the tap hint points at, made ahead for a spare cube and off until its cube is hinted, so
    /// the wave that hints it adds none; a cube made in a wave gets it as it is hinted.
    /// </summary>
    public Collider2D HintCollider()
    {
        if (_hintColliderOff && _hintCollider is { IsDestroyed: false })
        {
            _hintColliderOff = false;
            _hintCollider.Enabled = true;
            return _hintCollider;
        }
        return GetComponent<Collider2D>() ?? GameObject.AddComponent<BoxCollider2D>();
    }

    /// <summary>
    /// Readies a spare cube for its wave: the values its material is given then already have their places, and the
    /// ripples' hiding callbacks are made.
    /// </summary>
    public void PrepareSpare(int maxBreakCount)
    {
        PrepareMaterial();
        if (_matIceCube is { } material)
        {
            material.MainTexture = NthFacade(0);
            material.Color = IntroTint;
            if (MAX_TAP_COUNT - maxBreakCount >= 2)
            {
                material.SetInt("tapCount", 0);
                material.SetVector("uvOffset34", Vector4.Zero);
            }
        }
        HideRippleAction(_enterRippleAnimation, ref _hideEnterRipple);
        HideRippleAction(_tapRippleAnimation, ref _hideTapRipple);
        PrepareHintCollider();
        // Room for the letter a wave puts in.
        _letterRoot?.ReserveChildren(1);
    }

    /// <summary>
    /// On a spare cube woken under its active holder: switches on, once, what a wave first switches on (the ripples,
    /// the hint's touch shape), so their first show makes nothing; <see cref="EndWake"/> puts them back as they were.
    /// </summary>
    public void BeginWake()
    {
        _wokeEnterRipple = WakeRipple(_enterRippleAnimation);
        _wokeTapRipple = WakeRipple(_tapRippleAnimation);
        _wokeHintCollider = _hintColliderOff && _hintCollider is { IsDestroyed: false, Enabled: false };
        if (_wokeHintCollider) _hintCollider!.Enabled = true;
    }

    public void EndWake()
    {
        if (_wokeHintCollider && _hintCollider is { IsDestroyed: false } hint) hint.Enabled = false;
        if (_wokeEnterRipple) _enterRippleAnimation!.GameObject.SetActive(false);
        if (_wokeTapRipple) _tapRippleAnimation!.GameObject.SetActive(false);
        _wokeEnterRipple = _wokeTapRipple = _wokeHintCollider = false;
    }

    // Shown once on its first frame and stopped: the animator's frame target is then bound.
    private static bool WakeRipple(FrameAnimator? ripple)
    {
        if (ripple == null || ripple.GameObject.ActiveSelf) return false;
        ripple.GameObject.SetActive(true);
        ripple.Play(ripple.DefaultSequence);
        ripple.Stop();
        return true;
    }

    /// <summary>Makes the hint's touch shape, off, on a spare cube waiting for its wave.</summary>
    public void PrepareHintCollider()
    {
        if (_hintCollider != null || GetComponent<Collider2D>() != null) return;
        _hintCollider = GameObject.AddComponent<BoxCollider2D>();
        _hintCollider.Enabled = false;
        _hintColliderOff = true;
    }

    private void MakeMaterial()
    {
        if (_mrIceCube == null) return;
        PrepareMaterial();
        var material = _matIceCube!;
        // The faces counted and picked without a copy; the same draw as from the list of the faces set.
        int faces = 0;
        foreach (var facade in _icecubeFacades)
            if (facade != null) faces++;
        if (faces > 0) material.MainTexture = NthFacade(Engine.Random.Range(0, faces));
        _mrIceCube.SharedMaterial = material;
        material.Color = IntroTint;
    }

    private Texture2D? NthFacade(int n)
    {
        foreach (var facade in _icecubeFacades)
        {
            if (facade == null) continue;
            if (n-- == 0) return facade;
        }
        return null;
    }

    /// <summary>A square facing the camera, its texture coordinates running 0 to 1 left to right and bottom to top.</summary>
    private static Mesh Quad(Vector2 size)
    {
        float x = size.X / 2f, y = size.Y / 2f;
        return new Mesh("IceCube quad")
        {
            Vertices = new[] { new Vector3(-x, -y, 0f), new Vector3(-x, y, 0f), new Vector3(x, y, 0f), new Vector3(x, -y, 0f) },
            Uv = new[] { new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
    }

    private IEnumerator Intro()
    {
        yield return IntroWait;
        _introRoutine = null;
        if (_splashSound != null) SoundManagerGame.PlaySfx(_splashSound, Transform);
        if (_matIceCube != null) _matIceCube.Color = Color.White;
        PlayRipple(_enterRippleAnimation, ref _hideEnterRipple);
        if (_collider != null) _collider.Enabled = true;
    }

    private static void PlayRipple(FrameAnimator? ripple, ref Action? hide)
    {
        if (ripple == null) return;
        ripple.GameObject.SetActive(true);
        ripple.Play(ripple.DefaultSequence, HideRippleAction(ripple, ref hide));
    }

    // Made once (ahead for a spare cube): a new closure each play would be garbage.
    private static Action? HideRippleAction(FrameAnimator? ripple, ref Action? hide)
    {
        if (ripple == null) return null;
        return hide ??= HideRipple(ripple);
    }

    // Apart from the look-up above, whose every call would otherwise make the closure's holder.
    private static Action HideRipple(FrameAnimator ripple) => () => { if (!ripple.IsDestroyed) ripple.GameObject.SetActive(false); };

    /// <summary>The cracks a right cube starts with, so that it breaks after <paramref name="maxBreakCount"/> taps.</summary>
    public void InitTapedCount(int maxBreakCount)
    {
        _tapCount = MAX_TAP_COUNT - maxBreakCount;
        if (_tapCount < 2 || _matIceCube == null) return;
        for (int i = 0; i < _tapCount && i < _uvs.Length; i++)
            _uvs[i] = new Vector2(Engine.Random.Range(0.2f, 0.8f), Engine.Random.Range(0.2f, 0.8f));
        _matIceCube.SetInt("tapCount", _tapCount);
        _matIceCube.SetVector("uvOffset34", new Vector4(_uvs[2].X, _uvs[2].Y, _uvs[3].X, _uvs[3].Y));
    }

    private void SetLetter(string letter)
    {
        Letter = letter;
        var entry = _letterLibrary?.GetEntry(letter.ToUpperInvariant());
        if (entry?.LetterAsset == null || _letterRoot == null) return;
        var node = _icebreakerWord != null ? _icebreakerWord.TakeLetter(entry.LetterAsset, _letterRoot) : entry.LetterAsset.Instantiate(_letterRoot);
        node.Transform.LocalPosition = Vector3.Zero;
        node.Transform.LocalScale = Vector3.One * LetterScale;
        var frozen = node.GetComponent<IcebreakerLetter>();
        frozen?.SetLetterColor(entry.LetterColor);
        frozen?.Eyes?.SetEyeLerpSpeed(0f);
        frozen?.Eyes?.SetEyeCloseTime(0f);
    }

    public void OnTap(KezTouch touch)
    {
        if (!GameObject.ActiveInHierarchy || !_isTouchable) return;
        _isTouchable = false;
        _delayTouchRoutine = StartCoroutine(DelayTouch());
        var camera = Camera.Main;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(new Vector3(touch.touchPosition.X, touch.touchPosition.Y, 0f));
        int layer = LayerMask.NameToLayer(IceCubeLayer);
        if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, layer < 0 ? Physics.DefaultRaycastLayers : 1 << layer)) return;
        if (!ReferenceEquals(hit.Transform?.Parent?.Parent, Transform)) return;
        if (_tapRippleAnimation != null)
        {
            var turn = _tapRippleAnimation.Transform.LocalEulerAngles;
            _tapRippleAnimation.Transform.LocalEulerAngles = new Vector3(turn.X, turn.Y, turn.Z + Engine.Random.Range(0, 360));
            PlayRipple(_tapRippleAnimation, ref _hideTapRipple);
        }
        if (_icebreakerWord == null || _icebreakerWord.HasMatchedMissingLetter(Letter) < 0)
        {
            trashTween.Add(Transform.TweenShakePosition(0.3f, Vector3.One * 0.2f, 20, 90f, false, true));
            if (_wrongCubeSound != null) SoundManagerGame.PlaySfx(_wrongCubeSound, Transform);
            PlayerSkillPointsToAdd.Instance?.OnWrongAction();
            return;
        }
        if (_breakSound != null) SoundManagerGame.PlaySfx(_breakSound, Transform);
        _tapCount = Math.Clamp(_tapCount + 1, 1, MAX_TAP_COUNT);
        if (_tapUV == Vector2.Zero) _tapUV = hit.TextureCoord;
        int k = _tapCount - 1;
        _uvs[k] = _tapUV;
        _rotAngles[k] = Engine.Random.Range(0, 90) * MathF.PI / 180f;
        if (_matIceCube != null)
        {
            _matIceCube.SetInt("tapCount", _tapCount);
            if (k <= 1) _matIceCube.SetVector("uvOffset12", new Vector4(_uvs[0].X, _uvs[0].Y, _uvs[1].X, _uvs[1].Y));
            else _matIceCube.SetVector("uvOffset34", new Vector4(_uvs[2].X, _uvs[2].Y, _uvs[3].X, _uvs[3].Y));
            _matIceCube.SetVector("rotAngles", new Vector4(_rotAngles[0], _rotAngles[1], _rotAngles[2], _rotAngles[3]));
        }
        if (_tapCount >= MAX_TAP_COUNT) _breakRoutine = StartCoroutine(DoBreak());
        else trashTween.Add(Transform.TweenShakePosition(0.3f, Vector3.One * 0.1f, 20, 90f, false, true));
    }

    private IEnumerator DelayTouch()
    {
        yield return new WaitForSeconds(TOUCH_DELAY_TIME);
        _isTouchable = true;
    }

    private IEnumerator DoBreak()
    {
        PlayerSkillPointsToAdd.Instance?.OnCorrectAction();
        HintSystem.Instance?.ClearHints();
        if (_explosionSound != null) SoundManagerGame.PlaySfx(_explosionSound, Transform);
        if (_collider != null) _collider.Enabled = false;
        Unsubscribe();
        if (_anim != null)
        {
            _anim.SetInteger("danceId", Engine.Random.Range(1, 4));
            _anim.SetTrigger("Dance");
        }
        if (_matIceCube is { } material)
            trashTween.Add(Tween.To(() => material.GetFloat(Material.AlphaProperty), a => material.SetFloat(Material.AlphaProperty, a), 0f, 0.2f));
        _breakEffect?.PlayEffects();
        yield return new WaitForSeconds(0.5f);
        SoundManagerGame.PlaySfx(_letterSoundName, Transform);
        var letter = GetIcebreakerLetter();
        letter?.Eyes?.ForceClose(0.55f);
        yield return new WaitForSeconds(0.5f);
        letter?.Eyes?.SetEyeCloseTime(0.18f);
        if (_mrIceCube != null) _mrIceCube.GameObject.SetActive(false);
        if (_letterInSound != null) SoundManagerGame.PlaySfx(_letterInSound, Transform);
        yield return new WaitForSeconds(0.5f);
        if (_anim != null) _anim.Enabled = false;
        var word = _icebreakerWord;
        if (word == null) yield break;
        int pos = word.HasMatchedMissingLetter(Letter);
        if (pos >= 0)
        {
            MoveLetterToSpot(word.GetLetterPos(pos));
            word.RemoveMissingLetter(Letter);
            IsCorrect = true;
        }
        word.CleanUnCorrectIcecube();
        if (word.HasMissingLetter()) word.SpawnIcecubesRoutine();
        else word.AchieveGoal();
    }

    public void MoveLetterToSpot(Vector3 target)
    {
        if (_letterRoot == null || _icebreakerWord == null) return;
        var word = _icebreakerWord;
        string letter = Letter;
        var start = _letterRoot.Position;
        float drift = Engine.Random.Range(-3f, 3f);
        var middle = new Vector3((start.X + target.X) / 2f + drift, (start.Y + target.Y) / 2f, (start.Z + target.Z) / 2f);
        trashTween.Add(_letterRoot.TweenRotate(Vector3.Zero, 0.7f).SetEase(Ease.InSine));
        trashTween.Add(_letterRoot.TweenPath(new[] { start, middle, target }, 0.7f, PathType.CatmullRom, 10).SetEase(Ease.InSine)
            .OnComplete(() => { if (!word.IsDestroyed) word.HideEmptyLetter(letter); }));
        trashTween.Add(_letterRoot.TweenScale(Vector3.One * (2f * word.LetterScale), 1f).SetEase(Ease.Linear));
    }

    /// <summary>A cube whose letter was not wanted shrinks away and stays in the level, inactive.</summary>
    public void Melt()
    {
        if (_anim != null) _anim.Enabled = false;
        Unsubscribe();
        trashTween.Add(Transform.TweenScale(Vector3.Zero, 0.35f).OnComplete(() => { if (!IsDestroyed) GameObject.SetActive(false); }));
    }

    private void Unsubscribe()
    {
        if (!_subscribed) return;
        _subscribed = false;
        if (KezInput.Existing is { } input) input.OnTouchDown -= _onTap;
    }

    protected override void OnDestroy()
    {
        foreach (var tween in trashTween) tween.Kill();
        trashTween.Clear();
        foreach (var routine in new[] { _delayTouchRoutine, _introRoutine, _breakRoutine })
            if (routine != null) StopCoroutine(routine);
        Unsubscribe();
    }
}
