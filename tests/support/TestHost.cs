namespace Farwind.Testing;

internal static class TestHost;
