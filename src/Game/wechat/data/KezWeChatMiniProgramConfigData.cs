/*
 * Holds one mini program's settings in serialisable fields, exposed through read-only properties.
 */
namespace BravikWorld.WeChat;

[Serializable]
public sealed class KezWeChatMiniProgramConfigData
{
    public string id = "";
    public string tag = "";
    public string path = "";

    public string ID => id;
    public string Tag => tag;
    public string Path => path;
}
