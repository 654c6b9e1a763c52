using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>A text of an account page, shown from the account module's language files.</summary>
public sealed class KezBaseLanguageTextSnippetAccount : KezBaseLanguageTextSnippet
{
    public override string GetModuleKey() => KezAccountMessages.ModuleKey;
}
