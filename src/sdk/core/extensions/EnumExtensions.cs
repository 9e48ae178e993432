namespace TOVO.Core.Extensions;

public static class EnumExtensions
{
    /// <summary>A uniformly drawn member; any thread may ask.</summary>
    public static T RandomEnum<T>()
        where T : struct, Enum => Random.Shared.GetItems(Enum.GetValues<T>(), 1)[0];
}
