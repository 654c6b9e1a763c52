namespace BravikWorld.Menu;

/// <summary>What a game popup shows: its title, its message and a callback run once its template is made.</summary>
public class UIPopupParameterBase
{
    public string? title;
    public string? msg;
    public string? rule;
    public Action? loadComplete;

    public UIPopupParameterBase(string? title, string? msg, Action? loadComplete)
    {
        this.title = title;
        this.msg = msg;
        this.loadComplete = loadComplete;
    }
}
