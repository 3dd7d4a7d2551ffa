using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brightleaf.Game.Tests.Update;

/// <summary>
/// A real HTTP server on the loopback for the update check: each path answers in one way
/// a manifest server can (a document, a stall, a huge body, a redirect loop).
/// </summary>
internal sealed class ManifestServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Dictionary<string, Action<HttpListenerContext>> routes = new(StringComparer.Ordinal);

    public ManifestServer()
    {
        var port = FreePort();
        Root = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(Root);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Root { get; }

    /// <summary>Answers <paramref name="path"/> with a JSON text.</summary>
    public string Json(string path, string body) => Route(path, c => Write(c, Encoding.UTF8.GetBytes(body)));

    /// <summary>Takes the request and never answers it.</summary>
    public string Stall(string path) => Route(path, _ => stop.Token.WaitHandle.WaitOne());

    /// <summary>Streams <paramref name="bytes"/> of JSON-looking text without announcing the length.</summary>
    public string Huge(string path, int bytes) => Route(path, c =>
    {
        c.Response.SendChunked = true;
        var chunk = Encoding.ASCII.GetBytes(new string(' ', 64 * 1024));
        for (var sent = 0; sent < bytes && !stop.IsCancellationRequested; sent += chunk.Length) c.Response.OutputStream.Write(chunk);
        c.Response.Close();
    });

    /// <summary>Redirects to itself for ever.</summary>
    public string RedirectLoop(string path) => Route(path, c =>
    {
        c.Response.StatusCode = 302;
        c.Response.RedirectLocation = Root + path;
        c.Response.Close();
    });

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
    }

    private string Route(string path, Action<HttpListenerContext> answer)
    {
        routes["/" + path] = answer;
        return Root + path;
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            _ = Task.Run(() =>
            {
                try
                {
                    if (routes.TryGetValue(context.Request.Url!.AbsolutePath, out var answer)) answer(context);
                    else
                    {
                        context.Response.StatusCode = 404;
                        context.Response.Close();
                    }
                }
                catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
                {
                    // The client hung up: what the limits are for.
                }
            });
        }
    }

    private static void Write(HttpListenerContext context, byte[] body)
    {
        context.Response.ContentType = "application/json";
        context.Response.ContentLength64 = body.Length;
        context.Response.OutputStream.Write(body);
        context.Response.Close();
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
