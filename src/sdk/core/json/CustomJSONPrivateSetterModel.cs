using Newtonsoft.Json;

namespace TOVO.Core.Generic;

/// <summary>Base of models that are read from JSON through their non-public setters.</summary>
public class CustomJSONPrivateSetterModel<T>
{
    public static T? Create(string json) =>
        JsonConvert.DeserializeObject<T>(json, new JsonSerializerSettings { ContractResolver = PrivateSettersContractResolver.Shared });
}
