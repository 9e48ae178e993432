/*
 * Gathers parts in the order they are added and turns them into bytes only when encoded. The
 * header value and the body both follow from the parts held at that moment, so read both after the
 * last part is added: a first file switches them to multipart.
 */
using System.Text;

namespace Farwind.Platform.Network;

/// <summary>Named fields for a request body: URL-encoded, or multipart once it holds a file or when asked to be.</summary>
public sealed class HttpForm(bool multipart = false)
{
    private readonly List<Part> _parts = [];
    /// <summary>
    /// Fixed for the form's lifetime, so that the header and the body name the same boundary.
    /// </summary>
    private readonly string _boundary = Guid.NewGuid().ToString("N");

    /// <summary>The value for the request's "Content-Type" header.</summary>
    public string ContentType => IsMultipart ? $"multipart/form-data; boundary={_boundary}" : "application/x-www-form-urlencoded";

    private bool IsMultipart => multipart || _parts.Exists(part => part.FileName is not null);

    public HttpForm AddField(string name, string? value)
    {
        _parts.Add(new Part(name, Encoding.UTF8.GetBytes(value ?? ""), null, "text/plain; charset=utf-8"));
        return this;
    }

    public HttpForm AddFile(string name, byte[] content, string fileName, string contentType = "application/octet-stream")
    {
        // The array is held, not copied: changes made to it before encoding are sent.
        _parts.Add(new Part(name, content, fileName, contentType));
        return this;
    }

    public byte[] Encode()
    {
        if (!IsMultipart)
        {
            // Only text fields get here, as a file forces multipart. Escaping keeps separators
            // inside values apart from real ones: "a b" with "1&2" gives a%20b=1%262.
            return Encoding.UTF8.GetBytes(string.Join('&', _parts.Select(
                part => $"{Uri.EscapeDataString(part.Name)}={Uri.EscapeDataString(Encoding.UTF8.GetString(part.Content))}")));
        }

        using var body = new MemoryStream();
        foreach (Part part in _parts)
        {
            string file = part.FileName is null ? "" : $"; filename=\"{Escape(part.FileName)}\"";
            Write($"--{_boundary}\r\nContent-Disposition: form-data; name=\"{Escape(part.Name)}\"{file}\r\n");
            Write($"Content-Type: {part.ContentType.ReplaceLineEndings("")}\r\n\r\n");
            body.Write(part.Content);
            Write("\r\n");
        }

        Write($"--{_boundary}--\r\n");
        return body.ToArray();

        void Write(string text) => body.Write(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>
    /// A raw quote or line break would end the quoted header value early.
    /// </summary>
    private static string Escape(string name) => name.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A");

    private sealed record Part(string Name, byte[] Content, string? FileName, string ContentType);
}
