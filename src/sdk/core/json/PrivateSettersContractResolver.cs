using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace TOVO.Core.JSON.ContractResolvers;

/// <summary>Lets the JSON reader fill properties whose setters are not public.</summary>
public sealed class PrivateSettersContractResolver : DefaultContractResolver
{
    /// <summary>A resolver remembers the types it has studied, so one is shared.</summary>
    public static PrivateSettersContractResolver Shared { get; } = new();

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        JsonProperty property = base.CreateProperty(member, memberSerialization);
        property.Writable |= member.IsPropertyWithSetter();
        return property;
    }
}

/// <summary>The same, with names read and written in camel case.</summary>
public sealed class PrivateSetterCamelCasePropertyNamesContractResolver : CamelCasePropertyNamesContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        JsonProperty property = base.CreateProperty(member, memberSerialization);
        property.Writable |= member.IsPropertyWithSetter();
        return property;
    }
}

public static class MemberInfoExtensions
{
    public static bool IsPropertyWithSetter(this MemberInfo member) => member is PropertyInfo { SetMethod: not null };
}
