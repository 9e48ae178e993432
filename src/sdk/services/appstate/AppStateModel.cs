/*
 * Carries one saved state as the service returns it. Json.NET fills the init properties first, the
 * private content text among them, and the callback then derives the two date texts and the
 * content object from them. The derived members are therefore complete only on an instance that
 * came from deserialization.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvel;

/// <summary>One stored state.</summary>
public sealed class AppStateModel
{
    public string Experience { get; init; } = "";

    /// <summary>An object whose one member, "content", holds the state as JSON text.</summary>
    [JsonIgnore]
    public JObject Content { get; } = [];

    public string UserId { get; init; } = "";

    /// <summary>Seconds since 1970, like <see cref="UpdatedAt"/>.</summary>
    public double CreatedAt { get; init; }

    public double UpdatedAt { get; init; }

    public string ID { get; init; } = "";

    public string StateType { get; init; } = "";

    public string CreationDate { get; private set; } = "";

    public string ModificationDate { get; private set; } = "";

    [JsonProperty("content")]
    private string? ContentText { get; init; }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context)
    {
        (CreationDate, ModificationDate) = (Replies.DateText(CreatedAt), Replies.DateText(UpdatedAt));
        // A missing or null content becomes an explicit JSON null, so the key is there after every
        // deserialization.
        Content["content"] = ContentText is null ? JValue.CreateNull() : ContentText;
    }
}
