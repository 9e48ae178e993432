using System.Globalization;

namespace Tovo.Vaxel;

/// <summary>Orders parts by their colours, then by shape.</summary>
public static class PartExtension
{
    public static int CompareTo(this Part a, Part b)
    {
        int order = ListOrder.Compare(a.Surfaces, b.Surfaces, SurfaceDescriptionExtension.CompareTo);
        return order != 0 ? order : a.Shape.CompareTo(b.Shape);
    }
}

/// <summary>Orders surfaces by colour alone.</summary>
public static class SurfaceDescriptionExtension
{
    public static int CompareTo(this SurfaceDescription s1, SurfaceDescription s2) => s1.ColorId.CompareTo(s2.ColorId);
}

/// <summary>Orders identifiers by id, then by revision as the user's language sorts text.</summary>
public static class IdentifierExtension
{
    public static int CompareTo(this Identifier a, Identifier b) =>
        a.Id != b.Id ? a.Id.CompareTo(b.Id) : CultureInfo.CurrentCulture.CompareInfo.Compare(a.Revision, b.Revision);
}

/// <summary>Orders lists item by item; where one list begins the other, the longer comes first.</summary>
internal static class ListOrder
{
    public static int Compare<T>(List<T> a, List<T> b, Comparison<T> compare)
    {
        for (int i = 0; i < Math.Min(a.Count, b.Count); i++)
        {
            if (compare(a[i], b[i]) is not 0 and var order)
            {
                return order;
            }
        }

        return b.Count.CompareTo(a.Count);
    }
}
