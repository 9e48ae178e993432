namespace TOVO.Core;

/// <summary>A configuration document has no built-in copy.</summary>
public sealed class NoBundledConfigurationException(string message) : Exception(message);
