using System.Collections.Concurrent;
using System.Text;
using Microsoft.Extensions.DependencyInjection;

namespace Farwind.Demo.Service;

/// <summary>
/// Switches with which a test makes routes misbehave; none can be reached over HTTP. Each applies to the requests whose
/// path and query contain <c>fragment</c> (the empty text matches all), and the newest matching switch wins.
/// </summary>
public sealed class Faults
{
    private readonly ConcurrentStack<Fault> _faults = new();

    /// <summary>Holds requests until the fault is disposed, then answers them with <paramref name="then"/>, or as usual.</summary>
    public Fault Stall(string fragment, RequestDelegate? then = null) => Add(fragment, async (context, route, fault) =>
    {
        await context.RequestServices.GetRequiredService<HeldRequests>().Hold(context, fault.Lifted, Timeout.InfiniteTimeSpan);
        await (then ?? route)(context);
    });

    /// <summary>Sends the headers and the first byte, and then nothing until the fault is disposed or the app hangs up.</summary>
    public Fault Trickle(string fragment) => Add(fragment, async (context, _, fault) =>
    {
        await context.Response.Body.WriteAsync("{"u8.ToArray());
        await context.Response.Body.FlushAsync();
        try
        {
            await context.RequestServices.GetRequiredService<HeldRequests>().Hold(context, fault.Lifted, Timeout.InfiniteTimeSpan);
        }
        catch (OperationCanceledException)
        {
            // The app hung up.
        }
    });

    public Fault Slow(string fragment, TimeSpan delay) => Add(fragment, async (context, route, _) =>
    {
        await Task.Delay(delay, context.RequestAborted);
        await route(context);
    });

    public Fault Fail(string fragment, int status = StatusCodes.Status500InternalServerError) => Answer(fragment, "", status);

    /// <summary>Cuts the connection without any answer, as a lost network does.</summary>
    public Fault Drop(string fragment) => Answer(fragment, context =>
    {
        context.Abort();
        return Task.CompletedTask;
    });

    /// <summary>Delivers only the first half of the body, as a reply that looks complete.</summary>
    public Fault Truncate(string fragment) => Rewrite(fragment, body => body[..(body.Length / 2)]);

    /// <summary>Announces the whole body but closes the connection after half of it.</summary>
    public Fault BreakOff(string fragment) => Add(fragment, async (context, route, _) =>
    {
        byte[] body = await Capture(context, route);
        context.Response.ContentLength = body.Length;
        await context.Response.Body.WriteAsync(body.AsMemory(0, body.Length / 2));
    });

    /// <summary>
    /// Answers with <paramref name="length"/> bytes of blanks, made as they are sent so that the service holds none of them, and
    /// calls <paramref name="sent"/> after each megabyte.
    /// </summary>
    public Fault Flood(string fragment, long length, bool announced, Action? sent = null) =>
        Flood(fragment, [], length, [], "application/json", announced, sent);

    /// <summary>As the other, but the blanks come between <paramref name="head"/> and <paramref name="tail"/>, as in a large file.</summary>
    public Fault Flood(string fragment, byte[] head, long blanks, byte[] tail, string contentType, bool announced = true, Action? sent = null) =>
        Answer(fragment, async context =>
        {
            const int Megabyte = 1 << 20;
            context.Response.ContentType = contentType;
            context.Response.ContentLength = announced ? head.Length + blanks + tail.Length : null;
            byte[] chunk = new byte[Megabyte];
            Array.Fill(chunk, (byte)' ');
            try
            {
                await context.Response.Body.WriteAsync(head, context.RequestAborted);
                for (long left = blanks; left > 0; left -= Megabyte)
                {
                    await context.Response.Body.WriteAsync(chunk.AsMemory(0, (int)Math.Min(Megabyte, left)), context.RequestAborted);
                    sent?.Invoke();
                }

                await context.Response.Body.WriteAsync(tail, context.RequestAborted);
            }
            catch (Exception error) when (error is OperationCanceledException or IOException)
            {
                // The app hung up, as it should.
            }
        });

    public Fault Garble(string fragment) =>
        Rewrite(fragment, body => [.. body.Select((value, index) => (byte)(value ^ (index * 31 + 90)))]);

    /// <summary>Passes the real reply's text through <paramref name="change"/>.</summary>
    public Fault RewriteText(string fragment, Func<string, string> change) =>
        Rewrite(fragment, body => Encoding.UTF8.GetBytes(change(Encoding.UTF8.GetString(body))));

    public Fault Rewrite(string fragment, Func<byte[], byte[]> change) => Add(fragment, async (context, route, _) =>
    {
        byte[] body = change(await Capture(context, route));
        context.Response.ContentLength = body.Length;
        await context.Response.Body.WriteAsync(body);
    });

    public Fault Answer(string fragment, string body, int status = StatusCodes.Status200OK, string contentType = "application/json") =>
        Answer(fragment, Results.Text(body, contentType, statusCode: status).ExecuteAsync);

    public Fault Answer(string fragment, RequestDelegate answer) => Add(fragment, (context, _, _) => answer(context));

    public void Clear()
    {
        while (_faults.TryPop(out Fault? fault))
        {
            fault.Dispose();
        }
    }

    internal Task Apply(HttpContext context, RequestDelegate route)
    {
        string target = RequestLog.TargetOf(context);
        return _faults.FirstOrDefault(fault => fault.Catches(target))?.Handle(context, route) ?? route(context);
    }

    private static async Task<byte[]> Capture(HttpContext context, RequestDelegate route)
    {
        // A 304 would leave nothing to spoil.
        context.Request.Headers.IfModifiedSince = default;

        Stream network = context.Response.Body;
        using var buffer = new MemoryStream();
        context.Response.Body = buffer;
        await route(context);
        context.Response.Body = network;
        return buffer.ToArray();
    }

    private Fault Add(string fragment, Func<HttpContext, RequestDelegate, Fault, Task> behaviour)
    {
        var fault = new Fault(fragment, behaviour);
        _faults.Push(fault);
        return fault;
    }
}
