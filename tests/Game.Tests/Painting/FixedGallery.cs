using Pellowick.Engine;

namespace Pellowick.Game.Tests.Painting;

/// <summary>A gallery that answers every pick at once with the same path (null: the player cancels) and remembers what it was asked.</summary>
internal sealed class FixedGallery(string? answer) : IPhotoGallery
{
    public List<(string title, string mimeType)> asked { get; } = [];

    public void PickImage(string title, string mimeType, Action<string?> picked)
    {
        asked.Add((title, mimeType));
        picked(answer);
    }
}
