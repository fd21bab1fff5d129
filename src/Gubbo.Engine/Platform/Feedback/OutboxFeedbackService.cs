using System.Text;

namespace Gubbo.Engine.Platform.Feedback;

/// <summary>
/// Reports on the desktop: every report is written to the outbox first, so nothing the player wrote is lost;
/// with an endpoint configured it is then posted on a worker thread, and moved to "sent" once the service has
/// it. Whatever could not be sent stays in the outbox and is tried again by <see cref="RetryPending"/> at the
/// next start. Without an endpoint nothing touches the network.
/// </summary>
public sealed class OutboxFeedbackService : IFeedbackService, IDisposable
{
    public const int LogLines = 400;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    private readonly ReportOutbox _outbox;
    private readonly ReportEndpoint? _endpoint;
    private readonly ReportSender? _sender;
    private readonly ILog _log;
    private readonly string _version;
    private readonly string _os;
    private readonly Func<DateTime> _clock;
    private readonly Func<IReadOnlyList<string>> _logTail;
    private readonly object _gate = new();
    private readonly HashSet<string> _inFlight = new(StringComparer.Ordinal);
    private readonly List<Task> _sends = new();
    private volatile bool _frameWanted;
    private byte[]? _frame;

    public OutboxFeedbackService(ReportOutbox outbox, ReportEndpoint? endpoint, ILog log, string version, string os,
        Func<IReadOnlyList<string>> logTail, Func<DateTime>? utcClock = null, TimeSpan? timeout = null)
    {
        _outbox = outbox;
        _endpoint = endpoint;
        _log = log;
        _version = version;
        _os = os;
        _logTail = logTail;
        _clock = utcClock ?? (() => DateTime.UtcNow);
        if (endpoint != null) _sender = new ReportSender(endpoint, timeout ?? DefaultTimeout);
    }

    public ReportOutbox Outbox => _outbox;

    /// <summary>The front end should hand over the next frame it draws (<see cref="OfferFrame"/>).</summary>
    public bool FrameWanted => _frameWanted;

    public void CaptureNextFrame() => _frameWanted = true;

    /// <summary>The PNG of a frame, as asked for by <see cref="CaptureNextFrame"/>; null when the frame could not be read.</summary>
    public void OfferFrame(byte[]? png)
    {
        lock (_gate) _frame = png;
        _frameWanted = false;
    }

    public FeedbackSubmission Submit(FeedbackReport report)
    {
        if (report.Problem is { } problem) return new FeedbackSubmission(FeedbackState.Failed, null, problem.ToString());
        byte[]? screenshot = null;
        if (report.AttachScreenshot) lock (_gate) screenshot = _frame is { Length: > 0 } ? _frame : null;
        string? log = report.AttachLog ? string.Join('\n', _logTail()) + "\n" : null;
        var card = FeedbackCard.For(report, _clock(), _version, _os);
        string folder;
        try
        {
            folder = _outbox.Write(card.Time, card.ToJson(), screenshot, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"Report: could not write to {_outbox.OutboxPath} ({e.Message})");
            return new FeedbackSubmission(FeedbackState.Failed, null, e.Message);
        }
        _log.Write($"Report: saved in {folder}");
        if (_sender == null) return new FeedbackSubmission(FeedbackState.Saved, folder);
        var submission = new FeedbackSubmission(FeedbackState.Sending, folder);
        Start(submission);
        return submission;
    }

    /// <summary>Sends, one at a time and once each, the reports an earlier session could not send. Nothing without an endpoint.</summary>
    public void RetryPending()
    {
        if (_sender == null) return;
        var pending = _outbox.Pending();
        if (pending.Count == 0) return;
        _log.Write($"Report: sending {pending.Count} report(s) left in the outbox to {_endpoint}");
        lock (_gate) _sends.Add(Task.Run(async () =>
        {
            foreach (var folder in pending) await Send(new FeedbackSubmission(FeedbackState.Sending, folder)).ConfigureAwait(false);
        }));
    }

    /// <summary>Waits for the sends under way; true when they all ended in time. Tests and the exit use it.</summary>
    public bool WaitForSends(TimeSpan limit)
    {
        Task[] sends;
        lock (_gate) sends = _sends.ToArray();
        return Task.WaitAll(sends, limit);
    }

    private void Start(FeedbackSubmission submission)
    {
        lock (_gate) _sends.Add(Task.Run(() => Send(submission)));
    }

    private async Task Send(FeedbackSubmission submission)
    {
        string folder = submission.Folder!;
        lock (_gate)
        {
            if (!_inFlight.Add(folder)) return;
        }
        try
        {
            if (!Directory.Exists(folder)) return;
            string problem = await _sender!.SendAsync(folder).ConfigureAwait(false);
            if (problem.Length > 0)
            {
                _log.Warn($"Report: not sent, {problem}; it stays in {folder} and is tried again at the next start");
                submission.Finish(FeedbackState.Failed, problem);
                return;
            }
            string sent = MoveToSent(folder);
            _log.Write($"Report: sent to {_endpoint}");
            submission.Finish(FeedbackState.Sent, movedTo: sent);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"Report: could not read {folder} ({e.Message})");
            submission.Finish(FeedbackState.Failed, e.Message);
        }
        catch (Exception e)
        {
            // Off the main loop nobody else would hear of it, and the form would wait for ever.
            _log.Warn($"Report: {e.GetType().Name} while sending {folder}; it stays in the outbox");
            submission.Finish(FeedbackState.Failed, e.GetType().Name);
        }
        finally
        {
            lock (_gate) _inFlight.Remove(folder);
        }
    }

    private string MoveToSent(string folder)
    {
        try
        {
            return _outbox.MarkSent(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Sent but still in the outbox: a marker keeps the next start from sending it again.
            File.WriteAllText(Path.Combine(folder, ReportOutbox.SentMarker), e.Message, Encoding.UTF8);
            return folder;
        }
    }

    public void Dispose() => _sender?.Dispose();
}
