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

    private readonly WebApplication _host;
    private readonly Database _database;
    private readonly CancellationTokenSource _stopping = new();

    private DemoService(string dataFolder, int port)
    {
        DataFolder = Directory.CreateDirectory(dataFolder).FullName;
        _database = new Database(Path.Combine(DataFolder, "service.db"), Seed.Fill);

        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = DataFolder });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.Services.AddSingleton(_database);
        builder.Services.AddSingleton(Held);
        builder.Services.ConfigureHttpJsonOptions(json =>
        {
            // A body that lacks a member is then refused with 400 before it reaches a route.
            json.SerializerOptions.RespectNullableAnnotations = true;
            json.SerializerOptions.RespectRequiredConstructorParameters = true;
        });

        _host = builder.Build();
        _host.Use(EndWhenStopping);
        _host.Use(Requests.Record);
        _host.Use(Faults.Apply);
        _host.Use(AnswerBadRequests);
        _host.UseRouting();
        MapRoutes(_host);

        _host.StartAsync().GetAwaiter().GetResult();
        Origin = new Uri(_host.Urls.Single());
    }

    /// <summary>Where the service really listens, such as <c>http://127.0.0.1:40123/</c>.</summary>
    public Uri Origin { get; }

    public string DataFolder { get; }

    public RequestLog Requests { get; } = new();

    public Faults Faults { get; } = new();

    public HeldRequests Held { get; } = new();

    /// <param name="dataFolder">Holds everything that the service stores; created if missing.</param>
    /// <param name="port">Zero takes any free port.</param>
    public static DemoService Start(string dataFolder, int port = 0) =>
        Task.Run(() => new DemoService(dataFolder, port)).GetAwaiter().GetResult();

    /// <summary>Makes every access token invalid, as an hour's wait would. Refresh tokens stay valid.</summary>
    public void ExpireAccessTokens() => _database.Table<AccessToken>().Clear();

    public void Dispose()
    {
        if (_stopping.IsCancellationRequested)
        {
            return;
        }

        Task.Run(async () =>
        {
            await _stopping.CancelAsync();
            await _host.StopAsync();
            await _host.DisposeAsync();
        }).GetAwaiter().GetResult();
        _database.Dispose();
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
        SdkRoutes.Map(routes, _database, DataFolder);
    }

    /// <summary>Drops the connections of held replies, which would otherwise delay the shutdown.</summary>
    private async Task EndWhenStopping(HttpContext context, RequestDelegate next)
    {
        await using CancellationTokenRegistration registration = _stopping.Token.Register(context.Abort);
        await next(context);
    }
}
