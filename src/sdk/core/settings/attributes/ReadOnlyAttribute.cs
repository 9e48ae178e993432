namespace TOVO.Core.Attributes;

/// <summary>Tells authoring tools to show a value without letting it be changed.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyAttribute : Attribute;
