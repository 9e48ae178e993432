using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Base;

/// <summary>
/// Chooses what of a record is stored: its public fields, the base type's first, and any member marked <c>[JsonProperty]</c>.
/// A field marked <c>[JsonIgnore]</c> or <c>[NonSerialized]</c> stays in memory. A text without a value is written as empty.
/// </summary>
internal sealed class StoredFieldsResolver : DefaultContractResolver
{
    private const BindingFlags OwnMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        List<MemberInfo> members = objectType.BaseType is { } parent ? GetSerializableMembers(parent) : [];
        members.AddRange(objectType.GetFields(OwnMembers).Where(field => field.IsPublic || IsMarked(field)));
        members.AddRange(objectType.GetProperties(OwnMembers).Where(IsMarked));
        return members;
    }

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member)
    {
        IValueProvider provider = base.CreateMemberValueProvider(member);
        Type type = member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;
        return type == typeof(string) ? new NeverNullText(provider) : provider;
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(JsonPropertyAttribute));

    private sealed class NeverNullText(IValueProvider inner) : IValueProvider
    {
        public object GetValue(object target) => inner.GetValue(target) ?? "";

        public void SetValue(object target, object? value) => inner.SetValue(target, value ?? "");
    }
}
