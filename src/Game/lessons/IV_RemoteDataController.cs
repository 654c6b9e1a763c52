using BravikWorld.Core;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>The lessons' per-child progress text; the lessons build their progress on it.</summary>
public sealed class IV_RemoteDataController : Singleton<IV_RemoteDataController>
{
    public bool needBackToStep;

    public string ProgressText { get; private set; } = "";

    public int RefreshCount { get; private set; }

    /// <summary>Takes the current account and child's progress again from the per-child data.</summary>
    public void RefreshData()
    {
        RefreshCount++;
        ProgressText = ZunRemoteData.HasInstance ? ZunRemoteData.Instance.InteractVideoData : "";
    }

    public void ResetData() => ProgressText = "";

    protected override void Initialize()
    {
        if (ZunRemoteData.HasInstance) ZunRemoteData.Instance.OnInteractVideoDataChange += OnDataChange;
    }

    protected override void Unintialize()
    {
        if (ZunRemoteData.HasInstance) ZunRemoteData.Instance.OnInteractVideoDataChange -= OnDataChange;
    }

    private void OnDataChange(string text) => ProgressText = text;
}
