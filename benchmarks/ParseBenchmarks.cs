using System.Xml.Linq;
using Farwind.Demo.Content;
using Tovo.Vaxel;

namespace Farwind.Benchmarks;

/// <summary>Reading and deriving an instruction, against parsing its XML alone and against a quarter of the bricks.</summary>
internal static class ParseBenchmarks
{
    private const int Rounds = 31;

    public static void Run()
    {
        string large = Document(8000), small = Document(2000);

        double[] seconds = Figures.Medians(Rounds, Trial(() => Read(large)), Trial(() => XDocument.Parse(large)), Trial(() => Read(small)));

        Figures.Print("parse.vs_xml", seconds[0] / seconds[1]);
        Figures.Print("parse.growth", seconds[0] / seconds[2]);
    }

    private static string Document(int bricks) => VaxelWriter.Write(DemoProducts.Find(DemoProducts.Benchmark(bricks, formatMinor: 9))!.Models[0]);

    private static void Read(string text) => BuildingInstructionFactory.Parse(text, out _);

    // No trial pays for collecting what the one before it left.
    private static Func<double> Trial(Action work) => () =>
    {
        GC.Collect();
        return Figures.Seconds(work);
    };
}
