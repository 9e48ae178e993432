using Farwind.App.Tests;

namespace Farwind.Soak;

/// <summary>What the app logs as an error on purpose, by situation. Nothing here excuses an exception that escaped.</summary>
internal static class DeclaredErrors
{
    public static void OfDownloads(TestApp app)
    {
        // The shell logs "address: problem" for each request that fails. A mutated address can be told only by its problem.
        app.DeclareError(TestApp.ContentAddress);
        Array.ForEach(
            [": Invalid URI", ": Unsupported protocol", ": HTTP/1.1 40", ": Access to the path", ": Could not find", ": Connection refused"],
            app.DeclareError);
        app.DeclareError("It has no badge screen, or a screen of an unknown kind.");
        app.DeclareError("Something wrong happened with the Sku Draft!!!");
        app.DeclareError("FATAL_ERROR::System.FormatException");
        app.DeclareError("FATAL_ERROR::Failed to load building instruction");
    }

    public static void OfConfiguration(TestApp app)
    {
        app.DeclareError("Min version must have contain at least MAJOR and MINOR version");
        app.DeclareError("Cached application configuration is corrupted");
        app.DeclareError("Cached open id configuration is corrupted");
    }

    public static void OfStorage(TestApp app)
    {
        app.DeclareError("A setting could not be saved");
        app.DeclareError("Settings cannot be kept in");
    }
}
