using System.Net;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Farwind.Demo.Service;

/// <summary>Stands in for every web service that the app talks to. Listens on 127.0.0.1 and runs on the thread pool.</summary>
public sealed class DemoService : IDisposable
{
    /// <summary>The address under which the app knows the service. Every absolute address in a reply starts with it.</summary>
    public const string PublicBase = "https://farwind.test/";

    private readonly WebApplication host;
    private readonly Database database;
    private readonly CancellationTokenSource stopping = new();

    private DemoService(string dataFolder, int port)
    {
        DataFolder = Directory.CreateDirectory(dataFolder).FullName;
        database = new Database(Path.Combine(DataFolder, "service.db"), Seed.Fill);

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = DataFolder });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.Services.AddSingleton(database);
        builder.Services.ConfigureHttpJsonOptions(json =>
        {
            // A body that lacks a member is then refused with 400 before it reaches a route.
            json.SerializerOptions.RespectNullableAnnotations = true;
            json.SerializerOptions.RespectRequiredConstructorParameters = true;
        });

        host = builder.Build();
        host.Use(EndWhenStopping);
        host.Use(Requests.Record);
        host.Use(Faults.Apply);
        host.Use(AnswerBadRequests);
        host.UseRouting();
        MapRoutes(host);

        host.StartAsync().GetAwaiter().GetResult();
        Origin = new Uri(host.Urls.Single());
    }

    /// <summary>Where the service really listens, such as <c>http://127.0.0.1:40123/</c>.</summary>
    public Uri Origin { get; }

    public string DataFolder { get; }

    public RequestLog Requests { get; } = new();

    public Faults Faults { get; } = new();

    /// <param name="dataFolder">Holds everything that the service stores; created if missing.</param>
    /// <param name="port">Zero takes any free port.</param>
    public static DemoService Start(string dataFolder, int port = 0) =>
        Task.Run(() => new DemoService(dataFolder, port)).GetAwaiter().GetResult();

    /// <summary>Makes every access token invalid, as an hour's wait would. Refresh tokens stay valid.</summary>
    public void ExpireAccessTokens() => database.Table<AccessToken>().Clear();

    public void Dispose()
    {
        if (stopping.IsCancellationRequested)
        {
            return;
        }

        Task.Run(async () =>
        {
            await stopping.CancelAsync();
            await host.StopAsync();
            await host.DisposeAsync();
        }).GetAwaiter().GetResult();
        database.Dispose();
    }

    private static async Task AnswerBadRequests(HttpContext context, RequestDelegate next)
    {
        try
        {
            await next(context);
        }
        catch (BadHttpRequestException refusal) when (!context.Response.HasStarted)
        {
            context.Response.StatusCode = refusal.StatusCode;
        }
    }

    private void MapRoutes(IEndpointRouteBuilder routes)
    {
        SiteRoutes.Map(routes);
        SurveyRoutes.Map(routes);
        ContentRoutes.Map(routes);
        InstructionRoutes.Map(routes);
        SdkRoutes.Map(routes, database, DataFolder);
    }

    /// <summary>Drops the connections of held replies, which would otherwise delay the shutdown.</summary>
    private async Task EndWhenStopping(HttpContext context, RequestDelegate next)
    {
        await using var registration = stopping.Token.Register(context.Abort);
        await next(context);
    }
}
