namespace Tovo.Vaxel;

/// <summary>Names a brick design, a part variant, a decoration brief or a sticker sheet. An id of 0 names nothing.</summary>
public record struct Identifier(int Id, string? Revision)
{
    public override readonly string ToString() => FormattableString.Invariant($"Identifier, Id:{Id}, Revision:{Revision}");
}
