using System.Xml.Linq;
using Farwind.Demo.Content;
using Tovo.Vaxel;

namespace Farwind.Benchmarks;

/// <summary>
/// Reading and deriving an instruction: against parsing its XML alone, against a one-pass reader that builds the same bricks, and against a
/// quarter of the bricks.
/// </summary>
internal static class ParseBenchmarks
{
    private const int Rounds = 31;
    private const int LargeRounds = 9;

    public static void Run()
    {
        string large = Document(8000), small = Document(2000);

        double[] seconds = Figures.Medians(
            Rounds, Trial(() => Read(large)), Trial(() => XDocument.Parse(large)), Trial(() => Read(small)), Trial(() => OnePassReader.Read(large)));

        Figures.Print("parse.vs_xml", seconds[0] / seconds[1]);
        Figures.Print("parse.growth", seconds[0] / seconds[2]);
        Figures.Print("parse.vs_reader", seconds[0] / seconds[3]);

        string largest = Document(32000);
        double[] growth = Figures.Medians(LargeRounds, Trial(() => Read(largest)), Trial(() => Read(large)));
        Figures.Print("parse.growth_32k", growth[0] / growth[1]);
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
