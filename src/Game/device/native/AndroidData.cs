namespace BravikWorld.Device;

public static class AndroidData
{
    [Serializable]
    public sealed class AndroidAuthData
    {
        public string carrierFailedResultData = "";
        public string token = "";
        public string code = "";
        public string msg = "";
        public string requestId = "";
        public int requestCode;
    }
}
