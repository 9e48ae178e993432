using Farwind.Demo.Content;

namespace Farwind.Demo.Service;

/// <summary>A set that can be registered.</summary>
public sealed record BoxedSet(string ProductNumber, string Title, string Description, int BrickCount)
{
    /// <summary>The text of the QR code on the box.</summary>
    public string Code => "FARWIND-" + ProductNumber;
}

/// <summary>The sets that the registration services know: those of the catalogue.</summary>
public static class BoxCodes
{
    public static IReadOnlyList<BoxedSet> Sets => field ??= [.. DemoProducts.Catalogue.Select(Describe)];

    internal static BoxedSet? WithCode(string code) => Sets.FirstOrDefault(set => set.Code == code);

    internal static BoxedSet? WithNumber(string number) => Sets.FirstOrDefault(set => set.ProductNumber == number);

    private static BoxedSet Describe(Product product) => new(
        product.Number,
        product.Name,
        $"Build the {string.Join(" and the ", product.Models.Select(model => model.Name))}.",
        product.Models.Sum(model => model.Bricks.Count()));
}
