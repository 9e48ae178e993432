using System.Globalization;
using Farwind.Platform.Storage;

namespace Farwind.Platform.Tests;

/// <summary>The test assembly's entry point: a child process that counts upwards in a store until it is killed.</summary>
internal static class StoreWriter
{
    public static string Padding(long count) => new((char)('a' + (count % 26)), 20_000);

    private static void Main(string[] arguments)
    {
        using var store = new KeyValueFile(arguments[0]);
        for (long count = (long)(store.Get("count") ?? 0L) + 1; ; count++)
        {
            store.Set("padding", Padding(count));
            store.Set("count", count);
            if (count % 5 == 0)
            {
                store.Flush();
            }

            Console.WriteLine(count.ToString(CultureInfo.InvariantCulture));
        }
    }
}
