/*
 * Lets a test send real HTTP requests and then inspect what arrived. The constructor starts
 * listening and runs Serve in the background, which takes one request at a time: it reads the
 * body, records it, then answers or holds. Requests are shared between that task and the test
 * under a lock. Dispose cancels the token that ends both the waiting and a hold.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Gubbo.Engine.Tests.Platform.Feedback;

/// <summary>
/// A report service on 127.0.0.1 for one test: it records every request and answers with <see cref="Status"/>,
/// or holds the request unanswered (until it is disposed) when <see cref="Hold"/> is set. It stops when disposed.
/// </summary>
public sealed class LoopbackReportServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly List<Request> _requests = new();
    private readonly Task _loop;

    public LoopbackReportServer()
    {
        int port = FreePort();
        Address = $"http://127.0.0.1:{port}/cards/";
        _listener.Prefixes.Add(Address);
        _listener.Start();
        _loop = Task.Run(Serve);
    }

    public string Address { get; }
    public int Status { get; set; } = 200;
    public bool Hold { get; set; }

    public IReadOnlyList<Request> Requests
    {
        // Hands out a copy, so a test can go through it while Serve adds more.
        get { lock (_requests) return _requests.ToList(); }
    }

    public sealed record Request(string ContentType, IReadOnlyDictionary<string, string> Headers, byte[] Body)
    {
        /// <summary>The multipart parts by name: their content type and bytes.</summary>
        public IReadOnlyDictionary<string, (string Type, byte[] Bytes)> Parts() => Multipart.Split(ContentType, Body);
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            // GetContextAsync takes no token, so WaitAsync is what lets a cancel end the wait for
            // a request that may not come.
            try { context = await _listener.GetContextAsync().WaitAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException) { return; }
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body);
            var headers = context.Request.Headers.AllKeys.Where(k => k != null).ToDictionary(k => k!, k => context.Request.Headers[k]!, StringComparer.OrdinalIgnoreCase);
            // Recorded before the answer goes out, so a client that has its response will find its
            // request listed.
            lock (_requests) _requests.Add(new Request(context.Request.ContentType ?? "", headers, body.ToArray()));
            if (Hold)
            {
                // Blocks the whole loop, so later requests are not read while one is held.
                try { await Task.Delay(Timeout.Infinite, _stop.Token); }
                catch (OperationCanceledException) { }
            }
            try
            {
                context.Response.StatusCode = Status;
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { }
        }
    }

    private static int FreePort()
    {
        // Port 0 makes the system pick a free port; the probe is stopped so that the HTTP listener
        // can take it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        // Cancelling comes first so that the loop leaves its wait or hold; the pause for it is
        // limited to 5 seconds, and closing comes last.
        _stop.Cancel();
        _listener.Stop();
        _loop.Wait(TimeSpan.FromSeconds(5));
        _listener.Close();
    }

    private static class Multipart
    {
        public static IReadOnlyDictionary<string, (string, byte[])> Split(string contentType, byte[] body)
        {
            var boundary = contentType.Split(';').Select(p => p.Trim()).First(p => p.StartsWith("boundary=", StringComparison.Ordinal))["boundary=".Length..].Trim('"');
            // Latin-1 maps bytes to chars one to one, so offsets found in the string are offsets in the bytes.
            var text = Encoding.Latin1.GetString(body);
            var parts = new Dictionary<string, (string, byte[])>();
            // The text before the first boundary is skipped, and the closing boundary, which ends
            // in "--", gives a chunk that starts with those dashes.
            foreach (var chunk in text.Split("--" + boundary).Skip(1))
            {
                if (chunk.StartsWith("--", StringComparison.Ordinal)) break;
                int split = chunk.IndexOf("\r\n\r\n", StringComparison.Ordinal);
                var head = chunk[..split];
                // Skips the 4 characters of the blank line after the headers and drops the line
                // break that belongs to the next boundary.
                var content = chunk[(split + 4)..^2];
                string name = Between(head, "name=", ";").Trim('"');
                string type = head.Split("\r\n").First(l => l.StartsWith("Content-Type:", StringComparison.OrdinalIgnoreCase))["Content-Type:".Length..].Trim();
                parts[name] = (type, Encoding.Latin1.GetBytes(content));
            }
            return parts;
        }

        private static string Between(string text, string start, string end)
        {
            int a = text.IndexOf(start, StringComparison.Ordinal) + start.Length;
            int b = text.IndexOf(end, a, StringComparison.Ordinal);
            // With name="shot"; filename="a.png" the value ends at the semicolon; when none
            // follows, it ends with the line.
            return b < 0 ? text[a..].Split("\r\n")[0] : text[a..b];
        }
    }
}
