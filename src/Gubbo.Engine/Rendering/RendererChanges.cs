namespace Gubbo.Engine.Rendering;

/// <summary>
/// The renderers of a scene that changed since whoever draws the scene last asked: switched on or off (destroyed
/// included), moved (themselves or through an ancestor), given another mesh or material, or marked static or
/// not. With it a drawing side keeps its batches and culling up to date without visiting every renderer every
/// frame. Changes inside a mesh or a material (their <c>Version</c>) are not listed: a drawer compares the few
/// meshes and materials it uses. Nothing is recorded until <see cref="Watch"/>, so a run that draws nothing pays
/// nothing.
/// </summary>
public sealed class RendererChanges
{
    private readonly List<MeshRenderer> _pending = new();
    private int _round = 1;

    public bool Watching { get; private set; }

    /// <summary>Starts recording; what changed before is the caller's to find out by looking at everything once.</summary>
    public void Watch() => Watching = true;

    /// <summary>Stops recording and forgets what was listed, e.g. when the scene is no longer drawn.</summary>
    public void StopWatching()
    {
        Watching = false;
        _pending.Clear();
        _round++;
    }

    /// <summary>Moves every renderer listed since the last call into <paramref name="into"/>, each once.</summary>
    public void Drain(List<MeshRenderer> into)
    {
        into.AddRange(_pending);
        _pending.Clear();
        _round++;
    }

    internal void Note(MeshRenderer renderer)
    {
        if (!Watching || renderer.NotedRound == _round) return;
        renderer.NotedRound = _round;
        _pending.Add(renderer);
    }
}
