/*
 * Carries HTTP calls into a ServiceHost and its replies back out. StartAsync maps the routes
 * registered so far, so services must be added to the ServiceHost before it runs; a later one is
 * not reachable over HTTP. Each mapped request goes through Carry, which reads the whole body,
 * asks ServiceHost.Answer and then acts on the reply's delay, refusal, status and body in that
 * order. Disposing stops the server before freeing it.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Services.Contract;

namespace Services.Hosting;

/// <summary>
/// The services over real HTTP on Kestrel. It binds to loopback unless told otherwise; port 0
/// picks a free port, which <see cref="BaseAddress"/> then names.
/// </summary>
public sealed class LoopbackHost : IAsyncDisposable
{
    /// <summary>
    /// 4,194,304 bytes; reading a larger body fails in Carry, before a service is asked.
    /// </summary>
    private const int MaxBodyBytes = 4 * 1024 * 1024;

    private readonly WebApplication _app;

    private LoopbackHost(WebApplication app, ServiceHost services)
    {
        _app = app;
        Services = services;
    }

    public ServiceHost Services { get; }

    public string BaseAddress { get; private set; } = "";

    public static async Task<LoopbackHost> StartAsync(ServiceHost services, int port = 0, IPAddress? address = null, bool quiet = true)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(address ?? IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
        });
        if (quiet) builder.Logging.ClearProviders();
        // The request lines carry ids in their queries; they stay out of the console.
        else builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        var app = builder.Build();
        foreach (var route in services.Routes)
            app.MapMethods(route.Path, [route.Method], (HttpContext context) => Carry(services, context));
        var host = new LoopbackHost(app, services);
        await app.StartAsync().ConfigureAwait(false);
        // With port 0 the real port is known only once the server has started, so this must follow
        // StartAsync. The trailing slash goes so that a route path, which brings its own, can be
        // appended.
        host.BaseAddress = app.Urls.First().TrimEnd('/');
        return host;
    }

    /// <summary>Runs until the process is stopped.</summary>
    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }

    private static async Task Carry(ServiceHost services, HttpContext context)
    {
        var http = context.Request;
        string body;
        using (var reader = new StreamReader(http.Body, Encoding.UTF8))
            body = await reader.ReadToEndAsync(context.RequestAborted).ConfigureAwait(false);
        var request = new ServiceRequest(http.Method, http.Path.Value ?? "", http.QueryString.Value ?? "", body, http.ContentType ?? "");
        var reply = services.Answer(request);
        // The token ends the wait early when the client goes away.
        if (reply.Delay > TimeSpan.Zero) await Task.Delay(reply.Delay, context.RequestAborted).ConfigureAwait(false);
        if (reply.Refused)
        {
            context.Abort();
            return;
        }
        context.Response.StatusCode = reply.Status;
        // An empty body is sent as a bare status without a content type, as the EmptyBody fault
        // needs.
        if (reply.Body.Length == 0) return;
        context.Response.ContentType = reply.ContentType + "; charset=utf-8";
        await context.Response.WriteAsync(reply.Body, Encoding.UTF8, context.RequestAborted).ConfigureAwait(false);
    }
}
