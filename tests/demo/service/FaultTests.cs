using System.Net;
using Farwind.Demo.Service;

namespace Farwind.Demo.Tests;

public sealed class FaultTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("farwind-service");
    private readonly DemoService service;
    private readonly HttpClient client;

    public FaultTests()
    {
        service = DemoService.Start(folder.FullName);
        client = new HttpClient { BaseAddress = service.Origin };
    }

    public void Dispose()
    {
        client.Dispose();
        service.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task FaultsSpoilOnlyMatchingRequestsAndOnlyAsOftenAsAsked()
    {
        var whole = await client.GetStringAsync("/");
        service.Faults.Fail("?fail", 503).Times(1);
        service.Faults.Truncate("?half");
        service.Faults.BreakOff("?broken");

        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await client.GetAsync("/?fail")).StatusCode);
        Assert.Equal(whole, await client.GetStringAsync("/?fail"));
        Assert.Equal(whole[..(whole.Length / 2)], await client.GetStringAsync("/?half"));
        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetStringAsync("/?broken"));
    }

    [Fact]
    public async Task StoppingEndsHeldRequests()
    {
        var arrived = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        service.Faults.Answer("/", context =>
        {
            arrived.SetResult();
            return Task.Delay(Timeout.Infinite, context.RequestAborted);
        });
        var held = client.GetStringAsync("/");
        await arrived.Task;

        service.Dispose();

        await Assert.ThrowsAsync<HttpRequestException>(() => held);
    }
}
