using System.Globalization;
using System.Text;
using Gubbo.Game;

namespace Gubbo.Desktop.App;

/// <summary>
/// Frame timings for --stats, in fixed-size histograms: all frames together and each <see cref="FramePhase"/> on
/// its own. The first frames (scene build, first uploads, JIT) are left out so the figures describe the steady
/// state; a later scene switch counts, under <see cref="FramePhase.WorldChange"/>.
/// </summary>
public sealed class FrameStats
{
    private static readonly FramePhase[] Phases = Enum.GetValues<FramePhase>();

    private readonly Series _all = new();
    private readonly Series[] _byPhase = new Series[Phases.Length];
    private readonly int _warmup;
    private long _allocStart;
    private TimeSpan _cpuStart;
    private long _allocFrames;
    private long _vertices;

    public FrameStats(int expectedFrames)
    {
        _warmup = Math.Min(30, expectedFrames / 4);
        for (int i = 0; i < _byPhase.Length; i++) _byPhase[i] = new Series();
    }

    public long Frames { get; private set; }

    /// <summary>Milliseconds from process start to the end of the first frame; null until it is known.</summary>
    public double? FirstFrameMs { get; set; }

    /// <param name="vertices">the vertices the frame sent to the GPU (0 headless)</param>
    /// <param name="what">
    /// what the frame was, kept with the worst frame of its phase: during a world change the curtain's stage
    /// ("curtain building", "curtain uploading", ...) or "scene" for a frame of the new scene
    /// </param>
    /// <param name="index">the frame's number in that stage, counted from the switch or the curtain's start</param>
    public void Record(FramePhase phase, double updateMs, double drawMs, int vertices = 0, string? what = null, int index = 0)
    {
        Frames++;
        if (Frames == _warmup)
        {
            _allocStart = GC.GetAllocatedBytesForCurrentThread();
            _cpuStart = Environment.CpuUsage.TotalTime;
        }
        if (Frames <= _warmup) return;
        _all.Record(updateMs, drawMs, what, index);
        _byPhase[(int)phase].Record(updateMs, drawMs, what, index);
        _vertices += vertices;
        _allocFrames++;
    }

    /// <summary>
    /// The summary line over every counted frame. Besides the times it gives the processor time the whole process
    /// (software GL's threads included) spent per frame, which a busy machine moves far less than the wall clock.
    /// </summary>
    public string Line(int objects, int drawCalls)
    {
        double allocKb = _allocFrames == 0 ? 0 : (GC.GetAllocatedBytesForCurrentThread() - _allocStart) / 1024.0 / _allocFrames;
        double cpuMs = _allocFrames == 0 ? 0 : (Environment.CpuUsage.TotalTime - _cpuStart).TotalMilliseconds / _allocFrames;
        var c = CultureInfo.InvariantCulture;
        string first = FirstFrameMs is double ms ? string.Create(c, $" first_frame_ms={ms:0}") : "";
        return string.Create(c,
            $"stats frames={Frames} update_ms_median={_all.Update.Percentile(0.5):0.000} update_ms_p95={_all.Update.Percentile(0.95):0.000} " +
            $"draw_ms_median={_all.Draw.Percentile(0.5):0.000} draw_ms_p95={_all.Draw.Percentile(0.95):0.000} " +
            $"alloc_kb_per_frame={allocKb:0.000} cpu_ms_per_frame={cpuMs:0.000} vertices_per_frame={(_allocFrames == 0 ? 0 : _vertices / _allocFrames)} " +
            $"heap_mb={GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:0.0} working_set_mb={Environment.WorkingSet / 1048576.0:0.0} objects={objects} draw_calls={drawCalls}{first}");
    }

    /// <summary>One line per phase that had counted frames, in the order of <see cref="FramePhase"/>.</summary>
    public string PhaseLines()
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        foreach (var phase in Phases)
        {
            var s = _byPhase[(int)phase];
            if (s.Frame.Count == 0) continue;
            if (text.Length > 0) text.Append('\n');
            text.Append(c,
                $"stats phase={PhaseName(phase)} frames={s.Frame.Count} update_ms_median={s.Update.Percentile(0.5):0.000} update_ms_p95={s.Update.Percentile(0.95):0.000} " +
                $"draw_ms_median={s.Draw.Percentile(0.5):0.000} draw_ms_p95={s.Draw.Percentile(0.95):0.000} " +
                $"frame_ms_median={s.Frame.Percentile(0.5):0.000} frame_ms_p95={s.Frame.Percentile(0.95):0.000} frame_ms_worst={s.Frame.Worst:0.000} " +
                $"worst_update_ms={s.WorstUpdate:0.000} worst_draw_ms={s.WorstDraw:0.000}");
            if (s.WorstWhat != null) text.Append(c, $" worst_frame=\"{s.WorstWhat} {s.WorstIndex}\"");
        }
        return text.ToString();
    }

    public static string PhaseName(FramePhase phase) => phase switch
    {
        FramePhase.Menu => "menu",
        FramePhase.Running => "running",
        FramePhase.Paused => "paused",
        FramePhase.GameOver => "game_over",
        FramePhase.WorldChange => "world_change",
        _ => "other",
    };

    /// <summary>Update, draw and their sum (the frame's work), each in its own histogram.</summary>
    private sealed class Series
    {
        public readonly FrameHistogram Update = new();
        public readonly FrameHistogram Draw = new();
        public readonly FrameHistogram Frame = new();

        /// <summary>The update and the draw of the worst frame, to tell which half stalled, and what that frame was.</summary>
        public double WorstUpdate, WorstDraw;
        public string? WorstWhat;
        public int WorstIndex;

        public void Record(double updateMs, double drawMs, string? what, int index)
        {
            Update.Record(updateMs);
            Draw.Record(drawMs);
            if (updateMs + drawMs > Frame.Worst) (WorstUpdate, WorstDraw, WorstWhat, WorstIndex) = (updateMs, drawMs, what, index);
            Frame.Record(updateMs + drawMs);
        }
    }
}
