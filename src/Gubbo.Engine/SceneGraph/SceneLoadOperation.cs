namespace Gubbo.Engine.SceneGraph;

/// <summary>A scene load in progress. With activation held back it waits, ready, until allowed.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, bool allowActivation)
    {
        SceneName = sceneName;
        AllowSceneActivation = allowActivation;
    }

    public string SceneName { get; }

    /// <summary>While false the load stops at 0.9 and the old scene stays; set true to switch at the next frame end.</summary>
    public bool AllowSceneActivation { get; set; }

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
}
