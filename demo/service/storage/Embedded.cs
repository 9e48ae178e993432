namespace Farwind.Demo.Service;

/// <summary>Files built into the service, by file name.</summary>
internal static class Embedded
{
    public static string Text(string name)
    {
        using var reader = new StreamReader(
            typeof(Embedded).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException("No such embedded file.", name));
        return reader.ReadToEnd();
    }
}
