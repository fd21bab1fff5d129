/*
 * Drives OutboxFeedbackService from submission to delivery against a temporary outbox folder and a
 * loopback HTTP server. Service builds an instance with a fixed clock, version and log lines, so
 * folder names and card text can be compared exactly. Submit hands in the report, Settle waits for
 * the background sends, and the assertions then look at the submission, the recorded requests and
 * the disk. Services made in one test share the folder and the log, so a second one plays the next
 * start and finds what the first left behind.
 */
using System.Text;
using Gubbo.Engine.Platform;
using Gubbo.Engine.Platform.Feedback;

namespace Gubbo.Engine.Tests.Platform.Feedback;

public sealed class OutboxFeedbackServiceTests : IDisposable
{
    private const string Key = "key-5f1d0c9e";
    private const string Token = "token-7a3b44e2d1";
    /// <summary>
    /// The clock of every service here. It gives the folder name 20261224-120005 and the card time
    /// 2026-12-24T12:00:05Z, and it makes two submissions in one test fall in the same second.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 5, DateTimeKind.Utc);
    /// <summary>
    /// Only compared byte for byte, never decoded as a picture. The bytes 0x89 and 0xff are not
    /// valid UTF-8 here, so passing the screenshot through text anywhere would change it.
    /// </summary>
    private static readonly byte[] Png = [0x89, (byte)'P', (byte)'N', (byte)'G', 0, 1, 2, 0xff];

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gubbo-reports-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLog _log = new();
    private readonly List<OutboxFeedbackService> _services = new();

    /// <summary>
    /// Services go first, because a send still running could be using files in the folder.
    /// Directory.Delete throws on a missing folder, hence the check.
    /// </summary>
    public void Dispose()
    {
        foreach (var s in _services) s.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private static FeedbackReport Report(string title = "Fell through a tile", string text = "On the Moon, near the base.\nTwice.",
        bool screenshot = true, bool log = true) =>
        new(title, text, FeedbackCategory.Bug, screenshot, log, "Moon", 42);

    /// <summary>
    /// A null address leaves the endpoint unset, which gives a service that only saves. The
    /// environment lookup answers null, so a variable set on the developer's machine cannot
    /// redirect the reports.
    /// </summary>
    private OutboxFeedbackService Service(string? address, TimeSpan? timeout = null)
    {
        var settings = new MemorySettingsStore();
        if (address != null) settings.SetString(ReportEndpoint.EndpointKey, address);
        settings.SetString(ReportEndpoint.ServiceKeyKey, Key);
        settings.SetString(ReportEndpoint.TokenKey, Token);
        var endpoint = ReportEndpoint.From(settings, _ => null, out var problem);
        // A refused address would otherwise leave the test running without an endpoint and failing
        // later for a less obvious reason.
        Assert.Equal("", problem);
        var service = new OutboxFeedbackService(new ReportOutbox(_dir), endpoint, _log, "0.1.0+abc1234", "Linux 6.1",
            () => ["Numero de piezas: 8", "Entro"], () => Noon, timeout);
        // The frame has to be there before Submit, since it is what a report with the screenshot
        // switch on gets as its picture.
        service.OfferFrame(Png);
        _services.Add(service);
        return service;
    }

    /// <summary>
    /// The 20 s only bound a send that hangs; the longest send timeout a test passes in is 5 s, so
    /// a failing send ends well before that.
    /// </summary>
    private static void Settle(OutboxFeedbackService service) => Assert.True(service.WaitForSends(TimeSpan.FromSeconds(20)));

    [Fact]
    public void WithoutAnEndpointTheReportIsWrittenToTheOutboxAndStaysThere()
    {
        var service = Service(null);
        var sent = service.Submit(Report(text: "Se cayó el héroe \"dos\" veces"));

        Assert.Equal(FeedbackState.Saved, sent.State);
        Assert.Equal(Path.Combine(service.Outbox.OutboxPath, "20261224-120005"), sent.Folder);
        // Inside a raw string \n and \" are two characters each, so this pins the JSON escapes
        // themselves and expects é and ó unescaped. Line endings are evened out on both sides, so
        // the checkout's style does not matter.
        Assert.Equal("""
            {
              "title": "Fell through a tile",
              "description": "**Summary:** \nSe cayó el héroe \"dos\" veces\n\n",
              "list": "Bug",
              "time": "2026-12-24T12:00:05Z",
              "version": "0.1.0+abc1234",
              "world": "Moon",
              "seed": 42,
              "os": "Linux 6.1"
            }
            """.ReplaceLineEndings("\n"), File.ReadAllText(Path.Combine(sent.Folder!, ReportOutbox.CardFile)).ReplaceLineEndings("\n"));
        Assert.Equal(Png, File.ReadAllBytes(Path.Combine(sent.Folder!, ReportOutbox.ScreenshotFile)));
        Assert.Equal("Numero de piezas: 8\nEntro\n", File.ReadAllText(Path.Combine(sent.Folder!, ReportOutbox.LogFile)));
        Assert.Equal([sent.Folder!], service.Outbox.Pending());

        // A second report in the same second gets a folder of its own, and the switches leave their files out.
        var bare = service.Submit(Report(screenshot: false, log: false));
        Assert.EndsWith("20261224-120005-2", bare.Folder);
        Assert.Equal([ReportOutbox.CardFile], Directory.GetFiles(bare.Folder!).Select(Path.GetFileName));
    }

    [Fact]
    public void TheServiceGetsTheOutboxCardAndItsAttachmentsAsPartsThenTheReportMovesToSent()
    {
        using var server = new LoopbackReportServer();
        var service = Service(server.Address);
        var submission = service.Submit(Report());
        string written = File.ReadAllText(Path.Combine(submission.Folder!, ReportOutbox.CardFile));
        Settle(service);

        Assert.Equal(FeedbackState.Sent, submission.State);
        var request = Assert.Single(server.Requests);
        Assert.StartsWith("multipart/form-data", request.ContentType);
        Assert.Equal($"Bearer {Token}", request.Headers["Authorization"]);
        Assert.Equal(Key, request.Headers["X-Api-Key"]);
        var parts = request.Parts();
        // Sorted, so the test fixes which parts are sent but not their order in the request.
        Assert.Equal(["card", "log", "screenshot"], parts.Keys.Order());
        Assert.Equal(written, Encoding.UTF8.GetString(parts["card"].Bytes));
        Assert.StartsWith("application/json", parts["card"].Type);
        Assert.Equal(Png, parts["screenshot"].Bytes);
        Assert.Equal("image/png", parts["screenshot"].Type);
        Assert.Equal("Numero de piezas: 8\nEntro\n", Encoding.UTF8.GetString(parts["log"].Bytes));

        Assert.Empty(service.Outbox.Pending());
        // Folder follows the report: after a successful send it names the place under SentPath and
        // no longer the one in the outbox.
        Assert.Equal(Path.Combine(service.Outbox.SentPath, "20261224-120005"), submission.Folder);
        Assert.True(File.Exists(Path.Combine(submission.Folder!, ReportOutbox.CardFile)));
        AssertNoSecretOnDiskOrInTheLog();
    }

    /// <summary>
    /// The first case answers with an error status. The second never answers in time, so the 400 ms
    /// limit ends the send, and that limit is the 0.4 s expected in the problem text.
    /// </summary>
    [Theory]
    [InlineData(500, false)]
    [InlineData(0, true)]
    public void AReportTheServiceDidNotTakeStaysInTheOutboxAndTheNextStartSendsItOnce(int status, bool hold)
    {
        string folder;
        using (var failing = new LoopbackReportServer { Status = status, Hold = hold })
        {
            var service = Service(failing.Address, TimeSpan.FromMilliseconds(400));
            var submission = service.Submit(Report());
            Settle(service);
            Assert.Equal(FeedbackState.Failed, submission.State);
            Assert.Contains(hold ? "did not answer within 0.4 s" : "answered 500", submission.Problem);
            Assert.Contains(_log.Warnings, l => l.Contains("not sent") && l.Contains("tried again at the next start"));
            folder = Assert.Single(service.Outbox.Pending());
        }

        using var server = new LoopbackReportServer();
        var nextStart = Service(server.Address);
        nextStart.RetryPending();
        // Called twice on purpose: the second call comes while the first send may still be running
        // and must not send the same folder again.
        nextStart.RetryPending();
        Settle(nextStart);
        Assert.Single(server.Requests);
        Assert.Empty(nextStart.Outbox.Pending());
        Assert.True(Directory.Exists(Path.Combine(nextStart.Outbox.SentPath, Path.GetFileName(folder))));

        // A third start against the same server finds an empty outbox, so the request count has to
        // stay at one.
        var afterThat = Service(server.Address);
        afterThat.RetryPending();
        Settle(afterThat);
        Assert.Single(server.Requests);
        AssertNoSecretOnDiskOrInTheLog();
    }

    [Fact]
    public void AnUnreachableServiceFailsClearlyAndKeepsTheReport()
    {
        string address;
        // Starting and disposing a server yields a well-formed loopback address that no longer has
        // this server behind it.
        using (var gone = new LoopbackReportServer()) address = gone.Address;
        // The limit is generous so that the refused connection is reported first; a timeout would
        // give the other message, about not answering in time.
        var service = Service(address, TimeSpan.FromSeconds(5));
        var submission = service.Submit(Report());
        Settle(service);
        Assert.Equal(FeedbackState.Failed, submission.State);
        Assert.Contains("could not reach http://127.0.0.1", submission.Problem);
        Assert.Single(service.Outbox.Pending());
    }

    /// <summary>
    /// The rows sit on both sides of the limits: 100 and 4000 characters pass, 101 and 4001 do not,
    /// and an empty title counts as missing.
    /// </summary>
    [Theory]
    [InlineData(101, 10, FeedbackProblem.TitleTooLong)]
    [InlineData(0, 10, FeedbackProblem.TitleMissing)]
    [InlineData(10, 4001, FeedbackProblem.TextTooLong)]
    [InlineData(100, 4000, null)]
    public void TitleAndTextLimitsAreCheckedBeforeAnythingIsWritten(int titleLength, int textLength, FeedbackProblem? expected)
    {
        var report = Report(title: new string('t', titleLength), text: new string('x', textLength));
        Assert.Equal(expected, report.Problem);
        var submission = Service(null).Submit(report);
        Assert.Equal(expected == null ? FeedbackState.Saved : FeedbackState.Failed, submission.State);
        // A new ReportOutbox over the same folder counts what is really on disk, independent of
        // the service that took the report.
        Assert.Equal(expected == null ? 1 : 0, new ReportOutbox(_dir).Pending().Count);
    }

    /// <summary>
    /// Each folder fails for a different reason: the first has a card but still carries its
    /// temporary name, the second has a finished name but no card.
    /// </summary>
    [Fact]
    public void AHalfWrittenReportIsNeverPending()
    {
        var outbox = new ReportOutbox(_dir);
        Directory.CreateDirectory(Path.Combine(outbox.OutboxPath, ".20261224-120005.part"));
        File.WriteAllText(Path.Combine(outbox.OutboxPath, ".20261224-120005.part", ReportOutbox.CardFile), "{");
        Directory.CreateDirectory(Path.Combine(outbox.OutboxPath, "20261224-110000"));
        Assert.Empty(outbox.Pending());
    }

    private void AssertNoSecretOnDiskOrInTheLog()
    {
        foreach (var file in Directory.GetFiles(_dir, "*", SearchOption.AllDirectories))
        {
            // Latin-1 maps each byte to one character, so binary files such as the screenshot can
            // be searched too, and the ASCII secrets would show up unchanged.
            var text = Encoding.Latin1.GetString(File.ReadAllBytes(file));
            Assert.DoesNotContain(Token, text);
            Assert.DoesNotContain(Key, text);
        }
        Assert.DoesNotContain(_log.Lines, l => l.Contains(Token) || l.Contains(Key));
    }
}
