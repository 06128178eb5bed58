namespace Pellowick.Engine;

/// <summary>One animated value of a clip on the animator's object or on a child by path ("Body/Arm").</summary>
internal abstract class AnimationTrack
{
    protected AnimationTrack(string path) => this.path = path;

    /// <summary>The child path from the animator's object; empty for the object itself.</summary>
    public string path { get; }

    /// <summary>What the track animates, for the warning when it is not there.</summary>
    public abstract string description { get; }

    /// <summary>Ties the track to its target below the animator's transform, or null when there is none.</summary>
    public abstract TrackBinding? Bind(Transform root);

    /// <summary>The transform at the track's path, or null.</summary>
    protected Transform? FindTarget(Transform root) => path.Length == 0 ? root : root.Find(path);

    /// <summary>The path as shown in warnings.</summary>
    protected string shownPath => path.Length == 0 ? "the animator's object" : "'" + path + "'";
}
