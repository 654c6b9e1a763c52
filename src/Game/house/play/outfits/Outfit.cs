/*
 * Dresses one mascot in response to messages keyed by its ActorId. Start registers the listeners,
 * records the default pieces and the original body picture, and then either wears the saved outfit
 * at once or, coming from the menu, waits for the splash screen hat message. The saved outfit is
 * not applied directly: ChangeOutfitToEquipped sends one message per equipped piece, and those
 * come back through ChangeOutfit to the id overloads of UpdateHat and UpdateClothes. Job outfits
 * bring pictures and a body path instead of ids and use the other two overloads. Both routes fall
 * back to the same default pieces and body picture.
 */
using BravikWorld.Core;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Mascots;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>
/// Draws what a mascot wears: its hat and clothes layer pictures and the body picture the clothes may swap, with the
/// default pieces shown while nothing is worn. Answers the outfit, outfit-effect and job-outfit messages.
/// </summary>
public class Outfit : Behaviour
{
    public const string CHANGE_OOUTFIT_SFX = "S_Boat_Scroll_Deploy";
    public const float CHANGE_SOUND_DELAY = 0.5f;

    public EffectController? _effectController;
    public ActorBridge? _actorBridge;
    public SvgRenderer? _hat;
    public SvgRenderer? _clothes;
    /// <summary>
    /// An extra layer, active only while the worn piece has a CLothesTrial picture.
    /// </summary>
    public SvgRenderer? _clothesTrial;
    /// <summary>The body layer whose picture a clothes piece may swap (the 2D form of a body texture).</summary>
    public SvgRenderer? _meshRenderer;
    /// <summary>
    /// The objects of the default hat. Despite the name they are shown while no other hat is worn
    /// and hidden once one is; _hiddenClothes works the same way for clothes.
    /// </summary>
    public List<GameObject> _hiddenHats = new();
    public List<GameObject> _hiddenClothes = new();
    public Material? _sharedMaterial;
    /// <summary>
    /// The latest StopEyeTrack run, kept so that a new clothes change can stop it before starting
    /// another.
    /// </summary>
    public Coroutine? _delayGetAnimatorInfoCoroutine;
    /// <summary>
    /// Also marks "no change" for job outfits: a job body path equal to this one counts as the
    /// default body. Empty when the mascot has no reward entry.
    /// </summary>
    public string _defaultClosthPath = "";
    public SvgPicture? _defaultHatAsset;

    /// <summary>
    /// The body picture as it was in Start, before a clothes piece could swap it; the last fallback
    /// when the default path is empty or loads nothing.
    /// </summary>
    private SvgPicture? _bodyPicture;

    /// <summary>
    /// Serves both as the listener key and as the id that entries are checked against; 0 without an
    /// actor bridge.
    /// </summary>
    private int ActorId => _actorBridge?.ActorId ?? 0;

    protected override void Start()
    {
        // Registered before the outfit is applied, because ChangeOutfitToEquipped reaches this
        // class only through the Gameplay_ChangeOutfit message.
        MessageCenter.Instance.AddEventListener<OutfitEntry>(MessageID.Gameplay_ChangeOutfit, ChangeOutfit, ActorId);
        MessageCenter.Instance.AddEventListener<OutfitEntry>(MessageID.Gameplay_ChangeOutfit_Effect, ChangeOutfitEffect, ActorId);
        MessageCenter.Instance.AddEventListener<JobOutfitEntry>(MessageID.Gameplay_ChangeJobOutfit, ChangeJobOutfit, ActorId);
        var rewards = ActorRewards();
        _defaultClosthPath = rewards?.defaultClothes.ClothesTexturePath ?? "";
        _defaultHatAsset = rewards?.defaultHat.HatAsset;
        // Must be read before the first outfit change, or a worn body picture would be taken for
        // the default one.
        _bodyPicture = _meshRenderer?.Picture;
        SetupAllMaterialsOnModel();
        if (SwitchSceneState.LastSceneType != SwitchSceneStateType.Menu) ChangeOutfitToEquipped();
        else MessageCenter.Instance.AddEventListener(MessageID.House_CaughtHatFromSplashScreen, ChangeOutfitToEquipped);
    }

    protected override void OnDestroy()
    {
        // Each removal names the same method and key as in Start. The splash screen listener is
        // removed too, even when Start took the other branch and never added it.
        MessageCenter.Instance.RemoveEventListener<OutfitEntry>(MessageID.Gameplay_ChangeOutfit, ChangeOutfit, ActorId);
        MessageCenter.Instance.RemoveEventListener<OutfitEntry>(MessageID.Gameplay_ChangeOutfit_Effect, ChangeOutfitEffect, ActorId);
        MessageCenter.Instance.RemoveEventListener<JobOutfitEntry>(MessageID.Gameplay_ChangeJobOutfit, ChangeJobOutfit, ActorId);
        MessageCenter.Instance.RemoveEventListener(MessageID.House_CaughtHatFromSplashScreen, ChangeOutfitToEquipped);
    }

    /// <summary>The mascot's own copy of the body material on every renderer below it, so a change stays on this mascot.</summary>
    public void SetupAllMaterialsOnModel()
    {
        if (_meshRenderer == null) return;
        // One copy is made and shared by all the renderers found, so a later change to
        // _sharedMaterial shows on the whole mascot at once.
        _sharedMaterial = new Material(_meshRenderer.SharedMaterial) { Name = GameObject.Name + " body" };
        foreach (var renderer in GetComponentsInChildren<Renderer>(true)) renderer.SharedMaterial = _sharedMaterial;
    }

    public void ChangeOutfitToEquipped()
    {
        bool worn = false;
        var record = DataManager.Instance.CachedGameData.GetRewardDatas(ActorId);
        record.ForEachEquipped((type, id) =>
        {
            // The pattern covers both types, so the id test applies to hats and clothes alike. For
            // example (Hat, 10006) sets worn, while (Clothes, NULL_REWARD_ID) does not, yet its
            // message is still sent so that the default clothes come back.
            if (id != RewardDatas.NULL_REWARD_ID && type is RewardType.Hat or RewardType.Clothes) worn = true;
            MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ChangeOutfit, new OutfitEntry { ActorID = ActorId, OutfitType = type, OutfitID = id }, ActorId);
        });
        // The effect plays once after all pieces are on, and only on arrival from the menu with at
        // least one real piece; otherwise the saved outfit appears silently.
        if (SwitchSceneState.LastSceneType == SwitchSceneStateType.Menu && worn) PlayChangeEffect();
    }

    public void ChangeOutfitEffect(OutfitEntry entry)
    {
        if (entry.ActorID == ActorId) PlayChangeEffect();
    }

    public void ChangeOutfit(OutfitEntry entry)
    {
        if (entry.ActorID != ActorId) return;
        switch (entry.OutfitType)
        {
            case RewardType.Clothes:
                UpdateClothes(entry.OutfitID);
                if (_actorBridge != null)
                {
                    // Only a clothes change restarts StopEyeTrack. The earlier run is stopped
                    // first so that two never overlap; a hat change leaves it alone.
                    if (_delayGetAnimatorInfoCoroutine != null) StopCoroutine(_delayGetAnimatorInfoCoroutine);
                    _delayGetAnimatorInfoCoroutine = StartCoroutine(_actorBridge.StopEyeTrack());
                }
                break;
            case RewardType.Hat:
                UpdateHat(entry.OutfitID);
                break;
        }
    }

    public void UpdateHat(int id)
    {
        // Three cases end in null and so in the default hat: the "none" id, a missing reward
        // database, and a reward without a Hat.
        var hat = id == RewardDatas.NULL_REWARD_ID ? null : Database.Resource.RewardDatabase?.FindByID(id).Hat;
        if (hat == null)
        {
            ToggleDefaultHats(true);
            if (_hat != null) _hat.Picture = null;
            return;
        }
        ToggleDefaultHats(false);
        if (_hat != null) _hat.Picture = hat.HatAsset;
    }

    public void UpdateClothes(int id)
    {
        var clothes = id == RewardDatas.NULL_REWARD_ID ? null : Database.Resource.RewardDatabase?.FindByID(id).Clothes;
        if (clothes == null)
        {
            WearDefaultClothes();
            return;
        }
        // The default clothes objects go off before the piece is shown, so the two are not drawn
        // over each other.
        ToggleClothes(false);
        if (_clothes != null)
        {
            _clothes.Enabled = true;
            _clothes.Picture = clothes.ClothesSvgAsset;
        }
        if (_meshRenderer == null) return;
        // A path that loads no picture leaves the current body picture in place rather than
        // blanking it.
        if (!string.IsNullOrEmpty(clothes.ClothesTexturePath)) _meshRenderer.Picture = LoadPicture(clothes.ClothesTexturePath) ?? _meshRenderer.Picture;
        if (_clothesTrial == null) return;
        _clothesTrial.Picture = clothes.CLothesTrial;
        _clothesTrial.GameObject.SetActive(clothes.CLothesTrial != null);
    }

    public void ChangeJobOutfit(JobOutfitEntry entry)
    {
        if (entry.ActorID != ActorId) return;
        UpdateHat(entry.HatSVG);
        UpdateClothes(entry.ClothSVG, entry.ClothTexturePath);
    }

    public void UpdateHat(SvgPicture? picture)
    {
        // The default hat's own picture counts as no hat: the default objects already draw it, so
        // putting it on the hat layer as well would draw it twice.
        bool own = picture != null && picture != _defaultHatAsset;
        ToggleDefaultHats(!own);
        if (_hat != null) _hat.Picture = own ? picture : null;
    }

    public void UpdateClothes(SvgPicture? picture, string path)
    {
        // Null here means "keep the default body": the path is empty, equals the default path, or
        // loads nothing.
        var body = string.IsNullOrEmpty(path) || path == _defaultClosthPath ? null : LoadPicture(path);
        if (picture == null && body == null)
        {
            WearDefaultClothes();
            return;
        }
        ToggleClothes(false);
        if (_clothes != null)
        {
            // With only a body picture the clothes layer is switched off; with both, the layer and
            // the swapped body are drawn together.
            _clothes.Enabled = picture != null;
            _clothes.Picture = picture;
        }
        if (body != null)
        {
            if (_meshRenderer != null) _meshRenderer.Picture = body;
            return;
        }
        // Reached only with a clothes picture and no body of its own. The body returns to its
        // default and the default clothes objects, hidden above, are shown again along with the
        // picture.
        if (_meshRenderer != null) _meshRenderer.Picture = GetDefaultClothTextue();
        ToggleClothes(true);
    }

    /// <summary>The default body picture: the default clothes path's picture, else the body as the scene drew it.</summary>
    public SvgPicture? GetDefaultClothTextue() => string.IsNullOrEmpty(_defaultClosthPath) ? _bodyPicture : LoadPicture(_defaultClosthPath) ?? _bodyPicture;

    public void ToggleDefaultHats(bool show)
    {
        foreach (var hat in _hiddenHats) hat.SetActive(show);
    }

    public void ToggleClothes(bool show)
    {
        foreach (var clothes in _hiddenClothes) clothes.SetActive(show);
    }

    /// <summary>
    /// The shared way back to defaults for both UpdateClothes overloads. The clothes layer is
    /// emptied and disabled, and the body picture is restored because an earlier piece may have
    /// swapped it.
    /// </summary>
    private void WearDefaultClothes()
    {
        ToggleClothes(true);
        if (_clothes != null)
        {
            _clothes.Picture = null;
            _clothes.Enabled = false;
        }
        if (_meshRenderer != null) _meshRenderer.Picture = GetDefaultClothTextue();
    }

    /// <summary>
    /// Starts the mascot's change animation and the effect at once and the sound CHANGE_SOUND_DELAY
    /// later. A missing bridge or effect controller is skipped and the sound still plays.
    /// </summary>
    private void PlayChangeEffect()
    {
        _actorBridge?.PlayChangingOutfit();
        _effectController?.Play(0f);
        var at = Transform;
        Tween.DelayedCall(CHANGE_SOUND_DELAY, () => SoundManagerGame.PlaySfx(CHANGE_OOUTFIT_SFX, at), true);
    }

    /// <summary>
    /// Takes the first entry for this mascot; null without a database or a match, which Start turns
    /// into an empty path and a null hat.
    /// </summary>
    private ActorReward? ActorRewards() => Database.Resource.RewardDatabase?.Database.FirstOrDefault(r => r.ActorId == ActorId);

    private static SvgPicture? LoadPicture(string path) => Resources.Load<SvgPicture>(path);
}
