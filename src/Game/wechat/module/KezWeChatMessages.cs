/*
 * Builds one table of texts for the WeChat binding screens, on first use, and keeps it in a
 * per-engine holder. Fixed Chinese texts go in under their text keys, and a few short English
 * texts go in under themselves with a translation from the module's language files. Lookups and
 * later additions go through GetDictionary, so they share the same table.
 */
using BravikWorld.Framework;

namespace BravikWorld.WeChat;

/// <summary>The texts of the WeChat binding screens, handed to the account side with the binding set-up.</summary>
public static class KezWeChatMessages
{
    private static readonly PerEngineState<Holder> _holder = new();

    private static readonly (string Key, string Text)[] FixedTexts =
    [
        ("BindingPageSkipButtonTextKey", "跳过"),
        ("BindingPageMessageTextKey", "绑定微信号后，可以通过微信查看学习报告和最新内容"),
        ("BindingAccountTextKey", "绑定微信"),
        ("UnbindingAccountButtonTextKey", "解绑微信"),
        ("BindingPageAccountBindingButtonTextKey", "绑定微信"),
        ("BindingQRCodePageHeaderTextKey", "绑定微信"),
        ("BindingQRCodePageIntroductionTextKey", "微信扫描二维码，\n关注成功后即可收到学习报告"),
        ("BindingQRCodePageSafeTipMessageTextKey", "为确保账户安全，请家长使用本人微信扫码绑定"),
        ("BindingQRCodeTimeOutMessageTextKey", "二维码已过期，\n您可以刷新二维码重新扫描，或关闭窗口"),
        ("BindingSuccessfulTextKey", "绑定成功"),
        ("BindingFailedTextKey", "绑定失败!"),
        ("UnbindingConfirmMessageTextKey", "确定解绑微信吗?"),
        ("UnbindingSuccessfulTextKey", "解绑成功!"),
        ("UnbindingFailedTextKey", "解绑失败!"),
        ("AccountBindingKnownButtonTextKey", "知道了"),
        ("AccountBindingOKButtonTextKey", "确定"),
        ("AccountBindingCancelButtonTextKey", "取消"),
        ("BindingSuccessfulQRCodeIntroductionTextKey", "关注微信公众号，即可微信查看学习报告，获得更多会员福利"),
        ("BindingSuccessfulQRCodeScanFlowTextKey", "扫描关注或保存二维码 > 打开微信 > 扫一扫 > 扫码保存的二维码"),
        ("BindingSuccessfulSaveQRCodeOpenAppButtonTextKey", "保存二维码并启动微信"),
        ("AccountAlreadyBindTextKey", "您的微信已绑定其他账号，\n请先解绑后重试。"),
    ];

    /// <summary>
    /// Each entry serves both as the key in the table and as the reference text looked up in the
    /// language files.
    /// </summary>
    private static readonly string[] ReferenceTexts = ["Yes", "No", "Got it", "OK"];

    public static Dictionary<string, string> GetDictionary()
    {
        if (_holder.Value.Table != null) return _holder.Value.Table;
        var table = new Dictionary<string, string>();
        foreach (var (key, text) in FixedTexts) table[key] = text;
        // The table must be stored before the loop below, because AddLocalizedMessageToDictionary
        // calls GetDictionary again. Without this the nested call would find no table, start
        // building another and recurse without end.
        _holder.Value.Table = table;
        foreach (string reference in ReferenceTexts) AddLocalizedMessageToDictionary(reference);
        // Callers receive the shared table itself, so a change they make is seen by later lookups.
        return table;
    }

    /// <summary>
    /// An unknown key comes back unchanged, so a missing text shows up as its own key.
    /// </summary>
    public static string GetLocalizedMessage(string key) => GetDictionary().TryGetValue(key, out var text) ? text : key;

    public static void AddLocalizedMessageToDictionary(string referenceText)
    {
        var table = GetDictionary();
        // The first entry for a text wins; adding it again does not look up the language files a
        // second time.
        if (table.ContainsKey(referenceText)) return;
        // Language texts may spell a line break as a backslash followed by n. Those two characters
        // become one real line break, so a text written as A\nB is shown on two lines.
        table[referenceText] = KezBaseLanguageManager.Instance.GetModuleLocalizedText(KezWeChat.ClassName, referenceText)
            .Replace("\\n", "\n", StringComparison.Ordinal);
    }

    private sealed class Holder
    {
        public Dictionary<string, string>? Table;
    }
}
