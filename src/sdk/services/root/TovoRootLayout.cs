namespace Corvel;

/// <summary>The object that carries the composition root and its companions.</summary>
public static class TovoRootLayout
{
    /// <summary>Put this on every screen that uses the SDK. The first one outlives its screen; later ones remove themselves.</summary>
    /// <param name="resources">The settings and templates; by default those of this build.</param>
    /// <param name="desktopSignIn">See <see cref="TovoRoot.UsesDesktopSignIn"/>.</param>
    public static SceneObject Build(ResourcesManager? resources = null, bool desktopSignIn = true)
    {
        var root = new SceneObject("TovoRoot")
        {
            new TovoRoot { UsesDesktopSignIn = desktopSignIn },
            resources ?? SdkResources.Create(),
            new ControllerNavigation(),
        };
        Array.ForEach(SdkResources.CreateCompanions(), root.Add);
        return root;
    }
}
