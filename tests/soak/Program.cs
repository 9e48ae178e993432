/*
 * Exits with the code that Worker.Run returns, or 2 when that is null.
 */
namespace Farwind.Soak;

internal static class Program
{
    private static int Main(string[] arguments) => Worker.Run(arguments) ?? 2;
}
