using Microsoft.Extensions.Hosting;

namespace Farwind.Demo.Service;

/// <summary>Leaves Ctrl+C and termination signals to the program that hosts the service.</summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
