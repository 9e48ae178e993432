using System.Buffers.Text;
using System.Text;

namespace Corvel;

public static class Conversion
{
    /// <summary>Also reads standard Base64, in which some providers publish their keys.</summary>
    public static byte[] ConvertFromBase64UrlToBytes(string text) => Base64Url.DecodeFromChars(text.Replace('+', '-').Replace('/', '_'));

    public static string ConvertFromBase64Url(string text) => Encoding.UTF8.GetString(ConvertFromBase64UrlToBytes(text));
}
