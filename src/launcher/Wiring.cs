using System.Globalization;
using Farwind.App;
using Farwind.Platform.Video;
using MEVRA;

namespace Farwind.Launcher;

/// <summary>The one place where the layers are put together. The window and the journey tests both start the app here.</summary>
public static class Wiring
{
    /// <summary>Begins, before the window opens, what the first screen will show.</summary>
    public static void Prepare(LaunchOptions options)
    {
        if (options.Product is null && options.Screen is null)
        {
            ShellScreens.PrepareSplash();
        }
    }

    public static void Start(LaunchOptions options)
    {
        AppRun.DeviceLocale = options.Locale ?? CultureInfo.CurrentUICulture.Name;
        AppRun.IsDebug = options.Debug;
        DeviceCamera.Source = options.Camera;
        MainScreenLayout.ShowsDebugOverlay = options.Debug;
        Base.DeviceTier.ForceLowTier = options.SimpleTier;

        if (options.Product is { } product)
        {
            ShellScreens.AddSaveNotice();
            ExampleHostLayout.Open(product.ToString(CultureInfo.InvariantCulture));
        }
        else if (options.Screen is { } name)
        {
            ScreenCatalogue.Find(name)?.Open();
        }
        else
        {
            ShellScreens.OpenFromSplash();
        }
    }
}
