namespace TOVO.Core;

/// <summary>A scene object lacks a component that it needs.</summary>
public sealed class KestoNoComponentException(string message) : Exception(message);
