/*
 * Starts a demo service on a temporary folder for each test and checks how its faults and its
 * shutdown look to a plain client. Faults are picked by a piece of the request's address, so one
 * page can be asked for both whole and spoilt.
 */
using System.Net;
using Farwind.Demo.Service;

namespace Farwind.Demo.Tests;

public sealed class FaultTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("farwind-service");
    private readonly DemoService _service;
    private readonly HttpClient _client;

    public FaultTests()
    {
        _service = DemoService.Start(_folder.FullName);
        _client = new HttpClient { BaseAddress = _service.Origin };
    }

    /// <summary>
    /// The folder goes last, since the service was started on it. StoppingEndsHeldRequests has
    /// already disposed the service by then, so disposing it twice must work.
    /// </summary>
    public void Dispose()
    {
        _client.Dispose();
        _service.Dispose();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public async Task FaultsSpoilOnlyMatchingRequestsAndOnlyAsOftenAsAsked()
    {
        string whole = await _client.GetStringAsync("/");
        _service.Faults.Fail("?fail", 503).Times(1);
        _service.Faults.Truncate("?half");
        _service.Faults.BreakOff("?broken");

        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await _client.GetAsync("/?fail")).StatusCode);
        // The single failure is used up, so the same address now gets the whole page.
        Assert.Equal(whole, await _client.GetStringAsync("/?fail"));
        Assert.Equal(whole[..(whole.Length / 2)], await _client.GetStringAsync("/?half"));
        await Assert.ThrowsAsync<HttpRequestException>(() => _client.GetStringAsync("/?broken"));
    }

    [Fact]
    public async Task StoppingEndsHeldRequests()
    {
        // Without this option SetResult could run the rest of the test, and so the shutdown,
        // inside the request handler.
        var arrived = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _service.Faults.Answer("/", context =>
        {
            arrived.SetResult();
            return Task.Delay(Timeout.Infinite, context.RequestAborted);
        });
        Task<string> held = _client.GetStringAsync("/");
        // Stopping earlier might meet no held request at all.
        await arrived.Task;

        _service.Dispose();

        await Assert.ThrowsAsync<HttpRequestException>(() => held);
    }
}
