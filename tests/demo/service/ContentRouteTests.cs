/*
 * Asks the service fixture for content and checks what comes back: the https addresses found in
 * good replies can be fetched in their turn, and paths to absent, malformed or outside content get
 * a 404 or 400. The class shares one fixture, so the cases run against the same service.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Farwind.Demo.Tests;

public sealed partial class ContentRouteTests(InstructionService service) : IClassFixture<InstructionService>
{
    [Theory]
    [InlineData("/content/mission/1/en-us")]
    [InlineData("/content/mission/2/fi-fi")]
    [InlineData("/content/mission/3/en-us")]
    [InlineData("/content/videos/en-us")]
    [InlineData("/content/video/neighbours_de-de")]
    [InlineData("/content/products/en-us")]
    public async Task EveryAddressInAReplyIsServed(string path)
    {
        MatchCollection addresses = Addresses().Matches(await service.Client.GetStringAsync(path));

        // A reply without addresses would otherwise pass, as the loop would check nothing.
        Assert.NotEmpty(addresses);
        foreach (Match address in addresses)
        {
            Assert.NotEmpty(await service.Get(address.Value));
        }
    }

    /// <summary>
    /// Written as %2F, the slash keeps the client from collapsing the two dots, so they reach the
    /// service.
    /// </summary>
    [Theory]
    [InlineData("/content/mission/4/en-us", HttpStatusCode.NotFound)]
    [InlineData("/content/mission/first/en-us", HttpStatusCode.BadRequest)]
    [InlineData("/content/video/unknown", HttpStatusCode.NotFound)]
    [InlineData("/content/media/..%2FFarwind.Demo.Content.dll", HttpStatusCode.NotFound)]
    [InlineData("/content/media//etc/passwd", HttpStatusCode.NotFound)]
    public async Task WhatIsNotThereIsRefused(string path, HttpStatusCode expected) =>
        Assert.Equal(expected, (await service.Client.GetAsync(path)).StatusCode);

    [GeneratedRegex("https://[^\"]+")]
    private static partial Regex Addresses();
}
