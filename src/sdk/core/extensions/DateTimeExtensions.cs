namespace TOVO.Core.Extensions;

public static class DateTimeExtensions
{
    /// <summary>Seconds since 1970, halves rounded to even. The value's kind is ignored.</summary>
    public static long ToEpoch(this DateTime time) => Convert.ToInt64((time - DateTime.UnixEpoch).TotalSeconds);
}
