namespace MEVRA;

/// <summary>Identifies a player to a host.</summary>
public sealed class PlayerData
{
    public string playerId = "";
}
