using System.Globalization;
using System.Text;

namespace Farwind.Platform.Graphics;

/// <summary>Reads shader files: GLSL, "#include" lines and "@" directives, as docs/platform/graphics.md describes them.</summary>
internal sealed class ShaderReader
{
    private static readonly string s_folder = Path.Combine(AppRun.AssetsFolder, "shaders");

    private readonly Shader _shader = new();
    private readonly List<ShaderPass> _passes = [];
    private readonly StringBuilder _source = new();
    private HashSet<string> _included = [];
    private (string Source, HashSet<string> Included) _common = ("", []);

    private ShaderPass Pass => _passes.Count > 0 ? _passes[^1] : throw new FormatException($"{_shader.Name}: render state before @pass.");

    public static Dictionary<string, string> ListFiles() =>
        Directory.EnumerateFiles(s_folder, "*.shader", SearchOption.AllDirectories).ToDictionary(
            path => File.ReadLines(path).First(line => line.StartsWith("@shader ", StringComparison.Ordinal))["@shader ".Length..].Trim());

    public static Shader Read(string text)
    {
        var reader = new ShaderReader();
        // Read before the text, the prelude lands in the shared part and so opens the source of
        // every pass.
        reader.Include("standard/prelude.glsl");
        reader.ReadLines(text);
        reader.Pass.Source = reader._source.ToString();
        reader._shader.Passes = [.. reader._passes];
        return reader._shader;
    }

    /// <summary>
    /// A leading underscore names a property to look up when drawing; other words are enum names in
    /// any case, so "rgb" as a colour mask gives 8 + 4 + 2 = 14.
    /// </summary>
    private static StateValue State<T>(string word)
        where T : struct, Enum =>
        word.StartsWith('_') ? new(0, word) : new(Convert.ToInt32(Enum.Parse<T>(word, ignoreCase: true), CultureInfo.InvariantCulture));

    private static StateValue Number(string word) => word switch
    {
        "on" => new(1),
        "off" => new(0),
        ['_', ..] => new(0, word),
        _ => new(int.Parse(word, CultureInfo.InvariantCulture)),
    };

    /// <summary>
    /// Missing components stay zero: "0.5 1" gives (0.5, 1, 0, 0). A fifth number throws.
    /// </summary>
    private static Vector4 Vector(string[] words)
    {
        Vector4 vector = Vector4.Zero;
        for (int i = 0; i < words.Length; i++)
        {
            vector[i] = float.Parse(words[i], CultureInfo.InvariantCulture);
        }

        return vector;
    }

    private void ReadLines(string text)
    {
        foreach (string line in text.Split('\n'))
        {
            // The comment is cut only to recognise directives; GLSL lines are kept whole. Trimming
            // also drops the carriage return of Windows line ends.
            string[] words = line.Split("//")[0].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (words is ["#include", var path])
            {
                Include(path.Trim('"'));
            }
            else if (words is [['@', ..], ..])
            {
                ReadDirective(words);
            }
            else
            {
                _source.Append(line).Append('\n');
            }
        }
    }

    private void Include(string path)
    {
        // Adding the path before reading ends circular includes.
        if (_included.Add(path))
        {
            ReadLines(File.ReadAllText(Path.Combine(s_folder, path)));
        }
    }

    private void ReadDirective(string[] words)
    {
        switch (words)
        {
            case ["@shader", var name]:
                _shader.Name = name;
                break;
            case ["@tag", var name, var value]:
                _shader.Tags[name] = value;
                break;
            case ["@queue", var queue]:
                _shader.Queue = Number(queue).Constant;
                break;
            case ["@property", var name, .. var values]:
                _shader.DefaultNumbers[new ShaderProperty(name).Id] = Vector(values);
                break;
            case ["@texture", var name, var neutral and ("white" or "clear" or "normal")]:
                _shader.DefaultTextures[new ShaderProperty(name).Id] =
                    neutral == "white" ? Texture.White : neutral == "clear" ? Texture.Clear : Texture.FlatNormal;
                break;
            case ["@pass", .. var tag]:
                BeginPass();
                Pass.Tag = tag is [var tagName, .. var tagValues] ? (tagName, tagValues) : null;
                break;
            default:
                // Misspelt directives and wrong word counts also end up here, and throw there.
                ReadState(words);
                break;
        }
    }

    private void ReadState(string[] words)
    {
        switch (words)
        {
            case ["@blend", var from, var to]:
                (Pass.SourceBlend, Pass.DestinationBlend) = (State<BlendFactor>(from), State<BlendFactor>(to));
                break;
            case ["@colourmask", var mask]:
                Pass.ColourMask = State<ColourChannels>(mask);
                break;
            case ["@zwrite", var write]:
                Pass.DepthWrite = Number(write);
                break;
            case ["@ztest", var test]:
                Pass.DepthTest = State<Comparison>(test);
                break;
            case ["@cull", var cull]:
                Pass.Cull = State<CullMode>(cull);
                break;
            case ["@offset", var offset]:
                Pass.DepthOffset = Number(offset);
                break;
            case ["@stencil", var reference, var test, var action]:
                (Pass.StencilReference, Pass.StencilTest, Pass.StencilPass) =
                    (Number(reference), State<Comparison>(test), State<StencilAction>(action));
                break;
            case ["@needs", .. var names]:
                Pass.Needs = [.. names.Select(name => new ShaderProperty(name))];
                break;
            default:
                throw new FormatException($"{_shader.Name}: cannot read \"{string.Join(' ', words)}\".");
        }
    }

    private void BeginPass()
    {
        if (_passes.Count == 0)
        {
            _common = (_source.ToString(), _included);
        }
        else
        {
            // Pass is still the previous one until the new pass is added below.
            Pass.Source = _source.ToString();
        }

        _source.Clear().Append(_common.Source);
        // A copy keeps one pass's includes out of the shared set, so the next pass can include the
        // same file again.
        _included = [.. _common.Included];
        _passes.Add(new ShaderPass(_shader));
    }
}
