using Farwind.Platform.Archives;
using Farwind.Platform.Graphics;

namespace Farwind.Platform.Storage;

/// <summary>
/// What ships with the app, found by type and by a case-sensitive path without extension ("Text/sticker_rotations"): files under the
/// assets folder and objects that code registers. A resource is made on first use and shared until the run ends.
/// </summary>
public static class PackagedResources
{
    private static readonly List<Loader> s_loaders = [];
    private static readonly Dictionary<string, Dictionary<Type, Func<object>>> s_factories = [];
    private static readonly Dictionary<(string Path, Type Type), object> s_loaded = [];
    private static readonly ILookup<string, string> s_files = IndexFiles();

    static PackagedResources()
    {
        AppRun.Ended += s_loaded.Clear;
        RegisterLoader(
            file => new TextResource(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file)),
            ".txt", ".json", ".xml", ".csv", ".bytes", ".zip");
        RegisterLoader(file => GltfTemplate.Read(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file)).Build(), ".glb");
        RegisterLoader(LoadTexture, ".png", ".jpg");
    }

    /// <summary>Says, for the life of the process, how files with these extensions (".png") become a <typeparamref name="T"/>.</summary>
    /// <param name="load">Receives the file's full path.</param>
    public static void RegisterLoader<T>(Func<string, T?> load, params string[] extensions)
        where T : class
    {
        s_loaders.RemoveAll(loader => loader.Type == typeof(T) && loader.Extensions.SequenceEqual(extensions));
        s_loaders.Add(new Loader(typeof(T), extensions, load));
    }

    /// <summary>Packages an object made by code, for the life of the process. Registering a path and type again replaces the factory.</summary>
    public static void Register<T>(string path, Func<T> create)
        where T : class
    {
        s_factories.TryAdd(path, []);
        s_factories[path][typeof(T)] = create;
    }

    /// <summary>The resource, or null when there is none of that type.</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        if (FindSource(path, typeof(T)) is not var (type, create))
        {
            return null;
        }

        object? resource = s_loaded.GetValueOrDefault((path, type));
        if (resource is null or IDestroyable { IsDestroyed: true } && (resource = create()) is not null)
        {
            s_loaded[(path, type)] = resource;
        }

        return (T?)resource;
    }

    /// <summary>The paths of the resources of a type in a folder and below it, in ordinal order.</summary>
    public static IReadOnlyList<string> List<T>(string folder)
        where T : class
    {
        string prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        return
        [
            .. s_factories.Keys.Union(s_files.Select(group => group.Key))
                .Where(path => path.StartsWith(prefix, StringComparison.Ordinal) && FindSource(path, typeof(T)) is not null)
                .Order(StringComparer.Ordinal),
        ];
    }

    public static IReadOnlyList<T> LoadAll<T>(string folder)
        where T : class => [.. List<T>(folder).Select(Load<T>).OfType<T>()];

    /// <summary>The full path of a packaged file, for what is streamed rather than loaded; null when there is none.</summary>
    public static string? FindFile(string path, params string[] extensions) =>
        s_files[path].FirstOrDefault(file => extensions.Contains(Path.GetExtension(file)));

    /// <summary>The paths of the files of one kind in a folder and below it. Any thread may ask.</summary>
    public static IEnumerable<string> ListFiles(string folder, string extension) =>
        s_files.Select(group => group.Key).Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal) && FindFile(path, extension) is not null);

    private static Texture? LoadTexture(string file)
    {
        Texture? texture = Texture.Decode(File.ReadAllBytes(file));
        texture?.Name = Path.GetFileNameWithoutExtension(file);
        texture?.Mipmaps = true;
        return texture;
    }

    private static (Type Type, Func<object?> Create)? FindSource(string path, Type wanted)
    {
        if (s_factories.TryGetValue(path, out Dictionary<Type, Func<object>>? factories) && factories.Keys.FirstOrDefault(wanted.IsAssignableFrom) is { } type)
        {
            return (type, factories[type]);
        }

        foreach (Loader loader in s_loaders)
        {
            if (wanted.IsAssignableFrom(loader.Type) && FindFile(path, loader.Extensions) is { } file)
            {
                return (loader.Type, () => loader.Load(file));
            }
        }

        return null;
    }

    // Look-ups go through this index, so a miss never touches the disk and no path can lead out of the folder.
    private static ILookup<string, string> IndexFiles()
    {
        string root = AppRun.AssetsFolder;
        string[] files = Directory.Exists(root) ? Directory.GetFiles(root, "*", SearchOption.AllDirectories) : [];
        return files.ToLookup(file => Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/'));
    }

    private sealed record Loader(Type Type, string[] Extensions, Func<string, object?> Load);
}
