using System.ComponentModel;

namespace BravikWorld.Device;

/// <summary>What kind of file an upload is; the description is the content type sent.</summary>
public enum OSSUploaderMIMEEnum
{
    [Description("image/png")] imagePng = 0,
    [Description("image/jpeg")] imageJpeg = 1,
    [Description("video/mp4")] videoMp4 = 2,
    [Description("file/zip")] zip = 3,
}
