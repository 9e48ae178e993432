/*
 * Tells a promise's handlers to wait or run; settling happens once.
 */
namespace Farwind.Platform.Promises;

public enum PromiseState
{
    /// <summary>
    /// Must stay zero: new promises never set their State.
    /// </summary>
    Pending,
    Resolved,
    Rejected,
}
