namespace Farwind.Platform.Geometry;

internal static class Maths;
