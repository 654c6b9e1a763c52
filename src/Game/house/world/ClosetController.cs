/*
 * Tracks outfit changes between opening and closing the closet. OpenCloset sets up the items and
 * clears the four records, OnChangeOutfit fills them from messages for the two actors, and
 * CloseCloset logs the filled ones and sends the items back. The listeners live from Awake to
 * OnDestroy, so changes made while the closet is closed are recorded too, until the next opening
 * clears them.
 */
using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>Prepares the closet's hats and clothes when it opens, puts them back and reports what changed when it closes.</summary>
public class ClosetController : Behaviour
{
    public static readonly Vector3 CameraPosition = new(-2.2f, 23.6f, 0f);
    public static readonly int Floor = 1;
    /// <summary>
    /// Marks a record with no change; an outfit with this ID would not be reported.
    /// </summary>
    private const int Unchanged = -1;

    [SerializeField] private List<OutfitItem> _outfitItems = new();
    [SerializeField] private int _bravikActorID;
    [SerializeField] private int _moboActorID = 1;
    private int _bravikClothesChanged = Unchanged;
    private int _bravikHatChanged = Unchanged;
    private int _moboClothesChanged = Unchanged;
    private int _moboHatChanged = Unchanged;
    /// <summary>
    /// Copies of the actor IDs used when subscribing, so OnDestroy removes the same registrations
    /// even if the public IDs have been set since.
    /// </summary>
    private int _listeningBravik;
    private int _listeningMobo;

    public int BravikActorID { get => _bravikActorID; set => _bravikActorID = value; }

    public int MoboActorID { get => _moboActorID; set => _moboActorID = value; }

    public List<OutfitItem> OutfitItems { get => _outfitItems; set => _outfitItems = value; }

    protected override void Awake()
    {
        _listeningBravik = _bravikActorID;
        _listeningMobo = _moboActorID;
        MessageCenter.Instance.AddEventListener<OutfitEntry>(MessageID.Gameplay_ChangeOutfit, OnChangeOutfit, _listeningBravik);
        MessageCenter.Instance.AddEventListener<OutfitEntry>(MessageID.Gameplay_ChangeOutfit, OnChangeOutfit, _listeningMobo);
    }

    protected override void OnDestroy()
    {
        MessageCenter.Instance.RemoveEventListener<OutfitEntry>(MessageID.Gameplay_ChangeOutfit, OnChangeOutfit, _listeningBravik);
        MessageCenter.Instance.RemoveEventListener<OutfitEntry>(MessageID.Gameplay_ChangeOutfit, OnChangeOutfit, _listeningMobo);
    }

    public void OpenCloset()
    {
        foreach (var item in _outfitItems)
            if (item != null) item.Setup();
        // Cleared after the setup loop, so a change recorded during setup is not reported as the
        // player's.
        _bravikClothesChanged = _bravikHatChanged = _moboClothesChanged = _moboHatChanged = Unchanged;
    }

    private void OnChangeOutfit(OutfitEntry entry)
    {
        bool hat = entry.OutfitType == RewardType.Hat;
        // Only hats and clothes are tracked; other outfit types are dropped.
        if (!hat && entry.OutfitType != RewardType.Clothes) return;
        if (entry.ActorID == _bravikActorID)
        {
            // Each record keeps just the latest ID: putting on hat 3 and then hat 5 reports 5.
            if (hat) _bravikHatChanged = entry.OutfitID;
            else _bravikClothesChanged = entry.OutfitID;
        }
        else if (entry.ActorID == _moboActorID)
        {
            if (hat) _moboHatChanged = entry.OutfitID;
            else _moboClothesChanged = entry.OutfitID;
        }
    }

    /// <summary>
    /// Logs up to four events, one per actor and kind. The records are not cleared here but by the
    /// next OpenCloset.
    /// </summary>
    public void CloseCloset()
    {
        Report(AnalEvent.ClothesChanged_Bravik, _bravikClothesChanged);
        Report(AnalEvent.HatChanged_Bravik, _bravikHatChanged);
        Report(AnalEvent.ClothesChanged_Mobo, _moboClothesChanged);
        Report(AnalEvent.HatChanged_Mobo, _moboHatChanged);
        foreach (var item in _outfitItems)
            if (item != null) item.MoveBackCloset();
    }

    private static void Report(AnalEvent analEvent, int outfitId)
    {
        if (outfitId == Unchanged) return;
        AnalHelper.Log(analEvent, AnalParam.OutfitID, outfitId.ToString(CultureInfo.InvariantCulture), AnalyticsType.All);
    }
}
