/*
 * Makes a damaged copy of a file, drawing its choices from the Random it is given. Mutate goes by
 * the first bytes and hands the file to the editor for that format, or one time in five straight
 * to plain byte edits. The editors parse, change a few places and write the result out again. Zip
 * calls Mutate on the content of an entry, so the damage also reaches formats nested in an
 * archive. The array passed in stays unchanged.
 */
using System.IO.Compression;
using System.Text;
using System.Xml.Linq;
using Newtonsoft.Json.Linq;

namespace Farwind.Soak;

/// <summary>Damages a file. Mostly it keeps the outer form (XML, JSON, zip, binary glTF), so that the damage gets past the parser.</summary>
internal sealed class Mutator(Random random)
{
    private static readonly string[] s_texts =
    [
        "", " ", "-1", "0", "1", "2", "7", "1000", "2147483647", "-2147483648", "99999999999", "0.5", "NaN", "1e38", "1e99", "true", "x", "1,1",
        "0,0,0", "0,0,0,0,0,0", "0,0,0,0,0,0,0,0,0,0,0,0", ";", "{0}", "<b>", "../../x", "file:///", "https://farwind.test/nowhere", "\u202e𝔸",
    ];

    /// <summary>
    /// These are JSON source, so "null" becomes the literal and not a string. A string token can
    /// get one too, and so change its type.
    /// </summary>
    private static readonly string[] s_json =
        ["null", "[]", "{}", "[null]", "true", "false", "0", "1", "-1", "3", "1000", "2147483647", "-2147483648", "1e30", "0.5", "NaN"];

    /// <summary>
    /// Unless the byte edits are drawn, the file must be well formed for its first bytes: what the
    /// parsers throw is not caught here.
    /// </summary>
    public byte[] Mutate(byte[] file)
    {
        // Edits can cancel out, or write 0 over 0, so it tries again until something differs.
        byte[] mutated;
        do
        {
            mutated = random.Next(5) == 0 ? Bytes(file) : file switch
            {
                [(byte)'P', (byte)'K', ..] => Zip(file),
                [(byte)'g', (byte)'l', (byte)'T', (byte)'F', ..] => Glb(file),
                [(byte)'<', ..] => Encoding.UTF8.GetBytes(Xml(Encoding.UTF8.GetString(file))),
                [(byte)'{' or (byte)'[', ..] => Json(file),
                _ => Bytes(file),
            };
        }
        while (mutated.AsSpan().SequenceEqual(file));
        return mutated;
    }

    public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    private byte[] Bytes(byte[] file)
    {
        // An empty file starts as one x. Without a byte to edit it would come back empty, and
        // Mutate would loop for ever.
        List<byte> bytes = [.. file, .. file.Length == 0 ? "x"u8 : []];
        for (int edits = random.Next(1, 5); edits > 0 && bytes.Count > 0; edits--)
        {
            // Headers say the most.
            int at = random.Next(random.Next(3) == 0 ? Math.Min(bytes.Count, 128) : bytes.Count);
            // With 10 bytes left from here, the run is 1 to 10 long.
            int length = random.Next(1, Math.Min(bytes.Count - at, 64) + 1);
            switch (random.Next(8))
            {
                case 0:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 1:
                    bytes.RemoveRange(at, length);
                    break;
                case 2:
                    bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, length));
                    break;
                default:
                    // The last choice flips one bit: 0x41 with bit 1 flipped is 0x43.
                    bytes[at] = Pick<byte>([0, 0x7F, 0xFF, (byte)random.Next(256), (byte)(bytes[at] ^ (1 << random.Next(8)))]);
                    break;
            }
        }

        return [.. bytes];
    }

    private string Xml(string text)
    {
        var root = XElement.Parse(text);
        for (int edits = random.Next(1, 4); edits > 0; edits--)
        {
            // By name first, or the many bricks would take nearly all the damage.
            XElement[] kin = [.. Pick([.. root.DescendantsAndSelf().GroupBy(element => element.Name)])];
            (XElement element, XElement other) = (Pick(kin), Pick([.. root.DescendantsAndSelf()]));
            XAttribute? attribute = element.HasAttributes ? Pick([.. element.Attributes()]) : null;
            switch (random.Next(9))
            {
                // The root has no parent, so Remove and AddAfterSelf would throw on it. A case
                // whose condition fails ends up in the default.
                case 0 when element != root:
                    element.Remove();
                    break;
                case 1 when element != root:
                    element.AddAfterSelf(new XElement(element));
                    break;
                // An element moved into its own subtree would be cut off from the root. This rules
                // out the root too, as the ancestor of all others.
                case 2 when !other.AncestorsAndSelf().Contains(element):
                    element.Remove();
                    other.Add(element);
                    break;
                case 3:
                    element.RemoveNodes();
                    break;
                case 4 when attribute is not null:
                    attribute.Remove();
                    break;
                case 5 when attribute is not null:
                    // The value comes from an element of the same name, possibly this one. One
                    // that lacks the attribute gives an empty value.
                    attribute.Value = Pick(kin).Attribute(attribute.Name)?.Value ?? "";
                    break;
                case > 5 when attribute is { IsNamespaceDeclaration: false }:
                    attribute.Value = Text(attribute.Value);
                    break;
                default:
                    // Reading Value joins the text of all descendants, and setting it drops all
                    // child nodes, so an element with children starts from an empty text.
                    element.Value = Text(element.HasElements ? "" : element.Value);
                    break;
            }
        }

        return root.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>Replaces the text, or one item of a list.</summary>
    private string Text(string original)
    {
        // "1,2,3" can become "1,NaN,3", or "1,1,1,3" when the new text has a comma itself.
        string[] items = random.Next(2) == 0 ? original.Split(',') : [original];
        items[random.Next(items.Length)] = Pick(s_texts);
        return string.Join(',', items);
    }

    private byte[] Json(byte[] file)
    {
        // The array gives the root a parent, so that it can be removed or replaced like any other
        // token. Once it is removed, the loop ends and the result is empty.
        var holder = new JArray { JToken.Parse(Encoding.UTF8.GetString(file)) };
        for (int edits = random.Next(1, 3); edits > 0 && holder.HasValues; edits--)
        {
            JToken token = Pick([.. holder.Descendants().Where(token => token is not JProperty)]);
            switch (random.Next(6))
            {
                // A property cannot lose its value alone, so the whole member goes.
                case 0:
                    (token.Parent is JProperty member ? member : token).Remove();
                    break;
                // A copy beside the root is pointless, since only the holder's first item is
                // written out.
                case 1 when token.Parent is JArray list && list != holder:
                    list.Insert(random.Next(list.Count + 1), token.DeepClone());
                    break;
                case 2 or 3 when token.Type == JTokenType.String:
                    token.Replace(Pick(s_texts));
                    break;
                default:
                    token.Replace(JToken.Parse(Pick(s_json)));
                    break;
            }
        }

        return Encoding.UTF8.GetBytes(holder.First?.ToString(Newtonsoft.Json.Formatting.None) ?? "");
    }

    private byte[] Zip(byte[] file)
    {
        using var buffer = new MemoryStream();
        buffer.Write(file);
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Update, leaveOpen: true))
        {
            ZipArchiveEntry entry = Pick(zip.Entries);
            // Length must be read before Open, as an entry opened in update mode no longer gives
            // it.
            var content = new byte[entry.Length];
            using (Stream stream = entry.Open())
            {
                stream.ReadExactly(content);
            }

            string name = entry.FullName;
            entry.Delete();
            if (random.Next(8) > 0)
            {
                using Stream stream = zip.CreateEntry(name, CompressionLevel.NoCompression).Open();
                stream.Write(Mutate(content));
            }
        }

        // The archive writes its changes when it is disposed, so the bytes are taken only after
        // that block.
        return buffer.ToArray();
    }

    /// <summary>Changes the description or the numbers, and keeps the lengths in the headers right.</summary>
    private byte[] Glb(byte[] file)
    {
        int end = 20 + BitConverter.ToInt32(file, 12);
        (byte[] json, byte[] rest) = (file[20..end], file[end..]);
        if (random.Next(4) == 0 && rest.Length > 16)
        {
            float number = Pick([float.NaN, float.PositiveInfinity, float.MaxValue, -1, 0]);
            // Index 2 is byte 8, just past the length and type of the binary chunk. A rest of 20
            // bytes gives offset 8, 12 or 16.
            BitConverter.GetBytes(number).CopyTo(rest, random.Next(2, rest.Length / 4) * 4);
        }
        else
        {
            json = Json(json);
            // Chunks end on a multiple of 4: for 13 bytes, -13 & 3 is 3, which makes 16.
            json = [.. json, .. Enumerable.Repeat((byte)' ', -json.Length & 3)];
        }

        // The 20 counts the 12 bytes of file header and the 8 before the JSON. The rest brings its
        // own chunk header, which still fits because its size never changes.
        return [.. file[..8], .. BitConverter.GetBytes(20 + json.Length + rest.Length), .. BitConverter.GetBytes(json.Length), .. "JSON"u8, .. json, .. rest];
    }
}
