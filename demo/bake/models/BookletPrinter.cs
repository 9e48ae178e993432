/*
 * Turns each booklet into a cover picture and a PDF, printing the booklets of one product in
 * parallel. Each print builds its own model and document, and within a document a page is ended
 * before the next begins. InOrder flattens the nested sub-builds into one run of steps, which
 * BookletPage then draws.
 */
using Farwind.Demo.Content;

namespace Farwind.Demo.Bake;

/// <summary>Prints the booklets: a front page, then two steps to a page, each sub-build before the step that mounts it.</summary>
internal static class BookletPrinter
{
    public static void Bake()
    {
        foreach (BookletProduct product in BookletProduct.All)
        {
            // A volume number, counted from 1, is passed only when the product has several
            // booklets.
            Parallel.For(0, product.Booklets.Count, i => Print(product.Booklets[i], product.Number, product.Booklets.Count > 1 ? i + 1 : null));
        }
    }

    private static void Print(Booklet booklet, string product, int? volume)
    {
        Assembly path = booklet.Build();
        Output.SavePicture(Output.Served(booklet.CoverFile), BookletPage.Height, BookletPage.Height,
            canvas => new BookletPage(canvas).DrawCover(booklet.Title, volume, path));

        using FileStream file = File.Create(Output.Served(booklet.File));
        using var document =
            SKDocument.CreatePdf(file, new SKDocumentPdfMetadata { Title = booklet.Title, RasterDpi = 72, EncodingQuality = 82 });
        new BookletPage(document.BeginPage(BookletPage.Width, BookletPage.Height)).DrawFront(booklet.Title, product, volume, path);
        document.EndPage();

        // The index runs on through the whole booklet, sub-builds included, so each pair begins
        // with an odd step number, which DrawStep puts on the left. An odd total leaves the last
        // right half empty.
        foreach ((int Index, (Assembly Assembly, int Step, int Copies) Item)[] pair in InOrder(path, copies: 0).Index().Chunk(2))
        {
            var page = new BookletPage(document.BeginPage(BookletPage.Width, BookletPage.Height));
            page.DrawPaper();
            foreach ((int i, (Assembly assembly, int step, int copies)) in pair)
            {
                page.DrawStep(i + 1, assembly, step, copies);
            }

            document.EndPage();
        }

        // Completes the PDF while the file beneath it is still open.
        document.Close();
    }

    /// <param name="copies">How often the assembly is built; zero for the path itself.</param>
    private static IEnumerable<(Assembly Assembly, int Step, int Copies)> InOrder(Assembly assembly, int copies) =>
        assembly.Steps.SelectMany((step, i) =>
            step.SubBuilds.Take(1).SelectMany(subBuild => InOrder(subBuild, step.SubBuilds.Count)).Append((assembly, i, copies)));
}
