using System.Globalization;
using Farwind.Platform.Storage;

namespace Farwind.Platform.Tests;

/// <summary>
/// The test assembly's entry point: a child process that counts upwards in a store until it is killed. With "remake" it deletes the
/// store's folder before each count, so that every write makes the file again.
/// </summary>
internal static class StoreWriter
{
    public const int Keys = 17;

    public static string Padding(long count) => new((char)('a' + (count % 26)), 20_000);

    private static void Main(string[] arguments)
    {
        bool remakes = arguments is [_, "remake"];
        using var store = new KeyValueFile(arguments[0]);
        store.WaitForAttempt();
        for (int key = 0; key < Keys - 1; key++)
        {
            store.Set($"key {key}", (long)key);
        }

        for (long count = (long)(store.Get("count") ?? 0L) + 1; ; count++)
        {
            if (remakes)
            {
                Directory.Delete(Path.GetDirectoryName(store.Path)!, recursive: true);
            }
            else
            {
                store.Set("padding", Padding(count));
            }

            store.Set("count", count);
            if (count % 5 == 0)
            {
                store.Flush();
            }

            // Nothing else holds the file: only a hang takes so long.
            if (!store.WriteNow(patienceMilliseconds: 120_000))
            {
                return;
            }

            Console.WriteLine(count.ToString(CultureInfo.InvariantCulture));
        }
    }
}
