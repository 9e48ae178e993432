using System.Buffers.Text;
using System.Text;

namespace Corvel;

public static class Conversion
{
    public static byte[] ConvertFromBase64UrlToBytes(string text) => Base64Url.DecodeFromChars(text);

    public static string ConvertFromBase64Url(string text) => Encoding.UTF8.GetString(ConvertFromBase64UrlToBytes(text));
}
