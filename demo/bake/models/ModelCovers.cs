/*
 * Walks from products to their models and on to each model's paths, rendering a square PNG for
 * each under the name that Covers gives it.
 */
using Farwind.Demo.Content;

namespace Farwind.Demo.Bake;

/// <summary>Draws the cover of every model and path. The benchmark products all share the smallest one's.</summary>
internal static class ModelCovers
{
    private const int Size = 720;

    public static void Bake()
    {
        // Find has to know this benchmark product, since a null would fail in SelectMany.
        foreach (DemoModel model in DemoProducts.Catalogue.Append(DemoProducts.Find(DemoProducts.Benchmark(500, 5))!)
            .SelectMany(product => product.Models))
        {
            Save(Covers.NameOf(model), model.Bricks);
            foreach (Assembly path in model.Paths)
            {
                Save(Covers.NameOf(model, path), path.Bricks);
            }
        }
    }

    private static void Save(string name, IEnumerable<PlacedBrick> bricks)
    {
        using SKBitmap picture = new ModelPicture([.. bricks]).Draw(Size, Size);
        File.WriteAllBytes(Output.Served(Path.Combine(Covers.Folder, name)), picture.ToPng());
    }
}
