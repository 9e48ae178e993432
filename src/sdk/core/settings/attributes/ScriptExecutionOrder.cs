namespace TOVO.Core.Utilities;

/// <summary>Tells authoring tools a component's place in the frame; the running app does not read it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ScriptExecutionOrder(int order) : Attribute
{
    public readonly int order = order;
}
