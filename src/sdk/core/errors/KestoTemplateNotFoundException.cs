namespace TOVO.Core;

/// <summary>A template that is needed is missing.</summary>
public sealed class KestoTemplateNotFoundException(string message) : Exception(message);
