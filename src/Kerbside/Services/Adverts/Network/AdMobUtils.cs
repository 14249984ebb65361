using System.Security.Cryptography;
using System.Text;

namespace Kerbside.Services.Adverts.Network;

/// <summary>The id under which an advert network lists this installation as a test device.</summary>
public static class AdMobUtils
{
    public static string GetAdMobDeviceID() => GetAndroidAdMobID();

    public static string GetAndroidAdMobID() => Md5Sum(DeviceId.Value).ToUpperInvariant();

    public static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
