namespace Farwind.Platform.Scenes;

internal static class Scene;
