/*
 * Builds and shows the version popup as rich text: a header with platform, engine, review mode and
 * framework version, then one entry per enabled module. Show rebuilds the text each time, so an
 * opening reflects the runtime data of that moment. Initialize has to run first, as it makes the
 * buttons under the popup close it and leaves it hidden.
 */
using System.Text;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.ParentCentre;

/// <summary>The About page's version popup: the build, the framework and every enabled module with its version and content version.</summary>
public sealed class AboutUsVersionInfoPopup : Behaviour
{
    public const string FrameworkPrefix = "Kez";
    public const string NoContentVersion = "-----";

    [SerializeField] private UiText? _titleText = null;
    [SerializeField] private UiText? _contentText = null;
    [SerializeField] private Graphic? _pawIcon = null;
    [SerializeField] private Color _dataReceivedColor = new(0.247f, 0.639f, 0.302f, 1f);

    public UiText? ContentText => _contentText;

    public Graphic? PawIcon => _pawIcon;

    public bool IsShowing => GameObject.ActiveSelf;

    public void Initialize()
    {
        if (_titleText != null) _titleText.Text = "v" + Application.Version;
        // Buttons on inactive children are included, so they close the popup too once they are
        // activated.
        foreach (var button in GetComponentsInChildren<Button>(includeInactive: true)) button.OnClick.AddListener(() => GameObject.SetActive(false));
        GameObject.SetActive(false);
    }

    public void Show()
    {
        if (_contentText != null) _contentText.Text = BuildContent();
        GameObject.SetActive(true);
    }

    public void SetPawToBackendDataReceivedColor()
    {
        if (_pawIcon != null) _pawIcon.Color = _dataReceivedColor;
    }

    /// <summary>"KezMyCenter" gives "MC", "KezAccount" "Acc": the capitals and digits after the prefix, else its first three letters.</summary>
    public static string GetModuleIdentifier(string moduleKey)
    {
        string rest = moduleKey.StartsWith(FrameworkPrefix, StringComparison.Ordinal) ? moduleKey[FrameworkPrefix.Length..] : moduleKey;
        string capitals = new(rest.Where(static c => char.IsUpper(c) || char.IsDigit(c)).ToArray());
        // A single capital says too little: "KezAccount" leaves "Account", whose only capital is
        // "A", so the code falls through to "Acc". Digits count, so "KezWeb2" gives "W2".
        if (capitals.Length > 1) return capitals;
        // The length check keeps the slice in range for names shorter than three letters.
        return rest.Length <= 3 ? rest : rest[..3];
    }

    public static string BuildContent()
    {
        // Without a live KezBase the text is built from default runtime data instead of failing on
        // null.
        var runtime = EngineObject.IsAlive(KezBase.Instance) ? KezBase.Instance!.RuntimeCoreData : new KezBaseRuntimeCoreData();
        const string divider = "  |  ";
        var text = new StringBuilder();
        text.AppendFormat("{0}{1}{2}", "Platform - ", runtime.BuildInformationData.Platform, divider);
        text.AppendFormat("{0}{1}{2}", "UV - ", runtime.BuildInformationData.EngineVersion, divider);
        text.AppendFormat("{0}{1}{2}", "RM - ", runtime.GameInformationData.ReviewMode ? "T" : "F", divider);
        text.AppendFormat("{0}{1}{2}", "Base - ", runtime.BaseInformationData.Version, "\n\n");
        // Opens the size and colour tags that each module entry closes again. Landscape keeps the
        // content version on the module's line; portrait moves it to the next one.
        string separator = KezBaseOrientationController.Instance.IsLandscape ? " <size=45><color=#A2A2A2>| " : "\n<size=45><color=#A2A2A2>";
        foreach (var module in runtime.GetModuleInformationData().Where(static m => m.Enabled))
        {
            string content = string.IsNullOrWhiteSpace(module.CmsDataVersion) ? NoContentVersion : module.CmsDataVersion;
            // In landscape, module "KezMyCenter" at version 1.2.0 without a content version reads
            // "MC - 1.2.0 | -----", with the part from the bar onwards smaller and grey.
            text.AppendFormat("{0}{1}{2}{3}{4}{5}", GetModuleIdentifier(module.ModuleKey), " - ", module.Version, separator, content, "</color></size>\n\n");
        }
        return text.ToString();
    }
}
