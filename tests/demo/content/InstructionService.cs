/*
 * Starts a demo service on a temporary folder and fetches its XML and building documents over
 * HTTP. Test classes take it as a fixture, so one running service is shared by the tests of a
 * class. Load follows a product's recipe to its documents and parses each, with Get doing the
 * fetching underneath.
 */
using System.Xml.Linq;
using Farwind.Demo.Service;
using Tovo.Vaxel;

namespace Farwind.Demo.Tests;

/// <summary>A running demo service, asked for things the way the app asks.</summary>
public sealed class InstructionService : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("farwind-instructions");
    private readonly DemoService _service;

    public InstructionService()
    {
        _service = DemoService.Start(_folder.FullName);
        Client = new HttpClient { BaseAddress = _service.Origin };
    }

    public HttpClient Client { get; }

    /// <summary>
    /// Addresses in the service's replies may start with its public base; replacing that with a
    /// slash sends them to this instance instead.
    /// </summary>
    public Task<byte[]> Get(string address) => Client.GetByteArrayAsync(address.Replace(DemoService.PublicBase, "/", StringComparison.Ordinal));

    public async Task<XElement> GetXml(string address) => XElement.Load(new MemoryStream(await Get(address)));

    /// <summary>Each model of a product's recipe, with its document as the app's reader sees it.</summary>
    public async Task<List<(XElement Entry, BuildingInstruction Instruction, int Minor)>> Load(string product)
    {
        var models = new List<(XElement, BuildingInstruction, int)>();
        foreach (XElement entry in (await GetXml($"/api/v1/buildinginstructions?ProductNumber={product}")).Element("models")!.Elements())
        {
            BuildingInstruction instruction = BuildingInstructionFactory.Create(new MemoryStream(await Get((string)entry.Attribute("biUrl")!)), out (int Major, int Minor) version);
            models.Add((entry, instruction, version.Minor));
        }

        return models;
    }

    public void Dispose()
    {
        Client.Dispose();
        _service.Dispose();
        // Deleted last, after the service that was given the folder has been disposed.
        _folder.Delete(recursive: true);
    }
}
