namespace Farwind.Platform.Sequences;

internal static class Wait;
