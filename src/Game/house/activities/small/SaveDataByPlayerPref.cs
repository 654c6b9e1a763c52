using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>A one-time marker: its target shows until the marker is stored under its preference key.</summary>
public class SaveDataByPlayerPref : Behaviour
{
    public string _dateKey = "";
    public GameObject? _target;

    protected override void Awake() => UpdateState(Preferences.GetInt(_dateKey, 0) == 0);

    public void UpdateState(bool show) => _target?.SetActive(show);

    public void InvokableSave()
    {
        Preferences.SetInt(_dateKey, 1);
        Preferences.Save();
        UpdateState(false);
    }
}
