using Pellowick.Engine;

namespace Pellowick.Game.Tests.App;

/// <summary>A pictures folder that only notes what it was handed: title and drawing, in order.</summary>
internal sealed class RecordingPictureFolder : IPictureFolder
{
    public List<(string title, string drawing)> added { get; } = [];

    public void Add(string title, string drawing, Texture picture) => added.Add((title, drawing));

    public IReadOnlyList<string> List() => [];

    public Task<Texture2D?> LoadAsync(string path, int maxSide) => Task.FromResult<Texture2D?>(null);
}
