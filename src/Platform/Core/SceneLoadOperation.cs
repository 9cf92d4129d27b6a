namespace SkyRumble.Platform.Core;

/// <summary>A scene loading in the background: progress climbs to 0.9 and waits there until activation is allowed.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }
    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; }
    public bool IsDone { get; internal set; }

    internal Scene? Built { get; set; }
    internal float Elapsed { get; set; }
}
